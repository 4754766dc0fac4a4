namespace Engine;

/// <summary>
/// Base of everything the canvas draws. A graphic fills a <see cref="Mesh2D"/> in its own rect's
/// local space; the renderer draws graphics in tree order (later siblings on top).
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool raycastTarget = true;

    [NonSerializedState] public bool meshDirty = true;

    /// <summary>Fills the mesh of this graphic; called by the renderer when the graphic is dirty or animated.</summary>
    public virtual void BuildMesh(Mesh2D mesh) { }

    public void SetDirty() => meshDirty = true;
}
