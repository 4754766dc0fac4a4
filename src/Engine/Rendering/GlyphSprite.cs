namespace Engine;

/// <summary>Where a glyph is in a font atlas and how it sits on its line, in the atlas font's pixels.</summary>
internal readonly record struct GlyphSprite(
    uint TextureId, int TextureWidth, int TextureHeight,
    float X, float Y, float Width, float Height,
    float OffsetX, float OffsetY, float Advance, int BaseSize, float Padding);
