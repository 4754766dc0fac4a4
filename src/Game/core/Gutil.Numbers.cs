using System.Globalization;

namespace Game.Core;

public static partial class Gutil
{
    /// <summary>
    /// A number read from an object's name ("Line3" without "Line"): leading and trailing spaces are
    /// dropped and the digits at the start are read, so "3 (1)" gives 3. Without digits, or out of range,
    /// one warning names the text and <paramref name="fallback"/> is used.
    /// </summary>
    public static int ParseNameNumber(string text, int fallback, string what)
    {
        var s = text.Trim();
        int end = s.Length > 0 && (s[0] == '-' || s[0] == '+') ? 1 : 0;
        while (end < s.Length && char.IsAsciiDigit(s[end])) end++;
        if (int.TryParse(s.AsSpan(0, end), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
        Log.Warning($"{what}: \"{text}\" holds no number; {fallback} is used.");
        return fallback;
    }
}
