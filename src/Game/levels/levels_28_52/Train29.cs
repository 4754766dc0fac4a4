namespace Game.Levels;

/// <summary>
/// Level 29's train: a character's collider (tagged "Player") that leaves its trigger is handed, with
/// its object, to <see cref="peopleParent"/>, where it stays in the world. Entering changes nothing.
/// </summary>
public sealed class Train29 : Component
{
    public const string PlayerTag = "Player";

    public Transform? peopleParent;

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag != PlayerTag || peopleParent == null) return;
        other.Transform.Parent?.SetParent(peopleParent, true);
    }
}
