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

    private static volatile bool decodesAhead;

    /// <summary>Whether a renderer will draw the textures (a window is open): only then are pixels decoded ahead.</summary>
    internal static bool DecodesAhead { get => decodesAhead; set => decodesAhead = value; }

    /// <summary>
    /// Decodes a sprite's pixels on the calling thread (a worker reading a level ahead), so that its first
    /// draw only uploads them; the texture keeps them until then. Does nothing without a window to draw
    /// in, or for a texture already on the GPU or decoded.
    /// </summary>
    public static void DecodeAhead(string? resourcePath)
    {
        if (!decodesAhead || Get(resourcePath) is not { SourceFile: { } file, GpuHandle: null, HasDecoded: false } texture) return;
        if (DecodedImage.FromFile(file) is { } decoded) texture.StageDecoded(decoded);
    }

    /// <summary>Forgets cached lookups (after assets were added or in tests).</summary>
    public static void Clear()
    {
        lock (gate) byPath.Clear();
    }
}
