using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>The watch over the hint bot's play sees what a player sees: a character come to rest under a corner button.</summary>
public class StageWatchTests
{
    [Theory]
    [InlineData(440f, "under the skip button at rest")]
    [InlineData(-440f, "under the hint button at rest")]
    [InlineData(0f, null)]
    public void A_character_standing_in_a_bottom_corner_is_under_its_button(float x, string? fault)
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        game.Step(5);
        var person = level.GetComponentsInChildren<People>()[0];
        // Feet at the stage's bottom corner, where the buttons are.
        var canvas = Singleton.Instance.m_UIMgr.GetCanvas()!.RectTransform!.GetWorldCorners();
        var centre = (canvas[0] + canvas[2]) / 2f;
        person.Transform.Position = centre + new Vector3(x, -720f, 0) / 100f;
        game.Step(2);
        var watch = new StageWatch();
        watch.AtRest(level);
        var found = watch.Findings.Where(f => f.Node == person.Name).Select(f => f.Kind).ToList();
        if (fault is null) Assert.Empty(found);
        else Assert.Equal([fault], found);
    }
}
