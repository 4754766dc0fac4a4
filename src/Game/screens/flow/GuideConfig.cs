namespace Game.Screens.Flow;

/// <summary>One row of the tutorial script.</summary>
public sealed class GuideConfig
{
    /// <summary>The play position the row belongs to.</summary>
    public int TriggerLevel { get; set; }
    public int Id { get; set; }
    /// <summary>The next row's id; 0 hides the overlay's content and waits, −1 closes the overlay.</summary>
    public int Next { get; set; }
    /// <summary>0 none; 1 or 2 shows dialog "Guide1" or "Guide2".</summary>
    public int IsDialog { get; set; }
    public int DialogKey { get; set; }
    public int IsDoHelp { get; set; }
    public int HelpIndex { get; set; }
    /// <summary>"", "ShowTarget" or "ShowFinger".</summary>
    public string CallAction { get; set; } = "";
}
