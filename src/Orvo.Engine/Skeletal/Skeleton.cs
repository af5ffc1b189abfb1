using Orvo.Engine.Logging;

namespace Orvo.Engine.Skeletal;

/// One posable instance of a <see cref="SkeletonData"/>: its bones, slots in draw order and current skin.
/// Changes take effect in the pose at once; world matrices follow after <see cref="UpdateWorldTransform"/>.
public sealed class Skeleton
{
    readonly Bone[] _bones;
    readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new Bone(b, b.Parent is null ? null : _bones[b.Parent.Index]);
        }
        _slots = new Slot[data.Slots.Count];
        for (int i = 0; i < _slots.Length; i++)
            _slots[i] = new Slot(this, data.Slots[i], _bones[data.Slots[i].Bone.Index]);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// Parents first.
    public IReadOnlyList<Bone> Bones => _bones;

    /// In draw order, the first at the back.
    public IReadOnlyList<Slot> Slots => _slots;

    /// None: only the data's default skin is used.
    public Skin? Skin { get; private set; }

    /// Puts <paramref name="skin"/> on the skeleton (none: the default skin alone). Every slot looks its current
    /// attachment name up again in the new skin, so the change shows without a reset.
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (int i = 0; i < _slots.Length; i++)
            _slots[i].Resolve();
    }

    /// Puts the data's skin of that name on; a missing name is logged and leaves the current skin.
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            Log.Error($"Skeleton '{Data.Name}' has no skin '{name}'");
            return false;
        }
        SetSkin(skin);
        return true;
    }

    /// The attachment a slot shows under a placeholder name: the current skin's, else the default skin's.
    public Attachment? FindAttachment(int slotIndex, string name) =>
        Skin?.FindAttachment(slotIndex, name) ?? Data.DefaultSkin?.FindAttachment(slotIndex, name);

    public Bone? FindBone(string name) => Array.Find(_bones, b => b.Name == name);

    public Slot? FindSlot(string name) => Array.Find(_slots, s => s.Name == name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < _bones.Length; i++)
            _bones[i].SetToSetupPose();
    }

    /// Set-up colours and set-up attachments, resolved through the current skin.
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < _slots.Length; i++)
            _slots[i].SetToSetupPose();
    }

    /// Recomputes every bone's matrix in skeleton space from the local poses.
    public void UpdateWorldTransform()
    {
        for (int i = 0; i < _bones.Length; i++)
            _bones[i].UpdateWorld();
    }
}
