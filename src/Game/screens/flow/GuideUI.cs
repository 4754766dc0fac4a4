namespace Game.Screens.Flow;

/// <summary>The tutorial overlay's script on its template: its objects, and the animations of the dialog group and the target page, with the overlaps between them.</summary>
public sealed class GuideUI : Component
{
    public const float DialogOutTime = 0.333f, TargetIdleDelay = 0.4f, TargetOutTime = 0.433f, DialogToTargetDelay = 0.2f, CloseDelay = 0.333f;

    public Animator _targetPageAnim = null!, _dialogAnim = null!;
    /// <summary>The two dialogs, their labels, and the parts each fades (the figure, the bubble).</summary>
    public GameObject[] _guideGo = [];
    public Text[] dialogLabels = [];
    public CanvasGroup[] dialogParts = [];
    public GameObject _targetGo = null!;
    /// <summary>The target page's group, the pictures of the three levels and its button.</summary>
    public CanvasGroup targetAll = null!;
    public GameObject levelRoot = null!;
    public Button btn_GotIt = null!;
    public GameObject dialogGroup = null!;
    public Button btn_NextGuide = null!;
    /// <summary>Where the hint button will be, and the finger on it.</summary>
    public GameObject leftDown = null!;
    public Button finger = null!;

    protected override void OnDisable() => StopAllCoroutines();

    public void InitView()
    {
        targetAll.alpha = 0f;
        foreach (var g in _guideGo) g.SetActive(false);
        _dialogAnim.Enabled = false;
        foreach (var part in dialogParts) part.alpha = 0f;
        _dialogAnim.Enabled = true;
    }

    public void ShowDialog()
    {
        CancelInvoke(nameof(InactiveDialog));
        _dialogAnim.Play("Dialog_anim");
    }

    public void DialogIdle() => _dialogAnim.Play("Dialog_anim_2");

    public void HideDialog()
    {
        _dialogAnim.Play("Dialog_anim_3");
        Invoke(nameof(InactiveDialog), DialogOutTime);
    }

    public void InactiveDialog()
    {
        foreach (var g in _guideGo) g.SetActive(false);
    }

    public void ShowTarget()
    {
        _targetGo.SetActive(true);
        _targetPageAnim.Play("GuideUI_anim");
        Invoke(nameof(TargetIdle), TargetIdleDelay);
    }

    public void TargetIdle() => _targetPageAnim.Play("GuideUI_anim_2");

    public void HideTarget()
    {
        _targetPageAnim.Play("GuideUI_anim_3");
        Invoke(nameof(InactiveTarget), TargetOutTime);
    }

    public void InactiveTarget() => _targetGo.SetActive(false);

    public void Dialog2Target()
    {
        HideDialog();
        Invoke(nameof(ShowTarget), DialogToTargetDelay);
    }

    public void Target2Dialog()
    {
        // A dialog coming back soon after one left must not be hidden by that one's late clean-up.
        CancelInvoke(nameof(InactiveDialog));
        HideTarget();
        Invoke(nameof(ShowDialog), TargetOutTime);
    }

    public void CloseViewByDialog()
    {
        _dialogAnim.Play("Dialog_anim_3");
        Invoke(nameof(InactiveView), CloseDelay);
    }

    public void CloseViewByTarget()
    {
        _targetPageAnim.Play("GuideUI_anim_3");
        Invoke(nameof(InactiveView), CloseDelay);
    }

    public void InactiveView() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Guide);
}
