using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// Turning an object by circling a finger around its centre during a long press. The level runs
/// <see cref="Scroll"/> on every frame of the hold (its press step with a press time of 0); each call
/// moves the shared pointer "pos" to the finger and applies the angle swept around the centre since
/// the previous call, positive counter-clockwise, in the level's <see cref="form"/>. The primed form
/// only places the pointer on the first call of a hold (<see cref="BeginPress"/>).
/// </summary>
public sealed class ScrollRotate
{
    /// <summary>A finger this close to the centre (world units) turns nothing.</summary>
    public const float DeadZone = 0.1f;

    public ScrollRotateForm form;
    public Transform? centre;
    public Transform? turned;
    public bool primed;
    public bool locked;
    public float totalAngle;
    /// <summary>The count is held at this value (the turn-and-count goal, the scrub's end).</summary>
    public float countLimit = float.PositiveInfinity;
    /// <summary>Turn form: also count the turning, as the counting forms do.</summary>
    public bool countWhileTurning;
    /// <summary>A second object turned by the swept angle times <see cref="secondRatio"/> (a clock's hour hand: 30 / 360).</summary>
    public Transform? secondTurned;
    public float secondRatio;
    /// <summary>Turn-and-count: when it holds, the lock is set and <see cref="onGoal"/> runs instead of turning.</summary>
    public Func<ScrollRotate, bool>? goal;
    public Action? onGoal;
    /// <summary>Count-and-scrub: the skeleton whose track 0 is held.</summary>
    public SkeletonGraphic? scrubSpine;
    public float scrubSecondsPerDegree = 1f / 180f;

    private bool _firstScroll;
    private Vector3 _lastPos;

    /// <summary>The press began: the primed form's next call only places the pointer.</summary>
    public void BeginPress() => _firstScroll = true;

    /// <summary>Puts the pointer on the finger without turning (the levels that place it at press begin).</summary>
    public void PlacePointer(Vector3 screenPos) => _lastPos = Gutil.ScreenPointToWorldPos(screenPos);

    /// <summary>One call of the hold with the finger at <see cref="InputMgr.screenPos"/>; returns the angle applied.</summary>
    public float Scroll() => ScrollAt(Singleton.Instance.m_InputMgr.screenPos);

    public float ScrollAt(Vector3 screenPos)
    {
        if (locked) return 0f;
        var pointer = Singleton.Instance.m_UIMgr.pos;
        if (primed && _firstScroll)
        {
            Gutil.ScreenPointToWorldPos(screenPos);
            _firstScroll = false;
            return 0f;
        }
        var last = pointer is not null ? pointer.Position : _lastPos;
        var now = Gutil.ScreenPointToWorldPos(screenPos);
        _lastPos = now;
        return StepTo(last, now);
    }

    /// <summary>Applies the angle swept from <paramref name="last"/> to <paramref name="now"/> (world positions).</summary>
    public float StepTo(Vector3 last, Vector3 now)
    {
        if (locked || centre is null) return 0f;
        var c = centre.Position;
        if (Vector2.Distance(new Vector2(now.X, now.Y), new Vector2(c.X, c.Y)) < DeadZone) return 0f;
        float angle = SweptAngle(c, last, now);
        Apply(angle);
        return angle;
    }

    /// <summary>Angle in degrees swept around <paramref name="centre"/> from <paramref name="last"/> to <paramref name="now"/>, counter-clockwise positive.</summary>
    public static float SweptAngle(Vector3 centre, Vector3 last, Vector3 now)
    {
        var p = new Vector2(now.X - centre.X, now.Y - centre.Y);
        var q = new Vector2(last.X - centre.X, last.Y - centre.Y);
        float a = Mathf.Angle(p, q);
        float crossZ = p.X * q.Y - p.Y * q.X;
        return -crossZ >= 0f ? a : -a;
    }

    private void Apply(float angle)
    {
        switch (form)
        {
            case ScrollRotateForm.Turn:
                TurnBy(angle);
                if (secondTurned is not null) AddZ(secondTurned, angle * secondRatio);
                if (countWhileTurning) totalAngle -= angle;
                break;
            case ScrollRotateForm.TurnAndCount:
                totalAngle -= angle;
                if (totalAngle <= 0f) { totalAngle = 0f; return; }
                if (totalAngle >= countLimit) totalAngle = countLimit;
                if (goal?.Invoke(this) == true)
                {
                    locked = true;
                    onGoal?.Invoke();
                    return;
                }
                TurnBy(angle);
                break;
            case ScrollRotateForm.CountAndSet:
                totalAngle -= angle;
                if (turned is not null) turned.LocalEulerAngles = new Vector3(0f, 0f, -totalAngle);
                break;
            case ScrollRotateForm.CountAndScrub:
                totalAngle = Math.Clamp(totalAngle - angle, 0f, countLimit);
                var entry = scrubSpine?.AnimationState?.GetCurrent(0);
                if (entry is not null)
                {
                    float length = entry.Animation.Duration;
                    float t = length > 0f ? (totalAngle * scrubSecondsPerDegree) % length : 0f;
                    entry.AnimationStart = entry.AnimationEnd = t;
                }
                break;
        }
    }

    private void TurnBy(float angle) { if (turned is not null) AddZ(turned, angle); }

    /// <summary>Turns an object about z by <paramref name="angle"/> degrees (counter-clockwise positive).</summary>
    public static void AddZ(Transform t, float angle)
    {
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + angle);
    }
}
