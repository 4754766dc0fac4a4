namespace Engine;

/// <summary>
/// The fonts used for text, as a per-glyph fallback chain (Latin, then Chinese and Japanese, then
/// Korean; raylib's built-in font last), the set of codepoints the game needs loaded, and text
/// measurement. The fonts are files of the asset folder (assets/Font), never the system's, so text
/// draws the same on every machine. Measurement works without a window: until the renderer
/// supplies real <see cref="Metrics"/>, a fixed advance per character class keeps layout code running.
/// Thread-safe: layout may run on several test threads at once.
/// </summary>
public static class FontLibrary
{
    /// <summary>The chain's files below the asset folder, in chain order (raylib loads .ttf/.otf only, so no .ttc collections).</summary>
    public static readonly IReadOnlyList<string> ChainFiles = ["Font/DejaVuSans.ttf", "Font/DroidSansFallbackFull.ttf", "Font/NanumGothic.ttf"];

    public static IEnumerable<string> ChainFileNames => ChainFiles.Select(System.IO.Path.GetFileName)!;

    /// <summary>Line box height as a fraction of the font size.</summary>
    public const float LineHeightEm = 1.2f;

    private static readonly object gate = new();
    private static readonly HashSet<int> required = new(Enumerable.Range(32, 95));
    private static IReadOnlyList<FontFace>? faces;
    private static IGlyphMetrics? metrics;

    /// <summary>Bumped whenever new codepoints are required (the renderer reloads fonts then).</summary>
    public static int RequiredVersion { get; private set; }

    /// <summary>Bumped when the metrics change, so texts lay themselves out again.</summary>
    public static int MetricsVersion { get; private set; }

    /// <summary>The chain's fonts found in the asset folder, in chain order (a missing file is skipped with a warning).</summary>
    public static IReadOnlyList<FontFace> Faces
    {
        get
        {
            // Found once, then read without the lock: every glyph drawn asks for the chain.
            if (Volatile.Read(ref faces) is { } found) return found;
            lock (gate) return faces ??= Discover();
        }
    }

    private static IReadOnlyList<FontFace> Discover()
    {
        var found = new List<FontFace>();
        foreach (var file in ChainFiles)
        {
            var path = AssetPaths.Resolve(file);
            if (path is null) { Log.Warning($"Font '{file}' is missing from the assets; its characters fall back further."); continue; }
            var (coverage, vertical) = TrueTypeCoverage.ReadFace(path);
            found.Add(new FontFace(System.IO.Path.GetFileName(file), path, coverage, vertical));
        }
        return found;
    }

    /// <summary>Index in <see cref="Faces"/> of the first font with a glyph for the codepoint; -1 for raylib's built-in font.</summary>
    public static int FaceIndexFor(int codepoint)
    {
        var list = Faces;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Coverage.Contains(codepoint)) return i;
        return -1;
    }

    /// <summary>Asks for every character of <paramref name="text"/> to be loaded (the game may pass all its texts at start-up).</summary>
    public static void RequireCodepoints(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (gate)
        {
            bool grew = false;
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 32 && required.Add(rune.Value)) grew = true;
            if (grew) RequiredVersion++;
        }
    }

    /// <summary>A snapshot of the required codepoints, sorted.</summary>
    public static int[] RequiredCodepoints()
    {
        lock (gate)
        {
            var a = required.ToArray();
            Array.Sort(a);
            return a;
        }
    }

    /// <summary>Real metrics from loaded fonts; null uses the fixed advances.</summary>
    public static IGlyphMetrics? Metrics
    {
        get { lock (gate) return metrics; }
        set { lock (gate) { metrics = value; MetricsVersion++; } }
    }

    /// <summary>Tells texts to lay out again (the renderer reloaded a font).</summary>
    public static void NotifyMetricsChanged()
    {
        lock (gate) MetricsVersion++;
    }

    /// <summary>How far the pen moves after a codepoint at a font size.</summary>
    public static float Advance(int codepoint, float size)
    {
        var m = Metrics;
        if (m is not null && m.TryGetAdvance(codepoint, out var em)) return em * size;
        return FixedAdvanceEm(codepoint) * size;
    }

    /// <summary>The fallback advance: full width for CJK and Hangul, narrower for spaces and other scripts.</summary>
    public static float FixedAdvanceEm(int codepoint) => codepoint switch
    {
        ' ' => 0.3f,
        '\t' => 1.2f,
        _ when IsWide(codepoint) => 1f,
        _ => 0.55f,
    };

    /// <summary>Characters that take a full em and may break a line anywhere (CJK, kana, Hangul, full-width forms).</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
        or >= 0x2E80 and <= 0x303E
        or >= 0x3041 and <= 0x33FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xA960 and <= 0xA97F
        or >= 0xAC00 and <= 0xD7A3
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000 and <= 0x3FFFD;
}
