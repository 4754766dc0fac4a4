/*
 * Builds the animated prop assets of level 38, each as one chained Prop expression: extra bones
 * where the prop needs them, then slots that hang a shape on a bone, then named clips, then a
 * closing Asset call. Skeletons is the public way in and hands the results out one by one. Clip
 * names come from the nested classes of Action38, so script and skeleton share the same constants.
 * Within a clip, bone keys and slot keys are passed as separate arguments. Nothing is kept between
 * calls; the private methods share just the colour constants.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 38: the levers, the bomb, the tank with its pump, the rubbish, the pictures and the sock.</summary>
public static class Level38Props
{
    /// <summary>
    /// These shades belong to this level's props; Metal, Red, Blue and White are used below without
    /// being declared here and come in through the static Palette import.
    /// </summary>
    private const string LeverPlate = "#455a64", BombBlack = "#212121", BombCap = "#616161", Burst = "#ffab00", FrameBrown = "#8d6e63", TankShell = "#b0bec5",
        Motor = "#607d8b", Pipe = "#78909c", Bag = "#424242", Box = "#a1887f", Can = "#9e9e9e", Sun = "#fff59d", SockWhite = "#fafafa", Stripe = "#e53935",
        PictureBlue = "#90caf9", PictureGreen = "#a5d6a7", PictureOrange = "#ffcc80";

    /// <summary>
    /// As an iterator it builds nothing until it is walked, and a second walk builds the assets
    /// afresh.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The stick is 60 high and centred 30 above the "lever" bone, so its foot sits on the bone
        // and the switch turns about that foot. Idle holds 30 degrees and Throw starts from the
        // same 30 before swinging to -30, so there is no jump between the clips.
        yield return Lever();
        // Bomb declares no bones and relies on Prop to supply "body". Blast swaps pictures at time
        // 0: ball, cap and fuse lose their attachments as the burst gets its own, and at 0.8 s the
        // burst is cleared too, so the clip ends with nothing visible.
        yield return Bomb();
        // The water is 220 high and centred 110 above its bone, so scaling the bone to 0.05 drains
        // it to a strip 11 high at the bottom. Lower keeps the rotation at 0 until the 80-unit
        // drop ends at 0.8 s, and then tips by 25 degrees; water and motor follow as children of
        // "body".
        yield return Tank();
        // Bag and box have bones of their own and each slide 120 to the right, from -40 to 80 and
        // from 50 to 170. The can hangs on "body", which Scatter does not move, so it is hidden at
        // 0.2 s instead.
        yield return Rubbish();
        // The body bone lies on the frame's top edge (the frame is 120 high, centred 60 below it),
        // so the picture swings like a pendulum, out to 25 degrees and back to rest at 15.
        // Whichever type is passed, the clip names are Picture1's, so changing those changes all
        // three pictures.
        yield return Picture(typeof(Action38.Picture1), PictureBlue);
        yield return Picture(typeof(Action38.Picture2), PictureGreen);
        yield return Picture(typeof(Action38.Picture3), PictureOrange);
        // Flip moves and turns the body over the same 0.5 s, and the leg, foot and stripe stay
        // together because they hang on that one bone.
        yield return Sock();
    }

    /// <summary>A lever switch on its plate: "guan" throws it from up to down.</summary>
    private static Asset Lever() => new Prop("lever", typeof(Action38.Lever))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: -5))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 100, height = 100, radius = 12, fill = LeverPlate })
        .Slot("stick", "lever", ImageShape.Rectangle, new { y = 30, width = 14, height = 60, fill = Metal })
        .Slot("knob", "lever", ImageShape.Ellipse, new { y = 62, width = 30, height = 30, fill = Red })
        .Anim(Action38.Lever.Idle, 1, Keys.Rotate("lever", (0, 30)))
        .Anim(Action38.Lever.Throw, 0.3f, Keys.Rotate("lever", (0, 30), (0.3f, -30)))
        .Asset();

    /// <summary>A round bomb with a lit fuse; it bursts at "bomb".</summary>
    private static Asset Bomb() => new Prop("bomb", typeof(Action38.BombProp))
        .Slot("ball", "body", ImageShape.Ellipse, new { y = 65, width = 130, height = 130, fill = BombBlack })
        .Slot("cap", "body", ImageShape.Rectangle, new { y = 135, width = 40, height = 20, fill = BombCap })
        .Slot("fuse", "body", ImageShape.Rectangle, new { x = 8, y = 155, width = 6, height = 30, rotation = -20, fill = FrameBrown })
        .Slot("burst", "body", ImageShape.Polygon, new { y = 65, points = new[] { -170, 65, -60, 110, 0, 240, 60, 110, 170, 65, 60, 20, 0, -110, -60, 20 }, fill = Burst }, shown: false)
        .Anim(Action38.BombProp.Idle, 1)
        .Anim(Action38.BombProp.Blast, 0.8f, Keys.Scale("body", (0, 0.8f, 0.8f), (0.3f, 1.3f, 1.3f), (0.8f, 1, 1)),
            Keys.All(Keys.Attachment("ball", (0, null)), Keys.Attachment("cap", (0, null)), Keys.Attachment("fuse", (0, null)),
                Keys.Attachment("burst", (0, "burst"), (0.8f, null))))
        .Asset();

    /// <summary>The water tank with its pump on top: pumping empties it, lowering drops it and tips it to pour.</summary>
    private static Asset Tank() => new Prop("tank", typeof(Action38.Tank))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("water", "body", y: -120), Prop.Bone("motor", "body", y: 150))
        .Slot("shell", "body", ImageShape.RoundedRectangle, new { width = 200, height = 260, radius = 18, fill = TankShell })
        .Slot("water", "water", ImageShape.Rectangle, new { y = 110, width = 170, height = 220, fill = Blue, outlineWidth = 0 })
        .Slot("window", "body", ImageShape.RoundedRectangle, new { width = 60, height = 200, radius = 10, fill = WithAlpha(White, 0x40) })
        .Slot("motor", "motor", ImageShape.RoundedRectangle, new { width = 130, height = 70, radius = 12, fill = Motor })
        .Slot("pipe", "motor", ImageShape.Rectangle, new { x = 110, y = 10, width = 90, height = 16, fill = Pipe })
        .Anim(Action38.Tank.Idle, 1)
        .Anim(Action38.Tank.Pump, 1.5f, Keys.All(Keys.Scale("water", (0, 1, 1), (1.5f, 1, 0.05f)),
            Keys.Move("motor", (0, 0, 0), (0.1f, 3, 0), (0.2f, -3, 0), (0.3f, 3, 0), (0.4f, 0, 0))))
        .Anim(Action38.Tank.Lower, 1.2f, Keys.All(Keys.Move("body", (0, 0, 0), (0.8f, 0, -80), (1.2f, 0, -80)), Keys.Rotate("body", (0, 0), (0.8f, 0), (1.2f, 25))))
        .Asset();

    /// <summary>A heap of rubbish: bags and a box that scatter to the right at a swipe, staying on the floor clear of the skip button.</summary>
    private static Asset Rubbish() => new Prop("rubbish", typeof(Action38.Rubbish))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bag", "body", x: -40), Prop.Bone("box", "body", x: 50))
        .Slot("bag", "bag", ImageShape.Ellipse, new { y = 60, width = 140, height = 120, fill = Bag })
        .Slot("box", "box", ImageShape.Rectangle, new { y = 60, width = 110, height = 90, rotation = 10, fill = Box })
        .Slot("can", "body", ImageShape.Rectangle, new { x = 10, y = 115, width = 40, height = 50, rotation = -20, fill = Can })
        .Anim(Action38.Rubbish.Idle, 1)
        .Anim(Action38.Rubbish.Scatter, 0.6f, Keys.All(Keys.Move("bag", (0, 0, 0), (0.6f, 120, 0)), Keys.Move("box", (0, 0, 0), (0.6f, 120, 0)),
            Keys.Rotate("box", (0, 0), (0.6f, -25))), Keys.Attachment("can", (0.2f, null)))
        .Asset();

    /// <summary>A framed picture on its nail: "open" swings it aside.</summary>
    private static Asset Picture(Type names, string colour) => new Prop("picture", names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 60))
        .Slot("frame", "body", ImageShape.Rectangle, new { y = -60, width = 150, height = 120, fill = FrameBrown })
        .Slot("canvas", "body", ImageShape.Rectangle, new { y = -60, width = 120, height = 90, fill = colour })
        .Slot("sun", "body", ImageShape.Ellipse, new { x = 30, y = -40, width = 26, height = 26, fill = Sun, outlineWidth = 0 })
        .Anim(Action38.Picture1.Idle, 1)
        .Anim(Action38.Picture1.Swing, 0.6f, Keys.Rotate("body", (0, 0), (0.3f, 25), (0.6f, 15)))
        .Asset();

    /// <summary>A striped sock; "open" flips it aside.</summary>
    private static Asset Sock() => new Prop("sock", typeof(Action38.Sock))
        .Slot("leg", "body", ImageShape.RoundedRectangle, new { x = -15, y = 10, width = 50, height = 90, radius = 16, fill = SockWhite })
        .Slot("foot", "body", ImageShape.RoundedRectangle, new { x = 10, y = -30, width = 80, height = 40, radius = 18, fill = SockWhite })
        .Slot("stripe", "body", ImageShape.Rectangle, new { x = -15, y = 40, width = 50, height = 12, fill = Stripe, outlineWidth = 0 })
        .Anim(Action38.Sock.Idle, 1)
        .Anim(Action38.Sock.Flip, 0.5f, Keys.All(Keys.Move("body", (0, 0, 0), (0.5f, 90, 30)), Keys.Rotate("body", (0, 0), (0.5f, -80))))
        .Asset();
}
