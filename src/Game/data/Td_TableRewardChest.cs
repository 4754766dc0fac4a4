namespace Game.Data;

/// <summary>Table asset: one visit of the chest room: nine alternative chest line-ups and their weights.</summary>
public sealed class Td_TableRewardChest : TableAsset<Td_TableRewardChest.Param>
{
    public sealed class Param
    {
        public int ID;
        public List<int> ChestList1 = new();
        public List<int> ChestList2 = new();
        public List<int> ChestList3 = new();
        public List<int> ChestList4 = new();
        public List<int> ChestList5 = new();
        public List<int> ChestList6 = new();
        public List<int> ChestList7 = new();
        public List<int> ChestList8 = new();
        public List<int> ChestList9 = new();
        public List<int> prob = new();
    }
}
