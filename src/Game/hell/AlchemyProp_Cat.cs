/*
 * Runs the machinery in one-shot passes from a coroutine, in place of the base class's loop.
 * DoUpdate in the base class picks between PlayWorkAnim, which restarts the coroutine, and
 * PlayIdleAnim, which stops it.
 */
using System.Collections;

namespace Game.Hell;

/// <summary>A workstation with a cat that swipes at the machinery every 2 s from the second pass on.</summary>
public sealed class AlchemyProp_Cat : AlchemyProp
{
    public const float PassSeconds = 2f;

    public SkeletonGraphic? cat;

    public override void PlayWorkAnim() => WorkBySequence(WorkAnim());

    public override void PlayIdleAnim()
    {
        // The sequence must end first, or its next pass would replace the idle loops.
        IdleAfterSequence();
        if (cat != null && cat.GameObject.ActiveInHierarchy) cat.AnimationState?.SetAnimation(0, "idle", true);
    }

    private IEnumerator WorkAnim()
    {
        PlayAlchemy(_alchemyWorkAnimName, false);
        yield return new WaitForSeconds(PassSeconds);
        while (true)
        {
            // The first swipe comes 2 s after work starts, together with the machinery's second
            // pass.
            if (cat != null && cat.GameObject.ActiveInHierarchy) cat.AnimationState?.SetAnimation(0, "attack", false);
            PlayAlchemy(_alchemyWorkAnimName, false);
            yield return new WaitForSeconds(PassSeconds);
        }
    }
}
