/*
 * Builds the authoring data of level 37, a workshop whose parts are nodes kept in fields. The
 * constructor finishes what needs several nodes at once: the cast, the lift's body with its
 * collision relays, and the keypad's component. Scene then yields the nodes from back to front and
 * joins the children, and Bind passes the same objects to Action37 by member name. Taps, swipes
 * and drops reach Action37 as steps, while the falling lift reaches it through the relays, which
 * depend on tags set here on the man and the floor. Hints, Items, Pictures and Extras supply the
 * winning order, the bar items, the digits and the skeletons.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 37: a workshop. On the left the dormant robot with its screen, its disc socket, its heart
/// socket and the empty place of its wheel; in the middle the lift shaft with the cage and its two
/// riders high up and a man below; on the right the safe with its keypad and the note of its code, the
/// big control button on the wall and the bucket on the floor, with the disc under it.
/// </summary>
public sealed class Level37 : LevelBuild<Action37, Action37.Step>
{
    private const string A = "Action/Action037/";
    /// <summary>
    /// Each path serves both the item's entry in Items and its template in Extras.
    /// </summary>
    private const string WheelItem = A + "Wheel", HeartItem = A + "Heart", CdItem = A + "Disc";
    private const float Ground = -560, CastScale = 0.8f;
    /// <summary>
    /// The robot's sockets, the safe's contents and the keypad are offset from these, so a whole
    /// group moves with its constant.
    /// </summary>
    private const float RobotX = -340, ShaftX = 0, LiftStartY = 330, SafeX = 330, SafeY = 170;
    /// <summary>How fast the lift comes down (world units a second): its 150 canvas units in under a second.</summary>
    private const float LiftSpeed = 2f;
    /// <summary>
    /// Goes into the lift's physics body in the constructor.
    /// </summary>
    private const float LiftMass = 100;
    // The workshop's own shades beside the palette's.
    private const string WallColour = "#d7dde2ff", FloorColour = "#6d7b86ff", Steel = "#8a96a0ff", HeartRed = "#e53950ff", Tyre = "#37474fff", Rail = "#5d4037ff",
        Recess = "#263238ff", SafeSteel = "#546e7aff", Console = "#5d6870ff", KeypadScreen = "#1f2a33ff", NoteYellow = "#fff59dff", ButtonPlate = "#455a64ff",
        DiscBlue = "#b3e5fcff";
    /// <summary>The tags of the man below and of the floor, which the falling lift's relays look for.</summary>
    private const string ManBelowTag = "Player", FloorTag = "Ground";
    /// <summary>The keypad's keys and panel, drawn by the pads' shared skeletons.</summary>
    private const string KeySkeleton = "Spine/mission_37/key_SkeletonData", PadSkeleton = "Spine/mission_37/pad_SkeletonData";

    public override int Number => 37;
    public override LevelFacts Facts => new(3, "the chain kills three");

    /// <summary>
    /// The order matters: index 0 is the man below, 1 and 2 are the riders, and the constructor
    /// picks them by index.
    /// </summary>
    public readonly List<Person> people;
    /// <summary>
    /// Two scaled parents instead of one, because the riders must travel with the lift while the
    /// man below stays in the shaft.
    /// </summary>
    private readonly Node below, riders;
    public readonly Node robot = new Node("Robot", RobotX, Ground, 360, 640).Standing().With(C.Skeleton(Action37.Robot.Path, start: Action37.Robot.Idle1));
    public readonly Node screen = new Node("Screen", RobotX, Ground + 560, 200, 120).With(C.Skeleton(Action37.Screen.Path));
    public readonly Node cdSocket = new Node("DiscSocket", RobotX + 95, Ground + 420, 120, 110).With(C.Skeleton(Action37.Socket.Path));
    public readonly Node heartRect = new Node("HeartSocket", RobotX - 40, Ground + 300, 130, 120).With(C.Image(Recess, ImageShape.RoundedRectangle, radius: 16));
    /// <summary>
    /// A child of the heart socket, placed at its centre and inactive at first; Bind passes it as
    /// heartGo, so the level can show the heart in place.
    /// </summary>
    public readonly Node heartGo = HeartShape("HeartIn", 0, 0).Inactive();
    /// <summary>
    /// The area the wheel is dropped on; it has no image itself, and the axle seen there is its
    /// child.
    /// </summary>
    public readonly Node wheelRect = new Node("WheelSocket", RobotX, Ground + 55, 150, 110);
    /// <summary>
    /// Starts visible, unlike the heart in its socket: it shows a bare axle inside a clear circle.
    /// </summary>
    private readonly Node wheelGo = new Node("EmptyAxle", 0, 0, 90, 90).With(C.Image(Clear, ImageShape.Circle))
        .Add(new Node("Axle", 0, 0, 24, 24).With(C.Image(Steel, ImageShape.Circle)));
    /// <summary>
    /// Just the platform's place and size here; the constructor adds the image, the body, the box
    /// and the relays. The cage and the riders are its children, so moving this node moves them
    /// too.
    /// </summary>
    public readonly Node lift = new Node("Lift", ShaftX, LiftStartY, 280, 40);
    /// <summary>
    /// A child of the lift, so the swipe area travels with it. It runs from 150 - 130 = 20 upwards,
    /// which is the top of the 40 high platform.
    /// </summary>
    public readonly Node liftTouch = new Node("Cage", 0, 150, 280, 260)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action37.Step.MoveLift)).OnLayer("UI");
    /// <summary>
    /// Takes the swipe that tips the bucket. The drawing is a child of it, and the bail has its own
    /// touch node for taps.
    /// </summary>
    public readonly Node bucket = new Node("Bucket", 170, Ground, 190, 180).Standing()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action37.Step.SlideBucket)).OnLayer("UI");
    public readonly Node bucketSpine = new Node("Spine", 0, 0, 190, 180).AnchorAt(0.5f, 0).With(C.Skeleton(Action37.Bucket.Path));
    // The bail and the bucket's upper part rattle it; the swipe is taken below.
    public readonly Node bucketHandle = new Node("BucketHandle", 170, Ground + 175, 150, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action37.Step.ClickBucket)).OnLayer("UI");
    /// <summary>
    /// Built without the touch flag that the other touch nodes here have, as are the wheel and the
    /// heart in the safe. Bind gives the three to Action37 as cdTouch, wheelTouch and heartTouch.
    /// </summary>
    public readonly Node disc = DiscShape("Disc", 130, Ground + 60)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action37.Step.GetCdCard, Action37.CdItemId)).OnLayer("UI");
    private readonly Node safe = new Node("Safe", SafeX, SafeY, 260, 240).With(C.Image(SafeSteel, ImageShape.RoundedRectangle, radius: 12));
    /// <summary>
    /// The door is a node of its own, apart from the safe's body, so that the wheel and the heart
    /// can be drawn between the two.
    /// </summary>
    public readonly Node safeSpine = new Node("Door", SafeX, SafeY, 10, 10).With(C.Skeleton(Action37.Safe.Path));
    public readonly Node wheel = WheelShape("Wheel", SafeX - 60, SafeY - 10)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action37.Step.GetWheel, Action37.WheelItemId)).OnLayer("UI");
    public readonly Node heart = HeartShape("Heart", SafeX + 60, SafeY - 10)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action37.Step.GetHeart, Action37.HeartItemId)).OnLayer("UI");
    /// <summary>
    /// Opens the panel when tapped; the constructor also puts the NumKeyboard component on this
    /// node.
    /// </summary>
    public readonly Node keypad = new Node("Keypad", SafeX, SafeY - 210, 130, 150)
        .With(C.Image(Console, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action37.Step.OpenKeyboard)).OnLayer("UI");
    /// <summary>
    /// Holds the enlarged keypad and starts inactive. Its size is repeated in the spine node and in
    /// the panel skeleton made in Extras, so the three must be changed together.
    /// </summary>
    public readonly Node pad = new Node("KeypadPanel", 0, 80, 420, 620).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(PadSkeleton));
    public readonly List<Node> keys;
    /// <summary>
    /// The places for typed digits, as many as the right code has.
    /// </summary>
    public readonly List<Node> slots;
    private readonly Node display;
    public readonly Node button = new Node("ControlButton", 430, -250, 150, 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action37.Step.ClickControlBtn)).OnLayer("UI");
    public readonly Node buttonSpine = new Node("Spine", 0, 0, 150, 150).With(C.Skeleton(Action37.Button.Path));

    /// <summary>
    /// The order counts: the people come before the groups that take their roots, and the keys and
    /// slots before the keyboard component that refers to them.
    /// </summary>
    public Level37()
    {
        // The man below has his capsule on, tagged, so the falling cage meets him; the riders stand in the cage.
        people = [new Person("People0", ShaftX / CastScale, Ground / CastScale, 11, new { isUseGravity = true }),
            new Person("People1", -70 / CastScale, 0, 4), new Person("People2", 70 / CastScale, 0, 19)];
        // The tag must equal the one given to the lift's first relay, or the cage would fall on
        // the man without ColliderPeople being called.
        people[0].TagCollider(ManBelowTag);
        people[2].FacingRight();
        below = new Node("Below", 0, 0, 10, 10).Scaled(CastScale).Add(people[0].Root);
        // The group is raised by 20, half the platform's height of 40, so the riders stand on top
        // of it. Their x of 70 is divided by 0.8 to 87.5 and scaled back by this parent.
        riders = new Node("Riders", 0, 20, 10, 10).Scaled(CastScale).Add(people[1].Root, people[2].Root);
        // The body is kinematic, so gravity does not pull the lift down at the start. The box has
        // the platform's size, and each relay filters collisions by tag and names the Action37
        // method to call.
        lift.With(C.Image(Steel), C.Body(kinematic: true, mass: LiftMass, upright: true), C.Box(280, 40),
            C.Relay<Action37>(RelayKind.Collision, ManBelowTag, nameof(Action37.ColliderPeople)),
            C.Relay<Action37>(RelayKind.Collision, FloorTag, nameof(Action37.ColliderFloor)));
        // Digit d maps to the step Input0 + d and to text 10 + d, so 7 gives Input0 + 7 and text
        // 17. This needs the input steps in Action37 to be consecutive and in digit order.
        keys = Keypad.SkeletonKeys(KeySkeleton, d => Action37.Step.Input0 + d, d => Say(10 + d, Words.Same(Digit(d))));
        (display, slots) = Keypad.Display(Action37.RightPwd.Count, -25, 250);
        // The component is named through nameof and gets its references as an object. The output
        // list takes the parents of the slots, so the display must have been built with the slots
        // already under their parents.
        keypad.With(C.Of(nameof(NumKeyboard), new
        {
            keyboardGo = pad, keyboardSpine = padSpine, inputSpineList = keys, outputNumList = slots.Select(s => s.Parent!).ToList(), touchTarget = keypad,
        }));
    }

    /// <summary>
    /// The invariant culture keeps the digits the same on whatever machine runs the builder; the
    /// key labels and the note both use this.
    /// </summary>
    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);


    /// <summary>A red heart of two lobes and a point.</summary>
    private static Node HeartShape(string name, float x, float y) => new Node(name, x, y, 120, 120).Add(
        new Node("LobeL", -22, 18, 60, 60).With(C.Image(HeartRed, ImageShape.Circle)),
        new Node("LobeR", 22, 18, 60, 60).With(C.Image(HeartRed, ImageShape.Circle)),
        new Node("Point", 0, -12, 96, 66).With(C.Polygon(HeartRed, false, (0, 1), (1, 1), (0.5f, 0))));

    /// <summary>A small tyre on its rim.</summary>
    private static Node WheelShape(string name, float x, float y) => new Node(name, x, y, 120, 120).Add(
        new Node("Tyre", 0, 0, 100, 100).With(C.Image(Tyre, ImageShape.Circle)),
        new Node("Rim", 0, 0, 50, 50).With(C.Image(Steel, ImageShape.Circle)));

    /// <summary>A shiny disc with its hole.</summary>
    private static Node DiscShape(string name, float x, float y) => new Node(name, x, y, 120, 120).Add(
        new Node("Face", 0, 0, 96, 96).With(C.Image(DiscBlue, ImageShape.Circle)),
        new Node("Shine", -14, 14, 40, 18).Turned(45).With(C.Image(White, ImageShape.Ellipse, outline: false)),
        new Node("Hole", 0, 0, 22, 22).With(C.Image(WallColour, ImageShape.Circle)));

    /// <summary>
    /// Later nodes cover earlier ones. The Add calls run during the enumeration, so the tree is
    /// complete when the last node has been yielded.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the workshop's wall, the floor and the lift's shaft.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallColour, outline: false));
        // Its centre is 200 below Ground and its height 400, so the upper edge is exactly at
        // Ground. It needs both the box and the tag: without the box nothing can hit it, and
        // without the tag the lift's second relay would not answer.
        yield return new Node("Floor", 0, Ground - 200, 1080, 400).Tagged(FloorTag).With(C.Image(FloorColour, outline: false), C.Box(1080, 400));
        // The rails stand at x = -150 and 150. Being 20 wide, their inner sides are at 140, which
        // just leaves room for the 280 wide platform. With the centre at 20 and a height of 1160
        // they run from the floor at -560 to the shaft's top at 600.
        foreach (var side in new[] { -1, 1 })
            yield return new Node("Rail" + (side < 0 ? "L" : "R"), ShaftX + side * 150, 20, 20, 1160).With(C.Image(Rail));
        yield return new Node("ShaftTop", ShaftX, 600, 340, 30).With(C.Image(Rail));
        // Middle plane: the robot and its sockets, the safe with its parts and keypad, the note, the button, the bucket and the disc.
        yield return robot;
        // The screen and the sockets are siblings of the robot rather than children, so they are
        // yielded after it to appear on its body.
        yield return screen;
        yield return cdSocket;
        yield return heartRect.Add(heartGo);
        yield return wheelRect.Add(wheelGo);
        yield return safe.Add(new Node("Inside", 0, 0, 230, 210).With(C.Image(Recess, outline: false)));
        // The wheel and the heart come after the safe's dark inside and before the door, so the
        // closed door hides them.
        yield return wheel;
        yield return heart;
        yield return safeSpine;
        yield return keypad.Add(new Node("Screen", 0, 42, 100, 36).With(C.Image(KeypadScreen, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Buttons", 0, -25, 96, 72).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)));
        // The note is made from the same list as the slot count, so changing RightPwd changes
        // both. Digits are joined one by one, which keeps a leading zero: 0, 4, 2 would read 042.
        var code = string.Join("", Action37.RightPwd.Select(Digit));
        yield return Label.Plate("Note", Say(1, new Words("Code " + code, "密码 " + code, "密碼 " + code, "暗証 " + code, "비밀번호 " + code)),
            SafeX, SafeY + 165, 200, 56, NoteYellow, Ink, 30);
        // Drawn before the button and 30 wider, which leaves a rim of 15 around it.
        yield return new Node("ButtonPlate", 430, -250, 180, 180).With(C.Image(ButtonPlate, ImageShape.RoundedRectangle, radius: 20));
        yield return button.Add(buttonSpine);
        // Comes before the bucket so that it is covered. The disc's face spans x from 82 to 178,
        // within the bucket's 75 to 265.
        yield return disc;
        yield return bucket.Add(bucketSpine);
        // Lies over the bucket's upper part. It starts at 115 above the floor and the bucket ends
        // at 180, so in that band a touch meets the handle, and a swipe on the bucket has to begin
        // lower.
        yield return bucketHandle;
        // Front plane: the man below, the cage with its riders, the keypad's panel.
        yield return below;
        // Drawn after the man below, so the cage passes in front of him. The bars and roof hang on
        // the swipe node, which makes them move with the lift.
        yield return lift.Add(riders, liftTouch.Add(
            new Node("BarL", -130, 0, 14, 260).With(C.Image(Steel)), new Node("BarR", 130, 0, 14, 260).With(C.Image(Steel)),
            new Node("Roof", 0, 130, 280, 18).With(C.Image(Steel))));
        // Last, so that the open panel covers the workshop. The keys share one parent, which
        // shifts the whole grid down by 20.
        yield return pad.Add(padSpine, display, Keypad.CloseButton(Action37.Step.CloseKeyboard, 170, 340), new Node("KeyGrid", 0, -20, 10, 10).Add(keys));
    }

    /// <summary>
    /// Some nodes are passed under two names: the disc socket as skeleton and drop area, the keypad
    /// as touch target and keyboard, the lift as liftTrans and liftRig. The bucket is split the
    /// other way, its touch node and its skeleton being separate.
    /// </summary>
    protected override void Bind(LevelComponent<Action37> level) => level
        .Cast(people)
        .Set(nameof(Action37.bucketSpine), bucketSpine)
        .Set(nameof(Action37.robotSpine), robot)
        .Set(nameof(Action37.boxSpine), safeSpine)
        .Set(nameof(Action37.cdSocketSpine), cdSocket)
        .Set(nameof(Action37.screenSpine), screen)
        .Set(nameof(Action37.controlBtnSpine), buttonSpine)
        .Set(nameof(Action37.wheelRect), wheelRect)
        .Set(nameof(Action37.heartRect), heartRect)
        .Set(nameof(Action37.cdCardRect), cdSocket)
        .Set(nameof(Action37.bucketTouch), bucket)
        .Set(nameof(Action37.cdTouch), disc)
        .Set(nameof(Action37.keyboardTouch), keypad)
        .Set(nameof(Action37.wheelTouch), wheel)
        .Set(nameof(Action37.heartTouch), heart)
        .Set(nameof(Action37.liftTouch), liftTouch)
        .Set(nameof(Action37.keyboard), keypad)
        .Set(nameof(Action37.liftTrans), lift)
        .Set(nameof(Action37.downSpeed), LiftSpeed)
        .Set(nameof(Action37.liftRig), lift)
        .Set(nameof(Action37.heartGo), heartGo)
        .Set(nameof(Action37.wheelGo), wheelGo);

    // Following these rows in order wins: the disc, the code and the wheel, the lift down, the heart, the button.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action37.Step.SlideBucket, HelpType.SwipeRight, bucket, des: "tip the bucket over", distance: 75),
        Hint(2, 2, Action37.Step.GetCdCard, HelpType.Click, disc, des: "take the disc"),
        Hint(3, 3, Action37.Step.UseCdCard, HelpType.Drag, itemId: Action37.CdItemId, dragTo: cdSocket, des: "put it in the robot"),
        Hint(4, HelpMgr.NeverListedImportance, Action37.Step.OpenKeyboard, HelpType.Click, keypad, des: "open the keypad"),
        Hint(5, 4, Action37.Step.Input0, HelpType.Password37, keypad, needPre: [4], des: "type the code on the note"),
        Hint(6, 5, Action37.Step.GetWheel, HelpType.Click, wheel, des: "take the wheel"),
        Hint(7, 6, Action37.Step.UseWheel, HelpType.Drag, itemId: Action37.WheelItemId, dragTo: wheelRect, des: "give the robot its wheel"),
        Hint(8, 7, Action37.Step.MoveLift, HelpType.SwipeDown, liftTouch, des: "bring the lift down", distance: 100),
        Hint(9, 8, Action37.Step.GetHeart, HelpType.Click, heart, des: "take the heart"),
        Hint(10, 9, Action37.Step.UseHeart, HelpType.Drag, itemId: Action37.HeartItemId, dragTo: heartRect, des: "give the robot its heart"),
        Hint(11, 10, Action37.Step.ClickControlBtn, HelpType.Click, button, des: "wake the robot"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action37.WheelItemId, WheelItem, "wheel"),
        Item(Action37.HeartItemId, HeartItem, "heart"),
        Item(Action37.CdItemId, CdItem, "disc"),
    ];

    /// <summary>
    /// Pictures of the digits, stored under the path that Action37 names for them.
    /// </summary>
    public override IEnumerable<(string Path, Picture Picture)> Pictures() => Keypad.DigitPictures(Action37.DigitSprites);

    protected override IEnumerable<Asset> Extras()
    {
        // The key and panel skeletons are written to the paths that the keys and the panel's spine
        // node load.
        yield return new Asset(KeySkeleton, Keypad.KeySkeleton());
        yield return new Asset(PadSkeleton, Keypad.PanelSkeleton(420, 620));
        yield return Level37Props.Robot();
        yield return Level37Props.Screen();
        yield return Level37Props.Socket();
        yield return Level37Props.Bucket();
        yield return Level37Props.Safe();
        yield return Level37Props.Button();
        // This skeleton is used by the disc's bar copy below; the disc on the floor is made of
        // plain shapes.
        yield return Level37Props.Disc();
        // The wheel and the heart reuse the scene's shapes, so the copy in the bar looks the same
        // as the object picked up.
        yield return Template(WheelItem, BarCopy("Wheel", 130, 130, Action37.Step.UseWheel, Action37.WheelItemId).Add(WheelShape("Tyre", 0, 0)));
        yield return Template(HeartItem, BarCopy("Heart", 130, 130, Action37.Step.UseHeart, Action37.HeartItemId).Add(HeartShape("Heart", 0, 0)));
        yield return Template(CdItem, BarCopy("Disc", 130, 130, Action37.Step.UseCdCard, Action37.CdItemId)
            .Add(new Node("Spine", 0, 0, 120, 120).With(C.Skeleton(Action37.Disc.Path))));
    }
}
