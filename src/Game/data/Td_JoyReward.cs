namespace Game.Data;

/// <summary>Table asset: the card draw dealt on the first completion of a play position.</summary>
public sealed class Td_JoyReward : TableAsset<Td_JoyReward.Param>
{
    public sealed class Param
    {
        public int ID;
        public List<int> Reward1 = new();
        public float Weight1;
        public List<int> Reward2 = new();
        public float Weight2;
        public List<int> Reward3 = new();
        public float Weight3;
        public int BestReward;
    }
}
