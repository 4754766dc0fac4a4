using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps its object at the weighted mean of its sources' world positions plus an offset, after the
/// frame's updates (LateUpdate), while <see cref="constraintActive"/>. Sources without a transform or
/// with no weight are passed by; with none left the object stays where it is.
/// </summary>
public class PositionConstraint : Component
{
    public List<ConstraintSource> sources = new();
    public bool constraintActive = true;
    public Vector3 translationOffset;

    public int sourceCount => sources.Count;

    public ConstraintSource GetSource(int index) => sources[index];

    public void AddSource(ConstraintSource source) => sources.Add(source);

    protected internal override void LateUpdate()
    {
        if (!constraintActive) return;
        var sum = Vector3.Zero;
        float weights = 0f;
        foreach (var s in sources)
        {
            if (s.sourceTransform == null || s.weight <= 0f) continue;
            sum += s.sourceTransform!.Position * s.weight;
            weights += s.weight;
        }
        if (weights > 0f) Transform.Position = sum / weights + translationOffset;
    }
}
