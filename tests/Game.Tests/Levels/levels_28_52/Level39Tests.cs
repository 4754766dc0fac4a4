using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 39 (the cupboard, the mirror for laser 1, the card that locks the screen for laser 2), played through the real input.</summary>
public class Level39Tests
{
    private static void OpenRightDoor(GameHarness game, Action39 level)
    {
        game.Tap("Keypad");
        game.Until("the keypad takes keys", () => level.keyboard!._canInput, 1);
        game.PressKeys(Action39.RightPwd);
        game.Until("the card can be taken", () => level.idCardTouch!.raycastTarget, 2);
    }

    private static void SlideScreen(GameHarness game, int dir) => game.Swipe(game.Object("TargetScreen"), new Vector2(dir, 0), 100);

    [Fact]
    public void The_hint_bot_wins_it_laser_1_by_the_mirror_and_laser_2_on_the_locked_screen()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action39>(39);
        var bot = game.WinByHints(timeLimit: 120f, maxFrames: 20000);
        Assert.Equal(new[] { 1, 6, 7, 8, 48, 50, 4, 5, 9 }, bot.steps.Select(s => s.Step));
        Assert.Equal(2, level.KillNum);
    }

    [Fact]
    public void The_wrench_fits_nothing_and_goes_back_into_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action39>(39);
        game.TakeIntoBar("Wrench", Action39.WrenchItemId);
        game.UseBarItem(Action39.WrenchItemId, "Laser2");
        game.Step(5);
        Assert.True(game.BarItem(Action39.WrenchItemId).ActiveSelf);
    }

    [Theory]
    [InlineData(new int[0], 1, "jidao1", 0.514f)]
    [InlineData(new[] { 1 }, 2, "jidao3", 0.347f)]
    [InlineData(new[] { 1, 1, 1 }, 3, "jidao2", 0.18f)]
    public void Unlocked_laser_2_knocks_down_the_selected_board_later_the_farther_it_stands(int[] swipes, int target, string fall, float seconds)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action39>(39);
        SlideScreen(game, -1);
        game.Step(40);
        Assert.Equal(1, level._curTarget);
        foreach (var dir in swipes)
        {
            SlideScreen(game, dir);
            game.Step(40);
        }
        Assert.Equal(target, level._curTarget);
        game.Tap("Laser2");
        Assert.Equal(Action39.Laser2State + (4 - target), level.laserAnim2!.GetCurrentAnimatorStateInfo().name);
        game.Step((int)(seconds * 60) - 4);
        Assert.NotEqual(fall, GameHarness.Playing(level.baziSpines[target - 1]));
        game.Until("the board falls", () => GameHarness.Playing(level.baziSpines[target - 1]) == fall, 0.3f);
        game.Until("laser 2 can fire again", () => level.laser2Touch!.raycastTarget, 1);
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void Laser_1_without_the_mirror_only_flashes_and_the_card_locks_the_screen_for_good()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action39>(39);
        game.Tap("Laser1");
        Assert.Equal(Action39.Laser1State + 2, level.laserAnim1!.GetCurrentAnimatorStateInfo().name);
        game.Until("laser 1 can fire again", () => level.laser1Touch!.raycastTarget, 1.5f);
        Assert.Equal(0, level.KillNum);
        OpenRightDoor(game, level);
        Assert.False(level.keyboardTouch!.GameObject.ActiveSelf);
        SlideScreen(game, 1);
        game.Step(40);
        game.TakeIntoBar("IdCard", Action39.IdCardItemId);
        game.UseBarItem(Action39.IdCardItemId, "Scanner");
        game.Until("the screen locks", () => level._screenLocked, 2);
        Assert.Equal("B2-X", GameHarness.Playing(level.screenSpine));
        Assert.Equal(Action39.LaserRises, GameHarness.Playing(level.laserSpine));
        SlideScreen(game, 1);
        game.Step(40);
        Assert.Equal(2, level._curTarget);
        game.Tap("Laser2");
        game.Until("the man is shot", () => level.peoples[0].isDeath, 0.5f);
        Assert.False(level.peoples[1].isDeath);
    }
}
