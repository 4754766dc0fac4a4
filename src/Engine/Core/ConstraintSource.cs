namespace Engine;

/// <summary>One source of a <see cref="PositionConstraint"/>: the transform followed and its share.</summary>
[Serializable]
public sealed class ConstraintSource
{
    public Transform? sourceTransform;
    public float weight = 1f;
}
