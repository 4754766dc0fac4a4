/*
 * Builds the scene, bindings, hints, items and assets of a level whose behaviour runs in Action49.
 * Nodes that several steps share are held in fields: the constructor nests some of them, Scene
 * yields them for placement, Bind hands them to Action49's fields, and Hints points at the same
 * instances. Clicks, drags and collisions reach Action49 through the step or method name given to
 * C.Input and C.Relay. Extras produces the clips, skeleton props and item templates that the
 * fields and Items refer to by path, so a path or id has to agree on both sides.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 49: a bar. The storeroom door on the left with the ribbon inside, a wall shelf with the lamp oil,
/// three pictures, the air conditioner over the shelf the cat wants; on the counter a candle, the yellow
/// glass, the empty bottle and the cat; the bartender behind the counter and two guests in the room.
/// </summary>
public sealed class Level49 : LevelBuild<Action49, Action49.Step>
{
    private const string A = "Action/Action049/";
    /// <summary>
    /// Each path is used twice, as the item's path in Items and as the template's path in Extras,
    /// so both must keep using the constant.
    /// </summary>
    private const string OilItem = A + "Oil", RibbonItem = A + "Ribbon";
    /// <summary>
    /// The bartender stands at BarFloor, 160 above the guests' floor and 110 below CounterTop, so
    /// the counter drawn after him hides his lower part.
    /// </summary>
    private const float Ground = -670, CounterTop = -400, BarFloor = -510;
    // The bar's own shades beside the palette's.
    private const string Oil = "#e0a93bff", Liquor = Level49Props.Liquor, Bar = "#7d4a2bff", BarDark = "#5e3520ff", BarWall = "#caa27aff", Panelling = "#a87c55ff",
        FloorBoards = "#6e4f3aff", BottleGreen = "#6b8f5aff", Wine = "#8c3b3bff", Vent = "#d9dde0ff", Pink = "#f29bb2ff", Knot = "#c23b32ff", CanRed = "#c0392bff",
        FlameOrange = "#ffb347ff", FlameYellow = "#ffd166ff";
    /// <summary>The bottle's bottom-left corner, which it tips over on.</summary>
    private const float BottleX = -100, BottleWidth = 130, BottleHeight = 220;
    /// <summary>Where the cat lands under the air conditioner, from its place on the counter.</summary>
    private const float CatX = 100, CatLandX = 230, CatLandY = 50;

    public override int Number => 49;
    public override LevelFacts Facts => new(3, "three kills with the full bottle chain");

    public readonly Node doorSpine = new Node("Door", -430, Ground + 220, 200, 440).With(C.Skeleton(Action49.Door.Path));
    /// <summary>
    /// The area spans x -520 to -340 and y -510 to -250, which takes in the whole ribbon area (-495
    /// to -365, -450 to -310). Scene yields it after the ribbon, so it lies on top; keep that order
    /// and overlap if either is moved.
    /// </summary>
    public readonly Node doorTouch = new Node("DoorTouch", -430, -380, 180, 260).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action49.Step.Door));
    public readonly Node ribbon = new Node("Ribbon", -430, -380, 130, 140).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action49.Step.GetRibbon, Action49.RibbonItemId));
    public readonly Node oilCan = new Node("OilCan", -260, 45, 130, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action49.Step.GetOil, Action49.OilItemId));
    /// <summary>
    /// Index and number differ by one: pictures[0] is built with n = 1, which picks its skeleton
    /// path and its step, and Bind sets it as pic1.
    /// </summary>
    public readonly Node[] pictures =
    [
        Picture("Picture1", -370, 1), Picture("Picture2", -130, 2), Picture("Picture3", 110, 3),
    ];
    /// <summary>
    /// Doubles as the drop target for the ribbon: Bind sets it as ribbonRect and the last hint
    /// drags to it.
    /// </summary>
    public readonly Node airConditioner = new Node("AirConditioner", 300, 250, 320, 130).With(C.Image(White, ImageShape.RoundedRectangle, radius: 18));
    /// <summary>
    /// Starts hidden. Its top edge, 130 + 55 = 185, meets the unit's bottom edge, 250 - 65 = 185,
    /// so the strips hang from the unit; move the two together.
    /// </summary>
    public readonly Node ribbonOnAc = new Node("RibbonOnAc", 300, 130, 120, 110).Inactive();
    public readonly Node cat = new Node("Cat", CatX, CounterTop, 130, 110).Standing().With(C.Skeleton(Action49.Cat.Path));
    /// <summary>
    /// The pivot at the bottom-left corner is what the fall clip turns about. Upright the bottle
    /// covers x -100 to 30; after 90 degrees counterclockwise it lies over x -320 to -100 on the
    /// counter, across the glass's place and the candle at -290.
    /// </summary>
    public readonly Node bottle = new Node("Bottle", BottleX, CounterTop, BottleWidth, BottleHeight).PivotAt(0, 0).With(C.Clips(A + Action49.BottleFallClip));
    public readonly Node emptyBottle = new Node("EmptyBottle", 0, 0, BottleWidth, BottleHeight).With(C.Skeleton(Action49.Bottle.Path));
    public readonly Node emptyBottleUp = new Node("EmptyBottleUp", 0, 0, BottleWidth, BottleHeight).With(C.Skeleton(Action49.BottleFront.Path));
    /// <summary>
    /// The outline is a cup open at the top, centred on the node: side walls 18 thick, a floor 16
    /// thick and an opening 94 wide. A plain box would keep the drops out. The kinematic body lets
    /// the clip move it without gravity pulling it down.
    /// </summary>
    public readonly Node bottleCollider = new Node("BottleCollider", 0, 0, BottleWidth, BottleHeight)
        .With(C.Body(kinematic: true), C.Of(nameof(PolygonCollider2D), new
        {
            points = new[] { new[] { -65f, -110f }, new[] { 65f, -110f }, new[] { 65f, 110f }, new[] { 47f, 110f }, new[] { 47f, -94f }, new[] { -47f, -94f }, new[] { -47f, 110f }, new[] { -65f, 110f } },
        }));
    /// <summary>
    /// A trigger inside the cup, 90 wide between walls 94 apart, so it reports particles that got
    /// into the bottle and not those touching its outer side.
    /// </summary>
    public readonly Node bottleInside = new Node("BottleInside", 0, 0, 90, 200)
        .With(C.Box(90, 200, trigger: true), C.Relay<Action49>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action49.OilInBottle)));
    /// <summary>
    /// Centred on the upright bottle at (-35, -290) and 20 larger on each side, so an item let go
    /// slightly off still falls inside the area. It is not a child of the bottle and so does not
    /// turn with it.
    /// </summary>
    public readonly Node bottleRect = new("BottleRect", BottleX + BottleWidth / 2, CounterTop + BottleHeight / 2, 170, 260);
    /// <summary>
    /// Works out at (-5, -80). The extra 30 to the right cancels the -30 of the item's water child:
    /// with the item centred here the drops are centred on x = -35, the bottle's middle, and spread
    /// over -70 to 0, inside the walls at -82 and 12.
    /// </summary>
    private readonly Node oilPos = new("OilPos", BottleX + BottleWidth / 2 + 30, CounterTop + BottleHeight + 100, 10, 10);
    public readonly Node glass = new Node("YellowGlass", -165, CounterTop + 75, 130, 150).OnLayer("UI")
        .With(C.Skeleton(Action49.Glass.Path, touch: true), C.Input(TouchType.Click, Action49.Step.YellowBottle));
    /// <summary>
    /// Holds the drops the constructor adds. Their bodies are not kinematic, so the inactive parent
    /// also keeps them from moving until it is switched on. They are 26 apart with radius 12, so
    /// they start without overlapping.
    /// </summary>
    public readonly Node liquor = new Node("Liquor", 0, 0, 10, 10).Inactive();
    /// <summary>
    /// The counter's collider is this strip, x -330 to 190; the Counter picture below has none.
    /// Particles that land here instead of in the bottle are reported to OilDropMidFloor.
    /// </summary>
    public readonly Node counterTop = new Node("CounterTop", -70, CounterTop - 10, 520, 20)
        .With(C.Image(BarDark), C.Box(520, 20), C.Relay<Action49>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action49.OilDropMidFloor)));
    public readonly Node effectFire = Flames("Fire", -230, CounterTop + 40, 240, 60);
    /// <summary>
    /// An empty parent for two flame strips, so switching on this one node starts the counter and
    /// floor flames together.
    /// </summary>
    public readonly Node effectFireLine = new Node("FireLine", 0, 0, 10, 10).Inactive();
    /// <summary>
    /// Both exits lie beyond the picture's half width of 540, the right one at the guests' floor
    /// height and the left one at the bartender's.
    /// </summary>
    private readonly Node moveOut1 = new("MoveOutPos1", 720, Ground, 10, 10);
    private readonly Node moveOut2 = new("MoveOutPos2", -720, BarFloor, 10, 10);
    private readonly Node water = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();
    /// <summary>
    /// Order matters: Scene draws peoples[2] behind the counter and the other two in the room, and
    /// Cast receives the array in this order.
    /// </summary>
    public readonly Person[] peoples =
    [
        // The two guests stand, and fall, clear of the skip button, and so does the liquor trail that runs under them.
        new Person("People0", 235, Ground, 7), new Person("People1", 135, Ground, 16), new Person("People2", -235, BarFloor, 2),
    ];

    public Level49()
    {
        // Flames are set to play on awake, so the strip must start inactive or it would burn from
        // the beginning.
        effectFire.Inactive();
        effectFireLine.Add(Flames("CounterFlames", -230, CounterTop + 40, 240, 60), Flames("FloorFlames", 60, Ground + 20, 700, 30));
        // The drops slide rather than roll, so the push spreads the trail a little and it stays under the guests.
        liquor.Add(Enumerable.Range(0, 20).Select(i => new Node($"Drop{i}", -260 + i * 26, Ground + 13 + (i % 2) * 4, 26, 26)
            .With(C.Image(Liquor, ImageShape.Circle, outline: false), C.Body(upright: true, drag: 3), C.Of(nameof(CircleCollider2D), new { radius = 12 }))));
        // Everything hangs under the node that carries the fall clip, so the pictures, the cup and
        // the trigger inside it tip as one. The order puts emptyBottleUp in front of emptyBottle.
        bottle.Add(emptyBottle, bottleCollider.Add(bottleInside), emptyBottleUp);
    }

    /// <summary>A picture on its nail: "open" swings it.</summary>
    private static Node Picture(string name, float x, int n) =>
        new Node(name, x, 450, 180, 160).OnLayer("UI").With(C.Skeleton(PropSkeletonAttribute.PathOf(Level49Props.PictureNames(n)), touch: true),
            C.Input(TouchType.Click, n switch { 1 => Action49.Step.pic1, 2 => Action49.Step.pic2, _ => Action49.Step.pic3 }));

    /// <summary>Flames over a strip: warm squares rising and fading.</summary>
    private static Node Flames(string name, float x, float y, float width, float height) =>
        new Node(name, x, y, width, height).With(C.Of(nameof(ParticleSystem), new
        {
            looping = true, playOnAwake = true, startLifetime = 0.5f, startLifetimeMax = 0.9f, startSpeed = 90, startSpeedMax = 220,
            startSize = 30, startSizeMax = 60, startColor = FlameOrange, rateOverTime = width / 2, shape = "Box", shapeBoxSize = new[] { width, height },
            look = "Square", colorOverLifetime = true, lifetimeStartColor = FlameYellow, lifetimeEndColor = WithAlpha(Red, 0x00),
        }));

    /// <summary>
    /// Nodes are yielded from back to front, so moving a line changes what covers what. Some field
    /// nodes, such as ribbon and oilCan, get their visible children only here; until then they are
    /// bare touch areas.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the bar's panelled wall, its sign and the pictures.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(BarWall, outline: false));
        yield return new Node("Panelling", 0, -480, 1080, 380).With(C.Image(Panelling, outline: false));
        yield return Label.Plate("Sign", Say(1, new Words("BAR", "酒吧", "酒吧", "バー", "바")), 380, 470, 200, 80, Level49Props.DarkWood, Danger, 44);
        foreach (var p in pictures) yield return p;
        // The storeroom: the ribbon on its hook behind the door.
        yield return new Node("Storeroom", -430, Ground + 220, 200, 440).With(C.Image(Level49Props.DarkWood));
        yield return new Node("Hook", -430, -300, 16, 30).With(C.Image(Metal, outline: false));
        yield return ribbon.Add(Bow("Bow", 0, 10), Label.Caption(Say(2, new Words("ribbon", "彩带", "彩帶", "リボン", "리본")), 0, -90, 120));
        yield return doorSpine;
        yield return doorTouch;
        // The shelf with the lamp oil, the air conditioner and the cat's shelf under it.
        yield return new Node("Shelf", -330, -40, 380, 24).With(C.Image(WoodDark));
        // The shelf's top is -40 + 12 = -28, so adding half the height stands each bottle on it.
        // The x value is part of the node's name and should stay distinct; the gap between -420
        // and -160 is left for the oil can.
        foreach (var (x, colour, h) in new[] { (-480f, BottleGreen, 130f), (-420f, Wine, 110f), (-160f, Level49Props.SlateBlue, 120f) })
            yield return new Node($"ShelfBottle{x}", x, -28 + h / 2, 44, h).With(C.Image(colour, ImageShape.RoundedRectangle, outline: false, radius: 10));
        yield return oilCan.Add(OilCan("Can"), Label.Caption(Say(3, new Words("lamp oil", "灯油", "燈油", "ランプの油", "등유")), 0, 100, 150));
        yield return new Node("CatShelf", 300, 40, 320, 24).With(C.Image(WoodDark));
        yield return airConditioner.Add(
            new Node("Vent", 0, -40, 280, 26).With(C.Image(Vent, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Lamp", 120, 30, 20, 20).With(C.Image(Green, ImageShape.Circle, outline: false)));
        yield return ribbonOnAc.Add(
            new Node("Strip1", -30, 0, 18, 110).Turned(8).With(C.Image(Red, radius: 4)),
            new Node("Strip2", 0, -5, 18, 100).With(C.Image(Pink, radius: 4)),
            new Node("Strip3", 30, 0, 18, 110).Turned(-8).With(C.Image(Red, radius: 4)));
        // The bartender behind the counter, the counter and what stands on it.
        yield return peoples[2].Root;
        // The picture covers y -670 to -420, and the 20 high counterTop strip fills the rest up to
        // CounterTop.
        yield return new Node("Counter", -70, (Ground + CounterTop) / 2 - 10, 500, CounterTop - Ground - 20).With(C.Image(Bar)).Add(
            new Node("Panel1", -150, 0, 150, 150).With(C.Image(BarDark, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Panel2", 60, 0, 150, 150).With(C.Image(BarDark, ImageShape.RoundedRectangle, radius: 10)));
        yield return counterTop;
        yield return new Node("Candle", -290, CounterTop + 30, 22, 60).With(C.Image(White)).Add(
            new Node("Flame", 0, 45, 22, 34).With(C.Image(Danger, ImageShape.Ellipse), Fx.Particles(FlameYellow, 6, (20, 40), (6, 10), (0.4f, 0.6f), looping: true, playOnAwake: true)));
        yield return glass;
        yield return bottle;
        yield return bottleRect;
        yield return oilPos;
        yield return cat;
        yield return effectFire;
        // The room's floor, the guests and the liquor that runs over it.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(FloorBoards, outline: false), C.Box(1080, 290));
        yield return peoples[1].Root;
        yield return peoples[0].Root;
        yield return liquor;
        yield return effectFireLine;
        yield return moveOut1;
        yield return moveOut2;
        yield return water;
        yield return waterCamera;
    }

    /// <summary>
    /// Builds new nodes on each call, so the ribbon on the hook and the dragged item look alike but
    /// own separate parts. The loops' points are fractions of their size, with the narrow ends
    /// meeting under the knot.
    /// </summary>
    private static Node Bow(string name, float x, float y) => new Node(name, x, y, 110, 70).Add(
        new Node("LoopL", -30, 0, 50, 44).With(C.Polygon(Red, (0, 0), (1, 0.4f), (1, 0.6f), (0, 1))),
        new Node("LoopR", 30, 0, 50, 44).With(C.Polygon(Red, (0, 0.4f), (1, 0), (1, 1), (0, 0.6f))),
        new Node("Knot", 0, 0, 22, 26).With(C.Image(Knot, ImageShape.RoundedRectangle, radius: 6)),
        new Node("TailL", -12, -40, 14, 50).Turned(-15).With(C.Image(Pink)),
        new Node("TailR", 12, -40, 14, 50).Turned(15).With(C.Image(Pink)));

    private static Node OilCan(string name) => new Node(name, 0, 0, 120, 140).Add(
        new Node("Body", 0, -15, 100, 110).With(C.Image(CanRed, ImageShape.RoundedRectangle, radius: 12)),
        new Node("Band", 0, -10, 100, 30).With(C.Image(Oil, outline: false)),
        new Node("Spout", 45, 55, 20, 60).Turned(-35).With(C.Image(Metal)),
        new Node("Cap", -20, 48, 40, 16).With(C.Image(Metal)));

    /// <summary>
    /// Several targets are named differently from the nodes here: glass goes to yellowBottle,
    /// liquor to yellowWater, bottleRect to oilRect. doorTouch, oilCan and ribbon are not set, as
    /// their clicks arrive through C.Input.
    /// </summary>
    protected override void Bind(LevelComponent<Action49> level) => level
        .Set(nameof(Action49.oilRect), bottleRect)
        .Set(nameof(Action49.oilPos), oilPos)
        .Set(nameof(Action49.bottleCollider), bottleCollider)
        .Set(nameof(Action49.aniBottle), bottle)
        .Set(nameof(Action49.emptyBottle), emptyBottle)
        .Set(nameof(Action49.emptyBottleUp), emptyBottleUp)
        .Set(nameof(Action49.yellowBottle), glass)
        .Set(nameof(Action49.yellowWater), liquor)
        .Set(nameof(Action49.ribbonRect), airConditioner)
        .Set(nameof(Action49.ribbonAirConditioner), ribbonOnAc)
        .Set(nameof(Action49.cat), cat)
        .Set(nameof(Action49.door), doorSpine)
        .Set(nameof(Action49.pic1), pictures[0])
        .Set(nameof(Action49.pic2), pictures[1])
        .Set(nameof(Action49.pic3), pictures[2])
        .Set(nameof(Action49.waterCamera), waterCamera)
        .Set(nameof(Action49.waterRect), water)
        .Set(nameof(Action49.effectFire), effectFire)
        .Set(nameof(Action49.effectFireLine), effectFireLine)
        .Cast(peoples)
        .Set(nameof(Action49.moveOutPos1), moveOut1)
        .Set(nameof(Action49.moveOutPos2), moveOut2);

    // Following these rows in order wins: oil in the bottle and the liquor on the floor before the ribbon sets the cat off.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action49.Step.GetOil, HelpType.Click, oilCan, des: "take the lamp oil"),
        Hint(2, 2, Action49.Step.UseOil, HelpType.Drag, itemId: Action49.OilItemId, dragTo: bottleRect, des: "pour it into the bottle"),
        Hint(3, 3, Action49.Step.YellowBottle, HelpType.Click, glass, des: "knock over the yellow glass"),
        Hint(4, 4, Action49.Step.Door, HelpType.Click, doorTouch, des: "open the storeroom"),
        Hint(5, 5, Action49.Step.GetRibbon, HelpType.Click, ribbon, des: "take the ribbon"),
        Hint(6, 6, Action49.Step.UseRibbon, HelpType.Drag, itemId: Action49.RibbonItemId, dragTo: airConditioner, des: "hang it on the air conditioner"),
    ];

    /// <summary>
    /// The ids must match those on the pickups' C.Input, the drag hints and the templates in
    /// Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
        [Item(Action49.OilItemId, OilItem, "lamp oil"), Item(Action49.RibbonItemId, RibbonItem, "ribbon")];

    protected override IEnumerable<Asset> Extras()
    {
        // The empty path turns the node holding the clip. Positive angles run counterclockwise, so
        // the bottle falls left: 70 degrees in the first 0.4 seconds, the last 20 in 0.2.
        yield return new Asset(A + Action49.BottleFallClip, Keys.Clip(Action49.BottleFallClip, 0.6f,
            Keys.Curve("", "localRotation", [(0, 0), (0.4f, 70), (0.6f, 90)], "Transform")));
        yield return new Asset(A + Action49.OilClip, Keys.Clip(Action49.OilClip, 0.6f,
            Keys.Curve("", "localRotation", [(0, 0), (0.6f, -60)], "Transform")));
        yield return Level49Props.Bottle();
        yield return Level49Props.BottleFront();
        yield return Level49Props.Glass();
        // The jump is passed as an offset from the cat's place on the counter: 230 - 100 = 130
        // across and 50 + 400 = 450 up, which ends about level with the cat shelf's top at 52.
        yield return Level49Props.Cat(CatLandX - CatX, CatLandY - CounterTop);
        yield return Level49Props.Door();
        for (int n = 1; n <= 3; n++) yield return Level49Props.Picture(n);
        // The can pours from above the bottle: its drops start in its mouth, right over the bottle's neck.
        var drops = Enumerable.Range(0, 16).Select(i => new Node($"Drop{i}", -27 + (i % 4) * 18, -40 + (i / 4) * 18, 18, 18).Tagged(DynamicParticle.ParticleTag)
            .With(C.Image(Oil, ImageShape.Circle, outline: false), C.Body(kinematic: true), C.Of(nameof(CircleCollider2D), new { radius = 8, enabled = false })));
        // The clip sits on the can alone and the drops are under a sibling, so tilting the can
        // does not swing them. As built the drops are kinematic with colliders off: they hang
        // still in a 4 by 4 grid and touch nothing.
        yield return Template(OilItem, BarCopy("Oil", 130, 150, Action49.Step.UseOil, Action49.OilItemId)
            .Add(OilCan("Can").With(C.Clips(A + Action49.OilClip)), new Node(Action49.WaterChild, -30, 0, 10, 10).Add(drops)));
        yield return Template(RibbonItem, BarCopy("Ribbon", 130, 120, Action49.Step.UseRibbon, Action49.RibbonItemId).Add(Bow("Bow", 0, 0)));
    }
}
