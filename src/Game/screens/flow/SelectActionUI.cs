namespace Game.Screens.Flow;

/// <summary>The level list's own animations: the challenge-unlock notice, the tiles turning over, the scroll hint.</summary>
public sealed class SelectActionUI : Component
{
    [NonSerializedState] public GameObject? UnLockChallengeNotice;
    [NonSerializedState] public SelectActionView? actionView;
    [NonSerializedState] public GameObject? img_Arrow;
    [NonSerializedState] public ScrollRect? m_ScrollView;
    public int index;
    private List<SelectActionItem> toReveal = new();

    public void Init(SelectActionView view)
    {
        actionView = view;
        img_Arrow = Gutil.FindChirdInParent("img_Arrow", Transform);
        m_ScrollView = Gutil.FindChirdInParent("Scroll View", Transform)?.GetComponent<ScrollRect>();
        UnLockChallengeNotice = Gutil.FindChirdInParent("UnLockChallengeNotice", Transform);
    }

    public void UnLockNotice()
    {
        if (UnLockChallengeNotice is null) return;
        UnLockChallengeNotice.SetActive(true);
        UnLockChallengeNotice.GetComponent<Animator>()?.Play("UnLockChallengeNotice1", 0, 0f);
        Invoke(nameof(UnLockNoticeEnd), 3f);
    }

    public void UnLockNoticeEnd() => UnLockChallengeNotice?.GetComponent<Animator>()?.Play("UnLockChallengeNotice3", 0, 0f);

    public void UnLock(List<SelectActionItem> tiles)
    {
        toReveal = tiles;
        Invoke(nameof(UnLockItem), 0.5f);
    }

    public void UnLockItem()
    {
        if (index >= toReveal.Count) return;
        toReveal[index].ShowUnLockChallenge();
        index++;
        if (index < toReveal.Count) Invoke(nameof(UnLockItem), 0.5f);
    }

    protected override void Update()
    {
        if (img_Arrow is not null && img_Arrow.ActiveSelf && m_ScrollView is not null && m_ScrollView.verticalNormalizedPosition < 0.99f)
            img_Arrow.SetActive(false);
    }
}
