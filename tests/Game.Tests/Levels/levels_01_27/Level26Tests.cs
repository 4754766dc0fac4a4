/*
 * Plays level 26 through GameHarness, where things are thrown from a hammock, poured or laid on a
 * barbecue, or shaken down onto a boat. The first throw clears the surfboard out of the hammock,
 * and only then does it accept a load; a second throw sends the load off. The oil tank appears
 * only after four coconuts have hit the boat, so the winning road shakes, throws, loads and throws
 * again. Other loads and targets lead to a loss or leave the level running.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 26, the beach, played by hand through the real pointer and physics. The hint bot's win is proven by
/// the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level26Tests
{
    private static readonly Level26 Scene = AllLevels.Get<Level26>();

    /// <summary>
    /// A downward swipe on the hammock. It clears the surfboard the first time and throws whatever
    /// lies there afterwards, so a winning road calls it twice.
    /// </summary>
    private static void Throw(GameHarness game)
    {
        game.Swipe(Scene.hammockDown, -Vector2.UnitY, 60);
        game.Step(20);
    }

    /// <summary>The boat's picture, which shows each hit it took.</summary>
    private static string? Boat(GameHarness game) => game.Object(Scene.ship).GetComponent<Image>()!.sprite;

    /// <summary>
    /// Expects an undamaged boat, because the awaited picture is counted from zero: 4 taps wait for
    /// ShipSprite + 4, and taps beyond Action26.Coconuts add no further hit.
    /// </summary>
    private static void ShakeDownCoconuts(GameHarness game, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            game.Tap(Scene.coconuts);
            game.Step(60);
        }
        game.Until("the coconuts have landed", () => Boat(game) == Action26.ShipSprite + Math.Min(taps, Action26.Coconuts), 3);
    }

    /// <summary>
    /// Does not assert that the load was accepted, because one test uses it to show the refusal.
    /// The pickup must still be in the scene, since it is taken from there first.
    /// </summary>
    private static void Load(GameHarness game, Node pickup, int itemId)
    {
        game.TakeIntoBar(pickup, itemId);
        game.UseBarItem(itemId, Scene.hammockDown);
        game.Step(5);
    }

    /// <summary>
    /// Takes the survivors by index, in the order in which the failed screen lists them, and checks
    /// the kill count before that screen is awaited.
    /// </summary>
    private static void Fails(GameHarness game, int[] survivors, int kills)
    {
        game.Until("the level is lost", () => GameHarness.State == GameState.Faild, 6);
        Assert.Equal($"{kills}/3", game.KillCounter);
        Assert.Equal(survivors.Select(i => Scene.peoples[i].Look), game.UntilFailedScreen());
    }

    /// <summary>
    /// The order matters: coconuts bring the tank out, and the first throw empties the hammock so
    /// that the tank can be loaded.
    /// </summary>
    [Fact]
    public void The_oil_tank_thrown_from_the_hammock_blows_up_all_three()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ShakeDownCoconuts(game, 4);
        Throw(game);
        Load(game, Scene.oilEvent, Action26.OilItemId);
        Assert.True(game.Shown(Scene.oilLoad), "the tank does not lie in the hammock");
        Throw(game);
        game.Until("the tank blows up among the three", () => GameHarness.State == GameState.Win, 3);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(Action26.Bomb.Blast, game.Playing(Scene.bomb));
    }

    [Fact]
    public void The_thrown_stone_kills_character_0_and_the_others_flee()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Throw(game);
        Load(game, Scene.stone, Action26.StoneItemId);
        Assert.True(game.Shown(Scene.stoneLoad), "the stone does not lie in the hammock");
        Throw(game);
        // Three characters and one death, so indices 1 and 2 remain to flee.
        Fails(game, [1, 2], 1);
    }

    /// <summary>
    /// The tank needs no hammock here, so there is no throw; the flare only scares the three and
    /// the level is lost with nobody killed.
    /// </summary>
    [Fact]
    public void Oil_poured_into_the_barbecue_lights_it_and_everyone_flees()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ShakeDownCoconuts(game, 4);
        game.TakeIntoBar(Scene.oilEvent, Action26.OilItemId);
        game.UseBarItem(Action26.OilItemId, Scene.ovenEvent);
        game.Until("the oil lights the barbecue", () => game.Playing(Scene.fire) == Action26.Fire.Flare, 3);
        Fails(game, [0, 1, 2], 0);
    }

    /// <summary>
    /// Two rules in one run: the surfboard blocks a load, and a new load replaces the old one,
    /// which returns to the bar and is not lost.
    /// </summary>
    [Fact]
    public void The_hammock_refuses_loads_over_the_surfboard_and_a_second_load_sends_the_first_back()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        Load(game, Scene.stone, Action26.StoneItemId);
        Assert.False(game.Shown(Scene.stoneLoad));
        Assert.True(game.Shown(Scene.surfboard));
        Assert.True(level.GetItem(Action26.StoneItemId)!.ActiveSelf, "the refused stone is not back in the bar");
        Throw(game);
        // The refused stone is already in the bar, so it is used directly; Load would try to pick
        // it up from the scene again.
        game.UseBarItem(Action26.StoneItemId, Scene.hammockDown);
        game.Step(5);
        Assert.True(game.Shown(Scene.stoneLoad));
        Load(game, Scene.crab, Action26.CrabItemId);
        Assert.True(level.GetItem(Action26.StoneItemId)!.ActiveSelf, "the stone did not come back to the bar");
        Assert.False(game.Shown(Scene.stoneLoad));
        Assert.True(game.Shown(Scene.crabLoad));
    }

    /// <summary>
    /// Six taps against four coconuts, so the last two have to shake the hammock without changing
    /// the boat.
    /// </summary>
    [Fact]
    public void Four_coconuts_wreck_the_boat_step_by_step_and_later_taps_only_shake_the_hammock()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var sprites = new List<string?>();
        for (int i = 0; i < 6; i++)
        {
            game.Tap(Scene.coconuts);
            Assert.Equal(Action26.Hammock.Shake, game.Playing(Scene.hammockDown));
            // The expected hits stop at the number of coconuts: i = 3 gives 4, and i = 5 gives
            // min(6, 4) = 4.
            int hits = Math.Min(i + 1, Action26.Coconuts);
            game.Until($"coconut {hits} lands", () => Boat(game) == Action26.ShipSprite + hits, 2);
            // The picture is recorded only after a further 40 frames, so an unexpected extra hit
            // would show up in the list.
            game.Step(40);
            sprites.Add(Boat(game));
            // i counts from 0, so the propeller appears with the second hit and the oil tank with
            // the fourth.
            Assert.Equal(i >= 1, game.Shown(Scene.propellerEvent));
            Assert.Equal(i >= 3, game.Shown(Scene.oilEvent));
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 4, 4 }.Select(n => Action26.ShipSprite + n), sprites);
    }

    [Fact]
    public void The_crab_on_the_barbecue_charms_everyone_and_kills_nobody()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.crab, Action26.CrabItemId);
        game.UseBarItem(Action26.CrabItemId, Scene.ovenEvent);
        game.Step(100);
        Assert.True(game.Shown(Scene.crabLoad));
        // The face animation carries the name of the enum member, so nameof gives the string to
        // compare.
        Assert.All(Scene.peoples, p => Assert.Equal(nameof(FaceType.xin), game.Playing(p.Face)));
        Assert.Equal("0/3", game.KillCounter);
        // Neither won nor lost: the crab is used up, but the player can go on.
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.False(level.GetItem(Action26.CrabItemId)!.ActiveSelf, "the crab came back to the bar");
    }

    /// <summary>
    /// Follows the hint state along the winning road: the first throw completes the Hammock step,
    /// and the loaded tank then makes the level ask for the second throw.
    /// </summary>
    [Fact]
    public void The_level_names_the_throw_while_the_oil_tank_lies_in_the_hammock()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        Assert.Equal(0, level.HelpIndex());
        Assert.False(level.IsPreHelpFinish(Action26.Number(Action26.Step.Hammock)));
        Throw(game);
        Assert.True(game.Hints.isDoStep(Action26.Number(Action26.Step.Hammock)));
        Assert.True(level.IsPreHelpFinish(Action26.Number(Action26.Step.Hammock)));
        ShakeDownCoconuts(game, 4);
        Load(game, Scene.oilEvent, Action26.OilItemId);
        Assert.Equal(Action26.ThrowOilHint, level.HelpIndex());
    }
}
