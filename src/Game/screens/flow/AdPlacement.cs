namespace Game.Screens.Flow;

/// <summary>Reads the placement out of the ad record that 10047 and 10048 carry.</summary>
public static class AdPlacement
{
    /// <summary>The record's placement, or null when the parameter is not an ad record.</summary>
    public static string? Of(object? param)
    {
        if (param is not string text || text.Length == 0) return null;
        try { return JsonUtility.FromJson<AdsitData>(text)?.adSite; }
        catch (FormatException) { return null; }
    }
}
