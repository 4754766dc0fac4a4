using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 38 (the laser, the mirror and the bomb; the pump that empties the tank), played through the real input and physics.</summary>
public class Level38Tests
{
    private static void SwipeRight(GameHarness game, string name) => game.Swipe(game.Object(name), new Vector2(1, 0), 100);

    private static void PumpOn(GameHarness game, Action38 level)
    {
        SwipeRight(game, "BookShelf");
        game.Step(60);
        game.TakeIntoBar("LooseSwitch", Action38.PumperSwichItemId);
        game.UseBarItem(Action38.PumperSwichItemId, "PumpSocket");
        game.Tap("PumpSwitch");
        Assert.True(level.isPumperOpen);
    }

    private static void PlaceMirror(GameHarness game)
    {
        SwipeRight(game, "Rubbish");
        game.Step(40);
        game.TakeIntoBar("Mirror", Action38.MirrorItemId);
        game.UseBarItem(Action38.MirrorItemId, "MirrorSpot");
    }

    [Fact]
    public void The_hint_bot_wins_it_the_turned_beam_setting_the_bomb_off_and_the_fire_killing_both()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action38>(38);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
        Assert.Equal(new[] { 3, 5, 6, 7, 4, 1, 2, 8 }, bot.steps.Select(s => s.Step));
        Assert.Equal(2, level.KillNum);
        Assert.True(level.effectFire!.ActiveSelf);
    }

    [Fact]
    public void Without_the_pump_the_tank_lowers_its_water_pours_and_both_run_out_failing_the_level()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action38>(38);
        PlaceMirror(game);
        Assert.True(level.isUseMirror);
        game.Tap("LaserSwitch");
        Assert.Equal(Action38.BeamTurnedSlow, level.aniEffectLaser!.GetCurrentAnimatorStateInfo().name);
        game.Until("the bomb goes off", () => level.effectSmoke!.ActiveSelf, 3);
        Assert.Equal(Action38.TankLowers, GameHarness.Playing(level.Pail));
        Assert.Equal("wenhao", GameHarness.Playing(level.peoples[0].peopleFace));
        game.Until("the water pours", () => level.waterPail!.ActiveSelf, 3);
        game.Until("the water reaches the floor", () => level.isSmoke, 3);
        Assert.False(level.waterPail!.ActiveSelf);
        var survivors = game.UntilFailedScreen(10);
        Assert.Equal(0, level.KillNum);
        Assert.Equal(level.peoples.Select(p => p.peopleType).OrderBy(t => t), survivors.OrderBy(t => t));
    }

    [Fact]
    public void The_laser_before_the_mirror_only_shows_its_beam_and_the_mirror_then_fires_it_at_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action38>(38);
        PumpOn(game, level);
        game.Tap("LaserSwitch");
        Assert.Equal(Action38.BeamStraight, level.aniEffectLaser!.GetCurrentAnimatorStateInfo().name);
        game.Step(120);
        Assert.True(level.exclamation!.ActiveSelf);
        PlaceMirror(game);
        Assert.Equal(Action38.BeamTurnedFast, level.aniEffectLaser!.GetCurrentAnimatorStateInfo().name);
        game.Until("the bomb goes off", () => !level.exclamation!.ActiveSelf, 1.5f);
        game.Until("the fire", () => level.KillNum == 2, 3);
    }

    [Fact]
    public void The_decor_reacts_once_and_the_sock_uncovers_the_bones()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action38>(38);
        game.Swipe(game.Object("BookShelf"), new Vector2(-1, 0), 100);
        game.Step(5);
        Assert.False(level.isBookShelf);
        SwipeRight(game, "BookShelf");
        Assert.True(level.isBookShelf);
        SwipeRight(game, "Rubbish");
        Assert.False(level.rubbish!.raycastTarget);
        game.Tap("Picture2");
        Assert.Equal(Action38.Opens, GameHarness.Playing(level.pic2));
        Assert.False(level.skeletonSock!.ActiveSelf);
        game.Tap("Sock");
        Assert.True(level.skeletonSock.ActiveSelf);
    }
}
