using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.UI.Screens;

/// Builds the UI root of a scene: a portrait overlay canvas with the popup layer, the popup manager, the two
/// toast queues, the <see cref="UIManager"/> facade and the back key. The message box is always in the database.
public static class UiRootBuilder
{
    const int SortingOrder = 100;
    const float ToastLayerY = 380f;

    public static UIManager Build(UIPopupDatabase database, string name = "UIRoot")
    {
        database.Register(MessageBoxBuilder.Link());
        var root = SceneObject.CreateWith<RectTransform>(name);
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiTheme.ReferenceResolution;
        root.AddComponent<GraphicRaycaster>();
        var rootRect = (RectTransform)root.Transform;

        var layer = UiBuild.Stretch("PopupLayer", rootRect).SceneObject;
        var popups = new SceneObject("PopupManager", rootRect).AddComponent<UIPopupManager>();
        popups.database = database;
        popups.popupsContainer = layer;

        // Toasts rise in the upper part of the screen, clear of the popups' titles.
        var toastLayer = UiBuild.Rect("Toasts", rootRect, new Vector2(UiTheme.ReferenceResolution.X, 0f), new Vector2(0f, ToastLayerY)).SceneObject;
        var toasts = toastLayer.AddComponent<UIAlertEffectManager>();
        toasts.alertContainer = toastLayer;
        toasts.itemBuilder = BuildToast;
        var rows = toastLayer.AddComponent<UIAlertManager>();
        rows.alertContainer = toastLayer;

        var manager = root.AddComponent<UIManager>();
        root.AddComponent<UIBackKey>();
        manager._popupManager = popups;
        manager._alertEffectManager = toasts;
        manager._alertManager = rows;
        root.SetActive(true);
        return manager;
    }

    /// One toast: a dark pill with the message, started at the queue's height above the centre.
    public static UIAlertItemWithEffect BuildToast(Transform parent)
    {
        var rt = UiBuild.Rect("Toast", parent, new Vector2(860f, 120f));
        var background = UiBuild.Fill("Back", rt, UiTheme.ToastBack);
        var text = UiBuild.Text(rt, "", new Vector2(820f, 110f), fontSize: UiTheme.BodyFontSize, name: "Message");
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var item = rt.SceneObject.AddComponent<UIAlertItemWithEffect>();
        item.AlertBackground = background;
        item.AlertMessage = text;
        item.AlertNormalColor = UiTheme.TextMain;
        item.AlertErrorColor = UiTheme.ToastError;
        return item;
    }
}
