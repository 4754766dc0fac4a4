namespace Game.LevelFramework;

/// <summary>Turns every solid contact with an object tagged <see cref="compareTag"/> into a call of <see cref="action"/>; no once-only guard, every game state.</summary>
public class OnCollionEvent2d : Component
{
    public string compareTag = "";
    public CollionEvent2d? action = new();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != compareTag) return;
        action?.Invoke(collision, GameObject);
    }
}
