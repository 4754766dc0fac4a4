using Engine;

namespace Game.Tests.Harness;

/// <summary>
/// A store as a player leaves it who won play positions 1 to maxLevel − 1 and has maxLevel open: past
/// the first launch, the rate-us prompt answered, the idle mode's tutorial seen. Shared by the tests
/// and the tools that play the game on a store of their own.
/// </summary>
public static class PlayedStore
{
    public static SettingsStore Played(SettingsStore store, int maxLevel)
    {
        store.SetInt("FirstInGame", 1);
        store.SetInt("MaxLevel", maxLevel);
        store.SetInt("RateUs", 1);
        store.SetInt("HellGuide", 1);
        for (int p = 1; p <= maxLevel; p++) store.SetInt("ActionLock_" + p, 1);
        for (int p = 1; p < maxLevel; p++)
        {
            store.SetInt("ActionPlayed" + p, 1);
            store.SetInt("ActionComplate" + p, 1);
        }
        return store;
    }
}
