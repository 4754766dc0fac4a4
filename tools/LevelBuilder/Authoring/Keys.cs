using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>Keyframes of prop animations and clips.</summary>
public static class Keys
{
    public static JsonObject Rotate(string bone, params (float t, float degrees)[] keys) =>
        Timeline(bone, "rotate", keys.Select(k => new JsonObject { ["time"] = Json.Number(k.t), ["value"] = Json.Number(k.degrees) }));

    public static JsonObject Move(string bone, params (float t, float x, float y)[] keys) =>
        Timeline(bone, "translate", keys.Select(k => new JsonObject { ["time"] = Json.Number(k.t), ["x"] = Json.Number(k.x), ["y"] = Json.Number(k.y) }));

    public static JsonObject Scale(string bone, params (float t, float x, float y)[] keys) =>
        Timeline(bone, "scale", keys.Select(k => new JsonObject { ["time"] = Json.Number(k.t), ["x"] = Json.Number(k.x), ["y"] = Json.Number(k.y) }));

    /// <summary>A slot's colour over time.</summary>
    public static JsonObject Colour(string slot, params (float t, string color)[] keys) =>
        Timeline(slot, "color", keys.Select(k => new JsonObject { ["time"] = Json.Number(k.t), ["color"] = k.color }));

    /// <summary>A slot's attachment over time (a null name hides the slot).</summary>
    public static JsonObject Attachment(string slot, params (float t, string? name)[] keys) =>
        Timeline(slot, "attachment", keys.Select(k => new JsonObject { ["time"] = Json.Number(k.t), ["name"] = k.name }));

    /// <summary>Several bones' or slots' timelines in one animation.</summary>
    public static JsonObject All(params JsonObject[] parts)
    {
        var o = new JsonObject();
        foreach (var part in parts)
            foreach (var (owner, timelines) in part)
            {
                if (o[owner] is not JsonObject existing) o[owner] = existing = new JsonObject();
                foreach (var (kind, list) in timelines!.AsObject()) existing[kind] = list!.DeepClone();
            }
        return o;
    }

    private static JsonObject Timeline(string owner, string kind, IEnumerable<JsonObject> keys) =>
        new() { [owner] = new JsonObject { [kind] = new JsonArray(keys.ToArray<JsonNode?>()) } };

    /// <summary>A clip's curve of one property on an object below the clip's owner ("" for the owner itself).</summary>
    public static JsonObject Curve(string path, string property, (float t, float v)[] keys, string component = "RectTransform") =>
        new()
        {
            ["path"] = path, ["component"] = component, ["property"] = property,
            ["keys"] = new JsonArray(keys.Select(k => (JsonNode?)Json.Of(k.t, k.v)).ToArray()),
        };

    /// <summary>A clip that plays over and over (an idle motion).</summary>
    public static JsonObject LoopingClip(string name, float length, params JsonObject[] curves)
    {
        var clip = Clip(name, length, curves);
        clip["wrapMode"] = "loop";
        return clip;
    }

    public static JsonObject Clip(string name, float length, params JsonObject[] curves) =>
        new() { ["name"] = name, ["length"] = Json.Number(length), ["wrapMode"] = "once", ["curves"] = new JsonArray(curves.ToArray<JsonNode?>()) };

    /// <summary>
    /// An animator controller that rests in an empty state, "idle" (so the pose the template gives stays), until the
    /// level plays one of its states; each plays its clip once and holds its last pose.
    /// </summary>
    public static JsonObject OnceController(string name, params (string state, string clip)[] states) =>
        new()
        {
            ["name"] = name, ["defaultState"] = RestState,
            ["states"] = new JsonArray(states.Select(s => (JsonNode?)new JsonObject { ["name"] = s.state, ["clip"] = s.clip, ["loop"] = false })
                .Prepend(new JsonObject { ["name"] = RestState }).ToArray()),
        };

    /// <summary>The empty state an animator of <see cref="OnceController"/> rests in.</summary>
    public const string RestState = "idle";

    /// <summary>An animator controller whose states each play a clip (by resource path), looping; the first state is the default.</summary>
    public static JsonObject Controller(string name, params (string state, string clip)[] states) =>
        new()
        {
            ["name"] = name, ["defaultState"] = states[0].state,
            ["states"] = new JsonArray(states.Select(s => (JsonNode?)new JsonObject { ["name"] = s.state, ["clip"] = s.clip, ["loop"] = true }).ToArray()),
        };

    /// <summary>
    /// An animator that rests until its bool parameter is set, then plays <paramref name="clip"/> (once, or
    /// over and over), and goes back to rest when it is cleared.
    /// </summary>
    public static JsonObject BoolController(string name, string parameter, string clip, bool loop) => new()
    {
        ["name"] = name, ["defaultState"] = RestState,
        ["parameters"] = new JsonArray(new JsonObject { ["name"] = parameter, ["type"] = "bool" }),
        ["states"] = new JsonArray(new JsonObject { ["name"] = RestState }, new JsonObject { ["name"] = parameter, ["clip"] = clip, ["loop"] = loop }),
        ["transitions"] = new JsonArray(
            new JsonObject { ["from"] = RestState, ["to"] = parameter, ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = parameter, ["mode"] = "if" }) },
            new JsonObject { ["from"] = parameter, ["to"] = RestState, ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = parameter, ["mode"] = "ifnot" }) }),
    };
}
