namespace Engine;

/// <summary>Sprite textures by resource path, each file read once (size from its header; pixels stay on the GPU).</summary>
public static class TextureCache
{
    private static readonly Dictionary<string, Texture2D?> byPath = new();
    private static readonly object gate = new();

    /// <summary>The texture of a PNG under the asset folder ("UI/Common/btn_ok"), or null when there is none.</summary>
    public static Texture2D? Get(string? resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) return null;
        lock (gate)
        {
            if (byPath.TryGetValue(resourcePath, out var t)) return t;
            string? file = null;
            try { file = AssetPaths.Resolve(resourcePath, ".png"); }
            catch (DirectoryNotFoundException) { }
            t = file is null ? null : Texture2D.FromPngFile(file);
            byPath[resourcePath] = t;
            return t;
        }
    }

    /// <summary>Forgets cached lookups (after assets were added or in tests).</summary>
    public static void Clear()
    {
        lock (gate) byPath.Clear();
    }
}
