using Engine;
using Game.Core;
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.UI;

/// <summary>
/// "rewards": one walk through the rewards screens from the main screen, through their own buttons,
/// shooting each as it stands open: rewards-main (the currency bar), -store, -skins, -moves,
/// -settings, -rate and -skinreward.png in the output folder; then the window closes.
/// </summary>
internal sealed partial class FlowScript
{
    public const string RewardsShot = "rewards";
    /// <summary>Where the walk's pictures go.</summary>
    public static string OutDir = ".";

    private const float Settle = 0.9f;

    private static MainView Main => (MainView)Ui.GetView(ViewName.Main)!;

    private static FlowScript Rewards()
    {
        var steps = new List<(float, Action)>();
        float at = 1.5f;
        void Then(float wait, Action act) { at += wait; steps.Add((at, act)); }
        void Shoot(string name) => Then(0f, () => WindowHost.ShotAfterThisFrame = Path.Combine(OutDir, $"rewards-{name}.png"));

        Shoot("main");
        Then(0.2f, () => Main.btn_Store!.onClick.Invoke());
        Then(Settle, () => { });
        Shoot("store");
        Then(0.2f, () => ((StoreView)Ui.GetView(ViewName.Store)!).OnClickClose());
        Then(0.5f, () => Main.btn_Skin!.onClick.Invoke());
        Then(Settle, () => { });
        Shoot("skins");
        Then(0.2f, () => SkinScreen.OnActionTabClick());
        Then(1.2f, () => { });
        Shoot("moves");
        Then(0.2f, () => SkinScreen.OnClickBack());
        Then(0.5f, () => Main.btn_Setting!.onClick.Invoke());
        Then(Settle, () => { });
        Shoot("settings");
        Then(0.2f, () => ((SettingView)Ui.GetView(ViewName.Setting)!).OnClickClose());
        Then(1.0f, () => ScreenCatalog.Open(ViewName.Rate));
        Then(Settle, () => { });
        Shoot("rate");
        Then(0.2f, () => ((RateView)Ui.GetView(ViewName.Rate)!).OnClickLater());
        Then(1.0f, () => ScreenCatalog.Open(ViewName.SkinReward));
        Then(Settle, () => { });
        Shoot("skinreward");
        Then(0.2f, () => WindowHost.StopAfterThisFrame = true);
        return new FlowScript(12, 0, steps.ToArray()) { prepareMore = PrepareRewards };
    }

    private static SkinSelectView SkinScreen => (SkinSelectView)Ui.GetView(ViewName.SkinSelect)!;

    /// <summary>A player some way in: coins and bulbs, a few skins and moves of their own, one move to own for an ad.</summary>
    private static void PrepareRewards(SettingsStore store)
    {
        store.SetFloat("Coin", 1250f);
        store.SetInt("KeyNum", 27);
        foreach (int skin in new[] { 2, 3, 5 }) store.SetInt("SkinUnlocked" + skin, 1);
        store.SetInt("CurSkinID", 3);
        store.SetInt("DeathAction_Got_2", 1);
        store.SetInt("DeathAction_CurActionID", 2);
    }
}
