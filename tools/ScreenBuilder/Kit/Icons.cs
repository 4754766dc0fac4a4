/*
 * Draws icons as small trees of nodes with simple image shapes instead of picture files. Icon
 * makes the outer node and fills it through Parts, which picks the method for a kind; those
 * methods are public too, and calling one directly is the way to pass a colour other than its
 * default. Positions and sizes are mostly fractions of the icon's size around its centre, while
 * polygon points run from 0 to 1 within their own node, with y upwards. Lists run from back to
 * front, so the order of the parts decides what covers what.
 */
namespace ScreenBuilder.Kit;

/// <summary>Pictures built from shapes, sized to their box, so counters and rewards need no words.</summary>
public static class Icons
{
    /// <summary>The currencies and rewards as every screen draws them; the game swaps them in by these names ("UI/Icons/&lt;kind&gt;").</summary>
    public static readonly string[] RewardKinds = ["Coin", "Bulb", "Bone", "Soul", "Skin", "DeathAction", "Ad"];

    /// <summary>
    /// Ten corners going clockwise from the top tip, tips and inner corners in turn, mirrored about
    /// x = 0.5. The order is the outline itself, so moving an entry would make edges cross.
    /// </summary>
    public static readonly (Num X, Num Y)[] StarPoints =
        [(0.5, 1.0), (0.61, 0.65), (0.98, 0.65), (0.68, 0.43), (0.79, 0.08), (0.5, 0.29), (0.21, 0.08), (0.32, 0.43), (0.02, 0.65), (0.39, 0.65)];

    /// <summary>
    /// A picture of a coin, bulb, bone, soul, skin, death action, ad, lock, up arrow, play mark, tick, gear, plus,
    /// star, loudspeaker or vibrating phone, <paramref name="size"/> units across.
    /// </summary>
    public static Obj Icon(string kind, string name, (Num X, Num Y) pos, Num size, bool active = true) =>
        Node(name, pos, (size, size), children: Parts(kind, size), active: active);

    /// <summary>
    /// Matches the kind exactly, including case, and throws for an unknown one, so a misspelt name
    /// stops the build instead of leaving an empty icon. Every entry of RewardKinds needs an arm
    /// here.
    /// </summary>
    public static List<Obj> Parts(string kind, Num size) => kind switch
    {
        "Coin" => Coin(size), "Bulb" => Bulb(size), "Bone" => Bone(size), "Soul" => Soul(size), "Lock" => Lock(size),
        "Up" => ArrowUp(size), "Play" => Play(size), "Check" => Check(size), "Skin" => Skin(size), "DeathAction" => DeathAction(size),
        "Ad" => Ad(size), "Gear" => Gear(size), "Plus" => Plus(size), "Star" => Star(size), "Sound" => Speaker(size),
        "Vibration" => Vibration(size),
        _ => throw new ArgumentException($"No icon of kind '{kind}'."),
    };

    /// <summary>
    /// At size 100 the rim fills the box, the face leaves a ring 17 wide around itself, and the
    /// shine sits up and to the left at (-16, 16).
    /// </summary>
    public static List<Obj> Coin(Num size) =>
    [
        Node("Rim", (0, 0), (size, size), [Image(Gold, "Circle", outlineColor: GoldDark, outline: Num.Max(3, size.Floor(20)))]),
        Node("Face", (0, 0), (size * 0.66, size * 0.66), [Image("#ffe08aff", "Circle", outlineColor: GoldDark, outline: Num.Max(2, size.Floor(30)))]),
        Node("Shine", (-size * 0.16, size * 0.16), (size * 0.16, size * 0.16), [Image("#fff8e1ff", "Circle", outline: false)]),
    ];

    /// <summary>
    /// The pieces overlap so that no gap shows between them. At s = 100 the glow spans y from -29
    /// to 49, the neck from -33 to -23 and the base from -44 to -32.
    /// </summary>
    public static List<Obj> Bulb(Num s) =>
    [
        Node("Glow", (0, s * 0.1), (s * 0.78, s * 0.78), [Image("#fff3b0ff", "Circle", outlineColor: GoldDark, outline: Num.Max(3, s.Floor(22)))]),
        Node("Shine", (-s * 0.14, s * 0.24), (s * 0.16, s * 0.2), [Image("#ffffffcc", "Ellipse", outline: false)]),
        Node("Neck", (0, -s * 0.28), (s * 0.34, s * 0.1), [Image("#c9ced6ff", "RoundedRectangle", radius: 4, outlineColor: Ink, outline: 2)]),
        Node("Base", (0, -s * 0.38), (s * 0.3, s * 0.12), [Image("#8d99aeff", "RoundedRectangle", radius: 6, outlineColor: Ink, outline: 2)]),
    ];

    public static List<Obj> Bone(Num s)
    {
        var knob = s * 0.3;
        var kids = new List<Obj> { Node("Shaft", (0, 0), (s * 0.62, s * 0.2), [Image(Palette.Bone, "RoundedRectangle", radius: 6, outlineColor: Ink, outline: 2)]) };
        (int X, int Y)[] corners = [(-1, 1), (-1, -1), (1, 1), (1, -1)];
        // The index gives each knob a name of its own, which matters because a bound object is
        // found by its path and only the first of equal paths can be bound. At s = 100 the knobs
        // sit at x = -33 and 33, just past the shaft's ends at 31, and reach out to 48, inside the
        // box.
        for (int i = 0; i < corners.Length; i++)
            kids.Add(Node($"Knob{i}", (corners[i].X * s * 0.33, corners[i].Y * s * 0.1), (knob, knob), [Image(Palette.Bone, "Circle", outlineColor: Ink, outline: 2)]));
        return kids;
    }

    /// <summary>
    /// The tail's lower edge is a row of three points with notches between them. The head follows
    /// it in the list and covers the middle of its flat top: at s = 100 that top lies at y = -13.5,
    /// while the head reaches down to -25.
    /// </summary>
    public static List<Obj> Soul(Num s)
    {
        (Num, Num)[] tail = [(0.0, 0.55), (1.0, 0.55), (1.0, 0.1), (0.82, 0.0), (0.66, 0.12), (0.5, 0.0), (0.34, 0.12), (0.18, 0.0), (0.0, 0.1)];
        return
        [
            Node("Tail", (0, -s * 0.16), (s * 0.7, s * 0.5), [Image("#e0f2ffff", "Polygon", outlineColor: Ink, outline: 3, points: tail)]),
            Node("Head", (0, s * 0.1), (s * 0.7, s * 0.7), [Image("#e0f2ffff", "Circle", outlineColor: Ink, outline: 3)]),
            Node("EyeL", (-s * 0.12, s * 0.12), (s * 0.1, s * 0.14), [Image(Ink, "Ellipse", outline: false)]),
            Node("EyeR", (s * 0.12, s * 0.12), (s * 0.1, s * 0.14), [Image(Ink, "Ellipse", outline: false)]),
        ];
    }

    public static List<Obj> Lock(Num s, string color = "#495057ff")
    {
        // Thickness of the shackle, at least 6 so that it stays visible on small icons. The top
        // bar is longer than the distance between the uprights by one thickness, which makes its
        // ends flush with their outer edges, and half the thickness as radius rounds the ends.
        var bar = Num.Max(6, s.Floor(10));
        Obj Metal(Num radius, Num width) => Image(color, "RoundedRectangle", radius: radius, outlineColor: Ink, outline: width);
        // The body comes after the shackle to hide the lower ends of the uprights: at s = 100 they
        // start at y = 0 and the body reaches up to 11. The hole has to come after the body.
        return
        [
            Node("ShackleL", (-s * 0.2, s * 0.18), (bar, s * 0.36), [Metal(bar / 2, 2)]),
            Node("ShackleR", (s * 0.2, s * 0.18), (bar, s * 0.36), [Metal(bar / 2, 2)]),
            Node("ShackleTop", (0, s * 0.34), (s * 0.4 + bar, bar), [Metal(bar / 2, 2)]),
            Node("Body", (0, -s * 0.14), (s * 0.72, s * 0.5), [Metal(s * 0.08, 3)]),
            Node("Hole", (0, -s * 0.12), (s * 0.12, s * 0.18), [Image("#212529ff", "Ellipse", outline: false)]),
        ];
    }

    public static List<Obj> ArrowUp(Num size, string color = Teal)
    {
        (Num, Num)[] pts = [(0.5, 1.0), (1.0, 0.5), (0.68, 0.5), (0.68, 0.0), (0.32, 0.0), (0.32, 0.5), (0.0, 0.5)];
        // The points give a head over the upper half of the box and a shaft 0.36 of its width
        // below it.
        return [Node("Arrow", (0, 0), (size, size), [Image(color, "Polygon", outlineColor: Ink, outline: 3, points: pts)])];
    }

    /// <summary>
    /// A triangle's centre of mass lies a third of the way from its flat side, here about 13 left
    /// of the node's centre at size 100. The shift of 6 to the right makes up for part of that, and
    /// the triangle spans x from -34 to 46.
    /// </summary>
    public static List<Obj> Play(Num size, string color = White) =>
    [
        Node("Triangle", (size * 0.06, 0), (size * 0.8, size * 0.8),
            [Image(color, "Polygon", outlineColor: Ink, outline: 3, points: new (Num, Num)[] { (0, 0), (1, 0.5), (0, 1) })]),
    ];

    /// <summary>
    /// Two turned bars form the tick and meet at its low corner. At size 100 the short one ends
    /// near (-3, -15) and the long one starts near (-6, -15), so a change to an angle, length or
    /// position of one needs a matching change to the other.
    /// </summary>
    public static List<Obj> Check(Num size, string color = Teal) =>
    [
        Node("Disc", (0, 0), (size, size), [Image(color, "Circle")]),
        Node("Short", (-size * 0.14, -size * 0.04), (size * 0.3, size * 0.12), [Image(White, outline: false)], rotation: -45),
        Node("Long", (size * 0.1, size * 0.04), (size * 0.5, size * 0.12), [Image(White, outline: false)], rotation: 50),
    ];

    /// <summary>A skin: the little devil's head, horns and grin.</summary>
    public static List<Obj> Skin(Num s)
    {
        (Num, Num)[] horn = [(0.0, 0.0), (1.0, 0.0), (0.7, 1.0)];
        // Both horns share one lopsided outline; the right one is mirrored by an x scale of -1 and
        // turned the opposite way. The head comes after them and overlaps their bases.
        return
        [
            Node("HornL", (-s * 0.24, s * 0.3), (s * 0.22, s * 0.3), [Image("#1d3557ff", "Polygon", outline: false, points: horn)], rotation: 20),
            Node("HornR", (s * 0.24, s * 0.3), (s * 0.22, s * 0.3), [Image("#1d3557ff", "Polygon", outline: false, points: horn)],
                scale: new Num[] { -1, 1 }, rotation: -20),
            Node("Head", (0, -s * 0.04), (s * 0.74, s * 0.74), [Image("#e63946ff", "Circle", outlineColor: Ink, outline: Num.Max(3, s.Floor(24)))]),
            Node("EyeL", (-s * 0.13, s * 0.04), (s * 0.15, s * 0.17), [Image("#ffbe0bff", "Ellipse", outlineColor: Ink, outline: 2)]),
            Node("EyeR", (s * 0.13, s * 0.04), (s * 0.15, s * 0.17), [Image("#ffbe0bff", "Ellipse", outlineColor: Ink, outline: 2)]),
            Node("Grin", (0, -s * 0.2), (s * 0.36, s * 0.14), [Image(White, "Polygon", outlineColor: Ink, outline: 2,
                points: new (Num, Num)[] { (0, 1), (1, 1), (0.75, 0.15), (0.5, 0), (0.25, 0.15) })]),
        ];
    }

    /// <summary>A star burst of <paramref name="points"/> tips in its unit box, its inner corners at <paramref name="inner"/> of the radius.</summary>
    public static List<(Num, Num)> Burst(int points, double inner)
    {
        // Collects two corners per tip, so Burst(10, 0.62) returns 20 points; zero tips give an
        // empty list.
        var pts = new List<(Num, Num)>();
        for (int i = 0; i < points * 2; i++)
        {
            // Even corners are tips on the edge of the unit box, odd ones are pulled in. An inner
            // value of 1 would put them all on one circle, with no spikes left.
            double r = i % 2 == 0 ? 0.5 : 0.5 * inner;
            // Starts at the top and goes anticlockwise by half a tip's angle. For Burst(10, 0.62),
            // corner 0 is (0.5, 1) and corner 1, at 108 degrees with radius 0.31, is (0.4042,
            // 0.7948).
            double a = Math.PI / 2 + i * Math.PI / points;
            pts.Add((((Num)(0.5 + r * Math.Cos(a))).Round(4), ((Num)(0.5 + r * Math.Sin(a))).Round(4)));
        }
        return pts;
    }

    /// <summary>A finishing move: a comic "pow" burst with a skull in it.</summary>
    public static List<Obj> DeathAction(Num s) =>
    [
        Node("Burst", (0, 0), (s, s), [Image("#fb8500ff", "Polygon", outlineColor: Ink, outline: Num.Max(3, s.Floor(24)), points: Burst(10, 0.62))]),
        Node("Inner", (0, 0), (s * 0.62, s * 0.62), [Image("#ffbe0bff", "Polygon", outline: false, points: Burst(10, 0.7))]),
        Node("Skull", (0, s * 0.04), (s * 0.36, s * 0.32), [Image(White, "Circle", outlineColor: Ink, outline: 2)]),
        Node("Jaw", (0, -s * 0.12), (s * 0.2, s * 0.1), [Image(White, "RoundedRectangle", radius: 3, outlineColor: Ink, outline: 2)]),
        Node("EyeL", (-s * 0.07, s * 0.04), (s * 0.09, s * 0.1), [Image(Ink, "Ellipse", outline: false)]),
        Node("EyeR", (s * 0.07, s * 0.04), (s * 0.09, s * 0.1), [Image(Ink, "Ellipse", outline: false)]),
    ];

    /// <summary>A rewarded video: a little screen with a play mark.</summary>
    public static List<Obj> Ad(Num s) =>
    [
        Node("Screen", (0, s * 0.04), (s * 0.92, s * 0.68), [Image("#264653ff", "RoundedRectangle", radius: s * 0.12, outlineColor: White,
            outline: Num.Max(3, s.Floor(20)))]),
        Node("Play", (s * 0.04, s * 0.04), (s * 0.34, s * 0.38), [Image(White, "Polygon", outline: false, points: new (Num, Num)[] { (0, 0), (1, 0.5), (0, 1) })]),
        Node("Stand", (0, -s * 0.36), (s * 0.4, s * 0.08), [Image(White, "RoundedRectangle", radius: s * 0.04, outline: false)]),
    ];

    /// <summary>Settings: a cog wheel.</summary>
    public static List<Obj> Gear(Num s, string color = "#495057ff")
    {
        // Each bar runs through the centre and shows at both ends, so four bars, 45 degrees apart,
        // make eight teeth.
        var parts = Enumerable.Range(0, 4).Select(i => Node($"Tooth{i}", (0, 0), (s * 0.22, s * 0.96),
            [Image(color, "RoundedRectangle", radius: s * 0.04, outlineColor: Ink, outline: 2)], rotation: i * 45)).ToList();
        // Hides the crossing of the bars. At s = 100 the teeth stick out 11 beyond the wheel, so a
        // wider wheel makes them shorter.
        parts.Add(Node("Wheel", (0, 0), (s * 0.74, s * 0.74), [Image(color, "Circle", outlineColor: Ink, outline: Num.Max(3, s.Floor(24)))]));
        parts.Add(Node("Hole", (0, 0), (s * 0.3, s * 0.3), [Image(White, "Circle", outlineColor: Ink, outline: 2)]));
        return parts;
    }

    public static List<Obj> Plus(Num size, string color = White)
    {
        (Num W, Num H) bar = (size * 0.62, size * 0.2);
        // The second bar is the first with width and height swapped. Neither has an outline, since
        // one would draw a line across the middle where they cross.
        return
        [
            Node("Across", (0, 0), bar, [Image(color, "RoundedRectangle", radius: size * 0.06, outline: false)]),
            Node("Down", (0, 0), (bar.H, bar.W), [Image(color, "RoundedRectangle", radius: size * 0.06, outline: false)]),
        ];
    }

    public static List<Obj> Star(Num size, string color = Yellow) =>
        [Node("Star", (0, 0), (size, size), [Image(color, "Polygon", outlineColor: Ink, outline: Num.Max(3, size.Floor(30)), points: StarPoints)])];

    /// <summary>Sound: a loudspeaker with two waves.</summary>
    public static List<Obj> Speaker(Num s, string color = Ink)
    {
        (Num, Num)[] cone = [(0.0, 0.3), (0.35, 0.3), (0.8, 0.0), (0.8, 1.0), (0.35, 0.7), (0.0, 0.7)];
        // The cone's outline ends at 0.8 of its node, leaving room before the waves: at s = 100 it
        // stops at x = 4, and the waves start at 20 and 34, the outer one taller.
        return
        [
            Node("Cone", (-s * 0.14, 0), (s * 0.6, s * 0.7), [Image(color, "Polygon", outline: false, points: cone)]),
            Node("Wave1", (s * 0.24, 0), (s * 0.08, s * 0.34), [Image(color, "RoundedRectangle", radius: s * 0.04, outline: false)]),
            Node("Wave2", (s * 0.38, 0), (s * 0.08, s * 0.6), [Image(color, "RoundedRectangle", radius: s * 0.04, outline: false)]),
        ];
    }

    /// <summary>Vibration: a phone with shake marks on both sides.</summary>
    public static List<Obj> Vibration(Num s, string color = Ink)
    {
        // The colour goes to the outline, the button and the shake marks; the phone's body stays
        // white, so a white colour would make the button vanish.
        var parts = new List<Obj>
        {
            Node("Phone", (0, 0), (s * 0.42, s * 0.78), [Image(White, "RoundedRectangle", radius: s * 0.08, outlineColor: color, outline: Num.Max(3, s.Floor(18)))]),
            Node("Button", (0, -s * 0.28), (s * 0.1, s * 0.1), [Image(color, "Circle", outline: false)]),
        };
        Num[] xs = [-s * 0.36, s * 0.36];
        // Shake0 is the left mark and Shake1 the right. Their radius is half their width, which
        // rounds the ends fully, and at s = 100 they stand 11.5 clear of the phone's sides.
        for (int i = 0; i < xs.Length; i++)
            parts.Add(Node($"Shake{i}", (xs[i], 0), (s * 0.07, s * 0.42), [Image(color, "RoundedRectangle", radius: s * 0.035, outline: false)]));
        return parts;
    }
}
