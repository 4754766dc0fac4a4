using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>The skin reward popup's component: polls the "GetSkin" ad button once a second while it shows.</summary>
public sealed class SkinRewardUI : Component
{
    [NonSerializedState] public Animator? _animAD;
    public float _adTimer;
    [NonSerializedState] public SkinRewardView? view;

    protected override void Awake() => _animAD = Gutil.FindChirdInParent("btn_Get", Transform)?.GetComponent<Animator>();

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, _animAD?.GameObject, Adsit.GetSkin);

    /// <summary>Gives up the offer, as the skip button does (a delayed call when there is nothing to offer).</summary>
    public void Skip() => view?.OnClickLoseIt();
}
