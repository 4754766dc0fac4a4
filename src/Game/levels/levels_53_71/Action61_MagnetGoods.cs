using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 61's liftable thing (a metal piece, or the iron plate person 0 stands on): switched on over it,
/// the magnet draws it straight up to its pick point, where it hangs until dropped.
/// </summary>
public sealed class Action61_MagnetGoods : Component
{
    public const float RiseSpeed = 5f;

    [NonSerializedState] public bool isMove;
    [NonSerializedState] public float timer;
    public float moveSpeed = RiseSpeed;
    [NonSerializedState] public Vector3 beginPos, endPos;
    [NonSerializedState] public Transform? targent;
    [NonSerializedState] public Action? callBack;

    public void InitMagnet(Transform targent, Action? callBack)
    {
        this.targent = targent;
        this.callBack = callBack;
        isMove = true;
        beginPos = Transform.Position;
        endPos = targent.Position;
        timer = 0f;
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.IsKinematic = true;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    protected override void Update()
    {
        if (!isMove) return;
        if (timer >= 1f)
        {
            isMove = false;
            Transform.SetParent(targent, worldPositionStays: true);
            callBack?.Invoke();
            return;
        }
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, beginPos.Y + (endPos.Y - beginPos.Y) * timer, at.Z);
        timer += Time.DeltaTime * moveSpeed;
    }
}
