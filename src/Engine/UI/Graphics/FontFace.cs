namespace Engine;

/// <summary>A font file of the fallback chain, the codepoints it has glyphs for and its vertical metrics.</summary>
public sealed record FontFace(string FileName, string Path, CodepointSet Coverage, FontVerticalMetrics Metrics);
