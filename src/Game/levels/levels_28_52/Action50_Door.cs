using System.Numerics;

namespace Game.Levels;

/// <summary>
/// One of level 50's two sliding doors: it eases sideways between its closed and open x. The level
/// steps it from its own per-frame hook, so the doors move only while the level is played.
/// </summary>
public sealed class Action50_Door : Component, IMoving
{
    public const float L_StartPos = -40, L_EndPos = -80, R_StartPos = 49, R_EndPos = 89, ErrorRange = 1;

    public bool isLeft;
    public float moveSpeed = 5;
    [NonSerializedState] public float _targetPos;

    /// <summary>The door holds where the template placed it until it is opened or closed.</summary>
    protected override void Start() => _targetPos = Transform.LocalPosition.X;

    /// <summary>Still sliding: the hint bot waits for it before it presses what lies behind the door.</summary>
    public bool IsMoving => !Mathf.Approximately(Transform.LocalPosition.X, _targetPos);

    public void Open() => _targetPos = isLeft ? L_EndPos : R_EndPos;

    public void Close() => _targetPos = isLeft ? L_StartPos : R_StartPos;

    /// <summary>One step of the exponential approach, snapping once within <see cref="ErrorRange"/>.</summary>
    public void OnUpdate()
    {
        var at = Transform.LocalPosition;
        if (Mathf.Approximately(at.X, _targetPos)) return;
        float x = Mathf.Lerp(at.X, _targetPos, moveSpeed * Time.DeltaTime);
        if (x >= _targetPos - ErrorRange && x <= _targetPos + ErrorRange) x = _targetPos;
        Transform.LocalPosition = new Vector3(x, at.Y, 0);
    }
}
