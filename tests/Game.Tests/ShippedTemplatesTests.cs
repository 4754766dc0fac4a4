namespace Game.Tests;

/// <summary>Every template and scene shipped in assets/ must build.</summary>
public class ShippedTemplatesTests
{
    public static TheoryData<string> Files() => new(Shipped());

    /// <summary>The resource path of every shipped template and scene, in order.</summary>
    public static IEnumerable<string> Shipped() =>
        Directory.EnumerateFiles(AssetPaths.Root, "*.json", SearchOption.AllDirectories).Order()
            .Select(f => Path.GetRelativePath(AssetPaths.Root, f).Replace('\\', '/'))
            .Where(IsTemplate)
            .Select(rel => rel[..^5]);

    // Tables, clips, controllers and skeletons are data files checked by their own loaders: a
    // template is an object with a tree key at its root.
    private static bool IsTemplate(string rel)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AssetPaths.Root, rel))) as System.Text.Json.Nodes.JsonObject;
        if (root is null) return false;
        string[] treeKeys = { "components", "children", "template", "roots", "rect", "transform" };
        return treeKeys.Any(root.ContainsKey);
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
