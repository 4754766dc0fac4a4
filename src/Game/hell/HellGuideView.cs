using System.Numerics;
using Game.Screens.Flow;

namespace Game.Hell;

/// <summary>
/// The hell mode's one-time tutorial over the win screen: open the hell screen, open floor 1 (its
/// first cycle already over), collect it, go back. Each page's button moves to the next page; floor
/// 1's row acts on the unlock and collect events.
/// </summary>
public sealed class HellGuideView : ViewBase
{
    private const float WideAspect = 1.7777778f;
    private static readonly Vector2 WideBackPosition = new(268f, -87f);

    public GameObject? guide1, guide2, guide3, guide4;
    public Button? btn_Hell, btn_UnLock, btn_Reward, Btn_Skip;
    public HellGuideUI? m_HellGuideUI;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        Create(PathMgr.pathHellGuideUI);
        var root = m_UI!.Transform;
        m_HellGuideUI = m_UI.AddComponent<HellGuideUI>();
        GameObject? Obj(string name) => Gutil.FindChirdInParent(name, root);
        Button? Bind(string name, Action handler)
        {
            var b = Obj(name)?.GetComponent<Button>();
            b?.onClick.AddListener(handler);
            return b;
        }
        guide1 = Obj("Guide1");
        guide2 = Obj("Guide2");
        guide3 = Obj("Guide3");
        guide4 = Obj("Guide4");
        btn_Hell = Bind("btn_Hell", OnClickHell);
        btn_UnLock = Bind("btn_Unlock", OnClickUnLock);
        btn_Reward = Bind("btn_Reward", ClickReward);
        Btn_Skip = Bind("btn_Back", ClickSkip);
        S.m_GameMgr.IsHellGuideing = true;
        guide1?.SetActive(true);
        InitIpad();
    }

    /// <summary>On a screen wider than 9:16 the pages grow to match and the back button moves in.</summary>
    public void InitIpad()
    {
        float a = WideAspect / ((float)Screen.Height / Screen.Width);
        if (a <= 1f) return;
        foreach (var page in new[] { guide1, guide2, guide3, guide4 })
            if (page is not null) page.Transform.LocalScale = new Vector3(a, a, a);
        if (Btn_Skip?.RectTransform is { } back) back.AnchoredPosition = WideBackPosition;
    }

    public void OnClickHell()
    {
        S.m_UIMgr.Show(ViewName.Hell, new HellView());
        m_HellGuideUI?.HideGuide1();
    }

    public void OnClickUnLock()
    {
        S.m_EventMgr.DisEvent(EventName.HellGuideUnLock, null);
        m_HellGuideUI?.HideGuide2();
    }

    public void ClickReward()
    {
        S.m_EventMgr.DisEvent(EventName.HellGuideReward, null);
        m_HellGuideUI?.HideGuide3();
    }

    public void ClickSkip() => m_HellGuideUI?.InitEnd();
}
