/*
 * Draws the movable props of the beach level as small skeletons and gives them the animations the
 * level's script plays. Level78.Extras runs through Pictures and Skeletons and hands the results
 * on as assets, and the scene's nodes then refer to those skeletons by the Path constants in
 * Action78. The builders chain bones, slots and clips on a Prop and close with Asset(), apart from
 * the flames, which SharedProps makes. Clip names are taken from Action78, so art and script share
 * one spelling. NoteGrid and the two public colours are used while Level78 builds its nodes;
 * NoteGrid marks the digits of Action78.Code, the same code the keypad's lock is given.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 78's prop skeletons and the bar's pictures of the board and the wine, with the names its script plays.</summary>
internal static class Level78Props
{
    /// <summary>
    /// These colours are six digits, without alpha. Slot fills take them as they are, while colour
    /// keys, slot colours, pictures and node images get eight digits by adding "ff" or through
    /// WithAlpha. Several are shared between props: Shell also paints the bag's band and the crab's
    /// angry pupils, and ShellDark the music box's lid.
    /// </summary>
    private const string Snow = "#ffffff", Night = "#2b2b2b", Shell = "#e2574c", ShellDark = "#a8413e", Leaf = "#4f9a58", LeafDark = "#3a7a44";
    /// <summary>
    /// Glass is opaque in the car's windows but goes through WithAlpha with 0x50, about a third
    /// opaque, on the safe's door, so that what lies behind the door can be seen.
    /// </summary>
    private const string Trunk = "#9c6b3c", Nut = "#7a4f2a", CarBody = "#4a90d9", CarDark = "#2f6aa8", Glass = "#bfe3f2", Tyre = "#333333";
    /// <summary>
    /// Brass serves both the safe's handle and the music box, and Pole both the umbrella and the
    /// rivets of the keypad's window, so a change here shows on more than one prop.
    /// </summary>
    private const string Steel = "#6f7b86", SteelDark = "#4c565f", Brass = "#f4c542", Canvas = "#f29bb5", CanvasLight = "#fff1e0", Pole = "#d9d9d9";
    /// <summary>
    /// WineRed colours the bottle on the table, the wet patch on the bag and the bar's picture, and
    /// through WineColour the bottle in the safe and the spilt drops. Changing it here keeps the
    /// wine alike everywhere.
    /// </summary>
    private const string Straw = "#e8c170", StrawDark = "#b8903f", Stain = "#7a1f3a", WineRed = "#8c1c3a", Label = "#f3e3c7", Flame = "#f08a24";
    /// <summary>
    /// Plank has the same shade as Level78's own Plank, which is written there with its alpha. This
    /// one paints the bar's picture and that one the board in the scene and in the hand, so change
    /// them together.
    /// </summary>
    private const string FlameCore = "#ffe14d", FlameEdge = "#e2574c", Plank = "#b07a45", PlankDark = "#7d5330", BoxRed = "#c0504d", Note = "#7ec8e3";
    /// <summary>
    /// Lengths of the keypad window's two clips. Each is also the time of its clip's last key, so
    /// the panel reaches its final size just as the clip ends; the overshoot to 1.03 comes at 0.7
    /// of Pop, about 0.303.
    /// </summary>
    private const float Pop = 0.433f, Fold = 0.333f;

    /// <summary>
    /// The props are built one by one as Level78.Extras asks for them. A new builder must be
    /// yielded here to reach the level's assets, and a prop taken out leaves the nodes that name
    /// its Path without a skeleton.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The wheels hang on the root and the rest on the body, so the car rocks while its wheels
        // stay put. The door's slot is 70 wide and centred at 35, which puts its left edge on the
        // door bone; scaling x to 0.25 therefore narrows it to 17.5 at the hinge, and it is shut
        // again at 0.6.
        yield return Car();
        // Legs and body are separate bones under the root, so the legs scuttle without shaking the
        // shell. Walk ends on the values it starts from and can repeat without a jump. The eyes
        // are not drawn here: they are a skeleton of their own, so a mood can play while the crab
        // walks.
        yield return Crab();
        // The exclamation mark starts hidden. Fright attaches its bar and dot at 0, swells them
        // from 0.3 to 1.2 and takes them off at 0.6, so a new part of the mark needs both
        // attachment keys as well. Angry changes just the pupils and has them back in their first
        // colour at 0.6.
        yield return CrabFace();
        // Draws the panel alone, at the 620 by 700 of the Window node. The keys, lights and close
        // button are separate nodes beside it, so these scale keys don't resize them. Out stops at
        // a tenth of full size, so the clip by itself does not make the panel vanish.
        yield return SafeWindow();
        // The door bone sits at -95 and the door, 190 wide, is centred 95 to its right, so its
        // left edge is the hinge. Open squeezes it to 0.12, about 23 wide, and ends there with no
        // key to close it. The bottle is a node of its own, which Level78 places after the safe.
        yield return Safe();
        // On lifts the lid to 60 degrees, and Playing holds it there with a single key; without
        // that key the lid would not be kept open while the music plays. The notes are hidden
        // until Playing attaches them, and their bobbing returns to its start at 1, so the clip
        // can loop.
        yield return MusicBox();
        // The root is at the crown and the trunk reaches 900 below it: with the Palm node at 470
        // the foot comes to -430, just under the ground line at -420. Shake turns the crown bone
        // alone, so leaves and nuts sway over a still trunk. The nuts drawn here are not the one
        // that falls.
        yield return CocoTree();
        // The base bone is the foot of the pole, 500 below the canopy, so turning it by -32 tips
        // the whole umbrella and carries the canopy about 265 to the right. HitAside starts and
        // ends at that same -32, which keeps it from jumping against Aside. The base's x of 60
        // makes up for the node standing 60 left of UmbrellaX.
        yield return San();
        // The handle is an outlined ellipse with a clear fill, listed before the bag so that the
        // bag's body covers its lower part.
        yield return Bag();
        // The body bone lies at the bottle's bottom: a height of 110 centred at 55 starts at 0.
        // Drop therefore tips it over its base, to the right where the bag stands, and leaves it
        // lying at -95.
        yield return Wine();
        // The slots begin fully transparent, and Burst makes them opaque at time 0. The splash
        // fades out by 0.6, while the two halves have just that one colour key and stay opaque to
        // the clip's end. The whole nut seen falling is the circle image on Level78's Coconut
        // node, which carries this skeleton as a child.
        yield return Coconut();
        // One skeleton serves all the level's fires. Their sizes come from the nodes' scales, from
        // 0.7 on the carried board to 2.4 for the big fire.
        yield return Flames();
    }

    /// <summary>A little car seen from the side: "open" its door swings out and it rocks on its wheels.</summary>
    private static Asset Car() => new Prop("car", typeof(Action78.Car))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: 10, y: 10))
        .Slot("body", "body", ImageShape.RoundedRectangle, new { y = 10, width = 300, height = 80, radius = 24, fill = CarBody })
        .Slot("cabin", "body", ImageShape.RoundedRectangle, new { x = -10, y = 60, width = 180, height = 70, radius = 26, fill = CarDark })
        .Slot("window", "body", ImageShape.RoundedRectangle, new { x = -50, y = 62, width = 70, height = 44, radius = 10, fill = Glass })
        .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 35, y = 40, width = 70, height = 90, radius = 10, fill = CarBody })
        .Slot("doorWindow", "door", ImageShape.RoundedRectangle, new { x = 35, y = 52, width = 50, height = 40, radius = 8, fill = Glass })
        .Slot("lamp", "body", ImageShape.Circle, new { x = 140, y = 20, radius = 12, fill = FlameCore })
        .Slot("wheelL", "root", ImageShape.Circle, new { x = -90, y = -35, radius = 32, fill = Tyre })
        .Slot("wheelR", "root", ImageShape.Circle, new { x = 90, y = -35, radius = 32, fill = Tyre })
        .Anim(Action78.Car.Idle, 1)
        .Anim(Action78.Car.Open, 0.6f, Keys.All(Keys.Scale("door", (0, 1, 1), (0.2f, 0.25f, 1), (0.45f, 0.25f, 1), (0.6f, 1, 1)),
            Keys.Rotate("body", (0, 0), (0.15f, 3), (0.3f, -2), (0.45f, 1), (0.6f, 0))))
        .Asset();

    /// <summary>The crab's shell, claws and legs: "walk" its legs scuttle.</summary>
    private static Asset Crab() => new Prop("crab", typeof(Action78.Crab))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("legs", "root"), Prop.Bone("clawL", "body", x: -55, y: 20), Prop.Bone("clawR", "body", x: 55, y: 20))
        .Slot("legL", "legs", ImageShape.Rectangle, new { x = -40, y = -25, width = 40, height = 10, rotation = 30, fill = ShellDark })
        .Slot("legR", "legs", ImageShape.Rectangle, new { x = 40, y = -25, width = 40, height = 10, rotation = -30, fill = ShellDark })
        .Slot("shell", "body", ImageShape.Ellipse, new { width = 110, height = 60, fill = Shell })
        .Slot("clawL", "clawL", ImageShape.Circle, new { radius = 18, fill = Shell })
        .Slot("clawR", "clawR", ImageShape.Circle, new { radius = 18, fill = Shell })
        .Anim(Action78.Crab.Idle, 1)
        .Anim(Action78.Crab.Walk, 0.3f, Keys.All(Keys.Move("legs", (0, 0, 0), (0.15f, 6, 4), (0.3f, 0, 0)), Keys.Rotate("clawL", (0, 0), (0.15f, 15), (0.3f, 0)),
            Keys.Rotate("clawR", (0, 0), (0.15f, -15), (0.3f, 0))))
        .Asset();

    /// <summary>The crab's eyes on their stalks: cross ("shengqi") or startled, with an exclamation mark ("tanhao").</summary>
    private static Asset CrabFace() => new Prop("crabface", typeof(Action78.CrabFace))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("mark", "root", y: 70))
        .Slot("stalkL", "body", ImageShape.Rectangle, new { x = -16, y = 10, width = 6, height = 24, fill = ShellDark, outlineWidth = 0 })
        .Slot("stalkR", "body", ImageShape.Rectangle, new { x = 16, y = 10, width = 6, height = 24, fill = ShellDark, outlineWidth = 0 })
        .Slot("eyeL", "body", ImageShape.Circle, new { x = -16, y = 26, radius = 10, fill = Snow })
        .Slot("eyeR", "body", ImageShape.Circle, new { x = 16, y = 26, radius = 10, fill = Snow })
        .Slot("pupilL", "body", ImageShape.Circle, new { x = -14, y = 26, radius = 4, fill = Night, outlineWidth = 0 }, Night + "ff")
        .Slot("pupilR", "body", ImageShape.Circle, new { x = 18, y = 26, radius = 4, fill = Night, outlineWidth = 0 }, Night + "ff")
        .Slot("markBar", "mark", ImageShape.RoundedRectangle, new { y = 10, width = 12, height = 34, radius = 5, fill = FlameCore }, shown: false)
        .Slot("markDot", "mark", ImageShape.Circle, new { y = -18, radius = 6, fill = FlameCore }, shown: false)
        .Anim(Action78.CrabFace.Idle, 1)
        .Anim(Action78.CrabFace.Angry, 0.6f, slotKeys: Keys.All(Keys.Colour("pupilL", (0, Night + "ff"), (0.1f, Shell + "ff"), (0.6f, Night + "ff")),
            Keys.Colour("pupilR", (0, Night + "ff"), (0.1f, Shell + "ff"), (0.6f, Night + "ff"))))
        .Anim(Action78.CrabFace.Fright, 0.6f, Keys.Scale("mark", (0, 0.3f, 0.3f), (0.2f, 1.2f, 1.2f), (0.6f, 1, 1)),
            Keys.All(Keys.Attachment("markBar", (0, "markBar"), (0.6f, null)), Keys.Attachment("markDot", (0, "markDot"), (0.6f, null))))
        .Asset();

    /// <summary>The keypad's window: a steel panel that pops in ("on") and folds away ("out").</summary>
    private static Asset SafeWindow() => new Prop("safewindow", typeof(Action78.SafeWindow))
        .Slot("panel", "body", ImageShape.RoundedRectangle, new { width = 620, height = 700, radius = 36, fill = Steel })
        .Slot("inset", "body", ImageShape.RoundedRectangle, new { y = -20, width = 560, height = 560, radius = 24, fill = SteelDark })
        .Slot("rivetL", "body", ImageShape.Circle, new { x = -270, y = 310, radius = 10, fill = Pole })
        .Slot("rivetR", "body", ImageShape.Circle, new { x = 270, y = -310, radius = 10, fill = Pole })
        .Anim(Action78.SafeWindow.Idle, 1)
        .Anim(Action78.SafeWindow.On, Pop, Keys.Scale("body", (0, 0.85f, 0.85f), (Pop * 0.7f, 1.03f, 1.03f), (Pop, 1, 1)))
        .Anim(Action78.SafeWindow.Out, Fold, Keys.Scale("body", (0, 1, 1), (Fold, 0.1f, 0.1f)))
        .Asset();

    /// <summary>The wine safe: a steel box whose glass door shows the bottle inside; "open" swings the door to its hinge.</summary>
    private static Asset Safe() => new Prop("safe", typeof(Action78.Safe))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -95))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 220, height = 240, radius = 14, fill = Steel })
        .Slot("inside", "body", ImageShape.RoundedRectangle, new { width = 180, height = 200, radius = 8, fill = SteelDark, outlineWidth = 0 })
        .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 95, width = 190, height = 210, radius = 10, fill = WithAlpha(Snow, 0x00), outline = Night, outlineWidth = 8 })
        .Slot("glass", "door", ImageShape.RoundedRectangle, new { x = 95, width = 170, height = 190, radius = 8, fill = WithAlpha(Glass, 0x50), outlineWidth = 0 })
        .Slot("keys", "door", ImageShape.RoundedRectangle, new { x = 165, y = 70, width = 30, height = 40, radius = 4, fill = Night })
        .Slot("handle", "door", ImageShape.RoundedRectangle, new { x = 165, y = 0, width = 16, height = 60, radius = 6, fill = Brass })
        .Anim(Action78.Safe.Idle, 1)
        .Anim(Action78.Safe.Open, 0.5f, Keys.Scale("door", (0, 1, 1), (0.5f, 0.12f, 1)))
        .Asset();

    /// <summary>A music box with its crank: "on" its lid opens, "idle_on" notes bob out of it.</summary>
    private static Asset MusicBox() => new Prop("musicbox", typeof(Action78.MusicBox))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -60, y: 25), Prop.Bone("notes", "body", y: 60))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { y = -10, width = 130, height = 70, radius = 10, fill = BoxRed })
        .Slot("band", "body", ImageShape.Rectangle, new { y = -10, width = 130, height = 12, fill = Brass, outlineWidth = 0 })
        .Slot("crank", "body", ImageShape.RoundedRectangle, new { x = 78, y = -5, width = 30, height = 10, radius = 4, fill = Brass })
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 60, y = 8, width = 136, height = 18, radius = 6, fill = ShellDark })
        .Slot("noteA", "notes", ImageShape.Circle, new { x = -20, radius = 10, fill = Night }, shown: false)
        .Slot("noteB", "notes", ImageShape.Circle, new { x = 25, y = 20, radius = 10, fill = Night }, shown: false)
        .Anim(Action78.MusicBox.Idle, 1)
        .Anim(Action78.MusicBox.On, 0.5f, Keys.Rotate("lid", (0, 0), (0.5f, 60)))
        .Anim(Action78.MusicBox.Playing, 1f, Keys.All(Keys.Rotate("lid", (0, 60)), Keys.Move("notes", (0, 0, 0), (0.5f, 10, 25), (1, 0, 0))),
            Keys.All(Keys.Attachment("noteA", (0, "noteA")), Keys.Attachment("noteB", (0, "noteB"))))
        .Asset();

    /// <summary>The palm: a leaning trunk under a crown of leaves and coconuts; "shake" the crown sways.</summary>
    private static Asset CocoTree() => new Prop("cocotree", typeof(Action78.CocoTree))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("crown", "body", x: 20, y: 0))
        .Slot("trunk", "body", ImageShape.Polygon, new { fill = Trunk, points = new[] { -110f, -900, -40, -900, 25, 0, -15, 0 } })
        .Slot("leafL", "crown", ImageShape.Ellipse, new { x = -100, y = 10, width = 220, height = 70, rotation = 20, fill = Leaf })
        .Slot("leafR", "crown", ImageShape.Ellipse, new { x = 100, y = 10, width = 220, height = 70, rotation = -20, fill = Leaf })
        .Slot("leafTop", "crown", ImageShape.Ellipse, new { y = 60, width = 180, height = 80, fill = LeafDark })
        .Slot("nutA", "crown", ImageShape.Circle, new { x = -20, y = -40, radius = 24, fill = Nut })
        .Slot("nutB", "crown", ImageShape.Circle, new { x = 25, y = -45, radius = 24, fill = Nut })
        .Slot("nutC", "crown", ImageShape.Circle, new { x = 3, y = -10, radius = 24, fill = Nut })
        .Anim(Action78.CocoTree.Idle, 1)
        .Anim(Action78.CocoTree.Shake, 0.6f, Keys.Rotate("crown", (0, 0), (0.1f, 8), (0.25f, -8), (0.4f, 5), (0.5f, -3), (0.6f, 0)))
        .Asset();

    /// <summary>The beach umbrella on its pole over the table: "idle2" it leans aside, "open" and "open2" it bounces as a coconut hits or passes.</summary>
    private static Asset San() => new Prop("san", typeof(Action78.San))
        .Bones(Prop.Bone("root"), Prop.Bone("base", "root", x: 60, y: -500), Prop.Bone("body", "base", y: 500))
        .Slot("pole", "body", ImageShape.Rectangle, new { y = -250, width = 14, height = 500, fill = Pole })
        .Slot("canopy", "body", ImageShape.Ellipse, new { y = 0, width = 360, height = 140, fill = Canvas })
        .Slot("stripe", "body", ImageShape.Ellipse, new { y = 0, width = 120, height = 140, fill = CanvasLight })
        .Slot("tip", "body", ImageShape.Circle, new { y = 70, radius = 10, fill = Pole })
        .Anim(Action78.San.Idle, 1)
        .Anim(Action78.San.Aside, 1, Keys.Rotate("base", (0, -32)))
        .Anim(Action78.San.Hit, 0.5f, Keys.Scale("body", (0, 1, 1), (0.1f, 1.08f, 0.8f), (0.3f, 0.96f, 1.06f), (0.5f, 1, 1)))
        .Anim(Action78.San.HitAside, 0.5f, Keys.Rotate("base", (0, -32), (0.15f, -38), (0.3f, -28), (0.5f, -32)))
        .Asset();

    /// <summary>The straw beach bag: "open" the wine soaks it dark, "idle2" it stays so.</summary>
    private static Asset Bag()
    {
        // Gives both wet clips the same keys: the patch is attached at 0 and the bag goes from
        // straw to stain by time t. Soaked(0.6f) fades across the whole clip; with Soaked(0) both
        // colours fall on time 0 and the stain comes last, so the idle clip has no fade.
        JsonObject Soaked(float t) => Keys.All(Keys.Colour("bag", (0, Straw + "ff"), (t, Stain + "ff")), Keys.Attachment("wet", (0, "wet")));
        return new Prop("bag", typeof(Action78.Bag))
            .Slot("handle", "body", ImageShape.Ellipse, new { y = 60, width = 120, height = 90, fill = WithAlpha(Snow, 0x00), outline = StrawDark, outlineWidth = 12 })
            .Slot("bag", "body", ImageShape.Polygon, new { fill = Snow, points = new[] { -90f, -60, 90, -60, 75, 60, -75, 60 } }, Straw + "ff")
            .Slot("band", "body", ImageShape.Rectangle, new { y = 20, width = 150, height = 14, fill = Shell, outlineWidth = 0 })
            .Slot("wet", "body", ImageShape.Ellipse, new { y = -20, width = 150, height = 60, fill = WithAlpha(WineRed, 0xb0), outlineWidth = 0 }, shown: false)
            .Anim(Action78.Bag.Idle, 1)
            .Anim(Action78.Bag.Soaked, 0.6f, slotKeys: Soaked(0.6f))
            .Anim(Action78.Bag.SoakedIdle, 1, slotKeys: Soaked(0))
            .Asset();
    }

    /// <summary>The wine bottle set on the table: "drop" it tips over towards the bag.</summary>
    private static Asset Wine() => new Prop("wine", typeof(Action78.Wine))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -75))
        .Slot("bottle", "body", ImageShape.RoundedRectangle, new { y = 55, width = 60, height = 110, radius = 14, fill = WineRed })
        .Slot("neck", "body", ImageShape.RoundedRectangle, new { y = 130, width = 22, height = 50, radius = 6, fill = WineRed })
        .Slot("label", "body", ImageShape.RoundedRectangle, new { y = 55, width = 50, height = 40, radius = 4, fill = Label })
        .Anim(Action78.Wine.Idle, 1)
        .Anim(Action78.Wine.Drop, 0.4f, Keys.Rotate("body", (0, 0), (0.4f, -95)))
        .Asset();

    /// <summary>A coconut breaking: two shell halves and a splash of milk, shown only while it bursts.</summary>
    private static Asset Coconut() => new Prop("coconut78", typeof(Action78.Coconut))
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root"), Prop.Bone("right", "root"), Prop.Bone("body", "root"))
        .Slot("splash", "body", ImageShape.Circle, new { radius = 30, fill = Snow, outlineWidth = 0 }, WithAlpha(Snow, 0x00))
        .Slot("left", "left", ImageShape.Ellipse, new { x = -14, width = 28, height = 56, fill = Nut }, WithAlpha(Snow, 0x00))
        .Slot("right", "right", ImageShape.Ellipse, new { x = 14, width = 28, height = 56, fill = Nut }, WithAlpha(Snow, 0x00))
        .Anim(Action78.Coconut.Idle, 1)
        .Anim(Action78.Coconut.Burst, 0.6f, Keys.All(
                Keys.Move("left", (0, 0, 0), (0.6f, -40, -20)), Keys.Rotate("left", (0, 0), (0.6f, 60)),
                Keys.Move("right", (0, 0, 0), (0.6f, 40, -20)), Keys.Rotate("right", (0, 0), (0.6f, -60)),
                Keys.Scale("body", (0, 0.3f, 0.3f), (0.3f, 1.4f, 1.1f), (0.6f, 1.6f, 1.2f))),
            Keys.All(Keys.Colour("splash", (0, Snow + "ff"), (0.6f, WithAlpha(Snow, 0x00))), Keys.Colour("left", (0, Snow + "ff")), Keys.Colour("right", (0, Snow + "ff"))))
        .Asset();

    /// <summary>Every fire of the level at its own size.</summary>
    private static Asset Flames() => SharedProps.Flames("flames", typeof(Action78.Flames), Action78.Flames.Idle);

    /// <summary>The bar's pictures: the plank, and the bottle of wine.</summary>
    public static IEnumerable<(string, JsonObject)> Pictures(string folder)
    {
        // The path must match the pic given for the item in Level78.Items. Unlike slots, these
        // shapes are given by their edges: 6, 46, 114, 74 is a plank 108 wide and 28 high on the
        // 120 square.
        yield return (folder + "board", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 6, 46, 114, 74, Plank + "ff", radius: 6)
            .Shape(ImageShape.Rectangle, 16, 58, 104, 62, PlankDark + "ff", outline: false)
            .Shape(ImageShape.Ellipse, 26, 52, 36, 58, PlankDark + "ff", outline: false).ToJson());
        // Heights count upwards: the body fills 6 to 76 and the neck 70 to 110, overlapping by 6
        // so that no gap shows between them. The label comes last to lie on top of the body.
        yield return (folder + "wine", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 42, 6, 78, 76, WineRed + "ff", radius: 10)
            .Shape(ImageShape.RoundedRectangle, 53, 70, 67, 110, WineRed + "ff", radius: 4)
            .Shape(ImageShape.RoundedRectangle, 46, 24, 74, 50, Label + "ff", radius: 3).ToJson());
    }

    /// <summary>The note stuck on the safe: the keypad's nine keys, its code marked.</summary>
    public static IEnumerable<Node> NoteGrid(float cell) => Enumerable.Range(1, 9).Select(n =>
        new Node("Mark" + n, ((n - 1) % 3 - 1) * cell, (1 - (n - 1) / 3) * cell, cell * 0.8f, cell * 0.8f)
            .With(C.Image(Action78.Code.Contains(n) ? Red : WithAlpha(Night, 0x30), ImageShape.RoundedRectangle, outline: false, radius: 4)));

    /// <summary>
    /// Level78 passes these straight to node images and to the liquid's drops, so they carry the
    /// alpha that the private colours lack.
    /// </summary>
    public const string NoteColour = Note + "ff", WineColour = WineRed + "ff";
}
