using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// A patrol between two points of the level template, only while the level is played: arrival
/// animation, a 1 s pause, a leg at speed 5 to the other end, and so on, until <see cref="Stop"/>.
/// </summary>
public class MoveLoop : Move
{
    public const float PauseSeconds = 1f, LegSpeed = 5f;

    public GameObject? BeginPoint;
    public GameObject? EndPoint;
    public string idleName = "";
    public string moveName = "";
    [NonSerializedState] public int index;
    [NonSerializedState] public bool isStop;

    protected override void Awake()
    {
        base.Awake();
        isMove = true;
        timer = 2f;
    }

    public override void Stop()
    {
        isMove = false;
        CancelInvoke(nameof(Move));
        isStop = true;
    }

    /// <summary>The next leg: odd legs go to EndPoint, even ones to BeginPoint.</summary>
    public void Move()
    {
        index += 1;
        var target = index % 2 == 1 ? EndPoint : BeginPoint;
        if (target == null) return;
        Move(target!.Transform.Position, LegSpeed);
        Turn();
    }

    public void Move(Vector3 EndPos, float moveSpeed)
    {
        this.moveSpeed = moveSpeed;
        StartWorld(EndPos, turn: false);
        PlaySpine(moveName, true);
    }

    protected override void Update()
    {
        if (!Singleton.Exists || Singleton.Instance.m_GameMgr.m_GameState != GameState.Gaming || !isMove) return;
        if (timer <= 1f)
        {
            timer += Progress(1f);
            Transform.Position = Vector3.Lerp(beginPos, endPos, Mathf.Clamp01(timer));
            return;
        }
        PlayArrival(idleName);
        isMove = false;
        if (!isStop) Invoke(nameof(Move), PauseSeconds);
        callBack?.Invoke();
    }
}
