namespace Engine;

/// <summary>
/// Assets by resource path ("UI/GameUI", "Table/Td_Action"), loaded once and cached. Each asset
/// type has a loader; engine parts register theirs (templates, clips, skeletons, audio…).
/// A missing asset yields null and one log line.
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    // Templates apart from the rest: unloading the rest is then one Clear, with no code of its own to
    // compile in the frame that first closes a screen (a filtering query over the cache took 20 ms there).
    private static readonly Dictionary<(Type, string), object?> Templates = new(), Others = new();

    private static Dictionary<(Type, string), object?> CacheOf(Type type) => type == typeof(GameObject) ? Templates : Others;

    static Resources()
    {
        RegisterLoader<GameObject>(TemplateLoader.LoadPrototype);
        RegisterLoader<TextAsset>(path => AssetPaths.ReadText(path) is { } text ? new TextAsset(path, text) : null);
        RegisterLoader<AudioClip>(AudioClip.Load);
    }

    /// <summary>Registers how assets of type <typeparamref name="T"/> are read from a resource path.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        lock (Gate) Loaders[typeof(T)] = loader;
    }

    public static T? Load<T>(string path) where T : class => (T?)Load(typeof(T), path);

    public static object? Load(Type type, string path)
    {
        path = Normalize(path);
        var cache = CacheOf(type);
        lock (Gate)
        {
            if (cache.TryGetValue((type, path), out var cached)) return cached;
        }
        Func<string, object?>? loader;
        int readFrom;
        lock (Gate)
        {
            loader = FindLoader(type);
            readFrom = generation;
        }
        if (loader is null) throw new InvalidOperationException($"No loader for assets of type {type.Name} (\"{path}\").");
        var asset = loader(path);
        if (asset is null) Log.Warning($"Resource not found: \"{path}\" ({type.Name})");
        lock (Gate)
        {
            // A worker may read the same asset meanwhile: the first one stored is everyone's. One read
            // from before a clear (a read-ahead still running while a test rewrites the files) is not kept.
            if (cache.TryGetValue((type, path), out var first)) return first;
            if (readFrom == generation) cache[(type, path)] = asset;
        }
        return asset;
    }

    // Counts the clears, so that a read begun before one does not refill the cache.
    private static int generation;

    /// <summary>True when a loader for the type is registered (used by the template loader).</summary>
    public static bool CanLoad(Type type)
    {
        lock (Gate) return FindLoader(type) is not null;
    }

    private static Func<string, object?>? FindLoader(Type type)
    {
        if (Loaders.TryGetValue(type, out var l)) return l;
        foreach (var (t, loader) in Loaders)
            if (type.IsAssignableFrom(t)) return loader;
        return null;
    }

    /// <summary>Forgets cached assets but the templates, so that the next load reads them again (garbage is left to the runtime).</summary>
    public static void UnloadUnusedAssets()
    {
        lock (Gate) Others.Clear();
    }

    /// <summary>Forgets everything, templates included (tests that rewrite assets).</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            generation++;
            Templates.Clear();
            Others.Clear();
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim().TrimStart('/');
}

/// <summary>A text file loaded by resource path.</summary>
public sealed class TextAsset
{
    public TextAsset(string path, string text) { Path = path; Text = text; }
    public string Path { get; }
    public string Text { get; }
}
