namespace Game.Screens.Flow;

/// <summary>
/// The once-a-second poll of a rewarded-ad button: while the button shows, its animation flag
/// "hasAD" follows the ad's availability, but the poll only ever raises it, never clears it.
/// </summary>
public static class AdButtonPoll
{
    public const string HasAd = "hasAD";
    public const float Interval = 1f;

    public static void Tick(ref float countdown, Animator? animator, GameObject? button, string adSite)
    {
        if (animator is null || button == null || !button!.ActiveInHierarchy) return;
        if (countdown > 0f)
        {
            countdown -= Time.DeltaTime;
            return;
        }
        if (!animator.GetBool(HasAd)) animator.SetBool(HasAd, Singleton.Instance.m_TolvikSdk.AdAvailable(adSite, 0));
        countdown = Interval;
    }
}
