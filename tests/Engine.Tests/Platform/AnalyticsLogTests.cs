/*
 * Checks that analytics events become one JSON object per line, in the file named by FilePath and
 * in the engine log behind the prefix "Analytics ". RecordPair writes an event with a type, and
 * RecordData one with a data value. Log.Written is static and also carries messages of other
 * tests, so the handlers filter what they keep and are removed in a finally block. File tests work
 * in a temporary folder that is deleted at the end.
 */
using System.Text.Json;

namespace Engine.Tests.Platform;

public class AnalyticsLogTests
{
    [Fact]
    public void EventsAreAppendedAsJsonLinesWithTheClockTime()
    {
        var clock = new FakeClock(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        using var rt = new Runtime(seed: 1, clock);
        var dir = Directory.CreateTempSubdirectory("analytics");
        try
        {
            var log = rt.GetSystem<AnalyticsLog>();
            log.FilePath = Path.Combine(dir.FullName, "analytics.jsonl");
            log.RecordPair("MoreBone", "AD");
            log.RecordData("gt_get_coins", "{\"coin_type\":\"金币\",\"coin_num\":5}");
            // Text that is no JSON is stored as a JSON string, so the line as a whole still
            // parses.
            log.RecordData("odd", "not json");

            Assert.Equal((byte)'{', File.ReadAllBytes(log.FilePath)[0]); // no byte-order mark before the first line
            var lines = File.ReadAllLines(log.FilePath);
            Assert.Equal(3, lines.Length);
            // The runtime is not stepped and the clock not advanced, so the three lines share one
            // time.
            long t = clock.UtcNow.ToUnixTimeMilliseconds();
            Assert.Equal($"{{\"t\":{t},\"event\":\"MoreBone\",\"type\":\"AD\"}}", lines[0]);
            Assert.Equal($"{{\"t\":{t},\"event\":\"gt_get_coins\",\"data\":{{\"coin_type\":\"金币\",\"coin_num\":5}}}}", lines[1]);
            using var odd = JsonDocument.Parse(lines[2]);
            Assert.Equal("not json", odd.RootElement.GetProperty("data").GetString());
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void Each_event_goes_to_the_file_named_then_and_a_file_that_cannot_be_written_is_tried_again_at_the_next()
    {
        using var rt = new Runtime(seed: 1);
        var dir = Directory.CreateTempSubdirectory("analytics");
        var warnings = new List<string>();
        // The folder name is unique to this run, so a warning that contains it comes from this
        // log's own paths.
        void Capture(LogLevel level, string message) { if (level == LogLevel.Warning && message.Contains(dir.FullName)) warnings.Add(message); }
        Log.Written += Capture;
        try
        {
            var log = rt.GetSystem<AnalyticsLog>();
            string first = Path.Combine(dir.FullName, "first.jsonl");
            string later = Path.Combine(dir.FullName, "later", "analytics.jsonl");
            log.FilePath = first;
            log.RecordPair("One", "A");
            Assert.Single(File.ReadAllLines(first)); // in the file as soon as it is recorded
            log.FilePath = later; // its folder is not there yet
            log.RecordPair("Two", "B");
            // The second failure on the same path. Neither event is kept for later, as the file
            // ends up with "Four" only.
            log.RecordPair("Three", "B");
            Directory.CreateDirectory(Path.GetDirectoryName(later)!);
            // The path is unchanged and only the folder is new, so this succeeds only if an
            // earlier failure does not shut the path out.
            log.RecordPair("Four", "B");
            log.FilePath = first;
            log.RecordPair("Five", "A");
            string Events(string path) => string.Join(' ', File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
            // Coming back to a file appends to it, so the earlier line stays.
            Assert.Equal("One Five", Events(first));
            Assert.Equal("Four", Events(later));
            // Two writes failed but one warning came: it is not repeated for the same path.
            Assert.Single(warnings);
        }
        finally
        {
            Log.Written -= Capture;
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void WithoutAFileEventsOnlyReachTheLog()
    {
        using var rt = new Runtime(seed: 1);
        var lines = new List<string>();
        void Capture(LogLevel level, string message) { if (message.StartsWith("Analytics ")) lines.Add(message); }
        Log.Written += Capture;
        // FilePath is left unset here, so the log is the only place where the event can show.
        try { rt.GetSystem<AnalyticsLog>().RecordPair("IntoGame", "IntoGame"); }
        finally { Log.Written -= Capture; }
        Assert.Contains(lines, l => l.Contains("\"event\":\"IntoGame\""));
    }

    /// <summary>
    /// The first row holds whole JSON values, the second near misses such as trailing text, two
    /// values, a comment or a byte-order mark. The last entry is well formed but nests 71 arrays,
    /// past the reader's default limit of 64, so it counts as no JSON.
    /// </summary>
    public static TheoryData<string> DataTexts => new()
    {
        "{}", " [1, 2] ", "3", "\"s\"", "null", "{\"a\":{\"b\":[true,false]}}",
        "", "   ", "{} x", "{}{}", "{\"a\":1,}", "// note\n{}", "{'a':1}", "\uFEFF{}", "nan", "{\"a\":", "[" + new string('[', 70) + new string(']', 71),
    };

    /// <summary>A record's text goes in as JSON exactly when a JSON reader takes it whole; anything else stays a string.</summary>
    [Theory]
    [MemberData(nameof(DataTexts))]
    public void DataIsKeptAsJsonOnlyWhenItIsOneWholeJsonValue(string data)
    {
        bool json;
        // JsonDocument itself decides what is expected, so IsJson has to agree with it on each
        // text, the depth limit included.
        try { using var _ = JsonDocument.Parse(data); json = true; }
        catch (JsonException) { json = false; }
        Assert.Equal(json, AnalyticsLog.IsJson(data));

        using var rt = new Runtime(seed: 1);
        var lines = new List<string>();
        // The log is shared with tests running alongside: only this event's line is taken.
        string name = "data-" + Guid.NewGuid().ToString("N");
        // Cutting off the prefix leaves the bare JSON record for parsing below.
        void Capture(LogLevel level, string message) { if (message.StartsWith("Analytics ") && message.Contains(name)) lines.Add(message["Analytics ".Length..]); }
        Log.Written += Capture;
        try { rt.GetSystem<AnalyticsLog>().RecordData(name, data); }
        finally { Log.Written -= Capture; }
        using var line = JsonDocument.Parse(Assert.Single(lines));
        var written = line.RootElement.GetProperty("data");
        // Raw text leaves out the white space around a value but keeps that inside it: " [1, 2] "
        // must be written as "[1, 2]".
        if (json) Assert.Equal(JsonDocument.Parse(data).RootElement.GetRawText(), written.GetRawText());
        else Assert.Equal(data, written.GetString());
    }
}
