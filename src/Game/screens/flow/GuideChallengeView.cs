/*
 * Creates the template and passes itself to its script, which calls InitLevelRoot back after a
 * delay; the button's click goes to the script's Close, which ends the view.
 */
namespace Game.Screens.Flow;

/// <summary>The challenge tutorial: the level's cast, up to four, idling, and a button to go.</summary>
public sealed class GuideChallengeView : ViewBase
{
    public const int MaxFigures = 4;

    public GuideChallengeUI m_GuideChallengeUI = null!;
    public Button btn_GotIt => m_GuideChallengeUI.btn_GotIt;
    public GameObject levelRoot => m_GuideChallengeUI.levelRoot;

    public override void Init()
    {
        m_GuideChallengeUI = Create<GuideChallengeUI>("UI/GuideChallengeUI");
        m_GuideChallengeUI.Init(this);
        btn_GotIt.onClick.AddListener(GotIt);
    }

    public void InitLevelRoot()
    {
        var cast = Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase?.listPeople ?? new List<People>();
        // A cast of six gives four figures, a cast of two gives two; without a level action the
        // list is empty.
        int n = Math.Min(cast.Count, MaxFigures);
        for (int i = 0; i < n; i++) Figures.Make(levelRoot.Transform, cast[i].peopleType, AnimationType.Idle, outside: true);
    }

    public void GotIt() => m_GuideChallengeUI.Close();
}
