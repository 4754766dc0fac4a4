using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 53: a park with two players passing a football, a fruit stall and its angry keeper, a shop
/// sign on a bracket, a kite caught on the power line and a drone steered from a console. Knock the
/// sign down and lay it as a ramp: the right player's kick sends the ball off it into the stall, the
/// keeper storms over and the players join the quarrel. Cut the kite's line (it falls live across the
/// power line) and steer the drone to the right: the shock drops it on the quarrel, and person 0, who
/// runs from the blast, runs into the live line. Whoever survives the blast runs off, and the level fails.
/// </summary>
public sealed class Action53 : PeopleLevel<Action53.Step>
{
    public enum Step
    {
        ClickSign = 1, GetSign = 2, UseSign = 3, ClickLeftPeople = 4, ClickRightPeople = 5, SlideKiteRope = 6, SlideConsole = 7,
    }

    public enum FootballState { Left = 0, Right = 1, Flying = 2, FlyOut = 3 }

    public const int SignItemId = 53001;
    public static readonly Vector3 SignOnFloor = new(8.4f, -18.3f, 0), SignOnFloorAngles = new(0, 0, 92);
    public const float ShootDelay = 0.2f, ToRightDelay = 0.8f, ToLeftDelay = 0.7f;
    public const float StartleDelay = 0.2f, FruitsDelay = 0.5f, FlyOutEndDelay = 0.8f;
    public const float KiteBrokenDelay = 1.3f, ConsoleDelay = 0.667f, DroneFallDelay = 1.5f;
    public const float People3AngerRate = 6f, People1AngerDelay = 1.5f, People1AngerRate = 3f, People2AngerDelay = 3f, People2AngerRate = 6f;
    public const float WalkSpeed = 10f, DroneSpeed = 30f, RunSpeed = 12f;

    private const string Props = "Spine/mission_53/";

    /// <summary>The ball's flights: to the right player, back to the left one, off the ramp into the stall.</summary>
    [PropSkeleton]
    public static class Football { public const string Path = Props + "football_SkeletonData", Idle = "idle", PassLeft = "open_1", PassRight = "open_2", FlyOut = "open_3"; }

    [PropSkeleton]
    public static class Kite { public const string Path = Props + "kite_SkeletonData", Idle = "idle", Break = "fengzheng_duan", BrokenIdle = "fengzheng_duan_daiji"; }

    /// <summary>The cut string, fallen live across the power line.</summary>
    [PropSkeleton]
    public static class LiveLine { public const string Path = Props + "liveline_SkeletonData", Idle = "idle", Break = "53_fengzheng_duan", BrokenIdle = "53_fengzheng_duan_daiji"; }

    /// <summary>The drone's remote, whose stick leans the way the drone flies.</summary>
    [PropSkeleton]
    public static class Remote
    {
        public const string Path = Props + "console_SkeletonData", Idle = "idle", TurnLeft = "turn_left", TurnRight = "turn_right";
        public const string IdleLeft = "idle_left", IdleRight = "idle_right";
    }

    [PropSkeleton]
    public static class Drone
    {
        public const string Path = Props + "drone_SkeletonData", Idle = "idle", TurnLeft = "turn_left", TurnRight = "turn_right";
        public const string Shock = "Electric_shock", Death = "death";
    }

    [PropSkeleton]
    public static class Boom { public const string Path = Props + "boom_SkeletonData", Idle = "idle", Bomb = "bomb"; }

    // characters and points: 0 the keeper's quarrel point, 1 his escape, 2 person 0's escape,
    // 3 and 4 the drone's left and right places, 5 and 6 the players' quarrel points
    public GameObject[] movePoints = Array.Empty<GameObject>();
    // skeletons
    public SkeletonGraphic? footballSpine, kiteSpine, kiteEle, consoleSpine, droneSpine, boomSpine;
    // touch graphics
    public Graphic? signTouch, kiteTouch, consoleTouch;
    // sign
    public GameObject? signRect;
    public Rigidbody2D? signRig2D;
    // drone
    public Move? drone;
    public Rigidbody2D? droneRig2D;
    public GameObject? droneEle;
    // fruits
    public List<Rigidbody2D> fruitsRigs = new();
    public GameObject? fruitsFallParent;

    [NonSerializedState] public bool _signInFloor;
    [NonSerializedState] public FootballState _footballState;
    [NonSerializedState] public bool _people1Wait4Death;
    [NonSerializedState] public bool _kiteBroken;
    [NonSerializedState] public bool _droneInLeft = true;
    /// <summary>The last swipe on a swipe object: −1 left, +1 right, 0 up or down.</summary>
    [NonSerializedState] public int _slideDir;

    private People KeeperPeople => peoples[1];
    private People LeftPlayer => peoples[2];
    private People RightPlayer => peoples[3];

    public override void Init()
    {
        base.Init();
        // The remote reports itself when a swipe turns the drone: reported for a swipe it refuses, its hint row would
        // be gone while the drone still waits at the left, and the hints could never send it over.
        ExcludeFromGate(Step.UseSign, Step.SlideConsole);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    // OnUnRegister: the toolkit removes the swipe bindings; pending delayed calls die with the level's object.

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ClickLeftPeople when _footballState == FootballState.Left => false,
        Step.ClickRightPeople when _footballState == FootballState.Right => false,
        _ => base.IsPreHelpFinish(step),
    };

    public override void Left(int id, object? param)
    {
        _slideDir = -1;
        Swipes.Handle(this, InputType.Left);
    }

    public override void Right(int id, object? param)
    {
        _slideDir = 1;
        Swipes.Handle(this, InputType.Right);
    }

    // Up and down cut the kite's line only: the console turns only left or right.
    public override void Up(int id, object? param)
    {
        _slideDir = 0;
        Swipes.Handle(this, InputType.Up, only: Number(Step.SlideKiteRope));
    }

    public override void Down(int id, object? param)
    {
        _slideDir = 0;
        Swipes.Handle(this, InputType.Down, only: Number(Step.SlideKiteRope));
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickSign: ClickSign(); break;
            case Step.GetSign: GetItem(item); break;
            case Step.UseSign: UseSign(item); break;
            case Step.ClickLeftPeople: ClickLeftPeople(); break;
            case Step.ClickRightPeople: ClickRightPeople(); break;
            case Step.SlideKiteRope: SlideKiteRope(); break;
            case Step.SlideConsole: SlideConsole(); break;
        }
    }

    private void ClickSign()
    {
        signTouch!.raycastTarget = false;
        signRig2D!.IsKinematic = false;
    }

    /// <summary>The fallen sign (every contact with the floor) can be picked up.</summary>
    public void CollideFloor(Collision2D collision, GameObject obj)
    {
        var input = signTouch!.GetComponent<InputItem>()!;
        input.isItem = true;
        input.stepIndex = Number(Step.GetSign);
        input.itemId = SignItemId;
        signTouch.raycastTarget = true;
    }

    private void UseSign(InputItem? sign)
    {
        if (!DropTest(sign, signRect)) return;
        var copy = sign!.GameObject;
        copy.Transform.SetParent(signRect!.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = SignOnFloor;
        copy.Transform.LocalEulerAngles = SignOnFloorAngles;
        StopTakingTouches(copy);
        _signInFloor = true;
    }

    private void ClickLeftPeople()
    {
        if (LeftPlayer.isDeath || _footballState != FootballState.Left) return;
        LeftPlayer.Play(AnimationType.Kick, false);
        Invoke(nameof(LeftPeopleShoot), ShootDelay);
    }

    private void ClickRightPeople()
    {
        if (RightPlayer.isDeath || _footballState != FootballState.Right) return;
        RightPlayer.Play(AnimationType.Kick, false);
        Invoke(nameof(RightPeopleShoot), ShootDelay);
    }

    private void SlideKiteRope()
    {
        kiteTouch!.raycastTarget = false;
        PlaySpine(kiteSpine, Kite.Break);
        PlaySpine(kiteEle, LiveLine.Break);
        Invoke(nameof(KiteBroken), KiteBrokenDelay);
    }

    /// <summary>Only a swipe towards the drone's other side steers it; the console rests until it arrives.</summary>
    private void SlideConsole()
    {
        if (_droneInLeft ? _slideDir != 1 : _slideDir != -1) return;
        ReportStep(Step.SlideConsole);
        consoleTouch!.raycastTarget = false;
        PlaySpine(consoleSpine, _droneInLeft ? Remote.TurnRight : Remote.TurnLeft);
        Invoke(_droneInLeft ? nameof(Console2RightEnd) : nameof(Console2LeftEnd), ConsoleDelay);
    }

    public void People1Wait4Death()
    {
        _people1Wait4Death = true;
        PeopleGotoAnger();
    }

    private void PeopleGotoAnger()
    {
        LeftPlayer.InitMove(movePoints[5].Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, LeftPlayerArrived);
        RightPlayer.InitMove(movePoints[6].Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, PeopleAngerLoop);
    }

    public void LeftPlayerArrived() => LeftPlayer.ScaleX = false;

    public void PeopleAngerLoop()
    {
        InvokeRepeating(nameof(People3Anger), 0f, People3AngerRate);
        InvokeRepeating(nameof(People1Anger), People1AngerDelay, People1AngerRate);
        InvokeRepeating(nameof(People2Anger), People2AngerDelay, People2AngerRate);
    }

    public void Drone2LeftEnd()
    {
        _droneInLeft = true;
        PlaySpine(droneSpine, Drone.Idle, loop: true);
        consoleTouch!.raycastTarget = true;
    }

    public void Drone2RightEnd()
    {
        _droneInLeft = false;
        PlaySpine(droneSpine, Drone.Idle, loop: true);
        if (_kiteBroken) BeforeDroneFallen();
        else consoleTouch!.raycastTarget = true;
    }

    private void BeforeDroneFallen()
    {
        PlaySpine(droneSpine, Drone.Shock, loop: true);
        droneEle!.SetActive(true);
        Invoke(nameof(DroneFallen), DroneFallDelay);
    }

    /// <summary>The falling drone hits the floor (every contact): the blast, the deaths, the survivors' run.</summary>
    public void CollideFloor2(Collision2D collision, GameObject obj)
    {
        PlaySpine(droneSpine, Drone.Death);
        droneEle!.SetActive(false);
        PlaySpine(boomSpine, Boom.Bomb);
        CancelInvoke(nameof(People1Anger));
        CancelInvoke(nameof(People2Anger));
        CancelInvoke(nameof(People3Anger));
        for (int i = 1; i < peoples.Length; i++)
        {
            if (peoples[i] == KeeperPeople && !_people1Wait4Death) continue;
            Kill(peoples[i], stopWalk: false);
        }
        RunFromTheBlast(peoples[0], movePoints[2]);
        RunFromTheBlast(KeeperPeople, movePoints[1]);
    }

    private void RunFromTheBlast(People person, GameObject escape)
    {
        if (person.isDeath) return;
        Startle(person);
        person.InitMove(escape.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
    }

    /// <summary>
    /// The kill trigger: the person whose collider enters it dies. Its run stops there, so a dead runner
    /// does not go on to the exit.
    /// </summary>
    public void TriggerPeople(Collider2D collider, GameObject obj) => Kill(PersonOf(collider.GameObject));

    // ---- delayed calls, in the order they fire ----

    public void LeftPeopleShoot()
    {
        footballSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(footballSpine, Football.PassRight);
        _footballState = FootballState.Flying;
        Invoke(nameof(Football2RightEnd), ToRightDelay);
    }

    public void Football2RightEnd() => _footballState = FootballState.Right;

    public void RightPeopleShoot()
    {
        footballSpine!.AnimationState!.TimeScale = 1f;
        if (_signInFloor)
        {
            PlaySpine(footballSpine, Football.FlyOut);
            _footballState = FootballState.FlyOut;
            Invoke(nameof(PeopleStartle), StartleDelay);
            Invoke(nameof(FruitsFallen), FruitsDelay);
            Invoke(nameof(FootballFlyOutEnd), FlyOutEndDelay);
            return;
        }
        PlaySpine(footballSpine, Football.PassLeft);
        _footballState = FootballState.Flying;
        Invoke(nameof(Football2LeftEnd), ToLeftDelay);
    }

    public void Football2LeftEnd() => _footballState = FootballState.Left;

    public void PeopleStartle()
    {
        foreach (var player in new[] { LeftPlayer, RightPlayer })
        {
            player.ScaleX = false;
            player.PlayFace(FaceType.tanhao);
        }
    }

    public void FruitsFallen()
    {
        foreach (var fruit in fruitsRigs)
        {
            fruit.Transform.SetParent(fruitsFallParent!.Transform, worldPositionStays: true);
            fruit.IsKinematic = false;
        }
    }

    public void FootballFlyOutEnd()
    {
        KeeperPeople.PlayFace(FaceType.shengqi);
        KeeperPeople.InitMove(movePoints[0].Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, People1Wait4Death);
    }

    public void People1Anger() => KeeperPeople.PlayFace(FaceType.shengqi);

    public void People2Anger() => LeftPlayer.PlayFace(FaceType.shengqi);

    public void People3Anger() => RightPlayer.PlayFace(FaceType.shengqi);

    public void KiteBroken()
    {
        PlaySpine(kiteSpine, Kite.BrokenIdle, loop: true);
        PlaySpine(kiteEle, LiveLine.BrokenIdle, loop: true);
        _kiteBroken = true;
        if (!_droneInLeft) BeforeDroneFallen();
    }

    public void Console2LeftEnd()
    {
        PlaySpine(consoleSpine, Remote.IdleLeft, loop: true);
        drone!.Init(movePoints[3].Transform.Position, DroneSpeed, Drone.TurnLeft, Drone.Idle, Drone2LeftEnd, reverseScale: false);
    }

    public void Console2RightEnd()
    {
        PlaySpine(consoleSpine, Remote.IdleRight, loop: true);
        drone!.Init(movePoints[4].Transform.Position, DroneSpeed, Drone.TurnRight, Drone.Idle, Drone2RightEnd, reverseScale: false);
    }

    public void DroneFallen() => droneRig2D!.IsKinematic = false;
}
