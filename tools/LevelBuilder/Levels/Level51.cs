/*
 * Assembles what level 51 needs as data: nodes, bindings to the Action51 script, hint rows, bar
 * items and generated assets. Nodes that several methods need are fields, so Scene, Bind and Hints
 * speak of the same objects; the constructor fills in the skylights and the words. Scene lists the
 * nodes back to front, and Bind hands them to Action51 under its own field names. An item is held
 * together by its id and paths: its Get step sits on a scene node, its Use step on a template from
 * Extras, and Items names both template and picture.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 51: an attic under its roof with four shuttered skylights (the mirror waits on the third's
/// sill), the chest of drawers with the pump on the left, the chair hung on a nail over the round sunny
/// window on the right, the empty mirror frame on the floor, the air bed with the two people on it, and
/// the sharp tools on the walls: a saw on the left, a pitchfork on the right.
/// </summary>
public sealed class Level51 : LevelBuild<Action51, Action51.Step>
{
    /// <summary>
    /// Items and Extras both build their paths from these two prefixes, and what follows must match
    /// to the letter: A + "Pump" names the pump's template in both, T + "pump" its picture.
    /// </summary>
    private const string A = "Action/Action051/";
    private const string T = "Texture/mission_51/";
    /// <summary>
    /// Resting puts this tag on the people's colliders and Deadly's relay listens for it, so both
    /// must use the same constant or a touch on a blade would not reach the script.
    /// </summary>
    private const string PlayerTag = "Player";
    private const string Valve = "#1e88e5ff", FrameBack = "#5d4037ff", MirrorGlass = "#cfd8dcff", Plaster = "#d7b48aff", Plank = "#c49a6cff", RoofBrown = "#8d6e63ff";
    /// <summary>
    /// SunLight ends in 90 where the others end in ff: the sunbeam is drawn over the round window
    /// and has to let it show through.
    /// </summary>
    private const string Blade = "#b0bec5ff", FloorBrown = "#6d4c41ff", SunLight = "#fff59d90";
    /// <summary>
    /// Floor is the height of the ground's top edge, not of the Floor node's centre: that node is
    /// 380 high and sits 190 lower, so its top comes out at -560. Things that rest on the ground
    /// are placed from this value.
    /// </summary>
    private const float Floor = -560, RoofY = 470;
    /// <summary>
    /// Static because the mirror's field initializer reads it, and an instance initializer cannot
    /// read another instance field. Index 2 is the third skylight, at x 130, where the mirror
    /// waits.
    /// </summary>
    private static readonly float[] WindowX = [-380, -130, 130, 380];

    public override int Number => 51;
    public override LevelFacts Facts => new(2, "persons 0 and 1 by the deadly contacts", Piece: 303);

    /// <summary>
    /// The order counts: the deadly contacts in Facts speak of persons 0 and 1, and Bind passes
    /// this list on as it stands. Both start above the air bed, which spans x -250 to 190.
    /// </summary>
    public readonly List<Person> cast =
    [
        Resting(new Person("People0", -120, Floor + 60, 5)),
        Resting(new Person("People1", 50, Floor + 60, 12)),
    ];
    /// <summary>
    /// Filled by the constructor. Index i is skylight i + 1, so the hint for SlideWindow4 points at
    /// windows[3].
    /// </summary>
    public readonly Node[] windows;
    // Shown once its skylight opens (drawn over the skylight, the sill it stands on), as the pump once its drawer opens.
    public readonly Node mirror = new Node("Mirror", WindowX[2], RoofY - 10, 120, 120).OnLayer("UI").Inactive();
    /// <summary>
    /// Only the picture of the top drawer; drawerTouch takes the click. Floor + 260 carries on the
    /// spacing of the chest's lower fronts, which sit 80 and 170 above its base.
    /// </summary>
    private readonly Node drawer = new Node("Drawer", -380, Floor + 260, 230, 90).With(C.Skeleton(Action51.Drawer.Path));
    /// <summary>
    /// A touch area of its own, slightly larger than the drawer it covers, kept apart so the script
    /// can handle it separately from the drawer's animation.
    /// </summary>
    public readonly Node drawerTouch = new Node("DrawerFront", -380, Floor + 260, 240, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action51.Step.ClickDrawer));
    public readonly Node pump = new Node("Pump", -380, Floor + 330, 130, 130).OnLayer("UI").Inactive();
    public readonly Node wrench = new Node("Wrench", 0, 180, 180, 70).OnLayer("UI");
    /// <summary>
    /// The target the pump is dragged to. It is centred 10 beyond the bed's right edge at x 190, so
    /// the two overlap and it looks attached; move it along with the bed.
    /// </summary>
    public readonly Node pumpRect = new Node("Valve", 200, Floor + 40, 70, 70).With(C.Image(Valve, ImageShape.RoundedRectangle, radius: 10));
    /// <summary>
    /// The target the wrench is dragged to. It has no picture, shares the nail's centre and is 110
    /// wide against the nail's 80, which leaves a margin around the head.
    /// </summary>
    public readonly Node wrenchRect = new Node("NailSpot", 380, 250, 110, 110);
    private readonly Node wrenchParent = new("WrenchOnNail", 410, 250, 10, 10);
    /// <summary>
    /// Its Unscrew animation turns by -720 degrees in 2.6 seconds, the same as the wrench's Turn,
    /// and only then drops, so the two stay together while the nail loosens.
    /// </summary>
    private readonly Node nail = new Node("Nail", 380, 250, 80, 80).With(C.Skeleton(Action51.Nail.Path));
    private readonly Node chair = new Node("Chair", 400, 250, 200, 320).With(C.Skeleton(Action51.Chair.Path));
    public readonly Node mirrorRect = new Node("MirrorFrame", 180, -140, 130, 150).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 12))
        .Add(new Node("Back", 0, 0, 100, 120).With(C.Image(FrameBack, ImageShape.RoundedRectangle, outline: false, radius: 8)));
    private readonly Node mirrorParent = new("MirrorInFrame", 180, -140, 10, 10);
    public readonly Node airBed = new Node("AirBed", -30, Floor, 440, 200).Standing().With(C.Skeleton(Action51.Bed.Path));
    /// <summary>
    /// Same place, size and animation timing as airBed, but a separate node so that Scene can list
    /// it after the people: the bed lies under them and its shine over them.
    /// </summary>
    private readonly Node airBedShine = new Node("AirBedShine", -30, Floor, 440, 200).Standing().With(C.Skeleton(Action51.BedShine.Path));
    /// <summary>
    /// The corners are fractions of the node's 300 by 380 box, which spans x 120 to 420 and y -150
    /// to 230. The corner (0.4, 0) thus falls at (240, -150), on the mirror frame, and (0.6, 1) at
    /// (300, 230), by the round window. Moving the window or the frame means reshaping this beam.
    /// </summary>
    private readonly Node sun = new Node("Sunbeam", 270, 40, 300, 380).Inactive().With(C.Polygon(SunLight, (0.6f, 1), (1, 0.8f), (0.4f, 0), (0.1f, 0.1f)));
    /// <summary>
    /// Starts with its time scale at 0, so its animation stands still until that is raised. The
    /// beam's spot is drawn 300 left and 220 below this point, at (-150, -360), within the bed's
    /// width.
    /// </summary>
    private readonly Node light = new Node("Reflection", 150, -140, 10, 10).With(C.Skeleton(Action51.Light.Path, start: "", timeScale: 0));
    public readonly Node smoke = new Node("Smoke", -30, Floor + 110, 10, 10).With(C.Skeleton(Action51.Smoke.Path, start: ""));
    private readonly Node floor = new Node("Floor", 0, Floor - 190, 1080, 380).With(C.Image(FloorBrown, outline: false), C.Box(1080, 380));
    /// <summary>
    /// Stands on the wooden beam: its lower end is 255 - 90 = 165, and the beam's top is 150 + 15 =
    /// 165. The beam has no collider, so being kinematic is what keeps the umbrella up against
    /// gravity.
    /// </summary>
    private readonly Node umbrella = new Node("Umbrella", -250, 255, 60, 180).With(C.Body(kinematic: true, mass: 4), C.Box(40, 170))
        .Add(new Node("Canopy", 0, 40, 60, 110).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 20)), new Node("Handle", 0, -60, 10, 60).With(C.Image(Ink, outline: false)));
    private readonly Node peopleParent = new("Thrown", 0, 0, 10, 10);
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -130, -40);

    /// <summary>
    /// Gives a person a body and a tagged capsule. The capsule is solid, not a sensor, because the
    /// saw and the pitchfork relay collisions and the floor's box has to hold people up.
    /// </summary>
    private static Person Resting(Person p)
    {
        p.WithBody(mass: 12);
        p.TagCollider(PlayerTag);
        return p.Capsule(sensor: false);
    }

    public Level51()
    {
        // Adding i to SlideWindow1 needs the four slide steps to be consecutive in the enum: i = 2
        // gives SlideWindow3. The last skylight alone uses the WindowUp skeleton, in line with its
        // upward swipe hint. ToArray builds the nodes once; a lazy query would make new ones at
        // each use, and Scene and Bind would no longer share them.
        windows = WindowX.Select((x, i) => new Node($"Window{i + 1}", x, RoofY, 180, 150).OnLayer("UI")
            .With(C.Skeleton(i == 3 ? Action51.WindowUp.Path : Action51.Window.Path, touch: true), C.Input(TouchType.Swipe, Action51.Step.SlideWindow1 + i))).ToArray();
        // The texts run in a fixed order: English, simplified Chinese, traditional Chinese,
        // Japanese, Korean.
        Say(1, new Words("pump", "打气筒", "打氣筒", "空気入れ", "펌프"));
        Say(2, new Words("wrench", "扳手", "扳手", "レンチ", "렌치"));
        Say(3, new Words("mirror", "镜子", "鏡子", "鏡", "거울"));
    }

    /// <summary>
    /// Builds new nodes at each call, since the mirror on the sill and the one in the bar each need
    /// their own glass.
    /// </summary>
    private static Node MirrorShapes(string name) => new Node(name, 0, 0, 100, 120).With(C.Image(MirrorGlass, ImageShape.RoundedRectangle, radius: 10))
        .Add(new Node("Glint", -18, 20, 16, 60).Turned(20).With(C.Image(White, outline: false)));

    /// <summary>
    /// A wall tool whose box fills the whole node, so the deadly area is w by h whatever shapes are
    /// added inside. A collision with a collider tagged PlayerTag is passed to
    /// Action51.ColliderPlayer; nameof makes a rename there show up when compiling.
    /// </summary>
    private static Node Deadly(string name, float x, float y, float w, float h) => new Node(name, x, y, w, h)
        .With(C.Box(w, h), C.Relay<Action51>(RelayKind.Collision, PlayerTag, nameof(Action51.ColliderPlayer)));

    /// <summary>
    /// The order of the rows is the drawing order, back to front: a node moved up the list can
    /// vanish behind the wall or the roof.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // The attic: plank wall, the roof's slopes and rafters, the skylights along the ridge.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Plaster, outline: false));
        foreach (var x in new[] { -405f, -135f, 135f, 405f })
            yield return new Node($"Plank{x}", x, 0, 6, 1200).With(C.Image(Plank, outline: false));
        yield return new Node("Roof", 0, RoofY + 30, 1080, 240).With(C.Image(RoofBrown, outline: false));
        foreach (var w in windows) yield return w;
        // The mirror on the third skylight's sill, behind its shutter.
        yield return mirror.With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action51.Step.GetMirror, Action51.MirrorItemId)).Add(MirrorShapes("Glass"));
        yield return new Node("Beam", 0, 150, 1080, 30).With(C.Image(WoodDark));
        yield return wrench.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action51.Step.GetWrench, Action51.WrenchItemId))
            .Add(new Node("Spine", 0, 0, 180, 70).With(C.Skeleton(Action51.Wrench.Path)));
        // The deadly tools on the walls.
        yield return Deadly("Saw", -470, -180, 90, 520).Add(new Node("Blade", 0, 0, 70, 500).With(C.Image(Blade, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Teeth", 34, 0, 14, 480).With(C.Image(Danger, outline: false)), new Node("Grip", 0, 270, 60, 70).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 12)));
        yield return Deadly("Pitchfork", 470, -180, 90, 520).Add(new Node("Shaft", 0, -40, 16, 440).With(C.Image(Wood)),
            new Node("Head", 0, 200, 80, 20).With(C.Image(Metal)),
            new Node("Tine1", -30, 240, 10, 80).With(C.Image(Metal)), new Node("Tine2", 0, 240, 10, 80).With(C.Image(Metal)), new Node("Tine3", 30, 240, 10, 80).With(C.Image(Metal)));
        // The round window with the sun, the chair over it on its nail.
        yield return new Node("RoundWindow", 330, 70, 200, 200).With(C.Image(WoodDark, ImageShape.Circle)).Add(new Node("Sky", 0, 0, 160, 160).With(C.Image(Sky, ImageShape.Circle, outline: false)),
            new Node("Sun", 30, 30, 60, 60).With(C.Image(Yellow, ImageShape.Circle, outline: false)));
        yield return sun;
        yield return chair;
        // After the chair, so that the head stays visible on top of it as the place to use the
        // wrench.
        yield return nail;
        yield return wrenchRect;
        yield return wrenchParent;
        // The chest of drawers with the pump inside.
        yield return new Node("Chest", -380, Floor, 240, 300).Standing().With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Drawer2", 0, 80, 220, 70).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)), new Node("Drawer3", 0, 170, 220, 70).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)));
        yield return drawer;
        yield return drawerTouch;
        yield return pump.With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action51.Step.GetPump, Action51.PumpItemId))
            .Add(new Node("Spine", 0, -30, 130, 130).With(C.Skeleton(Action51.Pump.Path)));
        yield return mirrorRect;
        yield return mirrorParent;
        yield return light;
        yield return piece;
        yield return floor;
        yield return umbrella;
        yield return airBed;
        yield return pumpRect;
        yield return peopleParent;
        foreach (var p in cast) yield return p.Root;
        yield return airBedShine;
        yield return smoke;
    }

    /// <summary>
    /// Each key is the name of an Action51 field, taken with nameof so that a rename cannot leave a
    /// stale string. The skylights go in as a list in index order, and the single drawer is wrapped
    /// in a list too. The mirror and the pump start inactive, and through these bindings the script
    /// can reach them to show them.
    /// </summary>
    protected override void Bind(LevelComponent<Action51> level) => level
        .Set(nameof(Action51.windowSpines), windows.ToList())
        .Set(nameof(Action51.drawerSpines), new List<Node> { drawer })
        .Set(nameof(Action51.mirrorTouch), mirror)
        .Set(nameof(Action51.drawerTouch), drawerTouch)
        .Set(nameof(Action51.pumpTouch), pump)
        .Set(nameof(Action51.pumpRect), pumpRect)
        .Set(nameof(Action51.wrenchRect), wrenchRect)
        .Set(nameof(Action51.wrenchParent), wrenchParent)
        .Set(nameof(Action51.mirrorRect), mirrorRect)
        .Set(nameof(Action51.mirrorParent), mirrorParent)
        .Set(nameof(Action51.airBedSpine), airBed)
        .Set(nameof(Action51.airBedRenderSpine), airBedShine)
        .Set(nameof(Action51.nailSpine), nail)
        .Set(nameof(Action51.chairSpine), chair)
        .Set(nameof(Action51.sunGo), sun)
        .Set(nameof(Action51.lightSpine), light)
        .Set(nameof(Action51.smokingSpine), smoke)
        .Set(nameof(Action51.sanRig2D), umbrella)
        .Set(nameof(Action51.floorCollider2D), floor)
        .Set(nameof(Action51.peopleParent), peopleParent)
        .Cast(cast);

    // Following these rows in order wins: the bed is swollen before the light reaches it.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action51.Step.SlideWindow4, HelpType.SwipeUp, windows[3], des: "open the fourth skylight", distance: 60),
        Hint(2, 2, Action51.Step.ClickDrawer, HelpType.Click, drawer, des: "open the drawer"),
        Hint(3, 3, Action51.Step.GetPump, HelpType.Click, pump, des: "take the pump"),
        // Pumped until the bed is swollen past full (twice): the rows after it wait for that, even with the wrench taken early.
        Hint(4, 4, Action51.Step.UsePump, HelpType.Drag, itemId: Action51.PumpItemId, dragTo: pumpRect, des: "pump the air bed"),
        Hint(5, 5, Action51.Step.GetWrench, HelpType.Click, wrench, needPre: [4], des: "take the wrench"),
        Hint(6, 6, Action51.Step.UseWrench, HelpType.Drag, itemId: Action51.WrenchItemId, dragTo: wrenchRect, needPre: [4], des: "loosen the nail"),
        Hint(7, 7, Action51.Step.SlideWindow3, HelpType.SwipeDown, windows[2], needPre: [4], des: "open the third skylight", distance: 60),
        Hint(8, 8, Action51.Step.GetMirror, HelpType.Click, mirror, needPre: [4], des: "take the mirror"),
        Hint(9, 9, Action51.Step.UseMirror, HelpType.Drag, itemId: Action51.MirrorItemId, dragTo: mirrorRect, needPre: [4], des: "set the mirror in its frame"),
    ];

    /// <summary>
    /// Each id must be the one given to the item's Get input in Scene, its Use input in Extras and
    /// its drag hint.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action51.PumpItemId, A + "Pump", "pump", pic: T + "pump"),
        Item(Action51.WrenchItemId, A + "Wrench", "wrench", pic: T + "wrench"),
        Item(Action51.MirrorItemId, A + "Mirror", "mirror", pic: T + "mirror"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // What is dragged out of the bar, as opposed to the pump in the drawer: the input is a
        // drag with the Use step and isItem set, where the scene's node has a click with the Get
        // step.
        yield return Template(A + "Pump", new Node("Pump", 0, 0, 130, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action51.Step.UsePump, Action51.PumpItemId, isItem: true))
            .Add(new Node("Spine", 0, -30, 130, 130).With(C.Skeleton(Action51.Pump.Path))));
        yield return Template(A + "Wrench", new Node("Wrench", 0, 0, 180, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action51.Step.UseWrench, Action51.WrenchItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 180, 70).With(C.Skeleton(Action51.Wrench.Path))));
        yield return Template(A + "Mirror", new Node("Mirror", 0, 0, 120, 140).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action51.Step.UseMirror, Action51.MirrorItemId, isItem: true))
            .Add(MirrorShapes("Glass")));
        // Picture shapes are given by two corners on a 110 by 110 sheet with y running down,
        // unlike the scene: the handle is at 10 to 24 and the base at 80 to 100. The barrel, 20 to
        // 82, overlaps both so that no gap shows.
        yield return new Asset(T + "pump", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 20, 80, 90, 100, Level51Props.PumpRed, radius: 8)
            .Shape(ImageShape.Rectangle, 45, 20, 65, 82, Level51Props.PumpDark).Shape(ImageShape.Rectangle, 25, 10, 85, 24, Ink).ToJson());
        yield return new Asset(T + "wrench", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 10, 48, 80, 62, Metal, radius: 6)
            .Shape(ImageShape.Circle, 70, 35, 106, 75, Metal).ToJson());
        // The glass is inset by 10 on each side of the wood, which leaves an even frame.
        yield return new Asset(T + "mirror", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 20, 8, 90, 102, Level51Props.AtticWood, radius: 10)
            .Shape(ImageShape.RoundedRectangle, 30, 18, 80, 92, MirrorGlass, radius: 8).ToJson());
        // The skeletons that the nodes above name by path have to be handed out as assets as well.
        foreach (var prop in Level51Props.All()) yield return prop;
    }
}
