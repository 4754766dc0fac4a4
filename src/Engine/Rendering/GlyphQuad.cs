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
}
