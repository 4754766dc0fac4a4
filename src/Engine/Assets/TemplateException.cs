namespace Engine;

/// <summary>A template that cannot be built: which file, which object, which field, and why.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, string objectPath, string? field, string problem)
        : base($"{file}: object '{(objectPath.Length == 0 ? "<root>" : objectPath)}'{(field is null ? "" : $", field '{field}'")}: {problem}")
    {
        File = file; ObjectPath = objectPath; Field = field; Problem = problem;
    }

    public string File { get; }
    public string ObjectPath { get; }
    public string? Field { get; }
    public string Problem { get; }
}
