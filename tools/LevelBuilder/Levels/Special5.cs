using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Special5Props;
using S = Game.Levels.ActionSpecial5;
using Step = Game.Levels.ActionSpecial5.Step;

namespace LevelBuilder.Levels;

/// <summary>
/// Challenge 5: a sitting room. On the left two shelves (the box with the scissors and the lamp; the fish skeleton,
/// the wool ball and the watering can) over the painting with its two empty places, the cat bag on the floor under it
/// and character 0 beside it; in the middle the bell, the cat's tree with its house and two floors, the rolled paper
/// with the skeleton drawn on it; on the right character 1 on the swing, the sparking cable and the flower pot.
/// </summary>
public sealed class Special5 : LevelBuild<S, Step>
{
    private const string A = "Action/ActionSpecial5/";
    private const float Ground = -470, CastScale = 0.8f, PaintX = -330, PaintY = -20, ShelfX = -330, UpperShelf = 440, LowerShelf = 250;
    private const float TreeX = -10, MidFloor = -190, HighFloor = 100, PaperX = 250, PaperY = 560, SwingX = 430, SwingTop = 610, SeatY = -75;
    private const float CableX = 310, PotX = 495;
    /// <summary>Where the lamp lights the fish: the middle of the item layer's box over the painting.</summary>
    private const float LampX = (S.LightMinX + S.LightMaxX) / 2, LampY = (S.LightMinY + S.LightMaxY) / 2;
    /// <summary>The watering can's tilt as it pours, and how long the pour's picture runs.</summary>
    private const float PourTilt = -40, PourSeconds = 2.4f, CutMoveSeconds = 1f, CutMoveReach = 40;
    private const string WallPaper = "#e9d9b8ff", WallStripe = "#e0cda8ff", Boards = "#9a7452ff", Skirting = "#7d5a3cff", TreeFelt = "#b99a78ff",
        HouseDoor = "#4a3426ff", Rug = "#b8574aff", RugBand = "#e8b860ff", PotClay = "#c8643cff", Leaf = "#5fae6bff", Socket = "#f2f2eaff";

    public override int Number => 1005;
    public override LevelFacts Facts => new(2, "both deaths");

    public readonly List<Person> cast =
    [
        new Person("People0", -180, Ground, 6, new { isUseGravity = true }).WithBody(kinematic: true).TagCollider(S.FallerTag).Capsule(sensor: false),
        new Person("People1", SwingX, SeatY + 12, 13).WithBody(kinematic: true).OnContact(RelayKind.Trigger, S.CableTag),
    ];

    // The shelves: the box and its scissors, the lamp; the fish skeleton, the wool ball, the watering can.
    public readonly Node box = new Node("Box", ShelfX - 120, UpperShelf + 12, 160, 120).Standing()
        .With(C.Skeleton(S.Box.Path, touch: true), C.Input(TouchType.Click, Step.Box)).OnLayer("UI");
    public readonly Node cut = Pickup("Scissors", ShelfX - 120, UpperShelf + 110, 110, 120, Step.GetCut, S.CutItemId, ScissorsShape()).Inactive();
    public readonly Node lamp = Pickup("Lamp", ShelfX + 120, UpperShelf + 85, 120, 150, Step.GetLight, S.LightItemId, LampShape());
    public readonly Node fishSkeleton = Pickup("FishSkeleton", ShelfX - 125, LowerShelf + 52, 150, 90, Step.GetFishSkeleton, S.FishSkeletonItemId, FishSkeletonShape());
    public readonly Node woolBall = new Node("WoolBall", ShelfX, LowerShelf + 72, 120, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Step.woolBall, snapsBack: true)).OnLayer("UI").Add(WoolBallShape());
    public readonly Node can = Pickup("WateringCan", ShelfX + 130, LowerShelf + 62, 150, 110, Step.GetPot, S.PotItemId, CanShape());

    // The painting and what it becomes.
    public readonly Node paint = new Node("Painting", PaintX, PaintY, 400, 330).With(C.Skeleton(S.Paint.Path));
    public readonly Node fishSkeletonPaint = new Node("FittedFish", -75, -75, 130, 60).Inactive().Add(FishSkeletonShape());
    public readonly Node skeletonPaint = new Node("FittedSkeleton", 100, 0, 110, 230).Inactive().Add(SkeletonShape());
    public readonly Node fishSkeletonRect = new("FishPlace", PaintX - 75, PaintY - 75, 150, 90);
    public readonly Node skeletonRect = new("SkeletonPlace", PaintX + 100, PaintY, 120, 240);
    public readonly Node lampSpot = new("LampAtFish", LampX, LampY, 10, 10);
    public readonly Node fishLight = new Node("LitFish", LampX, LampY, 170, 90).Inactive().Add(
        new Node("Glow", 0, 0, 170, 90).With(C.Image(WithAlpha(Glow, 0x90), ImageShape.Ellipse, outline: false)),
        new Node("Body", -10, 0, 100, 50).With(C.Image(FishGold, ImageShape.Ellipse)),
        new Node("Tail", 50, 0, 40, 46).With(C.Polygon(FishGold, (0, 0.5f), (1, 1), (1, 0))),
        new Node("Eye", -40, 6, 10, 10).With(C.Image(Ink, ImageShape.Circle, outline: false)));
    public readonly Node peoplePaintPos = new("FloatSpot", PaintX - 10, PaintY - 20, 10, 10);
    public readonly Node catBag = new Node("CatBag", PaintX - 40, Ground, 200, 150).Standing()
        .With(C.Skeleton(S.CatBag.Path), C.Box(190, 110, 0, 55), C.Relay<S>(RelayKind.Collision, S.FallerTag, nameof(S.OnHitCatBag)));

    // The bell, the cat's tree and the cat.
    public readonly Node bell = new Node("Bell", -40, 350, 130, 150)
        .With(C.Skeleton(S.Bell.Path, touch: true), C.Input(TouchType.Click, Step.Bell)).OnLayer("UI");
    public readonly Node catMove = new Node("Cat", TreeX, Ground + 20, 140, 120).With(C.Of(nameof(Move)));
    public readonly Node cat = new("CatSpine", 0, 0, 10, 10);
    private readonly Node catOutPos = new("CatOut", TreeX + 115, Ground + 5, 10, 10);
    public readonly Node CatFloorMid = new("CatMiddleFloor", TreeX, MidFloor + 12, 10, 10);
    private readonly Node catFloorHigh = new("CatHighFloor", TreeX, HighFloor + 12, 10, 10);
    private readonly Node catPeoplePos = new("CatAtFloater", PaintX, PaintY + 80, 10, 10);
    private readonly Node catFishPos = new("CatAtFish", LampX, LampY - 30, 10, 10);
    public readonly Node woolBallRect = new("WoolBallSpot", TreeX + 205, Ground + 50, 130, 100);

    // The paper with the skeleton drawn on it.
    public readonly Node paperShow = new Node("Paper", PaperX, PaperY, SheetWidth + 40, 70)
        .With(C.Skeleton(S.Paper.Path, touch: true), C.Input(TouchType.Click, Step.Paper)).OnLayer("UI");
    public readonly Node paperFllow = new("OpenPaper", 0, 0, 10, 10);
    public readonly Node paperClose = new Node("PaperClose", PaperX + SheetWidth / 2 + 75, PaperY - 20, 110, 110)
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Step.HidePaper)).OnLayer("UI");
    public readonly Node paperSkeletonRect = new("DrawnSkeleton", PaperX, PaperY + DrawingY, 150, 260);
    public readonly Node skeletonItem = Pickup("CutSkeleton", PaperX, PaperY + DrawingY, 120, 240, Step.GetSkeleton, S.SkeletonItemId, SkeletonShape()).Inactive();

    // The swing, the cable and the flower pot.
    public readonly Node swing = new Node("Swing", SwingX, SwingTop, 240, 710).PivotAt(0.5f, 1f).With(C.Skeleton(S.Swing.Path));
    public readonly Node swingSeat = new Node("SwingSeat", SwingX, SeatY - 5, 260, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.Swing)).OnLayer("UI");
    public readonly Node peopleOnSwing = new("OnTheSwing", SwingX, SeatY + 130, 200, 280);
    private readonly Node waterPos1 = new("PourOverPot", PotX - 100, Ground + 250, 10, 10);
    private readonly Node waterPos2 = new("PourOverSwing", SwingX - 100, SeatY + 330, 10, 10);
    private readonly Node jumpDownPos = new("UnderTheSwing", SwingX, Ground, 10, 10);
    private readonly Node movePos = new("MiddleOfTheRoom", CableX - 30, Ground, 10, 10);
    private readonly Node outPos = new("ExitRight", 720, Ground, 10, 10);
    public readonly Node cable = new Node("Cable", CableX, Ground + 60, 60, 120).Tagged(S.CableTag).With(C.Box(60, 120, trigger: true));
    public readonly Node flowerPot = new Node("FlowerPot", PotX, Ground, 110, 160).Standing();
    public readonly Node flowerPotRect = new("FlowerPotTop", PotX, Ground + 110, 130, 130);

    private readonly Node waterRect = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();

    public Special5()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        paint.Add(fishSkeletonPaint, skeletonPaint);
        catMove.Add(cat.With(C.Skeleton(S.Cat.Path)));
        paperFllow.Inactive().Add(paperClose);
        // A cable hanging from the plug in the socket, its end stripped to bare copper and crackling: a live wire.
        cable.Add(
            new Node("Wire", 0, 60, 16, 170).With(C.Image(Ink, outline: false)),
            new Node("StrandA", -10, -36, 7, 34).Turned(-25).With(C.Image(Copper, outline: false)),
            new Node("StrandB", 0, -38, 7, 34).With(C.Image(Copper, outline: false)),
            new Node("StrandC", 10, -36, 7, 34).Turned(25).With(C.Image(Copper, outline: false)),
            new Node("Sparks", 0, -45, 120, 100).With(C.Skeleton(CableSparksPath)));
        flowerPot.Add(
            new Node("Pot", 0, 45, 100, 90).With(C.Polygon(PotClay, (0, 1), (1, 1), (0.85f, 0), (0.15f, 0))),
            new Node("Leaves", 0, 115, 110, 60).With(C.Image(Leaf, ImageShape.Ellipse)),
            new Node("Bloom", 0, 140, 44, 44).With(C.Image(Red, ImageShape.Circle)));
        paperClose.Add(
            new Node("BarA", 0, 0, 70, 14).Turned(45).With(C.Image(White, outline: false)),
            new Node("BarB", 0, 0, 70, 14).Turned(-45).With(C.Image(White, outline: false)));
    }

    private static Node Pickup(string name, float x, float y, float width, float height, Step step, int itemId, Node picture) =>
        new Node(name, x, y, width, height).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step, itemId)).OnLayer("UI")
            .Add(picture);

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the striped wallpaper, the skirting, the floorboards.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallPaper, outline: false));
        for (int i = 0; i < 6; i++)
            yield return new Node("Stripe" + i, -450 + i * 180, 100, 70, 1500).With(C.Image(WallStripe, outline: false));
        yield return new Node("Floor", 0, Ground - 245, 1080, 490).With(C.Image(Boards, outline: false), C.Box(1080, 490));
        yield return new Node("Skirting", 0, Ground + 10, 1080, 20).With(C.Image(Skirting, outline: false));
        // A fish chalked on the wall behind the painting: where the lamp finds it once the painting is gone.
        yield return new Node("FishMark", LampX, LampY, 130, 60).Add(
            new Node("Body", -10, 0, 100, 50).With(C.Image(WithAlpha(Ink, 0x50), ImageShape.Ellipse, outline: false)),
            new Node("Tail", 50, 0, 40, 46).With(C.Polygon(WithAlpha(Ink, 0x50), false, (0, 0.5f), (1, 1), (1, 0))));
        // Middle plane: the shelves, the painting, the bell, the cat's tree, the paper, the swing, the socket.
        yield return new Node("UpperShelf", ShelfX, UpperShelf, 420, 24).With(C.Image(WoodDark));
        yield return new Node("LowerShelf", ShelfX, LowerShelf, 420, 24).With(C.Image(WoodDark));
        yield return box;
        yield return cut;
        yield return lamp;
        yield return fishSkeleton;
        yield return woolBall;
        yield return can;
        yield return paint;
        yield return fishSkeletonRect;
        yield return skeletonRect;
        yield return lampSpot;
        yield return bell;
        yield return new Node("TreePost", TreeX, (Ground + HighFloor) / 2, 34, HighFloor - Ground).With(C.Image(TreeFelt));
        yield return new Node("TreeMiddleFloor", TreeX, MidFloor, 180, 24).With(C.Image(TreeFelt, ImageShape.RoundedRectangle, radius: 10));
        yield return new Node("TreeHighFloor", TreeX, HighFloor, 180, 24).With(C.Image(TreeFelt, ImageShape.RoundedRectangle, radius: 10));
        yield return new Node("CatHouse", TreeX, Ground + 85, 200, 170).With(C.Image(TreeFelt, ImageShape.RoundedRectangle, radius: 20));
        yield return new Node("CatHouseDoor", TreeX, Ground + 70, 130, 110).With(C.Image(HouseDoor, ImageShape.Ellipse));
        // A woven rug, banded and warm: flat blue by the live wire it read as a puddle.
        yield return new Node("CatRug", TreeX + 180, Ground + 5, 220, 40).With(C.Image(Rug, ImageShape.Ellipse)).Add(
            new Node("Band", 0, 0, 170, 22).With(C.Image(RugBand, ImageShape.Ellipse, outline: false)),
            new Node("Middle", 0, 0, 120, 12).With(C.Image(Rug, ImageShape.Ellipse, outline: false)));
        yield return woolBallRect;
        yield return new Node("Socket", CableX, Ground + 220, 70, 80).With(C.Image(Socket, ImageShape.RoundedRectangle, radius: 10)).Add(
            new Node("Plug", 0, -6, 40, 44).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 8)));
        yield return swing;
        yield return swingSeat;
        yield return flowerPot;
        yield return flowerPotRect;
        yield return paperShow;
        yield return paperSkeletonRect;
        yield return skeletonItem;
        yield return paperFllow;
        // Front plane: the cat bag, the cable, the cat, the lit fish, the cast.
        yield return catBag;
        yield return cable;
        yield return catMove;
        yield return fishLight;
        yield return peoplePaintPos;
        yield return catOutPos;
        yield return CatFloorMid;
        yield return catFloorHigh;
        yield return catPeoplePos;
        yield return catFishPos;
        yield return peopleOnSwing;
        yield return waterPos1;
        yield return waterPos2;
        yield return jumpDownPos;
        yield return movePos;
        yield return outPos;
        foreach (var p in cast) yield return p.Root;
        yield return waterRect;
        yield return waterCamera;
    }

    protected override void Bind(LevelComponent<S> level) => level
        .Cast(cast)
        .Set(nameof(S.paint), paint)
        .Set(nameof(S.fishSkeletonRect), fishSkeletonRect)
        .Set(nameof(S.skeletonRect), skeletonRect)
        .Set(nameof(S.fishSkeletonPaint), fishSkeletonPaint)
        .Set(nameof(S.skeletonPaint), skeletonPaint)
        .Set(nameof(S.peoplePaintPos), peoplePaintPos)
        .Set(nameof(S.fishLight), fishLight)
        .Set(nameof(S.flowerPotRect), flowerPotRect)
        .Set(nameof(S.peopleOnSwing), peopleOnSwing)
        .Set(nameof(S.waterPos1), waterPos1)
        .Set(nameof(S.waterPos2), waterPos2)
        .Set(nameof(S.jumpDownPos), jumpDownPos)
        .Set(nameof(S.movePos), movePos)
        .Set(nameof(S.outPos), outPos)
        .Set(nameof(S.bell), bell)
        .Set(nameof(S.cat), cat)
        .Set(nameof(S.catMove), catMove)
        .Set(nameof(S.catOutPos), catOutPos)
        .Set(nameof(S.CatFloorMid), CatFloorMid)
        .Set(nameof(S.catFloorHigh), catFloorHigh)
        .Set(nameof(S.catPeoplePos), catPeoplePos)
        .Set(nameof(S.catFishPos), catFishPos)
        .Set(nameof(S.woolBallRect), woolBallRect)
        .Set(nameof(S.box), box)
        .Set(nameof(S.cut), cut)
        .Set(nameof(S.paperShow), paperShow)
        .Set(nameof(S.paperFllow), paperFllow)
        .Set(nameof(S.paperSkeletonRect), paperSkeletonRect)
        .Set(nameof(S.skeletonItem), skeletonItem)
        .Set(nameof(S.catBag), catBag)
        .Set(nameof(S.swing), swing)
        .Set(nameof(S.waterCamera), waterCamera)
        .Set(nameof(S.waterRect), waterRect);

    // Following these rows in order wins: character 1 watered first (he walks into the cable while the rest is done),
    // the fish skeleton fitted, the wool ball to the cat, the scissors from the box, the paper opened and its skeleton
    // cut out and fitted, the lamp held at the painting once character 0 floats there. The box, the paper and the bell
    // are prerequisite rows answered from the scene: the box's shows only once the wool ball is in (before, the box
    // stays shut), the bell's only once the cat is out, so no hint is ever spent on a step that cannot act.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Step.GetPot, HelpType.Click, can, des: "take the watering can"),
        Hint(2, 2, Step.UsePot, HelpType.Drag, itemId: S.PotItemId, dragTo: peopleOnSwing, des: "water the one on the swing"),
        Hint(3, 3, Step.GetFishSkeleton, HelpType.Click, fishSkeleton, des: "take the fish skeleton"),
        Hint(4, 4, Step.UseFishSkeleton, HelpType.Drag, itemId: S.FishSkeletonItemId, dragTo: fishSkeletonRect, des: "fit the fish into the painting"),
        Hint(5, 5, Step.woolBall, HelpType.Drag, dragFrom: woolBall, dragTo: woolBallRect, des: "roll the wool ball to the cat"),
        Hint(6, 6, Step.GetCut, HelpType.Click, cut, needPre: [20], des: "take the scissors"),
        Hint(7, 7, Step.UseCut, HelpType.Drag, itemId: S.CutItemId, dragTo: paperSkeletonRect, needPre: [21], des: "cut the drawn skeleton out"),
        Hint(8, 8, Step.UseSkeleton, HelpType.Drag, itemId: S.SkeletonItemId, dragTo: skeletonRect, des: "fit the skeleton into the painting"),
        Hint(9, 9, Step.GetLight, HelpType.Click, lamp, des: "take the lamp"),
        Hint(10, 10, Step.UseLight, HelpType.Drag, itemId: S.LightItemId, dragTo: lampSpot, needPre: [22], des: "light the fish"),
        Hint(20, HelpMgr.NeverListedImportance, Step.Box, HelpType.Click, box, needPre: [5], des: "open the box"),
        Hint(21, HelpMgr.NeverListedImportance, Step.Paper, HelpType.Click, paperShow, des: "open the paper"),
        Hint(22, HelpMgr.NeverListedImportance, Step.Bell, HelpType.Click, bell, needPre: [5], des: "ring the bell for the cat"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(S.FishSkeletonItemId, A + "FishSkeleton", "fish skeleton"),
        Item(S.PotItemId, A + "WateringCan", "watering can", repeat: true),
        Item(S.CutItemId, A + "Scissors", "scissors"),
        Item(S.SkeletonItemId, A + "Skeleton", "skeleton"),
        Item(S.LightItemId, A + "Lamp", "lamp", repeat: true),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        yield return Template(A + "FishSkeleton", BarCopy("FishSkeleton", 140, 80, Step.UseFishSkeleton, S.FishSkeletonItemId).Add(FishSkeletonShape()));
        // The can pours by its own picture's tilt, the water hidden until then.
        yield return Template(A + "WateringCan", BarCopy("WateringCan", 150, 110, Step.UsePot, S.PotItemId).Add(
            new Node(S.PourChild, 0, 0, 150, 110).With(C.Of(nameof(Animator), new { controller = A + "pour" })).Add(
                CanShape(),
                new Node(S.WaterChild, 105, -60, 40, 110).Inactive().Add(
                    new Node("DropA", -10, 20, 14, 22).With(C.Image(Water, ImageShape.Ellipse)),
                    new Node("DropB", 10, -10, 14, 22).With(C.Image(Water, ImageShape.Ellipse)),
                    new Node("DropC", -6, -40, 14, 22).With(C.Image(Water, ImageShape.Ellipse))))));
        yield return new Asset(A + S.PourState, Keys.Clip(S.PourState, PourSeconds,
            Keys.Curve("", "localRotation", [(0, 0), (0.3f, PourTilt), (PourSeconds - 0.3f, PourTilt), (PourSeconds, 0)], component: "Transform")));
        yield return new Asset(A + "pour", Keys.OnceController("pour", (S.PourState, A + S.PourState)));
        yield return Template(A + "Scissors", BarCopy("Scissors", 110, 120, Step.UseCut, S.CutItemId).Add(
            new Node("Snipping", 0, 0, 90, 110).With(C.Skeleton(S.Scissors.Path), C.Clips(A + S.CutMoveClip))));
        yield return new Asset(A + S.CutMoveClip, Keys.Clip(S.CutMoveClip, CutMoveSeconds,
            Keys.Curve("", "anchoredPosition.y", [(0, CutMoveReach * 2), (CutMoveSeconds / 2, -CutMoveReach * 2), (CutMoveSeconds, CutMoveReach * 2)]),
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (CutMoveSeconds / 4, CutMoveReach), (CutMoveSeconds * 3 / 4, -CutMoveReach), (CutMoveSeconds, 0)])));
        yield return Template(A + "Skeleton", BarCopy("Skeleton", 120, 240, Step.UseSkeleton, S.SkeletonItemId).Add(SkeletonShape()));
        yield return Template(A + "Lamp", BarCopy("Lamp", 120, 150, Step.UseLight, S.LightItemId).Add(LampShape()));
    }
}
