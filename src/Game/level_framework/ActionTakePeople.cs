/*
 * Plays a pick-up scene as a chain of callbacks. TakePeopleOut sends two runners to the person;
 * the first one's arrival calls PeopleMoveAtTargent, which starts the raise that Update performs
 * and schedules PeopleTakeOffOut. That sends the runners to the exit, where the first one's
 * arrival calls Out. The second runner's moves carry no callback, so its arrival never advances
 * the chain. The marker is a movable probe that turns carrier-local places into the world
 * positions InitMove is given.
 */
using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// The challenge carrier: after a challenge win two runners (from "Game/People") come in for one
/// person, lift it and run off to the right with it; the first runner's arrival at the exit
/// destroys the carrier with everything below it and calls back (the last carrier ends the round).
/// Runner positions are local to the carrier object, which the "targent" marker shares.
/// </summary>
public class ActionTakePeople : Component
{
    public const float RunSpeed = 13f, LiftHeight = 90f, LiftHold = 0.8f;
    /// <summary>
    /// FarX minus NearX is 150, twice GrabHalfGap, so the runners keep one spacing at the start,
    /// the grab and the exit.
    /// </summary>
    public const float NearX = 580f, FarX = 730f, GrabHalfGap = 75f, FacingShift = 50f;

    [NonSerializedState] public GameObject? targentObj;
    [NonSerializedState] public People? takeOffPeople1;
    [NonSerializedState] public People? takeOffPeople2;
    [NonSerializedState] public People? targentPeople;
    [NonSerializedState] public Action? callBack;
    [NonSerializedState] public bool isTargentUp;
    [NonSerializedState] public float upTimer;
    [NonSerializedState] public Vector3 upPos;

    public void TakePeopleOut(People targentPeople, Action? callBack)
    {
        this.callBack = callBack;
        var body = targentPeople.moveRoot?.GetComponent<Rigidbody2D>();
        if (body is not null) body.IsKinematic = true;
        targentObj = Gutil.FindChirdInParent("targent", Transform);
        this.targentPeople = targentPeople;
        if (targentObj is null)
        {
            Log.Error("ActionTakePeople: the carrier has no \"targent\" marker.");
            return;
        }
        var marker = targentObj.Transform;
        var grab = targentPeople.takeTargent != null ? targentPeople.takeTargent : targentPeople.moveRoot;
        marker.Position = grab != null ? grab!.Transform.Position : targentPeople.Transform.Position;
        var at = marker.LocalPosition;
        bool right = targentPeople.isRight;

        // The first runner is the left one on either side: 580 and 730, or -730 and -580.
        takeOffPeople1 = MakeRunner(new Vector3(right ? NearX : -FarX, at.Y, 0f));
        takeOffPeople2 = MakeRunner(new Vector3(right ? FarX : -NearX, at.Y, 0f));

        // With at.X 100 and ScaleX false, s is 50 and the runners stop at x 75 and 225; with
        // ScaleX true, at -25 and 125.
        float s = targentPeople.ScaleX ? -FacingShift : FacingShift;
        marker.LocalPosition = new Vector3(at.X - GrabHalfGap + s, at.Y, at.Z);
        takeOffPeople1?.InitMove(marker.Position, RunSpeed, "run2", "run2", PeopleMoveAtTargent);
        marker.LocalPosition = new Vector3(at.X + GrabHalfGap + s, at.Y, at.Z);
        takeOffPeople2?.InitMove(marker.Position, RunSpeed, "run2", "run2", null);
    }

    private People? MakeRunner(Vector3 localPos)
    {
        var go = Gutil.InstanceGameObject("Game/People", Transform);
        var runner = go?.GetComponent<People>();
        if (runner is null) return null;
        runner.ChangePeople(GetPeopleType());
        go!.Transform.LocalPosition = localPos;
        return runner;
    }

    /// <summary>A runner's look: People1 with probability 0.2, People2 to People9 with 0.1 each.</summary>
    public PeopleType GetPeopleType()
    {
        int roll = Rand.Shared.Range(0, 10);
        // The cast relies on People2 to People9 having the values 2 to 9.
        return roll <= 1 ? PeopleType.People1 : (PeopleType)roll;
    }

    public void PeopleMoveAtTargent()
    {
        takeOffPeople1?.Play(AnimationType.Lift, false);
        takeOffPeople2?.Play(AnimationType.Lift, false);
        if (targentPeople?.moveRoot != null) upPos = targentPeople.moveRoot!.Transform.LocalPosition + new Vector3(0f, LiftHeight, 0f);
        isTargentUp = true;
        Invoke(nameof(PeopleTakeOffOut), LiftHold);
    }

    public void PeopleTakeOffOut()
    {
        // Keeping the world position stops the person from jumping when the parent changes; from
        // here the first runner's movement carries it.
        if (targentPeople != null && takeOffPeople1?.moveRoot != null)
            targentPeople!.Transform.SetParent(takeOffPeople1.moveRoot!.Transform, true);
        if (targentObj is null) return;
        var marker = targentObj.Transform;
        float y = marker.LocalPosition.Y;
        marker.LocalPosition = new Vector3(NearX, y, 0f);
        takeOffPeople1?.InitMove(marker.Position, RunSpeed, "run_lift", "run_lift", Out);
        marker.LocalPosition = new Vector3(FarX, y, 0f);
        takeOffPeople2?.InitMove(marker.Position, RunSpeed, "run_lift", "run_lift", null);
    }

    public void Out()
    {
        Destroy(GameObject);
        callBack?.Invoke();
    }

    protected override void Update()
    {
        if (!isTargentUp) return;
        var root = targentPeople?.moveRoot;
        if (upTimer < 1f && root != null)
        {
            upTimer += Time.DeltaTime;
            // The blend starts from the current position, not a stored start, so the raise speeds
            // up: at 0.1 s a frame, the 90 units are covered 9 first, then 0.2 of the remaining
            // 81. The timer runs to 1 s, past LiftHold, so the raise can finish while the person
            // is already being carried.
            root!.Transform.LocalPosition = Vector3.Lerp(root.Transform.LocalPosition, upPos, Mathf.Clamp01(upTimer));
        }
        else isTargentUp = false;
    }
}
