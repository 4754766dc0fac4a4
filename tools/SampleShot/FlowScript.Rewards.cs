using Engine;
using Game.Core;
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.UI;

/// <summary>
/// "rewards": one walk through the rewards screens from the main screen, through their own buttons,
/// shooting each as it stands open: rewards-main (the currency bar), -store, -skins, -moves,
/// -settings, -rate, -signin, -tasks, -wheel, -wheelspin, -wheelspent, -piece, -book, -bookcovers and -skinreward.png in the output folder; then the window closes.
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
        Then(1.0f, () => Main._signInRewardBtn!.onClick.Invoke());
        Then(Settle, () => { });
        Shoot("signin");
        Then(0.2f, () => SignIn.OnClickTask());
        Then(0.3f, () => { });
        Shoot("tasks");
        Then(0.2f, () => SignIn.OnCloseBtnClick());
        Then(1.0f, () => Main.btn_Rotarytable!.onClick.Invoke());
        Then(Settle, () => { });
        Shoot("wheel");
        Then(0.2f, () => Wheel.OnClickFree());
        Then(2.5f, () => { });
        Shoot("wheelspin");
        Then(5.5f, () => { });
        Shoot("wheelspent");
        Then(0.2f, () => Wheel.OnClickBack());
        Then(1.0f, OpenPiecePopup);
        Then(Settle, () => { });
        Shoot("piece");
        Then(0.2f, () => ((PuzzlePartView)Ui.GetView(ViewName.PuzzlePart)!).OnClickClose());
        Then(1.0f, () => Main.btn_Puzzle!.onClick.Invoke());
        Then(1.6f, () => { });
        Shoot("book");
        Then(0.2f, () => Book.OnClickLeft());
        Then(1.5f, () => { });
        Shoot("bookcovers");
        Then(0.2f, () => Book.OnClickBack());
        Then(1.0f, () => ScreenCatalog.Open(ViewName.SkinReward));
        Then(Settle, () => { });
        Shoot("skinreward");
        Then(0.2f, () => WindowHost.StopAfterThisFrame = true);
        return new FlowScript(12, 0, steps.ToArray()) { prepareMore = PrepareRewards };
    }

    /// <summary>The popup of level 25's picture piece, as a touch in that level opens it.</summary>
    private static void OpenPiecePopup()
    {
        var piece = new GameObject("PicturePiece").AddComponent<PuzzleItem>();
        piece.Init(25);
        ScreenCatalog.OpenAbout(ViewName.PuzzlePart, piece);
    }

    private static PuzzleView Book => (PuzzleView)Ui.GetView(ViewName.Puzzle)!;

    private static RotarytableView Wheel => (RotarytableView)Ui.GetView(ViewName.Rotarytable)!;

    private static SignInRewardView SignIn => (SignInRewardView)Ui.GetView(ViewName.SignInReward)!;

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
        // Day 3 of the sign-in, day 1 claimed and day 2 missed, already opened by itself today; a few kills and coins for the tasks.
        store.SetInt("SignInFirstPop", 0);
        store.SetString("SignInRewardTriggerTime", DateTime.Now.Date.AddDays(-2).ToString("yyyy-MM-dd 00:00:00", System.Globalization.CultureInfo.InvariantCulture));
        store.SetInt("SignInReward_1", 1);
        store.SetInt("SignInPopDay_1", 1);
        store.SetInt("SignInPopDay_3", 1);
        store.SetInt("KillNum", 12);
        store.SetInt("GetCoinNum", 320);
        // The first picture: one piece taken, one found free, one found for an ad; the second complete.
        store.SetInt("PuzzlePart101", 1);
        foreach (int piece in new[] { 101, 102, 103 }) store.SetInt("PuzzlePartFind" + piece, 1);
        foreach (int piece in new[] { 201, 202, 203, 204 }) { store.SetInt("PuzzlePartFind" + piece, 1); store.SetInt("PuzzlePart" + piece, 1); }
    }
}
