/*
 * Builds the data for one level: its nodes, their links to Action22's fields, the hint rows, one
 * item, and the pictures, clip and skeletons they use. The crane is the part with most ties: a
 * bone of its skeleton carries a node, and under that node hang a chain of hinged bodies, a plain
 * cable and a picture of the hook. The hook's tag and the relay on the raised car's side turn a
 * collision into a call of HitCar. Nodes used by several methods are fields, which Scene places
 * and Bind or Hints refer to, and Extras stores the assets under the paths that the nodes and the
 * item name.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 22: a garage: a ceiling crane with its hook on a chain and its lever, a car raised on a lift
/// with a mechanic under it, a second car with a mechanic at its wheel, the fan and its switch behind a
/// heap of tyres, a tool box with a spanner and an air tank.
/// </summary>
public sealed class Level22 : LevelBuild<Action22, Action22.Step>
{
    private const string A = "Action/Action022/";
    /// <summary>
    /// Serves as the name and tag of the hook's body and as the tag the car's relay listens for, so
    /// the two cannot drift apart.
    /// </summary>
    private const string Hook = "Hook";
    /// <summary>
    /// TrolleyRight and TrolleyLeft are x positions in the scene. The crane's node is at x 0, so
    /// they also serve as positions inside its skeleton, and the trolley's travel is -40 - 330 =
    /// -370.
    /// </summary>
    private const float Floor = -670, CraneY = 540, TrolleyRight = 330, TrolleyLeft = -40;
    private const int Links = 4;
    /// <summary>
    /// The chain is 4 * 150 = 600 long. The cable, the hook's body and the hook's picture derive
    /// their places from these values, so a change here moves them together; the car's side has its
    /// own literal height and does not follow.
    /// </summary>
    private const float LinkLength = 150, HookSize = 70;
    // The garage: its own shades beside the palette's.
    private const string GarageWall = "#d9d4cbff", CarPark = "#c9dde8ff", WindowBar = "#b5aea3ff", Pegboard = "#c7b08cff", Concrete = "#7d7a73ff", OilStain = "#5b5852ff",
        ChainGrey = "#3b3f46ff", Slate = "#5b6470ff", Orange = "#f08a24ff", Glass = "#d7eef7ff", Chrome = "#cfd6dcff", SwitchPlate = "#f6f0dcff", LidRed = "#c0392bff",
        FanGuard = "#e9edf0ff", TyreHole = "#555555ff";

    public override int Number => 22;
    public override LevelFacts Facts => new(2, "the two characters in the garage");

    public readonly List<Person> cast =
    [
        new Person("People0", -240, Floor, 32),
        new Person("People1", 40, Floor, 33).FacingRight(),
    ];
    /// <summary>
    /// Beyond the right edge of the scene, which is at x 540, so a person who gets here is out of
    /// sight.
    /// </summary>
    public readonly Node moveOutPos = new("moveOutPos", 660, Floor, 10, 10);

    // ---- the crane ----
    public readonly Node craneUp = new Node("CraneUp", 0, CraneY, 960, 80).With(C.Skeleton(Action22.Crane.Path));
    /// <summary>
    /// Carries everything that hangs from the trolley. It starts at the same x as the trolley's
    /// bone, and the follower attached in Scene then keeps it with that bone.
    /// </summary>
    public readonly Node fllowDown = new Node("HookFollow", TrolleyRight, CraneY - 40, 10, 10);
    public readonly Node lineRoot = new("Line", 0, 0, 10, 10);
    /// <summary>
    /// A single strip without a body, covering the same stretch as the four links: from -10 to -610
    /// below the trolley's node.
    /// </summary>
    public readonly Node cutLine = new Node("Cable", 0, -(Links * LinkLength) / 2 - 10, 10, Links * LinkLength).With(C.Image(ChainGrey, outline: false));
    /// <summary>
    /// The centre is at -10 - 600 - 35 = -645, which puts the top edge at -610, exactly where the
    /// last link ends. The hinge made in Chain depends on that contact.
    /// </summary>
    public readonly Node craneCollider = new Node(Hook, 0, -10 - Links * LinkLength - HookSize / 2, HookSize + 10, HookSize).Tagged(Hook);
    /// <summary>
    /// Same place as the hook's body, but it hangs beside the chain under fllowDown and has no
    /// body, so the skeleton alone gives it its swing.
    /// </summary>
    public readonly Node craneDown = new Node("HookPicture", 0, -10 - Links * LinkLength - HookSize / 2, 90, 90).With(C.Skeleton(Action22.Hook.Path));
    public readonly Node trolleySpine = new Node("CraneLever", -430, 120, 130, 170).Standing().OnLayer("UI")
        .With(C.Skeleton(Action22.Lever.Path, touch: true), C.Input(TouchType.Swipe, Action22.Step.Trolley));

    // ---- the cars ----
    public readonly Node carLeft = new Node("CarLeft", -300, Floor, 440, 560).Standing().With(C.Skeleton(Action22.Lift.Path));
    /// <summary>
    /// Lies on the right side of the raised car: x is -300 + 380 / 2 = -110, and 470 is the car
    /// bone's 400 plus the 70 of the car body's middle. With the trolley at its left stop and the
    /// chain straight, the hook's box ends at x -75 and this one at -100, so the chain has to swing
    /// about 25 further to touch it.
    /// </summary>
    private readonly Node carLeftSide = new Node("CarLeftSide", -110, Floor + 470, 20, 140)
        .With(C.Box(20, 140), C.Relay<Action22>(RelayKind.Collision, Hook, nameof(Action22.HitCar)));
    public readonly Node carRight = new Node("CarRight", 280, Floor, 380, 250).Standing().With(C.Skeleton(Action22.Car.Path));
    /// <summary>
    /// The right car's front wheel is a node of its own, since it has to come off; the car's
    /// skeleton draws only the rear tyre. The height of 55 matches that tyre, so the car looks
    /// level.
    /// </summary>
    public readonly Node wheel = new Node("Wheel", 145, Floor + 55, 110, 110).With(C.Skeleton(Action22.Wheel.Path), C.Clips(A + Action22.WheelClip));
    public readonly Node wheelPos = new("wheelPos", 0, 0, 10, 10);

    // ---- the fan, its switch and the tyres ----
    public readonly Node fanSpine = new Node("Fan", 440, 250, 180, 180).With(C.Skeleton(Action22.Fan.Path));
    /// <summary>
    /// The switch spans y -365 to -215 and lies wholly behind the heap, which spans -450 to -120.
    /// The heap is also yielded later, so it is in front and takes the touch while it stands there.
    /// </summary>
    public readonly Node eleSwich = new Node("FanSwitch", 440, -290, 120, 150).OnLayer("UI")
        .With(C.Skeleton(Action22.FanSwitch.Path, touch: true), C.Input(TouchType.Swipe, Action22.Step.EleSwich));
    public readonly Node wheelHeap = new Node("WheelHeap", 440, -450, 170, 330).Standing().OnLayer("UI")
        .With(C.Skeleton(Action22.TyreHeap.Path, touch: true), C.Input(TouchType.Click, Action22.Step.WheelHeap));

    // ---- the tools ----
    public readonly Node box = new Node("ToolBox", -120, Floor, 180, 110).Standing().OnLayer("UI")
        .With(C.Skeleton(Action22.ToolBox.Path, touch: true), C.Input(TouchType.Click, Action22.Step.Box));
    /// <summary>
    /// Starts inactive, 140 above the floor and so above the box, which is 110 high.
    /// </summary>
    public readonly Node spner = new Node("Spanner", -120, Floor + 140, 160, 64).Inactive().OnLayer("UI");
    public readonly Node airBottle = new Node("AirTank", 190, -215, 110, 180).OnLayer("UI");

    /// <summary>
    /// Nodes come back to front: the two people stand before the raised car and behind the car on
    /// the right, and the wheel comes after its car so that it is not covered.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(GarageWall, outline: false));
        yield return new Node("Windows", -100, 330, 520, 160).With(C.Image(CarPark, outline: false)).Add(
            new Node("Bar1", -90, 0, 10, 160).With(C.Image(WindowBar, outline: false)), new Node("Bar2", 90, 0, 10, 160).With(C.Image(WindowBar, outline: false)));
        yield return new Node("Pegboard", -100, -60, 380, 200).With(C.Image(Pegboard, outline: false)).Add(PegTools());
        yield return Label.Plate("GarageSign", Say(1, new Words("GARAGE", "修车厂", "修車廠", "ガレージ", "정비소")), -100, 460, 220, 50, Blue, White, 32);
        yield return new Node("Ceiling", 0, 605, 1080, 30).With(C.Image(Metal, outline: false));
        yield return craneUp;
        // Only the position follows the bone: rotation and flip are off, so what hangs here stays
        // upright. The bone's name has to match the one given in the crane's skeleton. The
        // follower is attached here because a field initializer cannot refer to craneUp.
        yield return fllowDown.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(craneUp), boneName = "trolley", followBoneRotation = false, followSkeletonFlip = false }))
            .Add(lineRoot.Add(Chain()), cutLine, craneDown);
        yield return trolleySpine.Add(Label.Caption(Say(2, new Words("crane", "吊车", "吊車", "クレーン", "크레인")), 0, -25, 130));
        yield return fanSpine;
        // The bench's top is at y -450, which is where the heap has its foot.
        yield return new Node("Bench", 440, -560, 200, 220).With(C.Image(WoodDark)).Add(new Node("Top", 0, 100, 220, 20).With(C.Image(Wood)));
        yield return eleSwich.Add(Label.Caption(Say(3, new Words("fan", "风扇", "風扇", "扇風機", "선풍기")), 0, -100, 110));
        yield return wheelHeap;
        // The shelf's upper edge, at -302, holds the air tank, whose lower edge is at -305.
        yield return new Node("Shelf", 190, -310, 200, 16).With(C.Image(WoodDark));
        // The body's image takes the touch for the whole tank; the valve, gauge, needle and
        // caption are children that only add to the picture.
        yield return airBottle.With(C.Image(Red, ImageShape.RoundedRectangle, touch: true, radius: 40), C.Input(TouchType.Click, Action22.Step.AirBottle))
            .Add(new Node("Valve", 0, 100, 36, 30).With(C.Image(Metal)), new Node("Gauge", 0, 30, 56, 56).With(C.Image(White, ImageShape.Circle)),
                 new Node("Needle", 8, 36, 26, 5).Turned(30).With(C.Image(Ink, outline: false)),
                 Label.Caption(Say(4, new Words("air", "压缩空气", "壓縮空氣", "エアー", "공기")), 0, -55, 100, 36));
        yield return new Node("Hose", 168, -420, 14, 300).Turned(-4).With(C.Image(Ink, outline: false));
        yield return carLeft;
        // Has no picture: it exists for its box and its relay, and is not among the bound fields
        // because the relay names the method to call.
        yield return carLeftSide;
        // The box's top edge is at -815 + 145 = -670, the value of Floor.
        yield return new Node("Ground", 0, -815, 1080, 290).With(C.Image(Concrete, outline: false), C.Box(1080, 290))
            .Add(new Node("OilStain", -300, 140, 200, 16).With(C.Image(OilStain, ImageShape.Ellipse, outline: false)));
        foreach (var p in cast) yield return p.Root;
        yield return carRight;
        // wheelPos is a child at the wheel's centre, so it goes along when the wheel's node moves.
        yield return wheel.Add(wheelPos);
        yield return box;
        // The touch image covers 160 by 64, more than the thin shape drawn on it, which makes the
        // spanner easier to hit. The kinematic body keeps gravity from moving it.
        yield return spner.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action22.Step.GetSpner, Action22.SpnerItemId),
            C.Body(kinematic: true, mass: 2), C.Box(150, 30)).Add(SpannerShapes());
        yield return moveOutPos;
    }

    /// <summary>The chain from the trolley to the hook: an anchor that stays, four links and the hook's body, hinged in a row.</summary>
    private IEnumerable<Node> Chain()
    {
        // The anchor takes its name from Action22.KeepName, so the running level can tell it from
        // the links by the same constant.
        var keep = new Node(Action22.KeepName, 0, -10, 20, 20).With(C.Body(kinematic: true));
        yield return keep;
        // Holds the body just above, which the next hinge connects to; it has to move on by one at
        // the end of each round, or the links would all hang from the anchor.
        var previous = keep;
        for (int i = 0; i < Links; i++)
        {
            // Link centres are at -85, -235, -385 and -535. Each is hinged at its own top, 75
            // above its centre, which is the lower end of the body above. The box is 10 shorter
            // than the link, so neighbouring boxes do not touch. The bodies start kinematic, so
            // the chain hangs still until the level frees them.
            var link = new Node($"Link{i + 1}", 0, -10 - LinkLength / 2 - LinkLength * i, 12, LinkLength)
                .With(C.Image(Metal, outline: false), C.Body(kinematic: true, mass: 0.5f), C.Box(8, LinkLength - 10),
                      C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(previous), anchor = new Vector2(0, LinkLength / 2) }));
            yield return link;
            previous = link;
        }
        // After the loop, previous is the fourth link, so the hook closes the row. Its anchor, 35
        // up, is its top edge, and its mass of 5 against 0.5 for a link keeps the chain taut.
        yield return craneCollider.With(C.Body(kinematic: true, mass: 5), C.Box(HookSize, HookSize - 10),
            C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(previous), anchor = new Vector2(0, HookSize / 2) }));
    }

    /// <summary>
    /// Draws the spanner lying in the scene; the item in the hand uses the skeleton from Props,
    /// whose jaw is a circle.
    /// </summary>
    private static IEnumerable<Node> SpannerShapes()
    {
        yield return new Node("Handle", -10, 0, 120, 18).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8));
        yield return new Node("Jaw", 62, 0, 40, 40).With(C.Polygon(Metal, (0, 0.25f), (1, 0), (0.6f, 0.5f), (1, 1), (0, 0.75f)));
    }

    private static IEnumerable<Node> PegTools()
    {
        yield return new Node("Hammer", -120, 10, 26, 130).Turned(10).With(C.Image(WoodDark, outline: false));
        yield return new Node("Saw", 0, 0, 130, 40).With(C.Image(Metal, outline: false));
        yield return new Node("Pliers", 120, 0, 30, 110).Turned(-15).With(C.Image(Red, outline: false));
    }

    /// <summary>
    /// The one wheel node fills three fields: wheel, wheelRect and aniWheel. airBottle and
    /// carLeftSide are not bound, since they reach the level through their step and their relay.
    /// </summary>
    protected override void Bind(LevelComponent<Action22> level) => level
        .Set(nameof(Action22.fanSpine), fanSpine)
        .Set(nameof(Action22.eleSwich), eleSwich)
        .Set(nameof(Action22.wheelHeap), wheelHeap)
        .Set(nameof(Action22.trolleySpine), trolleySpine)
        .Set(nameof(Action22.craneUp), craneUp)
        .Set(nameof(Action22.craneDown), craneDown)
        .Set(nameof(Action22.craneCollider), craneCollider)
        .Set(nameof(Action22.lineRoot), lineRoot)
        .Set(nameof(Action22.cutLine), cutLine)
        .Set(nameof(Action22.fllowDown), fllowDown)
        .Set(nameof(Action22.wheel), wheel)
        .Set(nameof(Action22.carRight), carRight)
        .Set(nameof(Action22.carLeft), carLeft)
        .Set(nameof(Action22.wheelRect), wheel)
        .Set(nameof(Action22.wheelPos), wheelPos)
        .Set(nameof(Action22.aniWheel), wheel)
        .Set(nameof(Action22.Box), box)
        .Set(nameof(Action22.spner), spner)
        .Cast(cast)
        .Set(nameof(Action22.moveOutPos), moveOutPos);

    // Following these rows wins: the wheel first (its tyre is 3.5 s on its way), then the tyres, the fan and the crane.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(3, 1, Action22.Step.Box, HelpType.Click, box, des: "open the tool box"),
        Hint(4, 2, Action22.Step.GetSpner, HelpType.Click, spner, des: "take the spanner"),
        Hint(5, 3, Action22.Step.UseSpner, HelpType.Drag, itemId: Action22.SpnerItemId, dragTo: wheel, des: "loosen the wheel"),
        Hint(6, 4, Action22.Step.AirBottle, HelpType.Click, airBottle, des: "blow air into the tyre"),
        Hint(7, 5, Action22.Step.WheelHeap, HelpType.Click, wheelHeap, des: "knock the tyres over"),
        Hint(8, HelpMgr.LevelChosenImportance, Action22.Step.Trolley, HelpType.SwipeLeft, trolleySpine, des: "the level's choice: the fan, then the crane", distance: 50),
        Hint(1, HelpMgr.NeverListedImportance, Action22.Step.Trolley, HelpType.SwipeLeft, trolleySpine, needPre: [2], des: "send the crane left", distance: 50),
        Hint(2, HelpMgr.NeverListedImportance, Action22.Step.EleSwich, HelpType.SwipeUp, eleSwich, des: "switch the fan on", distance: 60),
        Hint(100, HelpMgr.NeverListedImportance, Action22.Step.Trolley, HelpType.SwipeRight, trolleySpine, des: "send the crane back right", distance: 50),
    ];

    /// <summary>
    /// The template path and the picture path have to match what Extras stores, and the id is the
    /// one used by the scene's spanner and by the hint to drag it.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action22.SpnerItemId, A + "Spanner", "spanner", pic: "Texture/mission_22/spanner")];

    protected override IEnumerable<Asset> Extras()
    {
        // The touch image sits on the outer node and the skeleton on a child, so Turn can rotate
        // the picture without turning the area that takes the touch.
        yield return Template(A + "Spanner", new Node("Spanner", 0, 0, 160, 50).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action22.Step.UseSpner, Action22.SpnerItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 160, 50).With(C.Skeleton(Action22.Spanner.Path))));
        // The jaw's points are the same fractions as in SpannerShapes, here laid over the
        // rectangle from (74, 36) to (104, 74).
        yield return new Asset("Texture/mission_22/spanner", new VectorPicture(110, 110)
            .Shape(ImageShape.RoundedRectangle, 8, 48, 80, 62, Metal, radius: 6)
            .Shape(ImageShape.Polygon, 74, 36, 104, 74, Metal, points: [0, 0.25f, 1, 0, 0.6f, 0.5f, 1, 1, 0, 0.75f]).ToJson());
        // Turns the wheel's node, not a bone, by a full circle every 0.5 s. It can therefore run
        // together with the skeleton's own animations, and -360 looks like 0, so the loop has no
        // visible seam.
        yield return new Asset(A + Action22.WheelClip, Keys.LoopingClip(Action22.WheelClip, 0.5f, Keys.Curve("", "localRotation", [(0, 0), (0.5f, -360)], "Transform")));
        foreach (var prop in Props()) yield return prop;
    }

    private static IEnumerable<Asset> Props()
    {
        // Move keys are offsets from where the bone was set up, so Left ends at 330 - 370 = -40.
        // Right starts at that offset and returns to 0; played without Left before it, it would
        // make the trolley jump.
        yield return new Prop("crane", typeof(Action22.Crane))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("trolley", "root", TrolleyRight - 0, -30))
            .Slot("rail", "body", ImageShape.Rectangle, new { width = 940, height = 18, fill = Orange })
            .Slot("cab", "trolley", ImageShape.RoundedRectangle, new { width = 110, height = 44, radius = 8, fill = Yellow })
            .Slot("wheelL", "trolley", ImageShape.Circle, new { x = -36, y = 22, radius = 10, fill = Ink })
            .Slot("wheelR", "trolley", ImageShape.Circle, new { x = 36, y = 22, radius = 10, fill = Ink })
            .Anim(Action22.Crane.Idle, 1)
            .Anim(Action22.Crane.Left, 1, Keys.Move("trolley", (0, 0, 0), (1, TrolleyLeft - TrolleyRight, 0)))
            .Anim(Action22.Crane.Right, 1, Keys.Move("trolley", (0, TrolleyLeft - TrolleyRight, 0), (1, 0, 0)))
            .Asset();
        // Left ends leaning by 4 and Right begins there, so the two are made to be played in turn,
        // like the crane's. They also last 1 s, the time of the trolley's run.
        yield return new Prop("hook", typeof(Action22.Hook))
            .Slot("block", "body", ImageShape.RoundedRectangle, new { y = 22, width = 60, height = 36, radius = 8, fill = Yellow })
            .Slot("hook", "body", ImageShape.Polygon, new { y = -16, points = new[] { -6, 6, 6, 6, 6, -20, 26, -20, 26, -8, 34, -8, 34, -28, -6, -28 }, fill = Slate })
            .Anim(Action22.Hook.Idle, 1)
            .Anim(Action22.Hook.Left, 1, Keys.Rotate("body", (0, 0), (0.5f, 12), (1, 4)))
            .Anim(Action22.Hook.Right, 1, Keys.Rotate("body", (0, 4), (0.5f, -12), (1, 0)))
            .Asset();
        yield return new Prop("lever", typeof(Action22.Lever))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "root", 0, 50))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 30, width = 120, height = 60, radius = 10, fill = Slate })
            .Slot("stick", "arm", ImageShape.Rectangle, new { y = 50, width = 12, height = 100, fill = Metal })
            .Slot("knob", "arm", ImageShape.Circle, new { y = 104, radius = 16, fill = Orange })
            .Anim(Action22.Lever.Idle, 1, Keys.Rotate("arm", (0, -20)))
            .Anim(Action22.Lever.Left, 0.4f, Keys.Rotate("arm", (0, -20), (0.4f, 25)))
            .Anim(Action22.Lever.Right, 0.4f, Keys.Rotate("arm", (0, 25), (0.4f, -20)))
            .Asset();
        // The posts belong to the root and stay, while the platform and the car hang on one bone.
        // Lower takes that bone from 400 to 10, which sets the platform, 20 thick, on the ground.
        yield return new Prop("lift", typeof(Action22.Lift))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("car", "root", 0, 400))
            .Slot("postL", "root", ImageShape.Rectangle, new { x = -205, y = 270, width = 22, height = 540, fill = Slate })
            .Slot("postR", "root", ImageShape.Rectangle, new { x = 205, y = 270, width = 22, height = 540, fill = Slate })
            .Slot("platform", "car", ImageShape.Rectangle, new { width = 400, height = 20, fill = Orange })
            .Slot("carBody", "car", ImageShape.RoundedRectangle, new { y = 70, width = 380, height = 90, radius = 24, fill = Blue })
            .Slot("roof", "car", ImageShape.RoundedRectangle, new { x = -20, y = 130, width = 210, height = 60, radius = 20, fill = Blue })
            .Slot("window", "car", ImageShape.RoundedRectangle, new { x = -20, y = 128, width = 170, height = 36, radius = 10, fill = Glass })
            .Slot("tyreL", "car", ImageShape.Circle, new { x = -120, y = 22, radius = 34, fill = Ink })
            .Slot("tyreR", "car", ImageShape.Circle, new { x = 120, y = 22, radius = 34, fill = Ink })
            .Anim(Action22.Lift.Idle, 1)
            .Anim(Action22.Lift.Lower, 0.5f, Keys.Move("car", (0, 0, 0), (0.5f, 0, -390)))
            .Asset();
        // Loosened ends at a tilt of 2, where TyreOff begins. Burst begins at 0, so it fits a car
        // that has not been loosened. TyreOff lasts 3.5 s and Burst 0.5 s, the same as FlyOff and
        // Burst on the wheel, and each pair has to keep the same length to stay in step.
        yield return new Prop("car", typeof(Action22.Car))
            .Slot("body", "body", ImageShape.RoundedRectangle, new { y = 95, width = 370, height = 110, radius = 30, fill = Green })
            .Slot("roof", "body", ImageShape.RoundedRectangle, new { x = 20, y = 175, width = 220, height = 80, radius = 26, fill = Green })
            .Slot("window", "body", ImageShape.RoundedRectangle, new { x = 20, y = 172, width = 180, height = 50, radius = 12, fill = Glass })
            .Slot("rearTyre", "body", ImageShape.Circle, new { x = 120, y = 55, radius = 50, fill = Ink })
            .Anim(Action22.Car.Idle, 1)
            .Anim(Action22.Car.Loosened, 0.4f, Keys.Rotate("body", (0, 0), (0.2f, 3), (0.4f, 2)))
            .Anim(Action22.Car.TyreOff, 3.5f, Keys.Rotate("body", (0, 2), (3.2f, -4), (3.4f, 6), (3.5f, 4)))
            .Anim(Action22.Car.Burst, 0.5f, Keys.Rotate("body", (0, 0), (0.15f, 6), (0.5f, 4)))
            .Asset();
        yield return new Prop("wheel", typeof(Action22.Wheel))
            .Slot("tyre", "body", ImageShape.Circle, new { radius = 50, fill = Ink })
            .Slot("rim", "body", ImageShape.Circle, new { radius = 26, fill = Chrome })
            .Slot("hub", "body", ImageShape.Circle, new { radius = 8, fill = Slate })
            .Anim(Action22.Wheel.Idle, 1)
            // The tyre swells for 3 s and then flies off to the left.
            .Anim(Action22.Wheel.FlyOff, 3.5f, Keys.All(Keys.Scale("body", (0, 1, 1), (3, 1.5f, 1.5f), (3.5f, 1.2f, 1.2f)),
                Keys.Move("body", (0, 0, 0), (3, 0, 20), (3.5f, -150, 110)), Keys.Rotate("body", (0, 0), (3, 0), (3.5f, 300))))
            .Anim(Action22.Wheel.Burst, 0.5f, Keys.Scale("body", (0, 1, 1), (0.1f, 1.3f, 1.3f), (0.2f, 0.9f, 0.7f), (0.5f, 1, 0.75f)))
            .Asset();
        yield return Fan();
        // There is no idle animation: On and Off each slide the toggle and set its colour with a
        // single key, which then holds, so the last one played shows the state.
        yield return new Prop("switch", typeof(Action22.FanSwitch))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("toggle", "root", 0, -10))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 100, height = 130, radius = 14, fill = SwitchPlate })
            .Slot("toggle", "toggle", ImageShape.RoundedRectangle, new { width = 40, height = 50, radius = 8, fill = Metal })
            .Anim(Action22.FanSwitch.Off, 0.2f, Keys.Move("toggle", (0, 0, 20), (0.2f, 0, 0)), Keys.Colour("toggle", (0, Metal)))
            .Anim(Action22.FanSwitch.On, 0.2f, Keys.Move("toggle", (0, 0, 0), (0.2f, 0, 30)), Keys.Colour("toggle", (0, Green)))
            .Asset();
        yield return Heap();
        yield return new Prop("toolbox", typeof(Action22.ToolBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "root", 85, 80))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 40, width = 170, height = 80, radius = 8, fill = Red })
            .Slot("latch", "body", ImageShape.Rectangle, new { y = 70, width = 26, height = 14, fill = Yellow })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = -85, y = 12, width = 176, height = 24, radius = 8, fill = LidRed })
            .Slot("handle", "lid", ImageShape.Rectangle, new { x = -85, y = 32, width = 60, height = 10, fill = Ink })
            .Anim(Action22.ToolBox.Idle, 1)
            // The lid swings open on its hinge at the back, standing up over the box.
            .Anim(Action22.ToolBox.Open, 0.4f, Keys.Rotate("lid", (0, 0), (0.4f, -80)))
            .Asset();
        // Turn makes two strokes of 90 degrees, each returning to the start, in 2 s.
        yield return new Prop("spanner", typeof(Action22.Spanner))
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -10, width = 120, height = 18, radius = 8, fill = Metal })
            .Slot("jaw", "body", ImageShape.Circle, new { x = 62, radius = 20, fill = Metal })
            .Anim(Action22.Spanner.Idle, 1)
            .Anim(Action22.Spanner.Turn, 2, Keys.Rotate("body", (0, 0), (0.5f, -90), (1, 0), (1.5f, -90), (2, 0)))
            .Asset();
    }

    private static Asset Fan()
    {
        var prop = new Prop("fan", typeof(Action22.Fan)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("blades", "root"))
            .Slot("cage", "body", ImageShape.Circle, new { radius = 88, fill = Chrome })
            .Slot("guard", "body", ImageShape.Circle, new { radius = 76, fill = FanGuard });
        // The three blades are a third of a turn apart: 2.094 is that angle in radians for the
        // position, and 120 is the same in degrees for the rotation. Blade 1 thus sits at about
        // (-20, 35), turned by 120.
        for (int i = 0; i < 3; i++)
            prop.Slot($"blade{i}", "blades", ImageShape.Ellipse, new { x = 40 * MathF.Cos(i * 2.094f), y = 40 * MathF.Sin(i * 2.094f), width = 70, height = 30, rotation = i * 120, fill = Blue });
        prop.Slot("hub", "blades", ImageShape.Circle, new { radius = 14, fill = Ink });
        return prop.Anim(Action22.Fan.Idle, 1).Anim(Action22.Fan.Spin, 0.3f, Keys.Rotate("blades", (0, 0), (0.15f, -180), (0.3f, -360))).Asset();
    }

    /// <summary>Four tyres stacked in front of the fan's switch; the topple tumbles them down to the floor.</summary>
    private static Asset Heap()
    {
        // The bones are collected in the same loop that adds the slots, so that bone t0 and the
        // slots tyre0 and hole0 share a number, and are handed to the prop together afterwards.
        var bones = new List<JsonObject> { Prop.Bone("root"), Prop.Bone("body", "root") };
        var prop = new Prop("heap", typeof(Action22.TyreHeap));
        for (int i = 0; i < 4; i++)
        {
            // Tyres are shifted by 5 to the left and right in turn, for an uneven stack. Their
            // centres are at 40, 120, 200 and 280; with 78 of height each, they almost touch, and
            // the top one ends at 319 of the node's 330.
            bones.Add(Prop.Bone($"t{i}", "root", (i % 2) * 10 - 5, 40 + 80 * i));
            prop.Slot($"tyre{i}", $"t{i}", ImageShape.Ellipse, new { width = 160, height = 78, fill = Ink })
                .Slot($"hole{i}", $"t{i}", ImageShape.Ellipse, new { width = 70, height = 30, fill = TyreHole });
        }
        prop.Bones(bones.ToArray());
        // The drop of 40 + 80 * i cancels the tyre's own height in the stack, so all four centres
        // end level with the heap's foot. The higher a tyre was, the further left it goes and the
        // more it turns: tyre 0 ends at x -125 and tyre 3 at -325. These formulas must follow any
        // change to the bones' places.
        var falls = Enumerable.Range(0, 4).SelectMany(i => new[]
        {
            Keys.Move($"t{i}", (0, 0, 0), (0.6f, -120 - 70 * i, -40 - 80 * i)),
            Keys.Rotate($"t{i}", (0, 0), (0.6f, 60 + 20 * i)),
        }).ToArray();
        return prop.Anim(Action22.TyreHeap.Idle, 1).Anim(Action22.TyreHeap.Topple, 0.6f, Keys.All(falls)).Asset();
    }
}
