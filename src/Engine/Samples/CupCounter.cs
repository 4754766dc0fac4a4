namespace Engine;

/// <summary>Counts the bodies inside its trigger: up on enter, down on exit.</summary>
public class CupCounter : Component
{
    public string countTag = "";

    /// <summary>Colliders inside the trigger now.</summary>
    public int Inside { get; private set; }

    /// <summary>Every enter seen, for spotting repeated reports.</summary>
    public int Entered { get; private set; }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (countTag.Length > 0 && !other.CompareTag(countTag)) return;
        Inside++;
        Entered++;
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        if (countTag.Length > 0 && !other.CompareTag(countTag)) return;
        Inside--;
    }
}
