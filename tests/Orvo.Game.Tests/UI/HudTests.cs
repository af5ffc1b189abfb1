/*
 * Checks how the HUD bar follows the setting stack, and how a custom place is turned into a
 * position. xUnit builds the class anew for each test, so the constructor wires a fresh one-bar
 * HUD on its own UiHost and Dispose ends that host. Tests push and remove settings on the shared
 * manager, step a second so the slide can finish, then read the bar's anchored position.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Hud;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.UI;

public sealed class HudTests : IDisposable
{
    static readonly Vector2 OnScreen = new(0f, -100f);
    static readonly Vector2 OffScreen = new(0f, 300f);

    readonly UiHost _ui = new();
    readonly UIGlobalAnimationItem _bar;

    public HudTests()
    {
        var hud = SceneObject.CreateWith<RectTransform>("Hud");
        // The HUD stays inactive until its parts are linked, so nothing wakes with an empty item
        // list or without its animation component.
        hud.SetActive(false);
        var anim = hud.AddComponent<UIGlobalAnimation>();
        var panel = SceneObject.CreateWith<RectTransform>("Bar", hud.Transform);
        _bar = panel.AddComponent<UIGlobalAnimationItem>();
        _bar._name = "Bar";
        _bar._rTrans = (RectTransform)panel.Transform;
        _bar._enablePos = OnScreen;
        _bar._diablePos = OffScreen;
        _bar._rTrans.AnchoredPosition = OffScreen;
        anim._lstItems = [_bar];
        hud.AddComponent<UIGlobal>()._animComp = anim;
        hud.SetActive(true);
    }

    public void Dispose() => _ui.Dispose();

    static SettingInfo Setting(string name, bool barOn) => new() { Name = name, LstItems = [new SettingItemInfo { Name = "Bar", Enable = barOn }] };

    [Fact]
    public void Removing_a_setting_below_the_top_leaves_the_panels_as_the_top_says()
    {
        var stack = UIGlobalAnimationSettingManager.Instance;
        var a = Setting("A", barOn: true);
        var b = Setting("B", barOn: false);
        var c = Setting("C", barOn: false);
        stack.Add(a);
        stack.Add(b);
        stack.Add(c);
        // Adding a again puts it on top, so c, which would hide the bar, is now removed from below
        // the top and must not move anything.
        stack.Add(a);
        _ui.StepSeconds(1f);
        Assert.Equal(OnScreen, _bar._rTrans!.AnchoredPosition);

        stack.Remove(c);
        _ui.StepSeconds(1f);
        Assert.Same(a, stack.Top);
        Assert.Equal(OnScreen, _bar._rTrans.AnchoredPosition);
    }

    [Fact]
    public void Removing_the_last_setting_slides_every_panel_out()
    {
        var stack = UIGlobalAnimationSettingManager.Instance;
        var a = Setting("A", barOn: true);
        stack.Add(a);
        _ui.StepSeconds(1f);
        stack.Remove(a);
        _ui.StepSeconds(1f);
        // One setting is left even after the only added one is removed, and with it in force the
        // bar rests off screen.
        Assert.Single(stack.Settings);
        Assert.Equal(OffScreen, _bar._rTrans!.AnchoredPosition);
    }

    [Fact]
    public void A_custom_place_is_measured_from_its_own_corner()
    {
        var canvas = SceneObject.CreateWith<RectTransform>("Canvas");
        var rt = (RectTransform)canvas.Transform;
        rt.SizeDelta = new Vector2(800f, 600f);
        _bar._rTransCanvasRoot = rt;
        // The expected result puts the corner for anchor 6 at (-400, -300), half the 800 by 600
        // canvas: -400 + 100 = -300 and -300 + 200 = -100.
        var line = new SettingItemInfo { Name = "Bar", UseCustom = true, Anchor = 6, AnchorPos = new Vector2(100f, 200f) };
        Assert.Equal(new Vector2(-300f, -100f), _bar.CalculatePosition(line));
    }
}
