/*
 * Carries state between rigidbody components and solver bodies on either side of one fixed step.
 * BeforeStep pushes changed settings and mass into the body, turns object moves and move requests
 * into velocities or jumps, then applies scaled gravity and position freezes. AfterStep takes back
 * the temporary velocities, pins frozen axes and writes the solved pose to the object. The two
 * halves communicate through Rigidbody2D fields such as following, restoreVelocity and
 * frozenPosition, so they must run in that order with the step between them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

public sealed partial class PhysicsWorld
{
    private static void ApplySettings(Rigidbody2D rb, Body b)
    {
        if (rb.bodyType != rb.appliedType)
        {
            b.BodyType = ToAether(rb.bodyType);
            rb.appliedType = rb.bodyType;
            rb.retyped = true;
            rb.massDirty = true;
            b.Awake = true;
        }
        if (rb.simulated != rb.appliedSimulated)
        {
            b.Enabled = rb.simulated;
            rb.appliedSimulated = rb.simulated;
        }
        if (b.LinearDamping != rb.drag) b.LinearDamping = MathF.Max(rb.drag, 0f);
        if (b.AngularDamping != rb.angularDrag) b.AngularDamping = MathF.Max(rb.angularDrag, 0f);
        bool fixedRotation = (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (b.FixedRotation != fixedRotation)
        {
            b.FixedRotation = fixedRotation;
            rb.massDirty = true;
        }
        // The solver applies world gravity itself only at scale 1. Any other scale, 0 included,
        // switches that off, and BeforeStep adds the scaled force by hand.
        bool ownGravity = rb.gravityScale != 1f;
        if (b.IgnoreGravity != ownGravity)
        {
            b.IgnoreGravity = ownGravity;
            b.Awake = true;
        }
        if (rb.appliedAutoMass != rb.useAutoMass || (!rb.useAutoMass && rb.appliedMass != rb.mass)) rb.massDirty = true;
    }

    private static void ApplyMass(Rigidbody2D rb)
    {
        // The flag is cleared even when the body is missing or not dynamic; switching it to
        // dynamic later sets massDirty again in ApplySettings.
        rb.massDirty = false;
        rb.appliedAutoMass = rb.useAutoMass;
        rb.appliedMass = rb.mass;
        var b = rb.body;
        if (b is null || b.BodyType != BodyType.Dynamic) return;
        b.ResetMassData();
        if (rb.useAutoMass) return;
        float auto = b.Mass, inertia = b.Inertia;
        float wanted = MathF.Max(rb.mass, 1e-4f);
        b.Mass = wanted;
        // Inertia grows in proportion to mass, so the shape's mass distribution is kept: automatic
        // mass 2 with inertia 0.5 and a wanted mass of 6 gives 1.5. Both old values must be read
        // before Mass is set.
        if (auto > 0f && inertia > 0f && !b.FixedRotation) b.Inertia = inertia * wanted / auto;
    }

    private void BeforeStep(Rigidbody2D rb, float dt)
    {
        var b = rb.body;
        if (b is null) return;
        ApplySettings(rb, b);
        if (rb.massDirty) ApplyMass(rb);
        rb.following = false;
        rb.restoreVelocity = false;

        if (rb.Transform.Version != rb.poseVersion) FollowObject(rb, b, dt);

        if (rb.moveTarget is { } target || rb.moveRotationTarget is not null)
        {
            // If FollowObject has already saved the user's velocity, the body now holds the sweep
            // velocity, which must not be saved over it.
            if (!rb.restoreVelocity) { rb.userVelocity = b.LinearVelocity.ToNumerics(); rb.userAngularVelocity = b.AngularVelocity; }
            rb.restoreVelocity = true;
            // This velocity covers the remaining way in one step: from x = 2 to x = 3 with dt =
            // 0.02 it is 50 units per second.
            if (rb.moveTarget is { } t) b.LinearVelocity = ((t - b.Position.ToNumerics()) / dt).ToAether();
            if (rb.moveRotationTarget is { } a) b.AngularVelocity = Mathf.DeltaAngle(b.Rotation * Mathf.Rad2Deg, a) * Mathf.Deg2Rad / dt;
            rb.moveTarget = null;
            rb.moveRotationTarget = null;
            b.Awake = true;
        }

        if (b.BodyType == BodyType.Dynamic)
        {
            if (b.FixedRotation && b.AngularVelocity != 0f) b.AngularVelocity = 0f;
            if (b.IgnoreGravity && b.Awake && rb.gravityScale != 0f && b.Enabled)
                b.ApplyForce((world.Gravity.ToNumerics() * rb.gravityScale * b.Mass).ToAether());
            var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
            if (frozen != 0)
            {
                // Taken after FollowObject, so an object moved by code freezes at its new place.
                // Contacts can still push the body during the step, hence the second correction in
                // AfterStep.
                rb.frozenPosition = b.Position.ToNumerics();
                var v = b.LinearVelocity;
                if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                b.LinearVelocity = v;
            }
        }
    }

    /// <summary>The object was moved by code or an animation: kinematic bodies sweep there, others jump.</summary>
    private static void FollowObject(Rigidbody2D rb, Body b, float dt)
    {
        var (pos, angle) = FrameOf(rb.Transform);
        var current = b.Position.ToNumerics();
        float turn = Mathf.DeltaAngle(b.Rotation * Mathf.Rad2Deg, angle * Mathf.Rad2Deg) * Mathf.Deg2Rad;
        // A touch that did not really move it (an ancestor re-set to the same values) leaves the body alone.
        if (Vector2.DistanceSquared(pos, current) < 1e-10f && MathF.Abs(turn) < 1e-5f) return;
        // A sweep gives the body a real velocity for the step. Beyond MaxFollowDistancePerStep, or
        // for other body types, it is placed directly and keeps its velocity.
        if (b.BodyType == BodyType.Kinematic && b.Enabled && Vector2.Distance(pos, current) <= MaxFollowDistancePerStep)
        {
            rb.userVelocity = b.LinearVelocity.ToNumerics();
            rb.userAngularVelocity = b.AngularVelocity;
            rb.following = true;
            rb.restoreVelocity = true;
            rb.followTarget = pos;
            rb.followAngle = b.Rotation + turn;
            b.LinearVelocity = ((pos - current) / dt).ToAether();
            b.AngularVelocity = turn / dt;
            b.Awake = true;
        }
        else
        {
            b.SetTransform(pos.ToAether(), b.Rotation + turn);
            if (b.BodyType != BodyType.Static) b.Awake = true;
        }
        // A following body has not turned yet, so its turn is added here; after a jump, Rotation
        // already includes it.
        rb.writtenAngle = b.Rotation + (rb.following ? turn : 0f);
    }

    private void AfterStep(Rigidbody2D rb, float dt)
    {
        var b = rb.body;
        if (b is null) return;
        if (rb.following)
        {
            // Land exactly where the object is, so the pose never drifts from it.
            b.SetTransform(rb.followTarget.ToAether(), rb.followAngle);
            rb.writtenAngle = rb.followAngle;
        }
        // Without this the one-step velocity of a sweep or move request would carry the body on in
        // later steps.
        if (rb.restoreVelocity)
        {
            b.LinearVelocity = rb.userVelocity.ToAether();
            b.AngularVelocity = rb.userAngularVelocity;
        }
        if (b.BodyType == BodyType.Dynamic && (rb.constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = b.Position;
            if ((rb.constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = rb.frozenPosition.X;
            if ((rb.constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = rb.frozenPosition.Y;
            if (p != b.Position) b.SetTransform(p, b.Rotation);
        }
        // A followed object already holds the wanted pose, and static, sleeping or disabled bodies
        // have no new one to write.
        if (rb.following || b.BodyType == BodyType.Static || !b.Awake || !b.Enabled) return;
        WriteBack(rb, b);
    }

    /// <summary>
    /// Writes only what changed, in the parent's frame, and keeps the object's Z, which the solver
    /// knows nothing of. Rotation is compared with writtenAngle, the last angle exchanged, rather
    /// than with the transform.
    /// </summary>
    private void WriteBack(Rigidbody2D rb, Body b)
    {
        var t = rb.Transform;
        var p = b.Position;
        var parentFrame = ParentFrame(t);
        var old = t.PositionIn(parentFrame);
        if (old.X != p.X || old.Y != p.Y) t.SetPositionIn(parentFrame, new Vector3(p.X, p.Y, old.Z));
        if (b.Rotation != rb.writtenAngle)
        {
            t.SetRotationIn(parentFrame, b.Rotation * Mathf.Rad2Deg);
            rb.writtenAngle = b.Rotation;
        }
    }
}
