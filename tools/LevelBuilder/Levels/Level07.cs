/*
 * Builds level 7's content for the Action7 script: nodes, field links, hints, the key item and the
 * generated assets. Field initialisers make the nodes that stand alone; the constructor makes
 * those that refer to other fields, and gives the cast their waves and the second body. Scene,
 * with Pier and Beach, puts the nodes into drawing order, which also decides what can be touched,
 * since covers lie over the things they block. Bind passes the same instances to the script, and
 * Extras writes the assets they name. Children are added to shared nodes while Scene runs, so it
 * should be enumerated once per instance.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 7: a bathing area by the sea. Along the pier at the top: the locker of the ship's wheel (its
/// door locked) and the cabinet of the colour keypad (two leaves and an inner shutter; the key behind
/// the keypad's panel). In the water five bathers behind the iron barrier, the shark beyond it. On the
/// beach: the octopus's hatch, an umbrella and a post with the bird and the bunting whose flags give
/// the code, two characters, and three bathing cabins (a bone in the first, a swimsuit in the third).
/// </summary>
public sealed class Level07 : LevelBuild<Action7, Action7.Step>
{
    /// <summary>
    /// Prefix for the level's clip and item paths, used both by the nodes that play the clips and
    /// by Extras, which writes them.
    /// </summary>
    private const string A = "Action/Action007/";
    /// <summary>
    /// Where Extras writes the draggable key; Items lists the same path.
    /// </summary>
    private const string KeyItem = A + "Key";
    /// <summary>
    /// Scale of the parents that hold the cast. Positions of walkers are divided by it, so that
    /// after scaling they land where the numbers say.
    /// </summary>
    private const float CastScale = 0.7f;
    /// <summary>
    /// Sea colours both the water and the waves in front of the bathers, which is why their legs
    /// seem to vanish in the water. Change one and the waves show as ellipses.
    /// </summary>
    private const string Sea = "#4fb3e0ff", Stone = "#9e9384ff", Dark = "#3a3530ff";
    // The level's own shades beside the palette's.
    private const string KeyYellowCap = "#fdd835", KeyGreenCap = "#43a047", KeyRedCap = "#e53935", KeyBlueCap = "#1e88e5",
        SwimsuitBlue = "#29b6f6ff", Island = "#a5c9a0ff", FarSea = "#7cc7ebff", Gull = "#eceff1ff", Beak = "#ffb300ff", Wing = "#b0bec5ff",
        BarrierRail = "#616161ff", BarrierBar = "#757575ff", Sand = "#f3dca0ff", WetSand = "#e3c98aff", PolePlank = "#8d6e63ff",
        Umbrella = "#ef5350ff", Bunting = "#5d4037ff", CabinPink = "#ef9a9aff", CabinBlue = "#90caf9ff", CabinGreen = "#a5d6a7ff",
        PanelSteel = "#78909c", Rivet = "#cfd8dc", KeyBase = "#263238", ShutterSteel = "#90a4ae", ShutterSlat = "#607d8b",
        Leaf = "#a1887f", CabinDoorWhite = "#fafafa", OctopusLegs = "#ab47bc", OctopusHead = "#ba68c8", WheelRim = "#8d5a2b",
        WheelSpoke = "#a0522d", SharkMouth = "#b71c1c", SharkEye = "#111111";
    /// <summary>The keys' colours, keys 1 to 4; the bunting shows the code in the script's order.</summary>
    private static readonly string[] KeyColours = [KeyYellowCap, KeyGreenCap, KeyRedCap, KeyBlueCap];
    /// <summary>
    /// Parallel to KeyColours, KeySkeletons and the keys list: index i is key i + 1, and its step
    /// is Yellow + i. Reordering one of them means reordering the others and the enum.
    /// </summary>
    private static readonly string[] KeyNames = ["KeyYellow", "KeyGreen", "KeyRed", "KeyBlue"];
    /// <summary>
    /// Types and not paths, because they are used in two ways: the nodes take the asset path from
    /// the attribute, and Extras passes the type to the prop it builds.
    /// </summary>
    private static readonly Type[] KeySkeletons = [typeof(Action7.KeyYellow), typeof(Action7.KeyGreen), typeof(Action7.KeyRed), typeof(Action7.KeyBlue)];
    /// <summary>The keypad's code as key numbers (red, blue, yellow, green): the bunting shows it and the keypad takes it.</summary>
    public static readonly int[] Code = [3, 4, 1, 2];

    public override int Number => 7;
    /// <summary>
    /// The seven are the walkers of cast. Bones goes with the three nodes that Bind gives to
    /// listSkeleton.
    /// </summary>
    public override LevelFacts Facts => new(7, "all seven characters when nobody flees", Bones: true);

    /// <summary>
    /// Worked by a long press; the hint shows a circling motion. It can be reached only when both
    /// the cover and the locker's door are out of the way.
    /// </summary>
    public readonly Node wheel = new Node("Wheel", -290, 475, 240, 240)
        .With(C.Skeleton(Action7.ShipsWheel.Path, touch: true), C.Input(TouchType.LongPress, Action7.Step.Rudder)).OnLayer("UI");
    /// <summary>
    /// Has the locker's full rectangle and is yielded after the wheel, so it catches touches meant
    /// for the wheel until the script removes it. Bound as doorULMask.
    /// </summary>
    public readonly Node wheelCover = Blocker("WheelCover", -290, 475, 420, 250);
    /// <summary>
    /// A child of the locker's door, so its place is relative: -290 + 120 = -170 in the picture. It
    /// is the target for the dragged key and slides away with the door.
    /// </summary>
    public readonly Node keyRect = new Node("Lock", 120, 0, 110, 110).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 16));
    /// <summary>
    /// Lies exactly over the lock. Its parts are hidden in the setup pose and appear only in the
    /// Turn animation, so nothing is seen here before the key is used.
    /// </summary>
    private readonly Node doorULKey = new Node("LockKey", 120, 0, 110, 110).With(C.Skeleton(Action7.LockKey.Path, start: "", timeScale: 0));
    /// <summary>
    /// Takes no touch itself; it opens by the clip, whose first keys must equal this position.
    /// </summary>
    private readonly Node doorUL = new Node("LockerDoor", -290, 475, 420, 250).With(C.Image(Wood), C.Clips(A + Action7.LockerDoorClip));
    /// <summary>
    /// Sits at the panel's centre and is yielded before it, so it is hidden until the panel opens.
    /// A click hands out the item, whose draggable copy is the template in Extras.
    /// </summary>
    public readonly Node key = new Node("Key", 410, 475, 120, 70)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.GetKey, Action7.KeyItemId)).OnLayer("UI");
    /// <summary>
    /// Covers the key: it spans 335 to 485 and the key 350 to 470.
    /// </summary>
    public readonly Node board = new Node("Panel", 410, 475, 150, 230).With(C.Skeleton(Action7.Panel.Path));
    /// <summary>
    /// An empty node that carries the code lock. The component is attached in Pier, because a field
    /// initialiser can't refer to another instance field such as keys.
    /// </summary>
    public readonly Node keypad = new("Keypad", 185, 475, 10, 10);
    /// <summary>
    /// Same rectangle as the panel and drawn over it, so a tap there can't reach the key below
    /// while this is active.
    /// </summary>
    public readonly Node boardMask = Blocker("PanelCover", 410, 475, 150, 230);
    /// <summary>The keypad's keys 1 to 4: yellow, green, red, blue.</summary>
    public readonly List<Node> keys = new[] { (125f, 535f), (245f, 535f), (125f, 415f), (245f, 415f) }
        .Select((k, i) => new Node(KeyNames[i], k.Item1, k.Item2, 110, 110)
            .With(C.Skeleton(PropSkeletonAttribute.PathOf(KeySkeletons[i]), touch: true), C.Input(TouchType.Click, Action7.Step.Yellow + i)).OnLayer("UI")).ToList();
    /// <summary>
    /// As wide as the whole cabinet and yielded after the keys, so they can't be pressed while it
    /// is active.
    /// </summary>
    public readonly Node keypadCover = Blocker("KeypadCover", 280, 475, 440, 250);
    /// <summary>
    /// The third layer in front of the keypad, behind the two leaves. It has no input, so only the
    /// script can raise it.
    /// </summary>
    private readonly Node innerDoor = new Node("InnerDoor", 280, 475, 440, 250).With(C.Skeleton(Action7.Shutter.Path));
    /// <summary>
    /// The left leaf spans 60 to 280 and the right one 280 to 500, so they meet in the cabinet's
    /// middle and together cover its 440.
    /// </summary>
    private readonly Node leafLeft = new Node("LeafLeft", 170, 475, 220, 250).With(C.Skeleton(Action7.LeafLeft.Path));
    private readonly Node leafRight = new Node("LeafRight", 390, 475, 220, 250).With(C.Skeleton(Action7.LeafRight.Path));
    /// <summary>
    /// A separate touch area over the leaf. The leaf's drawing shrinks to a tenth when it opens,
    /// while this rectangle keeps its size, so the script gets both: the leaf to animate and the
    /// handle to switch.
    /// </summary>
    public readonly Node leafLeftTouch = new Node("LeafLeftHandle", 170, 475, 220, 250)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.Door_U_R_L)).OnLayer("UI");
    public readonly Node leafRightTouch = new Node("LeafRightHandle", 390, 475, 220, 250)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.Door_U_R_R)).OnLayer("UI");
    /// <summary>
    /// Takes its place from Action7.BarrierDown, so that level and script agree on the lowered
    /// position. It counts from its parent BarrierRoot at y = 130, not from the picture's centre.
    /// </summary>
    public readonly Node barrier = new Node("IronHoop", Action7.BarrierDown.X, Action7.BarrierDown.Y, 1080, 150);
    /// <summary>
    /// The two ends of the shark's patrol, 760 apart at the same height; the constructor gives them
    /// to MoveLoop.
    /// </summary>
    private readonly Node shakeBegin = new("SharkBegin", -380, 270, 10, 10), shakeEnd = new("SharkEnd", 380, 270, 10, 10);
    /// <summary>
    /// The drawing is a child of the moving node, so the parent can travel while this one plays its
    /// animations independently.
    /// </summary>
    public readonly Node sharkSpine = new Node("Spine", 0, 0, 260, 110).With(C.Skeleton(Action7.Shark.Path, start: Action7.Shark.Idle));
    /// <summary>
    /// Made in the constructor, because its MoveLoop refers to the two patrol points and its child
    /// to sharkSpine.
    /// </summary>
    public readonly Node shark;
    /// <summary>
    /// Points 1 to 3 lead straight down at x = 0, from the barrier's height of 130 to -80 among the
    /// bathers. The last one, at x = 700, is past the picture's edge of 540.
    /// </summary>
    public readonly Node shakePoint1 = new("shakePoint1", 0, 130, 10, 10), shakePoint2 = new("shakePoint2", 0, 20, 10, 10),
        shakePoint3 = new("shakePoint3", 0, -80, 10, 10), shakePointOut = new("shakePointOut", 700, 200, 10, 10);
    /// <summary>
    /// Plain markers for the script: the first three lie in the water or at its edge, the fourth is
    /// on the floor of the third cabin, at the same place as doorBackPos.
    /// </summary>
    private readonly Node movePoint1 = new("movePoint1", -120, -350, 10, 10), movePoint2 = new("movePoint2", -110, -200, 10, 10),
        movePoint3 = new("movePoint3", 60, -170, 10, 10), movePoint4 = new("movePoint4", 410, -540, 10, 10);
    /// <summary>
    /// At x = -640, which is 100 beyond the picture's left edge.
    /// </summary>
    private readonly Node moveOutPoint = new("moveOutPoint", -640, -630, 10, 10);
    /// <summary>
    /// The x values equal 130 + 140 * i, by which Beach places the cabins; both must change
    /// together. The steps are Door1 + i, so those three have to be consecutive in the enum.
    /// </summary>
    public readonly List<Node> cabinDoors = new[] { 130f, 270f, 410f }
        .Select((x, i) => new Node($"CabinDoor{i + 1}", x, -540, 110, 190).Standing()
            .With(C.Skeleton(Action7.CabinDoor.Path, touch: true), C.Input(TouchType.Click, Action7.Step.Door1 + i)).OnLayer("UI")).ToList();
    // Low in the cabin, clear of the middle of its door, where a player taps to shut it.
    public readonly Node skeletonPos = new("SkeletonPos", 130, -505, 10, 10);
    /// <summary>
    /// Hangs in the third cabin and is yielded before its door, so it shows only when that door is
    /// open.
    /// </summary>
    private readonly Node swimwear = new Node("Swimsuit", 410, -430, 70, 90).With(C.Image(SwimsuitBlue, ImageShape.RoundedRectangle, radius: 16));
    /// <summary>
    /// Has the cast's scale, so a character placed under it keeps the size it has on the shore. It
    /// stands on the floor of the third cabin.
    /// </summary>
    private readonly Node doorBackPos = new Node("doorBackPos", 410, -540, 10, 10).Scaled(CastScale);
    /// <summary>
    /// Scaled like doorBackPos, for the same reason.
    /// </summary>
    private readonly Node peoplePos = new Node("PeoplePos", 0, -600, 10, 10).Scaled(CastScale);
    /// <summary>
    /// Opened by a swipe and moved by its clip. Its rectangle, y from -505 to -335, covers the
    /// octopus waiting at -500 to -390.
    /// </summary>
    public readonly Node hatch = new Node("Hatch", -430, -420, 170, 170)
        .With(C.Image(WoodDark, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Swipe, Action7.Step.Door_D_L), C.Clips(A + Action7.HatchClip)).OnLayer("UI");
    /// <summary>
    /// The anchor at the bottom centre together with the standing pivot puts its foot on the
    /// parent's foot, so it stretches upwards when it is animated.
    /// </summary>
    public readonly Node sepiaSpine = new Node("Spine", 0, 0, 130, 110).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(Action7.Octopus.Path));
    public readonly Node sepia;
    /// <summary>
    /// Markers for the octopus. The first is near the hatch at the water's edge, the last is out
    /// among the bathers.
    /// </summary>
    private readonly Node sepiaInWaterPoint = new("sepiaInWaterPoint", -400, -300, 10, 10), sepiaPoint1 = new("sepiaPoint1", -480, -320, 10, 10),
        sepiaPoint2 = new("sepiaPoint2", -260, -120, 10, 10);
    /// <summary>
    /// The bird's two perches. The first, at -250, is just above the umbrella's tip at -260; the
    /// second, at -320, is just above the post's top at -340.
    /// </summary>
    private readonly Node birdPoint1 = new("birdPoint1", -220, -250, 10, 10), birdPoint2 = new("birdPoint2", 90, -320, 10, 10);
    /// <summary>
    /// Starts on birdPoint1. The node itself is a touch area with a Move component; the drawing is
    /// added in Scene as children, which travel along.
    /// </summary>
    private readonly Node bird = new Node("Bird", -220, -250, 130, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.Bird), C.Of(nameof(Move))).OnLayer("UI");
    public readonly List<Node> bones;
    public readonly List<Walker> cast;
    /// <summary>Character 1's body in the swimsuit, shown once she has changed.</summary>
    public readonly Node people2Swiming;
    /// <summary>The waist-deep waves of characters 0 and 1.</summary>
    public readonly List<Node> shoreWaves;
    /// <summary>
    /// Used for the walker's own look and again for the swimmer's body, so that she keeps her skin
    /// colour when the bodies are swapped. Both uses must name the same look.
    /// </summary>
    private const int Person1Look = 9;

    /// <summary>
    /// Makes what field initialisers can't, as these nodes need other instance fields. The order
    /// counts: the cast must exist before waves and the swimmer's body are added to it.
    /// </summary>
    public Level07()
    {
        // Idle and moving use the same animation, so the tail keeps wagging whether the shark
        // travels or waits.
        shark = new Node("Shark", -380, 270, 260, 110)
            .With(C.Of(nameof(MoveLoop), new { BeginPoint = shakeBegin, EndPoint = shakeEnd, idleName = Action7.Shark.Idle, moveName = Action7.Shark.Idle }))
            .Add(sharkSpine);
        // Standing in the hatch's hole. Move is on this node and the skeleton on its child, the
        // same split as with the shark.
        sepia = new Node("Octopus", -430, -500, 130, 110).Standing().With(C.Of(nameof(Move))).Add(sepiaSpine);
        // Characters 0 and 1 on the beach, 2 to 6 in the water (waist-deep: a wave in front of their legs).
        var looks = new[] { (-200f, -630f, 2), (-70f, -630f, Person1Look), (-380f, -150f, 4), (-190f, -30f, 6), (10f, -170f, 7), (200f, -40f, 11), (390f, -160f, 12) };
        // Both x and y are divided by CastScale, because the parents Bathers and Shore sit at the
        // origin: -200 / 0.7 is about -285.7, which is scaled back to -200. Slots 0 and 1 start
        // idle, the others in the water pose.
        cast = looks.Select((c, i) => new Walker("People" + i, c.Item1 / CastScale, c.Item2 / CastScale, c.Item3,
            pose: i < 2 ? AnimationVocabulary.IdleName : Action7.InWater, walker: nameof(Action4_People))).ToList();
        // Each bather needs a node of its own, since a node has one place in the tree. Added last,
        // the wave is drawn over the legs.
        foreach (var bather in cast.Skip(2)) bather.Root.Add(Wave());
        // The two on the beach wade in later: their wave shows once they are in the sea.
        shoreWaves = cast.Take(2).Select(_ => Wave().Inactive()).ToList();
        // The list and the tree hold the same two nodes, so activating an entry of shoreWaves
        // shows the wave on that character.
        cast[0].Root.Add(shoreWaves[0]);
        cast[1].Root.Add(shoreWaves[1]);
        // A second body on the same foot point and of the same size as a walker. It stays inactive
        // until the script swaps it for the dressed one.
        people2Swiming = new Node("peopleSpineSwim", 0, 0, Walker.Width, Walker.Height).Standing().AnchorAt(0.5f, 0).Inactive()
            .With(C.Skeleton(Action7.SwimmerPath, Action7.InWater));
        // Under the face, like the body it replaces.
        cast[1].Root.Insert(cast[1].Root.Children.IndexOf(cast[1].Face), people2Swiming);
        // The middle one is (0, 0) because it becomes a child of skeletonPos in the first cabin;
        // the others are placed in the picture. The third, spanning -75 to 55, fits the gap on the
        // pier between the locker (ending at -80) and the cabinet (starting at 60). Steps are
        // StepBone1 + i.
        bones = new[] { (230f, -640f), (0f, 0f), (-10f, 470f) }
            .Select((b, i) => new Node($"Bone{i + 1}", b.Item1, b.Item2, 130, 70)
                .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, ActionBase.StepBone1 + i)).OnLayer("UI")
                .Add(new Node("Shaft", 0, 0, 110, 50).With(C.Image(White, ImageShape.RoundedRectangle, radius: 20)), new Node("EndA", -48, 0, 34, 34).With(C.Image(White, ImageShape.Circle)), new Node("EndB", 48, 0, 34, 34).With(C.Image(White, ImageShape.Circle)))).ToList();
    }

    /// <summary>
    /// Placed relative to the walker's root and in unscaled units, so CastScale shrinks it along
    /// with the character.
    /// </summary>
    private static Node Wave() => new Node("Wave", 0, -90, 240, 190).With(C.Image(Sea, ImageShape.Ellipse, outline: false));

    /// <summary>
    /// An area that takes touches but has no input, so a tap on it does nothing and doesn't reach
    /// what lies beneath. It works only if it is yielded after what it is to block.
    /// </summary>
    private static Node Blocker(string name, float x, float y, float width, float height) =>
        new Node(name, x, y, width, height).With(C.Image(Touchable, outline: false, touch: true)).OnLayer("UI");

    /// <summary>
    /// Yields from back to front: water, shark, barrier, pier, bathers, beach, the two on the
    /// shore, the bird.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Island", 300, 380, 360, 120).With(C.Image(Island, ImageShape.Ellipse, outline: false));
        yield return new Node("SeaWater", 0, 0, 1080, 700).With(C.Image(Sea, outline: false));
        yield return new Node("FarSea", 0, 300, 1080, 100).With(C.Image(FarSea, outline: false));
        yield return shakeBegin;
        yield return shakeEnd;
        yield return shark;
        // The bars follow the shark, so it swims behind them. The extra parent gives the barrier
        // an origin of its own, to which BarrierDown refers.
        yield return new Node("BarrierRoot", 0, 130, 10, 10).Add(barrier.Add(Bars()));
        foreach (var node in Pier()) yield return node;
        yield return shakePoint1;
        yield return sepiaInWaterPoint;
        yield return shakePoint2;
        yield return shakePoint3;
        yield return shakePointOut;
        // Slots 2 to 6 only; slots 0 and 1 come after the beach, since they stand on the sand and
        // would otherwise be covered by it.
        yield return new Node("Bathers", 0, 0, 10, 10).Scaled(CastScale).Add(cast.Skip(2).Select(w => w.Root));
        foreach (var node in Beach()) yield return node;
        yield return new Node("Shore", 0, 0, 10, 10).Scaled(CastScale).Add(cast[0].Root, cast[1].Root);
        yield return peoplePos;
        foreach (var p in new[] { movePoint1, movePoint2, movePoint3, movePoint4, moveOutPoint, sepiaPoint1, sepiaPoint2, birdPoint1, birdPoint2 }) yield return p;
        // Last of all, so the bird is drawn over the umbrella and post on which it perches. Its
        // beak points left, to negative x.
        yield return bird.Add(new Node("Body", 0, -10, 80, 50).With(C.Image(Gull, ImageShape.Ellipse)),
            new Node("Head", -40, 10, 36, 36).With(C.Image(Gull, ImageShape.Circle)),
            new Node("Beak", -62, 8, 20, 10).With(C.Image(Beak)),
            new Node("Wing", 10, 0, 50, 26).Turned(20).With(C.Image(Wing, ImageShape.Ellipse)));
    }

    /// <summary>
    /// Positions are relative to the barrier, so rails and bars rise with it. The 14 bars start at
    /// -505 in steps of 78 and end at 509, which fills the width of 1080.
    /// </summary>
    private static IEnumerable<Node> Bars()
    {
        yield return new Node("RailTop", 0, 65, 1080, 16).With(C.Image(BarrierRail));
        yield return new Node("RailLow", 0, -65, 1080, 16).With(C.Image(BarrierRail));
        for (int i = 0; i < 14; i++) yield return new Node($"Bar{i}", -505 + 78 * i, 0, 14, 150).With(C.Image(BarrierBar));
    }

    /// <summary>The pier along the top: the wheel's locker on the left, the keypad's cabinet on the right.</summary>
    private IEnumerable<Node> Pier()
    {
        // The pier spans y from 330 to 610. What follows forms two stacks, locker and cabinet,
        // each yielded from its dark inside to its outermost door.
        yield return new Node("Pier", 0, 470, 1080, 280).With(C.Image(Stone, outline: false));
        yield return new Node("LockerInside", -290, 475, 420, 250).With(C.Image(Dark, outline: false));
        yield return wheel;
        yield return wheelCover;
        // Planks, lock and turning key are children of the door, so they slide out of the picture
        // with it.
        yield return doorUL.Add(new Node("Planks", -60, 0, 10, 250).With(C.Image(WoodDark, outline: false)), keyRect, doorULKey);
        yield return new Node("CabinetInside", 280, 475, 440, 250).With(C.Image(Dark, outline: false));
        // The bottom layer of the cabinet. Over it come panel, panel cover, keys, keypad cover,
        // shutter, leaves and handles, so an item here is reached only when those before it have
        // been dealt with.
        yield return key.Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, ImageShape.Circle)),
            new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)), new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow)));
        yield return board;
        yield return boardMask;
        foreach (var k in keys) yield return k;
        // Passes the key nodes and the code to the lock component. Since Code counts keys from 1,
        // firstKey is 1. The step is Red, the first key of the code and also the one the hint
        // points at.
        yield return keypad.With(C.Of(nameof(CodeLock), new { codeStep = (int)Action7.Step.Red, code = Code, keys, firstKey = 1 }));
        yield return keypadCover;
        yield return innerDoor;
        yield return leafLeft;
        yield return leafRight;
        yield return leafLeftTouch;
        yield return leafRightTouch;
        yield return bones[2];
    }

    /// <summary>The beach: the hatch with the octopus, the umbrella and the post with the bunting, the cabins.</summary>
    private IEnumerable<Node> Beach()
    {
        // Its upper edge is at -340, where it covers the lowest part of the sea; the wet strip
        // that follows lies over that seam.
        yield return new Node("Sand", 0, -505, 1080, 330).With(C.Image(Sand, outline: false));
        yield return new Node("WetSand", 0, -345, 1080, 20).With(C.Image(WetSand, outline: false));
        // Same rectangle as the hatch. Hole, octopus and hatch are yielded in this order, so the
        // octopus is inside and covered.
        yield return new Node("HatchHole", -430, -420, 170, 170).With(C.Image(Dark, outline: false));
        yield return sepia;
        yield return hatch.Add(new Node("Ring", 0, -40, 40, 40).With(C.Image(Clear, ImageShape.Circle)));
        yield return new Node("UmbrellaPole", -220, -640, 14, 330).Standing().With(C.Image(PolePlank, outline: false));
        // The polygon's corners are fractions of the node's size: (0, 0) and (1, 0) are the lower
        // corners and (0.5, 1) the tip. The flags use the same scheme with the tip down.
        yield return new Node("Umbrella", -220, -300, 240, 80).With(C.Polygon(Umbrella, true, (0, 0), (1, 0), (0.5f, 1)));
        yield return new Node("Post", 90, -640, 20, 300).Standing().With(C.Image(PolePlank, outline: false));
        // The bunting between the umbrella and the post shows the keypad's code, flag by flag.
        yield return new Node("BuntingLine", -65, -395, 300, 4).With(C.Image(Bunting, outline: false));
        // Takes the colours from Code, so bunting and keypad can't disagree. For i = 0 the code is
        // 3, index 2, red at x = -170; blue, yellow and green follow at -100, -30 and 40.
        // KeyColours has six digits, so "ff" adds full opacity.
        for (int i = 0; i < Code.Length; i++)
            yield return new Node($"Flag{i + 1}", -170 + 70 * i, -425, 56, 56).With(C.Polygon(KeyColours[Code[i] - 1] + "ff", true, (0, 1), (1, 1), (0.5f, 0)));
        yield return bones[0];
        yield return new Node("Boardwalk", 270, -555, 470, 30).With(C.Image(WoodDark, outline: false));
        string[] stripes = [CabinPink, CabinBlue, CabinGreen];
        // Per cabin: hut, dark inside, contents, door. The contents have to come between inside
        // and door, or they would be invisible or show through a closed door.
        for (int i = 0; i < 3; i++)
        {
            // Gives 130, 270 and 410, the same numbers as in cabinDoors.
            float x = 130 + 140 * i;
            yield return new Node($"Cabin{i + 1}", x, -540, 130, 260).Standing().With(C.Image(stripes[i]))
                .Add(new Node("Roof", 0, 140, 150, 30).With(C.Image(White)));
            yield return new Node($"CabinInside{i + 1}", x, -540, 110, 190).Standing().With(C.Image(Dark, outline: false));
            // The second bone is attached here, which turns its (0, 0) into the place of
            // skeletonPos, (130, -505).
            if (i == 0) yield return skeletonPos.Add(bones[1]);
            if (i == 2) yield return swimwear;
            if (i == 2) yield return doorBackPos;
            yield return cabinDoors[i];
        }
    }


    /// <summary>
    /// The same nodes as in Scene, linked by field name. The keypad's keys go to four single fields
    /// in the order of KeyNames, and the shark node fills both shakeLoop and shake, as it carries
    /// the patrol and is also the thing that moves.
    /// </summary>
    protected override void Bind(LevelComponent<Action7> level) => level
        .Cast(cast, looks: true, pools: false)
        .Set(nameof(Action7.doorU_R_LEvent), leafLeftTouch)
        .Set(nameof(Action7.doorU_R_REvent), leafRightTouch)
        .Set(nameof(Action7.doorU_R_LSpine), leafLeft)
        .Set(nameof(Action7.doorU_R_RSpine), leafRight)
        .Set(nameof(Action7.doorU_RSpine), innerDoor)
        .Set(nameof(Action7.doorU_RMask), keypadCover)
        .Set(nameof(Action7.yellow), keys[0])
        .Set(nameof(Action7.green), keys[1])
        .Set(nameof(Action7.red), keys[2])
        .Set(nameof(Action7.blue), keys[3])
        .Set(nameof(Action7.board), board)
        .Set(nameof(Action7.keypad), keypad)
        .Set(nameof(Action7.BoardMask), boardMask)
        .Set(nameof(Action7.keyRect), keyRect)
        .Set(nameof(Action7.doorULKey), doorULKey)
        .Set(nameof(Action7.doorU_L), doorUL)
        .Set(nameof(Action7.doorULMask), wheelCover)
        .Set(nameof(Action7.rudder), wheel)
        .Set(nameof(Action7.IronHoop), barrier)
        .Set(nameof(Action7.doorDR1), cabinDoors[0])
        .Set(nameof(Action7.doorDR2), cabinDoors[1])
        .Set(nameof(Action7.doorDR3), cabinDoors[2])
        .Set(nameof(Action7.SkeletonPos), skeletonPos)
        .Set(nameof(Action7.swimwear), swimwear)
        .Set(nameof(Action7.people2Swiming), people2Swiming)
        .Set(nameof(Action7.shoreWaves), shoreWaves)
        .Set(nameof(Action7.doorBackPos), doorBackPos)
        .Set(nameof(Action7.PeoplePos), peoplePos)
        .Set(nameof(Action7.movePoint1), movePoint1).Set(nameof(Action7.movePoint2), movePoint2)
        .Set(nameof(Action7.movePoint3), movePoint3).Set(nameof(Action7.movePoint4), movePoint4)
        .Set(nameof(Action7.moveOutPoint), moveOutPoint)
        .Set(nameof(Action7.shakeLoop), shark)
        .Set(nameof(Action7.shake), shark)
        .Set(nameof(Action7.shakeSpine), sharkSpine)
        .Set(nameof(Action7.shakePoint1), shakePoint1).Set(nameof(Action7.shakePoint2), shakePoint2)
        .Set(nameof(Action7.shakePoint3), shakePoint3).Set(nameof(Action7.shakePointOut), shakePointOut)
        .Set(nameof(Action7.doorDL), hatch)
        .Set(nameof(Action7.sepiaMove), sepia)
        .Set(nameof(Action7.sepiaSpine), sepiaSpine)
        .Set(nameof(Action7.sepiaInWaterPoint), sepiaInWaterPoint)
        .Set(nameof(Action7.sepiaPoint1), sepiaPoint1).Set(nameof(Action7.sepiaPoint2), sepiaPoint2)
        .Set(nameof(Action7.birdMove), bird)
        .Set(nameof(Action7.birdPoint1), birdPoint1).Set(nameof(Action7.birdPoint2), birdPoint2)
        .Set(nameof(ActionBase.listSkeleton), bones);

    // Following these rows in order wins: the pair goes bathing while the doors, the keypad and the key open the way to the wheel.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action7.Step.Door3, HelpType.Click, cabinDoors[2], des: "open the cabin with the swimsuit"),
        Hint(2, 2, Action7.Step.Door_U_R_L, HelpType.Click, leafLeftTouch, des: "open the left leaf"),
        Hint(3, 3, Action7.Step.Door_U_R_R, HelpType.Click, leafRightTouch, des: "open the right leaf"),
        Hint(4, 4, Action7.Step.Red, HelpType.Passward, keys[2], des: "press the keys in the order of the flags"),
        Hint(5, 5, Action7.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(6, 6, Action7.Step.UseKey, HelpType.Drag, itemId: Action7.KeyItemId, dragTo: keyRect, des: "unlock the locker"),
        Hint(7, 7, Action7.Step.Rudder, HelpType.Circle, wheel, des: "turn the wheel twice clockwise"),
    ];

    /// <summary>
    /// The id matches the one on the key in the cabinet and on its template, which is how picking
    /// up, listing and using the item connect.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action7.KeyItemId, KeyItem, "key")];

    /// <summary>
    /// Writes the skeletons, the clips and the template that the nodes refer to. Clip keys are
    /// absolute positions and repeat the numbers of their nodes.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        yield return WheelProp();
        // Key and bow are hidden in the setup pose and attached at time 0 of Turn. The body turns
        // by 90 degrees in 0.5 s and holds until 0.8, so the turned key can be seen before the
        // door moves on.
        yield return new Prop("lockkey", typeof(Action7.LockKey))
            .Slot("key", "body", ImageShape.Rectangle, new { x = -30, width = 70, height = 16, fill = KeyYellowCap }, shown: false)
            .Slot("bow", "body", ImageShape.Circle, new { x = -68, radius = 18, fill = KeyYellowCap }, shown: false)
            .Anim(Action7.LockKey.Turn, 0.8f, Keys.Rotate("body", (0, 0), (0.5f, 90), (0.8f, 90)),
                Keys.All(Keys.Attachment("key", (0, "key")), Keys.Attachment("bow", (0, "bow"))))
            .Asset();
        // Hinged on its left edge, at -75. Scaled to 0.1 it is 15 wide and spans 335 to 350 in the
        // picture, so it just uncovers the key, which starts at 350.
        yield return new Prop("panel", typeof(Action7.Panel))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -75))
            .Slot("panel", "body", ImageShape.Rectangle, new { x = 75, width = 150, height = 230, fill = PanelSteel })
            .Slot("rivet", "body", ImageShape.Circle, new { x = 130, radius = 8, fill = Rivet })
            .Anim(Action7.Panel.Idle, 1)
            .Anim(Action7.Panel.Open, 0.6f, Keys.Scale("body", (0, 1, 1), (0.6f, 0.1f, 1)))
            .Asset();
        // The four skeletons share the Idle name of KeyYellow, while the press has its own name
        // per key, numbered from 1. After a press the cap stays 6 lower and its light stays
        // bright, so one can see which keys are already entered.
        for (int i = 0; i < 4; i++)
            yield return new Prop($"key{i + 1}", KeySkeletons[i])
                .Slot("base", "body", ImageShape.RoundedRectangle, new { width = 104, height = 104, radius = 16, fill = KeyBase })
                .Slot("cap", "body", ImageShape.RoundedRectangle, new { y = 6, width = 84, height = 80, radius = 14, fill = KeyColours[i] })
                .Slot("light", "body", ImageShape.Circle, new { x = 26, y = 26, radius = 10, fill = White })
                .Anim(Action7.KeyYellow.Idle, 1, slotKeys: Keys.Colour("light", (0, WithAlpha(White, 0x40))))
                .Anim(Action7.KeyPress(i + 1), 0.25f, Keys.Move("body", (0, 0, 0), (0.1f, 0, -8), (0.25f, 0, -6)), Keys.Colour("light", (0, WithAlpha(White, 0x40)), (0.1f, White)))
                .Asset();
        // The bone is at the upper edge, y = 125, so the shutter shrinks upwards, from 250 to 0.05
        // * 250 = 12.5.
        yield return new Prop("shutter", typeof(Action7.Shutter))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 125))
            .Slot("shutter", "body", ImageShape.Rectangle, new { y = -125, width = 440, height = 250, fill = ShutterSteel })
            .Slot("slat1", "body", ImageShape.Rectangle, new { y = -60, width = 440, height = 6, fill = ShutterSlat, outline = ShutterSlat, outlineWidth = 0 })
            .Slot("slat2", "body", ImageShape.Rectangle, new { y = -125, width = 440, height = 6, fill = ShutterSlat, outline = ShutterSlat, outlineWidth = 0 })
            .Slot("slat3", "body", ImageShape.Rectangle, new { y = -190, width = 440, height = 6, fill = ShutterSlat, outline = ShutterSlat, outlineWidth = 0 })
            .Anim(Action7.Shutter.Idle, 1)
            .Anim(Action7.Shutter.Up, 1, Keys.Scale("body", (0, 1, 1), (1, 1, 0.05f)))
            .Asset();
        // One description for both leaves: the hinge is on the outer edge and sign mirrors the
        // offsets. The left handle is at -110 + 195 = 85 and the right one at 110 - 195 = -85,
        // both near the middle where the leaves meet.
        foreach (var (name, names, hinge, sign) in new[] { ("leafL", typeof(Action7.LeafLeft), -110, 1), ("leafR", typeof(Action7.LeafRight), 110, -1) })
            yield return new Prop(name, names)
                .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: hinge))
                .Slot("leaf", "body", ImageShape.Rectangle, new { x = 110 * sign, width = 220, height = 250, fill = Leaf })
                .Slot("handle", "body", ImageShape.Rectangle, new { x = 195 * sign, width = 14, height = 50, fill = Yellow })
                // Both leaves' classes name the same two animations.
                .Anim(Action7.LeafLeft.Idle, 1)
                .Anim(Action7.LeafLeft.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.1f, 1)))
                .Asset();
        yield return SharkProp();
        // Close runs Open's keys backwards, from 0.15 to 1, so a door that was opened shuts
        // without a jump.
        yield return new Prop("cabindoor", typeof(Action7.CabinDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -55))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 55, y = 95, width = 110, height = 190, radius = 6, fill = CabinDoorWhite })
            .Slot("knob", "body", ImageShape.Circle, new { x = 92, y = 92, radius = 8, fill = PolePlank })
            .Anim(Action7.CabinDoor.Idle, 1)
            .Anim(Action7.CabinDoor.Open, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.15f, 1)))
            .Anim(Action7.CabinDoor.Close, 0.3f, Keys.Scale("body", (0, 0.15f, 1), (0.3f, 1, 1)))
            .Asset();
        // The body bone is at 50, and the legs reach down to 50 - 30 - 20 = 0, the node's foot.
        // Jump ends stretched (0.8, 1.2), whereas Idle, Scared and Swim return to their first pose
        // and can repeat.
        yield return new Prop("octopus", typeof(Action7.Octopus))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 50))
            .Slot("legs", "body", ImageShape.Ellipse, new { y = -30, width = 120, height = 40, fill = OctopusLegs })
            .Slot("head", "body", ImageShape.Ellipse, new { y = 10, width = 90, height = 80, fill = OctopusHead })
            .Slot("eye", "body", ImageShape.Circle, new { x = -18, y = 14, radius = 8, fill = White })
            .Anim(Action7.Octopus.Idle, 1.5f, Keys.Scale("body", (0, 1, 1), (0.75f, 1.05f, 0.95f), (1.5f, 1, 1)))
            .Anim(Action7.Octopus.Scared, 0.6f, Keys.Move("body", (0, 0, 0), (0.15f, 0, 30), (0.3f, 0, 0), (0.45f, 0, 20), (0.6f, 0, 0)))
            .Anim(Action7.Octopus.Jump, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.8f, 1.2f)))
            .Anim(Action7.Octopus.Swim, 0.8f, Keys.Scale("body", (0, 1, 1), (0.4f, 1.15f, 0.85f), (0.8f, 1, 1)))
            .Asset();
        // Built from Person1Look at the path that the hidden second body names.
        yield return new Asset(Action7.SwimmerPath, Swimmer(Person1Look, SwimsuitBlue));
        // Slides left from the door's place to -760; with its width of 420 the right edge is then
        // at -550, just past the picture's edge of -540.
        yield return new Asset(A + Action7.LockerDoorClip, Keys.Clip(Action7.LockerDoorClip, 0.5f,
            Keys.Curve("", "anchoredPosition.x", [(0, -290), (0.5f, -760)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 475), (0.5f, 475)])));
        // Lifts the hatch by 170, its own height, so the hole is free at the end.
        yield return new Asset(A + Action7.HatchClip, Keys.Clip(Action7.HatchClip, 0.5f,
            Keys.Curve("", "anchoredPosition.x", [(0, -430), (0.5f, -430)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -420), (0.5f, -250)])));
        // The draggable key. Its three shapes repeat the numbers of the key in Pier, so change
        // both for them to stay alike.
        yield return Template(KeyItem, new Node("Key", 0, 0, 120, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action7.Step.UseKey, Action7.KeyItemId, isItem: true))
            .Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, ImageShape.Circle)),
                 new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)), new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow))));
    }

    /// <summary>A ship's wheel: a rim, a hub, eight spokes with handles.</summary>
    private static Asset WheelProp()
    {
        var prop = new Prop("wheel", typeof(Action7.ShipsWheel))
            .Slot("rim", "body", ImageShape.Circle, new { radius = 92, fill = Clear, outline = WheelRim, outlineWidth = 16 });
        // Eight spokes, 45 degrees apart, which closes the circle.
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45;
            // MathF works in radians, hence the conversion. For i = 1 cosine and sine are both
            // about 0.707.
            float c = MathF.Cos(a * MathF.PI / 180), s = MathF.Sin(a * MathF.PI / 180);
            // A spoke is 116 long and centred 58 from the hub, so it runs from the middle outwards
            // to 116; the rotation turns it to point along its own direction. For i = 1 its centre
            // is about (41, 41).
            prop.Slot($"spoke{i}", "body", ImageShape.Rectangle, new { x = 58 * c, y = 58 * s, width = 116, height = 12, rotation = a, fill = WheelSpoke });
            // At 112 the handles lie outside the rim, whose outline ends at about 100.
            prop.Slot($"handle{i}", "body", ImageShape.Circle, new { x = 112 * c, y = 112 * s, radius = 9, fill = WheelSpoke });
        }
        // The hub is the last slot, so it covers the point where the spokes' inner ends meet.
        return prop.Slot("hub", "body", ImageShape.Circle, new { radius = 24, fill = Yellow }).Anim(Action7.ShipsWheel.Idle, 1).Asset();
    }

    /// <summary>
    /// The shark faces left: the jaw's bone is at -90 and the tail's at 110. Tail and fin come
    /// before the torso, which covers where they join. In Bite the jaw swings to -35 and back while
    /// the whole body grows by a tenth and returns to normal size.
    /// </summary>
    private static Asset SharkProp() => new Prop("shark", typeof(Action7.Shark))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", x: -90, y: -12), Prop.Bone("tail", "body", x: 110))
        .Slot("tail", "tail", ImageShape.Polygon, new { points = new[] { 0, 0, 50, 40, 50, -40 }, fill = PanelSteel })
        .Slot("fin", "body", ImageShape.Polygon, new { points = new[] { -10, 30, 30, 30, 0, 80 }, fill = PanelSteel })
        .Slot("torso", "body", ImageShape.Ellipse, new { width = 230, height = 80, fill = ShutterSteel })
        .Slot("belly", "body", ImageShape.Ellipse, new { x = -20, y = -18, width = 160, height = 30, fill = Gull, outline = Gull, outlineWidth = 0 })
        .Slot("jaw", "jaw", ImageShape.Polygon, new { points = new[] { -30, 0, 20, 6, 20, -10 }, fill = SharkMouth })
        .Slot("eye", "body", ImageShape.Circle, new { x = -70, y = 12, radius = 6, fill = SharkEye })
        .Anim(Action7.Shark.Idle, 0.8f, Keys.Rotate("tail", (0, -12), (0.4f, 12), (0.8f, -12)))
        .Anim(Action7.Shark.Bite, 0.4f, Keys.All(Keys.Rotate("jaw", (0, 0), (0.15f, -35), (0.3f, 0)), Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 1.1f), (0.4f, 1, 1))))
        .Asset();

    /// <summary>Character 1 in the swimsuit: her own look, with bare arms and legs and the suit over her torso.</summary>
    private static JsonObject Swimmer(int look, string suit)
    {
        // The path follows from the look's number, so the swimmer starts from the body the walker
        // wears.
        var path = $"Spine/npc{look}/npc{look}_SkeletonData";
        // Stops the build and names the path if the file is missing. The parsed tree is a private
        // copy, so recolouring it leaves the dressed body's file alone.
        var body = JsonNode.Parse(AssetPaths.ReadText(path) ?? throw new InvalidOperationException(path + " is missing."))!.AsObject();
        // Reads the colour of the slot's first attachment. A slot name that doesn't occur makes
        // First throw, so a body without these slots fails here and not later with a wrong colour.
        string Fill(string slot) => (string)body["slots"]!.AsArray().First(s => (string)s!["name"]! == slot)!["attachments"]!.AsObject().First().Value!["fill"]!;
        // The lower arms give the skin colours, one for the front and one for the back limbs,
        // which keeps the difference in shade between the near and the far side.
        string skinFront = Fill("armFrontLower"), skinBack = Fill("armBackLower");
        // Slot name to new colour: limbs get the skin of their side, so sleeves, trousers and
        // shoes turn bare, while pants and torso get the suit.
        var colours = new Dictionary<string, string>
        {
            ["armBackUpper"] = skinBack, ["legBackUpper"] = skinBack, ["legBackLower"] = skinBack, ["footBack"] = skinBack,
            ["armFrontUpper"] = skinFront, ["legFrontUpper"] = skinFront, ["legFrontLower"] = skinFront, ["footFront"] = skinFront,
            ["pants"] = suit, ["torso"] = suit,
        };
        // Slots that aren't in the table, such as the lower arms, keep their colours. In those
        // that are, all attachments are recoloured, so a change of attachment can't bring the old
        // clothes back.
        foreach (var slot in body["slots"]!.AsArray())
            if (colours.TryGetValue((string)slot!["name"]!, out var colour))
                foreach (var (_, attachment) in slot["attachments"]!.AsObject()) attachment!["fill"] = colour;
        // The copy still has the name of the body it was read from, so it gets its own.
        body["name"] = "swimmer";
        return body;
    }
}
