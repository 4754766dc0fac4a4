using System.Collections;
using System.Numerics;

namespace Game.Hell;

/// <summary>
/// One bulb flying from a collected floor to the hell screen's bulb counter: it shows after its
/// stagger (index × 0.05 s), rests 0.5 s where it was scattered, flies in 0.85 s along its curve,
/// rests 0.3 s on the counter and goes back to the screen's pool.
/// </summary>
public sealed class HellFlyCoin : Component
{
    public const float StaggerSeconds = 0.05f, RestSeconds = 0.5f, FlightSeconds = 0.85f, LandedSeconds = 0.3f;

    public AnimationCurve? _moveCurve;
    public GameObject? _obj;
    [NonSerializedState] public Vector3 _targetPos;
    [NonSerializedState] public Vector3 _startPos;
    [NonSerializedState] public HellView? _view;

    public void Init(HellView view)
    {
        _view = view;
        // The template's picture is the bulb's first child.
        if (_obj == null && Transform.ChildCount > 0) _obj = Transform.GetChild(0).GameObject;
    }

    public void Fly(Vector3 targetPos, int index)
    {
        _targetPos = targetPos;
        _startPos = Transform.Position;
        StopAllCoroutines();
        _obj?.SetActive(false);
        StartCoroutine(FlyAnim(index * StaggerSeconds));
    }

    private IEnumerator FlyAnim(float delay)
    {
        yield return new WaitForSeconds(delay);
        _obj?.SetActive(true);
        yield return new WaitForSeconds(RestSeconds);
        float t = 0f;
        while (t < FlightSeconds)
        {
            float k = _moveCurve?.Evaluate(t / FlightSeconds) ?? t / FlightSeconds;
            Transform.Position = Vector3.Lerp(_startPos, _targetPos, Math.Clamp(k, 0f, 1f));
            t += Time.DeltaTime;
            yield return null;
        }
        Transform.Position = _targetPos;
        yield return new WaitForSeconds(LandedSeconds);
        _view?.RemoveFlyCoin(this);
    }
}
