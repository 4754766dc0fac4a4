/*
 * Deals three rewards, turns cards and pays what they show. InitReward fills _rewards, one per
 * card. A free click, or AdMoiveEnd after an ad, sets _clickPos and goes through TurnCard, which
 * draws a reward, swaps it into the clicked card and starts the animation; the coroutine pays it
 * in PlayRandomRewardEnd. _randomList holds what can still be drawn, while _getCount and
 * _clickPosList track the turned cards. The third card skips the draw and is paid directly.
 */
using System.Collections;
using System.Numerics;

namespace Game.Screens.Flow;

/// <summary>
/// The card draw: three face-down cards; one turns for free, the others for a "MoreReward" ad each.
/// The reward a card shows is drawn, weighted, at the moment it turns, among those still face down.
/// </summary>
public sealed partial class WinView
{
    public const string RewardEffect = "FX/UI/Mission_ui_jiangli/ui_laba_jiangli";
    private const string AdPosition = "功能_结算翻牌";
    private const string AdPositionType = "功能";

    /// <summary>A reward still to be drawn and its weight.</summary>
    public sealed class RandomReward
    {
        public float Weight;
        public int DropId;
    }

    private Td_JoyReward.Param? rewardRow;

    public void InitReward()
    {
        rewardRow = TableMgr.Instance.GetJoyReward(_curLevel);
        // Continue otherwise appears only after a card has turned, so without cards it must be
        // shown here or the player could not go on.
        if (rewardRow is null)
        {
            Log.Error($"No win-reward row for position {_curLevel}; no cards are dealt.");
            SetDrawScale(0f);
            _bestRewardGo?.SetActive(false);
            btn_Skip?.GameObject.SetActive(true);
            return;
        }
        _curRewardConfig = rewardRow.ID;
        var lists = new[] { rewardRow.Reward1, rewardRow.Reward2, rewardRow.Reward3 };
        for (int i = 0; i < 3; i++)
        {
            var list = lists[i];
            _rewards[i] = list.Count == 0 ? null : TableMgr.Instance.GetDropItem(list[Rand.Shared.Range(0, list.Count)]);
        }
        // BestReward counts from 1 and is clamped to a card: 3 gives index 2, and so does 5. It is
        // picked before any swap.
        _bestReward = _rewards[Math.Clamp(rewardRow.BestReward - 1, 0, 2)];
        if (_bestReward is not null)
        {
            RewardIcon.Show(_bestRewardIconImg, IconOf(_bestReward));
            if (_bestRewardCountTxt is not null) _bestRewardCountTxt.text = _bestReward.Num.ToString();
        }
        SetDrawScale(1f);
        PlayDrawClip(DrawOpen2);
        _bestRewardGo?.SetActive(true);
    }

    /// <summary>
    /// Types count from 1 and the list from 0, so type 1 gives the coin icon and type 2 the bulb
    /// icon; a type outside the list takes the nearest end.
    /// </summary>
    private string IconOf(Td_DropItem.Param reward) => iconPathList[Math.Clamp(reward.Type - 1, 0, iconPathList.Count - 1)];

    public void OnNoAdGetBtnClick1() { _clickPos = 0; OnGetBtnClick(); }
    public void OnNoAdGetBtnClick2() { _clickPos = 1; OnGetBtnClick(); }
    public void OnNoAdGetBtnClick3() { _clickPos = 2; OnGetBtnClick(); }

    public void OnGetBtn1Click() => AdButtonPressed(0);
    public void OnGetBtn2Click() => AdButtonPressed(1);
    public void OnGetBtn3Click() => AdButtonPressed(2);

    private void AdButtonPressed(int card)
    {
        // The ad callbacks do not name a card, so AdMoiveEnd and AdClose find it through this
        // field.
        _curAdId = card;
        DisplayDrawAd();
        VarnowEvent.Instance.AdClick(AdType.Video, AdPosition, AdPositionType, Adsit.MoreReward);
    }

    public void DisplayDrawAd()
    {
        var sdk = S.m_TolvikSdk;
        if (!sdk.AdAvailable(Adsit.MoreReward, 0)) return;
        if (adGetBtns[_curAdId] is { } b) b.interactable = false;
        sdk.DisplayAd(Adsit.MoreReward, 0);
    }

    /// <summary>The free turn.</summary>
    public void OnGetBtnClick()
    {
        _getCount += 1;
        _clickPosList.Add(_clickPos);
        // One free turn ends them all; the other cards are then offered for ads.
        foreach (var b in noAdGetBtns) b?.GameObject.SetActive(false);
        TurnCard();
    }

    private void TurnCard()
    {
        InternalRandomReward();
        // Must follow the draw, since only then does the clicked slot hold the drawn reward.
        // Removing it leaves the next draw with the remaining weights.
        if (_rewards[_clickPos] is { } turned) _randomList?.RemoveAll(r => r.DropId == turned.ID);
        InitRewardUI();
        PlayRandomRewardAnim();
    }

    /// <summary>The weighted draw among the rewards still face down; the turned card takes the drawn one.</summary>
    public void InternalRandomReward()
    {
        if (rewardRow is null) return;
        // Built once, at the first turn, while each weight still matches the slot its reward was
        // dealt to; later swaps do not disturb it because entries go by ID.
        _randomList ??= new List<RandomReward>
        {
            new() { Weight = rewardRow.Weight1, DropId = _rewards[0]?.ID ?? 0 },
            new() { Weight = rewardRow.Weight2, DropId = _rewards[1]?.ID ?? 0 },
            new() { Weight = rewardRow.Weight3, DropId = _rewards[2]?.ID ?? 0 },
        };
        float total = _randomList.Sum(r => r.Weight);
        int whole = (int)total;
        // The draw walks the running sum until it passes r. Weights 50, 30 and 20 give r from 0 to
        // 99; r = 60 is not below 50 but is below 80, so the second entry wins. Fractions of the
        // total are cut off.
        int r = whole > 0 ? Rand.Shared.Range(0, whole) : 0;
        Log.Info($"{r}/{total}");
        float running = 0f;
        RandomReward? drawn = null;
        foreach (var entry in _randomList)
        {
            running += entry.Weight;
            if (running > r) { drawn = entry; break; }
        }
        // With no entries or only zero weights nothing is drawn, and the clicked card keeps its
        // dealt reward.
        if (drawn is null) return;
        _randomReward = Array.FindIndex(_rewards, x => x?.ID == drawn.DropId);
        // A swap rather than a copy: if card 0 is clicked and the reward in slot 2 is drawn, slot
        // 2 receives card 0's old reward, which stays available for a later turn.
        if (_randomReward >= 0 && _randomReward != _clickPos)
            (_rewards[_randomReward], _rewards[_clickPos]) = (_rewards[_clickPos], _rewards[_randomReward]);
    }

    public void InitRewardUI()
    {
        // All faces are redrawn, because the swap may have changed a card that is still face down.
        for (int i = 0; i < 3; i++)
        {
            var face = iconCanvases[i];
            if (face == null || _rewards[i] is not { } reward) continue;
            var image = face!.GetComponentsInChildren<Image>(true).FirstOrDefault(x => x.GameObject != face);
            RewardIcon.Show(image, IconOf(reward));
            var label = face.GetComponentsInChildren<Text>(true).FirstOrDefault(x => x.GameObject != face);
            if (label is not null) label.text = reward.Num.ToString();
        }
        foreach (var b in adGetBtns) b?.GameObject.SetActive(false);
    }

    public void PlayRandomRewardAnim()
    {
        // Takes touches over the screen while the card turns; PlayRandomRewardEnd releases it.
        if (screenTouch is not null) screenTouch.raycastTarget = true;
        var turning = rewardGos[_clickPos]?.GetComponent<Animator>();
        if (turning is not null) turning.Enabled = true;
        _rewardCor = m_WinUI!.StartCoroutine(DelayDoRewardEnd());
    }

    private IEnumerator DelayDoRewardEnd()
    {
        yield return new WaitForSeconds(0.6f);
        // After the second turn only one reward is left, so the last card is turned over too; its
        // ad then only pays it.
        if (_getCount >= 2)
            foreach (var card in rewardGos)
                if (card?.GetComponent<Animator>() is { } a) a.Enabled = true;
        PlayRandomRewardEnd();
        // Continue comes up one second after the first turn; on a later turn it is already
        // visible.
        if (btn_Skip is null || btn_Skip.GameObject.ActiveSelf) yield break;
        yield return new WaitForSeconds(0.4f);
        btn_Skip.GameObject.SetActive(true);
    }

    public void PlayRandomRewardEnd()
    {
        if (screenTouch is not null) screenTouch.raycastTarget = false;
        GetReward(_rewards[_clickPos]);
        ShowRewardEffect(_clickPos);
        for (int i = 0; i < 3; i++)
            if (!_clickPosList.Contains(i)) adGetBtns[i]?.GameObject.SetActive(true);
        VarnowEvent.Instance.AdShow(AdType.Video, AdPosition, AdPositionType, Adsit.MoreReward);
    }

    /// <summary>Pays a card: 1 coins, 2 bulbs; the currency setters refresh the counters.</summary>
    public static void GetReward(Td_DropItem.Param? reward)
    {
        if (reward is null) return;
        var data = Singleton.Instance.m_GameDataMgr;
        // Types other than these two pay nothing.
        switch (reward.Type)
        {
            case 2:
                data.KeyNum += reward.Num;
                VarnowEvent.Instance.GetCoin("灯泡", "结算翻牌获取", reward.Num);
                break;
            case 1:
                data.m_Coin += reward.Num;
                VarnowEvent.Instance.GetCoin("金币", "结算翻牌获取", reward.Num);
                break;
        }
    }

    public void ShowRewardEffect(int pos)
    {
        rewardLightImgs[pos]?.GameObject.SetActive(false);
        var face = iconCanvases[pos];
        if (face == null) return;
        var effect = Gutil.InstanceGameObject(RewardEffect, face!.Transform);
        if (effect is not null) effect.Transform.LocalPosition = new Vector3(0f, -4f, 0f);
        face.GetComponentsInChildren<ClipPlayer>(true).FirstOrDefault()?.Play("WinUI_QTan");
    }

    public override void AdMoiveEnd(int id, object? param)
    {
        // Ignores other placements, an ad end with no card chosen, and a repeated end for a turned
        // card, which would pay it twice.
        if (!IsMoreReward(param) || _curAdId < 0 || _clickPosList.Contains(_curAdId)) return;
        _clickPos = _curAdId;
        _getCount += 1;
        _clickPosList.Add(_curAdId);
        adGetBtns[_clickPos]?.GameObject.SetActive(false);
        if (_getCount <= 2) TurnCard();
        else
        {
            GetReward(_rewards[_clickPos]);
            ShowRewardEffect(_clickPos);
        }
    }

    public override void AdClose(int id, object? param)
    {
        if (!IsMoreReward(param) || _curAdId < 0) return;
        if (adGetBtns[_curAdId] is { } b) b.interactable = true;
    }

    internal static bool IsMoreReward(object? param) => AdPlacement.Of(param) == Adsit.MoreReward;

    /// <summary>Developer routine: deals and draws every 0.1 s through the positions, for checking the table.</summary>
    public IEnumerator TestReward()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            _curLevel = _curLevel >= 73 ? 1 : _curLevel + 1;
            Log.Info("Level " + _curLevel);
            // The old list holds the previous deal's IDs and weights, so it is dropped to make the
            // draw build a new one.
            _randomList = null;
            InitReward();
            _clickPos = 0;
            InternalRandomReward();
        }
    }
}
