using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>JSON values the way the assets hold them, and the one text form every generated file is written in.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Written = new()
    {
        WriteIndented = true,
        IndentSize = 1,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Text(JsonNode node) => node.ToJsonString(Written) + "\n";

    public static JsonArray Of(Vector2 v) => new(Number(v.X), Number(v.Y));

    public static JsonArray Of(params float[] values) => new(values.Select(v => (JsonNode?)Number(v)).ToArray());

    /// <summary>Whole numbers are written without a fraction, as the hand-written assets have them.</summary>
    public static JsonNode Number(float v) => v == MathF.Round(v) && MathF.Abs(v) < 1e7f ? JsonValue.Create((int)v) : JsonValue.Create(v);

    /// <summary>An object from an anonymous object's properties (numbers, strings, booleans, arrays, nodes), in declaration order.</summary>
    public static JsonObject Fields(object? fields)
    {
        var o = new JsonObject();
        if (fields is null) return o;
        foreach (var p in fields.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            o[p.Name] = Value(p.GetValue(fields));
        return o;
    }

    public static JsonNode? Value(object? v) => v switch
    {
        null => null,
        JsonNode n => n.Parent is null ? n : n.DeepClone(),
        Node n => Ref(n),
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        float f => Number(f),
        double d => Number((float)d),
        Vector2 v2 => Of(v2),
        Enum e => JsonValue.Create(e.ToString()),
        System.Collections.IEnumerable list => new JsonArray(list.Cast<object?>().Select(Value).ToArray()),
        _ => throw new ArgumentException($"No JSON form for {v.GetType().Name}."),
    };

    /// <summary>A reference to a node, written as its path from the template's root once the tree is complete.</summary>
    public static JsonNode Ref(Node node) => JsonValue.Create(node)!;

    /// <summary>A copy of a component with its node references written as paths from <paramref name="root"/>.</summary>
    public static JsonNode Resolve(JsonNode node, Node root) => node switch
    {
        JsonValue v when v.TryGetValue<Node>(out var target) => JsonValue.Create(target.PathFrom(root)),
        JsonObject o => new JsonObject(o.Select(kv => KeyValuePair.Create(kv.Key, kv.Value is null ? null : (JsonNode?)Resolve(kv.Value, root)))),
        JsonArray a => new JsonArray(a.Select(x => x is null ? null : (JsonNode?)Resolve(x, root)).ToArray()),
        JsonValue v => JsonNode.Parse(v.ToJsonString())!,
        _ => node.DeepClone(),
    };
}
