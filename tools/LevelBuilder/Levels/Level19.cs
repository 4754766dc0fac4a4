/*
 * Builds level 19 as plain data: the nodes of the scene, the links from those nodes to the fields
 * of the Action19 component, the hint rows, the bar items and the generated assets. The named
 * nodes are created once as fields, so Scene, Bind and Hints speak of the same objects; Scene
 * hangs the loose parts under them and sets the drawing order. Extras makes the skeletons, clips,
 * templates and pictures, and its paths and animation names must agree with those the nodes and
 * Items ask for. Sockets, fitted cells and cables are parallel arrays in the order yellow, orange,
 * green, and code here indexes them by that order. Touches are declared as pairs of a gesture and
 * an Action19.Step; how a step plays out is not decided here.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 19: a concert stage under a big screen (drums, microphone, guitar, a flight case), the
/// mixing desk and the volume amplifier in front of it, and the crowd in the pit below.
/// </summary>
public sealed class Level19 : LevelBuild<Action19, Action19.Step>
{
    /// <summary>
    /// Path roots: A for templates, clips and the controller, T for the bar pictures. Extras writes
    /// under the paths that the nodes and Items read, so both ends are built from these constants.
    /// </summary>
    private const string A = "Action/Action019/";
    private const string T = "Texture/mission_19/";
    /// <summary>
    /// The y on which things stand. The stage slab is 80 high and centred at -20, so its top is -20
    /// + 40 = 20, which is StageFloor; move one and the other must follow.
    /// </summary>
    private const float StageFloor = 20, PitFloor = -670;
    /// <summary>
    /// A cell, its socket rim, its cable, its button light and its bar picture take their colour
    /// from one of these, which is how the player matches a cell to its socket.
    /// </summary>
    private const string CellYellowColor = Yellow, CellOrangeColor = Orange, CellGreenColor = Green;
    // The concert hall: its own shades beside the palette's.
    private const string Hall = "#2a2340ff", Spot = "#fff6b0ff", StageBack = "#3b3157ff", Speaker = "#1f1f26ff", Cone = "#4a4f57ff", StageEdge = "#a06d3cff",
        Barrier = "#24222cff", Amp = "#3d434bff", Slate = "#5b6470ff", Shutter = "#7f8790ff", SocketBlack = "#1b1b24ff", Orange = "#f08a24ff", Lime = "#9bcf53ff",
        PhotoGold = "#d8a93bff", Skin = "#f2c9a0ff", Pink = "#ff8fb1ff", Digit = "#7dff8aff";
    /// <summary>
    /// LightOff is both the fill and the first colour key of the button light, so the press
    /// animation starts from the shade already shown.
    /// </summary>
    private const string ButtonCap = "#d9d9d9ff", LightOff = "#555555ff", ScreenFrame = "#15131dff", ScreenGlass = "#1b1b2bff", ShowPurple = "#3b2a6bff", ShowPlum = "#6b2a5bff",
        DisplayGlass = "#10161aff", DrumSkin = "#f6f0dcff", Snare = "#cfd6dcff", CaseBlack = "#2f3238ff";

    public override int Number => 19;
    /// <summary>
    /// The eleven must equal the number of rows in Places, since the cast is made from those rows.
    /// </summary>
    public override LevelFacts Facts => new(11, "the lethal music kills the whole crowd of eleven");

    // ---- the cast: the crowd in the pit (two rows), the drummer and the guitarist on stage ----
    // The pit's crowd stands packed between the corner buttons, the fan runs within it.
    private static readonly (float x, float y, int look)[] Places =
    [
        (260, PitFloor, 3), (-240, PitFloor, 1), (-175, PitFloor + 30, 14), (-110, PitFloor, 6), (-45, PitFloor + 30, 16), (20, PitFloor, 20),
        (85, PitFloor + 30, 7), (150, PitFloor, 10), (215, PitFloor + 30, 13), (-95, StageFloor, 4), (345, StageFloor, 2),
    ];
    /// <summary>
    /// A person's index is the row in Places and also the number in the name, so reordering rows
    /// changes who "People9" is and whom Action19.Fan picks. Scene draws from a copy sorted by
    /// falling y and leaves this list alone: 9 and 10 on the stage come first, then 2, 4, 6 and 8
    /// at PitFloor + 30, then 0, 1, 3, 5 and 7.
    /// </summary>
    public readonly List<Person> cast = Places.Select((p, i) => new Person("People" + i, p.x, p.y, p.look)).ToList();
    /// <summary>
    /// A bare marker without image or input, between the microphone at x 40 and the guitar at x
    /// 245.
    /// </summary>
    private readonly Node movePos = new("movePos", 135, StageFloor, 10, 10);
    /// <summary>
    /// This marker and the next repeat the places of People1 (-240) and People0 (260), the two ends
    /// of the pit's front row. If those rows in Places move, move the markers too.
    /// </summary>
    public readonly Node leftPos = new("leftPos", -240, PitFloor, 10, 10);
    public readonly Node rightPos = new("rightPos", 260, PitFloor, 10, 10);
    /// <summary>
    /// Shares its x and its floor with the drum, whereas People9 starts at x -95.
    /// </summary>
    private readonly Node people9Pos = new("people9Pos", -250, StageFloor, 10, 10);

    // ---- the stage ----
    public readonly Node bremo = new Node("Screen", 0, 495, 620, 230).With(C.Skeleton(Action19.StageScreen.Path));
    /// <summary>
    /// The nodes here that carry C.Input are also on the "UI" layer and have a part marked touch:
    /// true; give a new touchable node all three. The drum's swipe has no row in Hints.
    /// </summary>
    public readonly Node drum = new Node("Drum", -250, StageFloor, 280, 210).Standing().OnLayer("UI")
        .With(C.Skeleton(Action19.Drums.Path, touch: true), C.Input(TouchType.Swipe, Action19.Step.Drum));
    /// <summary>
    /// No input here: the microphone shows a skeleton but is not touched directly.
    /// </summary>
    public readonly Node microphone = new Node("Microphone", 40, StageFloor, 90, 260).Standing().With(C.Skeleton(Action19.Mic.Path));
    public readonly Node guitar = new Node("Guitar", 245, StageFloor, 110, 230).Standing();
    /// <summary>
    /// The skeleton draws the case and its swinging lid, while the separate node below carries the
    /// lid's physics body. Bind passes on both.
    /// </summary>
    public readonly Node platform = new Node("Platform", 480, StageFloor, 140, 120).Standing().OnLayer("UI")
        .With(C.Skeleton(Action19.FlightCase.Path, touch: true), C.Input(TouchType.Click, Action19.Step.Platform));
    /// <summary>
    /// Kinematic, so gravity does not pull it down, unlike the knob, which gets an ordinary body of
    /// mass 2 in Scene.
    /// </summary>
    private readonly Node top = new Node("Lid", 0, 50, 140, 30).With(C.Body(kinematic: true));
    /// <summary>
    /// Starts inactive above the flight case, which stands at the same x of 480. Its image, click,
    /// body and box are added in Scene.
    /// </summary>
    public readonly Node soundAddItem = new Node("Knob", 480, 150, 120, 80).Inactive().OnLayer("UI");
    public readonly Node photo = new Node("Photo", -430, 250, 130, 160).OnLayer("UI");

    // ---- the mixing desk ----
    private readonly Node desk = new("MixDesk", -262, -205, 516, 240);
    /// <summary>
    /// The order yellow, orange, green is relied on by Bind and Hints, which use the indexes 0, 1
    /// and 2. The x values -160, 0 and 160 are repeated for the cells and cables so that the three
    /// line up.
    /// </summary>
    public readonly Node[] sockets = [Socket("cellYellowPos", -160, CellYellowColor), Socket("cellOrangePos", 0, CellOrangeColor), Socket("cellGreenPos", 160, CellGreenColor)];
    /// <summary>
    /// These stand exactly where the sockets are, with the same size, and start inactive, so at
    /// first the empty sockets show.
    /// </summary>
    public readonly Node[] cells =
    [
        FittedCell("cellYellow", -160, CellYellowColor, Action19.Step.YellowBtn, Action19.YellowButton.Path),
        FittedCell("cellOrange", 0, CellOrangeColor, Action19.Step.OrangeBtn, Action19.OrangeButton.Path),
        FittedCell("cellGreen", 160, CellGreenColor, Action19.Step.GreenBtn, Action19.GreenButton.Path),
    ];
    public readonly Node[] lines =
        [Line("outLineYellow", -160, Action19.YellowLine.Path), Line("outLineOrange", 0, Action19.OrangeLine.Path), Line("outLineGreen", 160, Action19.GreenLine.Path)];
    // The cells lying on the stage, to take into the bar.
    public readonly Node looseOrange = LooseCell("CellOrange", -450, CellOrangeColor, Action19.Step.GetCellOrange, Action19.CellOrangeItemId);
    /// <summary>
    /// The touch area is 70 high and centred 35 above StageFloor, so its lower edge rests on the
    /// stage. The loose names differ from the fitted cells' names only in the case of the first
    /// letter, "CellYellow" against "cellYellow", so mind the case in a lookup by name.
    /// </summary>
    public readonly Node looseYellow = LooseCell("CellYellow", 140, CellYellowColor, Action19.Step.GetCellYellow, Action19.CellYellowItemId);
    /// <summary>
    /// Nearly the same x as the guitar at 245. Scene yields the loose cells after the guitar, so
    /// this one is drawn over its foot.
    /// </summary>
    public readonly Node looseGreen = LooseCell("CellGreen", 247, CellGreenColor, Action19.Step.GetCellGreen, Action19.CellGreenItemId);
    // The cover takes the swipe; its shutter rolls up to the right.
    public readonly Node cover = new Node("MixMask", 0, 25, 500, 140).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action19.Step.MixMask), C.Clips(A + Action19.MixMaskClip));
    /// <summary>
    /// The pivot is the middle of the right edge, placed at x 250, which is the right edge of the
    /// 500 wide cover. Scaling x therefore draws the shutter towards the right; with a centred
    /// pivot it would shrink to the middle.
    /// </summary>
    private readonly Node shutter = new Node("Shutter", 250, 0, 500, 140).PivotAt(1, 0.5f).With(C.Image(Shutter, ImageShape.RoundedRectangle, radius: 10));

    // ---- the amplifier ----
    private readonly Node amp = new("Amp", 262, -205, 516, 240);
    /// <summary>
    /// Plays the animations made by Display, one idle and one for each volume from 1 to 5.
    /// </summary>
    public readonly Node soundSpine = new Node("Display", -140, 40, 190, 120).With(C.Skeleton(Action19.Display.Path));
    /// <summary>
    /// Index 0 is the lowest volume. The five bars match the five slots and the five AtVolume
    /// animations, so a change in the number of steps touches all of them.
    /// </summary>
    public readonly List<Node> soundValue = Enumerable.Range(0, 5).Select(VolumeBar).ToList();
    /// <summary>
    /// Active from the start, unlike the plus button, which shows up inactive until its knob is
    /// dealt with.
    /// </summary>
    public readonly Node minus = new Node("SoundMinus", -140, -72, 140, 72).OnLayer("UI")
        .With(C.Image(Slate, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action19.Step.SoundMinus));
    /// <summary>
    /// The empty hole for the knob and the target of its drag hint. It has the same place and size
    /// as the button below, so the button hides it once active.
    /// </summary>
    public readonly Node soundAddPos = new Node("soundAddPos", 70, -72, 150, 80).With(C.Image(SocketBlack, ImageShape.RoundedRectangle, radius: 14));
    public readonly Node soundAdd = new Node("SoundAdd", 70, -72, 150, 80).Inactive().OnLayer("UI")
        .With(C.Image(Red, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action19.Step.SoundAdd));
    /// <summary>
    /// The controller path must equal the one Extras writes. The node's children come from Notes,
    /// and the music clips find them by name below this node.
    /// </summary>
    public readonly Node aniSound = new Node("aniSound", 0, 230, 900, 300).Inactive()
        .With(C.Of(nameof(Animator), new { controller = A + "aniSound" }));

    /// <summary>
    /// An iterator: the children are hung on their parents as the sequence is walked. What is
    /// yielded later is drawn in front, so the order of the lines matters.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Fills 1080 by 1920 around the origin, so x runs from -540 to 540 and y from -960 to 960;
        // the other top-level positions are in this frame.
        yield return new Node("Hall", 0, 0, 1080, 1920).With(C.Image(Hall, outline: false));
        // The two beams mirror each other in x and in turn. The low alpha, 0x20 of 0xff or about
        // an eighth, lets the back wall and whatever lies behind show through.
        foreach (var (x, turn) in new[] { (-360f, -18f), (360f, 18f) })
            yield return new Node("Beam" + x, x, 250, 260, 760).Turned(turn).With(C.Polygon(WithAlpha(Spot, 0x20), (0.42f, 1), (0.58f, 1), (1, 0), (0, 0)));
        yield return new Node("StageBack", 0, 200, 1080, 360).With(C.Image(StageBack, outline: false));
        foreach (var x in new[] { -470f, 470f })
            yield return new Node("Speaker" + x, x, 470, 120, 250).With(C.Image(Speaker, ImageShape.RoundedRectangle, radius: 10))
                .Add(new Node("Cone1", 0, 55, 80, 80).With(C.Image(Cone, ImageShape.Circle)), new Node("Cone2", 0, -55, 80, 80).With(C.Image(Cone, ImageShape.Circle)));
        yield return bremo;
        // The click names both the step and the item it yields. Portrait is used again for the
        // dragged template, so the photo looks the same on the wall and in the hand.
        yield return photo.With(C.Image(PhotoGold, ImageShape.RoundedRectangle, touch: true, radius: 8), C.Input(TouchType.Click, Action19.Step.GetPic, Action19.PicItemId))
            .Add(Portrait());
        // The box has the size of the slab, which gives bodies such as the knob a floor to land
        // on.
        yield return new Node("Stage", 0, -20, 1080, 80).With(C.Image(WoodDark), C.Box(1080, 80))
            .Add(new Node("Edge", 0, 34, 1080, 12).With(C.Image(StageEdge, outline: false)));
        yield return drum;
        yield return microphone;
        yield return guitar.Add(GuitarShapes());
        yield return platform.Add(top);
        yield return looseOrange;
        yield return looseYellow;
        yield return looseGreen;
        // The box is 120 by 70, a little lower than the 80 high touch area.
        yield return soundAddItem.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action19.Step.GetSoundAdd, Action19.SoundAddItemId),
            C.Body(mass: 2), C.Box(120, 70)).Add(KnobShapes());
        yield return new Node("Barrier", 0, -205, 1080, 260).With(C.Image(Barrier, outline: false));
        // The order stacks the desk: the sockets lie under the cover, and the cells come after it.
        // With the cells inactive, the closed shutter hides all three sockets: it spans y -45 to
        // 95 and they span -35 to 85. The faders end at -45, just below it.
        yield return desk.With(C.Image(Cone, ImageShape.RoundedRectangle, radius: 16)).Add(sockets).Add(cover.Add(shutter.Add(ShutterSlats()))).Add(cells).Add(lines).Add(Faders());
        // Slots come before the bars and the hole before the button, so that a bar or button
        // switched on covers the empty place behind it.
        yield return amp.With(C.Image(Amp, ImageShape.RoundedRectangle, radius: 16))
            .Add(soundSpine)
            .Add(Enumerable.Range(0, 5).Select(VolumeSlot))
            .Add(soundValue)
            .Add(minus.Add(new Node("Bar", 0, 0, 50, 12).With(C.Image(White, outline: false))))
            .Add(soundAddPos, soundAdd.Add(KnobShapes()));
        // Yielded as a scene node and not as a child of the amplifier, so its position is in scene
        // coordinates and has to be moved by hand if the amplifier moves.
        yield return Label.Plate("VolumeSign", Say(1, new Words("VOLUME", "音量", "音量", "ボリューム", "볼륨")), 440, -105, 140, 36, SocketBlack, White, 26);
        // Back to front: the band on the stage, then the back row of the crowd, then the front row.
        foreach (var person in cast.OrderByDescending(p => p.Root.Pos.Y)) yield return person.Root;
        // The markers carry no components, so their place in the drawing order is of no account.
        yield return movePos;
        yield return leftPos;
        yield return rightPos;
        yield return people9Pos;
        yield return aniSound.Add(Notes());
    }

    /// <summary>
    /// The rim is a strip along the lower edge in the colour of the cell that belongs here.
    /// </summary>
    private static Node Socket(string name, float x, string rim) =>
        new Node(name, x, 25, 140, 120).With(C.Image(SocketBlack, ImageShape.RoundedRectangle, radius: 12))
            .Add(new Node("Rim", 0, -52, 120, 10).With(C.Image(rim, outline: false)));

    /// <summary>A cell standing in its socket: the battery and, on top, its button (its step; it runs once).</summary>
    private static Node FittedCell(string name, float x, string color, Action19.Step button, string skeleton)
    {
        // The fitted cell is part of its button: a tap on the cell or its cap presses it.
        return new Node(name, x, 25, 140, 120).Inactive().Add(
            new Node(button.ToString(), 0, 0, 140, 120).OnLayer("UI")
                .With(C.Skeleton(skeleton, touch: true), C.Input(TouchType.Click, button))
                .Add(new Node("Battery", 0, -8, 70, 96).With(C.Image(color, ImageShape.RoundedRectangle, radius: 10)).Add(Bolt())));
    }

    /// <summary>
    /// The foot is the pivot and sits at 85, the socket's upper edge (25 + 120 / 2). The cable is
    /// 120 high, so it ends at 205 in the desk, which is scene y 0, within the front of the stage.
    /// </summary>
    private static Node Line(string name, float x, string skeleton) =>
        new Node(name, x, 85, 24, 120).PivotAt(0.5f, 0).With(C.Skeleton(skeleton));

    /// <summary>
    /// The corners are fractions of the node's 30 by 50 box, so resizing the node resizes the bolt
    /// without new points.
    /// </summary>
    private static Node Bolt() => new Node("Bolt", 0, 0, 30, 50).With(C.Polygon(White, (0.6f, 1), (0, 0.45f), (0.45f, 0.45f), (0.3f, 0), (1, 0.6f), (0.55f, 0.6f)));

    /// <summary>A cell lying on the stage, to take into the bar.</summary>
    private static Node LooseCell(string name, float x, string color, Action19.Step step, int itemId) =>
        new Node(name, x, StageFloor + 35, 150, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step, itemId))
            .Add(new Node("Cell", 0, -7, 130, 56).With(C.Image(color, ImageShape.RoundedRectangle, radius: 12)), new Node("Terminal", 70, -7, 14, 26).With(C.Image(Metal)), new Node("Bolt", 0, -7, 40, 30).With(C.Polygon(White, (1, 0.6f), (0.45f, 0), (0.55f, 0.45f), (0, 0.3f), (0.6f, 1), (0.55f, 0.55f))));

    /// <summary>
    /// Children of the shutter, so they are squeezed together with it when it rolls up.
    /// </summary>
    private static IEnumerable<Node> ShutterSlats()
    {
        // Four slats 30 apart, at y -45, -15, 15 and 45.
        for (int i = 0; i < 4; i++) yield return new Node($"Slat{i}", 0, -45 + i * 30, 480, 6).With(C.Image(Slate, outline: false));
        yield return new Node("Arrow", 0, 0, 120, 70).With(C.Polygon(White, (0, 0.35f), (0.6f, 0.35f), (0.6f, 0), (1, 0.5f), (0.6f, 1), (0.6f, 0.65f), (0, 0.65f)));
    }

    private static IEnumerable<Node> Faders()
    {
        // Decoration without input. The caps step through -15, 0 and 15 by i % 3 and alternate in
        // colour by i % 2, so the six do not look alike.
        for (int i = 0; i < 6; i++)
            yield return new Node($"Fader{i}", -200 + i * 80, -75, 12, 60).With(C.Image(SocketBlack, outline: false))
                .Add(new Node("Cap", 0, (i % 3 - 1) * 15, 34, 16).With(C.Image(i % 2 == 0 ? White : Metal)));
    }

    /// <summary>
    /// Centred at 35 and 120 high, so a slot runs from -25 to 95; VolumeBar uses the same x formula
    /// and the same lower edge.
    /// </summary>
    private static Node VolumeSlot(int i) => new Node($"Slot{i}", 20 + 40 * i, 35, 28, 120).With(C.Image(SocketBlack, outline: false));

    private static Node VolumeBar(int i)
    {
        // Heights go 30, 50, 70, 90, 110. Since y is -25 plus half the height, the bars share the
        // foot at -25: for i = 2 the height is 70, the centre 10 and the top 45. The tallest ends
        // at 85, inside its slot.
        float h = 30 + 20 * i;
        // One colour per volume step; a sixth bar without a sixth colour would throw on the index.
        string[] colors = [Green, Lime, Yellow, Orange, Red];
        return new Node($"Volume{i + 1}", 20 + 40 * i, -25 + h / 2, 28, h).Inactive().With(C.Image(colors[i], outline: false));
    }

    /// <summary>
    /// Makes fresh nodes on each walk, so the knob on the case, the button on the amplifier and the
    /// dragged template can share the look without sharing nodes.
    /// </summary>
    private static IEnumerable<Node> KnobShapes()
    {
        yield return new Node("Dial", 0, 0, 64, 64).With(C.Image(Ink, ImageShape.Circle));
        yield return new Node("PlusH", 0, 0, 34, 10).With(C.Image(White, outline: false));
        yield return new Node("PlusV", 0, 0, 10, 34).With(C.Image(White, outline: false));
    }

    private static IEnumerable<Node> GuitarShapes()
    {
        // Drawn back to front: the stand behind, the body over the neck's lower end, the hole
        // last.
        yield return new Node("Stand", 0, 45, 90, 90).With(C.Polygon(Ink, (0.5f, 1), (1, 0), (0.9f, 0), (0.5f, 0.8f), (0.1f, 0), (0, 0)));
        yield return new Node("Neck", 0, 160, 16, 140).With(C.Image(WoodDark));
        yield return new Node("Head", 0, 225, 26, 30).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 4));
        yield return new Node("Body", 0, 65, 100, 120).With(C.Image(Red, ImageShape.Ellipse));
        yield return new Node("Hole", 0, 80, 30, 30).With(C.Image(Ink, ImageShape.Circle));
    }

    private static IEnumerable<Node> Portrait()
    {
        yield return new Node("Picture", 0, 0, 104, 134).With(C.Image(Sky, outline: false));
        yield return new Node("Face", 0, 10, 64, 64).With(C.Image(Skin, ImageShape.Circle));
        yield return new Node("Hair", 0, 38, 70, 24).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10));
        yield return new Node("Star", 36, -45, 36, 36).With(C.Polygon(Yellow, (0.5f, 1), (0.62f, 0.62f), (1, 0.62f), (0.7f, 0.38f), (0.82f, 0), (0.5f, 0.24f), (0.18f, 0), (0.3f, 0.38f), (0, 0.62f), (0.38f, 0.62f)));
    }

    private static IEnumerable<Node> Notes()
    {
        // The x spreads the notes over the stage. The y is just the resting place: the music clips
        // key localPosition.y outright, so while one plays the height comes from the clip.
        var notes = new[] { (-360f, -60f), (-200f, 20f), (-60f, -40f), (80f, 30f), (220f, -50f), (360f, 10f) };
        for (int i = 0; i < notes.Length; i++)
        {
            var (x, y) = notes[i];
            yield return new Node($"Note{i}", x, y, 60, 90).Add(
                new Node("Head", -10, -28, 38, 30).Turned(-20).With(C.Image(i % 2 == 0 ? Yellow : Pink, ImageShape.Ellipse)),
                new Node("Stem", 6, 6, 8, 70).With(C.Image(i % 2 == 0 ? Yellow : Pink, outline: false)));
        }
    }

    /// <summary>
    /// Uses nodes from the fields alone. Children[0] of a fitted cell is its button, added in
    /// FittedCell and so present before Scene runs; a child put in front of it there would
    /// misdirect both these links and the button hints. Note that picRect gets the root of the cast
    /// member at Action19.Fan, not the photo node.
    /// </summary>
    protected override void Bind(LevelComponent<Action19> level) => level
        .Set(nameof(Action19.cellYellowPos), sockets[0])
        .Set(nameof(Action19.cellOrangePos), sockets[1])
        .Set(nameof(Action19.cellGreenPos), sockets[2])
        .Set(nameof(Action19.cellYellow), cells[0])
        .Set(nameof(Action19.cellOrange), cells[1])
        .Set(nameof(Action19.cellGreen), cells[2])
        .Set(nameof(Action19.cellYellowTopSpine), cells[0].Children[0])
        .Set(nameof(Action19.cellOrangeTopSpine), cells[1].Children[0])
        .Set(nameof(Action19.cellGreenTopSpine), cells[2].Children[0])
        .Set(nameof(Action19.outLineYellow), lines[0])
        .Set(nameof(Action19.outLineOrange), lines[1])
        .Set(nameof(Action19.outLineGreen), lines[2])
        .Set(nameof(Action19.aniMixMask), cover)
        .Set(nameof(Action19.soundValue), soundValue)
        .Set(nameof(Action19.soundAddItem), soundAddItem)
        .Set(nameof(Action19.soundAddPos), soundAddPos)
        .Set(nameof(Action19.soundAdd), soundAdd)
        .Set(nameof(Action19.soundSpine), soundSpine)
        .Set(nameof(Action19.platformSpine), platform)
        .Set(nameof(Action19.top), top)
        .Set(nameof(Action19.aniSound), aniSound)
        .Set(nameof(Action19.bremo), bremo)
        .Set(nameof(Action19.drum), drum)
        .Set(nameof(Action19.microphone), microphone)
        .Set(nameof(Action19.guitar), guitar)
        .Set(nameof(Action19.picRect), cast[Action19.Fan].Root)
        .Cast(cast)
        .Set(nameof(Action19.movePos), movePos)
        .Set(nameof(Action19.leftPos), leftPos)
        .Set(nameof(Action19.rightPos), rightPos)
        .Set(nameof(Action19.people9Pos), people9Pos);

    // Following these rows in order wins: the cover, the three cells and their buttons, the knob, the volume.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action19.Step.MixMask, HelpType.SwipeRight, cover, des: "roll the desk's cover away", distance: 200),
        Hint(2, 2, Action19.Step.GetCellYellow, HelpType.Click, looseYellow, des: "take the yellow cell"),
        Hint(3, 3, Action19.Step.UseCellYellow, HelpType.Drag, itemId: Action19.CellYellowItemId, dragTo: sockets[0], des: "fit it in the yellow socket"),
        Hint(4, 4, Action19.Step.GetCellOrange, HelpType.Click, looseOrange, des: "take the orange cell"),
        Hint(5, 5, Action19.Step.UseCellOrange, HelpType.Drag, itemId: Action19.CellOrangeItemId, dragTo: sockets[1], des: "fit it in the orange socket"),
        Hint(6, 6, Action19.Step.GetCellGreen, HelpType.Click, looseGreen, des: "take the green cell"),
        Hint(7, 7, Action19.Step.UseCellGreen, HelpType.Drag, itemId: Action19.CellGreenItemId, dragTo: sockets[2], des: "fit it in the green socket"),
        Hint(8, 8, Action19.Step.YellowBtn, HelpType.Click, cells[0].Children[0], des: "switch the microphone on"),
        Hint(9, 9, Action19.Step.OrangeBtn, HelpType.Click, cells[1].Children[0], des: "call the drummer"),
        Hint(10, 10, Action19.Step.GreenBtn, HelpType.Click, cells[2].Children[0], des: "hand the guitar over"),
        Hint(11, 11, Action19.Step.Platform, HelpType.Click, platform, des: "open the flight case"),
        Hint(12, 12, Action19.Step.GetSoundAdd, HelpType.Click, soundAddItem, des: "take the volume knob"),
        Hint(13, 13, Action19.Step.UseSoundAdd, HelpType.Drag, itemId: Action19.SoundAddItemId, dragTo: soundAddPos, des: "fit the knob on the amplifier"),
        Hint(14, 14, Action19.Step.SoundAdd, HelpType.Click, soundAdd, des: "turn the volume up to the top"),
    ];

    /// <summary>
    /// The second argument is the template and pic the bar picture; both must be written by Extras
    /// under the same path. The photo is an item although no hint row asks for it.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action19.CellYellowItemId, A + "CellYellow", "yellow cell", pic: T + "cellYellow"),
        Item(Action19.CellOrangeItemId, A + "CellOrange", "orange cell", pic: T + "cellOrange"),
        Item(Action19.CellGreenItemId, A + "CellGreen", "green cell", pic: T + "cellGreen"),
        Item(Action19.SoundAddItemId, A + "Knob", "volume knob", pic: T + "knob"),
        Item(Action19.PicItemId, A + "Photo", "star photo", pic: T + "photo"),
    ];

    /// <summary>
    /// Supplies what the scene, the items and the links refer to by path.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // One row per colour. The small look names the skeletons and the picture, the capitalised
        // item names the template, and the step decides which item id the template carries.
        foreach (var (look, color, item, step, button, line) in new[]
        {
            ("yellow", CellYellowColor, "CellYellow", Action19.Step.UseCellYellow,
                (typeof(Action19.YellowButton), Action19.YellowButton.Idle, Action19.YellowButton.Press), (typeof(Action19.YellowLine), Action19.YellowLine.Idle, Action19.YellowLine.Grow)),
            ("orange", CellOrangeColor, "CellOrange", Action19.Step.UseCellOrange,
                (typeof(Action19.OrangeButton), Action19.OrangeButton.Idle, Action19.OrangeButton.Press), (typeof(Action19.OrangeLine), Action19.OrangeLine.Idle, Action19.OrangeLine.Grow)),
            ("green", CellGreenColor, "CellGreen", Action19.Step.UseCellGreen,
                (typeof(Action19.GreenButton), Action19.GreenButton.Idle, Action19.GreenButton.Press), (typeof(Action19.GreenLine), Action19.GreenLine.Idle, Action19.GreenLine.Grow)),
        })
        {
            yield return CellButton(look, color, button);
            yield return CableLine(look, color, line);
            // This is the cell as dragged from the bar, with the size and shape of the one lying
            // on the stage. Its gesture is a drag with the Use step, while the cell on the stage
            // takes a click with the Get step.
            yield return Template(A + item, new Node(item, 0, 0, 130, 56).OnLayer("UI")
                .With(C.Image(color, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Drag, step, ItemOf(step), isItem: true))
                .Add(new Node("Terminal", 70, 0, 14, 26).With(C.Image(Metal))));
            // Raises the first letter to fit the path in Items: "yellow" becomes "cellYellow".
            // ToUpperInvariant keeps the path the same whatever the machine's culture is.
            yield return new Asset(T + "cell" + char.ToUpperInvariant(look[0]) + look[1..], CellPicture(color));
        }
        // Shares KnobShapes with the scene, so the knob does not change its look when it is picked
        // up.
        yield return Template(A + "Knob", new Node("Knob", 0, 0, 120, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action19.Step.UseSoundAdd, Action19.SoundAddItemId, isItem: true)).Add(KnobShapes()));
        yield return Template(A + "Photo", new Node("Photo", 0, 0, 130, 160).OnLayer("UI")
            .With(C.Image(PhotoGold, ImageShape.RoundedRectangle, touch: true, radius: 8), C.Input(TouchType.Drag, Action19.Step.UsePic, Action19.PicItemId, isItem: true)).Add(Portrait()));
        yield return new Asset(T + "knob", new VectorPicture(110, 110).Shape(ImageShape.Circle, 15, 15, 95, 95, Ink).Text("+", 15, 15, 95, 95, White, 60).ToJson());
        yield return new Asset(T + "photo", new VectorPicture(90, 110).Shape(ImageShape.RoundedRectangle, 2, 2, 88, 108, PhotoGold, radius: 8)
            .Shape(ImageShape.Rectangle, 10, 10, 80, 100, Sky, outline: false).Shape(ImageShape.Circle, 25, 40, 65, 80, Skin).ToJson());
        // The curve finds the child "Shutter" by name below the cover. Its x scale falls from 1 to
        // 0.04 in half a second, leaving 500 * 0.04 = 20 units as a roll at the right edge. The
        // cover itself is not scaled.
        yield return new Asset(A + Action19.MixMaskClip, Keys.Clip(Action19.MixMaskClip, 0.5f, Keys.Curve("Shutter", "localScale.x", [(0, 1), (0.5f, 0.04f)], "Transform")));
        yield return Screen();
        yield return Display();
        yield return Drums();
        yield return Mic();
        yield return FlightCase();
        // Name, period in seconds, rise and largest scale, from the calm clip to the loud one.
        var musics = new[] { (Action19.Music1, 1.6f, 40f, 1.1f), (Action19.Music2, 1f, 80f, 1.4f), (Action19.Music3, 0.5f, 120f, 1.9f) };
        foreach (var (name, period, rise, scale) in musics) yield return new Asset(A + name, Music(name, period, rise, scale));
        // Pairs each clip's name with the path it was just written to, so a new row in musics
        // reaches both the clips and the controller.
        yield return new Asset(A + "aniSound", Keys.Controller("aniSound", musics.Select(m => (m.Item1, A + m.Item1)).ToArray()));
    }

    /// <summary>
    /// The last arm takes whatever is not yellow or orange. Extras asks with the three Use steps
    /// alone, so that means green; a fourth cell needs its own arm or it would get the green item's
    /// id.
    /// </summary>
    private static int ItemOf(Action19.Step use) => use switch
    {
        Action19.Step.UseCellYellow => Action19.CellYellowItemId,
        Action19.Step.UseCellOrange => Action19.CellOrangeItemId,
        _ => Action19.CellGreenItemId,
    };

    /// <summary>
    /// The picture for the bar: body, terminal and bolt as in the loose cell, but with the bolt
    /// upright.
    /// </summary>
    private static JsonObject CellPicture(string color) => new VectorPicture(110, 110)
        .Shape(ImageShape.RoundedRectangle, 8, 30, 92, 80, color, radius: 12)
        .Shape(ImageShape.Rectangle, 92, 45, 104, 65, Metal)
        .Shape(ImageShape.Polygon, 35, 38, 65, 72, White, outline: false, points: [0.6f, 1, 0, 0.45f, 0.45f, 0.45f, 0.3f, 0, 1, 0.6f, 0.55f, 0.6f])
        .ToJson();

    /// <summary>
    /// The press moves the cap down 8 and ends at -4, not at 0, so the last pose is a button that
    /// stays in with its light in the cell's colour. Moves name a bone, colours name a slot.
    /// </summary>
    private static Asset CellButton(string look, string color, (Type Names, string Idle, string Press) button) => new Prop("cell_" + look, button.Names)
        .Slot("cap", "body", ImageShape.RoundedRectangle, new { y = 50, width = 56, height = 22, radius = 6, fill = ButtonCap })
        .Slot("light", "body", ImageShape.Circle, new { y = 50, radius = 8, fill = LightOff, outline = LightOff, outlineWidth = 0 })
        .Anim(button.Idle, 1)
        .Anim(button.Press, 0.3f, Keys.Move("body", (0, 0, 0), (0.1f, 0, -8), (0.3f, 0, -4)), Keys.Colour("light", (0, LightOff), (0.1f, color)))
        .Asset();

    /// <summary>
    /// The rectangle is 120 high and centred at 60, so its foot is on the bone's origin and scaling
    /// y makes it grow upwards. Idle holds the scale at 0, which keeps the cable out of sight.
    /// </summary>
    private static Asset CableLine(string look, string color, (Type Names, string Idle, string Grow) line) => new Prop("line_" + look, line.Names)
        .Slot("line", "body", ImageShape.Rectangle, new { y = 60, width = 14, height = 120, fill = color })
        .Anim(line.Idle, 1, Keys.Scale("body", (0, 1, 0)))
        .Anim(line.Grow, 0.6f, Keys.Scale("body", (0, 1, 0), (0.6f, 1, 1)))
        .Asset();

    /// <summary>
    /// The stage screen: a dark glass when idle, four pulsing discs over a changing background in
    /// the show.
    /// </summary>
    private static Asset Screen()
    {
        var prop = new Prop("screen", typeof(Action19.StageScreen))
            .Slot("frame", "root", ImageShape.RoundedRectangle, new { width = 620, height = 230, radius = 14, fill = ScreenFrame })
            .Slot("display", "root", ImageShape.Rectangle, new { width = 584, height = 194, fill = ScreenGlass, outline = ScreenGlass, outlineWidth = 0 });
        var shapes = new[] { (-200, 0, Red), (-70, 20, Yellow), (70, -10, Green), (200, 10, Blue) };
        var bones = new List<JsonObject> { Prop.Bone("root"), Prop.Bone("body", "root") };
        // Each disc hangs on its own bone directly under the root, so that it can be scaled about
        // its own centre and apart from the others.
        for (int i = 0; i < shapes.Length; i++)
        {
            bones.Add(Prop.Bone($"s{i}", "root", shapes[i].Item1, shapes[i].Item2));
            prop.Slot($"shape{i}", $"s{i}", ImageShape.Circle, new { radius = 40, fill = shapes[i].Item3, outline = shapes[i].Item3, outlineWidth = 0 });
        }
        prop.Bones(bones.ToArray());
        // A scale of 0 hides the discs while the screen is idle.
        var hidden = Keys.All(Enumerable.Range(0, 4).Select(i => Keys.Scale($"s{i}", (0, 0, 0))).ToArray());
        // The peaks come one after another at 0.3, 0.4, 0.5 and 0.6 s. Each disc starts and ends
        // at 0.4 over the 1.2 s, so a repeat shows no jump.
        var pulse = Keys.All(Enumerable.Range(0, 4).Select(i => Keys.Scale($"s{i}", (0, 0.4f, 0.4f), (0.3f + 0.1f * i, 1.2f, 1.2f), (1.2f, 0.4f, 0.4f))).ToArray());
        return prop.Anim(Action19.StageScreen.Idle, 1, hidden)
            .Anim(Action19.StageScreen.Show, 1.2f, pulse, Keys.Colour("display", (0, ShowPurple), (0.6f, ShowPlum), (1.2f, ShowPurple)))
            .Asset();
    }

    private static Asset Display()
    {
        var bones = new List<JsonObject> { Prop.Bone("root"), Prop.Bone("body", "root") };
        var prop = new Prop("display", typeof(Action19.Display)).Slot("glass", "root", ImageShape.RoundedRectangle, new { width = 190, height = 120, radius = 10, fill = DisplayGlass });
        // Bones stand at x -64, -32, 0, 32 and 64. A bar is 80 high and centred 40 above its bone,
        // so scaling y moves its top while its foot stays at -44.
        for (int i = 0; i < 5; i++)
        {
            bones.Add(Prop.Bone($"b{i}", "root", -64 + 32 * i, -44));
            prop.Slot($"bar{i}", $"b{i}", ImageShape.Rectangle, new { y = 40, width = 20, height = 80, fill = Digit, outline = Digit, outlineWidth = 0 });
        }
        prop.Bones(bones.ToArray());
        // Idle leaves stubs of 0.08 * 80 = 6.4 units instead of an empty glass.
        prop.Anim(Action19.Display.Idle, 1, Keys.All(Enumerable.Range(0, 5).Select(i => Keys.Scale($"b{i}", (0, 1, 0.08f))).ToArray()));
        // The louder, the taller and quicker the bars jump.
        for (int v = 1; v <= 5; v++)
        {
            // At v = 1 the bars reach 0.2 of their height in a 0.78 s cycle, at v = 5 the full
            // height in 0.3 s. The period would drop below zero from v = 8 on, so more steps need
            // another formula.
            float top = 0.2f * v, period = 0.9f - 0.12f * v;
            // The peaks fall at 30 to 70 percent of the period, which gives a wave from left to
            // right and keeps the middle key between the other two. The low point is 0.3 of the
            // peak: 24 units at v = 5.
            var keys = Enumerable.Range(0, 5).Select(i => Keys.Scale($"b{i}", (0, 1, top * 0.3f), (period * (0.3f + 0.1f * i), 1, top), (period, 1, top * 0.3f))).ToArray();
            prop.Anim(Action19.Display.AtVolume(v), period, Keys.All(keys));
        }
        return prop.Asset();
    }

    /// <summary>
    /// The drums hang on "body" and the stand on "root", so the squash of the beat leaves the stand
    /// still. The cymbal's bone is at (110, 190), the top of the stand (95 + 190 / 2), which makes
    /// it rock about that point.
    /// </summary>
    private static Asset Drums() => new Prop("drums", typeof(Action19.Drums))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cymbal", "root", 110, 190))
        .Slot("standC", "root", ImageShape.Rectangle, new { x = 110, y = 95, width = 6, height = 190, fill = Metal })
        .Slot("cymbal", "cymbal", ImageShape.Ellipse, new { width = 100, height = 16, fill = Yellow })
        .Slot("tom", "body", ImageShape.Ellipse, new { x = -60, y = 150, width = 80, height = 50, fill = Red })
        .Slot("bass", "body", ImageShape.Circle, new { y = 75, radius = 72, fill = Red })
        .Slot("skin", "body", ImageShape.Circle, new { y = 75, radius = 52, fill = DrumSkin })
        .Slot("snare", "body", ImageShape.Ellipse, new { x = 95, y = 110, width = 80, height = 36, fill = Snare })
        .Anim(Action19.Drums.Idle, 1)
        .Anim(Action19.Drums.Play, 0.4f, Keys.Scale("body", (0, 1, 1), (0.1f, 1.04f, 0.96f), (0.2f, 1, 1), (0.3f, 1.03f, 0.97f), (0.4f, 1, 1)), null)
        .Anim(Action19.Drums.Open, 0.6f, Keys.All(Keys.Rotate("cymbal", (0, 0), (0.15f, 20), (0.3f, -14), (0.45f, 8), (0.6f, 0)), Keys.Scale("body", (0, 1, 1), (0.1f, 1.06f, 0.94f), (0.3f, 1, 1))))
        .Asset();

    /// <summary>
    /// The head turns on its own bone at 230, above a pole that ends at 222, while base and pole
    /// stay still. In Live both keys name "head": the rotation means the bone, the colour the slot.
    /// </summary>
    private static Asset Mic() => new Prop("mic", typeof(Action19.Mic))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "root", 0, 230))
        .Slot("base", "root", ImageShape.Ellipse, new { y = 6, width = 80, height = 14, fill = Ink })
        .Slot("pole", "root", ImageShape.Rectangle, new { y = 112, width = 8, height = 220, fill = Metal })
        .Slot("head", "head", ImageShape.RoundedRectangle, new { width = 30, height = 48, radius = 14, fill = Slate })
        .Anim(Action19.Mic.Idle, 1)
        .Anim(Action19.Mic.Live, 1, Keys.Rotate("head", (0, 0), (0.5f, 5), (1, 0)), Keys.Colour("head", (0, Yellow), (0.5f, Spot), (1, Yellow)))
        .Asset();

    /// <summary>
    /// The lid's bone is the box's upper left corner, (-70, 100), and serves as the hinge. The lid
    /// is drawn 70 to the right of it, so closed it is centred over the box; a bone in the middle
    /// would spin it on the spot.
    /// </summary>
    private static Asset FlightCase() => new Prop("case", typeof(Action19.FlightCase))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "root", -70, 100))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 50, width = 140, height = 100, radius = 8, fill = CaseBlack })
        .Slot("cornerL", "body", ImageShape.Rectangle, new { x = -60, y = 10, width = 20, height = 20, fill = Metal })
        .Slot("cornerR", "body", ImageShape.Rectangle, new { x = 60, y = 10, width = 20, height = 20, fill = Metal })
        .Slot("latch", "body", ImageShape.Rectangle, new { y = 88, width = 30, height = 14, fill = Yellow })
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 70, y = 10, width = 144, height = 22, radius = 6, fill = Amp })
        .Anim(Action19.FlightCase.Idle, 1)
        .Anim(Action19.FlightCase.Open, 0.4f, Keys.Rotate("lid", (0, 0), (0.4f, 110)))
        .Asset();

    /// <summary>The notes over the stage: they rise, grow and come back, quicker and bigger the louder it is.</summary>
    private static JsonObject Music(string name, float period, float rise, float scale)
    {
        var curves = new List<JsonObject>();
        // Six, as in Notes, and bound by the names "Note0" to "Note5"; a note without curves would
        // hang still.
        for (int i = 0; i < 6; i++)
        {
            // Staggers the notes in three groups. With a period of 1.6 the peaks come at 0.8, 1.33
            // and, wrapped by the remainder, 0.27 s.
            float shift = period * (i % 3) / 3f;
            // The remainder keeps the peak between the first and last key, so the keys stay in
            // time order. Both ends are at -rise / 2, which lets the loop close without a jump.
            curves.Add(Keys.Curve($"Note{i}", "localPosition.y", [(0, -rise / 2), ((period / 2 + shift) % period, rise / 2), (period, -rise / 2)], "Transform"));
            // The growth is not staggered: all six notes are largest at half the period, whatever
            // their height.
            curves.Add(Keys.Curve($"Note{i}", "localScale.x", [(0, 1), (period / 2, scale), (period, 1)], "Transform"));
            curves.Add(Keys.Curve($"Note{i}", "localScale.y", [(0, 1), (period / 2, scale), (period, 1)], "Transform"));
        }
        return Keys.LoopingClip(name, period, curves.ToArray());
    }
}
