using System.Numerics;

namespace Engine;

/// <summary>
/// A sprite by resource path (a PNG under assets/, else a <see cref="VectorSprite"/> at that path), or —
/// when there is neither — a flat vector placeholder: a shape filled with <see cref="Graphic.color"/>, an
/// optional outline and an optional short caption centred on it, so a player can still tell what to touch.
/// </summary>
public class Image : Graphic, IGlyphGraphic
{
    /// <summary>Resource path of the sprite ("UI/Main/btn_play"); empty or missing draws the placeholder.</summary>
    public string? sprite;
    public ImageShape shape = ImageShape.Rectangle;
    public Color outlineColor = Color.Black;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;
    public float cornerRadius = 24f;
    /// <summary>Polygon corners in rect-normalised coordinates ((0, 0) bottom-left, (1, 1) top-right).</summary>
    public List<Vector2> points = new();
    public string? caption;
    public Color captionColor = new(0.13f, 0.13f, 0.16f);
    /// <summary>Caption size in canvas units; 0 picks one from the rect.</summary>
    public float captionSize;
    /// <summary>The size a caption shrinks to at most, to fit its shape's width.</summary>
    public const float SmallestCaptionSize = 8f;
    /// <summary>Keeps the sprite's proportions inside the rect.</summary>
    public bool preserveAspect;
    public ImageType type = ImageType.Simple;
    /// <summary>With <see cref="ImageType.Filled"/>: the part drawn, from the left edge (0..1).</summary>
    public float fillAmount = 1f;

    private readonly List<PlacedGlyph> glyphs = new();

    public IReadOnlyList<PlacedGlyph> Glyphs { get { GetMesh(); return glyphs; } }

    /// <summary>The sprite's texture, or null when the image draws its placeholder.</summary>
    public Texture2D? Texture => TextureCache.Get(sprite);

    /// <summary>The sprite drawn from shapes when there is no PNG, or null.</summary>
    public VectorSprite? Vector => Texture is null ? VectorSprite.Load(sprite) : null;

    public bool HasSprite => Texture is not null || Vector is not null;

    protected override int ContentState
    {
        get
        {
            var h = new HashCode();
            h.Add(sprite); h.Add(shape); h.Add(outlineColor); h.Add(outlineWidth); h.Add(cornerRadius);
            h.Add(caption); h.Add(captionColor); h.Add(captionSize); h.Add(preserveAspect); h.Add(type); h.Add(fillAmount);
            h.Add(FontLibrary.MetricsVersion);
            if (points is not null) foreach (var p in points) h.Add(p);
            return h.ToHashCode();
        }
    }

    /// <summary>Sizes the rect to the sprite's pixel size, or a vector sprite's size (no change for a placeholder).</summary>
    public void SetNativeSize()
    {
        if (RectTransform is not { } rt) return;
        var tex = Texture;
        if (tex is not null) rt.SizeDelta = new Vector2(tex.Width, tex.Height);
        else if (Vector is { } vector) rt.SizeDelta = vector.Size;
        else return;
        SetDirty();
    }

    public override void BuildMesh(Mesh2D mesh)
    {
        glyphs.Clear();
        var rect = LocalRect;
        var tex = Texture;
        if (tex is not null)
        {
            var r = preserveAspect ? FitAspect(rect, tex.Width, tex.Height) : rect;
            mesh.Texture = tex;
            mesh.AddQuad(new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin), color);
        }
        else if (Vector is { } vector) vector.Build(mesh, rect, color, glyphs);
        else
        {
            var outline = ShapeMesh.Outline(shape, rect, cornerRadius, points, PixelsPerUnit);
            ShapeMesh.Fill(mesh, outline, color);
            if (outlineWidth > 0 && outlineColor.a > 0)
                ShapeMesh.Ring(mesh, outline, outlineWidth, outlineColor with { a = outlineColor.a * color.a });
            BuildCaption(rect);
        }
        if (type == ImageType.Filled && fillAmount < 1f)
            ShapeMesh.CutRightOf(mesh, rect.xMin + rect.width * Mathf.Clamp01(fillAmount));
    }

    private void BuildCaption(Rect rect)
    {
        if (string.IsNullOrEmpty(caption)) return;
        FontLibrary.RequireCodepoints(caption);
        float size = captionSize > 0 ? captionSize : MathF.Max(12f, MathF.Min(rect.height * 0.4f, 56f));
        var inner = new Rect(rect.x + rect.width * 0.05f, rect.y, rect.width * 0.9f, rect.height);
        var runs = RichText.Parse(caption);
        var tint = captionColor with { a = captionColor.a * color.a };
        // One line, shrunk until it fits the shape's width.
        var result = TextLayout.Layout(runs, new TextLayout.Settings(inner, size, TextAnchor.MiddleCenter, 1f, false, tint));
        if (result.Size.X > inner.width && result.Size.X > 0)
        {
            size = MathF.Max(SmallestCaptionSize, size * inner.width / result.Size.X);
            result = TextLayout.Layout(runs, new TextLayout.Settings(inner, size, TextAnchor.MiddleCenter, 1f, false, tint));
        }
        glyphs.AddRange(result.Glyphs);
    }

    /// <summary>The largest rect of the texture's proportions centred in <paramref name="r"/>.</summary>
    public static Rect FitAspect(Rect r, int width, int height)
    {
        if (width <= 0 || height <= 0 || r.width <= 0 || r.height <= 0) return r;
        float aspect = (float)width / height;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.center.X - w / 2, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.center.Y - h / 2, r.width, h);
    }
}
