using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 16, the construction site with the crane, the lift and the cutter, played by hand through the real
/// input and physics. The hint bot's win is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level16Tests
{
    private static readonly Level16 Scene = AllLevels.Get<Level16>();

    /// <summary>Link <paramref name="n"/> of the rope, 1 at the bottom.</summary>
    private static Node Link(int n) => Scene.links.Single(link => link.Name == Action16.LinkName + n);

    /// <summary>The lift's platform top, raised (canvas units): the lift stands on the ground, its platform 50 up.</summary>
    private const float RaisedPlatformTop = -670 + 50 + Action16.LiftRise;

    private static Move Walk(GameHarness game, int walker) => game.Object(Scene.walkers[walker].Root).GetComponent<Move>()!;

    private static bool Startled(GameHarness game, int walker) => game.Playing(Scene.walkers[walker].Spine) == WalkerLevel<Action16.Step>.StartleAnimation;

    /// <summary>The lift's travel, up or down, is over.</summary>
    private static void LiftTravels(GameHarness game) => game.Step((int)(Action16.BoxMovingDelay / GameHarness.Frame) + 2);

    /// <summary>Cover off, crate smashed, box on the lowered lift, control box open.</summary>
    private static void BoxOnLift(GameHarness game)
    {
        game.Tap(Scene.mask);
        game.Tap(Scene.crate);
        game.Until("the crate is gone", () => !game.Shown(Scene.crate), 1f);
        game.TakeIntoBar(Scene.sceneBox, Action16.BoxItemId);
        game.UseBarItem(Action16.BoxItemId, Scene.boxRect);
        Assert.True(game.Shown(Scene.box), "the lowered lift refused the box");
        game.Until("the cover has fallen away", () => !game.Shown(Scene.mask), 4f);
        game.Tap(Scene.door);
    }

    /// <summary>The box raised to the top, the trolley moved in to burst it, and the cutter taken.</summary>
    private static void CutterInHand(GameHarness game)
    {
        BoxOnLift(game);
        game.Tap(Scene.lamp);
        game.Until("the box is at the top", () => game.Object(Scene.box).Transform.Parent == game.Object(Scene.boxTopRoot).Transform, 1f);
        game.Tap(Scene.buildSwich);
        game.Until("the box bursts", () => game.Shown(Scene.hydraulic), 1f);
        game.TakeIntoBar(Scene.hydraulic, Action16.HydraulicItemId);
    }

    [Fact]
    public void A_cut_with_the_trolley_in_drops_the_load_on_the_lift_and_all_three_run_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutterInHand(game);
        game.UseBarItem(Action16.HydraulicItemId, Link(3));
        // The cutter also covers link 4, the first of the links in child order (top down) that it overlaps.
        game.Until("the rope parts", () => !game.Shown(Link(4)), 1f);
        Assert.True(game.Shown(Link(3)));
        game.Until("the load lands", () => Startled(game, 0), 2f);
        Assert.Equal("0/3", game.KillCounter);
        // It rests on the raised platform the burst box left bare, not in the air where the box's top was.
        game.Step(60);
        float bottom = game.Object(Scene.cementBody).RectTransform!.GetWorldCorners()[0].Y * 100f;
        Assert.InRange(bottom, RaisedPlatformTop - 30, RaisedPlatformTop + 30);
        Assert.Equal(Scene.walkers.Select(w => w.Look), game.UntilFailedScreen(5f));
    }

    [Fact]
    public void The_cut_link_parts_the_rope_the_links_above_stay_with_the_trolley_and_the_load_kills_the_three_below()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        CutterInHand(game);
        game.Tap(Scene.buildSwich);
        Assert.Equal(Action16.Trolley.Out, game.Playing(Scene.build));
        game.Step(70);
        game.UseBarItem(Action16.HydraulicItemId, Link(3));
        game.Until("the rope parts", () => !game.Shown(Link(4)), 1f);
        Assert.Equal(game.Object(Scene.build).Transform, game.Object(Link(5)).Transform.Parent);
        Assert.Equal(game.Object(Scene.rope).Transform, game.Object(Link(3)).Transform.Parent);
        Assert.Equal(game.Object(Scene.cementBody).Transform, game.Object(Scene.cement).Transform.Parent);
        // The load falls at once: the level never rests long enough for the hint bot to ask for one more hint.
        float still = 0, longest = 0;
        game.Until("the load falls on them", () =>
        {
            still = HintBot.LevelAtRest() ? still + GameHarness.Frame : 0;
            longest = MathF.Max(longest, still);
            return GameHarness.State == GameState.Win;
        }, 2f);
        Assert.True(longest < HintBot.RestSeconds, $"the level rested {longest:0.00} s while the load fell");
        Assert.Equal(Scene.walkers.Select(w => (object?)game.Object(w.Root)), souls);
        // A second contact on a dead walker counts nothing.
        level.OnPeopleHit(null!, game.Object(Scene.walkers[1].Root));
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(3, souls.Count);
    }

    [Fact]
    public void A_runner_killed_on_the_way_does_not_fail_the_level_when_he_arrives()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        CutterInHand(game);
        game.UseBarItem(Action16.HydraulicItemId, Link(2));
        var first = Walk(game, 0);
        game.Until("they run", () => first.isMove, 3f);
        level.OnPeopleHit(null!, first.GameObject);
        game.Until("the dead runner gets out", () => !first.isMove, 2f);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.Equal(new[] { Scene.walkers[1].Look, Scene.walkers[2].Look }, game.UntilFailedScreen(3f));
    }

    [Fact]
    public void The_box_waits_behind_the_crate_and_goes_only_onto_a_lowered_lift_that_stands_still()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Assert.True(game.Hints.Help());
        game.Hints.DoStep(1);
        game.Tap(Scene.crate);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action16.Step.GetBox, game.Hints.helpStep);
        // Before the crate is gone the box does nothing and its hint stays.
        game.Tap(Scene.sceneBox);
        Assert.True(game.Hints.isHelping);
        Assert.Null(game.Level!.GetItem(Action16.BoxItemId));
        game.Until("the crate is gone", () => !game.Shown(Scene.crate), 1f);
        game.TakeIntoBar(Scene.sceneBox, Action16.BoxItemId);
        game.Tap(Scene.mask);
        game.Until("the cover has fallen away", () => !game.Shown(Scene.mask), 4f);
        game.Tap(Scene.door);
        game.Tap(Scene.lamp);
        game.UseBarItem(Action16.BoxItemId, Scene.boxRect);
        Assert.True(game.BarItem(Action16.BoxItemId).ActiveSelf, "the rising lift took the box");
        Assert.False(game.Shown(Scene.box));
        LiftTravels(game);
        game.Tap(Scene.lamp);
        game.UseBarItem(Action16.BoxItemId, Scene.boxRect);
        Assert.False(game.Shown(Scene.box), "the lift took the box on its way down");
        LiftTravels(game);
        game.UseBarItem(Action16.BoxItemId, Scene.boxRect);
        Assert.True(game.Shown(Scene.box));
    }

    [Fact]
    public void The_lift_switch_shows_its_green_lamp_up_and_its_red_lamp_down_in_their_own_colours()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.door);
        var lamp = game.Object(Scene.lamp).GetComponent<Image>()!;
        foreach (var picture in new[] { Action16.GreenLamp, Action16.RedLamp })
        {
            game.Tap(Scene.lamp);
            LiftTravels(game);
            Assert.Equal(picture, lamp.sprite);
            Assert.Equal(Color.White, lamp.color);
        }
    }

    [Fact]
    public void A_lift_switch_press_during_the_travel_changes_nothing_but_ends_its_hint()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        BoxOnLift(game);
        game.Tap(Scene.lamp);
        Assert.Equal(Action16.Lift.Up, game.Playing(Scene.lift));
        game.Hints.DoStep(0);
        foreach (var step in new[] { Action16.Step.BuildSwichMask, Action16.Step.BoxBroken, Action16.Step.GetBox, Action16.Step.UseBox }) game.Hints.DoStep((int)step);
        // The lift counts as wrong for the box while it still rises, so the crane's hint sends the player to its switch.
        level.isBoxUp = false;
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action16.Step.boxSwich, game.Hints.helpStep);
        game.Tap(Scene.lamp);
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.isDoStep((int)Action16.Step.boxSwich));
        Assert.Equal(Action16.Lift.Up, game.Playing(Scene.lift));
    }

    [Fact]
    public void The_trolley_bursts_the_box_on_the_first_move_in_that_ends_with_the_box_at_the_top()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        BoxOnLift(game);
        game.Tap(Scene.buildSwich);
        game.Step(80);
        Assert.False(game.Shown(Scene.hydraulic));
        game.Tap(Scene.buildSwich);
        game.Tap(Scene.buildSwich);
        // The lift finishes rising within the 0.6 s: the move in still bursts the box.
        game.Tap(Scene.lamp);
        game.Until("the box bursts", () => game.Shown(Scene.hydraulic), 1f);
        Assert.Equal(Action16.Box.Burst, game.Playing(Scene.box));
    }

    [Fact]
    public void After_the_load_reaches_the_ground_the_crane_still_moves_but_the_load_stays()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutterInHand(game);
        game.UseBarItem(Action16.HydraulicItemId, Link(4));
        game.Until("the load lands", () => Startled(game, 0), 2f);
        LevelScript.PlaySpine(game.Object(Scene.cement).GetComponent<SkeletonGraphic>(), Action16.Load.Idle, loop: true);
        LevelScript.PlaySpine(game.Object(Scene.buildSwich).GetComponent<SkeletonGraphic>(), Action16.CraneSwitch.Idle, loop: true);
        game.Tap(Scene.buildSwich);
        Assert.Equal(Action16.CraneSwitch.Press, game.Playing(Scene.buildSwich));
        Assert.Equal(Action16.Trolley.Out, game.Playing(Scene.build));
        Assert.Equal(Action16.Load.Idle, game.Playing(Scene.cement));
    }

    [Theory]
    [InlineData(false, false, true, false, false, false, Action16.Step.BuildSwich)]
    [InlineData(false, false, true, false, true, false, Action16.Step.door)]
    [InlineData(false, false, true, false, true, true, Action16.Step.boxSwich)]
    [InlineData(false, false, true, true, false, true, Action16.Step.boxSwich)]
    [InlineData(true, false, false, true, true, true, Action16.Step.GetHydraulic)]
    [InlineData(true, true, false, true, true, true, Action16.Step.BuildSwich)]
    [InlineData(true, true, true, true, true, true, Action16.Step.UseHydraulic)]
    public void After_the_box_rows_the_level_picks_the_crane_the_cutter_or_the_cut_and_the_lift_and_door_come_first(
        bool shown, bool got, bool trolleyOut, bool liftUp, bool boxFitted, bool doorOpen, Action16.Step hinted)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        foreach (var step in new[] { Action16.Step.BuildSwichMask, Action16.Step.BoxBroken, Action16.Step.GetBox, Action16.Step.UseBox }) game.Hints.DoStep((int)step);
        if (doorOpen) game.Tap(Scene.door);
        (level.isShowHydraulic, level.isGetHydraulic, level.isBuildOut) = (shown, got, trolleyOut);
        (level.isBoxUp, level.isBoxOnPower) = (liftUp, boxFitted);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)hinted, game.Hints.helpStep);
    }
}
