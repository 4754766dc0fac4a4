using System.Text.Json.Nodes;

namespace RigGen;

/// <summary>
/// Builds one animation of the skeleton format. Bone values are offsets from the setup pose
/// (degrees for rotation, canvas units for translation, factors for scale).
/// </summary>
internal sealed class AnimationBuilder
{
    private readonly SortedDictionary<string, SortedDictionary<string, List<JsonObject>>> bones = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, SortedDictionary<string, List<JsonObject>>> slots = new(StringComparer.Ordinal);
    private readonly List<JsonObject> events = new();

    public AnimationBuilder(string name, float duration)
    {
        Name = name; Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>Rotation keys as (time, degrees) pairs.</summary>
    public AnimationBuilder Rot(string bone, params float[] pairs)
    {
        var keys = Keys(bones, bone, "rotate");
        for (int i = 0; i + 1 < pairs.Length; i += 2)
            keys.Add(new JsonObject { ["time"] = Shapes.R(pairs[i]), ["value"] = Shapes.R(pairs[i + 1]) });
        return this;
    }

    /// <summary>Translation keys as (time, x, y) triples.</summary>
    public AnimationBuilder Move(string bone, params float[] triples) => XY(bone, "translate", triples);

    /// <summary>Scale keys as (time, x, y) triples.</summary>
    public AnimationBuilder Scale(string bone, params float[] triples) => XY(bone, "scale", triples);

    /// <summary>A steady rotation held for the whole animation.</summary>
    public AnimationBuilder Hold(string bone, float degrees) => Rot(bone, 0, degrees, Duration, degrees);

    /// <summary>A smooth back-and-forth rotation: centre ± amplitude, <paramref name="cycles"/> times per animation; loops seamlessly.</summary>
    public AnimationBuilder Swing(string bone, float centre, float amplitude, float phase = 0, int cycles = 1, int samplesPerCycle = 8)
    {
        int n = samplesPerCycle * cycles;
        var pairs = new float[(n + 1) * 2];
        for (int i = 0; i <= n; i++)
        {
            float t = Duration * i / n;
            pairs[2 * i] = t;
            pairs[2 * i + 1] = centre + amplitude * MathF.Sin((t / Duration * cycles + phase) * MathF.Tau);
        }
        return Rot(bone, pairs);
    }

    /// <summary>A smooth back-and-forth translation along (dx, dy).</summary>
    public AnimationBuilder Bob(string bone, float dx, float dy, float phase = 0, int cycles = 1, int samplesPerCycle = 8)
    {
        int n = samplesPerCycle * cycles;
        var triples = new float[(n + 1) * 3];
        for (int i = 0; i <= n; i++)
        {
            float t = Duration * i / n;
            float s = MathF.Sin((t / Duration * cycles + phase) * MathF.Tau);
            triples[3 * i] = t; triples[3 * i + 1] = dx * s; triples[3 * i + 2] = dy * s;
        }
        return Move(bone, triples);
    }

    /// <summary>Shows <paramref name="attachment"/> on the slot from <paramref name="time"/> (null hides it).</summary>
    public AnimationBuilder Show(string slot, float time, string? attachment)
    {
        var key = new JsonObject { ["time"] = Shapes.R(time) };
        key["name"] = attachment;
        Keys(slots, slot, "attachment", append: true).Add(key);
        return this;
    }

    /// <summary>Slot colour keys as (time, "#rrggbbaa") pairs.</summary>
    public AnimationBuilder Tint(string slot, params (float time, string color)[] keys)
    {
        var list = Keys(slots, slot, "color", append: true);
        foreach (var (t, c) in keys) list.Add(new JsonObject { ["time"] = Shapes.R(t), ["color"] = c });
        return this;
    }

    public AnimationBuilder Event(float time, string name)
    {
        events.Add(new JsonObject { ["time"] = Shapes.R(time), ["name"] = name });
        return this;
    }

    public JsonObject ToJson()
    {
        var o = new JsonObject { ["name"] = Name, ["duration"] = Shapes.R(Duration) };
        if (bones.Count > 0) o["bones"] = Group(bones);
        if (slots.Count > 0) o["slots"] = Group(slots);
        if (events.Count > 0) o["events"] = new JsonArray(events.OrderBy(e => (float)e["time"]!).Select(e => (JsonNode)e).ToArray());
        return o;
    }

    private AnimationBuilder XY(string bone, string property, float[] triples)
    {
        var keys = Keys(bones, bone, property);
        for (int i = 0; i + 2 < triples.Length; i += 3)
            keys.Add(new JsonObject { ["time"] = Shapes.R(triples[i]), ["x"] = Shapes.R(triples[i + 1]), ["y"] = Shapes.R(triples[i + 2]) });
        return this;
    }

    private static List<JsonObject> Keys(SortedDictionary<string, SortedDictionary<string, List<JsonObject>>> map, string owner, string property,
                                         bool append = false)
    {
        if (!map.TryGetValue(owner, out var props)) map[owner] = props = new SortedDictionary<string, List<JsonObject>>(StringComparer.Ordinal);
        if (!props.TryGetValue(property, out var keys))
        {
            props[property] = keys = new List<JsonObject>();
        }
        else if (!append)
        {
            // A later motion of the same bone property replaces the earlier one (variants override their family).
            keys.Clear();
        }
        return keys;
    }

    private static JsonObject Group(SortedDictionary<string, SortedDictionary<string, List<JsonObject>>> map)
    {
        var o = new JsonObject();
        foreach (var (owner, props) in map)
        {
            var p = new JsonObject();
            foreach (var (prop, keys) in props)
                p[prop] = new JsonArray(keys.OrderBy(k => (float)k["time"]!).Select(k => (JsonNode)k).ToArray());
            o[owner] = p;
        }
        return o;
    }
}
