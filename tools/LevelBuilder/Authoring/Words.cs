namespace LevelBuilder.Authoring;

/// <summary>A text of the scene in the game's five languages: English, Simplified and Traditional Chinese, Japanese, Korean.</summary>
public sealed record Words(string En, string Cn, string Tw, string Ja, string Ko);
