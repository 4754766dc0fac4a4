/*
 * Start caches the skeleton component found on the same object, and the other methods act on its
 * track 0, doing nothing or returning 0 when it is missing.
 */
namespace Game.LevelFramework;

/// <summary>A preview control for a skeleton: its animation names, play one, scrub the current one.</summary>
public class SpinePlayInScene : Component
{
    [NonSerializedState] public SkeletonGraphic? skeletongGraphic;
    [NonSerializedState] public string dataAsset = "";
    [NonSerializedState] public SkeletonData? skeletonData;
    [NonSerializedState] public List<string> listSkeletongName = new();

    protected override void Start()
    {
        skeletongGraphic = GetComponent<SkeletonGraphic>();
        if (skeletongGraphic is null) return;
        dataAsset = skeletongGraphic.skeletonDataPath;
        skeletonData = skeletongGraphic.SkeletonData;
        // Missing skeleton data gives an empty list, not null.
        listSkeletongName = skeletonData?.AnimationNames.ToList() ?? new List<string>();
    }

    public List<string> GetSkeletonNames() => listSkeletongName;

    public void PlaySpine(string spineName)
    {
        Log.Info(spineName);
        skeletongGraphic?.AnimationState?.SetAnimation(0, spineName, false);
    }

    /// <summary>
    /// Reads the animation's own duration, not the entry's start and end, which scrubbing
    /// overwrites.
    /// </summary>
    public float GetPlayAniTime() => skeletongGraphic?.AnimationState?.GetCurrent(0)?.Animation.Duration ?? 0f;

    public void PlayAniBySlider(float program)
    {
        // Start and end become the same time in seconds, not a fraction: 1.5 holds the pose at 1.5
        // s.
        var entry = skeletongGraphic?.AnimationState?.GetCurrent(0);
        if (entry is not null) entry.AnimationStart = entry.AnimationEnd = program;
    }
}
