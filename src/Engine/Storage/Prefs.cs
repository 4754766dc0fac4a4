namespace Engine;

/// <summary>
/// The settings store as game code reaches it: static calls on the store bound to this thread
/// (the host binds the real one; each test binds its own, so parallel tests never share values).
/// Reads name their default; a key never written, or written with another type, reads as that default.
/// </summary>
public static class Prefs
{
    [ThreadStatic] private static SettingsStore? store;

    /// <summary>The store this thread's calls go to; null unbinds. The binder keeps ownership and disposes it.</summary>
    public static SettingsStore? Store
    {
        get => store;
        set => store = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Bound.GetInt(key, defaultValue);
    public static long GetLong(string key, long defaultValue = 0L) => Bound.GetLong(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Bound.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Bound.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Bound.SetInt(key, value);
    public static void SetLong(string key, long value) => Bound.SetLong(key, value);
    public static void SetFloat(string key, float value) => Bound.SetFloat(key, value);
    public static void SetString(string key, string? value) => Bound.SetString(key, value);

    public static bool HasKey(string key) => Bound.HasKey(key);
    public static void DeleteKey(string key) => Bound.DeleteKey(key);
    public static void DeleteAll() => Bound.DeleteAll();

    /// <summary>The writes inside are stored together or not at all (<see cref="SettingsStore.Batch"/>).</summary>
    public static void Batch(Action writes) => Bound.Batch(writes);

    private static SettingsStore Bound => store ?? throw new InvalidOperationException(
        "No settings store is bound to this thread: set Prefs.Store (SettingsStore.Open for a data folder, OpenInMemory in tests).");
}
