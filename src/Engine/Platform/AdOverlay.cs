using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// The full-screen "video" of the ad stand-in: its own root canvas above everything, a placeholder
/// picture, a countdown on unscaled time (a paused game does not stop it) and a close button that
/// it hit-tests itself from <see cref="Input"/> (press and release on the button). Its raycaster
/// puts its backdrop on top of every raycast, so presses stop at the overlay.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string ObjectName = "AdOverlay";
    public const int SortingOrder = 30000;

    private AdService service = null!;
    private Text countdown = null!;
    private Image bar = null!;
    private Image closeButton = null!;
    private float elapsed;
    private bool pressedOnClose;
    private bool finished;

    internal AdResult Result { get; private set; } = new();

    public string Placement => Result.adSite;

    /// <summary>The video has run to its end (the reward is earned).</summary>
    public bool Complete { get; private set; }

    public float Remaining => MathF.Max(0f, service.VideoSeconds - elapsed);

    public RectTransform CloseButton => closeButton.RectTransform!;

    internal static AdOverlay Create(AdService service, AdResult result)
    {
        var root = new GameObject(ObjectName, rect: true) { Layer = Layers.UI };
        DontDestroyOnLoad(root); // it belongs to the platform, not to a scene
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        // Its backdrop takes every press, so nothing of the game under the video is touched.
        root.AddComponent<GraphicRaycaster>();
        var overlay = root.AddComponent<AdOverlay>();
        overlay.service = service;
        overlay.Result = result;
        overlay.Build(root.RectTransform!);
        Log.Info($"Ad '{result.adSite}' showing.");
        return overlay;
    }

    private void Build(RectTransform root)
    {
        var backdrop = Add(root, "Backdrop", Vector2.Zero, Vector2.Zero, stretch: true).AddComponent<Image>();
        backdrop.color = new Color(0.04f, 0.04f, 0.06f);

        var video = Add(root, "Video", new Vector2(0, 120), new Vector2(900, 900)).AddComponent<Image>();
        video.shape = ImageShape.RoundedRectangle;
        video.cornerRadius = 40;
        video.color = new Color(0.2f, 0.45f, 0.85f);
        video.caption = "Video";
        video.captionColor = Color.White;
        video.captionSize = 120;

        var label = Add(root, "Sponsored", new Vector2(0, 680), new Vector2(900, 80)).AddComponent<Text>();
        label.text = "Ad";
        label.fontSize = 56;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = new Color(1f, 1f, 1f, 0.7f);

        var track = Add(root, "Track", new Vector2(0, -420), new Vector2(900, 28)).AddComponent<Image>();
        track.shape = ImageShape.RoundedRectangle;
        track.cornerRadius = 14;
        track.color = new Color(1f, 1f, 1f, 0.2f);
        bar = Add(track.RectTransform!, "Bar", Vector2.Zero, Vector2.Zero, stretch: true).AddComponent<Image>();
        bar.shape = ImageShape.RoundedRectangle;
        bar.cornerRadius = 14;
        bar.color = new Color(1f, 0.75f, 0.1f);
        bar.type = ImageType.Filled;
        bar.fillAmount = 0f;

        countdown = Add(root, "Countdown", new Vector2(0, -540), new Vector2(1000, 120)).AddComponent<Text>();
        countdown.fontSize = 60;
        countdown.alignment = TextAnchor.MiddleCenter;
        countdown.color = Color.White;

        var close = Add(root, "Close", new Vector2(0, 0), new Vector2(120, 120));
        var rt = close.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-90, -90);
        closeButton = close.AddComponent<Image>();
        closeButton.shape = ImageShape.Circle;
        closeButton.color = new Color(1f, 1f, 1f, 0.85f);
        closeButton.outlineWidth = 4;
        closeButton.outlineColor = new Color(0.1f, 0.1f, 0.1f);
        closeButton.caption = "X";
        closeButton.captionSize = 64;
        ShowProgress();
    }

    private static GameObject Add(RectTransform parent, string name, Vector2 position, Vector2 size, bool stretch = false)
    {
        var go = new GameObject(name, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        var rt = go.RectTransform!;
        if (stretch)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
        }
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return go;
    }

    protected internal override void Update()
    {
        if (finished) return;
        elapsed += Time.UnscaledDeltaTime;
        if (!Complete && elapsed >= service.VideoSeconds)
        {
            Complete = true;
            if (!service.WaitForCloseClick) { Finish(); return; }
            closeButton.color = new Color(1f, 0.75f, 0.1f);
        }
        ShowProgress();
        HandleCloseClick();
    }

    private void ShowProgress()
    {
        bar.fillAmount = Mathf.Clamp01(elapsed / MathF.Max(0.001f, service.VideoSeconds));
        countdown.text = Complete
            ? "Reward earned! Close to collect it"
            : "Reward in " + ((int)MathF.Ceiling(Remaining)).ToString(CultureInfo.InvariantCulture) + " s";
    }

    private void HandleCloseClick()
    {
        if (Input.GetMouseButtonDown(0)) pressedOnClose = IsOverClose(Input.MousePosition);
        if (Input.GetMouseButtonUp(0))
        {
            bool click = pressedOnClose && IsOverClose(Input.MousePosition);
            pressedOnClose = false;
            if (click) Close();
        }
    }

    private bool IsOverClose(Vector2 screen)
    {
        var cam = GetComponent<Canvas>()?.worldCamera ?? GameObject.Runtime?.FindSystem<CanvasSystem>()?.MainCamera ?? Camera.Main;
        if (cam is null) return false;
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return CloseButton.ContainsWorldPoint(world);
    }

    /// <summary>As a click on the close button.</summary>
    public void Close() => Finish();

    /// <summary>How long after the video closes a press reaches nothing, so a second tap on its close button does not land on the game.</summary>
    public const float TapThroughGuardSeconds = 0.5f;

    private void Finish()
    {
        if (finished) return;
        finished = true;
        Input.IgnorePressesFor(TapThroughGuardSeconds);
        Log.Info($"Ad '{Placement}' {(Complete ? "watched to the end" : "closed early")}.");
        Destroy(GameObject);
        service.Finish(this, Complete);
    }
}
