/*
 * Describes level 31 as data: a node tree, its wiring into Action31, the hints, one item and the
 * drawn props. Nodes that several parts need are fields, so Scene places the same object that Bind
 * assigns to a field of Action31 and that Hints points at. The constructor fills the boards and
 * people before Scene yields them. Player touches reach the logic as an Input component carrying a
 * Step, and physics contacts as a Relay pairing a tag with an Action31 method. Extras draws the
 * skeletons, taking animation names from the nested types of Action31 that also supply the paths
 * used by the nodes.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 31: a hall over a cellar, a spring frame under person 0 held by a nail, a dog, a fuse box, a toy seal and two doors.</summary>
public sealed class Level31 : LevelBuild<Action31, Action31.Step>
{
    private const string A = "Action/Action031/";
    private const string WrenchItem = A + "Wrench";
    /// <summary>
    /// A relay reacts to a contact by tag, so each tag links the node that wears it to the relay
    /// that waits for it. Person 0 wears Flyer and the others Player, which lets the ceiling
    /// respond to person 0 alone.
    /// </summary>
    private const string FlyerTag = "Flyer", RunnerTag = "Player", FloorTag = "Floor", CellarTag = "Cellar", DoorTag = "Door", SealTag = "Seal",
        PieceTag = "Piece", CeilingTag = "Ceiling", FrameTag = "Frame";
    // The hall's own shades beside the palette's.
    private const string Plaster = "#efe1c8ff", Glass = "#cfe8f2ff", Sash = "#b8a98fff", Ceiling = "#cdb89aff", DoorFrame = "#6d4c33ff", Doorway = "#3a302aff",
        Boards = "#c48b52ff", FloorBoards = "#a98b6bff", CellarDark = "#4a3b30ff", CellarFloor = "#3a2e26ff", Base = "#2f2620ff";
    private const string Steel = "#8a949c", SteelLight = "#cfd6dc", SealGrey = "#7f8b93", Fur = "#c98f4e", FurDark = "#a0683c";
    /// <summary>
    /// The ground floor and the cellar floor are 240 apart (-420 to -660). Nearly every standing
    /// height below is written relative to FloorTop, so moving it carries the floor, boards, doors,
    /// dog and people along together, while the shelves, window and fuse box keep their own
    /// heights.
    /// </summary>
    private const float FloorTop = -420, CellarTop = -660, CeilingY = 470;
    /// <summary>The solid floor ends here; the boards to the right drop into the cellar.</summary>
    private const float BoardsFrom = 60;

    public override int Number => 31;
    /// <summary>
    /// The 3 agrees with the cast built in the constructor: one flyer and two runners.
    /// </summary>
    public override LevelFacts Facts => new(3, "the chain can kill three", Piece: 103);

    /// <summary>
    /// Centred on 470 and 40 high, so its underside is at 450. The relay answers to the Flyer tag
    /// only; a runner or a board touching it would not call ColliderCeil. Bind also passes this
    /// node to the action as ceilGo.
    /// </summary>
    private readonly Node ceiling = new Node("Ceiling", 0, CeilingY, 1080, 40).Tagged(CeilingTag)
        .With(C.Image(Ceiling), C.Box(1080, 40), C.Relay<Action31>(RelayKind.Collision, FlyerTag, nameof(Action31.ColliderCeil)));
    private readonly Node frame = new Node("Frame", -60, FloorTop, 220, 80).Standing().With(C.Skeleton(Action31.Frame.Path));
    /// <summary>
    /// Sits at x -150, over the left end of the frame, which spans -170 to 50. The frame's plate
    /// pivots near its other end, so the nail covers the end that travels when the frame springs.
    /// </summary>
    public readonly Node nail = new Node("Nail", -150, FloorTop + 40, 120, 120).With(C.Skeleton(Action31.Nail.Path));
    /// <summary>
    /// This is the wrench lying on the shelf, which takes a click. The draggable wrench is a
    /// separate node built in Extras with the same item id, and the two must keep that id in common
    /// for the pickup and the tool to be one item.
    /// </summary>
    public readonly Node wrench = new Node("Wrench", -350, 175, 170, 70)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action31.Step.GetWrench, Action31.WrenchItemId, isItem: true)).OnLayer("UI");
    /// <summary>
    /// The kinematic body keeps gravity from pulling the seal off its shelf and still lets its
    /// trigger box be noticed: Unity's 2D physics reports a trigger only if at least one of the two
    /// objects has a rigidbody, and SealSpot has none.
    /// </summary>
    public readonly Node seal = new Node("Seal", 380, 40, 150, 110).Tagged(SealTag)
        .With(C.Skeleton(Action31.Seal.Path, touch: true), C.Input(TouchType.Drag, Action31.Step.DragSeal), C.Body(kinematic: true), C.Box(130, 90, trigger: true)).OnLayer("UI");
    /// <summary>
    /// The trigger box covers x -480 to -340 and y -410 to -310, in front of the left door and just
    /// short of the dog, whose left edge is at -340. Only a collider tagged Seal makes it call
    /// TriggerSeal.
    /// </summary>
    public readonly Node sealSpot = new Node("SealSpot", -410, FloorTop + 60, 160, 120)
        .With(C.Box(140, 100, trigger: true), C.Relay<Action31>(RelayKind.Trigger, SealTag, nameof(Action31.TriggerSeal)));
    /// <summary>
    /// Only the left door is a skeleton that can play an opening animation. The right one is drawn
    /// in Scene as a frame with a dark, already open doorway.
    /// </summary>
    public readonly Node leftDoor = new Node("LeftDoor", -455, FloorTop, 150, 330).Standing().With(C.Skeleton(Action31.Door.Path));
    private readonly Node dog = new Node("Dog", -265, FloorTop, 150, 130).Standing().With(C.Skeleton(Action31.Dog.Path));
    private readonly Node spark = new Node("FuseBox", 190, 190, 140, 170).With(C.Skeleton(Action31.FuseBox.Path));
    public readonly List<Node> pieces;
    /// <summary>
    /// The node names come from constants in Action31, so the handler can tell the two sides apart
    /// by name. The boxes reach from the floor up 320 and lie nearer the middle than the door
    /// points: a runner going right enters at x 375, well before the point at 470.
    /// </summary>
    private readonly List<Node> doors = new()
    {
        new Node(Action31.LeftDoorTrigger, -420, FloorTop + 160, 70, 320).Tagged(DoorTag).With(C.Box(70, 320, trigger: true)),
        new Node(Action31.RightDoorTrigger, 410, FloorTop + 160, 70, 320).Tagged(DoorTag).With(C.Box(70, 320, trigger: true)),
    };
    /// <summary>
    /// The list becomes movePoints in this order, left at index 0 and right at index 1, so a new
    /// point belongs at the end unless Action31 changes as well.
    /// </summary>
    private readonly List<Node> points = new() { new("LeftDoorPoint", -445, FloorTop, 10, 10), new("RightDoorPoint", 470, FloorTop, 10, 10) };
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -160, 330);
    public readonly List<Person> people;

    public Level31()
    {
        // The boards are kinematic, so they hold still and carry the runners until something
        // changes their bodies. The polygon repeats the 120 by 40 image as corners around its
        // centre. Each board reports a collision with anything tagged Cellar, which covers the
        // crates as well as the cellar floor.
        pieces = Enumerable.Range(0, 4).Select(i =>
        {
            // Centres fall at 120, 240, 360 and 480, so the four boards fill x 60 to 540 without
            // gaps, meeting the solid floor at BoardsFrom. The y of FloorTop - 20 puts their tops
            // level with that floor.
            float x = BoardsFrom + 60 + 120 * i;
            return new Node($"Board{i}", x, FloorTop - 20, 120, 40).Tagged(PieceTag)
                .With(C.Image(i % 2 == 0 ? Wood : Boards), C.Body(kinematic: true, mass: 20),
                      C.Of(nameof(PolygonCollider2D), new { points = new[] { new[] { -60, -20 }, new[] { 60, -20 }, new[] { 60, 20 }, new[] { -60, 20 } } }),
                      C.Relay<Action31>(RelayKind.Collision, CellarTag, nameof(Action31.PieceColliderFloor)));
        }).ToList();
        // Person 0 stands on the frame, clear of the floor, and dies on the floor only; the others die only in the cellar.
        var flyer = new Person("People0", -60, FloorTop + 20, 13).WithBody(mass: 45).TagCollider(FlyerTag)
            .Relay(C.Relay<Action31>(RelayKind.Collision, FloorTag, nameof(Action31.ColliderFloor)));
        // Both runners start on boards, at x 150 on board 0 (60 to 180) and x 270 on board 1 (180
        // to 300). Their bodies are not kinematic, so they drop once nothing carries them. They
        // share the ColliderFloor handler with person 0 but reach it through the Cellar tag, which
        // is why standing on a board or on the hall floor does not trigger it.
        var runners = new[] { ("People1", 150f, 16), ("People2", 270f, 20) }.Select(p =>
            new Person(p.Item1, p.Item2, FloorTop, p.Item3, new { isUseGravity = true }).WithBody(kinematic: false, mass: 50).TagCollider(RunnerTag)
                .Relay(C.Relay<Action31>(RelayKind.Collision, CellarTag, nameof(Action31.ColliderFloor)))
                .Relay(C.Relay<Action31>(RelayKind.Trigger, DoorTag, nameof(Action31.TriggerDoor))));
        // List order sets the person index used by Cast: the flyer is 0 and the runners are 1 and
        // 2.
        people = [flyer, .. runners];
    }

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the hall's wall, a window, the fuse box and the shelf with the wrench.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Plaster, outline: false));
        yield return new Node("Window", 0, 180, 200, 220).With(C.Image(Glass, outline: false))
            .Add(new Node("Bar", 0, 0, 200, 8).With(C.Image(Sash, outline: false)));
        yield return ceiling;
        yield return spark;
        yield return new Node("Shelf", -350, 130, 220, 18).With(C.Image(WoodDark));
        yield return wrench.Add(WrenchSpine(), Label.Caption(Say(1, new Words("wrench", "扳手", "扳手", "スパナ", "렌치")), 0, 60, 130));
        yield return piece;
        // Middle plane: the doors, the dog, the frame and its nail, the seal and its spot.
        yield return new Node("LeftFrame", -455, FloorTop, 180, 350).Standing().With(C.Image(DoorFrame));
        yield return leftDoor;
        yield return new Node("RightFrame", 470, FloorTop, 180, 350).Standing().With(C.Image(DoorFrame))
            .Add(new Node("Opening", 0, 0, 150, 330).With(C.Image(Doorway, outline: false)));
        yield return new Node("Mat", -410, FloorTop + 6, 170, 14).With(C.Image(Green, ImageShape.RoundedRectangle, radius: 6));
        yield return sealSpot;
        yield return dog;
        // An invisible box that carries person 0: it spans y -420 to -400, and that person's feet
        // are placed at -400. It is tagged Frame, not Floor, because a Floor tag here would set
        // off the flyer's ColliderFloor relay while they merely stand on it.
        yield return new Node("Plate", -60, FloorTop + 10, 220, 20).Tagged(FrameTag).With(C.Box(220, 20));
        yield return frame;
        yield return nail;
        yield return new Node("SealShelf", 380, -25, 200, 18).With(C.Image(WoodDark));
        yield return seal.Add(Label.Caption(Say(2, new Words("toy seal", "海豹玩具", "海豹玩具", "アザラシ", "물개 인형")), 0, -80, 150));
        foreach (var d in doors) yield return d;
        // Front plane: the floor, the boards over the cellar, the people.
        yield return new Node("Floor", (BoardsFrom - 540) / 2, FloorTop - 40, BoardsFrom + 540, 80).Tagged(FloorTag).With(C.Image(FloorBoards, outline: false), C.Box(BoardsFrom + 540, 80));
        // Paint only, with no collider. It spans x 60 to 540, the same width as the boards, and
        // its top at -440 reaches halfway up behind them so no wall shows at the seam.
        yield return new Node("Cellar", (BoardsFrom + 540) / 2, (FloorTop - 40 + CellarTop) / 2 - 20, 540 - BoardsFrom, FloorTop - CellarTop + 40)
            .With(C.Image(CellarDark, outline: false));
        // Its top lies exactly at CellarTop, since the centre is 60 lower and the height is 120.
        // The Cellar tag is what the relays of the boards and runners look for.
        yield return new Node("CellarFloor", 0, CellarTop - 60, 1080, 120).Tagged(CellarTag).With(C.Image(CellarFloor, outline: false), C.Box(1080, 120));
        // Crates stacked in the cellar's far end: who falls there lies on them, above Skip.
        yield return new Node("Crates", 440, CellarTop + 60, 200, 120).Tagged(CellarTag).With(C.Image(Wood), C.Box(200, 120))
            .Add(new Node("Slat", 0, 0, 200, 10).With(C.Image(WoodDark, outline: false)), new Node("Joint", 0, 0, 10, 120).With(C.Image(WoodDark, outline: false)));
        foreach (var p in pieces) yield return p;
        // These two walls have colliders but no image. Their inner faces are at -540 and 540, the
        // edges of the 1080 wide scene, so bodies stay in view.
        yield return new Node("WallL", -560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return new Node("WallR", 560, 0, 40, 1920).With(C.Box(40, 1920));
        foreach (var p in people) yield return p.Root;
        foreach (var p in points) yield return p;
        yield return new Node("Base", 0, -800, 1080, 320).With(C.Image(Base, outline: false));
    }

    /// <summary>
    /// Builds a new node on each call, because both the shelf wrench and the item template need a
    /// child of their own.
    /// </summary>
    private static Node WrenchSpine() => new Node("Spine", 0, 0, 170, 70).With(C.Skeleton(Action31.Wrench.Path));

    /// <summary>
    /// Names go through nameof, so renaming a field of Action31 without updating this list fails to
    /// compile. Lists keep their order, so pieces arrive left to right.
    /// </summary>
    protected override void Bind(LevelComponent<Action31> level) => level
        .Cast(people)
        .Set(nameof(Action31.movePoints), points)
        .Set(nameof(Action31.dogSpine), dog)
        .Set(nameof(Action31.sparkSpine), spark)
        .Set(nameof(Action31.sealSpine), seal)
        .Set(nameof(Action31.frameSpine), frame)
        .Set(nameof(Action31.leftDoorSpine), leftDoor)
        .Set(nameof(Action31.nailRect), nail)
        .Set(nameof(Action31.sealRect), sealSpot)
        .Set(nameof(Action31.floorPieceRigs), pieces)
        .Set(nameof(Action31.ceilGo), ceiling);

    /// <summary>
    /// The steps follow the solution order. The last one names an item id instead of a source node,
    /// because the wrench being dragged by then is the item and not the node on the shelf.
    /// </summary>
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action31.Step.GetWrench, HelpType.Click, wrench, des: "take the wrench"),
        Hint(2, 2, Action31.Step.DragSeal, HelpType.Drag, dragFrom: seal, dragTo: sealSpot, des: "sit the seal in front of the left door"),
        Hint(3, 3, Action31.Step.UseWrench, HelpType.Drag, itemId: Action31.WrenchItemId, dragTo: nail, des: "loosen the frame's nail"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action31.WrenchItemId, WrenchItem, "wrench")];

    protected override IEnumerable<Asset> Extras()
    {
        // The body bone sits at x 100, near the right end, and the plate hangs from it at -100,
        // which centres it on the root. Rotating body therefore swings the far end: that end is
        // 210 from the pivot, so 40 degrees moves it about 135 vertically. The plate then
        // overshoots by 10 degrees and settles.
        yield return new Prop("frame", typeof(Action31.Frame))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 100, y: 30))
            .Slot("spring", "root", ImageShape.Rectangle, new { y = 15, width = 160, height = 14, fill = Metal })
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { x = -100, width = 220, height = 22, radius = 6, fill = WoodDark })
            .Anim(Action31.Frame.Idle, 1)
            .Anim(Action31.Frame.Spring, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, -40), (0.35f, 10), (0.6f, 0)))
            .Asset();
        // This prop never calls Bones yet hangs its slots on body, a bone Prop provides by
        // default; props that call Bones list root and body themselves. Unscrew joins two tracks
        // over one second, two full turns and a rise of 30, so the nail seems to wind out.
        yield return new Prop("nail", typeof(Action31.Nail))
            .Slot("shank", "body", ImageShape.Rectangle, new { y = -10, width = 12, height = 60, fill = Steel })
            .Slot("head", "body", ImageShape.RoundedRectangle, new { y = 22, width = 40, height = 14, radius = 4, fill = SteelLight })
            .Anim(Action31.Nail.Idle, 1)
            .Anim(Action31.Nail.Unscrew, 1, Keys.All(Keys.Rotate("body", (0, 0), (1, -720)), Keys.Move("body", (0, 0, 0), (1, 0, 30))))
            .Asset();
        // The body bone is placed at the jaw, x 60, so Turn swings the handle around the gripping
        // end. Both strokes return to 0, which lets the animation repeat without a jump.
        yield return new Prop("wrench", typeof(Action31.Wrench))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 60))
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -60, width = 130, height = 20, radius = 8, fill = Steel })
            .Slot("jaw", "body", ImageShape.Polygon, new { points = new[] { -10, 22, 30, 22, 30, 8, 10, 8, 10, -8, 30, -8, 30, -22, -10, -22 }, fill = Steel })
            .Anim(Action31.Wrench.Idle, 1)
            .Anim(Action31.Wrench.Turn, 1, Keys.Rotate("body", (0, 0), (0.25f, -50), (0.5f, 0), (0.75f, -50), (1, 0)))
            .Asset();
        yield return new Prop("seal", typeof(Action31.Seal))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("flipper", "body", x: 30, y: -10))
            .Slot("tail", "body", ImageShape.Polygon, new { points = new[] { 55, -30, 80, -10, 80, -45 }, fill = SealGrey })
            .Slot("torso", "body", ImageShape.Ellipse, new { y = -15, width = 130, height = 60, fill = Metal })
            .Slot("head", "body", ImageShape.Circle, new { x = -45, y = 20, radius = 30, fill = Metal })
            .Slot("nose", "body", ImageShape.Circle, new { x = -74, y = 18, radius = 6, fill = Ink })
            .Slot("eye", "body", ImageShape.Circle, new { x = -52, y = 30, radius = 4, fill = Ink })
            .Slot("flipper", "flipper", ImageShape.Ellipse, new { width = 40, height = 16, fill = SealGrey })
            .Anim(Action31.Seal.Idle, 1)
            .Anim(Action31.Seal.Clap, 0.8f, Keys.Rotate("flipper", (0, 0), (0.2f, 40), (0.4f, -10), (0.6f, 40), (0.8f, 0)))
            .Asset();
        // The body bone lies on the left edge, so scaling it in x folds the panel towards that
        // side: at 0.1 the 150 wide panel is a 15 wide strip, and the knob moves with it.
        yield return new Prop("door", typeof(Action31.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -75))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 75, y = 165, width = 150, height = 330, radius = 8, fill = Wood })
            .Slot("knob", "body", ImageShape.Circle, new { x = 130, y = 160, radius = 10, fill = Yellow })
            .Anim(Action31.Door.Idle, 1)
            .Anim(Action31.Door.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.1f, 1)))
            .Asset();
        // Tail and head run on separate tracks. The tail finishes its two wags after one second,
        // while the head peaks at 1.5 and returns to 0 at WagLength, the constant that also sets
        // the animation's length.
        yield return new Prop("dog", typeof(Action31.Dog))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 60, y: 60), Prop.Bone("head", "body", x: -55, y: 80))
            .Slot("legs", "body", ImageShape.Rectangle, new { y = 20, width = 110, height = 40, fill = FurDark })
            .Slot("torso", "body", ImageShape.Ellipse, new { y = 55, width = 130, height = 60, fill = Fur })
            .Slot("tail", "tail", ImageShape.Rectangle, new { x = 15, y = 10, width = 34, height = 10, rotation = 40, fill = FurDark })
            .Slot("head", "head", ImageShape.Circle, new { radius = 30, fill = Fur })
            .Slot("ear", "head", ImageShape.Ellipse, new { x = 12, y = 12, width = 20, height = 34, fill = WoodDark })
            .Slot("nose", "head", ImageShape.Circle, new { x = -28, y = -4, radius = 6, fill = Ink })
            .Anim(Action31.Dog.Idle, 1)
            .Anim(Action31.Dog.Wag, Action31.Dog.WagLength, Keys.All(Keys.Rotate("tail", (0, 0), (0.25f, 30), (0.5f, -10), (0.75f, 30), (1, 0)),
                Keys.Rotate("head", (0, 0), (1.5f, 8), (Action31.Dog.WagLength, 0))))
            .Asset();
        // The flash is held at scale 0 until 5.8 seconds. Without that second key it would grow
        // slowly from the start instead of bursting out at 5.9. The last key uses SparksLength,
        // which has to stay above 6.3 to keep the keys in time order.
        yield return new Prop("spark", typeof(Action31.FuseBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("zap", "root", x: 0, y: -95))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 140, height = 170, radius = 10, fill = Metal })
            .Slot("sign", "body", ImageShape.Polygon, new { points = new[] { -10, 40, 20, 40, 0, 5, 18, 5, -15, -40, -2, -5, -18, -5 }, fill = Danger })
            .Slot("zap", "zap", ImageShape.Polygon, new { points = new[] { -30, 0, -10, -20, 0, 0, 15, -25, 30, 0 }, fill = Danger, outline = Red })
            .Anim(Action31.FuseBox.Idle, 1)
            .Anim(Action31.FuseBox.Sparks, Action31.FuseBox.SparksLength, Keys.Scale("zap", (0, 0, 0), (5.8f, 0, 0), (5.9f, 1.3f, 1.3f), (6.1f, 0.4f, 0.4f), (6.3f, 1.2f, 1.2f), (Action31.FuseBox.SparksLength, 0, 0)))
            .Asset();
        // The item form of the wrench: same size and skeleton as the one on the shelf, but it
        // takes a drag and sends UseWrench where the other takes a click and sends GetWrench.
        yield return Template(WrenchItem, new Node("Wrench", 0, 0, 170, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action31.Step.UseWrench, Action31.WrenchItemId, isItem: true))
            .Add(WrenchSpine()));
    }
}
