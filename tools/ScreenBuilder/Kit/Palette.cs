namespace ScreenBuilder.Kit;

/// <summary>One palette and one outline for every screen.</summary>
public static class Palette
{
    public const string Ink = "#1d3557ff";
    public const int OutlineWidth = 5;
    public const string Sky = "#8ecae6ff";
    public const string Yellow = "#ffbe0bff";
    public const string White = "#ffffffff";
    public const string Red = "#e63946ff";
    public const string Teal = "#2a9d8fff";
    public const string Orange = "#f4a261ff";
    public const string Panel = "#f1faeeff";
    public const string Dim = "#1d3557b3";
    public const string Gold = "#ffc83dff";
    public const string GoldDark = "#c98a0bff";
    public const string Bone = "#f5efe0ff";
    /// <summary>A clear image: it holds a place (or a picture swapped in) and draws nothing.</summary>
    public const string Clear = "#00000000";
    public const string Layer = "UI";
}
