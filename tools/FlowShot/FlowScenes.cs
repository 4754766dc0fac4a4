/*
 * Brings the running game to one named screen over the test level. PrepareStore writes the saved
 * values the scene needs and has to run before the game boots on that store. Step is then called
 * once per frame: it waits until loading is over, loads the test tables, enters the level, and 80
 * frames later performs the scene's single action. Both take the scene name and pick their part of
 * the setup from it, so they must be given the same one.
 */
using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;
using Game.Screens.Flow;
using Game.Tests.Harness;
using Game.UI;

/// <summary>Builds the test level once the game has started, enters it, then sets up the asked screen.</summary>
internal sealed class FlowScenes
{
    public static readonly string[] Names = ["game", "skip", "notice", "failed", "guide", "target", "finger", "finish", "challenge", "help", "hint", "skins", "item"];

    private readonly string scene;
    /// <summary>
    /// Stays at -1 while the game loads, becomes 0 on the frame the level is entered, then grows by
    /// one on each Step.
    /// </summary>
    private int frame = -1;

    public FlowScenes(string scene) => this.scene = scene;

    /// <summary>Every skin figure in a grid over a plain panel, each playing its idle.</summary>
    private static void ShowSkins()
    {
        S.m_UIMgr.CloseView(ViewName.GamePlay);
        var panel = new GameObject("Skins", rect: true) { Layer = Layers.UI };
        panel.Transform.SetParent(S.m_UIMgr.m_Normal!.Transform, false);
        panel.RectTransform!.SizeDelta = new System.Numerics.Vector2(1080, 1920);
        var back = panel.AddComponent<Image>();
        back.color = new Color(0.95f, 0.98f, 0.93f);
        var skins = TableMgr.Instance.GetSkinList();
        for (int i = 0; i < skins.Count; i++)
        {
            var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skins[i].SkinName, panel.Transform);
            if (figure?.RectTransform is not { } rt) continue;
            // Five columns 200 apart from x -400, rows 420 apart downwards from y 650: index 7 is
            // column 2, row 1, at (0, 230). A skipped figure leaves its cell empty, because the
            // place comes from the index.
            rt.AnchoredPosition = new System.Numerics.Vector2(-400 + (i % 5) * 200, 650 - (i / 5) * 420);
            rt.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1f);
        }
    }

    public static void PrepareStore(SettingsStore store, string scene)
    {
        store.SetInt("FirstInGame", 1);
        // The notice and hint scenes both call OnClickKey later; only this count, 1 against 12,
        // sets them apart.
        store.SetInt("KeyNum", scene == "notice" ? 1 : 12);
        store.SetInt("skeletonNum", 2);
        bool tutorial = scene is "guide" or "target" or "finger";
        if (!tutorial) store.SetInt("GuideAction" + TestLevel.Level, 0);
        // The target page is the first row at position 2; the finger row follows a finished target page at position 3.
        if (scene == "finger") store.SetInt("guideId_7", 1);
    }

    private static Singleton S => Singleton.Instance;

    public void Step()
    {
        if (frame < 0)
        {
            // Exists is tested first because the later tests read through the instance. Until all
            // of them pass, frame stays at -1 and the next Step tries again.
            if (!Singleton.Exists || S.IsLoading || S.m_GameMgr.m_ActionMgr is null || Loading.AllProgress < 6) return;
            frame = 0;
            TableMgr.Instance.Init(TestLevel.Source());
            S.m_GameMgr.m_ActionMgr.InitAction(TestLevel.Level);
            if (scene is "guide" or "target" or "finger")
            {
                // A tutorial position on its first play.
                int position = scene == "guide" ? 1 : scene == "target" ? 2 : 3;
                S.m_GameDataMgr.m_ActionLevel = position;
                S.m_GameDataMgr.m_CurActionLevel = position;
            }
            if (scene == "challenge")
            {
                S.m_GameDataMgr.m_ActionLevel = 1001;
                S.m_GameDataMgr.m_CurActionLevel = 1001;
            }
            AutoplayDirector.EnterLevel();
            return;
        }
        frame++;
        // The exact match makes the action run once. Scenes without a case below, such as game or
        // guide, keep showing the level as it was entered.
        if (frame != 80) return;
        var view = S.m_UIMgr.GetView(ViewName.GamePlay) as GameView;
        switch (scene)
        {
            case "skip": view?.OnClickSkip(); break;
            case "notice": view?.OnClickKey(); break;
            case "failed": S.m_GameMgr.m_ActionMgr?.m_ActionBase?.Failed(); break;
            case "finish": S.m_EventMgr.DisEvent(EventName.DeathCutSoul); break;
            case "help": S.m_UIMgr.Show(ViewName.HelpGuide, new HelpGuideView(2)); break;
            case "hint": view?.OnClickKey(); break;
            case "skins": ShowSkins(); break;
            case "item":
                // The knife picked up, as the level hands it over, flies into the bar's first slot.
                var knife = Gutil.FindChirdInParent("Knife", S.m_GameMgr.m_ActionMgr!.m_Action!.Transform);
                if (knife is not null)
                {
                    knife.SetActive(true);
                    S.m_EventMgr.DisEvent(EventName.GetItem, new ItemData(knife, TestLevel.Knife));
                }
                break;
        }
    }
}
