/*
 * Builds the data for one puzzle level: a tree of scene nodes, the links from those nodes to the
 * Action41 script, the hint rows, the draggable items and the assets they load. Nodes that several
 * methods need are fields, so that Scene, Bind and Hints name the same object; the constructor
 * then makes the king, whose money has to be picked out of his children. Scene adds further
 * pictures, inputs and children to those fields while it lists them, back to front. Scene,
 * templates and clips meet through shared tag and path strings, which must agree.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 41: a fair's shooting gallery on the left (the king on his stand over the gun, the prizes on a
/// moving track above), the balloon seller on the right under the pizza stall's board, the tree with
/// three birds in the top right corner, the flyer and his companion in front of the gallery.
/// </summary>
public sealed class Level41 : LevelBuild<Action41, Action41.Step>
{
    /// <summary>
    /// Prefix for the level's templates and clips. The same string names an asset in Extras and
    /// refers to it from a node or item, so a path changed in one place alone leaves a reference
    /// without its asset.
    /// </summary>
    private const string A = "Action/Action041/";
    /// <summary>
    /// Tags decide which contacts count. Faller is on person 0 and is listened for by person 1 and
    /// the board; Pizza is on the pizza and the board's end and is listened for by person 2; Ball
    /// is on the shot and is listened for by the prizes.
    /// </summary>
    private const string Faller = "Faller", PizzaTag = "Pizza", BallTag = "Ball";
    private const string CoinItem = A + "Coin", MoneyItem = A + "Money", AirBallItem = A + "AirBall", TrackClip = "aniTrack";
    private const string T = "Texture/mission_41/";
    // The floor lies above the corner buttons, so the board's end that falls on it rests clear of them.
    private const float Floor = -530, GunX = -300, BoardX = 330, BoardY = 0, BoardWidth = 220;
    /// <summary>
    /// These are the stems of the track's node names, bear1 and bear2 and so on. The number of
    /// entries sets the number of pairs, and the spacing and sweep below are fitted to eight.
    /// </summary>
    private static readonly string[] Toys = ["bear", "duck", "frog", "cat", "pig", "fox", "owl", "dog"];
    /// <summary>
    /// Eight pairs 54 apart span 7 * 54 = 378, twice the sweep of 189, so the row is centred on the
    /// track. The clip shifts the track by the same 189 either way, which brings the first pair
    /// over the gun at one end and the last pair at the other. Change the spacing or the toy count
    /// and the sweep must follow.
    /// </summary>
    private const float TrackScale = 0.55f, TrackSpacing = 54, TrackSweep = 189;
    // The fair's own shades beside the palette's.
    private const string EveningSky = "#ffd8a8ff", Hills = "#9ccc65ff", TentRed = "#e57373ff", BalloonBlue = "#64b5f6ff", Booth = "#7a3e9dff", Earth = "#8d6e63ff",
        GoldDark = "#c9962bff", Bill = "#7fc97fff", Crust = "#e0a458ff", Cheese = "#ffd166ff", Pepperoni = "#c0392bff";

    public override int Number => 41;
    public override LevelFacts Facts => new(3, "the chain kills three");

    /// <summary>
    /// The order matters, because the flyer's balloon follows cast[0]. He has a body and carries
    /// the Faller tag, so his fall can set off person 1's trigger, while person 2 reacts to the
    /// pizza or the board's end.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", -60, Floor, 3).WithBody().TagCollider(Faller).Clips(A + Action41.FlyClip),
        new Person("People1", -200, Floor, 10).FacingRight().OnContact(RelayKind.Trigger, Faller),
        new Person("People2", 300, Floor, 16).OnContact(RelayKind.Trigger, PizzaTag),
    ];

    /// <summary>
    /// The gun, the shot's start, the king and the middle of the track share GunX, which keeps them
    /// in one upright line when the gallery is moved.
    /// </summary>
    public readonly Node gun = new Node("Gun", GunX, -330, 140, 260).Standing().OnLayer("UI")
        .With(C.Skeleton(Action41.Gun.Path, touch: true), C.Input(TouchType.Click, Action41.Step.Shoot));
    private readonly Node shootPos = new("ShootPos", GunX, -70, 10, 10);
    public readonly Node shelf = new("Gallery", 0, 0, 10, 10);
    public readonly Node track = new Node("Track", GunX, 330, 10, 10).With(TrackPlayer());
    public readonly Node king;
    /// <summary>The money the king releases once he is hit.</summary>
    public readonly Node kingMoney;
    public readonly Node airBallRect = new("SellerSpot", 300, -410, 170, 300);
    /// <summary>
    /// Shares BoardX, so whoever stands here is under the pizza as well as the board: the pizza's
    /// middle is at 350 with a radius of 50, against 330 here.
    /// </summary>
    public readonly Node peoplePos = new("SellerUnderBoard", BoardX, Floor, 10, 10);
    /// <summary>
    /// The scene is 1080 wide, so x 700 lies past the right edge at 540 and a person moved here is
    /// out of view.
    /// </summary>
    private readonly Node peopleOutPos = new("SellerExit", 700, Floor, 10, 10);
    public readonly Node peopleRect = new("FlyerSpot", -60, -410, 170, 300);
    public readonly Node balloons = new Node("Balloons", 410, -120, 160, 200).OnLayer("UI");
    /// <summary>
    /// Inactive at the start, since the flyer has no balloon until one is given to him.
    /// </summary>
    public readonly Node airBallPeople = new Node("FlyerBalloon", -20, -230, 100, 130).Inactive();
    /// <summary>
    /// Both points are at y 1100, above the top edge at 960, so a balloon sent to either leaves the
    /// picture.
    /// </summary>
    private readonly Node airBallPos1 = new("BalloonAway1", -120, 1100, 10, 10), airBallPos2 = new("BalloonAway2", 420, 1100, 10, 10);
    private readonly Node peopleAirPos1 = new("AirPos1", -60, -120, 10, 10), peopleAirPos1_1 = new("AirPos1_1", -10, -40, 10, 10);
    /// <summary>
    /// The last point is worked out from the board: 330 - 110 - 30 = 190, which is 30 to the left
    /// of the board's left end at 220. It moves with the board, while the earlier points are fixed
    /// numbers.
    /// </summary>
    private readonly Node peopleAirPos2 = new("AirPos2", -60, 40, 10, 10), peopleAirPos3 = new("AirPos3", BoardX - BoardWidth / 2 - 30, 60, 10, 10);
    public readonly Node birdTree = new Node("Tree", 400, 420, 300, 300).OnLayer("UI")
        .With(C.Skeleton(Action41.Tree.Path, touch: true), C.Input(TouchType.Click, Action41.Step.Bird));
    /// <summary>
    /// Move is on the outer node and the skeleton on the inner one, so a bird can travel while its
    /// own animation plays. For i of 0, 1 and 2 the places are (340, 430), (400, 410) and (460,
    /// 430); odd ones sit 20 lower.
    /// </summary>
    public readonly Node[] birds = Enumerable.Range(0, Action41.Birds).Select(i => new Node($"Bird{i}", 340 + 60 * i, 430 - 20 * (i % 2), 70, 50)
        .With(C.Of(nameof(Move))).Add(new Node("Spine", 0, 0, 70, 50).With(C.Skeleton(Action41.Bird.Path)))).ToArray();
    private readonly Node birdPos = new("BirdHome", 400, 430, 10, 10), birdAirBallPos = new("BirdAtBalloon", -90, 360, 10, 10);
    /// <summary>
    /// The box is solid, not a trigger like the prizes' boxes, so the relay listens for a collision
    /// and a person tagged Faller is stopped by the board as he reports to OnBoardHit.
    /// </summary>
    public readonly Node board = new Node("PizzaBoard", BoardX, BoardY, BoardWidth, 24).With(C.Image(WoodDark), C.Box(BoardWidth, 24),
        C.Relay<Action41>(RelayKind.Collision, Faller, nameof(Action41.OnBoardHit)));
    /// <summary>
    /// The height of 62 is the pizza's radius of 50 plus half the board's thickness, 12, so it lies
    /// exactly on the board. A kinematic body ignores gravity, which keeps it there until the body
    /// is made dynamic.
    /// </summary>
    public readonly Node pizza = new Node("Pizza", BoardX + 20, BoardY + 62, 100, 100).Tagged(PizzaTag)
        .With(C.Body(kinematic: true, mass: 3), C.Of(nameof(CircleCollider2D), new { radius = 50 }));
    /// <summary>
    /// The middle is 330 + 110 + 30 = 470 and the width 60, so this piece runs from 440 to 500 and
    /// continues the board, which ends at 440, without a gap. It has a body of its own, so it can
    /// drop while the board stays.
    /// </summary>
    public readonly Node pizzaPart = new Node("BoardEnd", BoardX + BoardWidth / 2 + 30, BoardY, 60, 24).Tagged(PizzaTag)
        .With(C.Image(Wood), C.Body(kinematic: true, mass: 1), C.Box(60, 24));

    public Level41()
    {
        // A field initialiser may not read another instance field, so the king and his money are
        // set here. The lookup relies on Prize naming the release node MoneyEventName and putting
        // the money first in it; First throws if no child has that name.
        king = Prize("king1", GunX, 150, Action41.Step.GetMoney, Action41.MoneyItemId, king: true);
        kingMoney = king.Children.First(c => c.Name == Action41_Shelf.MoneyEventName).Children[0];
        Say(1, new Words("coin", "硬币", "硬幣", "コイン", "동전"));
        Say(2, new Words("money", "钞票", "鈔票", "お札", "지폐"));
        Say(3, new Words("balloon", "气球", "氣球", "風船", "풍선"));
        Say(4, new Words("PIZZA", "披萨", "披薩", "ピザ", "피자"));
    }

    /// <summary>The track runs by itself from the start, back and forth under the gallery's roof.</summary>
    private static JsonObject TrackPlayer()
    {
        var player = C.Clips(A + TrackClip);
        // Without this flag the clip would wait for a call to Play.
        player["playAutomatically"] = true;
        return player;
    }

    /// <summary>A prize: its target plate (gone once hit), its toy and the coin or money it releases.</summary>
    private static Node Prize(string name, float x, float y, Action41.Step take, int itemId, bool king = false, float scale = 1)
    {
        // The scale argument only corrects the release node; the caller must shrink the prize
        // itself with Scaled. At 0.55 the release gets 1 / 0.55, about 1.82, and the two multiply
        // back to 1. One without the other leaves the coin at the wrong size, and 0 can't be used.
        var prize = new Node(name, x, y, 100, 100).OnLayer("UI")
            .With(C.Image(king ? Level41Props.Gold : Red, ImageShape.Circle), C.Box(100, 100, trigger: true), C.Relay<Action41>(RelayKind.Trigger, BallTag, nameof(Action41.OnBallHit)));
        // What it releases keeps its size on a shrunken prize, so a finger finds it.
        var release = new Node(king ? Action41_Shelf.MoneyEventName : Action41_Shelf.CoinEventName, 0, -10, 120, 120).Scaled(1 / scale).Inactive()
            .Add(king
                ? new Node("Money", 0, -60, 130, 70).OnLayer("UI").With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, take, itemId)).Add(MoneyShapes())
                : new Node("Coin", 0, -60, 110, 110).OnLayer("UI").With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, take, itemId)).Add(CoinShapes()));
        // A time scale of 0 holds the toy still although its skeleton has a hop to play; raising
        // the scale sets it going.
        if (!king) return prize.Add(new Node("Toy", 0, 0, 90, 90).With(C.Skeleton(Action41.Toy.Path, timeScale: 0)), release);
        // Polygon corners are fractions of the node's box, so this three-pointed crown fills 70 by
        // 40 whatever its place.
        return prize.Add(new Node(Action41_Shelf.KingSpine, 0, 56, 70, 40).With(C.Polygon(Level41Props.Gold, (0, 0), (1, 0), (1, 1), (0.75f, 0.5f), (0.5f, 1), (0.25f, 0.5f), (0, 1))),
            new Node(Action41_Shelf.KingEffect, 0, 0, 100, 100).Add(new Node("Spine", 0, 0, 100, 100).With(C.Skeleton(Action41.King.Path, timeScale: 0))), release);
    }

    /// <summary>
    /// Makes new nodes at each call, because the same drawing goes under several parents: the toys'
    /// coins and the item template.
    /// </summary>
    private static Node[] CoinShapes() =>
        [new Node("Face", 0, 0, 70, 70).With(C.Image(Level41Props.Gold, ImageShape.Circle)), new Node("Mark", 0, 0, 10, 32).With(C.Image(GoldDark, outline: false))];

    private static Node[] MoneyShapes() =>
        [new Node("Bill", 0, 0, 120, 60).With(C.Image(Bill, ImageShape.RoundedRectangle, radius: 6)), new Node("Mark", 0, 0, 30, 30).With(C.Image(Green, ImageShape.Circle))];

    /// <summary>
    /// The pieces are stacked to touch: the balloon ends at -50, the knot covers -60 to -48, and
    /// the string hangs from -60 to -160.
    /// </summary>
    private static Node BalloonShapes(string name, float x, float y, string colour) => new Node(name, x, y, 80, 100).With(C.Image(colour, ImageShape.Ellipse))
        .Add(new Node("Knot", 0, -54, 14, 12).With(C.Image(colour)), new Node("String", 0, -110, 3, 100).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// The order of the list is the drawing order, later nodes in front. This is an iterator, so
    /// children and inputs added to the fields along the way are attached as the list is walked.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // The back plane: evening sky, the fair's tents and bunting.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(EveningSky, outline: false));
        yield return new Node("Hills", 0, -330, 1080, 500).With(C.Image(Hills, ImageShape.Ellipse, outline: false));
        foreach (var (x, colour) in new[] { (-380f, TentRed), (60f, BalloonBlue) })
            yield return new Node($"Tent{x}", x, -200, 260, 260).Standing().With(C.Polygon(colour, (0, 0), (1, 0), (0.5f, 1)));
        // Twelve flags 90 apart run from -495 to 495, centred on the cord; the remainder of i by 3
        // repeats red, gold and blue.
        yield return new Node("Bunting", 0, 560, 1080, 8).With(C.Image(Ink, outline: false))
            .Add(Enumerable.Range(0, 12).Select(i => new Node($"Flag{i}", -495 + 90 * i, -22, 40, 40).With(C.Polygon(i % 3 == 0 ? Red : i % 3 == 1 ? Level41Props.Gold : BalloonBlue, (0, 1), (1, 1), (0.5f, 0)))));
        // The gallery booth: its back wall, the track of prizes, the king's stand and the gun.
        yield return new Node("Booth", GunX + 60, 120, 600, 700).With(C.Image(Booth, ImageShape.RoundedRectangle, radius: 16));
        yield return new Node("BoothRoof", GunX + 60, 490, 640, 60).With(C.Image(Level41Props.Gold, ImageShape.RoundedRectangle, radius: 12));
        yield return new Node("Rail", GunX + 60, 330, 600, 16).With(C.Image(Metal));
        yield return new Node("KingStand", GunX, 80, 30, 100).With(C.Image(Metal));
        // The gallery node is at the origin, so its children keep scene coordinates, and the track
        // clip relies on that when it writes x values. The king2 node is a crown picture without a
        // trigger, so a ball passing it reports nothing.
        yield return shelf.Add(track.Add(TrackPrizes()), king, new Node("king2", GunX + 150, 470, 60, 40).With(C.Polygon(Level41Props.Gold, (0, 0), (1, 0), (1, 1), (0.75f, 0.5f), (0.5f, 1), (0.25f, 0.5f), (0, 1))));
        yield return shootPos;
        yield return gun;
        // The pizza stall's board on its post, the pizza on it.
        yield return new Node("Post", BoardX + 100, Floor, 24, BoardY - Floor).Standing().With(C.Image(WoodDark));
        // Key 4 and its words are also given in the constructor; keep the two alike.
        yield return Label.Plate("PizzaSign", Say(4, new Words("PIZZA", "披萨", "披薩", "ピザ", "피자")), BoardX, BoardY + 190, 180, 56, Red, White, 32);
        yield return board;
        yield return pizzaPart;
        yield return pizza.Add(new Node("Crust", 0, 0, 100, 100).With(C.Image(Crust, ImageShape.Circle)),
            new Node("Cheese", 0, 0, 80, 80).With(C.Image(Cheese, ImageShape.Circle, outline: false)),
            new Node("Pepperoni1", -18, 14, 20, 20).With(C.Image(Pepperoni, ImageShape.Circle)), new Node("Pepperoni2", 20, -10, 20, 20).With(C.Image(Pepperoni, ImageShape.Circle)));
        // The tree and its birds.
        foreach (var bird in birds) yield return bird;
        // Listed after the birds, so the leaves cover them.
        yield return birdTree;
        yield return birdPos;
        yield return birdAirBallPos;
        // The ground.
        yield return new Node("Ground", 0, Floor - 190, 1080, 380).With(C.Image(Earth, outline: false), C.Box(1080, 380));
        foreach (var p in cast) yield return p.Root;
        yield return airBallRect;
        yield return peopleRect;
        yield return balloons.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action41.Step.GetAirBall, Action41.AirBallItemId))
            .Add(BalloonShapes("Red", -40, 30, Red), BalloonShapes("Blue", 40, 40, BalloonBlue), BalloonShapes("Yellow", 0, 70, Level41Props.Gold));
        yield return airBallPeople.With(C.Of(nameof(Move)), C.Of(nameof(Fllow), new { targent = Json.Ref(cast[0].Mover) })).Add(BalloonShapes("Balloon", 0, 0, Red));
        foreach (var p in new[] { peoplePos, peopleOutPos, airBallPos1, airBallPos2, peopleAirPos1, peopleAirPos1_1, peopleAirPos2, peopleAirPos3 }) yield return p;
    }

    /// <summary>Pairs down the track: a ball hits the low one, and its twin above leaves the track.</summary>
    private IEnumerable<Node> TrackPrizes()
    {
        for (int i = 0; i < Toys.Length; i++)
        {
            // Measured from the track's middle: -189 for the bear, -27 for the cat, 189 for the
            // dog.
            float x = -TrackSweep + TrackSpacing * i;
            // TrackScale is passed twice because Prize uses it to keep the coin full size and
            // Scaled shrinks the rest. Plates come out 55 high, so rows at -10 and 60 leave 15
            // between them.
            yield return Prize(Toys[i] + "1", x, -10, Action41.Step.GetCoin, Action41.CoinItemId, scale: TrackScale).Scaled(TrackScale);
            yield return Prize(Toys[i] + "2", x, 60, Action41.Step.GetCoin, Action41.CoinItemId, scale: TrackScale).Scaled(TrackScale);
        }
    }

    /// <summary>
    /// Using nameof ties the links to the script's field names, so a rename there fails to compile
    /// here instead of leaving a field unset. The king and the track are not linked by themselves;
    /// they are reached as children of the shelf.
    /// </summary>
    protected override void Bind(LevelComponent<Action41> level) => level
        .Cast(cast)
        .Set(nameof(Action41.gun), gun)
        .Set(nameof(Action41.shootPos), shootPos)
        .Set(nameof(Action41.shelf), shelf)
        .Set(nameof(Action41.airBallRect), airBallRect)
        .Set(nameof(Action41.peoplePos), peoplePos)
        .Set(nameof(Action41.peopleOutPos), peopleOutPos)
        .Set(nameof(Action41.peopleRect), peopleRect)
        .Set(nameof(Action41.airBallPeople), airBallPeople)
        .Set(nameof(Action41.airBallPos1), airBallPos1)
        .Set(nameof(Action41.airBallPos2), airBallPos2)
        .Set(nameof(Action41.peopleAirPos1), peopleAirPos1)
        .Set(nameof(Action41.peopleAirPos1_1), peopleAirPos1_1)
        .Set(nameof(Action41.peopleAirPos2), peopleAirPos2)
        .Set(nameof(Action41.peopleAirPos3), peopleAirPos3)
        .Set(nameof(Action41.birdTree), birdTree)
        .Set(nameof(Action41.birdList), birds.ToList())
        .Set(nameof(Action41.birdPos), birdPos)
        .Set(nameof(Action41.birdAirBallPos), birdAirBallPos)
        .Set(nameof(Action41.pizza), pizza)
        .Set(nameof(Action41.pizzaPart), pizzaPart);

    // Following these rows in order wins: the king's money pays the seller, the tree is opened before the flight.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action41.Step.Shoot, HelpType.Click, gun, des: "shoot the king"),
        Hint(2, 2, Action41.Step.GetMoney, HelpType.Click, kingMoney, des: "take the money"),
        Hint(3, 3, Action41.Step.UseMoney, HelpType.Drag, itemId: Action41.MoneyItemId, dragTo: airBallRect, des: "pay the balloon seller"),
        Hint(4, 4, Action41.Step.Bird, HelpType.Click, birdTree, des: "shake the tree"),
        Hint(5, 5, Action41.Step.GetAirBall, HelpType.Click, balloons, needPre: [3], des: "take a balloon"),
        Hint(6, 6, Action41.Step.UseAriBall, HelpType.Drag, itemId: Action41.AirBallItemId, dragTo: peopleRect, des: "give the balloon to the boy"),
    ];

    /// <summary>
    /// A row joins an item id to its template path and its picture, and Extras has to supply both
    /// under the same paths.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action41.CoinItemId, CoinItem, "coin", pic: T + "coin"),
        Item(Action41.MoneyItemId, MoneyItem, "money", pic: T + "money"),
        Item(Action41.AirBallItemId, AirBallItem, "balloon", pic: T + "balloon"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The prizes have trigger boxes but no body, and a trigger contact needs a body on one
        // side, so the ball brings it. The collider's radius of 18 is half the drawn 36.
        yield return Template(A + "shootBall", new Node("Ball", 0, 0, 36, 36).Tagged(BallTag)
            .With(C.Image(Ink, ImageShape.Circle), C.Body(kinematic: true), C.Of(nameof(CircleCollider2D), new { radius = 18 })));
        // Drawn like the gallery's coin, but this copy answers a drag with the using step, where
        // the one in the scene answers a click with the taking step.
        yield return Template(CoinItem, new Node("Coin", 0, 0, 110, 110).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action41.Step.UseCoin, Action41.CoinItemId, isItem: true)).Add(CoinShapes()));
        yield return Template(MoneyItem, new Node("Money", 0, 0, 130, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action41.Step.UseMoney, Action41.MoneyItemId, isItem: true)).Add(MoneyShapes()));
        yield return Template(AirBallItem, new Node("Balloon", 0, 0, 100, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action41.Step.UseAriBall, Action41.AirBallItemId, isItem: true))
            .Add(BalloonShapes("Balloon", 0, 20, Red)));
        // Picture shapes are given as left, top, right and bottom with y running down, unlike the
        // scene. The circle from 15 to 95 is thus 80 across.
        yield return new Asset(T + "coin", new VectorPicture(110, 110).Shape(ImageShape.Circle, 15, 15, 95, 95, Level41Props.Gold).Shape(ImageShape.Rectangle, 49, 35, 61, 75, GoldDark, outline: false).ToJson());
        yield return new Asset(T + "money", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 5, 30, 105, 80, Bill, radius: 6).Shape(ImageShape.Circle, 40, 40, 70, 70, Green).ToJson());
        yield return new Asset(T + "balloon", new VectorPicture(110, 110).Shape(ImageShape.Ellipse, 25, 5, 85, 80, Red).Shape(ImageShape.Rectangle, 54, 80, 56, 108, Ink, outline: false).ToJson());
        // The track goes from -300 to -111, then to -489 and back in 6 seconds. It covers 189 in
        // 1.5 seconds and 378 in 3, the same pace throughout, and the equal first and last keys
        // let the loop close without a jump.
        yield return new Asset(A + TrackClip, Keys.LoopingClip(TrackClip, 6f, Keys.Curve("", "localPosition.x", [(0, GunX), (1.5f, GunX + TrackSweep), (4.5f, GunX - TrackSweep), (6, GunX)], "Transform")));
        // Tilts the flyer 6 degrees to one side and then the other, ending upright as it began.
        yield return new Asset(A + Action41.FlyClip, Keys.Clip(Action41.FlyClip, 1.2f, Keys.Curve("", "localRotation", [(0, 0), (0.4f, 6), (0.8f, -6), (1.2f, 0)], "Transform")));
        foreach (var prop in Level41Props.All()) yield return prop;
    }
}
