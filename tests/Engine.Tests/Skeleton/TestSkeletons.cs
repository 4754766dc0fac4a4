/*
 * Holds two JSON skeletons as text and parses them on request, so tests need no data files. Arm
 * has three animations: "swing" turns linearly, "lift" moves the arm and shows the fist at 0.25 s,
 * and "step" has a stepped key, a scale and a colour blend. The positions, times and colours
 * expected in SkeletonPoseTests and SkeletonGraphicTests are worked out from these numbers, so a
 * change here has to be carried over there.
 */
namespace Engine.Tests.Skeleton;

/// <summary>Small hand-written skeletons that make each runtime rule visible.</summary>
internal static class TestSkeletons
{
    // root → arm (10 units right of the root, 20 long); "swing" turns the arm a quarter turn in 1 s.
    public const string ArmJson = """
    {
      "name": "arm",
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "x": 10, "length": 20 },
        { "name": "hand", "parent": "arm", "x": 20 }
      ],
      "slots": [
        { "name": "arm", "bone": "arm", "attachment": "box",
          "attachments": { "box": { "type": "rectangle", "x": 10, "width": 20, "height": 4, "fill": "#ff0000" },
                           "dot": { "type": "circle", "radius": 3, "fill": "#00ff00", "outline": "#000000", "outlineWidth": 1 } } },
        { "name": "hand", "bone": "hand", "color": "#ffffff80",
          "attachments": { "fist": { "type": "polygon", "points": [0, 0, 4, 0, 4, 4, 0, 4], "fill": "#0000ff" } } }
      ],
      "animations": [
        { "name": "swing", "duration": 1,
          "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 1, "value": 90 } ] } } },
        { "name": "lift", "duration": 0.5,
          "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 10 } ] } },
          "slots": { "hand": { "attachment": [ { "time": 0.25, "name": "fist" } ] } },
          "events": [ { "time": 0.25, "name": "hit" } ] },
        { "name": "step", "duration": 1,
          "bones": { "arm": { "rotate": [ { "time": 0, "value": 0, "curve": "stepped" }, { "time": 0.5, "value": 45 } ],
                              "scale": [ { "time": 0, "x": 2, "y": 1 } ] } },
          "slots": { "arm": { "color": [ { "time": 0, "color": "#000000" }, { "time": 1, "color": "#ffffff" } ] } },
          "events": [ { "time": 0, "name": "begin" } ] }
      ]
    }
    """;

    // The same bones with a "swing" of its own length and without "lift": a second look of the arm.
    public const string OtherArmJson = """
    {
      "name": "otherArm",
      "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 10 }, { "name": "hand", "parent": "arm", "x": 20 } ],
      "slots": [ { "name": "arm", "bone": "arm" }, { "name": "hand", "bone": "hand" } ],
      "animations": [
        { "name": "swing", "duration": 2, "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 2, "value": 180 } ] } } },
        { "name": "step", "duration": 1 }
      ]
    }
    """;

    /// <summary>
    /// The second argument only labels the text; Parse puts it at the start of its error messages.
    /// </summary>
    public static SkeletonData Arm() => SkeletonData.Parse(ArmJson, "arm.json");
    /// <summary>
    /// Both "swing" animations turn at 90 degrees per second, so a swap at 0.5 s finds the arm at
    /// 45 degrees in either skeleton. They differ after 1 s, where only this one goes on turning.
    /// </summary>
    public static SkeletonData OtherArm() => SkeletonData.Parse(OtherArmJson, "otherArm.json");
}
