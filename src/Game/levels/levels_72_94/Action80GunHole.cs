namespace Game.Levels;

/// <summary>A bullet hole of level 80's sight view: it fades from half a second after the shot and removes itself.</summary>
public sealed class Action80GunHole : Action80HidePart
{
    public const float HoleFadeAfter = 0.5f;

    protected override float HideDelay => HoleFadeAfter;
}
