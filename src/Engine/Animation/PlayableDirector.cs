namespace Engine;

/// <summary>
/// Plays a set of clips once, in parallel, each on its own object below this one (the stand-in
/// for an authored timeline). <see cref="Play"/> runs until the longest track ends; the objects
/// then hold their last poses, the director stops (time back to 0) and <see cref="stopped"/> is
/// raised. Advanced by the <see cref="AnimationSystem"/> after LateUpdate; each clip's events go
/// to the components of the object it animates.
/// </summary>
public sealed class PlayableDirector : Component, IAnimated
{
    /// <summary>Resource path of the clip set ("Action/Timelines/magic"); tracks added in code join it.</summary>
    public string timeline = "";

    /// <summary>Starts playing when the component is first enabled.</summary>
    public bool playOnAwake;

    private sealed class TrackRun
    {
        public required DirectorTrack Track;
        public required GameObject? Target;
        public PoseMixer? Mixer;
        public PoseMixer.Binding? Binding;
        public bool Entered;
    }

    private readonly List<DirectorTrack> tracks = new();
    private readonly List<TrackRun> runs = new();
    private readonly Dictionary<GameObject, PoseMixer> mixers = new();
    private readonly HashSet<string> missingReceivers = new();
    private readonly List<AnimationEvent> pending = new();
    private readonly List<(GameObject target, AnimationClip clip, AnimationEvent e)> firing = new();
    private bool loaded;
    private bool autoPlayed;

    public event Action<PlayableDirector>? stopped;

    public PlayState State { get; private set; } = PlayState.Paused;

    /// <summary>Seconds since the start of the set.</summary>
    public float Time { get; set; }

    /// <summary>The end of the longest track.</summary>
    public float Duration { get { EnsureLoaded(); return tracks.Count == 0 ? 0f : tracks.Max(t => t.End); } }

    public IReadOnlyList<DirectorTrack> Tracks { get { EnsureLoaded(); return tracks; } }

    public void AddTrack(AnimationClip clip, string path = "", float start = 0f)
    {
        EnsureLoaded();
        tracks.Add(new DirectorTrack(path, clip, start));
    }

    /// <summary>Starts the set from the beginning; a director that is playing carries on.</summary>
    public void Play()
    {
        EnsureLoaded();
        if (State == PlayState.Playing) return;
        Time = 0f;
        runs.Clear();
        foreach (var t in tracks)
        {
            var target = (t.Path.Length == 0 ? Transform : Transform.Find(t.Path))?.GameObject;
            if (target is null) Log.Warning($"PlayableDirector on '{Transform.PathFrom(null)}': no object at '{t.Path}' for clip '{t.Clip.Name}'.");
            runs.Add(new TrackRun { Track = t, Target = target });
        }
        State = PlayState.Playing;
    }

    /// <summary>Stops where it is (poses stay), rewinds and raises <see cref="stopped"/>.</summary>
    public void Stop()
    {
        if (State != PlayState.Playing) return;
        State = PlayState.Paused;
        Time = 0f;
        runs.Clear();
        stopped?.Invoke(this);
    }

    protected internal override void Awake() => EnsureLoaded();

    protected internal override void OnEnable()
    {
        (GameObject.Runtime ?? Runtime.Current).GetSystem<AnimationSystem>().Register(this);
        if (playOnAwake && !autoPlayed) { autoPlayed = true; Play(); }
    }

    protected internal override void OnDisable() => (GameObject.Runtime ?? Runtime.CurrentOrNull)?.FindSystem<AnimationSystem>()?.Unregister(this);

    void IAnimated.Animate(float deltaTime)
    {
        if (State != PlayState.Playing) return;
        float from = Time, to = Time + deltaTime;
        Time = to;
        foreach (var m in mixers.Values) m.Begin();
        foreach (var r in runs)
        {
            if (r.Target is null || r.Target.IsDestroyed) continue;
            float localTo = to - r.Track.Start;
            if (localTo < 0f) continue;
            var clip = r.Track.Clip;
            pending.Clear();
            ClipEvents.Collect(clip, WrapMode.Once, from - r.Track.Start, localTo, !r.Entered, pending);
            r.Entered = true;
            foreach (var e in pending) firing.Add((r.Target, clip, e));
            r.Mixer ??= MixerFor(r.Target);
            r.Binding ??= r.Mixer.BindingFor(clip);
            r.Mixer.Add(r.Binding, clip.LocalTime(localTo, WrapMode.Once), 1f);
        }
        foreach (var m in mixers.Values) m.Apply();

        var batch = firing.ToArray();
        firing.Clear();
        foreach (var (target, clip, e) in batch) ClipEvents.Send(target, clip, e, missingReceivers);
        if (State == PlayState.Playing && to >= Duration) Stop();
    }

    private PoseMixer MixerFor(GameObject target)
    {
        if (!mixers.TryGetValue(target, out var m))
        {
            m = new PoseMixer(target.Transform);
            m.Begin();
            mixers[target] = m;
        }
        return m;
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        if (timeline.Length == 0) return;
        var asset = TimelineAsset.Load(timeline);
        if (asset is null) Log.Error($"PlayableDirector on '{Transform.PathFrom(null)}': timeline '{timeline}' not found.");
        else tracks.InsertRange(0, asset.Tracks);
    }
}
