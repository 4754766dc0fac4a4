namespace Engine;

/// <summary>Where the game keeps its settings, log and downloads: the XDG data folder unless --data-dir says otherwise.</summary>
public static class DataFolders
{
    /// <summary>$XDG_DATA_HOME/&lt;game&gt;, or ~/.local/share/&lt;game&gt; when that is unset or not absolute (as XDG says).</summary>
    public static string DefaultDataDir(string gameFolderName) =>
        DefaultDataDir(gameFolderName, Environment.GetEnvironmentVariable);

    internal static string DefaultDataDir(string gameFolderName, Func<string, string?> environment)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(gameFolderName);
        if (gameFolderName.IndexOfAny(new[] { '/', '\\' }) >= 0 || gameFolderName is "." or "..")
            throw new ArgumentException($"The game folder name '{gameFolderName}' must be a single folder name.", nameof(gameFolderName));

        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(HomeFolder(environment), ".local", "share");
        return Path.Combine(dataHome, gameFolderName);
    }

    /// <summary>The --data-dir when given, else the default; created when missing. Returns the full path.</summary>
    public static string Resolve(string? dataDirOption, string gameFolderName) =>
        Ensure(string.IsNullOrEmpty(dataDirOption) ? DefaultDataDir(gameFolderName) : dataDirOption);

    /// <summary>
    /// Creates the folder when missing and returns its full path; a <see cref="StorageUnavailableException"/>
    /// saying why when that is impossible (a file in the way, no permission).
    /// </summary>
    public static string Ensure(string dataDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        string full = Path.GetFullPath(dataDir);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageUnavailableException($"Cannot use the data folder {full}: {StorageProblem.Reason(e, full, isFolder: true)}.", e);
        }
        return full;
    }

    private static string HomeFolder(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException("Cannot find the home folder for the game's data; pass --data-dir.");
        return home;
    }
}
