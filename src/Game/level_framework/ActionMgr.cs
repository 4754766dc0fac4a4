using System.Globalization;

namespace Game.LevelFramework;

/// <summary>
/// Owns the resident level: maps the play position to its rows, tears the old level down and builds
/// the new one, keeps the unlock flags, and shows the click burst and the touch trail.
/// </summary>
public sealed class ActionMgr : Component
{
    public const string pathAction = "Action/";
    public const string ClickEffectTemplate = "FX/mission_click";
    public const string DragEffectTemplate = "FX/gacha_dummy";

    [NonSerializedState] public GameObject? m_Action;
    [NonSerializedState] public Td_ActionSort.Param? tdActionSort;
    [NonSerializedState] public Td_ActionSpecial.Param? tdActionSpecial;
    [NonSerializedState] public Td_Action.Param? m_TdAction;
    [NonSerializedState] public ActionBase? m_ActionBase;
    [NonSerializedState] public Dictionary<int, List<Td_ActionSpecial.Param>> m_DicSpecial = new();
    public int MaxLevel;
    [NonSerializedState] public Dictionary<int, int> dicActionBySort = new();
    [NonSerializedState] public List<GameObject> listEffect = new();
    [NonSerializedState] public GameObject? effectDrag;

    private static EventMgr Events => Singleton.Instance.m_EventMgr;
    private readonly EventSubscriptions subscriptions = new();
    private SpareCopy? spareClick;

    // The next click burst is copied in a frame after the tap that took the last.
    protected override void Update() => spareClick?.Refill();

    protected override void Awake()
    {
        subscriptions.Add(EventName.Click, ClickEffect);
        subscriptions.Add(EventName.EffectBegin, EffectBegin);
        subscriptions.Add(EventName.EffectMove, EffectMove);
        subscriptions.Add(EventName.EffectEnd, EffectEnd);
        InitSpecialTable();
        InitActionSort();
    }

    public void InitSpecialTable()
    {
        m_DicSpecial.Clear();
        foreach (var row in TableMgr.Instance.GetSpeialActionList())
        {
            if (!m_DicSpecial.TryGetValue(row.preActionLevel, out var list)) m_DicSpecial[row.preActionLevel] = list = new();
            list.Add(row);
        }
    }

    public void InitActionSort()
    {
        dicActionBySort.Clear();
        foreach (var row in TableMgr.Instance.GetActionSortList()) dicActionBySort.TryAdd(row.ActionLevel, row.ID);
    }

    public void Init()
    {
        Prefs.SetInt("ActionLock_1", 1);
        MaxLevel = ReadMaxLevel();
        InitNewAction();
        // Until every position has its level, the road resumes at the farthest one that has.
        int start = MaxLevel;
        while (start > 1 && !HasLevel(start)) start--;
        if (start != MaxLevel) SayWhyNotAt(MaxLevel, start);
        if (AutoplayDirector.StartUpPosition() is int wanted && HasLevel(wanted))
        {
            AutoplayDirector.OpenAsReached(wanted);
            start = wanted;
        }
        var data = Singleton.Instance.m_GameDataMgr;
        data.m_ActionLevel = start;
        data.m_CurActionLevel = start;
        InitAction();
    }

    /// <summary>
    /// The stored farthest position, kept between the highest completed one and the last position
    /// with a level (or the one after the highest completed, which a win opens even without a level).
    /// </summary>
    private int ReadMaxLevel()
    {
        int positions = TableMgr.Instance.GetActionSortList().Count;
        int floor = positions;
        while (floor > 1 && !IsActionComplate(floor)) floor--;
        int ceiling = positions;
        while (ceiling > floor + 1 && !HasLevel(ceiling)) ceiling--;
        return StoredValues.ReadInt("MaxLevel", 1, floor, Math.Max(ceiling, 1));
    }

    /// <summary>One line on why the start is not at the farthest position: a level not built yet (the log only), or a template that is missing.</summary>
    private static void SayWhyNotAt(int position, int start)
    {
        var sort = TableMgr.Instance.GetActionSort(position);
        var level = sort is null ? null : TableMgr.Instance.GetActionLevel(sort.ActionLevel);
        if (level is null)
            Log.Warning($"Play position {position} has no level rows; the game goes on at position {start}.");
        else if (LevelSteps.Of(level.ActionLevel) is null)
            Log.Info($"Play position {position} (level {level.ActionLevel}) is not built yet; the game goes on at position {start}.");
        else
            Log.Warning($"The template of play position {position} (\"{pathAction + level.Prefab}\") is missing; the game goes on at position {start}.");
    }

    public void InitNewAction()
    {
        int sortRows = TableMgr.Instance.GetActionSortList().Count;
        if (MaxLevel < sortRows && Prefs.GetInt("ActionPlayed" + Dec(MaxLevel), 0) == 1)
        {
            Prefs.SetInt("ActionLock_" + Dec(MaxLevel + 1), 1);
            Prefs.SetInt("MaxLevel", MaxLevel + 1);
            MaxLevel += 1;
        }
    }

    /// <summary>Whether a play position has a level to play: its order or challenge row, its level row and its template.</summary>
    public bool HasLevel(int position)
        => TemplatePathOf(position) is not null;

    /// <summary>The resource path of a play position's level template; null without its rows or its file.</summary>
    public static string? TemplatePathOf(int position)
        => LevelRowOf(position, out _, out _) is { Prefab: { Length: > 0 } prefab } && AssetPaths.Resolve(pathAction + prefab, ".json") is not null
            ? pathAction + prefab : null;

    /// <summary>The level row of a position and the order or challenge row that names it; null without them.</summary>
    private static Td_Action.Param? LevelRowOf(int position, out Td_ActionSort.Param? sort, out Td_ActionSpecial.Param? special)
    {
        var tables = TableMgr.Instance;
        sort = position < 1001 ? tables.GetActionSort(position) : null;
        special = position < 1001 ? null : tables.GetSpecialAction(position);
        int? sceneId = sort?.ActionLevel ?? special?.ActionLevel;
        return sceneId is { } id ? tables.GetActionLevel(id) : null;
    }

    /// <summary>
    /// Builds the level of the current play position and returns whether it did. A position without
    /// its rows or its template leaves the resident level, its rows and the hint manager as they were,
    /// and the play position goes back to the resident level's, so nothing names a level that is not there.
    /// </summary>
    public bool InitAction()
    {
        var data = Singleton.Instance.m_GameDataMgr;
        int p = data.m_ActionLevel;
        var action = LevelRowOf(p, out var sort, out var special);
        if (action is null) return Refuse(p, $"No level rows for play position {p}");
        if (Build(action, () => { if (sort is not null) tdActionSort = sort; else tdActionSpecial = special; }) is { } why)
            return Refuse(p, why + $" (play position {p})");
        residentPosition = p;
        return true;
    }

    public void InitAction(int level)
    {
        var action = TableMgr.Instance.GetActionLevel(level);
        if (action is null) { Log.Error($"No level row {level}."); return; }
        var data = Singleton.Instance.m_GameDataMgr;
        data.m_ActionLevel = level;
        data.m_CurActionLevel = level;
        if (Build(action, null) is { } why) Log.Error(why + "; the level stays as it was.");
        else residentPosition = level;
    }

    public void BuildAction()
    {
        if (m_TdAction is not null && Build(m_TdAction, null) is { } why) Log.Error(why + "; the level stays as it was.");
    }

    /// <summary>The play position of the resident level; null before the first build.</summary>
    [NonSerializedState] public int? residentPosition;

    private bool Refuse(int position, string why)
    {
        Log.Error(why + "; the level stays as it was.");
        if (residentPosition is int back && back != position)
        {
            var data = Singleton.Instance.m_GameDataMgr;
            data.m_ActionLevel = back;
            data.m_CurActionLevel = back;
        }
        return false;
    }

    /// <summary>
    /// Tears the resident level down and builds <paramref name="action"/>'s, once its template has loaded;
    /// what kept it from loading, or null. A broken template after the start-up tells the player too
    /// (during the start-up it stops the game).
    /// </summary>
    private string? Build(Td_Action.Param action, Action? takeRows)
    {
        string path = pathAction + action.Prefab;
        GameObject? proto;
        try
        {
            LevelWarmUp.Finish(path);
            proto = Resources.Load<GameObject>(path);
        }
        catch (TemplateException e) when (!Singleton.Instance.IsLoading)
        {
            PlayerNotice.Show(PlayerNotice.LevelNotOpenedText);
            return $"Level template \"{path}\" could not be loaded ({e.Message})";
        }
        if (proto is null) return $"Level template \"{path}\" is missing";
        takeRows?.Invoke();
        m_TdAction = action;
        LevelWarmUp.ReadItemPictures(action.ActionLevel);
        TearDownResident();
        m_Action = Gutil.InstanceGameObject(proto, Singleton.Instance.m_UIMgr.m_Game?.Transform);
        m_ActionBase = m_Action.GetComponent<ActionBase>();
        if (m_ActionBase is null)
        {
            Log.Error($"Level template \"{path}\" has no level script on its root.");
            return null;
        }
        m_ActionBase.Init();
        m_ActionBase.OnRegister();
        Singleton.Instance.m_GameMgr.m_HelpMgr?.Init();
        // The click burst's copy is made in the build (once; it waits across levels), not at the first tap.
        (spareClick ??= new SpareCopy(ClickEffectTemplate, Transform)).Prepare();
        return null;
    }

    /// <summary>The resident level unregisters and goes, with everything under it.</summary>
    public void TearDownResident()
    {
        if (m_Action == null) return;
        m_ActionBase?.OnUnRegister();
        DestroyImmediate(m_Action);
        m_Action = null;
        m_ActionBase = null;
        // The old level's objects are garbage now: one background collection takes them, beside the
        // frames rather than in one, and once a level rather than at every screen that closes.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Makes a level built elsewhere (a sample, a test scene) the resident one.</summary>
    public void AdoptResident(ActionBase level)
    {
        if (ReferenceEquals(level, m_ActionBase)) return;
        TearDownResident();
        m_Action = level.GameObject;
        m_ActionBase = level;
        residentPosition = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
    }

    public void Restart() => InitAction();

    public void OpenNextAction()
    {
        int p = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
        Prefs.SetInt("ActionPlayed" + Dec(p), 1);
        if (p < TableMgr.Instance.GetActionSortList().Count)
        {
            Prefs.SetInt("ActionLock_" + Dec(p + 1), 1);
            // The win screen's seconds read the next level, whose build is then the warm one.
            LevelWarmUp.ReadAhead(p + 1);
            if (p >= MaxLevel)
            {
                Prefs.SetInt("MaxLevel", p + 1);
                MaxLevel = p + 1;
            }
        }
        Log.Info(Dec(p + 1));
    }

    public bool IsActionComplate(int actionLevel) => Prefs.GetInt("ActionComplate" + Dec(actionLevel), 0) == 1;
    public bool IsAllComplate() => IsActionComplate(MaxLevel);
    public bool IsHaveAction(int actionLevel) => TableMgr.Instance.GetActionLevel(actionLevel) is not null;
    public bool IsHaveSortAction(int actionLevel) => TableMgr.Instance.GetActionSort(actionLevel) is not null;

    // ---- touch feedback ----

    private Transform? MovePosToTouch()
    {
        var ui = Singleton.Instance.m_UIMgr;
        var canvas = ui.GetCanvas()?.RectTransform;
        if (ui.pos is null || canvas is null) return null;
        ui.pos.AnchoredPosition = Gutil.ConvertMouseToUI(Singleton.Instance.m_InputMgr.screenPos, canvas);
        return ui.pos;
    }

    public void ClickEffect(int id, object? param)
    {
        var at = MovePosToTouch();
        if (at is not null) EffectMgr.Instance.ShowEffectLocal(spareClick ??= new SpareCopy(ClickEffectTemplate, Transform), at, false);
    }

    public void EffectBegin(int id, object? param)
    {
        var at = MovePosToTouch();
        if (at is not null) effectDrag = EffectMgr.Instance.ShowEffectLocal(DragEffectTemplate, at, true);
    }

    public void EffectMove(int id, object? param) => MovePosToTouch();

    public void EffectEnd(int id, object? param)
    {
        if (effectDrag != null) Destroy(effectDrag);
        effectDrag = null;
    }

    protected override void OnDestroy() => subscriptions.Clear();

    private static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);
}
