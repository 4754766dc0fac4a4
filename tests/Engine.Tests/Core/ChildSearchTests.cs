/*
 * Checks that asking whether some component below an object matches gives the same answer as
 * listing those components and filtering the list. One tree of labelled probes serves each row:
 * the local Add hangs a probe under a parent, and Sought looks for the row's label in both
 * searches.
 */
namespace Engine.Tests.Core;

/// <summary>A test over the components below an object sees just what the search that returns them finds.</summary>
public class ChildSearchTests
{
    [Theory]
    [InlineData("root", false, true)]
    [InlineData("deep", false, true)]
    [InlineData("off", false, false)]
    [InlineData("under off", false, false)]
    [InlineData("off", true, true)]
    [InlineData("under off", true, true)]
    [InlineData("gone", false, false)]
    [InlineData("gone", true, false)]
    public void AnyInChildren_sees_what_GetComponentsInChildren_returns(string label, bool includeInactive, bool found)
    {
        using var world = new Runtime(seed: 1);
        GameObject Add(string name, GameObject? parent, string probe)
        {
            var go = new GameObject(name);
            if (parent is not null) go.Transform.SetParent(parent.Transform, false);
            go.AddComponent<Probe>().label = probe;
            return go;
        }
        var root = Add("root", null, "root");
        Add("deep", Add("on", root, "on"), "deep");
        var off = Add("off", root, "off");
        Add("under off", off, "under off");
        off.SetActive(false);
        // The probe goes but its object stays, so "gone" is found in neither of its rows, inactive
        // objects included or not.
        EngineObject.DestroyImmediate(Add("gone", root, "gone").GetComponent<Probe>());

        bool Sought(Probe p) => p.label == label;
        Assert.Equal(found, root.GetComponentsInChildren<Probe>(includeInactive).Any(Sought));
        Assert.Equal(found, root.AnyInChildren<Probe>(Sought, includeInactive));
        // With the root itself off, a search that skips inactive objects finds nothing: the row
        // for "root" turns from true to false.
        root.SetActive(false);
        Assert.Equal(includeInactive && found, root.AnyInChildren<Probe>(Sought, includeInactive));
    }
}
