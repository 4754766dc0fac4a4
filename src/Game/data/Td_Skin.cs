namespace Game.Data;

/// <summary>Table asset: one skin, the figure that performs the death actions.</summary>
public sealed class Td_Skin : TableAsset<Td_Skin.Param>
{
    public sealed class Param
    {
        public int ID;
        public string des = "";
        public int type;
        public string Icon = "";
        public string Home_Icon = "";
        public string SkinName = "";
        public string Head_Icon = "";
    }
}
