namespace Engine;

/// <summary>Clips children to this object's rectangle; disabling it stops the clipping.</summary>
public sealed class RectMask2D : Component
{
}
