using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 84: a house front with three windows over a scaffold board, three people on the pavement under
/// it. Four things can land on the board: the flower from its spot on the ledge, the hanging flowerpot
/// once its rope is cut, the cat, which goes for the bird box hung on the hook once window 1 is shut, and
/// the gold from the safe behind window 2 (its code is on the price list). Each landing makes the board
/// sway further; the fourth breaks it a second later and it falls on the people. There is no failure path.
/// </summary>
public sealed class Action84 : PeopleLevel<Action84.Step>
{
    public enum Step
    {
        GetFlower = 1, UseFlower = 2, ClickWindow3 = 3, GetBirdBox = 4, UseBirdBox = 5, ClickWindow2 = 6, OpenSafeBox = 7, CloseSafeBox = 8,
        CutLine = 9, OpenPriceList = 20, ClosePriceList = 21, ClickSeal = 22, ClickWindow1 = 23, CloseWindow1 = 24, CloseWindow2 = 25,
        CloseWindow3 = 26, ClickGold = 27,
        Input0 = 50, Input1 = 51, Input2 = 52, Input3 = 53, Input4 = 54, Input5 = 55, Input6 = 56, Input7 = 57, Input8 = 58, Input9 = 59,
    }

    public const int InputNumOffset = 50, FlowerItemId = 84001, BirdBoxItemId = 84002, Landings = 4;
    /// <summary>The safe's code: the four prices on the price list, top to bottom.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [8, 4, 2, 6];
    public const string DigitSprites = "Texture/mission_35/35_t_";
    public const float WindowOpenSeconds = 0.333f, WindowCloseSeconds = 0.367f, PriceListOpenSeconds = 0.367f, PriceListCloseSeconds = 0.4f;
    public const float GoldDelay = 0.6f, CatLandDelay = 0.7f, CatMoveSeconds = 3.6f, SealSeconds = 1.167f, BoardFallDelay = 1f;
    public const string FlowerTag = "Flower", FlowerpotTag = "Flowerpot", GoldTag = "Gold", BoardTag = "Board";

    private const string Props = "Spine/mission_84/";

    /// <summary>A window's shutter: it swings open and shut.</summary>
    [PropSkeleton]
    public static class Shutter { public const string Path = Props + "shutter_SkeletonData", Shut = "idle", Open = "open", Close = "close"; }

    /// <summary>The cat on the ledge: it eyes the bird box, walks over to the board, plays there, or jumps off as it breaks.</summary>
    [PropSkeleton]
    public static class Cat
    {
        public const string Path = Props + "cat_SkeletonData", Sit = "sit", Watch = "idle2", Move = "move2", Play = "play2", Idle = "idle", JumpOff = "move7";
    }

    [PropSkeleton]
    public static class CatFace { public const string Path = Props + "catface_SkeletonData", Calm = "calm", Wonder = "wenhao"; }

    [PropSkeleton]
    public static class Safe { public const string Path = Props + "safe_SkeletonData", Shut = "idle", Open = "open"; }

    /// <summary>The gold bars falling out of the safe, glinting.</summary>
    [PropSkeleton]
    public static class Gold { public const string Path = Props + "gold_SkeletonData", Idle = "idle", Fall = "action"; }

    /// <summary>The seal toy on the shop's step.</summary>
    [PropSkeleton]
    public static class Seal { public const string Path = Props + "seal_SkeletonData", Idle = "idle", Clap = "idle1"; }

    [PropSkeleton]
    public static class PriceList { public const string Path = Props + "pricelist_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The scaffold board: it rests, sways further at each landing and at last breaks and falls.</summary>
    [PropSkeleton]
    public static class Board
    {
        public const string Path = Props + "board_SkeletonData", Rest = "1_jz", Sway1 = "2_yao1", Sway2 = "3_yao2", Sway3 = "3_yao3", Fall = "4_diao";

        /// <summary>The board's look after this many landings.</summary>
        public static string AtLandings(int landings) => landings switch { 0 => Rest, 1 => Sway1, 2 => Sway2, _ => Sway3 };
    }

    // peoples: the three people on the pavement under the board
    public SkeletonGraphic?[] window1Spine = [], window2Spine = [], window3Spine = [];
    public SkeletonGraphic? catFaceSpine, catSpine, safeBoxSpine, goldSpine, sealSpine, priceListSpine, boardSpine;
    /// <summary>The keypad: its panel, keys, display and timing are the toolkit's.</summary>
    public NumKeyboard? keyboard;
    public Image? birdBoxTouch, safeBoxTouch, goldTouch;
    public RectTransform? flowerRect, hookRect;
    public Transform? flowerParent, birdBoxParent, boardTrans;
    public GameObject?[] ropeGos = [];
    public Rigidbody2D? flowerpot;
    public GameObject? priceGo;

    private readonly Once flowerLanded = new(), flowerpotLanded = new(), goldLanded = new();
    [NonSerializedState] public int _triggerCount;
    [NonSerializedState] public bool _boardFall, _priceListOpened, _window2Opened, _window3Opened, _catTriggerFourth;
    [NonSerializedState] public bool _window1Opened = true;

    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public bool _isPwdRight => keyboard!._isPwdRight;

    /// <summary>Landings on the board, at most four; each one makes the board react.</summary>
    public int TriggerCount
    {
        get => _triggerCount;
        set
        {
            _triggerCount = Math.Min(value, Landings);
            HandleBoardTrigger();
        }
    }

    public override void Init()
    {
        base.Init();
        keyboard!.Setup(RightPwd, InputNumOffset, DigitSprites, KeyboardPass);
        keyboard.closeRefusesAtOnce = true;
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        Gate.BeforeGate = HintedTouch;
        // Under the code's hint every key counts, not only key 0.
        Gate.PassWhile([Number(Step.Input0)], HintStepGate.Steps(Number(Step.Input0), Number(Step.Input9)));
        ExcludeFromGate(Step.UseFlower, Step.UseBirdBox, Step.Input0, Step.Input1, Step.Input2, Step.Input3, Step.Input4, Step.Input5,
            Step.Input6, Step.Input7, Step.Input8, Step.Input9);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        keyboard!.TickHandleInput();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ClickWindow3 => _window3Opened,
        Step.ClickWindow2 => _window2Opened,
        Step.CloseWindow1 => !_window1Opened,
        _ => keyboard!.PreHelpFinished(step, Number(Step.OpenSafeBox), Number(Step.CloseSafeBox)) ?? base.IsPreHelpFinish(step),
    };

    /// <summary>
    /// While a hint shows, a touch that meets the open price list, or the open keypad (but for a key under the code's
    /// hint), only closes it. A bar item's copy dropped then goes back into the bar, so the hinted drop can be made again.
    /// </summary>
    private bool HintedTouch(int step)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is not { isHelping: true }) return true;
        bool allowedKey = step >= Number(Step.Input0) && step <= Number(Step.Input9) && help.helpStep == Number(Step.Input0);
        if (_priceListOpened) ClosePriceList();
        else if (!allowedKey && _keyboardOpened) keyboard!.SetKeyboard(false);
        else return true;
        if (TouchedItem is { isItem: true } copy) RevertItem(copy);
        return false;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetFlower: GetItem(item); break;
            case Step.UseFlower: UseFlower(item); break;
            case Step.ClickWindow3: OpenWindow(item, window3Spine, Step.CloseWindow3, nameof(CanGetBirdBox)); break;
            case Step.GetBirdBox: GetBirdBox(item); break;
            case Step.UseBirdBox: UseBirdBox(item); break;
            case Step.ClickWindow2: OpenWindow(item, window2Spine, Step.CloseWindow2, nameof(CanClickSafeBox)); break;
            case Step.OpenSafeBox: keyboard!.SetKeyboard(true); break;
            case Step.CloseSafeBox: keyboard!.SetKeyboard(false); break;
            case Step.CutLine: CutLine(); break;
            case Step.OpenPriceList: OpenPriceList(); break;
            case Step.ClosePriceList: ClosePriceList(); break;
            case Step.ClickSeal: ClickSeal(); break;
            case Step.ClickWindow1: OpenWindow(item, window1Spine, Step.CloseWindow1, nameof(AfterClickWindow1)); break;
            case Step.CloseWindow1: CloseWindow(item, window1Spine, Step.ClickWindow1, nameof(AfterCloseWindow1)); break;
            case Step.CloseWindow2: CloseWindow(item, window2Spine, Step.ClickWindow2, nameof(AfterCloseWindow2)); break;
            case Step.CloseWindow3: CloseWindow(item, window3Spine, Step.ClickWindow3, nameof(AfterCloseWindow3)); break;
            case Step.ClickGold: ClickGold(); break;
            case >= Step.Input0 and <= Step.Input9: keyboard!.InputNum(Number(step) - InputNumOffset); break;
        }
    }

    // ---- the windows: the touched window takes the other step, stops taking touches and its shutters swing ----

    private void OpenWindow(InputItem? window, SkeletonGraphic?[] shutters, Step closeStep, string ready) =>
        SwingWindow(window, shutters, closeStep, Shutter.Open, ready, WindowOpenSeconds);

    private void CloseWindow(InputItem? window, SkeletonGraphic?[] shutters, Step openStep, string ready) =>
        SwingWindow(window, shutters, openStep, Shutter.Close, ready, WindowCloseSeconds);

    private void SwingWindow(InputItem? window, SkeletonGraphic?[] shutters, Step next, string swing, string ready, float seconds)
    {
        if (window is not null) window.stepIndex = Number(next);
        TouchSwitch.Set(WindowOf(shutters), false);
        foreach (var shutter in shutters) PlaySpine(shutter, swing);
        Invoke(ready, seconds);
    }

    /// <summary>A window's touch target: the object its shutters hang in.</summary>
    private static GameObject? WindowOf(SkeletonGraphic?[] shutters) => shutters.Length > 0 ? shutters[0]?.Transform.Parent?.GameObject : null;

    // ---- the flower and the bird box ----

    private void UseFlower(InputItem? copy)
    {
        if (!DropTest(copy, flowerRect!.GameObject)) return;
        Place(copy!, flowerParent!);
        ReleaseBody(copy!.GameObject);
    }

    private void GetBirdBox(InputItem? item)
    {
        GetItem(item);
        PlaySpine(catFaceSpine, CatFace.Wonder);
        PlaySpine(catSpine, Cat.Watch, loop: true);
    }

    private void UseBirdBox(InputItem? copy)
    {
        // With window 1 open the cat would slip inside: the bird box goes back into the bar.
        if (_window1Opened)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, hookRect!.GameObject)) return;
        Place(copy!, birdBoxParent!);
        PlaySpine(catSpine, Cat.Move);
        Invoke(nameof(CatTriggerFloor), CatLandDelay);
        Invoke(nameof(CatMoveEnd), CatMoveSeconds);
    }

    /// <summary>A dropped copy stays where it was put and takes no more touches.</summary>
    private static void Place(InputItem copy, Transform parent)
    {
        copy.touchType = TouchType.None;
        StopTakingTouches(copy.GameObject);
        copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = Vector3.Zero;
    }

    // ---- the rope, the safe and the gold ----

    private void CutLine()
    {
        foreach (var rope in ropeGos) rope?.SetActive(false);
        if (flowerpot is not null) flowerpot.IsKinematic = false;
    }

    private void ClickGold()
    {
        goldTouch!.GameObject.SetActive(false);
        goldSpine!.GameObject.SetActive(true);
        if (goldSpine.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(goldSpine, Gold.Fall);
    }

    // ---- the price list and the seal ----

    private void OpenPriceList()
    {
        CancelInvoke(nameof(PriceListOpened));
        CancelInvoke(nameof(PriceListClosed));
        priceGo!.SetActive(true);
        Gutil.PlaySpine(priceListSpine!, PriceList.Open, false);
        Invoke(nameof(PriceListOpened), PriceListOpenSeconds);
    }

    private void ClosePriceList()
    {
        CancelInvoke(nameof(PriceListOpened));
        CancelInvoke(nameof(PriceListClosed));
        _priceListOpened = false;
        Gutil.PlaySpine(priceListSpine!, PriceList.Close, false);
        Invoke(nameof(PriceListClosed), PriceListCloseSeconds);
    }

    private void ClickSeal()
    {
        PlaySpine(sealSpine, Seal.Clap);
        Invoke(nameof(PlaySealIdle), SealSeconds);
    }

    // ---- the board ----

    private void HandleBoardTrigger()
    {
        if (_boardFall) return;
        if (_triggerCount == Landings) _boardFall = true;
        Gutil.PlaySpine(boardSpine!, Board.AtLandings(_triggerCount), false);
        if (!_boardFall) return;
        if (_catTriggerFourth) PlaySpine(catSpine, Cat.Idle, loop: true);
        else PlaySpine(catSpine, Cat.JumpOff);
        Invoke(nameof(BoardFall), BoardFallDelay);
    }

    // ---- contacts, bound in the template ----

    // Each thing lands once: the swaying board loses and meets a resting thing again, which is no new landing.

    public void FlowerColliderFloor(Collision2D col, GameObject self)
    {
        if (!flowerLanded.First()) return;
        RideOnBoard(col.GameObject);
        TriggerCount++;
    }

    public void FlowerpotColliderFloor(Collision2D col, GameObject self)
    {
        if (!flowerpotLanded.First()) return;
        RideOnBoard(flowerpot!.GameObject);
        TriggerCount++;
    }

    public void GoldTriggerFloor(Collider2D col, GameObject self)
    {
        if (!goldLanded.First()) return;
        RideOnBoard(goldSpine!.GameObject);
        TriggerCount++;
    }

    /// <summary>A landed thing is held on the board (keeping where it is), so it sways and falls with it: a body resting on it would sleep and stay in the air.</summary>
    private void RideOnBoard(GameObject landed)
    {
        if (landed.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
        landed.Transform.SetParent(boardTrans!, true);
    }

    public void PeopleTriggerFloor(Collider2D col, GameObject self) => Kill(PersonOf(self));

    // ---- delayed calls, in the order they fire ----

    public void AfterClickWindow1()
    {
        _window1Opened = true;
        TouchSwitch.Set(WindowOf(window1Spine), true);
    }

    public void CanClickSafeBox()
    {
        _window2Opened = true;
        TouchSwitch.Set(safeBoxTouch!.GameObject, true);
    }

    public void CanGetBirdBox()
    {
        _window3Opened = true;
        TouchSwitch.Set(birdBoxTouch!.GameObject, true);
    }

    /// <summary>Window 1 stays shut once closed.</summary>
    public void AfterCloseWindow1() => _window1Opened = false;

    public void AfterCloseWindow2()
    {
        _window2Opened = false;
        TouchSwitch.Set(WindowOf(window2Spine), true);
        TouchSwitch.Set(safeBoxTouch!.GameObject, false);
    }

    public void AfterCloseWindow3()
    {
        _window3Opened = false;
        TouchSwitch.Set(WindowOf(window3Spine), true);
        TouchSwitch.Set(birdBoxTouch!.GameObject, false);
    }

    public void PriceListOpened() => _priceListOpened = true;

    public void PriceListClosed() => priceGo!.SetActive(false);

    public void KeyboardPass()
    {
        PlaySpine(safeBoxSpine, Safe.Open);
        Invoke(nameof(CanGetGold), GoldDelay);
    }

    public void CanGetGold() => goldTouch!.GameObject.SetActive(true);

    public void CatTriggerFloor()
    {
        catSpine!.Transform.SetParent(boardTrans!, true);
        if (_triggerCount + 1 >= Landings) _catTriggerFourth = true;
        TriggerCount++;
    }

    public void CatMoveEnd() => PlaySpine(catSpine, Cat.Play, loop: true);

    public void PlaySealIdle() => PlaySpine(sealSpine, Seal.Idle, loop: true);

    public void BoardFall() => PlaySpine(boardSpine, Board.Fall);
}
