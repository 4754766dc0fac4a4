/*
 * Lays out Level 99 as a tree of nodes and ties that tree to Action99, which plays it. Field
 * initialisers place the nodes, the constructor gives them their pictures and children, Scene
 * yields them from back to front, and Bind hands them to the fields of Action99. Hints and Items
 * describe the steps and the things to carry, and Extras yields the assets that the nodes and
 * items refer to by path. The array Code feeds the drums, the lock, the hints and the note's
 * picture, so these agree on one number. Sizes come from Level99Props, which draws the skeletons
 * at the same measures.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level99Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 99: a back yard. Top left the lift with its call button, the gun cabinet and the code note inside; below it the
/// cold box and person 0. The water tower in the middle; the ice holder over persons 1 and 2, the dart behind two plates on
/// the wall above them; the gas tank and person 3 at the right. The stick lies on the ground in front.
/// </summary>
public sealed class Level99 : LevelBuild<Action99, Action99.Step>
{
    /// <summary>
    /// Prefixes for asset paths. The picture paths are used twice, by the nodes and items that show
    /// them and by Extras, which creates them.
    /// </summary>
    private const string A = "Action/Action099/", T = "Texture/mission_99/";
    private const string DartPicture = T + "dart", NotePicture = T + "note";
    /// <summary>
    /// F is the height of the ground's top edge, and things that stand on it are placed at F plus
    /// half their height. TankY is -480 + 120 = -360, which puts the tank's bottom edge at -480.
    /// </summary>
    private const float F = -480, LiftX = -350, LiftY = 330, TowerX = -60, HolderX = 160, HolderY = 40, TankX = 370, TankY = F + TankHeight / 2;
    private const float PanelY = 20, DrumWidth = 100, DrumHeight = 150;
    /// <summary>
    /// Gas ends in alpha 90 and Scorch below in 70, so what lies behind them shows through.
    /// </summary>
    private const string Brick = "#c98b6bff", Yard = "#8f8f86ff", Car = "#f3e6c4ff", Shaft = "#4b5158ff", Tile = "#1f2b33ff", Gas = "#9bd46a90";
    private const string Scorch = "#2b1d1470", Note = "#fff59dff", Hatch = "#5b4a3cff", DartRed = "#d63b2fff", GunBody = "#37474fff";
    /// <summary>The cabinet's code, written on the note beside it.</summary>
    public static readonly int[] Code = [1, 9, 1, 9];

    public override int Number => 99;
    public override LevelFacts Facts => new(4, "four kills at most");

    /// <summary>
    /// Persons 1 and 2 stand 55 to either side of HolderX (160), under the ice holder. The position
    /// in this list is the person's index, so the order must not change.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", -240, F, 3).FacingRight(),
        new Person("People1", 105, F, 14).WithBody(mass: 3),
        new Person("People2", 215, F, 22).WithBody(mass: 3),
        new Person("People3", 480, F, 30).WithBody(mass: 3),
    ];
    // 0 person 3's last stop, 1 his first away from the tank, 2 his escape, 3 person 0's escape, 4 under the tower, 5 person 3's middle stop.
    public readonly List<Node> movePoints =
    [
        new("LastStop", 270, F, 10, 10), new("FirstStop", 300, F, 10, 10), new("TenderExit", 720, F, 10, 10),
        new("WatcherExit", -720, F, 10, 10), new("UnderTower", TowerX, F, 10, 10), new("MiddleStop", 285, F, 10, 10),
    ];

    // the lift
    public readonly Node gunTouch = new Node("Gun", LiftX, LiftY + 60, 160, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action99.Step.GetGun, Action99.GunItemId));
    /// <summary>
    /// The door has the same centre as gunTouch and covers the gun. Both are made with touch off,
    /// so a click reaches neither until their touch is turned on.
    /// </summary>
    public readonly Node board = new Node("Cabinet", LiftX, LiftY + 60, CabinetWidth, CabinetHeight).OnLayer("UI")
        .With(C.Skeleton(Action99.Board.Path, touch: false), C.Input(TouchType.Click, Action99.Step.OpenKeyboard));
    /// <summary>
    /// The node is 120 by 60, the size of the picture drawn for it in Extras. It ignores raycasts,
    /// so it takes no clicks from what lies behind it.
    /// </summary>
    public readonly Node note = new Node("CodeNote", LiftX - 35, LiftY - 105, 120, 60).With(C.Of(nameof(Image), new { sprite = NotePicture, raycastTarget = false }));
    /// <summary>
    /// Sits inside the car, from x -320 to -210, and so lies behind the closed doors, which Scene
    /// yields later.
    /// </summary>
    public readonly Node liftCloseGo = new Node("LiftClose", LiftX + 85, LiftY - 110, 110, 100).OnLayer("UI")
        .With(C.Image(Metal, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action99.Step.CloseLift));
    /// <summary>
    /// The drop target for the stick. Its centre is 170 below the lift's, the same offset at which
    /// the lift's skeleton draws the stick, so the stick appears where it was dropped.
    /// </summary>
    public readonly Node stickRect = new("Doorway", LiftX, LiftY - 170, 240, 80);
    public readonly Node lift = new Node("LiftDoors", LiftX, LiftY, LiftWidth, LiftHeight).With(C.Skeleton(Action99.Lift.Path));
    /// <summary>
    /// The same size as the plate in the button's skeleton, so the touch area matches what is seen.
    /// </summary>
    public readonly Node liftButton = new Node("LiftButton", LiftX + 240, LiftY, 110, 130).OnLayer("UI")
        .With(C.Skeleton(Action99.LiftButton.Path, touch: true), C.Input(TouchType.Click, Action99.Step.ClickLift));

    // the cold box and the stick
    public readonly Node ice = new Node("Ice", -410, F + 150, 120, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action99.Step.GetIce, Action99.IceItemId));
    /// <summary>
    /// The door covers the ice, which lies at almost the same height (-330 against -335). It can be
    /// touched from the start, while the ice begins with touch off.
    /// </summary>
    public readonly Node coldBox = new Node("ColdBox", -410, F + BoxHeight / 2, BoxWidth, BoxHeight).OnLayer("UI")
        .With(C.Skeleton(Action99.ColdBox.Path, touch: true), C.Input(TouchType.Click, Action99.Step.ClickColdBox));
    /// <summary>
    /// Lies 135 below the ground's top edge, in front of the cast. Its touch is on from the start,
    /// as taking it is the first hint.
    /// </summary>
    public readonly Node stick = new Node("Stick", -190, -615, 210, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action99.Step.GetStick, Action99.StickItemId));

    // the tower, the holder, the wall hatch
    public readonly Node tower = new Node("WaterTower", TowerX, F + LegsHeight / 2, TowerWidth, LegsHeight).With(C.Skeleton(Action99.Build.Path));
    /// <summary>
    /// A bare node over the tower's legs that serves as the drop target for the gun. The tank of
    /// the tower is drawn above this area and is not part of the target.
    /// </summary>
    public readonly Node mBuildRect = new("TowerLegs", TowerX, F + LegsHeight / 2, TowerWidth, LegsHeight);
    /// <summary>
    /// Both the visible holder and the drop target for the ice.
    /// </summary>
    public readonly Node iceRect = new Node("IceHolder", HolderX, HolderY, 200, 110).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 16));
    /// <summary>
    /// Starts inactive, since the holder is empty until the ice is used. At 100 by 80 it has the
    /// size of the cube in its skeleton.
    /// </summary>
    public readonly Node iceSpine = new Node("MeltingIce", HolderX, HolderY + 20, 100, 80).Inactive().With(C.Skeleton(Action99.Ice.Path));
    /// <summary>
    /// Covered by both plates: they span x 20 to 150 and 150 to 280, the dart 75 to 225, so each
    /// hides one half of it.
    /// </summary>
    public readonly Node dart = new Node("Dart", 150, 430, 150, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action99.Step.GetDart, Action99.DartItemId));
    /// <summary>
    /// Takes a swipe, not a click; the hint for this plate asks for a swipe to the left, away from
    /// the other plate.
    /// </summary>
    public readonly Node leftPlate = new Node("LeftPlate", 85, 430, 130, 200).OnLayer("UI")
        .With(C.Skeleton(Action99.Plate.Path, touch: true), C.Input(TouchType.Swipe, Action99.Step.ClickLeftPlate));
    public readonly Node rightPlate = new Node("RightPlate", 215, 430, 130, 200).OnLayer("UI")
        .With(C.Skeleton(Action99.Plate.Path, touch: true), C.Input(TouchType.Swipe, Action99.Step.ClickRightPlate));

    // the tank
    public readonly Node gasTank = new Node("GasTank", TankX, TankY, TankWidth, TankHeight).With(C.Skeleton(Action99.GasTank.Path));
    /// <summary>
    /// Shares the tank's rectangle and is the drop target for both the dart and the gun.
    /// </summary>
    public readonly Node gasCanRect = new("TankTarget", TankX, TankY, TankWidth, TankHeight);
    /// <summary>
    /// Centred 30 above the tank's top edge (-240), so the cloud spans -270 to -150 and overlaps
    /// the valve.
    /// </summary>
    public readonly Node gas = new Node("Gas", TankX - 20, TankY + 150, 220, 120).Inactive().With(C.Image(Gas, ImageShape.Ellipse, outline: false));
    /// <summary>
    /// An empty anchor at first; the constructor adds the flames as its children, so activating
    /// this one node shows them together.
    /// </summary>
    public readonly Node fire = new Node("Fire", TankX, TankY + 60, 10, 10).Inactive();
    /// <summary>
    /// Much larger than the tank, and yielded before it, so the mark spreads out behind the tank.
    /// </summary>
    public readonly Node mirrorEffect = new Node("Scorch", TankX - 40, TankY + 60, 420, 340).Inactive().With(C.Image(Scorch, ImageShape.Ellipse, outline: false));

    // the drum panel, over the yard
    public readonly Node keyboardGo = new Node("DrumPanel", 0, PanelY, PanelWidth, PanelHeight).Inactive();
    /// <summary>
    /// A child of the panel, hence the position 0, 0. Its opening and closing clips scale the card
    /// alone, as the drums and the close button are its siblings.
    /// </summary>
    public readonly Node keyboardSpine = new Node("PanelCard", 0, 0, PanelWidth, PanelHeight).With(C.Skeleton(Action99.DrumPanel.Path, touch: true));
    /// <summary>
    /// Filled in the constructor, one drum per digit of Code, centred at x -195, -65, 65 and 195.
    /// Each begins at 0 with 9 above and 1 below, so one swipe up gives 1 and one swipe down gives
    /// 9. The code must stay four digits long: the positions are centred for four, and Hints
    /// numbers the drums 5 to 8 with the gun fixed at 9. SlidePwd1 and the steps after it must also
    /// have consecutive values, since each drum's step is found by adding its index.
    /// </summary>
    public readonly List<Node> drums;
    /// <summary>
    /// Placed 20 in from the card's top right corner, at 270, 130.
    /// </summary>
    public readonly Node closePanel = Keypad.CloseButton(Action99.Step.CloseKeyboard, PanelWidth / 2 - 20, PanelHeight / 2 - 20, "ClosePanel");

    /// <summary>
    /// The point where drops appear, at y -30. That is within the spout, which covers -40 to -10.
    /// </summary>
    public readonly Node water = new Node("Drip", HolderX, HolderY - 70, 10, 10);
    /// <summary>
    /// The template for the drops. It stays inactive itself, and its inner object is put on the
    /// layer "Liquid".
    /// </summary>
    private readonly Node drop = Node.CopyOf("LiquidPhysics/DynamicParticle", "Drop", 0, 0).Inactive().SetInside("", "layer", "Liquid");
    /// <summary>
    /// Supplies three nodes that Scene places apart: the particles among the middle things, the
    /// picture and the camera in front of the cast.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    /// <summary>
    /// Joins nodes to one another, which must wait until here because a C# field initialiser cannot
    /// refer to another instance field. The drums have to be built before they are added to the
    /// panel and given to the lock.
    /// </summary>
    public Level99()
    {
        foreach (var p in cast) p.Root.Scaled(0.85f);
        gunTouch.Add(GunShape("Picture"));
        ice.Add(IceShape("Picture"));
        stick.Add(StickShape("Picture", 200));
        dart.Add(DartShape("Picture"));
        // The emitter refers to the drop by reference, so the drop is first given its place in the
        // tree.
        water.Add(drop);
        water.With(C.Of(nameof(LiquidEmitter), new { particleTemplate = Json.Ref(drop), alwaysInstantiate = true }));
        // Each drum shows its middle tile through its window; the tiles above and below wait out of sight.
        drums = Enumerable.Range(0, Code.Length).Select(i => new Node("Drum" + (i + 1), -195 + i * 130, -10, DrumWidth, DrumHeight).With(C.Of(nameof(RectMask2D))).Add(
            Enumerable.Range(1, 3).Select(k => new Node(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, (2 - k) * Action99.PwdLength, DrumWidth, DrumHeight).OnLayer("UI")
                .With(C.Image(Tile, ImageShape.RoundedRectangle, touch: k == 2, radius: 12), C.Input(TouchType.Swipe, (int)Action99.Step.SlidePwd1 + i))
                .Add(new Node("Num", 0, 0, 70, 110).With(C.Of(nameof(Image), new { sprite = Action99.DigitSprites + (k == 1 ? 9 : k == 2 ? 0 : 1), raycastTarget = false })))))).ToList();
        // The card goes in first so that the drums and the close button are drawn over it.
        keyboardGo.Add(keyboardSpine);
        keyboardGo.Add(drums.ToArray());
        keyboardGo.Add(closePanel);
        // The lock gets the drums in the same order as the digits of Code. PwdLength is also the
        // spacing between the tiles, and spritePath the prefix under which Extras stores the
        // digits, so both must stay the same in all these places.
        keyboardGo.With(C.Of(nameof(DigitDrumLock), new
        {
            pwdContents = drums, PwdLength = Action99.PwdLength, pwdMoveSpeed = 20, spritePath = Action99.DigitSprites, _rightPwd = Code,
            hintEachDrum = true, touchTarget = Json.Ref(board),
        }));
        // Later children are drawn over earlier ones: the two side tongues, then the tall middle
        // one, then the bright core.
        fire.Add(new Node("TongueLeft", -55, -20, 80, 170).Turned(12).With(C.Image(Flame, ImageShape.Ellipse)),
            new Node("TongueRight", 55, -20, 80, 170).Turned(-12).With(C.Image(Flame, ImageShape.Ellipse)),
            new Node("Tongue", 0, 10, 110, 250).With(C.Image(Flame, ImageShape.Ellipse)),
            new Node("Core", 0, -30, 70, 130).With(C.Image(FlameCore, ImageShape.Ellipse, outline: false)));
    }

    /// <summary>
    /// Makes a new set of nodes at each call, so the gun in the cabinet and the one carried from
    /// the bar do not share a parent. The nozzle is on the left, at x -88 and y 10.
    /// </summary>
    private static Node GunShape(string name) => new Node(name, 0, 0, 150, 80).Add(
        new Node("Barrel", -30, 10, 110, 30).With(C.Image(GunBody, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Nozzle", -88, 10, 24, 40).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Can", 40, 4, 56, 60).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Grip", 10, -26, 24, 44).Turned(-15).With(C.Image(GunBody, ImageShape.RoundedRectangle, radius: 8)));

    /// <summary>
    /// The cube and the shine have the same sizes and offsets as in the ice skeleton, so the
    /// picture and the melting ice look alike.
    /// </summary>
    private static Node IceShape(string name) => new Node(name, 0, 0, 100, 80).Add(
        new Node("Cube", 0, 0, 100, 80).With(C.Image(Palette.Ice, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Shine", -22, 16, 16, 34).With(C.Image(White, outline: false)));

    /// <summary>
    /// The length is a parameter because the stick on the ground is 200 long and the carried one
    /// 120.
    /// </summary>
    private static Node StickShape(string name, float length) => new Node(name, 0, 0, length, 30)
        .With(C.Image(Stick, ImageShape.RoundedRectangle, radius: 10));

    /// <summary>
    /// Points to the left, with its flight on the right.
    /// </summary>
    private static Node DartShape(string name) => new Node(name, 0, 0, 130, 60).Add(
        new Node("Shaft", 0, 0, 100, 14).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Tip", -58, 0, 26, 10).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Flight", 48, 0, 36, 54).With(C.Image(DartRed, ImageShape.RoundedRectangle, radius: 8)));

    /// <summary>
    /// The order is the drawing order, so whatever covers something must come after it: the cabinet
    /// door after the gun, the lift doors after the car's contents, the plates after the dart.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the yard's wall, the ground, the lift in its shaft with what the car holds, the wall hatch.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Brick, outline: false));
        // Centred at -710 and 460 high, so its top edge is F. The box has the same size, and a
        // collision with an object tagged as a water particle is relayed to FloorColliderWater;
        // nameof makes a renamed method fail at compile time.
        yield return new Node("Ground", 0, F - 230, 1080, 460).With(C.Image(Yard, outline: false), C.Box(1080, 460),
            C.Relay<Action99>(RelayKind.Collision, Game.LevelFramework.DynamicParticle.ParticleTag, nameof(Action99.FloorColliderWater)));
        // A collider without a picture, from x -590 to -550, just beyond the wall's left edge at
        // -540.
        yield return new Node("Fence", -570, 0, 40, 1920).With(C.Box(40, 1920));
        // 50 larger than the car in both directions, which leaves a dark rim 25 wide around it.
        yield return new Node("Shaft", LiftX, LiftY, LiftWidth + 50, LiftHeight + 50).With(C.Image(Shaft));
        yield return new Node("Car", LiftX, LiftY, LiftWidth, LiftHeight).With(C.Image(Car, outline: false));
        // The dark recess that is seen behind the gun once the door has folded away.
        yield return new Node("CabinetBack", LiftX, LiftY + 60, CabinetWidth, CabinetHeight).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 8));
        yield return gunTouch;
        yield return board;
        yield return note;
        yield return liftCloseGo;
        yield return stickRect;
        // Comes after the car's contents, so the closed doors hide them.
        yield return lift;
        yield return liftButton;
        // Larger than the two plates together (290 by 230 against 260 by 200), so a rim 15 wide
        // frames them.
        yield return new Node("Hatch", 150, 430, 290, 230).With(C.Image(Hatch, ImageShape.RoundedRectangle, radius: 12));
        yield return dart;
        yield return leftPlate;
        yield return rightPlate;
        // Middle plane: the cold box, the tower, the holder and its drip, the tank.
        yield return new Node("ColdBoxInside", -410, F + BoxHeight / 2, BoxWidth, BoxHeight).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 14))
            .Add(new Node("Shelf", 0, -20, BoxWidth - 30, 14).With(C.Image(White, outline: false)));
        yield return ice;
        // Comes after the ice and the box's inside, which show only when this door folds.
        yield return coldBox;
        yield return tower;
        yield return mBuildRect;
        yield return new Node("Bracket", HolderX, HolderY + 80, 24, 60).With(C.Image(Metal));
        yield return iceRect;
        yield return new Node("Spout", HolderX, HolderY - 65, 30, 30).With(C.Image(Metal));
        yield return iceSpine;
        yield return water;
        yield return liquid.Particles;
        // Comes before the tank so that the scorch lies behind it.
        yield return mirrorEffect;
        yield return gasTank;
        yield return gasCanRect;
        yield return gas;
        yield return fire;
        // Front plane: the cast and where they go, the stick on the ground, the blast; the drum panel opens over all.
        foreach (var p in movePoints) yield return p;
        foreach (var p in cast) yield return p.Root;
        yield return stick;
        // The water's picture lies in front of the cast.
        yield return liquid.Picture;
        yield return liquid.Camera;
        // Last of all, so the open panel covers the whole yard.
        yield return keyboardGo;
    }

    /// <summary>
    /// Connects each field of Action99 to its node by name. Some nodes fill two fields, such as
    /// liftButton for its skeleton and its touch, or keyboardGo for the panel and its lock. A node
    /// bound here must also reach the scene, either yielded by Scene or added under a node that is.
    /// </summary>
    protected override void Bind(LevelComponent<Action99> level) => level
        .Cast(cast)
        .Set(nameof(Action99.movePoints), movePoints)
        .Set(nameof(Action99.btnSpine), liftButton)
        .Set(nameof(Action99.liftSpine), lift)
        .Set(nameof(Action99.boardSpine), board)
        .Set(nameof(Action99.keyboardSpine), keyboardSpine)
        .Set(nameof(Action99.coldBoxSpine), coldBox)
        .Set(nameof(Action99.iceSpine), iceSpine)
        .Set(nameof(Action99.leftPlateSpine), leftPlate)
        .Set(nameof(Action99.rightPlateSpine), rightPlate)
        .Set(nameof(Action99.gasTankSpine), gasTank)
        .Set(nameof(Action99.mBuildSpine), tower)
        .Set(nameof(Action99.btnTouch), liftButton)
        .Set(nameof(Action99.boardTouch), board)
        .Set(nameof(Action99.gunTouch), gunTouch)
        .Set(nameof(Action99.iceTouch), ice)
        .Set(nameof(Action99.dartTouch), dart)
        .Set(nameof(Action99.stickRect), stickRect)
        .Set(nameof(Action99.iceRect), iceRect)
        .Set(nameof(Action99.gasCanRect), gasCanRect)
        .Set(nameof(Action99.mBuildRect), mBuildRect)
        .Set(nameof(Action99.liftCloseGo), liftCloseGo)
        .Set(nameof(Action99.keyboardGo), keyboardGo)
        .Set(nameof(Action99.drumLock), keyboardGo)
        .Set(nameof(Action99.gas), gas)
        .Set(nameof(Action99.fire), fire)
        .Set(nameof(Action99.mirrorEffect), mirrorEffect)
        .Set(nameof(Action99.waterParent), water)
        .Set(nameof(Action99.waterCamera), liquid.Camera)
        .Set(nameof(Action99.waterRect), liquid.Picture);

    // Followed in order: the stick holds the lift open, the note's code opens the cabinet for the gun; the melting ice draws
    // person 3 from the tank, the dart pierces it and the gun fires it; the gun brings the tower down on person 0.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action99.Step.GetStick, HelpType.Click, stick, des: "take the stick"),
        Hint(2, 2, Action99.Step.ClickLift, HelpType.Click, liftButton, des: "call the lift"),
        Hint(3, 3, Action99.Step.UseStick, HelpType.Drag, itemId: Action99.StickItemId, dragTo: stickRect, needPre: [2], des: "hold the doors with the stick"),
        Hint(4, 4, Action99.Step.OpenKeyboard, HelpType.Click, board, needPre: [2], des: "look at the cabinet's lock"),
        .. Code.Select((digit, i) => Hint(5 + i, 5 + i, (Action99.Step)((int)Action99.Step.SlidePwd1 + i), digit < 5 ? HelpType.SwipeUp : HelpType.SwipeDown,
            drums[i], needPre: i == 0 ? [4] : [4, 4 + i], des: "turn drum " + (i + 1), distance: 60)),
        Hint(9, 9, Action99.Step.GetGun, HelpType.Click, gunTouch, needPre: [2], des: "take the gun"),
        Hint(10, 10, Action99.Step.ClickColdBox, HelpType.Click, coldBox, des: "open the cold box"),
        Hint(11, 11, Action99.Step.GetIce, HelpType.Click, ice, des: "take the ice"),
        Hint(12, 12, Action99.Step.UseIce, HelpType.Drag, itemId: Action99.IceItemId, dragTo: iceRect, des: "put the ice in its holder"),
        Hint(13, 13, Action99.Step.ClickLeftPlate, HelpType.SwipeLeft, leftPlate, des: "push the left plate off", distance: 50),
        Hint(14, 14, Action99.Step.ClickRightPlate, HelpType.SwipeRight, rightPlate, des: "push the right plate off", distance: 50),
        Hint(15, 15, Action99.Step.GetDart, HelpType.Click, dart, des: "take the dart"),
        Hint(16, 16, Action99.Step.UseDart, HelpType.Drag, itemId: Action99.DartItemId, dragTo: gasCanRect, des: "pierce the gas tank"),
        Hint(17, 17, Action99.Step.UseGun, HelpType.Drag, itemId: Action99.GunItemId, dragTo: gasCanRect, des: "fire the gas"),
        Hint(18, 18, Action99.Step.UseGun2, HelpType.Drag, itemId: Action99.GunItemId, dragTo: mBuildRect, des: "set the tower's legs on fire"),
    ];

    /// <summary>
    /// Each path here must match a template yielded by Extras, and each id the one on the node that
    /// gives the item. The dart alone names a picture of its own.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action99.StickItemId, A + "Stick", "stick"),
        Item(Action99.GunItemId, A + "Gun", "gun"),
        Item(Action99.IceItemId, A + "Ice", "ice"),
        Item(Action99.DartItemId, A + "Dart", "dart", pic: DartPicture),
    ];

    /// <summary>
    /// Yields what the level refers to by path: the skeletons, the templates of the carried items,
    /// and the pictures.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level99Props.Skeletons()) yield return prop;
        yield return Template(A + "Stick", BarCopy("Stick", 130, 40, Action99.Step.UseStick, Action99.StickItemId).Add(StickShape("Picture", 120)));
        // The flame's node is raised by 10 to line up with the nozzle; its skeleton draws the
        // flame to the left of that point. This one copy also serves the last hint, which drags
        // the same item to the tower.
        yield return Template(A + "Gun", BarCopy("Gun", 150, 90, Action99.Step.UseGun, Action99.GunItemId)
            .Add(GunShape("Picture"), new Node("Flame", 0, 10, 10, 10).With(C.Skeleton(Action99.Gun.Path))));
        // The picture is 100 by 80, so doubling it fills the 200 by 160 copy.
        yield return Template(A + "Ice", BarCopy("Ice", 200, 160, Action99.Step.UseIce, Action99.IceItemId).Add(IceShape("Picture").Scaled(2f)));
        // The dart's copy is its own picture; set in the tank it hides that and shows the dart stuck in.
        yield return Template(A + "Dart", BarCopyOf("Dart", 130, 60, DartPicture, Action99.Step.UseDart, Action99.DartItemId)
            .Add(new Node(Action99.StuckDart, 30, 10, 80, 40).Inactive().Turned(-20).Add(
                new Node("Shaft", 0, 0, 60, 14).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6)),
                new Node("Flight", 30, 0, 30, 44).With(C.Image(DartRed, ImageShape.RoundedRectangle, radius: 8)))));
        // Coordinates run from the picture's corner, not its centre: the shaft, from 15 to 115, is
        // DartShape's shaft of -50 to 50 moved by half the width, 65.
        yield return new Asset(DartPicture, new VectorPicture(130, 60)
            .Shape(ImageShape.RoundedRectangle, 0, 18, 26, 42, Metal, radius: 4)
            .Shape(ImageShape.RoundedRectangle, 15, 23, 115, 37, WoodDark, radius: 6)
            .Shape(ImageShape.RoundedRectangle, 94, 3, 130, 57, DartRed, radius: 8).ToJson());
        // Concat joins the digits without a separator, giving "1919", so the note follows Code by
        // itself.
        yield return new Asset(NotePicture, new VectorPicture(120, 60).Shape(ImageShape.Rectangle, 0, 0, 120, 60, Note)
            .Text(string.Concat(Code), 6, 6, 114, 54, Ink, 42).ToJson());
        // Ten pictures, stored as the prefix plus the digit, which is how the drum tiles name
        // their sprites.
        for (int d = 0; d <= 9; d++) yield return new Asset(Action99.DigitSprites + d, SharedPictures.ScreenDigit(d));
    }
}
