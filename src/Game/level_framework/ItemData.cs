namespace Game.LevelFramework;

/// <summary>What a level sends with <see cref="EventName.GetItem"/>: the object that flies into the bar and its item row.</summary>
public sealed class ItemData
{
    public GameObject item;
    public int itemId;
    /// <summary>True: the object is destroyed on arrival; false: it is hidden and put back where it was.</summary>
    public bool isDestory = true;

    public ItemData(GameObject item, int itemId, bool isDestory = true)
    {
        this.item = item;
        this.itemId = itemId;
        this.isDestory = isDestory;
    }
}
