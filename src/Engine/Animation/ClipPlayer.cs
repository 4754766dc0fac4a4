namespace Engine;

/// <summary>
/// Plays named clips on its object's subtree (the per-object clip animation component).
/// The clips come from <see cref="clips"/> (resource paths, loaded on Awake) and
/// <see cref="AddClip"/>; each is reached by its clip name. With <see cref="playAutomatically"/>
/// the default clip (<see cref="defaultClip"/>, else the first) restarts every time the component
/// is enabled. States advance and are sampled after every LateUpdate (see
/// <see cref="AnimationSystem"/>), so a pose set in Update is overwritten by a playing clip.
/// Events fire after the pose of that frame is written, on this object's components.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    /// <summary>Resource paths of the clips ("UI/Clips/Open").</summary>
    public List<string> clips = new();

    /// <summary>Name or resource path of the clip played automatically; empty: the first clip.</summary>
    public string defaultClip = "";

    public bool playAutomatically = true;

    /// <summary>Overrides every clip's wrap mode unless Default.</summary>
    public WrapMode wrapMode = WrapMode.Default;

    private readonly List<ClipState> states = new();
    private readonly List<AnimationEvent> pendingEvents = new();
    private readonly List<(ClipState state, AnimationEvent e)> firing = new();
    private readonly HashSet<string> missingReceivers = new();
    private PoseMixer? mixer;
    private bool loaded;

    private PoseMixer Mixer => mixer ??= new PoseMixer(Transform);

    /// <summary>The state of a clip by name, or null.</summary>
    public ClipState? this[string name] => Find(name);

    public IReadOnlyList<ClipState> States { get { EnsureLoaded(); return states; } }

    public bool isPlaying => States.Any(s => s.Enabled);

    public bool IsPlaying(string name) => Find(name)?.Enabled ?? false;

    /// <summary>The clip played when none is named.</summary>
    public AnimationClip? DefaultClip
    {
        get
        {
            EnsureLoaded();
            if (defaultClip.Length > 0) return (Find(defaultClip) ?? states.FirstOrDefault(s => s.Clip.ResourcePath == defaultClip))?.Clip;
            return states.Count > 0 ? states[0].Clip : null;
        }
    }

    public int GetClipCount() => States.Count;

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    /// <summary>Adds a clip under <paramref name="name"/> (its own name by default), replacing one of that name.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        EnsureLoaded();
        name ??= clip.Name;
        states.RemoveAll(s => s.Name == name);
        var state = new ClipState(name, clip, wrapMode != WrapMode.Default ? wrapMode : clip.WrapMode);
        states.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        EnsureLoaded();
        states.RemoveAll(s => s.Name == name);
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        var clip = DefaultClip;
        return clip is not null && Play(states.First(s => ReferenceEquals(s.Clip, clip)).Name);
    }

    /// <summary>
    /// Plays a clip at full weight and stops every other one. A clip that is already playing
    /// carries on from where it is; a stopped one starts from 0.
    /// </summary>
    public bool Play(string name)
    {
        var state = FindOrWarn(name);
        if (state is null) return false;
        foreach (var s in states)
            if (!ReferenceEquals(s, state)) StopState(s);
        StartState(state);
        state.Weight = 1f;
        state.fadeRate = 0f;
        return true;
    }

    /// <summary>Fades this clip in and every other one out over <paramref name="fadeLength"/> seconds.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f) return Play(name);
        var state = FindOrWarn(name);
        if (state is null) return false;
        foreach (var s in states)
        {
            if (ReferenceEquals(s, state) || !s.Enabled) continue;
            s.fadeTarget = 0f;
            s.fadeRate = 1f / fadeLength;
            s.stopWhenFaded = true;
        }
        bool wasPlaying = state.Enabled;
        StartState(state);
        if (!wasPlaying) state.Weight = 0f;
        state.fadeTarget = 1f;
        state.fadeRate = 1f / fadeLength;
        state.stopWhenFaded = false;
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays as it is.</summary>
    public void Stop()
    {
        foreach (var s in States) StopState(s);
    }

    public void Stop(string name)
    {
        var s = Find(name);
        if (s is not null) StopState(s);
    }

    /// <summary>On a template, beside the play (a loading worker): binds and samples each of its clips once, changing nothing.</summary>
    public void PrepareClips()
    {
        foreach (var path in clips)
            if (path.Length > 0 && AnimationClip.Load(path) is { } clip) PoseMixer.Prepare(Transform, clip);
    }

    /// <summary>Writes the pose of the playing clips at their current times, now.</summary>
    public void Sample()
    {
        EnsureLoaded();
        var m = Mixer;
        m.Begin();
        foreach (var s in states)
            if (s.Enabled) m.Add(BindingOf(s), s.LocalTime, s.Weight);
        m.Apply();
    }

    /// <summary>Tries again to bind curves whose objects were missing (created after the first play).</summary>
    public void Rebind()
    {
        foreach (var s in States)
            if (s.binding is not null) Mixer.Rebind(s.binding);
    }

    protected internal override void Awake() => EnsureLoaded();

    protected internal override void OnEnable()
    {
        (GameObject.Runtime ?? Runtime.Current).GetSystem<AnimationSystem>().Register(this);
        if (playAutomatically && DefaultClip is { } clip)
        {
            var state = states.First(s => ReferenceEquals(s.Clip, clip));
            StopState(state);
            Play(state.Name);
        }
    }

    protected internal override void OnDisable() => (GameObject.Runtime ?? Runtime.CurrentOrNull)?.FindSystem<AnimationSystem>()?.Unregister(this);

    void IAnimated.Animate(float deltaTime)
    {
        if (states.Count == 0) return;
        var m = Mixer;
        m.Begin();
        bool any = false;
        foreach (var s in states)
        {
            if (!s.Enabled) continue;
            any = true;
            pendingEvents.Clear();
            bool ended = s.Advance(deltaTime, pendingEvents);
            foreach (var e in pendingEvents) firing.Add((s, e));
            if (s.Enabled) m.Add(BindingOf(s), s.LocalTime, s.Weight);
            if (ended) { s.Enabled = false; s.Rewind(); }
        }
        if (!any) return;
        m.Apply();
        if (firing.Count == 0) return;
        var batch = firing.ToArray();
        firing.Clear();
        foreach (var (state, e) in batch)
        {
            if (IsDestroyed) return;
            ClipEvents.Send(GameObject, state.Clip, e, missingReceivers);
        }
    }

    private void StartState(ClipState state)
    {
        if (!state.Enabled) state.Rewind();
        state.Enabled = true;
        if (state.binding is not null) Mixer.Rebind(state.binding);
    }

    private static void StopState(ClipState s)
    {
        s.Enabled = false;
        s.Weight = 1f;
        s.fadeRate = 0f;
        s.stopWhenFaded = false;
        s.Rewind();
    }

    private PoseMixer.Binding BindingOf(ClipState s) => s.binding ??= Mixer.BindingFor(s.Clip);

    private ClipState? Find(string name)
    {
        EnsureLoaded();
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    private ClipState? FindOrWarn(string name)
    {
        var s = Find(name);
        if (s is null) Log.Warning($"ClipPlayer on '{Transform.PathFrom(null)}': no clip named '{name}'.");
        return s;
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        foreach (var path in clips)
        {
            if (string.IsNullOrEmpty(path)) continue;
            var clip = AnimationClip.Load(path);
            if (clip is null) Log.Error($"ClipPlayer on '{Transform.PathFrom(null)}': clip '{path}' not found.");
            else if (states.All(s => s.Name != clip.Name))
                states.Add(new ClipState(clip.Name, clip, wrapMode != WrapMode.Default ? wrapMode : clip.WrapMode));
        }
    }
}
