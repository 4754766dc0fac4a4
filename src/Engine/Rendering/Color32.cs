namespace Engine;

/// <summary>
/// An 8-bit-per-channel colour, the element of a texture's pixels. Packed into a uint in memory
/// order R, G, B, A (R in the low byte), which is what raylib's R8G8B8A8 textures upload.
/// </summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public uint Packed => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    public static Color32 FromPacked(uint v) => new((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));

    public Color32 WithAlpha(byte alpha) => this with { a = alpha };

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);
}
