namespace Orvo.Engine.Skeletal;

/// Attachments keyed by slot and attachment name. A slot asks the current skin for the attachment named by its
/// set-up pose or by an animation key, and falls back to the data's default skin. Runtime skins are assembled by
/// adding skins together: on a shared key the skin added later wins.
public sealed class Skin
{
    readonly Dictionary<(int Slot, string Name), Attachment> _attachments = [];

    public Skin(string name) => Name = name;

    public string Name { get; }

    public int Count => _attachments.Count;

    /// Slot index, placeholder name and attachment of every entry.
    public IEnumerable<(int SlotIndex, string Name, Attachment Attachment)> Entries =>
        _attachments.Select(p => (p.Key.Slot, p.Key.Name, p.Value));

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => _attachments[(slotIndex, name)] = attachment;

    /// None when this skin has no attachment of that name for the slot.
    public Attachment? FindAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// Copies every entry of <paramref name="other"/> into this skin, replacing entries with the same key.
    public void AddSkin(Skin? other)
    {
        if (other is null || ReferenceEquals(other, this))
            return;
        foreach (var pair in other._attachments)
            _attachments[pair.Key] = pair.Value;
    }

    public override string ToString() => $"Skin '{Name}' ({Count})";
}
