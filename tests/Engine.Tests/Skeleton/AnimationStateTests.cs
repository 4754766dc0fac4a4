/*
 * Plays animations on the tracks of an AnimationState and checks which entry is current, which
 * callbacks arrive and in what order. SetAnimation replaces a track's entry and AddAnimation
 * queues one behind it; Update moves time on and raises callbacks, and Apply writes the pose to a
 * Skeleton. The expected numbers rest on the test skeleton: "swing" turns the arm from 0 to 90
 * degrees in one second, "lift" lasts half a second and fires "hit", and "step" fires "begin" at
 * time zero.
 */
namespace Engine.Tests.Skeleton;

public class AnimationStateTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this is asked for again every
    /// time.
    /// </summary>
    private readonly SkeletonData data = TestSkeletons.Arm();

    /// <summary>
    /// Writes the state's callbacks into one list as they arrive, so a test can check the order
    /// between different kinds. It hears only what is raised after it is made, so make it before
    /// the first Update.
    /// </summary>
    private sealed class Recorder
    {
        public readonly List<string> Lines = new();
        public Recorder(AnimationState state)
        {
            state.Start += e => Lines.Add("start " + e.Animation.Name);
            state.Complete += e => Lines.Add("complete " + e.Animation.Name);
            state.End += e => Lines.Add("end " + e.Animation.Name);
            state.Event += (e, ev) => Lines.Add("event " + ev.Name);
        }
        public int Count(string line) => Lines.Count(l => l == line);
    }

    [Fact]
    public void Replacing_an_entry_starts_the_new_one_and_ends_the_old_one_at_the_next_update()
    {
        var state = new AnimationState(data);
        var log = new Recorder(state);
        state.SetAnimation(0, "swing", true);
        state.Update(0.1f);
        log.Lines.Clear();

        state.SetAnimation(0, "step", true);
        // Setting an entry raises nothing by itself; the end of the old one and the start of the
        // new one wait for the next Update.
        Assert.Empty(log.Lines);
        state.Update(0.1f);
        Assert.Equal(["end swing", "start step", "event begin"], log.Lines);
    }

    [Fact]
    public void A_finished_single_pass_holds_its_last_pose_and_does_not_end()
    {
        var state = new AnimationState(data);
        var log = new Recorder(state);
        var skeleton = new Engine.Skeleton(data);
        var entry = state.SetAnimation(0, "swing", false)!;
        // Three seconds is three times the length of "swing", so a pass that wrongly looped would
        // complete more than once.
        for (int i = 0; i < 30; i++) state.Update(0.1f);
        state.Apply(skeleton);

        Assert.True(entry.IsComplete);
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Equal(1, log.Count("complete swing"));
        Assert.Equal(0, log.Count("end swing"));
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Clearing_ends_at_once_and_keeps_the_pose_until_the_setup_pose_is_asked_for()
    {
        var state = new AnimationState(data);
        var log = new Recorder(state);
        var skeleton = new Engine.Skeleton(data);
        state.SetAnimation(0, "swing", true);
        state.SetAnimation(1, "lift", false);
        state.Update(0.5f);
        state.Apply(skeleton);
        log.Lines.Clear();

        state.ClearTracks();
        // Unlike replacing, clearing raises the ends inside the call, in track order, with no
        // Update needed.
        Assert.Equal(["end swing", "end lift"], log.Lines);
        Assert.Null(state.GetCurrent(0));

        state.Update(0.1f);
        // With no entry left, Apply returns false and leaves the skeleton alone, so the arm keeps
        // the 45 degrees of half a swing.
        Assert.False(state.Apply(skeleton));
        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(45f, arm.Rotation, 3);
        skeleton.SetToSetupPose();
        Assert.Equal((0f, 10f, 0f), (arm.Rotation, arm.X, arm.Y));
        Assert.Null(skeleton.FindSlot("hand")!.Attachment);
    }

    [Fact]
    public void An_end_callback_may_set_a_new_animation_on_the_track_it_ends()
    {
        var state = new AnimationState(data);
        var first = state.SetAnimation(0, "lift", false)!;
        // This runs while ClearTrack is still at work. If the track were emptied after the
        // callback instead of before it, the new entry would be lost.
        first.End += _ => state.SetAnimation(0, "swing", true);
        state.Update(0.1f);
        state.ClearTrack(0);
        Assert.Equal("swing", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_complete_callback_that_replaces_its_entry_stops_that_entry_reporting()
    {
        var state = new AnimationState(data);
        int completes = 0;
        var entry = state.SetAnimation(0, "swing", true)!;
        // The step below passes three loop ends, but the entry is off its track after the first,
        // so the other two must not be reported.
        entry.Complete += _ => { completes++; state.SetAnimation(0, "lift", false); };
        state.Update(3.5f);   // three loop ends in one step
        Assert.Equal(1, completes);
        Assert.Equal("lift", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_queued_entry_takes_over_when_the_current_single_pass_completes()
    {
        var state = new AnimationState(data);
        var log = new Recorder(state);
        state.SetAnimation(0, "lift", false);
        var queued = state.AddAnimation(0, "swing", true, 0)!;
        state.Update(0.4f);
        Assert.Equal("lift", state.GetCurrent(0)!.Animation.Name);

        // "lift" ends at 0.5 and the time is now 0.6; the 0.1 left over goes to the queued entry,
        // so no time is lost at the change.
        state.Update(0.2f);
        Assert.Same(queued, state.GetCurrent(0));
        Assert.Equal(0.1f, queued.TrackTime, 4);
        Assert.Equal(["start lift", "event hit", "complete lift", "end lift", "start swing"], log.Lines);
    }

    [Theory]
    [InlineData(1.3f, 0f, 2.0f)]    // a looping current hands over at the end of the loop it is in
    [InlineData(0.2f, 0f, 1.0f)]
    [InlineData(0.2f, 0.5f, 0.5f)]  // a positive delay counts from the previous entry's start
    [InlineData(0.2f, -0.25f, 0.75f)]
    public void A_queued_entry_after_a_loop_waits_for_its_turn(float currentTime, float delay, float expectedTakeOver)
    {
        var state = new AnimationState(data);
        var current = state.SetAnimation(0, "swing", true)!;
        current.TrackTime = currentTime;
        var queued = state.AddAnimation(0, "lift", false, delay)!;
        // Delay is stored as a time on the current entry's track. At 1.3 with no delay the
        // one-second loop ends at 2.0; a delay of -0.25 at 0.2 gives 1.0 - 0.25 = 0.75.
        Assert.Equal(expectedTakeOver, queued.Delay, 4);

        // Stops 0.01 before the change and then steps 0.01 past it, so rounding cannot decide the
        // result.
        state.Update(expectedTakeOver - currentTime - 0.01f);
        Assert.Same(current, state.GetCurrent(0));
        state.Update(0.02f);
        Assert.Same(queued, state.GetCurrent(0));
    }

    [Fact]
    public void Adding_to_an_empty_track_plays_at_once_and_setting_drops_the_queue()
    {
        var state = new AnimationState(data);
        var added = state.AddAnimation(0, "lift", false, 0)!;
        Assert.Same(added, state.GetCurrent(0));
        state.AddAnimation(0, "swing", true, 0);
        state.SetAnimation(0, "step", false);
        // Long enough for the queued "swing" to have taken over, had setting "step" not dropped
        // it.
        state.Update(3f);
        Assert.Equal("step", state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// Twelve steps of 0.25 land exactly on 3.0, and that third loop end counts; three steps of 0.3
    /// stop at 0.9, short of the first.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 12, 3)]  // small steps through three loops
    [InlineData(2.5f, 1, 2)]    // one long step passes two loop ends
    [InlineData(0.3f, 3, 0)]
    public void A_loop_completes_once_per_pass(float step, int steps, int completes)
    {
        var state = new AnimationState(data);
        var log = new Recorder(state);
        state.SetAnimation(0, "swing", true);
        for (int i = 0; i < steps; i++) state.Update(step);
        Assert.Equal(completes, log.Count("complete swing"));
    }

    [Fact]
    public void Events_fire_once_per_pass_including_an_event_at_time_zero()
    {
        var state = new AnimationState(data);
        var log = new Recorder(state);
        var entryEvents = new List<string>();
        var entry = state.SetAnimation(0, "step", true)!;
        entry.Event += (_, e) => entryEvents.Add(e.Name);
        for (int i = 0; i < 10; i++) state.Update(0.25f);   // 2.5 s of a 1 s loop
        // The passes start at 0, 1 and 2 seconds. The one at 0 is easily missed by a check that
        // looks only for events after the previous time.
        Assert.Equal(3, log.Count("event begin"));
        Assert.Equal(3, entryEvents.Count);

        state.SetAnimation(1, "lift", false);
        for (int i = 0; i < 10; i++) state.Update(0.1f);
        Assert.Equal(1, log.Count("event hit"));
    }

    [Fact]
    public void Equal_start_and_end_hold_one_pose()
    {
        var state = new AnimationState(data);
        var skeleton = new Engine.Skeleton(data);
        var entry = state.SetAnimation(0, "swing", true)!;
        // A range of no length gives a loop nothing to wrap its time by, so the entry must stay at
        // 0.5, which is 45 degrees, and count as complete.
        entry.AnimationStart = entry.AnimationEnd = 0.5f;
        for (int i = 0; i < 20; i++)
        {
            state.Update(0.13f);
            state.Apply(skeleton);
            Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        }
        Assert.True(entry.IsComplete);
    }

    /// <summary>
    /// Four updates of 0.1 at a combined scale of 2 give 0.8; a zero on either side stops the
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 1f, 0.8f)]
    [InlineData(1f, 2f, 0.8f)]
    [InlineData(1f, 0f, 0f)]
    public void Time_scales_of_the_state_and_the_entry_multiply(float stateScale, float entryScale, float expectedTime)
    {
        var state = new AnimationState(data) { TimeScale = stateScale };
        var entry = state.SetAnimation(0, "swing", true)!;
        entry.TimeScale = entryScale;
        for (int i = 0; i < 4; i++) state.Update(0.1f);
        Assert.Equal(expectedTime, entry.TrackTime, 4);
    }

    [Fact]
    public void New_data_keeps_each_track_by_animation_name_and_clears_tracks_it_lacks()
    {
        var state = new AnimationState(data);
        var log = new Recorder(state);
        var swing = state.SetAnimation(0, "swing", true)!;
        state.SetAnimation(1, "lift", true);
        state.Update(0.5f);
        log.Lines.Clear();

        state.SetSkeletonData(TestSkeletons.OtherArm());
        // The entry object and its track time survive, while its animation and end time are taken
        // from the new data, where "swing" lasts two seconds. "lift" is missing there, so its
        // track is cleared and its end raised within the call.
        Assert.Same(swing, state.GetCurrent(0));
        Assert.Equal(2f, swing.Animation.Duration);
        Assert.Equal(2f, swing.AnimationEnd);
        Assert.Equal(0.5f, swing.TrackTime, 4);
        Assert.Null(state.GetCurrent(1));
        Assert.Equal(["end lift"], log.Lines);
    }

    [Fact]
    public void An_unknown_name_logs_and_plays_nothing()
    {
        var state = new AnimationState(data);
        var lines = new List<string>();
        // Log.Written is static and may carry messages from other tests, so only those with the
        // quoted name are kept, and the listener is removed in the finally block.
        void Listen(LogLevel level, string message) { if (message.Contains("'nosuch'")) lines.Add(message); }
        Log.Written += Listen;
        try
        {
            Assert.Null(state.SetAnimation(0, "nosuch", true));
            Assert.Null(state.GetCurrent(0));
        }
        finally { Log.Written -= Listen; }
        Assert.Single(lines);
        // An unknown name is only logged, but a track index of 32 is out of range and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.SetAnimation(32, "swing", true));
    }
}
