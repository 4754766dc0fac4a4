namespace Game.LevelFramework;

/// <summary>
/// Background skeletons that replay one animation at fixed intervals (a flag waving every 1.4 s, a
/// lamp flickering every 5.4 s) for as long as the level ticks them. <see cref="Begin"/> plays each
/// once; <see cref="Tick"/>, every frame, replays each whose time has come and moves its due time on by
/// its interval. Entries run in the order they were added.
/// </summary>
public sealed class AmbientReplay
{
    private sealed class Entry(SkeletonGraphic? spine, string animation, float interval)
    {
        public readonly SkeletonGraphic? Spine = spine;
        public readonly string Animation = animation;
        public readonly float Interval = interval;
        public float Due;
    }

    private readonly List<Entry> entries = new();
    private float timer;

    public AmbientReplay Add(SkeletonGraphic? spine, string animation, float interval)
    {
        entries.Add(new Entry(spine, animation, interval));
        return this;
    }

    public void Begin()
    {
        timer = 0f;
        foreach (var e in entries)
        {
            e.Due = e.Interval;
            LevelScript.PlaySpine(e.Spine, e.Animation);
        }
    }

    public void Tick(float deltaTime)
    {
        timer += deltaTime;
        foreach (var e in entries)
        {
            if (timer < e.Due) continue;
            LevelScript.PlaySpine(e.Spine, e.Animation);
            e.Due += e.Interval;
        }
    }
}
