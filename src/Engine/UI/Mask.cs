namespace Engine;

/// <summary>Clips children to the shape of this object's graphic (drawn as its rect here).</summary>
public sealed class Mask : Component
{
    public bool showMaskGraphic = true;
}
