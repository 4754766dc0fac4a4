/*
 * Draws the jointed pictures of level 91 in code. Skeletons returns one asset per prop, and
 * Level91.Extras passes them on beside the keypad's two. Each builder names its Action91 type,
 * lays its slots from back to front and takes its animation names from that type's constants.
 * Several lengths are delay constants of Action91, used as both the duration and the last key, so
 * the two change together. The shelf's fall reads its distances from Level91, which in turn sizes
 * its nodes from the constants here.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 91: the desk phone, the mobile and its screen, the lens and its view, the shelf.</summary>
public static class Level91Props
{
    public const string PhoneRed = "#c0392bff", PhoneDark = "#7b241cff", MobileBlack = "#263238ff", Screen = "#37474fff",
        Missed = "#e53935ff", Brass = "#d4a64aff", Glass = "#cfe8f5ff", Fog = "#eceff1ff", Clue = "#1565c0ff", Board = "#8d5a34ff", BoardBack = "#b98a5eff", LitTint = "#9be7ffff";
    /// <summary>
    /// Level91 sizes its nodes from these, so picture and touch area change together: ViewSize 440
    /// gives a view of radius 220 and a ring of radius (440 + 60) / 2 = 250.
    /// </summary>
    public const float MobileWidth = 520, MobileHeight = 900, ViewSize = 440, ShelfWidth = 400;

    public static IEnumerable<Asset> Skeletons()
    {
        // The handset has its own bone, 40 above the body, so ringing lifts it by 14 and tilts it
        // 6 each way while base and dial stay still. It starts and ends at rest, so the animation
        // can repeat without a jump.
        yield return DeskPhone();
        // The badge starts hidden, and MissedCalls shows it with an attachment key at time 0. The
        // badge and the screen's tint have a single key each, so they hold while the body's scale
        // goes on.
        yield return Mobile();
        yield return PhoneScreen();
        // Rim and view are two skeletons in one pop-up, so their Appear and Close use the same
        // scale keys and the same LensDelay; with different ones the rim would part from the
        // glass. The rim has no fog, so its AppearSharp equals its Appear.
        yield return LensFrame();
        yield return LensView();
        // The brackets have a bone of their own and stay on the wall. The board tilts and slips by
        // 10 within 0.3 s, hangs until 1.6 s, is down by ShelfDrop (-470) at 2.2 s, rests there
        // until BookFallDelay and reaches FloorDrop (-670) half a second later. BookFallDelay must
        // stay above 2.2 to keep the keys in time order.
        yield return Shelf();
    }

    /// <summary>A red desk phone; "open" rings it, the handset jumping on its cradle.</summary>
    private static Asset DeskPhone() => new Prop("deskphone", typeof(Action91.DeskPhone))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("handset", "body", y: 40))
        .Slot("base", "body", ImageShape.Polygon, new { points = new[] { -80, -50, 80, -50, 60, 30, -60, 30 }, fill = PhoneRed })
        .Slot("dial", "body", ImageShape.Ellipse, new { y = -10, width = 60, height = 44, fill = White })
        .Slot("handset", "handset", ImageShape.RoundedRectangle, new { width = 170, height = 30, radius = 14, fill = PhoneDark })
        .Anim(Action91.DeskPhone.Idle, 1)
        .Anim(Action91.DeskPhone.Ring, 0.3f, Keys.All(Keys.Move("handset", (0, 0, 0), (0.1f, 0, 14), (0.2f, 0, 0)), Keys.Rotate("handset", (0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 0))))
        .Asset();

    /// <summary>The mobile lying on the desk: "open" lights its screen with the red missed-call badge.</summary>
    private static Asset Mobile() => new Prop("mobile", typeof(Action91.Mobile))
        .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 110, height = 170, radius = 16, fill = MobileBlack })
        .Slot("screen", "body", ImageShape.RoundedRectangle, new { y = 4, width = 90, height = 140, radius = 8, fill = Screen, outline = Clear }, color: White)
        .Slot("badge", "body", ImageShape.Ellipse, new { x = 36, y = 66, width = 36, height = 36, fill = Missed }, shown: false)
        .Anim(Action91.Mobile.Idle, 1)
        .Anim(Action91.Mobile.MissedCalls, 0.4f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 1.1f), (0.4f, 1, 1)),
            Keys.All(Keys.Attachment("badge", (0, "badge")), Keys.Colour("screen", (0, LitTint))))
        .Asset();

    /// <summary>The mobile's pop-up: its case and screen, opening and shutting on each page; the screen flashes at a tap and an unlock.</summary>
    private static Asset PhoneScreen()
    {
        // These are functions so that each animation gets a fresh JsonObject; a JSON node that
        // already has a parent cannot be attached to a second one. PhoneOpenedDelay must stay
        // above 0.25 to keep the keys in order.
        JsonObject Pop() => Keys.Scale("body", (0, 0.6f, 0.6f), (0.25f, 1.03f, 1.03f), (Action91.PhoneOpenedDelay, 1, 1));
        JsonObject Shrink() => Keys.Scale("body", (0, 1, 1), (Action91.PhoneClosedDelay, 0.5f, 0.5f));
        // The first key tints the screen at once. White at the end multiplies by one and so gives
        // the slot back its own fill.
        JsonObject Flash() => Keys.Colour("screen", (0, LitTint), (0.3f, White));
        // The screen's top edge is at 10 + 760 / 2 = 390, so the speaker at y = 410 lies on the
        // case above it.
        var p = new Prop("phonescreen", typeof(Action91.PhoneScreen))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = MobileWidth, height = MobileHeight, radius = 50, fill = MobileBlack })
            .Slot("screen", "body", ImageShape.RoundedRectangle, new { y = 10, width = MobileWidth - 50, height = MobileHeight - 140, radius = 20, fill = Screen })
            .Slot("speaker", "body", ImageShape.RoundedRectangle, new { y = MobileHeight / 2 - 40, width = 100, height = 14, radius = 7, fill = Ink, outline = Clear })
            .Anim(Action91.PhoneScreen.Idle, 1);
        // The three names share one movement, so the mobile opens alike on each page while
        // Action91 can still play a name per page.
        foreach (var open in new[] { Action91.PhoneScreen.Open1, Action91.PhoneScreen.Open2, Action91.PhoneScreen.Open3 }) p.Anim(open, Action91.PhoneOpenedDelay, Pop());
        foreach (var close in new[] { Action91.PhoneScreen.Close1, Action91.PhoneScreen.Close2, Action91.PhoneScreen.Close3 }) p.Anim(close, Action91.PhoneClosedDelay, Shrink());
        // The third positional argument of Anim takes bone keys, so Flash, which keys a slot, has
        // to be passed by name.
        foreach (var flash in new[] { Action91.PhoneScreen.MissedCallTapped, Action91.PhoneScreen.BackToPattern, Action91.PhoneScreen.Unlocked,
                     Action91.PhoneScreen.App1, Action91.PhoneScreen.App2, Action91.PhoneScreen.App3 })
            p.Anim(flash, 0.3f, slotKeys: Flash());
        return p.Asset();
    }

    /// <summary>The lens's brass rim and handle over its view; it pops up and folds away.</summary>
    private static Asset LensFrame() => new Prop("lensframe", typeof(Action91.LensFrame))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 250, y = -250, width = 60, height = 220, radius = 24, rotation = 45, fill = WoodDark })
        .Slot("rim", "body", ImageShape.Ellipse, new { width = ViewSize + 60, height = ViewSize + 60, fill = Clear, outline = Brass, outlineWidth = 30 })
        .Anim(Action91.LensFrame.Idle, 1)
        .Anim(Action91.LensFrame.Appear, Action91.LensDelay, Keys.Scale("body", (0, 0.5f, 0.5f), (Action91.LensDelay, 1, 1)))
        .Anim(Action91.LensFrame.AppearSharp, Action91.LensDelay, Keys.Scale("body", (0, 0.5f, 0.5f), (Action91.LensDelay, 1, 1)))
        .Anim(Action91.LensFrame.Close, Action91.LensDelay, Keys.Scale("body", (0, 1, 1), (Action91.LensDelay, 0.4f, 0.4f)))
        .Asset();

    /// <summary>
    /// What the lens shows: the mobile's pattern (a Z through seven points of nine) drawn on the wall, under a fog that
    /// thins as the lens nears its angle and lifts when it is there.
    /// </summary>
    private static Asset LensView()
    {
        // A corner dot lies 110 * 1.414 = 156 from the centre and reaches 173 with its radius of
        // 17, well inside the view's 220.
        const float step = 110;
        var p = new Prop("lensview", typeof(Action91.LensView))
            .Slot("glass", "body", ImageShape.Ellipse, new { width = ViewSize, height = ViewSize, fill = Glass });
        // The layout is that of the mobile's points with k = n - 1, so the player can copy it dot
        // for dot: k = 0 is the top left at (-110, 110) and k = 5 is at (110, 0).
        for (int k = 0; k < 9; k++)
            p.Slot("dot" + k, "body", ImageShape.Ellipse, new { x = (k % 3 - 1) * step, y = (1 - k / 3) * step, width = 34, height = 34, fill = Ink, outline = Clear });
        // The strokes join dots 0 to 2, then 2 through 4 to 6 with a diagonal of 2 * 110 * 1.414 =
        // 311, then 6 to 8; on the mobile that is 1, 2, 3, 5, 7, 8, 9. They are written out by
        // hand, so a changed pattern needs new strokes. The fog comes last to cover them.
        p.Slot("strokeTop", "body", ImageShape.Rectangle, new { y = step, width = 2 * step, height = 16, fill = Clue, outline = Clear })
            .Slot("strokeMiddle", "body", ImageShape.Rectangle, new { width = 2 * step * 1.414f, height = 16, rotation = 45, fill = Clue, outline = Clear })
            .Slot("strokeBottom", "body", ImageShape.Rectangle, new { y = -step, width = 2 * step, height = 16, fill = Clue, outline = Clear })
            .Slot("fog", "body", ImageShape.Ellipse, new { width = ViewSize, height = ViewSize, fill = Fog, outline = Clear });
        // from and to are opacities between 0 and 1. The cast to byte cuts the fraction, so 0.9
        // gives 229 of 255, and White leaves the fog's own colour as it is.
        JsonObject FogTo(float from, float to, float t) => Keys.Colour("fog", (0, WithAlpha(White, (byte)(from * 255))), (t, WithAlpha(White, (byte)(to * 255))));
        // Clearer ends at 0.9, where Blur and Sharp begin, so the fog does not jump between them.
        // AppearSharp and Twinkle key the fog at 0 from end to end, which keeps the view clear
        // while the scale changes.
        return p.Anim(Action91.LensView.Idle, 1)
            .Anim(Action91.LensView.Appear, Action91.LensDelay, Keys.Scale("body", (0, 0.5f, 0.5f), (Action91.LensDelay, 1, 1)), FogTo(1, 1, Action91.LensDelay))
            .Anim(Action91.LensView.AppearSharp, Action91.LensDelay, Keys.Scale("body", (0, 0.5f, 0.5f), (Action91.LensDelay, 1, 1)), FogTo(0, 0, Action91.LensDelay))
            .Anim(Action91.LensView.Close, Action91.LensDelay, Keys.Scale("body", (0, 1, 1), (Action91.LensDelay, 0.4f, 0.4f)))
            .Anim(Action91.LensView.Blur, 0.4f, slotKeys: FogTo(0.9f, 1, 0.4f))
            .Anim(Action91.LensView.Clearer, 0.4f, slotKeys: FogTo(1, 0.9f, 0.4f))
            .Anim(Action91.LensView.Sharp, 0.5f, slotKeys: FogTo(0.9f, 0, 0.5f))
            .Anim(Action91.LensView.Twinkle, 0.6f, Keys.Scale("body", (0, 1, 1), (0.3f, 1.05f, 1.05f), (0.6f, 1, 1)), FogTo(0, 0, 0.6f))
            .Asset();
    }

    /// <summary>The shelf's fall: it hangs torn from the wall, lands on the heads under it as they die, and goes down with them.</summary>
    private const float FallSeconds = Action91.BookFallDelay + 0.5f;

    /// <summary>The wall shelf on its two brackets; "2_dao" tears it off the wall and drops it to the floor.</summary>
    private static Asset Shelf() => new Prop("shelf", typeof(Action91.Shelf))
        .Bones(Prop.Bone("root"), Prop.Bone("brackets", "root"), Prop.Bone("board", "root"))
        .Slot("bracketL", "brackets", ImageShape.Polygon, new { points = new[] { -ShelfWidth / 2 + 30, -10, -ShelfWidth / 2 + 80, -10, -ShelfWidth / 2 + 30, -70 }, fill = Metal })
        .Slot("bracketR", "brackets", ImageShape.Polygon, new { points = new[] { ShelfWidth / 2 - 80, -10, ShelfWidth / 2 - 30, -10, ShelfWidth / 2 - 30, -70 }, fill = Metal })
        .Slot("back", "board", ImageShape.Rectangle, new { y = 75, width = ShelfWidth - 20, height = 150, fill = BoardBack })
        .Slot("sideL", "board", ImageShape.Rectangle, new { x = -ShelfWidth / 2 + 12, y = 75, width = 24, height = 150, fill = Board })
        .Slot("sideR", "board", ImageShape.Rectangle, new { x = ShelfWidth / 2 - 12, y = 75, width = 24, height = 150, fill = Board })
        .Slot("board", "board", ImageShape.Rectangle, new { width = ShelfWidth, height = 26, fill = Board })
        .Anim(Action91.Shelf.Idle, 1)
        .Anim(Action91.Shelf.Fall, FallSeconds, Keys.All(
            Keys.Rotate("board", (0, 0), (0.3f, -8), (1.6f, -8), (2.2f, -3), (Action91.BookFallDelay, 0), (FallSeconds, 0)),
            Keys.Move("board", (0, 0, 0), (0.3f, 0, -10), (1.6f, 0, -10), (2.2f, 40, Level91.ShelfDrop), (Action91.BookFallDelay, 40, Level91.ShelfDrop),
                (FallSeconds, 40, Level91.FloorDrop))))
        .Asset();
}
