/*
 * Turns the JSON text of animation assets into curves, clip curves and events, checking the shape
 * of elements on the way down. A caller gets a document from Open, then hands its elements to the
 * readers: ReadClipCurve leads through ReadCurve and ReadKey to the scalar helpers, while
 * ReadEvent uses those directly. Each level extends the "where" text, so a failure deep inside
 * reads like "Open: curves[2]: keys[0]: expected a number". The class keeps no state, but elements
 * are views into their document, which must stay open until reading is done.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Reading the animation assets' JSON with errors that name the file and the field.</summary>
internal static class AnimationJson
{
    /// <summary>
    /// The caller owns the returned document and disposes it. The top level is checked here because
    /// TryGetProperty, which callers use on the root, throws on anything but an object. That
    /// failure is an InvalidDataException, so it passes the catch below without being wrapped a
    /// second time.
    /// </summary>
    public static JsonDocument Open(string json, string source)
    {
        try
        {
            var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw Fail(source, "the top level must be an object");
            return doc;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: not valid JSON ({e.Message})", e);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// switch arms and after ??.
    /// </summary>
    public static InvalidDataException Fail(string where, string what) => new($"{where}: {what}");

    /// <summary>
    /// A missing field and an explicit null both give null, which lets callers add a default with
    /// ??. An empty string is returned as it stands.
    /// </summary>
    public static string? String(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) throw Fail($"{where}: {name}", "expected a string");
        return v.GetString();
    }

    /// <summary>
    /// Null counts as missing here, but an empty string is accepted.
    /// </summary>
    public static string RequiredString(JsonElement obj, string name, string where)
        => String(obj, name, where) ?? throw Fail(where, $"missing \"{name}\"");

    /// <summary>
    /// JSON has no literal for infinity, so it is spelled as a string; an infinite tangent is what
    /// makes a curve segment a step. Booleans become 1 and 0, so a switch key can be written [0.5,
    /// true].
    /// </summary>
    public static float Float(JsonElement v, string where)
    {
        if (v.ValueKind == JsonValueKind.Number) return v.GetSingle();
        if (v.ValueKind == JsonValueKind.String)
        {
            var s = v.GetString();
            if (s is "inf" or "Infinity") return float.PositiveInfinity;
            if (s is "-inf" or "-Infinity") return float.NegativeInfinity;
        }
        if (v.ValueKind == JsonValueKind.True) return 1f;
        if (v.ValueKind == JsonValueKind.False) return 0f;
        throw Fail(where, "expected a number");
    }

    /// <summary>
    /// The fallback covers only an absent field: an explicit null goes on to the other overload and
    /// fails there.
    /// </summary>
    public static float Float(JsonElement obj, string name, float fallback, string where)
        => obj.TryGetProperty(name, out var v) ? Float(v, $"{where}: {name}") : fallback;

    public static bool Bool(JsonElement obj, string name, bool fallback, string where)
    {
        if (!obj.TryGetProperty(name, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail($"{where}: {name}", "expected true or false"),
        };
    }

    public static JsonElement.ArrayEnumerator Array(JsonElement v, string where)
        => v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw Fail(where, "expected an array");

    /// <summary>
    /// The text is lower-cased first, so "pingPong" matches "pingpong"; new arms must be written in
    /// lower case.
    /// </summary>
    public static WrapMode ParseWrapMode(string? text, string where) => text?.ToLowerInvariant() switch
    {
        null or "" or "default" or "once" or "clamp" => WrapMode.Once,
        "loop" => WrapMode.Loop,
        "pingpong" => WrapMode.PingPong,
        "clampforever" => WrapMode.ClampForever,
        _ => throw Fail($"{where}: wrapMode", $"unknown mode \"{text}\" (once, loop, pingPong, clampForever)"),
    };

    /// <summary>
    /// A curve: an array of keys, or an object with "keys", optional "interpolation" (linear,
    /// smooth, constant: the tangents of keys that give none) and "preWrap"/"postWrap".
    /// A key is [time, value], [time, value, inTangent, outTangent] or {"time", "value", "inTangent", "outTangent"}.
    /// </summary>
    public static AnimationCurve ReadCurve(JsonElement v, string where, string defaultInterpolation = "linear")
    {
        var curve = new AnimationCurve();
        JsonElement keys = v;
        string interpolation = defaultInterpolation;
        if (v.ValueKind == JsonValueKind.Object)
        {
            if (!v.TryGetProperty("keys", out keys)) throw Fail(where, "missing \"keys\"");
            // The name is checked only where it is applied below, so a curve without keys, or with
            // explicit tangents, accepts an unknown one.
            interpolation = String(v, "interpolation", where) ?? defaultInterpolation;
            curve.preWrapMode = ParseCurveWrap(String(v, "preWrap", where), where);
            curve.postWrapMode = ParseCurveWrap(String(v, "postWrap", where), where);
        }
        var given = new List<bool>();
        int i = 0;
        foreach (var k in Array(keys, where + ": keys"))
        {
            // Counts positions in the JSON array, not in the curve, where AddKey sorts keys and
            // replaces one at an equal time.
            var at = $"{where}: keys[{i++}]";
            var (key, hasTangents) = ReadKey(k, at);
            curve.AddKey(key);
            given.Add(hasTangents);
        }
        // The Make methods overwrite the tangents of every key, so a single key with its own
        // tangents turns interpolation off for the whole curve. They run after the loop because
        // slopes need the neighbouring keys in time order: [0, 0] and [2, 1] give a linear slope
        // of 0.5.
        if (given.Count > 0 && !given.Any(g => g))
        {
            switch (interpolation.ToLowerInvariant())
            {
                case "linear": curve.MakeLinear(); break;
                case "smooth": curve.MakeSmooth(); break;
                case "constant": curve.MakeConstant(); break;
                default: throw Fail($"{where}: interpolation", $"unknown \"{interpolation}\" (linear, smooth, constant)");
            }
        }
        return curve;
    }

    private static CurveWrapMode ParseCurveWrap(string? text, string where) => text?.ToLowerInvariant() switch
    {
        null or "" or "clamp" => CurveWrapMode.Clamp,
        "loop" => CurveWrapMode.Loop,
        "pingpong" => CurveWrapMode.PingPong,
        _ => throw Fail(where, $"unknown curve wrap \"{text}\" (clamp, loop, pingPong)"),
    };

    /// <summary>
    /// Reports tangents as given for a four-element array, or for an object that names at least one
    /// of them; the other is then 0.
    /// </summary>
    private static (Keyframe key, bool hasTangents) ReadKey(JsonElement k, string where)
    {
        if (k.ValueKind == JsonValueKind.Array)
        {
            var parts = k.EnumerateArray().ToArray();
            if (parts.Length is not (2 or 4)) throw Fail(where, "a key is [time, value] or [time, value, inTangent, outTangent]");
            float t = Float(parts[0], where), val = Float(parts[1], where);
            return parts.Length == 4
                ? (new Keyframe(t, val, Float(parts[2], where), Float(parts[3], where)), true)
                : (new Keyframe(t, val), false);
        }
        if (k.ValueKind != JsonValueKind.Object) throw Fail(where, "expected a key");
        if (!k.TryGetProperty("time", out var tv)) throw Fail(where, "missing \"time\"");
        if (!k.TryGetProperty("value", out var vv)) throw Fail(where, "missing \"value\"");
        bool has = k.TryGetProperty("inTangent", out _) || k.TryGetProperty("outTangent", out _);
        return (new Keyframe(Float(tv, where), Float(vv, where), Float(k, "inTangent", 0f, where), Float(k, "outTangent", 0f, where)), has);
    }

    public static ClipCurve ReadClipCurve(JsonElement c, string where)
    {
        if (c.ValueKind != JsonValueKind.Object) throw Fail(where, "expected an object");
        var path = String(c, "path", where) ?? "";
        var component = RequiredString(c, "component", where);
        var property = RequiredString(c, "property", where);
        // "values" makes a text curve and wins over "keys" when both are present.
        if (c.TryGetProperty("values", out var values))
        {
            var list = new List<(float, string)>();
            int i = 0;
            foreach (var k in Array(values, where + ": values"))
            {
                var at = $"{where}: values[{i++}]";
                // Anything but an array becomes an empty one, so the length check below rejects it
                // with the same message.
                var parts = k.ValueKind == JsonValueKind.Array ? k.EnumerateArray().ToArray() : System.Array.Empty<JsonElement>();
                if (parts.Length != 2 || parts[1].ValueKind != JsonValueKind.String)
                    throw Fail(at, "a text key is [time, \"text\"]");
                list.Add((Float(parts[0], at), parts[1].GetString()!));
            }
            return new ClipCurve(path, component, property, list);
        }
        // ReadCurve would also miss "keys", but its message could not mention "values".
        if (!c.TryGetProperty("keys", out _)) throw Fail(where, "missing \"keys\" (or \"values\" for text)");
        // Switches (active, enabled) step by default; everything else is linear unless told.
        string defaultInterpolation = PropertyBinder.IsSwitch(property) ? "constant" : "linear";
        // The element itself is passed on, so "interpolation", "preWrap" and "postWrap" sit beside
        // "path" and "property".
        return new ClipCurve(path, component, property, ReadCurve(c, where, defaultInterpolation));
    }

    /// <summary>
    /// The first field present among "string", "int" and "float" sets the argument and the others
    /// are ignored: with "int": 3 and "float": 1 the method gets 3.
    /// </summary>
    public static AnimationEvent ReadEvent(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Fail(where, "expected an object");
        if (!e.TryGetProperty("time", out var tv)) throw Fail(where, "missing \"time\"");
        float time = Float(tv, where + ": time");
        var fn = RequiredString(e, "function", where);
        if (e.TryGetProperty("string", out var s))
            return new AnimationEvent(time, fn, AnimationEventArgument.String, stringParameter: s.GetString() ?? "");
        // TryGetInt32 gives false for a fraction such as 2.5 and for a number outside the int
        // range.
        if (e.TryGetProperty("int", out var iv))
            return iv.TryGetInt32(out var n) ? new AnimationEvent(time, fn, AnimationEventArgument.Int, intParameter: n)
                : throw Fail(where + ": int", "expected a whole number");
        if (e.TryGetProperty("float", out var fv))
            return new AnimationEvent(time, fn, AnimationEventArgument.Float, floatParameter: Float(fv, where + ": float"));
        return new AnimationEvent(time, fn);
    }
}
