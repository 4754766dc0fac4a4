/*
 * Builds the scene, bindings, hints and generated assets of Level 44, where a lift rides up on two
 * ropes and a cut rope swings it into a lamp. Field initialisers create most nodes, the
 * constructor makes the people and the ropes and hinges the lift to them, and Scene nests the
 * nodes and yields them from back to front. Bind hands nodes to the fields of Action44, while
 * Extras makes the clips and skeletons that nodes refer to by path. The rope constants fix where
 * the lift rests, where it stops and which links stay in reach.
 */
using System.Text.Json.Nodes;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 44: a loft with a window cleaner's lift hung on two ropes of links from the ceiling beam. The
/// left curtain hides the camera, the right one the lift's control button; a live lamp on the right wall,
/// a mirror on the left one, a clock, a picture, a fish bowl and a plant to play with.
/// </summary>
public sealed class Level44 : LevelBuild<Action44, Action44.Step>
{
    private const string A = "Action/Action044/";
    // The loft's own shades beside the palette's.
    private const string WallPaper = "#e9dcc3ff", Glass = "#cfe8f2ff", Shards = "#e9f6fbff", Cord = "#6b4f36ff", Wire = "#3b3b3bff", Alcove = "#c9b89cff",
        PanelGrey = "#5b6870ff", CeilingPlaster = "#cdbd9fff", Boards = "#6f5f4eff", Deck = "#7f8b93ff", CameraBody = "#3b4a52ff", Lens = "#1f2a30ff",
        LeftCurtain = "#c0504dff", RightCurtain = "#4a7fb0ff", Fold = "#00000030";
    private const string LedDark = "#5a1c18ff", LampArm = "#5d6870ff", BulbWarm = "#fff6c8ff", BulbDark = "#5b5b5bff", Bolt = "#f4f04dff",
        ClockFace = "#fdf6e3ff", BowlWater = "#bfeaffff", Fish = "#f39c12ff", Pot = "#c0634aff";
    private const string CameraItem = A + "Camera";
    /// <summary>
    /// Ground is the top of the floor node: -800 + 260 / 2 = -670. CeilingY is where the ropes
    /// start, 5 above the beam's lower edge at 555, so their upper ends are hidden behind the beam.
    /// </summary>
    private const float Ground = -670, CeilingY = 560, LinkLength = 65;
    /// <summary>Three links stay below the beam at the top: room for him to stand under it.</summary>
    private const int Links = 16;
    /// <summary>The ride takes thirteen links up, so link 12, the anchor, ends inside the ceiling beam out of reach.</summary>
    private const float Ride = 13 * LinkLength;
    /// <summary>
    /// The ropes hang RopeInset in from the deck's ends, at x = -170 and x = 90. The rope length
    /// decides LiftY: 560 - 16 * 65 - 140 - 20 = -640, which leaves the underside of the 40-high
    /// deck at -660, just 10 above Ground. A longer rope or a higher railing would push the deck
    /// into the floor.
    /// </summary>
    private const float LiftX = -40, LiftWidth = 300, RopeInset = 20, RailHeight = 140;
    /// <summary>The deck's centre, hung below the ropes' last links.</summary>
    private const float LiftY = CeilingY - Links * LinkLength - RailHeight - 20;
    private const float LinkDrag = 0.5f;

    public override int Number => 44;
    public override LevelFacts Facts => new(2, "two kills, the most the script produces");

    /// <summary>
    /// Carries both rope roots, and its two clips move it in y. The lift is not its child: it
    /// follows because it is hinged to the ropes. The clip paths here must equal the asset paths
    /// given in Extras.
    /// </summary>
    public readonly Node liftRig = new Node("LiftRig", 0, 0, 10, 10).With(C.Clips(A + Action44.LiftUpClip, A + Action44.LiftDownClip));
    private readonly Node ropeLeft = new(Action44.LeftRopeName, LiftX - LiftWidth / 2 + RopeInset, CeilingY, 10, 10);
    private readonly Node ropeRight = new(Action44.RightRopeName, LiftX + LiftWidth / 2 - RopeInset, CeilingY, 10, 10);
    /// <summary>
    /// Links from top to bottom, filled in by the constructor; index n holds the link whose name
    /// ends in n.
    /// </summary>
    public readonly List<Node> leftLinks, rightLinks;
    /// <summary>
    /// The tag is what the lamp's and the mirror's trigger zones filter on, so without it neither
    /// would report the lift.
    /// </summary>
    public readonly Node lift = new Node("Lift", LiftX, LiftY, LiftWidth, 40).Tagged(Action44.LiftTag);
    /// <summary>
    /// Height 20 is half the deck's thickness, so the origin of this node lies on the deck's top
    /// face.
    /// </summary>
    public readonly Node peopleParent = new("PeopleParent", 0, 20, 10, 10);
    /// <summary>
    /// Placed in the lift's frame: 20 high and centred at 30, it stands exactly on the deck's top
    /// face. Its body is kinematic, so forces do not move it, and the trigger box sits on a child
    /// that has its own name.
    /// </summary>
    private readonly Node centerGo = new Node("CenterGo", 0, 30, 40, 20).With(C.Body(kinematic: true, mass: 1))
        .Add(new Node(Action44.ColliderName, 0, 0, 40, 20).With(C.Box(40, 20, trigger: true)));
    private readonly Node centerParent = new("CenterParent", 0, 0, 10, 10);
    /// <summary>Where link 14 of the left rope hangs once the lift is up: both ropes' links share their names, so the cut hint points here.</summary>
    private readonly Node leftRopeCut = new("LeftRopeCut", LiftX - LiftWidth / 2 + RopeInset, CeilingY - 14.5f * LinkLength + Ride, 120, LinkLength);

    /// <summary>
    /// Shows the curtain only; the swipe is taken by a separate node of the same place and size, so
    /// the touch area keeps its full width while the cloth gathers.
    /// </summary>
    public readonly Node leftCloth = new Node("LeftCloth", -380, -150, 260, 380).With(C.Skeleton(Action44.LeftCloth.Path));
    public readonly Node leftClothTouch = new Node("LeftClothTouch", -380, -150, 260, 380)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action44.Step.SlideLeftCloth)).OnLayer("UI");
    /// <summary>
    /// Yielded before the curtain and its touch node, so both lie over it at the start.
    /// </summary>
    public readonly Node camera = new Node("Camera", -380, -230, 150, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action44.Step.GetCameraItem, Action44.CameraItemId)).OnLayer("UI");
    /// <summary>Where the camera goes: the empty bracket on the wall, its platform under the camera's place.</summary>
    public readonly Node cameraRect = new Node("CameraRect", -420, 470, 160, 130).Add(
        new Node("WallPlate", 0, -83, 60, 30).With(C.Image(Metal, radius: 6)), new Node("Arm", 0, -68, 18, 24).With(C.Image(Metal, outline: false)),
        new Node("Platform", 0, -55, 140, 18).With(C.Image(Metal, radius: 4)));
    /// <summary>
    /// Shares its centre with the wall bracket. It starts kinematic with its box disabled, so it
    /// neither falls nor collides until both are changed. The look-up clip plays here but turns the
    /// child CameraSpine.
    /// </summary>
    public readonly Node cameraRig = new Node("CameraRig", -420, 470, 150, 100)
        .With(C.Body(kinematic: true, mass: 2), Disabled(C.Box(130, 80)), C.Clips(A + Action44.CameraLookUpClip));
    /// <summary>
    /// The look-up clip's curve finds this node by its name, so renaming it means changing the
    /// curve path in Extras too.
    /// </summary>
    public readonly Node cameraSpine = new Node("CameraSpine", 0, 0, 150, 100).With(C.Skeleton(Action44.Camera.Path));

    public readonly Node rightCloth = new Node("RightCloth", 390, -170, 240, 340).With(C.Skeleton(Action44.RightCloth.Path));
    /// <summary>
    /// This curtain takes two swipes, both reported as the same step; the skeleton has a clip for
    /// each stage.
    /// </summary>
    public readonly Node rightClothTouch = new Node("RightClothTouch", 390, -170, 240, 340)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action44.Step.SlideRightCloth)).OnLayer("UI");
    public readonly Node controlBtn = new Node("ControlBtn", 390, -190, 130, 130)
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action44.Step.ClickControlBtn))
        .OnLayer("UI");

    public readonly Node lamp = new Node("Lamp", 440, 330, 160, 200).With(C.Skeleton(Action44.Lamp.Path));
    /// <summary>
    /// Covers x 260 to 520 and y 140 to 460. The raised lift spans x -190 to 110 and y 185 to 365,
    /// so it is level with the zone but 150 short of it: the ride alone does not fire TriggerLight,
    /// and only a sideways swing can.
    /// </summary>
    private readonly Node lampZone = new Node("LampZone", 390, 300, 260, 320)
        .With(C.Box(260, 320, trigger: true), C.Relay<Action44>(RelayKind.Trigger, Action44.LiftTag, nameof(Action44.TriggerLight)));
    private readonly Node mirror = new Node("Mirror", -440, 240, 150, 230).With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 60));
    public readonly Node mirrorFx = new Node("MirrorShards", -440, 240, 20, 20)
        .With(Fx.Particles(Shards, 0, (200, 420), (10, 24), (0.5f, 0.9f), burst: 24, gravity: 60, angle: 80));
    /// <summary>
    /// The counterpart on the left: its right edge is at -470 + 130 = -340, while the lift riding
    /// straight up reaches no further left than -190.
    /// </summary>
    private readonly Node mirrorZone = new Node("MirrorZone", -470, 300, 260, 320)
        .With(C.Box(260, 320, trigger: true), C.Relay<Action44>(RelayKind.Trigger, Action44.LiftTag, nameof(Action44.TriggerMirror)));

    /// <summary>
    /// The toys use steps 1, 2, 4 and 5, and Bind gives each to the item field with the same
    /// number. Keep the two in step, or a click would play on another toy.
    /// </summary>
    private readonly Node clock = Toy("Clock", 300, 500, 130, 130, Action44.Clock.Path, Action44.Step.ClickItem1);
    /// <summary>
    /// Like the fish bowl, it stands on the lift's own x, so the lift rides past in front of it;
    /// Scene yields the lift later for that reason.
    /// </summary>
    private readonly Node picture = Toy("Picture", LiftX, 130, 120, 130, Action44.Picture.Path, Action44.Step.ClickItem2);
    private readonly Node fishBowl = Toy("FishBowl", LiftX, -250, 130, 130, Action44.FishBowl.Path, Action44.Step.ClickItem4);
    private readonly Node plant = Toy("Plant", 470, -430, 130, 170, Action44.Plant.Path, Action44.Step.ClickItem5);

    // Person 1 runs for the far left after the shock; it lies far enough that his death 2.667 s after it comes first, on the stage.
    private readonly List<Node> points =
    [
        new("LiftPoint", LiftX, Ground, 10, 10), new("LiftFloor", LiftX, LiftY + 20, 10, 10),
        new("Exit", 720, Ground, 10, 10), new("ExitLeft", -1900, Ground, 10, 10),
    ];
    public readonly List<Person> people;

    public Level44()
    {
        // Both stand on Ground, and each relays its collisions with the floor's tag to
        // CollideFloor. The order matters: Bind takes people[0] for the script's people0Skeleton.
        people = new[] { ("People1", -300f, 6), ("People2", 220f, 12) }
            .Select(p => new Person(p.Item1, p.Item2, Ground, p.Item3).WithBody(upright: false, mass: 50)
                .Relay(C.Relay<Action44>(RelayKind.Collision, Action44.FloorTag, nameof(Action44.CollideFloor))))
            .ToList();
        // The ropes must exist before the lift is wired, since its hinges connect to the last link
        // of each.
        leftLinks = Rope(ropeLeft);
        rightLinks = Rope(ropeRight);
        // The lift hangs from the last link of each rope by its railing's top corners; a trigger, so it swings free of all.
        float hingeX = LiftWidth / 2 - RopeInset;
        // The hinge points meet the rope ends exactly: x = -40 - 130 = -170 and y = -640 + 160 =
        // -480, and the rope ends at 560 - 16 * 65 = -480. A mismatch would make the joints pull
        // the lift as soon as physics starts. The box reaches from the deck's underside to the
        // railing's top.
        lift.With(C.Body(mass: 4), C.Box(LiftWidth, RailHeight + 40, 0, RailHeight / 2, trigger: true),
            HingeAt(-hingeX, RailHeight + 20, leftLinks[^1]), HingeAt(hingeX, RailHeight + 20, rightLinks[^1]));
        cameraRig.Add(cameraSpine);
    }

    /// <summary>A rope of links, each the child of the one above: a wide touch strip round a thin cord, hinged to the link above.</summary>
    private static List<Node> Rope(Node root)
    {
        // Returned from top to bottom, so that the caller can reach the lowest link as the last
        // element.
        var links = new List<Node>();
        Node above = root;
        // The first link's centre lies half a length below the root, which puts its top on the
        // root; each later one lies a full length below its parent's centre. Link n is therefore
        // centred (n + 0.5) * 65 below the root. The visible cord is 4 longer than its link, so
        // neighbouring cords overlap and show no gap.
        for (int n = 0; n < Links; n++)
        {
            var link = new Node(Action44.LinkPrefix + n, 0, n == 0 ? -LinkLength / 2 : -LinkLength, 120, LinkLength)
                .With(C.Image(Touchable, outline: false, touch: true), C.Body(mass: 0.3f, drag: LinkDrag), C.Box(16, LinkLength, trigger: true),
                      C.Hinge(LinkLength / 2, n == 0 ? null : above),
                      C.Of(nameof(Action44_LineSwipe), new { action = "", stepIndex = (int)Action44.Step.CutLine }))
                .OnLayer("UI")
                .Add(new Node("Cord", 0, 0, 14, LinkLength + 4).With(C.Image(Cord, radius: 5)));
            // Nesting each link in the one above lets the whole rope move with its root. This has
            // to come before above is set to the new link, which would otherwise become its own
            // child.
            above.Add(link);
            links.Add(link);
            above = link;
        }
        return links;
    }

    /// <summary>
    /// C.Hinge takes only a height for the anchor, so this replaces the anchor with one that also
    /// has an x; the lift needs that because its two hinges sit off its centre.
    /// </summary>
    private static JsonObject HingeAt(float x, float y, Node connected)
    {
        var hinge = C.Hinge(0, connected);
        hinge["anchor"] = Json.Of(x, y);
        return hinge;
    }

    /// <summary>
    /// Switches the component off in place and returns the same object, so the call can stand
    /// inside a With list.
    /// </summary>
    private static JsonObject Disabled(JsonObject component)
    {
        component["enabled"] = false;
        return component;
    }

    /// <summary>
    /// The skeleton itself takes the touch, so unlike the curtains a toy needs no separate touch
    /// node.
    /// </summary>
    private static Node Toy(string name, float x, float y, float width, float height, string skeleton, Action44.Step step) =>
        new Node(name, x, y, width, height).With(C.Skeleton(skeleton, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI");

    /// <summary>
    /// The order of the yields is the drawing order, so moving a line changes what covers what.
    /// Several lines also add children to nodes held in fields; enumerating the scene twice on one
    /// instance would add those children twice.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the loft's wall, its window, the ceiling beam the ropes hang from.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallPaper, outline: false));
        yield return new Node("Window", 130, 280, 200, 240).With(C.Image(Sky, radius: 8)).Add(
            new Node("Bar1", 0, 0, 200, 10).With(C.Image(Wood, outline: false)), new Node("Bar2", 0, 0, 10, 240).With(C.Image(Wood, outline: false)));
        yield return mirror.Add(new Node("Shine", -30, 40, 20, 90).Turned(-20).With(C.Image(WithAlpha(White, 0xaa), outline: false)));
        yield return new Node("MirrorFrame", -440, 240, 170, 250).With(C.Image(Clear, ImageShape.RoundedRectangle, radius: 70));
        yield return mirrorFx;
        yield return cameraRect;
        yield return lamp;
        yield return new Node("Wire", 490, 470, 10, 120).With(C.Image(Wire, outline: false));
        yield return clock;
        yield return picture;
        // The alcoves behind the curtains: the shelf with the camera, the lift's control panel.
        yield return new Node("Alcove", -380, -150, 250, 370).With(C.Image(Alcove, outline: false));
        // The camera falls back onto its shelf, clear of the hint button.
        yield return new Node("Shelf", -380, -300, 240, 24).With(C.Image(Wood), C.Box(240, 24));
        // The picture hangs under the touch node, which keeps a larger area (150 by 120) than the
        // 120 by 70 body drawn.
        yield return camera.Add(CameraShape("Shape"));
        yield return new Node("Panel", 390, -170, 230, 330).With(C.Image(PanelGrey, radius: 10));
        yield return controlBtn;
        yield return Label.Caption(Say(1, new Words("lift", "升降台", "升降台", "リフト", "리프트")), 390, -300, 120);
        yield return leftCloth;
        yield return leftClothTouch;
        yield return rightCloth;
        yield return rightClothTouch;
        yield return fishBowl;
        yield return plant;
        // Middle plane: the lift on its ropes, the installed camera, the trigger zones.
        yield return liftRig.Add(ropeLeft, ropeRight);
        // Yielded beside the rope rig, not inside it: as a child it would be moved by the clip and
        // pulled by the hinges at once.
        yield return lift.Add(LiftShape(), peopleParent, centerGo);
        yield return cameraRig;
        yield return leftRopeCut;
        yield return lampZone;
        yield return mirrorZone;
        // The loft's ceiling above the beam hides the rope the ride pulls up; the beam takes touches, so link 12 stays out of reach.
        yield return new Node("Ceiling", 0, (CeilingY + 960) / 2 + 40, 1080, 960 - CeilingY).With(C.Image(CeilingPlaster, outline: false));
        // Spans y 555 to 645. After the ride, link 12 spans 560 to 625, wholly behind it, while
        // links 13 to 15 hang free below. Changing the beam's height, the link length or the ride
        // shifts which links can be cut.
        yield return new Node("Beam", 0, CeilingY + 40, 1080, 90).With(C.Image(WoodDark, touch: true));
        // Front plane: the people and the floor.
        yield return centerParent;
        foreach (var p in people) yield return p.Root;
        // Bare position markers with nothing to draw; Bind passes them to the script as a list in
        // this same order.
        foreach (var p in points) yield return p;
        yield return new Node("Floor", 0, -800, 1080, 260).Tagged(Action44.FloorTag)
            .With(C.Image(Floor, outline: false), C.Box(1080, 260))
            .Add(new Node("Boards", 0, 125, 1080, 12).With(C.Image(Boards, outline: false)));
        // The walls have boxes but no image. Their inner faces stand at 540 either side, the edges
        // of the 1080-wide wall picture.
        yield return new Node("WallL", -560, 0, 40, 1920).With(C.Box(40, 1920));
        yield return new Node("WallR", 560, 0, 40, 1920).With(C.Box(40, 1920));
    }

    /// <summary>
    /// Drawn to match the physics: the posts stand at x = 130 either side and rise to 160, the very
    /// points where the lift is hinged to the ropes, so the cords seem tied to the railing. Change
    /// it along with the constructor's hinge points.
    /// </summary>
    private static Node LiftShape() => new Node("Cage", 0, 0, LiftWidth, 40).Add(
        new Node("Deck", 0, 0, LiftWidth, 40).With(C.Image(Deck, radius: 6)),
        new Node("PostL", -LiftWidth / 2 + RopeInset, (RailHeight + 20) / 2, 12, RailHeight + 20).With(C.Image(Metal, outline: false)),
        new Node("PostR", LiftWidth / 2 - RopeInset, (RailHeight + 20) / 2, 12, RailHeight + 20).With(C.Image(Metal, outline: false)),
        new Node("Rail", 0, RailHeight + 20, LiftWidth - 2 * RopeInset + 12, 12).With(C.Image(Metal)),
        new Node("Stripe", 0, 0, LiftWidth - 30, 10).With(C.Image(Danger, outline: false)));

    /// <summary>
    /// Uses the same sizes and offsets as the "camera" skeleton in Extras (body 120 by 70, lens 44
    /// across at -55, light at 35, 20), so the camera on the shelf and the one on the wall look
    /// alike.
    /// </summary>
    private static Node CameraShape(string name) => new Node(name, 0, 0, 150, 100).Add(
        new Node("Body", 0, 0, 120, 70).With(C.Image(CameraBody, radius: 10)),
        new Node("Lens", -55, 0, 44, 44).With(C.Image(Lens, ImageShape.Circle)),
        new Node("Led", 35, 20, 14, 14).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>
    /// Each call names a script field with nameof, so renaming a field there breaks the build here
    /// instead of leaving it unset. Some nodes fill two fields, such as cameraRig and controlBtn.
    /// people0Skeleton gets a path, made of the person's root name and the child that holds the
    /// skeleton.
    /// </summary>
    protected override void Bind(LevelComponent<Action44> level) => level
        .Cast(people)
        .Set(nameof(Action44.movePoints), points)
        .Set(nameof(Action44.peopleParent), peopleParent)
        .Set(nameof(Action44.centerParent), centerParent)
        .Set(nameof(Action44.people0Skeleton), people[0].Root.Name + "/" + Person.Spine)
        .Set(nameof(Action44.centerGo), centerGo)
        .Set(nameof(Action44.leftClothSpine), leftCloth)
        .Set(nameof(Action44.rightClothSpine), rightCloth)
        .Set(nameof(Action44.leftClothTouch), leftClothTouch)
        .Set(nameof(Action44.rightClothTouch), rightClothTouch)
        .Set(nameof(Action44.cameraRect), cameraRect)
        .Set(nameof(Action44.cameraSpine), cameraSpine)
        .Set(nameof(Action44.cameraAnim), cameraRig)
        .Set(nameof(Action44.cameraRig), cameraRig)
        .Set(nameof(Action44.liftAnim), liftRig)
        .Set(nameof(Action44.controlImg), controlBtn)
        .Set(nameof(Action44.controlBtnTouch), controlBtn)
        .Set(nameof(Action44.ropeLeftRoot), ropeLeft)
        .Set(nameof(Action44.ropeRightRoot), ropeRight)
        .Set(nameof(Action44.lightSpine), lamp)
        .Set(nameof(Action44.mirrorEffect), mirrorFx)
        .Set(nameof(Action44.item1Spine), clock)
        .Set(nameof(Action44.item2Spine), picture)
        .Set(nameof(Action44.item4Spine), fishBowl)
        .Set(nameof(Action44.item5Spine), plant);

    // Following these rows in order must win the level: the left rope's cut swings the lift into the lamp.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action44.Step.SlideLeftCloth, HelpType.SwipeLeft, leftClothTouch, des: "open the left curtain", distance: 90),
        Hint(2, 2, Action44.Step.GetCameraItem, HelpType.Click, camera, des: "take the camera"),
        Hint(3, 3, Action44.Step.UseCameraItem, HelpType.Drag, itemId: Action44.CameraItemId, dragTo: cameraRect, des: "mount the camera on its bracket"),
        Hint(4, 4, Action44.Step.SlideRightCloth, HelpType.SwipeRight, rightClothTouch, des: "open the right curtain (twice)", distance: 90),
        Hint(5, 5, Action44.Step.ClickControlBtn, HelpType.Click, controlBtn, des: "send the lift up"),
        Hint(6, 6, Action44.Step.CutLine, HelpType.SwipeRight, leftRopeCut, des: "cut the left rope", distance: 80),
    ];

    /// <summary>
    /// Links the item's id to the template that Extras yields under the same CameraItem path; the
    /// drag hint uses this id as well.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action44.CameraItemId, CameraItem, "camera")];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() => [(SharedPictures.PressedButton, SharedPictures.PressedButtonPicture())];

    /// <summary>
    /// Yields the rig clips first, then the skeletons, then the camera item's template. The clip
    /// lengths come from the script's own delays, so animation and script stay in time when a delay
    /// changes.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The empty path makes the curve act on the rig that plays the clip. It climbs 13 * 65 =
        // 845, which takes the deck's centre from -640 to 205.
        yield return new Asset(A + Action44.LiftUpClip, Keys.Clip(Action44.LiftUpClip, Action44.PeopleUpDoneDelay,
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (Action44.PeopleUpDoneDelay, Ride)])));
        // Starts at Ride, where the upward clip ends, so it expects the lift to be up; played from
        // the bottom it would first jump to the top.
        yield return new Asset(A + Action44.LiftDownClip, Keys.Clip(Action44.LiftDownClip, Action44.LiftBackDelay,
            Keys.Curve("", "anchoredPosition.y", [(0, Ride), (Action44.LiftBackDelay, 0)])));
        // Turns the camera by -35 degrees over the same time as the ride, so both end together.
        yield return new Asset(A + Action44.CameraLookUpClip, Keys.Clip(Action44.CameraLookUpClip, Action44.PeopleUpDoneDelay,
            Keys.Curve("CameraSpine", "localEulerAngles.z", [(0, 0), (Action44.PeopleUpDoneDelay, -35)], component: "Transform")));
        // The gather bone stands on the curtain's outer edge, so scaling its x draws the cloth
        // towards that side. At 0.15 the 260-wide cloth is 39 wide and ends at x = -471, clear of
        // the camera, whose touch area begins at -455.
        yield return Curtain("leftcloth", typeof(Action44.LeftCloth), LeftCurtain, -1)
            .Anim(Action44.LeftCloth.Open, 0.6f, Keys.Scale("gather", (0, 1, 1), (0.6f, 0.15f, 1)))
            .Asset();
        // Open starts at 0.6, where Half stops, so it has to follow Half or the cloth would jump.
        // At 0.6 the cloth still covers x 364 to 520 and so part of the button (325 to 455); at
        // 0.15 it covers only 481 to 520 and the button is free.
        yield return Curtain("rightcloth", typeof(Action44.RightCloth), RightCurtain, 1)
            .Anim(Action44.RightCloth.Half, Action44.RightClothSlideEndDelay, Keys.Scale("gather", (0, 1, 1), (0.5f, 0.6f, 1)))
            .Anim(Action44.RightCloth.Open, Action44.RightClothSlideEndDelay, Keys.Scale("gather", (0, 0.6f, 1), (0.5f, 0.15f, 1)))
            .Asset();
        // The slots start hidden and Idle has no keys, so the wall camera stays unseen until
        // Watch, whose attachment keys at time 0 show all three parts. The light is drawn white so
        // that its tint alone can blink it between red and dark.
        yield return new Prop("camera", typeof(Action44.Camera))
            .Slot("body", "body", ImageShape.RoundedRectangle, new { width = 120, height = 70, radius = 10, fill = CameraBody }, shown: false)
            .Slot("lens", "body", ImageShape.Circle, new { x = -55, radius = 22, fill = Lens }, shown: false)
            .Slot("led", "body", ImageShape.Circle, new { x = 35, y = 20, radius = 7, fill = White }, Red, shown: false)
            .Anim(Action44.Camera.Idle, 1)
            .Anim(Action44.Camera.Watch, 1.2f,
                Keys.Rotate("body", (0, 0), (0.6f, 8), (1.2f, 0)),
                Keys.All(Keys.Attachment("body", (0, "body")), Keys.Attachment("lens", (0, "lens")), Keys.Attachment("led", (0, "led")),
                    Keys.Colour("led", (0, Red), (0.6f, LedDark), (1.2f, Red))))
            .Asset();
        // What the player drags. Install tips it by -10 degrees and settles at nine tenths of its
        // size by 0.667 s.
        yield return new Prop("cameraitem", typeof(Action44.CameraItem))
            .Slot("body", "body", ImageShape.RoundedRectangle, new { width = 120, height = 70, radius = 10, fill = CameraBody })
            .Slot("lens", "body", ImageShape.Circle, new { x = -55, radius = 22, fill = Lens })
            .Anim(Action44.CameraItem.Idle, 1)
            .Anim(Action44.CameraItem.Install, Action44.UseCameraItemEndDelay, Keys.All(Keys.Rotate("body", (0, 0), (0.3f, -10), (0.667f, 0)),
                Keys.Scale("body", (0, 1, 1), (0.667f, 0.9f, 0.9f))))
            .Asset();
        // The bolt hangs on a bone of its own under the root, so it stays put while the shock
        // shakes the body. Its tint flashes at 0, 0.3 and 0.6 s and fades out by the end; the bulb
        // finishes dark, so the last frame shows a dead lamp.
        yield return new Prop("lamp", typeof(Action44.Lamp))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("spark", "root", x: -40))
            .Slot("arm", "body", ImageShape.Rectangle, new { x = 30, y = 60, width = 90, height = 14, fill = LampArm })
            .Slot("shade", "body", ImageShape.Polygon, new { points = new[] { -60, -10, 40, -10, 20, 60, -40, 60 }, fill = Yellow })
            .Slot("bulb", "body", ImageShape.Circle, new { x = -10, y = -20, radius = 24, fill = White }, BulbWarm)
            .Slot("bolt", "spark", ImageShape.Polygon, new { points = new[] { 0, 40, 30, 5, 10, 5, 30, -40, -20, 0, 0, 0 }, fill = White }, WithAlpha(White, 0))
            .Anim(Action44.Lamp.Idle, 1)
            .Anim(Action44.Lamp.Shock, 1.2f, Keys.Rotate("body", (0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 4), (0.6f, 0)),
                Keys.All(Keys.Colour("bolt", (0, Bolt), (0.15f, WithAlpha(White, 0)), (0.3f, Bolt), (0.45f, WithAlpha(White, 0)), (0.6f, Bolt), (1.2f, WithAlpha(White, 0))),
                    Keys.Colour("bulb", (0, White), (0.6f, BulbWarm), (1.2f, BulbDark))))
            .Asset();
        // The hand makes one full clockwise turn, and -360 degrees looks the same as 0, so the
        // clip ends in its starting pose.
        yield return new Prop("clock", typeof(Action44.Clock))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("hand", "body"))
            .Slot("face", "body", ImageShape.Circle, new { radius = 62, fill = ClockFace })
            .Slot("hand", "hand", ImageShape.Rectangle, new { y = 22, width = 8, height = 48, fill = Ink })
            .Anim(Action44.Clock.Idle, 1)
            .Anim(Action44.Clock.Jiggle, 0.8f, Keys.All(Keys.Rotate("hand", (0, 0), (0.8f, -360)), Keys.Rotate("body", (0, 0), (0.2f, 6), (0.4f, -6), (0.8f, 0))))
            .Asset();
        // Each swing is smaller than the last (10, -8, 4, 0), so the frame settles level.
        yield return new Prop("picture", typeof(Action44.Picture))
            .Slot("frame", "body", ImageShape.Rectangle, new { width = 120, height = 130, fill = Wood })
            .Slot("canvas", "body", ImageShape.Rectangle, new { width = 96, height = 106, fill = Sky })
            .Slot("hill", "body", ImageShape.Ellipse, new { y = -30, width = 96, height = 40, fill = Green })
            .Anim(Action44.Picture.Idle, 1)
            .Anim(Action44.Picture.Jiggle, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 10), (0.3f, -8), (0.45f, 4), (0.6f, 0)))
            .Asset();
        // The x scale runs from 1 to -1 and back, so the fish turns round by mirroring as it
        // swims, and ends facing the way it began.
        yield return new Prop("fishbowl", typeof(Action44.FishBowl))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("fish", "body"))
            .Slot("shelf", "body", ImageShape.Rectangle, new { y = -60, width = 130, height = 14, fill = WoodDark })
            .Slot("bowl", "body", ImageShape.Circle, new { radius = 52, fill = BowlWater })
            .Slot("fish", "fish", ImageShape.Ellipse, new { width = 40, height = 22, fill = Fish })
            .Anim(Action44.FishBowl.Idle, 1)
            .Anim(Action44.FishBowl.Jiggle, 0.8f, Keys.All(Keys.Move("fish", (0, 0, 0), (0.2f, 20, 10), (0.4f, -20, -5), (0.6f, 15, 8), (0.8f, 0, 0)),
                Keys.Scale("fish", (0, 1, 1), (0.4f, -1, 1), (0.8f, 1, 1))))
            .Asset();
        // The leaves' bone sits just above the pot's rim at -25 and their slot is centred 50
        // higher, so they sway from the base and the pot stays still.
        yield return new Prop("plant", typeof(Action44.Plant))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leaves", "body", y: -20))
            .Slot("pot", "body", ImageShape.Polygon, new { points = new[] { -40, -85, 40, -85, 50, -25, -50, -25 }, fill = Pot })
            .Slot("leaves", "leaves", ImageShape.Ellipse, new { y = 50, width = 110, height = 120, fill = Green })
            .Anim(Action44.Plant.Idle, 1)
            .Anim(Action44.Plant.Jiggle, 0.6f, Keys.Rotate("leaves", (0, 0), (0.15f, 12), (0.3f, -10), (0.45f, 5), (0.6f, 0)))
            .Asset();
        // The draggable camera: it carries the UseCameraItem step and the same item id as the
        // camera on the shelf, and shows the cameraitem skeleton through its child.
        yield return Template(CameraItem, new Node("Camera", 0, 0, 150, 100).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action44.Step.UseCameraItem, Action44.CameraItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 150, 100).With(C.Skeleton(Action44.CameraItem.Path))));
    }

    /// <summary>A curtain on a rail: two folds on one bone that gather to one side (-1 left, 1 right) as it opens.</summary>
    private static Prop Curtain(string name, Type names, string colour, int side) =>
        new Prop(name, names)
            .Bones(Prop.Bone("root"), Prop.Bone("gather", "root", x: side * 130))
            .Slot("rail", "root", ImageShape.Rectangle, new { y = 185, width = 280, height = 16, fill = WoodDark })
            .Slot("cloth", "gather", ImageShape.Rectangle, new { x = -side * 130, width = 260, height = 370, fill = colour })
            .Slot("fold1", "gather", ImageShape.Rectangle, new { x = -side * 80, width = 10, height = 360, fill = Fold, outlineWidth = 0 })
            .Slot("fold2", "gather", ImageShape.Rectangle, new { x = -side * 170, width = 10, height = 360, fill = Fold, outlineWidth = 0 })
            .Anim(Action44.LeftCloth.Idle, 1);
}
