using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// The walker of levels 4 and 7: walks its object in a straight line to a world point at a speed in
/// world units a second, playing a walk on its child skeleton, and on arrival plays its end animation
/// (or "idle") looping and calls back. It walks only while the level is played; a stopped walk halts
/// where it is, with no callback and no change of animation.
/// </summary>
public class Action4_People : Component, IWalker
{
    public const string Walk = "walk2", Idle = "idle";

    [NonSerializedState] public Vector3 beginPos, endPos;
    [NonSerializedState] public float moveSpeed;
    [NonSerializedState] public SkeletonGraphic? spine;
    [NonSerializedState] public Action? callBack;
    [NonSerializedState] public float totalSpeed;
    /// <summary>Walk progress 0 to 1; 2 means no walk.</summary>
    [NonSerializedState] public float timer = 2f;
    [NonSerializedState] public bool isMove;
    public string endAni = "";

    public bool IsWalking => isMove;

    protected override void Awake() => spine = GetComponentInChildren<SkeletonGraphic>(includeInactive: true);

    public void Init(Vector3 EndPos, float moveSpeed, Action? callBack) => Init(EndPos, moveSpeed, Walk, callBack);

    public void Init(Vector3 EndPos, float moveSpeed, string ani, Action? callBack)
    {
        this.moveSpeed = moveSpeed;
        this.callBack = callBack;
        beginPos = Transform.Position;
        endPos = EndPos;
        // The art faces left.
        Transform.LocalScale = beginPos.X > endPos.X ? Vector3.One : new Vector3(-1f, 1f, 1f);
        totalSpeed = 1f / Vector3.Distance(beginPos, endPos);
        isMove = true;
        timer = 0f;
        spine?.AnimationState?.SetAnimation(0, ani, true);
    }

    public void Init(Vector3 EndPos, float moveSpeed, string ani, string endAni, Action? callBack)
    {
        this.endAni = endAni;
        Init(EndPos, moveSpeed, ani, callBack);
    }

    public virtual void Stop() => isMove = false;

    protected override void Update()
    {
        if (!isMove || !Singleton.Exists || Singleton.Instance.m_GameMgr.m_GameState != GameState.Gaming) return;
        if (timer <= 1f)
        {
            // A walk of no length arrives at once rather than making the position NaN.
            float step = Time.DeltaTime * totalSpeed * moveSpeed;
            timer += float.IsNaN(step) ? float.PositiveInfinity : step;
            Transform.Position = Vector3.Lerp(beginPos, endPos, Mathf.Clamp01(timer));
            return;
        }
        spine?.AnimationState?.SetAnimation(0, string.IsNullOrEmpty(endAni) ? Idle : endAni, true);
        isMove = false;
        callBack?.Invoke();
    }
}
