/*
 * Builds the scene, field bindings, hint rows, item list and skeleton assets for the level that
 * Action5 plays. Field initialisers create the nodes that the methods share, and the constructor
 * finishes the people and builds the jets. Scene yields the nodes, Bind hands the same instances
 * to Action5's fields, and Extras makes the skeletons and the item template behind them. A bound
 * node therefore has to be yielded by Scene too. Heights derive from Ground and Upper, and a door,
 * its jet, its cubicle and its character are matched only by equal x values, so they have to be
 * moved together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 5: a two-storey bath house in cutaway. Three shower cubicles with half doors on the ground floor
/// (characters 0, 1 and 2), an empty one, and on the right a cubicle on each floor whose signs are swapped,
/// so characters 3 and 4 wait outside; upstairs mirrors, a soap bar on a basin under a bucket of water, and
/// the water main with its valve seat and meter.
/// </summary>
public sealed class Level05 : LevelBuild<Action5, Action5.Step>
{
    private const string A = "Action/Action005/";
    /// <summary>
    /// Two places have to agree on this path: Items names it for the inventory entry, and Extras
    /// publishes the draggable wheel template under it.
    /// </summary>
    private const string WheelItem = A + "ValveWheel";
    /// <summary>
    /// Floor lines in scene units, with y growing upwards and 0 in the middle of the 1080 by 1920
    /// picture. The storeys are 500 apart (-40 minus -540). UpperFloorFrom is the x from which the
    /// upper floor is solid.
    /// </summary>
    private const float Ground = -540, Upper = -40, UpperFloorFrom = 280, DoorHeight = 150;
    /// <summary>
    /// A culling mask holds one bit per layer, so this value makes the water camera draw layer 10
    /// and nothing else.
    /// </summary>
    private const int LiquidLayerMask = 1 << 10;
    // The level's own shades beside the palette's.
    private const string GirlPink = "#e77fb0ff", SoapCrumb = "#f4c6dcff", SeatGrey = "#8d99a3ff", SteelDark = "#5b6770ff",
        MirrorGlass = "#d7eef7ff", JetWater = "#7cc4f0b0", Window = "#cfe6f0ff", TileUpper = "#e6f2efff", TileLower = "#d9ece6ff",
        Grout = "#c4dcd4ff", FloorTile = "#b9c7c2ff", CubicleWall = "#f3f7f6ff", SoapPink = "#f29bc4", SoapShine = "#ffd1e6",
        SoapSoaked = "#b7a0a8ff", FishBone = "#f6f1e4", WheelHub = "#8c2f27", PipeEdge = "#6d7880";
    /// <summary>
    /// The soap and the drain both pass this tag to their relays, so it has to stay equal to the
    /// tag on the particle objects, or water touching them goes unnoticed.
    /// </summary>
    public const string ParticleTag = "DynamicParticle";

    public override int Number => 5;

    public readonly Node doorRed1 = Door("DoorRed1", -420, Ground, Action5.Step.doorRed1, Action5.RedDoor.Path);
    private readonly Node doorBlueL = Door("DoorBlueL", -270, Ground, Action5.Step.doorBlueL, Action5.BlueDoor.Path);
    private readonly Node doorBlueR = Door("DoorBlueR", -120, Ground, Action5.Step.doorBlueR, Action5.BlueDoor.Path);
    /// <summary>
    /// The two right-hand doors start inactive, while characters 3 and 4 stand at x 480 and 470,
    /// each 120 to the right of its cubicle.
    /// </summary>
    public readonly Node doorRed2 = Door("DoorRed2", 360, Upper, Action5.Step.doorRed2, Action5.RedDoor.Path).Inactive();
    public readonly Node doorRed3 = Door("DoorRed3", 350, Ground, Action5.Step.doorRed3, Action5.RedDoor.Path).Inactive();
    // Swapped at the start: the girl sign hangs where the boy sign belongs, and the other way round.
    public readonly Node boySign = Sign("BoySign", Action5.GirlSignPlace.X, Action5.GirlSignPlace.Y, Action5.Step.boyDrag, Blue, girl: false);
    public readonly Node girlSign = Sign("GirlSign", Action5.BoySignPlace.X, Action5.BoySignPlace.Y, Action5.Step.girlDrag, GirlPink, girl: true);
    /// <summary>
    /// These small nodes have no components and only mark places. The peoplePos pair shares the x
    /// of doorRed2 and doorRed3, the near points lie 60 further right, and the out points at 700
    /// lie beyond the picture's edge at 540.
    /// </summary>
    public readonly Node peoplePos1 = new("peoplePos1", 360, Upper, 10, 10);
    public readonly Node peoplePos2 = new("peoplePos2", 350, Ground, 10, 10);
    private readonly Node near1 = new("peopleNearPoint1", 420, Upper, 10, 10);
    private readonly Node near2 = new("peopleNearPoint2", 410, Ground, 10, 10);
    private readonly Node out1 = new("peopleOutPoint1", 700, Upper, 10, 10);
    private readonly Node out2 = new("peopleOutPoint2", 700, Ground, 10, 10);
    private readonly Node facePos4 = new("facePos4", 360, Upper + 230, 10, 10);
    private readonly Node facePos5 = new("facePos5", 350, Ground + 230, 10, 10);
    /// <summary>
    /// The pivot is the lower left corner, so collider coordinates count from there and the pail
    /// tips about that corner. The first box is the bottom, x 14 to 130 and y 0 to 30 (116 wide,
    /// centred on 72). The second is the right wall, x 116 to 130. The polygon forms the left wall,
    /// and the top stays open.
    /// </summary>
    public readonly Node bucket = new Node("Bucket", -330, 330, 130, 120).PivotAt(0, 0)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action5.Step.Bucket), C.Body(kinematic: true),
              C.Box(116, 30, 72, 15), C.Box(14, 120, 123, 60),
              // The pail flares to the left, so tipped by the level's angle the water runs out over its lip.
              C.Of(nameof(PolygonCollider2D), new { points = new[] { new[] { 0f, 30f }, new[] { 14f, 30f }, new[] { -30f, 120f }, new[] { -44f, 120f } } })).OnLayer("UI");
    /// <summary>
    /// The box is a trigger, so water is reported to OnWaterEnter2DEvent without coming to rest on
    /// the soap, and goes on falling to the drain.
    /// </summary>
    public readonly Node bar = new Node("Soap", -445, 100, 190, 80)
        .With(C.Skeleton(Action5.Soap.Path, touch: true), C.Input(TouchType.Click, Action5.Step.BarClick), C.Box(150, 80, trigger: true),
              C.Relay<Action5>(RelayKind.Trigger, ParticleTag, nameof(Action5.OnWaterEnter2DEvent))).OnLayer("UI");
    /// <summary>
    /// Shares the soap's position and starts inactive, so at first only the soap can be clicked
    /// there. The image serves as the touch area; the wheel's picture is the skeleton child that
    /// Scene adds.
    /// </summary>
    public readonly Node wheel = new Node("ValveWheel", -445, 100, 130, 130).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action5.Step.GetSwichWheel, Action5.WheelItemId)).OnLayer("UI");
    public readonly Node fishBones = new Node("FishBones", -370, 70, 90, 40).Inactive().With(C.Skeleton(Action5.FishBones.Path));
    /// <summary>
    /// The index only keeps the names apart, Crumb0 to Crumb3. Activating the parent shows all four
    /// crumbs at once.
    /// </summary>
    private readonly Node crumbs = new Node("SoapCrumbs", -445, 70, 170, 30).Inactive().Add(
        new[] { -60f, -25f, 15f, 55f }.Select((x, i) => new Node($"Crumb{i}", x, 0, 30, 20).With(C.Image(SoapCrumb, ImageShape.Ellipse))));
    public readonly Node seat = new Node("ValveSeat", 150, 250, 130, 130).With(C.Image(SeatGrey, ImageShape.Circle)).Add(
        new Node("Stem", 0, 0, 30, 30).With(C.Image(SteelDark, ImageShape.Circle)));
    public readonly Node pipes = new Node("Pipes", 0, 0, 1080, 1300).With(C.Skeleton(Action5.Pipes.Path));
    private readonly Node meter = new Node("Meter", 150, 440, 130, 130).With(C.Skeleton(Action5.Meter.Path));
    private readonly Node mirrorF = Mirror("MirrorF", -230, Action5.Step.MirrorBrokenF);
    private readonly Node mirrorM = Mirror("MirrorM", -90, Action5.Step.MirrorBrokenM);
    private readonly Node brokenF = Cracks("CracksF");
    private readonly Node brokenM = Cracks("CracksM");
    /// <summary>
    /// Jet writes a reference to this node into each generator as the parent of its particles. Bind
    /// does not set it, so that reference is its only link to the water.
    /// </summary>
    private readonly Node liquid = new("Liquid", 0, 0, 10, 10);
    /// <summary>The floor jets, in the order of the level's water shoots.</summary>
    public readonly List<Node> jets;
    private readonly Node dropRoot = new("DropRoot", 0, 0, 10, 10);
    /// <summary>
    /// The image covers the whole picture and comes after the doors and signs in Scene, so as a
    /// raycast target it would catch the touches meant for them.
    /// </summary>
    private readonly Node water = new Node("LiquidImage", 0, 0, 1080, 1920).With(C.Of(nameof(RawImage), new { raycastTarget = false }));
    private readonly Node waterCamera = Node.Plain("WaterCamera", 0, 0, -10).Inactive().With(C.Of(nameof(Camera), new { cullingMask = LiquidLayerMask, backgroundColor = Clear }));
    public readonly List<Person> people =
    [
        new("People0", -420, Ground, 12),
        new("People1", -270, Ground, 8),
        new("People2", -120, Ground, 13),
        new("People3", 480, Upper, 2),
        new("People4", 470, Ground, 3),
    ];

    public Level05()
    {
        // Field initialisers have already run at this point, so people and liquid both exist.
        foreach (var p in people)
        {
            p.Root.Override("", nameof(People), new { isUseGravity = true });
            // Frozen rotation lets gravity and collisions move a character without toppling it.
            // With useAutoMass on, Unity would work out the mass from the colliders and the 20
            // would have no effect.
            p.Root.AddInside(Person.Collider, new JsonObject
            {
                ["type"] = nameof(Rigidbody2D), ["useAutoMass"] = false, ["mass"] = 20, ["constraints"] = nameof(RigidbodyConstraints2D.FreezeRotation),
            });
        }
        // C# does not let a field initialiser call an instance method, and Jet is one because it
        // reads liquid, so the list is built here. The index becomes the position in
        // Action5.waterShoot: 0 is the cubicle at -420, 1 and 2 are the upper and lower right
        // ones, 3 is the empty one at 30, and 4 and 5 are behind the blue doors. Reordering the
        // tuples changes which jet an index means.
        jets = new[] { (-420f, Ground), (360f, Upper), (350f, Ground), (30f, Ground), (-270f, Ground), (-120f, Ground) }
            .Select((j, i) => Jet($"WaterShoot{i}", j.Item1, j.Item2)).ToList();
    }

    /// <summary>
    /// The node is centred half a door height above the floor so that its lower edge rests on it:
    /// on the ground floor -540 + 75 = -465.
    /// </summary>
    private static Node Door(string name, float x, float floor, Action5.Step step, string skeleton) =>
        new Node(name, x, floor + DoorHeight / 2, 130, DoorHeight)
            .With(C.Skeleton(skeleton, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI");

    /// <summary>A toilet sign: a plate with a boy or a girl figure, dragged onto the other sign to swap them.</summary>
    private static Node Sign(string name, float x, float y, Action5.Step step, string color, bool girl)
    {
        var drag = C.Input(TouchType.Drag, step);
        drag["isBack"] = true;
        // Polygon points are x, y pairs given as fractions of the node's size, so the dress is a
        // 36 by 36 triangle with its base at the bottom and its tip in the middle of the top.
        var figure = girl
            ? new Node("Dress", 0, -12, 36, 36).With(C.Image(color, ImageShape.Polygon, points: [0, 0, 1, 0, 0.5f, 1]))
            : new Node("Body", 0, -12, 22, 36).With(C.Image(color, ImageShape.RoundedRectangle, radius: 6));
        return new Node(name, x, y, 120, 80).With(C.Image(White, ImageShape.RoundedRectangle, touch: true, radius: 12), drag).OnLayer("UI")
            .Add(new Node("Head", 0, 20, 20, 20).With(C.Image(color, ImageShape.Circle)), figure);
    }

    private static Node Mirror(string name, float x, Action5.Step step) =>
        new Node(name, x, 180, 110, 140).With(C.Image(MirrorGlass, ImageShape.RoundedRectangle, touch: true, radius: 20), C.Input(TouchType.Click, step)).OnLayer("UI")
            .Add(new Node("Shine", -20, 25, 18, 60).Turned(-20).With(C.Image(CaptionPlate, outline: false)));

    /// <summary>
    /// Has the mirror's size and sits at 0, 0 because Scene makes it a child of a mirror. The three
    /// lines hang under one inactive node, so Action5 needs a reference to that node alone to show
    /// them.
    /// </summary>
    private static Node Cracks(string name) => new Node(name, 0, 0, 110, 140).Inactive().Add(
        new Node("CrackA", -10, 10, 6, 120).Turned(25).With(C.Image(Ink, outline: false)),
        new Node("CrackB", 15, -5, 6, 90).Turned(-35).With(C.Image(Ink, outline: false)),
        new Node("CrackC", 0, 30, 6, 70).Turned(80).With(C.Image(Ink, outline: false)));

    /// <summary>A floor jet: a column of water from the nozzle with spray, hidden until it opens.</summary>
    private Node Jet(string name, float x, float floor) =>
        new Node(name, x, floor, 70, 330).Standing().Inactive().With(C.Image(JetWater, ImageShape.RoundedRectangle, outline: false, radius: 20),
            C.Of(nameof(ParticleGenerator), new
            {
                SPAWN_INTERVAL = 0.12f, PARTICLE_LIFETIME = 1.2f, particleForce = new[] { 0f, 34f }, particlesState = "WATER",
                particlesParent = Json.Ref(liquid), min = -1.5f, max = 1.5f, minY = 0f, maxY = 4f, isAutoShoot = true,
            }));

    /// <summary>
    /// Nodes are yielded from back to front, so the order decides what covers what. The people come
    /// before the doors, for example, which lets a half door hide part of the character behind it.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the tiled walls of both floors.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Window, outline: false));
        yield return new Node("WallUp", 0, 300, 1080, 680).With(C.Image(TileUpper, outline: false));
        // Centre -290 and height 500 fill the space from -540 to -40 exactly, and WallUp begins at
        // the same -40 (300 minus half of 680).
        yield return new Node("WallDown", 0, (Ground + Upper) / 2, 1080, Upper - Ground).With(C.Image(TileLower, outline: false));
        yield return new Node("Tiles", 0, 0, 10, 10).Add(Enumerable.Range(0, 14).Select(i =>
            new Node($"Line{i}", 0, Ground + 40 + i * 80, 1080, 3).With(C.Image(Grout, outline: false))));
        yield return pipes;
        // Middle plane: upstairs the mirrors, the basin with the soap, the bucket, the valve seat and the meter.
        yield return mirrorF.Add(brokenF);
        yield return mirrorM.Add(brokenM);
        // The tipped bucket throws its water against the wall and down over the soap, and on into the basin's drain.
        yield return new Node("Basin", -440, 30, 200, 60).With(C.Image(White, ImageShape.RoundedRectangle, radius: 20));
        // The basin itself is only an image, so water falls through it into this trigger, which
        // spans x -540 to -360 below the soap.
        yield return new Node("Drain", -450, -10, 180, 30).With(C.Box(180, 30, trigger: true),
            C.Relay<Action5>(RelayKind.Trigger, ParticleTag, nameof(Action5.WaterTrigger)));
        yield return crumbs;
        yield return fishBones;
        yield return wheel.Add(WheelSpine());
        yield return bar;
        yield return Label.Caption(Say(1, new Words("soap", "肥皂", "肥皂", "石けん", "비누")), -445, 165, 100);
        yield return new Node("Shelf", -280, 320, 200, 20).With(C.Image(Wood));
        // Children are placed from the centre of the 130 wide bucket, not from its pivot. The
        // pail's left edge is therefore 65 - 22 - 87 = -44 and its right edge 130, and its bottom
        // starts a third of the way in, at -44 + 58 = 14. These are the edges of the bucket's
        // colliders, so change the picture and the colliders together.
        yield return bucket.Add(new Node("Pail", -22, 0, 174, 120).With(C.Image(Metal, ImageShape.Polygon, points: [0.333f, 0, 1, 0, 1, 1, 0, 1])).Add(
            new Node("Water", 0, 40, 110, 24).With(C.Image(Blue, ImageShape.Ellipse, outline: false))));
        // Nine particles start inside the pail in rows of four, three and two. The base point
        // -265, 330 is the middle of the bucket's lower edge, so the first particle lies 15 right
        // of the pivot and 60 up, clear of the 30 high bottom. They are not children of the
        // bucket: its colliders have to hold them.
        foreach (var (x, y) in new[] { (-50f, 60f), (-25f, 60f), (0f, 60f), (25f, 60f), (-40f, 85f), (-12f, 85f), (15f, 85f), (-25f, 110f), (5f, 110f) })
            yield return Node.CopyOf("LiquidPhysics/DynamicParticle", "BucketWater", -265 + x, 330 + y).Override("", nameof(DynamicParticle), new { IsDestory = false });
        yield return seat;
        yield return Label.Caption(Say(2, new Words("water main", "总水阀", "總水閥", "元栓", "수도 밸브")), 150, 160, 170);
        yield return meter;
        // Front plane: both floors, the cubicles and their doors, the signs, the people, the jets.
        yield return new Node("GroundFloor", 0, Ground - 210, 1080, 420).With(C.Image(FloorTile, outline: false), C.Box(1080, 420));
        // Only the landing has a collider. It is 260 wide and centred on 410, so the floor is
        // solid from x 280 to 540 under the upper right cubicle; further left it is just a picture
        // and water drops through to the ground floor. Centring the 30 high slab 15 below Upper
        // puts its top on the floor line.
        yield return new Node("UpperFloor", 0, Upper - 15, 1080, 30).With(C.Image(FloorTile)).Add(
            new Node("Landing", (UpperFloorFrom + 540) / 2, 0, 540 - UpperFloorFrom, 30).With(C.Box(540 - UpperFloorFrom, 30)));
        // The side walls are colliders without an image. Their inner faces lie at -540 and 540,
        // the edges of the picture.
        yield return new Node("WallLeft", -560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return new Node("WallRight", 560, 0, 40, 1920).With(C.Box(40, 1920));
        // The same six places as the jets but in another order, which does no harm because the
        // cubicles are not bound to Action5.
        foreach (var (x, floor) in new[] { (-420f, Ground), (-270f, Ground), (-120f, Ground), (30f, Ground), (350f, Ground), (360f, Upper) })
            yield return new Node("Cubicle", x, floor + 160, 150, 320).With(C.Image(CubicleWall)).Add(
                new Node("ShowerHead", 0, 130, 50, 24).With(C.Image(Metal, ImageShape.Ellipse)),
                new Node("Nozzle", 0, -150, 40, 16).With(C.Image(SteelDark)));
        foreach (var jet in jets) yield return jet;
        foreach (var p in people) yield return p.Root;
        yield return doorRed1;
        yield return doorBlueL;
        yield return doorBlueR;
        yield return doorRed2;
        yield return doorRed3;
        yield return boySign;
        yield return girlSign;
        foreach (var point in new[] { peoplePos1, peoplePos2, near1, near2, out1, out2, facePos4, facePos5 }) yield return point;
        yield return liquid;
        yield return dropRoot;
        yield return water;
        yield return waterCamera;
    }

    /// <summary>
    /// Makes a new node on each call, because the wheel in the scene and the item template each
    /// need a child of their own.
    /// </summary>
    private static Node WheelSpine() => new Node("Spine", 0, 0, 130, 130).With(C.Skeleton(Action5.ValveWheel.Path));

    /// <summary>
    /// With nameof, renaming a field of Action5 breaks the build here instead of leaving a stale
    /// name. Some pairs are not obvious: build takes the pipes, Skeleton the fish bones, barDrop
    /// the crumbs and swichWheelPos the seat. The mirrors are not passed, only their cracks.
    /// </summary>
    protected override void Bind(LevelComponent<Action5> level) => level
        .Cast(people)
        .Set(nameof(Action5.doorRed1), doorRed1)
        .Set(nameof(Action5.doorBlueL), doorBlueL)
        .Set(nameof(Action5.doorBlueR), doorBlueR)
        .Set(nameof(Action5.doorRed2), doorRed2)
        .Set(nameof(Action5.doorRed3), doorRed3)
        .Set(nameof(Action5.boyEvent), boySign)
        .Set(nameof(Action5.girlEvent), girlSign)
        .Set(nameof(Action5.peoplePos1), peoplePos1)
        .Set(nameof(Action5.peoplePos2), peoplePos2)
        .Set(nameof(Action5.peopleNearPoint1), near1)
        .Set(nameof(Action5.peopleNearPoint2), near2)
        .Set(nameof(Action5.peopleOutPoint1), out1)
        .Set(nameof(Action5.peopleOutPoint2), out2)
        .Set(nameof(Action5.facePos4), facePos4)
        .Set(nameof(Action5.facePos5), facePos5)
        .Set(nameof(Action5.bucketRoot), bucket)
        .Set(nameof(Action5.barSpine), bar)
        .Set(nameof(Action5.swichWheelEvent), wheel)
        .Set(nameof(Action5.Skeleton), fishBones)
        .Set(nameof(Action5.barDrop), crumbs)
        .Set(nameof(Action5.swichWheelPos), seat)
        .Set(nameof(Action5.build), pipes)
        .Set(nameof(Action5.waterShoot), jets)
        .Set(nameof(Action5.DropRoot), dropRoot)
        .Set(nameof(Action5.mirrorBrokenF), brokenF)
        .Set(nameof(Action5.mirrorBrokenM), brokenM)
        .Set(nameof(Action5.metter), meter)
        .Set(nameof(Action5.waterCamera), waterCamera)
        .Set(nameof(Action5.waterRect), water);

    // Following these rows in order wins: the signs swapped first, so both waiting characters are in their cubicles when the jets open.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action5.Step.girlDrag, HelpType.Drag, dragFrom: girlSign, dragTo: boySign, des: "swap the signs"),
        Hint(2, 2, Action5.Step.Bucket, HelpType.Click, bucket, des: "tip the bucket onto the soap"),
        Hint(3, 3, Action5.Step.BarClick, HelpType.Click, bar, des: "break the soaked soap"),
        Hint(4, 4, Action5.Step.GetSwichWheel, HelpType.Click, wheel, des: "take the valve wheel"),
        Hint(5, 5, Action5.Step.UseSwichWheel, HelpType.Drag, itemId: Action5.WheelItemId, dragTo: seat, des: "turn the water on"),
    ];

    /// <summary>
    /// The id also appears on the scene wheel's input, on the template in Extras and in the last
    /// hint row, and it is what links picking the wheel up to using it.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action5.WheelItemId, WheelItem, "valve wheel")];

    protected override IEnumerable<Asset> Extras()
    {
        // DoorProp sets the body bone at x -62, the left edge of the 124 wide panel, so scaling to
        // 0.15 leaves a strip about 19 wide at the hinge. Close starts from the same 0.15 and so
        // carries on where Open ends.
        yield return DoorProp("door_red", typeof(Action5.RedDoor), Red);
        yield return DoorProp("door_blue", typeof(Action5.BlueDoor), Blue);
        // The foam circles are filled white, so Idle has to hold them at alpha 0 to keep them
        // hidden. Soak starts from that state, brings them in one after another by 0.6, 1 and 1.4
        // seconds, and shrinks the body to 0.9 by 0.8 over its 3 seconds.
        yield return new Prop("soap", typeof(Action5.Soap))
            .Slot("cake", "body", ImageShape.RoundedRectangle, new { width = 140, height = 70, radius = 24, fill = SoapPink })
            .Slot("shine", "body", ImageShape.Ellipse, new { x = -30, y = 15, width = 50, height = 14, fill = SoapShine, outline = Clear, outlineWidth = 0 })
            .Slot("foamA", "body", ImageShape.Circle, new { x = -40, y = 40, radius = 22, fill = White })
            .Slot("foamB", "body", ImageShape.Circle, new { x = 10, y = 48, radius = 26, fill = White })
            .Slot("foamC", "body", ImageShape.Circle, new { x = 52, y = 36, radius = 18, fill = White })
            .Anim(Action5.Soap.Idle, 1, slotKeys: Keys.All(Keys.Colour("foamA", (0, WithAlpha(White, 0x00))), Keys.Colour("foamB", (0, WithAlpha(White, 0x00))), Keys.Colour("foamC", (0, WithAlpha(White, 0x00)))))
            .Anim(Action5.Soap.Soak, 3f, Keys.Scale("body", (0, 1, 1), (1.5f, 0.95f, 0.85f), (3, 0.9f, 0.8f)),
                Keys.All(Keys.Colour("foamA", (0, WithAlpha(White, 0x00)), (0.6f, White)), Keys.Colour("foamB", (0, WithAlpha(White, 0x00)), (1f, White)),
                    Keys.Colour("foamC", (0, WithAlpha(White, 0x00)), (1.4f, White)), Keys.Colour("cake", (0, White), (3f, SoapSoaked))))
            .Asset();
        // The tail's points are x, y pairs: a triangle with its tip at 34, just inside the end of
        // the 70 wide spine at 35, so no gap shows.
        yield return new Prop("fishbones", typeof(Action5.FishBones))
            .Slot("spine", "body", ImageShape.Rectangle, new { width = 70, height = 6, fill = FishBone })
            .Slot("head", "body", ImageShape.Circle, new { x = -38, radius = 12, fill = FishBone })
            .Slot("tail", "body", ImageShape.Polygon, new { points = new[] { 34, 0, 48, 14, 48, -14 }, fill = FishBone })
            .Slot("ribA", "body", ImageShape.Rectangle, new { x = -10, width = 4, height = 26, fill = FishBone })
            .Slot("ribB", "body", ImageShape.Rectangle, new { x = 10, width = 4, height = 24, fill = FishBone })
            .Anim(Action5.FishBones.Idle, 1)
            .Asset();
        // The rim is the outline of an unfilled circle, and the spokes are 112 long to match its
        // diameter. Turn ends at -360, the same pose as its start, so going back to Idle causes no
        // jump.
        yield return new Prop("wheel", typeof(Action5.ValveWheel))
            .Slot("rim", "body", ImageShape.Circle, new { radius = 56, fill = Clear, outline = Red, outlineWidth = 14 })
            .Slot("spokeA", "body", ImageShape.Rectangle, new { width = 112, height = 12, fill = Red })
            .Slot("spokeB", "body", ImageShape.Rectangle, new { width = 12, height = 112, fill = Red })
            .Slot("hub", "body", ImageShape.Circle, new { radius = 14, fill = WheelHub })
            .Anim(Action5.ValveWheel.Idle, 1)
            .Anim(Action5.ValveWheel.Turn, 1.8f, Keys.Rotate("body", (0, 0), (0.9f, -180), (1.8f, -360)))
            .Asset();
        // The needle has its own bone at the centre of the face, and its slot is raised by half
        // its length (24 of 48) so that it turns about the pin. Idle holds it at 60 degrees. Swing
        // leaves that angle, passes -50, where the red zone lies at about -45, falls back to -30
        // and returns to 60, so both animations join smoothly.
        yield return new Prop("meter", typeof(Action5.Meter))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("needle", "body"))
            .Slot("face", "body", ImageShape.Circle, new { radius = 60, fill = White })
            .Slot("redZone", "body", ImageShape.Rectangle, new { x = 30, y = 30, width = 30, height = 10, rotation = -45, fill = Red, outline = Clear, outlineWidth = 0 })
            .Slot("needle", "needle", ImageShape.Rectangle, new { y = 24, width = 6, height = 48, fill = Ink, outline = Clear, outlineWidth = 0 })
            .Slot("pin", "body", ImageShape.Circle, new { radius = 8, fill = SteelDark })
            .Anim(Action5.Meter.Idle, 1, Keys.Rotate("needle", (0, 60)))
            .Anim(Action5.Meter.Swing, 1.2f, Keys.Rotate("needle", (0, 60), (0.4f, -50), (0.6f, -30), (1.2f, 60)))
            .Asset();
        yield return Pipes();
        // The wheel in its carried form: it looks like the one in the scene, but that one answers
        // a click with GetSwichWheel, while this one is dragged and triggers UseSwichWheel.
        yield return Template(WheelItem, new Node("ValveWheel", 0, 0, 130, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action5.Step.UseSwichWheel, Action5.WheelItemId, isItem: true))
            .Add(WheelSpine()));
    }

    /// <summary>A half door of a shower cubicle: it swings open (narrowing on its hinge) and shut.</summary>
    private static Asset DoorProp(string name, Type names, string color) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -62))
        .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 62, width = 124, height = DoorHeight - 6, radius = 10, fill = color })
        .Slot("slatA", "body", ImageShape.Rectangle, new { x = 62, y = 30, width = 100, height = 8, fill = WithAlpha(White, 0x60), outline = Clear, outlineWidth = 0 })
        .Slot("slatB", "body", ImageShape.Rectangle, new { x = 62, y = -30, width = 100, height = 8, fill = WithAlpha(White, 0x60), outline = Clear, outlineWidth = 0 })
        .Slot("knob", "body", ImageShape.Circle, new { x = 108, radius = 8, fill = Yellow })
        // Both doors' classes name the same three animations.
        .Anim(Action5.RedDoor.Idle, 1)
        .Anim(Action5.RedDoor.Open, 0.25f, Keys.Scale("body", (0, 1, 1), (0.25f, 0.15f, 1)))
        .Anim(Action5.RedDoor.Close, 0.25f, Keys.Scale("body", (0, 0.15f, 1), (0.25f, 1, 1)))
        .Asset();

    /// <summary>The water main: a riser from the valve seat and pipes under both floors to the jets; "motion" rattles them.</summary>
    private static Asset Pipes()
    {
        var prop = new Prop("pipes", typeof(Action5.Pipes));
        void Pipe(string slot, float x, float y, float w, float h) =>
            prop.Slot(slot, "body", ImageShape.Rectangle, new { x, y, width = w, height = h, fill = Metal, outline = PipeEdge, outlineWidth = 2 });
        // The Pipes node sits at 0, 0, so these are scene coordinates, with x and y as centres.
        // The riser's top is -60 + 310 = 250, the centre of the valve seat. The upper pipe runs
        // from 140 to 370 and reaches the jet at 360; the lower one runs from -435 to 365, under
        // the jets from -420 to 350. Moving the seat or a jet means adjusting these numbers.
        Pipe("riser", 150, -60, 22, 620);
        Pipe("upper", 255, Upper + 8, 230, 18);
        Pipe("lower", -35, Ground + 12, 800, 18);
        prop.Anim(Action5.Pipes.Idle, 1);
        // Every pipe hangs on the body bone, so these keys shake them as one piece. The sideways
        // swings die down from 4 units to 1 and end at 0, 0, where Idle rests.
        prop.Anim(Action5.Pipes.Rattle, 2f, Keys.Move("body", (0, 0, 0), (0.1f, 4, 0), (0.2f, -4, 2), (0.3f, 3, -2), (0.4f, -3, 0), (0.6f, 2, 1), (0.8f, -2, 0), (1.2f, 1, 0), (2, 0, 0)));
        return prop.Asset();
    }
}
