namespace Engine.Tests.Storage;

/// <summary>A fresh data folder under the system temp folder, removed afterwards.</summary>
internal sealed class TempDataDir : IDisposable
{
    public TempDataDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "store-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Copies the store's files into <paramref name="to"/> while it may be open: the copy is exactly
    /// what a process killed at this moment leaves behind.
    /// </summary>
    public void CopyStoreTo(TempDataDir to)
    {
        foreach (string suffix in new[] { "", "-wal", "-shm" })
        {
            string name = SettingsStore.DatabaseFileName + suffix;
            if (!System.IO.File.Exists(File(name))) continue;
            using var src = new FileStream(File(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var dst = System.IO.File.Create(to.File(name));
            src.CopyTo(dst);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
