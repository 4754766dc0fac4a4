using System.Diagnostics;

/// <summary>Runs one program of the benchmark to its end: its wall time and what it printed.</summary>
internal static class BenchProcess
{
    public sealed record Result(double WallMs, int ExitCode, string Output);

    public static Result Run(string dll, params string[] args) => RunProgram("dotnet", null, [dll, .. args]);

    /// <summary>Runs a program found on the PATH, with these variables added to its environment.</summary>
    public static Result RunProgram(string program, IReadOnlyDictionary<string, string>? environment, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (key, value) in environment) info.Environment[key] = value;
        var output = new System.Text.StringBuilder();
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
        lock (output) return new Result(wall, p.ExitCode, output.ToString());
    }
}
