namespace Game.Data;

/// <summary>Table asset: one tuning constant; the reader of an id uses one of the value fields.</summary>
public sealed class Td_default : TableAsset<Td_default.Param>
{
    public sealed class Param
    {
        public int ID;
        public string des = "";
        public int intValue;
        public float floatValue;
        public string stringValue = "";
        public List<int> intArrayValue = new();
    }
}
