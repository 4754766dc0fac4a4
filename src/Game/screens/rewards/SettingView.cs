namespace Game.Screens.Rewards;

/// <summary>
/// The settings popup: one switch for music and sounds together, a vibration switch (stored only:
/// a desktop does not vibrate), and the privacy policy and terms of use, opened in the browser.
/// </summary>
public sealed class SettingView : ViewBase
{
    public SettingUI m_SettingUI = null!;
    public Button btn_Close => m_SettingUI.btn_Close;
    public Button btn_Privacy => m_SettingUI.btn_Privacy;
    public Button btn_Tearm => m_SettingUI.btn_Terms;
    public Toggle toggle_Sound => m_SettingUI.toggle_Sound;
    public Toggle toggle_Vibration => m_SettingUI.toggle_Vibration;
    public GameObject openSound => m_SettingUI.openSound;
    public GameObject closeSound => m_SettingUI.closeSound;
    public GameObject openVibration => m_SettingUI.openVibration;
    public GameObject closeVibration => m_SettingUI.closeVibration;

    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    public override OutType OnOutType() => OutType.Up;

    public override void Init()
    {
        m_SettingUI = Create<SettingUI>(PathMgr.pathSettingUI);
        btn_Close.onClick.AddListener(OnClickClose);
        btn_Privacy.onClick.AddListener(OnClickPrivacy);
        btn_Tearm.onClick.AddListener(OnClickTearm);
        toggle_Sound.onValueChanged.AddListener(OnSoundChange);
        toggle_Vibration.onValueChanged.AddListener(OnVibrationChange);
        InitData();
    }

    /// <summary>Both switches from the stored settings (a switch the template shows otherwise stores the same value again).</summary>
    public void InitData()
    {
        bool sound = Data.m_SoundOpen;
        toggle_Sound.isOn = sound;
        ShowState(openSound, closeSound, sound);
        bool vibration = Data.m_Vibration;
        toggle_Vibration.isOn = vibration;
        ShowState(openVibration, closeVibration, vibration);
    }

    private static void ShowState(GameObject on, GameObject off, bool state)
    {
        on.SetActive(state);
        off.SetActive(!state);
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

    public void OnClickClose() => m_SettingUI.Close();

    public void OnClickPrivacy() => Engine.Platform.OpenUrl(GameDefine.GDPRURL);

    public void OnClickTearm() => Engine.Platform.OpenUrl(GameDefine.TEAMURL);
}
