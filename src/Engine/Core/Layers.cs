/*
 * Keeps one process-wide table of 32 layer names and turns names or numbers into int masks in
 * which layer n is bit n.
 */
namespace Engine;

/// <summary>Named layers 0..31 and the masks built from them.</summary>
public static class Layers
{
    private static readonly string?[] names = new string?[32];

    static Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public const int Default = 0;
    public const int UI = 5;
    public const int AllLayers = ~0;

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    public static int NameToLayer(string name)
    {
        // The lowest index wins when two layers share a name.
        for (int i = 0; i < 32; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>Gives a layer its name (game start-up declares its own layers).</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer));
        names[layer] = name;
    }

    public static int Mask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames)
        {
            // Unknown names add no bit: Mask("UI", "Nope") is 1 << 5 = 32.
            int l = NameToLayer(n);
            if (l >= 0) m |= 1 << l;
        }
        return m;
    }

    /// <summary>
    /// Layers must be 0..31, since C# shifts an int by the low five bits of the count only: 32
    /// would set bit 0.
    /// </summary>
    public static int MaskOf(params int[] layers) => layers.Aggregate(0, (m, l) => m | (1 << l));

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
