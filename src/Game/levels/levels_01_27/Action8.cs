using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 8: a farmyard. Pull the curtain down from the farmhouse window, dip it in the bucket of red
/// paint that hangs from the barn's hoist with person 1, and hang it on the fence: the cows charge
/// across the yard and throw persons 2 and 3, who die a second later. Cut the hoist's rope and person 1
/// falls to his death; if he dies while the cows are not charging, the living ground characters take
/// fright and run off, and the first to get away fails the level.
/// </summary>
public sealed class Action8 : WalkerLevel<Action8.Step>
{
    public enum Step
    {
        Tree = 1, Window = 2, GetWindowPart = 3, UseWindowPart = 4, UseWindowRed = 5, Bucket = 6, RainShed = 7,
        CutLine = 8, RightWindow = 9, horseshoe = 10, CutHorseLine = 11,
    }

    public const int Person1 = 0, Person2 = 1, Person3 = 2;
    public const int CurtainItemId = 8001, RedCurtainItemId = 8002;
    /// <summary>The hint rows whose prerequisite on the curtain depends on the row asking.</summary>
    public const int CurtainDownHint = 8002, TakeCurtainHint = 8003;
    public const float WindowLayerDelay = 0.36666667f, CowDelay = 2f, CowSpeed = 20f, DieDelay = 1f, RunDelay = 1f, RunSpeed = 9f;
    public const float FallDeathY = -775f, ShakeGrowth = 10f, ShakeInterval = 1f / 60f, HorseshoeGravity = 8f;
    public const float SpillLifeMin = 0.5f, SpillLifeMax = 2f;
    public const string PeopleJumpClip = "aniPeopleJump", HorseshoeClip = "aniHorsehoe", Puzzled = "wenhao";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_08/";

    /// <summary>The tree: shaken, it drops an apple.</summary>
    [PropSkeleton]
    public static class Tree { public const string Path = Props + "tree_SkeletonData", Shake = "shu"; }

    /// <summary>The barn's rain shed, which bumps and drips at a touch.</summary>
    [PropSkeleton]
    public static class RainShed { public const string Path = Props + "rainshed_SkeletonData", Bump = "bmp"; }

    /// <summary>The curtain on its rod: drawn back, spread again, or pulled down onto the sill.</summary>
    [PropSkeleton]
    public static class Curtain
    {
        public const string Path = Props + "curtain_SkeletonData", Idle = "idle", DrawBack = "chuanlian_1_shou", Spread = "chuanlian_2_kai", Fall = "chuanlian_4_diaoluo";
    }

    /// <summary>The shuttered window, whose shutters open on the cat.</summary>
    [PropSkeleton]
    public static class Shutters { public const string Path = Props + "shutters_SkeletonData", Open = "animation"; }

    /// <summary>A cow: it rears at the red cloth and charges.</summary>
    [PropSkeleton]
    public static class Cow { public const string Path = Props + "cow_SkeletonData", Idle = "idle", Rear = "scare", Rush = "rush"; }

    // waterCamera and waterRect: the toolkit's liquid-layer fields, set by the template.
    public SkeletonGraphic? treeSpine;
    public SkeletonGraphic? rainShed;
    public Image? windowEvent;
    public SkeletonGraphic? window;
    public GameObject? windowPart;
    public InputItem? windowRed;
    public RectTransform? bucketRect;
    public GameObject? water;
    public Rigidbody2D? blood;
    public RectTransform? fenceRect;
    public GameObject? windowPartFence;
    public GameObject? windowPartRedFence;
    public Move? cowMove1, cowMove2;
    public SkeletonGraphic? cow1, cow2;
    public GameObject? cowMovePoint;
    public GameObject? cowEffect1, cowEffect2;
    // people, peopleBlood, peopleSpine, peopleFace and peopleTypes: the walker cast of the toolkit.
    public GameObject? peoplePoint;
    public Rigidbody2D? bucket;
    public Rigidbody2D? people1;
    public SkeletonGraphic? rightWindow;
    public ClipPlayer? aniHorseshoe;
    public Rigidbody2D? hourseRig;
    public GameObject? shake;
    public float maxShakeDelta8 = 0.01f;
    public float shakeDelta8;

    [NonSerializedState] public bool isWindowOpen, isWindwoBroken, isCowMove;
    private readonly Once shuttersOpen = new();
    [NonSerializedState] public float frameTime8;

    /// <summary>The direction of the last swipe.</summary>
    public InputType curInputType => m_InputType;

    public override void Init()
    {
        base.Init();
        isWindowOpen = isWindwoBroken = isCowMove = false;
        frameTime8 = 0f;
        ExcludeFromGate(Step.Window, Step.UseWindowPart, Step.UseWindowRed);
        BindSwipes(InputType.Left, InputType.Right, InputType.Down);
    }

    /// <summary>
    /// The curtain on the fence has to come back first; the curtain's own prerequisite depends on the
    /// row asking: taking the curtain needs it fallen, pulling it down needs it spread.
    /// </summary>
    public override bool IsPreHelpFinish(int step)
    {
        if (step == Number(Step.GetWindowPart)) return !windowPartFence!.ActiveSelf;
        if (step != Number(Step.Window)) return base.IsPreHelpFinish(step);
        return Singleton.Instance.m_GameMgr.m_HelpMgr?.tdHelp?.Id switch
        {
            TakeCurtainHint => isWindwoBroken,
            CurtainDownHint => !isWindowOpen,
            _ => base.IsPreHelpFinish(step),
        };
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Tree: PlayOnceWhenIdle(treeSpine!, Tree.Shake); break;
            case Step.Window: DragWindow(); break;
            case Step.GetWindowPart: GetWindowPart(item); break;
            case Step.UseWindowPart: UseWindwoPart(item); break;
            case Step.UseWindowRed: UseWindowPartRed(item); break;
            case Step.RainShed: PlayOnceWhenIdle(rainShed!, RainShed.Bump); break;
            case Step.RightWindow: RightWindow(); break;
            case Step.horseshoe: aniHorseshoe!.Play(HorseshoeClip); break;
        }
    }

    /// <summary>The rope (<see cref="Step.CutLine"/>) or the horseshoe's line (<see cref="Step.CutHorseLine"/>), cut by a swipe.</summary>
    protected override void OnCut(Step step, GameObject line)
    {
        if (step == Step.CutLine) CutLine(line);
        else if (step == Step.CutHorseLine) CutHorseLine(line);
    }

    /// <summary>A prop plays its animation once, unless it is still playing one.</summary>
    private static void PlayOnceWhenIdle(SkeletonGraphic spine, string animation)
    {
        var current = spine.AnimationState?.GetCurrent(0);
        if (current is null || current.IsComplete) PlaySpine(spine, animation);
    }

    /// <summary>Right draws the curtain back, left spreads it again, down pulls the spread curtain off its rod.</summary>
    private void DragWindow()
    {
        if (isWindwoBroken) return;
        switch (m_InputType)
        {
            case InputType.Right when !isWindowOpen:
                isWindowOpen = true;
                PlaySpine(window, Curtain.DrawBack);
                break;
            case InputType.Left when isWindowOpen:
                // Ends the hint that shows without marking a step.
                Singleton.Instance.m_GameMgr.m_HelpMgr?.DoStep(0);
                isWindowOpen = false;
                PlaySpine(window, Curtain.Spread);
                break;
            case InputType.Down when !isWindowOpen:
                ReportStep(Step.Window);
                windowEvent!.raycastTarget = false;
                isWindwoBroken = true;
                windowPart!.SetActive(true);
                PlaySpine(window, Curtain.Fall);
                Invoke(nameof(WindowLayerChange), WindowLayerDelay);
                break;
        }
    }

    private void GetWindowPart(InputItem? curtain)
    {
        if (!isWindwoBroken) return;
        GetItem(curtain, isDestory: false);
    }

    /// <summary>The plain curtain: into the bucket it turns red and goes to the bar; on the fence it hangs there.</summary>
    private void UseWindwoPart(InputItem? item)
    {
        if (item == null) return;
        var copy = item!.GameObject;
        if (Gutil.IsRectTransformOverlap(copy.RectTransform, bucketRect!))
        {
            ReportStep(Step.UseWindowPart);
            Destroy(copy);
            windowRed!.GameObject.SetActive(true);
            PickUp(windowRed.GameObject, windowRed.itemId, isDestory: true);
            return;
        }
        bool onFence = Gutil.IsRectTransformOverlap(copy.RectTransform, fenceRect!);
        Destroy(copy);
        if (onFence) windowPartFence!.SetActive(true);
        else ReturnItemToBar();
    }

    private void UseWindowPartRed(InputItem? copy)
    {
        if (!DropTest(copy, fenceRect?.GameObject)) return;
        Destroy(copy!.GameObject);
        windowPartRedFence!.SetActive(true);
        PlaySpine(cow1, Cow.Rear);
        PlaySpine(cow2, Cow.Rear);
        Invoke(nameof(CowMove), CowDelay);
    }

    private void CutLine(GameObject rope)
    {
        rope.SetActive(false);
        bucket!.IsKinematic = false;
        people1!.IsKinematic = false;
        blood!.IsKinematic = false;
        PlayBody(Person1, StartleAnimation);
    }

    private void RightWindow()
    {
        if (!shuttersOpen.First()) return;
        PlayOnceWhenIdle(rightWindow!, Shutters.Open);
    }

    private void CutHorseLine(GameObject line)
    {
        line.SetActive(false);
        hourseRig!.gravityScale = HorseshoeGravity;
    }

    public override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (isCowMove)
        {
            CowHits(Person2, nameof(People2Die));
            CowHits(Person3, nameof(People3Die));
            shakeDelta8 = MathF.Min(shakeDelta8 + ShakeGrowth * dt, maxShakeDelta8);
            frameTime8 += dt;
            if (frameTime8 > ShakeInterval)
            {
                frameTime8 = 0f;
                float d = shakeDelta8;
                shake!.Transform.LocalPosition = new Vector3(d * (2f * Rand.Shared.Value - 1f), d * (2f * Rand.Shared.Value - 1f), 0f);
            }
        }
        if (!IsDead(Person1) && people[Person1].Transform.LocalPosition.Y <= FallDeathY) Person1Dies();
    }

    /// <summary>Only the first cow throws: a person it has reached is out of play at once and dies a second later.</summary>
    private void CowHits(int slot, string die)
    {
        if (IsDead(slot) || cowMove1!.Transform.Position.X < people[slot].Transform.Position.X) return;
        peopleState[slot] = true;
        people[slot].GetComponent<ClipPlayer>()?.Play(PeopleJumpClip);
        Invoke(die, DieDelay);
    }

    /// <summary>Person 1's collision relay: he struck the ground.</summary>
    public void PeopleDropEvent(Collision2D collision, GameObject obj)
    {
        if (!IsDead(Person1)) Person1Dies();
    }

    /// <summary>The bucket's collision relay: the paint spills and runs away.</summary>
    public void BucketDropEvent(Collision2D collision, GameObject obj) => SpillWater(freeBodies: true);

    /// <summary>The paint fades away where it is.</summary>
    public void HideWater() => SpillWater(freeBodies: false);

    private void SpillWater(bool freeBodies)
    {
        foreach (var particle in water!.GetComponentsInChildren<DynamicParticle>(includeInactive: true))
        {
            particle.SetLifeTime(Rand.Shared.Range(SpillLifeMin, SpillLifeMax));
            particle.Init();
            particle.SetState(DynamicParticle.STATES.WATER);
            particle.IsDestory = true;
            if (freeBodies && particle.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        }
    }

    /// <summary>Person 1 dies; unless the cows are charging, the living ground characters take fright and run.</summary>
    private void Person1Dies()
    {
        KillWalker(Person1, Scream.Girl);
        if (!IsDead(Person2) && !isCowMove) TakeFright(Person2, nameof(PeopleRun1));
        if (!IsDead(Person3) && !isCowMove) TakeFright(Person3, nameof(PeopleRun2));
    }

    private void TakeFright(int slot, string run)
    {
        Startle(slot);
        Invoke(run, RunDelay);
    }

    /// <summary>
    /// A runner reached the way out. One whom a cow threw on his way is out of play: he finishes his
    /// walk, but only a runner still alive gets away and fails the level.
    /// </summary>
    public void PeopleEnd(int slot)
    {
        if (IsDead(slot)) return;
        FailWithSurvivors();
    }

    public void CowMoveEnd() => isCowMove = false;

    // ---- delayed calls, in the order they fire ----

    public void WindowLayerChange() => window!.Transform.SetParent(windowPart!.Transform, true);

    public void CowMove()
    {
        isCowMove = true;
        var target = cowMovePoint!.Transform.Position;
        cowMove1!.Init(target, CowSpeed, Cow.Rush, Cow.Rush, CowMoveEnd);
        cowMove2!.Init(target, CowSpeed, Cow.Rush, Cow.Rush, CowMoveEnd);
        PlayFace(Person2, Puzzled);
        PlayFace(Person3, Puzzled);
        cowEffect1!.SetActive(true);
        cowEffect2!.SetActive(true);
    }

    public void PeopleRun1() => WalkTo(Person2, peoplePoint!, RunSpeed, () => PeopleEnd(Person2));

    public void PeopleRun2() => WalkTo(Person3, peoplePoint!, RunSpeed, () => PeopleEnd(Person3));

    public void People2Die() => KillMarkedWalker(Person2, Scream.Boy);

    public void People3Die() => KillMarkedWalker(Person3, Scream.Boy);
}
