using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Challenge 3: a crypt garden. The three skull levers set as the tablet beside them shows open the dark door
/// and the shovel behind it. Two shovelfuls of earth from the flower bed fill the pot; the shovel digs the corpse
/// flower out of its grave, and planted in the full pot it eats character 0, leaving his cowhide. The cowhide
/// thrown over the skeleton figure sets character 1 clubbing it every 2 s; with the wheel under him running,
/// his next blow turns him round onto character 2, and he falls with him. The level has no failure path:
/// wrong drops and refused actions change nothing.
/// </summary>
public sealed class ActionSpecial3 : PeopleLevel<ActionSpecial3.Step>
{
    public enum Step
    {
        Skeleton = 1, Skull1 = 2, Skull2 = 3, Skull3 = 4, GetShovel = 5, UseShovel = 6, GetShovelFull = 7, UseShovelFull = 8,
        GetCorpseFlower = 9, UseCorpseFlower = 10, GetCowhide = 11, UseCowhide = 12, WheelSwich = 13, UseShovel2 = 14,
        Skull1Down = 15, Skull2Down = 16, Skull3Down = 17,
    }

    /// <summary>Where a skull lever stands in its slot; a swipe up moves it one place toward High.</summary>
    public enum SkullPos { High = 0, Mid = 1, Low = 2 }

    /// <summary>The answer the tablet beside the levers shows: the first skull high, the second low, the third in the middle.</summary>
    public static readonly SkullPos[] SkullTargets = [SkullPos.High, SkullPos.Low, SkullPos.Mid];

    /// <summary>
    /// The down-swipe hint of each lever is done once the lever stands lower than this: one place above its
    /// target (High for a lever whose target is High), so it shows only while a swipe down is what the lever needs.
    /// </summary>
    public static readonly SkullPos[] SkullThresholds = [SkullPos.High, SkullPos.Mid, SkullPos.High];

    public const int ShovelItemId = 1003001, ShovelFullItemId = 1003002, CorpseFlowerItemId = 1003003, CowhideItemId = 1003004;

    public const float CheckSkullPosDelay = 0.83f, PaseShovelDelay = 1.4f, ShovelFullDelay = 1.5f, TakeOffCorpseFlowerDelay = 1.2f,
        PauseShovelFullDelay = 0.9f, ShovelFallEndDelay = 1f, PeopleEatedDelay = 1f, PeopleDownHitFirst = 0.1f, PeopleDownHitRepeat = 2f,
        HitSkeletonHumanDelay = 0.4f, People2DieDelay = 1.05f, People1DieDelay = 1.5f;
    /// <summary>The scoop holds its pose at 1.4 s, the pour at 0.9 s.</summary>
    public const float ShovelHoldTime = 1.4f, ShovelFullHoldTime = 0.9f;
    /// <summary>Children of the shovels' copies: the skeleton at work, the full shovel it scoops, the empty one it pours out.</summary>
    public const string ShovelSpine = "shovel", ShovelFullChild = "shovelFull", ShovelEmptyChild = "shoveItem";

    private const string Props = "Spine/special_3/";

    /// <summary>A skull lever in its slot: the moves between its three places ("1" high, "2" middle, "3" low).</summary>
    [PropSkeleton]
    public static class SkullLever
    {
        public const string Path = Props + "skull_SkeletonData", Idle = "idle", LowToMid = "3to2", MidToHigh = "2to1", MidToLow = "2to3",
            HighToMid = "1to2";
    }

    [PropSkeleton]
    public static class DarkDoor { public const string Path = Props + "darkdoor_SkeletonData", Idle = "idle", Open = "action"; }

    /// <summary>The empty shovel at work: scooping earth ("action1"), digging the corpse flower out ("action3").</summary>
    [PropSkeleton]
    public static class Shovel { public const string Path = Props + "shovel_SkeletonData", Idle = "idle", Scoop = "action1", Dig = "action3"; }

    /// <summary>The full shovel pouring its earth out.</summary>
    [PropSkeleton]
    public static class FullShovel { public const string Path = Props + "shovelfull_SkeletonData", Idle = "idle", Pour = "action2"; }

    [PropSkeleton]
    public static class Pot { public const string Path = Props + "pot_SkeletonData", Idle = "idle", FillOne = "0to1", FillTwo = "1to2"; }

    /// <summary>The corpse flower grown in the pot: it bends over and swallows whoever stands beside it.</summary>
    [PropSkeleton]
    public static class CorpseFlower { public const string Path = Props + "corpseflower_SkeletonData", Idle = "idle", Eat = "tz3_eat2_2"; }

    [PropSkeleton]
    public static class SkeletonFigure { public const string Path = Props + "skeletonhuman_SkeletonData", Idle = "idle", Crash = "crash"; }

    [PropSkeleton]
    public static class Wheel { public const string Path = Props + "wheel_SkeletonData", Idle = "idle", Run = "action1"; }

    [PropSkeleton]
    public static class WheelSwitch { public const string Path = Props + "wheelswitch_SkeletonData", Idle = "idle", Off = "guan"; }

    /// <summary>The skeleton sitting by the wall: a tap makes it chatter.</summary>
    [PropSkeleton]
    public static class SittingSkeleton { public const string Path = Props + "skeleton_SkeletonData", Idle = "idle", Click = "click"; }

    // The template's fields, in the order of the level's description. peoples: 0 by the pot, 1 on the wheel, 2 beside him.
    public SkeletonGraphic? skull1, skull2, skull3;
    public SkeletonGraphic? darkDoor;
    /// <summary>The shovel in the dark doorway: it shows when the door opens.</summary>
    public GameObject? shovel;
    public GameObject? flowerRect, corpseFlowerRect;
    public GameObject? corpseFlowerEvent;
    public InputItem? corpseFlowerItem;
    public SkeletonGraphic? corpseFlowerUp;
    public SkeletonGraphic? pot;
    public GameObject? potRect;
    public GameObject? Cowhide;
    public GameObject? cowHideRect;
    public SkeletonGraphic? skeletonHuman;
    public SkeletonGraphic? wheel, wheelSwich;

    [NonSerializedState] public SkullPos m_SkullPos1 = SkullPos.Mid, m_SkullPos2 = SkullPos.Mid, m_SkullPos3 = SkullPos.Mid;
    [NonSerializedState] public bool isSkullRight;
    [NonSerializedState] public GameObject? shovelObj;
    [NonSerializedState] public Item? shovelUIItem;
    [NonSerializedState] public InputItem? shovelFullItem;
    [NonSerializedState] public GameObject? shovelFullObj;
    [NonSerializedState] public InputItem? shovelItem;
    [NonSerializedState] public SkeletonGraphic? shovelSpine;
    [NonSerializedState] public bool isHaveShovel;
    [NonSerializedState] public int potTimes;
    [NonSerializedState] public bool isHaveCowhide;

    private readonly Once wheelOn = new(), flowerDug = new();
    /// <summary>The wheel runs.</summary>
    public bool isWheelOpen => wheelOn.Done;

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.Skull1, Step.Skull2, Step.Skull3, Step.UseShovel, Step.UseShovelFull, Step.UseCorpseFlower, Step.UseCowhide,
            Step.UseShovel2);
        // Under the scoop's hint the shovel's drop (its copy's step is the dig's) must act, and under a lever's
        // down-swipe hint the lever's own step.
        Gate.PassWhile([Number(Step.UseShovel2), Number(Step.Skull1Down), Number(Step.Skull2Down), Number(Step.Skull3Down)], null);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    public SkullPos PositionOf(int lever) => lever switch { 0 => m_SkullPos1, 1 => m_SkullPos2, _ => m_SkullPos3 };

    public override bool IsPreHelpFinish(int step)
    {
        var s = StepOf(step);
        switch (s)
        {
            case Step.Skull1 or Step.Skull2 or Step.Skull3:
                int lever = step - Number(Step.Skull1);
                return PositionOf(lever) == SkullTargets[lever];
            case Step.Skull1Down or Step.Skull2Down or Step.Skull3Down:
                int down = step - Number(Step.Skull1Down);
                return PositionOf(down) > SkullThresholds[down];
            // Past two shovelfuls a full shovel in the bar is still poured out: the dig after it needs the empty one.
            case Step.UseShovelFull: return isHaveShovel;
            case Step.UseShovel2: return potTimes > 1 || !isHaveShovel;
            default: return base.IsPreHelpFinish(step);
        }
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Skeleton: ClickSkeleton(item); break;
            case Step.Skull1: m_SkullPos1 = DragSkull(0, m_SkullPos1, skull1); break;
            case Step.Skull2: m_SkullPos2 = DragSkull(1, m_SkullPos2, skull2); break;
            case Step.Skull3: m_SkullPos3 = DragSkull(2, m_SkullPos3, skull3); break;
            case Step.GetShovel: GetShovel(item); break;
            case Step.UseShovel: UseShovel(item); break;
            case Step.UseShovelFull: UseShovelFull(item); break;
            case Step.GetCorpseFlower:
            case Step.GetCowhide: GetItem(item); break;
            case Step.UseCorpseFlower: UseCorpseFlower(item); break;
            case Step.UseCowhide: UseCowHide(item); break;
            case Step.WheelSwich: ClickWheelSwich(); break;
        }
    }

    // ---- the skull levers and the dark door ----

    /// <summary>A lever's new place after a swipe; at its target it reports its step. Every swipe restarts the wait before the check.</summary>
    private SkullPos DragSkull(int lever, SkullPos position, SkeletonGraphic? spine)
    {
        if (isSkullRight) return position;
        var moved = DragSkull(position, spine);
        if (moved == SkullTargets[lever]) ReportStep(Number(Step.Skull1) + lever);
        return moved;
    }

    private SkullPos DragSkull(SkullPos position, SkeletonGraphic? spine)
    {
        var (next, animation) = (m_InputType, position) switch
        {
            (InputType.Up, SkullPos.Low) => (SkullPos.Mid, SkullLever.LowToMid),
            (InputType.Up, SkullPos.Mid) => (SkullPos.High, SkullLever.MidToHigh),
            (InputType.Down, SkullPos.Mid) => (SkullPos.Low, SkullLever.MidToLow),
            (InputType.Down, SkullPos.High) => (SkullPos.Mid, SkullLever.HighToMid),
            _ => (position, null),
        };
        if (animation != null) PlaySpine(spine, animation);
        CancelInvoke(nameof(CheckSkullPos));
        Invoke(nameof(CheckSkullPos), CheckSkullPosDelay);
        return next;
    }

    private bool SkullsRight => m_SkullPos1 == SkullTargets[0] && m_SkullPos2 == SkullTargets[1] && m_SkullPos3 == SkullTargets[2];

    // ---- the shovel and the pot ----

    private void GetShovel(InputItem? item)
    {
        isHaveShovel = true;
        GetItem(item);
    }

    private static bool Over(GameObject copy, GameObject? target) =>
        target != null && Gutil.IsRectTransformOverlap(copy.RectTransform, target.RectTransform);

    /// <summary>The empty shovel scoops earth from the flower bed, or digs the corpse flower out while it is still in the ground.</summary>
    private void UseShovel(InputItem? copy)
    {
        if (copy == null) return;
        var dropped = copy.GameObject;
        bool bed = Over(dropped, flowerRect);
        // Dug out once: its grave is bare after that, and a second dig would raise a flower that has gone.
        bool grave = !bed && !flowerDug.Done && Over(dropped, corpseFlowerRect);
        if (!bed && !grave)
        {
            RevertItem(copy);
            return;
        }
        ReportStep(bed ? Step.UseShovel2 : Step.UseShovel);
        if (Hints is { } help) help.isHelpWaitTime = true;
        shovelObj = dropped;
        shovelUIItem = curItem;
        StopTakingTouches(dropped);
        if (dropped.GetComponent<Image>() is { } image) image.color = new Color(1f, 1f, 1f, 0f);
        shovelSpine = SpineIn(dropped);
        if (shovelSpine?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(shovelSpine, bed ? Shovel.Scoop : Shovel.Dig);
        Invoke(nameof(PaseShovel), PaseShovelDelay);
        if (bed)
        {
            shovelFullItem = Gutil.FindChirdInParent(ShovelFullChild, dropped.Transform)?.GetComponent<InputItem>();
            Invoke(nameof(ShovelFull), ShovelFullDelay);
        }
        else
        {
            flowerDug.First();
            Invoke(nameof(TakeOffCorpseFlower), TakeOffCorpseFlowerDelay);
        }
    }

    /// <summary>The skeleton under a copy's child "shovel".</summary>
    private static SkeletonGraphic? SpineIn(GameObject copy) =>
        Gutil.FindChirdInParent(ShovelSpine, copy.Transform) is { } child ? SkeletonOf(child) : null;

    private void UseShovelFull(InputItem? copy)
    {
        if (!DropTest(copy, potRect)) return;
        if (Hints is { } help) help.isHelpWaitTime = true;
        shovelFullObj = copy!.GameObject;
        StopTakingTouches(shovelFullObj);
        shovelSpine = SpineIn(shovelFullObj);
        PlaySpine(shovelSpine, FullShovel.Pour);
        Invoke(nameof(PauseShovelFull), PauseShovelFullDelay);
        if (potTimes == 0) PlaySpine(pot, Pot.FillOne);
        else if (potTimes == 1) PlaySpine(pot, Pot.FillTwo);
        shovelItem = Gutil.FindChirdInParent(ShovelEmptyChild, shovelFullObj.Transform)?.GetComponent<InputItem>();
        Invoke(nameof(ShovelFallEnd), ShovelFallEndDelay);
        potTimes += 1;
    }

    // ---- the corpse flower and the cowhide ----

    private void UseCorpseFlower(InputItem? copy)
    {
        if (potTimes <= 1)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, potRect)) return;
        corpseFlowerUp!.GameObject.SetActive(true);
        EatPeople();
        Destroy(copy!.GameObject);
    }

    private void EatPeople()
    {
        PlaySpine(corpseFlowerUp, CorpseFlower.Eat);
        Invoke(nameof(PeopleEated), PeopleEatedDelay);
    }

    private void UseCowHide(InputItem? copy)
    {
        if (!DropTest(copy, cowHideRect)) return;
        InvokeRepeating(nameof(PeopleDownHit), PeopleDownHitFirst, PeopleDownHitRepeat);
        isHaveCowhide = true;
        Destroy(copy!.GameObject);
    }

    // ---- the wheel and the skeleton ----

    private void ClickWheelSwich()
    {
        if (!wheelOn.First()) return;
        PlaySpine(wheel, Wheel.Run, loop: true);
        PlaySpine(wheelSwich, WheelSwitch.Off);
    }

    private static void ClickSkeleton(InputItem? item)
    {
        if (item != null) PlaySpine(SkeletonOf(item.GameObject), SittingSkeleton.Click);
    }

    // ---- delayed calls, in the order they fire ----

    public void CheckSkullPos()
    {
        if (!SkullsRight) return;
        isSkullRight = true;
        OpenDarkDoor();
    }

    private void OpenDarkDoor()
    {
        PlaySpine(darkDoor, DarkDoor.Open);
        shovel!.SetActive(true);
    }

    /// <summary>The dig's copy is gone by now (at 1.2 s): only the scoop holds its pose.</summary>
    public void PaseShovel()
    {
        if (shovelSpine != null) HoldPose(shovelSpine, ShovelHoldTime);
    }

    public void ShovelFull()
    {
        if (Hints is { } help) help.isHelpWaitTime = false;
        isHaveShovel = false;
        if (shovelFullItem != null)
        {
            shovelFullItem.Transform.SetParent(Transform, true);
            GetItem(shovelFullItem);
        }
        if (shovelObj != null) Destroy(shovelObj);
    }

    public void TakeOffCorpseFlower()
    {
        if (shovelObj != null) Destroy(shovelObj);
        if (shovelUIItem != null) shovelUIItem.GameObject.SetActive(true);
        if (Hints is { } help) help.isHelpWaitTime = false;
        corpseFlowerEvent!.SetActive(false);
        corpseFlowerItem!.GameObject.SetActive(true);
        GetItem(corpseFlowerItem);
    }

    public void PauseShovelFull()
    {
        if (shovelSpine != null) HoldPose(shovelSpine, ShovelFullHoldTime);
    }

    public void ShovelFallEnd()
    {
        isHaveShovel = true;
        if (Hints is { } help) help.isHelpWaitTime = false;
        if (shovelItem != null)
        {
            shovelItem.Transform.SetParent(Transform, true);
            GetItem(shovelItem);
        }
        if (shovelFullObj != null) Destroy(shovelFullObj);
    }

    public void PeopleEated()
    {
        var eaten = peoples[0];
        Kill(eaten, death: null);
        eaten.GameObject.SetActive(false);
        Cowhide!.Transform.SetParent(eaten.Transform.Parent, true);
        Cowhide.SetActive(true);
    }

    public void PeopleDownHit()
    {
        var striker = peoples[1];
        if (!isWheelOpen)
        {
            striker.Play(AnimationType.Attack, false);
            Invoke(nameof(HitSkeletonHuman), HitSkeletonHumanDelay);
            return;
        }
        CancelInvoke(nameof(PeopleDownHit));
        striker.ScaleX = false;
        striker.Play(AnimationType.Death_Attack, false);
        Invoke(nameof(People2Die), People2DieDelay);
        Invoke(nameof(People1Die), People1DieDelay);
    }

    public void HitSkeletonHuman() => PlaySpine(skeletonHuman, SkeletonFigure.Crash);

    public void People2Die()
    {
        if (!isWheelOpen || !isHaveCowhide) return;
        var struck = peoples[2];
        if (struck.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        Kill(struck);
    }

    public void People1Die()
    {
        if (!isWheelOpen || !isHaveCowhide) return;
        Kill(peoples[1], death: null);
    }
}
