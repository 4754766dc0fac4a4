using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 30: a storeroom with a locked door and its keypad, a board under a sheet, a paint pot, and a loft on a prop with two people and a bucket over the third.</summary>
public sealed class Level30 : LevelBuild<Action30, Action30.Step>
{
    private const string S = "Spine/mission_30/";
    private const string A = "Action/Action030/";
    private const string BrushItem = A + "Brush", BlueBrushItem = A + "BlueBrush", HummerItem = A + "Hummer";
    private const string BucketTag = "Bucket";
    private const int LiquidLayerMask = 1 << 10;
    private const float Ground = -670, LoftTop = 90;
    /// <summary>The keypad's keys lie on the grid the code hint's finger taps (110 apart, 1 2 3 on top, 0 below 8).</summary>
    private const float KeySpacing = 110;
    /// <summary>The sheet over the board is this many pixels; the code's patch in its middle is what must be painted.</summary>
    private const int SheetWidth = 350, SheetHeight = 200;
    /// <summary>A key's cap; its digit sits on a disc of the same colour, so the key's light shows round it.</summary>
    private const string KeyColour = "#5d6b78ff";

    public override int Number => 30;

    private readonly Node keypad = new Node("Keypad", -130, -420, 120, 160)
        .With(C.Skeleton(S + "keypad_SkeletonData", touch: true), C.Input(TouchType.Click, Action30.Step.PasswordClick)).OnLayer("UI");
    private readonly Node doorSpine = new Node("Spine", 0, 0, 200, 400).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(S + "door_SkeletonData"));
    private readonly Node door = new Node("Door", -300, Ground, 200, 400).Standing().With(C.Image(Touchable, outline: false, touch: true)).OnLayer("UI");
    private readonly Node hammer = new Node("Hammer", -300, -470, 170, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action30.Step.GetHummer, Action30.HummerItemId, isItem: true)).OnLayer("UI");
    private readonly Node pad = new Node("Pad", 210, -120, 380, 600).Inactive().With(C.Image("#3b4650ff", "RoundedRectangle", radius: 24));
    private readonly Node grid = new("KeyGrid", 0, -60, 10, 10);
    private readonly List<Node> keys = new();
    private readonly List<Node> digits = new();
    private readonly Node close = new Node("Close", 135, 245, 90, 90)
        .With(C.Image(Red, "Circle", touch: true), C.Input(TouchType.Click, Action30.Step.PasswordOut)).OnLayer("UI");
    private readonly Node board = new("Board", -190, 280, 380, 230);
    private readonly Node sheet = new Node("Sheet", 0, 0, SheetWidth, SheetHeight);
    private readonly Node pot = new Node("PaintPot", -40, Ground, 190, 150).Standing();
    private readonly Node brush = new Node("Brush", 250, -640, 170, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action30.Step.GetBrush, Action30.BrushItemId, isItem: true)).OnLayer("UI");
    private readonly Node blueBrush = new Node("BlueBrush", -40, -560, 170, 60).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action30.Step.GetBrush, Action30.BlueBrushItemId, isItem: true)).OnLayer("UI");
    private readonly Node hold = new Node("Hold", 100, (Ground + LoftTop - 30) / 2, 60, LoftTop - 30 - Ground).With(C.Image(WoodDark), C.Body(kinematic: true));
    private readonly Node shelf = new("Shelf", 0, 0, 10, 10);
    private readonly Node bucket = new Node("Bucket", 460, LoftTop, 100, 110).Standing()
        .With(C.Polygon("#8a949cff", [(0, 1), (1, 1), (0.88f, 0), (0.12f, 0)]), C.Body(kinematic: true), C.Box(100, 110, 0, 55))
        .Add(new Node("Handle", 0, 62, 70, 30).With(C.Image(Clear, "RoundedRectangle", radius: 14)))
        .Add(new Node("Rim", 0, -75, 90, 60).Tagged(BucketTag).With(C.Box(90, 60, trigger: true)));
    private readonly Node bowl = new Node("Bowl", -430, 475, 150, 90)
        .With(C.Skeleton(S + "bowl_SkeletonData", touch: true), C.Input(TouchType.Click, Action30.Step.Bowl)).OnLayer("UI");
    private readonly Node piece = new Node("PuzzlePart", -430, 515, 100, 100).Inactive()
        .With(C.Image("#f4d35eff", "RoundedRectangle", touch: true, radius: 12), C.Input(TouchType.Click, ActionBase.StepPuzzle), C.Of(nameof(Game.Screens.Rewards.PuzzleItem))).OnLayer("UI");
    private readonly Node water = new Node("Water", 0, 0, 1080, 1920).With(C.Of(nameof(RawImage), new { raycastTarget = false }));
    private readonly Node waterCamera = Node.Plain("WaterCamera", 0, 0, -10).Inactive()
        .With(C.Of(nameof(Camera), new { cullingMask = LiquidLayerMask, backgroundColor = Clear }));
    private readonly List<Person> people;

    public Level30()
    {
        for (int d = 0; d <= 9; d++)
        {
            int col = d == 0 ? 1 : (d - 1) % 3, row = d == 0 ? 3 : (d - 1) / 3;
            var step = d == 0 ? Action30.Step.Password0 : (Action30.Step)d;
            keys.Add(new Node(LockSkins.KeyObject(d), (col - 1) * KeySpacing, (1.5f - row) * KeySpacing, 104, 100)
                .With(C.Skeleton(S + "key_SkeletonData", touch: true), C.Input(TouchType.Click, step)).OnLayer("UI")
                .Add(new Node("Digit", 0, 0, 56, 56).With(Label.Shape(KeyColour, "Circle", Say(10 + d, Same(d.ToString(System.Globalization.CultureInfo.InvariantCulture))), 44, White, outline: false))));
        }
        for (int i = 0; i < Action30.RightKey.Length; i++)
            digits.Add(new Node("Digit", 0, 0, 40, 40).With(C.Image(Danger, "Circle")));
        people = new[] { ("People0", 170f, LoftTop, 8, false), ("People1", 290f, LoftTop, 11, false), ("People2", 420f, Ground, 4, true) }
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

    private static Words Same(string text) => new(text, text, text, text, text);

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the storeroom wall and its window.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image("#e9dcc4ff", outline: false));
        yield return new Node("Window", 60, 430, 240, 180).With(C.Image("#cfe8f2ff", outline: false))
            .Add(new Node("Bar", 0, 0, 8, 180).With(C.Image("#b8a98fff", outline: false)), new Node("Bar2", 0, 0, 240, 8).With(C.Image("#b8a98fff", outline: false)));
        yield return new Node("WallShelf", -430, 420, 200, 18).With(C.Image(WoodDark));
        yield return bowl;
        yield return piece;
        // Middle plane: the board, the door with its keypad and the hammer behind it, the loft.
        yield return board.With(C.Image("#7d5330ff", "RoundedRectangle", radius: 10)).Add(
            new Node("Slate", 0, 0, SheetWidth, SheetHeight).With(C.Image(Blue, outline: false)),
            Label.Plate("Code", Say(1, Same(string.Concat(Action30.RightKey))), 0, 0, 220, 110, Blue, White, 80),
            sheet.With(C.Of(nameof(RawImage), new { raycastTarget = false }),
                C.Of(nameof(FlatTexture), new { width = SheetWidth, height = SheetHeight, color = "#f2ede1ff", lineColor = "#d8d0bdff", lineEvery = 23 }),
                C.Of(nameof(ActionEaser30), new { rectYellow = new[] { SheetWidth / 2 - 30, SheetWidth / 2 + 30, SheetHeight / 2 - 25, SheetHeight / 2 + 25 }, isGetRateClearAll = true })));
        yield return new Node("DoorFrame", -300, Ground, 230, 420).Standing().With(C.Image("#6d4c33ff"));
        yield return new Node("Closet", -300, Ground + 10, 190, 390).Standing().With(C.Image("#3a302aff", outline: false));
        yield return hammer.Add(HammerSpine());
        yield return door.Add(doorSpine);
        yield return keypad;
        // The prop falls with the boards, out of sight behind the floor.
        yield return shelf.Add(hold).Add(new[] { 130f, 290f, 450f }.Select((x, i) =>
            new Node($"Board{i}", x, LoftTop - 15, 160, 30).With(C.Image(Wood), C.Body(kinematic: true), C.Box(160, 30))));
        yield return bucket;
        yield return pot.With(C.Image("#cfd6dcff", "RoundedRectangle", radius: 14), C.Box(190, 16, 0, 8), C.Box(16, 150, -87, 75), C.Box(16, 150, 87, 75))
            .Add(Enumerable.Range(0, 14).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Paint{i}", -60 + 24 * (i % 6), -55 + 22 * (i / 6))
                .SetInside("", "layer", "Liquid").SetInside("Image", "rect", new JsonObject { ["size"] = Json.Of(34, 34) })
                .Override("", nameof(DynamicParticle), new { IsDestory = false, waterColor = "#2f6fd6ff" })));
        yield return brush.Add(BrushSpine("#b07a45"));
        yield return blueBrush.Add(BrushSpine("#2f6fd6"));
        // Front plane: the people, the floor, the keypad's panel.
        foreach (var p in people) yield return p.Root;
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image("#8c7a66ff", outline: false), C.Box(1080, 290));
        yield return water;
        yield return waterCamera;
        yield return pad.Add(
            new Node("Display", 0, 220, 300, 90).With(C.Image("#1f2a33ff", "RoundedRectangle", radius: 12))
                .Add(digits.Select((d, i) => new Node($"Slot{i}", -80 + 80 * i, 0, 50, 50).Inactive().Add(d))),
            close.Add(new Node("X1", 0, 0, 56, 12).Turned(45).With(C.Image(White, outline: false)), new Node("X2", 0, 0, 56, 12).Turned(-45).With(C.Image(White, outline: false))),
            grid.Add(keys));
    }

    private static Node HammerSpine() => new Node("Spine", 0, 0, 170, 80).With(C.Skeleton(S + "hammer_SkeletonData"));

    private static Node BrushSpine(string bristles) => new Node("Spine", 0, 0, 170, 60).With(C.Skeleton(S + (bristles == "#2f6fd6" ? "bluebrush" : "brush") + "_SkeletonData"));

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
            .Set(nameof(Action30.peoples), people.Select(p => p.Root).ToList())
            .Set(nameof(Action30.waterCamera), waterCamera)
            .Set(nameof(Action30.waterRect), water)
            .Set(nameof(Action30.bowl), bowl)
            .Set(nameof(Action30.puzzlePart), piece);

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
        var key = new Prop("key").Slot("cap", "body", "roundedRectangle", new { width = 104, height = 100, radius = 16, fill = "#ffffff" }, KeyColour).Anim("idle", 1);
        for (int n = 1; n <= 10; n++)
        {
            key.Anim(LockSkins.KeyPress + n, 0.2f, Keys.Scale("body", (0, 1, 1), (0.08f, 0.85f, 0.85f), (0.2f, 1, 1)));
            key.Anim(LockSkins.KeyLight + n, 0.3f, slotKeys: Keys.Colour("cap", (0, "#f4d35eff"), (0.3f, KeyColour)));
        }
        yield return new Asset(S + "key_SkeletonData", key.ToJson());
        yield return new Asset(S + "keypad_SkeletonData", new Prop("keypad")
            .Slot("box", "body", "roundedRectangle", new { width = 120, height = 160, radius = 14, fill = "#5d6870" })
            .Slot("screen", "body", "roundedRectangle", new { y = 40, width = 90, height = 40, radius = 8, fill = "#1f2a33" })
            .Slot("keys", "body", "roundedRectangle", new { y = -25, width = 80, height = 70, radius = 8, fill = "#9aa5ad" })
            .Anim("idle", 1)
            .Anim(LockSkins.Open, 0.3f, slotKeys: Keys.Colour("screen", (0, "#1f2a33ff"), (0.3f, "#5fae6bff")))
            .Anim(LockSkins.Close, 0.3f, slotKeys: Keys.Colour("screen", (0, "#5fae6bff"), (0.3f, "#1f2a33ff")))
            .Anim(LockSkins.Wrong, 0.5f, slotKeys: Keys.Colour("screen", (0, "#e2574cff"), (0.25f, "#1f2a33ff"), (0.5f, "#e2574cff")))
            .ToJson());
        yield return new Asset(S + "door_SkeletonData", new Prop("door")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -100))
            .Slot("panel", "body", "roundedRectangle", new { x = 100, y = 200, width = 200, height = 400, radius = 8, fill = "#b07a45" })
            .Slot("inset", "body", "roundedRectangle", new { x = 100, y = 270, width = 140, height = 160, radius = 8, fill = "#c98f4e" })
            .Slot("knob", "body", "circle", new { x = 170, y = 190, radius = 12, fill = "#f4d35e" })
            .Anim("idle", 1)
            .Anim(Action30.DoorOpen, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.1f, 1)))
            .ToJson());
        yield return new Asset(S + "hammer_SkeletonData", new Prop("hammer")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -70))
            .Slot("handle", "body", "roundedRectangle", new { x = 70, width = 140, height = 18, radius = 8, fill = "#b07a45" })
            .Slot("head", "body", "roundedRectangle", new { x = 140, width = 36, height = 70, radius = 6, fill = "#8a949c" })
            .Anim("idle", 1)
            .Anim(Action30.HummerHit, Action30.HummerDestroyDelay, Keys.Rotate("body", (0, 0), (0.3f, 60), (0.45f, -20), (0.6f, 40), (0.75f, -20), (1, 0)))
            .ToJson());
        foreach (var (name, bristles) in new[] { ("brush", "#b07a45"), ("bluebrush", "#2f6fd6") })
            yield return new Asset(S + name + "_SkeletonData", new Prop(name)
                .Slot("handle", "body", "roundedRectangle", new { x = -25, width = 110, height = 16, radius = 8, fill = "#c98f4e" })
                .Slot("ferrule", "body", "rectangle", new { x = 40, width = 24, height = 26, fill = "#cfd6dc" })
                .Slot("bristles", "body", "roundedRectangle", new { x = 68, width = 36, height = 34, radius = 10, fill = bristles })
                .Anim("idle", 1)
                .ToJson());
        yield return new Asset(S + "bowl_SkeletonData", new Prop("bowl")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -70, y: 10))
            .Slot("bowl", "body", "polygon", new { points = new[] { -70, 10, 70, 10, 50, -40, -50, -40 }, fill = "#e2574c" })
            .Slot("lid", "lid", "roundedRectangle", new { x = 70, y = 15, width = 150, height = 34, radius = 14, fill = "#f08a7e" })
            .Anim("idle", 1)
            .Anim(Action30.BowlOpen, 0.5f, Keys.All(Keys.Rotate("lid", (0, 0), (0.5f, 110)), Keys.Move("lid", (0, 0, 0), (0.5f, -20, 30))))
            .ToJson());
        yield return Template(BrushItem, ItemCopy("Brush", Action30.Step.UseBrush, Action30.BrushItemId, BrushSpine("#b07a45")));
        yield return Template(BlueBrushItem, ItemCopy("BlueBrush", Action30.Step.UseBlueBrush, Action30.BlueBrushItemId, BrushSpine("#2f6fd6")));
        yield return Template(HummerItem, ItemCopy("Hammer", Action30.Step.UseHummer, Action30.HummerItemId, HammerSpine(), height: 80));
    }

    private static Node ItemCopy(string name, Action30.Step step, int itemId, Node spine, float height = 60) =>
        new Node(name, 0, 0, 170, height).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, step, itemId, isItem: true)).Add(spine);
}
