using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Tutorial;

/// <summary>Level 10 (play position 3): the bell, the ice, the wall and the rat, through the real input and physics.</summary>
public class Level10Tests
{
    private static Action10 Play(GameHarness game)
    {
        game.Boot();
        game.CloseTutorial();
        game.PlayAtPosition(3);
        return Assert.IsType<Action10>(game.Level);
    }

    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    [Fact]
    public void The_hint_bot_wins_it_wall_then_bell_then_ice()
    {
        using var game = new GameHarness();
        var level = Play(game);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 4, 2, 3 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peopleState, Assert.True);
        Assert.Equal(level.peopleRoot!.Transform, level.people[0].Transform.Parent);
    }

    [Fact]
    public void Ice_dropped_before_the_bell_is_wasted_keeps_its_hint_and_is_made_anew()
    {
        using var game = new GameHarness();
        var level = Play(game);
        game.Tap("Ice1");
        Assert.False(level.isHaveIce);
        Assert.False(game.Hints.isDoStep((int)Action10.Step.Ice));
        Assert.True(game.StepUntil(() => level.isHaveIce, 300), "no new ice");
        Assert.Equal(0, level.KillNum);
        Assert.NotNull(level.icePart1);
        game.Tap("Bell");
        game.Step(60);
        game.Tap("Ice1");
        Assert.True(game.Hints.isDoStep((int)Action10.Step.Ice));
        Assert.True(game.StepUntil(() => level.peopleState[1], 300), "the ice did not kill walker 1");
        Assert.Equal(1, level.KillNum);
        // The next ice reaches him again and only shatters.
        Assert.True(game.StepUntil(() => level.isHaveIce, 300));
        game.Tap("Ice1");
        game.Step(250);
        Assert.Equal(1, level.KillNum);
    }

    [Fact]
    public void Ice_that_reaches_the_visitor_outside_before_the_bell_kills_nobody_and_the_level_is_still_won()
    {
        // Stray presses once dropped the ice again and again before the bell: a piece bouncing off an
        // earlier piece's shards flew out through the door into the visitor waiting there.
        using var game = new GameHarness();
        var level = Play(game);
        int hits = 0;
        level.people[1].GetComponent<OnTriggerEvent2d>()!.action!.AddListener((_, _) => hits++);
        var ice = level.ice2!;
        ice.Transform.Position = level.people[1].Transform.Position + new Vector3(0f, 4f, 0f);
        ice.GetComponent<Rigidbody2D>()!.IsKinematic = false;
        Assert.True(game.StepUntil(() => hits > 0, 300), "the ice did not reach the visitor");
        game.Step(50);
        Assert.Equal(0, level.KillNum);
        Assert.False(level.peopleState[1]);
        var bot = game.WinByHints();
        Assert.All(level.peopleState, Assert.True);
    }

    [Fact]
    public void The_stray_press_sequence_leaves_the_ice_alone_and_the_level_is_still_won()
    {
        // Once: with too few bulbs the hint opened the refill popup, and its close button, over the
        // ice, also dropped the ice; the pieces then flew out to the visitor waiting outside.
        using var game = new GameHarness();
        var level = Play(game);
        Singleton.Instance.m_GameDataMgr.KeyNum = 0;
        var screen = game.InLevelScreen;
        game.Tap(screen.btn_Notice!.GameObject);
        game.Step(60);
        var notice = (Game.Screens.Flow.NoticeView)Singleton.Instance.m_UIMgr.GetView(ViewName.Notice)!;
        game.Tap(notice.btn_Close!.GameObject);
        game.Step(200);
        Assert.True(level.isHaveIce, "closing the popup dropped the ice");
        Assert.Equal(0, level.KillNum);
        var bot = game.WinByHints();
    }

    [Fact]
    public void The_television_cycles_four_channels()
    {
        using var game = new GameHarness();
        var level = Play(game);
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            game.Tap("TV");
            shown.Add(level.TVScreen!.AnimationState!.GetCurrent(0)!.Animation.Name);
        }
        Assert.Equal(new[] { "TV_1", "TV_2", "TV_3", "TV_4", "TV_1" }, shown);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_swipe_either_way_opens_the_curtain_until_the_wall_is_broken(float direction)
    {
        using var game = new GameHarness();
        var level = Play(game);
        game.Swipe(game.Object("Curtain"), new Vector2(direction, 0), 120);
        Assert.True(level.isCurtainOpen);
        Assert.True(game.StepUntil(() => !level.isCurtainOpen, 200));
        game.Tap("Wall");
        game.Swipe(game.Object("Curtain"), new Vector2(direction, 0), 120);
        Assert.False(level.isCurtainOpen);
    }

    [Fact]
    public void With_the_tutorial_open_the_wall_raises_FindGuide_and_still_breaks()
    {
        using var game = new GameHarness();
        var level = Play(game);
        var found = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.FindGuide, (_, _) => found++);
        game.Tap("Wall");
        Assert.Equal(0, found);
        Singleton.Instance.m_GameMgr.IsGuide = true;
        game.Tap("Wall");
        Assert.Equal(1, found);
        Assert.True(level.isWallBroken);
        Assert.True(game.StepUntil(() => level.peopleState[0], 500), "the rat did not chase walker 0 into the puddle");
        // A further break restarts the rat chain but counts no second death.
        game.Tap("Wall");
        game.Step(400);
        Assert.Equal(1, level.KillNum);
        Assert.Equal(GameState.Gaming, State);
    }

    [Fact]
    public void Under_the_wall_hint_the_curtain_the_bell_and_the_ice_do_nothing()
    {
        using var game = new GameHarness();
        var level = Play(game);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action10.Step.Wall, game.Hints.helpStep);
        game.Swipe(game.Object("Curtain"), Vector2.UnitX, 120);
        game.Tap("Bell");
        game.Tap("Ice1");
        Assert.False(level.isCurtainOpen || level.isDoor);
        Assert.True(level.isHaveIce);
        game.Tap("Wall");
        Assert.False(game.Hints.isHelping);
        Assert.True(level.isWallBroken);
    }

    [Fact]
    public void The_drip_is_drawn_into_a_liquid_texture_that_leaving_the_level_releases()
    {
        using var game = new GameHarness();
        var level = Play(game);
        int before = LevelScript.LiveLiquidTextures;
        game.Step(20);
        Assert.Equal(before + 1, LevelScript.LiveLiquidTextures);
        Assert.True(level.waterCamera!.GameObject.ActiveSelf);
        Assert.NotEmpty(game.Object("Liquid").Transform.Children);
        AutoplayDirector.BuildAtPosition(1);
        game.Step();
        Assert.Equal(before, LevelScript.LiveLiquidTextures);
    }
}
