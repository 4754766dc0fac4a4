/*
 * Lays out one level as a tree of nodes and ties it to the script Action63. Field initialisers
 * create the nodes that need nothing from the instance; the constructor then adds words, fridges,
 * foods and child nodes. Scene, Bind and Hints afterwards use those same node objects, so a node's
 * place, its link to the script and its hint stay in step. Scene's order sets what is drawn over
 * what. Items describes the things that can be carried, and Extras supplies their templates
 * together with the food templates, pictures, skeletons and clips.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level63Props;
using Food = Game.Levels.Action63.IceCubType;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 63: a snack shop on two floors, a lift at the right joining them. Upstairs the microphone stand,
/// person 0 and person 1 at a table with the service bell, a shelf with the hammer and the microphone, the
/// disco ball hanging from the ceiling. Downstairs the two wall cupboards (the left one padlocked) over the
/// three fridges, the popcorn machine with its shovel and bucket, person 2 at his counter, the key on its
/// nail and the trolley.
/// </summary>
public sealed class Level63 : LevelBuild<Action63, Action63.Step>
{
    /// <summary>
    /// Prefix for templates, timelines, controllers and clips. Items and Extras both build their
    /// paths from it, and the two must agree.
    /// </summary>
    private const string A = "Action/Action063/";
    private const string T = "Texture/mission_63/";
    private const string UpWall = "#f4e1c1ff", DownWall = "#d9ecebff", Tile = "#c3dedcff", Slab = "#a58a6cff", Shaft = "#3f4a52ff";
    private const string Counter = "#c98b4bff", Night = "#34495eff", Star = "#fff2a8ff", CartRed = "#c7453bff";
    /// <summary>
    /// Shared by the falling ball's collider, the people's contacts and the upper floor's trigger;
    /// a different tag on one of them would break the contact.
    /// </summary>
    private const string BallTag = "Ball";
    /// <summary>
    /// Heights with y upwards. The upper room runs from 80 to 612, the slab from 20 to 80 and the
    /// lower room from -520 to 20.
    /// </summary>
    private const float Ceiling = 612, UpFloor = 80, SlabBottom = 20, DownFloor = -520, CastScale = 0.8f;
    /// <summary>
    /// The walls are 1080 wide about x 0 and end at -540, so OutX lies 150 past the left edge, out
    /// of the room.
    /// </summary>
    private const float BallX = 20, BallY = 470, LiftX = 440, OutX = -690;
    /// <summary>
    /// People2X also places the counter and the point DownStayPos, so these move together with
    /// person 2.
    /// </summary>
    private const float People0X = -390, People1X = -150, People2X = 190, TableX = -270, StandX = -490, MicPlaceX = -435;
    /// <summary>
    /// UpBallX and UpBall2X lie 50 to either side of BallX (20 - 50 = -30, 20 + 50 = 70), so moving
    /// the ball means moving them too.
    /// </summary>
    private const float UpPosX = 235, UpBallX = -30, UpBall2X = 70;
    private const float CupboardY = -80, CupboardLX = -405, CupboardRX = -135, MachineX = -40, BucketX = 70, ShovelY = -290;
    private const float TrolleyX = 290, KeyY = -190, ShelfY = 395;
    /// <summary>
    /// Left to right, 135 apart. The index here is also the index into fridges and into the shelves
    /// set out in the constructor.
    /// </summary>
    private static readonly float[] FridgeX = [-470, -335, -200];

    public override int Number => 63;
    public override LevelFacts Facts => new(2, "the falling ball kills persons 0 and 2, who stand under it; person 1 sits elsewhere");

    /// <summary>
    /// The order is the people's numbering: the constructor gives the touch area to people[0], and
    /// Bind hands the list over as it stands.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", People0X, UpFloor, 5).FacingRight(),
        new Person("People1", People1X, UpFloor, 11),
        new Person("People2", People2X, DownFloor, 24),
    ];

    // upstairs
    public readonly Node bell = new Node("Bell", TableX, UpFloor + 150, 130, 90).OnLayer("UI")
        .With(C.Skeleton(Action63.Bell.Path, touch: true), C.Input(TouchType.Click, Action63.Step.Ling));
    /// <summary>
    /// The node itself is the touch area and the drawing is a child, so the area can be larger than
    /// the picture. The click carries both the step and the id of the item.
    /// </summary>
    public readonly Node hammer = new Node("Hammer", -350, ShelfY + 45, 150, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action63.Step.GetHummer, Action63.HammerItemId))
        .Add(HammerShape("Picture"));
    public readonly Node microphone = new Node("Microphone", -195, ShelfY + 45, 130, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action63.Step.GetMicrophone, Action63.MicrophoneItemId))
        .Add(MicrophoneShape("Picture"));
    /// <summary>
    /// A bare zone without a picture. Its centre, 230 over the floor, is that of the stand's clip:
    /// the stand's middle is at 120 and the clip 110 above it.
    /// </summary>
    public readonly Node microphoneRect = new("MicrophoneStand", StandX, UpFloor + 230, 130, 130);
    /// <summary>
    /// Half its height of 240 is 120, so the zone reaches from the floor up over person 1's place.
    /// </summary>
    public readonly Node microphoneRect2 = new("Person1Place", People1X, UpFloor + 120, 150, 240);
    /// <summary>
    /// Placed at 0, 0 because the constructor puts it inside person 0's collider, where its
    /// position counts from that parent and it goes along when he walks.
    /// </summary>
    public readonly Node people0Touch = new Node("People0Touch", 0, 0, 120, 280).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action63.Step.People0Click));
    public readonly Node lightRot = new Node("HangingBall", BallX, BallY, 10, 10);
    /// <summary>
    /// Larger than the ball's node and without a picture; the hammer's hint points here.
    /// </summary>
    public readonly Node lightRect = new("DiscoBall", BallX, BallY, 170, 170);
    /// <summary>
    /// Starts inactive at the same point as the hanging ball, so that one can take the other's
    /// place without a jump.
    /// </summary>
    public readonly Node lightTop = new Node("FallingBall", BallX, BallY, 10, 10).Inactive().With(C.Skeleton(Action63.FallingBall.Path));
    /// <summary>
    /// Reports the falling ball to the script when it reaches the upper floor. The box is centred
    /// at 70 and 40 high, so it spans 50 to 90 and begins 10 above the floor line. It is 420 wide
    /// about the ball.
    /// </summary>
    public readonly Node midFloor = new Node("MidFloor", BallX, UpFloor - 10, 420, 40)
        .With(C.Box(420, 40), C.Relay<Action63>(RelayKind.Trigger, BallTag, nameof(Action63.OnHitMidFloor)));
    /// <summary>
    /// With its pivot at the bottom centre, the door stands on the floor line whatever LiftHeight
    /// is.
    /// </summary>
    public readonly Node doorUp = new Node("DoorUp", LiftX, UpFloor, LiftWidth, LiftHeight).PivotAt(0.5f, 0).With(C.Skeleton(Action63.LiftDoor.Path));
    public readonly Node doorUpPos = new("DoorUpPos", LiftX, UpFloor, 10, 10);
    /// <summary>
    /// Bind picks these by index, so new points belong at the end of the list.
    /// </summary>
    public readonly List<Node> upPoints =
    [
        new("MicrophonePos", MicPlaceX, UpFloor, 10, 10), new("UpPos", UpPosX, UpFloor, 10, 10), new("UpBallPos", UpBallX, UpFloor, 10, 10),
        new("UpBallPos2", UpBall2X, UpFloor, 10, 10), new("UpOutPos", OutX, UpFloor, 10, 10),
    ];

    // downstairs
    public readonly List<Node> fridges;
    public readonly Node cubWallL = Cupboards("CupboardLeft", CupboardLX, Action63.Step.CubWallL);
    public readonly Node cubWallR = Cupboards("CupboardRight", CupboardRX, Action63.Step.CubWallR);
    public readonly Node cubWallLock = new Node("Padlock", CupboardLX + 105, CupboardY, 10, 10).With(C.Skeleton(Action63.Padlock.Path));
    /// <summary>
    /// A zone apart from the padlock's own node, which is just 10 by 10; the key's hint leads here.
    /// </summary>
    public readonly Node cubWallLockRect = new("PadlockPlace", CupboardLX + 105, CupboardY, 100, 100);
    public readonly Node key = new Node("Key", TrolleyX, KeyY, 130, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action63.Step.GetKey, Action63.KeyItemId))
        .Add(KeyShape("Picture"));
    /// <summary>The foods, by step: in the fridges two each, in the left cupboard the corn and red chips, in the right the others.</summary>
    public readonly Dictionary<Action63.Step, Node> foods = new();
    /// <summary>
    /// Set in the constructor and kept out of foods, since it is dragged to the popcorn machine and
    /// has a step of its own.
    /// </summary>
    public readonly Node corn;
    /// <summary>
    /// Covers the cart's glass exactly: the cart's middle is at -520 + 190 = -330, the glass 55
    /// above it at -275, and both are 150 by 150. Move the two together.
    /// </summary>
    public readonly Node maizeRect = new("PopcornMachine", MachineX, -275, 150, 150);
    public readonly Node maize = new Node("CornIn", MachineX, -275, 140, 140).With(C.Of(nameof(PlayableDirector), new { timeline = A + "maize" }));
    public readonly Node aniChanzi = new Node("ShovelScoop", MachineX, -275, 130, 70).Inactive()
        .With(C.Of(nameof(Animator), new { controller = A + "shovelScoop" }));
    public readonly Node shovel = new Node("Shovel", BucketX + 10, ShovelY, 140, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action63.Step.GetShovel, Action63.ShovelItemId))
        .Add(ShovelShape("Picture", full: false));
    /// <summary>
    /// Lies in the same place as the empty shovel and starts inactive; the two have different steps
    /// and item ids.
    /// </summary>
    public readonly Node popcornShover = new Node("PopcornShovel", BucketX + 10, ShovelY, 140, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action63.Step.GetPopcornShover, Action63.PopcornShovelItemId))
        .Add(ShovelShape("Picture", full: true));
    /// <summary>
    /// Its centre is half its height, 65, over the floor, so the bucket stands on the ground.
    /// </summary>
    public readonly Node maizeBucket = new Node("PopcornBucket", BucketX, DownFloor + 65, 110, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Drag, Action63.Step.MaizeBucket, snapsBack: true));
    /// <summary>
    /// Scaled to 0, the popcorn is there but can't be seen until something scales it up.
    /// keepStateOnDisable lets the animator hold its state if the node is switched off and on
    /// again; otherwise the filling would start afresh.
    /// </summary>
    public readonly Node popcornInBucket = Puffs("BucketPopcorn", 0, 52, 100, 50).Scaled(0)
        .With(C.Of(nameof(Animator), new { controller = A + "bucketFill", keepStateOnDisable = true }));
    public readonly Node shopCar = new Node("Trolley", TrolleyX, DownFloor, 130, 110).Standing().With(C.Of(nameof(Move)));
    /// <summary>
    /// Level with the basket's upper edge: the basket is centred at 10 and 70 high, and 10 + 35 =
    /// 45.
    /// </summary>
    public readonly Node shopCarPos = new("TrolleyTop", 0, 45, 10, 10);
    /// <summary>
    /// Drop zone for the goods, 25 wider than the trolley on each side and 30 taller above and
    /// below. The constructor makes it a child of the trolley, so it moves along.
    /// </summary>
    public readonly Node shopCarRect = new("TrolleyZone", 0, 0, 180, 170);
    public readonly Node doorDown = new Node("DoorDown", LiftX, DownFloor, LiftWidth, LiftHeight).PivotAt(0.5f, 0).With(C.Skeleton(Action63.LiftDoor.Path));
    public readonly Node doorDownPos = new("DoorDownPos", LiftX, DownFloor, 10, 10);
    public readonly List<Node> downPoints =
    [
        new("ShopCarPoint", TrolleyX, DownFloor, 10, 10), new("DownOutPos", OutX, DownFloor, 10, 10), new("DownStayPos", People2X, DownFloor, 10, 10),
    ];

    /// <summary>
    /// Numbers returned by Say. milkWord has to be set before the first ShelfFood call, which reads
    /// it; popcornWord is read later, when Scene builds the machine.
    /// </summary>
    private readonly int milkWord, popcornWord;

    /// <summary>
    /// Holds what field initialisers can't do, since they may not refer to other instance members:
    /// work on the people, the foods that need milkWord, and nodes put inside one another.
    /// </summary>
    public Level63()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        foreach (var p in people) p.WithBody().OnContact(RelayKind.Trigger, BallTag);
        people[0].Root.AddInside(Person.Collider, people0Touch);
        milkWord = Say(1, new Words("MILK", "牛奶", "牛奶", "ミルク", "우유"));
        popcornWord = Say(2, new Words("POPCORN", "爆米花", "爆米花", "ポップコーン", "팝콘"));
        // Adding i to IceCub1 needs the three fridge steps to follow each other in the enum.
        // ToList builds the nodes once; left as a lazy query, each use would make new fridges that
        // match neither the scene nor the script. Half the height over the floor puts each
        // fridge's foot on the ground.
        fridges = FridgeX.Select((x, i) => new Node("Fridge" + (i + 1), x, DownFloor + FridgeHeight / 2, FridgeWidth, FridgeHeight).OnLayer("UI")
            .With(C.Skeleton(Action63.Fridge.Path, touch: true), C.Input(TouchType.Click, Action63.Step.IceCub1 + i))).ToList();
        // Fridge 1 holds a juice and a coffee, fridge 2 a milk and a juice, fridge 3 a coffee and a milk.
        (Action63.Step Step, Food Type)[][] shelves =
        [
            [(Action63.Step.Juice1, Food.Juice), (Action63.Step.Coffee1, Food.Coffee)],
            [(Action63.Step.Milk1, Food.Milk), (Action63.Step.Juice2, Food.Juice)],
            [(Action63.Step.Coffee2, Food.Coffee), (Action63.Step.Milk2, Food.Milk)],
        ];
        // The second index is the shelf, 0 the upper one at -520 + 235 = -285 and 1 the lower one
        // 145 below. Juice2, for example, is f = 1, s = 1 and so lands at x -335, y -430.
        for (int f = 0; f < 3; f++)
            for (int s = 0; s < 2; s++)
                foods[shelves[f][s].Step] = ShelfFood(shelves[f][s].Step, shelves[f][s].Type, FridgeX[f], DownFloor + 235 - s * 145, 110, 120);
        // Stands 60 right of the left cupboard's middle, with the corn 55 left of it, so their
        // edges stay 10 apart.
        foods[Action63.Step.ChipsRed] = ShelfFood(Action63.Step.ChipsRed, Food.ChipsRed, CupboardLX + 60, CupboardY, 100, 125);
        // The right cupboard holds three foods at steps of 85 with widths of 84, which leaves a
        // gap of 1 between neighbours; a wider picture would overlap the next.
        foods[Action63.Step.chocolate] = ShelfFood(Action63.Step.chocolate, Food.Chocolate, CupboardRX - 85, CupboardY, 84, 120);
        foods[Action63.Step.ChipsBlue] = ShelfFood(Action63.Step.ChipsBlue, Food.ChipsBlue, CupboardRX, CupboardY, 84, 125);
        foods[Action63.Step.ChipsGreen] = ShelfFood(Action63.Step.ChipsGreen, Food.ChipsGreen, CupboardRX + 85, CupboardY, 84, 125);
        corn = new Node("Corn", CupboardLX - 55, CupboardY, 110, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action63.Step.Maize, snapsBack: true))
            .Add(Cob("Picture", 100, 120));
        // Corners are fractions of the node's box with y upwards. The top edge runs from -0.12 to
        // 1.12, so the bucket is 100 wide at the foot and 124 at the rim.
        maizeBucket.Add(new Node("Bucket", 0, -5, 100, 120).With(C.Polygon(White, (0, 0), (1, 0), (1.12f, 1), (-0.12f, 1))));
        for (int i = 0; i < 3; i++) maizeBucket.Add(new Node("Stripe" + i, (i - 1) * 28, -5, 12, 112).With(C.Image(Striped, outline: false)));
        // Added after the bucket and its stripes, so the popcorn is drawn over them.
        maizeBucket.Add(popcornInBucket);
        // Both parts start out of sight in different ways: the kernels' node is inactive, and the
        // puffs are active but scaled to 0. Whatever shows them has to undo the right one. The
        // kernels sit at x -18, 0 and 18, the middle one 10 higher.
        maize.Add(new Node("Kernels", 0, 70, 60, 40).Inactive().Add(Enumerable.Range(0, 3)
                .Select(i => new Node("Kernel" + i, (i - 1) * 18, (i % 2) * 10, 16, 16).With(C.Image(Corn, ImageShape.Circle)))),
            Puffs("Puffs", 0, -30, 120, 60).Scaled(0));
        aniChanzi.Add(ShovelShape("Picture", full: true));
        // The trolley's parts are placed from its middle, 55 units over the floor.
        shopCar.Add(new Node("Handle", 58, 20, 12, 90).With(C.Image(Ink, outline: false)),
            new Node("Basket", 0, 10, 120, 70).With(C.Image(Metal)),
            new Node("Grid", 0, 10, 100, 6).With(C.Image(Steel, outline: false)),
            new Node("WheelL", -40, -43, 24, 24).With(C.Image(Ink, ImageShape.Circle)),
            new Node("WheelR", 40, -43, 24, 24).With(C.Image(Ink, ImageShape.Circle)),
            shopCarRect, shopCarPos);
        // The cord fills the space from the ball's top to the ceiling. Measured from the ball's
        // centre that is BallRadius to 612 - 470 = 142, so its length is 142 - BallRadius and its
        // middle half the sum of the two. BallRadius must stay under 142.
        lightRot.Add(new Node("Cord", 0, (BallRadius + Ceiling - BallY) / 2, 6, Ceiling - BallY - BallRadius).With(C.Image(Ink, outline: false)),
            new Node("Ball", 0, 0, 2 * BallRadius, 2 * BallRadius).With(C.Skeleton(Action63.DiscoBall.Path)));
        // The collider follows the ball's bone in the falling skeleton, so the trigger travels
        // with the drawn ball while its parent stays put. It needs the tag to be noticed by the
        // people and the upper floor. The reference to lightTop is why it is built here and not in
        // the field's initialiser.
        lightTop.Add(new Node("BallCollider", 0, 0, 2 * BallRadius, 2 * BallRadius).Tagged(BallTag).With(
            C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(lightTop), boneName = Action63.BallBone, followBoneRotation = false }),
            C.Body(kinematic: true), C.Of(nameof(CircleCollider2D), new { radius = BallRadius, isTrigger = true })));
    }

    /// <summary>A food on a shelf: dragged onto the trolley it stands there; anywhere else it goes back.</summary>
    private Node ShelfFood(Action63.Step step, Food type, float x, float y, float width, float height) =>
        new Node(step.ToString(), x, y, width, height).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, step, snapsBack: true))
            .Add(Level63Props.Food(type, "Picture", width, height, milkWord));

    /// <summary>
    /// Builds one cupboard door with its click step. It must stay static, because field
    /// initialisers call it and can't use instance methods.
    /// </summary>
    private static Node Cupboards(string name, float x, Action63.Step step) => new Node(name, x, CupboardY, CupboardWidth, CupboardHeight).OnLayer("UI")
        .With(C.Skeleton(Action63.Cupboard.Path, touch: true), C.Input(TouchType.Click, step));

    /// <summary>A peg in the wall that a tool hangs on.</summary>
    private static Node Peg(string name, float x, float y) => new Node(name, x, y, 16, 30).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6));

    /// <summary>The inside of a fridge or cupboard, behind its food and its door.</summary>
    private static Node Interior(string name, float x, float y, float width, float height, string shell) =>
        new Node(name, x, y, width, height).With(C.Image(shell, ImageShape.RoundedRectangle, radius: 12))
            .Add(new Node("Back", 0, 0, width - 16, height - 16).With(C.Image(Level63Props.Inside, outline: false)));

    /// <summary>
    /// Yields nodes from back to front: a later node is drawn over an earlier one. Nodes kept in
    /// fields must be yielded as they are, not rebuilt, or Bind would point at nodes outside the
    /// scene.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the walls of the two floors, the window, the lift shaft.
        yield return new Node("UpstairsWall", 0, (UpFloor + Ceiling) / 2, 1080, Ceiling - UpFloor).With(C.Image(UpWall, outline: false));
        // Its centre is 10 over the Ceiling line and it is 20 high, so its lower edge lies on that
        // line, where the ball's cord ends.
        yield return new Node("Ceiling", 0, Ceiling + 10, 1080, 20).With(C.Image(WoodDark, outline: false));
        yield return new Node("Window", 250, 460, 170, 180).With(C.Image(WoodDark)).Add(
            new Node("Night", 0, 0, 150, 160).With(C.Image(Night, outline: false)),
            new Node("Star", -30, 40, 16, 16).With(C.Image(Star, ImageShape.Circle, outline: false)),
            new Node("Star2", 40, -20, 12, 12).With(C.Image(Star, ImageShape.Circle, outline: false)),
            new Node("Bar", 0, 0, 8, 160).With(C.Image(WoodDark, outline: false)));
        // The wall is 540 high, so it reaches 270 up and down from its middle. Nine lines from
        // -240 to 240 at steps of 60 leave 30 free at each end.
        yield return new Node("DownstairsWall", 0, (DownFloor + SlabBottom) / 2, 1080, SlabBottom - DownFloor).With(C.Image(DownWall, outline: false))
            .Add(Enumerable.Range(0, 9).Select(i => new Node("TileRow" + i, 0, -240 + i * 60, 1080, 3).With(C.Image(Tile, outline: false))));
        // Each floor gets a dark shaft of the door's size, yielded well before the doors so that
        // it shows behind them once they open.
        foreach (var floor in new[] { UpFloor, DownFloor })
            yield return new Node("Shaft" + floor, LiftX, floor + LiftHeight / 2, LiftWidth, LiftHeight).With(C.Image(Shaft, outline: false));
        // Middle plane, upstairs: the shelf, the stand, the table and bell, the lift, the disco ball.
        yield return new Node("Shelf", -270, ShelfY, 330, 18).With(C.Image(WoodDark));
        yield return hammer;
        yield return microphone;
        // The parts count from the stand's middle, 120 over the floor: the base reaches down to
        // -120, which is the floor, and the pole runs from there up to 100, just into the clip.
        yield return new Node("Stand", StandX, UpFloor, 100, 240).Standing().Add(
            new Node("Pole", 0, -10, 10, 220).With(C.Image(Ink, outline: false)),
            new Node("Base", 0, -112, 90, 16).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 6)),
            new Node("Clip", 0, 110, 40, 20).With(C.Image(Metal)));
        yield return microphoneRect;
        yield return microphoneRect2;
        yield return new Node("Table", TableX, UpFloor, 190, 110).Standing().Add(
            new Node("LegL", -70, -5, 14, 100).With(C.Image(WoodDark)), new Node("LegR", 70, -5, 14, 100).With(C.Image(WoodDark)),
            new Node("Top", 0, 50, 190, 18).With(C.Image(Wood)));
        yield return bell;
        yield return doorUpPos;
        yield return doorUp;
        // Comes after the door, so the posts and header cover the door's edges.
        yield return LiftFrame("LiftFrameUp", UpFloor, up: true);
        // Middle plane, downstairs: the cupboards, the fridges, the machine, the counter, the key, the lift.
        yield return Interior("CupboardLeftInside", CupboardLX, CupboardY, CupboardWidth, CupboardHeight, WoodDark);
        // The cupboard is layered as inside, foods, door, padlock. A food yielded after cubWallL
        // would show through the closed door.
        yield return corn;
        yield return foods[Action63.Step.ChipsRed];
        yield return cubWallL;
        yield return cubWallLock;
        yield return cubWallLockRect;
        yield return Interior("CupboardRightInside", CupboardRX, CupboardY, CupboardWidth, CupboardHeight, WoodDark);
        yield return foods[Action63.Step.chocolate];
        yield return foods[Action63.Step.ChipsBlue];
        yield return foods[Action63.Step.ChipsGreen];
        yield return cubWallR;
        // Two foods for each fridge in turn, so fridge f owns entries 2f and 2f + 1; f = 1 gives
        // Milk1 and Juice2. This must match the shelves in the constructor: positions come from
        // there, and here just the layer, so a food listed under the wrong fridge could be drawn
        // over its own closed door.
        var inFridges = new[] { Action63.Step.Juice1, Action63.Step.Coffee1, Action63.Step.Milk1, Action63.Step.Juice2, Action63.Step.Coffee2, Action63.Step.Milk2 };
        for (int f = 0; f < 3; f++)
        {
            yield return Interior("FridgeInside" + (f + 1), FridgeX[f], DownFloor + FridgeHeight / 2, FridgeWidth, FridgeHeight, Steel);
            yield return foods[inFridges[2 * f]];
            yield return foods[inFridges[2 * f + 1]];
            yield return fridges[f];
        }
        // The machine goes first, so that the corn and the scoop are drawn over its glass.
        yield return PopcornMachine();
        yield return maizeRect;
        yield return maize;
        yield return aniChanzi;
        // Hangs 30 over the shovels' centre and is yielded before them, so they cover part of it.
        yield return Peg("Hook", BucketX + 10, ShovelY + 30);
        yield return shovel;
        yield return popcornShover;
        yield return new Node("Counter", People2X, DownFloor, 170, 170).Standing().With(C.Image(Counter))
            .Add(new Node("Till", 30, 110, 70, 50).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)),
                 new Node("TopBoard", 0, 85, 190, 16).With(C.Image(WoodDark)));
        yield return Peg("Nail", TrolleyX - 34, KeyY + 6);
        yield return key;
        yield return doorDownPos;
        yield return doorDown;
        yield return LiftFrame("LiftFrameDown", DownFloor, up: false);
        // The slab between the floors and the ground.
        yield return new Node("Slab", 0, (UpFloor + SlabBottom) / 2, 1080, UpFloor - SlabBottom).With(C.Image(Slab));
        yield return midFloor;
        // Centred 200 under the floor line and 400 high, so its upper edge lies on DownFloor.
        yield return new Node("Ground", 0, DownFloor - 200, 1080, 400).With(C.Image(Floor, outline: false));
        // Front plane: the bucket, the people, the trolley, the hanging ball and its fall.
        yield return maizeBucket;
        // The people come after the lifts, furniture and counter and so are drawn in front of
        // them; the trolley in turn passes in front of the people.
        foreach (var p in people) yield return p.Root;
        yield return shopCar;
        // Markers without a picture, so their place in the order has no effect on the view. They
        // must still be in the scene for Bind to refer to them.
        foreach (var p in upPoints.Concat(downPoints)) yield return p;
        yield return lightRot;
        yield return lightRect;
        // Last of all, so that the falling ball passes in front of both floors and the people.
        yield return lightTop;
    }

    /// <summary>The popcorn cart, placed from its middle 190 units over the floor: the cart, the glass kettle, the roof with its sign.</summary>
    private Node PopcornMachine() => new Node("PopcornCart", MachineX, DownFloor, 150, 380).Standing().Add(
        new Node("Cart", 0, -105, 150, 170).With(C.Image(CartRed)),
        new Node("WheelL", -50, -180, 36, 36).With(C.Image(Ink, ImageShape.Circle)),
        new Node("WheelR", 50, -180, 36, 36).With(C.Image(Ink, ImageShape.Circle)),
        new Node("Glass", 0, 55, 150, 150).With(C.Image(Glass)),
        new Node("Roof", 0, 157, 190, 54).With(C.Polygon(CartRed, (0.1f, 0), (0.9f, 0), (1, 1), (0, 1))),
        new Node("Sign", 0, 157, 184, 40).With(Label.Shape(Yellow, ImageShape.RoundedRectangle, popcornWord, Label.CaptionSize, Ink, radius: 8)));

    /// <summary>A lift's frame round its door, and its call button (an arrow up downstairs, down upstairs).</summary>
    private static Node LiftFrame(string name, float floor, bool up) => new Node(name, LiftX, floor, LiftWidth + 40, LiftHeight + 30).Standing().Add(
        new Node("PostL", -(LiftWidth / 2 + 10), 0, 20, LiftHeight + 30).With(C.Image(Metal)),
        new Node("PostR", LiftWidth / 2 + 10, 0, 20, LiftHeight + 30).With(C.Image(Metal)),
        new Node("Header", 0, (LiftHeight + 30) / 2 - 15, LiftWidth + 40, 30).With(C.Image(Metal)),
        new Node("Arrow", 0, (LiftHeight + 30) / 2 - 15, 24, 20).With(up ? C.Polygon(Danger, (0, 0), (1, 0), (0.5f, 1)) : C.Polygon(Danger, (0, 1), (1, 1), (0.5f, 0))));

    /// <summary>
    /// Links the script's fields to their nodes. With nameof, a renamed field stops the build
    /// instead of leaving a link empty. The points are read by position: upPoints 1 to 4 are upPos,
    /// upBallPos, upBallPos2 and upOutPos, and downPoints 0 to 2 are the trolley's point, the way
    /// out and the place to stay. An entry inserted between them would shift the links after it
    /// without an error.
    /// </summary>
    protected override void Bind(LevelComponent<Action63> level) => level
        .Cast(people)
        .Set(nameof(Action63.ling), bell)
        .Set(nameof(Action63.iceCub1), fridges[0])
        .Set(nameof(Action63.iceCub2), fridges[1])
        .Set(nameof(Action63.iceCub3), fridges[2])
        .Set(nameof(Action63.cubWallL), cubWallL)
        .Set(nameof(Action63.cubWallR), cubWallR)
        .Set(nameof(Action63.cubWallLock), cubWallLock)
        .Set(nameof(Action63.doorDown), doorDown)
        .Set(nameof(Action63.doorUp), doorUp)
        .Set(nameof(Action63.lightTop), lightTop)
        .Set(nameof(Action63.shopCarRect), shopCarRect)
        .Set(nameof(Action63.cubWallLockRect), cubWallLockRect)
        .Set(nameof(Action63.maizeRect), maizeRect)
        .Set(nameof(Action63.maizeBucket), maizeBucket)
        .Set(nameof(Action63.lightRect), lightRect)
        .Set(nameof(Action63.microphoneRect), microphoneRect)
        .Set(nameof(Action63.microphoneRect2), microphoneRect2)
        .Set(nameof(Action63.shopCar), shopCar)
        .Set(nameof(Action63.maize), maize)
        .Set(nameof(Action63.aniChanzi), aniChanzi)
        .Set(nameof(Action63.popcornInBucket), popcornInBucket)
        .Set(nameof(Action63.shopCarPos), shopCarPos)
        .Set(nameof(Action63.popcornShover), popcornShover)
        .Set(nameof(Action63.lightRot), lightRot)
        .Set(nameof(Action63.microphonePos), upPoints[0])
        .Set(nameof(Action63.shopCarPoint), downPoints[0])
        .Set(nameof(Action63.doorDownPos), doorDownPos)
        .Set(nameof(Action63.doorUpPos), doorUpPos)
        .Set(nameof(Action63.upPos), upPoints[1])
        .Set(nameof(Action63.upBallPos), upPoints[2])
        .Set(nameof(Action63.upBallPos2), upPoints[3])
        .Set(nameof(Action63.downOutPos), downPoints[1])
        .Set(nameof(Action63.upOutPos), upPoints[4])
        .Set(nameof(Action63.downStayPos), downPoints[2]);

    // Following these rows in order wins: the milk on the trolley and the bell; the bell again (the key's
    // prerequisite, until the popcorn is ordered); the key, the cupboard, the corn, the shovels, the hammer and
    // the bucket on the trolley. The hammer's row (6) is the level's to show, once person 0 stands under the
    // ball; its prerequisite brings the bucket back should the trolley have lost it, the bell's the milk.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(2, 0, Action63.Step.IceCub2, HelpType.Click, fridges[1], des: "open the middle fridge"),
        Hint(3, 1, Action63.Step.Milk1, HelpType.Drag, dragFrom: foods[Action63.Step.Milk1], dragTo: shopCarRect, des: "put the milk on the trolley"),
        Hint(1, 2, Action63.Step.Ling, HelpType.Click, bell, needPre: [3], des: "ring the bell to order"),
        Hint(4, 3, Action63.Step.GetKey, HelpType.Click, key, needPre: [1], des: "take the key"),
        Hint(5, 4, Action63.Step.UseKey, HelpType.Drag, itemId: Action63.KeyItemId, dragTo: cubWallLockRect, des: "open the padlock"),
        Hint(7, 5, Action63.Step.CubWallL, HelpType.Click, cubWallL, des: "open the left cupboard"),
        Hint(8, 6, Action63.Step.Maize, HelpType.Drag, dragFrom: corn, dragTo: maizeRect, des: "put the corn in the popcorn machine"),
        Hint(9, 7, Action63.Step.GetShovel, HelpType.Click, shovel, des: "take the shovel"),
        Hint(10, 8, Action63.Step.UseShover, HelpType.Drag, itemId: Action63.ShovelItemId, dragTo: maizeRect, des: "scoop the popcorn"),
        Hint(11, 9, Action63.Step.GetPopcornShover, HelpType.Click, popcornShover, des: "take the shovel of popcorn"),
        Hint(12, 10, Action63.Step.UsePopcornShover, HelpType.Drag, itemId: Action63.PopcornShovelItemId, dragTo: maizeBucket, des: "fill the bucket"),
        Hint(13, 11, Action63.Step.GetHummer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(14, 12, Action63.Step.MaizeBucket, HelpType.Drag, dragFrom: maizeBucket, dragTo: shopCarRect, des: "put the popcorn on the trolley"),
        Hint(6, HelpMgr.LevelChosenImportance, Action63.Step.UseHummer, HelpType.Drag, itemId: Action63.HammerItemId, dragTo: lightRect, needPre: [14],
            des: "break the disco ball"),
    ];

    /// <summary>
    /// The second argument is the path of a template that Extras yields, so a new item needs an
    /// entry in both. The ids are the same ones that the click inputs and hints use.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action63.HammerItemId, A + "Hammer", "hammer", pic: T + "hammer"),
        Item(Action63.MicrophoneItemId, A + "Microphone", "microphone", pic: T + "microphone"),
        Item(Action63.KeyItemId, A + "Key", "key", pic: T + "key"),
        Item(Action63.ShovelItemId, A + "Shovel", "shovel", pic: T + "shovel"),
        Item(Action63.PopcornShovelItemId, A + "PopcornShovel", "shovel of popcorn", pic: T + "popcornShovel"),
    ];

    /// <summary>
    /// Yields the assets that live outside the scene tree. The bar copies carry the Use steps,
    /// while the nodes in the scene carry the Get steps for the same items.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The hammer's copy lies tilted as on the bar; at the stroke its root stands it up and its skeleton swings.
        yield return Template(A + "Hammer", BarCopy("Hammer", 150, 90, Action63.Step.UseHummer, Action63.HammerItemId)
            .Add(new Node(Action63.HammerRoot, 0, 0, 10, 10).Turned(-60).Add(new Node(Action63.HammerSpine, 0, 0, 10, 10).With(C.Skeleton(Action63.Hammer.Path)))));
        yield return Template(A + "Microphone", BarCopy("Microphone", 120, 80, Action63.Step.UseMicrophone, Action63.MicrophoneItemId).Add(MicrophoneShape("Picture")));
        yield return Template(A + "Key", BarCopy("Key", 130, 70, Action63.Step.UseKey, Action63.KeyItemId).Add(KeyShape("Picture")));
        yield return Template(A + "Shovel", BarCopy("Shovel", 140, 80, Action63.Step.UseShover, Action63.ShovelItemId).Add(ShovelShape("Picture", full: false)));
        yield return Template(A + "PopcornShovel", BarCopy("PopcornShovel", 140, 80, Action63.Step.UsePopcornShover, Action63.PopcornShovelItemId)
            .Add(ShovelShape("Picture", full: true)));
        // One template for each value of the enum, so a new food type gets its template here
        // without a change, provided Level63Props.Food can draw it. The pivot at the bottom centre
        // lets a food be set down by its foot. Plain Food is the enum's alias, hence the full name
        // for the drawing method.
        foreach (var type in Enum.GetValues<Food>())
            yield return Template(Action63.TemplateOf(type), new Node(type.ToString(), 0, 0, 90, 100).PivotAt(0.5f, 0)
                .With(C.Of(nameof(Action63_Back)), C.Body(kinematic: true)).Add(Level63Props.Food(type, "Picture", 90, 100, milkWord)));
        foreach (var (path, picture) in Level63Props.Pictures(T)) yield return new Asset(path, picture);
        // Passes the way from the hanging ball's underside to the upper floor, 470 - 80 -
        // BallRadius, so the skeletons follow when the ball or the floor is moved.
        foreach (var prop in Level63Props.Skeletons(BallY - UpFloor - Level63Props.BallRadius)) yield return prop;
        // Clip names come without the prefix, which is added here; the pictures' paths above are
        // used as they come.
        foreach (var (name, clip) in Level63Props.Clips(A)) yield return new Asset(A + name, clip);
    }
}
