using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// What a level object does when touched: its gesture, the level step it triggers, and its drag
/// and long-press settings. The touch input reads it to choose which events to raise.
/// </summary>
public class InputItem : Component
{
    public TouchType touchType;
    public int stepIndex;
    /// <summary>After a drag the object snaps back to <see cref="beginPos"/>.</summary>
    public bool isBack;
    [NonSerializedState] public Vector3 beginPos;
    /// <summary>Hold time after which a long press triggers its step once; 0 or less: every press event.</summary>
    public float pressNeedTime;
    [NonSerializedState] public float pressTimer;
    public bool isNeedRect;
    /// <summary>Drag clamp, read as x = largest X, y = smallest X, width = largest Y, height = smallest Y.</summary>
    public Rect DragRect;
    public bool isItem;
    public int itemId;

    private bool placed;

    protected override void OnEnable()
    {
        if (placed) return;
        placed = true;
        beginPos = Transform.Position;
    }

    public void PressBegin() => pressTimer = 0f;

    public void Press() => pressTimer += Time.DeltaTime;

    public void PressEnd() => pressTimer = 0f;

    public void DragEnd()
    {
        if (isBack) Transform.Position = beginPos;
        else beginPos = Transform.Position;
    }
}
