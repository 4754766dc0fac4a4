using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 87: a quarry. Top left the bomb pipe with its box slot, under it the thrower and the container of
/// explosives; across the middle the signal light on its rail with its two buttons; right the board nailed over
/// the real bomb box, the crate, and the flag with a worker by it; a third worker in the middle.
/// </summary>
public sealed class Level87 : LevelBuild<Action87, Action87.Step>
{
    private const string A = "Action/Action087/";
    private const string KnifeItem = A + "Knife", RealBoxItem = A + "RealBombBox", DummyBoxItem = A + "BombBox";
    private const string T = "Texture/mission_87/", KnifePicture = T + "knife", RealBoxPicture = T + "realbox", DummyBoxPicture = T + "dummybox";
    private const float Ground = -560, RailX = -280, RailY = 70, RailScale = 2, HandX = -210, HandY = -300;
    private const float ContainerX = -130, BoxX = 300, BoxY = Ground + 65, BoardX = 330, BoardY = 330;
    private const string Rock = "#c8b89aff", Dust = "#a58f6eff", Barrel = "#c62828ff", Rail = "#5d4037ff", Arrow = "#ffca28ff", Steel = "#cfd8dcff";

    public override int Number => 87;
    public override LevelFacts Facts => new(3, "every character (three)");

    public readonly List<Person> people =
    [
        new Person("People0", -300, Ground, 5).FacingRight(),
        new Person("People1", 400, Ground, 16),
        new Person("People2", -10, Ground, 28),
    ];
    public readonly List<Node> points = [new("RunOffLeft", -760, Ground, 10, 10), new("RunOffRight", 760, Ground, 10, 10)];
    public readonly Node pipe = new Node("Pipe", -330, 390, 10, 10).With(C.Skeleton(Action87.Pipe.Path, start: Action87.Pipe.IdleUnreal));
    public readonly Node slot = new("BombBoxSlot", -330, 210, 150, 110);
    public readonly Node dummyBox;
    public readonly Node bomb = new Node("Bomb", HandX, HandY, 10, 10).Inactive().With(C.Skeleton(Action87.Bomb.Path));
    public readonly Node rail = new Node("Rail", RailX, RailY, 10, 10).Scaled(RailScale);
    public readonly Node lightTrans = new("LightCarriage", Action87.LightStops[Action87.MiddleStop], 0, 10, 10);
    /// <summary>The light, drawn at its own size on the scaled rail.</summary>
    public readonly Node light = new Node("SignalLight", 0, 40, 130, 160).Scaled(1 / RailScale)
        .With(C.Skeleton(Action87.SignalLight.Path, start: Action87.SignalLight.IdleRed, touch: true), C.Input(TouchType.Click, Action87.Step.ClickSignalLight)).OnLayer("UI");
    /// <summary>The rail's track, the beam the light runs on: a sideways swipe on it moves the light a stop.</summary>
    public readonly Node railTrack = new Node("RailTrack", RailX + RailScale * 165, RailY + 25, 620, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action87.Step.SlideLight)).OnLayer("UI")
        .Add(new Node("Beam", 0, -25, 600, 36).With(C.Image(Rail, ImageShape.RoundedRectangle, radius: 8)));
    public readonly Node leftGlow = Glow(), rightGlow = Glow();
    public readonly Node leftButton, rightButton;
    public readonly Node container = new Node("Container", ContainerX, Ground + 90, 180, 180);
    public readonly Node boom = new Node("Boom", ContainerX, Ground + 120, 10, 10).With(C.Skeleton(Action87.Blast.Path));
    public readonly Node box = new Node("Crate", BoxX, BoxY, 10, 10).With(C.Skeleton(Action87.Box.Path));
    public readonly Node smallBoom = new Node("SmallBoom", BoxX, BoxY + 40, 10, 10).With(C.Skeleton(Action87.Blast.Path));
    public readonly Node knife = new Node("Knife", BoxX, BoxY, 150, 80)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action87.Step.GetKnife, Action87.KnifeItemId)).OnLayer("UI");
    public readonly Node realBox = new Node("RealBombBox", BoardX, BoardY, 140, 120)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action87.Step.GetRealBombBox, Action87.RealBombItemId)).OnLayer("UI");
    public readonly Node board = new Node("Board", BoardX, BoardY, 240, 200)
        .With(C.Skeleton(Action87.Board.Path), C.Input(TouchType.Swipe, Action87.Step.SlideBoard)).OnLayer("UI");
    public readonly List<Node> nails, nailSpots;
    public readonly Node flag = new Node("Flag", 480, Ground, 10, 10).With(C.Skeleton(Action87.Flag.Path));
    public readonly Node fallParent = new("FallWithTheFlag", 480, Ground, 10, 10);

    public Level87()
    {
        dummyBox = new Node(Action87.DummyBoxName, -330, 210, 130, 100)
            .With(C.Image(White, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Click, Action87.Step.GetBombBox, Action87.BombBoxItemId))
            .OnLayer("UI").Add(BombBoxLook("Look", false));
        leftButton = Button("LeftButton", -150, Action87.Step.ClickLeftBtn, -1, leftGlow);
        rightButton = Button("RightButton", 150, Action87.Step.ClickRightBtn, 1, rightGlow);
        rail.Add(lightTrans.Add(light));
        nailSpots = new[] { -95f, 95f }.Select((x, i) => new Node("NailSpot" + i, BoardX + x, BoardY + 80, 120, 120)).ToList();
        nails = nailSpots.Select((s, i) => new Node("Nail", 0, 0, 10, 10).With(C.Skeleton(Action87.Nail.Path))).ToList();
        for (int i = 0; i < 2; i++) nailSpots[i].Add(nails[i]);
        realBox.Add(BombBoxLook("Look", true));
        knife.Add(KnifeShape());
        container.Add(new Node("Drum", 0, 0, 150, 170).With(C.Image(Barrel, ImageShape.RoundedRectangle, radius: 20)),
            new Node("Band", 0, 20, 150, 14).With(C.Image(Yellow, outline: false)), new Node("Band2", 0, -40, 150, 14).With(C.Image(Yellow, outline: false)),
            new Node("Sign", 0, 60, 50, 50).Turned(45).With(C.Image(Yellow)));
        fallParent.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(flag), boneName = "pole", followBoneRotation = true }));
    }

    /// <summary>The ring a button shows while the light moves its way.</summary>
    private static Node Glow() => new Node("Glow", 0, 0, 130, 130).Inactive().With(C.Image(WithAlpha(Arrow, 0x80), ImageShape.Circle, outline: false));

    private static Node Button(string name, float x, Action87.Step step, int direction, Node glow) => new Node(name, x, RailY - 150, 130, 130)
        .With(C.Image(Steel, ImageShape.Circle, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI").Add(glow,
            new Node("Arrow", 0, 0, 60, 60).With(C.Polygon(Ink, direction > 0 ? [(0, 0), (1, 0.5f), (0, 1)] : [(1, 0), (0, 0.5f), (1, 1)])));

    /// <summary>A bomb box: a crate with a black bomb on it, or a grey practice one.</summary>
    private static Node BombBoxLook(string name, bool real) => new Node(name, 0, 0, 120, 100).Add(
        new Node("Crate", 0, 0, 120, 90).With(C.Image(real ? WoodDark : Steel, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Bomb", 0, 5, 50, 50).With(C.Image(real ? Ink : Metal, ImageShape.Circle)),
        new Node("Fuse", 14, 34, 8, 18).With(C.Image(Arrow, outline: false)));

    private static Node KnifeShape() => new Node("Picture", 0, 0, 140, 50).Turned(-15).Add(
        new Node("Blade", 25, 0, 90, 24).With(C.Polygon(Steel, (0, 0), (0.8f, 0), (1, 0.5f), (0.8f, 1), (0, 1))),
        new Node("Grip", -45, 0, 50, 28).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the quarry's rock face and dusty floor, the rail's posts.
        yield return new Node("RockFace", 0, 0, 1080, 1920).With(C.Image(Rock, outline: false));
        yield return new Node("Floor", 0, Ground - 200, 1080, 400).With(C.Image(Dust, outline: false));
        yield return new Node("PipeStand", -330, 200, 40, 400).With(C.Image(Metal));
        yield return pipe;
        yield return slot;
        yield return dummyBox;
        // Middle plane: the rail, its buttons, the board over the real box, the crate with the knife, the flag, the container.
        yield return railTrack;
        yield return rail;
        yield return leftButton;
        yield return rightButton;
        yield return realBox;
        yield return board;
        foreach (var spot in nailSpots) yield return spot;
        yield return knife;
        yield return box;
        yield return flag;
        yield return fallParent;
        yield return container;
        // Front plane: the people, the blasts and the bomb in flight.
        foreach (var p in people) yield return p.Root;
        foreach (var p in points) yield return p;
        yield return boom;
        yield return smallBoom;
        yield return bomb;
    }

    protected override void Bind(LevelComponent<Action87> level) => level
        .Cast(people)
        .Set(nameof(Action87.movePoints), points)
        .Set(nameof(Action87.signalLightSpine), light)
        .Set(nameof(Action87.pipeSpine), pipe)
        .Set(nameof(Action87.bombSpine), bomb)
        .Set(nameof(Action87.boardSpine), board)
        .Set(nameof(Action87.flagSpine), flag)
        .Set(nameof(Action87.boomSpine), boom)
        .Set(nameof(Action87.boxSpine), box)
        .Set(nameof(Action87.smallBoomSpine), smallBoom)
        .Set(nameof(Action87.nailSpines), nails)
        .Set(nameof(Action87.signalLightTouch), light)
        .Set(nameof(Action87.knifeTouch), knife)
        .Set(nameof(Action87.boardTouch), board)
        .Set(nameof(Action87.realBombTouch), realBox)
        .Set(nameof(Action87.nailRects), nailSpots)
        .Set(nameof(Action87.bombBoxRect), slot)
        .Set(nameof(Action87.lightTrans), lightTrans)
        .Set(nameof(Action87.leftBtnGo), leftGlow)
        .Set(nameof(Action87.rightBtnGo), rightGlow)
        .Set(nameof(Action87.peopleFallParent), fallParent);

    // Following these rows in order wins: the dummy thrown right breaks the crate, the knife pulls both nails, the
    // board slides off the real bomb box, which replaces the dummy, and thrown left it comes back onto the container.
    // Moving the light (a swipe on the rail), the dummy put back and the first throw come up as prerequisites.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(23, HelpMgr.NeverListedImportance, Action87.Step.SlideLight, HelpType.SwipeRight, railTrack, des: "move the light to the right", distance: 120),
        Hint(20, HelpMgr.NeverListedImportance, Action87.Step.UseUnrealBombBox, HelpType.Drag, itemId: Action87.BombBoxItemId, dragTo: slot, des: "put the dummy back"),
        Hint(2, HelpMgr.NeverListedImportance, Action87.Step.ClickSignalLight, HelpType.Click, light, needPre: [20, 23], des: "throw the dummy at the crate"),
        Hint(3, 1, Action87.Step.GetKnife, HelpType.Click, knife, needPre: [2], des: "take the knife"),
        Hint(22, 2, Action87.Step.UseKnife2, HelpType.Drag, itemId: Action87.KnifeItemId, dragTo: nailSpots[0], des: "pull the left nail"),
        Hint(4, 3, Action87.Step.UseKnife, HelpType.Drag, itemId: Action87.KnifeItemId, dragTo: nailSpots[1], needPre: [22], des: "pull the right nail"),
        Hint(5, 4, Action87.Step.SlideBoard, HelpType.SwipeDown, board, des: "slide the board down", distance: 80),
        Hint(6, 5, Action87.Step.GetRealBombBox, HelpType.Click, realBox, des: "take the real bomb box"),
        Hint(7, 6, Action87.Step.GetBombBox, HelpType.Click, dummyBox, des: "take the dummy out of the pipe"),
        Hint(8, 7, Action87.Step.UseRealBombBox, HelpType.Drag, itemId: Action87.RealBombItemId, dragTo: slot, needPre: [7], des: "put the real bomb in"),
        // It stands until the light is at the left stop, so over two swipes: its finger starts on the beam between the
        // right and middle stops and under the light's foot, never on the light (a press there would throw).
        Hint(24, HelpMgr.NeverListedImportance, Action87.Step.SlideLightLeft, HelpType.SwipeLeft, railTrack, des: "move the light to the left", distance: 120,
            offset1: [40, -37, 0]),
        Hint(10, 8, Action87.Step.ClickSignalLight2, HelpType.Click, light, needPre: [8, 24], des: "throw the real bomb to the left"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action87.KnifeItemId, KnifeItem, "knife", pic: KnifePicture),
        Item(Action87.RealBombItemId, RealBoxItem, "real bomb box", pic: RealBoxPicture),
        Item(Action87.BombBoxItemId, DummyBoxItem, "dummy bomb box", pic: DummyBoxPicture),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        (float, float) From(float x, float y) => (x - HandX, y - HandY);
        float StopX(int stop) => RailX + RailScale * Action87.LightStops[stop];
        foreach (var asset in Level87Props.Skeletons(From(StopX(Action87.LeftStop), RailY + 100), From(StopX(Action87.MiddleStop), RailY + 100),
                     From(BoxX, BoxY + 40), From(ContainerX, Ground + 120))) yield return asset;
        yield return Template(KnifeItem, BarCopy("Knife", 150, 80, Action87.Step.UseKnife, Action87.KnifeItemId).Add(KnifeShape()));
        yield return Template(RealBoxItem, BarCopy("RealBombBox", 140, 120, Action87.Step.UseRealBombBox, Action87.RealBombItemId).Add(BombBoxLook("Look", true)));
        yield return Template(DummyBoxItem, BarCopy("DummyCopy", 140, 120, Action87.Step.UseUnrealBombBox, Action87.BombBoxItemId).Add(BombBoxLook("Look", false)));
        yield return new Asset(KnifePicture, new VectorPicture(150, 60).Shape(ImageShape.RoundedRectangle, 4, 16, 54, 44, WoodDark, radius: 8)
            .Shape(ImageShape.RoundedRectangle, 50, 20, 146, 40, Steel, radius: 6).ToJson());
        yield return new Asset(RealBoxPicture, BoxPicture(WoodDark, Ink));
        yield return new Asset(DummyBoxPicture, BoxPicture(Steel, Metal));
    }

    private static JsonObject BoxPicture(string crate, string bombColour) => new VectorPicture(120, 100)
        .Shape(ImageShape.RoundedRectangle, 0, 5, 120, 95, crate, radius: 10).Shape(ImageShape.Circle, 35, 25, 85, 75, bombColour).ToJson();
}
