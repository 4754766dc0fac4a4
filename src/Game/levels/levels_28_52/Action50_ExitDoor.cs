namespace Game.Levels;

/// <summary>Level 50's exit door: the first collider to enter its trigger opens it; it never closes again.</summary>
public sealed class Action50_ExitDoor : Component
{
    public const string OpenAnimation = "animation";

    public SkeletonGraphic? exitDoorSpine;
    [NonSerializedState] public bool _triggerOnce;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_triggerOnce) return;
        _triggerOnce = true;
        exitDoorSpine?.AnimationState?.SetAnimation(0, OpenAnimation, false);
    }
}
