using System.Numerics;
using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>
/// One object of a template as the template loader reads it: a UI rectangle (canvas units, origin at
/// the parent's anchor, y up), its components and its children (later ones draw on top). Nodes know
/// their parent, so references to them are written as paths from the template's root.
/// </summary>
public sealed class Node
{
    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public Vector2 Pos, Size;
    public Vector2? Anchor, Pivot;
    public float Rotation;
    /// <summary>Scale of the object and everything under it (1, 1: none).</summary>
    public Vector2 Scale = Vector2.One;
    public bool Stretch, Active = true;
    public string? Tag, Layer;
    /// <summary>This object is a copy of another template: only its position and <see cref="Overrides"/> are written.</summary>
    public string? Template;
    /// <summary>For a copy: changes to objects inside it, by path from its root ("" is the root).</summary>
    public JsonObject? Overrides;
    private bool placed;
    /// <summary>A plain object (a camera, say): a transform at this position instead of a UI rectangle.</summary>
    public float[]? PlainPosition;
    public readonly List<JsonObject> Components = new();
    public readonly List<Node> Children = new();

    public Node(string name, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        Name = name;
        Pos = new Vector2(x, y);
        Size = new Vector2(width, height);
    }

    /// <summary>A child that is a copy of another template, named <paramref name="name"/>.</summary>
    public static Node CopyOf(string template, string name) => new(name) { Template = template };

    /// <summary>A copy of another template placed at a position of its parent.</summary>
    public static Node CopyOf(string template, string name, float x, float y) => new(name, x, y) { Template = template, placed = true };

    /// <summary>Saved fields of a component inside a copy, set by path from the copy's root.</summary>
    public Node Override(string path, string component, object fields)
    {
        var at = Part(path);
        if (at["components"] is not JsonObject components) at["components"] = components = new JsonObject();
        if (components[component] is not JsonObject existing) components[component] = existing = new JsonObject();
        foreach (var (k, v) in Json.Fields(fields).ToList()) existing[k] = C.Detached(v);
        return this;
    }

    /// <summary>Rectangle values (pos, size, scale, rotation …) of an object inside a copy, by path from the copy's root.</summary>
    public Node OverrideRect(string path, object fields)
    {
        Part(path)["rect"] = Json.Fields(fields);
        return this;
    }

    /// <summary>A component added to an object inside a copy.</summary>
    public Node AddInside(string path, JsonObject component)
    {
        var at = Part(path);
        if (at["addComponents"] is not JsonArray list) at["addComponents"] = list = new JsonArray();
        list.Add(component);
        return this;
    }

    /// <summary>A child added to an object inside a copy (what a person carries over his head); it names no object outside itself.</summary>
    public Node AddInside(string path, Node child)
    {
        var at = Part(path);
        if (at["addChildren"] is not JsonArray list) at["addChildren"] = list = new JsonArray();
        list.Add(child.ToJson(child));
        return this;
    }

    /// <summary>A saved value of an object inside a copy (its tag, its rectangle's fields …).</summary>
    public Node SetInside(string path, string key, JsonNode? value)
    {
        Part(path)[key] = value;
        return this;
    }

    /// <summary>
    /// An object inside this copy of a template, by its path there ("Move/peopleSpine"), for references
    /// only: bind it like any node; it is not written as a child.
    /// </summary>
    public Node Inside(string path)
    {
        if (Template is null) throw new InvalidOperationException($"'{Name}' is no copy of a template.");
        return new Node(path) { Parent = this };
    }

    private JsonObject Part(string path)
    {
        if (Template is null) throw new InvalidOperationException($"'{Name}' is no copy of a template.");
        Overrides ??= new JsonObject();
        if (Overrides[path] is not JsonObject at) Overrides[path] = at = new JsonObject();
        return at;
    }

    /// <summary>An object outside the canvas's rectangles (a camera), at a world position in canvas units.</summary>
    public static Node Plain(string name, float x, float y, float z) => new(name) { PlainPosition = [x, y, z] };

    public Node With(params JsonObject[] components) { Components.AddRange(components); return this; }

    public Node With(JsonObject[] first, params JsonObject[] more) { Components.AddRange(first); Components.AddRange(more); return this; }

    public Node Add(params Node[] children) => Add((IEnumerable<Node>)children);

    public Node Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.Parent = this;
            Children.Add(child);
        }
        return this;
    }

    /// <summary>A child drawn at a place among the others (0: first, under them all).</summary>
    public Node Insert(int index, Node child)
    {
        child.Parent = this;
        Children.Insert(index, child);
        return this;
    }

    public Node PivotAt(float x, float y) { Pivot = new Vector2(x, y); return this; }
    public Node AnchorAt(float x, float y) { Anchor = new Vector2(x, y); return this; }
    /// <summary>Standing on its bottom edge: the position is where its feet are.</summary>
    public Node Standing() => PivotAt(0.5f, 0f);
    public Node Tagged(string tag) { Tag = tag; return this; }
    public Node OnLayer(string layer) { Layer = layer; return this; }
    public Node Inactive() { Active = false; return this; }
    public Node Turned(float degrees) { Rotation = degrees; return this; }
    /// <summary>Drawn at this scale with its children (a smaller cast in a building's rooms).</summary>
    public Node Scaled(float scale) => Scaled(scale, scale);

    /// <summary>Drawn squeezed or stretched with its children (a reflection, slats seen from the side).</summary>
    public Node Scaled(float x, float y) { Scale = new Vector2(x, y); return this; }

    /// <summary>The first descendant of that name, depth-first (as the game finds hint objects).</summary>
    public Node? Find(string name)
    {
        foreach (var child in Children)
        {
            if (child.Name == name) return child;
            if (child.Find(name) is { } found) return found;
        }
        return null;
    }

    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Children)
            foreach (var n in child.SelfAndDescendants()) yield return n;
    }

    /// <summary>The path from the top of its tree, the top left out: where a test finds the object in the built level.</summary>
    public string Path
    {
        get
        {
            var top = this;
            while (top.Parent is not null) top = top.Parent;
            return PathFrom(top);
        }
    }

    /// <summary>The path from <paramref name="root"/> ("" for the root itself), as template references are written.</summary>
    public string PathFrom(Node root)
    {
        if (ReferenceEquals(this, root)) return "";
        var names = new List<string>();
        for (var n = this; n is not null && !ReferenceEquals(n, root); n = n.Parent)
        {
            names.Add(n.Name);
            if (n.Parent is null) throw new InvalidOperationException($"'{Name}' is not inside '{root.Name}'.");
        }
        names.Reverse();
        return string.Join("/", names);
    }

    public JsonObject ToJson(Node root)
    {
        var o = new JsonObject();
        if (Template is not null) o["template"] = Template;
        o["name"] = Name;
        if (!Active) o["active"] = false;
        if (Tag is not null) o["tag"] = Tag;
        if (Layer is not null) o["layer"] = Layer;
        if (PlainPosition is { } at) o["transform"] = new JsonObject { ["pos"] = Json.Of(at) };
        else if (Template is not null && placed)
        {
            // A placed copy keeps its template's rectangle but for its position and, when set, its scale.
            var rect = new JsonObject { ["pos"] = Json.Of(Pos) };
            WriteScale(rect);
            o["rect"] = rect;
        }
        else if (Template is null)
        {
            var rect = new JsonObject();
            if (Stretch) rect["stretch"] = true;
            else
            {
                rect["pos"] = Json.Of(Pos);
                rect["size"] = Json.Of(Size);
                if (Anchor is { } a) rect["anchor"] = Json.Of(a);
                if (Pivot is { } p) rect["pivot"] = Json.Of(p);
                if (Rotation != 0) rect["rotation"] = Rotation;
                WriteScale(rect);
            }
            o["rect"] = rect;
        }
        if (Overrides is not null) o["overrides"] = Json.Resolve(Overrides, root);
        if (Components.Count > 0) o["components"] = new JsonArray(Components.Select(c => Json.Resolve(c, root)).ToArray<JsonNode?>());
        if (Children.Count > 0) o["children"] = new JsonArray(Children.Select(c => (JsonNode?)c.ToJson(root)).ToArray());
        return o;
    }

    // One number for an even scale, a pair otherwise; nothing for the default.
    private void WriteScale(JsonObject rect)
    {
        if (Scale != Vector2.One) rect["scale"] = Scale.X == Scale.Y ? Json.Number(Scale.X) : Json.Of(Scale);
    }
}
