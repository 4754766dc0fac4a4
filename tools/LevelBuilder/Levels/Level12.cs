/*
 * Describes a petrol station level as data for Action12: scene nodes, hint and item rows, and the
 * drawn props and clips. Nodes are created as fields, Scene puts them in drawing order with the
 * help of Station and Wire, and Bind gives them to Action12's members by name. Two chains meet in
 * the layout: the board hides a key for the pump's lock, and the loose wire hangs above a trigger
 * strip on the ground. Clips made in Extras repeat the positions of the nodes they move, so a node
 * and its clip have to be changed together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 12: a petrol station under its canopy: the price board on a pillar (the key behind it), the
/// locked pump with its nozzle, a car at the forecourt, the flag on the roof, and a loose live wire
/// dangling from the power pole over the forecourt.
/// </summary>
public sealed class Level12 : LevelBuild<Action12, Action12.Step>
{
    /// <summary>
    /// Common prefix of the key's path and of the clip paths; the nodes and Extras both build their
    /// paths from it, so the two sides match.
    /// </summary>
    private const string A = "Action/Action012/";
    /// <summary>
    /// Used by Items for the row and by Extras for the template, which have to name the same asset.
    /// </summary>
    private const string KeyItem = A + "Key";
    /// <summary>The car waits at the back of the forecourt, clear of the skip button.</summary>
    private const float CarY = -560;
    /// <summary>The loose wire runs from the pole's crossarm down to its sparking end over the forecourt.</summary>
    private const float WireTopX = 344, WireTopY = 135, WireEndX = 70, WireEndY = -250;
    // The station at dusk: its own shades beside the palette's.
    private const string Dusk = "#f6d8b0ff", SunGlow = "#ffe6a0ff", Sand = "#d2b48cff", Concrete = "#bdbdbdff", Asphalt = "#8d8d8dff",
        RoadMark = "#fafafaa0", Pillar = "#eeeeeeff", Steel = "#616161ff", Screen = "#263238ff", RedDark = "#9e2a22ff", Cable = "#212121ff",
        PoleBrown = "#795548ff", PoleDark = "#5d4037ff";
    private const string BoardBlue = "#1e88e5", PriceYellow = "#fff176", FlagGreen = "#43a047", Roof = "#fafafa", Lamp = "#fff59d",
        CarCabin = "#f7e08c", Glass = "#d7eef7", CapGrey = "#555555", Tyre = "#333333", Shackle = "#9e9e9e", Brass = "#fbc02d",
        FireOuter = "#ff7043", FireMiddle = "#ffa726";

    public override int Number => 12;
    /// <summary>
    /// The count of three agrees with the three entries in walkers.
    /// </summary>
    public override LevelFacts Facts => new(3, "the petrol station explosion kills all three");

    /// <summary>
    /// Covers the key's place: the board spans y -140 to 40 and the key -115 to -45, both centred
    /// on x = -400.
    /// </summary>
    public readonly Node flagBoard = new Node("PriceBoard", -400, -50, 220, 180)
        .With(C.Skeleton(Action12.Board.Path, touch: true), C.Input(TouchType.Click, Action12.Step.FlagBoard1)).OnLayer("UI");
    /// <summary>
    /// Starts inactive, so it can be neither seen nor clicked at first. Its own image is only the
    /// touch area; Station adds the bow, blade and bit that draw the key.
    /// </summary>
    public readonly Node key = new Node("Key", -400, -80, 130, 70)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action12.Step.GetKey, Action12.KeyItemId)).OnLayer("UI").Inactive();
    /// <summary>
    /// Moves in two ways: the skeleton's Wave and Lower act on the cloth inside the node, while
    /// FlagClip moves the node itself. Its click step, FlagBoard2, does not appear in Hints.
    /// </summary>
    public readonly Node flag = new Node("Flag", 215, 495, 130, 90)
        .With(C.Skeleton(Action12.Flag.Path, start: Action12.Flag.Wave, touch: true), C.Input(TouchType.Click, Action12.Step.FlagBoard2), C.Clips(A + Action12.FlagClip)).OnLayer("UI");
    private readonly Node top = new Node("Canopy", -100, 300, 720, 110).With(C.Skeleton(Action12.Canopy.Path));
    /// <summary>
    /// Standing nodes are placed by their foot, so CarY is where the car touches the forecourt and
    /// not its middle.
    /// </summary>
    private readonly Node car = new Node("Car", 380, CarY, 300, 170).Standing().With(C.Skeleton(Action12.Car.Path), C.Clips(A + Action12.CarClip));
    /// <summary>
    /// Inactive at the start, so the burst is not on show. Looping is off because Burst ends fully
    /// transparent, and a repeat would flash the fireball again.
    /// </summary>
    public readonly Node boom = new Node("Boom", -40, -420, 900, 800).Inactive().With(C.Skeleton(Action12.Blast.Path, start: Action12.Blast.Burst, loop: false));
    /// <summary>
    /// Plays two parts: a click on it runs the Oil step, and it is also the target that the key is
    /// dragged to in Hints.
    /// </summary>
    public readonly Node oilLock = new Node("PumpLock", -160, -520, 110, 110)
        .With(C.Skeleton(Action12.Padlock.Path, touch: true), C.Input(TouchType.Click, Action12.Step.Oil)).OnLayer("UI");
    /// <summary>
    /// Becomes a child of the nozzle in Station, so this point moves and turns along with it.
    /// </summary>
    private readonly Node oilGun1Root = new("NozzleTip", -36, -6, 10, 10);
    /// <summary>
    /// The kinematic body holds the nozzle in its holster against gravity; the box matches the
    /// picture's 90 by 46.
    /// </summary>
    private readonly Node oilGun = new Node("Nozzle", -40, -430, 90, 46)
        .With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10), C.Body(kinematic: true, mass: 5, upright: true), C.Box(90, 46));
    /// <summary>
    /// Parent for the fuel drops. It sits at the scene's root and not under the nozzle, so drops
    /// already poured do not follow the nozzle's movement.
    /// </summary>
    private readonly Node fuel = new("Fuel", 0, 0, 10, 10);
    /// <summary>
    /// The switch for the fuel: the jet below it shoots by itself, so being inactive is what keeps
    /// the pump dry until this node is activated.
    /// </summary>
    public readonly Node waterRoot = new Node("FuelFlow", 0, 0, 10, 10).Inactive();
    /// <summary>
    /// Placed at the spout's open end: the nozzle's x of -40, less 52 to the spout's middle, less
    /// half its width of 13, gives -105. The height is -430 - 8 = -438. Moving the nozzle or the
    /// spout means working this out again.
    /// </summary>
    private readonly Node oilGunOut = new("NozzleOutlet", -105, -438, 10, 10);
    private readonly Node lineRoot = new("Wires", 0, 0, 10, 10);
    /// <summary>
    /// Uses LineSwipe in place of the usual C.Input, so the step is passed as a plain number by
    /// casting the enum member. The touch area lies over the short piece of wire beside the
    /// crossarm.
    /// </summary>
    public readonly Node cutWire = new Node("LooseWire", 367, 167, 110, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action12.Step.CutLine })).OnLayer("UI");
    /// <summary>
    /// Sparks fixed in the scene at the hanging wire's lower end. They are not a child of the wire,
    /// so they stay behind when it falls.
    /// </summary>
    private readonly Node ele = new Node("Sparks", WireEndX, WireEndY, 90, 90).With(C.Skeleton(Action12.Spark.Path, start: Action12.Spark.Sparkle));
    /// <summary>
    /// The second set of sparks, which Wire anchors to the falling line so that it travels with it.
    /// It starts inactive, since the fixed sparks already mark the same spot.
    /// </summary>
    private readonly Node eleSpine = new Node("SparkingEnd", 0, 0, 90, 90).Inactive().With(C.Skeleton(Action12.Spark.Path, start: Action12.Spark.Sparkle));
    /// <summary>
    /// Beyond the left edge at x = -540, on the walkers' ground line.
    /// </summary>
    private readonly Node pointOut = new("pointOut", -620, -670, 10, 10);
    /// <summary>
    /// All three stand between x = -240 and 150, inside the reach of the landing strip that Wire
    /// lays, which runs from -260 to 180.
    /// </summary>
    public readonly List<Walker> walkers = new[] { (-240f, 4), (150f, 10), (20f, 9) }
        .Select((w, i) => new Walker("People" + i, w.Item1, -670, w.Item2, facePaused: true)).ToList();
    private readonly Node waterRect = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();

    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Dusk, outline: false));
        yield return new Node("Sun", -280, 470, 160, 160).With(C.Image(SunGlow, ImageShape.Circle, outline: false));
        yield return new Node("Hills", 0, -520, 1400, 420).With(C.Image(Sand, ImageShape.Ellipse, outline: false));
        yield return new Node("Forecourt", 0, -600, 1080, 140).With(C.Image(Concrete, outline: false));
        // Drawn before the station, so the right pillar passes in front of the car's left end.
        yield return car;
        foreach (var node in Station()) yield return node;
        foreach (var node in Wire()) yield return node;
        // The top edge, -815 + 145 = -670, is the ground line for the walkers, the pillars, the
        // pump and the pole.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Asphalt, outline: false), C.Box(1080, 290))
            .Add(new Node("Line", 0, 100, 1080, 10).With(C.Image(RoadMark, outline: false)));
        foreach (var w in walkers) yield return w.Root;
        yield return fuel;
        // Comes after the station and the walkers, so the fireball covers them.
        yield return boom;
        yield return pointOut;
        // The liquid picture is yielded after the visible scenery and so lies over it.
        yield return waterRect;
        yield return waterCamera;
    }

    private IEnumerable<Node> Station()
    {
        // A foot at -670 and a height of 915 bring the pillars to 245, exactly the canopy's lower
        // edge of 300 - 55. The canopy's position and these heights depend on each other.
        yield return new Node("PillarLeft", -420, -670, 36, 915).Standing().With(C.Image(Pillar, outline: false));
        yield return new Node("PillarRight", 220, -670, 36, 915).Standing().With(C.Image(Pillar, outline: false));
        // Starts on the canopy's top edge, 300 + 55 = 355. The flag's left edge, 215 - 65 = 150,
        // falls on the pole's centre line.
        yield return new Node("FlagPole", 150, 355, 8, 190).Standing().With(C.Image(Steel, outline: false));
        yield return flag;
        int petrol = Say(1, new Words("PETROL", "加油站", "加油站", "ガソリン", "주유소"));
        yield return top.Add(Label.Plate("Sign", petrol, 0, -10, 240, 56, Red, White, 36));
        yield return flagBoard;
        // Found behind the board once it is up; drawn over it, so the raised board's rectangle does not hide it.
        yield return key.Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, ImageShape.Circle)),
            new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)),
            new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow)));
        // The pump, its lock, the nozzle in its holster with the outlet the fuel will pour from.
        yield return new Node("Pump", -160, -670, 170, 310).Standing().With(C.Image(Red, ImageShape.RoundedRectangle, radius: 16))
            .Add(new Node("Display", 0, 90, 130, 60).With(C.Image(Screen, radius: 8)),
                 new Node("Holster", 80, 5, 24, 70).With(C.Image(RedDark, outline: false)));
        // Must follow the pump, whose body would otherwise cover it.
        yield return oilLock;
        // The nesting is outlet, then switch, then jet: the outlet can be moved without touching
        // the switch, and activating waterRoot starts the jet. Json.Ref points the drops at the
        // separate fuel node, which Scene therefore has to include.
        yield return oilGunOut.Add(waterRoot.Add(new Node("FuelJet", 0, 0, 10, 10).With(C.Of(nameof(ParticleAction12), new
        {
            PARTICLE_LIFETIME = 5f, particleForce = new[] { -0.05f, -0.1f }, particlesState = "Oil", particlesParent = Json.Ref(fuel),
            min = -0.03f, max = 0.03f, minY = -0.02f, maxY = 0f, isAutoShoot = true,
        }))));
        // Yielded after the jet, so the nozzle and its spout cover the place where the drops
        // appear.
        yield return oilGun.Add(oilGun1Root, new Node("Spout", -52, -8, 26, 14).With(C.Image(Steel)),
            new Node("Hose", 40, 26, 14, 60).Turned(-20).With(C.Image(Cable, outline: false)));
    }

    private IEnumerable<Node> Wire()
    {
        yield return new Node("Pole", 450, -670, 34, 900).Standing().With(C.Image(PoleBrown, outline: false));
        yield return new Node("Crossarm", 450, 200, 150, 18).With(C.Image(PoleDark, outline: false));
        yield return new Node("WireTaut", 270, 215, 360, 6).Turned(-5).With(C.Image(Cable, outline: false));
        int danger = Say(2, new Words("live wire!", "电线漏电!", "電線漏電!", "漏電注意!", "감전 주의!"));
        yield return Label.Plate("Danger", danger, 450, -120, 190, 44, Danger, Ink, 28);
        // Measured from the sparking end up to the crossarm end, giving 274 and 385. The direction
        // matters: it makes the line's local left end the sparking one, which is where eleSpine is
        // anchored.
        float dx = WireTopX - WireEndX, dy = WireTopY - WireEndY;
        // With these ends the length is about 472.6 and the angle about 54.6 degrees. Atan2
        // returns radians, while Turned is given degrees, hence the factor 180 / PI.
        float length = MathF.Sqrt(dx * dx + dy * dy), angle = MathF.Atan2(dy, dx) * 180 / MathF.PI;
        // The falling wire, with its sparking end; the cut line is the bit by the crossarm.
        var wire = new Node("Line", (WireTopX + WireEndX) / 2, (WireTopY + WireEndY) / 2, length, 10).Turned(angle).Tagged(Action12.WireTag)
            .With(C.Image(Cable, outline: false), C.Body(kinematic: true, mass: 2), C.Box(length, 10))
            .Add(eleSpine.AnchorAt(0, 0.5f));
        // Going under lineRoot at the origin keeps the line's midpoint, (207, -57.5), in scene
        // coordinates.
        yield return lineRoot.Add(wire);
        // Shares the wire's angle, so the piece continues its line. At 100 long and centred on
        // (367, 167), it reaches from about (338, 126), just overlapping the wire's top, to about
        // (396, 208) at the crossarm.
        yield return cutWire.Add(new Node("Bit", 0, 0, 100, 10).Turned(angle).With(C.Image(Cable, outline: false)));
        yield return ele;
        // A trigger box reports contact without stopping the wire. It is 60 high and rests on the
        // ground line, from -670 to -610, and only contacts tagged WireTag are meant for
        // OnLineDrop.
        yield return new Node("WireLanding", -40, -640, 440, 60)
            .With(C.Box(440, 60, trigger: true), C.Relay<Action12>(RelayKind.Trigger, Action12.WireTag, nameof(Action12.OnLineDrop)));
    }

    /// <summary>
    /// Names come from nameof, so a renamed member breaks the build and not the level at run time.
    /// The lock goes to two members, oilLockEvent and oilLock, and flagSpine receives the flag's
    /// node.
    /// </summary>
    protected override void Bind(LevelComponent<Action12> level) => level
        .Set(nameof(Action12.waterCamera), waterCamera)
        .Set(nameof(Action12.waterRect), waterRect)
        .Set(nameof(Action12.flagBoard), flagBoard)
        .Set(nameof(Action12.flagSpine), flag)
        .Set(nameof(Action12.key), key)
        .Set(nameof(Action12.Top), top)
        .Set(nameof(Action12.car), car)
        .Set(nameof(Action12.boom), boom)
        .Set(nameof(Action12.oilLockEvent), oilLock)
        .Set(nameof(Action12.oilLock), oilLock)
        .Set(nameof(Action12.oilGun), oilGun)
        .Set(nameof(Action12.oilGunOut), oilGunOut)
        .Set(nameof(Action12.oilGun1Root), oilGun1Root)
        .Set(nameof(Action12.waterRoot), waterRoot)
        .Set(nameof(Action12.lineRoot), lineRoot)
        .Set(nameof(Action12.ele), ele)
        .Set(nameof(Action12.eleSpine), eleSpine)
        .Cast(walkers, looks: true)
        .Set(nameof(Action12.pointOut), pointOut);

    // Following these rows in order wins: the key opens the pump and the fuel flows, then the wire drops into it.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action12.Step.FlagBoard1, HelpType.Click, flagBoard, des: "raise the price board"),
        Hint(2, 2, Action12.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(3, 3, Action12.Step.UseKey, HelpType.Drag, itemId: Action12.KeyItemId, dragTo: oilLock, des: "unlock the pump"),
        Hint(4, 4, Action12.Step.CutLine, HelpType.SwipeLeft, cutWire, des: "cut the live wire", distance: 80, offset1: [40, 0, 0]),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action12.KeyItemId, KeyItem, "key")];

    protected override IEnumerable<Asset> Extras()
    {
        // The body bone sits on the board's top edge, y = 90, with the slots hung below it, so a
        // negative vertical scale folds the board upwards about that edge. FlipUp overshoots to
        // -0.45 and settles at -0.35; HangUp holds the same -0.35 and only sways, so the change
        // between them shows no jump.
        yield return new Prop("board", typeof(Action12.Board))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 90))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { y = -90, width = 220, height = 180, radius = 12, fill = BoardBlue })
            .Slot("row1", "body", ImageShape.Rectangle, new { x = 30, y = -55, width = 100, height = 26, fill = PriceYellow })
            .Slot("row2", "body", ImageShape.Rectangle, new { x = 30, y = -100, width = 100, height = 26, fill = PriceYellow })
            .Slot("row3", "body", ImageShape.Rectangle, new { x = 30, y = -145, width = 100, height = 26, fill = PriceYellow })
            .Slot("drop", "body", ImageShape.Ellipse, new { x = -60, y = -100, width = 40, height = 56, fill = White })
            .Anim(Action12.Board.Idle, 1)
            .Anim(Action12.Board.FlipUp, 0.5f, Keys.Scale("body", (0, 1, 1), (0.35f, 1, -0.45f), (0.5f, 1, -0.35f)))
            .Anim(Action12.Board.HangUp, 1.2f, Keys.All(Keys.Scale("body", (0, 1, -0.35f)), Keys.Rotate("body", (0, 0), (0.6f, 3), (1.2f, 0))))
            .Asset();
        // The bone is at the cloth's left edge, so Wave squeezes the flag towards the pole while
        // that edge stays put. Lower drops 130 units by 0.6 s, waits until 1.4 s and is back in
        // place at 2 s.
        yield return new Prop("flag", typeof(Action12.Flag))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -60, y: 20))
            .Slot("cloth", "body", ImageShape.Rectangle, new { x = 60, y = -20, width = 120, height = 76, fill = FlagGreen })
            .Slot("stripe", "body", ImageShape.Rectangle, new { x = 60, y = -20, width = 120, height = 18, fill = White })
            .Anim(Action12.Flag.Wave, 1, Keys.Scale("body", (0, 1, 1), (0.5f, 0.9f, 1.04f), (1, 1, 1)))
            .Anim(Action12.Flag.Lower, 2, Keys.Move("body", (0, 0, 0), (0.6f, 0, -130), (1.4f, 0, -130), (2, 0, 0)))
            .Asset();
        // BlowOff throws the roof up 160 units and lets it settle at 90 with a tilt of -6 degrees.
        // It does not return to rest, so the canopy is left raised and askew.
        yield return new Prop("canopy", typeof(Action12.Canopy))
            .Slot("roof", "body", ImageShape.Rectangle, new { width = 720, height = 90, fill = Roof })
            .Slot("fascia", "body", ImageShape.Rectangle, new { y = -40, width = 720, height = 18, fill = Red })
            .Slot("lampL", "body", ImageShape.Rectangle, new { x = -220, y = -52, width = 90, height = 10, fill = Lamp })
            .Slot("lampR", "body", ImageShape.Rectangle, new { x = 220, y = -52, width = 90, height = 10, fill = Lamp })
            .Anim(Action12.Canopy.Idle, 1)
            .Anim(Action12.Canopy.BlowOff, 0.8f, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 0, 160), (0.8f, 0, 90)), Keys.Rotate("body", (0, 0), (0.3f, -9), (0.8f, -6))))
            .Asset();
        // Has no moving animation of its own; the leap comes from CarClip. The wheels' centres are
        // as high as their radius, 26, so they touch the ground at y = 0.
        yield return new Prop("car", typeof(Action12.Car))
            .Slot("boot", "body", ImageShape.RoundedRectangle, new { y = 62, width = 286, height = 74, radius = 22, fill = Yellow })
            .Slot("cabin", "body", ImageShape.RoundedRectangle, new { x = 10, y = 118, width = 170, height = 64, radius = 24, fill = CarCabin })
            .Slot("window", "body", ImageShape.RoundedRectangle, new { x = 10, y = 120, width = 140, height = 40, radius = 12, fill = Glass })
            .Slot("cap", "body", ImageShape.Rectangle, new { x = 120, y = 70, width = 22, height = 18, fill = CapGrey })
            .Slot("wheelFront", "body", ImageShape.Circle, new { x = -85, y = 26, radius = 26, fill = Tyre })
            .Slot("wheelBack", "body", ImageShape.Circle, new { x = 85, y = 26, radius = 26, fill = Tyre })
            .Anim(Action12.Car.Idle, 1)
            .Asset();
        // The shackle bone hangs from the body bone. In Open it lifts by 0.3 s and swings aside by
        // 0.6 s, while from 0.5 s the body drops 60 units and takes the shackle with it. The
        // shackle's slot comes first, so the case hides its legs.
        yield return new Prop("lock", typeof(Action12.Padlock))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shackle", "body", y: 20))
            .Slot("shackle", "shackle", ImageShape.RoundedRectangle, new { y = 20, width = 56, height = 60, radius = 26, fill = Clear, outline = Shackle, outlineWidth = 10 })
            .Slot("case", "body", ImageShape.RoundedRectangle, new { y = -15, width = 90, height = 70, radius = 12, fill = Brass })
            .Slot("hole", "body", ImageShape.Circle, new { y = -12, radius = 9, fill = PoleDark })
            .Anim(Action12.Padlock.Idle, 1)
            .Anim(Action12.Padlock.Rattle, 0.4f, Keys.Rotate("body", (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 5), (0.4f, 0)))
            .Anim(Action12.Padlock.Open, 0.8f, Keys.All(Keys.Move("shackle", (0, 0, 0), (0.3f, 0, 24)), Keys.Rotate("shackle", (0.3f, 0), (0.6f, 35)),
                Keys.Move("body", (0, 0, 0), (0.5f, 0, 0), (0.8f, 0, -60))))
            .Asset();
        // Scale and glow both end on their starting values at 0.3 s, which lets the flicker repeat
        // without a visible seam.
        yield return new Prop("spark", typeof(Action12.Spark))
            .Slot("glow", "body", ImageShape.Circle, new { radius = 30, fill = Lamp, outline = Lamp, outlineWidth = 0 })
            .Slot("boltA", "body", ImageShape.Polygon, new { points = new[] { -6, 40, 8, 6, -2, 4 }, fill = Danger })
            .Slot("boltB", "body", ImageShape.Polygon, new { points = new[] { 30, -20, 4, -6, 6, 4 }, fill = Danger })
            .Slot("boltC", "body", ImageShape.Polygon, new { points = new[] { -36, -16, -4, -2, -6, 6 }, fill = Danger })
            .Anim(Action12.Spark.Sparkle, 0.3f, Keys.Scale("body", (0, 0.8f, 0.8f), (0.15f, 1.2f, 1.2f), (0.3f, 0.8f, 0.8f)),
                Keys.Colour("glow", (0, WithAlpha(White, 0x60)), (0.15f, WithAlpha(White, 0xd0)), (0.3f, WithAlpha(White, 0x60))))
            .Asset();
        // The circles are listed from largest to smallest, so each smaller one stays visible on
        // top. They swell from a tenth of their size to 1.1 within 0.3 s, then grow slowly while
        // their colours fade to nothing at 1.6 s, the end of the animation.
        yield return new Prop("boom", typeof(Action12.Blast))
            .Slot("outer", "body", ImageShape.Circle, new { radius = 380, fill = FireOuter, outline = FireOuter, outlineWidth = 0 })
            .Slot("middle", "body", ImageShape.Circle, new { y = 20, radius = 260, fill = FireMiddle, outline = FireMiddle, outlineWidth = 0 })
            .Slot("inner", "body", ImageShape.Circle, new { y = 40, radius = 150, fill = PriceYellow, outline = PriceYellow, outlineWidth = 0 })
            .Anim(Action12.Blast.Burst, 1.6f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1.1f, 1.1f), (1.6f, 1.25f, 1.25f)),
                Keys.All(Keys.Colour("outer", (0, White), (1, WithAlpha(White, 0xc0)), (1.6f, WithAlpha(White, 0))),
                    Keys.Colour("middle", (0, White), (1, WithAlpha(White, 0xc0)), (1.6f, WithAlpha(White, 0))),
                    Keys.Colour("inner", (0, White), (1, WithAlpha(White, 0xc0)), (1.6f, WithAlpha(White, 0)))))
            .Asset();
        // The empty path aims the curves at the node that plays the clip. The first keys repeat
        // the car's place, x = 380 and CarY, so it does not jump when the clip starts; it rises
        // 400 units, comes down 60 further right and ends turned by half a circle.
        yield return new Asset(A + Action12.CarClip, Keys.Clip(Action12.CarClip, 1.2f,
            Keys.Curve("", "anchoredPosition.x", [(0, 380), (1.2f, 440)]),
            Keys.Curve("", "anchoredPosition.y", [(0, CarY), (0.5f, CarY + 400), (1.2f, CarY)]),
            Keys.Curve("", "localEulerAngles.z", [(0, 0), (1.2f, -180)], "Transform")));
        // Starts from the flag's own position, (215, 495), and carries it spinning towards the
        // upper right.
        yield return new Asset(A + Action12.FlagClip, Keys.Clip(Action12.FlagClip, 1,
            Keys.Curve("", "anchoredPosition.x", [(0, 215), (1, 420)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 495), (1, 900)]),
            Keys.Curve("", "localEulerAngles.z", [(0, 0), (1, 240)], "Transform")));
        // Repeats the shapes and offsets of the key in the scene, so the dragged item looks like
        // the one that was picked up. Its input differs: a drag for UseKey, where the scene's key
        // has a click for GetKey.
        yield return Template(KeyItem, new Node("Key", 0, 0, 130, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action12.Step.UseKey, Action12.KeyItemId, isItem: true))
            .Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, ImageShape.Circle)),
                 new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)),
                 new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow))));
    }
}
