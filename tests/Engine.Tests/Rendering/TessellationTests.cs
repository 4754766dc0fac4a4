/*
 * Checks how curves are cut into straight pieces to suit the size they are drawn at. Tessellation
 * gives the segment count for an arc and rounds drawn scales to coarse steps. UI images and
 * skeleton attachments take a drawn scale and answer with a mesh or point level whose corner count
 * follows from it.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Graphics;

namespace Engine.Tests.Rendering;

public class TessellationTests
{
    [Theory]
    [InlineData(2f)]
    [InlineData(10f)]
    [InlineData(40f)]
    [InlineData(200f)]
    public void A_circle_gets_the_fewest_segments_whose_chords_stay_within_the_tolerance(float radius)
    {
        int n = Tessellation.ArcSegments(radius, MathF.Tau);
        // The widest gap between a chord and its arc is radius * (1 - cos(half the chord's
        // angle)), and n segments of a full turn have a half angle of pi / n. Radius 10 in 8
        // segments strays about 0.76.
        float Sagitta(int segments) => radius * (1 - MathF.Cos(MathF.PI / segments));
        Assert.True(Sagitta(n) <= Tessellation.TolerancePixels + 1e-4f, $"{n} segments stray {Sagitta(n)} px");
        // One segment fewer has to break the tolerance. Without this, a count that is far too high
        // would pass.
        Assert.True(Sagitta(n - 1) > Tessellation.TolerancePixels, $"{n - 1} segments would do");
    }

    /// <summary>
    /// The steps are powers of root two: 0.6 goes up to 0.7071, while 0.5 and 1 are steps already
    /// and stay. Zero and NaN have no step to go to and get the default.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 0.70710677f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1.4142135f)]
    [InlineData(0f, Tessellation.DefaultPixelsPerUnit)]
    [InlineData(float.NaN, Tessellation.DefaultPixelsPerUnit)]
    public void Drawn_scales_are_rounded_up_to_a_step_of_root_two(float scale, float expected) =>
        Assert.Equal(expected, Tessellation.Quantize(scale), 4);

    [Fact]
    public void A_placeholder_circle_is_cut_for_the_size_it_is_drawn_at()
    {
        using var rt = new Runtime(seed: 1);
        var img = UiScene.Image(UiScene.Canvas(), "Ball", size: new Vector2(200, 200));
        img.shape = ImageShape.Circle;
        int Corners(float pixelsPerUnit)
        {
            img.SetDrawnScale(pixelsPerUnit);
            return img.GetMesh().VertexCount;
        }
        int small = Corners(0.05f), window = Corners(0.5f), large = Corners(4f);
        Assert.True(small < window && window < large, $"{small}, {window}, {large} corners");
    }

    [Fact]
    public void An_ellipse_attachment_has_fewer_corners_where_it_is_drawn_small_and_all_of_them_where_it_is_large()
    {
        var a = SkeletonAttachment.Ellipse("head", 0, 0, 80, 80, 0, Color.White, Color.Black, 3);
        var small = a.For(0.05f);
        var large = a.For(10f);
        Assert.True(small.Fill.Length < large.Fill.Length);
        Assert.Same(a.FillPoints, large.Fill);
        Assert.Equal(small.Fill.Length, small.Outline.Length);
        // Fewer corners must not shrink the shape: those left still lie on the circle of radius
        // 40.
        Assert.All(small.Fill, p => Assert.Equal(40f, p.Length(), 3));
    }

    public static TheoryData<string, Func<SkeletonAttachment>, int, int> CurvedShapes => new()
    {
        // 90 by 70: the full ellipse has the most corners a curve gets.
        { "ellipse", () => SkeletonAttachment.Ellipse("head", 5, -3, 90, 70, 30, Color.White, Color.Black, 3), 6, 28 },
        // One to three steps a corner.
        { "rounded rectangle", () => SkeletonAttachment.Rectangle("box", 0, 0, 80, 40, 15, 10, Color.White, Color.Black, 2), 8, 16 },
    };

    [Theory]
    [MemberData(nameof(CurvedShapes))]
    public void Every_level_of_a_curved_shape_is_counter_clockwise_with_its_ring_and_the_same_each_time_it_is_asked(
        string shape, Func<SkeletonAttachment> make, int fewest, int most)
    {
        var a = make();
        var levels = new[] { 0.01f, 0.1f, 0.3f, 1f, 3f, 100f }.Select(a.For).ToList();
        Assert.Equal(fewest, levels[0].Fill.Length);
        Assert.Equal(most, levels[^1].Fill.Length);
        Assert.Same(a.FillPoints, levels[^1].Fill);
        foreach (var level in levels)
        {
            Assert.True(Area(level.Fill) > 0, shape);
            Assert.Equal(level.Fill.Length, level.Outline.Length);
        }
        // A second drawing gets the level made for the first, not one made again.
        Assert.Same(levels[2], a.For(0.3f));
    }

    [Fact]
    public void A_polygon_given_clockwise_is_turned_once_even_when_two_threads_draw_it_first()
    {
        // Only the first drawing of an attachment turns its points, so each round needs a new one
        // to give the two threads another chance to collide. These points have a signed area of
        // -50; turned twice, they would be back at it.
        for (int round = 0; round < 50; round++)
        {
            var a = SkeletonAttachment.Polygon("wedge", [new(0, 0), new(0, 10), new(10, 0)], Color.White, Color.Black, 1);
            var areas = new float[2];
            Parallel.For(0, 2, i => areas[i] = Area(a.For(1f).Fill));
            Assert.All(areas, area => Assert.True(area > 0));
        }
    }

    /// <summary>
    /// Shoelace sum, where the modulo joins the last corner to the first. The sign gives the
    /// winding: positive is counter-clockwise with y up.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++) a += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return a / 2;
    }
}
