/*
 * Checks that a painted picture and an eraser on one object work together in either component
 * order. The object is assembled while inactive, so both components wake with their settings made,
 * and a stamp at the centre then shows which texture changed.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Scene;

/// <summary>A picture painted in memory gives an eraser on the same object pixels to scratch, whichever wakes first.</summary>
public class PaintedPictureTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_eraser_scratches_the_painted_picture_at_its_texel_size(bool paintedFirst)
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Glass", rect: true);
        go.RectTransform!.SizeDelta = new Vector2(200, 100);
        go.SetActive(false);
        go.AddComponent<RawImage>();
        PaintedPicture? painted = null;
        if (paintedFirst) painted = go.AddComponent<PaintedPicture>();
        var eraser = go.AddComponent<ActionEaser30>();
        painted ??= go.AddComponent<PaintedPicture>();
        painted.texelSize = 4;
        painted.ground = new Color(0.5f, 0.5f, 0.4f);
        go.SetActive(true);
        // A size of 200 by 100 at 4 units per texel gives 50 by 25 pixels, which puts the centre
        // at pixel (25, 12).
        Assert.Equal((50, 25), (painted.picture!.Width, painted.picture.Height));
        Assert.NotNull(eraser.MyTex);
        Assert.Same(eraser.MyTex, go.GetComponent<RawImage>()!.texture);
        Assert.Equal(255, eraser.MyTex!.GetPixel32(25, 12).a);
        eraser.brushSize = 3;
        eraser.StampLocal(Vector2.Zero);
        Assert.Equal(0, eraser.MyTex.GetPixel32(25, 12).a);
        // The scratch goes into the eraser's copy, so the painted picture keeps its opaque pixel.
        Assert.Equal(255, painted.picture.GetPixel32(25, 12).a);
    }
}
