/*
 * Drives a chain of puzzles: touches, item drops and swipes arrive at OnStep, whose handlers start
 * animations and schedule the follow-ups as delayed calls. Progress is kept in flags: the opened
 * board permits rubbing, the rubbed-off flower permits placing the sign, and the opened poster
 * together with five matching lanterns arms the bell. Those last two conditions can be met in
 * either order, so a lantern drag and the poster's opening both lead to ThreatEffect. Init has to
 * run before play, because it binds the swipes and the eraser's end callback. The death is dealt
 * by a trigger contact, not by the bell's own handler.
 */
using Game.LevelFramework;
using static Game.Levels.Action77_Light;

namespace Game.Levels;

/// <summary>
/// Level 77: a village square at festival time. Swipe the curtains up for the key, unlock the board and
/// rub the green flower off the small board beneath; the fourth small lantern drops money, which sends
/// person 0 to shake the sign loose; the sign on the small board unrolls the poster, whose close-up shows
/// the pictures the big lanterns must turn to (the dark lantern fills the gap in their row). With all
/// five right and the poster open the bell comes down to hang low; swiped down it drops, person 0 runs
/// for it and it falls on him.
/// </summary>
public sealed class Action77 : PeopleLevel<Action77.Step>
{
    public enum Step
    {
        Curtain = 1, GetKey = 2, UseKey = 3, SmallBoard = 4, SmallLantern = 5, GetMoney = 6, UseMoney = 7, Affiche = 8, AfficheHide = 9,
        GetSignBoard = 10, UseSignBoard = 11, BigLantern = 12, GetLanternDark = 13, UseLanternDark = 14, Bell = 15,
        /// <summary>
        /// These five must stay consecutive and start at FirstLanternHint, because lantern numbers
        /// are computed from them: step 18 gives 18 - 16 + 1 = lantern 3.
        /// </summary>
        BigLantern1 = 16, BigLantern2 = 17, BigLantern3 = 18, BigLantern4 = 19, BigLantern5 = 20,
    }

    public const int KeyItemId = 77001, MoneyItemId = 77002, SignItemId = 77003, LanternDarkItemId = 77004;
    /// <summary>
    /// Stems of the touch objects' names. What follows the stem is the curtain's or lantern's
    /// number, counted from 1, so renaming such an object changes which prop it works.
    /// </summary>
    public const string CurtainEvent = "curtainEvent", LanternEvent = "lanternEvent";
    public const int KeyCurtain = 2, MoneyLantern = 4, DarkLantern = 4, Lanterns = 5, FirstLanternHint = 16;
    /// <summary>The pictures big lanterns 1 to 5 must show: the poster's close-up gives them.</summary>
    public static readonly LightType[] Targets = [LightType.font7, LightType.FlowerRed, LightType.font3, LightType.FlowerYellow, LightType.font9];
    /// <summary>
    /// Delays in seconds between an animation's start and its follow-up. The board's two run one
    /// after the other, so rubbing is possible 0.5 + 0.5 = 1 second after the key is accepted.
    /// </summary>
    public const float OpenBoardDelay = 0.5f, OpenBoardEndDelay = 0.5f, ShowMoneyEventDelay = 1.4f, ShowSmallIdleDelay = 1f, ShowSignBoardEndDelay = 2.2f;
    /// <summary>
    /// The poster's two delays also add up: 0.46 + 0.66 = 1.12 seconds pass between the sign's drop
    /// and isAffichOpen.
    /// </summary>
    public const float AffichOpenDelay = 0.46f, AffichOpenedDelay = 0.66f, PeopleOutDelay = 0.23f, WalkSpeed = 10f, BirdSpeed = 30f, ShakeDelta = 5f;

    private const string Props = "Spine/mission_77/";

    [PropSkeleton]
    public static class Curtain { public const string Path = Props + "curtain_SkeletonData", Idle = "idle", Open1 = "open1", Open2 = "open2"; }

    [PropSkeleton]
    public static class LockBoard { public const string Path = Props + "lock_SkeletonData", Idle = "idle", Open = "animation"; }

    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class SmallBoard { public const string Path = Props + "smallboard_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Poster { public const string Path = Props + "poster_SkeletonData", Idle = "idle", Unroll = "action"; }

    [PropSkeleton]
    public static class PosterCloseUp { public const string Path = Props + "closeup_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The sign board: it shakes twice, then comes away.</summary>
    [PropSkeleton]
    public static class Sign { public const string Path = Props + "sign_SkeletonData", Idle = "idle", Shake1 = "2_yao1", Shake2 = "3_yao2", Take = "5_shou"; }

    [PropSkeleton]
    public static class SmallLanternProp { public const string Path = Props + "smalllantern_SkeletonData", Idle = "idle", Click = "click"; }

    [PropSkeleton]
    public static class Money { public const string Path = Props + "money_SkeletonData", Idle = "idle", Fall = "77_chao"; }

    /// <summary>The bell: it comes down low, drops, or only sways.</summary>
    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Sway = "01_yao", ComeDown = "04_xia", Drop = "05_xia_diao"; }

    [PropSkeleton]
    public static class Sun { public const string Path = Props + "sun_SkeletonData", Idle = "idle", Changing = "changing"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly"; }

    public SkeletonGraphic?[] curtain = Array.Empty<SkeletonGraphic?>();
    public GameObject? key;
    /// <summary>Part of the template the level's code never touches.</summary>
    [OptionalReference] public GameObject? puzzlePart;
    public SkeletonGraphic? lockBoard, board;
    public GameObject? lockRect;
    public ActionEaser30? greenFlower;
    public SkeletonGraphic? smallBoard;
    public GameObject? smallBoardRect;
    public SkeletonGraphic? affiche, afficheShow;
    public Graphic? afficheEvent;
    public GameObject? affichShowFllow;
    public SkeletonGraphic? sign;
    public GameObject? signFllow;
    public SkeletonGraphic?[] smallLantern = Array.Empty<SkeletonGraphic?>();
    public SkeletonGraphic? money;
    public GameObject? moneyEvent, moneyFllow, moneyRect;
    /// <summary>
    /// Indexed by lantern number from 1 to 5, so it needs at least six slots and slot 0 is not
    /// tested. The curtain and smallLantern arrays differ: there number n sits at n - 1.
    /// </summary>
    public Action77_Light?[] bigLantern = Array.Empty<Action77_Light?>();
    public GameObject? lanternDarkRect;
    public SkeletonGraphic? bell, sun;
    public Move? bird1, bird2;
    public GameObject? birdPos1, birdPos2, siginPos, outPos;

    /// <summary>
    /// In this class the first four only go from false to true. isAffichOpen means that the poster
    /// has unrolled, while isAffichShowOpen follows its close-up and changes both ways.
    /// </summary>
    [NonSerializedState] public bool isBigLanternRight, isBoardOpen, isSmallBoardColorChanged, isAffichOpen, isAffichShowOpen;
    [NonSerializedState] public int curSmallLanternIndex;
    private readonly Once isShowMoney = new();

    public override void Init()
    {
        base.Init();
        // Every small lantern carries the one step: it reports itself when the fourth drops the money, so a
        // tap on another lantern does not spend the hint that points at the fourth.
        ExcludeFromGate(Step.Curtain, Step.UseKey, Step.SmallBoard, Step.SmallLantern, Step.UseMoney, Step.UseSignBoard, Step.UseLanternDark, Step.Bell,
            Step.BigLantern1, Step.BigLantern2, Step.BigLantern3, Step.BigLantern4, Step.BigLantern5);
        // A step a hint refuses still closes the poster's close-up.
        Gate.BeforeGate = CloseUpUnderOtherHint;
        // One binding serves three props: up for the curtains, left and right for the big
        // lanterns, down for the bell. Each handler checks m_InputType and ignores the directions
        // that aren't its own.
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        // The eraser reports its end only through this callback. Without it
        // isSmallBoardColorChanged would stay false and UseSignBoard would hand the sign back each
        // time.
        greenFlower!.eraserEndEvent = GreenFlowerEnd;
    }

    private bool CloseUpUnderOtherHint(int step)
    {
        // Returning true lets the step go on, which happens when no hint is showing or when the
        // hint asks for this very step. Otherwise the step is refused, after the close-up has been
        // shut.
        if (Singleton.Instance.m_GameMgr.m_HelpMgr is not { isHelping: true } help || help.helpStep == step) return true;
        HideAffice();
        return false;
    }

    /// <summary>A lantern's hint counts as done once that lantern shows its picture.</summary>
    public override bool IsPreHelpFinish(int step) =>
        step >= FirstLanternHint && step < FirstLanternHint + Lanterns ? LanternRight(step - FirstLanternHint + 1) : base.IsPreHelpFinish(step);

    /// <summary>
    /// Takes k from 1 to 5. The lanterns are counted from 1 but Targets from 0, so k = 4 compares
    /// bigLantern[4] with Targets[3], FlowerYellow. An empty slot counts as not right, which keeps
    /// the row unsolved.
    /// </summary>
    private bool LanternRight(int k) => bigLantern[k] is { } lantern && lantern.GetShowLight() == Targets[k - 1];

    /// <summary>Every character the contact is about dies.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        // The contact passes the object it concerns in obj. Null, another type or an object that
        // belongs to no person matches nobody, so such a contact does nothing.
        foreach (var person in peoples.Where(p => obj is GameObject go && p.GameObject == go)) Kill(person, stopWalk: false);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Curtain: DragCurtain(item); break;
            case Step.GetKey:
            case Step.GetMoney:
            case Step.GetLanternDark:
                GetItem(item);
                break;
            case Step.UseKey: UseKey(item); break;
            case Step.SmallBoard: PressSmallBoard(); break;
            case Step.SmallLantern: ClickSmallLantern(item); break;
            case Step.UseMoney: UseMoney(item); break;
            case Step.Affiche: ClickAffiche(); break;
            case Step.AfficheHide: HideAffice(); break;
            case Step.GetSignBoard: GetSignBoard(item); break;
            case Step.UseSignBoard: UseSignBoard(item); break;
            case Step.BigLantern:
            // All six step values share one handler. The lantern that turns is found from the
            // touched item, not from the step number, which matters only to the hints.
            case >= Step.BigLantern1 and <= Step.BigLantern5:
                DragBigLantern(item);
                break;
            case Step.UseLanternDark: UseLanternDark(item); break;
            case Step.Bell: DrapBell(); break;
        }
    }

    /// <summary>The number an object's name carries after its stem ("curtainEvent2" is 2); 0 and a warning for a name without one.</summary>
    private static int NumberIn(GameObject obj, string stem) => Gutil.ParseNameNumber(obj.Name.Replace(stem, "", StringComparison.Ordinal), 0, stem);

    /// <summary>
    /// Sets the track speed back to 1 before playing, so a skeleton left slowed or stopped still
    /// runs at normal speed.
    /// </summary>
    private static void PlayFrom(SkeletonGraphic? spine, string animation, bool loop = false)
    {
        if (spine?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(spine, animation, loop);
    }

    private void DragCurtain(InputItem? item)
    {
        if (m_InputType != InputType.Up) return;
        int n = NumberIn(item!.GameObject, CurtainEvent);
        if (n < 1 || n > curtain.Length) return;
        // Set only after the number has proved valid, this stops the opened curtain from taking
        // another swipe and replaying its animation.
        item.touchType = TouchType.None;
        PlayFrom(curtain[n - 1], n == 1 ? Curtain.Open1 : Curtain.Open2);
        // Either curtain opens, but only number 2 reveals the key, so the step is not reported for
        // the other one and its hint stays.
        if (n != KeyCurtain) return;
        ReportStep(Step.Curtain);
        key!.SetActive(true);
    }

    private void UseKey(InputItem? copy)
    {
        if (!DropTest(copy, lockRect)) return;
        PlaySpine(lockBoard, LockBoard.Open);
        Invoke(nameof(OpenBoard), OpenBoardDelay);
        Destroy(copy!.GameObject);
    }

    private void PressSmallBoard()
    {
        // Rubbing counts only between the board's opening and the flower's removal. The second
        // test keeps the eraser from being worked again once it has finished.
        if (!isBoardOpen || isSmallBoardColorChanged) return;
        greenFlower!.CheckPointLerp(PointerWorld);
    }

    public void GreenFlowerEnd()
    {
        isSmallBoardColorChanged = true;
        if (greenFlower!.uiTex != null) greenFlower.uiTex.raycastTarget = false;
        ReportStep(Step.SmallBoard);
    }

    private void ClickSmallLantern(InputItem? item)
    {
        int n = NumberIn(item!.GameObject, LanternEvent);
        if (n < 1 || n > smallLantern.Length) return;
        curSmallLanternIndex = n;
        PlaySpine(smallLantern[n - 1], SmallLanternProp.Click);
        // The number is tested first so that a tap on another lantern doesn't use up the single
        // First(). Later taps on the fourth lantern still play its click but drop no more money.
        if (n == MoneyLantern && isShowMoney.First())
        {
            ReportStep(Step.SmallLantern);
            PlayFrom(money, Money.Fall);
            Invoke(nameof(ShowMoneyEvent), ShowMoneyEventDelay);
        }
        Invoke(nameof(ShowSmallIdle), ShowSmallIdleDelay);
    }

    private void UseMoney(InputItem? copy)
    {
        if (!DropTest(copy, moneyRect)) return;
        peoples[0].PlayFace(FaceType.xin);
        // The walk's end calls MoveSignPos, so the sign begins to shake only when person 0 has
        // reached it.
        peoples[0].InitMove(siginPos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, MoveSignPos);
        Destroy(copy!.GameObject);
    }

    public void MoveSignPos() => ShowSignBoard();

    private void ShowSignBoard()
    {
        PlaySpine(sign, Sign.Shake1);
        // Queued on the same track, the second shake follows the first instead of replacing it. A
        // direct second play would cut Shake1 off.
        sign!.AnimationState!.AddAnimation(0, Sign.Shake2, false, 0f);
        Invoke(nameof(ShowSignBoardEnd), ShowSignBoardEndDelay);
    }

    private void ClickAffiche() => ShowCloseUp(true);

    private void HideAffice() => ShowCloseUp(false);

    /// <summary>The poster's close-up opens or closes, if it is not so already.</summary>
    private void ShowCloseUp(bool open)
    {
        // The gate calls HideAffice for every step it refuses, so without this test the closing
        // animation would play even when nothing is open.
        if (isAffichShowOpen == open) return;
        isAffichShowOpen = open;
        affichShowFllow!.SetActive(open);
        PlayFrom(afficheShow, open ? PosterCloseUp.Open : PosterCloseUp.Close);
    }

    private void GetSignBoard(InputItem? item)
    {
        // Resetting the pose and clearing the tracks removes what the two shakes left behind,
        // including a queued one, so the take animation starts from a clean pose.
        if (sign?.Skeleton is { } skeleton) skeleton.SetToSetupPose();
        sign?.AnimationState?.ClearTracks();
        PlaySpine(sign, Sign.Take);
        GetItem(item);
    }

    private void UseSignBoard(InputItem? copy)
    {
        // Tested before the drop position: while the flower is still there the sign goes back
        // wherever it was released, and it is not used up.
        if (!isSmallBoardColorChanged)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, smallBoardRect)) return;
        PlaySpine(smallBoard, SmallBoard.Open);
        Invoke(nameof(AffichOpen), AffichOpenDelay);
        Destroy(copy!.GameObject);
    }

    private void DragBigLantern(InputItem? item)
    {
        // The touched object may carry the lantern component itself or be a child of the lantern,
        // so the parents are searched second.
        var lantern = item!.GetComponent<Action77_Light>() ?? item.GetComponentInParent<Action77_Light>();
        if (m_InputType == InputType.Right) lantern?.Right();
        else if (m_InputType == InputType.Left) lantern?.Left();
        else return;
        CheckBigLantern();
    }

    /// <summary>A lantern's hint goes once that lantern shows its picture; then the whole row is tested.</summary>
    private void CheckBigLantern()
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        // Lantern k belongs to step 16 + k - 1, so lantern 3 reports step 18, and only while the
        // hint on show is for that step. A match made without its hint is not reported.
        for (int k = 1; k <= Lanterns; k++)
            if (LanternRight(k) && help is { isHelping: true } && help.tdHelp?.Step == FirstLanternHint + k - 1) ReportStep(FirstLanternHint + k - 1);
        // Once the row has been solved, later drags still turn lanterns but can't bring the bell
        // down or send the birds off again.
        if (!isBigLanternRight) ThreatEffect();
    }

    private void ThreatEffect()
    {
        // Needs the unrolled poster as well as all five pictures. If the lanterns are finished
        // first, this returns and AffichOpened makes the test again later.
        if (!isAffichOpen || !Enumerable.Range(1, Lanterns).All(LanternRight)) return;
        isBigLanternRight = true;
        PlaySpine(bell, Bell.ComeDown);
        PlaySpine(sun, Sun.Changing);
        bird1!.Init(birdPos1!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Idle, null);
        bird2!.Init(birdPos2!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Idle, null);
        Shake(ShakeDelta);
    }

    private void UseLanternDark(InputItem? copy)
    {
        if (!DropTest(copy, lanternDarkRect)) return;
        bigLantern[DarkLantern]!.GameObject.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void DrapBell()
    {
        if (m_InputType != InputType.Down) return;
        // Before the row is solved a downward swipe only makes the bell sway. The step is not
        // reported then, so a hint for the bell is not spent on a failed try.
        if (!isBigLanternRight)
        {
            PlaySpine(bell, Bell.Sway);
            return;
        }
        PlaySpine(bell, Bell.Drop);
        Invoke(nameof(PeopleOut), PeopleOutDelay);
        ReportStep(Step.Bell);
    }

    // ---- delayed calls, in the order they fire ----

    public void OpenBoard()
    {
        PlaySpine(board, Board.Open);
        Invoke(nameof(OpenBoardEnd), OpenBoardEndDelay);
    }

    public void OpenBoardEnd() => isBoardOpen = true;

    public void ShowMoneyEvent()
    {
        moneyEvent!.SetActive(true);
        // The touch object is hung on the fourth lantern and the money on the touch object, so the
        // money moves and hides with it. Keeping the world positions prevents a jump on screen.
        moneyEvent.Transform.SetParent(smallLantern[MoneyLantern - 1]!.Transform, worldPositionStays: true);
        money!.Transform.SetParent(moneyEvent.Transform, worldPositionStays: true);
        moneyFllow!.SetActive(false);
    }

    public void ShowSmallIdle() => PlaySpine(smallLantern[curSmallLanternIndex - 1], SmallLanternProp.Idle, loop: true);

    public void ShowSignBoardEnd() => signFllow!.SetActive(true);

    public void AffichOpen()
    {
        PlaySpine(affiche, Poster.Unroll);
        Invoke(nameof(AffichOpened), AffichOpenedDelay);
    }

    public void AffichOpened()
    {
        isAffichOpen = true;
        afficheEvent!.GameObject.SetActive(true);
        afficheEvent.raycastTarget = true;
        // Covers the case where the lanterns were already right before the poster opened. Without
        // this call the bell would wait for one more lantern swipe.
        ThreatEffect();
    }

    public void PeopleOut()
    {
        Shake(ShakeDelta);
        // Sends person 0 off towards outPos. His death is not decided here: it comes through
        // OnTriggerEnterEvent, if a contact names him.
        RunOffAndFail(peoples[0], outPos!);
    }
}
