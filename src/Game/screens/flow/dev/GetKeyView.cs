namespace Game.Screens.Flow;

/// <summary>An empty bulb offer on the hint-refill popup's template: its buttons only close it, and it grants nothing.</summary>
public sealed class GetKeyView : AdScreen
{
    public Button? btn_GetKey, btn_Close;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        Create(PathMgr.pathNoticeUI);
        var root = m_UI?.Transform;
        btn_GetKey = Gutil.FindChirdInParent("btn_GetKey", root)?.GetComponent<Button>();
        btn_GetKey?.onClick.AddListener(OnClickGetKey);
        btn_Close = Gutil.FindChirdInParent("btn_Close", root)?.GetComponent<Button>();
        btn_Close?.onClick.AddListener(OnClickClose);
    }



    public void OnClickGetKey() { }

    public void OnClickClose() => S.m_UIMgr.CloseView(ViewName.GetKey);

    public override void AdMoiveEnd(int id, object? param) => AdPlacement.Of(param);

    public override void AdClose(int id, object? param) => AdPlacement.Of(param);
}
