namespace Game.LevelFramework;

/// <summary>
/// The swipe handlers: a swipe over a Swipe object notes its direction (unless <see cref="RecordDirection"/>
/// is off) and runs the object's step. <see cref="LevelScript.BindSwipes"/> binds the directions a level
/// uses; its OnUnRegister removes them.
/// </summary>
public sealed class SwipeInput
{
    public bool RecordDirection = true;
    /// <summary>When set, only steps it accepts run (levels that narrow a direction to one object).</summary>
    public Func<int, bool>? StepFilter;
    // By direction, for the directions limited: an array, as a dictionary keyed by the enum would be
    // compiled at the level's first swipe.
    private readonly int[]?[] stepsByDirection = new int[]?[(int)InputType.Left + 1];

    /// <summary>Swipes in <paramref name="direction"/> run only <paramref name="steps"/> (levels whose objects each take some directions).</summary>
    public void LimitSteps(InputType direction, int[] steps) => stepsByDirection[(int)direction] = steps;

    private int[]? StepsOf(InputType direction) => (uint)direction < (uint)stepsByDirection.Length ? stepsByDirection[(int)direction] : null;

    /// <param name="only">When given, only this step runs for this swipe (a level whose directions each belong to one object).</param>
    public void Handle(LevelScript level, InputType direction, int? only = null)
    {
        var touched = Singleton.Instance.m_InputMgr.TouchedUI;
        if (touched == null) return;
        level.m_InputItem = touched!.GetComponent<InputItem>();
        if (level.m_InputItem is not { touchType: TouchType.Swipe } item) return;
        if (StepFilter is not null && !StepFilter(item.stepIndex)) return;
        if (StepsOf(direction) is { } steps && !steps.Contains(item.stepIndex)) return;
        if (only is { } step && item.stepIndex != step) return;
        if (RecordDirection) level.m_InputType = direction;
        level.DoStep(item.stepIndex, item);
    }

    public static EventName EventOf(InputType direction) => direction switch
    {
        InputType.Up => EventName.Up,
        InputType.Down => EventName.Down,
        InputType.Left => EventName.Left,
        InputType.Right => EventName.Right,
        _ => throw new ArgumentOutOfRangeException(nameof(direction)),
    };
}
