/// <summary>Mean, 99th percentile and maximum of a list of times.</summary>
internal readonly record struct FrameStats(double Mean, double P99, double Max)
{
    public static FrameStats Of(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return new FrameStats(0, 0, 0);
        var sorted = values.OrderBy(v => v).ToArray();
        int p99 = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1);
        return new FrameStats(values.Average(), sorted[p99], sorted[^1]);
    }

    /// <summary>"min / median / max" of one figure over several runs.</summary>
    public static string Spread(IEnumerable<double> runs, string format)
    {
        var s = runs.OrderBy(v => v).ToArray();
        if (s.Length == 0) return "—";
        string F(double v) => v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        return $"{F(s[0])} / **{F(s[s.Length / 2])}** / {F(s[^1])}";
    }
}
