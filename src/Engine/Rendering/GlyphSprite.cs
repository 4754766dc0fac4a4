namespace Engine;

/// <summary>
/// Where a glyph is in a font atlas and how it sits on its line, in the atlas font's pixels;
/// <see cref="BaseSize"/> is the font size those pixels stand for (one size draws every font of the chain alike).
/// </summary>
internal readonly record struct GlyphSprite(
    uint TextureId, int TextureWidth, int TextureHeight,
    float X, float Y, float Width, float Height,
    float OffsetX, float OffsetY, float Advance, float BaseSize, float Padding);
