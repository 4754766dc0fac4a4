using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>Level 10's leaking pipe: the liquid emitter whose drops keep their size (ChangeScale stays off).</summary>
public sealed class ParticleAction10 : ParticleGenerator
{
    public Vector2 power;
    public float particleScale = 1f;
}
