using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>A spring between the anchors: it pulls towards <see cref="distance"/> with the given frequency (Hz) and damping ratio.</summary>
public class SpringJoint2D : Joint2D
{
    /// <summary>Takes the anchors' distance when the joint is made as <see cref="distance"/>.</summary>
    public bool autoConfigureDistance = true;
    public float distance = 0.005f;
    public float frequency = 1f;
    public float dampingRatio;

    internal override Joint Create(Body connected, Body own, AVec connectedLocal, AVec ownLocal, float worldDistance)
    {
        if (autoConfigureDistance) distance = worldDistance;
        return new DistanceJoint(connected, own, connectedLocal, ownLocal, false);
    }

    internal override void Refresh()
    {
        if (joint is not DistanceJoint d) return;
        float length = MathF.Max(distance, 0.005f);
        if (d.Length != length) d.Length = length;
        if (d.Frequency != frequency) d.Frequency = frequency;
        if (d.DampingRatio != dampingRatio) d.DampingRatio = dampingRatio;
    }
}
