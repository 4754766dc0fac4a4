/*
 * Builds the scene and data of one level and wires them to its game logic, Action64. The field
 * initialisers make the nodes first; the constructor then nests them and builds what needs a loop,
 * the anchors and the fish. From then on the same Node objects are shared: Scene yields them from
 * back to front, Bind hands them to Action64's fields, and Hints points at them as click and drag
 * targets. Items and Extras describe the collected items and produce the assets those entries
 * name, with the shapes, skeletons and clips coming from Level64Props. Names and paths tie these
 * parts together, so a renamed node, clip or picture has to change wherever it is used.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level64Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 64: a magician's room. On the left wall two shelves (the bear and the locked box above, the top hat
/// below), under them the magic chest; the brazier with the rope that holds the machete over person 1; the
/// jack-in-the-box with its crank beside person 0; at the right the tank, the fish crate hanging over it on its
/// iron anchors. On the back wall the timer clock and the rolled poster.
/// </summary>
public sealed class Level64 : LevelBuild<Action64, Action64.Step>
{
    /// <summary>
    /// Prefix of the bar copies and the clips. Items and C.Clips ask for assets under it and Extras
    /// writes them under it, so the two sides match by path alone.
    /// </summary>
    private const string A = "Action/Action064/";
    private const string T = "Texture/mission_64/";
    private const string Wallpaper = "#3d2a55ff", WallStripe = "#4a3466ff", Curtain = "#a3303dff", CurtainDark = "#7c2230ff", Boards = "#8a5a3cff";
    private const string Glass = "#d6eef8ff", Poster = "#f4e6c8ff";
    /// <summary>
    /// Shared by the water node's tag and the relay on each fish; if the two differed, the fish
    /// would not report reaching the water.
    /// </summary>
    private const string WaterTag = "Water";
    /// <summary>
    /// Public because the clips in Level64Props address these nodes by name. A clip curve finds its
    /// target by its path below the animated node, so node and curve must use the same constant.
    /// </summary>
    public const string RoseName = "Rose", HammerName = "Hammer";
    /// <summary>
    /// Scene units with x = 0 in the middle of a 1080 wide room; F is the floor's upper face, and
    /// most heights are written as an offset from it.
    /// </summary>
    private const float F = -440, Ceiling = 625, CastScale = 0.85f;
    private const float ChestX = -380, BrazierX = -170, Person1X = -40, JackX = 40, CrankX = 140, Person0X = 250;
    /// <summary>
    /// CrateY is the crate's middle. With a CrateHeight of 120 its underside is at 230 - 60 = 170,
    /// while the tank's rim is at F + 200 = -240, which leaves the fish a drop of about 400.
    /// </summary>
    private const float TankX = 440, TankWidth = 200, TankHeight = 200, CrateY = 230;
    /// <summary>
    /// ShelfA and ShelfB are the heights of the boards' upper faces, so a thing with its pivot at
    /// its foot stands on a shelf when its y is the shelf's value.
    /// </summary>
    private const float ShelfA = 60, ShelfB = 330, ShelfRight = -160, HatX = -470, BoxX = -300, BearX = -460;
    private const float MacheteY = 330, PulleyY = 560;
    /// <summary>
    /// End points of the two clips, measured from each item's parent. The rose's parent is at
    /// ShelfA + 80 = 140, so -25 brings its middle to 115, and half its height of 110 puts its foot
    /// at 60, on the shelf. The hammer's parent is at ShelfB + 50 = 380, so its y of 95 - 380 =
    /// -285 ends at 95, which is 35 above the lower shelf.
    /// </summary>
    private static readonly (float x, float y) RoseTo = (110, -25), HammerTo = (60, ShelfA + 35 - (ShelfB + 50));

    public override int Number => 64;
    public override LevelFacts Facts => new(2, "one by the machete, one by the fish");

    public readonly List<Person> people =
    [
        new Person("People0", Person0X, F, 9),
        new Person("People1", Person1X, F, 17).FacingRight(),
    ];
    /// <summary>
    /// The tank's left wall is at 440 - 100 = 340, so RunPoint at 315 is on the floor outside it
    /// and TankEdge at 345 just within. The bite points stay between F + 55 and F + 130, below the
    /// water trigger's top at F + 160; keep them inside if the tank is moved or resized.
    /// </summary>
    public readonly List<Node> movePoints =
    [
        new("BitePoint0", TankX - 35, F + 70, 10, 10), new("BitePoint1", TankX + 35, F + 100, 10, 10),
        new("BitePoint2", TankX - 30, F + 130, 10, 10), new("BitePoint3", TankX + 30, F + 55, 10, 10),
        new("RunPoint", 315, F, 10, 10), new("TankEdge", 345, F + 40, 10, 10), new("InWater", TankX, F + 20, 10, 10),
    ];

    // the chest
    public readonly Node chestSpine = new Node("Chest", ChestX, F, ChestWidth, ChestFront).PivotAt(0.5f, 0).With(C.Skeleton(Action64.Chest.Path));
    /// <summary>
    /// Reaches from the floor to F + 270, which is ChestFront plus LidHeight (150 + 120), so a
    /// click counts on the front and on the closed lid alike.
    /// </summary>
    public readonly Node chestTouch = new Node("ChestTouch", ChestX, F + 135, 260, 270).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action64.Step.ClickChest));
    /// <summary>
    /// The drop target for dragged items, kept apart from the click target; it is a little taller,
    /// from F - 10 to F + 280, which forgives an inexact drop.
    /// </summary>
    public readonly Node chestRect = new("ChestZone", ChestX, F + 135, 250, 290);
    /// <summary>
    /// Stands 60 above the front's upper edge, at F + 210. An item 120 tall placed here spans F +
    /// 150 to F + 270, exactly the height the closed lid covers, so it is hidden until the lid
    /// swings away.
    /// </summary>
    public readonly Node itemParent = new("ChestItems", ChestX, F + ChestFront + 60, 10, 10);
    /// <summary>Where the templates of what the chest gives lie, after the chest's items so that a hint finds a copy first.</summary>
    private readonly Node chestOutcomes = new("ChestOutcomes", ChestX, F + ChestFront + 60, 10, 10);
    public readonly Node changeItemEffect = new Node("ChangePuff", ChestX, F + ChestFront + 60, 20, 20).Inactive()
        .With(Fx.Particles(WithAlpha(White, 0xd0), 0, (200, 420), (30, 60), (0.3f, 0.5f), burst: 18, shape: ParticleShape.Circle, radius: 40, grow: 2.5f));
    /// <summary>What the chest gives, by what goes in: the templates of the items that come out, hidden in it.</summary>
    public readonly Dictionary<int, Node> outcomes = new()
    {
        [Action64.BearItemId] = Outcome("Rabbit", Action64.Step.GetRabbit, Action64.RabbitItemId, Rabbit("Picture"), 110, 120),
        [Action64.RabbitItemId] = Outcome("BearAgain", Action64.Step.GetBear2, Action64.BearItemId, Bear("Picture"), 110, 120),
        [Action64.RoseItemId] = Outcome("Key", Action64.Step.GetKey, Action64.KeyItemId, Level63Props.KeyShape("Picture"), 130, 120),
        [Action64.KeyItemId] = Outcome("Match", Action64.Step.GetMatch, Action64.MatchItemId, MatchShape("Picture"), 130, 120),
        [Action64.MatchItemId] = Outcome("RoseAgain", Action64.Step.GetRose2, Action64.RoseItemId, RoseShape("Picture"), 110, 120),
    };

    // the shelves: the bear, the locked box and its hammer, the top hat and its rose
    public readonly Node bear = new Node("Bear", BearX, ShelfB + 60, 120, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action64.Step.GetBear, Action64.BearItemId)).Add(Bear("Picture"));
    public readonly Node boxSpine = new Node("Box", BoxX, ShelfB, BoxWidth, BoxHeight).PivotAt(0.5f, 0).With(C.Skeleton(Action64.Box.Path));
    public readonly Node boxRect = new("BoxZone", BoxX, ShelfB + 55, 170, 140);
    /// <summary>
    /// Carries the clip but does not move itself: the curves drive its child, the hammer. Its place
    /// is half the box's height above the shelf, the middle of the box.
    /// </summary>
    public readonly Node hammerAnim = new Node("HammerOut", BoxX, ShelfB + 50, 10, 10).With(C.Clips(A + Action64.HammerDropClip));
    /// <summary>
    /// Starts inactive at (0, 20), the position of the drop clip's first key, so nothing jumps when
    /// the clip switches it on and takes over.
    /// </summary>
    public readonly Node hammer = new Node(HammerName, 0, 20, 150, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action64.Step.GetHammer, Action64.HammerItemId)).Add(Level63Props.HammerShape("Picture"));
    public readonly Node capSpine = new Node("Hat", HatX, ShelfA, CapWidth, CapHeight).PivotAt(0.5f, 0).With(C.Skeleton(Action64.Cap.Path));
    public readonly Node capRect = new("HatZone", HatX, ShelfA + 75, 150, 150);
    /// <summary>
    /// Plays both hat clips, and both move this node itself as well as what lies in it. Its own
    /// position must stay (0, 0), since the curves write local heights from 0 down to -30; HatPlace
    /// in Scene supplies the real place.
    /// </summary>
    public readonly Node inCapParent = new Node("HatInside", 0, 0, 10, 10).With(C.Clips(A + Action64.ItemInCapClip, A + Action64.ItemOutCapClip));
    /// <summary>
    /// Inactive until the clip that throws it out of the hat activates it. The collider of 70 by
    /// 110 is the size of RoseShape, while the touch area is wider to be easier to hit.
    /// </summary>
    public readonly Node rose = new Node(RoseName, 0, 0, 120, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action64.Step.GetRose, Action64.RoseItemId),
            C.Body(kinematic: true, upright: true), C.Box(70, 110))
        .Add(RoseShape("Picture"));
    public readonly Node outCapParent = new("OutOfHat", 0, 0, 10, 10);

    // the brazier, the rope and the machete
    public readonly Node fireRect = new("BrazierZone", BrazierX, F + 120, 170, 170);
    /// <summary>
    /// Its lower edge is at F + 95, just under the rope's foot at F + 100, so the flames surround
    /// the end of the rope. It starts inactive, as the smoke does.
    /// </summary>
    public readonly Node fireEffectGo = new Node("Fire", BrazierX, F + 140, 100, 90).Inactive().Add(
        new Node("Outer", 0, 0, 90, 90).With(C.Polygon(Flame, (0.5f, 1), (0.9f, 0.35f), (0.75f, 0), (0.25f, 0), (0.1f, 0.35f))),
        new Node("Inner", 0, -12, 50, 56).With(C.Polygon(Yellow, false, (0.5f, 1), (0.9f, 0.3f), (0.7f, 0), (0.3f, 0), (0.1f, 0.3f))));
    public readonly Node smokingEffectGo = new Node("Smoke", BrazierX, F + 240, 120, 140).Inactive().Add(
        new Node("Puff0", -14, -40, 60, 50).With(C.Image(Smoke, ImageShape.Ellipse, outline: false)),
        new Node("Puff1", 16, 0, 70, 56).With(C.Image(Smoke, ImageShape.Ellipse, outline: false)),
        new Node("Puff2", -6, 44, 80, 60).With(C.Image(Smoke, ImageShape.Ellipse, outline: false)));
    /// <summary>
    /// The origin of the whole rope drawing: the skeleton's tether and fall are given relative to
    /// this place, so Extras derives them from the same Person1X and MacheteY.
    /// </summary>
    public readonly Node macheteSpine = new Node("Machete", Person1X, MacheteY, 80, 200).With(C.Skeleton(Action64.Machete.Path));

    // the jack-in-the-box
    public readonly Node scareBoxSpine = new Node("JackInTheBox", JackX, F, JackSize, JackSize).PivotAt(0.5f, 0).With(C.Skeleton(Action64.ScareBox.Path));
    /// <summary>The crank's axle on the box's side, which stays still while the crank turns on it.</summary>
    public readonly Node crankMount = new Node("CrankMount", CrankX, F + 70, 10, 10);
    /// <summary>
    /// Sits at the mount's origin with its hub at (0, 0), so turning this node swings the knob
    /// round on a radius of 48 while the hub stays put. The crank hint's circle, with a distance of
    /// 45, follows nearly the same path.
    /// </summary>
    public readonly Node scareBoxRect = new Node("Crank", 0, 0, 130, 130).OnLayer("UI")
        .With(C.Image(Touchable, ImageShape.Circle, outline: false, touch: true), C.Input(TouchType.LongPress, Action64.Step.SlideBox)).Add(
            new Node("Arm", 0, 22, 14, 50).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Knob", 0, 48, 30, 30).With(C.Image(Red, ImageShape.Circle)),
            new Node("Hub", 0, 0, 26, 26).With(C.Image(Gold, ImageShape.Circle)));

    // the tank, the fish and the crate
    public readonly Node fishBoxSpine = new Node("CrateDoor", TankX, CrateY - CrateHeight / 2, CrateWidth, 20).With(C.Skeleton(Action64.FishBox.Path));
    /// <summary>
    /// One drop zone for both anchors: it spans x 325 to 555 and y 85 to 215, and the anchors fill
    /// x 355 to 525 and y 96 to 176. Widen it if the anchors are moved apart.
    /// </summary>
    public readonly Node hammerRect = new("AnchorsZone", TankX, CrateY - CrateHeight / 2 - 20, 230, 130);
    public readonly List<Node> anchors;
    public readonly Node fishGroup = new("Fishes", TankX, CrateY, 10, 10);
    /// <summary>
    /// Filled by the constructor with the moving fish themselves, not with the holders that are put
    /// in fishGroup.
    /// </summary>
    public readonly List<Node> fishMoves = new();
    /// <summary>
    /// Lies at the scene's origin, so the local position of a child reads as a scene position.
    /// </summary>
    public readonly Node fishParent = new("FishInTank", 0, 0, 10, 10);
    /// <summary>
    /// A trigger, so bodies pass through it and the fish's relay is told. It ends at F + 160, 10
    /// below the drawn surface, so a fish has visibly entered the water before it counts.
    /// </summary>
    public readonly Node water = new Node("Water", TankX, F + 85, TankWidth - 20, 150).Tagged(WaterTag).With(C.Box(TankWidth - 20, 150, trigger: true));

    // the back wall
    public readonly Node timerClockSpine = new Node("TimerClock", 150, 470, ClockSize, ClockSize).OnLayer("UI")
        .With(C.Skeleton(Action64.TimerClock.Path, touch: true), C.Input(TouchType.Click, Action64.Step.ClickTimerClock));
    public readonly Node puzzleAnim = new Node("Poster", 150, 300, 180, 60).With(C.Clips(A + Action64.PuzzleClip));
    public readonly Node roll = new Node("Roll", 0, 0, 180, 60).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action64.Step.ClickRoll)).Add(
            new Node("Scroll", 0, 0, 170, 34).With(C.Image(Poster, ImageShape.RoundedRectangle, radius: 16)),
            new Node("EndL", -88, 0, 14, 44).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 5)),
            new Node("EndR", 88, 0, 14, 44).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 5)));
    public readonly Node bgSpine1 = new Node("Twinkle1", -450, 540, 50, 50).With(C.Skeleton(Action64.Twinkle.Path));
    public readonly Node bgSpine2 = new Node("Twinkle2", 290, 420, 50, 50).With(C.Skeleton(Action64.Twinkle.Path));

    public Level64()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // Set here and not in a field initialiser; each is 50 from the tank's middle, well within
        // the crate's half width of 100.
        anchors = [Anchor("AnchorL", TankX - 50), Anchor("AnchorR", TankX + 50)];
        // Each fish gets a holder in the crate with the fish and its two swimming points side by
        // side, so the points stay in place when the fish moves. The points lie in the tank but
        // are stored relative to the holder, hence the subtractions. For i = 0 the holder is at x
        // 440 - 69 = 371 and Start is 385 - 371 = 14; for i = 3 it is at 509 and Start is -124.
        // Both give x 385 in the scene, and End gives 495.
        for (int i = 0; i < 4; i++)
        {
            float x = (i - 1.5f) * 46, worldX = TankX + x;
            var fish = new Node("Fish", 0, 0, 60, 36).With(C.Of(nameof(Move)), C.Body(kinematic: true, upright: true), C.Box(56, 30),
                    C.Relay<Action64>(RelayKind.Trigger, WaterTag, nameof(Action64.TriggerWater)))
                .Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(Action64.Fish.Path, Action64.Fish.Swim)));
            // Spreads the swimming lanes 30 apart, from F + 45 to F + 135. The holder's own shift
            // of 8 up or down is not subtracted, so a lane ends up that much higher or lower.
            float y = F + 45 + i * 30;
            var points = new Node("LoopPoints", 0, 0, 10, 10).Add(
                new Node("Start", TankX - 55 - worldX, y - CrateY, 10, 10), new Node("End", TankX + 55 - worldX, y - CrateY, 10, 10));
            fishGroup.Add(new Node(Action64.FishPrefix + i, x, (i % 2) * 16 - 8, 10, 10).Add(fish, points));
            fishMoves.Add(fish);
        }
        // The templates form two closed loops: bear and rabbit turn into each other, and rose
        // gives key, key gives match, match gives rose. An item put in at the wrong moment can
        // therefore be won back: a key spent too early becomes a match, then a rose, then a key
        // again. The hammer has no entry.
        foreach (var (_, outcome) in outcomes) chestOutcomes.Add(outcome);
        crankMount.Add(scareBoxRect);
        // The rose and the hammer must be direct children of the nodes that play the clips,
        // because the curves name them without any path before the name.
        inCapParent.Add(rose);
        hammerAnim.Add(hammer);
        // The sheet hangs from its upper edge and starts at zero height, so the roll alone is
        // seen; the clip named in puzzleAnim stretches it downwards. The roll is added after it
        // and thus covers the edge it unrolls from.
        puzzleAnim.Add(new Node("Sheet", 0, -20, 160, 200).PivotAt(0.5f, 1).Scaled(1, 0).Add(
                new Node("Paper", 0, -100, 160, 200).With(C.Image(Poster)),
                new Node("PosterHat", 0, -150, 70, 60).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 4)),
                new Node("PosterBrim", 0, -180, 100, 16).With(C.Image(Ink, ImageShape.Ellipse)),
                new Node("PosterEarL", -12, -100, 16, 44).With(C.Image(White, ImageShape.Ellipse)),
                new Node("PosterEarR", 12, -100, 16, 44).With(C.Image(White, ImageShape.Ellipse)),
                new Node("PosterStar", 50, -50, 30, 30).With(C.Polygon(Gold, (0.5f, 1), (0.62f, 0.62f), (1, 0.5f), (0.62f, 0.38f), (0.5f, 0), (0.38f, 0.38f), (0, 0.5f), (0.38f, 0.62f)))),
            roll);
    }

    /// <summary>An item the chest gives: hidden in it until a change makes its copy.</summary>
    private static Node Outcome(string name, Action64.Step step, int itemId, Node picture, float width, float height) =>
        new Node(name, 0, 0, width, height).Inactive().OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step, itemId)).Add(picture);

    /// <summary>An iron anchor hooked under the crate, holding its trapdoor shut; knocked off, it falls into the tank.</summary>
    private static Node Anchor(string name, float x) => new Node(name, x, CrateY - CrateHeight / 2 - 34, 70, 80)
        .With(C.Body(kinematic: true), C.Box(50, 70)).Add(AnchorShape("Picture"));

    /// <summary>
    /// The order of the yields is the order of drawing, later nodes over earlier ones, so moving a
    /// line changes what hides what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wallpaper, the curtains, the clock and the poster, the twinkles.
        yield return new Node("Wallpaper", 0, (F + Ceiling) / 2, 1080, Ceiling - F).With(C.Image(Wallpaper, outline: false))
            .Add(Enumerable.Range(0, 9).Select(i => new Node("Stripe" + i, -480 + i * 120, 0, 40, Ceiling - F).With(C.Image(WallStripe, outline: false))));
        yield return new Node("CurtainL", -500, 520, 120, 220).With(C.Polygon(Curtain, (0, 0), (0.3f, 0), (1, 1), (0, 1)));
        yield return new Node("CurtainR", 500, 520, 120, 220).With(C.Polygon(Curtain, (0.7f, 0), (1, 0), (1, 1), (0, 1)));
        // Comes after the curtains to cover their upper ends, which reach 630, a little above the
        // ceiling.
        yield return new Node("Pelmet", 0, Ceiling - 20, 1080, 40).With(C.Image(CurtainDark, outline: false));
        yield return bgSpine1;
        yield return bgSpine2;
        yield return timerClockSpine;
        yield return puzzleAnim;
        // Middle plane, left: the shelves and what stands on them.
        yield return Shelf("ShelfB", ShelfB);
        yield return bear;
        yield return boxSpine;
        yield return boxRect;
        yield return hammerAnim;
        yield return Shelf("ShelfA", ShelfA);
        // Fixes the hat's place so that the clips can move inCapParent in small local steps. It is
        // yielded before the hat, so an item sinking in disappears behind the hat's front.
        yield return new Node("HatPlace", HatX, ShelfA + 80, 10, 10).Add(inCapParent);
        yield return capSpine;
        yield return capRect;
        yield return outCapParent;
        // The chest: its inside, what lies in it, its front and lid.
        yield return new Node("ChestInside", ChestX, F + ChestFront, ChestWidth - 20, 24).With(C.Image(Ink, ImageShape.Ellipse, outline: false));
        // Items and templates lie between the dark inside and the chest's skeleton: they show over
        // the one and are hidden by the front and lid of the other.
        yield return itemParent;
        yield return chestOutcomes;
        yield return chestSpine;
        yield return changeItemEffect;
        yield return chestTouch;
        yield return chestRect;
        // The brazier, its fire and smoke, the rope over the pulley, the machete.
        yield return Brazier();
        yield return fireEffectGo;
        yield return smokingEffectGo;
        yield return fireRect;
        yield return macheteSpine;
        // Drawn after the machete to cover the corners where the rope's straight pieces meet.
        yield return new Node("Pulley", BrazierX, PulleyY, 44, 44).With(C.Image(Metal, ImageShape.Circle));
        // The tank's back, the crate with its fish, its anchors and the ropes it hangs by.
        yield return new Node("TankBack", TankX, F + TankHeight / 2, TankWidth, TankHeight).With(C.Image(Glass));
        yield return new Node("WaterBack", TankX, F + 85, TankWidth - 12, 170).With(C.Image(WaterDeep, outline: false));
        // Each rope runs from the crate's upper edge at 290 to the ceiling at 625, so its length
        // is 335 and its middle lies halfway between.
        foreach (float dx in new[] { -80f, 80f })
            yield return new Node("CrateRope" + (dx < 0 ? "L" : "R"), TankX + dx, (CrateY + CrateHeight / 2 + Ceiling) / 2, 6, Ceiling - CrateY - CrateHeight / 2)
                .With(C.Image(FurLight, outline: false));
        yield return new Node("CrateBack", TankX, CrateY, CrateWidth, CrateHeight).With(C.Image(WoodDark));
        yield return fishGroup;
        // Three slats of 18, set 40 apart, leave gaps of 22 through which the fish behind them can
        // be seen.
        yield return new Node("CrateSlats", TankX, CrateY, CrateWidth, CrateHeight).Add(Enumerable.Range(0, 3)
            .Select(i => new Node("Slat" + i, 0, 40 - i * 40, CrateWidth, 18).With(C.Image(Boards))));
        yield return fishBoxSpine;
        foreach (var anchor in anchors) yield return anchor;
        yield return hammerRect;
        // Front plane: the floor, the jack-in-the-box, the cast, the fish in the tank and the tank's glass.
        yield return new Node("Floor", 0, F - 260, 1080, 520).With(C.Image(Floor, outline: false), C.Box(1080, 520));
        yield return new Node("Rug", -40, F - 30, 520, 40).With(C.Image(Curtain, ImageShape.Ellipse, outline: false));
        yield return scareBoxSpine;
        yield return crankMount;
        foreach (var p in people) yield return p.Root;
        yield return fishParent;
        yield return water;
        // The half transparent front water is drawn after the cast and the fish, which tints
        // whatever is in the tank; WaterBack lies behind them.
        yield return new Node("WaterFront", TankX, F + 85, TankWidth - 12, 170).With(C.Image(Water, outline: false));
        yield return new Node("TankBottom", TankX, F + 8, TankWidth, 16).With(C.Image(Metal), C.Box(TankWidth, 16));
        yield return new Node("TankRim", TankX, F + TankHeight, TankWidth + 16, 14).With(C.Image(Metal));
        foreach (var p in movePoints) yield return p;
    }

    /// <summary>
    /// Takes the height of the upper face and puts the 18 thick board below it. The board runs from
    /// the room's left edge at -540 to ShelfRight, so it is 380 wide with its middle at -350.
    /// </summary>
    private static Node Shelf(string name, float top) =>
        new Node(name, (-540 + ShelfRight) / 2, top - 9, ShelfRight + 540, 18).With(C.Image(WoodDark), C.Box(ShelfRight + 540, 18));

    /// <summary>The brazier on its three legs, the rope tied to its handle.</summary>
    private static Node Brazier() => new Node("Brazier", BrazierX, F, 120, 110).Standing().Add(
        new Node("LegL", -36, -20, 12, 70).Turned(-12).With(C.Image(Iron, outline: false)),
        new Node("LegR", 36, -20, 12, 70).Turned(12).With(C.Image(Iron, outline: false)),
        new Node("Bowl", 0, 30, 120, 50).With(C.Polygon(Iron, (0, 1), (1, 1), (0.8f, 0), (0.2f, 0))),
        new Node("Coals", 0, 52, 100, 14).With(C.Image(CurtainDark, ImageShape.Ellipse, outline: false)));

    /// <summary>
    /// Pairs nodes with Action64's fields by name; nameof turns a renamed field into a compile
    /// error rather than a binding that finds nothing. The outcomes become a list of objects in
    /// which itemId is what goes in and item refers to the template that comes out: the bear's id
    /// is paired with the Rabbit node.
    /// </summary>
    protected override void Bind(LevelComponent<Action64> level) => level
        .Cast(people)
        .Set(nameof(Action64.movePoints), movePoints)
        .Set(nameof(Action64.chestSpine), chestSpine)
        .Set(nameof(Action64.chestTouch), chestTouch)
        .Set(nameof(Action64.chestRect), chestRect)
        .Set(nameof(Action64.itemParent), itemParent)
        .Set(nameof(Action64.itemMaps), outcomes.Select(o => new JsonObject { ["itemId"] = o.Key, ["item"] = Json.Ref(o.Value) }).ToList())
        .Set(nameof(Action64.changeItemEffect), changeItemEffect)
        .Set(nameof(Action64.capSpine), capSpine)
        .Set(nameof(Action64.capRect), capRect)
        .Set(nameof(Action64.inCapParent), inCapParent)
        .Set(nameof(Action64.outCapParent), outCapParent)
        .Set(nameof(Action64.boxSpine), boxSpine)
        .Set(nameof(Action64.boxRect), boxRect)
        .Set(nameof(Action64.hammerAnim), hammerAnim)
        .Set(nameof(Action64.hammerRect), hammerRect)
        .Set(nameof(Action64.fishBoxSpine), fishBoxSpine)
        .Set(nameof(Action64.ironAnchorRig2Ds), anchors)
        .Set(nameof(Action64.fishMoves), fishMoves)
        .Set(nameof(Action64.fishParent), fishParent)
        .Set(nameof(Action64.fireRect), fireRect)
        .Set(nameof(Action64.fireEffectGo), fireEffectGo)
        .Set(nameof(Action64.smokingEffectGo), smokingEffectGo)
        .Set(nameof(Action64.macheteSpine), macheteSpine)
        .Set(nameof(Action64.scareBoxRect), scareBoxRect)
        .Set(nameof(Action64.scareBoxSpine), scareBoxSpine)
        .Set(nameof(Action64.timerClockSpine), timerClockSpine)
        .Set(nameof(Action64.bgSpine1), bgSpine1)
        .Set(nameof(Action64.bgSpine2), bgSpine2)
        .Set(nameof(Action64.puzzleAnim), puzzleAnim);

    // Followed in order: the bear into the chest for the rabbit, the rabbit into the hat for the rose, the rose for the
    // key; the key opens the box, and the hammer frees the fish; the crank sends person 0 into the tank; the key again
    // for the match, and the match on the brazier.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action64.Step.GetBear, HelpType.Click, bear, des: "take the bear"),
        Hint(2, 2, Action64.Step.ClickChest, HelpType.Click, chestTouch, des: "open the chest"),
        Hint(3, 3, Action64.Step.UseBear, HelpType.Drag, itemId: Action64.BearItemId, dragTo: chestRect, needPre: [1], des: "put the bear in the chest"),
        Hint(4, 4, Action64.Step.GetRabbit, HelpType.Click, outcomes[Action64.BearItemId], needPre: [3], des: "take the rabbit"),
        Hint(5, 5, Action64.Step.UseRabbit, HelpType.Drag, itemId: Action64.RabbitItemId, dragTo: capRect, needPre: [4], des: "put the rabbit in the hat"),
        Hint(6, 6, Action64.Step.GetRose, HelpType.Click, rose, des: "take the rose"),
        Hint(7, 7, Action64.Step.UseRose, HelpType.Drag, itemId: Action64.RoseItemId, dragTo: chestRect, needPre: [6], des: "put the rose in the chest"),
        Hint(8, 8, Action64.Step.GetKey, HelpType.Click, outcomes[Action64.RoseItemId], needPre: [7], des: "take the key"),
        Hint(16, 9, Action64.Step.UseKey2, HelpType.Drag, itemId: Action64.KeyItemId, dragTo: boxRect, needPre: [8], des: "open the box with the key"),
        Hint(10, 10, Action64.Step.GetHammer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(11, 11, Action64.Step.UseHammer, HelpType.Drag, itemId: Action64.HammerItemId, dragTo: hammerRect, des: "knock the anchors off the crate"),
        Hint(12, 12, Action64.Step.SlideBox, HelpType.Circle, scareBoxRect, des: "turn the crank", distance: 45),
        Hint(9, 13, Action64.Step.UseKey, HelpType.Drag, itemId: Action64.KeyItemId, dragTo: chestRect, needPre: [8], des: "put the key in the chest"),
        Hint(13, 14, Action64.Step.GetMatch, HelpType.Click, outcomes[Action64.KeyItemId], needPre: [9], des: "take the match"),
        Hint(14, 15, Action64.Step.UseMatch, HelpType.Drag, itemId: Action64.MatchItemId, dragTo: fireRect, needPre: [13], des: "light the brazier"),
    ];

    /// <summary>
    /// Each entry names two assets that Extras has to produce: the bar copy under A and the picture
    /// under T. A new item needs its entry here, a Template there and a picture in
    /// Level64Props.Pictures.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action64.BearItemId, A + "Bear", "bear", pic: T + "bear"),
        Item(Action64.RabbitItemId, A + "Rabbit", "rabbit", pic: T + "rabbit"),
        Item(Action64.RoseItemId, A + "Rose", "rose", pic: T + "rose"),
        Item(Action64.KeyItemId, A + "Key", "key", pic: T + "key"),
        Item(Action64.MatchItemId, A + "Match", "match", pic: T + "match"),
        Item(Action64.HammerItemId, A + "Hammer", "hammer", pic: T + "hammer"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(A + "Bear", BarCopy("Bear", 110, 120, Action64.Step.UseBear, Action64.BearItemId).Add(Bear("Picture")));
        yield return Template(A + "Rabbit", BarCopy("Rabbit", 110, 120, Action64.Step.UseRabbit, Action64.RabbitItemId).Add(Rabbit("Picture")));
        yield return Template(A + "Rose", BarCopy("Rose", 90, 120, Action64.Step.UseRose, Action64.RoseItemId).Add(RoseShape("Picture")));
        // One copy of the key serves both hints that drag it, onto the chest and onto the locked
        // box, though it carries the step UseKey.
        yield return Template(A + "Key", BarCopy("Key", 130, 70, Action64.Step.UseKey, Action64.KeyItemId).Add(Level63Props.KeyShape("Picture")));
        // Holds the skeleton instead of MatchShape, so that the copy being dragged can play the
        // match's animations; the hammer below does the same.
        yield return Template(A + "Match", BarCopy("Match", 120, 60, Action64.Step.UseMatch, Action64.MatchItemId)
            .Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(Action64.Match.Path))));
        // The tilt of -60 sits on a parent of the skeleton, so the strike animation can turn its
        // own bones without overwriting it.
        yield return Template(A + "Hammer", BarCopy("Hammer", 150, 90, Action64.Step.UseHammer, Action64.HammerItemId)
            .Add(new Node("Root", 0, 0, 10, 10).Turned(-60).Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(Action64.Hammer.Path)))));
        foreach (var (path, picture) in Level64Props.Pictures(T)) yield return new Asset(path, picture);
        // Turns scene places into distances from the machete. The fall is 330 - 100 + 210 = 440,
        // which ends it at F + 330. The tether is (-130, -670, 230): the brazier is 130 to the
        // left, the rope's foot 670 below and the pulley 230 above.
        foreach (var prop in Skeletons(MacheteY - 100 - (F + 230), (BrazierX - Person1X, F + 100 - MacheteY, PulleyY - MacheteY))) yield return prop;
        foreach (var (name, clip) in Clips(RoseTo, HammerTo)) yield return new Asset(A + name, clip);
    }
}
