namespace Game.Screens.Flow;

/// <summary>An empty bulb offer on the hint-refill popup's template: its buttons only close it, and it grants nothing.</summary>
public sealed class GetKeyView : AdScreen
{
    /// <summary>The offer's own button; the popup's template it borrows has none, so nothing calls <see cref="OnClickGetKey"/>.</summary>
    public Button? btn_GetKey;
    public Button? btn_Close;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        Create(PathMgr.pathNoticeUI);
        btn_Close = m_UI?.GetComponent<NoticeUI>()?.btn_Close;
        btn_Close?.onClick.AddListener(OnClickClose);
    }

    public void OnClickGetKey() { }

    public void OnClickClose() => S.m_UIMgr.CloseView(ViewName.GetKey);

    public override void AdMoiveEnd(int id, object? param) => AdPlacement.Of(param);

    public override void AdClose(int id, object? param) => AdPlacement.Of(param);
}
