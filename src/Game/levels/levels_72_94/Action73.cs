using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 73: a soda works. Set the four-digit code on the control screen (the torn page on the notice
/// board shows it) and the pipelines fill the glass tank with cola. Swipe its cap open, drop the candy
/// pack in: the candies land on the sliding board inside the tank. Close the cap, slide the board out,
/// and the candies fall into the cola: with the cap shut the tank bursts and kills everyone; with it
/// open the cola only fountains out, the cast runs off and the level fails.
/// </summary>
public sealed class Action73 : PeopleLevel<Action73.Step>
{
    public enum Step
    {
        GetVorbel = 1, ClickReduce1 = 2, ClickReduce2 = 3, ClickReduce3 = 4, ClickReduce4 = 5, ClickAdd1 = 6, ClickAdd2 = 7,
        ClickAdd3 = 8, ClickAdd4 = 9, ClickScreen = 10, SlideCap = 11, DragBoard = 12, UseVorbel = 13, ClickCap = 14,
        OpenBrokenPage = 20, CloseBrokenPage = 21, OpenBook = 22, CloseBook = 23, SlideBook = 24, DragBoard2 = 25,
    }

    public const int VorbelItemId = 73001;
    public const int ReduceOffset = 2, AddOffset = 6, Digits = 4, MinDigit = 1, MaxDigit = 9, FirstPage = 0, LastPage = 3;
    public const string NumSpritePrePath = "Texture/mission_73/m73_";
    /// <summary>The digits the screen shows at the start, and the code the torn page gives.</summary>
    public static readonly int[] StartPwd = [3, 7, 5, 8], RightPwd = [5, 7, 2, 6];
    public const float ScreenShowOkDelay = 1f, InjectZelkDelay = 1f, GenerateZelkDelay = 1.333f, GenerateZelkEndDelay = 3f;
    public const float PlayZelkIdleDelay = 6.667f, OpenFirstPageDelay = 0.467f, OpenPageDelay = 0.5f, PlayBookIdleDelay = 0.533f;
    public const float AfterSlideCapDelay = 2.2f, UseVorbelEndDelay = 2f, PeopleFrightDelay = 1f, PeopleLeaveDelay = 1f;
    public const float ZelkBoomDelay = 2.64f, AllPeopleDeathDelay = 3f, RunSpeed = 12f, BoardSpeed = 10f;
    /// <summary>Logged with a step the gate reports, and with a digit set right.</summary>
    public const string ReportTag = "[A]", RightDigitTag = "[B]";

    private const string Props = "Spine/mission_73/";

    /// <summary>A digit's minus and plus buttons: each dips once per press.</summary>
    [PropSkeleton]
    public static class MinusButton { public const string Path = Props + "minus_SkeletonData", Idle = "idle", Press = "action"; }

    [PropSkeleton]
    public static class PlusButton { public const string Path = Props + "plus_SkeletonData", Idle = "idle", Press = "action"; }

    [PropSkeleton]
    public static class ControlScreen { public const string Path = Props + "screen_SkeletonData", Idle = "idle", Wrong = "wrong", Ok = "OK", Correct = "Correct"; }

    [PropSkeleton]
    public static class Pipeline { public const string Path = Props + "pipeline_SkeletonData", Idle = "idle", Inject = "action"; }

    /// <summary>The cap: "open" lifts it off; closed it looks "idle_1" over an empty tank and "idle_2" over cola.</summary>
    [PropSkeleton]
    public static class Cap { public const string Path = Props + "cap_SkeletonData", Idle = "idle", Open = "open", Closed = "idle_1", ClosedOverCola = "idle_2"; }

    /// <summary>The tank's cola: filling, full and bubbling, bursting.</summary>
    [PropSkeleton]
    public static class Canister { public const string Path = Props + "canister_SkeletonData", Idle = "idle", Fill = "01_s_kl", Full = "02_kl_dg", Burst = "02_kl_zha"; }

    [PropSkeleton]
    public static class BrokenPage { public const string Path = Props + "page_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The book: opened, closed and resting on a page, and turned from one page to the next.</summary>
    [PropSkeleton]
    public static class Book
    {
        public const string Path = Props + "book_SkeletonData", Idle = "idle";
        public const string Open0 = "open_0", Open1 = "open_1", Open2 = "open_2", Open3 = "open_3";
        public const string Close0 = "close_0", Close1 = "close_1", Close2 = "close_2", Close3 = "close_3";
        public const string Idle0 = "idle_0", Idle1 = "idle_1", Idle2 = "idle_2", Idle3 = "idle_3";
        public const string Turn0To1 = "turnpage_0to1", Turn1To0 = "turnpage_1to0", Turn1To2 = "turnpage_1to2", Turn2To1 = "turnpage_2to1";
        public const string Turn2To3 = "turnpage_2to3", Turn3To2 = "turnpage_3to2";
    }

    /// <summary>The book's animations by page: "open_" + page and so on, and a turn from one page to another.</summary>
    public const string BookOpenPrefix = "open_", BookClosePrefix = "close_", BookIdlePrefix = "idle_", BookTurnFormat = "turnpage_{0}to{1}";

    /// <summary>The candy pack of the bar copy: it tears open.</summary>
    [PropSkeleton]
    public static class Vorbel { public const string Path = Props + "candy_SkeletonData", Idle = "idle", Tear = "action"; }

    public GameObject[] movePoints = Array.Empty<GameObject>();
    public SkeletonGraphic?[] reduceSpines = Array.Empty<SkeletonGraphic?>(), addSpines = Array.Empty<SkeletonGraphic?>();
    public SkeletonGraphic? screenSpine;
    public SkeletonGraphic?[] pipelineSpines = Array.Empty<SkeletonGraphic?>();
    public SkeletonGraphic? capSpine, canisterSpine, brokenPageSpine, bookSpine;
    public Graphic? screenTouch, capTouch, closeBookTouch, slideBookTouch;
    public GameObject? vorbelRect;
    public Image?[] pwdImgs = Array.Empty<Image?>();
    public GameObject? smallBubbleGo;
    public InputItem? capInput;
    public GameObject? vorbelParent, zelkSpawnEffect;
    public GameObject[] boardActivePos = Array.Empty<GameObject>();
    public SpringJoint2D? boardSpring;
    public GameObject? zelkBoomEffect;
    public float speed = BoardSpeed;

    [NonSerializedState] public List<int> _curPwd = new(StartPwd);
    [NonSerializedState] public int _curPage = 1, _slideDir;
    [NonSerializedState] public bool _capOpened, _canisterBoom, _hadZelk, _hadVorbel, _boardOpened;
    [NonSerializedState] public bool isScreenOk, isVorbelsFalling, isCapOpening;
    [NonSerializedState] public GameObject? _vorbel;
    /// <summary>The board sliding back to its closed end after a short release.</summary>
    [NonSerializedState] public Rigidbody2D? _boardReturning;
    private readonly Once _triggerVorbelOnce = new();

    public override void Init()
    {
        base.Init();
        for (int i = 0; i < Digits; i++) ShowDigit(i);
        Standard.DragBeginAtCurrent = true;
        ExcludeFromGate(Step.ClickReduce1, Step.ClickReduce2, Step.ClickReduce3, Step.ClickReduce4, Step.ClickAdd1, Step.ClickAdd2,
            Step.ClickAdd3, Step.ClickAdd4, Step.DragBoard, Step.UseVorbel, Step.DragBoard2);
        // The board's hint lets every step through.
        Gate.PassWhile([Number(Step.DragBoard2)], null);
        Gate.ReportTag = ReportTag;
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Left, InputType.Right);
    }

    /// <summary>A digit button counts as done when its digit is right, or when pressing it would only move the digit away.</summary>
    public override bool IsPreHelpFinish(int step)
    {
        if (step >= Number(Step.ClickReduce1) && step <= Number(Step.ClickReduce4))
            return CheckPwdRight(step - ReduceOffset) || _curPwd[step - ReduceOffset] < RightPwd[step - ReduceOffset];
        if (step >= Number(Step.ClickAdd1) && step <= Number(Step.ClickAdd4))
            return CheckPwdRight(step - AddOffset) || _curPwd[step - AddOffset] > RightPwd[step - AddOffset];
        return (Step)step switch
        {
            Step.ClickScreen => isScreenOk,
            Step.SlideCap => _capOpened,
            Step.DragBoard => _boardOpened,
            Step.ClickCap => !_capOpened,
            _ => base.IsPreHelpFinish(step),
        };
    }

    // The book leafs both ways; a right swipe also opens the cap.
    // Only the book runs its step with a direction set, so noting the direction first is enough.
    public override void Left(int id, object? param)
    {
        _slideDir = 1;
        Swipes.Handle(this, InputType.Left, only: Number(Step.SlideBook));
    }

    public override void Right(int id, object? param)
    {
        _slideDir = -1;
        Swipes.Handle(this, InputType.Right);
    }

    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is { stepIndex: (int)Step.DragBoard })
        {
            boardSpring!.Enabled = false;
            _boardReturning = null;
        }
    }

    /// <summary>The board slides only sideways, between its closed and its open end.</summary>
    public override void Drag(int id, object? param)
    {
        var item = TouchedItem;
        float y = item?.Transform.Position.Y ?? 0f;
        base.Drag(id, param);
        if (item is not { stepIndex: (int)Step.DragBoard }) return;
        var p = item.Transform.Position;
        p.X = Math.Clamp(p.X, boardActivePos[0].Transform.Position.X, boardActivePos[2].Transform.Position.X);
        p.Y = y;
        item.Transform.Position = p;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetVorbel: GetItem(item); break;
            case >= Step.ClickReduce1 and <= Step.ClickReduce4: InternalClickReduce(Number(step) - ReduceOffset); break;
            case >= Step.ClickAdd1 and <= Step.ClickAdd4: InternalClickAdd(Number(step) - AddOffset); break;
            case Step.ClickScreen: ClickScreen(); break;
            case Step.SlideCap: SlideCap(); break;
            case Step.DragBoard: DragBoard(item); break;
            case Step.UseVorbel: UseVorbel(item); break;
            case Step.ClickCap: ClickCap(); break;
            case Step.OpenBrokenPage:
                brokenPageSpine!.AnimationState!.TimeScale = 1f;
                PlaySpine(brokenPageSpine, BrokenPage.Open);
                break;
            case Step.CloseBrokenPage: PlaySpine(brokenPageSpine, BrokenPage.Close); break;
            case Step.OpenBook: OpenBook(); break;
            case Step.CloseBook: CloseBook(); break;
            case Step.SlideBook: SlideBook(); break;
        }
    }

    // ---- the code ----

    private void InternalClickReduce(int i)
    {
        PlaySpine(reduceSpines[i], MinusButton.Press);
        if (_curPwd[i] > MinDigit) _curPwd[i]--;
        ShowDigit(i);
        CheckPwdRight(i);
    }

    private void InternalClickAdd(int i)
    {
        PlaySpine(addSpines[i], PlusButton.Press);
        if (_curPwd[i] < MaxDigit) _curPwd[i]++;
        ShowDigit(i);
        CheckPwdRight(i);
    }

    private void ShowDigit(int i) => pwdImgs[i]!.sprite = Gutil.GetUISpriteByPath(NumSpritePrePath + _curPwd[i]);

    /// <summary>A digit set right reports both its buttons, so their hints are done.</summary>
    public bool CheckPwdRight(int i)
    {
        if (_curPwd[i] != RightPwd[i]) return false;
        Log.Info(RightDigitTag + i);
        ReportStep(i + AddOffset);
        ReportStep(i + ReduceOffset);
        return true;
    }

    private void ClickScreen()
    {
        if (_curPwd.Where((d, i) => d != RightPwd[i]).Any())
        {
            PlaySpine(screenSpine, ControlScreen.Wrong, loop: true);
            CancelInvoke(nameof(ScreenShowOk));
            Invoke(nameof(ScreenShowOk), ScreenShowOkDelay);
            return;
        }
        screenTouch!.raycastTarget = false;
        PlaySpine(screenSpine, ControlScreen.Correct, loop: true);
        isScreenOk = true;
        Invoke(nameof(InjectZelk), InjectZelkDelay);
    }

    // ---- the cap ----

    private void SlideCap()
    {
        if (_canisterBoom) return;
        PlaySpine(capSpine, Cap.Open);
        capInput!.touchType = TouchType.Click;
        capInput.stepIndex = Number(Step.ClickCap);
        capTouch!.raycastTarget = false;
        _capOpened = true;
        isCapOpening = true;
        Invoke(nameof(AfterSlideCap), AfterSlideCapDelay);
    }

    private void ClickCap()
    {
        if (_canisterBoom || isVorbelsFalling) return;
        ShowCap();
        capInput!.touchType = TouchType.Swipe;
        capInput.stepIndex = Number(Step.SlideCap);
        _capOpened = false;
    }

    private void ShowCap() => PlaySpine(capSpine, _hadZelk ? Cap.ClosedOverCola : Cap.Closed, loop: true);

    // ---- the candies ----

    private void UseVorbel(InputItem? copy)
    {
        if (!_capOpened || isCapOpening)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, vorbelRect)) return;
        _hadVorbel = true;
        var pack = copy!.GameObject;
        _vorbel = pack;
        isVorbelsFalling = true;
        StopTakingTouches(pack);
        pack.Transform.SetParent(vorbelParent!.Transform, worldPositionStays: false);
        pack.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(SkeletonOf(pack), Vorbel.Tear);
        foreach (var box in pack.GetComponentsInChildren<BoxCollider2D>(includeInactive: true)) box.Enabled = true;
        ReleaseBodies(pack);
        Invoke(nameof(UseVorbelEnd), UseVorbelEndDelay);
    }

    // ---- the board ----

    /// <summary>
    /// Released at or past the opening mark it stays open; short of it, it slides back to the closed end,
    /// where it can be taken again (the candies on it would otherwise never reach the cola).
    /// </summary>
    private void DragBoard(InputItem? board)
    {
        var body = board!.GetComponent<Rigidbody2D>()!;
        bool open = board.Transform.Position.X >= boardActivePos[1].Transform.Position.X;
        boardSpring!.Enabled = open;
        body.Velocity = Vector2.Zero;
        if (_hadVorbel) ReportStep(Step.DragBoard);
        if (!open)
        {
            body.Velocity = new Vector2(-speed, 0);
            _boardReturning = body;
        }
        _boardOpened = open;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_boardReturning is not { } body) return;
        float closed = boardActivePos[0].Transform.Position.X;
        if (body.Transform.Position.X > closed) return;
        body.Velocity = Vector2.Zero;
        var p = body.Transform.Position;
        body.Transform.Position = new Vector3(closed, p.Y, p.Z);
        _boardReturning = null;
    }

    /// <summary>The board meets the floor: its spring lets go and the floor no longer holds it.</summary>
    public void ColliderFloor(Collision2D collision, GameObject relay)
    {
        boardSpring!.Enabled = false;
        var floor = relay.GetComponent<Collider2D>();
        if (floor is not null) floor.Enabled = false;
    }

    /// <summary>A candy in the cola: it dissolves; the first one decides the ending.</summary>
    public void TriggerZelk(Collider2D candy, GameObject relay)
    {
        Destroy(candy.GameObject);
        if (!_triggerVorbelOnce.First()) return;
        if (_capOpened)
        {
            zelkSpawnEffect!.SetActive(true);
            Invoke(nameof(PeopleFright), PeopleFrightDelay);
            return;
        }
        zelkBoomEffect!.SetActive(true);
        _canisterBoom = true;
        Invoke(nameof(ZelkBoom), ZelkBoomDelay);
        Invoke(nameof(AllPeopleDeath), AllPeopleDeathDelay);
    }

    // ---- the book ----

    private void OpenBook()
    {
        PlayBook(BookOpenPrefix + _curPage);
        Invoke(nameof(AfterOpenBook), _curPage == 1 ? OpenFirstPageDelay : OpenPageDelay);
    }

    private void CloseBook()
    {
        closeBookTouch!.raycastTarget = false;
        slideBookTouch!.raycastTarget = false;
        PlayBook(BookClosePrefix + _curPage);
    }

    private void PlayBook(string animation)
    {
        bookSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(bookSpine, animation);
    }

    private void SlideBook()
    {
        if (_slideDir == 0) return;
        int page = _curPage + _slideDir;
        if (page > LastPage || page < FirstPage) return;
        slideBookTouch!.raycastTarget = false;
        var turn = string.Format(System.Globalization.CultureInfo.InvariantCulture, BookTurnFormat, _curPage, page);
        PlaySpine(bookSpine, turn);
        Log.Info(turn);
        _curPage = page;
        _slideDir = 0;
        Invoke(nameof(PlayBookIdle), PlayBookIdleDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void ScreenShowOk() => PlaySpine(screenSpine, ControlScreen.Ok, loop: true);

    public void InjectZelk()
    {
        foreach (var pipe in pipelineSpines) PlaySpine(pipe, Pipeline.Inject);
        Invoke(nameof(GenerateZelk), GenerateZelkDelay);
    }

    public void GenerateZelk()
    {
        PlaySpine(canisterSpine, Canister.Fill);
        Invoke(nameof(GenerateZelkEnd), GenerateZelkEndDelay);
        Invoke(nameof(PlayZelkIdle), PlayZelkIdleDelay);
    }

    public void GenerateZelkEnd()
    {
        _hadZelk = true;
        capTouch!.raycastTarget = true;
        smallBubbleGo!.SetActive(true);
        if (!_capOpened) ShowCap();
    }

    public void PlayZelkIdle() => PlaySpine(canisterSpine, Canister.Full, loop: true);

    public void AfterOpenBook()
    {
        closeBookTouch!.raycastTarget = true;
        PlayBookIdle();
    }

    public void PlayBookIdle()
    {
        slideBookTouch!.raycastTarget = true;
        PlaySpine(bookSpine, BookIdlePrefix + _curPage);
    }

    public void AfterSlideCap()
    {
        capTouch!.raycastTarget = true;
        isCapOpening = false;
    }

    /// <summary>The candies that fell stay in the tank; the torn pack goes.</summary>
    public void UseVorbelEnd()
    {
        foreach (var body in _vorbel!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            body.Transform.SetParent(vorbelParent!.Transform, worldPositionStays: true);
        isVorbelsFalling = false;
        Destroy(_vorbel);
    }

    public void PeopleFright()
    {
        foreach (var person in peoples) Startle(person);
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    public void PeopleLeave()
    {
        foreach (var person in peoples) person.InitMove(movePoints[0].Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }

    public void ZelkBoom() => PlaySpine(canisterSpine, Canister.Burst);

    public void AllPeopleDeath()
    {
        foreach (var person in peoples) Kill(person);
    }
}
