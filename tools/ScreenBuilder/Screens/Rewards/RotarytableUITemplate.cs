/*
 * Builds the spin wheel and, as a separate asset, the item that fits its slots. Screen puts
 * slices, slot anchors and hub into one disc node, so that turning RotarytableRoot moves them
 * together, while rim, lights and pointer stay still beside it. Wedge and OnCircle do the
 * geometry, with degrees counted counter-clockwise from the right, so 90 is straight up. The
 * anchors are bound in slot order, which has to match the order of the slices.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The spin wheel "UI/RotarytableUI" (six slices, their slots, the lights and the pointer) and its slot "UI/RotarytableItem".</summary>
public static class RotarytableUITemplate
{
    /// <summary>
    /// The disc's radius comes to 380, since Screen takes 80 off the diameter; the slots at 270 lie
    /// inside it, and the lights at 400 lie between disc and rim.
    /// </summary>
    private static readonly Num WheelY = 40, WheelRadius = 420, SlotRadius = 270;

    public static void Build(Assets a)
    {
        a.Write("UI/RotarytableUI", Screen());
        var picture = Node("spr_Item", (0, 20), (110, 110), [Image(Clear, outline: false)]);
        var amount = Number("lbl_Num", "", (0, -55), (170, 60), 46, Ink);
        a.Write("UI/RotarytableItem", Node("RotarytableItem", (0, 0), (170, 170), children: [picture, amount])
            .Bind(nameof(RotarytableItem), (nameof(RotarytableItem.spr_Item), picture), (nameof(RotarytableItem.lbl_Num), amount)));
    }

    private static double Radians(Num degrees) => degrees.Value * (Math.PI / 180);

    /// <summary>A slice of the disc as a polygon in its unit box: the centre, then the arc.</summary>
    private static List<(Num, Num)> Wedge(Num start, Num end, int steps = 8)
    {
        // The box is the whole disc's and not the slice's own, so the slices share one position
        // and size and still meet at the centre.
        var pts = new List<(Num, Num)> { (0.5, 0.5) };
        for (int i = 0; i <= steps; i++)
        {
            // Both ends are included, so 8 steps give 9 arc points, 7.5 degrees apart on a
            // 60-degree slice. The first point of the slice from 60 to 120 is (0.75, 0.933).
            var a = Radians(start + (end - start) * i / steps);
            pts.Add((((Num)(0.5 + 0.5 * Math.Cos(a))).Round(4), ((Num)(0.5 + 0.5 * Math.Sin(a))).Round(4)));
        }
        return pts;
    }

    private static (Num, Num) OnCircle(Num degrees, Num radius)
    {
        var a = Radians(degrees);
        // Rounding also removes floating-point dust: the cosine of 90 degrees comes out as a tiny
        // number, and x becomes a plain 0.
        return (((Num)(radius.Value * Math.Cos(a))).Round(2), ((Num)(radius.Value * Math.Sin(a))).Round(2));
    }

    private static Obj Screen()
    {
        // Slot k lies 60 x (k - 1) degrees counter-clockwise of the pointer (straight up), so the disc
        // turned clockwise by that much brings it under the pointer.
        var size = WheelRadius * 2 - 80;
        string[] colours = ["#ffd6a5ff", "#caffbfff", "#9bf6ffff", "#ffc6ffff", "#fdffb6ff", "#bdb2ffff"];
        // Slice k is centred on the angle of slot k: slice 1 runs from 60 to 120 degrees, around
        // 90. One colour is needed for each slice.
        var slices = Enumerable.Range(1, 6).Select(k => Node($"Slice{k}", (0, 0), (size, size),
            [Image(colours[k - 1], "Polygon", points: Wedge(60 + 60 * (k - 1), 120 + 60 * (k - 1)), outline: 4)]));
        // The anchor's own rotation is undone when its slot reaches the top, so the item then
        // stands upright. Slot 2 lies at 150 degrees, (-233.83, 135), turned by 60; a clockwise
        // turn of 60 brings it up and straight.
        var anchors = Enumerable.Range(1, 6).Select(k => Node($"ItemPos{k}", OnCircle(90 + 60 * (k - 1), SlotRadius), (170, 170), rotation: 60 * (k - 1))).ToList();
        var disc = Node("RotarytableRoot", (0, 0), (size, size), children: [.. slices, .. anchors,
            Node("Hub", (0, 0), (150, 150), [Image(Yellow, "Circle", outline: 6)])]);
        var lights = new[] { new List<Obj>(), new List<Obj>() };
        for (int i = 0; i < 12; i++)
        {
            // Neighbouring lights fall into different groups, so that the two roots can be
            // switched in turn. Each group numbers its own from 1 to 6: i = 0 and i = 1 are both
            // Light1.
            int group = i % 2;
            lights[group].Add(Node($"Light{i / 2 + 1}", OnCircle(90 + 30 * i, WheelRadius - 20), (44, 44),
                [Image(group == 0 ? "#fff3b0ff" : "#f4a261ff", "Circle", outline: 3)]));
        }
        // The tip points down and reaches y 365, just inside the disc's edge at 380.
        var pointer = Node("Pointer", (0, WheelRadius + 10), (110, 130), [Image(Red, "Polygon", points: new (Num, Num)[] { (0, 1), (1, 1), (0.5, 0) }, outline: 5)]);
        var blue = Node("blueRoot", (0, 0), (10, 10), children: lights[0]);
        var yellow = Node("yellowRoot", (0, 0), (10, 10), children: lights[1]);
        var burst = Node("E_SA_boom_01", (0, WheelRadius - 120), (260, 260), [Image(Yellow, "Polygon", points: Burst(12, 0.55), outline: 4)], active: false);
        var wheel = Node("Wheel", (0, WheelY), (WheelRadius * 2, WheelRadius * 2), children: [
            Node("Rim", (0, 0), (WheelRadius * 2, WheelRadius * 2), [Image("#6d597aff", "Circle", outline: 8)]),
            blue, yellow, disc, pointer, burst,
        ]);
        // These lie on the bar's icons themselves, without the landing offset that AnchorFor
        // subtracts. The binding below relies on the order: 0 is Coin, 1 is Key.
        var targets = new[] { ("Coin", CoinIconX), ("Key", KeyIconX) }
            .Select(t => Node(t.Item1, (t.Item2, BarY), (80, 80), [Image(Clear, outline: false)], anchor: (0.5, 1))).ToList();
        var back = Anchored(Button("btn_Back", Texts.Back, (110, -290), (170, 110), White, font: 40, radius: 30), (0, 1));
        var free = Button("btn_Free", Texts.SpinFree, (0, -520), (560, 150), Green, font: 56);
        var ad = AdButton("btn_Ads", (0, -520), (560, 150), key: Texts.SpinAgain, font: 50, active: false);
        var time = Number("lbl_Time", "", (0, -680), (560, 90), 60, Ink);
        // Comes last among the children, so what is put into it is drawn over the wheel and the
        // buttons.
        var flights = Stretch("Root");
        return Stretch("RotarytableUI", [Image("#e0c3fcff", ray: true, outline: false)], [
            NestedAsPlaced("UI/TopBarUI", "TopBarUI"),
            .. targets,
            back,
            Label("Title", Texts.Wheel, (0, 650), (600, 130), 90, White, Ink),
            wheel, free, ad, time, flights,
        ]).Bind(nameof(RotarytableUI), (nameof(RotarytableUI.RotarytableRoot), disc), (nameof(RotarytableUI.blueRoot), blue),
            (nameof(RotarytableUI.yellowRoot), yellow), (nameof(RotarytableUI.effectGet), burst), (nameof(RotarytableUI.root), flights),
            (nameof(RotarytableUI.itemPos), anchors), (nameof(RotarytableUI.lbl_Time), time), (nameof(RotarytableUI.spr_Coin), targets[0]),
            (nameof(RotarytableUI.spr_Key), targets[1]), (nameof(RotarytableUI._animAD), ad), (nameof(RotarytableUI.btn_Back), back),
            (nameof(RotarytableUI.btn_Free), free), (nameof(RotarytableUI.btn_Ads), ad));
    }
}
