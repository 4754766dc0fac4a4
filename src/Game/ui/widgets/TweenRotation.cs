using System.Numerics;

namespace Game.UI;

/// <summary>Turns its object from <see cref="begin"/> to <see cref="end"/> Euler angles in <see cref="costTime"/>; with <see cref="IsLoop"/> it swings back and forth.</summary>
public sealed class TweenRotation : Component
{
    public Vector3 begin;
    public Vector3 end;
    public bool IsLoop;
    public float costTime = 1f;
    public float timer;
    public bool isRevert;

    protected override void Start() => Transform.LocalEulerAngles = begin;

    protected override void Update()
    {
        timer += (isRevert ? -1f : 1f) * Time.DeltaTime / costTime;
        if (timer >= 1f)
        {
            if (!IsLoop) return;
            isRevert = true;
        }
        if (IsLoop && timer <= 0f) isRevert = false;
        Transform.LocalEulerAngles = Mathf.Lerp(begin, end, timer);
    }
}
