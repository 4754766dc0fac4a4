using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// Keeps the anchors <see cref="distance"/> apart. With <see cref="maxDistanceOnly"/> it is a rope:
/// the anchors may come closer but never further apart.
/// </summary>
public class DistanceJoint2D : Joint2D
{
    public bool autoConfigureDistance = true;
    public float distance = 1f;
    public bool maxDistanceOnly;

    internal override Joint Create(Body connected, Body own, AVec connectedLocal, AVec ownLocal, float worldDistance)
    {
        if (autoConfigureDistance) distance = worldDistance;
        return maxDistanceOnly
            ? new RopeJoint(connected, own, connectedLocal, ownLocal, false)
            : new DistanceJoint(connected, own, connectedLocal, ownLocal, false);
    }

    internal override void Refresh()
    {
        float length = MathF.Max(distance, 0.005f);
        switch (joint)
        {
            case RopeJoint r when r.MaxLength != length: r.MaxLength = length; break;
            case DistanceJoint d when d.Length != length: d.Length = length; break;
        }
    }

    /// <summary>Switching between rod and rope needs a new joint.</summary>
    internal bool MadeAsRope => joint is RopeJoint;
}
