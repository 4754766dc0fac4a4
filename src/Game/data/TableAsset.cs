namespace Game.Data;

/// <summary>
/// The stored shape every table shares: a list of sheets, each with a name and its rows.
/// Only the first sheet is read; the others are kept as they were stored.
/// </summary>
public abstract class TableAsset<TParam>
{
    public List<Sheet> sheets = new();

    public sealed class Sheet
    {
        public string name = "";
        public List<TParam> list = new();
    }

    /// <summary>The rows of sheet 0; an asset without sheets gets an empty one so the list is stable.</summary>
    internal List<TParam> FirstSheetRows()
    {
        if (sheets.Count == 0) sheets.Add(new Sheet());
        return sheets[0].list ??= new List<TParam>();
    }
}
