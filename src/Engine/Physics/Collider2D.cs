namespace Engine;

/// <summary>Base of every 2D collider. The physics layer fills in the shapes.</summary>
public abstract partial class Collider2D : Component
{
    protected internal override bool HasEnableSwitch => true;
}
