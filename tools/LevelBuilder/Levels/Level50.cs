/*
 * Builds level 50 as data: its node tree, the links from the nodes to the script Action50, the
 * hints and items, and the generated skeletons, clips and pictures. Field initialisers create the
 * nodes, and the constructor then joins those that refer to one another, since an initialiser
 * cannot read another instance field. Scene yields the nodes from back to front, and Bind hands
 * the same objects to the script's fields. Extras makes the assets that nodes and items name by
 * path, so a path, size or start position used in both places must be changed in both. The shape
 * methods build the apple, clock and spoon for the pick-ups, the wall shadows and the item bar
 * alike.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 50: a two-storey house. Upstairs: the shelf with a vase and three places whose shadows on the
/// wall show an apple, a clock and a spoon, the wall safe behind two sliding doors, the stairs door,
/// the fruit bowl and the bin; three characters stand by. Downstairs: the policeman under the
/// security monitor and its pull rod, the lamp of stones on its cord, the clock on the wall, the front
/// door, and the storeroom with its back door, a crate and a cloth to hide behind.
/// </summary>
public sealed class Level50 : LevelBuild<Action50, Action50.Step>
{
    /// <summary>
    /// Root of the paths for this level's clips and item templates. Nodes and items name an asset
    /// by this root plus its name, and Extras must yield it under the same text.
    /// </summary>
    private const string A = "Action/Action050/";
    private const string T = "Texture/mission_50/";
    private const string AppleItem = A + "Apple", ClockItem = A + "Clock", SpoonItem = A + "Spoon";
    /// <summary>
    /// The stones' collision relays are filtered by these two tags, so the policeman's collider and
    /// the Floor node have to carry them.
    /// </summary>
    private const string PoliceTag = "Police", FloorTag = "Floor";
    /// <summary>
    /// Upstairs equals SlabTop, so whatever stands on the upper storey rests on the slab.
    /// SlabBottom at 20 is the ceiling downstairs, where the lamp's cord begins.
    /// </summary>
    private const float Ground = -670, Upstairs = 60, SlabTop = 60, SlabBottom = 20;
    /// <summary>The storeroom is a step up from the hall, so who hides and falls in it stays clear of the skip button.</summary>
    private const float StoreFloor = Ground + 140, RailY = -195, ClothHeight = RailY - 5 - StoreFloor;
    private const float PeopleScale = 0.8f;
    /// <summary>Heavy enough that the stones' random push drifts them only a few units: they drop on whoever stands under the lamp.</summary>
    private const float StoneMass = 20;
    /// <summary>
    /// The lamp's shade spans y -170 to -100, so stones centred near StonesY lie inside it, just
    /// above the flap. DoorScaleX widens the safe's doors and everything placed in their local
    /// units.
    /// </summary>
    private const float ShelfY = 470, SafeX = 300, SafeY = 410, DoorScaleX = 1.6f, LampX = -120, StonesY = -165;
    // The house's own shades beside the palette's.
    private const string Plaster = "#efe0c4ff", PlasterDown = "#e3d3b5ff", Shadow = "#cdbb98ff", Storeroom = "#6e5a48ff", Cloth = "#c0504dff", Fold = "#00000030",
        StairsDark = "#3a2c20ff", Stair = "#5a4532ff", FruitBowl = "#e8c07aff", Slate = "#5b6870ff", SafeInside = "#2f383eff", Sheet = "#e6dcc8ff", CameraBody = "#3b4a52ff",
        Lens = "#1f2a30ff", DoorLeft = "#8aa0acff", DoorRight = "#7f94a0ff", ClockFace = "#fdf6e3ff", SpoonHandle = "#c9d1d6ff", SpoonBowl = "#dfe6eaff", Stone = "#8f8a80ff",
        Shot = "#ffd23fff";
    private const string BinDark = "#3f7f4aff", FrontDoorWood = "#8c5a3cff", BackDoorWood = "#9b7b5bff", MonitorGlass = "#9fd3e6ff", RodPlate = "#5d6870ff", Cord = "#3b3b3bff",
        LampFlap = "#e2a23aff";

    public override int Number => 50;
    public override LevelFacts Facts => new(4, "three characters shot by the policeman, the policeman by a stone");

    /// <summary>
    /// Centres of the four places on the shelf, 130 apart. The places, which are 110 wide, and the
    /// shadows both take their x from here, so they stay aligned.
    /// </summary>
    private static readonly float[] ShelfX = [-420, -290, -160, -30];

    // Upstairs.
    // The spoon's place is as low as its shadow, so it lies over the shadow rather than the bare wall.
    public readonly List<Node> itemPos = ShelfX.Select((x, i) => new Node(Action50.ItemPosPrefix + (i + 1), x, ShelfY, 110, i == Action50.SpoonRightPos ? 60 : 110)).ToList();
    public readonly Node apple = Pickup("Apple", 160, 205, 110, 110, Action50.Step.GetApple, Action50.AppleItemId, AppleShape);
    /// <summary>
    /// Hangs on the wall downstairs, at y -330, though it is declared here beside the other two
    /// pick-ups.
    /// </summary>
    public readonly Node clock = Pickup("Clock", -10, -330, 130, 130, Action50.Step.GetClock, Action50.ClockItemId, ClockShape);
    public readonly Node spoon = Pickup("Spoon", 470, 110, 140, 70, Action50.Step.GetSpoon, Action50.SpoonItemId, SpoonShape);
    public readonly Node bucket = new Node("Bin", 460, Upstairs + 65, 140, 130).With(C.Skeleton(Action50.Bin.Path));
    /// <summary>
    /// The skeleton takes no touches itself; this clear rectangle of the same place and size does,
    /// on the UI layer. The pull rod, the cord and the cloth are paired with touch nodes in the
    /// same way.
    /// </summary>
    public readonly Node bucketTouch = new Node("BinTouch", 460, Upstairs + 65, 140, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action50.Step.ClickBucket)).OnLayer("UI");
    /// <summary>
    /// The offset is 4.5 in the doors' local units, so it is multiplied by their scale: 300 + 4.5 *
    /// 1.6 = 307.2, close to the middle of the safe's inside at 307.
    /// </summary>
    public readonly Node controlBtn = new Node("ControlBtn", SafeX + 4.5f * DoorScaleX, SafeY, 120, 120)
        .With(C.Image(Red, ImageShape.Circle), C.Input(TouchType.Click, Action50.Step.ClickControlBtn)).OnLayer("UI");
    /// <summary>
    /// An almost sizeless parent whose only work is its scale: a door 90 wide inside it shows 144
    /// wide, and the x positions the doors start from stretch by the same factor.
    /// </summary>
    public readonly Node doors = new Node("SlidingDoors", SafeX, SafeY, 10, 10).Scaled(DoorScaleX, 1);
    public readonly Node leftDoor = SlidingDoor("LeftDoor", Action50_Door.L_StartPos, true);
    public readonly Node rightDoor = SlidingDoor("RightDoor", Action50_Door.R_StartPos, false);
    /// <summary>
    /// The clip sets absolute heights and starts at SafeY + 70, so this y and the clip's first key
    /// must stay equal or the drape jumps when it plays.
    /// </summary>
    public readonly Node drape = new Node("Drape", SafeX, SafeY + 70, 420, 120).With(C.Clips(A + Action50.ClothClip));
    public readonly Node stairsDoor = new Node("StairsDoor", -470, Upstairs + 130, 130, 260).With(C.Skeleton(Action50.StairsDoor.Path));
    /// <summary>
    /// The clip paths come from CameraClips, the same list Extras uses to make the clips, so the
    /// two cannot differ in name or number.
    /// </summary>
    public readonly Node camera = new Node("SecurityCamera", -250, 585, 110, 60).With(C.Clips(CameraClips().Select(c => A + c.Name).ToArray()));

    // Downstairs.
    public readonly Node frontDoor = new Node("FrontDoor", -480, Ground + 140, 120, 280).With(C.Skeleton(Action50.FrontDoor.Path));
    public readonly Node frontDoorZone = new Node("FrontDoorZone", -480, Ground + 140, 100, 280).With(C.Box(100, 280, trigger: true));
    public readonly Node screen = new Node("Monitor", -320, -230, 180, 130).With(C.Skeleton(Action50.Monitor.Path, start: Action50.Monitor.View1));
    public readonly Node pullRod = new Node("PullRod", -475, -230, 90, 170).With(C.Skeleton(Action50.PullRod.Path));
    public readonly Node pullRodTouch = new Node("PullRodTouch", -475, -230, 130, 180)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action50.Step.SlidePullRod)).OnLayer("UI");
    public readonly Node lamp = new Node("Lamp", LampX, -90, 160, 220).With(C.Skeleton(Action50.Lamp.Path));
    // Over the cord between the slab and the shade.
    public readonly Node lampTouch = new Node("LampCord", LampX, -40, 50, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action50.Step.CutLine)).OnLayer("UI");
    public readonly List<Node> stones;
    /// <summary>
    /// Has the same rectangle as the Storeroom picture, so what is put under peopleParent is
    /// clipped to the room. Move or resize both together.
    /// </summary>
    public readonly Node peopleMask = new Node("StoreroomMask", 305, -430, 470, 480).With(C.Image(Clear, outline: false), C.Of("Mask"));
    private readonly Node peopleParent = new("PeopleParent", 0, 0, 10, 10);
    public readonly Node backDoor = new Node("BackDoor", 140, StoreFloor + 125, 110, 250).With(C.Skeleton(Action50.BackDoor.Path));
    /// <summary>
    /// Hangs from 5 under the rail's centre down to the storeroom floor: 330 high, from y -530 to
    /// -200. Its skeleton is drawn from the same ClothHeight.
    /// </summary>
    public readonly Node cloth = new Node("Cloth", 430, StoreFloor + ClothHeight / 2, 220, ClothHeight).With(C.Skeleton(Action50.Cloth.Path));
    /// <summary>
    /// Kept inside the cloth's edges: 300 high and centred 5 higher, it runs from y -510 to -210,
    /// which leaves 20 free at the floor and 10 at the top.
    /// </summary>
    public readonly Node clothTouch = new Node("ClothTouch", 430, StoreFloor + ClothHeight / 2 + 5, 220, ClothHeight - 30)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action50.Step.SlideCloth)).OnLayer("UI");
    /// <summary>
    /// Its position and turn are local to the policeman's collider, under which the constructor
    /// puts it, so the shots move and scale with him.
    /// </summary>
    public readonly Node bulletEffect = new Node("Shots", 100, 10, 20, 20).Turned(-90)
        .With(Fx.Particles(Shot, 0, (900, 1300), (10, 18), (0.2f, 0.35f), burst: 12, angle: 6));

    /// <summary>
    /// Handed to the script as movePoints in this order. Each y is a floor height, as for the
    /// people themselves, and each x follows the scenery: 140 is the back door, 250 the crate, 380
    /// and 470 lie behind the cloth, which covers 320 to 540, and LampX puts the target under the
    /// stones.
    /// </summary>
    public readonly List<Node> points =
    [
        new("Stairs", -470, Upstairs, 10, 10), new("BackDoorPoint", 140, StoreFloor, 10, 10),
        new("BehindCloth", 470, StoreFloor, 10, 10), new("BehindCloth2", 380, StoreFloor, 10, 10), new("BehindCrate", 250, StoreFloor, 10, 10),
        new("UnderLamp", LampX, Ground, 10, 10), new("FrontDoorPoint", -480, Ground, 10, 10),
    ];
    public readonly Person police;
    public readonly List<Person> characters;

    public Level50()
    {
        // The tag goes on his collider, because that is what a falling stone touches and what its
        // relay to CollidePeople checks.
        police = new Person("Police", -240, Ground, 40, new { isUseGravity = true }).WithBody(kinematic: true).TagCollider(PoliceTag);
        police.Root.Scaled(PeopleScale);
        // The points are fractions of the node's width and height from its lower left corner, so
        // (0.5, 1) is the star's top middle.
        police.Root.AddInside(Person.Collider, new Node("Badge", -10, 20, 34, 34).With(C.Polygon(Yellow, (0.5f, 1), (0.65f, 0.62f), (1, 0.6f), (0.72f, 0.35f),
            (0.82f, 0), (0.5f, 0.2f), (0.18f, 0), (0.28f, 0.35f), (0, 0.6f), (0.35f, 0.62f))));
        // Bind spells out this place as a path of names, so moving the effect to another parent
        // means changing that path too.
        police.Root.AddInside(Person.Collider, bulletEffect);
        // The characters' capsules are triggers: they pass the doors they run through and the stones pass them.
        characters = new[] { ("People1", -300f, 5), ("People2", -175f, 14), ("People3", -50f, 22) }
            .Select(p =>
            {
                // The body is kinematic, so physics does not push the character about. No tag is
                // set here, so a stone's relay for the policeman's tag does not match these three.
                var person = new Person(p.Item1, p.Item2, Upstairs, p.Item3, new { isUseGravity = true }).WithBody(kinematic: true);
                person.Capsule(sensor: true);
                person.Root.Scaled(PeopleScale);
                return person;
            }).ToList();
        // The stones sit 30 apart around x -120, with the middle one 12 higher because their
        // 36-wide boxes would otherwise overlap side by side by 6. The x values are plain numbers
        // and must be moved along with LampX. A kinematic body ignores gravity, so the stones stay
        // in the shade from the start. Each has two relays: hitting the policeman calls
        // CollidePeople, hitting the floor calls CollideFloor.
        stones = new[] { -150f, -120f, -90f }.Select((x, i) => new Node($"Stone{i + 1}", x, StonesY + (i == 1 ? 12 : 0), 40, 36)
            .With(C.Polygon(Stone, (0.1f, 0), (0.9f, 0), (1, 0.5f), (0.75f, 1), (0.25f, 1), (0, 0.5f)),
                  C.Body(kinematic: true, mass: StoneMass), C.Box(36, 32),
                  C.Relay<Action50>(RelayKind.Collision, PoliceTag, nameof(Action50.CollidePeople)),
                  C.Relay<Action50>(RelayKind.Collision, FloorTag, nameof(Action50.CollideFloor)))).ToList();
        // As children the doors take their positions and width in the parent's stretched units.
        doors.Add(leftDoor, rightDoor);
        // The link is made here because it needs frontDoor, another instance field. It tells the
        // zone's component which door skeleton it belongs to.
        frontDoorZone.With(C.Of(nameof(Action50_ExitDoor), new { exitDoorSpine = Json.Ref(frontDoor) }));
        peopleMask.Add(peopleParent);
    }

    // Each pick-up has its own step, so taking one ends its own hint and not another's.
    private static Node Pickup(string name, float x, float y, float width, float height, Action50.Step step, int itemId, Func<Node> shape) =>
        new Node(name, x, y, width, height).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step, itemId))
            .OnLayer("UI").Add(shape());

    /// <summary>
    /// The handle sits 10 in from the edge where the doors meet: x 35 of a half width of 45 on the
    /// left door, mirrored to -35 on the right. The isLeft flag passes the same choice to the
    /// door's component.
    /// </summary>
    private static Node SlidingDoor(string name, float x, bool left) =>
        new Node(name, x, 0, 90, 240).With(C.Image(left ? DoorLeft : DoorRight, radius: 4), C.Of(nameof(Action50_Door), new { isLeft = left }))
            .Add(new Node("Handle", left ? 35 : -35, 0, 8, 60).With(C.Image(Metal, outline: false)));

    /// <summary>
    /// Returns new nodes at each call, as the other shapes do. That matters because Silhouette
    /// repaints what it gets, and a shared copy would turn the pick-up grey as well.
    /// </summary>
    private static Node AppleShape() => new Node("Shape", 0, 0, 100, 100).Add(
        new Node("Fruit", 0, -6, 88, 82).With(C.Image(Red, ImageShape.Ellipse)),
        new Node("Stalk", 0, 38, 8, 22).With(C.Image(WoodDark, outline: false)),
        new Node("Leaf", 16, 40, 26, 14).Turned(20).With(C.Image(Green, ImageShape.Ellipse)));

    /// <summary>
    /// Both hands start at about the dial's centre: the upright one spans y -2 to 30, the level one
    /// x -1 to 29. The bar picture in Extras repeats this layout with its own numbers.
    /// </summary>
    private static Node ClockShape() => new Node("Shape", 0, 0, 120, 120).Add(
        new Node("Rim", 0, 0, 116, 116).With(C.Image(Blue, ImageShape.Circle)),
        new Node("Dial", 0, 0, 92, 92).With(C.Image(ClockFace, ImageShape.Circle, outline: false)),
        new Node("Hour", 0, 14, 8, 32).With(C.Image(Ink, outline: false)),
        new Node("Minute", 14, 0, 30, 6).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// The bowl spans x -67 to -13 and the handle -27 to 63, so they overlap by 14 and the bowl,
    /// added last, covers the handle's end.
    /// </summary>
    private static Node SpoonShape() => new Node("Shape", 0, 0, 130, 60).Add(
        new Node("Handle", 18, 0, 90, 14).With(C.Image(SpoonHandle, radius: 6)),
        new Node("Bowl", -40, 0, 54, 40).With(C.Image(SpoonBowl, ImageShape.Ellipse)));

    /// <summary>The shadows on the wall behind the shelf: the clue of which thing goes where.</summary>
    private static Node Silhouette(int place, Func<Node> shape)
    {
        var s = shape();
        // Place counts from 0 and the name from 1, like the names of the shelf places; place 2
        // gives Shadow3.
        s.Name = "Shadow" + (place + 1);
        s.Pos = new(ShelfX[place], ShelfY);
        // The shape's root has no image, so only the parts inside it get painted. The loop edits
        // the properties of each component, not the component list, so the enumeration is not
        // disturbed.
        foreach (var part in s.SelfAndDescendants())
            foreach (var image in part.Components.Where(c => (string?)c["type"] == nameof(Image)))
            {
                image["color"] = Shadow;
                // With the outlines left in, the inner edges would show and the parts would not
                // merge into one flat shadow. Removing a key that a part does not have does
                // nothing.
                image.Remove("outlineColor");
                image.Remove("outlineWidth");
            }
        return s;
    }

    /// <summary>
    /// The order of the yields is the drawing order, later nodes covering earlier ones, and several
    /// puzzles rely on it. The method also adds children to fields as it runs, so it is meant to be
    /// enumerated once for each instance: a second pass would add another vase, sheet and camera
    /// body.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the two storeys' walls and the slab between them.
        yield return new Node("Wall", 0, 340, 1080, 640).With(C.Image(Plaster, outline: false));
        // The two walls meet at y 20, the slab's underside. This one reaches down to -680, 10
        // below Ground, so no gap shows above the floor, which is drawn over it.
        yield return new Node("WallDown", 0, -330, 1080, 700).With(C.Image(PlasterDown, outline: false));
        yield return new Node("Skirting", 0, Upstairs + 10, 1080, 20).With(C.Image(WoodDark, outline: false));
        // Upstairs: the shelf and its clues, the stairs door, the fruit bowl, the safe and the bin.
        yield return Silhouette(Action50.AppleRightPos, AppleShape);
        yield return Silhouette(Action50.ClockRightPos, ClockShape);
        yield return Silhouette(Action50.SpoonRightPos, SpoonShape);
        // Spans x -485 to 35, enough to carry the four places, whose outer edges are at -475 and
        // 25.
        yield return new Node("Shelf", -225, ShelfY - 62, 520, 22).With(C.Image(Wood));
        yield return new Node("BracketL", -400, ShelfY - 95, 20, 50).With(C.Image(WoodDark));
        yield return new Node("BracketR", -50, ShelfY - 95, 20, 50).With(C.Image(WoodDark));
        // Yielded after the shadows, so a thing put in a place covers the shadow behind it.
        foreach (var p in itemPos) yield return p;
        // The vase fills the first place. That node has already been yielded, but it is the same
        // object, so the vase belongs to it once the enumeration has moved on.
        itemPos[0].Add(new Node("Vase", 0, 0, 80, 100).With(C.Polygon(Blue, (0.3f, 0), (0.7f, 0), (0.95f, 0.55f), (0.7f, 1), (0.3f, 1), (0.05f, 0.55f))));
        yield return new Node("StairsFrame", -470, Upstairs + 140, 150, 280).With(C.Image(WoodDark, radius: 6));
        // The dark opening and its two steps lie behind the stairs door and come into view when
        // the door's leaf narrows.
        yield return new Node("StairsDark", -470, Upstairs + 130, 126, 260).With(C.Image(StairsDark, outline: false))
            .Add(new Node("Step1", 0, -90, 120, 14).With(C.Image(Stair, outline: false)), new Node("Step2", 0, -40, 120, 14).With(C.Image(Stair, outline: false)));
        yield return stairsDoor;
        // The polygon fills only the top 15 percent of the node, from y 49 to 70 locally; the legs
        // reach from -70 to 50 and so just touch it.
        yield return new Node("Table", 160, Upstairs + 70, 150, 140).With(C.Polygon(Wood, (0, 0.85f), (1, 0.85f), (1, 1), (0, 1)))
            .Add(new Node("LegL", -55, -10, 14, 120).With(C.Image(WoodDark)), new Node("LegR", 55, -10, 14, 120).With(C.Image(WoodDark)));
        yield return new Node("Bowl", 160, Upstairs + 150, 150, 40).With(C.Polygon(FruitBowl, (0.15f, 0), (0.85f, 0), (1, 1), (0, 1)));
        yield return new Node("Safe", SafeX, SafeY + 12, 440, 345).With(C.Image(Slate, radius: 10));
        yield return new Node("SafeInside", SafeX + 7, SafeY, 290, 250).With(C.Image(SafeInside, outline: false));
        // Comes after the safe's inside and before the doors and the drape, so both are drawn over
        // it. Put later, the button would show from the start.
        yield return controlBtn;
        yield return doors;
        yield return drape.Add(new Node("Sheet", 0, 0, 420, 120).With(C.Polygon(Sheet, (0, 0.2f), (0.25f, 0), (0.5f, 0.15f), (0.75f, 0), (1, 0.2f), (1, 1), (0, 1))));
        yield return apple;
        // Drawn before the bin, which covers most of it, and BinTouch comes later still. This
        // order keeps the spoon behind the bin until the bin is dealt with.
        yield return spoon;
        yield return bucket;
        yield return bucketTouch;
        yield return camera.Add(new Node("Body", 0, 0, 110, 60).With(C.Image(CameraBody, radius: 10)),
            new Node("Lens", -50, -8, 34, 34).With(C.Image(Lens, ImageShape.Circle)), new Node("Led", 35, 14, 12, 12).With(C.Image(Red, ImageShape.Circle)));
        // The slab between the storeys, the lamp hanging under it.
        yield return new Node("Slab", 0, (SlabTop + SlabBottom) / 2, 1080, SlabTop - SlabBottom).With(C.Image(WoodDark, outline: false));
        // Downstairs: the front door, the monitor and its pull rod, the clock, the storeroom.
        yield return new Node("FrontFrame", -480, Ground + 150, 140, 300).With(C.Image(WoodDark, radius: 6));
        yield return frontDoor;
        yield return frontDoorZone;
        yield return screen;
        yield return pullRod;
        yield return pullRodTouch;
        yield return clock;
        yield return new Node("Storeroom", 305, -430, 470, 480).With(C.Image(Storeroom, outline: false));
        // The step reaches out past the storeroom's door, so those shot in it fall on it rather than in the air.
        yield return new Node("StoreStep", 240, (Ground + StoreFloor) / 2, 600, StoreFloor - Ground).With(C.Image(Stair));
        yield return backDoor;
        yield return peopleMask;
        // The stones come before the lamp, so the shade and its flap hide them until they drop.
        foreach (var s in stones) yield return s;
        yield return lamp;
        yield return lampTouch;
        // Front plane: the cast, the crate and the cloth, the floor.
        yield return police.Root;
        foreach (var c in characters) yield return c.Root;
        // Drawn after the cast, as the cloth is, so that whoever stands at the points behind
        // either one is covered by it.
        yield return new Node("Crate", 250, StoreFloor + 75, 170, 150).With(C.Image(Wood, radius: 4))
            .Add(new Node("Plank1", 0, 0, 170, 10).With(C.Image(WoodDark, outline: false)), new Node("Plank2", 0, 0, 10, 150).With(C.Image(WoodDark, outline: false)));
        yield return new Node("Rail", 430, RailY, 240, 16).With(C.Image(WoodDark));
        yield return cloth;
        yield return clothTouch;
        yield return Label.Caption(Say(1, new Words("alarm", "警报", "警報", "警報", "경보")), SafeX, SafeY + 155, 140);
        foreach (var p in points) yield return p;
        // Its top edge is Ground: -800 plus half of 260 is -670. The box is solid and tagged, so a
        // stone landing on it is reported to CollideFloor.
        yield return new Node("Floor", 0, Ground - 130, 1080, 260).Tagged(FloorTag).With(C.Image(Floor, outline: false), C.Box(1080, 260));
    }

    /// <summary>
    /// Ties the nodes to the script's fields by nameof, so a renamed field fails to compile instead
    /// of losing its link. The policeman is cast first and the three characters after him. The
    /// shots effect is given as a path of names from the policeman's root, which must match where
    /// the constructor puts it; the other fields get nodes or lists of nodes. The doors go in as
    /// lists even where there is just one, with the front door before the back door.
    /// </summary>
    protected override void Bind(LevelComponent<Action50> level) => level
        .Cast([police, .. characters])
        .Set(nameof(Action50.movePoints), points)
        .Set(nameof(Action50.peopleParent), peopleParent)
        .Set(nameof(Action50.peopleMask), peopleMask)
        .Set(nameof(Action50.screenSpine), screen)
        .Set(nameof(Action50.bucketSpine), bucket)
        .Set(nameof(Action50.doorSpine), new List<Node> { stairsDoor })
        .Set(nameof(Action50.exitDoorSpine), new List<Node> { frontDoor, backDoor })
        .Set(nameof(Action50.clothSpine), cloth)
        .Set(nameof(Action50.lightSpine), lamp)
        .Set(nameof(Action50.pullRodSpine), pullRod)
        .Set(nameof(Action50.bucketTouch), bucketTouch)
        .Set(nameof(Action50.controlBtnTouch), controlBtn)
        .Set(nameof(Action50.clothTouch), clothTouch)
        .Set(nameof(Action50.lightTouch), lampTouch)
        .Set(nameof(Action50.pullRodTouch), pullRodTouch)
        .Set(nameof(Action50.itemRect), itemPos)
        .Set(nameof(Action50.cameraAnim), camera)
        .Set(nameof(Action50.clothAnim), drape)
        .Set(nameof(Action50.leftDoor), leftDoor)
        .Set(nameof(Action50.rightDoor), rightDoor)
        .Set(nameof(Action50.bulletEffect), police.Root.Name + "/" + Person.Collider + "/" + bulletEffect.Name)
        .Set(nameof(Action50.stoneRigs), stones)
        .Set(nameof(Action50.controlImg), controlBtn);

    // Following these rows in order must win the level: the policeman shoots the three, then the lamp's stones fall on him.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action50.Step.ClickBucket, HelpType.Click, bucketTouch, des: "tip the bin over"),
        Hint(2, 2, Action50.Step.GetSpoon, HelpType.Click, spoon, des: "take the spoon"),
        Hint(3, 3, Action50.Step.GetApple, HelpType.Click, apple, des: "take the apple"),
        Hint(4, 4, Action50.Step.GetClock, HelpType.Click, clock, des: "take the clock"),
        Hint(5, 5, Action50.Step.UseApple, HelpType.Drag, itemId: Action50.AppleItemId, dragTo: itemPos[Action50.AppleRightPos], des: "put the apple on its shadow"),
        Hint(6, 6, Action50.Step.UseClock, HelpType.Drag, itemId: Action50.ClockItemId, dragTo: itemPos[Action50.ClockRightPos], des: "put the clock on its shadow"),
        Hint(7, 7, Action50.Step.UseSpoon, HelpType.Drag, itemId: Action50.SpoonItemId, dragTo: itemPos[Action50.SpoonRightPos], des: "put the spoon on its shadow"),
        Hint(8, 8, Action50.Step.ClickControlBtn, HelpType.Click, controlBtn, des: "press the alarm button"),
        Hint(9, 9, Action50.Step.SlideCloth, HelpType.SwipeDown, clothTouch, des: "pull the cloth down", distance: 90),
        // A short stroke just off the cord's middle, so both the finger and the stroke start on the cord.
        Hint(10, 10, Action50.Step.CutLine, HelpType.SwipeRight, lampTouch, des: "cut the lamp's cord", distance: 40, offset1: [20, 0, 0]),
    ];

    /// <summary>
    /// An item's id joins its pick-up, its bar template and its drag hint. The second argument is
    /// the path of the template and pic that of the bar picture, both yielded by Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
        [Item(Action50.AppleItemId, AppleItem, "apple", pic: T + "apple"), Item(Action50.ClockItemId, ClockItem, "clock", pic: T + "clock"),
         Item(Action50.SpoonItemId, SpoonItem, "spoon", pic: T + "spoon")];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() => [(SharedPictures.PressedButton, SharedPictures.PressedButtonPicture())];

    /// <summary>The security camera's six turns between its three views.</summary>
    private static IEnumerable<(string Name, float From, float To)> CameraClips()
    {
        // The entry at index 0 only fills the gap, so that views 1 to 3 can index the array
        // directly: view 1 is -25 degrees, view 2 is 25 and view 3 is -50.
        float[] angle = [0, -25, 25, -50];
        // Three views give 3 * 2 = 6 ordered pairs, so there is a turn from each view to each
        // other one. The pair (2, 3) gives a clip from 25 to -50.
        foreach (var (a, b) in new[] { (1, 2), (2, 3), (3, 1), (2, 1), (3, 2), (1, 3) })
            yield return (string.Format(System.Globalization.CultureInfo.InvariantCulture, Action50.CameraClip, a, b), angle[a], angle[b]);
    }

    /// <summary>
    /// Yields the assets that the nodes and items above refer to by path or by the script's name
    /// classes. Sizes here repeat those of the nodes that show them.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The bar's pictures of the three things.
        yield return new Asset(T + "apple", new VectorPicture(110, 110).Shape(ImageShape.Ellipse, 12, 8, 98, 88, Red)
            .Shape(ImageShape.Rectangle, 52, 84, 58, 104, WoodDark, outline: false).Shape(ImageShape.Ellipse, 60, 86, 86, 100, Green).ToJson());
        // The numbers are edges, not sizes: left, bottom, right, top, with y upwards. The dial
        // from 18 to 92 is therefore centred on 55 in the 110-wide picture, and both hands start
        // just short of that point.
        yield return new Asset(T + "clock", new VectorPicture(110, 110).Shape(ImageShape.Circle, 6, 6, 104, 104, Blue)
            .Shape(ImageShape.Circle, 18, 18, 92, 92, ClockFace, outline: false).Shape(ImageShape.Rectangle, 52, 52, 58, 82, Ink, outline: false)
            .Shape(ImageShape.Rectangle, 52, 52, 80, 58, Ink, outline: false).ToJson());
        yield return new Asset(T + "spoon", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 40, 50, 104, 62, SpoonHandle, radius: 6)
            .Shape(ImageShape.Ellipse, 6, 38, 54, 74, SpoonBowl).ToJson());
        // The empty path makes the curve act on the camera node itself. Each turn starts at the
        // angle where a turn into that view ends, so 1 to 2 followed by 2 to 3 passes through 25
        // without a jump.
        foreach (var (name, from, to) in CameraClips())
            yield return new Asset(A + name, Keys.Clip(name, 0.4f, Keys.Curve("", "localEulerAngles.z", [(0, from), (0.4f, to)], component: "Transform")));
        // The heights are absolute, from 480 to 660, not offsets from the node. While the centre
        // rises the height shrinks to nothing, so the drape gathers upwards and clears the safe.
        yield return new Asset(A + Action50.ClothClip, Keys.Clip(Action50.ClothClip, 0.6f,
            Keys.Curve("", "anchoredPosition.y", [(0, SafeY + 70), (0.6f, SafeY + 250)]),
            Keys.Curve("", "localScale.y", [(0, 1), (0.6f, 0)], component: "Transform")));
        // The body bone is near the bin's lower left corner, and rotation pivots on it, so a
        // positive turn tips the bin over to the left. It overshoots to 95, rebounds to 85 and
        // rests at 90.
        yield return new Prop("bin", typeof(Action50.Bin))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -60, y: -65))
            .Slot("can", "body", ImageShape.Polygon, new { points = new[] { 0, 0, 120, 0, 135, 115, -15, 115 }, fill = Green })
            .Slot("rim", "body", ImageShape.Rectangle, new { x = 60, y = 120, width = 160, height = 16, fill = BinDark })
            .Slot("band", "body", ImageShape.Rectangle, new { x = 60, y = 55, width = 125, height = 10, fill = BinDark, outlineWidth = 0 })
            .Anim(Action50.Bin.Idle, 1)
            .Anim(Action50.Bin.Tip, 0.6f, Keys.All(Keys.Rotate("body", (0, 0), (0.4f, 95), (0.5f, 85), (0.6f, 90)), Keys.Move("body", (0, 0, 0), (0.4f, -20, 0))))
            .Asset();
        // Width and height repeat those of the door's node in the scene; the hinge is at half the
        // width, so a mismatch would set the leaf off its frame.
        yield return Door("stairsdoor", typeof(Action50.StairsDoor), Wood, 130, 260);
        yield return Door("frontdoor", typeof(Action50.FrontDoor), FrontDoorWood, 120, 280);
        yield return Door("backdoor", typeof(Action50.BackDoor), BackDoorWood, 110, 250);
        // The three view slots start hidden, and each view animation shows its own one. The lamp
        // dot is filled white and tinted by its slot colour, so the colour keys can fade it out
        // and back; it ends as it began, which lets the blink loop smoothly.
        yield return new Prop("monitor", typeof(Action50.Monitor))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 180, height = 130, radius = 12, fill = CameraBody })
            .Slot("glass", "body", ImageShape.Rectangle, new { width = 150, height = 100, fill = MonitorGlass })
            .Slot("view1", "body", ImageShape.Rectangle, new { y = -10, width = 120, height = 10, fill = WoodDark }, shown: false)
            .Slot("view2", "body", ImageShape.Rectangle, new { width = 70, height = 60, fill = Slate }, shown: false)
            .Slot("view3", "body", ImageShape.Rectangle, new { y = -30, width = 140, height = 30, fill = Storeroom }, shown: false)
            .Slot("rec", "body", ImageShape.Circle, new { x = 60, y = 35, radius = 7, fill = White }, Red)
            .Anim(Action50.Monitor.Idle, 1)
            .Anim(Action50.Monitor.View1, 1, slotKeys: Keys.All(Keys.Attachment("view1", (0, "view1")), Keys.Colour("rec", (0, Red), (0.5f, WithAlpha(Red, 0x00)), (1, Red))))
            .Anim(Action50.Monitor.View2, 1, slotKeys: Keys.All(Keys.Attachment("view2", (0, "view2")), Keys.Colour("rec", (0, Red), (0.5f, WithAlpha(Red, 0x00)), (1, Red))))
            .Anim(Action50.Monitor.View3, 1, slotKeys: Keys.All(Keys.Attachment("view3", (0, "view3")), Keys.Colour("rec", (0, Red), (0.5f, WithAlpha(Red, 0x00)), (1, Red))))
            .Asset();
        // The rod turns about a bone 70 below the node's centre, so it sways from its foot, while
        // the plate hangs on the root and stays still.
        yield return new Prop("pullrod", typeof(Action50.PullRod))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -70))
            .Slot("plate", "root", ImageShape.Rectangle, new { y = -70, width = 80, height = 30, fill = RodPlate })
            .Slot("rod", "body", ImageShape.Rectangle, new { y = 70, width = 14, height = 140, fill = Metal })
            .Slot("knob", "body", ImageShape.Circle, new { y = 145, radius = 22, fill = Red })
            .Anim(Action50.PullRod.Sway, 2, Keys.Rotate("body", (0, -12), (1, 12), (2, -12)))
            .Asset();
        // The body bone is 110 above the node at y -90, which is 20, the slab's underside, so the
        // lamp swings from the ceiling. The flap is hinged at its right end: its slot is shifted
        // by -55 to reach back under the shade. In the fall it stays shut until 0.8, then swings
        // down to 100 degrees and settles at 95.
        yield return new Prop("lamp", typeof(Action50.Lamp))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 110), Prop.Bone("flap", "body", x: 55, y: -190))
            .Slot("cord", "body", ImageShape.Rectangle, new { y = -60, width = 14, height = 120, fill = Cord })
            .Slot("shade", "body", ImageShape.Polygon, new { points = new[] { -80, -190, 80, -190, 30, -120, -30, -120 }, fill = Danger })
            .Slot("flap", "flap", ImageShape.Rectangle, new { x = -55, width = 110, height = 12, fill = LampFlap })
            .Anim(Action50.Lamp.Idle, 3, Keys.Rotate("body", (0, -3), (1.5f, 3), (3, -3)))
            .Anim(Action50.Lamp.Fall, 1.2f, Keys.All(Keys.Rotate("body", (0, 0), (0.3f, 10), (0.6f, -8), (0.9f, 4), (1.2f, 0)),
                Keys.Rotate("flap", (0, 0), (0.8f, 0), (1f, 100), (1.2f, 95))))
            .Asset();
        // The bone is at the cloth's top edge, so scaling shrinks the cloth towards the rail.
        // Pulling it down moves that edge by 0.85 of the height, 280.5, and leaves 0.15 of it,
        // 49.5, so the bottom stays on the floor and the cloth ends in a heap. The two fractions
        // must add up to 1. The refusal lasts as long as the script's own delay, with its last key
        // at 0.233.
        yield return new Prop("cloth", typeof(Action50.Cloth))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: ClothHeight / 2))
            .Slot("sheet", "body", ImageShape.Rectangle, new { y = -ClothHeight / 2, width = 220, height = ClothHeight, fill = Cloth })
            .Slot("fold1", "body", ImageShape.Rectangle, new { x = -50, y = -ClothHeight / 2, width = 10, height = ClothHeight - 10, fill = WithAlpha(Fold, 0x30), outlineWidth = 0 })
            .Slot("fold2", "body", ImageShape.Rectangle, new { x = 50, y = -ClothHeight / 2, width = 10, height = ClothHeight - 10, fill = WithAlpha(Fold, 0x30), outlineWidth = 0 })
            .Anim(Action50.Cloth.Idle, 2, Keys.Scale("body", (0, 1, 1), (1, 1.02f, 1), (2, 1, 1)))
            .Anim(Action50.Cloth.Down, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.6f, 0, -ClothHeight * 0.85f)), Keys.Scale("body", (0, 1, 1), (0.6f, 1.1f, 0.15f))))
            .Anim(Action50.Cloth.Refuse, Action50.SlideClothAnimEndDelay, Keys.Scale("body", (0, 1, 1), (0.12f, 1, 0.92f), (0.233f, 1, 1)))
            .Asset();
        // The template's path is the one Items gives for the same id, and its step is the one the
        // drag hint waits for. The apple fits the bar at full size; the clock and spoon are scaled
        // to 0.85, which brings the clock's 116 rim down to 98.6 within 110.
        yield return Template(AppleItem, BarCopy("Apple", 110, 110, Action50.Step.UseApple, Action50.AppleItemId).Add(AppleShape()));
        yield return Template(ClockItem, BarCopy("Clock", 110, 110, Action50.Step.UseClock, Action50.ClockItemId).Add(ClockShape().Scaled(0.85f)));
        yield return Template(SpoonItem, BarCopy("Spoon", 110, 60, Action50.Step.UseSpoon, Action50.SpoonItemId).Add(SpoonShape().Scaled(0.85f)));
    }

    /// <summary>A door on its hinge at the left edge, which swings open (the three doors' names are alike).</summary>
    private static Asset Door(string name, Type names, string colour, float width, float height) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -width / 2))
        .Slot("panel", "body", ImageShape.Rectangle, new { x = width / 2, width, height, fill = colour })
        .Slot("knob", "body", ImageShape.Circle, new { x = width - 18, radius = 8, fill = Yellow })
        .Anim(Action50.StairsDoor.Idle, 1)
        .Anim(Action50.StairsDoor.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.15f, 1)))
        .Asset();
}
