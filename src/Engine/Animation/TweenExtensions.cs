/*
 * Starts tweens by handing Tween.To a getter, a setter, an end value and a duration. The getter is
 * read when a tween begins, not when these methods are called, so a tween starts from the value
 * the object has by then. SetTarget ties the tween to the object, and DoKill passes that same
 * object on to stop it.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tweens of the values UI code moves most: positions, scale, rotation, alpha and colour. Each targets what it moves.</summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween DoMove(this Transform t, Vector3 endValue, float duration)
        => Tween.To(() => t.Position, v => t.Position = v, endValue, duration).SetTarget(t);

    public static Tween DoLocalMove(this Transform t, Vector3 endValue, float duration)
        => Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration).SetTarget(t);

    public static Tween DoScale(this Transform t, Vector3 endValue, float duration)
        => Tween.To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Scales all three axes, z included: 2 gives (2, 2, 2), whereas a single number in a template
    /// leaves z at 1.
    /// </summary>
    public static Tween DoScale(this Transform t, float endValue, float duration)
        => t.DoScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Turns the in-plane (z) rotation in world space to <paramref name="endDegrees"/>.</summary>
    public static Tween DoRotate(this Transform t, float endDegrees, float duration)
        => Tween.To(() => t.Rotation, v => t.Rotation = v, endDegrees, duration).SetTarget(t);

    public static Tween DoLocalRotate(this Transform t, float endDegrees, float duration)
        => Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, endDegrees, duration).SetTarget(t);

    public static Tween DoAnchorPos(this RectTransform t, Vector2 endValue, float duration)
        => Tween.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, endValue, duration).SetTarget(t);

    public static Tween DoSizeDelta(this RectTransform t, Vector2 endValue, float duration)
        => Tween.To(() => t.SizeDelta, v => t.SizeDelta = v, endValue, duration).SetTarget(t);

    public static Tween DoFade(this CanvasGroup g, float endAlpha, float duration)
        => Tween.To(() => g.alpha, v => g.alpha = v, endAlpha, duration).SetTarget(g);

    /// <summary>
    /// The setter reads the colour afresh at each step and replaces alpha alone, so changes made to
    /// red, green or blue meanwhile are kept.
    /// </summary>
    public static Tween DoFade(this Graphic g, float endAlpha, float duration)
        => Tween.To(() => g.color.a, v => { g.color = g.color with { a = v }; g.SetDirty(); }, endAlpha, duration).SetTarget(g);

    /// <summary>
    /// Writes alpha too, so beside a running DoFade on the same graphic the tween stepped later
    /// wins.
    /// </summary>
    public static Tween DoColor(this Graphic g, Color endValue, float duration)
        => Tween.To(() => g.color, v => { g.color = v; g.SetDirty(); }, endValue, duration).SetTarget(g);

    /// <summary>Kills every tween targeting this object; returns how many.</summary>
    public static int DoKill(this EngineObject target, bool complete = false) => Tween.Kill(target, complete);
}
