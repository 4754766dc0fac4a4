using System.Numerics;

namespace Game.LevelFramework;

/// <summary>An emitter that shoots every frame while active, at its own scale, with no random push.</summary>
public class ParticleKeep : Component
{
    public float SPAWN_INTERVAL = 0.025f;
    [NonSerializedState] public float lastSpawnTime = float.MinValue;
    public int PARTICLE_LIFETIME = 3;
    public Vector2 particleForce;
    public DynamicParticle.STATES particlesState = DynamicParticle.STATES.WATER;
    public Transform? particlesParent;
    public bool ChangeScale;
    public Vector3 scale = Vector3.One;

    protected override void Update() => Shoot();

    public DynamicParticle? Shoot()
    {
        float now = Time.TimeSinceStart;
        if (!(now > lastSpawnTime + SPAWN_INTERVAL)) return null;
        var particle = ParticleSpawn.Make(ParticleGenerator.TemplatePath, particleForce, PARTICLE_LIFETIME, particlesState, ChangeScale, Transform.Position, particlesParent ?? Transform.Parent, scale);
        lastSpawnTime = now;
        return particle;
    }
}
