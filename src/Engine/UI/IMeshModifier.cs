namespace Engine;

/// <summary>
/// A component that changes the mesh of the graphic on its object after the graphic builds it
/// (a colour gradient, a skew). Modifiers run in component order.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(Mesh2D mesh);

    /// <summary>A hash of the fields the change depends on, so the mesh is rebuilt when they change.</summary>
    int ModifierState { get; }
}
