/*
 * Fills three cards of the widget gallery: a sentence with pictures, a set of small controls, and
 * the help and chest buttons. The controls hold no logic of their own beyond their looks; their
 * handlers call the driver, which shows messages, plays the reward flights and keeps the counts.
 * BuildTooltipAndBurst gives the driver its Status text, so it has to run before any handler here
 * can call Say.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core.Scene;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tools.Gallery;

public static partial class WidgetGalleryScene
{
    static void BuildTextPictures(RectTransform card, SpriteLibrary library)
    {
        // Starts empty because the UITextPic added to the same object supplies the text.
        var label = UiBuild.Text(card, "", new Vector2(CardWidth - 60f, 110f), new Vector2(0f, -22f), 40f, UiTheme.TextMain, name: "Sentence");
        var pic = label.SceneObject.AddComponent<UITextPic>();
        pic.ImageScalingFactor = 1.35f;
        pic.hyperlinkColor = "#FFC23B";
        // The names match the words coin, gem and star in the sentence below; change one and the
        // other must follow.
        pic.inspectorIconList = [new("coin", library.FindSprite("coin")), new("gem", library.FindSprite("gem")), new("star", library.FindSprite("star"))];
        // Set last, when the icons, their scale and the link colour are in place.
        pic.text = "Win 250 coin, 12 gem and a star at the <a href=shop>Shop</a> today!";
    }

    static void BuildSmallWidgets(RectTransform card, WidgetGalleryDriver driver)
    {
        // Upper row: a sound switch and a quality choice; lower row: a hold-to-claim button and the lock.
        var sound = SwitchButton(card, "Sound", new Vector2(-250f, 45f));
        // The switch only reports its state in the status line; no audio setting is touched.
        sound.OnClickChange.AddListener(on => driver.Say(on ? "Sound on" : "Sound off"));
        var quality = QualityDropdown(card, new Vector2(250f, 45f));
        // The raw index is ignored in favour of the typed Value. QualityDropdown has already
        // chosen the first value by now, so that choice raises no message.
        quality._dropDown.OnValueChanged.AddListener(_ => driver.Say("Quality " + quality.Value));

        var hold = UiBuild.Button(card, "Hold to claim", UiTheme.Gold, new Vector2(440f, 110f), new Vector2(-250f, -95f), name: "Hold");
        var bar = UiBuild.Image("Progress", hold.RectTransform, new Vector2(400f, 12f), UiTheme.Primary.Face, new Vector2(0f, -42f));
        // Filled from the left or right edge by FillAmount, which the driver's Tick sets each
        // frame from the trigger's progress and holds at 1 once the press has counted.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var trigger = hold.SceneObject.AddComponent<UILongPressEventTrigger>();
        trigger.durationThreshold = 0.8f;
        // The long press is a component apart from the button, so ClaimGem checks for itself that
        // the button is interactable. That check is what makes the lock stop the claim as well.
        trigger.onLongPress.AddListener(driver.ClaimGem);
        // Until this is set, the driver skips the bar and ClaimGem returns without doing anything.
        driver.Hold = (trigger, bar);

        // Gathers the claim button and the dropdown so that one flag switches both. The sound
        // switch is left out and keeps working while locked.
        var locked = hold.SceneObject.AddComponent<UIListSelectedInteraction>();
        locked.AddSelectable(hold);
        locked.AddSelectable(quality._dropDown);
        var lockSwitch = SwitchButton(card, "Lock", new Vector2(250f, -95f));
        // SwitchButton returns a switch that is on, but nothing is locked yet. Turning it off
        // before the listener is added avoids an "Unlocked" message at start.
        lockSwitch.Value = false;
        lockSwitch.OnClickChange.AddListener(on =>
        {
            // Inverted, because the switch being on means locked.
            locked.Interactable = !on;
            driver.Say(on ? "Claim and quality locked" : "Unlocked");
        });
        // Drawn last, the open list lies over the lower row and takes its touches.
        quality.Transform.SetAsLastSibling();
    }

    /// A pill button showing its name and a switch; a click flips the switch through the toggle button.
    static UIToggleButton SwitchButton(RectTransform parent, string caption, Vector2 position)
    {
        // A click runs the toggle button's handler, which changes the inner toggle, whose own
        // event then moves and recolours the knob. Callers listen to the returned component rather
        // than to the button.
        var button = UiBuild.Button(parent, caption, UiTheme.Secondary, new Vector2(440f, 110f), position, name: caption);
        var label = button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Find(t => t.Name == "Label");
        if (label is not null)
        {
            // The caption moves left to make room for the track, which covers x from 70 to 190 in
            // a button reaching 220.
            label.Alignment = TextAnchor.MiddleLeft;
            label.RectTransform.AnchoredPosition += new Vector2(-10f, 0f);
        }
        var track = UiBuild.Image("Track", button.RectTransform, new Vector2(120f, 56f), UiTheme.PanelInset, new Vector2(130f, 4f));
        var knob = UiBuild.Image("Knob", track.RectTransform, new Vector2(48f, 48f), UiTheme.Primary.Face);
        var toggle = track.SceneObject.AddComponent<Toggle>();
        // Set before the listener exists, so the knob's starting place has to be given by hand
        // further down.
        toggle.IsOn = true;
        var switcher = button.SceneObject.AddComponent<UIToggleButton>();
        switcher._toggle = toggle;
        // The knob slides to the side of the state, so the switch reads without colour.
        toggle.OnValueChanged.AddListener(on =>
        {
            // With a track 120 wide and a knob 48 wide, a shift of 32 puts the knob's outer edge
            // at 56 and leaves a margin of 4 at the end.
            knob.RectTransform.AnchoredPosition = new Vector2(on ? 32f : -32f, 0f);
            knob.Color = on ? UiTheme.Primary.Face : UiTheme.TextMuted;
        });
        // Must agree with the "on" position in the listener above, as the toggle starts on.
        knob.RectTransform.AnchoredPosition = new Vector2(32f, 0f);
        button.OnClick.AddListener(switcher.OnButtonClick);
        return switcher;
    }

    static UIDropDownEnum<QualityLevel> QualityDropdown(RectTransform parent, Vector2 position)
    {
        var rt = UiBuild.Rect("Quality", parent, new Vector2(440f, 110f), position);
        // Takes the pointer for the whole control and serves as the dropdown's target graphic; the
        // face drawn over it leaves a 4 pixel rim.
        var back = UiBuild.Fill("Back", rt, UiTheme.PanelEdge, raycast: true);
        UiBuild.Fill("Face", rt, UiTheme.PanelInset, 4f);
        var caption = UiBuild.Text(rt, "", new Vector2(360f, 90f), new Vector2(-20f, 0f), 40f, UiTheme.TextMain, TextAnchor.MiddleLeft, "Caption");
        UiBuild.Text(rt, "v", new Vector2(60f, 90f), new Vector2(180f, 0f), 40f, UiTheme.Ribbon, name: "Arrow");

        // The list opens downwards over the next row; each option is a toggle with its name.
        var template = UiBuild.Rect("Template", rt, new Vector2(440f, 0f), new Vector2(0f, -55f), pivot: new Vector2(0.5f, 1f));
        // The template's top edge sits at -55, the bottom of the 110 high box. The item hangs from
        // that edge, and -45 is half its height of 90, so the first option begins right under the
        // box.
        var item = UiBuild.Rect("Item", template, new Vector2(440f, 90f), new Vector2(0f, -45f), anchor: new Vector2(0.5f, 1f));
        UiBuild.Fill("Back", item, UiTheme.PanelEdge, raycast: true);
        UiBuild.Fill("Face", item, UiTheme.PanelFace, 3f);
        UiBuild.Text(item, "", new Vector2(360f, 80f), new Vector2(20f, 0f), 38f, UiTheme.TextMain, name: "Label");
        var option = item.SceneObject.AddComponent<Toggle>();
        // The toggle's graphic is its check mark, so the square shows only beside the chosen
        // option.
        option.Graphic = UiBuild.Image("Check", item, new Vector2(28f, 28f), UiTheme.Ribbon, new Vector2(-180f, 0f));
        // The template is just the pattern for the list. Left active, its blank row would show
        // under the closed control.
        template.SceneObject.SetActive(false);

        var dropdown = rt.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = back;
        dropdown.CaptionText = caption;
        dropdown.Template = template;
        var choice = rt.SceneObject.AddComponent<UIDropDownEnum<QualityLevel>>();
        choice._dropDown = dropdown;
        choice._defaultValue = QualityLevel.Medium;
        // Assigned after the dropdown it works on. The gallery thus opens on High, although the
        // default is Medium.
        choice.Value = QualityLevel.High;
        return choice;
    }

    static void BuildTooltipAndBurst(RectTransform card, SpriteLibrary library, WidgetGalleryDriver driver)
    {
        var info = UiBuild.Button(card, "Help", UiTheme.Secondary, new Vector2(440f, 110f), new Vector2(-250f, -20f), icon: "?", name: "Info");
        info.OnClick.AddListener(() => driver.ShowTooltip(info.RectTransform));
        // The driver opens the tooltip here by itself about a second after the start, and skips
        // that step while this is null.
        driver.Info = info.RectTransform;

        var chest = UiBuild.Button(card, "Open chest", UiTheme.Primary, new Vector2(440f, 110f), new Vector2(250f, -20f), name: "Chest");
        var coin = Icon(chest.RectTransform, library.FindSprite("coin"), 70f, new Vector2(-170f, 8f));
        // Keeps the icon from catching the pointer, so a press on it goes to the button.
        coin.RaycastTarget = false;
        chest.OnClick.AddListener(() => driver.Burst(chest.RectTransform));
        // The opening burst starts from this rectangle 0.8 seconds in, with no null check, so it
        // must be set during the build.
        driver.Chest = chest.RectTransform;

        UiBuild.Text(card, "", new Vector2(CardWidth - 60f, 50f), new Vector2(0f, -100f), 30f, UiTheme.TextMuted, name: "Status");
        // Found by the name given on the line above, so the two must change together: Say writes
        // to this text without checking for null.
        driver.Status = card.Find("Status")?.SceneObject.GetComponent<Text>()!;
    }
}
