/*
 * Picks a camera by fallback: the press's raycaster, the current one, the widget's root canvas,
 * then the main camera.
 */
namespace Engine;

/// <summary>The camera through which a widget reads pointer positions.</summary>
internal static class PointerCamera
{
    public static Camera? For(PointerEventData data, Component widget)
    {
        // The press comes first so a drag crossing another canvas keeps its coordinates.
        var cam = data.pointerPressRaycast.module?.EventCamera ?? data.pointerCurrentRaycast.module?.EventCamera;
        if (cam != null) return cam;
        var canvas = widget.GetComponentInParent<Canvas>();
        var own = canvas?.RootCanvas.worldCamera;
        return own != null ? own : Camera.Main;
    }
}
