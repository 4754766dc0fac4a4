using System.Diagnostics;

namespace Engine;

/// <summary>
/// Where one <see cref="Runtime.Step"/> went, phase by phase, and the component whose own Update,
/// LateUpdate or FixedUpdate took longest: set on <see cref="Runtime.Phases"/> by a bench that wants
/// to name what a slow frame did. Each phase's time covers the systems and components it calls (the
/// systems' early phase holds the input handlers that a press runs). Makes nothing while it counts.
/// </summary>
public sealed class FramePhases
{
    /// <summary>In step order; the systems' early phase holds the event system (a press's handlers run there), their late one the animation and canvas systems.</summary>
    public enum Phase { SystemsEarly, Fixed, Starts, Update, Delayed, Coroutines, LateUpdate, SystemsLate, EndOfFrame }

    public static readonly int Count = Enum.GetValues<Phase>().Length;

    private readonly double[] ms = new double[Count];
    private long mark;

    /// <summary>Milliseconds of the last step in <paramref name="phase"/>.</summary>
    public double this[Phase phase] => ms[(int)phase];

    /// <summary>The component whose own call took longest in the last step, and how long.</summary>
    public Component? Slowest { get; private set; }
    public double SlowestMs { get; private set; }

    internal void Begin()
    {
        Array.Clear(ms);
        Slowest = null;
        SlowestMs = 0;
        mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="phase"/> (adding to it: the fixed steps run several times a frame) and starts the next.</summary>
    internal void End(Phase phase)
    {
        long now = Stopwatch.GetTimestamp();
        ms[(int)phase] += (now - mark) * 1000.0 / Stopwatch.Frequency;
        mark = now;
    }

    internal void Component(Component c, long started)
    {
        double took = (Stopwatch.GetTimestamp() - started) * 1000.0 / Stopwatch.Frequency;
        if (took > SlowestMs) { SlowestMs = took; Slowest = c; }
    }

    /// <summary>"input 0.12 update 0.80 ..." for the phases that took at least <paramref name="leastMs"/>, and the slowest component.</summary>
    public string Describe(double leastMs = 0.05)
    {
        var text = new System.Text.StringBuilder();
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        for (int i = 0; i < Count; i++)
            if (ms[i] >= leastMs) text.Append(culture, $"{((Phase)i).ToString().ToLowerInvariant()} {ms[i]:0.00} ");
        if (Slowest is { } c && SlowestMs >= leastMs)
            text.Append(culture, $"(slowest: {c.GetType().Name} on \"{c.GameObject.Name}\" {SlowestMs:0.00})");
        return text.ToString().TrimEnd();
    }
}
