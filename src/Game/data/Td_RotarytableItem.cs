namespace Game.Data;

/// <summary>Table asset: loaded with the others but never read.</summary>
public sealed class Td_RotarytableItem : TableAsset<Td_RotarytableItem.Param>
{
    public sealed class Param
    {
        public int ID;
        public int itemType;
        public int itemNum;
    }
}
