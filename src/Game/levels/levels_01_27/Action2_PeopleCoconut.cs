namespace Game.Levels;

/// <summary>On a level 2 character: a coconut that lands on the character is gone at once.</summary>
public class Action2_PeopleCoconut : Component
{
    [NonSerializedState] public SkeletonGraphic? spine;
    public Action2? action2;
    public ClipPlayer? ani;

    protected override void Awake() => spine = GetComponentInChildren<SkeletonGraphic>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == Action2.CoconutTag) Destroy(other.GameObject);
    }

    public void PlayIdle() => LevelScript.PlaySpine(spine, AnimationVocabulary.IdleName, loop: true);
}
