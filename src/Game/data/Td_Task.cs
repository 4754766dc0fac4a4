/*
 * Shapes one row of the task table as plain public fields; DropId starts as an empty list and des
 * as an empty string, not null.
 */
namespace Game.Data;

/// <summary>Table asset: one task; chains through preTask.</summary>
public sealed class Td_Task : TableAsset<Td_Task.Param>
{
    public sealed class Param
    {
        public int ID;
        public int Sort;
        public int TaskType;
        public int TaskId;
        public int preTask;
        public int TaskName;
        public int TaskInfo;
        public int Num;
        public int ActionId;
        public List<int> DropId = new();
        public string des = "";
    }
}
