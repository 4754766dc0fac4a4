using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 1: lightning strikes every 3 s and ends in the lightning rod. Cut the rod with the knife and the
/// strikes run through the signal tower into character 0; fix the fallen rod on its mount and they also
/// run down the first pipe into the water, killing everyone in it. No failure path.
/// </summary>
public sealed class Action1 : LevelScript<Action1.Step>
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
    public People[] peoples = Array.Empty<People>();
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

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        CancelInvoke();
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.GetKnife: GetKnife(); break;
            case Step.UseKnife: UseKnife(); break;
            case Step.GetSpire: GetSpire(); break;
            case Step.UseSpire: UseSpire(); break;
            case Step.Flower: Flower(); break;
            case Step.Board: Board(); break;
            case Step.AirConditioner: AirConditioner(); break;
        }
    }

    private void GetKnife() => GetItem();

    private void UseKnife()
    {
        if (isUseKnife) { RevertItem(); return; }
        if (!DropTest(spire!.GameObject)) return;
        isUseKnife = true;
        knife = m_InputItem!.GameObject;
        FirstSkeleton(knife)?.AnimationState?.SetAnimation(0, "animation", false);
        Invoke(nameof(KnifeEnd), KnifeEndDelay);
    }

    private void GetSpire()
    {
        if (!isSpireFail) return;
        ReportStep(Step.GetSpire);
        GetItem();
    }

    private void UseSpire()
    {
        if (!DropTest(spireEvent!.GameObject)) return;
        var fixedRod = m_InputItem!;
        fixedRod.touchType = TouchType.None;
        fixedRod.Transform.Position = spireEvent.Transform.Position;
        fixedRod.Transform.Rotation = spireEvent.Transform.Rotation;
        fixedRod.Transform.SetParent(spireEvent.Transform, true);
        isSpireFix = true;
    }

    private void Flower()
    {
        StopTakingTouches(m_InputItem!.GameObject);
        flowerSpine!.AnimationState?.SetAnimation(0, "motion", false);
        Invoke(nameof(Down), DownDelay);
    }

    private void Board() => BoardSpine!.AnimationState?.SetAnimation(0, "animation", false);

    private void AirConditioner() => airConditionerSpine!.AnimationState?.SetAnimation(0, "animation", true);

    private static SkeletonGraphic? FirstSkeleton(GameObject obj) => obj.GetComponentInChildren<SkeletonGraphic>();

    private static void Replay(SkeletonGraphic spine, string animation)
    {
        Gutil.ClearSpineLerp(spine);
        spine.AnimationState?.SetAnimation(0, animation, false);
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowElectRepeat()
    {
        if (!isSpireFail)
        {
            Replay(elect_BiLeiZhen!, "01_dian_zuo_1");
            return;
        }
        Replay(elect_XinHaoTa!, "01_dian_you2_1");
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
        elect_GuanDao2.AnimationState?.SetAnimation(0, "01_dian_you_1", false);
        Invoke(nameof(People1Death), People1DeathDelay);
    }

    public void People1Death() => PeopleIdioms.Kill(peoples[0], AnimationType.Death_electr, stopWalk: false);

    public void Spire()
    {
        Replay(elect_BiLeiZhenFit!, "01_dian_you2_2");
        Invoke(nameof(GuanDao1), GuanDao1Delay);
    }

    public void GuanDao1()
    {
        Replay(elect_GuanDao!, "01_dian_you2_3");
        Invoke(nameof(Water), WaterDelay);
    }

    public void Water()
    {
        Replay(elect_Water!, "01_shui");
        for (int i = 1; i < peoples.Length; i++) PeopleIdioms.Kill(peoples[i], AnimationType.Death_electr);
    }

    public void Down()
    {
        foreach (int i in new[] { 1, 2 })
        {
            peoples[i].Play(AnimationType.Startle, false);
            peoples[i].PlayFace(FaceType.tanhao);
            peopleSpineCopy[i]?.AnimationState?.SetAnimation(0, "startle", false);
        }
        Invoke(nameof(MoveTargent), MoveTargentDelay);
    }

    public void MoveTargent()
    {
        foreach (int i in new[] { 1, 2 }) peopleSpineCopy[i]?.AnimationState?.SetAnimation(0, "run2", true);
        peoples[1].InitMove(targentPos2!.Transform.Position, RunSpeed, "run2", "idle", peopleMoveEnd1);
        peoples[2].InitMove(targentPos3!.Transform.Position, RunSpeed, "run2", "idle", peopleMoveEnd2);
    }

    public void peopleMoveEnd1() => peopleSpineCopy[1]?.AnimationState?.SetAnimation(0, "idle", true);

    public void peopleMoveEnd2() => peopleSpineCopy[2]?.AnimationState?.SetAnimation(0, "idle", true);
}
