namespace Game.Hell;

/// <summary>A workstation that turns (a clip on <see cref="PlayerRot"/>); going idle freezes its machinery where it stands.</summary>
public sealed class AlchemyProp_Rot : AlchemyProp
{
    public ClipPlayer? PlayerRot;
    public string aniName = "";

    public override void PlayWorkAnim()
    {
        PlayerRot?.Play(aniName);
        SetMachineryTimeScale(1f);
        base.PlayWorkAnim();
        _isIdle = false;
    }

    public override void PlayIdleAnim()
    {
        base.PlayIdleAnim();
        PlayerRot?.Stop();
        SetMachineryTimeScale(0f);
    }

    private void SetMachineryTimeScale(float scale)
    {
        foreach (var skeleton in _alchemyList)
            if (skeleton != null && skeleton.AnimationState is { } state) state.TimeScale = scale;
    }
}
