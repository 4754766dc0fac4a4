using System.Numerics;
using System.Text.Json.Nodes;

namespace LevelBuilder.Checks;

/// <summary>
/// What a tree of nodes draws as it opens, placed on the design canvas (canvas units, origin at the
/// centre, y up): every object's rectangle, turned and scaled as the engine places it, and every shape
/// it draws (its images, its skeleton's slots in the pose its starting animation opens with, its
/// captions), in drawing order. The layout checks measure touch areas against it, and a bar item's
/// picture is made from the shapes its copy draws.
/// </summary>
public sealed class Drawing
{
    /// <summary>Anything fainter than this (alpha) the player does not see: a touch area's clear plate.</summary>
    public const float Visible = 0.08f;

    /// <summary>The touch input looks at these layers only.</summary>
    private static readonly string[] TouchLayers = ["UI", "Touch", "TouchTop"];

    public sealed class Placed
    {
        public required Node Node { get; init; }
        public required string Path { get; init; }
        public Placed? Parent { get; init; }
        /// <summary>Preorder index: a later object draws over an earlier one.</summary>
        public int Order { get; init; }
        /// <summary>The last order inside this object's subtree.</summary>
        public int LastOrder { get; set; }
        public required Matrix3x2 ToCanvas { get; init; }
        public required Rect Local { get; init; }
        public bool Active { get; init; }
        /// <summary>Its own components (a copy's are its template root's).</summary>
        public required IReadOnlyList<JsonObject> Components { get; init; }
        public Vector2[] Corners => [At(Local.xMin, Local.yMin), At(Local.xMax, Local.yMin), At(Local.xMax, Local.yMax), At(Local.xMin, Local.yMax)];
        public StageArea Bounds => Box(Path, Corners);
        private Vector2 At(float x, float y) => Vector2.Transform(new Vector2(x, y), ToCanvas);

        public bool OnTouchLayer => TouchLayers.Contains(Node.Layer ?? "");
        /// <summary>A graphic of it takes a press that lands in its rectangle.</summary>
        public bool TakesPresses => OnTouchLayer && Components.Any(c => Graphics.Contains(Type(c)) && (c["raycastTarget"] is not JsonValue v || v.GetValue<bool>()));
        public bool IsDescendantOf(Placed other)
        {
            for (var p = Parent; p is not null; p = p.Parent) if (ReferenceEquals(p, other)) return true;
            return false;
        }
    }

    /// <summary>A shape as drawn: its outline on the canvas (convex), its fill, its ink line, and whether it is words.</summary>
    public sealed record Shape(Placed Owner, int Order, Vector2[] Outline, Color Fill, bool Words, Color Ink = default, float InkWidth = 0)
    {
        public StageArea Bounds => Box(Owner.Path, Outline);
        /// <summary>Seen by its fill, or by a bold ink line alone (a ring), not by the thin outline every shape has.</summary>
        public bool Seen => Fill.a >= Visible || Ink.a >= Visible && InkWidth >= BoldInk;
    }

    /// <summary>An ink line this wide draws a thing by itself.</summary>
    public const float BoldInk = 6f;

    private static readonly string[] Graphics = [nameof(Image), nameof(SkeletonGraphic), nameof(Text), nameof(RawImage)];

    public IReadOnlyList<Placed> Nodes => nodes;
    public IReadOnlyList<Shape> Shapes => shapes;

    private readonly List<Placed> nodes = new();
    private readonly List<Shape> shapes = new();
    private readonly Func<string, string?> readAsset;
    private readonly IReadOnlyDictionary<string, Node> templates;

    private Drawing(Func<string, string?> readAsset, IReadOnlyDictionary<string, Node> templates)
    {
        this.readAsset = readAsset;
        this.templates = templates;
    }

    /// <summary>The level's scene as it opens.</summary>
    public static Drawing Of(LevelBuild level) => Of(level.Root(), level, new Rect(-LevelStage.Width / 2, -LevelStage.Height / 2, LevelStage.Width, LevelStage.Height));

    /// <summary>A tree of the level (its scene, or one of its own templates) in a parent rectangle.</summary>
    public static Drawing Of(Node root, LevelBuild level, Rect parent)
    {
        var own = level.Assets().ToDictionary(a => a.Path, a => a.Content);
        var drawing = new Drawing(path => own.TryGetValue(path, out var c) ? c.ToJsonString() : AssetPaths.ReadText(path), level.OwnTemplates());
        int order = 0;
        drawing.Place(root, null, Matrix3x2.Identity, parent, "", active: true, ref order);
        return drawing;
    }

    private void Place(Node node, Placed? parent, Matrix3x2 parentToCanvas, Rect parentRect, string parentPath, bool active, ref int order)
    {
        if (node.PlainPosition is not null) return;
        var shape = node;
        IReadOnlyList<JsonObject> components = node.Components;
        if (node.Template is not null)
        {
            // A copy draws its template's root; a character is its standing figure.
            if (templates.TryGetValue(node.Template, out var template)) { shape = template; components = template.Components; }
            else if (node.Template == Person.Template) { PlacePerson(node, parent, parentToCanvas, parentRect, parentPath, active, ref order); return; }
            else return;
        }
        string path = parent is null ? "" : parentPath.Length == 0 ? node.Name : parentPath + "/" + node.Name;
        bool shown = active && node.Active && shape.Active;
        Matrix3x2 local;
        Rect rect;
        if (node.Stretch)
        {
            rect = new Rect(-parentRect.width / 2, -parentRect.height / 2, parentRect.width, parentRect.height);
            local = Matrix3x2.CreateTranslation(parentRect.center);
        }
        else
        {
            var anchor = shape.Anchor ?? new Vector2(0.5f);
            var pivot = shape.Pivot ?? new Vector2(0.5f);
            var size = shape.Size;
            var pos = node.Template is not null ? node.Pos : shape.Pos;
            var scale = node.Template is not null && node.Scale != Vector2.One ? node.Scale : shape.Scale;
            float rotation = node.Template is not null ? node.Rotation : shape.Rotation;
            rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            var at = new Vector2(parentRect.xMin + parentRect.width * anchor.X, parentRect.yMin + parentRect.height * anchor.Y) + pos;
            local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
        }
        var toCanvas = local * parentToCanvas;
        foreach (var c in components) Collect(c);
        var placed = new Placed { Node = node, Path = path, Parent = parent, Order = order++, ToCanvas = toCanvas, Local = rect, Active = shown, Components = components };
        nodes.Add(placed);
        foreach (var c in components) Draw(placed, c);
        foreach (var child in shape.Children) Place(child, placed, toCanvas, rect, path, shown, ref order);
        placed.LastOrder = order - 1;
    }

    /// <summary>A character, feet at its position: its figure's box (the shared rig's 160 × 300), drawn opaque.</summary>
    private void PlacePerson(Node node, Placed? parent, Matrix3x2 parentToCanvas, Rect parentRect, string parentPath, bool active, ref int order)
    {
        var rect = new Rect(-80, 0, 160, 300);
        var at = parentRect.center + node.Pos;
        var toCanvas = Matrix3x2.CreateScale(node.Scale == Vector2.One ? Vector2.One : node.Scale) * Matrix3x2.CreateTranslation(at) * parentToCanvas;
        string path = parentPath.Length == 0 ? node.Name : parentPath + "/" + node.Name;
        var placed = new Placed { Node = node, Path = path, Parent = parent, Order = order++, ToCanvas = toCanvas, Local = rect, Active = active && node.Active, Components = [] };
        placed.LastOrder = placed.Order;
        nodes.Add(placed);
        AddShape(placed, [new(-55, 0), new(55, 0), new(55, 300), new(-55, 300)], new Color(1, 1, 1, 1), words: false);
    }

    private readonly HashSet<Node> worked = new(ReferenceEqualityComparer.Instance);

    /// <summary>Objects a component names (the level's fields, a keypad's parts): the scripts move, open and hide them.</summary>
    private void Collect(JsonNode? value)
    {
        switch (value)
        {
            case JsonValue v when v.TryGetValue<Node>(out var node): worked.Add(node); break;
            case JsonObject o: foreach (var (_, x) in o) Collect(x); break;
            case JsonArray a: foreach (var x in a) Collect(x); break;
        }
    }

    /// <summary>
    /// Whether a script can move or hide the object or one it lies in: a component names it, or it plays clips or
    /// animations, or it is a body that falls. What it covers at the start may be uncovered in play.
    /// </summary>
    public bool Moves(Placed placed)
    {
        for (var n = placed; n is not null; n = n.Parent)
            if (worked.Contains(n.Node) || n.Components.Any(c => Type(c) is nameof(ClipPlayer) or nameof(Animator) or nameof(Rigidbody2D))) return true;
        return false;
    }

    private void Draw(Placed at, JsonObject c)
    {
        switch (Type(c))
        {
            case nameof(Image):
            {
                var colour = ColourOf(c["color"], Color.White);
                // A plate that carries words is a label, not a picture of a thing.
                bool label = c["caption"] is JsonValue cap && cap.GetValue<string>().Length > 0
                    || at.Components.Any(o => Type(o) is nameof(Text) or nameof(Game.Core.LanguageText));
                if (c["sprite"] is JsonValue sv && sv.GetValue<string>() is { Length: > 0 } sprite)
                {
                    DrawSprite(at, sprite, colour);
                    break;
                }
                var shape = c["shape"] is JsonValue s && Enum.TryParse<ImageShape>(s.GetValue<string>(), out var k) ? k : ImageShape.Rectangle;
                var points = c["points"] is JsonArray pts ? pts.OfType<JsonArray>().Select(p => new Vector2(Number(p[0]), Number(p[1]))).ToList() : null;
                float radius = c["cornerRadius"] is JsonValue r ? Number(r) : new Image().cornerRadius;
                float inkWidth = c["outlineWidth"] is JsonValue ow ? Number(ow) : 0;
                AddShape(at, ShapeMesh.Outline(shape, at.Local, radius, points), colour, words: label,
                    ink: ColourOf(c["outlineColor"], Color.Black) with { a = ColourOf(c["outlineColor"], Color.Black).a * colour.a }, inkWidth: inkWidth);
                break;
            }
            case nameof(Text) or nameof(Game.Core.LanguageText):
                AddShape(at, RectCorners(at.Local), Color.Black, words: true);
                break;
            case nameof(SkeletonGraphic):
                DrawSkeleton(at, c);
                break;
        }
    }

    private void DrawSprite(Placed at, string sprite, Color tint)
    {
        var text = readAsset(sprite);
        var vector = text is null ? null : VectorSprite.Parse(text, sprite);
        if (vector is null)
        {
            // A picture file fills its rectangle.
            AddShape(at, RectCorners(at.Local), tint, words: false);
            return;
        }
        var r = at.Local;
        foreach (var s in vector.Shapes)
        {
            var box = new Rect(r.x + s.Rect.x * r.width, r.y + s.Rect.y * r.height, s.Rect.width * r.width, s.Rect.height * r.height);
            AddShape(at, s.Text is { Length: > 0 } ? RectCorners(box) : ShapeMesh.Outline(s.Shape, box, s.CornerRadius, s.Points), s.Fill * tint, words: s.Text is { Length: > 0 });
        }
    }

    private readonly Dictionary<string, SkeletonData?> skeletons = new();

    private void DrawSkeleton(Placed at, JsonObject c)
    {
        var path = (string?)c["skeletonDataPath"] ?? "";
        if (!skeletons.TryGetValue(path, out var data))
        {
            var text = readAsset(path);
            skeletons[path] = data = text is null ? null : SkeletonData.Parse(text, path);
        }
        if (data is null) return;
        var skeleton = new Skeleton(data) { ScaleX = c["initialFlipX"] is JsonValue f && f.GetValue<bool>() ? -1f : 1f };
        var state = new AnimationState(data);
        if ((string?)c["startingAnimation"] is { Length: > 0 } start && data.FindAnimation(start) is not null) state.SetAnimation(0, start, false);
        state.Update(0);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        var tint = ColourOf(c["color"], Color.White) * skeleton.Color;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } a) continue;
            var m = slot.Bone.WorldMatrix;
            AddShape(at, a.Corners.Select(p => Vector2.Transform(p, m)).ToList(), tint * slot.Color * a.Fill, words: false,
                ink: a.Outline is { } ink ? tint * slot.Color * ink : default, inkWidth: a.Outline is null ? 0 : a.OutlineWidth);
        }
    }

    private void AddShape(Placed at, IReadOnlyList<Vector2> local, Color fill, bool words, Color ink = default, float inkWidth = 0)
    {
        if (local.Count < 3) return;
        var outline = local.Select(p => Vector2.Transform(p, at.ToCanvas)).ToArray();
        float area = ShapeMesh.SignedArea(outline);
        // Something scaled to nothing (a beam before it fires) draws nothing.
        if (MathF.Abs(area) < 1f) return;
        if (area < 0) Array.Reverse(outline);
        shapes.Add(new Shape(at, at.Order, outline, fill, words, ink, inkWidth));
    }

    private static List<Vector2> RectCorners(Rect r) => [new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMax, r.yMax), new(r.xMin, r.yMax)];

    private static Color ColourOf(JsonNode? value, Color fallback) =>
        value is JsonValue v && v.TryGetValue<string>(out var hex) && Color.TryParseHex(hex, out var c) ? c : fallback;

    public static string? Type(JsonObject c) => (string?)c["type"];

    private static float Number(JsonNode? n) => n is null ? 0 : float.Parse(n.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    public static StageArea Box(string name, IReadOnlyList<Vector2> points) =>
        new(name, points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));

    /// <summary>Every shape an object and everything inside it draws, seen or not, words or not.</summary>
    public IEnumerable<Shape> AllDrawnBy(Placed node) => shapes.Where(s => ReferenceEquals(s.Owner, node) || s.Owner.IsDescendantOf(node));

    /// <summary>The shapes the player sees (not faint, not words) drawn by an object and everything inside it, while shown.</summary>
    public IEnumerable<Shape> PictureOf(Placed node, bool shownOnly = true) =>
        shapes.Where(s => !s.Words && s.Seen && (!shownOnly || s.Owner.Active)
            && (ReferenceEquals(s.Owner, node) || s.Owner.IsDescendantOf(node)));

    /// <summary>Whether a convex outline (counter-clockwise) holds a point.</summary>
    public static bool Holds(Vector2[] outline, Vector2 p)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < -1e-3f) return false;
        }
        return true;
    }
}
