namespace Game.Screens.Flow;

/// <summary>The challenge tutorial: the level's cast, up to four, idling, and a button to go.</summary>
public sealed class GuideChallengeView : ViewBase
{
    public const int MaxFigures = 4;

    public Button? btn_GotIt;
    public GameObject? levelRoot;
    public GuideChallengeUI? m_GuideChallengeUI;

    public override void Init()
    {
        Create("UI/GuideChallengeUI");
        m_GuideChallengeUI = m_UI!.AddComponent<GuideChallengeUI>();
        m_GuideChallengeUI.Init(this);
        btn_GotIt = Gutil.FindChirdInParent("btn_GotIt", m_UI.Transform)?.GetComponent<Button>();
        btn_GotIt?.onClick.AddListener(GotIt);
        levelRoot = Gutil.FindChirdInParent("levelRoot", m_UI.Transform);
    }

    public void InitLevelRoot()
    {
        if (levelRoot == null) return;
        var cast = Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase?.listPeople ?? new List<People>();
        int n = Math.Min(cast.Count, MaxFigures);
        for (int i = 0; i < n; i++) Figures.Make(levelRoot!.Transform, cast[i].peopleType, AnimationType.Idle, outside: true);
    }

    public void GotIt() => m_GuideChallengeUI?.Close();
}
