namespace Game.LevelFramework;

/// <summary>
/// A lock that opens to a code the scene draws (a note, a sign, a row of flags): one hint stands for the
/// whole code, and the hint bot presses <see cref="CodeKeys"/> in turn for a hint of <see cref="CodeStep"/>,
/// from the lock's own data, so a scene that draws another code than the lock takes fails its bot run.
/// </summary>
public interface ICodeLock
{
    /// <summary>The step of the hint row whose finger shows the code.</summary>
    int CodeStep { get; }

    /// <summary>The key objects a player presses for the code, in order.</summary>
    IEnumerable<GameObject> CodeKeys();
}
