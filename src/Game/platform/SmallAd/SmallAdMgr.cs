namespace Game.Platform;

/// <summary>
/// The cross-promotion client: fetches one offer (another game) from the offer server, keeps its
/// video in the data folder and shows it in a small panel that reports impressions and clicks.
/// The game never starts it. Safe by construction: only http(s) addresses are requested or opened,
/// the video is only stored, never run, file names are our own, and the server and built-in
/// tracking addresses are settings whose defaults are the built-in values.
/// </summary>
public sealed class SmallAdMgr : Component
{
    public const string DefaultBaseUrl = "https://promo.tinytroubles.example/v1";
    public const string BaseUrlKey = "smallAdBaseUrl";
    public const string DefaultLocalClickUrl = "https://attribution.tinytroubles.example/click?appid={appid}&affid={affid}&tid={tid}&advertisingId={advertisingId}";
    public const string LocalClickUrlKey = "smallAdLocalClickUrl";
    public const string PanelTemplate = "SmallAd/SmallAd";
    private const int _maxWindowADNumber = 2;

    [NonSerializedState] public GL_DownloadLogic? m_DownLoadLogic;
    [NonSerializedState] public GL_ServerCommunication m_ServerCommunication;
    [NonSerializedState] public GL_WindowAD m_WindowAD;
    private SmallAdWWW? smallAdWWW;
    public int curWindowADNumber;
    public string m_CurpachageName = "";
    public int windowsADIdentifier;
    public bool isInit;
    public bool isSaveNetData;

    public SmallAdMgr()
    {
        m_ServerCommunication = new GL_ServerCommunication(this);
        m_WindowAD = new GL_WindowAD(this);
    }

    /// <summary>The offer server's base address including its version path.</summary>
    public string BaseUrl => Prefs.GetString(BaseUrlKey, DefaultBaseUrl).TrimEnd('/');

    /// <summary>The built-in offer's click address template.</summary>
    public string LocalClickUrl => Prefs.GetString(LocalClickUrlKey, DefaultLocalClickUrl);

    public SmallAdWWW m_SmallAdWWW
    {
        get
        {
            if (smallAdWWW == null)
            {
                var go = new GameObject("SmallAdWWW");
                go.Transform.SetParent(Transform, false);
                smallAdWWW = go.AddComponent<SmallAdWWW>();
                smallAdWWW.m_SmallAdMgr = this;
            }
            return smallAdWWW!;
        }
    }

    public void Init()
    {
        m_WindowAD.Init();
        GetFeched();
    }

    /// <summary>Fetches once per run.</summary>
    public void GetFeched()
    {
        if (isInit) return;
        isInit = true;
        m_WindowAD.GetFetchAd();
    }

    public SmallAdItem? CreateSmallAd(Transform parent)
    {
        var go = Gutil.InstanceGameObject(PanelTemplate, parent);
        if (go is null) return null;
        var item = go.AddComponent<SmallAdItem>();
        item.Init();
        return item;
    }

    public int _windowsADIdentifier
    {
        get => windowsADIdentifier = Prefs.GetInt("windowsADIdentifier", 2);
        set
        {
            windowsADIdentifier = value;
            Prefs.SetInt("windowsADIdentifier", value);
        }
    }

    public bool m_IsSaveNetData
    {
        get => isSaveNetData = Prefs.GetInt("isSaveNetData", 0) == 1;
        set
        {
            isSaveNetData = value;
            Prefs.SetInt("isSaveNetData", value ? 1 : 0);
        }
    }

    public void SaveNetData(WA_CB_Offer netData)
    {
        m_IsSaveNetData = true;
        Prefs.SetInt("netOfferId", netData.offer_id);
        Prefs.SetString("netOfferName", netData.offer_name);
        Prefs.SetString("netClickUrl", netData.click_url);
        Prefs.SetString("netCreativeUrl", netData.creative_url);
    }

    public WA_CB_Offer GetSaveNetData() => new()
    {
        offer_id = Prefs.GetInt("netOfferId", 0),
        offer_name = Prefs.GetString("netOfferName", ""),
        click_url = Prefs.GetString("netClickUrl", ""),
        creative_url = Prefs.GetString("netCreativeUrl", ""),
    };
}
