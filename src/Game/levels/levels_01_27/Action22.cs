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
public sealed class Action22 : LevelScript<Action22.Step>
{
    public enum Step { Trolley = 1, EleSwich = 2, WheelHeap = 3, Box = 4, GetSpner = 5, UseSpner = 6, AirBottle = 7 }

    public const int SpnerItemId = 22001;
    /// <summary>The hint rows the level names: the lever to the left, the fan's switch, the lever back to the right.</summary>
    public const int CraneLeftHint = 22001, FanHint = 22002, CraneRightHint = 22100;
    public const int Under = 0, ByTheWheel = 1;
    public const float CraneMoveDelay = 0.5f, CraneMoveSeconds = 1f, ShowSpnerDelay = 0.5f, SpnerSeconds = 2f;
    public const float TyreDelay = 3.5f, BurstEscapeDelay = 3.2f, People0DieDelay = 0.3f, HookPushX = -1000f;
    public const string KeepName = "Keep0", WheelClip = "aniWheel";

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
    public People[] peoples = Array.Empty<People>();
    public GameObject? moveOutPos;

    [NonSerializedState] public bool isCranLeft;
    [NonSerializedState] public bool isCraneMoving;
    [NonSerializedState] public bool isCutLine;
    [NonSerializedState] public bool isHitCar;
    [NonSerializedState] public bool isMoveOut;
    [NonSerializedState] public bool isWheelHeapBroken;
    [NonSerializedState] public bool isFanWork;
    [NonSerializedState] public bool isWheelBroken;
    [NonSerializedState] public GameObject? spnerObj;
    [NonSerializedState] public bool isSpnering;
    [NonSerializedState] public bool isAirBottle;

    public override void Init()
    {
        base.Init();
        isCranLeft = isCraneMoving = isCutLine = isHitCar = isMoveOut = isWheelHeapBroken = isFanWork = isWheelBroken = isSpnering = isAirBottle = false;
        spnerObj = null;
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

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.Trolley: ClickTrolley(); break;
            case Step.EleSwich: ClickEleSwich(); break;
            case Step.WheelHeap: ClickWheelHeap(); break;
            case Step.Box: ClickBox(); break;
            case Step.GetSpner: GetItem(); break;
            case Step.UseSpner: UseSpner(); break;
            case Step.AirBottle: ClickAirBottle(); break;
        }
    }

    private void ClickTrolley()
    {
        if (isCraneMoving) return;
        if (!isCranLeft)
        {
            if (m_InputType != InputType.Left) return;
            trolleySpine!.AnimationState?.SetAnimation(0, "yaogan_1", false);
        }
        else
        {
            if (m_InputType != InputType.Right) return;
            trolleySpine!.AnimationState?.SetAnimation(0, "yaogan_2", false);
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
            eleSwich!.AnimationState?.SetAnimation(0, "idle", false);
            fanSpine!.AnimationState?.SetAnimation(0, "idle", false);
        }
        else if (m_InputType == InputType.Up)
        {
            isFanWork = true;
            eleSwich!.AnimationState?.SetAnimation(0, "open", false);
            fanSpine!.AnimationState?.SetAnimation(0, "open", true);
        }
    }

    private void ClickWheelHeap()
    {
        if (isWheelHeapBroken) return;
        TouchSwitch.Set(m_InputItem!.GameObject, false);
        isWheelHeapBroken = true;
        wheelHeap!.AnimationState?.SetAnimation(0, "death", false);
    }

    private void ClickBox()
    {
        m_InputItem!.touchType = TouchType.None;
        Box!.AnimationState?.SetAnimation(0, "1to2", false);
        Invoke(nameof(ShowSpner), ShowSpnerDelay);
    }

    /// <summary>The spanner loosens a fast wheel once; any other drop only puts the copy away. It stays in the bar either way.</summary>
    private void UseSpner()
    {
        var copy = m_InputItem!.GameObject;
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
        copy.GetComponentInChildren<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, "animation", false);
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
            carRight!.AnimationState?.SetAnimation(0, "tuntai_3fei", false);
            wheel!.AnimationState?.SetAnimation(0, "tuntai_2_2fei", false);
            Invoke(nameof(People1Die), TyreDelay);
            return;
        }
        aniWheel!.Transform.LocalEulerAngles = Vector3.Zero;
        carRight!.AnimationState?.SetAnimation(0, "luntai_1_zha", false);
        wheel!.AnimationState?.SetAnimation(0, "luntai_1_zha", false);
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
        if (isHitCar) return;
        isHitCar = true;
        carLeft!.AnimationState?.SetAnimation(0, "shengjiangji_xiajiang", false);
        Invoke(nameof(People0Die), People0DieDelay);
    }

    public void MoveOutEnd() => Failed();

    // ---- delayed calls, in the order they fire ----

    public void CraneMove()
    {
        string move = isCranLeft ? "anim_R" : "anim_L";
        craneDown!.AnimationState?.SetAnimation(0, move, false);
        craneUp!.AnimationState?.SetAnimation(0, move, false);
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
        carRight!.AnimationState?.SetAnimation(0, "tuntai_2_1da", false);
    }

    public void People1Die()
    {
        var person = peoples[ByTheWheel];
        person.Stop();
        person.Play(AnimationType.Death, false);
        person.Death();
        peoples[Under].PlayFace(FaceType.wenhao);
    }

    public void People0Die()
    {
        peoples[Under].Play(AnimationType.Death_Car, false);
        peoples[Under].Death();
        PeopleMoveOut();
    }

    /// <summary>Character 1 runs for the door, once; arriving alive fails the level.</summary>
    public void PeopleMoveOut()
    {
        if (isMoveOut) return;
        isMoveOut = true;
        peoples[ByTheWheel].MoveOut(moveOutPos!, MoveOutEnd, "run2", "idle");
    }
}
