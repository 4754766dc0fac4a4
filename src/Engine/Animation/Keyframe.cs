namespace Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time with the slopes either side.
/// An infinite tangent makes the segment on that side a step.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
