/*
 * Lays out level 98 and connects it to the game logic in Action98. Field initialisers create most
 * of the nodes with their pictures and inputs, and the constructor makes the rest and hangs
 * children under their parents. Scene then yields the top-level nodes from back to front, and Bind
 * assigns nodes to Action98's fields by name. A touch reaches the logic as a Step value, and the
 * same steps are named in Hints and on the item copies made in Extras. Items and Extras must agree
 * on paths and item ids.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level98Props;
using Step = Game.Levels.Action98.Step;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 98: a space station's deck. The sweeping camera top left, the hat below it; the central screen in the middle, the
/// capsule at the right; the worm on the left wall, the rail-way button, the door control and the gravity switch at the right.
/// Person 0 stands on the middle floor, person 1 by the airlock on the lower floor, held by his line; the exit door at the left.
/// </summary>
public sealed class Level98 : LevelBuild<Action98, Action98.Step>
{
    /// <summary>
    /// Items and Extras both build their paths from this prefix, so an item and its template end up
    /// under the same path.
    /// </summary>
    private const string A = "Action/Action098/";
    /// <summary>
    /// Low is the top of the lower floor: 300-high doors are centred at Low + 150 to stand on it.
    /// MidX and MidY are the centre of the middle floor, not its surface.
    /// </summary>
    private const float Low = -470, MidX = -180, MidY = -130, ScreenX = 60, ScreenY = 380, PanelY = 20;
    /// <summary>
    /// Person 0's collider carries this tag and both floor relays name it, so the three uses must
    /// stay the same for his landings to be reported.
    /// </summary>
    private const string FloaterTag = "Floater";
    private const string Deck = "#5c6b7aff", Space = "#1d2a3aff", Bottle = "#3f9e5aff", Rail = "#7b8a99ff", Wind = "#dff3ff80", Line = "#f5e6b8ff";

    public override int Number => 98;
    public override LevelFacts Facts => new(2, "the two chains kill the two characters", Piece: 605);

    /// <summary>
    /// Person 0 starts at MidY + 20, the top of the 40-high floor body. His non-sensor capsule and
    /// tag are what the floors' collision relays respond to; person 1 has neither here. Bind passes
    /// the list on in this order.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", MidX, MidY + 20, 2, new { isUseGravity = true }).WithBody(kinematic: true).Capsule(sensor: false).TagCollider(FloaterTag),
        new Person("People1", 200, Low, 3),
    ];

    // the camera and the hat
    public readonly Node camera = new Node("Camera", -300, 560, 160, 90).With(C.Skeleton(Action98.SpyCamera.Path));
    /// <summary>
    /// Shares the camera's centre, so the effect plays right on top of it.
    /// </summary>
    public readonly Node cameraBomb = new Node("CameraBomb", -300, 560, 200, 200).With(C.Skeleton(Action98.CameraBomb.Path));
    /// <summary>
    /// A bare area without picture or input, the target for the thrown bottle. At 200 by 130 it is
    /// larger than the 160 by 90 camera, which leaves some room for a loose aim.
    /// </summary>
    public readonly Node cameraRect = new("CameraTarget", -300, 560, 200, 130);
    /// <summary>
    /// Covers the bottle, which lies at almost the same spot and is yielded before it in Scene.
    /// </summary>
    public readonly Node hat = new Node("Hat", -400, 380, 170, 110).OnLayer("UI")
        .With(C.Skeleton(Action98.Hat.Path, touch: true), C.Input(TouchType.Click, Step.HatLeft));
    /// <summary>
    /// Inactive with its touch off at the start, so the game has to turn it on before it can be
    /// taken. What the player sees is the child picture added in the constructor.
    /// </summary>
    public readonly Node bottle = new Node("Bottle", -400, 370, 60, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Step.GetBottle, Action98.BottleItemId));

    // the screen
    public readonly Node centerScreen = new Node("CenterScreen", ScreenX, ScreenY, 420, 280).OnLayer("UI")
        .With(C.Skeleton(Action98.MainScreen.Path, touch: true), C.Input(TouchType.Click, Step.CenterScreen));
    /// <summary>
    /// Has the same place and size as the screen, so its pages, placed relative to it, open exactly
    /// over the screen.
    /// </summary>
    public readonly Node centerScreenFllow = new Node("ScreenPages", ScreenX, ScreenY, 420, 280).Inactive();
    /// <summary>
    /// Positions on the pages are relative to centerScreenFllow, and both pages start hidden inside
    /// that hidden parent.
    /// </summary>
    public readonly Node filePage = new Node("FilePage", 0, 0, 380, 240).Inactive();
    public readonly Node researchPage = new Node("ResearchPage", 0, 0, 380, 240).Inactive();
    public readonly Node research;
    public readonly Node info;
    /// <summary>
    /// Needs no inactive flag of its own: it hangs under researchPage and can be reached only once
    /// that page is shown.
    /// </summary>
    public readonly Node redBall = new Node("RedBallOnPage", 0, 0, 100, 100).OnLayer("UI")
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Step.GetRedBall, Action98.RedBallItemId));
    /// <summary>
    /// Relative to the 420 by 280 screen, whose corner is at 210, 140, this puts the button at the
    /// top right.
    /// </summary>
    public readonly Node closeScreen = Keypad.CloseButton(Step.HideCenterScreen, 190, 120, "CloseScreen");

    // the capsule and the worm
    public readonly Node capsule = new Node("Capsule", 400, 420, 150, 200).OnLayer("UI")
        .With(C.Skeleton(Action98.Capsule.Path, touch: true), C.Input(TouchType.Click, Step.OutCapsule));
    /// <summary>
    /// Lies at the capsule's centre and is yielded before it, so it sits inside. It starts inactive
    /// and with touch off.
    /// </summary>
    public readonly Node greenBall = new Node("GreenBallInCapsule", 400, 420, 100, 100).Inactive().OnLayer("UI")
        .With(C.Image(Green, ImageShape.Circle, touch: false), C.Input(TouchType.Click, Step.GetGreenBall, Action98.GreenBallItemId));
    /// <summary>
    /// Only shows the worm; swipes are taken by the two areas that follow. The worm spans x from
    /// -470 to -190, and they split it at -330 into equal halves.
    /// </summary>
    public readonly Node worm = new Node("Worm", -330, 80, 280, 110).With(C.Skeleton(Action98.Worm.Path));
    public readonly Node wormLeft = new Node("WormLeft", -400, 80, 140, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Step.WormLeft));
    public readonly Node wormRight = new Node("WormRight", -260, 80, 140, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Step.WormRight));
    /// <summary>
    /// Shares its centre with the worm's left half and is yielded after it, so once active it lies
    /// above that swipe area.
    /// </summary>
    public readonly Node cutItem = new Node("Scissors", -400, 80, 110, 90).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetCut, Action98.CutItemId));

    // the right wall: the rail-way button, the door control, the gravity switch
    public readonly Node railButton = new Node("RailButton", 400, 120, 140, 110).OnLayer("UI")
        .With(C.Image(Panel, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Step.Railway));
    /// <summary>
    /// Has no input of its own and only displays a state that Action98 plays on its skeleton.
    /// </summary>
    public readonly Node doorControl = new Node("DoorControl", 400, 250, 120, 90).With(C.Skeleton(Action98.DoorControl.Path));
    public readonly Node swichG = new Node("GravitySwitch", 400, -120, 120, 160).OnLayer("UI")
        .With(C.Skeleton(Action98.GravitySwitch.Path, touch: true), C.Input(TouchType.Click, Step.SwichGravity));

    // the floors
    public readonly Node floorMid = new Node("FloorMid", MidX, MidY, 420, 100).OnLayer("UI")
        .With(C.Skeleton(Action98.FloorMid.Path, touch: true), C.Input(TouchType.Swipe, Step.FloorMid));
    /// <summary>
    /// Kept apart from the floor's picture because the sizes differ: the swipe area is 100 high,
    /// the solid box only 40. The relay calls HitMidFloor by name, and nameof makes a rename fail
    /// at compile time instead of at run time.
    /// </summary>
    public readonly Node floorMidBody = new Node("FloorMidBody", MidX, MidY, 420, 40)
        .With(C.Box(420, 40), C.Relay<Action98>(RelayKind.Collision, FloaterTag, nameof(Action98.HitMidFloor)));
    /// <summary>
    /// An empty marker 240 above the middle floor's centre, at y = 110.
    /// </summary>
    public readonly Node upPos = new("UpPos", MidX, MidY + 240, 10, 10);

    // the airlock, the line and the exit door
    public readonly Node airlock = new Node("Airlock", 400, Low + 150, 160, 300).OnLayer("UI")
        .With(C.Skeleton(Action98.Airlock.Path, touch: true), C.Input(TouchType.Click, Step.AirTightDoor));
    /// <summary>
    /// Starts hidden. It reaches from x = 170 to 410 and so overlaps the airlock, whose left edge
    /// is at 320.
    /// </summary>
    public readonly Node effectWind = new Node("Wind", 290, Low + 120, 240, 160).Inactive().With(C.Image(Wind, ImageShape.Ellipse, outline: false));
    /// <summary>
    /// Takes its name from Action98's own constant, so the two sides cannot drift apart.
    /// </summary>
    public readonly Node lineRoot = new Node(Action98.LineRootName, 90, Low + 110, 10, 10);
    /// <summary>
    /// Positioned relative to lineRoot, so it moves with that node. It is also the drop target of
    /// the scissors hint.
    /// </summary>
    public readonly Node line = new Node("Line", 0, 0, 200, 24).Turned(-15).With(C.Image(Line, ImageShape.RoundedRectangle, radius: 8));
    /// <summary>
    /// Sits where the tilted line ends: 100 units from the line's centre at 90, -360, turned by 15
    /// degrees, the upper left end falls near -7, -334. Moving or turning the line means moving the
    /// hook too.
    /// </summary>
    public readonly Node peopleLineTop = new Node("LineHook", -10, Low + 140, 40, 40).With(C.Image(Metal, ImageShape.Circle));
    public readonly Node doorNasa = new Node("ExitDoor", -430, Low + 150, 170, 300).With(C.Skeleton(Action98.ExitDoor.Path));
    /// <summary>
    /// Past the left edge of the 1080-wide hull, which ends at -540, so a person who walks here
    /// leaves the picture.
    /// </summary>
    public readonly Node doorNasaPos = new("ExitPoint", -720, Low, 10, 10);
    /// <summary>
    /// This marker and the next stand at floor height in front of the airlock, 30 units apart.
    /// </summary>
    public readonly Node peopleDoorPos = new("AtAirlock", 330, Low, 10, 10);
    public readonly Node peopleDoorOutPos = new("HeldAtAirlock", 300, Low, 10, 10);
    /// <summary>
    /// Past the right edge at 540, out of sight beyond the airlock.
    /// </summary>
    public readonly Node peopleOutPos = new("OutOfAirlock", 760, Low, 10, 10);

    // the rail-way panel
    public readonly Node railWayFllow = new Node("RailWayPanel", 0, PanelY, 760, 560).Inactive();
    public readonly Node railWay = new Node("RailWayCard", 0, 0, 760, 560).With(C.Skeleton(Action98.RailPanel.Path, touch: true));
    /// <summary>
    /// Near the top right corner of the 760 by 560 card, which lies at 380, 280.
    /// </summary>
    public readonly Node closeRail = Keypad.CloseButton(Step.HideRailWay, 340, 240, "CloseRailWay");
    /// <summary>
    /// All three arrays follow the order of Ways: 0 red, 1 green, 2 blue, 3 yellow. Bind and Hints
    /// pick from them by these numbers.
    /// </summary>
    public readonly Node[] wayRoots, rectGroups, slots;
    /// <summary>
    /// Only these two balls lie in the panel from the start; the red and green ones have to be
    /// found and come in as items.
    /// </summary>
    public readonly Node blueBall, yellowBall;
    /// <summary>
    /// The order is a contract: it sets the rows from top to bottom and the indices used in the
    /// constructor, Bind and Hints. Reordering it without changing those would connect the wrong
    /// colours.
    /// </summary>
    private static readonly (string name, string colour)[] Ways = [("Red", Red), ("Green", Green), ("Blue", Blue), ("Yellow", Yellow)];
    /// <summary>
    /// Shared by the slots, the holes and the two balls, so that a ball at rest lies exactly in its
    /// hole.
    /// </summary>
    private const float SlotX = 240;

    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 180, 170);

    /// <summary>
    /// Finishes the tree: children go under their parents here, and the order of the Add calls is
    /// the order in which they are stacked.
    /// </summary>
    public Level98()
    {
        // Say returns the number that Button takes as its text. At 170 wide and centred on -90 and
        // 90, the two buttons leave a gap of 10 between them.
        research = Button("ResearchButton", Say(1, new Words("Research", "研究", "研究", "研究", "연구")), -90, Yellow, Step.Research);
        info = Button("InfoButton", Say(2, new Words("Info", "信息", "資訊", "情報", "정보")), 90, White, Step.Info);
        filePage.Add(new Node("FileText", 0, 50, 300, 80).With(C.Image(White, ImageShape.RoundedRectangle, radius: 8)), research, info);
        researchPage.Add(new Node("Tray", 0, -10, 160, 160).With(C.Image(White, ImageShape.Circle)), redBall);
        // The close button goes in last so that neither page covers it.
        centerScreenFllow.Add(filePage, researchPage, closeScreen);
        // Extras calls the same shape methods for the item copies, so an object looks alike in the
        // scene and in the bar. Each call makes new nodes, since a node here hangs under one
        // parent.
        bottle.Add(BottleShape("Picture"));
        cutItem.Add(ScissorsShape("Picture"));
        lineRoot.Add(line);
        // The button shows the panel's four coloured ways in small.
        railButton.Add(Ways.Select((w, i) => new Node(w.name + "Dot", -45 + i * 30, 0, 24, 24).With(C.Image(w.colour, ImageShape.Circle, outline: false))).ToArray());
        // Empty anchors at the height of each row; a ball placed under one needs only its x
        // position.
        wayRoots = Ways.Select((w, i) => new Node(w.name + "Way", 0, WayY(i), 10, 10)).ToArray();
        rectGroups = Ways.Select((w, i) => new Node(w.name + "Slots", 0, WayY(i), 10, 10)).ToArray();
        // Plain drop areas without a picture. The visible hole is a separate node drawn with the
        // rail.
        slots = Ways.Select(w => new Node(w.name + "Slot", SlotX, 0, 110, 100)).ToArray();
        for (int i = 0; i < Ways.Length; i++) rectGroups[i].Add(slots[i]);
        // Its position is relative to its way root, so y = 0 is the middle of the row. With
        // snapsBack a drag that is not accepted returns it there.
        blueBall = new Node("BlueBall", SlotX, 0, 100, 100).OnLayer("UI")
            .With(C.Image(Blue, ImageShape.Circle, touch: true), C.Input(TouchType.Drag, Step.UseBlueBall, snapsBack: true));
        yellowBall = new Node("YellowBall", SlotX, 0, 100, 100).OnLayer("UI")
            .With(C.Image(Yellow, ImageShape.Circle, touch: true), C.Input(TouchType.Drag, Step.UseYellowBall, snapsBack: true));
        // Index 2 is blue and 3 is yellow in Ways. The red and green roots stay empty here.
        wayRoots[2].Add(blueBall);
        wayRoots[3].Add(yellowBall);
        // The panel is stacked from the card up: rails, slot groups, way roots with their balls,
        // then the close button. Adding the rails later would put them over the balls.
        railWayFllow.Add(railWay);
        for (int i = 0; i < Ways.Length; i++)
            railWayFllow.Add(new Node(Ways[i].name + "Rail", 0, WayY(i), 600, 50).With(C.Image(Rail, ImageShape.RoundedRectangle, radius: 20))
                .Add(new Node("Mark", -260, 0, 60, 60).With(C.Image(Ways[i].colour, ImageShape.Circle)),
                    new Node("Hole", SlotX, 0, 110, 70).With(C.Image(Ways[i].colour, ImageShape.RoundedRectangle, radius: 20))));
        railWayFllow.Add(rectGroups);
        railWayFllow.Add(wayRoots);
        railWayFllow.Add(closeRail);
    }

    /// <summary>A button of the file page that says what it opens.</summary>
    private static Node Button(string name, int text, float x, string colour, Step step) => new Node(name, x, -60, 170, 70).OnLayer("UI")
        .With(Label.Shape(colour, ImageShape.RoundedRectangle, text, 34, Ink, touch: true, radius: 12)).With(C.Input(TouchType.Click, step));

    /// <summary>
    /// Gives rows at 165, 50, -65 and -180. The step of 115 leaves 15 units between two 100-high
    /// balls.
    /// </summary>
    private static float WayY(int i) => 165 - i * 115;

    /// <summary>
    /// The glass ends at y = 28 and the neck starts at 22, so they overlap by 6 and show no gap.
    /// </summary>
    private static Node BottleShape(string name) => new Node(name, 0, 0, 60, 120).Add(
        new Node("Glass", 0, -15, 56, 86).With(C.Image(Bottle, ImageShape.RoundedRectangle, radius: 16)),
        new Node("Neck", 0, 40, 22, 36).With(C.Image(Bottle, ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>
    /// The blades turn 20 degrees in opposite directions and cross near x = -17, just right of the
    /// two rings.
    /// </summary>
    private static Node ScissorsShape(string name) => new Node(name, 0, 0, 110, 90).Add(
        new Node("BladeA", 10, 10, 90, 14).Turned(20).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)),
        new Node("BladeB", 10, -10, 90, 14).Turned(-20).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)),
        new Node("RingA", -38, 20, 34, 34).With(C.Image(Red, ImageShape.Circle)),
        new Node("RingB", -38, -20, 34, 34).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>
    /// Picture only: the bar copy around it in Extras carries the input. Its size of 100 matches
    /// the balls in the scene.
    /// </summary>
    private static Node BallShape(string name, string colour) => new Node(name, 0, 0, 100, 100).With(C.Image(colour, ImageShape.Circle));

    /// <summary>
    /// Yields only nodes without a parent; pages, slots, balls and the line come along with theirs.
    /// Later nodes lie in front, so changing the order can uncover hidden items or block touches.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the hull, a window to space, the floors.
        yield return new Node("Hull", 0, 0, 1080, 1920).With(C.Image(Hull, outline: false));
        yield return new Node("Porthole", -60, 580, 190, 190).With(C.Image(Space, ImageShape.Circle));
        // Centred 160 below Low and 320 high, so its surface is exactly at Low. Its relay reports
        // person 0's fall to HitDownFloor.
        yield return new Node("DownFloor", 0, Low - 160, 1080, 320).With(C.Image(Deck, outline: false), C.Box(1080, 320),
            C.Relay<Action98>(RelayKind.Collision, FloaterTag, nameof(Action98.HitDownFloor)));
        // Runs from the lower floor up to the middle floor's centre, from -470 to -130, and stands
        // under that floor's right end.
        yield return new Node("Pillar", MidX + 190, (MidY + Low) / 2, 30, MidY - Low).With(C.Image(Metal));
        yield return doorNasa;
        yield return doorNasaPos;
        yield return airlock;
        yield return effectWind;
        // Middle plane: the camera, the hat, the screen, the capsule, the worm, the right wall's controls, the middle floor.
        yield return camera;
        yield return cameraBomb;
        yield return cameraRect;
        yield return piece;
        // Has to come before the hat, which hides it until it is lifted.
        yield return bottle;
        yield return hat;
        yield return centerScreen;
        yield return centerScreenFllow;
        yield return greenBall;
        yield return capsule;
        yield return worm;
        yield return wormLeft;
        yield return wormRight;
        yield return cutItem;
        yield return railButton;
        yield return doorControl;
        yield return swichG;
        yield return floorMidBody;
        yield return floorMid;
        yield return upPos;
        // Front plane: the line and the cast; the rail-way panel opens over all.
        yield return peopleLineTop;
        // Brings the line with it as a child, so the line is not yielded separately.
        yield return lineRoot;
        yield return peopleDoorPos;
        yield return peopleDoorOutPos;
        yield return peopleOutPos;
        foreach (var p in cast) yield return p.Root;
        // Comes last so that the open panel covers the cast and everything else.
        yield return railWayFllow;
    }

    /// <summary>
    /// nameof ties each assignment to a real member of Action98. Nodes that only send steps, such
    /// as the worm's two areas, the rail-way button and the red ball, are not assigned. The four
    /// way roots and slot groups are picked by their index in Ways.
    /// </summary>
    protected override void Bind(LevelComponent<Action98> level) => level
        .Cast(cast)
        .Set(nameof(Action98.camera), camera)
        .Set(nameof(Action98.cameraBomb), cameraBomb)
        .Set(nameof(Action98.cameraRect), cameraRect)
        .Set(nameof(Action98.hatLeft), hat)
        .Set(nameof(Action98.bottleItem), bottle)
        .Set(nameof(Action98.outCapsule), capsule)
        .Set(nameof(Action98.greenBall), greenBall)
        .Set(nameof(Action98.worm), worm)
        .Set(nameof(Action98.cutItem), cutItem)
        .Set(nameof(Action98.lineRoot), lineRoot)
        .Set(nameof(Action98.peopleLineTop), peopleLineTop)
        .Set(nameof(Action98.centerScreen), centerScreen)
        .Set(nameof(Action98.centerScreenFllow), centerScreenFllow)
        .Set(nameof(Action98.filePage), filePage)
        .Set(nameof(Action98.researchPage), researchPage)
        .Set(nameof(Action98.RailWay), railWay)
        .Set(nameof(Action98.railWayFllow), railWayFllow)
        .Set(nameof(Action98.redWayRoot), wayRoots[0])
        .Set(nameof(Action98.greenWayRoot), wayRoots[1])
        .Set(nameof(Action98.blueWayRoot), wayRoots[2])
        .Set(nameof(Action98.yellowWayRoot), wayRoots[3])
        .Set(nameof(Action98.rectRed), rectGroups[0])
        .Set(nameof(Action98.rectGreen), rectGroups[1])
        .Set(nameof(Action98.rectBlue), rectGroups[2])
        .Set(nameof(Action98.rectYellow), rectGroups[3])
        .Set(nameof(Action98.doorControl), doorControl)
        .Set(nameof(Action98.swichG), swichG)
        .Set(nameof(Action98.floorMid), floorMid)
        .Set(nameof(Action98.floorMidBody), floorMidBody)
        .Set(nameof(Action98.AirTightDoor), airlock)
        .Set(nameof(Action98.effectWind), effectWind)
        .Set(nameof(Action98.doorNasa), doorNasa)
        .Set(nameof(Action98.doorNasaPos), doorNasaPos)
        .Set(nameof(Action98.peopleDoorPos), peopleDoorPos)
        .Set(nameof(Action98.peopleDoorOutPos), peopleDoorOutPos)
        .Set(nameof(Action98.peopleOutPos), peopleOutPos)
        .Set(nameof(Action98.upPos), upPos)
        .Set(nameof(Action98.peopleUpPos), railWayFllow);

    // Followed in order: the bottle breaks the camera, the capsule gives the green ball, the worm the scissors; the cut line
    // and the airlock blow person 1 out; the screen's research page gives the red ball; both balls on their ways unlock the
    // gravity switch: person 0 floats, the floor slides away, gravity off drops him.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Step.HatLeft, HelpType.Click, hat, des: "lift the hat"),
        Hint(6, 2, Step.UseBottle, HelpType.Drag, itemId: Action98.BottleItemId, dragTo: cameraRect, des: "throw the bottle at the camera"),
        Hint(2, 3, Step.OutCapsule, HelpType.Click, capsule, des: "open the capsule"),
        // A stroke short enough that the drawn finger starts on the worm, where a swipe is taken.
        Hint(3, 4, Step.WormLeft, HelpType.SwipeUp, wormLeft, des: "lift the worm's left part", distance: 40),
        Hint(4, 5, Step.GetCut, HelpType.Click, cutItem, needPre: [3], des: "take the scissors"),
        Hint(5, 6, Step.UseCut, HelpType.Drag, itemId: Action98.CutItemId, dragTo: line, des: "cut the line"),
        Hint(7, 7, Step.AirTightDoor, HelpType.Click, airlock, des: "open the airlock"),
        Hint(8, HelpMgr.NeverListedImportance, Step.CenterScreen, HelpType.Click, centerScreen, des: "open the screen"),
        Hint(9, 8, Step.Research, HelpType.Click, research, needPre: [8], des: "open the research page"),
        Hint(10, 9, Step.GetRedBall, HelpType.Click, redBall, needPre: [8], des: "take the red ball"),
        Hint(11, HelpMgr.NeverListedImportance, Step.Railway, HelpType.Click, railButton, des: "open the rail-way panel"),
        Hint(12, 10, Step.UseGreenBall, HelpType.Drag, itemId: Action98.GreenBallItemId, dragTo: slots[1], needPre: [11], des: "put the green ball on its way"),
        Hint(13, 11, Step.UseRedBall, HelpType.Drag, itemId: Action98.RedBallItemId, dragTo: slots[0], needPre: [11], des: "put the red ball on its way"),
        Hint(14, 12, Step.SwichGravity, HelpType.Click, swichG, des: "switch gravity off"),
        Hint(15, 13, Step.FloorMid, HelpType.SwipeLeft, floorMid, needPre: [14], des: "slide the middle floor away", distance: 120),
        Hint(16, HelpMgr.NeverListedImportance, Step.UseGreenBall2, HelpType.Drag, itemId: Action98.GreenBallItemId, dragTo: slots[1], needPre: [11], des: "the green ball on its way"),
        Hint(17, HelpMgr.NeverListedImportance, Step.UseRedBall2, HelpType.Drag, itemId: Action98.RedBallItemId, dragTo: slots[0], needPre: [11], des: "the red ball on its way"),
        Hint(20, HelpMgr.LevelChosenImportance, Step.SwichGravity2, HelpType.Click, swichG, needPre: [16, 17], des: "switch gravity back on"),
    ];

    /// <summary>
    /// Each path must match the template of the same item in Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action98.BottleItemId, A + "Bottle", "bottle"),
        Item(Action98.CutItemId, A + "Scissors", "scissors"),
        Item(Action98.GreenBallItemId, A + "GreenBall", "green ball"),
        Item(Action98.RedBallItemId, A + "RedBall", "red ball"),
    ];

    /// <summary>
    /// Supplies the skeletons first, then one template per item.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level98Props.Skeletons()) yield return prop;
        // The scene's bottle sends GetBottle, while this bar copy sends UseBottle with the same
        // item id: one step takes the item, the other spends it.
        yield return Template(A + "Bottle", BarCopy("Bottle", 70, 130, Step.UseBottle, Action98.BottleItemId).Add(BottleShape("Picture")));
        // Besides the picture it carries a small node with the Scissors skeleton, which the other
        // bar copies do not have.
        yield return Template(A + "Scissors", BarCopy("Scissors", 110, 90, Step.UseCut, Action98.CutItemId)
            .Add(ScissorsShape("Picture"), new Node("Snip", 0, 0, 10, 10).With(C.Skeleton(Action98.Scissors.Path))));
        yield return Template(A + "GreenBall", BarCopy("GreenBall", 100, 100, Step.UseGreenBall, Action98.GreenBallItemId).Add(BallShape("Picture", Green)));
        yield return Template(A + "RedBall", BarCopy("RedBall", 100, 100, Step.UseRedBall, Action98.RedBallItemId).Add(BallShape("Picture", Red)));
    }
}
