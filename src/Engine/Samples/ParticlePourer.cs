using System.Numerics;

namespace Engine;

/// <summary>
/// Pours a pool of inactive particle objects from a spout, a few each fixed step, the way an
/// emitter would. The pool is filled by code, or made at start from <see cref="particleTemplate"/>.
/// </summary>
public class ParticlePourer : Component
{
    public GameObject? particleTemplate;
    public int count;
    public int perStep = 2;
    public Vector2 spout;
    public Vector2 startVelocity = new(0, -2);
    /// <summary>Sideways spread of the spout, so the stream does not stack in one column.</summary>
    public float spread = 0.3f;

    private readonly List<GameObject> pool = new();
    private int next;

    public int Poured => next;

    public void Fill(IEnumerable<GameObject> particles)
    {
        foreach (var p in particles) { p.SetActive(false); pool.Add(p); }
    }

    protected internal override void Start()
    {
        if (particleTemplate is null || pool.Count > 0) return;
        var made = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var p = Instantiate(particleTemplate, Transform);
            p.Name = $"{particleTemplate.Name}{i}";
            made.Add(p);
        }
        Fill(made);
    }

    protected internal override void FixedUpdate()
    {
        for (int i = 0; i < perStep && next < pool.Count; i++, next++)
        {
            var go = pool[next];
            // A fixed pattern across the spout keeps runs identical.
            float across = ((next * 7) % 11 / 10f - 0.5f) * spread;
            go.Transform.Position = new Vector3(spout.X + across, spout.Y, 0);
            go.SetActive(true);
            go.GetComponent<Rigidbody2D>()!.Velocity = startVelocity;
        }
    }
}
