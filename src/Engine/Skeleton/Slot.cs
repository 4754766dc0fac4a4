namespace Engine;

/// <summary>A slot's live colour and attachment.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data; Bone = bone;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }
    public SkeletonAttachment? Attachment { get; private set; }

    /// <summary>Shows the slot's attachment of that name; null (or an unknown name) shows nothing.</summary>
    public void SetAttachment(string? name) => Attachment = Data.FindAttachment(name);

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }
}
