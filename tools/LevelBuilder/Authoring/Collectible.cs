namespace LevelBuilder.Authoring;

/// <summary>The level's hidden finds: the three bones that the sorting table places in some levels (steps 101 to 103).</summary>
public static class Collectible
{
    public const float BoneWidth = 130, BoneHeight = 60;

    /// <summary>Bone <paramref name="index"/> (1 to 3): a touchable dog-bone shape; bind the three in the level's listSkeleton.</summary>
    public static Node Bone(string name, int index, float x, float y, float turn = 0)
    {
        if (index is < 1 or > 3) throw new ArgumentOutOfRangeException(nameof(index), "a level has bones 1 to 3");
        const string ivory = "#f6f0dcff";
        var knobs = new[] { (-46, 13), (-46, -13), (46, 13), (46, -13) }
            .Select((k, i) => new Node($"Knob{i}", k.Item1, k.Item2, 34, 34).With(C.Image(ivory, "Circle")));
        return new Node(name, x, y, BoneWidth, BoneHeight).Turned(turn).OnLayer("UI")
            .With(C.Image(Palette.Touchable, outline: false, touch: true), C.Input(TouchType.Click, ActionBase.StepBone1 + index - 1))
            .Add(knobs)
            .Add(new Node("Shaft", 0, 0, 96, 26).With(C.Image(ivory, "RoundedRectangle", radius: 10)));
    }
}
