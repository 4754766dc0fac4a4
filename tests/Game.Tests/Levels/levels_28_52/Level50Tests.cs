using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 50: the shelf, the safe, the chase and the lamp, through the real input and physics.</summary>
public class Level50Tests
{
    private static readonly Vector2 Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    private static string Place(int index) => Action50.ItemPosPrefix + (index + 1);

    private static void TakeAllThree(GameHarness game)
    {
        game.Tap("BinTouch");
        game.Step(70);
        game.TakeIntoBar("Spoon", Action50.SpoonItemId);
        game.TakeIntoBar("Apple", Action50.AppleItemId);
        game.TakeIntoBar("Clock", Action50.ClockItemId);
    }

    private static void OpenTheSafe(GameHarness game, Action50 level)
    {
        TakeAllThree(game);
        game.UseBarItem(Action50.AppleItemId, Place(Action50.AppleRightPos));
        game.UseBarItem(Action50.ClockItemId, Place(Action50.ClockRightPos));
        game.UseBarItem(Action50.SpoonItemId, Place(Action50.SpoonRightPos));
        game.Until("the sliding doors are open", () => !level.leftDoor!.IsMoving && !level.rightDoor!.IsMoving && level.controlBtnTouch!.raycastTarget, 3);
    }

    private static void CutTheLamp(GameHarness game) => game.Swipe(game.Object("LampCord"), Right);

    [Fact]
    public void The_hint_bot_wins_it_the_policeman_shoots_the_three_and_the_stones_kill_him()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action50>(50);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 6, 12, 10, 11, 3, 4, 5, 7, 8, 9 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(4, level.KillNum);
        Assert.False(level.peoples[0].peopleCollider!.GetComponent<CapsuleCollider2D>()!.Enabled);
    }

    public enum Ending { LampAtOnce, ClothBeforeTheyHide, PolicemanKilledBeforeTheChase }

    [Theory]
    [InlineData(Ending.LampAtOnce, new[] { 0, 1, 2, 3 })]
    [InlineData(Ending.ClothBeforeTheyHide, new[] { 0 })]
    [InlineData(Ending.PolicemanKilledBeforeTheChase, new[] { 1, 2, 3 })]
    public void Each_failure_ends_on_the_failed_screen_with_the_survivors(Ending ending, int[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action50>(50);
        game.Step(40);
        var police = level.peoples[0];
        switch (ending)
        {
            case Ending.LampAtOnce:
                CutTheLamp(game);
                game.Until("a stone reaches the floor", () => level._floorHit, 5);
                Assert.False(police.isDeath);
                break;
            case Ending.ClothBeforeTheyHide:
                OpenTheSafe(game, level);
                game.Tap("ControlBtn");
                game.Step(30);
                game.Swipe(game.Object("ClothTouch"), Down);
                Assert.True(level._clothFallen);
                // He shoots from where he stands as soon as the first reaches the cloth; then he is nowhere near the lamp.
                game.Until("the three are shot", () => level.peoples.Skip(1).All(p => p.isDeath), 8);
                Assert.False(level._people1Hide);
                CutTheLamp(game);
                break;
            case Ending.PolicemanKilledBeforeTheChase:
                // He stands under the lamp before the alarm: the stones kill him, so nobody shoots the three.
                police.moveRoot!.Transform.Position = level.movePoints[5].Transform.Position;
                game.Step(2);
                CutTheLamp(game);
                game.Until("the stones kill the policeman", () => police.isDeath, 5);
                OpenTheSafe(game, level);
                game.Tap("ControlBtn");
                game.Until("the first one hides behind the cloth", () => level._people1Hide, 8);
                game.Swipe(game.Object("ClothTouch"), Down);
                break;
        }
        var listed = game.UntilFailedScreen(15);
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType), listed);
        Assert.Equal(4 - survivors.Length, level.KillNum);
        if (ending != Ending.PolicemanKilledBeforeTheChase)
            Assert.True(game.Object("FrontDoorZone").GetComponent<Action50_ExitDoor>()!._triggerOnce, "he runs out through the front door");
    }

    [Fact]
    public void The_shelf_takes_an_item_on_a_free_place_refuses_a_taken_one_and_gives_a_picked_up_one_back()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action50>(50);
        game.Step(40);
        TakeAllThree(game);
        Assert.True(level._hadApple && level._hadClock && level._hadSpoon);

        game.UseBarItem(Action50.AppleItemId, Place(Action50.SpoonRightPos));
        var apple = game.Object(Place(Action50.SpoonRightPos)).Transform.GetChild(0).GameObject;
        Assert.Equal("Apple", apple.Name);
        Assert.Equal((int)Action50.Step.GetApple, apple.GetComponent<InputItem>()!.stepIndex);
        Assert.False(level._appleRight || level._hadApple);
        Assert.Equal(new[] { 0, Action50.SpoonRightPos }, level._usedPosList);

        // The vase's place and the apple's are taken: the clock goes back into the bar.
        game.UseBarItem(Action50.ClockItemId, Place(Action50.SpoonRightPos));
        game.UseBarItem(Action50.SpoonItemId, Place(0));
        game.Step(5);
        Assert.True(game.BarItem(Action50.ClockItemId).ActiveInHierarchy);
        Assert.True(game.BarItem(Action50.SpoonItemId).ActiveInHierarchy);
        Assert.Equal(2, level._usedPosList.Count);

        game.TakeIntoBar("Apple", Action50.AppleItemId);
        Assert.Equal(new[] { 0 }, level._usedPosList);
        Assert.True(level._hadApple);

        game.UseBarItem(Action50.AppleItemId, Place(Action50.AppleRightPos));
        game.UseBarItem(Action50.ClockItemId, Place(Action50.ClockRightPos));
        Assert.True(level._appleRight && level._clockRight);
        Assert.False(level.controlBtnTouch!.raycastTarget);
        game.UseBarItem(Action50.SpoonItemId, Place(Action50.SpoonRightPos));
        Assert.True(level.controlBtnTouch!.raycastTarget);
        game.Until("the doors are open", () => !level.leftDoor!.IsMoving && !level.rightDoor!.IsMoving, 3);
        Assert.Equal(Action50_Door.L_EndPos, level.leftDoor!.Transform.LocalPosition.X);
        Assert.Equal(Action50_Door.R_EndPos, level.rightDoor!.Transform.LocalPosition.X);
        // The placed things are frozen now.
        Assert.All(level._usedPosList, i => Assert.False(level.itemRect[i].GetComponentInChildren<Image>()!.raycastTarget));

        game.Tap("ControlBtn");
        Assert.True(level._clickedControl);
        Assert.Equal(Action50_Door.L_StartPos, level.leftDoor._targetPos);
        game.Until("the doors are shut", () => !level.leftDoor!.IsMoving && !level.rightDoor!.IsMoving, 3);
        Assert.Equal(Action50_Door.R_StartPos, level.rightDoor.Transform.LocalPosition.X);
    }

    [Fact]
    public void Under_a_hint_the_hinted_item_takes_its_place_and_sends_the_one_there_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action50>(50);
        game.Step(40);
        TakeAllThree(game);
        game.UseBarItem(Action50.SpoonItemId, Place(Action50.AppleRightPos));
        Assert.False(level._spoonRight);

        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action50.Step.UseApple, game.Hints.helpStep);
        game.UseBarItem(Action50.AppleItemId, Place(Action50.AppleRightPos));
        Assert.True(level._appleRight);
        Assert.False(game.Hints.isHelping);
        game.BarItem(Action50.SpoonItemId);
        Assert.True(level._hadSpoon);
        Assert.Equal(new[] { 0, Action50.AppleRightPos }, level._usedPosList);
    }

    [Fact]
    public void The_pull_rod_turns_the_camera_round_its_three_views_and_the_cloth_refuses_before_the_alarm()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action50>(50);
        game.Step(40);
        var rod = game.Object("PullRodTouch");
        game.Swipe(rod, Left);
        Assert.Equal(3, level._curTarget);
        Assert.True(level.cameraAnim!.IsPlaying("action50_camera_1-3"));
        game.Step(30);
        Assert.Equal("3", GameHarness.Playing(level.screenSpine));
        game.Swipe(rod, Right);
        Assert.Equal(1, level._curTarget);
        Assert.True(level.cameraAnim!.IsPlaying("action50_camera_3-1"));

        game.Swipe(game.Object("ClothTouch"), Down);
        Assert.Equal(Action50.ClothRefuse, GameHarness.Playing(level.clothSpine));
        Assert.False(level.clothTouch!.raycastTarget);
        game.Step(30);
        Assert.True(level.clothTouch!.raycastTarget);
        Assert.False(level._clothFallen);
    }

    [Fact]
    public void A_sliding_door_eases_five_percent_a_frame_snaps_within_one_unit_and_turns_back_at_once()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action50>(50);
        game.Step(40);
        var door = level.leftDoor!;
        Assert.Equal(Action50_Door.L_StartPos, door.Transform.LocalPosition.X);
        door.Open();
        game.Step(1);
        Assert.Equal(Action50_Door.L_StartPos + (Action50_Door.L_EndPos - Action50_Door.L_StartPos) * 0.05f, door.Transform.LocalPosition.X, 3);
        game.Step(10);
        float opening = door.Transform.LocalPosition.X;
        door.Close();
        game.Step(1);
        Assert.True(door.Transform.LocalPosition.X > opening, "Close during the slide turns the door back at once");
        game.Until("the door is shut again", () => !door.IsMoving, 3);
        Assert.Equal(Action50_Door.L_StartPos, door.Transform.LocalPosition.X);
        Assert.Equal(0, door.Transform.LocalPosition.Z);
    }
}
