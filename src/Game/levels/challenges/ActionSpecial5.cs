using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Challenge 5: a painting with two empty places. The fish skeleton and the skeleton cut out of the drawn paper
/// (with the scissors from the box) fitted into it, the painting plays and fades and character 0 floats up where it
/// hung. The wool ball draws the cat out, the bell sends it up its tree; the lamp held at the painting lights the
/// fish, and the cat leaps for it through character 0, who falls on the cat bag. Character 1 on the swing, watered,
/// jumps down and walks into the sparking cable. Character 0 dead while character 1 still lives: character 1 runs
/// off and the level fails.
/// </summary>
public sealed class ActionSpecial5 : PeopleLevel<ActionSpecial5.Step>
{
    public enum Step
    {
        GetFishSkeleton = 1, UseFishSkeleton = 2, GetPot = 3, UsePot = 4, Bell = 5, woolBall = 6, Box = 7, GetCut = 8, UseCut = 9,
        Paper = 10, HidePaper = 11, GetSkeleton = 12, UseSkeleton = 13, GetLight = 14, UseLight = 15, Swing = 16,
    }

    public const int FishSkeletonItemId = 1005001, PotItemId = 1005002, CutItemId = 1005003, SkeletonItemId = 1005004, LightItemId = 1005005;

    public const float CutEndDelay = 1f, HidePaperDelay = 0.5f, PotFallEndDelay = 2.5f, PeopleJumpDownDelay = 1f, CatMoveMidDelay = 0.2f,
        CatMoveHighDelay = 0.2f, CatMovePeopleDelay = 0.1f, CatMoveFishDelay = 0.1f, PeopleSwingOutDelay = 1f, PeopleSwingMoveOutDelay = 1f;
    /// <summary>The painting fades over a second, a second after it starts playing.</summary>
    public const float PaintHideDelay = 1f;
    public const float PaintFloatSpeed = 6f, CatOutSpeed = 6f, CatMidSpeed = 20f, CatHighSpeed = 42f, CatLeapSpeed = 40f,
        JumpDownSpeed = 30f, MidWalkSpeed = 6f, RunOutSpeed = 10f;
    /// <summary>Where the lamp, held in the item layer, lights the fish.</summary>
    public const float LightMinX = -480f, LightMaxX = -330f, LightMinY = -160f, LightMaxY = -26f;

    /// <summary>Character 0's float to the painting.</summary>
    public const string FlyingAnimation = "flying";
    /// <summary>Inside the watering can's copy: the pouring (its animator and state) and the water it shows.</summary>
    public const string PourChild = "05_huasa", PourState = "05_huasa_anim", WaterChild = "02";
    /// <summary>The scissors' copy: its snipping and its run over the paper.</summary>
    public const string CutMoveClip = "cutMove";
    /// <summary>The tag of the sparking cable's trigger, which character 1 hears, and of character 0's collider, which the cat bag hears.</summary>
    public const string CableTag = "Cable", FallerTag = "Faller";

    private const string Props = "Spine/special_5/";

    [PropSkeleton]
    public static class Paint { public const string Path = Props + "paint_SkeletonData", Idle = "idle", Action = "action"; }

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Ring = "action"; }

    [PropSkeleton]
    public static class Cat
    {
        public const string Path = Props + "cat_SkeletonData", Idle = "idle", Stretch = "move2", Move = "move", Playing = "playing", Jump = "jump";
    }

    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Open = "action"; }

    /// <summary>The drawn paper: opened, closed, closed with its skeleton cut out, and the cut.</summary>
    [PropSkeleton]
    public static class Paper
    {
        public const string Path = Props + "paper_SkeletonData", Idle = "idle", Open = "open", Close = "close", CloseCut = "close2", Cut = "cut";
    }

    /// <summary>The scissors on their copy, snipping.</summary>
    [PropSkeleton]
    public static class Scissors { public const string Path = Props + "scissors_SkeletonData", Idle = "idle", Snip = "jiandao_jian"; }

    [PropSkeleton]
    public static class CatBag { public const string Path = Props + "catbag_SkeletonData", Idle = "idle", Hit = "action"; }

    [PropSkeleton]
    public static class Swing { public const string Path = Props + "swing_SkeletonData", Idle = "idle", Sway = "action_c05"; }

    // The template's fields, in the order of the level's description. peoples: 0 floats to the painting, 1 on the swing.
    public SkeletonGraphic? paint;
    public GameObject? fishSkeletonRect, skeletonRect, fishSkeletonPaint, skeletonPaint, peoplePaintPos, fishLight;
    public GameObject? flowerPotRect, peopleOnSwing, waterPos1, waterPos2, jumpDownPos, movePos, outPos;
    public SkeletonGraphic? bell, cat;
    public Move? catMove;
    public GameObject? catOutPos, CatFloorMid, catFloorHigh, catPeoplePos, catFishPos, woolBallRect;
    public SkeletonGraphic? box;
    public GameObject? cut;
    public SkeletonGraphic? paperShow;
    public GameObject? paperFllow, paperSkeletonRect;
    public InputItem? skeletonItem;
    public SkeletonGraphic? catBag, swing;

    [NonSerializedState] public bool isFishSkeletonFit, isSkeletonFit, isPeopleMovePaint;
    [NonSerializedState] public GameObject? potObj;
    [NonSerializedState] public Item? potItem;
    [NonSerializedState] public bool isFallWaterToPeople, isFalledPeople, isPeopleJumpDown, isWoolBallMove, isCatOut, isCatHigh;
    [NonSerializedState] public GameObject? cutObj;
    [NonSerializedState] public bool isCuting, isCutSkeleton, isShowPaper, isCatJumpFish, isFishLight;

    /// <summary>The cat's jump to the high floor starts once; the cat bag is hit once.</summary>
    private readonly Once jumpToHigh = new(), bagHit = new();
    public bool isJumpToHigh => jumpToHigh.Done;
    public bool isBoxOpen { get; private set; }

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    private People? Floater => peoples.Length > 0 ? peoples[0] : null;
    private People? Swinger => peoples.Length > 1 ? peoples[1] : null;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseFishSkeleton, Step.UsePot, Step.woolBall, Step.UseCut, Step.UseSkeleton, Step.UseLight);
        // Under a hint any other touch first closes the open paper, unless the hint is the scissors' on it.
        Gate.OnIgnored = (_, hinted) =>
        {
            if (hinted != Number(Step.UseCut)) HidePaper();
        };
        Standard.ToolStep = Number(Step.UseLight);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    /// <summary>
    /// The paper's row stands while it is closed. The box's and the bell's rows are prerequisites answered from the
    /// scene: the gate reports those steps whether or not they act, so a press too early must not take their hints away.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.Paper => isShowPaper,
        Step.woolBall => isWoolBallMove,
        Step.Box => isBoxOpen,
        Step.Bell => isJumpToHigh,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetFishSkeleton:
            case Step.GetPot:
            case Step.GetCut:
            case Step.GetSkeleton:
            case Step.GetLight: GetItem(item); break;
            case Step.UseFishSkeleton: UseFishSkeleton(item); break;
            case Step.UsePot: UsePot(item); break;
            case Step.Bell: ClickBell(); break;
            case Step.woolBall: DragWoolBall(item); break;
            case Step.Box: ClickBox(item); break;
            case Step.UseCut: UseCut(item); break;
            case Step.Paper: ClickPaper(); break;
            case Step.HidePaper: HidePaper(); break;
            case Step.UseSkeleton: UseSkeleton(item); break;
            case Step.UseLight: UseLight(item); break;
            case Step.Swing: ClickSwing(); break;
        }
    }

    // ---- the painting ----

    private void UseFishSkeleton(InputItem? copy)
    {
        if (!DropTest(copy, fishSkeletonRect)) return;
        isFishSkeletonFit = true;
        fishSkeletonPaint!.SetActive(true);
        CheckPaintFitAll();
        Destroy(copy!.GameObject);
    }

    private void UseSkeleton(InputItem? copy)
    {
        if (!DropTest(copy, skeletonRect)) return;
        isSkeletonFit = true;
        skeletonPaint!.SetActive(true);
        CheckPaintFitAll();
        Destroy(copy!.GameObject);
    }

    private void CheckPaintFitAll()
    {
        if (!isFishSkeletonFit || !isSkeletonFit) return;
        PlaySpine(paint, Paint.Action);
        paint!.GameObject.AddComponent<HideObj>().InitHide(PaintHideDelay);
        if (Floater == null) return;
        Floater.PlayFace(FaceType.wenhao);
        Floater.InitMove(peoplePaintPos!.Transform.Position, PaintFloatSpeed, FlyingAnimation, FlyingAnimation, PeopleMovePaint);
    }

    private void PeopleMovePaint() => isPeopleMovePaint = true;

    // ---- the paper and the scissors ----

    private void ClickBox(InputItem? item)
    {
        // Before the wool ball is in place the box stays shut (the gate has reported the step all the same).
        if (!isWoolBallMove) return;
        if (item != null) item.touchType = TouchType.None;
        isBoxOpen = true;
        PlaySpine(box, Box.Open);
        cut!.SetActive(true);
    }

    private void ClickPaper()
    {
        if (isCutSkeleton || isShowPaper) return;
        isShowPaper = true;
        if (paperShow?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(paperShow, Paper.Open);
        paperFllow!.SetActive(true);
    }

    public void HidePaper()
    {
        if (isCuting || !isShowPaper) return;
        isShowPaper = false;
        PlaySpine(paperShow, isCutSkeleton ? Paper.CloseCut : Paper.Close);
        paperFllow!.SetActive(false);
    }

    private void UseCut(InputItem? copy)
    {
        if (!isShowPaper)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, paperSkeletonRect)) return;
        cutObj = copy!.GameObject;
        // Cutting, it is no longer the player's to drag.
        StopTakingTouches(cutObj);
        cutObj.Transform.Position = paperSkeletonRect!.Transform.Position;
        if (SkeletonOf(cutObj) is { } snipping)
        {
            PlaySpine(snipping, Scissors.Snip, true);
            snipping.GetComponent<ClipPlayer>()?.Play(CutMoveClip);
        }
        isCuting = true;
        HoldHintsWhileBusy();
        Invoke(nameof(CutEnd), CutEndDelay);
    }

    // ---- the cat ----

    private void DragWoolBall(InputItem? item)
    {
        if (item == null || woolBallRect == null || !Gutil.IsRectTransformOverlap(item.RectTransform, woolBallRect.RectTransform)) return;
        ReportStep(Step.woolBall);
        item.beginPos = woolBallRect.Transform.Position;
        item.Transform.SetParent(woolBallRect.Transform, true);
        item.touchType = TouchType.None;
        CatMoveOut();
        isWoolBallMove = true;
        HoldHintsWhileBusy();
    }

    /// <summary>
    /// No hint starts while the scissors cut (the skeleton is not in the bar yet) or while the cat comes out (the
    /// bell rung before it is out would spend one for nothing).
    /// </summary>
    private void HoldHintsWhileBusy()
    {
        if (Hints is { } help) help.isHelpWaitTime = isCuting || (isWoolBallMove && !isCatOut);
    }

    private void CatMoveOut()
    {
        PlaySpine(cat, Cat.Stretch);
        cat?.AnimationState?.AddAnimation(0, Cat.Move, false, 0f);
        catMove?.InitMoveNullSpine(catOutPos!.Transform.Position, CatOutSpeed, CatMoveOutEnd);
    }

    private void CatMoveOutEnd()
    {
        isCatOut = true;
        HoldHintsWhileBusy();
        PlaySpine(cat, Cat.Playing, true);
    }

    private void ClickBell()
    {
        PlaySpine(bell, Bell.Ring);
        CatJumpMid();
    }

    private void CatJumpMid()
    {
        if (!isCatOut) return;
        RestartCat(Cat.Jump);
        Invoke(nameof(CatMoveMid), CatMoveMidDelay);
    }

    private void CatJumpHigh()
    {
        if (!isCatOut || !jumpToHigh.First()) return;
        RestartCat(Cat.Jump);
        Invoke(nameof(CatMoveHigh), CatMoveHighDelay);
    }

    private void CatJumHighEnd()
    {
        isCatHigh = true;
        PlaySpine(cat, Cat.Playing, true);
        if (isFishLight) CatJumpPeople();
    }

    private void CatJumpPeople()
    {
        if (!isCatHigh) return;
        ReportStep(Step.UseLight);
        isCatJumpFish = true;
        RestartCat(Cat.Jump);
        Invoke(nameof(CatMovePeople), CatMovePeopleDelay);
    }

    private void CatJumpFish()
    {
        PeopleDown();
        RestartCat(Cat.Jump);
        Invoke(nameof(CatMoveFish), CatMoveFishDelay);
    }

    private void CatJumpFishEnd() => PlaySpine(cat, Cat.Playing, true);

    /// <summary>Character 0's body stops being held: he falls.</summary>
    private void PeopleDown()
    {
        var body = Floater?.peopleCollider?.GetComponent<Rigidbody2D>();
        if (body is not null) body.IsKinematic = false;
    }

    private void RestartCat(string animation)
    {
        if (cat != null) Gutil.PlaySpine(cat, animation, false);
    }

    // ---- the lamp ----

    private void UseLight(InputItem? copy)
    {
        if (copy == null) return;
        var at = copy.Transform.LocalPosition;
        Log.Info($"Lamp at {at.X:0.#}, {at.Y:0.#}");
        if (isPeopleMovePaint && !isCatJumpFish && at.X is >= LightMinX and <= LightMaxX && at.Y is >= LightMinY and <= LightMaxY)
        {
            isFishLight = true;
            fishLight!.SetActive(true);
            CatJumpPeople();
        }
        if (isToolEnd) RevertItem(copy);
    }

    // ---- the swing and the watering can ----

    private void UsePot(InputItem? copy)
    {
        if (copy == null) return;
        var dropped = copy.GameObject;
        if (Over(dropped, flowerPotRect))
        {
            dropped.Transform.Position = waterPos1!.Transform.Position;
            FallOutWater(dropped);
            isFallWaterToPeople = false;
        }
        else if (Over(dropped, peopleOnSwing) && !isFalledPeople)
        {
            ReportStep(Step.UsePot);
            dropped.Transform.Position = waterPos2!.Transform.Position;
            FallOutWater(dropped);
            isFallWaterToPeople = true;
            isFalledPeople = true;
        }
        else RevertItem(copy);
    }

    private static bool Over(GameObject copy, GameObject? target) =>
        target != null && Gutil.IsRectTransformOverlap(copy.RectTransform, target.RectTransform);

    /// <summary>The can pours where it was set; pouring, it is no longer the player's to drag.</summary>
    private void FallOutWater(GameObject can)
    {
        potItem = curItem;
        potObj = can;
        StopTakingTouches(can);
        Gutil.FindChirdInParent(PourChild, can.Transform)?.GetComponent<Animator>()?.Play(PourState, 0, 0f);
        Gutil.FindChirdInParent(WaterChild, can.Transform)?.SetActive(true);
        Invoke(nameof(PotFallEnd), PotFallEndDelay);
    }

    private void ClickSwing()
    {
        PlaySpine(swing, Swing.Sway);
        if (!isPeopleJumpDown) Swinger?.PlayFace(FaceType.wenhao);
    }

    private void MoveToMid() => Swinger?.InitMove(movePos!.Transform.Position, MidWalkSpeed, WalkAnimation, IdleAnimation, null);

    // ---- deaths ----

    public override void OnTriggerEnterEvent(Collider2D other, object? obj)
    {
        base.OnTriggerEnterEvent(other, obj);
        Kill(PersonOf(obj));
    }

    public void OnHitCatBag(Collision2D collision, GameObject obj)
    {
        if (!bagHit.First()) return;
        PlaySpine(catBag, CatBag.Hit);
        Kill(Floater);
        Invoke(nameof(PeopleSwingOut), PeopleSwingOutDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void CutEnd()
    {
        if (cutObj != null) Destroy(cutObj);
        PlaySpine(paperShow, Paper.Cut);
        isCutSkeleton = true;
        if (skeletonItem != null)
        {
            skeletonItem.GameObject.SetActive(true);
            skeletonItem.Transform.SetParent(paperShow!.Transform, true);
            PickUp(skeletonItem.GameObject, skeletonItem.itemId);
        }
        isCuting = false;
        HoldHintsWhileBusy();
        Invoke(nameof(HidePaper), HidePaperDelay);
    }

    public void PotFallEnd()
    {
        if (potObj != null) Destroy(potObj);
        if (potItem != null) potItem.GameObject.SetActive(true);
        if (!isFallWaterToPeople) return;
        Swinger?.PlayFace(FaceType.wenhao);
        Invoke(nameof(PeopleJumpDown), PeopleJumpDownDelay);
    }

    public void PeopleJumpDown()
    {
        isPeopleJumpDown = true;
        if (Swinger == null) return;
        Swinger.Transform.SetParent(jumpDownPos!.Transform, true);
        Swinger.InitMove(jumpDownPos.Transform.Position, JumpDownSpeed, IdleAnimation, IdleAnimation, MoveToMid);
    }

    public void CatMoveMid() => catMove?.InitMoveNullSpine(CatFloorMid!.Transform.Position, CatMidSpeed, CatJumpHigh);

    public void CatMoveHigh() => catMove?.InitMoveNullSpine(catFloorHigh!.Transform.Position, CatHighSpeed, CatJumHighEnd);

    public void CatMovePeople() => catMove?.InitMoveNullSpine(catPeoplePos!.Transform.Position, CatLeapSpeed, CatJumpFish);

    public void CatMoveFish() => catMove?.InitMoveNullSpine(catFishPos!.Transform.Position, CatLeapSpeed, CatJumpFishEnd);

    public void PeopleSwingOut()
    {
        Startle(Swinger);
        Invoke(nameof(PeopleSwingMoveOut), PeopleSwingMoveOutDelay);
    }

    public void PeopleSwingMoveOut()
    {
        var person = Swinger;
        if (person == null || person.isDeath) return;
        person.InitMove(jumpDownPos!.Transform.Position, JumpDownSpeed, IdleAnimation, IdleAnimation,
            () => person.InitMove(outPos!.Transform.Position, RunOutSpeed, RunAnimation, IdleAnimation, Failed));
    }
}
