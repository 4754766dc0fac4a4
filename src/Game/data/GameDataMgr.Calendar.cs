/*
 * Keeps the dated and counted side of the player's data in Prefs: the seven-day sign-in, picture
 * pieces, wheel counters, idle floors, and login and offline times. The sign-in methods meet in
 * per-day keys: the stored trigger day turns the clock into a day number, and that number picks
 * the signed and popped marks. The offline methods share m_OfflineJson and a flag that lasts as
 * long as this object. Backing fields such as hellRewardTimes and the Cached helpers sit beside
 * the currency properties of this partial class.
 */
using System.Globalization;

namespace Game.Data;

/// <summary>Sign-in calendar, picture pieces, spin-wheel and idle-mode counters, and rarely used values.</summary>
public sealed partial class GameDataMgr
{
    private const string TriggerFormat = "yyyy-MM-dd HH:mm:ss";
    private bool m_IsGetOffLineReward;
    private string offlineJson = "";

    // ---- sign-in calendar ----

    public void SetTriggerDay()
        => Prefs.SetString("SignInRewardTriggerTime", TimeUtil.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " 00:00:00");

    /// <summary>
    /// Text that does not match TriggerFormat gives 1970-01-01, the same as an absent key.
    /// SignInDayToday is then thousands of days past the seventh, so TodayNoPopSignIn returns
    /// false.
    /// </summary>
    public DateTime GetTriggerDay()
    {
        var text = Prefs.GetString("SignInRewardTriggerTime", "1970-01-01 00:00:00");
        return DateTime.TryParseExact(text, TriggerFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d : new DateTime(1970, 1, 1);
    }

    /// <summary>The sign-in day of today: 1 on the trigger day (from one tick after midnight), 2 the next day, and so on.</summary>
    public int SignInDayToday()
    {
        double days = (TimeUtil.LocalNow - GetTriggerDay()).TotalDays;
        // Rounding up makes a started day count whole: 10:00 on the trigger day is 0.42, so 1;
        // 10:00 the next day is 1.42, so 2. The result has no limits here: a clock set back before
        // the trigger day gives 0 or less.
        return (int)Math.Ceiling(days);
    }

    private static string SignedKey(int day) => string.Format(CultureInfo.InvariantCulture, "SignInReward_{0}", day);
    private static string PopKey(int day) => string.Format(CultureInfo.InvariantCulture, "SignInPopDay_{0}", day);

    public bool CheckDaySigned(int day) => Prefs.GetInt(SignedKey(day), 0) == 1;

    /// <summary>
    /// Marks the day as popped too, so a signed day carries both marks.
    /// </summary>
    public void SetDaySigned(int day)
    {
        Prefs.SetInt(SignedKey(day), 1);
        Prefs.SetInt(PopKey(day), 1);
    }

    public int GetSignInLoginCount() => Prefs.GetInt("SignInRewardLoginCount", 0);
    public void SetSignInLoginCount(int count) => Prefs.SetInt("SignInRewardLoginCount", count);

    /// <summary>
    /// An absent key counts as 1, so this stays true until SetSignInFirstPop stores 0.
    /// </summary>
    public bool SignInFirstPop() => Prefs.GetInt("SignInFirstPop", 1) == 1;
    public void SetSignInFirstPop() => Prefs.SetInt("SignInFirstPop", 0);

    /// <summary>
    /// One unsigned day among the seven is enough to keep the button, so the loop stops at the
    /// first gap. The red mark is worked out apart from that, from the first-pop flag and today's
    /// signature.
    /// </summary>
    public void HandleSignInBtn(out bool hide, out bool showRed)
    {
        hide = true;
        for (int day = 1; day <= 7; day++)
            if (!CheckDaySigned(day)) { hide = false; break; }
        showRed = SignInFirstPop() || !CheckDaySigned(SignInDayToday());
    }

    /// <summary>Whether the main screen opens the sign-in by itself today; marks the day so it happens once.</summary>
    public bool TodayNoPopSignIn()
    {
        int d = SignInDayToday();
        // True means the popup should open, whatever the name suggests. Day 1 and days after the
        // seventh are left out; on days 2 to 7 the first call writes the pop key and returns true,
        // and a second call that day finds the key and returns false.
        if (d < 2 || d > 7) return false;
        if (Prefs.GetInt(PopKey(d), 0) != 0 || CheckDaySigned(d)) return false;
        Prefs.SetInt(PopKey(d), 1);
        return true;
    }

    // ---- picture pieces ----

    public void FindedPuzzlePart(int puzzlePartId) => Prefs.SetInt("PuzzlePartFind" + puzzlePartId, 1);
    public bool IsFindedPuzzlePart(int puzzlePartId) => Prefs.GetInt("PuzzlePartFind" + puzzlePartId, 0) == 1;
    /// <summary>
    /// Found and taken are separate marks under separate keys; setting one leaves the other as it
    /// was.
    /// </summary>
    public void GetPuzzlePart(int puzzlePartId) => Prefs.SetInt("PuzzlePart" + puzzlePartId, 1);
    public bool isPuzzlePartGet(int puzzlePartId) => Prefs.GetInt("PuzzlePart" + puzzlePartId, 0) == 1;
    public void GetPuzzleReward(int puzzleId) => Prefs.SetInt("PuzzleReward" + puzzleId, 1);
    public bool IsPuzzleRewardGeted(int puzzleId) => Prefs.GetInt("PuzzleReward" + puzzleId, 0) == 1;

    // ---- spin wheel ----

    public int m_RotarytableTimes
    {
        // Reads the store on every call; the field only mirrors the last value read or written.
        get => rotarytableTimes = Prefs.GetInt("rotarytableTimes", 0);
        set { rotarytableTimes = value; Prefs.SetInt("rotarytableTimes", value); }
    }

    public int m_RotarytableAdTimes
    {
        get => rotarytableAdTimes = Prefs.GetInt("rotarytableAdTimes", 0);
        set { rotarytableAdTimes = value; Prefs.SetInt("rotarytableAdTimes", value); }
    }

    // ---- idle mode ----

    public bool HellFloorIsUnlocked(int id)
    {
        // A floor without a table row is locked even if its key is stored, while defaultUnlock 1
        // opens a floor that has no stored key.
        var row = TableMgr.Instance.GetHellSort(id);
        if (row is null) return false;
        if (row.defaultUnlock == 1) return true;
        return Prefs.GetInt("Hell" + id + "_Unlock", 0) == 1;
    }

    public int HellRewardTimes
    {
        get => Cached(ref hellRewardTimes, "HellRewardTimes", 0);
        set { hellRewardTimes = value; Prefs.SetInt("HellRewardTimes", value); }
    }

    // ---- values kept for stored data; nothing in the game uses them ----

    public int m_HeartNUm
    {
        get => Cached(ref heartNum, PrefsKey.HeartNum.ToString(), 0);
        set { heartNum = value; Prefs.SetInt(PrefsKey.HeartNum.ToString(), value); }
    }

    public int m_LoginDays
    {
        get => Cached(ref loginDays, PrefsKey.loginDays.ToString(), 0);
        set { loginDays = value; Prefs.SetInt(PrefsKey.loginDays.ToString(), value); }
    }

    public float m_HighDistance
    {
        get => CachedFloat(ref highDistance, PrefsKey.HighDistance.ToString(), 0f);
        set { highDistance = value; Prefs.SetFloat(PrefsKey.HighDistance.ToString(), value); }
    }

    public int m_HighScore
    {
        get => Cached(ref highScore, PrefsKey.HighScore.ToString(), 0);
        set
        {
            if (value == highScore) return;
            highScore = value;
            Prefs.SetInt(PrefsKey.HighScore.ToString(), value);
        }
    }

    private static TimeData Today()
    {
        var now = TimeUtil.LocalNow;
        return new TimeData { Year = now.Year, Mouth = now.Month, Day = now.Day };
    }

    public void SetLogin()
    {
        var json = JsonUtility.ToJson(Today());
        Prefs.SetString(PrefsKey.LoginData.ToString(), json);
        // The date's JSON is part of the key, so each calendar day has its own flag, and IsLogin
        // must build exactly the same text to find it.
        Prefs.SetInt("Login-" + json, 1);
    }

    public bool IsLogin()
    {
        if (Prefs.GetInt("Login-" + JsonUtility.ToJson(Today()), 0) == 1) return true;
        var stored = Prefs.GetString(PrefsKey.LoginData.ToString(), "");
        if (stored.Length == 0) return false;
        try
        {
            var d = JsonUtility.FromJson<TimeData>(stored);
            if (d is null) return false;
            // Reached when today has no flag. The stored date stands for its midnight, so this
            // holds for a date still ahead, as after the clock is set back: stored the 12th, now
            // the 11th at 15:00.
            return new DateTime(d.Year, d.Mouth, d.Day) >= TimeUtil.LocalNow;
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            // A stored month of 13, for example, makes the DateTime constructor throw, which
            // counts as not logged in.
            Log.Warning("LoginData unreadable: " + e.Message);
            return false;
        }
    }

    public string m_OfflineJson
    {
        get
        {
            if (offlineJson.Length != 0) return offlineJson;
            // The default "1" is a marker for no time stored; IsShowOffline tests for it before
            // parsing.
            offlineJson = Prefs.GetString("OffLineJson", "1");
            return offlineJson;
        }
        set { offlineJson = value; Prefs.SetString("OffLineJson", value); }
    }

    /// <summary>
    /// Restarts the offline time from now and keeps IsShowOffline false for the rest of this
    /// object's life.
    /// </summary>
    public void SetOffLineCoin()
    {
        var t = new OffLineTime();
        t.SetNow();
        m_OfflineJson = JsonUtility.ToJson(t);
        m_IsGetOffLineReward = true;
    }

    public bool IsShowOffline()
    {
        if (m_IsGetOffLineReward) return false;
        var json = m_OfflineJson;
        if (json.Length == 0 || json == "1")
        {
            // With no earlier time to compare, the present one is stored, so a later call has
            // something to measure from.
            var t = new OffLineTime();
            t.SetNow();
            m_OfflineJson = JsonUtility.ToJson(t);
            return false;
        }
        try
        {
            var stored = JsonUtility.FromJson<OffLineTime>(json);
            if (stored is null) return false;
            // More than a minute is needed: 60 seconds gives 1.0 and false, 61 gives about 1.02
            // and true. ExecDateDiff is absolute, so a clock set back an hour counts as an hour
            // away.
            return TimeUtil.ExecDateDiff(stored.GetDateTime(), TimeUtil.LocalNow) / 60.0 > 1.0;
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            // GetDateTime clamps only the month and the day, so hour 25 or 31 February still
            // throws and ends here.
            Log.Warning("OffLineJson unreadable: " + e.Message);
            return false;
        }
    }
}
