/*
 * Defines the row type handed to TableAsset and holds data only, so its rules are applied by
 * whoever reads the rows.
 */
namespace Game.Data;

/// <summary>Table asset: the rules of one idle-mode floor; ID is the floor number.</summary>
public sealed class Td_HellSort : TableAsset<Td_HellSort.Param>
{
    public sealed class Param
    {
        public int ID;
        public int HellId;
        public string des = "";
        public int defaultUnlock;
        public int unLockType;
        public int preHellId;
        public int unlockCost;
        public float basicOutput;
        public float baseTime;
        /// <summary>
        /// The lists start empty, not null: looping is fine on an unfilled row, but indexing needs
        /// a length check.
        /// </summary>
        public List<int> unLockDecIDLIstType = new();
        public List<int> unLockDecIDLIstCost = new();
        public List<int> DecAddType = new();
        public List<float> DecCoolTime = new();
        public List<int> unlockWorkerCostList = new();
        public float workerCoolPersent;
    }
}
