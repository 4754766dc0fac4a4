using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 23: a facade of small windows, big windows below, a painter on a hanging frame, a safe and
/// a paint bucket. Open window 2_4 and pry the safe with the crowbar: its money draws characters 2
/// to 4 under the frame. Tilt the bucket: its paint on anyone sends character 1 there too. Saw the
/// beam: the frame goes down, the painter falls to his death and the frame crushes whoever is under
/// it. Whoever was not drawn there runs off when the frame goes down, and his arrival fails the level.
/// Windows 3_2 and 3_3 together are the easter egg.
/// </summary>
public sealed class Action23 : PeopleLevel<Action23.Step>
{
    public enum Step
    {
        SmallWindow1_1 = 1, SmallWindow1_2 = 2, SmallWindow1_3 = 3, SmallWindow1_4 = 4,
        SmallWindow2_1 = 5, SmallWindow2_2 = 6, SmallWindow2_3 = 7, SmallWindow2_4 = 8,
        SmallWindow3_1 = 9, SmallWindow3_2 = 10, SmallWindow3_3 = 11, SmallWindow3_4 = 12,
        SmallWindow4_1 = 13, SmallWindow4_2 = 14, SmallWindow4_3 = 15, SmallWindow4_4 = 16,
        BigWindow = 17, GetSaw = 18, UseSaw = 19, GetKey = 20, UseKey = 21, GetCrowbar = 22, UseCrowBar = 23,
        Cat = 24, SafeBox = 25, Bucket = 26, FlowerPot = 27,
    }

    /// <summary>The bar items' Td_Item ids: the scene objects and their bar copies carry them.</summary>
    public const int SawItemId = 23001, KeyItemId = 23002, CrowbarItemId = 23003;
    public const int Painter = 0, Neighbour = 1, WindowsPerFloor = 4, BigWindowOpened = 3, BigWindowOfNeighbour = 1;
    public const string SawEffectName = "effect", CrowbarClip = "aniCrowbar", DropTag = "drop";
    public const float SawEndDelay = 1.5f, Floor1RunOutDelay = 0.5f, Floor2RunOutDelay = 0.2f, HidePeopleDelay = 0.3f;
    public const float CrowbarSeconds = 1f, XinDelay = 3f, XinRepeat = 3f, FlowerIdleDelay = 0.5f;
    public const float MoneySpeed = 10f, WaterHitSpeed = 6f, ShakeDelta = 5f;
    /// <summary>The painter dies once his collider has fallen below this local height.</summary>
    public const float FallLine = -635f;
    public const float BucketTiltDegrees = 79f, BucketTiltRate = 2f;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_23/";

    /// <summary>A small window's shutters; windows 3_2 and 3_3 hide a ghost and a bird (the easter egg).</summary>
    [PropSkeleton]
    public static class Window
    {
        public const string Path = Props + "window_SkeletonData", Idle = "idle", OpenShort = "open_s", OpenKeep = "open1_1", OpenHalf = "open1_2",
            OpenWide = "open1_4", EasterEgg1 = "egg_wave", EasterEgg2 = "egg_bird";
    }

    [PropSkeleton]
    public static class BigWindow { public const string Path = Props + "bigwindow_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The neighbour's front door, among the shop windows.</summary>
    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Safe { public const string Path = Props + "safe_SkeletonData", Idle = "idle", Rattle = "open_s", Open = "open"; }

    [PropSkeleton]
    public static class Cat { public const string Path = Props + "cat_SkeletonData", Idle = "idle", Stretch = "move"; }

    /// <summary>The painter's hanging frame.</summary>
    [PropSkeleton]
    public static class Frame { public const string Path = Props + "frame_SkeletonData", Idle = "idle", Down = "jiazi_down"; }

    [PropSkeleton]
    public static class FlowerPot { public const string Path = Props + "flowerpot_SkeletonData", Bud = "bud", Open = "open", Idle = "idle"; }

    [PropSkeleton]
    public static class Key { public const string Path = Props + "key_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class Saw { public const string Path = Props + "saw_SkeletonData", Idle = "idle", Cut = "motion_f"; }

    [PropSkeleton]
    public static class Crowbar { public const string Path = Props + "crowbar_SkeletonData", Idle = "idle"; }

    public SkeletonGraphic[] windowSmallFloor1 = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] windowSmallFloor2 = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] windowSmallFloor3 = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] windowSmallFloor4 = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] windowBig = Array.Empty<SkeletonGraphic>();
    public GameObject? key;
    public GameObject? saw;
    public SkeletonGraphic? catSpine;
    public RectTransform? safeBoxRect;
    public SkeletonGraphic? safeBoxSpine;
    public GameObject? moneyEffect;
    public RectTransform? woodRect;
    public SkeletonGraphic? paintWallFrame;
    public Rigidbody2D? bucket;
    public GameObject? bucketRoot;
    public GameObject? effectFog;
    public SkeletonGraphic? flowerPot;
    public GameObject[] moveMoneyPos = Array.Empty<GameObject>();
    public GameObject? people1MovePos;
    public GameObject? moveOut1;
    public GameObject? moveOut2;
    // waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template.

    [NonSerializedState] public bool isClick3_2, isClick3_3;
    [NonSerializedState] public bool isWindow2_4Open;
    [NonSerializedState] public bool isPaintWallDrop;
    [NonSerializedState] public GameObject? sawObj, crowBarObj;
    [NonSerializedState] public bool isMoveToMoney;
    [NonSerializedState] public bool isSafeBoxOpen;
    [NonSerializedState] public bool isBucketFail;
    [NonSerializedState] public float bucketTimer;
    /// <summary>Paint on someone has sent the neighbour under the frame.</summary>
    private readonly Once neighbourLooks = new();

    /// <summary>A small window's animation, and whether it opens once (its touches go off).</summary>
    private static readonly (string Animation, bool Once)[] SmallWindows =
    [
        (Window.OpenKeep, true), (Window.OpenShort, false), (Window.OpenWide, true), (Window.OpenShort, false),
        (Window.OpenWide, true), (Window.OpenShort, false), (Window.OpenWide, true), (Window.OpenWide, true),
        (Window.OpenWide, true), (Window.EasterEgg1, false), (Window.EasterEgg2, false), (Window.OpenShort, false),
        (Window.OpenShort, false), (Window.OpenShort, false), (Window.OpenKeep, true), (Window.OpenHalf, true),
    ];

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseSaw, Step.UseKey, Step.UseCrowBar, Step.SafeBox);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TiltBucket();
        PainterFallTest();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.SmallWindow1_1 and <= Step.SmallWindow4_4: ClickSmallWindow(step, item); break;
            case Step.BigWindow: OpenWindow(item, windowBig[BigWindowOpened], BigWindow.Open, once: true); break;
            case Step.GetSaw or Step.GetKey or Step.GetCrowbar: GetItem(item); break;
            case Step.UseSaw: UseSaw(item); break;
            case Step.UseKey: UseKey(item); break;
            case Step.UseCrowBar: UseCrowbar(item); break;
            case Step.Cat: ClickCat(item); break;
            case Step.SafeBox: ClickSafeBox(item); break;
            case Step.Bucket: isBucketFail = true; break;
            case Step.FlowerPot: ClickFlowerPot(); break;
        }
    }

    private SkeletonGraphic[] Floor(int floor) => floor switch
    {
        1 => windowSmallFloor1,
        2 => windowSmallFloor2,
        3 => windowSmallFloor3,
        _ => windowSmallFloor4,
    };

    private void ClickSmallWindow(Step step, InputItem? item)
    {
        int index = Number(step) - 1;
        var window = Floor(index / WindowsPerFloor + 1)[index % WindowsPerFloor];
        var (animation, once) = SmallWindows[index];
        if (step is Step.SmallWindow3_2 or Step.SmallWindow3_3)
        {
            window.timeScale = 1f;
            EasterEgg(step);
        }
        OpenWindow(item, window, animation, once);
        switch (step)
        {
            case Step.SmallWindow1_1: key!.SetActive(true); break;
            case Step.SmallWindow2_1: saw!.SetActive(true); break;
            case Step.SmallWindow2_3: catSpine!.GameObject.SetActive(true); break;
            case Step.SmallWindow2_4: isWindow2_4Open = true; break;
        }
    }

    private static void OpenWindow(InputItem? touched, SkeletonGraphic window, string animation, bool once)
    {
        PlaySpine(window, animation);
        if (once) TouchSwitch.Set(touched?.GameObject, false);
    }

    /// <summary>Both windows 3_2 and 3_3 opened, in either order: the task counter is set, again at every later click.</summary>
    private void EasterEgg(Step step)
    {
        if (step == Step.SmallWindow3_2) isClick3_2 = true;
        else isClick3_3 = true;
        bool other = step == Step.SmallWindow3_2 ? isClick3_3 : isClick3_2;
        if (other && Singleton.Instance.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks) tasks.m_EasterEgg = 1;
    }

    private void UseSaw(InputItem? copy)
    {
        if (!DropTest(copy, woodRect!.GameObject)) return;
        sawObj = copy!.GameObject;
        // The saw stays in the beam it cut; it can no longer be dragged back to the bar.
        TouchSwitch.Set(sawObj, false);
        Gutil.FindChirdInParent(SawEffectName, sawObj.Transform)?.SetActive(true);
        var spine = sawObj.GetComponent<SkeletonGraphic>() ?? sawObj.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        if (spine?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(spine, Saw.Cut);
        isPaintWallDrop = true;
        Invoke(nameof(SawEnd), SawEndDelay);
    }

    /// <summary>The key only rattles the closed safe; it always goes back to the bar.</summary>
    private void UseKey(InputItem? copy)
    {
        if (copy != null && !isSafeBoxOpen && Gutil.IsRectTransformOverlap(copy!.RectTransform, safeBoxRect))
        {
            ReportStep(Step.UseKey);
            PlaySpine(safeBoxSpine, Safe.Rattle);
        }
        RevertItem(copy);
    }

    private void UseCrowbar(InputItem? copy)
    {
        if (!isWindow2_4Open)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, safeBoxRect!.GameObject)) return;
        PlaySpine(safeBoxSpine, Safe.Open);
        isSafeBoxOpen = true;
        crowBarObj = copy!.GameObject;
        // The prying crowbar lets taps through to the safe it covers.
        TouchSwitch.Set(crowBarObj, false);
        crowBarObj.Transform.Position = safeBoxRect.Transform.Position;
        var clip = crowBarObj.GetComponent<ClipPlayer>() ?? crowBarObj.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        clip?.Play(CrowbarClip);
        Destroy(crowBarObj, CrowbarSeconds);
    }

    private void ClickCat(InputItem? cat)
    {
        if (cat != null) cat!.touchType = TouchType.None;
        PlaySpine(catSpine, Cat.Stretch);
    }

    private void ClickSafeBox(InputItem? safe)
    {
        if (!isSafeBoxOpen) return;
        if (safe != null) safe!.touchType = TouchType.None;
        ReportStep(Step.SafeBox);
        moneyEffect!.SetActive(true);
        isMoveToMoney = true;
        for (int i = 2; i <= 4; i++)
        {
            peoples[i].PlayFace(FaceType.xin);
            peoples[i].InitMove(moveMoneyPos[i - 2].Transform.Position, MoneySpeed, RunAnimation, IdleAnimation, i == 4 ? MoveMoney : null);
        }
    }

    /// <summary>Character 4 reached the money: the three keep showing their hearts.</summary>
    public void MoveMoney() => InvokeRepeating(nameof(PeoplePlayXin), XinDelay, XinRepeat);

    private void ClickFlowerPot()
    {
        PlaySpine(flowerPot, FlowerPot.Open);
        Invoke(nameof(FlowerIdle), FlowerIdleDelay);
    }

    /// <summary>Half a second of tilt, eased by lerping from where the holder stands, then it stays where it is.</summary>
    private void TiltBucket()
    {
        if (!isBucketFail) return;
        bucketTimer += BucketTiltRate * Time.DeltaTime;
        if (bucketTimer >= 1f) return;
        var holder = bucketRoot!.Transform;
        holder.Rotation = Mathf.QuaternionLerpZ(holder.LocalEulerAngles.Z, BucketTiltDegrees, bucketTimer);
    }

    private void PainterFallTest()
    {
        var painter = peoples[Painter];
        if (painter.isDeath || painter.peopleCollider == null) return;
        if (painter.peopleCollider!.Transform.LocalPosition.Y < FallLine) Kill(painter, stopWalk: false);
    }

    /// <summary>The characters' trigger relays: a falling object kills, paint on anyone sends character 1 to look.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        if (co is null) return;
        if (co.GameObject.Tag == DropTag) Kill(PersonOf(obj));
        if (co.GameObject.Tag == DynamicParticle.ParticleTag && !isPaintWallDrop && neighbourLooks.First())
        {
            var neighbour = peoples[Neighbour];
            neighbour.PlayFace(FaceType.wenhao);
            neighbour.InitMove(people1MovePos!.Transform.Position, WaterHitSpeed, WalkAnimation, IdleAnimation, null);
        }
    }

    /// <summary>The paint's sink inside the upright bucket: a drop that reaches it is gone.</summary>
    public void WaterHitIn(Collider2D co, GameObject obj)
    {
        if (co != null) DynamicParticle.Retire(co.GameObject);
    }

    // ---- delayed calls, in the order they fire ----

    public void FlowerIdle() => PlaySpine(flowerPot, FlowerPot.Idle);

    /// <summary>The beam is cut through: the frame goes down with the painter and the bucket.</summary>
    public void SawEnd()
    {
        PlaySpine(paintWallFrame, Frame.Down);
        bucket!.IsKinematic = false;
        LevelScript.ReleaseBody(peoples[Painter].peopleCollider);
        Invoke(nameof(PeopleFloor1RunOut), Floor1RunOutDelay);
        Invoke(nameof(PeopleFloor2RunOut), Floor2RunOutDelay);
    }

    public void PeopleFloor2RunOut()
    {
        effectFog!.SetActive(true);
        Shake(ShakeDelta);
        if (neighbourLooks.Done) return;
        peoples[Neighbour].MoveOut(moveOut2!, NeighbourOut, RunAnimation, IdleAnimation);
    }

    private void NeighbourOut()
    {
        PlaySpine(windowBig[BigWindowOfNeighbour], Door.Open);
        Invoke(nameof(HidePeople), HidePeopleDelay);
    }

    public void PeopleFloor1RunOut()
    {
        if (isMoveToMoney) return;
        for (int i = 2; i <= 4; i++) RunOffAndFail(peoples[i], moveOut1!);
    }

    public void HidePeople()
    {
        peoples[Neighbour].GameObject.SetActive(false);
        Failed();
    }

    public void PeoplePlayXin()
    {
        for (int i = 2; i <= 4; i++) peoples[i].PlayFace(FaceType.xin);
    }
}
