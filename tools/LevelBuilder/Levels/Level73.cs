/*
 * Lays out a puzzle scene as nodes and hands it to Action73, which holds the steps and answers.
 * Field initializers build the main nodes, the constructor hangs drawn children on some of them,
 * Scene yields them from back to front, and Bind ties them to Action73's fields by name. Hints
 * lists the winning moves, while Items and Extras supply the candy item, its draggable copy, the
 * pictures and the props. Scene, Bind and Hints share the same node objects, so moving a node's
 * field moves it for all three.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level73Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 73: a soda works. On the left wall the control screen with a minus key under and a plus key
/// over each digit, the shelf with the candy pack and the book; on the right the glass tank with its
/// cap, the sliding board inside it, the pipe from the screen in at its foot, and the notice board's
/// torn page that hides the code. The cast waits on the floor in front of the wall.
/// </summary>
public sealed class Level73 : LevelBuild<Action73, Action73.Step>
{
    private const string A = "Action/Action073/", T = "Texture/mission_73/";
    /// <summary>
    /// Unlike the six-digit colours of the level 72 props, these already end in their alpha pair;
    /// Splash and Bubble are partly see-through.
    /// </summary>
    private const string Tile = "#e4ecefff", Skirting = "#9fb3bcff", Cork = "#c49a63ff", Panel = "#6c7a85ff", Splash = "#5a2a14c0", Bubble = "#ffffff90", GlassEdge = "#cfe6efff";
    /// <summary>
    /// The tag links two places: Extras puts it on the candies and the cola's surface reacts to it.
    /// CodePicture likewise names both the sprite on the page and the asset that Extras makes for
    /// it.
    /// </summary>
    private const string CandyTag = "Candy", CodePicture = T + "code";
    /// <summary>
    /// Heights are measured from Ground, the floor line, so the tank and cast move with it, while
    /// BoardY is a fixed height.
    /// </summary>
    private const float Ground = -430, TankX = 200, TankTop = Ground + TankHeight, BoardY = 100, CastScale = 0.85f;
    /// <summary>
    /// The key rows lie 160 above and below the screen's centre.
    /// </summary>
    private const float ScreenX = -250, ScreenY = 330, PlusY = 490, MinusY = 170, Column = 120;
    private const float BoardOpenX = 440, BoardEndX = 480, CandySize = 34;

    public override int Number => 73;
    public override LevelFacts Facts => new(3, "the cola canister burst kills every character (three)", Piece: 502);

    public readonly List<Person> people =
    [
        new Person("People0", -420, Ground, 3), new Person("People1", -260, Ground, 12), new Person("People2", -100, Ground, 19),
    ];

    /// <summary>
    /// The wall spans -540 to 540, so this point is out of view on the left.
    /// </summary>
    public readonly Node exit = new("Exit", -760, Ground, 10, 10);
    public readonly List<Node> minus = Keys("Minus", MinusY, Action73.MinusButton.Path, Action73.Step.ClickReduce1);
    public readonly List<Node> plus = Keys("Plus", PlusY, Action73.PlusButton.Path, Action73.Step.ClickAdd1);
    /// <summary>
    /// Names count from 1 but i counts from 0. The digits lie over the screen, and with
    /// raycastTarget off a tap on one goes through to the screen's own click.
    /// </summary>
    public readonly List<Node> digits = [.. Enumerable.Range(0, Action73.Digits).Select(i => new Node("Digit" + (i + 1), ColumnX(i), ScreenY, 70, 110).With(C.Of(nameof(Image), new { sprite = Action73.NumSpritePrePath + Action73.StartPwd[i], raycastTarget = false })))];
    public readonly Node screen = new Node("Screen", ScreenX, ScreenY, 500, 190).OnLayer("UI")
        .With(C.Skeleton(Action73.ControlScreen.Path, touch: true), C.Input(TouchType.Click, Action73.Step.ClickScreen));
    /// <summary>
    /// It runs from y = 330, the screen's height, down to -410, just above the floor.
    /// </summary>
    public readonly Node pipe = new Node("Pipeline", 10, -40, 140, 740).With(C.Skeleton(Action73.Pipeline.Path));

    // the shelf: the candy pack and the book (its left page closes it, its right page leafs)
    public readonly Node pack = new Node("Candies", -420, 10, 120, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action73.Step.GetVorbel, Action73.VorbelItemId));
    public readonly Node book = new Node("Book", -170, 20, BookWidth, BookHeight).OnLayer("UI")
        .With(C.Skeleton(Action73.Book.Path, touch: true), C.Input(TouchType.Click, Action73.Step.OpenBook));
    /// <summary>
    /// This and the next node split the book into two halves with separate gestures: a click on the
    /// left, a swipe on the right. Scene yields them after the book so that they lie on top of it.
    /// </summary>
    public readonly Node bookClose = new Node("BookLeftPage", -170 - BookWidth / 4, 20, BookWidth / 2, BookHeight).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action73.Step.CloseBook));
    public readonly Node bookLeaf = new Node("BookRightPage", -170 + BookWidth / 4, 20, BookWidth / 2, BookHeight).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Swipe, Action73.Step.SlideBook));

    // the tank: cola, candies' drop, board, cap
    public readonly Node cola = new Node("Cola", TankX, Ground + TankHeight / 2, TankWidth, TankHeight).With(C.Skeleton(Action73.Canister.Path));
    /// <summary>
    /// A trigger lets candies pass and calls TriggerZelk when something tagged as candy enters. It
    /// is centred at y = -50, well below the board at 100, so candies resting on the board do not
    /// set it off.
    /// </summary>
    public readonly Node colaSurface = new Node("ColaSurface", TankX, Ground + 380, TankWidth - 30, 40)
        .With(C.Box(TankWidth - 30, 40, trigger: true), C.Relay<Action73>(RelayKind.Trigger, CandyTag, nameof(Action73.TriggerZelk)));
    public readonly Node bubbles = new Node("Bubbles", TankX, Ground + 200, 220, 300).Inactive();
    /// <summary>
    /// The area the candies must be dropped on, bound as vorbelRect and used as the target of hint
    /// 4.
    /// </summary>
    public readonly Node mouth = new("Mouth", TankX, TankTop - 60, TankWidth - 20, 110);
    public readonly Node drop = new("CandyDrop", TankX, TankTop - 60, 10, 10);
    /// <summary>
    /// The touch area is 60 high but the collider 24, like the plank. The collider spans the tank's
    /// inner width and holds the candies up; being kinematic, the board does not sink under their
    /// weight.
    /// </summary>
    public readonly Node board = new Node("Board", TankX, BoardY, TankWidth - 20, 60).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action73.Step.DragBoard),
              C.Body(kinematic: true), C.Box(TankWidth - 20, 24), C.Of(nameof(SpringJoint2D), new { enabled = false }));
    /// <summary>
    /// The order is shut, open, end. Action73 receives the list as it stands, and Hints uses index
    /// 2 as the drag's target.
    /// </summary>
    public readonly List<Node> boardMarks = [new("BoardShut", TankX, BoardY, 10, 10), new("BoardOpen", BoardOpenX, BoardY, 10, 10), new("BoardEnd", BoardEndX, BoardY, 10, 10)];
    public readonly Node cap = new Node("Cap", TankX, TankTop + 35, CapWidth, CapHeight).OnLayer("UI")
        .With(C.Skeleton(Action73.Cap.Path, start: Action73.Cap.Closed, touch: true), C.Input(TouchType.Swipe, Action73.Step.SlideCap));

    // the notice board's torn page, and the endings
    public readonly Node page = new Node("TornPage", 420, 470, 180, 240).OnLayer("UI")
        .With(C.Skeleton(Action73.BrokenPage.Path, touch: true), C.Input(TouchType.Click, Action73.Step.OpenBrokenPage));
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 110, 530);
    /// <summary>
    /// Its lower edge is 20 above the tank's top, so the jet rises from the mouth.
    /// </summary>
    public readonly Node fountain = new Node("Fountain", TankX, TankTop + 260, 140, 480).Inactive();
    public readonly Node burst = new Node("Burst", TankX, Ground + 340, 600, 760).Inactive();

    /// <summary>
    /// Centres four columns on the screen: i = 0 to 3 gives -430, -310, -190 and -70. The 1.5 is
    /// the middle of those indexes and fits four digits only.
    /// </summary>
    private static float ColumnX(int i) => ScreenX + (i - 1.5f) * Column;

    /// <summary>
    /// Adds i to the number of the first key's step, so the steps for the digits must be numbered
    /// one after another in Action73.
    /// </summary>
    private static List<Node> Keys(string name, float y, string skeleton, Action73.Step first) =>
    [
        .. Enumerable.Range(0, Action73.Digits).Select(i => new Node(name + (i + 1), ColumnX(i), y, ButtonSize, ButtonSize).OnLayer("UI")
            .With(C.Skeleton(skeleton, touch: true), C.Input(TouchType.Click, Action73.StepOf(Action73.Number(first) + i)))),
    ];

    public Level73()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // The pack's own image is just its touch area; these children are what the player sees.
        pack.Add(new Node("Tube", 0, 0, 70, 130).With(C.Image(MintColour, ImageShape.RoundedRectangle, radius: 20)),
            new Node("Stripe", 0, 0, 70, 26).With(C.Image(CandyColour, outline: false)),
            new Node("Top", 0, 62, 56, 16).With(C.Image(Metal)));
        // The bubbles step 32 across and cycle through three heights: bubble 4 is at x = 48 and,
        // as 4 % 3 = 1, at y = -10.
        bubbles.Add(Enumerable.Range(0, 6).Select(i => new Node("Bubble" + i, -80 + i * 32, -120 + (i % 3) * 110, 22, 22).With(C.Image(Bubble, ImageShape.Circle, outline: false))));
        fountain.Add(new Node("Jet", 0, -40, 70, 400).With(C.Image(ColaColour, ImageShape.RoundedRectangle, outline: false, radius: 30)),
            new Node("Crown", 0, 180, 140, 120).With(C.Image(WithAlpha(White, 0xe0), ImageShape.Ellipse, outline: false)));
        burst.Add(new Node("Wave", 0, -100, 600, 420).With(C.Image(Splash, ImageShape.Ellipse, outline: false)),
            new Node("Spray", 0, 200, 380, 300).With(C.Image(Splash, ImageShape.Ellipse, outline: false)));
    }

    /// <summary>
    /// Later nodes are drawn over earlier ones, so the order of the yields matters. Walk this once
    /// per instance, since the board gets its children during the walk.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the tiled wall, the skirting, the notice board.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Tile, outline: false));
        yield return new Node("Skirting", 0, Ground, 1080, 30).Standing().With(C.Image(Skirting, outline: false));
        yield return new Node("NoticeBoard", 420, 470, 220, 280).With(C.Image(Cork, ImageShape.RoundedRectangle, radius: 10));
        // The page yielded next is 10 larger on each side, so it covers this sheet and the code
        // until it is opened.
        yield return new Node("PageBack", 420, 470, 160, 220).With(C.Image(PaperColour))
            .Add(new Node("Code", 0, 20, 150, 80).With(C.Of(nameof(Image), new { sprite = CodePicture, raycastTarget = false })));
        yield return page;
        yield return piece;
        // Middle plane: the control panel, the pipe, the shelf, the tank.
        yield return new Node("ControlPanel", ScreenX, ScreenY, 540, 480).With(C.Image(Panel, ImageShape.RoundedRectangle, radius: 18));
        yield return screen;
        foreach (var d in digits) yield return d;
        foreach (var k in minus) yield return k;
        foreach (var k in plus) yield return k;
        yield return pipe;
        yield return new Node("Shelf", -260, -75, 500, 20).With(C.Image(Wood));
        yield return pack;
        yield return book;
        yield return bookClose;
        yield return bookLeaf;
        yield return new Node("TankBack", TankX, Ground + TankHeight / 2, TankWidth, TankHeight).With(C.Image(GlassColour, outline: false));
        yield return cola;
        yield return bubbles;
        yield return colaSurface;
        yield return drop;
        yield return mouth;
        foreach (var wall in TankWalls()) yield return wall;
        // The runner outside the tank's slot the board slides out along, to its end.
        yield return new Node("Runner", (TankX + TankWidth / 2 + LevelStage.Width / 2) / 2, BoardY, LevelStage.Width / 2 - TankX - TankWidth / 2, 24)
            .With(C.Image(Metal));
        foreach (var m in boardMarks) yield return m;
        // Add changes the board and returns it, so the plank and handle follow it when it is
        // dragged.
        yield return board.Add(new Node("Plank", 0, 0, TankWidth - 20, 24).With(C.Image(WoodDark)),
            new Node("Handle", TankWidth / 2 - 30, 0, 40, 56).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)));
        yield return cap;
        // Front plane: the cast, then the cola's endings.
        yield return exit;
        foreach (var p in people) yield return p.Root;
        yield return fountain;
        yield return burst;
    }

    /// <summary>The tank's glass walls and floor hold the candies; the right wall has a slot the board slides out through.</summary>
    private static IEnumerable<Node> TankWalls()
    {
        // The slot runs from 70 to 130, which leaves 18 above and below the 24-high plank.
        const float wall = 20, slotLow = BoardY - 30, slotHigh = BoardY + 30;
        // Turns a bottom and a top into a centre and a height: -430 and 70 give -180 and 500.
        // Picture and collider get the same size.
        Node Wall(string name, float x, float bottom, float top) =>
            new Node(name, x, (bottom + top) / 2, wall, top - bottom).With(C.Image(GlassEdge), C.Box(wall, top - bottom));
        yield return Wall("TankLeft", TankX - TankWidth / 2, Ground, TankTop);
        yield return Wall("TankRightLow", TankX + TankWidth / 2, Ground, slotLow);
        yield return Wall("TankRightHigh", TankX + TankWidth / 2, slotHigh, TankTop);
        // Half a wall below Ground puts the floor's upper face exactly at Ground, and the extra
        // width reaches the outer faces of both walls.
        yield return new Node("TankFloor", TankX, Ground - wall / 2, TankWidth + wall, wall).With(C.Image(Metal), C.Box(TankWidth + wall, wall));
    }

    /// <summary>
    /// One node may fill several fields: cap serves as skeleton, touch and input, and screen as
    /// skeleton and touch. Lists keep their order, so index i means the same digit in reduceSpines,
    /// addSpines and pwdImgs.
    /// </summary>
    protected override void Bind(LevelComponent<Action73> level) => level
        .Cast(people)
        .Set(nameof(Action73.movePoints), new List<Node> { exit })
        .Set(nameof(Action73.reduceSpines), minus)
        .Set(nameof(Action73.addSpines), plus)
        .Set(nameof(Action73.screenSpine), screen)
        .Set(nameof(Action73.pipelineSpines), new List<Node> { pipe })
        .Set(nameof(Action73.capSpine), cap)
        .Set(nameof(Action73.canisterSpine), cola)
        .Set(nameof(Action73.brokenPageSpine), page)
        .Set(nameof(Action73.bookSpine), book)
        .Set(nameof(Action73.screenTouch), screen)
        .Set(nameof(Action73.capTouch), cap)
        .Set(nameof(Action73.closeBookTouch), bookClose)
        .Set(nameof(Action73.slideBookTouch), bookLeaf)
        .Set(nameof(Action73.vorbelRect), mouth)
        .Set(nameof(Action73.pwdImgs), digits)
        .Set(nameof(Action73.smallBubbleGo), bubbles)
        .Set(nameof(Action73.capInput), cap)
        .Set(nameof(Action73.vorbelParent), drop)
        .Set(nameof(Action73.zelkSpawnEffect), fountain)
        .Set(nameof(Action73.boardActivePos), boardMarks)
        .Set(nameof(Action73.boardSpring), board)
        .Set(nameof(Action73.zelkBoomEffect), burst);

    // Following these rows wins: the code (each digit's key until it is right), the cap off, the candies
    // in onto the board, the cap shut again, then the board out.
    public override IEnumerable<JsonObject> Hints()
    {
        var keys = new List<JsonObject>();
        for (int i = 0; i < Action73.Digits; i++)
        {
            // Ids 101 to 104 lower digits 1 to 4, and 105 to 108 raise them.
            keys.Add(Hint(101 + i, HelpMgr.NeverListedImportance, Action73.StepOf(Action73.ReduceOffset + i), HelpType.Click, minus[i], des: $"lower digit {i + 1}"));
            keys.Add(Hint(105 + i, HelpMgr.NeverListedImportance, Action73.StepOf(Action73.AddOffset + i), HelpType.Click, plus[i], des: $"raise digit {i + 1}"));
        }
        // Pairs the two keys of each digit, lower then raise. The ids are typed out, so they must
        // follow the numbering in the loop above.
        int[] code = [101, 105, 102, 106, 103, 107, 104, 108];
        // Hint 5 requires 109, so the cap goes back on before the board is pulled. The key rows
        // come last and are reached through needPre.
        return
        [
            Hint(1, 1, Action73.Step.ClickScreen, HelpType.Click, screen, needPre: code, des: "set the code from the torn page, then press the screen"),
            Hint(2, 2, Action73.Step.SlideCap, HelpType.SwipeRight, cap, des: "slide the cap off", distance: 100),
            Hint(3, 3, Action73.Step.GetVorbel, HelpType.Click, pack, des: "take the candies"),
            Hint(4, 4, Action73.Step.UseVorbel, HelpType.Drag, itemId: Action73.VorbelItemId, dragTo: mouth, des: "drop the candies into the tank"),
            Hint(5, 5, Action73.Step.DragBoard, HelpType.Drag, dragFrom: board, dragTo: boardMarks[2], needPre: [109], des: "slide the board out"),
            Hint(109, HelpMgr.NeverListedImportance, Action73.Step.ClickCap, HelpType.Click, cap, des: "put the cap back on"),
            .. keys,
        ];
    }

    /// <summary>
    /// The path and picture name must equal those of the template and the candy picture that Extras
    /// yields.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action73.VorbelItemId, A + "Vorbel", "candies", pic: T + "candy")];

    protected override IEnumerable<Asset> Extras()
    {
        var copy = BarCopy("Vorbel", 120, 150, Action73.Step.UseVorbel, Action73.VorbelItemId)
            .Add(new Node("Pack", 0, 0, 120, 150).With(C.Skeleton(Action73.Vorbel.Path)));
        // Neighbours are 20 apart across and 40 in height, so the 34-wide candies do not overlap.
        for (int i = 0; i < 5; i++)
        {
            var box = C.Box(CandySize, CandySize);
            // With its collider off and its body kinematic, a candy neither falls nor touches
            // anything while the copy is being dragged.
            box["enabled"] = false;
            copy.Add(new Node("Candy" + i, -40 + i * 20, -30 + (i % 2) * 40, CandySize, CandySize).Tagged(CandyTag)
                .With(C.Image(i % 2 == 0 ? CandyColour : MintColour, ImageShape.Circle), C.Body(kinematic: true, mass: 0.2f), box));
        }
        yield return Template(A + "Vorbel", copy);
        // The picture is drawn from RightPwd, so the page shows the answer Action73 holds.
        yield return new Asset(CodePicture, new VectorPicture(150, 80).Text(string.Concat(Action73.RightPwd), 0, 0, 150, 80, Ink, 64).ToJson());
        foreach (var (path, picture) in Level73Props.Pictures(T + "candy")) yield return new Asset(path, picture);
        foreach (var prop in Skeletons()) yield return prop;
    }
}
