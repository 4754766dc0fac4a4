/*
 * Builds one row asset for each floor look, the list's closing cell, and the two moving devils.
 * Build writes the shared decoration animator first, then calls Row for every key in Looks. A row
 * holds two full-size layers, unlockedRoot and lockedRoot, with the title plate over both; states
 * that exclude each other occupy the same place, and one of them starts inactive. HellUITemplate
 * calls Tail and FlyingDevil while it builds the hell screen.
 */
using Game.Hell;
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>
/// A floor's row "UI/HellItem/HellItem&lt;look&gt;": a little workshop with its back wall, workstation, devils (one per
/// worker the floor can have, shown as they are hired) and four decorations, locked or producing; and the list's tail.
/// </summary>
public static class HellItemTemplate
{
    public static void Build(Assets a)
    {
        // A bought decoration pops onto the wall; one shown by a plain refresh just stands there.
        var pop = a.Clip("HellDecorateAP", 0.45, ScaleXY("", [(0, 0.2), (0.3, 1.2), (0.45, 1)]));
        // "Rest" has no clip, so a decoration in that state keeps the pose it was written with;
        // "AP" plays the pop, from 0.2 up to 1.2 and back to 1.
        a.Animator("HellDecorate", [("Rest", null, false), ("AP", pop, false)]);
        foreach (var look in Looks.Keys) a.Write($"UI/HellItem/HellItem{look}", Row(a, look));
    }

    /// <summary>
    /// Puts together the complete row for one look. The look decides the wall and station colours,
    /// the workstation with its components, and the asset's name; the layout is the same for all
    /// looks.
    /// </summary>
    private static Obj Row(Assets a, int look)
    {
        // A look that is missing from Looks throws here; Build passes only its keys.
        var (wall, colour) = Looks[look];
        var (w, h) = HellLook.Row;
        var time = Number("lbl_PruductTime", "0:00", (0, 0), (300, 56), 44, White, Ink);
        // The fillRect path is spelled out from the row's root, so renaming or moving
        // unlockedRoot, Pruducting or any node below it on that path breaks the bar. Fill starts
        // with both x anchors at 0, thus with no width, and the slider widens it by moving the
        // right anchor. The time comes last among the children so that it is drawn over the fill.
        var slider = Node("sliderProgress", (-90, 0), (560, 60), [Comp("Slider", ("fillRect", "unlockedRoot/Pruducting/sliderProgress/Fill Area/Fill"), ("interactable", false))], [
            Stretch("Background", [Image("#00000066", "RoundedRectangle", radius: 30)]),
            Stretch("Fill Area", children: [
                Node("Fill", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (0, 1), ["offsetMin"] = (0, 0), ["offsetMax"] = (0, 0) },
                    comps: [Image(HellGold, "RoundedRectangle", radius: 30, outline: false)])]),
            time,
        ]);
        var output = Number("lbl_BrainProductNum", "+0", (40, 0), (130, 70), 48, White, Ink);
        var producing = Node("Pruducting", (0, -235), (900, 100), children: [
            slider,
            Node("Output", (330, 0), (220, 90), [Image(Plate, "RoundedRectangle", radius: 45, outline: false)], [Icon("Bulb", "Bulb", (-60, 0), 80), output]),
        ]);
        var bulbIcon = Icon("Bulb", "img_cion", (-170, 0), 90);
        var grant = Number("lbl_BrainNum", "+0", (-70, 0), (120, 80), 52, Ink);
        var collect = Button("btn_Reward", null, (0, 0), (480, 120), Yellow, children: [bulbIcon, grant, Label("Label", Texts.HellCollect, (100, 0), (220, 80), 48)]);
        // The collect button takes the place of the progress bar, at the same (0, -235), and
        // starts inactive; the producing node starts active.
        var ready = Node("End", (0, -235), (900, 120), active: false, children: [collect]);
        var upgrade = Node("img_Array", (40, 40), (56, 56), children: ArrowUp(56, HellGold));
        var info = Button("btn_Info", null, (410, 230), (110, 110), Teal, "Circle", children: [Icon("Plus", "Plus", (0, 0), 70), upgrade]);
        // The list order is the decoration's index: entry i is built for spot i, and the same list
        // is bound to _listDes.
        var decorations = DecorationSpots.Select((p, i) => Workstations.Decoration(i, p, colour)).ToList();
        // Look 7 alone gets a second child, the press riders, drawn after its station and so in
        // front of it.
        var prop = Node("AlchemyProp", (0, 0), (400, 400), Workstations.PropComponents(a, look),
            children: [Workstations.Station(a, look, colour), .. look == 7 ? [Workstations.PressRiders(a)] : Array.Empty<Obj>()]);
        // One devil is made for each spot, but only Worker0 starts active, so a fresh row shows a
        // single worker.
        var workers = WorkerSpots.Select((p, k) => Devil($"Worker{k}", p, active: k == 0)).ToList();
        var unlocked = Stretch("unlockedRoot", children: [
            Node("Wall", (0, -20), (w - 40, h - 140), [Image(wall, "RoundedRectangle", radius: 30, outline: false)]),
            Node("Ground", (0, -200), (w - 40, 120), [Image("#00000055", "RoundedRectangle", radius: 30, outline: false)]),
            Node("DesRoot", (0, 0), (w, h), children: decorations),
            prop,
            Node("WorkerRoot", (0, 0), (w, h), children: workers),
            producing, ready, info,
        ]);
        var openLabel = Label("lbl_UnLock", Texts.HellLocked, (0, 91), (700, 70), 46, White, Ink);
        var cost = Number("lbl_unlockCost", "0", (40, 0), (220, 90), 60, Ink);
        // The plate is a sprite, the one the player can afford or the grey one, so the button's own colour stays white.
        var open = Button("btn_Unlock", null, (0, -110), HellButtons.UnlockSize, White, children: [Icon("Coin", "Coin", (-120, 0), 90), cost]);
        ((Obj)((List<object?>)open["components"]!)[0]!)["sprite"] = HellItem.OpenButtonSprite;
        // Glow and padlock share the centre (0, 170), and the glow must come first among the
        // children to lie behind. Their skeleton paths do not depend on the look, so all the rows
        // use the same two skeletons.
        var glow = HellButtons.LockGlow(a);
        var padlock = HellButtons.Lock(a);
        // The ad button lies over the coin button at (0, -110) and starts inactive, as the other
        // way to open the floor.
        var ad = AdButton("btn_Ads", (0, -110), (460, 130), key: Texts.HellOpen, active: false);
        var locked = Stretch("lockedRoot", children: [
            Node("Shade", (0, -20), (w - 40, h - 140), [Image("#000000b3", "RoundedRectangle", radius: 30, outline: false)]),
            glow, padlock,
            openLabel, open, ad,
        ]);
        // The title is written empty. Its plate is the row's last child, outside both layers, so
        // it stays visible whether the floor is locked or not.
        var title = Number("lbl_Title", "", (0, 0), (520, 76), 50, HellGold, Ink);
        return Node($"HellItem{look}", (0, 0), HellLook.Row, children: [
            Stretch("Bg", [Image(HellDark, "RoundedRectangle", radius: 40, outlineColor: HellGold, outline: 6)]),
            unlocked, locked,
            Node("TitlePlate", (-200, 240), (560, 90), [Image(Plate, "RoundedRectangle", radius: 45, outline: false)], [title]),
        ]).Bind(nameof(HellItem), (nameof(HellItem.lbl_unlockCost), cost), (nameof(HellItem.lbl_Unlock), openLabel), (nameof(HellItem.lbl_Title), title),
            (nameof(HellItem.lbl_BrainNum), grant), (nameof(HellItem.lbl_PruductTime), time), (nameof(HellItem.lbl_BrainProductNum), output),
            (nameof(HellItem.btn_Reward), collect), (nameof(HellItem.btn_Info), info), (nameof(HellItem.btn_Unlock), open), (nameof(HellItem.btn_Ads), ad),
            (nameof(HellItem.img_levelUp), upgrade), (nameof(HellItem.lockedRoot), locked), (nameof(HellItem.unlockedRoot), unlocked),
            (nameof(HellItem.traCion), bulbIcon), (nameof(HellItem.m_End), ready), (nameof(HellItem.m_Pruducting), producing),
            (nameof(HellItem._alchemyProp), prop), (nameof(HellItem._listWorker), workers), (nameof(HellItem._listDes), decorations),
            (nameof(HellItem.sliderProgress), slider), (nameof(HellItem._animAD), ad), (nameof(HellItem.lockSpine), padlock),
            (nameof(HellItem.lockBgSpine), glow));
    }

    /// <summary>The list's last cell: deeper floors are on the way, and a devil paces there.</summary>
    public static Obj Tail() =>
        Node("hellTail", (0, 0), HellLook.Row, children: [
            Node("Rock", (0, 100), (HellLook.Row.W - 40, 300), [Image("#1b1b1eff", "RoundedRectangle", radius: 60, outlineColor: HellDark, outline: 6)]),
            Label("Note", Texts.HellDeeper, (0, 100), (800, 100), 50, HellGold, Ink),
            WalkingDevil("DevilWalk", (-200, -160)),
        ]);

    /// <summary>
    /// Gives a devil of size 110 the walking component; without a speed it gets 90.
    /// </summary>
    private static Obj WalkingDevil(string name, (Num, Num) pos, Num? speed = null)
    {
        // Devil sets no components of its own, so assigning the array below loses nothing.
        var d = Devil(name, pos, 110);
        d["components"] = new[] { Comp("HellDevilWalk", ("_speed", speed ?? 90)) };
        return d;
    }

    /// <summary>A little devil on bat wings that never rests.</summary>
    public static Obj FlyingDevil(string name, (Num, Num) pos, Num? speed = null)
    {
        (Num, Num)[] wing = [(0, 0.2), (1, 0), (0.8, 0.6), (0.5, 0.5), (0.3, 1)];
        // At size 80 the body is about 50 wide and reaches 25 from the centre, while each wing
        // covers 10 to 80, so the wings' inner ends overlap the body.
        var d = Devil(name, pos, 80);
        d["components"] = new[] { Comp("HellDevilFly", ("_speed", speed ?? 140)) };
        // The wings are put ahead of the devil's own parts because later children are drawn on
        // top; appended at the end they would cover the body. WingL uses the same points as WingR,
        // mirrored by the x scale of -1.
        d["children"] = new List<Obj>
        {
            Node("WingL", (-45, 10), (70, 60), [Image("#9d4eddff", "Polygon", outlineColor: Ink, outline: 2, points: wing)], scale: new Num[] { -1, 1 }),
            Node("WingR", (45, 10), (70, 60), [Image("#9d4eddff", "Polygon", outlineColor: Ink, outline: 2, points: wing)]),
        }.Concat(((List<object?>)d["children"]!).Cast<Obj>()).ToList();
        return d;
    }
}
