/*
 * Builds the authoring data of level 36 as a tree of nodes held in fields, most of them made by
 * field initialisers and the cast by the constructor. Scene yields the nodes from back to front
 * and hangs the late children on them as it runs, and Bind hands the same node objects to Action36
 * under its member names. Touch nodes carry an Action36 step, and those that give an item carry
 * its id too, so a tap or a drop reaches the level's logic by step. Hints lists the winning moves,
 * and Items and Extras describe and build the bar items, skeletons and grinding clip. Node, item
 * and asset paths must agree across these methods.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 36: a field behind a barbecue. At the back the hut with its grinding wheel under a roof that
/// slides off, a coil of line on its wall, a pole leaning on it, a stone and tall grass in the field;
/// in front the chopping block where the hatchet is put together, the man who flees, the grill with
/// its cook and the oil can.
/// </summary>
public sealed class Level36 : LevelBuild<Action36, Action36.Step>
{
    /// <summary>
    /// Folder prefix shared by the item paths and by the grinding clip's path in Extras.
    /// </summary>
    private const string A = "Action/Action036/";
    /// <summary>
    /// These paths are used twice, in Items to describe an item and in Extras as the path of its
    /// template, so both must go on taking them from here.
    /// </summary>
    private const string StoneItem = A + "Stone", BladeItem = A + "Blade", LineItem = A + "Line", PoleItem = A + "Pole";
    private const string HatchetItem = A + "Hatchet", GrassItem = A + "Grass";
    // The ground lies above the corner buttons, so the deaths by the grill and the can rest clear of them.
    private const float Ground = -530, Field = -150, CastScale = 0.8f;
    /// <summary>
    /// The hut, wheel, wheel stand, blade, roof, line and pole are all placed from these three
    /// numbers, so changing one moves the group together. The hut's height comes out as 70 - (-190)
    /// = 260.
    /// </summary>
    private const float HutX = -270, HutBase = -190, HutTop = 70;
    // The field's own shades beside the palette's.
    private const string Stone = "#9e9e9eff", StoneDark = "#757575ff", Blade = "#cfd8dcff", LineColour = Yellow, LineDark = "#c9a83cff",
        GrassColour = "#4caf50ff", GrassDark = "#388e3cff", HillLeft = "#9ccc65ff", HillRight = "#aed581ff", FieldGreen = "#8bc34aff", Earth = "#a1887fff",
        Rings = "#d7a86eff", RoofBoards = "#8d4a2f", RoofDark = "#5d2e1c", CanRed = "#c62828ff", CanDark = "#8e1b1bff", GrillLeg = "#424242",
        GrillBowl = "#212121", Coals = "#ff7043", CoalsHot = "#ffeb3bff", Sausage = "#a1502e", SmallFlame = "#ff9800ff", BigFlame = "#ff5722ff", OilFlame = "#ff8a30ff";

    public override int Number => 36;
    public override LevelFacts Facts => new(2, "both deaths", Piece: 202);

    /// <summary>
    /// Filled in the constructor, because the positions have to be divided by CastScale. The list
    /// order is what Bind passes on to the level: index 0 stands left of the grill, index 1 right
    /// of it.
    /// </summary>
    public readonly List<Person> people;
    /// <summary>
    /// Parent of the people's roots; it applies CastScale to all of them at once.
    /// </summary>
    private readonly Node cast;
    /// <summary>
    /// The base is given as y and the height as HutTop - HutBase, so the roof and wheel, placed
    /// from HutTop, stay on the hut when its height is changed.
    /// </summary>
    public readonly Node hut = new Node("Hut", HutX, HutBase, 340, HutTop - HutBase).Standing().With(C.Image(Wood))
        .Add(new Node("Door", 60, -50, 90, 150).With(C.Image(WoodDark)), new Node("Planks", 0, 118, 340, 10).With(C.Image(WoodDark, outline: false)));
    /// <summary>
    /// Its top lies at -530 + 90 = -440, and the hatchet's parts are placed to rest just above that
    /// height.
    /// </summary>
    public readonly Node block = new Node("Block", -300, Ground, 220, 90).Standing().With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 14))
        .Add(new Node("Rings", 0, 38, 180, 16).With(C.Image(Rings, ImageShape.Ellipse)));
    /// <summary>
    /// The centre is at y = 70 + 85 = 155, the same point as the finished blade's. It is also the
    /// place the stone is dragged to, so Bind passes it as gearRect.
    /// </summary>
    public readonly Node gear = new Node("Gear", HutX, HutTop + 85, 150, 150).With(C.Image(Metal, ImageShape.Circle))
        .Add(new Node("Ring", 0, 0, 110, 110).With(C.Image(StoneDark, ImageShape.Circle)), new Node("Axle", 0, 0, 30, 30).With(C.Image(Metal, ImageShape.Circle)));
    // The touch area is the roof as drawn, over the wheel it hides; a tap lifts it off.
    public readonly Node roof = new Node("Roof", HutX, HutTop - 10, 440, 250)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action36.Step.HouseTop)).OnLayer("UI");
    /// <summary>
    /// The drawn roof is a child of the touch node, joined to it in Scene. Bind gives the level
    /// this node as houseTop, since this is the one with the skeleton that plays the opening.
    /// </summary>
    public readonly Node roofSpine = new Node("Spine", 0, 0, 440, 250).AnchorAt(0.5f, 0).With(C.Skeleton(Action36.Roof.Path));
    /// <summary>
    /// Sits exactly on the wheel and starts inactive, so there is no blade to see or tap at first.
    /// Bind hands it to Action36, which then holds the node it needs to show. Its tap carries the
    /// blade's item id.
    /// </summary>
    public readonly Node stoneNeedle = BladeShape("StoneNeedle", HutX, HutTop + 85).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action36.Step.GetNeedleStone, Action36.BladeItemId)).OnLayer("UI");
    /// <summary>
    /// The coil is drawn by child nodes, while the parent's invisible image takes the tap over the
    /// full 130 by 130 area, which is larger than the 100 wide coil.
    /// </summary>
    public readonly Node line = CoilShape("Line", HutX - 90, HutBase + 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action36.Step.GetLine, Action36.LineItemId)).OnLayer("UI");
    /// <summary>
    /// The stick is turned in a child so that the touch rectangle stays upright. A 28 by 280 stick
    /// leaning 8 degrees takes up about 67 by 281, which fits inside the 120 by 290 area.
    /// </summary>
    public readonly Node pole = new Node("Pole", HutX + 215, HutBase + 140, 120, 290)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action36.Step.GetPole, Action36.PoleItemId)).OnLayer("UI")
        .Add(new Node("Stick", 0, 0, 28, 280).Turned(-8).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10)));
    /// <summary>
    /// The tap hands over the step and the item id through the input component; Bind does not
    /// mention this node, nor the line or the pole.
    /// </summary>
    public readonly Node stone = StoneShape("Stone", 40, -200)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action36.Step.GetStone, Action36.StoneItemId)).OnLayer("UI");
    /// <summary>
    /// One node does two jobs: it is the place the hatchet is dragged to, and it has its own tap
    /// step that gives the grass item. Bind therefore passes it under two names.
    /// </summary>
    public readonly Node grass = GrassShape("TallGrass", 300, -250)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action36.Step.GetGress, Action36.GrassItemId)).OnLayer("UI");
    /// <summary>
    /// Yielded in Scene right after the field, ahead of the hut, stone and grass, so those are
    /// drawn over it where they overlap.
    /// </summary>
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 90, -60);
    // The hatchet comes together on the block: the handle, the blade at its head and the line that binds them.
    public readonly Node hatchetPole = new Node("HatchetPole", -20, -6, 220, 26).Inactive().With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10));
    /// <summary>
    /// The polygon's points are fractions of the 70 by 90 box. The back edge starts at 0.2 * 70 =
    /// 14 and runs from 27 to 63 in height, while the cutting edge uses the full 90. Like the
    /// handle and the binding it starts inactive, and Bind gives all three to the level.
    /// </summary>
    public readonly Node hatchetStone = new Node("HatchetBlade", 80, 12, 70, 90).Inactive()
        .With(C.Polygon(Blade, (0.2f, 0.3f), (1, 0), (1, 1), (0.2f, 0.7f)));
    /// <summary>
    /// Empty parent of two wraps, so that switching one node shows or hides the whole binding. The
    /// wraps cover x from 38 to 62, across the back of the blade, which begins at 59.
    /// </summary>
    public readonly Node hatchetLine = new Node("HatchetLine", 50, -6, 34, 44).Inactive()
        .Add(new Node("Wrap1", -8, 0, 8, 44).With(C.Image(LineColour)), new Node("Wrap2", 8, 0, 8, 44).With(C.Image(LineColour)));
    /// <summary>
    /// The blade, the line and the pole are all dropped on this one area, and a tap on it takes the
    /// hatchet. It is the parent of the three parts, so their positions are relative to it: the
    /// handle's centre is at -420 - 6 = -426 and its lower side at -439, just over the block's top
    /// at -440.
    /// </summary>
    public readonly Node hatchetSpot = new Node("HatchetSpot", -300, -420, 270, 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action36.Step.GetHatChet, Action36.HatchetItemId)).OnLayer("UI");
    /// <summary>
    /// Draws the grill and plays its flare-up; the drop area is a separate node, so the full height
    /// with the legs does not count as a target.
    /// </summary>
    public readonly Node grill = new Node("Grill", 160, Ground, 250, 240).Standing().With(C.Skeleton(Action36.Grill.Path));
    /// <summary>
    /// Has no image; it is the rectangle the grass is dropped on. It reaches from 135 to 245 above
    /// the ground, which takes in the coals, the grate and the sausages but leaves out most of the
    /// legs.
    /// </summary>
    public readonly Node grillRect = new Node("GrillTop", 160, Ground + 190, 250, 110);
    /// <summary>
    /// Active from the start and set to play on awake, so it burns as soon as the level is loaded.
    /// </summary>
    private readonly Node effectSmall = new Node("SmallFire", 160, Ground + 215, 180, 40)
        .With(Fx.Particles(SmallFlame, 18, (30, 70), (14, 24), (0.3f, 0.5f), looping: true, playOnAwake: true, angle: 15, radius: 70));
    /// <summary>
    /// Set to play on awake but built inactive, so activating the node is enough to start the
    /// flames. It shares its position with the small fire and spreads wider.
    /// </summary>
    public readonly Node effectBig = new Node("BigFire", 160, Ground + 215, 240, 60).Inactive()
        .With(Fx.Particles(BigFlame, 70, (180, 320), (36, 60), (0.5f, 0.9f), looping: true, playOnAwake: true, angle: 35, radius: 100));
    /// <summary>
    /// The spout and handle are joined here and the sign in Scene. The fire and the blast are
    /// separate nodes placed by the same x of 450, so moving the can means changing those two as
    /// well.
    /// </summary>
    public readonly Node oilCan = new Node("OilCan", 450, Ground, 110, 170).Standing().With(C.Image(CanRed, ImageShape.RoundedRectangle, radius: 12))
        .Add(new Node("Spout", 30, 105, 24, 50).Turned(-25).With(C.Image(CanDark)),
            new Node("Handle", -15, 95, 50, 20).With(C.Image(CanDark, ImageShape.RoundedRectangle, radius: 8)));
    /// <summary>
    /// Starts inactive for the same reason as the big fire: switching the node on starts it.
    /// </summary>
    private readonly Node effectOil = new Node("OilFire", 450, Ground + 180, 120, 60).Inactive()
        .With(Fx.Particles(OilFlame, 30, (80, 160), (24, 40), (0.4f, 0.7f), looping: true, playOnAwake: true, angle: 20, radius: 40));
    /// <summary>
    /// Active from the start but not visible, because both slots of its skeleton are built as not
    /// shown until the bang animation attaches them.
    /// </summary>
    public readonly Node bomb = new Node("Blast", 450, Ground + 90, 10, 10).With(C.Skeleton(Action36.Blast.Path));
    /// <summary>
    /// A marker without an image. It lies outside the scaled cast node, so its x of 400 is a plain
    /// canvas position and is not divided by CastScale.
    /// </summary>
    private readonly Node rightPoint = new("RunTo", 400, Ground, 10, 10);

    /// <summary>
    /// Runs after the field initialisers; Scene and Bind rely on the people and the cast node made
    /// here.
    /// </summary>
    public Level36()
    {
        // Positions are divided by CastScale because the parent multiplies them again: -60 / 0.8 =
        // -75, which the scale brings back to -60. ToList matters, since a lazy query would create
        // new Person objects each time it was read, and the scene and the level would then hold
        // different ones.
        people = new[] { ("People0", -60f, 8), ("People1", 330f, 21) }
            .Select(p => new Person(p.Item1, p.Item2 / CastScale, Ground / CastScale, p.Item3)).ToList();
        // This one stands at x = -60, to the left of the grill at 160 and the other person at 330,
        // so he is turned towards them.
        people[0].FacingRight();
        cast = new Node("Cast", 0, 0, 10, 10).Scaled(CastScale).Add(people.Select(p => p.Root));
    }

    /// <summary>A grey stone with a darker facet.</summary>
    private static Node StoneShape(string name, float x, float y) => new Node(name, x, y, 150, 110).Add(
        new Node("Rock", 0, -5, 130, 80).With(C.Image(Stone, ImageShape.Ellipse)),
        new Node("Facet", -20, 5, 50, 30).With(C.Image(StoneDark, ImageShape.Ellipse, outline: false)));

    /// <summary>The ground blade: a sharp grey wedge.</summary>
    private static Node BladeShape(string name, float x, float y) => new Node(name, x, y, 130, 130)
        .Add(new Node("Edge", 0, 0, 90, 110).With(C.Polygon(Blade, (0, 0.35f), (1, 0), (1, 1), (0, 0.65f))));

    /// <summary>A coil of yellow line.</summary>
    private static Node CoilShape(string name, float x, float y) => new Node(name, x, y, 130, 130).Add(
        new Node("Outer", 0, 0, 100, 100).With(C.Image(LineColour, ImageShape.Circle)),
        new Node("Inner", 0, 0, 56, 56).With(C.Image(LineDark, ImageShape.Circle)),
        new Node("Hole", 0, 0, 22, 22).With(C.Image(Wall, ImageShape.Circle)),
        new Node("End", 40, -50, 10, 40).Turned(20).With(C.Image(LineColour)));

    /// <summary>A tuft of tall grass blades.</summary>
    private static Node GrassShape(string name, float x, float y)
    {
        // Add changes the node it is called on, so the loop's result need not be assigned back.
        var tuft = new Node(name, x, y, 240, 170);
        for (int i = 0; i < 7; i++)
        {
            // Seven blades are spread evenly around the middle one, i = 3. For i = 0 this gives x
            // = -96, a tilt of -18 and a height of 150 - 45 = 105; for i = 3 it gives 0, 0 and the
            // full 150; for i = 6 it gives 96, 18 and 105.
            float bx = -96 + i * 32, tilt = (i - 3) * 6;
            // The points are fractions of the box, a wide foot narrowing to a tip at the middle of
            // the top. The two greens alternate so that neighbouring blades can be told apart.
            tuft.Add(new Node("Blade" + i, bx, 0, 30, 150 - Math.Abs(i - 3) * 15).Turned(tilt)
                .With(C.Polygon(i % 2 == 0 ? GrassColour : GrassDark, (0, 0), (1, 0), (0.5f, 1))));
        }
        return tuft;
    }

    /// <summary>
    /// The order of the yields is the drawing order, later nodes covering earlier ones. Children
    /// are added to field nodes while this runs, so a second enumeration on the same instance would
    /// make those Add calls again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the far hills and the field.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Sun", 380, 470, 130, 130).With(C.Image(Yellow, ImageShape.Circle, outline: false));
        // The hills are whole ellipses centred close to the field's upper edge; the field is drawn
        // after them and covers their lower parts, which leaves rounded tops on the horizon.
        yield return new Node("HillLeft", -300, Field + 40, 800, 260).With(C.Image(HillLeft, ImageShape.Ellipse, outline: false));
        yield return new Node("HillRight", 350, Field + 20, 700, 200).With(C.Image(HillRight, ImageShape.Ellipse, outline: false));
        // The centre is (-150 - 530) / 2 - 80 = -420 and the height 380 + 160 = 540, so the upper
        // edge falls exactly on Field at -150. The lower edge reaches -690, well under the ground
        // strip drawn later, so no gap can open between them.
        yield return new Node("Field", 0, (Field + Ground) / 2 - 80, 1080, Field - Ground + 160).With(C.Image(FieldGreen, outline: false));
        yield return piece;
        // Middle plane: the hut with the wheel under its roof, the line on its wall, the pole against it, the stone and the grass.
        yield return hut;
        // Reaches from the hut's top at 70 up to 130. It comes before the wheel, whose lower edge
        // is at 80, so the wheel hides the upper part of the stand.
        yield return new Node("WheelStand", HutX, HutTop + 30, 40, 60).With(C.Image(WoodDark));
        yield return gear;
        // Must come after the wheel to lie on it and before the roof to be covered by it.
        yield return stoneNeedle;
        yield return roof.Add(roofSpine);
        yield return line;
        yield return pole;
        yield return stone;
        yield return grass;
        // Front plane: the block and the hatchet on it, the cast, the grill and its fires, the oil can.
        yield return new Node("Ground", 0, Ground - 200, 1080, 400).With(C.Image(Earth, outline: false));
        yield return block;
        // The binding is added before the blade, so the blade is drawn over the wraps where the
        // two meet.
        yield return hatchetSpot.Add(hatchetPole, hatchetLine, hatchetStone);
        yield return grill;
        yield return rightPoint;
        // Comes after the grill and before the fires, so the flames are drawn in front of the
        // people.
        yield return cast;
        yield return grillRect;
        yield return effectSmall;
        yield return effectBig;
        // The sign carries one text in five languages, and its plate is slightly see-through, with
        // an alpha of 224 out of 255.
        yield return oilCan.Add(Label.Plate("OilSign", Say(1, new Words("OIL", "油", "油", "油", "기름")), 0, 70, 84, 40, WithAlpha(White, 0xe0), Ink, 28));
        yield return effectOil;
        // Last, so that the burst covers the can, its sign and the fire.
        yield return bomb;
    }

    /// <summary>
    /// Each row ties an Action36 member to a node. Using nameof makes a renamed member stop the
    /// build here instead of leaving a stale string. The grill is split in two: barbecueGrill is
    /// the skeleton and barbecueGrillRect the drop area.
    /// </summary>
    protected override void Bind(LevelComponent<Action36> level) => level
        .Cast(people)
        .Set(nameof(Action36.rightPoint), rightPoint)
        .Set(nameof(Action36.houseTop), roofSpine)
        .Set(nameof(Action36.gearRect), gear)
        .Set(nameof(Action36.stoneNeedle), stoneNeedle)
        .Set(nameof(Action36.hatchetRect), hatchetSpot)
        .Set(nameof(Action36.hatchet_Stone), hatchetStone)
        .Set(nameof(Action36.hatchet_Line), hatchetLine)
        .Set(nameof(Action36.hatchet_pole), hatchetPole)
        .Set(nameof(Action36.gress), grass)
        .Set(nameof(Action36.gressRect), grass)
        .Set(nameof(Action36.barbecueGrillRect), grillRect)
        .Set(nameof(Action36.barbecueGrill), grill)
        .Set(nameof(Action36.effectSmall), effectSmall)
        .Set(nameof(Action36.effectBig), effectBig)
        .Set(nameof(Action36.effectOil), effectOil)
        .Set(nameof(Action36.oil), oilCan)
        .Set(nameof(Action36.bomb), bomb);

    // Following these rows in order wins: the roof, the blade, the line and the pole on the block, the hatchet on the grass, the grass on the grill.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(11, 1, Action36.Step.HouseTop, HelpType.Click, roof, des: "lift the roof off the hut"),
        Hint(1, 2, Action36.Step.GetStone, HelpType.Click, stone, des: "take the stone"),
        Hint(2, 3, Action36.Step.UseStone, HelpType.Drag, itemId: Action36.StoneItemId, dragTo: gear, des: "grind it on the wheel"),
        Hint(4, 4, Action36.Step.UseNeedleStone, HelpType.Drag, itemId: Action36.BladeItemId, dragTo: hatchetSpot, des: "put the blade on the block"),
        Hint(5, 5, Action36.Step.GetLine, HelpType.Click, line, des: "take the line"),
        Hint(6, 6, Action36.Step.UseLine, HelpType.Drag, itemId: Action36.LineItemId, dragTo: hatchetSpot, des: "bind the blade with it"),
        Hint(7, 7, Action36.Step.GetPole, HelpType.Click, pole, des: "take the pole"),
        Hint(8, 8, Action36.Step.UsePole, HelpType.Drag, itemId: Action36.PoleItemId, dragTo: hatchetSpot, des: "fit the handle"),
        Hint(12, 9, Action36.Step.GetHatChet, HelpType.Click, hatchetSpot, des: "take the hatchet"),
        Hint(13, 10, Action36.Step.UseHatChet, HelpType.Drag, itemId: Action36.HatchetItemId, dragTo: grass, des: "cut the grass"),
        Hint(10, 11, Action36.Step.UseGress, HelpType.Drag, itemId: Action36.GrassItemId, dragTo: grillRect, des: "throw the grass on the grill"),
    ];

    /// <summary>
    /// The ids come from Action36, and the same ids go into the touch nodes and the bar copies,
    /// which is what links a picked-up object to its item.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action36.StoneItemId, StoneItem, "stone"),
        Item(Action36.BladeItemId, BladeItem, "blade"),
        Item(Action36.LineItemId, LineItem, "line"),
        Item(Action36.PoleItemId, PoleItem, "pole"),
        Item(Action36.HatchetItemId, HatchetItem, "hatchet"),
        Item(Action36.GrassItemId, GrassItem, "grass"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // Props are stored under the paths that the scene's skeleton nodes name. Opening moves the
        // roof's body to (-170, 230) and turns it 22 degrees within 0.6 seconds.
        yield return RoofProp();
        yield return GrillProp();
        // The bang attaches both bursts at 0 seconds and removes them at 0.8, so nothing stays on
        // screen afterwards.
        yield return BlastProp();
        // Used by the hatchet's bar copy. The chop's length is Action36.CutSeconds, but its keys
        // are fixed times ending at 1.2 seconds, so a change of one calls for a look at the other.
        yield return HatchetProp();
        // The stone spins on the wheel and wears down to the blade.
        yield return new Asset(A + Action36.StoneGrinds, Keys.Clip(Action36.StoneGrinds, Action36.GrindSeconds,
            Keys.Curve("", "localRotation", [(0, 0), (Action36.GrindSeconds, 1080)], "Transform"),
            Keys.Curve("", "localScale.x", [(0, 1), (Action36.GrindSeconds, 0.5f)], "Transform"),
            Keys.Curve("", "localScale.y", [(0, 1), (Action36.GrindSeconds, 0.5f)], "Transform")));
        // The clip sits on the child, and its curves have an empty path, so they turn and shrink
        // the stone's shape and leave the bar copy's own transform alone. Over the grinding time
        // the shape makes 1080 / 360 = 3 turns and ends at half size.
        yield return Template(StoneItem, BarCopy("Stone", 150, 110, Action36.Step.UseStone, Action36.StoneItemId)
            .Add(StoneShape("Grinding", 0, 0).With(C.Clips(A + Action36.StoneGrinds))));
        yield return Template(BladeItem, BarCopy("Blade", 130, 130, Action36.Step.UseNeedleStone, Action36.BladeItemId).Add(BladeShape("Edge", 0, 0)));
        yield return Template(LineItem, BarCopy("Line", 130, 130, Action36.Step.UseLine, Action36.LineItemId).Add(CoilShape("Coil", 0, 0)));
        // The stick is laid at 45 degrees so that its length fits the bar better: 200 by 24 turned
        // this way takes about 158 each way.
        yield return Template(PoleItem, BarCopy("Pole", 130, 130, Action36.Step.UsePole, Action36.PoleItemId)
            .Add(new Node("Stick", 0, 0, 24, 200).Turned(-45).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10))));
        // The skeleton is drawn upwards from the handle's foot, so it is lowered by 100 to put the
        // middle of the 200 long handle at the centre of the copy.
        yield return Template(HatchetItem, BarCopy("Hatchet", 150, 220, Action36.Step.UseHatChet, Action36.HatchetItemId)
            .Add(new Node("Spine", 0, -100, 150, 220).AnchorAt(0.5f, 0).With(C.Skeleton(Action36.Hatchet.Path))));
        // The field's tuft is used again at 0.6 of its size, 240 by 170 becoming 144 by 102, which
        // fits the 160 by 130 copy.
        yield return Template(GrassItem, BarCopy("Grass", 160, 130, Action36.Step.UseGress, Action36.GrassItemId).Add(GrassShape("Bundle", 0, 0).Scaled(0.6f)));
    }

    /// <summary>The hut's roof of boards; opened, it lifts and slides off to the left.</summary>
    private static Asset RoofProp() => new Prop("roof", typeof(Action36.Roof))
        .Slot("boards", "body", ImageShape.Polygon, new { points = new[] { -220, 0, 220, 0, 120, 240, -120, 240 }, fill = RoofBoards })
        .Slot("ridge", "body", ImageShape.Rectangle, new { y = 236, width = 250, height = 16, fill = RoofDark })
        .Slot("eave", "body", ImageShape.Rectangle, new { y = 8, width = 460, height = 18, fill = RoofDark })
        .Anim(Action36.Roof.Idle, 1)
        .Anim(Action36.Roof.Open, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.25f, -20, 120), (0.6f, -170, 230)),
            Keys.Rotate("body", (0, 0), (0.25f, 6), (0.6f, 22))))
        .Asset();

    /// <summary>A kettle grill on three legs with coals; at the flare-up it jumps and glows.</summary>
    private static Asset GrillProp() => new Prop("grill", typeof(Action36.Grill))
        .Slot("legL", "body", ImageShape.Rectangle, new { x = -70, y = 70, width = 14, height = 150, rotation = 12, fill = GrillLeg })
        .Slot("legR", "body", ImageShape.Rectangle, new { x = 70, y = 70, width = 14, height = 150, rotation = -12, fill = GrillLeg })
        .Slot("bowl", "body", ImageShape.Ellipse, new { y = 170, width = 250, height = 110, fill = GrillBowl })
        .Slot("coals", "body", ImageShape.Ellipse, new { y = 200, width = 210, height = 40, fill = Coals, outlineWidth = 0 })
        .Slot("grate", "body", ImageShape.Rectangle, new { y = 212, width = 240, height = 8, fill = Stone })
        .Slot("sausage1", "body", ImageShape.RoundedRectangle, new { x = -50, y = 224, width = 70, height = 20, radius = 10, fill = Sausage })
        .Slot("sausage2", "body", ImageShape.RoundedRectangle, new { x = 40, y = 224, width = 70, height = 20, radius = 10, fill = Sausage })
        .Anim(Action36.Grill.Idle, 1)
        .Anim(Action36.Grill.Flare, 0.8f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.08f, 1.12f), (0.3f, 0.96f, 0.95f), (0.8f, 1, 1)),
            Keys.Colour("coals", (0, CoalsHot), (0.8f, Coals)))
        .Asset();

    /// <summary>The oil can's explosion: a yellow and red burst, gone after the bang.</summary>
    private static Asset BlastProp() => new Prop("blast", typeof(Action36.Blast))
        .Slot("outer", "body", ImageShape.Polygon, new { points = new[] { -170, 0, -60, 50, 0, 180, 60, 50, 170, 0, 60, -50, 0, -150, -60, -50 }, fill = Coals }, shown: false)
        .Slot("inner", "body", ImageShape.Polygon, new { points = new[] { -90, 0, -30, 30, 0, 100, 30, 30, 90, 0, 30, -30, 0, -80, -30, -30 }, fill = Danger, outlineWidth = 0 }, shown: false)
        .Anim(Action36.Blast.Idle, 1)
        .Anim(Action36.Blast.Bang, 0.8f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.5f, 1.5f), (0.8f, 1.9f, 1.9f)),
            Keys.All(Keys.Attachment("outer", (0, "outer"), (0.8f, null)), Keys.Attachment("inner", (0, "inner"), (0.8f, null))))
        .Asset();

    /// <summary>The hatchet: a handle, the stone blade bound with line; it chops twice.</summary>
    private static Asset HatchetProp() => new Prop("hatchet", typeof(Action36.Hatchet))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = 100, width = 24, height = 200, radius = 10, fill = Wood })
        .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { 10, 160, 75, 140, 75, 225, 10, 205 }, fill = Blade })
        .Slot("wrap", "body", ImageShape.Rectangle, new { y = 182, width = 34, height = 30, fill = Yellow })
        .Anim(Action36.Hatchet.Idle, 1)
        .Anim(Action36.Hatchet.Chop, Action36.CutSeconds, Keys.Rotate("body", (0, 0), (0.25f, 35), (0.45f, -55), (0.7f, 35), (0.9f, -55), (1.2f, 0)))
        .Asset();
}
