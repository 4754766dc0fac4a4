/*
 * Builds level 61's scene, the bindings to Action61, the hints, the bar items and the generated
 * assets. The nodes are kept as fields so that the scene, Bind and Hints all refer to the same
 * instances. The constructor fills the two lists that need a loop, nests the nodes that must
 * travel together, then runs Warehouse once to hang the set under world; Scene returns that
 * finished tree after a backdrop that stays still. Extras writes the pictures, bar templates and
 * clips under the paths the nodes and items name, and takes the key values from the same position
 * constants, so layout and motion change together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 61: a two-floor warehouse cut open. Upstairs the ammeter and its three switches, the rubbish, the
/// locked closet and person 0 by the lift; downstairs the crane's rail under the floor above, its magnet
/// over the four stacks (its button and travel lever on the left wall), persons 1, 2 and 3, and the lift's
/// lower doors. The rail's piece between the third and fourth stack hangs broken.
/// </summary>
public sealed class Level61 : LevelBuild<Action61, Action61.Step>
{
    /// <summary>
    /// Prefix shared by the bar items and the animation clips. A clip's path is put together in two
    /// places, on the node that plays it and in Extras where it is written, and both must give the
    /// same string.
    /// </summary>
    private const string A = "Action/Action061/";
    private const string KeyItem = A + "Key", HummerItem = A + "Hummer";
    private const string T = "Texture/mission_61/";
    /// <summary>
    /// Each picture path is used both as a sprite on nodes and as the name of the asset Extras
    /// writes, so change it only here.
    /// </summary>
    private const string KeyPicture = T + "key", HammerPicture = T + "hammer", MetalPicture = T + "metal";
    /// <summary>
    /// The last two hex digits are the alpha. WarningPlate ends in 88, about 53 percent, so what
    /// lies behind the gap's plate shows through; the others are opaque.
    /// </summary>
    private const string Wall = "#b7b09cff", WallUpper = "#c9c2adff", Concrete = "#8d8a80ff", SlabEdge = "#6c6a62ff", Shaft = "#4b5159ff",
        Car = "#d9dde2ff", Closet = "#2f343bff", RailSteel = "#5c6670ff", Cable = "#2b2b2bff", Stripe = "#f2c230ff", WarningPlate = "#f2c23088";
    /// <summary>
    /// Floor1 and Slab are the heights of the two walking surfaces, and RailY is the rail's centre
    /// line. Shift must stay within 60: walls and floors are 1200 wide against a 1080 backdrop, so
    /// at 40 they span -560 to 640 and still cover -540 to 540.
    /// </summary>
    private const float Floor1 = -340, Slab = 270, RailY = 200, PieceH = 56, PersonScale = 0.7f, LiftX = 470, Shift = 40;
    /// <summary>
    /// Centres of the four stacks from left to right, 220 apart, so pieces 150 wide leave 70
    /// between them. The index doubles as the number of an Action61.MagnetPos in the crane's clips,
    /// so the order must match that enum.
    /// </summary>
    public static readonly float[] PosX = [-330, -110, 110, 330];

    public override int Number => 61;
    public override LevelFacts Facts => new(4, "three crushed and person 0 upstairs");

    /// <summary>
    /// The order matters: index 0 is the person upstairs, who alone gets a body in the constructor
    /// and is placed beside the lift, while Warehouse puts the others downstairs with Skip(1).
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", 380, Slab, 4),
        new Person("People1", 110, Floor1, 12),
        new Person("People2", 280, Floor1, 21).FacingRight(),
        new Person("People3", 380, Floor1, 26),
    ];

    // Upstairs.
    public readonly List<Node> rubbish;
    /// <summary>
    /// Shares its x of -10 with the middle heap and starts inactive. Warehouse returns it before
    /// the rubbish, so the heap is drawn over it.
    /// </summary>
    public readonly Node key = new Node("Key", -10, Slab + 35, 120, 66).OnLayer("UI").Inactive()
        .With(C.Of(nameof(Image), new { sprite = KeyPicture, raycastTarget = true }), C.Input(TouchType.Click, Action61.Step.GetKey, Action61.KeyItemId));
    public readonly Node hammer = new Node("Hammer", 270, Slab + 60, 130, 80).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = HammerPicture, raycastTarget = true }), C.Input(TouchType.Click, Action61.Step.GetHummer, Action61.HummerItemId));
    public readonly Node door = new Node("ClosetDoor", 270, Slab, 150, 240).Standing().OnLayer("UI")
        .With(C.Skeleton(Action61.Door.Path, start: "", touch: true), C.Input(TouchType.Click, Action61.Step.Door));
    /// <summary>
    /// Bound twice in Bind, as the lock's skeleton and as doorLockRect, and also the drop target of
    /// the hint that uses the key.
    /// </summary>
    public readonly Node doorLock = new Node("Padlock", 310, Slab + 110, 120, 120).With(C.Skeleton(Action61.DoorLock.Path, start: ""));
    public readonly List<Node> switches;
    public readonly Node ammeter = new Node("Ammeter", -350, Slab + 290, 160, 120).With(C.Skeleton(Action61.Ammeter.Path, start: ""));
    public readonly Node bomb = new Node("Blowout", -350, Slab + 290, 10, 10).With(C.Skeleton(Action61.Bomb.Path, start: ""));
    /// <summary>
    /// Takes the same spot as the ammeter and starts inactive. Bind hands it over as ammeterBroken,
    /// so moving the ammeter means moving this node and the blowout too.
    /// </summary>
    public readonly Node generator = new Node("Generator", -350, Slab + 290, 160, 110).Inactive().With(C.Skeleton(Action61.Generator.Path, start: ""));

    // The lift, both floors.
    public readonly Node lift = new Node("Lift", LiftX, Slab, 120, 230).Standing().With(C.Image(Car), C.Clips(A + Action61.ElevatorClip));
    /// <summary>
    /// Its position is relative to the lift, because the constructor makes it the lift's child; it
    /// therefore rides along when the lift's clip runs.
    /// </summary>
    public readonly Node liftFloor = new("LiftFloor", 0, 0, 10, 10);
    public readonly Node liftDoors = new Node("LiftDoors", LiftX, Floor1, 130, 10).Standing().With(C.Skeleton(Action61.Elevator.Path, start: ""));
    public readonly Node warning1 = new Node("WarningUp", LiftX, Slab + 265, 50, 50).With(C.Skeleton(Action61.WarningLight.Path, start: ""));
    public readonly Node warning2 = new Node("WarningDown", LiftX, Floor1 + 265, 50, 50).With(C.Skeleton(Action61.WarningLight.Path, start: ""));

    // Downstairs: the rail, its broken piece and the crane.
    public readonly Node lineBroken = new Node("BrokenRail", PosX[2] + 20, RailY, 180, 16).PivotAt(0, 0.5f).Turned(-25)
        .With(C.Image(RailSteel), C.Clips(A + Action61.LineBrokenClip));
    /// <summary>The gap in the rail, marked by a warning plate behind it: where the hammer goes.</summary>
    public readonly Node lineRect = new Node("RailGap", (PosX[2] + PosX[3]) / 2, RailY - 20, 200, 80).With(C.Image(WarningPlate));
    /// <summary>
    /// Starts over the third stack. The clips cover each step between neighbouring stacks in both
    /// directions, six in all; a longer trip has to be made of several steps. The loop in Extras
    /// must write the same six.
    /// </summary>
    public readonly Node crane = new Node("Crane", PosX[2], RailY, 70, 30).With(C.Image(RailSteel),
        C.Clips([.. Enumerable.Range(0, 3).SelectMany(i => new[] { A + Action61.MagnetClip((Action61.MagnetPos)i, (Action61.MagnetPos)(i + 1)),
            A + Action61.MagnetClip((Action61.MagnetPos)(i + 1), (Action61.MagnetPos)i) })]));
    public readonly Node magnet = new Node("Magnet", 0, -90, 130, 180).With(C.Skeleton(Action61.Magnet.Path, start: ""));
    /// <summary>
    /// A child of the crane and not of the magnet, so it follows the crane's travel but not the
    /// magnet skeleton's own motion. It lies at height 40, 20 above the lower edge of the magnet's
    /// 180-high box.
    /// </summary>
    public readonly Node pickPoint = new("MagnetGoodsPos", 0, -160, 10, 10);
    public readonly Node button = new Node("MagnetButton", -460, -120, 120, 100).OnLayer("UI")
        .With(C.Skeleton(Action61.MagnetSwitch.Path, start: "", touch: true), C.Input(TouchType.Click, Action61.Step.SwichMagnet));
    /// <summary>
    /// One step serves both directions of travel: the two hints for this lever share the step and
    /// differ in the swipe, right or left.
    /// </summary>
    public readonly Node lever = new Node("TravelLever", -460, -10, 120, 120).Standing().OnLayer("UI")
        .With(C.Skeleton(Action61.TravelSwitch.Path, start: "", touch: true), C.Input(TouchType.Swipe, Action61.Step.SwichMagnetMove));

    // The goods: three metal pieces, and the iron plate person 0 comes to stand on.
    public readonly Node metal1 = Metal("Metal1", PosX[0], 0), metal2 = Metal("Metal2", PosX[1], 0), metal3 = Metal("Metal3", PosX[1], 1);
    /// <summary>
    /// Its centre at -278 puts its underside at -284, one piece height above the floor, so a single
    /// metal piece fits exactly beneath it.
    /// </summary>
    public readonly Node ironPlate = new Node("IronPlate", PosX[3], Floor1 + PieceH + 6, 150, 12)
        .With(C.Image(RailSteel), C.Body(kinematic: true, upright: true), PlateBox(), C.Of(nameof(Action61_MagnetGoods)));
    /// <summary>
    /// Local to the plate, half its thickness of 12 above the centre, which is the plate's top
    /// face.
    /// </summary>
    public readonly Node rightPos = new("RightPos", 0, 6, 10, 10);
    public readonly Node floor1Pos = new("Floor1", 0, 0, 10, 10);
    public readonly Node outPos = new("Exit", -720, Floor1, 10, 10);
    public readonly List<Node> effectPos = [.. PosX.Select((x, i) => new Node($"Dust{i}", x, Floor1 + 20, 10, 10))];
    public readonly Node world = new("World", 0, 0, 1080, 1920);

    /// <summary>
    /// The order counts: rubbish and switches must be filled before Warehouse runs, since it loops
    /// over both and would throw on a null list.
    /// </summary>
    public Level61()
    {
        foreach (var p in people) p.Root.Scaled(PersonScale);
        people[0].WithBody();
        // The step is worked out as Rubbish1 + i, so the three rubbish steps must stay consecutive
        // in Action61.Step. Index 1, at x -10, is the heap over the key.
        rubbish = [.. new[] { -130f, -10f, 110f }.Select((x, i) => new Node($"Rubbish{i + 1}", x, Slab, 130, 90).Standing().OnLayer("UI")
            .With(C.Skeleton(Action61.Rubbish.Path, start: "", touch: true), C.Input(TouchType.Click, Action61.Step.Rubbish1 + i)))];
        // Left to right, matching the x positions -440, -350 and -260 and the indexes Bind and
        // Hints use; the middle switch sits straight under the ammeter.
        Action61.Step[] steps = [Action61.Step.SwichEleLeft, Action61.Step.SwichEleMid, Action61.Step.SwichEleRight];
        switches = [.. steps.Select((s, i) => new Node($"PowerSwitch{i}", -440 + 90 * i, Slab + 110, 80, 140).OnLayer("UI")
            .With(C.Skeleton(Action61.PowerSwitch.Path, start: "", touch: true), C.Input(TouchType.Swipe, s)))];
        lift.Add(liftFloor);
        // As children of the crane both keep their offsets while its clip changes only the crane's
        // x.
        crane.Add(magnet, pickPoint);
        ironPlate.Add(rightPos);
        // The whole warehouse scrolls a little towards the stack on the left when the crane goes there.
        world.With(C.Clips(A + Action61.ScreenRightClip, A + Action61.ScreenLeftClip)).Add(Warehouse().ToList());
    }

    /// <summary>The plate's box, off until the magnet lifts it: a piece dropped on its stack before person 0 comes lands under it.</summary>
    private static JsonObject PlateBox()
    {
        var box = C.Box(150, 12);
        box["enabled"] = false;
        return box;
    }

    /// <summary>
    /// Level counts pieces from the floor, starting at 0. Level 0 has its centre at -312 and spans
    /// -340 to -284; level 1 has its centre at -256 and rests on it without a gap. The body is
    /// kinematic, so physics does not move the piece while it stays so.
    /// </summary>
    private static Node Metal(string name, float x, int level) => new Node(name, x, Floor1 + PieceH / 2 + PieceH * level, 150, PieceH)
        .With(C.Of(nameof(Image), new { sprite = MetalPicture, raycastTarget = false }), C.Body(kinematic: true, mass: 5, upright: true), C.Box(150, PieceH),
            C.Of(nameof(Action61_MagnetGoods)));

    protected override IEnumerable<Node> Scene()
    {
        // Kept outside world, so it stays in place while the warehouse scrolls.
        yield return new Node("Backdrop", 0, 0, 1080, 1920).With(C.Image(Wall, outline: false));
        yield return world;
    }

    /// <summary>
    /// The order of the yields is the drawing order, later nodes over earlier ones: closet, hammer,
    /// door, padlock is what hides the hammer behind the door. Nodes created inline here would be
    /// new ones on a second run, so the constructor lists them once.
    /// </summary>
    private IEnumerable<Node> Warehouse()
    {
        // Back plane: the two floors' walls, the slab between them, the lift's shaft, the cable to the rail's left end.
        yield return new Node("UpperWall", 0, (Slab + 960) / 2, 1200, 960 - Slab).With(C.Image(WallUpper, outline: false));
        yield return new Node("Shaft", LiftX, (Floor1 + Slab + 250) / 2, 140, Slab + 250 - Floor1).With(C.Image(Shaft, outline: false));
        yield return new Node("Cable", -470, (RailY + Slab + 250) / 2, 10, Slab + 250 - RailY).With(C.Image(Cable, outline: false));
        // Upstairs: the meter and its switches, the rubbish over the key, the closet with the hammer, person 0 by the lift.
        yield return ammeter;
        yield return bomb;
        yield return generator;
        foreach (var s in switches) yield return s;
        yield return key;
        foreach (var r in rubbish) yield return r;
        yield return new Node("Closet", 270, Slab + 120, 150, 240).With(C.Image(Closet, outline: false));
        yield return hammer;
        yield return door;
        yield return doorLock;
        yield return lift;
        yield return warning1;
        yield return people[0].Root;
        // The slab, the rail under it, the crane.
        yield return new Node("Slab", 0, (Slab + RailY + 30) / 2, 1200, Slab - RailY - 30).With(C.Image(Concrete));
        yield return new Node("SlabStripe", 0, RailY + 34, 1200, 8).With(C.Image(Stripe, outline: false));
        yield return lineRect;
        // Runs from -430 to 130, and RailRight from 310 to 430. The 180 between them is the broken
        // piece's length, so the three must be changed together.
        yield return new Node("RailLeft", (-430 + PosX[2] + 20) / 2, RailY, PosX[2] + 20 + 430, 16).With(C.Image(RailSteel));
        yield return new Node("RailRight", (PosX[2] + 200 + 430) / 2, RailY, 430 - PosX[2] - 200, 16).With(C.Image(RailSteel));
        yield return lineBroken;
        yield return crane;
        yield return button;
        yield return lever;
        // Downstairs: the floor, the lift's lower doors, the stacks, the people.
        yield return new Node("Floor", 0, (Floor1 - 960) / 2, 1200, 960 + Floor1).With(C.Image(Concrete, outline: false));
        // The box belongs to this thin strip and not to the big floor block; its top is exactly at
        // Floor1, where the lowest pieces rest.
        yield return new Node("FloorEdge", 0, Floor1 - 6, 1200, 12).With(C.Image(SlabEdge, outline: false), C.Box(1200, 12));
        yield return liftDoors;
        yield return warning2;
        yield return floor1Pos;
        yield return metal1;
        yield return metal2;
        yield return metal3;
        yield return ironPlate;
        foreach (var p in people.Skip(1)) yield return p.Root;
        foreach (var e in effectPos) yield return e;
        yield return outPos;
    }

    /// <summary>
    /// Fields are named through nameof, so renaming one in Action61 breaks the build instead of
    /// leaving a binding that matches nothing. Several names differ from the nodes here: aniMagnet
    /// is the crane, screenMove is world and peopleIron is the iron plate.
    /// </summary>
    protected override void Bind(LevelComponent<Action61> level) => level
        .Cast(people)
        .Set(nameof(Action61.rubbish1), rubbish[0])
        .Set(nameof(Action61.rubbish2), rubbish[1])
        .Set(nameof(Action61.rubbish3), rubbish[2])
        .Set(nameof(Action61.doorLock), doorLock)
        .Set(nameof(Action61.door), door)
        .Set(nameof(Action61.swichEleLeft), switches[0])
        .Set(nameof(Action61.swichEleMid), switches[1])
        .Set(nameof(Action61.swichEleRight), switches[2])
        .Set(nameof(Action61.ammeter), ammeter)
        .Set(nameof(Action61.ammeterBroken), generator)
        .Set(nameof(Action61.bomb), bomb)
        .Set(nameof(Action61.magnet), magnet)
        .Set(nameof(Action61.swichMagnet), button)
        .Set(nameof(Action61.swichMagnetMove), lever)
        .Set(nameof(Action61.elevatorLeftSpine), liftDoors)
        .Set(nameof(Action61.warming1), warning1)
        .Set(nameof(Action61.warming2), warning2)
        .Set(nameof(Action61.key), key)
        .Set(nameof(Action61.lineBroken), lineBroken)
        .Set(nameof(Action61.MagnetGoodsPos), pickPoint)
        .Set(nameof(Action61.floor1Pos), floor1Pos)
        .Set(nameof(Action61.peopleElevatorPos), liftFloor)
        .Set(nameof(Action61.rightPos), rightPos)
        .Set(nameof(Action61.outPos), outPos)
        .Set(nameof(Action61.effectPos), effectPos)
        .Set(nameof(Action61.doorLockRect), doorLock)
        .Set(nameof(Action61.lineRect), lineRect)
        .Set(nameof(Action61.aniMagnet), crane)
        .Set(nameof(Action61.aniElevator), lift)
        .Set(nameof(Action61.screenMove), world)
        .Set(nameof(Action61.metal1), metal1)
        .Set(nameof(Action61.metal2), metal2)
        .Set(nameof(Action61.metal3), metal3)
        .Set(nameof(Action61.peopleIron), ironPlate);

    // The closet first, so the rail is mended before the crane needs it; the right switch on; then the crane as the level says.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(2, 1, Action61.Step.Rubbish2, HelpType.Click, rubbish[1], des: "clear the middle heap"),
        Hint(4, 2, Action61.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(5, 3, Action61.Step.UseKey, HelpType.Drag, itemId: Action61.KeyItemId, dragTo: doorLock, des: "unlock the closet"),
        Hint(6, 4, Action61.Step.Door, HelpType.Click, door, des: "open the closet"),
        Hint(7, 5, Action61.Step.GetHummer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(8, 6, Action61.Step.UseHummer, HelpType.Drag, itemId: Action61.HummerItemId, dragTo: lineRect, des: "mend the rail"),
        Hint(11, 7, Action61.Step.SwichEleRight, HelpType.SwipeUp, switches[2], des: "switch on the right power switch"),
        Hint(12, HelpMgr.LevelChosenImportance, Action61.Step.SwichMagnet, HelpType.Click, button, des: "switch the magnet on or off"),
        Hint(9, HelpMgr.NeverListedImportance, Action61.Step.SwichEleLeft, HelpType.SwipeUp, switches[0], des: "switch on the left power switch"),
        Hint(10, HelpMgr.NeverListedImportance, Action61.Step.SwichEleMid, HelpType.SwipeUp, switches[1], des: "switch on the middle power switch"),
        Hint(13, HelpMgr.NeverListedImportance, Action61.Step.SwichMagnetMove, HelpType.SwipeRight, lever, des: "move the crane right"),
        Hint(100, HelpMgr.NeverListedImportance, Action61.Step.SwichMagnetMove, HelpType.SwipeLeft, lever, des: "move the crane left"),
    ];

    /// <summary>
    /// Each item's path is also the name of the template Extras writes, and its id is the one used
    /// by the node that is picked up and by the bar copy.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action61.KeyItemId, KeyItem, "key", pic: KeyPicture),
        Item(Action61.HummerItemId, HummerItem, "hammer", pic: HammerPicture),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level61Props.All()) yield return prop;
        yield return new Asset(KeyPicture, Level61Props.KeyPicture().ToJson());
        yield return new Asset(HammerPicture, Level61Props.HammerPicture().ToJson());
        yield return new Asset(MetalPicture, Level61Props.MetalPicture().ToJson());
        yield return Template(KeyItem, BarCopy("Key", 90, 50, Action61.Step.UseKey, Action61.KeyItemId)
            .Add(new Node("Picture", 0, 0, 90, 50).With(C.Of(nameof(Image), new { sprite = KeyPicture, raycastTarget = false }))));
        // Here the child shows a skeleton instead of a picture, and its name comes from the
        // Action61 constant so that both sides keep the same one.
        yield return Template(HummerItem, BarCopy("Hummer", 110, 60, Action61.Step.UseHummer, Action61.HummerItemId)
            .Add(new Node(Action61.HammerSpine, 0, 0, 110, 60).With(C.Skeleton(Action61.Hammer.Path, start: ""))));
        // Writes a there-and-back pair for each neighbouring pair of stacks. For i = 0 the crane
        // goes from -330 to -110 in half a second, and the second clip returns it. Values are
        // absolute positions, so each clip presumes the crane already stands at its starting
        // stack.
        for (int i = 0; i < 3; i++)
        {
            var from = (Action61.MagnetPos)i;
            var to = from + 1;
            yield return new Asset(A + Action61.MagnetClip(from, to), Keys.Clip(Action61.MagnetClip(from, to), 0.5f, Keys.Curve("", "anchoredPosition.x", [(0, PosX[i]), (0.5f, PosX[i + 1])])));
            yield return new Asset(A + Action61.MagnetClip(to, from), Keys.Clip(Action61.MagnetClip(to, from), 0.5f, Keys.Curve("", "anchoredPosition.x", [(0, PosX[i + 1]), (0.5f, PosX[i])])));
        }
        // Moves world right by Shift, which brings the left stack further into view; the next clip
        // starts at Shift and returns to 0, so the two must alternate or the view jumps.
        yield return new Asset(A + Action61.ScreenRightClip, Keys.Clip(Action61.ScreenRightClip, 0.5f, Keys.Curve("", "anchoredPosition.x", [(0, 0), (0.5f, Shift)])));
        yield return new Asset(A + Action61.ScreenLeftClip, Keys.Clip(Action61.ScreenLeftClip, 0.5f, Keys.Curve("", "anchoredPosition.x", [(0, Shift), (0.5f, 0)])));
        yield return new Asset(A + Action61.ElevatorClip, Keys.Clip(Action61.ElevatorClip, 1f, Keys.Curve("", "anchoredPosition.y", [(0, Slab), (1f, Floor1)])));
        // The first key equals the angle the broken piece is built with, so it starts without a
        // jump. It then swings up, falls back twice as it settles towards level, and stops at -3,
        // where the free end is about 9 below the rail. Rotation is a Transform property, hence
        // the component named here.
        yield return new Asset(A + Action61.LineBrokenClip, Keys.Clip(Action61.LineBrokenClip, 1f,
            Keys.Curve("", "localRotation", [(0, -25), (0.25f, -12), (0.5f, -20), (0.75f, -6), (1f, -3)], component: "Transform")));
    }
}
