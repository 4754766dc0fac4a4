/*
 * Draws the level's props in code as skeletons of bones, slots and timed keys, and makes the small
 * clips that move plain nodes. Skeletons yields one asset per prop, each built by its own method
 * or, for the message and code boards, from the shared Popup base. Animation names and some
 * durations come from constants of Action89 and Action89_Num, which ties the timing here to the
 * game's. WheelClips and TextClips return bare names, to which the caller adds its path. The
 * skeleton and clip halves of the wedding picture's turn both run on Opening and must stay in
 * step.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// The prop skeletons and clips of level 89: the dogs, the two doors with the bar and the lock, the sofa, the flag barrier,
/// the washing machines, the three popups' boards, the hammer; the wheels' turns and the picture's text side.
/// </summary>
public static class Level89Props
{
    /// <summary>
    /// Sofa is a colour here. A C# class can't have a constant and a method of the same name, which
    /// is why the sofa's builder is called SofaProp.
    /// </summary>
    private const string Fur = "#c98a4bff", FurDark = "#8a5a2bff", Nose = "#2b2b2bff", DoorBrown = "#9c6b3fff", Sofa = "#6a8fd1ff",
        SofaDark = "#4f6faeff", Pole = "#d9d9d9ff", FlagRed = "#d93b3bff";
    /// <summary>The popups' board, which their texts sit on.</summary>
    public const string Board = "#fff8e7ff";

    /// <summary>
    /// An iterator, so a prop is built only when the caller reaches it. Each prop is tied to its
    /// nested type in Action89 and takes its animation names from there; the boards' resting
    /// animation, named by the literal idle in Popup, is the exception.
    /// </summary>
    public static IEnumerable<Asset> Skeletons(float boardWidth, float boardHeight)
    {
        // Head, tail and legs are children of the body bone, so the hop of Run and the lunge of
        // Attack carry them along. Run's legs swing in opposite phase between 30 and -30, and both
        // Run and Wait end on their first pose, so they repeat without a jump. The dog faces left,
        // so Attack lunges towards negative x: 30 left and 14 up at 0.15 s, then back. The teeth
        // are hidden at first and only Attack shows them.
        yield return Dog();
        // The body bone sits at x -55, the leaf's left edge, so scaling x closes the leaf towards
        // that edge as if on a hinge. At 0.15 the 110-wide leaf is still 16.5 wide and stays
        // visible as an open door. With the bone in the middle it would shrink towards its centre.
        yield return Door();
        // Declares no bones, so it relies on Prop having a body bone by default, as the sofa and
        // the boards do. Lift first raises the bar 30 units, then drops it to 60 right and 80
        // below while it turns by 80 degrees. The null attachment at 0.4 s hides it; without that
        // key it would stay hanging in its last pose.
        yield return DoorBar();
        // Hinged on its left edge like the dogs' door, with the bone at -50 for a leaf of 100,
        // which narrows to 15. The padlock is a skeleton of its own and has to be animated
        // separately.
        yield return RoofDoor();
        // The shackle rises 20 in the first 0.2 s while the body waits. The repeated zero key at
        // 0.3 s holds it; without that key the lock would start to sink at once. Then it falls
        // 120, and the shackle, a child of the body, goes with it. Each of the three slots needs
        // its own null key at 0.5 s, or that piece would remain in the air.
        yield return RoofLock();
        // All four pieces hang on one bone, so a single move shifts the whole sofa. It goes 40
        // right by 0.25 s and returns to 0 by 0.6 s, so it ends where its node lies and can be
        // swiped again in the same place.
        yield return SofaProp();
        // The boom has its own bone near the top of the post, 90 up, and the stripe, mast and
        // cloth hang on it, so they fall together while the post stays. Collapse lowers it to -82
        // and settles at -80, which leaves it 10 above the roof. No slot is hidden, so the wreck
        // stays in view.
        yield return Flag();
        // The round door's bone sits at its left edge, so OpenDoor folds it from 70 to 7 units
        // wide and bares the dark drum. The drum's centre is 75 - 10 = 65 above the foot, and
        // Level89 places the key by that number. Running sways the body 3 units to either side
        // every 0.1 s and starts and ends at 0.
        yield return Washer();
        // One skeleton serves both messages of the level. Open shows the board at once at a fifth
        // of its size and grows it. Close shrinks it and only then detaches it; without the null
        // key a board at a fifth of its size would be left on the scene.
        yield return Popup(new Prop("message", typeof(Action89.Message)), boardWidth, boardHeight)
            .Anim(Action89.Message.Open, Opening, Keys.Scale("body", (0, 0.2f, 0.2f), (Opening, 1, 1)), Keys.Attachment("board", (0, "board")))
            .Anim(Action89.Message.Close, Opening, Keys.Scale("body", (0, 1, 1), (Opening, 0.2f, 0.2f)), Keys.Attachment("board", (0, "board"), (Opening, null)))
            .Asset();
        // As the message board, with a third animation for the right code. Unlock lasts
        // Action89.UnlockHideDelay and places a key at 1.2 s before it, so that delay must stay
        // above 1.2 for the keys to remain in order. The glow slot is 30 units larger than the
        // board, which leaves a rim of 15 on each side, and it has to be detached along with the
        // board.
        yield return Popup(new Prop("password", typeof(Action89.Panel)), boardWidth, boardHeight)
            .Anim(Action89.Panel.Open, Opening, Keys.Scale("body", (0, 0.2f, 0.2f), (Opening, 1, 1)), Keys.Attachment("board", (0, "board")))
            .Anim(Action89.Panel.Close, Opening, Keys.Scale("body", (0, 1, 1), (Opening, 0.2f, 0.2f)), Keys.Attachment("board", (0, "board"), (Opening, null)))
            // The right code: the board glows green, then shrinks away.
            .Anim(Action89.Panel.Unlock, Action89.UnlockHideDelay, Keys.Scale("body", (0, 1, 1), (1.2f, 1.05f, 1.05f), (Action89.UnlockHideDelay, 0.2f, 0.2f)),
                Keys.All(Keys.Attachment("board", (0, "board"), (Action89.UnlockHideDelay, null)), Keys.Attachment("glow", (0, "glow"), (Action89.UnlockHideDelay, null))))
            .Asset();
        // Takes only the width because the picture is square. Picture and Text have the same keys,
        // as do the two closing animations: the skeleton only turns a blank board, and which side
        // is seen depends on the content nodes laid over it.
        yield return Marry(boardWidth);
        // The body bone lies near the lower end of the handle, so the hammer swings about the
        // grip. It draws back to 50 degrees at 0.4 s, strikes to -60 at 0.7 s and holds there
        // until Action89.FlagBrokenDelay, which therefore must not be shorter than 0.7.
        yield return Hammer();
    }

    /// <summary>
    /// Seconds for a board to open, close or turn over. The picture's skeleton and TextClips both
    /// use it and its half, so changing it here keeps them in step.
    /// </summary>
    private const float Opening = 0.3f;

    /// <summary>A board that pops up over the scene; hidden until it opens.</summary>
    private static Prop Popup(Prop prop, float width, float height) => prop
        .Slot("board", "body", ImageShape.RoundedRectangle, new { width, height, radius = 24, fill = Board }, shown: false)
        .Slot("glow", "body", ImageShape.RoundedRectangle, new { width = width + 30, height = height + 30, radius = 30, fill = WithAlpha(Green, 0x70), outline = Clear }, shown: false)
        .Anim("idle", 1);

    /// <summary>A dog seen from the side, facing left: it runs, waits wagging, and lunges to bite.</summary>
    private static Asset Dog() => new Prop("dog", typeof(Action89.Dog))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 55), Prop.Bone("head", "body", x: -55, y: 20), Prop.Bone("tail", "body", x: 55, y: 10),
            Prop.Bone("legFront", "body", x: -30, y: -20), Prop.Bone("legBack", "body", x: 35, y: -20))
        .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = 15, y = 12, width = 14, height = 40, radius = 7, fill = FurDark })
        .Slot("legBack", "legBack", ImageShape.RoundedRectangle, new { y = -18, width = 18, height = 40, radius = 6, fill = FurDark })
        .Slot("legFront", "legFront", ImageShape.RoundedRectangle, new { y = -18, width = 18, height = 40, radius = 6, fill = FurDark })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 130, height = 60, fill = Fur })
        .Slot("head", "head", ImageShape.Ellipse, new { width = 60, height = 54, fill = Fur })
        .Slot("snout", "head", ImageShape.Ellipse, new { x = -28, y = -8, width = 36, height = 26, fill = Fur })
        .Slot("nose", "head", ImageShape.Ellipse, new { x = -44, y = -4, width = 12, height = 10, fill = Nose, outline = Clear })
        .Slot("ear", "head", ImageShape.Ellipse, new { x = 10, y = 14, width = 20, height = 36, fill = FurDark })
        .Slot("eye", "head", ImageShape.Ellipse, new { x = -8, y = 8, width = 8, height = 8, fill = Ink, outline = Clear })
        .Slot("teeth", "head", ImageShape.Polygon, new { x = -32, y = -20, points = new[] { -14, 4, 14, 4, 8, -4, 2, 4, -4, -4, -10, 4 }, fill = White }, shown: false)
        .Anim(Action89.Dog.Idle, 1)
        .Anim(Action89.Dog.Run, 0.4f, Keys.All(Keys.Rotate("legFront", (0, 30), (0.2f, -30), (0.4f, 30)), Keys.Rotate("legBack", (0, -30), (0.2f, 30), (0.4f, -30)),
            Keys.Move("body", (0, 0, 0), (0.1f, 0, 6), (0.2f, 0, 0), (0.3f, 0, 6), (0.4f, 0, 0))))
        .Anim(Action89.Dog.Wait, 0.6f, Keys.Rotate("tail", (0, 0), (0.15f, 30), (0.3f, 0), (0.45f, 30), (0.6f, 0)))
        .Anim(Action89.Dog.Attack, 0.5f, Keys.All(Keys.Move("body", (0, 0, 0), (0.15f, -30, 14), (0.5f, 0, 0)), Keys.Rotate("head", (0, 0), (0.15f, 15), (0.5f, 0))),
            Keys.Attachment("teeth", (0, "teeth")))
        .Asset();

    /// <summary>The dogs' room door: it swings open (narrows to its edge).</summary>
    private static Asset Door() => new Prop("door", typeof(Action89.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -55))
        .Slot("leaf", "body", ImageShape.Rectangle, new { x = 55, y = 95, width = 110, height = 190, fill = DoorBrown })
        .Slot("knob", "body", ImageShape.Ellipse, new { x = 92, y = 90, width = 14, height = 14, fill = Yellow })
        .Anim(Action89.Door.Idle, 1)
        .Anim(Action89.Door.Open, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.15f, 1)))
        .Asset();

    /// <summary>The wooden bar across the door: it lifts and drops away.</summary>
    private static Asset DoorBar() => new Prop("doorwood", typeof(Action89.DoorBar))
        .Slot("bar", "body", ImageShape.Rectangle, new { width = 150, height = 22, fill = WoodDark })
        .Anim(Action89.DoorBar.Idle, 1)
        .Anim(Action89.DoorBar.Lift, 0.4f, Keys.All(Keys.Rotate("body", (0, 0), (0.4f, 80)), Keys.Move("body", (0, 0, 0), (0.15f, 0, 30), (0.4f, 60, -80))),
            Keys.Attachment("bar", (0.4f, null)))
        .Asset();

    /// <summary>The door of the roof's stair hut.</summary>
    private static Asset RoofDoor() => new Prop("doortop", typeof(Action89.RoofDoor))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -50))
        .Slot("leaf", "body", ImageShape.Rectangle, new { x = 50, y = 80, width = 100, height = 160, fill = DoorBrown })
        .Anim(Action89.RoofDoor.Idle, 1)
        .Anim(Action89.RoofDoor.Open, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.15f, 1)))
        .Asset();

    /// <summary>A padlock on the roof door: the key turns in it and its shackle springs open.</summary>
    private static Asset RoofLock() => new Prop("doortoplock", typeof(Action89.RoofLock))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shackle", "body", y: 22))
        .Slot("shackle", "shackle", ImageShape.RoundedRectangle, new { y = 12, width = 40, height = 44, radius = 18, fill = Metal })
        .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 64, height = 50, radius = 8, fill = Yellow })
        .Slot("hole", "body", ImageShape.Ellipse, new { width = 12, height = 16, fill = Ink, outline = Clear })
        .Anim(Action89.RoofLock.Idle, 1)
        .Anim(Action89.RoofLock.Unlock, 0.5f, Keys.All(Keys.Move("shackle", (0, 0, 0), (0.2f, 0, 20)), Keys.Move("body", (0, 0, 0), (0.3f, 0, 0), (0.5f, 0, -120))),
            Keys.All(Keys.Attachment("shackle", (0.5f, null)), Keys.Attachment("case", (0.5f, null)), Keys.Attachment("hole", (0.5f, null))))
        .Asset();

    /// <summary>The living room's sofa; swiped, it scoots right and back.</summary>
    private static Asset SofaProp() => new Prop("sofa", typeof(Action89.Sofa))
        .Slot("back", "body", ImageShape.RoundedRectangle, new { y = 20, width = 240, height = 70, radius = 16, fill = SofaDark })
        .Slot("seat", "body", ImageShape.RoundedRectangle, new { y = -25, width = 240, height = 50, radius = 12, fill = Sofa })
        .Slot("armL", "body", ImageShape.RoundedRectangle, new { x = -115, y = -10, width = 34, height = 80, radius = 12, fill = SofaDark })
        .Slot("armR", "body", ImageShape.RoundedRectangle, new { x = 115, y = -10, width = 34, height = 80, radius = 12, fill = SofaDark })
        .Anim(Action89.Sofa.Idle, 1)
        .Anim(Action89.Sofa.Move, 0.6f, Keys.Move("body", (0, 0, 0), (0.25f, 40, 0), (0.6f, 0, 0)))
        .Asset();

    /// <summary>A boom barrier with a red flag across the roof; hit, it snaps and drops.</summary>
    private static Asset Flag() => new Prop("flag", typeof(Action89.Flag))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("boom", "body", x: -40, y: 90))
        .Slot("post", "body", ImageShape.Rectangle, new { x = -40, y = 50, width = 20, height = 100, fill = Pole })
        .Slot("boom", "boom", ImageShape.Rectangle, new { x = 60, width = 140, height = 16, fill = Pole })
        .Slot("stripe", "boom", ImageShape.Rectangle, new { x = 60, width = 30, height = 16, fill = FlagRed, outline = Clear })
        .Slot("mast", "boom", ImageShape.Rectangle, new { x = 0, y = 45, width = 8, height = 90, fill = Pole })
        .Slot("cloth", "boom", ImageShape.Polygon, new { x = 4, y = 70, points = new[] { 0, 20, 70, 0, 0, -20 }, fill = FlagRed })
        .Anim(Action89.Flag.Idle, 1)
        // The boom snaps off its post and drops flat on the roof, its flag with it.
        .Anim(Action89.Flag.Collapse, 0.6f, Keys.All(Keys.Rotate("boom", (0, 0), (0.3f, -20), (0.5f, -6), (0.6f, -8)), Keys.Move("boom", (0, 0, 0), (0.3f, 10, -40), (0.5f, 20, -82), (0.6f, 20, -80))))
        .Asset();

    /// <summary>A front-loading washing machine: it shakes while it runs, and its round door swings open.</summary>
    private static Asset Washer() => new Prop("washer", typeof(Action89.Washer))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 75), Prop.Bone("door", "body", x: -34, y: -10))
        .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 110, height = 150, radius = 10, fill = White })
        .Slot("panel", "body", ImageShape.Rectangle, new { y = 55, width = 100, height = 22, fill = Metal, outline = Clear })
        .Slot("drum", "body", ImageShape.Ellipse, new { y = -10, width = 62, height = 62, fill = Ink })
        .Slot("door", "door", ImageShape.Ellipse, new { x = 34, width = 70, height = 70, fill = WithAlpha(Sky, 0xc0) })
        .Anim(Action89.Washer.Idle, 1)
        .Anim(Action89.Washer.Running, 1.2f, Keys.Move("body", (0, 0, 0), (0.1f, -3, 0), (0.2f, 3, 0), (0.3f, -3, 0), (0.4f, 3, 0), (0.5f, -3, 0), (0.6f, 3, 0),
            (0.7f, -3, 0), (0.8f, 3, 0), (0.9f, -3, 0), (1.0f, 3, 0), (1.2f, 0, 0)))
        .Anim(Action89.Washer.OpenDoor, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, 0.1f, 1)))
        .Asset();

    /// <summary>The wedding picture's board: it turns over (narrows, then widens) between its picture and its text side.</summary>
    private static Asset Marry(float width) => new Prop("marry", typeof(Action89.Marry))
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { width, height = width, radius = 20, fill = Wood }, shown: false)
        .Slot("board", "body", ImageShape.Rectangle, new { width = width - 50, height = width - 50, fill = Board }, shown: false)
        .Anim(Action89.Marry.Idle, 1)
        .Anim(Action89.Marry.Open, Opening, Keys.Scale("body", (0, 0.2f, 0.2f), (Opening, 1, 1)),
            Keys.All(Keys.Attachment("frame", (0, "frame")), Keys.Attachment("board", (0, "board"))))
        .Anim(Action89.Marry.Picture, Opening, Keys.Scale("body", (0, 1, 1), (Opening / 2, 0.05f, 1), (Opening, 1, 1)),
            Keys.All(Keys.Attachment("frame", (0, "frame")), Keys.Attachment("board", (0, "board"))))
        .Anim(Action89.Marry.Text, Opening, Keys.Scale("body", (0, 1, 1), (Opening / 2, 0.05f, 1), (Opening, 1, 1)),
            Keys.All(Keys.Attachment("frame", (0, "frame")), Keys.Attachment("board", (0, "board"))))
        .Anim(Action89.Marry.ClosePicture, Opening, Keys.Scale("body", (0, 1, 1), (Opening, 0.2f, 0.2f)),
            Keys.All(Keys.Attachment("frame", (Opening, null)), Keys.Attachment("board", (Opening, null))))
        .Anim(Action89.Marry.CloseText, Opening, Keys.Scale("body", (0, 1, 1), (Opening, 0.2f, 0.2f)),
            Keys.All(Keys.Attachment("frame", (Opening, null)), Keys.Attachment("board", (Opening, null))))
        .Asset();

    /// <summary>The hammer's copy as it swings down on the barrier.</summary>
    private static Asset Hammer() => new Prop("hammer", typeof(Action89.Hammer))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -40))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = 40, width = 18, height = 100, radius = 6, fill = Wood })
        .Slot("head", "body", ImageShape.RoundedRectangle, new { y = 95, width = 70, height = 34, radius = 6, fill = Metal })
        .Anim(Action89.Hammer.Idle, 1)
        .Anim(Action89.Hammer.Swing, Action89.FlagBrokenDelay, Keys.Rotate("body", (0, 0), (0.4f, 50), (0.7f, -60), (Action89.FlagBrokenDelay, -60)))
        .Asset();

    /// <summary>A wheel's turns: its strip of three digits slides one digit up or down; at rest it sits in the middle.</summary>
    public static IEnumerable<(string Name, JsonObject Clip)> WheelClips(float digitHeight)
    {
        // Moves the strip up by one digit, which brings the lower one, Num3, to the middle.
        // digitHeight must equal the spacing of the strip's digits, 90 in this level; otherwise
        // the new digit would stop off centre.
        yield return (Action89_Num.NumUp, Keys.Clip(Action89_Num.NumUp, Action89_Num.TurnSeconds, Keys.Curve("", "anchoredPosition.y", [(0, 0), (Action89_Num.TurnSeconds, digitHeight)])));
        // The mirror case: the strip slides to -digitHeight and the upper digit, Num1, arrives in
        // the middle.
        yield return (Action89_Num.NumDown, Keys.Clip(Action89_Num.NumDown, Action89_Num.TurnSeconds, Keys.Curve("", "anchoredPosition.y", [(0, 0), (Action89_Num.TurnSeconds, -digitHeight)])));
        // A turn leaves the strip one digit away from its place; this very short clip holds y at 0
        // and so brings it back to the middle.
        yield return (Action89_Num.NumIdle, Keys.Clip(Action89_Num.NumIdle, 0.02f, Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.02f, 0)])));
    }

    /// <summary>The picture's text side: it widens in from its edge, and narrows away.</summary>
    public static IEnumerable<(string Name, JsonObject Clip)> TextClips()
    {
        // The width stays 0 for the first half, while the skeleton's board narrows to 0.05, then
        // grows to 1 as the board widens. The text thus appears only from the moment the board is
        // edge-on, at 0.15 s.
        yield return (Action89.MarryTextShow, Keys.Clip(Action89.MarryTextShow, Opening, Keys.Curve("", "localScale.x", [(0, 0), (Opening / 2, 0), (Opening, 1)])));
        // The reverse: the text narrows to 0 by 0.15 s, with the board, and the last key keeps it
        // at 0 while the board widens again without it.
        yield return (Action89.MarryTextHide, Keys.Clip(Action89.MarryTextHide, Opening, Keys.Curve("", "localScale.x", [(0, 1), (Opening / 2, 0), (Opening, 0)])));
    }
}
