namespace Game.Data;

/// <summary>Table asset: one good of the store screen.</summary>
public sealed class Td_Shop : TableAsset<Td_Shop.Param>
{
    public sealed class Param
    {
        public int ID;
        public List<int> DropItemId = new();
        public int ISshop;
        public int IsFree;
        public float OffPersent;
        public string des = "";
    }
}
