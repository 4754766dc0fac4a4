/*
 * Steps the runtime and checks where a constrained object ends up. One test builds the constraint
 * from a JSON template, the other adds the sources in code; in both the position is worked out
 * during a step, so sources and flags are set before it and the result is read after.
 */
using System.Numerics;

namespace Engine.Tests.Core;

/// <summary>An object that follows its sources' world positions; a template binds the sources by path.</summary>
public class PositionConstraintTests
{
    /// <summary>
    /// The sources are named "A" and "B" although they are the follower's siblings, so the paths
    /// start at the template's root, not at the follower.
    /// </summary>
    private const string Template = """
        { "name": "Root", "transform": {},
          "components": [],
          "children": [
            { "name": "A", "transform": { "pos": [2, 0, 0] } },
            { "name": "B", "transform": { "pos": [0, 4, 0] } },
            { "name": "Follower", "transform": {},
              "components": [ { "type": "PositionConstraint", "translationOffset": [0, 1, 0],
                "sources": [ { "sourceTransform": "A", "weight": 1 }, { "sourceTransform": "B", "weight": 3 } ] } ] } ] }
        """;

    [Theory]
    [InlineData(true, 0.5f, 4f)]    // (1×(2,0) + 3×(0,4)) / 4 + (0,1)
    [InlineData(false, 0f, 0f)]     // an inactive constraint leaves the object where it is
    public void The_object_sits_at_the_weighted_mean_of_its_sources_plus_the_offset(bool active, float x, float y)
    {
        using var rt = new Runtime(1);
        var root = EngineObject.Instantiate(TemplateLoader.BuildPrototype(Template, "Test/Constraint"));
        var follower = root.Transform.Find("Follower")!.GetComponent<PositionConstraint>()!;
        follower.constraintActive = active;
        rt.Step(0.01f);
        Assert.Equal(new Vector3(x, y, 0), follower.Transform.Position);
        // The copy's sources are the copy's own objects.
        Assert.Same(root.Transform.Find("A"), follower.GetSource(0).sourceTransform);
    }

    [Fact]
    public void It_follows_a_moving_source_and_ignores_one_that_is_gone()
    {
        using var rt = new Runtime(1);
        var a = new GameObject("A");
        var b = new GameObject("B");
        var follower = new GameObject("Follower").AddComponent<PositionConstraint>();
        // Neither source is given a weight and both count alike: the mean of x 2 and 4 is 3.
        follower.AddSource(new ConstraintSource { sourceTransform = a.Transform });
        follower.AddSource(new ConstraintSource { sourceTransform = b.Transform });
        a.Transform.Position = new Vector3(2, 2, 0);
        b.Transform.Position = new Vector3(4, 2, 0);
        rt.Step(0.01f);
        Assert.Equal(new Vector3(3, 2, 0), follower.Transform.Position);
        EngineObject.Destroy(b);
        a.Transform.Position = new Vector3(-1, 0, 0);
        // Destroy takes effect at the end of a frame, so b may still count in the first step. The
        // second works from a alone, which puts the follower exactly on it.
        rt.Step(0.01f);
        rt.Step(0.01f);
        Assert.Equal(new Vector3(-1, 0, 0), follower.Transform.Position);
    }
}
