/*
 * Measures each named control of the running in-level screen and checks that it fits in one of the
 * areas in LevelStage.KeepOut. If the screen's layout changes, the level builder's areas must
 * follow.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>The stage areas the level builder keeps clear are where the in-level screen's controls really are.</summary>
public class LevelStageTests
{
    [Theory]
    [InlineData("btn_Back")]
    [InlineData("btn_Restart")]
    [InlineData("btn_Key")]
    [InlineData("soulIcon")]
    [InlineData("lbl_ActionLevel")]
    [InlineData("Slider")]
    [InlineData("lbl_Program")]
    [InlineData("GridSkeleton")]
    [InlineData("Btn_Notice")]
    [InlineData("btn_Skip")]
    [InlineData("ItemBar")]
    public void The_in_level_control_lies_inside_a_kept_out_area(string control)
    {
        using var game = new GameHarness();
        game.Boot();
        game.CloseTutorial();
        game.PlayAtPosition(1);
        game.Step(100);
        var screen = Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay)!.m_UI!;
        var canvas = Singleton.Instance.m_UIMgr.GetCanvas()!.RectTransform!.GetWorldCorners();
        var centre = (canvas[0] + canvas[2]) / 2f;
        var c = Gutil.FindChirdInParent(control, screen.Transform)!.RectTransform!.GetWorldCorners();
        // Turns a world position into canvas units measured from the canvas centre, at 100 units
        // to one world unit.
        Vector3 Canvas(Vector3 world) => (world - centre) * 100f;
        // Corners 0 and 2 are diagonal, so they span the rectangle; the Min and Max below order
        // them whichever way round they come.
        var (min, max) = (Canvas(c[0]), Canvas(c[2]));
        var area = new StageArea(control, MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
        // One area must hold the whole control; lying across two neighbouring areas is not enough.
        Assert.True(LevelStage.KeepOut.Any(k => k.Contains(area)), $"{area} lies outside every kept-out area");
    }
}
