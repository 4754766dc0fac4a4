using System.Globalization;

namespace Game.Data;

/// <summary>
/// Reads of stored values that must lie in a range. A hand edit, or damage that leaves the file a
/// valid store, can leave anything under a key; such a value is brought into its range, stored so,
/// and named in one warning, instead of leaving the player in a level that does not exist or a
/// counter that cannot be drawn.
/// </summary>
public static class StoredValues
{
    /// <summary>The most coins or bulbs the counters draw on one line.</summary>
    public const int CurrencyCeiling = 9_999_999;

    /// <summary>The stored whole number of <paramref name="key"/> within [min, max]; <paramref name="absent"/> when the key was never written.</summary>
    public static int ReadInt(string key, int absent, int min, int max)
    {
        if (!Prefs.HasKey(key)) return absent;
        const int unreadable = int.MinValue;
        int stored = Prefs.GetInt(key, unreadable);
        if (stored != unreadable && stored >= min && stored <= max) return stored;
        int kept = Math.Clamp(stored == unreadable ? absent : stored, min, max);
        Log.Warning($"Stored {key} was {Describe(stored == unreadable ? null : stored)}, outside {min} to {max}; the game goes on with {kept}.");
        Prefs.SetInt(key, kept);
        return kept;
    }

    /// <summary>The stored number of <paramref name="key"/> within [min, max] (not a number counts as outside); <paramref name="absent"/> when never written.</summary>
    public static float ReadFloat(string key, float absent, float min, float max)
    {
        if (!Prefs.HasKey(key)) return absent;
        float stored = Prefs.GetFloat(key, float.NegativeInfinity);
        if (stored >= min && stored <= max) return stored;
        bool unreadable = float.IsNaN(stored) || float.IsNegativeInfinity(stored);
        float kept = unreadable ? Math.Clamp(absent, min, max) : Math.Clamp(stored, min, max);
        Log.Warning($"Stored {key} was {Describe(unreadable ? null : stored)}, outside {Number(min)} to {Number(max)}; the game goes on with {Number(kept)}.");
        Prefs.SetFloat(key, kept);
        return kept;
    }

    private static string Describe(object? value) => value switch
    {
        null => "not a number",
        float f => Number(f),
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string Number(float f) => f.ToString(MathF.Abs(f) < 1e9f ? "0.###" : "0.###E+0", CultureInfo.InvariantCulture);
}
