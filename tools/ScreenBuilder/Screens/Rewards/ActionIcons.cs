using Game.Screens.Rewards;
using ScreenBuilder.Tables;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>
/// The twelve finishing moves' icons, the sprites Td_Actions names ("Texture/UI/DeathAction/ActionIcon/ActionIcon_N"):
/// each its own picture of the move on one round badge, so the skin screen, the sign-in and the new-move popup tell them apart.
/// </summary>
public static class ActionIcons
{
    public const int Size = 150;

    public static void Build(Assets a)
    {
        foreach (var move in SkinTables.DeathActions)
            a.WriteSprite(ActionSelectItem.ActionIconPath + SkinTables.IconOf(move.Id), (Size, Size), [Badge(move.Id), .. Motif(move.Id)]);
    }

    private static readonly string[] BadgeColours =
        ["#9d4eddff", "#80b918ff", "#ff70a6ff", "#4361eeff", "#ffd60aff", "#3a0ca3ff", "#e76f51ff", "#d00000ff", "#7209b7ff", "#00b4d8ff", "#fb8500ff", "#2a9d8fff"];

    private static Obj Badge(int id) => Node("Badge", (0, 0), (140, 140), [Image(BadgeColours[id - 1], "Circle", outline: 5)]);

    private static Obj Part(string name, (Num, Num) pos, (Num, Num) size, string colour, string shape = "Rectangle", Outline? outline = null,
        Num? rotation = null, Num? radius = null, object? points = null, string outlineColor = Ink) =>
        Node(name, pos, size, [Image(colour, shape, outline: outline ?? 3, radius: radius, points: points, outlineColor: outlineColor)], rotation: rotation);

    private const string Skin = "#ffd6a5ff", Dark = "#212529ff";

    /// <summary>What each move shows: a face, a prop or a pose, in the middle of its badge.</summary>
    private static List<Obj> Motif(int id) => id switch
    {
        // Evil laugh: a face with slanted brows and a wide-open mouth.
        1 => [Part("Face", (0, 0), (90, 90), Skin, "Circle"),
            Part("BrowL", (-20, 18), (26, 8), Dark, outline: false, rotation: -25), Part("BrowR", (20, 18), (26, 8), Dark, outline: false, rotation: 25),
            Part("EyeL", (-18, 6), (10, 10), Dark, "Circle", outline: false), Part("EyeR", (18, 6), (10, 10), Dark, "Circle", outline: false),
            Part("Mouth", (0, -20), (48, 28), Red, "Polygon", points: new (Num, Num)[] { (0, 1), (1, 1), (0.8, 0.2), (0.5, 0), (0.2, 0.2) })],
        // Fart: a green cloud puffing out.
        2 => [Part("PuffL", (-24, -8), (54, 48), "#b5e48cff", "Circle"), Part("PuffR", (22, -4), (58, 52), "#b5e48cff", "Circle"),
            Part("PuffTop", (0, 18), (56, 50), "#99d98cff", "Circle"), Part("Small", (-40, 32), (20, 20), "#b5e48cff", "Circle"),
            Part("Tiny", (42, 36), (14, 14), "#b5e48cff", "Circle")],
        // Victory dance: a figure with both arms up.
        3 => [Part("Head", (0, 32), (30, 30), Skin, "Circle"), Part("Body", (0, -2), (16, 42), Yellow, "RoundedRectangle", radius: 8),
            Part("ArmL", (-18, 24), (12, 40), Yellow, "RoundedRectangle", radius: 6, rotation: 35),
            Part("ArmR", (18, 24), (12, 40), Yellow, "RoundedRectangle", radius: 6, rotation: -35),
            Part("LegL", (-10, -34), (12, 36), Ink, "RoundedRectangle", radius: 6, rotation: -20),
            Part("LegR", (10, -34), (12, 36), Ink, "RoundedRectangle", radius: 6, rotation: 20)],
        // Air guitar: a guitar held at a slant.
        4 => [Part("Neck", (18, 18), (14, 78), "#7f5539ff", rotation: -40), Part("Head", (42, 44), (22, 26), Dark, "RoundedRectangle", radius: 4, rotation: -40),
            Part("Body", (-16, -14), (58, 50), Orange, "Ellipse", rotation: -40), Part("Waist", (-2, 0), (40, 34), Orange, "Ellipse", rotation: -40),
            Part("Hole", (-10, -8), (16, 16), Dark, "Circle", outline: false)],
        // Pee: a yellow drop.
        5 => [Part("Tip", (0, 22), (46, 50), "#ffe066ff", "Polygon", points: new (Num, Num)[] { (0.5, 1), (1, 0), (0, 0) }),
            Part("Drop", (0, -10), (62, 62), "#ffe066ff", "Circle"), Part("Shine", (-12, -2), (12, 18), White, "Ellipse", outline: false)],
        // Moonwalk: a crescent moon and a shoe gliding back.
        6 => [Part("Moon", (-12, 14), (70, 70), "#ffe066ff", "Circle"), Part("Shade", (8, 24), (60, 60), BadgeColours[5], "Circle", outline: false),
            Part("Shoe", (10, -32), (64, 26), Dark, "RoundedRectangle", radius: 12), Part("Sock", (-12, -18), (18, 20), White),
            Part("Line1", (-40, -28), (18, 5), White, outline: false), Part("Line2", (-42, -38), (12, 5), White, outline: false)],
        // Bow: a bow tie.
        7 => [Part("WingL", (-24, 0), (44, 50), Red, "Polygon", points: new (Num, Num)[] { (0, 0), (1, 0.4), (1, 0.6), (0, 1) }),
            Part("WingR", (24, 0), (44, 50), Red, "Polygon", points: new (Num, Num)[] { (1, 0), (1, 1), (0, 0.6), (0, 0.4) }),
            Part("Knot", (0, 0), (20, 24), "#9d0208ff", "RoundedRectangle", radius: 6)],
        // Kung fu: a black belt's knot and tails.
        8 => [Part("Belt", (0, 10), (110, 22), Dark), Part("TailL", (-12, -24), (14, 48), Dark, rotation: 20),
            Part("TailR", (12, -24), (14, 48), Dark, rotation: -20), Part("Knot", (0, 8), (28, 28), "#343a40ff", "RoundedRectangle", radius: 6)],
        // Magic trick: a top hat, a wand and a sparkle.
        9 => [Part("Brim", (-8, -24), (84, 14), Dark, "RoundedRectangle", radius: 7), Part("Crown", (-8, 6), (54, 56), Dark),
            Part("Band", (-8, -12), (54, 10), Red, outline: false), Part("Wand", (30, 18), (10, 60), White, rotation: -35),
            Part("Spark", (46, 44), (30, 30), Yellow, "Polygon", points: Icons.StarPoints)],
        // Selfie: a phone showing a smile.
        10 => [Part("Phone", (0, 0), (60, 96), Dark, "RoundedRectangle", radius: 10), Part("Screen", (0, 4), (48, 72), "#caf0f8ff", outline: false),
            Part("Face", (0, 6), (34, 34), Skin, "Circle", outline: 2), Part("Smile", (0, -2), (16, 6), Dark, "Ellipse", outline: false)],
        // Backflip: a round arrow.
        11 => [Part("RingInk", (0, 0), (90, 90), Clear, "Circle", outline: 16), Part("Ring", (0, 0), (86, 86), Clear, "Circle", outline: 10, outlineColor: White),
            Part("Head", (34, 34), (36, 36), White, "Polygon", points: new (Num, Num)[] { (0, 1), (1, 0.5), (0, 0) }, rotation: -45)],
        // Burp: a soda bottle and its bubbles.
        12 => [Part("Bottle", (-14, -12), (36, 70), "#52b788ff", "RoundedRectangle", radius: 10), Part("Neck", (-14, 30), (16, 22), "#52b788ff"),
            Part("Cap", (-14, 44), (22, 8), Red, outline: 2), Part("Label", (-14, -12), (36, 20), White, outline: false),
            Part("Bubble1", (18, 26), (20, 20), White, "Circle"), Part("Bubble2", (34, 44), (14, 14), White, "Circle"),
            Part("Bubble3", (28, 8), (12, 12), White, "Circle")],
        _ => throw new ArgumentException($"No finishing move {id}."),
    };
}
