/*
 * Lays out level 71 and ties it to its script, Action71. Field initialisers and the constructor
 * create the nodes once; Scene then yields them in drawing order, Bind hands the same instances to
 * the script's fields, and Hints uses them as drag and click targets. A node that Bind or Hints
 * refers to therefore has to be yielded by Scene as well. Items and Extras describe the things the
 * player carries, and the two agree through the same A and T paths. Positions derive from a few
 * shared constants, so moving one moves what stands on it.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 71: a boxing room under a big screen. On the left the wire box by the first spectator, the
/// sandbag, the cupboard and the desk under its lamp; on the right the ring with the blue boxer in it and
/// the atomizing box on its post; the red boxer waits outside. On the shelf the decoys; on the floor the
/// red gloves, the pen, the freezing can and the hammer.
/// </summary>
public sealed class Level71 : LevelBuild<Action71, Action71.Step>
{
    /// <summary>
    /// Prefix of the item templates: Items names a path under it and Extras builds the template at
    /// that same path, so the two spellings must match.
    /// </summary>
    private const string A = "Action/Action071/";
    /// <summary>
    /// Prefix of the pictures. Extras registers them under it, and the floor nodes and items look
    /// them up through it.
    /// </summary>
    private const string T = "Texture/mission_71/";
    private const string GymWall = "#e8e2f0ff", Canvas = "#d9d2c5ff", RingRope = "#e2574cff", HairGrey = "#9a9a9aff", HairRed = "#d8433aff";
    /// <summary>
    /// Coordinates run from the middle of the 1080 by 1920 wall, with y upwards. Ground is the line
    /// the feet stand on; RingTop, -370, is the top of the 60-unit ring drawn in Scene, so the
    /// ring's height and this sum must change together.
    /// </summary>
    private const float Ground = -430, ScreenX = 150, ScreenY = 330, RingX = 320, RingTop = Ground + 60, DeskX = -150, LampY = 560, BoxX = -420, BoxY = 60;
    private const float CastScale = 0.8f;
    /// <summary>The decoys stand a finger's width apart on the shelf; the nails' plates leave a gap between them.</summary>
    private const float ShelfX = 280, DecoyGap = 120, DecoySize = 110, NailTouch = 100;
    /// <summary>
    /// Whole numbers because they size the hair's texture as well as its node, which makes one
    /// texture pixel one scene unit.
    /// </summary>
    private const int HairWidth = 160, HairHeight = 70;

    public override int Number => 71;
    public override LevelFacts Facts => new(4, "the two spectators and the two boxers");

    /// <summary>
    /// The root names matter: the hand nodes follow "People3/Move" and "People2/Move" by path. The
    /// blue boxer, last in the list, already stands at ring height, while the red one starts on the
    /// ground.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", -430, Ground, 4).FacingRight(),
        new Person("People1", -300, Ground, 8).FacingRight(),
        new Person("People2", 0, Ground, 13).FacingRight(),
        new Person("People3", 420, RingTop, 22),
    ];
    /// <summary>The boxers' hands, where their gloves go: each follows its boxer.</summary>
    public readonly Node blueHands = new Node("BlueHands", 420, RingTop + 130, 150, 200).With(C.Of(nameof(Fllow), new { targent = "People3/Move" }));
    /// <summary>
    /// Found by name, so renaming the person would break the link without a compile error. The node
    /// starts 130 above the boxer's feet, and its 150 by 200 area is where the gloves are dropped.
    /// </summary>
    public readonly Node redHands = new Node("RedHands", 0, Ground + 130, 150, 200).With(C.Of(nameof(Fllow), new { targent = "People2/Move" }));

    // the screen and what happens to it
    public readonly Node screen = new Node("Screen", ScreenX, ScreenY, 10, 10).With(C.Skeleton(Action71.BigScreen.Path));
    /// <summary>
    /// A grey layer exactly over the red hair that Scene draws beneath it; rubbing the grey away is
    /// what colours the figure. rectYellow is in texture pixels, ordered left, right, bottom, top:
    /// 60 to 100 by 20 to 50, the middle of the 160 by 70 texture.
    /// </summary>
    public readonly Node hair = new Node("Hair", ScreenX, ScreenY + 70, HairWidth, HairHeight).With(C.Of(nameof(RawImage), new { raycastTarget = false }),
        C.Of(nameof(FlatTexture), new { width = HairWidth, height = HairHeight, color = HairGrey, lineColor = HairGrey }),
        C.Of(nameof(ActionEaser30), new { rectYellow = new[] { HairWidth / 2 - 20, HairWidth / 2 + 20, HairHeight / 2 - 15, HairHeight / 2 + 15 }, isGetRateClearAll = true }));
    /// <summary>
    /// The screen's own node is 10 by 10, too small to drop on, so this bare rectangle is the
    /// target for the freezing can and the hammer.
    /// </summary>
    public readonly Node screenRect = new("ScreenFront", ScreenX, ScreenY, 500, 320);
    public readonly Node screenPos = new("FrostPoint", ScreenX, ScreenY, 10, 10);
    public readonly Node bomb = new Node("Blast", ScreenX, ScreenY, 10, 10).With(C.Skeleton(Action71.Bomb.Path));
    public readonly Node sparks = new Node("Sparks", ScreenX, ScreenY, 10, 10).With(C.Skeleton(Action71.Sparks.Path));
    /// <summary>
    /// Hung at the desk's x so that its fall lands on whoever stands at the desk point below.
    /// </summary>
    public readonly Node light = new Node("Lamp", DeskX, LampY, 10, 10).With(C.Skeleton(Action71.Light.Path));

    // the wire box
    public readonly Node box = new Node("WireBox", BoxX, BoxY, 10, 10).With(C.Skeleton(Action71.WireBox.Path));
    /// <summary>
    /// The box skeleton takes no touch itself; this plate does, 5 units wider than the box back on
    /// all sides.
    /// </summary>
    public readonly Node boxTouch = new Node("WireBoxTouch", BoxX, BoxY, 230, 210).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action71.Step.Box));
    /// <summary>
    /// The nails stand 110 apart across and 120 up and down. With plates of 100 that leaves gaps of
    /// 10 and 20, so a finger cannot take two at once; bring them closer only with a smaller
    /// NailTouch.
    /// </summary>
    public readonly Node nailUL = Nail("NailUpLeft", BoxX - 55, BoxY + 60, Action71.Step.BoxDragUpL);
    public readonly Node nailUR = Nail("NailUpRight", BoxX + 55, BoxY + 60, Action71.Step.BoxDragUpR);
    public readonly Node nailDL = Nail("NailDownLeft", BoxX - 55, BoxY - 60, Action71.Step.BoxDragDownL);
    public readonly Node nailDR = Nail("NailDownRight", BoxX + 55, BoxY - 60, Action71.Step.BoxDragDownR);
    /// <summary>
    /// Both wires start on the lower nails and run upwards, blue on the left and yellow on the
    /// right.
    /// </summary>
    public readonly Node lineBlue = Wire("BlueWire", BoxX - 55, BoxY - 60, Blue);
    public readonly Node lineYellow = Wire("YellowWire", BoxX + 55, BoxY - 60, Yellow);

    // the sandbag, the cupboard, the desk
    public readonly Node sandBag = new Node("SandBag", -300, 300, 150, 260).OnLayer("UI")
        .With(C.Skeleton(Action71.SandBag.Path, touch: true), C.Input(TouchType.Swipe, Action71.Step.SandBag));
    /// <summary>
    /// Starts inactive, hanging just under the sandbag: the bag's lower edge is at 170 and the
    /// gloves reach up to 150. The hints split the bag before taking them.
    /// </summary>
    public readonly Node glovesBlue = new Node("BlueGloves", -245, 100, 120, 100).Inactive().OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level71Props.GlovesBluePic, raycastTarget = true }), C.Input(TouchType.Click, Action71.Step.GetGlovesBlue, Action71.GlovesBlueItemId, isItem: true));
    public readonly Node cupboard = new Node("Cupboard", -430, -210, 180, 240).OnLayer("UI")
        .With(C.Skeleton(Action71.CupboardDoor.Path, touch: true), C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action71.Step.Cub));

    // the ring
    public readonly Node arenaNear = new("RingSteps", 120, Ground, 10, 10);
    /// <summary>
    /// A bare point at the same place as the red corner, so a boxer brought up here is already
    /// where he fights.
    /// </summary>
    public readonly Node arenaUp = new("InTheRing", 250, RingTop, 10, 10);
    /// <summary>
    /// The corners are 150 apart, and the blue one lies 20 to the left of where the blue boxer
    /// first stands.
    /// </summary>
    public readonly Node atkL = new("RedCorner", 250, RingTop, 10, 10), atkR = new("BlueCorner", 400, RingTop, 10, 10);
    /// <summary>
    /// Sits on top of the ring post: the post rises 220 from RingTop at -370 to -150, which is
    /// Ground + 280. Change the post's height and this sum together.
    /// </summary>
    public readonly Node atomizer = new Node("Atomizer", 500, Ground + 280, 10, 10).With(C.Skeleton(Action71.Atomizer.Path));
    /// <summary>
    /// raycastTarget starts false, so a click does nothing here until it is switched on. Bind
    /// passes this node on separately from the box's skeleton, as atomizingBoxEvent.
    /// </summary>
    public readonly Node atomizerTouch = new Node("AtomizerTouch", 500, Ground + 280, 110, 130).OnLayer("UI")
        .With(C.Of(nameof(Image), new { color = Touchable, raycastTarget = false }), C.Input(TouchType.Click, Action71.Step.atomizingBox));

    // the decoys on the shelf
    public readonly List<Node> decoys;

    // what lies on the floor
    public readonly Node glovesRed = Loose("RedGloves", 80, -500, Level71Props.GlovesRedPic, Action71.Step.GetGlovesRed, Action71.GlovesRedItemId, 120, 100);
    /// <summary>
    /// The four loose things are spaced so that their touch areas stay apart: pen -305 to -155, can
    /// -120 to -40, gloves 20 to 140, hammer 170 to 290.
    /// </summary>
    public readonly Node pen = Loose("Pen", -230, -500, Level71Props.PenPic, Action71.Step.GetPen, Action71.PenItemId, 150, 60);
    public readonly Node freezing = Loose("FreezingCan", -80, -490, Level71Props.FreezingPic, Action71.Step.GetFreezing, Action71.FreezingItemId, 80, 130);
    public readonly Node hummer = Loose("Hammer", 230, -490, Level71Props.HummerPic, Action71.Step.GetHummer, Action71.HummerItemId, 120, 140);

    /// <summary>
    /// Bind picks these by index, so the order is fixed: left, right, door. At 800 either way they
    /// lie well outside the wall, whose edges are at 540, so a person who gets there has left the
    /// picture.
    /// </summary>
    public readonly List<Node> exits = [new("LeftExit", -800, Ground, 10, 10), new("RightExit", 800, Ground, 10, 10), new("DoorExit", -800, Ground, 10, 10)];
    /// <summary>
    /// The place to stand, not the furniture; the desk itself is drawn in Scene at the same x.
    /// </summary>
    public readonly Node desk = new("ByTheDesk", DeskX, Ground, 10, 10);

    /// <summary>
    /// Initialisers have already run here, so the cast exists and can be finished. The decoys are
    /// made in the body because they pair two local arrays.
    /// </summary>
    public Level71()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // Everyone in the cast reports contacts tagged DeadlyTag to the script's
        // OnTriggerEnterEvent. The matching tag is put on by Deadly, so a hazard made without that
        // helper would go unnoticed.
        foreach (var p in people) p.WithBody().Capsule().Relay(C.Relay<Action71>(RelayKind.Trigger, Action71.DeadlyTag, nameof(Action71.OnTriggerEnterEvent)));
        // Names, steps and the indices used in Bind go together by position, and DecoyShape picks
        // the drawing by the same name. Reordering one means reordering all of them.
        string[] names = ["Gun", "Knife", "Penguin", "Handcuffs"];
        Action71.Step[] steps = [Action71.Step.Gun, Action71.Step.knife, Action71.Step.penguin, Action71.Step.Handcuffs];
        // Centres fall at x 100, 220, 340 and 460, inside the shelf's 40 to 520, with 10 units
        // between neighbours. At 1.25 the largest face side, 80, becomes 100 and still fits the
        // 110-unit touch area.
        decoys = names.Select((n, i) => new Node(n, ShelfX - 180 + DecoyGap * i, 560, DecoySize, DecoySize).OnLayer("UI")
            .With(C.Skeleton(Action71.Decoy.Path, touch: true), C.Input(TouchType.Click, steps[i])).Add(DecoyShape(n).Scaled(1.25f))).ToList();
    }

    /// <summary>
    /// The handcuffs are the default arm, so a misspelt or new name is drawn as two rings instead
    /// of failing.
    /// </summary>
    private static Node DecoyShape(string name) => name switch
    {
        "Gun" => new Node("Face", 0, 0, 80, 60).Add(new Node("Barrel", 10, 10, 70, 20).With(C.Image(Ink)), new Node("Grip", -20, -15, 20, 40).With(C.Image(Ink))),
        "Knife" => new Node("Face", 0, 0, 80, 30).Add(new Node("Blade", 10, 0, 60, 16).With(C.Image(Metal)), new Node("Handle", -30, 0, 26, 18).With(C.Image(WoodDark))),
        "Penguin" => new Node("Face", 0, 0, 60, 80).Add(new Node("Body", 0, 0, 56, 76).With(C.Image(Ink, ImageShape.Ellipse)), new Node("Belly", 0, -6, 34, 52).With(C.Image(White, ImageShape.Ellipse))),
        _ => new Node("Face", 0, 0, 80, 40).Add(new Node("RingL", -18, 0, 34, 34).With(C.Image(Metal, ImageShape.Circle)), new Node("RingR", 18, 0, 34, 34).With(C.Image(Metal, ImageShape.Circle))),
    };

    /// <summary>A wire end's nail head on a plate a finger wide, so it is taken by a finger and not only by its head.</summary>
    private static Node Nail(string name, float x, float y, Action71.Step step) => new Node(name, x, y, NailTouch, NailTouch).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.Drag), stepIndex = (int)step, isBack = true }))
        .Add(new Node("Head", 0, 0, 80, 80).With(C.Image(Metal, ImageShape.Circle)));

    /// <summary>
    /// The pivot is at the middle of the lower end, so x and y are the lower nail's position and
    /// turning the wire keeps that end on the nail.
    /// </summary>
    private static Node Wire(string name, float x, float y, string colour) => new Node(name, x, y, 10, Action71.WireLength).PivotAt(0.5f, 0).With(C.Image(colour, outline: false));

    /// <summary>
    /// Clicking such a node takes the item; the step passed here is the taking step, while the copy
    /// built in Extras carries the step for using it.
    /// </summary>
    private static Node Loose(string name, float x, float y, string picture, Action71.Step step, int itemId, float w, float h) => new Node(name, x, y, w, h).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + picture, raycastTarget = true }), C.Input(TouchType.Click, step, itemId, isItem: true));

    /// <summary>A deadly contact carried by a prop's bone.</summary>
    private static Node Deadly(string name, Node prop, string bone, float w, float h) => new Node(name, 0, 0, w, h).Tagged(Action71.DeadlyTag)
        .With(C.Body(kinematic: true), C.Box(w, h, trigger: true), C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(prop), boneName = bone, followBoneRotation = false }));

    /// <summary>
    /// The order of the yields is the drawing order, later nodes over earlier ones, so moving a
    /// line can hide something or put it under another touch area.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall, the screen with the figure's hair, the shelf of decoys, the lamp.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(GymWall, outline: false));
        yield return screen;
        // Has to come before the grey hair, which covers it until rubbed away.
        yield return new Node("RedHair", ScreenX, ScreenY + 70, HairWidth, HairHeight).With(C.Image(HairRed, ImageShape.RoundedRectangle, outline: false, radius: 30));
        yield return hair;
        yield return screenRect;
        yield return screenPos;
        // One DecoyGap for each of the four decoys; a fifth would need a wider shelf.
        yield return new Node("Shelf", ShelfX, 505, 4 * DecoyGap, 16).With(C.Image(WoodDark));
        foreach (var d in decoys) yield return d;
        yield return light;
        yield return new Node("Desk", DeskX, Ground, 200, 120).Standing().With(C.Image(Wood));
        // Middle plane: the wire box, the sandbag, the cupboard, the ring, the cast.
        yield return new Node("BoxBack", BoxX, BoxY, 220, 200).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 10));
        yield return lineBlue;
        yield return lineYellow;
        // Comes before the nails, so that a drag beginning on a nail reaches the nail and not this
        // larger plate beneath.
        yield return boxTouch;
        yield return nailUL;
        yield return nailUR;
        yield return nailDL;
        yield return nailDR;
        yield return box;
        yield return sandBag;
        yield return glovesBlue;
        yield return cupboard;
        yield return new Node("Ring", RingX, Ground, 420, 60).Standing().With(C.Image(Canvas));
        // Drawn before the cast, so the boxers stand in front of the ropes.
        yield return new Node("RingRopes", RingX, RingTop + 120, 420, 8).With(C.Image(RingRope, outline: false));
        yield return new Node("RingPost", 500, RingTop, 20, 220).Standing().With(C.Image(Metal));
        yield return atomizer;
        yield return atomizerTouch;
        yield return arenaUp;
        yield return atkL;
        yield return atkR;
        foreach (var p in people) yield return p.Root;
        yield return blueHands;
        yield return redHands;
        // Front plane: the floor and what lies on it; the blast, the sparks and their contacts over everything.
        yield return new Node("Floor", 0, Ground - 200, 1400, 400).With(C.Image(Floor, outline: false));
        // The loose things come after the floor, which reaches up to the Ground line and would
        // otherwise be painted over them.
        yield return glovesRed;
        yield return pen;
        yield return freezing;
        yield return hummer;
        yield return bomb;
        yield return sparks;
        // The contacts follow a bone by its name, so the names given here must exist in the props'
        // skeletons. Each has its own size: tall for the sparks, flat for the lamp, wide for the
        // gas.
        yield return Deadly("SparkContact", sparks, "spark", 100, 260);
        yield return Deadly("LampContact", light, "lamp", 140, 80);
        yield return Deadly("GasContact", atomizer, "gas", 360, 260);
        // From here on come bare points with no picture; their place in the order does not show.
        yield return arenaNear;
        yield return desk;
        foreach (var e in exits) yield return e;
    }

    /// <summary>
    /// Fields are named with nameof, so a rename in Action71 is caught by the compiler. The hair is
    /// bound twice, for its picture and for its area, and the decoys and exits are bound by index.
    /// </summary>
    protected override void Bind(LevelComponent<Action71> level) => level
        .Cast(people)
        .Set(nameof(Action71.sandBag), sandBag)
        .Set(nameof(Action71.GlovesBlue), glovesBlue)
        .Set(nameof(Action71.GlovesBlueRect), blueHands)
        .Set(nameof(Action71.GlovesRedRect), redHands)
        .Set(nameof(Action71.cubDoor), cupboard)
        .Set(nameof(Action71.screen), screen)
        .Set(nameof(Action71.screenHair), hair)
        .Set(nameof(Action71.screenHairRect), hair)
        .Set(nameof(Action71.screenBrokenRect), screenRect)
        .Set(nameof(Action71.ScreenBrokenPos), screenPos)
        .Set(nameof(Action71.bomb), bomb)
        .Set(nameof(Action71.elect), sparks)
        .Set(nameof(Action71.light), light)
        .Set(nameof(Action71.box), box)
        .Set(nameof(Action71.nailUpL), nailUL)
        .Set(nameof(Action71.nailUpR), nailUR)
        .Set(nameof(Action71.nailDownL), nailDL)
        .Set(nameof(Action71.nailDownR), nailDR)
        .Set(nameof(Action71.lineBlue), lineBlue)
        .Set(nameof(Action71.lineYellow), lineYellow)
        .Set(nameof(Action71.gun), decoys[0])
        .Set(nameof(Action71.knife), decoys[1])
        .Set(nameof(Action71.penguin), decoys[2])
        .Set(nameof(Action71.handcuffs), decoys[3])
        .Set(nameof(Action71.atomizingBox), atomizer)
        .Set(nameof(Action71.atomizingBoxEvent), atomizerTouch)
        .Set(nameof(Action71.upLeftOutpos), exits[0])
        .Set(nameof(Action71.upRightOutPos), exits[1])
        .Set(nameof(Action71.downOutPos), exits[2])
        .Set(nameof(Action71.nearDeskPos), desk)
        .Set(nameof(Action71.arenaNearPos), arenaNear)
        .Set(nameof(Action71.arenaUpPos), arenaUp)
        .Set(nameof(Action71.arenaAtkPosL), atkL)
        .Set(nameof(Action71.arenaAtkPosR), atkR);

    // Following these rows in order wins: both boxers gloved and the red one sent into the ring by the
    // coloured hair, the gas on the fight, the frozen screen smashed so the lamp falls on the one at the
    // desk, then two wire ends swapped so the screen's sparks reach the last one.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action71.Step.SandBag, HelpType.SwipeDown, sandBag, distance: 80, des: "split the sandbag"),
        Hint(2, 2, Action71.Step.GetGlovesBlue, HelpType.Click, glovesBlue, des: "take the blue gloves"),
        Hint(3, 3, Action71.Step.UseGlovesBlue, HelpType.Drag, itemId: Action71.GlovesBlueItemId, dragTo: blueHands, des: "glove the blue boxer"),
        Hint(4, 4, Action71.Step.GetGlovesRed, HelpType.Click, glovesRed, des: "take the red gloves"),
        Hint(5, 5, Action71.Step.UseGlovesRed, HelpType.Drag, itemId: Action71.GlovesRedItemId, dragTo: redHands, des: "glove the red boxer"),
        Hint(6, 6, Action71.Step.GetPen, HelpType.Click, pen, des: "take the pen"),
        Hint(7, 7, Action71.Step.UsePen, HelpType.Drag, itemId: Action71.PenItemId, dragTo: hair, des: "colour the figure's hair red"),
        Hint(8, 8, Action71.Step.atomizingBox, HelpType.Click, atomizerTouch, des: "spray the ring"),
        Hint(9, 9, Action71.Step.GetFreezing, HelpType.Click, freezing, des: "take the freezing can"),
        Hint(10, 10, Action71.Step.UseFreezing, HelpType.Drag, itemId: Action71.FreezingItemId, dragTo: screenRect, des: "freeze the screen"),
        Hint(11, 11, Action71.Step.GetHummer, HelpType.Click, hummer, des: "take the hammer"),
        Hint(12, 12, Action71.Step.UseHummer, HelpType.Drag, itemId: Action71.HummerItemId, dragTo: screenRect, des: "smash the frozen screen"),
        Hint(13, 13, Action71.Step.Box, HelpType.Click, boxTouch, des: "open the wire box"),
        Hint(14, 14, Action71.Step.BoxDragUpL, HelpType.Drag, dragFrom: nailUL, dragTo: nailUR, des: "swap two wire ends"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action71.GlovesBlueItemId, A + "GlovesBlue", "blue gloves", pic: T + Level71Props.GlovesBluePic),
        Item(Action71.GlovesRedItemId, A + "GlovesRed", "red gloves", pic: T + Level71Props.GlovesRedPic),
        Item(Action71.PenItemId, A + "Pen", "pen", pic: T + Level71Props.PenPic),
        Item(Action71.FreezingItemId, A + "Freezing", "freezing can", pic: T + Level71Props.FreezingPic),
        Item(Action71.HummerItemId, A + "Hammer", "hammer", pic: T + Level71Props.HummerPic),
    ];

    /// <summary>
    /// Yields the carried copies, then the pictures, then the skeletons. The skeletons get their
    /// reach as offsets from their own nodes: the sparks run (-580, -630) from the screen to the
    /// first spectator, the lamp falls 710, and the gas goes (-180, -100) from its box to the ring.
    /// Moving a prop's constant adjusts these, but the -430 and 500 are typed in.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // Sizes repeat those of the things on the floor, so an item keeps its size when dragged
        // out.
        yield return Template(A + "GlovesBlue", BarCopyOf("GlovesBlue", 120, 100, T + Level71Props.GlovesBluePic, Action71.Step.UseGlovesBlue, Action71.GlovesBlueItemId));
        yield return Template(A + "GlovesRed", BarCopyOf("GlovesRed", 120, 100, T + Level71Props.GlovesRedPic, Action71.Step.UseGlovesRed, Action71.GlovesRedItemId));
        yield return Template(A + "Pen", BarCopyOf("Pen", 150, 60, T + Level71Props.PenPic, Action71.Step.UsePen, Action71.PenItemId));
        // The frost is a hidden child, a white ellipse of 300 by 200 at alpha 0xa0, about 63
        // percent. It is found under FrostChild, so the name must come from that constant.
        yield return Template(A + "Freezing", BarCopyOf("Freezing", 80, 130, T + Level71Props.FreezingPic, Action71.Step.UseFreezing, Action71.FreezingItemId)
            .Add(new Node(Action71.FrostChild, 0, 0, 300, 200).Inactive().With(C.Image(WithAlpha(White, 0xa0), ImageShape.Ellipse, outline: false))));
        // No picture is passed for the hammer: the swinging skeleton in its child is what shows.
        yield return Template(A + "Hammer", BarCopy("Hammer", 120, 140, Action71.Step.UseHummer, Action71.HummerItemId)
            .Add(new Node(Action71.SwingChild, 0, 0, 120, 140).With(C.Skeleton(Action71.HammerSwing.Path))));
        foreach (var (name, picture) in Level71Props.Pictures()) yield return new Asset(T + name, picture.ToJson());
        // The sparks reach the first spectator by the wire box, the lamp the desk, the gas the ring.
        foreach (var prop in Level71Props.Skeletons((-430 - ScreenX, Ground + 130 - ScreenY), LampY - 120 - (Ground + 160), (RingX - 500, RingTop + 120 - (Ground + 280))))
            yield return prop;
    }
}
