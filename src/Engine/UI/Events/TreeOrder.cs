namespace Engine;

/// <summary>Compares components by where their objects stand in the tree (depth-first, siblings in order).</summary>
internal static class TreeOrder
{
    public static int Compare(Component a, Component b)
    {
        var pa = Path(a.Transform);
        var pb = Path(b.Transform);
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Count.CompareTo(pb.Count);
    }

    private static List<int> Path(Transform t)
    {
        var path = new List<int>();
        for (var x = t; x is not null; x = x.Parent) path.Add(x.GetSiblingIndex());
        path.Reverse();
        return path;
    }
}
