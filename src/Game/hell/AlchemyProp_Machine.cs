using System.Collections;

namespace Game.Hell;

/// <summary>A press: the machine strokes, then <see cref="peopleAni"/> brings the plate down and up again: a 6.5 s round. Idle, the machine stays on its first frame.</summary>
public sealed class AlchemyProp_Machine : AlchemyProp
{
    public const string PressDown = "peoplePressDown", PressUp = "peoplePressUp";
    public const float StrokeSeconds = 0.5f, PressSeconds = 3f;

    public ClipPlayer? peopleAni;

    public override void PlayWorkAnim() => WorkBySequence(WorkAnim());

    public override void PlayIdleAnim()
    {
        IdleAfterSequence();
        HoldFirstFrame();
    }

    private IEnumerator WorkAnim()
    {
        while (true)
        {
            PlayAlchemy(_alchemyWorkAnimName, false);
            yield return new WaitForSeconds(StrokeSeconds);
            peopleAni?.Play(PressDown);
            PlayPeople(_peopleWorkAnimName, false);
            yield return new WaitForSeconds(PressSeconds);
            peopleAni?.Play(PressUp);
            yield return new WaitForSeconds(PressSeconds);
        }
    }
}
