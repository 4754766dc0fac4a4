using System.Globalization;
using System.Numerics;

namespace Game.Screens.Rewards;

/// <summary>
/// One day of the sign-in, the script on its tile: its reward, and whether it is today (claimable, pulsing), passed and
/// missed, claimed, or still to come. Claiming grants the reward without flying icons.
/// </summary>
public sealed class SignInRewardItem : Component
{
    public const int DayText = 10110;
    public const string WaitClip = "SignInRewardUI_item1", ClaimClip = "SignInRewardUI_item2";
    public const string ClaimEffect = "FX/UI/Mission_ui_jiangli/ui_laba_jiangli";
    public const float ActionIconScale = 0.45f;
    /// <summary>The last day with the pulse and the claim effect; day 7's tile has its own look.</summary>
    public const int LastPlainDay = 6;

    public Text _dayTxt = null!, _rewardCountTxt = null!;
    public Image _rewardImg = null!;
    /// <summary>The plate the tap lands on, the tile's clips, and the marks of a missed, a claimed and today's day.</summary>
    public Button _btn = null!;
    public ClipPlayer _anim = null!;
    public GameObject _missedGo = null!, _gotGo = null!, _curDayGo = null!;
    public int _day = 1;
    [NonSerializedState] public Td_DropItem.Param? _reward;
    public bool _today, _got, _missed, _pass, _effectShowOnce;
    public readonly List<string> _iconPathList = new() { "Texture/UI/Game/Coin_icon", "Texture/UI/Game/Key_icon" };

    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    public void Init(int day)
    {
        _day = day;
        var row = TableMgr.Instance.GetSignInReward(day);
        _reward = row is null ? null : TableMgr.Instance.GetDropItem(row.Reward);
        _btn.onClick.AddListener(OnRewardBtnClick);
        InitUi();
        RefreshUi();
    }

    public void InitUi()
    {
        _dayTxt.text = string.Format(CultureInfo.InvariantCulture, Singleton.Instance.m_GameLanguage.GetInfo(DayText, _dayTxt), _day);
        if (_reward is null) return;
        switch ((DropItemType)_reward.Type)
        {
            case DropItemType.Coin:
            case DropItemType.Key:
                Flow.RewardIcon.Show(_rewardImg, _iconPathList[_reward.Type - 1]);
                _rewardCountTxt.text = _reward.Num.ToString(CultureInfo.InvariantCulture);
                break;
            case DropItemType.Action when _day <= LastPlainDay:
                DropIcon.Show(_rewardImg, _reward);
                if (_rewardImg is { HasSprite: true })
                {
                    _rewardImg.SetNativeSize();
                    _rewardImg.Transform.LocalScale = new Vector3(ActionIconScale, ActionIconScale, 1f);
                }
                _rewardCountTxt.GameObject.SetActive(false);
                break;
            case DropItemType.Skin:
                // The tile shows the skin itself rather than a picture fixed in the template.
                DropIcon.Show(_rewardImg, _reward);
                _rewardCountTxt.GameObject.SetActive(false);
                break;
        }
    }

    public void CalcFlag()
    {
        int d = Data.SignInDayToday();
        _today = d == _day;
        _pass = _day < d;
        _got = Data.CheckDaySigned(_day);
        _missed = _pass && !_got;
    }

    public void RefreshUi()
    {
        CalcFlag();
        bool claimable = _today && !_got;
        if (_btn is not null)
        {
            _btn.interactable = claimable;
            if (_btn.GetComponent<Graphic>() is { } graphic) graphic.raycastTarget = claimable;
        }
        _curDayGo.SetActive(_today);
        _missedGo.SetActive(_missed);
        _gotGo.SetActive(_got);
        if (claimable && _day <= LastPlainDay) _anim.Play(WaitClip);
    }

    /// <summary>Claims the day unless it is claimed already (by a tap today, or by the ad on any day).</summary>
    public void OnRewardBtnClick()
    {
        if (Data.CheckDaySigned(_day)) return;
        // The day and its reward are stored together: a kill never leaves one without the other.
        Prefs.Batch(() =>
        {
            Data.SetDaySigned(_day);
            if (_reward is not null) GetReward(_reward);
        });
        RefreshUi();
        if (_day > LastPlainDay) return;
        if (_anim[WaitClip] is { } wait) wait.Speed = 0f;
        _anim.Play(ClaimClip);
        PlayGetRewardEffect();
    }

    /// <summary>Grants a reward row as the sign-in pays it: no flying icons.</summary>
    public static void GetReward(Td_DropItem.Param reward)
    {
        var data = Data;
        switch ((DropItemType)reward.Type)
        {
            case DropItemType.Coin:
                data.m_Coin += reward.Num;
                VarnowEvent.Instance.GetCoin("金币", "签到获取", reward.Num);
                break;
            case DropItemType.Key:
                data.KeyNum += reward.Num;
                VarnowEvent.Instance.GetCoin("灯泡", "签到获取", reward.Num);
                break;
            case DropItemType.Skin:
                data.UnlockSkin(reward.itemid);
                data.m_CurSkinID = reward.itemid;
                break;
            case DropItemType.Action:
                data.SetActionGot(reward.itemid);
                data.SetActionUnlock(reward.itemid);
                data.CurActionId = reward.itemid;
                break;
        }
    }

    public void PlayGetRewardEffect()
    {
        if (_effectShowOnce || _rewardImg.Transform.Parent is not { } parent) return;
        var effect = Gutil.InstanceGameObject(ClaimEffect, parent);
        if (effect is not null) effect.Transform.LocalPosition = new Vector3(0f, -4f, 0f);
        _effectShowOnce = true;
    }
}
