/*
 * Takes an image's size from the first 24 bytes of its file without decoding pixels, so
 * Texture2D.FromPngFile can build a texture or get null.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads a PNG's pixel size from its header, so layout knows sprite sizes without a GPU.</summary>
public static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int width, int height)? ReadSize(string path)
    {
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenRead(path);
            // 8 signature bytes, 4 of chunk length, 4 of chunk type, then width and height at 16
            // and 20; a shorter file gives null.
            if (f.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) return null;
            if (!head[..8].SequenceEqual(Signature) || head[12] != (byte)'I' || head[13] != (byte)'H') return null;
            int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            int h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            // Sizes with the top bit set read as negative ints, so they are refused along with
            // zero.
            return w > 0 && h > 0 ? (w, h) : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
