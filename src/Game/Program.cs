/*
 * Turns command-line arguments into options and hands them to the launcher, whose result is the
 * exit code. Bad arguments print to the error stream and return 2, help returns 0, and missing
 * assets stop the start.
 */
using Engine;
using Game.Core;
using Game.Data;

namespace Game;

public static class Program
{
    public const string Title = "Tiny Troubles";

    public static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
            // The road table is read only for a requested level or position; an ArgumentException
            // here also exits with 2.
            if (options.Level is not null || options.Position is not null) options = options.ResolveStart(TableMgr.ReadRoad());
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }
        // Without its assets there is nothing to start: one line, not the first reader's stack trace.
        if (AssetPaths.Find() is null)
        {
            Log.Error(AssetPaths.Missing);
            return GameLauncher.ExitFailed;
        }
        return GameLauncher.Run(options with { Host = options.Host with { WindowTitle = Title } });
    }
}
