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
            log.RecordData("odd", "not json");

            Assert.Equal((byte)'{', File.ReadAllBytes(log.FilePath)[0]); // no byte-order mark before the first line
            var lines = File.ReadAllLines(log.FilePath);
            Assert.Equal(3, lines.Length);
            long t = clock.UtcNow.ToUnixTimeMilliseconds();
            Assert.Equal($"{{\"t\":{t},\"event\":\"MoreBone\",\"type\":\"AD\"}}", lines[0]);
            Assert.Equal($"{{\"t\":{t},\"event\":\"gt_get_coins\",\"data\":{{\"coin_type\":\"金币\",\"coin_num\":5}}}}", lines[1]);
            using var odd = JsonDocument.Parse(lines[2]);
            Assert.Equal("not json", odd.RootElement.GetProperty("data").GetString());
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void WithoutAFileEventsOnlyReachTheLog()
    {
        using var rt = new Runtime(seed: 1);
        var lines = new List<string>();
        void Capture(LogLevel level, string message) { if (message.StartsWith("Analytics ")) lines.Add(message); }
        Log.Written += Capture;
        try { rt.GetSystem<AnalyticsLog>().RecordPair("IntoGame", "IntoGame"); }
        finally { Log.Written -= Capture; }
        Assert.Contains(lines, l => l.Contains("\"event\":\"IntoGame\""));
    }
}
