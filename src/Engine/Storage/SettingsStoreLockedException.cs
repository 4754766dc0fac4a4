namespace Engine;

/// <summary>Another running copy of the game holds the settings store of this data folder.</summary>
public sealed class SettingsStoreLockedException : IOException
{
    public SettingsStoreLockedException(string dataDir, Exception? inner = null)
        : base($"The game data in '{dataDir}' is in use by another running copy of the game. " +
               "Close that copy, or start this one with a different --data-dir.", inner)
    {
        DataDir = dataDir;
    }

    public string DataDir { get; }
}
