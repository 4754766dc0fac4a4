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

    [NonSerializedState] public bool isBucketDrop;
    [NonSerializedState] public bool isHitRubbish;

    public override void Init()
    {
        base.Init();
        isBucketDrop = false;
        isHitRubbish = false;
        Gate.TutorialHandOff(Number(Step.Board));
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.Board: ClickBoard(); break;
            case Step.Bucket: ClickBucket(); break;
        }
    }

    private void ClickBoard()
    {
        m_InputItem!.touchType = TouchType.None;
        boardSpine!.AnimationState?.SetAnimation(0, "guangaopai_dianji", false);
        Invoke(nameof(DropBoard), DropDelay);
    }

    private void ClickBucket() => bucket!.AnimationState?.SetAnimation(0, "idle2", false);

    /// <summary>A walker's trigger relay: the billboard reached walker <paramref name="obj"/>.</summary>
    public void OnHitPeople(Collider2D collider, GameObject obj)
    {
        int slot = SlotOf(obj);
        if (slot >= 0) KillWalker(slot, slot == GirlSlot ? Scream.Girl : Scream.Boy);
        if (isBucketDrop) return;
        isBucketDrop = true;
        BucketDrop();
        Startle(Runner);
        Invoke(nameof(PeopleMove), MoveDelay);
    }

    public void HitRubbish(Collider2D collider, GameObject obj) => isHitRubbish = true;

    public void BucketDrop() => bucket!.AnimationState?.SetAnimation(0, "lajitong", false);

    public void MoveNextPoint() => WalkTo(Runner, movePoint2!, RunSpeed, MoveFaild);

    public void MoveFaild()
    {
        PlayBody(Runner, "fall", atNormalSpeed: true);
        MoveUnder(Runner, peopleRoot!);
        lightObj!.SetActive(false);
        Invoke(nameof(PeopleDie), DieDelay);
    }

    // ---- delayed calls ----

    public void DropBoard()
    {
        boardSpine!.timeScale = 0f;
        ReleaseBody(boardSpine.GameObject);
        foreach (var b in ball) b.AnimationState?.SetAnimation(0, "fly", true);
        addForce!.force = BalloonForce;
    }

    public void PeopleMove() => WalkTo(Runner, movePoint1!, RunSpeed, MoveNextPoint);

    /// <summary>The fall kills walker 0 without another animation: he keeps falling.</summary>
    public void PeopleDie() => KillWalker(Runner, Scream.Girl, death: null);
}
