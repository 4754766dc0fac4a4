using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action64;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 64: the magic chest's trades, the hat, the box, the crank and the two deaths, played by hand through the real input and physics.</summary>
public class Level64Tests
{
    private static readonly Level64 Scene = AllLevels.Get<Level64>();
    /// <summary>An exchange keeps the chest busy for its close and its open.</summary>
    private const float ExchangeSeconds = 2 * ChestTime + 0.4f;

    /// <summary>The things lying in the chest, as the player sees them.</summary>
    private static List<GameObject> InChest(GameHarness game) =>
        game.Object(Scene.itemParent).Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveInHierarchy).ToList();

    private static void OpenChest(GameHarness game)
    {
        game.Tap(Scene.chestTouch);
        game.Step(80);
    }

    /// <summary>Drops a bar item into the open chest and waits out the change; returns what lies in the chest then.</summary>
    private static GameObject Trade(GameHarness game, int itemId)
    {
        game.UseBarItem(itemId, Scene.chestRect);
        game.Step((int)(ExchangeSeconds / 0.01f));
        return Assert.Single(InChest(game));
    }

    /// <summary>The bear, into the chest, out as a rabbit, into the hat: the rose falls onto the shelf.</summary>
    private static void RoseOutOfTheHat(GameHarness game)
    {
        game.TakeIntoBar(Scene.bear, BearItemId);
        OpenChest(game);
        game.Tap(Trade(game, BearItemId));
        game.UseBarItem(RabbitItemId, Scene.capRect);
        game.Until("the rose falls out of the hat", () => game.Shown(Scene.rose), 3);
        game.Step(150);
    }

    /// <summary>The rose traded for the key, and the key taken.</summary>
    private static void KeyFromTheChest(GameHarness game)
    {
        RoseOutOfTheHat(game);
        game.TakeIntoBar(Scene.rose, RoseItemId);
        game.Tap(Trade(game, RoseItemId));
        game.BarItem(KeyItemId);
    }

    /// <summary>A hold circling the crank's axle (which does not turn with it), clockwise for positive degrees.</summary>
    private static void TurnCrank(GameHarness game, float degrees) => game.Circle(game.Object(Scene.crankMount), 45, degrees);

    [Fact]
    public void The_chest_trades_round_its_table_and_each_trade_comes_out_to_be_taken()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.TakeIntoBar(Scene.bear, BearItemId);
        OpenChest(game);
        // Bear to rabbit, rabbit back to bear, and the bear again to a rabbit.
        (int put, string comes)[] trades = [(BearItemId, "Rabbit"), (RabbitItemId, "BearAgain"), (BearItemId, "Rabbit")];
        foreach (var (put, comes) in trades)
        {
            var outcome = Trade(game, put);
            Assert.Equal(comes, outcome.Name);
            game.Tap(outcome);
            game.Step(60);
            Assert.Empty(InChest(game));
        }
        Assert.Equal(ItemType.Rabbit, level._curItem);
        // The rabbit in the hat gives the rose; the rose the key; the key the match; the match a rose again.
        game.UseBarItem(RabbitItemId, Scene.capRect);
        game.Until("the rose falls out of the hat", () => game.Shown(Scene.rose), 3);
        game.Step(150);
        game.TakeIntoBar(Scene.rose, RoseItemId);
        (int put, string comes, int taken)[] onward = [(RoseItemId, "Key", KeyItemId), (KeyItemId, "Match", MatchItemId), (MatchItemId, "RoseAgain", RoseItemId)];
        foreach (var (put, comes, taken) in onward)
        {
            var outcome = Trade(game, put);
            Assert.Equal(comes, outcome.Name);
            game.Tap(outcome);
            game.BarItem(taken);
        }
        Assert.Equal("0/2", game.KillCounter);
    }

    [Fact]
    public void A_drop_into_the_closed_or_busy_chest_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.TakeIntoBar(Scene.bear, BearItemId);
        game.UseBarItem(BearItemId, Scene.chestRect);
        game.Step(20);
        Assert.True(game.BarItem(BearItemId).ActiveInHierarchy);
        Assert.Empty(InChest(game));
        // Opening, the chest takes nothing either.
        game.Tap(Scene.chestTouch);
        game.UseBarItem(BearItemId, Scene.chestRect);
        game.Step(20);
        Assert.True(game.BarItem(BearItemId).ActiveInHierarchy);
        game.Step(60);
        game.UseBarItem(BearItemId, Scene.chestRect);
        game.Step(10);
        Assert.False(game.BarItem(BearItemId).ActiveInHierarchy);
    }

    [Fact]
    public void A_thing_the_table_does_not_know_stays_in_the_chest_to_be_clicked_back()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        level.itemMaps.RemoveAll(m => m.itemId == BearItemId);
        game.TakeIntoBar(Scene.bear, BearItemId);
        OpenChest(game);
        var stays = Trade(game, BearItemId);
        Assert.StartsWith("Bear", stays.Name);
        Assert.Equal(TouchType.Click, stays.GetComponent<InputItem>()!.touchType);
        // Clicked, it runs its own step: the chest closes on it again and gives it back as it was.
        game.Tap(stays);
        game.Step((int)(ExchangeSeconds / 0.01f));
        Assert.StartsWith("Bear", Assert.Single(InChest(game)).Name);
    }

    [Fact]
    public void Under_a_hint_the_chest_refuses_the_rabbit_and_the_key_meant_for_the_box()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.TakeIntoBar(Scene.bear, BearItemId);
        OpenChest(game);
        game.Tap(Trade(game, BearItemId));
        game.BarItem(RabbitItemId);
        // The hint says: the rabbit into the hat. Into the chest it goes back to the bar.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.UseRabbit, game.Hints.helpStep);
        game.UseBarItem(RabbitItemId, Scene.chestRect);
        game.Step(10);
        Assert.True(game.BarItem(RabbitItemId).ActiveInHierarchy);
        Assert.Empty(InChest(game));
        game.UseBarItem(RabbitItemId, Scene.capRect);
        game.Until("the rose falls out of the hat", () => game.Shown(Scene.rose), 3);
        game.Step(150);
        game.TakeIntoBar(Scene.rose, RoseItemId);
        game.Tap(Trade(game, RoseItemId));
        game.BarItem(KeyItemId);
        // The hint says: the key on the box. The chest does not take it; the box does.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.UseKey2, game.Hints.helpStep);
        game.UseBarItem(KeyItemId, Scene.chestRect);
        game.Step(10);
        Assert.True(game.BarItem(KeyItemId).ActiveInHierarchy);
        Assert.Empty(InChest(game));
        game.UseBarItem(KeyItemId, Scene.boxRect);
        Assert.Equal(Box.Open, game.Playing(Scene.boxSpine));
    }

    [Fact]
    public void The_key_opens_the_box_and_comes_back_and_the_hammer_drops_the_fish_into_the_tank()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        KeyFromTheChest(game);
        game.UseBarItem(KeyItemId, Scene.boxRect);
        Assert.Equal(Box.Open, game.Playing(Scene.boxSpine));
        Assert.True(game.BarItem(KeyItemId).ActiveInHierarchy);
        game.Until("the hammer drops out of the box", () => game.Shown(Scene.hammer), 2);
        game.Step(100);
        game.TakeIntoBar(Scene.hammer, HammerItemId);
        // Missing the anchors, the hammer goes back.
        game.UseBarItem(HammerItemId, Scene.boxRect);
        game.Step(10);
        Assert.True(game.BarItem(HammerItemId).ActiveInHierarchy);
        game.UseBarItem(HammerItemId, Scene.hammerRect);
        game.Until("the crate opens", () => game.Playing(Scene.fishBoxSpine) == FishBox.Open, 2);
        game.Until("every fish lands in the water", () => level._fishInWater == Scene.fishMoves.Count, 5);
        Assert.All(Scene.fishMoves, f => Assert.True(game.Object(f).GetComponent<Move>()!.isMove));
        Assert.Equal("0/2", game.KillCounter);
    }

    [Fact]
    public void The_crank_counts_clockwise_net_and_a_full_turn_sends_person_0_into_the_tank_where_without_fish_he_floats()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        // Half a turn back, then a turn: net 180, still shut.
        TurnCrank(game, -180);
        TurnCrank(game, 180);
        Assert.InRange(level.CrankAngle, -10f, 10f);
        Assert.NotEqual(ScareBox.Open, game.Playing(Scene.scareBoxSpine));
        // Half a turn back and one and a half forward (each hold's first event only places the pointer).
        TurnCrank(game, -180);
        TurnCrank(game, 560);
        Assert.Equal(ScareBox.Open, game.Playing(Scene.scareBoxSpine));
        game.Until("person 0 is in the water", () => level._peopleInWater, 6);
        game.Step(300);
        Assert.False(level.peoples[0].isDeath);
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }

    [Fact]
    public void Fish_dropped_after_person_0_is_in_the_water_go_for_him_and_he_dies_once()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        KeyFromTheChest(game);
        game.UseBarItem(KeyItemId, Scene.boxRect);
        game.Until("the hammer drops out of the box", () => game.Shown(Scene.hammer), 2);
        game.Step(100);
        game.TakeIntoBar(Scene.hammer, HammerItemId);
        TurnCrank(game, 400);
        game.Until("person 0 is in the water", () => level._peopleInWater, 6);
        game.UseBarItem(HammerItemId, Scene.hammerRect);
        game.Until("the fish bite him", () => level.peoples[0].isDeath, 6);
        Assert.False(game.Shown(Scene.people[0].Body));
        game.Step(300);
        Assert.Equal("1/2", game.KillCounter);
    }

    [Fact]
    public void The_match_on_the_brazier_burns_the_rope_the_machete_kills_person_1_once_and_the_match_comes_back()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        KeyFromTheChest(game);
        game.Tap(Trade(game, KeyItemId));
        // Anywhere but the brazier, the match goes back.
        game.UseBarItem(MatchItemId, Scene.boxRect);
        game.Step(10);
        Assert.True(game.BarItem(MatchItemId).ActiveInHierarchy);
        game.UseBarItem(MatchItemId, Scene.fireRect);
        game.Until("the brazier burns", () => game.Shown(Scene.fireEffectGo), 1);
        game.Until("the smoke rises", () => game.Shown(Scene.smokingEffectGo), 1);
        game.Until("the machete falls", () => game.Playing(Scene.macheteSpine) == Machete.Fall, 3);
        Assert.False(game.Shown(Scene.fireEffectGo));
        game.Until("person 1 dies", () => level.peoples[1].isDeath, 1);
        Assert.Equal("1/2", game.KillCounter);
        game.UseBarItem(MatchItemId, Scene.fireRect);
        game.Step(400);
        Assert.Equal("1/2", game.KillCounter);
    }

    [Fact]
    public void The_timer_clock_takes_a_click_only_after_ten_seconds()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.timerClockSpine);
        Assert.Equal(TimerClock.Motion, game.Playing(Scene.timerClockSpine));
        game.Step((int)(TimerClockLength / 0.01f));
        game.Tap(Scene.timerClockSpine);
        Assert.Equal(TimerClock.Click, game.Playing(Scene.timerClockSpine));
        game.Step((int)(TimerReverseTime / 0.01f) + 10);
        Assert.Equal(TimerClock.Motion, game.Playing(Scene.timerClockSpine));
        game.Tap(Scene.timerClockSpine);
        Assert.Equal(TimerClock.Motion, game.Playing(Scene.timerClockSpine));
    }
}
