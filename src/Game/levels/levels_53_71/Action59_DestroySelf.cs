using Game.LevelFramework;

namespace Game.Levels;

/// <summary>Level 59's extra coconuts: each is gone a moment after it falls.</summary>
public sealed class Action59_DestroySelf : WaitDestory
{
    public const float Lifetime = 1.5f;

    protected override void Start() => Init(Lifetime);
}
