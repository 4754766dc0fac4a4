namespace Game.Screens.Flow;

/// <summary>
/// The developer panels' keys, present only with --dev: F1 the cheat panel, F2 the language
/// switcher, F3 the SDK panel, F4 the empty bulb offer (when its template is there).
/// </summary>
public sealed class DevPanels : Component
{
    public const int KeyGm = 290, KeyLanguage = 291, KeySdk = 292, KeyGetKey = 293;

    /// <summary>Set by the launcher with --dev; without it no panel can be opened.</summary>
    [ThreadStatic] public static bool Allowed;

    /// <summary>Adds the key listener to the running world when the panels are enabled.</summary>
    public static DevPanels? Attach()
    {
        if (!Allowed) return null;
        var go = new GameObject("DevPanels");
        DontDestroyOnLoad(go);
        return go.AddComponent<DevPanels>();
    }

    protected override void Update()
    {
        if (!Allowed || !Singleton.Exists || Singleton.Instance.IsLoading) return;
        if (Input.GetKeyDown(KeyGm)) Open(ViewName.GM);
        if (Input.GetKeyDown(KeyLanguage)) Open(ViewName.LangageTest);
        if (Input.GetKeyDown(KeySdk)) OpenSdkPanel();
        if (Input.GetKeyDown(KeyGetKey) && Resources.Load<GameObject>(PathMgr.pathNoticeUI) is not null) Open(ViewName.GetKey);
    }

    /// <summary>Opens one of the registered panels: GM, LangageTest or GetKey.</summary>
    public static void Open(ViewName name)
    {
        if (!Allowed) return;
        ViewBase? panel = name switch
        {
            ViewName.GM => new GMView(),
            ViewName.LangageTest => new LangangeTestView(),
            ViewName.GetKey => new GetKeyView(),
            _ => null,
        };
        if (panel is not null) Singleton.Instance.m_UIMgr.Show(name, panel);
    }

    /// <summary>The SDK panel has no screen name: it is built straight onto the canvas, outside the registry.</summary>
    public static SdkView? OpenSdkPanel()
    {
        if (!Allowed) return null;
        var panel = new SdkView();
        panel.Init();
        return panel;
    }
}
