/*
 * Describes level 32 as data for Action32: an office above a lobby, with a lift that can ride
 * between them or fall. The lift exists twice, as a drawn cabin with a carrying floor and as an
 * inactive physics body of the same footprint, and both are handed to the action through Bind.
 * Heights derive from OfficeFloor and the action's own ride length, so scenery and movement agree.
 * The constructor assembles the people and the cabin, Scene then places everything from back to
 * front, and Hints and Bind refer to the same field nodes. Extras supplies the skeletons and the
 * draggable pliers.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 32: an office over the lobby in cross-section, a lift shaft on the left, a safe with a dial, an alarm button and a photo.</summary>
public sealed class Level32 : LevelBuild<Action32, Action32.Step>
{
    private const string A = "Action/Action032/";
    private const string PliersItem = A + "Pliers";
    private const string CabinTag = "Cabin";
    // The office's own shades beside the palette's.
    private const string Charcoal = "#3b3b3bff", OfficeWall = "#e7eef2ff", LobbyWall = "#efe3cfff", Gunmetal = "#5d6870ff", Terracotta = "#c0634aff",
        ExitGreen = "#2f8a45ff", Concrete = "#a7a9acff", LobbyFloorBrown = "#a98b6bff", Underground = "#3a3431ff", SteelLight = "#cfd6dcff",
        CabinInside = "#f4f0e6ff", Bulb = "#fff1a8ff", SafeDoor = "#7f8b93ff", BulbOff = "#9a9a9aff", AlarmRed = "#ff3b2fff", AlarmDark = "#7a1c16ff";
    /// <summary>The office floor's top; the lobby floor lies the lift's full ride below it.</summary>
    private const float OfficeFloor = -100, LobbyFloor = OfficeFloor + Action32.LiftEndPosY, ShaftX = -270;

    public override int Number => 32;
    /// <summary>
    /// The 4 agrees with the four people created in the constructor.
    /// </summary>
    public override LevelFacts Facts => new(4, "the lift crash kills four");

    /// <summary>
    /// Standing puts the origin at the cabin's foot, and its parent LiftShaft sits at OfficeFloor,
    /// so a local y of 0 is level with the office and a local y of LiftEndPosY is level with the
    /// lobby.
    /// </summary>
    public readonly Node cabin = new Node("Cabin", 0, 0, 240, 300).Standing();
    private readonly Node cabinSpine = new Node("CabinSpine", 0, 0, 240, 300).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(Action32.Cabin.Path));
    /// <summary>
    /// Carries the passengers: the box is centred 10 below the cabin's foot, so its top is flush
    /// with the office floor. The office slab stops at the shaft, so nothing else holds people up
    /// there.
    /// </summary>
    private readonly Node liftFloor = new Node("LiftFloor", 0, -10, 230, 20).AnchorAt(0.5f, 0).With(C.Box(230, 20));
    private readonly Node liftRope = new Node("LiftHook", 0, 310, 40, 30).AnchorAt(0.5f, 0).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8));
    /// <summary>
    /// A child of the cabin at floor level, so anyone placed under it moves along with the cabin.
    /// </summary>
    public readonly Node peopleArea = new Node("PeopleArea", 0, 0, 10, 10).AnchorAt(0.5f, 0);
    /// <summary>
    /// Pivot and anchor are both at the bottom centre, so the rope grows upward from the hook at
    /// 310. With the cabin at the office its top is at -100 + 310 + 1400 = 1610, which is 650 above
    /// the scene's upper edge at 960; that spare length keeps the end out of sight as the cabin
    /// descends.
    /// </summary>
    public readonly Node rope = new Node("Rope", 0, 310, 16, 1400).PivotAt(0.5f, 0).AnchorAt(0.5f, 0).With(C.Skeleton(Action32.Rope.Path));
    // Where the pliers cut: the rope where it runs through its guide on the shaft's wall.
    public readonly Node ropeCut = new Node("RopeCut", ShaftX, OfficeFloor + 460, 170, 240).Add(
        new Node("RopeGuide", 0, 0, 90, 50).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10)),
        new Node("BoltL", -32, 0, 14, 14).With(C.Image(Charcoal, ImageShape.Circle, outline: false)),
        new Node("BoltR", 32, 0, 14, 14).With(C.Image(Charcoal, ImageShape.Circle, outline: false)));
    /// <summary>
    /// A falling stand for the lift, with the same 230 by 20 box as LiftFloor at the same place. It
    /// starts inactive, so it neither falls nor collides until it is switched on. It is also the
    /// node that wears the Cabin tag, which the lobby floor's relay waits for.
    /// </summary>
    private readonly Node liftRig = new Node("LiftRig", ShaftX, OfficeFloor, 240, 20).Standing().Inactive().Tagged(CabinTag)
        .With(C.Body(mass: 200), C.Box(230, 20, 0, -10));
    public readonly Node safe = new Node("Safe", 330, 200, 300, 240).Standing().With(C.Skeleton(Action32.Safe.Path));
    /// <summary>
    /// Takes a long press, not a click, because it is turned while held. It is a separate node
    /// lying over the safe, so it can rotate without moving the safe's skeleton.
    /// </summary>
    public readonly Node dial = new Node("Dial", 400, 320, 130, 130)
        .With(C.Image(Charcoal, ImageShape.Circle, touch: true), C.Input(TouchType.LongPress, Action32.Step.ScrollSafeBox)).OnLayer("UI");
    public readonly Node alarm = new Node("AlarmButton", 460, 520, 120, 120)
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action32.Step.ClickAlarm)).OnLayer("UI");
    public readonly List<Node> lamps = new[] { 40f, 300f }.Select((x, i) => new Node($"AlarmLamp{i}", x, 580, 90, 60).With(C.Skeleton(Action32.Lamp.Path))).ToList();
    /// <summary>
    /// Can be clicked and has its own step, but none of the hints refer to it.
    /// </summary>
    private readonly Node photo = new Node("Photo", 60, 430, 170, 130)
        .With(C.Skeleton(Action32.Photo.Path, touch: true), C.Input(TouchType.Click, Action32.Step.ClickPhoto)).OnLayer("UI");
    /// <summary>
    /// The pliers on the hook take a click. The draggable version in Extras carries the same item
    /// id, and the two must match.
    /// </summary>
    public readonly Node pliers = new Node("Pliers", 30, 255, 150, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action32.Step.GetPliers, Action32.PliersItemId, isItem: true)).OnLayer("UI");
    /// <summary>
    /// Sits at the origin, so people under it keep their scene coordinates. The first two people go
    /// here and the other two under Staff, which lets the action handle the lift's passengers as a
    /// group.
    /// </summary>
    public readonly Node peopleParent = new("LiftGoers", 0, 0, 10, 10);
    private readonly Node staff = new("Staff", 0, 0, 10, 10);
    // Persons 2 and 3 make for the lift first, then for the exit: time enough for the lift to ride down.
    private readonly List<Node> points = new()
    {
        new("LiftPlace0", ShaftX - 45, OfficeFloor, 10, 10), new("LiftPlace1", ShaftX + 45, OfficeFloor, 10, 10),
        new("HidePlace2", 40, OfficeFloor, 10, 10), new("HidePlace3", 120, OfficeFloor, 10, 10),
        new("Waypoint", -80, OfficeFloor, 10, 10), new("Exit", 720, OfficeFloor, 10, 10),
    };
    public readonly List<Person> people;

    public Level32()
    {
        // Persons 0 and 1 ride the lift, so they stand on floors that carry them; persons 2 and 3 are "People3" and "People4".
        people = new[] { ("People1", -40f, 14), ("People2", 60f, 17), ("People3", 210f, 3), ("People4", 330f, 19) }
            .Select(p => new Person(p.Item1, p.Item2, OfficeFloor, p.Item3, new { isUseGravity = true }).WithBody(kinematic: false, mass: 50))
            .ToList();
        // Add changes the cabin itself, so this is done once here and not in Scene. The order is
        // also the drawing order: the rope comes first and lies behind the cabin, and the hook
        // comes later and covers the rope's lower end.
        cabin.Add(rope, cabinSpine, liftFloor, liftRope, peopleArea);
    }

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the office wall above, the lobby wall below, the shaft.
        yield return new Node("OfficeWall", 0, (OfficeFloor + 960) / 2, 1080, 960 - OfficeFloor).With(C.Image(OfficeWall, outline: false));
        // The height is OfficeFloor - LobbyFloor, which equals -LiftEndPosY. That is positive only
        // while LiftEndPosY is negative, meaning the ride goes down.
        yield return new Node("LobbyWall", 0, (OfficeFloor + LobbyFloor) / 2, 1080, OfficeFloor - LobbyFloor).With(C.Image(LobbyWall, outline: false));
        // Spans x -410 to -130, leaving 20 on either side of the 240 wide cabin. The office slab
        // begins at that right edge, so a new shaft width also means changing the 140 in the
        // slab's formula.
        yield return new Node("Shaft", ShaftX, (LobbyFloor + 960) / 2, 280, 960 - LobbyFloor).With(C.Image(Gunmetal, outline: false));
        yield return new Node("ShaftDoor", ShaftX, LobbyFloor, 250, 310).Standing().With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6));
        yield return new Node("Reception", 230, LobbyFloor, 280, 120).Standing().With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Top", 0, 55, 300, 20).With(C.Image(WoodDark)));
        yield return new Node("Plant", 450, LobbyFloor, 90, 200).Standing().Add(
            new Node("Pot", 0, -70, 70, 60).With(C.Image(Terracotta, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Leaves", 0, 30, 90, 120).With(C.Image(Green, ImageShape.Ellipse)));
        yield return new Node("ExitDoor", 500, OfficeFloor, 90, 250).Standing().With(C.Image(Green, ImageShape.RoundedRectangle, radius: 6))
            .Add(Label.Plate("Sign", Say(4, new Words("EXIT", "出口", "出口", "出口", "출구")), -10, 150, 110, 40, ExitGreen, White, 28));
        yield return lamps[0];
        yield return lamps[1];
        yield return photo;
        yield return new Node("Hook", 30, 222, 120, 14).With(C.Image(WoodDark));
        yield return pliers.Add(PliersSpine(), Label.Caption(Say(1, new Words("pliers", "钳子", "鉗子", "ペンチ", "펜치")), 0, 50, 120));
        yield return safe;
        // A triangle whose tip points right, ending at x 325 just short of the dial's left edge at
        // 335. It stays outside the dial so that it keeps still while the dial turns.
        yield return new Node("Mark", 310, 320, 30, 30).With(C.Polygon(Red, [(0, 0), (1, 0.5f), (0, 1)]));
        // Being a child of the dial, the pointer turns with it. It starts straight up while the
        // mark is on the left, so a quarter turn separates them.
        yield return dial.Add(new Node("Pointer", 0, 40, 14, 44).With(C.Image(White, outline: false)));
        yield return Label.Caption(Say(2, new Words("hold & turn", "按住转动", "按住轉動", "長押しで回す", "누르고 돌리기")), 330, 470, 200);
        yield return alarm.Add(Label.Caption(Say(3, new Words("alarm", "警报", "警報", "警報", "경보")), 0, -90, 120));
        // Middle plane: the lift in its shaft, the floors.
        yield return ropeCut;
        // This holder fixes the shaft position, so the cabin can ride by changing only its local
        // y.
        yield return new Node("LiftShaft", ShaftX, OfficeFloor, 10, 10).Add(cabin);
        yield return liftRig;
        // Covers x -130 to 540, from the shaft's right edge to the scene's edge: the width is 540
        // + 270 - 140 = 670 and the centre 205. The box repeats the same numbers as the image, so
        // change both together. Its top is at OfficeFloor.
        yield return new Node("Office", (ShaftX + 140 + 540) / 2, OfficeFloor - 30, 540 - ShaftX - 140, 60).With(C.Image(Concrete, outline: false), C.Box(540 - ShaftX - 140, 60));
        // Runs the full width, under the shaft too, so the falling rig lands on it. The relay sits
        // on the floor and answers to the Cabin tag, so a person touching the floor does not call
        // ColliderPeople.
        yield return new Node("Lobby", 0, LobbyFloor - 40, 1080, 80).With(C.Image(LobbyFloorBrown, outline: false), C.Box(1080, 80),
            C.Relay<Action32>(RelayKind.Collision, CabinTag, nameof(Action32.ColliderPeople)));
        // Only the left side gets a wall. The Exit point is at x 720, past the right edge at 540,
        // and a wall there would stop people on their way out.
        yield return new Node("WallL", -560, 0, 40, 1920).With(C.Box(40, 1920));
        // Front plane: the people.
        yield return peopleParent.Add(people.Take(2).Select(p => p.Root));
        yield return staff.Add(people.Skip(2).Select(p => p.Root));
        foreach (var p in points) yield return p;
        yield return new Node("Base", 0, -760, 1080, 400).With(C.Image(Underground, outline: false));
    }

    private static Node PliersSpine() => new Node("Spine", 0, 0, 150, 60).With(C.Skeleton(Action32.Pliers.Path));

    /// <summary>
    /// The cabin goes over in parts: liftTrans is the node that moves, liftSpine its animated
    /// picture, and liftFloor, liftRope and liftRig the pieces handled separately. Cast and
    /// movePoints keep list order, so indices in Action32 depend on the order in which people and
    /// points are declared.
    /// </summary>
    protected override void Bind(LevelComponent<Action32> level) => level
        .Cast(people)
        .Set(nameof(Action32.movePoints), points)
        .Set(nameof(Action32.peopleParent), peopleParent)
        .Set(nameof(Action32.peopleInLiftArea), peopleArea)
        .Set(nameof(Action32.ropeSpine), rope)
        .Set(nameof(Action32.ropeRect), ropeCut)
        .Set(nameof(Action32.safeBoxSpine), safe)
        .Set(nameof(Action32.safeBoxRect), dial)
        .Set(nameof(Action32.liftSpine), cabinSpine)
        .Set(nameof(Action32.liftTrans), cabin)
        .Set(nameof(Action32.liftFloor), liftFloor)
        .Set(nameof(Action32.liftRope), liftRope)
        .Set(nameof(Action32.liftRig), liftRig)
        .Set(nameof(Action32.alarmImg), alarm)
        .Set(nameof(Action32.alarmSpines), lamps)
        .Set(nameof(Action32.photoSpine), photo);

    /// <summary>
    /// The fourth hint lists the third as a precondition, since the alarm is meant to follow the
    /// opened safe. The second names the item id because the pliers are dragged as an item.
    /// </summary>
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action32.Step.GetPliers, HelpType.Click, pliers, des: "take the pliers"),
        Hint(2, 2, Action32.Step.UsePliers, HelpType.Drag, itemId: Action32.PliersItemId, dragTo: ropeCut, des: "cut the lift's rope"),
        Hint(3, 3, Action32.Step.ScrollSafeBox, HelpType.Circle, dial, distance: -45, des: "turn the dial to the red mark"),
        Hint(4, 4, Action32.Step.ClickAlarm, HelpType.Click, alarm, needPre: [3], des: "ring the alarm"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action32.PliersItemId, PliersItem, "pliers")];

    protected override IEnumerable<Asset> Extras()
    {
        // The door bone is on the right edge, so the panel folds to the right, from 120 wide to 6
        // at scale 0.05. Close starts from that same 0.05 to join Open without a jump. Down and
        // BreakLoose each hold one door key, shut in the first and open in the second, so the door
        // keeps the right state while the lift rides or shakes.
        yield return new Prop("cabin", typeof(Action32.Cabin))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "root", x: 120))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 150, width = 240, height = 300, radius = 10, fill = SteelLight })
            .Slot("inside", "body", ImageShape.Rectangle, new { y = 150, width = 200, height = 260, fill = CabinInside })
            .Slot("light", "body", ImageShape.Rectangle, new { y = 280, width = 120, height = 10, fill = Bulb })
            .Slot("door", "door", ImageShape.Rectangle, new { x = -60, y = 150, width = 120, height = 300, fill = Metal })
            .Anim(Action32.Cabin.Idle, 1)
            .Anim(Action32.Cabin.RopeCut, 0.667f, Keys.Rotate("body", (0, 0), (0.2f, 2), (0.4f, -2), (0.667f, 0)))
            .Anim(Action32.Cabin.Open, 0.5f, Keys.Scale("door", (0, 1, 1), (0.5f, 0.05f, 1)))
            .Anim(Action32.Cabin.OpenAtAlarm, 0.5f, Keys.All(Keys.Scale("door", (0, 1, 1), (0.5f, 0.05f, 1)), Keys.Rotate("body", (0, 0), (0.25f, 2), (0.5f, 0))))
            .Anim(Action32.Cabin.Close, 0.5f, Keys.Scale("door", (0, 0.05f, 1), (0.5f, 1, 1)))
            .Anim(Action32.Cabin.Down, 0.4f, Keys.Scale("door", (0, 1, 1)), Keys.Colour("light", (0, White), (0.2f, Yellow), (0.4f, White)))
            .Anim(Action32.Cabin.BreakLoose, 0.4f, Keys.All(Keys.Scale("door", (0, 0.05f, 1)), Keys.Rotate("body", (0, 0), (0.1f, 4), (0.2f, -4), (0.4f, 0))))
            .Asset();
        // The rope is two slots so that only the part below the cut moves. The cut bone is at 120,
        // which is y 330 in the scene and inside RopeCut's range of 240 to 480, so the rope parts
        // where the pliers are dropped. The lower piece sinks 40 while its alpha goes to zero.
        yield return new Prop("rope", typeof(Action32.Rope))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cut", "root", y: 120))
            .Slot("upper", "body", ImageShape.Rectangle, new { y = 770, width = 10, height = 1260, fill = Charcoal })
            .Slot("lower", "cut", ImageShape.Rectangle, new { y = -60, width = 10, height = 120, fill = Charcoal })
            .Anim(Action32.Rope.Idle, 1)
            .Anim(Action32.Rope.Cut, 0.667f, Keys.Move("cut", (0, 0, 0), (0.667f, 0, -40)), Keys.Colour("lower", (0, White), (0.667f, WithAlpha(White, 0x00))))
            .Asset();
        // The door slot spans x -135 to 45 and the inside -130 to 40, so the closed door hides the
        // gold with 5 to spare on each side. Its bone is on the left edge, and opening shrinks the
        // panel to a tenth of its width there.
        yield return new Prop("safe", typeof(Action32.Safe))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "root", x: -150))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 120, width = 300, height = 240, radius = 14, fill = Gunmetal })
            .Slot("inside", "body", ImageShape.Rectangle, new { x = -45, y = 120, width = 170, height = 190, fill = Ink })
            .Slot("gold", "body", ImageShape.RoundedRectangle, new { x = -45, y = 60, width = 110, height = 40, radius = 6, fill = Yellow })
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 105, y = 120, width = 180, height = 210, radius = 10, fill = SafeDoor })
            .Slot("handle", "door", ImageShape.Rectangle, new { x = 170, y = 120, width = 14, height = 60, fill = SteelLight })
            .Anim(Action32.Safe.Idle, 1)
            .Anim(Action32.Safe.Open, 0.6f, Keys.Scale("door", (0, 1, 1), (0.6f, 0.1f, 1)))
            .Asset();
        // The bulb is filled with white because the slot colour tints it, so the key colours show
        // unaltered. BulbOff is its resting colour. Ring starts and ends on the same red, so it
        // can loop without a flicker.
        yield return new Prop("lamp", typeof(Action32.Lamp))
            .Slot("base", "body", ImageShape.Rectangle, new { y = 20, width = 70, height = 16, fill = Gunmetal })
            .Slot("bulb", "body", ImageShape.Ellipse, new { width = 70, height = 44, fill = White }, BulbOff)
            .Anim(Action32.Lamp.Idle, 1)
            .Anim(Action32.Lamp.Ring, 0.6f, slotKeys: Keys.Colour("bulb", (0, AlarmRed), (0.3f, AlarmDark), (0.6f, AlarmRed)))
            .Asset();
        yield return new Prop("photo", typeof(Action32.Photo))
            .Slot("frame", "body", ImageShape.Rectangle, new { width = 170, height = 130, fill = Wood })
            .Slot("picture", "body", ImageShape.Rectangle, new { width = 140, height = 100, fill = Sky })
            .Slot("sun", "body", ImageShape.Circle, new { x = 40, y = 25, radius = 14, fill = Yellow })
            .Slot("hill", "body", ImageShape.Ellipse, new { y = -35, width = 140, height = 50, fill = Green })
            .Anim(Action32.Photo.Idle, 1)
            .Anim(Action32.Photo.Tap, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 8), (0.3f, -6), (0.45f, 3), (0.6f, 0)))
            .Asset();
        // The length comes from PliersEndDelay, the constant owned by Action32, while the last key
        // is fixed at 0.667. If that delay becomes shorter than 0.667, the jaw's return would be
        // cut off, so adjust the keys with it.
        yield return new Prop("pliers", typeof(Action32.Pliers))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", x: -30))
            .Slot("handle1", "body", ImageShape.Polygon, new { points = new[] { -20, 4, 60, 16, 62, 4, -20, -4 }, fill = Red })
            .Slot("handle2", "body", ImageShape.Polygon, new { points = new[] { -20, -4, 62, -6, 60, -18, -20, 4 }, fill = Red })
            .Slot("jaws", "jaw", ImageShape.Polygon, new { points = new[] { 10, 9, -40, 7, -48, 0, -40, -7, 10, -9 }, fill = SteelLight })
            .Anim(Action32.Pliers.Idle, 1)
            .Anim(Action32.Pliers.Cut, Action32.PliersEndDelay, Keys.Rotate("jaw", (0, 0), (0.3f, -12), (0.667f, 0)))
            .Asset();
        // The item form of the pliers, which takes a drag and sends UsePliers. PliersSpine gives
        // it a skeleton node of its own, as a node already placed under the scene's pliers cannot
        // serve both.
        yield return Template(PliersItem, new Node("Pliers", 0, 0, 150, 60).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action32.Step.UsePliers, Action32.PliersItemId, isItem: true))
            .Add(PliersSpine()));
    }
}
