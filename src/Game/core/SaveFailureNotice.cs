namespace Game.Core;

/// <summary>
/// Tells the player once, as soon as the game has its screens, that the settings store stopped saving
/// (the store has logged why); the game goes on.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    protected override void Update()
    {
        if (Prefs.Store?.WriteProblem is null || Loading.AllProgress < 6 || !Singleton.Exists) return;
        if (PlayerNotice.Show(PlayerNotice.CannotSaveText) is not null) Enabled = false;
    }
}
