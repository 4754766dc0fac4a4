using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action67;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 67, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the mower started too early, the power switch swiped
/// the wrong way, the freezer before the power, the bag's fall.
/// </summary>
public class Level67Tests
{
    private static readonly Level67 Scene = AllLevels.Get<Level67>();

    private static void PowerOn(GameHarness game)
    {
        game.Swipe(Scene.powerSwitch, new Vector2(0, 1), 120);
        game.Wait(1.5f);
    }

    private static void OpenFridge(GameHarness game)
    {
        game.Tap(Scene.fridgeDoor);
        game.Wait(0.5f);
    }

    /// <summary>The fish from the upper compartment into the lower one (the door shuts after it).</summary>
    private static void FishIntoFreezer(GameHarness game)
    {
        OpenFridge(game);
        game.TakeIntoBar(Scene.fish, FishItemId);
        game.UseBarItem(FishItemId, Scene.lowerRect);
        game.Wait(1f);
    }

    private static void OilIntoMower(GameHarness game)
    {
        game.Tap(Scene.shutterSwitch);
        game.Wait(0.5f);
        game.LongPress(Scene.handle, 2.5f);
        game.Until("the shutter has opened", () => game.Touchable(Scene.piece), 5f);
        game.TakeIntoBar(Scene.oil, OilItemId);
        game.UseBarItem(OilItemId, Scene.mowerRect);
    }

    /// <summary>Where the hold game's close-up holds the shutter's roll (its pose time).</summary>
    private static float RollShown(GameHarness game) =>
        game.Object(Scene.shutterGame).GetComponent<SkeletonGraphic>()!.AnimationState!.GetCurrent(0)!.AnimationStart;

    [Fact]
    public void The_shutter_let_go_before_it_is_caught_rolls_back_down_and_held_past_it_rises_by_itself()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.shutterSwitch);
        game.Wait(0.5f);
        Assert.True(game.Shown(Scene.holdGame));
        game.LongPress(Scene.handle, 1.5f);
        Assert.InRange(RollShown(game), 1.2f, CatchProgress);
        game.Wait(0.4f);
        Assert.Equal(0f, RollShown(game));
        Assert.Equal(Shutter.Idle, game.Playing(Scene.shutter));

        // Closed and opened again, the game goes on; held past the catch, the shutter finishes its roll unheld.
        game.Tap(Scene.closeHoldGame);
        game.Wait(0.5f);
        Assert.False(game.Shown(Scene.holdGame));
        game.Tap(Scene.shutterSwitch);
        game.Wait(0.5f);
        game.LongPress(Scene.handle, 2.2f);
        game.Wait(1.5f);
        Assert.False(game.Shown(Scene.holdGame));
        Assert.Equal(Shutter.Open, game.Playing(Scene.shutter));
        game.Until("the oil and the piece can be taken", () => game.Touchable(Scene.piece), 2f);
    }

    [Fact]
    public void The_mower_started_while_the_two_stand_in_the_kitchen_sends_them_out_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        OilIntoMower(game);
        var survivors = game.UntilFailedScreen(15f);
        Assert.Equal(3, survivors.Count);
    }

    [Fact]
    public void A_down_swipe_on_the_power_switch_does_nothing_and_leaves_its_hint_up_for_the_up_swipe()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Swipe(Scene.powerSwitch, new Vector2(0, -1), 120);
        game.Wait(1.5f);
        Assert.Equal(PowerSwitch.Idle, game.Playing(Scene.powerSwitch));
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.Eicom, game.Hints.helpStep);

        PowerOn(game);
        Assert.Equal(PowerSwitch.Open, game.Playing(Scene.powerSwitch));
        Assert.Equal(JuiceMachine.Working, game.Playing(Scene.juiceMachine));
        Assert.Equal(AirConditioner.On, game.Playing(Scene.airConditioner));
    }

    [Theory]
    [InlineData(true, true)]   // the fish waits in the freezer: the power freezes it
    [InlineData(false, false)] // the fish is taken back into the bar: nothing freezes
    public void The_fish_in_the_freezer_freezes_when_the_power_comes_on(bool leaveItThere, bool frozen)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        FishIntoFreezer(game);
        Assert.False(game.Shown(Scene.frozenFish));
        Assert.DoesNotContain(game.Level!.listItem, i => i != null && i.GameObject.ActiveInHierarchy);
        if (!leaveItThere)
        {
            OpenFridge(game);
            game.TakeIntoBar(Scene.fish, FishItemId);
            game.Tap(Scene.closeFridge);
            game.Wait(0.5f);
        }
        PowerOn(game);
        Assert.Equal(frozen, game.Shown(Scene.frozenFish));
    }

    [Fact]
    public void The_frozen_fish_cuts_the_bag_down_on_character_0_who_dies_once_and_the_two_others_go_out_to_the_garden()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        PowerOn(game);
        FishIntoFreezer(game);
        OpenFridge(game);
        game.TakeIntoBar(Scene.frozenFish, FishFrozenItemId);
        // Let go off the hook, the bag goes back to its place and can be taken again.
        var place = game.Object(Scene.bag).Transform.Position;
        game.Drag(Scene.bag, Scene.juiceMachine);
        game.Wait(0.5f);
        Assert.Equal(place, game.Object(Scene.bag).Transform.Position);
        game.Drag(Scene.bag, Scene.pothookRect);
        game.Wait(0.5f);
        Assert.Equal(game.Object(Scene.pothookRect).Transform.Position, game.Object(Scene.bag).Transform.Position);
        game.UseBarItem(FishFrozenItemId, Scene.pothookRect);
        game.Until("character 0 has died", () => game.KillCounter == "1/3", 5f);
        Assert.True(game.Shown(Scene.windowBroken));
        game.Wait(6f);
        Assert.Equal("1/3", game.KillCounter);
        foreach (var person in new[] { Scene.cast[1], Scene.cast[2] })
            Assert.True(game.Object(person.Mover).Transform.Position.X < game.Object(Scene.mower).Transform.Position.X);
    }
}
