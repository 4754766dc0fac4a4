/*
 * Checks what LevelWarmUp prepares before it is needed: the props beside a level, a level read
 * ahead for its build, the characters that templates ask the fonts for, and the clips of the hint
 * finger. ReadAhead starts a reading by play position and Finish takes it by template path; a
 * reading belongs to the thread and the game that started it. The character tests look at
 * FontLibrary.RequiredCodepoints, which keeps what earlier code asked for, so what they check
 * depends on characters not asked for elsewhere.
 */
using Game.Core;
using Game.LevelFramework;

namespace Game.Tests.Core;

public class LevelWarmUpTests
{
    [Fact]
    public void The_props_beside_a_level_are_its_folders_templates_not_its_clips_or_skeletons()
    {
        // The level's number is padded to three digits in the folder name: Action10 has its props
        // in Action010.
        var props = LevelWarmUp.PropsBeside(ActionMgr.pathAction + "Action10").ToList();
        Assert.Contains("Action/Action010/Ice1", props);
        Assert.Contains("Action/Action010/Ice2", props);
        Assert.DoesNotContain(props, p => p.EndsWith("/aniIce", StringComparison.Ordinal));
        Assert.DoesNotContain(props, p => p.EndsWith("_SkeletonData", StringComparison.Ordinal));
        // Whatever else the folder holds, each path returned must load as a GameObject.
        Assert.All(props, p => Assert.NotNull(Engine.Resources.Load<Engine.GameObject>(p)));
    }

    /// <summary>
    /// Neither name ends in a number, so there is no folder to look in, and the result is empty
    /// rather than an error.
    /// </summary>
    [Theory]
    [InlineData("Action/ActionTest")]
    [InlineData("Action/Soul")]
    public void A_template_without_a_numbered_folder_has_no_props(string levelPath) =>
        Assert.Empty(LevelWarmUp.PropsBeside(levelPath));

    [Fact]
    public void A_read_ahead_is_taken_once_by_the_build_of_its_position()
    {
        using var game = new Harness.GameHarness();
        game.Boot();
        // A position without a level gives null instead of throwing.
        Assert.Null(LevelWarmUp.ReadAhead(5000));
        const int position = 29;
        string path = ActionMgr.TemplatePathOf(position)!;
        ReadAheadDone(position);
        AutoplayDirector.BuildAtPosition(position);
        Assert.Equal(position, game.Levels.residentPosition);
        // Finish returns true when it takes a reading and false when there is none left. False
        // here shows that the build has already taken it.
        Assert.False(LevelWarmUp.Finish(path));
        // Another thread's game (a test beside this one) does not take this one's read-ahead.
        ReadAheadDone(position);
        // Starts as true so that the assertion depends on the other thread really storing false.
        bool tookOther = true;
        var other = new Thread(() => tookOther = LevelWarmUp.Finish(path));
        other.Start();
        other.Join();
        Assert.False(tookOther);
        // Still true on the thread that started the reading, so the attempt from the other thread
        // did not remove it.
        Assert.True(LevelWarmUp.Finish(path));
        // Nor does the next game on this thread take one the game before it never built.
        ReadAheadDone(position);
        // The first game is not yet disposed, so it is the start of the next one that must drop
        // the reading left over.
        using var next = new Harness.GameHarness();
        next.Boot();
        Assert.False(LevelWarmUp.Finish(path));
    }

    // The read-aheads are this thread's, so the test waits on it rather than awaiting (which may go on elsewhere).
    private static void ReadAheadDone(int position)
    {
        // The null-forgiving mark makes a precondition: the position must have a level, unlike
        // 5000 above.
        var reading = LevelWarmUp.ReadAhead(position)!;
        // The assertion on the time limit turns a reading that never ends into a failure after 30
        // seconds.
        Assert.True(SpinWait.SpinUntil(() => reading.IsCompleted, TimeSpan.FromSeconds(30)));
    }

    // The in-level screen's kill counter ("×3") has a character the language tables do not, so reading
    // the play's templates ahead asks for it, hidden objects and button captions included.
    [Fact]
    public void Reading_the_plays_templates_asks_for_the_characters_of_their_texts()
    {
        LevelWarmUp.Read([PathMgr.pathGameUI]);
        Assert.Contains('×', Engine.FontLibrary.RequiredCodepoints());

        using var rt = new Engine.Runtime(seed: 1);
        var root = new Engine.GameObject("Screen", rect: true);
        var hidden = new Engine.GameObject("Hidden", rect: true);
        hidden.Transform.SetParent(root.Transform, false);
        hidden.AddComponent<Engine.Text>().text = "ǂ";
        hidden.SetActive(false);
        root.AddComponent<Engine.Image>().caption = "ǁ";
        // Covers two things at once: a Text on an inactive child and a caption on the root's own
        // Image.
        LevelWarmUp.PrepareGraphics(root);
        Assert.Contains('ǂ', Engine.FontLibrary.RequiredCodepoints());
        Assert.Contains('ǁ', Engine.FontLibrary.RequiredCodepoints());
    }

    [Fact]
    public void Reading_a_template_ahead_asks_for_the_characters_its_own_texts_show_not_those_a_language_row_replaces()
    {
        // Private-use characters: no other test asks for them, and the set of characters asked for only grows.
        const char OwnText = '\uE101', Caption = '\uE102', Replaced = '\uE103', ReplacedCaption = '\uE104';
        var root = new Engine.GameObject("Template", rect: true);
        Engine.GameObject Child(string name)
        {
            var go = new Engine.GameObject(name, rect: true);
            go.Transform.SetParent(root.Transform, false);
            return go;
        }
        Child("Count").AddComponent<Engine.Text>().text = $"×{OwnText}";
        var hidden = Child("Hidden");
        hidden.AddComponent<Engine.Image>().caption = $"{Caption}";
        hidden.SetActive(false);
        var title = Child("Title");
        title.AddComponent<Engine.Text>().text = $"{Replaced}";
        // A LanguageText on the same object replaces the template's text with a language row, so
        // the characters written in the template are never shown and must not be asked for. The
        // Image caption on "Prop" follows the same rule.
        title.AddComponent<LanguageText>().key = 10016;
        var prop = Child("Prop");
        prop.AddComponent<Engine.Image>().caption = $"{ReplacedCaption}";
        prop.AddComponent<LanguageText>().key = 10016;

        LevelWarmUp.PrepareGraphics(root);

        // Read after PrepareGraphics, so the characters it added are in the set. OwnText shares
        // its string with "×", which shows that the whole text is taken, not just its first
        // character.
        var asked = Engine.FontLibrary.RequiredCodepoints();
        Assert.Contains(OwnText, asked);
        Assert.Contains('×', asked);
        Assert.Contains(Caption, asked);
        Assert.DoesNotContain(Replaced, asked);
        Assert.DoesNotContain(ReplacedCaption, asked);
    }

    [Fact]
    public void Every_template_a_play_opens_is_in_the_assets()
    {
        // Resolve gives null for a path that has no .json asset, so a renamed or missing template
        // is caught here.
        foreach (var path in LevelWarmUp.PlayTemplates)
            Assert.NotNull(Engine.AssetPaths.Resolve(path, ".json"));
    }

    [Fact]
    public void The_hint_fingers_clips_are_read_with_its_template()
    {
        var (clips, _) = LevelWarmUp.AnimationsOf(Engine.Resources.Load<Engine.GameObject>(HelpMgr.FingerTemplate)!);
        Assert.Contains(clips, c => c.EndsWith("/fingerPress", StringComparison.Ordinal));
        // Finding the names is not enough: each clip must also load, or the hint would lack it in
        // play.
        Assert.All(clips, c => Assert.NotNull(Engine.AnimationClip.Load(c)));
    }

    [Fact]
    public void Preparing_the_fingers_clips_on_a_worker_leaves_its_template_as_it_was_and_says_nothing()
    {
        // Loaded on the test's thread before the worker starts, so the worker does nothing but
        // prepare the clips.
        var finger = Engine.Resources.Load<Engine.GameObject>(HelpMgr.FingerTemplate)!;
        // Writes the path, position, scale, rotation and active flag of each transform as text,
        // inactive ones included, so one string comparison catches a change to any of them.
        string Pose() => string.Join("\n", finger.GetComponentsInChildren<Engine.Transform>(includeInactive: true)
            .Select(t => $"{t.PathFrom(null)} {t.LocalPosition} {t.LocalScale} {t.LocalRotation} {t.GameObject.ActiveSelf}"));
        string before = Pose();
        var said = new List<string>();
        // Other tests log beside this one: only what names the template (not a live copy under a level) counts.
        void OnLog(Engine.LogLevel level, string message)
        {
            if (level >= Engine.LogLevel.Warning && (message.Contains("on 'Help/", StringComparison.Ordinal) || message.Contains("on 'Help'", StringComparison.Ordinal)))
                lock (said) said.Add(message);
        }
        Engine.Log.Written += OnLog;
        Exception? failure = null;
        try
        {
            var worker = new Thread(() =>
            {
                // An exception that leaves a thread's method ends the whole test process, so it is
                // caught here and checked after Join.
                try { foreach (var player in finger.GetComponentsInChildren<Engine.ClipPlayer>(includeInactive: true)) player.PrepareClips(); }
                catch (Exception e) { failure = e; }
            });
            worker.Start();
            worker.Join();
        }
        finally { Engine.Log.Written -= OnLog; }
        // Checked first, because a worker that stopped early could leave the pose and the log
        // untouched and make the other two assertions pass for nothing.
        Assert.Null(failure);
        Assert.Empty(said);
        Assert.Equal(before, Pose());
    }
}
