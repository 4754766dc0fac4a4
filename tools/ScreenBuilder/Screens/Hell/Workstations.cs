/*
 * Builds the look-specific part of a hell floor as trees of Obj nodes: the station's artwork, the
 * component that drives it, the press's riders and the wall decorations. Station picks parts by
 * look number and PropComponents picks the matching component by the same number, so the two
 * switches must agree. They are tied by text alone: node paths under unlockedRoot/AlchemyProp,
 * animation names and clip names have to match on both sides. Skeletons and clips are made through
 * the Assets passed in. An unknown look or decoration number throws.
 */
using static ScreenBuilder.Screens.Hell.HellLook;

namespace ScreenBuilder.Screens.Hell;

/// <summary>
/// The floors' workstations: a cauldron, a spike rack with its hammer, an anvil, an ice block with its coil, a bone
/// mill, a throne with its cat, a press or an organ; their skeletons, clips and the prop component that works them.
/// </summary>
public static class Workstations
{
    /// <summary>
    /// Looks whose Station parts include the node named Fire. PropComponent tests this list before
    /// its switch, so a look added here needs that node too.
    /// </summary>
    private static readonly int[] FireLooks = [1, 3];
    /// <summary>
    /// Each name is used as the rider's skeleton name, as its node name under People and in the
    /// path list PropComponent gives the press.
    /// </summary>
    private static readonly (string Name, string Colour)[] RiderColours = [("RiderRed", DevilRed), ("RiderPurple", "#7b2cbfff")];

    /// <summary>
    /// Returns the node named Station with the parts of one look, 1 to 8. The colour tints the pot
    /// of look 1 and the glow of look 3; the other looks ignore it and use the Looks table or fixed
    /// colours. Later parts are drawn over earlier ones, so each list runs from back to front.
    /// </summary>
    public static Obj Station(Assets a, int look, string colour)
    {
        // Polygon points are fractions of the node's size, with y pointing up: the middle tip at
        // (0.5, 1) reaches the full height of 90, the side tips at 0.7 reach 63.
        var fire = Node("Fire", (0, -150), (220, 90), [Image(Ember, "Polygon", outlineColor: Ink, outline: 3,
            points: new (Num, Num)[] { (0, 0), (1, 0), (0.85, 0.7), (0.7, 0.3), (0.5, 1), (0.3, 0.3), (0.15, 0.7) })]);
        // Mill and Press return tuples because PropComponents needs their clip names as well; here
        // just the parts are taken.
        List<Obj> parts = look switch
        {
            1 => [fire, Node("Pot", (0, -50), (300, 200), [Image(colour, "Ellipse", outlineColor: Ink, outline: 5)]),
                Node("Rim", (0, 40), (320, 50), [Image("#343a40ff", "RoundedRectangle", radius: 25, outlineColor: Ink, outline: 4)]),
                Node("Brew", (0, 40), (270, 30), [Image("#80ed99ff", "Ellipse", outline: false)])],
            2 => Spikes(a),
            3 => [fire, Node("Anvil", (0, -40), (300, 110), [Image("#343a40ff", "Polygon", outlineColor: Ink, outline: 5,
                    points: new (Num, Num)[] { (0.2, 0), (0.8, 0), (0.7, 0.5), (1, 0.75), (1, 1), (0, 1), (0, 0.75), (0.3, 0.5) })]),
                Node("Glow", (0, 30), (160, 40), [Image(colour, "RoundedRectangle", radius: 20, outlineColor: Ink, outline: 3)])],
            4 => Ice(a),
            5 => Mill(a).Parts,
            6 => Throne(a),
            7 => Press(a).Parts,
            8 => Organ(a),
            _ => throw new ArgumentException($"No floor look {look}."),
        };
        return Node("Station", (0, -60), (360, 360), children: parts);
    }

    /// <summary>The spike pit: the spikes jab up when struck; a hammer raises and strikes them.</summary>
    private static List<Obj> Spikes(Assets a)
    {
        // Five triangles 50 wide, 60 apart: spike 0 spans -145 to -95 and spike 4 spans 95 to 145,
        // so the row is centred. They share the bone main, so work lifts the whole row by 30
        // within 0.1 seconds and lets it sink back by 0.5.
        var spikes = Skeleton(a, "SpikeRow", Enumerable.Range(0, 5).Select(i => ($"spike{i}", "main",
                Shape("polygon", 0, 0, "#f8f9fa", more: ("points", new Num[] { -145 + 60 * i, -45, -95 + 60 * i, -45, -120 + 60 * i, 45 })))),
            [Still, new Obj { ["name"] = "work", ["duration"] = 0.5, ["bones"] = new Obj { ["main"] = new Obj { ["translate"] = new[] {
                Key(0, 0, 0), Key(0.1, 0, 30), Key(0.5, 0, 0) } } } }]);
        // Both shapes hang on the bone arm, so the hammer swings about the foot of its handle:
        // centre 70 and height 150 put the lower end at -5, next to the pivot. It goes to 45
        // degrees, whips to -60 in 0.15 seconds and ends at 0, where it began.
        var hammer = Skeleton(a, "Hammer", [
                ("handle", "arm", Shape("roundedRectangle", 0, 70, "#7f5539", more: [("width", 24), ("height", 150), ("radius", 8)])),
                ("head", "arm", Shape("roundedRectangle", 0, 150, "#6c757d", more: [("width", 110), ("height", 56), ("radius", 10)]))],
            [Still, new Obj { ["name"] = "attack", ["duration"] = 0.6, ["bones"] = new Obj { ["arm"] = new Obj { ["rotate"] = RotKeys((0, 0), (0.3, 45), (0.45, -60), (0.6, 0)) } } }],
            bones: [("arm", null, 0, -80)]);
        // The rack's top edge is at -90 + 50 = -40 and the spikes' base at 5 - 45 = -40, so they
        // stand on it at rest.
        return
        [
            Node("Rack", (0, -90), (320, 100), [Image(Looks[2].Station, "RoundedRectangle", radius: 12, outlineColor: Ink, outline: 5)]),
            SkeletonNode("Spikes", (0, 5), (320, 90), spikes),
            SkeletonNode("Hammer", (150, 40), (160, 300), hammer),
        ];
    }

    /// <summary>The ice dungeon: a coil on the block that sparks while the floor works.</summary>
    private static List<Obj> Ice(Assets a)
    {
        // Idle keys the spark to null at time 0 so that none shows at rest; work flashes it from 0
        // to 0.2 and from 0.3 to 0.6 seconds. Attachment keys switch at once and hold until the
        // next key, while the scale keys blend. The pulse acts on main and so carries rod, ball
        // and spark together.
        var coil = Skeleton(a, "IceCoil", [
                ("rod", "main", Shape("roundedRectangle", 0, 0, "#adb5bd", more: [("width", 30), ("height", 120), ("radius", 8)])),
                ("ball", "main", Shape("circle", 0, 70, "#4cc9f0", more: ("radius", 34))),
                ("spark", "main", Shape("polygon", 0, 0, "#ffd60a", more: ("points", new[] { 10, 90, 60, 120, 30, 130, 80, 170, 20, 135, 45, 125 })))],
            [new Obj { ["name"] = "idle", ["duration"] = 1, ["slots"] = new Obj { ["spark"] = new Obj { ["attachment"] = new[] { Shown(0, null) } } } },
             new Obj { ["name"] = "work", ["duration"] = 1,
                 ["bones"] = new Obj { ["main"] = new Obj { ["scale"] = new[] { Key(0, 1, 1), Key(0.2, 1.15, 1.15), Key(0.4, 1, 1) } } },
                 ["slots"] = new Obj { ["spark"] = new Obj { ["attachment"] = new[] { Shown(0, "spark"), Shown(0.2, null), Shown(0.3, "spark"), Shown(0.6, null) } } } }]);
        return
        [
            Node("Block", (0, -60), (260, 200), [Image(Looks[4].Station, "RoundedRectangle", radius: 30, outlineColor: Ink, outline: 5)]),
            Node("Shine", (-70, -30), (40, 90), [Image("#ffffffaa", "RoundedRectangle", radius: 20, outline: false)], rotation: 15),
            SkeletonNode("Coil", (0, 100), (200, 200), coil),
        ];
    }

    /// <summary>The bone mill: a stone that turns (a clip) and bones in the hopper that jiggle as it grinds.</summary>
    private static (string Turn, List<Obj> Parts) Mill(Assets a)
    {
        Num[] tilts = [20, -30, 10];
        // At x -50, 0 and 50 and 70 wide, the bones overlap into a heap. The jiggle hops left,
        // passes through rest at 0.3, hops right and ends at rest, so the loop closes. The tilts
        // array needs an entry for each bone made here.
        var bones = Skeleton(a, "MillBones", Enumerable.Range(0, 3).Select(i => ($"bone{i}", "main",
                Shape("roundedRectangle", -50 + 50 * i, 0, "#f5efe0", more: [("width", 70), ("height", 24), ("radius", 12), ("rotation", tilts[i])]))),
            [Still, new Obj { ["name"] = "work", ["duration"] = 0.6, ["bones"] = new Obj { ["main"] = new Obj { ["translate"] = new[] {
                Key(0, 0, 0), Key(0.15, -6, 8), Key(0.3, 0, 0), Key(0.45, 6, 8), Key(0.6, 0, 0) } } } }]);
        // A full turn in 4 seconds ends in the pose it began with, so the loop shows no seam. The
        // curve's path starts below AlchemyProp, which PropComponent gives as PlayerRot, and the
        // clip's name must equal its aniName.
        var turn = a.Clip("HellMillTurn", 4, [Curve("Station/Stone", "Transform", "localRotation", [(0, 0), (4, -360)])], wrap: "loop");
        // Groove and axle are children of the stone and turn with it; the off-centre groove is
        // what makes the turning of a plain disc visible.
        return (turn, [
            Node("Stone", (0, -60), (260, 260), [Image(Looks[5].Station, "Circle", outlineColor: Ink, outline: 5)], children: [
                Node("Groove", (0, 60), (24, 110), [Image("#adb5bdff", "RoundedRectangle", radius: 10, outline: false)]),
                Node("Axle", (0, 0), (60, 60), [Image("#6c757dff", "Circle", outlineColor: Ink, outline: 4)])]),
            SkeletonNode("Hopper", (0, 110), (220, 80), bones),
        ]);
    }

    /// <summary>The devil's throne: a cat on the seat swipes at the orb that glows in the scepter.</summary>
    private static List<Obj> Throne(Assets a)
    {
        // The orb has its own bone at its centre, so work can swell it to 1.3 in place without
        // stretching the stick.
        var orb = Skeleton(a, "ThroneOrb", [
                ("stick", "main", Shape("roundedRectangle", 0, -60, "#7f5539", more: [("width", 20), ("height", 150), ("radius", 8)])),
                ("orb", "orb", Shape("circle", 0, 0, "#ff006e", more: ("radius", 32)))],
            [Still, new Obj { ["name"] = "work", ["duration"] = 0.8, ["bones"] = new Obj { ["orb"] = new Obj { ["scale"] = new[] {
                Key(0, 1, 1), Key(0.3, 1.3, 1.3), Key(0.8, 1, 1) } } } }],
            bones: [("main", null, 0, 0), ("orb", "main", 0, 30)]);
        // Tail and paw have bones at the points they swing about, while the other shapes sit on
        // main and hold still. Idle sways the tail from -15 to 15 and back, so its loop closes.
        // HellGold[..7] keeps the # and six digits.
        var cat = Skeleton(a, "ThroneCat", [
                ("tail", "tail", Shape("roundedRectangle", 0, 35, SkeletonInk, more: [("width", 14), ("height", 80), ("radius", 7)])),
                ("body", "main", Shape("ellipse", 0, -10, SkeletonInk, more: [("width", 90), ("height", 70)])),
                ("head", "main", Shape("circle", -40, 30, SkeletonInk, more: ("radius", 30))),
                ("earL", "main", Shape("polygon", 0, 0, SkeletonInk, more: ("points", new[] { -66, 45, -52, 45, -62, 75 }))),
                ("earR", "main", Shape("polygon", 0, 0, SkeletonInk, more: ("points", new[] { -30, 45, -16, 45, -22, 75 }))),
                ("eyes", "main", Shape("roundedRectangle", -40, 34, HellGold[..7], outline: false, more: [("width", 36), ("height", 8), ("radius", 4)])),
                ("paw", "paw", Shape("ellipse", -30, 0, SkeletonInk, more: [("width", 50), ("height", 20)]))],
            [new Obj { ["name"] = "idle", ["duration"] = 2, ["bones"] = new Obj { ["tail"] = new Obj { ["rotate"] = RotKeys((0, -15), (1, 15), (2, -15)) } } },
             new Obj { ["name"] = "attack", ["duration"] = 0.5, ["bones"] = new Obj { ["paw"] = new Obj { ["rotate"] = RotKeys((0, 0), (0.15, -60), (0.3, 20), (0.5, 0)) } } }],
            bones: [("main", null, 0, 0), ("tail", "main", 40, 0), ("paw", "main", -30, -20)]);
        return
        [
            Node("Back", (0, 0), (220, 300), [Image("#7b2cbfff", "RoundedRectangle", radius: 40, outlineColor: Ink, outline: 5)]),
            Node("Seat", (0, -100), (300, 100), [Image(Looks[6].Station, "RoundedRectangle", radius: 20, outlineColor: Ink, outline: 5)]),
            SkeletonNode("Scepter", (-190, 0), (120, 260), orb),
            SkeletonNode("Cat", (20, -10), (160, 120), cat),
        ];
    }

    /// <summary>
    /// The torture press: a gear turns and puffs steam, then the plate with its riding devil comes down on a soul
    /// (squashing it) and goes up again; both moves are clips of the prop.
    /// </summary>
    private static (string Down, string Up, List<Obj> Parts) Press(Assets a)
    {
        // Four bars through the centre, 45 degrees apart, make eight teeth that stand 55 - 46 = 9
        // out of the wheel. A quarter turn maps that pattern onto itself, so the loop looks
        // endless. The puff bone has no parent, so the steam does not circle with the wheel, and
        // it is hidden until 0.05 and from 0.45 to mask its jump back.
        var gear = Skeleton(a, "PressGear", [
                ("steam", "puff", Shape("circle", 0, 0, "#f8f9fa", outline: false, more: ("radius", 26))),
                ("wheel", "main", Shape("circle", 0, 0, "#adb5bd", more: ("radius", 46))),
                .. Enumerable.Range(0, 4).Select(i => ($"tooth{i}", "main",
                    Shape("roundedRectangle", 0, 0, "#6c757d", more: [("width", 20), ("height", 110), ("radius", 6), ("rotation", 45 * i)]))),
                ("hub", "main", Shape("circle", 0, 0, "#343a40", more: ("radius", 14)))],
            [new Obj { ["name"] = "work", ["duration"] = 0.5,
                ["bones"] = new Obj
                {
                    ["main"] = new Obj { ["rotate"] = RotKeys((0, 0), (0.5, -90)) },
                    ["puff"] = new Obj { ["translate"] = new[] { Key(0, 0, 0), Key(0.5, 30, 50) }, ["scale"] = new[] { Key(0, 0.6, 0.6), Key(0.5, 1.4, 1.4) } },
                },
                ["slots"] = new Obj { ["steam"] = new Obj { ["attachment"] = new[] { Shown(0, null), Shown(0.05, "steam"), Shown(0.45, null) } } } }],
            bones: [("main", null, 0, 0), ("puff", null, 40, 40)]);
        // Clip paths start below AlchemyProp, which PropComponent gives as peopleAni. The curves
        // depend on the part sizes: the soul's foot is at -155 and it is 130 high, so its top is
        // at -25, the underside of the 30-high plate at y -10. At -55 the underside is at -70, and
        // 0.65 * 130 = 84.5 brings the soul's top down to about the same height.
        const string ram = "Station/Ram", soul = "Station/Soul";
        // The plate meets the soul at y -10 and squashes it to 0.65 of its height; going up, the soul springs back under it.
        var down = a.Clip("peoplePressDown", 3, [
            Curve(ram, "RectTransform", "anchoredPosition.y", [(0, 20), (0.5, -10), (1.2, -55)], "smooth"),
            Curve(soul, "Transform", "localScale.x", [(0, 1), (0.5, 1), (1.2, 1.3)], "smooth"),
            Curve(soul, "Transform", "localScale.y", [(0, 1), (0.5, 1), (1.2, 0.65)], "smooth")], wrap: "clampForever");
        // Starts from the values the down clip ends on, so playing one after the other shows no
        // jump. The soul overshoots to 0.97 by 1.05 before it settles at 1.
        var up = a.Clip("peoplePressUp", 3, [
            Curve(ram, "RectTransform", "anchoredPosition.y", [(0, -55), (1.2, 20)], "smooth"),
            Curve(soul, "Transform", "localScale.x", [(0, 1.3), (0.6, 1.05), (0.8, 0.97), (1.0, 1)], "smooth"),
            Curve(soul, "Transform", "localScale.y", [(0, 0.65), (0.6, 0.94), (0.8, 1.05), (1.0, 1)], "smooth")], wrap: "clampForever");
        // Cylinder and beam come after the ram to cover the upper rod. With the ram at -55 the
        // rod's top is at -55 + 140 = 85, still inside the cylinder, which starts at 65, so no gap
        // opens. The soul's pivot is its foot, so it is squashed down onto the base and not
        // towards its middle. The gear starts on work, as its skeleton has no idle.
        return (down, up, [
            Node("PostL", (-152, -10), (44, 300), [Image(Looks[7].Station, "RoundedRectangle", radius: 8, outlineColor: Ink, outline: 4)]),
            Node("PostR", (152, -10), (44, 300), [Image(Looks[7].Station, "RoundedRectangle", radius: 8, outlineColor: Ink, outline: 4)]),
            Node("Base", (0, -175), (360, 40), [Image("#343a40ff", "RoundedRectangle", radius: 10, outlineColor: Ink, outline: 4)]),
            Node("Soul", (0, -155), (130, 130), pivot: (0.5, 0), children: Soul(130)),
            Node("Ram", (0, 20), (260, 30), [Image("#495057ff", "RoundedRectangle", radius: 8, outlineColor: Ink, outline: 4)], children: [
                Node("Rod", (0, 75), (40, 130), [Image("#adb5bdff", "RoundedRectangle", radius: 6, outlineColor: Ink, outline: 3)]),
                Node("Edge", (0, -12), (240, 10), [Image(Ember, "RoundedRectangle", radius: 4, outline: false)]),
                // Small enough that the rider's horns clear the beam at the top of the stroke.
                Node("RiderRoot", (-85, 63), (100, 120), scale: 0.8)]),
            Node("Cylinder", (0, 110), (80, 90), [Image("#343a40ff", "RoundedRectangle", radius: 10, outlineColor: Ink, outline: 4)]),
            Node("Beam", (0, 150), (380, 44), [Image(Looks[7].Station, "RoundedRectangle", radius: 12, outlineColor: Ink, outline: 4)]),
            Node("Danger", (0, 150), (150, 20), [Image(Ember, "RoundedRectangle", radius: 6, outline: false)]),
            SkeletonNode("Gear", (150, 150), (120, 120), gear, animation: "work"),
        ]);
    }

    /// <summary>A little devil who rides the press plate and stomps on it as it goes down.</summary>
    private static string Rider(Assets a, string name, string colour)
    {
        var c = colour[..7];
        // The right horn reuses this shape with the signs of x flipped, so a change to these
        // points has to be mirrored there.
        var horn = Shape("polygon", 0, 0, SkeletonInk, outline: false, more: ("points", new[] { -24, 38, -8, 44, -28, 74 }));
        // One hop: up 24 by 0.2, down by 0.35, then a squash on landing. The scale key at 0.35
        // repeats 1, since without it the squash would build up in flight. The body's underside is
        // at -13 - 22 - 25 = -60; scaled by 0.8 in RiderRoot at y 63 that gives 63 - 48 = 15, the
        // plate's top.
        return Skeleton(a, name, [
                ("body", "main", Shape("roundedRectangle", 0, -22, c, more: [("width", 56), ("height", 50), ("radius", 18)])),
                ("head", "main", Shape("circle", 0, 22, c, more: ("radius", 28))),
                ("hornL", "main", horn),
                ("hornR", "main", horn.With(new Obj { ["points"] = new[] { 24, 38, 8, 44, 28, 74 } })),
                ("eyes", "main", Shape("roundedRectangle", 0, 26, HellGold[..7], outline: false, more: [("width", 34), ("height", 9), ("radius", 4)])),
                ("grin", "main", Shape("roundedRectangle", 0, 10, "#ffffff", outline: false, more: [("width", 22), ("height", 6), ("radius", 3)]))],
            [Still, new Obj { ["name"] = "work", ["duration"] = 0.6, ["bones"] = new Obj { ["main"] = new Obj {
                ["translate"] = new[] { Key(0, 0, 0), Key(0.2, 0, 24), Key(0.35, 0, 0) },
                ["scale"] = new[] { Key(0, 1, 1), Key(0.35, 1, 1), Key(0.45, 1.15, 0.8), Key(0.6, 1, 1) } } } }],
            bones: [("main", null, 0, -13)]);
    }

    /// <summary>The riders the press picks its worker from; the templates stay hidden.</summary>
    public static Obj PressRiders(Assets a) =>
        Node("People", (0, 0), (100, 120), active: false,
            children: RiderColours.Select(r => SkeletonNode(r.Name, (0, 0), (100, 120), Rider(a, r.Name, r.Colour))));

    /// <summary>The scream organ: five pipes with screaming mouths that stretch in turn while notes rise.</summary>
    private static List<Obj> Organ(Assets a)
    {
        Num[] heights = [120, 150, 180, 150, 120];
        // Slots are drawn in the order added: each pipe before its mouth and eyes, and the notes
        // last, over the pipes.
        var slots = new List<(string, string, Obj)>();
        for (int i = 0; i < heights.Length; i++)
        {
            var h = heights[i];
            var bone = $"pipe{i}";
            // Centring the shape at h / 2 puts its foot on the bone, so scaling the bone stretches
            // the pipe upward. Mouth and eyes are measured from the top instead, so the face sits
            // alike on each height.
            slots.Add(($"pipe{i}", bone, Shape("roundedRectangle", 0, h / 2, i % 2 == 0 ? "#e9c46a" : "#f4a261", more: [("width", 52), ("height", h), ("radius", 10)])));
            slots.Add(($"mouth{i}", bone, Shape("ellipse", 0, h - 45, SkeletonInk, outline: false, more: [("width", 30), ("height", 36)])));
            slots.Add(($"eyes{i}", bone, Shape("roundedRectangle", 0, h - 18, SkeletonInk, outline: false, more: [("width", 30), ("height", 8), ("radius", 4)])));
        }
        // A note is a head, a stem and a flag; the three show and hide together.
        (string Part, Obj Drawn)[] noteParts =
        [
            ("Head", Shape("ellipse", 0, 0, "#ff006e", more: [("width", 30), ("height", 22), ("rotation", -20)])),
            ("Stem", Shape("roundedRectangle", 12, 26, "#ff006e", outline: false, more: [("width", 7), ("height", 52), ("radius", 3)])),
            ("Flag", Shape("polygon", 0, 0, "#ff006e", outline: false, more: ("points", new[] { 9, 52, 15, 52, 32, 34, 28, 30 }))),
        ];
        // These slot and bone names are built again in the moves, the attachment keys and the
        // bones list, and must agree there. Both notes share the same shapes, as their place comes
        // from the bone.
        for (int k = 0; k < 2; k++)
            foreach (var (part, drawn) in noteParts) slots.Add(($"note{k}{part}", $"note{k}", drawn));
        // Seconds in one round. The last pipe is back at rest at 0.2 * 4 + 0.4 = 1.2 and the
        // second note vanishes at 0.6 + 0.6 = 1.2, so a further pipe or note needs a longer loop.
        Num loop = 1.2;
        var moves = new Obj();
        // Pipe i rests until 0.2 * i + 0.1 and peaks 0.15 later. Pipe 1 starts at 0.3, before pipe
        // 0 settles at 0.4, so the stretch runs along the row like a wave.
        for (int i = 0; i < heights.Length; i++)
            moves[$"pipe{i}"] = new Obj { ["scale"] = new[] { Key(0, 1, 1), Key(0.2 * i + 0.1, 1, 1), Key(0.2 * i + 0.25, 1.1, 1.12), Key(0.2 * i + 0.4, 1, 1), Key(loop, 1, 1) } };
        // Note k waits 0.6 * k seconds, then climbs 60. The drift 20 - 40 * k is 20 for the left
        // note and -20 for the right, so both lean inward.
        for (int k = 0; k < 2; k++)
            moves[$"note{k}"] = new Obj { ["translate"] = new[] { Key(0, 0, 0), Key(0.6 * k, 0, 0), Key(0.6 * k + 0.6, 20 - 40 * k, 60) } };
        var shown = new Obj();
        // Note 0 shows from 0.05 to 0.6 and note 1 from 0.65 to 1.2, which hides each while it
        // waits and while its bone jumps back.
        for (int k = 0; k < 2; k++)
            foreach (var (part, _) in noteParts)
                shown[$"note{k}{part}"] = new Obj { ["attachment"] = new[] { Shown(0, null), Shown(0.6 * k + 0.05, $"note{k}{part}"), Shown(0.6 * k + 0.6, null) } };
        // The bone main comes first because the others name it as their parent. Pipe bones stand
        // at x -120 to 120 in steps of 60, which centres five pipes.
        var organ = Skeleton(a, "OrganPipes", slots, [new Obj { ["name"] = "work", ["duration"] = loop, ["bones"] = moves, ["slots"] = shown }],
            bones: [("main", null, 0, 0), .. Enumerable.Range(0, heights.Length).Select(i => ($"pipe{i}", (string?)"main", (Num)(-120 + 60 * i), (Num)0)),
                ("note0", "main", -160, 110), ("note1", "main", 150, 110)]);
        var keys = Enumerable.Range(0, 8).Select(i => Node($"Key{i}", (-105 + 30 * i, 0), (26, 46), [Image(White, "RoundedRectangle", radius: 4, outlineColor: Ink, outline: 2)]));
        // The case comes after the pipes to cover their feet: its top edge is at -60 + 75 = 15 and
        // the pipes start at 10.
        return
        [
            SkeletonNode("Pipes", (0, 10), (320, 260), organ, animation: "work"),
            Node("Case", (0, -60), (340, 150), [Image("#6f1d1bff", "RoundedRectangle", radius: 24, outlineColor: Ink, outline: 5)], children: [
                Node("Keys", (0, -10), (260, 60), [Image("#343a40ff", "RoundedRectangle", radius: 8, outline: false)], children: keys)]),
            Node("Bench", (0, -165), (220, 40), [Image("#7f5539ff", "RoundedRectangle", radius: 10, outlineColor: Ink, outline: 4)]),
        ];
    }

    /// <summary>The workstation's prop, its machinery's skeletons and their animation names.</summary>
    private static Obj PropComponent(int look)
    {
        const string station = "unlockedRoot/AlchemyProp/Station/";
        if (FireLooks.Contains(look)) return Comp("AlchemyProp_Fire", ("fire", station + "Fire"));
        // Each pair is a field name and its value. Paths and animation names are plain text, so
        // the compiler does not catch a renamed node or animation. Looks 1 and 3 have already
        // returned above.
        return look switch
        {
            2 => Comp("AlchemyProp_Hit", ("worker", station + "Hammer"), ("_alchemyList", new[] { station + "Spikes" }),
                ("_alchemyWorkAnimName", "work"), ("_alchemyIdleAnimName", "idle")),
            4 => Comp("AlchemyProp_Electr", ("_alchemyList", new[] { station + "Coil" }), ("_alchemyWorkAnimName", "work"), ("_alchemyIdleAnimName", "idle")),
            5 => Comp("AlchemyProp_Rot", ("PlayerRot", "unlockedRoot/AlchemyProp"), ("aniName", "HellMillTurn"), ("_alchemyList", new[] { station + "Hopper" }),
                ("_alchemyWorkAnimName", "work"), ("_alchemyIdleAnimName", "idle")),
            6 => Comp("AlchemyProp_Cat", ("cat", station + "Cat"), ("_alchemyList", new[] { station + "Scepter" }),
                ("_alchemyWorkAnimName", "work"), ("_alchemyIdleAnimName", "idle")),
            // No idle animation: going idle holds the work animation's first frame.
            7 => Comp("AlchemyProp_Machine", ("peopleAni", "unlockedRoot/AlchemyProp"), ("_alchemyList", new[] { station + "Gear" }),
                ("_alchemyWorkAnimName", "work"), ("_peopleWorkAnimName", "work"), ("_peopleRoot", station + "Ram/RiderRoot"),
                ("_peopleList", RiderColours.Select(r => $"unlockedRoot/AlchemyProp/People/{r.Name}").ToList())),
            8 => Comp("AlchemyProp_Sound", ("_alchemyList", new[] { station + "Pipes" }), ("_alchemyWorkAnimName", "work")),
            _ => throw new ArgumentException($"No floor look {look}."),
        };
    }

    /// <summary>The prop, and for the mill and the press the clip player that moves their parts.</summary>
    public static List<Obj> PropComponents(Assets a, int look)
    {
        // Mill and Press are run again for their clip names and the parts they build are dropped,
        // so both must give the same result on each call. Null marks a look without clips.
        string[]? clips = look switch { 5 => [Mill(a).Turn], 7 => [Press(a).Down, Press(a).Up], _ => null };
        if (clips is null) return [PropComponent(look)];
        return [PropComponent(look), Comp("ClipPlayer", ("clips", clips), ("playAutomatically", false))];
    }

    /// <summary>Decoration i: a torch, a skull, a banner or a lantern.</summary>
    public static List<Obj> DecorationParts(int index, string colour) => index switch
    {
        0 => [Node("Stick", (0, -40), (24, 120), [Image("#7f5539ff", "RoundedRectangle", radius: 8, outlineColor: Ink, outline: 3)]),
            Node("Flame", (0, 40), (70, 90), [Image(Ember, "Ellipse", outlineColor: Ink, outline: 3)])],
        1 => [Node("Skull", (0, 0), (110, 100), [Image("#f5efe0ff", "Circle", outlineColor: Ink, outline: 4)]),
            Node("EyeL", (-22, 5), (26, 30), [Image(Ink, "Ellipse", outline: false)]),
            Node("EyeR", (22, 5), (26, 30), [Image(Ink, "Ellipse", outline: false)])],
        2 => [Node("Banner", (0, 0), (100, 150), [Image(colour, "Polygon", outlineColor: Ink, outline: 4,
            points: new (Num, Num)[] { (0, 0), (0.5, 0.2), (1, 0), (1, 1), (0, 1) })])],
        3 => [Node("Chain", (0, 60), (10, 60), [Image("#343a40ff", outline: false)]),
            Node("Lamp", (0, 0), (80, 100), [Image(HellGold, "RoundedRectangle", radius: 24, outlineColor: Ink, outline: 4)])],
        _ => throw new ArgumentException($"No decoration {index}."),
    };

    /// <summary>Decoration i hung on a row's wall.</summary>
    public static Obj Decoration(int index, (Num, Num) pos, string colour) =>
        Node($"Des{index}", pos, (140, 180), [Comp("Animator", ("controller", "UI/Animators/HellDecorate")), Comp("HellDecorate")],
            DecorationParts(index, colour));
}
