/*
 * Trades a watched ad for coins. Init builds the template, wires its buttons and reads the amount;
 * a click asks for the ad, and AdMoiveEnd pays out after checking the placement. Closing goes
 * through HellCoinUI, which plays its closing animation and closes the view 0.5 s later.
 */
using System.Globalization;
using Game.Screens.Flow;

namespace Game.Hell;

/// <summary>
/// The hell mode's coin popup: a "HellCoin" ad watched to the end flies the coins of
/// <c>Td_default</c> 10006 into the bar and closes the popup; the label shows that same amount.
/// </summary>
public sealed class HellCoinView : AdScreen
{
    public const string AdPosition = "道具_炼狱获取金币", AdPositionType = "道具";
    public const int CoinRow = 10006;

    public HellCoinUI m_HellCoinUI = null!;
    public Button btn_GetCoin => m_HellCoinUI.btn_GetCoin;
    public Button btn_Close => m_HellCoinUI.btn_Close;
    public Text lbl_Coin => m_HellCoinUI.lbl_Coin;
    public GameObject coinPos => m_HellCoinUI.coinPos;
    public Td_default.Param? tdDefault;

    private static Singleton S => Singleton.Instance;

    public override OutType OnOutType() => OutType.Left;

    public override void Init()
    {
        // Comes first because the button and label properties read through m_HellCoinUI.
        m_HellCoinUI = Create<HellCoinUI>(PathMgr.pathHellCoinUI);
        btn_GetCoin.onClick.AddListener(OnClickGetCoin);
        btn_Close.onClick.AddListener(OnClickClose);
        tdDefault = TableMgr.Instance.GetDefault(CoinRow);
        lbl_Coin.text = "+" + Amount.ToString(CultureInfo.InvariantCulture);
        if (!S.IsLoading) VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.HellCoin);
    }

    /// <summary>
    /// Without the table row this is 0: the label shows +0 and the coin total stays as it was.
    /// </summary>
    private int Amount => tdDefault?.intValue ?? 0;

    public void OnClickGetCoin()
    {
        // The click is reported even when no ad is available; the popup then just stays open.
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.HellCoin);
        if (S.m_TolvikSdk.AdAvailable(Adsit.HellCoin, 0)) S.m_TolvikSdk.DisplayAd(Adsit.HellCoin, 0);
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.HellCoin) return;
        var data = S.m_GameDataMgr;
        // Sent before the coins are added, so FlyData carries the old total: with 500 coins and an
        // amount of 200 it holds 500, and m_Coin then becomes 700.
        S.m_EventMgr.DisEvent(EventName.UpdateCoin, new FlyData((int)data.m_Coin, btn_GetCoin.GameObject, coinPos));
        data.m_Coin += Amount;
        VarnowEvent.Instance.GetCoin("金币", "炼狱广告获取", Amount);
        OnClickClose();
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) == Adsit.HellCoin) btn_GetCoin.interactable = true;
    }

    public void OnClickClose() => m_HellCoinUI.Close();
}
