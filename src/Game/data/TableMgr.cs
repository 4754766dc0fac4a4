using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game.Data;

/// <summary>
/// Owner of the 25 read-only data tables. <see cref="Init()"/> loads each from "Table/&lt;name&gt;",
/// indexes it by its key (the first row of a key wins; later duplicates stay reachable only
/// through the lists) and then checks the rules between tables, failing start-up loudly.
/// Rows handed out are the loaded rows themselves: callers treat them as read-only.
/// </summary>
public sealed class TableMgr
{
    private const string TablePath = "Table/";

    [ThreadStatic] private static TableMgr? instance;

    private readonly object initGate = new();

    /// <summary>Forgets this thread's tables, so the next boot loads them fresh (tests that change rows).</summary>
    internal static void Forget() => instance = null;

    /// <summary>The single instance, created (not loaded) on first use.</summary>
    public static TableMgr Instance => LazyInitializer.EnsureInitialized(ref instance, () => new TableMgr());

    internal Td_Language? tdLanguage;
    internal readonly Dictionary<int, Td_Language.Param> dicLanguage = new();
    internal Td_Action? tdAction;
    internal readonly Dictionary<int, Td_Action.Param> dicAction = new();
    internal Td_Item? tdItem;
    internal readonly Dictionary<int, Td_Item.Param> dicItem = new();
    internal Td_Help? tdHelp;
    internal readonly Dictionary<int, Td_Help.Param> dicHelp = new();
    internal Td_default? tdDefault;
    internal readonly Dictionary<int, Td_default.Param> dicDefault = new();
    internal Td_RotarytableItem? tdRotarytableItem;
    internal readonly Dictionary<int, Td_RotarytableItem.Param> dicRotarytableItem = new();
    internal Td_Rotarytable? tdRotarytable;
    internal readonly Dictionary<int, Td_Rotarytable.Param> dicRotarytable = new();
    internal Td_Hell? tdHell;
    internal readonly Dictionary<int, Td_Hell.Param> dicHell = new();
    internal Td_HellDecorations? tdHellDecorations;
    internal readonly Dictionary<int, Td_HellDecorations.Param> dicHellDecorations = new();
    internal Td_TableRewardChest? tdTableRewardChest;
    internal readonly Dictionary<int, Td_TableRewardChest.Param> dicRewardChest = new();
    internal Td_TableRewardDrop? tdTableRewardDrop;
    internal readonly Dictionary<int, Td_TableRewardDrop.Param> dicRewardDrop = new();
    internal Td_Skin? tdSkin;
    internal readonly Dictionary<int, Td_Skin.Param> dicSkin = new();
    internal Td_Shop? tdShop;
    internal readonly Dictionary<int, Td_Shop.Param> dicShop = new();
    internal Td_DropItem? tdDropItem;
    internal readonly Dictionary<int, Td_DropItem.Param> dicDropItem = new();
    internal Td_ActionSort? tdActionSort;
    internal readonly Dictionary<int, Td_ActionSort.Param> dicActionSort = new();
    internal Td_JoyReward? tdJoyReward;
    internal readonly Dictionary<int, Td_JoyReward.Param> dicJoyReward = new();
    internal Td_SkinReward? tdSkinReward;
    internal readonly Dictionary<int, Td_SkinReward.Param> dicSkinReward = new();
    internal Td_HellSort? tdHellSort;
    internal readonly Dictionary<int, Td_HellSort.Param> dicHellSort = new();
    internal Td_HelpGuide? tdHelpGuide;
    internal readonly Dictionary<int, Td_HelpGuide.Param> dicHelpGuide = new();
    internal Td_ActionSpecial? tdActionSpecial;
    internal readonly Dictionary<int, Td_ActionSpecial.Param> dicActionSpecial = new();
    internal Td_SignInReward? tdSignInReward;
    internal readonly Dictionary<int, Td_SignInReward.Param> dicSignInReward = new();
    internal Td_Puzzle? tdPuzzle;
    internal readonly Dictionary<int, Td_Puzzle.Param> dicPuzzle = new();
    internal Td_PuzzlePart? tdPuzzlePart;
    internal readonly Dictionary<int, Td_PuzzlePart.Param> dicPuzzlePart = new();
    internal Td_Actions? tdActions;
    internal readonly Dictionary<int, Td_Actions.Param> dicActions = new();
    internal Td_Task? tdTask;
    internal readonly Dictionary<int, Td_Task.Param> dicTask = new();

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = TableJson.Default,
    };

    internal TableMgr()
    {
    }

    /// <summary>
    /// Loads, indexes and checks every table from the asset folder, taking what
    /// <see cref="StartReading"/> has read and checked on a worker when it was started.
    /// </summary>
    public void Init() => Init(ReadAsset, Interlocked.Exchange(ref Early.Task, null));

    // Apart from the tables' other statics, so starting the worker does not set up the JSON options on this thread.
    private static class Early
    {
        public static Task<ReadAhead>? Task;
    }

    /// <summary>
    /// Starts reading, parsing and checking every table from the asset folder on a worker, for the
    /// start-up's <see cref="Init()"/> (the process's first; later ones read the files themselves).
    /// </summary>
    public static void StartReading() => Early.Task ??= ReadAheadFrom(ReadAsset);

    /// <summary>What a worker made of every table: each parsed table and the check's findings.</summary>
    internal sealed record ReadAhead(IReadOnlyDictionary<string, ParsedTable> Tables, List<string> CheckErrors);

    internal static Task<ReadAhead> ReadAheadFrom(Func<string, string?> source) => Task.Run(() =>
    {
        // The check's list of every level's steps is reflection over the whole assembly: it is worked
        // out beside the parse (the check waits for it if it is not done).
        _ = Task.Run(() => LevelSteps.Of(0));
        // A table's first parse is mostly setting up its types, which threads do side by side: a load
        // into throw-away tables names each table with its type and starts its parse.
        var starter = new StartingSource(source);
        new TableMgr().Load(starter);
        var parsed = starter.Finish();
        var scratch = new TableMgr();
        scratch.Load(new ReadSource(parsed, source));
        // The check reads only the tables, so its findings hold for any instance loaded from the same ones.
        return new ReadAhead(parsed, TableChecker.Check(scratch));
    });

    /// <summary>
    /// Loads, indexes and checks every table from <paramref name="source"/> (table name to JSON text,
    /// null when there is none). Throws <see cref="TableLoadException"/> listing every problem.
    /// A second run reloads the assets and adds only keys that are not indexed yet.
    /// </summary>
    public void Init(Func<string, string?> source) => Init(source, null);

    internal void Init(Func<string, string?> source, Task<ReadAhead>? readAhead)
    {
        // The game loads once on its main thread; the lock only keeps test hosts that boot in parallel safe.
        lock (initGate)
        {
            List<string> errors;
            // A read-ahead stands for a load into empty tables; one that failed is read again here, so the
            // failure is reported as the start-up's own.
            if (tdLanguage is null && Finished(readAhead) is { } ahead)
            {
                errors = Load(new ReadSource(ahead.Tables, source));
                errors.AddRange(ahead.CheckErrors);
            }
            else
            {
                errors = Load(new ReadingSource(source));
                errors.AddRange(TableChecker.Check(this));
            }
            if (errors.Count > 0) throw new TableLoadException(errors);
        }
    }

    private static ReadAhead? Finished(Task<ReadAhead>? task)
    {
        if (task is null) return null;
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// The road as the start options need it, read straight from its three tables before the start-up
    /// loads them all: each play position's level and which levels have a template; null when a table
    /// cannot be read (the start-up says why).
    /// </summary>
    public static PlayRoad? ReadRoad()
    {
        var probe = new TableMgr();
        var errors = new List<string>();
        try
        {
            var source = new ReadingSource(ReadAsset);
            LoadTable<Td_ActionSort, Td_ActionSort.Param>(source, "Td_ActionSort", probe.dicActionSort, row => row.ID, errors);
            LoadTable<Td_ActionSpecial, Td_ActionSpecial.Param>(source, "Td_ActionSpecial", probe.dicActionSpecial, row => row.ID, errors);
            LoadTable<Td_Action, Td_Action.Param>(source, "Td_Action", probe.dicAction, row => row.ActionLevel, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (errors.Count > 0) return null;
        var levels = probe.dicActionSort.Values.Select(r => (r.ID, r.ActionLevel))
            .Concat(probe.dicActionSpecial.Values.Select(r => (r.ID, r.ActionLevel)))
            .ToDictionary(r => r.ID, r => r.ActionLevel);
        var built = probe.dicAction.Values
            .Where(r => r.Prefab is { Length: > 0 } && AssetPaths.Resolve(ActionMgr.pathAction + r.Prefab, ".json") is not null)
            .Select(r => r.ActionLevel).ToHashSet();
        return new PlayRoad(levels, built);
    }

    /// <summary>Loads and indexes without checking; returns the tables that were missing or unreadable and repeated keys.</summary>
    internal List<string> Load(Func<string, string?> source) => Load(new ReadingSource(source));

    private List<string> Load(TableSource source)
    {
        var errors = new List<string>();
        tdLanguage = LoadTable<Td_Language, Td_Language.Param>(source, "Td_Language", dicLanguage, row => row.ID, errors);
        tdAction = LoadTable<Td_Action, Td_Action.Param>(source, "Td_Action", dicAction, row => row.ActionLevel, errors);
        tdJoyReward = LoadTable<Td_JoyReward, Td_JoyReward.Param>(source, "Td_JoyReward", dicJoyReward, row => row.ID, errors);
        tdSkinReward = LoadTable<Td_SkinReward, Td_SkinReward.Param>(source, "Td_SkinReward", dicSkinReward, row => row.ID, errors);
        tdItem = LoadTable<Td_Item, Td_Item.Param>(source, "Td_Item", dicItem, row => row.itemId, errors);
        tdHelp = LoadTable<Td_Help, Td_Help.Param>(source, "Td_Help", dicHelp, row => row.Id, errors);
        tdDefault = LoadTable<Td_default, Td_default.Param>(source, "Td_default", dicDefault, row => row.ID, errors);
        tdRotarytableItem = LoadTable<Td_RotarytableItem, Td_RotarytableItem.Param>(source, "Td_RotarytableItem", dicRotarytableItem, row => row.ID, errors);
        tdRotarytable = LoadTable<Td_Rotarytable, Td_Rotarytable.Param>(source, "Td_Rotarytable", dicRotarytable, row => row.ID, errors);
        tdHell = LoadTable<Td_Hell, Td_Hell.Param>(source, "Td_Hell", dicHell, row => row.ID, errors);
        tdHellDecorations = LoadTable<Td_HellDecorations, Td_HellDecorations.Param>(source, "Td_HellDecorations", dicHellDecorations, row => row.ID, errors);
        tdTableRewardChest = LoadTable<Td_TableRewardChest, Td_TableRewardChest.Param>(source, "Td_TableRewardChest", dicRewardChest, row => row.ID, errors);
        tdTableRewardDrop = LoadTable<Td_TableRewardDrop, Td_TableRewardDrop.Param>(source, "Td_TableRewardDrop", dicRewardDrop, row => row.ID, errors);
        tdSkin = LoadTable<Td_Skin, Td_Skin.Param>(source, "Td_Skin", dicSkin, row => row.ID, errors);
        tdShop = LoadTable<Td_Shop, Td_Shop.Param>(source, "Td_Shop", dicShop, row => row.ID, errors);
        tdDropItem = LoadTable<Td_DropItem, Td_DropItem.Param>(source, "Td_DropItem", dicDropItem, row => row.ID, errors);
        tdActionSort = LoadTable<Td_ActionSort, Td_ActionSort.Param>(source, "Td_ActionSort", dicActionSort, row => row.ID, errors);
        tdHellSort = LoadTable<Td_HellSort, Td_HellSort.Param>(source, "Td_HellSort", dicHellSort, row => row.ID, errors);
        tdHelpGuide = LoadTable<Td_HelpGuide, Td_HelpGuide.Param>(source, "Td_HelpGuide", dicHelpGuide, row => row.ID, errors);
        tdActionSpecial = LoadTable<Td_ActionSpecial, Td_ActionSpecial.Param>(source, "Td_ActionSpecial", dicActionSpecial, row => row.ID, errors);
        tdSignInReward = LoadTable<Td_SignInReward, Td_SignInReward.Param>(source, "Td_SignInReward", dicSignInReward, row => row.ID, errors);
        tdPuzzle = LoadTable<Td_Puzzle, Td_Puzzle.Param>(source, "Td_Puzzle", dicPuzzle, row => row.Id, errors);
        tdPuzzlePart = LoadTable<Td_PuzzlePart, Td_PuzzlePart.Param>(source, "Td_PuzzlePart", dicPuzzlePart, row => row.ID, errors);
        tdActions = LoadTable<Td_Actions, Td_Actions.Param>(source, "Td_Actions", dicActions, row => row.ID, errors);
        tdTask = LoadTable<Td_Task, Td_Task.Param>(source, "Td_Task", dicTask, row => row.ID, errors);
        return errors;
    }

    public Td_Language.Param? GetLanguage(int key) => Find(dicLanguage, key);
    public Td_Action.Param? GetActionLevel(int actionLevel) => Find(dicAction, actionLevel);
    public Td_ActionSpecial.Param? GetSpecialAction(int id) => Find(dicActionSpecial, id);
    /// <summary>The slot at play position <paramref name="actionLevel"/> (a row ID, not a level id).</summary>
    public Td_ActionSort.Param? GetActionSort(int actionLevel) => Find(dicActionSort, actionLevel);
    public Td_Actions.Param? GetActionsById(int id) => Find(dicActions, id);
    public Td_Item.Param? GetItem(int itemId) => Find(dicItem, itemId);
    public Td_Help.Param? GetHelp(int id) => Find(dicHelp, id);
    public Td_default.Param? GetDefault(int id) => Find(dicDefault, id);
    public Td_Rotarytable.Param? GetRotarytable(int id) => Find(dicRotarytable, id);
    public Td_RotarytableItem.Param? GetRotarytableItem(int id) => Find(dicRotarytableItem, id);
    public Td_Hell.Param? GetHell(int id) => Find(dicHell, id);
    public Td_HellSort.Param? GetHellSort(int id) => Find(dicHellSort, id);
    public Td_HellDecorations.Param? GetHellDecorations(int id) => Find(dicHellDecorations, id);
    public Td_TableRewardChest.Param? GetRewardChest(int id) => Find(dicRewardChest, id);
    public Td_TableRewardDrop.Param? GetRewardDrop(int id) => Find(dicRewardDrop, id);
    public Td_DropItem.Param? GetDropItem(int id) => Find(dicDropItem, id);
    public Td_Shop.Param? GetShop(int id) => Find(dicShop, id);
    public Td_Skin.Param? GetSkin(int id) => Find(dicSkin, id);
    public Td_SkinReward.Param? GetSkinReward(int id) => Find(dicSkinReward, id);
    public Td_JoyReward.Param? GetJoyReward(int id) => Find(dicJoyReward, id);
    public Td_HelpGuide.Param? GetHelpGuide(int id) => Find(dicHelpGuide, id);
    /// <summary>The reward of sign-in day <paramref name="day"/> (1 to 7).</summary>
    public Td_SignInReward.Param? GetSignInReward(int day) => Find(dicSignInReward, day);
    public Td_Puzzle.Param? GetPuzzle(int id) => Find(dicPuzzle, id);
    public Td_PuzzlePart.Param? GetPuzzlePart(int id) => Find(dicPuzzlePart, id);
    public Td_Task.Param? GetTask(int id) => Find(dicTask, id);

    public List<Td_Action.Param> GetActionList() => Rows<Td_Action, Td_Action.Param>(tdAction);
    public List<Td_ActionSort.Param> GetActionSortList() => Rows<Td_ActionSort, Td_ActionSort.Param>(tdActionSort);
    public List<Td_ActionSpecial.Param> GetSpeialActionList() => Rows<Td_ActionSpecial, Td_ActionSpecial.Param>(tdActionSpecial);
    public List<Td_Item.Param> GetItemList() => Rows<Td_Item, Td_Item.Param>(tdItem);
    public List<Td_Help.Param> GetHelpList() => Rows<Td_Help, Td_Help.Param>(tdHelp);
    public List<Td_Rotarytable.Param> GetRotarytableList() => Rows<Td_Rotarytable, Td_Rotarytable.Param>(tdRotarytable);
    public List<Td_Hell.Param> GetHellList() => Rows<Td_Hell, Td_Hell.Param>(tdHell);
    public List<Td_HellSort.Param> GetHellSortList() => Rows<Td_HellSort, Td_HellSort.Param>(tdHellSort);
    public List<Td_HellDecorations.Param> GetHellDecorationsList() => Rows<Td_HellDecorations, Td_HellDecorations.Param>(tdHellDecorations);
    public List<Td_TableRewardChest.Param> GetRewardChestList() => Rows<Td_TableRewardChest, Td_TableRewardChest.Param>(tdTableRewardChest);
    public List<Td_TableRewardDrop.Param> GetRewardDropList() => Rows<Td_TableRewardDrop, Td_TableRewardDrop.Param>(tdTableRewardDrop);
    public List<Td_DropItem.Param> GetDropItemList() => Rows<Td_DropItem, Td_DropItem.Param>(tdDropItem);
    public List<Td_Shop.Param> GetShopList() => Rows<Td_Shop, Td_Shop.Param>(tdShop);
    public List<Td_Skin.Param> GetSkinList() => Rows<Td_Skin, Td_Skin.Param>(tdSkin);
    public List<Td_Actions.Param> GetDeathActionList() => Rows<Td_Actions, Td_Actions.Param>(tdActions);
    public List<Td_HelpGuide.Param> GetHelpGuideList() => Rows<Td_HelpGuide, Td_HelpGuide.Param>(tdHelpGuide);
    public List<Td_Puzzle.Param> GetPuzzleList() => Rows<Td_Puzzle, Td_Puzzle.Param>(tdPuzzle);
    public List<Td_PuzzlePart.Param> GetPuzzlePartList() => Rows<Td_PuzzlePart, Td_PuzzlePart.Param>(tdPuzzlePart);
    public List<Td_Task.Param> GetTaskList() => Rows<Td_Task, Td_Task.Param>(tdTask);

    /// <summary>The largest SkinReward ID, walked afresh on every call; -1 when there are none.</summary>
    public int GetMaxSkinRewardId() => dicSkinReward.Keys.Aggregate(-1, Math.Max);

    private static string? ReadAsset(string name) => AssetPaths.ReadText(TablePath + name);

    private static TParam? Find<TParam>(Dictionary<int, TParam> index, int key) where TParam : class
        => index.TryGetValue(key, out var row) ? row : null;

    private static List<TParam> Rows<TAsset, TParam>(TAsset? asset) where TAsset : TableAsset<TParam> where TParam : class
        => asset?.FirstSheetRows() ?? throw new InvalidOperationException("TableMgr.Init has not run.");

    private static TAsset LoadTable<TAsset, TParam>(TableSource source, string name,
        Dictionary<int, TParam> index, Func<TParam, int> key, List<string> errors)
        where TAsset : TableAsset<TParam>, new() where TParam : class
    {
        var parsed = source.Get<TAsset>(name);
        if (parsed.Error is { } error)
        {
            Log.Info("Table Error---------" + name);
            errors.Add(error);
        }
        var asset = parsed.Asset as TAsset ?? new TAsset();
        var rows = asset.FirstSheetRows();
        var seen = new HashSet<int>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row is null)
            {
                errors.Add($"{name} row #{i + 1}: empty row");
                continue;
            }
            var id = key(row);
            // A repeated key is almost always a copy-paste slip: the later row would silently never be found.
            if (!seen.Add(id)) errors.Add($"{name} row {id}: the key is repeated; the first row wins and this one is never looked up");
            index.TryAdd(id, row);
        }
        return asset;
    }

    /// <summary>One table file as read: its asset, or why there is none.</summary>
    internal readonly record struct ParsedTable(object? Asset, string? Error);

    /// <summary>Where <see cref="Load(TableSource)"/> takes each table from.</summary>
    private abstract class TableSource
    {
        public abstract ParsedTable Get<TAsset>(string name) where TAsset : class;

        protected static ParsedTable Parse<TAsset>(Func<string, string?> read, string name) where TAsset : class
        {
            var text = read(name);
            if (text is null) return new ParsedTable(null, $"{name}: table file {TablePath}{name}.json is missing");
            try
            {
                return new ParsedTable(JsonSerializer.Deserialize<TAsset>(text, JsonOptions)
                    ?? throw new JsonException("the file holds null"), null);
            }
            catch (JsonException e)
            {
                return new ParsedTable(null, $"{name}: table file {TablePath}{name}.json cannot be read: {e.Message}");
            }
        }
    }

    /// <summary>Reads and parses each table now.</summary>
    private sealed class ReadingSource(Func<string, string?> read) : TableSource
    {
        public override ParsedTable Get<TAsset>(string name) => Parse<TAsset>(read, name);
    }

    /// <summary>Starts parsing each table on the thread pool and hands back nothing yet (no rows, no error).</summary>
    private sealed class StartingSource(Func<string, string?> read) : TableSource
    {
        private readonly List<(string Name, Task<ParsedTable> Parse)> started = new();

        public override ParsedTable Get<TAsset>(string name)
        {
            started.Add((name, Task.Run(() => Parse<TAsset>(read, name))));
            return default;
        }

        public Dictionary<string, ParsedTable> Finish() => started.ToDictionary(s => s.Name, s => s.Parse.GetAwaiter().GetResult());
    }

    /// <summary>Tables parsed ahead; one that is not among them is read now.</summary>
    private sealed class ReadSource(IReadOnlyDictionary<string, ParsedTable> parsed, Func<string, string?> read) : TableSource
    {
        public override ParsedTable Get<TAsset>(string name) =>
            parsed.TryGetValue(name, out var table) && table.Asset is null or TAsset ? table : Parse<TAsset>(read, name);
    }
}
