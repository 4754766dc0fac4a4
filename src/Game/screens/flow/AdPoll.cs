namespace Game.Screens.Flow;

/// <summary>
/// The once-a-second availability poll of a rewarded-ad button: it raises the animator's "hasAD"
/// while that is false and never clears it.
/// </summary>
public sealed class AdPoll
{
    public const float Interval = 1f;
    public float _adTimer;

    public void Step(Animator? anim, GameObject? button, string placement)
    {
        if (anim is null || button == null || !button!.ActiveInHierarchy) return;
        if (_adTimer <= 0f)
        {
            if (!anim.GetBool("hasAD")) anim.SetBool("hasAD", Singleton.Instance.m_TolvikSdk.AdAvailable(placement, 0));
            _adTimer = Interval;
        }
        else _adTimer -= Time.DeltaTime;
    }
}
