/*
 * Holds a prop's animations and the constants of its names class to each other, at two points. The
 * first test fills a Prop by hand and lets Asset() compare it with the class; the second finds the
 * marked classes by reflection and looks their names up in the skeleton JSON on disk.
 */
using Game.Levels;
using LevelBuilder.Authoring;

namespace Game.Tests.Levels;

/// <summary>A prop skeleton written from its names' class has an animation for every name, and no other.</summary>
public class PropSkeletonNamesTests
{
    [Theory]
    [InlineData(new[] { Action12.Padlock.Idle, Action12.Padlock.Rattle, Action12.Padlock.Open }, "")]
    [InlineData(new[] { Action12.Padlock.Idle, Action12.Padlock.Rattle }, "no animation for oil_open")]
    [InlineData(new[] { Action12.Padlock.Idle, Action12.Padlock.Rattle, Action12.Padlock.Open, "oil_opne" }, "animations oil_opne are not among its names")]
    public void The_builder_refuses_a_prop_whose_animations_are_not_its_names(string[] animated, string refusal)
    {
        var prop = new Prop("lock", typeof(Action12.Padlock));
        foreach (var name in animated) prop.Anim(name, 1);
        if (refusal == "")
        {
            Assert.Equal(Action12.Padlock.Path, prop.Asset().Path);
            return;
        }
        // Asset() makes the comparison, not Anim(), so a wrong name is accepted until the asset is
        // asked for.
        var e = Assert.Throws<InvalidOperationException>(() => prop.Asset());
        Assert.Contains(refusal, e.Message);
    }

    [Fact]
    public void Every_names_class_of_the_game_names_a_skeleton_that_exists_with_its_animations()
    {
        var classes = typeof(PropSkeletonAttribute).Assembly.GetTypes()
            .Where(t => t.GetCustomAttributes(typeof(PropSkeletonAttribute), false).Length > 0).ToList();
        // Without this an empty list would pass, since the loop below would assert nothing.
        Assert.NotEmpty(classes);
        foreach (var names in classes)
        {
            var path = PropSkeletonAttribute.PathOf(names);
            var text = AssetPaths.ReadText(path + ".json");
            Assert.True(text is not null, $"{names.FullName}: no skeleton at {path}");
            var written = System.Text.Json.JsonDocument.Parse(text!).RootElement.GetProperty("animations").EnumerateArray()
                .Select(a => a.GetProperty("name").GetString()).ToList();
            // One direction only: an extra animation in the JSON passes here.
            Assert.All(PropSkeletonAttribute.AnimationsOf(names), a => Assert.Contains(a, written));
        }
    }
}
