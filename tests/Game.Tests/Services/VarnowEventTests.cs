/*
 * Pins the exact JSON that VarnowEvent sends. Two tests boot a GameHarness, call VarnowEvent's
 * methods and read the end of the m_TolvikSdk.VarnowEvents list, so their expected strings fix
 * field names, order and values. The third works without a harness: it finds the record classes by
 * reflection, fills their fields and compares VarnowEvent.ToJson with JsonUtility.ToJson.
 */
using Game.Tests.Harness;

namespace Game.Tests.Services;

public class VarnowEventTests
{
    [Theory]
    [InlineData("金币", "{\"coin_type\":\"金币\",\"method\":\"宝箱获取\",\"coin_num\":5,\"coin_left\":12}")]
    [InlineData("灯泡", "{\"coin_type\":\"灯泡\",\"method\":\"宝箱获取\",\"coin_num\":5,\"coin_left\":9}")]
    public void CoinEventsReportWhatIsLeftOfThatCurrencyInWholeUnits(string currency, string json)
    {
        using var game = new GameHarness();
        game.Boot();
        var data = Singleton.Instance.m_GameDataMgr;
        // The fraction is dropped, not rounded: 12.75 is reported as coin_left 12. The 5 passed to
        // GetCoin goes out as coin_num and does not change the reported balance.
        data.m_Coin = 12.75f;
        data.KeyNum = 9;
        VarnowEvent.Instance.GetCoin(currency, "宝箱获取", 5);
        Assert.Equal(("gt_get_coins", json), Singleton.Instance.m_TolvikSdk.VarnowEvents[^1]);
    }

    [Fact]
    public void RecordsKeepTheirFieldOrder()
    {
        using var game = new GameHarness();
        game.Boot();
        var v = VarnowEvent.Instance;
        v.AdShow(AdType.Video, "道具_宝箱获取骨头", "道具", Adsit.MoreBone);
        // An ad type outside the handled values still sends the record, with an empty ad_type.
        v.AdClick((AdType)7, "p", "t", "s");
        v.Guide(2, "获取锯子");
        v.PlayEnd("关卡", "成功", 12, 3);
        v.GetItem("皮肤", "动作3", "3");
        // Only the last five entries are compared, so events sent while booting do not matter.
        var sent = Singleton.Instance.m_TolvikSdk.VarnowEvents.TakeLast(5).ToList();
        int level = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
        Assert.Equal(new[]
        {
            ("gt_ad_button_show", "{\"ad_type\":\"激励视频\",\"ad_position\":\"道具_宝箱获取骨头\",\"ad_position_type\":\"道具\",\"rit_id\":\"MoreBone\"}"),
            ("gt_ad_button_click", "{\"ad_type\":\"\",\"ad_position\":\"p\",\"ad_position_type\":\"t\",\"rit_id\":\"s\"}"),
            ("gt_guide", "{\"guide_id\":2,\"guide_name\":\"获取锯子\"}"),
            ("gt_end_play", $"{{\"play_type\":\"关卡\",\"play_lev\":{level},\"result\":\"成功\",\"duration\":12,\"kill_num\":3}}"),
            ("gt_get_item", "{\"item_type\":\"皮肤\",\"item_name\":\"动作3\",\"item_id\":\"3\"}"),
        }, sent);
    }

    public static TheoryData<string?> Texts => new()
    {
        "", null, "关卡提示", "quote \" backslash \\ slash /", "tab\tnew line\n\u0001", "<b>&amp;'", "emoji \U0001F600", "\u2028\u00e9",
    };

    /// <summary>Each record writes itself; a field added, renamed or moved in one but not in its writer shows here.</summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryRecordWritesWhatTheGeneralJsonWriterWrites(string? text)
    {
        int n = 0;
        var types = typeof(VarnowEvent).GetNestedTypes().Where(t => t.IsClass && typeof(VarnowEvent.IRecord).IsAssignableFrom(t)).ToList();
        // Without this, an empty list would let the loop pass with nothing checked.
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            var record = (VarnowEvent.IRecord)Activator.CreateInstance(type)!;
            // Non-string fields get -7, 993, 1993 and so on. The counter runs on across records,
            // so two swapped numbers cannot look alike.
            foreach (var field in type.GetFields())
                field.SetValue(record, field.FieldType == typeof(string) ? text : (object)(-7 + 1000 * n++));
            Assert.Equal(JsonUtility.ToJson(record), VarnowEvent.ToJson(record));
        }
    }
}
