/*
 * Builds the ten animated props of challenge 3 as skeleton assets, each described wholly in code.
 * Every builder follows the same chain: a prop gets its name and its type in the level class, then
 * bones with parents ahead of children, slots of plain shapes hung on those bones, and animations
 * that key the bones or swap what a slot shows; a closing call turns it into an asset. The level
 * class supplies the animation names and some shovel timings, so a change there reaches the assets
 * when they are built again. Slot and bone names are plain strings that the animation keys repeat,
 * so rename both together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using S = Game.Levels.ActionSpecial3;

namespace LevelBuilder.Levels;

/// <summary>
/// The prop skeletons of challenge 3: a skull lever, the dark door, the two shovels at work, the pot, the corpse
/// flower, the skeleton figure, the wheel and its switch, the sitting skeleton.
/// </summary>
public static class Special3Props
{
    /// <summary>
    /// Colours are red, green, blue and alpha as two hex digits each; the closing ff makes them
    /// opaque. Several are shared between props on purpose of the picture: Earth colours both the
    /// shovel's load and the heaps in the pot, so changing it keeps the two alike. Being public
    /// constants, they are copied into any other assembly that uses them when that assembly is
    /// compiled.
    /// </summary>
    public const string BoneWhite = "#efe8d6ff", Groove = "#2a2530ff", DoorBlack = "#1d1a22ff", DoorWood = "#4a3b32ff", Earth = "#6b4a2fff",
        EarthDark = "#4f3521ff", Terracotta = "#c8643cff", FlowerRed = "#b8324aff", FlowerSpot = "#f2d0d6ff", HideShade = "#dcdcdcff", Stem = "#4e8a3eff", Iron = "#6d747bff";

    /// <summary>How far a skull lever's skull stands above (high) or below (low) the middle of its slot.</summary>
    public const float SkullStep = 90;
    /// <summary>How long a lever's skull takes from one place to the next.</summary>
    public const float SkullMove = 0.3f;

    /// <summary>
    /// Runs lazily: a prop is built only when the caller's loop reaches it, and looping again
    /// builds them all anew. The builders are private and reached from here, so a new prop needs
    /// its own yield to become an asset.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The groove's height follows SkullStep: 2 * 90 + 110 = 290, or 145 each way from the
        // middle. The skull reaches from -47 (jaw) to 51 (cranium), so at the high place its top
        // is at 141 and at the low place its jaw is at -137, both still within the groove. The
        // notches also use SkullStep and so stay level with the stops.
        yield return SkullLever();
        // The leaf bone sits at x -80 and its pictures are centred 80 to its right, which puts the
        // bone on the leaf's left edge, the hinge. Scaling the bone's width to 0.12 therefore
        // shrinks the leaf towards that edge, from 160 wide to about 19, instead of towards its
        // middle. Plank, ring and skull mark hang on the same bone and narrow with it.
        yield return DarkDoor();
        // Scooping shows the earth at 0.6, just after the blade is deepest at 0.5 and before it is
        // up at 1.1, so the load seems to come out of the bed. Digging leaves the earth hidden.
        // The last move key repeats the raised height to hold the shovel there until
        // ShovelHoldTime, which has to lie later than the key before it (1.1 and 1).
        yield return Shovel();
        // Starts with its earth showing, and a null attachment at 0.45 empties the slot just
        // before the tilt reaches 100 degrees at 0.5. The repeated 100 keeps the shovel tipped
        // until ShovelFullHoldTime, which must come after 0.5.
        yield return ShovelFull();
        // The polygon's numbers are x, y pairs: the pot is 170 wide at the top and 102 at the
        // foot. Both heaps start hidden. The second filling shows the low heap again at time 0, so
        // it doesn't depend on the first filling's animation having left it visible. The low heap
        // tops out at 178 and the high one at 196, against 160 for the rim.
        yield return Pot();
        // The head bone sits at 200, the top of the stem, and is a child of the body, so turning
        // the body about the foot carries the bloom along: at -55 degrees it is about 164 to the
        // right and 115 up. The lip is widest at 0.4 and shut by 0.8, while the body stays bent
        // until 1. The idle sway ends on the angle it began with, so it can repeat without a jump.
        yield return CorpseFlower();
        // Head turns add to those of the chest, its parent: at 0.1 the skull leans -18 - 35 = -53
        // degrees. Pole, foot, legs and pelvis hang on the body and stay still. Every keyed bone
        // is back at zero by 0.6, matching the idle pose.
        yield return SkeletonFigure();
        // Only the spokes bone turns; the rim and inner disc stay on the body. The middle key at
        // -180 sets the direction and an even pace, and -360 looks the same as 0, so repeated
        // turns join without a jump.
        yield return Wheel();
        // The handle is drawn straight up, and idle holds it at 25 degrees with two equal keys.
        // The throw starts from that same 25, so change them together or the lever jumps. It ends
        // at 155, which is 180 - 25: the knob goes from about 73 above the pivot to 73 below, on
        // the same side.
        yield return WheelSwitch();
        // The jaw bone is a child of the head, so it swings with the skull while its own keys drop
        // it 14 twice, at 0.15 and 0.45. The jaw is shut by 0.6 and the head settles at 0.8, the
        // animation's full length.
        yield return SittingSkeleton();
    }

    /// <summary>
    /// Slides the skull bone between two heights measured from the middle of the slot; low to
    /// middle, for instance, runs from -90 to 0 in 0.3. The start is keyed too, because the resting
    /// pose is the middle: a move played from any other place than its own start would make the
    /// skull jump there first. The last key falls at SkullMove, the length the callers give the
    /// animation.
    /// </summary>
    private static JsonObject SkullMoves(float from, float to) => Keys.Move("skull", (0, 0, from), (SkullMove, 0, to));

    /// <summary>A skull in a groove of the wall, in the middle at rest; each move slides it one place.</summary>
    private static Asset SkullLever() => new Prop("skull", typeof(S.SkullLever))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("skull", "body"))
        .Slot("groove", "body", ImageShape.RoundedRectangle, new { width = 56, height = 2 * SkullStep + 110, radius = 26, fill = Groove })
        .Slot("notchHigh", "body", ImageShape.Rectangle, new { y = SkullStep, width = 80, height = 6, fill = Iron, outline = Clear })
        .Slot("notchMid", "body", ImageShape.Rectangle, new { width = 80, height = 6, fill = Iron, outline = Clear })
        .Slot("notchLow", "body", ImageShape.Rectangle, new { y = -SkullStep, width = 80, height = 6, fill = Iron, outline = Clear })
        .Slot("cranium", "skull", ImageShape.Ellipse, new { y = 8, width = 100, height = 86, fill = BoneWhite })
        .Slot("jaw", "skull", ImageShape.RoundedRectangle, new { y = -32, width = 60, height = 30, radius = 10, fill = BoneWhite })
        .Slot("eyeL", "skull", ImageShape.Ellipse, new { x = -20, y = 10, width = 24, height = 24, fill = Ink, outline = Clear })
        .Slot("eyeR", "skull", ImageShape.Ellipse, new { x = 20, y = 10, width = 24, height = 24, fill = Ink, outline = Clear })
        .Anim(S.SkullLever.Idle, 1)
        .Anim(S.SkullLever.LowToMid, SkullMove, SkullMoves(-SkullStep, 0))
        .Anim(S.SkullLever.MidToHigh, SkullMove, SkullMoves(0, SkullStep))
        .Anim(S.SkullLever.MidToLow, SkullMove, SkullMoves(0, -SkullStep))
        .Anim(S.SkullLever.HighToMid, SkullMove, SkullMoves(SkullStep, 0))
        .Asset();

    /// <summary>An arched crypt door from its sill: "action" swings its leaf open against the jamb.</summary>
    private static Asset DarkDoor() => new Prop("darkdoor", typeof(S.DarkDoor))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leaf", "body", x: -80))
        .Slot("leaf", "leaf", ImageShape.RoundedRectangle, new { x = 80, y = 150, width = 160, height = 300, radius = 30, fill = DoorWood })
        .Slot("plank", "leaf", ImageShape.Rectangle, new { x = 80, y = 150, width = 8, height = 290, fill = DoorBlack, outline = Clear })
        .Slot("ring", "leaf", ImageShape.Ellipse, new { x = 130, y = 150, width = 30, height = 30, fill = Iron })
        .Slot("skullMark", "leaf", ImageShape.Ellipse, new { x = 80, y = 240, width = 50, height = 44, fill = BoneWhite })
        .Anim(S.DarkDoor.Idle, 1)
        .Anim(S.DarkDoor.Open, 0.6f, Keys.Scale("leaf", (0, 1, 1), (0.6f, 0.12f, 1)))
        .Asset();

    /// <summary>
    /// Gives both shovels the same bones and slots, so they differ only in whether the earth shows
    /// at the start. The earth slot exists in either case because the animations switch it by name.
    /// It returns the unfinished prop, leaving the caller to add animations and make the asset.
    /// Blade points are x, y pairs from the blade bone at -40, which puts the tip at -105.
    /// </summary>
    private static Prop ShovelBody(string name, Type names, bool full) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("blade", "body", y: -40))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = 40, width = 16, height = 150, radius = 7, fill = Wood })
        .Slot("grip", "body", ImageShape.RoundedRectangle, new { y = 118, width = 50, height = 16, radius = 7, fill = WoodDark })
        .Slot("blade", "blade", ImageShape.Polygon, new { points = new[] { -35, 5, 35, 5, 35, -40, 0, -65, -35, -40 }, fill = Metal })
        .Slot("earth", "blade", ImageShape.Ellipse, new { y = 8, width = 84, height = 42, fill = Earth }, shown: full);

    /// <summary>The empty shovel: "action1" bites into the bed and comes up full, "action3" digs under the flower and lifts it.</summary>
    private static Asset Shovel() => ShovelBody("shovel", typeof(S.Shovel), full: false)
        .Anim(S.Shovel.Idle, 1)
        .Anim(S.Shovel.Scoop, S.ShovelFullDelay, Keys.All(
                Keys.Move("body", (0, 0, 0), (0.5f, 0, -40), (1.1f, 0, 30), (S.ShovelHoldTime, 0, 30)),
                Keys.Rotate("body", (0, 0), (0.5f, -30), (1.1f, 0))),
            Keys.Attachment("earth", (0.6f, "earth")))
        .Anim(S.Shovel.Dig, S.ShovelFullDelay, Keys.All(
            Keys.Move("body", (0, 0, 0), (0.4f, 0, -50), (1f, 0, 40), (S.ShovelHoldTime, 0, 40)),
            Keys.Rotate("body", (0, 0), (0.4f, 30), (1f, -10))))
        .Asset();

    /// <summary>The full shovel: "action2" tips its earth out.</summary>
    private static Asset ShovelFull() => ShovelBody("shovelfull", typeof(S.FullShovel), full: true)
        .Anim(S.FullShovel.Idle, 1)
        .Anim(S.FullShovel.Pour, S.ShovelFallEndDelay, Keys.Rotate("body", (0, 0), (0.5f, 100), (S.ShovelFullHoldTime, 100)),
            Keys.Attachment("earth", (0.45f, null)))
        .Asset();

    /// <summary>A big clay pot from its foot, empty; "0to1" heaps the first shovelful in it, "1to2" fills it to the brim.</summary>
    private static Asset Pot() => new Prop("pot", typeof(S.Pot))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("pot", "body", ImageShape.Polygon, new { points = new[] { -85, 150, 85, 150, 51, 0, -51, 0 }, fill = Terracotta })
        .Slot("rim", "body", ImageShape.RoundedRectangle, new { y = 148, width = 184, height = 24, radius = 8, fill = Terracotta })
        .Slot("inside", "body", ImageShape.Ellipse, new { y = 160, width = 150, height = 18, fill = EarthDark, outline = Clear })
        .Slot("earthLow", "body", ImageShape.Ellipse, new { y = 164, width = 140, height = 28, fill = Earth }, shown: false)
        .Slot("earthHigh", "body", ImageShape.Ellipse, new { y = 172, width = 164, height = 48, fill = Earth }, shown: false)
        .Anim(S.Pot.Idle, 1)
        .Anim(S.Pot.FillOne, 0.3f, slotKeys: Keys.Attachment("earthLow", (0.1f, "earthLow")))
        .Anim(S.Pot.FillTwo, 0.3f, slotKeys: Keys.All(Keys.Attachment("earthLow", (0, "earthLow")), Keys.Attachment("earthHigh", (0.1f, "earthHigh"))))
        .Asset();

    /// <summary>The corpse flower grown in the pot, from the earth: "tz3_eat2_2" bends its bloom over to the right, swallows and straightens.</summary>
    private static Asset CorpseFlower() => new Prop("corpseflower", typeof(S.CorpseFlower))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", y: 200), Prop.Bone("lip", "head", y: 30))
        .Slot("stem", "body", ImageShape.RoundedRectangle, new { y = 100, width = 26, height = 200, radius = 12, fill = Stem })
        .Slot("leafL", "body", ImageShape.Ellipse, new { x = -50, y = 40, width = 90, height = 36, fill = Stem })
        .Slot("leafR", "body", ImageShape.Ellipse, new { x = 50, y = 70, width = 90, height = 36, fill = Stem })
        .Slot("bloom", "head", ImageShape.Ellipse, new { width = 170, height = 110, fill = FlowerRed })
        .Slot("mouth", "head", ImageShape.Ellipse, new { y = 10, width = 80, height = 40, fill = Ink })
        .Slot("spotL", "head", ImageShape.Ellipse, new { x = -55, y = -10, width = 20, height = 20, fill = FlowerSpot, outline = Clear })
        .Slot("spotR", "head", ImageShape.Ellipse, new { x = 55, y = -10, width = 20, height = 20, fill = FlowerSpot, outline = Clear })
        .Slot("lip", "lip", ImageShape.Ellipse, new { width = 120, height = 40, fill = FlowerRed })
        .Anim(S.CorpseFlower.Idle, 2, Keys.Rotate("body", (0, -3), (1, 3), (2, -3)))
        .Anim(S.CorpseFlower.Eat, 1.6f, Keys.All(
            Keys.Rotate("body", (0, 0), (0.5f, -55), (1f, -55), (1.6f, 0)),
            Keys.Rotate("lip", (0, 0), (0.4f, 40), (0.8f, 0))))
        .Asset();

    /// <summary>A skeleton on a stand, from the stand's foot: "crash" knocks its bones askew and lets them settle.</summary>
    private static Asset SkeletonFigure() => new Prop("skeletonhuman", typeof(S.SkeletonFigure))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("chest", "body", y: 180), Prop.Bone("head", "chest", y: 90))
        .Slot("pole", "body", ImageShape.Rectangle, new { y = 130, width = 12, height = 260, fill = WoodDark })
        .Slot("foot", "body", ImageShape.RoundedRectangle, new { y = 8, width = 110, height = 16, radius = 6, fill = WoodDark })
        .Slot("legL", "body", ImageShape.RoundedRectangle, new { x = -18, y = 100, width = 14, height = 130, radius = 7, fill = BoneWhite })
        .Slot("legR", "body", ImageShape.RoundedRectangle, new { x = 18, y = 100, width = 14, height = 130, radius = 7, fill = BoneWhite })
        .Slot("pelvis", "body", ImageShape.Ellipse, new { y = 165, width = 70, height = 30, fill = BoneWhite })
        .Slot("ribs", "chest", ImageShape.RoundedRectangle, new { y = 35, width = 80, height = 90, radius = 22, fill = BoneWhite })
        .Slot("arms", "chest", ImageShape.RoundedRectangle, new { y = 60, width = 150, height = 14, radius = 7, fill = BoneWhite })
        .Slot("skull", "head", ImageShape.Ellipse, new { y = 20, width = 70, height = 66, fill = BoneWhite })
        .Slot("eyeL", "head", ImageShape.Ellipse, new { x = -14, y = 24, width = 16, height = 16, fill = Ink, outline = Clear })
        .Slot("eyeR", "head", ImageShape.Ellipse, new { x = 14, y = 24, width = 16, height = 16, fill = Ink, outline = Clear })
        .Anim(S.SkeletonFigure.Idle, 1)
        .Anim(S.SkeletonFigure.Crash, 0.6f, Keys.All(
            Keys.Rotate("chest", (0, 0), (0.1f, -18), (0.3f, 10), (0.6f, 0)),
            Keys.Move("head", (0, 0, 0), (0.1f, 12, 30), (0.35f, -6, 0), (0.6f, 0, 0)),
            Keys.Rotate("head", (0, 0), (0.1f, -35), (0.35f, 15), (0.6f, 0))))
        .Asset();

    /// <summary>A spoked wheel set in the ledge: "action1" turns it, once round a second.</summary>
    private static Asset Wheel() => new Prop("wheel", typeof(S.Wheel))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("spokes", "body"))
        .Slot("rim", "body", ImageShape.Ellipse, new { width = 150, height = 150, fill = Iron })
        .Slot("inner", "body", ImageShape.Ellipse, new { width = 118, height = 118, fill = Groove, outline = Clear })
        .Slot("spokeA", "spokes", ImageShape.Rectangle, new { width = 120, height = 12, fill = Iron, outline = Clear })
        .Slot("spokeB", "spokes", ImageShape.Rectangle, new { width = 12, height = 120, fill = Iron, outline = Clear })
        .Slot("hub", "spokes", ImageShape.Ellipse, new { width = 30, height = 30, fill = Yellow })
        .Anim(S.Wheel.Idle, 1)
        .Anim(S.Wheel.Run, 1, Keys.Rotate("spokes", (0, 0), (0.5f, -180), (1, -360)))
        .Asset();

    /// <summary>A lever on a plate in the wall, up at rest: "guan" throws it down.</summary>
    private static Asset WheelSwitch() => new Prop("wheelswitch", typeof(S.WheelSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("handle", "body"))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 90, height = 130, radius = 12, fill = Iron })
        .Slot("handle", "handle", ImageShape.RoundedRectangle, new { y = 40, width = 16, height = 80, radius = 7, fill = WoodDark })
        .Slot("knob", "handle", ImageShape.Ellipse, new { y = 80, width = 34, height = 34, fill = Red })
        .Slot("pivot", "body", ImageShape.Ellipse, new { width = 26, height = 26, fill = Ink, outline = Clear })
        .Anim(S.WheelSwitch.Idle, 1, Keys.Rotate("handle", (0, 25), (1, 25)))
        .Anim(S.WheelSwitch.Off, 0.3f, Keys.Rotate("handle", (0, 25), (0.3f, 155)))
        .Asset();

    /// <summary>A skeleton sitting against the wall, from the floor: "click" drops its jaw and rattles its skull.</summary>
    private static Asset SittingSkeleton() => new Prop("skeleton", typeof(S.SittingSkeleton))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", y: 150), Prop.Bone("jaw", "head", y: -22))
        .Slot("legs", "body", ImageShape.RoundedRectangle, new { x = -30, y = 14, width = 120, height = 20, radius = 9, fill = BoneWhite })
        .Slot("pelvis", "body", ImageShape.Ellipse, new { x = 20, y = 30, width = 60, height = 30, fill = BoneWhite })
        .Slot("ribs", "body", ImageShape.RoundedRectangle, new { x = 20, y = 90, width = 66, height = 80, radius = 20, fill = BoneWhite })
        .Slot("arm", "body", ImageShape.RoundedRectangle, new { x = -10, y = 70, width = 80, height = 12, radius = 6, fill = BoneWhite })
        .Slot("skull", "head", ImageShape.Ellipse, new { x = 20, y = 12, width = 64, height = 56, fill = BoneWhite })
        .Slot("eyeL", "head", ImageShape.Ellipse, new { x = 6, y = 14, width = 14, height = 14, fill = Ink, outline = Clear })
        .Slot("eyeR", "head", ImageShape.Ellipse, new { x = 32, y = 14, width = 14, height = 14, fill = Ink, outline = Clear })
        .Slot("jaw", "jaw", ImageShape.RoundedRectangle, new { x = 20, width = 40, height = 16, radius = 6, fill = BoneWhite })
        .Anim(S.SittingSkeleton.Idle, 1)
        .Anim(S.SittingSkeleton.Click, 0.8f, Keys.All(
            Keys.Move("jaw", (0, 0, 0), (0.15f, 0, -14), (0.3f, 0, 0), (0.45f, 0, -14), (0.6f, 0, 0)),
            Keys.Rotate("head", (0, 0), (0.2f, 12), (0.4f, -12), (0.8f, 0))))
        .Asset();
}
