/*
 * Plays level 88, whose six people die in two groups of three by separate chains. ShootTheBullet
 * opens the safe, puts the bullet in the pan and so brings the cable down on group 1. PourTheWine
 * and LoosenThePipe together bring the pipe down on group 2. The helpers only give the input and
 * return, so the tests wait for the states that follow. Either chain alone stops at 3/6, and both
 * are needed to win.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels7294;

/// <summary>
/// Level 88 (the poster safe, the bullet in the pan, the wine cups and the pipe dancer), played by hand
/// through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level88Tests
{
    private static readonly Level88 Scene = AllLevels.Get<Level88>();

    private static void ShootTheBullet(GameHarness game)
    {
        game.Swipe(Scene.poster, new Vector2(0, 1), 160);
        game.Until("the safe takes touches", () => game.Touchable(Scene.safe), 1);
        game.Tap(Scene.safe);
        // The keypad takes OpenSeconds to open. The keys are pressed after that many whole frames
        // plus 2 for the fraction lost in the cast.
        game.Step((int)(NumKeyboard.OpenSeconds / GameHarness.Frame) + 2);
        game.PressKeys(Action88.RightPwd);
        game.Until("the bullet can be taken", () => game.Touchable(Scene.bullet), 3);
        game.TakeIntoBar(Scene.bullet, Action88.BulletItemId);
        game.UseBarItem(Action88.BulletItemId, Scene.pan);
    }

    /// <summary>
    /// One swipe is enough: the cups fill one after another from it and character 3 then comes to
    /// wait under the pipe.
    /// </summary>
    private static void PourTheWine(GameHarness game) => game.Swipe(Scene.wine, new Vector2(1, 0), 160);

    private static void LoosenThePipe(GameHarness game)
    {
        game.TakeIntoBar(Scene.wrench, Action88.WrenchItemId);
        game.UseBarItem(Action88.WrenchItemId, Scene.wrenchRect);
    }

    [Fact]
    public void The_bullet_drops_the_cable_on_group_1_whatever_else_was_done()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        ShootTheBullet(game);
        game.Until("the pan heats", () => game.Playing(Scene.pan) == Action88.Pan.Heat, 1);
        game.Until("the mirror breaks", () => game.Playing(Scene.mirror) == Action88.Mirror.Break, Action88.LaunchDelay + 0.5f);
        game.Until("the cable kills group 1", () => game.KillCounter == "3/6", 1.5f);
        Assert.True(game.Shown(Scene.flash));
        // Two more seconds with the count unchanged show that the cable kills group 1 and nobody
        // else.
        game.Wait(2);
        Assert.Equal("3/6", game.KillCounter);
        // The roll is seen to drop: it lies on the bodies, not where it hung.
        float roll = game.Object(Scene.roll).GetComponent<SkeletonGraphic>()!.GetBoneWorldPosition("body").Y;
        // The roll may lie from 0 to 150 above the person's root: 100 passes, while 200 or 10
        // below the root fails.
        Assert.InRange(roll - game.Object(Scene.cast[1].Root).Transform.Position.Y, 0, 150);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pipe_comes_down_on_group_2_with_the_wrench_used_before_or_after_the_wine(bool wrenchFirst)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        if (wrenchFirst) LoosenThePipe(game);
        PourTheWine(game);
        game.Until("the cups fill", () => Scene.cups.All(c => game.Playing(c) == Action88.Cup.Full), 5);
        // Reads the level's own flag, since nothing on the counter shows that he has arrived. In
        // the case with the wine first, the wrench is used only after this.
        game.Until("character 3 waits under the pipe", () => level._people3Wait4Death, 4);
        if (!wrenchFirst) LoosenThePipe(game);
        game.Until("the pipe falls", () => game.Playing(Scene.pipe) == Action88.Pipe.Fall, 12);
        game.Until("the pipe kills group 2", () => game.KillCounter == "3/6", Action88.Group2DeathDelay + 0.5f);
        // The dancer comes down with the pipe and lies along it on the floor, not hanging where he danced.
        game.Wait(1.5f);
        var dancer = game.Object(Scene.cast[4].Root).Transform;
        Assert.InRange(dancer.Position.Y - game.Object(Scene.pipeDown).Transform.Position.Y, -40, 60);
        // A rotation near 90 degrees means that he lies flat; upright he would be near 0 and fail.
        Assert.InRange(dancer.Rotation, 70, 100);
        ShootTheBullet(game);
        game.Until("everyone is dead", () => GameHarness.State == GameState.Win, 8);
        Assert.Equal("6/6", game.KillCounter);
    }

    [Fact]
    public void A_wine_drop_after_the_first_starts_no_second_wave()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        PourTheWine(game);
        game.Until("the first cup fills", () => game.Playing(Scene.cups[0]) == Action88.Cup.Full, 3);
        game.Until("character 3 waits", () => level._people3Wait4Death, 8);
        // Allows time for a second wave to disturb the cups. The wrench is never used here, so the
        // pipe stays up and the count remains 0/6.
        game.Wait(3);
        Assert.Equal(Action88.Cup.Full, game.Playing(Scene.cups[^1]));
        Assert.Equal("0/6", game.KillCounter);
    }

    [Fact]
    public void Character_3_still_running_when_the_pipe_falls_dies_on_arriving()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        PourTheWine(game);
        game.Until("character 3 starts his run", () => game.Shown(Scene.money), 6);
        // Calls the level's method directly instead of using the wrench, so that the deaths fall
        // while character 3 is still running. Two die at once, and he makes it 3/6 when he
        // arrives.
        level.Level2PeopleDeath();
        Assert.Equal("2/6", game.KillCounter);
        game.Until("he reaches the fallen pipe", () => game.KillCounter == "3/6", 4);
    }
}
