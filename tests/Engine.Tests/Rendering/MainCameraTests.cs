using Engine;

namespace Engine.Tests.Rendering;

/// <summary>Which camera <see cref="Camera.Main"/> names when several are in the world.</summary>
public class MainCameraTests
{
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
    public void The_main_camera_is_the_first_tagged_enabled_one_else_the_first_enabled_one(string why, string[] cameras, string? expected)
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
