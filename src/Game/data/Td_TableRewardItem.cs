namespace Game.Data;

/// <summary>Table asset: a reward table that nothing loads or reads.</summary>
public sealed class Td_TableRewardItem : TableAsset<Td_TableRewardItem.Param>
{
    public sealed class Param
    {
        public int ID;
        public int ItemType;
        public int RewardValue;
        public int Weight;
    }
}
