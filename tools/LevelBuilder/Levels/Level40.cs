/*
 * Describes level 40 for the level builder: its nodes, the wiring to Action40, hints, bar items,
 * pictures and prop assets. Most nodes are made in field initialisers, while the constructor
 * computes the mice's places in the wheel and registers the item words. Scene yields the nodes
 * from back to front and adds some of their children as it goes, so a walk changes them; Bind and
 * Hints refer to the same objects. The skeletons come from Level40Props, called from Extras.
 * Positions depend on each other through plain numbers as well as constants, so moving a machine
 * means moving its touch areas, slots and markers too.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 40: an amusement arcade: an arcade cabinet and the change machine with its jackpot panel on
/// the left, a swing hung from the ceiling over the floor, the coin pusher with its cake on the right,
/// the mice's house on it and the running wheel on the wall above, wired to the swing's motor.
/// </summary>
public sealed class Level40 : LevelBuild<Action40, Action40.Step>
{
    private const string A = "Action/Action040/";
    /// <summary>
    /// Items lists these paths and Extras registers the templates under them, so the two agree
    /// through the constants.
    /// </summary>
    private const string CoinItem = A + "Coin", CakeItem = A + "Cake", MoneyItem = A + "Money";
    /// <summary>
    /// The money's picture is also drawn in the scene, by the bill in the tray; the coin and cake
    /// pictures serve the bar entries.
    /// </summary>
    private const string MoneySprite = "Texture/mission_40/m40_money", CoinPicture = "Texture/mission_40/coin", CakePicture = "Texture/mission_40/cake";
    /// <summary>
    /// Ground is the carpet's top edge. Chain goes into both the swing node's height and the
    /// swing's skeleton, so a change reaches the two together.
    /// </summary>
    private const float Ground = -670, WheelX = 330, WheelY = 290, WheelRadius = 140, SwingX = -30, MountY = 585, Chain = 855;
    // The arcade's own shades beside the palette's.
    private const string ArcadeWall = "#3b2d5cff", WallLow = "#30254dff", Carpet = "#24305eff", PusherBody = "#e0475bff", PusherDark = "#b0354aff",
        NeonYellow = "#ffd166ff", NeonPink = "#ff6ec7ff", NeonBlue = "#5ee6ffff", LampBlue = "#7ee0ffff", FarMachine = "#4a3a72ff", FarScreen = "#5b4b8aff",
        Skirting = "#1a2248ff", Bracket = "#6d747bff", WheelInside = "#2f2647ff", Cable = "#1b1b1bff", Black = "#000000ff", BillLight = "#9ad89a";

    public override int Number => 40;
    public override LevelFacts Facts => new(2, "the swing fall kills person 1, and person 0 once lured into place");

    public readonly Node pacMan = new Node("PacMan", -400, Ground, 240, 600).Standing().With(C.Skeleton(Action40.PacMan.Path));
    /// <summary>
    /// Covers just the part of the cabinet from y -420 to -150, while the cabinet itself stands
    /// from -670 to -70.
    /// </summary>
    public readonly Node pacManTouch = new Node("PacManScreen", -400, -285, 220, 270).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action40.Step.ClickPacMan));
    /// <summary>
    /// It has the cabinet's exact place and size, so its skeleton lines up over it; with a time
    /// scale of 0 its animation stands still until that is changed.
    /// </summary>
    public readonly Node coinSpine = new Node("CoinDrop", -400, Ground, 240, 600).Standing().With(C.Skeleton(Action40.CoinDrop.Path, timeScale: 0));
    /// <summary>
    /// Hidden at first; this is the coin to be picked up, whereas the one dragged from the bar
    /// comes from the template in Extras.
    /// </summary>
    public readonly Node coinGo = new Node("Coin", -360, -470, 120, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action40.Step.GetCoin, Action40.CoinItemId))
        .Add(CoinLook());
    public readonly Node changer = new Node("Changer", -400, 320, 280, 440).With(C.Skeleton(Action40.Changer.Path, timeScale: 0));
    /// <summary>
    /// Lies over the upper part of the change machine, y 425 to 535 of its 100 to 540, because the
    /// machine's skeleton takes no input itself.
    /// </summary>
    public readonly Node titleTouch = new Node("Jackpot", -400, 480, 280, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action40.Step.ClickTitle));
    /// <summary>
    /// Made clear and untouchable: here the node marks the bill's place over the machine's tray and
    /// carries the click that takes it.
    /// </summary>
    public readonly Node money = new Node("Money", -400, 150, 150, 80).OnLayer("UI")
        .With(MoneyLook(see: false), C.Input(TouchType.Click, Action40.Step.GetMoney, Action40.MoneyItemId));
    /// <summary>
    /// The drop area for the money covers person 0 where he first stands, from his feet at -670 up
    /// to -370.
    /// </summary>
    public readonly Node moneyRect = new("People0Spot", -250, -520, 170, 300);
    /// <summary>
    /// It stands 500 high on the ground, so its top is at y = -170, the height at which the mice
    /// and their house are placed. Image and details are added in Scene.
    /// </summary>
    private readonly Node pusher = new Node("Pusher", 400, Ground, 260, 500).Standing();
    public readonly Node coinRect = new Node("CoinSlot", 345, -215, 140, 76);
    /// <summary>
    /// Sits just under the coin slot, whose lower edge is at -253, and above the tray, with x = 360
    /// well inside the tray's 285 to 515.
    /// </summary>
    private readonly Node coinParent = new("CoinParent", 360, -255, 10, 10);
    public readonly Node pushCoinSpine = new Node("PusherPlate", 400, -345, 220, 80).PivotAt(0.5f, 0).With(C.Skeleton(Action40.Pusher.Path));
    /// <summary>
    /// The tag is the one the coin template's collision relay compares with, so it must stay the
    /// same in both places. The box's top is at -355 + 10 = -345, level with the foot of the plate
    /// and cake skeletons; a coin of radius 30 starting at -255 touches it after falling 60.
    /// </summary>
    private readonly Node tray = new Node("PusherTray", 400, -355, 230, 20).Tagged(Action40.PusherTag).With(C.Box(230, 20));
    /// <summary>
    /// The bottom pivot puts the cake's foot at -345, on the tray's surface.
    /// </summary>
    public readonly Node cakeSpine = new Node("CakeOnShelf", 400, -345, 240, 120).PivotAt(0.5f, 0).With(C.Skeleton(Action40.Cake.Path));
    /// <summary>
    /// This is the cake that can be picked up, hidden at first; the one on the shelf is the
    /// separate skeleton above.
    /// </summary>
    public readonly Node cakeGo = new Node("Cake", 200, -556, 130, 110).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action40.Step.GetCake, Action40.CakeItemId))
        .Add(CakeLook());
    // A bright hook at the string's end shows on the dark wall where the cake goes.
    public readonly Node cakeRect = new Node("CakeHook", 140, 270, 120, 110).Add(
        new Node("Shank", 0, 12, 10, 44).With(C.Image(NeonYellow, outline: false)),
        new Node("Bend", 0, -14, 44, 44).With(C.Image(NeonYellow, ImageShape.Circle)),
        new Node("Gap", 8, -8, 24, 24).With(C.Image(ArcadeWall, ImageShape.Circle, outline: false)));
    private readonly Node cakeParent = new("CakeParent", 140, 262, 10, 10);
    /// <summary>
    /// Spokes and rungs are added as children in Scene and so turn with the wheel; the dynamo is a
    /// separate node and stays still.
    /// </summary>
    public readonly Node wheel = new Node("Wheel", WheelX, WheelY, 2 * WheelRadius, 2 * WheelRadius)
        .With(C.Of(nameof(Action40_Rotate), new { lowSpeed = 180, upperSpeed = 360, rotate = true, dir = 1, stayLowSpeed = true }));
    /// <summary>
    /// These two points are the ends of the ladder: 610 long, centred at 228, 135 and turned by 3
    /// degrees, it reaches from about 244, -170 to 212, 440. Shift the ladder and they must follow.
    /// </summary>
    private readonly Node moveEnd1 = new("MouseLadderFoot", 245, -168, 10, 10);
    private readonly Node moveEnd2 = new("MouseWheelTop", 205, 440, 10, 10);
    /// <summary>
    /// Placed at 0, 0, so children given scene coordinates keep their places.
    /// </summary>
    private readonly Node realMouseParent = new("MiceInWheel", 0, 0, 10, 10);
    private readonly Node[] moveEnd3;
    /// <summary>
    /// The mice line up 48 apart on the pusher's top, at x = 300, 348 and so on. The skeleton must
    /// remain the first child, since Bind fetches it as Children[0].
    /// </summary>
    public readonly Node[] mice = Enumerable.Range(0, Action40.Mice).Select(i => new Node($"Mouse{i}", 300 + 48 * i, -170, 60, 40)
        .With(C.Of(nameof(Move))).Add(new Node("Spine", 0, 0, 60, 40).Standing().With(C.Skeleton(Action40.Mouse.Path)))).ToArray();
    /// <summary>
    /// Each shadow starts at its mouse's place with a Move of its own, because it is a separate
    /// node and not a child that would follow.
    /// </summary>
    public readonly Node[] shadows = Enumerable.Range(0, Action40.Mice).Select(i => new Node($"MouseShadow{i}", 300 + 48 * i, -170, 60, 12)
        .With(C.Of(nameof(Move))).Add(new Node("Spine", 0, -2, 60, 12).With(C.Skeleton(Action40.MouseShadow.Path)))).ToArray();
    /// <summary>
    /// The order is fixed: index 0 is at the wheel, index 1 at the swing's motor. Scene uses the
    /// indexes to put each at its own depth.
    /// </summary>
    public readonly Node[] sparks =
    [
        new Node("SparkWheel", WheelX, WheelY, 140, 140).With(C.Skeleton(Action40.Spark.Path, start: "")),
        new Node("SparkMotor", SwingX + 150, MountY - 10, 140, 140).With(C.Skeleton(Action40.Spark.Path, start: "")),
    ];
    public readonly Node swingBase = new Node("SwingMount", SwingX, MountY, 340, 60).With(C.Skeleton(Action40.SwingMount.Path));
    /// <summary>
    /// The pivot is at the top, so the node hangs from y = 565, inside the mount, and its 935 reach
    /// down to -370.
    /// </summary>
    public readonly Node swing = new Node("Swing", SwingX, MountY - 20, 300, Chain + 80).PivotAt(0.5f, 1).With(C.Skeleton(Action40.Swing.Path));
    /// <summary>
    /// The first point, x = 80, lies within the swing's width of -180 to 120; the second, -720, is
    /// beyond the wall's left edge at -540.
    /// </summary>
    private readonly Node[] movePoints = [new("MoneySpot", 80, Ground, 10, 10), new("EscapePoint", -720, Ground, 10, 10)];
    /// <summary>
    /// Person 1 starts under the swing at -60; person 0 starts at -250, outside it, which is why he
    /// has to be lured.
    /// </summary>
    public readonly Person[] peoples = [new Person("People0", -250, Ground, 5), new Person("People1", -60, Ground, 12)];

    public Level40()
    {
        // Mice 1 to 3 stand up the wheel's inner rim at the angles the script turns them by.
        float[] angles = [0, 22, 38, 55];
        // The spots lie 22 inside the wheel's radius, at 140 - 22 = 118 from its centre.
        float feet = WheelRadius - 22;
        // Angles are measured from the wheel's lowest point towards the left, and turned into
        // radians for MathF. Angle 0 gives 330, 172; angle 22 gives about 286, 181, a little to
        // the left and higher up.
        moveEnd3 = angles.Select((a, i) => new Node($"WheelSpot{i}",
            WheelX - feet * MathF.Sin(a * MathF.PI / 180), WheelY - feet * MathF.Cos(a * MathF.PI / 180), 10, 10)).ToArray();
        // The bar entries' names, shown on them in the player's language.
        Say(3, new Words(CoinWord, "硬币", "硬幣", "コイン", "동전"));
        // Numbers 1 and 2 are taken by the labels in Scene, so the item words go on from 3; a
        // repeated number would make two texts share one place.
        Say(4, new Words(CakeWord, "蛋糕", "蛋糕", "ケーキ", "케이크"));
        Say(5, new Words(MoneyWord, "钞票", "鈔票", "お札", "지폐"));
    }

    /// <summary>
    /// The same constant goes to Say and to Items, so the registered word and the item's name
    /// cannot drift apart.
    /// </summary>
    private const string CoinWord = "coin", CakeWord = "cake", MoneyWord = "money";

    /// <summary>
    /// Each call makes new nodes, so the coin in the scene and the one in the bar's template do not
    /// share children. CakeLook works likewise.
    /// </summary>
    private static Node[] CoinLook() =>
    [
        new Node("Face", 0, 0, 64, 64).With(C.Image(Level40Props.Gold, ImageShape.Circle)),
        new Node("Mark", 0, 0, 10, 30).With(C.Image(Level40Props.GoldDark, outline: false)),
    ];

    private static Node[] CakeLook() =>
    [
        new Node("Plate", 0, -45, 120, 18).With(C.Image(Level40Props.CakePlate, ImageShape.Ellipse)),
        new Node("Base", 0, -20, 100, 44).With(C.Image(Level40Props.Sponge, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Cream", 0, 5, 104, 20).With(C.Image(Level40Props.Cream, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Cherry", 0, 26, 22, 22).With(C.Image(Red, ImageShape.Circle)),
    ];

    /// <summary>The bill, drawn by its picture; in the tray it is clear until taken (the machine's bill shows there).</summary>
    private static JsonObject MoneyLook(bool see)
    {
        // With see false the white tint gets an alpha of 0 and touch is off; with see true the
        // bill is opaque and can be touched. The sprite is set on the finished object afterwards.
        var look = C.Image(see ? White : WithAlpha(White, 0x00), outline: false, touch: see);
        look["sprite"] = MoneySprite;
        return look;
    }

    /// <summary>
    /// The glow is a wider circle of the same colour at about a quarter of full opacity (0x40 of
    /// 0xff), added as a child so that it moves with the lamp.
    /// </summary>
    private static Node Lamp(string name, float x, float y, string colour) =>
        new Node(name, x, y, 60, 60).With(C.Image(colour, ImageShape.Circle, outline: false)).Add(new Node("Glow", 0, 0, 110, 110).With(C.Image(WithAlpha(colour, 0x40), ImageShape.Circle, outline: false)));

    /// <summary>
    /// Yield order is drawing order, back to front, so a node moved up the list may vanish behind a
    /// machine.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // The back plane: the arcade's wall with its neon strips and machines in the dark.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(ArcadeWall, outline: false));
        yield return new Node("WallLow", 0, -420, 1080, 500).With(C.Image(WallLow, outline: false));
        yield return new Node("NeonTop", 0, 520, 1080, 12).With(C.Image(NeonPink, outline: false));
        yield return new Node("NeonLow", 0, -170, 1080, 8).With(C.Image(NeonBlue, outline: false));
        // Each entry is x, width and height; the machines stand at y = -170, on the lower neon
        // strip, and their screens scale with their size.
        foreach (var (x, w, h) in new[] { (-180f, 150f, 330f), (200f, 170f, 300f), (-20f, 120f, 250f) })
            yield return new Node($"FarMachine{x}", x, -170, w, h).Standing().With(C.Image(FarMachine, ImageShape.RoundedRectangle, outline: false, radius: 14))
                .Add(new Node("FarScreen", 0, h * 0.25f, w * 0.7f, h * 0.25f).With(C.Image(FarScreen, ImageShape.RoundedRectangle, outline: false, radius: 8)));
        yield return Lamp("LampA", -120, 420, NeonYellow);
        yield return Lamp("LampB", 90, 440, LampBlue);
        // The floor: carpet with confetti.
        yield return new Node("Carpet", 0, -815, 1080, 290).With(C.Image(Carpet, outline: false))
            .Add(new[] { (-420, 60), (-300, -20), (-150, 90), (-40, 20), (80, -60), (200, 70), (330, 0), (450, 90), (-480, -90), (120, 110) }
                .Select((d, i) => new Node($"Confetti{i}", d.Item1, d.Item2, 18, 18).Turned(30 * i).With(C.Image(i % 3 == 0 ? NeonPink : i % 3 == 1 ? NeonBlue : NeonYellow, ImageShape.RoundedRectangle, outline: false, radius: 4))));
        // Centred on Ground, it hides the seam between wall and carpet.
        yield return new Node("Skirting", 0, -670, 1080, 14).With(C.Image(Skirting, outline: false));
        // The change machine on the wall, its jackpot panel and the bill in its tray.
        yield return changer;
        yield return titleTouch.Add(Label.Plate("Title", Say(1, new Words("JACKPOT", "大奖", "大獎", "ジャックポット", "잭팟")), 0, 0, 220, 56, NeonYellow, Ink, 34));
        yield return money;
        // The cable from the wheel's dynamo along the ceiling to the swing's motor.
        yield return new Node("CableUp", WheelX, 450, 12, 320).With(C.Image(Cable, outline: false));
        // Runs from the motor's x = 120 to the wheel's 330. The extra 12 is the cable's own
        // thickness: the length 222 around 225 ends at 336, flush with the upright piece, so the
        // corner has no notch.
        yield return new Node("CableTop", (WheelX + SwingX + 150) / 2, 605, WheelX - SwingX - 150 + 12, 12).With(C.Image(Cable, outline: false));
        // The swing hung from the ceiling.
        yield return swing;
        // After the swing, so that the mount covers the upper end of the chains; the motor's spark
        // follows to show on top of both.
        yield return swingBase;
        yield return sparks[1];
        // The arcade cabinet.
        yield return pacMan;
        yield return coinSpine;
        // The touch area comes after the cabinet and its coin animation, and the loose coin after
        // that, so the coin is the topmost of the four.
        yield return pacManTouch;
        yield return coinGo;
        // The wheel on its wall bracket, the ladder up to it, the cake hook beside it.
        yield return new Node("WheelBracket", WheelX, WheelY - 80, 40, 180).With(C.Image(Bracket));
        // The inner disc is 28 smaller than the rim, which leaves a metal ring 14 wide. Four
        // spokes through the centre at steps of 45 degrees look like eight arms, and the twelve
        // rungs sit at steps of 30 degrees on radius 126, yellow and red by turns.
        yield return wheel.Add(
            new Node("Rim", 0, 0, 2 * WheelRadius, 2 * WheelRadius).With(C.Image(Metal, ImageShape.Circle)),
            new Node("Inside", 0, 0, 2 * WheelRadius - 28, 2 * WheelRadius - 28).With(C.Image(WheelInside, ImageShape.Circle, outline: false)))
            .Add(Enumerable.Range(0, 4).Select(i => new Node($"Spoke{i}", 0, 0, 2 * WheelRadius - 30, 10).Turned(45 * i).With(C.Image(Metal, outline: false))))
            .Add(Enumerable.Range(0, 12).Select(i => new Node($"Rung{i}", (WheelRadius - 14) * MathF.Cos(i * MathF.PI / 6), (WheelRadius - 14) * MathF.Sin(i * MathF.PI / 6), 16, 16)
                .With(C.Image(i % 2 == 0 ? Yellow : Red, ImageShape.Circle, outline: false))));
        // The bolt's points are x, y pairs given as fractions of its box, from 0 to 1.
        yield return new Node("Dynamo", WheelX, WheelY, 70, 70).With(C.Image(Bracket, ImageShape.RoundedRectangle, radius: 12))
            .Add(new Node("Bolt", 0, 0, 30, 30).With(C.Image(Danger, ImageShape.Polygon, points: [0.55f, 1, 0.1f, 0.45f, 0.5f, 0.45f, 0.45f, 0, 0.9f, 0.55f, 0.5f, 0.55f])));
        yield return new Node("HookRod", 200, 300, 110, 10).With(C.Image(Bracket));
        yield return new Node("HookString", 140, 305, 4, 50).With(C.Image(White, outline: false));
        yield return cakeRect;
        yield return cakeParent;
        // The steps run from -280 to 281 in stages of 51, which fills the 610-long rails; as
        // children they share the ladder's 3-degree tilt.
        yield return new Node("Ladder", 228, 135, 46, 610).Turned(3).With(C.Image(Clear, outline: false))
            .Add(new Node("RailL", -18, 0, 6, 610).With(C.Image(Wood, outline: false)), new Node("RailR", 18, 0, 6, 610).With(C.Image(Wood, outline: false)))
            .Add(Enumerable.Range(0, 12).Select(i => new Node($"Step{i}", 0, -280 + 51 * i, 40, 5).With(C.Image(Wood, outline: false))));
        // The coin pusher: its cabinet, shelf with the plate and coins, glass and coin slot.
        yield return pusher.With(C.Image(PusherBody, ImageShape.RoundedRectangle, radius: 18)).Add(
            new Node("Top", 0, 490, 270, 24).With(C.Image(PusherDark, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Window", 0, 290, 220, 250).With(C.Image(Wall, ImageShape.RoundedRectangle, radius: 12)),
            new Node("Shelf", 0, 315, 230, 14).With(C.Image(Metal)),
            new Node("Chute", -100, 55, 70, 70).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 10)),
            new Node("PrizeSign", 40, 85, 120, 70).With(C.Image(NeonYellow, ImageShape.RoundedRectangle, radius: 10)).Add(
                new Node("Gift", 0, 0, 50, 44).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6)),
                new Node("Ribbon", 0, 0, 10, 44).With(C.Image(White, outline: false))));
        // The collider lies on the drawn shelf: that is 315 above the pusher's foot, and -670 +
        // 315 = -355. The two heights are written separately and must be changed together.
        yield return tray;
        yield return pushCoinSpine;
        yield return coinRect.With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 12)).Add(
            new Node("Slit", -40, 0, 10, 46).With(C.Image(Black, outline: false)),
            Label.Plate("CoinLabel", Say(2, new Words("COIN", "投币", "投幣", "コイン", "코인")), 22, 0, 80, 40, NeonYellow, Ink, 28));
        // Yielded before the glass, so whatever is put into this holder shows behind the pane.
        yield return coinParent;
        yield return new Node("Glass", 400, -395, 220, 250).With(C.Image(WithAlpha(Ice, 0x30), ImageShape.RoundedRectangle, outline: false, radius: 12));
        // The mice's house on the pusher, the mice and their shadows.
        yield return new Node("MouseHouse", 485, -170, 100, 90).Standing().With(C.Image(Wood, ImageShape.Polygon, points: [0, 0, 1, 0, 1, 0.6f, 0.5f, 1, 0, 0.6f]))
            .Add(new Node("Door", -10, -20, 40, 40).With(C.Image(Ink, ImageShape.Circle, outline: false)));
        // Shadows come before the mice so that they stay under them.
        foreach (var shadow in shadows) yield return shadow;
        foreach (var mouse in mice) yield return mouse;
        yield return cakeSpine;
        yield return cakeGo;
        // From here on the markers have no image and draw nothing; they are yielded so that the
        // script has real nodes to refer to.
        foreach (var point in moveEnd3) yield return point;
        yield return moveEnd1;
        yield return moveEnd2;
        yield return realMouseParent;
        // Comes after wheel, dynamo and mice, so the spark shows over them.
        yield return sparks[0];
        yield return moneyRect;
        // The two people stand in front of the machines and the swing.
        foreach (var person in peoples) yield return person.Root;
        foreach (var point in movePoints) yield return point;
    }

    /// <summary>
    /// The rows pass on the very nodes that Scene yields. Order inside the lists matters to whoever
    /// indexes them: sparks go wheel first, then motor, and mice, shadows and skeletons share one
    /// numbering. Note that titleSpine is the whole change machine, while titleTouch is just its
    /// panel.
    /// </summary>
    protected override void Bind(LevelComponent<Action40> level) => level
        .Cast(peoples)
        .Set(nameof(Action40.movePoints), movePoints.ToList())
        .Set(nameof(Action40.pacManSpine), pacMan)
        .Set(nameof(Action40.pacManTouch), pacManTouch)
        .Set(nameof(Action40.coinSpine), coinSpine)
        .Set(nameof(Action40.coinGo), coinGo)
        .Set(nameof(Action40.coinRect), coinRect)
        .Set(nameof(Action40.coinParent), coinParent)
        .Set(nameof(Action40.pushCoinSpine), pushCoinSpine)
        .Set(nameof(Action40.cakeSpine), cakeSpine)
        .Set(nameof(Action40.cakeGo), cakeGo)
        .Set(nameof(Action40.cakeRect), cakeRect)
        .Set(nameof(Action40.cakeParent), cakeParent)
        .Set(nameof(Action40.titleSpine), changer)
        .Set(nameof(Action40.titleTouch), titleTouch)
        .Set(nameof(Action40.moneyTouch), money)
        .Set(nameof(Action40.moneyRect), moneyRect)
        // A mouse is one mover through both legs: the first leg's and the second leg's movers are the same.
        .Set(nameof(Action40.realMouse1), mice.ToList())
        .Set(nameof(Action40.unrealMouse1), shadows.ToList())
        .Set(nameof(Action40.realMouse2), mice.ToList())
        .Set(nameof(Action40.unrealMouse2), shadows.ToList())
        .Set(nameof(Action40.moveEnd1), moveEnd1)
        .Set(nameof(Action40.moveEnd2), moveEnd2)
        .Set(nameof(Action40.moveEnd3), moveEnd3.ToList())
        .Set(nameof(Action40.realMouseParent), realMouseParent)
        .Set(nameof(Action40.mouseSpine), mice.Select(m => m.Children[0]).ToList())
        .Set(nameof(Action40.rotate), wheel)
        .Set(nameof(Action40.dianSpines), sparks.ToList())
        .Set(nameof(Action40.swingSpine), swing)
        .Set(nameof(Action40.swingBaseSpine), swingBase);

    // Following these rows in order wins: person 0 is lured under the swing first, then the mice are set running.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action40.Step.ClickTitle, HelpType.Click, titleTouch, des: "tap the jackpot panel"),
        Hint(2, 2, Action40.Step.GetMoney, HelpType.Click, money, des: "take the money"),
        Hint(3, 3, Action40.Step.UseMoney, HelpType.Drag, itemId: Action40.MoneyItemId, dragTo: moneyRect, des: "give the money to the boy"),
        Hint(4, 4, Action40.Step.ClickPacMan, HelpType.Click, pacManTouch, des: "play the arcade machine"),
        Hint(5, 5, Action40.Step.GetCoin, HelpType.Click, coinGo, des: "take the coin"),
        Hint(6, 6, Action40.Step.UseCoin, HelpType.Drag, itemId: Action40.CoinItemId, dragTo: coinRect, des: "put the coin in the pusher"),
        Hint(7, 7, Action40.Step.GetCake, HelpType.Click, cakeGo, des: "take the cake"),
        Hint(8, 8, Action40.Step.UseCake, HelpType.Drag, itemId: Action40.CakeItemId, dragTo: cakeRect, des: "hang the cake by the wheel"),
    ];

    /// <summary>
    /// Each item names a picture for the bar in addition to its template, which is what the
    /// pictures made in Pictures and Extras are for.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action40.CoinItemId, CoinItem, CoinWord, pic: CoinPicture),
        Item(Action40.CakeItemId, CakeItem, CakeWord, pic: CakePicture),
        Item(Action40.MoneyItemId, MoneyItem, MoneyWord, pic: MoneySprite),
    ];

    /// <summary>
    /// The picture has the same 150 by 80 as the bill's node, so it is shown without stretching.
    /// Rect takes x, y, width and height here: the frame at 6 with width 138 leaves 6 on either
    /// side.
    /// </summary>
    public override IEnumerable<(string Path, Picture Picture)> Pictures() =>
    [
        (MoneySprite, new Picture(150, 80).Rect(6, 10, 138, 60, Level40Props.Bill).Rect(16, 18, 118, 44, BillLight, inked: false)
            .Circle(75, 40, 16, Green).Rect(24, 34, 24, 12, Green, inked: false).Rect(102, 34, 24, 12, Green, inked: false)),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The bar's pictures of the coin and the cake.
        yield return new Asset(CoinPicture, new VectorPicture(110, 110).Shape(ImageShape.Circle, 15, 15, 95, 95, Level40Props.Gold)
            .Shape(ImageShape.Rectangle, 49, 35, 61, 75, Level40Props.GoldDark, outline: false).ToJson());
        // Unlike the bill's Rect, these shapes take left, top, right and bottom, with y growing
        // downwards: the cherry spans 14 to 36 near the top, the plate 82 to 98 at the bottom.
        yield return new Asset(CakePicture, new VectorPicture(110, 110).Shape(ImageShape.Ellipse, 5, 82, 105, 98, Level40Props.CakePlate)
            .Shape(ImageShape.RoundedRectangle, 12, 50, 98, 88, Level40Props.Sponge, radius: 10).Shape(ImageShape.RoundedRectangle, 10, 38, 100, 58, Level40Props.Cream, radius: 10)
            .Shape(ImageShape.Circle, 44, 14, 66, 36, Red).ToJson());
        yield return Level40Props.PacMan();
        yield return Level40Props.Coin();
        yield return Level40Props.Changer();
        yield return Level40Props.Pusher();
        yield return Level40Props.Cake();
        yield return Level40Props.Mouse();
        yield return Level40Props.Shadow();
        yield return Level40Props.Sparks();
        // Chain is also the base of the swing node's height, so the drawn chains and the node keep
        // in step.
        yield return Level40Props.Swing(Chain, 330);
        yield return Level40Props.SwingBase();
        // The coin falls under physics once it is in the slot; its relay hears the pusher's tray.
        yield return Template(CoinItem, new Node("Coin", 0, 0, 80, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action40.Step.UseCoin, Action40.CoinItemId, isItem: true),
                  C.Body(kinematic: true), C.Of(nameof(CircleCollider2D), new { radius = 30 }), C.Of(nameof(OnCollionEvent2d), new { compareTag = Action40.PusherTag }))
            .Add(CoinLook()));
        // The bar's copy is made to be dragged, not clicked, and has the size of the cake in the
        // scene.
        yield return Template(CakeItem, new Node("Cake", 0, 0, 130, 110).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action40.Step.UseCake, Action40.CakeItemId, isItem: true))
            .Add(CakeLook()));
        // Here the bill must be visible and touchable, since nothing else draws it in the bar's
        // copy.
        yield return Template(MoneyItem, new Node("Money", 0, 0, 150, 80).OnLayer("UI")
            .With(MoneyLook(see: true), C.Input(TouchType.Drag, Action40.Step.UseMoney, Action40.MoneyItemId, isItem: true)));
    }
}
