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

    public string TemplatePath => ActionMgr.pathAction + PrefabOf(Number);

    /// <summary>The template's name for a level id: "Action9", or "ActionSpecial2" for challenge 1002.</summary>
    public static string PrefabOf(int level) => level > ChallengeBase ? "ActionSpecial" + (level - ChallengeBase) : "Action" + level;

    /// <summary>Challenge levels have the ids 1001 to 1006.</summary>
    public const int ChallengeBase = 1000;

    /// <summary>The template first, then props, clips and bar-item templates.</summary>
    public abstract IEnumerable<Asset> Assets();

    /// <summary>The level's Td_Help rows, in table order.</summary>
    public virtual IEnumerable<JsonObject> Hints() => [];

    /// <summary>The level's Td_Item rows.</summary>
    public virtual IEnumerable<JsonObject> Items() => [];

    /// <summary>The level's template tree, for the layout check.</summary>
    public abstract Node Root();

    private readonly Dictionary<string, Node> ownTemplates = new();

    /// <summary>The trees of the other templates this level writes (bar items, pieces made at run time), by resource path.</summary>
    public IReadOnlyDictionary<string, Node> OwnTemplates()
    {
        foreach (var _ in Assets()) { }
        return ownTemplates;
    }

    /// <summary>A template of its own (a bar item, a piece made at run time): its references are paths from its own root.</summary>
    protected Asset Template(string path, Node root)
    {
        ownTemplates[path] = root;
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

    public override Node Root()
    {
        if (root is not null) return root;
        root = new Node(typeof(TLevel).Name) { Stretch = true };
        root.Add(Scene());
        var level = new LevelComponent<TLevel>();
        Bind(level);
        root.Components.Add(level.Json);
        return root;
    }

    public override IEnumerable<Asset> Assets()
    {
        var tree = Root();
        yield return new Asset(TemplatePath, tree.ToJson(tree));
        foreach (var extra in Extras()) yield return extra;
    }

    /// <summary>A Td_Help row of this level: id = level × 1000 + n; the finger points at the nodes named.</summary>
    protected JsonObject Hint(int n, int importance, TStep step, HelpType kind, Node? obj = null, int itemId = 0,
        Node? dragFrom = null, Node? dragTo = null, int[]? needPre = null, string des = "", float distance = 0)
        => new()
        {
            ["Id"] = Number * 1000 + n, ["ActionLevel"] = Number, ["ImportLevel"] = importance,
            ["NeedPre"] = new JsonArray((needPre ?? []).Select(p => (JsonNode?)(Number * 1000 + p)).ToArray()),
            ["Step"] = LevelScript<TStep>.Number(step), ["Des"] = des, ["Type"] = (int)kind,
            ["IsItem"] = itemId != 0 ? 1 : 0, ["ItemId"] = itemId, ["Obj"] = obj?.Name ?? "",
            ["DragFromObj"] = dragFrom?.Name ?? "", ["DragToObj"] = dragTo?.Name ?? "",
            ["Offset1"] = new JsonArray(), ["Offset2"] = new JsonArray(), ["Rotate"] = 0, ["Distance"] = Authoring.Json.Number(distance),
        };

    /// <summary>A Td_Item row of this level: the bar item's template and whether it comes back after a use.</summary>
    protected JsonObject Item(int itemId, string template, string des, bool repeat = false)
        => new()
        {
            ["itemId"] = itemId, ["ActionLevel"] = Number, ["pic"] = "", ["item"] = template,
            ["scale"] = 1, ["rot"] = 0, ["repeat"] = repeat ? 1 : 0, ["des"] = des,
        };
}
