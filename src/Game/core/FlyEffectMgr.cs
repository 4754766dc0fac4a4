namespace Game.Core;

/// <summary>The layer of flying reward icons.</summary>
public sealed class FlyEffectMgr : Component
{
    public void Init() { }
}
