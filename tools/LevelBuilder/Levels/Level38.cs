/*
 * Lays out level 38 as data: the scene's nodes, their links to the Action38 script, and the hints,
 * items and extra assets that go with them. Field initialisers create most nodes, the constructor
 * joins those that depend on each other, Scene yields them from back to front, and Bind hands the
 * same instances to the script's fields by name. Nodes, clips and the beam's controller refer to
 * one another by strings, so a node's name or an asset's path has to agree at both ends.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 38: a room. On the left the laser on its wall bracket with its switch, the pictures and the
/// bookshelf (the pump's switch behind it) with a sock on the floor; in the middle the two people, the
/// mirror's pedestal and the bomb on its shelf above; on the right the water tank with its pump and the
/// switch's empty socket, and the heap of rubbish that hides the mirror.
/// </summary>
public sealed class Level38 : LevelBuild<Action38, Action38.Step>
{
    private const string A = "Action/Action038/";
    private const string MirrorItem = A + "Mirror", SwitchItem = A + "PumpSwitch", Beam = A + "LaserBeam";
    private const float Ground = -540, CastScale = 0.8f;
    /// <summary>
    /// MirrorX is the corner of the beam's path and also places the pedestal, the mirror's spot,
    /// the bomb and its smoke. ShelfX places the bookshelf and the switch behind it, and starts the
    /// shelf's clip. Move things through these constants, or the parts come out of line.
    /// </summary>
    private const float BeamY = -100, LaserX = -460, MirrorX = 150, BombY = 170, ShelfX = -270, TankX = 430;
    // The room's own shades beside the palette's.
    private const string WallColour = "#f0e6d8ff", FloorColour = "#a1887fff", BeamColour = "#ff1744ff", Glass = "#b3e5fcff", DarkSteel = "#37474fff",
        SwitchPlate = "#455a64ff", Smoke = "#616161c0", FireOrange = "#ff6d00ff", BooksRed = "#c62828ff", BooksBlue = "#1565c0ff", BooksGreen = "#2e7d32ff";
    /// <summary>The tank's drops, which the floor's relay soaks up.</summary>
    private const string WaterTag = "Water";

    public override int Number => 38;
    public override LevelFacts Facts => new(2, "the fire kills persons 0 and 1", Bones: true);

    public readonly List<Person> people;
    private readonly Node cast;
    public readonly Node laserSwitch = new Node("LaserSwitch", LaserX, -270, 130, 130)
        .With(C.Skeleton(Action38.Lever.Path, touch: true), C.Input(TouchType.Click, Action38.Step.LaserSwich)).OnLayer("UI");
    /// <summary>
    /// Runs from the nozzle's left edge, LaserX + 55 = -405, to the mirror, so it is 150 + 460 - 55
    /// = 555 wide. With the pivot on its left end, a growing x scale pushes the beam out to the
    /// right. The three beams start at scale 0 and show only when a clip scales them.
    /// </summary>
    private readonly Node beam1 = new Node("Beam1", LaserX + 55, BeamY, MirrorX - LaserX - 55, 14).PivotAt(0, 0.5f).Scaled(0).With(C.Image(BeamColour, outline: false));
    private readonly Node beamFar = new Node("BeamFar", MirrorX, BeamY, 540 - MirrorX, 14).PivotAt(0, 0.5f).Scaled(0).With(C.Image(BeamColour, outline: false));
    /// <summary>
    /// Pivots on its lower end, so a growing y scale makes it rise from the mirror to the bomb's
    /// foot, 170 + 100 = 270 high.
    /// </summary>
    private readonly Node beam2 = new Node("Beam2", MirrorX, BeamY, 14, BombY - BeamY).PivotAt(0.5f, 0).Scaled(0).With(C.Image(BeamColour, outline: false));
    public readonly Node laser = new Node("Beams", 0, 0, 10, 10).Inactive();
    // The pedestal's top and the upper column, where the mirror stands.
    public readonly Node mirrorRect = new("MirrorSpot", MirrorX, BeamY - 80, 200, 130);
    /// <summary>
    /// Its body can fall once the node is active, and the box on the pedestal's top is there to
    /// hold it. Turned by 45 degrees, its own box reaches (20 + 60) x 0.707 = 56.6 below the centre
    /// at -90, to about -146.6. The pedestal's top ends at -148, so the mirror starts just above it
    /// and not inside it.
    /// </summary>
    public readonly Node mirrorDesk = new Node("MirrorOnDesk", MirrorX, BeamY + 10, 40, 120).Turned(-45).Inactive()
        .With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 8), C.Body(mass: 1), C.Box(40, 120));
    public readonly Node mirror = MirrorShape("Mirror", 270, -480)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action38.Step.GetMirror, Action38.MirrorItemId)).OnLayer("UI");
    public readonly Node bomb = new Node("Bomb", MirrorX, BombY, 150, 150).Standing().With(C.Skeleton(Action38.BombProp.Path));
    public readonly Node exclamation = new Node("Exclamation", MirrorX + 100, BombY + 170, 40, 100)
        .Add(new Node("Bar", 0, 15, 22, 60).With(C.Image(Red)), new Node("Dot", 0, -38, 22, 22).With(C.Image(Red, ImageShape.Circle)));
    public readonly Node smoke = new Node("Smoke", MirrorX, BombY + 60, 200, 100).Inactive()
        .With(Fx.Particles(Smoke, 20, (40, 90), (40, 70), (1, 1.6f), looping: true, playOnAwake: true, angle: 25, radius: 60));
    public readonly Node fire = new Node("Fire", 0, Ground + 60, 1080, 80).Inactive()
        .With(Fx.Particles(FireOrange, 90, (200, 420), (50, 90), (0.6f, 1.1f), looping: true, playOnAwake: true, angle: 10, radius: 520));
    public readonly Node tank = new Node("Tank", TankX, -120, 10, 10).With(C.Skeleton(Action38.Tank.Path));
    /// <summary>
    /// Inactive at first, so the drops, which have bodies, do not fall before it is switched on.
    /// The constructor fills it with two rows of four at x -39, -13, 13 and 39; boxes 24 wide with
    /// centres 26 apart start without overlapping.
    /// </summary>
    public readonly Node water = new Node("TankWater", TankX, -150, 10, 10).Inactive();
    public readonly Node pumpSocket = new Node("PumpSocket", TankX - 10, 140, 120, 120).With(C.Image(DarkSteel, ImageShape.RoundedRectangle, radius: 14));
    /// <summary>
    /// Placed at 0, 0 because Scene puts it inside pumpSocket. This node takes the click while its
    /// child, pumpSwitchSpine, shows the lever.
    /// </summary>
    public readonly Node pumpSwitch = new Node("PumpSwitch", 0, 0, 120, 120).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action38.Step.ClickPumperSwich)).OnLayer("UI");
    public readonly Node pumpSwitchSpine = new Node("Spine", 0, 0, 120, 120).With(C.Skeleton(Action38.Lever.Path));
    public readonly Node looseSwitch = SwitchShape("LooseSwitch", ShelfX, -460)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action38.Step.GetPumperSwich, Action38.PumperSwichItemId)).OnLayer("UI");
    public readonly Node shelf = new Node("BookShelf", ShelfX, Ground, 240, 380).Standing()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action38.Step.BookShelf), C.Clips(A + Action38.ShelfMoves)).OnLayer("UI");
    public readonly Node rubbish = new Node("Rubbish", 300, Ground, 230, 140).Standing()
        .With(C.Skeleton(Action38.Rubbish.Path, touch: true), C.Input(TouchType.Swipe, Action38.Step.Rubbish)).OnLayer("UI");
    public readonly List<Node> pictures;
    public readonly Node sock = new Node("Sock", -420, -470, 130, 130)
        .With(C.Skeleton(Action38.Sock.Path, touch: true), C.Input(TouchType.Click, Action38.Step.Sock)).OnLayer("UI");
    private readonly List<Node> bones = Collectible.Bones(-420, -400, 10);
    public readonly Node sockBones = new Node("SockBones", 0, 0, 10, 10).Inactive();
    private readonly Node exit = new("Exit", 720, Ground, 10, 10);
    private readonly LiquidLayer liquid = new();

    public Level38()
    {
        // The cast node scales its children by 0.8, so positions are divided by that first: -540 /
        // 0.8 = -675, which lands on -540 again. Without the division the feet would end at -432,
        // above the floor.
        people = [new Person("People0", -40 / CastScale, Ground / CastScale, 14), new Person("People1", 60 / CastScale, Ground / CastScale, 27)];
        people[0].FacingRight();
        cast = new Node("Cast", 0, 0, 10, 10).Scaled(CastScale).Add(people.Select(p => p.Root));
        // Joined here because a field initialiser cannot read other instance fields. The
        // controller's path must be the one Extras yields the Beam asset under, and the beams must
        // be direct children, since the clips find them by name alone.
        laser.With(C.Of(nameof(Animator), new { controller = Beam })).Add(beam1, beamFar, beam2);
        // The index names the node, counting from 1, and is added to Step.Pic1 to give its step,
        // so Pic1, Pic2 and Pic3 must have consecutive values in that order. Bind takes the list
        // by position.
        pictures = new[] { (-330f, 330f, Action38.Picture1.Path), (-110f, 360f, Action38.Picture2.Path), (-330f, 130f, Action38.Picture3.Path) }
            .Select((p, i) => new Node("Picture" + (i + 1), p.Item1, p.Item2, 150, 130)
                .With(C.Skeleton(p.Item3, touch: true), C.Input(TouchType.Click, Action38.Step.Pic1 + i)).OnLayer("UI"))
            .ToList();
        // The tank's water: drops that fall to the floor once the tank lowers.
        for (int i = 0; i < 8; i++)
            water.Add(new Node("Drop" + i, (i % 4 - 1.5f) * 26, -(i / 4) * 30, 26, 26).Tagged(WaterTag)
                .With(C.Image(Blue, ImageShape.Circle), C.Body(mass: 0.2f), C.Box(24, 24)));
    }

    /// <summary>A hand mirror: a pale glass in a wooden frame.</summary>
    private static Node MirrorShape(string name, float x, float y) => new Node(name, x, y, 130, 110).Add(
        new Node("Frame", 0, 0, 60, 100).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Glass", 0, 0, 42, 82).With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 8)));

    /// <summary>A lever switch on its plate.</summary>
    private static Node SwitchShape(string name, float x, float y) => new Node(name, x, y, 120, 110).Add(
        new Node("Plate", 0, -10, 80, 60).With(C.Image(SwitchPlate, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Lever", 0, 20, 14, 60).Turned(20).With(C.Image(Metal)),
        new Node("Knob", 10, 48, 26, 26).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>
    /// What is hidden has to be yielded before what hides it: looseSwitch before shelf, mirror
    /// before rubbish, the bones before the sock. Go through the sequence once for each Level38,
    /// because the Add calls put children into nodes held in fields and a second pass would add
    /// them again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall, the floor (where the water soaks in), the pictures, the laser's bracket.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallColour, outline: false));
        // Centred 200 below Ground and 400 high, so the top edge of the picture and of its box
        // lies on Ground. The relay picks out collisions by WaterTag, so a drop needs its tag,
        // body and box to reach WaterOnFloor.
        yield return new Node("Floor", 0, Ground - 200, 1080, 400).With(C.Image(FloorColour, outline: false), C.Box(1080, 400),
            C.Relay<Action38>(RelayKind.Collision, WaterTag, nameof(Action38.WaterOnFloor)));
        foreach (var picture in pictures) yield return picture;
        yield return new Node("Laser", LaserX, BeamY, 130, 80).With(C.Image(DarkSteel, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Nozzle", 70, 0, 30, 30).With(C.Image(Metal)), new Node("Bracket", -30, -60, 20, 60).With(C.Image(WoodDark)));
        yield return laserSwitch;
        // Middle plane: the pump's switch behind the bookshelf, the pedestal with the mirror's place, the bomb on its shelf.
        yield return looseSwitch;
        // The case fills the shelf's touch area from the floor up, hiding the switch until it is pushed aside.
        yield return shelf.Add(new Node("Case", 0, 0, 240, 380).With(C.Image(Wood)),
            new Node("Board1", 0, -60, 210, 12).With(C.Image(WoodDark)), new Node("Board2", 0, 60, 210, 12).With(C.Image(WoodDark)),
            new Node("Books1", -40, 0, 110, 100).With(C.Image(BooksRed)), new Node("Books2", 50, 120, 90, 100).With(C.Image(BooksBlue)),
            new Node("Books3", 40, -120, 120, 100).With(C.Image(BooksGreen)));
        yield return new Node("Pedestal", MirrorX, Ground, 80, BeamY - 60 - Ground).Standing().With(C.Image(Wood))
            .Add(new Node("Top", 0, (BeamY - 60 - Ground) / 2, 200, 24).With(C.Image(WoodDark), C.Box(200, 24)));
        yield return mirrorRect;
        yield return new Node("BombShelf", MirrorX, BombY - 12, 260, 24).With(C.Image(WoodDark));
        yield return bomb;
        yield return exclamation;
        yield return smoke;
        // The tank, its pump and the switch's socket on the right; the water it holds.
        yield return new Node("TankLegs", TankX, Ground, 160, 300).Standing()
            .Add(new Node("LegL", -60, 150, 16, 300).With(C.Image(Metal)), new Node("LegR", 60, 150, 16, 300).With(C.Image(Metal)));
        yield return water;
        yield return tank;
        yield return pumpSocket.Add(pumpSwitch.Add(pumpSwitchSpine));
        yield return mirror;
        yield return rubbish;
        // Front plane: the sock and the bones under it, the two people, the beam and the fire.
        yield return sockBones.Add(bones);
        yield return sock;
        yield return exit;
        yield return cast;
        yield return mirrorDesk;
        yield return laser;
        yield return fire;
        yield return liquid.Picture;
        yield return liquid.Camera;
    }

    /// <summary>
    /// One node may fill two fields: laser holds both the beams and their Animator, and smoke is
    /// passed alone and in a list. The mirror and the loose switch are not set here; their inputs
    /// carry the step and the item id. Using nameof turns a renamed script field into a compile
    /// error.
    /// </summary>
    protected override void Bind(LevelComponent<Action38> level) => level
        .Cast(people)
        .Set(nameof(Action38.moveOutPos), exit)
        .Set(nameof(Action38.laserSwich), laserSwitch)
        .Set(nameof(Action38.effectLaser), laser)
        .Set(nameof(Action38.aniEffectLaser), laser)
        .Set(nameof(Action38.mirrorRect), mirrorRect)
        .Set(nameof(Action38.mirrorDesk), mirrorDesk)
        .Set(nameof(Action38.bomb), bomb)
        .Set(nameof(Action38.exclamation), exclamation)
        .Set(nameof(Action38.effectSmoke), smoke)
        .Set(nameof(Action38.effectFire), fire)
        .Set(nameof(Action38.smokeParticle), new List<Node> { smoke })
        .Set(nameof(Action38.Pail), tank)
        .Set(nameof(Action38.waterPail), water)
        .Set(nameof(Action38.pumperRect), pumpSocket)
        .Set(nameof(Action38.pumperSwich), pumpSwitch)
        .Set(nameof(Action38.pumperSwichSpine), pumpSwitchSpine)
        .Set(nameof(Action38.bookShelf), shelf)
        .Set(nameof(Action38.rubbish), rubbish)
        .Set(nameof(Action38.pic1), pictures[0])
        .Set(nameof(Action38.pic2), pictures[1])
        .Set(nameof(Action38.pic3), pictures[2])
        .Set(nameof(Action38.sock), sock)
        .Set(nameof(Action38.skeletonSock), sockBones)
        .Set(nameof(ActionBase.listSkeleton), bones)
        .Set(nameof(LevelScript.waterCamera), liquid.Camera)
        .Set(nameof(LevelScript.waterRect), liquid.Picture);

    // Following these rows in order wins: the pump on first, then the mirror in the beam's way and the laser.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(3, 1, Action38.Step.BookShelf, HelpType.SwipeRight, shelf, des: "push the bookshelf aside", distance: 95),
        Hint(5, 2, Action38.Step.GetPumperSwich, HelpType.Click, looseSwitch, des: "take the switch behind it"),
        Hint(6, 3, Action38.Step.UsePumperSwich, HelpType.Drag, itemId: Action38.PumperSwichItemId, dragTo: pumpSocket, des: "fit it to the pump"),
        Hint(7, 4, Action38.Step.ClickPumperSwich, HelpType.Click, pumpSwitch, des: "pump the tank empty"),
        Hint(4, 5, Action38.Step.Rubbish, HelpType.SwipeRight, rubbish, des: "sweep the rubbish aside", distance: 90),
        Hint(1, 6, Action38.Step.GetMirror, HelpType.Click, mirror, des: "take the mirror"),
        Hint(2, 7, Action38.Step.UseMirror, HelpType.Drag, itemId: Action38.MirrorItemId, dragTo: mirrorRect, des: "stand it in the beam's way"),
        Hint(8, 8, Action38.Step.LaserSwich, HelpType.Click, laserSwitch, des: "switch the laser on"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action38.MirrorItemId, MirrorItem, "mirror"),
        Item(Action38.PumperSwichItemId, SwitchItem, "switch"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Level38Props.Skeletons()) yield return asset;
        // The empty path means the node that plays the clip, the shelf itself. The values are
        // absolute, so the first must equal the shelf's own x or it would jump. It slides from
        // -270 to -100, which puts its left edge at -220, just clear of the switch's plate, which
        // ends at -230.
        yield return new Asset(A + Action38.ShelfMoves, Keys.Clip(Action38.ShelfMoves, 0.8f,
            Keys.Curve("", "localPosition.x", [(0, ShelfX), (0.8f, ShelfX + 170)], "Transform")));
        // The beam's three states: straight to the wall, and turned up onto the bomb, slowly or at once.
        var beams = new (string State, float Length, (float t, float v)[] Near, (float t, float v)[] Far, (float t, float v)[] Up)[]
        {
            (Action38.BeamStraight, 0.5f, [(0, 0), (0.3f, 1)], [(0, 0), (0.3f, 0), (0.5f, 1)], [(0, 0)]),
            (Action38.BeamTurnedSlow, 1.5f, [(0, 0), (1, 1)], [(0, 0)], [(0, 0), (1, 0), (1.5f, 1)]),
            (Action38.BeamTurnedFast, 0.2f, [(0, 1)], [(0, 0)], [(0, 0), (0.2f, 1)]),
        };
        // Each clip sets both scales of each beam, because the nodes start at scale 0 on both axes
        // and a state must not inherit a length from the one before. In BeamStraight the near part
        // is full at 0.3 and the far part grows from then to 0.5. BeamTurnedSlow takes 1 second to
        // reach the mirror and 0.5 more to rise. BeamTurnedFast starts with the near part already
        // full, sets the far part to 0 and rises within 0.2.
        foreach (var (state, length, near, far, up) in beams)
            yield return new Asset(A + state, Keys.Clip(state, length,
                Keys.Curve(beam1.Name, "localScale.x", near, "Transform"), Keys.Curve(beam1.Name, "localScale.y", [(0, 1)], "Transform"),
                Keys.Curve(beamFar.Name, "localScale.x", far, "Transform"), Keys.Curve(beamFar.Name, "localScale.y", [(0, 1)], "Transform"),
                Keys.Curve(beam2.Name, "localScale.y", up, "Transform"), Keys.Curve(beam2.Name, "localScale.x", [(0, 1)], "Transform")));
        // The state's name, its clip's name and the end of the clip's path are the same string,
        // taken from the table above. With loop off, a finished beam stays at full length instead
        // of growing again.
        yield return new Asset(Beam, new JsonObject
        {
            ["name"] = "LaserBeam", ["defaultState"] = Action38.BeamStraight,
            ["states"] = new JsonArray(beams.Select(b => (JsonNode?)new JsonObject { ["name"] = b.State, ["clip"] = A + b.State, ["loop"] = false }).ToArray()),
        });
        // The bar copies reuse the shape methods that draw the things in the room, so both look
        // alike, but carry the Use steps in place of the Get steps. Their paths are the ones Items
        // gives.
        yield return Template(MirrorItem, BarCopy("Mirror", 130, 130, Action38.Step.UseMirror, Action38.MirrorItemId).Add(MirrorShape("Glass", 0, 0)));
        yield return Template(SwitchItem, BarCopy("Switch", 130, 130, Action38.Step.UsePumperSwich, Action38.PumperSwichItemId).Add(SwitchShape("Lever", 0, 0)));
    }
}
