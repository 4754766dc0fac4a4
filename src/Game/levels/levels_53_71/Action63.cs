using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 63: a snack shop on two floors. Upstairs persons 0 and 1 wait at a table with a service bell
/// under a disco ball; downstairs person 2 keeps the shop, with a trolley, three fridges, two wall
/// cupboards (the left one locked), a popcorn machine with its bucket and a small lift. The bell orders:
/// milk for person 1 first, then popcorn for person 0. The ordered food put on the trolley sends person 2
/// up in the lift to serve it. After the popcorn he and person 0 stand angry under the disco ball, and the
/// hammer dropped on it makes it fall on them. When the ball reaches the floor, whoever of persons 2 and 0
/// still lives runs off, and the level fails.
/// </summary>
public sealed class Action63 : PeopleLevel<Action63.Step>
{
    public enum Step
    {
        Ling = 1, IceCub1 = 2, IceCub2 = 3, IceCub3 = 4, GetHummer = 5, UseHummer = 6, GetMicrophone = 7, UseMicrophone = 8,
        GetKey = 9, UseKey = 10, GetShovel = 11, UseShover = 12, Milk1 = 15, Milk2 = 16, Juice1 = 17, Juice2 = 18,
        Coffee1 = 19, Coffee2 = 20, CubWallL = 21, CubWallR = 22, chocolate = 23, ChipsBlue = 24, ChipsGreen = 25, ChipsRed = 26,
        Maize = 27, GetPopcornShover = 28, UsePopcornShover = 29, MaizeBucket = 30, People0Click = 31,
    }

    /// <summary>The kinds of food, each with the template that stands on the trolley.</summary>
    public enum IceCubType { Milk = 0, Juice = 1, Coffee = 2, Chocolate = 3, ChipsBlue = 4, ChipsGreen = 5, ChipsRed = 6, Popcorn = 7 }

    public const string Foods = "Action/Action063/";
    public static string TemplateOf(IceCubType type) => Foods + type switch
    {
        IceCubType.Chocolate => "chocolate",
        IceCubType.ChipsBlue => "chipsBlue",
        IceCubType.ChipsGreen => "chipsGreen",
        IceCubType.ChipsRed => "chipsRed",
        _ => type.ToString(),
    };

    public const int HammerItemId = 63001, MicrophoneItemId = 63002, KeyItemId = 63003, ShovelItemId = 63004, PopcornShovelItemId = 63005;
    /// <summary>The hint rows the level chooses: the bell, and the hammer once person 0 stands under the ball.</summary>
    public const int RingHint = 63001, HammerHint = 63006;
    public const float WalkSpeed = 6f, RunDownSpeed = 12f, ShakeDelta = 5f;
    public const float TurnBackDelay = 1f, ShowPopcornShoverDelay = 1f, BallBrokenDelay = 1f, MoveUpDelay = 1f, PeopleMoveUpOutDelay = 0.5f;
    public const float MoveUpBackDelay = 1f, MoveDownDelay = 1f, PeopleAngryRepeat = 2.5f, People0AngryRepeat = 3f;
    /// <summary>A food put on the trolley stands a random whole number of units from its middle, from −10 to 9.</summary>
    public const int FoodOffsetMin = -10, FoodOffsetMax = 10;
    public const string ShovelScoops = "bmh1_chanzi_anim", BucketFills = "bmh3_daoru_anim";
    /// <summary>What the hammer's copy holds: its turned root and the skeleton that swings.</summary>
    public const string HammerRoot = "root", HammerSpine = "spine";

    private const string Props = "Spine/mission_63/";

    /// <summary>The service bell: pressed down, and springing back.</summary>
    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Press = "anniu_anxia", Release = "anniu_tanqi"; }

    /// <summary>A fridge, or a wall cupboard: its door swings open.</summary>
    [PropSkeleton]
    public static class Fridge { public const string Path = Props + "fridge_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Cupboard { public const string Path = Props + "cupboard_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The padlock of the left cupboard: it springs open and drops away.</summary>
    [PropSkeleton]
    public static class Padlock { public const string Path = Props + "padlock_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>A lift door: it slides open, and "idle" it stands shut.</summary>
    [PropSkeleton]
    public static class LiftDoor { public const string Path = Props + "liftdoor_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The broken disco ball falling to the floor.</summary>
    [PropSkeleton]
    public static class FallingBall { public const string Path = Props + "ball_SkeletonData", Idle = "idle", Fall = "animation"; }

    /// <summary>The bone of the falling ball that its collider follows.</summary>
    public const string BallBone = "ball";

    /// <summary>The disco ball hanging from the ceiling, twinkling.</summary>
    [PropSkeleton]
    public static class DiscoBall { public const string Path = Props + "discoball_SkeletonData", Idle = "idle"; }

    /// <summary>The hammer in its copy: it swings down.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Swing = "animation"; }

    // skeletons
    public SkeletonGraphic? ling, iceCub1, iceCub2, iceCub3, cubWallL, cubWallR, cubWallLock, doorDown, doorUp, lightTop;
    // drop zones
    public GameObject? shopCarRect, cubWallLockRect, maizeRect, maizeBucket, lightRect, microphoneRect, microphoneRect2;
    public Move? shopCar;
    // the popcorn machine
    public PlayableDirector? maize;
    public Animator? aniChanzi, popcornInBucket;
    // places
    public GameObject? shopCarPos, popcornShover, lightRot, microphonePos, shopCarPoint, doorDownPos, doorUpPos, upPos, upBallPos, upBallPos2;
    public GameObject? downOutPos, upOutPos, downStayPos;

    [NonSerializedState] public bool isClickMilk, isGiveMilk, isClickMaize, isGiveMaize;
    [NonSerializedState] public IceCubType shopCarCubType = IceCubType.ChipsBlue;
    [NonSerializedState] public GameObject? dragObj, backObj;
    [NonSerializedState] public bool isMoveFood;
    [NonSerializedState] public bool isPeople2OnFloor1 = true;
    [NonSerializedState] public bool isPeople0Reach, isCubWallLOpen, isMaizeInPopcorn;
    [NonSerializedState] public GameObject? hummerObj;

    private People Person0 => peoples[0];
    private People Person1 => peoples[1];
    private People Person2 => peoples[2];

    public override void Init()
    {
        base.Init();
        // The left cupboard and the trolley's popcorn report themselves once they take effect: reported when the
        // cupboard is still locked, or for a bucket the trolley refuses, they would take their hint rows with them.
        ExcludeFromGate(Step.UseHummer, Step.UseMicrophone, Step.UseKey, Step.UseShover, Step.Milk1, Step.Maize, Step.UsePopcornShover,
            Step.CubWallL, Step.MaizeBucket);
    }

    /// <summary>
    /// The hammer once person 0 stands under the ball; nothing while a trip of the popcorn is under way; before,
    /// the popcorn's own row, whose prerequisites bring back what the trolley lost. Before the popcorn is ordered, the bell.
    /// </summary>
    public override int HelpIndex()
    {
        if (isPeople0Reach) return HammerHint;
        if (isClickMaize) return isMoveFood ? base.HelpIndex() : HammerHint;
        return RingHint;
    }

    /// <summary>
    /// The bell is done once the popcorn is ordered; the milk and the popcorn once they stand on the trolley or were
    /// served (food sent back by another piece brings its row back).
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.Ling => isClickMaize,
        Step.Milk1 => isGiveMilk || OnTrolley(IceCubType.Milk),
        Step.MaizeBucket => isGiveMaize || OnTrolley(IceCubType.Popcorn),
        _ => base.IsPreHelpFinish(step),
    };

    private bool OnTrolley(IceCubType type) => shopCarCubType == type && dragObj != null;

    /// <summary>The falling ball kills whoever it touches.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        foreach (var person in peoples)
            if (person != null && ReferenceEquals(person.GameObject, obj)) Kill(person);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Ling: ClickLing(); break;
            case Step.IceCub1:
            case Step.IceCub2:
            case Step.IceCub3:
                Open(item, Fridge.Open);
                break;
            case Step.CubWallR: Open(item, Cupboard.Open); break;
            case Step.GetHummer:
            case Step.GetMicrophone:
            case Step.GetKey:
            case Step.GetShovel:
            case Step.GetPopcornShover:
                GetItem(item);
                break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.UseMicrophone: UseMicrophone(item); break;
            case Step.UseKey: UseKey(item); break;
            case Step.UseShover: UseShover(item); break;
            case Step.Milk1:
            case Step.Milk2:
                DragIceCub(item, IceCubType.Milk);
                break;
            case Step.Juice1:
            case Step.Juice2:
                DragIceCub(item, IceCubType.Juice);
                break;
            case Step.Coffee1:
            case Step.Coffee2:
                DragIceCub(item, IceCubType.Coffee);
                break;
            case Step.CubWallL: ClickCubWallL(item); break;
            case Step.chocolate: DragIceCub(item, IceCubType.Chocolate); break;
            case Step.ChipsBlue: DragIceCub(item, IceCubType.ChipsBlue); break;
            case Step.ChipsGreen: DragIceCub(item, IceCubType.ChipsGreen); break;
            case Step.ChipsRed: DragIceCub(item, IceCubType.ChipsRed); break;
            case Step.Maize: UseMaize(item); break;
            case Step.UsePopcornShover: UsePopcornShover(item); break;
            case Step.MaizeBucket: DragIceCub(item, IceCubType.Popcorn); break;
            case Step.People0Click: ClickPeople0(); break;
        }
    }

    // ---- the bell and the orders ----

    private void ClickLing()
    {
        IceCubType ordered;
        if (!isGiveMilk)
        {
            isClickMilk = true;
            Person1.ScaleX = true;
            Person1.PlayFace(FaceType.Milk);
            ordered = IceCubType.Milk;
        }
        else if (!isGiveMaize)
        {
            isClickMaize = true;
            Person0.PlayFace(FaceType.Popcorn2);
            ordered = IceCubType.Popcorn;
        }
        else return;
        Invoke(nameof(TurnBack), TurnBackDelay);
        PlaySpine(ling, Bell.Press);
        if (shopCarCubType == ordered && !isMoveFood) MoveShopCar();
    }

    private void ClickPeople0()
    {
        if (!isGiveMilk || isGiveMaize) return;
        isClickMaize = true;
        Person0.PlayFace(FaceType.Popcorn2);
        if (shopCarCubType == IceCubType.Popcorn && !isMoveFood) MoveShopCar();
    }

    // ---- containers and tools ----

    /// <summary>A fridge or the right cupboard opens, once: its door takes no more touches, and the food behind it does.</summary>
    private static void Open(InputItem? item, string animation)
    {
        if (item == null) return;
        StopTakingTouches(item!.GameObject);
        PlaySpine(item.GetComponent<SkeletonGraphic>(), animation);
    }

    private void ClickCubWallL(InputItem? item)
    {
        if (!isCubWallLOpen || item == null) return;
        ReportStep(Step.CubWallL);
        StopTakingTouches(item!.GameObject);
        PlaySpine(cubWallL, Cupboard.Open);
    }

    private void UseKey(InputItem? key)
    {
        if (!DropTest(key, cubWallLockRect)) return;
        PlaySpine(cubWallLock, Padlock.Open);
        isCubWallLOpen = true;
        Destroy(key!.GameObject);
    }

    // ---- food onto the trolley ----

    private void DragIceCub(InputItem? item, IceCubType type)
    {
        if (isMoveFood || item == null || !Gutil.IsRectTransformOverlap(item!.GameObject.RectTransform, shopCarRect!.RectTransform)) return;
        if (dragObj != null && backObj != null) dragObj!.GetComponent<Action63_Back>()?.InitBack(backObj!, DragMoveBackEnd);
        backObj = item.GameObject;
        backObj.SetActive(false);
        shopCarCubType = type;
        dragObj = Gutil.InstanceGameObject(TemplateOf(type), shopCarPos!.Transform);
        if (dragObj is not null) dragObj.Transform.LocalPosition = new Vector3(Rand.Shared.Range(FoodOffsetMin, FoodOffsetMax), 0f, 0f);
        switch (type)
        {
            case IceCubType.Milk:
                ReportStep(Step.Milk1);
                if (!isGiveMilk && isClickMilk) MoveShopCar();
                break;
            case IceCubType.Popcorn:
                ReportStep(Step.MaizeBucket);
                if (isClickMaize) MoveShopCar();
                break;
        }
    }

    /// <summary>Passed to a food's flight back as the sign that its shelf item shows again; the flight itself shows it.</summary>
    public void DragMoveBackEnd()
    {
        if (backObj != null) backObj!.SetActive(true);
    }

    // ---- the popcorn ----

    private void UseMaize(InputItem? corn)
    {
        if (isMaizeInPopcorn || corn == null || !Gutil.IsRectTransformOverlap(corn!.GameObject.RectTransform, maizeRect!.RectTransform)) return;
        ReportStep(Step.Maize);
        isMaizeInPopcorn = true;
        maize!.Play();
        Destroy(corn.GameObject);
    }

    private void UseShover(InputItem? shovel)
    {
        if (!isMaizeInPopcorn)
        {
            RevertItem(shovel);
            return;
        }
        if (!DropTest(shovel, maizeRect)) return;
        aniChanzi!.GameObject.SetActive(true);
        aniChanzi.Play(ShovelScoops, 0, 0f);
        Invoke(nameof(ShowPopcornShover), ShowPopcornShoverDelay);
        Destroy(shovel!.GameObject);
    }

    private void UsePopcornShover(InputItem? shovel)
    {
        if (!DropTest(shovel, maizeBucket)) return;
        popcornInBucket!.Play(BucketFills, 0, 0f);
        foreach (var graphic in maizeBucket!.GetComponents<Graphic>()) graphic.raycastTarget = true;
        Destroy(shovel!.GameObject);
    }

    // ---- the microphone ----

    /// <summary>
    /// Set up at its stand the microphone calls person 0 to sing, unless he is on his way under the ball with the
    /// popcorn: called away then, he would never get there and the hints would have nothing left to show. Shown to
    /// person 1 it makes him angry. A microphone that is set up nowhere goes back to the bar.
    /// </summary>
    private void UseMicrophone(InputItem? microphone)
    {
        if (microphone == null) return;
        var rect = microphone!.GameObject.RectTransform;
        bool setUp = Gutil.IsRectTransformOverlap(rect, microphoneRect!.RectTransform) && !(isGiveMaize && !isPeople0Reach);
        if (setUp)
        {
            ReportStep(Step.UseMicrophone);
            Person0.InitMove(microphonePos!.Transform.Position, WalkSpeed, WalkAnimation, "", () => Person0.Play(AnimationType.Sing_Song, true));
            Destroy(microphone.GameObject);
        }
        if (Gutil.IsRectTransformOverlap(rect, microphoneRect2!.RectTransform)) Person1.PlayFace(FaceType.shengqi);
        if (!setUp) RevertItem(microphone);
    }

    // ---- the disco ball ----

    private void UseHummer(InputItem? hammer)
    {
        if (!DropTest(hammer, lightRect)) return;
        hummerObj = hammer!.GameObject;
        Invoke(nameof(BallBroken), BallBrokenDelay);
        if (Gutil.FindChirdInParent(HammerRoot, hummerObj.Transform) is { } root) root.Transform.LocalRotation = 0f;
        if (Gutil.FindChirdInParent(HammerSpine, hummerObj.Transform) is { } spine) PlaySpine(spine.GetComponent<SkeletonGraphic>(), Hammer.Swing);
    }

    /// <summary>The ball reaches the middle floor: the room shakes, and the living persons 2 and 0 run off.</summary>
    public void OnHitMidFloor(Collider2D collider, GameObject obj)
    {
        Shake(ShakeDelta);
        Person2.Stop();
        shopCar!.Stop();
        if (isPeople2OnFloor1) RunOffAndFail(Person2, downOutPos!);
        else Person2.MoveOut(doorUpPos!, RunDownAndFail, RunAnimation, IdleAnimation);
        RunOffAndFail(Person0, upOutPos!);
    }

    private void RunDownAndFail()
    {
        MoveUnder(Person2, doorDownPos);
        PlaySpine(doorDown, LiftDoor.Open);
        Person2.InitMove(downOutPos!.Transform.Position, RunDownSpeed, RunAnimation, IdleAnimation, Failed);
    }

    // ---- the trip ----

    private void MoveShopCar()
    {
        isMoveFood = true;
        Person2.InitMove(shopCarPoint!.Transform.Position, WalkSpeed, MoveDownDoor);
    }

    private void MoveDownDoor()
    {
        isMoveFood = true;
        PlaySpine(doorDown, LiftDoor.Open);
        Person2.InitMove(doorDownPos!.Transform.Position, WalkSpeed, MoveDownDoorEnd);
        shopCar!.InitMoveNullSpine(doorDownPos.Transform.Position, WalkSpeed, null);
        shopCar.Transform.SetParent(doorDownPos.Transform, worldPositionStays: true);
        Person2.moveRoot!.Transform.SetParent(doorDownPos.Transform, worldPositionStays: true);
    }

    private void MoveDownDoorEnd()
    {
        PlaySpine(doorDown, LiftDoor.Idle);
        Invoke(nameof(MoveUp), MoveUpDelay);
    }

    /// <summary>Person 2's moving root (the body he walks with) goes to a lift stop, where he stands.</summary>
    private void MoveUnder(People person, GameObject? stop)
    {
        var root = person.moveRoot!.Transform;
        root.SetParent(stop!.Transform, worldPositionStays: true);
        root.LocalPosition = Vector3.Zero;
    }

    private void MoveUpOut()
    {
        shopCar!.InitMoveNullSpine(upPos!.Transform.Position, WalkSpeed, null);
        Invoke(nameof(PeopleMoveUpOut), PeopleMoveUpOutDelay);
    }

    private void PeopleMoveUpOutEnd()
    {
        isGiveMilk = true;
        Gutil.ClearList(shopCarPos!.Transform);
        Person0.clickFaceType = FaceType.Popcorn2;
        Person1.PlayFace(FaceType.Smile);
        Invoke(nameof(MoveUpBack), MoveUpBackDelay);
    }

    private void MoveUpBackEnd()
    {
        PlaySpine(doorUp, LiftDoor.Idle);
        Invoke(nameof(MoveDown), MoveDownDelay);
    }

    private void MoveDownOut()
    {
        Person2.InitMove(shopCarPoint!.Transform.Position, WalkSpeed, MoveDownOutEnd);
        shopCar!.InitMoveNullSpine(shopCarPoint.Transform.Position, WalkSpeed, null);
    }

    private void MoveDownOutEnd() => Person2.InitMove(downStayPos!.Transform.Position, WalkSpeed, () =>
    {
        isMoveFood = false;
        PlaySpine(doorDown, LiftDoor.Idle);
    });

    /// <summary>At the ball person 2 grows angry, over and over.</summary>
    private void StartAngry()
    {
        PeopleAngry();
        InvokeRepeating(nameof(PeopleAngry), PeopleAngryRepeat, PeopleAngryRepeat);
    }

    private void StartPeople0Angry()
    {
        People0Angry();
        InvokeRepeating(nameof(People0Angry), People0AngryRepeat, People0AngryRepeat);
    }

    // ---- delayed calls, in the order they fire ----

    public void TurnBack()
    {
        Person1.ScaleX = false;
        PlaySpine(ling, Bell.Release);
    }

    public void ShowPopcornShover()
    {
        aniChanzi!.GameObject.SetActive(false);
        popcornShover!.SetActive(true);
    }

    public void BallBroken()
    {
        if (hummerObj != null) Destroy(hummerObj!);
        lightRot!.SetActive(false);
        lightTop!.GameObject.SetActive(true);
        lightTop.AnimationState!.TimeScale = 1f;
        PlaySpine(lightTop, FallingBall.Fall);
    }

    public void MoveUp()
    {
        MoveUnder(Person2, doorUpPos);
        shopCar!.Transform.SetParent(doorUpPos!.Transform, worldPositionStays: true);
        shopCar.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(doorUp, LiftDoor.Open);
        MoveUpOut();
        isPeople2OnFloor1 = false;
    }

    public void PeopleMoveUpOut()
    {
        if (!isGiveMilk)
        {
            Person2.InitMove(upPos!.Transform.Position, WalkSpeed, PeopleMoveUpOutEnd);
            return;
        }
        isGiveMaize = true;
        Person2.InitMove(upBallPos!.Transform.Position, WalkSpeed, StartAngry);
        Person0.InitMove(upBallPos2!.Transform.Position, WalkSpeed, StartPeople0Angry);
    }

    public void MoveUpBack()
    {
        Person2.InitMove(doorUpPos!.Transform.Position, WalkSpeed, null);
        shopCar!.InitMoveNullSpine(doorUpPos.Transform.Position, WalkSpeed, MoveUpBackEnd);
    }

    public void MoveDown()
    {
        MoveUnder(Person2, doorDownPos);
        shopCar!.Transform.SetParent(doorDownPos!.Transform, worldPositionStays: true);
        shopCar.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(doorDown, LiftDoor.Open);
        MoveDownOut();
        isPeople2OnFloor1 = true;
    }

    public void PeopleAngry() => Person2.PlayFace(FaceType.shengqi);

    public void People0Angry()
    {
        isPeople0Reach = true;
        Person0.PlayFace(FaceType.shengqi);
    }
}
