/*
 * Builds one puzzle level as a tree of nodes for the Action89 component, together with its hints,
 * items and generated assets. Field initializers create the nodes, the constructor joins children
 * to parents, and Scene, Bind and Hints then hand out those same instances, so a node bound to a
 * game field is the very one placed in the scene. Touches reach the game as the Action89.Step
 * values set on the nodes. Extras adds the skeletons and clips of Level89Props, which the nodes
 * refer to by path. The date on the wedding picture and the wheel hints both read
 * Action89.listRight, so they agree with each other.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 89: two houses over a street. Left house: the living room (the wedding picture over the sofa, the phone with
/// its note, the hammer on its hook, the stairs up), the upper floor (the note on the wall, the stairs to the roof), and
/// the roof (the stair hut with its locked door, the flag barrier, the three people). Between the houses the gate with
/// its code lock. Right house: the laundry (two washing machines, the socket and the plug) under the dogs' room with its
/// barred door.
/// </summary>
public sealed class Level89 : LevelBuild<Action89, Action89.Step>
{
    /// <summary>
    /// The nodes' clip references and the assets made in Extras meet only through strings built on
    /// this prefix; changing it on one side would leave a node naming a clip that is not made
    /// there.
    /// </summary>
    private const string A = "Action/Action089/";
    /// <summary>
    /// Each of these paths is used twice: Items refers to it and Extras makes the asset under it.
    /// </summary>
    private const string HammerItem = A + "Hammer", KeyItem = A + "Key", HammerPicture = "Texture/mission_89/hammer";
    /// <summary>
    /// Ground, Floor2 and Roof are the heights of the three walking surfaces, and what stands in
    /// the houses is placed by offsets from them. The storeys differ: 290 units for the lower, 310
    /// for the upper. The left house spans x -530 to 40 and the right one 140 to 530, which leaves
    /// a gap of 100 centred on GateX. DigitStep is both the spacing of the digits on a wheel and
    /// the distance its clips slide.
    /// </summary>
    private const float Ground = -480, Floor2 = -190, Roof = 120, LeftX = -245, LeftW = 570, RightX = 335, RightW = 390, GateX = 90,
        PopupY = 200, Message1Y = 380, Message2Y = -300, MarryY = 40, BoardW = 720, BoardH = 460, MarryW = 600, DigitStep = 90, CastScale = 0.72f;
    private const string Brick = "#d99a6cff", BrickDark = "#b9774dff", Plaster = "#f1e4cbff", Plaster2 = "#e4d3b3ff", Road = "#7b7f86ff",
        Kerb = "#5f636aff", Slab = "#8d6e63ff", Screen = "#1f2a33ff", Heart = "#e2574cff", Dress = White, Suit = "#37474fff", Skin = "#f1c27dff";

    public override int Number => 89;
    public override LevelFacts Facts => new(3, "dog 1 bites the first and third person, dog 2 the second");

    /// <summary>
    /// ToList matters: a bare Select would build new people on each pass, while the constructor,
    /// Scene and Bind must all see the same ones. The index gives the names People0 to People2 and
    /// the last arguments 4, 7 and 10.
    /// </summary>
    public readonly List<Person> cast = new[] { -140f, -60f, 20f }.Select((x, i) => new Person("People" + i, x, Roof, 4 + i * 3)).ToList();
    public readonly Node dog1 = Dog("Dog1", 445), dog2 = Dog("Dog2", 350);
    /// <summary>
    /// A Standing node is placed by its foot, which matches the skeleton: its leaf is drawn from 0
    /// to 190 above the root.
    /// </summary>
    public readonly Node door = new Node("Door", 220, Floor2, 110, 190).Standing().With(C.Skeleton(Action89.Door.Path, loop: false));
    /// <summary>
    /// The door's skeleton takes no touch itself, so this separate area does. It is placed by its
    /// centre, hence Floor2 + 95, half the door's 190. At 130 by 200 it reaches 10 units past the
    /// door on either side, and it keeps its size while the leaf narrows.
    /// </summary>
    public readonly Node doorTouch = new Node("DoorTouch", 220, Floor2 + 95, 130, 200)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action89.Step.Door)).OnLayer("UI");
    /// <summary>
    /// The 10 by 10 size is nominal, here and on the other nodes that only carry a skeleton or mark
    /// a point; the visible size comes from the slots in Level89Props.
    /// </summary>
    public readonly Node doorBar = new Node("DoorBar", 220, Floor2 + 110, 10, 10).With(C.Skeleton(Action89.DoorBar.Path, loop: false));
    public readonly Node gateLock = new Node("GateLock", GateX, Ground + 160, 120, 300)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action89.Step.Password)).OnLayer("UI");
    public readonly Node sofa = new Node("Sofa", -400, Ground + 55, 260, 120)
        .With(C.Skeleton(Action89.Sofa.Path, touch: true, loop: false), C.Input(TouchType.Swipe, Action89.Step.Sofa)).OnLayer("UI");
    public readonly Node picture = new Node("WeddingPicture", -400, Ground + 200, 130, 120)
        .With(C.Image(Wood, ImageShape.RoundedRectangle, touch: true, radius: 8), C.Input(TouchType.Click, Action89.Step.Marry)).OnLayer("UI");
    public readonly Node phone = new Node("Phone", -200, Ground + 110, 120, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action89.Step.Message1)).OnLayer("UI");
    public readonly Node hammer = new Node("Hammer", -230, Ground + 225, 120, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action89.Step.GetHummer, Action89.HummerItemId)).OnLayer("UI");
    public readonly Node note = new Node("Note", -250, Floor2 + 150, 140, 120)
        .With(C.Image(Yellow, ImageShape.Rectangle, touch: true), C.Input(TouchType.Click, Action89.Step.Message2)).OnLayer("UI");
    public readonly Node roofDoor = new Node("RoofDoor", -460, Roof, 100, 160).Standing().With(C.Skeleton(Action89.RoofDoor.Path, loop: false));
    public readonly Node roofLock = new Node("RoofLock", -415, Roof + 80, 10, 10).With(C.Skeleton(Action89.RoofLock.Path, loop: false));
    /// <summary>
    /// An area with no component of its own: the hint for the key uses it as the drop target. It
    /// spans 130 units around the small padlock, whose own node is only 10 by 10.
    /// </summary>
    public readonly Node lockTop = new("LockTop", -430, Roof + 80, 130, 130);
    public readonly Node flag = new Node("Flag", -230, Roof, 10, 10).With(C.Skeleton(Action89.Flag.Path, loop: false));
    /// <summary>
    /// The drop target for the hammer, reaching from 5 below the roof to 165 above it, so it takes
    /// in the boom, which hangs 90 above the roof.
    /// </summary>
    public readonly Node flagRect = new("FlagRect", -230, Roof + 80, 150, 170);
    public readonly Node washerL = Washer("WasherL", 310, Action89.Step.WasherL), washerR = Washer("WasherR", 440, Action89.Step.WasherR);
    /// <summary>
    /// Sits exactly on the right washer's drum: the skeleton's body is 75 above the floor and the
    /// drum 10 below that, giving 65. Moving the washer or its drum means moving the key too. It
    /// starts inactive, so it can't be seen or clicked until something activates it.
    /// </summary>
    public readonly Node key = new Node("Key", 440, Ground + 65, 120, 90).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action89.Step.GetKey, Action89.KeyItemId)).OnLayer("UI");
    public readonly Node socket = new Node("Socket", 200, Ground + 190, 60, 60).With(C.Image(White, ImageShape.RoundedRectangle, radius: 8));
    /// <summary>
    /// Starts above the right washer, 240 units to the right of the socket. The box is smaller than
    /// the touch area, 60 by 40 against 120 by 80, so the plug is easier to grab than its collider
    /// is large.
    /// </summary>
    public readonly Node plug = new Node("Plug", 440, Ground + 175, 120, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action89.Step.Power), C.Body(kinematic: true), C.Box(60, 40)).OnLayer("UI");
    // The popups over the scene, each a board skeleton and what shows on it while it is open; each where no other's words lie.
    public readonly Node message1 = new Node("Message1", 0, Message1Y, 10, 10).With(C.Skeleton(Action89.Message.Path, loop: false));
    /// <summary>
    /// The content is a sibling of the board's skeleton, not a child, so the two line up only
    /// because both use the same x and Message1Y. The board here spans y 150 to 610 and the second
    /// message's -530 to -70, so the two never overlap.
    /// </summary>
    public readonly Node message1Content = new Node("Message1Content", 0, Message1Y, BoardW, BoardH).Inactive();
    /// <summary>
    /// Positioned relative to the content node that the constructor puts it in: 720 / 2 - 40 = 320
    /// to the right and 460 / 2 - 40 = 190 up, which is the board's top right corner.
    /// </summary>
    public readonly Node message1Close = Keypad.CloseButton(Action89.Step.HideMessage1, BoardW / 2 - 40, BoardH / 2 - 40);
    public readonly Node message2 = new Node("Message2", 0, Message2Y, 10, 10).With(C.Skeleton(Action89.Message.Path, loop: false));
    public readonly Node message2Content = new Node("Message2Content", 0, Message2Y, BoardW, BoardH).Inactive();
    public readonly Node message2Close = Keypad.CloseButton(Action89.Step.HideMessage2, BoardW / 2 - 40, BoardH / 2 - 40);
    public readonly Node marry = new Node("Marry", 0, MarryY, 10, 10).With(C.Skeleton(Action89.Marry.Path, loop: false));
    public readonly Node marryContent = new Node("MarryContent", 0, MarryY, MarryW, MarryW).Inactive();
    public readonly Node marryTurn = new Node("MarryTurn", 0, 0, MarryW - 60, MarryW - 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action89.Step.MarryChange)).OnLayer("UI");
    /// <summary>
    /// The text side of the picture, opaque so that it covers the couple while active. Its image is
    /// not flagged for touch, unlike marryTurn's, which lies under it and takes the swipe that
    /// turns the picture.
    /// </summary>
    public readonly Node marryText = new Node("MarryText", 0, 0, MarryW - 50, MarryW - 50).Inactive()
        .With(C.Image(Plaster, outline: false), C.Clips(A + Action89.MarryTextShow, A + Action89.MarryTextHide));
    public readonly Node marryClose = Keypad.CloseButton(Action89.Step.HideMarry, MarryW / 2 - 30, MarryW / 2 - 30);
    public readonly Node panel = new Node("CodePanel", 0, PopupY, 10, 10).With(C.Skeleton(Action89.Panel.Path, loop: false));
    public readonly Node panelContent = new Node("CodePanelContent", 0, PopupY, BoardW, BoardH).Inactive();
    public readonly Node panelClose = Keypad.CloseButton(Action89.Step.HidePassword, BoardW / 2 - 40, BoardH / 2 - 40);
    /// <summary>
    /// List order is digit order: wheel i shows digit i of the code, takes step PasswordNum1 + i
    /// and is hinted towards listRight[i].
    /// </summary>
    public readonly List<Node> wheels = Enumerable.Range(0, 6).Select(Wheel).ToList();
    /// <summary>
    /// The centre is 145 above the ground, half of 290, so the bars fill the gap from the street up
    /// to the level of the upper floor. The touch area is the separate gateLock node.
    /// </summary>
    public readonly Node lockPassword = new Node("GateBars", GateX, Ground + 145, 100, 290);
    /// <summary>
    /// Bare points for the component to read. They follow the scenery by hand-set numbers:
    /// HouseL1Pos shares x -20 with the first stairs, HouseTopOutPos shares x -460 with the roof
    /// door, and each people position lies 45 to the left of its person (-140 - 45 = -185). Move
    /// the marker along with whatever it belongs to.
    /// </summary>
    public readonly Node doorOutPos = new("DoorOutPos", 215, Floor2, 10, 10), houseRFloor1OutPos = new("HouseR1OutPos", 515, Ground, 10, 10),
        houseRFloor1Pos1 = new("HouseR1Pos1", 200, Ground, 10, 10), houseRFloor1Pos2 = new("HouseR1Pos2", 270, Ground, 10, 10),
        houseLFloor1Pos = new("HouseL1Pos", -20, Ground, 10, 10), houseLFloor2OutPos = new("HouseL2OutPos", -90, Floor2, 10, 10),
        houseLFloor2Pos1 = new("HouseL2Pos1", -330, Floor2, 10, 10), houseLFloor2Pos2 = new("HouseL2Pos2", -250, Floor2, 10, 10),
        houseLTopOutPos = new("HouseTopOutPos", -460, Roof, 10, 10), houseLTopPos1 = new("HouseTopPos1", -370, Roof, 10, 10),
        houseLTopPos2 = new("HouseTopPos2", -305, Roof, 10, 10), people1Pos = new("People1Pos", -185, Roof, 10, 10),
        people2Pos = new("People2Pos", -105, Roof, 10, 10), people3Pos = new("People3Pos", -25, Roof, 10, 10);

    /// <summary>
    /// Children are attached here because a C# field initializer can't refer to another instance
    /// field, so the close buttons, wheels and text side could not be added to their parents where
    /// they are declared.
    /// </summary>
    public Level89()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        // The same drawing serves the small picture and the popup: at scale 0.22 its 400 units
        // become 88, which fits the 104 by 94 mat.
        picture.Add(new Node("Mat", 0, 0, 104, 94).With(C.Image(Plaster, outline: false)), Couple("Couple", 0, -5, 0.22f));
        phone.Add(new Node("Table", 0, -40, 120, 50).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Handset", 0, 25, 80, 50).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 14)),
            new Node("Dial", 0, 22, 30, 30).With(C.Image(White, ImageShape.Circle)));
        hammer.Add(new Node("Hook", 0, 50, 16, 16).With(C.Image(Metal, ImageShape.Circle)), HammerShape("Picture"));
        note.Add(new Node("Pin", 0, 45, 18, 18).With(C.Image(Red, ImageShape.Circle)),
            new Node("Line1", 0, 10, 100, 8).With(C.Image(Ink, outline: false)), new Node("Line2", -10, -15, 80, 8).With(C.Image(Ink, outline: false)));
        key.Add(KeyShape("Picture"));
        plug.Add(new Node("Prongs", -45, 0, 30, 30).With(C.Image(Metal)), new Node("Head", 0, 0, 64, 48).With(C.Image(White, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Cord", 60, -5, 60, 10).With(C.Image(Ink, outline: false)));
        socket.Add(new Node("HoleL", -12, 0, 8, 18).With(C.Image(Ink, outline: false)), new Node("HoleR", 12, 0, 8, 18).With(C.Image(Ink, outline: false)));
        // The gate between the houses: its bars and, on them, the wheel lock.
        lockPassword.Add(Enumerable.Range(0, 4).Select(i => new Node("Bar" + i, -36 + i * 24, 0, 10, 290).With(C.Image(Ink, outline: false))).ToArray());
        // Added after the bars so that it lies over them; at 90 wide it covers their full spread
        // of 82.
        lockPassword.Add(new Node("LockBox", 0, 10, 90, 70).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Wheels", 0, 10, 70, 30).With(C.Image(Screen, outline: false)));
        // The translations run English, simplified Chinese, traditional Chinese, Japanese, Korean.
        // Say's number differs for each text of the level, 1 to 4, so a new text needs a number
        // not yet taken.
        message1Content.Add(Label.Plate("Text", Say(1, new Words("Happy anniversary, love!\nThe gate's code is our wedding day.",
                "结婚纪念日快乐，亲爱的！\n大门的密码是我们的结婚日期。", "結婚紀念日快樂，親愛的！\n大門的密碼是我們的結婚日期。",
                "結婚記念日おめでとう！\n門の暗証番号は結婚式の日だよ。", "결혼기념일 축하해, 여보!\n대문 비밀번호는 우리 결혼한 날이야.")),
            0, -10, BoardW - 120, 180, Level89Props.Board, Ink, 38), message1Close);
        message2Content.Add(Label.Plate("Text", Say(2, new Words("The roof key? I left it\nin the washing machine.",
                "屋顶的钥匙？我把它\n忘在洗衣机里了。", "屋頂的鑰匙？我把它\n忘在洗衣機裡了。",
                "屋上の鍵？\n洗濯機の中に忘れちゃった。", "옥상 열쇠? 세탁기 안에\n두고 왔어.")),
            0, -10, BoardW - 120, 180, Level89Props.Board, Ink, 38), message2Close);
        // The date is digits only, so Words.Same gives one string for every language.
        marryText.Add(Label.Plate("Title", Say(3, new Words("Our wedding", "我们的婚礼", "我們的婚禮", "私たちの結婚式", "우리의 결혼식")), 0, 110, 420, 80, Plaster, Ink, 48),
            Label.Plate("Date", Say(4, Words.Same(Date())), 0, -40, 420, 120, Plaster, Heart, 90));
        // Later children lie over earlier ones. The text side must follow the couple to hide it,
        // and the close button must come last, since its centre at (270, 270) is the very corner
        // of the 540-wide swipe area.
        marryContent.Add(Couple("Couple", 0, 0, 1), marryTurn, marryText, marryClose);
        panelContent.Add(wheels.ToArray());
        panelContent.Add(panelClose);
    }

    /// <summary>
    /// Joins the six code digits in pairs: 1, 2, 3, 4, 5, 6 would read 12.34.56. It needs at least
    /// six entries in listRight. As the wheel hints read the same list, a new code changes the
    /// picture and the hints together.
    /// </summary>
    private static string Date()
    {
        var d = Action89.listRight;
        return $"{d[0]}{d[1]}.{d[2]}{d[3]}.{d[4]}{d[5]}";
    }

    /// <summary>
    /// Starts in the Wait animation, wagging, and carries the Move component, attached by its type
    /// name.
    /// </summary>
    private static Node Dog(string name, float x) => new Node(name, x, Floor2, 150, 110).Standing()
        .With(C.Skeleton(Action89.Dog.Path, start: Action89.Dog.Wait), C.Of(nameof(Move)));

    private static Node Washer(string name, float x, Action89.Step step) => new Node(name, x, Ground, 120, 150).Standing()
        .With(C.Skeleton(Action89.Washer.Path, touch: true, loop: false), C.Input(TouchType.Click, step)).OnLayer("UI");

    /// <summary>A wheel of the code lock: its window over a strip of the digit before, its own and the one after.</summary>
    private static Node Wheel(int i)
    {
        // The clips sit on the strip itself, since their curves have an empty path and so move the
        // node that plays them.
        var strip = new Node("root", 0, 0, 80, 3 * DigitStep).With(C.Clips(A + Action89_Num.NumUp, A + Action89_Num.NumDown, A + Action89_Num.NumIdle));
        // Num1 to Num3 land at y 90, 0 and -90, so the wheel's own digit is in the middle and the
        // next one below it. Sliding the strip up therefore raises the digit by one, which is why
        // the hints say SwipeUp when the target is (start + 1) % 10: from 9 to 0 is up, from 0 to
        // 9 is down. Any other start gets SwipeDown, so each wheel must start one digit from its
        // target.
        for (int n = 1; n <= 3; n++) strip.Add(new Node("Num" + n, 0, (2 - n) * DigitStep, SegmentDigit.Width, SegmentDigit.Height).With(C.Image(White, outline: false)));
        // Adding i to PasswordNum1 is enum arithmetic: the six password steps must keep
        // consecutive values in wheel order. Centres run from -250 to 250 in steps of 100, leaving
        // 4 units between wheels.
        return new Node("Wheel" + i, -250 + i * 100, -20, 96, 3 * DigitStep + 20)
            .With(C.Image(Screen, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Swipe, Action89.Step.PasswordNum1 + i),
                C.Of(nameof(Action89_Num), new { m_Num = Action89.WheelStarts[i] })).OnLayer("UI")
            .Add(new Node("Window", 0, 0, 96, DigitStep + 6).With(C.Image(WithAlpha(White, 0x30), outline: false)), strip);
    }

    /// <summary>The bride and groom under a heart.</summary>
    private static Node Couple(string name, float x, float y, float scale) => new Node(name, x, y, 400, 400).Scaled(scale).Add(
        new Node("Heart", 0, 120, 120, 100).With(C.Polygon(Heart, (0.5f, 0), (1, 0.6f), (0.8f, 1), (0.5f, 0.8f), (0.2f, 1), (0, 0.6f))),
        new Node("GroomBody", -70, -80, 90, 160).With(C.Image(Suit, ImageShape.RoundedRectangle, radius: 20)),
        new Node("GroomHead", -70, 30, 70, 70).With(C.Image(Skin, ImageShape.Circle)),
        new Node("BrideDress", 70, -90, 120, 170).With(C.Polygon(Dress, (0.3f, 1), (0.7f, 1), (1, 0), (0, 0))),
        new Node("BrideHead", 70, 30, 70, 70).With(C.Image(Skin, ImageShape.Circle)),
        new Node("Veil", 70, 55, 90, 40).With(C.Image(WithAlpha(White, 0xc0), ImageShape.Ellipse)));

    /// <summary>A claw hammer: its handle and its head.</summary>
    private static Node HammerShape(string name) => new Node(name, 0, 0, 100, 110).Add(
        new Node("Handle", 0, -10, 18, 90).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Head", 0, 40, 76, 32).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>A brass key: its ring, shaft and teeth.</summary>
    private static Node KeyShape(string name) => new Node(name, 0, 0, 110, 50).Add(
        new Node("Ring", -32, 0, 44, 44).With(C.Image(Yellow, ImageShape.Circle)),
        new Node("Shaft", 16, 0, 64, 12).With(C.Image(Yellow)),
        new Node("Tooth", 36, -12, 12, 16).With(C.Image(Yellow)));

    /// <summary>
    /// The order of the yields is the drawing order, back to front, so a node's place in this list
    /// matters as much as its coordinates.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the street, the two houses' walls, floors and stairs.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // Its top edge is exactly Ground, as half its height is 240. It is the one piece of
        // scenery with a box.
        yield return new Node("Street", 0, Ground - 240, 1080, 480).With(C.Image(Road, outline: false), C.Box(1080, 480));
        yield return new Node("Kerb", 0, Ground - 12, 1080, 24).With(C.Image(Kerb, outline: false));
        yield return new Node("LeftHouse", LeftX, (Ground + Roof) / 2, LeftW, Roof - Ground).With(C.Image(Brick));
        // The rooms are inset so that walls and slabs frame them: this one runs from y -470 to
        // -210, 10 above the ground and up to the underside of the slab, which fills -210 to -190.
        yield return new Node("LeftRoom1", LeftX, (Ground + Floor2) / 2 - 5, LeftW - 30, Floor2 - Ground - 30).With(C.Image(Plaster, outline: false));
        yield return new Node("LeftRoom2", LeftX, (Floor2 + Roof) / 2 - 10, LeftW - 30, Roof - Floor2 - 40).With(C.Image(Plaster2, outline: false));
        yield return new Node("LeftSlab", LeftX, Floor2 - 10, LeftW, 20).With(C.Image(Slab, outline: false));
        yield return new Node("RoofSlab", LeftX, Roof - 12, LeftW + 20, 24).With(C.Image(Slab));
        yield return Stairs("Stairs1", -20, Ground, 6);
        yield return Stairs("Stairs2", -440, Floor2, 6);
        yield return new Node("RightHouse", RightX, (Ground + Roof) / 2, RightW, Roof - Ground).With(C.Image(BrickDark));
        yield return new Node("RightRoom1", RightX, (Ground + Floor2) / 2 - 5, RightW - 30, Floor2 - Ground - 30).With(C.Image(Plaster2, outline: false));
        yield return new Node("RightRoom2", RightX, (Floor2 + Roof) / 2 - 10, RightW - 30, Roof - Floor2 - 40).With(C.Image(Plaster, outline: false));
        yield return new Node("RightSlab", RightX, Floor2 - 10, RightW, 20).With(C.Image(Slab, outline: false));
        yield return new Node("RightRoof", RightX, Roof - 12, RightW + 20, 24).With(C.Image(Slab));
        yield return new Node("DogBed", 400, Floor2 + 15, 200, 30).With(C.Image(Red, ImageShape.Ellipse));
        yield return new Node("Hut", -460, Roof + 100, 150, 200).With(C.Image(BrickDark));
        // Middle plane: the doors, the gate, the furniture, the machines and what the player takes.
        yield return roofDoor;
        // Comes before the door so that it shows behind the leaf as it narrows, and 8 units past
        // it on either side while it is shut.
        yield return new Node("DoorFrame", 220, Floor2 + 95, 126, 200).With(C.Image(WoodDark, outline: false));
        yield return door;
        yield return doorTouch;
        yield return doorBar;
        yield return lockPassword;
        yield return gateLock;
        yield return picture;
        yield return sofa;
        yield return phone;
        yield return hammer;
        yield return note;
        yield return socket;
        yield return washerL;
        yield return washerR;
        // Must follow washerR: the two overlap and both take clicks, so the key has to lie in
        // front.
        yield return key;
        yield return plug;
        yield return flag;
        yield return flagRect;
        yield return roofLock;
        yield return lockTop;
        foreach (var point in new[] { doorOutPos, houseRFloor1OutPos, houseRFloor1Pos1, houseRFloor1Pos2, houseLFloor1Pos, houseLFloor2OutPos, houseLFloor2Pos1,
                     houseLFloor2Pos2, houseLTopOutPos, houseLTopPos1, houseLTopPos2, people1Pos, people2Pos, people3Pos })
            yield return point;
        // Front plane: the dogs and the people; the popups open over all.
        yield return dog1;
        yield return dog2;
        foreach (var p in cast) yield return p.Root;
        yield return message1;
        yield return message1Content;
        yield return message2;
        yield return message2Content;
        yield return marry;
        yield return marryContent;
        yield return panel;
        yield return panelContent;
    }

    /// <summary>A flight of <paramref name="steps"/> steps rising leftwards from (<paramref name="x"/>, <paramref name="floor"/>) to the floor above.</summary>
    private static Node Stairs(string name, float x, float floor, int steps)
    {
        var stairs = new Node(name, x, floor, 10, 10);
        // Both flights use the lower storey's height, 290 / 6, about 48.3 a step. The second
        // flight thus ends at y 100, inside the roof slab, which fills 96 to 120.
        float rise = (Floor2 - Ground) / steps;
        // The half step centres each block on its own rise, so the blocks stack without gaps, each
        // 18 further left.
        for (int i = 0; i < steps; i++) stairs.Add(new Node("Step" + i, -i * 18, rise * (i + 0.5f), 120, rise).With(C.Image(Wood)));
        return stairs;
    }

    /// <summary>
    /// Hands the component its references. The names differ in places: doorwood is the bar, doorTop
    /// the roof door, password the code panel, powerRect the socket and powerTop the plug. Through
    /// nameof, renaming a field in Action89 breaks the build here instead of leaving a stale name.
    /// Each bound node must also be in the tree Scene yields, directly or as a child like marryText
    /// and the wheels.
    /// </summary>
    protected override void Bind(LevelComponent<Action89> level) => level
        .Cast(cast)
        .Set(nameof(Action89.dogMove1), dog1)
        .Set(nameof(Action89.dogMove2), dog2)
        .Set(nameof(Action89.doorOutPos), doorOutPos)
        .Set(nameof(Action89.houseRFloor1OutPos), houseRFloor1OutPos)
        .Set(nameof(Action89.houseRFloor1Pos1), houseRFloor1Pos1)
        .Set(nameof(Action89.houseRFloor1Pos2), houseRFloor1Pos2)
        .Set(nameof(Action89.houseLFloor1Pos), houseLFloor1Pos)
        .Set(nameof(Action89.houseLFloor2OutPos), houseLFloor2OutPos)
        .Set(nameof(Action89.houseLFloor2Pos1), houseLFloor2Pos1)
        .Set(nameof(Action89.houseLFloor2Pos2), houseLFloor2Pos2)
        .Set(nameof(Action89.houseLTopOutPos), houseLTopOutPos)
        .Set(nameof(Action89.houseLTopPos1), houseLTopPos1)
        .Set(nameof(Action89.houseLTopPos2), houseLTopPos2)
        .Set(nameof(Action89.people1Pos), people1Pos)
        .Set(nameof(Action89.people2Pos), people2Pos)
        .Set(nameof(Action89.people3Pos), people3Pos)
        .Set(nameof(Action89.door), door)
        .Set(nameof(Action89.doorwood), doorBar)
        .Set(nameof(Action89.doorTop), roofDoor)
        .Set(nameof(Action89.doorTopLock), roofLock)
        .Set(nameof(Action89.lockTop), lockTop)
        .Set(nameof(Action89.password), panel)
        .Set(nameof(Action89.passwordNum), wheels)
        .Set(nameof(Action89.passwordFllow), panelContent)
        .Set(nameof(Action89.lockPassword), lockPassword)
        .Set(nameof(Action89.sofa), sofa)
        .Set(nameof(Action89.flag), flag)
        .Set(nameof(Action89.flagRect), flagRect)
        .Set(nameof(Action89.washerL), washerL)
        .Set(nameof(Action89.washerR), washerR)
        .Set(nameof(Action89.key), key)
        .Set(nameof(Action89.powerRect), socket)
        .Set(nameof(Action89.powerTop), plug)
        .Set(nameof(Action89.message1), message1)
        .Set(nameof(Action89.message2), message2)
        .Set(nameof(Action89.message1Fllow), message1Content)
        .Set(nameof(Action89.message2Fllow), message2Content)
        .Set(nameof(Action89.marry), marry)
        .Set(nameof(Action89.marryFllow), marryContent)
        .Set(nameof(Action89.marryText), marryText);

    // Following these rows in order wins: the door lets the dogs down, the wheels (the panel opened first) send them
    // over to the left house, the key from the right washing machine sends them up, the hammer on the barrier sets them on.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action89.Step.Door, HelpType.Click, doorTouch, des: "lift the bar and open the dogs' door"),
        Hint(11, HelpMgr.NeverListedImportance, Action89.Step.Password, HelpType.Click, gateLock, des: "open the gate's code lock"),
        .. Enumerable.Range(0, 6).Select(i => Hint(13 + i, 2 + i, Action89.Step.PasswordNum1 + i,
            Action89.listRight[i] == (Action89.WheelStarts[i] + 1) % 10 ? HelpType.SwipeUp : HelpType.SwipeDown, wheels[i], needPre: [11],
            des: "turn the wheel to the wedding date's digit", distance: 80)),
        Hint(20, 8, Action89.Step.WasherR, HelpType.Click, washerR, des: "open the right washing machine"),
        Hint(6, 9, Action89.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(7, 10, Action89.Step.UseKey, HelpType.Drag, itemId: Action89.KeyItemId, dragTo: lockTop, des: "unlock the roof door"),
        Hint(3, 11, Action89.Step.GetHummer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(4, 12, Action89.Step.UseHummer, HelpType.Drag, itemId: Action89.HummerItemId, dragTo: flagRect, des: "smash the flag barrier"),
    ];

    /// <summary>
    /// The ids are those that the pickup nodes, the drag hints and the BarCopy templates pass, so
    /// taking, hinting and using an item all mean the same entry.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action89.HummerItemId, HammerItem, "hammer", pic: HammerPicture),
        Item(Action89.KeyItemId, KeyItem, "key"),
    ];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() => Keypad.DigitPictures(Action89.DigitSprites);

    protected override IEnumerable<Asset> Extras()
    {
        // The board size is passed in so that the popups' skeletons match the content nodes laid
        // over them.
        foreach (var asset in Level89Props.Skeletons(BoardW, BoardH)) yield return asset;
        // The bar's picture of the hammer, whose copy is its swinging skeleton.
        yield return new Asset(HammerPicture, new VectorPicture(100, 110).Shape(ImageShape.RoundedRectangle, 41, 30, 59, 110, Wood, radius: 6)
            .Shape(ImageShape.RoundedRectangle, 12, 0, 88, 32, Metal, radius: 6).ToJson());
        // The bare clip names gain the same prefix that Wheel and marryText put before them.
        // DigitStep goes in so that a turn moves the strip by exactly one digit.
        foreach (var (name, clip) in Level89Props.WheelClips(DigitStep).Concat(Level89Props.TextClips())) yield return new Asset(A + name, clip);
        // The child's name comes from Action89.HammerSpine, so it must stay that constant for the
        // game and the template to agree.
        yield return Template(HammerItem, BarCopy("Hammer", 120, 120, Action89.Step.UseHummer, Action89.HummerItemId)
            .Add(new Node(Action89.HammerSpine, 0, 0, 100, 110).With(C.Skeleton(Action89.Hammer.Path))));
        yield return Template(KeyItem, BarCopy("Key", 120, 80, Action89.Step.UseKey, Action89.KeyItemId).Add(KeyShape("Picture")));
    }
}
