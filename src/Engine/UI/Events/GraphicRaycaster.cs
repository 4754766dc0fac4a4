using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the graphics of its canvas under a screen point, through the canvas's camera. Put it on a
/// root canvas; it covers nested canvases too, except those that carry a raycaster of their own.
/// A graphic is hit when it is active and enabled, marked as a raycast target, on a layer of
/// <see cref="eventMask"/> and of the camera's culling mask, inside its rectangle and inside every
/// enabled mask above it, and no canvas group above it (up to one that ignores its parents) has
/// blocks-raycasts off.
/// </summary>
public class GraphicRaycaster : Component
{
    /// <summary>Layers whose graphics this raycaster reports.</summary>
    public int eventMask = Layers.AllLayers;

    private Canvas? canvas;

    public Canvas? Canvas => canvas != null ? canvas : canvas = GetComponent<Canvas>();

    protected internal override void OnEnable() => EventSystemUpdater.Of(GameObject)?.AddRaycaster(this);
    protected internal override void OnDisable() => EventSystemUpdater.Of(GameObject)?.RemoveRaycaster(this);

    /// <summary>The camera this raycaster sees through: its root canvas's camera, else the main one.</summary>
    public Camera? EventCamera
    {
        get
        {
            var c = Canvas;
            if (c == null) return null;
            var cam = c!.RootCanvas.worldCamera;
            return cam != null && cam!.IsActiveAndEnabled ? cam : Camera.Main;
        }
    }

    /// <summary>Appends the hits at <paramref name="screenPosition"/>, in no particular order.</summary>
    public void Raycast(Vector2 screenPosition, List<RaycastResult> results) => Raycast(screenPosition, results, EventCamera);

    internal void Raycast(Vector2 screenPosition, List<RaycastResult> results, Camera? cam)
    {
        var root = Canvas;
        if (root == null || !root!.IsActiveAndEnabled || cam == null) return;
        if (!cam!.PixelRect.Contains(screenPosition)) return;
        var world = cam.ScreenToWorldPoint(new Vector3(screenPosition, 0));
        int baseOrder = SortingOrderOf(root);
        // One walk per raycaster, set up again for each raycast: the pointer casts every frame.
        var walk = this.walk ??= new Walk(this);
        walk.Start(results, screenPosition, world, cam.cullingMask, root.Transform.Parent?.LocalToWorldMatrix ?? Matrix3x2.Identity);
        walk.Visit(root.Transform, 0, baseOrder, blocked: false, masked: false, isCell: false);
    }

    /// <summary>The order of the nearest canvas above that sorts on its own (an override or the root).</summary>
    private static int SortingOrderOf(Canvas canvas)
    {
        for (var t = canvas.Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null && c!.Enabled && (c.overrideSorting || c.IsRootCanvas)) return c.sortingOrder;
        }
        return canvas.sortingOrder;
    }

    private Walk? walk;

    private sealed class Walk
    {
        private readonly GraphicRaycaster owner;
        private List<RaycastResult> results = null!;
        private Vector2 screen;
        private Vector3 world;
        private int layerMask;
        private int depth;
        // The chain from the root to the object visited, and the world matrices of its first `known` links:
        // most objects hold nothing the point can hit, so their matrices are only worked out for a descendant that does.
        private Transform[] chain = new Transform[16];
        private Matrix3x2[] toWorld = new Matrix3x2[17];
        private int known;

        public Walk(GraphicRaycaster owner) => this.owner = owner;

        public void Start(List<RaycastResult> results, Vector2 screen, Vector3 world, int cullingMask, in Matrix3x2 rootParentWorld)
        {
            this.results = results; this.screen = screen; this.world = world;
            layerMask = owner.eventMask & cullingMask;
            depth = 0;
            toWorld[0] = rootParentWorld;
            known = 0;
        }

        /// <summary>
        /// Visits an object (at <paramref name="level"/> links below the root) and its children. Inside a mask, a grid
        /// layout's cell is passed over, with what is under it, when the point misses its rect grown by a quarter on each
        /// side (as drawing leaves it out).
        /// </summary>
        public void Visit(Transform t, int level, int order, bool blocked, bool masked, bool isCell)
        {
            var go = t.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) return;
            if (level == chain.Length)
            {
                Array.Resize(ref chain, level * 2);
                Array.Resize(ref toWorld, level * 2 + 1);
            }
            chain[level] = t;
            if (known > level) known = level;
            if (isCell && masked && t is RectTransform cell && !Inside(DrawListBuilder.Grown(cell.Rect), level)) return;
            bool cells = false, graphics = false;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Canvas c when c.Enabled && !ReferenceEquals(c, owner.Canvas):
                        var own = go.GetComponent<GraphicRaycaster>();
                        if (own != null && own!.Enabled) return; // that canvas answers for itself
                        if (c.overrideSorting) order = c.sortingOrder;
                        break;
                    case CanvasGroup g when g.Enabled:
                        blocked = g.ignoreParentGroups ? !g.blocksRaycasts : blocked || !g.blocksRaycasts;
                        break;
                    case RectMask2D m when m.Enabled:
                        if (!Contains(t, level)) return;
                        masked = true;
                        break;
                    case Mask m when m.Enabled:
                        if (!Contains(t, level)) return;
                        masked = true;
                        break;
                    case GridLayoutGroup l when l.Enabled:
                        cells = true;
                        break;
                    case Graphic:
                        graphics = true;
                        break;
                }
            }
            if (graphics)
            {
                for (int i = 0; i < comps.Count; i++)
                {
                    if (comps[i] is not Graphic g || !g.Enabled) continue;
                    int d = depth++;
                    if (blocked || !g.raycastTarget || !Layers.InMask(go.Layer, layerMask) || !Contains(t, level)) continue;
                    results.Add(new RaycastResult
                    {
                        gameObject = go, graphic = g, module = owner, sortingOrder = order, depth = d,
                        screenPosition = screen, worldPosition = world,
                    });
                }
            }
            var children = t.Children;
            for (int i = 0; i < children.Count; i++) Visit(children[i], level + 1, order, blocked, masked, cells);
        }

        private bool Contains(Transform t, int level) => t is RectTransform r && Inside(r.Rect, level);

        private bool Inside(Rect local, int level) =>
            Matrix3x2.Invert(WorldMatrix(level), out var toLocal) && local.Contains(Vector2.Transform(new Vector2(world.X, world.Y), toLocal));

        /// <summary>The world matrix of the chain's link at <paramref name="level"/>, each parent's taken down to it as drawing does.</summary>
        private Matrix3x2 WorldMatrix(int level)
        {
            for (; known <= level; known++) toWorld[known + 1] = chain[known].LocalMatrix * toWorld[known];
            return toWorld[level + 1];
        }
    }
}
