/*
 * Tests three helpers: ScrollRotate, which turns finger movement round a centre into an angle;
 * RotateTasks, which turns objects step by step over several ticks; and LiquidEmitter, which lets
 * out particles and takes them back into a pool. OnCircle, Circle and Rotator serve the scroll
 * tests by simulating a finger on a circle. Counter-clockwise is positive for the sweep, while the
 * counting forms add up clockwise movement. The emitter tests depend on frames of 0.01 s, so their
 * frame counts stand for times.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Toolkit;

public class RotationAndLiquidTests
{
    private static Vector3 OnCircle(float degrees, float r = 2f) =>
        new(r * MathF.Cos(degrees * Mathf.Deg2Rad), r * MathF.Sin(degrees * Mathf.Deg2Rad), 0);

    /// <summary>
    /// Splits the sweep into small moves and adds up what StepTo reports. A single move from 0 to
    /// 270 degrees would look the same as one to -90; 36 moves of 7.5 degrees leave no doubt about
    /// the direction.
    /// </summary>
    private static float Circle(ScrollRotate s, float from, float to, int steps = 36)
    {
        float sum = 0;
        for (int i = 0; i < steps; i++)
            sum += s.StepTo(OnCircle(from + (to - from) * i / steps), OnCircle(from + (to - from) * (i + 1) / steps));
        return sum;
    }

    private static ScrollRotate Rotator(ScrollRotateForm form)
    {
        var centre = new GameObject("Centre", rect: true);
        var turned = new GameObject("Turned", rect: true);
        return new ScrollRotate { form = form, centre = centre.Transform, turned = turned.Transform };
    }

    [Theory]
    [InlineData(0f, 270f, 270f)]
    [InlineData(90f, -90f, -180f)]
    [InlineData(0f, 360f, 360f)]
    public void The_turn_form_follows_the_angle_swept_counter_clockwise_positive(float from, float to, float swept)
    {
        using var rt = new Runtime(1);
        var s = Rotator(ScrollRotateForm.Turn);
        Assert.Equal(swept, Circle(s, from, to), 1);
        // Compared as a difference between angles, because a local angle wraps: a sweep of 360
        // reads as 0 and one of -180 as 180.
        Assert.Equal(0f, Mathf.DeltaAngle(swept, s.turned!.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void A_finger_at_the_centre_turns_nothing()
    {
        using var rt = new Runtime(1);
        var s = Rotator(ScrollRotateForm.Turn);
        // The finger ends about 0.07 from the centre, where its angle means little, so the move is
        // ignored.
        Assert.Equal(0f, s.StepTo(OnCircle(0), new Vector3(0.05f, 0.05f, 0)));
        Assert.Equal(0f, s.turned!.LocalEulerAngles.Z);
    }

    [Fact]
    public void Turn_and_count_ignores_counter_clockwise_and_locks_at_two_clockwise_rounds()
    {
        using var rt = new Runtime(1);
        var s = Rotator(ScrollRotateForm.TurnAndCount);
        s.countLimit = 720f;
        s.goal = r => r.totalAngle >= 720f;
        int rewards = 0;
        s.onGoal = () => rewards++;
        // Half a round counter-clockwise neither counts nor turns, and it leaves no debt for the
        // clockwise rounds to make up.
        Circle(s, 0, 180);
        Assert.Equal(0f, s.totalAngle);
        Assert.Equal(0f, s.turned!.LocalEulerAngles.Z);
        // Eighty moves of 10 degrees go 80 past the limit. The total stops at 720, the rotator
        // locks, and the remaining moves do not bring a second reward.
        Circle(s, 0, -800, 80);
        Assert.True(s.locked);
        Assert.Equal(720f, s.totalAngle);
        Assert.Equal(1, rewards);
        Assert.Equal(0f, s.StepTo(OnCircle(0), OnCircle(-30)));
    }

    [Fact]
    public void Count_and_set_and_count_and_scrub_follow_the_count()
    {
        using var rt = new Runtime(1);
        var set = Rotator(ScrollRotateForm.CountAndSet);
        Circle(set, 0, -90, 9);
        Assert.Equal(90f, set.totalAngle, 1);
        // A count of 90 clockwise sets the angle to -90, which reads as 270.
        Assert.Equal(270f, set.turned!.LocalEulerAngles.Z, 1);

        var go = new GameObject("Lens", rect: true);
        var spine = go.AddComponent<SkeletonGraphic>();
        spine.skeletonDataPath = "Spine/npc1/npc1_SkeletonData";
        spine.startingAnimation = "idle";
        var scrub = Rotator(ScrollRotateForm.CountAndScrub);
        scrub.scrubSpine = spine;
        scrub.countLimit = 720f;
        Circle(scrub, 0, -90, 9);
        var entry = spine.AnimationState!.GetCurrent(0)!;
        // A count of 90 stands for 0.5 s of the animation, wrapped by its duration; start and end
        // are equal, so the frame is held.
        Assert.Equal(0.5f % entry.Animation.Duration, entry.AnimationStart, 2);
        Assert.Equal(entry.AnimationStart, entry.AnimationEnd);
        Circle(scrub, 0, 360, 36);
        // A whole round back is more than the 90 counted, and the count stops at 0 and does not go
        // negative.
        Assert.Equal(0f, scrub.totalAngle);
    }

    [Theory]
    [InlineData(true, -180f)]
    [InlineData(false, 180f)]
    public void Two_clicks_while_turning_add_up_and_only_the_second_callback_runs(bool wrapped, float total)
    {
        using var rt = new Runtime(1);
        var tasks = new RotateTasks(5f, wrapped);
        var wheel = new GameObject("Wheel", rect: true).Transform;
        var calls = new List<string>();
        float step = total / 2;
        tasks.CreateRotateTask(1, wheel, step, () => calls.Add("first"));
        tasks.TickRotateTask(0.01f);
        // The same id as the turn still running: the new step is added to its target, and the new
        // callback takes the place of the first.
        tasks.CreateRotateTask(1, wheel, step, () => calls.Add("second"));
        for (int i = 0; i < 500 && calls.Count == 0; i++) tasks.TickRotateTask(0.01f);
        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(Mathf.Repeat(total, 360f), wheel.LocalEulerAngles.Z, 2);
        tasks.CreateRotateTask(1, wheel, step, () => calls.Add("third"));
        for (int i = 0; i < 500 && calls.Count == 1; i++) tasks.TickRotateTask(0.01f);
        // One more step makes one and a half times the total: -270 reads as 90 and 270 stays 270,
        // so the earlier turns left no error behind.
        Assert.Equal(Mathf.Repeat(total * 1.5f, 360f), wheel.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(-119f, 5)]
    [InlineData(-90f, 6)]
    [InlineData(119f, 5)]
    public void In_the_wrapped_form_every_turn_ends_also_past_a_full_turn(float step, int turns)
    {
        using var rt = new Runtime(1);
        var tasks = new RotateTasks(5f, wrapped: true);
        var knob = new GameObject("Knob", rect: true).Transform;
        int done = 0;
        for (int turn = 1; turn <= turns; turn++)
        {
            tasks.CreateRotateTask(1, knob, step, () => done++);
            // The limit of 1000 ticks makes a turn that never arrives fail with its number instead
            // of hanging the test. Five steps of -119 reach -595, so the target passes a full turn
            // on the way.
            for (int i = 0; i < 1000 && done < turn; i++) tasks.TickRotateTask(0.01f);
            Assert.True(done == turn, $"turn {turn} never ended");
            Assert.Equal(0f, Mathf.DeltaAngle(step * turn, knob.LocalEulerAngles.Z), 2);
        }
    }

    [Fact]
    public void An_emitter_makes_new_particles_until_some_come_back_then_reuses_the_oldest_returned()
    {
        using var rt = new Runtime(1);
        var proto = new GameObject("Drop", rect: true);
        proto.AddComponent<Rigidbody2D>();
        var nozzle = new GameObject("Nozzle", rect: true);
        var emitter = nozzle.AddComponent<LiquidEmitter>();
        emitter.particleTemplate = proto;
        emitter.spawnSpeed = 0.1f;
        emitter.counting = true;
        emitter.maxCount = 2;
        emitter.triggerObject = new GameObject("Full", rect: true);
        emitter.triggerObject.SetActive(false);
        emitter.StartSpawn();
        for (int i = 0; i < 25; i++) rt.Step(0.01f);
        // Particles come at about 0, 0.1 and 0.2 s, so 25 frames give three. That also reaches
        // maxCount, which shows the trigger object.
        Assert.Equal(3, nozzle.Transform.ChildCount);
        Assert.True(emitter.triggerObject.ActiveSelf);
        var first = nozzle.Transform.GetChild(0).GameObject;
        var second = nozzle.Transform.GetChild(1).GameObject;
        emitter.Catch(first);
        emitter.Catch(second);
        Assert.False(first.ActiveSelf);
        for (int i = 0; i < 10; i++) rt.Step(0.01f);
        // One more beat passes in these ten frames, and the particle caught first is used again
        // before the second.
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        emitter.StopSpawn();
        for (int i = 0; i < 50; i++) rt.Step(0.01f);
        // Half a second would bring about five beats. One could reuse the second particle, but the
        // others would add children, so a count of 3 shows that spawning has stopped.
        Assert.Equal(3, nozzle.Transform.ChildCount);
    }

    [Fact]
    public void An_emitter_on_a_levels_own_schedule_emits_from_its_pool_only_and_an_empty_pool_only_skips_a_beat()
    {
        using var rt = new Runtime(1);
        var nozzle = new GameObject("Nozzle", rect: true);
        for (int i = 0; i < 2; i++) new GameObject("Drop" + i, rect: true).Transform.SetParent(nozzle.Transform, false);
        var emitter = nozzle.AddComponent<LiquidEmitter>();
        // Prefill takes the nozzle's existing children into the pool. No template is set, so Emit
        // can only hand out these two and returns false when they are used up.
        emitter.Prefill();
        Assert.True(emitter.Emit());
        Assert.True(emitter.Emit());
        Assert.False(emitter.Emit());
        Assert.Equal(2, nozzle.Transform.ChildCount);
        var back = nozzle.Transform.GetChild(1).GameObject;
        emitter.Catch(back);
        Assert.False(back.ActiveSelf);
        Assert.True(emitter.Emit());
        Assert.True(back.ActiveSelf);
        // Calling Emit directly starts no repeating timer, so the level alone decides when
        // particles come.
        Assert.False(emitter.IsInvoking());
    }

    [Fact]
    public void An_emitter_with_a_count_stops_by_itself()
    {
        using var rt = new Runtime(1);
        var proto = new GameObject("Drop", rect: true);
        var nozzle = new GameObject("Nozzle", rect: true);
        var emitter = nozzle.AddComponent<LiquidEmitter>();
        emitter.particleTemplate = proto;
        emitter.spawnSpeed = 0.05f;
        emitter.maxSpawns = 4;
        emitter.StartSpawn();
        for (int i = 0; i < 100; i++) rt.Step(0.01f);
        // One second at 0.05 s a beat would give about twenty particles; maxSpawns ends it at
        // four.
        Assert.Equal(4, nozzle.Transform.ChildCount);
    }

    [Fact]
    public void The_prefilled_emitter_lets_out_thirty_one_particles()
    {
        using var rt = new Runtime(1);
        var nozzle = new GameObject("Nozzle", rect: true);
        for (int i = 0; i < 40; i++) new GameObject("Drop" + i, rect: true).Transform.SetParent(nozzle.Transform, false);
        var emitter = nozzle.AddComponent<LiquidEmitter>();
        emitter.Prefill();
        Assert.Equal(40, emitter.PoolCount);
        emitter.SpawnPrefilled();
        for (int i = 0; i < 10000; i++) rt.Step(0.01f);
        // A hundred seconds is far longer than needed, so 31 is the emitter's own limit and not a
        // lack of time; the other nine children stay inactive.
        Assert.Equal(31, Enumerable.Range(0, 40).Count(i => nozzle.Transform.GetChild(i).GameObject.ActiveSelf));
    }
}
