using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// One picture's page of the book: the picture under the covers of the pieces not yet taken, its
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
    [NonSerializedState] public Text? lbl_Title, lbl_Num, lbl_RewardNum;
    [NonSerializedState] public Image? fullImage, spr_Reward;
    [NonSerializedState] public Button? btn_GetReward;
    [NonSerializedState] public GameObject? rewardGet, pageMask, fullEffect, puzzleUI;
    [NonSerializedState] public CanvasGroup? m_Group;
    [NonSerializedState] public ClipPlayer? aniReward;
    [NonSerializedState] public readonly List<PUzzlePagePart> listPart = new();
    public bool isAllGet;

    private static Singleton S => Singleton.Instance;

    protected override void Awake()
    {
        GameObject? Obj(string name) => Gutil.FindChirdInParent(name, Transform);
        lbl_Num = Obj("lbl_Num")?.GetComponent<Text>();
        fullImage = Obj("FullImage")?.GetComponent<Image>();
        lbl_RewardNum = Obj("lbl_RewardNum")?.GetComponent<Text>();
        spr_Reward = Obj("spr_Reward")?.GetComponent<Image>();
        rewardGet = Obj("rewardGet");
        btn_GetReward = Gutil.BindButton("btn_GetReward", Transform, OnClickGetReward);
        lbl_Title = Obj("lbl_Title")?.GetComponent<Text>();
        pageMask = Obj("PageMask");
        fullEffect = Obj("PuzzlePage_line");
        aniReward = Obj("reward")?.GetComponent<ClipPlayer>();
        m_Group = GetComponent<CanvasGroup>();
    }

    public void Init(Td_Puzzle.Param picture, GameObject bookRoot)
    {
        tdPuzzle = picture;
        puzzleUI = bookRoot;
        InitPart();
        if (fullImage is not null) PicturePiece.ShowWhole(fullImage, picture);
        var language = S.m_GameLanguage;
        if (lbl_Title is not null) lbl_Title.text = language.GetInfo(picture.titleId, lbl_Title);
        if (lbl_Num is not null) lbl_Num.text = picture.Id.ToString(CultureInfo.InvariantCulture);
        InitReward();
        UpdatePageState(true);
    }

    private void InitPart()
    {
        listPart.Clear();
        for (int i = 0; i < tdPuzzle!.partIds.Count; i++)
        {
            var cover = Gutil.FindChirdInParent("part" + (i + 1).ToString(CultureInfo.InvariantCulture), Transform);
            if (cover is null) continue;
            var part = cover.AddComponent<PUzzlePagePart>();
            part.Init(tdPuzzle.partIds[i], this);
            listPart.Add(part);
        }
    }

    private void InitReward()
    {
        var drop = TableMgr.Instance.GetDropItem(tdPuzzle!.dropId);
        if (drop is null || spr_Reward is null) return;
        switch ((DropItemType)drop.Type)
        {
            case DropItemType.Skin:
                DropIcon.Show(spr_Reward, drop);
                if (lbl_RewardNum is not null) lbl_RewardNum.text = S.m_GameLanguage.GetInfo(SkinWord, lbl_RewardNum);
                break;
            case DropItemType.Coin:
            case DropItemType.Key:
                DropIcon.Show(spr_Reward, drop);
                if (lbl_RewardNum is not null) lbl_RewardNum.text = drop.Num.ToString(CultureInfo.InvariantCulture);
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
        if (btn_GetReward is not null) btn_GetReward.interactable = tdPuzzle is not null && tdPuzzle.partIds.All(data.isPuzzlePartGet) && !IsRewardTaken;
        if (tdPuzzle is null || !tdPuzzle.partIds.All(data.isPuzzlePartGet)) return;
        isAllGet = true;
        if (isInit) pageMask?.SetActive(false);
        else
        {
            pageMask?.SetActive(true);
            Invoke(nameof(ShowFullEffect), EffectDelay);
        }
        bool taken = IsRewardTaken;
        rewardGet?.SetActive(taken);
        if (taken) aniReward?.Stop();
        else aniReward?.Play(RewardClip);
    }

    public void ShowFullEffect()
    {
        string key = FullEffectKey + tdPuzzle!.Id.ToString(CultureInfo.InvariantCulture);
        if (Prefs.GetInt(key, 0) != 0)
        {
            pageMask?.SetActive(false);
            return;
        }
        Prefs.SetInt(key, 1);
        pageMask?.SetActive(true);
        fullEffect?.SetActive(true);
        if (pageMask is not null) pageMask.AddComponent<HideObj>().InitHide(MaskFadeWait);
        Invoke(nameof(HidePageMask), MaskHideDelay);
    }

    public void HidePageMask()
    {
        fullEffect?.SetActive(false);
        if (pageMask != null) pageMask!.SetActive(false);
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
            else RewardGrant.Currency(drop, spr_Reward?.GameObject ?? GameObject, "碎片拼图");
        });
        rewardGet?.SetActive(true);
        if (btn_GetReward is not null) btn_GetReward.interactable = false;
        if (aniReward?[RewardClip] is { } clip)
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
