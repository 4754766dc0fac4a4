using System.Numerics;

namespace Engine;

/// <summary>
/// Collects what a camera draws, headless: every enabled graphic on an active object whose layer
/// is in the camera's culling mask, in draw order. Order: batches by sorting order (a root canvas,
/// or a nested canvas with override sorting, starts a batch; objects outside any canvas draw in
/// order 0), ties in tree order; within a batch, tree order (parent before children, later siblings
/// on top). Canvas-group alphas multiply down the tree (a group that ignores parent groups starts
/// afresh); enabled masks clip their children to their rect, intersected with outer clips.
/// Inside a clip, a grid layout's cell whose rect (grown by a quarter on each side, as the renderer
/// allows each graphic) misses the clip is left out with everything under it: a scroll view of many
/// cells costs what it shows. Several cameras share one walk of the tree (<see cref="BuildAll"/>).
/// </summary>
public sealed class DrawListBuilder
{
    private sealed class Batch
    {
        public int Order, Index;
        // One list per camera of the build.
        public readonly List<List<DrawItem>> Items = new();
    }

    private readonly List<Batch> pool = new();
    private readonly List<Batch> active = new();
    private readonly List<List<DrawItem>> lists = new();
    private readonly List<Camera?> cameras = new();
    private readonly Camera?[] one = new Camera?[1];

    /// <summary>Builds the draw list of <paramref name="camera"/> (null: ignore culling masks).</summary>
    public IReadOnlyList<DrawItem> Build(Runtime runtime, Camera? camera)
    {
        one[0] = camera;
        BuildAll(runtime, one);
        return lists[0];
    }

    /// <summary>
    /// Builds the draw lists of several cameras in one walk; the list of camera i is <c>ItemsOf(i)</c>
    /// until the next build.
    /// </summary>
    public void BuildAll(Runtime runtime, IReadOnlyList<Camera?> of)
    {
        cameras.Clear();
        cameras.AddRange(of);
        foreach (var b in active) foreach (var l in b.Items) l.Clear();
        pool.AddRange(active);
        active.Clear();
        while (lists.Count < cameras.Count) lists.Add(new List<DrawItem>());
        foreach (var l in lists) l.Clear();

        var roots = runtime.Roots;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i], Matrix3x2.Identity, 1f, null, null, inCanvas: false, isCell: false);

        active.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        for (int k = 0; k < cameras.Count; k++)
            foreach (var b in active) lists[k].AddRange(b.Items[k]);
        cameras.Clear();
    }

    /// <summary>The items camera <paramref name="index"/> of the last <see cref="BuildAll"/> draws, in draw order.</summary>
    public IReadOnlyList<DrawItem> ItemsOf(int index) => lists[index];

    private Batch NewBatch(int order)
    {
        Batch b;
        if (pool.Count > 0) { b = pool[^1]; pool.RemoveAt(pool.Count - 1); }
        else b = new Batch();
        while (b.Items.Count < cameras.Count) b.Items.Add(new List<DrawItem>());
        b.Order = order;
        b.Index = active.Count;
        active.Add(b);
        return b;
    }

    private void Walk(GameObject go, Matrix3x2 parentWorld, float alpha, Rect? clip, Batch? batch, bool inCanvas, bool isCell)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var world = go.Transform.LocalMatrix * parentWorld;
        if (isCell && clip is { } outer && go.Transform is RectTransform cell && !WorldBounds(Grown(cell.Rect), world).Overlaps(outer)) return;
        var comps = go.components;
        Rect? childClip = clip;
        bool hideOwnGraphic = false;
        bool cells = false;

        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case CanvasGroup g:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
                case Canvas canvas when !inCanvas || canvas.overrideSorting:
                    batch = NewBatch(canvas.sortingOrder);
                    inCanvas = true;
                    break;
                case RectMask2D when go.Transform is RectTransform rt:
                    childClip = Intersect(childClip, WorldBounds(rt.Rect, world));
                    break;
                case Mask m when go.Transform is RectTransform rt:
                    childClip = Intersect(childClip, WorldBounds(rt.Rect, world));
                    hideOwnGraphic |= !m.showMaskGraphic;
                    break;
                case GridLayoutGroup:
                    cells = true;
                    break;
            }
        }

        if (!hideOwnGraphic)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
                for (int k = 0; k < cameras.Count; k++)
                {
                    if (cameras[k] is { } cam && !Layers.InMask(go.Layer, cam.cullingMask)) continue;
                    batch ??= NewBatch(0);
                    batch.Items[k].Add(new DrawItem(g, world, alpha, clip, batch.Order));
                }
            }
        }

        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, world, alpha, childClip, batch, inCanvas, cells);
    }

    /// <summary>A rect grown by a quarter of its size on each side (room for outlines and overhangs).</summary>
    public static Rect Grown(Rect r) => new(r.x - r.width * 0.25f, r.y - r.height * 0.25f, r.width * 1.5f, r.height * 1.5f);

    /// <summary>The axis-aligned world bounds of a local rect.</summary>
    public static Rect WorldBounds(Rect local, Matrix3x2 world)
    {
        var a = Vector2.Transform(local.min, world);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), world);
        var c = Vector2.Transform(local.max, world);
        var d = Vector2.Transform(new Vector2(local.xMin, local.yMax), world);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o) return inner;
        float x0 = MathF.Max(o.xMin, inner.xMin), y0 = MathF.Max(o.yMin, inner.yMin);
        float x1 = MathF.Min(o.xMax, inner.xMax), y1 = MathF.Min(o.yMax, inner.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
