using System.Numerics;

namespace Engine;

/// <summary>
/// Where one glyph of a text is drawn: its quad in the text's own space (canvas units, y up) and the
/// part of the atlas it shows. The quad takes the transparent padding round the glyph's cell with it,
/// so a thin glyph (an "i", an "l") drawn small still covers the pixel centres its ink falls on;
/// without it such a quad can be narrower than a pixel and miss every centre, and the letter is gone.
/// </summary>
internal readonly record struct GlyphQuad(float Left, float Top, float Width, float Height, Vector2 Uv0, Vector2 Uv1, float Scale)
{
    public float Right => Left + Width;
    public float Bottom => Top - Height;

    public static GlyphQuad Of(in PlacedGlyph g, in GlyphSprite sprite)
    {
        float pad = sprite.Padding;
        float scale = g.Size / sprite.BaseSize;
        // The font's line box (one base size tall) sits centred in our taller line box.
        float top = g.Origin.Y - g.Size * (FontLibrary.LineHeightEm - 1f) / 2f;
        float x0 = g.Origin.X + (sprite.OffsetX - pad) * scale;
        float y1 = top - (sprite.OffsetY - pad) * scale;
        float w = (sprite.Width + 2 * pad) * scale, h = (sprite.Height + 2 * pad) * scale;
        float tw = sprite.TextureWidth, th = sprite.TextureHeight;
        var uv0 = new Vector2((sprite.X - pad) / tw, (sprite.Y - pad) / th);
        var uv1 = new Vector2((sprite.X + sprite.Width + pad) / tw, (sprite.Y + sprite.Height + pad) / th);
        return new GlyphQuad(x0, y1, w, h, uv0, uv1, scale);
    }

    /// <summary>
    /// The part of this quad whose samples find ink, drawn at <paramref name="texelsPerPixel"/> atlas
    /// pixels to a target pixel (the size picks the mipmap levels read), grown by <paramref name="outline"/>
    /// (local units) all round for an outline, whose samples reach that far: the pixels left out would
    /// have been drawn clear. Null when no sample finds ink.
    /// </summary>
    public GlyphQuad? Inked(in GlyphSprite sprite, float outline, float texelsPerPixel)
    {
        float tw = sprite.TextureWidth, th = sprite.TextureHeight;
        // The cell's corners in atlas pixels (this quad's own).
        var cell = new Vector4(Uv0.X * tw, Uv0.Y * th, Uv1.X * tw, Uv1.Y * th);
        var box = cell;
        if (sprite.Ink is { } ink)
        {
            // Trilinear filtering reads the level of the footprint and the one above it; half a level of
            // slack for the driver's estimate of the footprint (a turned quad's, say).
            int level = texelsPerPixel > 0f ? Math.Max(0, (int)MathF.Floor(MathF.Log2(texelsPerPixel) + 0.5f) + 1) : 0;
            box = ink.UpToLevel(level);
            if (box.X > box.Z || box.Y > box.W) return null;
        }
        float reach = outline / Scale;
        box += new Vector4(-reach, -reach, reach, reach);
        return new GlyphQuad(Left + (box.X - cell.X) * Scale, Top - (box.Y - cell.Y) * Scale, (box.Z - box.X) * Scale, (box.W - box.Y) * Scale,
                             new Vector2(box.X / tw, box.Y / th), new Vector2(box.Z / tw, box.W / th), Scale);
    }
}
