namespace Game.UI;

/// <summary>A cell of a <see cref="UILoopList"/>: the data index it shows now and that data; cell classes derive from it to draw it.</summary>
public class UILoopItem : Component
{
    public int itemIndex;
    [NonSerializedState] public GameObject? itemObject;
    [NonSerializedState] public object? data;

    public virtual void Data(object? data) => this.data = data;

    public virtual object? GetData() => data;

    /// <summary>Shows the cell selected or not; the base cell shows nothing.</summary>
    public virtual void SetSelected(bool selected) { }
}
