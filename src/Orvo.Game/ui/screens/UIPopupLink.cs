using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Screens;

/// One row of the popup database: a popup name and the builder that makes its object tree.
[Serializable]
public sealed class UIPopupLink
{
    public string name = "";

    /// Builds a new popup tree: a root with a canvas, raycaster, canvas group, controller and popup, and the
    /// children "Container" and "Overlay".
    public Func<SceneObject>? template;

    public UIPopupLink() { }

    public UIPopupLink(string name, Func<SceneObject> template)
    {
        this.name = name;
        this.template = template;
    }
}
