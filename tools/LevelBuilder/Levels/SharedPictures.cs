namespace LevelBuilder.Levels;

/// <summary>
/// Pictures several levels swap in by one path, drawn alike by each level that uses them: the pressed
/// control button of levels 44 and 50 (a red button pushed into its green-lit collar).
/// </summary>
internal static class SharedPictures
{
    public const string PressedButton = "Texture/mission_21/21_anniu";

    public static Picture PressedButtonPicture() => new Picture(120, 120)
        .Circle(60, 60, 54, "#5fae6b")
        .Circle(60, 60, 42, "#3f7f4a", inked: false)
        .Circle(60, 64, 34, "#a8322a")
        .Circle(54, 58, 12, "#c9473d", inked: false);
}
