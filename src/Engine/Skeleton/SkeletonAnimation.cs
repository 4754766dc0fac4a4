namespace Engine;

/// <summary>A named motion of a skeleton: keyed bone and slot changes over <see cref="Duration"/> seconds, and events.</summary>
public sealed class SkeletonAnimation
{
    internal SkeletonAnimation(string name, float duration, BoneTimeline[] bones, SlotColorTimeline[] colors,
                               SlotAttachmentTimeline[] attachments, SkeletonEvent[] events)
    {
        Name = name; Duration = duration; BoneTimelines = bones; ColorTimelines = colors;
        AttachmentTimelines = attachments; Events = events;
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }

    internal BoneTimeline[] BoneTimelines { get; }
    internal SlotColorTimeline[] ColorTimelines { get; }
    internal SlotAttachmentTimeline[] AttachmentTimelines { get; }

    /// <summary>Whether every attachment this animation shows exists on the given slots (by slot index).</summary>
    internal bool ShowsOnlyAttachmentsOf(IReadOnlyList<SlotData> slots)
    {
        foreach (var t in AttachmentTimelines)
            foreach (var name in t.Names)
                if (name is not null && (t.SlotIndex >= slots.Count || slots[t.SlotIndex].FindAttachment(name) is null)) return false;
        return true;
    }

    /// <summary>Poses the skeleton at <paramref name="time"/> (seconds into this animation).</summary>
    internal void Apply(Skeleton skeleton, float time)
    {
        foreach (var t in BoneTimelines) t.Apply(skeleton.Bones[t.BoneIndex], time);
        foreach (var t in ColorTimelines) t.Apply(skeleton.Slots[t.SlotIndex], time);
        foreach (var t in AttachmentTimelines) t.Apply(skeleton.Slots[t.SlotIndex], time);
    }
}
