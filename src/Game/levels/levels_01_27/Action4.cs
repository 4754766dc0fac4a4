using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 4: an amusement park. Switch the ferris wheel off, open the ticket booth's shutter so the tool
/// drops out, unscrew the wheel's screw with it and switch the wheel on again: it spins up, breaks loose,
/// lands and rolls right over the booth and everyone it touches (person 0 excepted). Opening the ticket
/// window sends the three grumbling customers into its path. A wheel that comes to rest with people
/// left alive sends them running off, and the level fails.
/// </summary>
public sealed class Action4 : PeopleLevel<Action4.Step>
{
    public enum Step
    {
        door = 0, skyWheelSwitch = 1, OpenTickBooth = 2, GetRaw = 3, UseRaw = 4, OpenTick = 5,
        Ball1 = 6, Ball2 = 7, Ball3 = 8, Ball4 = 9, Ball5 = 10,
        peopleClick1 = 11, peopleClick2 = 12, peopleClick3 = 13, peopleClick4 = 14, peopleClick5 = 15,
        peopleClick6 = 16, peopleClick7 = 17, peopleClick8 = 18, peopleClick9 = 19,
    }

    public const int RawItemId = 4001;
    /// <summary>The hint rows the level names: the switch, and the tool on the screw.</summary>
    public const int SwitchHint = 4001, ScrewHint = 4004;
    public const string SpriteOff = "Texture/mission_04/m4red", SpriteOn = "Texture/mission_04/m4grn", SpriteWindowOpen = "Texture/mission_04/m4opn";
    public const float ShowFaceDelay = 2f, UseRawEndDelay = 3f, MoveDelay = 0.5f, FaceDelayMax = 1f;
    public const float ScrewStepDegrees = 30f, ScrewStepSeconds = 1f, ScrewTurnRate = 2f;
    public const float TopSpeed = 10f, SpinUpRate = 3f, ShakeGrowth = 10f, ShakeInterval = 1f / 60f;
    public const float LevelShakeSeconds = 0.5f, LevelShakeFrame = 0.03f, LevelShakeDelta = 20f;
    public const float QueueSpeed = 6f;
    public static readonly Vector2 BreakOutForce = new(0f, 10000f), RollForce = new(3000f, 0f);
    /// <summary>The wheel's turning speeds are degrees per frame of the game's 100 frames a second, scaled by the frame time.</summary>
    public const float ReferenceFrame = 0.01f;
    /// <summary>Below this speed (world units per second) for this long, the landed wheel has come to rest.</summary>
    public const float RestSpeed = 0.05f, RestSeconds = 1f;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_04/";

    /// <summary>The wheel's picture: spokes, rims and gondolas.</summary>
    [PropSkeleton]
    public static class Wheel { public const string Path = Props + "wheel_SkeletonData", Idle = "idle"; }

    /// <summary>The ticket booth: its shutter rolls up, and the wheel crushes it.</summary>
    [PropSkeleton]
    public static class Booth { public const string Path = Props + "booth_SkeletonData", Idle = "idle", ShutterUp = "up", Crush = "crush"; }

    /// <summary>The hut's door, which swings open once.</summary>
    [PropSkeleton]
    public static class HutDoor { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "animation"; }

    /// <summary>The wrench, in the bar item's copy: it turns the screw.</summary>
    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }

    // peoples: 0 the seller, 1 to 3 the customers, 4 on his round, 5 to 7 under the wheel
    public GameObject? SkyWheel;
    public GameObject? RockAndDrop;
    public GameObject? UpLayer;
    public RectTransform? screw;
    public Image? sprSwich;
    public SkeletonGraphic? ticketBooth;
    public GameObject? tickeEvent;
    public GameObject? raw;
    public SkeletonGraphic? door;
    public GameObject[] ball = Array.Empty<GameObject>();
    public GameObject[] ballEffect = Array.Empty<GameObject>();
    public GameObject[] pos = Array.Empty<GameObject>();
    public float angrySpace = 2f;
    public float maxSpeed = 1f;
    public float maxShakeDelta = 30f;
    public float shakeDelta4;
    /// <summary>Where the survivors run to when the wheel has missed them.</summary>
    public GameObject? outPos;

    [NonSerializedState] public float rotateSpeed;
    [NonSerializedState] public bool isSwichOpen = true;
    [NonSerializedState] public bool isScrewing, isScrewRotate;
    [NonSerializedState] public float screwTimer, screwRepeatTimer;
    [NonSerializedState] public Vector3 beginRot, endRot;
    [NonSerializedState] public bool isUsedRaw;
    [NonSerializedState] public bool isScrewDisappear;
    [NonSerializedState] public GameObject? itemRaw;
    [NonSerializedState] public bool isShake4 = true;
    [NonSerializedState] public float frameTime4;
    [NonSerializedState] public bool isFloor;
    [NonSerializedState] public Vector3 lasterPos;
    private readonly Once shutterUp = new(), grumbling = new();
    /// <summary>The ticket window is open: the customers have stopped grumbling.</summary>
    [NonSerializedState] public bool isOpen;
    [NonSerializedState] public int index = 1;
    [NonSerializedState] public int index1, index2;
    [NonSerializedState] public bool isShakeCamera;
    [NonSerializedState] public float shakeTime4 = LevelShakeSeconds;
    [NonSerializedState] public float shakeFrameTime;
    /// <summary>How long the landed wheel has stood still; the survivors run once it has come to rest.</summary>
    [NonSerializedState] public float restTime;
    [NonSerializedState] public bool isMissed;

    private Rigidbody2D? WheelBody => RockAndDrop!.GetComponent<Rigidbody2D>();

    public override void Init()
    {
        base.Init();
        // The old gate: each handler of these steps reports after it ran; the tool reports itself on a hit.
        Gate.ReportNone = true;
        Gate.ReportAfter.UnionWith(new[] { Step.door, Step.skyWheelSwitch, Step.OpenTickBooth, Step.GetRaw, Step.OpenTick }.Select(Number));
        Standard.ItemOnlyDrop = true;
        peoples[4].callBack = CallBack;
    }

    /// <summary>Person 4's question mark after each of its walks.</summary>
    public void CallBack() => peoples[4].PlayFace(FaceType.wenhao);

    public override int HelpIndex()
    {
        if (isSwichOpen) return isScrewDisappear ? 0 : SwitchHint;
        return isUsedRaw ? SwitchHint : ScrewHint;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.door: DoorOpen(); break;
            case Step.skyWheelSwitch: SwitchSkyWheel(); break;
            case Step.OpenTickBooth: OpenTickBooth(); break;
            case Step.GetRaw: GetItem(item); break;
            case Step.UseRaw: UseRaw(item); break;
            case Step.OpenTick: OpenTick(item); break;
            case >= Step.Ball1 and <= Step.Ball5: ClickBall(Number(step) - Number(Step.Ball1)); break;
        }
    }

    /// <summary>The hut's door swings open, once: it takes no further touch.</summary>
    private void DoorOpen()
    {
        StopTakingTouches(door!.GameObject);
        if (door.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(door, HutDoor.Open);
    }

    private void SwitchSkyWheel()
    {
        if (isScrewing) return;
        isSwichOpen = !isSwichOpen;
        sprSwich!.sprite = Gutil.GetUISpriteByPath(isSwichOpen ? SpriteOn : SpriteOff);
        if (isSwichOpen && isScrewDisappear)
            for (int i = 1; i < peoples.Length; i++) peoples[i].PlayFace(FaceType.wenhao);
    }

    private void OpenTickBooth()
    {
        if (!shutterUp.First()) return;
        PlaySpine(ticketBooth, Booth.ShutterUp);
        raw!.SetActive(true);
        ReleaseBody(raw);
    }

    private void UseRaw(InputItem? copy)
    {
        if (isSwichOpen)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, screw!.GameObject)) return;
        isUsedRaw = true;
        itemRaw = copy!.GameObject;
        PlaySpine(SkeletonOf(itemRaw), Wrench.Turn);
        Invoke(nameof(UseRawEnd), UseRawEndDelay);
        screwTimer = 0f;
        screwRepeatTimer = 0f;
        beginRot = screw.Transform.LocalEulerAngles;
        endRot = beginRot + new Vector3(0, 0, ScrewStepDegrees);
        isScrewing = isScrewRotate = true;
    }

    private void OpenTick(InputItem? item)
    {
        isOpen = true;
        CancelInvoke(nameof(ShowFace));
        if (item?.GetComponent<Image>() is { } window) window.sprite = Gutil.GetUISpriteByPath(SpriteWindowOpen);
        Invoke(nameof(Move), MoveDelay);
    }

    /// <summary>A balloon pops, once.</summary>
    private void ClickBall(int i)
    {
        if (ball[i].GetComponent<InputItem>() is { } balloon) balloon.touchType = TouchType.None;
        StopTakingTouches(ball[i]);
        ball[i].SetActive(false);
        ballEffect[i].SetActive(true);
    }

    /// <summary>Persons 1 to the last die on touching the rolling wheel; person 0 is never hit.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        var person = PersonOf(obj);
        if (person != null && person != peoples[0]) Kill(person);
    }

    /// <summary>The booth's relay: the wheel has reached it.</summary>
    public void SkyWheelHit(Collider2D collider, GameObject obj)
    {
        if (obj == tickeEvent) PlaySpine(ticketBooth, Booth.Crush);
    }

    /// <summary>The floor's relay: the wheel has landed.</summary>
    public void OnFloor(Collision2D collision, GameObject obj) => OnFloor();

    public void OnFloor()
    {
        Singleton.Instance.m_GameMgr.m_CameraShake.shakeCamera();
        WheelBody?.AddForce(RollForce);
        isShakeCamera = true;
        isFloor = true;
    }

    public override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (grumbling.First()) InvokeRepeating(nameof(ShowFace), ShowFaceDelay, angrySpace);
        var wheel = RockAndDrop!.Transform;
        if (!isSwichOpen) rotateSpeed = Math.Max(0f, rotateSpeed - dt);
        else
        {
            if (!isScrewDisappear) rotateSpeed = Math.Min(maxSpeed, rotateSpeed + dt);
            else if (isShake4) ShakeTheRide(dt);
            if (isScrewDisappear && wheel.Position.Y < lasterPos.Y && wheel.Parent != UpLayer!.Transform) wheel.SetParent(UpLayer.Transform, true);
            lasterPos = wheel.Position;
        }
        if (!isFloor) wheel.Rotate(-rotateSpeed * dt / ReferenceFrame);
        TurnScrew(dt);
        ShakeLevel(dt);
        WatchTheLandedWheel(dt);
    }

    private void ShakeTheRide(float dt)
    {
        rotateSpeed = Math.Min(TopSpeed, rotateSpeed + SpinUpRate * dt);
        frameTime4 += dt;
        shakeDelta4 += ShakeGrowth * dt;
        if (shakeDelta4 >= maxShakeDelta)
        {
            isShake4 = false;
            shakeDelta4 = maxShakeDelta;
            if (ReleaseBody(RockAndDrop) is { } body) body.AddForce(BreakOutForce);
        }
        if (frameTime4 > ShakeInterval)
        {
            frameTime4 = 0f;
            var r = Rand.Shared;
            SkyWheel!.Transform.LocalPosition = new Vector3(shakeDelta4 * (2f * r.Value - 1f), shakeDelta4 * (2f * r.Value - 1f), 0f);
        }
    }

    /// <summary>The tool turns the screw 30 degrees in the first half of every second.</summary>
    private void TurnScrew(float dt)
    {
        if (!isScrewRotate) return;
        screwRepeatTimer += dt;
        if (screwRepeatTimer <= ScrewStepSeconds)
        {
            screwTimer += ScrewTurnRate * dt;
            if (screwTimer <= 1f)
            {
                screw!.Transform.LocalRotation = Mathf.QuaternionLerpZ(beginRot.Z, endRot.Z, screwTimer);
            }
        }
        else
        {
            screwTimer = screwRepeatTimer = 0f;
            beginRot = screw!.Transform.LocalEulerAngles;
            endRot = beginRot + new Vector3(0, 0, ScrewStepDegrees);
        }
    }

    private void ShakeLevel(float dt)
    {
        if (!isShakeCamera || shakeTime4 <= 0f) return;
        shakeTime4 -= dt;
        if (shakeTime4 <= 0f)
        {
            isShakeCamera = false;
            shakeTime4 = LevelShakeSeconds;
            shakeFrameTime = LevelShakeFrame;
            Transform.LocalPosition = Vector3.Zero;
            return;
        }
        shakeFrameTime += dt;
        if (shakeFrameTime > ShakeInterval)
        {
            shakeFrameTime = 0f;
            var r = Rand.Shared;
            Transform.LocalPosition = new Vector3((2f * r.Value - 1f) * LevelShakeDelta, (2f * r.Value - 1f) * LevelShakeDelta, 0f);
        }
    }

    /// <summary>
    /// A wheel that has landed and come to rest cannot kill anyone more: with people left alive the
    /// level could neither be won nor lost, so they run off and the first arrival fails it.
    /// </summary>
    private void WatchTheLandedWheel(float dt)
    {
        if (!isFloor || isMissed) return;
        restTime = WheelBody is { } body && body.Velocity.Length() < RestSpeed ? restTime + dt : 0f;
        if (restTime < RestSeconds) return;
        isMissed = true;
        foreach (var person in peoples)
            if (!person.isDeath) RunOffAndFail(person, outPos!);
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowFace()
    {
        if (isOpen) return;
        peoples[7].PlayFace(FaceType.xin);
        var r = Rand.Shared;
        index1 = r.Range(1, 4);
        index2 = r.Range(1, 4);
        if (index2 == index1) index2 = r.Range(1, 4);
        Invoke(nameof(Face1), r.Range(0f, FaceDelayMax));
        Invoke(nameof(Face2), r.Range(0f, FaceDelayMax));
    }

    public void Face1() => peoples[index1].PlayFace(FaceType.shengqi);

    public void Face2() => peoples[index2].PlayFace(FaceType.shengqi);

    public void Move()
    {
        var end = index switch { 1 => (Action)MoveEnd2, 2 => MoveEnd3, 3 => MoveEnd4, _ => null };
        if (end is not null) peoples[index].InitMove(pos[index].Transform.Position, QueueSpeed, RunAnimation, IdleAnimation, end);
        index += 1;
        if (index <= 3) Invoke(nameof(Move), MoveDelay);
    }

    public void MoveEnd1() => peoples[0].ScaleX = false;

    public void MoveEnd2() => peoples[1].ScaleX = false;

    public void MoveEnd3() => peoples[2].ScaleX = false;

    public void MoveEnd4() => peoples[3].ScaleX = false;

    public void UseRawEnd()
    {
        isScrewRotate = isScrewing = false;
        isScrewDisappear = true;
        if (itemRaw != null) Destroy(itemRaw);
        screw!.GameObject.SetActive(false);
    }
}
