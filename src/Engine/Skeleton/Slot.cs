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
    public void SetAttachment(string? name)
    {
        // Every frame sets the setup pose and the animations again; the slot's attachments never change
        // (and no name, the start, shows nothing).
        if (string.Equals(name, shownName, StringComparison.Ordinal)) return;
        Attachment = Data.FindAttachment(name);
        shownName = name;
    }

    private string? shownName;

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }
}
