using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// The keys of one clip being authored; returned by <see cref="SkeletonDataBuilder.Clip"/>. Keys may come in any
/// order (they are sorted by time); times are seconds, 0 or more.
public sealed class SkeletonClipBuilder
{
    readonly SkeletonDataBuilder _owner;
    readonly float? _duration;
    readonly List<Timeline> _timelines = [];
    readonly List<AnimationEvent> _events = [];
    float _lastTime;

    internal SkeletonClipBuilder(SkeletonDataBuilder owner, string name, float? duration)
    {
        _owner = owner;
        Name = name;
        _duration = duration;
    }

    public string Name { get; }

    /// Degrees added to the bone's set-up rotation.
    public SkeletonClipBuilder Rotate(string bone, params (float Time, float Angle)[] keys) =>
        AddBone(BoneProperty.Rotate, bone, keys.Select(k => (k.Time, new Vector2(k.Angle, 0f))));

    /// Units added to the bone's set-up position.
    public SkeletonClipBuilder Translate(string bone, params (float Time, float X, float Y)[] keys) =>
        AddBone(BoneProperty.Translate, bone, keys.Select(k => (k.Time, new Vector2(k.X, k.Y))));

    /// Factors applied to the bone's set-up scale.
    public SkeletonClipBuilder Scale(string bone, params (float Time, float X, float Y)[] keys) =>
        AddBone(BoneProperty.Scale, bone, keys.Select(k => (k.Time, new Vector2(k.X, k.Y))));

    /// The slot shows the attachment of that name from the current skin from each key on; none empties it.
    public SkeletonClipBuilder Attachment(string slot, params (float Time, string? Name)[] keys)
    {
        var slotData = _owner.FindSlot(slot, $"Clip '{Name}'");
        var sorted = Sorted(keys.Select(k => (k.Time, string.IsNullOrEmpty(k.Name) ? null : k.Name)), $"slot '{slot}' attachment");
        _timelines.Add(new AttachmentTimeline(slotData.Index, sorted.Select(k => k.Item1).ToArray(), sorted.Select(k => k.Item2).ToArray()));
        return this;
    }

    /// The slot's colour (absolute, not a factor), blended between keys.
    public SkeletonClipBuilder Color(string slot, params (float Time, Color Color)[] keys)
    {
        var slotData = _owner.FindSlot(slot, $"Clip '{Name}'");
        var sorted = Sorted(keys, $"slot '{slot}' colour");
        _timelines.Add(new ColorTimeline(slotData.Index, sorted.Select(k => k.Item1).ToArray(), sorted.Select(k => k.Item2).ToArray()));
        return this;
    }

    public SkeletonClipBuilder Event(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException($"Clip '{Name}': an event needs a name");
        CheckTime(time, $"event '{name}'");
        _events.Add(new AnimationEvent(time, name, intValue, floatValue, stringValue));
        _lastTime = MathF.Max(_lastTime, time);
        return this;
    }

    internal SkeletonClip Build()
    {
        float duration = _duration ?? _lastTime;
        var events = _events.OrderBy(e => e.Time).ToArray();
        return new SkeletonClip(Name, duration, [.. _timelines], events);
    }

    SkeletonClipBuilder AddBone(BoneProperty property, string bone, IEnumerable<(float, Vector2)> keys)
    {
        var boneData = _owner.FindBone(bone, $"Clip '{Name}'");
        var sorted = Sorted(keys, $"bone '{bone}' {property.ToString().ToLowerInvariant()}");
        foreach (var (_, v) in sorted)
        {
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
                throw new ArgumentException($"Clip '{Name}', bone '{bone}': key value {v} is not finite");
        }
        _timelines.Add(new BoneTimeline(property, boneData.Index, sorted.Select(k => k.Item1).ToArray(), sorted.Select(k => k.Item2).ToArray()));
        return this;
    }

    List<(float, T)> Sorted<T>(IEnumerable<(float, T)> keys, string what)
    {
        // OrderBy is stable, so two keys at one time keep their written order (the later one holds).
        var list = keys.OrderBy(k => k.Item1).ToList();
        if (list.Count == 0)
            throw new ArgumentException($"Clip '{Name}', {what}: at least one key is needed");
        foreach (var (t, _) in list)
            CheckTime(t, what);
        _lastTime = MathF.Max(_lastTime, list[^1].Item1);
        return list;
    }

    void CheckTime(float time, string what)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentException($"Clip '{Name}', {what}: time {time} must be a finite number of seconds, 0 or more");
    }
}
