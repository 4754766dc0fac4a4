using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// Walks or glides an object in a straight line at a constant speed, playing a walk on its skeleton
/// (found on the object or below it) and an end animation on arrival, then calls back. World moves
/// cover moveSpeed world units a second with no screen correction; local moves 20 × moveSpeed
/// parent units. Update runs in every game state (the patrol <see cref="MoveLoop"/> only in Gaming).
/// </summary>
public class Move : Component
{
    [NonSerializedState] public Vector3 beginPos, endPos;
    [NonSerializedState] public float moveSpeed;
    [NonSerializedState] public SkeletonGraphic? spine;
    public string endAni = "";
    [NonSerializedState] public Action? callBack;
    [NonSerializedState] public Action<object?>? moveCallBack;
    [NonSerializedState] public float totalSpeed;
    [NonSerializedState] public float timer = 2f;
    [NonSerializedState] public bool isMove;
    public bool isLoop = true;
    [NonSerializedState] public object? param;
    [NonSerializedState] public bool isMoveLocal;
    /// <summary>The level drives this mover leg after leg for as long as it patrols: the hint bot does not wait for it to arrive.</summary>
    [NonSerializedState] public bool isEndless;

    protected override void Awake() => spine = GetComponentInChildren<SkeletonGraphic>(includeInactive: true);

    public void Init(Vector3 EndPos, float moveSpeed, Action? callBack)
    {
        Store(moveSpeed, endAni, callBack);
        StartWorld(EndPos, turn: true);
        PlaySpine("walk2", true);
    }

    public void Init(Vector3 EndPos, float moveSpeed, string ani, string endAni, Action? callBack)
    {
        Store(moveSpeed, endAni, callBack);
        StartWorld(EndPos, turn: true);
        PlaySpine(ani, true);
    }

    /// <summary>As the basic form; the object turns only when <paramref name="reverseScale"/> is set.</summary>
    public void Init(Vector3 EndPos, float moveSpeed, string ani, string endAni, Action? callBack, bool reverseScale)
    {
        Store(moveSpeed, endAni, callBack);
        StartWorld(EndPos, turn: reverseScale);
        PlaySpine(ani, true);
    }

    /// <summary>Stores <paramref name="isLoop"/> for this and later moves and plays the walk with it.</summary>
    public void Init(Vector3 EndPos, float moveSpeed, string ani, string endAni, bool isLoop, Action? callBack)
    {
        this.isLoop = isLoop;
        Store(moveSpeed, endAni, callBack);
        StartWorld(EndPos, turn: true);
        PlaySpine(ani, isLoop);
    }

    /// <summary>Calls back with <paramref name="param"/>; a callback of an earlier call still fires too.</summary>
    public void Init(Vector3 EndPos, float moveSpeed, string ani, string endAni, object? param, Action<object?>? callBack)
    {
        this.moveSpeed = moveSpeed;
        this.endAni = endAni ?? "";
        moveCallBack = callBack;
        this.param = param;
        StartWorld(EndPos, turn: true);
        PlaySpine(ani, isLoop);
    }

    /// <summary>For objects without a skeleton: starts no animation and keeps the end animation.</summary>
    public void InitMoveNullSpine(Vector3 EndPos, float moveSpeed, Action? callBack)
    {
        Store(moveSpeed, endAni, callBack);
        StartWorld(EndPos, turn: true);
    }

    public void InitMoveLocal(Vector3 EndPos, float moveSpeed, string ani, string endAni, Action? callBack)
    {
        Store(moveSpeed, endAni, callBack);
        beginPos = Transform.LocalPosition;
        endPos = Transform.Parent is { } parent ? parent.InverseTransformPoint(EndPos) : EndPos;
        Turn();
        totalSpeed = 1f / Vector3.Distance(beginPos, endPos);
        isMoveLocal = true;
        timer = 0f;
        PlaySpine(ani, true);
    }

    public virtual void Stop() => isMoveLocal = isMove = false;

    /// <summary>A plain move drops a param move's callback: it belongs to that move's arrival, not to every later one.</summary>
    private void Store(float speed, string ani, Action? done)
    {
        moveSpeed = speed;
        endAni = ani ?? "";
        callBack = done;
        moveCallBack = null;
    }

    protected void StartWorld(Vector3 target, bool turn)
    {
        beginPos = Transform.Position;
        endPos = target;
        if (turn) Turn();
        totalSpeed = 1f / Vector3.Distance(beginPos, endPos);
        isMove = true;
        timer = 0f;
    }

    /// <summary>The art faces left: moving left keeps scale 1, anything else mirrors it.</summary>
    protected void Turn() => Transform.LocalScale = beginPos.X > endPos.X ? Vector3.One : new Vector3(-1f, 1f, 1f);

    protected void PlaySpine(string ani, bool loop)
    {
        if (spine?.AnimationState is { } state && !string.IsNullOrEmpty(ani)) state.SetAnimation(0, ani, loop);
    }

    /// <summary>The arrival animation: the end animation with the loop flag, else <paramref name="fallback"/> looping.</summary>
    protected void PlayArrival(string fallback)
    {
        if (string.IsNullOrEmpty(endAni)) PlaySpine(fallback, true);
        else PlaySpine(endAni, isLoop);
    }

    // A zero-length move has an infinite rate; it lands at once instead of producing NaN.
    protected float Progress(float factor)
    {
        float step = Time.DeltaTime * totalSpeed * moveSpeed * factor;
        return float.IsNaN(step) ? float.PositiveInfinity : step;
    }

    protected override void Update()
    {
        if (isMove)
        {
            if (timer <= 1f)
            {
                timer += Progress(1f);
                Transform.Position = Vector3.Lerp(beginPos, endPos, Mathf.Clamp01(timer));
            }
            else
            {
                PlayArrival("idle");
                isMove = false;
                callBack?.Invoke();
                moveCallBack?.Invoke(param);
            }
        }
        if (isMoveLocal)
        {
            if (timer <= 1f)
            {
                timer += Progress(20f);
                Transform.LocalPosition = Vector3.Lerp(beginPos, endPos, Mathf.Clamp01(timer));
            }
            else
            {
                PlayArrival("idle");
                isMoveLocal = false;
                callBack?.Invoke();
            }
        }
    }
}
