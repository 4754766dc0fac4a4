namespace Game.LevelFramework;

/// <summary>Holds the current animation at <see cref="progress"/> seconds: a still pose.</summary>
public class SpineProgress : Component
{
    public float progress;
    [NonSerializedState] public SkeletonGraphic? spine;

    protected override void Awake()
    {
        spine = GetComponent<SkeletonGraphic>();
        var entry = spine?.AnimationState?.GetCurrent(0);
        if (entry is not null) entry.AnimationStart = entry.AnimationEnd = progress;
    }
}
