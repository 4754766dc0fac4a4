namespace Game.Data;

/// <summary>The kind of a reward atom (<see cref="Td_DropItem.Param.Type"/>).</summary>
public enum DropItemType
{
    Coin = 1,
    Key = 2,
    Skin = 3,
    Action = 4,
}
