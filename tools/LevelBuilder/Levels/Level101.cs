/*
 * Builds the stage, hints, items and generated assets for the level that Action101 plays. Field
 * initialisers make the nodes that stand alone; the constructor then makes those that refer to
 * other nodes and nests children under their parents. Scene yields the top-level nodes from back
 * to front, and Bind hands the same instances to Action101's fields, so a node has to be both
 * placed and bound to take part in the play. Items and Extras share the asset paths and item ids
 * that tie a tool on the stage to its copy in the bar. The code drawn on the note and the one the
 * lock checks come from the same list.
 */
using Game.Levels;
using static Game.Levels.Action101;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level101Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 101: a square at dusk. The airship hangs its light board over the three characters; on the left the
/// cash machine under the note of its code, in the middle the wall switch and the socket, on the right the
/// tool machine with its hand and button, and the cable reel with its plug. The cash machine's screen opens
/// over the middle.
/// </summary>
public sealed class Level101 : LevelBuild<Action101, Step>
{
    private const string A = "Action/Action101/";
    /// <summary>
    /// Items names these paths and Extras writes the templates to them, so both must go on using
    /// the same constants.
    /// </summary>
    private const string LaserItem = A + "LaserGun", ScrewItem = A + "Screw", HookItem = A + "Hook";
    /// <summary>
    /// Shared anchors: BoardX lines up the airship, cords, light board and blast, and SwitchX the
    /// switch, lamp, socket and wire pole. Heights grow upwards, so HandY is 170 - 190 = -20, below
    /// the machine's centre.
    /// </summary>
    private const float Ground = -520, CastScale = 0.85f, BoardX = -100, ShipY = 520, AtmX = -400, AtmY = -250, SwitchX = 130;
    private const float MachineX = 390, MachineY = 170, HandX = MachineX, HandY = MachineY - 190, ReelX = 440, ReelY = -400;
    /// <summary>
    /// With the gap equal to the key size, the four keys form a cross round an empty middle: the
    /// right key spans x 70 to 210 and the top one spans y 70 to 210, so they meet only at a
    /// corner.
    /// </summary>
    private const float ScreenY = 90, KeyGap = 140, KeySize = 140;
    private const string Dusk = "#f6c89fff", Far = "#b39ddbff", Pavement = "#9e9e9eff", Kerb = "#757575ff", Envelope = "#ef5350ff", EnvelopeDark = "#c62828ff",
        Paper = "#fffde7ff", Pink = "#ec407aff", CableInk = "#212121ff", PlugBody = "#ffb74dff", KeyFace = "#eceff1ff", Hook = "#78909cff";
    /// <summary>
    /// Symbol reads this by index, which throws on a missing key, so a new AtmPassword value needs
    /// a colour here and a place in keyAt.
    /// </summary>
    private static readonly Dictionary<AtmPassword, string> SymbolColour = new()
    {
        [AtmPassword.X] = Blue, [AtmPassword.O] = Red, [AtmPassword.Side] = Pink, [AtmPassword.Triangle] = Green,
    };

    public override int Number => 101;
    public override LevelFacts Facts => new(3, "the laser chain kills the three characters", Piece: 606);

    public readonly List<Person> cast =
    [
        new Person("People0", -190, Ground, 9),
        new Person("People1", -60, Ground, 23),
        new Person("People2", 70, Ground, 31),
    ];
    /// <summary>
    /// The sky is 1080 wide and centred, so its left edge is at -540 and this point lies 260 units
    /// outside it.
    /// </summary>
    public readonly Node outPos = new("RunOff", -800, Ground, 10, 10);
    /// <summary>
    /// Only Scene uses this node; Bind passes nothing about it to Action101.
    /// </summary>
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -460, 420);

    // the sky
    public readonly Node airShip;
    /// <summary>
    /// The node itself is a bare anchor. Its two cords, 110 high and centred on y 395, reach from
    /// 450 down to 340, the centre line of the light board.
    /// </summary>
    public readonly Node cords = new Node("BoardCords", BoardX, 395, 10, 10);
    public readonly Node board = new Node("LightBoard", BoardX, 340, BoardWidth, 40).With(C.Skeleton(LightBoard.Path));
    /// <summary>
    /// In spite of its name this part sits lower than the board: y 250 against 340.
    /// </summary>
    public readonly Node boardTop = new Node("LightBoardTop", BoardX, 250, BoardWidth - 20, BoardTopHeight).With(C.Skeleton(LightBoardTop.Path));

    // the cash machine, its note and its printed tools
    public readonly Node note = new("CodeNote", AtmX - 5, 110, 250, 110);
    public readonly Node atm = new Node("CashMachine", AtmX, AtmY, AtmWidth, AtmHeight)
        .With(C.Skeleton(CashMachine.Path, touch: true), C.Input(TouchType.Click, Step.Atm)).OnLayer("UI");
    /// <summary>
    /// Built in the constructor by Tool and inactive at the start, since the machine has yet to
    /// print them.
    /// </summary>
    public readonly Node laserItem, screwItem, hookItem;

    // the power
    public readonly Node wallSwitch = new Node("WallSwitch", SwitchX, 130, 120, 180)
        .With(C.Skeleton(WallSwitch.Path, touch: true), C.Input(TouchType.Swipe, Step.Swich)).OnLayer("UI");
    /// <summary>
    /// It takes no input of its own: the drag belongs to the plug, and this node is bound as the
    /// place where the plug has to arrive.
    /// </summary>
    public readonly Node socket = new Node("Socket", SwitchX, -140, 130, 110).With(C.Image(White, ImageShape.RoundedRectangle, radius: 16));
    public readonly Node powerLamp = new Node("PowerLamp", SwitchX, -50, 50, 50).With(C.Skeleton(PowerLamp.Path));

    // the tool machine
    public readonly Node machine = new Node("ToolMachine", MachineX, MachineY, MachineWidth, MachineHeight).With(C.Skeleton(ToolMachine.Path));
    /// <summary>
    /// Where the screw has to be dropped, 80 left of the machine's centre. The sparks sit 10 units
    /// higher at the same x, so move the two together.
    /// </summary>
    public readonly Node screwRect = new("ScrewSlot", MachineX - 80, MachineY + 20, 120, 120);
    /// <summary>
    /// Assigned in the constructor because it refers to the machine, and a C# field initialiser
    /// can't read another instance field.
    /// </summary>
    public readonly Node handRect;
    public readonly Node sparks = new Node("Sparks", MachineX - 80, MachineY + 30, 140, 100).Inactive().With(C.Skeleton(Sparks.Path));
    public readonly Node machineSwitch = new Node("MachineButton", MachineX + 40, -210, 140, 110)
        .With(C.Skeleton(MachineSwitch.Path, touch: true), C.Input(TouchType.Click, Step.MachineSwich)).OnLayer("UI");
    /// <summary>
    /// Like the hand, it waits for the constructor, where it is placed by the hand's coordinates
    /// and not by a link to the hand's node, so it doesn't follow the bone.
    /// </summary>
    public readonly Node laser;
    /// <summary>
    /// A small inactive anchor 80 units above the ground; the constructor hangs the visible flash
    /// on it, so switching this one node shows or hides the whole blast.
    /// </summary>
    public readonly Node blast = new Node("Blast", BoardX, Ground + 80, 10, 10).Inactive();

    // the cable
    public readonly Node cableRoot = new("CableRoot", 0, 0, 10, 10);
    /// <summary>
    /// The fixed end of the cable. At x 360 it lies just inside the reel's rim, which is at 440 -
    /// 85 = 355, so the cable seems to come off the reel.
    /// </summary>
    public readonly Node reelExit = new("ReelExit", ReelX - 80, ReelY, 10, 10);
    /// <summary>
    /// The plug's end of the cable. The plug is centred at 440 - 170 = 270 and is 130 wide, so its
    /// right edge is at 335, which is also 440 - 105. Change one offset and the joint no longer
    /// sits on that edge.
    /// </summary>
    public readonly Node plugEnd = new Node("PlugEnd", ReelX - 105, ReelY, 14, 14).With(C.Body(kinematic: true));
    public readonly Node plug = new Node("Plug", ReelX - 170, ReelY, 130, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Step.PlugHeadLine), C.Body(kinematic: true));

    // the screen
    public readonly Node screen = new Node("AtmScreen", 0, ScreenY, ScreenSize, ScreenSize).Inactive();
    public readonly Node screenArt = new Node("AtmShow", 0, 0, ScreenSize, ScreenSize).With(C.Skeleton(AtmScreen.Path));
    /// <summary>
    /// The only page that starts active: the print pages and the swipe area are off, so the screen
    /// first shows the keypad.
    /// </summary>
    public readonly Node pagePassword = new("PagePassword", 0, 60, 400, 400);
    /// <summary>
    /// Both are filled by the constructor's loop, one entry for each AtmPassword value. The lock
    /// needs the keys, and Bind needs the marks.
    /// </summary>
    public readonly Dictionary<AtmPassword, Node> keys = new(), marks = new();
    /// <summary>
    /// It covers the same band as the keypad, centred on y 60 and 400 high, and takes touches.
    /// While it is active with the keypad, the two compete for the same presses, so it starts
    /// inactive.
    /// </summary>
    public readonly Node swipeArea = new Node("PageSwipe", 0, 60, ScreenSize - 80, 400).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Step.AtmMove)).OnLayer("UI");
    /// <summary>
    /// Each page is an empty holder for one print button. The buttons all stand at the same spot,
    /// so the pages are meant to be shown one at a time.
    /// </summary>
    public readonly Node pageLaser = new Node("PageLaser", 0, 0, 10, 10).Inactive(), pageScrew = new Node("PageScrew", 0, 0, 10, 10).Inactive(),
        pageHook = new Node("PageHook", 0, 0, 10, 10).Inactive();
    public readonly Node printLaser, printScrew, printHook;
    public readonly Node screenClose = Keypad.CloseButton(Step.AtmHide, ScreenSize / 2 - 40, ScreenSize / 2 - 40, "CloseScreen");

    /// <summary>
    /// The order matters in places: the key loop has to run before the CodeLock is made, because
    /// the lock looks up every key, and the print buttons have to exist before their pages take
    /// them.
    /// </summary>
    public Level101()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        // The ship's own node carries the clip, so its parts move and tilt with it. The clip's
        // path must match the asset that Extras writes.
        airShip = new Node("Airship", BoardX, ShipY, 540, 180).With(C.Clips(A + AirshipClip)).Add(
            new Node("Fin", 250, 10, 90, 130).With(C.Polygon(EnvelopeDark, (0, 0.5f), (1, 1), (1, 0))),
            new Node("Envelope", 0, 10, 520, 160).With(C.Image(Envelope, ImageShape.Ellipse)),
            new Node("Stripe", 0, 10, 480, 30).With(C.Image(White, outline: false)),
            new Node("Gondola", -20, -90, 180, 50).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 14)));
        // The follower is aimed at the airship but starts disabled, so the cords stay put until it
        // is enabled. Bind passes this node on as lineFllow.
        cords.With(C.Of(nameof(Fllow), new { targent = Json.Ref(airShip), enabled = false })).Add(
            new Node("CordL", -170, 0, 6, 110).With(C.Image(CableInk, outline: false)),
            new Node("CordR", 170, 0, 6, 110).With(C.Image(CableInk, outline: false)));
        note.With(C.Image(Paper, ImageShape.Rectangle)).Add(new Node("Tape", 0, 55, 70, 20).With(C.Image(WithAlpha(Yellow, 0xc0), outline: false)));
        // Draws the answer from the list the lock is given, so the note can't disagree with it.
        // Symbols are 46 wide and 60 apart from x -90; four of them would stand at -90, -30, 30
        // and 90, centred on the note.
        for (int i = 0; i < Code.Count; i++) note.Add(Symbol((AtmPassword)Code[i], -90 + 60 * i, -5, 46));
        // The three tools lie on and under the lower part of the cash machine. Each id must be the
        // one its bar copy and its row in Items use.
        laserItem = Tool("LaserGun", AtmX - 40, AtmY - 185, 140, 80, Step.GetLaser, LaserItemId, LaserShape);
        screwItem = Tool("Screw", AtmX + 70, AtmY - 185, 110, 110, Step.GetScrew, ScrewItemId, ScrewShape);
        hookItem = Tool("Hook", AtmX, AtmY - 60, 120, 130, Step.GetGrapnel, GrapnelItemId, HookShape);
        socket.Add(new Node("HoleL", -24, 0, 16, 40).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 6)),
            new Node("HoleR", 24, 0, 16, 40).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 6)));
        // The drop target for the laser gun follows the machine's "hand" bone, so it stays on the
        // hand while the machine's clips move it. The bone's name must exist in that skeleton.
        handRect = new Node("MachineHand", HandX, HandY, 160, 140)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(machine), boneName = "hand", followSkeletonFlip = false }));
        // The pivot is the middle of the beam's left end, so turning and stretching start at the
        // hand. From (370, -40), 720 units at 130 degrees end near (-93, 511), almost on the
        // airship's centre at (-100, 520). Moving the hand or the ship calls for a new angle or
        // length.
        laser = new Node("LaserBeam", HandX - 20, HandY - 20, 720, 26).PivotAt(0, 0.5f).Turned(130).Inactive().With(C.Clips(A + LaserClip))
            .Add(new Node("Beam", 0, 0, 720, 26).With(C.Image(LaserRed, ImageShape.RoundedRectangle, outline: false, radius: 12)),
                new Node("Core", 0, 0, 720, 8).With(C.Image(White, outline: false)));
        blast.Add(new Node("Flash", 0, 0, 520, 300).With(C.Image(WithAlpha(Danger, 0xd0), ImageShape.Ellipse, outline: false)),
            new Node("Core", 0, 0, 300, 160).With(C.Image(Yellow, ImageShape.Ellipse, outline: false)));
        // The pins point left, towards the socket. The body's left edge is at -45 and the pins end
        // at -43, so they overlap by 2 units and show no gap.
        plug.Add(new Node("Body", 10, 0, 110, 70).With(C.Image(PlugBody, ImageShape.RoundedRectangle, radius: 14)),
            new Node("PinT", -60, 16, 34, 12).With(C.Image(Brass)), new Node("PinB", -60, -16, 34, 12).With(C.Image(Brass)));
        // The hinge goes on the cable's end and names the plug as its other body, which is why it
        // is added here and not in the field's initialiser.
        plugEnd.With(C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(plug) }));
        // The root stands at (0, 0), so these children keep their stage coordinates. Moving the
        // root would shift the reel's exit away from the reel, which isn't a child.
        cableRoot.Add(reelExit, plugEnd, plug);

        var keyAt = new Dictionary<AtmPassword, (float x, float y)>
        {
            // Triangle at the top, ring on the right, cross at the bottom, square on the left.
            [AtmPassword.Triangle] = (0, KeyGap), [AtmPassword.O] = (KeyGap, 0), [AtmPassword.X] = (0, -KeyGap), [AtmPassword.Side] = (-KeyGap, 0),
        };
        foreach (var s in Enum.GetValues<AtmPassword>())
        {
            // The lit plate is 20 smaller than the key, leaving a margin of 10 on each side. It is
            // added before the symbol so that the symbol is drawn over it.
            var mark = new Node("Lit" + s, 0, 0, KeySize - 20, KeySize - 20).Inactive().With(C.Image(BulbLit, ImageShape.RoundedRectangle, outline: false, radius: 20));
            var key = new Node("Key" + s, keyAt[s].x, keyAt[s].y, KeySize, KeySize).OnLayer("UI")
                .With(C.Image(KeyFace, ImageShape.RoundedRectangle, touch: true, radius: 24), C.Input(TouchType.Click, KeyStep(s)))
                .Add(mark, Symbol(s, 0, 0, 90));
            keys[s] = key;
            marks[s] = mark;
            pagePassword.Add(key);
        }
        printLaser = PrintButton("PrintLaser", Step.PrintLaser);
        printScrew = PrintButton("PrintScrew", Step.PrintScrew);
        printHook = PrintButton("PrintHook", Step.PrintGrapnel);
        pageLaser.Add(printLaser);
        pageScrew.Add(printScrew);
        pageHook.Add(printHook);
        // The keys are listed in the order of the enum's values, and Code holds those same values
        // as numbers, so reordering AtmPassword changes which key a number means. The lock sits on
        // the keypad page itself, which Bind therefore sets twice: as the page and as atmLock.
        pagePassword.With(C.Of(nameof(CodeLock), new
        {
            codeStep = (int)Step.Atm_O, code = Code, firstKey = 0,
            keys = Enum.GetValues<AtmPassword>().Select(s => Json.Ref(keys[s])).ToArray(),
        }));
        // Later children are drawn over earlier ones, so the art has to come first and the close
        // button last.
        screen.Add(screenArt, pagePassword, swipeArea, pageLaser, pageScrew, pageHook, screenClose);
    }

    /// <summary>
    /// The last arm stands for the triangle but also catches anything else, so a new symbol would
    /// report Atm_Triangle until it gets an arm of its own.
    /// </summary>
    private static Step KeyStep(AtmPassword s) => s switch
    {
        AtmPassword.O => Step.Atm_O,
        AtmPassword.X => Step.Atm_X,
        AtmPassword.Side => Step.Atm_Side,
        _ => Step.Atm_Triangle,
    };

    /// <summary>A symbol of the code: a cross, a ring, a square or a triangle, in its own colour.</summary>
    private static Node Symbol(AtmPassword s, float x, float y, float size)
    {
        // Used at two sizes, 46 on the note and 90 on the keys, so the strokes are a share of the
        // size: at 90 a bar is 19.8 thick and the ring's hole is 50.4 across.
        var node = new Node("Symbol" + s, x, y, size, size);
        string c = SymbolColour[s];
        float bar = size * 0.22f;
        // The ring and the square aren't cut out: a smaller shape in the key's face colour covers
        // their middle, so it has to be added second. The last arm draws a triangle for any other
        // value.
        return s switch
        {
            AtmPassword.X => node.Add(new Node("A", 0, 0, size, bar).Turned(45).With(C.Image(c, outline: false)),
                new Node("B", 0, 0, size, bar).Turned(-45).With(C.Image(c, outline: false))),
            AtmPassword.O => node.Add(new Node("Ring", 0, 0, size, size).With(C.Image(c, ImageShape.Circle, outline: false)),
                new Node("Hole", 0, 0, size - 2 * bar, size - 2 * bar).With(C.Image(KeyFace, ImageShape.Circle, outline: false))),
            AtmPassword.Side => node.Add(new Node("Square", 0, 0, size * 0.85f, size * 0.85f).With(C.Image(c, outline: false)),
                new Node("Hole", 0, 0, size * 0.85f - 2 * bar, size * 0.85f - 2 * bar).With(C.Image(KeyFace, outline: false))),
            _ => node.Add(new Node("Triangle", 0, 0, size, size).With(C.Polygon(c, false, (0.5f, 1), (1, 0), (0, 0)))),
        };
    }

    /// <summary>A green button with a printer on it, a sheet coming out.</summary>
    private static Node PrintButton(string name, Step step) =>
        new Node(name, 0, -220, 220, 110).With(C.Image(Green, ImageShape.RoundedRectangle, touch: true, radius: 24), C.Input(TouchType.Click, step)).OnLayer("UI")
            .Add(new Node("Sheet", 0, 22, 70, 50).With(C.Image(White)),
                new Node("Printer", 0, -8, 120, 44).With(C.Image(AtmFront, ImageShape.RoundedRectangle, radius: 10)),
                new Node("Slot", 0, -4, 80, 8).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// A printed tool starts inactive, and a click on it reports its step together with the item's
    /// id. The touch area is the node's own image and the drawing is a child. The shape comes as a
    /// function because the bar's template needs the same drawing, and each call makes a fresh
    /// node.
    /// </summary>
    private static Node Tool(string name, float x, float y, float w, float h, Step step, int itemId, Func<string, Node> shape) =>
        new Node(name, x, y, w, h).Inactive().OnLayer("UI").With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step, itemId))
            .Add(shape("Picture"));

    /// <summary>
    /// The muzzle is at the left end, so the gun points the way the beam goes.
    /// </summary>
    private static Node LaserShape(string name) => new Node(name, 0, 0, 140, 80).Add(
        new Node("Grip", 30, -18, 30, 50).Turned(-15).With(C.Image(SteelDark, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Barrel", 0, 10, 130, 40).With(C.Image(LaserRed, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Muzzle", -62, 10, 20, 24).With(C.Image(Ink)),
        new Node("Lens", 20, 10, 22, 22).With(C.Image(ScreenOn, ImageShape.Circle)));

    /// <summary>
    /// Two short bars tilted by 15 degrees stand for the thread; they are wider than the shank (46
    /// against 34), so they stick out on both sides.
    /// </summary>
    private static Node ScrewShape(string name) => new Node(name, 0, 0, 100, 110).Add(
        new Node("Shank", 0, -12, 34, 80).With(C.Image(Brass)),
        new Node("Thread1", 0, -2, 46, 8).Turned(15).With(C.Image(EnvelopeDark, outline: false)),
        new Node("Thread2", 0, -22, 46, 8).Turned(15).With(C.Image(EnvelopeDark, outline: false)),
        new Node("Head", 0, 38, 80, 26).With(C.Image(Brass, ImageShape.RoundedRectangle, radius: 8)));

    /// <summary>
    /// A paper-coloured ellipse laid over the bend, 10 units to the right, leaves a crescent that
    /// is thick on the left. The tip is added after it, or the ellipse would cover part of the tip.
    /// </summary>
    private static Node HookShape(string name) => new Node(name, 0, 0, 110, 130).Add(
        new Node("Shaft", 0, 30, 18, 70).With(C.Image(Hook)),
        new Node("Eye", 0, 62, 30, 30).With(C.Image(Hook, ImageShape.Circle)),
        new Node("Bend", 0, -20, 90, 70).With(C.Image(Hook, ImageShape.Ellipse)),
        new Node("Inside", 10, -8, 56, 44).With(C.Image(Paper, ImageShape.Ellipse, outline: false)),
        new Node("Tip", 38, 2, 16, 34).With(C.Image(Hook)));

    /// <summary>
    /// The order of the yields is the order of drawing. Nested nodes, such as the plug or the keys,
    /// arrive with their parents and must not be yielded again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the dusk sky, the far roofs, the airship with its light board.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Dusk, outline: false));
        yield return new Node("RoofsL", -330, -120, 420, 500).With(C.Image(Far, outline: false));
        yield return new Node("RoofsR", 300, -60, 480, 600).With(C.Image(Far, outline: false));
        yield return piece;
        yield return airShip;
        yield return cords;
        yield return board;
        yield return boardTop;
        // Middle plane: the pavement, the cash machine and its note, the switch and the socket, the tool machine on its post.
        yield return new Node("Pavement", 0, (Ground - 960) / 2, 1080, 960 + Ground).With(C.Image(Pavement, outline: false), C.Box(1080, 960 + Ground));
        // It rests on the pavement's top edge, from -520 to -500. The collider belongs to the
        // pavement, whose height of 960 - 520 = 440 brings its top exactly to Ground.
        yield return new Node("Kerb", 0, Ground + 10, 1080, 20).With(C.Image(Kerb, outline: false));
        // It runs from y 380 down to -120, behind the switch and the lamp and into the socket, and
        // comes before them so that they cover it.
        yield return new Node("WirePole", SwitchX, 130, 10, 500).With(C.Image(CableInk, outline: false));
        // Centred halfway between the machine's centre and the ground and as tall as their
        // distance, 690, so it still fits if either one is moved.
        yield return new Node("MachinePost", MachineX + 80, (MachineY + Ground) / 2, 40, MachineY - Ground).With(C.Image(SteelDark));
        yield return note;
        yield return atm;
        yield return wallSwitch;
        yield return socket;
        yield return powerLamp;
        yield return machine;
        yield return screwRect;
        yield return handRect;
        yield return sparks;
        yield return machineSwitch;
        yield return new Node("ReelStand", ReelX, ReelY - 90, 60, 120).With(C.Image(SteelDark));
        yield return new Node("Reel", ReelX, ReelY, 170, 170).With(C.Image(WoodDark, ImageShape.Circle))
            .Add(new Node("Wound", 0, 0, 120, 120).With(C.Image(CableInk, ImageShape.Circle, outline: false)),
                new Node("Hub", 0, 0, 40, 40).With(C.Image(Metal, ImageShape.Circle)));
        // Front plane: the printed tools, the cable and its plug, the cast, the laser and the blast; the screen opens over all.
        yield return laserItem;
        yield return screwItem;
        yield return hookItem;
        // This brings in the reel's exit, the cable's end and the plug, all children of the root.
        yield return cableRoot;
        foreach (var p in cast) yield return p.Root;
        yield return outPos;
        yield return laser;
        yield return blast;
        // Last, so that it covers everything else on the stage once it is opened.
        yield return screen;
    }

    /// <summary>
    /// Fields are named with nameof, so renaming one in Action101 stops the build here. The screen
    /// is bound in two parts: AtmShowFllow is the root that holds the pages, and AtmShow is only
    /// the art's skeleton.
    /// </summary>
    protected override void Bind(LevelComponent<Action101> level) => level
        .Cast(cast)
        .Set(nameof(Action101.plugHeadRect), socket)
        .Set(nameof(Action101.plughead), plug)
        .Set(nameof(Action101.plugheadRoot), cableRoot)
        .Set(nameof(Action101.plugheadEnd), plugEnd)
        .Set(nameof(Action101.plugheadEndPos), reelExit)
        .Set(nameof(Action101.lineFllow), cords)
        .Set(nameof(Action101.swich), wallSwitch)
        .Set(nameof(Action101.power), powerLamp)
        .Set(nameof(Action101.lightBoard), board)
        .Set(nameof(Action101.lightBoardTop), boardTop)
        .Set(nameof(Action101.Atm), atm)
        .Set(nameof(Action101.AtmShow), screenArt)
        .Set(nameof(Action101.AtmShowFllow), screen)
        .Set(nameof(Action101.pagePassword), pagePassword)
        .Set(nameof(Action101.pageLaser), pageLaser)
        .Set(nameof(Action101.pageScrew), pageScrew)
        .Set(nameof(Action101.pageGrapnel), pageHook)
        .Set(nameof(Action101.laserItem), laserItem)
        .Set(nameof(Action101.screwItem), screwItem)
        .Set(nameof(Action101.grapnelItem), hookItem)
        .Set(nameof(Action101.atmX), marks[AtmPassword.X])
        .Set(nameof(Action101.atmO), marks[AtmPassword.O])
        .Set(nameof(Action101.atmSide), marks[AtmPassword.Side])
        .Set(nameof(Action101.atmTriangle), marks[AtmPassword.Triangle])
        .Set(nameof(Action101.AtmMoveEvent), swipeArea)
        .Set(nameof(Action101.atmLock), pagePassword)
        .Set(nameof(Action101.ScrewRect), screwRect)
        .Set(nameof(Action101.HandRect), handRect)
        .Set(nameof(Action101.Machine), machine)
        .Set(nameof(Action101.airShip), airShip)
        .Set(nameof(Action101.swichMagnet), machineSwitch)
        .Set(nameof(Action101.eleFire), sparks)
        .Set(nameof(Action101.effectBomb), blast)
        .Set(nameof(Action101.laserLine), laser)
        .Set(nameof(Action101.outPos), outPos);

    // Following these rows in order wins: power, the code, the laser gun and the screw printed and fitted, then the button.
    // The switch, the screen and its two swipes are shown only as what another row needs first, since each can be undone.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Step.PlugHeadLine, HelpType.Drag, dragFrom: plug, dragTo: socket, des: "plug the cable in"),
        Hint(2, HelpMgr.NeverListedImportance, Step.Swich, HelpType.SwipeUp, wallSwitch, des: "switch the power on", distance: 70),
        Hint(3, HelpMgr.NeverListedImportance, Step.Atm, HelpType.Click, atm, needPre: [2], des: "open the cash machine's screen"),
        Hint(5, 2, Step.Atm_O, HelpType.Passward, pagePassword, needPre: [3], des: "enter the code from the note"),
        Hint(20, HelpMgr.NeverListedImportance, Step.AtmMoveRight, HelpType.SwipeRight, swipeArea, des: "turn the page back", distance: 200),
        Hint(18, HelpMgr.NeverListedImportance, Step.AtmMove, HelpType.SwipeLeft, swipeArea, des: "turn the page on", distance: 200),
        Hint(9, 3, Step.PrintLaser, HelpType.Click, printLaser, needPre: [3, 20], des: "print the laser gun"),
        Hint(12, 4, Step.GetLaser, HelpType.Click, laserItem, des: "take the laser gun"),
        Hint(10, 5, Step.PrintScrew, HelpType.Click, printScrew, needPre: [3, 20, 18], des: "print the screw"),
        Hint(14, 6, Step.GetScrew, HelpType.Click, screwItem, des: "take the screw"),
        Hint(15, 7, Step.UseScrew, HelpType.Drag, itemId: ScrewItemId, dragTo: screwRect, des: "put the screw in the machine"),
        Hint(13, HelpMgr.LevelChosenImportance, Step.UseLaser, HelpType.Drag, itemId: LaserItemId, dragTo: handRect, des: "give the machine the laser gun"),
        Hint(19, HelpMgr.LevelChosenImportance + 1, Step.MachineSwich, HelpType.Click, machineSwitch, needPre: [13], des: "press the machine's button"),
    ];

    /// <summary>
    /// Each id ties together the tool on the stage, its bar template and the drag shown in Hints;
    /// the second argument is the path that Extras writes that template to.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(LaserItemId, LaserItem, "laser gun"),
        Item(ScrewItemId, ScrewItem, "screw"),
        Item(GrapnelItemId, HookItem, "hook"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        // The bar copies are drawn by the same functions as the tools on the stage but report the
        // Use steps, where the tools on the stage report the Get steps.
        yield return Template(LaserItem, BarCopy("LaserGun", 150, 90, Step.UseLaser, LaserItemId).Add(LaserShape("Picture")));
        yield return Template(ScrewItem, BarCopy("Screw", 120, 120, Step.UseScrew, ScrewItemId).Add(ScrewShape("Picture")));
        yield return Template(HookItem, BarCopy("Hook", 120, 140, Step.UseGrapnel, GrapnelItemId).Add(HookShape("Picture")));
        // One link of the cable, with a body and a hinge of its own. The hinge has no connected
        // body yet, so whatever chains the links must set it; with autoConfigureConnectedAnchor
        // off, Unity keeps the given anchor and doesn't work one out.
        yield return Template(LinkTemplate, new Node("CableLink", 0, 0, 12, 22).With(C.Image(CableInk, ImageShape.RoundedRectangle, outline: false, radius: 4),
            C.Body(), C.Of(nameof(HingeJoint2D), new { autoConfigureConnectedAnchor = false }), C.Of(nameof(Action101_AddForce))));
        // The position keys are absolute and start from BoardX and ShipY, where the node stands,
        // so the clip begins without a jump. The ship dips from 520 to 480, then climbs to 580
        // while it drifts 160 to the right.
        yield return new Asset(A + AirshipClip, Keys.Clip(AirshipClip, 1.4f,
            Keys.Curve("", "localRotation", [(0, 0), (0.2f, 10), (0.5f, -6), (0.9f, 4), (1.4f, 14)], "Transform"),
            Keys.Curve("", "anchoredPosition.x", [(0, BoardX), (1.4f, BoardX + 160)]),
            Keys.Curve("", "anchoredPosition.y", [(0, ShipY), (0.4f, ShipY - 40), (1.4f, ShipY + 60)])));
        // The beam shoots out to full length by 0.3 s, growing from the hand because of its pivot,
        // then swells to 1.4 times its thickness at 0.5 s and settles back to 1.
        yield return new Asset(A + LaserClip, Keys.Clip(LaserClip, 1f,
            Keys.Curve("", "localScale.x", [(0, 0), (0.3f, 1), (1, 1)], "Transform"),
            Keys.Curve("", "localScale.y", [(0, 1), (0.5f, 1.4f), (1, 1)], "Transform")));
    }
}
