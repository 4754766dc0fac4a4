namespace Engine;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>.
/// Callbacks: Start when it takes over its track, Complete at the end of every pass (each loop),
/// End when it is replaced or its track is cleared (never merely because a single pass finished:
/// a finished non-looping entry holds its last pose), Event for the animation's events.
/// </summary>
public sealed class TrackEntry
{
    private float trackTime;

    internal TrackEntry(AnimationState state, int trackIndex, SkeletonAnimation animation, bool loop)
    {
        State = state; TrackIndex = trackIndex; Animation = animation; Loop = loop;
        AnimationEnd = animation.Duration;
    }

    public AnimationState State { get; }
    public int TrackIndex { get; }
    public SkeletonAnimation Animation { get; internal set; }
    public bool Loop { get; set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds since the entry took over (scaled by its and the state's time scale). Setting it jumps there
    /// without raising the events passed over; setting 0 replays the events at the start.</summary>
    public float TrackTime
    {
        get => trackTime;
        set { trackTime = value; eventsFrom = value; firstPass = value <= 0; }
    }

    /// <summary>Part of the animation that plays; set both to one time to hold that pose.</summary>
    public float AnimationStart { get; set; }
    public float AnimationEnd { get; set; }

    /// <summary>For a queued entry: the previous entry's track time at which this one takes over.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>At least one full pass (AnimationEnd − AnimationStart) has played.</summary>
    public bool IsComplete => trackTime >= PassLength;

    /// <summary>Where in the animation the pose is taken from.</summary>
    public float AnimationTime
    {
        get
        {
            float length = PassLength;
            if (length <= 0) return AnimationStart;
            if (Loop) return AnimationStart + Mathf.Repeat(trackTime, length) % length;
            return AnimationStart + MathF.Min(trackTime, length);
        }
    }

    internal float PassLength => AnimationEnd - AnimationStart;

    // Track time up to which events and completions have been reported; firstPass includes time 0.
    internal float eventsFrom;
    internal bool firstPass = true;
    internal bool completedOnce;

    internal void AdvanceTo(float time) => trackTime = time;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"{Animation.Name} (track {TrackIndex})";
}
