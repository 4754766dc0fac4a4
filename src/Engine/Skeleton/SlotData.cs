namespace Engine;

/// <summary>A drawing place on a bone: its setup colour, its setup attachment and the attachments it can show.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone, IReadOnlyDictionary<string, SkeletonAttachment> attachments)
    {
        Index = index; Name = name; Bone = bone; Attachments = attachments;
    }

    /// <summary>Draw order: lower draws first.</summary>
    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; init; } = Color.White;
    /// <summary>The attachment shown in the setup pose; null shows nothing.</summary>
    public string? AttachmentName { get; init; }
    public IReadOnlyDictionary<string, SkeletonAttachment> Attachments { get; }

    public SkeletonAttachment? FindAttachment(string? name) =>
        name is not null && Attachments.TryGetValue(name, out var a) ? a : null;
}
