using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Tutorial;

/// <summary>Level 9 (play position 1): the billboard drop, played through the real input and physics.</summary>
public class Level9Tests
{
    private static Action9 Play(GameHarness game, bool tutorial = false)
    {
        game.Boot();
        if (!tutorial) game.CloseTutorial();
        game.PlayAtPosition(1);
        return Assert.IsType<Action9>(game.Level);
    }

    [Fact]
    public void The_hint_bot_wins_it_with_one_tap_on_the_billboard()
    {
        using var game = new GameHarness();
        var level = Play(game);
        var bot = game.WinByHints();
        Assert.Equal(new[] { (int)Action9.Step.Board }, bot.steps.Select(s => s.Step));
        Assert.Equal(3, level.KillNum);
        Assert.All(level.peopleState, Assert.True);
        Assert.Equal(level.peopleRoot!.Transform, level.people[0].Transform.Parent);
        Assert.False(level.lightObj!.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_bin_first_changes_nothing_and_the_billboard_still_wins()
    {
        using var game = new GameHarness();
        var level = Play(game);
        game.Tap("Bucket");
        game.Tap("Bucket");
        game.Step(200);
        Assert.Equal(0, level.KillNum);
        Assert.False(level.isBucketDrop);
        Assert.Equal(GameState.Gaming, Singleton.Instance.m_GameMgr.m_GameState);
        game.Tap("Board");
        Assert.True(game.StepUntil(() => Singleton.Instance.m_GameMgr.m_GameState == GameState.Win, 800), "the billboard did not win");
        // A second tap on the dropped billboard runs nothing.
        Assert.Equal(TouchType.None, game.Object("Board").GetComponent<InputItem>()!.touchType);
    }

    [Fact]
    public void A_walker_reported_twice_counts_one_kill_and_the_fall_does_not_count_a_dead_walker_again()
    {
        using var game = new GameHarness();
        var level = Play(game);
        var souls = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, _) => souls++);
        level.OnHitPeople(null!, level.people[1].GameObject);
        level.OnHitPeople(null!, level.people[1].GameObject);
        Assert.Equal(1, level.KillNum);
        Assert.Equal(1, souls);
        level.OnHitPeople(null!, level.people[0].GameObject);
        Assert.Equal(2, level.KillNum);
        // Walker 0 was startled by the first contact and runs into the manhole, already dead.
        game.Step(250);
        Assert.Equal(2, level.KillNum);
        Assert.Equal(2, souls);
        Assert.Equal(level.peopleRoot!.Transform, level.people[0].Transform.Parent);
    }

    [Fact]
    public void The_first_contact_knocks_the_bin_over_even_from_an_object_that_is_no_walker()
    {
        using var game = new GameHarness();
        var level = Play(game);
        level.OnHitPeople(null!, level.bucket!.GameObject);
        Assert.True(level.isBucketDrop);
        Assert.Equal(0, level.KillNum);
        Assert.Equal("lajitong", level.bucket.AnimationState!.GetCurrent(0)!.Animation.Name);
        game.Step(250);
        Assert.Equal(1, level.KillNum);
        // The fall kills walker 0 as he falls: no death animation replaces it.
        Assert.Equal("fall", level.peopleSpine[0].AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(level.peopleBlood[0].ActiveSelf);
    }

    [Fact]
    public void Under_the_step_1_hint_the_bin_is_ignored()
    {
        using var game = new GameHarness();
        var level = Play(game);
        Assert.True(game.Hints.Help());
        game.Tap("Bucket");
        Assert.NotEqual("idle2", level.bucket!.AnimationState!.GetCurrent(0)?.Animation.Name);
        Assert.True(game.Hints.isHelping);
    }

    [Fact]
    public void Under_the_overlay_taps_do_nothing_until_the_hinted_tap_hands_over_and_the_next_tap_drops_the_billboard()
    {
        using var game = new GameHarness();
        var level = Play(game, tutorial: true);
        var finished = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.GuideFinished, (_, _) => finished++);
        Assert.True(Singleton.Instance.m_GameMgr.IsGuide);
        game.Tap("Board");
        game.Tap("Bucket");
        Assert.Equal(0, finished);
        Assert.Equal(TouchType.Click, game.Object("Board").GetComponent<InputItem>()!.touchType);
        Assert.NotEqual("idle2", level.bucket!.AnimationState!.GetCurrent(0)?.Animation.Name);

        Assert.True(game.Hints.Help());
        game.Tap("Board");
        Assert.Equal(1, finished);
        Assert.True(game.Hints.isHelping);
        Assert.Equal(TouchType.Click, game.Object("Board").GetComponent<InputItem>()!.touchType);

        Singleton.Instance.m_UIMgr.CloseView(ViewName.Guide);
        game.Step();
        Assert.False(Singleton.Instance.m_GameMgr.IsGuide);
        game.Tap("Board");
        Assert.False(game.Hints.isHelping);
        Assert.Equal(TouchType.None, game.Object("Board").GetComponent<InputItem>()!.touchType);
        Assert.True(game.StepUntil(() => level.isSucess, 800), "the billboard did not win");
    }
}
