using LevelBuilder.Authoring;

namespace Game.Tests.Levels;

/// <summary>A copy of a template placed in a level keeps its template's rectangle but for its position and scale.</summary>
public class PlacedCopyTests
{
    [Theory]
    [InlineData(1f, null)]
    [InlineData(0.8f, 0.8)]
    public void A_placed_copy_writes_its_scale_only_when_it_has_one(float scale, double? written)
    {
        var copy = Node.CopyOf(Person.Template, "People0", -150, 150).Scaled(scale);
        var rect = copy.ToJson(copy)["rect"]!.AsObject();
        Assert.Equal(new[] { -150.0, 150.0 }, rect["pos"]!.AsArray().Select(v => double.Parse(v!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(written, rect["scale"] is { } s ? double.Parse(s.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture) : null);
    }
}
