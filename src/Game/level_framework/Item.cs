namespace Game.LevelFramework;

/// <summary>An entry of the in-level item bar.</summary>
public class Item : Component
{
    [NonSerializedState] public Td_Item.Param? tdItem;
    [NonSerializedState] public bool isFlyEnd;
}
