using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Holds the two bodies in their pose relative to each other; frequency 0 makes it rigid.</summary>
public class FixedJoint2D : Joint2D
{
    public float frequency;
    public float dampingRatio;

    internal override Joint Create(Body connected, Body own, AVec connectedLocal, AVec ownLocal, float worldDistance)
        => new WeldJoint(connected, own, connectedLocal, ownLocal, false);

    internal override void Refresh()
    {
        if (joint is not WeldJoint w) return;
        if (w.FrequencyHz != frequency) w.FrequencyHz = frequency;
        if (w.DampingRatio != dampingRatio) w.DampingRatio = dampingRatio;
    }
}
