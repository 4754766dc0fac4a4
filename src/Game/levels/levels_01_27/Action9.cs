using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 9, the first tutorial level: tap the billboard and it drops on the walkers below; the first
/// hit knocks the bin over, and walker 0 runs off and falls into the open manhole. No failure path.
/// </summary>
public sealed class Action9 : LevelScript
{
    public enum Step { Board = 1, Bucket = 2 }

    public const float DropDelay = 0.5f, MoveDelay = 1f, DieDelay = 0.3f, RunSpeed = 12f;
    public static readonly System.Numerics.Vector2 BalloonForce = new(0f, 18f);

    public SkeletonGraphic? boardSpine;
    public SkeletonGraphic? bucket;
    public Move[] people = Array.Empty<Move>();
    public SkeletonGraphic[] peopleSpine = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] peopleFace = Array.Empty<SkeletonGraphic>();
    public GameObject[] peopleBlood = Array.Empty<GameObject>();
    public GameObject? peopleRoot;
    public GameObject? movePoint1, movePoint2;
    public SkeletonGraphic[] ball = Array.Empty<SkeletonGraphic>();
    public AddForce? addForce;
    public GameObject? lightObj;
    public ClipPlayer? rubbish;

    [NonSerializedState] public bool isBucketDrop;
    [NonSerializedState] public bool isHitRubbish;
    // Each walker's death counts once, however often a contact reports it.
    [NonSerializedState] public bool[] isDead = Array.Empty<bool>();

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        base.Init();
        isBucketDrop = false;
        isHitRubbish = false;
        isDead = new bool[people.Length];
        Gate.BeforeGate = GuideGate;
    }

    /// <summary>
    /// The tutorial prologue: under the step-1 hint the first tap hands over to the overlay, and while
    /// the overlay is open (and it never lets taps through) every step is ignored.
    /// </summary>
    private bool GuideGate(int step)
    {
        var help = S.m_GameMgr.m_HelpMgr;
        if (help is { isHelping: true } && help.helpStep != step) return false;
        if (help is { isHelping: true } && step == (int)Step.Board) S.m_EventMgr.DisEvent(EventName.GuideFinished, null);
        var game = S.m_GameMgr;
        return !(game.IsGuide && !game.IsGuideCanClick);
    }

    public override void DoStep(int stepIndex)
    {
        if (!Gate.Enter(this, stepIndex)) return;
        switch ((Step)stepIndex)
        {
            case Step.Board: ClickBoard(); break;
            case Step.Bucket: ClickBucket(); break;
        }
    }

    private void ClickBoard()
    {
        if (m_InputItem != null) m_InputItem!.touchType = TouchType.None;
        boardSpine?.AnimationState?.SetAnimation(0, "guangaopai_dianji", false);
        Invoke(nameof(DropBoard), DropDelay);
    }

    private void ClickBucket() => bucket?.AnimationState?.SetAnimation(0, "idle2", false);

    public void OnHitPeople(Collider2D collider, GameObject obj)
    {
        for (int i = 0; i < people.Length; i++)
        {
            if (people[i] == null || people[i].GameObject != obj || !Kill(i)) continue;
            if (i == 2) S.m_MusicMgr.PlayerGirl();
            else S.m_MusicMgr.PlayerBoy();
        }
        if (isBucketDrop) return;
        isBucketDrop = true;
        BucketDrop();
        PlayOnce(peopleSpine, 0, "startle");
        StartleFace();
        Invoke(nameof(PeopleMove), MoveDelay);
    }

    public void HitRubbish(Collider2D collider, GameObject obj) => isHitRubbish = true;

    public void BucketDrop() => bucket?.AnimationState?.SetAnimation(0, "lajitong", false);

    /// <summary>False when the walker had already died.</summary>
    private bool Kill(int i)
    {
        if (i >= isDead.Length || isDead[i]) return false;
        isDead[i] = true;
        KillNum += 1;
        PlayOnce(peopleSpine, i, "death");
        if (i < peopleBlood.Length && peopleBlood[i] != null) peopleBlood[i].SetActive(true);
        S.m_EventMgr.DisEvent(EventName.Soul, people[i].GameObject);
        return true;
    }

    private void StartleFace()
    {
        if (peopleFace.Length == 0 || peopleFace[0] == null) return;
        peopleFace[0].timeScale = 1f;
        peopleFace[0].AnimationState?.SetAnimation(0, "tanhao", false);
    }

    private static void PlayOnce(SkeletonGraphic[] spines, int i, string animation)
    {
        if (i < spines.Length && spines[i] != null) spines[i].AnimationState?.SetAnimation(0, animation, false);
    }

    public void MoveNextPoint()
    {
        if (movePoint2 == null || people.Length == 0) return;
        people[0].Init(movePoint2!.Transform.Position, RunSpeed, "run2", "", MoveFaild);
    }

    public void MoveFaild()
    {
        if (peopleSpine.Length > 0 && peopleSpine[0] != null)
        {
            peopleSpine[0].timeScale = 1f;
            peopleSpine[0].AnimationState?.SetAnimation(0, "fall", false);
        }
        if (peopleRoot != null) people[0].Transform.SetParent(peopleRoot!.Transform, true);
        lightObj?.SetActive(false);
        Invoke(nameof(PeopleDie), DieDelay);
    }

    // ---- delayed calls ----

    public void DropBoard()
    {
        if (boardSpine == null) return;
        boardSpine!.timeScale = 0f;
        var body = boardSpine.GetComponent<Rigidbody2D>();
        if (body is not null) body.IsKinematic = false;
        foreach (var b in ball) b?.AnimationState?.SetAnimation(0, "fly", true);
        if (addForce != null) addForce!.force = BalloonForce;
    }

    public void PeopleMove()
    {
        if (movePoint1 == null || people.Length == 0) return;
        people[0].Init(movePoint1!.Transform.Position, RunSpeed, "run2", "", MoveNextPoint);
    }

    public void PeopleDie()
    {
        // The fall does not re-count a walker the billboard already killed.
        if (!Kill(0)) return;
        S.m_MusicMgr.PlayerGirl();
    }
}
