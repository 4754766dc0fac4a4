using System.Collections;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 79: a toy shop on two floors. Upstairs persons 1 and 2 by the claw machine and its buy box;
/// downstairs person 0, the showcase with its turning display, the extinguisher on the wall and the lamp
/// on its cord. The showcase turned to the claw arm, the arm goes into the machine; the claw's toys and
/// the bought flower or towel in the buy box, once their total passes the price, bring persons 1 and 2
/// down to the shop floor. The hammer breaks the extinguisher; the lamp swung onto the curtain starts the
/// fire, everyone runs, person 0 to the extinguisher: broken, it flies round the floor and throws up
/// everyone it touches; whole, he puts the fire out and the level fails, as it does when person 2 gets
/// to the end of his run.
/// </summary>
public sealed class Action79 : PeopleLevel<Action79.Step>
{
    public enum Step
    {
        ClickChestDoor = 1, SlideChest = 2, GetArm = 3, UseArm = 4, ClickBtn = 5, GetHammer = 6, UseHammer = 7, DragLight = 8,
        ClickLight2 = 20, GetFlower = 21, UseFlower = 22, OpenPriceList = 23, ClosePriceList = 24, ClickChestDoor2 = 25,
        ClickStick = 26, GetTowel = 27, ClickFish = 28, UseTowel = 29,
    }

    /// <summary>A row of the price table: a toy's object name (or "Flower", "Towel"), its price and its icon.</summary>
    public struct ItemMap
    {
        public string name;
        public int price;
        public string icon;
    }

    public const int ArmItemId = 79001, HammerItemId = 79002, FlowerItemId = 79003, TowelItemId = 79004;
    /// <summary>The goods in the buy box must cost more than this, as the price list says.</summary>
    public const int PriceThreshold = 300;
    public const string FlowerName = "Flower", TowelName = "Towel";
    public const string DigitSprites = "Texture/mission_79/m79_";
    public const string ArmLoopClip = "Action79_ArmLoop", BuyBoxFlyOutClip = "Action79_BuyBoxFlyOut", BuyBoxFlyBackClip = "Action79_BuyBoxFlyBack";
    /// <summary>The buy box's slots: more than this many used is full.</summary>
    public const int FullAfter = 2;
    public const int FirstShow = 2, ShowCount = 4, ArmShow = 4, TowelShow = 2, StickShow = 1, FishShow = 3;
    public const float CanSlideDelay = 0.333f, AfterSlideLeft = 0.7f, AfterSlideRight = 0.767f, HammerEndDelay = 1f, FireItemDelay = 1f;
    public const float PriceListDelay = 0.4f, Level2DoorDelay = 0.367f, Level1DoorDelay = 0.367f, FireItemTriggerDelay = 0.7f, FireHideDelay = 2f;
    public const float ArmBackDelay = 0.833f, ArmBackDoneDelay = 0.667f, BuyBoxFlyOutDelay = 1f, ItemFlyBackDelay = 1f;
    public const float WalkSpeed = 10f, StairsSpeed = 12f, RunSpeed = 12f, LightBackRate = 10f, LightBackSnap = 1f, ArrivedWithin = 0.1f;
    /// <summary>Where a grabbed toy hangs under the claw's grab point.</summary>
    public static readonly Vector3 UnderTheClaw = new(0, -60, 0);
    public const string ToyTag = "Toy", PeopleTag = "People";

    private const string Props = "Spine/mission_79/";

    /// <summary>The showcase's glass door.</summary>
    [PropSkeleton]
    public static class ChestDoor { public const string Path = Props + "chestdoor_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The showcase's turning display: the stick, the towel, the fish and the claw arm, one at a time.</summary>
    [PropSkeleton]
    public static class ChestShow
    {
        public const string Path = Props + "chestshow_SkeletonData", Idle = "idle", StickClick = "01_dianji", FishClick = "03_dianji", TakeArm = "quzou";
        /// <summary>The turns past the towel (always as it stands) and past the arm, before and after it is taken.</summary>
        public const string T0102 = "01_02_1", T0201 = "02_01_1", T0203 = "02_03_1", T0302 = "03_02_1";
        public const string T0304 = "03_04_1", T0403 = "04_03_1", T0401 = "04_01_1", T0104 = "01_04_1";
        public const string T0304Taken = "03_04_2", T0403Taken = "04_03_2", T0401Taken = "04_01_2", T0104Taken = "01_04_2";

        /// <summary>The turn from one position to the next, with the state of the arm or towel it passes.</summary>
        public static string Turn(int from, int to, int state) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "0{0}_0{1}", from, to)
            + string.Format(System.Globalization.CultureInfo.InvariantCulture, "_{0}", state);
    }

    /// <summary>The second chest's lid.</summary>
    [PropSkeleton]
    public static class Chest2 { public const string Path = Props + "chest2_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The board of prices that opens over the scene.</summary>
    [PropSkeleton]
    public static class PriceList { public const string Path = Props + "pricelist_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The claw machine's button: green when it can be pressed, red while the claw works.</summary>
    [PropSkeleton]
    public static class Button { public const string Path = Props + "button_SkeletonData", Idle = "idle", Green = "lv", Red = "hong"; }

    /// <summary>The claw: it drops and closes, and comes back up.</summary>
    [PropSkeleton]
    public static class Claw
    {
        public const string Path = Props + "claw_SkeletonData", Idle = "idle", Grab = "2_zhua", Back = "4_shou";
        /// <summary>The bone the grab point follows.</summary>
        public static readonly string HookBone = "hook";
    }

    /// <summary>The extinguisher on the wall: cracked by the hammer, then flying off round the room.</summary>
    [PropSkeleton]
    public static class FireItem { public const string Path = Props + "fireitem_SkeletonData", Idle = "idle", Damage = "damage", Fly = "fly"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Shaking = "Shaking"; }

    /// <summary>The hammer's copy swinging at the extinguisher.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Swing = "animation"; }

    /// <summary>Flames that flicker: the curtain's fire.</summary>
    [PropSkeleton]
    public static class Flames { public const string Path = Props + "flames_SkeletonData", Idle = "idle"; }

    public GameObject[] movePoints = Array.Empty<GameObject>();
    public GameObject? peopleParent;
    public SkeletonGraphic? chestDoorSpine, chestShowSpine, chestDoorSpine2, priceListSpine, btnSpine, fireItemSpine, level1DoorSpine, level2DoorSpine, light2Spine;
    public Graphic? slideChestTouch, btnTouch;
    public GameObject? buyBoxRect, armRect, hammerRect, lightRect;
    public InputItem? showItemInput;
    [OptionalReference] public GameObject? towerGo;
    public GameObject? armGo, arm;
    public List<GameObject> buyBoxTransList = new();
    public float flySpeed = 5f;
    public List<GameObject> priceGoList = new();
    public List<Image> priceImgList = new();
    public ClipPlayer? buyBoxAnim;
    public List<ItemMap> itemMapList = new();
    public GameObject? toyParent, priceGo, hammerParent, lightTrans, fireGo, lightAnchor, fireItemParent, equalGo, smokingGo;
    public Collider2D? fireItemCol;

    [NonSerializedState] public int _slideDir;
    [NonSerializedState] public int _curShow = FirstShow;
    [NonSerializedState] public bool _towelGat, _armGat, _armDown;
    [NonSerializedState] public List<int> _buyBoxUsedPos = new();
    [NonSerializedState] public Dictionary<string, ItemMap> _itemMapDict = new();
    [NonSerializedState] public bool _fireItemBroken;
    [NonSerializedState] public GameObject? _hammer;
    [NonSerializedState] public bool _people1InLevel1, _people2InLevel1;
    [NonSerializedState] public Vector3 _originPos;
    [NonSerializedState] public bool _callOnce;
    [NonSerializedState] public Coroutine? _cor;
    public float hitForce = 2000f;

    private readonly TimerTaskScheduler tasks = new();

    private People Runner => peoples[0];
    private People Buyer1 => peoples[1];
    private People Buyer2 => peoples[2];
    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private SkeletonGraphic? ClawSpine => SkeletonOf(arm!);
    private ClipState? ArmSwing => arm!.GetComponent<ClipPlayer>()?[ArmLoopClip];
    private GameObject? GrabPoint => arm!.GetComponentInChildren<BoxCollider2D>(includeInactive: true)?.GameObject;

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right);
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        ExcludeFromGate(Step.SlideChest, Step.UseArm, Step.ClickBtn, Step.UseHammer, Step.DragLight);
        foreach (var row in itemMapList) _itemMapDict[row.name] = row;
        _originPos = lightTrans!.Transform.Position;
        ShowPrice();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        tasks.TickTimerTask();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.SlideChest => _armGat || _curShow == ArmShow,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickChestDoor: ClickChestDoor(item!); break;
            case Step.SlideChest:
                // A left swipe turns the ring forwards, a right one back.
                _slideDir = m_InputType == InputType.Left ? 1 : -1;
                SlideChest();
                break;
            case Step.GetArm: GetArm(); break;
            case Step.UseArm: UseArm(item); break;
            case Step.ClickBtn: ClickBtn(); break;
            case Step.GetHammer: GetItem(item); break;
            case Step.UseHammer: UseHammer(item); break;
            case Step.DragLight: DragLight(); break;
            case Step.ClickLight2: PlaySpine(light2Spine, Lamp.Shaking); break;
            case Step.GetFlower: GetItem(item); break;
            case Step.UseFlower: UseBuyItem(item, FlowerName); break;
            case Step.OpenPriceList: OpenPriceList(); break;
            case Step.ClosePriceList: ClosePriceList(); break;
            case Step.ClickChestDoor2:
                StopTakingTouches(item!.GameObject);
                PlaySpine(chestDoorSpine2, Chest2.Open);
                break;
            case Step.ClickStick:
                if (_curShow == StickShow) Gutil.PlaySpine(chestShowSpine!, ChestShow.StickClick, false);
                break;
            // The display's towel stays behind its glass; the towel that goes into the bar is the one in the second chest.
            case Step.GetTowel:
                if (item is { isItem: true }) GetItem(item);
                break;
            case Step.ClickFish:
                if (_curShow == FishShow) Gutil.PlaySpine(chestShowSpine!, ChestShow.FishClick, false);
                break;
            case Step.UseTowel: UseBuyItem(item, TowelName); break;
        }
    }

    // ---- input: the lamp follows its cord ----

    public override void Drag(int id, object? param)
    {
        base.Drag(id, param);
        if (TouchedItem is not { stepIndex: (int)Step.DragLight } light) return;
        if (Hints is { isHelping: true } help && help.tdHelp?.Step != light.stepIndex) return;
        var anchor = lightAnchor!.Transform.Position;
        var p = light.Transform.Position;
        float cord = Vector3.Distance(fireGo!.Transform.Position, anchor), d = Vector3.Distance(p, anchor);
        if (d > cord)
        {
            p = anchor + Vector3.Normalize(p - anchor) * cord;
            Log.Info(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (p.Y > _originPos.Y) p.Y = _originPos.Y;
        light.Transform.Position = p;
        light.Transform.LocalRotation = CordAngle(p - anchor);
        DoStep(Number(Step.DragLight), light);
    }

    /// <summary>The angle of the cord from straight down, positive when the lamp swings right (anticlockwise).</summary>
    public static float CordAngle(Vector3 fromAnchor)
    {
        if (fromAnchor.LengthSquared() == 0) return 0;
        var dir = Vector3.Normalize(fromAnchor);
        var down = -Vector3.UnitY;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(dir, down), -1f, 1f)) * 180f / MathF.PI;
        float sign = Vector3.Dot(Vector3.Cross(dir, down), -Vector3.UnitZ) < 0 ? -1f : 1f;
        return angle * sign;
    }

    public override void DragEnd(int id, object? param)
    {
        var item = TouchedItem;
        if (item == null) return;
        if (item.stepIndex == Number(Step.DragLight)) DragLightEnd();
        else DoStep(item.stepIndex, item);
        item.DragEnd();
    }

    // ---- the showcase ----

    private void ClickChestDoor(InputItem door)
    {
        StopTakingTouches(door.GameObject);
        PlaySpine(chestDoorSpine, ChestDoor.Open);
        Invoke(nameof(CanSlideChest), CanSlideDelay);
    }

    public void CanSlideChest() => slideChestTouch!.raycastTarget = true;

    private void SlideChest()
    {
        if (_slideDir == 0) return;
        int next = (_curShow + _slideDir + ShowCount - 1) % ShowCount + 1;
        int state = next == ArmShow ? StateOf(_armGat) : next == TowelShow ? StateOf(_towelGat) : _curShow == ArmShow ? StateOf(_armGat) : StateOf(_towelGat);
        Gutil.PlaySpine(chestShowSpine!, ChestShow.Turn(_curShow, next, state), false);
        slideChestTouch!.raycastTarget = false;
        ShowItemTouch(false);
        float after = _slideDir > 0 ? AfterSlideLeft : AfterSlideRight;
        _slideDir = 0;
        _curShow = next;
        showItemInput!.stepIndex = Number(StepAt(next));
        if (next == ArmShow) ReportStep(Step.SlideChest);
        Invoke(nameof(AfterSlideChest), after);
    }

    private static int StateOf(bool taken) => taken ? 2 : 1;

    public static Step StepAt(int show) => show switch
    {
        StickShow => Step.ClickStick,
        TowelShow => Step.GetTowel,
        FishShow => Step.ClickFish,
        _ => Step.GetArm,
    };

    private void ShowItemTouch(bool on)
    {
        foreach (var graphic in showItemInput!.GetComponents<Graphic>()) graphic.raycastTarget = on;
    }

    public void AfterSlideChest()
    {
        slideChestTouch!.raycastTarget = true;
        ShowItemTouch(!(_curShow == ArmShow && _armGat) && !(_curShow == TowelShow && _towelGat));
    }

    private void GetArm()
    {
        if (_curShow != ArmShow) return;
        Gutil.PlaySpine(chestShowSpine!, ChestShow.TakeArm, false);
        if (!_armGat)
        {
            armGo!.SetActive(true);
            Singleton.Instance.m_EventMgr.DisEvent(EventName.GetItem, new ItemData(armGo, ArmItemId, true));
        }
        _armGat = true;
    }

    private void UseArm(InputItem? copy)
    {
        if (!DropTest(copy, armRect)) return;
        Destroy(copy!.GameObject);
        arm!.SetActive(true);
        btnTouch!.raycastTarget = true;
        PlaySpine(btnSpine, Button.Green);
    }

    // ---- the claw and the buy box ----

    private void ClickBtn()
    {
        if (_buyBoxUsedPos.Count > FullAfter) return;
        btnTouch!.raycastTarget = false;
        PlaySpine(btnSpine, Button.Red);
        if (ArmSwing is { } swing) swing.Speed = 0f;
        Gutil.PlaySpine(ClawSpine!, Claw.Grab, false);
        _armDown = true;
        Invoke(nameof(ArmBack), ArmBackDelay);
    }

    /// <summary>A toy meets the lowered claw; under the button's hint the dearest toy comes up whichever was touched.</summary>
    public void TriggerToy(Collider2D toy, GameObject obj)
    {
        if (!_armDown) return;
        if (Hints is { isHelping: true, helpStep: (int)Step.ClickBtn } && FindExpensiveToy() is { } dearest) toy = dearest;
        if (toy.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
        toy.Enabled = false;
        toy.Transform.SetParent(GrabPoint!.Transform, false);
        toy.Transform.LocalPosition = UnderTheClaw;
        ArmBack();
    }

    /// <summary>The dearest toy in the machine, the first of equal ones; a toy without a price row is passed over.</summary>
    public Collider2D? FindExpensiveToy()
    {
        Transform? best = null;
        int bestPrice = 0;
        foreach (var child in toyParent!.Transform.Children)
        {
            if (!_itemMapDict.TryGetValue(child.GameObject.Name, out var row)) continue;
            if (best == null || row.price > bestPrice) (best, bestPrice) = (child, row.price);
        }
        return best?.GameObject.GetComponent<Collider2D>();
    }

    public void ArmBack()
    {
        if (!_armDown) return;
        _armDown = false;
        Gutil.PlaySpine(ClawSpine!, Claw.Back, false);
        Invoke(nameof(ArmBackDone), ArmBackDoneDelay);
    }

    public void ArmBackDone()
    {
        if (GrabPoint is { } grab && grab.Transform.ChildCount > 0 && FirstGood(grab) is { } toy)
        {
            SetItem2BuyBox(toy);
            tasks.CreateTimerTask(0, ItemFly2BuyBox, toy, true, 0);
        }
        btnTouch!.raycastTarget = true;
        PlaySpine(btnSpine, Button.Green);
        if (ArmSwing is { } swing) swing.Speed = 1f;
    }

    /// <summary>The toy hanging from the grab point (its own follower objects aside).</summary>
    private static GameObject? FirstGood(GameObject grab) =>
        grab.Transform.Children.Select(c => c.GameObject).FirstOrDefault(c => c.GetComponent<Collider2D>() != null);

    private void UseBuyItem(InputItem? copy, string itemName)
    {
        if (copy == null) return;
        if (!Gutil.IsRectTransformOverlap(copy.GameObject.RectTransform, buyBoxRect!.RectTransform) || _buyBoxUsedPos.Count > FullAfter)
        {
            RevertItem(copy);
            return;
        }
        var good = copy.GameObject;
        foreach (var graphic in good.GetComponents<Graphic>()) graphic.raycastTarget = false;
        good.Name = itemName;
        SetItem2BuyBox(good);
        tasks.CreateTimerTask(0, ItemFly2BuyBox, good, true, 0);
    }

    public void SetItem2BuyBox(GameObject good)
    {
        int free = Enumerable.Range(0, buyBoxTransList.Count).FirstOrDefault(i => !_buyBoxUsedPos.Contains(i), -1);
        if (free < 0) return;
        good.Transform.SetParent(buyBoxTransList[free].Transform, worldPositionStays: true);
        _buyBoxUsedPos.Add(free);
    }

    /// <summary>A good glides into its slot; on arrival the display is redrawn.</summary>
    public void ItemFly2BuyBox(int taskId, object? args)
    {
        if (args is not GameObject good || good.IsDestroyed) { tasks.StopTask(taskId); return; }
        var slot = good.Transform.Parent!.Position;
        var at = good.Transform.Position;
        if (Vector3.Distance(at, slot) < ArrivedWithin)
        {
            tasks.StopTask(taskId);
            ShowPrice();
            good.Transform.Position = slot;
            return;
        }
        good.Transform.Position = Vector3.Lerp(at, slot, Math.Clamp(flySpeed * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>One row per filled slot with the good's icon, the total in digit pictures; past the price the buyers come down.</summary>
    public void ShowPrice()
    {
        int total = 0;
        for (int i = 0; i < priceGoList.Count; i++)
        {
            bool filled = i < _buyBoxUsedPos.Count;
            priceGoList[i].SetActive(filled);
            if (!filled || i >= buyBoxTransList.Count || buyBoxTransList[i].Transform.ChildCount == 0) continue;
            var good = buyBoxTransList[i].Transform.GetChild(0).GameObject;
            if (!_itemMapDict.TryGetValue(good.Name, out var row)) continue;
            if (priceGoList[i].Transform.Find("Icon")?.GameObject.GetComponent<Image>() is { } icon) icon.sprite = row.icon;
            total += row.price;
        }
        var digits = total == 0 ? "" : total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < priceImgList.Count; i++)
        {
            bool shown = i < digits.Length;
            priceImgList[i].GameObject.SetActive(shown);
            if (shown) priceImgList[i].sprite = DigitSprites + digits[digits.Length - 1 - i];
        }
        equalGo!.SetActive(digits.Length > 0);
        if (total > PriceThreshold)
        {
            ReportStep(Step.ClickBtn);
            PeopleMoveToLevel2Door();
        }
        else if (_buyBoxUsedPos.Count > FullAfter) Invoke(nameof(BuyBoxFlyOut), BuyBoxFlyOutDelay);
    }

    public void BuyBoxFlyOut()
    {
        buyBoxAnim!.Play(BuyBoxFlyOutClip);
        Invoke(nameof(ItemFlyBack), ItemFlyBackDelay);
    }

    /// <summary>The box over the machine lets its goods drop back among the toys and comes back empty.</summary>
    public void ItemFlyBack()
    {
        for (int k = _buyBoxUsedPos.Count - 1; k >= 0; k--)
        {
            var slot = buyBoxTransList[_buyBoxUsedPos[k]].Transform;
            if (slot.ChildCount == 0) continue;
            var good = slot.GetChild(0).GameObject;
            good.Transform.SetParent(toyParent!.Transform, worldPositionStays: true);
            if (good.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
            if (good.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
        }
        _buyBoxUsedPos.Clear();
        buyBoxAnim!.Play(BuyBoxFlyBackClip);
    }

    // ---- the hammer and the lamp ----

    private void UseHammer(InputItem? copy)
    {
        if (_fireItemBroken || !DropTest(copy, hammerRect))
        {
            if (_fireItemBroken) RevertItem(copy);
            return;
        }
        _hammer = copy!.GameObject;
        foreach (var graphic in _hammer.GetComponents<Graphic>()) graphic.raycastTarget = false;
        PlaySpine(SkeletonOf(_hammer), Hammer.Swing);
        _hammer.Transform.SetParent(hammerParent!.Transform, false);
        _hammer.Transform.LocalPosition = Vector3.Zero;
        Invoke(nameof(UseHammerEnd), HammerEndDelay);
    }

    public void UseHammerEnd()
    {
        Destroy(_hammer!);
        PlaySpine(fireItemSpine, FireItem.Damage);
        _fireItemBroken = true;
    }

    /// <summary>The lamp touches the curtain: the fire starts and everyone startles; the lamp stays where it touched.</summary>
    private void DragLight()
    {
        if (_callOnce || !Gutil.IsRectTransformOverlap(lightTrans!.RectTransform, lightRect!.RectTransform)) return;
        _callOnce = true;
        ReportStep(Step.DragLight);
        LetGoOfTouch();
        fireGo!.SetActive(true);
        foreach (var person in peoples) Startle(person);
        Invoke(nameof(PeopleMove2FireItem), FireItemDelay);
    }

    private void DragLightEnd()
    {
        if (_cor != null) StopCoroutine(_cor);
        _cor = StartCoroutine(LightBack());
    }

    /// <summary>Released short of the curtain, the lamp glides back to where it hung and straightens.</summary>
    private IEnumerator LightBack()
    {
        var lamp = lightTrans!.Transform;
        while (true)
        {
            var p = Vector3.Lerp(lamp.Position, _originPos, Math.Clamp(LightBackRate * Time.DeltaTime, 0f, 1f));
            if (Vector3.Distance(p, _originPos) < LightBackSnap)
            {
                lamp.Position = _originPos;
                yield return null;
                lamp.LocalRotation = 0;
                _cor = null;
                yield break;
            }
            lamp.Position = p;
            yield return null;
        }
    }

    // ---- the price list ----

    private void OpenPriceList()
    {
        CancelInvoke(nameof(PriceListOpened));
        CancelInvoke(nameof(PriceListClosed));
        priceGo!.SetActive(true);
        priceListSpine!.AnimationState!.TimeScale = 1f;
        Gutil.PlaySpine(priceListSpine, PriceList.Open, false);
        Invoke(nameof(PriceListOpened), PriceListDelay);
    }

    private void ClosePriceList()
    {
        CancelInvoke(nameof(PriceListOpened));
        CancelInvoke(nameof(PriceListClosed));
        priceListSpine!.AnimationState!.TimeScale = 1f;
        Gutil.PlaySpine(priceListSpine, PriceList.Close, false);
        Invoke(nameof(PriceListClosed), PriceListDelay);
    }

    public void PriceListOpened() { }

    public void PriceListClosed() => priceGo!.SetActive(false);

    // ---- the buyers come down ----

    public void PeopleMoveToLevel2Door()
    {
        Buyer1.PlayFace(FaceType.xin);
        Buyer2.PlayFace(FaceType.xin);
        Buyer1.InitMove(movePoints[0].Transform.Position, WalkSpeed, WalkAnimation, "", null);
        Buyer2.InitMove(movePoints[0].Transform.Position, WalkSpeed, WalkAnimation, "", OpenLeave2Door);
    }

    public void OpenLeave2Door()
    {
        PlaySpine(level2DoorSpine, Door.Open);
        Invoke(nameof(PeopleMoveOutLevel2), Level2DoorDelay);
    }

    public void PeopleMoveOutLevel2()
    {
        Buyer1.InitMove(movePoints[1].Transform.Position, WalkSpeed, WalkAnimation, "", PeopleInLevel1);
        Buyer2.InitMove(movePoints[1].Transform.Position, WalkSpeed, WalkAnimation, "", null);
    }

    public void PeopleInLevel1()
    {
        foreach (var buyer in new[] { Buyer1, Buyer2 })
        {
            buyer.Transform.SetParent(peopleParent!.Transform, worldPositionStays: true);
            buyer.Transform.Position = movePoints[2].Transform.Position;
            if (buyer.Transform.Find("Move") is { } mover) mover.LocalPosition = Vector3.Zero;
            buyer.ScaleX = false;
        }
        PlaySpine(level1DoorSpine, Door.Open);
        Invoke(nameof(PeopleMove2WaitDeath), Level1DoorDelay);
    }

    public void PeopleMove2WaitDeath()
    {
        Buyer1.InitMove(movePoints[3].Transform.Position, StairsSpeed, WalkAnimation, "", () =>
        {
            _people1InLevel1 = true;
            Buyer1.ScaleX = true;
        });
        Buyer2.InitMove(movePoints[4].Transform.Position, WalkSpeed, WalkAnimation, "", () =>
        {
            _people2InLevel1 = true;
            Buyer2.ScaleX = true;
            Buyer2.PlayFace(FaceType.xin);
        });
    }

    // ---- the fire ----

    public void PeopleMove2FireItem()
    {
        Runner.InitMove(movePoints[6].Transform.Position, RunSpeed, RunAnimation, "", UseFireItem);
        Buyer1.InitMove(movePoints[_people1InLevel1 ? 5 : 1].Transform.Position, RunSpeed, RunAnimation, "", null);
        Buyer2.InitMove(movePoints[_people2InLevel1 ? 5 : 1].Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }

    public void UseFireItem()
    {
        smokingGo!.SetActive(true);
        if (_fireItemBroken)
        {
            PlaySpine(fireItemSpine, FireItem.Fly);
            Invoke(nameof(EnableFireItemTrigger), FireItemTriggerDelay);
            return;
        }
        fireItemSpine!.Transform.SetParent(fireItemParent!.Transform, false);
        fireItemSpine.Transform.LocalPosition = Vector3.Zero;
        Runner.ScaleX = false;
        Runner.Play(AnimationType.Miehuo, true);
        Invoke(nameof(FireHide), FireHideDelay);
    }

    public void EnableFireItemTrigger() => fireItemCol!.Enabled = true;

    public void FireHide()
    {
        fireGo!.SetActive(false);
        Failed();
    }

    /// <summary>The flying extinguisher throws up whoever it touches; a dead one thrown again is not counted again.</summary>
    public void TriggerPeople(Collider2D collider, GameObject obj)
    {
        if (PersonOf(collider.GameObject) is not { } person) return;
        if (collider.GetComponent<Rigidbody2D>() is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(new Vector2(0, hitForce));
        }
        person.Stop();
        Kill(person);
    }

    // ---- kept as the level has them, though nothing calls them ----

    public void GetHammer(InputItem? item) => GetItem(item);

    public void GetFlower(InputItem? item) => GetItem(item);

    public void HandleGameLogic()
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            if ((i == 1 && !_people1InLevel1) || (i == 2 && !_people2InLevel1)) continue;
            peoples[i].Stop();
            Kill(peoples[i]);
        }
        if (!Buyer2.isDeath) Failed();
    }
}
