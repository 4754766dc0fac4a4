namespace Game.Core;

public static partial class Gutil
{
    /// <summary>Back to the setup pose, tracks cleared, time scale 1, then the animation on track 0.</summary>
    public static void PlaySpine(SkeletonGraphic spine, string animName, bool isLoop)
    {
        ClearSpineLerp(spine);
        if (spine.AnimationState is { } state)
        {
            state.TimeScale = 1f;
            state.SetAnimation(0, animName, isLoop);
        }
    }

    /// <summary>Sets the time scale and the animation on track 0 without resetting pose or tracks.</summary>
    public static void PlaySpine4Cache(SkeletonGraphic spine, string animName, bool isLoop, int timeScale)
    {
        if (timeScale < 0) throw new ArgumentOutOfRangeException(nameof(timeScale), timeScale, "The time scale must not be negative.");
        if (spine.AnimationState is not { } state) return;
        state.TimeScale = timeScale;
        state.SetAnimation(0, animName, isLoop);
    }

    public static void ClearSpineLerp(SkeletonGraphic spine)
    {
        spine.Skeleton?.SetToSetupPose();
        spine.AnimationState?.ClearTracks();
    }

    /// <summary>The sprite at a full resource path, or null with a log line; sprites are resource paths of PNG files or vector sprites.</summary>
    public static string? GetUISpriteByPath(string spriteName)
    {
        if (VectorSprite.Exists(spriteName)) return spriteName;
        Log.Warning("<color=#00FFB5>Sprite</color>" + spriteName + " Not Found!!");
        return null;
    }

    public static string? GetUISprite(string spriteName) => GetUISpriteByPath("Sprite/UI/" + spriteName);
}
