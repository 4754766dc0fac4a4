namespace Game.Screens.Flow;

/// <summary>The tutorial overlay's animations: the dialog group and the target page, with the overlaps between them.</summary>
public sealed class GuideUI : Component
{
    public const float DialogOutTime = 0.333f, TargetIdleDelay = 0.4f, TargetOutTime = 0.433f, DialogToTargetDelay = 0.2f, CloseDelay = 0.333f;

    [NonSerializedState] public Animator? _targetPageAnim, _dialogAnim;
    [NonSerializedState] public GameObject?[] _guideGo = new GameObject?[2];
    [NonSerializedState] public GameObject? _targetGo;

    protected override void Awake()
    {
        _targetGo = Transform.Find("TargetPage")?.GameObject;
        _targetPageAnim = _targetGo?.GetComponent<Animator>();
        var dialog = Transform.Find("Dialog");
        _dialogAnim = dialog?.GetComponent<Animator>();
        _guideGo = new[] { Transform.Find("Dialog/Guide1")?.GameObject, Transform.Find("Dialog/Guide2")?.GameObject };
    }

    protected override void OnDisable() => StopAllCoroutines();

    public void InitView()
    {
        var all = _targetGo?.Transform.Find("all")?.GetComponent<CanvasGroup>();
        if (all is not null) all.alpha = 0f;
        foreach (var g in _guideGo) g?.SetActive(false);
        if (_dialogAnim is not null) _dialogAnim.Enabled = false;
        foreach (var g in _guideGo)
            foreach (var part in new[] { "all/death1", "all/dialogue" })
                if (g?.Transform.Find(part)?.GetComponent<CanvasGroup>() is { } cg) cg.alpha = 0f;
        if (_dialogAnim is not null) _dialogAnim.Enabled = true;
    }

    public void ShowDialog()
    {
        CancelInvoke(nameof(InactiveDialog));
        _dialogAnim?.Play("Dialog_anim");
    }

    public void DialogIdle() => _dialogAnim?.Play("Dialog_anim_2");

    public void HideDialog()
    {
        _dialogAnim?.Play("Dialog_anim_3");
        Invoke(nameof(InactiveDialog), DialogOutTime);
    }

    public void InactiveDialog()
    {
        foreach (var g in _guideGo) g?.SetActive(false);
    }

    public void ShowTarget()
    {
        _targetGo?.SetActive(true);
        _targetPageAnim?.Play("GuideUI_anim");
        Invoke(nameof(TargetIdle), TargetIdleDelay);
    }

    public void TargetIdle() => _targetPageAnim?.Play("GuideUI_anim_2");

    public void HideTarget()
    {
        _targetPageAnim?.Play("GuideUI_anim_3");
        Invoke(nameof(InactiveTarget), TargetOutTime);
    }

    public void InactiveTarget() => _targetGo?.SetActive(false);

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
        _dialogAnim?.Play("Dialog_anim_3");
        Invoke(nameof(InactiveView), CloseDelay);
    }

    public void CloseViewByTarget()
    {
        _targetPageAnim?.Play("GuideUI_anim_3");
        Invoke(nameof(InactiveView), CloseDelay);
    }

    public void InactiveView() => Singleton.Instance.m_UIMgr.CloseView(ViewName.Guide);
}
