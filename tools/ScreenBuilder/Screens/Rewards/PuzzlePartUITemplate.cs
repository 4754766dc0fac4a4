/*
 * Builds the popup for one found picture piece, along with the clip and the animator it refers to.
 * Build keeps each node in a local, places it in the panel and binds the same node to a field of
 * PuzzlePartUI. The compiler checks the field names through nameof, but the clip and animator
 * paths are plain strings that must match the names given to Clip and Animator.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Kit.Card;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The picture piece's popup "UI/Puzzle/PuzzlePartUI": the piece found, taken free or for an ad.</summary>
public static class PuzzlePartUITemplate
{
    public static void Build(Assets a)
    {
        a.Clip("PuzzlePartUI_partanim", 1.0, [.. ScaleXY("", [(0, 1), (0.3, 1.25), (1, 0.2)]), Alpha("", 1, 0, 1.0)]);
        a.Animator("PuzzlePartUI", [("PuzzlePartUI_open", PopupIn, false), ("PuzzlePartUI_idle", PopupIdle, true), ("PuzzlePartUI_close", PopupOut, false)]);
        // "Part" holds the piece: its sprite when the game has one, else a window onto the drawn picture.
        var window = Node("Window", (0, 0), (420, 420), [Comp("RectMask2D")]);
        // Window is a child of Part, so it scales along with the piece, and its RectMask2D cuts
        // its content to 420 x 420.
        var part = Node("Part", (0, 80), (420, 420), [Image(Clear, outline: false), Comp("CanvasGroup"),
            Comp("ClipPlayer", ("clips", new[] { "UI/Clips/PuzzlePartUI_partanim" }), ("playAutomatically", false))], [window]);
        var name = Number("lbl_Name", "", (0, 400), (820, 90), 56, Ink);
        var progress = Number("lbl_Progress", "", (0, -210), (400, 90), 64, Ink);
        var get = Button("btn_Get", Texts.Take, (0, -400), (520, 150), Green, font: 56);
        // Lies on the same spot as btn_Get and starts inactive; showing it means hiding the other,
        // or the two overlap.
        var ad = AdButton("btn_Ads", (0, -400), (620, 150), key: Texts.WatchAdGet, active: false);
        var close = CloseButton("Btn_Close", pos: (400, 540));
        var panel = Node("Panel", (0, 0), (920, 1200), [Image(Palette.Panel, "RoundedRectangle", radius: 50)], [
            Label("Title", Texts.PieceFound, (0, 500), (820, 100), 60, Teal),
            name, part, progress, get, ad, close,
        ]);
        a.Write("UI/Puzzle/PuzzlePartUI", Stretch("PuzzlePartUI", [Comp("CanvasGroup"), Comp("Animator", ("controller", "UI/Animators/PuzzlePartUI"))],
            [Blocker(), panel]).Bind(nameof(PuzzlePartUI), (nameof(PuzzlePartUI.btn_Close), close), (nameof(PuzzlePartUI.btn_Ads), ad),
            (nameof(PuzzlePartUI.btn_Get), get), (nameof(PuzzlePartUI.lbl_Progress), progress), (nameof(PuzzlePartUI.lbl_Name), name),
            (nameof(PuzzlePartUI.spr_Part), part), (nameof(PuzzlePartUI.part), part), (nameof(PuzzlePartUI.window), window),
            (nameof(PuzzlePartUI._animAD), ad)));
    }
}
