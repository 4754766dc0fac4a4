namespace Game.Data;

/// <summary>Table asset: one set-up of the daily spin wheel; Type 0 is the free spin.</summary>
public sealed class Td_Rotarytable : TableAsset<Td_Rotarytable.Param>
{
    public sealed class Param
    {
        public int ID;
        public int Times;
        public int Type;
        public int itemPos1;
        public int itemPos2;
        public int itemPos3;
        public int itemPos4;
        public int itemPos5;
        public int itemPos6;
        public float itemProbability1;
        public float itemProbability2;
        public float itemProbability3;
        public float itemProbability4;
        public float itemProbability5;
        public float itemProbability6;
    }
}
