/*
 * Shifts the viewport of the camera found in Awake while a countdown runs, then restores the full
 * viewport and rearms the timers. Calling shakeCamera only raises the flag, so a call during a
 * shake does not lengthen it.
 */
namespace Game.Core;

/// <summary>Shakes the main camera's viewport by up to 1 % about 60 times a second for 0.3 s.</summary>
public sealed class CameraShake : Component
{
    public float shakeTime;
    public float fps;
    public float frameTime;
    public float shakeDelta;
    [NonSerializedState] public Camera? cam;
    public bool isshakeCamera;

    protected override void Awake() => cam = GameObject.Find("Main Camera")?.GetComponent<Camera>();

    protected override void Start() => ResetValues();

    private void ResetValues()
    {
        shakeTime = 0.3f;
        fps = 60f;
        frameTime = 0.03f;
        shakeDelta = 0.01f;
    }

    public void shakeCamera() => isshakeCamera = true;

    protected override void Update()
    {
        if (!isshakeCamera || shakeTime <= 0f) return;
        shakeTime -= Time.DeltaTime;
        if (shakeTime <= 0f)
        {
            if (cam != null) cam!.viewport = new Rect(0, 0, 1, 1);
            isshakeCamera = false;
            ResetValues();
            return;
        }
        frameTime += Time.DeltaTime;
        // ResetValues starts frameTime at 0.03, above 1/60 (about 0.0167), so the first frame of a
        // shake to get here already moves the view.
        if (frameTime > 1f / fps)
        {
            frameTime = 0f;
            var r = Rand.Shared;
            if (cam != null) cam!.viewport = new Rect(shakeDelta * (2f * r.Value - 1f), shakeDelta * (2f * r.Value - 1f), 1, 1);
        }
    }
}
