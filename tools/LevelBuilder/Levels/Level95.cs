/*
 * Builds the scene of level 95 as a tree of nodes and ties it to the game logic in Action95. Field
 * initialisers create the nodes, and the constructor then hangs children under them and adds the
 * code lock, so the tree is complete before any override is used. Scene yields the top nodes from
 * back to front, while Bind hands the same node objects to the fields of Action95, and Hints
 * points at them as targets. Items and Extras supply the three things the player carries: a scene
 * node raises the "get" step, and its bar copy raises the matching "use" step.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level95Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 95: on the left the house (the music machine, the sheet with the tune, the photo viewer, the chest of drawers,
/// character 0 and the front door), in the middle the yard (the bell at the house's corner, the pipe under the ground
/// with its two seats and the grate between), on the right the music room (the side door, the radio and the music box
/// on their shelves, the guitar, characters 1 and 2). The music window and the photo viewer open over the scene.
/// </summary>
public sealed class Level95 : LevelBuild<Action95, Action95.Step>
{
    private const string A = "Action/Action095/";
    /// <summary>
    /// Each path is used twice, as the item's asset in Items and as the template's path in Extras,
    /// so both must go through the same constant.
    /// </summary>
    private const string TapeItem = A + "Tape", RadioItem = A + "Radio", ValveItem = A + "Valve";
    /// <summary>
    /// Most placements derive from these, with y growing upwards. GrateX is written by hand but is
    /// the middle of the yard, (-60 + 260) / 2 = 100, so moving HouseRight or RoomLeft means moving
    /// it too. PipeY comes to -475, 55 below the ground line.
    /// </summary>
    private const float Ground = -420, HouseRight = -60, RoomLeft = 260, Roof = 560, PipeY = Ground - 55, GrateX = 100, CastScale = 0.8f;
    /// <summary>
    /// Shared by the music window and the photo viewer, so both open at the same height.
    /// </summary>
    private const float WindowY = 150;
    /// <summary>Characters 1 and 2 stand on the ground as bodies; with this weight the jet's push throws them up over the yard rather than out of sight.</summary>
    private const float ThrownWeight = 20;
    /// <summary>
    /// The last two hex digits are the alpha: 99 is 153 of 255, or 60%, which lets the scene show
    /// through the water and the foam, while the walls at ff are opaque.
    /// </summary>
    private const string HouseWall = "#f3e3c7ff", RoomWall = "#dfe9d8ff", Yard = "#9ccc65ff", Earth = "#8c7a66ff", Water = "#4fc3f799", Foam = "#e1f5fe99";
    private const string TapeBlack = "#37474fff", RadioRed = "#c0392bff";

    public override int Number => 95;
    public override LevelFacts Facts => new(3, "the water jet throws up and kills all three");

    /// <summary>
    /// The index is the character's number, which the constructor relies on when it turns cast[0]
    /// to the right. Characters 1 and 2 are non-kinematic with solid capsules, so physics moves
    /// them; character 0 gets half their mass, 10, and neither of those settings.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", -250, Ground, 4).WithBody(mass: ThrownWeight / 2),
        new Person("People1", 380, Ground, 9).WithBody(kinematic: false, mass: ThrownWeight).Capsule(sensor: false),
        new Person("People2", 480, Ground, 13).WithBody(kinematic: false, mass: ThrownWeight).Capsule(sensor: false),
    ];
    /// <summary>0 and 1 the spots of characters 1 and 2 over the grate, 2 the front door, 3 character 0's spot.</summary>
    public readonly List<Node> movePoints =
        [new("Spot1", GrateX + 90, Ground, 10, 10), new("Spot2", GrateX + 10, Ground, 10, 10), new("FrontDoorPos", -120, Ground, 10, 10), new("Spot0", GrateX - 80, Ground, 10, 10)];

    // the house
    public readonly Node machine = new Node("MusicMachine", -400, 300, 10, 10).With(C.Skeleton(Action95.MusicMachine.Path));
    /// <summary>
    /// Starts at the machine's own x and 140 above it; it is a separate skeleton, so the notes can
    /// be animated apart from the machine.
    /// </summary>
    public readonly Node machineNotes = new Node("MachineNotes", -400, 440, 10, 10).With(C.Skeleton(Action95.Notes.Path));
    /// <summary>
    /// A separate touch area over the machine, because the machine's skeleton is added without
    /// touch. Bind passes this node, not the machine, as musicWindTouch.
    /// </summary>
    public readonly Node machineTouch = new Node("MusicMachineTouch", -380, 310, 230, 190)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action95.Step.OpenMusicWind)).OnLayer("UI");
    /// <summary>
    /// Blank here; the constructor paints it and adds a note per entry of the tune. Notes sit at x
    /// = -54 + 36i, so four of them land at -54, -18, 18 and 54, centred on the sheet. A fifth
    /// would be centred at 90, past the sheet's edge at 85. Height is -20 + 8s, so string 1 gives
    /// -12 and string 3 gives 4.
    /// </summary>
    public readonly Node sheet = new("TuneSheet", -190, 470, 170, 110);
    public readonly Node photoFrame = new Node("PhotoFrame", -190, 290, 150, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action95.Step.OpenPhoto)).OnLayer("UI");
    /// <summary>
    /// Drawer 1 is the top one: the centres are at -235, -307 and -379, 72 apart. They line up with
    /// the chest, which Scene yields just before them so that they lie in front of it.
    /// </summary>
    public readonly List<Node> drawers = Enumerable.Range(0, 3)
        .Select(i => new Node("Drawer" + (i + 1), -400, Ground + 185 - i * 72, DrawerWidth, DrawerHeight).With(C.Skeleton(Action95.Drawer.Path))).ToList();
    /// <summary>
    /// Starts inactive, so it can't be pressed until the level switches it on through tapeGo.
    /// </summary>
    public readonly Node tape = new Node("Tape", -250, Ground + 90, 130, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action95.Step.GetTape, Action95.TapeItemId));
    /// <summary>
    /// Half the door's height above Ground, so that its foot rests on the ground line; the side
    /// door is placed the same way.
    /// </summary>
    public readonly Node frontDoor = new Node("FrontDoor", -125, Ground + DoorHeight / 2, DoorWidth, DoorHeight).With(C.Skeleton(Action95.Door.Path));

    // the yard
    public readonly Node bell = new Node("Bell", -5, 250, 130, 140).OnLayer("UI")
        .With(C.Skeleton(Action95.Bell.Path, touch: true), C.Input(TouchType.Click, Action95.Step.ClickBell));
    /// <summary>
    /// The pipe and both seats hang on GrateX and PipeY: the seats lie 110 to either side, at x -10
    /// and 210, and 20 above the pipe's centre.
    /// </summary>
    public readonly Node pipe = new Node("Pipe", GrateX, PipeY, 10, 10).With(C.Skeleton(Action95.WaterPipe.Path));
    public readonly Node leftSeat = new("LeftSeat", GrateX - 110, PipeY + 20, 120, 110);
    public readonly Node rightSeat = new("RightSeat", GrateX + 110, PipeY + 20, 120, 110);
    /// <summary>
    /// The position is relative to the left seat, which becomes its parent in the constructor, so
    /// (0, 0) is the middle of that seat.
    /// </summary>
    public readonly Node valve = new Node("Valve", 0, 0, 110, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action95.Step.GetWaterDoor, Action95.WaterDoorItemId, isItem: true));
    /// <summary>
    /// Its foot is on the ground: the centre is 360 up and the height 720, so it spans y -420 to
    /// 300. Across it covers -50 to 250, which takes in the characters' spots at 20, 110 and 190.
    /// It starts inactive and is handed over as waterGo.
    /// </summary>
    public readonly Node water = new Node("WaterJet", GrateX, Ground + 360, 300, 720).Inactive();
    /// <summary>
    /// Supplies a picture and a camera; both are yielded in Scene and bound as waterRect and
    /// waterCamera, so they must come from this one instance.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    // the music room
    public readonly Node sideDoor = new Node("SideDoor", RoomLeft + 75, Ground + DoorHeight / 2, DoorWidth, DoorHeight).With(C.Skeleton(Action95.Door.Path));
    /// <summary>
    /// Carries its click input from the start but with touch off; the level receives the node as
    /// radioTouch. In the hints the tape goes into the radio before the radio is taken.
    /// </summary>
    public readonly Node radio = new Node("Radio", 420, 260, 180, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action95.Step.GetRadio, Action95.RadioItemId));
    public readonly Node radioNotes = new Node("RadioNotes", 420, 370, 10, 10).With(C.Skeleton(Action95.Notes.Path));
    /// <summary>
    /// The drop target for the tape, centred on the radio but 20 larger each way, so a drop
    /// slightly off the radio still counts as inside it.
    /// </summary>
    public readonly Node tapeRect = new("RadioSlot", 420, 260, 200, 140);
    public readonly Node musicBox = new Node("MusicBox", 420, 20, 10, 10).With(C.Skeleton(Action95.MusicBox.Path));
    public readonly Node musicBoxNotes = new Node("MusicBoxNotes", 420, 110, 10, 10).With(C.Skeleton(Action95.Notes.Path));
    /// <summary>
    /// The drop target for the radio. It is centred 40 above the music box and is 160 high, from y
    /// -20 to 140, so it reaches from the shelf up over the box.
    /// </summary>
    public readonly Node radioRect = new("MusicBoxTop", 420, 60, 220, 160);
    public readonly Node guitar = new Node("Guitar", 470, 440, 140, 260).OnLayer("UI")
        .With(C.Skeleton(Action95.Guitar.Path, touch: true), C.Input(TouchType.Click, Action95.Step.ClickGuitar));

    // the music window
    public readonly Node musicGo = new Node("MusicWindow", 0, WindowY, WindowWidth, WindowHeight).Inactive();
    public readonly Node window = new Node("WindowFrame", 0, 0, WindowWidth, WindowHeight).With(C.Skeleton(Action95.MusicWindow.Path));
    /// <summary>
    /// Filled in the constructor, one of each per string and in the same order, so an index means
    /// the same string in both lists.
    /// </summary>
    public readonly List<Node> strings, stringTouches;
    public readonly Node closeWindow = Keypad.CloseButton(Action95.Step.CloseMusicWind, WindowWidth / 2 - 10, WindowHeight / 2 - 10, "CloseMusicWindow");

    // the photo viewer
    public readonly Node photoGo = new Node("PhotoViewer", 0, WindowY, PhotoWidth, PhotoHeight).Inactive();
    public readonly Node photo = new Node("Photo", 0, 0, PhotoWidth, PhotoHeight).With(C.Skeleton(Action95.Photo.Path));
    /// <summary>
    /// Stops 40 short of the viewer's edge on each side, leaving a margin where presses meet the
    /// backdrop instead.
    /// </summary>
    public readonly Node photoSwipe = new Node("PhotoSwipe", 0, 0, PhotoWidth - 80, PhotoHeight - 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action95.Step.SlidePhoto)).OnLayer("UI");
    public readonly Node closePhoto = Keypad.CloseButton(Action95.Step.ClosePhoto, PhotoWidth / 2 - 10, PhotoHeight / 2 - 10, "ClosePhoto");

    public Level95()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[0].FacingRight();
        // StringColours needs an entry for each of the Action95.Strings strings, or the index runs
        // out of range here.
        strings = Enumerable.Range(0, Action95.Strings).Select(i => new Node("String" + (i + 1), StringX(i), 0, 40, StringLength)
            .With(Tinted(C.Skeleton(Action95.MusicString.Path, start: Action95.MusicString.Idle), StringColours[i]))).ToList();
        // Touch areas are 5 narrower than the spacing, so neighbours never overlap and a press
        // hits one string only. They reach 20 past each end of the string. Inputs count from 1:
        // the first string sends MusicInputOffset + 1.
        stringTouches = Enumerable.Range(0, Action95.Strings).Select(i => new Node("StringTouch" + (i + 1), StringX(i), 0, StringGap - 5, StringLength + 40)
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action95.MusicInputOffset + i + 1)).OnLayer("UI")).ToList();
        // Must follow the creation of stringTouches, since the keys are references to those nodes.
        // The numbering from 1 has to agree in three places: firstKey, the inputs of the touch
        // areas and the entries of the tune, which the sheet also reads from 1 by taking colour s
        // - 1.
        musicGo.With(C.Of(nameof(CodeLock), new
        {
            codeStep = (int)Action95.Step.Input1, code = Action95.Tune.ToArray(), keys = stringTouches.Select(Json.Ref).ToArray(), firstKey = 1,
        }));
        // Presses on the open window or viewer stop there rather than reach what lies behind.
        musicGo.Add(Backdrop("WindowBoard", WindowWidth, WindowHeight), window);
        musicGo.Add(strings);
        // Added after the strings so that the touch areas lie over the skeletons they serve.
        musicGo.Add(stringTouches);
        musicGo.Add(closeWindow);
        // Back to front: the swipe area lies over the photo, and the close button comes last so
        // that the swipe area doesn't cover it.
        photoGo.Add(Backdrop("ViewerBoard", PhotoWidth, PhotoHeight), photo, photoSwipe, closePhoto);
        // The sheet shows the tune as four coloured notes, in the strings' colours.
        sheet.With(C.Image(White)).Add(Action95.Tune.Select((s, i) => new Node("Note" + (i + 1), -54 + i * 36, -20 + s * 8, 26, 20)
            .With(C.Image(StringColours[s - 1], ImageShape.Ellipse))).ToArray());
        photoFrame.Add(new Node("Picture", 0, 0, 140, 110).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Screen", 0, 0, 110, 80).With(C.Image(PhotoSea, outline: false)));
        tape.Add(TapeShape("Picture"));
        radio.Add(RadioShape("Picture"));
        valve.Add(ValveShape("Picture"));
        // From here the valve enters the scene through its parent, so Scene has no row for it.
        leftSeat.Add(valve);
        // Offsets are from the jet's centre. The core spans -360 to 280, flush with the jet at the
        // foot, and the spray spans 280 to 400, capping the top and rising 40 above it.
        water.Add(new Node("Jet", 0, 0, 220, 720).With(C.Image(Water, ImageShape.RoundedRectangle, outline: false, radius: 100)),
            new Node("Core", 0, -40, 110, 640).With(C.Image(Foam, ImageShape.RoundedRectangle, outline: false, radius: 50)),
            new Node("Spray", 0, 340, 300, 120).With(C.Image(Water, ImageShape.Ellipse, outline: false)));
    }

    /// <summary>The strings share one white skeleton; each wears its own colour.</summary>
    private static JsonObject Tinted(JsonObject skeleton, string colour)
    {
        // Changes the object passed in and returns the same one, so each string needs its own
        // C.Skeleton result; a shared one would end up with the last colour.
        skeleton["color"] = colour;
        return skeleton;
    }

    /// <summary>
    /// Takes touches but has no input, so a press on it triggers no step. It must be the first
    /// child, or it would cover the controls of the window.
    /// </summary>
    private static Node Backdrop(string name, float width, float height) =>
        new Node(name, 0, 0, width, height).With(C.Image(Touchable, outline: false, touch: true)).OnLayer("UI");

    /// <summary>
    /// Centres the row on x = 0. With five strings, for example, indexes 0 to 4 would give -2, -1,
    /// 0, 1 and 2 gaps; with four, -1.5 to 1.5. Dividing by 2f keeps the half that integer division
    /// would drop.
    /// </summary>
    private static float StringX(int i) => (i - (Action95.Strings - 1) / 2f) * StringGap;

    /// <summary>
    /// Builds a new tree on each call, because the picture is needed under two parents: the node in
    /// the scene and the bar copy in Extras. The radio and valve shapes work the same way.
    /// </summary>
    private static Node TapeShape(string name) => new Node(name, 0, 0, 120, 76).Add(
        new Node("Case", 0, 0, 120, 76).With(C.Image(TapeBlack, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Label", 0, 14, 90, 24).With(C.Image(White, outline: false)),
        new Node("ReelL", -26, -14, 26, 26).With(C.Image(White, ImageShape.Circle)),
        new Node("ReelR", 26, -14, 26, 26).With(C.Image(White, ImageShape.Circle)));

    /// <summary>
    /// The aerial reaches y 100, well above the 170 by 110 frame, so it also sticks out of the
    /// radio's touch area, which ends at 60.
    /// </summary>
    private static Node RadioShape(string name) => new Node(name, 0, 0, 170, 110).Add(
        new Node("Case", 0, 0, 170, 100).With(C.Image(RadioRed, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Speaker", -40, -5, 64, 64).With(C.Image(Ink, ImageShape.Circle)),
        new Node("Dial", 40, 15, 60, 26).With(C.Image(Yellow)),
        new Node("Aerial", 50, 70, 8, 60).With(C.Image(Metal, outline: false)));

    /// <summary>
    /// The stem comes first so that the wheel covers its upper end, with the hub on top of both.
    /// </summary>
    private static Node ValveShape(string name) => new Node(name, 0, 0, 100, 90).Add(
        new Node("Stem", 0, -15, 24, 60).With(C.Image(PipeGrey)),
        new Node("Wheel", 0, 20, 90, 36).With(C.Image(Red, ImageShape.Ellipse)),
        new Node("Hub", 0, 20, 20, 20).With(C.Image(Ink, ImageShape.Circle)));

    /// <summary>
    /// The order of the rows is the drawing order. Only top nodes are listed; the strings, the
    /// window frame, the photo, the close buttons and the valve come with their parents.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky over the yard, the house and the music room, the ground and the earth over the pipe.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // Runs from the stage's left edge at -540 to HouseRight: centre -300, width 480. The music
        // room mirrors this from RoomLeft to 540, with centre 400 and width 280.
        yield return new Node("House", (-540 + HouseRight) / 2, (Roof + Ground) / 2, HouseRight + 540, Roof - Ground).With(C.Image(HouseWall));
        // 40 wider than the house on the same centre, so the roof overhangs by 20 on each side.
        yield return new Node("HouseRoof", (-540 + HouseRight) / 2, Roof + 30, HouseRight + 580, 60).With(C.Image(WoodDark));
        yield return new Node("MusicRoom", (540 + RoomLeft) / 2, (Roof + Ground) / 2, 540 - RoomLeft, Roof - Ground).With(C.Image(RoomWall));
        yield return new Node("RoomRoof", (540 + RoomLeft) / 2, Roof + 30, 580 - RoomLeft, 60).With(C.Image(WoodDark));
        // Fills exactly the gap between the two buildings, 320 wide, and stands 30 high on the
        // ground line.
        yield return new Node("YardGrass", (HouseRight + RoomLeft) / 2, Ground + 15, RoomLeft - HouseRight, 30).With(C.Image(Yard, outline: false));
        // The centre is half the height below Ground, which puts the top edge on the ground line.
        // The box matches the picture's size, so the bodies of characters 1 and 2 rest where the
        // earth is drawn.
        yield return new Node("Ground", 0, Ground - 270, 1080, 540).With(C.Image(Earth, outline: false), C.Box(1080, 540));
        // Middle plane: what stands in the house, the yard and the music room.
        yield return machine;
        yield return machineNotes;
        yield return machineTouch;
        yield return sheet;
        yield return photoFrame;
        yield return new Node("Chest", -400, Ground + 115, DrawerWidth + 30, 240).With(C.Image(Wood));
        foreach (var d in drawers) yield return d;
        yield return tape;
        yield return frontDoor;
        yield return new Node("BellBracket", -40, 320, 60, 14).With(C.Image(WoodDark));
        yield return bell;
        yield return pipe;
        yield return leftSeat;
        yield return rightSeat;
        yield return sideDoor;
        yield return new Node("RadioShelf", 420, 190, 220, 20).With(C.Image(WoodDark));
        yield return radio;
        yield return radioNotes;
        yield return tapeRect;
        yield return new Node("BoxShelf", 420, -25, 220, 20).With(C.Image(WoodDark));
        yield return musicBox;
        yield return musicBoxNotes;
        yield return radioRect;
        yield return guitar;
        // Front plane: the cast and their spots, the jet, the windows over all.
        foreach (var p in movePoints) yield return p;
        foreach (var p in cast) yield return p.Root;
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return water;
        yield return musicGo;
        yield return photoGo;
    }

    /// <summary>
    /// Names on the left belong to Action95 and often differ from the node's: door1Spine is the
    /// side door, ropeSpines the strings. Lists are passed in order, so reordering strings, drawers
    /// or movePoints changes which node an index reaches.
    /// </summary>
    protected override void Bind(LevelComponent<Action95> level) => level
        .Cast(cast)
        .Set(nameof(Action95.movePoints), movePoints)
        .Set(nameof(Action95.musicWindSpine), window)
        .Set(nameof(Action95.ropeSpines), strings)
        .Set(nameof(Action95.musicSpine), machine)
        .Set(nameof(Action95.musicNoteSpine), machineNotes)
        .Set(nameof(Action95.drawerSpines), drawers)
        .Set(nameof(Action95.radioNoteSpine), radioNotes)
        .Set(nameof(Action95.musicBoxSpine), musicBox)
        .Set(nameof(Action95.musicBoxNoteSpine), musicBoxNotes)
        .Set(nameof(Action95.bellSpine), bell)
        .Set(nameof(Action95.doorSpine), frontDoor)
        .Set(nameof(Action95.door1Spine), sideDoor)
        .Set(nameof(Action95.waterPipeSpine), pipe)
        .Set(nameof(Action95.photoSpine), photo)
        .Set(nameof(Action95.guitarSpine), guitar)
        .Set(nameof(Action95.musicWindTouch), machineTouch)
        .Set(nameof(Action95.radioTouch), radio)
        .Set(nameof(Action95.photoTouch), photoFrame)
        .Set(nameof(Action95.tapeRect), tapeRect)
        .Set(nameof(Action95.radioRect), radioRect)
        .Set(nameof(Action95.waterDoorLeftRect), leftSeat)
        .Set(nameof(Action95.waterDoorRightRect), rightSeat)
        .Set(nameof(Action95.musicGo), musicGo)
        .Set(nameof(Action95.tapeGo), tape)
        .Set(nameof(Action95.waterGo), water)
        .Set(nameof(Action95.photoGo), photoGo)
        .Set(nameof(Action95.waterCamera), liquid.Camera)
        .Set(nameof(Action95.waterRect), liquid.Picture);

    // Following these rows in order wins: the tune opens the drawers, the tape and the radio send characters 1 and 2 out
    // to their spots, the bell sends character 0 to his, and the valve part on the right seat lets the water out.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action95.Step.OpenMusicWind, HelpType.Click, machineTouch, des: "open the music machine"),
        Hint(2, 2, Action95.Step.Input1, HelpType.Password95, window, needPre: [1], des: "pluck the tune on the sheet"),
        Hint(3, 3, Action95.Step.GetTape, HelpType.Click, tape, des: "take the tape"),
        Hint(4, 4, Action95.Step.UseTape, HelpType.Drag, itemId: Action95.TapeItemId, dragTo: tapeRect, des: "put the tape in the radio"),
        Hint(5, 5, Action95.Step.GetRadio, HelpType.Click, radio, des: "take the radio"),
        Hint(6, 6, Action95.Step.UseRadio, HelpType.Drag, itemId: Action95.RadioItemId, dragTo: radioRect, des: "set the radio on the music box"),
        Hint(7, 7, Action95.Step.ClickBell, HelpType.Click, bell, des: "ring the bell"),
        Hint(8, 8, Action95.Step.GetWaterDoor, HelpType.Click, valve, des: "take the valve off the left seat"),
        Hint(9, 9, Action95.Step.UseWaterDoor, HelpType.Drag, itemId: Action95.WaterDoorItemId, dragTo: rightSeat, needPre: [8], des: "put the valve on the right seat"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action95.TapeItemId, TapeItem, "tape"),
        Item(Action95.RadioItemId, RadioItem, "radio"),
        Item(Action95.WaterDoorItemId, ValveItem, "valve"),
    ];

    /// <summary>
    /// The bar copies repeat the sizes of the scene nodes (130 by 80, 180 by 120, 110 by 100) and
    /// build the same pictures, so a change to one of those nodes needs the same change here.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Level95Props.Skeletons()) yield return asset;
        yield return Template(TapeItem, BarCopy("Tape", 130, 80, Action95.Step.UseTape, Action95.TapeItemId).Add(TapeShape("Picture")));
        yield return Template(RadioItem, BarCopy("Radio", 180, 120, Action95.Step.UseRadio, Action95.RadioItemId).Add(RadioShape("Picture")));
        yield return Template(ValveItem, BarCopy("Valve", 110, 100, Action95.Step.UseWaterDoor, Action95.WaterDoorItemId).Add(ValveShape("Picture")));
    }
}
