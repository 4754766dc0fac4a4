using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>
/// A play's start stores the count of plays and the level's first-play mark in one commit: the store is
/// copied at every commit while the play starts, each copy being what a process killed at that moment
/// leaves, and every copy holds both or neither.
/// </summary>
public class PlayStartStoredTests
{
    private const int Position = 5;
    private const string FirstPlayMark = "LevelUser5";

    [Fact]
    public void A_kill_while_a_play_starts_leaves_its_count_and_its_first_play_mark_both_or_neither()
    {
        var folder = Directory.CreateTempSubdirectory("play-start").FullName;
        var copies = new List<string>();
        try
        {
            int before;
            using (var store = Prepare(SettingsStore.Open(folder), maxLevel: Position))
            {
                using var game = Boot(store);
                before = store.GetInt("GameTimes");
                Assert.Equal(0, store.GetInt(FirstPlayMark));
                store.Committed += () => copies.Add(KilledStore.CopyOf(folder, "play-kill"));
                PressPlay(game);
                Assert.Single(Singleton.Instance.m_TolvikSdk.SentEvents, e => e == ("5", "LevelUser"));
            }
            Assert.NotEmpty(copies);
            foreach (var copy in copies)
            {
                using var killed = SettingsStore.Open(copy);
                var start = (killed.GetInt("GameTimes"), killed.GetInt(FirstPlayMark));
                Assert.True(start == (before, 0) || start == (before + 1, 1), $"a kill left {start}, started from ({before}, 0)");
            }
            using var last = SettingsStore.Open(copies[^1]);
            Assert.Equal((before + 1, 1), (last.GetInt("GameTimes"), last.GetInt(FirstPlayMark)));
        }
        finally
        {
            Directory.Delete(folder, true);
            foreach (var copy in copies) Directory.Delete(copy, true);
        }
    }
}
