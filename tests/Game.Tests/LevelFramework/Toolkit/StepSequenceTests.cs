/*
 * Plays real levels through a GameHarness and checks how steps and kills are counted, both in the
 * game's own state and in the events sent through the shared m_EventMgr. One test taps a bone put
 * into the test level; the other two enter position 2 through PlayLevel11 and call the level's
 * kill methods directly. Listeners are added just before the action, so their lists hold what that
 * action raised.
 */
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.LevelFramework.Toolkit;

/// <summary>One way through a step, and the walker generation's kills, played in real levels.</summary>
public class StepSequenceTests
{
    [Fact]
    public void A_bone_tapped_in_a_toolkit_level_is_collected_once_and_its_step_reaches_the_level_once()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        var bone = new GameObject("Bone", rect: true) { Layer = 5 };
        bone.Transform.SetParent(level.Transform, false);
        bone.RectTransform!.SizeDelta = new System.Numerics.Vector2(150, 150);
        bone.AddComponent<Image>().raycastTarget = true;
        bone.AddComponent<InputItem>().touchType = TouchType.Click;
        bone.GetComponent<InputItem>()!.stepIndex = ActionBase.StepBone1;
        level.listSkeleton.Add(bone);
        var data = Singleton.Instance.m_GameDataMgr;
        // The count is compared with this starting value, so the test does not depend on how many
        // bones the data already holds.
        int before = data.m_SkeletonNum;
        var handed = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateSkeleton, (_, b) => handed.Add(b));

        game.Tap(bone);

        Assert.Equal(before + 1, data.m_SkeletonNum);
        // Comparing the whole list catches a second event for the same tap, which the total alone
        // would not show.
        Assert.Equal(new object?[] { bone }, handed);
    }

    private static Action11 PlayLevel11(GameHarness game)
    {
        game.Boot();
        game.CloseTutorial();
        game.PlayAtPosition(2);
        return Assert.IsType<Action11>(game.Level);
    }

    [Fact]
    public void Walkers_dying_together_count_once_and_a_walker_dies_only_once()
    {
        using var game = new GameHarness();
        var level = PlayLevel11(game);
        var progress = new List<int>();
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateProgress, (_, p) => progress.Add((int)p!));
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, o) => souls.Add(o));

        // Slot 1 is listed twice but dies once, so the batch returns 2 and not 3.
        Assert.Equal(2, level.KillWalkers([0, 1, 1], _ => Scream.Boy));
        Assert.False(level.KillWalker(1, Scream.Boy));
        // Slot 1 is already dead, so only slot 2 counts and the call returns 1.
        Assert.Equal(1, level.KillWalkers([1, 2], _ => Scream.Girl, death: null, blood: false, soul: false));

        // Each batch raises one event with the running total: 2, then 2 + 1 = 3. The refused kill
        // of slot 1 raises none.
        Assert.Equal(new[] { 2, 3 }, progress);
        Assert.Equal(new object?[] { level.people[0].GameObject, level.people[1].GameObject }, souls);
        Assert.All(level.peopleState, Assert.True);
        Assert.True(level.peopleBlood[1].ActiveSelf);
        Assert.False(level.peopleBlood[2].ActiveSelf);
        Assert.Equal("death", level.peopleSpine[1].AnimationState!.GetCurrent(0)!.Animation.Name);
        // With death set to null the animation is left alone; the ?. also accepts a walker with no
        // current track.
        Assert.NotEqual("death", level.peopleSpine[2].AnimationState!.GetCurrent(0)?.Animation.Name);
        Assert.Equal(GameState.Win, Singleton.Instance.m_GameMgr.m_GameState);
    }

    [Fact]
    public void A_relay_object_that_is_no_walker_has_no_slot_and_kills_nobody()
    {
        using var game = new GameHarness();
        var level = PlayLevel11(game);
        Assert.Equal(-1, level.SlotOf(level.pointOut));
        Assert.Equal(2, level.SlotOf(level.people[2].GameObject));
        // SlotOf gives -1 here, and KillWalker must refuse it rather than use it as an index.
        Assert.False(level.KillWalker(level.SlotOf(level.pointOut), Scream.Boy));
        Assert.Equal(0, level.KillNum);
    }
}
