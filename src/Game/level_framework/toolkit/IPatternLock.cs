namespace Game.LevelFramework;

/// <summary>
/// A lock that opens to a pattern drawn in one stroke through its points, as the scene draws the clue:
/// one hint stands for the whole pattern, and the hint bot strokes through <see cref="PatternPoints"/>
/// in turn for a hint of <see cref="PatternStep"/>, from the lock's own data.
/// </summary>
public interface IPatternLock
{
    /// <summary>The step of the hint row whose finger shows the pattern (its first point's step).</summary>
    int PatternStep { get; }

    /// <summary>The point objects the stroke passes through, in order.</summary>
    IEnumerable<GameObject> PatternPoints();
}
