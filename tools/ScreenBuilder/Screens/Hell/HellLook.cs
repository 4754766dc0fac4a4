/*
 * Holds the look and measures that the hell screens have in common, and the helpers that turn
 * shapes into skeleton assets. Templates take colours, spots and the Devil figure from here
 * through a static using. For a skeleton, a caller makes its slots with Shape and its animations
 * from key helpers, hands them to Skeleton, which writes the asset and returns its path, and
 * passes that path to SkeletonNode to get a node that plays it.
 */
namespace ScreenBuilder.Screens.Hell;

/// <summary>What the idle mode's screens share: their colours, the floor row's size and spots, the worker devil, and the workstations' skeletons.</summary>
public static class HellLook
{
    /// <summary>
    /// These colours carry their alpha as the last two digits. Skeleton shapes use six digits, so
    /// HellButtons cuts them with [..7]: "#370617ff" becomes "#370617".
    /// </summary>
    public const string HellRed = "#6a040fff", HellDark = "#370617ff", HellGold = "#ffba08ff", Ember = "#f48c06ff", DevilRed = "#d00000ff",
        Plate = "#1d3557cc";

    /// <summary>
    /// The size is both the row node's own and the cell size of the floors' list, so the two cannot
    /// drift apart.
    /// </summary>
    public static readonly (Num W, Num H) Row = (1000, 600);
    public static readonly Num RowGap = 30;

    /// <summary>Each floor look's wall, and the colour of its workstation.</summary>
    public static readonly IReadOnlyDictionary<int, (string Wall, string Station)> Looks = new SortedDictionary<int, (string, string)>
    {
        // Each key becomes a row asset, HellItem1 to HellItem8; adding an entry here adds a file.
        [1] = ("#9d0208ff", "#495057ff"), [2] = ("#6c584cff", "#adb5bdff"), [3] = ("#7f4f24ff", "#e85d04ff"),
        [4] = ("#1d4e89ff", "#a9def9ff"), [5] = ("#5e548eff", "#e0e1ddff"), [6] = ("#3c096cff", HellGold),
        [7] = ("#5a189aff", "#6c757dff"), [8] = ("#264653ff", "#e9c46aff"),
    };

    /// <summary>
    /// The number of spots sets how many worker nodes a row gets, and the first one is the worker
    /// that starts visible.
    /// </summary>
    public static readonly (Num, Num)[] WorkerSpots = [(-300, -120), (300, -120), (-170, -150), (170, -150), (0, -175)];
    public static readonly (Num, Num)[] DecorationSpots = [(-400, 110), (400, 110), (-190, 150), (190, 150)];

    /// <summary>A little worker devil: horns, a round head with eyes, a body, a tail and a fork.</summary>
    public static Obj Devil(string name, (Num, Num) pos, Num? size = null, bool active = true, string colour = DevilRed)
    {
        // The parts are measured in fractions of s, so the figure scales as a whole; outlines and
        // the fork's radius stay fixed. At 120 the node is 120 by 168 and the head 76.8 by 72.
        Num s = size ?? 120;
        (Num, Num)[] horn = [(0.0, 0.0), (1.0, 0.0), (0.7, 1.0)];
        // The order is back to front: the horns come before the head, which hides their lower
        // ends, and the face comes last.
        return Node(name, pos, (s, s * 1.4), active: active, children: [
            Node("Tail", (s * 0.36, -s * 0.38), (s * 0.5, s * 0.08), [Image(colour, "RoundedRectangle", radius: s * 0.04, outline: false)], rotation: 30),
            Node("Fork", (-s * 0.46, -s * 0.1), (s * 0.06, s * 0.9), [Image("#343a40ff", "RoundedRectangle", radius: 3, outline: false)]),
            Node("Prongs", (-s * 0.46, s * 0.38), (s * 0.26, s * 0.16), [Image("#343a40ff", "Polygon", outline: false,
                points: new (Num, Num)[] { (0, 1), (0.2, 0), (0.4, 0.6), (0.6, 0.6), (0.8, 0), (1, 1), (0.5, 0.2) })]),
            Node("Body", (0, -s * 0.34), (s * 0.62, s * 0.6), [Image(colour, "RoundedRectangle", radius: s * 0.2, outlineColor: Ink, outline: 3)]),
            Node("HornL", (-s * 0.2, s * 0.46), (s * 0.18, s * 0.26), [Image(Ink, "Polygon", outline: false, points: horn)], rotation: 20),
            Node("HornR", (s * 0.2, s * 0.46), (s * 0.18, s * 0.26), [Image(Ink, "Polygon", outline: false, points: horn)], scale: new Num[] { -1, 1 }, rotation: -20),
            Node("Head", (0, s * 0.18), (s * 0.64, s * 0.6), [Image(colour, "Circle", outlineColor: Ink, outline: 3)]),
            Node("EyeL", (-s * 0.12, s * 0.22), (s * 0.14, s * 0.16), [Image(HellGold, "Ellipse", outlineColor: Ink, outline: 2)]),
            Node("EyeR", (s * 0.12, s * 0.22), (s * 0.14, s * 0.16), [Image(HellGold, "Ellipse", outlineColor: Ink, outline: 2)]),
            Node("Grin", (0, s * 0.04), (s * 0.28, s * 0.1), [Image(White, "Polygon", outlineColor: Ink, outline: 2,
                points: new (Num, Num)[] { (0, 1), (1, 1), (0.75, 0.15), (0.5, 0), (0.25, 0.15) })]),
        ]);
    }

    // ---- the workstations' skeletons: shapes on bones, y up, origin at the node's centre

    public const string Skeletons = "UI/Skeletons/Hell";
    /// <summary>The skeletons' ink: the outline colour without its alpha.</summary>
    public const string SkeletonInk = "#1d3557";

    /// <summary>
    /// An animation without bone keys, which holds the setup pose. Its name is the default that
    /// SkeletonNode starts, and each read makes a new object.
    /// </summary>
    public static Obj Still => new() { ["name"] = "idle", ["duration"] = 1, ["bones"] = new Obj() };

    /// <summary>
    /// Pairs are time in seconds and angle in degrees: (0.25, 0), (0.45, 35) turns the bone by 35
    /// degrees within 0.2 seconds.
    /// </summary>
    public static List<Obj> RotKeys(params (Num T, Num V)[] pairs) => [.. pairs.Select(p => new Obj { ["time"] = p.T, ["value"] = p.V })];

    public static Obj Key(Num time, Num x, Num y) => new() { ["time"] = time, ["x"] = x, ["y"] = y };

    /// <summary>
    /// A key that sets a slot's attachment; null empties the slot from that time on. Skeleton names
    /// an attachment after its slot, so the slot's name brings it back.
    /// </summary>
    public static Obj Shown(Num time, string? attachment) => new() { ["time"] = time, ["name"] = attachment };

    /// <summary>A shape of a skeleton slot; <paramref name="more"/> gives its size (width, height, radius, rotation, points) in order.</summary>
    public static Obj Shape(string kind, Num x, Num y, string fill, bool outline = true, params (string Key, object? Value)[] more)
    {
        var o = new Obj { ["type"] = kind, ["x"] = x, ["y"] = y, ["fill"] = fill };
        if (outline)
        {
            o["outline"] = SkeletonInk;
            o["outlineWidth"] = 4;
        }
        // These are written last, so they replace the defaults: LockGlow passes its own outline
        // and a width of 5 instead of 4.
        foreach (var (k, v) in more) o[k] = v;
        return o;
    }

    /// <summary>Writes a workstation skeleton; bones are (name, parent or null for the root, x, y). Returns its path.</summary>
    public static string Skeleton(Assets a, string name, IEnumerable<(string Name, string Bone, Obj Shape)> slots, IEnumerable<Obj> animations,
        IEnumerable<(string Name, string? Parent, Num X, Num Y)>? bones = null)
    {
        // The root always comes first. The others keep the caller's order, and a parent has to be
        // listed before its children, as the padlock does with body before shackle.
        var boneList = new List<Obj> { new() { ["name"] = "root" } };
        foreach (var (b, parent, x, y) in bones ?? [("main", null, 0, 0)])
        {
            var bone = new Obj { ["name"] = b, ["parent"] = parent ?? "root" };
            // Zero offsets are left out, since a missing coordinate counts as 0.
            if (x != 0) bone["x"] = x;
            if (y != 0) bone["y"] = y;
            boneList.Add(bone);
        }
        // Slots are drawn in the order given, so the first lies at the back. Slot and attachment
        // share one name, which limits a slot to a single shape.
        var slotList = slots.Select(s => new Obj { ["name"] = s.Name, ["bone"] = s.Bone, ["attachment"] = s.Name, ["attachments"] = new Obj { [s.Name] = s.Shape } });
        var path = $"{Skeletons}/{name}";
        a.Write(path, new Obj { ["name"] = name, ["bones"] = boneList, ["slots"] = slotList.ToList(), ["animations"] = animations.ToList() });
        return path;
    }

    /// <summary>
    /// The starting animation loops and must exist in the skeleton: pass a name if the skeleton has
    /// no "idle", as the shop coin does.
    /// </summary>
    public static Obj SkeletonNode(string name, (Num, Num) pos, (Num, Num) size, string path, string animation = "idle") =>
        Node(name, pos, size, [Comp("SkeletonGraphic", ("skeletonDataPath", path), ("startingAnimation", animation), ("startingLoop", true),
            ("raycastTarget", false))]);
}
