using System.Numerics;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action83;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 83: the rack and its sweaters, the colour sliders, the sheep, the machine, the clew, the cat and the fire, played by hand.</summary>
public class Level83Tests
{
    private static readonly Level83 Scene = AllLevels.Get<Level83>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1);

    private static void OpenThePanel(GameHarness game)
    {
        game.Tap(Scene.power);
        game.Until("the panel is open", () => game.Shown(Scene.panel), 1);
        game.Step(20);
    }

    private static void Slide(GameHarness game, LevelBuilder.Authoring.Node knob, Vector2 way)
    {
        game.Swipe(knob, way);
        game.Wait(SliderEndDelay + 0.1f);
    }

    /// <summary>Each slider swiped right from its start to its place in the code.</summary>
    private static void SetTheCode(GameHarness game)
    {
        foreach (var (knob, target) in new[] { (Scene.blue, BlueTarget), (Scene.yellow, YellowTarget), (Scene.orange, OrangeTarget) })
            for (int p = FirstPosition; p < target; p++) Slide(game, knob, Right);
    }

    /// <summary>The sheep shorn and its wool made into a clew by the running machine; the clew in the bar.</summary>
    private static void MakeTheClew(GameHarness game, Game.Levels.Action83 level)
    {
        game.TakeIntoBar(Scene.clippers, ClippersItemId);
        game.UseBarItem(ClippersItemId, Scene.sheepRect);
        game.Until("the wool is off the sheep", () => level.sheepwool!.raycastTarget, ShowWoolDelay + 0.5f);
        game.TakeIntoBar(Scene.fleece, WoolItemId);
        OpenThePanel(game);
        SetTheCode(game);
        game.Until("the machine runs", () => level.isSewingMachinePowerOn && !game.Shown(Scene.panel), 2);
        game.UseBarItem(WoolItemId, Scene.machineRect);
        game.Until("the clew comes out", () => game.Shown(Scene.clew), ShowClewDelay + 0.5f);
        game.TakeIntoBar(Scene.clew, ClewItemId);
    }

    [Fact]
    public void With_the_blanket_spread_the_burning_board_kills_the_three_even_after_a_first_clew_thrown_too_early()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.TakeIntoBar(Scene.blanket, BlanketItemId);
        game.UseBarItem(BlanketItemId, Scene.blanketRect);
        Assert.True(game.Shown(Scene.blanketSpread));
        MakeTheClew(game, level);
        // Thrown before the trunk is pushed aside: the cat only jumps and knocks the clew down to the barn.
        game.UseBarItem(ClewItemId, Scene.chairRect);
        Assert.Equal(CatSpine.Jump, game.Playing(Scene.cat));
        game.Until("the clew lies in the barn", () => game.Shown(Scene.clewFloor2), 1);
        Assert.Equal(ClewFloor3Hint, level.HelpIndex());
        game.Wait(RockChairDelay + 0.2f);
        Assert.False(level.isLightFall);
        game.TakeIntoBar(Scene.clewFloor2, ClewItemId);
        Assert.Equal(CatSpine.LookDown, game.Playing(Scene.cat));
        Assert.Equal(ClewHint, level.HelpIndex());
        game.Swipe(Scene.trunk, Left);
        Assert.True(level.isTrunkMove);
        game.UseBarItem(ClewItemId, Scene.chairRect);
        Assert.Equal(CatSpine.JumpAtTrunk, game.Playing(Scene.cat));
        game.Until("the three die", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("3/3", game.KillCounter);
        Assert.True(game.Shown(Scene.floorFire));
        Assert.Equal(0, level.HelpIndex());
    }

    [Fact]
    public void Without_the_blanket_the_persons_run_out_and_the_level_fails()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Swipe(Scene.trunk, Left);
        MakeTheClew(game, level);
        game.UseBarItem(ClewItemId, Scene.chairRect);
        game.Until("the board lands", () => level.isLightFall && !level.sheepBoard!.GetComponent<Rigidbody2D>()!.IsKinematic, 3);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal("0/3", game.KillCounter);
        Assert.False(game.Shown(Scene.floorFire));
        Assert.Equal(level.peoples.Select(p => p.peopleType).Order(), game.UntilFailedScreen().Order());
    }

    [Fact]
    public void The_rack_moves_only_by_left_swipes_and_the_yarn_knits_the_third_sweater_only_at_its_end()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.TakeIntoBar(Scene.yarn, YarnItemId);
        // A tap or a right swipe on the rack moves nothing and keeps its hint row.
        game.Tap(Scene.rail);
        game.Swipe(Scene.rail, Right);
        Assert.Equal(ShelfPos.Pos1, level.m_ShelfPos);
        Assert.Equal(2, game.Hints.listHelpAction.Count(r => r.Step == (int)Step.DragClothShelf));
        game.UseBarItem(YarnItemId, Scene.sweaterRect3);
        Assert.Equal(ShelfPos.Pos1, level.m_ShelfPos);
        // A left swipe on the first sweater pushes the rack along too; a tap on the second opens its view.
        game.Swipe(Scene.sweater1Touch, Left);
        Assert.Equal(ShelfPos.Pos2, level.m_ShelfPos);
        Assert.False(game.Shown(Scene.sweater1Touch));
        game.Tap(Scene.sweater2Touch);
        Assert.True(level.isSweaterShow2Open && game.Shown(Scene.sweater2View));
        game.Tap(Scene.closeSweater2);
        game.Wait(ViewCloseSeconds + 0.1f);
        Assert.False(game.Shown(Scene.sweater2View));
        game.Swipe(Scene.rail, Left);
        Assert.Equal(ShelfPos.Pos3, level.m_ShelfPos);
        Assert.DoesNotContain(game.Hints.listHelpAction, r => r.Step == (int)Step.DragClothShelf);
        // The third sweater opens only once it is knitted.
        game.Tap(Scene.sweater3Touch);
        Assert.False(level.isSweaterShow3Open);
        game.UseBarItem(YarnItemId, Scene.sweaterRect3);
        Assert.Equal(Rack.Knit, game.Playing(Scene.shelf));
        game.Wait(Sweater3FixedDelay + 0.1f);
        game.Tap(Scene.sweater3Touch);
        Assert.True(game.Shown(Scene.sweater3View));
    }

    [Fact]
    public void Sliders_stop_at_their_ends_ignore_up_swipes_and_the_code_closes_the_panel_and_powers_the_machine()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.TakeIntoBar(Scene.clippers, ClippersItemId);
        game.UseBarItem(ClippersItemId, Scene.sheepRect);
        game.Until("the wool is off the sheep", () => level.sheepwool!.raycastTarget, ShowWoolDelay + 0.5f);
        game.TakeIntoBar(Scene.fleece, WoolItemId);
        // The wool is refused while the machine is off.
        game.UseBarItem(WoolItemId, Scene.machineRect);
        Assert.False(game.Shown(Scene.sewing));
        OpenThePanel(game);
        Slide(game, Scene.blue, Left);
        Slide(game, Scene.blue, Up);
        Assert.Equal(FirstPosition, level.blueIndex);
        for (int i = 0; i < 4; i++) Slide(game, Scene.orange, Right);
        Assert.Equal(LastPosition, level.orangeIndex);
        Slide(game, Scene.blue, Right);
        Slide(game, Scene.blue, Right);
        Assert.Equal(BlueTarget, level.blueIndex);
        Assert.True(game.Shown(Scene.panel));
        Slide(game, Scene.yellow, Right);
        game.Until("the panel closes", () => !game.Shown(Scene.panel), 1);
        game.Until("the machine powers on", () => level.isSewingMachinePowerOn, 1);
        game.UseBarItem(WoolItemId, Scene.machineRect);
        Assert.True(game.Shown(Scene.sewing));
    }

    [Fact]
    public void A_slider_hint_moves_on_with_its_own_slider_and_another_sliders_move_leaves_it()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenThePanel(game);
        // Blue pushed past its place: its hint asks for it back.
        for (int p = FirstPosition; p < LastPosition; p++) Slide(game, Scene.blue, Right);
        game.Hints.listHelpAction.RemoveAll(r => r.Step != (int)Step.UseSheepwool);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.BlueBack, game.Hints.helpStep);
        // Under the back hint every touch goes through; the yellow slider's move keeps the blue hint up.
        Slide(game, Scene.yellow, Right);
        Assert.Equal(YellowTarget, level.yellowIndex);
        Assert.True(game.Hints.isHelping);
        Assert.Equal((int)Step.BlueBack, game.Hints.helpStep);
        // Blue back to its place: the hint ends there, with no new finger.
        Slide(game, Scene.blue, Left);
        Assert.Equal(BlueTarget, level.blueIndex);
        Assert.False(game.Hints.isHelping);
        // The orange hint follows orange from move to move until it stands at its place.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.Orange, game.Hints.helpStep);
        Slide(game, Scene.orange, Right);
        Assert.True(game.Hints.isHelping);
        Assert.Equal((int)Step.Orange, game.Hints.helpStep);
        Slide(game, Scene.orange, Right);
        Slide(game, Scene.orange, Right);
        Assert.Equal(OrangeTarget, level.orangeIndex);
        Assert.False(game.Hints.isHelping);
    }

    [Fact]
    public void A_touch_under_another_hint_closes_the_open_sweater_but_a_slider_hint_keeps_the_panel_open()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.sweater1Touch);
        Assert.True(level.isSweaterShow1Open);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.GetBlanket, game.Hints.helpStep);
        game.Tap(Scene.yarn);
        Assert.False(level.isSweaterShow1Open);
        Assert.True(game.Hints.isHelping);
        game.Tap(Scene.blanket);
        Assert.False(game.Hints.isHelping);
        OpenThePanel(game);
        game.Hints.listHelpAction.RemoveAll(r => r.Step != (int)Step.UseSheepwool);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.Blue, game.Hints.helpStep);
        game.Tap(Scene.closePanel);
        Assert.True(level.isColorPasswordShow);
        Slide(game, Scene.blue, Right);
        Assert.True(game.Hints.isHelping);
    }
}
