/*
 * Builds one level as data: a node tree for the scene, the links from that tree to the Action20
 * script, the winning hints, and the assets the scene refers to. Nodes needed in more than one
 * place are held in fields, so that Scene places them, Bind hands them to the script and Hints
 * points at them, while plain scenery is created inside Scene. Extras produces the trolley item,
 * its icon, two clips and four skeleton props under paths and animation names taken largely from
 * Action20's constants. Positions are worked out from Floor and a few shared x values, so moving
 * one object often means moving its partners.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 20: a supermarket aisle: two shoppers with a trolley by the tall shelf, a glass fridge, a shelf
/// of cooking oil, a wobbly fruit shelf, a shelf of bottles and the exit door, with a third shopper by the fruit.
/// </summary>
public sealed class Level20 : LevelBuild<Action20, Action20.Step>
{
    /// <summary>
    /// Path prefix shared by the references on the nodes and the assets yielded in Extras. Both
    /// sides join it to the same Action20 clip name, so a clip is found at the path where it was
    /// written.
    /// </summary>
    private const string A = "Action/Action020/";
    private const string ShopCarItem = A + "ShopCar";
    /// <summary>What hurts when the tall shelf comes down: its frame and its goods.</summary>
    private const string Goods = "Goods", Trolley = "Trolley", BottleTag = "Bottle";
    // The supermarket: its own shades beside the palette's.
    private const string StoreWall = "#efe6d8ff", CarPark = "#c9dde8ff", Car1 = "#b7c4cdff", Car2 = "#c2b9b0ff", Mullion = "#dcd2c4ff", CeilingLamp = "#fffbe6ff",
        BackShelves = "#e2d6c3ff", Pack1 = "#d9b8a0ff", Pack2 = "#b8c9d9ff", Pack3 = "#c9d9b8ff", Pack4 = "#d9d0a0ff", Fridge = "#dfe6eaff", StoreFloor = "#c9c1b4ff",
        Tiles = "#b3aa9bff", TrolleyGrey = "#6f7a82ff", DoorGlass = "#d7eef7ff", Orange = "#f08a24ff", Purple = "#9b59b6ff", OilDrop = "#e8a31aff", OilSpill = "#e8c33ad0",
        Shadow = "#00000030";
    /// <summary>
    /// The y of the walking surface. The Ground node is 420 high and centred at Floor - 210, which
    /// puts its top edge exactly here. Standing things add half their height: the 800-high shelf
    /// sits at Floor + 400.
    /// </summary>
    private const float Floor = -540;

    public override int Number => 20;

    /// <summary>
    /// The runner starts 15 units left of the door's x and the slip spot lies 120 units left of
    /// him. SpotAt also places moveSkidPos, the spill and the start of the slide clip, so change it
    /// here and those follow. The fridge does not follow: it has its own x of 250.
    /// </summary>
    private static readonly Vector2 RunnerAt = new(480, Floor), SpotAt = new(360, Floor);

    /// <summary>
    /// Order matters, as Bind passes the list to the script as it stands. The first person is the
    /// runner and is the one given the slide clip. All three listen for triggers tagged Goods, the
    /// tag worn by the tall shelf, its frame and its boxes.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", RunnerAt.X, Floor, 15).OnContact(RelayKind.Trigger, Goods).Clips(A + Action20.SlideClip),
        new Person("People1", -470, Floor, 9).OnContact(RelayKind.Trigger, Goods).FacingRight(),
        new Person("People2", -345, Floor, 17).OnContact(RelayKind.Trigger, Goods),
    ];
    private readonly Node moveSkidPos = new("moveSkidPos", SpotAt.X, Floor, 10, 10);
    public readonly Node moveDoorPos = new("moveDoorPos", 495, Floor, 10, 10);
    /// <summary>
    /// Lies 120 units beyond the left edge of the 1080-wide store, which ends at x = -540, so
    /// whoever is sent here is out of view.
    /// </summary>
    private readonly Node moveOutPos = new("moveOutPos", -660, Floor, 10, 10);

    /// <summary>
    /// The trolley as first seen, between the two shoppers at -470 and -345. A click on it raises
    /// GetShopCar with the item id. It does not carry the Trolley tag; the item template in Extras
    /// does, so the shelf's collision relay does not answer to this node.
    /// </summary>
    public readonly Node shopCar = Trolleys("ShopCar", -405).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action20.Step.GetShopCar, Action20.ShopCarItemId));
    /// <summary>
    /// Drop target for the trolley item, the same 210 by 150 as the trolley itself. It spans x from
    /// -15 to 195, just right of the tall shelf, whose right edge is at -150 + 110 = -40.
    /// </summary>
    public readonly Node shopCarPos = new Node("ShopCarPos", 90, Floor + 75, 210, 150).With(C.Image(WithAlpha(White, 0x30), ImageShape.RoundedRectangle, radius: 10));
    /// <summary>
    /// A dynamic body whose boxes sit on the side and board children added in Scene, not on this
    /// node. Its collisions with things tagged Trolley are relayed by method name to
    /// ColliderHitShelf on the script.
    /// </summary>
    public readonly Node shelf = new Node("Shelf", -150, Floor + 400, 220, 800).Tagged(Goods)
        .With(C.Body(mass: 1.5f), C.Relay<Action20>(RelayKind.Collision, Trolley, nameof(Action20.ColliderHitShelf)));
    private readonly Node fridge = new("Fridge", 250, Floor + 150, 130, 300);
    /// <summary>
    /// Centred on the fridge's pane: the pane sits 10 above the fridge's centre at Floor + 150,
    /// which gives Floor + 160. It starts inactive, hiding the cracks added to it in Scene, and is
    /// bound so that the script can reach it.
    /// </summary>
    public readonly Node glassEffect = new Node("glassEffect", 250, Floor + 160, 110, 260).Inactive();
    public readonly Node skidsSpine = new Node("OilBottles", 340, Floor + 330, 170, 110).Standing().OnLayer("UI")
        .With(C.Skeleton(Action20.Oil.Path, touch: true), C.Input(TouchType.Click, Action20.Step.SkideShelf));
    /// <summary>
    /// The puddle covers x from 225 to 475, so the slip spot at 360 is inside it. It starts
    /// inactive and is bound to the script.
    /// </summary>
    public readonly Node skids = new Node("Spill", SpotAt.X - 10, Floor + 4, 250, 26).Inactive().With(C.Image(OilSpill, ImageShape.Ellipse, outline: false));
    public readonly Node fruitShelfSpine = new Node("FruitShelf", 440, Floor + 480, 190, 150).OnLayer("UI")
        .With(C.Skeleton(Action20.FruitShelf.Path, touch: true), C.Input(TouchType.Click, Action20.Step.FruitShelf));
    public readonly Node fruitShelfShodow = new Node("FruitShadow", 440, Floor + 398, 200, 40).With(C.Skeleton(Action20.FruitShadow.Path));
    public readonly Node door = new Node("Door", 495, Floor, 90, 330).Standing().With(C.Skeleton(Action20.Door.Path));
    public readonly Node notice = new Node("Notice", 100, Floor + 420, 220, 110).With(C.Clips(A + Action20.NoticeClip));
    /// <summary>
    /// Bind takes the red bottle from index 0 and the green one from index 1, so keep those two
    /// first. The last two share one step and are not bound. Centres are 70 apart and bottles 64
    /// wide, leaving 6 between neighbours so their boxes do not start in contact.
    /// </summary>
    public readonly Node[] bottles = [Bottle("RedBottle", 285, Red, Action20.Step.RedBottle), Bottle("GreenBottle", 355, Green, Action20.Step.GreenBottle),
        Bottle("Bottle1", 425, Blue, Action20.Step.Bottle), Bottle("Bottle2", 495, Purple, Action20.Step.Bottle)];

    /// <summary>
    /// Nodes are yielded from back to front, so the place of a line here decides what covers what.
    /// Several fields get their children at this point rather than where they are declared.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Store", 0, 0, 1080, 1920).With(C.Image(StoreWall, outline: false));
        // The back plane: the car park through the windows, the ceiling lights, the aisles behind.
        yield return new Node("Windows", 0, 430, 1000, 280).With(C.Image(CarPark, outline: false)).Add(
            new Node("Car1", -300, -100, 200, 70).With(C.Image(Car1, ImageShape.RoundedRectangle, outline: false, radius: 20)),
            new Node("Car2", 200, -105, 220, 60).With(C.Image(Car2, ImageShape.RoundedRectangle, outline: false, radius: 20)),
            new Node("Mullion1", -170, 0, 12, 300).With(C.Image(Mullion, outline: false)),
            new Node("Mullion2", 170, 0, 12, 300).With(C.Image(Mullion, outline: false)));
        yield return Label.Plate("StoreSign", Say(1, new Words("SUPERMARKET", "超市", "超市", "スーパー", "슈퍼마켓")), 200, 320, 360, 56, Red, White, 36);
        foreach (var x in new[] { -300f, 0f, 300f })
            yield return new Node("Lamp" + x, x, 600, 160, 20).With(C.Image(CeilingLamp, ImageShape.RoundedRectangle, radius: 8));
        yield return new Node("BackShelves", 0, Floor + 200, 1080, 400).With(C.Image(BackShelves, outline: false)).Add(BackGoods());
        yield return Label.Plate("AisleFruit", Say(2, new Words("FRUIT", "水果", "水果", "くだもの", "과일")), 440, Floor + 605, 160, 40, Green, White, 28);
        // The middle plane: the tall shelf, the fridge, the oil, the fruit and the bottles.
        yield return shelf.Add(ShelfFrame()).Add(ShelfGoods());
        yield return shopCarPos;
        yield return fridge.With(C.Image(Fridge, ImageShape.RoundedRectangle, radius: 8)).Add(
            new Node("Pane", 0, 10, 100, 250).With(C.Image(WithAlpha(Ice, 0xc0))),
            new Node("Can1", -25, 60, 30, 50).With(C.Image(Red, ImageShape.RoundedRectangle, outline: false, radius: 6)),
            new Node("Can2", 25, 60, 30, 50).With(C.Image(Blue, ImageShape.RoundedRectangle, outline: false, radius: 6)),
            new Node("Can3", 0, -60, 30, 50).With(C.Image(Yellow, ImageShape.RoundedRectangle, outline: false, radius: 6)));
        yield return glassEffect.Add(Cracks());
        yield return new Node("OilPlank", 340, Floor + 325, 200, 14).With(C.Image(WoodDark));
        yield return skidsSpine.Add(Label.Caption(Say(3, new Words("cooking oil", "食用油", "食用油", "サラダ油", "식용유")), -20, -48, 170));
        yield return fruitShelfShodow;
        yield return fruitShelfSpine;
        // Has a box but no body, so it stays put and holds up the bottles, which are dynamic and
        // would otherwise fall.
        yield return new Node("BottleShelf", 390, Floor + 660, 300, 16).With(C.Image(WoodDark), C.Box(300, 16));
        foreach (var b in bottles) yield return b;
        yield return door;
        yield return skids;
        yield return notice.Add(new Node("Board", 0, 0, 220, 110).Inactive()
            .With(Label.Shape(Yellow, ImageShape.RoundedRectangle, Say(4, new Words("WET FLOOR!", "小心地滑!", "小心地滑!", "床が濡れています!", "미끄럼 주의!")), 28, Ink))
            .Add(new Node("StringL", -80, 90, 4, 70).With(C.Image(Ink, outline: false)), new Node("StringR", 80, 90, 4, 70).With(C.Image(Ink, outline: false))));
        // The front plane: the floor, the cast, the trolley in front of its shoppers.
        yield return new Node("Ground", 0, Floor - 210, 1080, 420).With(C.Image(StoreFloor, outline: false), C.Box(1080, 420))
            .Add(new Node("Tiles", 0, 200, 1080, 8).With(C.Image(Tiles, outline: false)));
        // A collider with no image. Its inner face is at 560 - 20 = 540, the right edge of the
        // store, so loose bodies stop there.
        yield return new Node("WallRight", 560, 0, 40, 1920).With(C.Box(40, 1920));
        foreach (var p in cast) yield return p.Root;
        yield return shopCar;
        yield return moveSkidPos;
        yield return moveDoorPos;
        yield return moveOutPos;
    }

    private static IEnumerable<Node> BackGoods()
    {
        // The colour index is column plus row, modulo four, so each row starts one colour later
        // and equal packs run diagonally instead of forming columns. Twelve packs at a step of 90
        // run from -495 to 495.
        string[] colors = [Pack1, Pack2, Pack3, Pack4];
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 12; i++)
                yield return new Node($"Pack{row}{i}", -495 + i * 90, -130 + row * 120, 60, 80).With(C.Image(colors[(i + row) % colors.Length], ImageShape.RoundedRectangle, outline: false, radius: 6));
    }

    /// <summary>The tall shelf's frame: two sides and five boards, all one body with the shelf.</summary>
    private static IEnumerable<Node> ShelfFrame()
    {
        // The tag is repeated on these children because the boxes are theirs. The outer faces of
        // the sides fall at 102 + 8 = 110, half the shelf's width, and the end boards at 393 + 7 =
        // 400, half its height.
        foreach (var x in new[] { -102f, 102f })
            yield return new Node($"Side{x}", x, 0, 16, 800).Tagged(Goods).With(C.Image(Metal), C.Box(16, 800));
        foreach (var y in new[] { -393f, -200f, 0f, 200f, 393f })
            yield return new Node($"Board{y}", 0, y, 190, 14).Tagged(Goods).With(C.Image(WoodDark), C.Box(190, 14));
    }

    /// <summary>Boxes on the tall shelf's boards: kinematic until the trolley knocks them loose.</summary>
    private static IEnumerable<Node> ShelfGoods()
    {
        // Indexed by i without wrapping: three boards times two columns use exactly six colours.
        // Another board or column needs more colours here, or the index runs past the end.
        string[] colors = [Red, Yellow, Blue, Green, Orange, Purple];
        int i = 0;
        foreach (var y in new[] { -200f, 0f, 200f })
            foreach (var x in new[] { -45f, 45f })
            {
                // The 7 is half a board's thickness and the 41 is half a box plus a gap of 1. On
                // the board at 0 the box centre is at 48 and its underside at 8, one unit clear of
                // the wood, so the two do not overlap at the start.
                yield return new Node($"Goods{i}", x, y + 7 + 41, 80, 80).Tagged(Goods)
                    .With(C.Image(colors[i], ImageShape.RoundedRectangle, radius: 8), C.Body(kinematic: true, mass: 0.5f), C.Box(80, 80));
                i++;
            }
    }

    /// <summary>
    /// The height adds up from the bottle shelf: its centre at Floor + 660, 8 for half its
    /// thickness and 65 for half a bottle, so the base rests on the wood. The box covers the 64 by
    /// 130 body and not the neck, which is drawn above it.
    /// </summary>
    private static Node Bottle(string name, float x, string color, Action20.Step step) =>
        new Node(name, x, Floor + 660 + 8 + 65, 64, 130).Tagged(BottleTag).OnLayer("UI")
            .With(C.Image(color, ImageShape.RoundedRectangle, touch: true, radius: 18), C.Input(TouchType.Click, step), C.Body(mass: 20), C.Box(64, 130))
            .Add(new Node("Neck", 0, 80, 26, 40).With(C.Image(color, ImageShape.RoundedRectangle, radius: 6)),
                 new Node("Label", 0, -5, 64, 40).With(C.Image(White, outline: false)));

    /// <summary>A shopping trolley: basket, handle and wheels, standing at <paramref name="x"/>.</summary>
    private static Node Trolleys(string name, float x) => new Node(name, x, Floor + 75, 210, 150).OnLayer("UI").Add(TrolleyShapes());

    /// <summary>
    /// Shared by the trolley in the scene and the draggable item, so the two look alike. The wheels
    /// reach down to -62 - 13 = -75, half the node's height, which is why a trolley centred at
    /// Floor + 75 stands on the floor.
    /// </summary>
    private static IEnumerable<Node> TrolleyShapes()
    {
        yield return new Node("Basket", -5, 15, 180, 90).With(C.Polygon(Metal, (0, 1), (1, 1), (0.85f, 0), (0.12f, 0)));
        yield return new Node("Mesh1", -5, 15, 150, 4).With(C.Image(TrolleyGrey, outline: false));
        yield return new Node("Mesh2", -5, 40, 160, 4).With(C.Image(TrolleyGrey, outline: false));
        yield return new Node("Handle", 95, 65, 20, 40).Turned(-20).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6));
        yield return new Node("Frame", 0, -45, 170, 10).With(C.Image(TrolleyGrey));
        yield return new Node("WheelL", -65, -62, 26, 26).With(C.Image(Ink, ImageShape.Circle));
        yield return new Node("WheelR", 65, -62, 26, 26).With(C.Image(Ink, ImageShape.Circle));
    }

    private static IEnumerable<Node> Cracks()
    {
        // Each tuple is x, y, length and angle in degrees. Three of the four share the centre (0,
        // 30), so they cross there like a star, and the fourth is a separate crack lower down.
        var lines = new[] { (0f, 30f, 120f, 60f), (0f, 30f, 110f, -50f), (0f, 30f, 140f, 100f), (10f, -60f, 90f, 20f) };
        return lines.Select((l, i) => new Node($"Crack{i}", l.Item1, l.Item2, l.Item3, 5).Turned(l.Item4).With(C.Image(Ink, outline: false)));
    }

    /// <summary>
    /// Links nodes to script members by name. Using nameof makes a renamed member a compile error
    /// here instead of a link that quietly goes missing.
    /// </summary>
    protected override void Bind(LevelComponent<Action20> level) => level
        .Set(nameof(Action20.fruitShelfSpine), fruitShelfSpine)
        .Set(nameof(Action20.fruitShelfShodow), fruitShelfShodow)
        .Set(nameof(Action20.skidsSpine), skidsSpine)
        .Set(nameof(Action20.skids), skids)
        .Set(nameof(Action20.glassEffect), glassEffect)
        .Set(nameof(Action20.notice), notice)
        .Set(nameof(Action20.door), door)
        .Set(nameof(Action20.ShopCarPos), shopCarPos)
        .Set(nameof(Action20.shelf), shelf)
        .Set(nameof(Action20.redBottle), bottles[0])
        .Set(nameof(Action20.greenBottle), bottles[1])
        .Cast(cast)
        .Set(nameof(Action20.moveSkidPos), moveSkidPos)
        .Set(nameof(Action20.moveDoorPos), moveDoorPos)
        .Set(nameof(Action20.moveOutPos), moveOutPos);

    // Following these rows in order wins: the trolley by the tall shelf and the oil on the floor before the fruit comes down.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action20.Step.GetShopCar, HelpType.Click, shopCar, des: "take the trolley"),
        Hint(2, 2, Action20.Step.UseShopCar, HelpType.Drag, itemId: Action20.ShopCarItemId, dragTo: shopCarPos, des: "park it by the tall shelf"),
        Hint(3, 3, Action20.Step.SkideShelf, HelpType.Click, skidsSpine, des: "spill the oil"),
        Hint(4, 4, Action20.Step.FruitShelf, HelpType.Click, fruitShelfSpine, des: "knock the fruit down"),
    ];

    /// <summary>
    /// Both paths must match what Extras yields: ShopCarItem is the template and the picture path
    /// is the icon. The id is the one raised by the trolley in the scene and carried by the
    /// template's drag input.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action20.ShopCarItemId, ShopCarItem, "trolley", pic: "Texture/mission_20/trolley")];

    protected override IEnumerable<Asset> Extras()
    {
        // The trolley as dragged from the item bar. It is kinematic, so gravity does not pull it
        // out of the player's hand. The outline covers the basket, frame and wheels, from the
        // wheel bottoms at -75 to the basket's rim at 15 + 45 = 60.
        var copy = new Node("ShopCar", 0, 0, 210, 150).Tagged(Trolley).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action20.Step.UseShopCar, Action20.ShopCarItemId, isItem: true),
                  C.Body(kinematic: true, mass: 10),
                  C.Of(nameof(PolygonCollider2D), new { isTrigger = true, points = new[] { new Vector2(-100, -75), new Vector2(100, -75), new Vector2(100, 60), new Vector2(-100, 60) } }))
            .Add(TrolleyShapes());
        yield return Template(ShopCarItem, copy);
        yield return new Asset("Texture/mission_20/trolley", new VectorPicture(110, 110)
            .Shape(ImageShape.Polygon, 10, 40, 95, 90, Metal, points: [0, 1, 1, 1, 0.85f, 0, 0.12f, 0])
            .Shape(ImageShape.Circle, 22, 12, 42, 32, Ink).Shape(ImageShape.Circle, 68, 12, 88, 32, Ink)
            .Shape(ImageShape.RoundedRectangle, 92, 80, 104, 104, Red, radius: 4).ToJson());
        // The runner slips at the spot and slides into the fridge, tilting back (his death then lays him down): his moving root, from where the run left it.
        float atSpot = SpotAt.X - RunnerAt.X;
        // The x keys are offsets from the runner's starting place, so they begin at 360 - 480 =
        // -120, the slip spot, and end at -230, which is x = 250, the fridge's centre. Moving
        // SpotAt moves the end too, so the fridge must then move by the same amount.
        yield return new Asset(A + Action20.SlideClip, Keys.Clip(Action20.SlideClip, 0.9f,
            Keys.Curve("", "anchoredPosition.x", [(0, atSpot), (0.65f, atSpot - 105), (0.9f, atSpot - 110)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.25f, 40), (0.65f, 10), (0.9f, 0)]),
            Keys.Curve("", "localRotation", [(0, 0), (0.3f, -20), (0.65f, -30), (0.9f, -25)], "Transform")));
        // The curves find their target by the name Board, the child of Notice that starts
        // inactive. The clip switches it on at time 0 while its scale is 0, so it grows from
        // nothing, overshoots to 1.15 and settles at 1.
        yield return new Asset(A + Action20.NoticeClip, Keys.Clip(Action20.NoticeClip, 0.5f,
            Keys.Curve("Board", "active", [(0, 1)], "GameObject"),
            Keys.Curve("Board", "localScale.x", [(0, 0), (0.3f, 1.15f), (0.5f, 1)], "Transform"),
            Keys.Curve("Board", "localScale.y", [(0, 0), (0.3f, 1.15f), (0.5f, 1)], "Transform")));
        yield return Oil();
        yield return FruitShelf();
        // The wobble lasts 0.5 seconds, like the fruit shelf's own, so the two end together when
        // started together.
        yield return new Prop("fruitshadow", typeof(Action20.FruitShadow))
            .Slot("shadow", "body", ImageShape.Ellipse, new { width = 180, height = 26, fill = Shadow, outline = Clear, outlineWidth = 0 })
            .Anim(Action20.FruitShadow.Idle, 1)
            .Anim(Action20.FruitShadow.Wobble, 0.5f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 1), (0.3f, 0.92f, 1), (0.5f, 1, 1)))
            .Anim(Action20.FruitShadow.Drop, 0.6f, Keys.Scale("body", (0, 1, 1), (0.6f, 0.6f, 0.6f)))
            .Asset();
        // The body bone sits at the panel's left edge, x = -45, and the panel is drawn 45 to its
        // right, so it is centred on the root. Scaling that bone to 0.15 therefore folds the door
        // towards its left edge, from 90 wide to 13.5, instead of shrinking it about the middle.
        yield return new Prop("door", typeof(Action20.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -45))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 45, y = 165, width = 90, height = 330, radius = 6, fill = DoorGlass })
            .Slot("bar", "body", ImageShape.Rectangle, new { x = 15, y = 160, width = 10, height = 80, fill = Metal })
            .Anim(Action20.Door.Idle, 1)
            .Anim(Action20.Door.Open, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.15f, 1)))
            .Asset();
    }

    private static Asset Oil()
    {
        var bones = new List<JsonObject> { Prop.Bone("root"), Prop.Bone("body", "root") };
        var prop = new Prop("oil", typeof(Action20.Oil));
        for (int i = 0; i < 3; i++)
        {
            // One bone per bottle, at -55, 0 and 55, hung from the root so that each can tip and
            // fall by itself. The bottle, cap and drop share the bone and move as one.
            bones.Add(Prop.Bone($"b{i}", "root", -55 + 55 * i, 0));
            prop.Slot($"bottle{i}", $"b{i}", ImageShape.RoundedRectangle, new { y = 40, width = 42, height = 80, radius = 12, fill = Yellow })
                .Slot($"cap{i}", $"b{i}", ImageShape.Rectangle, new { y = 88, width = 18, height = 16, fill = Red })
                .Slot($"drop{i}", $"b{i}", ImageShape.Circle, new { y = 40, radius = 9, fill = OilDrop, outline = OilDrop, outlineWidth = 0 });
        }
        prop.Bones(bones.ToArray());
        prop.Anim(Action20.Oil.Idle, 1);
        // The bottles tip off the plank and pour.
        prop.Anim(Action20.Oil.Spill, 0.8f, Keys.All(Enumerable.Range(0, 3).SelectMany(i => new[]
        {
            Keys.Rotate($"b{i}", (0, 0), (0.3f, -100 + 10 * i), (0.8f, -110)),
            Keys.Move($"b{i}", (0, 0, 0), (0.3f, 20, -10), (0.8f, 30, -230)),
        }).ToArray()));
        return prop.Asset();
    }

    /// <summary>
    /// Fruit bones hang from the body bone, unlike the oil bottles, so a wobble or tilt of the
    /// crate carries the fruit with it.
    /// </summary>
    private static Asset FruitShelf()
    {
        // Each tuple is the fruit's resting x and y relative to the crate, then its colour. The
        // loops below take their count from this array, so a fruit can be added here alone.
        var fruits = new[] { (-55, 45, Red), (-15, 50, Orange), (25, 45, Green), (62, 52, Red), (-35, 75, Yellow), (10, 80, Orange), (48, 78, Red) };
        var bones = new List<JsonObject> { Prop.Bone("root"), Prop.Bone("body", "root") };
        var prop = new Prop("fruitshelf", typeof(Action20.FruitShelf))
            .Slot("crate", "body", ImageShape.Polygon, new { points = new[] { -95, -20, 95, -20, 95, 40, -95, 60 }, fill = Wood })
            .Slot("slat", "body", ImageShape.Rectangle, new { y = 8, width = 180, height = 8, fill = WoodDark });
        for (int i = 0; i < fruits.Length; i++)
        {
            bones.Add(Prop.Bone($"f{i}", "body", fruits[i].Item1, fruits[i].Item2));
            prop.Slot($"fruit{i}", $"f{i}", ImageShape.Circle, new { radius = 20, fill = fruits[i].Item3 });
        }
        prop.Bones(bones.ToArray());
        prop.Anim(Action20.FruitShelf.Idle, 1)
            .Anim(Action20.FruitShelf.Wobble, 0.5f, Keys.Rotate("body", (0, 0), (0.12f, 6), (0.25f, -5), (0.38f, 3), (0.5f, 0)));
        // Moves are offsets from each fruit's resting place, so subtracting its own y brings them
        // all to one level: the first rests at 45 and moves by -375, ending at -330. The x shift
        // and the spin grow with the index, from 20 units and 200 degrees to 68 units and 380
        // degrees, so the fruit scatters rather than falling as a block.
        var falls = Enumerable.Range(0, fruits.Length).SelectMany(i => new[]
        {
            Keys.Move($"f{i}", (0, 0, 0), (0.2f, 10 + 5 * i, 20), (0.9f, 20 + 8 * i, -330 - fruits[i].Item2)),
            Keys.Rotate($"f{i}", (0, 0), (0.9f, 200 + 30 * i)),
        }).Append(Keys.Rotate("body", (0, 0), (0.2f, 12), (0.5f, 8))).ToArray();
        prop.Anim(Action20.FruitShelf.Drop, 0.9f, Keys.All(falls));
        return prop.Asset();
    }
}
