namespace Engine;

/// <summary>
/// An exclusive lock on a data folder, held as an open lock file for as long as the store lives.
/// The file itself is left behind on release: deleting it would let two later openers lock two different files.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "settings.lock";

    // .NET reports a held lock as the sharing-violation HRESULT on Windows and as EWOULDBLOCK's errno on Linux and macOS.
    private static readonly int[] LockHeldCodes = { unchecked((int)0x80070020), 11, 35 };

    private FileStream? stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    public static DataFolderLock Acquire(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(LockHeldCodes, e.HResult) >= 0)
        {
            throw new SettingsStoreLockedException(dataDir, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string reason = Directory.Exists(path) ? $"{path} is a folder, not a file" : StorageProblem.Reason(e, dataDir, isFolder: true);
            throw new StorageUnavailableException($"Cannot use the data folder {dataDir}: {reason}.", e);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
