namespace Game.LevelFramework;

/// <summary>Turns an object's touches on or off (its graphic stops being a raycast target).</summary>
public static class TouchSwitch
{
    public static void Set(GameObject? target, bool touchable)
    {
        if (target == null) return;
        var graphic = target!.GetComponent<Graphic>();
        if (graphic is not null) graphic.raycastTarget = touchable;
    }
}
