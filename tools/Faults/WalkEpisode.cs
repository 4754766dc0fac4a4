using System.Globalization;
using Engine;

/// <summary>
/// A write of the rewards screens, the idle mode or the chest room: this tool's own "walk" process
/// boots the game on the folder and makes the write through the screen's handlers (<see cref="WalkActions"/>),
/// killed at random moments until the write is stored. The kind's ledger (<see cref="Ledgers"/>) says
/// what the store must hold for what it shows as done: nothing paid without its mark, no mark without
/// its payment, nothing paid twice.
/// </summary>
internal sealed class WalkEpisode : Episode
{
    /// <summary>The walks' clock: a morning, so that the day does not turn during an episode.</summary>
    public static readonly DateTimeOffset Morning = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly Ledger ledger;
    private StoreSnapshot? last;

    public WalkEpisode(Ledger ledger) => this.ledger = ledger;

    public override string Name => ledger.Name;

    public override TimeSpan RunLimit => TimeSpan.FromSeconds(90);

    /// <summary>The walk logs each write just before it makes it; half the kills land in the few milliseconds after.</summary>
    public override string? AimAt => WalkActions.Marker;

    public override TimeSpan AimSpread => TimeSpan.FromMilliseconds(40);

    public override void Prepare(SettingsStore store, Random random)
    {
        last = null;
        Played(store, 6);
        store.SetFloat("Coin", 5000f);
        store.SetInt("KeyNum", 20);
        // The sign-in began two days ago and has opened by itself today: it opens only when asked.
        store.SetString("SignInRewardTriggerTime", Morning.ToLocalTime().Date.AddDays(-2).ToString("yyyy-MM-dd 00:00:00", CultureInfo.InvariantCulture));
        store.SetInt("SignInFirstPop", 0);
        store.SetInt("SignInPopDay_3", 1);
        ledger.Prepare(store);
    }

    public override IReadOnlyList<string> Command(string dataDir, int seed, int run)
    {
        long clock = (ledger.Clock?.Invoke(last) ?? Morning).ToUnixTimeSeconds();
        return ["dotnet", Dll(typeof(WalkActions)), "walk", ledger.Walk, "--data-dir", dataDir,
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--clock", clock.ToString(CultureInfo.InvariantCulture)];
    }

    public override IEnumerable<Problem> Check(StoreSnapshot start, StoreSnapshot now)
    {
        var problems = ledger.Check(start, last ?? start, now).Select(p => new Problem(Fault.Grant, p)).ToList();
        last = now;
        return problems;
    }

    public override bool Done(StoreSnapshot start, StoreSnapshot now) => ledger.Done(start, now);
}
