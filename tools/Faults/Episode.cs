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

    protected static void Played(SettingsStore store, int maxLevel) => Game.Tests.Harness.PlayedStore.Played(store, maxLevel);
}

/// <summary>What a store left by a run got wrong.</summary>
internal enum Fault { Damaged, Backwards, StoredInPart, Grant, Run }

internal readonly record struct Problem(Fault Fault, string What);
