/*
 * Builds a named list of director tracks from JSON. Load reads the resource through a cache keyed
 * by path, and Parse loads each track's clip as it goes, so one missing clip fails the whole
 * timeline instead of dropping a track.
 */
using System.Collections.Concurrent;

namespace Engine;

/// <summary>A named set of clips bound to paths, played together by a <see cref="PlayableDirector"/> (format in ClipFormat.md).</summary>
public sealed class TimelineAsset
{
    /// <summary>
    /// A path that was not found stays cached as null until ClearCache, while a Parse that throws
    /// stores nothing and is tried again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, TimelineAsset?> Cache = new();

    public TimelineAsset(string name, IReadOnlyList<DirectorTrack> tracks)
    {
        Name = name;
        Tracks = tracks;
    }

    public string Name { get; }
    public IReadOnlyList<DirectorTrack> Tracks { get; }

    public static TimelineAsset? Load(string resourcePath) => Cache.GetOrAdd(resourcePath, static path =>
    {
        var text = AssetPaths.ReadText(path);
        if (text is null)
        {
            Log.Error($"Timeline '{path}' not found.");
            return null;
        }
        return Parse(text, path);
    });

    public static void ClearCache() => Cache.Clear();

    public static TimelineAsset Parse(string json, string source)
    {
        using var doc = AnimationJson.Open(json, source);
        var root = doc.RootElement;
        var tracks = new List<DirectorTrack>();
        if (!root.TryGetProperty("tracks", out var ts)) throw AnimationJson.Fail(source, "missing \"tracks\"");
        int i = 0;
        foreach (var t in AnimationJson.Array(ts, source + ": tracks"))
        {
            var at = $"{source}: tracks[{i++}]";
            var clipPath = AnimationJson.RequiredString(t, "clip", at);
            var clip = AnimationClip.Load(clipPath) ?? throw AnimationJson.Fail(at + ": clip", $"clip '{clipPath}' not found");
            // A missing path becomes empty, meaning the director's own object, and a negative
            // start is raised to 0.
            tracks.Add(new DirectorTrack(AnimationJson.String(t, "path", at) ?? "", clip, Math.Max(0f, AnimationJson.Float(t, "start", 0f, at))));
        }
        // Without a name, the last path segment serves: "Action/Timelines/magic" gives "magic".
        return new TimelineAsset(AnimationJson.String(root, "name", source) ?? source.Replace('\\', '/').Split('/')[^1], tracks);
    }
}
