namespace Game.Data;

/// <summary>Table asset: one step of the skin-reward ladder.</summary>
public sealed class Td_SkinReward : TableAsset<Td_SkinReward.Param>
{
    public sealed class Param
    {
        public int ID;
        public List<int> SkinId = new();
    }
}
