/*
 * Hooks press and release of the Button on its own object; either one rewinds the shared timer,
 * and Update eases the scale toward the target isPress picks until the timer reaches 1.
 */
using System.Numerics;

namespace Game.UI;

/// <summary>Press feedback: a pressed button eases to 0.9 of its size within 0.2 s and back when released.</summary>
public sealed class ButtonScale : Component
{
    public bool isPress;
    public float timer;
    public Vector3 m_Scale = new(0.9f, 0.9f, 0.9f);

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button is null) return;
        Gutil.SetBtnEvent(button, EventTriggerType.PointerDown, _ => OnPress());
        Gutil.SetBtnEvent(button, EventTriggerType.PointerUp, _ => OnPressUp());
    }

    public void OnPress() { timer = 0f; isPress = true; }
    public void OnPressUp() { timer = 0f; isPress = false; }

    protected override void Update()
    {
        if (timer >= 1f) return;
        timer += Time.DeltaTime * 5f;
        // Starting from the current scale, an early release turns back without a jump.
        Transform.LocalScale = Mathf.Lerp(Transform.LocalScale, isPress ? m_Scale : Vector3.One, timer);
    }
}
