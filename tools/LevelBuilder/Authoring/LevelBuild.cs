using System.Text.Json.Nodes;

namespace LevelBuilder.Authoring;

/// <summary>
/// One level, authored in one place: its template, prop skeletons, clips and bar items, and its hint
/// and item rows. The assets under assets/ are this output; a test rebuilds every level and compares.
/// </summary>
public abstract class LevelBuild
{
    /// <summary>The level's number: its script is Action + this number, its template "Action/Action" + this number.</summary>
    public abstract int Number { get; }

    public abstract Type Script { get; }

    /// <summary>
    /// The kills that win the level (and why), its bones, the picture piece it hides, as the tables hold them. A level
    /// states them in its builder file; one that does not yet reads its row in <see cref="Levels.NotYetBuiltFacts"/>.
    /// </summary>
    public virtual LevelFacts Facts => Levels.NotYetBuiltFacts.Rows.TryGetValue(Number, out var facts) ? facts
        : throw new InvalidOperationException($"Level {Number} states no facts: write them in its builder file (public override LevelFacts Facts).");

    /// <summary>The builder file states the level's facts itself.</summary>
    public bool StatesItsFacts => GetType().GetProperty(nameof(Facts))!.DeclaringType != typeof(LevelBuild);

    public string TemplatePath => ActionMgr.pathAction + PrefabOf(Number);

    /// <summary>The template's name for a level id: "Action9", or "ActionSpecial2" for challenge 1002.</summary>
    public static string PrefabOf(int level) => level > ChallengeBase ? "ActionSpecial" + (level - ChallengeBase) : "Action" + level;

    /// <summary>Challenge levels have the ids 1001 to 1006.</summary>
    public const int ChallengeBase = 1000;

    /// <summary>Tests build the levels from several threads at once: a level is built once, under this lock.</summary>
    protected readonly object BuildLock = new();
    private List<Asset>? built;

    /// <summary>The template first, then props, clips and bar-item templates; built once.</summary>
    public IReadOnlyList<Asset> Assets()
    {
        lock (BuildLock) return built ??= Write().ToList();
    }

    /// <summary>Writes the level's files (the texts and own templates are collected on the way).</summary>
    protected abstract IEnumerable<Asset> Write();

    /// <summary>The sprites the level swaps in by path (resource path without ".png", and the picture).</summary>
    public virtual IEnumerable<(string Path, Picture Picture)> Pictures() => [];

    /// <summary>A reference to the template's root, where the level script is (for a component's field that names the level).</summary>
    protected const string LevelRoot = "";

    /// <summary>The level's Td_Help rows, in table order.</summary>
    public virtual IEnumerable<JsonObject> Hints() => [];

    /// <summary>The level's Td_Item rows.</summary>
    public virtual IEnumerable<JsonObject> Items() => [];

    private readonly SortedDictionary<string, JsonObject> barIcons = new(StringComparer.Ordinal);

    /// <summary>The bar pictures drawn from the items' copies (for the rows that name no picture of their own), once the rows are made.</summary>
    public IReadOnlyList<Asset> BarIcons()
    {
        _ = Items().ToList();
        lock (barIcons) return barIcons.Select(kv => new Asset(kv.Key, kv.Value.DeepClone())).ToList();
    }

    /// <summary>The bar's picture of an item: the one given, else one drawn from its copy's shapes; "" when the copy draws none (a word tile).</summary>
    protected string BarPicture(int itemId, string template, string pic)
    {
        if (pic.Length > 0) return pic;
        if (Checks.BarIcon.Draw(this, template) is not { } icon) return "";
        var path = Checks.BarIcon.PathOf(itemId);
        lock (barIcons) barIcons[path] = icon;
        return path;
    }

    /// <summary>The level's own texts go in the language table from this id on: level N's text n is FirstTextId + N × 100 + n.</summary>
    public const int FirstTextId = 200000;

    private readonly SortedDictionary<int, Words> texts = new();

    /// <summary>A text of the scene: its id in the language table (n from 1 to 99, one per text of the level).</summary>
    protected int Say(int n, Words words)
    {
        if (n is < 1 or > 99) throw new ArgumentOutOfRangeException(nameof(n), "a level has texts 1 to 99");
        int id = FirstTextId + Number * 100 + n;
        lock (texts)
        {
            if (texts.TryGetValue(id, out var had) && had != words) throw new InvalidOperationException($"Level {Number} says text {n} twice, differently.");
            texts[id] = words;
        }
        return id;
    }

    /// <summary>The level's Td_Language rows, once its scene is built.</summary>
    public IEnumerable<JsonObject> Texts()
    {
        Assets();
        List<KeyValuePair<int, Words>> said;
        lock (texts) said = texts.ToList();
        return said.Select(t => new JsonObject
        {
            ["ID"] = t.Key, ["EN"] = t.Value.En, ["CN"] = t.Value.Cn, ["KO"] = t.Value.Ko, ["TW"] = t.Value.Tw, ["JA"] = t.Value.Ja,
            ["IT"] = "", ["PT"] = "", ["ES"] = "", ["ETC"] = "", ["DESC"] = "",
        });
    }

    /// <summary>The level's template tree, for the layout check.</summary>
    public abstract Node Root();

    private readonly Dictionary<string, Node> ownTemplates = new();

    /// <summary>The trees of the other templates this level writes (bar items, pieces made at run time), by resource path.</summary>
    public IReadOnlyDictionary<string, Node> OwnTemplates()
    {
        Assets();
        lock (ownTemplates) return new Dictionary<string, Node>(ownTemplates);
    }

    /// <summary>A template of its own (a bar item, a piece made at run time): its references are paths from its own root.</summary>
    protected Asset Template(string path, Node root)
    {
        lock (ownTemplates) ownTemplates[path] = root;
        return new Asset(path, root.ToJson(root));
    }
}

/// <summary>A level whose script is <typeparamref name="TLevel"/> with the steps <typeparamref name="TStep"/>.</summary>
public abstract class LevelBuild<TLevel, TStep> : LevelBuild where TLevel : LevelScript<TStep> where TStep : struct, Enum
{
    public override Type Script => typeof(TLevel);

    private Node? root;

    /// <summary>The scene's objects, in drawing order.</summary>
    protected abstract IEnumerable<Node> Scene();

    /// <summary>The script's fields bound to the scene's objects.</summary>
    protected abstract void Bind(LevelComponent<TLevel> level);

    /// <summary>Props, clips and bar items of the level, written beside its template.</summary>
    protected virtual IEnumerable<Asset> Extras() => [];

    /// <summary>The tree is made once: the scene's nodes are fields, and a second tree would take them from the first.</summary>
    public override Node Root()
    {
        lock (BuildLock)
        {
            if (root is not null) return root;
            var tree = new Node(typeof(TLevel).Name) { Stretch = true };
            tree.Add(Scene());
            var level = new LevelComponent<TLevel>();
            Bind(level);
            tree.Components.Add(level.Json);
            return root = tree;
        }
    }

    protected override IEnumerable<Asset> Write()
    {
        var tree = Root();
        yield return new Asset(TemplatePath, tree.ToJson(tree));
        foreach (var extra in Extras()) yield return extra;
    }

    /// <summary>
    /// A Td_Help row of this level: id = level × 1000 + n; the finger points at the nodes named, moved by
    /// <paramref name="offset1"/> (x, y, z in the object's frame; a swipe's finger then runs the distance
    /// either side of that point, the hint bot from it onwards).
    /// </summary>
    protected JsonObject Hint(int n, int importance, TStep step, HelpType kind, Node? obj = null, int itemId = 0,
        Node? dragFrom = null, Node? dragTo = null, int[]? needPre = null, string des = "", float distance = 0, float[]? offset1 = null)
        => new()
        {
            ["Id"] = Number * 1000 + n, ["ActionLevel"] = Number, ["ImportLevel"] = importance,
            ["NeedPre"] = new JsonArray((needPre ?? []).Select(p => (JsonNode?)(Number * 1000 + p)).ToArray()),
            ["Step"] = LevelScript<TStep>.Number(step), ["Des"] = des, ["Type"] = (int)kind,
            ["IsItem"] = itemId != 0 ? 1 : 0, ["ItemId"] = itemId, ["Obj"] = obj?.Name ?? "",
            ["DragFromObj"] = dragFrom?.Name ?? "", ["DragToObj"] = dragTo?.Name ?? "",
            ["Offset1"] = new JsonArray((offset1 ?? []).Select(v => (JsonNode?)Authoring.Json.Number(v)).ToArray()), ["Offset2"] = new JsonArray(), ["Rotate"] = 0, ["Distance"] = Authoring.Json.Number(distance),
        };

    /// <summary>The root of a bar item's copy: a touchable rectangle that, dragged, runs the item's use step; its picture goes inside.</summary>
    protected static Node BarCopy(string name, float width, float height, TStep step, int itemId) =>
        new Node(name, 0, 0, width, height).OnLayer("UI")
            .With(C.Image(Palette.Touchable, outline: false, touch: true), C.Input(TouchType.Drag, step, itemId, isItem: true));

    /// <summary>A bar item's copy drawn by its own sprite: a script that hides the copy's image hides the thing itself (a bucket set down for a prop to draw).</summary>
    protected static Node BarCopyOf(string name, float width, float height, string sprite, TStep step, int itemId) =>
        new Node(name, 0, 0, width, height).OnLayer("UI")
            .With(C.Of(nameof(Image), new { sprite, raycastTarget = true }), C.Input(TouchType.Drag, step, itemId, isItem: true));

    /// <summary>
    /// A Td_Item row of this level: the bar item's template, whether it comes back after a use, and the bar's picture of
    /// it: a sprite path, or by default a picture drawn from the copy's own shapes.
    /// </summary>
    protected JsonObject Item(int itemId, string template, string des, bool repeat = false, string pic = "")
        => new()
        {
            ["itemId"] = itemId, ["ActionLevel"] = Number, ["pic"] = BarPicture(itemId, template, pic), ["item"] = template,
            ["scale"] = 1, ["rot"] = 0, ["repeat"] = repeat ? 1 : 0, ["des"] = des,
        };
}
