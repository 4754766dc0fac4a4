using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Lets the two bodies turn about a shared point, with an optional motor and angle limits.</summary>
public class HingeJoint2D : Joint2D
{
    public bool useMotor;
    public JointMotor2D motor = new(0f, 10000f);
    public bool useLimits;
    public JointAngleLimits2D limits = new(0f, 359f);

    /// <summary>The own body's angle relative to the connected one, in degrees, since the joint was made.</summary>
    public float JointAngle => joint is RevoluteJoint r ? r.JointAngle * Mathf.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => joint is RevoluteJoint r ? r.JointSpeed * Mathf.Rad2Deg : 0f;

    internal override Joint Create(Body connected, Body own, AVec connectedLocal, AVec ownLocal, float worldDistance)
        => new RevoluteJoint(connected, own, connectedLocal, ownLocal, false);

    internal override void Refresh()
    {
        if (joint is not RevoluteJoint r) return;
        if (r.MotorEnabled != useMotor) r.MotorEnabled = useMotor;
        float speed = motor.motorSpeed * Mathf.Deg2Rad;
        if (r.MotorSpeed != speed) r.MotorSpeed = speed;
        if (r.MaxMotorTorque != motor.maxMotorTorque) r.MaxMotorTorque = motor.maxMotorTorque;
        if (r.LimitEnabled != useLimits) r.LimitEnabled = useLimits;
        float lo = MathF.Min(limits.min, limits.max) * Mathf.Deg2Rad, hi = MathF.Max(limits.min, limits.max) * Mathf.Deg2Rad;
        if (r.LowerLimit != lo || r.UpperLimit != hi) r.SetLimits(lo, hi);
    }
}
