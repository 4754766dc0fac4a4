namespace Game.LevelFramework;

/// <summary>
/// The hint step gate that <see cref="LevelScript.DoStep"/> runs before a level's handler. While a hint
/// shows, steps other than the hinted one are ignored (unless a pass-through rule or the log-only form
/// lets them run); a step that runs is reported to the hints unless excluded (excluded steps report
/// themselves once they take effect); then the reserved steps of the base run, once. Levels set it up
/// in Init: <c>Gate.Exclude(...)</c>, <c>Gate.PassWhile(...)</c>, <c>Gate.ReportNone = true</c> …
/// </summary>
public sealed class HintStepGate
{
    /// <summary>Steps the gate does not report.</summary>
    public readonly HashSet<int> Excluded = new();
    /// <summary>The gate reports nothing (every step reports itself).</summary>
    public bool ReportNone;
    /// <summary>Reported by <see cref="Leave"/> after the level's handler ran (the older levels).</summary>
    public readonly HashSet<int> ReportAfter = new();
    public readonly List<PassThrough> PassThroughs = new();
    /// <summary>Every step runs during a hint; the others are only logged with <see cref="LogTag"/>.</summary>
    public bool LogOnly;
    public string LogTag = PassThrough.DefaultTag;
    /// <summary>Logs the step number after the gate.</summary>
    public bool LogSteps;
    /// <summary>When set, a reported step is logged as its number followed by this tag.</summary>
    public string? ReportTag;
    /// <summary>The level's own prologue, run before the gate; false drops the step.</summary>
    public Func<int, bool>? BeforeGate;
    /// <summary>What a level does besides when the gate drops a step under a hint for another (step, hinted step): a window it closes.</summary>
    public Action<int, int>? OnIgnored;
    /// <summary>The tutorial form: this step, when hinted, tells the tutorial overlay it was done.</summary>
    public int? GuideHandOffStep;
    /// <summary>The tutorial form: every step is held while the tutorial overlay holds the input.</summary>
    public bool HeldByGuide;

    /// <summary>
    /// The tutorial form of a tutorial level's first step: under its hint the step tells the overlay it
    /// was done, and while the overlay is open (it never lets taps through) every step is held.
    /// </summary>
    public HintStepGate TutorialHandOff(int step)
    {
        GuideHandOffStep = step;
        HeldByGuide = true;
        return this;
    }

    public HintStepGate Exclude(params int[] steps) { Excluded.UnionWith(steps); return this; }

    public HintStepGate PassWhile(IEnumerable<int>? hintedSteps, IEnumerable<int>? steps, string tag = PassThrough.DefaultTag)
    {
        PassThroughs.Add(new PassThrough(hintedSteps?.ToHashSet(), steps?.ToHashSet(), tag));
        return this;
    }

    /// <summary>first..last inclusive, for the sets above.</summary>
    public static IEnumerable<int> Steps(int first, int last) => Enumerable.Range(first, last - first + 1);

    public bool Reports(int step) => !ReportNone && !Excluded.Contains(step);

    /// <summary>The verdict for a step, and the tag to log when a hint for another step lets it through.</summary>
    public GateVerdict Decide(bool isHelping, int helpStep, int step, out string? tag)
    {
        tag = null;
        if (isHelping && step != helpStep)
        {
            if (LogOnly) tag = LogTag;
            else foreach (var rule in PassThroughs)
                if (rule.Matches(helpStep, step)) { tag = rule.LogTag; break; }
            if (tag is null) return GateVerdict.Ignored;
        }
        return Reports(step) ? GateVerdict.Reported : GateVerdict.Passed;
    }

    /// <summary>Runs the gate; false when the step is dropped and the level's switch must not run.</summary>
    public bool Enter(ActionBase level, int step, InputItem? item)
    {
        if (BeforeGate is not null && !BeforeGate(step)) return false;
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        bool helping = help?.isHelping ?? false;
        var verdict = Decide(helping, help?.helpStep ?? 0, step, out var tag);
        if (verdict == GateVerdict.Ignored)
        {
            OnIgnored?.Invoke(step, help!.helpStep);
            return false;
        }
        if (helping && step == GuideHandOffStep) GuideSignals.Finished();
        if (HeldByGuide && GuideSignals.HoldsInput) return false;
        if (tag is not null) Log.Info(tag);
        if (verdict == GateVerdict.Reported)
        {
            if (ReportTag is not null) Log.Info(step + ReportTag);
            help?.DoStep(step);
        }
        if (LogSteps) Log.Info(step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        level.ReservedSteps(step, item);
        return true;
    }

    /// <summary>The after-handler report of the older levels.</summary>
    public void Leave(int step)
    {
        if (ReportAfter.Contains(step)) Singleton.Instance.m_GameMgr.m_HelpMgr?.DoStep(step);
    }
}
