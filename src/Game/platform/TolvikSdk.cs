namespace Game.Platform;

/// <summary>
/// The bridge to the ad and analytics service. Outgoing calls go to the engine's desktop stand-in
/// of the native side (<see cref="AdService"/>, <see cref="AnalyticsLog"/>); its answers arrive as
/// messages by method name on this object ("TolvikSdk"), inside a frame, and become bus events.
/// </summary>
public sealed class TolvikSdk : Component
{
    public const string DeviceGaid = "deviceid0xsddfsfuwe";
    public const string SystemVersion = "android 4.3.0";
    public const string AppVersion = "1.0.0";

    /// <summary>The native side; null until <see cref="Init"/> found it.</summary>
    private AdService? jo;
    private AnalyticsLog? analytics;

    /// <summary>How many of the latest events the two lists below keep (the analytics file keeps them all).</summary>
    public const int KeptEvents = 2000;

    /// <summary>The latest analytics pairs sent, oldest first.</summary>
    public readonly List<(string name, string type)> SentEvents = new();

    /// <summary>The latest publisher events handed over, oldest first.</summary>
    public readonly List<(string name, string json)> VarnowEvents = new();

    /// <summary>The level last told to the service.</summary>
    public int CurrentLevel { get; private set; }

    public void Init()
    {
        Log.Info("Init");
        try
        {
            var runtime = Runtime.Current;
            jo = runtime.GetSystem<AdService>();
            jo.ReceiverName = GameObject.Name;
            analytics = runtime.GetSystem<AnalyticsLog>();
            Log.Info("jo: " + jo.Mode);
        }
        catch (Exception e)
        {
            Log.Error("SdkError --" + e.Message);
        }
    }

    public bool AdAvailable(string adSite, long timeCount)
    {
        if (!Gutil.IsInternet()) return false;
        bool available = jo?.IsAvailable(adSite) ?? false;
        Log.Info("<color=#4FF626>AdAvailable</color>--" + adSite + (available ? "True" : "False"));
        return available;
    }

    public void DisplayAd(string adSite, long timeCount)
    {
        MyEvent("DisplayAd", adSite);
        Log.Info("<color=#4FF626>DisplayAd</color>--" + adSite);
        jo?.Show(adSite);
    }

    public void MyEvent(string eventName, string eventType)
    {
        Log.Info("MyEvent ==================== Type - " + eventType + " Name -- " + eventName);
        Keep(SentEvents, (eventName, eventType));
        analytics?.RecordPair(eventName, eventType);
    }

    public void SetLevel(int level) => CurrentLevel = level;

    public void LogVarnowEvent(string gtType, string eventJsonString)
    {
        Keep(VarnowEvents, (gtType, eventJsonString));
        analytics?.RecordData(gtType, eventJsonString);
    }

    // A run plays for hours: the lists drop their older half when full rather than grow with every event.
    private static void Keep<T>(List<T> events, T latest)
    {
        if (events.Count >= KeptEvents) events.RemoveRange(0, KeptEvents / 2);
        events.Add(latest);
    }

    // The desktop has no advertising id or device versions: the fixed texts stand in.
    public string GetDeviceGAID() => DeviceGaid;
    public string GetSystemVersion() => SystemVersion;
    public string GetAppVersion() => AppVersion;

    public void AdRequest(string adSite, long timeCount) => Log.Info("<color=#4FF626>AdRequest</color>--" + adSite);

    public void EndSplashScreen() => Log.Info("<color=#4FF626>EndSplashScreen</color>--");

    /// <summary>A desktop does not vibrate.</summary>
    public void Shake(long time, int power) => Log.Info($"Shake {time} {power} (no vibration here)");

    // ---- messages from the native side ----

    public void onAdPlayCompleted(string? text)
    {
        Log.Info("onAdPlayCompleted---" + text);
        // The placement is needed for the "AD" pair, and every listener parses the text again:
        // a text that is not an ad record is dropped here rather than half-handled.
        if (ReadPlacement(text) is not { } adSite) return;
        MyEvent(adSite, LogEventType.AD);
        MyEvent(LogEventType.ADReward, LogEventType.ADReward);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, text);
        Singleton.Instance.m_TimeUtil.CancelTimerAll();
    }

    public void onAdClosed(string? text)
    {
        var s = Singleton.Instance;
        // Back to the music's own volume: full volume would be three times as loud as the music ever is.
        if (s.m_GameDataMgr.m_MusicOpen) s.m_MusicMgr.SetMusicVolume(s.m_MusicMgr.mus1Value);
        Log.Info("onAdClosed---" + text);
        s.m_EventMgr.DisEvent(EventName.AdClose, text);
    }

    public void onAdClicked(string? text)
    {
        Log.Info("onAdClicked---" + text);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdClick, text);
    }

    public void onAdImpressed(string? text)
    {
        Log.Info("onAdImpressed---" + text);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdImpressed, text);
    }

    public void onAdAvailable(string? text)
    {
        Log.Info("onAdAvailable---" + text);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdRequestCallBack, text);
    }

    public void onExitGame(string? text) => Engine.Platform.Quit();

    public void onVolumeChanged(string? text)
        => Singleton.Instance.m_EventMgr.DisEvent(text == "Up" ? EventName.VolumeAdd : EventName.VolumeReduce);

    private static string? ReadPlacement(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error("onAdPlayCompleted: empty message ignored");
            return null;
        }
        try
        {
            if (JsonUtility.FromJson<AdsitData>(text) is { } data) return data.adSite;
            Log.Error("onAdPlayCompleted: no ad record in the message; ignored");
        }
        catch (FormatException e)
        {
            Log.Error("onAdPlayCompleted: unreadable message ignored: " + e.Message);
        }
        return null;
    }
}
