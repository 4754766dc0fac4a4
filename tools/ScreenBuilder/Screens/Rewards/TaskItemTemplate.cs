/*
 * Builds four small node trees in one method and writes each as soon as its parts are ready: a
 * task's row, a reward in that row, a banner, and a figure on a glow. The row's grid is left
 * empty, and the reward has the size of its cell, 140 x 150. Every tree is bound to a class of the
 * game by field name.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>
/// The tasks: a row "UI/Task/TaskItem" with its rewards "UI/Task/TaskRewardItem", the banner
/// "UI/Task/TaskMarqueeUI", and the figure of a skin a task pays "UI/Puzzle/puzzleDeathShow".
/// </summary>
public static class TaskItemTemplate
{
    public static void Build(Assets a)
    {
        // The row is 920 wide, from -460 to 460, and its parts share it without touching: texts
        // from -445 to 95, rewards from 125 to 265, and the claim button from 285 to 455. Widening
        // one part means moving the next.
        var title = Number("lbl_TaskTitle", "", (-175, 50), (540, 70), 50, Ink, align: "MiddleLeft");
        var info = Number("lbl_TaskInfo", "", (-175, -40), (540, 90), 40, "#495057ff", align: "MiddleLeft");
        // The grid has room for one cell. With its single row, a second reward would go to the
        // right and end at 405, over the claim button's place.
        var grid = Node("ItemGrid", (195, 0), (140, 150), [Comp("GridLayoutGroup", ("cellSize", new[] { 140, 150 }), ("spacing", new[] { 0, 0 }),
            ("constraint", "FixedRowCount"), ("constraintCount", 1)), Comp("CanvasGroup")]);
        var claim = Button("btn_GetReward", Texts.Claim, (370, 0), (170, 110), Green, font: 40);
        // The stamp takes the same place as the claim button and starts inactive, so the two are
        // meant to be switched against each other.
        var stamp = Node("spr_Get", (370, 0), (170, 150), active: false, rotation: -12, children: [
            Icon("Check", "Tick", (0, 25), 90),
            Label("Label", Texts.Done, (0, -50), (170, 56), 40, Teal),
        ]);
        a.Write("UI/Task/TaskItem", Node("TaskItem", (0, 0), (920, 230), [Image(White, "RoundedRectangle", radius: 36)], [title, info, grid, claim, stamp])
            .Bind(nameof(TaskItem), (nameof(TaskItem.lbl_TaskInfo), info), (nameof(TaskItem.lbl_TaskTitle), title), (nameof(TaskItem.ItemGrid), grid),
                (nameof(TaskItem.spr_Get), stamp), (nameof(TaskItem.btn_GetReward), claim)));
        var picture = Node("spr_Item", (0, 20), (150, 150), [Image(Clear, outline: false)]);
        var amount = Number("lbl_Item", "", (0, -50), (140, 56), 42, Ink);
        a.Write("UI/Task/TaskRewardItem", Node("TaskRewardItem", (0, 0), (140, 150), children: [picture, amount])
            .Bind(nameof(TaskRewardItem), (nameof(TaskRewardItem.lbl_Item), amount), (nameof(TaskRewardItem.spr_Item), picture)));
        // The banner lies over the top of whatever screen is open and takes no press.
        var plate = Stretch("spr_Right", [Image("#1d3557e6", "RoundedRectangle", radius: 60, outlineColor: Yellow, outline: 6)]);
        // The words run from -320 to 400, which leaves 15 between them and the tick, whose right
        // edge is at -335.
        var words = Number("lbl_TaskMarquee", "", (40, 0), (720, 100), 56, Yellow, Ink);
        a.Write("UI/Task/TaskMarqueeUI", Node("TaskMarqueeUI", (0, -360), (900, 140), anchor: (0.5, 1), children: [
            plate, Icon("Check", "Tick", (-380, 0), 90), words,
        ]).Bind(nameof(TaskMarqueeUI), (nameof(TaskMarqueeUI.lbl_TaskMarquee), words), (nameof(TaskMarqueeUI.spr_Task), plate)));
        // A new skin from a task: its figure idles on a glow for two seconds.
        var figure = Node("Figure", (0, -180), (300, 360), scale: 1.6);
        a.Write("UI/Puzzle/puzzleDeathShow", Stretch("puzzleDeathShow", children: [
            Node("Glow", (0, 0), (620, 620), [Image("#fff3b0cc", "Circle", outline: false)]),
            figure,
        ]).Bind(nameof(SkinShow), (nameof(SkinShow.figure), figure)));
    }
}
