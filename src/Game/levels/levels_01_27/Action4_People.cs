using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// A walker of levels 4 and 7, a plain component on a character's object: it walks the object in a
/// straight line in world space, facing its way, with the first skeleton among its children playing the
/// walk, and on arrival plays the end animation (or "idle") and calls back. It walks only while the game
/// is in play: outside it the walker stands still. A walk lasts its length divided by the speed.
/// </summary>
public class Action4_People : Component, IMoving
{
    public const string DefaultWalk = AnimationVocabulary.WalkName, DefaultEnd = AnimationVocabulary.IdleName;

    [NonSerializedState] public Vector3 beginPos, endPos;
    [NonSerializedState] public float moveSpeed;
    [NonSerializedState] public SkeletonGraphic? spine;
    [NonSerializedState] public Action? callBack;
    [NonSerializedState] public float totalSpeed;
    /// <summary>Walk progress from 0 to 1; above 1 no walk runs.</summary>
    [NonSerializedState] public float timer = 2f;
    [NonSerializedState] public bool isMove;
    [NonSerializedState] public string endAni = "";

    public bool IsMoving => isMove;

    protected override void Awake() => spine = GetComponentInChildren<SkeletonGraphic>(includeInactive: true);

    public void Init(Vector3 EndPos, float moveSpeed, Action? callBack) => Init(EndPos, moveSpeed, DefaultWalk, callBack);

    public void Init(Vector3 EndPos, float moveSpeed, string ani, Action? callBack)
    {
        this.moveSpeed = moveSpeed;
        this.callBack = callBack;
        StartWalk(EndPos, ani);
        FaceWalk();
    }

    public void Init(Vector3 EndPos, float moveSpeed, string ani, string endAni, Action? callBack)
    {
        this.endAni = endAni;
        Init(EndPos, moveSpeed, ani, callBack);
    }

    /// <summary>Halts where it stands: no end animation, no callback, the animation goes on.</summary>
    public virtual void Stop() => isMove = false;

    protected override void Update()
    {
        if (!isMove || !InPlay) return;
        if (timer <= 1f)
        {
            // A walk of no length arrives at once rather than making the position NaN.
            float step = Time.DeltaTime * totalSpeed * moveSpeed;
            timer += float.IsNaN(step) ? float.PositiveInfinity : step;
            Transform.Position = Vector3.Lerp(beginPos, endPos, Math.Min(timer, 1f));
        }
        else Arrive();
    }

    /// <summary>The end of a walk: the end animation (or "idle") loops, then the callback.</summary>
    protected virtual void Arrive()
    {
        Play(string.IsNullOrEmpty(endAni) ? DefaultEnd : endAni);
        isMove = false;
        callBack?.Invoke();
    }

    protected static bool InPlay => Singleton.Exists && Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming;

    /// <summary>Sets off from where it stands; a walk of no length ends on the next frame in play.</summary>
    protected void StartWalk(Vector3 target, string ani)
    {
        beginPos = Transform.Position;
        endPos = target;
        float distance = Vector3.Distance(beginPos, endPos);
        totalSpeed = distance > 0f ? 1f / distance : float.PositiveInfinity;
        isMove = true;
        timer = 0f;
        Play(ani);
    }

    /// <summary>The characters' art faces left: (1, 1, 1) walking left, (−1, 1, 1) otherwise.</summary>
    protected void FaceWalk() => Transform.LocalScale = new Vector3(beginPos.X > endPos.X ? 1f : -1f, 1f, 1f);

    protected void Play(string animation) => LevelScript.PlaySpine(spine, animation, loop: true);
}
