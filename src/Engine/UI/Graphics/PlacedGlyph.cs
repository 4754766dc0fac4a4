using System.Numerics;

namespace Engine;

/// <summary>
/// One character laid out by a text graphic: <see cref="Origin"/> is the top-left corner of its
/// line box at the pen position (local canvas units, y up); <see cref="Size"/> the font size.
/// A glyph with an <see cref="Outline"/> width (local units) draws the character's outline instead:
/// its shape pushed out by that width all round (eight copies at that distance, drawn as one).
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, Vector2 Origin, float Size, Color Color, float Outline = 0f);
