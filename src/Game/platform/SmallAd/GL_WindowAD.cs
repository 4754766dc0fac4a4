namespace Game.Platform;

/// <summary>The offer logic: the built-in offer, the fetched one, and which one a panel shows.</summary>
public sealed class GL_WindowAD
{
    public const int LocalOfferId = 4;
    public const string LocalOfferName = "Tiny Troubles: Dino Dash";

    public WA_CB_OfferInfo offerInfo = new();
    public WA_CB_Offer? _curADInfo;
    public WA_CB_Offer? _localADInfo;
    public WA_CB_Offer? _networkADInof;

    private readonly SmallAdMgr manager;

    public GL_WindowAD(SmallAdMgr manager) => this.manager = manager;

    public void Init()
    {
        manager.m_DownLoadLogic = new GL_DownloadLogic(manager);
        manager.m_DownLoadLogic.Init(SmallAdAddress.DefaultFileName);
        _localADInfo = new WA_CB_Offer
        {
            offer_id = LocalOfferId,
            offer_name = LocalOfferName,
            click_url = manager.LocalClickUrl,
            creative_url = "",
        };
        if (manager.m_IsSaveNetData) _networkADInof = manager.GetSaveNetData();
    }

    /// <summary>Fetches one offer, only with a network.</summary>
    public void GetFetchAd()
    {
        if (!Gutil.IsInternet()) return;
        manager.m_SmallAdWWW.SendGet(new WA_Offer { package_name = SystemData.Instanced.m_PackageName, platform = "android" });
    }

    public void CB_FetchAD(string text)
    {
        WA_CB_OfferInfo? info = null;
        try { info = JsonUtility.FromJson<WA_CB_OfferInfo>(text); }
        catch (FormatException e) { Log.Warning("SmallAd: unreadable offer reply: " + e.Message); }
        if (info is null) return;
        offerInfo = info;
        if (info.code == 400)
        {
            Log.Error("~~~AD Pull Abnormal:  " + info.msg);
            return;
        }
        if (info.offers is not { Count: > 0 })
        {
            Log.Error("~~~AD List Null");
            return;
        }
        var first = info.offers[0];
        string file = manager.m_DownLoadLogic!._filePath;
        if (first.offer_id == manager._windowsADIdentifier && File.Exists(file)) UseNetworkOffer(first, file);
        else manager.m_DownLoadLogic.DownloadVideo(first.creative_url, first);
    }

    public void CB_Report(string text, EPostType type)
    {
        try
        {
            if (JsonUtility.FromJson<WA_CB_Msg>(text) is { code: 200 }) Log.Info("~~~WindowAD Report Succeed:  " + type);
        }
        catch (FormatException e) { Log.Warning("SmallAd: unreadable report reply: " + e.Message); }
    }

    /// <summary>The server offer, with its video in the local file, becomes the one shown and is saved for later runs.</summary>
    public void UseNetworkOffer(WA_CB_Offer offer, string file)
    {
        var saved = offer.Copy();
        saved.creative_url = file;
        _networkADInof = saved;
        manager.SaveNetData(saved);
    }

    /// <summary>True when the panel shows the built-in offer: no network, or no server offer yet.</summary>
    public bool IsLoaclAD()
    {
        bool local = !(Gutil.IsInternet() && _networkADInof is not null);
        _curADInfo = local ? _localADInfo : _networkADInof;
        return local;
    }
}
