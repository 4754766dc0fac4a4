namespace Game.Data;

/// <summary>Table asset: one level scene, keyed by ActionLevel.</summary>
public sealed class Td_Action : TableAsset<Td_Action.Param>
{
    public sealed class Param
    {
        public int ActionLevel;
        public string Prefab = "";
        public int People;
        public string ActionListPic = "";
    }
}
