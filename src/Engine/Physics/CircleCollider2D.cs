using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A circle; its radius grows with the larger axis of the object's scale. Radius 0 on a UI object takes half the rectangle's smaller side.</summary>
public class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal float EffectiveRadius => radius <= 0f && LocalRect is { } r ? MathF.Min(r.width, r.height) / 2 : radius;

    internal Vector2 EffectiveCentre => radius <= 0f && LocalRect is { } r ? r.center + offset : offset;

    internal override void BuildFixtures(Body target, Matrix3x2 toBody, Vector2 lossyScale)
    {
        float rad = MathF.Max(EffectiveRadius * ScaleOf(lossyScale), 0.001f);
        var shape = new CircleShape(rad, density) { Position = Map(EffectiveCentre, toBody) };
        fixtures.Add(target.CreateFixture(shape));
    }

    internal override int GeometrySignature() => HashCode.Combine(offset, radius, radius <= 0f ? LocalRect : null, density);
}
