using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The popup of a full skin bar: the next step of the skin reward ladder offers its first skin the
/// player lacks, given and worn for one "GetSkin" ad; skipping gives it up. Either way the win
/// screen goes on. Every opening spends one ladder step; an offer a quit left owed opens at the next start.
/// </summary>
public sealed class SkinRewardView : AdScreen
{
    public const string AdPosition = "物品_皮肤结算进度获取", AdPositionType = "物品";
    public const string FigurePrefix = "UI/DeathPrefab/death";
    public static readonly Vector3 FigurePlace = new(-23f, -99f, 0f);
    public const float FigureScale = 0.7f;

    public SkinRewardUI m_SkinRewardUI = null!;
    public Button btn_GetIt => m_SkinRewardUI.btn_Get;
    public Button btn_Skip => m_SkinRewardUI.btn_Skip;
    public GameObject deathRoot => m_SkinRewardUI.deathRoot;
    public int _getSkin = 1;
    /// <summary>The ladder step read at opening; null when the ladder has nothing at that step.</summary>
    public Td_SkinReward.Param? _step;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        m_SkinRewardUI = Create<SkinRewardUI>(PathMgr.pathSkinRewardUI);
        m_SkinRewardUI.view = this;
        btn_GetIt.onClick.AddListener(OnClickGetIt);
        btn_Skip.onClick.AddListener(OnClickLoseIt);
        InitSkin();
        VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.GetSkin);
    }

    /// <summary>Reads (and so spends) the next ladder step and shows its first skin the player lacks, or skin 1.</summary>
    public void InitSkin()
    {
        int n = 0;
        // The ladder step this opening spends and the offer a full bar left owed go together.
        StoredWin.TakeSkinOffer(() => n = S.m_GameDataMgr.GetSkinCount);
        _step = TableMgr.Instance.GetSkinReward(n);
        if (_step is null)
        {
            // Nothing to offer: the popup goes away as on a skip, once it has finished opening.
            Log.Warning($"Skin reward: the ladder has no step {n}; nothing is offered.");
            m_SkinRewardUI.Invoke(nameof(SkinRewardUI.Skip), 0f);
            return;
        }
        _getSkin = ChooseSkin(_step, S.m_GameDataMgr.SkinIsUnlocked);
        var figure = Gutil.InstanceGameObject(FigurePrefix + _getSkin.ToString(CultureInfo.InvariantCulture), deathRoot.Transform);
        if (figure is null) return;
        figure.Transform.LocalPosition = FigurePlace;
        figure.Transform.LocalScale *= FigureScale;
        SkinFigure.PlayLoop(figure, "idle");
    }

    /// <summary>The first skin of the step that is not owned; skin 1 when every one is.</summary>
    public static int ChooseSkin(Td_SkinReward.Param step, Func<int, bool> owned)
        => step.SkinId.FirstOrDefault(id => !owned(id)) is var id and not 0 ? id : 1;

    public void OnClickGetIt()
    {
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.GetSkin);
        var sdk = S.m_TolvikSdk;
        if (sdk.AdAvailable(Adsit.GetSkin, 0)) sdk.DisplayAd(Adsit.GetSkin, 0);
    }

    /// <summary>The popup closes and the win screen goes on.</summary>
    public void OnClickLoseIt()
    {
        S.m_UIMgr.CloseView(ViewName.SkinReward);
        (S.m_UIMgr.GetView(ViewName.Win) as WinView)?.BackToMe();
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.GetSkin) return;
        OnClickLoseIt();
        S.m_GameMgr.IsSeeAdInAction = true;
        S.m_GameDataMgr.UnlockAndWearSkin(_getSkin);
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.GetSkin) btn_GetIt.interactable = true;
    }
}
