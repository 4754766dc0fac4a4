using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// The hints of the resident level: chooses the next row (importance order, level-chosen rows from 50,
/// never-listed rows from 1000, the deepest unfinished prerequisite first), shows the finger under the
/// level and ends the hint at the next reported step. While <see cref="isHelping"/> is set (by a hint,
/// or by a level as an input lock) the level's gate lets only <see cref="helpStep"/> through.
/// </summary>
public sealed class HelpMgr : Component
{
    public const string FingerTemplate = "Help/Help";
    /// <summary>Rows from this importance on are shown by the level's choice only.</summary>
    public const int LevelChosenImportance = 50;
    /// <summary>Rows from this importance on never enter the list.</summary>
    public const int NeverListedImportance = 1000;
    private const int MaxPrerequisiteDepth = 64;

    [NonSerializedState] public bool isHelping;
    [NonSerializedState] public bool isHelpWaitTime;
    [NonSerializedState] public int helpStep;
    [NonSerializedState] public HelpItem? m_HelpItem;
    [NonSerializedState] public Dictionary<int, bool> dicHelpState = new();
    [NonSerializedState] public List<Td_Help.Param> listHelpAction = new();
    /// <summary>The row Help started from while prerequisites resolve; afterwards the row shown.</summary>
    [NonSerializedState] public Td_Help.Param? tdHelp;

    private static ActionMgr? Levels => Singleton.Instance.m_GameMgr.m_ActionMgr;

    // The next hint's finger, copied ahead (its Awake runs then, finding the finger's children; the rest of
    // its wake-up when it joins the level): a press only moves it into the level instead of copying the template.
    private SpareCopy? spareFinger;

    private SpareCopy SpareFinger => spareFinger ??= new SpareCopy(FingerTemplate, Transform, made: copy => copy.AddComponent<HelpItem>());

    /// <summary>Takes the rows of the level just built; a restart forgets the done steps.</summary>
    public void Init()
    {
        SpareFinger.Prepare();
        // A hint still showing belonged to the level torn down (won under its finger): without this the new
        // level's gate would let only that old step through.
        EndHint();
        isHelpWaitTime = false;
        InitTabel();
        dicHelpState.Clear();
    }

    public void InitTabel()
    {
        listHelpAction.Clear();
        int level = Levels?.m_TdAction?.ActionLevel ?? int.MinValue;
        foreach (var row in TableMgr.Instance.GetHelpList())
            if (row.ActionLevel == level && row.ImportLevel < NeverListedImportance) listHelpAction.Add(row);
        // Stable, so rows of equal importance keep their table order.
        var sorted = listHelpAction.OrderBy(r => r.ImportLevel).ToList();
        listHelpAction.Clear();
        listHelpAction.AddRange(sorted);
    }

    public static int SortList(Td_Help.Param td1, Td_Help.Param td2) => td1.ImportLevel.CompareTo(td2.ImportLevel);

    /// <summary>Shows the next hint; true when a finger was created (only then is the hint charged).</summary>
    public bool Help()
    {
        if (listHelpAction.Count == 0 || isHelping || isHelpWaitTime) return false;
        var level = Levels?.m_ActionBase;
        var root = Levels?.m_Action;
        if (level is null || root == null) return false;
        tdHelp = listHelpAction[0];
        if (tdHelp.ImportLevel >= LevelChosenImportance)
        {
            int id = level.HelpIndex();
            if (id == 0) return false;
            var named = TableMgr.Instance.GetHelp(id);
            if (named is null) { Log.Error($"The level names hint {id}, which has no row."); return false; }
            tdHelp = named;
        }
        var pre = GetPreHelp(tdHelp);
        if (pre is not null) tdHelp = pre;
        Log.Info("Heling Id " + tdHelp.Id);
        var finger = TakeSpareFinger(root!.Transform);
        if (finger is null) return false;
        m_HelpItem = finger;
        m_HelpItem.Init(tdHelp);
        isHelping = true;
        helpStep = tdHelp.Step;
        return true;
    }

    /// <summary>The waiting finger moved under <paramref name="parent"/> and woken there, as a fresh copy of the template would be.</summary>
    private HelpItem? TakeSpareFinger(Transform parent)
    {
        var finger = SpareFinger.Take(parent)?.GetComponent<HelpItem>();
        if (finger is null) return null;
        finger.Transform.LocalPosition = Vector3.Zero;
        finger.Transform.LocalScale = Vector3.One;
        return finger;
    }

    /// <summary>The deepest unfinished prerequisite along the first unfinished ones, or null when all are done.</summary>
    public Td_Help.Param? GetPreHelp(Td_Help.Param row) => GetPreHelp(row, 0);

    private Td_Help.Param? GetPreHelp(Td_Help.Param row, int depth)
    {
        var level = Levels?.m_ActionBase;
        if (level is null) return null;
        // A cycle in the table would recurse for ever; past this depth the current row is shown.
        if (depth >= MaxPrerequisiteDepth) { Log.Error($"Hint {row.Id}: prerequisites loop."); return null; }
        foreach (var id in row.NeedPre)
        {
            if (id == 0) continue;
            var pre = TableMgr.Instance.GetHelp(id);
            if (pre is null) { Log.Error($"Hint {row.Id} needs hint {id}, which has no row."); continue; }
            if (!level.IsPreHelpFinish(pre.Step)) return GetPreHelp(pre, depth + 1) ?? pre;
        }
        return null;
    }

    /// <summary>A step was done: it leaves the fixed rows, and whatever hint shows ends.</summary>
    public void DoStep(int step)
    {
        Log.Info("Do Step " + step);
        dicHelpState[step] = true;
        int at = listHelpAction.FindIndex(r => r.Step == step && r.ImportLevel < LevelChosenImportance);
        if (at >= 0) listHelpAction.RemoveAt(at);
        EndHint();
    }

    private void EndHint()
    {
        isHelping = false;
        if (m_HelpItem != null) Destroy(m_HelpItem!.GameObject);
        m_HelpItem = null;
    }

    public bool isDoStep(int step) => dicHelpState.TryGetValue(step, out var done) && done;

    /// <summary>The step the next hint would start from, or −1.</summary>
    public int GetNextHelp()
    {
        if (!isHelping && listHelpAction.Count > 0) return listHelpAction[0].Step;
        if (isHelping && listHelpAction.Count > 1) return listHelpAction[1].Step;
        return -1;
    }

    public void OnUpdate()
    {
        if (m_HelpItem != null) m_HelpItem!.OnUpdate();
        // The next finger is copied once the hint that took the last one is over, not in the next press's.
        else if (!isHelping) SpareFinger.Refill();
    }
}
