/*
 * Compares a parameter's float value with the threshold, or with a fixed 0.5 for If and IfNot,
 * which ignore the threshold.
 */
namespace Engine;

/// <summary>One test of a transition on a parameter's value.</summary>
public sealed record AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
{
    /// <summary>
    /// NotEqual has no arm of its own and takes the default one.
    /// </summary>
    internal bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.If => value > 0.5f,
        AnimatorConditionMode.IfNot => value <= 0.5f,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => value == threshold,
        _ => value != threshold,
    };
}
