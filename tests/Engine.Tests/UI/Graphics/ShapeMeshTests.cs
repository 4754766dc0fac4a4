/*
 * Checks the meshes and captions that Image produces, along with sprite aspect fitting and reading
 * a texture's size from a PNG header. The mesh tests compare covered area, bounds and vertex
 * colours instead of exact triangles, so tessellation may change without breaking them. They
 * change fields and call GetMesh again without stepping a frame, which means that GetMesh itself
 * must notice the change.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Graphics;

public class ShapeMeshTests
{
    /// <summary>
    /// Ten points alternate between radius 0.5 and 0.2 around (0.5, 0.5), starting at the top and
    /// turning 36 degrees each time. They are fractions of the rect, and the outline is concave, so
    /// a plain fan from one corner would cover too much.
    /// </summary>
    private static readonly List<Vector2> Star = Enumerable.Range(0, 10).Select(i =>
    {
        float r = i % 2 == 0 ? 0.5f : 0.2f, a = MathF.PI / 2 + i * MathF.PI / 5;
        return new Vector2(0.5f + MathF.Cos(a) * r, 0.5f + MathF.Sin(a) * r);
    }).ToList();

    private static float MeshArea(Mesh2D m)
    {
        float area = 0;
        for (int i = 0; i < m.Indices.Count; i += 3)
        {
            var a = m.Positions[m.Indices[i]]; var b = m.Positions[m.Indices[i + 1]]; var c = m.Positions[m.Indices[i + 2]];
            // Taking the absolute value makes winding irrelevant, but overlapping triangles count
            // twice, so an overlapping fill shows up as too much area.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        return area;
    }

    // An off-centre pivot and a non-square rect catch shapes drawn around the wrong origin.
    public static TheoryData<ImageShape, float> Shapes => new()
    {
        { ImageShape.Rectangle, 300f * 200f },
        { ImageShape.RoundedRectangle, 300f * 200f - (4 - MathF.PI) * 40f * 40f },
        { ImageShape.Circle, MathF.PI * 100f * 100f },
        { ImageShape.Ellipse, MathF.PI * 150f * 100f },
        { ImageShape.Polygon, ShapeMesh.SignedArea(Star.Select(p => new Vector2(p.X * 300, p.Y * 200)).ToList()) },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void Placeholder_fills_its_shape_inside_the_rect(ImageShape shape, float expectedArea)
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var img = UiScene.Image(canvas, "Shape", size: new Vector2(300, 200));
        // With this pivot the 300 × 200 rect starts at -0.25 × 300 = -75 and -0.75 × 200 = -150.
        img.RectTransform!.Pivot = new Vector2(0.25f, 0.75f);
        img.shape = shape; img.cornerRadius = 40; img.points = Star;
        img.outlineWidth = 8; img.outlineColor = Color.Black;

        var mesh = img.GetMesh();
        var r = img.LocalRect;
        Assert.Equal(new Rect(-75, -150, 300, 200), r);
        Assert.All(mesh.Positions, p => Assert.True(p.X >= r.xMin - 1e-3f && p.X <= r.xMax + 1e-3f && p.Y >= r.yMin - 1e-3f && p.Y <= r.yMax + 1e-3f, $"{p} outside {r}"));

        // The fill is built into a mesh of its own because outline triangles would add to the
        // area, and the outlined mesh is still needed for the colour check below.
        var fillOnly = new Mesh2D();
        img.outlineWidth = 0;
        img.BuildMesh(fillOnly);
        // The 2% margin allows for curves made of straight segments. The rounded rectangle, for
        // instance, should cover 60000 - (4 - π) × 1600, about 58627.
        Assert.Equal(expectedArea, MeshArea(fillOnly), expectedArea * 0.02f);
        Assert.True(mesh.Colors.Contains(Color.Black), "the outline is drawn");
    }

    [Fact]
    public void A_filled_image_draws_only_the_filled_part_from_the_left()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var img = UiScene.Image(canvas, "Bar", size: new Vector2(400, 50));
        img.type = ImageType.Filled;
        img.fillAmount = 0.25f;
        var mesh = img.GetMesh();
        // The bar runs from -200 to 200, so a quarter filled from the left ends at -200 + 100 =
        // -100.
        Assert.Equal(-100f, mesh.Positions.Max(p => p.X), 3);
        Assert.Equal(100f * 50f, MeshArea(mesh), 1f);

        img.fillAmount = 0f;
        Assert.Equal(0f, MeshArea(img.GetMesh()), 3);
        // The fill amount is still 0 here; a simple image must ignore it and draw its whole rect.
        img.type = ImageType.Simple;
        Assert.Equal(400f * 50f, MeshArea(img.GetMesh()), 1f);
    }

    [Fact]
    public void The_mesh_follows_changes_to_colour_size_and_fields()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var img = UiScene.Image(canvas, "Img");
        // The positions are copied so that later rebuilds cannot alter the vertex count compared
        // at the end.
        var first = img.GetMesh().Positions.ToArray();

        img.color = Color.Red;
        Assert.All(img.GetMesh().Colors, c => Assert.Equal(Color.Red, c));
        img.RectTransform!.SizeDelta = new Vector2(200, 100);
        Assert.Equal(100f, img.GetMesh().Positions.Max(p => p.X), 3);
        img.shape = ImageShape.Circle;
        Assert.NotEqual(first.Length, img.GetMesh().VertexCount);
    }

    [Fact]
    public void Mesh_modifiers_on_the_object_change_the_built_mesh_and_follow_their_fields()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var img = UiScene.Image(canvas, "Img", size: new Vector2(100, 100));
        var tint = img.GameObject.AddComponent<TopTint>();
        // The rect is centred on its pivot, so a positive Y picks a vertex on the top edge and a
        // negative one the bottom.
        Assert.Equal(Color.Red, img.GetMesh().Colors[img.GetMesh().Positions.FindIndex(p => p.Y > 0)]);
        Assert.Equal(Color.White, img.GetMesh().Colors[img.GetMesh().Positions.FindIndex(p => p.Y < 0)]);
        tint.top = Color.Blue;
        Assert.Contains(Color.Blue, img.GetMesh().Colors);
        // Disabling the modifier must bring back the untinted mesh, not just stop further tinting.
        tint.Enabled = false;
        Assert.All(img.GetMesh().Colors, c => Assert.Equal(Color.White, c));
    }

    private sealed class TopTint : Component, IMeshModifier
    {
        public Color top = Color.Red;
        /// <summary>
        /// This value has to change whenever a field used by ModifyMesh changes; it is how the
        /// image can tell that its built mesh is out of date.
        /// </summary>
        public int ModifierState => top.GetHashCode();
        public void ModifyMesh(Mesh2D mesh)
        {
            for (int i = 0; i < mesh.VertexCount; i++)
                if (mesh.Positions[i].Y > 0) mesh.Colors[i] = top;
        }
    }

    [Fact]
    public void A_caption_is_laid_out_centred_on_the_placeholder()
    {
        using var rt = new Runtime(seed: 1);
        var canvas = UiScene.Canvas();
        var img = UiScene.Image(canvas, "Btn", size: new Vector2(300, 100));
        img.caption = "Go";
        var glyphs = img.Glyphs;
        Assert.Equal(2, glyphs.Count);
        // The last glyph's origin is its left side, so its advance is added to reach the right end
        // of the text. The midpoint should then be the rect's centre, 0.
        float left = glyphs[0].Origin.X, right = glyphs[1].Origin.X + FontLibrary.Advance('o', glyphs[1].Size);
        Assert.Equal(0f, (left + right) / 2, 1f);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect()
    {
        // A 200 × 100 sprite scales by 0.5 to fit the square, giving 100 × 50 with equal gaps
        // above and below.
        Assert.Equal(new Rect(-50, -25, 100, 50), Image.FitAspect(new Rect(-50, -50, 100, 100), 200, 100));
        Assert.Equal(new Rect(-25, -50, 50, 100), Image.FitAspect(new Rect(-50, -50, 100, 100), 100, 200));
    }

    [Fact]
    public void A_png_header_gives_the_texture_size_and_other_files_give_none()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var png = Path.Combine(dir.FullName, "a.png");
            // The PNG signature is followed by the IHDR chunk's length and name, then big-endian
            // width and height: 1 × 256 + 44 = 300, and 80.
            byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 44, 0, 0, 0, 80];
            File.WriteAllBytes(png, header);
            var tex = Texture2D.FromPngFile(png)!;
            Assert.Equal((300, 80), (tex.Width, tex.Height));
            // Only the size and the path are taken from the file, which here holds no pixel data.
            Assert.Null(tex.Pixels);
            Assert.Equal(png, tex.SourceFile);

            var notPng = Path.Combine(dir.FullName, "b.png");
            File.WriteAllText(notPng, "not an image at all, just text");
            // Text under a .png name and a missing file both give null instead of an exception.
            Assert.Null(Texture2D.FromPngFile(notPng));
            Assert.Null(Texture2D.FromPngFile(Path.Combine(dir.FullName, "missing.png")));
        }
        finally { dir.Delete(true); }
    }
}
