namespace Game.Screens.Flow;

/// <summary>The chest room's component: polls the "MoreBone" ad button.</summary>
public sealed class BoxRewardUI : Component
{
    [NonSerializedState] public Animator? _animAD;
    public float _adTimer;

    protected override void Awake() => _animAD = Gutil.FindChirdInParent("btn_Ads", Transform)?.GetComponent<Animator>();

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, _animAD?.GameObject, Adsit.MoreBone);
}
