using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// One picture's page of the book, the script on its template: the picture under the covers of the pieces not yet taken, its
/// title and number, and its reward once every piece is taken. Completing the picture plays its
/// effect once for good. Pages away from the centre shrink and fade.
/// </summary>
public sealed class PuzzlePage : Component
{
    public const string FullEffectKey = "PuzzleFullEffect", RewardClip = "PuzzlePage_reward_anim";
    public const int SkinWord = 10103;
    public const float EffectDelay = 0.6f, MaskFadeWait = 2.5f, MaskHideDelay = 3f;
    /// <summary>One over the distance (canvas units) at which a page is half its size and half transparent.</summary>
    public const float FadeDistance = 0.015625f;

    [NonSerializedState] public Td_Puzzle.Param? tdPuzzle;
    public Text lbl_Title = null!, lbl_Num = null!, lbl_RewardNum = null!;
    public Image fullImage = null!, spr_Reward = null!;
    public Button btn_GetReward = null!;
    /// <summary>The reward's taken mark, the mask and the frame of the completion effect, and the reward's pulse.</summary>
    public GameObject rewardGet = null!, pageMask = null!, fullEffect = null!;
    public ClipPlayer aniReward = null!;
    /// <summary>The covers of the pieces, in piece order.</summary>
    public PUzzlePagePart[] covers = [];
    [NonSerializedState] public GameObject? puzzleUI;
    [NonSerializedState] public CanvasGroup? m_Group;
    [NonSerializedState] public readonly List<PUzzlePagePart> listPart = new();
    public bool isAllGet;

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        btn_GetReward.onClick.AddListener(OnClickGetReward);
        m_Group = GetComponent<CanvasGroup>();
    }

    public void Init(Td_Puzzle.Param picture, GameObject bookRoot)
    {
        tdPuzzle = picture;
        puzzleUI = bookRoot;
        InitPart();
        PicturePiece.ShowWhole(fullImage, picture);
        var language = S.m_GameLanguage;
        lbl_Title.text = language.GetInfo(picture.titleId, lbl_Title);
        lbl_Num.text = picture.Id.ToString(CultureInfo.InvariantCulture);
        InitReward();
        UpdatePageState(true);
    }

    private void InitPart()
    {
        listPart.Clear();
        for (int i = 0; i < tdPuzzle!.partIds.Count && i < covers.Length; i++)
        {
            var part = covers[i];
            part.Init(tdPuzzle.partIds[i], this);
            listPart.Add(part);
        }
    }

    private void InitReward()
    {
        var drop = TableMgr.Instance.GetDropItem(tdPuzzle!.dropId);
        if (drop is null) return;
        switch ((DropItemType)drop.Type)
        {
            case DropItemType.Skin:
                DropIcon.Show(spr_Reward, drop);
                lbl_RewardNum.text = S.m_GameLanguage.GetInfo(SkinWord, lbl_RewardNum);
                break;
            case DropItemType.Coin:
            case DropItemType.Key:
                DropIcon.Show(spr_Reward, drop);
                lbl_RewardNum.text = drop.Num.ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    public bool IsRewardTaken => tdPuzzle is not null && S.m_GameDataMgr.IsPuzzleRewardGeted(tdPuzzle.Id);

    /// <summary>Covers of taken pieces go; a page with every piece taken shows its reward, and plays its effect when it was just completed.</summary>
    public void UpdatePageState(bool isInit)
    {
        var data = S.m_GameDataMgr;
        foreach (var part in listPart)
            if (part.tdPuzzlePart is { } row && data.isPuzzlePartGet(row.ID)) part.GameObject.SetActive(false);
        // The reward button looks pressable only while it can pay.
        btn_GetReward.interactable = tdPuzzle is not null && tdPuzzle.partIds.All(data.isPuzzlePartGet) && !IsRewardTaken;
        if (tdPuzzle is null || !tdPuzzle.partIds.All(data.isPuzzlePartGet)) return;
        isAllGet = true;
        if (isInit) pageMask.SetActive(false);
        else
        {
            pageMask.SetActive(true);
            Invoke(nameof(ShowFullEffect), EffectDelay);
        }
        bool taken = IsRewardTaken;
        rewardGet.SetActive(taken);
        if (taken) aniReward.Stop();
        else aniReward.Play(RewardClip);
    }

    public void ShowFullEffect()
    {
        string key = FullEffectKey + tdPuzzle!.Id.ToString(CultureInfo.InvariantCulture);
        if (Prefs.GetInt(key, 0) != 0)
        {
            pageMask.SetActive(false);
            return;
        }
        Prefs.SetInt(key, 1);
        pageMask.SetActive(true);
        fullEffect.SetActive(true);
        pageMask.AddComponent<HideObj>().InitHide(MaskFadeWait);
        Invoke(nameof(HidePageMask), MaskHideDelay);
    }

    public void HidePageMask()
    {
        fullEffect.SetActive(false);
        pageMask.SetActive(false);
    }

    /// <summary>The page reward, once, when every piece is taken.</summary>
    public void OnClickGetReward()
    {
        if (!isAllGet || IsRewardTaken || tdPuzzle is null) return;
        var data = S.m_GameDataMgr;
        var drop = TableMgr.Instance.GetDropItem(tdPuzzle.dropId);
        // The reward and its mark are stored together.
        Prefs.Batch(() =>
        {
            data.GetPuzzleReward(tdPuzzle.Id);
            if (drop is null) return;
            if (drop.Type == (int)DropItemType.Skin) RewardGrant.SkinWithShow(drop.itemid, puzzleUI!.Transform);
            else RewardGrant.Currency(drop, spr_Reward.GameObject, "碎片拼图");
        });
        rewardGet.SetActive(true);
        btn_GetReward.interactable = false;
        if (aniReward[RewardClip] is { } clip)
        {
            clip.Time = 0f;
            clip.Speed = 0f;
        }
    }

    protected override void Update()
    {
        if (puzzleUI is null) return;
        float d = Vector3.Distance(Transform.Position, puzzleUI.Transform.Position) * FadeDistance;
        if (m_Group is not null) m_Group.alpha = Mathf.Lerp(1f, 0.5f, d);
        float s = Mathf.Lerp(1f, 0.5f, d);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
