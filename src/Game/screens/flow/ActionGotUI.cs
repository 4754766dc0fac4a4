namespace Game.Screens.Flow;

/// <summary>The new-death-action popup's component: runs the figure's loop and polls the "UnlockAction" ad button.</summary>
public sealed class ActionGotUI : Component
{
    public static readonly string HasAd = AdButtonPoll.HasAd;

    [NonSerializedState] public Animator? _animAd;
    public float _adTimer;

    protected override void Awake() => _animAd = Gutil.FindChirdInParent("Btn_AdGet", Transform)?.GetComponent<Animator>();

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAd, _animAd?.GameObject, Adsit.UnlockAction);

    protected override void OnDisable() => StopAllCoroutines();
}
