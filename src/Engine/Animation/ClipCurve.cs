namespace Engine;

/// <summary>
/// One animated property of a clip: the object (path of names from the animated root, "" for the
/// root), the component (a type name, "Transform" or "GameObject") and the property name.
/// Float properties use <see cref="Curve"/>; text properties (a sprite's resource path) use
/// stepped <see cref="TextKeys"/>.
/// </summary>
public sealed class ClipCurve
{
    public ClipCurve(string path, string component, string property, AnimationCurve curve)
    {
        Path = path; Component = component; Property = property; Curve = curve;
    }

    public ClipCurve(string path, string component, string property, IReadOnlyList<(float time, string value)> textKeys)
    {
        Path = path; Component = component; Property = property;
        TextKeys = textKeys.OrderBy(k => k.time).ToArray();
    }

    public string Path { get; }
    public string Component { get; }
    public string Property { get; }
    public AnimationCurve? Curve { get; }
    public IReadOnlyList<(float time, string value)>? TextKeys { get; }

    public float EndTime => Curve?.EndTime ?? (TextKeys is { Count: > 0 } k ? k[^1].time : 0f);

    /// <summary>The text key in force at a time: the last one at or before it, else the first.</summary>
    public string? TextAt(float time)
    {
        if (TextKeys is null || TextKeys.Count == 0) return null;
        var value = TextKeys[0].value;
        foreach (var (t, v) in TextKeys)
        {
            if (t > time) break;
            value = v;
        }
        return value;
    }
}
