namespace LevelBuilder.Authoring;

/// <summary>
/// One palette for the levels: flat, warm colours and one dark ink outline for what a player touches.
/// A builder names its colours: these where they fit, its own shades as constants at its top.
/// </summary>
public static class Palette
{
    public const string Ink = "#2b2b2bff";
    public const string Sky = "#bfe3f2ff";
    public const string Wall = "#f3e3c7ff";
    public const string Floor = "#8c7a66ff";
    public const string Wood = "#b07a45ff";
    public const string WoodDark = "#7d5330ff";
    public const string Metal = "#9aa5adff";
    public const string Red = "#e2574cff";
    public const string Yellow = "#f4d35eff";
    public const string Green = "#5fae6bff";
    public const string Blue = "#4a90d9ff";
    public const string Ice = "#bfeaffe0";
    public const string White = "#ffffffff";
    /// <summary>The plate behind a caption: white, a little see-through.</summary>
    public const string CaptionPlate = "#ffffffc0";
    /// <summary>Live wires, fire and other danger: one warm alarm colour.</summary>
    public const string Danger = "#ffe14dff";
    public const string Clear = "#00000000";
    /// <summary>An invisible surface that still takes touches.</summary>
    public const string Touchable = "#ffffff01";
    public const float OutlineWidth = 3f;

    /// <summary>A colour of the palette (or a level's own) at another opacity, 0 to 255 (a glow that fades: <c>WithAlpha(White, 0x60)</c>).</summary>
    public static string WithAlpha(string colour, byte alpha) =>
        colour[..7] + alpha.ToString("x2", System.Globalization.CultureInfo.InvariantCulture);
}
