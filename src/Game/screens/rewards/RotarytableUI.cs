using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;

namespace Game.Screens.Rewards;

/// <summary>
/// The wheel itself, the script on its template: today's spins (three, the first free), the set-up of six slots chosen by the
/// spin count, the weighted draw, the disc's run-up, full speed and slow-down onto the drawn slot,
/// the reward's flight, the renewal of the slots, the countdown to midnight and the rim lights.
/// </summary>
public sealed class RotarytableUI : Component
{
    public const int SpinsPerDay = 3, Slots = 6;
    public const int FreeSetUpBase = 101, AdSetUpBase = 201;
    public const float SlotDegrees = 60f;
    public const string LightOnSprite = "Texture/UI/Rotarytable/Rotarytable_Light_1", LightOffSprite = "Texture/UI/Rotarytable/Rotarytable_Light_2";
    /// <summary>The frame the turn per frame is written for (100 frames a second); a longer frame turns further.</summary>
    public const float ReferenceFrame = 0.01f;
    public const float HideDelay = 1f;
    private static readonly Color LightOn = new(1f, 0.953f, 0.69f), LightOff = new(0.957f, 0.635f, 0.38f);

    /// <summary>The disc, its six slots' anchors, the two groups of rim lights, the win burst and the layer a reward flies in.</summary>
    public GameObject RotarytableRoot = null!, blueRoot = null!, yellowRoot = null!, effectGet = null!, root = null!;
    public GameObject[] itemPos = [];
    [NonSerializedState] public readonly List<Image> listBlue = new(), listYellow = new();
    public Text lbl_Time = null!;
    /// <summary>Where a won coin or bulb flies to.</summary>
    public Image spr_Coin = null!, spr_Key = null!;
    public Animator _animAD = null!;
    public Button btn_Back = null!, btn_Free = null!, btn_Ads = null!;
    [NonSerializedState] public Td_Rotarytable.Param? tdRotarytable;
    [NonSerializedState] public RotarytableView? view;
    [NonSerializedState] public readonly List<Td_Rotarytable.Param> listFree = new(), listAds = new();
    [NonSerializedState] public readonly List<RotarytableItem> listItem = new();
    public float _adTimer;
    public bool isFree, isChange, isFirstIn = true, isSpining, isSpin, isSlowDown;
    public int LeftTimes, targentItemIndex, rewardItemId;
    public float angle, timer, slowDownSpeed, slowTimer, beginAngle, endAngle;
    public float rotateSpeed = 8f, addSpeedTime = 1f, keepSpeedTime = 1f, slowDownTime = 1f;

    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    protected override void Awake()
    {
        Lights(blueRoot, listBlue);
        Lights(yellowRoot, listYellow);
        InvokeRepeating(nameof(LightChange), 1f, 0.5f);
        isFirstIn = true;
        LeftTimes = GetPlayTimes();
        InitTable();
        InitData();
    }

    private static void Lights(GameObject parent, List<Image> into)
    {
        into.Clear();
        foreach (var child in parent.Transform.Children)
            if (child.GetComponent<Image>() is { } light) into.Add(light);
    }

    // ---- today's spins ----

    private static string Today
    {
        get
        {
            var now = TimeUtil.LocalNow;
            return string.Create(CultureInfo.InvariantCulture, $"{now.Year}_{now.Month}_{now.Day}");
        }
    }

    public static int GetPlayTimes() => Prefs.GetInt("RotaryPlayTimes" + Today, SpinsPerDay);

    public static void SetPlayTimes() => Prefs.SetInt("RotaryPlayTimes" + Today, GetPlayTimes() - 1);

    public static bool IsFree() => Prefs.GetInt("RotarytableUse" + Today, 0) == 0;

    /// <summary>Today's free spin is used (stored with the spin): the screen's buttons follow.</summary>
    public void SetFree() => view?.InitData();

    // ---- set-ups ----

    public void InitTable()
    {
        listFree.Clear();
        listAds.Clear();
        foreach (var row in TableMgr.Instance.GetRotarytableList()) (row.Type == 0 ? listFree : listAds).Add(row);
    }

    /// <summary>The set-up of the spin count's turn: its six slots, grown in unless this is the first.</summary>
    public void InitData()
    {
        isFree = IsFree();
        var list = isFree ? listFree : listAds;
        if (list.Count == 0)
        {
            Log.Error("Rotarytable: no " + (isFree ? "free" : "ad") + " set-up");
            return;
        }
        int n = Data.m_RotarytableTimes % list.Count;
        tdRotarytable = TableMgr.Instance.GetRotarytable((isFree ? FreeSetUpBase : AdSetUpBase) + n);
        if (tdRotarytable is null)
        {
            Log.Error("Rotarytable: no set-up " + ((isFree ? FreeSetUpBase : AdSetUpBase) + n).ToString(CultureInfo.InvariantCulture));
            return;
        }
        var drops = SlotDrops(tdRotarytable);
        for (int k = 0; k < Slots; k++)
        {
            var anchor = itemPos[k];
            Gutil.ClearList(anchor.Transform);
            var go = Gutil.InstanceGameObject(PathMgr.pathRotarytableItem, anchor.Transform);
            if (go is null) continue;
            var item = go.GetComponent<RotarytableItem>()!;
            item.Init(TableMgr.Instance.GetDropItem(drops[k]));
            listItem.Add(item);
        }
        if (!isFirstIn)
        {
            foreach (var item in listItem) item.Transform.LocalScale = new Vector3(RotarytableItem.Hidden, RotarytableItem.Hidden, 1f);
            StartCoroutine(ShowItem());
        }
        isFirstIn = false;
        if (LeftTimes <= 0) CountdownInFreePlace();
    }

    public static int[] SlotDrops(Td_Rotarytable.Param row) => [row.itemPos1, row.itemPos2, row.itemPos3, row.itemPos4, row.itemPos5, row.itemPos6];

    public static float[] SlotWeights(Td_Rotarytable.Param row) =>
        [row.itemProbability1, row.itemProbability2, row.itemProbability3, row.itemProbability4, row.itemProbability5, row.itemProbability6];

    // ---- the draw ----

    /// <summary>The slot (1 to 6) that <paramref name="x"/>, from 0 to the weights' total, falls in; the last slot takes the rest.</summary>
    public static int DrawSlot(IReadOnlyList<float> weights, float x)
    {
        for (int k = 1; k < weights.Count; k++)
        {
            float w = weights[k - 1];
            if (x >= 0f && x < w) return k;
            x -= w;
        }
        return weights.Count;
    }

    public void GerSpinReward()
    {
        var weights = SlotWeights(tdRotarytable!);
        float total = 0f;
        foreach (float w in weights) total += w;
        targentItemIndex = DrawSlot(weights, Rand.Shared.Range(0f, total));
        rewardItemId = SlotDrops(tdRotarytable!)[targentItemIndex - 1];
    }

    // ---- the spin ----

    public void Spin()
    {
        if (isSpining || tdRotarytable is null) return;
        GerSpinReward();
        isSlowDown = false;
        isSpining = true;
        isSpin = true;
        angle = 0f;
        timer = 0f;
        // No ad can start while the wheel turns: its spin would be refused and its reward lost.
        if (view?.btn_Ads is { } ads) ads.interactable = false;
        var drop = TableMgr.Instance.GetDropItem(rewardItemId);
        // The spin, today's free one used and its reward are stored as it starts; the disc then only
        // shows the result, so a quit or a kill while it turns loses nothing and pays nothing twice.
        Prefs.Batch(() =>
        {
            SetPlayTimes();
            Data.m_RotarytableTimes += 1;
            Prefs.SetInt("RotarytableUse" + Today, 1);
            if (drop is null) return;
            // The counters show it when the disc stops.
            Data.m_IsKeyFly = true;
            if (drop.Type == (int)DropItemType.Coin) Data.m_Coin += drop.Num;
            else Data.KeyNum += drop.Num;
        });
    }

    /// <summary>
    /// Where the slow-down ends for <paramref name="slot"/>: the slot under the pointer, at least two
    /// full clockwise turns past <paramref name="from"/> (from rest: -720 - 60 x (slot - 1)).
    /// </summary>
    public static float StopAngle(float from, int slot)
    {
        float rest = -SlotDegrees * (slot - 1);
        float twoTurns = from - 720f;
        return twoTurns - Mathf.Repeat(twoTurns - rest, 360f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isSpin) TurnDisc(dt);
        UpdateCountdown();
        AdButtonPoll.Tick(ref _adTimer, _animAD, _animAD.GameObject, Adsit.RotarytableSpin);
    }

    private void TurnDisc(float dt)
    {
        timer += dt;
        if (timer < addSpeedTime) angle -= rotateSpeed * dt;
        if (!isSlowDown && timer >= addSpeedTime + keepSpeedTime && timer < addSpeedTime + keepSpeedTime + slowDownTime)
        {
            isSlowDown = true;
            slowTimer = 0f;
            slowDownSpeed = 0.6f;
            // The slow-down takes over from the angle the disc has reached, so it does not jump.
            beginAngle = RotarytableRoot.Transform.LocalRotation;
            endAngle = StopAngle(beginAngle, targentItemIndex);
        }
        var disc = RotarytableRoot.Transform;
        if (isSlowDown)
        {
            slowDownSpeed = MathF.Max(slowDownSpeed - 0.18f * dt, 0.03f);
            slowTimer += dt * slowDownSpeed;
            if (disc is not null) disc.LocalRotation = Mathf.Lerp(beginAngle, endAngle, slowTimer);
            if (slowTimer > 1f)
            {
                isSpin = false;
                SpinEnd();
            }
        }
        else if (disc is not null) disc.LocalRotation += angle * dt / ReferenceFrame;
    }

    public void SpinEnd()
    {
        SetFree();
        GetReward();
        LeftTimes = GetPlayTimes();
        if (LeftTimes <= 0) CountdownInFreePlace();
    }

    private void CountdownInFreePlace()
    {
        lbl_Time.Transform.Position = btn_Free.Transform.Position;
    }

    /// <summary>Shows the reward the spin stored: the counters take it and its slot flies to them.</summary>
    public void GetReward()
    {
        var drop = TableMgr.Instance.GetDropItem(rewardItemId);
        if (drop is null) return;
        bool coin = drop.Type == (int)DropItemType.Coin;
        Singleton.Instance.m_EventMgr.DisEvent(coin ? EventName.UpdateCoin : EventName.UpdateKey);
        Image? target = coin ? spr_Coin : spr_Key;
        if (targentItemIndex >= 1 && targentItemIndex <= listItem.Count && target is not null)
            listItem[targentItemIndex - 1].Fly(target.Transform.Position, root.Transform);
        effectGet.SetActive(true);
        Invoke(nameof(Hide), HideDelay);
    }

    // ---- slot renewal ----

    public void Hide()
    {
        effectGet.SetActive(false);
        StartCoroutine(HideItem());
    }

    private IEnumerator HideItem()
    {
        yield return null;
        foreach (var item in listItem)
        {
            item.Hide();
            yield return null;
        }
        listItem.Clear();
        InitData();
    }

    private IEnumerator ShowItem()
    {
        yield return null;
        foreach (var item in listItem)
        {
            item.Show();
            yield return null;
        }
        isSpining = false;
        if (view?.btn_Ads is { } ads) ads.interactable = true;
    }

    // ---- countdown and lights ----

    /// <summary>Time to the next local midnight, while no free spin is left today.</summary>
    private void UpdateCountdown()
    {
        lbl_Time.GameObject.SetActive(!isFree);
        if (isFree) return;
        long midnight = TimeUtil.GetTimeFrom1970(TimeUtil.LocalNow.Date.AddDays(1));
        string text = TimeUtil.ConvertLongTimeRotarytable(Math.Max(0L, midnight - TimeUtil.GetNowTimeFrom1970()));
        if (lbl_Time.text != text) lbl_Time.text = text;
    }

    public void LightChange()
    {
        isChange = !isChange;
        foreach (var light in listBlue) ShowLight(light, isChange);
        foreach (var light in listYellow) ShowLight(light, !isChange);
    }

    /// <summary>The light's sprite when the game has it; otherwise its drawn disc in the lit or the dim colour.</summary>
    private static void ShowLight(Image light, bool on)
    {
        string sprite = on ? LightOnSprite : LightOffSprite;
        if (AssetPaths.Resolve(sprite, ".png") is not null) light.sprite = sprite;
        else light.color = on ? LightOn : LightOff;
        light.SetDirty();
    }
}
