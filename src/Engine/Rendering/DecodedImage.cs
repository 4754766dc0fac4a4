using Raylib_cs;

namespace Engine;

/// <summary>
/// A PNG's pixels decoded into memory (RGBA8, row 0 at the top, edges bled as <see cref="AlphaBleed"/>
/// does), ready to upload: CPU work only, so a worker can do it before the texture is first drawn.
/// </summary>
internal sealed class DecodedImage(uint[] pixels, int width, int height)
{
    public uint[] Pixels { get; } = pixels;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The file's pixels, or null when it cannot be read as an image.</summary>
    public static unsafe DecodedImage? FromFile(string file)
    {
        var image = Raylib.LoadImage(file);
        if (image.Data == null) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Span<uint>(image.Data, image.Width * image.Height).ToArray();
            AlphaBleed.Apply(pixels, image.Width, image.Height);
            return new DecodedImage(pixels, image.Width, image.Height);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A GL texture of the pixels (needs an open window).</summary>
    public unsafe Raylib_cs.Texture2D Upload()
    {
        fixed (uint* data = Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
