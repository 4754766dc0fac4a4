namespace Game.Data;

/// <summary>Table asset: one death action: the finishing animation the chosen skin plays after a win.</summary>
public sealed class Td_Actions : TableAsset<Td_Actions.Param>
{
    public sealed class Param
    {
        public int ID;
        public string Des = "";
        public string Icon = "";
        public string AnimName = "";
        public float AnimTime;
        public string ShowTrail = "";
        public int DropInLevel;
    }
}
