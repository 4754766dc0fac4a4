namespace LevelBuilder.Authoring;

/// <summary>A text of the scene in the game's five languages: English, Simplified and Traditional Chinese, Japanese, Korean.</summary>
public sealed record Words(string En, string Cn, string Tw, string Ja, string Ko)
{
    /// <summary>A text written alike in every language (digits, a code).</summary>
    public static Words Same(string text) => new(text, text, text, text, text);
}
