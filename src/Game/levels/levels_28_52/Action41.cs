using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 41: a shooting gallery. The gun fires balls up at the prizes; a prize that is hit comes to life
/// and releases a coin, the king money. The money pays the balloon seller; his balloon lifts person 0 off
/// while his companion (person 1) runs after him. With the tree's leaves open the birds push the balloon
/// right, over the pizza board and his companion: he lets go, clips the board, whose pizza falls on the
/// seller, and lands on his companion before hitting the ground. Person 1 killed with the seller alive
/// sends the seller running, which fails the level unless the pizza gets him first.
/// </summary>
public sealed class Action41 : PeopleLevel<Action41.Step>
{
    public enum Step { Shoot = 1, GetCoin = 2, GetMoney = 3, UseMoney = 4, Bird = 5, UseAriBall = 6, UseCoin = 7, GetAirBall = 8 }

    public const int CoinItemId = 41001, MoneyItemId = 41002, AirBallItemId = 41003;
    public const string BallTemplate = "Action/Action041/shootBall", BallHitLog = "BallHit";
    /// <summary>The flyer's clip as the balloon lifts him, and the body animation of his flight.</summary>
    public const string FlyClip = "peopleFly", Flying = "flying";
    public const float ShootDelay = 0.5f, PeopleFlyDelay = 0.5f, BirdFlyDelay = 0.5f, People2MoveOutDelay = 0.1f;
    public const float VendorSpeed = 6f, TakeOffSpeed = 15f, FlySpeed = 10f, FollowSpeed = 10f, FollowRightSpeed = 6f, BirdSpeed = 50f, BalloonSpeed = 10f;
    public const float BirdPush = 90f, GroundLocalY = 15f, PizzaTorque = 600f;
    public const int GiftHits = 9, Birds = 3;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_41/";

    [PropSkeleton]
    public static class Gun { public const string Path = Props + "gun_SkeletonData", Idle = "idle", Shoot = "sheji"; }

    /// <summary>The tree top, whose leaves part to let the birds out.</summary>
    [PropSkeleton]
    public static class Tree { public const string Path = Props + "tree_SkeletonData", Idle = "idle", Open = "shuye_yikai"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly"; }

    /// <summary>A prize's stuffed toy, frozen until a hit brings it to life.</summary>
    [PropSkeleton]
    public static class Toy { public const string Path = Props + "toy_SkeletonData", Idle = "idle"; }

    /// <summary>The king, who dances once he is hit.</summary>
    [PropSkeleton]
    public static class King { public const string Path = Props + "king_SkeletonData", Idle = "idle"; }

    // peoples: 0 the flyer, 1 his companion, 2 the balloon seller
    public SkeletonGraphic? gun;
    public GameObject? shootPos;
    public GameObject? shelf;
    public GameObject? airBallRect;
    public GameObject? peoplePos;
    public GameObject? peopleOutPos;
    public GameObject? peopleRect;
    public GameObject? airBallPeople;
    public GameObject? airBallPos1, airBallPos2;
    [OptionalReference] public GameObject? airBall;
    public GameObject? peopleAirPos1, peopleAirPos1_1, peopleAirPos2, peopleAirPos3;
    public SkeletonGraphic? birdTree;
    public List<Move> birdList = new();
    public GameObject? birdPos, birdAirBallPos;
    public Rigidbody2D? pizza, pizzaPart;

    [NonSerializedState] public bool isUseMoney, isMoveRight, isPeopleDrop, isBoardHit;
    private readonly Once treeOpens = new(), firstCoin = new();
    [NonSerializedState] public int ballNum, birdIndex;

    public override void Init()
    {
        base.Init();
        isUseMoney = isMoveRight = isPeopleDrop = isBoardHit = false;
        ballNum = birdIndex = 0;
        // The balloons report their hint only once the seller hands one over, so an early tap spends no hint.
        ExcludeFromGate(Step.Shoot, Step.UseMoney, Step.UseAriBall, Step.GetAirBall);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!isPeopleDrop) return;
        var flyer = peoples[0];
        if (flyer.isDeath || flyer.moveRoot!.Transform.LocalPosition.Y > GroundLocalY) return;
        Kill(flyer);
        // Let go away from the board, he dies alone and nobody is left to lose or win it: the seller runs off.
        if (!isBoardHit && !peoples[1].isDeath) Invoke(nameof(People2MoveOut), People2MoveOutDelay);
    }

    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        // The flyer landing on his companion, or the pizza on the seller; either may be walking.
        var person = PersonOf(obj);
        if (Kill(person, stopWalk: false) && person == peoples[1]) Invoke(nameof(People2MoveOut), People2MoveOutDelay);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Shoot: ShootBall(); break;
            case Step.GetCoin: GetCoin(item); break;
            case Step.GetMoney: GetItem(item); break;
            case Step.UseMoney: UseMoney(item); break;
            case Step.Bird: ClickBird(); break;
            case Step.UseAriBall: UseAriBall(item); break;
            case Step.UseCoin: UseCoin(item); break;
            case Step.GetAirBall: GetAirBall(item); break;
        }
    }

    /// <summary>The gun takes no second shot until its ball is out.</summary>
    private void ShootBall()
    {
        if (IsInvoking(nameof(Shoot))) return;
        PlaySpine(gun, Gun.Shoot);
        Invoke(nameof(Shoot), ShootDelay);
    }

    /// <summary>A ball reached a prize: its twin leaves the shelf, the king counts the shooting hint, and the prize comes to life.</summary>
    public void OnBallHit(Collider2D co, GameObject prize)
    {
        // A ball touching two prizes in one step hits only the first: it is spent there.
        if (co.GameObject.GetComponent<Action41_Ball>() is { } ball)
        {
            if (!ball.isMove) return;
            ball.isMove = false;
        }
        ballNum++;
        if (ballNum >= GiftHits && Singleton.Instance.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks) tasks.m_GiftNum = 1;
        Destroy(co.GameObject);
        Log.Info(BallHitLog);
        string name = prize.Name;
        if (name.Contains('1', StringComparison.Ordinal)) DestroyTwin(name.Replace("1", "", StringComparison.Ordinal) + "2");
        if (name.Contains('2', StringComparison.Ordinal)) DestroyTwin(name.Replace("2", "", StringComparison.Ordinal) + "1");
        if (name.Contains(Action41_Shelf.King, StringComparison.Ordinal)) ReportStep(Step.Shoot);
        prize.Transform.SetParent(shelf!.Transform, worldPositionStays: true);
        if (prize.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        if (prize.GetComponentInChildren<SkeletonGraphic>(true) is { } toy) toy.timeScale = 1f;
        prize.AddComponent<Action41_Shelf>();
    }

    private void DestroyTwin(string twin)
    {
        if (Gutil.FindChirdInParent(twin, shelf!.Transform) is { } other) Destroy(other);
    }

    /// <summary>Only the first coin goes into the bar; every later one just vanishes.</summary>
    private void GetCoin(InputItem? coin)
    {
        if (!firstCoin.First())
        {
            coin!.GameObject.SetActive(false);
            return;
        }
        GetItem(coin);
    }

    private void UseCoin(InputItem? copy)
    {
        if (!DropTest(copy, airBallRect)) return;
        peoples[2].PlayFace(FaceType.shengqi);
        Destroy(copy!.GameObject);
    }

    private void UseMoney(InputItem? copy)
    {
        if (!DropTest(copy, airBallRect)) return;
        isUseMoney = true;
        var vendor = peoples[2];
        vendor.PlayFace(FaceType.xin);
        vendor.InitMove(peoplePos!.Transform.Position, VendorSpeed, WalkAnimation, IdleAnimation, () => vendor.ScaleX = false);
        Destroy(copy!.GameObject);
    }

    private void GetAirBall(InputItem? balloons)
    {
        if (!isUseMoney)
        {
            peoples[2].PlayFace(FaceType.shengqi);
            return;
        }
        ReportStep(Step.GetAirBall);
        GetItem(balloons);
    }

    private void UseAriBall(InputItem? copy)
    {
        if (!DropTest(copy, peopleRect)) return;
        airBallPeople!.SetActive(true);
        var flyer = peoples[0];
        flyer.PlayFace(FaceType.tanhao);
        flyer.Play(AnimationType.Flying, false);
        Invoke(nameof(PeopleFly), PeopleFlyDelay);
        Destroy(copy!.GameObject);
    }

    private void ClickBird()
    {
        if (!treeOpens.First()) return;
        PlaySpine(birdTree, Tree.Open);
    }

    private void BirdFlyPoint()
    {
        var flyer = peoples[0];
        if (treeOpens.Done)
        {
            BirdFly();
            flyer.InitMove(peopleAirPos1_1!.Transform.Position, FlySpeed, Flying, "", MoveRight);
        }
        else flyer.InitMove(peopleAirPos2!.Transform.Position, FlySpeed, Flying, "", PeopleMoveEnd);
    }

    private void BirdFlyAirballEnd(object? index)
    {
        // Home without a callback: a plain move would keep this one, and each arrival home would push the balloon again.
        birdList[(int)index!].Init(birdPos!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, param: null, callBack: null);
        if (isMoveRight) return;
        Nudge(peopleAirPos1_1!);
        peoples[0].InitMove(peopleAirPos1_1!.Transform.Position, FlySpeed, Flying, "", MoveRight);
        Nudge(birdAirBallPos!);
    }

    private static void Nudge(GameObject point) => point.Transform.LocalPosition += new Vector3(BirdPush, 0, 0);

    private void MoveRight()
    {
        isMoveRight = true;
        var flyer = peoples[0];
        flyer.InitMove(peopleAirPos3!.Transform.Position, FlySpeed, Flying, "", PeopleMoveEnd);
        var companion = peoples[1];
        var at = new Vector3(peopleAirPos3!.Transform.Position.X, companion.moveRoot!.Transform.Position.Y, flyer.moveRoot!.Transform.Position.Z);
        companion.InitMove(at, FollowRightSpeed, RunAnimation, IdleAnimation, null);
    }

    /// <summary>He lets go of the balloon and drops.</summary>
    private void PeopleMoveEnd()
    {
        isPeopleDrop = true;
        var flyer = peoples[0];
        if (flyer.moveRoot!.GetComponent<CapsuleCollider2D>() is { } capsule) capsule.Enabled = true;
        ReleaseBody(flyer.moveRoot);
        Startle(flyer);
        AirBallMoveOut();
    }

    private void AirBallMoveOut()
    {
        var balloon = airBallPeople!;
        balloon.Transform.SetParent(Transform, worldPositionStays: true);
        if (balloon.GetComponent<Fllow>() is { } follow) Destroy(follow);
        balloon.GetComponent<Move>()!.InitMoveNullSpine((treeOpens.Done ? airBallPos2! : airBallPos1!).Transform.Position, BalloonSpeed, null);
    }

    /// <summary>The falling flyer hit the board: the pizza tips off it and a piece of the board goes too.</summary>
    public void OnBoardHit(Collision2D co, GameObject board)
    {
        isBoardHit = true;
        Startle(peoples[0]);
        ReleaseBody(pizza!.GameObject);
        pizza!.AddTorque(PizzaTorque);
        ReleaseBody(pizzaPart!.GameObject);
    }

    // ---- delayed calls, in the order they fire ----

    public void Shoot()
    {
        var ball = Gutil.InstanceGameObject(BallTemplate, shootPos!.Transform);
        if (ball == null) return;
        ball.AddComponent<Action41_Ball>().isMove = true;
    }

    public void PeopleFly()
    {
        var flyer = peoples[0];
        flyer.AniPlay(FlyClip);
        flyer.InitMove(peopleAirPos1!.Transform.Position, TakeOffSpeed, Flying, Flying, BirdFlyPoint);
        var companion = peoples[1];
        companion.PlayFace(FaceType.tanhao);
        companion.InitMove(flyer.Transform.Position, FollowSpeed, RunAnimation, IdleAnimation, null);
    }

    public void BirdFly()
    {
        int index = birdIndex;
        birdList[index].Init(birdAirBallPos!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, index, BirdFlyAirballEnd);
        birdIndex++;
        if (birdIndex <= Birds - 1) Invoke(nameof(BirdFly), BirdFlyDelay);
    }

    public void People2MoveOut() => RunOffAndFail(peoples[2], peopleOutPos!);
}
