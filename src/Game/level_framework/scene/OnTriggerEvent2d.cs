namespace Game.LevelFramework;

/// <summary>Turns every collider tagged <see cref="compareTag"/> entering this trigger into a call of <see cref="action"/>; no once-only guard, every game state.</summary>
public class OnTriggerEvent2d : Component
{
    public string compareTag = "";
    public TriggerEvent2d? action = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != compareTag) return;
        action?.Invoke(other, GameObject);
    }
}
