namespace Game.LevelFramework;

/// <summary>Whether a level step would run now, as the cut lines need to know.</summary>
public static class StepGate
{
    /// <summary>
    /// Asks the level's own answer first, then a toolkit level's hint gate (with its pass-through
    /// rules), else the standard rule: while a hint shows, only its step runs.
    /// </summary>
    public static bool WillRun(ActionBase? level, int stepIndex)
    {
        if (level is IStepGate gate) return gate.WillRunStep(stepIndex);
        var help = Singleton.Exists ? Singleton.Instance.m_GameMgr.m_HelpMgr : null;
        bool helping = help?.isHelping ?? false;
        int hinted = help?.helpStep ?? 0;
        if (level is LevelScript script) return script.Gate.Decide(helping, hinted, stepIndex, out _) != GateVerdict.Ignored;
        return !helping || hinted == stepIndex;
    }

    /// <summary>A finger is on the screen (a hovering mouse cuts nothing).</summary>
    public static bool FingerDown => Input.TouchCount > 0 && Input.GetMouseButton(0);
}
