/*
 * Writes the tutorial overlay in two steps: the clips and animators first, then the node tree that
 * names those animators. Clips reach their nodes by path from the node that carries the Animator,
 * so names such as Guide1, all, death1, dialogue, Panel and Tilt/Hand occur in both halves and
 * must change together. Root puts the dialogs, the target page and the finger next to each other
 * under GuideUI and binds them to the fields of the GuideUI class.
 */
using Game.Screens.Flow;

namespace ScreenBuilder.Screens.InLevel;

/// <summary>
/// The tutorial overlay "UI/GuideUI": the little devil's dialogs, the target page (what the level is
/// about) and the finger pointing at where the hint button will be; with their animators.
/// </summary>
public static class GuideUITemplate
{
    public static void Build(Assets a)
    {
        WriteAnimators(a);
        a.Write("UI/GuideUI", Root());
    }

    private static void WriteAnimators(Assets a)
    {
        // The dialog group fades its character and bubble, the target page its "all".
        var parts = new[] { "Guide1", "Guide2" }.SelectMany(g => new[] { "death1", "dialogue" }.Select(p => (g, p))).ToList();
        // One clip fades four nodes, from Guide1/all/death1 to Guide2/all/dialogue, since both
        // dialogs share the animator on their parent. The fade works on the CanvasGroup that
        // Dialog() puts on each of them.
        var dialogIn = a.Clip("GuideDialogIn", 0.333, parts.Select(x => Alpha($"{x.g}/all/{x.p}", 0, 1, 0.333)));
        var dialogIdle = a.Clip("GuideDialogIdle", 1.0, new[] { "Guide1", "Guide2" }.Select(g =>
            Curve($"{g}/all/dialogue", "CanvasGroup", "alpha", [(0, 1), (1, 1)])), wrap: "loop");
        var dialogOut = a.Clip("GuideDialogOut", 0.333, parts.Select(x => Alpha($"{x.g}/all/{x.p}", 1, 0, 0.333)));
        a.Animator("GuideDialog", [("Dialog_Empty", a.Clip("GuideDialogEmpty", 0.1, []), false), ("Dialog_anim", dialogIn, false),
            ("Dialog_anim_2", dialogIdle, true), ("Dialog_anim_3", dialogOut, false)]);
        // The page grows from 0.7 to 1.05 by 0.3 s, when it is also fully opaque, and settles at 1
        // by 0.4 s.
        var targetIn = a.Clip("GuideTargetIn", 0.4, [Alpha("all", 0, 1, 0.3), .. ScaleXY("all", [(0, 0.7), (0.3, 1.05), (0.4, 1)])]);
        // Scales just the panel, so that the dim backdrop on "all" keeps still.
        var targetIdle = a.Clip("GuideTargetIdle", 2.0, ScaleXY("all/Panel", [(0, 1), (1, 1.015), (2, 1)]), wrap: "loop");
        var targetOut = a.Clip("GuideTargetOut", 0.433, [Alpha("all", 1, 0, 0.433)]);
        a.Animator("GuideTarget", [("Target_Empty", a.Clip("GuideTargetEmpty", 0.1, []), false), ("GuideUI_anim", targetIn, false),
            ("GuideUI_anim_2", targetIdle, true), ("GuideUI_anim_3", targetOut, false)]);
        // The finger taps along the direction it points (its own y axis).
        var finger = a.Clip("FingerTap", 0.8, [Curve("Tilt/Hand", "Transform", "localPosition.y", [(0, -40), (0.4, 0), (0.8, -40)], "smooth"),
            .. ScaleXY("Tilt/Hand", [(0, 1), (0.4, 0.9), (0.8, 1)])], wrap: "loop");
        a.Animator("GuideFinger", [("Tap", finger, true)]);
    }

    /// <summary>
    /// What Root needs from a dialog for its bindings; Next is null for a dialog built without the
    /// button.
    /// </summary>
    private sealed record DialogParts(Obj Dialog, Obj Label, Obj Figure, Obj Bubble, Obj? Next);

    private static DialogParts Dialog(string name, (Num, Num) pos, bool withNext)
    {
        var label = Node("lbl_Dialogue", (0, 0), (520, 220), [.. Digits("", 42, Ink, "UpperLeft"), Comp("TypewriteEffect", ("charsPerSecond", 0.03))]);
        var bubble = new List<Obj> { Node("Scroll View", (40, 10), (520, 220), children: [Stretch("Viewport", [Comp("RectMask2D")], [label])]) };
        // As a child of the bubble the button fades with it. In the 320 high bubble it reaches
        // from y -175 to -85, so it hangs 15 below the lower edge.
        var next = withNext ? Button("Btn_NextGuide", Texts.Next, (200, -130), (220, 90), Yellow, font: 40) : null;
        if (next is not null) bubble.Add(next);
        // The little devil who talks the player through the tutorial: the first skin's figure.
        var figure = Node("death1", (-360, -20), (220, 300), [Comp("CanvasGroup")], [
            new Obj { ["template"] = "UI/DeathPrefab/death1", ["name"] = "Figure", ["rect"] = new Obj { ["pos"] = (0, -140), ["size"] = (300, 360) } },
        ]);
        // The figure covers x from -470 to -250 and the bubble -230 to 470, so both fit the 980
        // wide dialog with 20 between them.
        var words = Node("dialogue", (120, 0), (700, 320), [Comp("CanvasGroup"), Image(White, "RoundedRectangle", radius: 50)], bubble);
        var dialog = Node(name, pos, (980, 400), active: false, children: [Node("all", (0, 0), (980, 400), children: [figure, words])]);
        return new(dialog, label, figure, words, next);
    }

    private static List<Obj> Balls()
    {
        // Colours are picked by the index of the spot, so a sixth spot without a sixth colour
        // would throw.
        string[] colours = ["#e63946ff", "#ffbe0bff", "#2a9d8fff", "#8338ecff", "#fb8500ff"];
        (Num, Num)[] spots = [(-180, -60), (-40, 40), (100, -50), (220, 60), (30, -150)];
        return [.. spots.Select((p, i) => Node($"Ball{i}", p, (110, 110), [Image(colours[i], "Circle")]))];
    }

    private static List<Obj> Saw()
    {
        // The blade's outline in fractions of its box, with y upwards. Thirteen points run from x
        // 0 to 1, even ones at y 0.35 and odd ones at 0: i = 1 gives (1/12, 0), and there are six
        // tips. The two points added next close the straight back.
        var teeth = Enumerable.Range(0, 13).Select(i => ((Num)i / 12, i % 2 == 1 ? (Num)0 : (Num)0.35)).ToList<(Num, Num)>();
        teeth.AddRange([(1, 1), (0, 1)]);
        return
        [
            Node("Blade", (40, -20), (460, 130), [Image("#ced4daff", "Polygon", points: teeth)]),
            Node("Handle", (-250, -10), (140, 150), [Image("#b07a45ff", "RoundedRectangle", radius: 40)]),
        ];
    }

    private static List<Obj> Ice()
    {
        (Num, Num)[] spots = [(-90, 0), (90, -30)];
        return [.. spots.Select((p, i) => Node($"Ice{i}", p, (120, 210), [Image("#bfeaffe0", "Ellipse")])),
            Node("Freezer", (0, 150), (380, 70), [Image("#9aa5adff", "RoundedRectangle", radius: 16)])];
    }

    private static Obj Root()
    {
        (string Colour, TextRow Caption, List<Obj> Shapes)[] pictures =
            [(Sky, Texts.TargetBalls, Balls()), ("#ffd6a5ff", Texts.TargetSaw, Saw()), ("#e3f2fdff", Texts.TargetIce, Ice())];
        // The three pictures lie on the same spot and start inactive; with two active, the later
        // would cover the earlier. The caption follows the shapes so that it is drawn over them.
        var levelRoot = Node("levelRoot", (0, 60), (700, 520), children: pictures.Select((p, i) =>
            Node($"Pic{i + 1}", (0, 0), (700, 520), [Image(p.Colour, "RoundedRectangle", radius: 30)],
                [.. p.Shapes, Label("Caption", p.Caption, (0, -210), (600, 70), 44)], active: false)));
        var gotIt = Button("btn_GotIt", Texts.GotIt, (0, -400), (460, 140), Yellow, font: 56);
        var all = Stretch("all", [Comp("CanvasGroup"), Image(Dim, ray: true, outline: false)], [
            Node("Panel", (0, 60), (860, 1000), [Image(Palette.Panel, "RoundedRectangle", radius: 50)], [
                Label("Title", Texts.TargetTitle, (0, 400), (780, 110), 72),
                levelRoot,
                Label("Goal", Texts.TargetGoal, (0, -270), (780, 100), 46),
                gotIt,
            ])]);
        var target = Stretch("TargetPage", [Comp("Animator", ("controller", "UI/Animators/GuideTarget"))], active: false, children: [all]);
        // The order matters: the bindings below take the next button from dialogs[0], and Guide1
        // is the one built with it.
        DialogParts[] dialogs = [Dialog("Guide1", (0, -150), true), Dialog("Guide2", (0, 380), false)];
        var dialog = Node("Dialog", (0, 0), (1080, 1920), [Comp("Animator", ("controller", "UI/Animators/GuideDialog"))], dialogs.Select(d => d.Dialog));
        // Where the hint button will be, its picture, and the finger pointing at it from the upper right.
        var finger = Node("Finger", (-440, -640), (190, 190), [Image("#ffffff01", "Circle", ray: true, outline: false), Comp("Button"),
            Comp("Animator", ("controller", "UI/Animators/GuideFinger"))], [
            Node("BulbButton", (0, 0), (190, 190), [Image("#fff8dcff", "Circle")], [Icon("Bulb", "Bulb", (0, 0), 130)]),
            Node("Tilt", (70, 70), (0, 0), rotation: 135, children: [PointingHand("Hand", (0, -40))]),
        ]);
        // Anchored to the bottom centre and raised by half its height, this frame keeps its lower
        // edge on the screen's. The finger at y -640 thus stays 960 - 640 = 320 above the bottom,
        // whatever the screen's height.
        var left = Node("LeftDown", (0, 960), (1080, 1920), anchor: (0.5, 0), active: false, children: [finger]);
        // dialogParts is a flat list, figure then bubble for each dialog, so dialog i has the
        // entries 2i and 2i + 1: those of Guide2 are 2 and 3.
        return Stretch("GuideUI", children: [dialog, target, left]).Bind(nameof(GuideUI),
            (nameof(GuideUI._targetPageAnim), target), (nameof(GuideUI._dialogAnim), dialog), (nameof(GuideUI._guideGo), dialogs.Select(d => d.Dialog)),
            (nameof(GuideUI.dialogLabels), dialogs.Select(d => d.Label)), (nameof(GuideUI.dialogParts), dialogs.SelectMany(d => new[] { d.Figure, d.Bubble })),
            (nameof(GuideUI._targetGo), target), (nameof(GuideUI.targetAll), all), (nameof(GuideUI.levelRoot), levelRoot), (nameof(GuideUI.btn_GotIt), gotIt),
            (nameof(GuideUI.dialogGroup), dialog), (nameof(GuideUI.btn_NextGuide), dialogs[0].Next!), (nameof(GuideUI.leftDown), left),
            (nameof(GuideUI.finger), finger));
    }
}
