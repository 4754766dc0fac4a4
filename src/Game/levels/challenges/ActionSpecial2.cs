using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Challenge 2: a circus. The knife from the box loads the launcher and starts the target with its skeleton
/// spinning; knives stuck in it release a ball, a colour line and the fireworks (a knife in the skeleton
/// knocks the stuck ones off and the count starts again). The popped balloons uncover the balancing pole,
/// which sends character 0 up onto the tightrope; the hand's coin calls character 1 under it. The fireworks
/// from the mortar cut the rope and character 0 falls on character 1. Fired too early, character 0 runs off;
/// falling on the bare floor, he dies and character 1 runs off: both fail the level.
/// </summary>
public sealed class ActionSpecial2 : PeopleLevel<ActionSpecial2.Step>
{
    public enum Step
    {
        Hand = 1, Box = 2, GetKnife = 3, UseKnife = 4, KnifeShoot = 5, GetBall = 6, UseBall = 7, GetColorLine = 8, UseColorLine = 9,
        GetFireShoot = 10, UseFireShoot = 11, GetBalancingPole = 12, UseBalancingPole = 13, Ball = 14, Show = 15, ShowHide = 16, Hat = 17,
    }

    public const int KnifeItemId = 1002001, BallItemId = 1002002, ColorLineItemId = 1002003, FireShootItemId = 1002004, PoleItemId = 1002005;

    public const float PeopleMoveCoinDelay = 1.5f, ShowKnifeDelay = 0.73f, PeopleWenHaoDelay = 0.5f, ShowColorLineEffectDelay = 0.6f,
        ShowFireShootEffectDelay = 0.6f, PeopleDropDelay = 0.2f, PeopleOutDelay = 0.2f;
    public const float CoinRunSpeed = 10f, PoleWalkSpeed = 6f, KnifeShootSpeed = 5f, BalloonDestroyDelay = 1f, PoleCheckMargin = 0.1f;
    /// <summary>How far a knife that strikes sinks past the rim, so it stands in the target's face and not beside it.</summary>
    public const float KnifeSink = 55f;
    /// <summary>Stuck knives that release the ball, the colour line and the fireworks.</summary>
    public const int BallKnives = 4, ColorLineKnives = 8, FireShootKnives = 10;

    /// <summary>The knife loaded for every throw, and its flight.</summary>
    public const string KnifeTemplate = "Action/ActionSpecial2/knife", KnifeShotClip = "knifeShot";
    /// <summary>The target's spin, and character 0's walk along the rope and his balancing at its middle.</summary>
    public const string CircleClip = "circle", LineMoveClip = "lineMove", LineMoveLoopClip = "lineMoveLoop";
    /// <summary>Tags the target's and the skeleton's relays and the floor's compare.</summary>
    public const string KnifeTag = "Knife", WalkerTag = "RopeWalker";
    /// <summary>Character 0's walk onto the rope.</summary>
    public const string WalkPoleAnimation = "walk3";

    private const string Props = "Spine/special_2/";

    [PropSkeleton]
    public static class Hand { public const string Path = Props + "hand_SkeletonData", Idle = "idle", Switch = "switch"; }

    [PropSkeleton]
    public static class Coin { public const string Path = Props + "coin_SkeletonData", Idle = "idle", Drop = "action1"; }

    [PropSkeleton]
    public static class KnifeBox { public const string Path = Props + "box_SkeletonData", Idle = "idle", Open = "open", Fetched = "idle_open_fetched"; }

    [PropSkeleton]
    public static class Launcher { public const string Path = Props + "knifeshoot_SkeletonData", Idle = "idle", Shoot = "action"; }

    /// <summary>The mortar: the ball, the colour line and the fireworks each fired their own way.</summary>
    [PropSkeleton]
    public static class Mortar { public const string Path = Props + "canmon_SkeletonData", Idle = "idle", Ball = "2_niudan", ColorLine = "1_fashe", FireShoot = "3_yanhua"; }

    [PropSkeleton]
    public static class Tightrope { public const string Path = Props + "line_SkeletonData", Idle = "idle", Disconnect = "disconnect"; }

    [PropSkeleton]
    public static class Balloon { public const string Path = Props + "balloon_SkeletonData", Idle = "idle", Splash = "splash"; }

    [PropSkeleton]
    public static class Hat { public const string Path = Props + "hat_SkeletonData", Idle = "idle", Open = "action_c02"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly"; }

    [PropSkeleton]
    public static class ShowBoard { public const string Path = Props + "show_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    // The template's fields, in the order of the level's description. peoples: 0 the tightrope walker, 1 called by the coin.
    public SkeletonGraphic? handLeft, handCoin;
    public GameObject? coinPos;
    public SkeletonGraphic? box;
    public GameObject? knife;
    public SkeletonGraphic? knifeShoot;
    public GameObject? knifeShootRect, slingShotPos;
    public ClipPlayer? Circle;
    public InputItem? ball, colorLine, fireShoot;
    public SkeletonGraphic? Canmon;
    public GameObject? canmonRect, effectColorLine, effectFireShoot;
    public SkeletonGraphic? line;
    public GameObject? ballRoot;
    public GameObject[] listPoleRect = Array.Empty<GameObject>();
    /// <summary>The pole behind the balloons: it takes touches once uncovered.</summary>
    public InputItem? pole;
    public GameObject? BalancingPoleRect, polePos, linePos, outPos, outPosDown;
    /// <summary>The pole across character 0's hands, shown once he has it.</summary>
    public GameObject? heldPole;
    /// <summary>The podium's tally, bottom up: a lamp lit for each knife standing in the target.</summary>
    public GameObject[] listTally = Array.Empty<GameObject>();
    public SkeletonGraphic? hat;
    public Move? bird;
    public GameObject? birdPos;
    public SkeletonGraphic? show;
    public GameObject? showFllow;

    [NonSerializedState] public bool isShow, isFitKnife;
    [NonSerializedState] public readonly List<GameObject> listShootedKnife = new();
    [NonSerializedState] public GameObject? m_Knife;
    [NonSerializedState] public bool isBallDrop, isColorLineDrop, isFireShootDrop;
    [NonSerializedState] public int ballNum, ballBrokenNum;
    [NonSerializedState] public bool isPoleOut, isPeopleOnLine;

    /// <summary>The rope is cut once: a second burst of fireworks has no rope left.</summary>
    private readonly Once ropeCut = new();

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    private People? Walker => peoples.Length > 0 ? peoples[0] : null;
    private People? Catcher => peoples.Length > 1 ? peoples[1] : null;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseKnife, Step.KnifeShoot, Step.UseBall, Step.UseColorLine, Step.UseFireShoot, Step.UseBalancingPole, Step.Ball);
        // Under a hint any other touch first closes the show board.
        Gate.BeforeGate = step =>
        {
            if (Hints is { isHelping: true } help && help.helpStep != step) HideShow();
            return true;
        };
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    /// <summary>The launcher's hint stands until the fireworks are out; the balloons' until the pole is.</summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.KnifeShoot => isFireShootDrop,
        Step.Ball => isPoleOut,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Hand: DragHand(); break;
            case Step.Box: ClickBox(item); break;
            case Step.GetKnife: GetKnife(item); break;
            case Step.UseKnife: UseKnife(item); break;
            case Step.KnifeShoot: ClickSlingShot(); break;
            case Step.GetBall:
            case Step.GetColorLine:
            case Step.GetFireShoot: GetItem(item); break;
            case Step.UseBall: UseMortar(item, Mortar.Ball, nameof(PeopleWenHao), PeopleWenHaoDelay); break;
            case Step.UseColorLine: UseMortar(item, Mortar.ColorLine, nameof(ShowColorLineEffect), ShowColorLineEffectDelay); break;
            case Step.UseFireShoot: UseMortar(item, Mortar.FireShoot, nameof(ShowFireShootEffect), ShowFireShootEffectDelay); break;
            case Step.GetBalancingPole: GetBalancingPole(item); break;
            case Step.UseBalancingPole: UseBalancingPole(item); break;
            case Step.Ball: ClickBall(item); break;
            case Step.Show: ClickShow(); break;
            case Step.ShowHide: HideShow(); break;
            case Step.Hat: ClickHat(item); break;
        }
    }

    // ---- the coin ----

    private void DragHand()
    {
        if (m_InputType != InputType.Down) return;
        PlaySpine(handLeft, Hand.Switch);
        PlaySpine(handCoin, Coin.Drop);
        Invoke(nameof(PeopleMoveCoin), PeopleMoveCoinDelay);
    }

    // ---- the knives ----

    private void ClickBox(InputItem? item)
    {
        if (item == null) return;
        item.touchType = TouchType.None;
        PlaySpine(box, KnifeBox.Open);
        Invoke(nameof(ShowKnife), ShowKnifeDelay);
    }

    private void GetKnife(InputItem? item)
    {
        PlaySpine(box, KnifeBox.Fetched);
        GetItem(item);
    }

    private void UseKnife(InputItem? copy)
    {
        if (!DropTest(copy, knifeShootRect)) return;
        FitKnife();
        Circle?.Play(CircleClip);
        isFitKnife = true;
        Destroy(copy!.GameObject);
    }

    private void FitKnife()
    {
        m_Knife = Gutil.InstanceGameObject(KnifeTemplate, slingShotPos!.Transform);
        if (m_Knife != null) m_Knife.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    private void ClickSlingShot()
    {
        if (!isFitKnife) return;
        if (m_Knife != null) m_Knife.AddComponent<ActionSpecial2Shoot>().ShootKnife();
        FitKnife();
        if (knifeShoot?.AnimationState is { } state) state.TimeScale = KnifeShootSpeed;
        PlaySpine(knifeShoot, Launcher.Shoot);
    }

    /// <summary>The knife stops where it struck and turns with the target. False for anything but a knife in flight.</summary>
    private bool Stick(Collider2D other)
    {
        var thrown = other.GameObject;
        if (Walker != null && thrown == Walker.moveRoot) return false;
        // A knife that struck already (the skeleton and the target in one step) counts once.
        if (thrown.GetComponent<ActionSpecial2Shoot>() is not { isFlying: true } flight) return false;
        flight.Stop();
        thrown.Transform.LocalPosition += new System.Numerics.Vector3(0, KnifeSink, 0);
        thrown.Transform.SetParent(Circle!.Transform, true);
        listShootedKnife.Add(thrown);
        ShowTally();
        return true;
    }

    private void ShowTally()
    {
        for (int i = 0; i < listTally.Length; i++) listTally[i].SetActive(i < listShootedKnife.Count);
    }

    public void OnHitCircle(Collider2D other, GameObject obj)
    {
        if (!Stick(other)) return;
        int n = listShootedKnife.Count;
        if (n is BallKnives or ColorLineKnives) EndLauncherHint();
        if (n >= BallKnives && !isBallDrop)
        {
            isBallDrop = true;
            Release(ball);
        }
        else if (n >= ColorLineKnives && !isColorLineDrop)
        {
            isColorLineDrop = true;
            Release(colorLine);
        }
        else if (n >= FireShootKnives && !isFireShootDrop)
        {
            ReportStep(Step.KnifeShoot);
            isFireShootDrop = true;
            Release(fireShoot);
        }
    }

    public void OnHitSkeleton(Collider2D other, GameObject obj)
    {
        if (!Stick(other)) return;
        foreach (var stuck in listShootedKnife)
            if (stuck != null) stuck.AddComponent<HideObj>().InitHide(0);
        listShootedKnife.Clear();
        ShowTally();
        EndLauncherHint();
    }

    /// <summary>
    /// The launcher's hint stands for many throws: it ends at each mark the stuck knives reach and when the skeleton is
    /// hit, and shows again from the count as it stands. Only its own hint: a knife still in flight leaves any other be.
    /// </summary>
    private static void EndLauncherHint()
    {
        if (Hints is { isHelping: true } help && help.helpStep == Number(Step.KnifeShoot)) ReportStep(Step.KnifeShoot);
    }

    private void Release(InputItem? item)
    {
        if (item == null) return;
        item.GameObject.SetActive(true);
        PickUp(item.GameObject, item.itemId);
    }

    // ---- the mortar and the rope ----

    private void UseMortar(InputItem? copy, string animation, string then, float delay)
    {
        if (!DropTest(copy, canmonRect)) return;
        PlaySpine(Canmon, animation);
        Invoke(then, delay);
        Destroy(copy!.GameObject);
    }

    private void CutRope()
    {
        if (!ropeCut.First()) return;
        PlaySpine(line, Tightrope.Disconnect);
        Invoke(isPeopleOnLine ? nameof(PeopleDrop) : nameof(PeopleOut), isPeopleOnLine ? PeopleDropDelay : PeopleOutDelay);
    }

    // ---- the balloons and the pole ----

    private void ClickBall(InputItem? item)
    {
        if (item == null) return;
        var balloon = item.GameObject;
        if (ballNum == 0) ballNum = balloon.Transform.Parent?.ChildCount ?? 0;
        ballBrokenNum += 1;
        if (ballBrokenNum >= ballNum && Singleton.Instance.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks) tasks.m_AirBallNum = 1;
        StopTakingTouches(balloon);
        balloon.AddComponent<WaitDestory>().Init(BalloonDestroyDelay);
        PlaySpine(balloon.GetComponentInChildren<SkeletonGraphic>(), Balloon.Splash);
        CheckPoleOut();
        // A balloon popped still covers until it is gone: the last ones popped in quick succession would leave the pole
        // covered for ever, with no balloon left to pop. Look again once it has gone.
        Invoke(nameof(CheckPoleOut), BalloonDestroyDelay + PoleCheckMargin);
    }

    public void CheckPoleOut()
    {
        if (isPoleOut) return;
        foreach (var part in listPoleRect)
        {
            bool covered = false;
            for (int i = 0; i < ballRoot!.Transform.ChildCount && !covered; i++)
            {
                var balloon = ballRoot.Transform.GetChild(i).GameObject;
                covered = balloon != null && Gutil.IsRectTransformOverlap(balloon.RectTransform, part.RectTransform);
            }
            if (!covered)
            {
                isPoleOut = true;
                if (pole != null) pole.touchType = TouchType.Click;
                ReportStep(Step.Ball);
                return;
            }
        }
    }

    private void GetBalancingPole(InputItem? item)
    {
        isPoleOut = true;
        if (Hints is not { isHelping: true }) ReportStep(Step.Ball);
        GetItem(item);
    }

    private void UseBalancingPole(InputItem? copy)
    {
        if (!DropTest(copy, BalancingPoleRect)) return;
        Destroy(copy!.GameObject);
        if (Walker == null) return;
        heldPole?.SetActive(true);
        Walker.PlayFace(FaceType.xin);
        Walker.InitMove(polePos!.Transform.Position, PoleWalkSpeed, WalkPoleAnimation, WalkPoleAnimation, PeopleMovePole);
    }

    private void PeopleMovePole()
    {
        isPeopleOnLine = true;
        Walker?.InitMove(linePos!.Transform.Position, PoleWalkSpeed, WalkPoleAnimation, WalkPoleAnimation, PeopleMoveMid);
    }

    private void PeopleMoveMid()
    {
        var clips = Walker?.moveRoot?.GetComponent<ClipPlayer>();
        if (clips == null) return;
        clips.Play(LineMoveClip);
        Invoke(nameof(PeopleMoveLoop), clips.GetClip(LineMoveClip)?.Length ?? 0f);
    }

    // ---- deaths ----

    public override void OnTriggerEnterEvent(Collider2D other, object? obj)
    {
        base.OnTriggerEnterEvent(other, obj);
        if (Walker == null || other.GameObject != Walker.moveRoot) return;
        Kill(Walker);
        Kill(Catcher);
    }

    public void PeopleOnFloor(Collision2D collision, GameObject obj)
    {
        // Landing on character 1 killed him already: the floor after that is no failure.
        if (Walker == null || Walker.isDeath || collision.GameObject != Walker.moveRoot) return;
        Kill(Walker);
        if (Catcher != null) RunOffAndFail(Catcher, outPosDown!);
    }

    // ---- the gags ----

    private void ClickShow()
    {
        if (isShow) return;
        if (show?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(show, ShowBoard.Open);
        showFllow!.SetActive(true);
        isShow = true;
    }

    private void HideShow()
    {
        if (!isShow) return;
        if (show?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(show, ShowBoard.Close);
        showFllow!.SetActive(false);
        isShow = false;
    }

    private void ClickHat(InputItem? item)
    {
        if (item != null) item.touchType = TouchType.None;
        PlaySpine(hat, Hat.Open);
        if (bird == null) return;
        bird.GameObject.SetActive(true);
        bird.Init(birdPos!.Transform.Position, 20f, Bird.Fly, Bird.Fly, null);
    }

    // ---- delayed calls, in the order they fire ----

    public void PeopleMoveCoin() => Catcher?.InitMove(coinPos!.Transform.Position, CoinRunSpeed, RunAnimation, IdleAnimation, null);

    public void ShowKnife() => knife!.SetActive(true);

    public void PeopleWenHao() => Catcher?.PlayFace(FaceType.wenhao);

    public void ShowColorLineEffect() => effectColorLine!.SetActive(true);

    public void ShowFireShootEffect()
    {
        effectFireShoot!.SetActive(true);
        CutRope();
    }

    public void PeopleDrop()
    {
        if (Walker?.moveRoot is not { } mover) return;
        if (mover.GetComponent<ClipPlayer>() is { } clips) clips.Enabled = false;
        if (mover.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
    }

    public void PeopleOut()
    {
        if (Walker != null) Walker.MoveOut(outPos!, Failed, RunAnimation, IdleAnimation);
    }

    public void PeopleMoveLoop() => Walker?.moveRoot?.GetComponent<ClipPlayer>()?.Play(LineMoveLoopClip);
}

/// <summary>A thrown knife: its flight toward the target; one that strikes nothing is gone at its end.</summary>
public sealed class ActionSpecial2Shoot : Component
{
    [NonSerializedState] public bool isFlying;

    public void ShootKnife()
    {
        isFlying = GetComponent<ClipPlayer>()?.Play(ActionSpecial2.KnifeShotClip) ?? false;
    }

    public void Shoot() => ShootKnife();

    /// <summary>The knife struck: the flight stops, and it no longer strikes anything.</summary>
    public void Stop()
    {
        isFlying = false;
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        if (GetComponent<ClipPlayer>() is { } clips)
        {
            // Stopped as well as switched off: a flight left running would hold the scene as still moving.
            clips.Stop();
            clips.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (isFlying && GetComponent<ClipPlayer>() is { isPlaying: false }) Destroy(GameObject);
    }
}
