namespace Engine;

/// <summary>A snapshot of the state an animator plays. <see cref="normalizedTime"/> counts passes: 1.5 is halfway through the second.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
{
    /// <summary>True for the state's name, also written with its layer ("Base Layer.Idle").</summary>
    public bool IsName(string stateName) => stateName == name || stateName == "Base Layer." + name;
}
