using System.Diagnostics;

namespace Game.Tests.Harness;

/// <summary>
/// The built game run as its own process, as a player or a script starts it: what it prints, its exit
/// code, and assets that can be copies with one file broken.
/// </summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Out, string Err)
    {
        public string All => Out + Err;
    }

    /// <summary>
    /// Starts the game with <paramref name="args"/>; its data stays under <paramref name="home"/>. The game is the
    /// build beside the tests unless <paramref name="program"/> names another copy of Game.dll.
    /// </summary>
    public static Process Start(IEnumerable<string> args, string home, string? assets = null, string? program = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program ?? typeof(Game.Program).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Never the developer's own data folder, whatever the arguments say.
        start.Environment["XDG_DATA_HOME"] = home;
        start.Environment["HOME"] = home;
        if (assets is not null) start.Environment["GAME_ASSETS"] = assets;
        else start.Environment.Remove("GAME_ASSETS");
        return Process.Start(start)!;
    }

    public static Result Run(IEnumerable<string> args, string home, string? assets = null, int timeoutSeconds = 60, string? program = null)
    {
        using var process = Start(args, home, assets, program);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {timeoutSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// A folder that serves as the assets: links to the shipped ones, except <paramref name="file"/>
    /// (a path below the assets, such as "Table/Td_Action.json"), which <paramref name="edit"/> may
    /// rewrite or delete in the copy.
    /// </summary>
    public static string AssetsWith(string root, string file, Action<string> edit)
    {
        string shipped = AssetPaths.Root;
        string copy = Path.Combine(root, "assets");
        string folder = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(Path.Combine(copy, folder));
        foreach (var entry in Directory.GetFileSystemEntries(shipped))
            if (Path.GetFileName(entry) != folder) Link(entry, Path.Combine(copy, Path.GetFileName(entry)));
        foreach (var entry in Directory.GetFileSystemEntries(Path.Combine(shipped, folder)))
        {
            string target = Path.Combine(copy, folder, Path.GetFileName(entry));
            if (Path.GetFileName(entry) == Path.GetFileName(file)) File.Copy(entry, target);
            else Link(entry, target);
        }
        edit(Path.Combine(copy, file));
        return copy;
    }

    private static void Link(string from, string to)
    {
        if (Directory.Exists(from)) Directory.CreateSymbolicLink(to, from);
        else File.CreateSymbolicLink(to, from);
    }
}
