/*
 * Builds one level as data: field initialisers create the nodes, the constructor makes the big
 * lanterns and adds child pictures, and the overrides hand the result over. Scene yields the nodes
 * from back to front, Bind ties them to fields of the game's Action77, Hints and Items describe
 * the steps and the things carried, and Extras emits the assets behind them. Scene, Bind and Hints
 * share the same node objects, so a change made in a field reaches them all. Sizes, colours, clips
 * and skeletons come from Level77Props, and some positions here must agree with animation
 * distances there.
 */
using Game.Levels;
using static Game.Levels.Action77_Light;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level77Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 77: a village square at festival time. Under the beam with the bell and the birds hangs the row
/// of big lanterns (one gap for the dark lantern lying on the ground); on the house front the curtained
/// window, the locked board with the small board and its green flower behind it, and the rolled poster;
/// the string of small lanterns, the sign on its post and person 0 in the square.
/// </summary>
public sealed class Level77 : LevelBuild<Action77, Action77.Step>
{
    /// <summary>
    /// A prefixes the item templates and lantern clips, T the bar pictures. Items and Lantern refer
    /// to these paths and Extras writes them, so a changed prefix or name must stay the same on
    /// both sides.
    /// </summary>
    private const string A = "Action/Action077/", T = "Texture/mission_77/";
    private const string Dusk = "#ffe3b8ff", House = "#e9c9a0ff", Beam = "#7d5330ff", Cobbles = "#b9b4aaff", Flower = "#5fbf5fff";
    private const string BellTag = "Bell";
    /// <summary>
    /// Ground is the floor line: things that stand on it are centred at Ground plus half their
    /// height, as the 200 high landing box is at Ground + 100.
    /// </summary>
    private const float Ground = -430, LanternY = 330, HouseY = 80, CastScale = 0.85f;
    private const int FlowerSize = 150;

    public override int Number => 77;
    public override LevelFacts Facts => new(1, "the one character dies on his way to the exit", Piece: 601);

    public readonly List<Person> people = [new Person("People0", 0, Ground, 9)];
    public readonly Node siginPos = new("SignPos", -330, Ground, 10, 10), outPos = new("OutPos", 800, Ground, 10, 10);

    /// <summary>Each big lantern's pictures in turn and where it starts; lantern 0 takes no part.</summary>
    private static readonly (LightType[] pictures, int start)[] Strips =
    [
        ([LightType.FlowerRed, LightType.font1, LightType.font2], 0),
        ([LightType.font5, LightType.font7, LightType.font11, LightType.FlowerYellow], 0),
        ([LightType.FlowerYellow, LightType.FlowerRed, LightType.None, LightType.font3], 0),
        ([LightType.font3, LightType.font8, LightType.font30], 1),
        ([LightType.FlowerRed, LightType.FlowerYellow, LightType.font4], 0),
        ([LightType.font9, LightType.font10, LightType.font12, LightType.font6], 2),
    ];

    /// <summary>
    /// Each curtain is 120 wide, so the two meet at -300, the middle of the window. The second,
    /// index 1, hangs at the key's x, which is why the first hint points at it.
    /// </summary>
    public readonly List<Node> curtains = [Curtain(1, -360), Curtain(2, -240)];
    /// <summary>
    /// Starts inactive because Scene yields it after the curtains; otherwise it would show and take
    /// clicks over the closed curtain.
    /// </summary>
    public readonly Node key = new Node("Key", -240, HouseY, 110, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action77.Step.GetKey, Action77.KeyItemId));
    public readonly Node smallBoard = new Node("SmallBoard", 0, HouseY, 170, 170).With(C.Skeleton(Action77.SmallBoard.Path));
    /// <summary>
    /// The texture has the node's size and ignores raycasts; the long press belongs to
    /// smallBoardPress. With FlowerSize 150 the rectYellow numbers come out as 40, 110, 105 and
    /// 145, and the offsets 35, 45 and 5 do not scale with the size.
    /// </summary>
    public readonly Node greenFlower = new Node("GreenFlower", 0, HouseY, FlowerSize, FlowerSize).With(C.Of(nameof(RawImage), new { raycastTarget = false }),
        C.Of(nameof(FlatTexture), new { width = FlowerSize, height = FlowerSize, color = Flower }),
        C.Of(nameof(ActionEaser30), new { rectYellow = new[] { FlowerSize / 2 - 35, FlowerSize / 2 + 35, FlowerSize - 45, FlowerSize - 5 }, rate = 60 }));
    public readonly Node smallBoardPress = new Node("SmallBoardPress", 0, HouseY, 170, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.LongPress, Action77.Step.SmallBoard));
    /// <summary>
    /// At 200 by 220 it covers the small board and its flower, which Scene yields earlier. It takes
    /// no input itself: the key is dragged to lockNode.
    /// </summary>
    public readonly Node board = new Node("LockedBoard", 0, HouseY, 200, 220).With(C.Skeleton(Action77.Board.Path));
    public readonly Node lockNode = new Node("Lock", 0, HouseY - 30, 80, 80).With(C.Skeleton(Action77.LockBoard.Path));
    public readonly Node poster = new Node("Poster", 300, HouseY + 10, 210, 260).With(C.Skeleton(Action77.Poster.Path));
    /// <summary>Hidden until the poster has unrolled over it.</summary>
    public readonly Node posterTouch = new Node("PosterTouch", 300, HouseY, 200, 240).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action77.Step.Affiche));
    /// <summary>
    /// This node plays the opening and closing, while closeUpShown, with the same place and size,
    /// takes the tap. It can start active because its Idle animation scales the sheet to 0.
    /// </summary>
    public readonly Node closeUp = new Node("PosterCloseUp", 0, 0, 760, 420).With(C.Skeleton(Action77.PosterCloseUp.Path));
    public readonly Node closeUpShown = new Node("CloseUpShown", 0, 0, 760, 420).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action77.Step.AfficheHide));
    public readonly Node sign = new Node("Sign", -330, -120, 170, 120).With(C.Skeleton(Action77.Sign.Path));
    public readonly Node signPickUp = new Node("FallenSign", -330, Ground + 40, 160, 90).Inactive().OnLayer("UI")
        .With(C.Image(WoodColour, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Click, Action77.Step.GetSignBoard, Action77.SignItemId));
    /// <summary>
    /// For n = 1 to 4 the centres are 170, 260, 350 and 440. The fourth shares x 440 with money and
    /// moneyInLantern, so changing the spacing would part it from its money.
    /// </summary>
    public readonly List<Node> smallLanterns = [.. Enumerable.Range(1, 4).Select(n => new Node(Action77.LanternEvent + n, 80 + n * 90, -40, 90, 120).OnLayer("UI")
        .With(C.Skeleton(Action77.SmallLanternProp.Path, touch: true), C.Input(TouchType.Click, Action77.Step.SmallLantern)))];
    public readonly Node money = new Node("Money", 440, -50, 70, 40).With(C.Skeleton(Action77.Money.Path));
    /// <summary>
    /// Lies where the Fall animation leaves the bill: (440, -50) moved by (20, -190) gives (460,
    /// -240). If one changes, the other must follow, or the bill jumps when this node takes over.
    /// </summary>
    public readonly Node moneyPickUp = new Node("MoneyPickUp", 460, -240, 120, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action77.Step.GetMoney, Action77.MoneyItemId));
    public readonly Node moneyInLantern = new Node("MoneyInLantern", 440, -50, 40, 24).With(C.Image(BillColour));
    public readonly Node moneyRect = new("MoneyTarget", 0, Ground + 140, 120, 280);
    public readonly List<Node> lanterns;
    /// <summary>
    /// Uses the same formula and size as the big lantern with index DarkLantern, so that lantern,
    /// once active, lies exactly over the gap.
    /// </summary>
    public readonly Node darkSlot = new("DarkSlot", LanternX(Action77.DarkLantern), LanternY, LanternWidth, LanternHeight);
    public readonly Node darkLantern = new Node("DarkLantern", 250, Ground + 60, 130, 120).OnLayer("UI")
        .With(C.Image(LanternDark, ImageShape.Ellipse, touch: true), C.Input(TouchType.Click, Action77.Step.GetLanternDark, Action77.LanternDarkItemId));
    public readonly Node bell = new Node("Bell", 300, 500, 140, 180).OnLayer("UI")
        .With(C.Skeleton(Action77.Bell.Path, touch: true), C.Input(TouchType.Swipe, Action77.Step.Bell));
    /// <summary>
    /// Shares x 300 with the bell. Its tag is the one person 0 listens for in the constructor, so
    /// both sides must keep using BellTag.
    /// </summary>
    public readonly Node bellLanding = new Node("BellLanding", 300, Ground + 100, 120, 200).Tagged(BellTag).With(C.Box(120, 200, trigger: true));
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 460, 150);
    public readonly Node sun = new Node("Sun", -420, 540, 140, 140).With(C.Skeleton(Action77.Sun.Path));
    public readonly Node bird1 = Bird("Bird1", 120), bird2 = Bird("Bird2", 460);
    public readonly Node birdPos1 = new("BirdPos1", -700, 800, 10, 10), birdPos2 = new("BirdPos2", 700, 800, 10, 10);

    /// <summary>
    /// Lanterns 0 to 5 stand at -450, -270, -90, 90, 270 and 450. At 150 wide they leave gaps of 30
    /// and end at 525, inside the scene's edge at 540; a seventh would not fit.
    /// </summary>
    private static float LanternX(int i) => -450 + i * 180;

    private static Node Curtain(int n, float x) => new Node(Action77.CurtainEvent + n, x, HouseY, 120, 220).OnLayer("UI")
        .With(C.Skeleton(Action77.Curtain.Path, touch: true), C.Input(TouchType.Swipe, Action77.Step.Curtain));

    /// <summary>
    /// The outer node carries Move and the inner one the skeleton, so travelling across the scene
    /// and beating the wing act on different nodes.
    /// </summary>
    private static Node Bird(string name, float x) => new Node(name, x, 640, 90, 60).With(C.Of(nameof(Move)))
        .Add(new Node("Body", 0, 0, 80, 50).With(C.Skeleton(Action77.Bird.Path)));

    /// <summary>A big lantern: its body, and the strip of three pictures the swipes slide.</summary>
    private static Node Lantern(int i)
    {
        // start is an index into that row's pictures and must stay below their count: row 5 holds
        // four and starts at 2, on font12.
        var (pictures, start) = Strips[i];
        // Lantern 1 takes the step for FirstLanternHint + 0, lantern 2 the one for + 1, and so on.
        // Hints uses the same sum, so change both together or a hint will name another lantern's
        // step.
        var step = i == 0 ? Action77.Step.BigLantern : Action77.StepOf(Action77.FirstLanternHint + i - 1);
        var lantern = new Node("BigLantern" + i, LanternX(i), LanternY, LanternWidth, LanternHeight).OnLayer("UI")
            .With(C.Image(LanternRed, ImageShape.Ellipse, touch: true), C.Input(TouchType.Swipe, step),
                C.Of(nameof(Action77_Light), new { m_LightType = pictures.Select(p => p.ToString()).ToArray(), curIndex = start }));
        // The strip carries the clips itself because their curves move the node they play on. Its
        // three pictures are centred at -60, 0 and 60, so a slide of one PicSize brings a
        // neighbour to the middle.
        var strip = new Node(Action77_Light.Root, 0, 0, 3 * PicSize, PicSize).With(C.Clips(Clips().Select(c => A + c.name).ToArray()));
        strip.Add(new Node(Pic1, -PicSize, 0, PicSize, PicSize).With(C.Of(nameof(Image), new { raycastTarget = false })),
            new Node(Pic2, 0, 0, PicSize, PicSize).With(C.Of(nameof(Image), new { raycastTarget = false })),
            new Node(Pic3, PicSize, 0, PicSize, PicSize).With(C.Of(nameof(Image), new { raycastTarget = false })));
        lantern.Add(new Node("Window", 0, 0, 3 * PicSize - 10, PicSize + 10).With(C.Image(PaperColour, ImageShape.RoundedRectangle, radius: 8)), strip,
            new Node("Cap", 0, LanternHeight / 2 - 6, 70, 16).With(C.Image(BrassColour)));
        // The dark lantern keeps its place in the list although it is switched off, so the other
        // indices still match their steps and hints.
        return i == Action77.DarkLantern ? lantern.Inactive() : lantern;
    }

    public Level77()
    {
        lanterns = [.. Enumerable.Range(0, Strips.Length).Select(Lantern)];
        // The gap shows its empty hook and the lantern's faint shape, where the dark lantern is hung.
        darkSlot.Add(new Node("Shape", 0, 0, LanternWidth, LanternHeight).With(C.Image(WithAlpha(LanternDark, 0x50), ImageShape.Ellipse, outline: false)),
            new Node("Hook", 0, LanternHeight / 2 - 6, 70, 16).With(C.Image(BrassColour)));
        foreach (var p in people) p.Root.Scaled(CastScale);
        // The landing box is made without a body, and Unity reports trigger contacts only when one
        // side has one, so the person brings it.
        people[0].WithBody().OnContact(RelayKind.Trigger, BellTag);
        key.Add(new Node("Bow", -30, 0, 40, 40).With(C.Image(BrassColour, ImageShape.Circle)), new Node("Shaft", 15, 0, 60, 12).With(C.Image(BrassColour)));
        moneyPickUp.Add(new Node("Bill", 0, 0, 60, 30).With(C.Image(BillColour)));
        // The open close-up draws its own sheet, so the whole of it that closes on a tap shows.
        closeUpShown.Add(new Node("Sheet", 0, 0, 760, 420).With(C.Image(PaperColour, ImageShape.RoundedRectangle, radius: 20)));
        // Centres start at -280 in steps of 140, so five targets would end at 280, while a sixth
        // at 420 would pass the sheet's edge at 380. With raycasts off, a tap on a picture still
        // reaches closeUpShown.
        closeUpShown.Add(Action77.Targets.Select((t, i) => new Node("Target" + i, -280 + i * 140, 0, 120, 120).With(C.Of(nameof(Image), new { sprite = PathOf(t), raycastTarget = false }))));
    }

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the dusk sky, the sun, the beam with the bell and the birds, the house front.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Dusk, outline: false));
        yield return sun;
        yield return new Node("Beam", 0, 620, 1080, 24).With(C.Image(Beam));
        yield return bird1;
        yield return bird2;
        // Reaches from 240 down to Ground: the centre is (-430 + 240) / 2 = -95 and the height
        // 670. The top edge 240 stands in both expressions and must be changed in both.
        yield return new Node("House", 0, (Ground + 240) / 2, 1080, 240 - Ground).With(C.Image(House, outline: false));
        // The top edge is -530 + 100 = -430, exactly Ground, and the box has the picture's size,
        // so the physical floor matches the drawn one.
        yield return new Node("Street", 0, Ground - 100, 1080, 200).With(C.Image(Cobbles, outline: false), C.Box(1080, 200));
        // Middle plane: the window and its curtains, the boards, the poster, the lanterns, the sign.
        yield return new Node("Window", -300, HouseY, 260, 240).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 8));
        foreach (var c in curtains) yield return c;
        yield return key;
        yield return smallBoard;
        yield return greenFlower;
        yield return smallBoardPress;
        yield return board;
        yield return lockNode;
        yield return poster;
        yield return posterTouch;
        yield return piece;
        yield return new Node("LanternLine", 0, LanternY + LanternHeight / 2 + 20, 1080, 6).With(C.Image(Beam, outline: false));
        yield return darkSlot;
        foreach (var l in lanterns) yield return l;
        yield return new Node("String", 260, 30, 420, 6).With(C.Image(Beam, outline: false));
        // Must come before the small lanterns, so that the fourth one covers this 40 by 24 bill.
        yield return moneyInLantern;
        foreach (var l in smallLanterns) yield return l;
        yield return money;
        yield return moneyPickUp;
        // Runs from -440, just below Ground, up to -50. At x -410 it stands behind the left edge
        // of the sign, which is yielded after it.
        yield return new Node("SignPost", -410, (Ground - 60) / 2, 16, -60 - Ground + 20).With(C.Image(Beam));
        yield return sign;
        yield return signPickUp;
        yield return darkLantern;
        yield return bell;
        // Front plane: the cast, where the bell lands, the poster's close-up over all.
        yield return siginPos;
        yield return outPos;
        yield return birdPos1;
        yield return birdPos2;
        yield return moneyRect;
        foreach (var p in people) yield return p.Root;
        yield return bellLanding;
        yield return closeUp;
        yield return closeUpShown;
    }

    /// <summary>
    /// With nameof, a field renamed in Action77 stops the build here. lockNode and smallBoard each
    /// fill two fields. smallBoardPress, darkLantern and bellLanding have no row: the first two act
    /// through their Input steps, the last through its tag.
    /// </summary>
    protected override void Bind(LevelComponent<Action77> level) => level
        .Cast(people)
        .Set(nameof(Action77.curtain), curtains)
        .Set(nameof(Action77.key), key)
        .Set(nameof(Action77.puzzlePart), piece)
        .Set(nameof(Action77.lockBoard), lockNode)
        .Set(nameof(Action77.board), board)
        .Set(nameof(Action77.lockRect), lockNode)
        .Set(nameof(Action77.greenFlower), greenFlower)
        .Set(nameof(Action77.smallBoard), smallBoard)
        .Set(nameof(Action77.smallBoardRect), smallBoard)
        .Set(nameof(Action77.affiche), poster)
        .Set(nameof(Action77.afficheShow), closeUp)
        .Set(nameof(Action77.afficheEvent), posterTouch)
        .Set(nameof(Action77.affichShowFllow), closeUpShown)
        .Set(nameof(Action77.sign), sign)
        .Set(nameof(Action77.signFllow), signPickUp)
        .Set(nameof(Action77.smallLantern), smallLanterns)
        .Set(nameof(Action77.money), money)
        .Set(nameof(Action77.moneyEvent), moneyPickUp)
        .Set(nameof(Action77.moneyFllow), moneyInLantern)
        .Set(nameof(Action77.moneyRect), moneyRect)
        .Set(nameof(Action77.bigLantern), lanterns)
        .Set(nameof(Action77.lanternDarkRect), darkSlot)
        .Set(nameof(Action77.bell), bell)
        .Set(nameof(Action77.sun), sun)
        .Set(nameof(Action77.bird1), bird1)
        .Set(nameof(Action77.bird2), bird2)
        .Set(nameof(Action77.birdPos1), birdPos1)
        .Set(nameof(Action77.birdPos2), birdPos2)
        .Set(nameof(Action77.siginPos), siginPos)
        .Set(nameof(Action77.outPos), outPos);

    // Following these rows wins: the key, the flower rubbed off, the money for the sign, the sign on the
    // small board, the dark lantern in its gap, each lantern to the poster's picture, then the bell.
    public override IEnumerable<JsonObject> Hints()
    {
        // Ids are 100 + k, so lanterns 1 to 5 give 101 to 105, the ids the bell's needPre lists by
        // hand. k also indexes lanterns, so Action77.Lanterns can be at most 5 while Strips has
        // six rows.
        var turns = Enumerable.Range(1, Action77.Lanterns).Select(k => Hint(100 + k, HelpMgr.NeverListedImportance,
            Action77.StepOf(Action77.FirstLanternHint + k - 1), HelpType.SwipeLeft, lanterns[k], des: $"turn lantern {k} to the poster's picture", distance: 60));
        return
        [
            Hint(1, 1, Action77.Step.Curtain, HelpType.SwipeUp, curtains[1], des: "lift the right curtain", distance: 85),
            Hint(2, 2, Action77.Step.GetKey, HelpType.Click, key, des: "take the key"),
            Hint(3, 3, Action77.Step.UseKey, HelpType.Drag, itemId: Action77.KeyItemId, dragTo: lockNode, des: "unlock the board"),
            Hint(4, 4, Action77.Step.SmallBoard, HelpType.Circle, smallBoardPress, des: "rub the green flower off"),
            Hint(5, 5, Action77.Step.SmallLantern, HelpType.Click, smallLanterns[3], des: "tap the fourth small lantern"),
            Hint(6, 6, Action77.Step.GetMoney, HelpType.Click, moneyPickUp, des: "take the money"),
            Hint(7, 7, Action77.Step.UseMoney, HelpType.Drag, itemId: Action77.MoneyItemId, dragTo: moneyRect, des: "give him the money"),
            Hint(8, 8, Action77.Step.GetSignBoard, HelpType.Click, signPickUp, des: "take the fallen sign"),
            Hint(9, 9, Action77.Step.UseSignBoard, HelpType.Drag, itemId: Action77.SignItemId, dragTo: smallBoard, des: "put the sign on the small board"),
            Hint(10, 10, Action77.Step.GetLanternDark, HelpType.Click, darkLantern, des: "take the dark lantern"),
            Hint(11, 11, Action77.Step.UseLanternDark, HelpType.Drag, itemId: Action77.LanternDarkItemId, dragTo: darkSlot, des: "hang it in the gap"),
            Hint(12, 12, Action77.Step.Bell, HelpType.SwipeDown, bell, needPre: [101, 102, 103, 104, 105], des: "drop the bell", distance: 70),
            .. turns,
        ];
    }

    /// <summary>
    /// Each first path must be a template that Extras writes, and each pic must be T plus a name
    /// from BarPictures.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action77.KeyItemId, A + "Key", "key", pic: T + "key"),
        Item(Action77.MoneyItemId, A + "Money", "money", pic: T + "money"),
        Item(Action77.SignItemId, A + "Sign", "sign", pic: T + "sign"),
        Item(Action77.LanternDarkItemId, A + "LanternDark", "dark lantern", pic: T + "lantern"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // Repeats the bow and shaft of the key in the scene, so a new look must be given to both.
        // The scene node carries GetKey and this copy UseKey; the shared KeyItemId links them.
        yield return Template(A + "Key", BarCopy("Key", 110, 80, Action77.Step.UseKey, Action77.KeyItemId)
            .Add(new Node("Bow", -30, 0, 40, 40).With(C.Image(BrassColour, ImageShape.Circle)), new Node("Shaft", 15, 0, 60, 12).With(C.Image(BrassColour))));
        yield return Template(A + "Money", BarCopy("Money", 110, 70, Action77.Step.UseMoney, Action77.MoneyItemId).Add(new Node("Bill", 0, 0, 80, 40).With(C.Image(BillColour))));
        yield return Template(A + "Sign", BarCopy("Sign", 160, 90, Action77.Step.UseSignBoard, Action77.SignItemId)
            .Add(new Node("Board", 0, 0, 150, 80).With(C.Image(WoodColour, ImageShape.RoundedRectangle, radius: 10))));
        yield return Template(A + "LanternDark", BarCopy("LanternDark", 130, 120, Action77.Step.UseLanternDark, Action77.LanternDarkItemId)
            .Add(new Node("Body", 0, 0, 120, 110).With(C.Image(LanternDark, ImageShape.Ellipse))));
        foreach (var (name, clip) in Clips()) yield return new Asset(A + name, clip);
        // These paths come complete from Action77_Light, so they get no prefix, unlike the clips
        // and bar pictures around them.
        foreach (var (path, picture) in Level77Props.Pictures()) yield return new Asset(path, picture);
        foreach (var (name, picture) in BarPictures()) yield return new Asset(T + name, picture);
        foreach (var prop in Skeletons()) yield return prop;
    }
}
