using Orvo.Engine.Objects;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Widgets;

/// Builds the item info popup.
public static class ItemInfoScreen
{
    public static UIPopupLink Link() => new(nameof(PopupName.ItemInfo), Build);

    static SceneObject Build()
    {
        var parts = MenuScreen.Dialog<UIPipeItemInfoPopup>(nameof(PopupName.ItemInfo), new Vector2(860f, 760f), "Item");
        var content = parts.Content;
        parts.Popup._item = VelkorItemArt.Item(content, new Vector2(220f, 220f), new Vector2(0f, 150f), "Item");
        // The item shown here is what its info is about; tapping it again opens nothing new.
        parts.Popup._item._button = null;
        parts.Popup._tmpName = MenuArt.Label(content, "", new Vector2(720f, 80f), new Vector2(0f, -20f), 56f);
        parts.Popup._tmpDesc = MenuArt.Label(content, "", new Vector2(720f, 160f), new Vector2(0f, -150f), UiTheme.SmallFontSize, UiTheme.TextMuted);
        return PopupBuilder.Finish(parts);
    }
}
