/*
 * Runs particle systems in fixed steps of 0.01 s and checks how many particles live, where they
 * are and what mesh they give. MakeSystem prepares a system on an inactive object and activates it
 * once the test's settings are in; Run then turns seconds into whole steps. Tests switch on just
 * the emission they measure, and often give particles a long life so that the live count equals
 * the number emitted. The last two tests are about random numbers: the same seed repeats the
 * particles, and the warm-up draws nothing from the running world.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Effects;

public class ParticleSystemTests
{
    private const float Dt = 0.01f;

    private static ParticleSystem MakeSystem(Action<ParticleSystem> setup)
    {
        var go = new GameObject("Effect", rect: true);
        // Inactive during setup, so the system does not start with default settings. The test that
        // turns playOnAwake off depends on this order.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        // Default emission and speed are switched off: particles come only from what the test
        // adds, and stay put unless it gives them speed or gravity.
        ps.rateOverTime = 0f;
        ps.startSpeed = 0f;
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    private static void Run(Runtime rt, float seconds)
    {
        // Rounded, because a float quotient can land just under a whole number and a plain cast
        // would then lose a step.
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++) rt.Step(Dt);
    }

    [Theory]
    [InlineData(1.0f, 0f, 1.0f)]
    [InlineData(0.5f, 1.5f, 1.5f)]
    [InlineData(2.0f, 1.0f, 2.0f)] // an upper end below the constant leaves it constant
    public void Lifetime_is_the_longest_particle_life_and_all_particles_are_gone_after_it(float min, float max, float expected)
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p =>
        {
            p.looping = false; p.duration = 0.05f;
            p.startLifetime = min; p.startLifetimeMax = max;
            p.bursts.Add(new ParticleBurst(0f, 40));
        });

        // The upper end counts only when it lies above the constant: 0.5 and 1.5 give 1.5, but 2
        // and 1 give 2.
        Assert.Equal(expected, ps.Lifetime);
        rt.Step(Dt);
        Assert.Equal(40, ps.ParticleCount);
        // One step has already run, so this ends one step short of the shortest life: for 1 s, 1 +
        // 98 steps, or 0.99 s.
        Run(rt, min - 2 * Dt);
        Assert.Equal(40, ps.ParticleCount);
        // Brings the total to two steps past the longest life: 1.52 s when that life is 1.5 s.
        Run(rt, expected - min + 3 * Dt);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.False(ps.IsPlaying);
    }

    /// <summary>
    /// The times 0.3, 0.7 and 2.3 s keep clear of the burst moments, so rounding in the summed
    /// steps cannot push a burst across the end of the run.
    /// </summary>
    public static TheoryData<bool, float, int> BurstCases => new()
    {
        { false, 0.3f, 5 },
        { false, 0.7f, 12 },
        { false, 3.0f, 12 },   // a non-looping system fires its bursts once
        { true, 2.3f, 29 },    // 5 + 7, 5 + 7, 5
    };

    [Theory]
    [MemberData(nameof(BurstCases))]
    public void Bursts_emit_exactly_their_counts_once_a_cycle(bool looping, float seconds, int expected)
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p =>
        {
            // A life of 100 s outlasts the run, so the live count is the number emitted.
            p.looping = looping; p.duration = 1f; p.startLifetime = 100f;
            p.bursts.Add(new ParticleBurst(0f, 5));
            p.bursts.Add(new ParticleBurst(0.5f, 7));
        });
        Run(rt, seconds);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(30f)]
    [InlineData(7f)]
    public void Rate_over_time_emits_rate_times_duration(float rate)
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p => { p.looping = false; p.duration = 1f; p.startLifetime = 100f; p.rateOverTime = rate; });
        // Runs half a second past the duration, so emission that failed to end would show: a rate
        // of 7 would give about 10 instead of 7.
        Run(rt, 1.5f);
        Assert.Equal((int)rate, ps.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_particles_live_out_their_lives()
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p => { p.looping = true; p.startLifetime = 1f; p.rateOverTime = 100f; });
        Run(rt, 0.5f);
        int before = ps.ParticleCount;
        Assert.True(before > 0);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        // At 0.7 s even the oldest particle is younger than its life of 1 s, so an unchanged count
        // means that none was added and none removed.
        Run(rt, 0.2f);
        Assert.Equal(before, ps.ParticleCount);
        Assert.True(ps.IsAlive);

        // Now at 1.7 s; the last particles were born by 0.5 s and are gone by about 1.5 s.
        Run(rt, 1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void A_non_looping_system_stops_emitting_after_its_duration_and_ends_when_its_particles_die()
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p => { p.looping = false; p.duration = 0.5f; p.startLifetime = 0.3f; p.rateOverTime = 40f; });
        // Just past the duration of 0.5 s. Particles born after about 0.22 s still live, so the
        // system plays on without emitting.
        Run(rt, 0.52f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        int alive = ps.ParticleCount;
        Run(rt, 0.1f);
        Assert.True(ps.ParticleCount < alive);
        // The total is now 0.87 s, past the 0.8 s at which the last particle can die.
        Run(rt, 0.25f);
        Assert.False(ps.IsAlive);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Clear_removes_particles_and_play_restarts_a_finished_system()
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p => { p.looping = false; p.duration = 0.1f; p.startLifetime = 5f; p.bursts.Add(new ParticleBurst(0f, 3)); });
        Run(rt, 0.2f);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        // The duration of 0.1 s is over, so Play has to start the cycle anew for the burst at time
        // 0 to fire again. The count is 3 and not 6 because of the Clear before it.
        ps.Play();
        Run(rt, 0.05f);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void Without_play_on_awake_nothing_is_emitted_until_play()
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p => { p.playOnAwake = false; p.rateOverTime = 100f; });
        Run(rt, 0.5f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        Run(rt, 0.1f);
        Assert.True(ps.ParticleCount > 0);
    }

    [Fact]
    public void Gravity_pulls_in_canvas_units_at_a_hundred_per_world_unit()
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p =>
        {
            p.gravityModifier = 1f; p.startLifetime = 10f; p.shapeRadius = 0f;
            p.bursts.Add(new ParticleBurst(0f, 1));
        });
        rt.Step(Dt);
        Run(rt, 1f);
        float y = ps.ParticlePositions.Single().Y;
        // Free fall for 1 s at 9.81 × 100 units gives 0.5 × 981 = 490.5 downwards. The 5 % margin,
        // about 466 to 515, allows for the error of moving in steps.
        Assert.InRange(y, -0.5f * 981f * 1.05f, -0.5f * 981f * 0.95f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 0f)]
    [InlineData(ParticleSimulationSpace.World, 500f)]
    public void World_space_particles_stay_behind_when_the_emitter_moves(ParticleSimulationSpace space, float expectedLocalX)
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p =>
        {
            p.simulationSpace = space; p.look = ParticleLook.Square; p.startLifetime = 10f;
            p.shapeRadius = 0f; p.bursts.Add(new ParticleBurst(0f, 1));
        });
        // The particle is born with the emitter at x = 500, which then goes back to 0. Mesh
        // positions are relative to the emitter, so a local particle comes back with it while a
        // world one shows at 500.
        ps.Transform.LocalPosition = new Vector3(500f, 0, 0);
        rt.Step(Dt);
        ps.Transform.LocalPosition = Vector3.Zero;
        var mesh = new Mesh2D();
        ps.BuildMesh(mesh);
        var centre = mesh.Positions.Aggregate(Vector2.Zero, (a, b) => a + b) / mesh.VertexCount;
        Assert.Equal(expectedLocalX, centre.X, 2);
    }

    [Theory]
    [InlineData(ParticleLook.Square, 4)]
    [InlineData(ParticleLook.Circle, 13)]
    public void Each_particle_draws_one_tinted_shape_of_its_size(ParticleLook look, int verticesPerParticle)
    {
        using var rt = new Runtime(seed: 1);
        var ps = MakeSystem(p =>
        {
            p.look = look; p.startSize = 20f; p.startColor = Color.Red; p.startLifetime = 1f;
            p.shapeRadius = 0f; p.colorOverLifetime = true; p.bursts.Add(new ParticleBurst(0f, 3));
        });
        rt.Step(Dt);
        // Half of the 1 s life has passed, so the fade over lifetime leaves an alpha near 0.5.
        Run(rt, 0.5f);
        var mesh = new Mesh2D();
        ps.BuildMesh(mesh);

        Assert.Equal(3 * verticesPerParticle, mesh.VertexCount);
        // With shape radius 0 the particles sit on the origin, so a size of 20 reaches at most 10
        // along either axis.
        Assert.All(mesh.Positions, p => Assert.InRange(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)), 0f, 10.001f));
        Assert.All(mesh.Colors, c => { Assert.Equal(1f, c.r); Assert.Equal(0f, c.g); Assert.InRange(c.a, 0.45f, 0.55f); });
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector2[] Positions()
        {
            using var rt = new Runtime(seed: 7);
            // The speed range and the circle shape make the result depend on random draws;
            // constant settings would match under different seeds too.
            var ps = MakeSystem(p => { p.startLifetime = 10f; p.startSpeed = 100f; p.startSpeedMax = 300f; p.rateOverTime = 50f; p.shape = ParticleShape.Circle; });
            Run(rt, 0.5f);
            // Copied out before the using disposes the runtime.
            return ps.ParticlePositions.ToArray();
        }
        Assert.Equal(Positions(), Positions());
    }

    [Fact]
    public void The_warm_up_leaves_the_running_world_and_its_random_numbers_alone()
    {
        using var warmed = new Runtime(seed: 7);
        ParticleSystem.WarmUp();
        // This has to be the first number of seed 7, as the untouched runtime below draws it; a
        // draw taken by the warm-up would shift it.
        float afterWarmUp = warmed.Random.Range(0f, 1f);
        Assert.Empty(warmed.Roots);
        // Closed by hand before the second runtime opens. The using disposes it again at the end
        // of the test, so Dispose has to bear a second call.
        warmed.Dispose();

        using var untouched = new Runtime(seed: 7);
        Assert.Equal(untouched.Random.Range(0f, 1f), afterWarmUp);
    }
}
