/*
 * Copies one string to each listed label, skipping entries that are not present so the rest still
 * get it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.Meta.Widgets;

/// Writes one text into several labels.
public sealed class UITextMultiClone : Component
{
    public List<Text> _lstTextClone = [];

    public void SetText(string text)
    {
        foreach (var label in _lstTextClone)
        {
            if (label.IsPresent())
                label.Value = text;
        }
    }
}
