/*
 * Turns a template's JSON into a detached tree of objects. BuildFrom parses the text, then a
 * BuildContext made for that one load walks the nodes, creating objects, attaching components
 * without their lifecycle and setting fields through Convert. Fields that may point into the tree
 * are queued, since the object they name may not exist yet, and ResolveDeferred sets them once the
 * tree stands. Nested templates normally come through Resources.Load, which calls LoadPrototype
 * again when they are not cached, so a per-thread stack of sources catches a template that
 * includes itself.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Builds object trees from JSON templates (format: assets/README.md). A loaded template is a
/// prototype outside the world; instantiating copies it. Every problem is a
/// <see cref="TemplateException"/> naming the file, the object path and the field.
/// </summary>
public static class TemplateLoader
{
    /// <summary>
    /// The sources being built on this thread, innermost on top. Each thread has its own, so two
    /// workers loading the same template do not look like a cycle. It has no initializer because
    /// one would run for a single thread only; BuildFrom creates the stack where it is null.
    /// </summary>
    [ThreadStatic] private static Stack<string>? loading;

    /// <summary>Loads the template at a resource path as a prototype; null when the file does not exist.</summary>
    public static GameObject? LoadPrototype(string path)
    {
        var file = AssetPaths.Resolve(path, ".json");
        if (file is null) return null;
        var bytes = File.ReadAllBytes(file);
        // The resource path, not the file name, is the source, so it is what errors and the
        // self-inclusion check go by.
        var prototype = BuildFrom(() => JsonNode.Parse(WithoutBom(bytes), documentOptions: ReadOptions), path, null);
        // Its skeletons parse on workers while the caller goes on to instantiate it; each object's Awake
        // then finds its data ready (or waits for the rest of one parse) instead of parsing it in turn.
        SkeletonData.ParseAhead(prototype.GetComponentsInChildren<SkeletonGraphic>(includeInactive: true).Select(g => g.skeletonDataPath).Distinct());
        return prototype;
    }

    /// <summary>Instantiates the template at a resource path under a parent (null: a scene root).</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        // The prototype is the cached one that other callers get too, so it is copied and not
        // handed out.
        var proto = Resources.Load<GameObject>(path);
        return proto is null ? null : EngineObject.Instantiate(proto, parent);
    }

    /// <summary>Builds a prototype from template text; <paramref name="source"/> names it in errors.</summary>
    public static GameObject BuildPrototype(string json, string source, Func<string, GameObject?>? nestedLookup = null)
        => BuildFrom(() => JsonNode.Parse(json, documentOptions: ReadOptions), source, nestedLookup);

    /// <summary>
    /// Templates may hold comments and trailing commas, which the parser refuses by default.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // A file is read as its UTF-8 bytes, without a round trip through a string; a byte-order mark is not JSON.
    private static ReadOnlySpan<byte> WithoutBom(byte[] bytes)
        => bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;

    /// <summary>
    /// Parsing is passed in as a call so that it runs inside BuildFrom: after the self-inclusion
    /// check, and where a JsonException can be turned into a TemplateException that names the
    /// source.
    /// </summary>
    private delegate JsonNode? Parser();

    private static GameObject BuildFrom(Parser parse, string source, Func<string, GameObject?>? nestedLookup)
    {
        loading ??= new Stack<string>();
        // A stack enumerates its newest entry first, hence the Reverse. When A includes B and B
        // includes A, the stack holds B over A and the message reads "A -> B -> A".
        if (loading.Contains(source))
            throw new TemplateException(source, "", null, $"template includes itself ({string.Join(" -> ", loading.Reverse())} -> {source})");
        loading.Push(source);
        try
        {
            // From here on the source is on the stack, and the finally takes it off even when the
            // build throws. Left there, it would make the thread's next load of this template fail
            // as a false cycle.
            JsonNode? root;
            try { root = parse(); }
            catch (JsonException e) { throw new TemplateException(source, "", null, $"invalid JSON: {e.Message}"); }
            if (root is not JsonObject obj) throw new TemplateException(source, "", null, "the template must be a JSON object");
            var ctx = new BuildContext(source, nestedLookup ?? (p => Resources.Load<GameObject>(p)));
            var go = ctx.BuildNode(obj, parent: null, parentPath: "");
            // Must follow BuildNode: only now do all the objects a path may name exist. The sprite
            // check comes last because it reads fields that are set by then.
            ctx.ResolveDeferred(go.Transform);
            WarnOfMissingSprites(go, source);
            return go;
        }
        finally { loading.Pop(); }
    }

    /// <summary>
    /// Component types already prepared, used as a set: the byte carries nothing.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, byte> Prepared = new();

    /// <summary>
    /// What the frame loop, the contacts and delayed calls look up about a component type by
    /// reflection, the first time its object steps, touches or calls, and a particle system's first
    /// emission: done here, while a template is read (on the loading worker or in a level's build),
    /// rather than in a frame of play.
    /// </summary>
    private static void PrepareType(Type type)
    {
        // TryAdd lets one caller through for each type, so the reflection below is not repeated
        // for later components or by other workers.
        if (!Prepared.TryAdd(type, 0)) return;
        HookTable.Of(type);
        PhysicsWorld.PrepareContactHooks(type);
        Scheduler.Prepare(type);
        if (typeof(ParticleSystem).IsAssignableFrom(type)) ParticleSystem.Prepare();
    }

    /// <summary>An image whose sprite names no picture draws its shape instead: said once, when its template loads.</summary>
    private static void WarnOfMissingSprites(GameObject root, string source)
    {
        // Inactive objects are searched too, since a template may hold screens that are switched
        // on later.
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            if (!string.IsNullOrEmpty(image.sprite) && !VectorSprite.Exists(image.sprite))
                Log.Warning($"{source}: {PathIn(root.Transform, image.Transform)}: sprite '{image.sprite}' does not exist; the image draws its shape.");
    }

    /// <summary>
    /// Names from just below the root down to the object, gathered upwards and then reversed: Icon
    /// in Bar under the root gives "Bar/Icon". The root itself gives its own name.
    /// </summary>
    private static string PathIn(Transform root, Transform t)
    {
        var names = new List<string>();
        for (var at = t; at is not null && at != root; at = at.Parent) names.Add(at.Name);
        names.Reverse();
        return names.Count == 0 ? root.Name : string.Join("/", names);
    }

    /// <summary>
    /// Builds the roots of a scene template ("roots": [...]) as prototypes. References between
    /// roots use paths that start with the root's name ("Main Camera").
    /// </summary>
    public static List<GameObject> BuildSceneRoots(string json, string source)
    {
        // Parsed here and not in BuildFrom, because "roots" has to be taken out before there is a
        // single object to build.
        JsonNode? root;
        try { root = JsonNode.Parse(json, documentOptions: ReadOptions); }
        catch (JsonException e) { throw new TemplateException(source, "", null, $"invalid JSON: {e.Message}"); }
        if (root is not JsonObject obj || obj["roots"] is not JsonArray roots)
            throw new TemplateException(source, "", null, "a scene template needs a \"roots\" array");
        // A JSON node can have one parent only, so the array is cloned before it goes under the
        // holder. With the roots as children of one object, BuildFrom treats the scene as an
        // ordinary template, and a path looked up from the holder starts with a root's name.
        var holder = new JsonObject { ["name"] = "", ["children"] = roots.DeepClone() };
        var scene = BuildFrom(() => holder, source, null);
        // The roots are listed before any is detached, so that detaching does not change the
        // children while they are enumerated. References are bound by now and outlive the holder.
        var list = scene.Transform.Children.Select(t => t.GameObject).ToList();
        foreach (var go in list) go.Transform.DetachRaw();
        return list;
    }

    /// <summary>
    /// The state of one load: its source name, its queued references and the components it made. A
    /// nested template that has to be read gets a context of its own, so paths in it are resolved
    /// from its own root.
    /// </summary>
    private sealed class BuildContext
    {
        private readonly string file;
        private readonly Func<string, GameObject?> nestedLookup;
        /// <summary>
        /// Field settings that wait for the whole tree. Each is given the template's root and they
        /// run in the order they were queued.
        /// </summary>
        private readonly List<Action<Transform>> deferred = new();
        // Components made by this load; nested templates' own were resolved when they loaded.
        private readonly HashSet<Component> built = new(ReferenceEqualityComparer.Instance);

        public BuildContext(string file, Func<string, GameObject?> nestedLookup)
        {
            this.file = file;
            this.nestedLookup = nestedLookup;
        }

        /// <summary>
        /// Returns the exception and leaves the throwing to the caller, so that it fits in "??
        /// throw" expressions.
        /// </summary>
        private TemplateException Error(string path, string? field, string problem) => new(file, path, field, problem);

        /// <summary>
        /// Builds one node and, by recursion, its children. The object is linked to its parent
        /// before its components and children are made, and children are passed their parent's
        /// transform because it helps decide which kind of transform they get.
        /// </summary>
        public GameObject BuildNode(JsonObject node, Transform? parent, string parentPath)
        {
            // The fallback name is for objects made here. A nested template without a "name" keeps
            // the name of its prototype.
            string name = node["name"]?.GetValue<string>() ?? "GameObject";
            GameObject go;
            string path;
            if (node["template"] is JsonNode nested)
            {
                string nestedPath = AsString(nested, parentPath, "template");
                var proto = nestedLookup(nestedPath)
                    ?? throw Error(Join(parentPath, name), "template", $"nested template \"{nestedPath}\" not found");
                // The prototype may be the cached one that other loads share, so the name, common
                // keys and overrides below are applied to a copy.
                go = ObjectCloner.CopyDetached(proto);
                if (node["name"] is not null) go.Name = name;
                path = Join(parentPath, go.Name);
                Link(go, parent);
                ApplyCommon(go, node, path, isNestedRoot: true);
                // Overrides run before this node's own "components" and "children", which are read
                // further down for a nested template as well and add to what it brought.
                if (node["overrides"] is JsonObject overrides) ApplyOverrides(go, overrides, path);
            }
            else
            {
                // An object gets a rect transform when it has "rect", when "ui" is true, or when
                // its parent has one and it gives no "transform" itself. So a child of a rect with
                // just a name is a rect, and the same child with "transform" is a plain object.
                // "ui": false does not stop a rect from being inherited.
                bool rect = node["rect"] is not null || node["ui"]?.GetValue<bool>() == true || (parent is RectTransform && node["transform"] is null);
                go = new GameObject(name, rect, null);
                path = Join(parentPath, name);
                Link(go, parent);
                ApplyCommon(go, node, path, isNestedRoot: false);
            }

            // A misspelt key fails the load instead of being passed over.
            foreach (var (key, _) in node)
                if (Array.IndexOf(KnownKeys, key) < 0) throw Error(path, key, $"unknown key '{key}' (known: {string.Join(", ", KnownKeys)})");

            // A key set to null reads the same as one left out, here and for the other keys.
            if (node["components"] is JsonNode comps)
            {
                if (comps is not JsonArray arr) throw Error(path, "components", "must be an array");
                foreach (var c in arr)
                {
                    if (c is not JsonObject co) throw Error(path, "components", "every component must be an object");
                    AddComponent(go, co, path);
                }
            }
            if (node["children"] is JsonNode kids)
            {
                if (kids is not JsonArray arr) throw Error(path, "children", "must be an array");
                foreach (var k in arr)
                {
                    if (k is not JsonObject ko) throw Error(path, "children", "every child must be an object");
                    BuildNode(ko, go.Transform, path);
                }
            }
            return go;
        }

        /// <summary>
        /// A new node key must be added here as well as read in BuildNode, or templates that use it
        /// fail to load.
        /// </summary>
        private static readonly string[] KnownKeys =
            { "name", "active", "tag", "layer", "rect", "transform", "ui", "components", "children", "template", "overrides" };

        private static void Link(GameObject go, Transform? parent)
        {
            if (parent is not null) go.Transform.SetParentRaw(parent);
        }

        private static string Join(string parent, string name) => parent.Length == 0 ? name : parent + "/" + name;

        /// <summary>
        /// Applies only the keys that are present, so a nested copy keeps the rest of what its
        /// prototype had. ApplyOverrides uses it too, with one key at a time.
        /// </summary>
        private void ApplyCommon(GameObject go, JsonObject node, string path, bool isNestedRoot)
        {
            if (node["active"] is JsonNode a) go.SetActiveRaw(AsBool(a, path, "active"));
            if (node["tag"] is JsonNode t) go.Tag = AsString(t, path, "tag");
            if (node["layer"] is JsonNode l) go.Layer = ParseLayer(l, path);
            if (node["rect"] is JsonNode r)
            {
                // The kind of transform is fixed when the object is made, and for a nested
                // template by its prototype, so "rect" cannot turn a plain object into a rect. The
                // reverse is allowed: "transform" works on a rect as well.
                if (go.Transform is not RectTransform rt) throw Error(path, "rect", "this object has a plain transform");
                ApplyRect(rt, r as JsonObject ?? throw Error(path, "rect", "must be an object"), path);
            }
            if (node["transform"] is JsonNode tr)
                ApplyTransform(go.Transform, tr as JsonObject ?? throw Error(path, "transform", "must be an object"), path);
            _ = isNestedRoot;
        }

        private int ParseLayer(JsonNode l, string path)
        {
            // A number is taken as the layer itself; only a string is looked up among the layer
            // names.
            if (l is JsonValue v && v.TryGetValue<int>(out var n)) return n;
            var name = AsString(l, path, "layer");
            int layer = Layers.NameToLayer(name);
            if (layer < 0) throw Error(path, "layer", $"unknown layer name '{name}'");
            return layer;
        }

        /// <summary>
        /// Keys are applied in the order they are written, and some write the same property. With
        /// "size": [10, 20] before "stretch": true the size ends as zero; the other way round it
        /// stays 10 by 20.
        /// </summary>
        private void ApplyRect(RectTransform rt, JsonObject r, string path)
        {
            foreach (var (key, value) in r)
            {
                if (value is null) continue;
                string f = "rect." + key;
                switch (key)
                {
                    case "anchorMin": rt.AnchorMin = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    case "anchorMax": rt.AnchorMax = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    // Sets both corners to one point, so a later "anchorMin" or "anchorMax" can
                    // still move one of them.
                    case "anchor": rt.AnchorMin = rt.AnchorMax = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    case "stretch":
                        // Spreads the anchors and zeroes the size delta together; false changes
                        // nothing.
                        if (AsBool(value, path, f)) { rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.One; rt.SizeDelta = Vector2.Zero; }
                        break;
                    case "pivot": rt.Pivot = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    case "pos": case "anchoredPosition": rt.AnchoredPosition = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    case "size": case "sizeDelta": rt.SizeDelta = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    case "rotation": rt.LocalRotation = (float)Convert(value, typeof(float), path, f)!; break;
                    case "euler": rt.LocalEulerAngles = (Vector3)Convert(value, typeof(Vector3), path, f)!; break;
                    case "scale": rt.LocalScale = ToScale(value, path, f); break;
                    case "offsetMin": rt.OffsetMin = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    case "offsetMax": rt.OffsetMax = (Vector2)Convert(value, typeof(Vector2), path, f)!; break;
                    default: throw Error(path, f, "unknown rect key (anchorMin, anchorMax, anchor, stretch, pivot, pos, size, rotation, euler, scale, offsetMin, offsetMax)");
                }
            }
        }

        private void ApplyTransform(Transform t, JsonObject tr, string path)
        {
            foreach (var (key, value) in tr)
            {
                if (value is null) continue;
                string f = "transform." + key;
                switch (key)
                {
                    case "pos": case "position": t.LocalPosition = (Vector3)Convert(value, typeof(Vector3), path, f)!; break;
                    case "rotation": t.LocalRotation = (float)Convert(value, typeof(float), path, f)!; break;
                    case "euler": t.LocalEulerAngles = (Vector3)Convert(value, typeof(Vector3), path, f)!; break;
                    case "scale": t.LocalScale = ToScale(value, path, f); break;
                    default: throw Error(path, f, "unknown transform key (pos, rotation, euler, scale)");
                }
            }
        }

        /// <summary>
        /// Scale has its own reading because z must default to 1, where a Vector3 read from two
        /// numbers gets z 0. So 2 gives (2, 2, 1), [2, 3] gives (2, 3, 1) and [2, 3, 4] is kept.
        /// The object form with x and y is refused here.
        /// </summary>
        private Vector3 ToScale(JsonNode value, string path, string f)
        {
            if (value is JsonValue) { float s = (float)Convert(value, typeof(float), path, f)!; return new Vector3(s, s, 1); }
            var arr = value as JsonArray ?? throw Error(path, f, "scale must be a number or [x, y] / [x, y, z]");
            var v = (Vector3)Convert(value, typeof(Vector3), path, f)!;
            return arr.Count == 2 ? v with { Z = 1 } : v;
        }

        private void AddComponent(GameObject go, JsonObject co, string path)
        {
            var typeName = co["type"]?.GetValue<string>() ?? throw Error(path, "components", "a component needs a \"type\"");
            var type = ComponentTypes.Find(typeName, out var problem) ?? throw Error(path, typeName, problem!);
            // Private constructors are accepted too. A component therefore needs a constructor
            // without parameters.
            var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
            PrepareType(type);
            // Attached without its lifecycle, as a prototype is outside the world: the component's
            // fields are not even set until SetFields below.
            go.AttachComponent(c, runLifecycle: false);
            // Marks the component as this load's own, which is what lets ResolveValues bind its
            // values.
            built.Add(c);
            SetFields(c, co, path, skip: "type");
        }

        /// <summary>
        /// Sets fields by name, for a new component and for an override of a nested one alike.
        /// Fields that are not mentioned keep their value: the constructor's default, or what the
        /// nested template set.
        /// </summary>
        private void SetFields(Component c, JsonObject fields, string path, string? skip)
        {
            var type = c.GetType();
            foreach (var (key, value) in fields)
            {
                if (key == skip) continue;
                // Goes through the Enabled property, so it is handled before the search for saved
                // fields.
                if (key == "enabled") { c.Enabled = AsBool(value!, path, $"{type.Name}.enabled"); continue; }
                var field = FindSavedField(type, key)
                    ?? throw Error(path, $"{type.Name}.{key}", $"{type.Name} has no saved field '{key}'");
                string where = $"{type.Name}.{key}";
                // A reference may name an object written further down, so the whole conversion
                // waits, and a bad path is reported only after the tree is built. Other fields are
                // converted and set at once.
                if (NeedsTree(field.FieldType))
                {
                    // The template's nodes are only read, and live until the references resolve.
                    string capturedPath = path;
                    deferred.Add(root => field.SetValue(c, Convert(value, field.FieldType, capturedPath, where, root)));
                }
                else field.SetValue(c, Convert(value, field.FieldType, path, where));
            }
        }

        private static FieldInfo? FindSavedField(Type type, string name)
            => FieldsByName.GetOrAdd(type, static t =>
            {
                // The first of a name wins, as a derived class's field hides its base's.
                var byName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
                foreach (var f in ObjectCloner.SavedFields(t)) byName.TryAdd(f.Name, f);
                return byName;
            }).GetValueOrDefault(name);

        // Looked up for every field of every component a template sets: worked out once a type.
        private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> FieldsByName = new();
        /// <summary>
        /// Answers of NeedsTree by type, kept for the program's run since a type's fields do not
        /// change.
        /// </summary>
        private static readonly ConcurrentDictionary<Type, bool> TreeTypes = new();
        private static readonly ConcurrentDictionary<Type, FieldInfo[]> ResolvableFields = new();

        /// <summary>
        /// Changes objects inside a nested copy, found by their path from its root. Entries are
        /// applied in order to the copy as it stands, so after "A" is renamed to "B" a later entry
        /// has to say "B".
        /// </summary>
        private void ApplyOverrides(GameObject nestedRoot, JsonObject overrides, string nestedPath)
        {
            foreach (var (relPath, value) in overrides)
            {
                // A dot stands for the nested root itself.
                var target = relPath is "" or "." ? nestedRoot.Transform : nestedRoot.Transform.Find(relPath);
                string path = Join(nestedPath, relPath);
                if (target is null) throw Error(path, "overrides", $"no object '{relPath}' in the nested template");
                if (value is not JsonObject ov) throw Error(path, "overrides", "an override must be an object");
                foreach (var (key, v) in ov)
                {
                    if (v is null) continue;
                    switch (key)
                    {
                        case "name": target.GameObject.Name = AsString(v, path, "name"); break;
                        case "active": case "tag": case "layer": case "rect": case "transform":
                            // Wraps the one key in an object so that ApplyCommon sees nothing
                            // else. The clone is needed because the value already belongs to the
                            // override's object.
                            ApplyCommon(target.GameObject, new JsonObject { [key] = v.DeepClone() }, path, false); break;
                        case "components":
                            // Here components are an object keyed by type, not an array as in a
                            // node, since they pick out components that exist. New ones go under
                            // "addComponents".
                            if (v is not JsonObject byType) throw Error(path, "components", "override components by type name: { \"Type\": { fields } }");
                            foreach (var (typeName, fieldsNode) in byType)
                            {
                                var type = ComponentTypes.Find(typeName, out var problem) ?? throw Error(path, typeName, problem!);
                                // A component that is not there is an error and is not added.
                                var comp = target.GameObject.GetComponent(type) ?? throw Error(path, typeName, $"the nested object has no {typeName}");
                                SetFields(comp, fieldsNode as JsonObject ?? throw Error(path, typeName, "must be an object of fields"), path, skip: null);
                            }
                            break;
                        case "addComponents":
                            foreach (var c in v as JsonArray ?? throw Error(path, key, "must be an array"))
                                AddComponent(target.GameObject, c as JsonObject ?? throw Error(path, key, "every component must be an object"), path);
                            break;
                        case "addChildren":
                            foreach (var k in v as JsonArray ?? throw Error(path, key, "must be an array"))
                                BuildNode(k as JsonObject ?? throw Error(path, key, "every child must be an object"), target, path);
                            break;
                        default: throw Error(path, key, "unknown override key (name, active, tag, layer, rect, transform, components, addComponents, addChildren)");
                    }
                }
            }
        }

        /// <summary>
        /// References first, then values that resolve themselves: such a value may sit in a queued
        /// field and does not exist until the first pass has set it.
        /// </summary>
        public void ResolveDeferred(Transform root)
        {
            foreach (var d in deferred) d(root);
            ResolveValues(root.GameObject, root);
        }

        private void ResolveValues(GameObject go, Transform root)
        {
            foreach (var c in go.components)
            {
                // Components that came with a nested template are skipped. Their paths were
                // written from that template's root and would miss, or hit another object, when
                // looked up from this one.
                if (c is Transform || !built.Contains(c)) continue;
                foreach (var f in FieldsThatMayResolve(c.GetType()))
                {
                    var v = f.GetValue(c);
                    // Takes the value itself or the items of a list. A null field gives nothing to
                    // resolve, and null items are passed over below.
                    IEnumerable<object?> items = v is ITemplateResolvable ? new[] { v } : v is IList list ? list.Cast<object?>() : Array.Empty<object?>();
                    foreach (var item in items)
                    {
                        if (item is not ITemplateResolvable r) continue;
                        // An unknown path gives the resolver null and does not throw here; whether
                        // that fails the load is for the returned text to say.
                        var error = r.ResolveReferences(root, p => FindPath(root, p)?.GameObject);
                        if (error is not null) throw Error(go.Transform.PathFrom(root.Parent), $"{c.GetType().Name}.{f.Name}", error);
                    }
                }
            }
            // Goes into nested copies as well, because overrides may have added components of this
            // load inside them.
            foreach (var child in go.Transform.children) ResolveValues(child.GameObject, root);
        }

        /// <summary>The saved fields whose value, or a list's items, may be an <see cref="ITemplateResolvable"/> (the others are not read).</summary>
        private static FieldInfo[] FieldsThatMayResolve(Type type) => ResolvableFields.GetOrAdd(type, static t =>
            ObjectCloner.SavedFields(t).Where(f => MayResolve(f.FieldType)
                || typeof(IList).IsAssignableFrom(f.FieldType) && (ElementOf(f.FieldType) is not { } e || MayResolve(e))).ToArray());

        /// <summary>
        /// Judges by the declared type, so it must allow for what a field may hold. An int or a
        /// string can be ruled out, while an unsealed class or another interface may hold a
        /// subclass that implements the resolver.
        /// </summary>
        private static bool MayResolve(Type t) => typeof(ITemplateResolvable).IsAssignableFrom(t) || !(t.IsValueType || t.IsSealed);

        /// <summary>
        /// The item type of an array or of exactly List&lt;T&gt;, else null: int[] gives int,
        /// List&lt;Color&gt; gives Color, a dictionary gives null. Convert reads the same two kinds
        /// of collection.
        /// </summary>
        private static Type? ElementOf(Type t) =>
            t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;

        private static Transform? FindPath(Transform root, string p) => p is "" or "." ? root : root.Find(p);

        /// <summary>Whether a value of this type refers to objects of the tree, itself, in its elements or in a plain record's fields.</summary>
        private static bool NeedsTree(Type t) => TreeTypes.GetOrAdd(t, static t => NeedsTree(t, new HashSet<Type>()));

        /// <summary>
        /// Looks through items and the fields of plain classes: List&lt;GameObject&gt; needs the
        /// tree, and so does a record with a public Transform field. Types already in the set count
        /// as false, which ends the recursion for a class that holds its own kind. Structs are not
        /// looked into. The fields considered are those ToRecord accepts, public or marked with
        /// SerializeField, and the two tests should stay alike.
        /// </summary>
        private static bool NeedsTree(Type t, HashSet<Type> seen)
        {
            if (typeof(GameObject) == t || typeof(Component).IsAssignableFrom(t)) return true;
            if (ElementOf(t) is { } element) return NeedsTree(element, seen);
            if (!t.IsClass || t == typeof(string) || typeof(EngineObject).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t) || !seen.Add(t)) return false;
            return t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Any(f => (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) && NeedsTree(f.FieldType, seen));
        }

        /// <summary>
        /// Reads a JSON value as the given type, calling itself for items and record fields. Simple
        /// types come first, then references, collections, assets and at last plain records. The
        /// root is passed only by queued settings, when the tree is complete, and is null
        /// otherwise.
        /// </summary>
        private object? Convert(JsonNode? value, Type type, string path, string field, Transform? root = null)
        {
            if (value is null)
            {
                // An int? or a class may be null; a plain int may not.
                if (type.IsValueType && Nullable.GetUnderlyingType(type) is null) throw Error(path, field, $"null is not a {type.Name}");
                return null;
            }
            var under = Nullable.GetUnderlyingType(type);
            if (under is not null) type = under;
            // GetValue throws when the JSON is of another kind, with no word of where. The catches
            // below turn that into an error with the path and field: the text "3" for an int says
            // it expected an Int32. A TemplateException from a helper matches neither catch and
            // goes through as it is.
            try
            {
                if (type == typeof(string)) return AsString(value, path, field);
                if (type == typeof(bool)) return AsBool(value, path, field);
                if (type == typeof(int)) return value.GetValue<int>();
                if (type == typeof(long)) return value.GetValue<long>();
                if (type == typeof(float)) return value.GetValue<float>();
                if (type == typeof(double)) return value.GetValue<double>();
                if (type.IsEnum) return ToEnum(value, type, path, field);
                if (type == typeof(Vector2)) { var f = Floats(value, 2, 2, path, field); return new Vector2(f[0], f[1]); }
                // The third number may be left out: [1, 2] gives (1, 2, 0).
                if (type == typeof(Vector3)) { var f = Floats(value, 2, 3, path, field); return new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0); }
                if (type == typeof(Vector4)) { var f = Floats(value, 4, 4, path, field); return new Vector4(f[0], f[1], f[2], f[3]); }
                if (type == typeof(Color)) return ToColor(value, path, field);
                if (type == typeof(Rect)) { var f = Floats(value, 4, 4, path, field); return new Rect(f[0], f[1], f[2], f[3]); }
                // A curve is written as the clip format writes one (ClipFormat.md).
                if (type == typeof(AnimationCurve))
                {
                    // The curve reader takes a JsonElement and this is a JsonNode, so the value is
                    // written out as text and parsed again.
                    using var doc = JsonDocument.Parse(value.ToJsonString());
                    return AnimationJson.ReadCurve(doc.RootElement, "curve");
                }
            }
            catch (InvalidDataException e)
            {
                throw Error(path, field, e.Message);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                throw Error(path, field, $"expected a {type.Name}, found {value.ToJsonString()}");
            }
            // The root is not null here: SetFields queues fields that need the tree, also through
            // arrays and lists, and ToRecord refuses a reference when it has no root.
            if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)) return ToReference(value, type, path, field, root!);
            if (type.IsArray)
            {
                var arr = value as JsonArray ?? throw Error(path, field, "expected an array");
                var et = type.GetElementType()!;
                var result = Array.CreateInstance(et, arr.Count);
                // The index goes into the field name, so an error points at the very item, as in
                // "items[2]". The root is handed on for items that are references.
                for (int i = 0; i < arr.Count; i++) result.SetValue(Convert(arr[i], et, path, $"{field}[{i}]", root), i);
                return result;
            }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var arr = value as JsonArray ?? throw Error(path, field, "expected an array");
                var et = type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(type)!;
                for (int i = 0; i < arr.Count; i++) list.Add(Convert(arr[i], et, path, $"{field}[{i}]", root));
                return list;
            }
            // A string in a field of an asset type is a resource path. CanLoad is asked first
            // because Load throws for a type without a loader. The asset is the cached one, shared
            // with other users of the path, and a missing one fails the template instead of
            // leaving null.
            if (value is JsonValue && Resources.CanLoad(type))
            {
                var assetPath = AsString(value, path, field);
                return Resources.Load(type, assetPath) ?? throw Error(path, field, $"asset \"{assetPath}\" ({type.Name}) not found");
            }
            // Engine objects are kept out of the record reading, as they are not plain data to be
            // filled field by field.
            if (value is JsonObject obj && !typeof(EngineObject).IsAssignableFrom(type)) return ToRecord(obj, type, path, field, root);
            throw Error(path, field, $"cannot read a {type.Name} from {value.ToJsonString()}");
        }

        /// <summary>
        /// Fields the JSON does not name keep what the constructor gave them. The instance is held
        /// as an object, so a struct is boxed once and SetValue fills that same box.
        /// </summary>
        private object ToRecord(JsonObject obj, Type type, string path, string field, Transform? root)
        {
            var instance = Activator.CreateInstance(type, nonPublic: true)
                ?? throw Error(path, field, $"cannot create a {type.Name}");
            foreach (var (key, v) in obj)
            {
                var f = type.GetField(key, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
                if (f is null || (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))))
                    throw Error(path, $"{field}.{key}", $"{type.Name} has no saved field '{key}'");
                // Reached without a root for a struct, since NeedsTree does not look inside one
                // and its field is converted at once. A GameObject field in it could not be looked
                // up yet, so it is refused.
                if (NeedsTree(f.FieldType) && root is null)
                    throw Error(path, $"{field}.{key}", "object references inside nested records are not supported");
                f.SetValue(instance, Convert(v, f.FieldType, path, $"{field}.{key}", root));
            }
            return instance;
        }

        /// <summary>
        /// An object with "template" refers to another template, anything else must be a path in
        /// this one. A component type is then looked for on the object found, and its absence is an
        /// error.
        /// </summary>
        private object? ToReference(JsonNode value, Type type, string path, string field, Transform root)
        {
            if (value is JsonObject o && o["template"] is JsonNode tp)
            {
                var assetPath = AsString(tp, path, field);
                var proto = nestedLookup(assetPath) ?? throw Error(path, field, $"template \"{assetPath}\" not found");
                // This is the prototype itself, not a copy, so whoever uses the field should
                // instantiate it and leave it unchanged.
                if (type == typeof(GameObject)) return proto;
                return proto.GetComponent(type) ?? throw Error(path, field, $"template \"{assetPath}\" has no {type.Name} on its root");
            }
            var refPath = AsString(value, path, field);
            // The path starts at the template's root, not at the object that holds the field.
            var target = FindPath(root, refPath) ?? throw Error(path, field, $"no object at \"{refPath}\" in this template");
            if (type == typeof(GameObject)) return target.GameObject;
            return target.GameObject.GetComponent(type) ?? throw Error(path, field, $"object \"{refPath}\" has no {type.Name}");
        }

        private object ToEnum(JsonNode value, Type type, string path, string field)
        {
            // A number is converted without a check that the enum has a member for it.
            if (value is JsonValue v && v.TryGetValue<int>(out var n)) return Enum.ToObject(type, n);
            var s = AsString(value, path, field);
            // Names must match in case. TryParse also takes several names with commas between
            // them, which combines flags.
            if (Enum.TryParse(type, s, ignoreCase: false, out var e)) return e!;
            throw Error(path, field, $"'{s}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }

        /// <summary>
        /// Takes a hex string or three to four numbers; alpha is 1 when left out, so [1, 0.5, 0] is
        /// opaque.
        /// </summary>
        private Color ToColor(JsonNode value, string path, string field)
        {
            if (value is JsonValue v && v.TryGetValue<string>(out var s))
                return Color.TryParseHex(s, out var c) ? c : throw Error(path, field, $"'{s}' is not a colour (#rrggbb or #rrggbbaa)");
            var f = Floats(value, 3, 4, path, field);
            return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        }

        /// <summary>
        /// Reads an array or an object with named parts. The result holds between min and max
        /// numbers, so callers may index up to min without a check and must test the length beyond
        /// that.
        /// </summary>
        private float[] Floats(JsonNode value, int min, int max, string path, string field)
        {
            if (value is JsonObject o)
            {
                string[] names = { "x", "y", "z", "w" };
                if (o.ContainsKey("r")) names = new[] { "r", "g", "b", "a" };
                if (o.ContainsKey("width")) names = new[] { "x", "y", "width", "height" };
                // Stops at the first name that is missing, so a gap cuts off what follows. For a
                // Vector3, x and y give two numbers, while x and z give only one, which is below
                // the minimum of 2 and fails.
                return names.Take(max).TakeWhile(n => o.ContainsKey(n)).Select(n => o[n]!.GetValue<float>()).ToArray() is { } r && r.Length >= min
                    ? r : throw Error(path, field, $"expected {min} to {max} numbers");
            }
            var arr = value as JsonArray ?? throw Error(path, field, $"expected an array of {min} to {max} numbers");
            if (arr.Count < min || arr.Count > max) throw Error(path, field, $"expected {min} to {max} numbers, found {arr.Count}");
            var floats = new float[arr.Count];
            for (int i = 0; i < floats.Length; i++) floats[i] = arr[i]!.GetValue<float>();
            return floats;
        }

        /// <summary>
        /// Converts nothing: a number or true where text is expected is an error.
        /// </summary>
        private string AsString(JsonNode value, string path, string field)
        {
            if (value is JsonValue v && v.TryGetValue<string>(out var s)) return s;
            throw Error(path, field, $"expected a string, found {value.ToJsonString()}");
        }

        /// <summary>
        /// Accepts whole numbers too: 0 is false and any other is true.
        /// </summary>
        private bool AsBool(JsonNode value, string path, string field)
        {
            if (value is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
            if (value is JsonValue n && n.TryGetValue<int>(out var i)) return i != 0;
            throw Error(path, field, $"expected true or false, found {value.ToJsonString()}");
        }
    }

    /// <summary>
    /// Writes a decimal point whatever the system's culture: 0.5 stays "0.5" where the culture
    /// would write "0,5".
    /// </summary>
    internal static string Invariant(float f) => f.ToString(CultureInfo.InvariantCulture);
}

