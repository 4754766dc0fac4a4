/*
 * Builds level 53's scene, hints, bar item and art as data for Action53 to play. Field
 * initialisers create the nodes that the script or a hint must reach, the constructor nests
 * children into them, and Scene yields the roots from back to front. Bind then hands those same
 * node objects to Action53's fields, so a bound node must also be yielded or nested to be part of
 * the scene. Extras adds the sign's template and picture, and passes the layout constants to
 * Level53Props, which works out its animation paths from them.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 53: a park lawn. At the left a fruit stall with its keeper under a power pole whose line runs
/// across the sky; the two players passing a football in the middle, a shop sign hanging from a lamp
/// post between them and a stone on the lawn where it makes a ramp; at the right person 0 by the post
/// the kite's string is tied to, the kite flying high above the line; the drone hovers at the left and
/// its remote lies in the grass in front.
/// </summary>
public sealed class Level53 : LevelBuild<Action53, Action53.Step>
{
    private const string Amber = "#f39c34ff", Parchment = "#f6dca4ff", Lime = "#b5d65aff", Cloud = "#a9dcf2ff", Sand = "#d8c3a5ff", Lilac = "#c9b6c9ff", Sage = "#c4d3c0ff", Beige = "#d9c8b0ff", Bark = "#8a6a4aff", Fern = "#7fae6fff", Slate = "#4f5b66ff", Stone = "#9a9a92ff", Silver = "#c4c4bcff", Moss = "#4f8a38ff", Tan = "#d9a45bff";
    private const string A = "Action/Action053/";
    /// <summary>
    /// Both paths are used twice: Items refers to them and Extras creates the template and the
    /// picture under them, so the two sides must keep the same strings.
    /// </summary>
    private const string SignItem = A + "Sign", SignPicture = "Texture/mission_53/sign";
    /// <summary>
    /// Ground is the height of the feet and of the floor collider's top. Both heights also go to
    /// Level53Props, so the ball's flight, the kite's drop and the live wire follow when they
    /// change.
    /// </summary>
    private const float Ground = -370, PowerLineY = 440;
    private const float KeeperX = -330, LeftPlayerX = -180, RightPlayerX = 230, People0X = 420, StoneX = 110;
    private const float SignX = -70;
    /// <summary>
    /// The drone starts at DroneLeftX, DroneY, which is also the DroneLeft point, so flying left
    /// brings it back to where it began.
    /// </summary>
    private const float DroneY = 250, DroneLeftX = -250, DroneRightX = 110;
    /// <summary>Where the live string, hanging from the power line, lies on the lawn: the kill trigger.</summary>
    private const float LiveEndX = 330;
    /// <summary>
    /// A relay reacts to the tag it names: Floor carries GroundTag for the sign and the drone, and
    /// the people's colliders carry PlayerTag for the LiveEnd trigger.
    /// </summary>
    private const string GroundTag = "Ground", PlayerTag = "Player";
    private const string Grass = "#7cbf5aff", GrassDark = "#5e9e43ff", Board = "#d9a45bff";

    public override int Number => 53;
    public override LevelFacts Facts => new(4, "the two players, the stall keeper and person 0 by the kill trigger", Piece: 306);

    /// <summary>
    /// The order matters: the constructor takes index 2 as the left player and index 3 as the right
    /// player, and Bind passes the list on as it stands.
    /// </summary>
    public readonly List<Person> people =
    [
        Cast(new Person("People0", People0X, Ground, 7)),
        Cast(new Person("People1", KeeperX, Ground, 12).FacingRight()),
        Cast(new Person("People2", LeftPlayerX, Ground, 3).FacingRight()),
        Cast(new Person("People3", RightPlayerX, Ground, 16)),
    ];

    /// <summary>
    /// The list is bound whole as movePoints, so keep the order when adding a point. The escape
    /// points at x -800 lie well outside the 1080 wide picture, whose left edge is at -540.
    /// </summary>
    public readonly List<Node> points =
    [
        new("KeeperQuarrel", -270, Ground, 10, 10), new("KeeperEscape", -800, Ground, 10, 10), new("People0Escape", -800, Ground, 10, 10),
        new("DroneLeft", DroneLeftX, DroneY, 10, 10), new("DroneRight", DroneRightX, DroneY, 10, 10),
        new("LeftPlayerQuarrel", -150, Ground, 10, 10), new("RightPlayerQuarrel", -30, Ground, 10, 10),
    ];

    /// <summary>
    /// Position 0, 0 is relative to the player, because the constructor nests this node inside the
    /// person.
    /// </summary>
    public readonly Node leftPlayerTouch = PlayerTouch("LeftPlayer", Action53.Step.ClickLeftPeople);
    public readonly Node rightPlayerTouch = PlayerTouch("RightPlayer", Action53.Step.ClickRightPeople);
    /// <summary>
    /// The kinematic body keeps the sign hanging until it is released. Once it falls, touching a
    /// collider tagged Ground calls CollideFloor. The node itself holds only the touch image; the
    /// visible board is added in the constructor.
    /// </summary>
    public readonly Node sign = new Node("Sign", SignX, -170, 170, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action53.Step.ClickSign),
              C.Body(kinematic: true, mass: 2), C.Box(170, 110), C.Relay<Action53>(RelayKind.Collision, GroundTag, nameof(Action53.CollideFloor)));
    /// <summary>
    /// This is the drop target for the sign item, bound as signRect. Its box is 120 high while the
    /// rock drawn in it is 80, which leaves some room above the rock for the drop.
    /// </summary>
    public readonly Node stone = new Node("Stone", StoneX, Ground + 30, 150, 120);
    /// <summary>
    /// The node stands at x 0 on the ground line, so x values in the football's skeleton equal
    /// scene x. Moving it would shift the whole flight away from the players and the stall.
    /// </summary>
    public readonly Node football = new Node("Football", 0, Ground, 10, 10).With(C.Skeleton(Action53.Football.Path));
    /// <summary>
    /// The kite and the live line both sit at the scene's origin because their skeletons are drawn
    /// in scene coordinates.
    /// </summary>
    public readonly Node kite = new Node("Kite", 0, 0, 10, 10).With(C.Skeleton(Action53.Kite.Path));
    public readonly Node kiteLive = new Node("KiteLiveLine", 0, 0, 10, 10).With(C.Skeleton(Action53.LiveLine.Path));
    /// <summary>
    /// The box lies across the middle of the drawn string. The string runs from 0, 520 to 500,
    /// -230, so at x 270 it passes y 115, inside the box's range of -60 to 160.
    /// </summary>
    public readonly Node kiteString = new Node("KiteString", 270, 50, 150, 220).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action53.Step.SlideKiteRope));
    /// <summary>
    /// One node serves as both skeleton and swipe area, so Bind sets it as consoleSpine and as
    /// consoleTouch.
    /// </summary>
    public readonly Node remote = new Node("Remote", -40, -470, 200, 130).OnLayer("UI")
        .With(C.Skeleton(Action53.Remote.Path, touch: true), C.Input(TouchType.Swipe, Action53.Step.SlideConsole));
    /// <summary>
    /// The picture is a child of the drone's body, so the skeleton can tilt and tumble while the
    /// body and its box keep their own pose.
    /// </summary>
    public readonly Node droneSpine = new Node("Spine", 0, 0, 170, 90).With(C.Skeleton(Action53.Drone.Path));
    public readonly Node droneSparks = new Node("Sparks", 0, 0, 200, 120).Inactive();
    /// <summary>
    /// Kinematic at first, so it hovers without falling. Its ground contact goes to CollideFloor2,
    /// apart from the sign's CollideFloor, so the script can tell the two landings from each other.
    /// </summary>
    public readonly Node drone = new Node("Drone", DroneLeftX, DroneY, 170, 70)
        .With(C.Of(nameof(Move)), C.Body(kinematic: true, mass: 3, upright: true), C.Box(150, 60),
              C.Relay<Action53>(RelayKind.Collision, GroundTag, nameof(Action53.CollideFloor2)));
    /// <summary>
    /// It needs no Inactive call, because the skeleton's idle animation scales it to zero until the
    /// blast is played.
    /// </summary>
    public readonly Node boom = new Node("Boom", -60, Ground + 120, 10, 10).With(C.Skeleton(Action53.Boom.Path));
    public readonly Node fruitsFallen = new("FallenFruits", 0, 0, 10, 10);
    public readonly List<Node> fruits;
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 470, 120);

    /// <summary>A person whose trigger capsule the kill trigger hears.</summary>
    private static Person Cast(Person person)
    {
        // All four people get the Player tag through here, the keeper and person 0 included, so
        // the kill trigger hears whoever walks into it and not just the two players.
        person.WithBody().TagCollider(PlayerTag).Capsule(sensor: true);
        return person;
    }

    /// <summary>A player is touched on his body, and the touch goes with him when he walks.</summary>
    private static Node PlayerTouch(string name, Action53.Step step) => new Node(name, 0, 0, 150, 280).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step));

    public Level53()
    {
        // Nested at the person's collider, the touch areas move with the players. The indexes rely
        // on the order of the people list.
        people[2].Root.AddInside(Person.Collider, leftPlayerTouch);
        people[3].Root.AddInside(Person.Collider, rightPlayerTouch);
        // Four fruits lie 40 apart at y -190, each with a circle collider of half its 40 size. The
        // ball's last key brings it to about x -410, y -198, right among them, so a change here
        // needs a look at the football's FlyOut keys.
        fruits = new[] { (-460f, Red), (-420f, Amber), (-380f, Red), (-340f, Yellow) }
            .Select((f, i) => new Node($"Fruit{i}", f.Item1, Ground + 180, 40, 40)
                .With(C.Image(f.Item2, ImageShape.Circle), C.Body(kinematic: true, mass: 0.5f), C.Of(nameof(CircleCollider2D), new { radius = 20f })))
            .ToList();
        // The same board drawing is used for the bar copy in Extras, so the hanging sign and the
        // dragged one look alike.
        sign.Add(SignBoard("Board"));
        drone.Add(droneSpine, droneSparks);
        // The sparks have no animation of their own; they appear together when their inactive
        // parent is switched on.
        droneSparks.Add(
            new Node("SparkL", -90, 20, 36, 36).With(C.Image(Danger, ImageShape.Circle)),
            new Node("SparkR", 90, 30, 30, 30).With(C.Image(Danger, ImageShape.Circle)),
            new Node("SparkT", 10, 60, 26, 26).With(C.Image(Danger, ImageShape.Circle)));
        remote.Add(Label.Caption(Say(1, new Words("remote", "遥控器", "遙控器", "リモコン", "리모컨")), 0, -88, 150));
    }

    /// <summary>The shop sign: a wooden board with an apple painted on it.</summary>
    private static Node SignBoard(string name) => new Node(name, 0, 0, 170, 110).With(C.Image(Board, ImageShape.RoundedRectangle, radius: 10)).Add(
        new Node("Frame", 0, 0, 150, 90).With(C.Image(Parchment, ImageShape.RoundedRectangle, outline: false, radius: 8)),
        new Node("Apple", -30, -5, 56, 52).With(C.Image(Red, ImageShape.Circle)),
        new Node("Leaf", -20, 28, 22, 12).Turned(30).With(C.Image(Green, ImageShape.Ellipse)),
        new Node("Pear", 30, -5, 40, 56).With(C.Image(Lime, ImageShape.Ellipse)));

    /// <summary>
    /// The order of the yields is the order of the planes, back to front. Nodes nested in the
    /// constructor, such as the touch areas and the drone's parts, come along with their parents
    /// and must not be yielded again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, a far row of houses and trees.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Cloud, outline: false));
        yield return new Node("Cloud", -250, 540, 240, 80).With(C.Image(WithAlpha(White, 0xdd), ImageShape.Ellipse, outline: false));
        // Each tuple gives x, width, height and colour, and the window scales with its house: 200
        // by 260 gives a window of 70 by 52. The name is built from x, so two houses need
        // different x values to keep different names.
        foreach (var (x, w, h, c) in new[] { (-380f, 200f, 260f, Sand), (-150f, 160f, 330f, Lilac), (120f, 220f, 240f, Sage), (380f, 180f, 300f, Beige) })
            yield return new Node($"House{x}", x, Ground + 40, w, h).Standing().With(C.Image(c, outline: false))
                .Add(new Node("Window", 0, h * 0.55f, w * 0.35f, h * 0.2f).With(C.Image(WithAlpha(White, 0x90), outline: false)));
        foreach (var x in new[] { -260f, 0f, 260f })
            yield return new Node($"Tree{x}", x, Ground + 30, 40, 200).Standing().With(C.Image(Bark, outline: false))
                .Add(new Node("Crown", 0, 230, 180, 150).With(C.Image(Fern, ImageShape.Ellipse, outline: false)));
        // Centre and height are worked out so that the lawn fills the picture from its bottom edge
        // at -960 up to Ground + 60: centre -635, height 650, top -310.
        yield return new Node("Lawn", 0, (Ground + 60 - 960) / 2, 1080, Ground + 60 + 960).With(C.Image(Grass, outline: false));
        // Middle plane: the power pole and its line, the kite, the stall, the lamp post with its sign.
        yield return new Node("PowerPole", -490, Ground, 36, PowerLineY - Ground + 40).Standing().With(C.Image(WoodDark))
            .Add(new Node("Arm", 0, PowerLineY - Ground + 10, 120, 16).With(C.Image(WoodDark)));
        // A centre of 25 and a width of 1030 make the line run from the pole at x -490 to the
        // picture's right edge at 540.
        yield return new Node("PowerLine", 25, PowerLineY, 1030, 6).With(C.Image(Ink, outline: false));
        yield return new Node("Insulator", -490, PowerLineY + 10, 20, 24).With(C.Image(White));
        yield return kite;
        yield return kiteLive;
        // Level53Props repeats this post as PostX 500 and a top of ground + 140. Change them
        // together, or the string will end in the air.
        yield return new Node("StringPost", 500, Ground, 26, 140).Standing().With(C.Image(Wood));
        yield return kiteString;
        yield return new Node("Stall", -400, Ground, 240, 220).Standing().With(C.Image(Wood))
            .Add(new Node("Counter", 0, 200, 260, 30).With(C.Image(WoodDark)),
                 new Node("PostL", -110, 300, 14, 200).With(C.Image(WoodDark)),
                 new Node("PostR", 110, 300, 14, 200).With(C.Image(WoodDark)),
                 new Node("Awning", 0, 400, 290, 70).With(C.Polygon(Red, (0, 0), (1, 0), (0.9f, 1), (0.1f, 1))),
                 new Node("Stripe", 0, 400, 60, 70).With(C.Image(White, outline: false)));
        foreach (var f in fruits) yield return f;
        yield return fruitsFallen;
        yield return new Node("LampPost", SignX, Ground, 24, 420).Standing().With(C.Image(Slate))
            .Add(new Node("Lamp", 0, 228, 60, 44).With(C.Image(Yellow, ImageShape.Ellipse)),
                 new Node("Arm", 0, 130, 170, 14).With(C.Image(Slate)),
                 new Node("ChainL", -60, 87, 6, 86).With(C.Image(Ink, outline: false)),
                 new Node("ChainR", 60, 87, 6, 86).With(C.Image(Ink, outline: false)));
        // The rock's pictures are added when the enumeration gets here and not in the constructor,
        // so the stone has no children before then.
        yield return stone.Add(new Node("Rock", 0, -20, 150, 80).With(C.Image(Stone, ImageShape.Ellipse)),
            new Node("Shine", -30, 0, 40, 16).With(C.Image(Silver, ImageShape.Ellipse, outline: false)));
        yield return piece;
        // Front plane: the people, the ball, the drone above, the sign, the lawn's front and the remote.
        foreach (var p in people) yield return p.Root;
        yield return football;
        yield return drone;
        yield return sign;
        foreach (var p in points) yield return p;
        // The trigger spans x 305 to 355 from the lawn up to 180 above it. Person 0 starts at 420
        // and must cross it to reach his escape point at -800, while the right player's way from
        // 230 to -30 stays clear of it.
        yield return new Node("LiveEnd", LiveEndX, Ground + 90, 50, 180)
            .With(C.Box(50, 180, trigger: true), C.Relay<Action53>(RelayKind.Trigger, PlayerTag, nameof(Action53.TriggerPeople)));
        // The centre lies 200 below Ground and the height is 400, so the top is exactly at Ground.
        // It reaches 160 beyond the picture on each side.
        yield return new Node("Floor", 0, Ground - 200, 1400, 400).Tagged(GroundTag).With(C.Box(1400, 400));
        // Covers the same height as the floor collider, so things come to rest on its visible
        // edge. The remote lies on this grass and is therefore yielded after it.
        yield return new Node("FrontGrass", 0, Ground - 200, 1080, 400).With(C.Image(GrassDark, outline: false))
            .Add(new Node("Edge", 0, 196, 1080, 8).With(C.Image(Moss, outline: false)));
        yield return remote;
        yield return boom;
    }

    /// <summary>
    /// The nameof calls tie each row to a field of Action53, so a renamed field fails at compile
    /// time. Some nodes fill two fields, one for the touch or skeleton and one for the body. Note
    /// that signRect takes the stone, not the sign.
    /// </summary>
    protected override void Bind(LevelComponent<Action53> level) => level
        .Cast(people)
        .Set(nameof(Action53.movePoints), points)
        .Set(nameof(Action53.footballSpine), football)
        .Set(nameof(Action53.kiteSpine), kite)
        .Set(nameof(Action53.kiteEle), kiteLive)
        .Set(nameof(Action53.consoleSpine), remote)
        .Set(nameof(Action53.droneSpine), droneSpine)
        .Set(nameof(Action53.boomSpine), boom)
        .Set(nameof(Action53.signTouch), sign)
        .Set(nameof(Action53.kiteTouch), kiteString)
        .Set(nameof(Action53.consoleTouch), remote)
        .Set(nameof(Action53.signRect), stone)
        .Set(nameof(Action53.signRig2D), sign)
        .Set(nameof(Action53.drone), drone)
        .Set(nameof(Action53.droneRig2D), drone)
        .Set(nameof(Action53.droneEle), droneSparks)
        .Set(nameof(Action53.fruitsRigs), fruits)
        .Set(nameof(Action53.fruitsFallParent), fruitsFallen);

    // Following these rows in order wins: the ramp first, then the kicks (row 4 comes up as the right
    // kick's prerequisite while the ball lies at the left), then the kite and the drone.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action53.Step.ClickSign, HelpType.Click, sign, des: "knock the sign down"),
        Hint(2, 2, Action53.Step.GetSign, HelpType.Click, sign, des: "pick up the sign"),
        Hint(3, 3, Action53.Step.UseSign, HelpType.Drag, itemId: Action53.SignItemId, dragTo: stone, des: "lay the sign on the stone as a ramp"),
        Hint(5, 4, Action53.Step.ClickRightPeople, HelpType.Click, rightPlayerTouch, needPre: [4], des: "the right player kicks the ball off the ramp"),
        Hint(6, 5, Action53.Step.SlideKiteRope, HelpType.SwipeRight, kiteString, des: "cut the kite's string", distance: 60),
        Hint(7, 6, Action53.Step.SlideConsole, HelpType.SwipeRight, remote, des: "steer the drone to the right", distance: 80),
        Hint(4, 1000, Action53.Step.ClickLeftPeople, HelpType.Click, leftPlayerTouch, des: "the left player passes the ball"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action53.SignItemId, SignItem, "sign", pic: SignPicture)];

    protected override IEnumerable<Asset> Extras()
    {
        // Laid on the stone the copy turns by a quarter: its board leans so that it then slopes up to the left.
        yield return Template(SignItem, BarCopy("Sign", 170, 110, Action53.Step.UseSign, Action53.SignItemId)
            .Add(SignBoard("Board").Turned(-68)));
        // Repeats SignBoard by hand in corner coordinates, without the leaf. The board's apple,
        // centred at -30 and 56 wide, becomes 27 to 83 in a picture 170 wide. Recolour or move the
        // fruit in both places.
        yield return new Asset(SignPicture, new VectorPicture(170, 110)
            .Shape(ImageShape.RoundedRectangle, 2, 2, 168, 108, Tan, radius: 10)
            .Shape(ImageShape.RoundedRectangle, 12, 12, 158, 98, Parchment, outline: false, radius: 8)
            .Shape(ImageShape.Ellipse, 27, 28, 83, 80, Red)
            .Shape(ImageShape.Ellipse, 95, 22, 135, 80, Lime).ToJson());
        // The arguments are all plain floats, with the right player before the left one, so a
        // swapped pair would compile and send the ball the wrong way.
        foreach (var prop in Level53Props.All(Ground, PowerLineY, LiveEndX, RightPlayerX, LeftPlayerX, StoneX)) yield return prop;
    }
}
