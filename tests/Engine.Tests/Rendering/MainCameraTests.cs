namespace Engine.Tests.Rendering;

public class MainCameraTests
{
    /// <summary>
    /// Cameras made in the order given, each "name[:flags]": t tagged "MainCamera", d disabled, i its object
    /// inactive, f moved to the front of the tree (made later, first in tree order), 2 a second camera on the
    /// object before it (an object's first camera is the one that counts).
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "a", "b" }, "a")]
    [InlineData(new[] { "a", "b:t" }, "b")]
    [InlineData(new[] { "a:t", "b:t" }, "a")]
    [InlineData(new[] { "a:t", "b:tf" }, "b")]
    [InlineData(new[] { "a", "b:f" }, "b")]
    [InlineData(new[] { "a:td", "b" }, "b")]
    [InlineData(new[] { "a:ti", "b" }, "b")]
    [InlineData(new[] { "a:d", "b:i" }, null)]
    [InlineData(new[] { "a:td", "a:t2" }, null)]
    [InlineData(new[] { "a", "a:t2" }, "a")]
    public void The_main_camera_is_the_first_enabled_tagged_one_in_tree_order_else_the_first_enabled(string[] cameras, string? expected)
    {
        using var runtime = new Runtime(seed: 1);
        GameObject? last = null;
        foreach (var spec in cameras)
        {
            var (name, flags) = spec.Split(':') is [var n, var f] ? (n, f) : (spec, "");
            var go = flags.Contains('2') ? last! : new GameObject(name);
            if (flags.Contains('t')) go.Tag = "MainCamera";
            var cam = go.AddComponent<Camera>();
            if (flags.Contains('d')) cam.Enabled = false;
            if (flags.Contains('i')) go.SetActive(false);
            if (flags.Contains('f')) go.Transform.SetSiblingIndex(0);
            last = go;
        }
        runtime.Step(0.01f);

        Assert.Equal(expected, Camera.Main?.Name);
    }

    [Fact]
    public void A_destroyed_camera_is_not_the_main_one()
    {
        using var runtime = new Runtime(seed: 1);
        var first = new GameObject("first") { Tag = "MainCamera" }.AddComponent<Camera>();
        new GameObject("second").AddComponent<Camera>();
        runtime.Step(0.01f);
        EngineObject.Destroy(first.GameObject);
        runtime.Step(0.01f);

        Assert.Equal("second", Camera.Main?.Name);
    }
}
