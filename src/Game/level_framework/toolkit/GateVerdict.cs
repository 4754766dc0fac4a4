namespace Game.LevelFramework;

/// <summary>What the hint step gate does with a step.</summary>
public enum GateVerdict
{
    /// <summary>A hint shows another step: nothing happens.</summary>
    Ignored,
    /// <summary>The step runs and is reported to the hints first (which ends any hint).</summary>
    Reported,
    /// <summary>The step runs unreported (excluded steps report themselves once they succeed).</summary>
    Passed,
}
