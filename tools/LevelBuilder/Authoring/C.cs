using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>The components level templates are made of, with the engine's and the game's field names.</summary>
public static class C
{
    /// <summary>Any component by type name with its saved fields (an anonymous object, in declaration order).</summary>
    public static JsonObject Of(string type, object? fields = null)
    {
        var o = new JsonObject { ["type"] = type };
        foreach (var (key, value) in Json.Fields(fields).ToList()) o[key] = Detached(value);
        return o;
    }

    /// <summary>A value taken out of the object it was made in, so it can go into another (node references stay references).</summary>
    internal static JsonNode? Detached(JsonNode? value)
    {
        if (value?.Parent is JsonObject parent) parent.Remove(value.GetPropertyName());
        return value;
    }

    /// <summary>
    /// A flat shape of the engine's shapes (<see cref="ImageShape"/>; none is the plain rectangle) with an ink
    /// outline unless <paramref name="outline"/> is off; a touchable one takes touches, a caption says what it is.
    /// </summary>
    /// <param name="points">A polygon's corners as x, y pairs from 0 to 1 across the rectangle (y up), convex.</param>
    public static JsonObject Image(string color, ImageShape? shape = null, string? caption = null, bool touch = false, bool outline = true,
        float? captionSize = null, string? captionColor = null, float? radius = null, float[]? points = null)
    {
        var o = new JsonObject { ["type"] = nameof(Engine.Image), ["color"] = color };
        if (shape is { } s) o["shape"] = s.ToString();
        if (points is not null) o["points"] = new JsonArray(points.Chunk(2).Select(p => (JsonNode?)Json.Of(p[0], p[1])).ToArray());
        if (caption is not null) o["caption"] = caption;
        if (captionSize is { } size) o["captionSize"] = Json.Number(size);
        if (captionColor is not null) o["captionColor"] = captionColor;
        if (outline)
        {
            o["outlineColor"] = Palette.Ink;
            o["outlineWidth"] = Json.Number(Palette.OutlineWidth);
        }
        if (radius is { } r) o["cornerRadius"] = Json.Number(r);
        o["raycastTarget"] = touch;
        return o;
    }

    /// <summary>A flat convex polygon filling its rectangle: corners in its own 0–1 units, (0, 0) bottom left; inked unless <paramref name="outline"/> is off.</summary>
    public static JsonObject Polygon(string color, params (float x, float y)[] corners) => Polygon(color, corners, outline: true);

    public static JsonObject Polygon(string color, bool outline, params (float x, float y)[] corners) => Polygon(color, corners, outline: outline);

    public static JsonObject Polygon(string color, (float x, float y)[] corners, bool touch = false, bool outline = true)
    {
        var o = Image(color, ImageShape.Polygon, touch: touch, outline: outline);
        o["points"] = new JsonArray(corners.Select(c => (JsonNode?)Json.Of(c.x, c.y)).ToArray());
        return o;
    }

    public static JsonObject Skeleton(string path, string start = "idle", bool loop = true, bool touch = false, float? timeScale = null)
    {
        var o = new JsonObject
        {
            ["type"] = nameof(SkeletonGraphic), ["skeletonDataPath"] = path, ["startingAnimation"] = start,
            ["startingLoop"] = loop, ["raycastTarget"] = touch,
        };
        if (timeScale is { } t) o["timeScale"] = Json.Number(t);
        return o;
    }

    /// <summary>
    /// What a touch on the object does: its gesture and the level step it runs, typed by the level's Step enum;
    /// a dragged object that is <paramref name="snapsBack"/> returns to its place when let go.
    /// </summary>
    public static JsonObject Input<TStep>(TouchType touch, TStep step, int itemId = 0, bool isItem = false, bool snapsBack = false) where TStep : struct, Enum
        => Input(touch, Convert.ToInt32(step, System.Globalization.CultureInfo.InvariantCulture), itemId, isItem, snapsBack);

    /// <summary>A reserved step (a bone, a face, a picture piece) by its number.</summary>
    public static JsonObject Input(TouchType touch, int step, int itemId = 0, bool isItem = false, bool snapsBack = false)
    {
        var o = new JsonObject { ["type"] = nameof(InputItem), ["touchType"] = touch.ToString(), ["stepIndex"] = step };
        if (itemId != 0) o["itemId"] = itemId;
        if (isItem) o["isItem"] = true;
        if (snapsBack) o["isBack"] = true;
        return o;
    }

    /// <param name="upright">The body never turns (a character or a tool that falls and lands flat).</param>
    /// <param name="drag">Linear and angular drag, for bodies that must settle (a rope held still).</param>
    public static JsonObject Body(bool kinematic = false, float? gravity = null, float? mass = null, bool upright = false, float? drag = null)
    {
        var o = new JsonObject { ["type"] = nameof(Rigidbody2D) };
        if (kinematic) o["bodyType"] = "Kinematic";
        if (upright) o["constraints"] = nameof(RigidbodyConstraints2D.FreezeRotation);
        if (gravity is { } g) o["gravityScale"] = Json.Number(g);
        if (drag is { } d)
        {
            o["drag"] = Json.Number(d);
            o["angularDrag"] = Json.Number(d);
        }
        if (mass is { } m)
        {
            o["useAutoMass"] = false;
            o["mass"] = Json.Number(m);
        }
        return o;
    }

    public static JsonObject Box(float width, float height, float x = 0, float y = 0, bool trigger = false)
    {
        var o = new JsonObject { ["type"] = nameof(BoxCollider2D), ["size"] = Json.Of(width, height), ["offset"] = Json.Of(x, y) };
        if (trigger) o["isTrigger"] = true;
        return o;
    }

    /// <summary>A contact relay that calls a method of the level (named with nameof) when an object of that tag touches this one.</summary>
    public static JsonObject Relay<TLevel>(RelayKind kind, string tag, string method) where TLevel : ActionBase
        => Relay(kind, tag, typeof(TLevel).Name, method, target: "");

    public static JsonObject Relay(RelayKind kind, string tag, string component, string method, string target)
        => new()
        {
            ["type"] = kind == RelayKind.Trigger ? nameof(OnTriggerEvent2d) : nameof(OnCollionEvent2d),
            ["compareTag"] = tag,
            ["action"] = new JsonObject
            {
                ["persistentCalls"] = new JsonArray(new JsonObject { ["target"] = target, ["component"] = component, ["method"] = method }),
            },
        };

    /// <summary>A hinge at (0, <paramref name="top"/>) of the object, to <paramref name="connected"/> or, without it, to a fixed point of the world.</summary>
    public static JsonObject Hinge(float top, Node? connected = null)
    {
        var hinge = Of(nameof(HingeJoint2D), new { anchor = new[] { 0, top } });
        if (connected is not null) hinge["connectedBody"] = Json.Ref(connected);
        return hinge;
    }

    public static JsonObject Clips(params string[] clips) =>
        new() { ["type"] = nameof(ClipPlayer), ["clips"] = new JsonArray(clips.Select(c => (JsonNode?)c).ToArray()), ["playAutomatically"] = false };
}
