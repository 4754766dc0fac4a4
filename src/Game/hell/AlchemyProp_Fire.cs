namespace Game.Hell;

/// <summary>A workstation with a fire under it that burns only while the floor works.</summary>
public sealed class AlchemyProp_Fire : AlchemyProp
{
    public GameObject? fire;

    public override void PlayWorkAnim()
    {
        WorkAfterSequence();
        fire?.SetActive(true);
    }

    public override void PlayIdleAnim()
    {
        fire?.SetActive(false);
        IdleAfterSequence();
    }
}
