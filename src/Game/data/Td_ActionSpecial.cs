namespace Game.Data;

/// <summary>Table asset: one challenge level; ID is its play position above 1000.</summary>
public sealed class Td_ActionSpecial : TableAsset<Td_ActionSpecial.Param>
{
    public sealed class Param
    {
        public int ID;
        public int preActionLevel;
        public int unLockType;
        public int ActionLevel;
        public int AddCoin;
        public int SkeletonState;
    }
}
