using Game.LevelFramework;
using Game.Screens.Flow;
using Game.UI;

namespace Game.Core;

/// <summary>
/// While the game starts, a worker thread reads the template of the level the player is most likely
/// to enter first (the highest unlocked play position that has one), the props beside it, and the
/// templates every level's play opens (the in-level screen, the hint finger, the item bar's entry,
/// the soul, the touch effects) with the animation clips they play, each bound and sampled once on the
/// template (nothing written). Besides having them ready, this
/// does the one-time work a first level build and its first hints share (the component types'
/// reflection data, code that runs for the first time), so the play no longer pays it. A win reads the
/// next position's level the same way (<see cref="ReadAhead"/>).
/// </summary>
public static class LevelWarmUp
{
    /// <summary>Templates the play of any level opens.</summary>
    public static readonly string[] PlayTemplates =
    [
        PathMgr.pathGameUI, HelpMgr.FingerTemplate, ItemBar.EntryTemplate, SoulSpawner.SoulTemplate,
        ActionMgr.ClickEffectTemplate, ActionMgr.DragEffectTemplate,
        // Opened later in a play, each the first time in a frame of its own: the bulbs' flight (an ad's
        // reward), the out-of-bulbs notice and the win screen.
        FlyEffectMgr.ItemTemplate, PathMgr.pathNoticeUI, PathMgr.pathWinUI,
    ];

    public static Task? Start(int maxPosition)
    {
        for (int position = maxPosition; position >= 1; position--)
        {
            if (ActionMgr.TemplatePathOf(position) is not { } path) continue;
            var templates = new List<string> { path };
            templates.AddRange(PropsBeside(path));
            templates.AddRange(PlayTemplates);
            return Task.Run(() => Read(templates));
        }
        return Task.Run(() => Read(PlayTemplates));
    }

    // Per thread, as the game's tables are: the game that started a read-ahead is the one that builds it.
    [ThreadStatic] private static Dictionary<string, Task>? readingAhead;

    /// <summary>
    /// Starts reading a play position's template, its props and its skeletons on a worker, where the
    /// player's road makes the next level known before it is built (a win leads to the next position);
    /// null when the position has no template. The build waits for it through <see cref="Finish"/>.
    /// </summary>
    public static Task? ReadAhead(int position)
    {
        // The tables belong to this thread: the path is found here, the files are read on the worker.
        if (ActionMgr.TemplatePathOf(position) is not { } path) return null;
        readingAhead ??= new(StringComparer.Ordinal);
        if (readingAhead.TryGetValue(path, out var running) && !running.IsCompleted) return running;
        return readingAhead[path] = Task.Run(() => Read([path, .. PropsBeside(path)]));
    }

    /// <summary>
    /// Reads the pictures of a level's bar items on a worker: the first pick-up otherwise reads and parses
    /// its picture in its own frame. The paths come from this thread's tables.
    /// </summary>
    public static Task ReadItemPictures(int level)
    {
        var pictures = TableMgr.Instance.GetItemList().Where(r => r.ActionLevel == level && !string.IsNullOrEmpty(r.pic)).Select(r => r.pic).ToList();
        if (pictures.Count == 0) return Task.CompletedTask;
        return Task.Run(() =>
        {
            // A picture that fails here fails again, and is reported, where it is shown.
            foreach (var path in pictures)
            {
                try { VectorSprite.Load(path); }
                catch (Exception) { }
            }
        });
    }

    /// <summary>Drops this thread's read-aheads not yet built (a new game starts on the thread).</summary>
    public static void ForgetReadAheads() => readingAhead = null;

    /// <summary>
    /// Waits for a read-ahead of this template, if this thread started one, and forgets it, so the build
    /// finds what it read; whether there was one.
    /// </summary>
    public static bool Finish(string path)
    {
        if (readingAhead is null || !readingAhead.Remove(path, out var reading)) return false;
        // Read keeps its failures to itself: the build's own load reports them.
        reading.Wait();
        return true;
    }

    /// <summary>The templates in the folder named as the level ("Action/Action011" beside "Action/Action11").</summary>
    internal static IEnumerable<string> PropsBeside(string levelPath)
    {
        string name = levelPath[(levelPath.LastIndexOf('/') + 1)..];
        var digits = new string(name.SkipWhile(c => !char.IsDigit(c)).ToArray());
        if (digits.Length == 0 || !int.TryParse(digits, out int number)) return [];
        string folder = $"{ActionMgr.pathAction}{name[..^digits.Length]}{number:000}";
        // The folder also holds the level's clips and skeleton data, which are read elsewhere.
        return ResourcesIn(folder, f => !f.EndsWith("_SkeletonData.json", StringComparison.Ordinal) && !IsClip(f));
    }

    /// <summary>The resource paths of a resource folder's JSON files that <paramref name="keep"/> takes (by file path), in file order.</summary>
    internal static List<string> ResourcesIn(string folder, Func<string, bool>? keep = null)
    {
        var dir = Path.Combine(AssetPaths.Root, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.json")
            .Where(f => keep is null || keep(f))
            .Order(StringComparer.Ordinal)
            .Select(f => folder + "/" + Path.GetFileNameWithoutExtension(f))
            .ToList();
    }

    /// <summary>A clip file has "curves" at its top level; a template never does.</summary>
    private static bool IsClip(string file)
    {
        try
        {
            var reader = new System.Text.Json.Utf8JsonReader(File.ReadAllBytes(file));
            while (reader.Read())
            {
                if (reader.CurrentDepth == 1 && reader.TokenType == System.Text.Json.JsonTokenType.PropertyName && reader.ValueTextEquals("curves")) return true;
                if (reader.CurrentDepth >= 1 && reader.TokenType is System.Text.Json.JsonTokenType.StartObject or System.Text.Json.JsonTokenType.StartArray) reader.Skip();
            }
        }
        catch (Exception) { }
        return false;
    }

    internal static void Read(IEnumerable<string> templates)
    {
        // A template that fails here fails again, and is reported, when it is really used.
        foreach (var path in templates)
        {
            try
            {
                // Clip players and animators read their clips when they first play: the hint finger
                // holds some sixty gestures, several milliseconds in the frame of the first hint.
                if (Resources.Load<GameObject>(path) is not { } template) continue;
                var (clips, controllers) = AnimationsOf(template);
                foreach (var clip in clips) AnimationClip.Load(clip);
                foreach (var controller in controllers) AnimatorController.Load(controller);
                foreach (var player in template.GetComponentsInChildren<ClipPlayer>(includeInactive: true)) player.PrepareClips();
                // A skeleton's data is parsed when its object first wakes: some levels' take 10 ms and more.
                foreach (var data in template.GetComponentsInChildren<SkeletonGraphic>(includeInactive: true).Select(g => g.skeletonDataPath).Where(d => d.Length > 0).Distinct())
                    SkeletonData.TryLoad(data);
                PrepareGraphics(template);
            }
            catch (Exception) { }
        }
    }

    /// <summary>
    /// What a template's first frame would otherwise find missing: the characters its own texts and
    /// captions show (a character new to a font has the whole font rasterised again, some 20 ms the
    /// first frame waits for), its vector sprites parsed and its pictures decoded.
    /// </summary>
    internal static void PrepareGraphics(GameObject template)
    {
        // A text with a language key shows its language's row; the language asks for all of its characters itself.
        static bool Localised(Component c) => c.GetComponent<LanguageText>() is { key: not 0 };
        foreach (var text in template.GetComponentsInChildren<Text>(includeInactive: true))
            if (!Localised(text)) FontLibrary.RequireCodepoints(text.text);
        foreach (var image in template.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (!Localised(image)) FontLibrary.RequireCodepoints(image.caption);
            TextureCache.DecodeAhead(image.sprite);
            if (image.Texture is null && image.Vector is { } vector)
                foreach (var shape in vector.Shapes) FontLibrary.RequireCodepoints(shape.Text);
        }
    }

    /// <summary>The clips of a template's clip players and the controllers of its animators, inactive objects included.</summary>
    internal static (List<string> Clips, List<string> Controllers) AnimationsOf(GameObject template) =>
        (template.GetComponentsInChildren<ClipPlayer>(includeInactive: true).SelectMany(p => p.clips).Where(c => c.Length > 0).Distinct().ToList(),
         template.GetComponentsInChildren<Animator>(includeInactive: true).Select(a => a.controller).Where(c => c.Length > 0).Distinct().ToList());
}
