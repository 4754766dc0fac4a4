/*
 * Repeats a timed coroutine while the floor works; going idle stops it before the idle loops are
 * set, so no pending step overrides them.
 */
using System.Collections;

namespace Game.Hell;

/// <summary>A workstation that zaps, the worker answers, then both rest: a 5.5 s round.</summary>
public sealed class AlchemyProp_Electr : AlchemyProp
{
    public override void PlayWorkAnim() => WorkBySequence(WorkAnim());

    public override void PlayIdleAnim() => IdleAfterSequence();

    private IEnumerator WorkAnim()
    {
        while (true)
        {
            PlayAlchemy(_alchemyWorkAnimName, false);
            yield return new WaitForSeconds(1f);
            PlayPeople(_peopleWorkAnimName, false);
            yield return new WaitForSeconds(1.5f);
            // Rest begins at 2.5 s (1 + 1.5); _isIdle stays false through it, so DoUpdate doesn't
            // bring a new worker.
            PlayAlchemy(_alchemyIdleAnimName, true);
            PlayPeople(_peopleIdleAnimName, true);
            yield return new WaitForSeconds(3f);
        }
    }
}
