/*
 * Draws six small scenes out of flat shapes and writes each as an asset of its own. Build calls
 * Picture for ids 1 to 6; Picture picks two background colours, gathers Shape nodes in a list and
 * gives that list to the root node as its children. Positions count from the square's centre with
 * y upwards, so the edges lie at -300 and 300. List order is drawing order: a shape added later
 * covers the earlier ones it overlaps.
 */
namespace ScreenBuilder.Screens.Rewards;

/// <summary>The collection's pictures "UI/Puzzle/Pictures/Picture1" to 6: small scenes on a 600-unit square, cut into pieces by the game.</summary>
public static class PicturesTemplate
{
    /// <summary>
    /// PuzzleUITemplate cuts and scales its pages from this number. The scenes' own positions are
    /// literals meant for 600, so changing it alone would resize the root, the sky and the ground's
    /// width but leave the drawings as they are.
    /// </summary>
    public const int Side = 600;

    public static void Build(Assets a)
    {
        for (int pid = 1; pid <= 6; pid++) a.Write($"UI/Puzzle/Pictures/Picture{pid}", Picture(pid));
    }

    /// <summary>
    /// Wraps one Image in a node without children. An outline left out reaches Image as null, which
    /// is not the same as the false that callers pass for details drawn without a line.
    /// </summary>
    private static Obj Shape(string name, (Num, Num) pos, (Num, Num) size, string color, string kind = "Rectangle", Outline? outline = null,
        Num? radius = null, object? points = null) =>
        Node(name, pos, size, [Image(color, kind, outline: outline, radius: radius, points: points)]);

    /// <summary>
    /// Points lie in the shape's unit box, (0, 0) at the bottom left and (1, 1) at the top right,
    /// so the triangle stretches to whatever size its Shape is given.
    /// </summary>
    private static readonly (Num, Num)[] Up = [(0, 0), (1, 0), (0.5, 1)];

    private static Obj Picture(int pid)
    {
        // Id 6 takes the discard arm here and the default case below. The two switches have to
        // agree on their ids, or a scene is drawn on another one's colours.
        var (sky, ground) = pid switch
        {
            1 => ("#8ecae6ff", "#ffe5b4ff"), 2 => ("#3c2a4dff", "#5e4b6eff"), 3 => ("#bde0feff", "#90be6dff"),
            4 => ("#1d3557ff", "#457b9dff"), 5 => ("#6a040fff", "#f4a261ff"), _ => ("#03045eff", "#6c757dff"),
        };
        // Ground covers y -300 to -100 on top of the full-size Sky, so these two must stay first
        // in the list.
        var parts = new List<Obj> { Shape("Sky", (0, 0), (Side, Side), sky, outline: false), Shape("Ground", (0, -200), (Side, 200), ground, outline: false) };
        switch (pid)
        {
            case 1: // beach day: sun, sea, a parasol and a ball
                parts.AddRange([Shape("Sun", (180, 190), (130, 130), Yellow, "Circle"), Shape("Sea", (0, -70), (Side, 90), "#219ebcff", outline: false),
                    Shape("Pole", (-150, -130), (14, 200), Ink, outline: false),
                    Shape("Parasol", (-150, -20), (260, 110), Red, "Polygon", points: Up),
                    Shape("Ball", (140, -220), (90, 90), White, "Circle"), Shape("Stripe", (140, -220), (90, 24), Red, outline: false)]);
                break;
            case 2: // haunted hall: moon, a window, a ghost
                parts.AddRange([Shape("Moon", (-190, 200), (110, 110), "#f1faeeff", "Circle"),
                    Shape("Window", (150, 80), (160, 220), "#ffbe0b99", "RoundedRectangle", radius: 60),
                    Shape("Ghost", (-40, -70), (180, 240), White, "RoundedRectangle", radius: 90),
                    Shape("EyeL", (-75, -30), (30, 44), Ink, "Ellipse", outline: false), Shape("EyeR", (-5, -30), (30, 44), Ink, "Ellipse", outline: false)]);
                break;
            case 3: // farm life: barn, sun, a cow's spots
                parts.AddRange([Shape("Sun", (-190, 200), (120, 120), Yellow, "Circle"),
                    Shape("Barn", (120, -40), (240, 220), Red), Shape("Roof", (120, 110), (280, 110), "#9d0208ff", "Polygon", points: Up),
                    Shape("Door", (120, -90), (90, 120), White), Shape("Cow", (-150, -170), (190, 110), White, "RoundedRectangle", radius: 40),
                    Shape("Spot", (-180, -160), (60, 50), Ink, "Ellipse", outline: false)]);
                break;
            case 4: // city lights: towers with lit windows
                (Num X, Num H)[] towers = [(-210, 330), (-70, 450), (70, 380), (210, 280)];
                for (int i = 0; i < towers.Length; i++)
                {
                    var (x, h) = towers[i];
                    // The centre lies half the height above -300, which stands the tower on the
                    // bottom edge: h = 330 gives a centre of -135 and a roof at 30.
                    parts.Add(Shape($"Tower{i}", (x, -300 + h / 2), (120, h), "#264653ff"));
                    // One light for each full 75 units: 330 / 75 = 4.4 gives 4. Lights climb by 70
                    // from -260, less than the 75 counted for each, so the highest stays under the
                    // roof: for 330 it is centred at -50, below 30.
                    int lights = (h / 75).Truncate();
                    for (int j = 0; j < lights; j++)
                        parts.Add(Shape($"Light{i}_{j}", (x + (j % 2 == 1 ? -25 : 25), -260 + 70 * j), (30, 36), Yellow, outline: false));
                }
                parts.Add(Shape("Moon", (220, 230), (80, 80), "#f1faeeff", "Circle"));
                break;
            case 5: // circus night: a striped tent and a flag
                // The stripes mirror each other, with upright edges at x -40 and 40, and end with
                // the tent at y -210. Shape takes points as object, so an array written in place
                // must name its element type.
                parts.AddRange([Shape("Tent", (0, -60), (460, 300), "#ffbe0bff", "Polygon", points: Up),
                    Shape("StripeL", (-70, -120), (60, 180), Red, "Polygon", points: new (Num, Num)[] { (0.3, 0), (1, 0), (1, 1) }, outline: false),
                    Shape("StripeR", (70, -120), (60, 180), Red, "Polygon", points: new (Num, Num)[] { (0, 0), (0.7, 0), (0, 1) }, outline: false),
                    Shape("Flag", (30, 150), (70, 44), Teal, "Polygon", points: new (Num, Num)[] { (0, 0), (1, 0.5), (0, 1) }),
                    Shape("Star1", (-210, 220), (50, 50), Yellow, "Polygon", points: StarPoints), Shape("Star2", (200, 180), (40, 40), Yellow, "Polygon", points: StarPoints)]);
                break;
            default: // space trip: planet, rocket, stars
                parts.AddRange([Shape("Planet", (-170, 150), (180, 180), "#f4a261ff", "Circle"), Shape("Ring", (-170, 150), (280, 50), "#e9c46a99", "Ellipse"),
                    Shape("Rocket", (150, -40), (110, 260), White, "RoundedRectangle", radius: 50),
                    Shape("Nose", (150, 120), (110, 90), Red, "Polygon", points: Up),
                    Shape("Porthole", (150, 0), (60, 60), "#8ecae6ff", "Circle"),
                    Shape("Flame", (150, -210), (70, 90), Orange, "Polygon", points: new (Num, Num)[] { (0, 1), (1, 1), (0.5, 0) })]);
                (Num, Num)[] stars = [(-40, 240), (240, 240), (-250, -60), (20, 60)];
                parts.AddRange(stars.Select((p, i) => Shape($"Star{i}", p, (30, 30), Yellow, "Polygon", points: StarPoints, outline: false)));
                break;
        }
        return Node($"Picture{pid}", (0, 0), (Side, Side), children: parts);
    }
}
