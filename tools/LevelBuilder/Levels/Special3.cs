using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Special3Props;
using S = Game.Levels.ActionSpecial3;
using Step = Game.Levels.ActionSpecial3.Step;

namespace LevelBuilder.Levels;

/// <summary>
/// Challenge 3: a crypt garden. Top left the three skull levers in their grooves and the tablet that shows where
/// they must stand; top right the ledge with character 2, character 1 on the wheel set in it and the skeleton
/// figure, the wheel's switch on the wall above; on the floor the dark door, the flower bed, the corpse flower's
/// grave, the pot with character 0 beside it and a skeleton sitting against the wall.
/// </summary>
public sealed class Special3 : LevelBuild<S, Step>
{
    private const string A = "Action/ActionSpecial3/";
    private const float Ground = -470, LedgeY = 60, CastScale = 0.8f, LeverY = 400, DoorX = -420, BedX = -250, GraveX = -30, PotX = 110,
        EatenX = 260, StrikerX = 270, StruckX = 80, FigureX = 440;
    private const string StoneWall = "#3d3848ff", Stones = "#48424fff", LedgeStone = "#5a5463ff", Soil = "#3a2c22ff", Tablet = "#8d8595ff";

    public override int Number => 1003;
    public override LevelFacts Facts => new(3, "the one the corpse flower eats, the one struck and the striker");

    public readonly List<Person> cast =
    [
        new Person("People0", EatenX, Ground, 6),
        new Person("People1", StrikerX, LedgeY, 8).FacingRight(),
        new Person("People2", StruckX, LedgeY, 3, new { isUseGravity = true }).WithBody().Capsule(sensor: false).FacingRight(),
    ];

    // The skull levers, each a swipe target in its groove, and the tablet with their answer.
    public readonly Node skull1 = Lever("Skull1", -450, Step.Skull1);
    public readonly Node skull2 = Lever("Skull2", -330, Step.Skull2);
    public readonly Node skull3 = Lever("Skull3", -210, Step.Skull3);
    private readonly Node tablet;

    // The dark door and the shovel behind it.
    public readonly Node darkDoor = new Node("DarkDoor", DoorX, Ground, 170, 310).Standing().With(C.Skeleton(S.DarkDoor.Path));
    public readonly Node shovel = new Node("Shovel", DoorX, Ground + 150, 120, 270)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetShovel, S.ShovelItemId)).OnLayer("UI").Inactive();

    // The flower bed, the corpse flower's grave, the pot.
    public readonly Node flowerRect = new("FlowerBedArea", BedX, Ground + 50, 220, 130);
    public readonly Node corpseFlowerRect = new("GraveArea", GraveX, Ground + 90, 160, 190);
    public readonly Node corpseFlowerEvent;
    public readonly Node corpseFlowerItem = new Node("CorpseFlower", GraveX, Ground + 110, 130, 200)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetCorpseFlower, S.CorpseFlowerItemId)).OnLayer("UI").Inactive();
    public readonly Node pot = new Node("Pot", PotX, Ground, 10, 10).With(C.Skeleton(S.Pot.Path));
    public readonly Node potRect = new("PotMouth", PotX, Ground + 150, 200, 130);
    public readonly Node corpseFlowerUp = new Node("GrownFlower", PotX, Ground + 165, 10, 10).With(C.Skeleton(S.CorpseFlower.Path)).Inactive();
    public readonly Node Cowhide = new Node("Cowhide", EatenX - 25, Ground - 5, 180, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetCowhide, S.CowhideItemId)).OnLayer("UI").Inactive();

    // The ledge: the skeleton figure, the wheel and its switch.
    public readonly Node skeletonHuman = new Node("SkeletonFigure", FigureX, LedgeY, 10, 10).With(C.Skeleton(S.SkeletonFigure.Path));
    public readonly Node cowHideRect = new("SkeletonFigureArea", FigureX, LedgeY + 170, 170, 330);
    public readonly Node wheel = new Node("Wheel", StrikerX, LedgeY - 65, 10, 10).With(C.Skeleton(S.Wheel.Path));
    public readonly Node wheelSwich = new Node("WheelSwitch", 140, 470, 130, 170)
        .With(C.Skeleton(S.WheelSwitch.Path, touch: true), C.Input(TouchType.Click, Step.WheelSwich)).OnLayer("UI");

    // The sitting skeleton.
    public readonly Node skeleton = new Node("SittingSkeleton", 420, Ground, 200, 200).Standing()
        .With(C.Skeleton(S.SittingSkeleton.Path, touch: true), C.Input(TouchType.Click, Step.Skeleton)).OnLayer("UI");

    public Special3()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        shovel.Add(ShovelShape());
        corpseFlowerEvent = new Node("BuriedFlower", GraveX, Ground + 90, 10, 10).Add(
            new Node("Stem", 0, 20, 20, 110).With(C.Image(Stem, ImageShape.RoundedRectangle, radius: 9)),
            new Node("Leaf", 30, 0, 60, 24).Turned(20).With(C.Image(Stem, ImageShape.Ellipse)),
            new Node("Bud", 0, 85, 90, 70).With(C.Image(FlowerRed, ImageShape.Ellipse)),
            new Node("Spot", -18, 90, 16, 16).With(C.Image(FlowerSpot, ImageShape.Circle, outline: false)));
        corpseFlowerItem.Add(DugFlowerShape());
        Cowhide.Add(CowhideShape());
        // Three grooves like the levers', a bone stud at the place each lever must stand.
        tablet = new Node("Tablet", -95, LeverY, 120, 240).With(C.Image(Tablet, ImageShape.RoundedRectangle, radius: 14));
        for (int i = 0; i < 3; i++)
        {
            float x = -35 + 35 * i, y = (1 - (int)S.SkullTargets[i]) * 70;
            tablet.Add(new Node("Groove" + (i + 1), x, 0, 16, 190).With(C.Image(Groove, ImageShape.RoundedRectangle, outline: false, radius: 8)),
                new Node("Stud" + (i + 1), x, y, 30, 30).With(C.Image(BoneWhite, ImageShape.Circle)));
        }
    }

    private static Node Lever(string name, float x, Step step) => new Node(name, x, LeverY, 120, 320)
        .With(C.Skeleton(S.SkullLever.Path, touch: true), C.Input(TouchType.Swipe, step)).OnLayer("UI");

    private static Node ShovelShape() => new Node("Picture", 0, 0, 90, 260).Add(
        new Node("Handle", 0, 30, 16, 180).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 7)),
        new Node("Grip", 0, 120, 54, 18).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 7)),
        new Node("Blade", 0, -90, 74, 80).With(C.Polygon(Metal, (0, 1), (1, 1), (1, 0.4f), (0.5f, 0), (0, 0.4f))));

    private static Node DugFlowerShape() => new Node("Picture", 0, 0, 120, 190).Add(
        new Node("Roots", 0, -70, 70, 40).With(C.Image(Earth, ImageShape.Ellipse)),
        new Node("Stem", 0, -10, 20, 110).With(C.Image(Stem, ImageShape.RoundedRectangle, radius: 9)),
        new Node("Bud", 0, 50, 110, 80).With(C.Image(FlowerRed, ImageShape.Ellipse)),
        new Node("SpotL", -25, 55, 18, 18).With(C.Image(FlowerSpot, ImageShape.Circle, outline: false)),
        new Node("SpotR", 25, 45, 18, 18).With(C.Image(FlowerSpot, ImageShape.Circle, outline: false)));

    /// <summary>
    /// A cowhide rug spread flat, seen from above and nearly as deep as it is wide (so it shows big in the bar): four
    /// leg flaps out at the corners, the neck at one end and the tail at the other, round a white hide with big black
    /// patches.
    /// </summary>
    private static Node CowhideShape() => new Node("Picture", 0, 0, 170, 110).Add(
        HideLeg("LegFL", -1, 1), HideLeg("LegFR", 1, 1), HideLeg("LegBL", -1, -1), HideLeg("LegBR", 1, -1),
        new Node("Neck", -70, 0, 40, 42).With(C.Image(White, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Tail", 80, -4, 30, 8).With(C.Image(White, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Tuft", 96, -4, 12, 14).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("Hide", 0, 0, 130, 84).With(C.Image(White, ImageShape.Ellipse)),
        new Node("Shade", 0, -24, 100, 18).With(C.Image(HideShade, ImageShape.Ellipse, outline: false)),
        new Node("PatchL", -30, 12, 44, 30).Turned(20).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("PatchR", 24, -12, 48, 30).Turned(-15).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("PatchTop", 36, 24, 24, 16).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("PatchLow", -14, -26, 22, 14).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("PatchNeck", -72, 6, 18, 16).With(C.Image(Ink, ImageShape.Ellipse, outline: false)));

    /// <summary>One leg flap, a rounded strip leaning out from the hide's corner.</summary>
    private static Node HideLeg(string name, int sideX, int sideY) =>
        new Node(name, sideX * 48, sideY * 36, 26, 56).Turned(sideX * sideY * -40).With(C.Image(White, ImageShape.RoundedRectangle, radius: 12));

    private static Node FlowerBed() => new Node("FlowerBed", BedX, Ground, 10, 10).Add(
        new Node("Bed", 0, 30, 220, 70).With(C.Image(Earth, ImageShape.Ellipse)),
        new Node("FlowerA", -60, 75, 30, 30).With(C.Image(Yellow, ImageShape.Circle)),
        new Node("FlowerB", 10, 82, 30, 30).With(C.Image(FlowerSpot, ImageShape.Circle)),
        new Node("FlowerC", 70, 72, 30, 30).With(C.Image(Yellow, ImageShape.Circle)));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the crypt's stone wall, the floor of earth, the ledge on its pillars.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(StoneWall, outline: false));
        for (int i = 0; i < 6; i++)
            yield return new Node("Stones" + i, -450 + i * 180, -250 + (i % 2) * 160, 150, 80)
                .With(C.Image(Stones, ImageShape.RoundedRectangle, outline: false, radius: 14));
        yield return new Node("Floor", 0, Ground - 245, 1080, 490).With(C.Image(Soil, outline: false), C.Box(1080, 490));
        yield return new Node("PillarL", 20, (Ground + LedgeY) / 2, 40, LedgeY - Ground).With(C.Image(LedgeStone));
        yield return new Node("PillarR", 520, (Ground + LedgeY) / 2, 40, LedgeY - Ground).With(C.Image(LedgeStone));
        yield return new Node("Ledge", 270, LedgeY - 20, 560, 40).With(C.Image(LedgeStone), C.Box(560, 40));
        // Middle plane: the levers and their tablet, the door and the shovel, the bed, the grave, the pot, the wheel.
        yield return skull1;
        yield return skull2;
        yield return skull3;
        yield return tablet;
        yield return new Node("Doorway", DoorX, Ground + 150, 160, 300).With(C.Image(DoorBlack, ImageShape.RoundedRectangle, radius: 30));
        yield return darkDoor;
        yield return shovel;
        yield return FlowerBed();
        yield return flowerRect;
        yield return new Node("Gravestone", GraveX, Ground + 170, 120, 220).With(C.Image(Tablet, ImageShape.RoundedRectangle, radius: 50))
            .Add(new Node("CrossUpright", 0, 40, 16, 90).With(C.Image(Groove, outline: false)),
                new Node("CrossBar", 0, 55, 60, 16).With(C.Image(Groove, outline: false)));
        yield return new Node("GraveMound", GraveX, Ground + 20, 170, 50).With(C.Image(EarthDark, ImageShape.Ellipse));
        yield return corpseFlowerEvent;
        yield return corpseFlowerRect;
        yield return corpseFlowerItem;
        yield return pot;
        yield return potRect;
        yield return corpseFlowerUp;
        yield return wheel;
        yield return wheelSwich;
        yield return skeletonHuman;
        yield return cowHideRect;
        yield return skeleton;
        // Front plane: the cast, the cowhide left where character 0 stood.
        foreach (var p in cast) yield return p.Root;
        yield return Cowhide;
    }

    protected override void Bind(LevelComponent<S> level) => level
        .Cast(cast)
        .Set(nameof(S.skull1), skull1)
        .Set(nameof(S.skull2), skull2)
        .Set(nameof(S.skull3), skull3)
        .Set(nameof(S.darkDoor), darkDoor)
        .Set(nameof(S.shovel), shovel)
        .Set(nameof(S.flowerRect), flowerRect)
        .Set(nameof(S.corpseFlowerRect), corpseFlowerRect)
        .Set(nameof(S.corpseFlowerEvent), corpseFlowerEvent)
        .Set(nameof(S.corpseFlowerItem), corpseFlowerItem)
        .Set(nameof(S.corpseFlowerUp), corpseFlowerUp)
        .Set(nameof(S.pot), pot)
        .Set(nameof(S.potRect), potRect)
        .Set(nameof(S.Cowhide), Cowhide)
        .Set(nameof(S.cowHideRect), cowHideRect)
        .Set(nameof(S.skeletonHuman), skeletonHuman)
        .Set(nameof(S.wheel), wheel)
        .Set(nameof(S.wheelSwich), wheelSwich);

    // Following these rows in order wins: the levers set (each a prerequisite row that shows only while its lever is
    // off its place, swiped down where it stands too high), the shovel taken, the pot filled with two shovelfuls
    // (scooping while the bar holds the empty shovel, pouring while it holds the full one), the corpse flower dug out
    // and planted, the cowhide taken and thrown over the skeleton figure, the wheel switched on.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(5, 1, Step.GetShovel, HelpType.Click, shovel, needPre: [2, 3, 4], des: "take the shovel behind the dark door"),
        Hint(6, 2, Step.UseShovel, HelpType.Drag, itemId: S.ShovelItemId, dragTo: corpseFlowerRect, needPre: [14, 8], des: "dig the corpse flower out"),
        Hint(10, 3, Step.UseCorpseFlower, HelpType.Drag, itemId: S.CorpseFlowerItemId, dragTo: potRect, needPre: [14, 8], des: "plant the corpse flower in the full pot"),
        Hint(11, 4, Step.GetCowhide, HelpType.Click, Cowhide, des: "take the cowhide"),
        Hint(12, 5, Step.UseCowhide, HelpType.Drag, itemId: S.CowhideItemId, dragTo: cowHideRect, des: "throw the cowhide over the skeleton figure"),
        Hint(13, 6, Step.WheelSwich, HelpType.Click, wheelSwich, des: "switch the wheel on"),
        Hint(2, HelpMgr.NeverListedImportance, Step.Skull1, HelpType.SwipeUp, skull1, needPre: [15], des: "swipe the first skull up", distance: 80),
        Hint(3, HelpMgr.NeverListedImportance, Step.Skull2, HelpType.SwipeUp, skull2, needPre: [16], des: "swipe the second skull up", distance: 80),
        Hint(4, HelpMgr.NeverListedImportance, Step.Skull3, HelpType.SwipeUp, skull3, needPre: [17], des: "swipe the third skull up", distance: 80),
        Hint(15, HelpMgr.NeverListedImportance, Step.Skull1Down, HelpType.SwipeDown, skull1, des: "swipe the first skull down", distance: 80),
        Hint(16, HelpMgr.NeverListedImportance, Step.Skull2Down, HelpType.SwipeDown, skull2, des: "swipe the second skull down", distance: 80),
        Hint(17, HelpMgr.NeverListedImportance, Step.Skull3Down, HelpType.SwipeDown, skull3, des: "swipe the third skull down", distance: 80),
        Hint(14, HelpMgr.NeverListedImportance, Step.UseShovel2, HelpType.Drag, itemId: S.ShovelItemId, dragTo: flowerRect, des: "scoop earth from the flower bed"),
        Hint(8, HelpMgr.NeverListedImportance, Step.UseShovelFull, HelpType.Drag, itemId: S.ShovelFullItemId, dragTo: potRect, des: "pour the earth into the pot"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(S.ShovelItemId, A + "Shovel", "shovel"),
        Item(S.ShovelFullItemId, A + "ShovelFull", "shovel of earth"),
        Item(S.CorpseFlowerItemId, A + "CorpseFlower", "corpse flower"),
        Item(S.CowhideItemId, A + "Cowhide", "cowhide"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        // Each shovel's copy works through its skeleton, and carries the other shovel that comes out of the work.
        yield return Template(A + "Shovel", BarCopy("Shovel", 100, 260, Step.UseShovel, S.ShovelItemId).Add(
            new Node(S.ShovelSpine, 0, -10, 10, 10).With(C.Skeleton(S.Shovel.Path)),
            new Node(S.ShovelFullChild, 0, 0, 100, 260).With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Step.GetShovelFull, S.ShovelFullItemId))));
        yield return Template(A + "ShovelFull", BarCopy("ShovelFull", 100, 260, Step.UseShovelFull, S.ShovelFullItemId).Add(
            new Node(S.ShovelSpine, 0, -10, 10, 10).With(C.Skeleton(S.FullShovel.Path)),
            new Node(S.ShovelEmptyChild, 0, 0, 100, 260).With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Step.GetShovel, S.ShovelItemId))));
        yield return Template(A + "CorpseFlower", BarCopy("CorpseFlower", 130, 200, Step.UseCorpseFlower, S.CorpseFlowerItemId).Add(DugFlowerShape()));
        yield return Template(A + "Cowhide", BarCopy("Cowhide", 180, 120, Step.UseCowhide, S.CowhideItemId).Add(CowhideShape()));
    }
}
