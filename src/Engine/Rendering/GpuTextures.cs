using Raylib_cs;

namespace Engine;

/// <summary>
/// The GPU side of textures: files loaded once, CPU pixels uploaded when their revision changes,
/// render textures created on first use and freed when released. Needs an open window.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private sealed class Handle
    {
        public Raylib_cs.Texture2D Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        /// <summary>A render target that holds nothing but clear pixels (nothing drawn into it since its last clear).</summary>
        public bool Empty;
        public int Revision = int.MinValue;
    }

    private readonly List<(WeakReference<Texture2D> owner, Handle handle)> owned = new();

    public GpuTextures()
    {
        RenderTexture.OnRelease = Release;
        TextureCache.DecodesAhead = true;
    }

    /// <summary>The GL texture id for drawing, or 0 when the texture cannot be drawn.</summary>
    public uint TextureId(Texture2D texture)
    {
        if (texture is RenderTexture rt) return rt.Released ? 0 : Target(rt).Texture.Id;
        var h = texture.GpuHandle as Handle;
        if (h is null)
        {
            h = new Handle();
            texture.GpuHandle = h;
            if (texture.Pixels is null && texture.SourceFile is { } file)
            {
                h.Texture = LoadFile(texture, file);
                if (h.Texture.Id == 0) Log.Warning($"Texture '{file}' failed to load.");
            }
            else
            {
                var img = Raylib.GenImageColor(Math.Max(1, texture.Width), Math.Max(1, texture.Height), new Raylib_cs.Color(0, 0, 0, 0));
                h.Texture = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
            Raylib.SetTextureFilter(h.Texture, TextureFilter.Bilinear);
            // Clamped, so a sprite's edge is not blended with its opposite edge.
            Raylib.SetTextureWrap(h.Texture, TextureWrap.Clamp);
            owned.Add((new WeakReference<Texture2D>(texture), h));
        }
        if (texture.Pixels is { } pixels && h.Revision != texture.Revision && h.Texture.Id != 0)
        {
            Raylib.UpdateTexture(h.Texture, pixels);
            h.Revision = texture.Revision;
        }
        return h.Texture.Id;
    }

    /// <summary>A file texture's pixels, decoded ahead by a worker where one read its level (<see cref="TextureCache.DecodeAhead"/>), else here.</summary>
    private static Raylib_cs.Texture2D LoadFile(Texture2D texture, string file) =>
        (texture.TakeDecoded() ?? DecodedImage.FromFile(file))?.Upload() ?? default;

    /// <summary>
    /// The raylib render target of a render texture (created on first use), stored at
    /// <paramref name="pixelScale"/> of the texture's size: made again when that scale changes.
    /// </summary>
    public RenderTexture2D Target(RenderTexture rt, float pixelScale = float.NaN)
    {
        if (rt.GpuHandle is Handle { IsTarget: true } h)
        {
            if (float.IsNaN(pixelScale) || SizeAt(rt.Width, pixelScale) == h.Target.Texture.Width && SizeAt(rt.Height, pixelScale) == h.Target.Texture.Height)
                return h.Target;
            Raylib.UnloadRenderTexture(h.Target);
            rt.GpuHandle = null;
        }
        if (float.IsNaN(pixelScale)) pixelScale = 1f;
        h = new Handle { IsTarget = true, Target = Raylib.LoadRenderTexture(SizeAt(rt.Width, pixelScale), SizeAt(rt.Height, pixelScale)) };
        Raylib.SetTextureFilter(h.Target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(h.Target.Texture, TextureWrap.Clamp);
        rt.GpuHandle = h;
        h.Texture = h.Target.Texture;
        return h.Target;
    }

    private static int SizeAt(int size, float scale) => Math.Max(1, (int)MathF.Round(size * scale));

    /// <summary>Whether a render texture's target holds only clear pixels (false before it exists).</summary>
    public bool IsEmpty(RenderTexture rt) => rt.GpuHandle is Handle { IsTarget: true, Empty: true };

    public void SetEmpty(RenderTexture rt, bool empty)
    {
        if (rt.GpuHandle is Handle { IsTarget: true } h) h.Empty = empty;
    }

    private void Release(RenderTexture rt)
    {
        if (rt.GpuHandle is not Handle { IsTarget: true } h) return;
        Raylib.UnloadRenderTexture(h.Target);
        rt.GpuHandle = null;
    }

    /// <summary>Frees the GPU copies of textures the game no longer holds.</summary>
    public void CollectUnused()
    {
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            if (owned[i].owner.TryGetTarget(out _)) continue;
            Raylib.UnloadTexture(owned[i].handle.Texture);
            owned.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, h) in owned)
        {
            Raylib.UnloadTexture(h.Texture);
            if (owner.TryGetTarget(out var t)) t.GpuHandle = null;
        }
        owned.Clear();
        if (RenderTexture.OnRelease == Release) RenderTexture.OnRelease = null;
        TextureCache.DecodesAhead = false;
    }
}
