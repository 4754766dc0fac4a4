namespace Game.LevelFramework;

/// <summary>Replays <see cref="aniName"/> with a pause of <see cref="spaceTime"/> while it is what plays on track 0.</summary>
public class SpineAniControl : Component
{
    public SkeletonGraphic? spine;
    public string aniName = "";
    public float spaceTime;

    private const float MinInterval = 0.01f;

    protected override void Awake()
    {
        spine ??= GetComponent<SkeletonGraphic>();
        var entry = spine?.AnimationState?.GetCurrent(0);
        float length = entry is null ? 0f : entry.AnimationEnd - entry.AnimationStart;
        InvokeRepeating(nameof(Play), 0f, Math.Max(spaceTime + length, MinInterval));
    }

    public void Play()
    {
        var state = spine?.AnimationState;
        if (state?.GetCurrent(0)?.Animation.Name == aniName) state!.SetAnimation(0, aniName, false);
    }
}
