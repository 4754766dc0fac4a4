using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 74: a two-storey house. Pull the ring of the dark box for the key, unlock the bin, take its
/// hammer and smash the pliers' showcase; the pliers open both gas valves. The drumstick on a gong
/// sends person 2 left or right; the left lantern cut down sets the house alight: each open valve's
/// bomb kills the person beside it and the upstairs blast drops the board, which kills person 2 if he
/// stands under it. A closed valve, the right lantern, or a board that misses him sends him running off,
/// and the level fails.
/// </summary>
public sealed class Action74 : PeopleLevel<Action74.Step>
{
    public enum Step
    {
        O = 1, GetKey = 2, UseKey = 3, Rubbish = 4, GetHummer = 5, UseHummer = 6, Jade = 7, Tiger = 8, GetPliers = 9, UsePliers = 10,
        LineLeft = 11, LineRight = 12, GetDrumstick = 13, UseDrumstick = 14,
    }

    /// <summary>Where person 2 stands.</summary>
    public enum PeopleStayArray { Left = 0, Mid = 1, Right = 2 }

    /// <summary>The showcase the hammer is breaking.</summary>
    public enum ShowType { None = 0, Pliers = 1, Jade = 2, Tiger = 3, Buddha = 4 }

    public const int KeyItemId = 74001, HummerItemId = 74002, PliersItemId = 74003, DrumstickItemId = 74004;
    public const float ShowKeyDelay = 0.5f, RubbishLockOpenedDelay = 1f, BrokenGlassEndDelay = 1f, PliersOpenDelay = 1f, HitGongDelay = 1f;
    public const float WindowsUpBrokenDelay = 0.86f, WindowsDownBrokenDelay = 0.9f, PeopleDieDelay = 1.1f, PeopleOutDelay = 0.5f;
    public const float WalkSpeed = 10f, ShakeDelta = 5f;
    /// <summary>How long the board takes to fall and lie still; by then it has met whoever stood under it.</summary>
    public const float BoardLandedDelay = 1.5f;
    /// <summary>The board's collider, which a person's trigger meets; the rope bodies that stay fixed; the hammer copy's skeleton.</summary>
    public const string BoardName = "Board", RootMark = "Root", HummerSpine = "spine";

    private const string Props = "Spine/mission_74/";

    /// <summary>The ring on the dark box: pulled, it opens the box's catch.</summary>
    [PropSkeleton]
    public static class Ring { public const string Path = Props + "ring_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class DarkBox { public const string Path = Props + "darkbox_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class BinLock { public const string Path = Props + "binlock_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The bin's two halves: the right one swings open.</summary>
    [PropSkeleton]
    public static class BinHalf { public const string Path = Props + "binhalf_SkeletonData", Idle = "idle", Open = "action"; }

    /// <summary>A showcase's glass front: it shatters.</summary>
    [PropSkeleton]
    public static class ShowcaseGlass { public const string Path = Props + "glass_SkeletonData", Idle = "idle", Broken = "broken"; }

    /// <summary>The jade and the tiger: each shines once touched behind broken glass.</summary>
    [PropSkeleton]
    public static class Jade { public const string Path = Props + "jade_SkeletonData", Idle = "idle", Shine = "action"; }

    [PropSkeleton]
    public static class Tiger { public const string Path = Props + "tiger_SkeletonData", Idle = "idle", Roar = "action"; }

    /// <summary>A gas bottle with its bomb strapped on: it blows up.</summary>
    [PropSkeleton]
    public static class Bomb { public const string Path = Props + "bomb_SkeletonData", Idle = "idle", Blast = "rongqi_baozha"; }

    /// <summary>The board under the ceiling: its chains snap.</summary>
    [PropSkeleton]
    public static class BoardChains { public const string Path = Props + "chains_SkeletonData", Idle = "idle", Fall = "fall"; }

    [PropSkeleton]
    public static class Gong { public const string Path = Props + "gong_SkeletonData", Idle = "idle", Ring = "action"; }

    /// <summary>The bar copies' tools: the hammer swings, the pliers turn a valve, the drumstick strikes.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Swing = "animation"; }

    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Turn = "animation"; }

    [PropSkeleton]
    public static class Drumstick { public const string Path = Props + "drumstick_SkeletonData", Idle = "idle", Strike = "action"; }

    public SkeletonGraphic? oSpine;
    public GameObject? key;
    public SkeletonGraphic? darkBox;
    public GameObject? rubbishLockRect;
    public SkeletonGraphic? rubbishLock;
    /// <summary>The bin's left half; nothing plays it.</summary>
    [OptionalReference] public SkeletonGraphic? rubbishL;
    public SkeletonGraphic? rubbishR;
    public GameObject? hummer, LineRoot;
    public GameObject? rectTigger, rectJade, rectPliers, rectBuddha;
    public SkeletonGraphic? mirrorTigger, mirrorJade, mirrorPliers, mirrorBuddha;
    public SkeletonGraphic? jade, tiger;
    public GameObject? gasUpRect, gasDownRect, effectGasUp, effectGasDown, effectWindowUpBroken, effectWindowDownBroken, fireLeft, fireRight;
    public GameObject[] fireShootLeftPic = Array.Empty<GameObject>(), effectFireShootLeft = Array.Empty<GameObject>();
    public GameObject[] fireShootRightPic = Array.Empty<GameObject>(), effectFireShootRight = Array.Empty<GameObject>();
    public SkeletonGraphic? bombUp, bombDown, board, gongR, gongL;
    public GameObject? gongRRect, gongLRect, gongRPos, gongLPos, leftPos, rightPos, outPos;

    [NonSerializedState] public PeopleStayArray m_PeopleStayArray = PeopleStayArray.Mid;
    [NonSerializedState] public bool isMoving, isHitLeft, isRubbishUnLock, isGasUpOpen, isGasDownOpen, isGasUp;
    [NonSerializedState] public bool isShowTriggerOpen, isShowJadeOpen, isShowBuddhaOpen, isShowPliersOpen;
    [NonSerializedState] public GameObject? drumstickObj, hummerObj, pliersObj;
    [NonSerializedState] public ShowType brokenShowType;
    private readonly Once isLanternHitLeft = new(), isLanternHitRight = new(), isBoardDrop = new(), isPeopleOut = new();

    private People Walker => peoples[2];

    public override void Init()
    {
        base.Init();
        // The bin and the pliers report themselves once they answer: a touch while the lock is still
        // turning or the glass still whole must not spend their hints.
        ExcludeFromGate(Step.UseKey, Step.Rubbish, Step.UseHummer, Step.GetPliers, Step.UsePliers, Step.UseDrumstick);
        BindSwipes(InputType.Left, InputType.Right);
    }

    /// <summary>
    /// The pliers' hint counts as done once the upper valve is open, as well as right after it was the
    /// last one worked: the lower valve's use clears that note, and its hint must not come back then.
    /// </summary>
    public override bool IsPreHelpFinish(int step) =>
        step == Number(Step.UsePliers) ? isGasUp || isGasUpOpen : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.O: DragO(item); break;
            case Step.GetKey:
            case Step.GetHummer:
            case Step.GetDrumstick:
                GetItem(item);
                break;
            case Step.UseKey: UseKey(item); break;
            case Step.Rubbish: DargRubbish(); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.Jade: if (isShowJadeOpen) PlaySpine(jade, Jade.Shine); break;
            case Step.Tiger: if (isShowTriggerOpen) PlaySpine(tiger, Tiger.Roar); break;
            case Step.GetPliers: GetPliers(item); break;
            case Step.UsePliers: UsePliers(item); break;
            case Step.UseDrumstick: UseDrumstick(item); break;
        }
    }

    /// <summary>Either rope cut: it goes, and everything hung under the fixed roots swings or falls as its joints allow.</summary>
    protected override void OnCut(Step step, GameObject line)
    {
        if (step is not (Step.LineLeft or Step.LineRight)) return;
        line.SetActive(false);
        foreach (var body in LineRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            if (!body.GameObject.Name.Contains(RootMark, StringComparison.Ordinal)) body.IsKinematic = false;
    }

    // ---- the key and the bin ----

    private void DragO(InputItem? ring)
    {
        ring!.touchType = TouchType.None;
        PlaySpine(oSpine, Ring.Open);
        Invoke(nameof(ShowKey), ShowKeyDelay);
    }

    private void UseKey(InputItem? copy)
    {
        if (!DropTest(copy, rubbishLockRect)) return;
        PlaySpine(rubbishLock, BinLock.Open);
        Invoke(nameof(RubbichLockOpened), RubbishLockOpenedDelay);
        Destroy(copy!.GameObject);
    }

    private void DargRubbish()
    {
        if (!isRubbishUnLock) return;
        ReportStep(Step.Rubbish);
        PlaySpine(rubbishR, BinHalf.Open);
        hummer!.SetActive(true);
    }

    // ---- the hammer and the showcases ----

    /// <summary>The first intact showcase the hammer overlaps, in this order, breaks; only the pliers' is a hinted step.</summary>
    private void UseHummer(InputItem? copy)
    {
        var rect = copy!.GameObject;
        if (!isShowPliersOpen && Overlaps(rect, rectPliers))
        {
            ReportStep(Step.UseHummer);
            BrokenGlass(rect, ShowType.Pliers);
        }
        else if (!isShowTriggerOpen && Overlaps(rect, rectTigger)) BrokenGlass(rect, ShowType.Tiger);
        else if (!isShowBuddhaOpen && Overlaps(rect, rectBuddha)) BrokenGlass(rect, ShowType.Buddha);
        else if (!isShowJadeOpen && Overlaps(rect, rectJade)) BrokenGlass(rect, ShowType.Jade);
        else RevertItem(copy);
    }

    private static bool Overlaps(GameObject copy, GameObject? target) =>
        target is not null && Gutil.IsRectTransformOverlap(copy.RectTransform, target.RectTransform);

    private void BrokenGlass(GameObject copy, ShowType showType)
    {
        brokenShowType = showType;
        hummerObj = copy;
        StopTakingTouches(copy);
        PlaySpine(Gutil.FindChirdInParent(HummerSpine, copy.Transform)?.GetComponent<SkeletonGraphic>(), Hammer.Swing);
        Invoke(nameof(BrokenGlassEnd), BrokenGlassEndDelay);
    }

    // ---- the pliers and the valves ----

    private void GetPliers(InputItem? item)
    {
        if (!isShowPliersOpen) return;
        ReportStep(Step.GetPliers);
        GetItem(item);
    }

    private void UsePliers(InputItem? copy)
    {
        var rect = copy!.GameObject;
        if (!isGasUpOpen && Overlaps(rect, gasUpRect))
        {
            // The upper valve only dismisses the hint; the lower one is the hinted step.
            ReportStep(0);
            isGasUp = true;
        }
        else if (!isGasDownOpen && Overlaps(rect, gasDownRect))
        {
            ReportStep(Step.UsePliers);
            isGasUp = false;
        }
        else
        {
            RevertItem(copy);
            return;
        }
        pliersObj = rect;
        StopTakingTouches(rect);
        PlaySpine(SkeletonOf(rect), Pliers.Turn);
        Invoke(nameof(PliersOpen), PliersOpenDelay);
    }

    // ---- the gongs and person 2 ----

    private void UseDrumstick(InputItem? copy)
    {
        var rect = copy!.GameObject;
        bool left = !isMoving && Overlaps(rect, gongLRect);
        if (isMoving || (!left && !Overlaps(rect, gongRRect)))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseDrumstick);
        drumstickObj = rect;
        StopTakingTouches(rect);
        rect.Transform.Position = (left ? gongLPos : gongRPos)!.Transform.Position;
        isHitLeft = left;
        PlaySpine(SkeletonOf(rect), Drumstick.Strike);
        Invoke(nameof(HitGong), HitGongDelay);
        isMoving = true;
    }

    // ---- contacts ----

    /// <summary>
    /// The falling board meets a person's trigger. Only person 2's own contact kills him: the board
    /// landing on someone else (person 1 lies under its end) does not reach him where he stands.
    /// </summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        if (co.GameObject.Name != BoardName || PersonOf(obj) != Walker) return;
        Walker.Stop();
        Kill(Walker);
    }

    public void OnLanternHitLeft(Collider2D lantern, GameObject relay)
    {
        if (!isLanternHitLeft.First()) return;
        fireLeft!.SetActive(true);
        Ignite(fireShootLeftPic, effectFireShootLeft);
        Invoke(nameof(WindowsUpBroken), WindowsUpBrokenDelay);
        Invoke(nameof(WindowsDownBroken), WindowsDownBrokenDelay);
        Invoke(nameof(PeopleUpDie), PeopleDieDelay);
        Invoke(nameof(PeopleDownDie), PeopleDieDelay);
    }

    public void OnLanternHitRight(Collider2D lantern, GameObject relay)
    {
        if (!isLanternHitRight.First()) return;
        fireRight!.SetActive(true);
        Ignite(fireShootRightPic, effectFireShootRight);
        Invoke(nameof(PeopleOut), PeopleOutDelay);
    }

    /// <summary>Each picture the fire reaches gives way to its burning copy.</summary>
    private static void Ignite(GameObject[] pictures, GameObject[] effects)
    {
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i].SetActive(false);
            effects[i].SetActive(true);
        }
    }

    private void Explode(GameObject? valve, SkeletonGraphic? bomb, People person)
    {
        valve!.SetActive(false);
        PlaySpine(bomb, Bomb.Blast);
        Kill(person);
        Shake(ShakeDelta);
        BoardDrop();
    }

    private void BoardDrop()
    {
        if (!isBoardDrop.First()) return;
        PlaySpine(board, BoardChains.Fall);
        ReleaseBody(Gutil.FindChirdInParent(BoardName, board!.Transform));
        Invoke(nameof(BoardLanded), BoardLandedDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowKey()
    {
        PlaySpine(darkBox, DarkBox.Open);
        key!.SetActive(true);
    }

    public void RubbichLockOpened() => isRubbishUnLock = true;

    public void BrokenGlassEnd()
    {
        switch (brokenShowType)
        {
            case ShowType.Pliers: PlaySpine(mirrorPliers, ShowcaseGlass.Broken); isShowPliersOpen = true; break;
            case ShowType.Jade: PlaySpine(mirrorJade, ShowcaseGlass.Broken); isShowJadeOpen = true; break;
            case ShowType.Tiger: PlaySpine(mirrorTigger, ShowcaseGlass.Broken); isShowTriggerOpen = true; break;
            case ShowType.Buddha: PlaySpine(mirrorBuddha, ShowcaseGlass.Broken); isShowBuddhaOpen = true; break;
        }
        if (hummerObj != null) Destroy(hummerObj);
        ReturnItemToBar();
    }

    public void PliersOpen()
    {
        if (pliersObj != null) Destroy(pliersObj);
        ReturnItemToBar();
        if (isGasUp)
        {
            isGasUpOpen = true;
            effectGasUp!.SetActive(true);
        }
        else
        {
            isGasDownOpen = true;
            effectGasDown!.SetActive(true);
        }
    }

    public void HitGong()
    {
        if (drumstickObj != null) Destroy(drumstickObj);
        ReturnItemToBar();
        PlaySpine(isHitLeft ? gongL : gongR, Gong.Ring);
        var side = isHitLeft ? PeopleStayArray.Left : PeopleStayArray.Right;
        if (m_PeopleStayArray == side)
        {
            Walker.PlayFace(FaceType.wenhao);
            isMoving = false;
            return;
        }
        Walker.InitMove((isHitLeft ? leftPos : rightPos)!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, () =>
        {
            m_PeopleStayArray = side;
            isMoving = false;
        });
    }

    public void WindowsUpBroken() => effectWindowUpBroken!.SetActive(true);

    public void WindowsDownBroken() => effectWindowDownBroken!.SetActive(true);

    public void PeopleUpDie()
    {
        if (isGasUpOpen) Explode(gasUpRect, bombUp, peoples[0]);
        else PeopleOut();
    }

    public void PeopleDownDie()
    {
        if (isGasDownOpen) Explode(gasDownRect, bombDown, peoples[1]);
        else PeopleOut();
    }

    /// <summary>
    /// The board lies still. If it missed person 2 he runs off rather than stand there for ever; if it
    /// killed him before his flight began while someone by a shut valve lives, the level fails here, as
    /// nothing is left that could kill that one.
    /// </summary>
    public void BoardLanded()
    {
        if (!Walker.isDeath) PeopleOut();
        else if (peoples.Any(p => !p.isDeath)) Failed();
    }

    public void PeopleOut()
    {
        if (!isPeopleOut.First()) return;
        RunOffAndFail(Walker, outPos!);
    }
}
