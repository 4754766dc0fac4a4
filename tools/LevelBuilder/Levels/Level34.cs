/*
 * Builds the gorge level as data: the scene's nodes, their links to Action34, the hint rows, and
 * the skeletons and clips the nodes play. Field initialisers and the constructor make the nodes;
 * Scene orders them from back to front, Bind hands the same objects to Action34, and Hints points
 * at them. The steps set on the nodes tie taps to Action34: gun, door panels, keypad, then button.
 * People and car sit in groups scaled by 0.6, so their inner distances and the car's key frames
 * are in smaller units than the rest of the scene.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 34: a gorge with a plank bridge. On the left plateau the garage, its door four panels with
/// arrows (three turned off the centre), the car inside and three passengers waiting; on the cliff face
/// below, the keypad, the covered car button and the note with its keys. In the gorge the gunman and
/// his gun; on the right cliff a tree with the birds' nest; over the bridge a balloon holding an anvil.
/// </summary>
public sealed class Level34 : LevelBuild<Action34, Action34.Step>
{
    /// <summary>The keypad's panel, drawn by the pads' shared skeleton.</summary>
    private const string PadSkeleton = "Spine/mission_34/pad_SkeletonData";
    private const string A = "Action/Action034/";
    /// <summary>
    /// Ground is the top of the plateau, the bridge and the right cliff; FloorY is the bottom of
    /// the gorge, 460 lower. CastScale shrinks people and car, so a scene distance must be divided
    /// by 0.6 before it is used inside their groups.
    /// </summary>
    private const float Ground = -100, FloorY = -560, CastScale = 0.6f;
    /// <summary>The gorge between the plateau and the right cliff; the bridge spans it.</summary>
    private const float GorgeLeft = 60, GorgeRight = 400, BridgeX = (GorgeLeft + GorgeRight) / 2;
    private const float GarageX = -365, DoorY = Ground + 150, Panel = 150;
    /// <summary>The balloon's anvil hangs this high over the deck (its base at the node's y).</summary>
    private const float BalloonY = 65, AnvilDrop = Ground - BalloonY, AnvilFall = FloorY - BalloonY;
    // The gorge's own shades beside the palette's.
    private const string Brick = "#c8b59aff", Rock = "#a08a72ff", RockDark = "#7d6a57ff", DoorRed = "#b8433aff", PanelRed = "#d4584cff", PressedRed = "#8e2a22ff",
        Hills = "#b9d9b0ff", Cloud = "#f4fbffff", GorgeShade = "#6e5d4cff", Leaves = "#4f9a5cff", WireBlack = "#3a3530ff", GarageDark = "#3a302aff", Roof = "#8d5a3bff",
        Smoke = "#e8e8e8ff", Console = "#5d6870ff", Screen = "#1f2a33ff", KeyCap = Keypad.Cap + "ff", KeyDot = Keypad.Panel + "ff";
    private const string Brown = "#5d4037", Stock = "#8d5a2b", Gunmetal = "#455a64", Charcoal = "#263238", Slate = "#546e7a", BirdGrey = "#78909c", Eye = "#111111",
        Beak = "#ffb300", Twigs = "#8d6e4a", NestRim = "#6d5238", BalloonShine = "#f5a29b", AnvilDark = "#37474f";
    private const string CarTeal = "#2fa4a0", CarTealLight = "#45c1bc", Seat = "#6d4c41", Glass = "#cfe8f2", Lamp = "#fff59d", RearLamp = "#e53935", Hub = "#b0bec5";

    public override int Number => 34;
    public override LevelFacts Facts => new(4, "the car off the broken bridge kills the gunman and the three passengers");
    /// <summary>The keys the note by the keypad shows, which open it in any order.</summary>
    public static readonly int[] NoteKeys = [9, 1, 3];

    public readonly List<Person> people;
    private readonly Node passengers, gunman;
    private readonly List<Node> seats;
    /// <summary>
    /// The car is two skeletons on nodes of one size: this one holds the seat bones and what lies
    /// behind the passengers, carFront what lies before them. Both must play the same animation at
    /// the same time, or the layers drift apart.
    /// </summary>
    public readonly Node carSpine = CarNode("CarBody", Action34.Car.Path);
    public readonly Node carFront = CarNode("CarFront", Action34.CarFront.Path);
    private readonly Node carRoot;
    private readonly Node carDoor = new("CarDoor", -330, Ground, 10, 10);
    private readonly Node escape = new("EscapePoint", 700, FloorY, 10, 10);
    private readonly Node lookout = new("LookPoint", BridgeX, FloorY, 10, 10);
    public readonly Node gun = new Node("Gun", 150, FloorY, 220, 150).Standing()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action34.Step.ClickGun)).OnLayer("UI");
    /// <summary>
    /// Pivot and anchor are both at the bottom centre, so the tripod's feet stand on the base of
    /// the tap area and therefore on the gorge floor.
    /// </summary>
    private readonly Node gunSpine = new Node("Spine", 0, 0, 220, 150).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(Action34.Gun.Path));
    private readonly Node gunEffect = new Node("Smoke", 95, 130, 40, 40)
        .With(Fx.Particles(Smoke, 0, (120, 200), (26, 40), (0.4f, 0.7f), burst: 14, duration: 0.4f, angle: 35));
    public readonly Node nest = new Node("Nest", 380, 345, 160, 70).With(C.Skeleton(Action34.Nest.Path));
    private readonly List<Node> birds;
    /// <summary>
    /// The points of bird 0 and bird 2 lie past the picture's edges at 540 and -540. That of bird 1
    /// is (230, 445), the middle of the balloon, because the balloon's bone is 380 above its node.
    /// BalloonProp repeats that 380, so the two must change together.
    /// </summary>
    private readonly Node bird0Pos = new("Bird0Pos", 720, 700, 10, 10), bird1Pos = new("Bird1Pos", BridgeX, BalloonY + 380, 10, 10),
        bird2Pos = new("Bird2Pos", -720, 560, 10, 10);
    /// <summary>
    /// The node's y is the base of the anvil, not of the balloon. It hangs at 65, which is 165
    /// above the deck, and the falls in BalloonProp are measured from there.
    /// </summary>
    public readonly Node balloon = new Node("Balloon", BridgeX, BalloonY, 160, 10).With(C.Skeleton(Action34.Balloon.Path));
    public readonly Node bridge = new Node("Bridge", BridgeX, Ground - 15, GorgeRight - GorgeLeft, 30).With(C.Skeleton(Action34.Bridge.Path));
    public readonly Node leftWing, rightWing;
    /// <summary>The door's four panels, by the step a tap on each runs.</summary>
    public readonly Dictionary<Action34.Step, Node> panels = new();
    public readonly Node keypad = new Node("Keypad", -300, -330, 150, 170)
        .With(C.Image(Console, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action34.Step.OpenKeyboard)).OnLayer("UI");
    public readonly Node button = new Node("ControlButton", 0, 0, 120, 120)
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action34.Step.ClickControlBtn),
            C.Of(nameof(SpriteSwap), new { paths = new[] { Action34.PressedButtonSprite }, colours = new[] { PressedRed } })).OnLayer("UI");
    /// <summary>
    /// Alpha 0xa0 is 160 of 255, about 0.63, the value from which the CoverOpens clip starts to
    /// fade. With another alpha here the cover would jump as the clip begins.
    /// </summary>
    public readonly Node cover = new Node("Cover", 0, 0, 140, 140).With(C.Image(WithAlpha(Glass, 0xa0), ImageShape.RoundedRectangle, radius: 20), C.Clips(A + Action34.CoverOpens));
    public readonly Node pad = new Node("KeypadPanel", 0, 180, 420, 560).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 560).With(C.Skeleton(PadSkeleton));
    private readonly Node grid = new("KeyGrid", 0, -40, 10, 10);
    public readonly List<Node> keys = new();
    public readonly Node[] lights = new Node[10];
    public readonly Node close = Keypad.CloseButton(Action34.Step.CloseKeyboard, 160, 230);

    /// <summary>
    /// The order of steps matters: the seats must exist before carRoot takes them, and the loop
    /// fills keys before the code lock is given the list. The calls to Wing also fill panels, which
    /// Bind and Hints read by step.
    /// </summary>
    public Level34()
    {
        // Person 0 by the gun in the gorge; persons 1 to 3 wait on the plateau by the garage.
        people = new[] { ("People0", 330f, FloorY, 5), ("People1", -150f, Ground, 9), ("People2", -75f, Ground, 13), ("People3", 0f, Ground, 21) }
            .Select(p => new Person(p.Item1, p.Item2 / CastScale, p.Item3 / CastScale, p.Item4)).ToList();
        // The group is scaled about the scene origin, which would pull its person inwards, so the
        // places were divided by CastScale first: 330 / 0.6 = 550, and 550 * 0.6 is 330 again.
        gunman = new Node("Gunman", 0, 0, 10, 10).Scaled(CastScale).Add(people[0].Root);
        passengers = new Node("Passengers", 0, 0, 10, 10).Scaled(CastScale).Add(people.Skip(1).Select(p => p.Root));
        // The seats follow the car's seat bones; a passenger sits 79 up and 8 along from his.
        seats = Enumerable.Range(1, 3).Select(i => new Node("Seat" + i, 0, 0, 10, 10)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = carSpine, boneName = "seat" + i }))).ToList();
        // The order of the children makes the layers: car body, then seats, then the front. A
        // passenger placed under a seat therefore shows between the two skeletons.
        carRoot = new Node("Car", GarageX, Ground, 10, 10).Scaled(CastScale).Add(carSpine).Add(seats).Add(carFront);
        // The outer node carries Move and the inner one the skeleton, so a bird's place and its
        // pose are changed on separate nodes. ToList keeps one pair of birds for Scene and Bind.
        birds = new[] { (345f, 385f), (415f, 385f) }.Select((b, i) => new Node("Bird" + i, b.Item1, b.Item2, 90, 70)
            .With(C.Of(nameof(Move))).Add(new Node("Spine", 0, 0, 90, 70).With(C.Skeleton(Action34.Bird.Path)))).ToList();
        // The last number aims the arrow at the door's middle once the panel is upright. The arrow
        // is drawn pointing right, so -45 aims it down and right from the top left, and 45 up and
        // right from the bottom left; the other wing uses -135 and 135 to point left. The top-left
        // panel has 0 turns and starts upright.
        leftWing = Wing("LeftWing", -1, Action34.LeftWingOpens, ("PanelTL", Action34.Step.ClickDoorTl, 0, -45), ("PanelBL", Action34.Step.ClickDoorBl, Action34.DoorBlEndCount, 45));
        rightWing = Wing("RightWing", 1, Action34.RightWingOpens, ("PanelTR", Action34.Step.ClickDoorTr, Action34.DoorTrEndCount, -135), ("PanelBR", Action34.Step.ClickDoorBr, Action34.DoorBrEndCount, 135));
        for (int d = 0; d <= 9; d++)
        {
            // Positions are relative to the grid node. The light is 104 wide and the cap 86, so a
            // lit key shows a rim 9 wide on each side.
            var (x, y) = Keypad.Position(d);
            // A lit key glows round its cap.
            lights[d] = new Node("Light", 0, 0, 104, 104).With(C.Image(WithAlpha(Yellow, 0x00), ImageShape.RoundedRectangle, outline: false, radius: 18));
            // Adding d needs the ten input steps to be consecutive in digit order. The caps use
            // text numbers 10 to 19, clear of the 1 that the note uses. The light is added before
            // the cap and so lies under it.
            keys.Add(new Node(LockSkins.KeyObject(d), x, y, 104, 104)
                .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action34.Step.Input0 + d)).OnLayer("UI")
                .Add(lights[d], new Node("Cap", 0, 0, 86, 86).With(Label.Shape(KeyCap, ImageShape.RoundedRectangle, Say(10 + d, Words.Same(Digit(d))), 46, White, radius: 14))));
        }
        // Both components sit on the keypad node itself, which is why Bind passes that node as
        // keyboard, noteCode and keyboardTouch. The lock takes its code from NoteKeys, the array
        // the note prints, so the two still agree after a change.
        keypad.With(C.Of(nameof(NumKeyboard), new { keyboardGo = pad, keyboardSpine = padSpine }),
            C.Of(nameof(CodeLock), new { codeStep = (int)Action34.Step.Input0, code = NoteKeys, keys }));
    }

    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);


    private static Node CarNode(string name, string skeleton) =>
        new Node(name, 0, 0, 640, 320).Standing().With(C.Skeleton(skeleton));

    /// <summary>A door wing folding to its outer side, with its two panels; a panel starts its end count of quarter turns off.</summary>
    private Node Wing(string name, int side, string clip, params (string Name, Action34.Step Step, int Turns, float Arrow)[] halves)
    {
        // The pivot is on the outer edge, at x -515 for the left wing and -215 for the right. Both
        // wings reach inwards from there to meet at GarageX, and squeezing the width folds a wing
        // towards its outer side.
        var wing = new Node(name, GarageX + side * Panel, DoorY, Panel, 2 * Panel).PivotAt(side < 0 ? 0 : 1, 0.5f)
            .With(C.Image(DoorRed), C.Clips(A + clip));
        for (int i = 0; i < halves.Length; i++)
        {
            var h = halves[i];
            // The first half given is the upper panel, at 75, and the second the lower, at -75.
            // Starting at 90 times the count leaves the panel that many clockwise quarter turns
            // from upright: a count of 2 starts at 180. Arrow and rivet are children and turn with
            // it.
            var panel = new Node(h.Name, 0, i == 0 ? Panel / 2 : -Panel / 2, Panel, Panel).Turned(90 * h.Turns)
                .With(C.Image(PanelRed, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Click, h.Step)).OnLayer("UI")
                .Add(new Node("Arrow", 0, 0, 120, 60).Turned(h.Arrow).Add(
                    new Node("Shaft", -18, 0, 70, 22).With(C.Image(Yellow)),
                    new Node("Head", 32, 0, 46, 56).With(C.Polygon(Yellow, true, (0, 0), (0, 1), (1, 0.5f)))),
                    new Node("Rivet", -55, 55, 16, 16).With(C.Image(Metal, ImageShape.Circle)));
            panels[h.Step] = panel;
            wing.Add(panel);
        }
        return wing;
    }

    /// <summary>
    /// Yield order is draw order, later over earlier. The method also adds children to shared nodes
    /// such as keypad, gun and pad, so it must be run once per instance, or those children would be
    /// added again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, far hills and a cloud.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("FarHills", -120, -60, 1500, 420).With(C.Image(Hills, ImageShape.Ellipse, outline: false));
        yield return new Node("Cloud", -230, 470, 260, 90).With(C.Image(Cloud, ImageShape.Ellipse, outline: false));
        // Middle plane: the gorge's back wall and its floor, the right cliff with its tree and nest.
        yield return new Node("GorgeWall", BridgeX, (Ground + FloorY) / 2, GorgeRight - GorgeLeft, Ground - FloorY).With(C.Image(GorgeShade, outline: false));
        yield return new Node("GorgeFloor", 0, (FloorY - 960) / 2, 1080, 960 + FloorY).With(C.Image(Floor, outline: false));
        yield return new Node("Stones", BridgeX + 40, FloorY + 12, 120, 30).With(C.Image(RockDark, ImageShape.Ellipse, outline: false));
        // Runs from the gorge's right side at 400 to the picture's edge at 540, and from Ground
        // down to FloorY. The grass is placed from the cliff's centre, so half the cliff's height,
        // 230, brings it to the top edge.
        yield return new Node("RightCliff", (GorgeRight + 540) / 2, (Ground + FloorY) / 2, 540 - GorgeRight, Ground - FloorY).With(C.Image(Rock, outline: false))
            .Add(new Node("Grass", 0, (Ground - FloorY) / 2, 540 - GorgeRight, 22).With(C.Image(Green, outline: false)));
        yield return new Node("Trunk", 470, Ground, 44, 440).Standing().With(C.Image(WoodDark));
        yield return new Node("Branch", 420, 320, 130, 20).Turned(-15).With(C.Image(WoodDark));
        yield return new Node("Crown", 460, 470, 260, 200).With(C.Image(Leaves, ImageShape.Ellipse));
        yield return nest;
        foreach (var bird in birds) yield return bird;
        yield return bird0Pos;
        yield return bird1Pos;
        yield return bird2Pos;
        // The plateau: its cliff face with the console and the note, the garage with the car behind its door.
        yield return new Node("Plateau", (GorgeLeft - 540) / 2, (Ground + FloorY) / 2, GorgeLeft + 540, Ground - FloorY).With(C.Image(Rock, outline: false))
            .Add(new Node("Grass", 0, (Ground - FloorY) / 2, GorgeLeft + 540, 22).With(C.Image(Green, outline: false)));
        yield return new Node("Wires", -200, -210, 14, 230).With(C.Image(WireBlack, outline: false));
        yield return keypad.Add(new Node("Screen", 0, 50, 110, 40).With(C.Image(Screen, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Buttons", 0, -25, 100, 80).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8))
                .Add(Enumerable.Range(0, 9).Select(i => new Node($"Dot{i}", -30 + 30 * (i % 3), 24 - 24 * (i / 3), 16, 14).With(C.Image(KeyDot, ImageShape.RoundedRectangle, outline: false, radius: 4)))));
        // The cover is added after the button and shares its centre, so it lies over it until
        // CoverOpens moves it away.
        yield return new Node("ButtonBox", -110, -330, 160, 160).With(C.Image(Console, ImageShape.RoundedRectangle, radius: 14)).Add(button, cover);
        yield return Label.Plate("Note", Say(1, Words.Same(string.Join("   ", NoteKeys))), -465, -230, 130, 90, Yellow, Ink, 34);
        // The bridge, the balloon with its anvil, the gorge's gunman and his gun: all under the car that will fall there.
        yield return bridge;
        yield return balloon;
        yield return gunman;
        yield return lookout;
        yield return escape;
        yield return gun.Add(gunSpine, gunEffect);
        yield return new Node("GarageInside", GarageX, DoorY, 2 * Panel, 2 * Panel).With(C.Image(GarageDark, outline: false));
        yield return carRoot;
        // The front wall round the door is drawn over the car, which drives out past its right side.
        yield return new Node("Garage", GarageX, Ground, 350, 330).Standing().Add(
            new Node("WallLeft", -162.5f, 0, 25, 330).With(C.Image(Brick, outline: false)),
            new Node("WallRight", 162.5f, 0, 25, 330).With(C.Image(Brick, outline: false)),
            new Node("Lintel", 0, 150, 350, 30).With(C.Image(Brick, outline: false)),
            new Node("Roof", 0, 220, 400, 110).With(C.Polygon(Roof, true, (0, 0), (1, 0), (0.5f, 1))));
        yield return carDoor;
        yield return leftWing;
        yield return rightWing;
        // Front plane: the passengers and the keypad's panel.
        yield return passengers;
        // Yielded last so that the open keypad lies over the whole scene. Inside it the panel
        // comes first, which keeps the close button and the keys in front of it.
        yield return pad.Add(padSpine, close, grid.Add(keys));
    }

    /// <summary>
    /// The order inside the lists matters: seats 1 to 3 stand in the order of people 1 to 3, and
    /// movePoints is car door, escape, lookout. inputImgList runs 1 to 9 and then 0, so its index 0
    /// is the light of digit 1 and index 9 that of digit 0, unlike lights. The top-left panel has a
    /// touch link but no rect link, as it starts with no turns to make.
    /// </summary>
    protected override void Bind(LevelComponent<Action34> level) => level
        .Cast(people)
        .Set(nameof(Action34.peopleParents), seats)
        .Set(nameof(Action34.movePoints), new[] { carDoor, escape, lookout })
        .Set(nameof(Action34.gunSpine), gunSpine)
        .Set(nameof(Action34.gunTouch), gun)
        .Set(nameof(Action34.gunEffect), gunEffect)
        .Set(nameof(Action34.birdNestSpine), nest)
        .Set(nameof(Action34.birdList), birds)
        .Set(nameof(Action34.bird0Pos), bird0Pos).Set(nameof(Action34.bird1Pos), bird1Pos).Set(nameof(Action34.bird2Pos), bird2Pos)
        .Set(nameof(Action34.balloonSpine), balloon)
        .Set(nameof(Action34.bridgeSpine), bridge)
        .Set(nameof(Action34.carSpine), carSpine)
        .Set(nameof(Action34.renderCarSpine), carFront)
        .Set(nameof(Action34.controlImg), button)
        .Set(nameof(Action34.tlDoorTouch), panels[Action34.Step.ClickDoorTl]).Set(nameof(Action34.trDoorTouch), panels[Action34.Step.ClickDoorTr])
        .Set(nameof(Action34.blDoorTouch), panels[Action34.Step.ClickDoorBl]).Set(nameof(Action34.brDoorTouch), panels[Action34.Step.ClickDoorBr])
        .Set(nameof(Action34.trDoorRect), panels[Action34.Step.ClickDoorTr]).Set(nameof(Action34.blDoorRect), panels[Action34.Step.ClickDoorBl])
        .Set(nameof(Action34.brDoorRect), panels[Action34.Step.ClickDoorBr])
        .Set(nameof(Action34.leftDoorAnim), leftWing)
        .Set(nameof(Action34.rightDoorAnim), rightWing)
        .Set(nameof(Action34.keyboard), keypad)
        .Set(nameof(Action34.noteCode), keypad)
        .Set(nameof(Action34.keyboardTouch), keypad)
        .Set(nameof(Action34.inputImgList), Enumerable.Range(1, 9).Append(0).Select(d => lights[d]).ToList())
        .Set(nameof(Action34.keyboardAnim), cover);

    // Following these rows in order wins: the bridge goes first, then the door, the keys and the button.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action34.Step.ClickGun, HelpType.Click, gun, des: "shoot the birds' nest"),
        Hint(2, 2, Action34.Step.ClickDoorTr, HelpType.Click, panels[Action34.Step.ClickDoorTr], des: "turn the top-right panel until its arrow points to the middle"),
        Hint(3, 3, Action34.Step.ClickDoorBl, HelpType.Click, panels[Action34.Step.ClickDoorBl], des: "turn the bottom-left panel"),
        Hint(4, 4, Action34.Step.ClickDoorBr, HelpType.Click, panels[Action34.Step.ClickDoorBr], des: "turn the bottom-right panel"),
        Hint(5, HelpMgr.NeverListedImportance, Action34.Step.OpenKeyboard, HelpType.Click, keypad, des: "open the keypad"),
        Hint(6, 5, Action34.Step.Input0, HelpType.Password34, grid, needPre: [5], des: "press the three keys of the note"),
        Hint(7, 6, Action34.Step.ClickControlBtn, HelpType.Click, button, des: "start the car"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return GunProp();
        // The fall ends 40 left of and 880 below the node's (380, 345), at (340, -535): just above
        // the gorge floor and close to the gunman's place at x 330.
        yield return new Prop("nest", typeof(Action34.Nest))
            .Slot("twigs", "body", ImageShape.Ellipse, new { width = 160, height = 60, fill = Twigs })
            .Slot("rim", "body", ImageShape.Ellipse, new { y = 14, width = 130, height = 24, fill = NestRim })
            .Anim(Action34.Nest.Idle, 1)
            .Anim(Action34.Nest.Falls, 0.8f, Keys.All(Keys.Move("body", (0, 0, 0), (0.15f, 0, 20), (0.8f, -40, -880)), Keys.Rotate("body", (0, 0), (0.8f, 150))))
            .Asset();
        // The bird is drawn facing left, with its beak on the negative side. Fly ends on the wing
        // angle it starts with, so a repeated beat runs on without a jump.
        yield return new Prop("bird", typeof(Action34.Bird))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: 6, y: 6))
            .Slot("tail", "body", ImageShape.Polygon, new { points = new[] { 30, 0, 52, 14, 52, -10 }, fill = Slate })
            .Slot("torso", "body", ImageShape.Ellipse, new { width = 66, height = 44, fill = BirdGrey })
            .Slot("head", "body", ImageShape.Circle, new { x = -30, y = 16, radius = 17, fill = BirdGrey })
            .Slot("eye", "body", ImageShape.Circle, new { x = -36, y = 20, radius = 4, fill = Eye, outlineWidth = 0 })
            .Slot("beak", "body", ImageShape.Polygon, new { points = new[] { -44, 20, -44, 10, -62, 14 }, fill = Beak })
            .Slot("wing", "wing", ImageShape.Ellipse, new { x = 6, y = 8, width = 40, height = 22, rotation = 20, fill = Slate })
            .Anim(Action34.Bird.Idle, 1.2f, Keys.Move("body", (0, 0, 0), (0.6f, 0, 4), (1.2f, 0, 0)))
            .Anim(Action34.Bird.Fly, 0.24f, Keys.Rotate("wing", (0, -30), (0.12f, 40), (0.24f, -30)))
            .Asset();
        // The anvil drops 165 to the deck by 0.35 s, rests there until 0.7 s, and lies 625 down,
        // on the gorge floor, at 1.1 s. The rest leaves time for the bridge to give way beneath
        // it.
        yield return BalloonProp();
        yield return BridgeProp();
        yield return CarProp("car", typeof(Action34.Car), front: false);
        yield return CarProp("carfront", typeof(Action34.CarFront), front: true);
        yield return new Asset(PadSkeleton, Keypad.PanelSkeleton(420, 560));
        // One curve serves both wings: the width shrinks to 0.12, so a wing 150 wide ends as a
        // strip of 18 at its outer pivot.
        foreach (var (clip, side) in new[] { (Action34.LeftWingOpens, -1), (Action34.RightWingOpens, 1) })
            yield return new Asset(A + clip, Keys.Clip(clip, 0.6f, Keys.Curve("", "localScale.x", [(0, 1), (0.6f, 0.12f)], "Transform")));
        // The cover slides up 150, more than its own height of 140, and fades out on the way,
        // which bares the button beneath.
        yield return new Asset(A + Action34.CoverOpens, Keys.Clip(Action34.CoverOpens, 0.6f,
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.6f, 150)]), Keys.Curve("", "color.a", [(0, 0.63f), (0.6f, 0)], nameof(Image))));
    }

    /// <summary>A rifle on a tripod, its barrel raised at the nest; the shot kicks it back and flashes at the muzzle.</summary>
    private static Asset GunProp()
    {
        var barrel = Prop.Bone("barrel", "body", x: -10, y: 70);
        barrel["rotation"] = 58;
        // The recoil of (-10, -16) is given in the body's frame and runs straight back along the
        // barrel: at 58 degrees, a kick of 19 has parts of about 10 and 16. A new barrel angle
        // needs a new pair. The flash starts hidden and shows for the first 0.12 s of Shoot.
        return new Prop("gun", typeof(Action34.Gun))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), barrel)
            .Slot("legL", "body", ImageShape.Polygon, new { points = new[] { -14, 70, -4, 70, -70, 0, -84, 0 }, fill = Brown })
            .Slot("legR", "body", ImageShape.Polygon, new { points = new[] { -4, 70, 6, 70, 60, 0, 46, 0 }, fill = Brown })
            .Slot("stock", "barrel", ImageShape.RoundedRectangle, new { x = -40, width = 80, height = 34, radius = 10, fill = Stock })
            .Slot("tube", "barrel", ImageShape.Rectangle, new { x = 60, width = 130, height = 18, fill = Gunmetal })
            .Slot("scope", "barrel", ImageShape.RoundedRectangle, new { x = 20, y = 22, width = 60, height = 16, radius = 6, fill = Charcoal })
            .Slot("flash", "barrel", ImageShape.Polygon, new { x = 130, points = new[] { 0, -16, 34, 0, 0, 16, 8, 0 }, fill = Danger }, shown: false)
            .Anim(Action34.Gun.Idle, 1)
            .Anim(Action34.Gun.Shoot, 0.6f, Keys.Move("barrel", (0, 0, 0), (0.05f, -10, -16), (0.3f, 0, 0)),
                Keys.Attachment("flash", (0, "flash"), (0.12f, null)))
            .Asset();
    }

    /// <summary>A red balloon holding an anvil over the bridge: burst, the anvil drops on the deck and, once it breaks, to the gorge floor.</summary>
    private static Asset BalloonProp()
    {
        // The skeleton's origin is the anvil's base; the balloon floats 380 above it.
        return new Prop("balloon", typeof(Action34.Balloon))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("balloon", "body", y: 380), Prop.Bone("anvil", "body", y: 35))
            .Slot("string", "body", ImageShape.Rectangle, new { y = 180, width = 4, height = 260, fill = Brown, outlineWidth = 0 })
            .Slot("balloon", "balloon", ImageShape.Ellipse, new { width = 150, height = 170, fill = Red })
            .Slot("shine", "balloon", ImageShape.Ellipse, new { x = -30, y = 36, width = 30, height = 46, fill = BalloonShine, outlineWidth = 0 })
            .Slot("knot", "balloon", ImageShape.Polygon, new { points = new[] { -12, -96, 12, -96, 0, -82 }, fill = DoorRed })
            .Slot("pop", "balloon", ImageShape.Polygon, new { points = new[] { -80, 0, -20, 20, 0, 80, 20, 20, 80, 0, 20, -20, 0, -80, -20, -20 }, fill = Danger }, shown: false)
            .Slot("base", "anvil", ImageShape.Rectangle, new { y = -25, width = 110, height = 20, fill = AnvilDark })
            .Slot("waist", "anvil", ImageShape.Rectangle, new { y = 0, width = 60, height = 34, fill = Gunmetal })
            .Slot("top", "anvil", ImageShape.Polygon, new { points = new[] { -70, 14, 60, 14, 60, 36, -70, 36, -100, 28 }, fill = Slate })
            .Anim(Action34.Balloon.Idle, 2, Keys.Rotate("balloon", (0, -3), (1, 3), (2, -3)))
            .Anim(Action34.Balloon.Falls, 1.2f,
                Keys.All(Keys.Move("anvil", (0, 0, 0), (0.35f, 0, AnvilDrop), (0.7f, 0, AnvilDrop), (1.1f, 0, AnvilFall)),
                    Keys.Rotate("anvil", (0, 0), (0.35f, 0), (0.7f, 0), (1.1f, 35))),
                Keys.All(Keys.Attachment("balloon", (0.05f, null)), Keys.Attachment("shine", (0.05f, null)), Keys.Attachment("knot", (0.05f, null)),
                    Keys.Attachment("string", (0.05f, null)), Keys.Attachment("pop", (0, "pop"), (0.15f, null))))
            .Asset();
    }

    /// <summary>Planks on two halves hinged at the cliffs: broken, each half swings down.</summary>
    private static Asset BridgeProp()
    {
        float half = (GorgeRight - GorgeLeft) / 2;
        // Half the span is 170, so hinges at -170 and 170 from the bridge's centre fall on the
        // gorge's edges at x 60 and 400.
        var prop = new Prop("bridge", typeof(Action34.Bridge)).Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -half), Prop.Bone("right", "root", x: half));
        foreach (var (bone, sign) in new[] { ("left", 1), ("right", -1) })
        {
            prop.Slot(bone + "Deck", bone, ImageShape.Rectangle, new { x = sign * half / 2, width = half, height = 28, fill = Wood });
            prop.Slot(bone + "Rail", bone, ImageShape.Rectangle, new { x = sign * half / 2, y = 40, width = half, height = 8, fill = WoodDark });
            for (int p = 0; p < 3; p++)
                prop.Slot($"{bone}Post{p}", bone, ImageShape.Rectangle, new { x = sign * (20 + p * (half - 40) / 2), y = 24, width = 8, height = 40, fill = WoodDark, outlineWidth = 0 });
        }
        // A negative angle turns clockwise, which lowers the free end of the left half; the right
        // half mirrors it. Both swing to 85, bounce back to 78 and settle at 80, so they hang
        // almost straight down by the cliffs.
        return prop.Anim(Action34.Bridge.Idle, 1)
            .Anim(Action34.Bridge.Breaks, 0.5f, Keys.All(Keys.Rotate("left", (0, 0), (0.35f, -85), (0.45f, -78), (0.5f, -80)),
                Keys.Rotate("right", (0, 0), (0.35f, 85), (0.45f, 78), (0.5f, 80))))
            .Asset();
    }

    /// <summary>
    /// The open car in two layers that play alike: behind the passengers its body, seats and windscreen
    /// (with the seat bones the passengers follow), in front of them the doors, wheels and lamps.
    /// </summary>
    private static Asset CarProp(string name, Type names, bool front)
    {
        // Both layers get the same root and body bones, and the animations move the body. The seat
        // bones go into the back layer alone, since the seats' followers look them up in carSpine
        // by the names seat1 to seat3.
        var bones = new List<JsonObject> { Prop.Bone("root"), Prop.Bone("body", "root") };
        if (!front)
            for (int i = 0; i < 3; i++)
            {
                // A passenger's feet are 79 up and 8 along the seat's turned frame: 8 right and 79 up here.
                var seat = Prop.Bone("seat" + (i + 1), "body", x: -150 + 150 * i - 8, y: 70 - 79);
                // In the frame turned by 90 degrees the passenger's offset comes out 8 right and
                // 79 up, which the bone's position takes off beforehand: seat1 at (-158, -9) puts
                // its passenger at (-150, 70), and the next two come 150 and 300 further right.
                seat["rotation"] = 90;
                bones.Add(seat);
            }
        var prop = new Prop(name, names).Bones(bones.ToArray());
        if (!front)
        {
            prop.Slot("back", "body", ImageShape.RoundedRectangle, new { x = -10, y = 150, width = 600, height = 130, radius = 30, fill = CarTeal });
            for (int i = 0; i < 3; i++)
                prop.Slot($"seatBack{i}", "body", ImageShape.RoundedRectangle, new { x = -180 + 150 * i, y = 230, width = 40, height = 110, radius = 12, fill = Seat });
            prop.Slot("windscreen", "body", ImageShape.Polygon, new { points = new[] { 200, 200, 226, 200, 262, 300, 240, 300 }, fill = Glass });
            prop.Slot("wheel", "body", ImageShape.Circle, new { x = 170, y = 230, radius = 26, fill = Clear, outline = Charcoal, outlineWidth = 8 });
        }
        else
        {
            prop.Slot("door", "body", ImageShape.RoundedRectangle, new { x = -10, y = 125, width = 600, height = 110, radius = 26, fill = CarTealLight })
                .Slot("stripe", "body", ImageShape.Rectangle, new { x = -10, y = 140, width = 560, height = 12, fill = White, outlineWidth = 0 })
                .Slot("lamp", "body", ImageShape.Circle, new { x = 280, y = 150, radius = 18, fill = Lamp })
                .Slot("rearLamp", "body", ImageShape.Rectangle, new { x = -306, y = 150, width = 14, height = 30, fill = RearLamp });
            // Centre height and radius are both 55, so the tyres touch y 0, the base of the car's
            // node. The x value in the slot names keeps the two pairs distinct.
            foreach (var x in new[] { -190, 180 })
                prop.Slot($"tyre{x}", "body", ImageShape.Circle, new { x, y = 55, radius = 55, fill = Charcoal })
                    .Slot($"hub{x}", "body", ImageShape.Circle, new { x, y = 55, radius = 22, fill = Hub });
        }
        // Move keys are in car units, 0.6 of the scene's, from (-365, -100). OverBridge ends at
        // 2500, scene x 1135, past the edge at 540. OffBridge starts to tip at 720, scene x 67,
        // just beyond the gorge's edge at 60, and ends at (1000, -767), about (235, -560): the
        // gorge floor under the bridge's middle. A change to CastScale, GarageX or the heights
        // means reworking these keys.
        return prop.Anim(Action34.Car.Idle, 1)
            .Anim(Action34.Car.Ready, 0.6f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.02f, 0.95f), (0.3f, 1, 1), (0.45f, 1.02f, 0.95f), (0.6f, 1, 1)))
            .Anim(Action34.Car.OverBridge, 2.6f, Keys.Move("body", (0, 0, 0), (0.4f, 120, 0), (2.6f, 2500, 0)))
            .Anim(Action34.Car.OffBridge, 1.9f, Keys.All(
                Keys.Move("body", (0, 0, 0), (0.4f, 120, 0), (1.0f, 720, 0), (1.5f, 950, -520), (1.7f, 1000, -767), (1.8f, 1000, -740), (1.9f, 1000, -767)),
                Keys.Rotate("body", (0, 0), (1.0f, 0), (1.4f, -35), (1.7f, -10), (1.9f, -8))))
            .Asset();
    }
}
