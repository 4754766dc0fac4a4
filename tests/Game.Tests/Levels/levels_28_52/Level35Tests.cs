using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 35 (the donut shop, its turning display, the cabinet's gun and the robber), played through the real input.</summary>
public class Level35Tests
{
    private static void OpenCabinet(GameHarness game, Action35 level)
    {
        game.Tap("Keypad");
        game.Step(2);
        game.PressKeys(Action35.RightKey);
        game.Until("the cabinet opens", () => level.isPasswordDoorOpen, 1);
    }

    /// <summary>Rings the bell and waits until the called customer has been shown his donut.</summary>
    private static void Ring(GameHarness game, Action35 level)
    {
        game.Tap("Bell");
        game.Until("the customer is shown a donut", () => level.isShowDonut, 6);
        game.Until("the showing ends", () => !level.isShowDonut, 2);
    }

    private static void TurnRight(GameHarness game)
    {
        game.Tap("ArrowRight");
        game.Step(55);
    }

    /// <summary>Customers 1 and 2 served their donuts: the robber is next.</summary>
    private static void ServeBoth(GameHarness game, Action35 level)
    {
        TurnRight(game);
        Ring(game, level);
        Assert.Equal(2, level.movePeopleIndex);
        TurnRight(game);
        Ring(game, level);
        Assert.Equal(3, level.movePeopleIndex);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_robber_shot_and_the_sign_falling_on_all_four()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action35>(35);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
        Assert.Equal(new[] { 11, 1, 14, 15, 13, 16, 13, 16, 16 }, bot.steps.Select(s => s.Step));
        Assert.Equal(4, level.KillNum);
        Assert.Equal(Action35.SignFalls, GameHarness.Playing(level.donutBigSpine));
    }

    [Fact]
    public void Without_the_gun_on_its_spot_the_robber_shoots_and_the_served_two_run_out_failing_the_level()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action35>(35);
        OpenCabinet(game, level);
        game.TakeIntoBar("Gun", Action35.GunItemId);
        ServeBoth(game, level);
        game.Tap("Bell");
        game.Until("the robber is shown a donut", () => level.isShowDonut, 6);
        game.Until("he shoots", () => level.effectGunEnemy!.ActiveSelf, 2);
        Assert.Equal("startle", GameHarness.Playing(level.peoples[0].peopleSpine));
        var survivors = game.UntilFailedScreen(8);
        Assert.Equal(0, level.KillNum);
        Assert.Equal(level.peoples.Select(p => p.peopleType).OrderBy(t => t), survivors.OrderBy(t => t));
    }

    [Fact]
    public void A_wrong_donut_angers_the_customer_who_waits_and_the_arrows_rest_while_the_display_turns()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action35>(35);
        Ring(game, level);
        Assert.Equal(1, level.movePeopleIndex);
        Assert.False(level.isPeopleMovingDonut);
        Assert.Equal("shengqi", GameHarness.Playing(level.peoples[1].peopleFace));
        game.Tap("ArrowLeft");
        Assert.Equal(2, level.curDonutIndex);
        game.Tap("ArrowLeft");
        Assert.Equal(2, level.curDonutIndex);
        game.Step(55);
        game.Tap("ArrowLeft");
        Assert.Equal(Action35.Customer1Wish, level.curDonutIndex);
        game.Step(55);
        Assert.False(game.Hints.isDoStep((int)Action35.Step.donutLeft));
        Ring(game, level);
        Assert.Equal(2, level.movePeopleIndex);
        game.Until("the queue has moved up", () => !level.peoples[2].isMove && !level.peoples[3].isMove, 4);
        Assert.Equal(level.listPeopleBeginPos[1].X, level.peoples[2].moveRoot!.Transform.Position.X, 2);
        Assert.Equal(level.listPeopleBeginPos[2].X, level.peoples[3].moveRoot!.Transform.Position.X, 2);
    }

    [Fact]
    public void The_gun_stays_in_the_cabinet_until_the_code_and_misses_its_spot_back_into_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action35>(35);
        game.Tap("Gun");
        game.Step(60);
        Assert.Null(level.GetItem(Action35.GunItemId));
        Assert.True(game.Hints.isDoStep((int)Action35.Step.GetGun));
        game.Tap("Keypad");
        game.Step(2);
        game.PressKeys([2, 5, 8, 1]);
        Assert.Empty(level.pressKey);
        game.Step(35);
        Assert.All(level.passwordPad!.passWordInputNum, slot => Assert.False(slot!.Transform.Parent!.GameObject.ActiveSelf));
        Assert.Equal(LockSkins.Wrong, GameHarness.Playing(level.passwordPad.passWord));
        game.PressKeys(Action35.RightKey);
        game.Until("the cabinet opens", () => level.isPasswordDoorOpen, 1);
        Assert.Equal(Action35.CabinetOpens, GameHarness.Playing(level.passwordPad.passWordDoor));
        Assert.False(level.doorEvent!.raycastTarget);
        game.TakeIntoBar("Gun", Action35.GunItemId);
        game.UseBarItem(Action35.GunItemId, "Bell");
        Assert.False(level.isGunFit);
        Assert.True(game.BarItem(Action35.GunItemId).ActiveSelf);
        game.UseBarItem(Action35.GunItemId, "GunSpot");
        Assert.True(level.isGunFit);
        Assert.True(level.gunDown!.ActiveSelf);
    }
}
