using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 9, the first tutorial level: tap the billboard and it drops on the walkers below; the first
/// hit knocks the bin over, and walker 0 runs off and falls into the open manhole. No failure path.
/// Each walker's death counts once, whatever reports it again.
/// </summary>
public sealed class Action9 : WalkerLevel<Action9.Step>
{
    public enum Step { Board = 1, Bucket = 2 }

    public const float DropDelay = 0.5f, MoveDelay = 1f, DieDelay = 0.3f, RunSpeed = 12f;
    public const int Runner = 0, GirlSlot = 2;
    public static readonly System.Numerics.Vector2 BalloonForce = new(0f, 18f);
    /// <summary>Walker 0's body as he drops into the manhole.</summary>
    public const string FallAnimation = "fall";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_09/";
    /// <summary>Every balloon sways at rest and tugs once the billboard drops.</summary>
    private const string BalloonIdle = "idle", BalloonFly = "fly";

    /// <summary>The billboard: a tap shakes it loose.</summary>
    [PropSkeleton]
    public static class Billboard { public const string Path = Props + "board_SkeletonData", Idle = "idle", Shake = "guangaopai_dianji"; }

    /// <summary>The rubbish bin: its lid lifts at a tap, and it tips over at the billboard's first hit.</summary>
    [PropSkeleton]
    public static class Bin { public const string Path = Props + "bucket_SkeletonData", Idle = "idle", Lift = "idle2", TipOver = "lajitong"; }

    [PropSkeleton]
    public static class RedBalloon { public const string Path = Props + "ball_red_SkeletonData", Idle = BalloonIdle, Fly = BalloonFly; }

    [PropSkeleton]
    public static class BlueBalloon { public const string Path = Props + "ball_blue_SkeletonData", Idle = BalloonIdle, Fly = BalloonFly; }

    [PropSkeleton]
    public static class YellowBalloon { public const string Path = Props + "ball_yellow_SkeletonData", Idle = BalloonIdle, Fly = BalloonFly; }

    public SkeletonGraphic? boardSpine;
    public SkeletonGraphic? bucket;
    // people, peopleSpine, peopleFace, peopleBlood: the walker cast of the toolkit.
    public GameObject? peopleRoot;
    public GameObject? movePoint1, movePoint2;
    public SkeletonGraphic[] ball = Array.Empty<SkeletonGraphic>();
    public AddForce? addForce;
    public GameObject? lightObj;
    /// <summary>Bound in the template; the level does not drive it.</summary>
    public ClipPlayer? rubbish;

    private readonly Once binFalls = new();
    [NonSerializedState] public bool isHitRubbish;

    public override void Init()
    {
        base.Init();
        isHitRubbish = false;
        Gate.TutorialHandOff(Number(Step.Board));
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Board: ClickBoard(item); break;
            case Step.Bucket: PlaySpine(bucket, Bin.Lift); break;
        }
    }

    /// <summary>The billboard shakes loose, once: it takes no further tap.</summary>
    private void ClickBoard(InputItem? board)
    {
        if (board != null) board.touchType = TouchType.None;
        PlaySpine(boardSpine, Billboard.Shake);
        Invoke(nameof(DropBoard), DropDelay);
    }

    /// <summary>A walker's trigger relay: the billboard reached walker <paramref name="obj"/>.</summary>
    public void OnHitPeople(Collider2D collider, GameObject obj)
    {
        int slot = SlotOf(obj);
        if (slot >= 0) KillWalker(slot, slot == GirlSlot ? Scream.Girl : Scream.Boy);
        if (!binFalls.First()) return;
        BucketDrop();
        Startle(Runner);
        Invoke(nameof(PeopleMove), MoveDelay);
    }

    public void HitRubbish(Collider2D collider, GameObject obj) => isHitRubbish = true;

    public void BucketDrop() => PlaySpine(bucket, Bin.TipOver);

    public void MoveNextPoint() => WalkTo(Runner, movePoint2!, RunSpeed, MoveFaild);

    public void MoveFaild()
    {
        PlayBody(Runner, FallAnimation, atNormalSpeed: true);
        MoveUnder(Runner, peopleRoot!);
        lightObj!.SetActive(false);
        Invoke(nameof(PeopleDie), DieDelay);
    }

    // ---- delayed calls ----

    public void DropBoard()
    {
        boardSpine!.timeScale = 0f;
        ReleaseBody(boardSpine.GameObject);
        foreach (var b in ball) PlaySpine(b, BalloonFly, loop: true);
        addForce!.force = BalloonForce;
    }

    public void PeopleMove() => WalkTo(Runner, movePoint1!, RunSpeed, MoveNextPoint);

    /// <summary>The fall kills walker 0 without another animation: he keeps falling.</summary>
    public void PeopleDie() => KillWalker(Runner, Scream.Girl, death: null);
}
