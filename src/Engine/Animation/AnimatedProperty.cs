namespace Engine;

internal enum AnimatedKind
{
    /// <summary>Blended as a weighted mean.</summary>
    Float,
    /// <summary>On above 0.5; the heaviest state decides.</summary>
    Switch,
    /// <summary>A text value (a sprite path); the heaviest state decides.</summary>
    Text,
}

/// <summary>
/// One property of one live object that clips write, with the accumulator that mixes the
/// values of every state sampled this frame before they are written once.
/// </summary>
internal sealed class AnimatedProperty
{
    private readonly Func<float>? get;
    private readonly Action<float>? set;
    private readonly Action<string>? setText;

    private AnimatedProperty(EngineObject owner, AnimatedKind kind, Func<float>? get, Action<float>? set, Action<string>? setText)
    {
        Owner = owner; Kind = kind; this.get = get; this.set = set; this.setText = setText;
    }

    public static AnimatedProperty Float(EngineObject owner, Func<float> get, Action<float> set) => new(owner, AnimatedKind.Float, get, set, null);
    public static AnimatedProperty Switch(EngineObject owner, Func<float> get, Action<float> set) => new(owner, AnimatedKind.Switch, get, set, null);
    public static AnimatedProperty Text(EngineObject owner, Action<string> set) => new(owner, AnimatedKind.Text, null, null, set);

    public EngineObject Owner { get; }
    public AnimatedKind Kind { get; }

    internal int stamp;
    private float sum, weight, bestWeight, bestValue;
    private string? bestText;

    public void Reset(int frameStamp)
    {
        stamp = frameStamp;
        sum = weight = 0f;
        bestWeight = -1f;
        bestText = null;
    }

    public void Add(float value, float w)
    {
        sum += value * w;
        weight += w;
        if (w > bestWeight) { bestWeight = w; bestValue = value; }
    }

    public void AddText(string? value, float w)
    {
        if (value is not null && w > bestWeight) { bestWeight = w; bestText = value; }
    }

    /// <summary>Writes the mix; a total weight below 1 blends with the value the property holds now.</summary>
    public void Apply()
    {
        if (Owner.IsDestroyed) return;
        switch (Kind)
        {
            case AnimatedKind.Float:
                if (weight <= 0f) return;
                float v = weight >= 0.9999f ? sum / weight : sum + (1f - weight) * get!();
                set!(v);
                break;
            case AnimatedKind.Switch:
                if (bestWeight >= 0f) set!(bestValue);
                break;
            case AnimatedKind.Text:
                if (bestText is not null) setText!(bestText);
                break;
        }
    }
}
