using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// One animated property of a clip: keys sorted by time, linear between keys, held before the first and after
/// the last.
internal abstract class Timeline
{
    protected Timeline(float[] times) => Times = times;

    protected float[] Times { get; }

    public float LastTime => Times.Length == 0 ? 0f : Times[^1];

    public abstract void Apply(Skeleton skeleton, float time);

    // The key at or before time (0 before the first key) and how far the time is toward the next key.
    protected (int Index, float Alpha) Locate(float time)
    {
        if (time <= Times[0])
            return (0, 0f);
        int last = Times.Length - 1;
        if (time >= Times[last])
            return (last, 0f);
        int i = Array.BinarySearch(Times, time);
        if (i >= 0)
        {
            while (i < last && Times[i + 1] == time)
                i++;
            return (i, 0f);
        }
        i = ~i - 1;
        float span = Times[i + 1] - Times[i];
        return (i, span <= 0f ? 0f : (time - Times[i]) / span);
    }
}

internal enum BoneProperty
{
    Rotate,
    Translate,
    Scale,
}

/// Rotation and translation keys are added to the set-up pose; scale keys multiply it.
internal sealed class BoneTimeline(BoneProperty property, int boneIndex, float[] times, Vector2[] values) : Timeline(times)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[boneIndex];
        var (i, alpha) = Locate(time);
        var v = alpha == 0f ? values[i] : Vector2.Lerp(values[i], values[i + 1], alpha);
        var setup = bone.Data;
        switch (property)
        {
            case BoneProperty.Rotate:
                bone.Rotation = setup.Rotation + v.X;
                break;
            case BoneProperty.Translate:
                bone.X = setup.X + v.X;
                bone.Y = setup.Y + v.Y;
                break;
            case BoneProperty.Scale:
                bone.ScaleX = setup.ScaleX * v.X;
                bone.ScaleY = setup.ScaleY * v.Y;
                break;
        }
    }
}

/// Switches a slot's attachment by name at each key (none empties the slot); no blending between keys.
internal sealed class AttachmentTimeline(int slotIndex, float[] times, string?[] names) : Timeline(times)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var (i, _) = Locate(time);
        skeleton.Slots[slotIndex].SetAttachmentName(names[i]);
    }
}

/// Sets a slot's colour, blended channel by channel between keys.
internal sealed class ColorTimeline(int slotIndex, float[] times, Color[] colors) : Timeline(times)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var (i, alpha) = Locate(time);
        skeleton.Slots[slotIndex].Color = alpha == 0f ? colors[i] : Color.LerpUnclamped(colors[i], colors[i + 1], alpha);
    }
}
