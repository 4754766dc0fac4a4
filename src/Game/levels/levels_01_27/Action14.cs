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
    public const string PourAtLeftInlet = "aniWaterPourRight", PourAtRightInlet = "aniWaterPourLeft", WaterChild = "Water", SprayEffect = "Effect";
    /// <summary>The lamp's tag, which the walkers' trigger relays hear.</summary>
    public const string LampTag = "Lamp";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_14/";

    /// <summary>The mixing vessel: it bubbles, and bursts at the poster's pair.</summary>
    [PropSkeleton]
    public static class Vessel { public const string Path = Props + "vessel_SkeletonData", Idle = "idle", Burst = "rongqi_baozha"; }

    /// <summary>The watering can, in the scene and in the bar item's copy: it tips to spray.</summary>
    [PropSkeleton]
    public static class Can { public const string Path = Props + "can_SkeletonData", Idle = "idle", Spray = "pp_dianji"; }

    [PropSkeleton]
    public static class Scissors { public const string Path = Props + "scissors_SkeletonData", Idle = "idle", Snip = "jiandao_jian"; }

    // The toys: each plays at every tap.
    [PropSkeleton]
    public static class Beaker1 { public const string Path = Props + "beaker1_SkeletonData", Idle = "idle", Play = "animation"; }

    [PropSkeleton]
    public static class Beaker2 { public const string Path = Props + "beaker2_SkeletonData", Idle = "idle", Play = "animation"; }

    [PropSkeleton]
    public static class TeddyBear { public const string Path = Props + "bear_SkeletonData", Idle = "idle", Play = "animation"; }

    [PropSkeleton]
    public static class BouncyBall { public const string Path = Props + "ball_SkeletonData", Idle = "idle", Play = "animation"; }

    [PropSkeleton]
    public static class Lollipop { public const string Path = Props + "lolly_SkeletonData", Idle = "idle", Play = "animation"; }

    /// <summary>The jack-in-the-box, the picture piece's hiding place.</summary>
    [PropSkeleton]
    public static class JackBox { public const string Path = Props + "jackbox_SkeletonData", Idle = "idle", Spring = "tanhuang"; }

    /// <summary>The corpse flower snaps at a tap, then sways until the next.</summary>
    [PropSkeleton]
    public static class Flower { public const string Path = Props + "corpseflower_SkeletonData", Idle = "idle", Snap = "shirenhua_click", Sway = "shirenhua_idle"; }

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
    /// <summary>The cable piece the scissors snip, cut once their snip is over.</summary>
    private GameObject? snipped;

    public override void Init()
    {
        base.Init();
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

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetBlueWater: case Step.GetBlackWater: case Step.GetGreenWater: case Step.GetWateringCan: GetItem(item, isDestory: false); break;
            case Step.UseBlueWater: UseWater(WaterColor.Blue, item); break;
            case Step.UseBlackWater: UseWater(WaterColor.Black, item); break;
            case Step.UseGreenWater: UseWater(WaterColor.Green, item); break;
            case Step.GetYellowWater: GetYellowWater(item); break;
            case Step.UseYellowWater: UseWater(WaterColor.Yellow, item); break;
            case Step.UseWateringCan: UseWateringcan(item); break;
            case Step.GetCut: GetItem(item); break;
            case Step.UseCut: UseCut(item); break;
            case Step.ClickCup1: PlaySpine(Cup1, Beaker1.Play); break;
            case Step.ClickCup2: PlaySpine(Cup2, Beaker2.Play); break;
            case Step.ClickBeer: PlaySpine(Bear, TeddyBear.Play); break;
            case Step.ClickBall: PlaySpine(Ball, BouncyBall.Play); break;
            case Step.ClickLolly: PlaySpine(Lolly, Lollipop.Play); break;
            case Step.ClickSix: ClickSix(); break;
            case Step.ClickCorpseFlower: ClickCorpseFlower(); break;
        }
    }

    /// <summary>A swipe across a cable piece cuts it.</summary>
    protected override void OnCut(Step step, GameObject line)
    {
        if (step == Step.CutLine) Snip(line);
    }

    /// <summary>Behind the grimy glass the yellow bottle cannot be taken until the glass is clean.</summary>
    private void GetYellowWater(InputItem? bottle)
    {
        if (!isEraserEnd) return;
        ReportStep(Step.GetYellowWater);
        yellow!.SetActive(true);
        GetItem(bottle, isDestory: false);
    }

    /// <summary>A bottle dropped on a free inlet pours there, the left one first; anything else goes back to the bar.</summary>
    public void UseWater(WaterColor colour, InputItem? bottle)
    {
        if (bottle == null) return;
        var copy = bottle.GameObject;
        bool room = listInputKey.Count < 2;
        bool left = room && !isLeftUsing && Gutil.IsRectTransformOverlap(copy.RectTransform, vesselLeftEvent);
        bool right = !left && room && !isRightUsing && Gutil.IsRectTransformOverlap(copy.RectTransform, vesselRightEvent);
        if (!left && !right)
        {
            RevertItem(bottle);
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
    private void UseWateringcan(InputItem? copy)
    {
        if (copy == null) return;
        var can = copy.GameObject;
        if (Gutil.IsRectTransformOverlap(can.RectTransform, blackBoard))
        {
            wateringTimer += Time.DeltaTime;
            if (wateringTimer >= SprayEvery)
            {
                wateringTimer = 0f;
                PlaySpine(SkeletonOf(can), Can.Spray);
                if (Gutil.FindChirdInParent(SprayEffect, can.Transform) is { } effect)
                {
                    effect.SetActive(true);
                    effect.GetComponent<ParticleSystem>()?.Play();
                }
            }
            WateringEnd(PointerWorld);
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

    /// <summary>A cable piece goes (a swipe across it, or the scissors' snip) and the lamp falls.</summary>
    private static void Snip(GameObject? piece)
    {
        if (piece != null) piece.SetActive(false);
    }

    private void UseCut(InputItem? copy)
    {
        if (copy == null) return;
        var scissors = copy.GameObject;
        foreach (var piece in line!.Transform.Children)
        {
            if (!Gutil.IsRectTransformOverlap(scissors.RectTransform, piece.GameObject.RectTransform)) continue;
            ReportStep(Step.UseCut);
            PlaySpine(SkeletonOf(scissors), Scissors.Snip);
            snipped = piece.GameObject;
            cutObj = scissors;
            Invoke(nameof(CutEnd), CutDelay);
            return;
        }
        RevertItem(copy);
    }

    private void ClickSix()
    {
        PlaySpine(Six, JackBox.Spring);
        puzzlePart!.SetActive(true);
    }

    private void ClickCorpseFlower()
    {
        PlaySpine(CorpaseFlower, Flower.Snap);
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
        PlaySpine(vessel, Vessel.Burst);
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
        Snip(snipped);
    }

    public void CorpseFlowerEnd() => PlaySpine(CorpaseFlower, Flower.Sway);
}
