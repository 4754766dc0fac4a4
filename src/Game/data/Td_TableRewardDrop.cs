namespace Game.Data;

/// <summary>Table asset: the contents of one chest; row 1000 is the fallback chest.</summary>
public sealed class Td_TableRewardDrop : TableAsset<Td_TableRewardDrop.Param>
{
    public sealed class Param
    {
        public int ID;
        public List<int> DropList = new();
    }
}
