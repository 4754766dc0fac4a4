using Engine;

namespace Engine.Tests.Animation;

public class ClipEventsTests
{
    private static AnimationClip ClipWithEventsAt(params float[] times)
    {
        var clip = new AnimationClip("c") { Length = 1f };
        foreach (var t in times) clip.AddEvent(new AnimationEvent(t, "E" + t));
        return clip;
    }

    public static TheoryData<WrapMode, float, float, bool, string> Cases => new()
    {
        // mode, from, to, first step after start, events fired (in order)
        { WrapMode.Once, 0f, 0.25f, true, "E0" },
        { WrapMode.Once, 0f, 0.25f, false, "" },
        { WrapMode.Once, 0.25f, 0.5f, false, "E0.5" },
        { WrapMode.Once, 0.5f, 0.75f, false, "" },
        { WrapMode.Once, 0.75f, 1f, false, "E1" },
        { WrapMode.Once, 0.75f, 3f, false, "E1" },
        { WrapMode.ClampForever, 1f, 2f, false, "" },
        { WrapMode.Loop, 0.75f, 1.25f, false, "E1 E0" },
        { WrapMode.Loop, 0.75f, 1f, false, "E1 E0" },
        { WrapMode.Loop, 1f, 1.25f, false, "" },
        { WrapMode.Loop, 1.25f, 1.75f, false, "E0.5" },
        { WrapMode.Loop, 0.25f, 2.25f, false, "E0.5 E1 E0 E0.5 E1 E0" },
        { WrapMode.PingPong, 0.75f, 1.25f, false, "E1" },
        { WrapMode.PingPong, 1.25f, 1.75f, false, "E0.5" },
        { WrapMode.PingPong, 1.75f, 2.25f, false, "E0" },
        { WrapMode.Loop, 0.5f, 0.5f, false, "" },
        { WrapMode.Once, 0f, 0f, true, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EventsFireOncePerPassOfThePlayHead(WrapMode mode, float from, float to, bool fresh, string expected)
    {
        var clip = ClipWithEventsAt(0f, 0.5f, 1f);
        var fired = new List<AnimationEvent>();
        ClipEvents.Collect(clip, mode, from, to, fresh, fired);
        Assert.Equal(expected, string.Join(' ', fired.Select(e => e.functionName)));
    }
}
