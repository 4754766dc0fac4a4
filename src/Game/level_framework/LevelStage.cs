namespace Game.LevelFramework;

/// <summary>
/// Where the in-level screen's controls cover the stage, in canvas units of the 1080 × 1920 design
/// canvas (origin at its centre, y up): the top band (back, retry, the level label and kill bar, the
/// bulbs, the souls), the hint bulb and skip buttons in the bottom corners, and the item bar. Nothing a
/// player must touch, and no caption, may lie there; the level builder checks it, and a test checks
/// that the in-level screen's controls lie inside these areas.
/// </summary>
public static class LevelStage
{
    public const float Width = 1080, Height = 1920;

    public static readonly StageArea TopBand = new("the top band", -540, 625, 540, 960);
    public static readonly StageArea HintButton = new("the hint button", -540, -740, -340, -540);
    public static readonly StageArea SkipButton = new("the skip button", 340, -740, 540, -540);
    public static readonly StageArea ItemBar = new("the item bar", -375, -930, 375, -750);

    public static IReadOnlyList<StageArea> KeepOut { get; } = [TopBand, HintButton, SkipButton, ItemBar];
}
