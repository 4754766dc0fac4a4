namespace Game.Data;

/// <summary>Table asset: one piece of a picture, hidden in a level.</summary>
public sealed class Td_PuzzlePart : TableAsset<Td_PuzzlePart.Param>
{
    public sealed class Param
    {
        public int ID;
        public int puzzleId;
        public int partId;
        public int ActionId;
        public int partType;
        public string path = "";
    }
}
