namespace Engine;

/// <summary>The vector placeholder an image draws when it has no sprite file.</summary>
public enum ImageShape { Rectangle, RoundedRectangle, Circle, Ellipse, Polygon }
