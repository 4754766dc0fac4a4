namespace Game.LevelFramework;

/// <summary>
/// The idle replay of a skeletal figure that is not a person: a random start so figures do not move
/// in step, then the idle again every spaceTime + its length while an idle is what plays.
/// </summary>
public class RandomIdle : Component
{
    public float TrackTime = -1f;
    public float waitTime;
    public float spaceTime;
    [NonSerializedState] public TrackEntry? ani;
    [NonSerializedState] public SkeletonGraphic? spine;
    public string beginAni = "";

    private const float MinReplayInterval = 0.01f;

    protected override void Start()
    {
        spine = GetComponent<SkeletonGraphic>();
        var state = spine?.AnimationState;
        if (state is null) return;
        ani = state.GetCurrent(0);
        if (ani is null)
        {
            var data = spine!.skeletonDataPath ?? "";
            bool water = data.Contains("npc9_SkeletonData", StringComparison.Ordinal) || data.Contains("npc10_SkeletonData", StringComparison.Ordinal);
            ani = state.SetAnimation(0, water ? "idle_water" : "idle", true);
        }
        if (ani is not null) ani.TrackTime = TrackTime < 0f ? Rand.Shared.Range(0f, People.IdleRandomStart) : TrackTime;
        if (waitTime <= 0f) WaitTime();
        else Invoke(nameof(WaitTime), waitTime);
    }

    public void WaitTime()
    {
        float length = ani is null ? 0f : ani.AnimationEnd - ani.AnimationStart;
        InvokeRepeating(nameof(PlayIdle), 0f, Math.Max(spaceTime + length, MinReplayInterval));
    }

    public void PlayIdle()
    {
        var state = spine?.AnimationState;
        var current = state?.GetCurrent(0);
        if (current is null || !current.Animation.Name.Contains("idle", StringComparison.Ordinal)) return;
        if (ani is not null) ani.TimeScale = 1f;
        state!.SetAnimation(0, current.Animation.Name == "idle_water" ? "idle_water" : "idle", false);
    }

    protected override void OnDestroy() => CancelInvoke();
}
