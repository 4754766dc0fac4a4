/*
 * Checks that the static Prefs calls reach the store bound to the calling thread, and that a
 * thread without a store gets null from Prefs.Store and an exception from the calls.
 */
namespace Engine.Tests.Storage;

public class PrefsTests
{
    [Fact]
    public void CallsGoToTheStoreBoundToThisThreadOnly()
    {
        using var store = SettingsStore.OpenInMemory();
        Prefs.Store = store;
        try
        {
            Prefs.SetFloat("Coin", 2.5f);
            Prefs.SetInt("Music", 0);
            Prefs.SetString("netOfferName", "游戏");
            Assert.Equal(2.5f, store.GetFloat("Coin"));
            // The stored 0 must win over the default of 1.
            Assert.Equal(0, Prefs.GetInt("Music", 1));
            Assert.Equal(1, Prefs.GetInt("Sound", 1));
            Assert.Equal("游戏", Prefs.GetString("netOfferName"));
            Prefs.DeleteKey("Music");
            Assert.False(Prefs.HasKey("Music"));
            Prefs.DeleteAll();
            Assert.False(store.HasKey("Coin"));

            // Starts as non-null so that the null seen later proves the other thread ran and read
            // the property.
            SettingsStore? seenElsewhere = store;
            Exception? elsewhere = null;
            var thread = new Thread(() =>
            {
                seenElsewhere = Prefs.Store;
                // An exception that escaped the thread would end the whole process, so it is
                // caught and checked after the join.
                elsewhere = Record.Exception(() => Prefs.GetInt("Coin"));
            });
            thread.Start();
            thread.Join();
            Assert.Null(seenElsewhere);
            Assert.Contains("Prefs.Store", Assert.IsType<InvalidOperationException>(elsewhere).Message);
        }
        finally
        {
            // The test runner may reuse this thread, and a later test must not find a disposed
            // store on it.
            Prefs.Store = null;
        }
    }
}
