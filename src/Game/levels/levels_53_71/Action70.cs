using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 70: a gym with a shower. Goods dragged onto the air cushion fall on it from above and throw the
/// one lying there a little (the bowling ball, the rugby ball, the bare bar), higher (the bar with one
/// disc) or fatally high (both discs: the pair die); after a small or middle throw the two change places.
/// The bucket filled at the tap and poured over the shower startles the one inside, who slips on the soap.
/// The durian bursts the cushion and the pair run out: the level fails.
/// </summary>
public sealed class Action70 : PeopleLevel<Action70.Step>
{
    public enum Step
    {
        Stick = 1, BowlingPin = 2, Bowling = 3, Rugby = 4, BasketBall = 5, Barbell = 6, GetBarBell = 7, UseBarBell = 8, GetDisc = 9,
        UseDisc = 10, GetDiscUp = 11, UseDiscUp = 12, GetBucket = 13, UseBucket = 14, GetWaterBucket = 15, UseWaterBucket = 16,
        GetDurian = 17, UseDurian = 18, swichWater = 19, CurtainR = 20, Door = 21,
    }

    public enum DragType { None = 0, Stick = 1, BowlingPin = 2, Bowling = 3, Rugby = 4, BasketBall = 5, Barbell = 6, Durian = 7 }
    public enum BarbellType { None = 0, Stick = 1, Left = 2, Right = 3, All = 4 }
    public enum WaterType { Left = 0, Mid = 1, Right = 2 }

    public const int BarItemId = 70001, DiscItemId = 70002, DiscUpItemId = 70003, BucketItemId = 70004, WaterBucketItemId = 70005, DurianItemId = 70006;
    public const string DropFolder = "Action/Action070/";
    public const string StickDrop = DropFolder + "Stick", BowlingPinDrop = DropFolder + "BowlingPin", BowlingDrop = DropFolder + "Bowling", RugbyDrop = DropFolder + "Rugby",
        BasketBallDrop = DropFolder + "BasketBall", Barbell1Drop = DropFolder + "Barbell1", Barbell2Drop = DropFolder + "Barbell2", Barbell3Drop = DropFolder + "Barbell3",
        DurianDrop = DropFolder + "durian";
    public const string FullBucketSprite = "Texture/mission_70/m70_t_waterbreaker";
    /// <summary>The poured bucket's parts: its water, its tipping clip and the empty bucket that goes back to the bar.</summary>
    public const string PouredWater = "Water", PouredBucket = "bucket";
    /// <summary>Clips on the characters' moving roots, the poured bucket, the soap and the door.</summary>
    public const string Jump5Clip = "aniJump5", Jump10Clip = "aniJump10", Jump15Clip = "aniJump15", JumpUpClip = "jumpUp", AirBagBrokenClip = "aniAirBagBroken",
        BucketClip = "aniBucket", SoapHitClip = "soapHit", DoorClip = "aniDoor";
    public const float CushionTimeScale = 3f, ShowBarBellDelay = 0.33f, FitWaterDelay = 2f, FallBucketWaterDelay = 3f, PeopleFallWaterDelay = 1.5f;
    public const float PeopleMoveSofaDelay = 1f, CloseCurtainRDelay = 1f, PeopleMoveOnDelay = 1f, PeopleMoveHoldPosDelay = 0.1f, PeopleDieDelay = 1f, PeopleOutDelay = 1.4f;
    public const float PeoplePlayXinFirst = 2.5f, PeoplePlayXinEvery = 3.5f, WalkSpeed = 10f;

    private const string Props = "Spine/mission_70/";

    /// <summary>The air cushion: bumps of three heights, and its burst.</summary>
    [PropSkeleton]
    public static class AirBag { public const string Path = Props + "airbag_SkeletonData", Idle = "idle", Bump1 = "bump_lv1", Bump2 = "bump_lv2", Bump3 = "bump_lv3", Broken = "broken"; }

    /// <summary>
    /// The barbell's stand: the bar set on it ("1_fang"), a disc slid on the left or the right ("3_l", "3_r"),
    /// the second disc ("3_l2", "3_r2"); the "_xs" forms are the barbell lifted off it and, held at their first
    /// frame, set back.
    /// </summary>
    [PropSkeleton]
    public static class Stand
    {
        public const string Path = Props + "stand_SkeletonData", Idle = "idle", BarOn = "1_fang", BarLifted = "1_fang_xs", LeftOn = "3_l", RightOn = "3_r",
            LeftSecond = "3_l2", RightSecond = "3_r2", LeftLifted = "3_l_xs", RightLifted = "3_r_xs";
    }

    /// <summary>The shower's curtains.</summary>
    [PropSkeleton]
    public static class Curtain { public const string Path = Props + "curtain_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The tap's lever: turned right, turned left, back in the middle.</summary>
    [PropSkeleton]
    public static class Tap { public const string Path = Props + "tap_SkeletonData", Idle = "idle", Right = "1_r", Left = "1_l", Off = "1_jz"; }

    // the cushion
    public RectTransform? airBagRect;
    public GameObject? ariBagDropRoot, airHoldPos;
    public SkeletonGraphic? airBag;
    // the barbell
    public RectTransform? barBellRect, barBellRectL, barBellRectR;
    public SkeletonGraphic? barBellStand;
    public GameObject? barBellMain, barBellLeft, barBellRight;
    // the shower and the tap
    public SkeletonGraphic? curtrainR, swichWater;
    [OptionalReference] public SkeletonGraphic? curtrainL;
    public GameObject? water, waterFog, waterBucket, bucketWaterPos, soapPos, outPos;
    public RectTransform? bucketRect, bucketWaterRect;
    public ClipPlayer? soapMove, door;

    [NonSerializedState] public bool isDraging;
    [NonSerializedState] public GameObject? dropObj;
    [NonSerializedState] public DragType hitType;
    [NonSerializedState] public int onAirPeopleIndex = 1, holdPeopleIndex = 2;
    [NonSerializedState] public BarbellType m_BarbellType;
    [NonSerializedState] public WaterType m_WaterType = WaterType.Mid;
    [NonSerializedState] public bool isInstallWater, isWaterFull, isHotWater, isFitBucket, isFallWater, isPeopleMoveSoap;
    [NonSerializedState] public GameObject? waterBucketObj;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.Barbell, Step.UseBarBell, Step.UseDisc, Step.UseDiscUp, Step.UseBucket, Step.UseWaterBucket, Step.UseDurian);
        BindSwipes(InputType.Left, InputType.Right);
        // A repeating call: the hearts go on while he showers, and a player waiting sees the level at rest.
        InvokeRepeating(nameof(PeoplePlayXin), PeoplePlayXinFirst, PeoplePlayXinEvery);
    }

    /// <summary>The barbell lifted off its stand while it is dragged.</summary>
    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is not { touchType: TouchType.Drag, stepIndex: (int)Step.Barbell } barbell) return;
        barbell.beginPos = barbell.Transform.Position;
        if (Lifted() is { } lifted) PlaySpine(barBellStand, lifted);
    }

    /// <summary>The barbell set back on its stand: the lifted form held at its first frame.</summary>
    private void PutBarbellBack()
    {
        if (Lifted() is not { } lifted) return;
        PlaySpine(barBellStand, lifted);
        HoldPose(barBellStand);
    }

    private string? Lifted() => m_BarbellType switch
    {
        BarbellType.Stick => Stand.BarLifted,
        BarbellType.Left => Stand.LeftLifted,
        BarbellType.Right or BarbellType.All => Stand.RightLifted,
        _ => null,
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.Stick and <= Step.Barbell: DragGoods(item, (DragType)(int)step); break;
            case Step.GetBarBell: case Step.GetDisc: case Step.GetDiscUp: case Step.GetDurian: GetItem(item); break;
            case Step.UseBarBell: UseBarBell(item); break;
            case Step.UseDisc: case Step.UseDiscUp: UseDisc(item, step); break;
            case Step.GetBucket: if (!isFallWater) GetItem(item); break;
            case Step.UseBucket: UseBucket(item); break;
            case Step.GetWaterBucket: GetWaterBucket(item); break;
            case Step.UseWaterBucket: UseWaterBucket(item); break;
            case Step.UseDurian: DragGoods(item, DragType.Durian); break;
            case Step.swichWater: SwichWater(); break;
            case Step.CurtainR: ClickCurtainR(); break;
            case Step.Door: ClickDoor(item); break;
        }
    }

    /// <summary>
    /// A good released over the cushion, with nothing else in the air, falls on it from the drop point. The
    /// barbell goes only once its bar is on the stand; otherwise, or elsewhere, it is set back on the stand.
    /// </summary>
    private void DragGoods(InputItem? released, DragType type)
    {
        bool barbell = type == DragType.Barbell;
        if (released == null || isDraging || !Gutil.IsRectTransformOverlap(released.RectTransform, airBagRect) || (barbell && m_BarbellType == BarbellType.None))
        {
            if (barbell) PutBarbellBack();
            if (type == DragType.Durian) RevertItem(released);
            return;
        }
        released.GameObject.SetActive(false);
        isDraging = true;
        string template = type switch
        {
            DragType.Stick => StickDrop,
            DragType.BowlingPin => BowlingPinDrop,
            DragType.Bowling => BowlingDrop,
            DragType.Rugby => RugbyDrop,
            DragType.BasketBall => BasketBallDrop,
            DragType.Durian => DurianDrop,
            _ => m_BarbellType switch { BarbellType.Stick => Barbell1Drop, BarbellType.All => Barbell3Drop, _ => Barbell2Drop },
        };
        dropObj = Gutil.InstanceGameObject(template, ariBagDropRoot!.Transform);
        if (dropObj is not null)
        {
            dropObj.Transform.Position = ariBagDropRoot.Transform.Position;
            if (barbell)
            {
                if (Lifted() is { } lifted) PlaySpine(barBellStand, lifted);
                if (m_BarbellType == BarbellType.Right) dropObj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
                if (m_BarbellType == BarbellType.All) ReportStep(Step.Barbell);
            }
            if (dropObj.GetComponent<Action70_DropItem>() is { } drop)
            {
                drop.dragObj = released.GameObject;
                drop.dragIndex = (int)type;
                drop.isBrallCellEnd = barbell && m_BarbellType == BarbellType.All;
            }
        }
        if (type == DragType.Durian) Destroy(released.GameObject);
        hitType = DragType.None;
    }

    private void UseBarBell(InputItem? copy)
    {
        if (!DropTest(copy, barBellRect?.GameObject)) return;
        barBellStand!.AnimationState!.TimeScale = 1f;
        PlaySpine(barBellStand, Stand.BarOn);
        m_BarbellType = BarbellType.Stick;
        Invoke(nameof(ShowBarBellPic), ShowBarBellDelay);
        Destroy(copy!.GameObject);
    }

    /// <summary>A disc goes on a free end of the bar on the stand; anywhere else it goes back to the bar.</summary>
    private void UseDisc(InputItem? copy, Step step)
    {
        if (copy != null && m_BarbellType is BarbellType.Stick or BarbellType.Right && Gutil.IsRectTransformOverlap(copy.RectTransform, barBellRectL))
        {
            ReportStep(step);
            PlaySpine(barBellStand, m_BarbellType == BarbellType.Stick ? Stand.LeftOn : Stand.RightSecond);
            m_BarbellType = m_BarbellType == BarbellType.Stick ? BarbellType.Left : BarbellType.All;
            Invoke(nameof(ShowBarBellLeftPic), ShowBarBellDelay);
            Destroy(copy.GameObject);
        }
        else if (copy != null && m_BarbellType is BarbellType.Stick or BarbellType.Left && Gutil.IsRectTransformOverlap(copy.RectTransform, barBellRectR))
        {
            ReportStep(step);
            PlaySpine(barBellStand, m_BarbellType == BarbellType.Stick ? Stand.RightOn : Stand.LeftSecond);
            m_BarbellType = m_BarbellType == BarbellType.Stick ? BarbellType.Right : BarbellType.All;
            Invoke(nameof(ShowBarBellRightPic), ShowBarBellDelay);
            Destroy(copy.GameObject);
        }
        else RevertItem(copy);
    }

    private void SwichWater()
    {
        if (isInstallWater) return;
        var swipe = m_InputType;
        if (m_WaterType == WaterType.Mid && swipe is InputType.Left or InputType.Right)
        {
            bool right = swipe == InputType.Right;
            PlaySpine(swichWater, right ? Tap.Right : Tap.Left);
            m_WaterType = right ? WaterType.Right : WaterType.Left;
            waterFog!.SetActive(!right);
            water!.SetActive(true);
            isInstallWater = true;
            if (isFitBucket) Invoke(nameof(FitWater), FitWaterDelay);
            isHotWater = false;
        }
        else if ((m_WaterType == WaterType.Left && swipe == InputType.Right) || (m_WaterType == WaterType.Right && swipe == InputType.Left))
        {
            PlaySpine(swichWater, Tap.Off);
            m_WaterType = WaterType.Mid;
            water!.SetActive(false);
            waterFog!.SetActive(false);
        }
    }

    private void UseBucket(InputItem? copy)
    {
        if (!DropTest(copy, bucketRect?.GameObject)) return;
        isFitBucket = true;
        if (waterBucket!.GetComponent<PolygonCollider2D>() is { } rim) rim.isTrigger = true;
        waterBucket.Transform.SetParent(bucketRect!.Transform, worldPositionStays: false);
        waterBucket.Transform.LocalPosition = Vector3.Zero;
        waterBucket.SetActive(true);
        if (m_WaterType != WaterType.Mid) Invoke(nameof(FitWater), FitWaterDelay);
        Destroy(copy!.GameObject);
    }

    /// <summary>The full bucket goes to the bar, the one under the tap hidden for the next filling.</summary>
    private void GetWaterBucket(InputItem? item)
    {
        if (isInstallWater || !isWaterFull) return;
        isFitBucket = false;
        isWaterFull = false;
        GetItem(item, isDestory: false);
    }

    private void UseWaterBucket(InputItem? copy)
    {
        if (!DropTest(copy, bucketWaterRect?.GameObject)) return;
        waterBucketObj = copy!.GameObject;
        waterBucketObj.Transform.Position = bucketWaterPos!.Transform.Position;
        ReleaseBodies(Gutil.FindChirdInParent(PouredWater, waterBucketObj.Transform));
        foreach (var clip in waterBucketObj.GetComponentsInChildren<ClipPlayer>()) clip.Play(BucketClip);
        Invoke(nameof(FallBucketWater), FallBucketWaterDelay);
        Invoke(nameof(PeopleFallWater), PeopleFallWaterDelay);
        isFallWater = true;
    }

    private void ClickCurtainR()
    {
        PlaySpine(curtrainR, Curtain.Open);
        if (isPeopleMoveSoap) return;
        Startle(peoples[0]);
        Invoke(nameof(CloseCurtainR), CloseCurtainRDelay);
    }

    private void ClickDoor(InputItem? item)
    {
        if (item != null) item.touchType = TouchType.None;
        door!.Play(DoorClip);
    }

    // ---- contacts, bound in the template ----

    /// <summary>A drop meets the cushion: a bounce of the same kind counts once.</summary>
    public void HitAirBall(Collision2D collision, GameObject obj)
    {
        isDraging = false;
        var drop = collision.GameObject.GetComponent<Action70_DropItem>() ?? collision.GameObject.GetComponentInParent<Action70_DropItem>();
        if (drop is null || drop.dragIndex == (int)hitType) return;
        hitType = (DragType)drop.dragIndex;
        switch (hitType)
        {
            case DragType.Stick or DragType.BowlingPin or DragType.BasketBall:
                peoples[1].PlayFace(FaceType.wenhao);
                peoples[2].PlayFace(FaceType.wenhao);
                break;
            case DragType.Bowling or DragType.Rugby:
                Bump(AirBag.Bump1);
                Jump(Jump5Clip);
                break;
            case DragType.Barbell when m_BarbellType == BarbellType.Stick:
                Jump(Jump5Clip);
                Bump(AirBag.Bump1);
                break;
            case DragType.Barbell when m_BarbellType is BarbellType.Left or BarbellType.Right:
                Bump(AirBag.Bump2);
                Jump(Jump10Clip);
                break;
            case DragType.Barbell when m_BarbellType == BarbellType.All:
                Bump(AirBag.Bump3);
                PersonClips(peoples[onAirPeopleIndex])?.Play(Jump15Clip);
                Invoke(nameof(PeopleDie), PeopleDieDelay);
                break;
            case DragType.Durian:
                airBag!.AnimationState!.TimeScale = 1f;
                PlaySpine(airBag, AirBag.Broken);
                PeopleDown();
                break;
        }
    }

    /// <summary>What falls on the floor or into the bucket is gone.</summary>
    public void HitFloorOrBucket(Collider2D collider, GameObject obj) => Destroy(collider.GameObject);

    private void Bump(string bump)
    {
        airBag!.AnimationState!.TimeScale = CushionTimeScale;
        PlaySpine(airBag, bump);
    }

    private static ClipPlayer? PersonClips(People person) => person.peopleAni;

    private void Jump(string clip)
    {
        PersonClips(peoples[onAirPeopleIndex])?.Play(clip);
        Invoke(nameof(PeopleMoveOn), PeopleMoveOnDelay);
    }

    private void PeopleDown()
    {
        PersonClips(peoples[onAirPeopleIndex])?.Play(AirBagBrokenClip);
        Invoke(nameof(PeopleOut), PeopleOutDelay);
        RunOffAndFail(peoples[holdPeopleIndex], outPos!);
    }

    // ---- delayed calls and arrivals ----

    public void PeoplePlayXin()
    {
        if (isPeopleMoveSoap) CancelInvoke(nameof(PeoplePlayXin));
        else peoples[0].PlayFace(FaceType.xin);
    }

    public void ShowBarBellPic() => barBellMain!.SetActive(true);

    public void ShowBarBellLeftPic() => barBellLeft!.SetActive(true);

    public void ShowBarBellRightPic() => barBellRight!.SetActive(true);

    public void FitWater()
    {
        isInstallWater = false;
        isWaterFull = true;
        if (waterBucket!.GetComponent<Image>() is { } image) image.sprite = FullBucketSprite;
        if (waterBucket.GetComponent<PolygonCollider2D>() is { } rim) rim.isTrigger = false;
    }

    /// <summary>The poured bucket, empty, goes back to the bar.</summary>
    public void FallBucketWater()
    {
        isFallWater = false;
        if (waterBucketObj == null) return;
        if (Gutil.FindChirdInParent(PouredBucket, waterBucketObj.Transform) is { } bucket)
        {
            bucket.Transform.SetParent(bucketWaterRect!.Transform, worldPositionStays: true);
            GetItem(bucket.GetComponent<InputItem>());
        }
        Destroy(waterBucketObj);
    }

    /// <summary>The water reaches the one in the shower: startled, he runs out and onto the soap.</summary>
    public void PeopleFallWater()
    {
        if (isHotWater)
        {
            peoples[0].PlayFace(FaceType.wenhao);
            return;
        }
        isPeopleMoveSoap = true;
        Startle(peoples[0]);
        Invoke(nameof(PeopleMoveSofa), PeopleMoveSofaDelay);
    }

    public void PeopleMoveSofa() => peoples[0].InitMove(soapPos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, SlipOnTheSoap);

    private void SlipOnTheSoap()
    {
        soapMove!.Play(SoapHitClip);
        Kill(peoples[0], AnimationType.Fall);
    }

    public void CloseCurtainR()
    {
        PlaySpine(curtrainR, Curtain.Close);
        peoples[0].Play(AnimationType.Idle, false);
    }

    /// <summary>The one waiting jumps onto the cushion; the one thrown off takes his place.</summary>
    public void PeopleMoveOn()
    {
        var next = peoples[holdPeopleIndex];
        next.Play(AnimationType.Jump, false);
        PersonClips(next)?.Play(JumpUpClip);
        (onAirPeopleIndex, holdPeopleIndex) = (holdPeopleIndex, onAirPeopleIndex);
        Invoke(nameof(PeopleMoveHoldPos), PeopleMoveHoldPosDelay);
    }

    public void PeopleMoveHoldPos() => peoples[holdPeopleIndex].InitMove(airHoldPos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, null);

    public void PeopleDie()
    {
        Kill(peoples[1]);
        Kill(peoples[2]);
    }

    public void PeopleOut() => RunOffAndFail(peoples[onAirPeopleIndex], outPos!);
}

/// <summary>
/// A good dropped on level 70's cushion: once it lies still on the floor it goes, fading out; a barbell
/// not fully built flies back to its stand instead, which shows it again, so it can be thrown once more.
/// </summary>
public sealed class Action70_DropItem : Component
{
    public const float RestSpeed = 0.3f, FloorBelow = -500f, GoneRate = 3f;

    public int dragIndex = -1;
    [NonSerializedState] public Image? sprImage;
    [OptionalReference] public List<Image> spr_Images = new();
    [NonSerializedState] public Rigidbody2D? rig;
    [NonSerializedState] public GameObject? dragObj;
    [NonSerializedState] public bool isBrallCellEnd, isDispear;
    [NonSerializedState] public float timer;

    protected override void Awake()
    {
        sprImage = GetComponent<Image>();
        rig = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (rig is not null && !isDispear && timer < 1f && rig.Velocity.Length() <= RestSpeed && Transform.LocalPosition.Y < FloorBelow)
        {
            rig.Velocity = Vector2.Zero;
            isDispear = true;
        }
        if (!isDispear) return;
        if (timer < 1f)
        {
            timer = MathF.Min(1f, timer + Time.DeltaTime * GoneRate);
            if (dragIndex == (int)Action70.DragType.Barbell && !isBrallCellEnd)
            {
                if (dragObj != null) Transform.Position = Vector3.Lerp(Transform.Position, dragObj.Transform.Position, timer);
            }
            else if (!isBrallCellEnd || dragIndex != (int)Action70.DragType.Barbell)
                foreach (var image in sprImage is not null ? [sprImage] : spr_Images)
                    image.color = Color.Lerp(image.color, Color.White with { a = 0f }, timer);
        }
        if (timer < 1f) return;
        isDispear = false;
        if (dragIndex == (int)Action70.DragType.Barbell && !isBrallCellEnd && dragObj != null) dragObj.SetActive(true);
        Destroy(GameObject);
    }
}
