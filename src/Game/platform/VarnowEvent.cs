namespace Game.Platform;

/// <summary>The publisher's analytics vocabulary: named events with a small record as JSON.</summary>
public sealed class VarnowEvent
{
    private static VarnowEvent? instance;
    public static VarnowEvent Instance => instance ??= new VarnowEvent();

    [Serializable] public sealed class AdShowData { public string ad_type = "", ad_position = "", ad_position_type = "", rit_id = ""; }
    [Serializable] public sealed class CoinData { public string coin_type = "", method = ""; public int coin_num, coin_left; }
    [Serializable] public sealed class GuideData { public int guide_id; public string guide_name = ""; }
    [Serializable] public sealed class PlayBeginData { public string play_type = ""; public int play_lev, is_continue; public string skin_id = ""; }
    [Serializable] public sealed class PlayEndData { public string play_type = ""; public int play_lev; public string result = ""; public int duration, kill_num; }
    [Serializable] public sealed class ItemData { public string item_type = "", item_name = "", item_id = ""; }
    [Serializable] public sealed class PathData { public int module_id; public string module_name = ""; }

    private static string AdWord(AdType t) => t switch
    {
        AdType.Video => "激励视频",
        AdType.GameEnd => "插屏",
        AdType.Banner => "Banner",
        _ => "",
    };

    private static void Send(string name, object record)
        => Singleton.Instance.m_TolvikSdk.LogVarnowEvent(name, JsonUtility.ToJson(record));

    public void AdShow(AdType adType, string ad_position, string ad_position_type, string adsit)
        => Send("gt_ad_button_show", new AdShowData { ad_type = AdWord(adType), ad_position = ad_position, ad_position_type = ad_position_type, rit_id = adsit });

    public void AdClick(AdType adType, string ad_position, string ad_position_type, string adsit)
        => Send("gt_ad_button_click", new AdShowData { ad_type = AdWord(adType), ad_position = ad_position, ad_position_type = ad_position_type, rit_id = adsit });

    public void GetCoin(string coinType, string method, int coinNum) => Send("gt_get_coins", Coins(coinType, method, coinNum));

    public void CostCoin(string coinType, string method, int coinNum) => Send("gt_cost_coins", Coins(coinType, method, coinNum));

    private static CoinData Coins(string coinType, string method, int coinNum)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        int left = coinType == "金币" ? (int)data.m_Coin : data.KeyNum;
        return new CoinData { coin_type = coinType, method = method, coin_num = coinNum, coin_left = left };
    }

    public void Guide(int id, string guideInfo) => Send("gt_guide", new GuideData { guide_id = id, guide_name = guideInfo });

    public void PlayBegin(string play_type)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        Send("gt_start_play", new PlayBeginData
        {
            play_type = play_type, play_lev = data.m_ActionLevel, is_continue = 0,
            skin_id = data.m_CurSkinID.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    public void PlayEnd(string play_type, string result, int duration, int killNum)
        => Send("gt_end_play", new PlayEndData
        {
            play_type = play_type, play_lev = Singleton.Instance.m_GameDataMgr.m_ActionLevel,
            result = result, duration = duration, kill_num = killNum,
        });

    public void GetItem(string item_type, string item_name, string item_id)
        => Send("gt_get_item", new ItemData { item_type = item_type, item_name = item_name, item_id = item_id });

    public void PathEvent(int module_id, string module_name)
        => Send("gt_module_conversion", new PathData { module_id = module_id, module_name = module_name });
}
