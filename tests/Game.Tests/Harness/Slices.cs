namespace Game.Tests.Harness;

/// <summary>
/// A long theory dealt round into slices, one test class each: xunit runs the cases of one class in
/// turn and the classes side by side, so a theory of one play per level runs on every core instead of
/// one. Dealing row by row keeps each slice's share alike as levels are added.
/// </summary>
public static class Slices
{
    public static IEnumerable<object[]> Of(IEnumerable<object[]> rows, int slice, int slices) =>
        rows.Where((_, i) => i % slices == slice);
}
