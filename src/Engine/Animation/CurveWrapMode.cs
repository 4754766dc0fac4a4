namespace Engine;

/// <summary>How a curve continues before its first key and after its last one.</summary>
public enum CurveWrapMode
{
    Clamp,
    Loop,
    PingPong,
}
