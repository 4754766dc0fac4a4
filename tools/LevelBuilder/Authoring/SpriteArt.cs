using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace LevelBuilder.Authoring;

/// <summary>
/// A small picture a level swaps onto an image at run time (a lamp turning red), drawn from flat shapes
/// and written as a PNG under assets/. Coordinates are pixels from the picture's centre, y up, as on
/// the canvas; shapes draw in order, an inked one with the game's outline around it.
/// </summary>
public sealed class SpriteArt
{
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    private readonly List<(bool Round, Vector2 At, Vector2 Size, string Color)> shapes = new();

    public SpriteArt(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    public SpriteArt Circle(float x, float y, float radius, string color, bool ink = true)
    {
        if (ink) shapes.Add((true, new(x, y), new(radius + Palette.OutlineWidth), Palette.Ink));
        shapes.Add((true, new(x, y), new(radius), color));
        return this;
    }

    public SpriteArt Rect(float x, float y, float width, float height, string color, bool ink = true)
    {
        float o = ink ? 2 * Palette.OutlineWidth : 0;
        if (ink) shapes.Add((false, new(x, y), new(width + o, height + o), Palette.Ink));
        shapes.Add((false, new(x, y), new(width, height), color));
        return this;
    }

    /// <summary>Clears a rectangle to transparent (a window cut in a panel): drawing replaces pixels.</summary>
    public SpriteArt Hole(float x, float y, float width, float height) => Rect(x, y, width, height, Palette.Clear, ink: false);

    private Vector2 Pixel(Vector2 p) => new(Width / 2f + p.X, Height / 2f - p.Y);

    private static Color Rgba(string hex)
    {
        if (!Engine.Color.TryParseHex(hex, out var c)) throw new ArgumentException($"Not a colour: {hex}");
        return new Color((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255), (byte)MathF.Round(c.a * 255));
    }

    /// <summary>The PNG file's bytes.</summary>
    public byte[] Png()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.GenImageColor(Width, Height, new Color(0, 0, 0, 0));
        var file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"sprite-{Guid.NewGuid():N}.png");
        try
        {
            foreach (var (round, at, size, color) in shapes)
            {
                if (round) Raylib.ImageDrawCircleV(ref image, Pixel(at), (int)MathF.Round(size.X), Rgba(color));
                else Raylib.ImageDrawRectangleV(ref image, Pixel(at + new Vector2(-size.X / 2, size.Y / 2)), size, Rgba(color));
            }
            if (!Raylib.ExportImage(image, file)) throw new IOException($"Could not write {Path}.png");
            return File.ReadAllBytes(file);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }
}
