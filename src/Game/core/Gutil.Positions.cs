using System.Numerics;

namespace Game.Core;

public static partial class Gutil
{
    private static Camera? UICamera => Singleton.Exists ? Singleton.Instance.m_UIMgr.m_UICamera : Camera.Main;

    /// <summary>The local point inside <paramref name="uiParent"/> under a screen point, as the canvas camera sees it.</summary>
    public static Vector2 ConvertMouseToUI(Vector3 mousePos, RectTransform uiParent)
    {
        var cam = UICamera;
        if (cam is null) return Vector2.Zero;
        var world = cam.ScreenToWorldPoint(new Vector3(mousePos.X, mousePos.Y, 0));
        var local = uiParent.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The world position on the canvas plane under a screen point, through the scratch rectangle "pos".</summary>
    public static Vector3 ScreenPointToWorldPos(Vector3 screenPos)
    {
        var ui = Singleton.Instance.m_UIMgr;
        var canvasRect = ui.GetCanvas()?.RectTransform;
        if (canvasRect is null || ui.pos is null) return Vector3.Zero;
        ui.pos.AnchoredPosition = ConvertMouseToUI(screenPos, canvasRect);
        return ui.pos.Position;
    }

    public static Vector2 ConvertWorldToUI(Vector3 wpos, RectTransform uiParent, Camera worldCamera)
        => ConvertMouseToUI(worldCamera.WorldToScreenPoint(wpos), uiParent);

    public static Vector3 ConvertUIToWorldPos(GameObject obj, Camera worldCamera)
    {
        var cam = UICamera;
        if (cam is null) return Vector3.Zero;
        var screen = cam.WorldToScreenPoint(obj.Transform.Position);
        return worldCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
    }

    public static bool IsInternet() => Engine.Platform.InternetReachable;
}
