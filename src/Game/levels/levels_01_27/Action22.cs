using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 22: a garage. The crane, sent left while the fan runs, loses its hook: the hook swings into the
/// raised car, the lift comes down on the mechanic under it (character 0), and the other mechanic
/// (character 1) runs for the door. The spanner from the tool box loosens the right car's wheel, and the
/// air bottle then blows the tyre off into character 1, 3.5 s later. The air bottle on a fast wheel only
/// bursts the tyre and sends character 1 running; reaching the door alive, he fails the level.
/// </summary>
public sealed class Action22 : PeopleLevel<Action22.Step>
{
    public enum Step { Trolley = 1, EleSwich = 2, WheelHeap = 3, Box = 4, GetSpner = 5, UseSpner = 6, AirBottle = 7 }

    public const int SpnerItemId = 22001;
    /// <summary>The hint rows the level names: the lever to the left, the fan's switch, the lever back to the right.</summary>
    public const int CraneLeftHint = 22001, FanHint = 22002, CraneRightHint = 22100;
    public const int Under = 0, ByTheWheel = 1;
    public const float CraneMoveDelay = 0.5f, CraneMoveSeconds = 1f, ShowSpnerDelay = 0.5f, SpnerSeconds = 2f;
    public const float TyreDelay = 3.5f, BurstEscapeDelay = 3.2f, People0DieDelay = 0.3f, HookPushX = -1000f;
    public const string KeepName = "Keep0", WheelClip = "aniWheel";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_22/";

    /// <summary>The ceiling crane: its trolley runs left and back right.</summary>
    [PropSkeleton]
    public static class Crane { public const string Path = Props + "crane_SkeletonData", Idle = "idle", Left = "anim_L", Right = "anim_R"; }

    /// <summary>The hook's picture, swinging as the trolley runs.</summary>
    [PropSkeleton]
    public static class Hook { public const string Path = Props + "hook_SkeletonData", Idle = "idle", Left = "anim_L", Right = "anim_R"; }

    /// <summary>The crane's lever: a left swipe sends it left, a right one back.</summary>
    [PropSkeleton]
    public static class Lever { public const string Path = Props + "lever_SkeletonData", Idle = "idle", Left = "yaogan_1", Right = "yaogan_2"; }

    /// <summary>The lift with the raised car, which comes down when the hook strikes it.</summary>
    [PropSkeleton]
    public static class Lift { public const string Path = Props + "lift_SkeletonData", Idle = "idle", Lower = "shengjiangji_xiajiang"; }

    /// <summary>The car at the right: its wheel loosened, its tyre blown off, or only burst.</summary>
    [PropSkeleton]
    public static class Car { public const string Path = Props + "car_SkeletonData", Idle = "idle", Loosened = "tuntai_2_1da", TyreOff = "tuntai_3fei", Burst = "luntai_1_zha"; }

    [PropSkeleton]
    public static class Wheel { public const string Path = Props + "wheel_SkeletonData", Idle = "idle", FlyOff = "tuntai_2_2fei", Burst = "luntai_1_zha"; }

    [PropSkeleton]
    public static class Fan { public const string Path = Props + "fan_SkeletonData", Idle = "idle", Spin = "open"; }

    /// <summary>The fan's switch: up on, down off.</summary>
    [PropSkeleton]
    public static class FanSwitch { public const string Path = Props + "switch_SkeletonData", Off = "idle", On = "open"; }

    /// <summary>The heap of tyres in front of the fan's switch.</summary>
    [PropSkeleton]
    public static class TyreHeap { public const string Path = Props + "heap_SkeletonData", Idle = "idle", Topple = "death"; }

    [PropSkeleton]
    public static class ToolBox { public const string Path = Props + "toolbox_SkeletonData", Idle = "idle", Open = "1to2"; }

    /// <summary>The spanner's bar copy, which turns the wheel's nuts.</summary>
    [PropSkeleton]
    public static class Spanner { public const string Path = Props + "spanner_SkeletonData", Idle = "idle", Turn = "animation"; }

    public SkeletonGraphic? fanSpine;
    public SkeletonGraphic? eleSwich;
    public SkeletonGraphic? wheelHeap;
    public SkeletonGraphic? trolleySpine;
    public SkeletonGraphic? craneUp, craneDown;
    public Rigidbody2D? craneCollider;
    public GameObject? lineRoot;
    public GameObject? cutLine;
    public BoneFollower? fllowDown;
    public SkeletonGraphic? wheel;
    public SkeletonGraphic? carRight;
    public SkeletonGraphic? carLeft;
    public RectTransform? wheelRect;
    public GameObject? wheelPos;
    public ClipPlayer? aniWheel;
    public SkeletonGraphic? Box;
    public Rigidbody2D? spner;
    // peoples: the cast of the toolkit (0 under the lift, 1 by the wheel).
    public GameObject? moveOutPos;

    [NonSerializedState] public bool isCranLeft;
    [NonSerializedState] public bool isCraneMoving;
    [NonSerializedState] public bool isCutLine;
    [NonSerializedState] public bool isWheelHeapBroken;
    [NonSerializedState] public bool isFanWork;
    [NonSerializedState] public bool isWheelBroken;
    [NonSerializedState] public GameObject? spnerObj;
    [NonSerializedState] public bool isSpnering;
    [NonSerializedState] public bool isAirBottle;
    private readonly Once hookHitsCar = new(), runsForTheDoor = new();

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Up, InputType.Down, InputType.Left, InputType.Right);
        ExcludeFromGate(Step.UseSpner, Step.AirBottle);
    }

    /// <summary>A row the level chooses: the fan first, then the crane to the left (back to the right first if it stands there); none once the hook is off.</summary>
    public override int HelpIndex()
    {
        if (!isFanWork) return FanHint;
        if (isCutLine) return base.HelpIndex();
        return isCranLeft ? CraneRightHint : CraneLeftHint;
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) == Step.EleSwich ? isFanWork : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Trolley: ClickTrolley(); break;
            case Step.EleSwich: ClickEleSwich(); break;
            case Step.WheelHeap: ClickWheelHeap(item); break;
            case Step.Box: ClickBox(item); break;
            case Step.GetSpner: GetItem(item); break;
            case Step.UseSpner: UseSpner(item); break;
            case Step.AirBottle: ClickAirBottle(); break;
        }
    }

    private void ClickTrolley()
    {
        if (isCraneMoving) return;
        if (!isCranLeft)
        {
            if (m_InputType != InputType.Left) return;
            PlaySpine(trolleySpine, Lever.Left);
        }
        else
        {
            if (m_InputType != InputType.Right) return;
            PlaySpine(trolleySpine, Lever.Right);
        }
        isCraneMoving = true;
        Invoke(nameof(CraneMove), CraneMoveDelay);
    }

    private void ClickEleSwich()
    {
        if (!isWheelHeapBroken) return;
        if (isFanWork && m_InputType == InputType.Down)
        {
            isFanWork = false;
            PlaySpine(eleSwich, FanSwitch.Off);
            PlaySpine(fanSpine, Fan.Idle);
        }
        else if (m_InputType == InputType.Up)
        {
            isFanWork = true;
            PlaySpine(eleSwich, FanSwitch.On);
            PlaySpine(fanSpine, Fan.Spin, loop: true);
        }
    }

    private void ClickWheelHeap(InputItem? heap)
    {
        if (isWheelHeapBroken) return;
        if (heap != null) TouchSwitch.Set(heap.GameObject, false);
        isWheelHeapBroken = true;
        PlaySpine(wheelHeap, TyreHeap.Topple);
    }

    private void ClickBox(InputItem? box)
    {
        if (box != null) box.touchType = TouchType.None;
        PlaySpine(Box, ToolBox.Open);
        Invoke(nameof(ShowSpner), ShowSpnerDelay);
    }

    /// <summary>The spanner loosens a fast wheel once; any other drop only puts the copy away. It stays in the bar either way.</summary>
    private void UseSpner(InputItem? item)
    {
        if (item == null) return;
        var copy = item.GameObject;
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform, wheelRect!) || isWheelBroken || isAirBottle)
        {
            Destroy(copy);
            ReturnItemToBar();
            return;
        }
        ReportStep(Step.UseSpner);
        spnerObj = copy;
        copy.Transform.SetParent(wheelPos!.Transform, true);
        copy.Transform.LocalPosition = Vector3.Zero;
        isSpnering = true;
        PlaySpine(SkeletonOf(copy), Spanner.Turn);
        aniWheel!.Play(WheelClip);
        isWheelBroken = true;
        Invoke(nameof(WheelBrokenEnd), SpnerSeconds);
        Destroy(copy, SpnerSeconds);
        ReturnItemToBar();
    }

    private void ClickAirBottle()
    {
        if (isSpnering || isAirBottle) return;
        isAirBottle = true;
        ReportStep(Step.AirBottle);
        if (isWheelBroken)
        {
            PlaySpine(carRight, Car.TyreOff);
            PlaySpine(wheel, Wheel.FlyOff);
            Invoke(nameof(People1Die), TyreDelay);
            return;
        }
        aniWheel!.Transform.LocalEulerAngles = Vector3.Zero;
        PlaySpine(carRight, Car.Burst);
        PlaySpine(wheel, Wheel.Burst);
        Invoke(nameof(PeopleMoveOut), BurstEscapeDelay);
    }

    /// <summary>The hook lets go: its picture follows its body, the line falls loose and the fan's wind pushes the hook.</summary>
    public void CutLine()
    {
        isCutLine = true;
        cutLine!.SetActive(false);
        craneDown!.Transform.SetParent(craneCollider!.Transform, true);
        fllowDown!.Enabled = false;
        foreach (var body in lineRoot!.GetComponentsInChildren<Rigidbody2D>())
            if (body.GameObject.Name != KeepName) body.IsKinematic = false;
        craneCollider.AddForce(new Vector2(HookPushX, 0f));
    }

    /// <summary>The hook's collision relay: it met the raised car, once.</summary>
    public void HitCar(Collision2D co, GameObject obj)
    {
        if (!hookHitsCar.First()) return;
        PlaySpine(carLeft, Lift.Lower);
        Invoke(nameof(People0Die), People0DieDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void CraneMove()
    {
        PlaySpine(craneDown, isCranLeft ? Hook.Right : Hook.Left);
        PlaySpine(craneUp, isCranLeft ? Crane.Right : Crane.Left);
        isCranLeft = !isCranLeft;
        Invoke(nameof(carLeftEnd), CraneMoveSeconds);
    }

    public void carLeftEnd()
    {
        isCraneMoving = false;
        if (isCranLeft && isFanWork) CutLine();
    }

    public void ShowSpner()
    {
        spner!.GameObject.SetActive(true);
        spner.IsKinematic = false;
    }

    public void WheelBrokenEnd()
    {
        isSpnering = false;
        aniWheel!.Stop();
        aniWheel.Transform.LocalEulerAngles = Vector3.Zero;
        PlaySpine(carRight, Car.Loosened);
    }

    public void People1Die()
    {
        Kill(peoples[ByTheWheel]);
        peoples[Under].PlayFace(FaceType.wenhao);
    }

    public void People0Die()
    {
        Kill(peoples[Under], AnimationType.Death_Car);
        PeopleMoveOut();
    }

    /// <summary>Character 1 runs for the door, once; arriving alive fails the level.</summary>
    public void PeopleMoveOut()
    {
        if (runsForTheDoor.First()) RunOffAndFail(peoples[ByTheWheel], moveOutPos!);
    }
}
