/*
 * Checks that an eraser clears exactly the pixels under a disc and counts them correctly, both in
 * total and within a watched area. Expected counts come from asking InDisc about each pixel in
 * turn, so the eraser is measured against the plain circle formula. Where an area is watched, it
 * is marked before the erasing starts. Uploads are counted per frame, so the last test runs inside
 * a stepped runtime.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Effects;

public class EraserTests
{
    private static readonly Color32 Paint = new(200, 120, 40, 255);

    private static Texture2D Opaque(int w, int h)
    {
        var tex = new Texture2D(w, h);
        // Writes packed values straight into the store; with one colour everywhere, the row order
        // does not matter.
        Array.Fill(tex.Pixels!, Paint.Packed);
        return tex;
    }

    /// <summary>
    /// Distance is measured from the whole pixel coordinates, and the rim counts as inside: around
    /// (50, 50) with radius 3, pixel (53, 50) gives 9 &lt;= 9.
    /// </summary>
    private static bool InDisc(int x, int y, Vector2 c, float r) => (x - c.X) * (x - c.X) + (y - c.Y) * (y - c.Y) <= r * r;

    public static TheoryData<float, float> Centres => new()
    {
        { 100f, 80f },      // whole disc inside
        { 100.5f, 79.25f }, // between pixels
        { -3.7f, 10.2f },   // cut by the left edge
        { 199f, 159f },     // the top right corner
    };

    [Theory]
    [MemberData(nameof(Centres))]
    public void A_brush_of_radius_50_erases_exactly_the_pixels_its_disc_covers(float cx, float cy)
    {
        var tex = Opaque(200, 160);
        var eraser = new Eraser(tex);
        var centre = new Vector2(cx, cy);

        int erased = eraser.EraseDisc(centre, 50f);

        int expected = 0;
        for (int y = 0; y < 160; y++)
        {
            for (int x = 0; x < 200; x++)
            {
                bool inside = InDisc(x, y, centre, 50f);
                if (inside) expected++;
                // Erasing takes only the alpha: red, green and blue have to survive, and pixels
                // outside the disc have to stay as they were.
                Assert.Equal(inside ? Paint.WithAlpha(0) : Paint, tex.GetPixel32(x, y));
            }
        }
        Assert.Equal(expected, erased);
        Assert.Equal(expected, eraser.ErasedCount);
    }

    [Fact]
    public void Transparent_pixels_are_not_counted_again()
    {
        var tex = Opaque(100, 100);
        tex.SetPixel32(50, 50, Color32.Clear);
        var eraser = new Eraser(tex);
        int first = eraser.EraseDisc(new Vector2(50, 50), 3f);
        Assert.Equal(28, first); // 29 lattice points within radius 3, one already clear
        Assert.Equal(0, eraser.EraseDisc(new Vector2(50, 50), 3f));
        Assert.Equal(28, eraser.ErasedCount);
    }

    [Fact]
    public void The_erased_share_of_a_watched_rectangle_is_exact()
    {
        var tex = Opaque(200, 200);
        for (int x = 20; x < 40; x++) tex.SetPixel32(x, 30, Color32.Clear); // clear from the start: watched, never erased
        var eraser = new Eraser(tex);
        var watched = PixelRect.FromBounds(10, 20, 110, 70);
        eraser.WatchRect(watched);
        var centre = new Vector2(60.5f, 40.5f);

        eraser.EraseDisc(centre, 30f);

        // Already clear pixels under the disc must be left out. On row 30 the disc spans x from
        // about 32.4 to 88.6, so seven of the twenty (33 to 39) would otherwise be counted.
        int expected = 0;
        for (int y = watched.y; y < watched.yMax; y++)
            for (int x = watched.x; x < watched.xMax; x++)
                if (InDisc(x, y, centre, 30f) && !(y == 30 && x >= 20 && x < 40)) expected++;
        Assert.Equal(watched.Area, eraser.WatchedCount);
        Assert.Equal(expected, eraser.WatchedErasedCount);
        Assert.Equal(expected / (float)watched.Area, eraser.WatchedErasedShare);
        Assert.Equal((watched.Area, expected), eraser.CountWatched(watched));
    }

    [Fact]
    public void Watching_visible_pixels_reaches_the_whole_once_all_are_erased()
    {
        var tex = new Texture2D(50, 50);
        for (int y = 10; y < 20; y++) for (int x = 5; x < 15; x++) tex.SetPixel32(x, y, Paint);
        var eraser = new Eraser(tex);
        eraser.WatchVisiblePixels();
        Assert.Equal(100, eraser.WatchedCount);

        // The disc covers 29 pixels, of which (4, 15) lies outside the painted block, so the share
        // is 28 of 100.
        eraser.EraseDisc(new Vector2(7, 15), 3f);
        Assert.InRange(eraser.WatchedErasedShare, 0.01f, 0.99f);
        eraser.ClearAll();
        Assert.Equal(1f, eraser.WatchedErasedShare);
        Assert.All(tex.GetPixels32(), c => Assert.Equal(0, c.a));
    }

    [Fact]
    public void Counting_a_sub_area_sees_only_its_own_watched_pixels()
    {
        var eraser = new Eraser(Opaque(100, 100));
        eraser.WatchRect(new PixelRect(0, 0, 100, 100));
        eraser.EraseDisc(new Vector2(10, 10), 8f);
        // The farthest corner, (5, 5), is at squared distance 50 from the centre, within 64, so
        // the whole square is erased.
        Assert.Equal((100, 100), eraser.CountWatched(new PixelRect(5, 5, 10, 10)));
        Assert.Equal((100, 0), eraser.CountWatched(new PixelRect(50, 50, 10, 10)));
        Assert.Equal((16, 16), eraser.CountWatched(new PixelRect(8, 8, 4, 4)));
        // Only x and y from 0 to 4 remain, and the nearest of those pixels, (4, 4), is at squared
        // distance 72, beyond 64.
        Assert.Equal((25, 0), eraser.CountWatched(new PixelRect(-5, -5, 10, 10))); // clipped to the texture
    }

    [Fact]
    public void Many_stamps_in_a_frame_upload_once()
    {
        using var rt = new Runtime(seed: 1);
        var tex = Opaque(100, 100);
        var eraser = new Eraser(tex);
        // Puts the making of the texture and the counted stamps in different frames.
        rt.Step(0.01f);
        int before = tex.Revision;
        for (int i = 0; i < 12; i++) eraser.EraseDisc(new Vector2(8 * i, 50), 5f);
        Assert.Equal(before + 1, tex.Revision);
        rt.Step(0.01f);
        // A stamp that finds nothing left to erase must not raise the revision, even in a new
        // frame.
        Assert.Equal(0, eraser.EraseDisc(new Vector2(0, 50), 5f));
        Assert.Equal(before + 1, tex.Revision);
    }
}
