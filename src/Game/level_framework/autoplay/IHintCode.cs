namespace Game.LevelFramework;

/// <summary>
/// A level whose hint points at a keypad whose code is drawn in its scene: the hint bot presses the
/// keys a player reads there, in order, instead of tapping the hinted object once.
/// </summary>
public interface IHintCode
{
    /// <summary>The names of the objects to press, in order, for the hint row shown; null for an ordinary hint.</summary>
    IReadOnlyList<string>? HintCode(Td_Help.Param row);
}
