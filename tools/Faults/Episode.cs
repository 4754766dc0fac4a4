using Engine;

/// <summary>
/// One kind of write the kill loop kills: how its data folder starts, the process that makes the
/// write (the game itself under --autoplay, or this tool walking the game's screens), what the store
/// must show after any run, and when the episode's writes are all done.
/// </summary>
internal abstract class Episode
{
    public abstract string Name { get; }

    /// <summary>The episode's first store, written before the first run (nothing: an empty folder).</summary>
    public virtual void Prepare(SettingsStore store, Random random) { }

    /// <summary>The command of one run on <paramref name="dataDir"/> (its first item the program).</summary>
    public abstract IReadOnlyList<string> Command(string dataDir, int seed, int run);

    /// <summary>Problems with <paramref name="now"/> against the episode's first store.</summary>
    public abstract IEnumerable<Problem> Check(StoreSnapshot start, StoreSnapshot now);

    /// <summary>Every write of the episode is stored: one more run that ends by itself finishes it.</summary>
    public abstract bool Done(StoreSnapshot start, StoreSnapshot now);

    /// <summary>Longest a run may take to end by itself.</summary>
    public virtual TimeSpan RunLimit => TimeSpan.FromSeconds(120);

    /// <summary>A kill aimed at a line the game writes to its log (null: random moments only), within <see cref="AimSpread"/> after it.</summary>
    public virtual string? AimAt => null;

    public virtual TimeSpan AimSpread => TimeSpan.FromSeconds(0.4);

    /// <summary>Runs after which the episode gives up as stuck.</summary>
    public virtual int MaxRuns => 40;

    protected static string Dll(Type programType) => programType.Assembly.Location;

    /// <summary>A store as a player leaves it who won positions 1 to <paramref name="maxLevel"/> − 1 (past the tutorial, rated, the idle mode's tutorial seen).</summary>
    protected static void Played(SettingsStore store, int maxLevel)
    {
        store.SetInt("FirstInGame", 1);
        store.SetInt("RateUs", 1);
        store.SetInt("HellGuide", 1);
        store.SetInt("MaxLevel", maxLevel);
        for (int p = 1; p <= maxLevel; p++) store.SetInt("ActionLock_" + p, 1);
        for (int p = 1; p < maxLevel; p++)
        {
            store.SetInt("ActionPlayed" + p, 1);
            store.SetInt("ActionComplate" + p, 1);
        }
    }
}

/// <summary>What a store left by a run got wrong.</summary>
internal enum Fault { Damaged, Backwards, StoredInPart, Grant, Run }

internal readonly record struct Problem(Fault Fault, string What);
