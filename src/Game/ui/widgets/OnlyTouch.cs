namespace Game.UI;

/// <summary>An invisible graphic that still catches touches over its rectangle.</summary>
public sealed class OnlyTouch : Graphic
{
    public override void BuildMesh(Mesh2D mesh) => mesh.Clear();
}
