/*
 * Records each scene and the reference program under apitrace, keeps the calls up to the last
 * buffer swap, and compares the speed of the program itself with glretrace looping that final
 * frame. Replayed drives it all: it patches copies of both build folders, has Record make the
 * trimmed traces, then per round calls Measure for native figures and ReplayFps for replayed ones.
 * Results stay in memory until the rounds end, so the temp folder is deleted before the first
 * table line is yielded. A missing tool, reference trace or scene result sets the shared
 * incomplete flag.
 */
using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// "--only replay": each scene's GL stream recorded with apitrace, cut after its last frame and that frame
/// replayed in a loop by glretrace: the same triangles, textures, shaders and uploads with no engine at
/// all, on the same driver. native ÷ replay is what the engine adds to its picture; replay ÷ the
/// reference's replay is what the picture itself costs next to the reference's.
/// </summary>
internal static partial class Benchmark
{
    /// <summary>
    /// ReplayFps subtracts the short run from the long one, so 1200 - 200 leaves 1000 loops
    /// measured. LongLoop has to stay the larger of the two.
    /// </summary>
    private const int TracedFrames = 60, ShortLoop = 200, LongLoop = 1200;

    private sealed record LastFrame(int Draws, int Triangles, double UploadKb, int Clears);

    /// <summary>A trace cut after its last buffer swap, and what that frame sends to the driver.</summary>
    private sealed record Recording(string Trace, LastFrame Frame);

    /// <summary>
    /// An iterator, so no process starts until the caller enumerates it. Scene names key the
    /// dictionaries and must be unique; the sample names the trace file.
    /// </summary>
    private static IEnumerable<string> Replayed(Paths paths, int rounds, int frames, (string name, string sample)[] scenes)
    {
        // Checked before the temp folder is made, so this exit has nothing to clean up.
        if (Which("apitrace") is null || Which("glretrace") is null)
        {
            incomplete = true;
            yield return "No apitrace: the replay figures need Debian's `apitrace` and `apitrace-tracers` (apt-get install apitrace apitrace-tracers).";
            yield break;
        }
        var tmp = Directory.CreateTempSubdirectory("bench-replay-").FullName;
        string timings = Path.Combine(tmp, "timings.csv");
        string F(int n) => n.ToString(CultureInfo.InvariantCulture);
        // The traced programs run from copies under the temp folder, so the assets folder is named
        // to them outright.
        var env = new Dictionary<string, string> { ["GAME_ASSETS"] = Path.Combine(paths.Root, "assets") };
        // The patched copies serve recording alone; the native measurements below run the
        // untouched builds.
        string tracedSelf = Path.Combine(TracedCopy(Path.GetDirectoryName(paths.Self)!, Path.Combine(tmp, "game")), Path.GetFileName(paths.Self));
        string tracedReference = Path.Combine(TracedCopy(Path.GetDirectoryName(paths.Reference)!, Path.Combine(tmp, "reference")), Path.GetFileName(paths.Reference));
        string[] Reference(int count) => ["--rects", F(ReferenceRects), "--frames", F(count), "--fps-cap", "0"];
        string[] Scene(string sample, int count) => ["--sample", sample, "--fps-cap", "0", "--measure", F(count), "--frames", "100000"];

        Console.Error.WriteLine("recording the reference and every scene");
        var reference = Record(tracedReference, Reference(TracedFrames), Path.Combine(tmp, "reference.trace"), env);
        // A scene that fails to record keeps its key with a null value, so later lookups by name
        // still work and its row can say "not recorded".
        var recorded = scenes.ToDictionary(s => s.name, s => Record(tracedSelf, Scene(s.sample, TracedFrames), Path.Combine(tmp, s.sample + ".trace"), env));
        // Each scene's round needs a reference replay to divide by, so nothing useful can be
        // measured without this trace.
        if (reference is null)
        {
            Directory.Delete(tmp, true);
            incomplete = true;
            yield return "The reference could not be recorded.";
            yield break;
        }

        var refRuns = new List<(double native, double replay)>();
        // One tuple holds figures from one round, and ratios are taken inside it before the
        // spread. With native 50, 80, 90 and replay 100, 200, 100 the median ratio is 0.50, while
        // dividing the medians would give 0.80.
        var runs = scenes.ToDictionary(s => s.name, _ => new List<(double native, double replay, double referenceReplay, double nativeCpu, double replayCpu, double referenceCpu)>());
        for (int round = 1; round <= rounds; round++)
        {
            Console.Error.WriteLine($"replay round {round}/{rounds}");
            var refNative = Measure(paths.Reference, Reference(frames), timings);
            var refReplay = ReplayFps(reference.Trace);
            if (refNative is not null && refReplay is { } rr) refRuns.Add((refNative.Fps, rr.fps));
            foreach (var (name, sample) in scenes)
            {
                if (recorded[name] is not { } rec) continue;
                // Each scene between replays of the reference, so the two ratios see the same moment of the machine.
                var referenceReplay = ReplayFps(reference.Trace);
                var native = Measure(paths.Self, Scene(sample, frames), timings);
                var replay = ReplayFps(rec.Trace);
                // All three measurements must succeed, or the scene loses this round whole; a
                // partial tuple would break the ratios.
                if (native is not null && replay is { } r && referenceReplay is { } rrs)
                    runs[name].Add((native.Fps, r.fps, rrs.fps, native.CpuMs, r.cpuMs, rrs.cpuMs));
            }
        }
        Directory.Delete(tmp, true);

        yield return $"Replay: the last of {TracedFrames} uncapped frames recorded with apitrace and replayed by `glretrace -b` in a loop "
            + $"(the rate of loops {ShortLoop + 1} to {LongLoop}); native: {frames} uncapped frames of the program itself; every figure min / **median** / max over the rounds, each scene run between replays of the reference.";
        yield return $"Reference ({ReferenceRects} rectangles): native {FrameStats.Spread(refRuns.Select(x => x.native), "0")} fps, replay {FrameStats.Spread(refRuns.Select(x => x.replay), "0")} fps, "
            + $"native ÷ replay {FrameStats.Spread(refRuns.Select(x => x.native / x.replay), "0.00")}; its last frame: {Describe(reference.Frame)}.";
        yield return "";
        yield return "CPU: every thread's CPU time a frame (the engine's, the driver's and its rasterizer threads'), which other work on the machine stretches far less than the frame rate; as ratios, replay ÷ native and the reference's replay ÷ the scene's replay, so that higher is better as above.";
        yield return "";
        yield return "| screen | native fps | replay fps | native ÷ replay | replay ÷ reference replay | CPU ms a frame, native / replay | CPU: replay ÷ native | CPU: reference replay ÷ replay | last frame: draws, triangles, KB uploaded, clears |";
        yield return "|---|---|---|---|---|---|---|---|---|";
        foreach (var (name, _) in scenes)
        {
            var r = runs[name];
            // A scene without one complete round still gets its row, but the report is marked
            // incomplete.
            if (r.Count == 0) incomplete = true;
            string frame = recorded[name] is { } rec ? Describe(rec.Frame) : "not recorded";
            // Frame rates divide native by replay and CPU times replay by native: 50 fps against
            // 100 gives 0.50, and 4 ms against 2 ms gives 0.50 too.
            yield return $"| {name} | {FrameStats.Spread(r.Select(x => x.native), "0")} | {FrameStats.Spread(r.Select(x => x.replay), "0")} | "
                + $"{FrameStats.Spread(r.Select(x => x.native / x.replay), "0.00")} | {FrameStats.Spread(r.Select(x => x.replay / x.referenceReplay), "0.00")} | "
                + $"{Ms(Median(r.Select(x => x.nativeCpu)))} / {Ms(Median(r.Select(x => x.replayCpu)))} | "
                + $"{FrameStats.Spread(r.Select(x => x.replayCpu / x.nativeCpu), "0.00")} | {FrameStats.Spread(r.Select(x => x.referenceCpu / x.replayCpu), "0.00")} | {frame} |";
        }
        yield return "";
    }

    /// <summary>
    /// The order must match the "draws, triangles, KB uploaded, clears" heading of the table's last
    /// column.
    /// </summary>
    private static string Describe(LastFrame f) =>
        string.Create(CultureInfo.InvariantCulture, $"{f.Draws}, {f.Triangles}, {f.UploadKb:0}, {f.Clears}");

    /// <summary>
    /// A copy of a program's build folder whose raylib the tracer can follow: its window library looks for
    /// "libGLX.so.0" before "libGL.so.1", and only the second is the one apitrace stands in for.
    /// </summary>
    private static string TracedCopy(string binFolder, string into)
    {
        foreach (var file in Directory.EnumerateFiles(binFolder, "*", SearchOption.AllDirectories))
        {
            // Subfolders are kept, so files that the program finds relative to its own folder stay
            // where it expects them.
            var target = Path.Combine(into, Path.GetRelativePath(binFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // File.Copy does not overwrite, so the target folder must not already hold these
            // files.
            if (Path.GetFileName(file) == "libraylib.so") File.WriteAllBytes(target, WithoutGlxName(File.ReadAllBytes(file)));
            else File.Copy(file, target);
        }
        return into;
    }

    /// <summary>The library's bytes with its "libGLX.so.0" name (and only that) made one no loader finds.</summary>
    private static byte[] WithoutGlxName(byte[] library)
    {
        // The closing zero byte is part of the pattern, so a longer name that merely begins this
        // way is left alone.
        var name = "libGLX.so.0\0"u8;
        var copy = (byte[])library.Clone();
        for (int at = copy.AsSpan().IndexOf(name); at >= 0;)
        {
            // The pattern is 12 bytes, so at + 10 is the final "0" and the name becomes
            // "libGLX.so.-". Replacing one byte in place keeps the library's length and all its
            // offsets.
            copy[at + name.Length - 2] = (byte)'-';
            // IndexOf on the slice counts from the slice's start, so the offset is added back; -1
            // ends the loop.
            int next = copy.AsSpan(at + name.Length).IndexOf(name);
            at = next < 0 ? -1 : at + name.Length + next;
        }
        return copy;
    }

    /// <summary>
    /// Returns null when no trace appears, when it holds fewer than two swaps, or when trimming
    /// leaves no file.
    /// </summary>
    private static Recording? Record(string dll, string[] args, string trace, Dictionary<string, string> env)
    {
        var run = BenchProcess.RunProgram("apitrace", env, ["trace", "--api", "gl", "-o", trace, "dotnet", dll, .. args]);
        // The trace file decides success, not the exit code, which is only reported.
        if (!File.Exists(trace)) { Console.Error.WriteLine($"{string.Join(' ', args)}: no trace (exit {run.ExitCode}).\n{Tail(run.Output)}"); return null; }
        var swaps = Swaps(BenchProcess.RunProgram("apitrace", null, ["dump", "--color=never", "--grep=glXSwapBuffers", trace]).Output);
        if (swaps.Count < 2) { Console.Error.WriteLine($"{string.Join(' ', args)}: fewer than two frames in the trace."); return null; }
        string cut = Path.ChangeExtension(trace, ".cut.trace");
        // With swaps at calls 900, 950 and 1000 this keeps 0-1000, and the dump below reads
        // 951-1000. The early calls must stay, since they create the textures, shaders and buffers
        // the last frame uses.
        BenchProcess.RunProgram("apitrace", null, ["trim", $"--calls=0-{swaps[^1]}", "-o", cut, trace]);
        var last = BenchProcess.RunProgram("apitrace", null, ["dump", "--color=never", $"--calls={swaps[^2] + 1}-{swaps[^1]}", trace]).Output;
        // The dump above still reads the full trace, so it can go only now.
        File.Delete(trace);
        return File.Exists(cut) ? new Recording(cut, Summarize(last)) : null;
    }

    /// <summary>
    /// Multiline lets ^ match at each line of the dump; the group is apitrace's call number, which
    /// Record uses for its ranges.
    /// </summary>
    [GeneratedRegex(@"^(\d+) glXSwapBuffers", RegexOptions.Multiline)]
    private static partial Regex SwapCall();

    private static List<long> Swaps(string dump) =>
        SwapCall().Matches(dump).Select(m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();

    /// <summary>
    /// The bracket must follow the name directly, so variants such as glDrawElementsInstanced are
    /// not counted. The greedy group runs to the line's last bracket.
    /// </summary>
    [GeneratedRegex(@"^\d+ (glDrawElements|glDrawArrays|glBufferSubData|glBufferData|glTexSubImage2D|glTexImage2D|glClear)\((.*)\)\s*$", RegexOptions.Multiline)]
    private static partial Regex FrameCall();

    /// <summary>
    /// Values may be numbers or enum names, hence \w+. Summarize puts the matches in a dictionary,
    /// so a name may occur once per call.
    /// </summary>
    [GeneratedRegex(@"\b(mode|count|size|width|height) = (\w+)")]
    private static partial Regex Argument();

    /// <summary>Draw calls, triangles, bytes sent and clears in one frame of an apitrace dump.</summary>
    private static LastFrame Summarize(string dump)
    {
        int draws = 0, triangles = 0, clears = 0;
        double bytes = 0;
        foreach (Match call in FrameCall().Matches(dump))
        {
            var args = Argument().Matches(call.Groups[2].Value).ToDictionary(a => a.Groups[1].Value, a => a.Groups[2].Value);
            // An absent or non-numeric argument counts as 0 instead of stopping the summary.
            long Arg(string key) => args.TryGetValue(key, out var v) && long.TryParse(v, CultureInfo.InvariantCulture, out var n) ? n : 0;
            switch (call.Groups[1].Value)
            {
                case "glDrawElements" or "glDrawArrays":
                    draws++;
                    // Six vertices of GL_TRIANGLES make 2 triangles, eight of GL_QUADS make 4, and
                    // a strip of five makes 3. Other modes, lines among them, count as a draw with
                    // no triangles.
                    string mode = args.GetValueOrDefault("mode", "");
                    // raylib's own batch draws quads as pairs of triangles.
                    triangles += mode switch { "GL_TRIANGLES" => (int)(Arg("count") / 3), "GL_QUADS" => (int)(Arg("count") / 2), "GL_TRIANGLE_STRIP" or "GL_TRIANGLE_FAN" => (int)Math.Max(0, Arg("count") - 2), _ => 0 };
                    break;
                case "glBufferSubData" or "glBufferData": bytes += Arg("size"); break;
                // Counted at four bytes a pixel whatever the format argument says: 256 × 256 adds
                // 256 KB.
                case "glTexSubImage2D" or "glTexImage2D": bytes += Arg("width") * Arg("height") * 4; break;
                case "glClear": clears++; break;
            }
        }
        return new LastFrame(draws, triangles, bytes / 1024, clears);
    }

    [GeneratedRegex(@"Rendered (\d+) frames in ([0-9.]+) secs")]
    private static partial Regex Rendered();

    /// <summary>
    /// Frames a second of the last frame replayed in a loop, and CPU milliseconds a frame: the extra loops
    /// of a long run over a short one's.
    /// </summary>
    private static (double fps, double cpuMs)? ReplayFps(string trace)
    {
        (int frames, double seconds, double cpuMs)? Run(int loops)
        {
            var run = BenchProcess.RunProgram("glretrace", null, ["-b", $"--loop={loops}", trace]);
            var m = Rendered().Match(run.Output);
            return m.Success ? (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), D(m.Groups[2].Value), run.CpuMs) : null;
        }
        // The time difference is a divisor, so a long run that was not slower gives no result. A
        // failed short run also spares the long one.
        if (Run(ShortLoop) is not { } shortRun || Run(LongLoop) is not { } longRun || longRun.seconds <= shortRun.seconds) return null;
        // Subtracting cancels start-up and trace loading, which both runs share. If 260 frames
        // take 1 s and 400 ms of CPU, and 1260 take 3 s and 2400 ms, the result is 500 fps and 2
        // ms a frame.
        int frames = longRun.frames - shortRun.frames;
        return (frames / (longRun.seconds - shortRun.seconds), (longRun.cpuMs - shortRun.cpuMs) / frames);
    }

    /// <summary>
    /// Searches PATH with the Unix separator and tests only that the file exists; null means no
    /// folder has it.
    /// </summary>
    private static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);
}
