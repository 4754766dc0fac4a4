namespace LevelBuilder.Authoring;

/// <summary>
/// The collectibles the tables hide in some levels: the three bones (steps 101 to 103, bound to the
/// level's listSkeleton in order) and a picture piece (step 300, a PuzzleItem). Both are drawn the
/// same in every level, so a player learns them once.
/// </summary>
public static class Collectible
{
    public const float BoneWidth = 130, BoneHeight = 64, PieceSize = 120;

    /// <summary>Bone <paramref name="n"/> (1 to 3): a shaft with two knobs at each end, touched to collect it.</summary>
    public static Node Bone(int n, float x, float y, float turned = 0)
    {
        if (n is < 1 or > 3) throw new ArgumentOutOfRangeException(nameof(n), "a level has bones 1 to 3");
        const string bone = "#f5efdcff";
        var knobs = new[] { (-50f, 14f), (-50f, -14f), (50f, 14f), (50f, -14f) }
            .Select((k, i) => new Node($"Knob{i}", k.Item1, k.Item2, 34, 34).With(C.Image(bone, ImageShape.Circle)));
        return new Node($"Bone{n}", x, y, BoneWidth, BoneHeight).Turned(turned)
            .With(C.Image(Palette.Touchable, outline: false, touch: true), C.Input(TouchType.Click, ActionBase.StepBone1 + n - 1))
            .Add(knobs)
            .Add(new Node("Shaft", 0, 0, 100, 26).With(C.Image(bone, ImageShape.RoundedRectangle, radius: 10))).OnLayer("UI");
    }

    /// <summary>The three bones in a row, centred on (x, y).</summary>
    public static List<Node> Bones(float x, float y, float gap = 20) =>
        Enumerable.Range(1, 3).Select(n => Bone(n, x + (n - 2) * (BoneWidth + gap), y, turned: (n - 2) * 12)).ToList();

    /// <summary>A picture piece: a jigsaw piece in the puzzle colours, touched to open the piece popup.</summary>
    public static Node PuzzlePiece(string name, float x, float y) =>
        new Node(name, x, y, PieceSize, PieceSize)
            .With(C.Image("#7ec8e3ff", ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, ActionBase.StepPuzzle),
                  C.Of(nameof(Game.Screens.Rewards.PuzzleItem)))
            .Add(new Node("TabTop", 0, 58, 40, 40).With(C.Image("#7ec8e3ff", ImageShape.Circle)),
                 new Node("TabRight", 58, 0, 40, 40).With(C.Image("#7ec8e3ff", ImageShape.Circle)),
                 new Node("Sun", -22, 18, 36, 36).With(C.Image(Palette.Yellow, ImageShape.Circle, outline: false)),
                 new Node("Hill", 10, -30, 90, 40).With(C.Image(Palette.Green, ImageShape.Ellipse, outline: false))).OnLayer("UI");
}
