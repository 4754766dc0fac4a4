using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 25: a mine. Help the miner break his rock and he leaves his pick; strike the upper-right rock
/// until its pliers fall, cut the lift's cable with them, then break a top piece of the upper-left
/// rock: the water runs down to the floor, turns live on the broken cable and electrocutes both
/// miners 4 s later. They run for the lift when they notice the water: with the cable whole the lift
/// takes them up, and their arrival at the top fails the level.
/// </summary>
public sealed class Action25 : PeopleLevel<Action25.Step>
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
    public const string LiftUpClip = "aniMoveUp";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_25/";

    /// <summary>The miner's pick; its one animation is its swing.</summary>
    [PropSkeleton]
    public static class Pick { public const string Path = Props + "pick_SkeletonData", Swing = "idle"; }

    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Cut = "qianzi"; }

    /// <summary>The lift's sliding door.</summary>
    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open", Shut = "shut down"; }

    /// <summary>The water spreading over the floor, hidden until it spreads.</summary>
    [PropSkeleton]
    public static class Puddle { public const string Path = Props + "puddle_SkeletonData", Spread = "shuiliu_up"; }

    /// <summary>The electrified water: it spreads, then its sparks flicker from <see cref="WaterLoopStart"/> to <see cref="WaterLoopEnd"/>.</summary>
    [PropSkeleton]
    public static class LiveWater { public const string Path = Props + "livewater_SkeletonData", Spread = "25_shuiliu_up"; }

    /// <summary>The flash over the floor as the water turns live.</summary>
    [PropSkeleton]
    public static class Glow { public const string Path = Props + "glow_SkeletonData", Flash = "shuiliu_up"; }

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
    [NonSerializedState] public bool isCutLine;
    [NonSerializedState] public GameObject? pairObj;
    private readonly Once waterNoticed = new(), waterOnFloor = new();
    /// <summary>The lift has gone up with them or the live water has killed them: the pacing and the other ending stop.</summary>
    private readonly Once liftOver = new();

    public override void Init()
    {
        base.Init();
        Standard.ToolStep = Number(Step.UsePick);
        ExcludeFromGate(Step.Stone1, Step.UsePick, Step.UsePliers);
    }

    public override int HelpIndex() => isTopStoneBroken ? base.HelpIndex() : StrikeLeftHint;

    /// <summary>Striking the upper-right rock is done once its pliers have fallen or been taken.</summary>
    public override bool IsPreHelpFinish(int step)
    {
        if (step != Number(Step.UsePick)) return base.IsPreHelpFinish(step);
        return Pair == null || Pair!.GetComponent<Rigidbody2D>() is not { IsKinematic: true };
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Stone1: ClickStone1(); break;
            case Step.GetPick or Step.GetPliers: GetItem(item); break;
            case Step.UsePick: UsePick(item); break;
            case Step.UsePliers: UsePliers(item); break;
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
    private void UsePick(InputItem? item)
    {
        pickTimer += Time.DeltaTime;
        var copy = item!.GameObject;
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

    private static void Swing(GameObject copy) => PlaySpine(SkeletonOf(copy), Pick.Swing);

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

    private void UsePliers(InputItem? item)
    {
        if (liftOver.Done)
        {
            RevertItem(item);
            return;
        }
        pairObj = item!.GameObject;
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
            PlaySpine(SkeletonOf(pairObj), Pliers.Cut);
            Destroy(pairObj, CutSeconds);
            return;
        }
        RevertItem(item);
    }

    // ---- the water's relays ----

    public void WaterDropEvent(Collider2D co, object obj)
    {
        if (!waterNoticed.First()) return;
        peoples[Miner].Play(AnimationType.Work3, false);
        peoples[Miner].PlayFace(FaceType.tanhao);
        Startle(peoples[Breaker]);
        Invoke(nameof(MoveStair), MoveStairDelay);
    }

    public void WaterHitStone(Collision2D co, object obj)
    {
        var drop = co.GameObject;
        if (drop != null && drop.GetComponent<WaitDestory>() is null) drop.AddComponent<WaitDestory>().Init(DropDestroySeconds);
    }

    public void WaterDestory(Collider2D co, object obj)
    {
        if (co != null && co.GameObject != null) DynamicParticle.Retire(co.GameObject);
    }

    public void WaterHitFloor(Collision2D co, object obj)
    {
        if (co.GameObject != null) DynamicParticle.Retire(co.GameObject);
        if (!waterOnFloor.First()) return;
        Gutil.ClearSpineLerp(waterDown!);
        PlaySpine(waterDown, Puddle.Spread);
        PlaySpine(eleLight, Glow.Flash);
        waterDownEle!.GameObject.SetActive(true);
        PlaySpine(waterDownEle, LiveWater.Spread, loop: true);
        if (waterDownEle.AnimationState?.GetCurrent(0) is { } live)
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
        PlaySpine(Elevator, Door.Open);
        peoples[Miner].InitMove(stairs1Pos!.Transform.Position, MinerLiftSpeed, RunAnimation, IdleAnimation, MoveStair1);
        peoples[Breaker].InitMove(stairs2Pos!.Transform.Position, BreakerLiftSpeed, RunAnimation, IdleAnimation, MoveStairEnd);
    }

    /// <summary>Character 0 paces inside the lift until it leaves or the water kills him.</summary>
    public void MoveStair1()
    {
        if (liftOver.Done) return;
        peoples[Miner].InitMove(stairs2Pos!.Transform.Position, MinerLiftSpeed, RunAnimation, IdleAnimation, MoveStair2);
    }

    public void MoveStair2()
    {
        if (liftOver.Done) return;
        peoples[Miner].InitMove(stairs1Pos!.Transform.Position, MinerLiftSpeed, RunAnimation, IdleAnimation, MoveStair1);
    }

    public void MoveStairEnd()
    {
        PlaySpine(Elevator, Door.Shut);
        if (isCutLine)
        {
            peoples[Breaker].Play(AnimationType.Scare, true);
            return;
        }
        liftOver.First();
        peoples[Miner].Stop();
        foreach (var people in peoples) people.Transform.SetParent(ElevatorPos!.Transform, true);
        lineRoot!.GetComponent<ClipPlayer>()?.Play(LiftUpClip);
        Invoke(nameof(LineUp), LineUpDelay);
    }

    public void PeopleDie()
    {
        if (!liftOver.First()) return;
        peoples[Miner].Stop();
        foreach (var people in peoples) Kill(people, AnimationType.Death_electr, stopWalk: false);
    }

    public void LineUp()
    {
        PlaySpine(Elevator, Door.Open);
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
