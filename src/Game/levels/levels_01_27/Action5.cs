using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 5: a bath house. Swap the boy and girl signs and the two waiting characters run into their
/// cubicles; tip the bucket onto the soap, break the soap for the valve wheel inside and set it on the
/// pipe: six jets open one after the other and blast everyone in them up to their deaths. A waiting
/// character who has not set out when its jet opens runs off, and its arrival fails the level.
/// </summary>
public sealed class Action5 : PeopleLevel<Action5.Step>
{
    public enum Step
    {
        doorRed1 = 0, doorBlueL = 1, doorBlueR = 2, BarClick = 3, Bucket = 4, girlDrag = 5, boyDrag = 6,
        doorRed2 = 7, doorRed3 = 8, GetSwichWheel = 9, UseSwichWheel = 10, MirrorBrokenF = 11, MirrorBrokenM = 12,
        People4Click = 13, People5Click = 14,
    }

    public const int WheelItemId = 5001;
    public const float MetterDelay = 5f, MetterInterval = 5f, ScareDelay = 2f, ScareInterval = 2.5f, PeopleIdleDelay = 0.5f;
    public const float DoorCloseDelay = 0.5f, BarBlackDelay = 3f, SwichOnDelay = 1.8f, DieDelay = 0.5f, RunOutDelay = 1f;
    public const float BucketTurnRate = 2f, BucketAngle = 79f, WalkSpeed = 7f, RunSpeed = 10f, DeathGravity = 10f;
    public static readonly Vector3 BoySignPlace = new(361, 137, 0), GirlSignPlace = new(338, -321, 0);
    public static readonly Vector2 HighBlast = new(0f, 6000f), LowBlast = new(0f, 5000f);
    /// <summary>The jets by method, in the order their delays after the wheel turns: OpenWater3 first.</summary>
    public const float OpenWater1Delay = 2.65f, OpenWater2Delay = 2.4f, OpenWater3Delay = 2.1f, OpenWater4Delay = 3.45f, OpenWater5Delay = 3.15f, OpenWater6Delay = 2.8f;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_05/";
    /// <summary>Every cubicle's half door swings open and shut.</summary>
    private const string DoorIdle = "idle", DoorOpens = "open", DoorCloses = "close";

    [PropSkeleton]
    public static class RedDoor { public const string Path = Props + "door_red_SkeletonData", Idle = DoorIdle, Open = DoorOpens, Close = DoorCloses; }

    [PropSkeleton]
    public static class BlueDoor { public const string Path = Props + "door_blue_SkeletonData", Idle = DoorIdle, Open = DoorOpens, Close = DoorCloses; }

    /// <summary>The soap, which the bucket's water soaks soft.</summary>
    [PropSkeleton]
    public static class Soap { public const string Path = Props + "soap_SkeletonData", Idle = "idle", Soak = "motion"; }

    [PropSkeleton]
    public static class FishBones { public const string Path = Props + "fishbones_SkeletonData", Idle = "idle"; }

    /// <summary>The valve wheel, in the bar item's copy: set on its seat, it turns the water on.</summary>
    [PropSkeleton]
    public static class ValveWheel { public const string Path = Props + "wheel_SkeletonData", Idle = "idle", Turn = "animation"; }

    /// <summary>The water meter, whose needle swings every few seconds.</summary>
    [PropSkeleton]
    public static class Meter { public const string Path = Props + "meter_SkeletonData", Idle = "idle", Swing = "animation"; }

    /// <summary>The water main, which rattles as the water comes on.</summary>
    [PropSkeleton]
    public static class Pipes { public const string Path = Props + "pipes_SkeletonData", Idle = "idle", Rattle = "motion"; }

    // peoples: 0 to 2 in their cubicles, 3 waiting upstairs and 4 downstairs
    public SkeletonGraphic? doorRed1, doorBlueL, doorBlueR;
    public SkeletonGraphic? doorRed2, doorRed3;
    public RectTransform? boyEvent, girlEvent;
    public GameObject? peoplePos1, peoplePos2;
    public GameObject? peopleNearPoint1, peopleNearPoint2;
    public GameObject? peopleOutPoint1, peopleOutPoint2;
    public GameObject? facePos4, facePos5;
    public GameObject? bucketRoot;
    public SkeletonGraphic? barSpine;
    public GameObject? swichWheelEvent;
    public GameObject? Skeleton, barDrop;
    public RectTransform? swichWheelPos;
    public SkeletonGraphic? build;
    public GameObject[] waterShoot = Array.Empty<GameObject>();
    public GameObject? DropRoot;
    public GameObject? mirrorBrokenF, mirrorBrokenM;
    public SkeletonGraphic? metter;
    // waterCamera, waterRect: the liquid layer of the toolkit.

    [NonSerializedState] public bool isRed1Open, isBlueLOpen, isBlueROpen, isRed2Open, isRed3Open;
    [NonSerializedState] public bool isPeople4Reach, isPeople5Reach;
    [NonSerializedState] public bool isBucketFail;
    [NonSerializedState] public float bucketTimer;
    private readonly Once soapSoaked = new(), scaring = new();
    [NonSerializedState] public bool isBarBlack;
    [NonSerializedState] public bool isSwichOn;
    [NonSerializedState] public bool isOpenWater2, isOpenWater3;

    public override void Init()
    {
        base.Init();
        // The old gate: these report after their handler whatever it did; the others report themselves.
        Gate.ReportNone = true;
        Gate.ReportAfter.UnionWith(new[] { Step.doorRed1, Step.doorBlueL, Step.doorBlueR, Step.Bucket, Step.doorRed2, Step.doorRed3, Step.GetSwichWheel }.Select(Number));
        InvokeRepeating(nameof(Metter), MetterDelay, MetterInterval);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.doorRed1: OpenDoor(doorRed1!, ref isRed1Open, 0, nameof(DoorRed1Close), true); break;
            case Step.doorBlueL: OpenDoor(doorBlueL!, ref isBlueLOpen, 1, nameof(DoorBlueLClose), true); break;
            case Step.doorBlueR: OpenDoor(doorBlueR!, ref isBlueROpen, 2, nameof(DoorBlueRClose), true); break;
            case Step.BarClick: BarClick(); break;
            case Step.Bucket: Bucket(); break;
            case Step.girlDrag: SwapSigns(girlEvent!, boyEvent!); break;
            case Step.boyDrag: SwapSigns(boyEvent!, girlEvent!); break;
            case Step.doorRed2: OpenDoor(doorRed2!, ref isRed2Open, 3, nameof(DoorRed2Close), isPeople4Reach); break;
            case Step.doorRed3: OpenDoor(doorRed3!, ref isRed3Open, 4, nameof(DoorRed3Close), isPeople5Reach); break;
            case Step.GetSwichWheel: GetItem(item); break;
            case Step.UseSwichWheel: UseSwichWheel(item); break;
            case Step.MirrorBrokenF: mirrorBrokenF!.SetActive(true); break;
            case Step.MirrorBrokenM: mirrorBrokenM!.SetActive(true); break;
        }
    }

    private void OpenDoor(SkeletonGraphic door, ref bool isOpen, int person, string close, bool inPlace)
    {
        if (isOpen || !inPlace) return;
        PlaySpine(door, DoorOpens);
        isOpen = true;
        Startle(peoples[person]);
        Invoke(close, DoorCloseDelay);
    }

    private void CloseDoor(SkeletonGraphic door, ref bool isOpen, int person)
    {
        isOpen = false;
        PlaySpine(door, DoorCloses);
        peoples[person].Play(AnimationType.Idle, false);
    }

    private void BarClick()
    {
        if (!isBarBlack) return;
        ReportStep(Step.BarClick);
        barSpine!.GameObject.SetActive(false);
        swichWheelEvent!.SetActive(true);
        Skeleton!.SetActive(true);
        barDrop!.SetActive(true);
    }

    /// <summary>The bucket tips, once: it takes no further touch.</summary>
    private void Bucket()
    {
        StopTakingTouches(bucketRoot!);
        isBucketFail = true;
    }

    /// <summary>A sign dropped on the other swaps them: the boy sign goes up, the girl sign down, and both stay.</summary>
    private void SwapSigns(RectTransform dropped, RectTransform onto)
    {
        if (!Gutil.IsRectTransformOverlap(dropped, onto)) return;
        ReportStep(Step.girlDrag);
        boyEvent!.Transform.LocalPosition = BoySignPlace;
        girlEvent!.Transform.LocalPosition = GirlSignPlace;
        foreach (var sign in new[] { boyEvent, girlEvent })
        {
            var item = sign.GetComponent<InputItem>()!;
            item.touchType = TouchType.None;
            item.beginPos = sign.Transform.Position;
        }
        PeopleMove();
    }

    public void PeopleMove()
    {
        CancelInvoke(nameof(PeopleScare));
        CancelInvoke(nameof(PeopleIdle));
        // Sent into their cubicles, the startled are no longer about to run off: blasted there, nobody leaves to fail the level.
        CancelInvoke(nameof(People4RunOut));
        CancelInvoke(nameof(People5RunOut));
        peoples[3].InitMove(peoplePos1!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, People4MoveEnd);
        peoples[4].InitMove(peoplePos2!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, People5MoveEnd);
    }

    public void People4MoveEnd() => ReachCubicle(3, ref isPeople4Reach, facePos4!, isOpenWater2, HighBlast, nameof(Die4), doorRed2!);

    public void People5MoveEnd() => ReachCubicle(4, ref isPeople5Reach, facePos5!, isOpenWater3, HighBlast, nameof(Die5), doorRed3!);

    private void ReachCubicle(int person, ref bool reached, GameObject facePos, bool jetOpen, Vector2 blast, string die, SkeletonGraphic door)
    {
        reached = true;
        var character = peoples[person];
        if (character.peopleFace != null) character.peopleFace!.Transform.Position = facePos.Transform.Position;
        if (jetOpen)
        {
            Blast(character, blast);
            Invoke(die, DieDelay);
        }
        door.GameObject.SetActive(true);
        if (door.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(door, DoorCloses);
    }

    private static void Blast(People character, Vector2 force)
    {
        if (character.peopleCollider == null || character.peopleCollider!.GetComponent<Rigidbody2D>() is not { } body) return;
        body.Velocity = Vector2.Zero;
        body.AddForce(force);
    }

    private void UseSwichWheel(InputItem? copy)
    {
        if (copy == null) return;
        if (!Gutil.IsRectTransformOverlap(copy!.RectTransform!, swichWheelPos!))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseSwichWheel);
        copy.Transform.Position = swichWheelPos!.Transform.Position;
        copy.Transform.SetParent(Transform, true);
        copy.touchType = TouchType.None;
        PlaySpine(SkeletonOf(copy.GameObject), ValveWheel.Turn);
        Invoke(nameof(SwichOn), SwichOnDelay);
    }

    /// <summary>The bar's relay: the bucket's water has reached it.</summary>
    public void OnWaterEnter2DEvent(Collider2D collider, GameObject obj)
    {
        if (!soapSoaked.First()) return;
        PlaySpine(barSpine, Soap.Soak);
        Invoke(nameof(BarBlack), BarBlackDelay);
    }

    /// <summary>The drain's relay: whatever enters it is gone.</summary>
    public void WaterTrigger(Collider2D collider, GameObject obj) => DynamicParticle.Retire(collider.GameObject);

    public override void OnUpdate()
    {
        if (scaring.First()) InvokeRepeating(nameof(PeopleScare), ScareDelay, ScareInterval);
        if (!isBucketFail || bucketTimer >= 1f) return;
        bucketTimer += BucketTurnRate * Time.DeltaTime;
        if (bucketTimer >= 1f) return;
        var bucket = bucketRoot!.Transform;
        bucket.Rotation = Mathf.QuaternionLerpZ(bucket.Rotation, BucketAngle, bucketTimer);
    }

    // ---- delayed calls, in the order they fire ----

    public void Metter()
    {
        if (metter!.AnimationState?.GetCurrent(0) is { } current) current.TrackTime = 0f;
        PlaySpine(metter, Meter.Swing);
    }

    public void PeopleScare()
    {
        foreach (var i in new[] { 3, 4 }) Startle(peoples[i], face: false, loop: true);
        Invoke(nameof(PeopleIdle), PeopleIdleDelay);
    }

    public void PeopleIdle()
    {
        foreach (var i in new[] { 3, 4 }) peoples[i].Play(AnimationType.Idle, true);
    }

    public void DoorRed1Close() => CloseDoor(doorRed1!, ref isRed1Open, 0);

    public void DoorBlueLClose() => CloseDoor(doorBlueL!, ref isBlueLOpen, 1);

    public void DoorBlueRClose() => CloseDoor(doorBlueR!, ref isBlueROpen, 2);

    public void DoorRed2Close() => CloseDoor(doorRed2!, ref isRed2Open, 3);

    public void DoorRed3Close() => CloseDoor(doorRed3!, ref isRed3Open, 4);

    public void BarBlack() => isBarBlack = true;

    public void SwichOn()
    {
        isSwichOn = true;
        PlaySpine(build, Pipes.Rattle);
        Invoke(nameof(OpenWater3), OpenWater3Delay);
        Invoke(nameof(OpenWater2), OpenWater2Delay);
        Invoke(nameof(OpenWater1), OpenWater1Delay);
        Invoke(nameof(OpenWater6), OpenWater6Delay);
        Invoke(nameof(OpenWater5), OpenWater5Delay);
        Invoke(nameof(OpenWater4), OpenWater4Delay);
    }

    public void OpenWater3()
    {
        waterShoot[2].SetActive(true);
        isOpenWater3 = true;
        LateJet(4, isPeople5Reach, peopleNearPoint2!, LowBlast, nameof(Die5), nameof(People5RunOut));
    }

    public void OpenWater2()
    {
        waterShoot[1].SetActive(true);
        isOpenWater2 = true;
        LateJet(3, isPeople4Reach, peopleNearPoint1!, HighBlast, nameof(Die4), nameof(People4RunOut));
    }

    /// <summary>A waiting character's jet: in place it is blasted; on the way past its near point it is blasted on arrival; else it runs off.</summary>
    private void LateJet(int person, bool inPlace, GameObject nearPoint, Vector2 blast, string die, string runOut)
    {
        var character = peoples[person];
        if (inPlace)
        {
            Blast(character, blast);
            Invoke(die, DieDelay);
            return;
        }
        if (character.moveRoot!.Transform.Position.X < nearPoint.Transform.Position.X) return;
        CancelInvoke(nameof(PeopleScare));
        CancelInvoke(nameof(PeopleIdle));
        character.Stop();
        Startle(character);
        Invoke(runOut, RunOutDelay);
    }

    public void OpenWater1() => OpenJet(0, 0, HighBlast, nameof(Die1));

    public void OpenWater6() => OpenJet(5, 2, LowBlast, nameof(Die3));

    public void OpenWater5() => OpenJet(4, 1, LowBlast, nameof(Die2));

    public void OpenWater4() => waterShoot[3].SetActive(true);

    private void OpenJet(int jet, int person, Vector2 blast, string die)
    {
        waterShoot[jet].SetActive(true);
        Blast(peoples[person], blast);
        Invoke(die, DieDelay);
    }

    public void People4RunOut() => peoples[3].InitMove(peopleOutPoint1!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People4OutEvent);

    public void People5RunOut() => peoples[4].InitMove(peopleOutPoint2!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People5OutEvent);

    public void People4OutEvent() => Failed();

    public void People5OutEvent() => Failed();

    public void Die1() => Die(0, 0);

    public void Die2() => Die(1, 4);

    public void Die3() => Die(2, 5);

    public void Die4() => Die(3, 1);

    public void Die5() => Die(4, 2);

    private void Die(int person, int jet)
    {
        var character = peoples[person];
        Kill(character, stopWalk: false);
        waterShoot[jet].SetActive(false);
        character.Transform.SetParent(DropRoot!.Transform, true);
        if (character.peopleCollider != null && character.peopleCollider!.GetComponent<Rigidbody2D>() is { } body) body.gravityScale = DeathGravity;
    }
}
