namespace Game.Screens.Flow;

/// <summary>The developer's language switcher: four buttons, one per language with texts.</summary>
public sealed class LangangeTestView : ViewBase
{
    public Button? btn_CN, btn_En, btn_Jp, btn_Ko;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        Create(PathMgr.pathLangangeTest);
        var root = m_UI!.Transform;
        if (S.m_UIMgr.GetCanvas() is { } canvas) root.SetParent(canvas.Transform, false);
        Button? Bind(string name, Action handler) => Gutil.BindButton(name, root, handler);
        btn_CN = Bind("btn_Cn", OnClickCn);
        btn_En = Bind("btn_En", OnClickEn);
        btn_Jp = Bind("btn_JP", OnClickJp);
        btn_Ko = Bind("btn_KO", OnClickKo);
    }

    public void OnClickCn() => S.m_GameLanguage.m_Language = Language.Cn;
    public void OnClickEn() => S.m_GameLanguage.m_Language = Language.En;
    public void OnClickJp() => S.m_GameLanguage.m_Language = Language.JP;
    public void OnClickKo() => S.m_GameLanguage.m_Language = Language.HY;
}
