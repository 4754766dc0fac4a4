using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// A rectangle with round ends along <see cref="direction"/>. Built as a box and two end circles;
/// the circles have half density so the mass equals the capsule's area.
/// </summary>
public class CapsuleCollider2D : Collider2D
{
    public Vector2 size;
    public CapsuleDirection2D direction;

    internal override void BuildFixtures(Body target, Matrix3x2 toBody, Vector2 lossyScale)
    {
        var r = LocalRect;
        var s = size == Vector2.Zero ? r?.size ?? Vector2.One : size;
        var c = (size == Vector2.Zero && r is not null ? r.Value.center : Vector2.Zero) + offset;
        bool vertical = direction == CapsuleDirection2D.Vertical;
        // Work in world-scaled lengths so a non-uniform scale keeps the ends round.
        var sx = s.X * MathF.Abs(lossyScale.X);
        var sy = s.Y * MathF.Abs(lossyScale.Y);
        float radius = (vertical ? sx : sy) / 2;
        float length = vertical ? sy : sx;
        float straight = MathF.Max(length - 2 * radius, 0f);
        var axis = vertical ? new Vector2(0, 1) : new Vector2(1, 0);
        var across = vertical ? new Vector2(1, 0) : new Vector2(0, 1);
        // Local step per world unit along each axis.
        var perWorld = new Vector2(Inverse(lossyScale.X), Inverse(lossyScale.Y));

        if (straight > 1e-4f && radius > 1e-4f)
        {
            var ha = axis * (straight / 2) * perWorld;
            var hc = across * radius * perWorld;
            var verts = new Vertices(4) { Map(c - ha - hc, toBody), Map(c + ha - hc, toBody), Map(c + ha + hc, toBody), Map(c - ha + hc, toBody) };
            PolygonShapes.Add(this, target, verts);
        }
        float rad = MathF.Max(radius, 0.001f);
        float endDensity = straight > 1e-4f ? density / 2 : density;
        foreach (var sign in straight > 1e-4f ? new[] { -1f, 1f } : new[] { 0f })
        {
            var centre = c + axis * (sign * straight / 2) * perWorld;
            var shape = new CircleShape(rad, straight > 1e-4f ? endDensity : density) { Position = Map(centre, toBody) };
            fixtures.Add(target.CreateFixture(shape));
        }
    }

    private static float Inverse(float s) => MathF.Abs(s) < 1e-9f ? 0f : 1f / MathF.Abs(s);

    internal override int GeometrySignature() => HashCode.Combine(offset, size, direction, size == Vector2.Zero ? LocalRect : null, density);
}
