/*
 * Plays level 49 from its gestures to its endings in a simulated game, and reads the result from
 * kill counts, shown objects, playing animations and the failed screen. Each test creates its own
 * GameHarness and settles the scene before touching anything, so no play state passes between
 * tests; the shared Scene serves to look up the live objects. PourOil and TakeRibbon hold the
 * gestures that several tests combine in different orders, because the outcome depends on what has
 * been done by the time the ribbon reaches the air conditioner. DropsInBottle and EndListeners
 * look inside the live objects for what the screen does not show.
 */
using System.Reflection;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 49: the oil, the yellow glass, the ribbon and the cat, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level49Tests
{
    private static readonly Level49 Scene = AllLevels.Get<Level49>();

    private static void PourOil(GameHarness game)
    {
        // The can has to be in the bar before it can be used on the bottle, so a test may also do
        // these two steps apart.
        game.TakeIntoBar(Scene.oilCan, Action49.OilItemId);
        game.UseBarItem(Action49.OilItemId, Scene.bottleRect);
    }

    private static void TakeRibbon(GameHarness game)
    {
        // The ribbon lies behind the door. The 70 frames let the door open, so that the next touch
        // reaches the ribbon.
        game.Tap(Scene.doorTouch);
        game.Step(70);
        game.TakeIntoBar(Scene.ribbon, Action49.RibbonItemId);
    }

    /// <summary>The drops of oil the bottle holds.</summary>
    private static int DropsInBottle(GameHarness game) =>
        game.Object(Scene.bottleCollider).GetComponentsInChildren<CircleCollider2D>(includeInactive: true).Length;

    /// <summary>The listeners on the glass skeleton's end notification.</summary>
    private static int EndListeners(GameHarness game)
    {
        var state = game.Object(Scene.glass).GetComponent<SkeletonGraphic>()!.AnimationState!;
        // An event gives outsiders no access to its listeners, so the private field behind it,
        // which has the event's name, is read by reflection. With no listener the field is null
        // and the count is 0.
        var field = typeof(AnimationState).GetField(nameof(AnimationState.End), BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(state) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void The_oil_in_the_bottle_and_the_liquor_on_the_floor_carry_the_fire_to_all_three()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        PourOil(game);
        game.Tap(Scene.glass);
        TakeRibbon(game);
        // The oil needs time to fall into the bottle. The check after the wait makes a missed pour
        // fail here, not later as an unexplained missing win.
        game.Step(400);
        Assert.True(DropsInBottle(game) > 0, "the poured oil reaches the bottle");
        game.UseBarItem(Action49.RibbonItemId, Scene.airConditioner);
        Assert.True(game.Shown(Scene.ribbonOnAc));
        Assert.Equal(Action49.Cat.Leap, game.Playing(Scene.cat));
        game.Until("all three burn", () => GameHarness.State == GameState.Win, 12);
        Assert.Equal("3/3", game.KillCounter);
        Assert.False(game.Object(Scene.counterTop).IsDestroyed);
        Assert.True(game.Shown(Scene.effectFireLine));
        Assert.False(game.Shown(Scene.liquor));
    }

    /// <summary>
    /// The survivors are indices into Scene.peoples, and the expected counter follows from them:
    /// oil without the broken glass leaves 0 and 1, so 3 - 2 gives "1/3". Without oil nobody dies,
    /// whether the glass is broken or not.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 0, 1, 2 })]
    [InlineData(false, true, new[] { 0, 1, 2 })]
    [InlineData(true, false, new[] { 0, 1 })]
    public void Without_oil_or_without_the_trail_the_survivors_run_out_and_the_level_fails(bool pourOil, bool breakGlass, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        if (pourOil) PourOil(game);
        if (breakGlass) game.Tap(Scene.glass);
        TakeRibbon(game);
        game.UseBarItem(Action49.RibbonItemId, Scene.airConditioner);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 12);
        Assert.Equal($"{3 - survivors.Length}/3", game.KillCounter);
        // Both sides are sorted, so the test fixes who is listed on the failed screen but not in
        // which order.
        Assert.Equal(survivors.Select(i => Scene.peoples[i].Look).Order(), game.UntilFailedScreen(12).Order());
        Assert.Equal(pourOil, game.Shown(Scene.effectFire));
    }

    [Fact]
    public void Oil_and_glass_after_the_ribbon_still_count_within_the_fall()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        // The can is taken beforehand, so that only the pouring and the tap on the glass have to
        // fit in after the ribbon has started the fall.
        game.TakeIntoBar(Scene.oilCan, Action49.OilItemId);
        TakeRibbon(game);
        game.UseBarItem(Action49.RibbonItemId, Scene.airConditioner);
        game.Step(20);
        game.UseBarItem(Action49.OilItemId, Scene.bottleRect);
        game.Tap(Scene.glass);
        // Waiting for any end of play, not just for the win, lets a lost level stop the wait at
        // once and show up in the next assertion.
        game.Until("the win", () => GameHarness.State != GameState.Gaming, 10);
        Assert.Equal(GameState.Win, GameHarness.State);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void Every_click_on_the_glass_replays_its_break_but_adds_its_end_listener_once()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        // Listeners may be attached before the first tap, so the test counts from this number:
        // three taps must add one, not three.
        int before = EndListeners(game);
        for (int i = 0; i < 3; i++)
        {
            game.Tap(Scene.glass);
            game.Step(30);
            Assert.Equal(Action49.Glass.Break, game.Playing(Scene.glass));
        }
        Assert.Equal(before + 1, EndListeners(game));
        Assert.True(game.Shown(Scene.liquor), "the liquor runs over the floor");
    }

    [Fact]
    public void A_drop_of_oil_that_misses_the_bottle_is_gone_on_the_counter_and_the_counter_stays()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        PourOil(game);
        game.Step(100);
        var drop = game.Object(Scene.bottleCollider).GetComponentsInChildren<CircleCollider2D>(includeInactive: true).First().GameObject;
        var counter = game.Object(Scene.counterTop);
        // The drop is taken out of the bottle's children with its world position kept, then set
        // just above the counter and to the side, so that it falls on the counter.
        drop.Transform.SetParent(game.Level!.Transform, true);
        drop.Transform.Position = counter.Transform.Position + new System.Numerics.Vector3(1.5f, 0.4f, 0);
        game.Until("the drop lands on the counter", () => drop.IsDestroyed, 2);
        Assert.False(counter.IsDestroyed);
    }

    [Fact]
    public void The_door_opens_once_and_then_the_ribbon_behind_it_takes_the_tap_while_a_picture_swings_at_every_tap()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        game.Tap(Scene.doorTouch);
        game.Step(70);
        Assert.Equal(Action49.Door.Open, game.Playing(Scene.doorSpine));
        // The same spot is tapped again: with the door open the touch goes to the ribbon, which
        // lands in the bar without a drag.
        game.Tap(Scene.doorTouch);
        Assert.True(game.BarItem(Action49.RibbonItemId).ActiveSelf);
        var picture = game.Object(Scene.pictures[1]).GetComponent<SkeletonGraphic>()!;
        for (int i = 0; i < 2; i++)
        {
            game.Tap(Scene.pictures[1]);
            game.Step(5);
            Assert.Equal(Action49.Picture2.Swing, game.Playing(Scene.pictures[1]));
            Assert.True(picture.AnimationState!.GetCurrent(0)!.TrackTime < 0.2f, "each tap starts the swing again");
        }
    }

    [Fact]
    public void Wrong_drops_go_back_to_the_bar_and_start_nothing()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        game.TakeIntoBar(Scene.oilCan, Action49.OilItemId);
        TakeRibbon(game);
        // The two items are swapped on purpose: each is dropped on the target that belongs to the
        // other.
        game.UseBarItem(Action49.OilItemId, Scene.airConditioner);
        game.UseBarItem(Action49.RibbonItemId, Scene.bottleRect);
        game.Step(10);
        Assert.True(game.BarItem(Action49.OilItemId).ActiveSelf);
        Assert.True(game.BarItem(Action49.RibbonItemId).ActiveSelf);
        Assert.Equal(0, DropsInBottle(game));
        Assert.False(game.Shown(Scene.ribbonOnAc));
        // The long wait would bring out a delayed reaction; play must still be going on, neither
        // won nor lost.
        game.Step(700);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.NotEqual(Action49.Cat.Leap, game.Playing(Scene.cat));
    }
}
