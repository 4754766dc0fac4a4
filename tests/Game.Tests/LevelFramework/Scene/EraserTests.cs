/*
 * Checks how much must be erased before an eraser raises its end event, and what it leaves
 * untouched. Strip paints the picture, Eraser builds a configured eraser around it, and
 * ErasePixels stamps a range of columns. The tests then step frames, because the event is looked
 * for over time and not at the stamp. With 100 watched pixels, each erased pixel is one percent.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Scene;

/// <summary>
/// The erasers on an in-memory picture of one row of 102 pixels, erased pixel by pixel (a brush of
/// radius 0); the watched rectangle is columns 1 to 100 (the edge columns lie on the picture's border, which no stamp reaches).
/// </summary>
public class EraserTests
{
    /// <summary>
    /// Columns from transparentFrom on start with alpha 0; the default leaves all 100 inner columns
    /// opaque.
    /// </summary>
    internal static Texture2D Strip(int transparentFrom = int.MaxValue)
    {
        var t = new Texture2D(102, 1);
        for (int x = 1; x <= 100; x++) t.SetPixel32(x, 0, x < transparentFrom ? new Color32(200, 50, 50, 255) : default);
        return t;
    }

    internal static T Eraser<T>(Texture2D picture, Action<T>? setUp = null) where T : ActionEaserBase, new()
    {
        var go = new GameObject("Scratch", rect: true);
        go.RectTransform!.SizeDelta = new Vector2(picture.Width, picture.Height);
        // The object stays inactive while it is assembled, so the eraser wakes at SetActive(true)
        // with its texture, brush, rectangle and setUp changes in place.
        go.SetActive(false);
        go.AddComponent<RawImage>().texture = picture;
        var e = go.AddComponent<T>();
        e.brushSize = 0;
        // The numbers run first column, end column, first row, end row with the ends left out, so
        // 1 and 101 watch columns 1 to 100.
        e.rectYellow = new Rect(1, 101, 0, 1);
        setUp?.Invoke(e);
        go.SetActive(true);
        return e;
    }

    internal static void ErasePixels(ActionEaserBase e, int from, int to)
    {
        // Local positions count from the picture's centre: with a width of 102, column 1 is at -50
        // and column 51 at 0. The column given as to is not erased.
        for (int x = from; x < to; x++) e.StampLocal(new Vector2(x - e.mWidth / 2, 0));
    }

    [Theory]
    [InlineData(90, false)]
    [InlineData(91, true)]
    public void The_general_eraser_fires_once_strictly_above_its_rate(int erased, bool fires)
    {
        // 90 of 100 pixels is exactly the rate and must not fire, while 91 does. Erasing the rest
        // brings the first case to its one event and must not give the second case another.
        using var rt = new Runtime(1);
        var picture = Strip();
        var e = Eraser<ActionEaser30>(picture);
        int ends = 0;
        e.eraserEndEvent = () => ends++;
        ErasePixels(e, 1, 1 + erased);
        Assert.NotSame(picture, e.uiTex!.texture);
        // The eraser works on its own copy: the same pixel is opaque in the source and clear in
        // MyTex.
        Assert.Equal(255, picture.GetPixel32(1, 0).a);
        Assert.Equal(0, e.MyTex!.GetPixel32(1, 0).a);
        for (int i = 0; i < 25; i++) rt.Step(0.01f);
        Assert.Equal(fires ? 1 : 0, ends);
        ErasePixels(e, 1 + erased, 101);
        for (int i = 0; i < 50; i++) rt.Step(0.01f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_rectangle_over_transparent_pixels_never_completes_but_watching_visible_pixels_does()
    {
        using var rt = new Runtime(1);
        // Only columns 1 to 79 are visible. The rectangle still counts 100 pixels, so erasing
        // everything reaches 0.79 and stays below the rate; counting visible pixels makes it 79 of
        // 79.
        var rectMode = Eraser<ActionEaser30>(Strip(transparentFrom: 80));
        var visibleMode = Eraser<ActionEaser30>(Strip(transparentFrom: 80), e => e.isUseRect = false);
        int rectEnds = 0, visibleEnds = 0;
        rectMode.eraserEndEvent = () => rectEnds++;
        visibleMode.eraserEndEvent = () => visibleEnds++;
        ErasePixels(rectMode, 1, 101);
        ErasePixels(visibleMode, 1, 101);
        for (int i = 0; i < 30; i++) rt.Step(0.01f);
        Assert.Equal(0.79, rectMode.fate, 6);
        Assert.Equal(0, rectEnds);
        Assert.Equal(1, visibleEnds);
        Assert.Equal(79f, visibleMode.colorA);
    }

    [Fact]
    public void A_stamp_outside_the_picture_starts_nothing_and_clear_all_follows_the_end_event_only()
    {
        using var rt = new Runtime(1);
        var e = Eraser<ActionEaser30>(Strip(), x => x.isGetRateClearAll = true);
        // Half the width is 51, so x 60 lies beyond the right edge.
        e.StampLocal(new Vector2(60, 0));
        Assert.False(e.isStartEraser);
        e.rectYellow = new Rect(1, 11, 0, 1);
        ErasePixels(e, 1, 11);
        for (int i = 0; i < 30; i++) rt.Step(0.01f);
        // Column 50 is outside the narrowed rectangle, so only a clear-all could empty it; with no
        // end event set, it stays opaque.
        Assert.Equal(255, e.MyTex!.GetPixel32(50, 0).a);

        var withEvent = Eraser<ActionEaser30>(Strip(), x => { x.isGetRateClearAll = true; x.rectYellow = new Rect(1, 11, 0, 1); });
        withEvent.eraserEndEvent = () => { };
        ErasePixels(withEvent, 1, 11);
        for (int i = 0; i < 30; i++) rt.Step(0.01f);
        Assert.Equal(0, withEvent.MyTex!.GetPixel32(50, 0).a);
    }

    [Fact]
    public void The_old_eraser_fires_above_ninety_percent_whatever_its_rate()
    {
        using var rt = new Runtime(1);
        var e = Eraser<ActionEaser>(Strip(), x => x.rate = 10);
        int ends = 0;
        e.eraserEndEvent = () => ends++;
        // Its set-up stamp at the world origin (the picture's centre) already took pixel 51.
        Assert.Equal(1f, e.colorA);
        // Columns 1 to 50 plus pixel 51 make 51 percent, far above the rate of 10, and nothing
        // fires. Columns 52 to 91 then bring it to 91.
        ErasePixels(e, 1, 51);
        for (int i = 0; i < 25; i++) rt.Step(0.01f);
        Assert.Equal(0, ends);
        ErasePixels(e, 52, 92);
        for (int i = 0; i < 25; i++) rt.Step(0.01f);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    public void The_bezier_fill_runs_from_the_last_sample_to_the_new_one(int segments, int points)
    {
        // The first argument is the control point, the second the start and the third the end.
        // With 4 segments curve[1] is at t = 0.25, which gives (0.625, 3.75).
        var curve = ActionEaserBase.Beizier(new Vector2(0, 10), new Vector2(0, 0), new Vector2(10, 0), segments);
        Assert.Equal(points, curve.Length);
        Assert.Equal(new Vector2(0, 0), curve[0]);
        Assert.Equal(new Vector2(10, 0), curve[^1]);
        if (segments == 4) Assert.Equal(new Vector2(0.25f * 0.25f * 10, 2 * 0.25f * 0.75f * 10), curve[1]);
    }

    [Fact]
    public void A_drag_that_moves_no_further_than_the_distance_erases_nothing()
    {
        using var rt = new Runtime(1);
        var e = Eraser<ActionEaser30>(Strip());
        e.DragStep(new Vector2(5, 5));
        e.DragStep(new Vector2(5.5f, 5));
        Assert.Equal(0f, e.colorA);
        // The short move erases nothing, yet lastPos still follows the finger.
        Assert.Equal(new Vector2(5.5f, 5), e.lastPos);
    }
}
