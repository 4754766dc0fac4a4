namespace ScreenBuilder.Screens.Rewards;

/// <summary>
/// What the rewards screens share: their colours, and where the currency bar's icons are, since the
/// flying coins and bulbs land on them (the fly layer's anchors and the store's targets are placed from here).
/// </summary>
public static class RewardsLook
{
    public const string Plate = "#1d3557cc", Green = "#52b788ff", Grey = "#adb5bdff";

    /// <summary>The currency bar's centre line below the top edge, and the x of each counter's icon.</summary>
    public static readonly Num BarY = -110, CoinIconX = -430, KeyIconX = 130;

    /// <summary>A flying icon lands this far right of and above its anchor (canvas units).</summary>
    private static readonly (Num X, Num Y) FlyLanding = (50, 100);

    /// <summary>Where to put a fly target so that the icons land on an icon of the bar.</summary>
    public static (Num X, Num Y) AnchorFor(Num iconX) => (iconX - FlyLanding.X, BarY - FlyLanding.Y);

    /// <summary>The fly targets "Coin" and "Key" of a screen, over the bar's coin and bulb icons.</summary>
    public static IEnumerable<Obj> FlyTargets() =>
        new[] { ("Coin", CoinIconX), ("Key", KeyIconX) }.Select(t => Ui.Node(t.Item1, AnchorFor(t.Item2), (80, 80), anchor: (0.5, 1)));
}
