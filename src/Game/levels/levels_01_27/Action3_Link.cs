using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// A link of level 3's power cable: a finger that is down sliding onto it cuts the cable (step 4), once
/// per link, in any game state. A slide that the hint gate would refuse leaves the link as it was, so
/// no link is spent for nothing. A link that reaches the pool's water, or lies on character 0 in it, tells the level.
/// </summary>
public class Action3_Link : Component
{
    public const string WaterTag = "water";

    public Action3? action3;
    public GameObject? cutLine;
    [NonSerializedState] public bool isCut;

    protected override void Awake() => Gutil.SetBtnEvent(this, EventTriggerType.PointerEnter, PointEnter);

    public void PointEnter(BaseEventData? data)
    {
        if (isCut || !StepGate.FingerDown || action3 == null) return;
        int step = LevelScript<Action3.Step>.Number(Action3.Step.CutLine);
        if (!StepGate.WillRun(action3, step)) return;
        isCut = true;
        action3!.CutLine(step, cutLine ?? GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == WaterTag && action3 != null) action3!.DropInWater();
    }

    /// <summary>The link lies on character 0: once he is in the pool, the cable is in the water with him (it can come to rest on him above the surface).</summary>
    [NonSerializedState] public bool onCharacter0;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (action3 == null || !action3.IsCharacter0(collision.Collider)) return;
        onCharacter0 = true;
        action3.CableOnCharacter0();
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (action3 != null && action3.IsCharacter0(collision.Collider)) onCharacter0 = false;
    }
}
