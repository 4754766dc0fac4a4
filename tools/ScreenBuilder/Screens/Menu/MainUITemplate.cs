/*
 * Builds the main screen as one tree and writes it as UI/MainUI. Root first makes the parts that
 * are bound later and keeps them in locals, then lists them as children in drawing order and binds
 * them to fields by name, while small helpers give the round buttons and red marks a common shape.
 * The idle-mode badge is bound under the field names of HellBadge, as in the skip popup.
 */
using Game.Screens.Flow;

namespace ScreenBuilder.Screens.Menu;

/// <summary>The main screen "UI/MainUI": play, the level list, skins, store, settings, the wheel, pictures, sign-in and the idle mode.</summary>
public static class MainUITemplate
{
    /// <summary>
    /// The skip popup's hell button spells out the same two colours, so a change here does not
    /// reach it.
    /// </summary>
    public const string HellRed = "#6a040fff", HellGold = "#ffba08ff";

    public static void Build(Assets a) => a.Write("UI/MainUI", Root());

    /// <summary>
    /// Sits at the parent's upper right corner, 10 units in from both edges, and stays hidden until
    /// it is switched on.
    /// </summary>
    private static Obj RedMark(string name) =>
        Node(name, (-10, -10), (44, 44), [Image(Red, "Circle", outline: false)], anchor: (1, 1), active: false);

    private static Obj RoundButton(string name, TextRow key, (Num, Num) pos, string colour, Num? font = null, IEnumerable<Obj>? children = null) =>
        Button(name, key, pos, (200, 200), colour, "Circle", font: font ?? 40, children: children);

    private static Obj Root()
    {
        var hellLabel = Number("lbl_Hell", "", (0, -110), (220, 60), 44, HellGold);
        // This and the lock share one spot and both are written active, so the tree shows both
        // until one is switched off.
        var unlocked = Node("UnLock", (0, 30), (160, 160), [Image(HellGold, "Circle", outline: false)]);
        var locked = Node("Lock", (0, 30), (140, 140), children: Lock(140));
        var pointLabel = Number("lbl_HellPointNum", "+0", (0, 0), (100, 60), 36);
        // The plate hangs on the button's right corner and the arrow on its left, so they do not
        // overlap even when both are shown.
        var point = Node("BrainPoint", (-10, -10), (100, 60), [Image(Yellow, "RoundedRectangle", radius: 30, outline: false)], [pointLabel],
            anchor: (1, 1), active: false);
        var up = Node("HellUp", (10, -10), (60, 60), children: ArrowUp(60), anchor: (0, 1), active: false);
        var hell = Button("btn_Hell", null, (400, 300), (240, 300), HellRed, children: [hellLabel, unlocked, locked, point, up]);
        var deathPos = Node("DeathPos", (0, -60), (300, 360));
        var begin = Button("btn_Begin", Texts.Play, (0, -560), (560, 190), Yellow, font: 90);
        // Three buttons 300 wide at a step of 330 leave gaps of 30 and span x from -480 to 480.
        var levels = Button("btn_SelectAction", Texts.Levels, (-330, -800), (300, 130), White);
        var skins = Button("btn_Skin", Texts.Skins, (0, -800), (300, 130), White);
        var store = Button("btn_Store", Texts.Store, (330, -800), (300, 130), White);
        var settings = Button("btn_Setting", null, (440, 730), (130, 130), White, "Circle", children: [Icon("Gear", "Gear", (0, 0), 96)]);
        var wheel = RoundButton("btn_Rotarytable", Texts.Wheel, (-420, 420), Orange, 44);
        var puzzleRed = RedMark("puzzleRed");
        var puzzle = RoundButton("btn_puzzle", Texts.Pictures, (-420, 180), "#a8dadcff", children: [puzzleRed]);
        var signInRed = RedMark("Red");
        var signIn = RoundButton("Btn_SignInReward", Texts.SignIn, (-420, -60), "#ffd6a5ff", children: [signInRed]);
        // Children are drawn in this order, so the ground has to come first or it would cover the
        // lower buttons.
        return Stretch("MainUI", [Image("#8ecae6ff", ray: true, outline: false)], [
            Node("Ground", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 0), ["pivot"] = (0.5, 0), ["size"] = (0, 560) },
                comps: [Image("#90be6dff", outline: false)]),
            NestedAsPlaced("UI/TopBarUI", "TopBarUI"),
            Label("Title", Texts.GameTitle, (0, 600), (1000, 200), 120, White, Ink),
            deathPos, begin, levels, skins, store, settings, wheel, puzzle, signIn, hell,
        ]).Bind(nameof(MainUI),
            (nameof(MainUI.btn_Begin), begin), (nameof(MainUI.btn_Skin), skins), (nameof(MainUI.btn_Store), store),
            (nameof(MainUI.btn_SelectAction), levels), (nameof(MainUI.btn_Setting), settings), (nameof(MainUI.btn_Rotarytable), wheel),
            (nameof(MainUI.btn_Hell), hell), (nameof(MainUI.btn_Puzzle), puzzle), (nameof(MainUI.btn_SignInReward), signIn),
            (nameof(MainUI.deathPos), deathPos), (nameof(MainUI.m_HellUnLock), unlocked), (nameof(MainUI.m_HellLock), locked),
            (nameof(MainUI.puzzleRed), puzzleRed), (nameof(MainUI.signInRed), signInRed), (nameof(MainUI.lbl_Hell), hellLabel),
            (nameof(HellBadge.BrainPoint), point), (nameof(HellBadge.lbl_HellPointNum), pointLabel), (nameof(HellBadge.hellUp), up));
    }
}
