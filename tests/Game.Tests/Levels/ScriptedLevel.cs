using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>A level whose hint answers and steps a test sets; it records what it was asked and what ran.</summary>
public sealed class ScriptedLevel : LevelScript
{
    public Func<int> NamedHint = () => 0;
    public HashSet<int> FinishedSteps = new();
    public readonly List<(int Step, int? AskingRow)> PrerequisiteQuestions = new();
    public readonly List<int> StepsRun = new();
    /// <summary>The object each step that ran was handed (a cut line's step: the line's own object).</summary>
    public readonly List<GameObject?> Handed = new();

    /// <summary>How often <see cref="Fire"/>, a delayed call a test schedules, has run.</summary>
    public int Fired;

    public void Fire() => Fired++;

    public override int HelpIndex() => NamedHint();

    public RotateTasks MakeRotations() => Rotations(5f, wrapped: false);

    public override bool IsPreHelpFinish(int step)
    {
        PrerequisiteQuestions.Add((step, Singleton.Instance.m_GameMgr.m_HelpMgr!.tdHelp?.Id));
        return FinishedSteps.Contains(step);
    }

    protected override void OnStep(int stepIndex, InputItem? item)
    {
        StepsRun.Add(stepIndex);
        Handed.Add(item == null ? null : item!.GameObject);
    }

    protected override void OnCut(int stepIndex, GameObject line)
    {
        StepsRun.Add(stepIndex);
        Handed.Add(line);
    }

    /// <summary>Boots, loads the given hint rows for the test level and makes a fresh scripted level resident in its place.</summary>
    public static ScriptedLevel Resident(GameHarness game, params object[] hints)
    {
        game.Boot();
        game.PlayTestLevel(hints);
        var go = new GameObject("Scripted", rect: true);
        go.Transform.SetParent(Singleton.Instance.m_UIMgr.m_Game!.Transform, false);
        var level = go.AddComponent<ScriptedLevel>();
        game.Levels.m_ActionBase!.OnUnRegister();
        game.Levels.m_Action!.SetActive(false);
        game.Levels.m_Action = go;
        game.Levels.m_ActionBase = level;
        level.Init();
        level.OnRegister();
        game.Hints.Init();
        return level;
    }
}
