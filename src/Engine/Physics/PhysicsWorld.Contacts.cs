/*
 * Turns solver contacts into enter and exit calls on components, one per collider pair however
 * many fixtures touch. During the step OnBeginContact records relative velocities; CollectContacts
 * then builds the new touching set, adds kinematic trigger pairs the solver does not report, and
 * compares it with the previous set to fill enters and exits. DeliverContacts passes those to the
 * components on both sides. Pairs are keyed and sorted by collider sequence, so delivery order
 * does not depend on the solver's list order. A per-type cache of overridden hooks lets components
 * that do not listen be skipped cheaply.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>A touching pair, a before b in enable order.</summary>
    private readonly record struct TouchingPair(Collider2D a, Collider2D b, bool trigger);

    /// <summary>
    /// Points and velocity are stored from the view of the pair's first collider; Deliver turns
    /// them round for the second.
    /// </summary>
    private readonly record struct PairEvent(long key, TouchingPair pair, ContactPoint2D[] contactsOfA, Vector2 velocityOfBRelativeToA);

    /// <summary>
    /// Holds the pairs of the last collection, while touchingNext is filled with the current ones.
    /// The two swap roles at the end of CollectContacts, so neither is reallocated.
    /// </summary>
    private Dictionary<long, TouchingPair> touching = new();
    private Dictionary<long, TouchingPair> touchingNext = new();
    /// <summary>
    /// Filled while the step runs and emptied at the end of CollectContacts.
    /// </summary>
    private readonly Dictionary<long, Vector2> velocityAtBegin = new();
    private readonly List<PairEvent> enters = new();
    private readonly List<PairEvent> exits = new();

    /// <summary>
    /// Packs the pair into one number: a's sequence in the upper 32 bits, b's shifted up by one,
    /// and the trigger flag in the lowest bit. For a = 3, b = 5 and a trigger this is 3 * 2^32 +
    /// 11. Sorting by key therefore orders by a, then b, then solid before trigger. The same two
    /// colliders can be both a solid and a trigger pair, and the sequence of b must stay below 2^31
    /// to keep clear of a's bits.
    /// </summary>
    private static long KeyOf(Collider2D a, Collider2D b, bool trigger)
        => ((long)a.sequence << 32) | ((long)b.sequence << 1) | (trigger ? 1L : 0L);

    /// <summary>Notes the bodies' relative velocity as a contact begins, before the solver resolves it.</summary>
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D ca && contact.FixtureB.Tag is Collider2D cb && !ReferenceEquals(ca, cb))
        {
            var va = contact.FixtureA.Body.LinearVelocity.ToNumerics();
            var vb = contact.FixtureB.Body.LinearVelocity.ToNumerics();
            bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
            // The velocity is kept as second relative to first, matching the key's order: if the
            // first moves at 3 and the second at -1, it is -4 whichever fixture the solver calls
            // A.
            if (ca.sequence < cb.sequence) velocityAtBegin[KeyOf(ca, cb, trigger)] = vb - va;
            else velocityAtBegin[KeyOf(cb, ca, trigger)] = va - vb;
        }
        // Returning true lets the solver keep the contact enabled.
        return true;
    }

    private void CollectContacts()
    {
        touchingNext.Clear();
        enters.Clear();
        exits.Clear();
        // The contact list is a ring with a head that is not a contact itself, so the walk starts
        // behind the head and stops on reaching it again.
        for (var contact = world.ContactList.Next; contact is not null && contact != world.ContactList; contact = contact.Next)
        {
            // A contact can exist while only the bounding boxes overlap, so the shapes' touching
            // state is checked as well.
            if (!contact.IsTouching) continue;
            if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb || ReferenceEquals(ca, cb)) continue;
            NoteTouching(ca, cb, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor, contact);
        }
        CollectKinematicTriggers();
        foreach (var (key, pair) in touching)
        {
            if (touchingNext.ContainsKey(key)) continue;
            // A body that changed type loses its contacts until the next step finds them again:
            // hold its pairs one step rather than report a leave and a return.
            if (Retyped(pair.a) || Retyped(pair.b)) { touchingNext[key] = pair; continue; }
            exits.Add(new PairEvent(key, pair, Array.Empty<ContactPoint2D>(), Vector2.Zero));
        }
        // Cleared only after the loop above has read the flags, so a type change holds pairs for a
        // single collection.
        foreach (var rb in bodies) rb.retyped = false;
        (touching, touchingNext) = (touchingNext, touching);
        // Drops entries for contacts that began but were not touching at the end of the step,
        // which would otherwise give a later enter an outdated velocity.
        velocityAtBegin.Clear();
        enters.Sort(static (x, y) => x.key.CompareTo(y.key));
        exits.Sort(static (x, y) => x.key.CompareTo(y.key));
    }

    /// <summary>
    /// An unregistered collider does not count as retyped, so it cannot by itself keep a pair
    /// alive.
    /// </summary>
    private static bool Retyped(Collider2D c) => c.registered && c.ownerBody is { retyped: true };

    private void NoteTouching(Collider2D ca, Collider2D cb, bool trigger, Contact? contact)
    {
        bool aFirst = ca.sequence < cb.sequence;
        var pair = aFirst ? new TouchingPair(ca, cb, trigger) : new TouchingPair(cb, ca, trigger);
        long key = KeyOf(pair.a, pair.b, trigger);
        // Noted once, in one look-up, though a collider of several fixtures touches through several contacts.
        ref var noted = ref CollectionsMarshal.GetValueRefOrAddDefault(touchingNext, key, out bool seen);
        if (seen) return;
        // The reference points into touchingNext and must be written before anything else is added
        // to that dictionary.
        noted = pair;
        // The pair was touching at the last collection too, so this is no enter.
        if (touching.ContainsKey(key)) return;
        var points = trigger || contact is null || !(Listens(pair.a) || Listens(pair.b))
            ? Array.Empty<ContactPoint2D>()
            : ContactPointsFor(contact, ReferenceEquals(contact.FixtureA.Tag, pair.a));
        // Leaves zero when no begin was recorded, as for pairs found by the kinematic query.
        velocityAtBegin.TryGetValue(key, out var rel);
        enters.Add(new PairEvent(key, pair, points, rel));
    }

    // Contact points are worth working out only for someone who will read them.
    private static bool Listens(Collider2D c)
        => AnyListens(c.GameObject, ContactHooks.CollisionEnter)
        || (c.ownerBody is { } rb && !ReferenceEquals(rb.GameObject, c.GameObject) && AnyListens(rb.GameObject, ContactHooks.CollisionEnter));

    /// <summary>
    /// The solver only pairs shapes when one body is dynamic; triggers must also notice kinematic
    /// bodies (characters moved by code) meeting static or other kinematic colliders.
    /// </summary>
    private void CollectKinematicTriggers()
    {
        foreach (var c in colliders)
        {
            var b = c.body;
            if (c.ownerBody is null || b is null || b.BodyType != BodyType.Kinematic || !b.Enabled) continue;
            CollectTriggersOf(c, b);
        }
    }

    // The query's subject, in fields rather than a closure: kinematic colliders are queried every step.
    private Collider2D? triggerCollider;
    /// <summary>
    /// These fields hold a value only while CollectTriggersOf runs, and TriggerTouches relies on
    /// them being set.
    /// </summary>
    private Body? triggerBody;
    private Fixture? triggerFixture;
    private int triggerChild;
    private nkast.Aether.Physics2D.Common.Transform triggerTransform;
    /// <summary>
    /// Created on first use and then kept, so the queries of each step allocate no delegate.
    /// </summary>
    private QueryReportFixtureDelegate? triggerQuery;

    private void CollectTriggersOf(Collider2D c, Body b)
    {
        b.GetTransform(out var xfA);
        triggerCollider = c;
        triggerBody = b;
        triggerTransform = xfA;
        triggerQuery ??= TriggerTouches;
        foreach (var f in c.fixtures)
            for (int childA = 0; childA < f.Shape.ChildCount; childA++)
            {
                // The child's box gives the query its candidates; TriggerTouches then tests the
                // actual shapes.
                f.Shape.ComputeAABB(out var box, ref xfA, childA);
                triggerFixture = f;
                triggerChild = childA;
                world.QueryAABB(triggerQuery, ref box);
            }
        // Lets go of the subject so the world does not keep a removed collider reachable through
        // these fields.
        triggerCollider = null;
        triggerBody = null;
        triggerFixture = null;
    }

    /// <summary>
    /// Query callback for one candidate fixture. It returns true on every path, because false would
    /// end the query before the remaining candidates were seen.
    /// </summary>
    private bool TriggerTouches(Fixture other)
    {
        Collider2D c = triggerCollider!;
        Body b = triggerBody!;
        Fixture f = triggerFixture!;
        if (other.Tag is not Collider2D oc || ReferenceEquals(oc, c) || ReferenceEquals(other.Body, b)) return true;
        var ob = other.Body;
        // Pairs with a dynamic body already come through the solver's contact list, and without a
        // sensor on either side there is no trigger to report.
        if (ob.BodyType == BodyType.Dynamic || !ob.Enabled || !(f.IsSensor || other.IsSensor)) return true;
        // Two kinematic colliders would each find the other. With sequences 4 and 7, the pair is
        // skipped while 7 is the subject and noted while 4 is.
        if (ob.BodyType == BodyType.Kinematic && oc.sequence < c.sequence) return true;
        // Both sides must accept the other's category, so one refusal is enough to drop the pair.
        if ((f.CollidesWith & other.CollisionCategories) == 0 || (f.CollisionCategories & other.CollidesWith) == 0) return true;
        ob.GetTransform(out var xfB);
        for (int childB = 0; childB < other.Shape.ChildCount; childB++)
            if (Collision.TestOverlap(f.Shape, triggerChild, other.Shape, childB, ref triggerTransform, ref xfB)) { NoteTouching(c, oc, true, null); break; }
        return true;
    }

    /// <summary>The contact's points with the normal pointing towards the first collider of the pair.</summary>
    private static ContactPoint2D[] ContactPointsFor(Contact contact, bool fixtureAIsFirst)
    {
        int count = contact.Manifold.PointCount;
        if (count == 0) return Array.Empty<ContactPoint2D>();
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        // Aether's normal points from fixture A to fixture B.
        var towardsFirst = (fixtureAIsFirst ? -normal : normal).ToNumerics();
        // The manifold's array has room for two points, but only the first count entries are
        // valid.
        var result = new ContactPoint2D[count];
        for (int i = 0; i < count; i++) result[i] = new ContactPoint2D(points[i].ToNumerics(), towardsFirst);
        return result;
    }

    /// <summary>
    /// Exits go out before enters, each list in key order.
    /// </summary>
    private void DeliverContacts()
    {
        // Callbacks cannot reach CollectContacts, so the lists stay put while they run.
        for (int i = 0; i < exits.Count; i++) Deliver(exits[i], enter: false);
        for (int i = 0; i < enters.Count; i++) Deliver(enters[i], enter: true);
    }

    private static void Deliver(in PairEvent e, bool enter)
    {
        var (a, b, trigger) = e.pair;
        var hook = trigger
            ? enter ? ContactHooks.TriggerEnter : ContactHooks.TriggerExit
            : enter ? ContactHooks.CollisionEnter : ContactHooks.CollisionExit;
        Notify(a, b, hook, e.contactsOfA, e.velocityOfBRelativeToA);
        // The second collider gets the mirrored view: normal (0, 1) becomes (0, -1) and velocity
        // (0, -3) becomes (0, 3).
        Notify(b, a, hook, Flip(e.contactsOfA), -e.velocityOfBRelativeToA);
    }

    /// <summary>Calls the enabled components of the collider's object, then of its body's object when that is another.</summary>
    private static void Notify(Collider2D self, Collider2D other, ContactHooks hook, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        // A callback delivered earlier in this round may have destroyed the collider.
        if (self.IsDestroyed) return;
        // Passed by reference through both objects, so the listeners on one side share a single
        // Collision2D, built only when the first of them needs it.
        Collision2D? collision = null;
        var go = self.GameObject;
        NotifyObject(go, self, other, hook, contacts, relativeVelocity, ref collision);
        var bodyObject = self.ownerBody?.GameObject;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go))
            NotifyObject(bodyObject, self, other, hook, contacts, relativeVelocity, ref collision);
    }

    private static void NotifyObject(GameObject go, Collider2D self, Collider2D other, ContactHooks hook,
        ContactPoint2D[] contacts, Vector2 relativeVelocity, ref Collision2D? collision)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy || !AnyListens(go, hook)) return;
        // The calls may add or remove components, so they go over a copy: a list kept for each depth of
        // calls inside calls, rather than an array made at every contact.
        var copies = notifyCopies ??= new();
        if (copies.Count <= notifyDepth) copies.Add(new List<Component>());
        // Each nested call takes the next depth, so a notification raised inside a callback cannot
        // overwrite the list being walked here.
        var listeners = copies[notifyDepth++];
        var list = go.Components;
        for (int i = 0; i < list.Count; i++) listeners.Add(list[i]);
        try
        {
            foreach (var c in listeners) NotifyComponent(c, self, other, hook, contacts, relativeVelocity, ref collision);
        }
        finally
        {
            // In the finally block, so that the depth and the list are restored even if a call
            // throws.
            listeners.Clear();
            notifyDepth--;
        }
    }

    /// <summary>
    /// A field initialiser on a thread-static field runs for one thread only, so NotifyObject
    /// creates the list on first use in each thread.
    /// </summary>
    [ThreadStatic] private static List<List<Component>>? notifyCopies;
    [ThreadStatic] private static int notifyDepth;

    private static void NotifyComponent(Component c, Collider2D self, Collider2D other, ContactHooks hook,
        ContactPoint2D[] contacts, Vector2 relativeVelocity, ref Collision2D? collision)
    {
        // Checked right before each call, since an earlier listener may have disabled this
        // component or its object. An exception is reported and the remaining listeners still run.
        if (!ContactHookTable.Has(c, hook) || !c.IsActiveAndEnabled) return;
        try
        {
            switch (hook)
            {
                case ContactHooks.TriggerEnter: c.OnTriggerEnter2D(other); break;
                case ContactHooks.TriggerExit: c.OnTriggerExit2D(other); break;
                case ContactHooks.CollisionEnter: c.OnCollisionEnter2D(collision ??= new Collision2D(other, self, contacts, relativeVelocity)); break;
                case ContactHooks.CollisionExit: c.OnCollisionExit2D(collision ??= new Collision2D(other, self, contacts, relativeVelocity)); break;
            }
        }
        catch (Exception ex) { Lifecycle.Report(c, hook.ToString(), ex); }
    }

    /// <summary>
    /// Looks only at overridden hooks, not at whether the component is enabled; NotifyComponent
    /// checks that.
    /// </summary>
    private static bool AnyListens(GameObject go, ContactHooks hook)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (ContactHookTable.Has(list[i], hook)) return true;
        return false;
    }

    /// <summary>
    /// Builds a new array because the original may still be held by the Collision2D given to the
    /// first collider's listeners.
    /// </summary>
    private static ContactPoint2D[] Flip(ContactPoint2D[] points)
    {
        if (points.Length == 0) return points;
        var r = new ContactPoint2D[points.Length];
        for (int i = 0; i < points.Length; i++) r[i] = points[i] with { Normal = -points[i].Normal };
        return r;
    }

    /// <summary>
    /// Each hook has its own bit, so one cached value can describe a type's whole set.
    /// </summary>
    [Flags]
    private enum ContactHooks { None = 0, TriggerEnter = 1, TriggerExit = 2, CollisionEnter = 4, CollisionExit = 8 }

    /// <summary>Works out which contact calls a component type overrides before its first contact needs to know.</summary>
    internal static void PrepareContactHooks(Type type) => ContactHookTable.Of(type);

    /// <summary>Which contact calls a component type overrides, so the rest are skipped without allocating.</summary>
    private static class ContactHookTable
    {
        /// <summary>
        /// Static, so it is shared by worlds on different threads. Two threads may compute the same
        /// type at once, which does no harm because the result is the same.
        /// </summary>
        private static readonly ConcurrentDictionary<Type, ContactHooks> Cache = new();

        private static readonly Func<Type, ContactHooks> ComputeHooks = Compute;

        public static bool Has(Component c, ContactHooks hook) => (Of(c.GetType()) & hook) != 0;

        public static ContactHooks Of(Type type) => Cache.GetOrAdd(type, ComputeHooks);

        private static ContactHooks Compute(Type type)
        {
            var hooks = ContactHooks.None;
            if (Overrides(type, nameof(Component.OnTriggerEnter2D), typeof(Collider2D))) hooks |= ContactHooks.TriggerEnter;
            if (Overrides(type, nameof(Component.OnTriggerExit2D), typeof(Collider2D))) hooks |= ContactHooks.TriggerExit;
            if (Overrides(type, nameof(Component.OnCollisionEnter2D), typeof(Collision2D))) hooks |= ContactHooks.CollisionEnter;
            if (Overrides(type, nameof(Component.OnCollisionExit2D), typeof(Collision2D))) hooks |= ContactHooks.CollisionExit;
            return hooks;
        }

        /// <summary>
        /// Reflection finds the most derived version, and if Component itself declares it, nothing
        /// overrides it. An override inherited from an intermediate base class counts too.
        /// </summary>
        private static bool Overrides(Type type, string name, Type arg)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, new[] { arg });
            return m is not null && m.DeclaringType != typeof(Component);
        }
    }
}
