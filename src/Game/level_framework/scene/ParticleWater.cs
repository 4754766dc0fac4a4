using System.Numerics;

namespace Game.LevelFramework;

/// <summary>Settings of a water source; it emits nothing by itself (<see cref="ParticleKeep"/> shoots with them).</summary>
public class ParticleWater : Component
{
    public float SPAWN_INTERVAL = 0.025f;
    [NonSerializedState] public float lastSpawnTime = float.MinValue;
    public int PARTICLE_LIFETIME = 3;
    public Vector2 particleForce;
    public DynamicParticle.STATES particlesState = DynamicParticle.STATES.WATER;
    public Transform? particlesParent;
    public bool ChangeScale;
    public Vector3 scale = Vector3.One;
}
