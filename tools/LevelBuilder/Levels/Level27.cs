/*
 * Lays out Level 27 as Node objects and ties them to the game's Action27. The field initialisers
 * create the nodes that more than one method needs; Scene joins them into trees and returns them
 * from back to front, Bind hands the same objects to Action27's fields, and Hints points at them.
 * Taps, swipes and drags reach the game as the Action27.Step given to each C.Input. Extras
 * supplies the prop skeletons and the templates for the two items that Items lists.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 27: a haunted hall: a piano with a music sheet, a stone gargoyle missing an eye, a knight
/// statue with three visitors before it, a wall switch, a knife on a rack, an arched window, a loose board.
/// </summary>
public sealed class Level27 : LevelBuild<Action27, Action27.Step>
{
    private const string A = "Action/Action027/";
    /// <summary>
    /// Each path is used twice, for the item's row in Items and for its template in Extras, and the
    /// two must agree.
    /// </summary>
    private const string KnifeItem = A + "Knife", GemItem = A + "RedGem";
    /// <summary>
    /// Ground is the top edge of the floor (-815 + 290 / 2 = -670), where the piano, the knight and
    /// the visitors stand. KeySpacing leaves a gap of 10 between keys 120 wide.
    /// </summary>
    private const float Ground = -670, KeySpacing = 130;
    // The hall's own shades beside the palette's; the props share the velvet, ivory, oak, brass and dark stone.
    internal const string Velvet = "#7a2e3aff", Ivory = "#f1ead9ff", OakDark = "#6b4a2fff", Brass = "#b8a15aff", StoneDark = "#6f6a78ff";
    /// <summary>
    /// The last two hex digits are the opacity: GhostWhite's c0 is 192 of 255, about three
    /// quarters, so the portrait's canvas shows through the ghost.
    /// </summary>
    private const string Orange = "#f08a24ff", Indigo = "#6c5bd4ff", Violet = "#b05fc9ff", HallWall = "#3d3350ff", Wainscot = "#2e2640ff", HallFloor = "#4a3b2cff",
        Night = "#1b1830ff", Frame = "#8c6a4aff", PortraitCanvas = "#55485fff", GhostWhite = "#d9d4e8c0";
    /// <summary>The keys' colours, low to high; the music sheet's notes take the tune's.</summary>
    private static readonly string[] KeyColours = [Red, Orange, Yellow, Green, Blue, Indigo, Violet];

    public override int Number => 27;
    public override LevelFacts Facts => new(3, "the knight statue kills every character (three)", Piece: 304);

    public readonly Node piano = new Node("PianoPanel", 0, -40, 960, 320).With(C.Skeleton(Action27.Panel.Path, start: ""));
    /// <summary>
    /// Holds the keys, at the panel's own position and size so that they line up with it. It starts
    /// inactive, which keeps the keys out of sight and out of reach until the keyboard is opened.
    /// </summary>
    public readonly Node pianoFllow = new Node("PianoKeys", 0, -40, 960, 320).Inactive();
    /// <summary>
    /// Keys are numbered from 1, while the array and KeyColours count from 0, hence k - 1. The
    /// offset k - 4 puts key 4 in the middle: key 1 is at x -390 and key 7 at 390. KeyColours needs
    /// an entry for each of Action27.Keys, or building the level fails on the index. Every key has
    /// its own start animation and its own step.
    /// </summary>
    public readonly Node[] keys = Enumerable.Range(1, Action27.Keys).Select(k =>
        new Node("PianoKey" + k, (k - 4) * KeySpacing, -20, 120, 230).OnLayer("UI")
            .With(C.Skeleton(Action27.Key.Path, start: Action27.Key.Up(k), loop: false, touch: true), C.Input(TouchType.Click, Action27.StepOf(k)))
            .Add(new Node("Note", 0, -70, 50, 50).With(C.Image(KeyColours[k - 1], ImageShape.Circle)))).ToArray();
    public readonly Node pinao = new Node("Piano", -300, Ground, 360, 330).Standing().With(C.Skeleton(Action27.Piano.Path));
    /// <summary>The piano takes its clicks on its upper body, clear of the hint button.</summary>
    public readonly Node pianoTouch = new Node("PianoTouch", -300, -440, 360, 190).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action27.Step.piano));
    /// <summary>
    /// Starts inactive. Its square lies wholly inside pianoTouch's area, so Scene places it after
    /// that node, in front of it.
    /// </summary>
    public readonly Node redGemObj = new Node("RedGem", -300, -430, 120, 120).Inactive().OnLayer("UI")
        .With(C.Skeleton(Action27.Gem.Path, start: "", touch: true), C.Input(TouchType.Click, Action27.Step.GetRedGem, Action27.RedGemItemId));
    public readonly Node bat = new Node("Gargoyle", -290, 300, 300, 240).OnLayer("UI")
        .With(C.Skeleton(Action27.Gargoyle.Path, touch: true), C.Input(TouchType.Click, Action27.Step.BatSculpture));
    // Over the skeleton's empty socket: its head bone is 50 up, the socket 40 right and 30 up on it.
    public readonly Node eye = new("EyeSocket", 40, 80, 70, 70);
    /// <summary>
    /// A time scale of 0 holds the strike on its first frame, so the knight stands still until the
    /// game changes the scale or plays something else.
    /// </summary>
    public readonly Node knight = new Node("Knight", 350, Ground, 260, 520).Standing()
        .With(C.Skeleton(Action27.Knight.Path, start: Action27.Knight.StrikeEmpty, loop: false, timeScale: 0));
    /// <summary>
    /// The swipe is taken by this plain area, while the curtains are drawn by the child
    /// windowSpine; Bind gives Action27 the child, not this node.
    /// </summary>
    public readonly Node window = new Node("Window", 380, 330, 200, 280).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action27.Step.window));
    public readonly Node windowSpine = new Node("Spine", 0, 0, 200, 280).With(C.Skeleton(Action27.Curtains.Path));
    /// <summary>
    /// The touch area is 64 high and the plank 40, which leaves 12 of extra reach above and below.
    /// </summary>
    private readonly Node board = new Node("Board", -90, -650, 170, 64).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action27.Step.Board))
        .Add(new Node("Plank", 0, 0, 170, 40).With(C.Image(OakDark, ImageShape.RoundedRectangle, radius: 6)));
    /// <summary>
    /// Lies 60 above the loose board at the same x, and is inactive at the start.
    /// </summary>
    private readonly Node piece = Collectible.PuzzlePiece("PicturePiece", -90, -590).Inactive();
    public readonly Node swich = new Node("Switch", 110, 60, 120, 170).OnLayer("UI")
        .With(C.Skeleton(Action27.Switch.Path, touch: true), C.Input(TouchType.Swipe, Action27.Step.Swich));
    public readonly Node knife = new Node("Knife", -20, 250, 150, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action27.Step.GetKnife, Action27.KnifeItemId))
        .Add(new Node("Spine", 0, 0, 150, 60).With(C.Skeleton(Action27.Knife.Path)));
    /// <summary>
    /// A marker at floor height. The scene is 1080 wide, so its left edge is at -540 and this point
    /// is 180 beyond it, out of view.
    /// </summary>
    private readonly Node moveOut = new("PeopleMoveOut", -720, Ground, 10, 10);
    /// <summary>
    /// The visitors stand 90 apart, to the left of the knight at 350. Bind passes this array to
    /// Cast, and Scene adds each one's Root.
    /// </summary>
    public readonly Person[] peoples = [new Person("People0", 20, Ground, 31), new Person("People1", 110, Ground, 12), new Person("People2", 200, Ground, 36)];

    protected override IEnumerable<Node> Scene()
    {
        // The order of the nodes is the order of depth, with the backdrop first. A node moved up
        // this list can end up behind something that covers it.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(HallWall, outline: false));
        yield return new Node("Wainscot", 0, -450, 1080, 440).With(C.Image(Wainscot, outline: false));
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(HallFloor, outline: false))
            .Add(new Node("Rug", 150, 140, 620, 30).With(C.Image(Velvet, ImageShape.RoundedRectangle, outline: false, radius: 12)));
        // The back wall: the window with the moon, a portrait, a chandelier.
        yield return new Node("Arch", 380, 330, 220, 300).With(C.Image(Night, ImageShape.RoundedRectangle, radius: 90))
            .Add(new Node("Moon", 40, 60, 70, 70).With(C.Image(Ivory, ImageShape.Circle, outline: false)));
        // Comes after the arch, which has the same centre and is 20 larger each way, so the
        // curtains hang before the night sky and leave a rim of 10.
        yield return window.Add(windowSpine);
        yield return new Node("Portrait", 120, 330, 150, 190).With(C.Image(Frame, ImageShape.RoundedRectangle, radius: 8))
            .Add(new Node("Canvas", 0, 0, 110, 150).With(C.Image(PortraitCanvas)).Add(new Node("Ghost", 0, 10, 60, 80).With(C.Image(GhostWhite, ImageShape.Ellipse, outline: false))));
        yield return new Node("Chandelier", -40, 520, 220, 40).With(C.Image(Brass, ImageShape.RoundedRectangle, radius: 14))
            .Add(new[] { -80, 0, 80 }.Select((x, i) => new Node($"Candle{i}", x, 34, 14, 30).With(C.Image(Ivory))));
        // The socket becomes the gargoyle's child here, so its coordinates count from the gargoyle
        // and it moves along with it.
        yield return bat.Add(eye);
        yield return new Node("Rack", -20, 230, 200, 16).With(C.Image(OakDark));
        yield return knife;
        yield return swich;
        yield return knight;
        // Follows the knight on purpose: its top is at -660, 10 above Ground, so it overlaps the
        // statue's feet.
        yield return new Node("Pedestal", 350, -690, 280, 60).With(C.Image(StoneDark));
        // The sheet shows the tune by colour. Tune holds key numbers from 1, so a 1 picks
        // KeyColours[0], the red of the first key's note. Notes are 45 apart starting at -45 and
        // alternate between y -5 and 5; three of them fill the sheet evenly, and a longer tune
        // would need a new spacing.
        yield return pinao.Add(new Node("Sheet", 20, 150, 150, 100).With(C.Image(Ivory)).Add(
            Enumerable.Range(0, Action27.TuneLength).Select(i => new Node($"Note{i}", -45 + 45 * i, -5 + 10 * (i % 2), 30, 30)
                .With(C.Image(KeyColours[Action27.Tune[i] - 1], ImageShape.Circle)))));
        yield return pianoTouch;
        yield return redGemObj;
        yield return board;
        yield return piece;
        foreach (var person in peoples) yield return person.Root;
        // The panel comes after the room and the visitors, and the keys after the panel, so the
        // open keyboard lies over both.
        yield return piano;
        yield return pianoFllow.Add(keys);
        yield return moveOut;
    }

    /// <summary>
    /// Using nameof makes a renamed field in Action27 a compile error here. The keys go in from low
    /// to high, so index 0 is key 1. The gem and the knight are each given to two fields, which
    /// must go on naming the same node.
    /// </summary>
    protected override void Bind(LevelComponent<Action27> level) => level
        .Cast(peoples)
        .Set(nameof(Action27.pianoBtns), keys.ToList())
        .Set(nameof(Action27.piano), piano)
        .Set(nameof(Action27.pianoFllow), pianoFllow)
        .Set(nameof(Action27.pinaoSpine), pinao)
        .Set(nameof(Action27.redGemObj), redGemObj)
        .Set(nameof(Action27.redGem), redGemObj)
        .Set(nameof(Action27.EyeRect), eye)
        .Set(nameof(Action27.batSculpture), bat)
        .Set(nameof(Action27.iconMan), knight)
        .Set(nameof(Action27.iconManRect), knight)
        .Set(nameof(Action27.window), windowSpine)
        .Set(nameof(Action27.puzzlePart), piece)
        .Set(nameof(Action27.swichSpine), swich)
        .Set(nameof(Action27.peopleMoveOut), moveOut);

    // Following these rows wins: the tune (its row waits until the keyboard is open), the gem in the
    // gargoyle's eye, the knife to the statue, then the switch.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action27.Step.pianoBtn1, HelpType.Passward, keys[Action27.Tune[0] - 1], needPre: [101], des: "play the notes of the music sheet"),
        Hint(2, 2, Action27.Step.GetRedGem, HelpType.Click, redGemObj, des: "take the red gem"),
        Hint(3, 3, Action27.Step.UseRedGem, HelpType.Drag, itemId: Action27.RedGemItemId, dragTo: eye, des: "set it in the gargoyle's eye"),
        Hint(4, 4, Action27.Step.GetKnife, HelpType.Click, knife, des: "take the knife"),
        Hint(5, 5, Action27.Step.UseKnife, HelpType.Drag, itemId: Action27.KnifeItemId, dragTo: knight, des: "arm the knight"),
        Hint(6, 6, Action27.Step.Swich, HelpType.SwipeDown, swich, des: "pull the switch down", distance: 65),
        Hint(101, HelpMgr.NeverListedImportance, Action27.Step.piano, HelpType.Click, pianoTouch, des: "open the piano's keyboard"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action27.KnifeItemId, KnifeItem, "knife"),
        Item(Action27.RedGemItemId, GemItem, "red gem"),
    ];

    /// <summary>
    /// The skeletons that the nodes above refer to by Path are built here, so a prop dropped from
    /// this list leaves its nodes without a picture.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        yield return Level27Props.Panel();
        yield return Level27Props.Key();
        yield return Level27Props.Piano();
        yield return Level27Props.Gem();
        yield return Level27Props.Gargoyle();
        yield return Level27Props.Knight();
        yield return Level27Props.Window();
        yield return Level27Props.Switch();
        yield return Level27Props.Knife();
        // The knife as an item: it looks like the one on the rack, but it takes a drag and sends
        // UseKnife, where the rack's takes a click and sends GetKnife. The item id ties the two
        // together.
        yield return Template(KnifeItem, new Node("Knife", 0, 0, 150, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action27.Step.UseKnife, Action27.KnifeItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 150, 60).With(C.Skeleton(Action27.Knife.Path))));
        // Here the touch area is a separate image with the skeleton as its child, while the gem in
        // the scene takes touches on the skeleton itself. It starts on Shine, so it is visible as
        // soon as it is created.
        yield return Template(GemItem, new Node("RedGem", 0, 0, 120, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action27.Step.UseRedGem, Action27.RedGemItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 120, 120).With(C.Skeleton(Action27.Gem.Path, start: Action27.Gem.Shine))));
    }
}
