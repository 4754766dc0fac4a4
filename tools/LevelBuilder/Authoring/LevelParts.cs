using Game.Screens.Rewards;

namespace LevelBuilder.Authoring;

/// <summary>Parts many level templates carry the same way: the liquid layer's image and camera, a hidden picture piece.</summary>
public static class LevelParts
{
    /// <summary>The liquid layer the level's camera renders.</summary>
    public const int LiquidLayerMask = 1 << 10;

    /// <summary>The canvas-sized image that shows the liquid camera's texture (the script's waterRect).</summary>
    public static Node WaterImage() => new Node("Water", 0, 0, 1080, 1920).With(C.Of(nameof(RawImage), new { raycastTarget = false }));

    /// <summary>The liquid camera (the script's waterCamera), inactive until the level sets it up.</summary>
    public static Node WaterCamera() => Node.Plain("WaterCamera", 0, 0, -10).Inactive()
        .With(C.Of(nameof(Camera), new { cullingMask = LiquidLayerMask, backgroundColor = Palette.Clear }));

    /// <summary>A picture piece tucked into the scene: a small jigsaw piece on a touch area, running the piece step.</summary>
    public static Node PicturePiece(float x, float y) => new Node("PicturePiece", x, y, 120, 120).OnLayer("UI")
        .With(C.Image(Palette.Touchable, outline: false, touch: true), C.Input(TouchType.Click, ActionBase.StepPuzzle), C.Of(nameof(PuzzleItem)))
        .Add(new Node("Piece", 0, 0, 56, 56).With(C.Image(Palette.Yellow, "RoundedRectangle", radius: 8)).Add(
            new Node("Knob", 28, 0, 24, 24).With(C.Image(Palette.Yellow, "Circle"))));
}
