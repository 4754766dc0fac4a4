using System.Numerics;
using LevelBuilder.Checks;

namespace Game.Tests.Levels;

/// <summary>
/// Watches a level while the hint bot plays it, as a player's eye would: whenever the scene has come to rest (the
/// bot asks for its next hint only then, and once more after the win) the characters, the touchables and the things
/// that fell stay clear of the skip and hint buttons; and when a hint points at an object, its picture is not under
/// pictures drawn after it. Pictures are measured by their real meshes, in canvas units.
/// </summary>
public sealed class StageWatch
{
    /// <summary>A thing is under a corner button when this share of its picture's box lies there.</summary>
    public const float UnderShare = 0.2f;
    /// <summary>A hinted object is hidden when this share of its picture lies under opaque pictures drawn after it.</summary>
    public const float HiddenShare = 0.5f, Opaque = 0.6f;
    private const float Seen = 0.08f;
    private const string LiquidParticle = "DynamicParticle";
    /// <summary>Frames after the win before the last look: the finishing period's falls come to rest.</summary>
    public const int SettleFrames = 200;

    private readonly Dictionary<string, Finding> findings = new();
    private bool wasHelping;

    public IReadOnlyCollection<Finding> Findings => findings.Values;

    private static ActionBase? Level => Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase;

    /// <summary>Each frame of the play: a hint that has just come up is a moment of rest.</summary>
    public void Frame()
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        bool helping = help?.isHelping ?? false;
        if (helping && !wasHelping && Level is { } level)
        {
            AtRest(level);
            if (help!.tdHelp is { } row && row.Obj.Length > 0 && level.GetHelpObj(row.Obj, false, 0) is { } target) Hinted(level, target);
        }
        wasHelping = helping;
    }

    /// <summary>The scene as it stands: nothing under the corner buttons.</summary>
    public void AtRest(ActionBase level)
    {
        var root = level.Transform;
        var things = new Dictionary<Transform, List<Vector2[]>>();
        foreach (var g in root.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (!Shown(g)) continue;
            var owner = ThingOf(g, root);
            if (owner is null) continue;
            if (!things.TryGetValue(owner, out var list)) things[owner] = list = new();
            list.AddRange(Triangles(g));
        }
        foreach (var (thing, triangles) in things)
        {
            if (triangles.Count == 0) continue;
            var box = Box(triangles.SelectMany(t => t));
            foreach (var corner in new[] { LevelStage.SkipButton, LevelStage.HintButton })
            {
                float share = Overlap(box, corner) / MathF.Max(1f, Area(box));
                if (share >= UnderShare)
                    Add(new Finding(PathOf(thing, root), "under " + corner.Name + " at rest", $"{share:P0} of its picture, which spans ({box.XMin:0}, {box.YMin:0}) to ({box.XMax:0}, {box.YMax:0})"));
            }
        }
    }

    /// <summary>The box on the canvas of what an object and its children draw as they stand now.</summary>
    public static StageArea DrawnBox(GameObject obj) =>
        Box(obj.GetComponentsInChildren<Graphic>().Where(Shown).SelectMany(g => Triangles(g)).SelectMany(t => t));

    /// <summary>The object a hint points at: its picture is not under pictures drawn after it.</summary>
    private void Hinted(ActionBase level, GameObject target)
    {
        var order = new List<Graphic>();
        Preorder(level.Transform, order);
        int last = -1;
        for (int i = 0; i < order.Count; i++)
            if (order[i].Transform == target.Transform || order[i].Transform.IsChildOf(target.Transform)) last = i;
        var own = order.Where(g => g.Transform == target.Transform || g.Transform.IsChildOf(target.Transform)).SelectMany(g => SeenTriangles(g)).ToList();
        if (own.Count == 0 || last < 0) return;
        var above = order.Skip(last + 1).Where(g => !g.Transform.IsChildOf(target.Transform))
            .Select(g => (Graphic: g, Triangles: SeenTriangles(g, Opaque).ToList())).Where(a => a.Triangles.Count > 0).ToList();
        var box = Box(own.SelectMany(t => t));
        float step = MathF.Max(6f, MathF.Max(box.XMax - box.XMin, box.YMax - box.YMin) / 30f);
        int inside = 0, hidden = 0;
        var by = new Dictionary<string, int>();
        for (float y = box.YMin + step / 2; y < box.YMax; y += step)
            for (float x = box.XMin + step / 2; x < box.XMax; x += step)
            {
                var p = new Vector2(x, y);
                if (!own.Any(t => Holds(t, p))) continue;
                inside++;
                var cover = above.LastOrDefault(a => a.Triangles.Any(t => Holds(t, p)));
                if (cover.Graphic is null) continue;
                hidden++;
                string name = PathOf(cover.Graphic.Transform, level.Transform);
                by[name] = by.GetValueOrDefault(name) + 1;
            }
        if (inside > 0 && hidden > HiddenShare * inside)
            Add(new Finding(PathOf(target.Transform, level.Transform), "hidden when its hint points at it",
                $"{(float)hidden / inside:P0} under '{by.MaxBy(kv => kv.Value).Key}'"));
    }

    private void Add(Finding f) => findings.TryAdd(f.Key, f);

    private static void Preorder(Transform t, List<Graphic> into)
    {
        // The hint's own finger is not part of the scene.
        if (!t.GameObject.ActiveSelf || t.GameObject.GetComponent<HelpItem>() is not null) return;
        foreach (var g in t.GameObject.GetComponents<Graphic>()) if (g.Enabled) into.Add(g);
        for (int i = 0; i < t.ChildCount; i++) Preorder(t.GetChild(i), into);
    }

    /// <summary>What a graphic belongs to on the stage: a character, a touchable, or a thing that falls; null for scenery.</summary>
    private static Transform? ThingOf(Graphic g, Transform root)
    {
        for (var t = g.Transform; t is not null && t != root; t = t.Parent)
            if (t.GameObject.Layer == GameLayers.Liquid || t.GameObject.Tag == LiquidParticle || t.GameObject.GetComponent<HelpItem>() is not null) return null;
        Transform? Up(Func<Transform, bool> what)
        {
            for (var t = g.Transform; t is not null && t != root; t = t.Parent) if (what(t)) return t;
            return null;
        }
        var thing = Up(t => t.GameObject.GetComponent<People>() is not null)
            ?? Up(t => t.GameObject.GetComponent<InputItem>() is { touchType: not TouchType.None })
            ?? Up(t => t.GameObject.GetComponent<Rigidbody2D>() is { bodyType: RigidbodyType2D.Dynamic, simulated: true });
        if (thing is not null) return thing;
        // A walker's body: a character's skeleton outside any People, on the walker that carries it.
        return g is SkeletonGraphic s && s.skeletonDataPath.StartsWith("Spine/npc", StringComparison.Ordinal) ? g.Transform.Parent : null;
    }

    private static bool Shown(Graphic g) => g.Enabled && g.GameObject.ActiveInHierarchy && g.color.a >= Seen;

    private static IEnumerable<Vector2[]> SeenTriangles(Graphic g) => SeenTriangles(g, Seen);

    private static IEnumerable<Vector2[]> SeenTriangles(Graphic g, float alpha) => Shown(g) ? Triangles(g, alpha) : [];

    /// <summary>The graphic's triangles on the canvas, those at least <paramref name="alpha"/> opaque.</summary>
    private static IEnumerable<Vector2[]> Triangles(Graphic g, float alpha = Seen)
    {
        if (g is RawImage) yield break;
        var mesh = g.GetMesh();
        var m = g.Transform.LocalToWorldMatrix;
        var canvas = Singleton.Instance.m_UIMgr.GetCanvas()!.RectTransform!.GetWorldCorners();
        var centre = new Vector2((canvas[0].X + canvas[2].X) / 2, (canvas[0].Y + canvas[2].Y) / 2);
        for (int i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            if (MathF.Min(mesh.Colors[a].a, MathF.Min(mesh.Colors[b].a, mesh.Colors[c].a)) < alpha) continue;
            Vector2 P(int k) => (Vector2.Transform(mesh.Positions[k], m) - centre) * 100f;
            yield return [P(a), P(b), P(c)];
        }
    }

    private static bool Holds(Vector2[] t, Vector2 p)
    {
        // A triangle scaled to nothing (a beam before it fires) covers nothing.
        if (MathF.Abs(Cross(t[0], t[1], t[2])) < 1f) return false;
        float d1 = Cross(t[0], t[1], p), d2 = Cross(t[1], t[2], p), d3 = Cross(t[2], t[0], p);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static StageArea Box(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return new StageArea("", list.Min(p => p.X), list.Min(p => p.Y), list.Max(p => p.X), list.Max(p => p.Y));
    }

    private static float Area(StageArea a) => (a.XMax - a.XMin) * (a.YMax - a.YMin);

    private static float Overlap(StageArea a, StageArea b) =>
        MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin)) * MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin));

    private static string PathOf(Transform t, Transform root)
    {
        var names = new List<string>();
        for (var at = t; at is not null && at != root; at = at.Parent) names.Add(at.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
