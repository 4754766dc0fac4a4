using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 76: an office block with its own airstrip. Open the safe's dial panel and turn the dial to the
/// three positions the wall clock marks: the safe opens, person 0 is delighted, the alarm goes off and he
/// flees over the roof, down the rope of the hook (fired from its launcher beforehand) and into his
/// airplane. A nail loosened with the wrench brings the airplane down on the runway: it kills him and,
/// if the TV's last channel sent them there, the two melon eaters. An airplane that takes off, or a crash
/// with the melon eaters not yet in place, fails the level.
/// </summary>
public sealed class Action76 : PeopleLevel<Action76.Step>
{
    public enum Step
    {
        ClickBackpack = 1, GetHook = 2, UseHook = 3, ClickHookSpawn = 4, ClickDrawer = 5, GetWrench = 6, UseWrench = 7, SlideCamera = 8,
        OpenMoneyDoor = 9, ScrollPwdDoor = 10, CloseMoneyDoor = 11, ClickPhone = 15, ScrollPwdDoor2 = 20, ScrollPwdDoor3 = 21,
    }

    public const int HookItemId = 76001, WrenchItemId = 76002;
    /// <summary>The hint rows the level names for the dial: the panel's door, then one row for each position of the code in turn.</summary>
    public const int HelpOpenPanel = 76009, HelpFirst = 76010;
    /// <summary>Degrees of the dial's z angle per position, and the three positions of the code (the wall clock's marks).</summary>
    public const int ClockStep = -30, Positions = 12;
    public static readonly int[] RightPositions = [3, 7, 10];
    public const float RotateSpeed = 20f, BackAtRest = -5f;
    public const float MoneyDoorOpenedDelay = 0.5f, MoneyDoorClosedDelay = 0.467f, HookSpawnEndDelay = 0.8f, DrawerOpenDelay = 0.5f;
    public const float UseWrenchEndDelay = 1.5f, AfterSlideCameraDelay = 0.133f, AfterSwitchTvDelay = 0.533f, UnlockPwdInHelpDelay = 0.5f;
    public const float AlarmDelay = 2f, People0LeaveDelay = 1f, People0Move2HookDelay = 0.533f, HandleAirplaneLogicDelay = 4.5f;
    public const float AirplaneFallDelay = 4f, TakeOffFailDelay = 4.5f, EatMelonPeopleRunDelay = 1f, WalkSpeed = 10f, RunSpeed = 12f, ShakeDelta = 5f;
    public const float InPlaneScale = 0.7f;
    public const int LastView = 3, MelonChannel = 4;
    public const string BackpackClip = "Action76_BackpackFall", CameraFormat = "{0}-{1}", CameraIdle = "idle", TvFormat = "action_{0}to{1}", TvIdle = "idle_{0}";
    public const string SlideAnimation = "slide", MoveChild = "Move";

    private const string Props = "Spine/mission_76/";

    [PropSkeleton]
    public static class Drawer { public const string Path = Props + "drawer_SkeletonData", Idle = "idle", Opening = "drawer1_opening", Open = "drawer1_idle_open"; }

    [PropSkeleton]
    public static class Nail { public const string Path = Props + "nail_SkeletonData", Idle = "idle", Loosen = "animation"; }

    /// <summary>The camera's three views and the swipes between them.</summary>
    [PropSkeleton]
    public static class SecurityCamera
    {
        public const string Path = Props + "camera_SkeletonData", Idle = "idle", Idle1 = "idle1", Idle2 = "idle2", Idle3 = "idle3", OneToTwo = "1-2", TwoToThree = "2-3";
    }

    /// <summary>The TV's channels and the changes between them (straight from 2 to 4 when the money is already gone).</summary>
    [PropSkeleton]
    public static class Tv
    {
        public const string Path = Props + "tv_SkeletonData", Idle = "idle", Idle1 = "idle_1", Idle2 = "idle_2", Idle3 = "idle_3", Idle4 = "idle_4";
        public const string OneToTwo = "action_1to2", TwoToThree = "action_2to3", ThreeToFour = "action_3to4", TwoToFour = "action_2to4";
    }

    [PropSkeleton]
    public static class HookLauncher { public const string Path = Props + "launcher_SkeletonData", Idle = "idle", Ready = "ready", Fire = "open", RopeOut = "idle2"; }

    /// <summary>The dial panel's door, and the safe's door.</summary>
    [PropSkeleton]
    public static class PanelDoor { public const string Path = Props + "panel_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class SafeDoor { public const string Path = Props + "safe_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Airplane { public const string Path = Props + "airplane_SkeletonData", Idle = "idle", EngineStart = "enginestart", Up = "up", Mayday = "mayday"; }

    /// <summary>The airplane's second layer, its propeller, played with the same animations.</summary>
    [PropSkeleton]
    public static class AirplaneLayer { public const string Path = Props + "propeller_SkeletonData", Idle = "idle", EngineStart = "enginestart", Up = "up", Mayday = "mayday"; }

    [PropSkeleton]
    public static class AlarmLight { public const string Path = Props + "alarm_SkeletonData", Idle = "idle", Ring = "animation"; }

    [PropSkeleton]
    public static class RoofDoor { public const string Path = Props + "roofdoor_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Phone { public const string Path = Props + "phone_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Boom { public const string Path = Props + "boom_SkeletonData", Idle = "idle", Blast = "rongqi_baozha"; }

    /// <summary>The wrench of the bar copy: it turns the nail.</summary>
    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }

    public GameObject[] movePoints = Array.Empty<GameObject>();
    public SkeletonGraphic?[] drawerSpines = Array.Empty<SkeletonGraphic?>();
    public SkeletonGraphic? nailSpine, cameraSpine, tvSpine, spawnHookSpine, pwdDoorSpine, moneyDoorSpine, airplaneSpine, airplaneRenderSpine;
    public SkeletonGraphic?[] alarmSpines = Array.Empty<SkeletonGraphic?>();
    public SkeletonGraphic? roofDoorSpine, phoneSpine, boomSpine;
    public Graphic? drawerTouch, wrenchTouch, moneyDoorTouch, cameraTouch, slideDoorTouch;
    public GameObject? wrenchRect, hookRect, wrenchParent;
    public ClipPlayer? backpackAnim;
    public GameObject? pwdGo;
    public GameObject[] pwdRightLightGos = Array.Empty<GameObject>();
    public GameObject? cursorRect, people0Parent, people0Parent1, people0Parent2, dropWrench;
    public float rotateSpeed = RotateSpeed;

    [NonSerializedState] public GameObject? _wrench;
    [NonSerializedState] public bool _airplaneReadyFly, _airplaneBroken, _peopleWait4Death, _hookReady, _people0CanLeave, _people0WaitLeave;
    [NonSerializedState] public bool _moneyDoorOpened, _pwdRight, _cursorMoveBack;
    [NonSerializedState] public int _curShow = 1, _showLight;
    [NonSerializedState] public List<int> _curRightList = new();
    private readonly Once moneyGone = new();
    private readonly ScrollRotate dial = new() { form = ScrollRotateForm.Turn, primed = true };

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private bool DialHinted => Hints is { isHelping: true } h && IsDialStep(h.helpStep);
    private static bool IsDialStep(int step) => step == Number(Step.ScrollPwdDoor) || step == Number(Step.ScrollPwdDoor2) || step == Number(Step.ScrollPwdDoor3);

    public override void Init()
    {
        base.Init();
        // The launcher reports itself once it fires: a touch before the hook is loaded must not spend its
        // hint, or person 0 would wait at the roof's edge for a rope no hint ever asks for.
        ExcludeFromGate(Step.UseHook, Step.ClickHookSpawn, Step.UseWrench, Step.SlideCamera, Step.ScrollPwdDoor, Step.ScrollPwdDoor2, Step.ScrollPwdDoor3);
        // The dial's later hints let every step through; another hint first shuts an open panel.
        Gate.PassWhile([Number(Step.ScrollPwdDoor2), Number(Step.ScrollPwdDoor3)], null);
        Gate.BeforeGate = ClosePanelUnderOtherHint;
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        dial.centre = cursorRect!.Transform;
        dial.turned = cursorRect.Transform;
        BindSwipe(InputType.Up, Step.SlideCamera);
    }

    /// <summary>While a hint for anything but the dial shows, a touch with the panel open only shuts it.</summary>
    private bool ClosePanelUnderOtherHint(int step)
    {
        if (Hints is not { isHelping: true } help || !_moneyDoorOpened || IsDialStep(help.helpStep)) return true;
        CloseMoneyDoor();
        return false;
    }

    /// <summary>
    /// The panel's row while it is shut, then the row of the code's next position not yet entered. The
    /// rows follow the code's order whatever was dialled by hand before, so a hint is always there to give.
    /// </summary>
    public override int HelpIndex()
    {
        if (_pwdRight) return 0;
        if (!_moneyDoorOpened) return HelpOpenPanel;
        int next = Array.FindIndex(RightPositions, p => !_curRightList.Contains(p));
        return next < 0 ? 0 : HelpFirst + next;
    }

    /// <summary>The code's next position not yet entered in this series, or -1.</summary>
    private int NextPosition() => RightPositions.FirstOrDefault(p => !_curRightList.Contains(p), -1);

    public override bool IsPreHelpFinish(int step) => step == Number(Step.OpenMoneyDoor) ? _moneyDoorOpened : base.IsPreHelpFinish(step);

    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) dial.BeginPress();
    }

    /// <summary>A release of the dial enters its position.</summary>
    public override void PressEnd(int id, object? param)
    {
        var item = TouchedItem;
        if (item == null) return;
        if (item.stepIndex == Number(Step.ScrollPwdDoor)) AfterScrollPwd();
        item.PressEnd();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickBackpack:
                StopTakingTouches(item!.GameObject);
                backpackAnim!.Play(BackpackClip);
                break;
            case Step.GetHook:
            case Step.GetWrench:
                GetItem(item);
                break;
            case Step.UseHook: UseHook(item); break;
            case Step.ClickHookSpawn: ClickHookSpawn(item); break;
            case Step.ClickDrawer: ClickDrawer(); break;
            case Step.UseWrench: UseWrench(item); break;
            case Step.SlideCamera: SlideCamera(); break;
            case Step.OpenMoneyDoor: OpenMoneyDoor(); break;
            case Step.ScrollPwdDoor:
            case Step.ScrollPwdDoor2:
            case Step.ScrollPwdDoor3:
                ScrollPwdDoor();
                break;
            case Step.CloseMoneyDoor: CloseMoneyDoor(); break;
            case Step.ClickPhone: PlaySpine(phoneSpine, Phone.Open); break;
        }
    }

    // ---- the hook ----

    private void UseHook(InputItem? copy)
    {
        if (!DropTest(copy, hookRect)) return;
        Destroy(copy!.GameObject);
        PlaySpine(spawnHookSpine, HookLauncher.Ready, loop: true);
        _hookReady = true;
    }

    private void ClickHookSpawn(InputItem? launcher)
    {
        if (!_hookReady) return;
        ReportStep(Step.ClickHookSpawn);
        PlaySpine(spawnHookSpine, HookLauncher.Fire);
        StopTakingTouches(launcher!.GameObject);
        Invoke(nameof(HookSpawnEnd), HookSpawnEndDelay);
    }

    // ---- the drawers and the wrench ----

    private void ClickDrawer()
    {
        drawerTouch!.raycastTarget = false;
        foreach (var drawer in drawerSpines) PlaySpine(drawer, Drawer.Opening);
        Invoke(nameof(PlayDrawerIdle), DrawerOpenDelay);
        Invoke(nameof(CanGetWrench), DrawerOpenDelay);
    }

    private void UseWrench(InputItem? copy)
    {
        if (_airplaneReadyFly)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, wrenchRect)) return;
        _wrench = copy!.GameObject;
        StopTakingTouches(_wrench);
        _wrench.Transform.SetParent(wrenchParent!.Transform, worldPositionStays: false);
        _wrench.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(SkeletonOf(_wrench), Wrench.Turn);
        PlaySpine(nailSpine, Nail.Loosen);
        Invoke(nameof(UseWrenchEnd), UseWrenchEndDelay);
    }

    // ---- the camera and the TV ----

    private void SlideCamera()
    {
        int v = _curShow;
        if (v >= LastView)
        {
            cameraTouch!.raycastTarget = false;
            return;
        }
        if (v == 2) ReportStep(Step.SlideCamera);
        cameraTouch!.raycastTarget = false;
        PlaySpine(cameraSpine, Format(CameraFormat, v, v + 1));
        Invoke(nameof(AfterSlideCamera), AfterSlideCameraDelay);
    }

    private static string Format(string format, params object[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

    private void PlayTv()
    {
        int v = _curShow;
        var change = Format(TvFormat, v - 1, v);
        if (v == LastView && moneyGone.Done)
        {
            _curShow = MelonChannel;
            change = Tv.TwoToFour;
        }
        RestartSpine(tvSpine, change);
        Invoke(nameof(AfterSwitchTv), AfterSwitchTvDelay);
    }

    /// <summary>A skeleton back in its setup pose, its tracks cleared, then playing the animation.</summary>
    private static void RestartSpine(SkeletonGraphic? spine, string animation, bool loop = false)
    {
        if (spine?.Skeleton is { } skeleton) skeleton.SetToSetupPose();
        spine?.AnimationState?.ClearTracks();
        if (spine?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(spine, animation, loop);
    }

    private void PeopleEatMelon()
    {
        for (int i = 1; i <= 2; i++)
        {
            peoples[i].PlayFace(FaceType.wenhao);
            peoples[i].InitMove(movePoints[i - 1].Transform.Position, WalkSpeed, WalkAnimation, "", PeopleWait4Death);
        }
    }

    public void PeopleWait4Death() => _peopleWait4Death = true;

    /// <summary>Person 0 passes the stairs on his flight: the money is gone, and the TV says so.</summary>
    public void TriggerPeople(Collider2D person, GameObject relay)
    {
        Destroy(relay);
        MoneyGone();
    }

    private void MoneyGone()
    {
        if (!moneyGone.First()) return;
        if (_curShow != LastView) return;
        _curShow = MelonChannel;
        PlayTv();
    }

    // ---- the dial panel ----

    private void OpenMoneyDoor()
    {
        CancelInvoke(nameof(MoneyDoorOpened));
        CancelInvoke(nameof(MoneyDoorClosed));
        pwdGo!.SetActive(true);
        RestartSpine(pwdDoorSpine, PanelDoor.Open);
        Invoke(nameof(MoneyDoorOpened), MoneyDoorOpenedDelay);
    }

    private void CloseMoneyDoor()
    {
        CancelInvoke(nameof(MoneyDoorOpened));
        CancelInvoke(nameof(MoneyDoorClosed));
        _moneyDoorOpened = false;
        RestartSpine(pwdDoorSpine, PanelDoor.Close);
        Invoke(nameof(MoneyDoorClosed), MoneyDoorClosedDelay);
    }

    private void ScrollPwdDoor()
    {
        if (!_moneyDoorOpened || _pwdRight) return;
        dial.Scroll();
        if (!DialHinted) return;
        // Under a hint the dial stops by itself on the code's next position, the one the hint's row names.
        if (CalcCursor() != NextPosition()) return;
        LetGoOfTouch();
        slideDoorTouch!.raycastTarget = false;
        AfterScrollPwd();
        Invoke(nameof(UnlockPwdInHelp), UnlockPwdInHelpDelay);
    }

    /// <summary>The position the dial points at: 30-degree steps clockwise from rest, 0 to 12.</summary>
    public int CalcCursor()
    {
        float z = cursorRect!.Transform.LocalEulerAngles.Z % 360f;
        if (z > 0) z -= 360f;
        return (int)MathF.Round(z / ClockStep, MidpointRounding.AwayFromZero);
    }

    private int AdjustCursor()
    {
        int at = CalcCursor();
        cursorRect!.Transform.LocalEulerAngles = new Vector3(0, 0, at * ClockStep);
        return at;
    }

    private void AfterScrollPwd()
    {
        int at = AdjustCursor();
        _showLight++;
        ShowLight();
        if (CheckPwdRight(at))
        {
            PwdRight();
            return;
        }
        if (_showLight < pwdRightLightGos.Length) return;
        _showLight = 0;
        foreach (var lamp in pwdRightLightGos) lamp.SetActive(false);
        _curRightList.Clear();
        slideDoorTouch!.raycastTarget = false;
        _cursorMoveBack = true;
    }

    private void ShowLight()
    {
        for (int i = 0; i < pwdRightLightGos.Length; i++) pwdRightLightGos[i].SetActive(i < _showLight);
    }

    private bool CheckPwdRight(int at)
    {
        if (RightPositions.Contains(at) && !_curRightList.Contains(at))
        {
            _curRightList.Add(at);
            if (_curRightList.Count == RightPositions.Length) ReportStep(Step.ScrollPwdDoor);
        }
        return _curRightList.Count > 2;
    }

    /// <summary>After a series without the code the dial spins back to rest before it can be taken again.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!_cursorMoveBack) return;
        var t = cursorRect!.Transform;
        float z = t.LocalEulerAngles.Z;
        if (z > 0) z -= 360f;
        z = z + (0f - z) * MathF.Min(1f, rotateSpeed * Time.DeltaTime);
        if (z >= BackAtRest)
        {
            z = 0f;
            slideDoorTouch!.raycastTarget = true;
            _cursorMoveBack = false;
        }
        t.LocalEulerAngles = new Vector3(0, 0, z);
    }

    private void PwdRight()
    {
        _pwdRight = true;
        CloseMoneyDoor();
        moneyDoorTouch!.raycastTarget = false;
        PlaySpine(moneyDoorSpine, SafeDoor.Open);
        peoples[0].PlayFace(FaceType.xin);
        Invoke(nameof(Alarm), AlarmDelay);
    }

    // ---- delayed calls and walks, in the order they come ----

    public void MoneyDoorOpened()
    {
        _moneyDoorOpened = true;
        ShowLight();
    }

    public void MoneyDoorClosed() => pwdGo!.SetActive(false);

    public void HookSpawnEnd()
    {
        PlaySpine(spawnHookSpine, HookLauncher.RopeOut, loop: true);
        _people0CanLeave = true;
        if (_people0WaitLeave) PeopleSlide();
    }

    public void PlayDrawerIdle()
    {
        foreach (var drawer in drawerSpines) PlaySpine(drawer, Drawer.Open, loop: true);
    }

    /// <summary>The wrench drops out of the open drawer.</summary>
    public void CanGetWrench()
    {
        wrenchTouch!.raycastTarget = true;
        wrenchTouch.Transform.SetParent(dropWrench!.Transform, worldPositionStays: true);
        ReleaseBody(wrenchTouch.GameObject);
    }

    public void UseWrenchEnd()
    {
        _airplaneBroken = true;
        if (_wrench != null) Destroy(_wrench);
    }

    public void AfterSlideCamera()
    {
        _curShow++;
        cameraTouch!.raycastTarget = true;
        PlaySpine(cameraSpine, CameraIdle + _curShow, loop: true);
        PlayTv();
    }

    public void AfterSwitchTv()
    {
        RestartSpine(tvSpine, Format(TvIdle, _curShow), loop: true);
        if (_curShow == MelonChannel) PeopleEatMelon();
    }

    /// <summary>The dial's hint goes on to the next position without a new charge.</summary>
    public void UnlockPwdInHelp()
    {
        slideDoorTouch!.raycastTarget = true;
        if (_pwdRight) return;
        ReportStep(Step.ScrollPwdDoor);
        Hints?.Help();
    }

    public void Alarm()
    {
        foreach (var light in alarmSpines) PlaySpine(light, AlarmLight.Ring, loop: true);
        Startle(peoples[0]);
        Invoke(nameof(People0Leave), People0LeaveDelay);
    }

    public void People0Leave() => peoples[0].InitMove(movePoints[2].Transform.Position, RunSpeed, RunAnimation, "", People0InRoof);

    public void People0InRoof()
    {
        // His run ends inside the stairs' trigger and this moves him off at once: a long frame and then a
        // quick one can take him there and away between two physics steps, so the trigger never sees him.
        MoneyGone();
        var person = peoples[0];
        person.Transform.SetParent(people0Parent1!.Transform, worldPositionStays: true);
        person.Transform.Position = movePoints[3].Transform.Position;
        person.moveRoot!.Transform.LocalPosition = Vector3.Zero;
        person.ScaleX = false;
        PlaySpine(roofDoorSpine, RoofDoor.Open);
        Invoke(nameof(People0Move2Hook), People0Move2HookDelay);
    }

    public void People0Move2Hook() => peoples[0].InitMove(movePoints[4].Transform.Position, RunSpeed, RunAnimation, "", People0BeforeHook);

    public void People0BeforeHook()
    {
        if (_people0CanLeave)
        {
            PeopleSlide();
            return;
        }
        peoples[0].Play(AnimationType.LookUp, false);
        peoples[0].PlayFace(FaceType.wenhao);
        _people0WaitLeave = true;
    }

    private void PeopleSlide()
    {
        peoples[0].Transform.SetParent(people0Parent2!.Transform, worldPositionStays: true);
        peoples[0].InitMove(movePoints[5].Transform.Position, WalkSpeed, SlideAnimation, "", People0AfterHook);
    }

    public void People0AfterHook() => peoples[0].InitMove(movePoints[6].Transform.Position, RunSpeed, RunAnimation, "", People2AirPlane);

    public void People2AirPlane()
    {
        _airplaneReadyFly = true;
        var person = peoples[0];
        person.Transform.SetParent(people0Parent!.Transform, worldPositionStays: false);
        person.Transform.LocalPosition = Vector3.Zero;
        person.moveRoot!.Transform.LocalPosition = Vector3.Zero;
        person.Transform.LocalScale = new Vector3(InPlaneScale, InPlaneScale, 1);
        person.ScaleX = true;
        PlayAirplane(Airplane.EngineStart);
        Invoke(nameof(HandleAirplaneLogic), HandleAirplaneLogicDelay);
    }

    private void PlayAirplane(string animation)
    {
        RestartSpine(airplaneSpine, animation);
        RestartSpine(airplaneRenderSpine, animation);
    }

    public void HandleAirplaneLogic()
    {
        if (_airplaneBroken)
        {
            PlayAirplane(Airplane.Mayday);
            Invoke(nameof(AirplaneFall), AirplaneFallDelay);
            return;
        }
        PlayAirplane(Airplane.Up);
        Invoke(nameof(Failed), TakeOffFailDelay);
    }

    public void AirplaneFall()
    {
        PlaySpine(boomSpine, Boom.Blast);
        Shake(ShakeDelta);
        Kill(peoples[0]);
        var eaters = peoples.Skip(1).ToArray();
        if (_peopleWait4Death)
        {
            foreach (var person in eaters) Kill(person);
            return;
        }
        foreach (var person in eaters)
        {
            person.Stop();
            Startle(person);
        }
        Invoke(nameof(EatMelonPeopleRun), EatMelonPeopleRunDelay);
    }

    public void EatMelonPeopleRun()
    {
        foreach (var person in peoples.Skip(1)) person.InitMove(movePoints[7].Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }
}
