/*
 * Applies one of two fixed looks to a tab through Apply: Enable draws the resting look and Disable
 * the selected one, so the two method names must not be read as "selected" and "unselected".
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Shell;

/// The selected look of a tab: the highlight shows and the icon rises and grows.
public sealed class TabBarLook : UIVxTabBaseEffect
{
    public Image _highlight = null!;
    public RectTransform? _icon;
    public Engine.UI.Typography.Text? _label;

    public override void Enable() => Apply(selected: false);

    public override void Disable() => Apply(selected: true);

    /// <summary>
    /// Scale and position are set outright, not added, so repeated calls do not drift.
    /// </summary>
    void Apply(bool selected)
    {
        _highlight.Enabled = selected;
        if (_icon is not null)
        {
            _icon.LocalScale = new Vector3(selected ? 1.2f : 1f);
            _icon.AnchoredPosition = new Vector2(0f, selected ? 30f : 14f);
        }
        if (_label is not null)
            _label.Enabled = selected;
    }
}
