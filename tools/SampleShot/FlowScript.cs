using Engine;
using Game.Core;
using Game.Screens.Flow;
using Game.UI;

/// <summary>
/// A walk from the main screen to the screen to photograph: the stored progress it starts from,
/// then timed actions through the real buttons and handlers, and finally a freeze of game time so
/// that the picture shows the moment wanted however fast the window draws.
/// </summary>
internal sealed partial class FlowScript
{
    private readonly int maxLevel;
    private readonly int bones;
    private readonly (float at, Action act)[] steps;
    private float clock = -1f;
    private int next;

    private FlowScript(int maxLevel, int bones, params (float at, Action act)[] steps)
    {
        this.maxLevel = maxLevel;
        this.bones = bones;
        this.steps = steps;
    }

    private static UIManager Ui => Singleton.Instance.m_UIMgr;
    private static void Freeze()
    {
        if (!Measurement.Live) Time.TimeScale = 0f;
    }

    public static FlowScript? For(string shot) => shot switch
    {
        "main" => new FlowScript(5, 0, (1.5f, Freeze)),
        "list" => new FlowScript(12, 0,
            (0.5f, () => ((MainView)Ui.GetView(ViewName.Main)!).btn_SelectAction!.onClick.Invoke()),
            (1.5f, Freeze)),
        // The win screen of the tutorial's last position mid-draw: the free card is turning over.
        "win" => new FlowScript(3, 0,
            (0.5f, () => ChainAfterWin(3)),
            (2.2f, () => ((WinView)Ui.GetView(ViewName.Win)!).noAdGetBtns[1]!.onClick.Invoke()),
            (2.45f, Freeze)),
        // The chest room with one chest open and a bone on its way into a second.
        "chest" => new FlowScript(3, 5,
            (0.5f, () => ChainAfterWin(3)),
            (1.5f, () => TapChest(0)),
            (2.3f, () => TapChest(4)),
            (2.45f, Freeze)),
        // Position 4 drops a death action.
        "action" => new FlowScript(4, 0, (0.5f, () => ChainAfterWin(4)), (2.5f, Freeze)),
        // A replay of a completed position: the skin figure instead of the cards.
        "replay" => new FlowScript(6, 0, (0.5f, () => ChainAfterWin(5)), (2f, Freeze)),
        "gm" => new FlowScript(5, 0, (0.5f, () => { DevPanels.Allowed = true; DevPanels.Open(ViewName.GM); }), (1.5f, Freeze)),
        RewardsShot => Rewards(),
        HellShot => Hell(),
        _ => LevelShot(shot),
    };

    public void Prepare(SettingsStore store)
    {
        // The idle mode's tutorial seen already: it would cover the win screens from position 5 on.
        Game.Tests.Harness.PlayedStore.Played(store, maxLevel);
        store.SetInt("skeletonNum", bones);
        store.SetFloat("skinProgress", 0.5f);
        prepareMore?.Invoke(store);
    }

    /// <summary>Called after every frame's step: starts the clock once the start-up is over, then runs the steps on time.</summary>
    public void Tick(Runtime runtime)
    {
        if (clock < 0f)
        {
            if (!Singleton.Exists || Singleton.Instance.IsLoading || Loading.AllProgress < 6 || Ui.GetView(ViewName.Main) is null) return;
            clock = 0f;
        }
        clock += runtime.UnscaledDeltaTime;
        while (next < steps.Length && clock >= steps[next].at) steps[next++].act();
        if (next == steps.Length) Measurement.SceneReady = true;
    }

    /// <summary>
    /// As after a won level at <paramref name="position"/>: the main screen gives way to the after-win
    /// chain. The resident level behind is the last one that exists, whatever the position.
    /// </summary>
    private static void ChainAfterWin(int position)
    {
        Singleton.Instance.m_GameDataMgr.m_ActionLevel = position;
        Singleton.Instance.m_GameDataMgr.m_CurActionLevel = position;
        Ui.CloseView(ViewName.Main);
        Ui.ShowSucess();
    }

    private static void TapChest(int index)
    {
        var room = (BoxRewardView)Ui.GetView(ViewName.BoxReward)!;
        room.m_Box!.Transform.GetChild(index).GameObject.GetComponent<BoxRewardItem>()!.OnClickItem();
    }
}
