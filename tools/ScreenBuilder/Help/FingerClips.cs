/*
 * Describes the finger's movements as keyframes and writes them together with the template that
 * plays them. Taps and PathMove turn lists of points into curves and a length, Keypad supplies the
 * points for digits, and Clip wraps the result under its name. Build checks the number of clips,
 * writes them and passes their names to Template, which shares them out among the clip players.
 * Curve paths such as "Hand/Ring" start at the player's object, so the node tree and the curves
 * have to change together.
 */
namespace ScreenBuilder.Help;

/// <summary>
/// The hint finger "Help/Help" and its 34 clips under "Help/Clips/". Every clip animates the finger "Hand"
/// (pivot at the fingertip) and its touch ring "Hand/Ring" below the clip player's object. Units are canvas
/// units; the finger points up.
/// </summary>
public static class FingerClips
{
    /// <summary>The hand's scale while it presses.</summary>
    private static readonly Num Pressed = 0.82;
    /// <summary>How far the hand rests above the target.</summary>
    private static readonly Num Lift = 40;
    /// <summary>Keypad spacing of the password clips.</summary>
    private static readonly Num KeySpacing = 110;
    /// <summary>Seconds per key of a password.</summary>
    private static readonly Num Tap = 0.6;

    /// <summary>Digits the password clips type, in the order the finger taps them.</summary>
    private static readonly (string Name, string Digits)[] Passwords =
    [
        ("Password30", "471"), ("Password34", "193"), ("Password35", "2580"), ("Password37", "7346"),
        ("Password39", "3919"), ("Password56", "5612"), ("Password65", "6508"), ("Password57", "5703"),
        ("Password78", "7841"), ("Password84", "8426"), ("Password76_1", "76"), ("Password76_2", "7613"),
        ("Password76_3", "9076"), ("Password93_1", "93"), ("Password93_2", "9312"), ("Password93_3", "4593"),
        ("Password93_4", "9384"), ("Password88", "8808"), ("Password91", "9105"), ("Password91_1", "1991"),
        ("Password95", "9502"), ("Password101", "1010"),
    ];

    /// <summary>The clips that move the drag finger; the press finger plays the rest.</summary>
    private static readonly string[] DragClips = ["fingerClick", "fingerPressDown", "fingerPressUp"];

    public static void Build(Assets a)
    {
        var clips = All();
        // 7 clips written out singly, 22 passwords and 5 moves make 34. Adding or removing one
        // means changing this number too, or the build stops before any finger file is written.
        if (clips.Count != 34) throw new InvalidOperationException($"The finger has 34 clips, not {clips.Count}.");
        foreach (var (name, body) in clips) a.Write("Help/Clips/" + name, body);
        a.Write("Help/Help", Template([.. clips.Select(c => c.Name)]));
    }

    /// <summary>
    /// Centre of a key on a pad of three columns and four rows around (0, 0), with 0 alone in the
    /// middle of the last row. '7' gives column 0, row 2 and so (-110, -55); '0' gives (0, -165).
    /// Only the characters 0 to 9 are meaningful, and nothing checks for others.
    /// </summary>
    private static (Num X, Num Y) Keypad(char digit)
    {
        int d = digit - '0';
        var (col, row) = d == 0 ? (1, 3) : ((d - 1) % 3, (d - 1) / 3);
        return ((col - 1) * KeySpacing, (1.5 - row) * KeySpacing);
    }

    /// <summary>
    /// Takes the property before the component, the reverse of Curves.Curve. Both are strings, so
    /// swapped arguments still compile.
    /// </summary>
    private static Obj Curve(string path, string property, IEnumerable<(Num T, Num V)> keys, string component = "Transform", string interpolation = "linear") =>
        new()
        {
            ["path"] = path, ["component"] = component, ["property"] = property, ["interpolation"] = interpolation,
            ["keys"] = keys.Select(k => new[] { k.T.Round(3), k.V.Round(3) }).ToList(),
        };

    private static Obj[] Scale(IEnumerable<(Num, Num)> keys, string path = "Hand")
    {
        // Listed once because both axes read the keys; sharing them keeps the scaling uniform.
        var k = keys.ToList();
        return [Curve(path, "localScale.x", k), Curve(path, "localScale.y", k)];
    }

    /// <summary>The touch ring flashes out from the fingertip at each press time.</summary>
    private static Obj[] Ring(IEnumerable<Num> times)
    {
        // The ring starts small and invisible. Each press adds a key at t and one 0.35 later, so
        // times must ascend and lie at least 0.35 apart to keep the keys in order; the closest
        // presses here are 0.45 apart, in fingerPinao.
        var s = new List<(Num, Num)> { (0, 0.2) };
        var alpha = new List<(Num, Num)> { (0, 0) };
        foreach (var t in times)
        {
            s.AddRange([(t, 0.2), (t + 0.35, 1.4)]);
            alpha.AddRange([(t, 1), (t + 0.35, 0)]);
        }
        return [.. Scale(s, "Hand/Ring"), Curve("Hand/Ring", "color.a", alpha, "Image")];
    }

    /// <summary>The hand moves from point to point and presses at each one.</summary>
    private static (List<Obj> Curves, Num Length) Taps(IReadOnlyList<(Num X, Num Y)> points, Num step)
    {
        var x = new List<(Num, Num)>();
        var y = new List<(Num, Num)>();
        // Scale needs its own key at time 0, since the loop's first scale key comes only at 0.3 of
        // a step. The position curves get theirs from the first point.
        var sc = new List<(Num, Num)> { (0, 1) };
        var presses = new List<Num>();
        for (int i = 0; i < points.Count; i++)
        {
            var (px, py) = points[i];
            var t = i * step;
            x.AddRange([(t, px), (t + step * 0.3, px)]);
            // Within a step the hand comes down by 30%, stays down until 60% and is up again at
            // 90%. With step 0.6 the second point starts at 0.6, is pressed at 0.78, released from
            // 0.96 and left at 1.14. The lift also separates two taps on one key, as in "8808".
            y.AddRange([(t, py + Lift), (t + step * 0.3, py), (t + step * 0.6, py), (t + step * 0.9, py + Lift)]);
            sc.AddRange([(t + step * 0.3, Pressed), (t + step * 0.6, Pressed), (t + step * 0.9, 1)]);
            presses.Add(t + step * 0.3);
        }
        // The length covers the steps only, and the last ring flash may outlast it, so callers add
        // a pause. For fingerPinao the last press is at 1.485 and its flash ends at 1.835, past
        // the 1.8 returned; the added 0.4 makes room.
        return ([Curve("Hand", "anchoredPosition.x", x), Curve("Hand", "anchoredPosition.y", y), .. Scale(sc), .. Ring(presses)], step * points.Count);
    }

    /// <summary>Press down, slide along the points, lift.</summary>
    private static (List<Obj> Curves, Num Length) PathMove(IReadOnlyList<(Num X, Num Y)> points, Num seconds)
    {
        Num pressFirst = 0.4;
        int n = points.Count - 1;
        var x = new List<(Num, Num)> { (0, points[0].X), (pressFirst, points[0].X) };
        var y = new List<(Num, Num)> { (0, points[0].Y + Lift), (pressFirst, points[0].Y) };
        for (int i = 1; i < points.Count; i++)
        {
            // Each segment takes the same time, whatever its distance. Repeating a point therefore
            // makes a pause: PressMove spends 0.7 of its 1.4 seconds on a segment of no distance,
            // holding until 1.1 and reaching x = 200 at 1.8.
            var t = pressFirst + seconds * i / n;
            x.Add((t, points[i].X));
            y.Add((t, points[i].Y));
        }
        var end = pressFirst + seconds;
        y.Add((end + 0.3, points[^1].Y + Lift));
        List<(Num, Num)> sc = [(0, 1), (pressFirst, Pressed), (end, Pressed), (end + 0.3, 1)];
        // After the slide come 0.3 seconds of lifting and 0.3 of rest before a looping clip starts
        // over.
        return ([Curve("Hand", "anchoredPosition.x", x), Curve("Hand", "anchoredPosition.y", y), .. Scale(sc), .. Ring([pressFirst])], end + 0.6);
    }

    private static (string Name, Obj Body) Clip(string name, IEnumerable<Obj> curves, Num length, string wrap = "loop") =>
        (name, new Obj { ["name"] = name, ["length"] = length.Round(3), ["wrapMode"] = wrap, ["curves"] = curves.ToList() });

    private static List<(string Name, Obj Body)> All()
    {
        var c = new List<(string, Obj)>();
        Obj[] press = [.. Scale([(0, 1), (0.15, Pressed), (0.3, 1)]), .. Ring([0.15])];
        c.Add(Clip("fingerClick", [.. press, Curve("Hand", "anchoredPosition.y", [(0, Lift), (0.15, 0), (0.3, 0), (0.6, Lift)])], 1.0));
        c.Add(Clip("fingerPressDown", [.. Scale([(0, 1), (0.3, Pressed)]), .. Ring([0.3]),
            Curve("Hand", "anchoredPosition.y", [(0, Lift), (0.3, 0)])], 0.8, "clampForever"));
        // Starts at the scale and height where fingerPressDown ends and stays clamped, so the two
        // can follow each other without a jump.
        c.Add(Clip("fingerPressUp", [.. Scale([(0, Pressed), (0.3, 1)]), Curve("Hand", "anchoredPosition.y", [(0, 0), (0.3, Lift)])], 0.5, "clampForever"));
        c.Add(Clip("fingerPress", [.. Scale([(0, 1), (0.3, Pressed), (1.3, Pressed), (1.6, 1)]), .. Ring([0.3, 0.8]),
            Curve("Hand", "anchoredPosition.y", [(0, Lift), (0.3, 0), (1.3, 0), (1.6, Lift)])], 2.0));
        var (curves, length) = Taps([(0, 0), (0, 0), (0, 0)], 0.5);
        c.Add(Clip("fingerPassward", curves, length + 0.5));
        // Nine points for eight segments: the ninth comes back to the first at (80, 0), which
        // closes the loop. With linear keys the path is an octagon of radius 80, 0.2 seconds a
        // side.
        var circle = Enumerable.Range(0, 9).Select(i => ((Num)(80 * Math.Cos(i / 8.0 * 6.2832)), (Num)(80 * Math.Sin(i / 8.0 * 6.2832)))).ToList();
        (curves, length) = PathMove(circle, 1.6);
        c.Add(Clip("fingerCircle", curves, length));
        (curves, length) = Taps([(-165, 0), (-55, 0), (55, 0), (165, 0)], 0.45);
        c.Add(Clip("fingerPinao", curves, length + 0.4));
        foreach (var (name, digits) in Passwords)
        {
            (curves, length) = Taps([.. digits.Select(Keypad)], Tap);
            c.Add(Clip("finger" + name, curves, length + 0.6));
        }
        (string Name, (Num, Num)[] Points, Num Seconds)[] moves =
        [
            ("LeftDown", [(0, 0), (-150, -150)], 1.0),
            ("UpLeft", [(0, 0), (0, 150), (-150, 150)], 1.2),
            ("PressMove", [(0, 0), (0, 0), (200, 0)], 1.4),
            ("Rope", [(-220, 0), (220, 0)], 0.6),
            ("MoveLoop", [(-150, 0), (150, 0), (-150, 0)], 2.0),
        ];
        foreach (var (name, points, seconds) in moves)
        {
            (curves, length) = PathMove(points, seconds);
            var full = name == "MoveLoop" ? "fingerMoveLoop" : "finger" + name;
            c.Add(Clip(full, curves, length));
        }
        return c;
    }

    /// <summary>A pointing hand whose fingertip is the hand's pivot, resting a little above the target.</summary>
    private static Obj Hand() => PointingHand("Hand", (0, Lift));

    /// <summary>
    /// Uses the same "Help/Clips/" prefix under which Build writes the clips; change both or the
    /// players point at missing files.
    /// </summary>
    private static Obj Player(IEnumerable<string> clips, string defaultClip = "") =>
        Comp("ClipPlayer", ("clips", clips.Select(n => "Help/Clips/" + n).ToList()), ("defaultClip", defaultClip), ("playAutomatically", false));

    private static Obj Template(List<string> names)
    {
        // Leaves 31 names: fingerClick goes to the Click node, the other two DragClips to the Drag
        // node. A new clip lands on the Press finger unless it is listed there.
        var pressClips = names.Where(n => !DragClips.Contains(n));
        (Num, Num) point = (0, 0);
        return Node("Help", size: point, children: [
            Node("Click", size: point, comps: [Player(["fingerClick"])], children: [Hand()]),
            Node("Swipe", size: point, children: [Hand()], active: false),
            Node("Drag", size: point, children: [Node("Finger", size: point, comps: [Player(["fingerPressDown", "fingerPressUp"])], children: [Hand()])]),
            Node("Press", size: point, children: [Node("Finger", size: point, comps: [Player(pressClips)], children: [Hand()])]),
        ]);
    }
}
