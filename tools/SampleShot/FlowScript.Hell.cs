using Engine;
using Game.Core;
using Game.Hell;
using Game.Screens.Flow;
using Game.UI;

/// <summary>
/// "hell": the idle mode entered through the main screen's entrance, shot as it opens with floor 1
/// ready to collect, floor 2 mid-cycle and floor 3 waiting for its ad (hell-screen.png in the
/// output folder), then its coin popup (hell-coin.png) and floor 1's
/// info screen (hell-info.png); the list scrolled down to the press and to the organ at work
/// (hell-floor7.png, hell-floor8.png); last floor 5 locked behind its padlock with its price out of
/// reach (hell-locked.png: the grey plate), then within reach (hell-affordable.png), then bought, its
/// padlock opening (hell-opening.png); then the window closes.
/// </summary>
internal sealed partial class FlowScript
{
    public const string HellShot = "hell";

    private static FlowScript Hell()
    {
        var steps = new List<(float, Action)>();
        float at = 1.5f;
        void Then(float wait, Action act) { at += wait; steps.Add((at, act)); }
        void Shoot(string name) => Then(0f, () => WindowHost.ShotAfterThisFrame = Path.Combine(OutDir, $"hell-{name}.png"));

        Then(0f, () => Main.btn_Hell!.onClick.Invoke());
        Then(Settle, () => { });
        Shoot("screen");
        Then(0.2f, () => HellScreen.m_HellUI!.OnClickDoubleBonus());
        Then(Settle, () => { });
        Shoot("coin");
        Then(0.2f, () => ((Game.Hell.HellCoinView)Ui.GetView(ViewName.HellCoin)!).OnClickClose());
        Then(0.8f, () => HellScreen.uiHellItemLDic[1].OnClickOpenInfo());
        Then(Settle, () => { });
        Shoot("info");
        Then(0.2f, () => ((HellInfoView)Ui.GetView(ViewName.HellInfo)!).OnClickBack());
        foreach (var (floor, scroll) in DeepRows)
        {
            Then(0.3f, () => HellScreen.m_HellUI!.GetComponentInChildren<ScrollRect>()!.verticalNormalizedPosition = scroll);
            Then(2.5f, () => { });
            Shoot($"floor{floor}");
        }
        Then(0.3f, () => HellScreen.m_HellUI!.GetComponentInChildren<ScrollRect>()!.verticalNormalizedPosition = LockedRow);
        Then(1.5f, () => { });
        Shoot("locked");
        Then(0.2f, () => Game.Core.Singleton.Instance.m_GameDataMgr.m_Coin = 12000f);
        Then(0.5f, () => { });
        Shoot("affordable");
        Then(0.2f, () => HellScreen.uiHellItemLDic[5].OnClickUnlock());
        Then(0.45f, () => { });
        Shoot("opening");
        Then(0.2f, () => WindowHost.StopAfterThisFrame = true);
        return new FlowScript(12, 0, steps.ToArray()) { prepareMore = PrepareHell };
    }

    private static HellView HellScreen => (HellView)Ui.GetView(ViewName.Hell)!;

    /// <summary>Where the 540 × 960 window's list shows the last two floors whole.</summary>
    private static readonly (int floor, float scroll)[] DeepRows = { (7, 0.175f), (8, 0.12f) };

    /// <summary>Where the window's list shows floor 5 whole, the first one left locked behind an open floor.</summary>
    private const float LockedRow = 0.47f;

    /// <summary>Two floors open, one of them with more devils and decorations; the first one's bulbs are ready.</summary>
    private static void PrepareHell(SettingsStore store)
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        store.SetFloat("Coin", 1250f);
        store.SetInt("KeyNum", 27);
        store.SetInt("HellGuide", 1);
        store.SetInt("Hell1_Unlock", 1);
        store.SetLong("Hell1_Timestamp", now - 3600);
        store.SetInt("Hell1_WorkerNum", 3);
        foreach (int i in new[] { 1, 2 }) store.SetInt($"Hell1_UnlockDesIndex{i}_", 1);
        store.SetInt("Hell2_Unlock", 1);
        store.SetLong("Hell2_Timestamp", now - 200);
        store.SetInt("Hell2_WorkerNum", 2);
        // Floor 4 open, so floor 5 shows its price.
        store.SetInt("Hell4_Unlock", 1);
        store.SetLong("Hell4_Timestamp", now - 100);
        // The last two floors at work, a few devils and decorations each.
        foreach (int floor in new[] { 7, 8 })
        {
            store.SetInt($"Hell{floor}_Unlock", 1);
            store.SetLong($"Hell{floor}_Timestamp", now - 600);
            store.SetInt($"Hell{floor}_WorkerNum", floor - 4);
            store.SetInt($"Hell{floor}_UnlockDesIndex0_", 1);
        }
    }
}
