using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 78: a beach. The board leaning on the barrier is knocked loose, taken and laid on the campfire,
/// where it catches fire; the safe's keypad of nine lights opens to three of them, and the wine inside is
/// set on the table under the palm. The umbrella slid aside, a shaken coconut knocks the wine over onto
/// the bag; the music box lures person 0 to the bag, and the burning board thrown on the soaked bag
/// burns both. On the dry bag it makes only a small fire: both run off, and person 0's arrival fails the
/// level; on the soaked bag before person 0 waits there, person 1 dies and person 0 runs off.
/// </summary>
public sealed class Action78 : PeopleLevel<Action78.Step>, IMoving
{
    public enum Step
    {
        ClickBarrier = 1, GetBoard = 2, ClickCar = 3, OpenSafeBox = 4, CloseSafeBox = 5, GetWine = 6, UseWine = 7, ClickMusicBox = 8,
        SlideSan = 9, ClickCocoTree = 10, UseBoard = 11, UseBoard2 = 12,
        Input1 = 21, Input2 = 22, Input3 = 23, Input4 = 24, Input5 = 25, Input6 = 26, Input7 = 27, Input8 = 28, Input9 = 29,
        ClickCrab = 30,
    }

    public const int BoardItemId = 78001, WineItemId = 78002;
    /// <summary>The safe's code: three of the nine keys, ascending, as the note on the safe marks them.</summary>
    public static readonly IReadOnlyList<int> Code = [2, 6, 7];
    /// <summary>Step number of key k is this + k.</summary>
    public const int InputNumOffset = 20;
    public const float BarrierForce = 100f, BarrierForceDepth = 10f, ShakeDelta = 5f;
    /// <summary>Where the board lies on the fire, in the fire's units.</summary>
    public static readonly Vector3 BoardOnFire = new(25, -8, 0);
    public const float FlamesAt = 0.5f, BurningAt = 1f;
    public const float CrabFrightDelay = 0.8f, CrabLeaveDelay = 1f, SafeBoxOpenedDelay = 0.433f, SafeBoxClosedDelay = 0.333f;
    public const float CanGetWineDelay = 0.667f, MusicBoxIdleDelay = 0.5f, AfterMusicDelay = 1f, AngryEvery = 4f, BagWetDelay = 0.5f;
    public const float FireMoveDelay = 1f, FrightDelay = 1f, HandlePeopleDelay = 1f, LeaveDelay = 1f, BrokenCoconutLife = 1f;
    public const float WalkSpeed = 10f, StairsSpeed = 15f, RunSpeed = 12f, CrabSpeed = 15f;
    /// <summary>The child of the board's copy whose flames show once it has lain half a second on the fire.</summary>
    public const string BoardFlames = "Mission_78_fire/fx";
    public const string CoconutTag = "coconut";

    private const string Props = "Spine/mission_78/";

    [PropSkeleton]
    public static class Car { public const string Path = Props + "car_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The crab's shell and legs, which its mover walks.</summary>
    [PropSkeleton]
    public static class Crab { public const string Path = Props + "crab_SkeletonData", Idle = "idle", Walk = "walk"; }

    [PropSkeleton]
    public static class CrabFace { public const string Path = Props + "crabface_SkeletonData", Idle = "idle", Angry = "shengqi", Fright = "tanhao"; }

    /// <summary>The keypad's window over the scene: it pops in and folds away.</summary>
    [PropSkeleton]
    public static class SafeWindow { public const string Path = Props + "safewindow_SkeletonData", Idle = "idle", On = "on", Out = "out"; }

    [PropSkeleton]
    public static class Safe { public const string Path = Props + "safe_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class MusicBox { public const string Path = Props + "musicbox_SkeletonData", Idle = "idle", On = "on", Playing = "idle_on"; }

    [PropSkeleton]
    public static class CocoTree { public const string Path = Props + "cocotree_SkeletonData", Idle = "idle", Shake = "shake"; }

    /// <summary>The umbrella: open over the table, or slid aside; a coconut bounces on it, or past it.</summary>
    [PropSkeleton]
    public static class San { public const string Path = Props + "san_SkeletonData", Idle = "idle", Aside = "idle2", Hit = "open", HitAside = "open2"; }

    [PropSkeleton]
    public static class Bag { public const string Path = Props + "bag_SkeletonData", Idle = "idle", Soaked = "open", SoakedIdle = "idle2"; }

    /// <summary>The wine's bar copy set on the table: it stands, or tips over.</summary>
    [PropSkeleton]
    public static class Wine { public const string Path = Props + "wine_SkeletonData", Idle = "idle", Drop = "drop"; }

    /// <summary>A coconut that breaks on the umbrella.</summary>
    [PropSkeleton]
    public static class Coconut { public const string Path = Props + "coconut_SkeletonData", Idle = "idle", Burst = "animation"; }

    /// <summary>Flames that flicker: the campfire, the small and big fires, the fire spreading.</summary>
    [PropSkeleton]
    public static class Flames { public const string Path = Props + "flames_SkeletonData", Idle = "idle"; }

    public GameObject[] movePoints = Array.Empty<GameObject>();
    public SkeletonGraphic? carSpine, crabFaceSpine, safeBoxWindowSpine, safeBoxSpine, musicBoxSpine, coconutSpine, sanSpine, bagSpine;
    public Graphic? boardTouch, safeBoxTouch, wineTouch;
    public GameObject? wineRect, fireRect, bagRect;
    public Rigidbody2D? boardRig2D;
    public Move? crabMove;
    public GameObject? safeBoxGo;
    public List<Image> inputImgList = new();
    public GameObject? wineParent;
    public PolygonCollider2D? sanCol2D;
    public GameObject? cocoPrefab, cocoParent, bigFireGo, smallFireGo, peopleParent, wineTriggerGo;
    public float fadeSpeed = 30f;
    public float getFireNeedTime = 1.5f;
    public GameObject? fireMoveEffect;
    public float fadeOutSpeed = 8f;
    public GameObject? waterSpawnParent;
    /// <summary>The code's keys, as the lock the scene draws.</summary>
    public CodeLock? safeLock;

    [NonSerializedState] public bool _safeBoxOpened;
    [NonSerializedState] public List<int> _inputList = new();
    [NonSerializedState] public List<int> _rightList = Code.ToList();
    [NonSerializedState] public bool _pwdRight;
    [NonSerializedState] public int _errorShowIndex;
    [NonSerializedState] public GameObject? _wine;
    [NonSerializedState] public bool _peopleWait4Death, _slideSan, _wetBag;
    [NonSerializedState] public double _getFireTime;
    [NonSerializedState] public bool _showError, _readyHide;
    [NonSerializedState] public int _showErrorId;
    [NonSerializedState] public bool _peopleInLevel1, _wineInstalled;
    [NonSerializedState] public List<GameObject> _waterList = new();
    [NonSerializedState] public bool _getFireBoard, _boardFire, _wineBeginHide;
    [NonSerializedState] public GameObject? _board;
    [NonSerializedState] public Vector3 _firePos;

    private readonly TimerTaskScheduler tasks = new();

    private People Lured => peoples[0];
    private People AtTheBag => peoples[1];
    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    /// <summary>The error display runs, or the laid board is catching fire: a player waits for either.</summary>
    public bool IsMoving => _showError || (_board != null && !_getFireBoard);

    public override void Init()
    {
        base.Init();
        _rightList = safeLock!.code.ToList();
        BindSwipes(InputType.Right);
        Swipes.RecordDirection = false;
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        for (int i = 0; i < inputImgList.Count; i++)
            if (inputImgList[i].GetComponent<InputItem>() is { } key) key.stepIndex = InputNumOffset + 1 + i;
        _waterList = waterSpawnParent!.GetComponentsInChildren<DynamicParticle>().Select(p => p.GameObject).ToList();
        foreach (var drop in _waterList) drop.SetActive(false);
        Gate.BeforeGate = KeypadGate;
        // Under the code's hint every key counts as the hinted one.
        Gate.PassWhile([Number(Step.Input1)], HintStepGate.Steps(Number(Step.Input1), Number(Step.Input9)));
        ExcludeFromGate(Step.UseWine, Step.ClickCocoTree, Step.UseBoard, Step.UseBoard2, Step.Input1, Step.Input2, Step.Input3, Step.Input4,
            Step.Input5, Step.Input6, Step.Input7, Step.Input8, Step.Input9);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        tasks.TickTimerTask();
        if (!_getFireBoard && _board != null)
        {
            _getFireTime += Time.DeltaTime;
            if (_getFireTime >= FlamesAt) FlamesOf(_board!)?.SetActive(true);
            if (_getFireTime >= BurningAt)
            {
                SetTouch(_board!, true);
                _getFireBoard = true;
            }
        }
        if (_wineBeginHide && _wine != null && SkeletonOf(_wine!) is { } bottle)
        {
            float a = Mathf.Lerp(bottle.color.a, 0f, fadeOutSpeed * Time.DeltaTime);
            if (a <= 0.01f)
            {
                a = 0f;
                _wineBeginHide = false;
            }
            bottle.color = new Color(1f, 1f, 1f, a);
        }
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.UseBoard => _boardFire,
        Step.OpenSafeBox => _safeBoxOpened,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>
    /// While a hint shows and the keypad stands open, a touch only closes it, except that under the code's
    /// hint the keys and the close target go on to the gate (where the keys count as hinted).
    /// </summary>
    private bool KeypadGate(int step)
    {
        if (Hints is not { isHelping: true } help || !_safeBoxOpened) return true;
        if (help.helpStep == Number(Step.Input1) && (step == Number(Step.CloseSafeBox) || IsKey(step))) return true;
        CloseSafeBox();
        return false;
    }

    private static bool IsKey(int step) => step >= Number(Step.Input1) && step <= Number(Step.Input9);

    /// <summary>A drag of the board's copy restarts its time on the fire.</summary>
    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is { stepIndex: (int)Step.UseBoard }) _getFireTime = 0;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickBarrier: ClickBarrier(item!); break;
            case Step.GetBoard: GetItem(item); break;
            case Step.ClickCar: ClickCar(); break;
            case Step.OpenSafeBox: OpenSafeBox(); break;
            case Step.CloseSafeBox: CloseSafeBox(); break;
            case Step.GetWine: GetItem(item); break;
            case Step.UseWine: UseWine(item); break;
            case Step.ClickMusicBox: ClickMusicBox(item!); break;
            case Step.SlideSan: SlideSan(item!); break;
            case Step.ClickCocoTree: ClickCocoTree(); break;
            case Step.UseBoard: UseBoard(item); break;
            case Step.UseBoard2: UseBoard2(item); break;
            case >= Step.Input1 and <= Step.Input9: Input(Number(step) - InputNumOffset); break;
            case Step.ClickCrab: PlaySpine(crabFaceSpine, CrabFace.Angry); break;
        }
    }

    private void ClickBarrier(InputItem barrier)
    {
        StopTakingTouches(barrier.GameObject);
        boardRig2D!.IsKinematic = false;
        var at = barrier.Transform.Position;
        boardRig2D.AddForceAtPosition(new Vector2(BarrierForce, 0f), new Vector2(at.X, at.Y - BarrierForceDepth));
        boardTouch!.raycastTarget = true;
    }

    private void ClickCar()
    {
        PlaySpine(carSpine, Car.Open);
        Invoke(nameof(CrabFright), CrabFrightDelay);
    }

    private void OpenSafeBox()
    {
        CancelInvoke(nameof(SafeBoxOpened));
        CancelInvoke(nameof(SafeBoxClosed));
        safeBoxGo!.SetActive(true);
        safeBoxWindowSpine!.AnimationState!.TimeScale = 1f;
        ClearInput();
        Gutil.PlaySpine(safeBoxWindowSpine, SafeWindow.On, false);
        Invoke(nameof(SafeBoxOpened), SafeBoxOpenedDelay);
    }

    private void CloseSafeBox()
    {
        CancelInvoke(nameof(SafeBoxOpened));
        CancelInvoke(nameof(SafeBoxClosed));
        _safeBoxOpened = false;
        safeBoxWindowSpine!.AnimationState!.TimeScale = 1f;
        Gutil.PlaySpine(safeBoxWindowSpine, SafeWindow.Out, false);
        _showError = false;
        tasks.StopTask(_showErrorId);
        ClearInput();
        Invoke(nameof(SafeBoxClosed), SafeBoxClosedDelay);
    }

    /// <summary>Key k lights; the third key pressed checks the code, whatever the order of the presses.</summary>
    private void Input(int k)
    {
        if (_showError || _pwdRight || _inputList.Contains(k) || _inputList.Count >= _rightList.Count) return;
        _inputList.Add(k);
        SetAlpha(inputImgList[k - 1], 1f);
        if (_inputList.Count < _rightList.Count) return;
        _inputList.Sort();
        if (_inputList.SequenceEqual(_rightList)) PwdRight();
        else PwdError();
    }

    private void ClearInput()
    {
        foreach (var k in _inputList) SetAlpha(inputImgList[k - 1], 0f);
        _inputList.Clear();
    }

    private static void SetAlpha(Image light, float a)
    {
        var c = light.color;
        light.color = new Color(c.r, c.g, c.b, a);
    }

    private void PwdRight()
    {
        ReportStep(Step.Input1);
        _pwdRight = true;
        CloseSafeBox();
        safeBoxTouch!.raycastTarget = false;
        PlaySpine(safeBoxSpine, Safe.Open);
        Invoke(nameof(CanGetWine), CanGetWineDelay);
    }

    private void PwdError()
    {
        _showError = true;
        _readyHide = false;
        _errorShowIndex = 0;
        ClearInput();
        _showErrorId = tasks.CreateTimerTask(0, ErrorShow, null, true, 0);
    }

    /// <summary>The nine lights flash in turn, each fading fully in and out; then keys are taken again.</summary>
    private void ErrorShow(int id, object? args)
    {
        var light = inputImgList[_errorShowIndex];
        float a = Mathf.Lerp(light.color.a, _readyHide ? 0f : 1f, fadeSpeed * Time.DeltaTime);
        if (a >= 0.99f && !_readyHide)
        {
            _readyHide = true;
            a = 1f;
            Log.Info("[Show]" + _errorShowIndex);
        }
        else if (a <= 0.01f && _readyHide)
        {
            if (_errorShowIndex < inputImgList.Count - 1)
            {
                _readyHide = false;
                _errorShowIndex++;
                Log.Info("[Hide]" + _errorShowIndex);
            }
            else
            {
                _showError = false;
                ClearInput();
                tasks.StopTask(id);
            }
            a = 0f;
        }
        light.color = new Color(1f, 1f, 1f, a);
    }

    private void UseWine(InputItem? copy)
    {
        if (!DropTest(copy, wineRect)) return;
        var wine = copy!.GameObject;
        SetTouch(wine, false);
        PlaySpine(SkeletonOf(wine), Wine.Idle, loop: true);
        wine.Transform.SetParent(wineParent!.Transform, false);
        wine.Transform.LocalPosition = Vector3.Zero;
        _wine = wine;
        wineTriggerGo!.SetActive(true);
        _wineInstalled = true;
    }

    private void ClickMusicBox(InputItem box)
    {
        StopTakingTouches(box.GameObject);
        Gutil.PlaySpine(musicBoxSpine!, MusicBox.On, false);
        Invoke(nameof(MusicBoxPlayIdle), MusicBoxIdleDelay);
        Invoke(nameof(AfterMusicPlay), AfterMusicDelay);
    }

    private void SlideSan(InputItem umbrella)
    {
        StopTakingTouches(umbrella.GameObject);
        _slideSan = true;
        PlaySpine(sanSpine, San.Aside, loop: true);
    }

    /// <summary>Every shake drops a coconut; it counts for the hints only once the umbrella is aside and the wine stands.</summary>
    private void ClickCocoTree()
    {
        PlaySpine(coconutSpine, CocoTree.Shake);
        var coconut = Gutil.InstanceGameObject(cocoPrefab!, cocoParent!.Transform);
        coconut.SetActive(true);
        if (_slideSan && _wineInstalled) ReportStep(Step.ClickCocoTree);
    }

    private void UseBoard(InputItem? copy)
    {
        if (!DropTest(copy, fireRect)) return;
        _board = copy!.GameObject;
        SetTouch(_board, false);
        copy.stepIndex = Number(Step.UseBoard2);
        _board.Transform.SetParent(fireRect!.Transform, false);
        _board.Transform.LocalPosition = BoardOnFire;
        _firePos = _board.Transform.Position;
    }

    /// <summary>The burning board thrown on the bag; off the bag it goes back on the fire and burns on.</summary>
    private void UseBoard2(InputItem? board)
    {
        if (!ThrowOnBag(board!.GameObject)) board.Transform.Position = _firePos;
    }

    /// <summary>A board that lands on the bag starts the big fire when the bag is soaked, else a small one; false when it missed.</summary>
    private bool ThrowOnBag(GameObject board)
    {
        if (!Gutil.IsRectTransformOverlap(board.RectTransform, bagRect!.RectTransform)) return false;
        Destroy(board);
        ReportStep(Step.UseBoard2);
        if (_wetBag)
        {
            bigFireGo!.SetActive(true);
            Invoke(nameof(FireMove), FireMoveDelay);
            return true;
        }
        smallFireGo!.SetActive(true);
        Invoke(nameof(PeopleFright), FrightDelay);
        Invoke(nameof(People1Fright), FrightDelay);
        return true;
    }

    private static GameObject? FlamesOf(GameObject board) => board.Transform.Find(BoardFlames)?.GameObject;

    /// <summary>The images of a copy take touches, or stop taking them.</summary>
    private static void SetTouch(GameObject copy, bool on)
    {
        foreach (var graphic in copy.GetComponents<Graphic>()) graphic.raycastTarget = on;
    }

    // ---- contacts ----

    /// <summary>A coconut reaches the umbrella: it falls past the umbrella slid aside, and breaks on it open.</summary>
    public void SanTriggerCoco(Collider2D coconut, GameObject obj)
    {
        if (_slideSan)
        {
            Gutil.PlaySpine(sanSpine!, San.HitAside, false);
            return;
        }
        var go = coconut.GameObject;
        if (SkeletonOf(go) is { } burst)
        {
            burst.color = Color.White;
            PlaySpine(burst, Coconut.Burst);
        }
        if (go.GetComponent<Image>() is { } shell) shell.Enabled = false;
        coconut.Enabled = false;
        // It breaks where it hit: without its collider it would fall on through the scene.
        if (go.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
        Destroy(go, BrokenCoconutLife);
        Gutil.PlaySpine(sanSpine!, San.Hit, false);
    }

    public void WineTriggerCoco(Collider2D coconut, GameObject obj)
    {
        Destroy(coconut.GameObject);
        PlaySpine(SkeletonOf(_wine!), Wine.Drop);
        wineTriggerGo!.SetActive(false);
        Invoke(nameof(BagWet), BagWetDelay);
    }

    public void FloorColliderCoco(Collision2D coconut, GameObject obj) => Destroy(coconut.GameObject);

    // ---- delayed calls and arrivals, in the order they fire ----

    public void CrabFright()
    {
        PlaySpine(crabFaceSpine, CrabFace.Fright);
        Invoke(nameof(CrabLeave), CrabLeaveDelay);
    }

    public void CrabLeave() => crabMove!.Init(movePoints[0].Transform.Position, CrabSpeed, Crab.Walk, Crab.Walk, null);

    public void SafeBoxOpened() => _safeBoxOpened = true;

    public void SafeBoxClosed() => safeBoxGo!.SetActive(false);

    public void CanGetWine() => wineTouch!.raycastTarget = true;

    public void MusicBoxPlayIdle() => Gutil.PlaySpine(musicBoxSpine!, MusicBox.Playing, true);

    public void AfterMusicPlay()
    {
        InvokeRepeating(nameof(PeopleAngry), 0f, AngryEvery);
        Lured.InitMove(movePoints[1].Transform.Position, WalkSpeed, WalkAnimation, "", MoveToPoint2);
    }

    public void PeopleAngry() => Lured.PlayFace(FaceType.shengqi);

    public void MoveToPoint2()
    {
        Lured.Transform.SetParent(peopleParent!.Transform, worldPositionStays: true);
        Lured.InitMove(movePoints[2].Transform.Position, StairsSpeed, WalkAnimation, "", MoveToPoint3);
    }

    public void MoveToPoint3()
    {
        _peopleInLevel1 = true;
        Lured.InitMove(movePoints[3].Transform.Position, WalkSpeed, WalkAnimation, "", PeopleWait4Death);
    }

    public void PeopleWait4Death() => _peopleWait4Death = true;

    public void BagWet()
    {
        _wetBag = true;
        PlaySpine(bagSpine, Bag.Soaked);
        foreach (var drop in _waterList) drop.SetActive(true);
        AtTheBag.PlayFace(FaceType.wenhao);
        _wineBeginHide = true;
    }

    public void FireMove()
    {
        fireMoveEffect!.SetActive(true);
        Invoke(nameof(HandlePeopleLogic), HandlePeopleDelay);
    }

    public void HandlePeopleLogic()
    {
        if (_peopleWait4Death) Kill(Lured);
        else PeopleFright();
        Kill(AtTheBag);
    }

    public void PeopleFright()
    {
        Startle(Lured);
        Invoke(nameof(PeopleLeave), LeaveDelay);
    }

    public void People1Fright()
    {
        Startle(AtTheBag);
        Invoke(nameof(People1Leave), LeaveDelay);
    }

    public void PeopleLeave() =>
        Lured.InitMove(movePoints[_peopleInLevel1 ? 5 : 4].Transform.Position, RunSpeed, RunAnimation, "", Failed);

    public void People1Leave() => AtTheBag.InitMove(movePoints[6].Transform.Position, RunSpeed, RunAnimation, "", null);

    // ---- kept as the level has them, though nothing calls them ----

    /// <summary>The board held over the fire until it catches, one hint running on to the next step.</summary>
    public void UseBoard111(InputItem? board)
    {
        if (board == null) return;
        if (!Gutil.IsRectTransformOverlap(board!.GameObject.RectTransform, fireRect!.RectTransform))
        {
            _getFireTime = 0;
            return;
        }
        _getFireTime += Time.DeltaTime;
        if (_getFireTime < getFireNeedTime) return;
        _boardFire = true;
        board.stepIndex = Number(Step.UseBoard2);
        FlamesOf(board.GameObject)?.SetActive(true);
        if (Hints is { isHelping: true, helpStep: (int)Step.UseBoard } help)
        {
            ReportStep(Step.UseBoard);
            help.Help();
        }
    }

    /// <summary>The throw on the bag of that form: a miss sends the board back to the bar.</summary>
    public void UseBoard222(InputItem? board)
    {
        if (board == null || ThrowOnBag(board!.GameObject)) return;
        _boardFire = false;
        RevertItem(board);
    }

    public void PlayBagIdle() => Gutil.PlaySpine(bagSpine!, Bag.SoakedIdle, true);
}
