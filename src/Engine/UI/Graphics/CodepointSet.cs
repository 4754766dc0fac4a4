namespace Engine;

/// <summary>An immutable set of codepoints stored as sorted, disjoint ranges (a font's coverage).</summary>
public sealed class CodepointSet
{
    private readonly int[] starts;
    private readonly int[] ends;

    public static readonly CodepointSet Empty = new(Array.Empty<(int, int)>());

    /// <summary>Builds the set from inclusive ranges in any order; overlapping ranges are merged.</summary>
    public CodepointSet(IEnumerable<(int start, int end)> ranges)
    {
        var sorted = ranges.Where(r => r.end >= r.start).OrderBy(r => r.start).ToList();
        var s = new List<int>(); var e = new List<int>();
        foreach (var (a, b) in sorted)
        {
            if (s.Count > 0 && a <= e[^1] + 1) { e[^1] = Math.Max(e[^1], b); continue; }
            s.Add(a); e.Add(b);
        }
        starts = s.ToArray(); ends = e.ToArray();
    }

    public bool Contains(int codepoint)
    {
        int i = Array.BinarySearch(starts, codepoint);
        if (i >= 0) return true;
        i = ~i - 1;
        return i >= 0 && codepoint <= ends[i];
    }

    public int RangeCount => starts.Length;
}
