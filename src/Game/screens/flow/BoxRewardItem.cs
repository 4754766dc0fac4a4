/*
 * Pays a chest's reward at the tap and lets the picture catch up afterwards. OnClickItem takes the
 * reward from the room set by Init, shows it, then grants it and spends a bone in one batch.
 * Update moves that bone frame by frame until Land opens the chest and reports back to the room.
 * Until Init has run, taps are ignored. isGet shuts the chest to further taps, and isSkeletonMove
 * tells Update that a bone is on its way.
 */
using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>One chest of the chest room, the script on its template: a tap pays the room's next reward and sends a bone flying into it; the chest opens when it lands.</summary>
public sealed class BoxRewardItem : Component
{
    public const string OpenedLid = "Texture/UI/ChestRoom/Reward_Chest_01";

    /// <summary>The reward inside: its picture, count, skin figure's place and red backdrop; the chest's clip and lid.</summary>
    public GameObject item = null!;
    public Image spr_Item = null!;
    public Text lbl_ItemNum = null!;
    public GameObject skinPos = null!, redBgGo = null!;
    public ClipPlayer Box = null!;
    public Image spr_BoxUp = null!;
    public bool isGet;
    public bool isSkeletonMove;
    [NonSerializedState] public BoxRewardView? boxRewardView;
    [NonSerializedState] public GameObject? SkeletonObj;
    /// <summary>
    /// Progress of the flight from 0 to 1, not seconds; Update adds three per second.
    /// </summary>
    public float Timer;
    public Vector3 beginPos;

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClickItem);

    public void Init(BoxRewardView view) => boxRewardView = view;

    public void OnClickItem()
    {
        var room = boxRewardView;
        // Bones are checked before GetOneReward, because that call moves the room on to its next
        // reward even if nothing is then paid.
        if (room is null || room.SkeletonNum < 1 || isGet) return;
        var reward = room.GetOneReward();
        // With the list spent, the chest stays closed and no bone is charged.
        if (reward is null) return;
        isGet = true;
        ShowReward(reward);
        // The reward and the bone it costs are stored together: a kill never keeps one without the other.
        Prefs.Batch(() =>
        {
            Grant(reward);
            SkeletonObj = room.SpendBone();
        });
        // No bone object to fly, but the reward is already paid, so the chest opens at once.
        if (SkeletonObj is null)
        {
            Land();
            return;
        }
        beginPos = SkeletonObj.Transform.Position;
        Timer = 0f;
        isSkeletonMove = true;
    }

    private void ShowReward(Td_DropItem.Param reward)
    {
        switch (reward.Type)
        {
            case (int)DropItemType.Skin:
                redBgGo.SetActive(true);
                spr_Item.GameObject.SetActive(false);
                lbl_ItemNum.GameObject.SetActive(false);
                SkinFigure.Spawn(skinPos.Transform, reward.itemid);
                break;
            case (int)DropItemType.Key:
                RewardIcon.Show(spr_Item, RewardIcon.Key, nativeSize: true);
                spr_Item.Transform.LocalScale = Vector3.One;
                break;
            case (int)DropItemType.Coin:
                RewardIcon.Show(spr_Item, RewardIcon.Coin, nativeSize: true);
                spr_Item.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
                // 500 coins get the red backdrop, 499 do not.
                if (reward.Num >= 500) redBgGo.SetActive(true);
                break;
        }
        lbl_ItemNum.text = "x" + reward.Num;
    }

    /// <summary>
    /// Balances change before GetCoin is called, since the event reads what is left from the same
    /// data. A skin is unlocked and put on at once, with no event.
    /// </summary>
    private static void Grant(Td_DropItem.Param reward)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        switch (reward.Type)
        {
            case (int)DropItemType.Coin:
                data.m_Coin += reward.Num;
                VarnowEvent.Instance.GetCoin("金币", "宝箱获取", reward.Num);
                break;
            case (int)DropItemType.Key:
                data.KeyNum += reward.Num;
                VarnowEvent.Instance.GetCoin("灯泡", "宝箱获取", reward.Num);
                break;
            case (int)DropItemType.Skin:
                data.UnlockSkin(reward.itemid);
                data.m_CurSkinID = reward.itemid;
                break;
        }
    }

    protected override void Update()
    {
        if (!isSkeletonMove || SkeletonObj == null) return;
        // The flight takes about a third of a second. With frames of 0.1 s, Timer goes 0.3, 0.6,
        // 0.9, 1.2; the last is held to 1, which puts the bone on the chest, and the next frame
        // lands it.
        if (Timer <= 1f)
        {
            Timer += 3f * Time.DeltaTime;
            SkeletonObj!.Transform.Position = Vector3.Lerp(beginPos, Transform.Position, Math.Min(Timer, 1f));
            return;
        }
        // Cleared before landing, so that Land runs once for each flight.
        isSkeletonMove = false;
        SkeletonObj!.SetActive(false);
        Land();
    }

    private void Land()
    {
        Box.Play("Box_Open");
        boxRewardView?.InitState();
        // The open lid is set only if its picture can be found; otherwise the current one stays.
        if (AssetPaths.Resolve(OpenedLid, ".png") is not null) spr_BoxUp.sprite = OpenedLid;
    }
}
