namespace Game.Data;

/// <summary>Table asset: one picture of the picture collection; its pieces are Id * 100 + n.</summary>
public sealed class Td_Puzzle : TableAsset<Td_Puzzle.Param>
{
    public sealed class Param
    {
        public int Id;
        public List<int> partIds = new();
        public string title = "";
        public int titleId;
        public string path = "";
        public int dropId;
    }
}
