using System.Numerics;

namespace Engine;

/// <summary>
/// Shows the liquid of a scene: a camera renders one layer (the liquid particles) into a texture
/// the size of the canvas, and the raw image on this object shows it with a liquid look (particles
/// merged by an alpha threshold). The texture is released when this component goes away, so
/// rebuilding a level does not leak textures.
/// </summary>
public class LiquidView : Component
{
    /// <summary>The layer the liquid particles are on; the other cameras leave it out.</summary>
    public int liquidLayer = 10;
    /// <summary>Texture pixels per canvas unit (0.5 keeps a 1080 × 1920 canvas at 540 × 960).</summary>
    public float resolution = 0.5f;
    public float alphaThreshold = 0.3f;

    [NonSerializedState] public RenderTexture? texture;
    [NonSerializedState] public Camera? liquidCamera;

    /// <summary>Textures made by liquid views on this thread and not yet released (for leak checks).</summary>
    public static int LiveTextures { get => liveTextures; private set => liveTextures = value; }
    [ThreadStatic] private static int liveTextures;

    protected internal override void Awake()
    {
        var canvas = GetComponentInParent<Canvas>()?.RootCanvas;
        var size = canvas?.RectTransform?.RectSize ?? new Vector2(1080, 1920);
        texture = new RenderTexture(Math.Max(1, (int)(size.X * resolution)), Math.Max(1, (int)(size.Y * resolution)));
        LiveTextures++;

        var camObject = new GameObject("LiquidCamera");
        camObject.Transform.SetParent(Transform, false);
        liquidCamera = camObject.AddComponent<Camera>();
        liquidCamera.cullingMask = 1 << liquidLayer;
        liquidCamera.backgroundColor = Color.Clear;
        liquidCamera.targetTexture = texture;
        liquidCamera.depth = -10;
        var mainCam = canvas?.worldCamera ?? Camera.Main;
        if (mainCam is not null && mainCam != liquidCamera)
        {
            mainCam.cullingMask &= ~(1 << liquidLayer);
            camObject.Transform.Position = mainCam.Transform.Position;
        }

        var image = GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();
        image.texture = texture;
        image.alphaThreshold = alphaThreshold;
        image.raycastTarget = false;
    }

    protected internal override void OnDestroy() => ReleaseTexture();

    public void ReleaseTexture()
    {
        if (texture is null || texture.Released) return;
        texture.Release();
        LiveTextures--;
    }
}
