/*
 * Describes level 39 as a set of nodes and gives the level builder what goes with them. Field
 * initialisers make the nodes of fixed shape; the constructor then fills in those that depend on
 * the code, on lists or on one another. Scene yields these same objects in drawing order and
 * attaches their children on the way, Bind points the fields of Action39 at them, and Hints names
 * them as targets. Items and Extras share the item paths, so a bar entry and its template meet
 * under one name. Because Scene adds children while it is enumerated, a walk changes the nodes it
 * yields.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 39: a shooting range. Top left the wall cupboard (the code's note and a mirror behind its left
/// door, the ID card behind the keypad-locked right one) with a wrench on it; top right the target
/// screen over the card scanner; laser 1 on the left wall with the mirror mount before it; on the
/// floor the two men, the three target boards and laser 2 on its stand.
/// </summary>
public sealed class Level39 : LevelBuild<Action39, Action39.Step>
{
    /// <summary>
    /// This prefix is also passed to Level39Props.Beams as the folder of the beam clips.
    /// </summary>
    private const string A = "Action/Action039/";
    private const string WrenchItem = A + "Wrench", CardItem = A + "IdCard", MirrorItem = A + "Mirror";
    /// <summary>
    /// Each path is used twice, by the Animator on the beam node and by the controller asset made
    /// in Extras; the two must stay equal or the beams lose their states.
    /// </summary>
    private const string Laser1Beams = A + "Laser1", Laser2Beams = A + "Laser2";
    /// <summary>
    /// Ground is the floor's top edge in scene units. Anything placed inside the scaled cast has to
    /// be divided by CastScale first.
    /// </summary>
    private const float Ground = -540, CastScale = 0.8f;
    /// <summary>
    /// MountX is also where person 1 stands, so the beam turned down by the mirror lands on him.
    /// Laser1Y is shared by the laser, the mount and the level beams, which keeps them in one line.
    /// </summary>
    private const float CupboardX = -300, CupboardY = 330, Laser1Y = 30, MountX = -360, Person0X = -150;
    /// <summary>
    /// Rise comes to -330 + 470 = 140. It is handed to the turret's skeleton, so the raised barrel
    /// ends at the height of the "ToPerson" beam; change RaisedY or BoardY and both follow.
    /// </summary>
    private const float Laser2X = 460, BoardY = -470, RaisedY = -330, Rise = RaisedY - BoardY;
    /// <summary>
    /// Index i becomes "Board" and "ToBoard" number i + 1, so the order here ties boards to beams;
    /// board 3 is the nearest to laser 2.
    /// </summary>
    private static readonly float[] BoardX = [110, 220, 330];
    // The range's own shades beside the palette's.
    private const string WallColour = "#e0e0d1ff", FloorColour = "#8d8d7aff", BeamColour = "#ff1744ff", DarkSteel = "#37474fff", Glass = "#b3e5fcff",
        Console = "#5d6870ff", KeypadScreen = "#1f2a33ff", NoteYellow = "#fff59dff", CardWhite = "#e3f2fdff", PhotoGrey = "#90a4aeff", ReaderGreen = "#66bb6aff",
        CupboardBrown = "#4e342eff", CupboardBack = "#3e2723ff", ShelfBrown = "#6d4c41ff";
    /// <summary>The keypad's keys and panel, drawn by the pads' shared skeletons.</summary>
    private const string KeySkeleton = "Spine/mission_39/key_SkeletonData", PadSkeleton = "Spine/mission_39/pad_SkeletonData";

    public override int Number => 39;
    public override LevelFacts Facts => new(2, "laser 1 kills the other person, laser 2 kills person 0");

    /// <summary>
    /// The order matters: index 0 is the man laser 2 aims at, index 1 the one under the mirror
    /// mount.
    /// </summary>
    public readonly List<Person> people;
    private readonly Node cast;
    /// <summary>
    /// The node is the touch area over the cupboard's left half, x from -500 to -300; the visible
    /// door is the child skeleton.
    /// </summary>
    public readonly Node leftDoor = new Node("LeftDoor", CupboardX - 100, CupboardY, 200, 360)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action39.Step.ClickLeftClothDoor)).OnLayer("UI");
    /// <summary>
    /// The offset of -100 puts the skeleton's origin on the left edge of the touch area, which is
    /// the door's hinge.
    /// </summary>
    public readonly Node leftDoorSpine = new Node("Spine", -100, 0, 10, 10).With(C.Skeleton(Action39.LeftDoor.Path));
    /// <summary>
    /// The hinge is on the right here, at x = -100, and the panel reaches left to -300. It has no
    /// input of its own: the way in is the keypad.
    /// </summary>
    public readonly Node rightDoorSpine = new Node("RightDoor", CupboardX + 200, CupboardY, 10, 10).With(C.Skeleton(Action39.RightDoor.Path));
    public readonly Node note;
    /// <summary>
    /// Unlike the left door's image, this one is not given touch: true, and the mirror lies behind
    /// that door at the start. The card below is made the same way behind the right door.
    /// </summary>
    public readonly Node mirror = MirrorShape("Mirror", CupboardX - 100, CupboardY - 90)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action39.Step.GetMirror, Action39.MirrorItemId)).OnLayer("UI");
    public readonly Node card = CardShape("IdCard", CupboardX + 100, CupboardY)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action39.Step.GetIdCard, Action39.IdCardItemId)).OnLayer("UI");
    /// <summary>
    /// At y = 555 and 90 high it spans 510 to 600, so it rests on the cupboard's top edge at 520.
    /// </summary>
    public readonly Node wrench = new Node("Wrench", CupboardX, CupboardY + 225, 170, 90)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action39.Step.GetWrench, Action39.WrenchItemId)).OnLayer("UI")
        .Add(WrenchShape());
    /// <summary>
    /// The NumKeyboard component is added in the constructor, because it needs the key and slot
    /// lists made there.
    /// </summary>
    public readonly Node keypad = new Node("Keypad", -40, CupboardY, 130, 150)
        .With(C.Image(Console, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action39.Step.OpenKeyboard)).OnLayer("UI");
    /// <summary>
    /// Hidden at first; it holds the panel, digit display, close button and keys, which Scene adds.
    /// Its 420 by 620 is repeated by the skeleton node below and by PanelSkeleton in Extras, so
    /// change the three together.
    /// </summary>
    public readonly Node pad = new Node("KeypadPanel", 0, 80, 420, 620).Inactive();
    // The typing hint points at the keys of the open pad, not at the keypad it covers.
    private readonly Node grid = new("KeyGrid", 0, -20, 10, 10);
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(PadSkeleton));
    private readonly List<Node> keys;
    public readonly List<Node> slots;
    private readonly Node display;
    /// <summary>
    /// The input is a swipe, not a click as on the other props.
    /// </summary>
    public readonly Node screen = new Node("TargetScreen", 300, 440, 280, 160)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action39.Step.SlideScreen)).OnLayer("UI");
    public readonly Node screenSpine = new Node("Spine", 0, 0, 280, 160).With(C.Skeleton(Action39.Screen.Path));
    public readonly Node scanner = new Node("Scanner", 300, 220, 180, 140).With(C.Image(DarkSteel, ImageShape.RoundedRectangle, radius: 16));
    /// <summary>
    /// An empty holder inside the scanner, bound as scanParent.
    /// </summary>
    private readonly Node scanParent = new("CardSlot", 0, 10, 10, 10);
    /// <summary>
    /// The nozzle sits 60 to the right of -480, which is the -420 from which the constructor starts
    /// laser 1's level beams; move the laser and those numbers must move too.
    /// </summary>
    public readonly Node laser1 = new Node("Laser1", -480, Laser1Y, 130, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action39.Step.ClickLaser1)).OnLayer("UI")
        .Add(new Node("Body", 0, 0, 110, 70).With(C.Image(DarkSteel, ImageShape.RoundedRectangle, radius: 10)), new Node("Nozzle", 60, 0, 24, 26).With(C.Image(Metal)));
    /// <summary>
    /// Without an image of its own, this is the area the mirror is dragged to; the mounted mirror
    /// inside it stays hidden at first.
    /// </summary>
    public readonly Node mount = new Node("MirrorMount", MountX, Laser1Y, 140, 130);
    public readonly Node mirrorGo = new Node("MountedMirror", 0, 0, 30, 110).Turned(45).Inactive().With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 6));
    /// <summary>
    /// Both beam parents sit at 0, 0, so their children can use scene coordinates directly.
    /// </summary>
    public readonly Node beams1 = new Node("Beams1", 0, 0, 10, 10);
    public readonly Node beams2 = new Node("Beams2", 0, 0, 10, 10);
    public readonly List<Node> boards;
    /// <summary>
    /// The touch area stays at BoardY; the rise is played by the child skeleton, which moves its
    /// own bone.
    /// </summary>
    public readonly Node laser2 = new Node("Laser2", Laser2X, BoardY, 130, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action39.Step.ClickLaser2)).OnLayer("UI");
    public readonly Node laser2Spine = new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(Action39.Turret.Path));

    /// <summary>
    /// Field initialisers have run by now, so keypad, pad and the beam parents exist. Inside, the
    /// order counts: people before the cast that holds them, and keys and slots before the
    /// NumKeyboard settings that list them. The beams end where their targets are: "Straight" runs
    /// 960 from -420 to the wall's right edge at 540, "ToMirror" 60 to the mount at -360, and laser
    /// 2's to the boards measure 290, 180 and 70.
    /// </summary>
    public Level39()
    {
        // Dividing cancels the cast's scale: -540 / 0.8 = -675, which the 0.8 brings back to -540,
        // so the men's feet meet the floor.
        people = [new Person("People0", Person0X / CastScale, Ground / CastScale, 33), new Person("People1", MountX / CastScale, Ground / CastScale, 2)];
        people[0].FacingRight();
        people[1].FacingRight();
        cast = new Node("Cast", 0, 0, 10, 10).Scaled(CastScale).Add(people.Select(p => p.Root));
        // Note text and slot count both derive from RightPwd, so a new code needs no change here.
        // A code of 1, 2, 3 would give "123".
        var code = string.Join("", Action39.RightPwd.Select(Digit));
        note = Label.Plate("CodeNote", Say(1, new Words("Code " + code, "密码 " + code, "密碼 " + code, "暗証 " + code, "비밀번호 " + code)),
            CupboardX - 100, CupboardY + 90, 170, 50, NoteYellow, Ink, 28).Inactive();
        // The step of digit d is Input0 + d, so the digit steps in Action39.Step must follow one
        // another in order. Words are numbered 10 + d to keep clear of the note's number 1; digit
        // 7 uses 17.
        keys = Keypad.SkeletonKeys(KeySkeleton, d => Action39.Step.Input0 + d, d => Say(10 + d, Words.Same(Digit(d))));
        (display, slots) = Keypad.Display(Action39.RightPwd.Count, -25, 250);
        // What is listed as output is each slot's parent, so Keypad.Display must already have
        // placed the slots in one; the ! merely silences the compiler.
        keypad.With(C.Of(nameof(NumKeyboard), new
        {
            keyboardGo = pad, keyboardSpine = padSpine, inputSpineList = keys, outputNumList = slots.Select(s => s.Parent!).ToList(), touchTarget = keypad,
        }));
        boards = BoardX.Select((x, i) => new Node("Board" + (i + 1), x, Ground, 100, 150).Standing().With(C.Skeleton(Action39.Board.Path))).ToList();
        // Laser 1's beams: straight over the room, or to the mirror and down onto the man below it.
        beams1.With(C.Of(nameof(Animator), new { controller = Laser1Beams })).Add(
            Beam("Straight", -420, Laser1Y, 540 + 420, true), Beam("ToMirror", -420, Laser1Y, MountX + 420, true),
            Beam("Down", MountX, -330, Laser1Y + 330, false));
        // Laser 2's beams: to each board from its low barrel, and from its raised barrel to the man.
        beams2.With(C.Of(nameof(Animator), new { controller = Laser2Beams })).Add(
            BoardX.Select((x, i) => Beam("ToBoard" + (i + 1), x, BoardY, Laser2X - 60 - x, true)).Append(
                Beam("ToPerson", Person0X, RaisedY, Laser2X - 60 - Person0X, true)));
    }

    /// <summary>
    /// The invariant culture keeps the text independent of the regional settings of the machine
    /// that builds the level.
    /// </summary>
    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);


    /// <summary>A beam from its start (left or bottom end), hidden at scale 0 until a state grows it.</summary>
    private static Node Beam(string name, float x, float y, float length, bool across) =>
        (across ? new Node(name, x, y, length, 12).PivotAt(0, 0.5f) : new Node(name, x, y, 12, length).PivotAt(0.5f, 0)).Scaled(0)
            .With(C.Image(BeamColour, outline: false));

    /// <summary>
    /// The outer node gets no image here: the scene's mirror adds a touch image, the bar's copy
    /// uses the shape as it is. Each call makes new nodes, so the two places do not share any.
    /// </summary>
    private static Node MirrorShape(string name, float x, float y) => new Node(name, x, y, 130, 130).Add(
        new Node("Frame", 0, 0, 60, 100).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Glass", 0, 0, 42, 82).With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 8)));

    private static Node CardShape(string name, float x, float y) => new Node(name, x, y, 140, 130).Add(
        new Node("Card", 0, 0, 120, 80).With(C.Image(CardWhite, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Photo", -30, 5, 36, 44).With(C.Image(PhotoGrey)),
        new Node("Stripe", 22, -20, 56, 10).With(C.Image(Blue, outline: false)));

    /// <summary>
    /// The jaw's opening is a patch painted in WallColour, not a real hole, so it blends in just
    /// against that colour.
    /// </summary>
    private static Node WrenchShape() => new Node("Spanner", 0, 0, 150, 60).Turned(-10).Add(
        new Node("Handle", 0, 0, 120, 20).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Jaw", 62, 0, 40, 40).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Gap", 72, 0, 16, 14).With(C.Image(WallColour, outline: false)));

    /// <summary>
    /// Nodes are yielded from back to front, so moving a line changes what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the range's wall and floor, the cupboard with what lies behind its doors.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallColour, outline: false));
        // Centred 200 below Ground and 400 high, so its top edge is exactly at Ground.
        yield return new Node("Floor", 0, Ground - 200, 1080, 400).With(C.Image(FloorColour, outline: false));
        yield return new Node("Cupboard", CupboardX, CupboardY, 420, 380).With(C.Image(CupboardBrown, ImageShape.RoundedRectangle, radius: 12))
            .Add(new Node("Back", 0, 0, 390, 350).With(C.Image(CupboardBack, outline: false)), new Node("Shelf", 0, -70, 390, 12).With(C.Image(ShelfBrown)));
        // Note, mirror and card come before the doors so that the closed doors cover them.
        yield return note;
        yield return mirror;
        yield return card;
        yield return leftDoor.Add(leftDoorSpine);
        yield return rightDoorSpine;
        yield return wrench;
        yield return keypad.Add(new Node("Screen", 0, 42, 100, 36).With(C.Image(KeypadScreen, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Buttons", 0, -25, 96, 72).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)));
        // Middle plane: the screen, the scanner, laser 1 and the mirror's mount.
        yield return screen.Add(screenSpine);
        yield return scanner.Add(new Node("Reader", 0, 10, 130, 70).With(C.Image(ReaderGreen, ImageShape.RoundedRectangle, radius: 8)), scanParent);
        yield return laser1;
        // The arm spans y 60 to 220 and so joins the mount to the cupboard, whose lower edge is at
        // 140.
        yield return new Node("MountArm", MountX, Laser1Y + 110, 14, 160).With(C.Image(Metal));
        yield return mount.Add(mirrorGo);
        // Front plane: the boards, the two men, laser 2, the beams, the keypad's panel.
        foreach (var board in boards) yield return board;
        yield return cast;
        // The stand is BoardY - Ground = 70 high, reaching from the floor to laser 2's centre; the
        // laser is yielded after it and covers its top.
        yield return new Node("Laser2Stand", Laser2X, Ground, 40, BoardY - Ground).Standing().With(C.Image(Metal));
        yield return laser2.Add(laser2Spine);
        yield return beams1;
        yield return beams2;
        // The panel comes last so that it lies over the whole room when open.
        yield return pad.Add(padSpine, display, Keypad.CloseButton(Action39.Step.CloseKeyboard, 170, 340), grid.Add(keys));
    }

    /// <summary>
    /// Using nameof ties the rows to Action39's fields, so a renamed field fails at compile time.
    /// Several names hide which prop is meant: mirrorRect is the mount, laserSpine is laser 2's
    /// turret, and the keypad serves both as keyboard and as its touch area.
    /// </summary>
    protected override void Bind(LevelComponent<Action39> level) => level
        .Cast(people)
        .Set(nameof(Action39.leftClothDoorSpine), leftDoorSpine)
        .Set(nameof(Action39.rightClothDoorSpine), rightDoorSpine)
        .Set(nameof(Action39.leftClothDoorTouch), leftDoor)
        .Set(nameof(Action39.pwdTipGo), note)
        .Set(nameof(Action39.mirrorTouch), mirror)
        .Set(nameof(Action39.mirrorRect), mount)
        .Set(nameof(Action39.mirrorGo), mirrorGo)
        .Set(nameof(Action39.idCardTouch), card)
        .Set(nameof(Action39.scanRect), scanner)
        .Set(nameof(Action39.scanParent), scanParent)
        .Set(nameof(Action39.screenSpine), screenSpine)
        .Set(nameof(Action39.screenTouch), screen)
        .Set(nameof(Action39.laserSpine), laser2Spine)
        .Set(nameof(Action39.laser1Touch), laser1)
        .Set(nameof(Action39.laser2Touch), laser2)
        .Set(nameof(Action39.laserAnim1), beams1)
        .Set(nameof(Action39.laserAnim2), beams2)
        .Set(nameof(Action39.baziSpines), boards)
        .Set(nameof(Action39.keyboard), keypad)
        .Set(nameof(Action39.keyboardTouch), keypad);

    // Following these rows in order wins: the left door and the mirror for laser 1, then the code and the card for laser 2.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action39.Step.ClickLeftClothDoor, HelpType.Click, leftDoor, des: "open the left door"),
        Hint(6, 2, Action39.Step.GetMirror, HelpType.Click, mirror, des: "take the mirror"),
        Hint(7, 3, Action39.Step.UseMirror, HelpType.Drag, itemId: Action39.MirrorItemId, dragTo: mount, des: "put it on the mount"),
        Hint(8, 4, Action39.Step.ClickLaser1, HelpType.Click, laser1, des: "fire laser 1"),
        Hint(48, HelpMgr.NeverListedImportance, Action39.Step.OpenKeyboard, HelpType.Click, keypad, des: "open the keypad"),
        Hint(50, 5, Action39.Step.Input0, HelpType.Password39, grid, needPre: [48], des: "type the code on the note"),
        Hint(4, 6, Action39.Step.GetIdCard, HelpType.Click, card, des: "take the ID card"),
        Hint(5, 7, Action39.Step.UseIdCard, HelpType.Drag, itemId: Action39.IdCardItemId, dragTo: scanner, des: "scan it"),
        Hint(9, 8, Action39.Step.ClickLaser2, HelpType.Click, laser2, des: "fire laser 2"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action39.WrenchItemId, WrenchItem, "wrench"),
        Item(Action39.IdCardItemId, CardItem, "ID card"),
        Item(Action39.MirrorItemId, MirrorItem, "mirror"),
    ];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() => Keypad.DigitPictures(Action39.DigitSprites);

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(KeySkeleton, Keypad.KeySkeleton());
        yield return new Asset(PadSkeleton, Keypad.PanelSkeleton(420, 620));
        // Passing Rise keeps the turret's movement and the "ToPerson" beam on one height.
        foreach (var asset in Level39Props.Skeletons(Rise)) yield return asset;
        foreach (var asset in Level39Props.Beams(A, Laser1Beams, Laser2Beams)) yield return asset;
        yield return Template(WrenchItem, BarCopy("Wrench", 150, 90, Action39.Step.UseWrench, Action39.WrenchItemId).Add(WrenchShape()));
        // The card is enlarged 2.5 times, and the copy's size follows from it: 140 x 2.5 = 350 and
        // 130 x 2.5 = 325.
        yield return Template(CardItem, BarCopy("IdCard", 350, 325, Action39.Step.UseIdCard, Action39.IdCardItemId).Add(CardShape("Card", 0, 0).Scaled(2.5f)));
        yield return Template(MirrorItem, BarCopy("Mirror", 130, 130, Action39.Step.UseMirror, Action39.MirrorItemId).Add(MirrorShape("Glass", 0, 0)));
    }
}
