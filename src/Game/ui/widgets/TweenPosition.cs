using System.Numerics;

namespace Game.UI;

/// <summary>
/// Moves its object between two local positions: <c>Play(true)</c> from end to begin, <c>Play(false)</c>
/// from begin to end, each in <see cref="costTime"/>; the callback runs every frame once arrived.
/// </summary>
public sealed class TweenPosition : Component
{
    public Vector3 begin;
    public Vector3 end;
    public bool IsLoop;
    public bool PlayerAwake;
    public float costTime = 1f;
    public float timer = 1f;
    public bool isRevert;
    public bool isMove = true;
    [NonSerializedState] public Action? m_CallBack;

    protected override void Awake()
    {
        if (!PlayerAwake) return;
        timer = 0f;
        m_CallBack = null;
        isRevert = false;
    }

    public void Play(bool state, Action? callBack)
    {
        timer = 0f;
        m_CallBack = callBack;
        isRevert = !state;
    }

    protected override void Update()
    {
        if (timer < 1f) timer += Time.DeltaTime / costTime;
        else m_CallBack?.Invoke();
        if (IsLoop)
        {
            if (timer >= 1f) isRevert = true;
            else if (timer <= 0f) isRevert = false;
        }
        Transform.LocalPosition = isRevert ? Mathf.Lerp(begin, end, timer) : Mathf.Lerp(end, begin, timer);
    }
}
