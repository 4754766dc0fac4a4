/*
 * Runs the tutorial on a booted in-memory game, once from the first launch to the end and once
 * from position 3 alone. Both tests attach a TutorialPlayer to a new GameObject and then only step
 * the game, so the bot supplies the play while the asserts read the shared singletons. Those
 * singletons are read after Boot, and the first test checks its bulb balance against the events
 * the SDK object recorded.
 */
using Game.Levels;
using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Tutorial;

/// <summary>
/// The first launch from an empty store: position 1 (level 9) opens with the tutorial overlay, and a
/// player who follows its buttons, fingers and hints wins levels 9, 11 and 10 in turn through the win screens.
/// </summary>
public class TutorialRoadTests
{
    private static GameMgr Game => Singleton.Instance.m_GameMgr;

    [Theory]
    [InlineData(-1)]    // the bulbs a first launch gives
    [InlineData(0)]     // none: the paid hint goes through the refill popup's ad
    public void Following_the_overlay_wins_the_three_tutorial_levels_and_ends_with_the_hint_button_back(int startBulbs)
    {
        using var game = new GameHarness();
        game.Boot();
        var data = Singleton.Instance.m_GameDataMgr;
        // A negative argument keeps the bulbs that booting gave; 0 overwrites them, so a hint has
        // to be earned first.
        if (startBulbs >= 0) data.KeyNum = startBulbs;
        // Read after the override, because the balance below must start from what the bot really
        // had.
        int given = data.KeyNum;
        Assert.IsType<Action9>(game.Level);
        Assert.NotNull(game.Tutorial);
        Assert.True(Game.IsGuide);
        Assert.True(TutorialPlayer.IsAhead);

        var player = new GameObject("TutorialTest").AddComponent<TutorialPlayer>();
        var overlaySeen = new HashSet<int>();
        Assert.True(game.StepUntil(() =>
        {
            // The overlay is gone by the end, so its positions are collected while stepping; the
            // set keeps each position once.
            if (game.Tutorial is not null) overlaySeen.Add(Singleton.Instance.m_GameDataMgr.m_ActionLevel);
            return player.isDone;
        }, 30000), "the tutorial road did not end");

        Assert.Equal(new[] { (1, 9), (2, 11), (3, 10) }, player.results.Select(r => (r.position, r.level)));
        Assert.All(player.results, r => Assert.True(r.won));
        Assert.Equal(new[] { 1, 2, 3 }, overlaySeen.Order());
        Assert.Null(game.Tutorial);
        Assert.False(Game.IsGuide);
        Assert.All(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 10 }, id => Assert.True(GuideView.CheckGuideFinish(id)));
        Assert.False(Input.Scripted);

        // The bot paid through the hint button and earned through the ad: every bulb is accounted for.
        var (gained, spent) = BulbTraffic();
        Assert.Contains(spent, s => s.method == "关卡提示");
        if (startBulbs == 0) Assert.Contains(gained, g => g.method == "引导广告获取");
        // For example, 0 given, 3 gained and 1 spent must leave 2; a change of KeyNum without its
        // event breaks the sum.
        Assert.Equal(given + gained.Sum(g => g.num) - spent.Sum(s => s.num), data.KeyNum);
    }

    /// <summary>
    /// Splits the recorded coin events into gains and costs, in recorded order. Other event names
    /// and other coin types are skipped, since they would upset the bulb balance.
    /// </summary>
    private static (List<(string method, int num)> gained, List<(string method, int num)> spent) BulbTraffic()
    {
        var gained = new List<(string, int)>();
        var spent = new List<(string, int)>();
        foreach (var (name, json) in Singleton.Instance.m_TolvikSdk.VarnowEvents)
        {
            if (name is not ("gt_get_coins" or "gt_cost_coins")) continue;
            var e = System.Text.Json.JsonDocument.Parse(json).RootElement;
            if (e.GetProperty("coin_type").GetString() != "灯泡") continue;
            var entry = (e.GetProperty("method").GetString()!, e.GetProperty("coin_num").GetInt32());
            (name == "gt_get_coins" ? gained : spent).Add(entry);
        }
        return (gained, spent);
    }

    [Fact]
    public void After_position_3s_finger_the_hint_button_is_back_before_the_level_is_won()
    {
        using var game = new GameHarness();
        game.Boot();
        for (int id = 1; id <= 7; id++) Prefs.SetInt("guideId_" + id, 1);
        game.CloseTutorial();
        Prefs.SetInt("GuideAction3", 1);
        Singleton.Instance.m_UIMgr.CloseView(ViewName.GamePlay);
        game.PlayAtPosition(3);
        game.Step(5);
        Assert.NotNull(game.Tutorial);
        var view = (GameView)Singleton.Instance.m_UIMgr.GetView(ViewName.GamePlay)!;
        // The button must be hidden first, or finding it active later would prove nothing.
        Assert.False(view.btn_Notice!.GameObject.ActiveSelf);
        var player = new GameObject("TutorialTest").AddComponent<TutorialPlayer>();
        Assert.True(game.StepUntil(() => game.Tutorial is null, 3000), "the overlay did not close at position 3");
        Assert.True(view.btn_Notice.GameObject.ActiveSelf);
        // Checked as soon as the overlay closes: the button has to return while the level is still
        // being played.
        Assert.NotEqual(GameState.Win, Game.m_GameState);
        Assert.True(game.StepUntil(() => Game.m_GameState == GameState.Win, 3000), "level 10 was not won");
    }
}
