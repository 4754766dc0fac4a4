using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 68: a music shop's back room. On the left the wall tap over its floor drain and the chute from
/// the ceiling, whose outlet shoots along the floor; in front of it the box's spot, the springboard and
/// the bucket on its spot; on the right the live sign on its pole, its cable frayed by the bucket, the cat
/// asleep on top. Up on the wall the dial holding the needle, the egg machine and the shelf with the
/// record player and its display. Person 0 stands in the middle, person 1 by the sign.
/// </summary>
public sealed class Level68 : LevelBuild<Action68, Action68.Step>
{
    private const string A = "Action/Action068/";
    private const string T = "Texture/mission_68/";
    private const string ShopWall = "#e9dcc8ff", Grate = "#5d6870ff", Chute = "#7f8b93ff", ChuteDark = "#5d6870ff", Knob = "#3b3b3bff", Shade = "#000000a0";
    /// <summary>A place's picture while nothing lies there.</summary>
    private const string Unseen = "#ffffff00";
    private const float Ground = -420, TapX = -430, TapY = 230, ChuteX = -270, FunnelY = 360;
    private const float BoxX = -140, BoardX = 20, BoardY = Ground + 25, BucketX = 230, SignX = 420, SignY = 170, CableEnd = 170;
    /// <summary>The dial starts a quarter turn from upright: its arrow points left.</summary>
    public const float DialStart = 90f;
    private const float CastScale = 0.8f;

    public override int Number => 68;
    public override LevelFacts Facts => new(2, "two deaths");

    public readonly List<Person> people =
    [
        new Person("People0", -20, Ground, 11).FacingRight(),
        new Person("People1", 490, Ground, 25),
    ];
    /// <summary>0 beside the sign where person 0 waits, 1 his exit, 2 person 1's exit.</summary>
    public readonly List<Node> points = [new("BySign", 340, Ground, 10, 10), new("LeftExit", -800, Ground, 10, 10), new("RightExit", 800, Ground, 10, 10)];

    // the tap, its drops and the drain under it
    public readonly Node tap = new Node("Tap", TapX, TapY, 10, 10).With(C.Skeleton(Action68.Tap.Path));
    public readonly Node tapTouch = new Node("TapTouch", TapX - 20, TapY + 2, 120, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action68.Step.ClickWaterHome));
    public readonly Node spawn = new("Nozzle", TapX, TapY - 60, 10, 10);
    public readonly Node drain = new Node("Drain", TapX, Ground + 6, 190, 16).With(C.Image(Grate, ImageShape.RoundedRectangle, radius: 6),
        C.Box(190, 16), C.Relay<Action68>(RelayKind.Collision, Game.LevelFramework.DynamicParticle.ParticleTag, nameof(Action68.ColliderWater)));
    private readonly LiquidLayer liquid = new();
    public readonly Node underTap = new("UnderTheTap", TapX, Ground + 75, 140, 150);
    // The drain the bucket is set on.
    public readonly Node underTapRect = new("UnderTheTapSpot", TapX, Ground + 10, 200, 44);

    // the chute and what it carries
    public readonly Node chute = new Node("Chute", 0, 0, 10, 10).With(C.Skeleton(Action68.Chute.Path));
    public readonly Node funnel = new("ChuteMouth", ChuteX, FunnelY + 20, 220, 170);
    public readonly Node footballInSign = Place("FootballInTray", SignX - 20, -170, Level68Props.FootballPic, Action68.Step.GetFootball, Action68.FootballItemId);
    public readonly Node eggInSign = Place("EggInTray", SignX - 20, -170, Level68Props.EggPic, Action68.Step.GetEgg, Action68.EggItemId);

    // the box, the springboard and the egg
    public readonly Node box = Loose("Box", -330, Ground - 60, 120, 110, Level68Props.BoxPic, Action68.Step.GetBox, Action68.BoxItemId);
    // The pallet the box is set on.
    public readonly Node boxRect = new("BoxSpot", BoxX, Ground + 10, 160, 50);
    public readonly Node boxSpine = new Node("BoxProp", 0, 0, 10, 10).With(C.Skeleton(Action68.Box.Path));
    public readonly Node boxInFloor = Place("BoxOnFloor", BoxX, Ground + 43, Level68Props.BoxPic, Action68.Step.GetBox, Action68.BoxItemId);
    public readonly Node boxInBoard = Place("BoxOnBoard", BoardX - 70, Ground + 92, Level68Props.BoxPic, Action68.Step.GetBox, Action68.BoxItemId);
    public readonly Node board = new Node("Springboard", BoardX, BoardY, 10, 10).With(C.Skeleton(Action68.Board.Path));
    // The springboard's raised end.
    public readonly Node boardRect = new("BoardEnd", BoardX + 60, Ground + 41, 100, 40);
    public readonly Node eggInBoard = Place("EggOnBoard", BoardX + 70, Ground + 83, Level68Props.EggPic, Action68.Step.GetEgg, Action68.EggItemId);
    public readonly Node eggInFloor = Place("EggOnFloor", 120, Ground - 60, Level68Props.EggPic, Action68.Step.GetEgg, Action68.EggItemId);

    // the bucket on its floor spot
    public readonly Node bucketSpine = new Node("BucketProp", BucketX, Ground, 10, 10).With(C.Skeleton(Action68.Bucket.Path));
    public readonly Node bucketSpot = new("BucketSpot", BucketX, Ground + 75, 140, 150);
    public readonly Node bucketRect = new("BucketSpotArea", BucketX, Ground + 85, 200, 210);
    /// <summary>The bucket standing there at the start: named as an empty one set down, so knocking it over frightens them too.</summary>
    public readonly Node bucket = new Node(Action68.EmptyBucketName, 0, 0, 140, 150).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level68Props.BucketPic, color = Unseen, raycastTarget = true }),
            C.Input(TouchType.Click, Action68.Step.GetBucket, Action68.BucketItemId, isItem: true));

    // the sign and its puddle
    public readonly Node sign = new Node("Sign", SignX, SignY, 10, 10).With(C.Skeleton(Action68.Sign.Path));
    public readonly Node puddle = new Node("LiveFloor", 300, Ground + 20, 300, 40).With(C.Box(300, 40, trigger: true),
        C.Relay<Action68>(RelayKind.Trigger, Game.LevelFramework.DynamicParticle.ParticleTag, nameof(Action68.TriggerWater)));
    public readonly Node cat = new Node("Cat", SignX, SignY + 96, 130, 150).PivotAt(0.5f, 0.1f).OnLayer("UI")
        .With(C.Skeleton(Action68.Cat.Path, touch: true), C.Input(TouchType.Click, Action68.Step.ClickCat));

    // the football
    public readonly Node football = Loose("Football", -180, Ground - 90, 120, 120, Level68Props.FootballPic, Action68.Step.GetFootball, Action68.FootballItemId);

    // the egg machine
    public readonly Node machine = new Node("Machine", -30, 170, 10, 10).With(C.Skeleton(Action68.Machine.Path));
    public readonly Node machineTouch = new Node("MachineTouch", -30, 300, 190, 280).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action68.Step.ClickMachine));
    public readonly Node eggCup = new Node("EggCup", -30, 244, 70, 30).With(C.Image(Metal, ImageShape.Ellipse));
    public readonly Node eggInMachine = new Node("EggInMachine", -30, 300, 100, 120).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level68Props.EggPic, raycastTarget = false }),
            C.Input(TouchType.Click, Action68.Step.GetEgg, Action68.EggItemId, isItem: true));

    // the dial and the needle it holds
    public readonly Node dial = new Node("Dial", -430, 500, 140, 140).Turned(DialStart).OnLayer("UI")
        .With(C.Image(Knob, ImageShape.Circle, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.LongPress), stepIndex = (int)Action68.Step.Scroll, pressNeedTime = 0f }));
    public readonly Node needle = new Node("Needle", -250, 500, 160, 110).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level68Props.NeedlePic, raycastTarget = false }),
            C.Input(TouchType.Click, Action68.Step.GetPointer, Action68.PointerItemId, isItem: true));

    // the record player on its shelf, its display, and its window
    public readonly Node recordPlayer = new Node("RecordPlayer", 210, 535, 200, 120).OnLayer("UI")
        .With(C.Image(Wood, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Click, Action68.Step.ClickSongBox));
    public readonly Node display = new Node("Display", 380, 520, 10, 10).With(C.Skeleton(Action68.Display.Path));
    public readonly Node window = new Node("RecordPlayerWindow", 0, 0, LevelStage.Width, LevelStage.Height).Inactive();
    public readonly Node windowShade = new Node("WindowShade", 0, 0, LevelStage.Width, LevelStage.Height).With(C.Image(Shade, outline: false));
    /// <summary>
    /// A tap on the stage round the close-up closes it, as its button does: the window hides the scene, and
    /// under a hint for something behind it that tap is what closes it.
    /// </summary>
    public readonly Node shadeTouch = new Node("AroundTheCloseUp", 0, 42, LevelStage.Width, 1150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action68.Step.CloseSongWindow));
    /// <summary>The close-up's lid and disc take a swipe, which only reports itself.</summary>
    public readonly Node playerSwipe = new Node("PlayerSwipe", 0, 100, 600, 440).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action68.Step.SlideSongWindow));
    public readonly Node player = new Node("PlayerCloseUp", 0, 100, 10, 10).With(C.Skeleton(Action68.RecordPlayer.Path));
    public readonly Node needleRest = new("NeedleRest", 120, 180, 300, 240);
    public readonly Node needleParent = new("NeedlePivot", 130, 200, 10, 10);
    public readonly Node closeWindow = new Node("CloseWindow", 320, 380, 110, 110).OnLayer("UI")
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action68.Step.CloseSongWindow));

    public Level68()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        spawn.With(C.Of(nameof(LiquidEmitter), new { nozzle = Json.Ref(spawn), push = new[] { 0f, -50f }, randomPushX = true }))
            .Add(Enumerable.Range(0, 24).Select(i => Drop($"Drop{i}", 0, 0)));
        bucketSpot.Add(bucket);
        dial.Add(new Node("Arrow", 0, 36, 18, 60).With(C.Image(White, ImageShape.RoundedRectangle, outline: false, radius: 6)),
            new Node("Cap", 0, 0, 40, 40).With(C.Image(Metal, ImageShape.Circle)));
        recordPlayer.Add(new Node("Disc", -30, 0, 90, 90).With(C.Image(Ink, ImageShape.Circle)), new Node("Label", -30, 0, 30, 30).With(C.Image(Red, ImageShape.Circle)),
            new Node("ArmBase", 60, 30, 30, 30).With(C.Image(Metal, ImageShape.Circle)));
        closeWindow.Add(new Node("X1", 0, 0, 60, 12).Turned(45).With(C.Image(White, outline: false)), new Node("X2", 0, 0, 60, 12).Turned(-45).With(C.Image(White, outline: false)));
        window.Add(windowShade, shadeTouch, playerSwipe, player, needleRest, needleParent, closeWindow);
    }

    /// <summary>A drop of the tap's pool (or of the full bucket's water): on the liquid layer, never expiring.</summary>
    private static Node Drop(string name, float x, float y) => Node.CopyOf("LiquidPhysics/DynamicParticle", name, x, y)
        .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false });

    /// <summary>Where the football, the egg or the box can lie: hidden, its picture unseen (the prop carrying it draws it) and untouchable until it arrives.</summary>
    private static Node Place(string name, float x, float y, string picture, Action68.Step step, int itemId) =>
        new Node(name, x, y, picture == Level68Props.EggPic ? 100 : 120, 120).Inactive().OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + picture, color = Unseen, raycastTarget = false }), C.Input(TouchType.Click, step, itemId, isItem: true));

    /// <summary>A thing lying loose at the start, taken with a tap.</summary>
    private static Node Loose(string name, float x, float y, float width, float height, string picture, Action68.Step step, int itemId) =>
        new Node(name, x, y, width, height).OnLayer("UI")
            .With(C.Of(nameof(Image), new { sprite = T + picture, raycastTarget = true }), C.Input(TouchType.Click, step, itemId, isItem: true));


    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall, the shelves, the dial and its needle, the record player, the machine, the chute.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(ShopWall, outline: false));
        yield return new Node("Shelf", 290, 468, 340, 16).With(C.Image(WoodDark));
        yield return new Node("MachineShelf", -30, 162, 220, 16).With(C.Image(WoodDark));
        yield return new Node("DialPlate", -340, 500, 330, 150).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 16));
        yield return new Node("Clamp", -330, 500, 30, 100).With(C.Image(ChuteDark, ImageShape.RoundedRectangle, radius: 6));
        yield return dial;
        yield return needle;
        yield return recordPlayer;
        yield return display;
        yield return machine;
        yield return eggCup;
        yield return machineTouch;
        // Over the machine's touch area: the egg it lets out takes its own tap.
        yield return eggInMachine;
        yield return new Node("ChutePipe", ChuteX, (FunnelY + Ground + 60) / 2, 60, FunnelY - Ground - 60).With(C.Image(Chute));
        yield return new Node("ChuteFunnel", ChuteX, FunnelY + 20, 220, 110).With(C.Polygon(Chute, [(0, 1), (1, 1), (0.62f, 0), (0.38f, 0)]));
        // Middle plane: the tap and its water, the sign, the cast.
        yield return tap;
        yield return tapTouch;
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return spawn;
        yield return sign;
        // The bolt says the sign is live.
        yield return new Node("Bolt", SignX, SignY, 60, 90).Add(
            new Node("BoltTop", 0, 12, 60, 66).With(C.Polygon(Danger, [(0.75f, 1), (0.05f, 0.2f), (0.6f, 0.2f)], outline: false)),
            new Node("BoltFoot", 0, -12, 60, 66).With(C.Polygon(Danger, [(0.4f, 0.8f), (0.95f, 0.8f), (0.25f, 0)], outline: false)));
        yield return new Node("Tray", SignX - 20, -225, 150, 18).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6));
        yield return new Node("TrayArm", SignX, -215, 40, 12).With(C.Image(Metal, outline: false));
        yield return cat;
        foreach (var p in people) yield return p.Root;
        // Front plane: the floor, the drain, the bucket under the tap, the chute's outlet and what it carries, the box, the board, the bucket.
        yield return new Node("Floor", 0, Ground - 200, 1400, 400).With(C.Image(Floor, outline: false), C.Box(1400, 400));
        yield return drain;
        yield return underTap;
        yield return underTapRect;
        yield return new Node("ChuteOutlet", ChuteX + 20, Ground + 50, 100, 60).With(C.Image(ChuteDark, ImageShape.RoundedRectangle, radius: 10));
        yield return funnel;
        yield return chute;
        yield return footballInSign;
        yield return eggInSign;
        yield return new Node("Pallet", BoxX, Ground + 4, 150, 22).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 4));
        yield return boxRect;
        yield return board;
        yield return boardRect;
        yield return boxSpine;
        yield return boxInFloor;
        yield return boxInBoard;
        yield return eggInBoard;
        yield return bucketSpine;
        yield return bucketRect;
        yield return bucketSpot;
        yield return puddle;
        yield return eggInFloor;
        yield return box;
        yield return football;
        foreach (var p in points) yield return p;
        yield return window;
    }

    protected override void Bind(LevelComponent<Action68> level) => level
        .Cast(people)
        .Set(nameof(Action68.movePoints), points)
        .Set(nameof(Action68.signSpine), sign)
        .Set(nameof(Action68.machineSpine), machine)
        .Set(nameof(Action68.waterHomeSpine), tap)
        .Set(nameof(Action68.songSpine), player)
        .Set(nameof(Action68.songPlaySpine), display)
        .Set(nameof(Action68.boardSpine), board)
        .Set(nameof(Action68.boxSpine), boxSpine)
        .Set(nameof(Action68.bucketSpine), bucketSpine)
        .Set(nameof(Action68.pipelineSpine), chute)
        .Set(nameof(Action68.catSpine), cat)
        .Set(nameof(Action68.machineTouch), machineTouch)
        .Set(nameof(Action68.eggInMachineTouch), eggInMachine)
        .Set(nameof(Action68.waterHomeTouch), tapTouch)
        .Set(nameof(Action68.pointerTouch), needle)
        .Set(nameof(Action68.pipelineRect), funnel)
        .Set(nameof(Action68.boxRect), boxRect)
        .Set(nameof(Action68.bucketInFloorRect), bucketRect)
        .Set(nameof(Action68.bucketWaitWaterRect), underTapRect)
        .Set(nameof(Action68.eggInBoardRect), boardRect)
        .Set(nameof(Action68.pointerRect), needleRest)
        .Set(nameof(Action68.footballInSign), footballInSign)
        .Set(nameof(Action68.eggInSign), eggInSign)
        .Set(nameof(Action68.eggInBoard), eggInBoard)
        .Set(nameof(Action68.eggInFloor), eggInFloor)
        .Set(nameof(Action68.boxInFloor), boxInFloor)
        .Set(nameof(Action68.boxInBoard), boxInBoard)
        .Set(nameof(Action68.eggInMachine), eggCup)
        .Set(nameof(Action68.bucketInFloorParent), bucketSpot)
        .Set(nameof(Action68.bucketWaitWaterParent), underTap)
        .Set(nameof(Action68.pointerParent), needleParent)
        .Set(nameof(Action68.waterSpawnParent), spawn)
        .Set(nameof(Action68.circleRect), dial)
        .Set(nameof(Action68.songWindowGo), window)
        .Set(nameof(Action68.waterCamera), liquid.Camera)
        .Set(nameof(Action68.waterRect), liquid.Picture);

    // Following these rows in order wins: the bucket filled at the tap and set back, the box on its spot and
    // the egg on the board, the needle freed and put on the record player, which draws person 0 beside the
    // sign, then the football down the chute. A throw that knocks no bucket over leaves the chain spent (the
    // box on the board, the egg on the floor, the football in the tray): the throw's prerequisites set it again.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action68.Step.GetBucket, HelpType.Click, bucketSpot, des: "take the bucket"),
        Hint(2, 2, Action68.Step.UseBucket, HelpType.Drag, itemId: Action68.BucketItemId, dragTo: underTapRect, des: "stand it under the tap"),
        Hint(3, 3, Action68.Step.ClickWaterHome, HelpType.Click, tapTouch, des: "open the tap"),
        Hint(4, 4, Action68.Step.GetWaterBucket, HelpType.Click, underTap, des: "take the full bucket"),
        Hint(5, 5, Action68.Step.UseWaterBucket, HelpType.Drag, itemId: Action68.WaterBucketItemId, dragTo: bucketRect, des: "set it back on its spot"),
        Hint(6, 6, Action68.Step.GetBox, HelpType.Click, box, des: "take the box"),
        Hint(7, 7, Action68.Step.UseBox, HelpType.Drag, itemId: Action68.BoxItemId, dragTo: boxRect, needPre: [24], des: "put it in front of the chute"),
        Hint(8, 8, Action68.Step.ClickMachine, HelpType.Click, machineTouch, des: "open the egg machine"),
        Hint(9, 9, Action68.Step.GetEgg, HelpType.Click, eggInMachine, des: "take the egg"),
        Hint(10, 10, Action68.Step.UseEgg, HelpType.Drag, itemId: Action68.EggItemId, dragTo: boardRect, needPre: [21, 22], des: "lay it on the springboard"),
        Hint(11, 11, Action68.Step.Scroll, HelpType.Circle, dial, distance: 45, des: "turn the dial upright"),
        Hint(12, 12, Action68.Step.GetPointer, HelpType.Click, needle, des: "take the needle"),
        Hint(13, 13, Action68.Step.UsePointer, HelpType.Drag, itemId: Action68.PointerItemId, dragTo: needleRest, needPre: [16], des: "put it on the record"),
        Hint(14, 14, Action68.Step.GetFootball, HelpType.Click, football, des: "take the football"),
        Hint(15, 15, Action68.Step.UseFootball, HelpType.Drag, itemId: Action68.FootballItemId, dragTo: funnel, needPre: [5, 7, 10, 17], des: "drop it down the chute"),
        Hint(16, HelpMgr.NeverListedImportance, Action68.Step.ClickSongBox, HelpType.Click, recordPlayer, des: "open the record player"),
        Hint(17, HelpMgr.NeverListedImportance, Action68.Step.GetFootball, HelpType.Click, footballInSign, des: "take the football back from the tray"),
        Hint(21, HelpMgr.NeverListedImportance, Action68.Step.GetEggInSign, HelpType.Click, eggInSign, des: "take the egg from the tray"),
        Hint(22, HelpMgr.NeverListedImportance, Action68.Step.GetEggInFloor, HelpType.Click, eggInFloor, des: "take the egg from the floor"),
        Hint(23, HelpMgr.NeverListedImportance, Action68.Step.GetBoxInFloor, HelpType.Click, boxInFloor, des: "take the box from the floor"),
        Hint(24, HelpMgr.NeverListedImportance, Action68.Step.GetBoxInBoard, HelpType.Click, boxInBoard, des: "take the box from the board"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action68.FootballItemId, A + "Football", "football", pic: T + Level68Props.FootballPic),
        Item(Action68.BoxItemId, A + "Box", "box", pic: T + Level68Props.BoxPic),
        Item(Action68.EggItemId, A + "Egg", "egg", pic: T + Level68Props.EggPic),
        Item(Action68.BucketItemId, A + "Bucket", "bucket", pic: T + Level68Props.BucketPic),
        Item(Action68.WaterBucketItemId, A + "WaterBucket", "bucket of water", pic: Action68.FullBucketPicture),
        Item(Action68.PointerItemId, A + "Needle", "needle", pic: T + Level68Props.NeedlePic),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(A + "Football", BarCopyOf("Football", 120, 120, T + Level68Props.FootballPic, Action68.Step.UseFootball, Action68.FootballItemId));
        yield return Template(A + "Box", BarCopyOf("Box", 120, 110, T + Level68Props.BoxPic, Action68.Step.UseBox, Action68.BoxItemId));
        yield return Template(A + "Egg", BarCopyOf("Egg", 100, 120, T + Level68Props.EggPic, Action68.Step.UseEgg, Action68.EggItemId));
        yield return Template(A + "Bucket", BarCopyOf("Bucket", 140, 150, T + Level68Props.BucketPic, Action68.Step.UseBucket, Action68.BucketItemId));
        // The full bucket carries its water as drops held still, their colliders off, until the bucket is knocked over.
        var full = BarCopyOf("WaterBucket", 140, 150, Action68.FullBucketPicture, Action68.Step.UseWaterBucket, Action68.WaterBucketItemId)
            .Add(Enumerable.Range(0, 12).Select(i => Drop($"Water{i}", -40 + i % 4 * 27, 20 + i / 4 * 22)
                .Override("", nameof(Rigidbody2D), new { bodyType = "Kinematic" }).Override("", nameof(CircleCollider2D), new { enabled = false })));
        yield return Template(A + "WaterBucket", full);
        yield return Template(A + "Needle", BarCopyOf("Needle", 160, 70, T + Level68Props.NeedlePic, Action68.Step.UsePointer, Action68.PointerItemId));
        foreach (var (name, picture) in Level68Props.Pictures()) yield return new Asset(T + name, picture.ToJson());
        yield return new Asset(Action68.FullBucketPicture, Level68Props.BucketPicture(full: true).ToJson());
        var path = new Level68Props.ChutePath(ChuteX, FunnelY + 40, Ground + 50, ChuteX + 70, Ground + 50, SignX - 20, -170);
        foreach (var prop in Level68Props.Skeletons(path, (BoxX, Ground + 43), (BoardX - 70, Ground + 92), (BoardX + 70, Ground + 83), (120, Ground - 60),
                     (BucketX, Ground + 140), BoardX, BoardY, SignX, SignY, CableEnd, Ground))
            yield return prop;
    }
}
