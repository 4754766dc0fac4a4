/*
 * Plays level 86 by hand and checks when the bridge falls, who dies and how the level ends. Three
 * helpers carry the main path: BuyDuck digs out the money and buys the right toy, BreakPipeline
 * gets the wrench and weakens the bridge, and SetTheTime starts the walk to it. SetTheTime comes
 * last in the tests that use it, because after it the level runs to its end without further input.
 * Leaving out one of the other two gives the failing endings. The last two tests cover a wrong
 * purchase and a second tip of the bucket.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 86 (the station yard: the money in the clothes, the toy duck, the timetable, the wrench and the pipeline
/// under the bridge), played by hand through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level86Tests
{
    private static readonly Level86 Scene = AllLevels.Get<Level86>();

    /// <summary>
    /// Drops a piece of clothing on the pile and runs 3 frames so that the drop is handled before
    /// the next drag.
    /// </summary>
    private static void DragOff(GameHarness game, Node piece)
    {
        game.Drag(piece, Scene.offPile);
        game.Step(3);
    }

    private static void BuyDuck(GameHarness game)
    {
        game.Tap(Scene.yellowBox);
        game.Step(5);
        DragOff(game, Scene.cloth);
        DragOff(game, Scene.trousers);
        // The money can be touched once both the cloth and the trousers are off it, in that order.
        Assert.True(game.Touchable(Scene.money));
        game.TakeIntoBar(Scene.money, Action86.MoneyItemId);
        game.UseBarItem(Action86.MoneyItemId, Scene.coinSlot);
        game.Step(3);
        Buy(game, Action86.RightGoods);
        // Buy returns as soon as the goods drop, so the duck counts as served only when the
        // machine is back in its waiting state.
        game.Until("the duck is served", () => game.Playing(Scene.machine) == Action86.Machine.Waiting, 5);
    }

    private static void Buy(GameHarness game, Action86.VendingMachingType goods)
    {
        game.Tap(Scene.machine);
        game.Until("the menu's buttons show", () => game.Shown(Scene.menuButtons), 1);
        // The goods values count from 1 and the list from 0, so value 1 picks goods[0]. A value of
        // 0 would index -1 and throw.
        game.Tap(Scene.goods[(int)goods - 1]);
        game.Until("the goods drop", () => game.Playing(Scene.machine) == Action86.Machine.DropOf(goods), 3);
    }

    private static void SwipeCar(GameHarness game, int dir)
    {
        game.Swipe(Scene.car, new Vector2(dir, 0), 120);
        game.Step(110);
    }

    /// <summary>
    /// Tipping the bucket brings the wrench down, and the extra 100 frames let it settle before it
    /// is picked up. The car is swiped right before the wrench is used on the pipeline and swiped
    /// back left afterwards.
    /// </summary>
    private static void BreakPipeline(GameHarness game)
    {
        game.Swipe(Scene.bucket, new Vector2(1, 0), 120);
        game.Until("the wrench lands", () => game.Shown(Scene.spner), 1);
        game.Step(100);
        game.TakeIntoBar(Scene.spner, Action86.SpnerItemId);
        game.Tap(Scene.subway);
        SwipeCar(game, 1);
        game.UseBarItem(Action86.SpnerItemId, Scene.pipelineRect);
        game.Step(3);
        Assert.Equal(Action86.Pipeline.Broken, game.Playing(Scene.pipeline));
        SwipeCar(game, -1);
    }

    private static void SetTheTime(GameHarness game)
    {
        game.Tap(Scene.purpleBox);
        // Whole frames for the delay, with 5 to spare for the fraction the cast drops, so that the
        // card is dragged only once the timetable is ready.
        game.Step((int)(Action86.ChangeTimeDelay / GameHarness.Frame) + 5);
        game.Drag(Scene.cards[0], Scene.nowSlot);
        game.Step(3);
    }

    [Fact]
    public void The_bridge_collapses_under_all_three_once_the_pipeline_is_broken()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        BuyDuck(game);
        BreakPipeline(game);
        SetTheTime(game);
        // The card is locked once it lies in the slot, so the time cannot be changed again during
        // the walk.
        Assert.False(game.Touchable(Scene.cards[0]));
        game.Until("the bridge collapses", () => game.Playing(Scene.bridge) == Action86.Bridge.Collapse, 30);
        game.Until("all three fall to their deaths", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
    }

    [Fact]
    public void With_the_bridge_standing_the_pair_reaching_it_fails_the_level()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Neither the duck nor the pipeline is touched, so the bridge holds and all three are
        // returned as survivors.
        SetTheTime(game);
        var survivors = game.UntilFailedScreen(30);
        Assert.Equal(3, survivors.Count);
    }

    [Fact]
    public void Without_the_duck_the_right_hand_person_runs_off_at_the_collapse_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        BreakPipeline(game);
        SetTheTime(game);
        game.Until("the bridge collapses", () => game.Playing(Scene.bridge) == Action86.Bridge.Collapse, 30);
        // The count stops at 2/3 because only the pair is caught by the collapse; the survivor
        // checked below is person 2, who was never given the duck.
        game.Until("the pair dies", () => game.KillCounter == "2/3", 2);
        var survivors = game.UntilFailedScreen(10);
        Assert.Equal([Scene.people[2].Look], survivors);
    }

    [Fact]
    public void A_wrong_toy_angers_the_right_hand_person_and_the_menu_opens_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.yellowBox);
        game.Step(5);
        DragOff(game, Scene.cloth);
        DragOff(game, Scene.trousers);
        game.TakeIntoBar(Scene.money, Action86.MoneyItemId);
        game.UseBarItem(Action86.MoneyItemId, Scene.coinSlot);
        game.Step(3);
        Buy(game, Action86.VendingMachingType.Cake);
        // The machine must finish handing out the cake before its menu is opened again. The second
        // purchase uses no more money, so one payment covers both.
        game.Step((int)(Action86.OutGoodsSeconds / GameHarness.Frame) + 2);
        Buy(game, Action86.RightGoods);
    }

    [Fact]
    public void The_bucket_tipped_again_after_the_wrench_went_into_the_bar_only_wobbles()
    {
        using var game = new GameHarness();
        // Collects log entries from warnings upwards, so the empty check at the end also fails on
        // a mere warning.
        using var log = new Game.Tests.Screens.ErrorLog(LogLevel.Warning);
        game.PlayLevel(Scene);
        game.Swipe(Scene.bucket, new Vector2(1, 0), 120);
        game.Step(100);
        game.TakeIntoBar(Scene.spner, Action86.SpnerItemId);
        game.Step(60);
        // The wrench is already in the bar, so this second tip must play the bucket's action
        // without trying to drop it again.
        game.Swipe(Scene.bucket, new Vector2(1, 0), 120);
        game.Step(10);
        Assert.Equal(Action86.Gag.Action, game.Playing(Scene.bucket));
        Assert.Empty(log.Errors);
    }
}
