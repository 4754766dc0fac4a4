/*
 * Builds the data for one puzzle level: a building whose floors, lifts, props and people are all
 * placed from a few shared floor lines and plank edges. Fields hold the nodes that Scene, Bind and
 * Hints have in common, and the constructor finishes what depends on the cast. Scene lists the
 * nodes from back to front and adds children to some fields on the way; Bind links them to the
 * Action42 script. Extras supplies the item template, its picture, the lift clips and the prop
 * skeletons, under the same paths the nodes and items refer to.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 42: a three-storey building in section between two glass lifts. On the top floor the man with
/// the potted tree on his head stands on wooden planks beside a stairwell, under the ball rack, by the
/// window with a bird behind it; the middle floor has planks under the stairwell; two people stand on
/// the ground floor below them. Each lift has a call panel on the ground floor; the blowtorch waits in
/// the right lift, a second bird sits on the roof.
/// </summary>
public sealed class Level42 : LevelBuild<Action42, Action42.Step>
{
    private const string A = "Action/Action042/";
    private const string FireItem = A + "Blowtorch", FirePicture = "Texture/mission_42/blowtorch";
    /// <summary>The floors' top lines (person 0's fall of a storey, at his 0.8 scale, reaches -462 below his root: past the script's -440).</summary>
    public const float F1 = -570, F2 = -220, F3 = 150, Roof = 520, Slab = 30;
    /// <summary>
    /// The cabin is centred on 430 and 150 wide, so it runs from 355 to 505, clear of the wall line
    /// at 345. Its height of 290 has to stay under the lowest clear storey: 350 between the first
    /// two floors less a slab of 30 is 320.
    /// </summary>
    private const float PersonScale = 0.8f, Wall = 345, ShaftX = 430, CabinW = 150, CabinH = 290;
    /// <summary>
    /// On the top floor the planks fill -250 to -60 and the stairwell is open from -60 to 160. The
    /// lower planks fill just that span a floor below, so what falls down the well lands on them,
    /// and with them gone it goes on to the ground floor. Keep the edges matched when moving
    /// either.
    /// </summary>
    private const float TopPlankLeft = -250, TopPlankRight = -60, DownPlankLeft = -60, DownPlankRight = 160, WellRight = 160;
    public const float TopPlankWidth = TopPlankRight - TopPlankLeft, DownPlankWidth = DownPlankRight - DownPlankLeft;
    /// <summary>The front ball's place on the rack: the ball animations are drawn from here.</summary>
    private const float RackX = 150, RackY = 470;
    // The building's own shades beside the palette's.
    private const string Brick = "#c98b6bff", Storey1 = "#f3e3c7ff", Storey2 = "#e6efd8ff", Storey3 = "#e3e9f4ff", Concrete = "#9d968cff", Earth = "#7d6a57ff",
        Tower = "#a9c6d6ff", TowerWindows = "#c7dce6ff", Shaft = "#6f7b86ff", ShaftRail = "#56616bff", Gold = "#f4c542ff", Sofa = "#7fa7c9ff",
        Pot = "#c0653aff", LeavesLight = "#7cc47fff", TankShine = "#f28b82ff", PilotBlue = "#4fc3f7ff";

    public override int Number => 42;
    public override LevelFacts Facts => new(3, "the chain kills three");

    /// <summary>
    /// Person 0 must stay first, as the tree follows the head of cast[0]. He stands at -150 on the
    /// top planks, while the other two, at -10 and 100, are under the lower planks and the well.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", -150, F3, 5, new { isUseGravity = true }).WithBody().FacingRight(),
        new Person("People1", -10, F1, 12).FacingRight(),
        new Person("People2", 100, F1, 20),
    ];

    /// <summary>
    /// The clips write the lift's local y as floor lines, so the lift must stay a top-level node of
    /// the scene. The node marks the cabin's bottom, not its middle.
    /// </summary>
    public readonly Node elevatorLeft = new Node("LiftLeft", -ShaftX, F1, 10, 10).With(C.Clips(Rides()));
    /// <summary>
    /// Starts at the top floor, so it takes two rides, 3 to 2 and 2 to 1, to reach the ground.
    /// </summary>
    public readonly Node elevatorRight = new Node("LiftRight", ShaftX, F3, 10, 10).With(C.Clips(Rides()));
    public readonly Node elevatorLeftSpine = Cabin("CabinLeft");
    public readonly Node elevatorRightSpine = Cabin("CabinRight");
    /// <summary>
    /// A child of the left lift, so the spot rides up and down with it.
    /// </summary>
    private readonly Node peopleElevatorPos = new("LiftSpot", 0, 0, 10, 10);
    /// <summary>
    /// The place is relative to the right lift, whose floor is 0: a box 130 high centred at 70
    /// starts 5 above it. The click and the drawing are added in Scene.
    /// </summary>
    public readonly Node fire = new Node("Blowtorch", 0, 70, 130, 130).OnLayer("UI");
    public readonly Node elevatorSwichLeft = Switch("CallLeft", -270, F1 + 190, Action42.Step.ElevatorSwichLeft);
    public readonly Node elevatorSwichRight = Switch("CallRight", 270, F1 + 190, Action42.Step.ElevatorSwichRight);
    public readonly Node window = new Node("Window", 230, 290, 180, 150).OnLayer("UI")
        .With(C.Skeleton(Action42.Window.Path, touch: true), C.Input(TouchType.Swipe, Action42.Step.Window));
    /// <summary>
    /// Kept within the window's 180 by 150 frame, and at the same point as birdBeginWindowPos; move
    /// the two together.
    /// </summary>
    public readonly Node birdWindow = Bird("WindowBird", 230, 280, Action42.Step.BirdWindow);
    public readonly Node birdLeft = Bird("RoofBird", -20, Roof + Slab + 30, Action42.Step.BirdLeft);
    /// <summary>
    /// The children are stops in list order: right to left along the top at about 450, then back
    /// along the bottom at about 250. They ring person 0, who stands at -150, and lie between the
    /// top floor at 150 and the roof at 520.
    /// </summary>
    private readonly Node birdFlyPointRoot = new Node("BirdCircuit", 0, 0, 10, 10)
        .Add(new Node("Fly0", 60, 450, 10, 10), new Node("Fly1", -290, 460, 10, 10), new Node("Fly2", -300, 250, 10, 10), new Node("Fly3", 90, 240, 10, 10));
    /// <summary>
    /// Repeats the roof bird's starting place as a separate node, because the bird itself moves and
    /// can't mark where it began.
    /// </summary>
    public readonly Node birdBeginPos = new("RoofBirdRest", -20, Roof + Slab + 30, 10, 10);
    public readonly Node birdBeginWindowPos = new("WindowBirdRest", 230, 280, 10, 10);
    /// <summary>
    /// One point on either side of person 0, 100 away from his x of -150.
    /// </summary>
    private readonly Node birdPeoplePos1 = new("PesterLeft", -250, 430, 10, 10), birdPeoplePos2 = new("PesterRight", -50, 430, 10, 10);
    /// <summary>
    /// This node is the picture of the planks and has no collider; shelfTopCollider holds what
    /// stands on them.
    /// </summary>
    public readonly Node shelfTop = Planks("PlanksTop", TopPlankLeft, TopPlankRight, F3, Action42.PlanksTop.Path);
    public readonly Node shelfDown = Planks("PlanksDown", DownPlankLeft, DownPlankRight, F2, Action42.PlanksDown.Path);
    /// <summary>
    /// The drop target is taller than the slab so a finger can find it: 110 high around y 110, it
    /// reaches from 55 to 165, while the planks take up 120 to 150.
    /// </summary>
    public readonly Node shelfTopRect = new("PlanksTopSpot", (TopPlankLeft + TopPlankRight) / 2, F3 - 40, TopPlankRight - TopPlankLeft, 110);
    public readonly Node shelfDownRect = new("PlanksDownSpot", (DownPlankLeft + DownPlankRight) / 2, F2 - 40, DownPlankRight - DownPlankLeft, 110);
    /// <summary>
    /// The flame's place is 80 below the floor line, which is 50 below the underside of the planks.
    /// </summary>
    private readonly Node shelfTopPos = new("FireTop", (TopPlankLeft + TopPlankRight) / 2, F3 - 80, 10, 10);
    private readonly Node shelfDownPos = new("FireDown", (DownPlankLeft + DownPlankRight) / 2, F2 - 80, 10, 10);
    /// <summary>
    /// Without a colour Solid gives a collider and no picture. It covers the same rectangle as the
    /// planks' drawing but is a separate node, so taking the floor away means dealing with both.
    /// </summary>
    private readonly Node shelfTopCollider = Solid("PlanksTopFloor", TopPlankLeft, TopPlankRight, F3);
    private readonly Node shelfDownCollider = Solid("PlanksDownFloor", DownPlankLeft, DownPlankRight, F2);
    /// <summary>
    /// The rack's middle is offset from RackX and RackY, which mark the front ball. Its box runs
    /// from 115 to 335, so the ball at 150 is near the left end.
    /// </summary>
    public readonly Node dropShelf = new Node("BallRack", RackX + 75, RackY - 40, 220, 130).OnLayer("UI")
        .With(C.Skeleton(Action42.Rack.Path, touch: true), C.Input(TouchType.Swipe, Action42.Step.DropShelf));
    public readonly Node dropShelfPos = new("RackBalls", RackX, RackY, 10, 10);
    public readonly Node ball1 = Ball("Ball1", Action42.Ball.Idle);
    public readonly Node ball2 = Ball("Ball2", Action42.Ball.Back);
    /// <summary>
    /// Both exits are at x 720, past the scene's right edge at 540, one on the ground line and one
    /// on the top floor's.
    /// </summary>
    private readonly Node peopleOutPos1 = new("ExitGround", 720, F1, 10, 10), peopleOutPos3 = new("ExitTop", 720, F3, 10, 10);
    private readonly Node peopleFloor1Pos = new("GroundSpot", -170, F1, 10, 10);
    /// <summary>
    /// Set in the constructor, since a field initialiser may not read cast.
    /// </summary>
    private readonly Node treeFllow;
    /// <summary>
    /// Half the height of 130 is 65, so the tree's bottom is 64 + 12 = 76 above the follower. The
    /// box is shifted 24 to the right and covers -6 to 54, which puts its middle off the head. The
    /// body is kinematic so that the tree stays up until it is released.
    /// </summary>
    public readonly Node tree = new Node("Tree", 0, 64 + 65 + 12, 90, 130).With(C.Body(kinematic: true, mass: 1), C.Box(60, 120, 24, 0));

    public Level42()
    {
        foreach (var p in cast) p.Root.Scaled(PersonScale);
        // Rotation and flip are not followed, so the tree keeps upright and facing the same way
        // while the head turns; it takes the bone's position alone. The starting point is a place
        // near the head before the follower runs.
        treeFllow = new Node("TreeOnHead", -150, F3 + 200, 10, 10)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(cast[0].Body), boneName = "head", followBoneRotation = false, followSkeletonFlip = false }));
    }

    /// <summary>
    /// Both lifts get the same four clips, which is possible because a ride changes y and leaves x
    /// alone. The paths must match those Extras builds from the same names.
    /// </summary>
    private static string[] Rides() => [A + Action42.Ride1To2, A + Action42.Ride2To3, A + Action42.Ride3To2, A + Action42.Ride2To1];

    private static Node Cabin(string name) => new Node(name, 0, 0, CabinW, CabinH).Standing().With(C.Skeleton(Action42.Cabin.Path));

    /// <summary>
    /// Starts in the Up pose without looping, so the button rests until it is pressed.
    /// </summary>
    private static Node Switch(string name, float x, float y, Action42.Step step) => new Node(name, x, y, 120, 150).OnLayer("UI")
        .With(C.Skeleton(Action42.CallButton.Path, start: Action42.CallButton.Up, loop: false, touch: true), C.Input(TouchType.Click, step));

    /// <summary>
    /// The outer node takes the touch and is moved; the skeleton is on a child, so its animation
    /// doesn't disturb the position Move sets.
    /// </summary>
    private static Node Bird(string name, float x, float y, Action42.Step step) => new Node(name, x, y, 120, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step), C.Of(nameof(Move)))
        .Add(new Node("Spine", 0, 0, 120, 90).With(C.Skeleton(Action42.Bird.Path, start: Action42.Bird.Rest)));

    /// <summary>
    /// The floor line is the top edge, so the middle is half a slab lower: for the top planks 150 -
    /// 15 = 135, covering 120 to 150. Solid uses the same sum, which keeps planks and slabs level.
    /// </summary>
    private static Node Planks(string name, float left, float right, float top, string skeleton) =>
        new Node(name, (left + right) / 2, top - Slab / 2, right - left, Slab).With(C.Skeleton(skeleton));

    /// <summary>A floor's slab that people and the tree stand on.</summary>
    private static Node Solid(string name, float left, float right, float top, string? colour = null)
    {
        // A left edge must be smaller than the right one, or the width turns negative.
        var slab = new Node(name, (left + right) / 2, top - Slab / 2, right - left, Slab).With(C.Box(right - left, Slab));
        return colour is null ? slab : slab.With(C.Image(colour, outline: false));
    }

    private static Node Ball(string name, string start) => new Node(name, 0, 0, 60, 60).With(C.Skeleton(Action42.Ball.Path, start: start, loop: false));

    /// <summary>
    /// Yields new nodes at each call, since the drawing is used twice: in the lift and in the item
    /// template.
    /// </summary>
    private static IEnumerable<Node> TorchShapes()
    {
        yield return new Node("Tank", -20, -18, 56, 80).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 14));
        yield return new Node("TankShine", -32, -10, 10, 50).With(C.Image(TankShine, ImageShape.RoundedRectangle, outline: false, radius: 5));
        yield return new Node("Valve", -20, 30, 24, 16).With(C.Image(Metal));
        yield return new Node("Nozzle", 18, 34, 70, 14).Turned(-15).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 5));
        yield return new Node("Tip", 52, 44, 16, 20).With(C.Image(Ink, outline: false));
        // The pilot flame that tells a blowtorch from an extinguisher.
        yield return new Node("Pilot", 70, 48, 30, 18).Turned(-15).With(C.Polygon(PilotBlue, (0, 0), (1, 0.5f), (0, 1)));
    }

    /// <summary>
    /// Placed and turned to match the nozzle's tip. It is added to the dragged item and not to the
    /// torch in the lift, which shows the pilot flame alone.
    /// </summary>
    private static Node TorchFlame() => new Node("Flame", 62, 48, 60, 40).Turned(-15).With(C.Skeleton(Action42.Flame.Path));

    /// <summary>
    /// Later nodes are drawn in front, so the order carries meaning: walls before floors, shafts
    /// before lifts, the bird before its window.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // The back plane: sky, far towers and a cloud.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // Towers stand on the ground line. Window rows are counted from the tower's middle, so for
        // a height of 900 they go from -290 to 390, inside its half height of 450.
        foreach (var (x, w, h) in new[] { (-380f, 200f, 900f), (-60f, 180f, 1100f), (300f, 240f, 960f) })
            yield return new Node($"Tower{x}", x, F1, w, h).Standing().With(C.Image(Tower, outline: false))
                .Add(Enumerable.Range(0, 5).Select(i => new Node($"Row{i}", 0, -h / 2 + 160 + 170 * i, w - 50, 36).With(C.Image(TowerWindows, outline: false))));
        yield return new Node("Cloud", -300, 700, 260, 90).With(C.Image(WithAlpha(White, 0xcc), ImageShape.Ellipse, outline: false));
        // The building's storeys, back walls first.
        yield return new Node("Storey1", 0, (F1 + F2 - Slab) / 2, 2 * Wall, F2 - Slab - F1).With(C.Image(Storey1, outline: false));
        // The wall runs from its own floor to the underside of the slab above: -220 to 120, so 340
        // high with its middle at -50.
        yield return new Node("Storey2", 0, (F2 + F3 - Slab) / 2, 2 * Wall, F3 - Slab - F2).With(C.Image(Storey2, outline: false));
        // No slab is taken off here, because the roof's slab lies above the Roof line and not
        // below it.
        yield return new Node("Storey3", 0, (F3 + Roof) / 2, 2 * Wall, Roof - F3).With(C.Image(Storey3, outline: false));
        // A shaft is 170 wide around 430, so its inner edge meets the wall at 345 and leaves 10
        // beside the cabin.
        foreach (var x in new[] { -ShaftX, ShaftX })
            yield return new Node($"Shaft{x}", x, (F1 + Roof) / 2, CabinW + 20, Roof - F1).With(C.Image(Shaft, outline: false))
                .Add(new Node("Rail", 0, 0, 8, Roof - F1).With(C.Image(ShaftRail, outline: false)));
        // Room details: a picture, a lamp, a plant, the stairwell's ladder.
        yield return new Node("Picture", -200, F2 + 210, 120, 90).With(C.Image(Gold, ImageShape.RoundedRectangle, radius: 6))
            .Add(new Node("Hill", 0, -12, 90, 50).With(C.Image(Green, ImageShape.Ellipse, outline: false)));
        yield return new Node("Lamp", 250, F2 + 250, 90, 60).With(C.Polygon(Yellow, (0.2f, 1), (0.8f, 1), (1, 0), (0, 0)))
            .Add(new Node("Cord", 0, 60, 4, 70).With(C.Image(Ink, outline: false)));
        yield return new Node("Sofa", 250, F1, 170, 90).Standing().With(C.Image(Sofa, ImageShape.RoundedRectangle, radius: 14));
        yield return new Node("Clock", -200, F1 + 270, 70, 70).With(C.Image(White, ImageShape.Circle))
            .Add(new Node("Hand", 0, 12, 4, 26).With(C.Image(Ink, outline: false)), new Node("Hand2", 8, 0, 18, 4).With(C.Image(Ink, outline: false)));
        // The middle is (-60 + 160) / 2 + 60 = 110, which puts the ladder to the right in the
        // well. It has no collider, so nothing falling through is caught on it. Rungs climb by 52
        // from 30 above the foot.
        yield return new Node("Ladder", (DownPlankLeft + WellRight) / 2 + 60, (F2 + F3 - Slab) / 2, 60, F3 - Slab - F2)
            .Add(new Node("SideL", -26, 0, 8, F3 - Slab - F2).With(C.Image(WoodDark, outline: false)),
                 new Node("SideR", 26, 0, 8, F3 - Slab - F2).With(C.Image(WoodDark, outline: false)))
            .Add(Enumerable.Range(0, 6).Select(i => new Node($"Rung{i}", 0, -(F3 - Slab - F2) / 2 + 30 + 52 * i, 52, 6).With(C.Image(WoodDark, outline: false))));
        // The window with its bird behind the glass.
        yield return birdWindow;
        // After the bird, so the glass is drawn over it; the hint for the bird likewise waits
        // until the window's step is done.
        yield return window;
        // Floors: slabs with the planks let into them, the stairwell open on the top floor.
        yield return Solid("Ground", -540, 540, F1, Concrete);
        yield return new Node("Earth", 0, F1 - Slab - 200, 1080, 400).With(C.Image(Earth, outline: false));
        // This slab runs from -345 to -60 and lies under the top planks, so a person who falls
        // through those lands on the middle floor.
        yield return Solid("Floor2Left", -Wall, DownPlankLeft, F2, Concrete);
        yield return Solid("Floor2Right", DownPlankRight, Wall, F2, Concrete);
        yield return shelfDownCollider;
        yield return shelfDown;
        // The two slabs of this floor leave -250 to 160 open; the planks close it as far as -60
        // and the rest is the stairwell.
        yield return Solid("Floor3Left", -Wall, TopPlankLeft, F3, Concrete);
        yield return Solid("Floor3Right", WellRight, Wall, F3, Concrete);
        yield return shelfTopCollider;
        yield return shelfTop;
        // The width is 690 + 300 + 60 = 1050, so it reaches 525 on either side and covers the
        // shafts, which end at 515. It is solid, unlike the walls.
        yield return new Node("Roof", 0, Roof + Slab / 2, 2 * Wall + 2 * CabinW + 60, Slab).With(C.Image(Brick), C.Box(2 * Wall + 2 * CabinW + 60, Slab));
        foreach (var x in new[] { -Wall, Wall })
            yield return new Node($"Wall{x}", x, (F1 + Roof) / 2, 16, Roof - F1).With(C.Image(Brick, outline: false));
        // The lifts ride in front of their shafts; the blowtorch waits in the right one.
        yield return elevatorLeft.Add(elevatorLeftSpine, peopleElevatorPos);
        // The torch is listed after the cabin, so it is drawn and touched in front of it, and as
        // the lift's child it comes down with it.
        yield return elevatorRight.Add(elevatorRightSpine,
            fire.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action42.Step.GetFire, Action42.FireItemId)).Add(TorchShapes()));
        yield return elevatorSwichLeft;
        yield return elevatorSwichRight;
        // The ball rack under the top floor's ceiling.
        yield return dropShelf;
        // Ball 2 goes in first, so ball 1, at the same point, is drawn in front.
        yield return dropShelfPos.Add(ball2, ball1);
        // The shelves' drop targets and the fire's places under them.
        foreach (var n in new[] { shelfTopRect, shelfDownRect, shelfTopPos, shelfDownPos }) yield return n;
        // The cast, the tree on person 0's head, the birds' points.
        foreach (var p in cast) yield return p.Root;
        // The tree's weight sits off his crown, so once let go it topples off his head instead of balancing there.
        yield return treeFllow.Add(tree
            .Add(new Node("Pot", 0, -47, 50, 36).With(C.Polygon(Pot, (0, 1), (1, 1), (0.85f, 0), (0.15f, 0))),
                 new Node("Trunk", 0, -17, 10, 26).With(C.Image(WoodDark)),
                 new Node("Crown", 0, 25, 80, 70).With(C.Image(Green, ImageShape.Ellipse)),
                 new Node("Crown2", -18, 39, 40, 36).With(C.Image(LeavesLight, ImageShape.Ellipse, outline: false))));
        yield return birdLeft;
        yield return birdFlyPointRoot;
        foreach (var n in new[] { birdBeginPos, birdBeginWindowPos, birdPeoplePos1, birdPeoplePos2, peopleOutPos1, peopleOutPos3, peopleFloor1Pos }) yield return n;
    }

    /// <summary>
    /// Names come from nameof, so a field renamed in the script breaks the build here instead of
    /// being left unset. A node added to the script needs both a row here and a place in Scene.
    /// </summary>
    protected override void Bind(LevelComponent<Action42> level) => level
        .Set(nameof(Action42.elevatorLeft), elevatorLeft)
        .Set(nameof(Action42.elevatorRight), elevatorRight)
        .Set(nameof(Action42.elevatorLeftSpine), elevatorLeftSpine)
        .Set(nameof(Action42.elevatorRightSpine), elevatorRightSpine)
        .Set(nameof(Action42.elevatorSwichLeft), elevatorSwichLeft)
        .Set(nameof(Action42.elevatorSwichRight), elevatorSwichRight)
        .Set(nameof(Action42.window), window)
        .Set(nameof(Action42.birdWindow), birdWindow)
        .Set(nameof(Action42.birdLeft), birdLeft)
        .Set(nameof(Action42.birdFlyPointRoot), birdFlyPointRoot)
        .Set(nameof(Action42.birdBeginPos), birdBeginPos)
        .Set(nameof(Action42.birdBeginWindowPos), birdBeginWindowPos)
        .Set(nameof(Action42.birdPeoplePos1), birdPeoplePos1)
        .Set(nameof(Action42.birdPeoplePos2), birdPeoplePos2)
        .Set(nameof(Action42.shelfTop), shelfTop)
        .Set(nameof(Action42.shelfDown), shelfDown)
        .Set(nameof(Action42.shelfTopRect), shelfTopRect)
        .Set(nameof(Action42.shelfDownRect), shelfDownRect)
        .Set(nameof(Action42.shelfTopPos), shelfTopPos)
        .Set(nameof(Action42.shelfDownPos), shelfDownPos)
        .Set(nameof(Action42.shelfTopCollider), shelfTopCollider)
        .Set(nameof(Action42.shelfDownCollider), shelfDownCollider)
        .Set(nameof(Action42.fireObj), fire)
        .Set(nameof(Action42.dropShelf), dropShelf)
        .Set(nameof(Action42.dropShelfPos), dropShelfPos)
        .Set(nameof(Action42.ball1), ball1)
        .Set(nameof(Action42.ball2), ball2)
        .Cast(cast)
        .Set(nameof(Action42.peopleOutPos1), peopleOutPos1)
        .Set(nameof(Action42.peopleOutPos3), peopleOutPos3)
        .Set(nameof(Action42.peopleElevatorPos), peopleElevatorPos)
        .Set(nameof(Action42.peopleFloor1Pos), peopleFloor1Pos)
        .Set(nameof(Action42.treeFllow), treeFllow)
        .Set(nameof(Action42.tree), tree);

    // Following these rows in order wins: the bird gag first (it is over long before the ball drops),
    // then the right lift down (its hint carries on by itself at the middle floor), the torch on the lower planks, the ball.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action42.Step.Window, HelpType.SwipeRight, window, distance: 70, des: "open the window"),
        Hint(2, 2, Action42.Step.BirdWindow, HelpType.Click, birdWindow, needPre: [1], des: "tap the bird"),
        Hint(3, 3, Action42.Step.ElevatorSwichRight, HelpType.Click, elevatorSwichRight, des: "bring the right lift down"),
        Hint(4, 4, Action42.Step.GetFire, HelpType.Click, fire, needPre: [3], des: "take the blowtorch"),
        Hint(5, 5, Action42.Step.UseFire, HelpType.Drag, itemId: Action42.FireItemId, dragTo: shelfDownRect, needPre: [4], des: "burn the lower planks"),
        Hint(6, 6, Action42.Step.DropShelf, HelpType.SwipeUp, dropShelf, distance: 50, needPre: [5], des: "tip the ball rack"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action42.FireItemId, FireItem, "blowtorch", repeat: true, pic: FirePicture)];

    /// <summary>
    /// The ride clips hold positions and not distances, so each suits one pair of floors. Ride1To2
    /// goes from -570 to -209.5 at 0.8 seconds, 3 percent of the 350 too far, and settles on -220
    /// at 1; rides down overshoot downwards in the same way.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The dragged copy answers with the UseFire step, where the torch in the lift answers with
        // GetFire.
        yield return Template(FireItem, BarCopy("Blowtorch", 130, 130, Action42.Step.UseFire, Action42.FireItemId).Add(TorchShapes()).Add(TorchFlame()));
        // A ball of the same make as those on the rack, stored as a template so the script can
        // create it when needed.
        yield return Template(Action42.DropBallTemplate, Ball("DropBall", Action42.Ball.Back));
        yield return new Asset(FirePicture, new VectorPicture(110, 110)
            .Shape(ImageShape.RoundedRectangle, 18, 30, 62, 100, Red, radius: 12)
            .Shape(ImageShape.Rectangle, 58, 22, 100, 34, Metal)
            .Shape(ImageShape.Polygon, 96, 14, 110, 42, PilotBlue, points: [0, 0, 1, 0.5f, 0, 1]).ToJson());
        // One-floor rides: the lift's bottom from floor line to floor line in a second, easing in at the end.
        foreach (var (name, from, to) in new[] { (Action42.Ride1To2, F1, F2), (Action42.Ride2To3, F2, F3), (Action42.Ride3To2, F3, F2), (Action42.Ride2To1, F2, F1) })
            yield return new Asset(A + name, Keys.Clip(name, 1f, Keys.Curve("", "localPosition.y", [(0, from), (0.8f, to + (to - from) * 0.03f), (1f, to)], "Transform")));
        // The rack's place is passed on because the ball animations start from it; move the rack
        // through RackX and RackY and they follow.
        foreach (var prop in Level42Props.All(RackX, RackY)) yield return prop;
    }
}
