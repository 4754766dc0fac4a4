/*
 * Runs the wiring check on every level template found on disk and the layout check on every level
 * in AllLevels.List. The last test breaks level 9's template in four ways and expects a message
 * that names the fault, which shows that the wiring check can fail. BuiltLevels also feeds the
 * idiom tests.
 */
using System.Text.RegularExpressions;
using Game.Tests.Harness;
using LevelBuilder.Checks;
using LevelBuilder.Levels;

namespace Game.Tests.Levels;

/// <summary>Every shipped level template is wired for its script and tables, and lies clear of the in-level screen's controls.</summary>
public partial class LevelWiringTests
{
    /// <summary>
    /// Takes names such as Action9, ActionSpecial2 and ActionTest; the anchors keep out other files
    /// in the folder, such as an Action9 with a suffix.
    /// </summary>
    [GeneratedRegex(@"^Action(\d+|Special\d+|Test)$")]
    private static partial Regex LevelTemplateName();

    public static TheoryData<string> ShippedLevelTemplates()
    {
        var data = new TheoryData<string>();
        // Only the top folder is read, and the ordinal order keeps the list of cases the same on
        // every machine.
        foreach (var file in Directory.GetFiles(Path.Combine(AssetPaths.Root, "Action"), "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (LevelTemplateName().IsMatch(name)) data.Add(ActionMgr.pathAction + name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevelTemplates))]
    public void The_template_is_wired(string template)
    {
        using var game = new GameHarness();
        game.Boot();
        // The test level's rows come from TestLevel.Source, so the tables are loaded again from it
        // after the boot and before the check reads them.
        if (template.EndsWith("ActionTest", StringComparison.Ordinal)) TableMgr.Instance.Init(TestLevel.Source());
        var problems = LevelWiring.Problems(template);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<int> BuiltLevels()
    {
        var data = new TheoryData<int>();
        foreach (var level in AllLevels.List) data.Add(level.Number);
        return data;
    }

    /// <summary>A class of its own, so it runs beside the template checks (each of which boots a game).</summary>
    public class Layout
    {
        [Theory]
        [MemberData(nameof(BuiltLevels), MemberType = typeof(LevelWiringTests))]
        public void The_layout_keeps_touchables_and_captions_clear(int number)
        {
            // Single throws if two levels share a number, so a duplicate fails here too.
            var problems = LevelLayout.Problems(AllLevels.List.Single(l => l.Number == number));
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }
    }

    /// <summary>
    /// Each row gives the text to find, its replacement and a part of the expected message. The
    /// last row renames Chains to Board, so the hint's name fits two objects.
    /// </summary>
    [Theory]
    [InlineData("\"boardSpine\": \"Board\",", "", "field 'Action9.boardSpine' is not bound")]
    [InlineData("\"method\": \"OnHitPeople\"", "\"method\": \"OnHitPeeople\"", "OnHitPeeople")]
    [InlineData("\"name\": \"Board\"", "\"name\": \"Billboard\"", "hint 9001 names 'Board'")]
    [InlineData("\"name\": \"Chains\"", "\"name\": \"Board\"", "hint 9001 names 'Board' (Obj), which 2 objects of the template are called")]
    public void A_miswired_template_fails_with_a_message_naming_the_fault(string find, string replace, string message)
    {
        using var game = new GameHarness();
        game.Boot();
        var level9 = AllLevels.List.Single(l => l.Number == 9);
        var text = LevelBuilder.Authoring.Json.Text(level9.Assets().First().Content);
        // Without this, a row whose text no longer occurs would leave the template whole and fail
        // with a less clear message.
        Assert.Contains(find, text);
        // When the node Board becomes Billboard, the boardSpine binding is renamed with it, so
        // that the hint is left naming the missing object. For the other rows the second
        // replacement changes nothing.
        text = text.Replace(find, replace).Replace("\"boardSpine\": \"Board\"", replace == "\"name\": \"Billboard\"" ? "\"boardSpine\": \"Billboard\"" : "\"boardSpine\": \"Board\"");
        List<string> problems;
        // A fault may stop the template from being built or be listed by the check afterwards;
        // both end up in one list so that a row need not say which.
        try { problems = LevelWiring.Problems(TemplateLoader.BuildPrototype(text, level9.TemplatePath), level9.TemplatePath); }
        catch (TemplateException e) { problems = [e.Message]; }
        Assert.Contains(problems, p => p.Contains(message, StringComparison.Ordinal));
    }
}
