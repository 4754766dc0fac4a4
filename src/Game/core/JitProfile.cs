using System.Runtime;

namespace Game.Core;

/// <summary>
/// The runtime writes down which methods a run had to compile, in a profile in the data folder, and the
/// next run compiles them on a worker thread from its first moment. What a level's first hints,
/// gestures and win run for the first time (much of it the framework's generic code over the game's own
/// value types, which ReadyToRun cannot compile ahead of time) is then ready before the player gets
/// there. A first launch has no profile yet; a profile that cannot be written is simply not kept.
/// </summary>
public static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
