using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// A character of a level: a body skeleton ("peopleSpine") and a face skeleton ("peopleFace") that
/// walk with the moving root "Move", react, run off and die. It registers in the resident level
/// 0.5 s after its creation; its death counts one kill, once.
///
/// Order: Awake finds the parts and schedules "InitIdle" (0.1 s) and "InitPeopleOut" (0.5 s);
/// Update runs the walks in every game state (world walk first, then local walk).
/// </summary>
public class People : Component
{
    /// <summary>Where "Blood" sits beside the body for each facing.</summary>
    public const float BloodOffsetX = 65.99928f;
    public const float MoveOutDelay = 1.5f, MoveOutSpeed = 10f, LoopLegSpeed = 5f;
    /// <summary>Random start of the first idle, so persons side by side do not move in step.</summary>
    public const float IdleRandomStart = 3.5f;

    public FaceType clickFaceType;
    public PeopleType peopleType = PeopleType.People1;
    [NonSerializedState] public PeopleType curPeopleType = PeopleType.People1;
    public bool scaleX;
    [NonSerializedState] public bool curScaleX;
    public bool isUseGravity;
    [NonSerializedState] public GameObject? peopleCollider;
    public MoveType moveType = MoveType.Move;
    public SkeletonGraphic? peopleSpine;
    public SkeletonGraphic? peopleFace;
    [NonSerializedState] public GameObject? moveRoot;
    [NonSerializedState] public ClipPlayer? peopleAni;
    [NonSerializedState] public GameObject? blood;
    [NonSerializedState] public bool isDeath;
    public bool isUseSpineScale = true;
    [NonSerializedState] public bool outSideGame;
    [NonSerializedState] public Vector3 beginPos, endPos;
    [NonSerializedState] public float moveSpeed;
    public string beginAni = "";
    public string endAni = "";
    [NonSerializedState] public Action? callBack;
    [NonSerializedState] public Action<object?>? moveCallBack;
    [NonSerializedState] public object? param;
    [NonSerializedState] public float totalSpeed;
    [NonSerializedState] public float timer = 2f;
    [NonSerializedState] public bool isMove;
    [NonSerializedState] public bool isMoveLocal;
    /// <summary>The level walks him leg after leg without end (a drunk's staggering): no walk of his is a gag to wait for.</summary>
    [NonSerializedState] public bool isEndless;
    public bool isLoop = true;
    public string idleName = "idle";
    public string moveName = "walk2";
    public float loopWaitTime = 1f;
    public List<GameObject> loopPoints = new();
    [NonSerializedState] public int index;
    [NonSerializedState] public bool isStop;
    [NonSerializedState] public Action? moveOutCallBack;
    [NonSerializedState] public GameObject? moveOutPoint;
    public float TrackTime = -1f;
    public float waitTime;
    public float spaceTime;
    public AnimationType IdleType = AnimationType.Idle;
    [NonSerializedState] public bool isStopIdle;
    [NonSerializedState] public TrackEntry? aniTrackEntry;
    public bool isTakeOff = true;
    public GameObject? takeTargent;
    public bool isRight;
    public bool isBack;

    private static ActionBase? ResidentLevel =>
        Singleton.Exists ? Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase : null;

    protected override void Awake()
    {
        peopleSpine = Gutil.FindChirdInParent("peopleSpine", Transform)?.GetComponent<SkeletonGraphic>();
        if (peopleFace == null) peopleFace = Gutil.FindChirdInParent("peopleFace", Transform)?.GetComponent<SkeletonGraphic>();
        moveRoot = Gutil.FindChirdInParent("Move", Transform);
        peopleAni = moveRoot?.GetComponent<ClipPlayer>();
        blood = Gutil.FindChirdInParent("Blood", Transform);
        if (moveType == MoveType.MoveLoop)
        {
            timer = 2f;
            isMove = true;
        }
        if (isUseGravity) InitGravity();
        Invoke(nameof(InitIdle), 0.1f);
        Invoke(nameof(InitPeopleOut), 0.5f);
    }

    // ---- facing, gravity, registration, look ----

    public bool ScaleX
    {
        get => scaleX;
        set
        {
            curScaleX = scaleX = value;
            if (blood == null) blood = Gutil.FindChirdInParent("Blood", Transform);
            if (peopleSpine == null) peopleSpine = Gutil.FindChirdInParent("peopleSpine", Transform)?.GetComponent<SkeletonGraphic>();
            if (isUseSpineScale)
            {
                if (peopleSpine != null) peopleSpine!.Transform.LocalScale = new Vector3(value ? -1f : 1f, 1f, 1f);
                if (blood != null) blood!.Transform.LocalPosition = new Vector3(value ? -BloodOffsetX : BloodOffsetX, 0f, 0f);
            }
            else if (moveRoot != null) moveRoot!.Transform.LocalScale = new Vector3(value ? -1f : 1f, 1f, 1f);
        }
    }

    public bool IsUseGravity
    {
        get => isUseGravity;
        set
        {
            isUseGravity = value;
            InitGravity();
        }
    }

    /// <summary>Enables the moving root's capsule, whatever the flag says (the game only ever sets it true).</summary>
    public void InitGravity()
    {
        peopleCollider = moveRoot;
        var capsule = moveRoot?.GetComponent<CapsuleCollider2D>();
        if (capsule is not null) capsule.Enabled = true;
    }

    /// <summary>Screens call this right after creating a person that is not part of the level.</summary>
    public void SetOutSide() => outSideGame = true;

    public void InitPeopleOut()
    {
        if (outSideGame) return;
        ResidentLevel?.AddPeople(this);
    }

    public void ChangePeople(PeopleType type)
    {
        peopleType = type;
        ChangePeople();
    }

    /// <summary>Puts the look's skeleton data on the body; the face stays.</summary>
    public void ChangePeople()
    {
        curPeopleType = peopleType;
        var body = Gutil.FindChirdInParent("peopleSpine", Transform)?.GetComponent<SkeletonGraphic>();
        if (body is null) return;
        peopleSpine = body;
        body.skeletonDataPath = LookPath(peopleType);
        body.startingAnimation = "idle";
        body.startingLoop = true;
        body.Initialize(true);
        body.SetDirty();
    }

    /// <summary>Resource path of a look's body skeleton.</summary>
    public static string LookPath(PeopleType type)
    {
        var n = ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return "Spine/npc" + n + "/npc" + n + "_SkeletonData";
    }

    public void ChangeScale() => ScaleX = scaleX;

    // ---- animations ----

    public void PlayFace() => PlayFace(clickFaceType);

    public void PlayFace(FaceType faceType)
    {
        // Not the generic overload: compiled at its first use, that one would land in a frame of play.
        if (!Enum.IsDefined(typeof(FaceType), faceType)) throw new ArgumentOutOfRangeException(nameof(faceType), faceType, "Not a face.");
        if (isDeath || faceType == FaceType.Null) return;
        var name = AnimationVocabulary.Face(faceType);
        if (name is null || peopleFace?.AnimationState is not { } state) return;
        state.TimeScale = 1f;
        state.SetAnimation(0, name, false);
    }

    public void Play(AnimationType animationType, bool isLoop)
    {
        if (isDeath) return;
        var state = peopleSpine?.AnimationState;
        if (state is not null) state.TimeScale = 1f;
        if (!AnimationVocabulary.TryBody(animationType, isLoop, out var name, out var loop)) return;
        state?.SetAnimation(0, name, loop);
        if (AnimationVocabulary.Bleeds(animationType)) ShowBlood();
    }

    /// <summary>Plays a body animation by name on track 0 (walks name their animations); an empty name keeps the current one.</summary>
    private void PlayBody(string name, bool loop)
    {
        if (string.IsNullOrEmpty(name)) return;
        peopleSpine?.AnimationState?.SetAnimation(0, name, loop);
    }

    public void PlayPause() { if (peopleSpine?.AnimationState is { } s) s.TimeScale = 0f; }

    public void PlayResume() { if (peopleSpine?.AnimationState is { } s) s.TimeScale = 1f; }

    public void PlayStop()
    {
        isStopIdle = true;
        if (peopleSpine is null) return;
        peopleSpine.Skeleton?.SetToSetupPose();
        peopleSpine.AnimationState?.ClearTracks();
    }

    public void ShowBlood() { if (blood != null) blood!.SetActive(true); }

    public void AniPlay(string ani) => peopleAni?.Play(ani);

    // ---- death ----

    /// <summary>Counts one kill, once, raises the soul and screams. Plays no animation: play a death first.</summary>
    public void Death()
    {
        if (isDeath) return;
        isDeath = true;
        var level = ResidentLevel;
        if (level is not null) level.KillNum += 1;
        if (Singleton.Exists) Singleton.Instance.m_EventMgr.DisEvent(EventName.Soul, peopleSpine?.GameObject);
        DeathSound();
    }

    public void DeathSound()
    {
        var scream = ScreamOf(peopleType);
        if (scream is not null) PlayScream(scream);
    }

    private static readonly HashSet<int> GirlLooks = [3, 9, 11, 12, 14, 16, 20, 34, 39];

    /// <summary>"girl", "boy", or null for looks without a scream (43 and anything outside 1–42).</summary>
    public static string? ScreamOf(PeopleType type)
    {
        int n = (int)type;
        if (n < 1 || n > 42) return null;
        return GirlLooks.Contains(n) ? "girl" : "boy";
    }

    // The one place the scream is played; switch to the music player's scream calls when it has them.
    // Through the music manager, so the sound switch and the configured volumes apply.
    private static void PlayScream(string clip)
    {
        var music = Singleton.Instance.m_MusicMgr;
        if (clip == MusicMgr.Girl) music.PlayerGirl();
        else music.PlayerBoy();
    }

    // ---- walks ----

    /// <summary>(screen height / screen width) / (16 / 9): walks take as long on every phone shape.</summary>
    public float moveVelocityCompensation => (Screen.Height / (float)Screen.Width) / 1.7777778f;

    public void InitMove(Vector3 EndPos, float moveSpeed, Action? callBack)
    {
        if (isDeath) return;
        this.moveSpeed = moveSpeed;
        this.callBack = callBack;
        StartWorldWalk(EndPos);
        PlayBody("walk2", true);
    }

    public void InitMove(Vector3 EndPos, float moveSpeed, string ani, string endAni, Action? callBack)
    {
        if (isDeath) return;
        this.moveSpeed = moveSpeed;
        this.callBack = callBack;
        this.endAni = endAni ?? "";
        moveCallBack = null;
        StartWorldWalk(EndPos);
        PlayBody(ani, true);
    }

    public void InitMove(Vector3 EndPos, float moveSpeed, string ani, string endAni, object? param, Action<object?>? callBack)
    {
        if (isDeath) return;
        this.moveSpeed = moveSpeed;
        this.callBack = null;
        this.endAni = endAni ?? "";
        moveCallBack = callBack;
        this.param = param;
        StartWorldWalk(EndPos);
        Log.Info("InitMove distance " + Vector3.Distance(beginPos, endPos));
        PlayBody(ani, true);
    }

    public void InitMoveLocal(Vector3 EndPos, float moveSpeed, string ani, string endAni, Action? callBack)
    {
        if (isDeath || moveRoot == null) return;
        this.endAni = endAni ?? "";
        this.callBack = callBack;
        this.moveSpeed = moveSpeed;
        var root = moveRoot!.Transform;
        beginPos = root.LocalPosition;
        endPos = root.Parent is { } parent ? parent.InverseTransformPoint(EndPos) : EndPos;
        ScaleX = endPos.X >= beginPos.X;
        float distance = Vector3.Distance(beginPos, endPos);
        Log.Info("InitMoveLocal distance " + distance);
        isMoveLocal = true;
        timer = 0f;
        totalSpeed = 1f / distance / moveVelocityCompensation;
        PlayBody(ani, true);
    }

    private void StartWorldWalk(Vector3 target)
    {
        beginPos = moveRoot != null ? moveRoot!.Transform.Position : Transform.Position;
        endPos = target;
        ScaleX = target.X >= beginPos.X;
        totalSpeed = 1f / Vector3.Distance(beginPos, endPos) / moveVelocityCompensation;
        isMove = true;
        timer = 0f;
    }

    public void StartMoveLoop()
    {
        callBack = null;
        moveCallBack = null;
        moveType = MoveType.MoveLoop;
        isMove = true;
        timer = 2f;
    }

    /// <summary>The next leg of the back-and-forth walk: odd legs go to loopPoints[1], even ones to loopPoints[0].</summary>
    public void MoveLoop()
    {
        if (loopPoints.Count < 2) return;
        index += 1;
        var target = loopPoints[index % 2 == 1 ? 1 : 0];
        if (target == null) return;
        MoveLoop(target!.Transform.Position, LoopLegSpeed);
        ScaleX = endPos.X >= beginPos.X;
    }

    /// <summary>One leg of the back-and-forth walk, without the screen correction.</summary>
    public void MoveLoop(Vector3 EndPos, float moveSpeed)
    {
        this.moveSpeed = moveSpeed;
        endAni = idleName;
        beginPos = moveRoot != null ? moveRoot!.Transform.Position : Transform.Position;
        endPos = EndPos;
        isMove = true;
        timer = 0f;
        totalSpeed = 1f / Vector3.Distance(beginPos, endPos);
        PlayBody(moveName, true);
    }

    /// <summary>Stops walking where the person stands and ends the back-and-forth walk for good.</summary>
    public void Stop()
    {
        isMove = isMoveLocal = false;
        CancelInvoke(nameof(MoveLoop));
        isStop = true;
    }

    /// <summary>Startled run-off: the exclamation face and a startle, then 1.5 s later a run to the point.</summary>
    public void MoveOut(GameObject point, Action? callBack, string beginAni, string endAni)
    {
        if (isDeath) return;
        moveOutCallBack = callBack;
        moveOutPoint = point;
        this.beginAni = beginAni ?? "";
        this.endAni = endAni ?? "";
        PlayFace(FaceType.tanhao);
        Play(AnimationType.Startle, false);
        Invoke(nameof(BeginMoveOut), MoveOutDelay);
    }

    public void BeginMoveOut()
    {
        if (isDeath || moveOutPoint == null) return;
        InitMove(moveOutPoint!.Transform.Position, MoveOutSpeed, beginAni, endAni, MoveOutEnd);
    }

    public void MoveOutEnd() => moveOutCallBack?.Invoke();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isMove && moveRoot != null)
        {
            if (timer <= 1f)
            {
                timer += Progress(dt, 1f);
                moveRoot!.Transform.Position = Vector3.Lerp(beginPos, endPos, Mathf.Clamp01(timer));
            }
            else
            {
                Arrive();
                isMove = false;
                if (moveType == MoveType.MoveLoop && !isStop) Invoke(nameof(MoveLoop), loopWaitTime);
                callBack?.Invoke();
                moveCallBack?.Invoke(param);
            }
        }
        if (isMoveLocal && moveRoot != null)
        {
            if (timer <= 1f)
            {
                timer += Progress(dt, 20f);
                moveRoot!.Transform.LocalPosition = Vector3.Lerp(beginPos, endPos, Mathf.Clamp01(timer));
            }
            else
            {
                Arrive();
                isMoveLocal = false;
                callBack?.Invoke();
            }
        }
    }

    // A zero-length walk has an infinite rate; it lands at once instead of producing NaN.
    private float Progress(float dt, float factor)
    {
        float step = dt * totalSpeed * moveSpeed * factor;
        return float.IsNaN(step) ? float.PositiveInfinity : step;
    }

    private void Arrive()
    {
        if (string.IsNullOrEmpty(endAni)) PlayBody("idle", true);
        else PlayBody(endAni, isLoop);
    }

    // ---- contacts forwarded by the relays of the template ----

    public void OnTriggerEnterEvent2D(Collider2D co, GameObject obj)
    {
        Log.Info("OnTriggerEnterEvent2D");
        ResidentLevel?.OnTriggerEnterEvent(co, GameObject);
    }

    public void OnColliderEnterEvent2D(Collision2D co, GameObject obj)
    {
        Log.Info("OnColliderEnterEvent2D");
        ResidentLevel?.OnColliderEnterEvent(co, GameObject);
    }

    // ---- idle replay ----

    public void InitIdle()
    {
        var state = peopleSpine?.AnimationState;
        if (state is null) return;
        aniTrackEntry = state.GetCurrent(0);
        if (aniTrackEntry is null)
        {
            Play(IdleType, false);
            aniTrackEntry = state.GetCurrent(0);
        }
        if (aniTrackEntry is not null)
            aniTrackEntry.TrackTime = TrackTime < 0f ? Rand.Shared.Range(0f, IdleRandomStart) : TrackTime;
        if (waitTime <= 0f) WaitTime();
        else Invoke(nameof(WaitTime), waitTime);
    }

    /// <summary>A replay interval of zero would spin; one frame is the shortest.</summary>
    private const float MinReplayInterval = 0.01f;

    public void WaitTime()
    {
        float length = aniTrackEntry is null ? 0f : aniTrackEntry.AnimationEnd - aniTrackEntry.AnimationStart;
        InvokeRepeating(nameof(PlayIdle), 0f, Math.Max(spaceTime + length, MinReplayInterval));
    }

    public void PlayIdle()
    {
        if (isStopIdle) return;
        var current = peopleSpine?.AnimationState?.GetCurrent(0);
        if (current is null || !current.Animation.Name.Contains("idle", StringComparison.Ordinal)) return;
        if (aniTrackEntry is not null) aniTrackEntry.TimeScale = 1f;
        Play(IdleType, false);
    }
}
