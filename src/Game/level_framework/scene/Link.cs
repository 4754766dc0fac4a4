namespace Game.LevelFramework;

/// <summary>A link of a rope: a finger that is down sliding over it cuts it (the link disappears).</summary>
public class Link : Component
{
    [NonSerializedState] public bool isCut;

    protected override void Awake() => Gutil.SetBtnEvent(this, EventTriggerType.PointerEnter, PointEnter);

    public void PointEnter(BaseEventData? data)
    {
        if (isCut || !StepGate.FingerDown) return;
        isCut = true;
        GameObject.SetActive(false);
    }
}
