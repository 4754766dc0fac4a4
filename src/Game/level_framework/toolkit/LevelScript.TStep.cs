namespace Game.LevelFramework;

/// <summary>
/// A level script with its step numbers as an enum: its handler takes the step typed, and its gate
/// settings and reports name steps, not numbers. The reserved steps (bones, faces, pieces) reach
/// <see cref="OnStep(TStep, InputItem?)"/> as values the enum does not name, so a level's switch passes them by.
/// </summary>
public abstract class LevelScript<TStep> : LevelScript where TStep : struct, Enum
{
    protected sealed override void OnStep(int stepIndex, InputItem? item) => OnStep(StepOf(stepIndex), item);

    protected sealed override void OnCut(int stepIndex, GameObject line) => OnCut(StepOf(stepIndex), line);

    /// <summary>
    /// The level's step switch, in the order of its steps. <paramref name="item"/> is the object the step
    /// is about: the one touched, or the copy of a bar item being dropped; null when no touch ran it.
    /// </summary>
    protected abstract void OnStep(TStep step, InputItem? item);

    /// <summary>The step of a cut line (<see cref="LineSwipe"/>), handed the line that was cut.</summary>
    protected virtual void OnCut(TStep step, GameObject line) => OnStep(step, m_InputItem);

    public static TStep StepOf(int number) => (TStep)Enum.ToObject(typeof(TStep), number);

    // ReadyToRun does not compile these for each level's own step enum: reached only through the base's
    // virtual call, they would be compiled in the frame of the level's first step.
    private protected sealed override void CompileStepCode()
    {
        const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var method in typeof(LevelScript<TStep>).GetMethods(Own))
            if (!method.IsAbstract && !method.IsGenericMethodDefinition) System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    public static int Number(TStep step) => Convert.ToInt32(step, System.Globalization.CultureInfo.InvariantCulture);

    public static void ReportStep(TStep step) => ReportStep(Number(step));

    /// <summary>Steps the gate does not report: they report themselves once they take effect.</summary>
    protected void ExcludeFromGate(params TStep[] steps) => Gate.Exclude(steps.Select(Number).ToArray());

    /// <summary>Binds swipes in <paramref name="direction"/>, which then run only <paramref name="steps"/>.</summary>
    protected void BindSwipe(InputType direction, params TStep[] steps)
    {
        Swipes.LimitSteps(direction, steps.Select(Number).ToArray());
        BindSwipes(direction);
    }
}
