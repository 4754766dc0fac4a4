namespace Engine;

/// <summary>Simple draws the whole image; Filled draws the part given by the fill amount (left to right).</summary>
public enum ImageType { Simple, Filled }
