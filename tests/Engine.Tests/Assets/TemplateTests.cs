/*
 * Checks how TemplateLoader turns JSON text into prototype objects and how Instantiate copies
 * them. Build plays the part of the game's template lookup with an in-memory library, and Holder
 * is a component with a field of each kind the tests need. Tests build a prototype inside a
 * Runtime, usually instantiate it, then compare fields, references and names, or inspect the
 * TemplateException that a bad text raises.
 */
using System.Numerics;

namespace Engine.Tests.Assets;

/// <summary>
/// Templates write an enum by its member name; a name outside the list is an error.
/// </summary>
public enum Mood { Calm, Angry }

/// <summary>
/// A plain class, not a component: its fields are read from a nested JSON object inside the route
/// list.
/// </summary>
[Serializable]
public class Waypoint
{
    public string label = "";
    public Vector2 at;
}

/// <summary>
/// Public fields can be set from a template and are carried into copies; properties are not.
/// Template keys match the field names exactly, so renaming a field here breaks the JSON in the
/// tests.
/// </summary>
public class Holder : Component
{
    public int count;
    public float speed;
    public string title = "";
    public bool flag;
    public Mood mood;
    public Vector2 offset;
    public Vector3 spot;
    public Color tint = Color.White;
    public List<int> numbers = new();
    public Waypoint[] route = Array.Empty<Waypoint>();
    public GameObject? target;
    public Holder? peer;
    public Transform? anchor;
    public List<GameObject> group = new();
    public AnimationCurve? curve;
    /// <summary>
    /// The attribute makes a private field count as saved; the property below lets the tests read
    /// it.
    /// </summary>
    [SerializeField] private int hidden;
    public int Hidden => hidden;
    /// <summary>
    /// As a property it is not saved: a template naming it is refused, and a copy starts with 0.
    /// </summary>
    public int NotSaved { get; set; }
}

public class TemplateTests
{
    /// <summary>
    /// Shared as the nested template "Game/Person". Face is inactive, so tests can tell whether
    /// that state is kept or overridden.
    /// </summary>
    private const string Person = """
    {
      "name": "Person", "rect": { "size": [100, 300] },
      "components": [ { "type": "Holder", "title": "person", "count": 1 } ],
      "children": [
        { "name": "Body", "components": [ { "type": "Holder", "title": "body" } ] },
        { "name": "Face", "active": false }
      ]
    }
    """;

    /// <summary>
    /// Builds a prototype under the fixed name "Test/Fixture", which the error tests expect as the
    /// file.
    /// </summary>
    private static GameObject Build(string json, Dictionary<string, string>? library = null)
    {
        var protos = new Dictionary<string, GameObject>();
        // Passes itself on to the loader, so a library template may nest others. Each path is
        // built once per Build call, and an unknown path gives null, which the loader reports as
        // not found.
        GameObject? Lookup(string path)
        {
            if (protos.TryGetValue(path, out var p)) return p;
            if (library is null || !library.TryGetValue(path, out var text)) return null;
            return protos[path] = TemplateLoader.BuildPrototype(text, path, Lookup);
        }
        return TemplateLoader.BuildPrototype(json, "Test/Fixture", Lookup);
    }

    [Fact]
    public void Fields_of_every_kind_are_read()
    {
        using var rt = new Runtime(1);
        var proto = Build("""
        {
          "name": "Root",
          "components": [ {
            "type": "Holder", "count": 3, "speed": 2.5, "title": "你好", "flag": true, "mood": "Angry",
            "offset": [1, 2], "spot": { "x": 1, "y": 2, "z": 3 }, "tint": "#ff000080",
            "numbers": [4, 5], "route": [ { "label": "a", "at": [1, 1] } ], "hidden": 7,
            "curve": { "interpolation": "linear", "keys": [[0, 0], [1, 2]] }
          } ]
        }
        """);
        var h = proto.GetComponent<Holder>()!;
        Assert.Equal((3, 2.5f, "你好", true, Mood.Angry), (h.count, h.speed, h.title, h.flag, h.mood));
        Assert.Equal(new Vector2(1, 2), h.offset);
        Assert.Equal(new Vector3(1, 2, 3), h.spot);
        Assert.Equal(1f, h.tint.r);
        // The fourth pair of hex digits is the alpha: 80 is 128 of 255.
        Assert.Equal(128 / 255f, h.tint.a, 3);
        Assert.Equal(new[] { 4, 5 }, h.numbers);
        Assert.Equal("a", h.route[0].label);
        Assert.Equal(7, h.Hidden);
        // Linear keys from 0 to 2 give 1 halfway.
        Assert.Equal(1f, h.curve!.Evaluate(0.5f), 4);
        var copy = EngineObject.Instantiate(proto).GetComponent<Holder>()!;
        // The copy owns its curve, so changing one object's curve does not affect the other's.
        Assert.NotSame(h.curve, copy.curve);
        Assert.Equal(2f, copy.curve!.Evaluate(1f), 4);
    }

    [Fact]
    public void References_resolve_by_path_from_the_template_root_and_follow_into_copies()
    {
        using var rt = new Runtime(1);
        // The references stand before the children in the text, so they can be resolved only once
        // the whole tree exists. An empty path means the template's root.
        var proto = Build("""
        {
          "name": "Root",
          "components": [ { "type": "Holder", "target": "A/B", "peer": "A", "anchor": "", "group": ["A", "A/B"] } ],
          "children": [ { "name": "A", "components": [ { "type": "Holder" } ], "children": [ { "name": "B" } ] } ]
        }
        """);
        var copy = EngineObject.Instantiate(proto);
        // The copy's references must lead to the copy's own objects; pointing into the prototype
        // would let instances change it.
        var h = copy.GetComponent<Holder>()!;
        Assert.Equal("Root(Clone)", copy.Name);
        Assert.Same(copy.Transform.Find("A/B")!.GameObject, h.target);
        Assert.Same(copy.Transform.Find("A")!.GetComponent<Holder>(), h.peer);
        Assert.Same(copy.Transform, h.anchor);
        Assert.Equal(new[] { "A", "B" }, h.group.Select(g => g.Name));
        Assert.NotSame(proto.GetComponent<Holder>()!.target, h.target);
    }

    [Fact]
    public void Nested_templates_take_overrides_and_extra_children()
    {
        using var rt = new Runtime(1);
        var lib = new Dictionary<string, string> { ["Game/Person"] = Person };
        // Override keys are paths from the nested template's root, with the empty key for that
        // root itself. The outer component reaches into the nested tree by the new name, "Guard".
        var proto = Build("""
        {
          "name": "Level", "rect": { "size": [1080, 1920] },
          "children": [ {
            "template": "Game/Person", "name": "Guard",
            "rect": { "pos": [200, 0] },
            "overrides": {
              "": { "components": { "Holder": { "count": 5 } } },
              "Body": { "components": { "Holder": { "title": "armoured" } } },
              "Face": { "active": true }
            },
            "children": [ { "name": "Hat" } ]
          } ],
          "components": [ { "type": "Holder", "target": "Guard/Body" } ]
        }
        """, lib);
        var level = EngineObject.Instantiate(proto);
        var guard = level.Transform.Find("Guard")!;
        Assert.Equal(5, guard.GetComponent<Holder>()!.count);
        // Overrides replace only the fields they name: count changes while the title stays as the
        // template has it.
        Assert.Equal("person", guard.GetComponent<Holder>()!.title);
        Assert.Equal("armoured", guard.Find("Body")!.GetComponent<Holder>()!.title);
        Assert.True(guard.Find("Face")!.GameObject.ActiveSelf);
        Assert.NotNull(guard.Find("Hat"));
        Assert.Equal(new Vector2(200, 0), ((RectTransform)guard).AnchoredPosition);
        // The placement gives only a position, so the size still comes from the nested template.
        Assert.Equal(new Vector2(100, 300), ((RectTransform)guard).SizeDelta);
        Assert.Same(guard.Find("Body")!.GameObject, level.GetComponent<Holder>()!.target);

        // The library's prototype is untouched by the overrides.
        var second = Build("""{ "name": "Other", "children": [ { "template": "Game/Person" } ] }""", lib);
        // A child without a name of its own takes the template's, hence "Person".
        Assert.Equal(1, second.Transform.Find("Person")!.GetComponent<Holder>()!.count);
    }

    /// <summary>
    /// Columns are the text, the path of the object at fault, the field and a part of the problem.
    /// The path is that of the nearest known object, "GameObject" stands in where no name could be
    /// read, and text that is not JSON has an empty path and no field. An empty problem marks a
    /// template that must build.
    /// </summary>
    public static TheoryData<string, string, string?, string> BadTemplates => new()
    {
        { """{ "name": "R", "components": [ { "type": "NoSuchThing" } ] }""", "R", "NoSuchThing", "unknown component type" },
        { """{ "name": "R", "children": [ { "name": "C", "components": [ { "type": "Holder", "cuont": 1 } ] } ] }""", "R/C", "Holder.cuont", "no saved field" },
        { """{ "name": "R", "components": [ { "type": "Holder", "NotSaved": 1 } ] }""", "R", "Holder.NotSaved", "no saved field" },
        { """{ "name": "R", "components": [ { "type": "Holder", "target": "Missing/Child" } ] }""", "R", "Holder.target", "no object at \"Missing/Child\"" },
        { """{ "name": "R", "components": [ { "type": "Holder", "peer": "" } ], "children": [] }""", "R", null, "" },
        { """{ "name": "R", "components": [ { "type": "Holder", "mood": "Sad" } ] }""", "R", "Holder.mood", "'Sad' is not a Mood" },
        { """{ "name": "R", "components": [ { "type": "Holder", "count": "three" } ] }""", "R", "Holder.count", "expected a Int32" },
        { """{ "name": "R", "children": [ { "template": "Game/Nowhere" } ] }""", "R/GameObject", "template", "not found" },
        { """{ "name": "R", "colour": "red" }""", "R", "colour", "unknown key" },
        { """{ "name": "R", "components": [ { "type": "Holder", "curve": { "keys": [[0, 0]], "interpolation": "wavy" } } ] }""", "R", "Holder.curve", "unknown \"wavy\"" },
        { """{ "name": "R", "children": [ { "template": "Game/Person", "overrides": { "Legs": { "active": false } } } ] }""", "R/Person/Legs", "overrides", "no object 'Legs'" },
        { """{ "name": "R", """, "", null, "invalid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadTemplates))]
    public void Bad_templates_fail_with_the_file_object_and_field(string json, string objectPath, string? field, string problem)
    {
        using var rt = new Runtime(1);
        var lib = new Dictionary<string, string> { ["Game/Person"] = Person };
        if (problem.Length == 0)
        {
            // A reference to the root itself is fine; the case guards the list's shape.
            Build(json, lib);
            return;
        }
        var e = Assert.Throws<TemplateException>(() => Build(json, lib));
        Assert.Equal("Test/Fixture", e.File);
        Assert.Equal(objectPath, e.ObjectPath);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem);
        // The message has the same opening even when no object could be named, so the file can be
        // read from the text alone.
        Assert.StartsWith("Test/Fixture: object", e.Message);
    }

    [Fact]
    public void A_live_copy_carries_saved_fields_and_gets_clone_names()
    {
        using var rt = new Runtime(1);
        var go = new GameObject("Thing");
        var h = go.AddComponent<Holder>();
        h.count = 9;
        h.NotSaved = 4;
        var child = new GameObject("Kid");
        child.Transform.SetParent(go.Transform);
        h.target = child;

        // Given a component, Instantiate copies its whole object with the children and returns the
        // matching component of the copy.
        var copy = EngineObject.Instantiate(h);
        Assert.Equal("Thing(Clone)", copy.GameObject.Name);
        Assert.Equal(9, copy.count);
        // 4 was set on the source, so 0 shows that the property was not copied.
        Assert.Equal(0, copy.NotSaved);
        Assert.Same(copy.Transform.Find("Kid")!.GameObject, copy.target);
        // Only the root of a copy gets the "(Clone)" suffix; children keep their names, so paths
        // still find them.
        Assert.Equal("Kid", copy.target!.Name);
    }

    [Fact]
    public void Instantiated_prototypes_wake_once_with_their_whole_tree()
    {
        using var rt = new Runtime(1);
        var proto = Build(Person);
        // A prototype is kept inactive in the hierarchy; its copies become active.
        Assert.False(proto.ActiveInHierarchy);
        var a = EngineObject.Instantiate(proto);
        var b = EngineObject.Instantiate(proto, a.Transform);
        Assert.True(a.ActiveInHierarchy);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.Equal("Person(Clone)", b.Name);
        // Activating the copy does not override a child's own inactive state.
        Assert.False(b.Transform.Find("Face")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_image_naming_a_missing_sprite_is_said_at_the_load_naming_the_template_object_and_sprite()
    {
        using var rt = new Runtime(1);
        var said = new List<string>();
        // The log is shared with tests running alongside: only this load's words count.
        void OnLog(LogLevel l, string m) { if (l == LogLevel.Warning && m.StartsWith("Test/Sign:", StringComparison.Ordinal)) said.Add(m); }
        Log.Written += OnLog;
        try
        {
            TemplateLoader.BuildPrototype("""
                { "name": "Sign", "rect": { "size": [10, 10] }, "children": [
                  { "name": "Face", "rect": { "size": [10, 10] }, "components": [ { "type": "Image", "sprite": "Samples/Sprites/NoSuchSprite" } ] },
                  { "name": "Tag", "rect": { "size": [10, 10] }, "components": [ { "type": "Image", "sprite": "Samples/Sprites/Tag" } ] } ] }
                """, "Test/Sign");
        }
        finally { Log.Written -= OnLog; }
        // Exactly one warning: the sprite of "Tag" exists and must not be reported.
        var warning = Assert.Single(said);
        Assert.Equal("Test/Sign: Face: sprite 'Samples/Sprites/NoSuchSprite' does not exist; the image draws its shape.", warning);
    }
}
