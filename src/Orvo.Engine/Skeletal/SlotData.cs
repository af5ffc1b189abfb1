using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// A place on a bone where one attachment is drawn. Slots draw in <see cref="Index"/> order, first at the back.
/// <see cref="AttachmentName"/> is the set-up attachment, looked up in the current skin; none leaves the slot empty.
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, string? attachmentName, Color color)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
        Color = color;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public string? AttachmentName { get; }

    public Color Color { get; }
}
