namespace ScreenBuilder.Kit;

/// <summary>The popups' card: a rounded panel with its title over a dim backdrop, popping in, breathing and shrinking away.</summary>
public static class Card
{
    public const string PopupIn = "UI/Clips/Popup_In", PopupIdle = "UI/Clips/Popup_Idle", PopupOut = "UI/Clips/Popup_Out";

    /// <summary>Opening, idle and closing of a popup's root: pop in, breathe, shrink away.</summary>
    public static void WriteClips(Assets a)
    {
        a.Clip("Popup_In", 0.4, [Alpha("", 0, 1, 0.25), .. ScaleXY("", [(0, 0.6), (0.3, 1.05), (0.4, 1)])]);
        a.Clip("Popup_Idle", 2.0, ScaleXY("Panel", [(0, 1), (1, 1.015), (2, 1)]), wrap: "loop");
        a.Clip("Popup_Out", 0.4, [Alpha("", 1, 0, 0.4), .. ScaleXY("", [(0, 1), (0.4, 0.7)])]);
    }

    /// <summary>The panel of a popup: its title at the top, then what it shows and its buttons.</summary>
    public static Obj DialogBox(TextRow title, IEnumerable<Obj> body, IEnumerable<Obj> buttons, (Num W, Num H)? size = null)
    {
        var (w, h) = size ?? (860, 900);
        return Node("Panel", (0, 60), (w, h), [Image(Palette.Panel, "RoundedRectangle", radius: 50)],
            [Label("Title", title, (0, h / 2 - 90), (w - 140, 110), 68), .. body, .. buttons]);
    }

    /// <summary>A popup's root: its animator, the backdrop that stops presses, and its panel.</summary>
    public static Obj PopupRoot(string name, string controller, Obj panel) =>
        Stretch(name, [Comp("CanvasGroup"), Comp("Animator", ("controller", controller))], [Blocker(), panel]);
}
