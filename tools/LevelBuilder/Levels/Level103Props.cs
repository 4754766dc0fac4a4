/*
 * Builds the prop assets for level 103: a Prop collects bones, slots (shapes hung on a bone) and
 * named animations, and Asset() closes the chain. Callers enumerate Skeletons(), which runs one
 * builder per prop, or take the cup alone through Cup(). In a key the first number is the time and
 * the rest is the value at that time. Bones and slots are addressed by plain strings, so renaming
 * one means renaming it in its keys as well. The dragon and its marks are separate skeletons that
 * get their clips from DragonAnims, which keeps their movements in step.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 103's prop skeletons: a few shapes on a bone or three, their animations a slide, a swing, a shake or a tint.</summary>
internal static class Level103Props
{
    /// <summary>
    /// Colours are hex strings of four pairs, the last being opacity, so a fill ending in ff is
    /// solid. Scale paints the dragon and also its drawings in the book and its photo on the
    /// screen, so one change here keeps them alike.
    /// </summary>
    public const string Scale = "#3f8f5aff", Belly = "#c9d97aff", Bone = "#f5efdcff", Palm = "#3f9a4aff", Bark = "#8a5a35ff";
    public const string Page = "#fbf6e6ff", Cover = "#7b3f8cff", Shell = "#f3ead2ff", Screen = "#24303bff", ScreenLit = "#7fd0ffff";
    public const string Nut = "#7a5230ff";
    /// <summary>
    /// Hidden and Shown are the same white and differ only in the last pair, 00 against ff, so a
    /// fade between them changes opacity and brings in no hue of its own. Hidden is also the
    /// starting colour of slots that a clip brings out later.
    /// </summary>
    public const string Hidden = "#ffffff00", Shown = "#ffffffff", Hurt = "#ff6b5bff", Glow = "#ffe27aff", WaterBlue = "#6fc3f0ff";

    /// <summary>
    /// One key at time 0 with angle 0 gives a clip a pose to hold without moving anything. As a
    /// property it builds a new object on each read, which matters because a JsonObject can have
    /// only one parent, so a cached one could not go into several clips. It names the bone "body",
    /// so the prop must have one.
    /// </summary>
    private static JsonObject Still => Keys.Rotate("body", (0, 0));

    /// <summary>
    /// This is an iterator: no prop is built until the caller enumerates it, and a second
    /// enumeration builds them again. A new prop must be yielded here to reach the caller.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        yield return Skull();
        // The trunk's foot lies at the body bone and the crown bone sits 470 above it, so turning
        // the body swings the whole tree about its foot. The crown is a child of the body and adds
        // its own turn: at 0.15 in Shake the body stands at 4 and the crown at 10, which leans the
        // leaves by 14. Both tracks end on 0, where Idle starts, so the change back has no jump.
        yield return CocoTree();
        // Run jitters 3 units to each side during the first 0.3, then its last key holds the box
        // still up to 2.7. The two Load clips share one squash, 5% wider and 5% lower at 0.25 and
        // back to 1 at 0.5. PowderFetch moves nothing and contributes just its length.
        yield return Machine();
        yield return Book();
        // Each cap has its own bone, so one egg can open while the other stays shut. Move keys are
        // offsets from the bone's own place: the left cap rests at (-38, 30) and ends OpenL at
        // (-58, 70). OpenR mirrors it by negating the x offset and the angle.
        yield return Eggs();
        // Slots are listed back to front, which is why the pupil follows the eye and the jaw comes
        // before the head that overlaps it. The jaw bone is a child of the head, so a lunge of the
        // head takes the jaw along without keys of its own.
        yield return Dragon();
        // Its bone list repeats the dragon's value for value, because the shared clips key those
        // bones by name; move a bone in one list and it must move in the other, or the glow slips
        // off the body. The glow is 440 by 240 over a body of 420 by 220, so it reaches 10 past it
        // on each side.
        yield return DragonRender();
        // Anim takes bone keys as its third argument and slot colour keys as its fourth, so a clip
        // that only fades something still passes Still for the bones. The burst peaks at 0.1 and
        // is gone again at 0.3, the clip's end.
        yield return Camera();
        // The photo and its cross are part of the skeleton from the start, tinted Hidden. OneToTwo
        // fades both in with the same key times, so they appear together.
        yield return CameraScreen();
        // Fill ends with the water at Shown and Pour begins there, so the two join without a jump
        // when played in that order. Pour reaches its tilt of 110 at 0.6 and holds it to the end,
        // while the water goes on fading over the full 1.167.
        yield return Cup();
    }

    /// <summary>A skull whose cranium slides down off its jaw: the middle skull's hides bone 1.</summary>
    private static Asset Skull()
    {
        // The skull lifts by 8 at 0.2 and then drops to -70, a fall of 78. The last key time
        // equals the length given to the three opening clips, so change them together.
        JsonObject Slide() => Keys.Move("body", (0, 0, 0), (0.2f, 0, 8), (0.533f, 0, -70));
        // No bones are declared here, and the slots, jaw included, hang on "body", so the skull
        // slides and turns as one piece. The opening clips share the slide and differ in the final
        // angle: 25, -20 and -25.
        return new Prop("skull", typeof(Action103.Skull))
            .Slot("head", "body", ImageShape.Ellipse, new { y = 10, width = 110, height = 90, fill = Bone })
            .Slot("jaw", "body", ImageShape.RoundedRectangle, new { y = -35, width = 70, height = 30, radius = 8, fill = Bone })
            .Slot("eyeL", "body", ImageShape.Circle, new { x = -22, y = 12, radius = 14, fill = Ink })
            .Slot("eyeR", "body", ImageShape.Circle, new { x = 22, y = 12, radius = 14, fill = Ink })
            .Slot("nose", "body", ImageShape.Polygon, new { y = -8, width = 16, height = 16, points = new[] { 0f, 1f, 0.5f, 0f, 1f, 1f }, fill = Ink })
            .Anim(Action103.Skull.Idle, 1, Still)
            .Anim(Action103.Skull.OpenLeft, 0.533f, Keys.All(Slide(), Keys.Rotate("body", (0, 0), (0.533f, 25))))
            .Anim(Action103.Skull.OpenMiddle, 0.533f, Keys.All(Slide(), Keys.Rotate("body", (0, 0), (0.533f, -20))))
            .Anim(Action103.Skull.OpenRight, 0.533f, Keys.All(Slide(), Keys.Rotate("body", (0, 0), (0.533f, -25))))
            .Asset();
    }

    /// <summary>A palm on a leaning trunk, its crown swaying when shaken; three coconuts in the crown.</summary>
    private static Asset CocoTree() => new Prop("cocotree", typeof(Action103.CocoTree))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -270), Prop.Bone("crown", "body", y: 470))
        .Slot("trunk", "body", ImageShape.RoundedRectangle, new { y = 230, width = 56, height = 470, radius = 20, fill = Bark })
        .Slot("leafL", "crown", ImageShape.Ellipse, new { x = -80, y = 10, width = 190, height = 60, rotation = 20, fill = Palm })
        .Slot("leafR", "crown", ImageShape.Ellipse, new { x = 80, y = 10, width = 190, height = 60, rotation = -20, fill = Palm })
        .Slot("leafTop", "crown", ImageShape.Ellipse, new { y = 50, width = 90, height = 130, fill = Palm })
        .Slot("nut1", "crown", ImageShape.Circle, new { x = -22, y = -25, radius = 20, fill = Nut })
        .Slot("nut2", "crown", ImageShape.Circle, new { x = 22, y = -25, radius = 20, fill = Nut })
        .Anim(Action103.CocoTree.Idle, 2, Keys.Rotate("crown", (0, 0), (1, 2), (2, 0)))
        .Anim(Action103.CocoTree.Shake, 0.6f, Keys.All(Keys.Rotate("body", (0, 0), (0.15f, 4), (0.3f, -4), (0.45f, 2), (0.6f, 0)),
            Keys.Rotate("crown", (0, 0), (0.15f, 10), (0.3f, -10), (0.45f, 5), (0.6f, 0))))
        .Asset();

    /// <summary>A grinder with a hopper and a spout; nothing ever loads it.</summary>
    private static Asset Machine() => new Prop("machine", typeof(Action103.Machine))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 150, height = 150, radius = 14, fill = Metal })
        .Slot("hopper", "body", ImageShape.Polygon, new { y = 100, width = 130, height = 60, points = new[] { 0f, 1f, 1f, 1f, 0.7f, 0f, 0.3f, 0f }, fill = Metal })
        .Slot("spout", "body", ImageShape.Rectangle, new { x = 85, y = -40, width = 30, height = 30, fill = Ink })
        .Slot("lamp", "body", ImageShape.Circle, new { x = -40, y = 40, radius = 14, fill = Red })
        .Anim(Action103.Machine.Idle, 1, Still)
        .Anim(Action103.Machine.Run, 2.7f, Keys.Move("body", (0, 0, 0), (0.1f, 3, 0), (0.2f, -3, 0), (0.3f, 0, 0), (2.7f, 0, 0)))
        .Anim(Action103.Machine.LoadAmber, 0.5f, Keys.Scale("body", (0, 1, 1), (0.25f, 1.05f, 0.95f), (0.5f, 1, 1)))
        .Anim(Action103.Machine.LoadBone, 0.5f, Keys.Scale("body", (0, 1, 1), (0.25f, 1.05f, 0.95f), (0.5f, 1, 1)))
        .Anim(Action103.Machine.PowderGenerate, 1.5f, Keys.Rotate("body", (0, 0), (0.75f, 3), (1.5f, 0)))
        .Anim(Action103.Machine.PowderFetch, 0.5f, Still)
        .Asset();

    /// <summary>The open book: page 1 shows a dragon's leg with a cross on it; page 2 (wetted) shows the powder on the back.</summary>
    private static Asset Book()
    {
        // Opens the book from a fifth of its size to full size, ending exactly at the 0.367 that
        // both opening clips are given as length. It is a function so that each clip gets an
        // object of its own.
        JsonObject Grow() => Keys.Scale("body", (0, 0.2f, 0.2f), (0.367f, 1, 1));
        // The reverse of Grow, a little slower; its last key time must match the 0.4 of the
        // closing clips.
        JsonObject Shrink() => Keys.Scale("body", (0, 1, 1), (0.4f, 0.2f, 0.2f));
        // A single key at time 0 shows the second page's drawing and mark for the whole clip.
        // OpenP2 and CloseP2 need it because both slots start out Hidden and would otherwise stay
        // unseen.
        JsonObject SecondPage() => Keys.All(Keys.Colour("drawing2", (0, Shown)), Keys.Colour("mark2", (0, Shown)));
        // Shapes are placed by their centres: the pages at -125 and 125, 240 wide, leave a gutter
        // of 10 in the middle and 15 of cover at either side. The clips ending in P1 carry no
        // colour keys, those ending in P2 add SecondPage, and OneToTwo fades the second page in
        // while the book lies still.
        return new Prop("book", typeof(Action103.Book))
            .Slot("cover", "body", ImageShape.RoundedRectangle, new { width = 520, height = 340, radius = 16, fill = Cover })
            .Slot("left", "body", ImageShape.Rectangle, new { x = -125, width = 240, height = 310, fill = Page })
            .Slot("right", "body", ImageShape.Rectangle, new { x = 125, width = 240, height = 310, fill = Page })
            .Slot("drawing1", "body", ImageShape.Ellipse, new { x = -125, width = 150, height = 80, fill = Scale })
            .Slot("leg1", "body", ImageShape.RoundedRectangle, new { x = -100, y = -60, width = 30, height = 70, radius = 8, fill = Red })
            .Slot("drawing2", "body", ImageShape.Ellipse, new { x = 125, width = 150, height = 80, fill = Scale }, color: Hidden)
            .Slot("mark2", "body", ImageShape.Circle, new { x = 125, y = 40, radius = 24, fill = Glow }, color: Hidden)
            .Anim(Action103.Book.Idle, 1, Still)
            .Anim(Action103.Book.OpenP1, 0.367f, Grow())
            .Anim(Action103.Book.OpenP2, 0.367f, Grow(), SecondPage())
            .Anim(Action103.Book.CloseP1, 0.4f, Shrink())
            .Anim(Action103.Book.CloseP2, 0.4f, Shrink(), SecondPage())
            .Anim(Action103.Book.OneToTwo, 0.6f, Still, Keys.All(Keys.Colour("drawing2", (0, Hidden), (0.6f, Shown)), Keys.Colour("mark2", (0, Hidden), (0.6f, Shown))))
            .Asset();
    }

    /// <summary>Two eggs in a nest; each cracks its top open.</summary>
    private static Asset Eggs() => new Prop("egg", typeof(Action103.Eggs))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("capL", "body", -38, 30), Prop.Bone("capR", "body", 38, 30))
        .Slot("nest", "body", ImageShape.Ellipse, new { y = -30, width = 180, height = 50, fill = Bark })
        .Slot("eggL", "body", ImageShape.Ellipse, new { x = -38, width = 66, height = 84, fill = Shell })
        .Slot("eggR", "body", ImageShape.Ellipse, new { x = 38, width = 66, height = 84, fill = Shell })
        .Slot("topL", "capL", ImageShape.Ellipse, new { width = 60, height = 30, fill = Shell })
        .Slot("topR", "capR", ImageShape.Ellipse, new { width = 60, height = 30, fill = Shell })
        .Anim(Action103.Eggs.Idle, 1, Keys.All(Keys.Move("capL", (0, 0, 0)), Keys.Move("capR", (0, 0, 0))))
        .Anim(Action103.Eggs.OpenL, 0.5f, Keys.All(Keys.Move("capL", (0, 0, 0), (0.5f, -20, 40)), Keys.Rotate("capL", (0, 0), (0.5f, 40))))
        .Anim(Action103.Eggs.OpenR, 0.5f, Keys.All(Keys.Move("capR", (0, 0, 0), (0.5f, 20, 40)), Keys.Rotate("capR", (0, 0), (0.5f, -40))))
        .Asset();

    /// <summary>The dragon lying down, head to the left: body, head with its jaw, leg and tail on their own bones.</summary>
    private static Asset Dragon() => DragonAnims(new Prop("dragon", typeof(Action103.Dragon))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", -220, 30), Prop.Bone("jaw", "head", -30, -20),
            Prop.Bone("leg", "body", 60, -100), Prop.Bone("tail", "body", 200, 0))
        .Slot("tail", "tail", ImageShape.Polygon, new { x = 70, y = 40, width = 160, height = 120, points = new[] { 0f, 0f, 1f, 1f, 0.6f, 0.2f, 0f, 0.5f }, fill = Scale })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 420, height = 220, fill = Scale })
        .Slot("belly", "body", ImageShape.Ellipse, new { y = -50, width = 320, height = 90, fill = Belly, outline = (string?)null })
        .Slot("spikes", "body", ImageShape.Polygon, new { y = 120, width = 300, height = 50, points = new[] { 0f, 0f, 0.1f, 1f, 0.2f, 0f, 0.3f, 1f, 0.4f, 0f, 0.5f, 1f, 0.6f, 0f, 0.7f, 1f, 0.8f, 0f, 0.9f, 1f, 1f, 0f }, fill = Red })
        .Slot("leg", "leg", ImageShape.RoundedRectangle, new { width = 80, height = 90, radius = 24, fill = Scale })
        .Slot("claws", "leg", ImageShape.Rectangle, new { x = -20, y = -45, width = 60, height = 14, fill = Bone })
        .Slot("jaw", "jaw", ImageShape.RoundedRectangle, new { x = -20, width = 110, height = 36, radius = 14, fill = Scale })
        .Slot("head", "head", ImageShape.Ellipse, new { width = 190, height = 140, fill = Scale })
        .Slot("horn", "head", ImageShape.Polygon, new { x = 40, y = 75, width = 40, height = 60, points = new[] { 0f, 0f, 1f, 0f, 0.7f, 1f }, fill = Bone })
        .Slot("eye", "head", ImageShape.Circle, new { x = -30, y = 25, radius = 14, fill = White })
        .Slot("pupil", "head", ImageShape.Circle, new { x = -34, y = 25, radius = 6, fill = Ink, outline = (string?)null })
        .Slot("nostril", "head", ImageShape.Circle, new { x = -85, y = 10, radius = 5, fill = Ink, outline = (string?)null }));

    /// <summary>The dragon's glowing marks, drawn over it on the same bones: they flare when it is hurt or strikes.</summary>
    private static Asset DragonRender() => DragonAnims(new Prop("dragonrender", typeof(Action103.DragonRender))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", -220, 30), Prop.Bone("jaw", "head", -30, -20),
            Prop.Bone("leg", "body", 60, -100), Prop.Bone("tail", "body", 200, 0))
        .Slot("glow", "body", ImageShape.Ellipse, new { width = 440, height = 240, fill = Hurt, outline = (string?)null }, color: Hidden), hurtSlot: "glow");

    /// <summary>The dragon's moves, the same on both of its skeletons; the marks' skeleton also flares its glow.</summary>
    private static Asset DragonAnims(Prop prop, string? hurtSlot = null)
    {
        // Peaks at 30% of the clip and is gone at its end: a length of 1 peaks at 0.3, one of 0.8
        // at 0.24, one of 0.6 at 0.18. The peak has opacity 0x90, or 144 of 255, so the dragon
        // shows through. Without a hurtSlot it returns null and the clip gets no colour keys,
        // since the plain dragon has no such slot.
        JsonObject? Flare(float length) => hurtSlot is null ? null : Keys.Colour(hurtSlot, (0, Hidden), (length * 0.3f, WithAlpha(Hurt, 0x90)), (length, Hidden));
        // Both skeletons take their clip names from Action103.Dragon, so one name plays the same
        // move on either. Gape has keys at time 0 only and so holds its pose. OpenHead throws the
        // head 260 to the left by 0.135, keeps it there until 0.5 and brings it home by 0.8.
        // Damage stops shaking at 0.4, but its length of 1 leaves room for the flare to fade.
        return prop
            .Anim(Action103.Dragon.Idle, 2, Keys.All(Keys.Scale("body", (0, 1, 1), (1, 1.02f, 1.03f), (2, 1, 1)), Keys.Rotate("jaw", (0, 0))))
            .Anim(Action103.Dragon.Chew, 0.4f, Keys.Rotate("jaw", (0, 0), (0.2f, 20), (0.4f, 0)))
            .Anim(Action103.Dragon.Gape, 1, Keys.All(Keys.Rotate("jaw", (0, 25)), Keys.Rotate("head", (0, 8))))
            .Anim(Action103.Dragon.Damage, 1, Keys.Move("body", (0, 0, 0), (0.1f, 6, 0), (0.2f, -6, 0), (0.3f, 6, 0), (0.4f, 0, 0)), Flare(1))
            .Anim(Action103.Dragon.OpenHead, 0.8f, Keys.All(Keys.Move("head", (0, 0, 0), (0.135f, -260, 40), (0.5f, -260, 40), (0.8f, 0, 0)),
                Keys.Rotate("jaw", (0, 0), (0.1f, 35), (0.3f, 0))), Flare(0.8f))
            .Anim(Action103.Dragon.OpenRib, 0.6f, Keys.Scale("body", (0, 1, 1), (0.14f, 1.08f, 0.92f), (0.6f, 1, 1)), Flare(0.6f))
            .Anim(Action103.Dragon.OpenTail, 0.8f, Keys.All(Keys.Rotate("tail", (0, 0), (0.03f, 150), (0.4f, 150), (0.8f, 0))), Flare(0.8f))
            .Anim(Action103.Dragon.OpenLeg, 1, Keys.All(Keys.Move("leg", (0, 0, 0), (0.15f, 0, 80), (0.23f, 0, -10), (0.6f, 0, 0)),
                Keys.Move("body", (0, 0, 0), (0.23f, 0, -8), (0.3f, 0, 0))), Flare(1))
            .Asset();
    }

    /// <summary>A camera on a tripod: its flash goes off.</summary>
    private static Asset Camera() => new Prop("camera", typeof(Action103.Camera))
        .Slot("legs", "body", ImageShape.Polygon, new { y = -80, width = 90, height = 110, points = new[] { 0.5f, 1f, 0f, 0f, 0.1f, 0f, 0.5f, 0.8f, 0.9f, 0f, 1f, 0f }, fill = Ink })
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 130, height = 80, radius = 12, fill = Ink })
        .Slot("lens", "body", ImageShape.Circle, new { x = -10, radius = 26, fill = Metal })
        .Slot("flash", "body", ImageShape.Rectangle, new { x = 40, y = 48, width = 34, height = 16, fill = White })
        .Slot("burst", "body", ImageShape.Circle, new { x = 40, y = 60, radius = 40, fill = Glow, outline = (string?)null }, color: Hidden)
        .Anim(Action103.Camera.Idle, 1, Still)
        .Anim(Action103.Camera.Action, 0.3f, Still, Keys.Colour("burst", (0, Hidden), (0.1f, Shown), (0.3f, Hidden)))
        .Asset();

    /// <summary>The screen beside the camera: a blank screen until the photo shows.</summary>
    private static Asset CameraScreen() => new Prop("screen", typeof(Action103.CameraScreen))
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 200, height = 140, radius = 12, fill = Ink })
        .Slot("glass", "body", ImageShape.Rectangle, new { width = 170, height = 110, fill = Screen })
        .Slot("photo", "body", ImageShape.Ellipse, new { width = 120, height = 60, fill = Scale }, color: Hidden)
        .Slot("cross", "body", ImageShape.Circle, new { x = 20, y = -20, radius = 12, fill = Red }, color: Hidden)
        .Anim(Action103.CameraScreen.Idle, 1, Still)
        .Anim(Action103.CameraScreen.OneToTwo, 0.4f, Still, Keys.All(Keys.Colour("photo", (0, Hidden), (0.4f, Shown)), Keys.Colour("cross", (0, Hidden), (0.4f, Shown))))
        .Asset();

    /// <summary>The cup's copy: it fills at the spring and tips over to pour.</summary>
    public static Asset Cup() => new Prop("cup", typeof(Action103.Cup))
        .Slot("cup", "body", ImageShape.Polygon, new { width = 70, height = 80, points = new[] { 0f, 1f, 1f, 1f, 0.85f, 0f, 0.15f, 0f }, fill = Metal })
        .Slot("water", "body", ImageShape.Rectangle, new { y = 20, width = 56, height = 24, fill = WaterBlue, outline = (string?)null }, color: Hidden)
        .Anim(Action103.Cup.Idle, 1, Still)
        .Anim(Action103.Cup.Fill, 1.167f, Still, Keys.Colour("water", (0, Hidden), (1.167f, Shown)))
        .Anim(Action103.Cup.Pour, 1.167f, Keys.Rotate("body", (0, 0), (0.6f, 110), (1.167f, 110)), Keys.Colour("water", (0, Shown), (1.167f, Hidden)))
        .Asset();
}
