/*
 * Checks that a generator shows its ended drops again instead of making new ones, and that a drop
 * shown again cannot be told from a new copy. A drop goes from Shoot through some ending to the
 * end of that frame, when it is hidden, and a later Shoot brings it back. Drops that a level has
 * added components to, or that no generator shot, are destroyed instead. The last test drives
 * DropPool alone, without a generator. Destroyed objects compare equal to null here, which is how
 * the tests tell destroyed from hidden.
 */
using System.Numerics;
using System.Reflection;

namespace Game.Tests.LevelFramework.Scene;

public class DropPoolTests
{
    private static ParticleGenerator Generator(LevelFixture f, string name, float x, float lifetime = 10f)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        go.Transform.Position = new Vector3(x, 0, 0);
        var g = go.AddComponent<ParticleGenerator>();
        g.particlesParent = f.Level.Transform;
        g.PARTICLE_LIFETIME = lifetime;
        return g;
    }

    /// <summary>Shoots once this frame, stepping frames until the generator's interval lets it.</summary>
    private static DynamicParticle Shoot(LevelFixture f, ParticleGenerator g)
    {
        // Shoot returns null while the interval since the last shot is still running, so up to ten
        // frames are tried. A caller must allow for frames having passed, during which other drops
        // move and age.
        for (int i = 0; i < 10; i++)
        {
            if (g.Shoot() is { } p) return p;
            f.Step();
        }
        throw new InvalidOperationException("the generator did not shoot");
    }

    [Fact]
    public void A_pour_shows_its_ended_drops_again_instead_of_copying_the_template_each_shot()
    {
        using var f = new LevelFixture();
        var g = Generator(f, "Tap", 0f, lifetime: 0.2f);
        var seen = new HashSet<GameObject>();
        int shots = 0;
        // 300 frames of 0.01 s make 3 s, and a shot every 0.03 s gives about 100 shots. The set
        // holds distinct objects, so its small count is what proves the reuse.
        for (int frame = 0; frame < 300; frame++)
        {
            if (g.Shoot() is { } p) { shots++; seen.Add(p.GameObject); }
            f.Step();
        }
        // 0.2 s of life at a shot every 0.03 s keeps about seven drops out at once.
        Assert.InRange(shots, 90, 110);
        Assert.InRange(seen.Count, 6, 10);
        Assert.All(seen, d => Assert.False(d == null));
    }

    public static TheoryData<string> Endings => new() { "lifetime", "water trigger", "state NONE", "a level's retire" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_drop_that_ends_stays_out_for_the_rest_of_its_frame_then_waits_hidden_for_the_next_shot(string ending)
    {
        using var f = new LevelFixture();
        // The long lifetime keeps age from ending the drop in the other cases, so the named ending
        // is the one under test.
        var g = Generator(f, "Tap", 0f, lifetime: ending == "lifetime" ? 0.05f : 10f);
        var drop = Shoot(f, g);
        if (ending == "water trigger")
        {
            var drain = new GameObject("Drain", rect: true) { Tag = DynamicParticle.SwallowTag };
            drain.Transform.SetParent(f.Level.Transform, false);
            // The drain sits below the tap, so the drop has to fall into it over the following
            // frames.
            drain.Transform.Position = new Vector3(0, -1, 0);
            drain.RectTransform!.SizeDelta = new Vector2(200, 100);
            drain.AddComponent<BoxCollider2D>().isTrigger = true;
        }
        else if (ending == "state NONE") drop.SetState(DynamicParticle.STATES.NONE);
        else if (ending == "a level's retire") DynamicParticle.Retire(drop.GameObject);
        // The check applies only if the drop has already ended; an ending that needs more frames,
        // such as falling into the drain, is covered by the wait below.
        if (drop.IsGone) Assert.True(drop.GameObject.ActiveSelf, "a drop that ended leaves at the end of its frame, not at once");

        Assert.True(f.SecondsUntil(() => !drop.GameObject.ActiveSelf, 2f) < 2f);
        // Hidden but not destroyed: the object must survive, because the next shot has to return
        // this same drop.
        Assert.False(drop.GameObject == null);
        Assert.Same(drop, Shoot(f, g));
        Assert.True(drop.GameObject.ActiveSelf);
        Assert.False(drop.IsGone);
    }

    [Fact]
    public void A_drop_a_level_added_to_is_destroyed_rather_than_shown_again_and_a_placed_drop_is_still_destroyed()
    {
        using var f = new LevelFixture();
        var g = Generator(f, "Tap", 0f);
        var marked = Shoot(f, g);
        // An extra component makes the drop differ from the template, so it must not return to the
        // pool. Any component the template lacks would serve the test.
        marked.GameObject.AddComponent<WaitDestory>();
        DynamicParticle.Retire(marked.GameObject);
        f.Step();
        var next = Shoot(f, g);
        Assert.NotSame(marked, next);
        f.Step();
        Assert.True(marked.GameObject == null);

        // This copy is made straight from the template, so no generator stands behind it to take
        // it back, and Retire has to end in destruction.
        var placed = Gutil.InstanceGameObject(ParticleGenerator.TemplatePath, f.Level.Transform)!;
        DynamicParticle.Retire(placed);
        f.Step();
        Assert.True(placed == null);
    }

    /// <summary>What a drop's life or a level may change on it, undone when it is shown again.</summary>
    public static TheoryData<string> Lives => new() { "gas", "lava", "oil", "shrunk and stretched", "marked by a level" };

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_drop_shown_again_starts_exactly_as_a_new_copy_does(string life)
    {
        using var f = new LevelFixture();
        var reusing = Generator(f, "Reusing", -3f);
        var fresh = Generator(f, "Fresh", 3f);
        // With all four spread limits at 0 and one force for both, the two generators push their
        // drops alike, so any later difference comes from the reuse.
        foreach (var g in new[] { reusing, fresh }) { g.min = g.max = g.minY = g.maxY = 0f; g.particleForce = new Vector2(0, -30); }

        var old = Shoot(f, reusing);
        var oldBody = old.GetComponent<Rigidbody2D>()!;
        switch (life)
        {
            case "gas": old.SetState(DynamicParticle.STATES.GAS); break;
            case "lava": old.SetState(DynamicParticle.STATES.LAVA); break;
            case "oil": old.SetState(DynamicParticle.STATES.Oil); break;
            case "shrunk and stretched": old.ChangeScale = true; old.SetLifeTime(1f); break;
            case "marked by a level":
                // These are changes a level makes from outside, through the tag, the body and a
                // public flag, rather than through SetState.
                old.IsDestory = false;
                old.GameObject.Tag = "Untagged";
                oldBody.bodyType = RigidbodyType2D.Kinematic;
                oldBody.gravityScale = 3f;
                break;
        }
        f.Step(40);
        // The push is added right before the drop retires, with no frame between, to see whether
        // it leaks into the next life.
        oldBody.AddForce(new Vector2(500, 0));
        DynamicParticle.Retire(old.GameObject);
        f.Step();
        Assert.False(old.GameObject.ActiveSelf);

        var again = Shoot(f, reusing);
        // Last under its parent, as a new copy is.
        Assert.Equal(f.Level.Transform.ChildCount - 1, again.Transform.GetSiblingIndex());
        // The generator is called directly because the Shoot helper may step frames, and the
        // reused drop would then be older than the new one when they are compared. It also has to
        // come after the sibling check: both drops share a parent, and the new one takes the last
        // place.
        var made = fresh.Shoot();
        Assert.Same(old, again);
        Assert.NotNull(made);
        AssertSameStart(made!.GameObject, again.GameObject);

        // The same pushes from the same start: both fall alike (a push left from the old life would show).
        f.Step(30);
        var moved = again.Transform.Position - reusing.Transform.Position;
        var movedFresh = made.Transform.Position - fresh.Transform.Position;
        Assert.True(Vector3.Distance(moved, movedFresh) < 1e-3f, $"reused moved {moved}, a new one {movedFresh}");
    }

    /// <summary>Tags, layers, local poses and every public field of every component match (references by where they point in the drop).</summary>
    private static void AssertSameStart(GameObject expected, GameObject actual)
    {
        Assert.Equal(expected.Tag, actual.Tag);
        Assert.Equal(expected.Layer, actual.Layer);
        Assert.Equal(expected.ActiveSelf, actual.ActiveSelf);
        Assert.Equal(expected.Transform.LocalScale, actual.Transform.LocalScale);
        Assert.Equal(expected.Transform.LocalRotation, actual.Transform.LocalRotation);
        var a = expected.Components.ToList();
        var b = actual.Components.ToList();
        // Component order counts too, since the loop below pairs the two lists by index.
        Assert.Equal(a.Select(c => c.GetType()), b.Select(c => c.GetType()));
        for (int i = 0; i < a.Count; i++)
        {
            // Transforms are skipped because the two drops start at different generators; scale
            // and rotation were compared above.
            if (a[i] is Transform) continue;
            Assert.Equal(a[i].Enabled, b[i].Enabled);
            // Walks up from the concrete type and stops before Component, reading at each level
            // only the fields declared there, so that inherited fields are read once.
            for (var t = a[i].GetType(); t != typeof(Component); t = t.BaseType!)
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                {
                    object? x = field.GetValue(a[i]), y = field.GetValue(b[i]);
                    // Two equal drops still hold different component objects, so a reference is
                    // replaced by its path from the drop's own root. If just one side is null, the
                    // values stay as they are and the comparison fails.
                    if (x is Component cx && y is Component cy) (x, y) = (cx.Transform.PathFrom(expected.Transform), cy.Transform.PathFrom(actual.Transform));
                    // Collections are compared element by element, since two separate lists are
                    // not equal as objects. Strings are sequences as well but already compare by
                    // value.
                    bool same = x is System.Collections.IEnumerable xs && y is System.Collections.IEnumerable ys && x is not string
                        ? xs.Cast<object?>().SequenceEqual(ys.Cast<object?>())
                        : Equals(x, y);
                    Assert.True(same, $"{t.Name}.{field.Name}: a new drop has {x}, the reused one {y}");
                }
        }
        if (actual.GetComponent<Rigidbody2D>() is { } body) Assert.Equal(expected.GetComponent<Rigidbody2D>()!.Velocity, body.Velocity);
        for (int i = 0; i < expected.Transform.ChildCount; i++)
            AssertSameStart(expected.Transform.GetChild(i).GameObject, actual.Transform.GetChild(i).GameObject);
    }

    [Fact]
    public void A_pool_hands_out_its_oldest_drop_first_skips_destroyed_ones_and_holds_a_drop_caught_twice_once()
    {
        // Put hides the object and ignores one it already holds, so four calls leave a count of 3.
        using var f = new LevelFixture();
        GameObject Drop(string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(f.Level.Transform, false);
            return go;
        }
        var pool = new DropPool();
        GameObject first = Drop("First"), gone = Drop("Gone"), last = Drop("Last");
        pool.Put(first);
        pool.Put(first);
        pool.Put(gone);
        pool.Put(last);
        Assert.Equal(3, pool.Count);
        Assert.False(first.ActiveSelf);
        EngineObject.Destroy(gone);
        // Destroy takes effect with the frame step, so the pool still holds an entry for the dead
        // object, and Take has to pass over it to reach the last drop.
        f.Step();
        Assert.Same(first, pool.Take());
        Assert.Same(last, pool.Take());
        Assert.Null(pool.Take());
    }
}
