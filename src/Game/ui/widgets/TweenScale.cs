using System.Numerics;

namespace Game.UI;

/// <summary>Scales its object from <see cref="begin"/> to <see cref="end"/> and back; a non-looping one rests at <see cref="begin"/>.</summary>
public sealed class TweenScale : Component
{
    public Vector3 begin = Vector3.One;
    public Vector3 end = Vector3.One;
    public bool IsLoop;
    public bool PlayerAwake;
    public float costTime = 1f;
    public float timer;
    public bool isRevert;

    protected override void Awake()
    {
        if (PlayerAwake) Play();
    }

    public void Play()
    {
        isRevert = false;
        timer = 0f;
    }

    protected override void Update()
    {
        timer += (isRevert ? -1f : 1f) * Time.DeltaTime / costTime;
        if (timer >= 1f)
        {
            isRevert = true;
            if (!IsLoop) return;
        }
        if (IsLoop && timer <= 0f) isRevert = false;
        Transform.LocalScale = Mathf.Lerp(begin, end, timer);
    }
}
