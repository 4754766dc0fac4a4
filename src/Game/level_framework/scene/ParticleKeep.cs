namespace Game.LevelFramework;

/// <summary>A water source that shoots every frame while active, at its own scale, with no random push.</summary>
public class ParticleKeep : ParticleWater
{
    private readonly DropPool pool = new();

    protected override void Update() => Shoot();

    public DynamicParticle? Shoot()
    {
        float now = Time.TimeSinceStart;
        if (!(now > lastSpawnTime + SPAWN_INTERVAL)) return null;
        var particle = ParticleSpawn.Make(pool, ParticleGenerator.TemplatePath, particleForce, PARTICLE_LIFETIME, particlesState, ChangeScale, Transform.Position, particlesParent ?? Transform.Parent, scale);
        lastSpawnTime = now;
        return particle;
    }
}
