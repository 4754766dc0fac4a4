namespace Engine;

/// <summary>Compares components by where their objects stand in the tree (depth-first, siblings in order).</summary>
internal static class TreeOrder
{
    /// <summary>
    /// Walks both objects up to their nearest common parent and compares the children they hang from there; an
    /// object comes before what lies under it. Allocates nothing: the event system and the main camera ask every frame.
    /// </summary>
    public static int Compare(Component a, Component b)
    {
        Transform x = a.Transform, y = b.Transform;
        int dx = Depth(x), dy = Depth(y);
        int byDepth = dx.CompareTo(dy);
        for (; dx > dy; dx--) x = x.Parent!;
        for (; dy > dx; dy--) y = y.Parent!;
        if (x == y) return byDepth;
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
