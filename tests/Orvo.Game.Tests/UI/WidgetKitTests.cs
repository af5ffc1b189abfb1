/*
 * Tests the small widgets one by one: text with pictures, long press, enum dropdown, selectable
 * list, toggle button and target follower. The constructor makes an empty scene with an event
 * system and a canvas that has a raycaster, and Rect puts each widget's object under that canvas.
 * Tests set properties or step the host, then compare the outcome with exact numbers that follow
 * from the screen size, font size or camera size.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Widgets;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tests.UI;

/// The small widgets and the text with pictures on an overlay canvas of a 1080 x 1920 screen.
public sealed class WidgetKitTests : IDisposable
{
    readonly TestGame _game = new(width: 1080, height: 1920);
    readonly Canvas _canvas;

    HeadlessHost Host => _game.Host;

    public WidgetKitTests()
    {
        Host.LoadEmptyScene();
        Host.GetService<EventSystem>();
        var obj = SceneObject.CreateWith<RectTransform>("Canvas");
        _canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRaycaster>();
    }

    public void Dispose() => _game.Dispose();

    RectTransform Rect(string name, Vector2 size)
    {
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>(name, _canvas.Transform).Transform;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Font size 40 and scaling factor 1.5 together give the 60 by 60 images that the first test
    /// expects; the 32 by 32 sprite size plays no part.
    /// </summary>
    UITextPic TextPic()
    {
        var rt = Rect("Text", new Vector2(900f, 200f));
        var label = rt.SceneObject.AddComponent<Text>();
        label.FontSize = 40f;
        var pic = rt.SceneObject.AddComponent<UITextPic>();
        pic.ImageScalingFactor = 1.5f;
        pic.inspectorIconList = [new("coin", TestSprites.Of("coin", 32f, 32f)), new("gem", TestSprites.Of("gem", 32f, 32f))];
        return pic;
    }

    [Fact]
    public void A_picture_name_becomes_a_blank_quad_with_an_image_of_the_scaled_font_size_over_it()
    {
        var pic = TextPic();
        pic.text = "Win 5 coin now";
        // The tag carries the unscaled font size 40; only the image laid over it is scaled to 60.
        Assert.Equal("Win 5 <quad name=coin size=40 width=1 /> now", pic.m_OutputText);
        Assert.Equal("Win 5 \uFFFC now", pic.Label.DisplayedText);
        var image = Assert.Single(pic.m_ImagesPool);
        Assert.Equal(("coin", new Vector2(60f, 60f), true), (image.Sprite!.Name, image.RectTransform.SizeDelta, image.Enabled));
        // Index 6 is the placeholder character, after the six characters of "Win 5 ".
        var glyph = pic.Label.GetCharacterRect(6);
        var rect = pic.Label.RectTransform.Rect;
        // The image sits on the middle of the glyph, with its anchored position measured from the
        // left edge of the label's rectangle.
        Assert.Equal(glyph.X + glyph.Width / 2f - rect.XMin, image.RectTransform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_name_inside_another_word_is_replaced_too_and_links_show_their_words_in_the_link_colour()
    {
        var pic = TextPic();
        pic.hyperlinkColor = "yellow";
        pic.text = "coins at the <a href=shop>Open</a> counter";
        // Matching ignores word borders, so "coins" turns into a picture followed by "s".
        Assert.Equal("<quad name=coin size=40 width=1 />s at the <color=yellow>Open</color> counter", pic.m_OutputText);
        Assert.Equal("\uFFFCs at the Open counter", pic.Label.DisplayedText);
    }

    [Fact]
    public void Fewer_pictures_disable_the_spare_images_and_refreshing_makes_no_new_ones()
    {
        var pic = TextPic();
        pic.text = "coin gem coin";
        Assert.Equal(3, pic.m_ImagesPool.Count);
        pic.text = "gem coin";
        // Setting the same text again must reuse the pool: it stays at three images, with the
        // third disabled for the two pictures now needed.
        pic.text = "gem coin";
        Assert.Equal(3, pic.m_ImagesPool.Count);
        Assert.Equal([true, true, false], pic.m_ImagesPool.Select(i => i.Enabled));
        Assert.Equal(["gem", "coin"], pic.m_ImagesPool.Take(2).Select(i => i.Sprite!.Name));
        // A tag written by hand with the unlisted name star finds no icon, so the first image
        // keeps its earlier gem sprite.
        pic.text = "<quad name=star size=40 width=1 />";
        Assert.Equal("gem", pic.m_ImagesPool[0].Sprite!.Name);
    }

    [Fact]
    public void A_long_press_fires_once_after_its_threshold_and_not_for_a_short_press_or_a_stopped_clock()
    {
        var rt = Rect("Hold", new Vector2(300f, 300f));
        // The image gives the raycaster something to hit; the press lands at the centre of the
        // screen, where this rectangle lies.
        rt.SceneObject.AddComponent<UiImage>();
        var hold = rt.SceneObject.AddComponent<UILongPressEventTrigger>();
        int fired = 0;
        hold.onLongPress.AddListener(() => fired++);
        var centre = new Vector2(540f, 960f);
        Host.StepFrame();

        Host.PressPointer(centre);
        // The presses put the threshold between 0.9 seconds, which does not fire, and 1.1 seconds,
        // which does.
        Host.StepSeconds(0.9f);
        Host.ReleasePointer(centre);
        Host.StepSeconds(0.5f);
        Assert.Equal(0, fired);

        Host.PressPointer(centre);
        Host.StepSeconds(1.2f);
        // Holding on for another second must not fire again; it takes a release and a new press.
        Host.StepSeconds(1f);
        Assert.Equal(1, fired);
        Host.ReleasePointer(centre);
        Host.StepFrames(2);
        Host.PressPointer(centre);
        Host.StepSeconds(1.1f);
        Assert.Equal(2, fired);
        Host.ReleasePointer(centre);
        Host.StepFrames(2);

        // The press is timed on the scaled clock, so at time scale 0 even three seconds of holding
        // add nothing.
        Host.Clock.TimeScale = 0f;
        Host.PressPointer(centre);
        Host.StepSeconds(3f);
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// Two names share the value 1, to show that the dropdown makes an option per name, three here,
    /// and not per distinct value.
    /// </summary>
    public enum Twins
    {
        First = 1,
        Second = 1,
        Last = 2,
    }

    public sealed class TwinsDropDown : UIDropDownEnum<Twins>;

    [Fact]
    public void An_enum_dropdown_lists_every_name_and_reads_and_writes_values()
    {
        var rt = Rect("Drop", new Vector2(300f, 80f));
        var twins = rt.SceneObject.AddComponent<TwinsDropDown>();
        twins._dropDown = rt.SceneObject.AddComponent<Dropdown>();
        twins.Init();
        Assert.Equal(3, twins._dropDown.Options.Count);
        twins.Value = Twins.Last;
        Assert.Equal((2, Twins.Last), (twins._dropDown.Value, twins.Value));
        twins.Value = Twins.First;
        Assert.Equal(1, twins._dropDown.Value);
        // No member has the value 9, so the selection stays at index 1.
        twins.Value = (Twins)9;
        Assert.Equal(1, twins._dropDown.Value);
    }

    [Fact]
    public void A_list_switches_its_controls_together_and_a_late_addition_waits_for_the_next_set()
    {
        var list = new SceneObject("List").AddComponent<UIListSelectedInteraction>();
        var a = Rect("A", Vector2.One).SceneObject.AddComponent<Button>();
        var b = Rect("B", Vector2.One).SceneObject.AddComponent<Button>();
        list.AddSelectable(a);
        list.Interactable = false;
        // Adding a control does not apply the list's current state, so b stays interactable until
        // Interactable is set again.
        list.AddSelectable(b);
        Assert.Equal((false, true), (a.Interactable, b.Interactable));
        list.Interactable = true;
        // A removed control keeps its last state: a stays on while b is switched off.
        list.RemoveSelectable(a);
        list.Interactable = false;
        Assert.Equal((true, false), (a.Interactable, b.Interactable));
    }

    [Fact]
    public void A_toggle_button_flips_and_reports_unless_its_interaction_is_off()
    {
        var rt = Rect("Switch", new Vector2(100f, 100f));
        var button = rt.SceneObject.AddComponent<UIToggleButton>();
        button._toggle = rt.SceneObject.AddComponent<Toggle>();
        var told = new List<bool>();
        button.OnClickChange.AddListener(told.Add);
        button.OnButtonClick();
        button.Interaction = false;
        button.OnButtonClick();
        // Setting Value works with the interaction off and raises no event, so the list still
        // holds only the true from the first click.
        button.Value = false;
        Assert.Equal([true], told);
        Assert.False(button.Value);
    }

    [Fact]
    public void A_follower_places_itself_only_when_its_target_or_camera_moved_and_stays_when_forgotten()
    {
        var camObj = new SceneObject("Cam");
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camObj.AddComponent<Camera>();
        // A size of 9.6 is half the view height, so 19.2 units fill 1920 pixels, or 100 pixels per
        // unit. The offset of one unit therefore puts the label at 960 + 100 = 1060.
        cam.OrthographicSize = 9.6f;
        var target = new SceneObject("Target");
        var label = Rect("Label", new Vector2(10f, 10f));
        var follow = label.SceneObject.AddComponent<UIFollowTarget>();
        follow._cam = cam;
        follow.offset = new Vector3(0f, 1f, 0f);
        Host.StepFrame();
        Assert.Same(_canvas, follow.canvas);
        follow.SetFollowTarget(target.Transform);
        Host.StepFrames(3);
        // Three frames with nothing moving cost a single placement.
        Assert.Equal(1, follow.Placements);
        Assert.Equal(new Vector2(540f, 1060f), new Vector2(label.Position.X, label.Position.Y));

        // Halving the size doubles the scale to 200 pixels per unit, which gives 960 + 200 = 1160
        // and a second placement without the target moving.
        cam.OrthographicSize = 4.8f;
        Host.StepFrame();
        Assert.Equal((2, 1160f), (follow.Placements, label.Position.Y));
        follow.ForgetTarget();
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.StepFrame();
        Assert.Equal(1160f, label.Position.Y);

        _canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        _canvas.SetCamera(cam);
        // For a camera canvas the position is measured from the centre: at 200 pixels per unit,
        // (1, 0.5) becomes (200, 100). The factor converts canvas units back to pixels of the 1080
        // wide screen.
        Assert.Equal(new Vector3(200f, 100f, 0f), UIFollowTarget.GetScreenPosition(_canvas, cam, new Vector3(1f, 0.5f, 0f)) * (1f / (_canvas.RectTransform.Rect.Width / 1080f)));
    }
}
