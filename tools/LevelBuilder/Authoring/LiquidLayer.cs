namespace LevelBuilder.Authoring;

/// <summary>
/// The liquid set-up of a level (its waterCamera and waterRect): the parent its particles are made
/// under, the canvas-sized picture that shows them, and the camera that renders their layer into it.
/// Yield <see cref="Particles"/> where the liquid is drawn, then <see cref="Picture"/> and <see cref="Camera"/>;
/// a level that makes its particles elsewhere takes only <see cref="MakePicture"/> and <see cref="MakeCamera"/>.
/// </summary>
public sealed class LiquidLayer
{
    /// <summary>The layer liquid particles are on, as the camera's culling mask.</summary>
    public const int Mask = 1 << 10;

    public Node Particles { get; } = new("Liquid", 0, 0, 10, 10);
    public Node Picture { get; } = MakePicture();
    public Node Camera { get; } = MakeCamera();

    /// <summary>The canvas-sized image that shows the liquid camera's texture (the script's waterRect).</summary>
    public static Node MakePicture() => new Node("Water", 0, 0, LevelStage.Width, LevelStage.Height).With(C.Of(nameof(RawImage), new { raycastTarget = false }));

    /// <summary>The liquid camera (the script's waterCamera), inactive until the level sets it up.</summary>
    public static Node MakeCamera() => Node.Plain("WaterCamera", 0, 0, -10).Inactive()
        .With(C.Of(nameof(Engine.Camera), new { cullingMask = Mask, backgroundColor = Palette.Clear }));
}
