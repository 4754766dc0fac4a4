/*
 * Passes reads and writes straight to Prefs, with the enum member's name as the key, so renaming a
 * member loses sight of its stored value. GameDataMgr's cached fields are not told of writes made
 * here.
 */
namespace Game.Data;

/// <summary>Typed access to the settings store under the names of <see cref="PrefsKey"/> members.</summary>
public sealed class PlayerPrefsMgr
{
    public void SetPrefs(PrefsKey key, int value) => Prefs.SetInt(key.ToString(), value);
    public void SetPrefs(PrefsKey key, float value) => Prefs.SetFloat(key.ToString(), value);
    public void SetPrefs(PrefsKey key, string value) => Prefs.SetString(key.ToString(), value);
    public int GetPrefsInt(PrefsKey key, int defaultNum) => Prefs.GetInt(key.ToString(), defaultNum);
    public float GetPrefsFloat(PrefsKey key, float defaultNum) => Prefs.GetFloat(key.ToString(), defaultNum);
    public string GetPrefsString(PrefsKey key, string defaultNum) => Prefs.GetString(key.ToString(), defaultNum);
    public void DeletePrefs(PrefsKey key) => Prefs.DeleteKey(key.ToString());
    /// <summary>
    /// Non-zero values cached in GameDataMgr survive this.
    /// </summary>
    public void DeleteAll() => Prefs.DeleteAll();
}
