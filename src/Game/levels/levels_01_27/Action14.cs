using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 14, a laboratory: pour two of the four coloured liquids into the mixing vessel, one per
/// inlet. Six seconds after the second pour the vessel takes the pair in: blue with yellow (the
/// poster's formula) blows it up and kills the two beside it, any other pair sends them running, and
/// the first out fails the level. The yellow bottle stands behind grimy glass that the watering can
/// must wash clean first. Cutting the lamp's cable, by a swipe or with the scissors, drops the lamp on
/// the third. No death here raises a soul.
/// </summary>
public sealed class Action14 : WalkerLevel<Action14.Step>
{
    public enum WaterColor { Blue = 0, Black = 1, Green = 2, Yellow = 3 }

    public enum Step
    {
        GetBlueWater = 1, UseBlueWater = 2, GetBlackWater = 3, UseBlackWater = 4, GetGreenWater = 5, UseGreenWater = 6,
        GetYellowWater = 7, UseYellowWater = 8, GetWateringCan = 9, UseWateringCan = 10, CutLine = 11, GetCut = 12, UseCut = 13,
        ClickCup1 = 21, ClickCup2 = 22, ClickBeer = 23, ClickBall = 24, ClickLolly = 25, ClickSix = 26, ClickCorpseFlower = 27,
    }

    /// <summary>The Td_Item ids: the four bottles, the watering can and the scissors (scene objects and bar copies carry them).</summary>
    public const int BlueItemId = 14001, BlackItemId = 14002, GreenItemId = 14003, YellowItemId = 14004, CanItemId = 14005, ScissorsItemId = 14006;
    /// <summary>The pair the poster names: one of them in each inlet makes the vessel burst.</summary>
    public const WaterColor PairFirst = WaterColor.Blue, PairSecond = WaterColor.Yellow;
    public const int VesselLeft = 0, VesselRight = 1, UnderLamp = 2;

    public const float BottleLife = 4f, IntakeDelay = 6f, RunSpeed = 6f, SprayEvery = 0.5f, CutDelay = 0.7f, LampGoneDelay = 0.2f, FlowerIdleDelay = 1.5f;
    public const string PourAtLeftInlet = "aniWaterPourRight", PourAtRightInlet = "aniWaterPourLeft", WaterChild = "Water";
    public const string BurstAnimation = "rongqi_baozha", SprayAnimation = "pp_dianji", SprayEffect = "Effect", SnipAnimation = "jiandao_jian";
    public const string PropAnimation = "animation", SpringAnimation = "tanhuang", FlowerClick = "shirenhua_click", FlowerIdle = "shirenhua_idle";

    // waterCamera and waterRect: the toolkit's liquid layer, set by the template.
    public SkeletonGraphic? Cup1, Cup2, Bear, Ball, Lolly;
    public SkeletonGraphic? Six;
    public SkeletonGraphic? CorpaseFlower;
    public GameObject? puzzlePart;
    public GameObject? line;
    public GameObject? lightObj;
    public SkeletonGraphic? vessel;
    public RectTransform? vesselLeftEvent, vesselRightEvent;
    public GameObject? LeftPos, RightPos;
    public GameObject? waterPos;
    public GameObject? VesselNoticeL, VesselNoticeR;
    public GameObject? bomb;
    public GameObject? effectWater;
    public GameObject? yellow;
    public ActionEaser? actionEaser;
    public RectTransform? blackBoard;
    // people, peopleSpine, peopleFace, peopleBlood and peopleTypes: the walker cast of the toolkit.
    public GameObject? outPoint;

    [NonSerializedState] public List<WaterColor> listInputKey = new();
    [NonSerializedState] public int waterInNum;
    [NonSerializedState] public bool isLeftUsing, isRightUsing;
    [NonSerializedState] public GameObject? water;
    [NonSerializedState] public bool isEraserEnd;
    [NonSerializedState] public float wateringTimer = SprayEvery;
    // isWaterCanEnd is the toolkit's ToolDrag flag, isToolEnd.
    [NonSerializedState] public GameObject? cutObj;

    public override void Init()
    {
        base.Init();
        listInputKey.Clear();
        waterInNum = 0;
        isLeftUsing = isRightUsing = isEraserEnd = false;
        water = cutObj = null;
        wateringTimer = SprayEvery;
        Standard.ToolStep = Number(Step.UseWateringCan);
        // The yellow bottle reports itself only once it is taken: a tap on it behind the grimy glass must not
        // spend its hint, or the hint to pour it would wait for ever for a bottle the bar cannot get.
        ExcludeFromGate(Step.UseWateringCan, UseStepOf(PairFirst), UseStepOf(PairSecond), Step.GetYellowWater);
        actionEaser!.eraserEndEvent = eraserEndEvent;
    }

    public static Step UseStepOf(WaterColor colour) => colour switch
    {
        WaterColor.Blue => Step.UseBlueWater,
        WaterColor.Black => Step.UseBlackWater,
        WaterColor.Green => Step.UseGreenWater,
        _ => Step.UseYellowWater,
    };

    public static bool IsPair(WaterColor a, WaterColor b) => a == PairFirst && b == PairSecond || a == PairSecond && b == PairFirst;

    private static bool InPair(WaterColor colour) => colour is PairFirst or PairSecond;

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.GetBlueWater: GetBlueWater(); break;
            case Step.UseBlueWater: UseWater(WaterColor.Blue); break;
            case Step.GetBlackWater: GetBlackWater(); break;
            case Step.UseBlackWater: UseWater(WaterColor.Black); break;
            case Step.GetGreenWater: GetGreenWater(); break;
            case Step.UseGreenWater: UseWater(WaterColor.Green); break;
            case Step.GetYellowWater: GetYellowWater(); break;
            case Step.UseYellowWater: UseWater(WaterColor.Yellow); break;
            case Step.GetWateringCan: GetWateringcan(); break;
            case Step.UseWateringCan: UseWateringcan(); break;
            case Step.CutLine: CutLine(); break;
            case Step.GetCut: GetCut(); break;
            case Step.UseCut: UseCut(); break;
            case Step.ClickCup1: ClickCup1(); break;
            case Step.ClickCup2: ClickCup2(); break;
            case Step.ClickBeer: ClickBeer(); break;
            case Step.ClickBall: ClickBall(); break;
            case Step.ClickLolly: ClickLolly(); break;
            case Step.ClickSix: ClickSix(); break;
            case Step.ClickCorpseFlower: ClickCorpseFlower(); break;
        }
    }

    private void KeepInBar() => PickUp(m_InputItem!.GameObject, m_InputItem.itemId, isDestory: false);

    private void GetBlueWater() => KeepInBar();
    private void GetBlackWater() => KeepInBar();
    private void GetGreenWater() => KeepInBar();

    /// <summary>Behind the grimy glass the yellow bottle cannot be taken until the glass is clean.</summary>
    private void GetYellowWater()
    {
        if (!isEraserEnd) return;
        ReportStep(Step.GetYellowWater);
        yellow!.SetActive(true);
        KeepInBar();
    }

    private void GetWateringcan() => KeepInBar();

    public void UseBlueWater() => UseWater(WaterColor.Blue);
    public void UseBlackWater() => UseWater(WaterColor.Black);
    public void UseGreenWater() => UseWater(WaterColor.Green);
    public void UseYellowWater() => UseWater(WaterColor.Yellow);

    /// <summary>A bottle dropped on a free inlet pours there, the left one first; anything else goes back to the bar.</summary>
    public void UseWater(WaterColor colour)
    {
        var copy = m_InputItem!.GameObject;
        bool room = listInputKey.Count < 2;
        bool left = room && !isLeftUsing && Gutil.IsRectTransformOverlap(copy.RectTransform, vesselLeftEvent);
        bool right = !left && room && !isRightUsing && Gutil.IsRectTransformOverlap(copy.RectTransform, vesselRightEvent);
        if (!left && !right)
        {
            RevertItem();
            return;
        }
        if (InPair(colour)) ReportStep(UseStepOf(colour));
        if (left) isLeftUsing = true;
        else isRightUsing = true;
        water = copy;
        copy.AddComponent<WaitDestory>().Init(BottleLife);
        listInputKey.Add(colour);
        Invoke(nameof(WaterIn), IntakeDelay);
        copy.Transform.Position = (left ? LeftPos : RightPos)!.Transform.Position;
        if (Gutil.FindChirdInParent(WaterChild, copy.Transform) is { } liquid)
        {
            liquid.Transform.SetParent(waterPos!.Transform, true);
            ReleaseBodies(liquid);
        }
        copy.GetComponentInChildren<ClipPlayer>()?.Play(left ? PourAtLeftInlet : PourAtRightInlet);
    }

    /// <summary>ToolDrag's step: run on every drag event of the can's copy and once more at its release.</summary>
    private void UseWateringcan()
    {
        var can = m_InputItem!.GameObject;
        if (Gutil.IsRectTransformOverlap(can.RectTransform, blackBoard))
        {
            wateringTimer += Singleton.Instance.m_GameMgr.m_DelatTime;
            if (wateringTimer >= SprayEvery)
            {
                wateringTimer = 0f;
                can.GetComponentInChildren<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, SprayAnimation, false);
                if (Gutil.FindChirdInParent(SprayEffect, can.Transform) is { } effect)
                {
                    effect.SetActive(true);
                    effect.GetComponent<ParticleSystem>()?.Play();
                }
            }
            WateringEnd(Gutil.ScreenPointToWorldPos(Singleton.Instance.m_InputMgr.screenPos));
        }
        if (!isToolEnd) return;
        Destroy(can);
        ReturnItemToBar();
        wateringTimer = SprayEvery;
    }

    /// <summary>The marker under the finger wipes the glass along the finger's path.</summary>
    public void WateringEnd(System.Numerics.Vector3 pointer) => actionEaser!.CheckPointLerp(pointer);

    /// <summary>The eraser's completion: more than 90 % of the glass over the bottle is clean.</summary>
    public void eraserEndEvent()
    {
        isEraserEnd = true;
        ReportStep(Step.UseWateringCan);
    }

    /// <summary>A cable piece goes (a swipe's LineSwipe, or the scissors) and the lamp falls.</summary>
    private void CutLine()
    {
        if (CutLineObj != null) CutLineObj.SetActive(false);
    }

    private void GetCut() => GetItem();

    private void UseCut()
    {
        var scissors = m_InputItem!.GameObject;
        foreach (var piece in line!.Transform.Children)
        {
            if (!Gutil.IsRectTransformOverlap(scissors.RectTransform, piece.GameObject.RectTransform)) continue;
            ReportStep(Step.UseCut);
            scissors.GetComponentInChildren<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, SnipAnimation, false);
            CutLineObj = piece.GameObject;
            cutObj = scissors;
            Invoke(nameof(CutEnd), CutDelay);
            return;
        }
        RevertItem();
    }

    private static void PlayOnce(SkeletonGraphic? prop, string animation) => prop?.AnimationState?.SetAnimation(0, animation, false);

    private void ClickCup1() => PlayOnce(Cup1!, PropAnimation);
    private void ClickCup2() => PlayOnce(Cup2!, PropAnimation);
    private void ClickBeer() => PlayOnce(Bear!, PropAnimation);
    private void ClickBall() => PlayOnce(Ball!, PropAnimation);
    private void ClickLolly() => PlayOnce(Lolly!, PropAnimation);

    private void ClickSix()
    {
        PlayOnce(Six!, SpringAnimation);
        puzzlePart!.SetActive(true);
    }

    private void ClickCorpseFlower()
    {
        PlayOnce(CorpaseFlower!, FlowerClick);
        Invoke(nameof(CorpseFlowerEnd), FlowerIdleDelay);
    }

    public void PeopleClick(int num) { }

    /// <summary>A walker's trigger relay: the falling lamp reached walker <paramref name="obj"/>.</summary>
    public void OnPeopleHit(Collider2D collider, GameObject obj)
    {
        if (KillWalker(SlotOf(obj), Scream.Boy, soul: false) && lightObj != null) Destroy(lightObj, LampGoneDelay);
    }

    /// <summary>The vessel's spill zone: liquid that has been poured (no longer held) is taken in.</summary>
    public void OnWaterDispear(Collider2D collider, GameObject obj)
    {
        if (collider != null && collider.AttachedRigidbody is { IsKinematic: false }) Destroy(collider.GameObject);
    }

    /// <summary>A runner's arrival: the first one out fails the level.</summary>
    public void PeopleRunEnd() => FailWithSurvivors();

    // ---- delayed calls, in the order they fire ----

    public void WaterIn()
    {
        if (water != null) Destroy(water);
        isLeftUsing = isRightUsing = false;
        waterInNum++;
        if (waterInNum != 2) return;
        foreach (var poured in waterPos!.Transform.Children.ToList()) Destroy(poured.GameObject);
        if (IsPair(listInputKey[0], listInputKey[1])) Burst();
        else Escape();
    }

    private void Burst()
    {
        vessel!.AnimationState?.SetAnimation(0, BurstAnimation, false);
        bomb!.SetActive(true);
        VesselNoticeL!.SetActive(false);
        VesselNoticeR!.SetActive(false);
        // One count for each of the two who is still alive: one the lamp already killed is not counted again.
        KillWalkers([VesselLeft, VesselRight], _ => Scream.Boy, soul: false);
    }

    private void Escape()
    {
        WalkTo(VesselLeft, outPoint!, RunSpeed, PeopleRunEnd);
        WalkTo(VesselRight, outPoint!, RunSpeed, PeopleRunEnd);
        effectWater!.SetActive(true);
        foreach (var effect in effectWater.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) effect.Play();
    }

    public void CutEnd()
    {
        if (cutObj != null) Destroy(cutObj);
        CutLine();
    }

    public void CorpseFlowerEnd() => PlayOnce(CorpaseFlower!, FlowerIdle);
}
