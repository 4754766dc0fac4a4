namespace Engine;

/// <summary>
/// The desktop stand-in of a native rewarded-ad service. It answers availability by its
/// <see cref="Mode"/>, shows a video as a full-screen overlay with a countdown and a close
/// button, and reports the outcome to the object named <see cref="ReceiverName"/> by method name,
/// inside a frame: <see cref="CompletedMessage"/> when watched to the end, <see cref="ClosedMessage"/>
/// when closed early; the text is an <see cref="AdResult"/> in JSON.
/// Without <see cref="WaitForCloseClick"/> (headless runs, tests) a finished video closes itself.
/// </summary>
public sealed class AdService : EngineSystem
{
    public const string CompletedMessage = "onAdPlayCompleted";
    public const string ClosedMessage = "onAdClosed";
    public const float DefaultVideoSeconds = 3f;

    private AdAvailability mode = AdAvailability.Always;
    private AdOverlay? overlay;

    public static AdService Current => Runtime.Current.GetSystem<AdService>();

    /// <summary>Offline also switches <see cref="Platform.InternetReachable"/> off; the other modes switch it on.</summary>
    public AdAvailability Mode
    {
        get => mode;
        set
        {
            mode = value;
            Runtime.GetSystem<PlatformState>().InternetReachable = value != AdAvailability.Offline;
        }
    }

    /// <summary>The object that receives the outcome messages.</summary>
    public string ReceiverName { get; set; } = "";

    /// <summary>How long the placeholder video runs.</summary>
    public float VideoSeconds { get; set; } = DefaultVideoSeconds;

    /// <summary>When set, a finished video stays up until its close button is clicked (a player at a window).</summary>
    public bool WaitForCloseClick { get; set; }

    /// <summary>The overlay on show, or null.</summary>
    public AdOverlay? Overlay => overlay != null ? overlay : null;

    public bool IsShowing => Overlay is not null;

    /// <summary>Parses a mode name ("always", "never", "offline"); null for anything else.</summary>
    public static AdAvailability? ParseMode(string? name) => name?.Trim().ToLowerInvariant() switch
    {
        "always" => AdAvailability.Always,
        "never" => AdAvailability.Never,
        "offline" => AdAvailability.Offline,
        _ => null,
    };

    public bool IsAvailable(string placement) => mode == AdAvailability.Always && Runtime.GetSystem<PlatformState>().InternetReachable;

    /// <summary>
    /// Starts the video of <paramref name="placement"/>. Without an ad (or while one shows) nothing
    /// is shown: an unavailable ad reports itself closed at once so the caller's button recovers.
    /// </summary>
    public bool Show(string placement)
    {
        if (IsShowing)
        {
            Log.Warning($"Ad '{placement}' asked for while '{overlay!.Placement}' is showing; ignored.");
            return false;
        }
        var result = new AdResult { adSite = placement, adReqTime = Runtime.Clock.UnixMilliseconds() };
        if (!IsAvailable(placement))
        {
            Log.Warning($"No ad for '{placement}' ({mode}); reported closed.");
            Report(ClosedMessage, result);
            return false;
        }
        Runtime.GetSystem<InputSystem>(); // the close button reads the pointer
        overlay = AdOverlay.Create(this, result);
        return true;
    }

    /// <summary>What the close button does: before the end the ad counts as closed, after it as completed.</summary>
    public void Close() => Overlay?.Close();

    internal void Finish(AdOverlay finished, bool completed)
    {
        if (ReferenceEquals(overlay, finished)) overlay = null;
        Report(completed ? CompletedMessage : ClosedMessage, finished.Result);
    }

    private void Report(string message, AdResult result)
    {
        if (string.IsNullOrEmpty(ReceiverName))
        {
            Log.Warning($"Ad outcome {message} has no receiver.");
            return;
        }
        Messages.Send(ReceiverName, message, JsonUtility.ToJson(result));
    }
}
