/*
 * Builds level 82 as a tree of nodes, with its hints, its four items and their assets, for the
 * Action82 script to play. Fields create the nodes, and the constructor then adds the pictures of
 * the things to find, the three pipes and a pipe trigger for each person. Scene orders the nodes
 * from back to front, which also hides things behind windows and in the box. Bind gives the script
 * the same node objects, and Hints names them as targets. Extras saves the templates and pictures
 * under the paths that Items refers to.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 82: a street. Up on the house a row of five windows, the boarded box on the balcony, the key
/// window with the bird on its sill; in front the car with its pipe trailer on the left, the apple tree
/// with the stone gun in it on the right, and the three persons standing where the pipes would roll.
/// </summary>
public sealed class Level82 : LevelBuild<Action82, Action82.Step>
{
    private const string A = "Action/Action082/";
    private const string T = "Texture/mission_82/";
    // The push that rolls the pipes off the trailer and on through the three persons.
    private const float PipePush = 2500;
    /// <summary>
    /// Bed is the height of the trailer's loading surface, Ground + 90 = -330. The trailer, its
    /// collider, the barrier, the lock and the pipes are all placed from Ground or Bed, so they
    /// rise and fall together.
    /// </summary>
    private const float Ground = -420, Bed = Ground + 90, PipeRadius = 36, Windows = 470;
    private const string House = "#e9c9a0ff", Brick = "#c98f6aff", Street = "#8c8c8cff";

    public override int Number => 82;
    public override LevelFacts Facts => new(3, "the rolling pipes kill the three persons", Piece: 501);

    /// <summary>
    /// Five windows centred at x -420, -210, 0, 210 and 420; at 160 wide they leave gaps of 50. The
    /// list counts from 0, so the node called Window2 is windows[1].
    /// </summary>
    public readonly List<Node> windows = Enumerable.Range(0, 5).Select(i => new Node("Window" + (i + 1), -420 + 210 * i, Windows, 160, 190).OnLayer("UI")
        .With(C.Skeleton(Action82.Window.Path, touch: true), C.Input(TouchType.Swipe, WindowStep(i)))).ToList();
    /// <summary>
    /// Sits behind the second window: the same x of -210, a smaller size, and listed before the
    /// windows in Scene. Its image isn't given touch: true, unlike the car door's, and Bind hands
    /// the node to the script as stickTouch. The hammer and the key are set up the same way.
    /// </summary>
    public readonly Node stick = new Node("Stick", -210, Windows - 20, 70, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action82.Step.GetStick, Action82.StickItemId, isItem: true));
    public readonly Node box = new Node("Box", -330, 190, 190, 130).OnLayer("UI")
        .With(C.Skeleton(Action82.Box.Path), C.Input(TouchType.Click, Action82.Step.ClickBox));
    public readonly Node boardSpine = new Node("Board", -330, 190, 220, 150).With(C.Skeleton(Action82.Board.Path));
    /// <summary>
    /// Drop target for the stick, with the same place and size as the board, so the two should be
    /// moved together.
    /// </summary>
    public readonly Node stickRect = new("BoardSpot", -330, 190, 220, 150);
    /// <summary>
    /// Positions are relative to the board, because the constructor puts the planks inside
    /// boardSpine. The script also gets them as a list of their own.
    /// </summary>
    public readonly List<Node> boards =
    [
        new Node("PlankA", 0, 25, 220, 30).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
        new Node("PlankB", 0, -25, 220, 30).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
    ];
    public readonly Node hammer = new Node("Hammer", -330, 200, 130, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action82.Step.GetHammer, Action82.HammerItemId, isItem: true));
    public readonly Node keyWindow = new Node("KeyWindow", 380, 200, 150, 150).OnLayer("UI")
        .With(C.Skeleton(Action82.KeyWindow.Path), C.Input(TouchType.Swipe, Action82.Step.SlideKeyWindow));
    public readonly Node key = new Node("Key", 380, 200, 100, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action82.Step.GetKey, Action82.KeyItemId, isItem: true));
    public readonly Node bird = new Node("Bird", 380, 300, 110, 80).With(C.Of(nameof(Move)), C.Skeleton(Action82.Bird.Path));
    /// <summary>
    /// Drop target for the stone gun, larger than the bird at 140 by 120 against 110 by 80, so a
    /// near miss still counts.
    /// </summary>
    public readonly Node stoneGunRect = new("BirdShot", 380, 300, 140, 120);
    public readonly Node appleTree = new Node("AppleTree", 430, -60, 240, 200).OnLayer("UI")
        .With(C.Skeleton(Action82.AppleTree.Path, touch: true), C.Input(TouchType.Click, Action82.Step.ClickAppleTree));
    /// <summary>
    /// The kinematic body isn't moved by gravity, so the gun stays in the tree until the script,
    /// which gets this node as stoneGunRig2D, changes that. At the start it carries the swipe step;
    /// the click that takes the gun is a later step on the same node.
    /// </summary>
    public readonly Node stoneGun = new Node("StoneGun", 470, -90, 90, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action82.Step.SlideStoneGun),
            C.Body(kinematic: true, upright: true), C.Box(80, 100));
    public readonly Node car = new Node("Car", -360, Ground, 300, 200).With(C.Skeleton(Action82.Car.Path));
    public readonly Node carDoor = new Node("CarDoor", -370, Ground + 90, 110, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action82.Step.ClickCarDoor));
    public readonly Node keyRect = new("Ignition", -420, Ground + 110, 80, 80);
    public readonly Node handbrake = new Node("Handbrake", -290, Ground + 120, 100, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action82.Step.SlideGear));
    public readonly Node trailer = new Node("Trailer", -60, Ground, 260, 90).With(C.Skeleton(Action82.Trailer.Path));
    /// <summary>
    /// An unseen collider that carries the pipes. It is 20 high and centred at Bed - 10, so its top
    /// lies exactly at Bed.
    /// </summary>
    public readonly Node bed = new Node("TrailerBed", -60, Bed - 10, 260, 20).With(C.Box(260, 20));
    public readonly Node barrier = new Node("Barrier", 60, Bed + 45, 16, 90).With(C.Image(Metal), C.Box(16, 90));
    public readonly Node lockSpine = new Node("Lock", 60, Bed + 40, 60, 70).With(C.Skeleton(Action82.Padlock.Path));
    public readonly Node lockRect = new("LockSpot", 60, Bed + 40, 110, 110);
    /// <summary>
    /// Both pipe parents stand at 0, 0, so a pipe's local position equals its place in the scene
    /// and reads the same under either one.
    /// </summary>
    public readonly Node pipes = new("Pipes", 0, 0, 10, 10);
    public readonly Node pipeStayParent = new("PipesLoose", 0, 0, 10, 10);
    public readonly List<Person> people = [new Person("People0", 160, Ground, 3), new Person("People1", 265, Ground, 12), new Person("People2", 370, Ground, 27)];
    /// <summary>
    /// Both points lie past the scene's right edge at 540. Bind passes them as one array, so the
    /// order counts: index 0 is the bird's target and index 1 is the escape on the ground.
    /// </summary>
    public readonly Node birdTarget = new("BirdAway", 800, 900, 10, 10), escape = new("Escape", 800, Ground, 10, 10);
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 60, 200);

    /// <summary>
    /// Turns the list index from 0 to 4 into the step for windows 1 to 5, without relying on the
    /// steps having consecutive values. The last arm takes any other index too, so a sixth window
    /// would need an arm of its own. It is static so that the windows' initialiser can call it.
    /// </summary>
    private static Action82.Step WindowStep(int i) => i switch
    {
        0 => Action82.Step.SlideWindow1, 1 => Action82.Step.SlideWindow2, 2 => Action82.Step.SlideWindow3, 3 => Action82.Step.SlideWindow4, _ => Action82.Step.SlideWindow5,
    };

    public Level82()
    {
        stick.Add(new Node("Pole", 0, 0, 36, 150).With(C.Image(Level82Props.StickColour, ImageShape.RoundedRectangle, radius: 10)));
        boardSpine.Add(boards);
        hammer.Add(Level82Props.HammerShape("Face"));
        key.Add(Level82Props.KeyShape("Face"));
        stoneGun.Add(Level82Props.StoneGunShape("Face"));
        // Lays the pipes side by side on the bed. Their centres are two radii apart, at x -114,
        // -42 and 30, so neighbours just touch, and the height Bed + PipeRadius rests them on the
        // surface. The collider uses the same radius as the picture, and the tag is what the
        // people's triggers listen for.
        for (int i = 0; i < 3; i++)
            pipes.Add(new Node("Pipe" + (i + 1), -150 + 2 * PipeRadius * i + PipeRadius, Bed + PipeRadius, 2 * PipeRadius, 2 * PipeRadius).Tagged(Action82.PipeTag)
                .With(C.Image(Level82Props.PipeColour, ImageShape.Circle), C.Body(mass: 1), C.Of(nameof(CircleCollider2D), new { radius = PipeRadius, friction = 0.4f }))
                .Add(new Node("Hole", 0, 0, 40, 40).With(C.Image(Ink, ImageShape.Circle, outline: false))));
        // Gives each person a trigger box that reports pipes to PeopleTriggerPipe. It is inactive
        // at first, so no pipe can set it off before the script turns it on. The box is 260 high
        // around y 120, so it covers -10 to 250 in its parent's measure.
        foreach (var p in people)
            p.WithBody().Root.AddInside(Person.Collider, new Node("peopleTriggerEvent", 0, 120, 90, 260).Inactive()
                .With(C.Box(90, 260, trigger: true), C.Relay<Action82>(RelayKind.Trigger, Action82.PipeTag, nameof(Action82.PeopleTriggerPipe))));
    }

    /// <summary>
    /// Order is depth here, and the puzzle depends on it: the stick is listed before the windows,
    /// the key before its window, and the hammer between the crate and the box, so each is covered
    /// by what the player has to open.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the house with its windows and balcony, the tree.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("House", 0, 330, 1080, 700).With(C.Image(House, outline: false));
        yield return new Node("Balcony", -330, 115, 300, 20).With(C.Image(Brick));
        yield return stick;
        foreach (var w in windows) yield return w;
        yield return new Node("KeyWindowSill", 380, 118, 180, 16).With(C.Image(Brick));
        yield return key;
        yield return keyWindow;
        yield return bird;
        yield return stoneGunRect;
        yield return piece;
        yield return new Node("Trunk", 430, Ground, 50, 300).Standing().With(C.Image(WoodDark));
        yield return appleTree;
        // Middle plane: the box on the balcony, the car and trailer, the pipes.
        yield return new Node("Crate", -330, 190, 190, 130).With(C.Image(Level82Props.CrateColour, ImageShape.RoundedRectangle, radius: 8));
        yield return hammer;
        yield return box;
        yield return boardSpine;
        yield return stickRect;
        yield return car;
        yield return carDoor;
        yield return keyRect;
        yield return handbrake;
        yield return trailer;
        yield return bed;
        yield return pipeStayParent;
        yield return pipes;
        yield return barrier;
        yield return lockSpine;
        yield return lockRect;
        // Front plane: the street, the stone gun, the persons.
        yield return new Node("Street", 0, Ground - 130, 1400, 260).With(C.Image(Street, outline: false), C.Box(1400, 260));
        // Listed after the street and not beside the tree, so the gun still lies in front when it
        // comes down to the ground.
        yield return stoneGun;
        foreach (var p in people) yield return p.Root;
        yield return birdTarget;
        yield return escape;
    }

    /// <summary>
    /// Some nodes go to two fields, as the script uses them both as a skeleton and as something to
    /// touch: box, keyWindow and the fifth window, windows[4]. dropForce is a plain number, while
    /// the other values are nodes or lists of nodes.
    /// </summary>
    protected override void Bind(LevelComponent<Action82> level) => level
        .Cast(people)
        .Set(nameof(Action82.movePoints), new[] { birdTarget, escape })
        .Set(nameof(Action82.windowSpine), windows)
        .Set(nameof(Action82.boardSpine), boardSpine)
        .Set(nameof(Action82.lockSpine), lockSpine)
        .Set(nameof(Action82.carTrailSpine), trailer)
        .Set(nameof(Action82.carSpine), car)
        .Set(nameof(Action82.appleTreeSpine), appleTree)
        .Set(nameof(Action82.boxSpine), box)
        .Set(nameof(Action82.keyWindowSpine), keyWindow)
        .Set(nameof(Action82.stickTouch), stick)
        .Set(nameof(Action82.boxTouch), box)
        .Set(nameof(Action82.hammerTouch), hammer)
        .Set(nameof(Action82.keyTouch), key)
        .Set(nameof(Action82.keyWindowTouch), keyWindow)
        .Set(nameof(Action82.window5Touch), windows[4])
        .Set(nameof(Action82.stickRect), stickRect)
        .Set(nameof(Action82.lockRect), lockRect)
        .Set(nameof(Action82.stoneGunRect), stoneGunRect)
        .Set(nameof(Action82.keyRect), keyRect)
        .Set(nameof(Action82.boards), boards)
        .Set(nameof(Action82.stoneGunRig2D), stoneGun)
        .Set(nameof(Action82.bird), bird)
        .Set(nameof(Action82.carBarrier), barrier)
        .Set(nameof(Action82.pipeStayParent), pipeStayParent)
        .Set(nameof(Action82.pipesGo), pipes)
        .Set(nameof(Action82.dropForce), PipePush);

    // Following these rows in order wins: the stick, the box's hammer on the lock, the stone gun at the
    // bird, the key in the opened car, and the handbrake that lets the pipes roll.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action82.Step.SlideWindow2, HelpType.SwipeRight, windows[1], des: "slide window 2 open"),
        Hint(2, 2, Action82.Step.GetStick, HelpType.Click, stick, des: "take the stick"),
        Hint(3, 3, Action82.Step.UseStick, HelpType.Drag, itemId: Action82.StickItemId, dragTo: stickRect, des: "break the board with the stick"),
        Hint(4, 4, Action82.Step.ClickBox, HelpType.Click, box, des: "open the box"),
        Hint(5, 5, Action82.Step.GetHammer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(6, 6, Action82.Step.UseHammer, HelpType.Drag, itemId: Action82.HammerItemId, dragTo: lockRect, des: "smash the trailer's lock"),
        Hint(7, 7, Action82.Step.SlideStoneGun, HelpType.SwipeDown, stoneGun, des: "shake the stone gun out of the tree"),
        Hint(8, 8, Action82.Step.GetStoneGun, HelpType.Click, stoneGun, des: "take the stone gun"),
        Hint(9, 9, Action82.Step.UseStoneGun, HelpType.Drag, itemId: Action82.StoneGunItemId, dragTo: stoneGunRect, des: "shoot the bird off the sill"),
        Hint(10, 10, Action82.Step.SlideKeyWindow, HelpType.SwipeRight, keyWindow, des: "slide the key window open"),
        Hint(11, 11, Action82.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(12, 12, Action82.Step.ClickCarDoor, HelpType.Click, carDoor, des: "open the car door"),
        Hint(13, 13, Action82.Step.UseKey, HelpType.Drag, itemId: Action82.KeyItemId, dragTo: keyRect, des: "put the key in"),
        Hint(14, 14, Action82.Step.SlideGear, HelpType.SwipeLeft, handbrake, des: "release the handbrake"),
    ];

    /// <summary>
    /// The template and picture paths have to match what Extras saves, and the ids are those on the
    /// bar copies and on the drag hints.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action82.StickItemId, A + "Stick", "stick", pic: T + "stick"),
        Item(Action82.HammerItemId, A + "Hammer", "hammer", pic: T + "hammer"),
        Item(Action82.StoneGunItemId, A + "StoneGun", "stone gun", pic: T + "stonegun"),
        Item(Action82.KeyItemId, A + "Key", "key", pic: T + "key"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The bar copy carries the use step, while the node in the scene carries the step that
        // takes the item. The picture is a child with its own skeleton, so it can be animated
        // inside the copy; the key further down has a plain shape instead.
        yield return Template(A + "Stick", BarCopy("Stick", 60, 160, Action82.Step.UseStick, Action82.StickItemId)
            .Add(new Node("Spine", 0, 0, 60, 160).With(C.Skeleton(Action82.Stick.Path))));
        yield return Template(A + "Hammer", BarCopy("Hammer", 130, 80, Action82.Step.UseHammer, Action82.HammerItemId)
            .Add(new Node("Spine", 0, 0, 130, 80).With(C.Skeleton(Action82.Hammer.Path))));
        yield return Template(A + "StoneGun", BarCopy("StoneGun", 90, 100, Action82.Step.UseStoneGun, Action82.StoneGunItemId)
            .Add(new Node("Spine", 0, 0, 90, 100).With(C.Skeleton(Action82.StoneGun.Path))));
        yield return Template(A + "Key", BarCopy("Key", 90, 60, Action82.Step.UseKey, Action82.KeyItemId).Add(Level82Props.KeyShape("Face")));
        // The names come bare from Level82Props and need the prefix T to become the picture paths
        // that Items gives.
        foreach (var (name, picture) in Level82Props.Pictures()) yield return new Asset(T + name, picture);
        foreach (var prop in Level82Props.Skeletons()) yield return prop;
    }
}
