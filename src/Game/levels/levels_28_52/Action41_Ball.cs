namespace Game.Levels;

/// <summary>
/// A ball fired by level 41's gun: it flies along its own up axis until it hits a prize or leaves the
/// gallery (past local y 1600). Its speed is a distance per frame at 60 frames a second, scaled by the
/// step's time, so it flies as fast on every machine. It moves in the physics steps: there each step
/// carries it less far than a prize is deep, while a long frame's move would carry it past every prize
/// between two steps and hit none.
/// </summary>
public sealed class Action41_Ball : Component
{
    public const float ReferenceFps = 60f, EndLocalY = 1600f;

    public float moveSpeed = 1f;
    public bool isMove;

    public void Init() => isMove = true;

    protected override void FixedUpdate()
    {
        if (!isMove) return;
        Transform.Position += Transform.Up * (moveSpeed * ReferenceFps * Time.DeltaTime);
        if (Transform.LocalPosition.Y <= EndLocalY) return;
        isMove = false;
        Destroy(GameObject);
    }
}
