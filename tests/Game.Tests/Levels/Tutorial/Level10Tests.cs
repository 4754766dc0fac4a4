using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Tutorial;

/// <summary>
/// Level 10 (play position 3): the bell, the ice, the wall and the rat, played by hand through the real
/// input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level10Tests
{
    private static readonly Level10 Scene = AllLevels.Get<Level10>();

    /// <summary>A piece of ice hangs under the freezer, ready to drop (a new piece takes the first one's place and name).</summary>
    private static bool IceHangs(GameHarness game) =>
        game.Levels.m_Action!.Transform.Find(Scene.ice1.Path)?.GetComponent<Rigidbody2D>() is { IsKinematic: true };

    private static bool WallBroken(GameHarness game) => game.Object(Scene.wall).GetComponentsInChildren<Rigidbody2D>().Any(b => !b.IsKinematic);

    private static bool CurtainOpens(GameHarness game) => game.Object(Scene.curtain).GetComponent<ClipPlayer>()!.IsPlaying(Action10.CurtainOpenClip);

    /// <summary>The bell, and the ice dropped on the visitor once he stands under the freezer.</summary>
    private static void IceTheVisitor(GameHarness game)
    {
        game.Tap(Scene.bell);
        game.Until("the visitor is in and looks up", () => game.Playing(Scene.visitor.Spine) == Action10.LookUpAnimation, 4);
        game.Until("the ice hangs", () => IceHangs(game), 3);
        game.Tap(Scene.ice1);
        game.Until("the ice kills the visitor", () => game.Playing(Scene.visitor.Spine) == WalkerLevel<Action10.Step>.DeathAnimation, 3);
    }

    [Fact]
    public void The_wall_sends_the_rat_after_the_girl_and_the_ice_kills_the_visitor_the_bell_let_in()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var girl = game.Object(Scene.girl.Root);
        game.Tap(Scene.wall);
        game.Until("the girl runs into the live puddle", () => game.KillCounter == "1/2", 5);
        Assert.Equal(Action10.ElectricDeath, game.Playing(Scene.girl.Spine));
        Assert.Same(game.Object(Scene.peopleRoot).Transform, girl.Transform.Parent);
        IceTheVisitor(game);
        game.Until("the win", () => GameHarness.State == GameState.Win, 2);
    }

    [Fact]
    public void Ice_dropped_before_the_bell_is_wasted_keeps_its_hint_and_is_made_anew()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.ice1);
        Assert.False(IceHangs(game));
        Assert.False(game.Hints.isDoStep((int)Action10.Step.Ice));
        game.Until("new ice", () => IceHangs(game), 3);
        Assert.Equal("0/2", game.KillCounter);
        Assert.NotNull(game.Levels.m_Action!.Transform.Find(Action10.ShardsName));
        game.Tap(Scene.bell);
        game.Step(60);
        game.Tap(Scene.ice1);
        Assert.True(game.Hints.isDoStep((int)Action10.Step.Ice));
        game.Until("the ice kills the visitor", () => game.KillCounter == "1/2", 3);
        // The next ice reaches him again and only shatters.
        game.Until("new ice", () => IceHangs(game), 3);
        game.Tap(Scene.ice1);
        game.Step(250);
        Assert.Equal("1/2", game.KillCounter);
    }

    [Fact]
    public void Ice_that_reaches_the_visitor_outside_before_the_bell_kills_nobody_and_the_level_is_still_won()
    {
        // Stray presses once dropped the ice again and again before the bell: a piece bouncing off an
        // earlier piece's shards flew out through the door into the visitor waiting there.
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        int hits = 0;
        var visitor = game.Object(Scene.visitor.Root);
        visitor.GetComponent<OnTriggerEvent2d>()!.action!.AddListener((_, _) => hits++);
        var ice = game.Object(Scene.ice2);
        ice.Transform.Position = visitor.Transform.Position + new Vector3(0f, 4f, 0f);
        ice.GetComponent<Rigidbody2D>()!.IsKinematic = false;
        game.Until("the ice reaches the visitor", () => hits > 0, 3);
        game.Step(50);
        Assert.Equal("0/2", game.KillCounter);
        IceTheVisitor(game);
        game.Tap(Scene.wall);
        game.Until("the win", () => GameHarness.State == GameState.Win, 6);
    }

    [Fact]
    public void The_stray_press_sequence_leaves_the_ice_alone_and_the_level_is_still_won()
    {
        // Once: with too few bulbs the hint opened the refill popup, and its close button, over the
        // ice, also dropped the ice; the pieces then flew out to the visitor waiting outside.
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Singleton.Instance.m_GameDataMgr.KeyNum = 0;
        game.Tap(game.InLevelScreen.btn_Notice!.GameObject);
        game.Step(60);
        var notice = (Game.Screens.Flow.NoticeView)Singleton.Instance.m_UIMgr.GetView(ViewName.Notice)!;
        game.Tap(notice.btn_Close!.GameObject);
        game.Step(200);
        Assert.True(IceHangs(game), "closing the popup dropped the ice");
        Assert.Equal("0/2", game.KillCounter);
        game.Tap(Scene.wall);
        IceTheVisitor(game);
        game.Until("the win", () => GameHarness.State == GameState.Win, 6);
    }

    [Fact]
    public void The_television_cycles_four_channels()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            game.Tap(Scene.tv);
            shown.Add(game.Playing(Scene.tv));
        }
        Assert.Equal(new[] { Action10.Tv.Channel1, Action10.Tv.Channel2, Action10.Tv.Channel3, Action10.Tv.Channel4, Action10.Tv.Channel1 }, shown);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_swipe_either_way_opens_the_curtain_until_the_wall_is_broken(float direction)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Swipe(Scene.curtain, new Vector2(direction, 0), 120);
        Assert.True(CurtainOpens(game));
        game.Until("the curtain closes", () => game.Object(Scene.curtain).GetComponent<ClipPlayer>()!.IsPlaying(Action10.CurtainCloseClip), 2);
        game.Step(50);
        game.Tap(Scene.wall);
        game.Swipe(Scene.curtain, new Vector2(direction, 0), 120);
        Assert.False(CurtainOpens(game));
    }

    [Fact]
    public void With_the_tutorial_open_the_wall_raises_FindGuide_and_still_breaks()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var found = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.FindGuide, (_, _) => found++);
        game.Tap(Scene.wall);
        Assert.Equal(0, found);
        Singleton.Instance.m_GameMgr.IsGuide = true;
        game.Tap(Scene.wall);
        Assert.Equal(1, found);
        Assert.True(WallBroken(game));
        game.Until("the rat chases the girl into the puddle", () => game.KillCounter == "1/2", 5);
        // A further break restarts the rat chain but counts no second death.
        game.Tap(Scene.wall);
        game.Step(400);
        Assert.Equal("1/2", game.KillCounter);
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }

    [Fact]
    public void Under_the_wall_hint_the_curtain_the_bell_and_the_ice_do_nothing()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action10.Step.Wall, game.Hints.helpStep);
        game.Swipe(Scene.curtain, Vector2.UnitX, 120);
        game.Tap(Scene.bell);
        game.Tap(Scene.ice1);
        Assert.False(CurtainOpens(game));
        Assert.NotEqual(Action10.Bell.Ring, game.Playing(Scene.bell));
        Assert.True(IceHangs(game));
        game.Tap(Scene.wall);
        Assert.False(game.Hints.isHelping);
        Assert.True(WallBroken(game));
    }

    [Fact]
    public void The_drip_is_drawn_into_a_liquid_texture_that_leaving_the_level_releases()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        int before = LevelScript.LiveLiquidTextures;
        game.Step(20);
        Assert.Equal(before + 1, LevelScript.LiveLiquidTextures);
        Assert.True(game.Shown(Scene.waterCamera));
        Assert.NotEmpty(game.Object(Scene.liquid).Transform.Children);
        AutoplayDirector.BuildAtPosition(1);
        game.Step();
        Assert.Equal(before, LevelScript.LiveLiquidTextures);
    }
}
