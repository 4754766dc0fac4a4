/*
 * Plays the timed effects of the level list, chaining steps with Invoke. UnLock takes the tiles to
 * turn over and UnLockItem reveals them one at a time, scheduling itself until the list is used
 * up. The challenge notice and the scroll arrow run independently of that chain.
 */
namespace Game.Screens.Flow;

/// <summary>The level list's script on its template: its objects, and the list's own animations: the challenge-unlock notice, the tiles turning over, the scroll hint.</summary>
public sealed class SelectActionUI : Component
{
    public Button btn_Back = null!;
    public GridLayoutGroup m_Grid = null!;
    public ScrollRect m_ScrollView = null!;
    public RectTransform viewRectTransform = null!;
    public GameObject UnLockChallengeNotice = null!, img_Arrow = null!;
    [NonSerializedState] public SelectActionView? actionView;
    public int index;
    private List<SelectActionItem> toReveal = new();

    public void Init(SelectActionView view) => actionView = view;

    public void UnLockNotice()
    {
        UnLockChallengeNotice.SetActive(true);
        UnLockChallengeNotice.GetComponent<Animator>()?.Play("UnLockChallengeNotice1", 0, 0f);
        Invoke(nameof(UnLockNoticeEnd), 3f);
    }

    public void UnLockNoticeEnd() => UnLockChallengeNotice.GetComponent<Animator>()?.Play("UnLockChallengeNotice3", 0, 0f);

    public void UnLock(List<SelectActionItem> tiles)
    {
        toReveal = tiles;
        Invoke(nameof(UnLockItem), 0.5f);
    }

    public void UnLockItem()
    {
        // index is the next tile to reveal. Starting from 0 with three tiles, they turn at about
        // 0.5, 1.0 and 1.5 seconds; an empty list stops here.
        if (index >= toReveal.Count) return;
        toReveal[index].ShowUnLockChallenge();
        index++;
        if (index < toReveal.Count) Invoke(nameof(UnLockItem), 0.5f);
    }

    protected override void Update()
    {
        // A vertical position of 1 is the top of the list, so the arrow goes after the first small
        // scroll down. Nothing in this class turns it back on.
        if (img_Arrow.ActiveSelf && m_ScrollView.verticalNormalizedPosition < 0.99f)
            img_Arrow.SetActive(false);
    }
}
