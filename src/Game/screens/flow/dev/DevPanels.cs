namespace Game.Screens.Flow;

/// <summary>
/// The developer panels' keys, present only with --dev: F1 the cheat panel, F2 the language
/// switcher, F3 the SDK panel, F4 the empty bulb offer (when its template is there).
/// </summary>
public sealed class DevPanels : Component
{
    public const int KeyGm = 290, KeyLanguage = 291, KeySdk = 292, KeyGetKey = 293;

    /// <summary>Set by the launcher with --dev; without it no panel can be opened.</summary>
    [ThreadStatic] public static bool Enabled;

    /// <summary>Adds the key listener to the running world when the panels are enabled.</summary>
    public static DevPanels? Attach()
    {
        if (!Enabled) return null;
        var go = new GameObject("DevPanels");
        DontDestroyOnLoad(go);
        return go.AddComponent<DevPanels>();
    }

    protected override void Update()
    {
        if (!Enabled || !Singleton.Exists || Singleton.Instance.IsLoading) return;
        if (Input.GetKeyDown(KeyGm)) Open(ViewName.GM);
        if (Input.GetKeyDown(KeyLanguage)) Open(ViewName.LangageTest);
        if (Input.GetKeyDown(KeySdk)) Open(ViewName.Base);
        if (Input.GetKeyDown(KeyGetKey) && Resources.Load<GameObject>(PathMgr.pathNoticeUI) is not null) Open(ViewName.GetKey);
    }

    /// <summary>Opens a panel; the SDK panel has no screen name and is shown without the registry.</summary>
    public static void Open(ViewName name)
    {
        if (!Enabled) return;
        var ui = Singleton.Instance.m_UIMgr;
        switch (name)
        {
            case ViewName.GM: ui.Show(ViewName.GM, new GMView()); break;
            case ViewName.LangageTest: ui.Show(ViewName.LangageTest, new LangangeTestView()); break;
            case ViewName.GetKey: ui.Show(ViewName.GetKey, new GetKeyView()); break;
            case ViewName.Base: new SdkView().Init(); break;
        }
    }
}
