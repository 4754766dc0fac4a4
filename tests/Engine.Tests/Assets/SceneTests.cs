/*
 * Checks scene loading through the SceneManager of a Runtime: an asynchronous load held back
 * before activation, a missing scene, and a scene read ahead of its load. The tests step the
 * runtime or load directly, then look at the objects and events that result.
 */
namespace Engine.Tests.Assets;

public class SceneTests
{
    [Fact]
    public void An_async_load_stalls_at_nine_tenths_until_activation_is_allowed()
    {
        using var rt = new Runtime(1);
        var scenes = SceneManager.Of(rt);
        var survivor = new GameObject("Locator");
        EngineObject.DontDestroyOnLoad(survivor);
        var doomed = new GameObject("BootOnly");
        var loaded = new List<string>();
        scenes.SceneLoaded += (s, _) => loaded.Add(s.Name);

        var op = scenes.LoadSceneAsync("Sample");
        // Activation must be held back before the first step, or the load could finish during the
        // loop.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 8; i++) { rt.Step(0.01f); progress.Add(op.Progress); }

        Assert.Equal(0.9f, progress[^1]);
        // Pairs each value with the next one, so progress may pause but not fall.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second >= p.First));
        Assert.Contains(progress, p => p is > 0f and < 0.9f);
        Assert.False(op.IsDone);
        Assert.Empty(loaded);

        op.AllowSceneActivation = true;
        // With the reading done, one step is enough to activate the scene.
        rt.Step(0.01f);
        Assert.True(op.IsDone);
        Assert.Equal(new[] { "Sample" }, loaded);
        Assert.Equal("Sample", rt.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Canvas/Panel"));
        Assert.False(survivor == null);
        // The variable still refers to an object, so this comparison relies on the engine's own
        // equality, which treats a destroyed object as null. Assert.Null would compare the bare
        // reference.
        Assert.True(doomed == null);
    }

    [Fact]
    public void A_missing_scene_is_a_clear_error()
    {
        using var rt = new Runtime(1);
        var e = Assert.Throws<FileNotFoundException>(() => SceneManager.Of(rt).LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void A_scene_read_ahead_serves_the_next_load_and_a_failed_one_fails_as_the_load_itself()
    {
        using var rt = new Runtime(1);
        var scenes = SceneManager.Of(rt);
        SceneManager.ReadAhead("Sample");
        scenes.LoadScene("Sample");
        Assert.NotNull(GameObject.Find("Canvas/Panel"));
        // The read-ahead was one load's: the next reads the file again and builds its own objects.
        var first = GameObject.Find("Canvas/Panel");
        scenes.LoadScene("Sample");
        Assert.NotSame(first, GameObject.Find("Canvas/Panel"));

        // Reading ahead does not throw for a missing scene; the error surfaces in the load that
        // wanted it.
        SceneManager.ReadAhead("Nowhere ahead");
        var e = Assert.Throws<FileNotFoundException>(() => scenes.LoadScene("Nowhere ahead"));
        Assert.Contains("Nowhere ahead", e.Message);
    }
}
