namespace Orvo.Engine.Skeletal;

/// The shared, read-only description of a skeleton: bones (parents first), slots in draw order, skins and clips.
/// Made by <see cref="SkeletonDataBuilder"/> or loaded by <see cref="SkeletonJson"/>; any number of
/// <see cref="Skeleton"/>s are made from one.
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    readonly Dictionary<string, Skin> _skins;
    readonly Dictionary<string, SkeletonClip> _clips;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, Skin> skins,
        Dictionary<string, SkeletonClip> clips)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        _skins = skins;
        _clips = clips;
        DefaultSkin = skins.GetValueOrDefault(DefaultSkinName);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    /// Attachments every skin falls back to; none when the data defines no "default" skin.
    public Skin? DefaultSkin { get; }

    public IEnumerable<Skin> Skins => _skins.Values;

    public IEnumerable<SkeletonClip> Animations => _clips.Values;

    /// None when missing (names are case-sensitive).
    public SkeletonClip? FindAnimation(string? name) =>
        name is not null && _clips.TryGetValue(name, out var clip) ? clip : null;

    public Skin? FindSkin(string? name) => name is not null && _skins.TryGetValue(name, out var skin) ? skin : null;

    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones)
        {
            if (b.Name == name)
                return b;
        }
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots)
        {
            if (s.Name == name)
                return s;
        }
        return null;
    }

    public override string ToString() => $"SkeletonData '{Name}'";
}
