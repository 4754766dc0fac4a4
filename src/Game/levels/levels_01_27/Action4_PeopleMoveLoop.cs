using System.Numerics;

namespace Game.Levels;

/// <summary>
/// A walker of level 4 that walks back and forth by itself between its template points: to
/// <see cref="EndPoint"/>, then <see cref="BeginPoint"/>, and so on, at speed 5, resting 1 s with
/// "idle" at each end; only while the game is in play.
/// </summary>
public class Action4_PeopleMoveLoop : Action4_People
{
    public const float LegSpeed = 5f, RestSeconds = 1f;

    public GameObject? BeginPoint;
    public GameObject? EndPoint;
    [NonSerializedState] public int index;

    /// <summary>Starts as if a walk had just ended, so the first frame in play schedules the first leg.</summary>
    protected override void Awake()
    {
        base.Awake();
        isMove = true;
        timer = 2f;
    }

    protected override void Arrive()
    {
        Play(DefaultEnd);
        isMove = false;
        Invoke(nameof(Move), RestSeconds);
        callBack?.Invoke();
    }

    /// <summary>The next leg: odd legs go to the end point, even ones back to the beginning.</summary>
    public void Move()
    {
        index += 1;
        var target = index % 2 == 1 ? EndPoint : BeginPoint;
        if (target == null) return;
        Move(target!.Transform.Position, LegSpeed);
        FaceWalk();
    }

    public void Move(Vector3 EndPos, float moveSpeed)
    {
        this.moveSpeed = moveSpeed;
        StartWalk(EndPos, DefaultWalk);
    }

    /// <summary>Stays until something starts a new walk: the pending leg is cancelled too.</summary>
    public override void Stop()
    {
        base.Stop();
        CancelInvoke(nameof(Move));
    }
}
