namespace Game.LevelFramework;

/// <summary>
/// The face reaction of a touch target on a person: one of the first six faces, unless the body it
/// belongs to is playing a death.
/// </summary>
public class PeopleFace : Component
{
    public FaceType faceType;
    public SkeletonGraphic? faceSpine;
    [NonSerializedState] public SkeletonGraphic? spinePeople;
    [NonSerializedState] public TrackEntry? ani;

    protected override void Awake() => spinePeople = GetComponentInChildren<SkeletonGraphic>(includeInactive: true);

    public virtual void PlayFace()
    {
        ani = spinePeople?.AnimationState?.GetCurrent(0);
        if (ani is not null && ani.Animation.Name.Contains("death", StringComparison.Ordinal)) return;
        if (!AnimationVocabulary.IsTouchReaction(faceType) || faceSpine?.AnimationState is not { } state) return;
        state.TimeScale = 1f;
        state.SetAnimation(0, AnimationVocabulary.Face(faceType)!, false);
    }
}
