namespace LevelBuilder.Checks;

/// <summary>A fault a layout check finds in a level: the object (or bar item), the kind of fault and its figures.</summary>
public sealed record Finding(string Node, string Kind, string Detail)
{
    /// <summary>What the list of levels still to mend names: the object and the kind of fault, without the figures.</summary>
    public string Key => $"{Node}: {Kind}";

    public override string ToString() => $"{Node}: {Kind} ({Detail})";
}
