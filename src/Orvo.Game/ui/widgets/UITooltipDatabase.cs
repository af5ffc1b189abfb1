namespace Orvo.Game.UI.Widgets;

/// The tooltip content templates, each found by the name of its object.
[Serializable]
public sealed class UITooltipDatabase
{
    public List<UITooltipContent> _lstContents = [];

    public UITooltipContent? GetContent(string kind) => _lstContents.Find(c => c.SceneObject.Name == kind);
}
