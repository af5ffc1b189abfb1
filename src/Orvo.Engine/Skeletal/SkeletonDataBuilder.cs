using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// Authoring in code: bones (parents first), then slots, attachments and clips, then <see cref="Build"/>.
/// A wrong name or value throws <see cref="ArgumentException"/> at the call that has it, naming the culprit;
/// <see cref="SkeletonJson"/> turns those into logged errors.
public sealed class SkeletonDataBuilder
{
    readonly string _name;
    readonly List<BoneData> _bones = [];
    readonly List<SlotData> _slots = [];
    readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    readonly List<SkeletonClipBuilder> _clips = [];

    public SkeletonDataBuilder(string name) => _name = name;

    public SkeletonDataBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f,
        float scaleX = 1f, float scaleY = 1f)
    {
        RequireName(name, "bone");
        if (_bones.Exists(b => b.Name == name))
            throw new ArgumentException($"Bone '{name}' is defined twice");
        RequireFinite(name, x, y, rotation, scaleX, scaleY);
        BoneData? parentBone = null;
        if (parent is not null)
            parentBone = _bones.Find(b => b.Name == parent) ?? throw new ArgumentException($"Bone '{name}': parent '{parent}' must be defined before it");
        _bones.Add(new BoneData(_bones.Count, name, parentBone, x, y, rotation, scaleX, scaleY));
        return this;
    }

    /// Slots draw in the order they are added, the first at the back.
    public SkeletonDataBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        RequireName(name, "slot");
        if (_slots.Exists(s => s.Name == name))
            throw new ArgumentException($"Slot '{name}' is defined twice");
        var boneData = FindBone(bone, $"Slot '{name}'");
        _slots.Add(new SlotData(_slots.Count, name, boneData, string.IsNullOrEmpty(attachment) ? null : attachment, color ?? Color.White));
        return this;
    }

    /// Puts <paramref name="attachment"/> into skin <paramref name="skin"/> (made on first use) for
    /// <paramref name="slot"/> under the placeholder <paramref name="name"/>.
    public SkeletonDataBuilder Attachment(string skin, string slot, string name, Attachment attachment)
    {
        RequireName(skin, "skin");
        RequireName(name, "attachment");
        if (string.IsNullOrEmpty(attachment.SpriteName))
            throw new ArgumentException($"Skin '{skin}', slot '{slot}', attachment '{name}': a sprite name is needed");
        RequireFinite($"attachment '{name}'", attachment.Size.X, attachment.Size.Y, attachment.Pivot.X, attachment.Pivot.Y,
            attachment.Offset.X, attachment.Offset.Y, attachment.Rotation);
        var slotData = FindSlot(slot, $"Skin '{skin}'");
        if (!_skins.TryGetValue(skin, out var target))
            _skins[skin] = target = new Skin(skin);
        target.SetAttachment(slotData.Index, name, attachment);
        return this;
    }

    /// Declares an empty skin (a skin may legitimately hold nothing).
    public SkeletonDataBuilder Skin(string name)
    {
        RequireName(name, "skin");
        if (!_skins.ContainsKey(name))
            _skins[name] = new Skin(name);
        return this;
    }

    /// Starts a clip; add its keys on the returned builder. <paramref name="duration"/> defaults to the time of its
    /// last key or event.
    public SkeletonClipBuilder Clip(string name, float? duration = null)
    {
        RequireName(name, "clip");
        if (_clips.Exists(c => c.Name == name))
            throw new ArgumentException($"Clip '{name}' is defined twice");
        if (duration is { } d && (!float.IsFinite(d) || d < 0f))
            throw new ArgumentException($"Clip '{name}': duration {d} must be a finite number of seconds, 0 or more");
        var clip = new SkeletonClipBuilder(this, name, duration);
        _clips.Add(clip);
        return clip;
    }

    public SkeletonData Build()
    {
        var clips = new Dictionary<string, SkeletonClip>(StringComparer.Ordinal);
        foreach (var c in _clips)
            clips[c.Name] = c.Build();
        return new SkeletonData(_name, [.. _bones], [.. _slots], new Dictionary<string, Skin>(_skins, StringComparer.Ordinal), clips);
    }

    internal BoneData FindBone(string name, string context) =>
        _bones.Find(b => b.Name == name) ?? throw new ArgumentException($"{context}: no bone '{name}'");

    internal SlotData FindSlot(string name, string context) =>
        _slots.Find(s => s.Name == name) ?? throw new ArgumentException($"{context}: no slot '{name}'");

    static void RequireName(string name, string what)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException($"A {what} needs a name");
    }

    static void RequireFinite(string context, params float[] values)
    {
        foreach (var v in values)
        {
            if (!float.IsFinite(v))
                throw new ArgumentException($"'{context}': {v} is not a finite number");
        }
    }
}
