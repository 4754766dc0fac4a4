namespace Game.Tests;

/// <summary>Every template and scene shipped in assets/ must build.</summary>
public class ShippedTemplatesTests
{
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.EnumerateFiles(AssetPaths.Root, "*.json", SearchOption.AllDirectories).Order())
        {
            var rel = Path.GetRelativePath(AssetPaths.Root, f).Replace('\\', '/');
            if (IsTemplate(rel)) data.Add(rel[..^5]);
        }
        return data;
    }

    // Tables, clips, skeletons and other data files are checked by their own loaders.
    private static bool IsTemplate(string rel)
    {
        string[] dataFolders = { "Table/", "Spine/", "Config/", "Samples/Clips/", "Clips/" };
        if (dataFolders.Any(rel.StartsWith)) return false;
        var text = File.ReadAllText(Path.Combine(AssetPaths.Root, rel));
        return text.Contains("\"name\"") || text.Contains("\"roots\"");
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Builds(string resourcePath)
    {
        using var rt = new Runtime(1);
        GameBoot.DefineLayers();
        var text = AssetPaths.ReadText(resourcePath)!;
        if (resourcePath.StartsWith("Scenes/")) Assert.NotEmpty(TemplateLoader.BuildSceneRoots(text, resourcePath));
        else Assert.NotNull(TemplateLoader.BuildPrototype(text, resourcePath));
    }
}
