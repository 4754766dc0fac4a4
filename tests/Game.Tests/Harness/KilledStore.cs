namespace Game.Tests.Harness;

/// <summary>A data folder's store as a process killed at this moment would leave it, copied to a folder of its own.</summary>
public static class KilledStore
{
    public static string CopyOf(string folder, string name = "killed")
    {
        string copy = Directory.CreateTempSubdirectory(name + "-").FullName;
        foreach (string suffix in new[] { "", "-wal", "-shm" })
        {
            string file = SettingsStore.DatabaseFileName + suffix;
            string from = Path.Combine(folder, file);
            if (!File.Exists(from)) continue;
            using var src = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var dst = File.Create(Path.Combine(copy, file));
            src.CopyTo(dst);
        }
        return copy;
    }
}
