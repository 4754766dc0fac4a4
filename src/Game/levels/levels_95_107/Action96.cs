using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 96: a two-storey bar. Upstairs character 0 sleeps beside his phone; downstairs characters 1 and 2
/// wait for a drink. Sorting the bottles on the shelf into the slots of their colour raises the sign over the
/// strong liquor; poured into the wine dispenser it makes the two drinkers drunk, and the wine runs on to the
/// floor. The phone set to his home's time zone wakes the sleeper, the handle switches on the air conditioner
/// and its alarm, and he comes down the lift to stand under the hanging light. The light brought down on the
/// spilt liquor sets the bar on fire and kills the three. Brought down before the liquor is in, or before
/// the sleeper stands under it, it sends them running out: the level is lost.
/// </summary>
public sealed partial class Action96 : PeopleLevel<Action96.Step>
{
    public enum Step
    {
        DragBottle = 1, GetStrongWine = 2, UseStrongWine = 3, ClickWineSwitch = 4, SlideHandle = 5, OpenPhone = 6, ClickEarth = 7,
        ClickTimeArea = 8, SlideLight = 9, ClosePhone = 10, DragBottleInHelp = 20,
    }

    public const int StrongWineItemId = 96001;
    /// <summary>The right zone: the sleeper's home, whose flag hangs over his bed.</summary>
    public const int RightTimeArea = 3;
    public const string TimeAreaPrefix = "TimeArea_", YellowPrefix = "Yellow", RedPrefix = "Red", ZoneNameChild = "Name";
    /// <summary>The animator parameters of the zone entries and the light.</summary>
    public const string Play = "Play", Fall = "Fall";
    public const float WalkSpeed = 10f, RunSpeed = 14f, LeaveSpeed = 12f, StaggerSpeed = 5f, LiftSpeed = 30f, WinePush = 50f, HandleSnap = 0.2f;
    public const float SignUpDelay = 1.3f, UseStrongWineDelay = 1.333f, AttractDelay = 1.5f, DrinkDelay = 2f, SleepyPeriod = 4f, CanSlideHandleDelay = 0.5f,
        PhoneOpenedDelay = 0.4f, PhoneClosedDelay = 0.2f, BackToTimerDelay = 2.5f, ClosePhoneDelay = 0.5f, PhoneClockDelay = 0.7f, AngerDelay = 1f,
        NoSleepDelay = 1f, MoveToClockDelay = 0.5f, MoveToLiftDelay = 1f, LiftDownDelay = 1f, LeaveDelay = 1f, AngerPeriod = 4f, IdleDelay = 1f,
        LightFireDelay = 0.3f, DeathDelay = 0.1f;
    /// <summary>
    /// Spilt wine kept on the floor at most: the dispenser pours for the rest of the level after the strong
    /// drink, and past this the oldest floor drop is cleared so the bodies stay few.
    /// </summary>
    public const int FloorDropLimit = 80;

    private const string Props = "Spine/mission_96/";

    [PropSkeleton]
    public static class Cup { public const string Path = Props + "cup_SkeletonData", Empty = "idle0", Full = "action", FullStrong = "action2"; }

    [PropSkeleton]
    public static class Bucket { public const string Path = Props + "bucket_SkeletonData", Idle = "idle", Fall = "action"; }

    /// <summary>The phone's close-up window: opening on either page, switching between them, closing from either.</summary>
    [PropSkeleton]
    public static class PhoneWindow
    {
        public const string Path = Props + "phonewind_SkeletonData", Idle = "idle", OpenZones = "96_tan_1", OpenTimer = "96_tan_2", ToZones = "96_tan_1_2",
            ToTimer = "96_tan_2_2", CloseZones = "96_tan_1_3", CloseTimer = "96_tan_2_3";
    }

    [PropSkeleton]
    public static class Phone { public const string Path = Props + "phone_SkeletonData", Still = "1_jz", Ring = "2_doudong"; }

    [PropSkeleton]
    public static class Lift { public const string Path = Props + "lift_SkeletonData", Idle = "idle", Down = "down"; }

    [PropSkeleton]
    public static class AirConditioner { public const string Path = Props + "aircon_SkeletonData", Idle = "idle", On = "kongtiao_dakai"; }

    [PropSkeleton]
    public static class Alarm { public const string Path = Props + "alarm_SkeletonData", Idle = "idle", Ring = "animation"; }

    [PropSkeleton]
    public static class WineSwitch { public const string Path = Props + "wineswitch_SkeletonData", Idle = "idle", Press = "action"; }

    [PropSkeleton]
    public static class Sign { public const string Path = Props + "sign_SkeletonData", Idle = "idle", Up = "up"; }

    /// <summary>The strong liquor's bar copy, tipping into the dispenser's inlet.</summary>
    [PropSkeleton]
    public static class StrongWine { public const string Path = Props + "strongwine_SkeletonData", Idle = "idle", Pour = "running96"; }

    // The template's fields, in the order of the level's description. peoples: 0 the sleeper, 1 and 2 the drinkers.
    public GameObject[] movePoints = [];
    public SkeletonGraphic? cupSpine, bucketSpine, phoneWindSpine, phoneSpine, liftSpine, airConditionerSpine, alarmSpine, wineSwitchSpine;
    public Image? wineSwitchTouch, handleTouch, phoneTouch;
    public RectTransform? strongWineRect;
    public GameObject? yellowWine, redWine;
    /// <summary>The spout: its emitter makes and pools the particles.</summary>
    public LiquidEmitter? wineParent;
    public float spawnSpeed = 0.1f;
    public GameObject? phoneGo;
    public Animator? lightAnim;
    public GameObject? wineTriggerGo;
    public int maxWineCount = 100;
    public GameObject? windEffectGo;
    public Transform? handle, handleEnd;
    public float handleMoveSpeed = 10f;
    public GameObject? timerPage, timeAreaPage;
    /// <summary>The zone label on the timer page: it takes the words of the chosen entry's name.</summary>
    public Image? curTimeAreaTxt;
    public Transform? timeAreaBg;
    public GameObject? fire1, fire2;
    public Transform? leftScreen, rightScreen;

    [NonSerializedState] public bool _curStrongWine, _handleMove, _alarm, _phoneOpened, _timeAreaRight, _people0NoSleep, _people0CloseClock,
        _people0Wait4Death, _lightFallen, _startCounter;
    [NonSerializedState] public bool _cupEmpty = true, _inTimerPage = true;
    [NonSerializedState] public int _peopleDrinkCount, _curTimeArea;
    [NonSerializedState] public GameObject? _strongWine;
    [NonSerializedState] public Animator? _curAnim;
    private readonly Queue<GameObject> floorDrops = new();

    private People Sleeper => peoples[0];
    private IEnumerable<People> Drinkers => peoples.Skip(1);
    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        InitShelf();
        BindSwipes(InputType.Left, InputType.Right);
        Invoke(nameof(InitRenderTexture), RenderTextureDelay);
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        Swipes.RecordDirection = false;
        ExcludeFromGate(Step.DragBottle, Step.UseStrongWine, Step.ClickTimeArea, Step.SlideLight);
        // Under the shelf's hint the bottles may be moved; a step dropped under a hint closes the phone first.
        Gate.PassWhile([Number(Step.DragBottleInHelp)], [Number(Step.DragBottle)]);
        Gate.OnIgnored = (_, _) => { if (_phoneOpened) ClosePhone(); };
        wineParent!.spawnSpeed = spawnSpeed;
        wineParent.particleTemplate = yellowWine;
        wineParent.resetVelocity = false;
        wineParent.push = new Vector2(0f, -WinePush);
        wineParent.maxCount = maxWineCount;
        wineParent.triggerObject = wineTriggerGo;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TickHandle();
        if (Hints is { isHelping: false } help && help.GetNextHelp() == Number(Step.SlideLight)) help.isHelpWaitTime = !_people0Wait4Death;
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        // The switch counts once the strong liquor pours: in, and the switch pressed since.
        Step.ClickWineSwitch => _curStrongWine && wineSwitchTouch is { raycastTarget: false },
        Step.OpenPhone => _phoneOpened,
        Step.ClickEarth => !_inTimerPage,
        Step.DragBottleInHelp => _allBottleRight || FindDragBottleHelp(),
        // The close-up covers most of the bar: a hint for something under it first closes it.
        Step.ClosePhone => !phoneGo!.ActiveSelf,
        _ => base.IsPreHelpFinish(step),
    };

    public override void Drag(int id, object? param)
    {
        // Under the shelf's hint its bottles (step 1) are dragged although the hint's step is 20.
        bool bottleUnderHint = TouchedItem is { stepIndex: (int)Step.DragBottle } && ShelfHintShowing;
        Standard.HintGatedDrag = !bottleUnderHint;
        base.Drag(id, param);
        Standard.HintGatedDrag = true;
    }

    // A left swipe runs any swipe item's step; a right one only the light's.
    public override void Right(int id, object? param) => Swipes.Handle(this, InputType.Right, Number(Step.SlideLight));

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.DragBottle: DragBottle(item); break;
            case Step.GetStrongWine: GetItem(item); break;
            case Step.UseStrongWine: UseStrongWine(item); break;
            case Step.ClickWineSwitch: ClickWineSwitch(); break;
            case Step.SlideHandle: _handleMove = true; break;
            case Step.OpenPhone: OpenPhone(); break;
            case Step.ClickEarth: if (_phoneOpened && !_timeAreaRight) SwitchPage(false); break;
            case Step.ClickTimeArea: ClickTimeArea(item); break;
            case Step.SlideLight: SlideLight(); break;
            case Step.ClosePhone: ClosePhone(); break;
        }
    }

    // ---- the strong liquor and the dispenser ----

    private void UseStrongWine(InputItem? copy)
    {
        if (!DropTest(copy, strongWineRect!.GameObject)) return;
        ReportStep(Number(Step.UseStrongWine));
        copy!.touchType = TouchType.None;
        StopTakingTouches(copy.GameObject);
        copy.Transform.SetParent(strongWineRect.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        var spine = copy.GetComponentInChildren<SkeletonGraphic>();
        PlaySpine(spine, StrongWine.Pour);
        _strongWine = copy.GameObject;
        Invoke(nameof(UseStrongWineEnd), UseStrongWineDelay);
    }

    private void ClickWineSwitch()
    {
        TouchSwitch.Set(wineSwitchTouch!.GameObject, false);
        PlaySpine(wineSwitchSpine, WineSwitch.Press);
        wineParent!.StartSpawn();
    }

    private void CloseWineSwitch()
    {
        TouchSwitch.Set(wineSwitchTouch!.GameObject, true);
        wineParent!.StopSpawn();
    }

    // ---- the handle and the air conditioner ----

    private void TickHandle()
    {
        if (!_handleMove) return;
        var at = handle!.Position;
        float endX = handleEnd!.Position.X;
        float x = at.X + (endX - at.X) * Math.Clamp(handleMoveSpeed * Time.DeltaTime, 0f, 1f);
        if (x <= endX + HandleSnap)
        {
            x = endX;
            _handleMove = false;
            handle.Position = at with { X = x };
            HandleMoveEndLogic();
            return;
        }
        handle.Position = at with { X = x };
    }

    private void HandleMoveEndLogic()
    {
        // Home once: another swipe would send character 0 to the lift a second time, in the middle of his ride.
        TouchSwitch.Set(handleTouch!.GameObject, false);
        PlaySpine(airConditionerSpine, AirConditioner.On, loop: true);
        PlaySpine(alarmSpine, Alarm.Ring, loop: true);
        windEffectGo!.SetActive(true);
        _alarm = true;
        if (!_people0CloseClock) return;
        LookAtWaitingPlace();
        Invoke(nameof(People0Move2Lift), MoveToLiftDelay);
    }

    private void LookAtWaitingPlace()
    {
        Sleeper.ScaleX = Sleeper.moveRoot!.Transform.Position.X < movePoints[10].Transform.Position.X;
        Sleeper.PlayFace(FaceType.wenhao);
        Sleeper.Play(AnimationType.LookUp, false);
    }

    // ---- the phone and its time zones ----

    private void OpenPhone()
    {
        CancelInvoke(nameof(PhoneOpened));
        CancelInvoke(nameof(PhoneClosed));
        phoneGo!.SetActive(true);
        RefreshCurTimeArea();
        timerPage!.SetActive(_inTimerPage);
        timeAreaPage!.SetActive(!_inTimerPage);
        PlaySpine(phoneWindSpine, _inTimerPage ? PhoneWindow.OpenTimer : PhoneWindow.OpenZones);
        Invoke(nameof(PhoneOpened), PhoneOpenedDelay);
    }

    public void ClosePhone()
    {
        CancelInvoke(nameof(ClosePhone));
        CancelInvoke(nameof(PhoneOpened));
        CancelInvoke(nameof(PhoneClosed));
        _phoneOpened = false;
        PlaySpine(phoneWindSpine, _inTimerPage ? PhoneWindow.CloseTimer : PhoneWindow.CloseZones);
        Invoke(nameof(PhoneClosed), PhoneClosedDelay);
    }

    private void SwitchPage(bool toTimerPage)
    {
        PlaySpine(phoneWindSpine, toTimerPage ? PhoneWindow.ToTimer : PhoneWindow.ToZones);
        timerPage!.SetActive(toTimerPage);
        timeAreaPage!.SetActive(!toTimerPage);
        _inTimerPage = toTimerPage;
        if (!toTimerPage) return;
        RefreshCurTimeArea();
        CheckTimerRight();
    }

    private void ClickTimeArea(InputItem? entry)
    {
        if (!_phoneOpened || entry is null) return;
        if (Hints is { isHelping: true } && entry.GameObject.Name != TimeAreaPrefix + RightTimeArea) return;
        _curTimeArea = TimeAreaNumber(entry.GameObject.Name);
        RefreshCurTimeArea();
        _curAnim = entry.GetComponent<Animator>();
        _curAnim?.SetBool(Play, true);
        CancelInvoke(nameof(AfterClickTimeArea));
        Invoke(nameof(AfterClickTimeArea), BackToTimerDelay);
    }

    /// <summary>The zone's number from its entry's name ("TimeArea_3"); a bad name warns and reads as the starting zone.</summary>
    public static int TimeAreaNumber(string name) =>
        Gutil.ParseNameNumber(name.StartsWith(TimeAreaPrefix, StringComparison.Ordinal) ? name[TimeAreaPrefix.Length..] : name, 0, "time zone");

    private void RefreshCurTimeArea()
    {
        var entry = Gutil.FindChirdInParent(TimeAreaPrefix + _curTimeArea, timeAreaPage!.Transform);
        if (entry is null) return;
        var name = Gutil.FindChirdInParent(ZoneNameChild, entry.Transform)?.GetComponent<LanguageText>();
        var label = curTimeAreaTxt!.GetComponent<LanguageText>();
        if (name is not null && label is not null)
        {
            label.key = name.key;
            label.UpdateLanguageCallBack(0, null);
        }
        timeAreaBg!.Position = entry.Transform.Position;
    }

    private void CheckTimerRight()
    {
        _timeAreaRight = _curTimeArea == RightTimeArea;
        TouchSwitch.Set(phoneTouch!.GameObject, !_timeAreaRight);
        if (!_timeAreaRight) return;
        ReportStep(Number(Step.ClickTimeArea));
        Invoke(nameof(ClosePhone), ClosePhoneDelay);
        Invoke(nameof(PhoneClock), PhoneClockDelay);
    }

    // ---- the light ----

    private void SlideLight()
    {
        ReportStep(Number(Step.SlideLight));
        // It falls once: a swipe on the fallen light would set the fire, or the fright, going again.
        TouchSwitch.Set(lightAnim!.GameObject, false);
        lightAnim.SetBool(Fall, true);
        Invoke(nameof(LightFire), LightFireDelay);
    }

    // ---- contacts, bound in the template ----

    public void CupTriggerWine(Collider2D col, GameObject self)
    {
        var drop = col.GameObject;
        bool current = drop.Name.StartsWith(_curStrongWine ? RedPrefix : YellowPrefix, StringComparison.Ordinal);
        if (current) wineParent!.Catch(drop);
        else Destroy(drop);
        if (_cupEmpty) WineFullCup();
    }

    public void FloorColliderWine(Collision2D col, GameObject self)
    {
        LandOnFloor(col.GameObject, WinePush, floorDrops, FloorDropLimit, oldest => Destroy(oldest));
    }

    private void WineFullCup()
    {
        _cupEmpty = false;
        PlaySpine(cupSpine, _curStrongWine ? Cup.FullStrong : Cup.Full);
        Invoke(nameof(AttractPeoples), AttractDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void UseStrongWineEnd()
    {
        _curStrongWine = true;
        wineParent!.particleTemplate = redWine;
        if (_strongWine != null) Destroy(_strongWine);
    }

    public void AttractPeoples()
    {
        peoples[1].PlayFace(FaceType.xin);
        peoples[1].InitMove(movePoints[2].Transform.Position, WalkSpeed, WalkAnimation, "", PeopleDrinkWine);
        peoples[2].PlayFace(FaceType.xin);
        peoples[2].InitMove(movePoints[4].Transform.Position, WalkSpeed, WalkAnimation, "", PeopleDrinkWine);
    }

    private void PeopleDrinkWine()
    {
        if (++_peopleDrinkCount % 2 == 1) return;
        cupSpine!.color = new Color(1f, 1f, 1f, 0f);
        if (_curStrongWine)
        {
            wineTriggerGo!.SetActive(false);
            _startCounter = true;
            wineParent!.counting = true;
        }
        else
        {
            PlaySpine(cupSpine, Cup.Empty);
            CloseWineSwitch();
        }
        foreach (var drinker in Drinkers) drinker.Play(_curStrongWine ? AnimationType.Drink_Liqueur2 : AnimationType.Drink_Liqueur, false);
        Invoke(nameof(PeopleDrinkWineEnd), DrinkDelay);
    }

    public void PeopleDrinkWineEnd()
    {
        if (_curStrongWine)
        {
            HandleStrongWineLogic();
            return;
        }
        foreach (var drinker in Drinkers) drinker.PlayFace(FaceType.xin);
        peoples[1].InitMove(movePoints[3].Transform.Position, WalkSpeed, WalkAnimation, "", null);
        peoples[2].InitMove(movePoints[5].Transform.Position, WalkSpeed, WalkAnimation, "", null);
        _peopleDrinkCount -= 2;
        _cupEmpty = true;
        cupSpine!.color = Color.White;
    }

    private void HandleStrongWineLogic()
    {
        InvokeRepeating(nameof(PeoplePlaySleeping), 0f, SleepyPeriod);
        People1RandomMove();
        peoples[2].InitMove(movePoints[6].Transform.Position, StaggerSpeed, StaggerAnimation, "", () =>
        {
            People2RandomMove();
            BucketFall();
        });
    }

    public const string StaggerAnimation = "walk_sleeping";

    public void PeoplePlaySleeping()
    {
        foreach (var drinker in Drinkers) drinker.PlayFace(FaceType.fanzao);
    }

    private void People1RandomMove() => Stagger(peoples[1], People1RandomMove);

    private void People2RandomMove() => Stagger(peoples[2], People2RandomMove);

    /// <summary>
    /// A drunk's next step, up to 50 canvas units either way and kept between the two edge marks, then another,
    /// without end. The steps are canvas units (the stage's pixels), turned into the world's by the level's scale.
    /// </summary>
    private void Stagger(People drunk, Action next)
    {
        drunk.isEndless = true;
        float unit = MathF.Abs(Transform.LossyScale.X);
        var target = drunk.moveRoot!.Transform.Position + new Vector3(Rand.Shared.Range(-50, 50) * unit, 0f, 0f);
        if (target.X < leftScreen!.Position.X) target.X = leftScreen.Position.X + Rand.Shared.Range(0, 50) * unit;
        if (target.X > rightScreen!.Position.X) target.X = rightScreen.Position.X - Rand.Shared.Range(0, 50) * unit;
        drunk.InitMove(target, StaggerSpeed, StaggerAnimation, "", next);
    }

    private void BucketFall()
    {
        PlaySpine(bucketSpine, Bucket.Fall);
        Invoke(nameof(CanSlideHandle), CanSlideHandleDelay);
    }

    public void CanSlideHandle() => TouchSwitch.Set(handleTouch!.GameObject, true);

    public void PhoneOpened() => _phoneOpened = true;

    public void PhoneClosed() => phoneGo!.SetActive(false);

    public void AfterClickTimeArea()
    {
        _curAnim?.SetBool(Play, false);
        SwitchPage(true);
    }

    public void PhoneClock()
    {
        PlaySpine(phoneSpine, Phone.Ring, loop: true);
        Invoke(nameof(People0Anger), AngerDelay);
    }

    public void People0Anger()
    {
        _people0NoSleep = true;
        if (_lightFallen) return;
        Sleeper.Play(AnimationType.Anger, false);
        Invoke(nameof(People0NoSleep), NoSleepDelay);
    }

    public void People0NoSleep()
    {
        // Awake for good: his idle replays no longer play the sleep.
        Sleeper.IdleType = AnimationType.Idle;
        Sleeper.Play(AnimationType.Idle, true);
        Invoke(nameof(People0Move2CloseClock), MoveToClockDelay);
    }

    public void People0Move2CloseClock() => Sleeper.InitMove(movePoints[9].Transform.Position, WalkSpeed, WalkAnimation, "", People0CloseClock);

    private void People0CloseClock()
    {
        PlaySpine(phoneSpine, Phone.Still);
        _people0CloseClock = true;
        if (!_alarm)
        {
            Sleeper.InitMove(movePoints[10].Transform.Position, WalkSpeed, WalkAnimation, "", null);
            return;
        }
        LookAtWaitingPlace();
        Invoke(nameof(People0Move2Lift), MoveToLiftDelay);
    }

    public void People0Move2Lift() => Sleeper.InitMove(movePoints[0].Transform.Position, RunSpeed, RunAnimation, "", LiftDown);

    private void LiftDown()
    {
        PlaySpine(liftSpine, Lift.Down);
        Invoke(nameof(LiftDownEnd), LiftDownDelay);
    }

    public void LiftDownEnd()
    {
        Sleeper.ScaleX = true;
        Sleeper.InitMove(movePoints[8].Transform.Position, LiftSpeed, WalkAnimation, "", People0JumpEnd);
    }

    private void People0JumpEnd()
    {
        if (_lightFallen)
        {
            Startle(Sleeper);
            Invoke(nameof(People0Leave), LeaveDelay);
            return;
        }
        Sleeper.InitMove(movePoints[1].Transform.Position, RunSpeed, RunAnimation, "", () =>
        {
            _people0Wait4Death = true;
            InvokeRepeating(nameof(People0Anger2), 0f, AngerPeriod);
        });
    }

    public void People0Leave() => Sleeper.InitMove(movePoints[11].Transform.Position, LeaveSpeed, RunAnimation, "", Failed);

    public void People0Anger2()
    {
        Sleeper.PlayFace(FaceType.shengqi);
        Sleeper.Play(AnimationType.LookUp, false);
        Invoke(nameof(People0Idle), IdleDelay);
    }

    public void People0Idle() => Sleeper.Play(AnimationType.Idle, false);

    public void LightFire()
    {
        _lightFallen = true;
        if (!_people0NoSleep)
        {
            Startle(Sleeper);
            Invoke(nameof(People0Leave2), LeaveDelay);
        }
        if (!_curStrongWine)
        {
            PeopleFright();
            return;
        }
        fire1!.SetActive(true);
        fire2!.SetActive(true);
        Invoke(nameof(AllPeopleDeath), DeathDelay);
    }

    public void People0Leave2() => Sleeper.InitMove(movePoints[12].Transform.Position, LeaveSpeed, RunAnimation, "", Failed);

    private void PeopleFright()
    {
        foreach (var drinker in Drinkers) Startle(drinker);
        Invoke(nameof(PeopleLeave), LeaveDelay);
    }

    public void PeopleLeave()
    {
        foreach (var drinker in Drinkers) drinker.InitMove(movePoints[7].Transform.Position, LeaveSpeed, RunAnimation, "", Failed);
    }

    public void AllPeopleDeath()
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            if (i == 0 && !_people0Wait4Death) continue;
            peoples[i].isEndless = false;
            Kill(peoples[i]);
        }
    }
}
