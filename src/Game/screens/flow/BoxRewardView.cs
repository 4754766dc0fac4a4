/*
 * Fixes the room's rewards on opening, keeps count of the bones and hands over to the win screen.
 * Init wires the buttons and calls InitBoxList, which picks the room's row, creates the chests and
 * fills the reward list. Each chest then calls back: GetOneReward and SpendBone at the tap,
 * InitState when its bone lands. The visit's skeletonNum and the stored m_SkeletonNum go up and
 * down together, in SpendBone and after a watched ad in AdMoiveEnd. The leave and continue buttons
 * both end in Leave.
 */
using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>
/// The chest room: a grid of chests whose rewards are fixed when the room opens (the k-th chest
/// tapped gets the k-th reward), three bones to spend, three more for a "MoreBone" ad. A bone is
/// charged from the stored count at the tap, when its chest pays out.
/// </summary>
public sealed class BoxRewardView : AdScreen
{
    /// <summary>
    /// Both the starting count and the ad's refill. GetSkeleton uses the remaining count as an
    /// index, so the template needs this many bones for each tap to show a flight.
    /// </summary>
    public const int BonesPerVisit = 3;
    private const string AdPosition = "道具_宝箱获取骨头";
    private const string AdPositionType = "道具";

    public BoxRewardUI m_BoxRewardUI = null!;
    public GameObject m_Box => m_BoxRewardUI.m_Box;
    public GameObject m_Skeleton => m_BoxRewardUI.m_Skeleton;
    public Button btn_Ads => m_BoxRewardUI.btn_Ads;
    public Button btn_Thanks => m_BoxRewardUI.btn_Thanks;
    public Button btn_TapToContinue => m_BoxRewardUI.btn_TapToContinue;
    public Image spr_BestItem => m_BoxRewardUI.spr_BestItem;
    public Text lbl_BestItemNum => m_BoxRewardUI.lbl_BestItemNum;
    /// <summary>
    /// Row number of the chest room, counted from 1. Once InitBoxList is done it already holds the
    /// number for the next visit.
    /// </summary>
    public int boxTimes;
    /// <summary>
    /// Index in listRewardList of the reward the next tapped chest gets.
    /// </summary>
    public int openTimes;
    public GameObject skinPos => m_BoxRewardUI.skinPos;
    public Td_TableRewardChest.Param? tdRewardChest;
    public readonly List<GameObject> listSkeleton;
    public readonly List<GameObject> listSkeletonBg;
    /// <summary>
    /// Resting places of the bones, under the same indexes as listSkeleton; InitSkeleton puts the
    /// bones back there.
    /// </summary>
    public readonly List<Vector3> listSkeletonPos;
    public readonly List<Td_DropItem.Param> listRewardList;
    /// <summary>
    /// Chests paid for in the whole visit; an ad's refill does not set it back.
    /// </summary>
    public int BoxOpenNum;
    private int skeletonNum;
    public Td_DropItem.Param? tdBestDrop;

    private StoredWin? win;

    private static Singleton S => Singleton.Instance;
    private static GameDataMgr Data => S.m_GameDataMgr;

    public BoxRewardView(StoredWin win) : this() => this.win = win;

    /// <summary>Opened by hand (a test, a developer): leaving it opens the win screen of the win pending, or of the current position as stored then.</summary>
    public BoxRewardView()
    {
        listSkeleton = new List<GameObject>();
        listSkeletonBg = new List<GameObject>();
        listSkeletonPos = new List<Vector3>();
        listRewardList = new List<Td_DropItem.Param>();
        skeletonNum = BonesPerVisit;
    }

    /// <summary>Bones left to spend in this visit.</summary>
    public int SkeletonNum => skeletonNum;

    public override void Init()
    {
        m_BoxRewardUI = Create<BoxRewardUI>(PathMgr.pathBoxRewardUI);
        btn_Ads.onClick.AddListener(OnClickAds);
        btn_Thanks.onClick.AddListener(OnClickThanks);
        btn_TapToContinue.onClick.AddListener(OnClickTapToContinue);
        foreach (var bone in m_BoxRewardUI.skeletons)
        {
            listSkeleton.Add(bone);
            // Taken before any flight, since a flight moves the bone object itself.
            listSkeletonPos.Add(bone.Transform.Position);
        }
        listSkeletonBg.AddRange(m_BoxRewardUI.skeletonBgs);
        InitBoxList();
    }

    public void InitBoxList()
    {
        listRewardList.Clear();
        openTimes = 0;
        boxTimes = GetBoxTimes();
        tdRewardChest = TableMgr.Instance.GetRewardChest(boxTimes);
        if (tdRewardChest is null) Log.Error($"No chest-room row {boxTimes}; the room has no chests.");
        float best = 0f;
        // Without a row the loop has nothing to do, so there are no chests and no rewards, yet the
        // room number below still moves on.
        foreach (int dropId in tdRewardChest is null ? new List<int>() : GetChestList(tdRewardChest))
        {
            var chest = Gutil.InstanceGameObject(PathMgr.pathBoxRewardItem, m_Box.Transform);
            chest?.GetComponent<BoxRewardItem>()!.Init(this);
            var reward = GetRewardData(dropId);
            // The chest already stands in the grid, so there can be more chests than rewards;
            // GetOneReward returns null for the surplus.
            if (reward is null) continue;
            listRewardList.Add(reward);
            // Strictly greater, so the first of equals wins: priorities 2, 5, 5 keep the first 5.
            // A reward of priority 0 is never the best, and with no best reward InitBestItem
            // leaves the display alone.
            if (reward.priority > best)
            {
                best = reward.priority;
                tdBestDrop = reward;
            }
        }
        m_Box.GetComponent<GridLayoutGroup>()?.LayoutNow();
        // The next room is stored on opening, not on leaving, so a visit that is cut short still
        // counts.
        SetBoxTimes();
        InitBestItem();
    }

    public int GetBoxTimes() => Prefs.GetInt("BoxRewardTimes", 1);

    public void SetBoxTimes()
    {
        boxTimes += 1;
        // Wraps to the first row after the last: with 5 rows, 5 becomes 6 and then 1. This relies
        // on rows being numbered from 1 without gaps.
        if (boxTimes > TableMgr.Instance.GetRewardChestList().Count) boxTimes = 1;
        Prefs.SetInt("BoxRewardTimes", boxTimes);
    }

    /// <summary>One of the row's nine line-ups, drawn by its weight.</summary>
    public static List<int> GetChestList(Td_TableRewardChest.Param tdChest)
    {
        float sum = tdChest.prob.Sum();
        // Picks the first index whose running sum reaches r. With weights 1, 2, 1 the sum is 4; r
        // = 2.5 is passed by 1 but reached by 1 + 2 = 3, so index 1 is chosen, which is
        // ChestList2.
        float r = Rand.Shared.Range(0f, sum);
        float running = 0f;
        int chosen = -1;
        for (int i = 0; i < tdChest.prob.Count; i++)
        {
            running += tdChest.prob[i];
            if (running >= r) { chosen = i; break; }
        }
        // Index 0 and -1 both give ChestList1; -1 remains when there are no weights or when
        // rounding leaves the running sum just under r.
        return chosen switch
        {
            1 => tdChest.ChestList2,
            2 => tdChest.ChestList3,
            3 => tdChest.ChestList4,
            4 => tdChest.ChestList5,
            5 => tdChest.ChestList6,
            6 => tdChest.ChestList7,
            7 => tdChest.ChestList8,
            8 => tdChest.ChestList9,
            _ => tdChest.ChestList1,
        };
    }

    /// <summary>One reward of a chest's drop row, skipping skins the player owns; row 1000's first reward when none is left.</summary>
    public static Td_DropItem.Param? GetRewardData(int dropID)
    {
        var tables = TableMgr.Instance;
        var candidates = new List<Td_DropItem.Param>();
        // An unknown drop row counts as an empty one and so leads to the fallback below.
        foreach (int id in tables.GetRewardDrop(dropID)?.DropList ?? new List<int>())
        {
            var item = tables.GetDropItem(id);
            if (item is null) continue;
            if (item.Type == (int)DropItemType.Skin && Singleton.Instance.m_GameDataMgr.SkinIsUnlocked(item.itemid)) continue;
            candidates.Add(item);
        }
        if (candidates.Count > 0) return candidates[Rand.Shared.Range(0, candidates.Count)];
        // The fallback is taken as it stands, without the check for owned skins. If row 1000 is
        // missing or empty the result is null, and InitBoxList adds no reward for that chest.
        var fallback = tables.GetRewardDrop(1000)?.DropList;
        return fallback is { Count: > 0 } ? tables.GetDropItem(fallback[0]) : null;
    }

    public void InitBestItem()
    {
        if (tdBestDrop is null) return;
        switch (tdBestDrop.Type)
        {
            case (int)DropItemType.Coin:
                RewardIcon.Show(spr_BestItem, RewardIcon.Coin);
                break;
            case (int)DropItemType.Key:
                RewardIcon.Show(spr_BestItem, RewardIcon.Key, nativeSize: true);
                break;
            case (int)DropItemType.Skin:
                spr_BestItem.GameObject.SetActive(false);
                lbl_BestItemNum.GameObject.SetActive(false);
                skinPos.SetActive(true);
                SkinFigure.PlayLoop(SkinFigure.Spawn(skinPos.Transform, tdBestDrop.itemid), "idle");
                break;
        }
        if (tdBestDrop.Type is (int)DropItemType.Coin or (int)DropItemType.Key)
        {
            spr_BestItem.Transform.LocalPosition = new Vector3(4.4f, -2f, 0f);
            spr_BestItem.Transform.LocalScale = Vector3.One;
            lbl_BestItemNum.GameObject.SetActive(true);
        }
        lbl_BestItemNum.text = "x" + tdBestDrop.Num;
    }

    /// <summary>The next reward of the visit's list; null once the list is spent.</summary>
    public Td_DropItem.Param? GetOneReward()
    {
        if (openTimes >= listRewardList.Count) return null;
        return listRewardList[openTimes++];
    }

    /// <summary>Spends one bone of the visit and the stored count (the chest pays at once); returns the bone that flies.</summary>
    public GameObject? SpendBone()
    {
        BoxOpenNum += 1;
        // Must come before GetSkeleton, which uses the lowered count as its index: going from 3 to
        // 2 sends off listSkeleton[2], the last bone. The caller wraps this and the payout in one
        // Prefs.Batch.
        skeletonNum -= 1;
        Data.m_SkeletonNum -= 1;
        return GetSkeleton();
    }

    public GameObject? GetSkeleton()
    {
        // Out of range means there is no bone object to fly; the chest then opens without a
        // flight.
        if (skeletonNum < 0 || skeletonNum >= listSkeleton.Count) return null;
        if (skeletonNum < listSkeletonBg.Count) listSkeletonBg[skeletonNum].SetActive(true);
        return listSkeleton[skeletonNum];
    }

    /// <summary>At the end of every bone's flight: with no bone left, the ad and leave buttons, or continue after nine chests.</summary>
    public void InitState()
    {
        if (skeletonNum >= 1) return;
        m_Skeleton.SetActive(false);
        // Nine chests take the three bones of the visit and two ads. After three or six chests the
        // ad is offered again; after nine only the continue button appears.
        if (BoxOpenNum > 8)
        {
            btn_TapToContinue.GameObject.SetActive(true);
            return;
        }
        btn_Ads.GameObject.SetActive(true);
        btn_Thanks.GameObject.SetActive(true);
        VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.MoreBone);
    }

    /// <summary>
    /// Undoes the flights after a refill: each bone was left hidden at its chest, so it goes back
    /// to its resting place and is shown, with its lit background off again.
    /// </summary>
    public void InitSkeleton()
    {
        m_Skeleton.SetActive(true);
        btn_Ads.GameObject.SetActive(false);
        btn_Thanks.GameObject.SetActive(false);
        for (int i = 0; i < listSkeleton.Count; i++)
        {
            listSkeleton[i].Transform.Position = listSkeletonPos[i];
            listSkeleton[i].SetActive(true);
            if (i < listSkeletonBg.Count) listSkeletonBg[i].SetActive(false);
        }
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        // Ad messages for another placement are ignored, and so are parameters that are no ad
        // record, for which the placement is null.
        if (AdPlacement.Of(param) != Adsit.MoreBone) return;
        skeletonNum += BonesPerVisit;
        Data.m_SkeletonNum += BonesPerVisit;
        InitSkeleton();
    }

    public override void AdClose(int id, object? param)
    {
        if (AdPlacement.Of(param) != Adsit.MoreBone) return;
        btn_Ads.interactable = true;
    }

    public void OnClickAds()
    {
        // The click is reported even when no ad is available to show.
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.MoreBone);
        var sdk = S.m_TolvikSdk;
        if (sdk.AdAvailable(Adsit.MoreBone, 0)) sdk.DisplayAd(Adsit.MoreBone, 0);
    }

    public void OnClickThanks() => Leave();
    public void OnClickTapToContinue() => Leave();
    public void OnClickBack() => Leave();

    private void Leave()
    {
        // Uses the win passed in, else the pending one, else one stored now. The chest is marked
        // as seen before the win screen is built, so WinView receives the updated win.
        var left = (win ?? StoredWin.Pending() ?? StoredWin.Store()).WithChestSeen();
        S.m_UIMgr.CloseView(ViewName.BoxReward);
        S.m_UIMgr.Show(ViewName.Win, new WinView(left));
    }
}
