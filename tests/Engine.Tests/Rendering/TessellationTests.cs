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
        float Sagitta(int segments) => radius * (1 - MathF.Cos(MathF.PI / segments));
        Assert.True(Sagitta(n) <= Tessellation.TolerancePixels + 1e-4f, $"{n} segments stray {Sagitta(n)} px");
        Assert.True(Sagitta(n - 1) > Tessellation.TolerancePixels, $"{n - 1} segments would do");
    }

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
        Assert.All(small.Fill, p => Assert.Equal(40f, p.Length(), 3));
    }
}
