using System.Diagnostics;

/// <summary>Runs one program of the benchmark to its end: its wall time and what it printed.</summary>
internal static class BenchProcess
{
    public sealed record Result(double WallMs, int ExitCode, string Output, double CpuMs = double.NaN);

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        // The rest of struct rusage, unread.
        public long R0, R1, R2, R3, R4, R5, R6, R7, R8, R9, R10, R11, R12, R13;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetRUsage(int who, out Usage usage);

    /// <summary>CPU milliseconds of every child process that has ended and been waited for (NaN where the system cannot say).</summary>
    private static double ChildrenCpuMs() =>
        GetRUsage(-1, out var u) == 0 ? (u.UserSeconds + u.SystemSeconds) * 1000.0 + (u.UserMicroseconds + u.SystemMicroseconds) / 1000.0 : double.NaN;

    public sealed record Stopped(int ExitCode, string Output, DateTime Started);

    /// <summary>
    /// Runs a program until it prints a line <paramref name="isEnd"/> accepts, lets it run
    /// <paramref name="afterMs"/> more and then ends it (or it ends by itself; at most 3 minutes).
    /// </summary>
    public static Stopped RunUntil(string dll, string[] args, Func<string, bool> isEnd, double afterMs)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        var output = new System.Text.StringBuilder();
        var clock = Stopwatch.StartNew();
        double endSeen = double.NaN;
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {dll}.");
        var started = p.StartTime.ToUniversalTime();
        void Read(string? line)
        {
            if (line is null) return;
            lock (output)
            {
                output.AppendLine(line);
                if (double.IsNaN(endSeen) && isEnd(line)) endSeen = clock.Elapsed.TotalMilliseconds;
            }
        }
        p.OutputDataReceived += (_, e) => Read(e.Data);
        p.ErrorDataReceived += (_, e) => Read(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        while (!p.WaitForExit(50))
        {
            double now = clock.Elapsed.TotalMilliseconds, seen;
            lock (output) seen = endSeen;
            if (now > 180_000 || now - seen >= afterMs)
            {
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                break;
            }
        }
        lock (output) return new Stopped(p.ExitCode, output.ToString(), started);
    }

    public static Result Run(string dll, params string[] args) => RunProgram("dotnet", null, [dll, .. args]);

    /// <summary>Runs a program found on the PATH, with these variables added to its environment.</summary>
    public static Result RunProgram(string program, IReadOnlyDictionary<string, string>? environment, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (key, value) in environment) info.Environment[key] = value;
        var output = new System.Text.StringBuilder();
        double cpuBefore = ChildrenCpuMs();
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {program}.");
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', info.ArgumentList)} ran for more than 3 minutes.");
        }
        p.WaitForExit();
        double wall = clock.Elapsed.TotalMilliseconds;
        // The runs are one at a time: what the ended children used since the start is this run's.
        double cpu = ChildrenCpuMs() - cpuBefore;
        lock (output) return new Result(wall, p.ExitCode, output.ToString(), cpu);
    }
}
