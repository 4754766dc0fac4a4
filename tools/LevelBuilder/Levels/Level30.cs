/*
 * Builds level 30 as data: the scene's node tree, the physics bodies, the animated props, the item
 * templates and the hints. Field initialisers place the nodes, the constructor fills the lists and
 * wires the keypad, Scene gives the nodes their children in back-to-front order, and Bind hands
 * the same node objects to the Action30 component. All of these share one set of node instances,
 * so a change to a field's node shows up in the scene, the binding and the hints together. The
 * puzzle runs as a chain: the brush is dipped in the pot, the painted board shows the code, the
 * code opens the door, and the hammer behind it knocks out the loft's prop.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 30: a storeroom with a locked door and its keypad, a board under a sheet, a paint pot, and a loft on a prop with two people and a bucket over the third.</summary>
public sealed class Level30 : LevelBuild<Action30, Action30.Step>
{
    /// <summary>
    /// Prefix of the item paths below. Items and Extras use the same constants, so an item's entry
    /// and its template cannot drift apart.
    /// </summary>
    private const string A = "Action/Action030/";
    private const string BrushItem = A + "Brush", BlueBrushItem = A + "BlueBrush", HummerItem = A + "Hummer";
    /// <summary>
    /// Ties the bucket's trigger child to person 2's contact relay; both sides must use the same
    /// tag or the bucket falls without effect.
    /// </summary>
    private const string BucketTag = "Bucket";
    /// <summary>
    /// The bit for layer 10, that is 1024, used as the water camera's culling mask. The paint drops
    /// are put on their layer by the name "Liquid", so that name and this number must mean the same
    /// layer.
    /// </summary>
    private const int LiquidLayerMask = 1 << 10;
    /// <summary>
    /// Heights of the two surfaces people stand on. Ground equals the floor's top edge (-815 + 290
    /// / 2 = -670) and LoftTop is the upper face of the loft's boards, so moving either means
    /// moving its collider too.
    /// </summary>
    private const float Ground = -670, LoftTop = 90;
    /// <summary>The keypad's keys lie on the grid the code hint's finger taps (110 apart, 1 2 3 on top, 0 below 8).</summary>
    private const float KeySpacing = 110;
    /// <summary>The sheet over the board is this many pixels; the code's patch in its middle is what must be painted.</summary>
    private const int SheetWidth = 350, SheetHeight = 200;
    /// <summary>A key's cap; its digit sits on a disc of the same colour, so the key's light shows round it.</summary>
    private const string KeyColour = "#5d6b78ff";
    // The storeroom's own shades beside the palette's.
    private const string PadSlate = "#3b4650ff", Steel = "#8a949cff", SteelLight = "#cfd6dcff", Plaster = "#e9dcc4ff", Glass = "#cfe8f2ff", Sash = "#b8a98fff",
        SheetPaper = "#f2ede1ff", SheetLine = "#d8d0bdff", DoorFrame = "#6d4c33ff", Closet = "#3a302aff", PaintBlue = "#2f6fd6ff", ScreenDark = "#1f2a33ff",
        Gunmetal = "#5d6870ff", WoodLight = "#c98f4eff", LidPink = "#f08a7eff";

    public override int Number => 30;
    public override LevelFacts Facts => new(3, "persons 0 and 1 fall with the shelf, person 2 by the trigger", Piece: 201);

    /// <summary>
    /// The small box on the wall that is tapped to start code entry. It also carries the
    /// PasswordPad component, added at the end of the constructor once the keys and digits exist.
    /// </summary>
    public readonly Node keypad = new Node("Keypad", -130, -420, 120, 160)
        .With(C.Skeleton(Action30.Keypad.Path, touch: true), C.Input(TouchType.Click, Action30.Step.PasswordClick)).OnLayer("UI");
    /// <summary>
    /// Draws the door and plays its opening; it is a separate node because the pad needs the
    /// skeleton while the level needs the touchable door around it. Anchored at the parent's bottom
    /// centre so both stand on the same base line.
    /// </summary>
    public readonly Node doorSpine = new Node("Spine", 0, 0, 200, 400).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(Action30.Door.Path));
    /// <summary>
    /// Has a touch image but no input of its own: it covers the hammer completely and is drawn
    /// after it, so it takes the taps meant for the hammer while it is shut.
    /// </summary>
    public readonly Node door = new Node("Door", -300, Ground, 200, 400).Standing().With(C.Image(Touchable, outline: false, touch: true)).OnLayer("UI");
    public readonly Node hammer = new Node("Hammer", -300, -470, 170, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action30.Step.GetHummer, Action30.HummerItemId, isItem: true)).OnLayer("UI");
    /// <summary>
    /// The enlarged panel with display, keys and close button. It starts inactive, so none of the
    /// keys can be tapped until the panel is shown.
    /// </summary>
    public readonly Node pad = new Node("Pad", 210, -120, 380, 600).Inactive().With(C.Image(PadSlate, ImageShape.RoundedRectangle, radius: 24));
    /// <summary>
    /// Parent that the key positions are relative to. Four rows at 165, 55, -55 and -165 are
    /// centred on it, and the shift of -60 keeps the top row (upper edge 155) below the display
    /// (lower edge 175).
    /// </summary>
    private readonly Node grid = new("KeyGrid", 0, -60, 10, 10);
    /// <summary>
    /// Index equals digit: the constructor adds 0 first and 9 last, and the pad receives the list
    /// in that order.
    /// </summary>
    public readonly List<Node> keys = new();
    private readonly List<Node> digits = new();
    public readonly Node close = new Node("Close", 135, 245, 110, 110)
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action30.Step.PasswordOut)).OnLayer("UI");
    public readonly Node board = new("Board", -190, 280, 380, 230);
    private readonly Node sheet = new Node("Sheet", 0, 0, SheetWidth, SheetHeight);
    /// <summary>
    /// Its node stands on Ground; Scene gives it a floor and two walls as separate boxes, leaving
    /// the top open.
    /// </summary>
    public readonly Node pot = new Node("PaintPot", -80, Ground, 190, 150).Standing();
    public readonly Node brush = new Node("Brush", 85, -640, 170, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action30.Step.GetBrush, Action30.BrushItemId, isItem: true)).OnLayer("UI");
    /// <summary>
    /// Waits inactive over the pot. It shares the GetBrush step with the plain brush, so only the
    /// item id tells the two pickups apart.
    /// </summary>
    public readonly Node blueBrush = new Node("BlueBrush", -80, -560, 170, 60).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action30.Step.GetBrush, Action30.BlueBrushItemId, isItem: true)).OnLayer("UI");
    /// <summary>
    /// Reaches from Ground to the underside of the 30-thick boards: height 90 - 30 + 670 = 730,
    /// centred at (-670 + 60) / 2 = -305. Kinematic, so it stays put until its body is released,
    /// and it gets no box here, so it does not rest on the floor.
    /// </summary>
    public readonly Node hold = new Node("Hold", 110, (Ground + LoftTop - 30) / 2, 60, LoftTop - 30 - Ground).With(C.Image(WoodDark), C.Body(kinematic: true));
    /// <summary>
    /// Common root of the prop and the boards. It sits at the origin, so its children keep scene
    /// coordinates; the three boards, 160 wide at -70, 90 and 250, join without gaps from -150 to
    /// 330.
    /// </summary>
    private readonly Node shelf = new("Shelf", 0, 0, 10, 10);
    /// <summary>
    /// Its solid box is centred at 55, half its height, because the node's origin is at its base.
    /// The Rim child below is a trigger, so the contact is reported without the rim pushing the
    /// person aside.
    /// </summary>
    public readonly Node bucket = new Node("Bucket", 250, LoftTop, 100, 110).Standing()
        .With(C.Polygon(Steel, [(0, 1), (1, 1), (0.88f, 0), (0.12f, 0)]), C.Body(kinematic: true), C.Box(100, 110, 0, 55))
        .Add(new Node("Handle", 0, 62, 70, 30).With(C.Image(Clear, ImageShape.RoundedRectangle, radius: 14)))
        .Add(new Node("Rim", 0, -75, 90, 60).Tagged(BucketTag).With(C.Box(90, 60, trigger: true)));
    public readonly Node bowl = new Node("Bowl", -430, 475, 150, 90)
        .With(C.Skeleton(Action30.Bowl.Path, touch: true), C.Input(TouchType.Click, Action30.Step.Bowl)).OnLayer("UI");
    /// <summary>
    /// Lies 40 above the bowl's centre and comes after it in Scene, so it is drawn over the bowl
    /// once activated.
    /// </summary>
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -430, 515).Inactive();
    /// <summary>
    /// Covers the whole screen above the scene, so raycastTarget must stay false or it would
    /// swallow every tap on what lies beneath.
    /// </summary>
    private readonly Node water = new Node("Water", 0, 0, 1080, 1920).With(C.Of(nameof(RawImage), new { raycastTarget = false }));
    /// <summary>
    /// Sees the liquid layer alone, and its clear background leaves everything but the paint
    /// transparent. It starts inactive and is handed to the level in Bind.
    /// </summary>
    private readonly Node waterCamera = Node.Plain("WaterCamera", 0, 0, -10).Inactive()
        .With(C.Of(nameof(Camera), new { cullingMask = LiquidLayerMask, backgroundColor = Clear }));
    public readonly List<Person> people;

    /// <summary>
    /// The order matters: keys and digits must be filled before the pad is wired at the end, since
    /// ToList takes the references at that moment.
    /// </summary>
    public Level30()
    {
        for (int d = 0; d <= 9; d++)
        {
            // Digits 1 to 9 fill three rows from the top left, and 0 goes in the middle of a
            // fourth. For 6, col = 5 % 3 = 2 and row = 5 / 3 = 1, giving x = 110 and y = 55; for
            // 0, x = 0 and y = -165.
            int col = d == 0 ? 1 : (d - 1) % 3, row = d == 0 ? 3 : (d - 1) / 3;
            // The cast relies on enum values 1 to 9 being the steps of those digits. Zero cannot
            // follow that pattern and names its step.
            var step = d == 0 ? Action30.Step.Password0 : (Action30.Step)d;
            keys.Add(new Node(LockSkins.KeyObject(d), (col - 1) * KeySpacing, (1.5f - row) * KeySpacing, 104, 100)
                .With(C.Skeleton(Action30.PadKey.Path, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI")
                .Add(new Node("Digit", 0, 0, 56, 56).With(Label.Shape(KeyColour, ImageShape.Circle, Say(10 + d, Words.Same(d.ToString(System.Globalization.CultureInfo.InvariantCulture))), 44, White, outline: false))));
        }
        // One display digit for each number of the code, so a longer code adds digits by itself,
        // though the slot spacing in Scene is laid out from a fixed start.
        for (int i = 0; i < Action30.RightKey.Length; i++)
            digits.Add(new Node("Digit", 0, 0, 50, 60).With(C.Image(Clear, outline: false, captionSize: 48, captionColor: Green)));
        // Each tuple is name, x, y, a number passed on to Person, and whether the body is
        // kinematic. The two on the loft are dynamic, so they drop when the boards give way; the
        // third is kinematic on the ground and is reached only through the trigger below.
        people = new[] { ("People0", 50f, LoftTop, 8, false), ("People1", 170f, LoftTop, 11, false), ("People2", 210f, Ground, 4, true) }
            .Select(p => new Person(p.Item1, p.Item2, p.Item3, p.Item4, new { isUseGravity = true }).WithBody(kinematic: p.Item5, mass: 40))
            .ToList();
        people[2].OnContact(RelayKind.Trigger, BucketTag);
        // The keypad on the wall carries the toolkit's pad: its keys, display, panel and door.
        keypad.With(C.Of(nameof(PasswordPad), new
        {
            passWordNumbtn = keys.Select(Json.Ref).ToList(), passWordInputNum = digits.Select(Json.Ref).ToList(),
            fllow = Json.Ref(pad), passWord = Json.Ref(keypad), passWordDoor = Json.Ref(doorSpine), codeStep = (int)Action30.Step.Password1,
        }));
    }


    /// <summary>
    /// Later nodes are drawn over earlier ones, so the order of the yields is the depth order.
    /// Running it adds children to the field nodes, so walk it once per instance or they would be
    /// added twice.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the storeroom wall and its window.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Plaster, outline: false));
        yield return new Node("Window", 60, 430, 240, 180).With(C.Image(Glass, outline: false))
            .Add(new Node("Bar", 0, 0, 8, 180).With(C.Image(Sash, outline: false)), new Node("Bar2", 0, 0, 240, 8).With(C.Image(Sash, outline: false)));
        yield return new Node("WallShelf", -430, 420, 200, 18).With(C.Image(WoodDark));
        yield return bowl;
        yield return piece;
        // Middle plane: the board, the door with its keypad and the hammer behind it, the loft.
        yield return board.With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10)).Add(
            new Node("Slate", 0, 0, SheetWidth, SheetHeight).With(C.Image(Blue, outline: false)),
            Label.Plate("Code", Say(1, Words.Same(string.Concat(Action30.RightKey))), 0, 0, 220, 110, Blue, White, 80),
            sheet.With(C.Of(nameof(RawImage), new { raycastTarget = false }),
                C.Of(nameof(FlatTexture), new { width = SheetWidth, height = SheetHeight, color = SheetPaper, lineColor = SheetLine, lineEvery = 23 }),
                C.Of(nameof(ActionEaser30), new { rectYellow = new[] { SheetWidth / 2 - 30, SheetWidth / 2 + 30, SheetHeight / 2 - 25, SheetHeight / 2 + 25 }, isGetRateClearAll = true })));
        yield return new Node("DoorFrame", -300, Ground, 230, 420).Standing().With(C.Image(DoorFrame));
        yield return new Node("Closet", -300, Ground + 10, 190, 390).Standing().With(C.Image(Closet, outline: false));
        // Must stay between the closet and the door, so the hammer shows in front of the one and
        // hides behind the other.
        yield return hammer.Add(HammerSpine());
        yield return door.Add(doorSpine);
        yield return keypad;
        // The prop falls with the boards, out of sight behind the floor. The loft stands in from the right wall, so what
        // falls from it, and the one under the bucket, come to rest clear of the skip button.
        yield return shelf.Add(hold).Add(new[] { -70f, 90f, 250f }.Select((x, i) =>
            new Node($"Board{i}", x, LoftTop - 15, 160, 30).With(C.Image(Wood), C.Body(kinematic: true), C.Box(160, 30))));
        yield return bucket;
        // A crate by the right wall: what falls and rolls off the loft stops against it.
        yield return new Node("Crate", 450, Ground + 55, 180, 110).With(C.Image(WoodLight, radius: 6), C.Box(180, 110))
            .Add(new Node("Slat", 0, 0, 180, 10).With(C.Image(WoodDark, outline: false)));
        // A base 16 thick and walls centred at -87 and 87 leave an inner space from -79 to 79. The
        // 14 paint drops start in rows of six, six and two; being 34 wide at x -60 to 60, they
        // reach only from -77 to 77 and begin clear of the walls.
        yield return pot.With(C.Image(SteelLight, ImageShape.RoundedRectangle, radius: 14), C.Box(190, 16, 0, 8), C.Box(16, 150, -87, 75), C.Box(16, 150, 87, 75))
            .Add(Enumerable.Range(0, 14).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Paint{i}", -60 + 24 * (i % 6), -55 + 22 * (i / 6))
                .SetInside("", "layer", "Liquid").SetInside("Image", "rect", new JsonObject { ["size"] = Json.Of(34, 34) })
                .Override("", nameof(DynamicParticle), new { IsDestory = false, waterColor = PaintBlue })));
        yield return brush.Add(BrushSpine(Action30.Brush.Path));
        yield return blueBrush.Add(BrushSpine(Action30.BlueBrush.Path));
        // Front plane: the people, the floor, the keypad's panel.
        foreach (var p in people) yield return p.Root;
        // Runs from -670 down to -960, the bottom of the scene, and is drawn over the loft's parts
        // so that the fallen prop disappears behind it.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Floor, outline: false), C.Box(1080, 290));
        yield return water;
        yield return waterCamera;
        // Each digit sits in a slot that starts inactive, which keeps the display empty at first.
        // Slots are 80 apart from x = -80, so three of them are centred at -80, 0 and 80.
        yield return pad.Add(
            new Node("Display", 0, 220, 300, 90).With(C.Image(ScreenDark, ImageShape.RoundedRectangle, radius: 12))
                .Add(digits.Select((d, i) => new Node($"Slot{i}", -80 + 80 * i, 0, 50, 50).Inactive().Add(d))),
            close.Add(new Node("X1", 0, 0, 68, 14).Turned(45).With(C.Image(White, outline: false)), new Node("X2", 0, 0, 68, 14).Turned(-45).With(C.Image(White, outline: false))),
            grid.Add(keys));
    }

    /// <summary>
    /// Makes a new node on each call, because the hammer in the scene and its item template each
    /// need their own child. BrushSpine does the same for both brushes.
    /// </summary>
    private static Node HammerSpine() => new Node("Spine", 0, 0, 170, 80).With(C.Skeleton(Action30.Hammer.Path));

    private static Node BrushSpine(string skeleton) => new Node("Spine", 0, 0, 170, 60).With(C.Skeleton(skeleton));

    /// <summary>
    /// Matches nodes to the level's fields through nameof, so a renamed field fails to compile.
    /// Note that passwordPad takes the wall keypad, which carries the component, not the panel, and
    /// that blueRect, boardRect and shelfRect get the same nodes the drag hints point to.
    /// </summary>
    protected override void Bind(LevelComponent<Action30> level) => level
            .Set(nameof(Action30.passwordPad), keypad)
            .Set(nameof(Action30.passWordDoorImage), door)
            .Set(nameof(Action30.blueBrush), blueBrush)
            .Set(nameof(Action30.blueRect), pot)
            .Set(nameof(Action30.boardRect), board)
            .Set(nameof(Action30.actionEaser), sheet)
            .Set(nameof(Action30.shelfRect), hold)
            .Set(nameof(Action30.shelfRoot), shelf)
            .Set(nameof(Action30.bucket), bucket)
            .Cast(people)
            .Set(nameof(Action30.waterCamera), waterCamera)
            .Set(nameof(Action30.waterRect), water)
            .Set(nameof(Action30.bowl), bowl)
            .Set(nameof(Action30.puzzlePart), piece);

    /// <summary>
    /// Follows the order of play. The code hint needs hint 4 first because its target, the key
    /// grid, is inside the panel that opening the keypad brings up.
    /// </summary>
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action30.Step.GetBrush, HelpType.Click, brush, des: "take the brush"),
        Hint(2, 2, Action30.Step.UseBrush, HelpType.Drag, itemId: Action30.BrushItemId, dragTo: pot, des: "dip it in the blue paint"),
        Hint(3, 3, Action30.Step.UseBlueBrush, HelpType.Drag, itemId: Action30.BlueBrushItemId, dragTo: board, des: "paint the board"),
        Hint(4, 4, Action30.Step.PasswordClick, HelpType.Click, keypad, des: "open the keypad"),
        Hint(5, 5, Action30.Step.Password1, HelpType.Password30, grid, needPre: [4], des: "enter the code on the board"),
        Hint(6, 6, Action30.Step.GetHummer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(7, 7, Action30.Step.UseHummer, HelpType.Drag, itemId: Action30.HummerItemId, dragTo: hold, des: "knock out the loft's prop"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action30.BrushItemId, BrushItem, "brush"),
        Item(Action30.BlueBrushItemId, BlueBrushItem, "blue brush", repeat: true),
        Item(Action30.HummerItemId, HummerItem, "hammer"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The cap's shape is white and takes its colour from the slot, so the light animation can
        // recolour it. All ten keys share this one skeleton, so it must hold a press and a light
        // animation under each number, counted here from 1 to 10 and not 0 to 9.
        var key = new Prop("key", typeof(Action30.PadKey)).Slot("cap", "body", ImageShape.RoundedRectangle, new { width = 104, height = 100, radius = 16, fill = White }, KeyColour).Anim(Action30.PadKey.Idle, 1);
        for (int n = 1; n <= 10; n++)
        {
            key.Anim(LockSkins.KeyPress + n, 0.2f, Keys.Scale("body", (0, 1, 1), (0.08f, 0.85f, 0.85f), (0.2f, 1, 1)));
            key.Anim(LockSkins.KeyLight + n, 0.3f, slotKeys: Keys.Colour("cap", (0, Yellow), (0.3f, KeyColour)));
        }
        yield return key.Asset();
        // Open and Close mirror each other on the screen slot, so Close begins at the green where
        // Open ends and no jump in colour shows.
        yield return new Prop("keypad", typeof(Action30.Keypad))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 120, height = 160, radius = 14, fill = Gunmetal })
            .Slot("screen", "body", ImageShape.RoundedRectangle, new { y = 40, width = 90, height = 40, radius = 8, fill = ScreenDark })
            .Slot("keys", "body", ImageShape.RoundedRectangle, new { y = -25, width = 80, height = 70, radius = 8, fill = Metal })
            .Anim(Action30.Keypad.Idle, 1)
            .Anim(Action30.Keypad.Open, 0.3f, slotKeys: Keys.Colour("screen", (0, ScreenDark), (0.3f, Green)))
            .Anim(Action30.Keypad.Close, 0.3f, slotKeys: Keys.Colour("screen", (0, Green), (0.3f, ScreenDark)))
            .Anim(Action30.Keypad.Wrong, 0.5f, slotKeys: Keys.Colour("screen", (0, Red), (0.25f, ScreenDark), (0.5f, Red)))
            .Asset();
        // The body bone sits on the door's left edge and the shapes are offset by 100 to
        // compensate. Scaling it to 0.1 in x therefore folds the 200-wide panel to 20 against the
        // left jamb, instead of shrinking it towards its middle.
        yield return new Prop("door", typeof(Action30.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -100))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 100, y = 200, width = 200, height = 400, radius = 8, fill = Wood })
            .Slot("inset", "body", ImageShape.RoundedRectangle, new { x = 100, y = 270, width = 140, height = 160, radius = 8, fill = WoodLight })
            .Slot("knob", "body", ImageShape.Circle, new { x = 170, y = 190, radius = 12, fill = Yellow })
            .Anim(Action30.Door.Idle, 1)
            .Anim(Action30.Door.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.1f, 1)))
            .Asset();
        // The bone lies at the free end of the handle, so the head, 140 away, swings in an arc.
        // Hit lasts HummerDestroyDelay while its keys are fixed up to 1 second, so check the keys
        // when changing that delay.
        yield return new Prop("hammer", typeof(Action30.Hammer))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -70))
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 70, width = 140, height = 18, radius = 8, fill = Wood })
            .Slot("head", "body", ImageShape.RoundedRectangle, new { x = 140, width = 36, height = 70, radius = 6, fill = Steel })
            .Anim(Action30.Hammer.Idle, 1)
            .Anim(Action30.Hammer.Hit, Action30.HummerDestroyDelay, Keys.Rotate("body", (0, 0), (0.3f, 60), (0.45f, -20), (0.6f, 40), (0.75f, -20), (1, 0)))
            .Asset();
        // Both brushes share one shape and differ only in bristle colour. The parts run from -80
        // to 86, which fits the 170-wide nodes that carry them.
        foreach (var (name, names, bristles) in new[] { ("brush", typeof(Action30.Brush), Wood), ("bluebrush", typeof(Action30.BlueBrush), PaintBlue) })
            yield return new Prop(name, names)
                .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -25, width = 110, height = 16, radius = 8, fill = WoodLight })
                .Slot("ferrule", "body", ImageShape.Rectangle, new { x = 40, width = 24, height = 26, fill = SteelLight })
                .Slot("bristles", "body", ImageShape.RoundedRectangle, new { x = 68, width = 36, height = 34, radius = 10, fill = bristles })
                .Anim(Action30.Brush.Idle, 1)
                .Asset();
        // The lid's bone is at the left end of the bowl's rim, so the lid tips back around that
        // point by 110 degrees while sliding left and up, which uncovers the bowl.
        yield return new Prop("bowl", typeof(Action30.Bowl))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -70, y: 10))
            .Slot("bowl", "body", ImageShape.Polygon, new { points = new[] { -70, 10, 70, 10, 50, -40, -50, -40 }, fill = Red })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 70, y = 15, width = 150, height = 34, radius = 14, fill = LidPink })
            .Anim(Action30.Bowl.Idle, 1)
            .Anim(Action30.Bowl.Open, 0.5f, Keys.All(Keys.Rotate("lid", (0, 0), (0.5f, 110)), Keys.Move("lid", (0, 0, 0), (0.5f, -20, 30))))
            .Asset();
        // Each template pairs an item's id with its Use step, and must reuse the id of the node
        // picked up in the scene so that the dragged copy counts as the same item.
        yield return Template(BrushItem, ItemCopy("Brush", Action30.Step.UseBrush, Action30.BrushItemId, BrushSpine(Action30.Brush.Path)));
        yield return Template(BlueBrushItem, ItemCopy("BlueBrush", Action30.Step.UseBlueBrush, Action30.BlueBrushItemId, BrushSpine(Action30.BlueBrush.Path)));
        yield return Template(HummerItem, ItemCopy("Hammer", Action30.Step.UseHummer, Action30.HummerItemId, HammerSpine(), height: 80));
    }

    /// <summary>
    /// Same size and look as the scene's pickup, but it answers to a drag where the scene node
    /// answers to a click. The default height of 60 suits the brushes; the hammer passes 80.
    /// </summary>
    private static Node ItemCopy(string name, Action30.Step step, int itemId, Node spine, float height = 60) =>
        new Node(name, 0, 0, 170, height).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, step, itemId, isItem: true)).Add(spine);
}
