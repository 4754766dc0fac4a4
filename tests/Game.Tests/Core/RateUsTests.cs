/*
 * Drives the rating prompt level by level with its three table settings overwritten: 10010 is the
 * first level that asks, 10011 the interval and 10012 the most prompts. The settings are changed
 * after the boot, once the tables are loaded, and a prompt is recognised by the stored RateTimes
 * going up.
 */
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class RateUsTests
{
    [Fact]
    public void With_first_5_every_3_at_most_2_the_prompt_comes_at_5_and_8_only()
    {
        using var game = new GameHarness();
        game.Boot();
        var tables = TableMgr.Instance;
        tables.GetDefault(10010)!.intValue = 5;
        tables.GetDefault(10011)!.intValue = 3;
        tables.GetDefault(10012)!.intValue = 2;
        var data = Singleton.Instance.m_GameDataMgr;
        var asked = new List<int>();
        // The second 5 must not ask again, 8 is 5 + 3, and 11 would be due by the interval but the
        // limit of 2 is used up.
        foreach (int level in new[] { 4, 5, 5, 6, 7, 8, 11, 14 })
        {
            data.m_ActionLevel = level;
            int before = Prefs.GetInt("RateTimes", 0);
            Singleton.Instance.m_GameMgr.ShowRateUs();
            if (Prefs.GetInt("RateTimes", 0) > before) asked.Add(level);
            Singleton.Instance.m_UIMgr.CloseView(ViewName.Rate);
        }
        Assert.Equal(new[] { 5, 8 }, asked);
    }

    [Fact]
    public void A_zero_interval_asks_only_at_the_first_level()
    {
        using var game = new GameHarness();
        game.Boot();
        // The limit of 5 leaves room for more prompts, so it is the zero interval that keeps
        // levels 3 and 4 silent after level 2.
        TableMgr.Instance.GetDefault(10010)!.intValue = 2;
        TableMgr.Instance.GetDefault(10011)!.intValue = 0;
        TableMgr.Instance.GetDefault(10012)!.intValue = 5;
        var data = Singleton.Instance.m_GameDataMgr;
        foreach (int level in new[] { 2, 3, 4 })
        {
            data.m_ActionLevel = level;
            Singleton.Instance.m_GameMgr.ShowRateUs();
        }
        Assert.Equal(1, Prefs.GetInt("RateTimes", 0));
    }
}
