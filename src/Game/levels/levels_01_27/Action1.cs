using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 1: lightning strikes every 3 s and ends in the lightning rod. Cut the rod with the knife and the
/// strikes run through the signal tower into character 0; fix the fallen rod on its mount and they also
/// run down the first pipe into the water, killing everyone in it. No failure path.
/// </summary>
public sealed class Action1 : PeopleLevel<Action1.Step>
{
    public enum Step
    {
        GetKnife = 0, UseKnife = 1, GetSpire = 2, UseSpire = 3, Flower = 4, Board = 5, AirConditioner = 6,
        peopleClick1 = 11, peopleClick2 = 12, peopleClick3 = 13, peopleClick4 = 14, peopleClick5 = 15, peopleClick6 = 16,
    }

    public const float FirstStrikeDelay = 0.1f, StrikeInterval = 3f;
    public const float GuanDao2Delay = 0.6f, People1DeathDelay = 0.8f, SpireDelay = 0.6f, GuanDao1Delay = 0.5f, WaterDelay = 1.1f;
    public const float KnifeEndDelay = 0.5f, DownDelay = 0.2f, MoveTargentDelay = 1.5f;
    public const float SpireTorque = 1000f, RunSpeed = 5f;
    public const int KnifeItemId = 1001, SpireItemId = 1002;
    /// <summary>The reflections play the look's own body animations as the characters they mirror.</summary>
    public const string ReflectionStartle = "startle";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_01/";

    /// <summary>The knife, in the bar item's copy: it saws at the rod.</summary>
    [PropSkeleton]
    public static class Knife { public const string Path = Props + "knife_SkeletonData", Idle = "idle", Saw = "animation"; }

    [PropSkeleton]
    public static class AirConditioner { public const string Path = Props + "aircon_SkeletonData", Idle = "idle", Rattle = "animation"; }

    [PropSkeleton]
    public static class PoolBoard { public const string Path = Props + "board_SkeletonData", Idle = "idle", Swing = "animation"; }

    [PropSkeleton]
    public static class Flower { public const string Path = Props + "flower_SkeletonData", Idle = "idle", Pop = "motion"; }

    /// <summary>The strike into the rod on the roof.</summary>
    [PropSkeleton]
    public static class BoltRod { public const string Path = Props + "bolt_rod_SkeletonData", Idle = "idle", Strike = "01_dian_zuo_1"; }

    /// <summary>The strike into the signal tower once the rod is down.</summary>
    [PropSkeleton]
    public static class BoltTower { public const string Path = Props + "bolt_tower_SkeletonData", Idle = "idle", Strike = "01_dian_you2_1"; }

    /// <summary>The sparks along the cable to the ladder.</summary>
    [PropSkeleton]
    public static class CableSpark { public const string Path = Props + "cable_spark_SkeletonData", Idle = "idle", Run = "01_dian_you_1"; }

    /// <summary>The sparks through the rod fixed on the tower's mount.</summary>
    [PropSkeleton]
    public static class RodSpark { public const string Path = Props + "rod_spark_SkeletonData", Idle = "idle", Run = "01_dian_you2_2"; }

    [PropSkeleton]
    public static class PipeSpark { public const string Path = Props + "pipe_spark_SkeletonData", Idle = "idle", Run = "01_dian_you2_3"; }

    [PropSkeleton]
    public static class WaterSpark { public const string Path = Props + "water_spark_SkeletonData", Idle = "idle", Run = "01_shui"; }

    public RectTransform? spire;
    public RectTransform? spireEvent;
    public SkeletonGraphic? elect_BiLeiZhen;
    public SkeletonGraphic? elect_XinHaoTa;
    public SkeletonGraphic? elect_GuanDao2;
    public SkeletonGraphic? elect_BiLeiZhenFit;
    public SkeletonGraphic? elect_GuanDao;
    public SkeletonGraphic? elect_Water;
    public SkeletonGraphic? flowerSpine;
    public SkeletonGraphic? BoardSpine;
    public SkeletonGraphic? airConditionerSpine;
    // peoples: 0 by the ladder, 1 and 2 in the pool
    /// <summary>The reflections of characters 1 and 2; entry 0 is not used and stays empty.</summary>
    [OptionalReference] public SkeletonGraphic?[] peopleSpineCopy = Array.Empty<SkeletonGraphic?>();
    public GameObject? targentPos2, targentPos3;
    /// <summary>Bound in the template; the level does not drive it.</summary>
    public SkeletonGraphic[] peopleFace = Array.Empty<SkeletonGraphic>();

    [NonSerializedState] public GameObject? knife;
    [NonSerializedState] public bool isUseKnife;
    [NonSerializedState] public bool isSpireFail;
    [NonSerializedState] public bool isSpireFix;

    public override void Init()
    {
        base.Init();
        isUseKnife = isSpireFail = isSpireFix = false;
        Standard.ItemOnlyDrop = true;
        Standard.OncePress = true;
        // The old gate: steps 1 to 3 report themselves when they take effect; these report after their handler.
        Gate.ReportNone = true;
        Gate.ReportAfter.UnionWith(new[] { Step.GetKnife, Step.Flower, Step.Board, Step.AirConditioner }.Select(Number));
        InvokeRepeating(nameof(ShowElectRepeat), FirstStrikeDelay, StrikeInterval);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetKnife: GetItem(item); break;
            case Step.UseKnife: UseKnife(item); break;
            case Step.GetSpire: GetSpire(item); break;
            case Step.UseSpire: UseSpire(item); break;
            case Step.Flower: FlowerPops(); break;
            case Step.Board: PlaySpine(BoardSpine, PoolBoard.Swing); break;
            case Step.AirConditioner: PlaySpine(airConditionerSpine, AirConditioner.Rattle, loop: true); break;
        }
    }

    private void UseKnife(InputItem? copy)
    {
        if (isUseKnife) { RevertItem(copy); return; }
        if (!DropTest(copy, spire!.GameObject)) return;
        isUseKnife = true;
        knife = copy!.GameObject;
        PlaySpine(SkeletonOf(knife), Knife.Saw);
        Invoke(nameof(KnifeEnd), KnifeEndDelay);
    }

    private void GetSpire(InputItem? rod)
    {
        if (!isSpireFail) return;
        ReportStep(Step.GetSpire);
        GetItem(rod);
    }

    private void UseSpire(InputItem? copy)
    {
        if (!DropTest(copy, spireEvent!.GameObject)) return;
        var fixedRod = copy!;
        fixedRod.touchType = TouchType.None;
        fixedRod.Transform.Position = spireEvent.Transform.Position;
        fixedRod.Transform.Rotation = spireEvent.Transform.Rotation;
        fixedRod.Transform.SetParent(spireEvent.Transform, true);
        isSpireFix = true;
    }

    /// <summary>The flower pops once (it takes no further touch) and startles the two in the pool.</summary>
    private void FlowerPops()
    {
        StopTakingTouches(flowerSpine!.GameObject);
        PlaySpine(flowerSpine, Flower.Pop);
        Invoke(nameof(Down), DownDelay);
    }

    private static void Replay(SkeletonGraphic spine, string animation)
    {
        Gutil.ClearSpineLerp(spine);
        PlaySpine(spine, animation);
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowElectRepeat()
    {
        if (!isSpireFail)
        {
            Replay(elect_BiLeiZhen!, BoltRod.Strike);
            return;
        }
        Replay(elect_XinHaoTa!, BoltTower.Strike);
        Invoke(nameof(GuanDao2), GuanDao2Delay);
        if (isSpireFix) Invoke(nameof(Spire), SpireDelay);
    }

    public void KnifeEnd()
    {
        if (knife != null) Destroy(knife);
        if (spire!.GetComponent<Rigidbody2D>() is { } body)
        {
            body.IsKinematic = false;
            body.AddTorque(SpireTorque);
        }
        isSpireFail = true;
        elect_BiLeiZhen!.GameObject.SetActive(false);
        elect_XinHaoTa!.GameObject.SetActive(true);
    }

    public void GuanDao2()
    {
        elect_GuanDao2!.GameObject.SetActive(true);
        PlaySpine(elect_GuanDao2, CableSpark.Run);
        Invoke(nameof(People1Death), People1DeathDelay);
    }

    public void People1Death() => Kill(peoples[0], AnimationType.Death_electr, stopWalk: false);

    public void Spire()
    {
        Replay(elect_BiLeiZhenFit!, RodSpark.Run);
        Invoke(nameof(GuanDao1), GuanDao1Delay);
    }

    public void GuanDao1()
    {
        Replay(elect_GuanDao!, PipeSpark.Run);
        Invoke(nameof(Water), WaterDelay);
    }

    public void Water()
    {
        Replay(elect_Water!, WaterSpark.Run);
        for (int i = 1; i < peoples.Length; i++) Kill(peoples[i], AnimationType.Death_electr);
    }

    public void Down()
    {
        foreach (int i in new[] { 1, 2 })
        {
            Startle(peoples[i]);
            PlaySpine(peopleSpineCopy[i], ReflectionStartle);
        }
        Invoke(nameof(MoveTargent), MoveTargentDelay);
    }

    public void MoveTargent()
    {
        foreach (int i in new[] { 1, 2 }) PlaySpine(peopleSpineCopy[i], RunAnimation, loop: true);
        peoples[1].InitMove(targentPos2!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, peopleMoveEnd1);
        peoples[2].InitMove(targentPos3!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, peopleMoveEnd2);
    }

    public void peopleMoveEnd1() => PlaySpine(peopleSpineCopy[1], IdleAnimation, loop: true);

    public void peopleMoveEnd2() => PlaySpine(peopleSpineCopy[2], IdleAnimation, loop: true);
}
