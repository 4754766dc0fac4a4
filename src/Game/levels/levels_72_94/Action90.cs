using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 90: a house on stilts beside a tree. Swipe the windows open and the leaf aside, thread the stick
/// from the leaves into the trunk, wind the fishing pole's reel by circling a finger around it, feed the
/// caught fish to the cat at the right window and burst the air bag under the deck with the bones it leaves.
/// Pulling the stick sends character 1 onto the tree, which breaks under him; the house falls and
/// character 0 jumps down: onto the burst air bag, which kills him, or onto the intact one, from which he
/// bounces and runs away, and the level fails.
/// </summary>
public sealed class Action90 : PeopleLevel<Action90.Step>
{
    public enum Step
    {
        WindowL = 1, WindowM = 2, WindowR = 3, Leaf = 4, GetStick = 5, UseStick = 6, GetFish = 7, UseFish = 8,
        GetFishSkeleton = 9, UseFishSkeleton = 10, FishPole = 11, StickDown = 12,
    }

    public const int StickItemId = 90001, FishItemId = 90002, FishSkeletonItemId = 90003;
    /// <summary>Two full clockwise turns wind the reel in; 180 degrees of winding is one second of its animation.</summary>
    public const float FullWind = 720f, DegreesPerSecond = 180f;
    public const float ShowFishSkeletonDelay = 2.46f, JumpToTreeDelay = 0.5f, TreeFallDelay = 0.667f, HouseFallDelay = 0.2f;
    public const float JumpToFloorDelay = 0.1f, DropFloorDelay = 1f, MoveOutDelay = 0.5f, RunSpeed = 10f;
    /// <summary>Clips on the characters' moving roots and on the jumping cat.</summary>
    public const string JumpTreeClip = "jumpTree", JumpDownClip = "jumpDown", JumpDownFailedClip = "jumpDownFailed", CatJumpClip = "catJump";

    private const string Props = "Spine/mission_90/";

    [PropSkeleton]
    public static class Window { public const string Path = Props + "window_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Leaf { public const string Path = Props + "leaf_SkeletonData", Idle = "idle", Move = "move"; }

    /// <summary>The tree: the stick threaded into the trunk, pulled down, and the branch broken.</summary>
    [PropSkeleton]
    public static class Tree { public const string Path = Props + "tree_SkeletonData", Idle = "idle", Thread = "1_chuan", Pull = "2_la", Break = "4_duan"; }

    [PropSkeleton]
    public static class House { public const string Path = Props + "house_SkeletonData", Idle = "idle", Fall = "action"; }

    /// <summary>The fishing pole: the reel wound in (held by the finger), the fish come up, the fish taken off.</summary>
    [PropSkeleton]
    public static class FishPole
    {
        public const string Path = Props + "fishpole_SkeletonData", Idle = "idle", Wind = "2_sx_loop", Caught = "3_shou", FishTaken = "4_shou";
        /// <summary>The winding animation's length: the line comes all the way in over the two turns.</summary>
        public const float WindSeconds = FullWind / DegreesPerSecond;
    }

    [PropSkeleton]
    public static class Cat { public const string Path = Props + "cat_SkeletonData", Idle = "idle", EatFish = "eat_fish"; }

    [PropSkeleton]
    public static class CatMove { public const string Path = Props + "catmove_SkeletonData", Idle = "idle", Jump = "jump"; }

    [PropSkeleton]
    public static class AirBag { public const string Path = Props + "airbag_SkeletonData", Idle = "idle", Broken = "90_broken", Bump = "bump_lv1"; }

    public SkeletonGraphic? windowL, windowM, windowR, leaf;
    public GameObject? stickRect;
    public SkeletonGraphic? tree, house, fishPole;
    public GameObject? fishPoleRot;
    public SkeletonGraphic? cat, catMove;
    public GameObject? catRect, fishSkeleton;
    public SkeletonGraphic? airBag;
    public GameObject? airBagRect, outPos;
    /// <summary>The caught fish on the line: it shows when the reel is wound in.</summary>
    public GameObject? fish;

    [NonSerializedState] public bool isWindowROpen, isStickFit, isAirBagBroken, isFishPolePlay;
    private readonly ScrollRotate reel = new() { form = ScrollRotateForm.TurnAndCount, countLimit = FullWind };

    public bool isFishPoleLock => reel.locked;
    public float totalAngle => reel.totalAngle;

    public override void Init()
    {
        base.Init();
        // These report themselves where they take effect: a swipe the wrong way or a drop beside its target keeps its hint.
        ExcludeFromGate(Step.WindowL, Step.WindowR, Step.Leaf, Step.UseStick, Step.UseFish, Step.UseFishSkeleton, Step.FishPole, Step.StickDown);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        reel.centre = fishPoleRot!.Transform;
        reel.goal = r => r.totalAngle >= FullWind;
        reel.onGoal = ReelWound;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.WindowL: ClickWindowL(item); break;
            case Step.WindowM: ClickWindowM(item); break;
            case Step.WindowR: ClickWindowR(item); break;
            case Step.Leaf: DragLeaf(item); break;
            case Step.GetStick: GetItem(item); break;
            case Step.UseStick: UseStick(item); break;
            case Step.GetFish: GetFish(item); break;
            case Step.UseFish: UseFish(item); break;
            case Step.GetFishSkeleton: GetFishSkeleton(item); break;
            case Step.UseFishSkeleton: UseFishSkeleton(item); break;
            case Step.FishPole: WindReel(); break;
            case Step.StickDown: StickDown(item); break;
        }
    }

    private void ClickWindowL(InputItem? item)
    {
        if (OpenWindow(item, windowL)) ReportStep(Step.WindowL);
    }

    // The gate has reported this step already, whichever way the swipe went.
    private void ClickWindowM(InputItem? item) => OpenWindow(item, windowM);

    private void ClickWindowR(InputItem? item)
    {
        if (!OpenWindow(item, windowR)) return;
        isWindowROpen = true;
        ReportStep(Step.WindowR);
    }

    /// <summary>An upward swipe rolls the window's blind up; any other does nothing.</summary>
    private bool OpenWindow(InputItem? item, SkeletonGraphic? window)
    {
        if (m_InputType != InputType.Up) return false;
        StopTakingTouches(item!.GameObject);
        PlaySpine(window, Window.Open);
        return true;
    }

    private void DragLeaf(InputItem? item)
    {
        if (m_InputType != InputType.Left) return;
        StopTakingTouches(item!.GameObject);
        PlaySpine(leaf, Leaf.Move);
        ReportStep(Step.Leaf);
    }

    private void UseStick(InputItem? copy)
    {
        if (!DropTest(copy, stickRect)) return;
        isStickFit = true;
        if (tree?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(tree, Tree.Thread);
        Destroy(copy!.GameObject);
    }

    private void GetFish(InputItem? item)
    {
        PlaySpine(fishPole, FishPole.FishTaken);
        GetItem(item);
    }

    private void UseFish(InputItem? copy)
    {
        if (!isWindowROpen)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, catRect)) return;
        PlaySpine(cat, Cat.EatFish);
        Invoke(nameof(ShowFishSkeleton), ShowFishSkeletonDelay);
        Destroy(copy!.GameObject);
    }

    private void GetFishSkeleton(InputItem? item)
    {
        PlaySpine(cat, Cat.Idle, loop: true);
        GetItem(item);
    }

    private void UseFishSkeleton(InputItem? copy)
    {
        if (!DropTest(copy, airBagRect)) return;
        isAirBagBroken = true;
        PlaySpine(airBag, AirBag.Broken);
        Destroy(copy!.GameObject);
    }

    /// <summary>
    /// One press event on the reel: the angle counts from wherever the shared pointer was left (nothing is
    /// placed when a hold begins), clockwise winds in, and the reel's animation holds the pose of the count.
    /// </summary>
    private void WindReel()
    {
        if (reel.locked) return;
        reel.Scroll();
        if (reel.locked || reel.totalAngle <= 0f) return;
        if (!isFishPolePlay)
        {
            isFishPolePlay = true;
            PlaySpine(fishPole, FishPole.Wind);
        }
        var entry = fishPole?.AnimationState?.GetCurrent(0);
        if (entry is null) return;
        float length = entry.Animation.Duration;
        HoldPose(fishPole, length > 0f ? reel.totalAngle / DegreesPerSecond % length : 0f);
    }

    private void ReelWound()
    {
        ReportStep(Step.FishPole);
        PlaySpine(fishPole, FishPole.Caught);
        fish!.SetActive(true);
    }

    private void StickDown(InputItem? item)
    {
        if (!isStickFit) return;
        ReportStep(Step.StickDown);
        // Pulled once: another tap would start the jump, the break and the fall over again.
        StopTakingTouches(item!.GameObject);
        PlaySpine(tree, Tree.Pull);
        Invoke(nameof(JumpToTree), JumpToTreeDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowFishSkeleton() => fishSkeleton!.SetActive(true);

    public void JumpToTree()
    {
        peoples[1].Play(AnimationType.Jump, false);
        peoples[1].AniPlay(JumpTreeClip);
        Invoke(nameof(TreeFall), TreeFallDelay);
    }

    public void TreeFall()
    {
        PlaySpine(tree, Tree.Break);
        Invoke(nameof(HouseFall), HouseFallDelay);
        ReleaseBody(peoples[1].peopleCollider);
        Kill(peoples[1]);
    }

    public void HouseFall()
    {
        PlaySpine(house, House.Fall);
        Invoke(nameof(PeopeoJumpToFloor), JumpToFloorDelay);
    }

    public void PeopeoJumpToFloor()
    {
        cat!.GameObject.SetActive(false);
        catMove!.GameObject.SetActive(true);
        PlaySpine(catMove, CatMove.Jump);
        catMove.GetComponent<ClipPlayer>()?.Play(CatJumpClip);
        peoples[0].Play(AnimationType.Jump, false);
        peoples[0].AniPlay(isAirBagBroken ? JumpDownFailedClip : JumpDownClip);
        Invoke(nameof(PeopleDropFloor), DropFloorDelay);
    }

    public void PeopleDropFloor()
    {
        if (isAirBagBroken)
        {
            Kill(peoples[0]);
            return;
        }
        PlaySpine(airBag, AirBag.Bump);
        Invoke(nameof(MoveOut), MoveOutDelay);
    }

    public void MoveOut() => peoples[0].InitMove(outPos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
}
