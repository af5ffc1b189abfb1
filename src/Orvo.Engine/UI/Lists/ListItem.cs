using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Lists;

/// A row of a <see cref="ListView"/>: which index it shows now and which template it was made from.
public sealed class ListItem : Component
{
    [NonSerialized] internal ListView? Owner;

    /// The index it shows; -1 while pooled.
    [field: SerializeField]
    public int ItemIndex { get; internal set; } = -1;

    [field: SerializeField]
    public string TemplateName { get; internal set; } = "";

    public ListView? ListView => Owner;

    /// Free for the row's own code.
    public object? UserData { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;
}
