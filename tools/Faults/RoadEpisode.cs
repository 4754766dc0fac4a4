using System.Globalization;
using Engine;
using Game.Data;

/// <summary>
/// The road: the game itself under --autoplay, killed until a position is won. From an empty folder
/// it is the first launch's tutorial road (positions 1 to 3); from a store at position P the hint bot
/// plays P, the skin bar sometimes one step short of full. Kills come at random moments and just
/// after the win's line reaches the log.
/// </summary>
internal sealed class RoadEpisode : Episode
{
    private const int TutorialEnd = 3;

    private readonly string gameDll;
    private readonly int position;
    private readonly int positions;
    private readonly float step;

    /// <param name="position">0 for the tutorial road from an empty folder, else the position to win.</param>
    public RoadEpisode(string gameDll, int position, int positions, float step)
    {
        this.gameDll = gameDll;
        this.position = position;
        this.positions = positions;
        this.step = step;
    }

    public override string Name => position == 0 ? "the tutorial road" : $"position {position}";

    private int Target => position == 0 ? TutorialEnd : position;

    public override string? AimAt => "成功";

    public override void Prepare(SettingsStore store, Random random)
    {
        if (position == 0) return;
        Played(store, position);
        // One time in four the win fills the bar: its offer is then owed across the kills.
        store.SetFloat("skinProgress", step * random.Next(0, (int)Math.Round(1 / step)));
    }

    public override IReadOnlyList<string> Command(string dataDir, int seed, int run) =>
        // A position's frames outlast the bot's own limit, so a long road paid by ads ends by the bot, not the cap.
        ["dotnet", gameDll, "--headless", "--autoplay", "--frames", position == 0 ? "8000" : "26000",
         "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir];

    public override IEnumerable<Problem> Check(StoreSnapshot start, StoreSnapshot now)
    {
        foreach (string problem in Progress.WinsInPart(now, positions)) yield return new(Fault.StoredInPart, problem);
        if (Progress.SkinAccount(start, now, positions, step) is { } skin) yield return new(Fault.Grant, skin);
        // The road spends no coins: the win screen's cards only add some.
        if (now.Number("Coin") < start.Number("Coin")) yield return new(Fault.Backwards, $"coins went down from {start.Number("Coin")} to {now.Number("Coin")}");
    }

    public override bool Done(StoreSnapshot start, StoreSnapshot now) => now.Int("ActionComplate" + Target) == 1;
}
