namespace Game.Screens.Flow;

/// <summary>Reads the SDK's ad text; anything that is not an ad record reads as no placement.</summary>
public static class AdResult
{
    public static string? Placement(object? param)
    {
        if (param is not string text || string.IsNullOrEmpty(text)) return null;
        try { return JsonUtility.FromJson<AdsitData>(text)?.adSite; }
        catch (Exception) { return null; }
    }
}
