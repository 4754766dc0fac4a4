namespace LevelBuilder;

/// <summary>
/// Starts a new level from the model: its script (in its level folder), its builder file and its test,
/// each a short skeleton with the toolkit's shape. Existing files are never overwritten.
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

    public static List<string> Files(string repository, int level, bool walkers)
    {
        string script = Authoring.LevelBuild.PrefabOf(level);
        string folder = Folder(level);
        string testName = "Level" + (level > 1000 ? "Special" + (level - 1000) : level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var files = new (string Path, string Text)[]
        {
            (Path.Combine(repository, "src", "Game", "levels", folder, script + ".cs"), ScriptText(level, script, walkers)),
            (Path.Combine(repository, "tools", "LevelBuilder", "Levels", BuilderName(level) + ".cs"), BuilderText(level, script)),
            (Path.Combine(repository, "tests", "Game.Tests", "Levels", folder, testName + "Tests.cs"), TestText(level, script, testName, folder)),
        };
        var written = new List<string>();
        foreach (var (path, text) in files)
        {
            if (File.Exists(path)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            written.Add(path);
        }
        return written;
    }

    public static string BuilderName(int level) => level > 1000 ? "Special" + (level - 1000) : "Level" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static string ScriptText(int level, string script, bool walkers) => $$"""
        using Game.LevelFramework;

        namespace Game.Levels;

        /// <summary>
        /// Level {{level}}: what the scene is, what the player does and how the characters die; how it is lost, or
        /// that it has no failure path.
        /// </summary>
        public sealed class {{script}} : {{(walkers ? "WalkerLevel" : "LevelScript")}}<{{script}}.Step>
        {
            public enum Step { First = 1 }

            // Constants the level's description fixes (delays, speeds, forces), named.

            // The template's fields, in the order of the level's description.{{(walkers ? "\n    // people, peopleSpine, peopleFace, peopleBlood (and peopleTypes): the walker cast of the toolkit." : "")}}

            public override void Init()
            {
                base.Init();
            }

            protected override void OnStep(Step step)
            {
                switch (step)
                {
                    case Step.First: break;
                }
            }

            // ---- delayed calls, in the order they fire ----
        }

        """;

    private static string BuilderText(int level, string script) => $$"""
        using Game.Levels;
        using static LevelBuilder.Authoring.Palette;

        namespace LevelBuilder.Levels;

        /// <summary>Level {{level}}: the scene in one line.</summary>
        public sealed class {{BuilderName(level)}} : LevelBuild<{{script}}, {{script}}.Step>
        {
            public override int Number => {{level}};

            protected override IEnumerable<Node> Scene()
            {
                // Back plane first, then the room or street, then the floor, the props and the cast.
                yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
            }

            protected override void Bind(LevelComponent<{{script}}> level)
            {
            }

            // Following these rows in order must win the level.
            public override IEnumerable<JsonObject> Hints() => [];
        }

        """;

    private static string TestText(int level, string script, string testName, string folder) => $$"""
        using Game.Levels;
        using Game.Tests.Harness;

        namespace Game.Tests.Levels.{{string.Concat(folder.Split('_').Select(p => char.ToUpperInvariant(p[0]) + p[1..]))}};

        /// <summary>Level {{level}}, played through the real input and physics.</summary>
        public class {{testName}}Tests
        {
            [Fact]
            public void The_hint_bot_wins_it()
            {
                using var game = new GameHarness();
                var level = game.PlayLevel<{{script}}>({{level}});
                var bot = game.RunHintBot();
                Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome);
            }
        }

        """;
}
