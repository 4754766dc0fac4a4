namespace Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Use the clip's own mode (on a clip: Once).</summary>
    Default,
    /// <summary>Play to the end, hold the last pose, stop and rewind.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Hold the last pose and keep playing (the state stays "playing").</summary>
    ClampForever,
}
