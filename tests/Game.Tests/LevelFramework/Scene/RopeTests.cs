/*
 * Tests how a rope strings links between a fixed hook and a weight, and when it makes none. Both
 * tests take their scene from Build, which runs inside a live Runtime because it creates game
 * objects, then step one frame and inspect the links and joints that the rope made.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Scene;

public class RopeTests
{
    private static (Rope rope, Weight weight) Build(Vector3 weightAt)
    {
        var hook = new GameObject("Hook");
        var hookBody = hook.AddComponent<Rigidbody2D>();
        hookBody.bodyType = RigidbodyType2D.Static;
        var link = new GameObject("LinkPrefab");
        link.SetActive(false);
        link.AddComponent<Rigidbody2D>();
        link.AddComponent<HingeJoint2D>();
        var weightGo = new GameObject("Weight");
        weightGo.Transform.Position = weightAt;
        weightGo.AddComponent<Rigidbody2D>();
        var weight = weightGo.AddComponent<Weight>();
        var ropeGo = new GameObject("Rope");
        // The rope object stays inactive until hook, prefab and weight are set, so its activation
        // callbacks find the three fields filled.
        ropeGo.SetActive(false);
        var rope = ropeGo.AddComponent<Rope>();
        rope.hook = hookBody;
        rope.linkPrefab = link;
        rope.weight = weight;
        ropeGo.SetActive(true);
        return (rope, weight);
    }

    [Fact]
    public void A_rope_makes_one_link_per_fifteen_hundredths_two_units_apart_and_hangs_the_weight_from_the_last()
    {
        using var rt = new Runtime(1);
        var (rope, weight) = Build(new Vector3(0, -0.95f, 0));
        rt.Step(0.01f);
        // The hook is at the origin, so the distance is 0.95, and 0.95 / 0.15 = 6.33 leaves six
        // whole links.
        Assert.Equal(6, rope.links);
        var links = rope.GetComponentsInChildren<Link>(includeInactive: true);
        Assert.Equal(6, links.Length);
        Assert.Equal(-2f, links[0].Transform.Position.Y, 3);
        Assert.Same(rope.hook, links[0].GetComponent<HingeJoint2D>()!.connectedBody);
        Assert.Same(links[0].GetComponent<Rigidbody2D>(), links[1].GetComponent<HingeJoint2D>()!.connectedBody);
        var hang = weight.GetComponent<HingeJoint2D>()!;
        Assert.Same(links[^1].GetComponent<Rigidbody2D>(), hang.connectedBody);
        Assert.False(hang.autoConfigureConnectedAnchor);
        Assert.Equal(new Vector2(0, -0.6f), hang.connectedAnchor);
    }

    [Fact]
    public void A_weight_closer_than_a_link_gets_no_rope()
    {
        // A distance of 0.1 is under one link length of 0.15, so the count is zero and the weight
        // gets no joint either.
        using var rt = new Runtime(1);
        var (rope, weight) = Build(new Vector3(0, -0.1f, 0));
        rt.Step(0.01f);
        Assert.Empty(rope.GetComponentsInChildren<Link>(includeInactive: true));
        Assert.Null(weight.GetComponent<HingeJoint2D>());
    }
}
