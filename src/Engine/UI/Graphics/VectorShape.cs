using System.Numerics;

namespace Engine;

/// <summary>
/// One shape of a <see cref="VectorSprite"/>: a placeholder shape (or, with <see cref="Text"/>, a line of
/// text) in a rect of the sprite in normalised units; outline width, corner radius and text size are
/// canvas units at the sprite's native size. A shape may be turned about its rect's centre, by
/// <see cref="Rotation"/> degrees counter-clockwise at the native size (a tilted tooth, a slanted bar).
/// </summary>
public sealed record VectorShape(ImageShape Shape, Rect Rect, Color Fill, Color Outline, float OutlineWidth, float CornerRadius,
    IReadOnlyList<Vector2> Points, string? Text, float TextSize, float Rotation = 0f);
