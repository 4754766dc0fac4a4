namespace Engine;

/// <summary>
/// One clip of a <see cref="ClipPlayer"/> with its play head: time, speed, weight and wrap mode.
/// Reached through the player's indexer (<c>player["Open"].Speed = 0</c> holds the pose).
/// </summary>
public sealed class ClipState
{
    private float time;
    internal PoseMixer.Binding? binding;
    internal bool freshStart = true;
    internal float fadeTarget = 1f;
    internal float fadeRate;
    internal bool stopWhenFaded;

    internal ClipState(string name, AnimationClip clip, WrapMode wrapMode)
    {
        Name = name;
        Clip = clip;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Play-back rate; 0 holds the pose where it is, events included.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds since the start of the clip (beyond the length for loops); setting it jumps without firing events.</summary>
    public float Time
    {
        get => time;
        set { time = value; freshStart = true; }
    }

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    public WrapMode WrapMode { get; set; }

    /// <summary>Blend weight, 0..1; cross-fades move it.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>Whether the state is playing (advancing and sampled).</summary>
    public bool Enabled { get; set; }

    internal void Rewind()
    {
        time = 0f;
        freshStart = true;
    }

    /// <summary>Moves the play head; collects the events it passes; true when a Once clip reached its end.</summary>
    internal bool Advance(float dt, List<AnimationEvent> events)
    {
        float from = time;
        float to = time + dt * Speed;
        bool ended = false;
        if (WrapMode is WrapMode.Once or WrapMode.Default && to >= Length) { to = Length; ended = Speed > 0f; }
        if (to > from)
        {
            ClipEvents.Collect(Clip, WrapMode, from, to, freshStart, events);
            freshStart = false;
        }
        time = to;
        if (fadeRate > 0f)
        {
            float w = Weight;
            w = fadeTarget > w ? MathF.Min(fadeTarget, w + fadeRate * dt) : MathF.Max(fadeTarget, w - fadeRate * dt);
            Weight = w;
            if (w == fadeTarget)
            {
                fadeRate = 0f;
                if (stopWhenFaded && w <= 0f) { Enabled = false; stopWhenFaded = false; Rewind(); }
            }
        }
        return ended;
    }

    internal float LocalTime => Clip.LocalTime(time, WrapMode);
}
