/*
 * Builds the in-level screen as one node tree and writes it under UI/GameUI. Root makes three
 * groups, one tied to the top edge and two to the bottom edge, and a separate node for the death
 * position, then binds the nodes to the fields of GameUI. Binding pairs a field with a node object
 * and not with its name, so names may differ, as with brainPos and spr_Key. HintButton returns its
 * inner nodes beside the button because they are bound too.
 */
using Game.Screens.Flow;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The in-level screen "UI/GameUI": the level's label and kill bar, Back and Retry, the bulbs, the item bar, hint and Skip.</summary>
public static class GameUITemplate
{
    public static void Build(Assets a) => a.Write("UI/GameUI", Root());

    /// <summary>The hint button: a round bulb button with the bulb's figure in it and the price on a badge.</summary>
    private static (Obj Button, Obj Spine, Obj Cost) HintButton(string name, (Num, Num) pos)
    {
        var spine = Node("Notice_Spine", (0, -55), (120, 150), [Comp("SkeletonGraphic", ("skeletonDataPath", "Spine/bulb/bulb_SkeletonData"),
            ("startingAnimation", "idle"), ("startingLoop", true), ("raycastTarget", false))]);
        var cost = Number("Cost", "×3", (0, 0), (100, 56), 36, White);
        var button = Button(name, null, pos, (190, 190), "#fff8dcff", "Circle", children: [
            spine, Node("Badge", (55, -70), (100, 56), [Image(Ink, "RoundedRectangle", radius: 28, outline: false)], [cost])]);
        return (button, spine, cost);
    }

    private static Obj Root()
    {
        // The top group hangs from the screen's top edge and the bottom groups stand on its bottom edge,
        // so taller screens keep them at the edges (the screen then moves them for the notch).
        const string plate = "#1d355799";
        var level = Number("lbl_ActionLevel", "", (0, 60), (600, 90), 64, White, Ink);
        // The fillRect path is counted from the screen's root, so renaming ActionLevel, Slider or
        // Fill Area breaks the bar. The fill has size zero because the Slider stretches it by
        // moving its anchors. With interactable off, the player can't drag it.
        var slider = Node("Slider", (0, -15), (440, 40), [Comp("Slider", ("fillRect", "ActionLevel/Slider/Fill Area/Fill"), ("interactable", false))], [
            Stretch("Background", [Image("#ffffff66", "RoundedRectangle", radius: 20)]),
            Stretch("Fill Area", children: [Node("Fill", (0, 0), (0, 0), [Image(Red, "RoundedRectangle", outline: false, radius: 20)])]),
        ]);
        var progress = Number("lbl_Program", "0/3", (0, -65), (300, 60), 44, White, Ink);
        // ToList makes the three icons once, so the grid's children and the bound list hold the
        // same objects; a lazy query would build new ones on each pass.
        var bones = new[] { 1, 2, 3 }.Select(i => Icon("Bone", $"skeleton{i}", (0, 0), 80, active: false)).ToList();
        var back = Button("btn_Back", Texts.Back, (-430, 40), (170, 120), White, font: 40);
        var retry = Button("btn_Restart", Texts.Retry, (-430, -100), (170, 120), White, font: 40);
        var bulbIcon = Icon("Bulb", "spr_Key", (-70, 0), 84);
        var bulbs = Number("lbl_key", "10", (40, 0), (140, 80), 52, White, Ink);
        var soul = Icon("Soul", "soulIcon", (390, -100), 110);
        var top = Node("ActionLevel", (0, -160), (1080, 300), anchor: (0.5, 1), children: [
            Node("TopPlate", (0, 10), (620, 200), [Image(plate, "RoundedRectangle", outline: false, radius: 40)]),
            level, slider, progress,
            Node("GridSkeleton", (0, -130), (300, 80), [Comp("GridLayoutGroup", ("cellSize", new[] { 80, 80 }), ("spacing", new[] { 20, 0 }),
                ("constraint", "FixedColumnCount"), ("constraintCount", 3))], bones),
            back, retry,
            // The bulb counter is a readout on a plate, not a button.
            Node("btn_Key", (390, 40), (240, 100), [Image(plate, "RoundedRectangle", radius: 50, outline: false)], [bulbIcon, bulbs]),
            soul,
        ]);
        const int slots = 5;
        Num cell = 130, gap = 12;
        // Five cells and four gaps: 5 * 130 + 4 * 12 = 698. The slot centres then run -284, -142,
        // 0, 142, 284, matching the cells of the grid, which has the same width, cell size and
        // gap.
        var width = slots * cell + (slots - 1) * gap;
        var xs = Enumerable.Range(0, slots).Select(i => -width / 2 + cell / 2 + i * (cell + gap)).ToList();
        // Measured from the middle of the 1920-high bottom group, which lies 960 above the
        // screen's bottom edge, so the bar's centre is 960 - 840 = 120 above that edge.
        Num barY = -840;
        var grid = Node("ItemGrid", (0, barY), (width, cell), [Comp("GridLayoutGroup", ("cellSize", new[] { cell, cell }), ("spacing", new[] { gap, 0 }),
            ("constraint", "FixedColumnCount"), ("constraintCount", slots))]);
        var slotNodes = Enumerable.Range(0, slots).Select(i => Node($"Pos{i + 1}", (xs[i], barY), (cell, cell))).ToList();
        var hint = HintButton("Btn_Notice", (-440, -640));
        // With the anchor at the bottom edge and y at half the group's height, positions inside
        // read as on a 1080 by 1920 screen centred on 0. The plate comes first so that it is drawn
        // behind the slots.
        var left = Node("LeftDown", (0, 960), (1080, 1920), anchor: (0.5, 0), children: [
            Node("ItemBar", (0, barY), (width + 40, cell + 40), [Image("#ffffffaa", "RoundedRectangle", radius: 30)]),
            grid,
            Node("Pos", (0, barY), (width, cell)),
            .. slotNodes,
            hint.Button,
        ]);
        var skip = Button("btn_Skip", Texts.Skip, (440, -640), (170, 170), Orange, "Circle", font: 40);
        // Skip mirrors the hint button's position but has its own group, bound as m_RightDown, so
        // the screen can move the two sides separately.
        var right = Node("RightDown", (0, 960), (1080, 1920), anchor: (0.5, 0), children: [skip]);
        var deathPos = Node("DeathPos", (0, -200), (400, 500), scale: (Num)1.6);
        // Using nameof makes a renamed field of GameUI a compile error here and not a lost
        // binding. The death position comes last and is drawn over the other groups.
        return Stretch("GameUI", children: [top, left, right, deathPos]).Bind(nameof(GameUI),
            (nameof(GameUI.btn_Restart), retry), (nameof(GameUI.btn_Skip), skip), (nameof(GameUI.btn_Back), back), (nameof(GameUI.btn_Notice), hint.Button),
            (nameof(GameUI.lbl_ActionLevel), level), (nameof(GameUI.lbl_Program), progress), (nameof(GameUI.lbl_key), bulbs), (nameof(GameUI.noticeCost), hint.Cost),
            (nameof(GameUI.slider), slider), (nameof(GameUI.ItemGrid), grid), (nameof(GameUI.itemSlots), slotNodes), (nameof(GameUI.skeletons), bones),
            (nameof(GameUI.m_ActionLevel), top), (nameof(GameUI.m_LeftDown), left), (nameof(GameUI.m_RightDown), right),
            (nameof(GameUI.Notice_Spine), hint.Spine), (nameof(GameUI.brainPos), bulbIcon), (nameof(GameUI.SoulIcon), soul), (nameof(GameUI.deathPos), deathPos));
    }
}
