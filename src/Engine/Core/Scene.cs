namespace Engine;

/// <summary>A loaded scene: its name and its root objects (persistent objects belong to none).</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => Name;
}
