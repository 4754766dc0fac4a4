/*
 * Checks how records turn into JSON and back through JsonUtility, using small private classes as
 * records. Public fields count and properties do not, and field names are used as they stand.
 * Reading fills a new record, so what the text leaves out keeps the value its initializer gave.
 */
namespace Engine.Tests.Platform;

public class JsonUtilityTests
{
    private sealed class AdsitData
    {
        public string adSite = "";
        public long adReqTime = 0;
    }

    private sealed class Offer
    {
        public int offer_id;
        public string offer_name = "unnamed";
        public string click_url = "";
        public string? creative_url = null;
        public float weight = 1.5f;
        public int[] levels = Array.Empty<int>();
        public string Derived => offer_name + "!"; // a property is not part of the record
    }

    private sealed class OfferInfo
    {
        public int code;
        public string msg = "";
        public List<Offer> offers = new();
    }

    [Fact]
    public void RoundTripKeepsEveryFieldAndWritesChineseUnescaped()
    {
        var info = new OfferInfo
        {
            code = 200,
            msg = "成功 <ok> & \"done\"",
            offers = { new Offer { offer_id = 7, offer_name = "杀死角色 ゲーム 게임", click_url = "https://a.example/?id=1&x=2", levels = new[] { 3, 9 } } },
        };

        string json = JsonUtility.ToJson(info);
        Assert.Contains("杀死角色 ゲーム 게임", json);
        Assert.Contains("<ok> &", json);
        // The quotes inside msg must therefore be written as a backslash and a quote, not as a
        // numeric escape.
        Assert.DoesNotContain("\\u", json);
        Assert.DoesNotContain("Derived", json);

        var back = JsonUtility.FromJson<OfferInfo>(json)!;
        Assert.Equal(200, back.code);
        Assert.Equal(info.msg, back.msg);
        var offer = Assert.Single(back.offers);
        Assert.Equal((7, "杀死角色 ゲーム 게임", "https://a.example/?id=1&x=2", 1.5f),
            (offer.offer_id, offer.offer_name, offer.click_url, offer.weight));
        Assert.Equal(new[] { 3, 9 }, offer.levels);
        Assert.Equal("", offer.creative_url); // null was written as ""
    }

    private class Report
    {
        public string package_name = "com.example.game";
        public string platform = "android";
    }

    /// <summary>
    /// Inherits two fields, to show that those of the base class are written before its own.
    /// </summary>
    private sealed class Click : Report
    {
        public int offer_id = 4;
        public string click_time = "1700000000";
        public string? idfa = null;
    }

    [Fact]
    public void FieldsAreWrittenUnderTheirNamesInDeclarationOrderWithNullTextsEmpty()
    {
        // Compares the whole text, so order, spacing and the empty text for a null string are all
        // fixed.
        Assert.Equal("{\"package_name\":\"com.example.game\",\"platform\":\"android\",\"offer_id\":4,\"click_time\":\"1700000000\",\"idfa\":\"\"}",
            JsonUtility.ToJson(new Click()));
        Assert.Equal("{\"adSite\":\"MoreBone\",\"adReqTime\":0}", JsonUtility.ToJson(new AdsitData { adSite = "MoreBone" }));
        Assert.Equal("{\"adSite\":\"\",\"adReqTime\":0}", JsonUtility.ToJson(new AdsitData { adSite = null! }));
    }

    /// <summary>
    /// Keys match by exact case, so "Offer_Name" is an unknown key and the name stays "unnamed".
    /// The weight is in none of the texts and has to remain 1.5.
    /// </summary>
    [Theory]
    [InlineData("{\"offer_id\":3,\"unknown\":{\"deep\":[1,2]},\"extra\":\"x\"}", 3, "unnamed")]
    [InlineData("{}", 0, "unnamed")]
    [InlineData("{\"offer_name\":\"名字\"}", 0, "名字")]
    [InlineData("{\"Offer_Name\":\"wrong case\"}", 0, "unnamed")]
    public void UnknownKeysAreIgnoredAndMissingFieldsKeepTheirInitialValues(string json, int id, string name)
    {
        var offer = JsonUtility.FromJson<Offer>(json)!;
        Assert.Equal((id, name, 1.5f), (offer.offer_id, offer.offer_name, offer.weight));
    }

    /// <summary>
    /// Covers broken syntax, values of the wrong type and an array in place of an object. All must
    /// surface as the same exception type, so a caller has one thing to catch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("{\"offer_id\":\"seven\"}")]
    [InlineData("{\"offer_name\":12}")]
    [InlineData("[1,2]")]
    public void MalformedTextThrowsAFormatExceptionNamingTheRecord(string json)
    {
        var e = Assert.Throws<FormatException>(() => JsonUtility.FromJson<Offer>(json));
        Assert.Contains(nameof(Offer), e.Message);
    }

    /// <summary>
    /// The word null is valid JSON and gives a null record without an exception, whereas empty text
    /// throws.
    /// </summary>
    [Fact]
    public void TheTextNullReadsAsNoRecord() => Assert.Null(JsonUtility.FromJson<Offer>("null"));
}
