using System.Text.Json;

namespace Engine;

/// <summary>
/// A float over time through keyframes, cubic Hermite between keys (the tangents are slopes in
/// value per second). Outside the keys the curve clamps, loops or ping-pongs.
/// Templates hold curves as saved fields, so copies get their own keys.
/// </summary>
public sealed class AnimationCurve : ICopyable
{
    private readonly List<Keyframe> keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public CurveWrapMode preWrapMode = CurveWrapMode.Clamp;
    public CurveWrapMode postWrapMode = CurveWrapMode.Clamp;

    public IReadOnlyList<Keyframe> Keys => keys;
    public int Length => keys.Count;
    public Keyframe this[int index] => keys[index];

    /// <summary>Adds a key in time order, replacing a key at the same time; returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = FindIndex(key.time);
        if (i < keys.Count && keys[i].time == key.time) { keys[i] = key; return i; }
        keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => keys.RemoveAt(index);

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (n == 1) return keys[0].value;
        float first = keys[0].time, last = keys[n - 1].time;
        if (time < first) time = Wrap(time, first, last, preWrapMode);
        else if (time > last) time = Wrap(time, first, last, postWrapMode);

        int i = FindIndex(time);
        if (i < n && keys[i].time == time) return keys[i].value;
        if (i == 0) return keys[0].value;
        if (i >= n) return keys[n - 1].value;
        return Segment(keys[i - 1], keys[i], time);
    }

    /// <summary>The start and end times of the keys (0 when empty).</summary>
    public float StartTime => keys.Count == 0 ? 0f : keys[0].time;
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].time;

    private static float Wrap(float time, float first, float last, CurveWrapMode mode)
    {
        float span = last - first;
        if (span <= 0f) return first;
        return mode switch
        {
            CurveWrapMode.Loop => first + Mathf.Repeat(time - first, span),
            CurveWrapMode.PingPong => first + Mathf.PingPong(time - first, span),
            _ => Mathf.Clamp(time, first, last),
        };
    }

    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float dt = b.time - a.time;
        float s = (time - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float m0 = a.outTangent * dt, m1 = b.inTangent * dt;
        return (2 * s3 - 3 * s2 + 1) * a.value + (s3 - 2 * s2 + s) * m0 + (-2 * s3 + 3 * s2) * b.value + (s3 - s2) * m1;
    }

    // First index whose key time is >= time.
    private int FindIndex(float time)
    {
        int lo = 0, hi = keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time < time) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>Sets the tangents of every key to the slopes of the straight lines between keys.</summary>
    public void MakeLinear()
    {
        for (int i = 0; i < keys.Count; i++)
        {
            float inT = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
            float outT = i < keys.Count - 1 ? Slope(keys[i], keys[i + 1]) : 0f;
            if (i == 0) inT = outT;
            if (i == keys.Count - 1) outT = inT;
            keys[i] = keys[i] with { inTangent = inT, outTangent = outT };
        }
    }

    /// <summary>Sets smooth tangents: the mean of the neighbouring slopes, flat at the ends.</summary>
    public void MakeSmooth()
    {
        for (int i = 0; i < keys.Count; i++)
        {
            float t = i > 0 && i < keys.Count - 1 ? (Slope(keys[i - 1], keys[i]) + Slope(keys[i], keys[i + 1])) / 2f : 0f;
            keys[i] = keys[i] with { inTangent = t, outTangent = t };
        }
    }

    /// <summary>Makes every segment a step that holds the earlier key's value.</summary>
    public void MakeConstant()
    {
        for (int i = 0; i < keys.Count; i++)
            keys[i] = keys[i] with { inTangent = float.PositiveInfinity, outTangent = float.PositiveInfinity };
    }

    private static float Slope(Keyframe a, Keyframe b) => b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0f;

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd > timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Reads a curve in the clip format's form (ClipFormat.md); errors name <paramref name="where"/>.</summary>
    public static AnimationCurve FromJson(JsonElement json, string where) => AnimationJson.ReadCurve(json, where);

    public object Copy(Func<object?, object?> remap)
    {
        var c = new AnimationCurve { preWrapMode = preWrapMode, postWrapMode = postWrapMode };
        c.keys.AddRange(keys);
        return c;
    }
}
