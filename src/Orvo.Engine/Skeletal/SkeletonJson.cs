using System.Text.Json;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// Reads the hand-written skeleton form (comments and trailing commas allowed, names case-insensitive):
/// <code>
/// { "name": "hero",
///   "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 1, "rotation": 0, "scaleX": 1 } ],
///   "slots": [ { "name": "body", "bone": "body", "attachment": "body", "color": "#FFFFFF" } ],
///   "skins": { "default": { "body": { "body": { "sprite": "hero/body", "width": 0.6, "height": 0.8,
///                                               "pivotX": 0.5, "pivotY": 0.5, "x": 0, "y": 0, "rotation": 0 } } } },
///   "animations": { "idle": { "duration": 1,
///       "bones": { "body": { "rotate": [ { "time": 0, "angle": 5 } ], "translate": [ { "time": 0, "x": 0, "y": 0.1 } ],
///                            "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "body": { "attachment": [ { "time": 0, "name": "body" } ], "color": [ { "time": 0, "color": "#FF0000" } ] } },
///       "events": [ { "time": 0.5, "name": "step", "int": 0, "float": 0, "string": "" } ] } } }
/// </code>
/// Skins map slot, then placeholder name, to an attachment; "sprite" defaults to the placeholder name. Lengths are
/// world units, angles degrees counter-clockwise, times seconds; a clip's duration defaults to its last key.
/// Failures are logged (naming the source and the culprit) and give none; nothing throws.
public static class SkeletonJson
{
    /// Loads a skeleton file; none (logged) when it is missing or invalid.
    public static SkeletonData? Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Skeleton file '{path}' could not be read: {e.Message}");
            return null;
        }
        return Parse(text, path);
    }

    /// Parses skeleton JSON; <paramref name="source"/> names it in error messages.
    public static SkeletonData? Parse(string json, string source = "skeleton")
    {
        SkeletonFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, SkeletonFileContext.Default.SkeletonFile);
        }
        catch (JsonException e)
        {
            Log.Error($"Skeleton '{source}' is not valid JSON: {e.Message}");
            return null;
        }
        if (file is null)
        {
            Log.Error($"Skeleton '{source}' is empty");
            return null;
        }
        try
        {
            return Build(file, source);
        }
        catch (ArgumentException e)
        {
            Log.Error($"Skeleton '{source}': {e.Message}");
            return null;
        }
    }

    static SkeletonData Build(SkeletonFile file, string source)
    {
        var b = new SkeletonDataBuilder(string.IsNullOrWhiteSpace(file.Name) ? Path.GetFileNameWithoutExtension(source) : file.Name);
        foreach (var bone in file.Bones ?? [])
        {
            if (bone is null)
                throw new ArgumentException("a bone entry is empty");
            b.Bone(bone.Name ?? "", bone.Parent, bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);
        }
        foreach (var slot in file.Slots ?? [])
        {
            if (slot is null)
                throw new ArgumentException("a slot entry is empty");
            b.Slot(slot.Name ?? "", slot.Bone ?? "", slot.Attachment, slot.Color is null ? null : ParseColor(slot.Color, $"slot '{slot.Name}'"));
        }
        foreach (var (skinName, slots) in file.Skins ?? [])
        {
            b.Skin(skinName);
            foreach (var (slotName, attachments) in slots ?? [])
            {
                foreach (var (name, a) in attachments ?? [])
                {
                    if (a is null)
                        throw new ArgumentException($"skin '{skinName}', slot '{slotName}': attachment '{name}' is empty");
                    var attachment = new Attachment(name, string.IsNullOrEmpty(a.Sprite) ? name : a.Sprite, new Vector2(a.Width, a.Height),
                        new Vector2(a.PivotX, a.PivotY), new Vector2(a.X, a.Y), a.Rotation);
                    b.Attachment(skinName, slotName, name, attachment);
                }
            }
        }
        foreach (var (clipName, clip) in file.Animations ?? [])
            AddClip(b, clipName, clip ?? new ClipEntry());
        return b.Build();
    }

    static void AddClip(SkeletonDataBuilder b, string name, ClipEntry clip)
    {
        var c = b.Clip(name, clip.Duration);
        foreach (var (bone, keys) in clip.Bones ?? [])
        {
            if (keys?.Rotate is { } rotate)
                c.Rotate(bone, [.. rotate.Select(k => (k.Time, k.Angle))]);
            if (keys?.Translate is { } translate)
                c.Translate(bone, [.. translate.Select(k => (k.Time, k.X, k.Y))]);
            if (keys?.Scale is { } scale)
                c.Scale(bone, [.. scale.Select(k => (k.Time, k.X, k.Y))]);
        }
        foreach (var (slot, keys) in clip.Slots ?? [])
        {
            if (keys?.Attachment is { } attachment)
                c.Attachment(slot, [.. attachment.Select(k => (k.Time, k.Name))]);
            if (keys?.Color is { } color)
                c.Color(slot, [.. color.Select(k => (k.Time, ParseColor(k.Color, $"clip '{name}', slot '{slot}'")))]);
        }
        foreach (var e in clip.Events ?? [])
        {
            if (e is null)
                throw new ArgumentException($"clip '{name}': an event entry is empty");
            c.Event(e.Time, e.Name ?? "", e.Int, e.Float, e.String);
        }
    }

    static Color ParseColor(string? text, string context) =>
        Color.TryParseHtml(text, out var color) ? color : throw new ArgumentException($"{context}: colour '{text}' is not #RRGGBB or #RRGGBBAA");
}
