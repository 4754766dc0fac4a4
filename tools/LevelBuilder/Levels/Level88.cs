/*
 * Lays out level 88 as a tree of nodes and describes it to the Action88 logic that plays it. Field
 * initialisers place the nodes from shared layout constants, and the constructor then fills in
 * what depends on several of them, such as the keypad and the wine drops. Scene yields the nodes
 * in drawing order, Bind hands them to the fields of Action88, and Hints and Items describe the
 * winning steps and the things carried. Extras produces the skeletons, pictures and item templates
 * behind the asset paths, so sizes and positions there have to agree with the nodes here.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 88: a party room. Left: the clock over the poster that hides the safe, the hot plate with its pan, the
/// mirror, and the cable roll hung over group 1. Right: the disco light, the wine bottle on its shelf over the
/// row of cups, the dance pipe with character 4 on it, characters 3 and 5 beside it; the wrench on its peg between.
/// </summary>
public sealed class Level88 : LevelBuild<Action88, Action88.Step>
{
    /// <summary>
    /// These paths are used at both ends: nodes and items refer to an asset by the constant, and
    /// Extras creates the asset under the same constant.
    /// </summary>
    private const string A = "Action/Action088/";
    private const string BulletItem = A + "Bullet", WrenchItem = A + "Wrench";
    private const string T = "Texture/mission_88/", BulletPicture = T + "bullet", WrenchPicture = T + "wrench";
    private const string KeySkeleton = "Spine/mission_88/key_SkeletonData", PadSkeleton = "Spine/mission_88/pad_SkeletonData";
    /// <summary>
    /// Positions in canvas units, with y growing upwards and Ground the line the cast stands on.
    /// RollY works out at 60, and the pipe's length, PipeTop - Ground, at 770.
    /// </summary>
    private const float Ground = -470, SafeX = -200, SafeY = 430, PanX = -390, PanY = 190, RollX = -290, RollY = Ground + 530, PipeX = 450, PipeTop = 300,
        CupsY = 210, BottleX = 150, BottleY = 500, CastScale = 0.85f;
    private const string Wall = "#4a3f63ff", WallDark = "#3b3150ff", Boards = "#7a5538ff", Brass = "#d4a64aff", Flame = "#ff8f2eff", FlameCore = "#ffe066ff";
    /// <summary>
    /// The index is the character's number: 0 to 2 stand on the left, 4 is on the pipe, and 3 and 5
    /// are at its left. The order matters, since the constructor picks cast[3] by index.
    /// </summary>
    private static readonly float[] CastXs = [-450, -300, -150, 90, PipeX, 250];

    public override int Number => 88;
    public override LevelFacts Facts => new(6, "the cable roll kills group 1, the falling pipe group 2");

    public readonly List<Person> cast = CastXs.Select((x, i) => new Person("People" + i, x, Ground, 3 + i * 3)).ToList();
    public readonly Node waitPlace = new("People3Place", 340, Ground, 10, 10);
    public readonly Node clock = new Node("Clock", -440, 500, 170, 170).With(C.Image(White, ImageShape.Circle));
    /// <summary>
    /// Shares its centre with the safe and is larger (240 by 280 against 200 by 190), so it covers
    /// the safe and the bullet until it is swiped away.
    /// </summary>
    public readonly Node poster = new Node("Poster", SafeX, SafeY, 240, 280)
        .With(C.Skeleton(Action88.Poster.Path, touch: true), C.Input(TouchType.Swipe, Action88.Step.SlidePoster)).OnLayer("UI");
    /// <summary>
    /// Only the touch area, which also carries the NumKeyboard component. The visible door is the
    /// child safeSpine, added in Scene.
    /// </summary>
    public readonly Node safe = new Node("Safe", SafeX, SafeY, 200, 190)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action88.Step.OpenSafeBox)).OnLayer("UI");
    public readonly Node safeSpine = new Node("Spine", 0, 0, 200, 190).With(C.Skeleton(Action88.Safe.Path, start: Action88.Safe.Shut, loop: false));
    public readonly Node bullet = new Node("Bullet", SafeX, SafeY - 10, 110, 90)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action88.Step.GetBullet, Action88.BulletItemId)).OnLayer("UI");
    public readonly Node pan = new Node("Pan", PanX, PanY, 220, 110).With(C.Skeleton(Action88.Pan.Path));
    public readonly Node fire = new Node("Fire", PanX, PanY - 50, 120, 50).Inactive();
    public readonly Node mirror = new Node("Mirror", -150, 190, 150, 190).With(C.Skeleton(Action88.Mirror.Path, loop: false));
    /// <summary>
    /// Lies over the mirror at the same centre, half see-through, and starts inactive.
    /// </summary>
    public readonly Node flash = new Node("Flash", -150, 190, 220, 220).Inactive().With(C.Image(WithAlpha(White, 0x90), ImageShape.Circle, outline: false));
    /// <summary>
    /// A time scale of 0 freezes the skeleton, so the roll hangs still and its clips do not advance
    /// until the scale is raised.
    /// </summary>
    public readonly Node roll = new Node("Roll", RollX, RollY, 10, 10).With(C.Skeleton(Action88.Roll.Path, timeScale: 0));
    public readonly Node wrench = new Node("Wrench", 0, -120, 150, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action88.Step.GetWrench, Action88.WrenchItemId)).OnLayer("UI");
    public readonly Node light = new Node("Light", 300, 600, 10, 10).With(C.Skeleton(Action88.Light.Path, start: Action88.Light.Off));
    public readonly Node wine = new Node("Wine", BottleX, BottleY, 120, 200)
        .With(C.Skeleton(Action88.Wine.Path, touch: true, loop: false), C.Input(TouchType.Swipe, Action88.Step.SlideWine)).OnLayer("UI");
    public readonly Node wineStream = new Node("WineStream", BottleX + 70, BottleY - 60, 10, 10).With(C.Skeleton(Action88.WineStream.Path, loop: false));
    /// <summary>
    /// The stopper's top edge is at BottleY - 32, that is 468, while the lowest drops start at 490.
    /// It has to be solid and in place, or the wine falls as soon as physics runs.
    /// </summary>
    public readonly Node wineCol = new Node("WineStopper", BottleX + 100, BottleY - 40, 120, 16).With(C.Box(120, 16));
    /// <summary>
    /// The constructor adds 24 drops here, four columns by six rows, 24 units apart. Drop 5 gets
    /// column 5 % 4 = 1, so x = -12, and row 5 / 4 = 1 by whole division, so y = 24.
    /// </summary>
    public readonly Node wineSpawn = new("WineDrops", BottleX + 100, BottleY - 10, 10, 10);
    /// <summary>
    /// Cup centres run from 110 to 374 in steps of 44, so their middle is 242, the x that cupRow
    /// and the table use. Changing the count or the step means moving those too.
    /// </summary>
    public readonly List<Node> cups = Enumerable.Range(0, 7)
        .Select(i => new Node("Cup" + i, 110 + i * 44, CupsY, 40, 60).With(C.Skeleton(Action88.Cup.Path, loop: false))).ToList();
    /// <summary>
    /// One trigger spans the whole row, so it reports that wine has arrived, through TriggerWater,
    /// rather than a separate trigger per cup. The relay reacts to objects with the particle tag.
    /// </summary>
    public readonly Node cupRow = new Node("CupRow", 242, CupsY + 10, 320, 60)
        .With(C.Box(320, 60, trigger: true), C.Relay<Action88>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action88.TriggerWater)));
    public readonly Node pipe = new Node("Pipe", PipeX, Ground, 10, 10).With(C.Skeleton(Action88.Pipe.Path, loop: false));
    /// <summary>
    /// Its y of 280 matches the nail drawn in the pipe's skeleton, 20 below the top of a 770 long
    /// pipe standing at -470. This is also where the wrench must be dropped.
    /// </summary>
    public readonly Node wrenchRect = new("Nail", PipeX, PipeTop - 20, 140, 110);
    private readonly Node pipeGrip = new("PipeGrip", PipeX, Ground, 10, 10);
    /// <summary>
    /// The node pipeTop is a point 300 above the floor, at y -170, and is not the constant PipeTop,
    /// which is the pipe's upper end at y 300.
    /// </summary>
    public readonly Node pipeTop = new("PipeTop", PipeX, Ground + 300, 10, 10), pipeDown = new("PipeBottom", PipeX, Ground, 10, 10);
    public readonly Node money = new Node("Coins", 90, Ground + 200, 10, 10).Inactive()
        .With(Fx.Particles(Brass, 0, (300, 600), (14, 22), (0.5f, 0.9f), burst: 14, angle: 40, gravity: 1));
    public readonly Node pad = new Node("KeypadPanel", 0, 60, 420, 620).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(PadSkeleton));
    public readonly Node padClose = Keypad.CloseButton(Action88.Step.CloseSafeBox, 170, 340);
    private readonly LiquidLayer liquid = new();
    private readonly List<Node> keys;
    public readonly List<Node> keypadSlots;
    private readonly Node display;

    public Level88()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[3].FacingRight();
        // Key d raises step Input0 + d and uses text 10 + d, so 7 gives Input0 + 7 and text 17.
        // The Input steps must therefore stay consecutive in the enum, and other texts must keep
        // off these ids.
        keys = Keypad.SkeletonKeys(KeySkeleton, d => Action88.Step.Input0 + d, d => Say(10 + d, Words.Same(Digit(d))));
        (display, keypadSlots) = Keypad.Display(Action88.RightPwd.Count, 0, 250);
        // Must follow the two assignments above, because it passes on the keys and the display
        // slots they produce. The component receives the parent of each slot, not the slot itself.
        safe.With(C.Of(nameof(NumKeyboard), new
        {
            keyboardGo = pad, keyboardSpine = padSpine, inputSpineList = keys, outputNumList = keypadSlots.Select(s => s.Parent!).ToList(), touchTarget = safe,
        }));
        // The wine waits in the bottle's neck on the stopper until it pours.
        wineSpawn.Add(Enumerable.Range(0, 24).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", (i % 4 - 1.5f) * 24, i / 4 * 24)
            .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false })));
        // This caption is the clue to the safe: a hint tells the player to type the time on the
        // clock. Change it together with Action88.RightPwd, whose count also sets the number of
        // display slots.
        clock.Add(Label.Caption(Say(1, Words.Same("88:08")), 0, 0, 150, 60, font: 44), new Node("Rim", 0, 0, 170, 170).With(C.Image(Clear, ImageShape.Circle)));
        fire.Add(new Node("Flame1", -30, 0, 40, 50).With(C.Polygon(Flame, (0, 0), (1, 0), (0.5f, 1))),
            new Node("Flame2", 0, 5, 44, 60).With(C.Polygon(Flame, (0, 0), (1, 0), (0.5f, 1))),
            new Node("Flame3", 30, 0, 40, 50).With(C.Polygon(Flame, (0, 0), (1, 0), (0.5f, 1))),
            new Node("Core", 0, -5, 30, 30).With(C.Polygon(FlameCore, (0, 0), (1, 0), (0.5f, 1))));
        bullet.Add(BulletShape("Picture"));
        // The clamp that holds the pipe's top to the ceiling beam, its nail in the middle.
        wrenchRect.Add(new Node("Clamp", 0, 0, 130, 100).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 12)),
            new Node("NailHead", 0, 0, 36, 36).With(C.Image(Brass, ImageShape.Circle)));
        // The jaw in this shape is painted in the wall's colour, so it looks like a gap in the
        // head only against that wall. Recolour the two together.
        wrench.Add(WrenchShape("Picture"));
    }

    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A brass cartridge, lying: its case and its grey tip.</summary>
    private static Node BulletShape(string name) => new Node(name, 0, 0, 100, 40).Add(
        new Node("Case", -12, 0, 64, 34).With(C.Image(Brass, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Tip", 30, 0, 36, 30).With(C.Image(Metal, ImageShape.Ellipse)),
        new Node("Rim", -46, 0, 8, 38).With(C.Image(Brass)));

    /// <summary>An open-ended wrench: its handle and the two jaws.</summary>
    private static Node WrenchShape(string name) => new Node(name, 0, 0, 140, 60).Add(
        new Node("Handle", -10, 0, 100, 18).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Head", 48, 0, 44, 44).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Jaw", 60, 0, 24, 16).With(C.Image(Wall, outline: false)),
        new Node("Ring", -60, 0, 30, 30).With(C.Image(Metal, ImageShape.Circle)));

    /// <summary>
    /// Later nodes are drawn over earlier ones, so the order of the yields is part of the picture.
    /// Some yields also attach children or a component to a field's node, and those exist only once
    /// the walk has reached them.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall, the floorboards, the clock, the shelves and the hot plate.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Wall, outline: false));
        yield return new Node("Skirting", 0, Ground + 10, 1080, 20).With(C.Image(WallDark, outline: false));
        // Centred 250 below Ground and 500 high, so its top edge is exactly Ground. The box makes
        // it solid.
        yield return new Node("Floor", 0, Ground - 250, 1080, 500).With(C.Image(Boards, outline: false), C.Box(1080, 500));
        yield return clock;
        yield return safe.Add(safeSpine);
        yield return bullet;
        // Comes after the safe and the bullet so that it hides them and takes the swipe first.
        yield return poster;
        yield return new Node("HotPlate", PanX, PanY - 85, 220, 60).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 8));
        yield return fire;
        yield return pan;
        yield return mirror;
        yield return flash;
        yield return new Node("RollHook", RollX, RollY + 120, 12, 110).With(C.Image(Metal, outline: false));
        yield return new Node("WrenchPeg", 0, -95, 20, 20).With(C.Image(WoodDark, ImageShape.Circle));
        yield return wrench;
        yield return new Node("WineShelf", BottleX - 30, BottleY - 110, 200, 20).With(C.Image(Wood));
        // The table's top is at CupsY - 28, level with the cups' feet. Its box stops falling drops
        // there.
        yield return new Node("CupTable", 242, CupsY - 40, 340, 24).With(C.Image(Wood), C.Box(340, 24));
        yield return new Node("CupTableLeg", 242, CupsY - 140, 30, 180).With(C.Image(WoodDark));
        yield return light;
        // Middle plane: the liquid, the bottle and cups, the pipe, the cable roll.
        yield return liquid.Camera;
        yield return wineCol;
        yield return wineSpawn;
        yield return wine;
        yield return wineStream;
        foreach (var cup in cups) yield return cup;
        yield return cupRow;
        // Placed after the bottle and the cups and before the pipe, so the liquid shows in front
        // of the glasses but behind the pipe.
        yield return liquid.Picture;
        yield return pipe;
        // Ties the grip to the bone that the pipe's Fall clip turns, so whatever is attached to
        // the grip tips over with the pipe.
        yield return pipeGrip.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(pipe), boneName = Action88.PipeBone }));
        yield return wrenchRect;
        yield return roll;
        yield return pipeTop;
        yield return pipeDown;
        yield return waitPlace;
        // Front plane: the cast, the coins; the keypad opens over all.
        foreach (var p in cast) yield return p.Root;
        yield return money;
        // Yielded last so the open keypad covers the whole room; within it the panel comes first,
        // or it would hide the display and the keys.
        yield return pad.Add(padSpine, display, padClose, new Node("KeyGrid", 0, -20, 10, 10).Add(keys));
    }

    /// <summary>
    /// Fields are named with nameof, so renaming one in Action88 breaks the build here instead of
    /// the level. Two nodes serve twice: safe is both the touch area and the keyboard's holder, and
    /// pan is both a skeleton and the bullet's drop target.
    /// </summary>
    protected override void Bind(LevelComponent<Action88> level) => level
        .Cast(cast)
        .Set(nameof(Action88.movePoints), new List<Node> { waitPlace })
        .Set(nameof(Action88.posterSpine), poster)
        .Set(nameof(Action88.safeBoxSpine), safeSpine)
        .Set(nameof(Action88.panSpine), pan)
        .Set(nameof(Action88.wineSpine), wine)
        .Set(nameof(Action88.wineSpine2), wineStream)
        .Set(nameof(Action88.wineCupSpine), cups)
        .Set(nameof(Action88.pipeSpine), pipe)
        .Set(nameof(Action88.rollSpine), roll)
        .Set(nameof(Action88.lightSpine), light)
        .Set(nameof(Action88.mirrorSpine), mirror)
        .Set(nameof(Action88.safeBoxTouch), safe)
        .Set(nameof(Action88.bulletTouch), bullet)
        .Set(nameof(Action88.bulletRect), pan)
        .Set(nameof(Action88.wrenchRect), wrenchRect)
        .Set(nameof(Action88.keyboard), safe)
        .Set(nameof(Action88.pipeTopPos), pipeTop)
        .Set(nameof(Action88.pipeDownPos), pipeDown)
        .Set(nameof(Action88.pipeGrip), pipeGrip)
        .Set(nameof(Action88.wineCol), wineCol)
        .Set(nameof(Action88.money), money)
        .Set(nameof(Action88.fire), fire)
        .Set(nameof(Action88.bulletLight), flash)
        .Set(nameof(Action88.waterCamera), liquid.Camera)
        .Set(nameof(Action88.waterRect), liquid.Picture);

    // Following these rows in order wins: the poster, the safe's code from the clock and the bullet in the pan kill
    // group 1; the wine starts the dance and the wrench on the pipe's nail brings it down on group 2.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action88.Step.SlidePoster, HelpType.SwipeUp, poster, des: "tear the poster down", distance: 110),
        Hint(2, HelpMgr.NeverListedImportance, Action88.Step.OpenSafeBox, HelpType.Click, safe, needPre: [1], des: "open the safe's keypad"),
        Hint(20, 2, Action88.Step.Input0, HelpType.Password88, safe, needPre: [2], des: "type the time on the clock"),
        Hint(4, 3, Action88.Step.GetBullet, HelpType.Click, bullet, des: "take the bullet"),
        Hint(5, 4, Action88.Step.UseBullet, HelpType.Drag, itemId: Action88.BulletItemId, dragTo: pan, des: "drop it in the hot pan"),
        Hint(8, 5, Action88.Step.SlideWine, HelpType.SwipeRight, wine, des: "pour the wine", distance: 45),
        Hint(6, 6, Action88.Step.GetWrench, HelpType.Click, wrench, des: "take the wrench"),
        Hint(7, 7, Action88.Step.UseWrench, HelpType.Drag, itemId: Action88.WrenchItemId, dragTo: wrenchRect, des: "loosen the pipe's nail"),
    ];

    /// <summary>
    /// The ids here are the ones the bullet and wrench nodes, the hints and the bar copies use,
    /// which is what links a picked up object to its use.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action88.BulletItemId, BulletItem, "bullet", pic: BulletPicture),
        Item(Action88.WrenchItemId, WrenchItem, "wrench", pic: WrenchPicture),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(KeySkeleton, Keypad.KeySkeleton());
        yield return new Asset(PadSkeleton, Keypad.PanelSkeleton(420, 620));
        // The roll's drop is 60 - (-470 + 260) = 270, to head height, and it sinks 170 more,
        // ending 90 above the floor. Both follow from Ground, so moving the floor keeps the drop
        // right.
        foreach (var asset in Level88Props.Skeletons(RollY - (Ground + 260), 170, PipeTop - Ground)) yield return asset;
        // The bar's pictures of the bullet and the wrench.
        yield return new Asset(BulletPicture, new VectorPicture(120, 60).Shape(ImageShape.RoundedRectangle, 4, 10, 80, 50, Brass, radius: 4)
            .Shape(ImageShape.Ellipse, 70, 12, 116, 48, Metal).ToJson());
        // These shapes are given by opposite corners, unlike nodes, which take a centre and a
        // size. The handle from (10, 21) to (110, 39) is the same 100 by 18 as in WrenchShape.
        yield return new Asset(WrenchPicture, new VectorPicture(140, 60).Shape(ImageShape.RoundedRectangle, 10, 21, 110, 39, Metal, radius: 8)
            .Shape(ImageShape.Circle, 92, 8, 136, 52, Metal).Shape(ImageShape.Circle, 0, 15, 30, 45, Metal).ToJson());
        yield return Template(BulletItem, BarCopy("Bullet", 110, 60, Action88.Step.UseBullet, Action88.BulletItemId).Add(BulletShape("Picture")));
        // The wrench's bar copy holds a skeleton instead of the plain shape, because it has a Turn
        // clip to play on the nail; the bullet needs only a still picture.
        yield return Template(WrenchItem, BarCopy("Wrench", 150, 70, Action88.Step.UseWrench, Action88.WrenchItemId)
            .Add(new Node("Spine", 0, 0, 140, 60).With(C.Skeleton(Action88.Wrench.Path))));
    }
}
