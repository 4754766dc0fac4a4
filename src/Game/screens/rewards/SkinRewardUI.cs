using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>The skin reward popup's script on its template: its buttons and the figure's place; it polls the "GetSkin" ad button once a second while it shows.</summary>
public sealed class SkinRewardUI : Component
{
    public Button btn_Get = null!, btn_Skip = null!;
    public GameObject deathRoot = null!;
    public Animator _animAD = null!;
    public float _adTimer;
    [NonSerializedState] public SkinRewardView? view;

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAD, _animAD.GameObject, Adsit.GetSkin);

    /// <summary>Gives up the offer, as the skip button does (a delayed call when there is nothing to offer).</summary>
    public void Skip() => view?.OnClickLoseIt();
}
