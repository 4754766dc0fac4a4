using System.Runtime.CompilerServices;

namespace Game.Tests.Harness;

/// <summary>
/// Tests read the log through <see cref="Log.Written"/> (ErrorLog); echoing every line of the games that
/// run side by side to the one console would only queue them on its lock.
/// </summary>
internal static class QuietConsole
{
    [ModuleInitializer]
    internal static void Start() => Log.EchoToConsole = false;
}
