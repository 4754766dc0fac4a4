namespace Game.Data;

/// <summary>Table asset: one slot of the numbered-level order; ID is the play position.</summary>
public sealed class Td_ActionSort : TableAsset<Td_ActionSort.Param>
{
    public sealed class Param
    {
        public int ID;
        public int ActionLevel;
        public int AddCoin;
        public int SkeletonState;
        public int DropAction;
    }
}
