/*
 * Provides the shared tools of the physics tests: builders for static boxes, bodies with a box and
 * balls, a clock helper, and a component that records contact calls. The builders need a live
 * Runtime, and Run then advances it in steps of the same length. ContactLog turns each call into a
 * string, so a test can compare a whole history in one assertion.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics tests: world objects in world units.</summary>
internal static class PhysicsFixture
{
    public const float Step = 0.02f;

    /// <summary>
    /// Adds no Rigidbody2D, so the collider is static; Box with a Static type gives a real body
    /// instead, which joints can connect to.
    /// </summary>
    public static GameObject Static(string name, Vector2 position, Vector2 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    public static Rigidbody2D Box(string name, Vector2 position, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        go.AddComponent<BoxCollider2D>().size = size;
        return rb;
    }

    public static Rigidbody2D Ball(string name, Vector2 position, float radius, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = radius;
        return rb;
    }

    /// <summary>Runs whole fixed steps (one frame each).</summary>
    public static void Run(Runtime rt, float seconds)
    {
        // Rounding stops a float quotient just below a whole number from losing a step: 1.5
        // seconds gives 75 steps. Less than half a step runs none.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++) rt.Step(Step);
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}

/// <summary>Writes down every contact call its object receives, as "Kind:OtherName".</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Filled on collision enter only, so its indexes do not match those of Calls.
    /// </summary>
    public readonly List<Collision2D> Collisions = new();
    public readonly List<float> Times = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Add("TriggerEnter", other.Name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Add("TriggerExit", other.Name);
    protected internal override void OnCollisionEnter2D(Collision2D collision) { Collisions.Add(collision); Add("CollisionEnter", collision.Collider.Name); }
    protected internal override void OnCollisionExit2D(Collision2D collision) => Add("CollisionExit", collision.Collider.Name);

    private void Add(string kind, string other)
    {
        Calls.Add($"{kind}:{other}");
        // Times grows together with Calls, so equal indexes belong to the same call. The time
        // comes from the current Runtime.
        Times.Add(Runtime.Current.FixedTime);
    }

    public int Count(string call) => Calls.Count(c => c == call);
}
