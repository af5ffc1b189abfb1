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
        effect._lstTxts = [new() { Lbl = label, NormalColor = white, DisableColor = gold, Outline = outline, OutNormalColor = black, OutDisableColor = brown }];
        a.effect = effect;

        a.btn!.Press();
        Assert.Equal((gold, brown), (label.Color, outline.EffectColor));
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
        tab.isDefault = true;
        obj.SetActive(true);
        _ui.Host.StepFrame();
        Assert.Same(tab, group.Current);
        var events = new List<string>();
        tab.onTabDeselected.AddListener(() => events.Add("deselected"));
        tab.onTabSelected.AddListener(() => events.Add("selected " + tab.IsSelected));

        tab.Click();
        Assert.Equal(["deselected", "selected False"], events);
        Assert.True(tab.IsSelected);
        Assert.Equal(1, _ui.SoundCount("Tap"));
    }

    [Fact]
    public void Showing_a_toggle_hides_the_group_member_shown_before()
    {
        var group = new SceneObject("Group").AddComponent<VxToggleGroup>();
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
        controller.RegisterTab(tab);
        controller.ShowTab(-1);
        Assert.True(_ui.Host.LogLines.Contains("Error!!! Same tab"));
        Assert.True(_ui.Host.LogLines.Contains("Error!!! Not found item -1"));
    }
}
