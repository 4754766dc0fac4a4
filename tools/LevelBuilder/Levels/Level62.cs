/*
 * Describes one level as data: its scene nodes, the links to its script, its hints, its bag items
 * and the assets they load. The nodes are held in fields so that the same object can be placed by
 * Scene, handed to the script by Bind and pointed at by Hints. Field initialisers make the nodes,
 * then the constructor joins those that depend on each other. Extras supplies the pictures, item
 * templates and clips, which the nodes and items refer to only by path, so both sides use the same
 * constants.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 62: a cottage at the edge of the woods at dusk. The cottage on the left with its bell by the door,
/// a balcony on its right side with the pot on a stove; below it the thorny branch, person 1 beside it and
/// person 0 by the cottage. The magic book lies on a stump, the cloth on the grass; a tree on the right
/// holds a spider's web with the book's missing piece.
/// </summary>
public sealed class Level62 : LevelBuild<Action62, Action62.Step>
{
    private const string A = "Action/Action062/";
    private const string PartItem = A + "Part", CalicoItem = A + "Calico", BookItem = A + "Book", PotTopItem = A + "PotTop";
    private const string T = "Texture/mission_62/";
    /// <summary>
    /// Each path is used three ways: as the key its picture is stored under in Extras, as an item's
    /// picture, and as the sprite of an Image. Keeping it in one constant stops a sprite from
    /// pointing at nothing.
    /// </summary>
    private const string PartPicture = T + "part", BookPicture = T + "book", LidPicture = T + "lid", ClothPicture = T + "cloth";
    private const string Dusk = "#3d4a78ff", DuskLow = "#6b5b8cff", Moon = "#f4ecd8ff", Hill = "#2f3f5aff", Grass = "#4e7a3aff", GrassDark = "#3b5e2bff",
        Plaster = "#d9c9a8ff", Roof = "#8c3a2fff", Timber = "#6b4226ff", Bark = "#5e3b22ff", Leaves = "#2f6b3aff", LeavesDark = "#24512cff",
        Web = "#ffffffaa", Thorn = "#4a3a22ff", Glow = "#b48cffaa", Fire = "#ff8a2aff", FireHot = "#ffe14dff", Shade = "#00000088", Stump = "#8c5a34ff";
    /// <summary>
    /// Floor is the height of the ground's surface, and most things standing on it are placed
    /// relative to it. BalconyY is likewise the top of the balcony, where the pot stands. Moving
    /// either carries its neighbours along, but positions written as plain numbers stay put.
    /// </summary>
    private const float Floor = -300, PersonScale = 0.75f, BalconyY = 120, PotX = 170, ViewY = 50, WebX = 320;
    /// <summary>What falls from the web is heavy enough that the cut's push only tips it off the tree.</summary>
    private const float FallingMass = 5;

    public override int Number => 62;
    public override LevelFacts Facts => new(2, "the two people by the house");

    /// <summary>
    /// Both people watch for a trigger tagged PotTag, the tag carried by potBody. Its box is 320
    /// wide around PotX, 170, so it spans 10 to 330: person 1 at 260 is within that range, and
    /// person 0 at -330 is not until moved.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", -330, Floor, 7).OnContact(RelayKind.Trigger, Action62.PotTag),
        new Person("People1", 260, Floor, 18).OnContact(RelayKind.Trigger, Action62.PotTag),
    ];

    // The cottage: its lit door and windows, the lid on the left sill, the bell.
    public readonly Node buildDoor = Light("DoorLight", -200, Floor + 85, 100, 170);
    public readonly Node buildWindowL = Light("WindowLeft", -330, 10, 90, 90);
    public readonly Node buildWindowR = Light("WindowRight", -70, 10, 90, 90);
    /// <summary>
    /// Starts inactive, so it can be neither seen nor clicked until it is switched on; the hint for
    /// it therefore comes after the bell's.
    /// </summary>
    public readonly Node potTop = new Node("Lid", -330, -25, 130, 60).OnLayer("UI").Inactive()
        .With(C.Of(nameof(Image), new { sprite = LidPicture, raycastTarget = true }), C.Input(TouchType.Click, Action62.Step.GetPotTop, Action62.PotTopItemId));
    public readonly Node bell = new Node("Bell", -100, -140, 120, 130).OnLayer("UI")
        .With(C.Skeleton(Action62.Bell.Path, start: "", touch: true), C.Input(TouchType.Click, Action62.Step.ling));

    // The balcony's pot, its big fire and the body it falls with.
    public readonly Node pot = new Node("Pot", PotX, BalconyY, 170, 140).Standing().With(C.Skeleton(Action62.Pot.Path, start: ""));
    public readonly Node fireBig = new Node("BigFire", PotX, BalconyY + 40, 200, 160).Inactive();
    /// <summary>
    /// A separate small node carries the pot's collider, and the follower added in the constructor
    /// keeps it on the skeleton's pot bone. The trigger thus travels with the animated pot, while
    /// the pot node itself stays still. The body is kinematic so that gravity does not pull it off
    /// the bone.
    /// </summary>
    public readonly Node potBody = new Node("FallingPot", PotX, BalconyY + 70, 10, 10).Tagged(Action62.PotTag)
        .With(C.Body(kinematic: true), C.Box(320, 110, trigger: true));

    // The book on its stump, its glow, and the big view over the scene.
    public readonly Node book = new Node("MagicBook", -440, -215, 130, 100).Standing().OnLayer("UI")
        .With(C.Skeleton(Action62.Book.Path, start: "", touch: true), C.Input(TouchType.Click, Action62.Step.GetBook, Action62.BookItemId));
    /// <summary>
    /// The controller path must equal the one Extras stores it under. The glow's clips write its
    /// height outright, starting at -180, so changing the y here means changing those curves too.
    /// </summary>
    public readonly Node bookGlow = new Node("BookGlow", -440, -180, 170, 130)
        .With(C.Of(nameof(Animator), new { controller = A + "aniBookGlow" }),
            Fx.Particles(Glow, 8, (10, 30), (20, 40), (1f, 1.6f), looping: true, playOnAwake: true, duration: 1, angle: 40, radius: 50));
    // The view's shade stops short of the bands and the buttons, so a press there still reaches them.
    public readonly Node bookFllow = new Node("BookView", 0, ViewY, 1000, 1140).OnLayer("UI").Inactive()
        .With(C.Image(Shade, outline: false, touch: true), C.Input(TouchType.Click, Action62.Step.BookClose));
    /// <summary>
    /// The position is the small book's, -440 and -215, shifted by the props' BigX and BigY and
    /// raised by 30. ViewY is taken off because this node is a child of bookFllow, which itself
    /// stands at ViewY: a scene height of 100 has to be written here as 50.
    /// </summary>
    public readonly Node bigBookRect = new Node("BigBook", Level62Props.BigX - 440, Level62Props.BigY - 215 + 30 - ViewY, 380, 260).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action62.Step.BigBook));

    // The tree, its web, the piece and the spider.
    public readonly Node tree = new Node("Tree", 0, 0, 10, 10);
    public readonly Node webLine = new Node("WebLine", WebX, 250, 60, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action62.Step.Line }));
    /// <summary>
    /// The piece hangs in the air because its body is kinematic; gravity acts on it only once that
    /// is turned off. Its box is half the picture's size, so it is the middle that meets other
    /// colliders, while the whole picture takes the click.
    /// </summary>
    public readonly Node bookPart = new Node("BookPart", WebX, 150, 120, 120).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = PartPicture, raycastTarget = true }), C.Input(TouchType.Click, Action62.Step.GetPart, Action62.PartItemId),
            C.Body(kinematic: true, mass: FallingMass, upright: true), C.Box(60, 60));
    public readonly Node spider = new Node("Spider", WebX + 50, 250, 60, 60).With(C.Body(kinematic: true, mass: FallingMass, upright: true), C.Box(40, 40));
    /// <summary>
    /// The skeleton and its clip sit on a child, not on the node with the body. The clip moves x
    /// from 0 to 500, which is counted from the parent, so the spider runs off from wherever its
    /// body has landed.
    /// </summary>
    public readonly Node spiderSpine = new Node("SpiderBody", 0, 0, 60, 60).With(C.Skeleton(Action62.Spider.Path), C.Clips(A + Action62.SpiderClip));

    // The branch, its sparkle, the spell's glow and trail, the cloth, the points.
    public readonly Node branch = new Node("Branch", 90, Floor + 40, 220, 90);
    public readonly Node effectBranch = new Node("BranchSparkle", 90, Floor + 60, 10, 10).Inactive()
        .With(Fx.Particles(Glow, 0, (80, 200), (20, 40), (0.6f, 1f), burst: 24, playOnAwake: true, angle: 180, radius: 80));
    public readonly Node effectxuli = new Node("SpellGlow", 260, Floor + 110, 200, 260).Inactive().With(C.Image(Glow, ImageShape.Ellipse, outline: false));
    /// <summary>
    /// Placed halfway between the branch at 90 and person 1 at 260; at 200 wide it reaches from 75
    /// to 275 and so joins the two.
    /// </summary>
    public readonly Node effectTuoWei = new Node("SpellTrail", 175, Floor + 60, 200, 30).Inactive().With(C.Image(Glow, ImageShape.Ellipse, outline: false));
    public readonly Node calico = new Node("Cloth", -60, -430, 130, 90).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = ClothPicture, raycastTarget = true }), C.Input(TouchType.Click, Action62.Step.GetCalico, Action62.CalicoItemId));
    public readonly Node branchPos = new("BranchSpot", 110, Floor, 10, 10);
    public readonly Node outPos = new("Exit", -760, Floor, 10, 10);
    /// <summary>
    /// An unseen target covering person 1 from the ground up to 220 above it. The hint for giving
    /// the book drags to this spot and not to the person.
    /// </summary>
    public readonly Node bookRect = new("Person1Spot", 260, Floor + 110, 120, 220);
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 470, -120);

    /// <summary>
    /// A field initialiser cannot refer to another instance field, so every link between nodes is
    /// made here: parents with children, and the pot's body with the pot it follows. Children added
    /// here move, show and hide with their parent, which is why bigBookRect is reachable only while
    /// bookFllow is active.
    /// </summary>
    public Level62()
    {
        foreach (var p in people) p.Root.Scaled(PersonScale);
        spider.Add(spiderSpine);
        fireBig.Add(new Node("Flames", 0, 0, 200, 160).With(C.Polygon(Fire, (0, 0), (0.2f, 0.7f), (0.35f, 0.4f), (0.5f, 1), (0.65f, 0.4f), (0.8f, 0.7f), (1, 0))),
            new Node("Core", 0, -30, 120, 80).With(C.Polygon(FireHot, false, (0, 0), (0.3f, 0.8f), (0.5f, 0.5f), (0.7f, 0.8f), (1, 0))));
        branch.Add(new Node("Stick", 0, 0, 220, 22).Turned(8).With(C.Image(Thorn)),
            new Node("Twig", -40, 25, 110, 14).Turned(-30).With(C.Image(Thorn)), new Node("Twig2", 50, 25, 90, 12).Turned(35).With(C.Image(Thorn)));
        potBody.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(pot), boneName = "pot", followBoneRotation = false }));
        bookFllow.Add(bigBookRect);
    }

    private static Node Light(string name, float x, float y, float width, float height) =>
        new Node(name, x, y, width, height).With(C.Skeleton(Action62.HouseLight.Path, start: ""));

    /// <summary>
    /// The order of the yields is the order of drawing, later nodes over earlier ones, so a new
    /// node belongs in its plane and not simply at the end. Children added in the constructor are
    /// not yielded, as they come with their parents.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the dusk sky, the moon, the hills.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Dusk, outline: false));
        yield return new Node("SkyLow", 0, Floor + 200, 1080, 400).With(C.Image(DuskLow, outline: false));
        yield return new Node("Moon", 330, 520, 110, 110).With(C.Image(Moon, ImageShape.Circle, outline: false));
        yield return new Node("Hills", 0, Floor + 60, 1080, 160).With(C.Polygon(Hill, false, (0, 0), (0, 0.6f), (0.3f, 1), (0.6f, 0.5f), (0.85f, 0.9f), (1, 0.5f), (1, 0)));
        // Middle plane: the cottage, its balcony and pot, the tree and its web.
        yield return new Node("Cottage", -200, Floor + 210, 420, 420).With(C.Image(Plaster));
        // The roof's lower edge is at Floor + 410 and the wall's top at Floor + 420, so they
        // overlap by 10 and no sky shows between them.
        yield return new Node("Roof", -200, Floor + 500, 500, 180).With(C.Polygon(Roof, (0, 0), (1, 0), (0.5f, 1)));
        yield return buildDoor;
        yield return buildWindowL;
        yield return buildWindowR;
        yield return new Node("Sill", -330, -45, 120, 14).With(C.Image(Timber));
        yield return potTop;
        yield return bell;
        // Centred 12 below BalconyY and 24 thick, so its upper face is exactly at BalconyY, under
        // the pot.
        yield return new Node("Balcony", PotX, BalconyY - 12, 240, 24).With(C.Image(Timber));
        foreach (var x in new[] { PotX - 100, PotX + 100 })
            yield return new Node($"Strut{x}", x - 30, BalconyY - 70, 14, 110).Turned(x < PotX ? -30 : 30).With(C.Image(Timber));
        yield return pot;
        yield return fireBig;
        yield return potBody;
        yield return new Node("Trunk", 420, Floor + 230, 70, 460).With(C.Image(Bark));
        yield return new Node("Crown", 400, 380, 360, 260).With(C.Image(Leaves, ImageShape.Ellipse));
        yield return new Node("CrownLow", 330, 300, 200, 140).With(C.Image(LeavesDark, ImageShape.Ellipse));
        yield return new Node("Web", WebX + 20, 250, 130, 110).With(C.Image(Clear, ImageShape.Circle))
            .Add(new Node("Thread", 0, 0, 130, 4).With(C.Image(Web, outline: false)), new Node("Thread2", 0, 0, 4, 110).With(C.Image(Web, outline: false)));
        yield return webLine.Add(new Node("Silk", 0, 0, 4, 170).With(C.Image(Web, outline: false)));
        yield return tree;
        yield return bookPart;
        yield return spider;
        // Front plane: the grass, the stump and the book, the branch, the people, the cloth; the book's big view over all.
        yield return new Node("Grass", 0, (Floor - 960) / 2, 1080, 960 + Floor).With(C.Image(Grass, outline: false));
        // The strip's upper edge lies at Floor, and its box makes it the solid ground that falling
        // bodies come to rest on.
        yield return new Node("GrassEdge", 0, Floor - 10, 1080, 20).With(C.Image(GrassDark, outline: false), C.Box(1080, 20));
        yield return new Node("Stump", -440, Floor + 40, 130, 80).Standing().With(C.Image(Stump));
        yield return bookGlow;
        yield return branch;
        yield return effectBranch;
        yield return branchPos;
        yield return effectxuli;
        yield return effectTuoWei;
        foreach (var p in people) yield return p.Root;
        yield return bookRect;
        yield return calico;
        yield return outPos;
        yield return piece;
        yield return bookFllow;
        // Yielded after the big view so that the book is drawn above the view's shade, not dimmed
        // beneath it.
        yield return book;
    }

    /// <summary>
    /// Ties the script's fields to nodes by name, with nameof so that a renamed field fails to
    /// compile here instead of going unset. One node may fill several fields: bookGlow serves
    /// three, as it holds both the Animator and the particles, and pot serves two. The spider is
    /// split, its skeleton child going to spiderSpine and the node with the body to spiderCollider.
    /// </summary>
    protected override void Bind(LevelComponent<Action62> level) => level
        .Cast(people)
        .Set(nameof(Action62.ling), bell)
        .Set(nameof(Action62.buildDoor), buildDoor)
        .Set(nameof(Action62.buildWindowR), buildWindowR)
        .Set(nameof(Action62.buildWindowL), buildWindowL)
        .Set(nameof(Action62.pot), pot)
        .Set(nameof(Action62.book), book)
        .Set(nameof(Action62.spiderSpine), spiderSpine)
        .Set(nameof(Action62.potRect), pot)
        .Set(nameof(Action62.bigBookRect), bigBookRect)
        .Set(nameof(Action62.bookRect), bookRect)
        .Set(nameof(Action62.bookPart), bookPart)
        .Set(nameof(Action62.spiderCollider), spider)
        .Set(nameof(Action62.potTop), potTop)
        .Set(nameof(Action62.effectFireBig), fireBig)
        .Set(nameof(Action62.tree), tree)
        .Set(nameof(Action62.bookFllow), bookFllow)
        .Set(nameof(Action62.branch), branch)
        .Set(nameof(Action62.effectBranch), effectBranch)
        .Set(nameof(Action62.effectTuoWei), effectTuoWei)
        .Set(nameof(Action62.effectxuli), effectxuli)
        .Set(nameof(Action62.effectBook), bookGlow)
        .Set(nameof(Action62.branchPos), branchPos)
        .Set(nameof(Action62.outPos), outPos)
        .Set(nameof(Action62.aniEffectBook), bookGlow)
        .Set(nameof(Action62.effectBookPar), bookGlow);

    // The lid while the left window is lit; the book whole and its spell before the pot, so person 0 stands under it.
    // Everything outside the book's big view waits for the view to be closed (row 13).
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action62.Step.ling, HelpType.Click, bell, needPre: [13], des: "ring the bell until the left window lights"),
        Hint(2, 2, Action62.Step.GetPotTop, HelpType.Click, potTop, needPre: [13, 1], des: "take the lid"),
        Hint(3, 3, Action62.Step.UsePotTop, HelpType.Drag, itemId: Action62.PotTopItemId, dragTo: pot, needPre: [13], des: "put the lid on the pot"),
        Hint(4, 4, Action62.Step.Line, HelpType.SwipeRight, webLine, needPre: [13], des: "cut the web", distance: 80, offset1: [-40, 0, 0]),
        Hint(5, 5, Action62.Step.GetPart, HelpType.Click, bookPart, needPre: [13], des: "take the book's piece"),
        Hint(6, 6, Action62.Step.GetBook, HelpType.Click, book, des: "open the book"),
        Hint(7, 7, Action62.Step.BigBook, HelpType.SwipeRight, bigBookRect, needPre: [6], des: "turn the page"),
        Hint(8, 8, Action62.Step.UsePart, HelpType.Drag, itemId: Action62.PartItemId, dragTo: bigBookRect, needPre: [6], des: "put the piece in"),
        Hint(9, 9, Action62.Step.GetBook, HelpType.Click, book, des: "take the book"),
        Hint(10, 10, Action62.Step.UseBook, HelpType.Drag, itemId: Action62.BookItemId, dragTo: bookRect, needPre: [9], des: "give person 1 the book"),
        Hint(11, 11, Action62.Step.GetCalico, HelpType.Click, calico, needPre: [13], des: "take the cloth"),
        Hint(12, 12, Action62.Step.UseCalico, HelpType.Drag, itemId: Action62.CalicoItemId, dragTo: pot, needPre: [13], des: "feed the fire"),
        Hint(13, HelpMgr.NeverListedImportance, Action62.Step.BookClose, HelpType.Click, bookFllow, des: "close the book", offset1: [0, -420, 0]),
    ];

    /// <summary>
    /// Each row joins an item's id to its template path and picture. The id must agree with the one
    /// on the clickable node and on the template in Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action62.PartItemId, PartItem, "book piece", pic: PartPicture),
        Item(Action62.CalicoItemId, CalicoItem, "cloth", pic: ClothPicture),
        Item(Action62.BookItemId, BookItem, "magic book", pic: BookPicture),
        Item(Action62.PotTopItemId, PotTopItem, "pot lid", pic: LidPicture),
    ];

    /// <summary>
    /// The picture is a child of the same size with raycastTarget off, so a press passes through it
    /// to the copy, which carries the step and item id.
    /// </summary>
    private static Node Copy(string name, float width, float height, Action62.Step step, int itemId, string picture) =>
        BarCopy(name, width, height, step, itemId).Add(new Node("Picture", 0, 0, width, height).With(C.Of(nameof(Image), new { sprite = picture, raycastTarget = false })));

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level62Props.All()) yield return prop;
        yield return new Asset(PartPicture, Level62Props.PartPicture().ToJson());
        yield return new Asset(BookPicture, Level62Props.BookPicture().ToJson());
        yield return new Asset(LidPicture, Level62Props.LidPicture().ToJson());
        yield return new Asset(ClothPicture, Level62Props.ClothPicture().ToJson());
        // The templates carry the Use steps, while the nodes in the scene carry the Get steps for
        // the same item ids: clicking collects, dragging the copy uses.
        yield return Template(PartItem, Copy("Part", 60, 60, Action62.Step.UsePart, Action62.PartItemId, PartPicture));
        yield return Template(CalicoItem, Copy("Calico", 110, 80, Action62.Step.UseCalico, Action62.CalicoItemId, ClothPicture));
        yield return Template(BookItem, Copy("Book", 110, 80, Action62.Step.UseBook, Action62.BookItemId, BookPicture));
        yield return Template(PotTopItem, Copy("PotTop", 120, 50, Action62.Step.UsePotTop, Action62.PotTopItemId, LidPicture));
        // The spider scuttles off to the right along the ground.
        yield return new Asset(A + Action62.SpiderClip, Keys.Clip(Action62.SpiderClip, 1.5f, Keys.Curve("", "anchoredPosition.x", [(0, 0), (1.5f, 500)])));
        // The book's glow bobs over it; taken, it rises away.
        yield return new Asset(A + "BookGlowPulse", Keys.LoopingClip("BookGlowPulse", 1.2f, Keys.Curve("", "anchoredPosition.y", [(0, -180), (0.6f, -170), (1.2f, -180)])));
        // Starts at -180, the lowest point of the pulse and the node's own height, then climbs 120
        // in one second.
        yield return new Asset(A + Action62.BookGlowState, Keys.Clip(Action62.BookGlowState, 1f, Keys.Curve("", "anchoredPosition.y", [(0, -180), (1f, -60)])));
        // Each state is paired with the path of its clip, so both clips above must be stored under
        // these same paths. The second state shares its name with its clip through
        // Action62.BookGlowState, the constant to change if it is renamed.
        yield return new Asset(A + "aniBookGlow", Keys.Controller("aniBookGlow", ("Pulse", A + "BookGlowPulse"), (Action62.BookGlowState, A + Action62.BookGlowState)));
    }
}
