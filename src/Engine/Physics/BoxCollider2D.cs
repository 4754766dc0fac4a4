/*
 * Turns a rectangle into a four-corner polygon on a physics body. UsesRect decides whether the UI
 * rectangle or the fields give size and centre, and BuildFixtures maps the resulting corners into
 * the body's frame.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A rectangle. With <see cref="autoSize"/> or no size set, a UI object's rectangle gives the size and centre.</summary>
public class BoxCollider2D : Collider2D
{
    public Vector2 size;
    public bool autoSize;

    /// <summary>The size used, in local units.</summary>
    public Vector2 EffectiveSize => UsesRect(out var r) ? r.size : size == Vector2.Zero ? Vector2.One : size;

    internal Vector2 EffectiveCentre => UsesRect(out var r) ? r.center + offset : offset;

    private bool UsesRect(out Rect rect)
    {
        var r = LocalRect;
        rect = r ?? default;
        // A plain object has no rectangle, so autoSize changes nothing there: size applies, or 1 ×
        // 1 when it is zero.
        return r is not null && (autoSize || size == Vector2.Zero);
    }

    internal override void BuildFixtures(Body target, Matrix3x2 toBody, Vector2 lossyScale)
    {
        var half = EffectiveSize / 2;
        var c = EffectiveCentre;
        var verts = new Vertices(4)
        {
            Map(c + new Vector2(-half.X, -half.Y), toBody),
            Map(c + new Vector2(half.X, -half.Y), toBody),
            Map(c + new Vector2(half.X, half.Y), toBody),
            Map(c + new Vector2(-half.X, half.Y), toBody),
        };
        PolygonShapes.Add(this, target, verts);
    }

    /// <summary>
    /// LocalRect is hashed only when it can drive the shape, so resizing the UI rectangle does not
    /// alter the signature of an explicitly sized box.
    /// </summary>
    internal override int GeometrySignature() => HashCode.Combine(offset, size, autoSize, autoSize || size == Vector2.Zero ? LocalRect : null, density);
}
