/*
 * Builds the level's prop rigs from flat coloured shapes, tying each one to an Action85 type whose
 * members name its animations. Skeletons is the way in: it calls one private method per prop, and
 * each method chains bones, slots and animations onto a Prop and ends with Asset. Slots hang on
 * bones, so keys that turn, scale or move a bone carry its shapes along. Where a part swings or
 * folds, its bone sits on the hinge and the slot is offset back from it. Several lengths come from
 * Action85 too, so a change there retimes these keys.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 85: the chest, the window's sashes, the sparks, the tablet, the music box, the cat photo, the coffee pot and the tape.</summary>
public static class Level85Props
{
    /// <summary>
    /// The last two of the eight hex digits are the alpha. Glass ends in a0, about 63 percent, so
    /// what lies behind the window shows through; the others are opaque.
    /// </summary>
    private const string ChestBrown = "#8d5a34ff", Lid = "#a86b3dff", Glass = "#cfe8f5a0", Spark = "#fff176ff", TabletBlack = "#263238ff",
        LockScreen = "#37474fff", HomeScreen = "#4fc3f7ff", AppPink = "#ec407aff", Refused = "#e53935ff", BoxRed = "#c62828ff", Photo = "#fff3e0ff",
        Coffee = "#6d4c41ff", CatGinger = "#e59a4cff", PotGrey = "#b0bec5ff", TapeBeige = "#f5e6b8ff", Print = "#8d6e63ff";

    /// <summary>
    /// An iterator, so a prop is built only when the caller reaches it, and a prop method left out
    /// of this list yields no asset.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        yield return Chest();
        // Each sash bone sits 130 from the middle, on the outer edge, with its pane reaching
        // inwards. Scaling the bone's x from 1 to -0.2 narrows the pane to nothing and then
        // mirrors it, so the left pane ends as a strip about 25 wide beyond x -130, as if folded
        // outwards.
        yield return Window();
        yield return Electric();
        yield return Molta();
        // The body bone is at x -60 and the box spans 0 to 120 across and 0 to 90 up from it, so
        // the pivot is the box's bottom left corner. That is why a 90 degree turn tips it over its
        // left edge instead of spinning it about its centre.
        yield return MusicBox();
        yield return CatPhoto();
        // The stream bone is a child of body at the spout's tip, (70, 30), so it tilts with the
        // pot. Coffee shows from 0.4 seconds, when the tilt is reached, until 0.4 before the end,
        // when the pot starts back; PourSeconds must stay above 0.8 to keep those keys in order.
        yield return CoffeePot();
        // The print appears at 0.4 seconds, just after the strip is squashed flattest at 0.3, and
        // no later key removes it. TapeSeconds has to be longer than 0.3 for the scale keys to
        // stay in order.
        yield return Tape();
    }

    /// <summary>
    /// The lid bone is the hinge, at the box's left edge (x -90, half of 180) and its top (y 30).
    /// The lid slot's x of 90 brings the shape back over the box, so the 75 degree turn lifts the
    /// right end while the left stays put.
    /// </summary>
    private static Asset Chest() => new Prop("chest", typeof(Action85.Chest))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -90, y: 30))
        .Slot("box", "body", ImageShape.Rectangle, new { y = -20, width = 180, height = 100, fill = ChestBrown })
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 90, y = 15, width = 190, height = 34, radius = 10, fill = Lid })
        .Slot("lock", "body", ImageShape.Rectangle, new { y = 20, width = 24, height = 26, fill = Yellow })
        .Anim(Action85.Chest.Shut, 1)
        .Anim(Action85.Chest.Open, Action85.ChestSeconds, Keys.Rotate("lid", (0, 0), (Action85.ChestSeconds, 75)))
        .Asset();

    /// <summary>The window's two glass sashes: "action" swings them open.</summary>
    private static Asset Window() => new Prop("window", typeof(Action85.Window))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -130), Prop.Bone("right", "body", x: 130))
        .Slot("leftGlass", "left", ImageShape.Rectangle, new { x = 65, width = 126, height = 280, fill = Glass, outline = White, outlineWidth = 8 })
        .Slot("rightGlass", "right", ImageShape.Rectangle, new { x = -65, width = 126, height = 280, fill = Glass, outline = White, outlineWidth = 8 })
        .Anim(Action85.Window.Shut, 1)
        .Anim(Action85.Window.Open, Action85.WindowSeconds, Keys.All(
            Keys.Scale("left", (0, 1, 1), (Action85.WindowSeconds, -0.2f, 1)), Keys.Scale("right", (0, 1, 1), (Action85.WindowSeconds, -0.2f, 1))))
        .Asset();

    /// <summary>Yellow zigzags over the puddle, flickering.</summary>
    private static Asset Electric()
    {
        // No bones are declared here, nor for the tablet and the tape, so their slots rely on Prop
        // having a "body" bone without being told.
        var p = new Prop("electric", typeof(Action85.Electric));
        // Four copies of one zigzag, 60 apart: i * 60 - 90 puts them at -90, -30, 30 and 90. They
        // start hidden, so Off needs no keys to show an empty puddle.
        for (int i = 0; i < 4; i++)
            p.Slot("bolt" + i, "body", ImageShape.Polygon, new { points = new[] { -20 + i * 60 - 90, 0, i * 60 - 90, 40, -10 + i * 60 - 90, 40, 10 + i * 60 - 90, 90, -5 + i * 60 - 90, 50, 5 + i * 60 - 90, 50 }, fill = Spark },
                shown: false);
        // Bolts 0 and 2 show for the first 0.15 seconds and bolts 1 and 3 for the rest, so two are
        // lit at a time. The names built here must match the slot names made in the loop.
        return p.Anim(Action85.Electric.Off, 1)
            .Anim(Action85.Electric.Live, 0.3f, slotKeys: Keys.All(Enumerable.Range(0, 4).Select(i =>
                Keys.Attachment("bolt" + i, (0, i % 2 == 0 ? "bolt" + i : null), (0.15f, i % 2 == 0 ? null : "bolt" + i))).ToArray()))
            .Asset();
    }

    /// <summary>The tablet: its lock screen, the home screen with the music app, the red flash of a refused unlock.</summary>
    private static Asset Molta()
    {
        // These must be the names of the slots that make up the home screen below; a slot missing
        // here would not switch with the others.
        string[] homeSlots = ["home", "app", "noteHead", "noteStem"];
        // Keys the lock and the whole home screen at time 0, one side on and the other null, so an
        // animation using it sets its own screen whatever played before.
        JsonObject Screen(bool unlocked) => Keys.All([Keys.Attachment("lock", (0, unlocked ? null : "lock")),
            .. homeSlots.Select(slot => Keys.Attachment(slot, (0, unlocked ? slot : null)))]);
        // Functions, not stored values, so each animation gets its own tree; a System.Text.Json
        // node can have only one parent.
        JsonObject Locked() => Screen(false);
        JsonObject Home() => Screen(true);
        // Grows past full size to 1.04 at 0.25 seconds and then settles to 1, so MoltaOpenSeconds
        // must be longer than 0.25.
        JsonObject Pop() => Keys.Scale("body", (0, 0.6f, 0.6f), (0.25f, 1.04f, 1.04f), (Action85.MoltaOpenSeconds, 1, 1));
        JsonObject Shrink() => Keys.Scale("body", (0, 1, 1), (Action85.MoltaCloseSeconds, 0.4f, 0.4f));
        // The refused slot comes last and covers the same area as both screens. It is attached
        // from the start but fully transparent, so its flash needs only colour keys and leaves the
        // screen underneath unkeyed.
        return new Prop("molta", typeof(Action85.Molta))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 600, height = 820, radius = 40, fill = TabletBlack })
            .Slot("lock", "body", ImageShape.RoundedRectangle, new { y = 20, width = 540, height = 700, radius = 16, fill = LockScreen })
            .Slot("home", "body", ImageShape.RoundedRectangle, new { y = 20, width = 540, height = 700, radius = 16, fill = HomeScreen }, shown: false)
            .Slot("app", "body", ImageShape.RoundedRectangle, new { x = -120, y = 160, width = 140, height = 140, radius = 30, fill = AppPink }, shown: false)
            .Slot("noteHead", "body", ImageShape.Ellipse, new { x = -132, y = 130, width = 40, height = 30, fill = White, outline = Clear }, shown: false)
            .Slot("noteStem", "body", ImageShape.Rectangle, new { x = -110, y = 170, width = 10, height = 80, fill = White, outline = Clear }, shown: false)
            .Slot("refused", "body", ImageShape.RoundedRectangle, new { y = 20, width = 540, height = 700, radius = 16, fill = Refused }, color: WithAlpha(White, 0))
            .Anim(Action85.Molta.Idle, 1)
            .Anim(Action85.Molta.Show, Action85.MoltaOpenSeconds, Pop(), Locked())
            .Anim(Action85.Molta.Hide, Action85.MoltaCloseSeconds, Shrink(), Locked())
            .Anim(Action85.Molta.Refused, 0.5f, slotKeys: Keys.Colour("refused", (0, WithAlpha(White, 0xc0)), (0.5f, WithAlpha(White, 0))))
            .Anim(Action85.Molta.Unlock, 0.6f, slotKeys: Home())
            .Anim(Action85.Molta.AppTapped, 0.6f, Keys.Scale("body", (0, 1, 1), (0.15f, 0.97f, 0.97f), (0.3f, 1, 1)), Home())
            .Anim(Action85.Molta.ShowUnlocked, Action85.MoltaOpenSeconds, Pop(), Home())
            .Anim(Action85.Molta.HideUnlocked, Action85.MoltaCloseSeconds, Shrink(), Home())
            .Asset();
    }

    /// <summary>A red music box with its crank; "2_td" bobs it to its tune, "3_dao" tips it over into the water on its left.</summary>
    private static Asset MusicBox() => new Prop("musicbox", typeof(Action85.MusicBox))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -60))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { x = 60, y = 45, width = 120, height = 90, radius = 10, fill = BoxRed })
        .Slot("lid", "body", ImageShape.Rectangle, new { x = 60, y = 95, width = 130, height = 16, fill = Yellow })
        .Slot("crank", "body", ImageShape.Rectangle, new { x = 130, y = 50, width = 30, height = 10, fill = Metal })
        .Anim(Action85.MusicBox.Idle, 1)
        .Anim(Action85.MusicBox.Playing, 0.6f, Keys.Scale("body", (0, 1, 1), (0.3f, 1.05f, 0.95f), (0.6f, 1, 1)))
        .Anim(Action85.MusicBox.Falls, 0.3f, Keys.All(Keys.Rotate("body", (0, 0), (0.3f, 90)), Keys.Move("body", (0, 0, 0), (0.3f, -40, 0))))
        .Asset();

    /// <summary>
    /// The cover's bone is on its left edge, x -70, and the slot's x of 70 centres it again.
    /// Scaling to 0.08 therefore folds the 140 wide cover to a strip of about 11 at the left,
    /// baring the photo.
    /// </summary>
    private static Asset CatPhoto() => new Prop("catphoto", typeof(Action85.CatPhoto))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cover", "body", x: -70))
        .Slot("frame", "body", ImageShape.Rectangle, new { width = 150, height = 130, fill = Wood })
        .Slot("photo", "body", ImageShape.Rectangle, new { width = 120, height = 100, fill = Photo })
        .Slot("catHead", "body", ImageShape.Ellipse, new { y = -5, width = 60, height = 50, fill = CatGinger })
        .Slot("catEarL", "body", ImageShape.Polygon, new { points = new[] { -28, 5, -12, 15, -24, 38 }, fill = CatGinger })
        .Slot("catEarR", "body", ImageShape.Polygon, new { points = new[] { 12, 15, 28, 5, 24, 38 }, fill = CatGinger })
        .Slot("cover", "cover", ImageShape.Rectangle, new { x = 70, width = 140, height = 120, fill = WoodDark })
        .Anim(Action85.CatPhoto.Idle, 1)
        .Anim(Action85.CatPhoto.Open, 0.4f, Keys.Scale("cover", (0, 1, 1), (0.4f, 0.08f, 1)))
        .Asset();

    /// <summary>A coffee pot: "action" tips it to pour into the cup on its right.</summary>
    private static Asset CoffeePot() => new Prop("cup", typeof(Action85.CoffeeCup))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("stream", "body", x: 70, y: 30))
        .Slot("pot", "body", ImageShape.Polygon, new { points = new[] { -40, -50, 40, -50, 30, 40, -30, 40 }, fill = PotGrey })
        .Slot("spout", "body", ImageShape.Polygon, new { points = new[] { 28, 30, 70, 40, 70, 30, 30, 10 }, fill = PotGrey })
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -50, width = 20, height = 60, radius = 8, fill = Ink })
        .Slot("coffee", "stream", ImageShape.Rectangle, new { y = -40, width = 10, height = 80, fill = Coffee, outline = Clear }, shown: false)
        .Anim(Action85.CoffeeCup.Idle, 1)
        .Anim(Action85.CoffeeCup.Pour, Action85.PourSeconds, Keys.Rotate("body", (0, 0), (0.4f, -40), (Action85.PourSeconds - 0.4f, -40), (Action85.PourSeconds, 0)),
            Keys.Attachment("coffee", (0.4f, "coffee"), (Action85.PourSeconds - 0.4f, null)))
        .Asset();

    /// <summary>A strip of tape; "1_dakai" presses it down and lifts it with the fingerprint on it.</summary>
    private static Asset Tape() => new Prop("tape", typeof(Action85.Tape))
        .Slot("strip", "body", ImageShape.RoundedRectangle, new { width = 110, height = 44, radius = 6, fill = TapeBeige })
        .Slot("print", "body", ImageShape.Ellipse, new { width = 30, height = 36, fill = Print, outline = Clear }, shown: false)
        .Anim(Action85.Tape.Idle, 1)
        .Anim(Action85.Tape.Press, Action85.TapeSeconds, Keys.Scale("body", (0, 1, 1), (0.3f, 1.1f, 0.8f), (Action85.TapeSeconds, 1, 1)),
            Keys.Attachment("print", (0.4f, "print")))
        .Asset();
}
