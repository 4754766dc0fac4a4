/*
 * Compares the files that Output generates for AllLevels.List with those under AssetPaths.Root,
 * and reports the differing paths. One test runs that comparison on the real assets, a second
 * alters one generated template in memory to prove that the comparison notices it, and a third
 * uses two small levels to show when an output path may be shared.
 */
using LevelBuilder;
using LevelBuilder.Levels;

namespace Game.Tests.Levels;

/// <summary>The committed level assets (templates, props, clips, tables, pictures) are the level builder's output: a builder changed without rerunning it fails here.</summary>
public class LevelAssetsTests
{
    [Fact]
    public void Every_level_file_picture_and_the_hint_and_item_tables_are_what_the_builder_writes()
    {
        // Output.Files gives a dictionary from path to text; pictures come from a separate call,
        // and both difference lists are joined so that one failure names them all.
        var files = Output.Files(AllLevels.List, AssetPaths.Root);
        var differ = Output.Differences(AssetPaths.Root, files).Concat(Output.Differences(AssetPaths.Root, Output.Pictures(AllLevels.List))).ToList();
        Assert.True(differ.Count == 0,
            "These assets are not what tools/LevelBuilder writes (run `dotnet run --project tools/LevelBuilder`):\n" + string.Join("\n", differ));
    }

    [Fact]
    public void A_changed_builder_shows_as_a_difference()
    {
        var files = Output.Files(AllLevels.List, AssetPaths.Root);
        // TemplatePath carries no extension, while the dictionary's keys do.
        var template = AllLevels.List[0].TemplatePath + ".json";
        // The first level must have a node named Sky: if the replacement matched nothing, the text
        // would stay equal and the assertion below would fail.
        files[template] = files[template].Replace("\"name\": \"Sky\"", "\"name\": \"Skies\"");
        Assert.Contains(template, Output.Differences(AssetPaths.Root, files));
    }

    /// <summary>A level that writes only one asset, for the sharing rule.</summary>
    private sealed class Writes(int number, string path, string text) : LevelBuilder.Authoring.LevelBuild
    {
        public override int Number => number;
        public override Type Script => typeof(ActionTest);
        protected override IEnumerable<LevelBuilder.Authoring.Asset> Write() => [new(path, new System.Text.Json.Nodes.JsonObject { ["name"] = text })];
        public override LevelBuilder.Authoring.Node Root() => new("Root");
    }

    [Theory]
    [InlineData("Coconut", true)]
    [InlineData("Walnut", false)]
    public void Two_levels_may_write_a_shared_template_only_alike(string secondLook, bool allowed)
    {
        var levels = new[] { new Writes(901, "Action/Shared/Nut", "Coconut"), new Writes(902, "Action/Shared/Nut", secondLook) };
        // Kept as a delegate so that Assert.Throws can run it in the refused case.
        var build = () => Output.Files(levels, AssetPaths.Root);
        if (allowed) Assert.Contains("Action/Shared/Nut.json", build().Keys);
        else Assert.Contains("unlike another level", Assert.Throws<InvalidOperationException>(build).Message);
    }
}
