namespace Game.Hell;

/// <summary>A workstation that works in one loop and, idle, stays on the first frame of its motion.</summary>
public sealed class AlchemyProp_Sound : AlchemyProp
{
    public override void PlayWorkAnim() => WorkAfterSequence();

    public override void PlayIdleAnim()
    {
        IdleAfterSequence();
        HoldFirstFrame();
    }
}
