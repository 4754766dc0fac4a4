namespace Game.Data;

/// <summary>Table asset: one item a level can put into the item bar.</summary>
public sealed class Td_Item : TableAsset<Td_Item.Param>
{
    public sealed class Param
    {
        public int itemId;
        public int ActionLevel;
        public string pic = "";
        public string item = "";
        public float scale;
        public float rot;
        public int repeat;
        public string des = "";
    }
}
