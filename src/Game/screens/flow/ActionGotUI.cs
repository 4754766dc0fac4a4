namespace Game.Screens.Flow;

/// <summary>The new-death-action popup's script on its template: its objects; it runs the figure's loop and polls the "UnlockAction" ad button.</summary>
public sealed class ActionGotUI : Component
{
    public static readonly string HasAd = AdButtonPoll.HasAd;

    /// <summary>Where the skin figure shows the move.</summary>
    public GameObject deathParent = null!;
    public Button btn_AdGet = null!, btn_LoseIt = null!;
    public Animator _animAd = null!;
    public float _adTimer;

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAd, _animAd.GameObject, Adsit.UnlockAction);

    protected override void OnDisable() => StopAllCoroutines();
}
