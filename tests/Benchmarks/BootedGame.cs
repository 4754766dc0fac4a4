using Engine;
using Game.Core;
using Game.Data;

namespace Benchmarks;

/// <summary>The game booted headless on an in-memory store, past its start-up screens, as the level benchmarks measure it.</summary>
public sealed class BootedGame : IDisposable
{
    public Runtime Runtime { get; } = new(1, new FakeClock(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero)));
    private readonly SettingsStore store = SettingsStore.OpenInMemory();

    public BootedGame()
    {
        Screen.Width = 540;
        Screen.Height = 960;
        Log.EchoToConsole = false;
        TableMgr.Forget();
        GameBoot.Start(Runtime, store);
        for (int i = 0; i < 200 && !(Singleton.Exists && !Singleton.Instance.IsLoading && Loading.AllProgress >= 6); i++) Runtime.Step(0.01f);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        store.Dispose();
    }
}
