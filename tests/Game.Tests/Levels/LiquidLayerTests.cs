/*
 * Follows the test level's water camera and its render texture from creation to release. The
 * texture appears a short time after the level starts, so each test steps the game before reading
 * it. The tests cover its size and placing, a canvas with a fractional height, and repeated
 * replays, where LevelScript.LiveLiquidTextures must come back to one and, after the level is
 * unregistered, to zero.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>The liquid camera and its canvas-sized texture live as long as their level.</summary>
public class LiquidLayerTests
{
    /// <summary>
    /// A liquid camera is told from the others by having a target texture; one that has not been
    /// given its texture yet is not counted.
    /// </summary>
    private static Camera[] LiquidCameras() => Runtime.Current.AllObjects(activeOnly: true)
        .Select(o => o.GetComponent<Camera>()).Where(c => c is not null && c.targetTexture is not null).Select(c => c!).ToArray();

    [Fact]
    public void A_tenth_later_the_camera_draws_into_a_canvas_sized_texture_beside_the_UI_camera()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        Assert.Null(level.waterCamera!.targetTexture);
        game.Step(11);
        var texture = level.waterCamera.targetTexture!;
        Assert.Equal((1080, 1920), (texture.Width, texture.Height));
        Assert.Same(texture, level.waterRect!.texture);
        Assert.Equal(new Vector2(1080, 1920), level.waterRect.RectTransform!.SizeDelta);
        var ui = Singleton.Instance.m_UIMgr.m_UICamera!;
        Assert.Same(ui.Transform.Parent, level.waterCamera.Transform.Parent);
        Assert.Equal(ui.Transform.LocalPosition, level.waterCamera.Transform.LocalPosition);
        Assert.True(level.waterCamera.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_fractional_canvas_gives_a_whole_pixel_texture_and_the_exact_image_size()
    {
        using var game = new GameHarness();
        game.Boot();
        Screen.Width = 541;
        Screen.Height = 962;     // a little taller than 16:9: the canvas gets a fractional height
        // Lets the canvas take the new screen size before it is read.
        game.Step();
        var canvas = Singleton.Instance.m_UIMgr.GetCanvas()!.RectTransform!.SizeDelta;
        // Guards the test itself: with a whole height, the two checks below could not tell a
        // truncated size from an exact one.
        Assert.NotEqual(MathF.Floor(canvas.Y), canvas.Y);
        var level = game.PlayTestLevel();
        game.Step(11);
        // The texture's size drops the fraction, while the image keeps the canvas's exact size.
        Assert.Equal(((int)canvas.X, (int)canvas.Y), (level.waterCamera!.targetTexture!.Width, level.waterCamera.targetTexture.Height));
        Assert.Equal(canvas, level.waterRect!.RectTransform!.SizeDelta);
    }

    [Fact]
    public void Replaying_ten_times_leaves_one_liquid_camera_and_one_live_texture()
    {
        using var game = new GameHarness();
        game.Boot();
        game.PlayTestLevel();
        for (int i = 0; i < 10; i++)
        {
            game.Levels.InitAction(TestLevel.Level);
            // The fifth round gets only 3 steps, fewer than the 11 after which the other tests
            // find the texture, so its replacement arrives while the set-up is still pending.
            game.Step(i == 4 ? 3 : 15);     // one replay is torn down before its camera moved out
        }
        Assert.Single(LiquidCameras());
        Assert.Equal(1, LevelScript.LiveLiquidTextures);
        // The texture is held before the level is unregistered, so its released state can still be
        // read afterwards.
        var texture = game.Level is LevelScript l ? l.waterCamera!.targetTexture : null;
        game.Levels.m_ActionBase!.OnUnRegister();
        Assert.True(texture!.Released);
        Assert.Equal(0, LevelScript.LiveLiquidTextures);
    }
}
