/*
 * Holds one text per column for an ID, and leaves choosing the column to the reader.
 */
namespace Game.Data;

/// <summary>Table asset: one localised text.</summary>
public sealed class Td_Language : TableAsset<Td_Language.Param>
{
    public sealed class Param
    {
        public int ID;
        /// <summary>
        /// Unfilled columns are empty, not null, so a null check won't detect them.
        /// </summary>
        public string EN = "";
        public string CN = "";
        public string KO = "";
        public string TW = "";
        public string JA = "";
        public string IT = "";
        public string PT = "";
        public string ES = "";
        public string ETC = "";
        public string DESC = "";
    }
}
