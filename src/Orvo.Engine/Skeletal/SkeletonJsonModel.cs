/*
 * Holds skeleton JSON between deserialization and building: SkeletonFileContext fills a
 * SkeletonFile tree, which SkeletonJson.Build then walks into a SkeletonDataBuilder. Absent
 * sections stay null and are read as empty. Entries are nullable because JSON may hold a literal
 * null; Build rejects the whole skeleton for a null bone, slot, attachment or event, but takes a
 * null clip as an empty one.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvo.Engine.Skeletal;

// The hand-written file form, read by SkeletonJson. Missing numbers take the set-up defaults.

internal sealed class SkeletonFile
{
    public string? Name { get; set; }
    public List<BoneEntry?>? Bones { get; set; }
    public List<SlotEntry?>? Slots { get; set; }
    /// <summary>
    /// Nested as skin, slot, placeholder name. Case-insensitive matching covers property names
    /// only, so these keys keep their case.
    /// </summary>
    public Dictionary<string, Dictionary<string, Dictionary<string, AttachmentEntry?>?>?>? Skins { get; set; }
    public Dictionary<string, ClipEntry?>? Animations { get; set; }
}

internal sealed class BoneEntry
{
    public string? Name { get; set; }
    public string? Parent { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
}

internal sealed class SlotEntry
{
    public string? Name { get; set; }
    public string? Bone { get; set; }
    public string? Attachment { get; set; }
    /// <summary>
    /// Null skips colour parsing and is passed on as null; text that does not parse fails the load.
    /// </summary>
    public string? Color { get; set; }
}

internal sealed class AttachmentEntry
{
    public string? Sprite { get; set; }
    public float Width { get; set; } = 1f;
    public float Height { get; set; } = 1f;
    public float PivotX { get; set; } = 0.5f;
    public float PivotY { get; set; } = 0.5f;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
}

internal sealed class ClipEntry
{
    /// <summary>
    /// Nullable so that an omitted duration stays distinct from a written 0.
    /// </summary>
    public float? Duration { get; set; }
    public Dictionary<string, BoneKeysEntry?>? Bones { get; set; }
    public Dictionary<string, SlotKeysEntry?>? Slots { get; set; }
    public List<EventEntry?>? Events { get; set; }
}

internal sealed class BoneKeysEntry
{
    public List<AngleKey>? Rotate { get; set; }
    public List<VectorKey>? Translate { get; set; }
    public List<ScaleKey>? Scale { get; set; }
}

internal sealed class SlotKeysEntry
{
    public List<NameKey>? Attachment { get; set; }
    public List<ColorKey>? Color { get; set; }
}

internal sealed class AngleKey
{
    public float Time { get; set; }
    /// <summary>
    /// Added to the set-up rotation: 5 on a bone set up at 10 gives 15.
    /// </summary>
    public float Angle { get; set; }
}

internal sealed class VectorKey
{
    public float Time { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
}

/// <summary>
/// Separate from VectorKey because scale multiplies the set-up value: an omitted x must be 1, so a
/// set-up scale of 2 stays 2, where 0 would collapse the bone.
/// </summary>
internal sealed class ScaleKey
{
    public float Time { get; set; }
    public float X { get; set; } = 1f;
    public float Y { get; set; } = 1f;
}

internal sealed class NameKey
{
    public float Time { get; set; }
    /// <summary>
    /// Null empties the slot from this key on.
    /// </summary>
    public string? Name { get; set; }
}

internal sealed class ColorKey
{
    public float Time { get; set; }
    public string? Color { get; set; }
}

internal sealed class EventEntry
{
    public float Time { get; set; }
    /// <summary>
    /// Null becomes an empty name when built.
    /// </summary>
    public string? Name { get; set; }
    public int Int { get; set; }
    public float Float { get; set; }
    public string? String { get; set; }
}

// Generated readers for the file form: the native build has no reflection to build them at run time.
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(SkeletonFile))]
internal sealed partial class SkeletonFileContext : JsonSerializerContext;
