/*
 * Declares only the row shape, which reaches TableAsset as its type argument; there is no logic
 * here.
 */
namespace Game.Data;

/// <summary>Table asset: one idle-mode decoration.</summary>
public sealed class Td_HellDecorations : TableAsset<Td_HellDecorations.Param>
{
    public sealed class Param
    {
        public int ID;
        public string des = "";
        public int defaultUnlock;
        public int outputType;
        public string icon = "";
    }
}
