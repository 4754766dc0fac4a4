using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 34 (the gorge, the garage's turning door, the keypad and the car), played through the real input.</summary>
public class Level34Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void TapTimes(GameHarness game, string name, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Tap(name);
            game.Step(2);
        }
    }

    /// <summary>Every panel turned to its mark: the door opens and the passengers take their seats.</summary>
    private static void OpenDoor(GameHarness game, Action34 level)
    {
        TapTimes(game, "PanelTR", Action34.DoorTrEndCount);
        TapTimes(game, "PanelBL", Action34.DoorBlEndCount);
        TapTimes(game, "PanelBR", Action34.DoorBrEndCount);
        Assert.True(level._peopleIn);
        game.Until("the car is ready", () => level._peopleReady, 6);
    }

    private static void OpenKeypad(GameHarness game, Action34 level)
    {
        game.Tap("Keypad");
        game.Until("the keypad takes keys", () => level._canInput, 1);
    }

    private static float Alpha(Action34 level, int digit) => level.inputImgList[digit == 0 ? 9 : digit - 1].color.a;

    [Fact]
    public void The_hint_bot_wins_it_the_car_off_the_broken_bridge_killing_all_four()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action34>(34);
        var bot = game.WinByHints(timeLimit: 120f, maxFrames: 20000);
        Assert.Equal(new[] { 1, 17, 18, 19, 4, 6, 2 }, bot.steps.Select(s => s.Step));
        Assert.Equal(4, level.KillNum);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(Action34.CarOffBridge, level.carSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Sent_over_the_standing_bridge_the_car_crosses_and_the_gunman_runs_off_four_seconds_later_failing_the_level()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action34>(34);
        OpenDoor(game, level);
        OpenKeypad(game, level);
        game.PressKeys([9, 3, 1]);
        Assert.True(level._pwdRight);
        game.Until("the button is uncovered", () => level._canControl, 2);
        game.Tap("ControlButton");
        Assert.Equal(Action34.CarOverBridge, level.renderCarSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        game.Step(395);
        Assert.False(level.peoples[0].isMove);
        game.Step(10);
        Assert.True(level._bridgeBroken);
        Assert.True(level.peoples[0].isMove);
        game.Until("the gunman has fled", () => State == GameState.Faild, 3);
        game.Step(100);
        Assert.Equal(0, level.KillNum);
        Assert.Equal(level.peoples.Select(p => p.peopleType).OrderBy(t => t), level.listPeopleOut.OrderBy(t => t));
    }

    [Fact]
    public void Only_the_right_three_keys_in_any_order_count_and_every_light_goes_dark_again()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action34>(34);
        game.PressKeys([1]);
        Assert.Empty(level._recordList);
        OpenKeypad(game, level);
        game.PressKeys([0, 1, 1]);
        Assert.Equal(new[] { 0, 1 }, level._recordList);
        Assert.Equal(1f, Alpha(level, 0));
        game.PressKeys([2, 4]);
        Assert.Equal(LockSkins.Wrong, level.keyboard!.keyboardSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(4, level._recordList.Count);
        game.Step(50);
        Assert.Empty(level._recordList);
        Assert.All(new[] { 0, 1, 2, 4 }, d => Assert.Equal(0f, Alpha(level, d)));
        game.PressKeys([3]);
        game.Tap("Close");
        game.Step(20);
        Assert.False(level.keyboard!.keyboardGo!.ActiveSelf);
        Assert.Empty(level._recordList);
        Assert.Equal(0f, Alpha(level, 3));
        OpenKeypad(game, level);
        game.PressKeys(LevelBuilder.Levels.Level34.NoteKeys);
        Assert.True(level._pwdRight);
        game.Step(20);
        Assert.False(level.keyboardTouch!.raycastTarget);
        Assert.All(LevelBuilder.Levels.Level34.NoteKeys, d => Assert.Equal(0f, Alpha(level, d)));
        game.PressKeys([5]);
        Assert.Empty(level._recordList);
    }

    [Theory]
    [InlineData(Action34.Step.ClickDoorTr, 8, true)]
    [InlineData(Action34.Step.ClickDoorTr, 9, false)]
    [InlineData(Action34.Step.Input0, 9, true)]
    public void Under_another_hint_keys_0_to_8_still_work_and_key_9_only_under_the_code_hint(Action34.Step hinted, int key, bool counts)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action34>(34);
        OpenKeypad(game, level);
        game.Hints.isHelping = true;
        game.Hints.helpStep = (int)hinted;
        game.PressKeys([key]);
        Assert.Equal(counts, level._recordList.Contains(key));
        game.Tap("Close");
        Assert.True(level._keyboardOpened);
    }

    [Fact]
    public void The_button_before_the_door_only_angers_the_passengers_and_the_panels_turn_once_each_tap()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action34>(34);
        OpenKeypad(game, level);
        game.PressKeys([1, 3, 9]);
        game.Until("the button is uncovered", () => level._canControl, 2);
        game.Tap("ControlButton");
        Assert.True(level._canControl);
        Assert.All(level.peoples.Skip(1), p => Assert.Equal("shengqi", p.peopleFace!.AnimationState!.GetCurrent(0)!.Animation.Name));
        var tl = game.Object("PanelTL");
        game.Tap(tl);
        Assert.False(level.tlDoorTouch!.raycastTarget);
        Assert.Equal(0f, tl.Transform.LocalEulerAngles.Z);
        game.Tap("PanelBR");
        Assert.Equal(270f, level.brDoorRect!.LocalEulerAngles.Z, 3);
        Assert.False(level.brDoorTouch!.raycastTarget);
        game.Step();
        Assert.Equal(180f, level.brDoorRect!.LocalEulerAngles.Z, 3);
        Assert.Equal(1, level._doorBrCount);
        Assert.True(level.brDoorTouch.raycastTarget);
        TapTimes(game, "PanelBR", 2);
        Assert.Equal(0f, level.brDoorRect.LocalEulerAngles.Z, 3);
        Assert.False(level.brDoorTouch.raycastTarget);
        TapTimes(game, "PanelTR", 1);
        TapTimes(game, "PanelBL", 2);
        game.Step(40);
        game.Tap("ControlButton");
        Assert.True(level._canControl);
        Assert.NotEqual(Action34.CarOverBridge, level.carSpine!.AnimationState!.GetCurrent(0)?.Animation.Name);
    }
}
