using System.Globalization;

namespace Game.LevelFramework;

/// <summary>
/// Owns the resident level: maps the play position to its rows, tears the old level down and builds
/// the new one, keeps the unlock flags, and shows the click burst and the touch trail.
/// </summary>
public sealed class ActionMgr : Component
{
    public const string pathAction = "Action/";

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

    protected override void Awake()
    {
        Events.AddEvent(EventName.Click, ClickEffect);
        Events.AddEvent(EventName.EffectBegin, EffectBegin);
        Events.AddEvent(EventName.EffectMove, EffectMove);
        Events.AddEvent(EventName.EffectEnd, EffectEnd);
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
        MaxLevel = Prefs.GetInt("MaxLevel", 1);
        InitNewAction();
        var data = Singleton.Instance.m_GameDataMgr;
        data.m_ActionLevel = MaxLevel;
        data.m_CurActionLevel = MaxLevel;
        InitAction();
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

    /// <summary>Builds the level of the current play position. A position without rows or template leaves the resident level in place.</summary>
    public void InitAction()
    {
        int p = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
        var tables = TableMgr.Instance;
        int sceneId;
        if (p < 1001)
        {
            var row = tables.GetActionSort(p);
            if (row is null) { Log.Error($"No level-order row for play position {p}; the level stays as it was."); return; }
            tdActionSort = row;
            sceneId = row.ActionLevel;
        }
        else
        {
            var row = tables.GetSpecialAction(p);
            if (row is null) { Log.Error($"No challenge row for play position {p}; the level stays as it was."); return; }
            tdActionSpecial = row;
            sceneId = row.ActionLevel;
        }
        var action = tables.GetActionLevel(sceneId);
        if (action is null) { Log.Error($"No level row {sceneId} for play position {p}; the level stays as it was."); return; }
        m_TdAction = action;
        BuildAction();
    }

    public void InitAction(int level)
    {
        var action = TableMgr.Instance.GetActionLevel(level);
        if (action is null) { Log.Error($"No level row {level}."); return; }
        m_TdAction = action;
        var data = Singleton.Instance.m_GameDataMgr;
        data.m_ActionLevel = level;
        data.m_CurActionLevel = level;
        BuildAction();
    }

    public void BuildAction()
    {
        if (m_TdAction is null) return;
        string path = pathAction + m_TdAction.Prefab;
        GameObject? proto;
        try
        {
            proto = Resources.Load<GameObject>(path);
        }
        catch (TemplateException e) when (!Singleton.Instance.IsLoading) // at start-up a broken level stops the game
        {
            Log.Error($"Level template \"{path}\" could not be loaded ({e.Message}); the level stays as it was.");
            PlayerNotice.Show(PlayerNotice.LevelNotOpenedText);
            return;
        }
        if (proto is null)
        {
            Log.Error($"Level template \"{path}\" is missing; the level stays as it was.");
            return;
        }
        TearDownResident();
        m_Action = Gutil.InstanceGameObject(proto, Singleton.Instance.m_UIMgr.m_Game?.Transform);
        m_ActionBase = m_Action.GetComponent<ActionBase>();
        if (m_ActionBase is null)
        {
            Log.Error($"Level template \"{path}\" has no level script on its root.");
            return;
        }
        m_ActionBase.Init();
        m_ActionBase.OnRegister();
        Singleton.Instance.m_GameMgr.m_HelpMgr?.Init();
    }

    /// <summary>The resident level unregisters and goes, with everything under it.</summary>
    public void TearDownResident()
    {
        if (m_Action == null) return;
        m_ActionBase?.OnUnRegister();
        DestroyImmediate(m_Action);
        m_Action = null;
        m_ActionBase = null;
    }

    /// <summary>Makes a level built elsewhere (a sample, a test scene) the resident one.</summary>
    public void AdoptResident(ActionBase level)
    {
        if (ReferenceEquals(level, m_ActionBase)) return;
        TearDownResident();
        m_Action = level.GameObject;
        m_ActionBase = level;
    }

    public void Restart() => InitAction();

    public void OpenNextAction()
    {
        int p = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
        Prefs.SetInt("ActionPlayed" + Dec(p), 1);
        if (p < TableMgr.Instance.GetActionSortList().Count)
        {
            Prefs.SetInt("ActionLock_" + Dec(p + 1), 1);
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
        if (at is not null) EffectMgr.Instance.ShowEffectLocal("FX/mission_click", at, false);
    }

    public void EffectBegin(int id, object? param)
    {
        var at = MovePosToTouch();
        if (at is not null) effectDrag = EffectMgr.Instance.ShowEffectLocal("FX/gacha_dummy", at, true);
    }

    public void EffectMove(int id, object? param) => MovePosToTouch();

    public void EffectEnd(int id, object? param)
    {
        if (effectDrag != null) Destroy(effectDrag);
        effectDrag = null;
    }

    protected override void OnDestroy()
    {
        Events.RemoveEvent(EventName.Click, ClickEffect);
        Events.RemoveEvent(EventName.EffectBegin, EffectBegin);
        Events.RemoveEvent(EventName.EffectMove, EffectMove);
        Events.RemoveEvent(EventName.EffectEnd, EffectEnd);
    }

    private static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);
}
