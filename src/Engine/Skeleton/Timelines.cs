/*
 * Poses bones and slots for a given animation time. Each Apply has KeySearch pick the last key at
 * or before that time, then writes a held or blended value, or an attachment name, to its target.
 * Nothing is remembered between calls. The arrays run in parallel, one element per key, with times
 * ascending.
 */
namespace Engine;

internal enum BoneProperty { Rotate, Translate, Scale }

/// <summary>Keys of one bone property. Rotation and translation add to the setup pose; scale multiplies it.</summary>
internal sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] x, float[] y, bool[] stepped)
    {
        BoneIndex = boneIndex; Property = property; Times = times; X = x; Y = y; Stepped = stepped;
    }

    public int BoneIndex { get; }
    public BoneProperty Property { get; }
    public float[] Times { get; }
    public float[] X { get; }
    public float[] Y { get; }
    /// <summary>Per key: hold its value until the next key instead of interpolating.</summary>
    public bool[] Stepped { get; }

    public void Apply(Bone bone, float time)
    {
        int k = KeySearch.Find(Times, time);
        float x, y;
        // The first key's value also covers the time before it, so a timeline needs at least one
        // key.
        if (k < 0) { x = X[0]; y = Y[0]; }
        else if (k == Times.Length - 1 || Stepped[k]) { x = X[k]; y = Y[k]; }
        else
        {
            // The next key is strictly later than time, so the divisor is above zero even with
            // duplicate times. Keys at 1 and 3 read at 1.5 give t = 0.25; X from 10 to 20 gives
            // 12.5.
            float t = (time - Times[k]) / (Times[k + 1] - Times[k]);
            x = X[k] + (X[k + 1] - X[k]) * t;
            y = Y[k] + (Y[k + 1] - Y[k]) * t;
        }
        var d = bone.Data;
        switch (Property)
        {
            // Blending is plain linear: 350 to 10 turns back through 180, not across 360.
            case BoneProperty.Rotate: bone.Rotation = d.Rotation + x; break;
            case BoneProperty.Translate: bone.X = d.X + x; bone.Y = d.Y + y; break;
            default: bone.ScaleX = d.ScaleX * x; bone.ScaleY = d.ScaleY * y; break;
        }
    }
}

internal sealed class SlotColorTimeline
{
    public SlotColorTimeline(int slotIndex, float[] times, Color[] colors, bool[] stepped)
    {
        SlotIndex = slotIndex; Times = times; Colors = colors; Stepped = stepped;
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    public Color[] Colors { get; }
    public bool[] Stepped { get; }

    public void Apply(Slot slot, float time)
    {
        int k = KeySearch.Find(Times, time);
        // Colours replace the setup colour instead of combining with it.
        if (k < 0) slot.Color = Colors[0];
        else if (k == Times.Length - 1 || Stepped[k]) slot.Color = Colors[k];
        else slot.Color = Color.Lerp(Colors[k], Colors[k + 1], (time - Times[k]) / (Times[k + 1] - Times[k]));
    }
}

/// <summary>Switches a slot's attachment at each key; before the first key the setup attachment stays.</summary>
internal sealed class SlotAttachmentTimeline
{
    public SlotAttachmentTimeline(int slotIndex, float[] times, string?[] names)
    {
        SlotIndex = slotIndex; Times = times; Names = names;
    }

    public int SlotIndex { get; }
    public float[] Times { get; }
    public string?[] Names { get; }

    public void Apply(Slot slot, float time)
    {
        int k = KeySearch.Find(Times, time);
        // A null name at a key hides the attachment.
        if (k >= 0) slot.SetAttachment(Names[k]);
    }
}

internal static class KeySearch
{
    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    public static int Find(float[] times, float time)
    {
        int lo = 0, hi = times.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            // A match keeps searching to the right, so among equal times the last wins: 0, 1, 1, 2
            // at time 1 gives index 2.
            if (times[mid] <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
