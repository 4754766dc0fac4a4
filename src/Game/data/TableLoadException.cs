namespace Game.Data;

/// <summary>The tables could not be loaded or broke a rule; the message lists every problem found.</summary>
public sealed class TableLoadException : Exception
{
    public IReadOnlyList<string> Errors { get; }

    public TableLoadException(IReadOnlyList<string> errors)
        : base($"The data tables are broken ({errors.Count} problem(s)):" + Environment.NewLine + string.Join(Environment.NewLine, errors.Select(e => "  " + e)))
    {
        Errors = errors;
    }
}
