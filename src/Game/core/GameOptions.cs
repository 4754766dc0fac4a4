/*
 * Turns the command line into one immutable record of start-up choices, or into an
 * ArgumentException whose message is written for the user. Parse runs first and checks what the
 * arguments alone can show: spelling, ranges and forbidden combinations. ResolveStart runs later,
 * once a PlayRoad is at hand, and checks the chosen level or position against it, turning a level
 * into a position. Neither changes an existing record; callers must keep the returned one.
 */
using System.Globalization;
using Engine;

namespace Game.Core;

/// <summary>The command line: what the host does, and the game's own switches.</summary>
public sealed record GameOptions
{
    /// <summary>
    /// Parse fills a separate HostOptions and attaches it at its end; until then this holds the
    /// defaults.
    /// </summary>
    public HostOptions Host { get; init; } = new();
    /// <summary>
    /// Null when no --lang was given; otherwise spelled exactly as in LanguageCodes.
    /// </summary>
    public string? Language { get; init; }
    public bool Dev { get; init; }
    /// <summary>--level: the level number (the script ActionN) to start at.</summary>
    public int? Level { get; init; }
    /// <summary>--position: the play position to start at; for --level, its lowest position once resolved.</summary>
    public int? Position { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>
    /// Parse lets through only the lower-case words always, never and offline; a value set through
    /// init is not checked.
    /// </summary>
    public string Ads { get; init; } = "always";
    public bool ShowHelp { get; init; }

    /// <summary>The --lang codes: the five languages the game has texts for.</summary>
    public static readonly IReadOnlyList<string> LanguageCodes = ["en", "zh", "zh-TW", "ja", "ko"];

    /// <summary>
    /// Written by hand, so a changed option, default or language code must be changed here as well
    /// as in Parse and LanguageCodes.
    /// </summary>
    public const string Usage = """
        Usage: Game [options]
          --help              show this text
          --headless          run without a window or sound (0.01 s frames)
          --frames N          stop after N frames
          --screenshot FILE   write a PNG of the last frame (window only)
          --data-dir DIR      where progress, the log and analytics are kept
          --window WxH        window size in pixels (default 540x960)
          --seed N            seed of the random source
          --lang CODE         language: en, zh, zh-TW, ja, ko (default: the system's)
          --level N           start at level N, the level of script ActionN (*)
          --position P        start at play position P of the road (position 1 plays level 9) (*)
          --autoplay          the hint bot plays (*)
          --ads MODE          simulated ads: always, never or offline (default always)
          --dev               developer panels and keys
        (*) records progress the player did not earn: only with --dev, or with --data-dir
            naming a folder kept for it (never the player's own data)
        Developer options (measuring, not playing):
          --fps-cap N         the window's frame-rate cap; 0 draws as fast as it can (default: the game's 100)
          --frame-times FILE  write every window frame's time, and its step and draw, to FILE (CSV)
        """;

    /// <summary>
    /// The options with <see cref="Position"/> set for a --level, once the road says where it is; a
    /// --level or --position without a built level is refused with an <see cref="ArgumentException"/>,
    /// as a bad option is. Without a road (its tables cannot be read here, and the start-up will say
    /// why) the options are returned as they are.
    /// </summary>
    public GameOptions ResolveStart(PlayRoad? road)
    {
        if (road is null || (Level is null && Position is null)) return this;
        // Shows just the lowest and highest id, so gaps stay hidden: 1, 3 and 7 read "1 to 7". The
        // Any test comes first because Min and Max throw on an empty sequence of ints.
        static string Span(IEnumerable<int> ids) => ids.Any() ? $"{ids.Min()} to {ids.Max()}" : "none";
        // A position is checked but not altered. A record already resolved from --level has both
        // values set, so a second call takes this branch.
        if (Position is { } position)
        {
            if (!road.LevelAt.TryGetValue(position, out int played))
                throw new ArgumentException($"--position {position}: there is no such play position (positions {Span(road.Numbered)}, challenges {Span(road.Challenges)}).");
            // Being on the road and being built are separate conditions; this message names the
            // level, since the user typed only a position.
            if (!road.Built.Contains(played))
                throw new ArgumentException($"--position {position}: play position {position} plays level {played}, which is not built yet.");
            return this;
        }
        // Cannot be null here: the first test returned when both were null, and the branch above
        // handled a set position.
        int level = Level!.Value;
        if (road.PositionOf(level) is not { } at)
            throw new ArgumentException($"--level {level}: there is no such level on the road (levels {Span(road.LevelAt.Values.Where(l => l < PlayRoad.FirstChallenge))}, challenges {Span(road.LevelAt.Values.Where(l => l >= PlayRoad.FirstChallenge))}).");
        // The levels offered in the message are narrowed to built, non-challenge ones that have a
        // position, so that --level would accept the two it names.
        if (!road.Built.Contains(level))
            throw new ArgumentException($"--level {level}: level {level} is not built yet (built levels: {Span(road.Built.Where(l => l < PlayRoad.FirstChallenge && road.PositionOf(l) is not null))}).");
        // Level stays set beside the new Position, a pair that Parse itself refuses as input.
        return this with { Position = at };
    }

    /// <summary>Longest piece of a bad value an error message repeats.</summary>
    public const int ShownLength = 40;

    /// <summary>A value as an error repeats it: cut to a readable length.</summary>
    private static string Shown(string value) => value.Length <= ShownLength ? value : value[..ShownLength] + $"… ({value.Length} characters)";

    /// <summary>Parses the arguments; a bad one is an <see cref="ArgumentException"/> with a message for the user.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        // Both records are immutable, so each option replaces a local with a changed copy; when an
        // option is repeated, the last value wins.
        var o = new GameOptions();
        var host = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advancing i here makes the loop's own i++ step past the value: for "--seed 5 --dev",
            // Next moves i from 0 to 1 and the loop goes on at 2. The following argument is taken
            // whatever it looks like.
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            int NextInt()
            {
                var v = Next();
                // A leading sign is accepted, so options that forbid negatives test for them
                // afterwards. A number beyond the int range, such as 3000000000, fails here with
                // the same message as a word.
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                    ? n : throw new ArgumentException($"{a} needs a whole number, not '{Shown(v)}'.");
            }
            switch (a)
            {
                case "--help" or "-h": o = o with { ShowHelp = true }; break;
                case "--headless": host = host with { Headless = true }; break;
                case "--frames":
                    int frames = NextInt();
                    // Zero is let through; only negative counts are refused.
                    if (frames < 0) throw new ArgumentException("--frames must not be negative.");
                    host = host with { Frames = frames };
                    break;
                case "--screenshot": host = host with { ScreenshotFile = Next() }; break;
                case "--data-dir": host = host with { DataDir = Next() }; break;
                case "--window":
                    var size = Next().Split('x', 'X');
                    // The piece count is tested first, so size[1] is not read when the x is
                    // missing. "540x960" gives two pieces; "540x960x2" gives three and is refused.
                    if (size.Length != 2 || !int.TryParse(size[0], out var w) || !int.TryParse(size[1], out var h) || w < 100 || h < 100)
                        throw new ArgumentException("--window needs WIDTHxHEIGHT, each at least 100, e.g. 540x960.");
                    host = host with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--seed": host = host with { Seed = NextInt() }; break;
                case "--lang":
                    var code = Next();
                    // Matching ignores case but keeps the list's own spelling, so "ZH-tw" is
                    // stored as "zh-TW" and later code can compare exactly.
                    var known = LanguageCodes.FirstOrDefault(c => c.Equals(code, StringComparison.OrdinalIgnoreCase))
                        ?? throw new ArgumentException($"--lang must be one of {string.Join(", ", LanguageCodes)}, not '{Shown(code)}'.");
                    o = o with { Language = known };
                    break;
                case "--level":
                    int level = NextInt();
                    // Only the lower bound can be judged here; whether the level exists and is
                    // built is left to ResolveStart.
                    if (level < 1) throw new ArgumentException("--level must be 1 or more.");
                    o = o with { Level = level };
                    break;
                case "--position":
                    int position = NextInt();
                    if (position < 1) throw new ArgumentException("--position must be 1 or more.");
                    o = o with { Position = position };
                    break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--ads":
                    var mode = Next();
                    if (mode is not ("always" or "never" or "offline")) throw new ArgumentException("--ads must be always, never or offline.");
                    o = o with { Ads = mode };
                    break;
                case "--dev": o = o with { Dev = true }; break;
                case "--fps-cap":
                    int cap = NextInt();
                    // Zero is a valid value meaning no cap, so only negatives are refused.
                    if (cap < 0) throw new ArgumentException("--fps-cap must be 0 (no cap) or more.");
                    host = host with { FrameRateCap = cap };
                    break;
                case "--frame-times": host = host with { FrameTimesFile = Next() }; break;
                default: throw new ArgumentException($"Unknown option '{Shown(a)}'. Try --help.");
            }
        }
        // The combination checks wait until the loop is over, so the order of the arguments does
        // not matter.
        if (o.Level is not null && o.Position is not null)
            throw new ArgumentException("--level and --position both say where to start: give one of them.");
        // Reads the local host, because o.Host still holds the defaults at this point. Any
        // --data-dir satisfies the rule; which folder it names is not examined.
        if ((o.Level is not null || o.Position is not null || o.Autoplay) && !o.Dev && host.DataDir is null)
            throw new ArgumentException("--level, --position and --autoplay record progress the player did not earn: add --dev, or give a --data-dir for it.");
        return o with { Host = host };
    }
}
