/*
 * Generates the C# source of a playable starter level and writes it into the repository. Files
 * drives it all: it derives names and paths from the level number, looks up the facts, has the
 * three text methods render the script, builder and test, and writes those that don't exist yet.
 * Last, it has MoveRow delete the facts row that the new builder file now states. The generated
 * sources refer to each other by name (the script class, Step.First, Trap, trap, Scene), so a name
 * changed in one template must change in the others. No state is held between calls except what is
 * on disk.
 */
using System.Globalization;
using System.Text.Json;

namespace LevelBuilder;

/// <summary>
/// Starts a new level from the model: its script (in its level folder), its builder file and its test.
/// The three files make a level that already plays: a prop whose tap kills the cast its facts ask for,
/// with the bones and the picture piece its facts give it. The level's row of facts moves from
/// <see cref="Levels.NotYetBuiltFacts"/> into its new builder file. Existing files are never overwritten.
/// </summary>
public static class Scaffold
{
    /// <summary>The folder of a level's script below src/Game/levels/.</summary>
    public static string Folder(int level) => level switch
    {
        > 1000 => "challenges",
        <= 27 => "levels_01_27",
        <= 52 => "levels_28_52",
        <= 71 => "levels_53_71",
        <= 94 => "levels_72_94",
        _ => "levels_95_107",
    };

    /// <summary>The level's facts: its row not yet moved, or its builder's.</summary>
    public static Authoring.LevelFacts FactsOf(int level) =>
        Levels.NotYetBuiltFacts.Rows.GetValueOrDefault(level)
        ?? Levels.AllLevels.List.FirstOrDefault(b => b.Number == level)?.Facts
        ?? throw new ArgumentException($"Level {level} has no row in NotYetBuiltFacts.");

    /// <summary>The facts as the builder file states them.</summary>
    private static string FactsLine(Authoring.LevelFacts f) =>
        $"    public override LevelFacts Facts => new({f.Kills}, {JsonSerializer.Serialize(f.Why)}{(f.Bones ? ", Bones: true" : "")}{(f.Piece is { } piece ? $", Piece: {piece}" : "")});";

    /// <summary>Takes the level's row out of NotYetBuiltFacts.cs, now that its builder file states it.</summary>
    private static void MoveRow(string repository, int level)
    {
        // Edits the C# source as text, so the running program still sees the row in its compiled
        // table; the change counts from the next build.
        var path = Path.Combine(repository, "tools", "LevelBuilder", "Levels", "NotYetBuiltFacts.cs");
        var text = File.ReadAllText(path);
        // The pattern needs the whole row on one line, ending in "),", and removes its line break
        // too, so no blank line stays behind. The escaped brackets around the number keep level 1
        // from matching the row of level 10. A row split over several lines is not matched and
        // stays.
        var moved = System.Text.RegularExpressions.Regex.Replace(text, $@"^[ \t]*\[{level}\] = new\(.*\),\r?\n", "", System.Text.RegularExpressions.RegexOptions.Multiline);
        // With no match the text is unchanged and the file is left untouched.
        if (moved != text) File.WriteAllText(path, moved);
    }

    /// <summary>
    /// Creates whichever of the level's three files are missing and returns the paths it created;
    /// an empty list means that all existed. It does not check the range of the level:
    /// Program.NewLevel admits 1 to 107 and 1001 to 1006 before calling, while Folder would put 500
    /// into levels_95_107 without complaint. The walkers flag picks the base class, cast type and
    /// kill call, and must be the same for script and builder, as both describe one cast.
    /// </summary>
    public static List<string> Files(string repository, int level, bool walkers)
    {
        // Serves as both file name and class name of the script, and the builder and test texts
        // refer to the class by it.
        string script = Authoring.LevelBuild.PrefabOf(level);
        string folder = Folder(level);
        // Not padded, unlike BuilderName: level 7 gives Level7 here but Level07 there, and 1002
        // gives LevelSpecial2 against Special2.
        string testName = "Level" + (level > 1000 ? "Special" + (level - 1000) : level.ToString(CultureInfo.InvariantCulture));
        // Script and test lie in a folder of the same name under their own roots; builder files
        // all lie together in one folder.
        string scriptPath = Path.Combine(repository, "src", "Game", "levels", folder, script + ".cs");
        string builderPath = Path.Combine(repository, "tools", "LevelBuilder", "Levels", BuilderName(level) + ".cs");
        string testPath = Path.Combine(repository, "tests", "Game.Tests", "Levels", folder, testName + "Tests.cs");
        // A level started already keeps its files (its row of facts has left the list).
        if (File.Exists(scriptPath) && File.Exists(builderPath) && File.Exists(testPath)) return [];
        // Throws for a level without facts, and does so before anything is written, so a failed
        // lookup leaves no half-started level.
        var facts = FactsOf(level);
        // All three texts are rendered up front, even for a file that turns out to exist; the loop
        // below decides what reaches the disk.
        var files = new (string Path, string Text)[]
        {
            (scriptPath, ScriptText(level, script, walkers)),
            (builderPath, BuilderText(level, script, walkers, facts)),
            (testPath, TestText(level, script, testName, folder, facts)),
        };
        var written = new List<string>();
        foreach (var (path, text) in files)
        {
            // Tested file by file, so a deleted test can be generated again while an edited script
            // and builder stay as they are.
            if (File.Exists(path)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            written.Add(path);
        }
        // Only a builder file created in this run takes over the row; one that was there before
        // may state other facts. Running after the loop means the row is deleted only once the
        // facts are on disk in their new place.
        if (written.Contains(builderPath)) MoveRow(repository, level);
        return written;
    }

    /// <summary>
    /// File name and class name of the builder, also used by the test text to fetch the scene. Two
    /// digits at least: 7 gives Level07, 104 gives Level104, 1002 gives Special2.
    /// </summary>
    public static string BuilderName(int level) => level > 1000 ? "Special" + (level - 1000) : "Level" + level.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Names the level's folder below Spine/, without padding: 7 gives mission_7, 1002 gives
    /// special_2. Only the script text spells it out; the builder reaches the path through the
    /// script's Trap.Path.
    /// </summary>
    private static string Mission(int level) => level > 1000 ? "special_" + (level - 1000) : "mission_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// With the two dollar signs, single braces are plain C# in the output and double braces are
    /// filled in. Filled-in text is not re-indented, so the kill line brings its own eight spaces.
    /// The blank line before the closing quotes gives the file its final line break.
    /// </summary>
    private static string ScriptText(int level, string script, bool walkers) => $$"""
        using Game.LevelFramework;

        namespace Game.Levels;

        /// <summary>
        /// Level {{level}}: what the scene is, what the player does and how the characters die; how it is lost, or
        /// that it has no failure path.
        /// </summary>
        public sealed class {{script}} : {{(walkers ? "WalkerLevel" : "PeopleLevel")}}<{{script}}.Step>
        {
            public enum Step { First = 1 }

            // Constants the level's description fixes (delays, speeds, forces), named; a bar item's id (level × 1000 + n)
            // as a public const, which the builder and the test read too.

            /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
            private const string Props = "Spine/{{Mission(level)}}/";

            /// <summary>The trap: the builder writes its skeleton from these names, the script plays them.</summary>
            [PropSkeleton]
            public static class Trap { public const string Path = Props + "trap_SkeletonData", Idle = "idle", Spring = "animation"; }

            // The template's fields, in the order of the level's description.{{(walkers
                ? "\n    // people, peopleSpine, peopleFace, peopleBlood and peopleTypes: the walker cast of the toolkit."
                : "\n    // peoples: the cast of the base.")}}
            public SkeletonGraphic? trap;

            // What happens once is a readonly Once: if (!sprung.First()) return;
            private readonly Once sprung = new();

            public override void Init()
            {
                base.Init();
            }

            protected override void OnStep(Step step, InputItem? item)
            {
                switch (step)
                {
                    case Step.First: Spring(); break;
                }
            }

            private void Spring()
            {
                if (!sprung.First()) return;
                PlaySpine(trap, Trap.Spring);
        {{(walkers
            ? "        KillWalkers(Enumerable.Range(0, people.Length).ToList(), _ => Scream.Boy);"
            : "        foreach (var person in peoples) Kill(person);")}}
            }

            // ---- contacts, bound in the template ----

            // ---- delayed calls, in the order they fire ----
        }

        """;

    /// <summary>
    /// Renders the builder class from the facts: Kills sets the size of the cast, Bones and Piece
    /// add nodes. CastX centres the row 200 apart, so three characters stand at -200, 0 and 200 and
    /// two at -100 and 100. Ground equals the floor's -815 plus half its height of 290, that is
    /// -670; move them together.
    /// </summary>
    private static string BuilderText(int level, string script, bool walkers, Authoring.LevelFacts facts)
    {
        // The closing quotes stand four columns left of the text, which leaves the member
        // indentation in the result; it is inserted at the start of an output line.
        string cast = walkers
            ? $"""
                public readonly List<Walker> cast = Enumerable.Range(0, {facts.Kills})
                    .Select(i => new Walker("People" + i, CastX(i, {facts.Kills}), Ground, 2 + i)).ToList();
            """
            : $"""
                public readonly List<Person> cast = Enumerable.Range(0, {facts.Kills})
                    .Select(i => new Person("People" + i, CastX(i, {facts.Kills}), Ground, 2 + i)).ToList();
            """;
        // Each part starts with its own line break, so a level without bones or a piece gets no
        // empty line. The piece's number is not used here, only whether there is one; FactsLine
        // writes the number.
        string collectibles = (facts.Bones ? "\n    // Its play position drops the three bones: they lie here (steps 101 to 103, bound to listSkeleton).\n    private readonly List<Node> bones = Collectible.Bones(250, 420);" : "")
            + (facts.Piece is not null ? "\n    // The level hides its picture piece here (step 300).\n    private readonly Node piece = Collectible.PuzzlePiece(\"PuzzlePart\", -380, 300);" : "");
        // Declaring a node does not put it in the scene; Scene must yield it as well, so this
        // tests the same two facts as the declarations above.
        string yieldCollectibles = (facts.Bones ? "\n        foreach (var bone in bones) yield return bone;" : "")
            + (facts.Piece is not null ? "\n        yield return piece;" : "");
        // Continues the Set chain in Bind, between the trap and the cast. The bones are bound to a
        // field of the script; the piece is only yielded.
        string bindBones = facts.Bones ? "\n        .Set(nameof(ActionBase.listSkeleton), bones)" : "";
        return $$"""
            using Game.Levels;
            using static LevelBuilder.Authoring.Palette;

            namespace LevelBuilder.Levels;

            /// <summary>Level {{level}}: the scene in one line.</summary>
            public sealed class {{BuilderName(level)}} : LevelBuild<{{script}}, {{script}}.Step>
            {
                private const float Ground = -670;
                // The level's own shades, named; the palette's names where they fit.
                private const string Lawn = "#7fae5fff";

                public override int Number => {{level}};
            {{FactsLine(facts)}}

                // Nodes a test names are public: the test reaches them as Scene.trap.
                public readonly Node trap = new Node("Trap", 0, 100, 260, 200)
                    .With(C.Skeleton({{script}}.Trap.Path, touch: true), C.Input(TouchType.Click, {{script}}.Step.First)).OnLayer("UI");
            {{cast}}{{collectibles}}

                private static float CastX(int i, int count) => (i - (count - 1) / 2f) * 200;

                protected override IEnumerable<Node> Scene()
                {
                    // Back plane first, then the room or street, then the floor, the props and the cast.
                    yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
                    yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Lawn, outline: false), C.Box(1080, 290));
                    yield return trap;{{yieldCollectibles}}
                    foreach (var character in cast) yield return character.Root;
                }

                protected override void Bind(LevelComponent<{{script}}> level) => level
                    .Set(nameof({{script}}.trap), trap){{bindBones}}
                    .Cast(cast{{(walkers ? ", looks: true" : "")}});

                // Following these rows in order must win the level.
                public override IEnumerable<JsonObject> Hints() =>
                [
                    Hint(1, 1, {{script}}.Step.First, HelpType.Click, trap, des: "spring the trap"),
                ];

                protected override IEnumerable<Asset> Extras()
                {
                    yield return new Prop("trap", typeof({{script}}.Trap))
                        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 240, height = 60, radius = 12, fill = Metal })
                        .Anim({{script}}.Trap.Idle, 1)
                        .Anim({{script}}.Trap.Spring, 0.5f, Keys.Scale("body", (0, 1, 1), (0.2f, 1.2f, 0.6f), (0.5f, 1, 1)))
                        .Asset();
                }
            }

            """;
    }

    /// <summary>
    /// The expected counter is Kills/Kills, for example 3/3, which holds because the builder makes
    /// that many characters and Spring kills the whole cast; change one and the others must follow.
    /// The namespace comes from the folder, with each part between underscores capitalised and
    /// joined: levels_01_27 becomes Levels0127, challenges becomes Challenges.
    /// </summary>
    private static string TestText(int level, string script, string testName, string folder, Authoring.LevelFacts facts) => $$"""
        using Game.Levels;
        using Game.Tests.Harness;
        using LevelBuilder.Levels;

        namespace Game.Tests.Levels.{{string.Concat(folder.Split('_').Select(p => char.ToUpperInvariant(p[0]) + p[1..]))}};

        /// <summary>
        /// Level {{level}}, played by hand through the real input and physics. EveryLevelBotTests proves that its
        /// hints win; these are the gestures a player makes: the failure roads, the other roads, the mends.
        /// </summary>
        public class {{testName}}Tests
        {
            private static readonly {{BuilderName(level)}} Scene = AllLevels.Get<{{BuilderName(level)}}>();

            [Fact]
            public void The_sprung_trap_kills_everyone()
            {
                using var game = new GameHarness();
                game.PlayLevel(Scene);
                game.Tap(Scene.trap);
                game.Until("everyone dies", () => GameHarness.State == GameState.Win, 5);
                Assert.Equal("{{facts.Kills}}/{{facts.Kills}}", game.KillCounter);
                Assert.Equal({{script}}.Trap.Spring, game.Playing(Scene.trap));
            }
        }

        """;
}
