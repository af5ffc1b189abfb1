using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Shell;

/// The popup trees of the menu: dialogs on the atlas panel with a ribbon title, and full screens (the tabs'
/// screens) that neither dim nor close when the player taps beside them.
public static class MenuScreen
{
    public static PopupParts<T> Dialog<T>(string name, Vector2 size, string title) where T : UIPopup, new()
    {
        var parts = PopupBuilder.Create<T>(name, size, panel: (container, panelSize) => MenuArt.Panel(container, panelSize));
        MenuArt.Ribbon((RectTransform)parts.Content.Parent!, title, Math.Min(size.X * 0.8f, 720f));
        MenuArt.IconButton((RectTransform)parts.Content.Parent!, "icon_close", 110f, new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f), parts.Popup.OnCloseClick, "Close");
        return parts;
    }

    /// A tab's screen: <paramref name="size"/> at <paramref name="position"/>, with nothing drawn for its panel.
    public static PopupParts<T> Full<T>(string name, Vector2 size, Vector2 position) where T : UIPopup, new()
    {
        var parts = PopupBuilder.Create<T>(name, size, panel: (container, _) => UiBuild.Stretch("Content", container));
        parts.Controller.CloseByClickOutside = false;
        parts.Controller.CloseByBackButton = false;
        parts.Container.AnchoredPosition = position;
        if (parts.Popup.Overlay.RectTransform?.SceneObject.GetComponent<Engine.UI.Graphics.Image>() is { } overlay)
        {
            overlay.Color = Color.Clear;
            overlay.RaycastTarget = false;
        }
        return parts;
    }
}
