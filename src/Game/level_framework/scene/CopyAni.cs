namespace Game.LevelFramework;

/// <summary>Plays whatever another skeleton starts on its track 0 (a restart of the same animation is not mirrored).</summary>
public class CopyAni : Component
{
    public SkeletonGraphic? copySpine;
    [NonSerializedState] public SkeletonGraphic? spine;
    [NonSerializedState] public string aniName = "";

    protected override void Awake() => spine = GetComponent<SkeletonGraphic>();

    protected override void Update()
    {
        var name = copySpine?.AnimationState?.GetCurrent(0)?.Animation.Name;
        if (name is null || name == aniName) return;
        spine?.AnimationState?.SetAnimation(0, name, name is "idle" or "walk2");
        aniName = name;
    }
}
