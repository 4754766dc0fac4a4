using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The shared, read-only description of a skeleton: bones, slots with their attachments, and
/// animations. Loaded once per resource path ("Spine/npc1/npc1_SkeletonData") and cached.
/// The JSON format is described in SkeletonFormat.md beside this file.
/// </summary>
public sealed class SkeletonData
{
    private static readonly ConcurrentDictionary<string, SkeletonData> Cache = new(StringComparer.Ordinal);

    private readonly Dictionary<string, BoneData> bonesByName;
    private readonly Dictionary<string, SlotData> slotsByName;
    private readonly Dictionary<string, SkeletonAnimation> animationsByName;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, SkeletonAnimation[] animations)
    {
        Name = name; Bones = bones; Slots = slots; Animations = animations;
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        animationsByName = new Dictionary<string, SkeletonAnimation>(StringComparer.Ordinal);
        foreach (var a in animations) animationsByName[a.Name] = a;
        AnimationNames = animations.Select(a => a.Name).ToArray();
    }

    public string Name { get; }
    /// <summary>Parents before children; the first is the root.</summary>
    public IReadOnlyList<BoneData> Bones { get; }
    /// <summary>In draw order.</summary>
    public IReadOnlyList<SlotData> Slots { get; }
    /// <summary>In the order of the file.</summary>
    public IReadOnlyList<SkeletonAnimation> Animations { get; }
    public IReadOnlyList<string> AnimationNames { get; }

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);
    public SkeletonAnimation? FindAnimation(string? name) => name is null ? null : animationsByName.GetValueOrDefault(name);

    /// <summary>Loads (or returns the cached) data of a resource path; a missing or broken file throws with its path.</summary>
    public static SkeletonData Load(string resourcePath)
    {
        var file = AssetPaths.Resolve(resourcePath, ".json")
            ?? throw new FileNotFoundException($"Skeleton data '{resourcePath}' not found under {AssetPaths.Root}.");
        while (true)
        {
            if (Cache.TryGetValue(file, out var cached)) return cached;
            // One parse a file, by whoever comes first: a load while a worker parses it (ParseAhead) waits for that parse.
            var parse = Parsing.GetOrAdd(file, static f => new Lazy<SkeletonData?>(() => ParseIntoCache(f)));
            SkeletonData? data;
            try { data = parse.Value; }
            finally { Parsing.TryRemove(KeyValuePair.Create(file, parse)); }
            // A parse begun before a clear is stale for every load waiting on it: the file is read again.
            if (data is not null) return data;
        }
    }

    private static readonly ConcurrentDictionary<string, Lazy<SkeletonData?>> Parsing = new(StringComparer.Ordinal);

    /// <summary>The file's data, kept; null when a clear came while it was read (a worker's read-ahead while a test rewrites the file).</summary>
    private static SkeletonData? ParseIntoCache(string file)
    {
        if (Cache.TryGetValue(file, out var cached)) return cached;
        int readFrom = Volatile.Read(ref generation);
        var data = SkeletonJson.Parse(File.ReadAllText(file), file);
        lock (ClearGate)
        {
            if (readFrom == generation) return Cache.GetOrAdd(file, data);
        }
        return Cache.TryGetValue(file, out var fresh) ? fresh : null;
    }

    /// <summary>
    /// Starts parsing the data of these resource paths, each on a worker of its own, so that the objects
    /// about to show them find them parsed (or wait for the rest of one parse) when they wake. A file that
    /// fails is left for the real load to report.
    /// </summary>
    public static void ParseAhead(IEnumerable<string> resourcePaths)
    {
        foreach (var path in resourcePaths)
        {
            if (string.IsNullOrEmpty(path) || AssetPaths.Resolve(path, ".json") is not { } file || Cache.ContainsKey(file) || Parsing.ContainsKey(file)) continue;
            Task.Run(() =>
            {
                try { Load(path); }
                catch (Exception) { }
            });
        }
    }

    private static readonly object ClearGate = new();
    private static int generation;

    /// <summary>As <see cref="Load"/>, but logs the failure and returns null (for use during play).</summary>
    public static SkeletonData? TryLoad(string resourcePath)
    {
        try { return Load(resourcePath); }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Parses skeleton JSON; <paramref name="source"/> names it in errors.</summary>
    public static SkeletonData Parse(string json, string source = "skeleton") => SkeletonJson.Parse(json, source);

    /// <summary>
    /// Reads the data of these resource paths into the cache on a worker thread, so that the first
    /// build of a scene that shows them finds them parsed. A file that fails is left for the real
    /// load to report.
    /// </summary>
    public static Task PreloadInBackground(IReadOnlyList<string> resourcePaths) => Task.Run(() =>
    {
        foreach (var path in resourcePaths)
        {
            try { Load(path); }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException) { }
        }
    });

    /// <summary>Forgets cached data (after the files change, e.g. in tools and tests).</summary>
    public static void ClearCache()
    {
        lock (ClearGate) { generation++; Cache.Clear(); }
    }
}
