/*
 * Plays one state at a time, or two while a timed transition blends them. Each frame Animate moves
 * the play heads and gathers the clip events they pass, ends a transition or looks for a new one,
 * mixes and writes the pose, and only then sends the events. Game code changes the same fields
 * between frames through Play and the parameter setters. The fields next and running are set and
 * cleared together, and EnsureInitialised must run before current or the parameter values are
 * used, because a changed controller starts everything over.
 */
namespace Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object's subtree: the current state's clip
/// plays, parameters set by game code drive the transitions, which are checked every frame after
/// the play head moves. Enabling the component (again) starts over at the default state with the
/// parameters at their defaults, unless <see cref="keepStateOnDisable"/>. Advanced and sampled
/// by the <see cref="AnimationSystem"/> after LateUpdate; clip events go to this object's components.
/// Only layer 0 exists.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    /// <summary>Resource path of the controller ("UI/Animators/Popup").</summary>
    public string controller = "";

    public bool keepStateOnDisable;

    /// <summary>
    /// One play head on one state. Entering a state makes a new object, so time, Fresh and the
    /// binding start over with it.
    /// </summary>
    private sealed class Playback
    {
        public required AnimatorState State;
        public float Time;
        /// <summary>
        /// Stays true until Advance first moves the head forward on a state that has a clip.
        /// </summary>
        public bool Fresh = true;
        public PoseMixer.Binding? Binding;
        /// <summary>
        /// Not wrapped for looping states: 2.25 means a quarter of the way through the third pass.
        /// </summary>
        public float Normalized => Time / State.Length;
    }

    private AnimatorController? runtimeController;
    /// <summary>
    /// The controller that the values and the current state were set up from; EnsureInitialised
    /// compares it with the present one to notice a change.
    /// </summary>
    private AnimatorController? startedWith;
    private string? loadedPath;
    /// <summary>
    /// Once set it stays set, so the controller path is ignored from then on, even after null was
    /// assigned.
    /// </summary>
    private bool assignedInCode;
    private readonly Dictionary<string, float> values = new();
    private readonly HashSet<string> unknownReported = new();
    private readonly HashSet<string> missingReceivers = new();
    /// <summary>
    /// Scratch list for a single Advance call, whereas firing gathers the events of both states
    /// over the frame.
    /// </summary>
    private readonly List<AnimationEvent> pending = new();
    private readonly List<(AnimationClip clip, AnimationEvent e)> firing = new();
    private PoseMixer? mixer;
    private Playback? current;
    private Playback? next;
    private AnimatorTransition? running;
    private float transitionElapsed;
    private bool initialised;

    /// <summary>Multiplies the play-back rate of every state; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The controller; setting one starts it over at its default state.</summary>
    public AnimatorController? RuntimeController
    {
        get
        {
            // The path is recorded even when loading gives null, so a missing controller is not
            // looked up again until the path changes.
            if (!assignedInCode && loadedPath != controller)
            {
                loadedPath = controller;
                runtimeController = controller.Length > 0 ? AnimatorController.Load(controller) : null;
            }
            return runtimeController;
        }
        set
        {
            assignedInCode = true;
            runtimeController = value;
            Restart();
        }
    }

    public bool IsInTransition(int layer = 0) => running is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => Info(current);

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer = 0) => Info(next);

    private static AnimatorStateInfo Info(Playback? p) => p is null
        ? default
        : new AnimatorStateInfo(p.State.Name, p.Normalized, p.State.Length, p.State.Speed, p.State.Loop);

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) > 0.5f;
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    /// <summary>
    /// All types share one float map, with booleans and triggers as 1 or 0. Initialising comes
    /// before the write, since a later restart would clear the new value.
    /// </summary>
    private void Set(string name, float value, AnimatorParameterType type)
    {
        var p = Parameter(name, type);
        if (p is null) return;
        EnsureInitialised();
        values[name] = type == AnimatorParameterType.Int ? MathF.Round(value) : value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var p = Parameter(name, type);
        if (p is null) return 0f;
        EnsureInitialised();
        return values.TryGetValue(name, out var v) ? v : p.defaultValue;
    }

    private AnimatorParameter? Parameter(string name, AnimatorParameterType type)
    {
        var p = RuntimeController?.FindParameter(name);
        // The bool methods also work on a trigger, but SetTrigger on a Bool parameter is refused.
        bool fits = p is not null && (p.type == type || (type == AnimatorParameterType.Bool && p.type == AnimatorParameterType.Trigger));
        // A name is added only when it does not fit, which limits the warning to one per name.
        if (!fits && unknownReported.Add(name))
            Log.Warning($"Animator on '{Transform.PathFrom(null)}': parameter '{name}' ({type}) does not exist.");
        return fits ? p : null;
    }

    // ---- playing ----

    /// <summary>
    /// Jumps to a state, cancelling a running transition. A normalised time places the play head;
    /// without one the state starts from 0, or carries on when it is the current state already.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        // Done before the jump, as otherwise the next frame's restart could undo it.
        EnsureInitialised();
        var state = RuntimeController?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{Transform.PathFrom(null)}': state '{stateName}' could not be found.");
            return;
        }
        // Compared with the outgoing state only. During a transition from A to B, Play("A") drops
        // B and lets A carry on, while Play("B") enters B anew.
        bool same = current is not null && ReferenceEquals(current.State, state);
        next = null;
        running = null;
        if (!same || !float.IsNegativeInfinity(normalizedTime)) current = Enter(state);
        // For a state 2 seconds long, 0.5 puts the head at 1 second.
        if (!float.IsNegativeInfinity(normalizedTime)) current!.Time = normalizedTime * state.Length;
    }

    protected internal override void OnEnable()
    {
        (GameObject.Runtime ?? Runtime.Current).GetSystem<AnimationSystem>().Register(this);
        if (!keepStateOnDisable || !initialised) Restart();
    }

    /// <summary>
    /// Does nothing when the runtime or the system is absent, whereas OnEnable needs both.
    /// </summary>
    protected internal override void OnDisable() => (GameObject.Runtime ?? Runtime.CurrentOrNull)?.FindSystem<AnimationSystem>()?.Unregister(this);

    // Starts over when first used or when the controller changed (its path set after enabling).
    private void EnsureInitialised()
    {
        if (!initialised || !ReferenceEquals(startedWith, RuntimeController)) Restart();
    }

    private void Restart()
    {
        initialised = true;
        values.Clear();
        next = null;
        running = null;
        current = null;
        var ctrl = RuntimeController;
        // A restart on the same controller keeps the mixer; another controller gets a new one at
        // the next sampled frame.
        if (!ReferenceEquals(startedWith, ctrl)) mixer = null;
        // Recorded even when null, so an animator without a controller does not restart on every
        // call.
        startedWith = ctrl;
        if (ctrl is null) return;
        foreach (var p in ctrl.Parameters) values[p.name] = p.defaultValue;
        // Without a default state that can be found, current stays null and Animate does nothing
        // until Play picks a state.
        var state = ctrl.DefaultState is { } d ? ctrl.FindState(d) : null;
        if (state is not null) current = Enter(state);
    }

    private static Playback Enter(AnimatorState state) => new() { State = state };

    void IAnimated.Animate(float deltaTime)
    {
        EnsureInitialised();
        if (current is null) return;
        float dt = deltaTime * Speed;
        // Taken before the head moves, so that exit times can be tested against the stretch
        // covered this frame.
        float before = current.Normalized;
        Advance(current, dt);
        if (next is not null)
        {
            Advance(next, dt);
            transitionElapsed += dt;
            // From here the incoming state has full weight. Its own transitions are first checked
            // on the next frame.
            if (transitionElapsed >= running!.Duration) { current = next; next = null; running = null; }
        }
        else CheckTransitions(before);

        var m = mixer ??= new PoseMixer(Transform);
        m.Begin();
        // With a duration of 0.25 and 0.1 elapsed, the next state weighs 0.4 and the current one
        // 0.6. A transition begun this frame has 0 elapsed, so the old state still shows alone.
        float w = next is null ? 0f : Mathf.Clamp01(transitionElapsed / running!.Duration);
        AddToMix(m, current, 1f - w);
        if (next is not null) AddToMix(m, next, w);
        m.Apply();

        if (firing.Count == 0) return;
        // The list is emptied before anything is sent, so if a send throws, the rest of the batch
        // is dropped instead of being repeated next frame.
        var batch = firing.ToArray();
        firing.Clear();
        foreach (var (clip, e) in batch)
        {
            // A called method may destroy this object, and the remaining events then go nowhere.
            if (IsDestroyed) return;
            ClipEvents.Send(GameObject, clip, e, missingReceivers);
        }
    }

    private void AddToMix(PoseMixer m, Playback p, float weight)
    {
        var clip = p.State.Clip;
        if (clip is null || weight <= 0f) return;
        p.Binding ??= m.BindingFor(clip);
        m.Add(p.Binding, clip.LocalTime(p.Time, p.State.ClipWrap), weight);
    }

    private void Advance(Playback p, float dt)
    {
        float from = p.Time;
        p.Time += dt * p.State.Speed;
        var clip = p.State.Clip;
        // A head that stands still or runs backwards fires no events.
        if (clip is null || !(p.Time > from)) return;
        pending.Clear();
        ClipEvents.Collect(clip, p.State.ClipWrap, from, p.Time, p.Fresh, pending);
        p.Fresh = false;
        foreach (var e in pending) firing.Add((clip, e));
    }

    /// <summary>
    /// Transitions with no From apply in any state and are tried first; within each pass, list
    /// order decides and at most one begins. Those leading to the current state are skipped, or
    /// they would re-enter it for as long as their conditions hold.
    /// </summary>
    private void CheckTransitions(float normalizedBefore)
    {
        // Every frame of every animator: index loops, as a foreach through the lists' interface allocates.
        var transitions = RuntimeController!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null && t.To != current!.State.Name && Passes(t, normalizedBefore)) { Begin(t); return; }
        }
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From == current!.State.Name && Passes(t, normalizedBefore)) { Begin(t); return; }
        }
    }

    /// <summary>
    /// All conditions must hold, and a parameter without a value counts as 0.
    /// </summary>
    private bool Passes(AnimatorTransition t, float normalizedBefore)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(values.TryGetValue(conditions[i].parameter, out var v) ? v : 0f)) return false;
        if (t.ExitTime is not { } exit) return true;
        float now = current!.Normalized;
        // In a looping state, an exit time below 1 passes only on the frame that crosses it, once
        // per loop. With exit 0.75, going from 1.7 to 1.8 gives floors 0 and 1 and passes; going
        // on to 1.9 gives 1 and 1 and does not. In other cases the test stays true once the time
        // is reached.
        if (current.State.Loop && exit < 1f)
            return MathF.Floor(now - exit) > MathF.Floor(normalizedBefore - exit);
        return now >= exit;
    }

    private void Begin(AnimatorTransition t)
    {
        // Only triggers tested by the transition taken are used up, and this happens as it begins,
        // not when it ends.
        foreach (var c in t.Conditions)
            if (RuntimeController!.FindParameter(c.parameter)?.type == AnimatorParameterType.Trigger) values[c.parameter] = 0f;
        var target = Enter(RuntimeController!.FindState(t.To)!);
        // No blend: the new state is already sampled this frame. This also keeps Duration above 0
        // wherever Animate divides by it.
        if (t.Duration <= 0f) { current = target; return; }
        next = target;
        running = t;
        transitionElapsed = 0f;
    }
}
