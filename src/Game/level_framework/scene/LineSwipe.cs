namespace Game.LevelFramework;

/// <summary>
/// A cut line: a finger that is down and not dragging an object, entering the line (or beginning a
/// drag on it), runs the level's step <see cref="stepIndex"/> about the line (<see cref="ActionBase.CutLine"/>). The line counts as cut only when that step actually runs (a hint showing another
/// step refuses it, and the line stays whole). Not gated by the game state.
/// </summary>
public class LineSwipe : Component
{
    [NonSerializedState] public bool isCut;
    public ActionBase? action;
    public int stepIndex = 8;
    public bool isRepeate;

    protected override void Awake()
    {
        Gutil.SetBtnEvent(this, EventTriggerType.PointerEnter, PointEnter);
        Gutil.SetBtnEvent(this, EventTriggerType.BeginDrag, PointEnter);
    }

    public void PointEnter(BaseEventData? data)
    {
        if (!StepGate.FingerDown) return;
        if (Singleton.Exists && Singleton.Instance.m_InputMgr.isDraging) return;
        if (!Points(data)) return;
        Cut();
    }

    /// <summary>Whether the event is about this line; lines nested in one another hear their children's enters too.</summary>
    protected virtual bool Points(BaseEventData? data) => true;

    /// <summary>The cut itself, once the finger rules passed.</summary>
    public void Cut()
    {
        if (isCut && !isRepeate) return;
        var level = action;
        if (level == null) return;
        if (!StepGate.WillRun(level, stepIndex)) return;
        isCut = true;
        level!.CutLine(stepIndex, GameObject);
    }

    public void OnClickLine() { }
}
