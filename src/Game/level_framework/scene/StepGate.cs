namespace Game.LevelFramework;

/// <summary>Whether a level step would run now, as the cut lines need to know.</summary>
public static class StepGate
{
    public static bool WillRun(ActionBase? level, int stepIndex)
    {
        if (level is IStepGate gate) return gate.WillRunStep(stepIndex);
        var help = Singleton.Exists ? Singleton.Instance.m_GameMgr.m_HelpMgr : null;
        return help is null || !help.isHelping || help.helpStep == stepIndex;
    }

    /// <summary>A finger is on the screen (a hovering mouse cuts nothing).</summary>
    public static bool FingerDown => Input.TouchCount > 0 && Input.GetMouseButton(0);
}
