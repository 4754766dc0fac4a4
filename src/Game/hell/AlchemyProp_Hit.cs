/*
 * Repeats a timed coroutine in which a separate figure, worker, strikes before the machinery and
 * the base class's _curPeople respond. Going idle stops the coroutine but leaves worker alone, so
 * a strike already begun plays out.
 */
using System.Collections;

namespace Game.Hell;

/// <summary>A workstation struck by a hitting figure, then worked and rested: a 3.1 s round.</summary>
public sealed class AlchemyProp_Hit : AlchemyProp
{
    public SkeletonGraphic? worker;

    public override void PlayWorkAnim() => WorkBySequence(WorkAnim());

    public override void PlayIdleAnim() => IdleAfterSequence();

    private IEnumerator WorkAnim()
    {
        while (true)
        {
            if (worker != null && worker.GameObject.ActiveInHierarchy) worker.AnimationState?.SetAnimation(0, "attack", false);
            yield return new WaitForSeconds(0.6f);
            // The response starts 0.6 s into the round, rest at 2.1 s, and the next strike at 3.1
            // s.
            PlayAlchemy(_alchemyWorkAnimName, false);
            PlayPeople(_peopleWorkAnimName, false);
            yield return new WaitForSeconds(1.5f);
            PlayAlchemy(_alchemyIdleAnimName, true);
            PlayPeople(_peopleIdleAnimName, true);
            yield return new WaitForSeconds(1f);
        }
    }
}
