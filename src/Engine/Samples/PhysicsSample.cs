using System.Numerics;

namespace Engine;

/// <summary>
/// A physics scene built by code, for tests, benchmarks and the windowed smoke check: a chain of
/// hinged links hanging from a hook, a stack of boxes that a blast throws about, and a pool of
/// small circle bodies pouring into a cup whose trigger counts them. World units, y up.
/// </summary>
public static class PhysicsSample
{
    public const string ParticleTag = "DynamicParticle";
    public const string LinkTag = "Link";
    /// <summary>Blasts catch the bodies on this layer.</summary>
    public const string BoomLayerName = "Boom";
    public const int BoomLayer = 8;

    public sealed record Scene(GameObject Root, List<HingeJoint2D> Chain, List<Rigidbody2D> Boxes, List<Rigidbody2D> Particles, CupCounter Cup);

    /// <summary>The whole scene: floor, chain on the left, boxes in the middle, the cup on the right.</summary>
    public static Scene Build(Transform? parent = null, int particleCount = 300)
    {
        var root = new GameObject("PhysicsSample");
        if (parent is not null) root.Transform.SetParent(parent, false);
        AddStatic(root.Transform, "Floor", new Vector2(0, -6), new Vector2(20, 1));
        var chain = BuildChain(root.Transform, new Vector2(-4, 4), 10, 0.4f);
        var boxes = BuildBoxes(root.Transform, new Vector2(0, -5.5f), 3, 3, 0.5f);
        var (particles, cup) = BuildLiquid(root.Transform, new Vector2(5, -5.5f), particleCount);
        return new Scene(root, chain, boxes, particles, cup);
    }

    /// <summary>A box collider without a body: static scenery.</summary>
    public static GameObject AddStatic(Transform parent, string name, Vector2 position, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Links of <paramref name="linkLength"/> hanging straight down from a fixed hook; each is hinged
    /// at its top to the one above (the first to the hook), with the connected anchor worked out.
    /// </summary>
    public static List<HingeJoint2D> BuildChain(Transform parent, Vector2 hook, int links, float linkLength)
    {
        var hookObject = new GameObject("Hook");
        hookObject.Transform.SetParent(parent, false);
        hookObject.Transform.Position = new Vector3(hook, 0);
        var previous = hookObject.AddComponent<Rigidbody2D>();
        previous.bodyType = RigidbodyType2D.Static;

        var joints = new List<HingeJoint2D>();
        for (int i = 0; i < links; i++)
        {
            var link = new GameObject($"Link{i}") { Tag = LinkTag };
            link.Transform.SetParent(parent, false);
            link.Transform.Position = new Vector3(hook.X, hook.Y - linkLength * (i + 0.5f), 0);
            var body = link.AddComponent<Rigidbody2D>();
            body.angularDrag = 0.5f;
            var box = link.AddComponent<BoxCollider2D>();
            box.size = new Vector2(linkLength * 0.3f, linkLength);
            var hinge = link.AddComponent<HingeJoint2D>();
            hinge.anchor = new Vector2(0, linkLength / 2);
            hinge.connectedBody = previous;
            joints.Add(hinge);
            previous = body;
        }
        return joints;
    }

    /// <summary>A grid of boxes on the "Boom" layer standing on <paramref name="bottomLeft"/>.</summary>
    public static List<Rigidbody2D> BuildBoxes(Transform parent, Vector2 bottomLeft, int columns, int rows, float size)
    {
        if (Layers.NameToLayer(BoomLayerName) < 0) Layers.Define(BoomLayer, BoomLayerName);
        int layer = Layers.NameToLayer(BoomLayerName);
        var boxes = new List<Rigidbody2D>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var go = new GameObject($"Box{r}_{c}") { Layer = layer };
                go.Transform.SetParent(parent, false);
                go.Transform.Position = new Vector3(bottomLeft.X + (c + 0.5f) * size * 1.05f, bottomLeft.Y + (r + 0.5f) * size, 0);
                var body = go.AddComponent<Rigidbody2D>();
                go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
                boxes.Add(body);
            }
        return boxes;
    }

    /// <summary>
    /// Throws every body on the "Boom" layer within <paramref name="radius"/> away from the centre,
    /// faster the nearer it is: speed = force − distance. Returns the bodies thrown.
    /// </summary>
    public static List<Rigidbody2D> Blast(Vector2 centre, float radius, float force)
    {
        var thrown = new List<Rigidbody2D>();
        foreach (var c in Physics2D.OverlapCircleAll(centre, radius, Layers.Mask(BoomLayerName)))
        {
            var body = c.AttachedRigidbody;
            if (body is null || thrown.Contains(body)) continue;
            var p = body.Transform.Position;
            var away = new Vector2(p.X, p.Y) - centre;
            body.gravityScale = 1f;
            body.Velocity = Mathf.Normalized(away) * (force - away.Length());
            thrown.Add(body);
        }
        return thrown;
    }

    /// <summary>
    /// A cup (floor and two walls) whose inside is a trigger with a <see cref="CupCounter"/>, and
    /// <paramref name="count"/> small circle bodies that a <see cref="ParticlePourer"/> on the
    /// "Particles" object pours in from above, a few each fixed step.
    /// </summary>
    public static (List<Rigidbody2D> particles, CupCounter cup) BuildLiquid(Transform parent, Vector2 cupBottom, int count, float radius = 0.1f)
    {
        // Wide enough that the settled liquid fills about half the walls' height.
        float innerWidth = MathF.Max(1f, MathF.Sqrt(count) * radius * 2.5f);
        float wallHeight = MathF.Max(1f, count * 4 * radius * radius / innerWidth * 2f);
        const float wall = 0.2f;
        var cup = new GameObject("Cup");
        cup.Transform.SetParent(parent, false);
        cup.Transform.Position = new Vector3(cupBottom, 0);
        AddStatic(cup.Transform, "Bottom", cupBottom + new Vector2(0, -wall / 2), new Vector2(innerWidth + 2 * wall, wall));
        AddStatic(cup.Transform, "WallLeft", cupBottom + new Vector2(-(innerWidth + wall) / 2, wallHeight / 2), new Vector2(wall, wallHeight));
        AddStatic(cup.Transform, "WallRight", cupBottom + new Vector2((innerWidth + wall) / 2, wallHeight / 2), new Vector2(wall, wallHeight));
        var inside = AddStatic(cup.Transform, "Inside", cupBottom + new Vector2(0, wallHeight / 2), new Vector2(innerWidth, wallHeight), trigger: true);
        var counter = inside.AddComponent<CupCounter>();
        counter.countTag = ParticleTag;

        var pool = new GameObject("Particles");
        pool.Transform.SetParent(parent, false);
        var particles = new List<Rigidbody2D>(count);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject($"Drop{i}") { Tag = ParticleTag };
            go.Transform.SetParent(pool.Transform, false);
            var body = go.AddComponent<Rigidbody2D>();
            body.drag = 0.1f;
            body.constraints = RigidbodyConstraints2D.FreezeRotation;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = radius;
            circle.friction = 0.05f;
            particles.Add(body);
        }
        var pourer = pool.AddComponent<ParticlePourer>();
        pourer.spout = cupBottom + new Vector2(0, wallHeight + 0.5f);
        pourer.spread = innerWidth * 0.6f;
        pourer.Fill(particles.Select(p => p.GameObject));
        return (particles, counter);
    }
}
