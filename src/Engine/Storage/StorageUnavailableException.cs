namespace Engine;

/// <summary>
/// The data folder or its settings store cannot be used (a full disk, no permission, a file where a
/// folder belongs). The message is one line that says what and where; nothing was changed on disk.
/// </summary>
public sealed class StorageUnavailableException : IOException
{
    public StorageUnavailableException(string message, Exception? inner = null) : base(message, inner) { }
}
