/*
 * Describes level 72 as a tree of nodes and ties it to the Action72 script. The nodes the script
 * needs are fields, created once; the constructor scales the people and adds the drawn parts of
 * the wine and the pump. Scene yields those same objects among plain scenery, from back to front,
 * and Bind hands them to the script's fields, so a node has to appear in both. Hints, Items and
 * Extras cover the solution, the three items and their assets, and they are joined to the scene by
 * the shared item ids and steps.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 72: a street by a house, cut open. On the garden wall at the left two wine chests and a board,
/// the vending machine in front of it; person 0 stands on the iron cover in the pavement, whose pipe runs
/// under the street to the machine on the house's wall. In the house the gas canister on its shelf, the
/// table with the wine glass, and persons 1 and 2.
/// </summary>
public sealed class Level72 : LevelBuild<Action72, Action72.Step>
{
    /// <summary>
    /// A and T prefix asset names. Items refers to assets by these paths and Extras creates them,
    /// so both have to use the same prefix and ending.
    /// </summary>
    private const string A = "Action/Action072/", T = "Texture/mission_72/";
    private const string Brick = "#c9907aff", Coping = "#a9745fff", Hill = "#a9cf8fff", Plaster = "#e8c9a0ff", Room = "#f6e7cfff";
    private const string Roof = "#a8473bff", Soil = "#8a6a4aff", Stone = "#b9b4aaff", Hole = "#2b2622ff", Crate = "#5a3c22ff", Housing = "#6c7a85ff", BottleGreen = "#2f6b3aff";
    /// <summary>
    /// Ground is the street's surface and WallTop the garden wall's upper edge, 630 above it. The
    /// cover, its hole, the rising pipe, person 0 and the gas at the cover all take their x from
    /// CoverX, so they move together.
    /// </summary>
    private const float Ground = -430, WallTop = 200, CoverX = -140, CastScale = 0.85f;
    /// <summary>
    /// A node's y is its centre unless it is Standing, so half the height is added to rest a chest
    /// on the wall. A chest 100 high would get 250.
    /// </summary>
    private const float ChestY = WallTop + Level72Props.ChestHeight / 2;

    public override int Number => 72;
    /// <summary>
    /// The 3 has to agree with the number of entries in people.
    /// </summary>
    public override LevelFacts Facts => new(3, "the big explosion kills every character (three)");

    /// <summary>
    /// The list is passed whole to Cast, so the order matters: person 0 is the one on the cover.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", CoverX, Ground, 5), new Person("People1", 380, Ground, 14), new Person("People2", 480, Ground, 22),
    ];

    /// <summary>[0] person 1's exit, [1] everyone else's, [2] [3] [4] person 0's way off the cover and into the house.</summary>
    public readonly List<Node> points =
    [
        new("ExitRight", 760, Ground, 10, 10), new("ExitLeft", -760, Ground, 10, 10),
        new("OffCover", -40, Ground, 10, 10), new("Door", 30, Ground, 10, 10), new("AtTable", 140, Ground, 10, 10),
    ];

    // the wall's top: two chests, the board and the pump behind it
    public readonly Node chest = Chest("WineChest", -420, Action72.Step.SlideWineChest);
    public readonly Node chest1 = Chest("WineChest1", -240, Action72.Step.SlideWineChest1);
    /// <summary>
    /// Lies in the first chest and starts inactive. Its own image is only the area to click; the
    /// bottle is added in the constructor.
    /// </summary>
    public readonly Node wine = new Node("Wine", -420, ChestY + 10, 120, 150).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action72.Step.GetWine, Action72.WineItemId));
    /// <summary>
    /// Centred 125 above the wall for a height of 250, so its foot is on the wall's top.
    /// </summary>
    public readonly Node board = new Node("Board", -90, WallTop + 125, 120, 250).OnLayer("UI")
        .With(C.Skeleton(Action72.Board.Path, touch: true), C.Input(TouchType.Swipe, Action72.Step.SlideBoard));
    /// <summary>
    /// Shares the board's x, and with 85 for half its height it stands on the wall too. It starts
    /// inactive, so it can't be clicked until it is activated.
    /// </summary>
    public readonly Node pump = new Node("Pump", -90, WallTop + 85, 120, 170).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action72.Step.GetPump, Action72.PumpItemId));

    // the house: the canister, the glass on the table, the machine on its wall with its pipeline
    public readonly Node canister = new Node("Canister", 200, 108, 120, 200).Standing().OnLayer("UI")
        .With(C.Skeleton(Action72.Canister.Path, touch: true), C.Input(TouchType.Swipe, Action72.Step.SlideCanister));
    /// <summary>
    /// The box reaches down to -290, the middle of the tabletop, which spans -300 to -280.
    /// </summary>
    public readonly Node cup = new Node("WineGlass", 250, -225, 110, 130).With(C.Skeleton(Action72.WineCup.Path));
    /// <summary>
    /// Machine, button, valve, pipe gas and down pipe share x 20. Moving the machine means changing
    /// that number in each of them and in the under pipe's sums.
    /// </summary>
    public readonly Node button = new Node("MachineButton", 20, 30, 120, 120).OnLayer("UI")
        .With(C.Skeleton(Action72.MachineButton.Path, touch: true), C.Input(TouchType.Click, Action72.Step.ClickMachineBtn));
    public readonly Node valve = new Node("Valve", 20, -180, 70, 70).With(C.Skeleton(Action72.Valve.Path));
    public readonly Node pipeGas = new Node("PipeGas", 20, -250, 40, 400).With(C.Skeleton(Action72.GasInPipeline.Path));
    /// <summary>
    /// The leaks here and at the cover use one GasLeak skeleton and differ in place and size. All
    /// start inactive, unlike pipeGas, which is there from the start.
    /// </summary>
    public readonly Node pipeLeak = new Node("PipeLeak", 60, -100, 120, 90).Inactive().With(C.Skeleton(Action72.GasLeak.Path));
    /// <summary>
    /// Sized to the room: it covers y -410 to 290, and 290 is the room's ceiling.
    /// </summary>
    public readonly Node houseGas = new Node("HouseGas", 310, -60, 420, 700).Inactive().With(C.Skeleton(Action72.GasInHouse.Path));

    // the street: the vending machine and its match, the cover and the gas at it
    public readonly Node vending = new Node("VendingMachine", -410, Ground + 200, 200, 400).With(C.Skeleton(Action72.VendingMachine.Path));
    /// <summary>
    /// Lies at the foot of the vending machine, inactive at first. Unlike the wine and the pump it
    /// gets its drawn shape right here.
    /// </summary>
    public readonly Node match = new Node("Match", -410, Ground + 60, 130, 100).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action72.Step.GetMatch, Action72.MatchItemId))
        .Add(Level72Props.MatchShape());
    /// <summary>
    /// This node serves twice: it is swiped aside, and it is also the target on which the match is
    /// dropped.
    /// </summary>
    public readonly Node cover = new Node("Cover", CoverX, Ground, 220, 120).OnLayer("UI")
        .With(C.Skeleton(Action72.Cover.Path), C.Input(TouchType.Swipe, Action72.Step.SlideCover));
    public readonly Node smallLeak = new Node("SmallLeak", CoverX, Ground + 50, 220, 100).Inactive().With(C.Skeleton(Action72.GasLeak.Path));
    public readonly Node bigLeak = new Node("BigLeak", CoverX, Ground + 170, 260, 300).Inactive().Scaled(2f).With(C.Skeleton(Action72.GasLeak.Path));
    public readonly Node smallBoom = new Node("SmallBoom", CoverX, Ground + 90, 300, 300).Inactive().With(C.Skeleton(Action72.Boom.Path));
    /// <summary>
    /// Same skeleton as smallBoom, but tripled, so its 300 box covers 900 and reaches over house
    /// and street.
    /// </summary>
    public readonly Node bigBoom = new Node("BigBoom", 120, -80, 300, 300).Inactive().Scaled(3f).With(C.Skeleton(Action72.Boom.Path));

    public Level72()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        wine.Add(BottleShape());
        // The parts overlap slightly so that the pump looks whole: the rod starts at 47, inside a
        // barrel that ends at 50. This drawing is for the scene only; the copy made in Extras uses
        // the Pump skeleton.
        pump.Add(new Node("Barrel", 0, -10, 44, 120).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Rod", 0, 62, 10, 30).With(C.Image(Metal)), new Node("Grip", 0, 78, 84, 16).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Foot", 0, -72, 80, 12).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 4)));
    }

    /// <summary>A wine chest's front panel (the chest's box is drawn under it), swiped to the left to open it.</summary>
    private static Node Chest(string name, float x, Action72.Step step) => new Node(name, x, ChestY, Level72Props.ChestWidth, Level72Props.ChestHeight).OnLayer("UI")
        .With(C.Skeleton(Action72.WineChest.Path, touch: true), C.Input(TouchType.Swipe, step));

    /// <summary>
    /// Has the same place and size as the front panel, with the dark inside set in by 10 on each
    /// side. The script has no use for it, so it is built in Scene and not kept in a field.
    /// </summary>
    private static Node ChestBox(string name, float x) => new Node(name, x, ChestY, Level72Props.ChestWidth, Level72Props.ChestHeight)
        .With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 8))
        .Add(new Node("Inside", 0, 0, Level72Props.ChestWidth - 20, Level72Props.ChestHeight - 20).With(C.Image(Crate, outline: false)));

    /// <summary>
    /// Heights are measured from the wine node's centre. The neck starts at 28 and the body ends at
    /// 35, which hides the joint.
    /// </summary>
    private static IEnumerable<Node> BottleShape() =>
    [
        new Node("Neck", 0, 50, 20, 44).With(C.Image(BottleGreen)),
        new Node("Body", 0, -20, 56, 110).With(C.Image(BottleGreen, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Label", 0, -20, 44, 44).With(C.Image(Wall, ImageShape.RoundedRectangle, outline: false, radius: 6)),
    ];

    /// <summary>
    /// The order of the yields is the drawing order, so moving a line changes what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the hills, then the board that drops behind the garden wall.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Sun", -420, 520, 120, 120).With(C.Image(Yellow, ImageShape.Circle, outline: false));
        yield return new Node("Cloud", -160, 480, 240, 70).With(C.Image(WithAlpha(White, 0xdd), ImageShape.Ellipse, outline: false));
        yield return new Node("Hills", -250, Ground + 120, 1000, 360).With(C.Image(Hill, ImageShape.Ellipse, outline: false));
        yield return board;
        // Middle plane: the garden wall with the chests and the pump, the house, the vending machine.
        yield return new Node("GardenWall", -245, Ground, 590, WallTop - Ground).Standing().With(C.Image(Brick, outline: false));
        yield return new Node("Coping", -245, WallTop, 600, 20).With(C.Image(Coping, outline: false));
        yield return Label.Plate("WineSign", Say(1, new Words("wine", "葡萄酒", "葡萄酒", "ワイン", "와인")), -330, WallTop - 80, 150, 50, font: 30);
        // Box, bottle, front panel: in this order the bottle is hidden by the closed panel and
        // seen against the inside once it opens.
        yield return ChestBox("WineChestBox", -420);
        yield return wine;
        yield return chest;
        yield return ChestBox("WineChest1Box", -240);
        yield return chest1;
        yield return pump;
        yield return new Node("House", 300, Ground, 480, 760).Standing().With(C.Image(Plaster));
        yield return new Node("Room", 315, Ground, 430, 720).Standing().With(C.Image(Room, outline: false));
        // Fills the strip from x 60 to 100 between the house's outer edge and the room, which
        // opens the left wall to a height of 300.
        yield return new Node("Doorway", 80, Ground, 40, 300).Standing().With(C.Image(Room, outline: false));
        // The points are fractions of the box, with the peak at the middle of the top. The box
        // starts at 330, the top of the house.
        yield return new Node("Roof", 300, 430, 580, 200).With(C.Polygon(Roof, (0, 0), (1, 0), (0.5f, 1)));
        yield return new Node("Window", 430, 130, 130, 130).With(C.Image(WithAlpha(Sky, 0xff), ImageShape.RoundedRectangle, radius: 8))
            .Add(new Node("Bar", 0, 0, 130, 8).With(C.Image(Wood, outline: false)), new Node("Bar2", 0, 0, 8, 130).With(C.Image(Wood, outline: false)));
        // Its upper face is at 100 + 8 = 108, the y on which the canister stands. Change both
        // together.
        yield return new Node("Shelf", 210, 100, 240, 16).With(C.Image(Wood));
        yield return canister;
        // Child positions count from the table's foot, since it is Standing: legs from 0 to 130,
        // the top from 130 to 150.
        yield return new Node("Table", 250, Ground, 190, 150).Standing().Add(
            new Node("Top", 0, 140, 190, 20).With(C.Image(Wood)),
            new Node("LegL", -80, 65, 14, 130).With(C.Image(WoodDark)), new Node("LegR", 80, 65, 14, 130).With(C.Image(WoodDark)));
        yield return cup;
        // Bridges the gap between the machine, which ends at x 105, and the canister, which starts
        // at 140. It comes before the machine, which covers its left end.
        yield return new Node("Intake", 110, 80, 90, 20).With(C.Image(Metal));
        yield return new Node("Machine", 20, 40, 170, 190).With(C.Image(Housing, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Gauge", 55, 70, 40, 40).With(C.Image(White, ImageShape.Circle)));
        yield return button;
        yield return vending;
        yield return match;
        // Front plane: the street's ground cut open over the pipeline, the cover, the people, the gas and the blasts.
        yield return new Node("Soil", 0, (Ground - 960) / 2, 1080, 960 + Ground).With(C.Image(Soil, outline: false));
        yield return new Node("Pavement", 0, Ground - 14, 1080, 28).With(C.Image(Stone, outline: false));
        yield return new Node("DownPipe", 20, -265, 26, 430).With(C.Image(Metal));
        // Joins the two upright pipes, which are 26 wide. The centre is (-140 + 20) / 2 = -60 and
        // the width 160 + 26 = 186, so it runs from -153 to 33, the outer edges of both.
        yield return new Node("UnderPipe", (CoverX + 20) / 2, -480, 20 - CoverX + 26, 26).With(C.Image(Metal));
        // Ends at -440, inside the hole's ellipse, whose lower edge is at -448, so pipe and hole
        // meet.
        yield return new Node("RisePipe", CoverX, -460, 26, 40).With(C.Image(Metal));
        yield return pipeGas;
        yield return valve;
        yield return pipeLeak;
        yield return new Node("Hole", CoverX, Ground, 190, 36).With(C.Image(Hole, ImageShape.Ellipse, outline: false));
        yield return cover;
        yield return houseGas;
        // The exits at x 760 and -760 lie beyond the sky's edges at 540, so whoever walks there
        // leaves the picture.
        foreach (var p in points) yield return p;
        foreach (var p in people) yield return p.Root;
        // Leaks and blasts follow the people and so cover them.
        yield return smallLeak;
        yield return bigLeak;
        yield return smallBoom;
        yield return bigBoom;
    }

    /// <summary>
    /// Using nameof makes a renamed script field a compile error. Several nodes fill more than one
    /// field, for example as skeleton and as touch area. The Rect fields hold the drop targets and
    /// should match the dragTo of the hints: glass for the wine, vending machine for the pump,
    /// cover for the match.
    /// </summary>
    protected override void Bind(LevelComponent<Action72> level) => level
        .Cast(people)
        .Set(nameof(Action72.movePoints), points)
        .Set(nameof(Action72.wineChestSpine), chest)
        .Set(nameof(Action72.wineChest1Spine), chest1)
        .Set(nameof(Action72.wineCupSpine), cup)
        .Set(nameof(Action72.gasInHouseSpine), houseGas)
        .Set(nameof(Action72.gasInPipelineSpine), pipeGas)
        .Set(nameof(Action72.canisterSpine), canister)
        .Set(nameof(Action72.machineBtnSpine), button)
        .Set(nameof(Action72.pipelineSpine), valve)
        .Set(nameof(Action72.coverSpine), cover)
        .Set(nameof(Action72.boardSpine), board)
        .Set(nameof(Action72.vendingMachineSpine), vending)
        .Set(nameof(Action72.bigBoomSpine2), bigBoom)
        .Set(nameof(Action72.smallBoomSpine2), smallBoom)
        .Set(nameof(Action72.wineChestTouch), chest)
        .Set(nameof(Action72.wineChest1Touch), chest1)
        .Set(nameof(Action72.wineTouch), wine)
        .Set(nameof(Action72.coverTouch), cover)
        .Set(nameof(Action72.canisterTouch), canister)
        .Set(nameof(Action72.machineTouch), button)
        .Set(nameof(Action72.boardTouch), board)
        .Set(nameof(Action72.pumpTouch), pump)
        .Set(nameof(Action72.matchTouch), match)
        .Set(nameof(Action72.wineCupRect), cup)
        .Set(nameof(Action72.pumpRect), vending)
        .Set(nameof(Action72.matchRect), cover)
        .Set(nameof(Action72.gasInHouse), houseGas)
        .Set(nameof(Action72.gasLeavePipeline), pipeLeak)
        .Set(nameof(Action72.smallGasLeaveFloor), smallLeak)
        .Set(nameof(Action72.bigGasLeaveFloor), bigLeak)
        .Set(nameof(Action72.bigBoom), bigBoom)
        .Set(nameof(Action72.smallBoom), smallBoom);

    // Following these rows in order wins: the wine lures person 0 off the cover, the gas reaches the floor,
    // the pump gets the match, the cover goes and the match is lit at the leak.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action72.Step.SlideWineChest, HelpType.SwipeLeft, chest, des: "open the wine chest", distance: 80),
        Hint(2, 2, Action72.Step.GetWine, HelpType.Click, wine, des: "take the wine"),
        Hint(3, 3, Action72.Step.UseWine, HelpType.Drag, itemId: Action72.WineItemId, dragTo: cup, des: "pour the wine into the glass"),
        Hint(4, 4, Action72.Step.SlideCanister, HelpType.SwipeRight, canister, des: "tip the gas canister over", distance: 45),
        Hint(5, 5, Action72.Step.ClickMachineBtn, HelpType.Click, button, des: "switch the machine on"),
        Hint(6, 6, Action72.Step.SlideBoard, HelpType.SwipeDown, board, des: "knock the board down", distance: 80),
        Hint(7, 7, Action72.Step.GetPump, HelpType.Click, pump, des: "take the pump"),
        Hint(8, 8, Action72.Step.UsePump, HelpType.Drag, itemId: Action72.PumpItemId, dragTo: vending, des: "pump the vending machine"),
        Hint(9, 9, Action72.Step.GetMatch, HelpType.Click, match, des: "take the match"),
        Hint(10, 10, Action72.Step.SlideCover, HelpType.SwipeRight, cover, des: "slide the cover off the hole", distance: 80),
        Hint(11, 11, Action72.Step.UseMatch, HelpType.Drag, itemId: Action72.MatchItemId, dragTo: cover, des: "light the gas with the match"),
    ];

    /// <summary>
    /// Each id also appears on the scene node that gives the item, on its bar copy and in its hint.
    /// The path names a template yielded by Extras, and pic a picture under T.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action72.WineItemId, A + "Wine", "wine", pic: T + "wine"),
        Item(Action72.PumpItemId, A + "Pump", "pump", pic: T + "pump"),
        Item(Action72.MatchItemId, A + "Match", "match", pic: T + "match"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The copy carries the Use step, while the node in the scene carries the Get step for the
        // same item id.
        yield return Template(A + "Wine", BarCopy("Wine", 90, 170, Action72.Step.UseWine, Action72.WineItemId)
            .Add(new Node("Bottle", 0, 0, 90, 170).With(C.Skeleton(Action72.Wine.Path))));
        yield return Template(A + "Pump", BarCopy("Pump", 100, 170, Action72.Step.UsePump, Action72.PumpItemId)
            .Add(new Node("Pump", 0, 0, 100, 170).With(C.Skeleton(Action72.Pump.Path))));
        // The copy's match and its flame sit where the script finds them: the animator on the match's root makes the flame burn.
        var stick = new Node(Action72.MatchStick, 0, 0, 130, 40).Add(Level72Props.MatchShape()).Add(Level72Props.FlameShape(Action72.MatchFlame));
        // The animator is disabled at first, so the flame doesn't flicker until it is enabled. Its
        // controller is the matchFlame asset yielded below, found by that path.
        var matchRoot = new Node(Action72.MatchRoot, 0, 0, 130, 60)
            .With(C.Of(nameof(Animator), new { enabled = false, controller = A + "matchFlame" }))
            .Add(new Node(Action72.MatchAnim, 0, 0, 130, 60).Add(stick));
        yield return Template(A + "Match", BarCopy("Match", 140, 70, Action72.Step.UseMatch, Action72.MatchItemId).Add(matchRoot));
        // Clip paths count from the object that holds the animator, here MatchRoot, so its name
        // and the slash after it are cut off. With a root called "Root", "Root/Anim/Stick" would
        // become "Anim/Stick". FlamePath therefore has to begin with MatchRoot.
        yield return new Asset(A + "matchFlicker", Level72Props.Flicker(Action72.FlamePath[(Action72.MatchRoot.Length + 1)..]));
        // The controller's single state, burn, plays the clip from the line above, so both paths
        // have to stay equal.
        yield return new Asset(A + "matchFlame", Keys.Controller("matchFlame", ("burn", A + "matchFlicker")));
        foreach (var (name, picture) in Level72Props.Pictures()) yield return new Asset(T + name, picture);
        foreach (var prop in Level72Props.Skeletons()) yield return prop;
    }
}
