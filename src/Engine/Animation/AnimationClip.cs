using System.Collections.Concurrent;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Keyframed curves on an object subtree plus events, loaded by resource path ("UI/Clips/Open")
/// from the JSON form described in ClipFormat.md. Loaded clips are cached and shared: treat them
/// as read-only; build clips in code with the constructor, <see cref="SetCurve"/> and <see cref="AddEvent"/>.
/// </summary>
public sealed class AnimationClip
{
    private static readonly ConcurrentDictionary<string, AnimationClip?> Cache = new();
    private readonly List<ClipCurve> curves = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;
    private float computedLength = -1f;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; set; }

    /// <summary>The resource path it was loaded from, or null for a clip built in code.</summary>
    public string? ResourcePath { get; private set; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            if (computedLength < 0f)
                computedLength = Math.Max(curves.Count == 0 ? 0f : curves.Max(c => c.EndTime), events.Count == 0 ? 0f : events.Max(e => e.time));
            return computedLength;
        }
        set => length = Math.Max(0f, value);
    }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public ClipCurve SetCurve(string path, string component, string property, AnimationCurve curve)
    {
        var c = new ClipCurve(path, component, property, curve);
        curves.RemoveAll(x => x.Path == path && x.Component == component && x.Property == property);
        curves.Add(c);
        computedLength = -1f;
        return c;
    }

    public void AddCurve(ClipCurve curve)
    {
        curves.Add(curve);
        computedLength = -1f;
    }

    public void AddEvent(AnimationEvent e)
    {
        int i = events.FindLastIndex(x => x.time <= e.time);
        events.Insert(i + 1, e);
        computedLength = -1f;
    }

    /// <summary>The clip-local time at which a play head at <paramref name="time"/> samples.</summary>
    public float LocalTime(float time, WrapMode mode)
    {
        float len = Length;
        if (len <= 0f) return 0f;
        return mode switch
        {
            WrapMode.Loop => LoopTime(time, len),
            WrapMode.PingPong => Mathf.PingPong(time, len),
            _ => Mathf.Clamp(time, 0f, len),
        };
    }

    private static float LoopTime(float time, float len)
    {
        float r = Mathf.Repeat(time, len);
        return r >= len ? 0f : r;
    }

    /// <summary>
    /// Loads a clip by resource path, cached. A missing file logs an error and yields null; a
    /// malformed one throws, naming the file and the field.
    /// </summary>
    public static AnimationClip? Load(string resourcePath)
    {
        return Cache.GetOrAdd(resourcePath, static path =>
        {
            var text = AssetPaths.ReadText(path);
            if (text is null)
            {
                Log.Error($"Animation clip '{path}' not found.");
                return null;
            }
            var clip = Parse(text, path);
            clip.ResourcePath = path;
            return clip;
        });
    }

    /// <summary>Forgets loaded clips (tools that rewrite clip files).</summary>
    public static void ClearCache() => Cache.Clear();

    /// <summary>Reads a clip from its JSON text; <paramref name="source"/> names it in errors.</summary>
    public static AnimationClip Parse(string json, string source)
    {
        using var doc = AnimationJson.Open(json, source);
        var root = doc.RootElement;
        var fallbackName = source.Replace('\\', '/').Split('/')[^1];
        var clip = new AnimationClip(AnimationJson.String(root, "name", source) ?? fallbackName,
            AnimationJson.ParseWrapMode(AnimationJson.String(root, "wrapMode", source), source));
        if (root.TryGetProperty("length", out var len)) clip.Length = AnimationJson.Float(len, source + ": length");

        if (root.TryGetProperty("curves", out var curves))
        {
            int i = 0;
            foreach (var c in AnimationJson.Array(curves, source + ": curves"))
                clip.AddCurve(AnimationJson.ReadClipCurve(c, $"{source}: curves[{i++}]"));
        }
        if (root.TryGetProperty("events", out var evs))
        {
            int i = 0;
            foreach (var e in AnimationJson.Array(evs, source + ": events"))
                clip.AddEvent(AnimationJson.ReadEvent(e, $"{source}: events[{i++}]"));
        }
        return clip;
    }
}
