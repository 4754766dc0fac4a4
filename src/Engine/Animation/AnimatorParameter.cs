namespace Engine;

/// <summary>A named value of a controller that transitions test; bools and triggers hold 0 or 1.</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f);
