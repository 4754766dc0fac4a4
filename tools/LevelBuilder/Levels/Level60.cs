/*
 * Lays out one level as a tree of nodes and lists what goes with it: field bindings, hints, bar
 * items and generated assets. Field initialisers make most nodes, then the constructor builds
 * those that depend on others and nests the screen's contents. Scene yields the top-level nodes
 * from back to front, and Bind hands the same objects to the fields of Action60, so a node's
 * identity has to be kept between them. Nodes refer to pictures, clips and templates by path;
 * Extras writes assets under those same paths, so a path changed on one side must change on the
 * other.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 60: an indoor basketball court seen from the side. On the back wall the big screen, person 0
/// shown on it beside the ticket and the two reels, the switch beside it; the hoop stands on the left with
/// the spectator under it. On the court person 1, the flat ball, the pump and the folded trampoline.
/// </summary>
public sealed class Level60 : LevelBuild<Action60, Action60.Step>
{
    /// <summary>
    /// Prefix for the bar item templates and the animation clips. Pictures have their own prefix,
    /// taken from Action60, because that class also makes the paths of the reel symbols.
    /// </summary>
    private const string A = "Action/Action060/";
    private const string JumpBedItem = A + "JumpBed", BallItem = A + "Ball", InflatorItem = A + "Inflator";
    private const string T = Action60.Pictures;
    private const string TicketPicture = T + "ticket", BallPicture = T + "ball", JumpBedPicture = T + "jumpbed", InflatorPicture = T + "inflator";
    /// <summary>
    /// The last two hex digits are alpha: the court lines and the screen's grid are partly
    /// see-through, the rest opaque.
    /// </summary>
    private const string WallBlue = "#27324aff", WallBand = "#33415fff", Stand = "#1d2538ff", Crowd = "#44506cff", Wood = "#d9a566ff", WoodLine = "#b9854aff",
        CourtLine = "#ffffffcc", ScreenFrame = "#12151fff", ScreenLit = "#1f6f8bff", ScreenGrid = "#9fd6f055", ScreenOff = "#0b0d14ff", Selected = "#4be07aff",
        ReelFace = "#f4f4f4ff", Lamp = "#fff1c9ff";
    /// <summary>
    /// Floor is the height of the court's far edge, where people stand. ScreenFeet works out as 420
    /// - 170 + 12 = 262, which is 12 above the screen's lower edge at 250.
    /// </summary>
    private const float Floor = -250, ScreenX = 0, ScreenY = 420, ScreenW = 620, ScreenH = 340, ScreenFeet = ScreenY - ScreenH / 2 + 12;
    /// <summary>
    /// ReelY is in scene coordinates and becomes -75 once ScreenY is taken off. SymbolStep is both
    /// the distance between symbols on a strip and the distance a roll clip moves it, so one roll
    /// brings exactly one neighbour to the middle.
    /// </summary>
    private const float ReelY = 345, ReelW = 120, ReelH = 170, ShootX = -40, SymbolStep = 80;

    public override int Number => 60;
    public override LevelFacts Facts => new(3, "the broken hoop kills all three", Piece: 403);

    /// <summary>
    /// The index is the person's number: ball targets, thrown balls, dunk clips and hints rely on
    /// it. Positions are in scene coordinates here; the constructor rewrites person 0's when he
    /// becomes a child of the screen.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", -170, ScreenFeet, 8),
        new Person("People1", 330, Floor, 16),
        new Person("People2", -460, Floor, 23).FacingRight(),
    ];
    /// <summary>Where the ball may be dropped on persons 0 and 1 (a hint's mark: it moves with him).</summary>
    public readonly List<Node> ballTargets;

    /// <summary>
    /// Lies 120 beyond the screen's left edge, at x -430. It is written in scene coordinates and
    /// converted in the constructor.
    /// </summary>
    public readonly Node outPos1 = new("ScreenEdge", -ScreenW / 2 - 120, ScreenFeet, 10, 10);
    /// <summary>
    /// The scene is 1080 wide, so x 660 is 120 past its right edge and out of view.
    /// </summary>
    public readonly Node outPos2 = new("CourtEntry", 660, Floor, 10, 10);
    /// <summary>
    /// Not in order of person number: entry 0 is person 1's spot, at the x where he starts, and
    /// entry 1 is person 0's.
    /// </summary>
    public readonly List<Node> basketPos = [new("Person1Spot", 330, Floor, 10, 10), new("Person0Spot", 170, Floor, 10, 10)];
    /// <summary>
    /// Shares ShootX with the trampoline, its drop area and the thrown balls, so that they stay
    /// lined up when the spot is moved.
    /// </summary>
    public readonly Node shootPos = new("ShootSpot", ShootX, Floor, 10, 10);
    public readonly List<Node> standPos = [new("UnderHoop0", -200, Floor, 10, 10), new("UnderHoop1", -250, Floor, 10, 10)];

    // The screen: person 0 on it, the scan grid over him, the ticket, the reels and the covers of the switched-off screen.
    public readonly Node screen = new Node("Screen", ScreenX, ScreenY, ScreenW, ScreenH).With(C.Image(ScreenLit, outline: false), C.Of(nameof(RectMask2D)));
    /// <summary>
    /// Children of the screen are placed from its centre. An x of -155 and a width of 310 cover the
    /// left half, where person 0 stands; the ticket and the reels share the right half.
    /// </summary>
    public readonly Node imageScreen = new Node("ScanGrid", -ScreenW / 4, 0, ScreenW / 2, ScreenH);
    /// <summary>
    /// The fill is clear; what shows as a frame is four bars that the constructor adds.
    /// </summary>
    public readonly Node peopleSelect = new Node("Selected", -ScreenW / 4, 0, ScreenW / 2 - 20, ScreenH - 20).Inactive()
        .With(C.Image(Clear, ImageShape.RoundedRectangle, outline: false, radius: 16));
    /// <summary>
    /// It takes no raycasts, being there to be read and not pressed.
    /// </summary>
    public readonly Node ticket = new Node("Ticket", ScreenW / 4, 95, 200, 110).Inactive()
        .With(C.Of(nameof(Image), new { sprite = TicketPicture, raycastTarget = false }));
    /// <summary>
    /// The reels are centred at x 85 and 225. Being 120 wide, they leave a gap of 20 between them
    /// and stay inside the right half, which ends at 310.
    /// </summary>
    public readonly Node leftReel = Reel("LeftReel", ScreenW / 4 - 70, Action60.Step.LeftNum);
    public readonly Node rightReel = Reel("RightReel", ScreenW / 4 + 70, Action60.Step.RightNum);
    /// <summary>
    /// Assigned in the constructor, since a strip can be made only once its reel exists.
    /// </summary>
    public readonly Node leftStrip, rightStrip;
    public readonly List<Node> leftNum, rightNum;
    // The covers take the presses meant for the reels until the screen comes on.
    public readonly Node numClose = new Node("ReelCover", ScreenW / 4, ReelY - ScreenY, 2 * ReelW + 40, ReelH + 20).OnLayer("UI").With(C.Image(ScreenOff, outline: false, touch: true));
    /// <summary>
    /// Covers the whole screen, person 0 and the reel cover included, and takes touches itself.
    /// </summary>
    public readonly Node screenClose = new Node("ScreenOff", 0, 0, ScreenW, ScreenH).OnLayer("UI").With(C.Image(ScreenOff, outline: false, touch: true));
    /// <summary>
    /// This node takes the swipe and the skeleton inside it is the drawing, so the touch area can
    /// be larger than the art.
    /// </summary>
    public readonly Node switchBox = new Node("Switch", 420, 380, 130, 190).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action60.Step.ScreenSwich));
    public readonly Node switchSpine = new Node("Spine", 0, 0, 110, 160).With(C.Skeleton(Action60.Switch.Path, start: ""));

    // The hoop and the trampoline's place under the shooting spot.
    public readonly Node hoop = new Node("Hoop", -400, Floor, 260, 520).Standing().With(C.Skeleton(Action60.Hoop.Path, start: ""));
    /// <summary>
    /// The drop area for the trampoline item, kept apart from the trampoline itself because that
    /// one is inactive at first while the area is needed as a target.
    /// </summary>
    public readonly Node jumpBedRect = new("TrampolineSpot", ShootX, Floor - 10, 220, 110);
    public readonly Node jumpBed = new Node("Trampoline", ShootX, Floor - 40, 200, 60).Standing().Inactive().With(C.Skeleton(Action60.JumpBed.Path, start: ""));

    // On the court: the flat ball and its pump, the folded trampoline.
    public readonly Node basketBall = new Node("FlatBall", -190, -470, 130, 70).Standing().OnLayer("UI")
        .With(C.Skeleton(Action60.FlatBall.Path, start: "", touch: true), C.Input(TouchType.Click, Action60.Step.GetBall, Action60.BallItemId));
    /// <summary>
    /// Stands 90 to the right of the flat ball and has no input; the pump that can be picked up is
    /// the separate node below.
    /// </summary>
    public readonly Node inflatorBask = new Node("Pumping", -100, -470, 120, 160).Standing().Inactive().With(C.Skeleton(Action60.Inflator.Path, start: ""));
    /// <summary>
    /// The picture has raycastTarget on because the click is taken by this same node.
    /// </summary>
    public readonly Node inflator = new Node("Pump", 140, -480, 130, 150).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = InflatorPicture, raycastTarget = true }), C.Input(TouchType.Click, Action60.Step.GetInflator, Action60.InflatorItemId));
    public readonly Node trampolineItem = new Node("FoldedTrampoline", 350, -470, 170, 100).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = JumpBedPicture, raycastTarget = true }), C.Input(TouchType.Click, Action60.Step.GetJumpBed, Action60.JumpBedItemId));

    /// <summary>
    /// Placed by Scene but not passed to Bind.
    /// </summary>
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 470, -120);

    // A shot: the thrown ball's path at the shooting spot, the follower on its bone and the ball a shot leaves to pick up, by person.
    public readonly List<Node> ball, ballFllow, ballEvent;

    /// <summary>
    /// Field initialisers have already run, so the people, the reels and the screen exist here. The
    /// order inside still counts: targets before they are nested, balls before their followers.
    /// </summary>
    public Level60()
    {
        // One drop area for each of persons 0 and 1, 110 by 300, with its centre 150 up. The last
        // person gets none, so the loop below also stops at 2.
        ballTargets = people.Take(2).Select((p, i) => new Node($"BallTarget{i}", 0, 150, 110, 300)).ToList();
        for (int i = 0; i < 2; i++) people[i].Root.AddInside(Person.Collider, ballTargets[i]);
        // The two paths differ, but Extras stores a clip of the same name, DunkClip, under both,
        // so one name plays the dunk on either person. The strings here must match those in
        // Extras.
        people[0].Clips(A + "Dunk0");
        people[1].Clips(A + "Dunk1");
        (leftStrip, leftNum) = Strip(leftReel, Action60.LeftUpClip, Action60.LeftDownClip, Action60.LeftIdleClip, 4, Action60.LeftSymbols, Action60.GetLeftNum);
        (rightStrip, rightNum) = Strip(rightReel, Action60.RightUpClip, Action60.RightDownClip, Action60.RightIdleClip, 1, Action60.RightSymbols, Action60.GetRightNum);
        // One ball per person, both at the shooting spot and inactive until a shot needs them.
        ball = [.. Enumerable.Range(0, 2).Select(i => new Node($"ThrownBall{i}", ShootX, Floor, 10, 10).Standing().Inactive().With(C.Skeleton(Action60.Ball.Path, start: "")))];
        // Follower i refers to ball i, so the lists must keep the same order. Rotation is not
        // followed, so whatever rides on the bone stays upright while the ball spins.
        ballFllow = [.. ball.Select((b, i) => new Node($"BallFollow{i}", ShootX, Floor + 220, 10, 10)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(b), boneName = Action60.BallBone, followBoneRotation = false })))];
        // Clicking a loose ball gives the same step and item as clicking the ball on the court, so
        // the player gets the same ball back. The position of 0, 0 is a placeholder for an
        // inactive node.
        ballEvent = [.. Enumerable.Range(0, 2).Select(i => new Node($"LooseBall{i}", 0, 0, 110, 110).OnLayer("UI").Inactive()
            .With(C.Of(nameof(Image), new { sprite = BallPicture, raycastTarget = true }), C.Input(TouchType.Click, Action60.Step.GetBall, Action60.BallItemId)))];
        imageScreen.Add(Enumerable.Range(0, 5).Select(i => new Node($"Scan{i}", 0, -ScreenH / 2 + 34 + i * 68, ScreenW / 2, 6).With(C.Image(ScreenGrid, outline: false))).ToList());
        // The bars are 12 thick and centred 6 inside the edge, so the frame stays within its 290
        // by 320 box. The top bar, for example, is centred at 154 and ends at 160.
        peopleSelect.Add(new Node("FrameTop", 0, (ScreenH - 20) / 2 - 6, ScreenW / 2 - 20, 12).With(C.Image(Selected, outline: false)),
            new Node("FrameBottom", 0, -(ScreenH - 20) / 2 + 6, ScreenW / 2 - 20, 12).With(C.Image(Selected, outline: false)),
            new Node("FrameLeft", -(ScreenW / 2 - 20) / 2 + 6, 0, 12, ScreenH - 20).With(C.Image(Selected, outline: false)),
            new Node("FrameRight", (ScreenW / 2 - 20) / 2 - 6, 0, 12, ScreenH - 20).With(C.Image(Selected, outline: false)));
        // Person 0 stands in the screen, which is his parent until he runs out of it.
        people[0].Root.Pos = new System.Numerics.Vector2(-170 - ScreenX, ScreenFeet - ScreenY);
        // The marker becomes a child of the screen too, so the screen's centre is taken off:
        // (-430, 262) turns into (-430, -158).
        outPos1.Pos = new System.Numerics.Vector2(outPos1.Pos.X - ScreenX, outPos1.Pos.Y - ScreenY);
        // Later children lie over earlier ones, so the order matters: the reel cover comes after
        // the reels, and the cover of the whole screen comes last. Put before the reels, a cover
        // would neither hide them nor catch their presses.
        screen.Add(people[0].Root, outPos1, imageScreen, peopleSelect, ticket, leftReel, rightReel, numClose, screenClose);
        switchBox.Add(switchSpine);
    }

    /// <summary>A reel: a touchable window that shows the symbol in its middle and half of the ones before and after.</summary>
    private static Node Reel(string name, float x, Action60.Step step) => new Node(name, x, ReelY - ScreenY, ReelW, ReelH).OnLayer("UI")
        .With(C.Image(ReelFace, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Swipe, step), C.Of(nameof(RectMask2D)));

    /// <summary>The reel's strip of three symbols (before, shown, after), which its clips roll a symbol up or down.</summary>
    private static (Node Strip, List<Node> Windows) Strip(Node reel, string up, string down, string idle, int index, int symbols, Func<int, string> picture)
    {
        // Symbols are numbered from 1 and wrap round at both ends. With six symbols, index 6 shows
        // 5, 6, 1 and index 1 shows 6, 1, 2.
        int[] shown = [index == 1 ? symbols : index - 1, index, index == symbols ? 1 : index + 1];
        // Puts the symbol before at y 80, the shown one at 0 and the one after at -80. The window
        // is 170 high and reaches 85 either way, just past the centres of the outer two.
        var windows = shown.Select((n, i) => new Node($"Symbol{i}", 0, SymbolStep * (1 - i), Level60Props.SymbolSize, Level60Props.SymbolSize)
            .With(C.Of(nameof(Image), new { sprite = picture(n), raycastTarget = false }))).ToList();
        // The strip is a node of its own because the clips move it; the reel around it stays still
        // and masks what slides out.
        var strip = new Node("Strip", 0, 0, ReelW, ReelH).With(C.Clips(A + up, A + down, A + idle)).Add(windows);
        reel.Add(strip);
        return (strip, windows);
    }

    /// <summary>
    /// The order of the yields is the drawing order, back to front. Nodes nested in another, such
    /// as person 0, the reels and the screen's exit marker, come with their parent and must not be
    /// yielded again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the arena's wall, the stands' dim rows, the lamps, the screen and its switch.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallBlue, outline: false));
        yield return new Node("WallBand", 0, 130, 1080, 60).With(C.Image(WallBand, outline: false));
        // Centred 110 above Floor and 220 high, so its lower edge sits right on the court's far
        // edge.
        yield return new Node("Stands", 0, Floor + 110, 1080, 220).With(C.Image(Stand, outline: false));
        // Heads are 90 apart, and the second row is shifted by half of that, 45, to look through
        // the gaps of the first.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 12; i++)
                yield return new Node($"Fan{row}{i}", -495 + 90 * i + 45 * row, Floor + 60 + 90 * row, 46, 46).With(C.Image(Crowd, ImageShape.Circle, outline: false));
        foreach (var x in new[] { -380f, 380f })
            yield return new Node($"Lamp{x}", x, 640, 90, 40).With(C.Image(Lamp, ImageShape.Ellipse, outline: false));
        // Larger than the screen by 36 both ways, which leaves a border of 18 around it, and
        // yielded first so that the screen covers its middle.
        yield return new Node("ScreenFrame", ScreenX, ScreenY, ScreenW + 36, ScreenH + 36).With(C.Image(ScreenFrame, ImageShape.RoundedRectangle, radius: 18));
        yield return screen;
        // Spans y 185 to 235 and so tucks 3 units into the frame, whose lower edge is at 232.
        yield return new Node("ScreenStand", ScreenX, ScreenY - ScreenH / 2 - 40, 60, 50).With(C.Image(ScreenFrame, outline: false));
        yield return switchBox;
        // Middle plane: the court, its lines, the hoop, the trampoline's place.
        yield return new Node("Court", 0, (Floor - 960) / 2, 1080, 960 + Floor).With(C.Image(Wood, outline: false));
        for (int i = 0; i < 4; i++)
            yield return new Node($"Plank{i}", 0, Floor - 80 - 120 * i, 1080, 4).With(C.Image(WoodLine, outline: false));
        yield return new Node("Baseline", 0, Floor - 30, 1080, 8).With(C.Image(CourtLine, outline: false));
        yield return new Node("Key", -330, Floor - 140, 300, 8).With(C.Image(CourtLine, outline: false));
        yield return hoop;
        yield return jumpBedRect;
        yield return jumpBed;
        foreach (var p in standPos) yield return p;
        foreach (var p in basketPos) yield return p;
        yield return shootPos;
        yield return outPos2;
        // Front plane: the people, the balls of the shots, what lies on the court.
        yield return people[2].Root;
        // Person 0 is missing here because he starts as a child of the screen.
        yield return people[1].Root;
        yield return basketBall;
        yield return inflatorBask;
        yield return inflator;
        yield return trampolineItem;
        // The shots' balls come after the people, so they pass in front of them.
        foreach (var b in ball) yield return b;
        foreach (var f in ballFllow) yield return f;
        foreach (var e in ballEvent) yield return e;
        yield return piece;
    }

    /// <summary>
    /// Field names go through nameof, so a renamed field of Action60 breaks the build and not the
    /// running level; their spelling has to follow that class. The flat ball fills two fields,
    /// basketBallRect and basketBall. Nodes that pass their step on through an input component,
    /// such as the switch box and the pump, are not set here.
    /// </summary>
    protected override void Bind(LevelComponent<Action60> level) => level
        .Cast(people)
        .Set(nameof(Action60.outPos1), outPos1)
        .Set(nameof(Action60.outPos2), outPos2)
        .Set(nameof(Action60.basketPos), basketPos)
        .Set(nameof(Action60.shootPos), shootPos)
        .Set(nameof(Action60.standPos), standPos)
        .Set(nameof(Action60.imageScreen), imageScreen)
        .Set(nameof(Action60.peopleSelect), peopleSelect)
        .Set(nameof(Action60.ticket), ticket)
        .Set(nameof(Action60.screenClose), screenClose)
        .Set(nameof(Action60.numClose), numClose)
        .Set(nameof(Action60.swichSpine), switchSpine)
        .Set(nameof(Action60.aniLeftNum), leftStrip)
        .Set(nameof(Action60.aniRightNum), rightStrip)
        .Set(nameof(Action60.leftNum), leftNum)
        .Set(nameof(Action60.rightNum), rightNum)
        .Set(nameof(Action60.jumpBedRect), jumpBedRect)
        .Set(nameof(Action60.jumpBed), jumpBed)
        .Set(nameof(Action60.basketBallRect), basketBall)
        .Set(nameof(Action60.basketBall), basketBall)
        .Set(nameof(Action60.inflatorBask), inflatorBask)
        .Set(nameof(Action60.basketHoop), hoop)
        .Set(nameof(Action60.ball), ball)
        .Set(nameof(Action60.ballFllow), ballFllow)
        .Set(nameof(Action60.ballEvent), ballEvent);

    // The screen first, so person 0 is on the court by the time the ball comes to him; the trampoline before person 1's dunk.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action60.Step.ScreenSwich, HelpType.SwipeDown, switchBox, des: "switch the screen on"),
        Hint(2, 2, Action60.Step.LeftNum, HelpType.SwipeUp, leftReel, des: "turn the left reel to the ticket's symbol"),
        Hint(3, 3, Action60.Step.RightNum, HelpType.SwipeUp, rightReel, needPre: [2], des: "turn the right reel to the ticket's number"),
        Hint(4, 4, Action60.Step.GetJumpBed, HelpType.Click, trampolineItem, des: "take the trampoline"),
        Hint(5, 5, Action60.Step.UseJumpBed, HelpType.Drag, itemId: Action60.JumpBedItemId, dragTo: jumpBedRect, des: "set it under the hoop"),
        Hint(7, 6, Action60.Step.GetInflator, HelpType.Click, inflator, des: "take the pump"),
        Hint(8, 7, Action60.Step.UseInflator, HelpType.Drag, itemId: Action60.InflatorItemId, dragTo: basketBall, des: "pump up the ball"),
        Hint(9, 8, Action60.Step.GetBall, HelpType.Click, basketBall, des: "take the ball"),
        Hint(6, 9, Action60.Step.UseBall, HelpType.Drag, itemId: Action60.BallItemId, dragTo: ballTargets[1], needPre: [101, 102], des: "give person 1 the ball"),
        // Named by the level once person 1 has had the ball: the ball fetched, then to person 0.
        Hint(100, HelpMgr.LevelChosenImportance, Action60.Step.UseBall, HelpType.Drag, itemId: Action60.BallItemId, dragTo: ballTargets[0], needPre: [3, 101, 102],
            des: "give person 0 the ball"),
        Hint(101, HelpMgr.NeverListedImportance, Action60.Step.GetBall, HelpType.Click, ballEvent[0], des: "fetch the ball person 0 threw"),
        Hint(102, HelpMgr.NeverListedImportance, Action60.Step.GetBallHelp, HelpType.Click, ballEvent[1], des: "fetch the ball person 1 threw"),
    ];

    /// <summary>
    /// An item's second argument is the path of its template, which Extras must write, just as it
    /// must write the picture.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action60.JumpBedItemId, JumpBedItem, "trampoline", pic: JumpBedPicture),
        Item(Action60.BallItemId, BallItem, "basketball", pic: BallPicture),
        Item(Action60.InflatorItemId, InflatorItem, "pump", pic: InflatorPicture),
    ];

    /// <summary>
    /// Raycasts are off so that presses go to the bar item around the picture and not to the
    /// picture.
    /// </summary>
    private static JsonObject Picture(string path) => C.Of(nameof(Image), new { sprite = path, raycastTarget = false });

    /// <summary>
    /// Writes the files that the nodes and items above name by path. A picture, clip or template
    /// named there and left out here would have nothing behind its path.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level60Props.All()) yield return prop;
        // Counts from 1 up to and including the last symbol, the same range that Strip wraps in.
        for (int n = 1; n <= Action60.LeftSymbols; n++) yield return new Asset(Action60.GetLeftNum(n), Level60Props.Symbol(n).ToJson());
        for (int n = 1; n <= Action60.RightSymbols; n++) yield return new Asset(Action60.GetRightNum(n), Level60Props.Digit(n).ToJson());
        yield return new Asset(TicketPicture, Level60Props.TicketPicture().ToJson());
        yield return new Asset(BallPicture, Level60Props.BallPicture().ToJson());
        yield return new Asset(JumpBedPicture, Level60Props.JumpBedPicture().ToJson());
        yield return new Asset(InflatorPicture, Level60Props.InflatorPicture().ToJson());
        // The picture is given the item's own size, so what is seen and what is dragged coincide;
        // the same holds for the two items below.
        yield return Template(JumpBedItem, BarCopy("JumpBed", 150, 80, Action60.Step.UseJumpBed, Action60.JumpBedItemId)
            .Add(new Node("Picture", 0, 0, 150, 80).With(Picture(JumpBedPicture))));
        yield return Template(BallItem, BarCopy("Ball", 90, 90, Action60.Step.UseBall, Action60.BallItemId)
            .Add(new Node("Picture", 0, 0, 90, 90).With(Picture(BallPicture))));
        yield return Template(InflatorItem, BarCopy("Inflator", 90, 120, Action60.Step.UseInflator, Action60.InflatorItemId)
            .Add(new Node("Picture", 0, 0, 90, 120).With(Picture(InflatorPicture))));
        // The empty path targets the strip that plays the clip. Rolling up moves it by 80, which
        // brings the symbol after, waiting at -80, to the middle; rolling down brings the one
        // before.
        foreach (var (clip, dy) in new[] { (Action60.LeftUpClip, SymbolStep), (Action60.LeftDownClip, -SymbolStep), (Action60.RightUpClip, SymbolStep), (Action60.RightDownClip, -SymbolStep) })
            yield return new Asset(A + clip, Keys.Clip(clip, 0.5f, Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.5f, dy)])));
        // Both keys are 0, so playing an idle clip puts a rolled strip back in its starting place.
        foreach (var clip in new[] { Action60.LeftIdleClip, Action60.RightIdleClip })
            yield return new Asset(A + clip, Keys.Clip(clip, 0.1f, Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.1f, 0)])));
        // The dunk: the body springs off the trampoline up to the rim, hangs there, and drops back.
        var jump = new (float t, float x, float y)[] { (0, 0, 0), (0.8f, -190, 160), (1.7f, -200, 150), (2.2f, 0, 0), (2.45f, 0, 80), (2.7f, 0, 0) };
        // Both persons get the same jump, with x and y keyed at the same times. The curves move
        // the child peopleSpine relative to the person, so the same numbers work wherever he
        // stands. He is up at 0.8 seconds, hangs until 1.7, lands at 2.2 and bounces 80 high once;
        // the last key matches the clip's length of 2.7 and returns to 0, 0.
        foreach (var who in new[] { "Dunk0", "Dunk1" })
            yield return new Asset(A + who, Keys.Clip(Action60.DunkClip, 2.7f,
                Keys.Curve("peopleSpine", "anchoredPosition.x", jump.Select(k => (k.t, k.x)).ToArray()),
                Keys.Curve("peopleSpine", "anchoredPosition.y", jump.Select(k => (k.t, k.y)).ToArray())));
    }
}
