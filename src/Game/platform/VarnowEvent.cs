/*
 * Reports game events to the SDK as a name plus one line of JSON. Each public event method fills a
 * record, Send has ToJson turn it into text, and the text goes to LogVarnowEvent. The coin and
 * play events also read the game data manager at the moment of the call, so what they report
 * depends on whether the caller has already changed the balance or the level. The JSON buffer and
 * writer are kept per thread and reused from one record to the next.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Platform;

/// <summary>The publisher's analytics vocabulary: named events with a small record as JSON.</summary>
public sealed class VarnowEvent
{
    /// <summary>
    /// Built on first access without a lock. Two threads arriving together may each build one; the
    /// class has no instance fields, so both behave alike.
    /// </summary>
    private static VarnowEvent? instance;
    public static VarnowEvent Instance => instance ??= new VarnowEvent();

    /// <summary>A record writes its own fields, in declaration order, as <see cref="JsonUtility.ToJson"/> would (no reflection in play).</summary>
    public interface IRecord { void Write(Utf8JsonWriter w); }

    [Serializable] public sealed class AdShowData : IRecord
    {
        public string ad_type = "", ad_position = "", ad_position_type = "", rit_id = "";
        /// <summary>
        /// The keys are literals, not taken from the fields: a new field reaches the JSON only
        /// through a line added here, at its place in the declaration order.
        /// </summary>
        public void Write(Utf8JsonWriter w)
        {
            Text(w, "ad_type", ad_type); Text(w, "ad_position", ad_position);
            Text(w, "ad_position_type", ad_position_type); Text(w, "rit_id", rit_id);
        }
    }

    [Serializable] public sealed class CoinData : IRecord
    {
        public string coin_type = "", method = ""; public int coin_num, coin_left;
        public void Write(Utf8JsonWriter w)
        {
            Text(w, "coin_type", coin_type); Text(w, "method", method);
            w.WriteNumber("coin_num", coin_num); w.WriteNumber("coin_left", coin_left);
        }
    }

    [Serializable] public sealed class GuideData : IRecord
    {
        public int guide_id; public string guide_name = "";
        public void Write(Utf8JsonWriter w) { w.WriteNumber("guide_id", guide_id); Text(w, "guide_name", guide_name); }
    }

    [Serializable] public sealed class PlayBeginData : IRecord
    {
        public string play_type = ""; public int play_lev, is_continue; public string skin_id = "";
        /// <summary>
        /// Texts and numbers are mixed on purpose of order: skin_id is declared last, so it is
        /// written after the two numbers.
        /// </summary>
        public void Write(Utf8JsonWriter w)
        {
            Text(w, "play_type", play_type); w.WriteNumber("play_lev", play_lev);
            w.WriteNumber("is_continue", is_continue); Text(w, "skin_id", skin_id);
        }
    }

    [Serializable] public sealed class PlayEndData : IRecord
    {
        public string play_type = ""; public int play_lev; public string result = ""; public int duration, kill_num;
        public void Write(Utf8JsonWriter w)
        {
            Text(w, "play_type", play_type); w.WriteNumber("play_lev", play_lev); Text(w, "result", result);
            w.WriteNumber("duration", duration); w.WriteNumber("kill_num", kill_num);
        }
    }

    [Serializable] public sealed class ItemData : IRecord
    {
        public string item_type = "", item_name = "", item_id = "";
        public void Write(Utf8JsonWriter w) { Text(w, "item_type", item_type); Text(w, "item_name", item_name); Text(w, "item_id", item_id); }
    }

    [Serializable] public sealed class PathData : IRecord
    {
        public int module_id; public string module_name = "";
        public void Write(Utf8JsonWriter w) { w.WriteNumber("module_id", module_id); Text(w, "module_name", module_name); }
    }

    // As JsonUtility writes texts: null as "", nothing escaped that JSON does not require.
    private static void Text(Utf8JsonWriter w, string name, string? value) => w.WriteString(name, value ?? "");

    private static readonly JsonWriterOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    // Per thread: tests run games side by side, each sending from its own thread.
    [ThreadStatic] private static ArrayBufferWriter<byte>? buffer;
    /// <summary>
    /// A thread-static initializer would run on one thread only, so both fields start null on each
    /// thread and ToJson fills them on first use.
    /// </summary>
    [ThreadStatic] private static Utf8JsonWriter? writer;

    /// <summary>The record as one line of JSON, the same text <see cref="JsonUtility.ToJson"/> gives it.</summary>
    public static string ToJson(IRecord record)
    {
        // 256 bytes is only the starting size; the buffer grows for a longer record and keeps that
        // size for the next one.
        var b = buffer ??= new ArrayBufferWriter<byte>(256);
        // Forgets the previous record but keeps its memory. Without this, WrittenSpan would return
        // the old text followed by the new.
        b.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(b, Relaxed);
        // Returns the writer to its starting state, also after a record that threw halfway.
        // Without it, a second root object would be refused as invalid JSON.
        w.Reset(b);
        w.WriteStartObject();
        // The record must not call ToJson itself, as that would reset the buffer and writer in use
        // here. A GuideData with id 3 and a null name comes out as {"guide_id":3,"guide_name":""}.
        record.Write(w);
        w.WriteEndObject();
        // The writer may still hold bytes back until it is flushed, so the text has to be read
        // after this.
        w.Flush();
        return Encoding.UTF8.GetString(b.WrittenSpan);
    }

    /// <summary>
    /// An ad type without a word here gives "", and the event is still sent.
    /// </summary>
    private static string AdWord(AdType t) => t switch
    {
        AdType.Video => "激励视频",
        AdType.GameEnd => "插屏",
        AdType.Banner => "Banner",
        _ => "",
    };

    private static void Send(string name, IRecord record)
        => Singleton.Instance.m_TolvikSdk.LogVarnowEvent(name, ToJson(record));

    public void AdShow(AdType adType, string ad_position, string ad_position_type, string adsit)
        => Send("gt_ad_button_show", new AdShowData { ad_type = AdWord(adType), ad_position = ad_position, ad_position_type = ad_position_type, rit_id = adsit });

    /// <summary>
    /// Carries the same record as AdShow; only the event name tells a click from a showing.
    /// </summary>
    public void AdClick(AdType adType, string ad_position, string ad_position_type, string adsit)
        => Send("gt_ad_button_click", new AdShowData { ad_type = AdWord(adType), ad_position = ad_position, ad_position_type = ad_position_type, rit_id = adsit });

    /// <summary>
    /// Reports the balance as it stands now, so add the coins first: 100 coins plus a reward of 50
    /// should reach this call as 150, giving coin_num 50 and coin_left 150.
    /// </summary>
    public void GetCoin(string coinType, string method, int coinNum) => Send("gt_get_coins", Coins(coinType, method, coinNum));

    /// <summary>
    /// The amount is passed as a positive number; the event name alone marks it as spent.
    /// </summary>
    public void CostCoin(string coinType, string method, int coinNum) => Send("gt_cost_coins", Coins(coinType, method, coinNum));

    private static CoinData Coins(string coinType, string method, int coinNum)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        // Only the exact word "金币" reads the coins. Another word, such as "灯泡", reports the key
        // count, so a further currency would need its own case.
        int left = coinType == "金币" ? (int)data.m_Coin : data.KeyNum;
        return new CoinData { coin_type = coinType, method = method, coin_num = coinNum, coin_left = left };
    }

    public void Guide(int id, string guideInfo) => Send("gt_guide", new GuideData { guide_id = id, guide_name = guideInfo });

    public void PlayBegin(string play_type)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        Send("gt_start_play", new PlayBeginData
        {
            play_type = play_type, play_lev = data.m_ActionLevel, is_continue = 0,
            skin_id = data.m_CurSkinID.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    /// <summary>
    /// The level is read here, not passed in: a caller that has already moved m_ActionLevel on
    /// reports the new level.
    /// </summary>
    public void PlayEnd(string play_type, string result, int duration, int killNum)
        => Send("gt_end_play", new PlayEndData
        {
            play_type = play_type, play_lev = Singleton.Instance.m_GameDataMgr.m_ActionLevel,
            result = result, duration = duration, kill_num = killNum,
        });

    public void GetItem(string item_type, string item_name, string item_id)
        => Send("gt_get_item", new ItemData { item_type = item_type, item_name = item_name, item_id = item_id });

    public void PathEvent(int module_id, string module_name)
        => Send("gt_module_conversion", new PathData { module_id = module_id, module_name = module_name });
}
