namespace Engine;

/// <summary>
/// Where a glyph is in a font atlas and how it sits on its line, in the atlas font's pixels;
/// <see cref="BaseSize"/> is the font size those pixels stand for (one size draws every font of the chain alike);
/// <see cref="Ink"/>, where its samples find ink (none for raylib's built-in font: its whole cell counts).
/// </summary>
internal readonly record struct GlyphSprite(
    uint TextureId, int TextureWidth, int TextureHeight,
    float X, float Y, float Width, float Height,
    float OffsetX, float OffsetY, float Advance, float BaseSize, float Padding, GlyphInkBounds? Ink = null);
