/*
 * Stores the sizes and the ignore flag that LayoutUtility reads when a parent group lays out this
 * object. Each setter stores its value and then marks the object's rectangle and the rectangles
 * above it, even when the value is unchanged. Nothing is resized in the setter itself; the marked
 * controllers run in the next layout pass.
 */
using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Layout;

/// Overrides the sizes a layout group reads for its object; values below 0 leave the object's other elements
/// (its text, its own layout group) to decide.
public sealed class LayoutElement : Component, ILayoutElement
{
    /// Left out of its parent's layout altogether (the group neither sizes nor places it).
    [field: SerializeField]
    public bool IgnoreLayout
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    /// <summary>
    /// At the default of -1 LayoutUtility skips the value, while 0 counts as a real request.
    /// </summary>
    [field: SerializeField]
    public float MinWidth
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = -1f;

    [field: SerializeField]
    public float PreferredWidth
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = -1f;

    [field: SerializeField]
    public float FlexibleWidth
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = -1f;

    [field: SerializeField]
    public float MinHeight
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = -1f;

    [field: SerializeField]
    public float PreferredHeight
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = -1f;

    [field: SerializeField]
    public float FlexibleHeight
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = -1f;

    /// <summary>
    /// The default of 1 outranks a LayoutGroup on the same object, whose priority is 0.
    /// </summary>
    [field: SerializeField]
    public int LayoutPriority
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = 1;

    /// <summary>
    /// LayoutUtility skips elements that are not enabled, so switching this one changes what the
    /// parent reads without a setter running.
    /// </summary>
    protected override void OnActivate() => LayoutRebuilder.MarkLayoutForRebuild(this);

    protected override void OnDeactivate() => LayoutRebuilder.MarkLayoutForRebuild(this);
}
