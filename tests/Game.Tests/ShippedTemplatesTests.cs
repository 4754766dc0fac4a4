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
        if (resourcePath.StartsWith("Scenes/")) { Assert.NotEmpty(TemplateLoader.BuildSceneRoots(text, resourcePath)); return; }
        var fromText = TemplateLoader.BuildPrototype(text, resourcePath);
        // The game reads the file's bytes (LoadPrototype): the same tree, field for field.
        var fromFile = TemplateLoader.LoadPrototype(resourcePath)!;
        Assert.Equal(Describe(fromText), Describe(fromFile));
    }

    /// <summary>Every object of a tree with its pose and its components' saved values, references as paths in the tree.</summary>
    private static List<string> Describe(GameObject root)
    {
        var lines = new List<string>();
        string Value(object? v) => v switch
        {
            null => "null",
            GameObject g => "->" + g.Transform.PathFrom(root.Transform.Parent),
            Component c => "->" + c.Transform.PathFrom(root.Transform.Parent) + ":" + c.GetType().Name,
            string s => '"' + s + '"',
            System.Collections.IList list => "[" + string.Join(", ", list.Cast<object?>().Select(Value)) + "]",
            _ when v.GetType().IsValueType || v is EngineObject => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)!,
            _ => v.GetType().Name + "{" + string.Join(", ", v.GetType().GetFields().Select(f => f.Name + "=" + Value(f.GetValue(v)))) + "}",
        };
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            var go = t.GameObject;
            lines.Add($"{t.PathFrom(root.Transform.Parent)} active={go.ActiveSelf} tag={go.Tag} layer={go.Layer} pos={t.LocalPosition} rot={t.LocalRotation} scale={t.LocalScale}"
                + (t is RectTransform r ? $" anchors={r.AnchorMin}-{r.AnchorMax} pivot={r.Pivot} at={r.AnchoredPosition} size={r.SizeDelta}" : ""));
            foreach (var c in go.components.Where(c => c is not Transform))
                lines.Add($"  {c.GetType().Name} enabled={c.Enabled} " + string.Join(" ", ObjectCloner.SavedFields(c.GetType()).Select(f => f.Name + "=" + Value(f.GetValue(c)))));
        }
        return lines;
    }
}
