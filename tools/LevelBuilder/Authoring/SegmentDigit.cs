using System.Numerics;

namespace LevelBuilder.Authoring;

/// <summary>
/// The digits a keypad's display shows by picture path (a level's "mima_" + digit): seven lit bars on
/// a clear ground, as a pocket calculator draws them.
/// </summary>
public static class SegmentDigit
{
    public const int Width = 48, Height = 80;
    private const int Bar = 10, Margin = 6;

    // Segments a to g: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly string[] Lit = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    public static Picture Of(int digit, string colour = "#7cff8a")
    {
        if (digit is < 0 or > 9) throw new ArgumentOutOfRangeException(nameof(digit));
        var p = new Picture(Width, Height);
        float left = Margin + Bar / 2f, right = Width - Margin - Bar / 2f, top = Margin + Bar / 2f, bottom = Height - Margin - Bar / 2f, middle = Height / 2f;
        var ends = new Dictionary<char, (Vector2, Vector2)>
        {
            ['a'] = (new(left, top), new(right, top)), ['b'] = (new(right, top), new(right, middle)),
            ['c'] = (new(right, middle), new(right, bottom)), ['d'] = (new(left, bottom), new(right, bottom)),
            ['e'] = (new(left, middle), new(left, bottom)), ['f'] = (new(left, top), new(left, middle)),
            ['g'] = (new(left, middle), new(right, middle)),
        };
        foreach (var segment in Lit[digit])
        {
            var (from, to) = ends[segment];
            p.Line(from, to, Bar, colour);
        }
        return p;
    }
}
