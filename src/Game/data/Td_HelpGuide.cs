namespace Game.Data;

/// <summary>Table asset: one picture tutorial shown when a level starts.</summary>
public sealed class Td_HelpGuide : TableAsset<Td_HelpGuide.Param>
{
    public sealed class Param
    {
        public int ID;
        public int Action;
        public int HelpId;
        public int AniId;
    }
}
