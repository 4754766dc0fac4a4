namespace Game.Data;

/// <summary>Table asset: one day of the 7-day sign-in.</summary>
public sealed class Td_SignInReward : TableAsset<Td_SignInReward.Param>
{
    public sealed class Param
    {
        public int ID;
        public int Reward;
    }
}
