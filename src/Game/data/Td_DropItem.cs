namespace Game.Data;

/// <summary>Table asset: one reward atom; Type is a DropItemType.</summary>
public sealed class Td_DropItem : TableAsset<Td_DropItem.Param>
{
    public sealed class Param
    {
        public int ID;
        public int Type;
        public int itemid;
        public int Num;
        public string des = "";
        public float priority;
    }
}
