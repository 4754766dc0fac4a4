/*
 * Builds, in code, the animated props for one level: each private builder names a prop, gives it
 * bones, hangs coloured shapes on them as slots and adds timed clips, then returns the finished
 * asset. Callers get the props through Skeletons, which runs the builders one after another. The
 * prop types, the clip names and many of the clip lengths come from ActionSpecial1 (the alias S),
 * so the game and the drawings share the same delays. Bone and shape positions are relative to
 * their parent bone, while Move, Rotate and Scale keys are changes from the standing pose. The
 * class holds constants but no changing state, so the builders don't depend on being run in a
 * particular order.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using S = Game.Levels.ActionSpecial1;

namespace LevelBuilder.Levels;

/// <summary>
/// The prop skeletons of challenge 1: the dark box, the snake, the flute, the wall switch and the hook, the
/// cauldron, the skeleton archer and its bow, the grinding bowl, the axe, the iron lumps, the skull, the book,
/// the bat and the potion.
/// </summary>
public static class Special1Props
{
    /// <summary>
    /// Colours are eight hex digits, red, green, blue and then alpha: ff is opaque, and the 00 that
    /// ends IronLump's fade is fully transparent. Names not declared here, such as Yellow, Wood,
    /// Ink and Clear, come from Palette; a constant declared here with the same name as a Palette
    /// member would win inside this class. Iron and Cauldron are also type names in the level, so
    /// the bare word is the colour and S.Iron or S.Cauldron is the type.
    /// </summary>
    public const string BoneWhite = "#efe8d6ff", BoneShade = "#cfc6adff", Iron = "#7c838aff", IronDark = "#5d646bff", Brew = "#7bd35aff",
        BrewDark = "#4e9c38ff", Cauldron = "#3a3a42ff", Flame = "#ff9a3cff", Wicker = "#c49a5aff", SnakeGreen = "#6aa84fff", BoxBlack = "#2f2a36ff",
        Purple = "#9b6bd3ff", Gem = "#43c6b5ff", Leather = "#8a4b3aff", Paper = "#f5ecd2ff", Bat = "#4a3f5cff", Glass = "#d8f0ffff";

    /// <summary>The skeleton standing, from its feet: the hips at this height, the skull on top.</summary>
    public const float HipY = 170, ShoulderY = 300, SkullY = 355;
    /// <summary>Where the head and the leg lie on the heap once it has fallen apart, from the skeleton's feet.</summary>
    public const float HeadX = -80, HeadY = 45, LegX = 60, LegY = 22;
    /// <summary>The arrow's flight from the bow to the cauldron, in the bow's frame.</summary>
    public const float ArrowX = -540, ArrowY = -90, ArrowPeak = 170;

    /// <summary>
    /// This is an iterator: nothing is built until the caller enumerates it, and a second
    /// enumeration builds every asset again. The builders are private, so a new prop reaches the
    /// caller only once it has its own yield line here.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The lid's bone is its hinge, at the chest's left edge (-75, 85). The lid's shape is
        // shifted 75 to the right to sit centred over the chest again (-75 + 75 = 0), so turning
        // the bone by 70 degrees lifts the free right side. The flute starts hidden, appears at
        // 0.4 s while the lid is still rising, and is removed on the clip's last key.
        // DarkBoxMoveEndDelay must stay above 0.5 or the keys fall out of time order.
        yield return DarkBox();
        // Head, eyes and tongue all hang on the neck bone, so one set of keys moves them together
        // while the coil stays still. The charmed clip ends on its sleeping pose, the neck laid
        // over at 80 degrees, so SnakeSleepDelay must stay above the 1.5 s of the key before it.
        // The lunge peaks at 0.15 s, grown to 1.2 times, and takes the remaining 0.35 s to draw
        // back.
        yield return Snake();
        // The tune lasts SnakeSleepDelay, the same constant that times the snake's charmed clip,
        // so the two stay equally long when it changes. Both notes hang on one bone that climbs
        // 100 and drifts 20; the second appears half a second after the first, already part of the
        // way up.
        yield return Flute();
        // The flip is a vertical mirroring, not a rotation: scaling the lever's y from 1 to -1
        // carries the knob from 62 below the pivot to 62 above it, through zero length at the
        // midpoint. It holds there from 0.3 to 0.6 s and is back by 0.8 s. This works because the
        // lever bone sits at the plate's centre.
        yield return WallSwitch();
        // Scaling x between 1 and -1 narrows the arm to nothing and widens it again, which reads
        // as turning about its upright axis; there are four such half turns. At the double speed
        // noted on the method, the clip takes FlowerEndDelay on screen. The key times are plain
        // numbers up to 3 s, so changing that delay alters the clip's length but leaves the keys
        // where they are.
        yield return FlowerHook();
        // The belly is two mirrored polygons, listed as x, y pairs, that meet along x = 0, each on
        // its own bone so that they can part. Breaking tips them 18 degrees outwards while they
        // slide 50 apart and 30 down on each side. The brew, bubble and rim are single shapes
        // lying across the seam, so they are removed at time 0; otherwise they would hang in the
        // air over the gap. The legs are on the body and stay put.
        yield return Pot();
        // The archer and its bow are separate assets, each with its own shooting clip, and the
        // flying arrow belongs to the bow alone. The archer's clip is a fixed 0.8 s while the
        // bow's lasts PotBrokenDelay, so a change to one doesn't carry over to the other.
        yield return SkeletonArcher();
        // The arrow's bone hangs from the root and not from the body, so its flight is independent
        // of the bow's. It waits at x = 20 until 0.2 s, passes (-270, 170) at 0.5 s and ends at
        // (-540, -90) at PotBrokenDelay, where it is hidden. That delay must stay above 0.5. The
        // end point is a fixed offset from the bow, so moving the bow or the cauldron in the level
        // means changing ArrowX and ArrowY too.
        yield return BowShoot();
        // The pestle is listed before the mortar so that the mortar covers its lower end. Its
        // shape already leans by -25 degrees, and the bone's swing adds to that: keys of 30 and
        // -20 show as 5 and -45. The dust appears after the first second of grinding and goes on
        // the last key, so ShowBoneMealDelay must stay above 3.
        yield return Bowl();
        // There is no Bones call here, so the slots rely on Prop supplying the "body" bone by
        // itself; IronLump does the same. The fall is a fixed 480 down and 60 sideways with a
        // quarter turn, so the height at which the level hangs the axe has to suit that distance.
        yield return Axe();
        // The whole lump squashes slightly at 0.3 s, then shrinks to a hundredth of its size. The
        // two large lumps also go from a white tint, which leaves their colour unchanged, to a
        // transparent green; the top lump and the shine vanish by shrinking alone. That green
        // repeats the digits of Brew with alpha 00, so a new Brew colour must be copied here by
        // hand. The clip shares IronDispearDelay with the potion's pouring.
        yield return IronLump();
        // The closing clip starts from exactly where the opening one ends, the cap moved by (40,
        // 70) and turned -35 degrees, and runs back to rest. The two sets of numbers must change
        // together or the cap will jump, and GemTaken only looks right after Open. The gem is not
        // a slot of this skeleton.
        yield return Skull();
        // The cover's bone lies on the book's left edge, with the cover's shape 60 to its right.
        // Scaling x from 1 to -1 therefore folds it over that edge: its centre goes from 0 to -120
        // and the clasp from 50 to -170, edge-on at the midpoint. Close starts from the -1 that
        // Open ends on.
        yield return Menu();
        // The body's bone is at the feet, and the torso, eyes and wings lie below it, so the idle
        // turn of 3 degrees each way swings the bat from its perch. The wings pivot at the torso's
        // sides and take opposite signs, -50 on the left and 50 on the right, to rise together;
        // 0.8 s holds two beats.
        yield return Decoration();
        // The flask is fully tipped at 0.3 s, the moment the stream appears, and holds that angle
        // to the end, so IronDispearDelay must stay above 0.3. It is also the length of the iron's
        // melting, which keeps the pouring and the melting equally long.
        yield return Potion();
    }

    /// <summary>A black chest: "action1" lifts its lid, the flute glinting inside until it is the player's to take.</summary>
    private static Asset DarkBox() => new Prop("darkbox", typeof(S.DarkBox))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -75, y: 85))
        .Slot("chest", "body", ImageShape.RoundedRectangle, new { y = 42, width = 150, height = 85, radius = 8, fill = BoxBlack })
        .Slot("band", "body", ImageShape.Rectangle, new { y = 60, width = 150, height = 10, fill = Yellow })
        .Slot("flute", "body", ImageShape.RoundedRectangle, new { y = 92, width = 120, height = 22, radius = 10, fill = Wood }, shown: false)
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 75, y = 14, width = 156, height = 30, radius = 10, fill = BoxBlack })
        .Slot("lock", "body", ImageShape.Rectangle, new { y = 70, width = 22, height = 26, fill = Yellow })
        .Anim(S.DarkBox.Idle, 1)
        .Anim(S.DarkBox.Open, S.DarkBoxMoveEndDelay, Keys.Rotate("lid", (0, 0), (0.5f, 70), (S.DarkBoxMoveEndDelay, 70)),
            Keys.Attachment("flute", (0.4f, "flute"), (S.DarkBoxMoveEndDelay, null)))
        .Asset();

    /// <summary>A snake coiled in its basket's mouth: "action" sways it to the tune and sends it to sleep, "attack" lunges.</summary>
    private static Asset Snake() => new Prop("snake", typeof(S.Snake))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("neck", "body", y: 40))
        .Slot("coil", "body", ImageShape.Ellipse, new { y = 30, width = 130, height = 50, fill = SnakeGreen })
        .Slot("neck", "neck", ImageShape.RoundedRectangle, new { y = 40, width = 34, height = 90, radius = 16, fill = SnakeGreen })
        .Slot("head", "neck", ImageShape.Ellipse, new { y = 95, width = 62, height = 44, fill = SnakeGreen })
        .Slot("eyeL", "neck", ImageShape.Ellipse, new { x = -12, y = 100, width = 10, height = 10, fill = Ink, outline = Clear })
        .Slot("eyeR", "neck", ImageShape.Ellipse, new { x = 12, y = 100, width = 10, height = 10, fill = Ink, outline = Clear })
        .Slot("tongue", "neck", ImageShape.Rectangle, new { y = 124, width = 6, height = 22, fill = Red, outline = Clear })
        .Anim(S.Snake.Idle, 2, Keys.Rotate("neck", (0, -6), (1, 6), (2, -6)))
        .Anim(S.Snake.Charmed, S.SnakeSleepDelay, Keys.All(Keys.Rotate("neck", (0, -12), (0.5f, 12), (1, -12), (1.5f, 10), (S.SnakeSleepDelay, 80)),
            Keys.Move("neck", (0, 0, 40), (1.5f, 0, 40), (S.SnakeSleepDelay, 10, 0))))
        .Anim(S.Snake.Attack, 0.5f, Keys.All(Keys.Move("neck", (0, 0, 40), (0.15f, 0, 90), (0.5f, 0, 40)), Keys.Scale("neck", (0, 1, 1), (0.15f, 1.2f, 1.2f), (0.5f, 1, 1))))
        .Asset();

    /// <summary>The flute's own skeleton on its copy: "action" plays a tune, notes rising.</summary>
    private static Asset Flute() => new Prop("flute", typeof(S.Flute))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("notes", "root", x: 30, y: 30))
        .Slot("pipe", "body", ImageShape.RoundedRectangle, new { width = 120, height = 24, radius = 11, fill = Wood })
        .Slot("hole1", "body", ImageShape.Ellipse, new { x = -20, width = 9, height = 9, fill = Ink, outline = Clear })
        .Slot("hole2", "body", ImageShape.Ellipse, new { x = 5, width = 9, height = 9, fill = Ink, outline = Clear })
        .Slot("hole3", "body", ImageShape.Ellipse, new { x = 30, width = 9, height = 9, fill = Ink, outline = Clear })
        .Slot("note1", "notes", ImageShape.Ellipse, new { width = 18, height = 14, fill = Ink }, shown: false)
        .Slot("note2", "notes", ImageShape.Ellipse, new { x = 26, y = 20, width = 18, height = 14, fill = Ink }, shown: false)
        .Anim(S.Flute.Idle, 1)
        .Anim(S.Flute.Play, S.SnakeSleepDelay, Keys.All(Keys.Rotate("body", (0, -8), (0.5f, 8), (1, -8), (1.5f, 8), (S.SnakeSleepDelay, 0)),
                Keys.Move("notes", (0, 0, 0), (1, 10, 50), (S.SnakeSleepDelay, 20, 100))),
            Keys.All(Keys.Attachment("note1", (0, "note1")), Keys.Attachment("note2", (0.5f, "note2"))))
        .Asset();

    /// <summary>A lever on a plate beside the hook: "action" flips it up and lets it fall back.</summary>
    private static Asset WallSwitch() => new Prop("wallswitch", typeof(S.WallSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: 0))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 90, height = 150, radius = 12, fill = Metal })
        .Slot("slotHole", "body", ImageShape.Rectangle, new { width = 16, height = 110, fill = Ink, outline = Clear })
        .Slot("stick", "lever", ImageShape.Rectangle, new { y = -30, width = 12, height = 60, fill = WoodDark })
        .Slot("knob", "lever", ImageShape.Ellipse, new { y = -62, width = 40, height = 40, fill = Red })
        .Anim(S.WallSwitch.Idle, 1)
        .Anim(S.WallSwitch.Pull, 0.8f, Keys.Scale("lever", (0, 1, 1), (0.3f, 1, -1), (0.6f, 1, -1), (0.8f, 1, 1)))
        .Asset();

    /// <summary>The hook on its wall bracket: "action" swings it round to the next pot (played at twice its speed).</summary>
    private static Asset FlowerHook() => new Prop("flowerhook", typeof(S.FlowerHook))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", y: -10))
        .Slot("bracket", "body", ImageShape.RoundedRectangle, new { width = 90, height = 40, radius = 8, fill = Iron })
        .Slot("arm", "arm", ImageShape.Rectangle, new { y = -30, width = 14, height = 60, fill = IronDark })
        .Slot("hook", "arm", ImageShape.Ellipse, new { y = -66, width = 30, height = 30, fill = Clear, outline = "#2b2b2bff", outlineWidth = 8 })
        .Anim(S.FlowerHook.Idle, 1)
        .Anim(S.FlowerHook.Turn, 2 * S.FlowerEndDelay, Keys.Scale("arm", (0, 1, 1), (0.7f, -1, 1), (1.4f, 1, 1), (2.1f, -1, 1), (3, 1, 1)))
        .Asset();

    /// <summary>The cauldron on its fire, brewing: "tz_dapo" splits it open where the arrow hits.</summary>
    private static Asset Pot() => new Prop("pot", typeof(S.Cauldron))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body"), Prop.Bone("right", "body"), Prop.Bone("fire", "root"))
        .Slot("flameL", "fire", ImageShape.Polygon, new { points = new[] { -70, 0, -30, 0, -50, 60 }, fill = Flame })
        .Slot("flameM", "fire", ImageShape.Polygon, new { points = new[] { -25, 0, 25, 0, 0, 80 }, fill = Yellow })
        .Slot("flameR", "fire", ImageShape.Polygon, new { points = new[] { 30, 0, 70, 0, 50, 60 }, fill = Flame })
        .Slot("legL", "body", ImageShape.Rectangle, new { x = -90, y = 30, width = 18, height = 60, fill = Cauldron })
        .Slot("legR", "body", ImageShape.Rectangle, new { x = 90, y = 30, width = 18, height = 60, fill = Cauldron })
        .Slot("halfL", "left", ImageShape.Polygon, new { points = new[] { -140, 200, 0, 200, 0, 40, -60, 45, -120, 100 }, fill = Cauldron })
        .Slot("halfR", "right", ImageShape.Polygon, new { points = new[] { 0, 200, 140, 200, 120, 100, 60, 45, 0, 40 }, fill = Cauldron })
        .Slot("brew", "body", ImageShape.Ellipse, new { y = 200, width = 270, height = 46, fill = Brew })
        .Slot("bubble", "body", ImageShape.Ellipse, new { x = 40, y = 214, width = 30, height = 30, fill = BrewDark })
        .Slot("rim", "body", ImageShape.RoundedRectangle, new { y = 200, width = 296, height = 22, radius = 10, fill = Clear, outline = "#2b2b2bff", outlineWidth = 10 })
        .Anim(S.Cauldron.Idle, 1.2f, Keys.Move("fire", (0, 0, 0), (0.6f, 0, 6), (1.2f, 0, 0)))
        .Anim(S.Cauldron.Break, 0.6f, Keys.All(Keys.Rotate("left", (0, 0), (0.6f, 18)), Keys.Move("left", (0, 0, 0), (0.6f, -50, -30)),
                Keys.Rotate("right", (0, 0), (0.6f, -18)), Keys.Move("right", (0, 0, 0), (0.6f, 50, -30))),
            Keys.All(Keys.Attachment("brew", (0, null)), Keys.Attachment("bubble", (0, null)), Keys.Attachment("rim", (0, null))))
        .Asset();

    /// <summary>
    /// The height constants are measured from the feet but bones are placed relative to their
    /// parent, hence ShoulderY - HipY: 300 - 170 puts the shoulders 130 above the hips. The chest
    /// and skull bones have no offset, so both pivot at the hips: turning the chest carries the
    /// arms and the head with it, while the legs, children of the hips, stay. A 4 degree nod moves
    /// the skull, 185 above that pivot, about 13 sideways.
    /// </summary>
    private static Prop ArcherBones(Prop p) => p.Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("hips", "body", y: HipY),
        Prop.Bone("chest", "hips"), Prop.Bone("skull", "chest"), Prop.Bone("armL", "chest", x: -40, y: ShoulderY - HipY),
        Prop.Bone("armR", "chest", x: 40, y: ShoulderY - HipY), Prop.Bone("legL", "hips", x: -22), Prop.Bone("legR", "hips", x: 22));

    /// <summary>
    /// The skeleton archer from its feet: standing in "idle"; "tz_san" drops it into a heap, its head and one leg left
    /// aside (the level shows them as things to take); "tz_gj" raises the headless heap with its arms up for the bow;
    /// "tz_shejian" draws and looses.
    /// </summary>
    private static Asset SkeletonArcher()
    {
        // Limb shapes are shifted by half their length so that the bone sits at the joint and a
        // turn swings them from there. A leg is 170 long and centred 85 below the hips, so it ends
        // at the feet, height 0; an arm hangs 120 from the shoulder at 300, down to 180.
        // Subtracting HipY turns the skull's height of 355 into 185 above its bone.
        var p = ArcherBones(new Prop("skeleton", typeof(S.Archer)))
            .Slot("legL", "legL", ImageShape.RoundedRectangle, new { y = -HipY / 2, width = 22, height = HipY, radius = 10, fill = BoneWhite })
            .Slot("legR", "legR", ImageShape.RoundedRectangle, new { y = -HipY / 2, width = 22, height = HipY, radius = 10, fill = BoneWhite })
            .Slot("pelvis", "hips", ImageShape.Ellipse, new { width = 80, height = 40, fill = BoneWhite })
            .Slot("spine", "chest", ImageShape.Rectangle, new { y = 60, width = 14, height = 120, fill = BoneWhite })
            .Slot("rib1", "chest", ImageShape.RoundedRectangle, new { y = 90, width = 90, height = 14, radius = 7, fill = BoneWhite })
            .Slot("rib2", "chest", ImageShape.RoundedRectangle, new { y = 65, width = 80, height = 14, radius = 7, fill = BoneWhite })
            .Slot("rib3", "chest", ImageShape.RoundedRectangle, new { y = 40, width = 64, height = 14, radius = 7, fill = BoneWhite })
            .Slot("armL", "armL", ImageShape.RoundedRectangle, new { y = -60, width = 18, height = 120, radius = 9, fill = BoneWhite })
            .Slot("armR", "armR", ImageShape.RoundedRectangle, new { y = -60, width = 18, height = 120, radius = 9, fill = BoneWhite })
            .Slot("skull", "skull", ImageShape.Ellipse, new { y = SkullY - HipY, width = 80, height = 76, fill = BoneWhite })
            .Slot("eyeL", "skull", ImageShape.Ellipse, new { x = -16, y = SkullY - HipY + 4, width = 18, height = 18, fill = Ink, outline = Clear })
            .Slot("eyeR", "skull", ImageShape.Ellipse, new { x = 16, y = SkullY - HipY + 4, width = 18, height = 18, fill = Ink, outline = Clear });
        // The heap: the hips on the floor, the chest tipped over, the arms flat; the head and the left leg gone (the level's pieces).
        JsonObject Heap() => Keys.All(Keys.Move("hips", (0, 0, -HipY + 25)), Keys.Rotate("chest", (0, -80)), Keys.Rotate("armL", (0, 100)),
            Keys.Rotate("armR", (0, -100)), Keys.Rotate("legR", (0, 90)));
        // These slots are visible in the standing pose, so each clip after the fall hides them
        // from its own first frame and does not rely on FallApart having just played. Heap, Gone
        // and Armed are functions and not shared values because a JSON node can have only one
        // parent, so each clip needs a fresh copy.
        JsonObject Gone() => Keys.All(Keys.Attachment("skull", (0, null)), Keys.Attachment("eyeL", (0, null)), Keys.Attachment("eyeR", (0, null)),
            Keys.Attachment("legL", (0, null)));
        // Risen headless on one leg, both arms forward to hold the bow.
        JsonObject Armed() => Keys.All(Keys.Rotate("armL", (0, -80)), Keys.Rotate("armR", (0, -100)), Keys.Rotate("legR", (0, 8)));
        // The clips follow on from one another: FallApart ends on Heap's values, BowFitted starts
        // from them and ends on Armed's, and Shoot holds Armed while the chest rocks back and
        // forth. Those two clips spell the numbers out again, so a change to Heap or Armed must be
        // repeated there or the figure will jump. In the heap the hips drop by 145, to 25 above
        // the floor. The three Taken clips are identical. Armed's -80 and -100 point both arms
        // towards negative x, the side the arrow flies to.
        return p.Anim(S.Archer.Idle, 2, Keys.Rotate("skull", (0, -4), (1, 4), (2, -4)))
            .Anim(S.Archer.FallApart, S.SkeletonEndDelay, Keys.All(Keys.Move("hips", (0, 0, 0), (S.SkeletonEndDelay, 0, -HipY + 25)),
                    Keys.Rotate("chest", (0, 0), (S.SkeletonEndDelay, -80)), Keys.Rotate("armL", (0, 0), (S.SkeletonEndDelay, 100)),
                    Keys.Rotate("armR", (0, 0), (S.SkeletonEndDelay, -100)), Keys.Rotate("legR", (0, 0), (S.SkeletonEndDelay, 90))),
                Keys.All(Keys.Attachment("skull", (S.SkeletonEndDelay, null)), Keys.Attachment("eyeL", (S.SkeletonEndDelay, null)),
                    Keys.Attachment("eyeR", (S.SkeletonEndDelay, null)), Keys.Attachment("legL", (S.SkeletonEndDelay, null))))
            .Anim(S.Archer.HeadTaken, 0.3f, Heap(), Gone())
            .Anim(S.Archer.LegTaken, 0.3f, Heap(), Gone())
            .Anim(S.Archer.BothTaken, 0.3f, Heap(), Gone())
            .Anim(S.Archer.BowFitted, 0.6f, Keys.All(Keys.Move("hips", (0, 0, -HipY + 25), (0.6f, 0, 0)), Keys.Rotate("chest", (0, -80), (0.6f, 0)),
                Keys.Rotate("armL", (0, 100), (0.6f, -80)), Keys.Rotate("armR", (0, -100), (0.6f, -100)), Keys.Rotate("legR", (0, 90), (0.6f, 8))), Gone())
            .Anim(S.Archer.Shoot, 0.8f, Keys.All(Armed(), Keys.Move("chest", (0, 0, 0), (0.3f, 10, 0), (0.4f, -6, 0), (0.8f, 0, 0))), Gone())
            .Asset();
    }

    /// <summary>The bow in the skeleton's hands: "tz_shejian" looses the leg bone at the cauldron in an arc over the heads.</summary>
    private static Asset BowShoot() => new Prop("bowshoot", typeof(S.BowShoot))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arrow", "root"))
        .Slot("limb", "body", ImageShape.Ellipse, new { x = -10, width = 60, height = 190, fill = Clear, outline = "#7d5330ff", outlineWidth = 12 })
        .Slot("string", "body", ImageShape.Rectangle, new { x = 20, width = 4, height = 180, fill = White, outline = Clear })
        .Slot("arrow", "arrow", ImageShape.RoundedRectangle, new { width = 120, height = 18, radius = 9, fill = BoneWhite }, shown: false)
        .Anim(S.BowShoot.Idle, 1)
        .Anim(S.BowShoot.Shoot, S.PotBrokenDelay, Keys.Move("arrow", (0, 20, 0), (0.2f, 20, 0), (0.5f, ArrowX / 2, ArrowPeak), (S.PotBrokenDelay, ArrowX, ArrowY)),
            Keys.Attachment("arrow", (0, "arrow"), (S.PotBrokenDelay, null)))
        .Asset();

    /// <summary>A mortar with its pestle: "action1" grinds the head to bone meal.</summary>
    private static Asset Bowl() => new Prop("bowl", typeof(S.Bowl))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("pestle", "body", y: 60))
        .Slot("pestle", "pestle", ImageShape.RoundedRectangle, new { x = 20, y = 40, width = 26, height = 100, radius = 12, rotation = -25, fill = Wood })
        .Slot("mortar", "body", ImageShape.Polygon, new { points = new[] { -75, 75, 75, 75, 50, 0, -50, 0 }, fill = Metal })
        .Slot("dust", "body", ImageShape.Ellipse, new { y = 78, width = 110, height = 22, fill = White }, shown: false)
        .Anim(S.Bowl.Idle, 1)
        .Anim(S.Bowl.Grind, S.ShowBoneMealDelay, Keys.Rotate("pestle", (0, 0), (0.5f, 30), (1, -20), (1.5f, 30), (2, -20), (2.5f, 30), (3, -20), (S.ShowBoneMealDelay, 0)),
            Keys.Attachment("dust", (1, "dust"), (S.ShowBoneMealDelay, null)))
        .Asset();

    /// <summary>An axe hanging by its handle over character 0: "action" drops it onto him.</summary>
    private static Asset Axe() => new Prop("axe", typeof(S.HangingAxe))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = 40, width = 22, height = 170, radius = 10, fill = Wood })
        .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { 0, -30, 70, -60, 70, 30, 0, 10 }, fill = Metal })
        .Anim(S.HangingAxe.Idle, 1)
        .Anim(S.HangingAxe.Drop, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 10, -230), (0.6f, 60, -480)), Keys.Rotate("body", (0, 0), (0.3f, 30), (0.6f, 90))))
        .Asset();

    /// <summary>A lump of iron: "action" melts it away under the potion.</summary>
    private static Asset IronLump() => new Prop("iron", typeof(S.Iron))
        .Slot("lumpL", "body", ImageShape.Ellipse, new { x = -40, y = 10, width = 110, height = 100, fill = Iron })
        .Slot("lumpR", "body", ImageShape.Ellipse, new { x = 40, y = -5, width = 110, height = 100, fill = Iron })
        .Slot("lumpT", "body", ImageShape.Ellipse, new { y = 35, width = 100, height = 70, fill = Iron })
        .Slot("shine", "body", ImageShape.Ellipse, new { x = -30, y = 40, width = 40, height = 16, fill = White, outline = Clear })
        .Anim(S.Iron.Idle, 1)
        .Anim(S.Iron.Dissolve, S.IronDispearDelay, Keys.Scale("body", (0, 1, 1), (0.3f, 1.05f, 0.9f), (S.IronDispearDelay, 0.01f, 0.01f)),
            Keys.All(Keys.Colour("lumpL", (0, "#ffffffff"), (S.IronDispearDelay, "#7bd35a00")), Keys.Colour("lumpR", (0, "#ffffffff"), (S.IronDispearDelay, "#7bd35a00"))))
        .Asset();

    /// <summary>A skull on the shelf: "action1" lifts its cap off the gem inside, "action2" lets it fall back once the gem is taken.</summary>
    private static Asset Skull() => new Prop("skull", typeof(S.Skull))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cap", "body", y: 70))
        .Slot("jaw", "body", ImageShape.RoundedRectangle, new { y = 20, width = 80, height = 40, radius = 10, fill = BoneWhite })
        .Slot("face", "body", ImageShape.Ellipse, new { y = 60, width = 120, height = 90, fill = BoneWhite })
        .Slot("eyeL", "body", ImageShape.Ellipse, new { x = -25, y = 60, width = 28, height = 28, fill = Ink, outline = Clear })
        .Slot("eyeR", "body", ImageShape.Ellipse, new { x = 25, y = 60, width = 28, height = 28, fill = Ink, outline = Clear })
        .Slot("cap", "cap", ImageShape.Ellipse, new { y = 20, width = 120, height = 60, fill = BoneWhite })
        .Anim(S.Skull.Idle, 1)
        .Anim(S.Skull.Open, 0.6f, Keys.All(Keys.Move("cap", (0, 0, 0), (0.6f, 40, 70)), Keys.Rotate("cap", (0, 0), (0.6f, -35))))
        .Anim(S.Skull.GemTaken, 0.4f, Keys.All(Keys.Move("cap", (0, 40, 70), (0.4f, 0, 0)), Keys.Rotate("cap", (0, -35), (0.4f, 0))))
        .Asset();

    /// <summary>A spell book on the shelf: "open" spreads it on its recipe, "close" shuts it.</summary>
    private static Asset Menu() => new Prop("menu", typeof(S.Menu))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cover", "body", x: -60))
        .Slot("pages", "body", ImageShape.RoundedRectangle, new { y = 40, width = 120, height = 80, radius = 6, fill = Paper })
        .Slot("cover", "cover", ImageShape.RoundedRectangle, new { x = 60, y = 40, width = 124, height = 84, radius = 6, fill = Leather })
        .Slot("clasp", "cover", ImageShape.Ellipse, new { x = 110, y = 40, width = 22, height = 22, fill = Yellow })
        .Anim(S.Menu.Idle, 1)
        .Anim(S.Menu.Open, 0.4f, Keys.Scale("cover", (0, 1, 1), (0.4f, -1, 1)))
        .Anim(S.Menu.Close, 0.4f, Keys.Scale("cover", (0, -1, 1), (0.4f, 1, 1)))
        .Asset();

    /// <summary>A bat hanging from the ceiling: "action" flaps its wings.</summary>
    private static Asset Decoration() => new Prop("decoration", typeof(S.Decoration))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 45), Prop.Bone("wingL", "body", x: -20, y: -40), Prop.Bone("wingR", "body", x: 20, y: -40))
        .Slot("wingL", "wingL", ImageShape.Polygon, new { points = new[] { 0, 20, 0, -20, -60, -40, -50, 10 }, fill = Bat })
        .Slot("wingR", "wingR", ImageShape.Polygon, new { points = new[] { 0, 20, 50, 10, 60, -40, 0, -20 }, fill = Bat })
        .Slot("feet", "body", ImageShape.Rectangle, new { y = -6, width = 20, height = 16, fill = Bat })
        .Slot("torso", "body", ImageShape.Ellipse, new { y = -45, width = 50, height = 70, fill = Bat })
        .Slot("eyeL", "body", ImageShape.Ellipse, new { x = -10, y = -62, width = 10, height = 10, fill = Yellow, outline = Clear })
        .Slot("eyeR", "body", ImageShape.Ellipse, new { x = 10, y = -62, width = 10, height = 10, fill = Yellow, outline = Clear })
        .Anim(S.Decoration.Idle, 2, Keys.Rotate("body", (0, -3), (1, 3), (2, -3)))
        .Anim(S.Decoration.Action, 0.8f, Keys.All(Keys.Rotate("wingL", (0, 0), (0.2f, -50), (0.4f, 0), (0.6f, -50), (0.8f, 0)),
            Keys.Rotate("wingR", (0, 0), (0.2f, 50), (0.4f, 0), (0.6f, 50), (0.8f, 0))))
        .Asset();

    /// <summary>The potion's flask on its copy: "running" tips it over and pours.</summary>
    private static Asset Potion() => new Prop("potion", typeof(S.Potion))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("stream", "body", ImageShape.Rectangle, new { x = -50, y = -40, width = 16, height = 90, fill = Brew, outline = Clear }, shown: false)
        .Slot("flask", "body", ImageShape.Ellipse, new { y = -10, width = 80, height = 80, fill = Brew })
        .Slot("neck", "body", ImageShape.Rectangle, new { y = 40, width = 28, height = 34, fill = Glass })
        .Slot("cork", "body", ImageShape.Rectangle, new { y = 62, width = 32, height = 14, fill = Wood })
        .Anim(S.Potion.Idle, 1)
        .Anim(S.Potion.Running, S.IronDispearDelay, Keys.Rotate("body", (0, 0), (0.3f, 70), (S.IronDispearDelay, 70)), Keys.Attachment("stream", (0.3f, "stream")))
        .Asset();
}
