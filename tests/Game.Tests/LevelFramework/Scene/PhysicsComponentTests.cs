/*
 * Checks the physics components of a level by running real frames: liquid particles and their
 * generator, a steady push, an explosion and a trigger relay. Each test builds its objects under
 * the fixture's level, steps the simulation, then reads states, velocities or the contacts the
 * level recorded. Where gravity would blur the numbers, it is set to zero after the fixture is
 * made. Frames last 0.01 s, which the step counts and expected ranges rely on.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Scene;

public class PhysicsComponentTests
{
    /// <summary>
    /// Rounds before the cast, because the float division can land just under a whole number and a
    /// plain cast would then drop a frame.
    /// </summary>
    private static void Run(LevelFixture f, float seconds) => f.Step((int)MathF.Round(seconds / 0.01f));

    [Fact]
    public void Water_touching_lava_turns_to_gas_and_a_water_trigger_swallows_particles()
    {
        using var f = new LevelFixture();
        var lavaGo = Gutil.InstanceGameObject("LiquidPhysics/DynamicParticle", f.Level.Transform)!;
        lavaGo.Transform.Position = new Vector3(0, -1, 0);
        var lava = lavaGo.GetComponent<DynamicParticle>()!;
        // Turning off IsDestory and making the body kinematic keeps the lava in place, so the
        // water half a unit above falls onto it.
        lava.IsDestory = false;
        lava.SetState(DynamicParticle.STATES.LAVA);
        lavaGo.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        var waterGo = Gutil.InstanceGameObject("LiquidPhysics/DynamicParticle", f.Level.Transform)!;
        waterGo.Transform.Position = new Vector3(0, -0.5f, 0);
        var water = waterGo.GetComponent<DynamicParticle>()!;
        water.IsDestory = false;
        Assert.Equal(DynamicParticle.STATES.WATER, water.currentState);
        float life = water.particleLifeTime;
        Assert.True(f.SecondsUntil(() => water.currentState == DynamicParticle.STATES.GAS, 2f) < 2f);
        Assert.Equal(DynamicParticle.STATES.LAVA, lava.currentState);
        // Turning to gas halves the remaining setting of particleLifeTime, moves the particle to
        // the Gas layer and removes its gravity, while the lava stays lava.
        Assert.Equal(life / 2, water.particleLifeTime);
        Assert.Equal(Layers.NameToLayer("Gas"), waterGo.Layer);
        Assert.Equal(0f, waterGo.GetComponent<Rigidbody2D>()!.gravityScale);

        var pool = new GameObject("Pool", rect: true) { Tag = "water" };
        pool.Transform.SetParent(f.Level.Transform, false);
        // The pool stands at x 3, clear of the lava at x 0, so the new drop meets only the
        // trigger. No generator shot this drop, so being swallowed destroys it.
        pool.Transform.Position = new Vector3(3, -3, 0);
        pool.RectTransform!.SizeDelta = new Vector2(200, 100);
        pool.AddComponent<BoxCollider2D>().isTrigger = true;
        var drop = Gutil.InstanceGameObject("LiquidPhysics/DynamicParticle", f.Level.Transform)!;
        drop.Transform.Position = new Vector3(3, -2, 0);
        Assert.True(f.SecondsUntil(() => drop == null, 2f) < 2f);
    }

    [Fact]
    public void Set_state_with_the_current_state_does_nothing_and_a_particle_dies_at_the_end_of_its_life()
    {
        using var f = new LevelFixture();
        var go = Gutil.InstanceGameObject("LiquidPhysics/DynamicParticle", f.Level.Transform)!;
        var p = go.GetComponent<DynamicParticle>()!;
        p.ChangeScale = true;
        p.SetLifeTime(1f);
        f.Step(50);
        float started = p.startTime;
        // The particle is already water, so startTime must not restart. If it did, the particle
        // would outlive the 60 frames below.
        p.SetState(DynamicParticle.STATES.WATER);
        Assert.Equal(started, p.startTime);
        // After 50 frames half of the 1 s life is gone, and the scale has shrunk to about half.
        // The next 60 frames pass the end of that life.
        Assert.InRange(go.Transform.LocalScale.X, 0.3f, 0.7f);
        f.Step(60);
        Assert.True(go == null);
    }

    [Fact]
    public void A_generator_shoots_at_most_once_per_interval_and_once_a_frame()
    {
        using var f = new LevelFixture();
        var gen = new GameObject("Tap", rect: true);
        gen.Transform.SetParent(f.Level.Transform, false);
        var g = gen.AddComponent<ParticleGenerator>();
        g.particlesParent = f.Level.Transform;
        g.PARTICLE_LIFETIME = 10f;
        Assert.NotNull(g.Shoot());
        // The second call comes in the same frame, so the interval has not passed and nothing is
        // shot.
        Assert.Null(g.Shoot());
        g.isAutoShoot = true;
        // 100 frames at one shot in three give about 33 drops, plus the one shot by hand. The
        // lifetime of 10 s keeps any from ending before the count.
        f.Step(100);
        int made = f.Level.GetComponentsInChildren<DynamicParticle>().Length;
        // 0.025 s apart, strictly: every third 0.01 s frame.
        Assert.InRange(made, 33, 35);
    }

    /// <summary>
    /// Only whether sideways is 0 matters: for any other value the test expects the X velocity to
    /// equal the Y velocity.
    /// </summary>
    [Theory]
    [InlineData(GameState.Gaming, 50f)]
    [InlineData(GameState.Win, 0f)]
    public void A_pushed_body_loses_its_sideways_push_behind_the_menus(GameState state, float sideways)
    {
        using var f = new LevelFixture();
        Physics2D.Gravity = Vector2.Zero;
        var go = new GameObject("Cart", rect: true);
        go.Transform.SetParent(f.Level.Transform, false);
        go.RectTransform!.SizeDelta = new Vector2(100, 100);
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>();
        var push = go.AddComponent<AddForce>();
        // Equal parts on both axes make X and Y speeds match unless the sideways part is taken
        // away; the upward part has to remain in both states.
        push.force = new Vector2(1, 1);
        f.State = state;
        f.Step();
        float mass = body.Mass;
        f.Step(49);
        var v = body.Velocity;
        Assert.True(v.Y > 0f);
        Assert.Equal(sideways == 0f ? 0f : v.Y, v.X, 3);
    }

    [Fact]
    public void An_explosion_throws_boom_bodies_outwards_faster_near_the_centre_and_again_on_a_second_blast()
    {
        using var f = new LevelFixture();
        Physics2D.Gravity = Vector2.Zero;
        Rigidbody2D Crate(float x)
        {
            var go = new GameObject("Crate", rect: true) { Layer = Layers.NameToLayer("Boom") };
            go.Transform.SetParent(f.Level.Transform, false);
            go.Transform.Position = new Vector3(x, 0, 0);
            go.RectTransform!.SizeDelta = new Vector2(20, 20);
            var b = go.AddComponent<Rigidbody2D>();
            b.gravityScale = 0f;
            go.AddComponent<BoxCollider2D>();
            return b;
        }
        // The expected speeds fit 10 minus the distance, pointing away from the bomb: 9 at
        // distance 1 and -6 at distance 4 on the left. The crate at 12 is out of reach and stays
        // still.
        var near = Crate(1); var far = Crate(-4); var outside = Crate(12);
        var bomb = new GameObject("Bomb", rect: true);
        bomb.Transform.SetParent(f.Level.Transform, false);
        var blast = bomb.AddComponent<AddExplosion>();
        f.Step(2);
        blast.AddExplosionRange();
        Assert.Equal(9f, near.Velocity.X, 2);
        Assert.Equal(-6f, far.Velocity.X, 2);
        Assert.Equal(0f, outside.Velocity.X);
        // The crates start with a gravityScale of 0, so the 1 read here was set by the blast.
        Assert.Equal(1f, near.gravityScale);
        blast.AddExplosionRange();
        // Each blast lists the two crates in reach again, so two blasts give 4 entries.
        Assert.Equal(4, blast.listRangeObj.Count);
        Assert.Equal(blast.GetRandomPoint(Vector3.Zero), blast.GetRandomPoint(Vector3.Zero));
    }

    [Fact]
    public void A_trigger_relay_on_a_person_forwards_every_matching_contact_to_the_level_with_the_persons_object()
    {
        using var f = new LevelFixture();
        var p = f.Person(new Vector3(0, -2, 0));
        var sensor = p.moveRoot!;
        var capsule = sensor.GetComponent<CapsuleCollider2D>()!;
        capsule.isTrigger = true;
        p.IsUseGravity = true;
        var relay = sensor.AddComponent<OnTriggerEvent2d>();
        relay.compareTag = "wood";
        // The relay sits on the sensor, but the listener belongs to the person, so the level has
        // to receive the person's object and not the sensor's.
        relay.action!.AddListener(p.OnTriggerEnterEvent2D);
        GameObject Log(string tag, float y)
        {
            var go = new GameObject("Log", rect: true) { Tag = tag };
            go.Transform.SetParent(f.Level.Transform, false);
            go.Transform.Position = new Vector3(0, y, 0);
            go.RectTransform!.SizeDelta = new Vector2(40, 40);
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>();
            return go;
        }
        Log("wood", 0.5f);
        // The stone log shares its start with a wood one, so the tag alone decides that it is not
        // reported. The third log starts higher and arrives later, which shows that the relay
        // keeps forwarding after its first contact.
        Log("stone", 0.5f);
        Log("wood", 2.5f);
        Run(f, 1.5f);
        Assert.Equal(2, f.Level.triggers.Count);
        Assert.All(f.Level.triggers, t => Assert.Same(p.GameObject, t.obj));
    }
}
