/*
 * Describes Level 29 as nodes, bindings, hints and generated assets. The fields and the
 * constructor create the nodes; Scene nests them and yields them from back to front, Bind assigns
 * them to fields of Action29, and Hints points at them. Extras builds the skeletons, the peel and
 * train clips, the train's state machine and the two item templates that the nodes and items name
 * by path. Relays report people touching the track or the train to Action29. Heights derive from
 * PlatformTop and TrackTop, and the people's positions are also offset by their Crowd parent.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 29: a station platform over the track, with a clock short of its minute hand, a fire cabinet, a bin and a drinks machine.</summary>
public sealed class Level29 : LevelBuild<Action29, Action29.Step>
{
    private const string A = "Action/Action029/";
    /// <summary>
    /// Each path is used twice, once where it is referred to and once in Extras where the asset is
    /// written, so the constants keep both ends equal.
    /// </summary>
    private const string PliersItem = A + "Pliers", HandItem = A + "MinuteHand", TrainController = A + "trainAnim";
    /// <summary>
    /// The people's tag is taken from Train29 itself, so the colliders tagged here carry the tag
    /// that class declares.
    /// </summary>
    private const string PlayerTag = Train29.PlayerTag, TrackTag = "Track", TrainTag = "Train";
    // The station's own shades beside the palette's.
    private const string HandBlack = "#3b3b3bff", Spark = "#ffd84dff", Gunmetal = "#5d6870ff", Lens = "#1f2a33ff", TrainBlue = "#3f7fbfff", Glass = "#d7eef7ff",
        Tiles = "#dfe3e6ff", Grout = "#c9ced2ff", Slate = "#26323bff", PitBrown = "#6b6158ff", Ballast = "#5a4f46ff", Underground = "#3a3431ff",
        CabinetRed = "#7d2a23ff", Concrete = "#a7a9acff", FireGlass = "#f3c9c4ff", SteelLight = "#cfd6dcff", BinGreen = "#3f8a4bff", WindowGlow = "#fff6b0ff",
        LampOff = "#5a5a5aff", LampOn = "#ff5a4cff", Steel = "#8a949cff";
    private const float PlatformTop = -250, TrackTop = -520;
    /// <summary>
    /// The people's parent. Person 0's slip puts his root at (161, −359) in it while his collider is still
    /// where his walk took it (the spot before the machine, from his home): so he lies on the rails below the spot.
    /// </summary>
    private const float SpotX = 280, HomeX = -320;
    /// <summary>
    /// Chosen so that the slipped person lies at x 200 on the track. CrowdX is -320 - 280 - 161 +
    /// 200 = -561; his root at 161 is then at -400, and the 600 he walked from home to the spot
    /// bring his collider to 200. CrowdY is -520 + 359 = -161, so the root's -359 ends at -520, the
    /// top of the track.
    /// </summary>
    private const float CrowdX = HomeX - SpotX - 161 + 200, CrowdY = TrackTop + 359;
    private const float PeopleMass = 40;

    public override int Number => 29;
    public override LevelFacts Facts => new(3, "three people");

    public readonly Node clock = new Node("Clock", -200, 330, 240, 240)
        .With(C.Image(White, ImageShape.Circle, touch: true)).OnLayer("UI");
    /// <summary>
    /// Pivoted near its left end, so it turns about the clock's centre. 150 degrees points at mark
    /// ten, since 90 - 30 * 10 = -210 is the same direction.
    /// </summary>
    private readonly Node hourHand = new Node("HourHand", 0, 0, 100, 24).PivotAt(0.1f, 0.5f).Turned(150).With(C.Image(Ink, ImageShape.RoundedRectangle, outline: false, radius: 8));
    /// <summary>
    /// An empty parent for the minute hand, given to Action29 as pointerParent. Scene adds it
    /// between the hour hand and the cap, so what is put in it is drawn between the two.
    /// </summary>
    public readonly Node centre = new("Centre", 0, 0, 10, 10);
    /// <summary>
    /// An invisible area from y 250 to 630 that covers nearly the whole rope and the hand below it,
    /// so the pliers may be dropped on either.
    /// </summary>
    public readonly Node hanging = new("HangingHand", 110, 440, 140, 380);
    private readonly Node rope = new Node("Rope", 110, 545, 20, 180).With(C.Skeleton(Action29.Rope.Path));
    // A finger wide: a clear plate round the thin hand takes the tap.
    public readonly Node hand = new Node("MinuteHand", 110, 360, 80, 200)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action29.Step.GetPointer, Action29.PointerItemId, isItem: true),
              C.Body(kinematic: true, mass: 4), C.Box(40, 200)).OnLayer("UI");
    /// <summary>
    /// This is the cabinet's door. Scene draws it after the pliers, so it hides them until it
    /// opens.
    /// </summary>
    public readonly Node firebox = new Node("Firebox", -450, -60, 150, 210)
        .With(C.Skeleton(Action29.Firebox.Path, touch: true), C.Input(TouchType.Click, Action29.Step.ClickFirebox)).OnLayer("UI");
    /// <summary>
    /// Built with raycastTarget off, so the pliers take no tap while that stays so, even though
    /// they already lie behind the door. The thin collider and the kinematic body are there for the
    /// fall to the track once the body is released.
    /// </summary>
    public readonly Node pliers = new Node("Pliers", -450, -85, 120, 60)
        .With(C.Of(nameof(Game.UI.OnlyTouch), new { raycastTarget = false }), C.Input(TouchType.Click, Action29.Step.GetPliers, Action29.PliersItemId, isItem: true),
              C.Body(kinematic: true), C.Of(nameof(PolygonCollider2D), new { points = new[] { new[] { -60, -12 }, new[] { 60, -12 }, new[] { 60, 12 }, new[] { -60, 12 } } })).OnLayer("UI");
    public readonly Node bin = new Node("Bin", 190, PlatformTop, 110, 150).Standing()
        .With(C.Skeleton(Action29.Bin.Path, touch: true), C.Input(TouchType.Click, Action29.Step.ClickGarbage)).OnLayer("UI");
    /// <summary>
    /// Starts inactive at the place where the peel clip ends, on the platform at the spot before
    /// the machine.
    /// </summary>
    private readonly Node peel = new Node("Peel", SpotX, PlatformTop + 8, 70, 30).Inactive()
        .With(C.Image(Yellow, ImageShape.Ellipse), C.Clips(A + Action29.PeelClip));
    public readonly Node machine = new Node("DrinksMachine", 455, PlatformTop, 170, 330).Standing()
        .With(C.Skeleton(Action29.Drinks.Path, touch: true), C.Input(TouchType.Click, Action29.Step.ClickDrinksBox)).OnLayer("UI");
    public readonly Node signal = new Node("Signal", 480, 170, 90, 150).With(C.Skeleton(Action29.Signal.Path));
    /// <summary>
    /// The three floors meet without gaps: -540 to -140, -140 to 180 and 180 to 540, with their
    /// tops at PlatformTop. They are bare colliders; the platform picture is a separate node, so
    /// removing a floor changes the physics and not the view.
    /// </summary>
    public readonly Node floorLeft = new Node("FloorLeft", -340, PlatformTop - 20, 400, 40).With(C.Box(400, 40));
    private readonly Node floorMid = new Node("FloorMid", 20, PlatformTop - 20, 320, 40).With(C.Box(320, 40));
    private readonly Node floorRight = new Node("FloorRight", 360, PlatformTop - 20, 360, 40).With(C.Box(360, 40));
    private readonly Node crowd = new("Crowd", CrowdX, CrowdY, 10, 10);
    /// <summary>
    /// The train gets this node as peopleParent. It is yielded after the train, so people moved
    /// into it are drawn in front.
    /// </summary>
    public readonly Node flung = new("Flung", 0, 0, 10, 10);
    /// <summary>
    /// The list order is the order Action29 receives as movePoints, so a new point belongs at the
    /// end. The points stand at platform height, and the last one lies past the left edge at -540.
    /// </summary>
    private readonly List<Node> points = new[] { ("SpotBeforeMachine", SpotX), ("MachinePoint", 370f), ("HomePoint", HomeX), ("EscapePoint", -720f) }
        .Select(p => new Node(p.Item1, p.Item2, PlatformTop, 10, 10)).ToList();
    /// <summary>
    /// Neither loops nor plays on its own, so it waits to be started; one run emits for 1 s at 60 a
    /// second.
    /// </summary>
    private readonly Node sparks = new Node("Sparks", -420, -180, 60, 20).With(C.Of(nameof(ParticleSystem), new
    {
        duration = 1, looping = false, playOnAwake = false, startLifetime = 0.5f, startSpeed = 350, startSize = 12,
        startColor = Spark, gravityModifier = 1, rateOverTime = 60, shapeAngle = 60,
    }));
    /// <summary>
    /// Fills the gap between the platform's underside and the track: from -250 - 90 = -340 down to
    /// -520, so 180 high and centred at -430.
    /// </summary>
    public readonly Node pit = new Node("Pit", 0, (PlatformTop - 90 + TrackTop) / 2, 1080, PlatformTop - 90 - TrackTop).With(C.Image(PitBrown, outline: false));
    /// <summary>
    /// Its box top is at TrackTop. The Track tag is what the people's relays listen for when they
    /// fall.
    /// </summary>
    public readonly Node trackBed = new Node("TrackBed", 0, TrackTop - 60, 1080, 120).Tagged(TrackTag).With(C.Image(Ballast, outline: false), C.Box(1080, 120))
        .Add(new Node("Rail", 0, 50, 1080, 10).With(C.Image(Metal, outline: false)));
    /// <summary>
    /// Fills the rest of the picture below the track bed, from -640 to the bottom edge at -960.
    /// </summary>
    public readonly Node trackBase = new Node("Base", 0, (TrackTop - 120 - 960) / 2, 1080, TrackTop - 120 + 960).With(C.Image(Underground, outline: false));
    public readonly Node train;
    public readonly Node camera;
    /// <summary>
    /// Pivoted a fifth of the way from its left end, near the bracket, so a drag swings the lens
    /// end.
    /// </summary>
    private readonly Node cameraHead = new Node("CameraHead", 0, 0, 110, 50).PivotAt(0.2f, 0.5f).With(C.Image(Gunmetal, ImageShape.RoundedRectangle, radius: 10))
        .Add(new Node("Lens", 48, 0, 26, 26).With(C.Image(Lens, ImageShape.Circle)));
    public readonly List<Person> people;

    /// <summary>
    /// Builds the train, camera and people here because they refer to other instance fields, such
    /// as flung, sparks and cameraHead, which C# field initialisers cannot read.
    /// </summary>
    public Level29()
    {
        // Starts with its left end at 1700 - 550 = 1150, well past the right edge at 540. The
        // height of TrackTop + 190 puts the underside of the 380 high node on the track. Its box
        // is a trigger, so it passes through people and reports them to CollidePeoples instead of
        // pushing them.
        train = new Node("Train", 1700, TrackTop + 190, 1100, 380).Tagged(TrainTag)
            .With(C.Body(kinematic: true), C.Box(1080, 340, 0, -20, trigger: true),
                  C.Relay<Action29>(RelayKind.Trigger, PlayerTag, nameof(Action29.CollidePeoples)),
                  C.Of(nameof(Train29), new { peopleParent = Json.Ref(flung) }), C.Of(nameof(Animator), new { controller = TrainController }))
            .Add(new Node("Body", 0, 10, 1100, 320).With(C.Image(TrainBlue, ImageShape.RoundedRectangle, radius: 40)))
            .Add(new Node("Stripe", 0, -60, 1100, 30).With(C.Image(White, outline: false)))
            .Add(Enumerable.Range(0, 6).Select(i => new Node($"Window{i}", -440 + 150 * i, 70, 110, 90).With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 12))))
            .Add(new Node("Light", -530, -40, 40, 40).With(C.Image(Danger, ImageShape.Circle)))
            .Add(Enumerable.Range(0, 4).Select(i => new Node($"Wheel{i}", -400 + 270 * i, -170, 70, 70).With(C.Image(Ink, ImageShape.Circle, outline: false))))
            .Add(sparks);
        // The node is a clear plate that takes the drag, while only the head is its dragTarget, so
        // the bracket stays still.
        camera = new Node("Camera", -430, 230, 130, 90).With(C.Image(Touchable, outline: false, touch: true),
            C.Of(nameof(PointerDrag29), new { enable = true, dragTarget = Json.Ref(cameraHead) })).OnLayer("UI")
            .Add(new Node("Bracket", -40, 0, 16, 70).With(C.Image(Gunmetal)), cameraHead);
        // The crowd's offset is taken away because the roots become its children: person 0 gets x
        // -320 + 561 = 241 and y -250 + 161 = -89, which is (-320, -250) in the scene. Each
        // reports a collision with the track to ColliderTrainRoad.
        people = new[] { ("People0", HomeX, 10), ("People1", -80f, 12), ("People2", -190f, 6) }
            .Select(p => new Person(p.Item1, p.Item2 - CrowdX, PlatformTop - CrowdY, p.Item3, new { isUseGravity = true })
                .WithBody(mass: PeopleMass).TagCollider(PlayerTag).Relay(C.Relay<Action29>(RelayKind.Collision, TrackTag, nameof(Action29.ColliderTrainRoad))))
            .ToList();
    }

    /// <summary>
    /// Yield order is drawing order. Children are attached to the field nodes here, so Bind hands
    /// over the same nodes that are nested here.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the tiled station wall with its clock, the departure board, the signal and the camera.
        yield return new Node("Wall", 0, 355, 1080, 1210).With(C.Image(Tiles, outline: false))
            .Add(Enumerable.Range(0, 8).Select(i => new Node($"Tiles{i}", 0, -525 + 150 * i, 1080, 4).With(C.Image(Grout, outline: false))));
        yield return clock.Add(Enumerable.Range(0, 12).Select(i =>
        {
            // Angles count anticlockwise from the right, so starting at 90 and taking 30 off per
            // mark runs clockwise from the top: mark 0 is at (0, 95) and mark 3 at (95, 0).
            float a = (90 - 30 * i) * MathF.PI / 180;
            // Each mark is turned to its own angle, so its long side points at the centre. Marks
            // 0, 3, 6 and 9 are 26 long and the others 14.
            return new Node($"Mark{i}", 95 * MathF.Cos(a), 95 * MathF.Sin(a), i % 3 == 0 ? 26 : 14, 8).Turned(90 - 30 * i).With(C.Image(Ink, outline: false));
        })).Add(hourHand, centre, new Node("Cap", 0, 0, 26, 26).With(C.Image(Ink, ImageShape.Circle, outline: false)));
        // Shows the time the clock has to be turned to. The hour hand already points at ten, so
        // only the minute hand is missing.
        yield return new Node("Board", 300, 360, 300, 160).With(C.Image(Slate, ImageShape.RoundedRectangle, radius: 14)).Add(
            Label.Plate("Time", Say(1, new Words("10:30", "10:30", "10:30", "10:30", "10:30")), 0, -25, 180, 70, Slate, Danger, 52),
            new Node("TrainIcon", 0, 45, 120, 30).With(C.Image(TrainBlue, ImageShape.RoundedRectangle, radius: 10)));
        yield return signal;
        yield return camera;
        // The pit and the track behind everything that can fall: the pliers and the minute hand lie on the track once the floors are gone.
        yield return pit;
        yield return trackBed;
        yield return trackBase;
        yield return new Node("FireSign", -450, 75, 150, 40).With(Label.Shape(Red, ImageShape.RoundedRectangle, Say(2, new Words("FIRE", "消防", "消防", "消火", "소방")), 28, White));
        yield return new Node("Cabinet", -450, -60, 150, 210).With(C.Image(CabinetRed, ImageShape.RoundedRectangle, radius: 10));
        // Must come before the door below, or the pliers would be drawn over the closed cabinet.
        yield return pliers.Add(PliersSpine());
        yield return firebox;
        yield return rope;
        yield return hanging;
        // The visible hand is half as wide as its touch plate. The tip is a square turned by 45
        // degrees at the lower end, so the hand hangs with its point down.
        yield return hand.Add(new Node("Blade", 0, 0, 40, 200).With(C.Image(HandBlack, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Tip", 0, -100, 40, 40).Turned(45).With(C.Image(HandBlack, outline: false)));
        // Middle plane: the platform with its floor, the bin and the drinks machine; the track below it.
        yield return new Node("Platform", 0, PlatformTop - 45, 1080, 90).With(C.Image(Concrete, outline: false))
            .Add(new Node("Edge", 0, 40, 1080, 12).With(C.Image(Danger, outline: false)));
        yield return floorLeft;
        yield return floorMid;
        yield return floorRight;
        yield return bin;
        yield return peel;
        yield return machine.Add(Label.Plate("Sign", Say(3, new Words("DRINKS", "饮料", "飲料", "ドリンク", "음료")), 0, 190, 150, 40, Red, White, 28));
        // The side walls have their inner faces at -540 and 540, the picture's edges, and reach
        // from 200 down to -1000, so falling bodies stay in view.
        yield return new Node("WallL", -560, -400, 40, 1200).With(C.Box(40, 1200));
        yield return new Node("WallR", 560, -400, 40, 1200).With(C.Box(40, 1200));
        // Front plane: the people, the train and whoever it throws.
        yield return crowd.Add(people.Select(p => p.Root));
        yield return train;
        yield return flung;
        foreach (var p in points) yield return p;
    }

    /// <summary>
    /// Returns a new node on each call, since the cabinet's pliers and the item template each need
    /// their own child.
    /// </summary>
    private static Node PliersSpine() => new Node("Spine", 0, 0, 120, 60).With(C.Skeleton(Action29.Pliers.Path));

    /// <summary>
    /// Uses nameof for the targets, so a renamed field in Action29 stops the build. The people and
    /// the points are passed as lists, so their order is part of what the script sees. The minute
    /// hand is passed as pointerRig and its hanging area as pointerRect.
    /// </summary>
    protected override void Bind(LevelComponent<Action29> level) => level
        .Set(nameof(Action29.pointerRect), hanging)
        .Set(nameof(Action29.clockRect), clock)
        .Set(nameof(Action29.fireboxSpine), firebox)
        .Set(nameof(Action29.drinksBoxSpine), machine)
        .Set(nameof(Action29.ropeSpine), rope)
        .Set(nameof(Action29.garbageSpine), bin)
        .Set(nameof(Action29.trainComingSpine), signal)
        .Cast(people)
        .Set(nameof(Action29.movePoints), points)
        .Set(nameof(Action29.floorLeft), floorLeft)
        .Set(nameof(Action29.floorRight), floorRight)
        .Set(nameof(Action29.floorMid), floorMid)
        .Set(nameof(Action29.pointerRig), hand)
        .Set(nameof(Action29.pointerParent), centre)
        .Set(nameof(Action29.hourPointer), hourHand)
        .Set(nameof(Action29.rubbishAnim), peel)
        .Set(nameof(Action29.pliers), pliers)
        .Set(nameof(Action29.trainAnim), train)
        .Set(nameof(Action29.trainParticles), new[] { sparks });

    // The clock's row waits for person 0 on the track (the train must not come early) and for the hand on the clock.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action29.Step.ClickFirebox, HelpType.Click, firebox, des: "open the fire cabinet"),
        Hint(2, 2, Action29.Step.GetPliers, HelpType.Click, pliers, des: "take the pliers"),
        Hint(3, 3, Action29.Step.UsePliers, HelpType.Drag, itemId: Action29.PliersItemId, dragTo: hanging, des: "cut the rope of the minute hand"),
        Hint(4, 4, Action29.Step.GetPointer, HelpType.Click, hand, des: "take the minute hand"),
        Hint(5, 5, Action29.Step.UsePointer, HelpType.Drag, itemId: Action29.PointerItemId, dragTo: clock, des: "put the hand on the clock"),
        Hint(6, 6, Action29.Step.ClickGarbage, HelpType.Click, bin, des: "knock the bin"),
        Hint(7, 7, Action29.Step.ClickDrinksBox, HelpType.Click, machine, des: "the drinks machine"),
        Hint(8, 8, Action29.Step.AdjustClock, HelpType.Circle, clock, needPre: [7, 5], distance: 80, des: "turn the clock to the train's time"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action29.PliersItemId, PliersItem, "pliers"),
        Item(Action29.PointerItemId, HandItem, "minute hand"),
    ];

    /// <summary>
    /// Yields the skeletons, then the peel clip, the train's clips with the controller that joins
    /// them, and last the two item templates.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The body bone lies on the door's left edge and the slots are shifted 75 to the right of
        // it. Scaling x to 0.12 therefore narrows the door from 150 to 18 towards its hinge side.
        yield return new Prop("firebox", typeof(Action29.Firebox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -75))
            .Slot("door", "body", ImageShape.RoundedRectangle, new { x = 75, width = 150, height = 210, radius = 10, fill = Red })
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { x = 75, y = 10, width = 100, height = 120, radius = 8, fill = FireGlass })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 135, width = 12, height = 50, radius = 6, fill = SteelLight })
            .Anim(Action29.Firebox.Idle, 1)
            .Anim(Action29.Firebox.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.12f, 1)))
            .Asset();
        // The rope is two halves that meet at y 0. Break moves and fades only the lower one, so
        // the upper stays hanging.
        yield return new Prop("rope", typeof(Action29.Rope))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cut", "root"))
            .Slot("upper", "body", ImageShape.Rectangle, new { y = 45, width = 10, height = 90, fill = Wood })
            .Slot("lower", "cut", ImageShape.Rectangle, new { y = -45, width = 10, height = 90, fill = Wood })
            .Anim(Action29.Rope.Idle, 1)
            .Anim(Action29.Rope.Break, 0.5f, Keys.Move("cut", (0, 0, 0), (0.5f, 0, -60)), Keys.Colour("lower", (0, White), (0.5f, WithAlpha(White, 0x00))))
            .Asset();
        // The lid turns about its bone at the left rim: up by 0.2 s, held until 0.6 s, shut at 0.8
        // s. It is a child of the body, so the wobble in Slip carries it along.
        yield return new Prop("bin", typeof(Action29.Bin))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -55, y: 140))
            .Slot("can", "body", ImageShape.Polygon, new { points = new[] { -50, 130, 50, 130, 40, 0, -40, 0 }, fill = Green })
            .Slot("band", "body", ImageShape.Rectangle, new { y = 90, width = 94, height = 12, fill = BinGreen })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 55, y = 6, width = 116, height = 16, radius = 6, fill = BinGreen })
            .Anim(Action29.Bin.Idle, 1)
            .Anim(Action29.Bin.Open, 0.8f, Keys.Rotate("lid", (0, 0), (0.2f, 70), (0.6f, 70), (0.8f, 0)))
            .Anim(Action29.Bin.Slip, 0.5f, Keys.Rotate("body", (0, 0), (0.15f, 6), (0.3f, -4), (0.5f, 0)))
            .Asset();
        // The falling can is hidden at rest by a tint with zero alpha. Drop moves it from y 200 by
        // -145 to 55, the height of the tray. Taken holds it at that same -145 while it fades, so
        // the two numbers must be changed together.
        yield return new Prop("drinks", typeof(Action29.Drinks))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("drop", "root", y: 200))
            .Slot("cabinet", "body", ImageShape.RoundedRectangle, new { y = 165, width = 170, height = 330, radius = 14, fill = Blue })
            .Slot("window", "body", ImageShape.RoundedRectangle, new { x = -15, y = 210, width = 110, height = 150, radius = 8, fill = Glass })
            .Slot("can1", "body", ImageShape.RoundedRectangle, new { x = -45, y = 235, width = 22, height = 40, radius = 6, fill = Red })
            .Slot("can2", "body", ImageShape.RoundedRectangle, new { x = -15, y = 235, width = 22, height = 40, radius = 6, fill = Yellow })
            .Slot("can3", "body", ImageShape.RoundedRectangle, new { x = 15, y = 235, width = 22, height = 40, radius = 6, fill = Green })
            .Slot("buttons", "body", ImageShape.RoundedRectangle, new { x = 62, y = 220, width = 22, height = 90, radius = 6, fill = Yellow })
            .Slot("tray", "body", ImageShape.RoundedRectangle, new { y = 55, width = 120, height = 40, radius = 8, fill = Slate })
            .Slot("drop", "drop", ImageShape.RoundedRectangle, new { width = 22, height = 40, radius = 6, fill = Red, outline = WithAlpha(Ink, 0x00) }, WithAlpha(White, 0x00))
            .Anim(Action29.Drinks.Idle, 1)
            .Anim(Action29.Drinks.Glow, 1, slotKeys: Keys.Colour("window", (0, White), (0.5f, WindowGlow), (1, White)))
            .Anim(Action29.Drinks.Drop, 0.6f, Keys.Move("drop", (0, 0, 0), (0.6f, 0, -145)), Keys.Colour("drop", (0, White)))
            .Anim(Action29.Drinks.Taken, 0.5f, Keys.Move("drop", (0, 0, -145)), Keys.Colour("drop", (0, White), (0.5f, WithAlpha(White, 0x00))))
            .Asset();
        // The lamps are filled white, so the tint alone gives their colour. In Coming they light
        // in turn every 0.5 s, and the first and last keys match for a seamless repeat.
        yield return new Prop("signal", typeof(Action29.Signal))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 80, height = 140, radius = 14, fill = Slate })
            .Slot("lamp1", "body", ImageShape.Circle, new { y = 35, radius = 22, fill = White }, LampOff)
            .Slot("lamp2", "body", ImageShape.Circle, new { y = -35, radius = 22, fill = White }, LampOff)
            .Anim(Action29.Signal.Idle, 1)
            .Anim(Action29.Signal.Coming, 2, slotKeys: Keys.All(
                Keys.Colour("lamp1", (0, LampOn), (0.5f, LampOff), (1, LampOn), (1.5f, LampOff), (2, LampOn)),
                Keys.Colour("lamp2", (0, LampOff), (0.5f, LampOn), (1, LampOff), (1.5f, LampOn), (2, LampOff))))
            .Asset();
        // The jaw snaps by -12 degrees and is back at 0.3 s, while the animation itself lasts for
        // PliersEndDelay.
        yield return new Prop("pliers", typeof(Action29.Pliers))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", x: -30))
            .Slot("handle1", "body", ImageShape.Polygon, new { points = new[] { -20, 4, 60, 16, 62, 4, -20, -4 }, fill = Red })
            .Slot("handle2", "body", ImageShape.Polygon, new { points = new[] { -20, -4, 62, -6, 60, -18, -20, 4 }, fill = Red })
            .Slot("jaws", "jaw", ImageShape.Polygon, new { points = new[] { 10, 9, -40, 7, -48, 0, -40, -7, 10, -9 }, fill = SteelLight })
            .Slot("pin", "body", ImageShape.Circle, new { x = -22, radius = 6, fill = Steel })
            .Anim(Action29.Pliers.Idle, 1)
            .Anim(Action29.Pliers.Cut, Action29.PliersEndDelay, Keys.Rotate("jaw", (0, 0), (0.15f, -12), (0.3f, 0)))
            .Asset();
        // The peel flies from the bin's mouth, x 190 and 150 above the platform, up to 230 above
        // it at 0.3 s, and lands at the place of the peel node. x moves steadily to SpotX while y
        // makes the arc.
        yield return new Asset(A + Action29.PeelClip, Keys.Clip(Action29.PeelClip, 0.8f,
            Keys.Curve("", "anchoredPosition.x", [(0, 190), (0.8f, SpotX)]),
            Keys.Curve("", "anchoredPosition.y", [(0, PlatformTop + 150), (0.3f, PlatformTop + 230), (0.55f, PlatformTop + 150), (0.8f, PlatformTop + 8)])));
        // Two equal keys keep the train parked off screen while the looping Wait state runs.
        yield return new Asset(A + "trainWait", Keys.Clip("trainWait", 1, Keys.Curve("", "anchoredPosition.x", [(0, 1700), (1, 1700)])));
        // The distances shrink from key to key, 800, 580, 230 and 90, so the train brakes and
        // stops at x 0, where it fills the width of the picture.
        yield return new Asset(A + "trainCome", Keys.Clip("trainCome", 2, Keys.Curve("", "anchoredPosition.x", [(0, 1700), (0.6f, 900), (1.2f, 320), (1.6f, 90), (2, 0)])));
        // Starts from x 0, where the arrival ends, gathers speed and finishes with its right end
        // at -1250, out of view on the left.
        yield return new Asset(A + "trainLeave", Keys.Clip("trainLeave", 1.6f, Keys.Curve("", "anchoredPosition.x", [(0, 0), (0.6f, -200), (1, -700), (1.6f, -1800)])));
        // The train waits until Play is true, comes in, and goes on to Leave only when the
        // arriving clip has run to its end and Leave is true. No transition starts from Leave, so
        // the train does not return. The parameter names in the conditions must be among those
        // declared above them.
        yield return new Asset(TrainController, new JsonObject
        {
            ["name"] = "trainAnim", ["defaultState"] = "Wait",
            ["parameters"] = new JsonArray(Param(Action29.Play), Param(Action29.Leave)),
            ["states"] = new JsonArray(State("Wait", A + "trainWait", loop: true), State("Come", A + "trainCome"), State("Leave", A + "trainLeave")),
            ["transitions"] = new JsonArray(
                new JsonObject { ["from"] = "Wait", ["to"] = "Come", ["conditions"] = new JsonArray(If(Action29.Play)) },
                // A train that comes too early stops first, then leaves.
                new JsonObject { ["from"] = "Come", ["to"] = "Leave", ["exitTime"] = 1, ["conditions"] = new JsonArray(If(Action29.Leave)) }),
        });
        yield return Template(PliersItem, new Node("Pliers", 0, 0, 120, 60).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action29.Step.UsePliers, Action29.PliersItemId, isItem: true))
            .Add(PliersSpine()));
        // The item lies flat with its tip at the right end, x 110, unlike the hanging hand. It
        // keeps the same item id, but takes a drag for the step UsePointer.
        yield return Template(HandItem, new Node("MinuteHand", 0, 0, 220, 40).OnLayer("UI")
            .With(C.Image(HandBlack, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Drag, Action29.Step.UsePointer, Action29.PointerItemId, isItem: true))
            .Add(new Node("Tip", 110, 0, 40, 40).Turned(45).With(C.Image(HandBlack, outline: false))));
    }

    private static JsonObject Param(string name) => new() { ["name"] = name, ["type"] = "bool" };

    /// <summary>
    /// The mode "if" makes a transition wait for the named bool to be true, so the name must have
    /// been declared through Param.
    /// </summary>
    private static JsonObject If(string name) => new() { ["parameter"] = name, ["mode"] = "if" };

    /// <summary>
    /// Clips play once unless loop is set; of the train's states, Wait alone sets it.
    /// </summary>
    private static JsonObject State(string name, string clip, bool loop = false) => new() { ["name"] = name, ["clip"] = clip, ["loop"] = loop };
}
