namespace Game.Platform;

/// <summary>
/// The bridge to the ad and analytics service. Outgoing calls go to the desktop stand-in of the
/// native side; its answers arrive as messages by method name on this object, inside a frame.
/// </summary>
public sealed class TolvikSdk : Component
{
    /// <summary>Every analytics pair sent, oldest first (tests and the analytics file read it).</summary>
    public readonly List<(string name, string type)> SentEvents = new();

    /// <summary>The publisher events handed over, oldest first.</summary>
    public readonly List<(string name, string json)> VarnowEvents = new();

    /// <summary>Where analytics go besides the log (set by the launcher to a JSON-lines file).</summary>
    public static Action<string, string, string>? AnalyticsSink;

    public int CurrentLevel { get; private set; }

    public void Init() => Log.Info("Init");

    public bool AdAvailable(string adSite, long timeCount)
    {
        if (!Gutil.IsInternet()) return false;
        return true;
    }

    public void DisplayAd(string adSite, long timeCount)
    {
        MyEvent("DisplayAd", adSite);
        Log.Info("<color=#4FF626>DisplayAd</color>--" + adSite);
        onAdPlayCompleted(JsonUtility.ToJson(new AdsitData { adSite = adSite, adReqTime = 0 }));
    }

    public void MyEvent(string eventName, string eventType)
    {
        Log.Info("MyEvent ==================== Type - " + eventType + " Name -- " + eventName);
        SentEvents.Add((eventName, eventType));
        AnalyticsSink?.Invoke("pair", eventName, eventType);
    }

    public void SetLevel(int level) => CurrentLevel = level;

    public void LogVarnowEvent(string gtType, string eventJsonString)
    {
        VarnowEvents.Add((gtType, eventJsonString));
        AnalyticsSink?.Invoke("varnow", gtType, eventJsonString);
    }

    public string GetDeviceGAID() => "deviceid0xsddfsfuwe";
    public string GetSystemVersion() => "android 4.3.0";
    public string GetAppVersion() => "1.0.0";

    // ---- messages from the native side ----

    public void onAdPlayCompleted(string text)
    {
        Log.Info("onAdPlayCompleted---" + text);
        AdsitData? data = null;
        try { data = JsonUtility.FromJson<AdsitData>(text); }
        catch (FormatException e) { Log.Error("onAdPlayCompleted: unreadable message: " + e.Message); return; }
        MyEvent(data?.adSite ?? "", "AD");
        MyEvent("ADReward", "ADReward");
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, text);
        Singleton.Instance.m_TimeUtil.CancelTimerAll();
    }

    public void onAdClosed(string text)
    {
        if (Singleton.Instance.m_GameDataMgr.m_MusicOpen) Singleton.Instance.m_MusicMgr.SetMusicVolume(1f);
        Log.Info("onAdClosed---" + text);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdClose, text);
    }

    public void onAdClicked(string text)
    {
        Log.Info("onAdClicked---" + text);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdClick, text);
    }

    public void onAdImpressed(string text)
    {
        Log.Info("onAdImpressed---" + text);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdImpressed, text);
    }

    public void onAdAvailable(string text)
    {
        Log.Info("onAdAvailable---" + text);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdRequestCallBack, text);
    }

    public void onExitGame(string text) => Engine.Platform.Quit();

    public void onVolumeChanged(string text)
        => Singleton.Instance.m_EventMgr.DisEvent(text == "Up" ? EventName.VolumeAdd : EventName.VolumeReduce);
}
