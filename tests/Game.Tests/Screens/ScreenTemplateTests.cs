/*
 * Checks the template files in UI and UI/Icons as plain JSON, without building their objects.
 * ScreenResources lists the files, Root parses one and Objects walks its nodes, giving each a path
 * that the failure messages show. Only the language test boots a game, because the rows it looks
 * up come from TableMgr.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Screens;

/// <summary>
/// The screens' templates: every object on the layer the touch input sees, no words written into
/// them (labels name a language row), and every row they name exists in all five languages.
/// </summary>
public class ScreenTemplateTests
{
    // Developer panels only open with --dev; their words are for developers.
    private static readonly string[] DeveloperPanels = ["UI/GMUI", "UI/SdkTest", "UI/LangangeTestUI"];

    /// <summary>
    /// Only files directly in the two folders are taken, not those in deeper ones. They are sorted
    /// because the file system promises no order.
    /// </summary>
    private static IEnumerable<string> ScreenResources() =>
        new[] { "UI", "UI/Icons" }.SelectMany(dir => Directory.EnumerateFiles(Path.Combine(AssetPaths.Root, dir), "*.json").Order()
            .Select(f => dir + "/" + Path.GetFileNameWithoutExtension(f)));

    public static TheoryData<string> Screens() => new(ScreenResources());

    /// <summary>
    /// Yields a parent before its children, depth first. The root's own path is the one passed in,
    /// and each child adds "/" and its name, so a button in a panel becomes "/Panel/btn_Close".
    /// </summary>
    private static IEnumerable<(string Path, JsonObject Node)> Objects(JsonObject node, string path)
    {
        // A copy of another template is that template's business.
        if (node.ContainsKey("template")) yield break;
        yield return (path, node);
        if (node["children"] is JsonArray children)
            foreach (var child in children.OfType<JsonObject>())
                foreach (var o in Objects(child, path + "/" + (string?)child["name"])) yield return o;
    }

    private static JsonObject Root(string resource) => (JsonObject)JsonNode.Parse(AssetPaths.ReadText(resource)!)!;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_object_is_on_the_touch_layer(string resource)
    {
        // A node with no layer entry reads as null and is reported too: the layer must be written
        // out on every object.
        var off = Objects(Root(resource), "").Where(o => (string?)o.Node["layer"] != "UI").Select(o => o.Path).ToList();
        Assert.Empty(off);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_words_are_written_into_it(string resource)
    {
        // A developer panel stays in the theory's data and passes here without being read.
        if (DeveloperPanels.Contains(resource)) return;
        var words = new List<string>();
        foreach (var (path, node) in Objects(Root(resource), ""))
            foreach (var c in (node["components"] as JsonArray ?? []).OfType<JsonObject>())
            {
                string? shown = (string?)c["type"] switch { "Text" => (string?)c["text"], "Image" => (string?)c["caption"], _ => null };
                // A single letter is enough to fail: "12" or "+" may stand in a template, "x3" may
                // not.
                if (shown is not null && shown.Any(char.IsLetter)) words.Add($"{path}: \"{shown}\"");
            }
        Assert.Empty(words);
    }

    [Fact]
    public void Every_language_row_a_template_names_exists_in_all_five_languages()
    {
        using var game = new Harness.GameHarness();
        game.Boot();
        var missing = new List<string>();
        foreach (var resource in ScreenResources())
            foreach (var (path, node) in Objects(Root(resource), ""))
                foreach (var c in (node["components"] as JsonArray ?? []).OfType<JsonObject>().Where(c => (string?)c["type"] == "LanguageText"))
                {
                    // A LanguageText without a key makes this cast throw, so the test stops there
                    // instead of listing it.
                    int key = (int)c["key"]!;
                    var row = TableMgr.Instance.GetLanguage(key);
                    // A row that exists but is blank in one language counts as missing as well.
                    if (row is null || new[] { row.EN, row.CN, row.TW, row.JA, row.KO }.Any(string.IsNullOrWhiteSpace))
                        missing.Add($"{resource}{path}: {key}");
                }
        Assert.Empty(missing);
    }
}
