using System.Numerics;

namespace Engine;

/// <summary>
/// One graphic as a camera will draw it: its local-to-world matrix, the product of the canvas
/// group alphas above it, and the world-space clip rectangle of the masks above it (null: no clip).
/// </summary>
public readonly record struct DrawItem(Graphic Graphic, Matrix3x2 World, float Alpha, Rect? Clip, int SortingOrder);
