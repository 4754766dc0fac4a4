using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 99: a back yard. The stick keeps the lift open; the gun cabinet in the lift opens to a four-drum code.
/// The ice from the cold box melts in its holder: the first drop on the floor puzzles persons 1 and 2 and draws
/// person 3 away from the gas tank. The dart from behind the two plates pierces the tank, the gun fires the gas:
/// the blast kills persons 1, 2 and 3 and sends person 0 under the water tower, which the gun brings down on him.
/// Lost when the dart pierces the tank while person 3 stands by it, or the tower falls while person 0 is not under it:
/// each runs off.
/// </summary>
public sealed class Action99 : PeopleLevel<Action99.Step>
{
    public enum Step
    {
        GetStick = 1, ClickLift = 2, UseStick = 3, OpenKeyboard = 4, CloseKeyboard = 5, GetGun = 6, ClickColdBox = 7, GetIce = 8,
        UseIce = 9, ClickLeftPlate = 10, GetDart = 11, UseDart = 12, UseGun = 13, UseGun2 = 14, ClickRightPlate = 15,
        SlidePwd1 = 50, SlidePwd2 = 51, SlidePwd3 = 52, SlidePwd4 = 53, CloseLift = 30,
    }

    public const int StickItemId = 99001, GunItemId = 99002, IceItemId = 99003, DartItemId = 99004;
    /// <summary>The height of one digit tile on a drum.</summary>
    public const float PwdLength = 159f;
    public const string DigitSprites = "Texture/mission_73/m73_";
    public const float AfterOpenLiftDelay = 0.333f, AfterCloseLiftDelay = 0.533f, LiftCantCloseDelay = 1f;
    public const float KeyboardOpenedDelay = 0.367f, KeyboardClosedDelay = 0.4f, BoardOpenedDelay = 2f, AfterColdBoxDelay = 0.333f;
    public const float StopWaterDelay = 3.5f, AngerFirst = 1f, AngerEvery = 4f, People3LeaveDelay = 1f, PlateFallenDelay = 0.533f;
    public const float RunOutDelay = 1f, GunFireSeconds = 0.767f, FlyDelay = 0.18f, DeathDelay = 0.5f, BuildFallDelay = 3.3f;
    public const float WalkSpeed = 10f, RunSpeed = 12f, BlastShake = 5f, StickCopyScale = 1.7f, IceCopyScale = 0.5f;
    /// <summary>Where the gun's copy sits while it fires: at the tank's valve, at the tower's legs.</summary>
    public static readonly Vector3 GunAtTank = new(91, -27, 0), GunAtBuild = new(73, -36, 0);
    /// <summary>The dart's copy: the stuck dart it shows once it sits in the tank.</summary>
    public const string StuckDart = "Spine";

    private const string Props = "Spine/mission_99/";

    [PropSkeleton]
    public static class LiftButton { public const string Path = Props + "liftbtn_SkeletonData", Idle = "idle", Open = "kai_cheng", Close = "guan_cheng"; }

    /// <summary>The lift's doors: open, shut, shut onto the stick, and trying to shut against it for ever.</summary>
    [PropSkeleton]
    public static class Lift { public const string Path = Props + "lift_SkeletonData", Idle = "idle", Open = "2_open", Close = "3_close", Clamp = "5_jiazi", CantClose = "7_close"; }

    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", Open = "action1"; }

    [PropSkeleton]
    public static class DrumPanel { public const string Path = Props + "keyboard_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class ColdBox { public const string Path = Props + "coldbox_SkeletonData", Idle = "idle", Open = "open_poweron"; }

    [PropSkeleton]
    public static class Ice { public const string Path = Props + "ice_SkeletonData", Idle = "idle", Melt = "action1"; }

    [PropSkeleton]
    public static class Plate { public const string Path = Props + "plate_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The tank: pierced (gas hisses out), then blown.</summary>
    [PropSkeleton]
    public static class GasTank { public const string Path = Props + "gastank_SkeletonData", Idle = "idle", Pierced = "action1", Blown = "action2"; }

    [PropSkeleton]
    public static class Gun { public const string Path = Props + "gun_SkeletonData", Idle = "idle", Fire = "99_penghuo"; }

    /// <summary>The water tower: its legs burn and its tank comes down at the end.</summary>
    [PropSkeleton]
    public static class Build { public const string Path = Props + "build_SkeletonData", Idle = "idle", Fall = "action1"; }

    // The template's fields, in the order of the level's description.
    // peoples: 0 by the cold box, 1 and 2 under the ice holder, 3 by the gas tank.
    public GameObject?[] movePoints = Array.Empty<GameObject?>();
    public SkeletonGraphic? btnSpine, liftSpine, boardSpine, keyboardSpine, coldBoxSpine, iceSpine, leftPlateSpine, rightPlateSpine, gasTankSpine, mBuildSpine;
    public Graphic? btnTouch, boardTouch, gunTouch, iceTouch, dartTouch;
    public GameObject? stickRect, iceRect, gasCanRect, mBuildRect;
    public GameObject? liftCloseGo, keyboardGo, gas, fire, mirrorEffect;
    public DigitDrumLock? drumLock;
    /// <summary>The melting ice's drops: each a new particle, none kept.</summary>
    public LiquidEmitter? waterParent;

    public float spawnSpeed = 0.1f, flyForce = 5000f;

    [NonSerializedState] public bool _liftOpened, _stickInstalled, _gasCanBroken, _people3LeaveGasCan;
    [NonSerializedState] public bool _leftPlateFallen, _rightPlateFallen, _gasTankUsed, _mBuildUsed, _people0Wait4Death, _boardOpened;
    private readonly Once waterTriggerOnce = new();
    private GameObject? _gun;
    private Item? _gunItem;
    private readonly TimerTaskScheduler tasks = new();

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private bool PanelOpen => drumLock != null && drumLock!._keyboardOpened;
    private People Watcher => peoples[0];
    private People Tender => peoples[3];

    public override void Init()
    {
        base.Init();
        // Drops report where they take; the drums when they show their digit.
        ExcludeFromGate(Step.UseStick, Step.UseIce, Step.UseDart, Step.UseGun, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4);
        Gate.BeforeGate = CloseKeyboardUnderHint;
        // Under the hint for the gun on the tower, the gun's copy (whose step is the tank's) and everything else pass.
        Gate.PassWhile([Number(Step.UseGun2)], null);
        Standard.DragBeginAtCurrent = true;
        // A plate slides off to its own side; up and down turn a drum.
        BindSwipe(InputType.Left, Step.ClickLeftPlate);
        BindSwipe(InputType.Right, Step.ClickRightPlate);
        BindSwipe(InputType.Up, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4);
        BindSwipe(InputType.Down, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4);
        Invoke(nameof(InitRenderTexture), RenderTextureDelay);
        drumLock?.Setup(tasks, CloseKeyboard, PwdRight);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        tasks.TickTimerTask();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ClickLift => _liftOpened,
        Step.OpenKeyboard => PanelOpen,
        >= Step.SlidePwd1 and <= Step.SlidePwd3 => DrumRight(step - Number(Step.SlidePwd1)),
        Step.SlidePwd4 => drumLock != null && drumLock!.AllDrumsRight,
        _ => true,
    };

    private bool DrumRight(int drum) => drumLock != null && drumLock!.DrumRight(drum);

    private static bool IsDrumStep(int step) => step >= Number(Step.SlidePwd1) && step <= Number(Step.SlidePwd4);

    /// <summary>Another touch under a hint that is not a drum's shuts an open drum panel; the gate then decides.</summary>
    private bool CloseKeyboardUnderHint(int step)
    {
        if (Hints is { isHelping: true } help && step != help.helpStep && PanelOpen && !IsDrumStep(help.helpStep)) CloseKeyboard();
        return true;
    }

    // Under the hint for the gun on the tower every item may be dragged; otherwise only the hinted one.
    public override void Drag(int id, object? param)
    {
        Standard.HintGatedDrag = Hints is not { isHelping: true, helpStep: (int)Step.UseGun2 };
        base.Drag(id, param);
    }

    /// <summary>The stick's copy comes out as long as the lift's doorway, the ice's as small as its holder.</summary>
    public override void UseItem(int id, object? param)
    {
        LetGoOfTouch();
        base.UseItem(id, param);
        if (TouchedItem is not { isItem: true } copy) return;
        float scale = StepOf(copy.stepIndex) switch { Step.UseStick => StickCopyScale, Step.UseIce => IceCopyScale, _ => 1f };
        copy.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetStick or Step.GetGun or Step.GetIce or Step.GetDart: GetItem(item); break;
            case Step.ClickLift: ClickLift(); break;
            case Step.UseStick: UseStick(item); break;
            case Step.OpenKeyboard: OpenKeyboard(); break;
            case Step.CloseKeyboard: CloseKeyboard(); break;
            case Step.ClickColdBox: ClickColdBox(item); break;
            case Step.UseIce: UseIce(item); break;
            case Step.ClickLeftPlate: ClickPlate(item, leftPlateSpine, nameof(LeftPlateFallen)); break;
            case Step.ClickRightPlate: ClickPlate(item, rightPlateSpine, nameof(RightPlateFallen)); break;
            case Step.UseDart: UseDart(item); break;
            case Step.UseGun or Step.UseGun2: UseGun(item); break;
            case Step.CloseLift: CloseLift(); break;
            case >= Step.SlidePwd1 and <= Step.SlidePwd4: drumLock?.SlideBySwipe(Number(step) - Number(Step.SlidePwd1), m_InputType); break;
        }
    }

    // ---- lift and stick ----

    private void ClickLift()
    {
        if (_liftOpened) { CloseLift(); return; }
        TouchSwitch.Set(btnTouch?.GameObject, false);
        PlaySpine(btnSpine, LiftButton.Open);
        PlaySpine(liftSpine, Lift.Open);
        Invoke(nameof(AfterOpenLift), AfterOpenLiftDelay);
    }

    private void CloseLift()
    {
        if (!_liftOpened) return;
        _liftOpened = false;
        TouchSwitch.Set(btnTouch?.GameObject, false);
        InsideLiftTouchable(false);
        if (_stickInstalled) { PlaySpine(liftSpine, Lift.CantClose, true); return; }
        PlaySpine(liftSpine, Lift.Close);
        PlaySpine(btnSpine, LiftButton.Close);
        Invoke(nameof(AfterCloseLift), AfterCloseLiftDelay);
    }

    /// <summary>The cabinet in the lift is reached only through its open doors.</summary>
    private void InsideLiftTouchable(bool open)
    {
        TouchSwitch.Set(boardTouch?.GameObject, open && drumLock is { _pwdRight: false });
        TouchSwitch.Set(gunTouch?.GameObject, open && _boardOpened);
    }

    private void UseStick(InputItem? copy)
    {
        if (_stickInstalled || !_liftOpened) { RevertItem(copy); return; }
        if (!DropTest(copy, stickRect)) return;
        Destroy(copy!.GameObject);
        _stickInstalled = true;
        liftCloseGo?.SetActive(false);
        PlaySpine(liftSpine, Lift.Clamp);
        TouchSwitch.Set(btnTouch?.GameObject, false);
        CancelInvoke(nameof(AfterCloseLift));
        Invoke(nameof(PlayLiftCantClose), LiftCantCloseDelay);
    }

    // ---- drum panel ----

    private void OpenKeyboard() => drumLock?.OpenPanel(keyboardGo, keyboardSpine, DrumPanel.Open, KeyboardOpenedDelay);

    private void CloseKeyboard() => drumLock?.ClosePanel(keyboardGo, keyboardSpine, DrumPanel.Close, KeyboardClosedDelay);

    // ---- cold box, ice and water ----

    private void ClickColdBox(InputItem? box)
    {
        TouchSwitch.Set(box?.GameObject, false);
        PlaySpine(coldBoxSpine, ColdBox.Open);
        Invoke(nameof(AfterClickColdBox), AfterColdBoxDelay);
    }

    private void UseIce(InputItem? copy)
    {
        if (!DropTest(copy, iceRect)) return;
        Destroy(copy!.GameObject);
        iceSpine?.GameObject.SetActive(true);
        PlaySpine(iceSpine, Ice.Melt);
        SpawnWater();
        Invoke(nameof(StopWater), StopWaterDelay);
    }

    // ---- plates and dart ----

    private void ClickPlate(InputItem? plate, SkeletonGraphic? spine, string fallen)
    {
        TouchSwitch.Set(plate?.GameObject, false);
        PlaySpine(spine, Plate.Open);
        Invoke(fallen, PlateFallenDelay);
    }

    private void CheckCanGetDart() => TouchSwitch.Set(dartTouch?.GameObject, _leftPlateFallen && _rightPlateFallen);

    private void UseDart(InputItem? copy)
    {
        // Under a hint the dart waits until person 3 has left the tank; back in the bar, not left lying on the screen.
        if (Hints is { isHelping: true } && !_people3LeaveGasCan) { RevertItem(copy); return; }
        if (!DropTest(copy, gasCanRect)) return;
        var dart = copy!.GameObject;
        dart.Transform.SetParent(gasTankSpine!.Transform, false);
        dart.Transform.LocalPosition = Vector3.Zero;
        dart.Transform.LocalScale = Vector3.One;
        if (dart.GetComponent<Image>() is { } picture) picture.Enabled = false;
        Gutil.FindChirdInParent(StuckDart, dart.Transform)?.SetActive(true);
        PlaySpine(gasTankSpine, GasTank.Pierced);
        gas?.SetActive(true);
        _gasCanBroken = true;
        if (_people3LeaveGasCan) return;
        Tender.Stop();
        Startle(Tender);
        Invoke(nameof(People3RunOut), RunOutDelay);
    }

    // ---- the gun ----

    private void UseGun(InputItem? copy)
    {
        if (copy == null) return;
        var gun = copy!.GameObject;
        if (!_gasTankUsed && _gasCanBroken && Gutil.IsRectTransformOverlap(gun.RectTransform, gasCanRect?.RectTransform))
        {
            _gasTankUsed = true;
            ReportStep(Step.UseGun);
            FireGun(gun, gasTankSpine!.GameObject, GunAtTank);
            Invoke(nameof(UseGunInGasTankEnd), GunFireSeconds);
        }
        else if (!_mBuildUsed && Gutil.IsRectTransformOverlap(gun.RectTransform, mBuildRect?.RectTransform))
        {
            _mBuildUsed = true;
            ReportStep(Step.UseGun2);
            FireGun(gun, mBuildSpine!.GameObject, GunAtBuild);
            Invoke(nameof(UseGunInMBuild), GunFireSeconds);
            PlaySpine(mBuildSpine, Build.Fall);
            Invoke(nameof(MBuildFallen), BuildFallDelay);
        }
        else RevertItem(copy);
    }

    private void FireGun(GameObject gun, GameObject at, Vector3 local)
    {
        TouchSwitch.Set(gun, false);
        PlaySpine(gun.GetComponentInChildren<SkeletonGraphic>(), Gun.Fire);
        _gun = gun;
        _gunItem = curItem;
        gun.Transform.SetParent(at.Transform, false);
        gun.Transform.LocalPosition = local;
        gun.Transform.LocalScale = Vector3.One;
    }

    private void GunBackToBar()
    {
        if (_gun != null) Destroy(_gun!);
        _gun = null;
        _gunItem?.GameObject.SetActive(true);
    }

    // ---- contacts, bound in the template ----

    /// <summary>The floor's relay: a drop that lands is gone; the first one puzzles the two under the holder.</summary>
    public void FloorColliderWater(Collision2D collision, GameObject obj)
    {
        if (collision.GameObject != null) Destroy(collision.GameObject);
        if (waterTriggerOnce.First()) PeopleQuestion();
    }

    private void PeopleQuestion()
    {
        foreach (var person in new[] { peoples[1], peoples[2] })
        {
            person.PlayFace(FaceType.wenhao);
            person.Play(AnimationType.LookUp, false);
        }
        InvokeRepeating(nameof(PeopleAnger), AngerFirst, AngerEvery);
        Invoke(nameof(People3Move2Death), People3LeaveDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void AfterOpenLift()
    {
        _liftOpened = true;
        TouchSwitch.Set(btnTouch?.GameObject, true);
        InsideLiftTouchable(true);
    }

    public void AfterCloseLift() => TouchSwitch.Set(btnTouch?.GameObject, true);

    public void PlayLiftCantClose() => PlaySpine(liftSpine, Lift.CantClose, true);

    public void PwdRight()
    {
        PlaySpine(boardSpine, Board.Open);
        Invoke(nameof(BoardOpened), BoardOpenedDelay);
    }

    public void BoardOpened()
    {
        _boardOpened = true;
        TouchSwitch.Set(gunTouch?.GameObject, _liftOpened);
    }

    public void AfterClickColdBox() => TouchSwitch.Set(iceTouch?.GameObject, true);

    public void SpawnWater()
    {
        waterParent?.Emit();
        Invoke(nameof(SpawnWater), spawnSpeed);
    }

    public void StopWater() => CancelInvoke(nameof(SpawnWater));

    public void PeopleAnger()
    {
        peoples[1].PlayFace(FaceType.shengqi);
        peoples[2].PlayFace(FaceType.shengqi);
    }

    public void People3Move2Death()
    {
        peoples[1].Play(AnimationType.Idle, true);
        peoples[2].Play(AnimationType.Idle, true);
        if (_gasCanBroken) return;
        Tender.PlayFace(FaceType.wenhao);
        Tender.InitMove(Point(1), WalkSpeed, WalkAnimation, IdleAnimation, () =>
        {
            _people3LeaveGasCan = true;
            Tender.InitMove(Point(5), WalkSpeed, WalkAnimation, IdleAnimation, () => Tender.InitMove(Point(0), WalkSpeed, WalkAnimation, IdleAnimation, null));
        });
    }

    public void LeftPlateFallen()
    {
        _leftPlateFallen = true;
        CheckCanGetDart();
    }

    public void RightPlateFallen()
    {
        _rightPlateFallen = true;
        CheckCanGetDart();
    }

    public void People3RunOut() => Tender.InitMove(Point(2), RunSpeed, RunAnimation, IdleAnimation, Failed);

    public void UseGunInGasTankEnd()
    {
        GunBackToBar();
        fire?.SetActive(true);
        gas?.SetActive(false);
        PlaySpine(gasTankSpine, GasTank.Blown);
        Invoke(nameof(AllPeopleFly), FlyDelay);
        Invoke(nameof(AllPeopleDeath), DeathDelay);
    }

    public void UseGunInMBuild() => GunBackToBar();

    private IEnumerable<People> Blasted() => _people3LeaveGasCan ? [peoples[1], peoples[2], Tender] : [peoples[1], peoples[2]];

    public void AllPeopleFly()
    {
        foreach (var person in Blasted())
        {
            person.Stop();
            person.IsUseGravity = true;
            if (person.peopleCollider?.GetComponent<Rigidbody2D>() is not { } body) continue;
            body.IsKinematic = false;
            body.AddForce(new Vector2(-flyForce, 0));
        }
    }

    public void AllPeopleDeath()
    {
        Shake(BlastShake);
        mirrorEffect?.SetActive(true);
        People0Fright();
        foreach (var person in Blasted()) Kill(person);
    }

    private void People0Fright()
    {
        Watcher.PlayFace(FaceType.wenhao);
        Watcher.InitMove(Point(4), WalkSpeed, WalkAnimation, IdleAnimation, () => _people0Wait4Death = true);
    }

    public void MBuildFallen()
    {
        if (_people0Wait4Death) { Kill(Watcher); return; }
        Watcher.Stop();
        Startle(Watcher);
        Invoke(nameof(People0RunOut), RunOutDelay);
    }

    public void People0RunOut() => Watcher.InitMove(Point(3), RunSpeed, RunAnimation, IdleAnimation, Failed);

    private Vector3 Point(int i) => movePoints[i]!.Transform.Position;
}
