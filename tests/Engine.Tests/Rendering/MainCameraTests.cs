using Engine;

namespace Engine.Tests.Rendering;

/// <summary>Which camera <see cref="Camera.Main"/> names when several are in the world.</summary>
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

    // A world of cameras: "name" a root camera, "parent/name" one under a root object; "*" tags it
    // "MainCamera", "-" disables the camera, "!" makes its object (or the parent) inactive.
    public static TheoryData<string, string[], string?> Worlds => new()
    {
        { "the tagged camera, wherever it is in the tree", ["A", "B*"], "B" },
        { "with none tagged, the first in tree order", ["A", "B"], "A" },
        { "a child comes before a later root", ["P/A", "B"], "A" },
        { "of two tagged ones, the first in tree order", ["P/A*", "B*"], "A" },
        { "a disabled camera is passed over", ["A-*", "B"], "B" },
        { "an inactive object is passed over", ["A!*", "B"], "B" },
        { "so is a camera under an inactive parent", ["P!/A*", "B"], "B" },
        { "no camera, none", [], null },
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void In_a_tree_of_parents_the_main_camera_is_the_first_tagged_enabled_one_else_the_first_enabled_one(string why, string[] cameras, string? expected)
    {
        using var rt = new Runtime(seed: 1);
        var parents = new Dictionary<string, GameObject>();
        foreach (var spec in cameras)
        {
            var parts = spec.Split('/');
            var name = parts[^1].TrimEnd('*', '-', '!');
            var go = new GameObject(name);
            if (parts.Length == 2)
            {
                var parentName = parts[0].TrimEnd('!');
                if (!parents.TryGetValue(parentName, out var parent)) parents[parentName] = parent = new GameObject(parentName);
                go.Transform.SetParent(parent.Transform, false);
                if (parts[0].EndsWith('!')) parent.SetActive(false);
            }
            var camera = go.AddComponent<Camera>();
            if (parts[^1].Contains('*')) go.Tag = "MainCamera";
            if (parts[^1].Contains('-')) camera.Enabled = false;
            if (parts[^1].Contains('!')) go.SetActive(false);
        }

        Assert.True(expected == Camera.Main?.GameObject.Name, $"{why}: {Camera.Main?.GameObject.Name ?? "none"}");
    }
}
