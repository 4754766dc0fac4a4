using static ScreenBuilder.Kit.Icons;
using static ScreenBuilder.Kit.Palette;
using static ScreenBuilder.Kit.Ui;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The in-level screen "UI/GameUI": the level's label and kill bar, Back and Retry, the bulbs, the item bar, hint and Skip.</summary>
public static class GameUITemplate
{
    public static void Build(Assets a) => a.Write("UI/GameUI", Root());

    /// <summary>The hint button: a round bulb button with the bulb's figure in it and the price on a badge.</summary>
    private static Obj HintButton(string name, (Num, Num) pos) =>
        Button(name, null, pos, (190, 190), "#fff8dcff", "Circle", children: [
            Node("Notice_Spine", (0, -55), (120, 150), [Comp("SkeletonGraphic", ("skeletonDataPath", "Spine/bulb/bulb_SkeletonData"),
                ("startingAnimation", "idle"), ("startingLoop", true), ("raycastTarget", false))]),
            Node("Badge", (55, -70), (100, 56), [Image(Ink, "RoundedRectangle", radius: 28, outline: false)], [
                Number("Cost", "×3", (0, 0), (100, 56), 36, White)]),
        ]);

    private static Obj Root()
    {
        // The top group hangs from the screen's top edge and the bottom groups stand on its bottom edge,
        // so taller screens keep them at the edges (the screen then moves them for the notch).
        const string plate = "#1d355799";
        var top = Node("ActionLevel", (0, -160), (1080, 300), anchor: (0.5, 1), children: [
            Node("TopPlate", (0, 10), (620, 200), [Image(plate, "RoundedRectangle", outline: false, radius: 40)]),
            Number("lbl_ActionLevel", "", (0, 60), (600, 90), 64, White, Ink),
            Node("Slider", (0, -15), (440, 40), [Comp("Slider", ("fillRect", "ActionLevel/Slider/Fill Area/Fill"), ("interactable", false))], [
                Stretch("Background", [Image("#ffffff66", "RoundedRectangle", radius: 20)]),
                Stretch("Fill Area", children: [Node("Fill", (0, 0), (0, 0), [Image(Red, "RoundedRectangle", outline: false, radius: 20)])]),
            ]),
            Number("lbl_Program", "0/3", (0, -65), (300, 60), 44, White, Ink),
            Node("GridSkeleton", (0, -130), (300, 80), [Comp("GridLayoutGroup", ("cellSize", new[] { 80, 80 }), ("spacing", new[] { 20, 0 }),
                ("constraint", "FixedColumnCount"), ("constraintCount", 3))],
                [.. new[] { 1, 2, 3 }.Select(i => Icon("Bone", $"skeleton{i}", (0, 0), 80, active: false))]),
            Button("btn_Back", Texts.Back, (-430, 40), (170, 120), White, font: 40),
            Button("btn_Restart", Texts.Retry, (-430, -100), (170, 120), White, font: 40),
            // The bulb counter is a readout on a plate, not a button.
            Node("btn_Key", (390, 40), (240, 100), [Image(plate, "RoundedRectangle", radius: 50, outline: false)], [
                Icon("Bulb", "spr_Key", (-70, 0), 84),
                Number("lbl_key", "10", (40, 0), (140, 80), 52, White, Ink),
            ]),
            Icon("Soul", "soulIcon", (390, -100), 110),
        ]);
        const int slots = 5;
        Num cell = 130, gap = 12;
        var width = slots * cell + (slots - 1) * gap;
        var xs = Enumerable.Range(0, slots).Select(i => -width / 2 + cell / 2 + i * (cell + gap)).ToList();
        Num barY = -840;
        var left = Node("LeftDown", (0, 960), (1080, 1920), anchor: (0.5, 0), children: [
            Node("ItemBar", (0, barY), (width + 40, cell + 40), [Image("#ffffffaa", "RoundedRectangle", radius: 30)]),
            Node("ItemGrid", (0, barY), (width, cell), [Comp("GridLayoutGroup", ("cellSize", new[] { cell, cell }), ("spacing", new[] { gap, 0 }),
                ("constraint", "FixedColumnCount"), ("constraintCount", slots))]),
            Node("Pos", (0, barY), (width, cell)),
            .. Enumerable.Range(0, slots).Select(i => Node($"Pos{i + 1}", (xs[i], barY), (cell, cell))),
            HintButton("Btn_Notice", (-440, -640)),
        ]);
        var right = Node("RightDown", (0, 960), (1080, 1920), anchor: (0.5, 0), children: [
            Button("btn_Skip", Texts.Skip, (440, -640), (170, 170), Orange, "Circle", font: 40),
        ]);
        return Stretch("GameUI", children: [top, left, right, Node("DeathPos", (0, -200), (400, 500), scale: (Num)1.6)]);
    }
}
