namespace Game.Data;

/// <summary>Table asset: the look of one idle-mode floor.</summary>
public sealed class Td_Hell : TableAsset<Td_Hell.Param>
{
    public sealed class Param
    {
        public int ID;
        public string des = "";
        public List<int> decIDLIst = new();
        public string toolIcon = "";
        public int Title;
    }
}
