using System.Numerics;

namespace Engine;

/// <summary>
/// A value moving from where it is to an end value over a duration, shaped by an ease; stepped
/// by the <see cref="TweenSystem"/> after LateUpdate and before clips are sampled. The start value
/// is read when the tween begins (after its delay). A tween with a target dies silently (no
/// completion call) once the target is destroyed. Settings return the tween, so calls chain:
/// <c>transform.DoLocalMove(p, 0.2f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// </summary>
public abstract class Tween
{
    private Ease ease = Ease.Linear;
    private AnimationCurve? easeCurve;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private Action? onComplete;
    private Action? onUpdate;
    private bool begun;
    private float elapsed;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    public float Duration { get; }

    /// <summary>The object whose destruction ends the tween; tweens made by the extension methods target what they move.</summary>
    public EngineObject? Target { get; private set; }

    /// <summary>Runs on unscaled time (ignores the time scale).</summary>
    public bool UnscaledTime { get; private set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public int CompletedLoops { get; private set; }

    public Tween SetEase(Ease value) { ease = value; easeCurve = null; return this; }

    /// <summary>Shapes progress with a curve evaluated on 0..1.</summary>
    public Tween SetEase(AnimationCurve curve) { easeCurve = curve; return this; }

    public Tween SetDelay(float seconds) { delay = Math.Max(0f, seconds); return this; }

    /// <summary>Number of passes (-1: forever) and how each next one runs.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count < 0 ? -1 : Math.Max(1, count); loopType = type; return this; }

    public Tween SetUpdate(bool unscaledTime) { UnscaledTime = unscaledTime; return this; }

    public Tween SetTarget(EngineObject? target) { Target = target; return this; }

    /// <summary>Called once, after the last pass has written its end value.</summary>
    public Tween OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Called after every step that wrote a value.</summary>
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!begun) { begun = true; Begin(); }
            Write(loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0f : 1f);
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Advances by <paramref name="dt"/>; false when the tween is over.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive) return false;
        if (Target is not null && Target.IsDestroyed) { IsActive = false; return false; }
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f) return true;
            dt = -delay;
            delay = 0f;
        }
        if (!begun) { begun = true; Begin(); }
        elapsed += dt;
        while (Duration <= 0f || elapsed >= Duration)
        {
            CompletedLoops++;
            bool reversedPass = loopType == LoopType.Yoyo && (CompletedLoops & 1) == 0;
            if (loops > 0 && CompletedLoops >= loops)
            {
                Write(reversedPass ? 0f : 1f);
                Finish();
                return false;
            }
            if (Duration <= 0f) { Write(1f); elapsed = 0f; return true; }
            elapsed -= Duration;
        }
        float t = elapsed / Duration;
        if (loopType == LoopType.Yoyo && (CompletedLoops & 1) == 1) t = 1f - t;
        Write(t);
        return IsActive;
    }

    private void Write(float progress)
    {
        float shaped = easeCurve is not null ? easeCurve.Evaluate(progress) : Easing.Evaluate(ease, progress);
        Apply(shaped);
        onUpdate?.Invoke();
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }

    /// <summary>Reads the start value.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at shaped progress (may leave 0..1 for overshooting eases).</summary>
    protected abstract void Apply(float shaped);

    // ---- making and killing tweens ----

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Start(new Tweener<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Start(new Tweener<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Start(new Tweener<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Start(new Tweener<Color>(getter, setter, endValue, duration,
            static (a, b, t) => new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t)));

    private static T Start<T>(T tween) where T : Tween
    {
        Runtime.Current.GetSystem<TweenSystem>().Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of a target; returns how many.</summary>
    public static int Kill(EngineObject target, bool complete = false)
        => Runtime.Current.GetSystem<TweenSystem>().KillTarget(target, complete);

    public static int KillAll() => Runtime.Current.GetSystem<TweenSystem>().KillAll();
}
