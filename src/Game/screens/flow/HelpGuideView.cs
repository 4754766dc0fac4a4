/*
 * Shows one help page, chosen by a number given at construction. Init creates the template and
 * hands this view to its HelpGuideUI script, which plays the opening animation and 0.4 seconds
 * later reads IdleState back from here. Closing also goes through that script, so the closing
 * animation runs before the UI manager removes the view.
 */
using System.Globalization;

namespace Game.Screens.Flow;

/// <summary>The one-time interaction help, opened on one of its five pages.</summary>
public sealed class HelpGuideView : ViewBase
{
    public const int PageCount = 5;

    public HelpGuideUI m_HelpGuideUI = null!;
    public Button btn_Close => m_HelpGuideUI.btn_Close;
    public GameObject Ani1 => m_HelpGuideUI.pages[0];
    public GameObject Ani2 => m_HelpGuideUI.pages[1];
    public GameObject Ani3 => m_HelpGuideUI.pages[2];
    public GameObject Ani4 => m_HelpGuideUI.pages[3];
    public GameObject Ani5 => m_HelpGuideUI.pages[4];
    public int pageIndex;

    public HelpGuideView(int pageIndex) => this.pageIndex = pageIndex;

    public override void Init()
    {
        m_HelpGuideUI = Create<HelpGuideUI>("UI/GuideAniUI");
        m_HelpGuideUI.Init(this);
        btn_Close.onClick.AddListener(OnClickClose);
        InitPage();
    }

    public void InitPage()
    {
        // Page numbers start at 1 and the array at 0, so page 3 turns on pages[2]; 0 or 6 turns on
        // nothing.
        if (pageIndex is >= 1 and <= PageCount) m_HelpGuideUI.pages[pageIndex - 1].SetActive(true);
    }

    /// <summary>The idle state of the shown page, or none outside 1 to 5.</summary>
    public string? IdleState => pageIndex is >= 1 and <= PageCount ? "GuideAniUI_anim_Ani" + pageIndex.ToString(CultureInfo.InvariantCulture) : null;

    public void OnClickClose() => m_HelpGuideUI.CloseView();
}
