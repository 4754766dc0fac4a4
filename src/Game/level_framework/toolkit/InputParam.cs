namespace Game.LevelFramework;

/// <summary>A pressed key of a <see cref="NumKeyboard"/> waiting to light up.</summary>
public sealed class InputParam
{
    public int Num;
    /// <summary>Unscaled time at which the key lights.</summary>
    public double DistTime;
    public SkeletonGraphic? HandleSpine;
}
