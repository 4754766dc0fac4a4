namespace Engine;

/// <summary>A named moment of an animation (seconds from the animation's start).</summary>
public sealed record SkeletonEvent(string Name, float Time);
