/*
 * Builds the language panel, hangs it on the canvas and lets each button assign its language to
 * the shared m_GameLanguage; nothing is kept in the view itself.
 */
namespace Game.Screens.Flow;

/// <summary>The developer's language switcher: four buttons, one per language with texts.</summary>
public sealed class LangangeTestView : ViewBase
{
    public LangangeTestUI m_LangangeTestUI = null!;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        m_LangangeTestUI = Create<LangangeTestUI>(PathMgr.pathLangangeTest);
        // Without a canvas the panel stays under whatever parent Create gave it.
        if (S.m_UIMgr.GetCanvas() is { } canvas) m_UI!.Transform.SetParent(canvas.Transform, false);
        m_LangangeTestUI.btn_Cn.onClick.AddListener(OnClickCn);
        m_LangangeTestUI.btn_En.onClick.AddListener(OnClickEn);
        m_LangangeTestUI.btn_JP.onClick.AddListener(OnClickJp);
        m_LangangeTestUI.btn_KO.onClick.AddListener(OnClickKo);
    }

    public void OnClickCn() => S.m_GameLanguage.m_Language = Language.Cn;
    public void OnClickEn() => S.m_GameLanguage.m_Language = Language.En;
    public void OnClickJp() => S.m_GameLanguage.m_Language = Language.JP;
    /// <summary>
    /// The enum member here is HY, although the button is named KO.
    /// </summary>
    public void OnClickKo() => S.m_GameLanguage.m_Language = Language.HY;
}
