/*
 * Describes one level as data: a tree of nodes, the links to its Action85 component, the hint
 * rows, the items and the extra assets. The field initialisers create the nodes that the rest of
 * the class refers to, and the constructor nests those that have a parent. Scene then yields the
 * top-level nodes from back to front, and Bind hands the same node objects to Action85's fields,
 * so a bound node must also be reachable from Scene. Items and Extras share the path constants,
 * which tie an item's row to its template and its picture. Scene also adds children to some
 * fields, so it should be enumerated once per instance.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 85: a living room. Top left the window with the flood pressing on its glass; top right the clock, the
/// cat photo and the shelf with the coffee pot and the chest; below, the table with the cup and the tablet, the
/// music box on the floor by the window, the two characters.
/// </summary>
public sealed class Level85 : LevelBuild<Action85, Action85.Step>
{
    private const string A = "Action/Action085/";
    /// <summary>
    /// Items names these paths and Extras writes templates under them, so both sides must keep
    /// using the same constants.
    /// </summary>
    private const string TapeItem = A + "Tape", PotItem = A + "CoffeePot", PrintItem = A + "FingerTape";
    private const string T = "Texture/mission_85/", TapePicture = T + "tape", PotPicture = T + "coffeepot", PrintPicture = T + "fingertape";
    /// <summary>
    /// Positions are measured with y upwards. Ground is the floor's top edge: the floor node is 400
    /// high and centred 200 below it. ShelfY is the middle of the shelf board, whose top is
    /// therefore at 70.
    /// </summary>
    private const float Ground = -560, WindowX = -250, WindowY = 330, TableX = -80, TableTop = -400, ShelfY = 60;
    private const string Paper = "#f0e2c8ff", Skirting = "#8a6f55ff", Outside = "#1e5f8cff", TableWood = "#9c6b3fff", Mug = "#fafafaff",
        Face = "#fdf6e3ff", TabletBlack = "#263238ff", TabletGlass = "#4f6f86ff", Print = "#8d6e63ff", TapeBeige = "#f5e6b8ff";

    public override int Number => 85;
    public override LevelFacts Facts => new(2, "the coffee drinker and the music-box kicker");

    /// <summary>
    /// The order counts: the constructor turns people[1], and Bind takes people[0].Mover for
    /// people0Rect. Character 0 reports water through a trigger relay, while character 1's capsule
    /// is no sensor, so drops strike it and a collision relay reports them. The capsule's kind and
    /// the relay's kind must be changed together.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", 260, Ground, 7).Capsule()
            .Relay(C.Relay<Action85>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action85.People0TriggerWater))),
        new Person("People1", 440, Ground, 21).Capsule(sensor: false)
            .Relay(C.Relay<Action85>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action85.PeopleCollideWater))),
    ];
    /// <summary>
    /// Bind passes the list whole to movePoints, so its order is part of what Action85 receives.
    /// CoffeePlace shares WindowX, which puts whoever stands there under the falling water.
    /// </summary>
    public readonly List<Node> points =
    [
        new("CoffeePlace", WindowX, Ground, 10, 10), new("People1Step", 360, Ground, 10, 10), new("ByTheMusicBox", -110, Ground, 10, 10),
    ];
    /// <summary>
    /// Gives two nodes that belong together: Camera is yielded early in Scene, and Picture after
    /// the characters so that the water shows over them.
    /// </summary>
    private readonly LiquidLayer liquid = new();
    /// <summary>
    /// The constructor hangs 40 drops here, eight to a row. Drop 0 is at (-98, -20) and drop 39 at
    /// (98, -132), because the integer division -39 / 8 gives -4. In the scene they lie between y
    /// 370 and 258, above the glass box whose top is at 210, and 196 units wide against its 260.
    /// </summary>
    public readonly Node waterSpawn = new("WaterSpawn", WindowX, WindowY + 60, 10, 10);
    /// <summary>
    /// The box that holds the drops up, with no picture of its own. Its name is close to that of
    /// windowSpine, but that one is what the player sees and clicks; Action85 receives the two
    /// separately.
    /// </summary>
    public readonly Node window = new Node("WindowGlass", WindowX, WindowY - 130, 260, 20).With(C.Box(260, 20));
    public readonly Node windowSpine = new Node("Window", WindowX, WindowY, 270, 290)
        .With(C.Skeleton(Action85.Window.Path, start: Action85.Window.Shut, touch: true), C.Input(TouchType.Click, Action85.Step.ClickWindow)).OnLayer("UI");
    public readonly Node chest = new Node("Chest", 410, ShelfY + 70, 200, 140)
        .With(C.Skeleton(Action85.Chest.Path, start: Action85.Chest.Shut, touch: true), C.Input(TouchType.Click, Action85.Step.ClickChest)).OnLayer("UI");
    // In the chest, drawn over it: it shows when the lid opens.
    public readonly Node tape = new Node("Tape", 410, ShelfY + 60, 130, 80)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action85.Step.GetTape, Action85.TapeItemId)).OnLayer("UI").Inactive();
    /// <summary>
    /// The click carries the item's id, which must match the row in Items and the template in
    /// Extras. The visible pot is added as a child in Scene.
    /// </summary>
    public readonly Node coffeePot = new Node("CoffeePot", 210, ShelfY + 70, 130, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action85.Step.GetCoffeeCup, Action85.CoffeeCupItemId)).OnLayer("UI");
    /// <summary>
    /// The drop target for both the coffee and the tape, as the hint rows show. The cup is its
    /// child at (0, 0), so moving this node moves the cup and the target together.
    /// </summary>
    public readonly Node cupRect = new("CupPlace", TableX + 40, TableTop + 60, 130, 120);
    public readonly Node cup = new Node("Cup", 0, 0, 80, 90);
    /// <summary>
    /// Opening the tablet is hint row 7, which rows 8 and 9 name in needPre. That row has
    /// NeverListedImportance, so the importance of the later rows runs one behind their ids.
    /// </summary>
    public readonly Node tablet = new Node("Tablet", TableX + 170, TableTop + 30, 150, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action85.Step.OpenMolta)).OnLayer("UI");
    public readonly Node moltaNote;
    /// <summary>
    /// The parent of the whole tablet panel, inactive at first, so its children are hidden with it.
    /// Their positions count from its centre at (0, 120), not from the scene's.
    /// </summary>
    public readonly Node moltaGo = new Node("TabletPanel", 0, 120, 600, 820).Inactive();
    public readonly Node moltaSpine = new Node("Spine", 0, 0, 600, 820).With(C.Skeleton(Action85.Molta.Path));
    /// <summary>
    /// Like the tape, the icon takes a click but is not marked touch: true, and both are bound to
    /// Action85 as touch fields. In the hint order each comes after another step: the icon after
    /// the unlocking, the tape after the chest.
    /// </summary>
    public readonly Node appIcon = new Node("AppIcon", -120, 180, 150, 150)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action85.Step.ClickAppIcon)).OnLayer("UI");
    public readonly Node unlock = new Node("UnlockButton", 0, -300, 240, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action85.Step.UnlockMolta)).OnLayer("UI");
    /// <summary>
    /// The target for the fingerprint, bound as moltaRect, while the screen is moltaRect2. The pad
    /// covers y -240 to -80 and the screen begins at -80, so the two areas meet without
    /// overlapping.
    /// </summary>
    public readonly Node printPad = new("PrintPad", 0, -160, 200, 160);
    public readonly Node screenRect = new("Screen", 0, 100, 500, 360);
    public readonly Node closeTablet = new Node("CloseTablet", 260, 370, 100, 100)
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action85.Step.CloseMolta)).OnLayer("UI");
    /// <summary>
    /// The trigger box is offset from the node: it covers x -375 to -185 from the floor up to y
    /// -490, which lies under the window. As a trigger it lets the drops pass and reports them to
    /// MusicBoxTriggerWater.
    /// </summary>
    public readonly Node musicBox = new Node("MusicBox", -200, Ground, 10, 10).With(C.Skeleton(Action85.MusicBox.Path),
        C.Box(190, 70, x: -80, y: 35, trigger: true), C.Relay<Action85>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action85.MusicBoxTriggerWater)));
    public readonly Node musicBoxNote;
    public readonly Node electric = new Node("Sparks", WindowX + 20, Ground, 10, 10).With(C.Skeleton(Action85.Electric.Path, start: Action85.Electric.Off));
    /// <summary>
    /// Takes a swipe where the other scene objects take a click. Neither this step nor the photo's
    /// has a hint row.
    /// </summary>
    public readonly Node clock = new Node("Clock", 110, 400, 180, 180)
        .With(C.Image(Face, ImageShape.Circle, touch: true), C.Input(TouchType.Swipe, Action85.Step.SlideClock)).OnLayer("UI");
    /// <summary>
    /// A pivot at the clock's centre. The needle is 90 long and centred at y 45, so it starts at
    /// the pivot, and turning this node sweeps it round the face. Bind gives this node, not the
    /// clock, to clockRect.
    /// </summary>
    public readonly Node clockHand = new Node("Hand", 0, 0, 10, 10);
    public readonly Node photo = new Node("CatPhoto", 400, 390, 160, 140)
        .With(C.Skeleton(Action85.CatPhoto.Path, touch: true), C.Input(TouchType.Click, Action85.Step.ClickPhoto)).OnLayer("UI");
    /// <summary>
    /// The box and the picture share one size, so drops land where the floor is seen to begin, at
    /// Ground.
    /// </summary>
    public readonly Node floor = new Node("Floor", 0, Ground - 200, 1080, 400)
        .With(C.Image(Floor, outline: false), C.Box(1080, 400), C.Relay<Action85>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action85.FloorCollideWater)));

    public Level85()
    {
        // This note starts active and the music box's starts inactive. Both are bound, so Action85
        // can show or hide them.
        moltaNote = Note("TabletNote", TableX + 120, TableTop + 110);
        musicBoxNote = Note("MusicBoxNote", -140, Ground + 170).Inactive();
        people[1].FacingRight();
        // The flood behind the glass: the drops rest on the window's sill until it opens.
        waterSpawn.Add(Enumerable.Range(0, 40).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", (i % 8 - 3.5f) * 28, -i / 8 * 28 - 20)
            .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false })));
        cup.Add(new Node("Mug", 0, -5, 70, 80).With(C.Image(Mug, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Handle", 42, 0, 26, 40).With(C.Image(Mug, ImageShape.Ellipse)));
        cupRect.Add(cup);
        clockHand.Add(new Node("Needle", 0, 45, 12, 90).With(C.Image(Ink, outline: false)));
        clock.Add(clockHand, new Node("Pin", 0, 0, 20, 20).With(C.Image(Ink, ImageShape.Circle, outline: false)));
        // Children are drawn in the order they are added, so the skeleton goes first as the
        // panel's background. The two ridges have a Clear fill but keep their outline, which
        // leaves rings on the pad like those of a fingerprint.
        moltaGo.Add(moltaSpine, screenRect, appIcon, printPad.Add(new Node("Pad", 0, 0, 130, 130).With(C.Image(WithAlpha(White, 0x60), ImageShape.Circle)),
                new Node("Ridge1", 0, 0, 80, 100).With(C.Image(Clear, ImageShape.Ellipse)), new Node("Ridge2", 0, 0, 44, 60).With(C.Image(Clear, ImageShape.Ellipse))),
            unlock.Add(Label.Plate("Unlock", Say(1, new Words("Unlock", "解锁", "解鎖", "ロック解除", "잠금 해제")), 0, 0, 240, 90, Yellow, Ink, 40)),
            closeTablet.Add(new Node("X1", 0, 0, 56, 12).Turned(45).With(C.Image(White, outline: false)),
                new Node("X2", 0, 0, 56, 12).Turned(-45).With(C.Image(White, outline: false))));
    }

    /// <summary>A music note, the sign of what the tablet's app plays.</summary>
    private static Node Note(string name, float x, float y) => new Node(name, x, y, 70, 90).Add(
        new Node("Head", -12, -28, 36, 28).With(C.Image(Ink, ImageShape.Ellipse)),
        new Node("Stem", 4, 6, 8, 70).With(C.Image(Ink, outline: false)),
        new Node("Flag", 18, 32, 28, 12).Turned(-25).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// The tape as scene nodes, with the print added on request. TapeLook draws the same thing as a
    /// picture, so change the two together.
    /// </summary>
    private static Node TapeShape(string name, bool print) => new Node(name, 0, 0, 120, 60).Add(
        new[] { new Node("Strip", 0, 0, 110, 44).With(C.Image(TapeBeige, ImageShape.RoundedRectangle, radius: 6)) }
            .Concat(print ? [new Node("Print", 0, 0, 30, 36).With(C.Image(Print, ImageShape.Ellipse, outline: false))] : []));

    /// <summary>
    /// Shapes here are given by their edges, not by centre and size. The strip from (5, 8) to (115,
    /// 52) is 110 by 44, and the print from (45, 12) to (75, 48) is 30 by 36 in the middle, the
    /// same sizes as in TapeShape.
    /// </summary>
    private static VectorPicture TapeLook(bool print)
    {
        var picture = new VectorPicture(120, 60).Shape(ImageShape.RoundedRectangle, 5, 8, 115, 52, TapeBeige, radius: 6);
        return print ? picture.Shape(ImageShape.Ellipse, 45, 12, 75, 48, Print, outline: false) : picture;
    }

    /// <summary>
    /// The polygon's points are fractions of the node's box: the base takes the full 80 units and
    /// the top runs from 0.15 to 0.85, which is 56.
    /// </summary>
    private static Node PotShape(string name) => new Node(name, 0, 0, 120, 120).Add(
        new Node("Pot", 0, -5, 80, 90).With(C.Polygon(Metal, (0, 0), (1, 0), (0.85f, 1), (0.15f, 1))),
        new Node("Spout", 50, 25, 40, 14).Turned(20).With(C.Image(Metal)),
        new Node("Handle", -50, 0, 18, 56).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 8)));

    /// <summary>
    /// The order of the yields is the drawing order, so moving a line changes what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall, the flood outside the window, the clock, the photo, the shelf.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Paper, outline: false));
        yield return new Node("WindowFrame", WindowX, WindowY, 290, 310).With(C.Image(White));
        // Smaller than the frame by 30 both ways, which leaves a white border of 15 on each side.
        yield return new Node("Outside", WindowX, WindowY, 260, 280).With(C.Image(Outside, outline: false));
        yield return window;
        yield return waterSpawn;
        yield return liquid.Camera;
        yield return windowSpine;
        yield return clock;
        yield return photo;
        yield return new Node("Shelf", 300, ShelfY, 460, 20).With(C.Image(WoodDark));
        yield return chest;
        // Follows the chest so that the tape lies over it. The picture is added during the
        // enumeration, and a second run would add it again.
        yield return tape.Add(TapeShape("Picture", false));
        yield return coffeePot.Add(PotShape("Picture"));
        yield return new Node("Skirting", 0, Ground + 10, 1080, 20).With(C.Image(Skirting, outline: false));
        // Middle plane: the table with the cup and the tablet, the music box, the sparks over the puddle.
        yield return new Node("Table", TableX, TableTop - 10, 360, 24).With(C.Image(TableWood));
        // The leg is as high as the gap from TableTop to Ground, 160, but is set 10 lower. Its top
        // ends inside the table board, and its foot reaches 10 below Ground, where the floor,
        // yielded later, covers it.
        yield return new Node("TableLegL", TableX - 150, (TableTop + Ground) / 2 - 10, 20, TableTop - Ground).With(C.Image(TableWood));
        yield return new Node("TableLegR", TableX + 150, (TableTop + Ground) / 2 - 10, 20, TableTop - Ground).With(C.Image(TableWood));
        yield return cupRect;
        // Propped up on the table, its screen to the room.
        yield return tablet.Add(new Node("Body", 0, 12, 130, 96).With(C.Image(TabletBlack, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Glass", 0, 14, 110, 74).With(C.Image(TabletGlass, outline: false)));
        yield return moltaNote;
        yield return musicBox;
        yield return musicBoxNote;
        yield return electric;
        yield return floor;
        foreach (var p in points) yield return p;
        // Front plane: the two characters and the water; the tablet's panel opens over all.
        foreach (var p in people) yield return p.Root;
        // The water pours over whoever stands under the window.
        yield return liquid.Picture;
        // Must stay last so that the open panel covers the characters and the water.
        yield return moltaGo;
    }

    /// <summary>
    /// Using nameof makes a renamed field in Action85 fail at compile time instead of leaving a
    /// link unset. A new field there that needs a node has to get its own line here.
    /// </summary>
    protected override void Bind(LevelComponent<Action85> level) => level
        .Cast(people)
        .Set(nameof(Action85.movePoints), points)
        .Set(nameof(Action85.chestSpine), chest)
        .Set(nameof(Action85.windowSpine), windowSpine)
        .Set(nameof(Action85.electricSpine), electric)
        .Set(nameof(Action85.moltaSpine), moltaSpine)
        .Set(nameof(Action85.musicBoxSpine), musicBox)
        .Set(nameof(Action85.catPhotoSpine), photo)
        .Set(nameof(Action85.tapeTouch), tape)
        .Set(nameof(Action85.moltaTouch), tablet)
        .Set(nameof(Action85.clockTouch), clock)
        .Set(nameof(Action85.appTouch), appIcon)
        .Set(nameof(Action85.unlockTouch), unlock)
        .Set(nameof(Action85.cupRect), cupRect)
        .Set(nameof(Action85.people0Rect), people[0].Mover)
        .Set(nameof(Action85.moltaRect), printPad)
        .Set(nameof(Action85.moltaRect2), screenRect)
        .Set(nameof(Action85.cup), cup)
        .Set(nameof(Action85.window), window)
        .Set(nameof(Action85.waterSpawn), waterSpawn)
        .Set(nameof(Action85.clockRect), clockHand)
        .Set(nameof(Action85.moltaGo), moltaGo)
        .Set(nameof(Action85.moltaNote), moltaNote)
        .Set(nameof(Action85.musicBoxNote), musicBoxNote)
        .Set(nameof(Action85.waterCamera), liquid.Camera)
        .Set(nameof(Action85.waterRect), liquid.Picture);

    // Following these rows in order wins: the window lets the water in, the coffee brings character 0 under it, the
    // print from his cup unlocks the tablet, and its app sends character 1 to kick the music box into the water.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action85.Step.ClickWindow, HelpType.Click, windowSpine, des: "open the window"),
        Hint(2, 2, Action85.Step.GetCoffeeCup, HelpType.Click, coffeePot, des: "take the coffee pot"),
        Hint(3, 3, Action85.Step.UseCoffeeCup, HelpType.Drag, itemId: Action85.CoffeeCupItemId, dragTo: cupRect, des: "pour the coffee into the cup"),
        Hint(4, 4, Action85.Step.ClickChest, HelpType.Click, chest, des: "open the chest"),
        Hint(5, 5, Action85.Step.GetTape, HelpType.Click, tape, des: "take the tape"),
        Hint(6, 6, Action85.Step.UseTape, HelpType.Drag, itemId: Action85.TapeItemId, dragTo: cupRect, des: "lift the print off the used cup"),
        Hint(7, HelpMgr.NeverListedImportance, Action85.Step.OpenMolta, HelpType.Click, tablet, des: "open the tablet"),
        Hint(8, 7, Action85.Step.UseFingerTape, HelpType.Drag, itemId: Action85.FingerTapeItemId, dragTo: printPad, needPre: [7], des: "unlock it with the print"),
        Hint(9, 8, Action85.Step.ClickAppIcon, HelpType.Click, appIcon, needPre: [7], des: "start the music app"),
    ];

    /// <summary>
    /// Each row joins an id, a template path and a picture path, and Extras must yield an asset for
    /// both paths. The ids are also the ones used by the clicks in the scene and by the drag hints.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action85.TapeItemId, TapeItem, "tape", pic: TapePicture),
        Item(Action85.CoffeeCupItemId, PotItem, "coffee pot", pic: PotPicture),
        Item(Action85.FingerTapeItemId, PrintItem, "tape with the fingerprint", pic: PrintPicture),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Level85Props.Skeletons()) yield return asset;
        // The bar's pictures of the tape, the coffee pot and the tape with the print.
        yield return new Asset(TapePicture, TapeLook(false).ToJson());
        yield return new Asset(PrintPicture, TapeLook(true).ToJson());
        // A simpler pot than PotShape, made of three rounded boxes given by their edges: the body
        // 65 by 90, then the spout and the handle.
        yield return new Asset(PotPicture, new VectorPicture(120, 120).Shape(ImageShape.RoundedRectangle, 25, 5, 90, 95, Metal, radius: 12)
            .Shape(ImageShape.RoundedRectangle, 88, 60, 116, 74, Metal, radius: 6).Shape(ImageShape.RoundedRectangle, 4, 25, 24, 80, Ink, radius: 8).ToJson());
        // The bar's copy carries the Use step, while the node in the scene carries the Get step
        // with the same item id.
        yield return Template(TapeItem, BarCopy("Tape", 130, 80, Action85.Step.UseTape, Action85.TapeItemId)
            .Add(new Node("Spine", 0, 0, 110, 44).With(C.Skeleton(Action85.Tape.Path, start: Action85.Tape.Idle))));
        yield return Template(PotItem, BarCopy("CoffeePot", 130, 130, Action85.Step.UseCoffeeCup, Action85.CoffeeCupItemId)
            .Add(new Node("Spine", 0, 0, 120, 120).With(C.Skeleton(Action85.CoffeeCup.Path, start: Action85.CoffeeCup.Idle))));
        // No node in the scene gives this item on a click, so it has to be handed out by the
        // level's logic. Unlike the other two templates, it shows plain nodes in place of a
        // skeleton.
        yield return Template(PrintItem, BarCopy("FingerTape", 130, 80, Action85.Step.UseFingerTape, Action85.FingerTapeItemId).Add(TapeShape("Picture", true)));
    }
}
