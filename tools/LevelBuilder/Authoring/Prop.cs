using System.Text.Json;
using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>
/// A small prop skeleton: bones (by default "root" and "body"), slots drawn from shapes, and the
/// animations with the names and lengths the level plays.
/// </summary>
public sealed class Prop
{
    private readonly string name;
    private readonly Type? names;
    private JsonArray bones = new(Bone("root"), Bone("body", "root"));
    private readonly JsonArray slots = new();
    private readonly JsonArray animations = new();

    public Prop(string name) => this.name = name;

    /// <summary>A prop whose path and animation names are the constants of <paramref name="names"/> (a [PropSkeleton] class).</summary>
    public Prop(string name, Type names)
    {
        this.name = name;
        this.names = names;
        PropSkeletonAttribute.AnimationsOf(names);
    }

    public static JsonObject Bone(string name, string? parent = null, float x = 0, float y = 0)
    {
        var o = new JsonObject { ["name"] = name };
        if (parent is not null) o["parent"] = parent;
        if (x != 0) o["x"] = Json.Number(x);
        if (y != 0) o["y"] = Json.Number(y);
        return o;
    }

    public Prop Bones(params JsonObject[] list) { bones = new JsonArray(list.ToArray<JsonNode?>()); return this; }

    /// <summary>
    /// A slot with one shape attachment (fields, an anonymous object or JSON: x, y, width, height, radius, rotation, points,
    /// fill, outline…); inked unless it says otherwise. <paramref name="color"/> is the slot's setup tint, which colour keys
    /// replace ("#ffffff00" hides it until an animation keys it in). A slot not <paramref name="shown"/> is hidden in the setup
    /// pose: only animations that key its attachment show it.
    /// </summary>
    public Prop Slot(string slot, string bone, ImageShape shape, object fields, string? color = null, bool shown = true)
    {
        // The skeleton format names its shapes in camel case ("roundedRectangle").
        var attachment = new JsonObject { ["type"] = JsonNamingPolicy.CamelCase.ConvertName(shape.ToString()) };
        foreach (var (k, v) in (fields as JsonObject ?? Json.Fields(fields)).ToList()) attachment[k] = C.Detached(v);
        if (!attachment.ContainsKey("outline"))
        {
            attachment["outline"] = "#2b2b2b";
            attachment["outlineWidth"] = Json.Number(Palette.OutlineWidth);
        }
        var o = new JsonObject { ["name"] = slot, ["bone"] = bone };
        if (color is not null) o["color"] = color;
        if (shown) o["attachment"] = slot;
        o["attachments"] = new JsonObject { [slot] = attachment };
        slots.Add(o);
        return this;
    }

    public Prop Anim(string animation, float duration, JsonObject? boneKeys = null, JsonObject? slotKeys = null)
    {
        var a = new JsonObject { ["name"] = animation, ["duration"] = Json.Number(duration) };
        if (boneKeys is { Count: > 0 }) a["bones"] = boneKeys;
        if (slotKeys is { Count: > 0 }) a["slots"] = slotKeys;
        animations.Add(a);
        return this;
    }

    /// <summary>The skeleton file of a prop made from its names' class, at the class's path; every name animated, and nothing else.</summary>
    public Asset Asset()
    {
        if (names is null) throw new InvalidOperationException($"Prop '{name}' has no names class; write it with ToJson().");
        var declared = PropSkeletonAttribute.AnimationsOf(names);
        var written = animations.Select(a => (string)a!["name"]!).ToList();
        var missing = declared.Except(written).ToList();
        var stray = written.Except(declared).ToList();
        if (missing.Count > 0 || stray.Count > 0)
            throw new InvalidOperationException($"Prop '{name}' ({names.Name}): " +
                (missing.Count > 0 ? $"no animation for {string.Join(", ", missing)}; " : "") +
                (stray.Count > 0 ? $"animations {string.Join(", ", stray)} are not among its names" : ""));
        return new Asset(PropSkeletonAttribute.PathOf(names), ToJson());
    }

    public JsonObject ToJson() => new() { ["name"] = name, ["bones"] = bones.DeepClone(), ["slots"] = slots.DeepClone(), ["animations"] = animations.DeepClone() };
}
