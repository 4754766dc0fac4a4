using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// Emits liquid particles ("LiquidPhysics/DynamicParticle") at its position, at most one per
/// <see cref="SPAWN_INTERVAL"/> of game time and one a frame, each pushed by <see cref="particleForce"/>
/// plus a random push within the ranges; its drops that end come back to it for its next shots. Levels call
/// <see cref="Shoot"/>; with <see cref="isAutoShoot"/> it shoots every frame.
/// </summary>
public class ParticleGenerator : Component
{
    public const string TemplatePath = "LiquidPhysics/DynamicParticle";

    public float SPAWN_INTERVAL = 0.025f;
    [NonSerializedState] public float lastSpawnTime = float.MinValue;
    public float PARTICLE_LIFETIME = 3f;
    public Vector2 particleForce;
    public DynamicParticle.STATES particlesState = DynamicParticle.STATES.WATER;
    public Transform? particlesParent;
    public float min, max, minY, maxY;
    public bool isAutoShoot;
    /// <summary>Carried onto each particle's ChangeScale.</summary>
    public bool ChangeScale;
    private readonly DropPool pool = new();

    protected override void Update()
    {
        if (isAutoShoot) Shoot();
    }

    public DynamicParticle? Shoot()
    {
        float now = Time.TimeSinceStart;
        if (!(now > lastSpawnTime + SPAWN_INTERVAL)) return null;
        var particle = ParticleSpawn.Make(pool, TemplatePath, particleForce, PARTICLE_LIFETIME, particlesState, ChangeScale, Transform.Position, particlesParent ?? Transform.Parent, null);
        lastSpawnTime = now;
        if (particle?.GetComponent<Rigidbody2D>() is { } body)
            body.AddForce(new Vector2(Rand.Shared.Range(min, max), Rand.Shared.Range(minY, maxY)));
        return particle;
    }
}
