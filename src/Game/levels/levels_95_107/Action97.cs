using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 97: an oil field. The press button held between one and two seconds sends the drill into the small tank,
/// and the sucking starts two and a half seconds later. The wrench out of the car's oil box frees the hand wheel on
/// the big tank; set on the valve seat, it opens the big tank's oil into the car, which drives away and shows the
/// cloth over the pipe. The pipe fitted between the tanks fills the small one, the rig jacks up and every character
/// dies. A press too short or too long only rewinds the machine; the level has no failure.
/// </summary>
public sealed class Action97 : PeopleLevel<Action97.Step>
{
    public enum Step { PressBtn = 1, ClickOilBox = 2, GetWrench = 3, UseWrench = 4, GetValve = 5, UseValve = 6, ClickValve = 7, SlideCloth = 8, GetPipe = 9, UsePipe = 10 }

    public const int WrenchItemId = 97001, ValveItemId = 97002, PipeItemId = 97003;
    /// <summary>The press window, in seconds held.</summary>
    public const float RightStartTime = 1.0f, RightEndTime = 2.0f;
    public const float DrillSeconds = 2.733f, DropWrenchDelay = 0.2f, ChangeWrenchParentDelay = 0.1f, UseWrenchEndDelay = 2f, PlayDrillAnimEndDelay = 0.533f;
    public const float HideDrillDelay = 0.367f, StartSuckOilDelay = 2.5f, AfterClickValveDelay = 1f, CarMoveDelay = 2f, CanSlideClothDelay = 3f, CanGetPipeDelay = 0.733f;
    public const float HalfFullSmallOilDelay = 3f, FullSmallOilDelay = 3f, AllPeopleDeathDelay = 1f, RewoundAt = 0.01f;
    public static readonly Vector3 WrenchAt = new(20, -36, 0), ValveAt = new(-2, 8.5f, 0), PipeAt = new(-26, -78, 0);
    public const float PipeTurn = -15f, WrenchLift = 500f;
    /// <summary>The drill's animator parameter.</summary>
    public const string Play = "Play";

    private const string Props = "Spine/mission_97/";

    /// <summary>The rig: the drill's run down into the small tank (held, or played back), and the jack-up.</summary>
    [PropSkeleton]
    public static class Machine { public const string Path = Props + "machine_SkeletonData", Idle = "idle", Drill = "2_kaizuan_3_jz", JackUp = "3_dingqi"; }

    [PropSkeleton]
    public static class Drill { public const string Path = Props + "drill_SkeletonData", Idle = "idle", Turn = "action1"; }

    [PropSkeleton]
    public static class PressButton { public const string Path = Props + "button_SkeletonData", Idle = "guan_huang", Pressed = "kai_huang"; }

    /// <summary>A tank's oil level: three heights and the moves between them.</summary>
    [PropSkeleton]
    public static class SmallOil { public const string Path = Props + "smalloil_SkeletonData", Idle = "idle", TwoToOne = "action2to1", OneToTwo = "action1to2", TwoToThree = "action2to3"; }

    [PropSkeleton]
    public static class BigOil { public const string Path = Props + "bigoil_SkeletonData", Idle = "idle", ThreeToTwo = "action3to2"; }

    [PropSkeleton]
    public static class Car { public const string Path = Props + "car_SkeletonData", Idle = "idle", Open = "open", Move = "move"; }

    [PropSkeleton]
    public static class Cloth { public const string Path = Props + "cloth_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Light { public const string Path = Props + "light_SkeletonData", Idle = "idle", Green = "green"; }

    /// <summary>The wrench's copy turning at the bolt.</summary>
    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }

    /// <summary>The hand wheel's copy on the seat: "open" turns it.</summary>
    [PropSkeleton]
    public static class Valve { public const string Path = Props + "valve_SkeletonData", Idle = "idle", Open = "open"; }

    // peoples: all die at the end.
    public Transform[] movePoints = Array.Empty<Transform>();
    public SkeletonGraphic? machineSpine, drillSpine, btnSpine, smallOilSpine, bigOilSpine, carSpine, clothSpine, lightSpine;
    public Graphic? btnTouch, clothTouch, pipeTouch;
    public GameObject? wrenchRect, wheelRect, pipeRect;
    public Transform? showBeginTrans, showEndTrans, showTrans;
    public float showMaxTime = 4f;
    public GameObject? drill;
    public Rigidbody2D? wrench, wheel;
    /// <summary>The oil: its particles, their pool and the nozzle over the car.</summary>
    public LiquidEmitter? oilParent;
    public float spawnSpeed = 0.1f;
    public GameObject? oilEffectGo;
    public Transform? valveParent, wrenchParent;
    public float wrenchForce = 500f;
    public GameObject? installPipeEffect;

    [NonSerializedState] public bool _startSuckOil, _startBackPlay, _loopCheckCanPressBtn;
    [NonSerializedState] public InputItem? _wrench, _valve;

    private static HelpMgr? Help => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        // The valve refuses a click before the sucking has started: it reports itself when it opens.
        ExcludeFromGate(Step.PressBtn, Step.UseWrench, Step.UseValve, Step.UsePipe, Step.ClickValve);
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Up, InputType.Right);
        // The oil's drops wait hidden at the nozzle until the valve opens.
        oilParent!.Prefill();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TickBackMachineSpine();
    }

    // ---- the press button: its own start and release, outside the hints' gate ----

    private static bool IsButton(InputItem? item) => item is { touchType: TouchType.LongPress } && item.stepIndex == Number(Step.PressBtn);

    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (IsButton(TouchedItem)) BeginPressBtn();
    }

    public override void PressEnd(int id, object? param)
    {
        if (TouchedItem is { } item && IsButton(item)) HandlePressBtn(item.pressTimer);
        base.PressEnd(id, param);
    }

    private void BeginPressBtn()
    {
        Gutil.PlaySpine(btnSpine!, PressButton.Pressed, false);
        // Set on the track as it stands, from the animation's start: the rig runs forward while the finger stays down.
        PlaySpine(machineSpine, Machine.Drill);
    }

    private void HandlePressBtn(float held)
    {
        PressBtnEnd();
        bool hinted = Help is { isHelping: true } help && help.helpStep == Number(Step.PressBtn);
        if (held >= RightStartTime && (held <= RightEndTime || hinted))
        {
            DrillInSmallOil();
            return;
        }
        PlayDrillAnim();
        Invoke(nameof(PlayDrillAnimEnd), PlayDrillAnimEndDelay);
        MachineBackPlay(held);
        if (held < RightStartTime)
        {
            drill!.Transform.Position = showTrans!.Position;
            return;
        }
        // Held too long: the longer, the deeper the drill shows, down to its end from the show's longest press on.
        var begin = showBeginTrans!.Position;
        float k = Mathf.Clamp01((held - RightEndTime) / (showMaxTime - RightEndTime));
        drill!.Transform.Position = begin with { Y = begin.Y - k * (begin.Y - showEndTrans!.Position.Y) };
    }

    private void PressBtnEnd()
    {
        Gutil.PlaySpine(btnSpine!, PressButton.Idle, false);
        if (btnTouch != null) btnTouch.raycastTarget = false;
    }

    private void PlayDrillAnim()
    {
        drill!.SetActive(true);
        drill.GetComponent<Animator>()?.SetBool(Play, true);
    }

    /// <summary>The machine plays back from where the press left it, as long as it ran forward.</summary>
    private void MachineBackPlay(float held)
    {
        PlaySpine(machineSpine, Machine.Drill);
        HoldPose(machineSpine, Mathf.Clamp(held, 0f, DrillSeconds));
        _startBackPlay = true;
    }

    private void TickBackMachineSpine()
    {
        if (_loopCheckCanPressBtn && drill != null && !drill.ActiveSelf)
        {
            if (btnTouch != null) btnTouch.raycastTarget = true;
            _loopCheckCanPressBtn = false;
        }
        if (!_startBackPlay || machineSpine?.AnimationState?.GetCurrent(0) is not { } entry) return;
        entry.AnimationEnd -= Time.DeltaTime;
        if (entry.AnimationEnd > RewoundAt) return;
        entry.AnimationEnd = 0f;
        _startBackPlay = false;
        _loopCheckCanPressBtn = true;
    }

    private void DrillInSmallOil()
    {
        if (machineSpine?.AnimationState is { } state) state.TimeScale = 0f;
        ReportStep(Step.PressBtn);
        drill!.SetActive(false);
        ShowDrill();
    }

    private void ShowDrill()
    {
        drillSpine!.GameObject.SetActive(true);
        Gutil.PlaySpine(drillSpine, Drill.Turn, false);
        Invoke(nameof(StartSuckOil), StartSuckOilDelay);
    }

    // ---- the steps ----

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickOilBox: ClickOilBox(item); break;
            case Step.GetWrench: case Step.GetValve: case Step.GetPipe: GetItem(item); break;
            case Step.UseWrench: UseWrench(item); break;
            case Step.UseValve: UseValve(item); break;
            case Step.ClickValve: ClickValve(item); break;
            case Step.SlideCloth: SlideCloth(item); break;
            case Step.UsePipe: UsePipe(item); break;
        }
    }

    private void ClickOilBox(InputItem? item)
    {
        StopTakingTouches(item!.GameObject);
        Gutil.PlaySpine(carSpine!, Car.Open, false);
        Invoke(nameof(DropWrench), DropWrenchDelay);
    }

    private void UseWrench(InputItem? copy)
    {
        if (!DropTest(copy, wrenchRect)) return;
        Place(copy!, wrenchRect!, WrenchAt);
        copy!.touchType = TouchType.None;
        StopTakingTouches(copy.GameObject);
        Gutil.PlaySpine(SkeletonOf(copy.GameObject)!, Wrench.Turn, false);
        _wrench = copy;
        Invoke(nameof(UseWrenchEnd), UseWrenchEndDelay);
    }

    private void UseValve(InputItem? copy)
    {
        if (!DropTest(copy, wheelRect)) return;
        Place(copy!, wheelRect!, ValveAt);
        copy!.touchType = TouchType.Click;
        copy.stepIndex = Number(Step.ClickValve);
    }

    private void ClickValve(InputItem? item)
    {
        if (!_startSuckOil) return;
        ReportStep(Step.ClickValve);
        item!.touchType = TouchType.None;
        StopTakingTouches(item.GameObject);
        _valve = item;
        Gutil.PlaySpine(SkeletonOf(item.GameObject)!, Valve.Open, false);
        Invoke(nameof(AfterClickValve), AfterClickValveDelay);
    }

    private void SlideCloth(InputItem? item)
    {
        StopTakingTouches(item!.GameObject);
        Gutil.PlaySpine(clothSpine!, Cloth.Open, false);
        Invoke(nameof(CanGetPipe), CanGetPipeDelay);
    }

    private void UsePipe(InputItem? copy)
    {
        if (!DropTest(copy, pipeRect)) return;
        copy!.touchType = TouchType.None;
        StopTakingTouches(copy.GameObject);
        Place(copy, pipeRect!, PipeAt);
        copy.Transform.LocalEulerAngles = new Vector3(0, 0, PipeTurn);
        installPipeEffect!.SetActive(true);
        if (bigOilSpine?.AnimationState is { } big) big.TimeScale = 1f;
        PlaySpine(bigOilSpine, BigOil.ThreeToTwo);
        if (smallOilSpine?.AnimationState is { } small) small.TimeScale = 2f;
        PlaySpine(smallOilSpine, SmallOil.OneToTwo);
        Invoke(nameof(HalfFullSmallOil), HalfFullSmallOilDelay);
    }

    /// <summary>A dropped copy stays where it was used, at its fixed place in the target.</summary>
    private static void Place(InputItem copy, GameObject target, Vector3 at)
    {
        copy.Transform.SetParent(target.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = at;
    }

    // ---- contacts, bound in the template ----

    /// <summary>Oil that reaches the car's tank goes back to the pool.</summary>
    public void TriggerOil(Collider2D collider, GameObject obj)
    {
        var drop = collider.GameObject.GetComponent<DynamicParticle>() ?? collider.GameObject.GetComponentInParent<DynamicParticle>();
        oilParent!.Catch(drop?.GameObject ?? collider.GameObject);
    }

    // ---- delayed calls, in the order they fire ----

    public void DropWrench()
    {
        wrench!.IsKinematic = false;
        foreach (var graphic in wrench.GameObject.GetComponents<Graphic>()) graphic.raycastTarget = true;
        wrench.AddForce(new Vector2(-wrenchForce, WrenchLift));
        Invoke(nameof(ChangeWrenchParent), ChangeWrenchParentDelay);
    }

    public void ChangeWrenchParent() => wrench!.Transform.SetParent(wrenchParent!, worldPositionStays: true);

    public void PlayDrillAnimEnd()
    {
        drill!.GetComponent<Animator>()?.SetBool(Play, false);
        Invoke(nameof(HideDrill), HideDrillDelay);
    }

    public void HideDrill() => drill!.SetActive(false);

    public void UseWrenchEnd()
    {
        if (_wrench != null) Destroy(_wrench!.GameObject);
        wheel!.Transform.SetParent(valveParent!, worldPositionStays: true);
        wheel.IsKinematic = false;
        foreach (var graphic in wheel.GameObject.GetComponents<Graphic>()) graphic.raycastTarget = true;
    }

    public void StartSuckOil()
    {
        _startSuckOil = true;
        Gutil.PlaySpine(lightSpine!, Light.Green, true);
        Gutil.PlaySpine(smallOilSpine!, SmallOil.TwoToOne, false);
    }

    public void AfterClickValve()
    {
        SpawnOil();
        Invoke(nameof(CarMove), CarMoveDelay);
    }

    public void SpawnOil()
    {
        oilParent!.Emit();
        Invoke(nameof(SpawnOil), spawnSpeed);
    }

    public void CarMove()
    {
        if (_valve != null) Gutil.PlaySpine(SkeletonOf(_valve!.GameObject)!, Valve.Open, false);
        CancelInvoke(nameof(SpawnOil));
        Gutil.PlaySpine(carSpine!, Car.Move, false);
        Invoke(nameof(CanSlideCloth), CanSlideClothDelay);
    }

    public void CanSlideCloth()
    {
        if (clothTouch != null) clothTouch.raycastTarget = true;
    }

    public void CanGetPipe()
    {
        if (pipeTouch != null) pipeTouch.raycastTarget = true;
    }

    public void HalfFullSmallOil()
    {
        PlaySpine(smallOilSpine, SmallOil.TwoToThree);
        Invoke(nameof(FullSmallOil), FullSmallOilDelay);
    }

    public void FullSmallOil()
    {
        Gutil.PlaySpine(machineSpine!, Machine.JackUp, false);
        oilEffectGo!.SetActive(true);
        Invoke(nameof(AllPeopleDeath), AllPeopleDeathDelay);
    }

    public void AllPeopleDeath()
    {
        foreach (var person in peoples) Kill(person);
    }
}
