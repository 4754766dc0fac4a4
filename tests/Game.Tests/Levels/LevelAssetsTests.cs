using LevelBuilder;
using LevelBuilder.Levels;

namespace Game.Tests.Levels;

/// <summary>The committed level assets (templates, props, clips, tables, pictures) are the level builder's output: a builder changed without rerunning it fails here.</summary>
public class LevelAssetsTests
{
    [Fact]
    public void Every_level_file_and_the_hint_and_item_tables_are_what_the_builder_writes()
    {
        var files = Output.Files(AllLevels.List, AssetPaths.Root);
        var differ = Output.Differences(AssetPaths.Root, files).Concat(Output.Differences(AssetPaths.Root, Output.Sprites(AllLevels.List))).ToList();
        Assert.True(differ.Count == 0,
            "These assets are not what tools/LevelBuilder writes (run `dotnet run --project tools/LevelBuilder`):\n" + string.Join("\n", differ));
    }

    [Fact]
    public void A_changed_builder_shows_as_a_difference()
    {
        var files = Output.Files(AllLevels.List, AssetPaths.Root);
        var template = AllLevels.List[0].TemplatePath + ".json";
        files[template] = files[template].Replace("\"name\": \"Sky\"", "\"name\": \"Skies\"");
        Assert.Contains(template, Output.Differences(AssetPaths.Root, files));
    }
}
