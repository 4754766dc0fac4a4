using System.Collections;

namespace Engine;

/// <summary>Handle of a running coroutine; yield it to wait for the coroutine to finish.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner) => Owner = owner;
    internal Component Owner { get; }
    internal readonly Stack<IEnumerator> Stack = new();
    internal double WaitUntilGameTime = double.NegativeInfinity;
    internal double WaitUntilRealTime = double.NegativeInfinity;
    internal object? Waiting;
    internal int ResumeFrame;
    public bool IsDone { get; internal set; }
}

/// <summary>Yield to wait this many seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yield to wait this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yield to resume after the next fixed step.</summary>
public sealed class WaitForFixedUpdate { }

/// <summary>Yield to resume at the end of this frame, before objects are destroyed.</summary>
public sealed class WaitForEndOfFrame { }

public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>
/// Iterator-based coroutines. A coroutine runs at once up to its first yield, then resumes after
/// Update each frame its wait is over. Yielding null waits one frame; an IEnumerator runs nested.
/// Coroutines stop when their object is deactivated or destroyed (not when only disabled).
/// </summary>
internal sealed class Coroutines
{
    private readonly Runtime runtime;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> endOfFrame = new();

    public Coroutines(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count(c => !c.IsDone);

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            co.IsDone = true;
            return co;
        }
        co.Stack.Push(routine);
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) => co.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var c in running) if (ReferenceEquals(c.Owner, owner)) c.IsDone = true;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var c in running) if (ReferenceEquals(c.Owner.GameObject, go)) c.IsDone = true;
    }

    /// <summary>Resumes every coroutine whose wait is over (after Update).</summary>
    public void Step(bool fixedStep = false)
    {
        if (running.Count == 0) return;
        // Those started while stepping are added at the end and wait for the next step; none is removed before the end.
        for (int i = 0, started = running.Count; i < started; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (fixedStep != co.Waiting is WaitForFixedUpdate) continue;
            if (!fixedStep && co.ResumeFrame > runtime.FrameCount) continue;
            if (Ready(co)) Advance(co);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    public void StepEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        var batch = endOfFrame.ToArray();
        endOfFrame.Clear();
        foreach (var co in batch) if (!co.IsDone) { co.Waiting = null; Advance(co); }
    }

    private bool Ready(Coroutine co)
    {
        if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { co.IsDone = true; return false; }
        switch (co.Waiting)
        {
            case Coroutine inner: return inner.IsDone;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case WaitForEndOfFrame: return false;
        }
        return runtime.PreciseTime + Runtime.TimeEpsilon >= co.WaitUntilGameTime && runtime.PreciseUnscaledTime + Runtime.TimeEpsilon >= co.WaitUntilRealTime;
    }

    private void Advance(Coroutine co)
    {
        co.Waiting = null;
        co.WaitUntilGameTime = co.WaitUntilRealTime = double.NegativeInfinity;
        while (co.Stack.Count > 0)
        {
            if (co.IsDone) return;
            var top = co.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Coroutine on {co.Owner.GetType().Name} '{co.Owner.Name}' failed: {e}");
                co.IsDone = true;
                return;
            }
            if (!more) { co.Stack.Pop(); continue; }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested: co.Stack.Push(nested); continue;
                case WaitForSeconds s: co.WaitUntilGameTime = runtime.PreciseTime + s.Seconds; break;
                case WaitForSecondsRealtime r: co.WaitUntilRealTime = runtime.PreciseUnscaledTime + r.Seconds; break;
                case WaitForEndOfFrame: endOfFrame.Add(co); break;
                default: break;
            }
            co.Waiting = y;
            // Whatever the wait, it is looked at again no sooner than the next frame.
            co.ResumeFrame = runtime.FrameCount + 1;
            return;
        }
        co.IsDone = true;
    }
}
