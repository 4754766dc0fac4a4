namespace Game.LevelFramework;

/// <summary>
/// The code and keys of a lock whose check is the level's own (level 7's colour keys): the level compares
/// what is pressed with <see cref="code"/>, and the scene draws the same code from the same data.
/// </summary>
public sealed class CodeLock : Component, ICodeLock
{
    /// <summary>The step of the hint that shows the code.</summary>
    public int codeStep;
    /// <summary>The code, as key numbers.</summary>
    public List<int> code = new();
    /// <summary>The keys, in key-number order from <see cref="firstKey"/>.</summary>
    public List<GameObject> keys = new();
    public int firstKey;

    public int CodeStep => codeStep;

    public IEnumerable<GameObject> CodeKeys() => code.Select(k => keys[k - firstKey]);
}
