namespace Game.Screens.Flow;

/// <summary>
/// Where the in-level screens reach into the level framework: the hint request, the bar item's
/// flight and the bone's flight. Until those parts exist this answers "nothing happened".
/// </summary>
public static class LevelHooks
{
    public static bool AskHint() => false;

    public static void ReceiveItem(GameView view, object? param) { }

    public static void FlyBone(GameObject bone, GameObject? slot, Action onArrival) => onArrival();
}
