namespace Engine;

/// <summary>
/// Plays animations of one <see cref="SkeletonData"/> on numbered tracks (0 to 31); higher tracks
/// are applied over lower ones. Switching is immediate (no crossfade), so a pose never blends.
///
/// When callbacks fire:
///   Start    – the entry has taken over its track: at the next <see cref="Update"/> after
///              SetAnimation, or inside the update in which a queued entry's turn comes.
///   Complete – each time a pass ends (every loop of a looping entry, once for a single pass).
///   End      – the entry was replaced (at the next update, once the new one has taken over) or
///              its track was cleared (at once). A single pass that finishes does NOT end: it
///              holds its last pose until something replaces it.
///   Event    – the animation's events, as the track time passes them.
/// Every callback fires on the entry first and then on the state.
/// </summary>
public sealed class AnimationState
{
    public const int MaxTracks = 32;
    private const int MaxPassesPerUpdate = 100;

    private readonly TrackEntry?[] tracks = new TrackEntry?[MaxTracks];
    private readonly List<(TrackEntry entry, bool start)> pending = new();
    private readonly List<(TrackEntry entry, bool start)> draining = new();

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; private set; }

    /// <summary>Multiplies the time of every track: 0 freezes, 2 plays twice as fast.</summary>
    public float TimeScale { get; set; } = 1f;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < MaxTracks ? tracks[trackIndex] : null;

    /// <summary>Plays <paramref name="animationName"/> on the track now, replacing what played there and dropping its queue.
    /// An unknown name logs an error and returns null.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var animation = Find(animationName);
        return animation is null ? null : SetAnimation(trackIndex, animation, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, SkeletonAnimation animation, bool loop)
    {
        CheckTrack(trackIndex);
        var entry = new TrackEntry(this, trackIndex, animation, loop);
        var old = tracks[trackIndex];
        tracks[trackIndex] = entry;
        if (old is not null)
        {
            old.Next = null;
            pending.Add((old, false));
        }
        pending.Add((entry, true));
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of the track. With <paramref name="delay"/> ≤ 0 it takes over
    /// when the previous entry finishes its current pass (plus the delay, so a negative delay starts earlier);
    /// with a positive delay, that many seconds after the previous entry started. On an empty track it plays now.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var animation = Find(animationName);
        return animation is null ? null : AddAnimation(trackIndex, animation, loop, delay);
    }

    public TrackEntry AddAnimation(int trackIndex, SkeletonAnimation animation, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        var last = tracks[trackIndex];
        if (last is null) return SetAnimation(trackIndex, animation, loop);
        while (last.Next is not null) last = last.Next;
        var entry = new TrackEntry(this, trackIndex, animation, loop);
        entry.Delay = delay > 0 ? delay : MathF.Max(0, PassEnd(last, last == tracks[trackIndex]) + delay);
        last.Next = entry;
        return entry;
    }

    private static float PassEnd(TrackEntry entry, bool isCurrent)
    {
        float length = MathF.Max(0, entry.PassLength);
        if (!isCurrent || !entry.Loop || length <= 0) return length;
        return length * (MathF.Floor(entry.TrackTime / length) + 1);
    }

    /// <summary>Empties the track at once; its entry's End fires now. The pose stays as it was.</summary>
    public void ClearTrack(int trackIndex)
    {
        var entry = GetCurrent(trackIndex);
        if (entry is null) return;
        tracks[trackIndex] = null;
        entry.Next = null;
        DrainPending();
        Raise(entry, EndKind);
    }

    public void ClearTracks()
    {
        for (int i = 0; i < MaxTracks; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> seconds and reports what happened.</summary>
    public void Update(float deltaTime)
    {
        DrainPending();
        for (int i = 0; i < MaxTracks; i++)
            if (tracks[i] is not null) AdvanceTrack(i, deltaTime);
    }

    /// <summary>
    /// Poses the skeleton: back to the setup pose, then every track from 0 up at its entry's time.
    /// With no track playing the skeleton keeps whatever pose it has. Returns whether anything was applied.
    /// </summary>
    public bool Apply(Skeleton skeleton)
    {
        bool any = false;
        for (int i = 0; i < MaxTracks; i++)
        {
            var e = tracks[i];
            if (e is null) continue;
            if (!any) { skeleton.SetToSetupPose(); any = true; }
            e.Animation.Apply(skeleton, e.AnimationTime);
        }
        return any;
    }

    /// <summary>
    /// Moves every track to the animations of the same names in <paramref name="data"/>, keeping their
    /// entries (and so their callbacks, times and flags). A track whose animation the new data lacks is cleared.
    /// </summary>
    public void SetSkeletonData(SkeletonData data)
    {
        Data = data;
        for (int i = 0; i < MaxTracks; i++)
        {
            var e = tracks[i];
            if (e is null) continue;
            if (!Remap(e, data)) { ClearTrack(i); continue; }
            for (var prev = e; prev.Next is not null;)
            {
                if (Remap(prev.Next, data)) prev = prev.Next;
                else prev.Next = prev.Next.Next;
            }
        }
    }

    private static bool Remap(TrackEntry e, SkeletonData data)
    {
        var animation = data.FindAnimation(e.Animation.Name);
        if (animation is null) return false;
        bool wholeAnimation = e.AnimationStart == 0 && e.AnimationEnd == e.Animation.Duration;
        e.Animation = animation;
        if (wholeAnimation) e.AnimationEnd = animation.Duration;
        else
        {
            e.AnimationEnd = MathF.Min(e.AnimationEnd, animation.Duration);
            e.AnimationStart = MathF.Min(e.AnimationStart, e.AnimationEnd);
        }
        return true;
    }

    private void AdvanceTrack(int index, float deltaTime)
    {
        var e = tracks[index]!;
        float t = e.TrackTime + deltaTime * TimeScale * e.TimeScale;
        while (true)
        {
            var next = e.Next;
            if (next is null || t < next.Delay)
            {
                Report(e, t);
                return;
            }
            Report(e, next.Delay);
            if (tracks[index] != e) return;
            float overshoot = t - next.Delay;
            e.Next = null;
            tracks[index] = next;
            Raise(e, EndKind);
            Raise(next, StartKind);
            if (tracks[index] != next) return;
            e = next;
            t = overshoot;
        }
    }

    // Moves the entry to track time t, raising the events and pass completions passed on the way.
    private void Report(TrackEntry e, float t)
    {
        float from = e.eventsFrom;
        bool inclusive = e.firstPass;
        e.AdvanceTo(t);
        e.eventsFrom = t;
        e.firstPass = false;
        if (t < from) return;

        float length = e.PassLength;
        if (length <= 0)
        {
            if (!e.completedOnce) { e.completedOnce = true; Raise(e, CompleteKind); }
            return;
        }
        if (!e.Loop)
        {
            if (!FireEvents(e, e.AnimationStart + MathF.Min(from, length), e.AnimationStart + MathF.Min(t, length), inclusive, t)) return;
            if (from < length && t >= length) Raise(e, CompleteKind);
            return;
        }
        float c0 = MathF.Floor(from / length), c1 = MathF.Floor(t / length);
        if (c1 - c0 > MaxPassesPerUpdate) c0 = c1 - MaxPassesPerUpdate;
        for (float c = c0; c <= c1; c++)
        {
            float lo = c == c0 ? MathF.Max(0, from - c * length) : 0;
            float hi = c == c1 ? t - c * length : length;
            if (!FireEvents(e, e.AnimationStart + lo, e.AnimationStart + hi, inclusive || c != c0, t)) return;
            if (c < c1)
            {
                Raise(e, CompleteKind);
                if (e.TrackTime != t || tracks[e.TrackIndex] != e) return;
            }
        }
    }

    // Raises the events with lo < time <= hi (lo itself too when inclusive); false when a callback moved the entry.
    private bool FireEvents(TrackEntry e, float lo, float hi, bool inclusive, float trackTime)
    {
        var events = e.Animation.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            if (ev.Time > hi) break;
            if (ev.Time < lo || (ev.Time == lo && !inclusive)) continue;
            e.RaiseEvent(ev);
            Event?.Invoke(e, ev);
            if (e.TrackTime != trackTime || tracks[e.TrackIndex] != e) return false;
        }
        return true;
    }

    private const int StartKind = 0, CompleteKind = 1, EndKind = 2;

    private void Raise(TrackEntry e, int kind)
    {
        switch (kind)
        {
            case StartKind: e.RaiseStart(); Start?.Invoke(e); break;
            case CompleteKind: e.RaiseComplete(); Complete?.Invoke(e); break;
            default: e.RaiseEnd(); End?.Invoke(e); break;
        }
    }

    private void DrainPending()
    {
        while (pending.Count > 0)
        {
            draining.Clear();
            draining.AddRange(pending);
            pending.Clear();
            foreach (var (entry, start) in draining) Raise(entry, start ? StartKind : EndKind);
        }
    }

    private SkeletonAnimation? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation is null) Log.Error($"Skeleton '{Data.Name}' has no animation '{name}'.");
        return animation;
    }

    private static void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= MaxTracks)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, $"Tracks are 0 to {MaxTracks - 1}.");
    }
}
