using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 54: a house front with a hoist mast whose carriage is swiped between three heights. Swipe the
/// cloth down to find the pot hook, hang it on the carriage, fix the shelf to it and, with the carriage at
/// the bottom, put the sofa on the shelf. Raised to the middle floor the sofa tempts the man at the window:
/// clicked, he climbs onto it, falls and dies, and the shaken mast drops the shelf and the carriage's parts
/// onto whoever stands below. The banana, given to the man under the mast, is eaten and thrown at the
/// third, who comes angrily to stand there too. At the top, the cat can shake the shelf loose instead.
/// When the parts hit the ground, the window man and the third run off if alive, and the level fails.
/// </summary>
public sealed class Action54 : PeopleLevel<Action54.Step>
{
    public enum Step
    {
        GetShelf = 1, UseShelf = 2, GetSofa = 3, UseSofa = 4, GetPothook = 5, UsePothook = 6, GetBanana = 7, UseBanana = 8,
        DragCloth = 9, GetCloth = 10, UseCloth = 11, Line = 12, Cat = 13, WindowPeople = 14, LineDown = 15, Cake = 16,
    }

    public enum MasterFloor { floor1 = 0, floor2 = 1, floor3 = 2 }

    public const int ShelfItemId = 54001, SofaItemId = 54002, PothookItemId = 54003, BananaItemId = 54004;
    /// <summary>The hint row of the window man, shown by the level until he goes for the sofa.</summary>
    public const int WindowPeopleHint = 54014;
    public const float MastMoveTime = 1f, ThrowBananaDelay = 2f, PlayIdleDelay = 1f, AngryRepeat = 2f;
    public const float CatShakeDelay = 1.1f, CatShelfDropDelay = 3f, CatMoveEndDelay = 5.3f;
    public const float MoveBackMidDelay = 0.5f, DropDelay = 1.5f, ShakeMastDelay = 0.3f, PeopleDieDelay = 1f, ShelfDropDelay = 0.2f;
    public const float BananaWalkSpeed = 6f, WindowWalkSpeed = 6f, ShakeDelta = 5f;
    public const string MastD2M = "aniMastD2M", MastM2U = "aniMastM2U", MastU2M = "aniMastU2M", MastM2D = "aniMastM2D";
    public const string MastUpShake = "aniMastUpShake", MastMidShake = "aniMastMidShake", PeopleDrop = "aniPeopleDrop";
    public const string LineMast = "LineMast";

    private const string Props = "Spine/mission_54/";

    [PropSkeleton]
    public static class Cake { public const string Path = Props + "cake_SkeletonData", Idle = "idle", Click = "cake_dianji"; }

    /// <summary>The cat on the roof: it walks onto the sofa at the top and jumps about on it, then plays with its tail.</summary>
    [PropSkeleton]
    public static class Cat { public const string Path = Props + "cat_SkeletonData", Idle = "idle", Move = "move3", Play = "play2"; }

    [PropSkeleton]
    public static class Cloth { public const string Path = Props + "cloth_SkeletonData", Idle = "idle", Drop = "drop"; }

    // mast
    public ClipPlayer? aniLineMast;
    public GameObject? mastRect, lineRoot, lineCut;
    // placed objects, hidden at start
    public GameObject? Pothook, shelf, sofa, PothookRect;
    // banana
    public GameObject? bananaRect, bananaPos, banana;
    // skeletons
    public SkeletonGraphic? cat, cake, cloth;
    public Graphic? clothEvent;
    // window man
    public GameObject? windowBeginPos, windowRightPos, windowLeftPos, windowLeftUpPos, windowMask, windowOutPos;
    // characters
    public GameObject? moveOutPos;

    [NonSerializedState] public MasterFloor m_MasterFloor, tempMastFloor;
    [NonSerializedState] public bool isMoving;
    [NonSerializedState] public bool isPotHookOn, isShelfOn, isSofaOn;
    [NonSerializedState] public bool isDragCloth, isCatMove, isPeopleGetSofa, isShelfDrop;

    private People WindowMan => peoples[0];

    public override void Init()
    {
        base.Init();
        // The cloth and the pot hook behind it report themselves only when they take effect: refused and reported,
        // they would take their hint rows with them, and the hints would ask for a pot hook still under the cloth.
        ExcludeFromGate(Step.UseShelf, Step.UseSofa, Step.UsePothook, Step.UseBanana, Step.UseCloth, Step.Line, Step.DragCloth, Step.GetPothook);
        // Under the hint to lower the mast every step runs: the swipe it asks for runs the mast's own step.
        Gate.PassWhile([Number(Step.LineDown)], null);
        BindSwipes(InputType.Up, InputType.Down);
    }

    public override int HelpIndex() => isPeopleGetSofa ? base.HelpIndex() : WindowPeopleHint;

    /// <summary>The mast's two hint steps are done or not by where the mast stands, for the row being resolved.</summary>
    public override bool IsPreHelpFinish(int step)
    {
        Log.Info("Step  " + step);
        var row = Singleton.Instance.m_GameMgr.m_HelpMgr?.tdHelp;
        var pre = StepOf(step);
        switch (row is null ? (Step?)null : StepOf(row.Step))
        {
            case Step.UseSofa:
                if (pre == Step.Line || tempMastFloor == MasterFloor.floor1) return true;
                return pre != Step.LineDown && base.IsPreHelpFinish(step);
            case Step.WindowPeople:
                if (tempMastFloor == MasterFloor.floor2) return true;
                if (pre == Step.Line) return m_MasterFloor != MasterFloor.floor1;
                if (pre == Step.LineDown) return m_MasterFloor == MasterFloor.floor1;
                return base.IsPreHelpFinish(step);
            default:
                return base.IsPreHelpFinish(step);
        }
    }

    /// <summary>Before the shelf drops a contact is nothing; after it, a falling part kills the person it touches.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        if (!isShelfDrop) return;
        Kill(PersonOf(obj));
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetShelf:
            case Step.GetSofa:
            case Step.GetBanana:
                GetItem(item);
                break;
            case Step.GetPothook:
                if (!isDragCloth) break;
                ReportStep(Step.GetPothook);
                GetItem(item);
                break;
            case Step.UseShelf: UseShelf(item); break;
            case Step.UseSofa: UseSofa(item); break;
            case Step.UsePothook: UsePothook(item); break;
            case Step.UseBanana: UseBanana(item); break;
            case Step.DragCloth: DragCloth(); break;
            case Step.UseCloth: Place(item, bananaRect, true); break;
            case Step.Line: MasterMove(); break;
            case Step.Cat: ClickCat(item); break;
            case Step.WindowPeople: ClickPeople(); break;
            case Step.Cake: PlaySpine(cake, Cake.Click); break;
        }
    }

    /// <summary>Does nothing, and nothing calls it.</summary>
    public void GetCloth() { }

    /// <summary>A drop that its condition refuses goes back to the bar; one that lands places the object and the copy goes.</summary>
    private bool Place(InputItem? copy, GameObject? target, bool allowed)
    {
        if (!allowed)
        {
            RevertItem(copy);
            return false;
        }
        if (!DropTest(copy, target)) return false;
        Destroy(copy!.GameObject);
        return true;
    }

    private void UseShelf(InputItem? copy)
    {
        if (!Place(copy, mastRect, isPotHookOn)) return;
        shelf!.SetActive(true);
        isShelfOn = true;
    }

    private void UseSofa(InputItem? copy)
    {
        if (!Place(copy, mastRect, isShelfOn && m_MasterFloor == MasterFloor.floor1)) return;
        isSofaOn = true;
        sofa!.SetActive(true);
    }

    private void UsePothook(InputItem? copy)
    {
        if (!Place(copy, PothookRect, true)) return;
        isPotHookOn = true;
        Pothook!.SetActive(true);
    }

    private void UseBanana(InputItem? copy)
    {
        if (!Place(copy, bananaRect, true)) return;
        peoples[1].Play(AnimationType.eatBanana, false);
        Invoke(nameof(ThrowBanana), ThrowBananaDelay);
    }

    private void DragCloth()
    {
        if (m_InputType != InputType.Down) return;
        ReportStep(Step.DragCloth);
        isDragCloth = true;
        clothEvent!.raycastTarget = false;
        PlaySpine(cloth, Cloth.Drop);
    }

    private void MasterMove()
    {
        if (isMoving || isCatMove || isPeopleGetSofa) return;
        var (clip, to) = (m_InputType, m_MasterFloor) switch
        {
            (InputType.Down, MasterFloor.floor3) => (MastU2M, MasterFloor.floor2),
            (InputType.Down, MasterFloor.floor2) => (MastM2D, MasterFloor.floor1),
            (InputType.Up, MasterFloor.floor1) => (MastD2M, MasterFloor.floor2),
            (InputType.Up, MasterFloor.floor2) => (MastM2U, MasterFloor.floor3),
            _ => (null, m_MasterFloor),
        };
        if (clip is null) return;
        isMoving = true;
        aniLineMast!.Play(clip);
        tempMastFloor = to;
        Invoke(nameof(MasterMoveEnd), MastMoveTime);
    }

    private void ClickCat(InputItem? touched)
    {
        if (m_MasterFloor != MasterFloor.floor3 || !isSofaOn) return;
        StopTakingTouches(touched!.GameObject);
        isCatMove = true;
        PlaySpine(cat, Cat.Move);
        Invoke(nameof(CatShake), CatShakeDelay);
        Invoke(nameof(ShelfDrop), CatShelfDropDelay);
        Invoke(nameof(CatMoveEnd), CatMoveEndDelay);
    }

    /// <summary>The window man walks to the window; every click starts him again.</summary>
    private void ClickPeople() => WindowMan.InitMove(windowRightPos!.Transform.Position, WindowWalkSpeed, MoveMid);

    public void MoveMid()
    {
        WindowMan.Transform.SetParent(windowLeftPos!.Transform, worldPositionStays: true);
        bool toSofa = tempMastFloor == MasterFloor.floor2 && isSofaOn;
        if (toSofa) isPeopleGetSofa = true;
        WindowMan.InitMove(windowLeftPos.Transform.Position, WindowWalkSpeed, toSofa ? MoveOut : MoveBack);
    }

    public void MoveBack()
    {
        WindowMan.PlayFace(FaceType.shengqi);
        Invoke(nameof(MoveBackMid), MoveBackMidDelay);
    }

    public void MoveBegin()
    {
        WindowMan.Transform.SetParent(windowBeginPos!.Transform.Parent, worldPositionStays: true);
        WindowMan.InitMove(windowBeginPos.Transform.Position, WindowWalkSpeed, FaceLeft);
    }

    public void FaceLeft() => WindowMan.ScaleX = false;

    public void MoveOut() => WindowMan.InitMove(windowLeftUpPos!.Transform.Position, WindowWalkSpeed, TakeSofa);

    public void TakeSofa()
    {
        WindowMan.Play(AnimationType.Take_sofa, true);
        Invoke(nameof(Drop), DropDelay);
    }

    /// <summary>The falling parts hit the ground: the screen shakes, and the window man and the third run off if alive.</summary>
    public void OnHitFloor(Collision2D collision, GameObject obj)
    {
        if (!isShelfDrop) return;
        Shake(ShakeDelta);
        RunOffAndFail(peoples[2], moveOutPos!);
        RunOffAndFail(WindowMan, windowOutPos!);
    }

    // ---- delayed calls, in the order they fire ----

    public void MasterMoveEnd()
    {
        isMoving = false;
        m_MasterFloor = tempMastFloor;
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is { isHelping: true }
            && ((m_MasterFloor == MasterFloor.floor2 && isSofaOn) || (m_MasterFloor == MasterFloor.floor1 && !isSofaOn)))
            ReportStep(Step.Line);
    }

    public void ThrowBanana()
    {
        peoples[1].Play(AnimationType.throwBanana, false);
        peoples[2].InitMove(bananaPos!.Transform.Position, BananaWalkSpeed, PeopleAngry);
        Invoke(nameof(PlayIdle), PlayIdleDelay);
    }

    public void PlayIdle()
    {
        banana!.SetActive(true);
        banana.Transform.SetParent(peoples[1].Transform, worldPositionStays: true);
        peoples[1].Play(AnimationType.Idle, true);
    }

    /// <summary>The third's anger, every 2 s for as long as the level lives (a repeating call, so the gag counts as played out).</summary>
    public void PeopleAngry()
    {
        peoples[2].PlayFace(FaceType.shengqi);
        if (!IsInvoking(nameof(PeopleAngry))) InvokeRepeating(nameof(PeopleAngry), AngryRepeat, AngryRepeat);
    }

    public void CatShake() => aniLineMast!.Play(MastUpShake);

    public void MoveBackMid() => WindowMan.InitMove(windowRightPos!.Transform.Position, WindowWalkSpeed, MoveBegin);

    public void Drop()
    {
        WindowMan.Transform.SetParent(windowMask!.Transform, worldPositionStays: true);
        WindowMan.AniPlay(PeopleDrop);
        Invoke(nameof(ShakeMast), ShakeMastDelay);
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void ShakeMast()
    {
        aniLineMast!.Play(MastMidShake);
        Invoke(nameof(ShelfDrop), ShelfDropDelay);
    }

    public void ShelfDrop()
    {
        isShelfDrop = true;
        lineCut!.SetActive(false);
        foreach (var body in lineRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            if (body.GameObject.Name != LineMast) body.IsKinematic = false;
    }

    public void PeopleDie()
    {
        if (WindowMan.peopleAni is { } clip) clip.Enabled = false;
        WindowMan.moveRoot!.Transform.LocalRotation = 0f;
        Kill(WindowMan, AnimationType.Death_Sofa);
    }

    public void CatMoveEnd()
    {
        isCatMove = false;
        PlaySpine(cat, Cat.Play, loop: true);
    }
}
