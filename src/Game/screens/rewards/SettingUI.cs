namespace Game.Screens.Rewards;

/// <summary>
/// The settings popup's component: its closing animation, and the four invisible corner buttons,
/// whose taps are gathered for a second and then forgotten (nothing reads them).
/// </summary>
public sealed class SettingUI : Component
{
    public const string CloseState = "SettingUI_anim_3";
    public const float CloseDelay = 0.5f, TapMemory = 1f;

    [NonSerializedState] public Animator? aniSetting;
    [NonSerializedState] public Button? btn_UpL, btn_UpR, btn_DownL, btn_DownR;
    [NonSerializedState] public List<int> listCurKey = new();
    public float clickTimer = TapMemory;
    public bool isClick = true;

    protected override void Awake()
    {
        aniSetting = GetComponent<Animator>();
        btn_UpL = Bind("btn_UpL", OnClickUpL);
        btn_UpR = Bind("btn_UpR", OnClickUpR);
        btn_DownL = Bind("btn_DownL", OnClickDownL);
        btn_DownR = Bind("btn_DownR", OnClickDownR);
    }

    private Button? Bind(string name, Action handler)
    {
        var button = Gutil.FindChirdInParent(name, Transform)?.GetComponent<Button>();
        button?.onClick.AddListener(handler);
        return button;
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
