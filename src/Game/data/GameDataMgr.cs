/*
 * Gives the game one place to read and change coins, bulbs, progress, skins, death actions and
 * settings, each kept in Prefs under its own key. A typical setter updates its field, writes the
 * store and then raises an event, so a listener that reads the property back gets the new value.
 * Gains in coins, skeletons and skins are also added to the task counters, measured against what
 * was held before the write. Currency getters go through StoredValues, which repairs numbers out
 * of range; most of the others use Prefs directly or the Cached helpers at the end.
 */
using System.Globalization;

namespace Game.Data;

/// <summary>
/// The player's persistent data as properties over the settings store. "Cached" properties keep a
/// non-zero value for the run and read the store again while the cache is 0; "direct" ones read
/// the store every time. Writes store at once; values shown on screen also raise their event.
/// </summary>
public sealed partial class GameDataMgr
{
    /// <summary>
    /// Begins the stored unlock and got keys, so changing it would cut players off from the death
    /// actions they already have.
    /// </summary>
    public const string DeathActionFlag = "DeathAction";
    public const int SkinMaxPage = 4;

    /// <summary>
    /// For the cached getters 0 doubles as "not read yet"; for the direct ones the field just
    /// mirrors the last read or write.
    /// </summary>
    private float coin;
    private int heartNum, highScore, gameTimes, failedTimes, keyNum, skeletonNum, actionLevel, curActionLevel,
        _getSkinCount, rotarytableTimes, rotarytableAdTimes, curSkinID, hellRewardTimes, loginDays;
    private float highDistance, skinProgress;
    private bool musicOpen = true, soundOpen = true, vibration = true;

    /// <summary>Set by a flying reward: the next write of coins or bulbs raises no display event.</summary>
    public bool m_IsKeyFly;

    private static EventMgr Events => Singleton.Instance.m_EventMgr;
    /// <summary>
    /// Null while there is no task manager; the setters then skip the task counting but still store
    /// the value.
    /// </summary>
    private static TaskDataMgr? Tasks => Singleton.Instance.m_GameMgr.m_TaskMgr?.m_TaskDataMgr;

    // ---- currencies ----

    public float m_Coin
    {
        get => coin != 0f ? coin : coin = StoredValues.ReadFloat(PrefsKey.Coin.ToString(), 0f, 0f, StoredValues.CurrencyCeiling);
        set
        {
            // The gain is measured against the field, which "m_Coin += 50" fills first by reading:
            // 100 becomes 150 and the task counter grows by 50. The cast drops fractions, so a
            // gain of 0.5 adds nothing, and spending is not counted.
            if (value > coin && Tasks is { } t) t.m_GetCoinNum += (int)(value - coin);
            coin = value;
            Prefs.SetFloat(PrefsKey.Coin.ToString(), value);
            // The flag silences one write only. Coins and bulbs share it, so whichever is written
            // first uses it up.
            if (!m_IsKeyFly) Events.DisEvent(EventName.UpdateCoin);
            m_IsKeyFly = false;
        }
    }

    public int KeyNum
    {
        // The starting amount comes from table row 10005, or 0 without that row, and applies only
        // while the key is absent. A player who has spent down to a stored 0 therefore stays at 0.
        get => keyNum != 0 ? keyNum : keyNum = StoredValues.ReadInt("KeyNum", TableMgr.Instance.GetDefault(10005)?.intValue ?? 0, 0, StoredValues.CurrencyCeiling);
        set
        {
            keyNum = value;
            Prefs.SetInt("KeyNum", value);
            if (!m_IsKeyFly) Events.DisEvent(EventName.UpdateKey);
            m_IsKeyFly = false;
        }
    }

    public int m_SkeletonNum
    {
        get => skeletonNum != 0 ? skeletonNum : skeletonNum = StoredValues.ReadInt("skeletonNum", 0, 0, StoredValues.CurrencyCeiling);
        set
        {
            if (value > skeletonNum && Tasks is { } t) t.m_GetSkeletonNum += value - skeletonNum;
            skeletonNum = value;
            Prefs.SetInt("skeletonNum", value);
        }
    }

    // ---- play position and progress ----

    public int m_ActionLevel
    {
        // An absent key gives level 1 without writing it; the store gets a value only through the
        // setter.
        get => Cached(ref actionLevel, PrefsKey.ActionLevel.ToString(), 1);
        set { actionLevel = value; Prefs.SetInt(PrefsKey.ActionLevel.ToString(), value); }
    }

    public int m_CurActionLevel
    {
        get => Cached(ref curActionLevel, "curActionLevel", 1);
        set
        {
            curActionLevel = value;
            Prefs.SetInt("curActionLevel", value);
            Events.DisEvent(EventName.UpdateLevel);
        }
    }

    public void SetActionSucess(int actionLevel) => Prefs.SetInt("ActionSucess" + actionLevel, 1);
    public bool isActionSucess(int actionLevel) => Prefs.GetInt("ActionSucess" + actionLevel, 0) == 1;

    public int m_FailedTimes
    {
        get => Cached(ref failedTimes, "FailedTimes", 0);
        set { failedTimes = value; Prefs.SetInt("FailedTimes", value); }
    }

    public int m_GameTimes
    {
        get => Cached(ref gameTimes, PrefsKey.GameTimes.ToString(), 0);
        set { gameTimes = value; Prefs.SetInt(PrefsKey.GameTimes.ToString(), value); }
    }

    // ---- skins ----

    public int m_CurSkinID
    {
        get => curSkinID = Prefs.GetInt("CurSkinID", 1);
        set
        {
            curSkinID = value;
            Prefs.SetInt("CurSkinID", value);
            Events.DisEvent(EventName.UpdateDeathIcon);
        }
    }

    /// <summary>
    /// Skin 1 is owned from the start and needs no stored key.
    /// </summary>
    public bool SkinIsUnlocked(int id) => id == 1 || Prefs.GetInt("SkinUnlocked" + id, 0) == 1;

    public void UnlockSkin(int id)
    {
        Prefs.Batch(() =>
        {
            // The ownership test must come before the write below; after it, the skin would
            // already look owned and the task counter would never grow.
            if (!SkinIsUnlocked(id) && Tasks is { } t) t.m_GetSkinNum += 1;
            Prefs.SetInt("SkinUnlocked" + id, 1);
        });
        // Reported on each call, including for a skin already owned; a skin without a table row is
        // reported with an empty name.
        VarnowEvent.Instance.GetItem("皮肤", TableMgr.Instance.GetSkin(id)?.des ?? "", Dec(id));
    }

    /// <summary>Owns and wears the skin in one commit: a process killed between the two never leaves a new skin owned but not worn.</summary>
    public void UnlockAndWearSkin(int id) => Prefs.Batch(() =>
    {
        UnlockSkin(id);
        m_CurSkinID = id;
    });

    /// <summary>Advances the skin-reward ladder by one step on every read (stopping at its last row) and returns the new step.</summary>
    public int GetSkinCount
    {
        get
        {
            // Reading has a side effect, so read once per reward and keep the result; even a
            // debugger watch moves the ladder on. With a last row of 5, a stored 4 gives 5, and a
            // stored 5 gives 5 again.
            int next = Math.Min(Prefs.GetInt("getSkinCount", 0) + 1, TableMgr.Instance.GetMaxSkinRewardId());
            Prefs.SetInt("getSkinCount", next);
            _getSkinCount = next;
            return next;
        }
    }

    public float m_SkinProgress
    {
        // The range 0 to 1 is enforced on reading, not on writing: 1.2 is stored as it is, and the
        // next read returns 1, logs a warning and stores 1.
        get => skinProgress = StoredValues.ReadFloat("skinProgress", 0f, 0f, 1f);
        set { skinProgress = value; Prefs.SetFloat("skinProgress", value); }
    }

    // ---- death actions ----

    private static string UnlockKey(int id) => string.Format(CultureInfo.InvariantCulture, "{0}_Unlock_{1}", DeathActionFlag, id);
    private static string GotKey(int id) => string.Format(CultureInfo.InvariantCulture, "{0}_Got_{1}", DeathActionFlag, id);

    public bool CheckActionUnlock(int actionId)
    {
        // The first action belongs to everyone, so checking it writes its unlock before reading it
        // back.
        if (actionId == 1) SetActionUnlock(1);
        return Prefs.GetInt(UnlockKey(actionId), 0) == 1;
    }

    public void SetActionUnlock(int actionId) => Prefs.SetInt(UnlockKey(actionId), 1);

    public bool CheckActionGot(int actionId)
    {
        // As with the unlock, but SetActionGot also reports the item, so checking action 1 sends a
        // report.
        if (actionId == 1) SetActionGot(1);
        return Prefs.GetInt(GotKey(actionId), 0) == 1;
    }

    public void SetActionGot(int actionId)
    {
        Prefs.SetInt(GotKey(actionId), 1);
        VarnowEvent.Instance.GetItem("皮肤结算动作", "动作" + Dec(actionId), Dec(actionId));
    }

    public int CurActionId
    {
        get => Prefs.GetInt("DeathAction_CurActionID", 1);
        set => Prefs.SetInt("DeathAction_CurActionID", value);
    }

    /// <summary>Pages of the death-action selection at four a page.</summary>
    public int ActionMaxPage => (int)Math.Ceiling(TableMgr.Instance.GetDeathActionList().Count * 0.25 - 0.001);

    // ---- settings ----

    public bool m_MusicOpen
    {
        get => musicOpen = Prefs.GetInt(PrefsKey.Music.ToString(), 1) == 1;
        set
        {
            musicOpen = value;
            Prefs.SetInt(PrefsKey.Music.ToString(), value ? 1 : 0);
            Events.DisEvent(EventName.MusicUpdate);
        }
    }

    /// <summary>One switch for music and sounds: listeners of the music event see it twice.</summary>
    public bool m_SoundOpen
    {
        get => soundOpen = Prefs.GetInt(PrefsKey.Sound.ToString(), 1) == 1;
        set
        {
            soundOpen = value;
            // Raises the first music event while the Sound key still holds its old value.
            // m_SoundOpen reads the store, so only the second event, raised after the write below,
            // lets a listener see the new sound setting.
            m_MusicOpen = value;
            Prefs.SetInt(PrefsKey.Sound.ToString(), value ? 1 : 0);
            Events.DisEvent(EventName.MusicUpdate);
        }
    }

    public bool m_Vibration
    {
        get => vibration = Prefs.GetInt(PrefsKey.MobelShake.ToString(), 1) == 1;
        set { vibration = value; Prefs.SetInt(PrefsKey.MobelShake.ToString(), value ? 1 : 0); }
    }

    // ---- read rules ----

    private static int Cached(ref int field, string key, int defaultValue)
    {
        // A non-zero field wins over the store, so a change made to the key by another route goes
        // unseen until the field is 0 again. A true value of 0 is simply read again each time.
        if (field != 0) return field;
        field = Prefs.GetInt(key, defaultValue);
        return field;
    }

    private static float CachedFloat(ref float field, string key, float defaultValue)
    {
        if (field != 0f) return field;
        field = Prefs.GetFloat(key, defaultValue);
        return field;
    }

    /// <summary>
    /// Invariant formatting keeps reported ids the same under every system language.
    /// </summary>
    private static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);
}
