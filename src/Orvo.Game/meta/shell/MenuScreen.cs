using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI;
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

    /// The lowest height a tab's screen may reach: the tab bar's top edge and a small gap.
    public const float TabBarTop = 230f;

    /// How far below the top edge a tab's screen begins: under the currency bars, with room for its title ribbon.
    public const float CurrencyBarsBottom = 210f;

    /// Makes a tab's screen live between the currency bars and the tab bar: a screen taller than that band
    /// shrinks to it and a screen reaching past it moves into it, and nothing of the screen (not even its
    /// backdrop) lies over the tab bar, so the bar stays visible and takes taps while the screen is open.
    public static SceneObject FitBetweenBars(SceneObject root)
    {
        var popup = root.GetComponent<UIPopup>() ?? throw new InvalidOperationException("FitBetweenBars needs a popup tree: " + root.Name);
        if (root.GetComponent<UIPopupController>() is { } controller)
            controller.CloseByClickOutside = false;
        if (popup.Overlay.RectTransform is { } overlay)
        {
            overlay.OffsetMin = new Vector2(overlay.OffsetMin.X, TabBarTop);
            if (overlay.SceneObject.GetComponent<Engine.UI.Graphics.Image>() is { } backdrop)
                backdrop.Color = Color.Clear;
        }
        if (popup.Container.RectTransform is { } container)
            FitContainer(container);
        popup.Container.UpdateStartValues();
        popup.Overlay.UpdateStartValues();
        return root;
    }

    // The container itself keeps scale 1 (the show and hide animations scale it from and to 1): its children
    // shrink about its centre instead.
    static void FitContainer(RectTransform container)
    {
        float screenHeight = UiTheme.ReferenceResolution.Y;
        float top = screenHeight - CurrencyBarsBottom;
        float height = container.SizeDelta.Y;
        float scale = Math.Min(1f, (top - TabBarTop) / height);
        if (scale < 1f)
        {
            foreach (var child in container.Children)
            {
                child.LocalScale *= scale;
                if (child is RectTransform rect)
                    rect.AnchoredPosition *= scale;
            }
        }
        float half = height * scale / 2f;
        float centre = Math.Clamp(container.AnchoredPosition.Y + screenHeight / 2f, TabBarTop + half, top - half);
        container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, centre - screenHeight / 2f);
    }
}
