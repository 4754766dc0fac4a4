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

    /// <summary>Answers "Hit" by writing to a shared list, and on its turn changes its object as a receiver may.</summary>
    private sealed class Reactor : Component
    {
        public List<string> calls = null!;
        public string tag = "";
        public Action<Reactor>? onHit;

        private void Hit()
        {
            calls.Add(tag);
            onHit?.Invoke(this);
        }
    }

    [Fact]
    public void Receivers_are_those_on_the_object_when_the_event_fires_and_one_that_fails_stops_no_other()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Box");
        var calls = new List<string>();
        var clip = new AnimationClip("c") { Length = 1f };
        var hit = new AnimationEvent(0f, "Hit");
        clip.AddEvent(hit);
        var missing = new HashSet<string>();
        Reactor Add(string tag, Action<Reactor>? onHit = null)
        {
            var r = go.AddComponent<Reactor>();
            r.calls = calls; r.tag = tag; r.onHit = onHit;
            return r;
        }
        Reactor? doomed = null;
        bool nested = false;
        // The first adds a receiver (not called in this event) and sends the event again once, nested.
        Add("first", _ =>
        {
            if (nested) return;
            nested = true;
            Add("added");
            ClipEvents.Send(go, clip, hit, missing);
        });
        Add("thrower", _ => throw new InvalidOperationException("boom"));
        // This one destroys the next before its turn.
        Add("destroyer", _ => { if (doomed != null) EngineObject.DestroyImmediate(doomed); });
        doomed = Add("doomed");
        Add("last");
        var errors = new List<string>();
        void OnLog(LogLevel l, string m) { if (l == LogLevel.Error && m.Contains("clip event Hit")) errors.Add(m); }
        Log.Written += OnLog;
        try { ClipEvents.Send(go, clip, hit, missing); }
        finally { Log.Written -= OnLog; }
        // The nested send sees the receiver added before it; the outer one goes on without it, and neither
        // calls the one destroyed before its turn.
        Assert.Equal("first first thrower destroyer last added thrower destroyer last", string.Join(' ', calls));
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("boom", e));
    }
}
