/*
 * Builds the scene, hints, item list and generated assets of a sea level whose steps Action102
 * handles. The field initialisers create most nodes with their components; the constructor then
 * makes those that depend on others, such as the hinged line, and nests them into the boat and the
 * popups. Scene puts the results in drawing order, Bind hands the same node objects to Action102's
 * fields and Hints points at them, so all three rely on the constructor's work. Extras yields the
 * skeletons from Level102Props, the item bar templates and the clips, worked out from the same
 * constants as the node positions.
 */
using Game.Levels;
using static Game.Levels.Action102;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level102Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 102: the sea, wider than the screen. The boat on top carries three characters, its cabin with the
/// fork behind its door, the scissors on its roof, the hook on its bow, the radar and the hatch; below swim the
/// sailfish, the pink fish over the blue flower and the fourth character; on the floor the octopus (under the
/// boat's left place), the small stone among the gems, the big stone over the gold and the four moulds. The
/// radar's screen and the octopus's scroll open over the view.
/// </summary>
public sealed class Level102 : LevelBuild<Action102, Step>
{
    /// <summary>
    /// The clips listed on a node and the clip assets yielded by Extras are matched by path, so
    /// both sides must be built from this prefix and the same clip name.
    /// </summary>
    private const string A = "Action/Action102/";
    private const string ScissorsItem = A + "Scissors", ForkItem = A + "Fork", FlowerItem = A + "BlueFlower", GoldItem = A + "Gold", RedItem = A + "RedScale";
    /// <summary>
    /// The boat's left place is exactly one pan away from its right one, 180 - 360 = -180. When the
    /// view slides 360 to the right as the boat sails left, the boat therefore keeps its place on
    /// the screen.
    /// </summary>
    private const float PanX = 360, SeaY = 300, FloorY = -470, BoatRightX = 180, BoatLeftX = BoatRightX - PanX, BoatY = 350, CastScale = 0.8f;
    /// <summary>The hook's line hangs from the bow; the shot lowers it by <see cref="HookDrop"/> to the sailfish's depth.</summary>
    private const float DavitX = -330, DavitY = 20, LinkLength = 45, Links = 4, HookBelow = LinkLength * Links + 20, HookDrop = 300;
    /// <summary>
    /// Seen in the view's frame this is 350 + 20 - 200 - 300 = -130, the lower end of the line once
    /// it is let down. Changing the boat's height, the davit, the links or the drop moves the
    /// fish's depth along with it.
    /// </summary>
    private const float FishY = BoatY + DavitY - HookBelow - HookDrop;
    /// <summary>
    /// Both are in the boat's frame. Extras also starts the first character's fall from them, so
    /// the clip follows when they change.
    /// </summary>
    private const float DeckY = 40, Person0X = -100;
    /// <summary>
    /// The first character's collider and the sailfish carry these tags, and the relays on the
    /// octopus's reach, the sea floor and the hook name them; both sides must use the same
    /// constant.
    /// </summary>
    private const string DiverTag = "Diver", SailfishTag = "Sailfish";
    private const string Water = "#4fc3f7c0", DeepWater = "#0277bdff", Sand = "#e6cf8bff", Gypsum = "#fafafaff", GemBlue = "#40c4ffff", GoldYellow = "#ffd54fff",
        Flower = "#2979ffff", Scale = "#e53935ff", Line = "#37474fff";

    public override int Number => 102;
    public override LevelFacts Facts => new(4, "four deaths");

    /// <summary>
    /// The order matters: the constructor puts the first three in the boat, so their places are in
    /// its frame, while Scene puts index 3 straight into the view. Only the first has a body, a
    /// tagged collider and the fall clip. His capsule is solid because the sea floor reports
    /// collisions, which a trigger would not raise.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", Person0X, DeckY, 13).WithBody().TagCollider(DiverTag).Capsule(sensor: false).Clips(A + FallWaterClip),
        new Person("People1", -20, DeckY, 27),
        new Person("People2", 60, DeckY, 34),
        new Person("People3", 250, -230, 18),
    ];

    // the view and the boat
    public readonly Node view = new Node("View", 0, 0, 1080, 1920).With(C.Clips(A + ScreenLeftClip, A + ScreenRightClip));
    /// <summary>
    /// The parent of everything aboard: its clips move this node alone between x 180 and -180, and
    /// the children go along.
    /// </summary>
    public readonly Node boat = new Node("Boat", BoatRightX, BoatY, 10, 10).With(C.Clips(A + BoatLeftClip, A + BoatRightClip));
    /// <summary>
    /// The boat is drawn by two skeletons so that people and fittings can stand between them; the
    /// constructor adds this one first and boatFront last.
    /// </summary>
    public readonly Node boatBack = new Node("BoatBack", 0, 0, BoatWidth, 260).With(C.Skeleton(Action102.Boat.Path));
    public readonly Node boatFront = new Node("BoatFront", 0, 0, BoatWidth, 160).With(C.Skeleton(BoatFront.Path));
    /// <summary>
    /// The image only gives the swipe its area; the visible wheel is added as a child in the
    /// constructor. Hints aims two steps at this node, BoatControl for the left swipe and
    /// BoatControlRight for the right one.
    /// </summary>
    public readonly Node boatControl = new Node("Helm", 170, 110, 130, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Step.BoatControl));
    public readonly Node hookButton = new Node("HookButton", -300, 110, 110, 90).OnLayer("UI")
        .With(C.Image(Red, ImageShape.RoundedRectangle, touch: true, radius: 20), C.Input(TouchType.Click, Step.BoatHook));
    public readonly Node scissors;
    public readonly Node shipDoor = new Node("ShipDoor", -220, 80, 120, 150).OnLayer("UI")
        .With(C.Skeleton(Action102.ShipDoor.Path, touch: true), C.Input(TouchType.Click, Step.ShipDoor));
    public readonly Node fork;
    public readonly Node radar = new Node("Radar", 300, 90, 120, 120).OnLayer("UI")
        .With(C.Image(RadarGreen, ImageShape.Ellipse, touch: true), C.Input(TouchType.Click, Step.Radar));
    public readonly Node hatchSwitch = new Node("HatchSwitch", 80, -30, 120, 80).OnLayer("UI")
        .With(C.Skeleton(HatchSwitch.Path, touch: true), C.Input(TouchType.Click, Step.HatchDoorSwich));
    public readonly Node hatch = new Node("Hatch", 220, -40, 110, 80).With(C.Skeleton(Action102.Hatch.Path));
    /// <summary>
    /// This place and the next are children of the boat and sail with it: the stern mark is at 180
    /// + 320 = 500 in the view with the boat at its right place, and at 140 with it at its left.
    /// </summary>
    public readonly Node shipOutPos = new("Stern", 320, DeckY, 10, 10);
    public readonly Node waterPos = new("OverTheSide", 380, -160, 10, 10);

    // the hook's line
    public readonly Node hookRoot = new Node("HookLine", DavitX, DavitY, 10, 10).With(C.Body(kinematic: true), C.Clips(A + HookLineClip, A + HookBackClip));
    /// <summary>
    /// Filled by the constructor from the davit downwards. Hints drags the scissors to links[1], so
    /// there must be at least two.
    /// </summary>
    public readonly List<Node> links = new();
    public readonly Node hook;
    public readonly Node boatOut = new("CutOff", 0, 0, 10, 10);
    /// <summary>The line from the bow's davit down to the lowered hook line: drawn as long as the line is let down.</summary>
    public readonly Node cable = new Node("Cable", 0, 0, 12, HookDrop).PivotAt(0.5f, 0).Scaled(1, 0).With(C.Image(Line, outline: false));

    // the sea
    public readonly Node sailfishBody = new Node("SailfishBody", 0, 0, 220, 90).With(C.Skeleton(Action102.Sailfish.Path));
    /// <summary>
    /// The outer node travels and collides while the skeleton sits on the inner sailfishBody, so
    /// the course and the wriggling do not write to the same node. It starts at x -150, which is
    /// the bow's x at the boat's right place, 180 - 330, and midway between its two turning points.
    /// </summary>
    public readonly Node sailfish = new Node("Sailfish", -150, FishY, 220, 90).Tagged(SailfishTag)
        .With(C.Of(nameof(Move)), C.Body(kinematic: true), C.Box(200, 70, trigger: true));
    // Back and forth under the hook of the boat at its right place, so close that a shot there always meets the fish.
    public readonly Node sailfishPos1 = new("FishLeft", -350, FishY, 10, 10), sailfishPos2 = new("FishRight", 50, FishY, 10, 10),
        sailfishOutPos = new("FishAway", -1200, FishY, 10, 10);
    public readonly Node octopus = new Node("Octopus", -560, FloorY + 10, 300, 200).With(C.Skeleton(Action102.Octopus.Path));
    /// <summary>
    /// Covers x -680 to -360. Below the bow at the boat's left place, x -180 - 330 = -510, a
    /// falling character comes into it; at the right place the bow is at x -150 and he passes it
    /// by. As a trigger it reports him without stopping him.
    /// </summary>
    public readonly Node octopusReach = new Node("OctopusReach", -520, FloorY + 230, 320, 200)
        .With(C.Body(kinematic: true), C.Box(320, 200, trigger: true), C.Relay<Action102>(RelayKind.Trigger, DiverTag, nameof(Action102.OnInOctopusRect)));
    public readonly Node screll, redscale;
    /// <summary>
    /// Centre and height are chosen so that the top lies at FloorY and the bottom at the view's
    /// lower edge: centre (-470 - 960) / 2 = -715 and height 490 give -470 down to -960. The box is
    /// solid, which the collision relay needs.
    /// </summary>
    public readonly Node seaFloor = new Node("SeaFloor", 0, (FloorY - 960) / 2, 2400, 960 + FloorY)
        .With(C.Image(Sand, outline: false), C.Box(2400, 960 + FloorY), C.Relay<Action102>(RelayKind.Collision, DiverTag, nameof(Action102.PeopleHitFloor)));
    public readonly Node pinkFishBody = new Node("PinkFishBody", 0, 0, 160, 110).With(C.Skeleton(PinkFish.Path));
    public readonly Node pinkFish = new Node("PinkFish", -130, -180, 160, 110).With(C.Of(nameof(Move)));
    /// <summary>
    /// The first place is 10 above the flower's centre, so the fish covers the flower there; the
    /// second leaves it free.
    /// </summary>
    public readonly Node pinkPos1 = new("PinkOnFlower", -330, -250, 10, 10), pinkPos2 = new("PinkAway", 560, -200, 10, 10);
    public readonly Node blueFlower;
    public readonly Node stoneSmall = new Node("SmallStone", -180, FloorY + 40, 150, 100).With(C.Skeleton(StoneSmall.Path));
    /// <summary>
    /// Shares the small stone's place and stays unseen there, because its skeleton starts with
    /// fully transparent slots.
    /// </summary>
    public readonly Node elefish = new Node("ElectricFish", -180, FloorY + 40, 120, 50).With(C.Skeleton(EleFish.Path));
    public readonly Node waterGemPos = new("GemA", -60, FloorY + 90, 10, 10), waterGemPos2 = new("GemB", 40, FloorY + 90, 10, 10), waterGemPos3 = new("GemC", 140, FloorY + 90, 10, 10);
    public readonly Node waterWaitPos1 = new("WaitA", -60, -140, 10, 10), waterWaitPos2 = new("WaitB", 60, -120, 10, 10);
    /// <summary>
    /// Lies at the gold's x and is added after it in Scene, so it covers the gold. Its roll moves a
    /// bone inside the skeleton; the node itself keeps this place.
    /// </summary>
    public readonly Node stoneBig = new Node("BigStone", 230, FloorY + 70, 230, 160).OnLayer("UI")
        .With(C.Skeleton(Action102.StoneBig.Path, touch: true), C.Input(TouchType.Swipe, Step.StoneBig));
    public readonly Node gold;
    /// <summary>
    /// Bind and Hints look the entries up by the literals Fork, Flower, Gold and Scale, so a key
    /// renamed in the constructor alone makes them throw.
    /// </summary>
    public readonly Dictionary<string, (Node rect, Node filled)> moulds = new();
    public readonly Node outPos = new("RunOff", 900, DeckY, 10, 10), waterOutPos = new("SwimOff", 1000, -230, 10, 10);

    // the popups
    public readonly Node radarFllow = new Node("RadarScreen", 0, 80, PopupSize, PopupSize).Inactive();
    /// <summary>
    /// Only the panel that animates; the inactive outer node above holds it together with the rest
    /// of the popup.
    /// </summary>
    public readonly Node radarShow = new Node("RadarPanel", 0, 0, PopupSize, PopupSize).With(C.Skeleton(RadarScreen.Path));
    public readonly Node scanner = new Node("Scanner", 0, 0, 440, 440).OnLayer("UI")
        .With(C.Image(WithAlpha(RadarLine, 0x30), ImageShape.Ellipse, outline: false, touch: true), C.Input(TouchType.LongPress, Step.RadarScan));
    public readonly Node redPoint;
    /// <summary>
    /// Half the panel is 260, so the button's centre at 230, 230 lies 30 inside the upper right
    /// corner.
    /// </summary>
    public readonly Node radarClose = Keypad.CloseButton(Step.HideRadar, PopupSize / 2 - 30, PopupSize / 2 - 30, "CloseRadar");
    public readonly Node screllShowFllow = new Node("ScrollView", 0, 80, PopupSize, PopupSize).Inactive();
    public readonly Node screllShow = new Node("ScrollPanel", 0, 0, PopupSize, PopupSize).With(C.Skeleton(Popup.Path));
    public readonly Node scrollClose = Keypad.CloseButton(Step.HideScrell, PopupSize / 2 - 30, PopupSize / 2 - 30, "CloseScroll");

    /// <summary>The gem lies where the scanner's line points at 203 degrees: a quarter turn past straight down.</summary>
    private static readonly (float x, float y) GemOnRadar = (160 * MathF.Cos((90 + 203) * MathF.PI / 180), 160 * MathF.Sin((90 + 203) * MathF.PI / 180));

    /// <summary>
    /// Runs after the field initialisers, so their nodes can be nested here, and sets the readonly
    /// fields they left open. The order of the Add calls is the drawing order, with later children
    /// over earlier ones.
    /// </summary>
    public Level102()
    {
        // Extras divides the distances of the fall by this same scale; the two must stay in step.
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[3].FacingRight();
        scissors = new Node("Scissors", -236, 206, 186, 104).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetCut, ScissorsItemId)).Add(ScissorsShape("Picture"));
        // The image starts with touch off, unlike that of the scissors, so the fork takes no click
        // until touch is turned on. The gold under the big stone starts the same way.
        fork = new Node("Fork", -220, 70, 110, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Step.GetFork, ForkItemId)).Add(ForkShape("Picture"));
        sailfish.Add(sailfishBody);
        pinkFish.Add(pinkFishBody);
        boatControl.Add(new Node("Wheel", 0, 0, 120, 120).With(C.Image(Clear, ImageShape.Ellipse)).Add(
            new Node("SpokeA", 0, 0, 120, 12).With(C.Image(WoodDark, outline: false)), new Node("SpokeB", 0, 0, 12, 120).With(C.Image(WoodDark, outline: false)),
            new Node("Rim", 0, 0, 110, 110).With(C.Image(Clear, ImageShape.Ellipse)), new Node("Hub", 0, 0, 30, 30).With(C.Image(Wood, ImageShape.Ellipse))),
            new Node("Post", 0, -80, 20, 60).With(C.Image(WoodDark)));
        radar.Add(new Node("Sweep", 20, 20, 8, 50).Turned(-45).With(C.Image(RadarLine, outline: false)), new Node("Blip", -25, 15, 14, 14).With(C.Image(Red, ImageShape.Ellipse, outline: false)));
        hookButton.Add(new Node("HookIcon", 0, 0, 40, 50).With(C.Image(Metal, ImageShape.Ellipse, outline: false)));
        // Walks down the chain: the first link hinges on the hook line's own body, each later one
        // on the link above, and after the loop it holds the last link, on which the hook hinges.
        Node previous = hookRoot;
        for (int i = 0; i < Links; i++)
        {
            // The four centres lie at -22.5, -67.5, -112.5 and -157.5, so the links hang end to
            // end, each with its anchor 22.5 up at its top edge. The box is 6 shorter than the
            // link, which leaves a gap between neighbours. While the bodies are kinematic the
            // joints do not swing them, and they ride along as children of the line.
            var link = new Node("Line" + i, 0, -LinkLength * (i + 0.5f), 16, LinkLength).With(C.Image(Line), C.Body(kinematic: true, drag: 2), C.Box(12, LinkLength - 6),
                C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(previous), anchor = new[] { 0, LinkLength / 2 } }));
            links.Add(link);
            previous = link;
        }
        // The centre is at -190 and the hinge 30 higher at -160, inside the last link, which spans
        // -135 to -180. The larger box is the trigger that reports the sailfish; the smaller one
        // is solid.
        hook = new Node("Hook", 0, -HookBelow + 10, 70, 70).With(C.Body(kinematic: true, drag: 2, upright: true), C.Box(60, 60, trigger: true), C.Box(30, 30),
                C.Relay<Action102>(RelayKind.Trigger, SailfishTag, nameof(Action102.HookHitFish)),
                C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(previous), anchor = new[] { 0, 30 } }))
            .Add(new Node("Shank", 0, 10, 12, 50).With(C.Image(Metal)), new Node("Bend", 0, -18, 50, 40).With(C.Image(Metal, ImageShape.Ellipse)));
        // The cable must be a direct child of the line, because the clips played there address it
        // by its name alone. Added first, it lies behind the links and the hook.
        hookRoot.Add(cable).Add(links).Add(hook);
        screll = new Node("Scroll", -700, FloorY + 50, 130, 90).Inactive().OnLayer("UI").With(C.Image(Parchment, ImageShape.RoundedRectangle, touch: true, radius: 20),
            C.Input(TouchType.Click, Step.Screll), C.Clips(A + ScrollShowClip));
        redscale = new Node("RedScale", -400, FloorY + 50, 120, 90).Inactive().OnLayer("UI").With(C.Image(Touchable, outline: false, touch: true),
            C.Input(TouchType.Click, Step.GetRedscale, RedScaleItemId), C.Clips(A + RedShowClip)).Add(ScaleShape("Picture"));
        blueFlower = new Node("BlueFlower", -330, -260, 110, 110).OnLayer("UI").With(C.Image(Touchable, outline: false, touch: true),
            C.Input(TouchType.Click, Step.GetBlueFlower, BlueFlowerItemId)).Add(FlowerShape("Picture"));
        gold = new Node("Gold", 230, FloorY + 45, 120, 80).OnLayer("UI").With(C.Image(Touchable, outline: false, touch: false),
            C.Input(TouchType.Click, Step.GetGold, GoldItemId)).Add(GoldShape("Picture"));
        (string name, float x, float y, Func<string, Node> shape)[] mouldAt =
            [("Fork", 395, -300, ForkShape), ("Flower", 485, -300, FlowerShape), ("Gold", 395, -400, GoldShape), ("Scale", 485, -400, ScaleShape)];
        // The moulds form a block two by two. With the view panned by 360 they are off the screen,
        // as their left edge is at 350 + 360 = 710 and the screen ends at 540; that is why the
        // hints for filling them require row 21, the sail back.
        foreach (var (name, x, y, shape) in mouldAt)
        {
            var rect = new Node(name + "Mould", x, y, 90, 90).With(C.Image(Gypsum, ImageShape.RoundedRectangle, radius: 12))
                .Add(new Node("Print", 0, 0, 70, 70).With(C.Image(WithAlpha(Ink, 0x30), ImageShape.RoundedRectangle, outline: false, radius: 10)));
            // Lies exactly on the empty mould and hides its print once active. At 0.7 the longest
            // side of a shape, 110, becomes 77 and fits the square of 90.
            var filled = new Node(name + "Filled", x, y, 90, 90).Inactive().Add(shape("Picture").Scaled(0.7f));
            moulds[name] = (rect, filled);
        }
        // GemOnRadar comes to about (62.5, -147.3): the sweep points up at rest, which is 90
        // degrees, and 203 more make 293, taken at radius 160. That is within the sweep's length
        // of 200, so the line passes over the gem.
        redPoint = new Node("GemFound", GemOnRadar.x, GemOnRadar.y, 60, 60).Inactive().With(C.Image(Red, ImageShape.Ellipse, outline: false));
        scanner.Add(new Node("Sweep", 0, 100, 10, 200).With(C.Image(RadarLine, outline: false)), new Node("Hub", 0, 0, 30, 30).With(C.Image(RadarLine, ImageShape.Ellipse, outline: false)));
        // The red point comes after the blue blip at the same place and so covers it when active.
        // The scanner lies over both to take the press, and the close button comes last so that
        // nothing covers it.
        radarFllow.Add(radarShow,
            new Node("Ring", 0, 0, 440, 440).With(C.Image(Clear, ImageShape.Ellipse)),
            new Node("Blip", GemOnRadar.x, GemOnRadar.y, 40, 40).Turned(45).With(C.Image(GemBlue)),
            redPoint, scanner, radarClose);
        screllShowFllow.Add(screllShow,
            new Node("Map", 0, 0, PopupSize - 80, PopupSize - 80).With(C.Image(Parchment, outline: false)),
            new Node("MapFork", -90, 60, 100, 100).Add(ForkShape("Picture")), new Node("MapFlower", 90, 60, 100, 100).Add(FlowerShape("Picture")),
            new Node("MapGold", -90, -90, 100, 100).Add(GoldShape("Picture")), new Node("MapScale", 90, -90, 100, 100).Add(ScaleShape("Picture")),
            scrollClose);
        // The fork goes in before the door, so the shut door hides it.
        boat.Add(boatBack, hookRoot, fork, shipDoor, scissors, hatch, hatchSwitch, radar, boatControl, hookButton, shipOutPos, waterPos);
        boat.Add(cast.Take(3).Select(p => p.Root));
        boat.Add(boatFront);
    }

    private static Node ScissorsShape(string name, float scale = 1) => new Node(name, 0, 0, 186, 104).With(C.Skeleton(Scissors.Path)).Scaled(scale);

    /// <summary>
    /// Each call builds a new tree, because the same picture is needed under several parents: the
    /// piece to pick up, the filled mould, the scroll's map and the bar template.
    /// </summary>
    private static Node ForkShape(string name) => new Node(name, 0, 0, 90, 110).Add(
        new Node("Handle", 0, -25, 16, 70).With(C.Image(Metal)),
        new Node("Head", 0, 18, 60, 20).With(C.Image(Metal)),
        new Node("TineL", -22, 40, 10, 34).With(C.Image(Metal)), new Node("TineM", 0, 40, 10, 34).With(C.Image(Metal)),
        new Node("TineR", 22, 40, 10, 34).With(C.Image(Metal)));

    private static Node FlowerShape(string name) => new Node(name, 0, 0, 100, 100).Add(
        new Node("Stem", 0, -30, 10, 50).With(C.Image(Green)),
        new Node("PetalL", -22, 10, 40, 40).With(C.Image(Flower, ImageShape.Ellipse)), new Node("PetalR", 22, 10, 40, 40).With(C.Image(Flower, ImageShape.Ellipse)),
        new Node("PetalT", 0, 32, 40, 40).With(C.Image(Flower, ImageShape.Ellipse)), new Node("Heart", 0, 14, 26, 26).With(C.Image(Yellow, ImageShape.Ellipse)));

    /// <summary>
    /// The polygon's corners are fractions of the bar's size: at 100 by 56 the top edge runs from
    /// 15 to 85 and the bottom edge over the full width.
    /// </summary>
    private static Node GoldShape(string name) => new Node(name, 0, 0, 110, 70).Add(
        new Node("Bar", 0, 0, 100, 56).With(C.Polygon(GoldYellow, (0.15f, 1), (0.85f, 1), (1, 0), (0, 0))),
        new Node("Shine", -20, 10, 30, 8).With(C.Image(White, outline: false)));

    private static Node ScaleShape(string name) => new Node(name, 0, 0, 100, 80).Add(
        new Node("Scale", 0, 0, 90, 70).With(C.Image(Scale, ImageShape.Ellipse)),
        new Node("Rim", 0, -8, 60, 30).With(C.Image(WithAlpha(White, 0x80), ImageShape.Ellipse, outline: false)));

    /// <summary>
    /// Sky and popups are yielded beside the view, not inside it, so they stay put while it slides.
    /// The sea, its floor and its surface are 2400 wide: panned by 360, their left edge is at -840,
    /// still beyond the screen's edge at -540.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky over the sea, the deep water.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        view.Add(
            new Node("Sea", 0, (SeaY + FloorY) / 2, 2400, SeaY - FloorY).With(C.Image(DeepWater, outline: false)),
            // Middle plane: the floor with the octopus, the stones, the gems and the moulds; the fish and the fourth character.
            seaFloor, octopus, octopusReach,
            new Node("Gems", 40, FloorY + 20, 300, 40).Add(new Node("G1", -100, 0, 50, 40).Turned(45).With(C.Image(GemBlue)),
                new Node("G2", 0, 0, 50, 40).Turned(45).With(C.Image(GemBlue)), new Node("G3", 100, 0, 50, 40).Turned(45).With(C.Image(GemBlue))),
            stoneSmall, elefish, waterGemPos, waterGemPos2, waterGemPos3, gold, stoneBig);
        foreach (var (rect, filled) in moulds.Values) view.Add(rect, filled);
        // The flower comes before the pink fish, so the fish can hide it. The surface comes last:
        // it spans y 220 to 300 and the hull reaches from 350 down to 220, so the lower hull is
        // seen through the half-clear water.
        view.Add(blueFlower, pinkFish, pinkPos1, pinkPos2, sailfish, sailfishPos1, sailfishPos2, sailfishOutPos, waterWaitPos1, waterWaitPos2,
            cast[3].Root, waterOutPos, outPos, boatOut,
            // what the octopus gives up shows over whatever has fallen to it
            screll, redscale,
            // Front plane: the boat with its people, and the water's surface over its hull.
            boat,
            new Node("Surface", 0, SeaY - 40, 2400, 80).With(C.Image(Water, outline: false)));
        yield return view;
        // The popups open over the view.
        yield return radarFllow;
        yield return screllShowFllow;
    }

    /// <summary>
    /// Using nameof makes a rename in Action102 break the build here instead of leaving a field
    /// unset. The hook line is passed twice, as aniHook and hookRoot, because one node carries both
    /// the clips and the body. Fish and popups are passed as pairs, the outer node and the skeleton
    /// inside it.
    /// </summary>
    protected override void Bind(LevelComponent<Action102> level) => level
        .Cast(cast)
        .Set(nameof(Action102.rootScreen), view)
        .Set(nameof(Action102.boatBack), boatBack)
        .Set(nameof(Action102.boatFront), boatFront)
        .Set(nameof(Action102.boat), boat)
        .Set(nameof(Action102.aniHook), hookRoot)
        .Set(nameof(Action102.hookRoot), hookRoot)
        .Set(nameof(Action102.hook), hook)
        .Set(nameof(Action102.boatOut), boatOut)
        .Set(nameof(Action102.sailfishMove), sailfish)
        .Set(nameof(Action102.sailfish), sailfishBody)
        .Set(nameof(Action102.sailfishPos1), sailfishPos1)
        .Set(nameof(Action102.sailfishPos2), sailfishPos2)
        .Set(nameof(Action102.sailfishOutPos), sailfishOutPos)
        .Set(nameof(Action102.octopus), octopus)
        .Set(nameof(Action102.screll), screll)
        .Set(nameof(Action102.redscale), redscale)
        .Set(nameof(Action102.screllShow), screllShow)
        .Set(nameof(Action102.screllShowFllow), screllShowFllow)
        .Set(nameof(Action102.radarShow), radarShow)
        .Set(nameof(Action102.radarFllow), radarFllow)
        .Set(nameof(Action102.radarScanRoot), scanner)
        .Set(nameof(Action102.redPoint), redPoint)
        .Set(nameof(Action102.shipOutPos), shipOutPos)
        .Set(nameof(Action102.waterPos), waterPos)
        .Set(nameof(Action102.waterWaitPos1), waterWaitPos1)
        .Set(nameof(Action102.waterWaitPos2), waterWaitPos2)
        .Set(nameof(Action102.waterGemPos), waterGemPos)
        .Set(nameof(Action102.waterGemPos2), waterGemPos2)
        .Set(nameof(Action102.waterGemPos3), waterGemPos3)
        .Set(nameof(Action102.shipDoor), shipDoor)
        .Set(nameof(Action102.fork), fork)
        .Set(nameof(Action102.hatchDoorSwich), hatchSwitch)
        .Set(nameof(Action102.hatchDoor), hatch)
        .Set(nameof(Action102.forkRect), moulds["Fork"].rect)
        .Set(nameof(Action102.blueflowerRect), moulds["Flower"].rect)
        .Set(nameof(Action102.goldRect), moulds["Gold"].rect)
        .Set(nameof(Action102.redRect), moulds["Scale"].rect)
        .Set(nameof(Action102.forkGypsum), moulds["Fork"].filled)
        .Set(nameof(Action102.blueFlowerGypsum), moulds["Flower"].filled)
        .Set(nameof(Action102.goldGypsum), moulds["Gold"].filled)
        .Set(nameof(Action102.redGypsum), moulds["Scale"].filled)
        .Set(nameof(Action102.stoneBig), stoneBig)
        .Set(nameof(Action102.gold), gold)
        .Set(nameof(Action102.fishPinkMove), pinkFish)
        .Set(nameof(Action102.fishPink), pinkFishBody)
        .Set(nameof(Action102.pinkPos1), pinkPos1)
        .Set(nameof(Action102.pinkPos2), pinkPos2)
        .Set(nameof(Action102.blueFlower), blueFlower)
        .Set(nameof(Action102.stoneSmall), stoneSmall)
        .Set(nameof(Action102.elefish), elefish)
        .Set(nameof(Action102.outPos), outPos)
        .Set(nameof(Action102.waterOutPos), waterOutPos);

    // Following these rows in order wins: the hooked sailfish throws the first character onto the hook, the cut over the
    // octopus kills him and frees the red scale, and the four pieces in their moulds let the electric fish at the other three
    // wherever they are. The radar and the hatch, which only bring the two into the water to wait, are left to the player.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Step.BoatHook, HelpType.Click, hookButton, des: "shoot the hook at the sailfish"),
        Hint(2, 2, Step.GetCut, HelpType.Click, scissors, des: "take the scissors"),
        Hint(3, HelpMgr.NeverListedImportance, Step.BoatControl, HelpType.SwipeLeft, boatControl, des: "sail the boat over the octopus", distance: 50),
        Hint(21, HelpMgr.NeverListedImportance, Step.BoatControlRight, HelpType.SwipeRight, boatControl, des: "sail the boat back to the moulds", distance: 50),
        Hint(4, 3, Step.UseCut, HelpType.Drag, itemId: ScissorsItemId, dragTo: links[1], needPre: [3], des: "cut the line"),
        Hint(8, 6, Step.ShipDoor, HelpType.Click, shipDoor, des: "open the cabin door"),
        Hint(9, 7, Step.GetFork, HelpType.Click, fork, des: "take the fork"),
        Hint(10, 8, Step.UseFork, HelpType.Drag, itemId: ForkItemId, dragTo: moulds["Fork"].rect, needPre: [21], des: "put the fork in its mould"),
        Hint(11, 9, Step.StoneBig, HelpType.SwipeLeft, stoneBig, needPre: [21], des: "push the big stone aside", distance: 90),
        Hint(13, 10, Step.GetGold, HelpType.Click, gold, needPre: [21], des: "take the gold"),
        Hint(14, 11, Step.UseGold, HelpType.Drag, itemId: GoldItemId, dragTo: moulds["Gold"].rect, needPre: [21], des: "put the gold in its mould"),
        Hint(12, 12, Step.GetBlueFlower, HelpType.Click, blueFlower, des: "take the blue flower while the fish is away"),
        Hint(15, 13, Step.UseBlueFlower, HelpType.Drag, itemId: BlueFlowerItemId, dragTo: moulds["Flower"].rect, needPre: [21], des: "put the flower in its mould"),
        Hint(17, 14, Step.GetRedscale, HelpType.Click, redscale, des: "take the red scale"),
        Hint(18, 15, Step.UseRedscale, HelpType.Drag, itemId: RedScaleItemId, dragTo: moulds["Scale"].rect, needPre: [21], des: "put the red scale in its mould"),
    ];

    /// <summary>
    /// The ids are those on the click inputs of the pieces in the scene and on the bar copies in
    /// Extras, and the paths are those of the templates yielded there, so the three places must
    /// agree.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(ScissorsItemId, ScissorsItem, "scissors"),
        Item(ForkItemId, ForkItem, "fork"),
        Item(BlueFlowerItemId, FlowerItem, "blue flower"),
        Item(GoldItemId, GoldItem, "gold"),
        Item(RedScaleItemId, RedItem, "red scale"),
    ];

    /// <summary>
    /// A clip path listed on a node needs its asset from here; the nine yielded below match the
    /// nine that the nodes list.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        // The piece in the scene sends a Get step, its bar copy the matching Use step with the
        // same item id. At 0.78 the scissors measure about 145 by 81 and fit the copy's 150 by 84.
        yield return Template(ScissorsItem, BarCopy("Scissors", 150, 84, Step.UseCut, ScissorsItemId).Add(ScissorsShape("Picture", 0.78f)));
        yield return Template(ForkItem, BarCopy("Fork", 110, 120, Step.UseFork, ForkItemId).Add(ForkShape("Picture")));
        yield return Template(FlowerItem, BarCopy("BlueFlower", 110, 110, Step.UseBlueFlower, BlueFlowerItemId).Add(FlowerShape("Picture")));
        yield return Template(GoldItem, BarCopy("Gold", 120, 80, Step.UseGold, GoldItemId).Add(GoldShape("Picture")));
        yield return Template(RedItem, BarCopy("RedScale", 110, 90, Step.UseRedscale, RedScaleItemId).Add(ScaleShape("Picture")));
        // The empty path means the node that plays the clip. View and boat slides share the length
        // of 0.5 seconds, so played together they cancel out: 0 to 360 against 180 to -180 leaves
        // the boat at 180 on the screen throughout.
        JsonObject Slide(string name, string path, float from, float to) => Keys.Clip(name, 0.5f, Keys.Curve(path, "anchoredPosition.x", [(0, from), (0.5f, to)]));
        yield return new Asset(A + ScreenLeftClip, Slide(ScreenLeftClip, "", 0, PanX));
        yield return new Asset(A + ScreenRightClip, Slide(ScreenRightClip, "", PanX, 0));
        yield return new Asset(A + BoatLeftClip, Slide(BoatLeftClip, "", BoatRightX, BoatLeftX));
        yield return new Asset(A + BoatRightClip, Slide(BoatRightClip, "", BoatLeftX, BoatRightX));
        // The cable grows up from the lowered line to the davit as the line goes down, so the line always hangs from the bow.
        yield return new Asset(A + HookLineClip, Keys.Clip(HookLineClip, 0.3f, Keys.Curve("", "anchoredPosition.y", [(0, DavitY), (0.3f, DavitY - HookDrop)]),
            Keys.Curve(cable.Name, "localScale.y", [(0, 0), (0.3f, 1)], "Transform")));
        // Starts from the values at which the lowering clip ends, so the line does not jump, and
        // takes 1 second against 0.3. The cable is HookDrop long at scale 1, which closes the gap
        // of 300 exactly.
        yield return new Asset(A + HookBackClip, Keys.Clip(HookBackClip, 1f, Keys.Curve("", "anchoredPosition.y", [(0, DavitY - HookDrop), (1, DavitY)]),
            Keys.Curve(cable.Name, "localScale.y", [(0, 1), (1, 0)], "Transform")));
        // The first character tumbles from the deck to the lowered hook, in his own scaled frame.
        float dx = (DavitX - Person0X) / CastScale, dy = (DavitY - HookDrop - HookBelow - 180 - DeckY) / CastScale;
        // The fall is dx = -230 / 0.8 = -287.5 and dy = -700 / 0.8 = -875. Scaled back by 0.8 it
        // leads from (-100, 40) on the deck to (-330, -660) in the boat's frame: straight below
        // the davit and 180 under the end of the lowered line at -480. He first rises by 120, then
        // drops while turning half round.
        yield return new Asset(A + FallWaterClip, Keys.Clip(FallWaterClip, 1.2f,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (0.4f, dx * 0.5f), (1.2f, dx)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.3f, 120), (1.2f, dy)]),
            Keys.Curve("", "localRotation", [(0, 0), (1.2f, 180)], "Transform")));
        // Swells from nothing to 1.2 times the size at 0.4 seconds and settles at 1, so the piece
        // ends at its full click size.
        JsonObject Pop(string name) => Keys.Clip(name, 0.5f, Keys.Curve("", "localScale.x", [(0, 0), (0.4f, 1.2f), (0.5f, 1)], "Transform"),
            Keys.Curve("", "localScale.y", [(0, 0), (0.4f, 1.2f), (0.5f, 1)], "Transform"));
        yield return new Asset(A + ScrollShowClip, Pop(ScrollShowClip));
        yield return new Asset(A + RedShowClip, Pop(RedShowClip));
    }
}
