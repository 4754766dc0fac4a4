using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 60: a basketball court under a big screen. Thrown down, the switch lights the screen: a ticket
/// and two reels, one of six symbols and one of nine digits; turned to the ticket's pair, they pick person
/// 0 off the screen and he runs onto the court. The flat ball, pumped up, goes to a player: without the
/// trampoline he throws one of three shots, which harm nobody; with it he slam-dunks. Person 1's dunk
/// leaves him under the hoop; person 0's breaks it, which kills him and the spectator, and person 1 too
/// when he stands under it. Otherwise person 1 runs off, and his arrival fails the level.
/// </summary>
public sealed class Action60 : PeopleLevel<Action60.Step>
{
    public enum Step
    {
        LeftNum = 1, RightNum = 2, GetJumpBed = 3, UseJumpBed = 4, GetBall = 5, UseBall = 6, GetInflator = 7, UseInflator = 8,
        ScreenSwich = 9,
        /// <summary>Only a hint's: fetch the ball person 1's shot left lying (the touch itself is <see cref="GetBall"/>).</summary>
        GetBallHelp = 10,
    }

    public const int JumpBedItemId = 60001, BallItemId = 60002, InflatorItemId = 60003;
    /// <summary>The hint rows the level names: the ball to person 1 (person 0 is no target under it), the ball to person 0, and fetching the ball.</summary>
    public const int BallToPerson1Hint = 60006, BallToPerson0Hint = 60100, FetchBallHint = 60102, FollowHint = 60101;
    /// <summary>The pair printed on the ticket: the left reel's sixth symbol, the right reel's 8.</summary>
    public const int LeftTarget = 6, RightTarget = 8, LeftSymbols = 6, RightSymbols = 9;
    public const float ScreenOpenDelay = 0.5f, RevealStepDelay = 0.01f, RevealMoveEndDelay = 0.25f, RevealClipSpeed = 2f, ReelMoveEndDelay = 0.5f;
    public const float BallFullDelay = 1.8f, DunkHoopDelay = 1.7f, MoveStandDelay = 2.83f, JumpBedDelay = 1.25f, PeopleDieDelay = 0.3f;
    public const float RunSpeed = 10f, DunkRunSpeed = 12f, WalkSpeed = 6f, ShakeDelta = 5f;
    /// <summary>The shots a player throws without the trampoline, by the draw; 4 is person 1's dunk.</summary>
    public const int DunkShot = 4;
    public const string LeftUpClip = "aniLeftUp", LeftDownClip = "aniLeftDown", LeftIdleClip = "aniLeftIdle";
    public const string RightUpClip = "aniRightUp", RightDownClip = "aniRightDown", RightIdleClip = "aniRightIdle", DunkClip = "aniDunk";
    public const string Pictures = "Texture/mission_60/";

    /// <summary>A random shot: what the shooter and the ball play, and when the hoop answers, the shooter rests and walks back (never: negative).</summary>
    public readonly record struct Shot(AnimationType Body, string Ball, float HoopAt, float IdleAt, float BackAt);

    public static readonly Shot[] Shots =
    [
        new(AnimationType.Shoot1, Ball.Shot1, -1f, 1f, 2.16f),
        new(AnimationType.Shoot2, Ball.Shot2, 0.77f, 0.66f, 1.73f),
        new(AnimationType.Shoot3, Ball.Shot3, 0.68f, 1f, 2.33f),
    ];

    private const string Props = "Spine/mission_60/";
    /// <summary>The bone of a thrown ball's path that the pickable ball follows.</summary>
    public const string BallBone = "ball";

    [PropSkeleton]
    public static class Switch { public const string Path = Props + "switch_SkeletonData", Throw = "animation"; }

    [PropSkeleton]
    public static class JumpBed { public const string Path = Props + "jumpbed_SkeletonData", Bounce = "animation"; }

    /// <summary>The flat ball on the floor; pumped, it swells round.</summary>
    [PropSkeleton]
    public static class FlatBall { public const string Path = Props + "flatball_SkeletonData", Pump = "animation"; }

    [PropSkeleton]
    public static class Inflator { public const string Path = Props + "inflator_SkeletonData", Pump = "animation"; }

    /// <summary>The hoop: a shot in (Open), off the rim (Open2), a dunk that shakes it (Open3), the dunk that breaks it (Open4).</summary>
    [PropSkeleton]
    public static class Hoop { public const string Path = Props + "hoop_SkeletonData", Open = "open", Open2 = "open2", Open3 = "open3", Open4 = "open4"; }

    /// <summary>The path of a thrown ball (the ball itself is the pickable one that follows its bone).</summary>
    [PropSkeleton]
    public static class Ball
    {
        public const string Path = Props + "ball_SkeletonData", Dunk = "Slam_dunk", Shot1 = "Shot_1", Shot2 = "Shot_2", Shot3 = "Shot_3";
    }

    // peoples: 0 the player on the screen, 1 the player on the court, 2 the spectator by the hoop.
    public Transform? outPos1, outPos2, shootPos;
    public Transform[] basketPos = Array.Empty<Transform>();
    public Transform[] standPos = Array.Empty<Transform>();
    public GameObject? imageScreen, peopleSelect, ticket, screenClose, numClose;
    public SkeletonGraphic? swichSpine;
    public ClipPlayer? aniLeftNum, aniRightNum;
    public Image[] leftNum = Array.Empty<Image>();
    public Image[] rightNum = Array.Empty<Image>();
    public RectTransform? jumpBedRect, basketBallRect;
    public SkeletonGraphic? jumpBed, basketBall, inflatorBask, basketHoop;
    public SkeletonGraphic[] ball = Array.Empty<SkeletonGraphic>();
    public Transform[] ballFllow = Array.Empty<Transform>();
    public GameObject[] ballEvent = Array.Empty<GameObject>();

    private readonly Once switchThrown = new();
    private bool isCheck, isLeftMoving, isRightMoving, isSameNum, isPeopleOnList, isBallFull, isJumpBedOn, isShooting, isPeopleOnHoop, isBrokenBasket;
    private int curLeftIndex = 1, curRightIndex;
    private int shootPeopleIndex, shootIndex;
    private People? shootPeople;

    public override void Init()
    {
        base.Init();
        // The reels report when they land on the ticket's symbol; the other steps when they take.
        ExcludeFromGate(Step.LeftNum, Step.RightNum, Step.UseJumpBed, Step.GetBall, Step.UseBall, Step.UseInflator, Step.ScreenSwich);
        // Under the hint to fetch the ball, whatever the player does goes through.
        Gate.PassWhile([Number(Step.GetBallHelp)], null);
        BindSwipes(InputType.Up, InputType.Down);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // These hints point at what moves (the player walking back, the ball rolling): the finger follows.
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is { isHelping: true, m_HelpItem: { } finger } && help.tdHelp?.Id is FollowHint or FetchBallHint) finger.RefreshPos();
    }

    public override int HelpIndex() => shootPeopleIndex != 0 ? BallToPerson0Hint : base.HelpIndex();

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.LeftNum => isSameNum || curLeftIndex == LeftTarget,
        Step.RightNum => isSameNum || curRightIndex == RightTarget,
        Step.GetBall => !ballEvent[0].ActiveSelf,
        Step.UseBall => isPeopleOnHoop,
        Step.GetBallHelp => !ballEvent[1].ActiveSelf,
        _ => true,
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.LeftNum: LeftNum(); break;
            case Step.RightNum: RightNum(); break;
            case Step.GetJumpBed: case Step.GetInflator: GetItem(item); break;
            case Step.UseJumpBed: UseJumpBed(item); break;
            case Step.GetBall: GetBall(item); break;
            case Step.UseBall: UseBall(item); break;
            case Step.UseInflator: UseInflator(item); break;
            case Step.ScreenSwich: ClickSwich(); break;
        }
    }

    // ---- the screen and its reels ----

    private void ClickSwich()
    {
        if (m_InputType != InputType.Down || !switchThrown.First()) return;
        PlaySpine(swichSpine, Switch.Throw);
        ReportStep(Step.ScreenSwich);
        Invoke(nameof(ScreenOpen), ScreenOpenDelay);
    }

    public void ScreenOpen()
    {
        screenClose!.SetActive(false);
        numClose!.SetActive(false);
        ticket!.SetActive(true);
        MoveLeftNum();
        MoveRightNum();
    }

    /// <summary>One step of the left reel's spin into view; it comes to rest on its fourth symbol.</summary>
    public void MoveLeftNum()
    {
        Spin(aniLeftNum!, ref isLeftMoving, LeftUpClip, nameof(LeftMoveEnd));
        if (++curLeftIndex <= 3) Invoke(nameof(MoveLeftNum), RevealStepDelay);
    }

    /// <summary>One step of the right reel's spin; it comes to rest on the 6.</summary>
    public void MoveRightNum()
    {
        Spin(aniRightNum!, ref isRightMoving, RightUpClip, nameof(RightMoveEnd));
        if (++curRightIndex <= 5) Invoke(nameof(MoveRightNum), RevealStepDelay);
    }

    private void Spin(ClipPlayer reel, ref bool moving, string upClip, string moveEnd)
    {
        // The spin holds the reel, so a swipe cannot push its index past the symbols it has.
        moving = true;
        reel[upClip]!.Speed = RevealClipSpeed;
        reel.Play(upClip);
        Invoke(moveEnd, RevealMoveEndDelay);
    }

    private void LeftNum() =>
        curLeftIndex = SwipeReel(aniLeftNum!, ref isLeftMoving, curLeftIndex, LeftSymbols, LeftDownClip, LeftUpClip, nameof(LeftMoveEnd));

    private void RightNum() =>
        curRightIndex = SwipeReel(aniRightNum!, ref isRightMoving, curRightIndex, RightSymbols, RightDownClip, RightUpClip, nameof(RightMoveEnd));

    /// <summary>A swipe turns a reel one symbol: down to the one before (the first wraps to the last), up to the one after; the new index.</summary>
    private int SwipeReel(ClipPlayer reel, ref bool moving, int index, int symbols, string downClip, string upClip, string moveEnd)
    {
        isCheck = true;
        if (isSameNum || moving) return index;
        moving = true;
        Invoke(moveEnd, ReelMoveEndDelay);
        if (m_InputType == InputType.Down)
        {
            reel.Play(downClip);
            return index == 1 ? symbols : index - 1;
        }
        reel[upClip]!.Speed = 1f;
        reel.Play(upClip);
        return index == symbols ? 1 : index + 1;
    }

    public void LeftMoveEnd() =>
        ReelStops(aniLeftNum!, ref isLeftMoving, LeftIdleClip, leftNum, curLeftIndex, LeftSymbols, GetLeftNum, LeftTarget, Step.LeftNum);

    public void RightMoveEnd() =>
        ReelStops(aniRightNum!, ref isRightMoving, RightIdleClip, rightNum, curRightIndex, RightSymbols, GetRightNum, RightTarget, Step.RightNum);

    /// <summary>A reel at rest shows its symbols, reports its hint on the ticket's symbol, and the pair is checked.</summary>
    private void ReelStops(ClipPlayer reel, ref bool moving, string idleClip, Image[] windows, int index, int symbols, Func<int, string> picture, int target, Step step)
    {
        moving = false;
        reel.Play(idleClip);
        ShowReel(windows, index, symbols, picture);
        if (index == target) ReportStep(step);
        CheckNum();
    }

    /// <summary>The reel's three windows: the symbol before, the one it shows, the one after.</summary>
    private static void ShowReel(Image[] windows, int index, int symbols, Func<int, string> picture)
    {
        int[] shown = [index == 1 ? symbols : index - 1, index, index == symbols ? 1 : index + 1];
        for (int i = 0; i < windows.Length && i < shown.Length; i++)
        {
            var path = picture(shown[i]);
            windows[i].sprite = path.Length == 0 ? null : Gutil.GetUISpriteByPath(path);
            windows[i].SetNativeSize();
        }
    }

    public static string GetLeftNum(int index) => index is >= 1 and <= LeftSymbols ? Pictures + (char)('A' + index - 1) + "0" : "";

    public static string GetRightNum(int index) => Pictures + index;

    private void CheckNum()
    {
        if (!isCheck || curLeftIndex != LeftTarget || curRightIndex != RightTarget) return;
        isSameNum = true;
        imageScreen!.SetActive(false);
        peopleSelect!.SetActive(true);
        PeopleMoveOut();
    }

    // ---- person 0 comes off the screen ----

    private void PeopleMoveOut()
    {
        peoples[0].PlayFace(FaceType.Smile);
        peoples[0].InitMove(outPos1!.Position, RunSpeed, RunAnimation, IdleAnimation, PeopleMoveIn);
    }

    public void PeopleMoveIn()
    {
        var person = peoples[0];
        person.Transform.SetParent(Transform, worldPositionStays: true);
        if (person.moveRoot is { } root) root.Transform.Position = outPos2!.Position;
        person.InitMove(basketPos[1].Position, RunSpeed, RunAnimation, IdleAnimation, PeopeOnList);
    }

    public void PeopeOnList() => isPeopleOnList = true;

    // ---- the inflator, the trampoline and the ball ----

    private void UseInflator(InputItem? copy)
    {
        if (!DropTest(copy, basketBallRect?.GameObject)) return;
        basketBall!.timeScale = 1f;
        PlaySpine(basketBall, FlatBall.Pump);
        inflatorBask!.GameObject.SetActive(true);
        PlaySpine(inflatorBask, Inflator.Pump);
        Destroy(copy!.GameObject);
        Invoke(nameof(BastetBallFull), BallFullDelay);
    }

    public void BastetBallFull()
    {
        isBallFull = true;
        inflatorBask!.GameObject.SetActive(false);
    }

    private void UseJumpBed(InputItem? copy)
    {
        if (!DropTest(copy, jumpBedRect?.GameObject)) return;
        jumpBed!.GameObject.SetActive(true);
        isJumpBedOn = true;
        Destroy(copy!.GameObject);
    }

    private void GetBall(InputItem? item)
    {
        if (isShooting || !isBallFull) return;
        GetItem(item, isDestory: false);
        ReportStep(Step.GetBall);
    }

    private void UseBall(InputItem? copy)
    {
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        bool underPerson1Hint = help is { isHelping: true } && help.tdHelp?.Id == BallToPerson1Hint;
        for (int i = 0; i < peoples.Length && copy != null; i++)
        {
            if (i == 2 || i == 0 && (!isPeopleOnList || underPerson1Hint)) continue;
            if (peoples[i].moveRoot?.RectTransform is not { } body || !Gutil.IsRectTransformOverlap(copy!.RectTransform, body)) continue;
            ReportStep(Step.UseBall);
            shootPeopleIndex = i;
            shootPeople = peoples[i];
            MoveShoorPos();
            Destroy(copy!.GameObject);
            return;
        }
        RevertItem(copy);
    }

    private void MoveShoorPos()
    {
        if (isJumpBedOn) shootPeople!.InitMove(shootPos!.Position, DunkRunSpeed, RunAnimation, IdleAnimation, ShootBall);
        else shootPeople!.InitMove(shootPos!.Position, WalkSpeed, ShootBall);
    }

    // ---- the shots ----

    public void ShootBall()
    {
        isShooting = true;
        var shooter = shootPeople!;
        shooter.ScaleX = false;
        int k = shootPeopleIndex;
        if (isJumpBedOn)
        {
            shooter.Stop();
            FollowTheBall(k);
            ball[k].GameObject.SetActive(true);
            ball[k].Transform.SetParent(shooter.Transform, worldPositionStays: true);
            Gutil.ClearSpineLerp(ball[k]);
            PlaySpine(ball[k], Ball.Dunk);
            shooter.Play(AnimationType.Dunk, false);
            shooter.moveRoot?.GetComponent<ClipPlayer>()?.Play(DunkClip);
            if (k == 0) Invoke(nameof(BrokenBasket), DunkHoopDelay);
            else
            {
                shootIndex = DunkShot;
                Invoke(nameof(PlayBasketHoop), DunkHoopDelay);
                Invoke(nameof(MoveStand), MoveStandDelay);
            }
            Invoke(nameof(PlayJumpBed), JumpBedDelay);
            return;
        }
        ball[k].GameObject.SetActive(true);
        Gutil.ClearSpineLerp(ball[k]);
        FollowTheBall(k);
        shootIndex = Rand.Shared.Range(0, Shots.Length);
        var shot = Shots[shootIndex];
        shooter.Play(shot.Body, false);
        PlaySpine(ball[k], shot.Ball);
        if (shot.HoopAt >= 0) Invoke(nameof(PlayBasketHoop), shot.HoopAt);
        Invoke(nameof(PlayIdle), shot.IdleAt);
        Invoke(nameof(MoveBack), shot.BackAt);
    }

    /// <summary>The pickable ball rides the thrown ball's path.</summary>
    private void FollowTheBall(int k)
    {
        ballEvent[k].Transform.SetParent(ballFllow[k], worldPositionStays: false);
        ballEvent[k].Transform.LocalPosition = Vector3.Zero;
        ballEvent[k].SetActive(true);
    }

    /// <summary>The ball lies where the shot left it.</summary>
    private void DropTheBall(int k) => ballEvent[k].Transform.SetParent(ballFllow[0].Parent, worldPositionStays: true);

    public void PlayBasketHoop()
    {
        switch (shootIndex)
        {
            case 2: PlaySpine(basketHoop, Hoop.Open); peoples[2].PlayFace(FaceType.xin); break;
            case DunkShot: PlaySpine(basketHoop, Hoop.Open3); peoples[2].PlayFace(FaceType.xin); break;
            case 1: PlaySpine(basketHoop, Hoop.Open2); break;
        }
    }

    public void PlayIdle() => shootPeople?.Play(AnimationType.Idle, false);

    public void PlayJumpBed() => PlaySpine(jumpBed, JumpBed.Bounce);

    public void MoveBack()
    {
        isShooting = false;
        int k = shootPeopleIndex;
        ball[k].GameObject.SetActive(false);
        if (k == 1)
        {
            shootPeople!.ScaleX = false;
            return;
        }
        peoples[0].InitMove(basketPos[1].Position, WalkSpeed, () => shootPeople!.ScaleX = false);
        DropTheBall(0);
    }

    public void MoveStand()
    {
        isShooting = false;
        isPeopleOnHoop = true;
        int k = shootPeopleIndex;
        shootPeople!.InitMove(standPos[k].Position, WalkSpeed, null);
        ball[k].GameObject.SetActive(false);
        DropTheBall(k);
    }

    // ---- the hoop breaks ----

    public void BrokenBasket()
    {
        isBrokenBasket = true;
        PlaySpine(basketHoop, Hoop.Open4);
        Shake(ShakeDelta);
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void PeopleDie()
    {
        for (int i = 0; i < peoples.Length; i++)
            if (i != 1 || isPeopleOnHoop) Kill(peoples[i]);
        if (!isPeopleOnHoop) RunOffAndFail(peoples[1], outPos2!.GameObject);
    }

    /// <summary>Once the hoop is down, whoever walks into its wreck dies.</summary>
    public override void OnTriggerEnterEvent(Collider2D other, object? obj)
    {
        if (!isBrokenBasket) return;
        Kill(peoples.FirstOrDefault(p => ReferenceEquals(p.GameObject, obj)));
    }
}
