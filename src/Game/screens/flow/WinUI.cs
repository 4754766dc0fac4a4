namespace Game.Screens.Flow;

/// <summary>The win screen's script on its template: its objects, its timed sequences, the card ad buttons' poll and the idle-mode badge.</summary>
public sealed class WinUI : HellBadge
{
    public Text lbl_ActionLevel = null!, skinProgressTxt = null!, _bestRewardCountTxt = null!;
    public Button btn_Skip = null!, btn_Hell = null!;
    public OnlyTouch screenTouch = null!;
    public GameObject drawGo = null!, DeathPos = null!, _bestRewardGo = null!, progressEffectGo = null!, luckSlideGo = null!,
        skinProgressFullGo = null!, lbl_NextNotice = null!;
    public Slider skinProgressSld = null!;
    public Image _bestRewardIconImg = null!;
    /// <summary>The three cards: their ad and free buttons, the cards, their faces and their lights.</summary>
    public Button[] adGetBtns = [], noAdGetBtns = [];
    public GameObject[] rewardGos = [], iconCanvases = [];
    public Image[] rewardLightImgs = [];
    public Animator _animAD1 = null!, _animAD2 = null!, _animAD3 = null!;
    public float _adTimer1, _adTimer2, _adTimer3;

    protected override void Update()
    {
        AdButtonPoll.Tick(ref _adTimer1, _animAD1, _animAD1.GameObject, Adsit.MoreReward);
        AdButtonPoll.Tick(ref _adTimer2, _animAD2, _animAD2.GameObject, Adsit.MoreReward);
        AdButtonPoll.Tick(ref _adTimer3, _animAD3, _animAD3.GameObject, Adsit.MoreReward);
        RefreshHellBadge();
    }

    protected override void OnDisable() => StopAllCoroutines();
}
