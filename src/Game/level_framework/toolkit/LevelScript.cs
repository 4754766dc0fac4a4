namespace Game.LevelFramework;

/// <summary>
/// The level toolkit: the base of every level script. It implements the eight input handlers with
/// <see cref="Standard"/> (override one to add to it), the swipe handlers with <see cref="Swipes"/>,
/// runs every step one way (<see cref="DoStep"/>: the hint gate <see cref="Gate"/> with the reserved
/// steps, then the level's <see cref="OnStep"/>, then the gate's after-report), and offers the bar-item
/// pick-up, drop test and revert, the liquid layer, the survivors of the older levels and the
/// once-only failure. Levels derive from <see cref="LevelScript{TStep}"/> with their Step enum.
/// </summary>
public abstract partial class LevelScript : ActionBase
{
    /// <summary>The bar entry being used.</summary>
    [NonSerializedState] public Item? curItem;
    /// <summary>The long-press latch.</summary>
    [NonSerializedState] public bool isDoPressEvent;
    /// <summary>The direction of the last swipe.</summary>
    [NonSerializedState] public InputType m_InputType;
    /// <summary>ToolDrag's flag: false while the tool is dragged, true at its release.</summary>
    [NonSerializedState] public bool isToolEnd;

    public readonly StandardInput Standard = new();
    public readonly SwipeInput Swipes = new();
    public readonly HintStepGate Gate = new();

    private readonly List<InputType> boundSwipes = new();
    private readonly List<IMoving> movingParts = new();

    private static EventMgr Events => Singleton.Instance.m_EventMgr;

    public override void Init()
    {
        base.Init();
        // A worker has it compiled long before the player's first touch reaches a step.
        Task.Run(CompileStepCode);
        _failed = false;
        InitSurvivorStates();
        if (waterCamera != null) Invoke(nameof(InitRenderTexture), RenderTextureDelay);
    }

    /// <summary>The level stops listening, and its delayed calls are dropped: a level left fires none of them.</summary>
    public override void OnUnRegister()
    {
        base.OnUnRegister();
        boundSwipes.Clear();
        ReleaseRenderTexture();
        CancelInvoke();
    }

    protected override void OnDestroy() => ReleaseRenderTexture();

    /// <summary>
    /// The one way through a step: the gate (a hint for another step drops it; otherwise it is reported
    /// unless excluded, and the reserved steps run once), the level's own handler, then the gate's
    /// after-report. Sealed, so no level can run the reserved steps twice. A step run by number is about
    /// the object of the touch being handled, if any.
    /// </summary>
    public sealed override void DoStep(int stepIndex) => RunStep(stepIndex, m_InputItem, null);

    /// <summary>A step about the touched object <paramref name="item"/>, which the level's handler is handed.</summary>
    public void DoStep(int stepIndex, InputItem? item) => RunStep(stepIndex, item, null);

    /// <summary>A cut line's step: the level's <see cref="OnCut"/> is handed the line.</summary>
    public sealed override void CutLine(int stepIndex, GameObject line)
    {
        CutLineObj = line;
        RunStep(stepIndex, m_InputItem, line);
    }

    private void RunStep(int step, InputItem? item, GameObject? line)
    {
        if (!Gate.Enter(this, step, item)) return;
        if (line is null) OnStep(step, item);
        else OnCut(step, line);
        Gate.Leave(step);
    }

    /// <summary>The level's step switch, after the gate let the step through, with the object it is about.</summary>
    protected abstract void OnStep(int stepIndex, InputItem? item);

    /// <summary>A cut line's step, after the gate let it through.</summary>
    protected virtual void OnCut(int stepIndex, GameObject line) => OnStep(stepIndex, m_InputItem);

    /// <summary>Compiles the code a step runs through that ReadyToRun leaves to the JIT (see <see cref="LevelScript{TStep}"/>); on a worker.</summary>
    private protected virtual void CompileStepCode() { }

    /// <summary>The object under the touch a level's own input handler is handling (a step is handed it instead).</summary>
    protected InputItem? TouchedItem => m_InputItem;

    /// <summary>The rest of the current hold, and its release, reach no object (a dial that stops by itself).</summary>
    protected void LetGoOfTouch() => m_InputItem = null;

    /// <summary>The world point under the finger, for a level's own handler that follows it (a wheel turned, a brush).</summary>
    protected static System.Numerics.Vector3 PointerWorld => Gutil.ScreenPointToWorldPos(Singleton.Instance.m_InputMgr.screenPos);

    /// <summary>The screen point under the finger, for a level that asks what really lies there (a ray cast of its own).</summary>
    protected static System.Numerics.Vector2 PointerScreen
    {
        get
        {
            var p = Singleton.Instance.m_InputMgr.screenPos;
            return new System.Numerics.Vector2(p.X, p.Y);
        }
    }

    /// <summary>Click-to-turn rotations for the level to tick; the hint bot waits while one of them turns.</summary>
    protected RotateTasks Rotations(float speed, bool wrapped)
    {
        var rotations = new RotateTasks(speed, wrapped);
        movingParts.Add(rotations);
        return rotations;
    }

    /// <summary>A part the toolkit made for the level (its rotations) is still moving.</summary>
    public bool PartsMoving => movingParts.Any(p => p.IsMoving);

    /// <summary>Reports a step that reports itself once it took effect (an excluded step, a successful drop).</summary>
    public static void ReportStep(int step) => Singleton.Instance.m_GameMgr.m_HelpMgr?.DoStep(step);

    /// <summary>A prop's skeleton plays an animation on track 0 (once unless <paramref name="loop"/>).</summary>
    public static void PlaySpine(SkeletonGraphic? spine, string animation, bool loop = false)
        => spine?.AnimationState?.SetAnimation(0, animation, loop);

    /// <summary>A prop's skeleton back to its setup pose, tracks cleared and time scale 1, then the animation once.</summary>
    public static void RestartSpine(SkeletonGraphic? spine, string animation)
    {
        if (spine != null) Gutil.PlaySpine(spine!, animation, false);
    }

    /// <summary>The first skeleton on an object or below it (a bar item's copy carries its skeleton on a child).</summary>
    public static SkeletonGraphic? SkeletonOf(GameObject go) =>
        go.GetComponent<SkeletonGraphic>() ?? go.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);

    /// <summary>Every body under <paramref name="root"/> (inactive included) falls under physics, each pushed once.</summary>
    public static Rigidbody2D[] ReleaseBodies(GameObject? root, Func<System.Numerics.Vector2>? push = null)
    {
        if (root == null) return Array.Empty<Rigidbody2D>();
        var bodies = root!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            if (push is not null) body.AddForce(push());
        }
        return bodies;
    }

    /// <summary>The body on <paramref name="obj"/> itself starts to fall.</summary>
    public static Rigidbody2D? ReleaseBody(GameObject? obj)
    {
        var body = obj == null ? null : obj!.GetComponent<Rigidbody2D>();
        if (body is not null) body.IsKinematic = false;
        return body;
    }

    /// <summary>A body that becomes kinematic keeps its speed; this one stays where it is.</summary>
    public static void HoldStill(Rigidbody2D body)
    {
        body.IsKinematic = true;
        body.Velocity = System.Numerics.Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    /// <summary>The animation current on track 0 holds its pose at <paramref name="time"/> (its start and end both set there).</summary>
    public static void HoldPose(SkeletonGraphic? spine, float time = 0f)
    {
        var entry = spine?.AnimationState?.GetCurrent(0);
        if (entry is not null) entry.AnimationStart = entry.AnimationEnd = time;
    }

    /// <summary>The object's images no longer take touches: a touch there finds what lies beneath.</summary>
    public static void StopTakingTouches(GameObject obj)
    {
        foreach (var graphic in obj.GetComponents<Graphic>()) graphic.raycastTarget = false;
    }

    /// <summary>Binds the swipe handlers of the given directions; OnUnRegister removes them.</summary>
    public void BindSwipes(params InputType[] directions)
    {
        foreach (var direction in directions)
        {
            if (boundSwipes.Contains(direction)) continue;
            boundSwipes.Add(direction);
            Subscriptions.Add(SwipeInput.EventOf(direction), SwipeHandler(direction));
        }
    }

    private EventMgr.EventCallBack SwipeHandler(InputType direction) => direction switch
    {
        InputType.Up => Up,
        InputType.Down => Down,
        InputType.Left => Left,
        _ => Right,
    };

    public override void Click(int id, object? param) => Standard.Click(this);
    public override void DragBegin(int id, object? param) => Standard.DragBegin(this);
    public override void Drag(int id, object? param) => Standard.Drag(this);
    public override void DragEnd(int id, object? param) => Standard.DragEnd(this);
    public override void PressBegin(int id, object? param) => Standard.PressBegin(this);
    public override void Press(int id, object? param) => Standard.Press(this);
    public override void PressEnd(int id, object? param) => Standard.PressEnd(this);
    public override void UseItem(int id, object? param) => Standard.UseItem(this, param);

    public virtual void Up(int id, object? param) => Swipes.Handle(this, InputType.Up);
    public virtual void Down(int id, object? param) => Swipes.Handle(this, InputType.Down);
    public virtual void Left(int id, object? param) => Swipes.Handle(this, InputType.Left);
    public virtual void Right(int id, object? param) => Swipes.Handle(this, InputType.Right);
}
