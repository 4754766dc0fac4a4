namespace Game.LevelFramework;

/// <summary>
/// Liquid drops that ended, kept hidden with their bodies for their emitter to show again instead of copying
/// its template anew: the oldest first, one destroyed meanwhile skipped. A drop is held once, however many
/// catchers hand it back in the same step.
/// </summary>
public sealed class DropPool
{
    private readonly Queue<GameObject> waiting = new();

    public int Count => waiting.Count;

    /// <summary>The drop that has waited longest, still hidden; null when none waits.</summary>
    public GameObject? Take()
    {
        while (waiting.Count > 0)
        {
            var drop = waiting.Dequeue();
            if (drop != null) return drop;
        }
        return null;
    }

    /// <summary>Hides <paramref name="drop"/> and queues it; a drop already hidden is not queued twice.</summary>
    public void Put(GameObject drop)
    {
        if (drop == null || !drop.ActiveSelf) return;
        drop.SetActive(false);
        waiting.Enqueue(drop);
    }

    /// <summary>Queues a drop its owner hid itself (the ones placed in a level ahead of its pour).</summary>
    public void AddHidden(GameObject drop) => waiting.Enqueue(drop);
}
