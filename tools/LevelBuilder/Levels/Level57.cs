/*
 * Builds the riddle room of level 57 as data: scene nodes, click and drag steps, script bindings,
 * hints, items and extra assets. Field initialisers place the nodes that need nothing else; the
 * constructor then makes the text ids, builds what depends on them and nests children into
 * parents. Scene yields the top-level nodes from back to front, Bind hands the same node objects
 * to the members of Action57, and Hints points at them again. Items and Extras meet through shared
 * item ids and asset paths, so a change to one of those has to be made in both.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 57: a room of riddles. On the wall the control panel of nine buttons, its columns lettered A B C
/// and its rows numbered, with slots for the missing letters and numbers, its three green lamps and a red
/// one; the poster with the answer, the blackboard with its magnifier hook, three numbered monitors on a
/// shelf over a small drawer. On the floor the cupboard of two drawers, the cube, and the three people.
/// </summary>
public sealed class Level57 : LevelBuild<Action57, Action57.Step>
{
    /// <summary>
    /// Prefix of the level's clips, timeline and item templates. Extras passes it to
    /// Level57Props.Clips and also puts it before the names that come back, so both sides agree on
    /// the paths.
    /// </summary>
    private const string A = "Action/Action057/";
    private const string T = "Texture/mission_57/";
    private const string Plaster = "#e9e1d3ff", Board = "#2f4f3fff", Chalk = "#f4f4f4ff", Panel = "#3b4650ff", Hole = "#1f2a33ff", Tile = "#f6dca4ff";
    /// <summary>
    /// Shade's alpha of 60 hex is 96 of 255, so the room stays visible at about 62% behind the
    /// magnifier view.
    /// </summary>
    private const string LampOff = "#5b6870ff", Screen = "#1f3b52ff", Glass = "#7ec8e3ff", Shade = "#00000060";
    /// <summary>
    /// Ground is the floor line that standing things are measured from. Spacing is the pitch of the
    /// button grid, and the slots, letters and lamps derive from it too. ScreenGap is both the
    /// distance between screens and the distance given to their move clips, so the two cannot drift
    /// apart.
    /// </summary>
    private const float Ground = -430, PanelX = 60, PanelY = 170, Spacing = 115, ScreensX = 350, ScreensY = -80, ScreenGap = 120;
    private const float CastScale = 0.8f;

    public override int Number => 57;
    public override LevelFacts Facts => new(3, "the quiz room kills everyone (three)", Piece: 402);

    /// <summary>
    /// The list order is the order handed to Cast in Bind. The three stand on the floor line, 90
    /// apart.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", 100, Ground, 6), new Person("People1", 190, Ground, 19), new Person("People2", 280, Ground, 28),
    ];

    // the panel, its slots and lamps
    public readonly List<Node> buttons;
    /// <summary>
    /// A small root at the panel's centre; the plate, buttons, letter B and number 0 are children
    /// placed relative to it.
    /// </summary>
    public readonly Node panel = new("Panel", PanelX, PanelY, 10, 10);
    public readonly List<Node> greens;
    /// <summary>
    /// Starts inactive. At y 55 it stands level with the bottom row of buttons, below the green
    /// lamps.
    /// </summary>
    public readonly Node red = new Node("RedLamp", 290, PanelY - Spacing, 70, 70).Inactive().With(C.Skeleton(Action57.RedLamp.Path));
    /// <summary>
    /// The letter slots are in scene coordinates, over the outer columns: A at x 60 - 115 = -55, C
    /// at 175, both at y 170 + 230 - 15 = 385, level with the fixed letter B.
    /// </summary>
    public readonly Node rectA = Slot("SlotA", PanelX - Spacing, PanelY + 2 * Spacing - 15), rectC = Slot("SlotC", PanelX + Spacing, PanelY + 2 * Spacing - 15);
    /// <summary>
    /// The number slots stand left of the grid at x 60 - 230 = -170: 2 beside the middle row (y
    /// 170), 1 beside the bottom row (y 55). The top row has the fixed 0.
    /// </summary>
    public readonly Node rect2 = Slot("Slot2", PanelX - 2 * Spacing, PanelY), rect1 = Slot("Slot1", PanelX - 2 * Spacing, PanelY - Spacing);
    /// <summary>
    /// Hidden tiles inside the slots. They need text ids, so the constructor fills them in.
    /// </summary>
    public readonly Node spineA, spineC, spine1, spine2;
    /// <summary>
    /// Text ids shared by the loose tile, the tile in the slot and the item's template, so all
    /// three show the same text.
    /// </summary>
    private readonly int letterA, letterC, number1, number2;

    // the cupboard and the pieces in its drawers
    public readonly Node upBack = Drawer("UpperDrawerBack", -200, false), upFront = Drawer("UpperDrawer", -200, true, Action57.Step.CubUp);
    /// <summary>
    /// Each drawer is two nodes at one place. Scene yields the piece between back and front, which
    /// makes it look as if it lies inside; the front alone takes the click.
    /// </summary>
    public readonly Node downBack = Drawer("LowerDrawerBack", -330, false), downFront = Drawer("LowerDrawer", -330, true, Action57.Step.CubDown);
    /// <summary>
    /// An empty node that Scene yields after the cupboard and the floor, so whatever is put under
    /// it draws in front of them.
    /// </summary>
    public readonly Node cubRoot = new("Fallen", 0, 0, 10, 10);
    /// <summary>
    /// Its face is added in the constructor, since letterA has no value yet when this initialiser
    /// runs.
    /// </summary>
    public readonly Node tileA = Piece("TileA", -430, -200, Action57.Step.GetA, Action57.TileAItemId);
    public readonly Node magnifier = Piece("Magnifier", -330, -330, Action57.Step.GetMagnifying, Action57.MagnifierItemId).Add(MagnifierShape("Face"));

    // the cube over tile C
    public readonly Node tileC = new Node("TileC", -130, Ground + 45, 100, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action57.Step.GetC, Action57.TileCItemId));
    /// <summary>
    /// Moving and turning are split over two nodes, so the move clip on this one and the turn clip
    /// on its child do not fight over one transform. At 130 by 130 it covers tile C, which is 100
    /// by 90 at the same x, and both rest on the floor line.
    /// </summary>
    public readonly Node cubeRoot = new Node("Cube", -130, Ground + 65, 130, 130).With(C.Clips(A + Action57.CubeMoveClip));
    public readonly Node cubeRot = new Node("CubeTurn", 0, 0, 130, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action57.Step.Cube), C.Clips(A + Action57.CubeRot));

    // the blackboard, the magnifier's hook, tile 1, the view
    public readonly Node blackBoard = new Node("Blackboard", -360, 430, 10, 10).With(C.Skeleton(Action57.Blackboard.Path));
    /// <summary>
    /// Serves two steps: it is where the magnifier is dropped, and clicking it opens the view. Bind
    /// therefore gives it to two members.
    /// </summary>
    public readonly Node hook = new Node("MagnifierHook", -440, 250, 130, 120).OnLayer("UI")
        .With(C.Skeleton(Action57.MagnifierHook.Path, touch: true), C.Input(TouchType.Click, Action57.Step.ShowMagnifying));
    public readonly Node tile1 = new Node("Tile1", -280, 290, 100, 90).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action57.Step.Get1, Action57.Tile1ItemId));
    /// <summary>
    /// Parent of the shade, the view, the lens area and the close button, so switching this one
    /// node shows or hides them together.
    /// </summary>
    public readonly Node viewRoot = new Node("MagnifierView", 0, 0, 10, 10).Inactive();
    public readonly Node view = new Node("View", 0, 200, 10, 10).With(C.Skeleton(Action57.View.Path));
    /// <summary>
    /// Shifts the frame in which the lens and the hidden number are placed: the lens at (200, 300)
    /// here lies at (200, 50) in the view's root.
    /// </summary>
    public readonly Node lensArea = new("LensArea", 0, -250, 10, 10);
    /// <summary>
    /// Starts at x 200, y 300, well outside the area where the number is found, so the player has
    /// to drag it there.
    /// </summary>
    public readonly Node lens = new Node("Lens", 200, 300, 160, 160).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action57.Step.DragMagnifing));
    public readonly Node lensRing = new Node("Ring", 0, 0, 10, 10).With(C.Skeleton(Action57.Lens.Path));
    /// <summary>Where the lens finds the hidden number: in the lens's parent, left of x −5 and above y 600.</summary>
    public readonly Node spot = new("HiddenNumber", -120, 660, 10, 10);
    public readonly Node closeView = new Node("CloseView", 330, 480, 110, 110).OnLayer("UI")
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action57.Step.HideMagnifying));

    // the screens, their lights, the drawer under them and tile 2
    public readonly List<Node> screens;
    /// <summary>
    /// Same order as screens: index 0 is the light of screen 1, wherever that screen stands.
    /// </summary>
    public readonly List<Node> screenLights;
    public readonly Node drawerL = new Node("SideDrawer", 440, Ground + 70, 10, 10).With(C.Skeleton(Action57.SideDrawer.Path));
    /// <summary>
    /// Inactive at first, 110 above the side drawer's origin and at the same x.
    /// </summary>
    public readonly Node tile2 = new Node("Tile2", 440, Ground + 180, 100, 90).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action57.Step.Get2, Action57.Tile2ItemId));

    /// <summary>
    /// Plays the timeline at this path. Its flash and ring are added in Scene.
    /// </summary>
    public readonly Node magic = new Node("Magic", 0, 60, 10, 10).With(C.Of(nameof(PlayableDirector), new { timeline = A + "magic" }));
    private readonly Node poster = new("Poster", 420, 430, 180, 180);
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -120, 545);

    /// <summary>
    /// Order matters here: text ids come before the tiles that show them, and the buttons before
    /// the lock that refers to them.
    /// </summary>
    public Level57()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // Buttons run left to right, then down: 1 is at (-115, 115), 5 at (0, 0), 9 at (115,
        // -115). The step is counted up from Btn1, so the nine button steps must stay consecutive
        // in the enum.
        buttons = Enumerable.Range(1, 9).Select(n => new Node("Button" + n, (n - 1) % 3 * Spacing - Spacing, Spacing - (n - 1) / 3 * Spacing, 100, 100).OnLayer("UI")
            .With(C.Skeleton(Action57.Lamp.Path, touch: true), C.Input(TouchType.Click, Action57.Step.Btn1 + n - 1))).ToList();
        // The plate goes in first so that the buttons draw on top of it; its side is 3 * 115 + 30
        // = 375.
        panel.Add(new Node("Plate", 0, 0, 3 * Spacing + 30, 3 * Spacing + 30).With(C.Image(Panel, ImageShape.RoundedRectangle, radius: 18))).Add(buttons);
        // The keys follow button order with the first counting as 1, so the code is written in
        // button numbers. The poster reads the same NeedKey, which keeps the shown answer and the
        // lock in agreement.
        panel.With(C.Of(nameof(CodeLock), new { codeStep = (int)Action57.Step.Btn1, code = Action57.NeedKey, keys = buttons.Select(Json.Ref).ToArray(), firstKey = 1 }));
        // Three lamps, 70 apart going down, at y 325, 255 and 185.
        greens = Enumerable.Range(0, 3).Select(i => new Node("Green" + i, 290, PanelY + Spacing - i * 70 + 40, 60, 60).With(C.Skeleton(Action57.Lamp.Path))).ToList();
        (letterA, letterC, number1, number2) = (Say(1, Words.Same("A")), Say(2, Words.Same("C")), Say(3, Words.Same("1")), Say(4, Words.Same("2")));
        spineA = Placed(rectA, letterA);
        spineC = Placed(rectC, letterC);
        spine2 = Placed(rect2, number2);
        spine1 = Placed(rect1, number1);
        tileA.Add(TileShape("Face", letterA));
        // The letter and the number the panel already has. Their offsets match those of the slots,
        // but relative to the panel: B at (0, 215) is (60, 385) in the scene.
        panel.Add(Label.Plate("LetterB", Say(5, Words.Same("B")), 0, 2 * Spacing - 15, 90, 80, Tile, font: 48),
            Label.Plate("Number0", Say(6, Words.Same("0")), -2 * Spacing, Spacing, 90, 80, Tile, font: 48));
        // An outline of 100 by 60, the size of the magnifier's shape, switched off while it lies
        // in the drawer. The f on the first number makes the whole array float.
        magnifier.Components.Add(C.Of(nameof(PolygonCollider2D), new { enabled = false, points = new[] { new[] { -50f, -30 }, new[] { 50f, -30 }, new[] { 50f, 30 }, new[] { -50f, 30 } } }));
        // The same for tile A, 90 by 80 to match its plate.
        tileA.Components.Add(C.Of(nameof(PolygonCollider2D), new { enabled = false, points = new[] { new[] { -45f, -40 }, new[] { 45f, -40 }, new[] { 45f, 40 }, new[] { -45f, 40 } } }));
        tileC.Add(TileShape("Face", letterC));
        tile1.Add(TileShape("Face", number1));
        tile2.Add(TileShape("Face", number2));
        // The dots are children beside the box, so they turn with it; the box comes first to lie
        // beneath them.
        cubeRot.Add(new Node("Box", 0, 0, 130, 130).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 14)),
            new Node("DotA", -30, 30, 24, 24).With(C.Image(White, ImageShape.Circle)), new Node("DotB", 30, -30, 24, 24).With(C.Image(White, ImageShape.Circle)),
            new Node("DotC", 0, 0, 24, 24).With(C.Image(White, ImageShape.Circle)));
        cubeRoot.Add(cubeRot);
        // The glass has an alpha of 70 hex, about 44%, so what lies under the lens shows through.
        lens.Add(new Node("Glass", 0, 0, 140, 140).With(C.Image(WithAlpha(Glass, 0x70), ImageShape.Circle)), lensRing);
        lensArea.Add(spot, lens);
        // The shade goes first, behind everything in the view, and the close button last, so the
        // lens cannot cover it.
        viewRoot.Add(new Node("Shade", 0, 0, 1080, 1920).With(C.Image(Shade, outline: false)), view, lensArea, closeView);
        // Two bars turned 45 degrees either way make the cross.
        closeView.Add(new Node("X1", 0, 0, 68, 14).Turned(45).With(C.Image(White, outline: false)), new Node("X2", 0, 0, 68, 14).Turned(-45).With(C.Image(White, outline: false)));
        screens = Enumerable.Range(1, 3).Select(k =>
        {
            // StartPositions maps a place on the shelf to the screen standing there, so this looks
            // up the place of screen k. First throws if a screen has no place.
            int at = Action57.StartPositions.First(p => p.Value == k).Key;
            // Place 1 gives x -120, 2 gives 0 and 3 gives 120. The name and step follow the
            // screen's number, not its place, and each screen carries all four move clips.
            return new Node("Screen" + k, (at - 2) * ScreenGap, 0, 110, 100).OnLayer("UI")
                .With(C.Image(Metal, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Swipe, Action57.Step.Screen1 + k - 1),
                    C.Clips(A + Action57.Screen1To2, A + Action57.Screen2To1, A + Action57.Screen2To3, A + Action57.Screen3To2));
        }).ToList();
        // This Select also adds children to the screens, so ToList is needed to run it once and at
        // once; a lazy sequence would add them again on each pass.
        screenLights = screens.Select((s, i) =>
        {
            var light = new Node("Light", 0, 0, 90, 80).With(C.Skeleton(Action57.Lamp.Path));
            // Glass, light, number: the order puts the caption on top. Text ids 10 to 12 stay
            // clear of the 1 to 6 used above.
            s.Add(new Node("Glass", 0, 0, 90, 80).With(C.Image(Screen, ImageShape.RoundedRectangle, radius: 6)), light,
                Label.Caption(Say(10 + i, Words.Same((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))), 0, 0, 60, 50, font: 40));
            return light;
        }).ToList();
        // Cells whose number is in NeedKey take the Danger colour and the rest look like unlit
        // lamps, so the poster follows the code by itself.
        poster.With(C.Image(White, ImageShape.RoundedRectangle, radius: 8)).Add(PosterGrid());
    }


    /// <summary>The poster: the panel's nine buttons small, its answer filled in.</summary>
    private static IEnumerable<Node> PosterGrid() => Enumerable.Range(1, 9).Select(n => new Node("Cell" + n, (n - 1) % 3 * 50 - 50, 50 - (n - 1) / 3 * 50, 40, 40)
        .With(C.Image(Action57.NeedKey.Contains(n) ? Danger : LampOff, ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>
    /// The hole is 100 by 90 and a tile 90 by 80, which leaves a rim of 5 on each side. It is
    /// static because field initialisers call it.
    /// </summary>
    private static Node Slot(string name, float x, float y) => new Node(name, x, y, 100, 90).With(C.Image(Hole, ImageShape.RoundedRectangle, radius: 8));

    /// <summary>The tile shown in its slot once placed.</summary>
    private static Node Placed(Node slot, int text)
    {
        // Inactive until the tile is placed, and centred on the slot as its child.
        var placed = TileShape("Tile", text).Inactive();
        slot.Add(placed);
        return placed;
    }

    /// <summary>A wooden tile with its letter or number.</summary>
    private static Node TileShape(string name, int text) => Label.Plate(name, text, 0, 0, 90, 80, Tile, font: 48);

    /// <summary>
    /// Builds fresh nodes on each call, since the piece in the drawer and the item's template each
    /// need their own. The glass comes last, inside the rim.
    /// </summary>
    private static Node MagnifierShape(string name) => new Node(name, 0, 0, 100, 60).Add(
        new Node("Handle", 30, -10, 60, 16).Turned(-20).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Rim", -20, 5, 56, 56).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Glass", -20, 5, 40, 40).With(C.Image(Glass, ImageShape.Circle)));

    /// <summary>A piece lying in a drawer: kinematic, its collider off and its image not touchable until the drawer drops it.</summary>
    private static Node Piece(string name, float x, float y, Action57.Step step, int itemId) => new Node(name, x, y, 100, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, step, itemId), C.Body(kinematic: true, mass: 1, upright: true));

    /// <summary>
    /// A front needs a step: with front true and no step, reading its value throws.
    /// </summary>
    private static Node Drawer(string name, float y, bool front, Action57.Step? step = null)
    {
        var node = new Node(name, -380, y, 10, 10);
        if (!front) return node.With(C.Skeleton(Action57.Drawer.Path));
        // The front is enlarged from 10 by 10 to give the click a real area.
        node.Size = new System.Numerics.Vector2(220, 120);
        return node.OnLayer("UI").With(C.Skeleton(Action57.Drawer.Path, touch: true), C.Input(TouchType.Click, step!.Value));
    }
    /// <summary>
    /// The order of the yields is the drawing order, later nodes in front. Some children are
    /// attached while it runs (the screens, the flash and the ring), so enumerate it once per level
    /// object.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the room's wall and floor.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Plaster, outline: false));
        yield return new Node("Skirting", 0, Ground + 10, 1080, 20).With(C.Image(WoodDark, outline: false));
        // Middle plane: the blackboard and its hook, the poster, the panel with its slots and lamps, the screens.
        yield return blackBoard;
        yield return hook;
        yield return tile1;
        yield return poster;
        yield return piece;
        yield return panel;
        // The slots are siblings of the panel, not children, which is why their fields use scene
        // coordinates.
        yield return rectA;
        yield return rectC;
        yield return rect2;
        yield return rect1;
        foreach (var g in greens) yield return g;
        yield return red;
        // The shelf's top lies at -132, just under the screens' lower edge at -130.
        yield return new Node("Shelf", ScreensX, ScreensY - 60, 400, 16).With(C.Image(Wood));
        yield return new Node("Screens", ScreensX, ScreensY, 10, 10).Add(screens);
        yield return drawerL;
        yield return tile2;
        // Front plane: the cupboard, the pieces its drawers drop, the cube over tile C, the people.
        yield return new Node("Cupboard", -380, Ground, 240, 320).Standing().With(C.Image(Wood));
        yield return upBack;
        yield return tileA;
        yield return upFront;
        // Back, piece, front again, this time with the magnifier in the lower drawer.
        yield return downBack;
        yield return magnifier;
        yield return downFront;
        // Centred 200 below the floor line and 400 high, so its top and that of its collider lie
        // exactly at Ground, where dropped pieces land.
        yield return new Node("Floor", 0, Ground - 200, 1400, 400).With(C.Image(Floor, outline: false), C.Box(1400, 400));
        yield return cubRoot;
        // Before the cube, so that the cube hides it until rolled away.
        yield return tileC;
        yield return cubeRoot;
        foreach (var p in people) yield return p.Root;
        // After the people, so the open view covers the whole room.
        yield return viewRoot;
        // Last, over everything. The flash starts with alpha 0 and the ring with scale 0, so
        // neither shows until something animates them.
        yield return magic.Add(new Node("Flash", 0, 0, 1080, 1920).With(C.Image(WithAlpha(White, 0), outline: false)),
            new Node("Ring", 0, 0, 300, 300).Scaled(0).With(C.Image(WithAlpha(Danger, 0xa0), ImageShape.Circle, outline: false)));
    }

    /// <summary>
    /// Ties the nodes to the script's members. Using nameof makes a renamed member a compile error
    /// here instead of a lost binding. Screens and lights go in by screen number, index 0 being
    /// screen 1.
    /// </summary>
    protected override void Bind(LevelComponent<Action57> level) => level
        .Cast(people)
        .Set(nameof(Action57.cube_Rot), cubeRot)
        .Set(nameof(Action57.cubeRoot), cubeRoot)
        .Set(nameof(Action57.cubRoot), cubRoot)
        .Set(nameof(Action57.cubUpSpine), upBack)
        .Set(nameof(Action57.cubUpFront), upFront)
        .Set(nameof(Action57.cubDown), downBack)
        .Set(nameof(Action57.cubDownFront), downFront)
        .Set(nameof(Action57.key_AEvent), tileA)
        .Set(nameof(Action57.MagnifyingEvent), magnifier)
        .Set(nameof(Action57.rect1), rect1)
        .Set(nameof(Action57.rect2), rect2)
        .Set(nameof(Action57.rectA), rectA)
        .Set(nameof(Action57.rectC), rectC)
        .Set(nameof(Action57.spine1), spine1)
        .Set(nameof(Action57.spine2), spine2)
        .Set(nameof(Action57.spineA), spineA)
        .Set(nameof(Action57.spineC), spineC)
        .Set(nameof(Action57.key1), tile1)
        .Set(nameof(Action57.key2), tile2)
        .Set(nameof(Action57.btns), buttons)
        .Set(nameof(Action57.lightGreens), greens)
        .Set(nameof(Action57.lightRed), red)
        .Set(nameof(Action57.magnifyingRect), hook)
        .Set(nameof(Action57.magnifyingBlack), hook)
        .Set(nameof(Action57.magnifyingShow), view)
        .Set(nameof(Action57.magnifyingFllow), viewRoot)
        .Set(nameof(Action57.magnifyingDrag), lens)
        .Set(nameof(Action57.circlemagnifying), lensRing)
        .Set(nameof(Action57.blackBoard), blackBoard)
        .Set(nameof(Action57.screen1), screens[0])
        .Set(nameof(Action57.screen2), screens[1])
        .Set(nameof(Action57.screen3), screens[2])
        .Set(nameof(Action57.screenSpine1), screenLights[0])
        .Set(nameof(Action57.screenSpine2), screenLights[1])
        .Set(nameof(Action57.screenSpine3), screenLights[2])
        .Set(nameof(Action57.drawerL), drawerL)
        .Set(nameof(Action57.magic), magic)
        .Set(nameof(Action57.panelLock), panel);

    // Following these rows in order wins: tile A, tile C, the magnifier and tile 1, the screens and tile 2,
    // then the poster's three buttons. The view (23) and the third screen (28) come up as prerequisites.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action57.Step.CubUp, HelpType.Click, upFront, des: "open the upper drawer"),
        Hint(2, 2, Action57.Step.GetA, HelpType.Click, tileA, des: "take tile A"),
        Hint(3, 3, Action57.Step.UseA, HelpType.Drag, itemId: Action57.TileAItemId, dragTo: rectA, des: "put tile A over the first column"),
        Hint(4, 4, Action57.Step.Cube, HelpType.Click, cubeRot, des: "roll the cube away"),
        Hint(5, 5, Action57.Step.GetC, HelpType.Click, tileC, des: "take tile C"),
        Hint(6, 6, Action57.Step.UseC, HelpType.Drag, itemId: Action57.TileCItemId, dragTo: rectC, des: "put tile C over the last column"),
        Hint(7, 7, Action57.Step.CubDown, HelpType.Click, downFront, des: "open the lower drawer"),
        Hint(8, 8, Action57.Step.GetMagnifying, HelpType.Click, magnifier, des: "take the magnifier"),
        Hint(9, 9, Action57.Step.UseMagnifying, HelpType.Drag, itemId: Action57.MagnifierItemId, dragTo: hook, des: "hang the magnifier by the blackboard"),
        Hint(10, 10, Action57.Step.DragMagnifing, HelpType.Drag, dragFrom: lens, dragTo: spot, needPre: [23], des: "move the lens over the mark"),
        Hint(11, 11, Action57.Step.Get1, HelpType.Click, tile1, des: "take tile 1"),
        Hint(12, 12, Action57.Step.Use1, HelpType.Drag, itemId: Action57.Tile1ItemId, dragTo: rect1, des: "put tile 1 by the last row"),
        Hint(13, 13, Action57.Step.Screen1, HelpType.SwipeLeft, screens[0], needPre: [28], des: "move screen 1 to the left", distance: 40),
        Hint(14, 14, Action57.Step.Get2, HelpType.Click, tile2, des: "take tile 2"),
        Hint(15, 15, Action57.Step.Use2, HelpType.Drag, itemId: Action57.Tile2ItemId, dragTo: rect2, des: "put tile 2 by the middle row"),
        Hint(16, 16, Action57.Step.Btn1, HelpType.Password57, panel, des: "press the poster's three buttons"),
        Hint(23, HelpMgr.NeverListedImportance, Action57.Step.ShowMagnifying, HelpType.Click, hook, des: "look through the magnifier"),
        Hint(28, HelpMgr.NeverListedImportance, Action57.Step.Screen3, HelpType.SwipeRight, screens[2], des: "move screen 3 to the right", distance: 40),
    ];

    /// <summary>
    /// Each id is the one given to the matching piece's click and to its template in Extras, and
    /// each path must equal that template's path.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action57.TileAItemId, A + "TileA", "tile A", pic: T + "tileA"),
        Item(Action57.TileCItemId, A + "TileC", "tile C", pic: T + "tileC"),
        Item(Action57.Tile1ItemId, A + "Tile1", "tile 1", pic: T + "tile1"),
        Item(Action57.Tile2ItemId, A + "Tile2", "tile 2", pic: T + "tile2"),
        Item(Action57.MagnifierItemId, A + "Magnifier", "magnifier", pic: T + "magnifier"),
    ];

    /// <summary>
    /// Assets beyond the scene: a template per item, then pictures, skeletons and clips. It reads
    /// the text ids, so it relies on the constructor having run.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The carried copy answers to the Use step, where the piece in the room answers to the Get
        // step.
        yield return Template(A + "TileA", BarCopy("TileA", 100, 90, Action57.Step.UseA, Action57.TileAItemId).Add(TileShape("Face", letterA)));
        yield return Template(A + "TileC", BarCopy("TileC", 100, 90, Action57.Step.UseC, Action57.TileCItemId).Add(TileShape("Face", letterC)));
        yield return Template(A + "Tile1", BarCopy("Tile1", 100, 90, Action57.Step.Use1, Action57.Tile1ItemId).Add(TileShape("Face", number1)));
        yield return Template(A + "Tile2", BarCopy("Tile2", 100, 90, Action57.Step.Use2, Action57.Tile2ItemId).Add(TileShape("Face", number2)));
        yield return Template(A + "Magnifier", BarCopy("Magnifier", 110, 80, Action57.Step.UseMagnifying, Action57.MagnifierItemId).Add(MagnifierShape("Face")));
        // The pictures come back with their full path, as the folder is passed in, so no prefix is
        // added here.
        foreach (var (path, picture) in Level57Props.Pictures(T, Tile)) yield return new Asset(path, picture);
        foreach (var prop in Level57Props.Skeletons()) yield return prop;
        // Clip names come back bare and get the prefix here. ScreenGap sets how far the screens
        // travel, so a moved screen lands on its neighbour's place.
        foreach (var (name, clip) in Level57Props.Clips(A, ScreenGap)) yield return new Asset(A + name, clip);
    }
}
