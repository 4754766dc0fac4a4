using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>Level 12's fuel emitter at the nozzle: the liquid emitter whose drops keep their size (ChangeScale stays off).</summary>
public sealed class ParticleAction12 : ParticleGenerator
{
    public Vector2 power;
    public float particleScale = 1f;
}
