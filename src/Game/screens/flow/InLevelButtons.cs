namespace Game.Screens.Flow;

/// <summary>
/// Keeps the in-level screen's Retry, Skip and Back interactable only while they can act, so a
/// refusing button shows its disabled look (<see cref="DisabledLook"/>) and the player sees why.
/// </summary>
public sealed class InLevelButtons : Component
{
    [NonSerializedState] public Button? restart, skip, back;

    protected override void Update()
    {
        SetInteractable(restart, GameView.CanRestart);
        SetInteractable(skip, GameView.CanSkip);
        SetInteractable(back, GameView.CanGoBack);
    }

    private static void SetInteractable(Button? button, bool can)
    {
        if (button is not null && button.interactable != can) button.interactable = can;
    }
}
