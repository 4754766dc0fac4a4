using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 78: a beach. On the left the palm over the umbrella and the little table, the straw bag beside
/// it and person 1 sitting by the bag; in the middle the music box on the sand and the campfire in front;
/// on the right the rock with the wine safe (its note of the code stuck on the rock), the plank leaning on
/// the windbreak post and person 0 further off. Behind, the sea, the car parked on the sand and the crab.
/// </summary>
public sealed class Level78 : LevelBuild<Action78, Action78.Step>
{
    private const string A = "Action/Action078/";
    private const string T = "Texture/mission_78/";
    private const string SkyBlue = "#9fd8f2ff", Sea = "#3f8fc4ff", Foam = "#e8f6fbff", Sand = "#f2d6a0ff", SandDark = "#dcb97cff", Rock = "#9a8f86ff",
        RockDark = "#7c726aff", Post = "#8a5a32ff", Plank = "#b07a45ff", Table = "#f3e3c7ff", Stone = "#6f6a66ff", Ember = "#e2574cff";
    private const float Ground = -420, PalmX = -330, UmbrellaX = -300, TableTop = -250, BagX = -100, RockX = 430, FireX = 0, FireY = -540;
    private const float CastScale = 0.85f;
    private const float KeyScale = 1.25f;

    public override int Number => 78;
    public override LevelFacts Facts => new(2, "both characters on the winning path");

    public readonly List<Person> people =
    [
        new Person("People0", 470, Ground, 9),
        new Person("People1", 20, Ground, 22),
    ];

    /// <summary>[0] the crab's exit; [1]-[3] person 0's way to the music box; [4], [5] his exits; [6] person 1's exit.</summary>
    public readonly List<Node> points =
    [
        new("CrabExit", -760, 215, 10, 10), new("Path1", 380, Ground, 10, 10), new("Path2", 300, Ground, 10, 10), new("WaitSpot", 200, Ground, 10, 10),
        new("ExitEarly", 760, Ground, 10, 10), new("ExitLate", 760, Ground, 10, 10), new("ExitBag", -760, Ground, 10, 10),
    ];

    // the car and the crab behind
    public readonly Node car = new Node("Car", 200, 250, 320, 190).OnLayer("UI")
        .With(C.Skeleton(Action78.Car.Path, touch: true), C.Input(TouchType.Click, Action78.Step.ClickCar));
    public readonly Node crab = new Node("Crab", -40, 215, 130, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action78.Step.ClickCrab), C.Of(nameof(Move)));
    public readonly Node crabFace = new Node("CrabFace", 0, 20, 80, 60).With(C.Skeleton(Action78.CrabFace.Path));

    // the palm, the umbrella, the table, the wine's place
    // The crown and the upper trunk take the shake; the skeleton's root stays at the crown.
    public readonly Node tree = new Node("Palm", PalmX, 470, 420, 670).PivotAt(0.476f, 0.851f).OnLayer("UI")
        .With(C.Skeleton(Action78.CocoTree.Path, touch: true), C.Input(TouchType.Click, Action78.Step.ClickCocoTree));
    public readonly Node cocoParent = new("Coconuts", PalmX + 3, 440, 10, 10);
    public readonly Node coconut = new Node("Coconut", 0, 0, 50, 50).Inactive().Tagged(Action78.CoconutTag)
        .With(C.Image(WoodDark, ImageShape.Circle), C.Body(mass: 1), C.Of(nameof(CircleCollider2D), new { radius = 24f }));
    public readonly Node umbrella = new Node("Umbrella", UmbrellaX - 60, 130, 380, 170).OnLayer("UI")
        .With(C.Skeleton(Action78.San.Path, touch: true), C.Input(TouchType.Swipe, Action78.Step.SlideSan));
    public readonly Node umbrellaTrigger = new Node("UmbrellaCanopy", UmbrellaX, 150, 360, 80)
        .With(C.Of(nameof(PolygonCollider2D), new { isTrigger = true, points = new[] { new[] { -180f, -30 }, new[] { 180f, -30 }, new[] { 60f, 40 }, new[] { -60f, 40 } } }),
            C.Relay<Action78>(RelayKind.Trigger, Action78.CoconutTag, nameof(Action78.SanTriggerCoco)));
    public readonly Node wineRect = new("TableTop", UmbrellaX, TableTop + 80, 220, 180);
    public readonly Node wineParent = new("WineSpot", UmbrellaX, TableTop + 87, 10, 10);
    public readonly Node wineTrigger = new Node("WineTrigger", PalmX + 3, TableTop + 90, 120, 160).Inactive()
        .With(C.Box(120, 160, trigger: true), C.Relay<Action78>(RelayKind.Trigger, Action78.CoconutTag, nameof(Action78.WineTriggerCoco)));

    // the bag, its spilt wine and its fires
    public readonly Node bag = new Node("Bag", BagX, Ground + 70, 200, 160).With(C.Skeleton(Action78.Bag.Path));
    public readonly Node bagRect = new("BagArea", BagX, Ground + 80, 240, 200);
    public readonly Node smallFire = new Node("SmallFire", BagX, Ground + 40, 10, 10).Inactive().Scaled(0.8f).With(C.Skeleton(Action78.Flames.Path));
    public readonly Node bigFire = new Node("BigFire", BagX + 40, Ground - 20, 10, 10).Inactive().Scaled(2.4f).With(C.Skeleton(Action78.Flames.Path));
    public readonly Node fireMove = new Node("FireSpreads", 0, 0, 10, 10).Inactive();
    public readonly Node spill = new("SpiltWine", BagX - 50, Ground + 250, 10, 10);
    private readonly LiquidLayer liquid = new();

    // the music box and the campfire
    public readonly Node musicBox = new Node("MusicBox", 110, Ground - 10, 170, 110).OnLayer("UI")
        .With(C.Skeleton(Action78.MusicBox.Path, touch: true), C.Input(TouchType.Click, Action78.Step.ClickMusicBox));
    public readonly Node fire = new("Campfire", FireX, FireY, 240, 150);
    /// <summary>Where the board lies on the fire: the hint's finger starts the throw here.</summary>
    public readonly Node boardOnFire = new("BoardOnFire", Action78.BoardOnFire.X, Action78.BoardOnFire.Y, 10, 10);

    // the rock, the safe and its keypad, the plank on its post
    public readonly Node safe = new Node("Safe", RockX, -5, 230, 250).OnLayer("UI").With(C.Skeleton(Action78.Safe.Path, touch: true), C.Input(TouchType.Click, Action78.Step.OpenSafeBox));
    public readonly Node wineInSafe = new Node("WineInSafe", RockX - 5, -10, 120, 190).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action78.Step.GetWine, Action78.WineItemId, isItem: true));
    public readonly Node note = new Node("CodeNote", -395, -90, 130, 130).Turned(-8).With(C.Image(Level78Props.NoteColour, ImageShape.RoundedRectangle, radius: 6));
    // The post stands on the sand; the knock lands where the plank leans, a third of the way up.
    public readonly Node barrier = new Node("Windbreak", 290, Ground + 110, 130, 330).PivotAt(0.5f, 1 / 3f).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action78.Step.ClickBarrier));
    // A finger-wide clear plate round the plank's drawing.
    public readonly Node board = new Node("Plank", 320, Ground + 150, 70, 280).OnLayer("UI")
        .With(C.Image(Clear, outline: false), C.Input(TouchType.Click, Action78.Step.GetBoard, Action78.BoardItemId, isItem: true),
            C.Body(kinematic: true, mass: 1), C.Box(50, 280));
    public readonly Node keypad = new Node("SafeKeypad", 0, 120, 10, 10).Inactive();
    public readonly Node window = new Node("Window", 0, 0, 620, 700).With(C.Skeleton(Action78.SafeWindow.Path));
    public readonly Node keyGrid = new Node("KeyGrid", 0, -20, 10, 10).Scaled(KeyScale);
    public readonly List<Node> lights;
    public readonly Node closeKeypad = Keypad.CloseButton(Action78.Step.CloseSafeBox, 250, 290);
    public readonly Node floor = new Node("Sand", 0, Ground - 270, 1400, 540).With(C.Image(SandDark, outline: false), C.Box(1400, 540),
        C.Relay<Action78>(RelayKind.Collision, Action78.CoconutTag, nameof(Action78.FloorColliderCoco)));
    public readonly Node front = new("Front", 0, 0, 10, 10);

    public Level78()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        crab.Add(new Node("Body", 0, 0, 130, 80).With(C.Skeleton(Action78.Crab.Path)), crabFace);
        cocoParent.Add(coconut.Add(new Node("Burst", 0, 0, 60, 60).With(C.Skeleton(Action78.Coconut.Path))));
        bag.Add(smallFire);
        fireMove.Add(new[] { 60f, 170f, 280f }.Select((x, i) => new Node($"Flame{i}", x, Ground, 10, 10).Scaled(1.6f + 0.3f * (i % 2)).With(C.Skeleton(Action78.Flames.Path))));
        spill.Add(Enumerable.Range(0, 24).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", -40 + 18 * (i % 6), 20 * (i / 6))
            .SetInside("", "layer", "Liquid").Override("", nameof(Game.LevelFramework.DynamicParticle), new { IsDestory = false, waterColor = Level78Props.WineColour })));
        fire.Add(new Node("Stones", 0, -40, 200, 50).With(C.Image(Stone, ImageShape.Ellipse)),
            new Node("LogA", -20, -25, 150, 26).Turned(12).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10)),
            new Node("LogB", 20, -25, 150, 26).Turned(-12).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Flames", 0, -10, 10, 10).Scaled(0.9f).With(C.Skeleton(Action78.Flames.Path)), boardOnFire);
        wineInSafe.Add(WineShape("Bottle"));
        note.Add(new Node("Grid", 0, 0, 120, 120).Add(Level78Props.NoteGrid(36)));
        barrier.Add(new Node("Post", -30, 0, 34, 330).With(C.Image(Post, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Cloth", 20, 95, 90, 120).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Stripe", 20, 95, 90, 26).With(C.Image(White, outline: false)));
        board.Add(new Node("Wood", 0, 0, 50, 280).With(C.Image(Plank, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Grain", 0, 40, 14, 160).With(C.Image(WoodDark, ImageShape.RoundedRectangle, outline: false, radius: 6)));
        lights = Enumerable.Range(1, 9).Select(k =>
        {
            var (x, y) = Keypad.Position(k);
            return new Node("Light" + k, x, y, Keypad.KeySize, Keypad.KeySize).OnLayer("UI")
                .With(C.Image(WithAlpha(Yellow, 0x00), ImageShape.RoundedRectangle, touch: true, radius: 18), C.Input(TouchType.Click, Action78.Step.Input1 + k - 1));
        }).ToList();
        keyGrid.Add(Enumerable.Range(1, 9).Select(k =>
        {
            var (x, y) = Keypad.Position(k);
            return new Node("Key" + k, x, y, 86, 86).With(C.Image(Keypad.Cap + "ff", ImageShape.RoundedRectangle, radius: 14));
        })).Add(lights);
        keypad.Add(window, keyGrid, closeKeypad);
        keypad.With(C.Of(nameof(CodeLock), new { codeStep = (int)Action78.Step.Input1, code = Action78.Code, keys = lights.Select(Json.Ref).ToArray(), firstKey = 1 }));
    }

    /// <summary>The wine bottle at its standing size.</summary>
    private static Node WineShape(string name) => new Node(name, 0, 0, 70, 180).Add(
        new Node("Glass", 0, -25, 62, 120).With(C.Image(Level78Props.WineColour, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Neck", 0, 60, 24, 56).With(C.Image(Level78Props.WineColour, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Label", 0, -25, 50, 40).With(C.Image(Table, ImageShape.RoundedRectangle, radius: 4)));

    private static Node BoardShape(string name) => new Node(name, 0, 0, 200, 40).Add(
        new Node("Plank", 0, 0, 200, 40).With(C.Image(Plank, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Grain", -10, 0, 130, 10).With(C.Image(WoodDark, ImageShape.RoundedRectangle, outline: false, radius: 4)));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the sea, the far sand with the car and the crab.
        yield return new Node("Sky", 0, 480, 1080, 960).With(C.Image(SkyBlue, outline: false));
        yield return new Node("Sea", 0, 300, 1080, 160).With(C.Image(Sea, outline: false));
        yield return new Node("Foam", 0, 222, 1080, 12).With(C.Image(Foam, outline: false));
        yield return new Node("Beach", 0, -160, 1080, 760).With(C.Image(Sand, outline: false));
        yield return car;
        yield return crab;
        // Middle plane: the palm and its coconuts, the umbrella over the table, the rock and its safe, the bag.
        yield return tree;
        yield return umbrella;
        yield return umbrellaTrigger;
        yield return new Node("TableLeg", UmbrellaX, Ground, 30, TableTop - Ground).Standing().With(C.Image(WoodDark));
        yield return new Node("TableFoot", UmbrellaX, Ground + 6, 120, 14).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6));
        yield return new Node("TablePlank", UmbrellaX, TableTop + 6, 230, 24).With(C.Image(Table, ImageShape.RoundedRectangle, radius: 8));
        yield return wineRect;
        yield return wineParent;
        yield return wineTrigger;
        yield return new Node("Rock", RockX, Ground, 250, 300).Standing().With(C.Image(Rock, ImageShape.RoundedRectangle, radius: 40))
            .Add(new Node("Crack", 40, 90, 80, 14).Turned(20).With(C.Image(RockDark, outline: false)));
        yield return note;
        yield return safe;
        yield return wineInSafe;
        yield return bag;
        yield return bagRect;
        // Front plane: the sand, the people, the music box, the post and its plank, the campfire, the fires.
        yield return floor;
        foreach (var p in people) yield return p.Root;
        yield return musicBox;
        yield return barrier;
        yield return board;
        yield return front;
        yield return cocoParent;
        yield return spill;
        yield return liquid.Particles;
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return fire.With(C.Image(Clear, outline: false));
        yield return bigFire;
        yield return fireMove;
        foreach (var p in points) yield return p;
        yield return keypad;
    }

    protected override void Bind(LevelComponent<Action78> level) => level
        .Cast(people)
        .Set(nameof(Action78.movePoints), points)
        .Set(nameof(Action78.carSpine), car)
        .Set(nameof(Action78.crabFaceSpine), crabFace)
        .Set(nameof(Action78.safeBoxWindowSpine), window)
        .Set(nameof(Action78.safeBoxSpine), safe)
        .Set(nameof(Action78.musicBoxSpine), musicBox)
        .Set(nameof(Action78.coconutSpine), tree)
        .Set(nameof(Action78.sanSpine), umbrella)
        .Set(nameof(Action78.bagSpine), bag)
        .Set(nameof(Action78.sanCol2D), umbrellaTrigger)
        .Set(nameof(Action78.boardTouch), board)
        .Set(nameof(Action78.safeBoxTouch), safe)
        .Set(nameof(Action78.wineTouch), wineInSafe)
        .Set(nameof(Action78.wineRect), wineRect)
        .Set(nameof(Action78.fireRect), fire)
        .Set(nameof(Action78.bagRect), bagRect)
        .Set(nameof(Action78.boardRig2D), board)
        .Set(nameof(Action78.crabMove), crab)
        .Set(nameof(Action78.safeBoxGo), keypad)
        .Set(nameof(Action78.inputImgList), lights)
        .Set(nameof(Action78.wineParent), wineParent)
        .Set(nameof(Action78.cocoPrefab), coconut)
        .Set(nameof(Action78.cocoParent), cocoParent)
        .Set(nameof(Action78.bigFireGo), bigFire)
        .Set(nameof(Action78.smallFireGo), smallFire)
        .Set(nameof(Action78.peopleParent), front)
        .Set(nameof(Action78.wineTriggerGo), wineTrigger)
        .Set(nameof(Action78.fireMoveEffect), fireMove)
        .Set(nameof(Action78.waterSpawnParent), spill)
        .Set(nameof(Action78.safeLock), keypad)
        .Set(nameof(Action78.waterCamera), liquid.Camera)
        .Set(nameof(Action78.waterRect), liquid.Picture);

    // Following these rows in order wins: the plank on the fire, the safe's code (its opening comes back as a
    // prerequisite when the keypad was closed), the wine on the table, the umbrella aside and a coconut to spill
    // it on the bag, the music box to bring person 0 beside it, then the burning plank on the soaked bag.
    // No row names the plank on the fire as a prerequisite: the level never reports it finished.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action78.Step.ClickBarrier, HelpType.Click, barrier, des: "knock the windbreak: the plank falls"),
        Hint(2, 2, Action78.Step.GetBoard, HelpType.Click, board, des: "take the plank"),
        Hint(3, 3, Action78.Step.UseBoard, HelpType.Drag, itemId: Action78.BoardItemId, dragTo: fire, des: "lay the plank on the campfire"),
        Hint(4, 4, Action78.Step.OpenSafeBox, HelpType.Click, safe, des: "open the safe's keypad"),
        Hint(5, 5, Action78.Step.Input1, HelpType.Password78, keyGrid, needPre: [4], des: "light the three keys the note marks"),
        Hint(6, 6, Action78.Step.GetWine, HelpType.Click, wineInSafe, des: "take the wine"),
        Hint(7, 7, Action78.Step.UseWine, HelpType.Drag, itemId: Action78.WineItemId, dragTo: wineRect, des: "set the wine on the table"),
        Hint(8, 8, Action78.Step.SlideSan, HelpType.SwipeRight, umbrella, des: "push the umbrella aside", distance: 80),
        Hint(9, 9, Action78.Step.ClickCocoTree, HelpType.Click, tree, des: "shake the palm: a coconut knocks the wine over"),
        Hint(10, 10, Action78.Step.ClickMusicBox, HelpType.Click, musicBox, des: "play the music box"),
        Hint(11, 11, Action78.Step.UseBoard2, HelpType.Drag, dragFrom: boardOnFire, dragTo: bagRect, des: "throw the burning plank on the soaked bag"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action78.BoardItemId, A + "Board", "plank", pic: T + "board"),
        Item(Action78.WineItemId, A + "Wine", "wine", pic: T + "wine"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(A + "Board", BarCopy("Board", 200, 50, Action78.Step.UseBoard, Action78.BoardItemId)
            .Add(BoardShape("Face"), new Node(Action78.BoardFlames.Split('/')[0], 0, 0, 10, 10)
                .Add(new Node(Action78.BoardFlames.Split('/')[1], 0, 30, 10, 10).Inactive().Scaled(0.7f).With(C.Skeleton(Action78.Flames.Path)))));
        yield return Template(A + "Wine", BarCopy("Wine", 80, 190, Action78.Step.UseWine, Action78.WineItemId)
            .Add(new Node("Bottle", 0, 0, 80, 190).With(C.Skeleton(Action78.Wine.Path))));
        foreach (var (path, picture) in Level78Props.Pictures(T)) yield return new Asset(path, picture);
        foreach (var prop in Level78Props.Skeletons()) yield return prop;
    }
}
