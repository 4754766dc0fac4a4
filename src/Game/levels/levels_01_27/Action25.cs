using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 25: a mine. Help the miner break his rock and he leaves his pick; strike the upper-right rock
/// until its pliers fall, cut the lift's cable with them, then break a top piece of the upper-left
/// rock: the water runs down to the floor, turns live on the broken cable and electrocutes both
/// miners 4 s later. They run for the lift when they notice the water: with the cable whole the lift
/// takes them up, and their arrival at the top fails the level.
/// </summary>
public sealed class Action25 : LevelScript<Action25.Step>
{
    public enum Step { Stone1 = 1, GetPick = 2, UsePick = 3, GetPliers = 4, UsePliers = 5 }

    /// <summary>The bar items' Td_Item ids: the scene objects and their bar copies carry them.</summary>
    public const int PickItemId = 25001, PliersItemId = 25002;
    /// <summary>The hint row the level names while no top piece has broken.</summary>
    public const int StrikeLeftHint = 25100;
    public const int Miner = 0, Breaker = 1;
    public const float PartDestroySeconds = 1f, People1MoveDelay = 0.5f, StrikeSpacing = 0.2f, CutSeconds = 0.6f;
    public const float MoveStairDelay = 1.5f, PeopleDieDelay = 4f, LineUpDelay = 1f, MoveOutDelay = 0.6f, DropDestroySeconds = 1f;
    public const float BreakerSpeed = 10f, MinerLiftSpeed = 12f, BreakerLiftSpeed = 14f, OutSpeed = 10f;
    public const float WaterLoopStart = 3f, WaterLoopEnd = 5.6f;
    public const string PieceName = "part", LinkName = "Line", KeptLink = "Line26", StoneEffect = "FX/Mission_25/Mission_25_suikuai";
    public const string SwingAnimation = "idle", CutAnimation = "qianzi", WaterUp = "shuiliu_up", LiveWaterUp = "25_shuiliu_up";
    public const string DoorOpen = "open", DoorShut = "shut down", LiftUpClip = "aniMoveUp";
    public const string RunAnimation = "run2", IdleAnimation = "idle";

    public GameObject? stone1;
    public GameObject? fissure1;
    public GameObject? part1;
    public RectTransform? StoneUpLRect;
    public GameObject? stoneUpL, fissureUpL;
    public GameObject? partUpL;
    public GameObject? partTopL, partTopR;
    public RectTransform? StoneUpRRect;
    public GameObject? stoneUpR, fissureUpR;
    public GameObject? partUpR;
    public GameObject? Pair;
    public GameObject? waterParticle;
    public SkeletonGraphic? waterDown;
    public SkeletonGraphic? waterDownEle;
    public SkeletonGraphic? eleLight;
    public GameObject? lineRoot;
    public SkeletonGraphic? Elevator;
    public GameObject? ElevatorPos;
    public GameObject? pick;
    public People[] peoples = Array.Empty<People>();
    public GameObject? stone2Pos;
    public GameObject? stairsOpenPos;
    public GameObject? stairs1Pos, stairs2Pos;
    public GameObject? stairsOutPos;
    // waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template.
    /// <summary>Bound by the template; the level never reads them.</summary>
    [OptionalReference] public GameObject? effetPart, stone1Pos;

    [NonSerializedState] public int stone1Times;
    [NonSerializedState] public int leftTimes = 1, rightTimes = 1;
    [NonSerializedState] public GameObject? pickObj;
    // isPickEnd is the toolkit's isToolEnd: false while the pick is dragged, true at its release.
    [NonSerializedState] public bool isLeft;
    [NonSerializedState] public bool isRight;
    [NonSerializedState] public Dictionary<GameObject, bool> dicPart = new();
    [NonSerializedState] public float pickTimer = 0.5f;
    [NonSerializedState] public bool isTopStoneBroken;
    [NonSerializedState] public bool isHitWater;
    [NonSerializedState] public bool isWaterDrop;
    [NonSerializedState] public bool isStairsUp;
    [NonSerializedState] public bool isCutLine;
    [NonSerializedState] public GameObject? pairObj;

    public override void Init()
    {
        base.Init();
        stone1Times = 0;
        leftTimes = rightTimes = 1;
        pickTimer = 0.5f;
        dicPart.Clear();
        isTopStoneBroken = isHitWater = isWaterDrop = isStairsUp = isCutLine = isLeft = isRight = false;
        pickObj = pairObj = null;
        Standard.ToolStep = Number(Step.UsePick);
        ExcludeFromGate(Step.Stone1, Step.UsePick, Step.UsePliers);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        CancelInvoke();
    }

    public override int HelpIndex() => isTopStoneBroken ? base.HelpIndex() : StrikeLeftHint;

    /// <summary>Striking the upper-right rock is done once its pliers have fallen or been taken.</summary>
    public override bool IsPreHelpFinish(int step)
    {
        if (step != Number(Step.UsePick)) return base.IsPreHelpFinish(step);
        return Pair == null || Pair!.GetComponent<Rigidbody2D>() is not { IsKinematic: true };
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.Stone1: ClickStone1(); break;
            case Step.GetPick or Step.GetPliers: GetItem(); break;
            case Step.UsePick: UsePick(); break;
            case Step.UsePliers: UsePliers(); break;
        }
    }

    private void ClickStone1()
    {
        var breaker = peoples[Breaker];
        stone1Times++;
        if (stone1Times == 1)
        {
            breaker.Play(AnimationType.Work2, false);
            fissure1!.SetActive(true);
        }
        else if (stone1Times == 2)
        {
            ReportStep(Step.Stone1);
            stone1!.SetActive(false);
            fissure1!.SetActive(false);
            part1!.SetActive(true);
            part1.AddComponent<WaitDestory>().Init(PartDestroySeconds);
            breaker.Play(AnimationType.Work2, false);
            breaker.PlayFace(FaceType.xin);
            breaker.Play(AnimationType.Work3, false);
            Invoke(nameof(People1Move), People1MoveDelay);
        }
    }

    /// <summary>The pick strikes on every drag event (passes at least 0.2 s apart) and once more at its release.</summary>
    private void UsePick()
    {
        pickTimer += Singleton.Instance.m_GameMgr.m_DelatTime;
        var copy = m_InputItem!.GameObject;
        if (Gutil.IsRectTransformOverlap(copy.RectTransform, StoneUpLRect))
        {
            isLeft = true;
            pickObj = copy;
            if (leftTimes == 1)
            {
                leftTimes = 2;
                Swing(copy);
                fissureUpL!.SetActive(false);
                stoneUpL!.SetActive(false);
                partUpL!.SetActive(true);
            }
            else if (pickTimer >= StrikeSpacing)
            {
                pickTimer = 0f;
                bool struck = StrikePass(partUpL!, copy);
                if (!partTopL!.ActiveSelf && !partTopR!.ActiveSelf) waterParticle!.SetActive(true);
                if (struck) ReportStep(Step.UsePick);
            }
        }
        else if (Gutil.IsRectTransformOverlap(copy.RectTransform, StoneUpRRect))
        {
            isLeft = false;
            pickObj = copy;
            if (rightTimes == 1)
            {
                rightTimes = 2;
                Swing(copy);
                stoneUpR!.SetActive(false);
                fissureUpR!.SetActive(false);
                partUpR!.SetActive(true);
            }
            else if (Pair != null && pickTimer >= StrikeSpacing)
            {
                pickTimer = 0f;
                // A blow that finds no piece left under the pick knocks the pliers down.
                if (!StrikePass(partUpR!, copy)) ReleaseBody(Pair);
                ReportStep(Step.UsePick);
            }
        }
        if (isToolEnd)
        {
            Destroy(copy);
            ReturnItemToBar();
        }
    }

    private static void Swing(GameObject copy) => SpineOf(copy)?.AnimationState?.SetAnimation(0, SwingAnimation, false);

    private static SkeletonGraphic? SpineOf(GameObject copy) =>
        copy.GetComponent<SkeletonGraphic>() ?? copy.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);

    /// <summary>Strikes the first piece under the pick: the first blow marks it, the second breaks it. False when none was under it.</summary>
    private bool StrikePass(GameObject pieces, GameObject copy)
    {
        for (int i = 0; i < pieces.Transform.ChildCount; i++)
        {
            var piece = pieces.Transform.GetChild(i).GameObject;
            if (!piece.ActiveSelf || !piece.Name.Contains(PieceName, StringComparison.Ordinal)) continue;
            if (!Gutil.IsRectTransformOverlap(copy.RectTransform, piece.RectTransform)) continue;
            Swing(copy);
            if (dicPart.ContainsKey(piece))
            {
                piece.SetActive(false);
                EffectMgr.Instance.ShowEffect(StoneEffect, piece.Transform, System.Numerics.Vector3.Zero, false);
                if (piece == partTopL || piece == partTopR)
                {
                    partTopL!.SetActive(false);
                    partTopR!.SetActive(false);
                    isTopStoneBroken = true;
                }
            }
            else dicPart[piece] = true;
            return true;
        }
        return false;
    }

    private void UsePliers()
    {
        if (isStairsUp)
        {
            RevertItem();
            return;
        }
        pairObj = m_InputItem!.GameObject;
        var cable = lineRoot!.Transform;
        for (int i = 0; i < cable.ChildCount; i++)
        {
            var link = cable.GetChild(i).GameObject;
            if (!link.Name.Contains(LinkName, StringComparison.Ordinal) || !Gutil.IsRectTransformOverlap(pairObj.RectTransform, link.RectTransform)) continue;
            link.AddComponent<WaitDestory>().Init(CutSeconds);
            isCutLine = true;
            for (int j = 0; j < cable.ChildCount; j++)
            {
                var other = cable.GetChild(j).GameObject;
                if (other.Name.Contains(LinkName, StringComparison.Ordinal) && other.Name != KeptLink) ReleaseBody(other);
            }
            ReportStep(Step.UsePliers);
            SpineOf(pairObj)?.AnimationState?.SetAnimation(0, CutAnimation, false);
            Destroy(pairObj, CutSeconds);
            return;
        }
        RevertItem();
    }

    // ---- the water's relays ----

    public void WaterDropEvent(Collider2D co, object obj)
    {
        if (isWaterDrop) return;
        isWaterDrop = true;
        peoples[Miner].Play(AnimationType.Work3, false);
        peoples[Breaker].Play(AnimationType.Startle, false);
        foreach (var people in peoples) people.PlayFace(FaceType.tanhao);
        Invoke(nameof(MoveStair), MoveStairDelay);
    }

    public void WaterHitStone(Collision2D co, object obj)
    {
        var drop = co.GameObject;
        if (drop != null && drop.GetComponent<WaitDestory>() is null) drop.AddComponent<WaitDestory>().Init(DropDestroySeconds);
    }

    public void WaterDestory(Collider2D co, object obj)
    {
        if (co != null && co.GameObject != null) Destroy(co.GameObject);
    }

    public void WaterHitFloor(Collision2D co, object obj)
    {
        if (co.GameObject != null) Destroy(co.GameObject);
        if (isHitWater) return;
        isHitWater = true;
        Gutil.ClearSpineLerp(waterDown!);
        waterDown!.AnimationState?.SetAnimation(0, WaterUp, false);
        eleLight!.AnimationState?.SetAnimation(0, WaterUp, false);
        waterDownEle!.GameObject.SetActive(true);
        if (waterDownEle.AnimationState?.SetAnimation(0, LiveWaterUp, true) is { } live)
        {
            live.AnimationStart = WaterLoopStart;
            live.AnimationEnd = WaterLoopEnd;
        }
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    // ---- delayed calls and arrivals, in the order they come ----

    public void People1Move()
    {
        pick!.SetActive(true);
        peoples[Breaker].InitMove(stone2Pos!.Transform.Position, BreakerSpeed, RunAnimation, IdleAnimation, null);
    }

    public void MoveStair()
    {
        peoples[Miner].InitMove(stairsOpenPos!.Transform.Position, MinerLiftSpeed, RunAnimation, IdleAnimation, MoveStairOpenEnd);
        peoples[Breaker].InitMove(stairsOpenPos.Transform.Position, BreakerLiftSpeed, RunAnimation, IdleAnimation, null);
    }

    public void MoveStairOpenEnd()
    {
        Elevator!.AnimationState?.SetAnimation(0, DoorOpen, false);
        peoples[Miner].InitMove(stairs1Pos!.Transform.Position, MinerLiftSpeed, RunAnimation, IdleAnimation, MoveStair1);
        peoples[Breaker].InitMove(stairs2Pos!.Transform.Position, BreakerLiftSpeed, RunAnimation, IdleAnimation, MoveStairEnd);
    }

    /// <summary>Character 0 paces inside the lift until it leaves or the water kills him.</summary>
    public void MoveStair1()
    {
        if (isStairsUp) return;
        peoples[Miner].InitMove(stairs2Pos!.Transform.Position, MinerLiftSpeed, RunAnimation, IdleAnimation, MoveStair2);
    }

    public void MoveStair2()
    {
        if (isStairsUp) return;
        peoples[Miner].InitMove(stairs1Pos!.Transform.Position, MinerLiftSpeed, RunAnimation, IdleAnimation, MoveStair1);
    }

    public void MoveStairEnd()
    {
        Elevator!.AnimationState?.SetAnimation(0, DoorShut, false);
        if (isCutLine)
        {
            peoples[Breaker].Play(AnimationType.Scare, true);
            return;
        }
        isStairsUp = true;
        peoples[Miner].Stop();
        foreach (var people in peoples) people.Transform.SetParent(ElevatorPos!.Transform, true);
        lineRoot!.GetComponent<ClipPlayer>()?.Play(LiftUpClip);
        Invoke(nameof(LineUp), LineUpDelay);
    }

    public void PeopleDie()
    {
        if (isStairsUp) return;
        isStairsUp = true;
        peoples[Miner].Stop();
        foreach (var people in peoples) PeopleIdioms.Kill(people, AnimationType.Death_electr, stopWalk: false);
    }

    public void LineUp()
    {
        Elevator!.AnimationState?.SetAnimation(0, DoorOpen, false);
        Invoke(nameof(PeopeMoveOut), MoveOutDelay);
    }

    public void PeopeMoveOut()
    {
        foreach (var people in peoples)
        {
            people.Transform.SetParent(lineRoot!.Transform, true);
            people.InitMove(stairsOutPos!.Transform.Position, OutSpeed, RunAnimation, IdleAnimation, Failed);
        }
    }
}
