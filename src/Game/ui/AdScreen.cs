namespace Game.UI;

/// <summary>
/// A screen with a rewarded-ad button: while registered it hears every completed (10047) and
/// closed (10048) ad, and acts on the ones of its own placement.
/// </summary>
public abstract class AdScreen : ViewBase
{
    public override void OnRegister()
    {
        base.OnRegister();
        Subscriptions.Add(EventName.AdMoiveEnd, AdMoiveEnd);
        Subscriptions.Add(EventName.AdClose, AdClose);
    }

    /// <summary>An ad was watched to the end; the parameter is the SDK's text with the placement.</summary>
    public abstract void AdMoiveEnd(int id, object? param);

    /// <summary>An ad was closed early; nothing is granted.</summary>
    public virtual void AdClose(int id, object? param) { }
}
