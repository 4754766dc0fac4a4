using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// Throws the bodies on the layer "Boom" within <see cref="radius"/> outwards at (force − distance):
/// nearer ones fly faster. The caught list only grows, so a second blast moves the first one's bodies again.
/// </summary>
public class AddExplosion : Component
{
    public const int RandomSeed = 1000;

    public float force = 10f;
    public float radius = 10f;
    [NonSerializedState] public List<GameObject> listRangeObj = new();
    public float m_Theta = 0.1f;
    public Color m_Color = new(1f, 0.92f, 0.016f);
    [NonSerializedState] public Random random = new(RandomSeed);

    public void AddExplosionRange()
    {
        GetRangeCollider();
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var obj in listRangeObj)
        {
            if (obj == null) continue;
            var body = obj.GetComponent<Rigidbody2D>();
            if (body is null) continue;
            var at = new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y);
            float d = Vector2.Distance(at, centre);
            body.gravityScale = 1f;
            body.Velocity = Mathf.Normalized(at - centre) * (force - Math.Abs(d));
        }
    }

    public void GetRangeCollider()
    {
        var p = Transform.Position;
        var hits = Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), radius, Layers.Mask("Boom"));
        Log.Info("AddExplosion caught " + hits.Length);
        foreach (var c in hits) listRangeObj.Add(c.GameObject);
    }

    public List<Vector3> GetCircle()
    {
        var points = new List<Vector3>();
        float step = Math.Max(m_Theta, 0.0001f);
        for (float a = 0f; a <= 2f * MathF.PI; a += step)
            points.Add(new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f));
        return points;
    }

    /// <summary>A circle point near <paramref name="point"/>; the reseed makes it the same point every time.</summary>
    public Vector2 GetRandomPoint(Vector3 point)
    {
        random = new Random(RandomSeed);
        var circle = GetCircle();
        var c = circle[random.Next(0, circle.Count)];
        return new Vector2(c.X + point.X, c.Y + point.Y);
    }
}
