/*
 * Searches the source text of each built level with regular expressions and fails with the file,
 * line and replacement for every forbidden form. Forms lists the patterns by kind of file, FilesOf
 * finds a level's files on disk, and Findings joins the two. Searched and PatternFor prepare the
 * text and the pattern, and FormsIn uses the same pair on short snippets, so the patterns
 * themselves are tested for hits and for false alarms. The search is textual: a match inside a
 * comment or a string counts as well.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Levels;

/// <summary>
/// The toolkit is the only way: a level's script, builder and test may not spell by hand what the toolkit,
/// the builder's typed names or the harness's node handles give. (The forms the toolkit no longer offers,
/// the step without its item and the pick-up and drop that read the touched object, do not compile.)
/// </summary>
public class LevelIdiomTests
{
    /// <summary>
    /// Each form belongs to one kind of file and is looked for only there, so an item id literal is
    /// refused in a test but not in a script.
    /// </summary>
    public enum Part { Script, Builder, Test }

    /// <summary>A hand-spelled form: where it is forbidden, what finds it, and what to write instead.</summary>
    public sealed record Form(Part Part, string Name, Regex Pattern, string Instead);

    /// <summary>
    /// A pattern holding {N} compiles as it stands, because braces without digits are literal text
    /// to Regex; PatternFor later reads the pattern back and puts the number in.
    /// </summary>
    private static Form F(Part part, string name, string pattern, string instead) => new(part, name, new Regex(pattern, RegexOptions.Multiline), instead);

    /// <summary>The forms, with the level's number in place of {N} (item ids).</summary>
    public static readonly IReadOnlyList<Form> Forms =
    [
        F(Part.Script, "a skeleton's track 0 played by hand", @"AnimationState[?!]?\.SetAnimation\(\s*0\s*,", "PlaySpine(spine, Names.Animation) or the base's PlayBody/PlayFace"),
        F(Part.Script, "a bare animation name", @"\b(PlaySpine|PlayBody|PlayFace|SetAnimation|AddAnimation|Play|AniPlay|InitMove|InitMoveLocal|MoveOut|WalkTo)\([^;]*""[^""\n]+""",
            "a [PropSkeleton] class's constant, the script's own named constant, or the base's RunAnimation/IdleAnimation"),
        F(Part.Script, "a hand-written kill", @"\.Death\(\)|\bKillNum\s*(\+=|-=|=[^=]|\+\+)", "Kill(person) of PeopleLevel, KillWalker(slot, scream) of WalkerLevel"),
        F(Part.Script, "a hand-written startle", @"AnimationType\.Startle\b", "Startle(person) of PeopleLevel, Startle(slot) of WalkerLevel"),
        F(Part.Script, "a person found from a relay's object by hand", @"GetComponentInParent<People>|GetComponent<People>\(\)", "PersonOf(obj), Kill, Startle, RunOffAndFail of PeopleLevel"),
        F(Part.Script, "a hand-written once-latch", @"if \((\w+)\) return;\s*\n\s*\1 = true;", "a readonly Once field: if (!opened.First()) return;"),
        F(Part.Script, "the touched object read from the level", @"\bm_InputItem\b", "the item OnStep(step, item) is handed; TouchedItem in a level's own input handler"),
        F(Part.Script, "the cut line read from the level", @"\bCutLineObj\b", "OnCut(step, line)"),
        F(Part.Script, "the touch read from the input manager", @"\.m_InputMgr\b", "the item the step is handed, TouchedItem, PointerWorld, Swipes.Handle(this, direction, only: step)"),
        F(Part.Script, "the frame time from the game manager", @"\bm_DelatTime\b", "Time.DeltaTime"),
        F(Part.Script, "rotation tasks the hint bot cannot see", @"new RotateTasks\(", "Rotations(speed, wrapped)"),
        F(Part.Builder, "a shape by name", @"""(Rectangle|RoundedRectangle|Circle|Ellipse|Polygon|rectangle|roundedRectangle|circle|ellipse|polygon)""", "ImageShape.X"),
        F(Part.Builder, "a colour inline", @"""#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?""", "a Palette name, or the level's own named constant at the top of the builder"),
        F(Part.Builder, "a prop skeleton without its names", @"new Prop\(""[^""]*""\)", "new Prop(name, typeof(ActionN.Names)) … .Asset()"),
        F(Part.Builder, "a capsule switched on by hand", @"nameof\(CapsuleCollider2D\)", "Person.Capsule(sensor) or Person.OnContact"),
        F(Part.Builder, "an item id private to the builder", @"const int \w*ItemId\b", "the script's public const, which the test reads too"),
        F(Part.Builder, "a bare tag", @"\b(Tagged|TagCollider)\(""|C\.Relay<\w+>\(RelayKind\.\w+, """, "a named constant (the script's when the script compares it)"),
        F(Part.Test, "a node named by a bare string", @"\b(Tap|Object|Drag|LongPress|Swipe|TakeIntoBar|Find|FindChirdInParent)\(\s*""|\b(UseBarItem|DragFromBar)\([^,;()]*,\s*""",
            "the builder's node: game.Tap(Scene.wrench), game.Object(Scene.nail)"),
        F(Part.Test, "an item id literal", @"\b{N}0\d\d\b", "the script's ItemId constant"),
        F(Part.Test, "a re-run of the hint bot", @"\b(RunHintBot|WinByHints)\(|\bbot\.steps\b", "nothing: EveryLevelBotTests proves the hints win; play a road by hand"),
        F(Part.Script, "code for the hint bot", @"override\s+[^(]*\b(HintCode|IsPlayingOut)\b", "a code lock's own data (ICodeLock), a moving part (IMoving) or a one-shot clip, which the bot sees"),
    ];

    /// <summary>
    /// The parent of the asset root. The sources are read from here at run time, so these tests
    /// need the repository's folders beside the assets; a missing levels folder makes the
    /// enumeration throw.
    /// </summary>
    private static string Repository => Path.GetDirectoryName(AssetPaths.Root)!;

    /// <summary>A level's files: its scripts and own components (src/Game/levels, named by its number), its builder and props, its test.</summary>
    public static IEnumerable<(Part Part, string Path)> FilesOf(int level)
    {
        // The number must follow letters only and be followed by an underscore suffix or the
        // extension. For level 1 this takes Action1.cs and Action1_Door.cs, but neither
        // Action12.cs nor Action21.cs.
        var own = new Regex($@"^[A-Za-z]*?{level}(_\w+)?\.cs$");
        foreach (var f in Directory.EnumerateFiles(Path.Combine(Repository, "src", "Game", "levels"), "*.cs", SearchOption.AllDirectories))
            if (own.IsMatch(Path.GetFileName(f))) yield return (Part.Script, f);
        // Builder files pad the number to two digits, so level 9 gives Level09.cs and
        // Level09Props.cs, while the test file below is searched for as Level9Tests.cs.
        foreach (var name in new[] { $"Level{level:00}.cs", $"Level{level:00}Props.cs" })
        {
            var f = Path.Combine(Repository, "tools", "LevelBuilder", "Levels", name);
            // A level need not have both files; an absent one is passed over without a finding.
            if (File.Exists(f)) yield return (Part.Builder, f);
        }
        foreach (var f in Directory.EnumerateFiles(Path.Combine(Repository, "tests", "Game.Tests", "Levels"), $"Level{level}Tests.cs", SearchOption.AllDirectories))
            yield return (Part.Test, f);
    }

    /// <summary>A builder names its colours in constant declarations; only the uses elsewhere count (blanked, so lines keep their numbers).</summary>
    private static string Searched(Part part, string text) =>
        part == Part.Builder ? Regex.Replace(text, @"const string [^;]*;", m => Regex.Replace(m.Value, "[^\n]", " ")) : text;

    /// <summary>
    /// Builds the pattern for one level and keeps the form's options. For level 12 the item id
    /// pattern becomes \b120\d\d\b, which finds 12001 but not 10000 or 13001. The invariant culture
    /// keeps the digits plain whatever the machine's settings.
    /// </summary>
    private static Regex PatternFor(Form form, int level) =>
        new(form.Pattern.ToString().Replace("{N}", level.ToString(System.Globalization.CultureInfo.InvariantCulture)), form.Pattern.Options);

    /// <summary>Every place in a level's files where one of the forms is spelled, as "file:line: form (instead)".</summary>
    public static List<string> Findings(int level, IEnumerable<Form> forms)
    {
        var found = new List<string>();
        foreach (var (part, path) in FilesOf(level))
        {
            var text = File.ReadAllText(path);
            // Blanking swaps characters one for one and leaves line breaks alone, so a match's
            // index in the searched text is also its index in the original text.
            var searched = Searched(part, text);
            foreach (var form in forms.Where(f => f.Part == part))
            {
                foreach (Match m in PatternFor(form, level).Matches(searched))
                {
                    int line = text.Take(m.Index).Count(c => c == '\n') + 1;
                    found.Add($"{Path.GetRelativePath(Repository, path)}:{line}: {form.Name} (write {form.Instead})");
                }
            }
        }
        return found;
    }

    /// <summary>
    /// The level numbers come from LevelWiringTests, so a level added to AllLevels.List is searched
    /// without a change here. The findings of one level are reported together.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelWiringTests.BuiltLevels), MemberType = typeof(LevelWiringTests))]
    public void A_level_spells_no_idiom_by_hand(int level)
    {
        var found = Findings(level, Forms);
        Assert.True(found.Count == 0, $"Level {level}:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// Each snippet must give exactly the named form: the test also fails if a second pattern
    /// matches it. That is why the kill snippet plays AnimationType.Death and not a quoted name,
    /// and why the item id snippet names its node through Scene. The number 12001 counts because
    /// FormsIn searches as level 12.
    /// </summary>
    [Theory]
    [InlineData(Part.Script, "        peoples[0].Play(AnimationType.Death, false);\n        peoples[0].Death();\n", "a hand-written kill")]
    [InlineData(Part.Script, "        if (_opened) return;\n        _opened = true;\n", "a hand-written once-latch")]
    [InlineData(Part.Script, "        door!.AnimationState?.SetAnimation(0, Door.Open, false);\n", "a skeleton's track 0 played by hand")]
    [InlineData(Part.Script, "        PlaySpine(door, \"open\");\n", "a bare animation name")]
    [InlineData(Part.Script, "    public override IReadOnlyList<string>? HintCode(Td_Help.Param row) => null;\n", "code for the hint bot")]
    [InlineData(Part.Builder, "        .With(C.Of(nameof(Image), new { color = Wood, shape = \"RoundedRectangle\" }))\n", "a shape by name")]
    [InlineData(Part.Builder, "        .With(C.Image(\"#c48b52ff\"))\n", "a colour inline")]
    [InlineData(Part.Test, "        game.Tap(\"Wrench\");\n", "a node named by a bare string")]
    [InlineData(Part.Test, "        game.UseBarItem(12001, Scene.oilLock);\n", "an item id literal")]
    [InlineData(Part.Test, "        var bot = game.WinByHints();\n", "a re-run of the hint bot")]
    public void Each_form_is_found_where_it_is_spelled(Part part, string code, string form) => Assert.Equal([form], FormsIn(part, code));

    /// <summary>
    /// Near misses that must stay quiet. The empty string passed to InitMove is no animation name,
    /// since the pattern wants at least one character between the quotes. The colour in Plaster is
    /// blanked as a constant declaration, ImageShape.Circle has no quotes, and 10000 does not begin
    /// with level 12's 120.
    /// </summary>
    [Theory]
    [InlineData(Part.Script, "        if (!DropTest(copy, nailRect!.GameObject)) return;\n        PlaySpine(frameSpine, Frame.Spring);\n        Kill(PersonOf(obj));\n")]
    [InlineData(Part.Script, "        if (!floorDrops.First()) return;\n        peoples[1].InitMove(door, Speed, RunAnimation, \"\", null);\n")]
    [InlineData(Part.Builder, "    private const string Plaster = \"#efe1c8ff\";\n        .With(C.Image(Plaster, ImageShape.Circle))\n")]
    [InlineData(Part.Test, "        game.Tap(Scene.wrench);\n        game.UseBarItem(Action12.KeyItemId, Scene.oilLock);\n        game.Step(10000);\n")]
    public void The_toolkit_forms_pass(Part part, string code) => Assert.Empty(FormsIn(part, code));

    /// <summary>The forms spelled in a piece of level 12's code.</summary>
    private static List<string> FormsIn(Part part, string code) =>
        Forms.Where(f => f.Part == part && PatternFor(f, 12).IsMatch(Searched(part, code))).Select(f => f.Name).ToList();
}
