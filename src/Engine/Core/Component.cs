using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>.
///
/// Lifecycle, in order:
///   Awake      – once, when the object is first active in a running scene (deferred while inactive).
///   OnEnable   – after Awake, and each time the component or its object becomes enabled/active again.
///   Start      – once, before the component's first FixedUpdate or Update.
///   FixedUpdate – every fixed step (0.02 s of game time) before the physics step; contacts are
///                 delivered after that step (OnTrigger*/OnCollision*).
///   Update     – every frame, objects in tree order, components in the order they were added.
///   delayed calls (Invoke) and coroutines – after Update.
///   LateUpdate – after them; engine animation systems run after LateUpdate.
///   OnDisable  – when the component or its object is switched off, and before OnDestroy.
///   OnDestroy  – once, at the end of the frame of Destroy (only if Awake ran).
/// A derived class's override replaces its base's method; call base.X() to chain.
/// Delayed calls survive deactivation but die with the component; coroutines stop on deactivation.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => GameObject.Transform;

    public RectTransform? RectTransform => GameObject.Transform as RectTransform;

    public override string Name { get => gameObject?.Name ?? ""; set { if (gameObject is not null) gameObject.Name = value; } }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Whether the engine calls this component's per-frame methods.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var rt = gameObject?.Runtime;
            if (rt is null || gameObject is null || !gameObject.ActiveInHierarchy) return;
            rt.MarkTreeDirty();
            if (value) rt.Lifecycle.EnableComponent(this);
            else rt.Lifecycle.DisableComponent(this);
        }
    }

    /// <summary>Enabled and on an object active in a running scene.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is not null && gameObject.ActiveInHierarchy && !IsDestroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool focus) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Some components (transforms, colliders) have no enable switch of their own.</summary>
    protected internal virtual bool HasEnableSwitch => true;

    // ---- component lookups, forwarded to the object ----
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    // ---- delayed calls by method name ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => RuntimeOrThrow.Scheduler.Add(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), "Repeat rate must be above 0.");
        RuntimeOrThrow.Scheduler.Add(this, methodName, delay, repeatRate);
    }

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelInvoke() => gameObject?.Runtime?.Scheduler.Cancel(this, null);

    /// <summary>Cancels the pending calls of one method name.</summary>
    public void CancelInvoke(string methodName) => gameObject?.Runtime?.Scheduler.Cancel(this, methodName);

    public bool IsInvoking() => gameObject?.Runtime?.Scheduler.IsPending(this, null) ?? false;

    public bool IsInvoking(string methodName) => gameObject?.Runtime?.Scheduler.IsPending(this, methodName) ?? false;

    /// <summary>Whether a one-off delayed call of this component is pending (repeating ones left aside).</summary>
    public bool IsInvokingOnce() => gameObject?.Runtime?.Scheduler.IsPending(this, null, oneOffOnly: true) ?? false;

    // ---- coroutines ----

    /// <summary>Starts a coroutine; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => RuntimeOrThrow.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) gameObject?.Runtime?.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => gameObject?.Runtime?.Coroutines.StopAll(this);

    private Runtime RuntimeOrThrow => gameObject?.Runtime ?? Runtime.Current;
}
