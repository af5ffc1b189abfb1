/*
 * Builds the popup tree of the message box and pairs it with the popup's name in a link. Build
 * takes the standard tree from PopupBuilder, adds title, body and four button rows, wires the
 * buttons to the box's own handlers and lets PopupBuilder finish the tree. The rows lie on the
 * same spot and share one toggle group, so they are alternatives, not a stack.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.UI.Screens;

/// The template of the popup "MessageBox": title ribbon, body text and the four button rows in one group.
public static class MessageBoxBuilder
{
    static readonly Vector2 PanelSize = new(900f, 760f);
    static readonly Vector2 ButtonSize = new(340f, UiTheme.ButtonHeight);

    public static UIPopupLink Link() => new(UIPopupManager.MessageBoxName, Build);

    public static SceneObject Build()
    {
        var parts = PopupBuilder.Create<UIMessageBox>(UIPopupManager.MessageBoxName, PanelSize);
        var box = parts.Popup;
        // Create was given no title, so the ribbon is added here, on the content's parent, and its
        // text is kept in the box.
        var panel = (RectTransform)parts.Content.Transform.Parent!;
        box._txtTitle = UiBuild.Title(panel, "");
        box._txtBody = UiBuild.Text(parts.Content, "", new Vector2(PanelSize.X - 160f, 300f), new Vector2(0f, 60f), color: UiTheme.TextMain, name: "Body");
        box._txtBody.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var rows = parts.Content.SceneObject.AddComponent<UIVxToggleGroup>();
        // Measured from the panel's centre: -380 is the bottom edge, then half a button and a
        // margin of 70.
        float y = -PanelSize.Y / 2f + UiTheme.ButtonHeight / 2f + 70f;
        box._tglOk = Row(parts.Content, rows, "RowOk", y, ("OK", UiTheme.Primary, box.OnOKClick));
        box._tglOkCancel = Row(parts.Content, rows, "RowOkCancel", y, ("Cancel", UiTheme.Secondary, box.OnCancelClick), ("OK", UiTheme.Primary, box.OnOKClick));
        box._tglYesNo = Row(parts.Content, rows, "RowYesNo", y, ("No", UiTheme.Danger, box.OnNoClick), ("Yes", UiTheme.Primary, box.OnYesClick));
        // Confirm runs the same handler as Yes, not the one of OK.
        box._tglConfirmCancel = Row(parts.Content, rows, "RowConfirmCancel", y, ("Cancel", UiTheme.Secondary, box.OnCancelClick), ("Confirm", UiTheme.Primary, box.OnYesClick));
        return PopupBuilder.Finish(parts);
    }

    static UIVxToggle Row(RectTransform parent, UIVxToggleGroup group, string name, float y, params (string Label, UiTheme.ButtonColors Style, Action OnClick)[] buttons)
    {
        var row = UiBuild.Rect(name, parent, new Vector2(PanelSize.X - 120f, UiTheme.ButtonHeight), new Vector2(0f, y));
        float gap = 40f;
        float total = buttons.Length * ButtonSize.X + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            // Centres the buttons on x = 0: one sits at 0, two (total 720) at -190 and 190. A
            // third would need 1100, more than the row's 780.
            float x = -total / 2f + ButtonSize.X / 2f + i * (ButtonSize.X + gap);
            var (label, style, onClick) = buttons[i];
            UiBuild.Button(row, label, style, ButtonSize, new Vector2(x, 0f), onClick, name: label);
        }
        var toggle = row.SceneObject.AddComponent<UIVxToggle>();
        toggle.group = group;
        return toggle;
    }
}
