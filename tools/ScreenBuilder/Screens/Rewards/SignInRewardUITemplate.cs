/*
 * Builds the sign-in popup, with seven day tiles on one tab and a scrolling task list on the
 * other. Screen lays out the tiles through DayTile and the tabs through Tab, then binds the shared
 * nodes to SignInRewardUI; each tile carries a SignInRewardItem with its own references. Both
 * contents fill the same panel, so one of them is active at a time, and the first state has the
 * sign-in tab selected and Rewards shown. Clips and animator are found by path, so their names
 * must match.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Kit.Card;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The seven-day sign-in "UI/SignInRewardUI" with its task tab; its clips and animator.</summary>
public static class SignInRewardUITemplate
{
    private static readonly (Num W, Num H) DayCell = (290, 340);
    /// <summary>
    /// With cells of 290 x 340 these steps leave gaps of 30, and a row measures 930, the width
    /// given to the tile of day 7.
    /// </summary>
    private static readonly Num[] DayColumnsX = [-320, 0, 320], DayRowsY = [400, 30];

    public static void Build(Assets a)
    {
        // The waiting pulse of today's tile, and the pop of a claim.
        a.Clip("SignInRewardUI_item1", 1.0, ScaleXY("", [(0, 1), (0.5, 1.07), (1, 1)]), wrap: "loop");
        // Ends at the scale it starts from, so the tile is back at its normal size after the
        // single run.
        a.Clip("SignInRewardUI_item2", 0.4, ScaleXY("", [(0, 1), (0.2, 1.18), (0.4, 1)]));
        a.Animator("SignInRewardUI", [("SignInReward_anim", PopupIn, false), ("SignInReward_anim_3", PopupOut, false)]);
        a.Write("UI/SignInRewardUI", Screen());
    }

    /// <summary>One day of the sign-in: the plate the tap lands on, today's frame, the day, its reward and the two marks.</summary>
    private static Obj DayTile(int day, (Num, Num) pos, (Num W, Num H) size, (Num, Num) dayPos, (Num, Num) rewardPos, (Num W, Num H) rewardSize)
    {
        var (w, _) = size;
        // Shares the plate's corner radius, so the missed and got layers cover the tile exactly.
        Obj Cover(string colour) => Image(colour, "RoundedRectangle", radius: 36, outline: false);
        // The plate is the layer that asks for raycasts; the frame and the covers drawn above it
        // do not, so that taps still reach this button.
        var plate = Stretch("Btn", [Image(day == 7 ? "#fff3b0ff" : White, "RoundedRectangle", ray: true, radius: 36), Comp("Button")]);
        var today = Stretch("CurDay", [Image("#ffbe0b33", "RoundedRectangle", radius: 36, outlineColor: Yellow, outline: 14)], active: false);
        var dayLabel = Number("Txt_Day", "", dayPos, (w - 30, 70), 46, Ink);
        // Sizes follow the reward box, which lets one method serve both tile forms: a box of 200
        // gives a picture of 150, and day 7's 260 gives 195.
        var picture = Node("Img_Reward", (0, 10), (rewardSize.W * 0.75, rewardSize.H * 0.75), [Image(Clear, outline: false)]);
        var count = Number("Txt_RewardCount", "", (0, -rewardSize.H / 2 + 10), (rewardSize.W + 40, 64), 50, Ink);
        var missed = Stretch("Missed", [Cover("#6c757dcc")], active: false, children: [
            Label("Label", Texts.Missed, (0, 0), (w - 30, 80), 46, White, Ink)]);
        var got = Stretch("Got", [Cover("#1d355777")], active: false, children: [Icon("Check", "Tick", (0, 0), 130)]);
        var tile = Node($"Day{day}", pos, size, children: [
            plate, today,
            Stretch("EffectCanvas", children: [dayLabel, Node("Reward", rewardPos, rewardSize, children: [picture, count]), missed, got]),
        ]);
        // The tile must exist before this call, because _anim refers to the tile itself. Bind
        // changes the node in place, so its result can be dropped.
        tile.Bind(nameof(SignInRewardItem), (nameof(SignInRewardItem._dayTxt), dayLabel), (nameof(SignInRewardItem._rewardCountTxt), count),
            (nameof(SignInRewardItem._rewardImg), picture), (nameof(SignInRewardItem._btn), plate), (nameof(SignInRewardItem._anim), tile),
            (nameof(SignInRewardItem._missedGo), missed), (nameof(SignInRewardItem._gotGo), got), (nameof(SignInRewardItem._curDayGo), today));
        // Both clips sit on the tile's root and scale the tile as a whole. Nothing plays until it
        // is asked for.
        tile.List("components").Add(Comp("ClipPlayer", ("clips", new[] { "UI/Clips/SignInRewardUI_item1", "UI/Clips/SignInRewardUI_item2" }),
            ("playAutomatically", false)));
        return tile;
    }

    /// <summary>A tab: its selected background lies inside it, so it moves with the tab; the red mark sits on its corner.</summary>
    private static (Obj Tab, Obj Selected, Obj Red) Tab(string name, TextRow key, string picture, Num x, string bgName, string redName, bool selected)
    {
        // As large as the tab, it hides the white plate when active. It has to stay the first
        // child, or it would cover the icon and the label too.
        var bg = Node(bgName, (0, 0), (400, 130), [Image(Yellow, "RoundedRectangle", radius: 40)], active: selected);
        var red = Node(redName, (-14, -14), (50, 50), [Image(Red, "Circle", outlineColor: White, outline: 4)], anchor: (1, 1), active: false);
        var tab = Node(name, (x, 690), (400, 130), [Image(White, "RoundedRectangle", ray: true, radius: 40), Comp("Button"), Comp("ButtonScale")], [
            bg, Icon(picture, "Icon", (-130, 0), 90), Label("Label", key, (45, 0), (260, 100), 50), red]);
        return (tab, bg, red);
    }

    private static Obj Screen()
    {
        // Days 1 to 6 fill two rows of three: day 5 gives column 4 % 3 = 1 and row 4 / 3 = 1, so
        // it stands at (0, 30).
        var tiles = Enumerable.Range(1, 6).Select(d => DayTile(d, (DayColumnsX[(d - 1) % 3], DayRowsY[(d - 1) / 3]), DayCell, (0, 120), (0, -30), (200, 200)))
            .ToList();
        // Day 7 takes a whole row, with the day on the left and the reward on the right instead of
        // one above the other.
        tiles.Add(DayTile(7, (0, -320), (930, 300), (-280, 0), (180, 0), (260, 260)));
        var ad = AdButton("btn_Ads", (0, -590), (760, 150), key: Texts.ClaimAll, font: 50);
        var rewards = Stretch("Rewards", children: [.. tiles, ad]);
        // Rows are 230 high with 24 between them and 10 at both ends, so five need 1266 of the
        // 1300 units. ScrollRect goes by this rect and not by the rows, so a longer list needs a
        // greater height. The width equals the viewport's: the panel's 1000 less 40 on each side.
        var grid = Node("Grid", rect: new Obj { ["anchorMin"] = (0.5, 1), ["anchorMax"] = (0.5, 1), ["pivot"] = (0.5, 1), ["pos"] = (0, 0), ["size"] = (920, 1300) },
            comps: [Comp("GridLayoutGroup", ("cellSize", new[] { 920, 230 }), ("spacing", new[] { 0, 24 }), ("constraint", "FixedColumnCount"),
                ("constraintCount", 1), ("padding", new Obj { ["left"] = 0, ["right"] = 0, ["top"] = 10, ["bottom"] = 10 }))]);
        // The top inset of 180 starts the list at y 620, just under the tabs, which end at 625.
        // The ScrollRect paths run from the root through Panel and Task, so renaming any node on
        // the way breaks them.
        var task = Stretch("Task", active: false, children: [
            Node("Scroll View", rect: new Obj { ["anchorMin"] = (0, 0), ["anchorMax"] = (1, 1), ["offsetMin"] = (40, 40), ["offsetMax"] = (-40, -180) },
                comps: [Comp("ScrollRect", ("content", "Panel/Task/Scroll View/Viewport/Grid"), ("viewport", "Panel/Task/Scroll View/Viewport"),
                    ("horizontal", false), ("vertical", true), ("scrollSensitivity", 190)), Image(Clear, ray: true, outline: false)],
                children: [Stretch("Viewport", [Comp("RectMask2D")], [grid])])]);
        // The last argument must agree with which content starts active: Rewards is shown and Task
        // is not.
        var signTab = Tab("btn_SignTab", Texts.SignIn, "Star", -240, "SignBg", "RedSign", true);
        var taskTab = Tab("btn_TaskTab", Texts.Tasks, "Check", 190, "TaskBg", "RedTask", false);
        var close = CloseButton("Btn_Close", pos: (450, 760));
        var panel = Node("Panel", (0, -20), (1000, 1600), [Image(Palette.Panel, "RoundedRectangle", radius: 50)], [
            signTab.Tab, taskTab.Tab, close, rewards, task,
        ]);
        return Stretch("SignInRewardUI", [Comp("CanvasGroup"), Comp("Animator", ("controller", "UI/Animators/SignInRewardUI"))], [Blocker(), panel])
            .Bind(nameof(SignInRewardUI), (nameof(SignInRewardUI.btn_Close), close), (nameof(SignInRewardUI.btn_Ads), ad),
                (nameof(SignInRewardUI.btn_SignTab), signTab.Tab), (nameof(SignInRewardUI.btn_TaskTab), taskTab.Tab),
                (nameof(SignInRewardUI.Rewards), rewards), (nameof(SignInRewardUI.Task), task), (nameof(SignInRewardUI.RedSign), signTab.Red),
                (nameof(SignInRewardUI.RedTask), taskTab.Red), (nameof(SignInRewardUI.bgSign), signTab.Selected), (nameof(SignInRewardUI.bgTask), taskTab.Selected),
                (nameof(SignInRewardUI.m_Grid), grid), (nameof(SignInRewardUI._animAd), ad));
    }
}
