namespace ScreenBuilder.Kit;

/// <summary>
/// A drawing made of the kit's objects (each placed by its centre, sized, maybe turned, mirrored or
/// scaled, with an <see cref="Ui.Image"/>) flattened into the engine's vector sprite, for the pictures a
/// table or a screen names by sprite path. Children sit on their parent's centre, as the objects do.
/// </summary>
public static class VectorSprites
{
    /// <summary>Writes the drawing <paramref name="parts"/>, laid out in a box of <paramref name="size"/> around (0, 0), as a sprite at <paramref name="path"/>.</summary>
    public static void WriteSprite(this Assets a, string path, (Num W, Num H) size, IEnumerable<Obj> parts) => a.Write(path, Of(size, parts));

    public static Obj Of((Num W, Num H) size, IEnumerable<Obj> parts)
    {
        var shapes = new List<Obj>();
        foreach (var part in parts) Flatten(part, (0, 0), (1, 1), 0, size, shapes);
        return new Obj { ["vectorSprite"] = 1, ["size"] = size, ["shapes"] = shapes };
    }

    private static void Flatten(Obj node, (double X, double Y) origin, (double X, double Y) outer, double turned, (Num W, Num H) box, List<Obj> shapes)
    {
        if (node["active"] is false) return;
        var rect = (Obj)node["rect"]!;
        if (rect.Has("anchor") || rect.Has("pivot") || rect.Has("stretch") || node.Has("template"))
            throw new ArgumentException($"'{node["name"]}': a sprite's parts are placed by their centres only.");
        var pos = Pair(rect["pos"]);
        var size = Pair(rect["size"]);
        var scale = rect["scale"] switch { null => (1d, 1d), Num n => (n.Value, n.Value), var s => Pair(s) };
        double rotation = rect["rotation"] is Num r ? r.Value : 0;
        if (turned != 0 && (outer.X != outer.Y))
            throw new ArgumentException($"'{node["name"]}': a part inside a turned part may not be squeezed.");
        // Where the centre lands: the parent's turn and scale apply to the offset.
        double t = turned * Math.PI / 180;
        var offset = (X: pos.X * outer.X, Y: pos.Y * outer.Y);
        var centre = (X: origin.X + offset.X * Math.Cos(t) - offset.Y * Math.Sin(t), Y: origin.Y + offset.X * Math.Sin(t) + offset.Y * Math.Cos(t));
        var own = (X: outer.X * scale.Item1, Y: outer.Y * scale.Item2);
        double angle = turned + rotation;
        foreach (var c in Components(node))
            if ((string?)c["type"] == "Image") shapes.Add(Shape(c, centre, (size.X * Math.Abs(own.X), size.Y * Math.Abs(own.Y)), own.X < 0, own.Y < 0, angle, box));
        if (node["children"] is List<object?> children)
            foreach (var child in children.Cast<Obj>()) Flatten(child, centre, own, angle, box, shapes);
    }

    private static Obj Shape(Obj image, (double X, double Y) centre, (double W, double H) size, bool mirrorX, bool mirrorY, double angle, (Num W, Num H) box)
    {
        double w = box.W.Value, h = box.H.Value;
        double x0 = centre.X - size.W / 2 + w / 2, y0 = centre.Y - size.H / 2 + h / 2;
        var s = new Obj
        {
            ["shape"] = image["shape"] ?? "Rectangle",
            ["rect"] = new List<object?> { R(x0 / w), R(y0 / h), R((x0 + size.W) / w), R((y0 + size.H) / h) },
            ["fill"] = image["color"],
        };
        if (image["outlineWidth"] is Num width && width.Value > 0)
        {
            s["outline"] = image["outlineColor"];
            s["outlineWidth"] = width;
        }
        if (image["cornerRadius"] is Num radius) s["radius"] = radius;
        if (image["points"] is List<object?> points)
            s["points"] = points.Select(p => Pair(p)).SelectMany(p => new object?[] { R(mirrorX ? 1 - p.X : p.X), R(mirrorY ? 1 - p.Y : p.Y) }).ToList();
        double turn = Math.Round(angle % 360, 4);
        if (turn != 0) s["rotation"] = (Num)turn;
        return s;
    }

    private static IEnumerable<Obj> Components(Obj node) => node["components"] is List<object?> list ? list.Cast<Obj>() : [];

    private static (double X, double Y) Pair(object? value) => value is List<object?> { Count: 2 } l
        ? (((Num)l[0]!).Value, ((Num)l[1]!).Value)
        : throw new ArgumentException("A pair of numbers is needed here.");

    private static Num R(double v) => ((Num)v).Round(4);
}
