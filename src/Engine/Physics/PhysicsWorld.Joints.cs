/*
 * Keeps each joint component matched by a solver joint whenever both of its bodies are in this
 * world. SyncJoint works out whether a joint is wanted, removes one that no longer fits, has
 * CreateJoint build a new one, and copies over the live settings. The madeWith fields record what
 * the joint was built from and decide whether it is stale. DropJointsOn must run before a body
 * leaves, while its joints can still be found by body.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Makes, remakes or removes the solver joint so it matches the component.</summary>
    private void SyncJoint(Joint2D j)
    {
        var own = j.GetComponent<Rigidbody2D>();
        var connected = j.connectedBody;
        Body? ownBody = own?.world == this ? own.body : null;
        // No connected body means the world's ground body, but a destroyed one, or one from
        // another world, gives null, so the joint is dropped rather than pinned to the ground.
        Body? otherBody = connected is null ? ground
            : EngineObject.Alive(connected) && connected.world == this ? connected.body : null;
        bool wanted = ownBody is not null && otherBody is not null && !ReferenceEquals(ownBody, otherBody);

        if (j.joint is not null)
        {
            // A joint whose World is null has already been taken out of the solver and has to be
            // made again.
            bool stale = !wanted || j.joint.World is null
                || !ReferenceEquals(j.madeWithAetherBody, ownBody) || !ReferenceEquals(j.madeWithAetherConnected, otherBody)
                || !ReferenceEquals(j.madeWithConnected, connected)
                || (j is DistanceJoint2D d && d.MadeAsRope != d.maxDistanceOnly);
            if (stale) RemoveJoint(j);
        }
        if (wanted && j.joint is null) CreateJoint(j, own!, ownBody!, connected, otherBody!);
        if (j.joint is not null)
        {
            if (j.joint.CollideConnected != j.enableCollision) j.joint.CollideConnected = j.enableCollision;
            j.Refresh();
        }
    }

    private void CreateJoint(Joint2D j, Rigidbody2D own, Body ownBody, Rigidbody2D? connected, Body otherBody)
    {
        var a = own.Transform.TransformPoint(new Vector3(j.anchor, 0));
        var anchorWorld = new Vector2(a.X, a.Y);
        if (j.autoConfigureConnectedAnchor)
        {
            // With the anchor at world (2, 1) and an unrotated, unscaled connected object at (5,
            // 1), the connected anchor becomes (-3, 0).
            if (connected is null) j.connectedAnchor = anchorWorld;
            else { var l = connected.Transform.InverseTransformPoint(new Vector3(anchorWorld, 0)); j.connectedAnchor = new Vector2(l.X, l.Y); }
        }
        Vector2 connectedWorld = j.connectedAnchor;
        if (connected is not null)
        {
            var w = connected.Transform.TransformPoint(new Vector3(j.connectedAnchor, 0));
            connectedWorld = new Vector2(w.X, w.Y);
        }
        var ownLocal = ToFrame(own.Transform, anchorWorld);
        var otherLocal = connected is null ? connectedWorld : ToFrame(connected.Transform, connectedWorld);
        var joint = j.Create(otherBody, ownBody, otherLocal.ToAether(), ownLocal.ToAether(), Vector2.Distance(anchorWorld, connectedWorld));
        joint.CollideConnected = j.enableCollision;
        // Set before Refresh, which reads this field, so the joint has its limits and lengths
        // before it enters the world.
        j.joint = joint;
        j.madeWithBody = own;
        j.madeWithConnected = connected;
        j.madeWithAetherBody = ownBody;
        j.madeWithAetherConnected = otherBody;
        j.Refresh();
        world.Add(joint);
    }

    private void RemoveJoint(Joint2D j)
    {
        if (j.joint is null) return;
        if (j.joint.World is not null) world.Remove(j.joint);
        j.joint = null;
        j.madeWithBody = null;
        j.madeWithConnected = null;
        j.madeWithAetherBody = null;
        j.madeWithAetherConnected = null;
    }

    /// <summary>Takes out the joints on a body about to leave, so components know their joint is gone.</summary>
    private void DropJointsOn(Body b)
    {
        // RemoveJoint clears the component's fields but leaves the joints collection alone, so it
        // can be called inside this loop.
        foreach (var j in joints)
            if (j.joint is not null && (ReferenceEquals(j.joint.BodyA, b) || ReferenceEquals(j.joint.BodyB, b))) RemoveJoint(j);
    }
}
