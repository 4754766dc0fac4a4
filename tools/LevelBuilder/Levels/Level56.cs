/*
 * Describes level 56 as data: a tree of nodes with components, the links to the Action56 script,
 * the hints, the item and the extra assets. Field initialisers create the nodes, and the
 * constructor then joins those that depend on one another. Scene puts them in drawing order and
 * adds the last children, while Bind hands nodes to the script's fields. Play runs through steps:
 * touch components, keys and hints name an Action56.Step, and relays call Action56 methods by
 * name. Scene adds children as it is enumerated, so it should be enumerated once per instance.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 56: a tall house cut open, the street on its right. On the ground floor person 0 by the phone,
/// a pizza box and a flower pot; the front door with its keypad outside, where person 1 waits. Above,
/// the bathroom: the tap over the sink, the mirror, the New York clock; above that person 2 and the
/// toilet; on the roof the water tank with an empty wheel mount on its valve.
/// </summary>
public sealed class Level56 : LevelBuild<Action56, Action56.Step>
{
    private const string SlateGrey = "#5d6870ff", Cream = "#fff8e7ff", Sand = "#d9b27aff", Night = "#1f2a33ff", Grey = "#8a96a0ff", Azure = "#7cc4f0ff", Fog = "#cfd8dcff", Caramel = "#c49a62ff", Lemon = "#f4c542ff", Cloud = "#b9dff0ff", Frost = "#d6e9eeff", FogDark = "#bcd5dcff", Blush = "#efe0f0ff", Rust = "#8c4a3cff", Clay = "#b9a58cff", Ice = "#cfe8f0ff", Pebble = "#a39e96ff";
    private const string S = "Spine/mission_56/";
    private const string A = "Action/Action056/";
    private const string T = "Texture/mission_56/";
    /// <summary>
    /// Heights of the storeys, with the floors numbered from the top: Floor2 at -120 lies below
    /// Floor1 at 180. Wall is the x of the house's right side. It hides the palette colour of the
    /// same name, which is why that colour is written Palette.Wall here.
    /// </summary>
    private const float Ground = -440, Floor2 = -120, Floor1 = 180, Roof = 450, Wall = 300;
    /// <summary>
    /// Centres shared by nodes that must stay stacked though they are not parent and child: clock
    /// and hour hand, or valve, seat, mount and mounted wheel. Move them here and not in a single
    /// node.
    /// </summary>
    private const float SinkX = -430, ClockX = 60, ClockY = 40, TankX = -250, MountX = -40, MountY = 530;
    private const float CastScale = 0.8f;
    /// <summary>
    /// The tag that makes a falling thing count. Toilet, loose boards and person 2's collider carry
    /// it; persons 0 and 1 and the middle floor's collider listen for it. A new falling object
    /// without the tag would go unnoticed by them.
    /// </summary>
    private const string DebrisTag = "Debris";

    public override int Number => 56;
    public override LevelFacts Facts => new(3, "persons 0 and 1 by contact, person 2 by the fall");

    /// <summary>
    /// Supplies three nodes that work together: Particles is the parent of the water drops, while
    /// Camera and Picture go both into the scene and to the script.
    /// </summary>
    private readonly LiquidLayer liquid = new();
    /// <summary>
    /// The constructor, Scene and Bind rely on this order, so a person's index must not change.
    /// Person 2 stands at Floor1 + 10 because the floor is 20 thick and centred on Floor1, which
    /// puts its upper face at 190.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", -330, Ground, 11).FacingRight(),
        new Person("People1", 480, Ground, 25),
        new Person("People2", -330, Floor1 + 10, 33, new { isUseGravity = true }).FacingRight(),
    ];
    /// <summary>
    /// Parent of person 0, which is why Scene yields this node and not that person's root. It sits
    /// at 0, 0, so the person's own coordinates remain level coordinates.
    /// </summary>
    public readonly Node downstairs = new("Downstairs", 0, 0, 10, 10);
    public readonly Node doorPos = new("DoorStep", Wall, Ground, 10, 10);
    public readonly Node phonePos = new("ByThePhone", -190, Ground, 10, 10);
    public readonly Node moveOutPos = new("StreetEnd", 800, Ground, 10, 10);
    public readonly Node doorBg = new("InTheDoor", 0, 0, 10, 10);
    public readonly Node door = new Node("Door", Wall, Ground, 10, 10).With(C.Skeleton(Action56.Door.Path));
    public readonly Node phone = new Node("Phone", -460, Ground + 130, 10, 10).With(C.Skeleton(Action56.Phone.Path));

    // the keypad by the door and its panel
    public readonly Node keypad = new Node("Keypad", 400, -130, 120, 150)
        .With(C.Image(SlateGrey, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action56.Step.PasswordClick)).OnLayer("UI");
    /// <summary>
    /// Starts inactive and is handed to the PasswordPad component on the keypad. Its children are
    /// joined in Scene, once the constructor has made the keys and the display.
    /// </summary>
    public readonly Node pad = new Node("KeypadPanel", 0, 200, 420, 620).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(S + "pad_SkeletonData"));
    public readonly Node grid = new("KeyGrid", 0, -20, 10, 10);
    /// <summary>
    /// Sends the same step as the keypad outside, so the script gets PasswordClick for opening and
    /// for closing and has to tell them apart by the panel's state.
    /// </summary>
    public readonly Node closePad = Keypad.CloseButton(Action56.Step.PasswordClick, 170, 340);
    /// <summary>
    /// Keys, slots and display are set in the constructor, since the keypad component takes the
    /// first two and the display is built together with its slots.
    /// </summary>
    public readonly List<Node> keys;
    public readonly List<Node> slots;
    public readonly Node display;

    // the bathroom
    public readonly Node outlet = new Node("Tap", SinkX, Floor2 + 160, 160, 110).OnLayer("UI")
        .With(C.Skeleton(Action56.Tap.Path, touch: true), C.Input(TouchType.Swipe, Action56.Step.WaterOut));
    /// <summary>
    /// Lies between tap and drain: the tap is at y 40, the stream at 0 and the drain at -45. Drops
    /// therefore start under the tap and fall onto the drain's box.
    /// </summary>
    public readonly Node water = new Node("Stream", SinkX, Floor2 + 120, 30, 10).Inactive();
    /// <summary>
    /// A trigger, so drops pass through it without bouncing while the relay reports them to
    /// OnWaterHit. The relay filters by the particle tag, which keeps other bodies from counting as
    /// water.
    /// </summary>
    public readonly Node drain = new Node("Drain", SinkX, Floor2 + 75, 160, 30).With(C.Box(160, 30, trigger: true),
        C.Relay<Action56>(RelayKind.Trigger, Game.LevelFramework.DynamicParticle.ParticleTag, nameof(Action56.OnWaterHit)));
    public readonly Node mirror = new Node("Mirror", -250, Floor2 + 170, 150, 170).With(C.Of(nameof(Animator), new { controller = A + "mirror" }));
    // The steam rises from the hot water beside the mirror, leaving its glass clear to read.
    public readonly Node steam = new Node("Steam", SinkX + 20, Floor2 + 220, 160, 160).Inactive();
    /// <summary>
    /// Kept apart from the clock so that it can turn without turning the face. The drawn hand is 70
    /// long and centred 35 up, so its lower end lies on this node's centre and rotation swings it
    /// like a real hand. Unrotated, it points to twelve.
    /// </summary>
    public readonly Node hand = new("HourHand", ClockX, ClockY, 20, 20);
    /// <summary>
    /// The input component is spelled out because it sets pressNeedTime to 0: the long press needs
    /// no waiting time before the hand can be turned.
    /// </summary>
    public readonly Node clock = new Node("Clock", ClockX, ClockY, 180, 180).OnLayer("UI")
        .With(C.Image(Cream, ImageShape.Circle, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.LongPress), stepIndex = (int)Action56.Step.Clock, pressNeedTime = 0f }));
    // It drops out from behind the clock's right edge, to lie on the floor clear of the clock.
    public readonly Node wheel = new Node("Wheel", ClockX + 150, ClockY - 20, 120, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action56.Step.GetWheel, Action56.WheelItemId),
              C.Body(kinematic: true, mass: 1), C.Of(nameof(CircleCollider2D), new { radius = 55f }));

    // the roof: tank, mount, the water that pours down
    public readonly Node tank = new Node("Tank", TankX, Roof + 90, 10, 10).With(C.Skeleton(Action56.Tank.Path));
    /// <summary>
    /// An invisible target for the dragged wheel, used by the script and by the hint. At 130 square
    /// it is 5 wider on each side than the wheel's 120.
    /// </summary>
    public readonly Node mount = new("WheelMount", MountX, MountY, 130, 130);
    public readonly Node wheelTop = new Node("MountedWheel", MountX, MountY, 120, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action56.Step.TopWheel), C.Clips(A + Action56.WheelTurns));
    /// <summary>
    /// The pivot is at the top edge and the y scale is 0, so the column begins unseen and stretches
    /// downwards from the roof as the scale grows. With a height of 10, a scale of 27 covers the
    /// 270 from Roof to Floor1.
    /// </summary>
    public readonly Node column = new Node("WaterColumn", TankX + 60, Roof, 60, 10).PivotAt(0.5f, 1).Scaled(1, 0)
        .With(C.Image(WithAlpha(Blue, 0xc0), outline: false), C.Clips(A + Action56.WaterTopClip, A + Action56.WaterTopLoop));
    public readonly Node effectWater = new Node("Splash", TankX + 60, Floor1 + 30, 200, 80).Inactive();
    public readonly Node waterLeft = new Node("Flood", -120, Floor1 + 40, 840, 80).Inactive().With(C.Image(WithAlpha(Blue, 0xa0), outline: false));

    // the floors that break
    public readonly Node fullFloor = new Node("UpperFloor", -120, Floor1, 840, 20).With(C.Image(Floor, outline: false));
    /// <summary>
    /// Inactive, so the boards' physics bodies do not start to fall until the script switches the
    /// node on. It sits at 0, 0 because the boards carry level coordinates.
    /// </summary>
    public readonly Node partFloor = new Node("UpperFloorBroken", 0, 0, 10, 10).Inactive();
    public readonly Node fullFloor2 = new Node("MiddleFloor", -120, Floor2, 840, 20).With(C.Image(Floor, outline: false));
    /// <summary>
    /// The solid half of the middle floor; its picture is a separate node with the same rectangle,
    /// so move or resize both together. Tagged debris that lands on it is reported to OnHitFloor2.
    /// </summary>
    public readonly Node floor2Collider = new Node("MiddleFloorHolds", -120, Floor2, 840, 20)
        .With(C.Box(840, 20), C.Relay<Action56>(RelayKind.Collision, DebrisTag, nameof(Action56.OnHitFloor2)));
    public readonly Node partFloor2 = new Node("MiddleFloorBroken", 0, 0, 10, 10).Inactive();
    /// <summary>
    /// Kinematic, so gravity leaves it in place above a floor that is just a picture; it can fall
    /// once its body is made dynamic. With a height of 130 centred at Floor1 + 75, its foot rests
    /// on the floor's upper face at Floor1 + 10.
    /// </summary>
    public readonly Node closestool = new Node("Toilet", -180, Floor1 + 75, 110, 130).Tagged(DebrisTag)
        .With(C.Body(kinematic: true, mass: 8, upright: true), C.Box(100, 130));

    // props
    public readonly Node pizzaBox = new Node("PizzaBox", 110, Ground + 150, 170, 60).OnLayer("UI")
        .With(C.Image(Sand, ImageShape.RoundedRectangle, touch: true, radius: 6), C.Input(TouchType.Click, Action56.Step.Pizza));
    public readonly Node pizza = new Node("OpenPizza", 110, Ground + 250, 220, 150).Inactive();
    public readonly Node flower = new Node("Flower", 230, Ground + 100, 120, 190).OnLayer("UI")
        .With(C.Skeleton(Action56.Flower.Path, touch: true), C.Input(TouchType.Click, Action56.Step.Flower));

    /// <summary>
    /// Does the joining that field initialisers cannot do, because in C# they may not refer to
    /// other instance members. Keys and slots have to be made before the keypad component that
    /// lists them.
    /// </summary>
    public Level56()
    {
        people[0].WithBody().OnContact(RelayKind.Trigger, DebrisTag);
        people[1].WithBody().OnContact(RelayKind.Trigger, DebrisTag);
        // Person 2 is tagged as debris instead of listening for it, so the falling person sets off
        // the same contacts as the toilet and the boards.
        people[2].WithBody().TagCollider(DebrisTag);
        foreach (var p in people) p.Root.Scaled(CastScale);
        downstairs.Add(people[0].Root);
        // For digits other than 0 the step is the digit cast to Step, so those enum values must
        // stay equal to their digits: key 7 sends (Step)7. Zero is the exception and sends
        // Password0. Text numbers are 10 + d, so key 7 uses text 17, clear of texts 1 and 2 used
        // further down.
        keys = Keypad.SkeletonKeys(S + "key_SkeletonData", d => d == 0 ? Action56.Step.Password0 : (Action56.Step)d, d => Say(10 + d, Words.Same(Digit(d))));
        (display, slots) = Keypad.Display(Action56.RightKey.Count, -25, 250);
        // The property names, fllow included, have to match the component's own field names, so do
        // not correct their spelling here alone.
        keypad.With(C.Of(nameof(PasswordPad), new { passWordNumbtn = keys, passWordInputNum = slots, fllow = pad, passWord = padSpine }));
        keypad.Add(new Node("Screen", 0, 42, 96, 36).With(C.Image(Night, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Buttons", 0, -25, 80, 60).With(C.Image(Grey, ImageShape.RoundedRectangle, radius: 6)));
        // A drop every 0.08 seconds that lives for 1.5 gives about 19 drops at a time. They are
        // parented to the liquid's node and not to the stream, so switching the stream off does
        // not hide drops already falling.
        water.With(C.Of(nameof(ParticleGenerator), new
        {
            SPAWN_INTERVAL = 0.08f, PARTICLE_LIFETIME = 1.5f, particleForce = new[] { 0f, -2f }, particlesState = "WATER",
            particlesParent = Json.Ref(liquid.Particles), min = -1f, max = 1f, minY = 0f, maxY = 0f, isAutoShoot = true,
        })).Add(new Node("Jet", 0, -20, 16, 50).With(C.Image(WithAlpha(Azure, 0xc0), radius: 6, outline: false)));
        steam.Add(new Node("PuffA", -30, -40, 80, 50).With(C.Image(WithAlpha(White, 0xb0), ImageShape.Ellipse, outline: false)),
            new Node("PuffB", 10, 10, 90, 60).With(C.Image(WithAlpha(White, 0xb0), ImageShape.Ellipse, outline: false)),
            new Node("PuffC", -20, 55, 70, 44).With(C.Image(WithAlpha(White, 0xa0), ImageShape.Ellipse, outline: false)));
        hand.Add(new Node("Hand", 0, 35, 14, 70).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 6)));
        // Sine for x and cosine for y measure the angle clockwise from the top, as on a clock: 90
        // gives x 70, y 0, the mark at three.
        clock.Add(new[] { 0, 90, 180, 270 }.Select(a => new Node($"Mark{a}", 70 * MathF.Sin(a * MathF.PI / 180), 70 * MathF.Cos(a * MathF.PI / 180), 14, 14)
                .With(C.Image(Ink, ImageShape.Circle, outline: false))))
            .Add(Label.Caption(Say(1, new Words("New York", "纽约", "紐約", "ニューヨーク", "뉴욕")), 0, -125, 200));
        // WheelShape builds a fresh set of nodes per call, so the loose wheel and the mounted one
        // do not share children.
        wheel.Add(WheelShape("Shape"));
        wheelTop.Add(WheelShape("Shape"));
        effectWater.Add(new Node("DropL", -60, 0, 40, 40).With(C.Image(Azure, ImageShape.Circle)), new Node("DropR", 60, 10, 34, 34).With(C.Image(Azure, ImageShape.Circle)));
        // The boards are 420 wide and centred at -330 and 90, so they cover -540 to -120 and -120
        // to 300 and together replace the whole floor without a gap.
        partFloor.Add(Boards("UpperBoard", Floor1));
        partFloor2.Add(Boards("MiddleBoard", Floor2));
        closestool.Add(new Node("Tank", 20, 35, 50, 60).With(C.Image(White, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Bowl", -10, -25, 90, 50).With(C.Image(White, ImageShape.Ellipse)),
            new Node("Seat", -10, 5, 90, 14).With(C.Image(Fog, ImageShape.RoundedRectangle, radius: 6)));
        pizzaBox.Add(new Node("Lid", 0, 20, 170, 14).With(C.Image(Caramel, ImageShape.RoundedRectangle, radius: 4)));
        // The receipt joins the digits of RightKey, and the display takes its number of slots from
        // the same list. Changing the code there updates both; digits 4, 0, 7 would print 407.
        pizza.Add(new Node("Box", 0, -40, 200, 60).With(C.Image(Sand, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Pizza", -40, -20, 110, 60).With(C.Image(Lemon, ImageShape.Ellipse)),
            new Node("Salami1", -60, -15, 22, 16).With(C.Image(Red, ImageShape.Ellipse)), new Node("Salami2", -20, -25, 22, 16).With(C.Image(Red, ImageShape.Ellipse)),
            Label.Plate("Receipt", Say(2, Words.Same(string.Concat(Action56.RightKey))), 55, 25, 110, 50, White, Ink, 34));
    }

    /// <summary>
    /// The invariant culture keeps the key labels the same whatever the regional settings of the
    /// machine that builds the level.
    /// </summary>
    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);


    /// <summary>The broken floor: two loose boards where the whole one lay, each falling under physics.</summary>
    private static IEnumerable<Node> Boards(string name, float y) =>
        new[] { -330f, 90f }.Select((x, i) => new Node($"{name}{i}", x, y, 420, 20).Tagged(DebrisTag)
            .With(C.Image(Floor), C.Body(mass: 4), C.Box(420, 20)));

    /// <summary>What the steam shows on the mirror: a clock face with its hand at three.</summary>
    private static Node ClockSketch() => new Node(Level56Props.MirrorClue, 0, 0, 100, 100).Add(
        new Node("Face", 0, 0, 100, 100).With(C.Image(WithAlpha(White, 0x60), ImageShape.Circle)),
        new Node("Twelve", 0, 38, 10, 10).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("Hand", 22, 0, 44, 10).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 4)),
        new Node("Pin", 0, 0, 12, 12).With(C.Image(Red, ImageShape.Circle, outline: false)));

    /// <summary>
    /// The ring is a red disc with a smaller one in the room's wall colour on top, so the middle is
    /// painted and not see-through. Extras repeats these sizes in the item picture, where 5 to 115
    /// is the 110 rim and 25 to 95 the 70 inner disc; change both together.
    /// </summary>
    private static Node WheelShape(string name) => new Node(name, 0, 0, 120, 120).Add(
        new Node("Rim", 0, 0, 110, 110).With(C.Image(Red, ImageShape.Circle)),
        new Node("Inner", 0, 0, 70, 70).With(C.Image(Palette.Wall, ImageShape.Circle)),
        new Node("SpokeA", 0, 0, 100, 12).With(C.Image(Red, outline: false)),
        new Node("SpokeB", 0, 0, 12, 100).With(C.Image(Red, outline: false)),
        new Node("Hub", 0, 0, 26, 26).With(C.Image(Metal, ImageShape.Circle)));

    /// <summary>
    /// Nodes yielded later are drawn in front, so the order of the lines is part of the picture.
    /// Children of the sink, mirror, panel and key grid are added along the way.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky and street; the house's rooms.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Cloud, outline: false));
        // Rooms run from the screen's left edge at -540 to Wall: centre (300 - 540) / 2 = -120,
        // width 300 + 540 = 840. The height comes from the two floors, here 320 around y -280, so
        // moving a floor constant resizes the rooms beside it.
        yield return new Node("GroundRoom", (Wall - 540) / 2, (Ground + Floor2) / 2, Wall + 540, Floor2 - Ground).With(C.Image(Palette.Wall, outline: false));
        yield return new Node("Bathroom", (Wall - 540) / 2, (Floor2 + Floor1) / 2, Wall + 540, Floor1 - Floor2).With(C.Image(Frost, outline: false));
        for (int i = 0; i < 4; i++)
            yield return new Node($"TileLine{i}", (Wall - 540) / 2, Floor2 + 40 + i * 60, Wall + 540, 3).With(C.Image(FogDark, outline: false));
        yield return new Node("UpperRoom", (Wall - 540) / 2, (Floor1 + Roof) / 2, Wall + 540, Roof - Floor1).With(C.Image(Blush, outline: false));
        yield return new Node("RoofSlab", (Wall - 540) / 2, Roof, Wall + 540, 24).With(C.Image(Rust, outline: false));
        yield return new Node("OuterWall", Wall, (Ground + Roof) / 2, 24, Roof - Ground).With(C.Image(Clay, outline: false));
        // The roof: the tank, its mount and the water pouring down into the upper room.
        yield return tank;
        // The empty seat the wheel goes on, round the valve's stem.
        yield return new Node("ValveSeat", MountX, MountY, 110, 110).With(C.Image(FogDark, ImageShape.Circle));
        yield return new Node("Valve", MountX, MountY, 50, 50).With(C.Image(Metal, ImageShape.Circle));
        yield return mount;
        yield return wheelTop;
        yield return column;
        // The upper room: person 2 and the toilet on the floor that gives way.
        yield return people[2].Root;
        yield return closestool;
        yield return waterLeft;
        yield return effectWater;
        yield return fullFloor;
        yield return partFloor;
        // The bathroom: sink, tap, mirror and steam, the clock and its wheel.
        yield return new Node("Sink", SinkX, Floor2 + 10, 60, 80).Standing().With(C.Image(White))
            .Add(new Node("Basin", 0, 50, 170, 40).With(C.Image(White, ImageShape.RoundedRectangle, radius: 14)));
        // Stream and drops come before the tap, so the tap covers the place where the water
        // starts.
        yield return water;
        yield return liquid.Particles;
        yield return drain;
        yield return outlet;
        // The mirror begins clear: the fog has alpha 0 and the clock sketch is inactive. Animation
        // clips find children by name, so renaming one of these can cut it off from a clip that
        // drives it.
        yield return mirror.Add(new Node("Frame", 0, 0, 150, 170).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 12)),
            new Node("Glass", 0, 0, 124, 144).With(C.Image(Ice, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Fog", 0, 0, 124, 144).With(C.Image(WithAlpha(White, 0x00), ImageShape.RoundedRectangle, outline: false, radius: 8)),
            ClockSketch().Inactive());
        yield return steam;
        // Yielded before the clock so that it can come out from behind it; the hand follows the
        // clock so that it stays visible on the face.
        yield return wheel;
        yield return clock;
        yield return hand;
        yield return fullFloor2;
        yield return floor2Collider;
        yield return partFloor2;
        // The ground floor: the phone, person 0, the pizza box, the flower; the door and its keypad, person 1 outside.
        yield return new Node("PhoneTable", -460, Ground, 120, 130).Standing().With(C.Image(Wood));
        yield return phone;
        yield return new Node("Cabinet", 110, Ground, 200, 150).Standing().With(C.Image(WoodDark));
        yield return pizzaBox;
        yield return pizza;
        yield return flower;
        yield return downstairs;
        yield return doorPos;
        yield return phonePos;
        yield return doorBg;
        yield return door;
        yield return new Node("Street", 420, Ground - 200, 240, 400).With(C.Image(Pebble, outline: false));
        // The box is 400 high and centred 200 below Ground, so its upper edge is exactly at
        // Ground, where the lower cast stands and where falling things come to rest.
        yield return new Node("GroundFloor", 0, Ground - 200, 1400, 400).With(C.Image(Floor, outline: false), C.Box(1400, 400));
        yield return keypad;
        yield return people[1].Root;
        yield return moveOutPos;
        yield return liquid.Picture;
        yield return liquid.Camera;
        // Last, so the open panel covers the rest of the scene, with the keys in front of its own
        // background.
        yield return pad.Add(padSpine, display, closePad, grid.Add(keys));
    }

    /// <summary>
    /// Links nodes to script fields. nameof makes a renamed field a compile error, but nothing
    /// checks that the node suits it, and several names differ: waterTop takes the tank,
    /// aniTopArray the column and effectMirror the steam.
    /// </summary>
    protected override void Bind(LevelComponent<Action56> level) => level
        .Cast(people)
        .Set(nameof(Action56.doorPos), doorPos)
        .Set(nameof(Action56.phonePos), phonePos)
        .Set(nameof(Action56.moveOutPos), moveOutPos)
        .Set(nameof(Action56.passwordPad), keypad)
        .Set(nameof(Action56.door), door)
        .Set(nameof(Action56.doorBg), doorBg)
        .Set(nameof(Action56.phone), phone)
        .Set(nameof(Action56.waterOut), outlet)
        .Set(nameof(Action56.water), water)
        .Set(nameof(Action56.aniMirror), mirror)
        .Set(nameof(Action56.effectMirror), steam)
        .Set(nameof(Action56.hourNewYork), hand)
        .Set(nameof(Action56.wheel), wheel)
        .Set(nameof(Action56.wheelRect), mount)
        .Set(nameof(Action56.wheelTop), wheelTop)
        .Set(nameof(Action56.waterTop), tank)
        .Set(nameof(Action56.aniTopArray), column)
        .Set(nameof(Action56.effectWater), effectWater)
        .Set(nameof(Action56.waterLeft), waterLeft)
        .Set(nameof(Action56.fullFloor), fullFloor)
        .Set(nameof(Action56.partFloor), partFloor)
        .Set(nameof(Action56.fullFloor2), fullFloor2)
        .Set(nameof(Action56.partFloor2), partFloor2)
        .Set(nameof(Action56.closestool), closestool)
        .Set(nameof(Action56.pizza), pizza)
        .Set(nameof(Action56.flower), flower)
        .Set(nameof(Action56.waterCamera), liquid.Camera)
        .Set(nameof(Action56.waterRect), liquid.Picture);

    // Following these rows in order wins: the door's code first (the pizza box shows it, row 11 opens the pad
    // as its prerequisite), so person 1 is in before the flood; then the hot water, the clock, the wheel.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(16, 1, Action56.Step.Pizza, HelpType.Click, pizzaBox, des: "open the pizza box: the receipt has the code"),
        Hint(1, 2, Action56.Step.Password1, HelpType.Password56, grid, needPre: [11], des: "type the receipt's code"),
        Hint(12, 3, Action56.Step.WaterOut, HelpType.SwipeRight, outlet, des: "turn the hot water on", distance: 80),
        Hint(13, 4, Action56.Step.Clock, HelpType.Circle, clock, des: "turn the hour hand to the hour in the mirror", distance: 60),
        Hint(14, 5, Action56.Step.GetWheel, HelpType.Click, wheel, des: "take the wheel"),
        Hint(15, 6, Action56.Step.UseWheel, HelpType.Drag, itemId: Action56.WheelItemId, dragTo: mount, des: "put the wheel on the tank's valve"),
        Hint(18, 7, Action56.Step.TopWheel, HelpType.Click, wheelTop, des: "open the tank"),
        Hint(11, HelpMgr.NeverListedImportance, Action56.Step.PasswordClick, HelpType.Click, keypad, des: "open the keypad"),
    ];

    /// <summary>
    /// The two paths must match the first two assets in Extras, the bar template and its picture,
    /// which differ in folder and in the capital letter.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action56.WheelItemId, A + "Wheel", "wheel", pic: T + "wheel")];

    protected override IEnumerable<Asset> Extras()
    {
        // The copy of the wheel shown in the item bar. It carries the UseWheel step and the same
        // item id as the loose wheel, which links picking it up with dragging it to the mount.
        yield return Template(A + "Wheel", BarCopy("Wheel", 120, 120, Action56.Step.UseWheel, Action56.WheelItemId).Add(WheelShape("Shape")));
        yield return new Asset(T + "wheel", new VectorPicture(120, 120)
            .Shape(ImageShape.Ellipse, 5, 5, 115, 115, Red)
            .Shape(ImageShape.Ellipse, 25, 25, 95, 95, Palette.Wall)
            .Shape(ImageShape.Rectangle, 10, 54, 110, 66, Red, outline: false)
            .Shape(ImageShape.Rectangle, 54, 10, 66, 110, Red, outline: false)
            .Shape(ImageShape.Ellipse, 47, 47, 73, 73, Metal).ToJson());
        // The key and panel skeletons are saved under the paths that the constructor and padSpine
        // use. The panel's 420 by 620 repeats the size of the pad node, so change them together.
        yield return new Asset(S + "key_SkeletonData", Keypad.KeySkeleton());
        yield return new Asset(S + "pad_SkeletonData", Keypad.PanelSkeleton(420, 620));
        foreach (var prop in Level56Props.Skeletons()) yield return prop;
        // The clips are given the drop from roof to upper floor, 450 - 180 = 270, so they follow
        // when either height changes.
        foreach (var (path, clip) in Level56Props.Clips(A, Roof - Floor1)) yield return new Asset(A + path, clip);
    }
}
