/*
 * Builds the small set of widgets the tool scenes share, on top of the game's own UiBuild and
 * theme. Input is both a widget of its own and the middle of a Picker row, and TwoFaces makes its
 * two buttons through Face. Sizes and positions are measured from the parent's centre, so the row
 * arithmetic works with half widths.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tools.Common;

/// Widgets the developer tool scenes share: their canvas, text inputs, value pickers and two-faced buttons.
public static class ToolUi
{
    /// <summary>
    /// The full height of a picker row; its buttons are 8 shorter and its input 16 shorter, which
    /// leaves a margin above and below.
    /// </summary>
    public const float RowHeight = 96f;

    public static (RectTransform Root, Canvas Canvas) BuildCanvas(string name = "ToolCanvas") =>
        UiBuild.Canvas(name, sortingOrder: 10, matchWidthOrHeight: 1f);

    /// A one-line text input on a dark inset.
    public static InputField Input(Transform parent, string text, Vector2 size, Vector2 position, string name = "Input")
    {
        var rect = UiBuild.Rect(name, parent, size, position);
        var back = rect.SceneObject.AddComponent<Engine.UI.Graphics.Image>();
        back.Color = UiTheme.PanelInset;
        // The text is 24 narrower than the inset and centred in it, which leaves 12 free on each
        // side.
        var label = UiBuild.Text(rect, text, size - new Vector2(24f, 0f), Vector2.Zero, UiTheme.SmallFontSize * 0.85f, UiTheme.TextMain, TextAnchor.MiddleLeft, "Text");
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.TextComponent = label;
        // Sets the starting text without raising the field's change event, so building a form
        // doesn't look like typing.
        field.SetTextWithoutNotify(text);
        return field;
    }

    /// A row of a label, a Previous button, the picker's input and a Next button.
    public static TPicker Picker<TPicker, T>(Transform parent, string label, float width, Vector2 position)
        where TPicker : MapEditor.UIToolEnumPicker<T>, new() where T : struct, Enum
    {
        var row = UiBuild.Rect(label + "Picker", parent, new Vector2(width, RowHeight), position);
        const float labelWidth = 130f;
        const float button = 96f;
        UiBuild.Text(row, label, new Vector2(labelWidth, RowHeight), new Vector2(-width / 2f + labelWidth / 2f, 0f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Label");
        // The 24 covers a gap of 12 on each side of the input. For a width of 600 the input is 254
        // wide and spans -62 to 192, between buttons that end at -74 and begin at 204.
        float inputWidth = width - labelWidth - 2f * button - 24f;
        float left = -width / 2f + labelWidth;
        // Added before the buttons because their clicks are bound to this instance's Previous and
        // Next.
        var picker = row.SceneObject.AddComponent<TPicker>();
        var previous = UiBuild.Button(row, "<", UiTheme.Secondary, new Vector2(button, RowHeight - 8f), new Vector2(left + button / 2f, 0f), picker.Previous, name: "BtnPrevious");
        picker._inputField = Input(row, "", new Vector2(inputWidth, RowHeight - 16f), new Vector2(left + button + 12f + inputWidth / 2f, 0f));
        UiBuild.Button(row, ">", UiTheme.Secondary, new Vector2(button, RowHeight - 8f), new Vector2(width / 2f - button / 2f, 0f), picker.Next, name: "BtnNext");
        // Comes last, once the picker has its input field.
        picker.Fill();
        return picker;
    }

    /// Two buttons in one place, one shown at a time through a toggle group; returns their toggles.
    public static (VxToggle First, VxToggle Second) TwoFaces(Transform parent, string name, Vector2 size, Vector2 position,
        (string Label, UiTheme.ButtonColors Style, Action OnClick) first, (string Label, UiTheme.ButtonColors Style, Action OnClick) second)
    {
        var holder = UiBuild.Rect(name, parent, size, position);
        var group = holder.SceneObject.AddComponent<VxToggleGroup>();
        return (Face(holder, group, size, first), Face(holder, group, size, second));
    }

    /// <summary>
    /// Both faces sit at the holder's centre with the same size, so they overlap exactly and only
    /// one should be active at a time.
    /// </summary>
    static VxToggle Face(RectTransform holder, VxToggleGroup group, Vector2 size, (string Label, UiTheme.ButtonColors Style, Action OnClick) face)
    {
        var button = UiBuild.Button(holder, face.Label, face.Style, size, Vector2.Zero, face.OnClick, name: "Btn" + face.Label);
        var toggle = button.SceneObject.AddComponent<VxToggle>();
        toggle.group = group;
        // Each face leaves here hidden, and TwoFaces shows neither, so the caller picks the first
        // one through the returned toggles.
        button.SceneObject.SetActive(false);
        return toggle;
    }
}
