namespace Game.Levels;

/// <summary>A level 2 character's helper: it finds the body and the blood; it notices the wood and does nothing more.</summary>
public class Action2_People : Component
{
    [NonSerializedState] public SkeletonGraphic? spine;
    [NonSerializedState] public GameObject? blood;
    public Action2? action2;
    public ClipPlayer? ani;

    protected override void Awake()
    {
        spine = GetComponentInChildren<SkeletonGraphic>();
        blood = Gutil.FindChirdInParent("Blood", Transform);
    }

    /// <summary>The wood's touch is the level's business (its relay); here it changes nothing.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != Action2.WoodTag) return;
    }
}
