/*
 * Exercises the tab and toggle widgets: groups that keep one current member, the controllers that
 * drive them by index, and the effects that change their look. Most tests build objects switched
 * off, assign the group and switch them on, because a member has to know its group by the time it
 * becomes active. A press or a Show then goes through the group, which updates the old and the new
 * member, and the test reads buttons, visibility, colours or events. The last test stands apart
 * and checks a background that follows the size of a text.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.UI;

public sealed class TabTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds a tab with an image and a button and switches it on last, when its group is set. The
    /// tests read tab.btn without assigning it, so the tab picks up the Button on its own object,
    /// which is therefore added before activation.
    /// </summary>
    static UIVxTab VxTab(string name, UIVxTabGroup group)
    {
        var obj = SceneObject.CreateWith<RectTransform>(name);
        obj.SetActive(false);
        obj.AddComponent<Engine.UI.Graphics.Image>();
        obj.AddComponent<Button>();
        var tab = obj.AddComponent<UIVxTab>();
        tab.group = group;
        obj.SetActive(true);
        return tab;
    }

    [Fact]
    public void The_current_tab_cannot_be_clicked_and_the_previous_one_is_switched_back_on()
    {
        var group = new SceneObject("Tabs").AddComponent<UIVxTabGroup>();
        var a = VxTab("A", group);
        var b = VxTab("B", group);
        a.btn!.Press();
        Assert.True(a.IsCurrentTab);
        Assert.False(a.btn.Interactable);

        b.btn!.Press();
        // Presses the tab that is already current. Its button is off by now, and b has to stay
        // current with a switched back on.
        b.btn.Press();
        Assert.Same(b, group.Current);
        Assert.True(a.btn.Interactable);
        Assert.False(b.btn.Interactable);
    }

    [Fact]
    public void The_current_tab_shows_its_text_and_outline_in_the_disable_colours()
    {
        var group = new SceneObject("Tabs").AddComponent<UIVxTabGroup>();
        var a = VxTab("A", group);
        var b = VxTab("B", group);
        var label = SceneObject.CreateWith<RectTransform>("Label", a.Transform).AddComponent<Text>();
        var outline = label.SceneObject.AddComponent<Outline>();
        var effect = a.SceneObject.AddComponent<UIVxTabFullEffect>();
        var (white, gold, black, brown) = (Color.White, new Color(1f, 0.8f, 0.2f), Color.Black, new Color(0.4f, 0.2f, 0.05f));
        // The Disable colours belong to the current tab, since that is the one whose button is
        // disabled. The Normal colours apply while another tab is current.
        effect._lstTxts = [new() { Lbl = label, NormalColor = white, DisableColor = gold, Outline = outline, OutNormalColor = black, OutDisableColor = brown }];
        a.effect = effect;

        a.btn!.Press();
        Assert.Equal((gold, brown), (label.Color, outline.EffectColor));
        // Pressing b must also reach a's effect, because a's label and outline are expected to
        // return to their normal colours without a being touched.
        b.btn!.Press();
        Assert.Equal((white, black), (label.Color, outline.EffectColor));
    }

    [Fact]
    public void Clicking_the_current_tab_button_deselects_and_reselects_it_and_plays_the_tap_sound()
    {
        var group = new SceneObject("Tabs").AddComponent<UITabGroup>();
        var obj = new SceneObject("Tab");
        obj.SetActive(false);
        var tab = obj.AddComponent<UITabButton>();
        tab.group = group;
        // A default tab becomes current without a click, once it is active and a frame has been
        // stepped.
        tab.isDefault = true;
        obj.SetActive(true);
        _ui.Host.StepFrame();
        Assert.Same(tab, group.Current);
        // The listeners are added after the default selection has happened, so the list holds only
        // what the click causes.
        var events = new List<string>();
        tab.onTabDeselected.AddListener(() => events.Add("deselected"));
        tab.onTabSelected.AddListener(() => events.Add("selected " + tab.IsSelected));

        tab.Click();
        // The selected event fires while IsSelected is still false, and the flag is true only when
        // Click has returned. A listener that reads it during the event sees the old state.
        Assert.Equal(["deselected", "selected False"], events);
        Assert.True(tab.IsSelected);
        Assert.Equal(1, _ui.SoundCount("Tap"));
    }

    [Fact]
    public void Showing_a_toggle_hides_the_group_member_shown_before()
    {
        var group = new SceneObject("Group").AddComponent<VxToggleGroup>();
        // ToArray runs the steps for one toggle before it starts the next, so they become active
        // in the order 0, 1, 2. The first stays shown and the later two end up hidden.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var obj = new SceneObject("T" + i);
            obj.SetActive(false);
            var t = obj.AddComponent<VxToggle>();
            t.group = group;
            obj.SetActive(true);
            return t;
        }).ToArray();
        Assert.Equal([true, false, false], toggles.Select(t => t.Visible));

        toggles[2].Show();
        Assert.Equal([false, false, true], toggles.Select(t => t.Visible));
        // Hiding a member that is already hidden leaves the group's current one alone. Hiding the
        // current one clears it, so a group may have nothing shown.
        toggles[1].Hide();
        Assert.Same(toggles[2], group.Current);
        toggles[2].Hide();
        Assert.Null(group.Current);
    }

    [Fact]
    public void A_tab_controller_reports_a_duplicate_and_an_index_outside_its_list()
    {
        var controller = new SceneObject("Ctl").AddComponent<UIVxTabController>();
        var tab = VxTab("A", new SceneObject("G").AddComponent<UIVxTabGroup>());
        controller.RegisterTab(tab);
        // The second registration of the same tab is logged and does not throw. The same goes for
        // showing index -1, whose message carries the index.
        controller.RegisterTab(tab);
        controller.ShowTab(-1);
        Assert.True(_ui.Host.LogLines.Contains("Error!!! Same tab"));
        Assert.True(_ui.Host.LogLines.Contains("Error!!! Not found item -1"));
    }

    /// <summary>
    /// The values 0, 1 and 2 are also the positions in the switcher's two arrays, so the order here
    /// must match the order of the tabs and contents below.
    /// </summary>
    enum Page { Home, Shop, Cards }

    [Fact]
    public void A_tab_switcher_numbers_its_tabs_by_its_values_and_shows_the_matching_content()
    {
        var group = new SceneObject("Tabs").AddComponent<UIVxTabGroup>();
        var contents = new SceneObject("Contents").AddComponent<VxToggleGroup>();
        var switcher = new SceneObject("Switcher").AddComponent<UITabController<Page>>();
        switcher._tabs = [VxTab("Home", group), VxTab("Shop", group), VxTab("Cards", group)];
        // The contents are left switched off, so one that is visible at the end was shown by the
        // switcher and not by this setup.
        switcher._vxTglTabContents = Enumerable.Range(0, 3).Select(i =>
        {
            var obj = new SceneObject("Content" + i);
            obj.SetActive(false);
            var t = obj.AddComponent<VxToggle>();
            t.group = contents;
            return t;
        }).ToArray();
        var shown = new List<Page>();
        // Set before the first ShowTab, so both calls are recorded. The index arrives as the enum
        // value: 2 as Cards, then 1 as Shop.
        switcher.OnTabShow = shown.Add;

        switcher.ShowTab(2);
        switcher.ShowTab(1);
        Assert.Equal([Page.Cards, Page.Shop], shown);
        Assert.Equal(Page.Shop, switcher.CurTab);
        Assert.Same(switcher._tabs[1], group.Current);
        // Cards was shown first, so its content must have been hidden again when Shop took over.
        Assert.Equal([false, true, false], switcher._vxTglTabContents.Select(t => t.Visible));
    }

    [Fact]
    public void A_tab_look_switches_all_five_targets_between_normal_and_selected()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Tab");
        var look = obj.AddComponent<UITabEffect>();
        var (normalSprite, selectedSprite) = (TestSprites.Of("n", 4, 4), TestSprites.Of("s", 4, 4));
        look.img = obj.AddComponent<Engine.UI.Graphics.Image>();
        look.imgSpr = SceneObject.CreateWith<RectTransform>("Icon", obj.Transform).AddComponent<Engine.UI.Graphics.Image>();
        look.text = SceneObject.CreateWith<RectTransform>("Label", obj.Transform).AddComponent<Text>();
        // The tab itself is moved while its icon is scaled, so position and scale are checked on
        // two different objects.
        look.moveObj = (RectTransform)obj.Transform;
        look.scaleObj = look.imgSpr.Transform;
        (look.normalImgColor, look.selectedImgColor, look.normalTextColor, look.selectedTextColor) = (Color.White, Color.Red, Color.Black, Color.Green);
        (look.normalPos, look.selectedPos, look.normalScale, look.selectedScale) = (Vector2.Zero, new Vector2(0f, 12f), Vector3.One, new Vector3(1.2f));
        (look.normalSprite, look.selectedSprite) = (normalSprite, selectedSprite);

        // The result is read with no frame stepped in between, so Play has to apply the whole look
        // at once.
        look.Play(true);
        Assert.Equal((Color.Red, Color.Green, new Vector2(0f, 12f), new Vector3(1.2f), selectedSprite),
            (look.img.Color, look.text.Color, look.moveObj.AnchoredPosition, look.scaleObj.LocalScale, look.imgSpr.Sprite));
        look.Play(false);
        Assert.Equal((Color.White, Color.Black, Vector2.Zero, Vector3.One, normalSprite),
            (look.img.Color, look.text.Color, look.moveObj.AnchoredPosition, look.scaleObj.LocalScale, look.imgSpr.Sprite));
    }

    /// <summary>
    /// Replaces the hiding step without calling the base: the object stays active and vanishes by
    /// shrinking to zero. Showing is inherited unchanged.
    /// </summary>
    sealed class BadgeEffect : VxToggleEffect
    {
        public override void Disable() => Transform.LocalScale = Vector3.Zero;
    }

    [Fact]
    public void A_toggle_with_an_effect_shows_and_hides_through_it_and_a_subclass_may_replace_either_step()
    {
        var group = new SceneObject("G").AddComponent<VxToggleGroup>();
        var uiGroup = new SceneObject("UG").AddComponent<UIVxToggleGroup>();
        var toggle = new SceneObject("T").AddComponent<VxToggle>();
        toggle.group = group;
        var uiToggle = new SceneObject("UT").AddComponent<UIVxToggle>();
        uiToggle.group = uiGroup;
        // The effects sit on objects of their own, which makes it visible whether the toggle or
        // its effect is switched off.
        var panel = new SceneObject("Panel");
        var uiPanel = new SceneObject("UIPanel");
        toggle.effect = panel.AddComponent<VxToggleEffect>();
        uiToggle.effect = uiPanel.AddComponent<UIVxToggleEffect>();

        toggle.Visible = false;
        uiToggle.Visible = false;
        // With an effect assigned, hiding switches off the effect's object and leaves the toggle's
        // own object active. Both toggle families have to agree on this.
        Assert.Equal((false, false, true, true), (panel.ActiveSelf, uiPanel.ActiveSelf, toggle.SceneObject.ActiveSelf, uiToggle.SceneObject.ActiveSelf));
        toggle.Visible = true;
        uiToggle.Visible = true;
        Assert.Equal((true, true), (panel.ActiveSelf, uiPanel.ActiveSelf));

        var badge = new SceneObject("Badge");
        toggle.effect = badge.AddComponent<BadgeEffect>();
        toggle.Visible = false;
        // The badge is still active but has zero scale, which shows that the toggle called the
        // override and did not switch the object off by itself.
        Assert.Equal((true, Vector3.Zero), (badge.ActiveSelf, badge.Transform.LocalScale));
    }

    [Fact]
    public void The_current_tab_applies_every_list_of_its_full_look_and_the_others_go_back_to_normal()
    {
        var group = new SceneObject("Tabs").AddComponent<UIVxTabGroup>();
        var a = VxTab("A", group);
        var b = VxTab("B", group);
        var image = a.GetComponent<Engine.UI.Graphics.Image>()!;
        var icon = SceneObject.CreateWith<RectTransform>("Icon", a.Transform).AddComponent<Engine.UI.Graphics.Image>();
        var rect = (RectTransform)icon.Transform;
        var mark = new SceneObject("Mark", a.Transform);
        var (on, off) = (TestSprites.Of("on", 4, 4), TestSprites.Of("off", 4, 4));
        var effect = a.SceneObject.AddComponent<UIVxTabFullEffect>();
        // In these lists the Disable values again describe the current tab and the Normal values
        // the others.
        effect._lstImgs = [new() { Img = image, NormalColor = Color.White, DisableColor = Color.Red }];
        effect._lstSpriteImgs = [new() { Img = icon, NormalSprite = off, DisableSprite = on }];
        effect._lstRectTrans = [new()
        {
            // No normal scale or angle is given, yet the test expects scale one and angle 0 once
            // the tab is left. SizeEnable goes with the normal state and SizeDisableble with the
            // current one.
            RectTrans = rect, LocalPosNormal = Vector2.Zero, LocalPosDiable = new Vector2(0f, 8f), ScaleDisable = new Vector3(1.5f),
            LocalEulerAngelDisable = new Vector3(0f, 0f, 10f), IsResize = true, SizeEnable = new Vector2(10f, 10f), SizeDisableble = new Vector2(20f, 30f),
        }];
        effect._lstActives = [new() { Obj = mark, NormalActive = false, DisableActive = true }];
        a.effect = effect;

        a.btn!.Press();
        // Looks at the state a quarter of a second after the press, so the check is about where
        // the values end up and not about the frame of the press.
        _ui.Host.StepExactSeconds(0.25f);
        Assert.Equal((Color.Red, on, new Vector2(0f, 8f), new Vector3(1.5f), 10f, new Vector2(20f, 30f), true),
            (image.Color, icon.Sprite, rect.AnchoredPosition, rect.LocalScale, rect.LocalEulerAngles.Z, rect.SizeDelta, mark.ActiveSelf));
        b.btn!.Press();
        _ui.Host.StepExactSeconds(0.25f);
        Assert.Equal((Color.White, off, Vector2.Zero, Vector3.One, 0f, new Vector2(10f, 10f), false),
            (image.Color, icon.Sprite, rect.AnchoredPosition, rect.LocalScale, rect.LocalEulerAngles.Z, rect.SizeDelta, mark.ActiveSelf));
    }

    [Fact]
    public void A_text_background_takes_the_reported_size_plus_its_padding_and_lifts_the_text_by_half_its_height()
    {
        var bg = new SceneObject("Bg").AddComponent<BgAutoResizeFollowText>();
        bg._sprBg = bg.SceneObject.AddComponent<SpriteRenderer>();
        bg._textRect = (RectTransform)SceneObject.CreateWith<RectTransform>("Text").Transform;
        // Calls the handler directly, with no text sizer involved. The width becomes 3 + 0.2 = 3.2
        // from the component's own default padding, the height stays 1, and the text is raised by
        // 1 / 2 = 0.5.
        bg.OnChangeSize(new Vector2(3f, 1f));
        Assert.Equal((new Vector2(3.2f, 1f), new Vector2(0f, 0.5f)), (bg._sprBg.Size, bg._textRect.AnchoredPosition));
    }
}
