using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;
using Game.Screens.Flow;
using Game.Tests.Harness;
using Game.UI;

/// <summary>
/// The in-level screens over the framework's test level: the level is built and entered from the
/// main screen, then the screen's own handlers open the popup or overlay to photograph.
/// </summary>
internal sealed partial class FlowScript
{
    public static readonly string[] LevelShots =
        ["game", "hint", "item", "skip", "notice", "failed", "guide", "target", "finger", "finish", "challenge", "help", "skins"];

    private Action<SettingsStore>? prepareMore;

    private static GameView? Screen => Ui.GetView(ViewName.GamePlay) as GameView;

    private static FlowScript? LevelShot(string shot) => shot switch
    {
        "game" => InLevel(12, TestLevel.Level, (1.5f, Freeze)),
        "hint" => InLevel(12, TestLevel.Level, (1.2f, () => Screen?.OnClickKey()), (2.2f, Freeze)),
        "item" => InLevel(12, TestLevel.Level, (1.2f, PickUpKnife), (2.2f, Freeze)),
        "skip" => InLevel(12, TestLevel.Level, (1.2f, () => Screen?.OnClickSkip()), (2.2f, Freeze)),
        "notice" => InLevel(1, TestLevel.Level, (1.2f, () => Screen?.OnClickKey()), (2.2f, Freeze)),
        "failed" => InLevel(12, TestLevel.Level, (1.2f, () => Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase?.Failed()), (3.2f, Freeze)),
        // The tutorial's positions on their first play: a dialog, the target page, the finger.
        "guide" => InLevel(12, 1, (2.5f, Freeze)),
        "target" => InLevel(12, 2, (1.8f, Freeze)),
        "finger" => InLevel(12, 3, (2.5f, Freeze)),
        "finish" => InLevel(12, TestLevel.Level, (1.2f, () => Singleton.Instance.m_EventMgr.DisEvent(EventName.DeathCutSoul)), (2.4f, Freeze)),
        "challenge" => InLevel(12, 1001, (2.2f, Freeze)),
        "help" => InLevel(12, TestLevel.Level, (1.2f, () => Ui.Show(ViewName.HelpGuide, new HelpGuideView(2))), (2.2f, Freeze)),
        "skins" => InLevel(12, TestLevel.Level, (1.2f, ShowSkins), (1.6f, Freeze)),
        _ => null,
    };

    /// <summary>A shot of the test level entered as play position <paramref name="position"/>, with the bulbs given.</summary>
    private static FlowScript InLevel(int bulbs, int position, params (float at, Action act)[] steps)
    {
        var all = new (float, Action)[steps.Length + 1];
        all[0] = (0.3f, () => EnterTestLevel(position));
        steps.CopyTo(all, 1);
        return new FlowScript(1, 2, all)
        {
            prepareMore = store =>
            {
                store.SetInt("KeyNum", bulbs);
                // Only the tutorial shots keep the first play's overlay, and the finger row follows a finished target page.
                if (position is < 1 or > 3) store.SetInt("GuideAction" + position, 0);
                if (position == 3) store.SetInt("guideId_7", 1);
            },
        };
    }

    private static void EnterTestLevel(int position)
    {
        var s = Singleton.Instance;
        TableMgr.Instance.Init(TestLevel.Source());
        s.m_GameMgr.m_ActionMgr!.InitAction(TestLevel.Level);
        s.m_GameDataMgr.m_ActionLevel = position;
        s.m_GameDataMgr.m_CurActionLevel = position;
        AutoplayDirector.EnterLevel();
    }

    /// <summary>The knife, as the level hands it over, flies into the bar's first slot.</summary>
    private static void PickUpKnife()
    {
        var level = Singleton.Instance.m_GameMgr.m_ActionMgr?.m_Action;
        if (level is null || Gutil.FindChirdInParent("Knife", level.Transform) is not { } knife) return;
        knife.SetActive(true);
        Singleton.Instance.m_EventMgr.DisEvent(EventName.GetItem, new ItemData(knife, TestLevel.Knife));
    }

    /// <summary>Every skin figure in a grid over a plain panel, idling.</summary>
    private static void ShowSkins()
    {
        Ui.CloseView(ViewName.GamePlay);
        var panel = new GameObject("Skins", rect: true) { Layer = Layers.UI };
        panel.Transform.SetParent(Ui.m_Normal!.Transform, false);
        panel.RectTransform!.SizeDelta = new System.Numerics.Vector2(1080, 1920);
        panel.AddComponent<Image>().color = new Color(0.95f, 0.98f, 0.93f);
        var skins = TableMgr.Instance.GetSkinList();
        for (int i = 0; i < skins.Count; i++)
        {
            var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skins[i].SkinName, panel.Transform);
            if (figure?.RectTransform is not { } rt) continue;
            rt.AnchoredPosition = new System.Numerics.Vector2(-400 + (i % 5) * 200, 650 - (i / 5) * 420);
            rt.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1f);
        }
    }
}
