namespace Engine;

/// <summary>
/// The writes the disk refused, kept for the rest of the run so that the game reads back what it wrote
/// and plays on consistently; they are lost when it closes. A key stored later leaves the list.
/// </summary>
internal sealed class UnsavedWrites
{
    // A null entry is a key whose deletion could not be stored.
    private readonly Dictionary<string, (long Kind, object Value)?> entries = new();

    public int Count => entries.Count;

    public void Set(string key, (long Kind, object Value)? entry) => entries[key] = entry;

    public void Saved(string key) => entries.Remove(key);

    public void Clear() => entries.Clear();

    /// <summary>True when the answer is here: <paramref name="entry"/> is the unsaved value, or null for an unsaved deletion.</summary>
    public bool TryGet(string key, out (long Kind, object Value)? entry) => entries.TryGetValue(key, out entry);
}
