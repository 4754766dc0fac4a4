namespace LevelBuilder.Levels;

/// <summary>
/// Pictures several levels swap in by one path, drawn alike by each level that uses them: the pressed
/// control button of levels 44 and 50 (a red button pushed into its green-lit collar), and the green screen digits of
/// levels 73 and 99.
/// </summary>
internal static class SharedPictures
{
    public const string PressedButton = "Texture/mission_21/21_anniu";
    private const string ScreenGreen = "#5fd16bff";

    public static Picture PressedButtonPicture() => new Picture(120, 120)
        .Circle(60, 60, 54, "#5fae6b")
        .Circle(60, 60, 42, "#3f7f4a", inked: false)
        .Circle(60, 64, 34, "#a8322a")
        .Circle(54, 58, 12, "#c9473d", inked: false);

    /// <summary>A green digit lit on a dark screen or drum ("Texture/mission_73/m73_" and the digit).</summary>
    public static JsonObject ScreenDigit(int digit) =>
        new VectorPicture(70, 110).Text(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 70, 110, ScreenGreen, 96).ToJson();
}
