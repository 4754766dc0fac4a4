using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.Hell;

/// <summary>
/// One floor's row in the hell screen: locked (its price and open button, or an ad button) or open
/// (its devils, decorations, and a countdown or the collect button). It opens the floor, collects a
/// finished cycle and sends the bulbs flying, plays floor 1's two tutorial steps, and pops new
/// workers and decorations in.
/// </summary>
public sealed class HellItem : Component
{
    public const string OpenButtonSprite = "Texture/UI/Popup/Pop_SmallOragen_Btn", GreyButtonSprite = "Texture/UI/Popup/Pop_SmallGray_Btn";
    public const string NewItemEffect = "FX/Mission_hell/Hell_AP_FX";
    public const float OpeningSeconds = 3f, PopStepSeconds = 0.2f;
    public const int TutorialHeadStart = 1000;
    private static readonly Vector3 LabelWithButton = new(0f, 91f, 0f), LabelAlone = new(0f, 10f, 0f);

    public Text lbl_unlockCost = null!, lbl_Unlock = null!, lbl_Title = null!, lbl_BrainNum = null!, lbl_PruductTime = null!, lbl_BrainProductNum = null!;
    public Button btn_Reward = null!, btn_Info = null!, btn_Unlock = null!, btn_Ads = null!;
    /// <summary>The upgrade arrow, the two looks of the row, the collect button's bulb, and the ready and producing groups.</summary>
    public GameObject img_levelUp = null!, lockedRoot = null!, unlockedRoot = null!, traCion = null!, m_End = null!, m_Pruducting = null!;
    public AlchemyProp _alchemyProp = null!;
    /// <summary>The row's devils, one per worker the floor can have, and its four decorations.</summary>
    public List<GameObject> _listWorker = new();
    public List<GameObject> _listDes = new();
    public Slider sliderProgress = null!;
    public Animator _animAD = null!;
    [NonSerializedState] public HellFloorData? _hellFloorData;
    [NonSerializedState] public Td_Hell.Param? _tdHell;
    /// <summary>The padlock of a locked floor and the glow behind it, which play their opening when the floor is bought.</summary>
    public SkeletonGraphic lockSpine = null!, lockBgSpine = null!;
    public const string LockOpening = "open";
    public bool isGetGuideReward;
    [NonSerializedState] private bool _hasButtonSprites;
    public float _adTimer;

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;
    private bool IsTutorialFloor => _hellFloorData?.Id == 1;

    protected override void Awake()
    {
        btn_Reward.onClick.AddListener(OnClickReward);
        btn_Info.onClick.AddListener(OnClickOpenInfo);
        btn_Unlock.onClick.AddListener(OnClickUnlock);
        btn_Ads.onClick.AddListener(OnClickAds);
        // Looked up once: the per-frame button look must not ask the disk. A missing plate is said, naming it.
        _hasButtonSprites = Gutil.GetUISpriteByPath(OpenButtonSprite) is not null & Gutil.GetUISpriteByPath(GreyButtonSprite) is not null;
        btn_Info.GameObject.SetActive(ScreenCatalog.HasAbout(ViewName.HellInfo));
        S.m_EventMgr.AddEvent(EventName.HellGuideUnLock, HellGuideUnLock);
        S.m_EventMgr.AddEvent(EventName.HellGuideReward, HellGuideReward);
    }

    public void Init(HellFloorData floorData)
    {
        _hellFloorData = floorData;
        _tdHell = floorData._tdHell;
        if (_tdHell is not null) lbl_Title.text = S.m_GameLanguage.GetInfo(_tdHell.Title, lbl_Title);
        RefreshUI();
    }

    private bool ShowsTutorialOutput => S.m_GameMgr.IsHellGuideing && IsTutorialFloor && !isGetGuideReward;

    /// <summary>Both output labels: the tutorial's amount during the tutorial, else what a collection grants.</summary>
    private void WriteOutput(bool tutorial)
    {
        if (_hellFloorData is null) return;
        int amount = tutorial ? HellFloorData.GuideOutput : _hellFloorData.GrantNum;
        string text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        lbl_BrainNum.text = text;
        lbl_BrainProductNum.text = text;
    }

    public void RefreshUI()
    {
        if (_hellFloorData is not { } floor) return;
        if (!floor.IsUnlock)
        {
            lockedRoot.SetActive(true);
            unlockedRoot.SetActive(false);
            int cost = floor._tdHellSort.unlockCost;
            lbl_unlockCost.text = cost == 0 ? S.m_GameLanguage.GetInfo(FreeTextId, lbl_unlockCost) : cost.ToString(CultureInfo.InvariantCulture);
            return;
        }
        lockedRoot.SetActive(false);
        unlockedRoot.SetActive(true);
        WriteOutput(ShowsTutorialOutput);
        for (int i = 0; i < _listDes.Count; i++) _listDes[i].SetActive(floor.DesIsUnlockWithIndex(i));
        for (int k = 0; k < _listWorker.Count; k++) _listWorker[k].SetActive(k < floor.WorkerNum);
        RefreshPublicUI();
    }

    /// <summary>The language row of the word shown for a floor that costs nothing.</summary>
    public const int FreeTextId = 14028;

    public void RefreshPublicUI()
    {
        if (_hellFloorData is null) return;
        img_levelUp.SetActive(!_hellFloorData.IsAllUnlockedAndLevelMax());
        WriteOutput(ShowsTutorialOutput);
    }

    protected override void Update()
    {
        if (_hellFloorData is not { } floor) return;
        if (floor.IsUnlock)
        {
            float left = floor.LeftTime();
            _alchemyProp.DoUpdate(left <= 0f);
            bool ready = left <= 0f;
            m_End.SetActive(ready);
            m_Pruducting.SetActive(!ready);
            if (ready) return;
            lbl_PruductTime.text = TimeUtil.ConvertTimeHellDoubleBonus((int)left);
            sliderProgress.value = 1f - left / floor.TotalProductTime();
            return;
        }
        var row = floor._tdHellSort;
        if (row.unLockType == 1)
        {
            bool previousOpen = floor.Id == 1 || Data.HellFloorIsUnlocked(row.preHellId);
            btn_Unlock.GameObject.SetActive(previousOpen);
            lbl_Unlock.Transform.LocalPosition = previousOpen ? LabelWithButton : LabelAlone;
        }
        else
        {
            AdButtonPoll.Tick(ref _adTimer, _animAD, btn_Ads.GameObject, Adsit.UnlockHell);
            btn_Unlock.GameObject.SetActive(false);
            lbl_Unlock.GameObject.SetActive(false);
            btn_Ads.GameObject.SetActive(true);
        }
        if (_hasButtonSprites && btn_Unlock.GetComponent<Image>() is { } plate)
            plate.sprite = Data.m_Coin >= row.unlockCost ? OpenButtonSprite : GreyButtonSprite;
    }

    public void OnClickUnlock()
    {
        if (_hellFloorData is not { } floor || floor.IsUnlock) return;
        int cost = floor._tdHellSort.unlockCost;
        if (Data.m_Coin >= cost)
        {
            // The price and the floor are stored together.
            Prefs.Batch(() =>
            {
                Data.m_Coin -= cost;
                UnLockHell();
            });
            VarnowEvent.Instance.CostCoin("金币", "炼狱解锁消耗", cost);
        }
        else ScreenCatalog.Open(ViewName.HellCoin);
    }

    public void OnClickAds()
    {
        if (S.m_UIMgr.GetView(ViewName.Hell) is not HellView view || _hellFloorData is null) return;
        VarnowEvent.Instance.AdClick(AdType.Video, HellView.FloorAdPosition, HellView.AdPositionType, Adsit.UnlockHell);
        if (!S.m_TolvikSdk.AdAvailable(Adsit.UnlockHell, 0)) return;
        view.SetHellUnLockFloor(_hellFloorData.Id);
        S.m_TolvikSdk.DisplayAd(Adsit.UnlockHell, 0);
    }

    public void UnLockHell()
    {
        if (_hellFloorData is not { } floor) return;
        bool tutorial = IsTutorialFloor && S.m_GameMgr.IsHellGuideing;
        // The tutorial's first cycle lies in the past, so the output is ready at once.
        if (tutorial) floor.LastTime -= TutorialHeadStart;
        WriteOutput(tutorial);
        floor.IsUnlock = true;
        lockSpine.AnimationState?.SetAnimation(0, LockOpening, false);
        lockBgSpine.AnimationState?.SetAnimation(0, LockOpening, false);
        unlockedRoot.SetActive(true);
        Invoke(nameof(RefreshUI), OpeningSeconds);
        btn_Ads.GameObject.SetActive(false);
        btn_Unlock.GameObject.SetActive(false);
        lbl_Unlock.GameObject.SetActive(false);
        S.m_TolvikSdk.MyEvent(floor.Id.ToString(CultureInfo.InvariantCulture), "HellUser");
    }

    public void UnLockByAd() => Prefs.Batch(UnLockHell);

    public void ShowAdsEvent()
    {
        if (_hellFloorData is not { } floor || floor.IsUnlock || floor._tdHellSort.unLockType != 0 || S.IsLoading) return;
        VarnowEvent.Instance.AdShow(AdType.Video, HellView.FloorAdPosition, HellView.AdPositionType, Adsit.UnlockHell);
    }

    public void OnClickReward()
    {
        if (_hellFloorData is not { } floor || floor.LeftTime() > 0f) return;
        Prefs.Batch(() =>
        {
            Data.HellRewardTimes += 1;
            floor.RewardCoin();
        });
        _alchemyProp.ChangeNewPeople();
        _alchemyProp.PlayWorkAnim();
        S.m_EventMgr.DisEvent(EventName.FlyCoin, BulbStart);
    }

    private Vector3 BulbStart => (traCion ?? GameObject).Transform.Position;

    public void HellGuideUnLock(int id, object? param)
    {
        if (IsTutorialFloor) OnClickUnlock();
    }

    public void HellGuideReward(int id, object? param)
    {
        // A floor 1 the player could not open pays nothing: a locked floor never makes bulbs.
        if (!IsTutorialFloor || _hellFloorData is not { IsUnlock: true }) return;
        isGetGuideReward = true;
        GetGuideReward();
    }

    public void GetGuideReward()
    {
        if (_hellFloorData is null) return;
        _alchemyProp.ChangeNewPeople();
        _alchemyProp.PlayWorkAnim();
        _hellFloorData.RewardGuideCoin();
        S.m_EventMgr.DisEvent(EventName.FlyCoin, BulbStart);
        RefreshUI();
    }

    public void OnClickOpenInfo()
    {
        if (_hellFloorData is not null) ScreenCatalog.OpenAbout(ViewName.HellInfo, _hellFloorData);
    }

    public void RefreshLevelUp()
    {
        RefreshPublicUI();
        if (GameObject.ActiveInHierarchy) StartCoroutine(WaitRefreshNewDec());
    }

    /// <summary>Each newly owned decoration, then each new worker, appears 0.2 s after its burst.</summary>
    private IEnumerator WaitRefreshNewDec()
    {
        yield return new WaitForSeconds(PopStepSeconds);
        if (_hellFloorData is not { } floor) yield break;
        for (int i = 0; i < _listDes.Count; i++)
        {
            if (!floor.DesIsUnlockWithIndex(i) || _listDes[i].ActiveInHierarchy) continue;
            yield return PopIn(_listDes[i], 10f);
            _listDes[i].GetComponent<HellDecorate>()?.SetIsNew();
        }
        for (int k = 0; k < _listWorker.Count && k < floor.WorkerNum; k++)
        {
            if (_listWorker[k].ActiveInHierarchy) continue;
            yield return PopIn(_listWorker[k], 50f);
        }
    }

    private IEnumerator PopIn(GameObject item, float rise)
    {
        var effect = EffectMgr.Instance.ShowEffect(NewItemEffect, item.Transform, new Vector3(0f, rise, 0f), false);
        if (effect is not null && item.Transform.Parent is { } parent)
        {
            var local = effect.Transform.LocalPosition;
            effect.Transform.SetParent(parent, false);
            effect.Transform.LocalPosition = local;
        }
        yield return new WaitForSeconds(PopStepSeconds);
        item.SetActive(true);
    }
}
