namespace Game.Screens.Rewards;

/// <summary>
/// The settings popup: one switch for music and sounds together, a vibration switch (stored only:
/// a desktop does not vibrate), and the privacy policy and terms of use, opened in the browser.
/// </summary>
public sealed class SettingView : ViewBase
{
    public Button? btn_Close, btn_Privacy, btn_Tearm;
    public Toggle? toggle_Sound, toggle_Vibration;
    public GameObject? openSound, closeSound, openVibration, closeVibration;
    public Image? spr_Bg;
    public SettingUI? m_SettingUI;

    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    public override OutType OnOutType() => OutType.Up;

    public override void Init()
    {
        Create(PathMgr.pathSettingUI);
        var root = m_UI!.Transform;
        m_SettingUI = m_UI.AddComponent<SettingUI>();
        GameObject? Obj(string name) => Gutil.FindChirdInParent(name, root);
        spr_Bg = Obj("bg")?.GetComponent<Image>();
        btn_Close = Obj("btn_Close")?.GetComponent<Button>();
        btn_Close?.onClick.AddListener(OnClickClose);
        btn_Privacy = Obj("btn_Privacy")?.GetComponent<Button>();
        btn_Privacy?.onClick.AddListener(OnClickPrivacy);
        btn_Tearm = Obj("btn_Terms")?.GetComponent<Button>();
        btn_Tearm?.onClick.AddListener(OnClickTearm);
        toggle_Sound = Obj("toggle_Sound")?.GetComponent<Toggle>();
        toggle_Sound?.onValueChanged.AddListener(OnSoundChange);
        openSound = Obj("openSound");
        closeSound = Obj("closeSound");
        toggle_Vibration = Obj("toggle_Vibration")?.GetComponent<Toggle>();
        toggle_Vibration?.onValueChanged.AddListener(OnVibrationChange);
        openVibration = Obj("openVibration");
        closeVibration = Obj("closeVibration");
        InitData();
    }

    /// <summary>Both switches from the stored settings (a switch the template shows otherwise stores the same value again).</summary>
    public void InitData()
    {
        bool sound = Data.m_SoundOpen;
        if (toggle_Sound is not null) toggle_Sound.isOn = sound;
        ShowState(openSound, closeSound, sound);
        bool vibration = Data.m_Vibration;
        if (toggle_Vibration is not null) toggle_Vibration.isOn = vibration;
        ShowState(openVibration, closeVibration, vibration);
    }

    private static void ShowState(GameObject? on, GameObject? off, bool state)
    {
        on?.SetActive(state);
        off?.SetActive(!state);
    }

    /// <summary>Music and sounds together: both stored, and the music player follows at once.</summary>
    public void OnSoundChange(bool state)
    {
        Data.m_SoundOpen = state;
        ShowState(openSound, closeSound, state);
    }

    public void OnVibrationChange(bool state)
    {
        Data.m_Vibration = state;
        ShowState(openVibration, closeVibration, state);
    }

    public void OnClickClose() => m_SettingUI?.Close();

    public void OnClickPrivacy() => Engine.Platform.OpenUrl(GameDefine.GDPRURL);

    public void OnClickTearm() => Engine.Platform.OpenUrl(GameDefine.TEAMURL);
}
