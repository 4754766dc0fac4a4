using System.Numerics;

namespace Game.LevelFramework;

public abstract partial class LevelScript
{
    public const float RenderTextureDelay = 0.1f;

    /// <summary>The liquid camera inside the level template (inactive there); set it to draw the liquid layer.</summary>
    [OptionalReference] public Camera? waterCamera;
    /// <summary>The canvas image that shows what <see cref="waterCamera"/> renders.</summary>
    [OptionalReference] public RawImage? waterRect;

    [ThreadStatic] private static int liveLiquidTextures;
    private RenderTexture? liquidTexture;

    /// <summary>Liquid textures made and not yet released in this thread's world (one per liquid level at most).</summary>
    public static int LiveLiquidTextures => liveLiquidTextures;

    /// <summary>Runs 0.1 s after Init, once the canvas is laid out: the liquid camera draws into a canvas-sized texture.</summary>
    public void InitRenderTexture()
    {
        if (waterCamera == null || liquidTexture is not null) return;
        var ui = Singleton.Instance.m_UIMgr;
        var canvas = ui.GetCanvas()?.RectTransform;
        if (canvas is null) return;
        var size = canvas.SizeDelta;
        liquidTexture = new RenderTexture((int)size.X, (int)size.Y);
        liveLiquidTextures++;
        waterCamera!.targetTexture = liquidTexture;
        waterCamera.GameObject.SetActive(true);
        if (waterRect != null)
        {
            waterRect!.texture = liquidTexture;
            waterRect.RectTransform!.SizeDelta = new Vector2(size.X, size.Y);
        }
        var uiCamera = ui.m_UICamera;
        if (uiCamera != null)
        {
            waterCamera.Transform.SetParent(uiCamera!.Transform.Parent, false);
            waterCamera.Transform.LocalPosition = uiCamera.Transform.LocalPosition;
        }
    }

    /// <summary>A drop's tag once it has landed on a floor that pushes it: the floor meets it only once.</summary>
    public const string LandedDropTag = "Untagged";

    /// <summary>
    /// A drop landing on a floor: pushed along it by <paramref name="push"/> one way or the other at random, untagged so
    /// the floor pushes it once, and kept among the last <paramref name="limit"/> landed; an older one is handed to
    /// <paramref name="retire"/> (spilt liquid stays bounded).
    /// </summary>
    protected static void LandOnFloor(GameObject drop, float push, Queue<GameObject> landed, int limit, Action<GameObject> retire)
    {
        drop.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(Rand.Shared.Range(-1, 1) == -1 ? -push : push, 0f));
        drop.Tag = LandedDropTag;
        landed.Enqueue(drop);
        while (landed.Count > limit)
            if (landed.Dequeue() is { } oldest && oldest != null) retire(oldest);
    }

    /// <summary>The camera lives beside the UI camera, outside the level, so the level removes it and frees its texture.</summary>
    public void ReleaseRenderTexture()
    {
        if (liquidTexture is not null)
        {
            liquidTexture.Release();
            liquidTexture = null;
            liveLiquidTextures--;
        }
        if (waterCamera != null && !waterCamera!.GameObject.IsDestroyed) Destroy(waterCamera.GameObject);
    }
}
