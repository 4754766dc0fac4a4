using System.Numerics;

namespace Game.Levels;

/// <summary>
/// Level 29's drag-to-point: while its object is dragged, <see cref="dragTarget"/> turns to point from
/// this object's screen point (fixed on its first frame) towards the finger, measured from the right,
/// counter-clockwise positive. The end of a drag changes nothing. The level's script does not use it.
/// </summary>
public sealed class PointerDrag29 : Component, IDragHandler
{
    public bool enable;
    public GameObject? dragTarget;
    [NonSerializedState] public Vector2 _origin;

    protected override void Start()
    {
        var camera = Singleton.Instance.m_UIMgr.GetCanvas()?.worldCamera;
        var p = Transform.Position;
        var screen = camera?.WorldToScreenPoint(new Vector3(p.X, p.Y, 0f)) ?? p;
        _origin = new Vector2(screen.X, screen.Y);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!enable || dragTarget == null) return;
        var v1 = eventData.position - _origin;
        v1 = v1.LengthSquared() > 0f ? Vector2.Normalize(v1) : Vector2.Zero;
        dragTarget!.Transform.LocalEulerAngles = new Vector3(0f, 0f, GetAngle(v1, Vector2.UnitX));
    }

    /// <summary>The unsigned angle between the two, negated when v1 × v2 points out of the screen.</summary>
    public static float GetAngle(Vector2 v1, Vector2 v2)
    {
        float angle = Mathf.Angle(v1, v2);
        float crossZ = v1.X * v2.Y - v1.Y * v2.X;
        return crossZ > 0f ? -angle : angle;
    }
}
