using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// One finishing move of the skin screen, the script on its template: locked until its level slot is won (or its flag is set),
/// selectable once unlocked, and owned for one "UnlockAction" ad. While enabled it hears the ads'
/// results; the view grants the move once per ad.
/// </summary>
public sealed class ActionSelectItem : Component
{
    public const string ActionIconPath = "Texture/UI/DeathAction/ActionIcon/";
    public const string AdPosition = "物品_皮肤动作获取", AdPositionType = "物品";
    public const string DrawnIcon = "UI/Icons/DeathAction";
    public static readonly string HasAd = AdButtonPoll.HasAd;

    public int Id { get; private set; }
    [NonSerializedState] public Td_Actions.Param? _actionData;
    public Image _iconImg = null!;
    public Text _nameTxt = null!;
    public GameObject _lockGo = null!, _selectedGo = null!;
    public Button _adGetBtn = null!, _btn = null!;
    public Animator _animAd = null!;
    public bool _got, _unlock;
    public float _adTimer;
    [NonSerializedState] public SkinSelectView? _view;

    private static Singleton S => Singleton.Instance;

    public void Init(int id, SkinSelectView view)
    {
        Id = id;
        _view = view;
        _actionData = TableMgr.Instance.GetActionsById(id);
        _adGetBtn.onClick.AddListener(OnAdGetBtnClick);
        _btn.onClick.AddListener(OnSelfBtnClick);
        InitUi();
        RefreshUi();
    }

    public void InitUi()
    {
        if (_actionData is null) return;
        // With the icon file, its own size at the centre; without it, the drawn finishing move in the layout's place.
        if (RewardIcon.Show(_iconImg, ActionIconPath + _actionData.Icon, DrawnIcon, nativeSize: true) is null)
            _iconImg.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _nameTxt.text = S.m_GameLanguage.Localise(_actionData.Des);
    }

    public void CalcFlag()
    {
        _unlock = CheckUnlockLevel();
        _got = S.m_GameDataMgr.CheckActionGot(Id);
    }

    /// <summary>
    /// A move dropped by a level is unlocked exactly when the first slot that drops it has been won;
    /// one that no slot drops stays locked. Any other move follows its own unlock flag.
    /// </summary>
    public bool CheckUnlockLevel()
    {
        if (_actionData?.DropInLevel == 1)
        {
            var slot = TableMgr.Instance.GetActionSortList().FirstOrDefault(r => r.DropAction == Id);
            return slot is not null && Prefs.GetInt("ActionComplate" + slot.ID, 0) == 1;
        }
        return S.m_GameDataMgr.CheckActionUnlock(Id);
    }

    public void RefreshUi()
    {
        CalcFlag();
        _lockGo.SetActive(!_unlock);
        _selectedGo.SetActive(Id == _view?.SelectActionId);
        bool offer = _unlock && !_got;
        _adGetBtn.GameObject.SetActive(offer);
        if (offer) VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.UnlockAction);
    }

    public void OnSelfBtnClick()
    {
        if (!_unlock || _view is null || Id == _view.SelectActionId) return;
        _view.SelectAction(Id);
    }

    public void OnAdGetBtnClick()
    {
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.UnlockAction);
        var sdk = S.m_TolvikSdk;
        if (!sdk.AdAvailable(Adsit.UnlockAction, 0)) return;
        _view?.SetUnlockAction(Id);
        _adGetBtn.interactable = false;
        sdk.DisplayAd(Adsit.UnlockAction, 0);
    }

    public void GotAction() => _adGetBtn.GameObject.SetActive(false);

    private readonly EventSubscriptions subscriptions = new();

    protected override void OnEnable()
    {
        subscriptions.Add(EventName.AdMoiveEnd, AdMoiveEnd);
        subscriptions.Add(EventName.AdClose, AdClose);
    }

    protected override void OnDisable() => subscriptions.Clear();

    public void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.UnlockAction) _view?.UnlockAction();
    }

    public void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.UnlockAction) _adGetBtn.interactable = true;
    }

    protected override void Update() => AdButtonPoll.Tick(ref _adTimer, _animAd, _adGetBtn.GameObject, Adsit.UnlockAction);
}
