/*
 * Describes a row as plain data for TableAsset, with no checks on how its fields fit together.
 */
namespace Game.Data;

/// <summary>Table asset: one hint step of a level.</summary>
public sealed class Td_Help : TableAsset<Td_Help.Param>
{
    public sealed class Param
    {
        public int Id;
        public int ActionLevel;
        public int ImportLevel;
        public List<int> NeedPre = new();
        public int Step;
        public string Des = "";
        public int Type;
        public int IsItem;
        public int ItemId;
        public string Obj = "";
        public string DragFromObj = "";
        public string DragToObj = "";
        /// <summary>
        /// Starts with no elements, so reading Offset1[0] on an unfilled row throws; check Count
        /// first.
        /// </summary>
        public List<float> Offset1 = new();
        public List<float> Offset2 = new();
        public float Rotate;
        public float Distance;
    }
}
