namespace Game.LevelFramework;

/// <summary>An axis-aligned area of the design canvas, in canvas units (origin at its centre, y up).</summary>
public readonly record struct StageArea(string Name, float XMin, float YMin, float XMax, float YMax)
{
    public bool Overlaps(StageArea other) => XMin < other.XMax && other.XMin < XMax && YMin < other.YMax && other.YMin < YMax;

    public bool Contains(StageArea other) => other.XMin >= XMin && other.XMax <= XMax && other.YMin >= YMin && other.YMax <= YMax;

    public override string ToString() => $"{Name} ({XMin:0}, {YMin:0})–({XMax:0}, {YMax:0})";
}
