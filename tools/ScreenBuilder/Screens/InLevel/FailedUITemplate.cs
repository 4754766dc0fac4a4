/*
 * Lays out the failed screen as one node tree, writes it under UI/FailedUI and binds its nodes to
 * the fields of FailedUI. Nodes that are bound are built first and kept in variables, so the same
 * object goes into the tree and into the binding.
 */
using Game.Screens.Flow;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>The failed screen "UI/FailedUI": who got away, Retry, and Skip for bulbs.</summary>
public static class FailedUITemplate
{
    public static void Build(Assets a)
    {
        var level = Number("lbl_ActionLevel", "", (0, 560), (700, 90), 60, White, Ink);
        // Four columns take 4 * 220 + 3 * 20 = 940, which fits the width of 960; a wider cell or
        // gap would spill over.
        var people = Node("PeopleOut", (0, 40), (960, 420), [Comp("GridLayoutGroup", ("cellSize", new[] { 220, 400 }), ("spacing", new[] { 20, 0 }),
            ("constraint", "FixedColumnCount"), ("constraintCount", 4))]);
        var retry = Button("btn_Retry", Texts.Retry, (0, -460), (600, 170), Yellow, font: 70);
        // Kept in a variable because it is both a child of the skip button and a bound field.
        var cost = Number("Txt_Skip", "×10", (190, 0), (130, 80), 48);
        var skip = Button("btn_Skip", null, (0, -670), (600, 150), Orange, children: [
            Label("Label", Texts.Skip, (-90, 0), (300, 100), 56),
            Icon("Bulb", "Bulb", (90, 0), 76),
            cost,
        ]);
        a.Write("UI/FailedUI", Stretch("FailedUI", [Image("#457b9dff", ray: true, outline: false)], [
            Label("Title", Texts.FailedTitle, (0, 700), (900, 180), 96, White, Ink),
            level,
            Node("Ground", (0, 0), (1000, 560), [Image("#90be6dff", "RoundedRectangle", radius: 60)]),
            people, retry, skip,
        ]).Bind(nameof(FailedUI), (nameof(FailedUI.btn_Retry), retry), (nameof(FailedUI.btn_Skip), skip), (nameof(FailedUI.lbl_ActionLevel), level),
            (nameof(FailedUI.Txt_Skip), cost), (nameof(FailedUI.peopleOutGrid), people)));
    }
}
