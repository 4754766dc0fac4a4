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

    public HellGuideUI m_HellGuideUI = null!;
    public GameObject guide1 => m_HellGuideUI.guide1;
    public GameObject guide2 => m_HellGuideUI.guide2;
    public GameObject guide3 => m_HellGuideUI.guide3;
    public GameObject guide4 => m_HellGuideUI.guide4;
    public Button btn_Hell => m_HellGuideUI.btn_Hell;
    public Button btn_UnLock => m_HellGuideUI.btn_Unlock;
    public Button btn_Reward => m_HellGuideUI.btn_Reward;
    public Button Btn_Skip => m_HellGuideUI.backButton;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        m_HellGuideUI = Create<HellGuideUI>(PathMgr.pathHellGuideUI);
        btn_Hell.onClick.AddListener(OnClickHell);
        btn_UnLock.onClick.AddListener(OnClickUnLock);
        btn_Reward.onClick.AddListener(ClickReward);
        Btn_Skip.onClick.AddListener(ClickSkip);
        S.m_GameMgr.IsHellGuideing = true;
        guide1.SetActive(true);
        InitIpad();
    }

    /// <summary>On a screen wider than 9:16 the pages grow to match and the back button moves in.</summary>
    public void InitIpad()
    {
        float a = WideAspect / ((float)Screen.Height / Screen.Width);
        if (a <= 1f) return;
        foreach (var page in new[] { guide1, guide2, guide3, guide4 }) page.Transform.LocalScale = new Vector3(a, a, a);
        if (Btn_Skip.RectTransform is { } back) back.AnchoredPosition = WideBackPosition;
    }

    public void OnClickHell()
    {
        S.m_UIMgr.Show(ViewName.Hell, new HellView());
        m_HellGuideUI.HideGuide1();
    }

    public void OnClickUnLock()
    {
        S.m_EventMgr.DisEvent(EventName.HellGuideUnLock, null);
        m_HellGuideUI.HideGuide2();
    }

    public void ClickReward()
    {
        S.m_EventMgr.DisEvent(EventName.HellGuideReward, null);
        m_HellGuideUI.HideGuide3();
    }

    public void ClickSkip() => m_HellGuideUI.InitEnd();
}
