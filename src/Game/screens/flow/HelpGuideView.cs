using System.Globalization;

namespace Game.Screens.Flow;

/// <summary>The one-time interaction help, opened on one of its five pages.</summary>
public sealed class HelpGuideView : ViewBase
{
    public const int PageCount = 5;

    public GameObject? Ani1, Ani2, Ani3, Ani4, Ani5;
    public Button? btn_Close;
    public HelpGuideUI? m_HelpGuideUI;
    public int pageIndex;

    public HelpGuideView(int pageIndex) => this.pageIndex = pageIndex;

    public override void Init()
    {
        Create("UI/GuideAniUI");
        var root = m_UI!.Transform;
        m_HelpGuideUI = m_UI.AddComponent<HelpGuideUI>();
        m_HelpGuideUI.Init(this);
        Ani1 = Gutil.FindChirdInParent("Ani1", root);
        Ani2 = Gutil.FindChirdInParent("Ani2", root);
        Ani3 = Gutil.FindChirdInParent("Ani3", root);
        Ani4 = Gutil.FindChirdInParent("Ani4", root);
        Ani5 = Gutil.FindChirdInParent("Ani5", root);
        btn_Close = Gutil.FindChirdInParent("Button", root)?.GetComponent<Button>();
        btn_Close?.onClick.AddListener(OnClickClose);
        InitPage();
    }

    public void InitPage()
    {
        var page = pageIndex switch { 1 => Ani1, 2 => Ani2, 3 => Ani3, 4 => Ani4, 5 => Ani5, _ => null };
        page?.SetActive(true);
    }

    /// <summary>The idle state of the shown page, or none outside 1 to 5.</summary>
    public string? IdleState => pageIndex is >= 1 and <= PageCount ? "GuideAniUI_anim_Ani" + pageIndex.ToString(CultureInfo.InvariantCulture) : null;

    public void OnClickClose() => m_HelpGuideUI?.CloseView();
}
