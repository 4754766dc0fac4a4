namespace Game.Levels;

/// <summary>
/// Added to a prize of level 41 once a ball hits it: the prize's picture goes, its toy comes to life
/// and, a moment later (longer for the king), the coin or money it holds is shown with the toy on it.
/// </summary>
public sealed class Action41_Shelf : Component
{
    public const string King = "king", KingSpine = "kingSpine", KingEffect = "kingEffect", CoinEventName = "CoinEvent", MoneyEventName = "MoneyEvent";
    public const float ShowDelay = 1f, KingShowDelay = 1.8f;

    public SkeletonGraphic? spine;
    public GameObject? coinEvent;

    protected override void Awake()
    {
        var prize = GameObject;
        if (prize.Name.Contains(King, StringComparison.Ordinal))
        {
            if (Gutil.FindChirdInParent(KingSpine, Transform) is { } crown) Destroy(crown);
            spine = Gutil.FindChirdInParent(KingEffect, Transform)?.GetComponentInChildren<SkeletonGraphic>(true);
            Invoke(nameof(ShowEvent), KingShowDelay);
        }
        else
        {
            spine = prize.GetComponentInChildren<SkeletonGraphic>(true);
            Invoke(nameof(ShowEvent), ShowDelay);
        }
        coinEvent = Gutil.FindChirdInParent(CoinEventName, Transform) ?? Gutil.FindChirdInParent(MoneyEventName, Transform);
        if (prize.GetComponent<Image>() is { } picture) picture.Enabled = false;
    }

    public void ShowEvent()
    {
        if (coinEvent == null) return;
        coinEvent!.SetActive(true);
        coinEvent.Transform.SetParent(Transform, worldPositionStays: true);
        if (spine != null) spine!.Transform.SetParent(coinEvent.Transform, worldPositionStays: true);
    }
}
