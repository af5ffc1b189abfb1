using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// A slot of one skeleton: the attachment it shows now (resolved through the skeleton's skin) and its colour.
public sealed class Slot
{
    readonly Skeleton _skeleton;

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        _skeleton = skeleton;
        Data = data;
        Bone = bone;
        Color = data.Color;
        AttachmentName = data.AttachmentName;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    /// Multiplied with the skeleton's tint when drawn.
    public Color Color { get; set; }

    /// The placeholder name the slot asks its skin for; none when the slot is empty.
    public string? AttachmentName { get; private set; }

    /// What the current skin (or the default skin) holds under <see cref="AttachmentName"/>; none draws nothing.
    public Attachment? Attachment { get; private set; }

    /// Shows the attachment of that name (looked up now in the current skin, then the default skin).
    public void SetAttachmentName(string? name)
    {
        AttachmentName = name;
        Resolve();
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachmentName(Data.AttachmentName);
    }

    internal void Resolve() => Attachment = AttachmentName is null ? null : _skeleton.FindAttachment(Data.Index, AttachmentName);

    public override string ToString() => $"Slot '{Name}' ({AttachmentName ?? "empty"})";
}
