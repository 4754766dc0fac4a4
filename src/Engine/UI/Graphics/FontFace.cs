namespace Engine;

/// <summary>A font file of the fallback chain and the codepoints it has glyphs for.</summary>
public sealed record FontFace(string FileName, string Path, CodepointSet Coverage);
