/*
 * Turns skeleton JSON text into a SkeletonData, checking it as it reads. Parse works in dependency
 * order: bones first, then slots, which look up their bones, then animations, whose timelines hold
 * bone and slot indexes instead of names. Animations may come from the file itself and from
 * another file named by 'animationsFrom'; the latter are kept in a static cache that parses on
 * several threads share under a lock. Small readers at the end fetch typed values with fallbacks,
 * and a bad value ends the parse with a FormatException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reads the skeleton JSON format (SkeletonFormat.md). Every error names the file and the element.</summary>
internal static class SkeletonJson
{
    public static SkeletonData Parse(string json, string source)
    {
        JsonNode? rootNode;
        // Malformed text is rethrown as FormatException, because SkeletonData.TryLoad catches that
        // type and not JsonException. The JSON literal null parses to a null node without an
        // error, so the next check refuses it together with arrays and plain values.
        try { rootNode = JsonNode.Parse(json); }
        catch (JsonException e) { throw new FormatException($"{source}: invalid JSON: {e.Message}", e); }
        if (rootNode is not JsonObject root) throw new FormatException($"{source}: the top level must be an object.");

        // Without a "name" the source stands in: a source ending in "npc1_SkeletonData.json" gives
        // "npc1_SkeletonData".
        var name = Str(root, "name", source) ?? Path.GetFileNameWithoutExtension(source);

        var bones = new List<BoneData>();
        // Holds just the bones read so far, which is what makes the parent lookup below enforce
        // the order. A bone naming itself or a later bone as its parent is not found, so cycles
        // cannot arise.
        var boneIndex = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        foreach (var (node, where) in Items(root, "bones", source))
        {
            var bn = Str(node, "name", where) ?? throw Fail(where, "a bone needs a name");
            var parentName = Str(node, "parent", where);
            BoneData? parent = null;
            if (parentName is not null && !boneIndex.TryGetValue(parentName, out parent))
                throw Fail(where, $"bone '{bn}' names parent '{parentName}', which is not listed before it");
            // Together with the lookup above this leaves one root, at index 0: a first bone with a
            // parent fails there because the index is still empty, and a later bone without one
            // fails here.
            if (parentName is null && bones.Count > 0) throw Fail(where, $"bone '{bn}' has no parent; only the first bone is the root");
            if (boneIndex.ContainsKey(bn)) throw Fail(where, $"bone '{bn}' is listed twice");
            // The index is the bone's position in the list, so it must be taken before the Add.
            // Timelines address the bone by this number.
            var bd = new BoneData(bones.Count, bn, parent)
            {
                X = Num(node, "x", 0, where), Y = Num(node, "y", 0, where), Rotation = Num(node, "rotation", 0, where),
                ScaleX = Num(node, "scaleX", 1, where), ScaleY = Num(node, "scaleY", 1, where), Length = Num(node, "length", 0, where),
            };
            bones.Add(bd);
            boneIndex[bn] = bd;
        }
        if (bones.Count == 0) throw Fail(source, "a skeleton needs at least one bone");

        var slots = new List<SlotData>();
        var slotIndex = new Dictionary<string, SlotData>(StringComparer.Ordinal);
        foreach (var (node, where) in Items(root, "slots", source))
        {
            var sn = Str(node, "name", where) ?? throw Fail(where, "a slot needs a name");
            var boneName = Str(node, "bone", where) ?? throw Fail(where, $"slot '{sn}' needs a bone");
            if (!boneIndex.TryGetValue(boneName, out var bone)) throw Fail(where, $"slot '{sn}' names unknown bone '{boneName}'");
            if (slotIndex.ContainsKey(sn)) throw Fail(where, $"slot '{sn}' is listed twice");
            var attachments = new Dictionary<string, SkeletonAttachment>(StringComparer.Ordinal);
            // A slot without an attachments object simply gets an empty set; it can then name no
            // setup attachment, and animation keys can only use a null name on it.
            if (node["attachments"] is JsonObject atts)
                foreach (var (an, av) in atts)
                    attachments[an] = ParseAttachment(an, av as JsonObject ?? throw Fail(where, $"attachment '{an}' must be an object"), $"{where}.attachments.{an}");
            // Read after the attachments, since it must name one of them. Leaving it out is
            // allowed and keeps AttachmentName null.
            var setup = Str(node, "attachment", where);
            if (setup is not null && !attachments.ContainsKey(setup)) throw Fail(where, $"slot '{sn}' shows unknown attachment '{setup}'");
            var sd = new SlotData(slots.Count, sn, bone, attachments) { Color = Col(node, "color", Color.White, where), AttachmentName = setup };
            slots.Add(sd);
            slotIndex[sn] = sd;
        }

        var animations = new List<SkeletonAnimation>();
        // Covers shared and own animations together, so an animation of this file cannot replace a
        // shared one of the same name: it is refused as listed twice.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var shared = Str(root, "animationsFrom", source);
        if (shared is not null)
        {
            // Skeletons that share a rig keep one copy of its animations, resolved against their own bones and slots.
            foreach (var a in SharedAnimations(shared, source, bones, slots, boneIndex, slotIndex))
            {
                // The result of Add needs no check, as SharedAnimations has already refused
                // duplicates within the shared file.
                seen.Add(a.Name);
                animations.Add(a);
            }
        }
        foreach (var (node, where) in Items(root, "animations", source))
        {
            var an = Str(node, "name", where) ?? throw Fail(where, "an animation needs a name");
            if (!seen.Add(an)) throw Fail(where, $"animation '{an}' is listed twice");
            animations.Add(ParseAnimation(an, node, $"{where} animation '{an}'", boneIndex, slotIndex));
        }
        return new SkeletonData(name, bones.ToArray(), slots.ToArray(), animations.ToArray());
    }

    // Parsed shared animations by file and rig layout (bone and slot names in order): the looks of
    // one rig all read the same file, and timelines address bones and slots by index.
    private static readonly Dictionary<string, SkeletonAnimation[]> SharedCache = new(StringComparer.Ordinal);

    /// <summary>
    /// Returns the animations of the shared file, bound to this skeleton's indexes. On a cache hit
    /// the same array is handed to several skeletons, so callers must not change it; Parse copies
    /// its elements into a list of its own. Only "animations" is read from the shared file.
    /// </summary>
    private static SkeletonAnimation[] SharedAnimations(string shared, string source, List<BoneData> bones, List<SlotData> slots,
        Dictionary<string, BoneData> boneIndex, Dictionary<string, SlotData> slotIndex)
    {
        // Order matters as much as names: with bones root, arm, leg the arm is index 1, with root,
        // leg, arm it is 2, and timelines parsed for one would move the wrong bone of the other.
        // Differing orders therefore give differing keys.
        string key = shared + "\n" + string.Join(",", bones.Select(b => b.Name)) + "\n" + string.Join(",", slots.Select(s => s.Name));
        SkeletonAnimation[]? parsed;
        // The lock covers only the lookup, so reading and parsing below do not hold up other
        // threads. Two threads may thus parse the same file at once, which the second lock
        // settles.
        lock (SharedCache) SharedCache.TryGetValue(key, out parsed);
        // A look may lack an attachment another look of the rig has: then it is read afresh, which names the fault.
        if (parsed is not null && parsed.All(a => a.ShowsOnlyAttachmentsOf(slots))) return parsed;

        // This failure names the skeleton, as the wrong path stands there; failures from here on
        // name the shared file.
        var text = AssetPaths.ReadText(shared) ?? throw Fail(source, $"'animationsFrom' names '{shared}', which does not exist");
        JsonObject sharedRoot;
        // The Fail inside the try is a FormatException, so the catch below does not wrap it a
        // second time.
        try { sharedRoot = JsonNode.Parse(text) as JsonObject ?? throw Fail(shared, "the top level must be an object"); }
        catch (JsonException e) { throw new FormatException($"{shared}: invalid JSON: {e.Message}", e); }
        var result = new List<SkeletonAnimation>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (node, where) in Items(sharedRoot, "animations", shared))
        {
            var an = Str(node, "name", where) ?? throw Fail(where, "an animation needs a name");
            if (!seen.Add(an)) throw Fail(where, $"animation '{an}' is listed twice");
            result.Add(ParseAnimation(an, node, $"{where} animation '{an}'", boneIndex, slotIndex));
        }
        parsed = result.ToArray();
        lock (SharedCache)
        {
            // Two looks read at once on two threads keep the copy stored first, so they still share one.
            if (SharedCache.TryGetValue(key, out var first) && first.All(a => a.ShowsOnlyAttachmentsOf(slots))) return first;
            // Reached when nothing is stored under the key, or when the stored set shows an
            // attachment these slots lack; in the second case the new set replaces it.
            SharedCache[key] = parsed;
        }
        return parsed;
    }

    /// <summary>
    /// Builds one attachment of a slot. Position, rotation, fill and outline are read before the
    /// type is looked at, so a malformed value among them fails even for a shape that does not use
    /// it.
    /// </summary>
    private static SkeletonAttachment ParseAttachment(string name, JsonObject node, string where)
    {
        var type = Str(node, "type", where) ?? throw Fail(where, "an attachment needs a type");
        float x = Num(node, "x", 0, where), y = Num(node, "y", 0, where), rot = Num(node, "rotation", 0, where);
        var fill = Col(node, "fill", Color.White, where);
        // No outline stays null instead of becoming a default colour, and the width then falls
        // back to 0; with an outline it falls back to 2.
        Color? outline = node["outline"] is null ? null : Col(node, "outline", Color.Black, where);
        float ow = Num(node, "outlineWidth", outline is null ? 0 : 2, where);
        switch (type)
        {
            case "rectangle":
            case "roundedRectangle":
                // Both rectangle types share one factory. A plain rectangle passes radius 0 and
                // ignores any "radius" in the file; a rounded one without it gets 8.
                return SkeletonAttachment.Rectangle(name, x, y, Req(node, "width", where), Req(node, "height", where), rot,
                    type == "rectangle" ? 0 : Num(node, "radius", 8, where), fill, outline, ow);
            case "ellipse":
                return SkeletonAttachment.Ellipse(name, x, y, Req(node, "width", where), Req(node, "height", where), rot, fill, outline, ow);
            case "circle":
                // A circle is an ellipse with equal sides: radius 5 gives 10 by 10. Rotation is
                // passed as 0 since it would not change the shape.
                float d = Req(node, "radius", where) * 2;
                return SkeletonAttachment.Ellipse(name, x, y, d, d, 0, fill, outline, ow);
            case "polygon":
                // Six numbers are three corners, the fewest that enclose an area; an odd count
                // would leave an x without its y.
                if (node["points"] is not JsonArray arr || arr.Count < 6 || arr.Count % 2 != 0)
                    throw Fail(where, "a polygon needs 'points' as x, y pairs (at least 3)");
                var pts = new Vector2[arr.Count / 2];
                // The attachment's offset is added to the corners here, as the Polygon factory
                // takes no position. With x 10 and y 0, the points 0, 0, 4, 0, 4, 3 become (10,
                // 0), (14, 0), (14, 3).
                for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(AsFloat(arr[2 * i], where), AsFloat(arr[2 * i + 1], where)) + new Vector2(x, y);
                return SkeletonAttachment.Polygon(name, pts, fill, outline, ow);
            case "sprite":
                var path = Str(node, "path", where) ?? throw Fail(where, "a sprite needs a path");
                return SkeletonAttachment.Sprite(name, path, x, y, Req(node, "width", where), Req(node, "height", where), rot, fill);
            default:
                throw Fail(where, $"unknown attachment type '{type}' (rectangle, roundedRectangle, ellipse, circle, polygon, sprite)");
        }
    }

    /// <summary>
    /// Resolves names to indexes through the two dictionaries and fails on the first unknown one.
    /// Used for own and shared animations alike, with the dictionaries of the skeleton being loaded
    /// in both cases.
    /// </summary>
    private static SkeletonAnimation ParseAnimation(string name, JsonObject node, string where,
        Dictionary<string, BoneData> bones, Dictionary<string, SlotData> slots)
    {
        // Latest key or event time seen so far; it becomes the duration when the file gives none.
        float maxTime = 0;
        var boneTimelines = new List<BoneTimeline>();
        if (node["bones"] is JsonObject bt)
            foreach (var (boneName, props) in bt)
            {
                if (!bones.TryGetValue(boneName, out var bone)) throw Fail(where, $"keys unknown bone '{boneName}'");
                if (props is not JsonObject po) throw Fail(where, $"bone '{boneName}' keys must be an object");
                foreach (var (prop, keysNode) in po)
                {
                    var w = $"{where}, bone '{boneName}' {prop}";
                    var property = prop switch
                    {
                        "rotate" => BoneProperty.Rotate,
                        "translate" => BoneProperty.Translate,
                        "scale" => BoneProperty.Scale,
                        _ => throw Fail(w, "unknown bone timeline (rotate, translate, scale)"),
                    };
                    var keys = Keys(keysNode, w);
                    // A component left out must mean no change, which is 1 for a scale and 0 for a
                    // translation: a scale key with only x 2 reads as (2, 1).
                    float dx = property == BoneProperty.Scale ? 1 : 0;
                    var times = new float[keys.Count]; var xs = new float[keys.Count]; var ys = new float[keys.Count]; var stepped = new bool[keys.Count];
                    for (int i = 0; i < keys.Count; i++)
                    {
                        var k = keys[i];
                        // Stored before the next key is read, because KeyTime compares with the
                        // entry before it.
                        times[i] = KeyTime(k, times, i, w);
                        // A rotation has a single value, kept in xs; its ys stay 0.
                        if (property == BoneProperty.Rotate) xs[i] = Num(k, "value", 0, w);
                        else { xs[i] = Num(k, "x", dx, w); ys[i] = Num(k, "y", dx, w); }
                        stepped[i] = Curve(k, w);
                    }
                    // The last key is the latest since KeyTime enforces ascending times, and it
                    // exists since Keys refuses an empty array.
                    maxTime = MathF.Max(maxTime, times[^1]);
                    boneTimelines.Add(new BoneTimeline(bone.Index, property, times, xs, ys, stepped));
                }
            }

        var colorTimelines = new List<SlotColorTimeline>();
        var attachmentTimelines = new List<SlotAttachmentTimeline>();
        if (node["slots"] is JsonObject st)
            foreach (var (slotName, props) in st)
            {
                if (!slots.TryGetValue(slotName, out var slot)) throw Fail(where, $"keys unknown slot '{slotName}'");
                if (props is not JsonObject po) throw Fail(where, $"slot '{slotName}' keys must be an object");
                foreach (var (prop, keysNode) in po)
                {
                    var w = $"{where}, slot '{slotName}' {prop}";
                    var keys = Keys(keysNode, w);
                    var times = new float[keys.Count];
                    if (prop == "color")
                    {
                        var colors = new Color[keys.Count]; var stepped = new bool[keys.Count];
                        for (int i = 0; i < keys.Count; i++)
                        {
                            times[i] = KeyTime(keys[i], times, i, w);
                            colors[i] = Col(keys[i], "color", Color.White, w);
                            stepped[i] = Curve(keys[i], w);
                        }
                        colorTimelines.Add(new SlotColorTimeline(slot.Index, times, colors, stepped));
                    }
                    else if (prop == "attachment")
                    {
                        var names = new string?[keys.Count];
                        for (int i = 0; i < keys.Count; i++)
                        {
                            times[i] = KeyTime(keys[i], times, i, w);
                            // A key without a name, or with null, stores null and skips the check
                            // below, so the slot can be keyed to no attachment.
                            names[i] = Str(keys[i], "name", w);
                            if (names[i] is not null && slot.FindAttachment(names[i]) is null)
                                throw Fail(w, $"shows unknown attachment '{names[i]}'");
                        }
                        attachmentTimelines.Add(new SlotAttachmentTimeline(slot.Index, times, names));
                    }
                    else throw Fail(w, "unknown slot timeline (color, attachment)");
                    maxTime = MathF.Max(maxTime, times[^1]);
                }
            }

        var events = new List<SkeletonEvent>();
        if (node["events"] is JsonArray ev)
            for (int i = 0; i < ev.Count; i++)
            {
                var w = $"{where}, event {i}";
                if (ev[i] is not JsonObject eo) throw Fail(w, "an event must be an object");
                var en = Str(eo, "name", w) ?? throw Fail(w, "an event needs a name");
                float t = Num(eo, "time", 0, w);
                if (t < 0) throw Fail(w, "event time must not be negative");
                events.Add(new SkeletonEvent(en, t));
                maxTime = MathF.Max(maxTime, t);
            }
        // Unlike keys, events may be listed in any order in the file, so they are put in time
        // order here.
        events.Sort((a, b) => a.Time.CompareTo(b.Time));

        // With keys ending at 1.2 and an event at 1.5 the duration is 1.5. A stated duration wins
        // even when it is shorter than that; zero is accepted.
        float duration = node["duration"] is null ? maxTime : Num(node, "duration", 0, where);
        if (duration < 0) throw Fail(where, "duration must not be negative");
        return new SkeletonAnimation(name, duration, boneTimelines.ToArray(), colorTimelines.ToArray(), attachmentTimelines.ToArray(), events.ToArray());
    }

    /// <summary>
    /// Guarantees at least one key, which the callers rely on when they take the last time.
    /// </summary>
    private static List<JsonObject> Keys(JsonNode? node, string where)
    {
        if (node is not JsonArray arr || arr.Count == 0) throw Fail(where, "keys must be a non-empty array");
        var list = new List<JsonObject>(arr.Count);
        foreach (var k in arr) list.Add(k as JsonObject ?? throw Fail(where, "a key must be an object"));
        return list;
    }

    /// <summary>
    /// Equal times are allowed, so two keys may share a moment. A missing time reads as 0: fine for
    /// the first key, but refused after a key with a later time.
    /// </summary>
    private static float KeyTime(JsonObject key, float[] times, int i, string where)
    {
        float t = Num(key, "time", 0, where);
        if (t < 0 || (i > 0 && t < times[i - 1])) throw Fail(where, $"key {i}: times must be ascending and not negative");
        return t;
    }

    /// <summary>
    /// The result says whether the key is stepped; a missing curve counts as linear.
    /// </summary>
    private static bool Curve(JsonObject key, string where) => Str(key, "curve", where) switch
    {
        null or "linear" => false,
        "stepped" => true,
        var other => throw Fail(where, $"unknown curve '{other}' (linear, stepped)"),
    };

    /// <summary>
    /// Runs lazily: an entry is checked only when the caller's loop reaches it, so a bad third bone
    /// is reported after the first two were handled. A missing or null list yields nothing. The
    /// second value locates the entry for messages, such as "npc1.json: bones[2]".
    /// </summary>
    private static IEnumerable<(JsonObject node, string where)> Items(JsonObject root, string key, string source)
    {
        if (root[key] is null) yield break;
        if (root[key] is not JsonArray arr) throw Fail(source, $"'{key}' must be an array");
        for (int i = 0; i < arr.Count; i++)
            yield return (arr[i] as JsonObject ?? throw Fail(source, $"{key}[{i}] must be an object"), $"{source}: {key}[{i}]");
    }

    /// <summary>
    /// A missing key and an explicit null both give null, leaving the caller to choose between a
    /// fallback and an error. Another type, such as a number, throws instead of being converted.
    /// </summary>
    private static string? Str(JsonObject node, string key, string where)
    {
        var v = node[key];
        if (v is null) return null;
        if (v is JsonValue jv && jv.TryGetValue(out string? s)) return s;
        throw Fail(where, $"'{key}' must be a string");
    }

    /// <summary>
    /// The fallback applies only to a missing or null value; one of the wrong type throws.
    /// </summary>
    private static float Num(JsonObject node, string key, float fallback, string where)
    {
        var v = node[key];
        return v is null ? fallback : AsFloat(v, $"{where} '{key}'");
    }

    /// <summary>
    /// The 0 handed to Num is never used, as a missing value has already been refused.
    /// </summary>
    private static float Req(JsonObject node, string key, string where) =>
        node[key] is null ? throw Fail(where, $"'{key}' is required") : Num(node, key, 0, where);

    private static float AsFloat(JsonNode? v, string where)
    {
        // Read as double and narrowed to float; a number written as a string is refused.
        if (v is JsonValue jv && jv.TryGetValue(out double d)) return (float)d;
        throw Fail(where, "must be a number");
    }

    private static Color Col(JsonObject node, string key, Color fallback, string where)
    {
        var s = Str(node, key, where);
        if (s is null) return fallback;
        return Color.TryParseHex(s, out var c) ? c : throw Fail(where, $"'{key}' must be a colour \"#rrggbb\" or \"#rrggbbaa\", not '{s}'");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw Fail(...)"
    /// inside ?? and switch expressions and the compiler sees that the path ends there.
    /// </summary>
    private static FormatException Fail(string where, string message) => new($"{where}: {message}");
}
