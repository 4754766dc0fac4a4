namespace Game.Screens.Rewards;

/// <summary>
/// The settings popup's script on its template: its objects, its closing animation, and the four invisible
/// corner buttons, whose taps are gathered for a second and then forgotten (nothing reads them).
/// </summary>
public sealed class SettingUI : Component
{
    public const string CloseState = "SettingUI_anim_3";
    public const float CloseDelay = 0.5f, TapMemory = 1f;

    [NonSerializedState] public Animator? aniSetting;
    public Button btn_UpL = null!, btn_UpR = null!, btn_DownL = null!, btn_DownR = null!;
    public Button btn_Close = null!, btn_Privacy = null!, btn_Terms = null!;
    /// <summary>The two switches, each with its on and off looks.</summary>
    public Toggle toggle_Sound = null!, toggle_Vibration = null!;
    public GameObject openSound = null!, closeSound = null!, openVibration = null!, closeVibration = null!;
    [NonSerializedState] public List<int> listCurKey = new();
    public float clickTimer = TapMemory;
    public bool isClick = true;

    protected override void Awake()
    {
        aniSetting = GetComponent<Animator>();
        btn_UpL.onClick.AddListener(OnClickUpL);
        btn_UpR.onClick.AddListener(OnClickUpR);
        btn_DownL.onClick.AddListener(OnClickDownL);
        btn_DownR.onClick.AddListener(OnClickDownR);
    }

    public void Close()
    {
        aniSetting?.Play(CloseState, 0, 0f);
        Invoke(nameof(ClosePage), CloseDelay);
    }

    public void ClosePage() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Setting);

    public void OnClickUpL() => Tap(1);
    public void OnClickUpR() => Tap(2);
    public void OnClickDownL() => Tap(3);
    public void OnClickDownR() => Tap(4);

    private void Tap(int corner)
    {
        listCurKey.Add(corner);
        clickTimer = TapMemory;
        isClick = true;
    }

    protected override void Update()
    {
        if (!isClick) return;
        clickTimer -= Time.DeltaTime;
        if (clickTimer > 0f) return;
        listCurKey.Clear();
        isClick = false;
    }
}
