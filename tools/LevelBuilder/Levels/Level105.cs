using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 105: a clock shop. Top left the prize wheel with its pointer, the magnet's holder beside the pointer and
/// the pull rod; top right the big base clock hanging over the floor's trapdoor. Across the wall the gear train,
/// a clock face on the gears that drive one, its empty sockets below; the box with the drum lock and its code
/// note on the right, the timer clock under them. The magnet lies on the floor; person 0 stands under the base
/// clock, the other two by the wheel.
/// </summary>
public sealed class Level105 : LevelBuild<Action105, Action105.Step>
{
    private const float G = -470, WheelX = -300, WheelY = 360, WheelR = 150, GearR = 48;
    private const float PanelX = 250, PanelY = 380, ClockX = 285;
    private const string A = "Action/Action105/", NotePicture = "Texture/mission_105/note";
    private const string ShopWall = "#e9dcc4ff", Wainscot = "#b48a62ff", Brass = "#d7a93bff", Steel = "#9aa6b2ff", Card = "#f4f0e6ff";
    private const string Prize = "#ffd23fff", Slice1 = "#5aa9e6ff", Slice2 = "#7fc97fff", Slice3 = "#f28e5cff";
    private const string Magnet = "#d8392bff", Socket = "#00000040";

    public override int Number => 105;
    public override LevelFacts Facts => new(3, "the falling base clock and the floor kill all three");

    // the prize wheel
    public readonly Node drawRect = new("PrizeWheel", WheelX, WheelY, WheelR * 2, WheelR * 2);
    public readonly Node pointSpine = new Node("Pointer", WheelX, WheelY + WheelR + 30, 70, 80).With(C.Skeleton(Action105.Pointer.Path));
    public readonly Node magnetMount = new("MagnetMount", WheelX + 110, WheelY + WheelR + 15, 10, 10);
    public readonly Node magnetRect;
    public readonly Node pullRodTouch = new Node("PullRod", -95, 330, 120, 240)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action105.Step.SlidePullRod)).OnLayer("UI")
        .Add(new Node("RodSpine", 0, -100, 120, 20).With(C.Skeleton(Action105.PullRod.Path)));
    public readonly Node magnet = new Node("Magnet", -120, G + 55, 140, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action105.Step.GetMagnet, Action105.MagnetItemId)).OnLayer("UI");

    // the box, its lock and the code
    public readonly Node boxSpine = new Node("Box", 430, 150, 180, 140).With(C.Skeleton(Action105.Box.Path));
    public readonly Node boxTouch = new Node("BoxTouch", 430, 150, 190, 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action105.Step.OpenKeyboard)).OnLayer("UI");
    public readonly Node wheel2;
    public readonly Node note = new Node("CodeNote", 300, 175, 130, 80).With(C.Of(nameof(Image), new { sprite = NotePicture }));
    public readonly Node keyboardGo = new Node("LockPanel", PanelX, PanelY, 500, 250).Inactive();
    public readonly Node keyboardSpine = new Node("PanelBoard", 0, 0, 500, 250).With(C.Skeleton(Action105.Keyboard.Path, start: Action105.Keyboard.Idle));
    public readonly List<Node> drums;
    /// <summary>Where the drum hints swipe: each drum's window (the tile that shows there changes its name as the drum turns).</summary>
    public readonly List<Node> drumMarks;
    public readonly Node closePanel = Keypad.CloseButton(Action105.Step.CloseKeyboard, 215, 100, "ClosePanel");

    // the gear train
    public readonly Node wheelParent = new("Gears", 0, 0, 10, 10);
    public readonly List<Node> gears;
    public readonly List<Node> wheelPoints;
    public readonly List<Node> clocks;
    public readonly Node adjustPos;
    public readonly Node wheel1Spot, wheel2Spot;

    // the clocks, the floor and the cast
    public readonly Node baseClockSpine = new Node("BaseClock", ClockX, 445, 280, 300).With(C.Skeleton(Action105.BaseClock.Path));
    public readonly Node floorSpine = new Node("Trapdoor", ClockX, G - 15, 420, 30).With(C.Skeleton(Action105.Floor.Path));
    public readonly Node timerClockSpine = new Node("TimerClock", 460, -110, 110, 110).With(C.Skeleton(Action105.TimerClock.Path, start: Action105.TimerClock.Motion, loop: false));
    public readonly Node timerClockTouch = new Node("TimerClockTouch", 460, -110, 130, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action105.Step.ClickTimerClock)).OnLayer("UI");
    public readonly List<Node> level1Clocks = new[] { (-480f, 575f), (-405f, 575f), (10f, 575f) }
        .Select((p, i) => new Node("WallClock" + i, p.Item1, p.Item2, 60, 60).With(C.Skeleton(Action105.SmallClock.Path))).ToList();
    public readonly List<Node> movePoints = [new("ExitPos", -650, G, 10, 10), new("Place1", 160, G, 10, 10), new("Place2", 410, G, 10, 10)];
    public readonly List<Person> cast =
    [
        Character("People0", ClockX, G, 6),
        Character("People1", -430, G, 17).FacingRight(),
        Character("People2", -300, G, 29).FacingRight(),
    ];

    /// <summary>The gears' centres: 0 the drive gear … 7 under the base clock; 2 starts in slot 0.</summary>
    private static readonly (float X, float Y)[] GearAt = [(-420, -60), (-400, 70), (-290, 130), (-170, 160), (-55, 130), (-40, 10), (75, -25), (190, 5)];
    /// <summary>The four slots: 0 in the train's upper path, 1 and 2 the lower path to gear 5, 3 a dead end under gear 5.</summary>
    private static readonly (float X, float Y)[] SlotAt = [(-290, 130), (-290, -100), (-160, -75), (-40, -130)];
    /// <summary>Small clocks 0 to 3 sit on the hubs of gears 0, 1, 4 and 5; clock 4 beside slot 3.</summary>
    private static readonly (float X, float Y)[] ClockAt = [(-420, -60), (-400, 70), (-55, 130), (-40, 10), (55, -150)];

    public Level105()
    {
        foreach (var (p, i) in cast.Select((p, i) => (p, i))) p.Root.Scaled(0.85f);
        magnetRect = new Node("MagnetHolder", magnetMount.Pos.X, magnetMount.Pos.Y, 150, 110)
            .With(C.Of(nameof(PositionConstraint), new { sources = new[] { Json.Fields(new { sourceTransform = magnetMount, weight = 1 }) } }))
            .Add(new Node("Bracket", 0, -10, 110, 40).With(C.Image(Steel, ImageShape.RoundedRectangle, radius: 10)),
                new Node("Bolt", 0, -10, 18, 18).With(C.Image(Metal, ImageShape.Circle)));
        drawRect.Add(Enumerable.Range(0, 6).Select(Sector).ToArray());
        drawRect.Add(new Node("Heart", -95, 0, 70, 64).Add(
            new Node("LeftLobe", -16, 10, 40, 40).With(C.Image(Red, ImageShape.Circle, outline: false)),
            new Node("RightLobe", 16, 10, 40, 40).With(C.Image(Red, ImageShape.Circle, outline: false)),
            new Node("Point", 0, -10, 66, 40).With(C.Polygon(Red, false, (0, 1), (1, 1), (0.5f, 0)))));
        drawRect.Add(new Node("Hub", 0, 0, 50, 50).With(C.Image(Brass, ImageShape.Circle)));
        magnet.Add(MagnetShape("Picture"));

        wheel2 = new Node("BoxGear", 430, 175, GearR * 2 + 24, GearR * 2 + 24).Inactive().OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action105.Step.GetWheel2, Action105.Wheel2ItemId))
            .Add(GearShape("Picture", Slice2));
        // Each drum shows its middle tile through its window, which takes the swipes; the tiles above and below wait out of sight.
        drums = Enumerable.Range(0, 4).Select(i => new Node("Drum" + (i + 1), DrumX(i), -5, 90, 140).With(C.Of(nameof(RectMask2D))).Add(
            Enumerable.Range(1, 3).Select(k => new Node(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, (2 - k) * Action105.PwdLength, 90, 140).OnLayer("UI")
                .With(C.Image(Card, ImageShape.RoundedRectangle, touch: k == 2, radius: 10), C.Input(TouchType.Swipe, (int)Action105.Step.SlidePwd1 + i))
                .Add(new Node("Num", 0, 0, 70, 100).With(C.Of(nameof(Image), new { sprite = Action105.DigitSprites + (k == 1 ? 9 : k == 2 ? 0 : 1), raycastTarget = false })))).ToArray())).ToList();
        drumMarks = Enumerable.Range(0, 4).Select(i => new Node("DrumMark" + (i + 1), DrumX(i), -5, 10, 10)).ToList();
        keyboardGo.Add(keyboardSpine);
        keyboardGo.Add(drums.ToArray());
        keyboardGo.Add(closePanel);
        keyboardGo.Add(drumMarks.ToArray());
        keyboardGo.With(C.Of(nameof(DigitDrumLock), new
        {
            pwdContents = drums, PwdLength = Action105.PwdLength, pwdMoveSpeed = 20, spritePath = Action105.DigitSprites, _rightPwd = Action105.RightPwd,
            hintEachDrum = true, spriteOwnSize = true,
        }));

        // The fixed gears first, then the sockets, then the gear that starts in slot 0 (the level moves it into its socket).
        gears = GearAt.Select((p, i) => i == 2
            ? new Node("Wheel2", p.X, p.Y, GearR * 2 + 24, GearR * 2 + 24).OnLayer("UI")
                .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action105.Step.GetWheel1, Action105.Wheel1ItemId))
                .Add(GearShape("Picture", Slice3))
            : new Node("Wheel" + i, p.X, p.Y, GearR * 2, GearR * 2).Add(GearShape("Picture", i == 0 ? Red : i == 7 ? Brass : Steel))).ToList();
        // A slot holds nothing but the gear put in it (the level reads its first child); its socket is drawn beside it.
        wheelPoints = SlotAt.Select((p, i) => new Node(Action105.SlotPrefix + (i + 1), p.X, p.Y, GearR * 2 + 24, GearR * 2 + 24)).ToList();
        var sockets = SlotAt.Select((p, i) => new Node("Socket" + (i + 1), p.X, p.Y, GearR * 2 + 10, GearR * 2 + 10)
            .With(C.Image(Socket, ImageShape.Circle, outline: false)).Add(new Node("Peg", 0, 0, 28, 28).With(C.Image(Metal, ImageShape.Circle)))).ToList();
        wheelParent.Add(gears.Where((_, i) => i != 2).ToArray());
        wheelParent.Add(sockets.ToArray());
        wheelParent.Add(wheelPoints.ToArray());
        wheelParent.Add(gears[2]);
        clocks = ClockAt.Select((p, i) => new Node("GearClock" + i, p.X, p.Y, 56, 56).With(C.Skeleton(Action105.SmallClock.Path))).ToList();
        adjustPos = new Node("GearDrop", SlotAt[1].X, SlotAt[1].Y, 10, 10);
        wheel1Spot = new Node("FirstGearSpot", SlotAt[0].X, SlotAt[0].Y, 10, 10);
        wheel2Spot = new Node("BoxGearSpot", wheel2.Pos.X, wheel2.Pos.Y, 10, 10);
    }

    private static float DrumX(int i) => -165 + i * 110;

    private static Person Character(string name, float x, float y, int look) => new(name, x, y, look);

    /// <summary>Sector k of the wheel, 60 degrees wide, centred at 180 + 60k degrees: sector 0 is the prize.</summary>
    private static Node Sector(int k)
    {
        float centre = 180 + 60 * k;
        var corners = new List<(float, float)> { (0.5f, 0.5f) };
        for (int s = 0; s <= 6; s++)
        {
            float a = (centre - 30 + s * 10) * MathF.PI / 180f;
            corners.Add((0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        string[] colours = [Prize, Slice1, Slice2, Slice3, Slice1, Slice2];
        return new Node("Sector" + k, 0, 0, WheelR * 2, WheelR * 2).With(C.Polygon(colours[k], corners.ToArray()));
    }

    /// <summary>A gear: eight teeth round a disc, its hub in the middle.</summary>
    private static Node GearShape(string name, string colour)
    {
        var gear = new Node(name, 0, 0, GearR * 2 + 20, GearR * 2 + 20);
        for (int t = 0; t < 8; t++)
        {
            float a = t * 45 * MathF.PI / 180f;
            gear.Add(new Node("Tooth" + t, GearR * MathF.Cos(a), GearR * MathF.Sin(a), 26, 22).Turned(t * 45).With(C.Image(colour, outline: true)));
        }
        gear.Add(new Node("Disc", 0, 0, GearR * 2, GearR * 2).With(C.Image(colour, ImageShape.Circle)));
        gear.Add(new Node("Hole", 0, 0, 24, 24).With(C.Image(Ink, ImageShape.Circle, outline: false)));
        return gear;
    }

    /// <summary>A horseshoe magnet, standing on its poles.</summary>
    private static Node MagnetShape(string name) => new Node(name, 0, 0, 130, 100).Add(
        new Node("Top", 0, 28, 110, 40).With(C.Image(Magnet, ImageShape.RoundedRectangle, radius: 18)),
        new Node("LeftArm", -38, -8, 34, 56).With(C.Image(Magnet)),
        new Node("RightArm", 38, -8, 34, 56).With(C.Image(Magnet)),
        new Node("LeftTip", -38, -42, 34, 16).With(C.Image(Steel)),
        new Node("RightTip", 38, -42, 34, 16).With(C.Image(Steel)));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the shop's wall, its wainscot and the floor with the trapdoor's pit.
        yield return new Node("Wall", 0, 130, 1080, 1200).With(C.Image(ShopWall, outline: false));
        yield return new Node("Wainscot", 0, G + 120, 1080, 240).With(C.Image(Wainscot, outline: false));
        yield return new Node("Ground", 0, G - 250, 1080, 500).With(C.Image(Floor, outline: false));
        yield return new Node("Pit", ClockX, G - 60, 400, 90).With(C.Image(Ink, outline: false));
        yield return floorSpine;
        foreach (var c in level1Clocks) yield return c;
        // The wheel, its pointer and the magnet's holder, the pull rod.
        yield return drawRect;
        yield return pointSpine;
        yield return magnetRect;
        yield return magnetMount;
        yield return pullRodTouch;
        // The gear train and the clock faces on it; the shaft up to the base clock.
        yield return new Node("Shaft", 240, 150, 16, 290).Turned(-18).With(C.Image(Metal));
        yield return wheelParent;
        foreach (var c in clocks) yield return c;
        // The box on its shelf, the code note, the timer clock.
        yield return new Node("BoxShelf", 430, 70, 220, 20).With(C.Image(WoodDark));
        yield return boxSpine;
        yield return boxTouch;
        yield return wheel2;
        yield return note;
        yield return new Node("ClockShelf", 460, -175, 160, 16).With(C.Image(WoodDark));
        yield return timerClockSpine;
        yield return timerClockTouch;
        yield return baseClockSpine;
        // Front plane: the magnet, the cast, the lock panel; the hints' markers last.
        yield return magnet;
        foreach (var p in movePoints) yield return p;
        foreach (var person in cast) yield return person.Root;
        yield return keyboardGo;
        yield return adjustPos;
        yield return wheel1Spot;
        yield return wheel2Spot;
    }

    protected override void Bind(LevelComponent<Action105> level) => level
        .Cast(cast)
        .Set(nameof(Action105.movePoints), movePoints)
        .Set(nameof(Action105.level1ClockSpines), level1Clocks)
        .Set(nameof(Action105.keyboardSpine), keyboardSpine)
        .Set(nameof(Action105.boxSpine), boxSpine)
        .Set(nameof(Action105.baseClockSpine), baseClockSpine)
        .Set(nameof(Action105.timerClockSpine), timerClockSpine)
        .Set(nameof(Action105.pointSpine), pointSpine)
        .Set(nameof(Action105.floorSpine), floorSpine)
        .Set(nameof(Action105.pullRodTouch), pullRodTouch)
        .Set(nameof(Action105.boxTouch), boxTouch)
        .Set(nameof(Action105.magnetRect), magnetRect)
        .Set(nameof(Action105.drawRect), drawRect)
        // Full speed for most of the spin, easing to a third over its last 30 %.
        .Set(nameof(Action105.rotateSpeedCurve), Json.Fields(new { keys = new[] { new[] { 0f, 0.3f, 0f, 0f }, new[] { 0.3f, 1f, 0f, 0f }, new[] { 1f, 1f, 0f, 0f } } }))
        .Set(nameof(Action105.wheel2), wheel2)
        .Set(nameof(Action105.wheelParent), wheelParent)
        .Set(nameof(Action105.wheelPoints), wheelPoints)
        .Set(nameof(Action105.clocks), clocks)
        .Set(nameof(Action105.adjustPos), adjustPos)
        .Set(nameof(Action105.keyboardGo), keyboardGo)
        .Set(nameof(Action105.drumLock), keyboardGo)
        .Set(nameof(Action105.wheel1Spot), wheel1Spot)
        .Set(nameof(Action105.wheel2Spot), wheel2Spot);

    // Followed in order: the magnet to the wheel and a pull, so the two run under the base clock while the code
    // is dialled; the box's gear and the first slot's gear into the lower slots turn the last gear backwards.
    // Every drum row first opens the panel and, for a drum more than one swipe from its digit, turns it one swipe.
    public override IEnumerable<JsonObject> Hints()
    {
        yield return Hint(1, 1, Action105.Step.GetMagnet, HelpType.Click, magnet, des: "take the magnet");
        yield return Hint(2, 2, Action105.Step.UseMagnet, HelpType.Drag, itemId: Action105.MagnetItemId, dragTo: magnetRect, des: "put the magnet by the pointer");
        yield return Hint(3, 3, Action105.Step.SlidePullRod, HelpType.SwipeDown, pullRodTouch, des: "pull the rod", distance: 100);
        yield return Hint(5, 4, Action105.Step.OpenKeyboard, HelpType.Click, boxTouch, des: "open the box's lock");
        for (int d = 0; d < 4; d++)
        {
            int[] pre = d < 3 ? [5, 60 + d] : [5, 50, 51, 52, 63];
            yield return Hint(50 + d, 5 + d, Action105.Step.SlidePwd1 + d, HelpType.SwipeUp, drumMarks[d], needPre: pre, des: "turn drum " + (d + 1) + " to " + Action105.RightPwd[d], distance: 60);
            yield return Hint(60 + d, HelpMgr.NeverListedImportance, Action105.TurnStep(d), HelpType.SwipeUp, drumMarks[d], needPre: [5], des: "turn drum " + (d + 1) + " on", distance: 60);
        }
        yield return Hint(7, 9, Action105.Step.GetWheel2, HelpType.Click, wheel2Spot, needPre: [53], des: "take the box's gear");
        yield return Hint(4, 10, Action105.Step.GetWheel1, HelpType.Click, wheel1Spot, des: "take the first slot's gear");
        yield return Hint(8, 11, Action105.Step.UseWheel1, HelpType.Drag, itemId: Action105.Wheel1ItemId, dragTo: adjustPos, needPre: [4, 30], des: "put it in a lower slot");
        yield return Hint(9, 12, Action105.Step.UseWheel2, HelpType.Drag, itemId: Action105.Wheel2ItemId, dragTo: adjustPos, needPre: [7, 8, 30], des: "put the other in the other lower slot");
        yield return Hint(30, HelpMgr.NeverListedImportance, Action105.Step.AdjustPos, HelpType.Click, adjustPos, des: "the free lower slot");
    }

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action105.MagnetItemId, A + "Magnet", "magnet"),
        Item(Action105.Wheel1ItemId, A + "Gear1", "gear"),
        Item(Action105.Wheel2ItemId, A + "Gear2", "gear"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(A + "Magnet", BarCopy("Magnet", 140, 110, Action105.Step.UseMagnet, Action105.MagnetItemId).Add(MagnetShape("Picture")));
        yield return Template(A + "Gear1", BarCopy("Gear1", GearR * 2 + 24, GearR * 2 + 24, Action105.Step.UseWheel1, Action105.Wheel1ItemId).Add(GearShape("Picture", Slice3)));
        yield return Template(A + "Gear2", BarCopy("Gear2", GearR * 2 + 24, GearR * 2 + 24, Action105.Step.UseWheel2, Action105.Wheel2ItemId).Add(GearShape("Picture", Slice2)));
        yield return new Asset(NotePicture, new VectorPicture(130, 80).Shape(ImageShape.Rectangle, 0, 0, 130, 80, Yellow)
            .Text(string.Concat(Action105.RightPwd), 6, 6, 124, 74, Ink, 48).ToJson());
        foreach (var prop in Level105Props.Skeletons()) yield return prop;
    }
}
