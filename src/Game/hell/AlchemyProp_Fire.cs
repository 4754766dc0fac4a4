namespace Game.Hell;

/// <summary>A workstation with a fire under it that burns only while the floor works.</summary>
public sealed class AlchemyProp_Fire : AlchemyProp
{
    public GameObject? fire;

    public override void PlayWorkAnim()
    {
        StopAllCoroutines();
        base.PlayWorkAnim();
        fire?.SetActive(true);
        _isIdle = false;
    }

    public override void PlayIdleAnim()
    {
        StopAllCoroutines();
        fire?.SetActive(false);
        base.PlayIdleAnim();
    }
}
