/*
 * Checks how animation keys turn into bone and slot values, how world transforms are built from
 * them, and how SkeletonData.Parse treats faulty or incomplete JSON. The pose tests go through
 * PoseAt, which plays one animation of the arm from TestSkeletons to a given time and returns the
 * posed skeleton. The parsing tests carry their own small JSON texts.
 */
using System.Numerics;

namespace Engine.Tests.Skeleton;

public class SkeletonPoseTests
{
    private readonly SkeletonData data = TestSkeletons.Arm();

    /// <summary>
    /// The order matters: Update moves the track time, Apply writes the local bone and slot values
    /// for that time, and UpdateWorldTransform derives world positions from them. Looping is off,
    /// so a time equal to the duration gives the end pose and not the start.
    /// </summary>
    private static Engine.Skeleton PoseAt(SkeletonData data, string animation, float time)
    {
        var skeleton = new Engine.Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, false);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Linear blending would give 22.5 degrees at 0.25 s. The key at 0.5 s counts from its exact
    /// time, and after the last key its value stays.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f)]   // a stepped key holds its value
    [InlineData(0.5f, 45f)]
    [InlineData(0.9f, 45f)]
    public void Stepped_keys_hold_until_the_next_key(float time, float rotation)
    {
        Assert.Equal(rotation, PoseAt(data, "step", time).FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Keys_add_to_the_setup_pose_scale_multiplies_and_colours_blend()
    {
        var s = PoseAt(data, "step", 0.5f);
        var arm = s.FindBone("arm")!;
        Assert.Equal((2f, 1f), (arm.ScaleX, arm.ScaleY));
        // The colour runs from black at 0 s to white at 1 s, so halfway each channel is 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), s.FindSlot("arm")!.Color);

        var lifted = PoseAt(data, "lift", 0.25f);
        // The keys hold only the offset (0, 5) at 0.25 s; the 10 in x comes from the setup pose.
        Assert.Equal(new Vector2(10, 5), new Vector2(lifted.FindBone("arm")!.X, lifted.FindBone("arm")!.Y));
        Assert.Equal("fist", lifted.FindSlot("hand")!.Attachment!.Name);
        // The hand's slot has no attachment in the setup pose, so before the key at 0.25 s it is
        // empty.
        Assert.Null(PoseAt(data, "lift", 0.2f).FindSlot("hand")!.Attachment);
    }

    [Fact]
    public void World_transforms_follow_parents_and_the_skeleton_flip()
    {
        var s = PoseAt(data, "swing", 1f);
        var hand = s.FindBone("hand")!;
        // The arm starts at (10, 0) and points straight up after the quarter turn, so the hand, 20
        // along it, is at (10, 20).
        Assert.Equal(10f, hand.WorldPosition.X, 3);
        Assert.Equal(20f, hand.WorldPosition.Y, 3);
        Assert.Equal(90f, hand.WorldRotation, 3);

        s.FlipX = true;
        // Setting the flip does not move the bones by itself; the same bone object shows the
        // mirrored position after this call.
        s.UpdateWorldTransform();
        Assert.Equal(-10f, hand.WorldPosition.X, 3);
        Assert.Equal(20f, hand.WorldPosition.Y, 3);
    }

    /// <summary>
    /// Each row holds one fault and the part of the message that must point to it. The last row
    /// shows that a missing animation file is also reported as a FormatException against the file
    /// that refers to it.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "b", "parent": "c" } ] }""", "parent 'c'")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "b" } ] }""", "bone 'b' has no parent")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "unknown bone 'x'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachment": "q" } ] }""", "unknown attachment 'q'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "not 'red'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachments": { "t": { "type": "star" } } } ] }""", "unknown attachment type 'star'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "x", "bones": { "z": { "rotate": [ { "time": 0 } ] } } } ] }""", "animation 'x': keys unknown bone 'z'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "x", "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } ] }""", "ascending")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "x" }, { "name": "x" } ] }""", "listed twice")]
    [InlineData("""[ 1 ]""", "top level")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animationsFrom": "Spine/no_such/no_such_Animations" }""", "'Spine/no_such/no_such_Animations', which does not exist")]
    public void Broken_data_fails_loudly_naming_the_file_and_the_element(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => SkeletonData.Parse(json, "broken.json"));
        Assert.StartsWith("broken.json", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Neither animation states a duration. For "b" the only key is an event at 0.7 s, so events
    /// count as well as bone keys. The names are deliberately out of alphabetical order, so sorting
    /// them would fail.
    /// </summary>
    [Fact]
    public void Duration_defaults_to_the_last_key_and_names_keep_file_order()
    {
        var d = SkeletonData.Parse("""
            { "name": "n", "bones": [ { "name": "a" } ],
              "animations": [ { "name": "b", "events": [ { "time": 0.7, "name": "e" } ] },
                              { "name": "a", "bones": { "a": { "rotate": [ { "time": 0 }, { "time": 1.5, "value": 3 } ] } } } ] }
            """);
        Assert.Equal(["b", "a"], d.AnimationNames);
        Assert.Equal(0.7f, d.FindAnimation("b")!.Duration, 4);
        Assert.Equal(1.5f, d.FindAnimation("a")!.Duration, 4);
    }
}
